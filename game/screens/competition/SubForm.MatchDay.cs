using System;
using venmar.ui;
using venmar.util;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.view;

using static game.screens.competition.MatchDayKit;

namespace game.screens
{
    // Match day: the rows of the trip, the result chain and the statistics in the type table, the two
    // entry points (the trip before the match, the result chain after it) and the after-match save.
    //
    // The chain after a match runs, from the top of the stack: [victory scene 55] -> match end 49 ->
    // fans 50 -> experience 51 -> cheer seats 159 [-> its bonus 160] -> main sponsors 54 -> income 52 ->
    // [other results 53 -> standings 43] -> the match screen's finish, which saves (Save_afterMatch).
    // Pushes made in one update stack in reverse order, so each list below is pushed first-shown first.
    public partial class SubForm
    {
        private static void AddTypes_MatchDay()
        {
            LegacyHandlers(TYPE_CHEER_SEAT_BEFORE_GAME, s => s.Init_cheerSeat(), s => s.Update_cheerSeat(), (s, g) => s.Draw_cheerSeat(g));
            LegacyHandlers(TYPE_CHEER_SEAT_AFTER_GAME, s => s.Init_cheerSeat(), s => s.Update_cheerSeat(), (s, g) => s.Draw_cheerSeat(g));
            LegacyHandlers(TYPE_CHEER_SEAT_BONUS, s => s.Init_cheerSeatBonus(), s => s.Update_cheerSeatBonus(), (s, g) => s.Draw_cheerSeatBonus(g));
        }
    }
}
