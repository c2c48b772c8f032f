using System;
using venmar.ui;
using venmar.util;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.view;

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
            LegacyHandlers(TYPE_TOMATCH_BUS, s => s.Init_toMatch_bus(), s => s.Update_toMatch_bus(), (s, g) => s.Draw_toMatch_bus(g));
            LegacyHandlers(TYPE_TOMATCH_BATTLEPIC, s => s.Init_toMatch_battlePic(), s => s.Update_toMatch_battlePic(), (s, g) => s.Draw_toMatch_battlePic(g));
            LegacyHandlers(TYPE_MATCHEND, s => s.Init_matchEnd(), s => s.Update_matchEnd(), (s, g) => s.Draw_matchEnd(g));
            LegacyHandlers(TYPE_MATCHEND_BONUS_FAN, s => s.Init_bonus_fan(), s => s.Update_bonus_fan(), (s, g) => s.Draw_bonus_fan(g));
            LegacyHandlers(TYPE_MATCHEND_BONUS_EXP, s => s.Init_bonus_exp(), s => s.Update_bonus_exp(), (s, g) => s.Draw_bonus_exp(g));
            LegacyHandlers(TYPE_MATCHEND_BONUS_INCOME, s => s.Init_bonus_income(), s => s.Update_bonus_income(), (s, g) => s.Draw_bonus_income(g));
            LegacyHandlers(TYPE_MATCHEND_MATCHELSE, s => s.Init_matchElse(), s => s.Update_matchElse(), (s, g) => s.Draw_matchElse(g));
            LegacyHandlers(TYPE_MATCHEND_SPONSOR, s => s.Init_mainSponsorExp(), s => s.Update_mainSponsorExp(), (s, g) => s.Draw_mainSponsorExp(g));
            LegacyHandlers(TYPE_MATCH_VICTORY, s => s.Init_matchVictory(), s => s.Update_matchVictory(), (s, g) => s.Draw_matchVictory(g));
            LegacyHandlers(TYPE_MATCH_STATS, s => s.Init_matchStats(), s => s.Update_matchStats(), (s, g) => s.Draw_matchStats(g));
            LegacyHandlers(TYPE_CHEER_SEAT_BEFORE_GAME, s => s.Init_cheerSeat(), s => s.Update_cheerSeat(), (s, g) => s.Draw_cheerSeat(g));
            LegacyHandlers(TYPE_CHEER_SEAT_AFTER_GAME, s => s.Init_cheerSeat(), s => s.Update_cheerSeat(), (s, g) => s.Draw_cheerSeat(g));
            LegacyHandlers(TYPE_CHEER_SEAT_BONUS, s => s.Init_cheerSeatBonus(), s => s.Update_cheerSeatBonus(), (s, g) => s.Draw_cheerSeatBonus(g));
        }

        // ---- the entry points -----------------------------------------------------------------------

        /// <summary>
        /// The trip to the match: pushes the trip (47) directly above <paramref name="club"/> (the club
        /// screen, in its weekly step once the talk of the coming match is fired). The trip fixes the opponent,
        /// then leads through the pre-match picture (48) to the match screen. Answers the trip.
        /// </summary>
        public static SubForm Push_matchTrip(FormBase club)
        {
            SubForm trip = new SubForm(TYPE_TOMATCH_BUS);
            club.Push(trip);
            return trip;
        }

        /// <summary>
        /// The result chain of a finished match (<see cref="GameManager.Push_resultChain"/>); <paramref name="push"/>
        /// places each screen (type, value1, value2, value3); null pushes sub-screens with AppData.Push.
        /// </summary>
        public static void Push_matchResultChain(int victoryBack, int warBefore, int warNow, bool league, Action<int, int, int, int>? push)
        {
            GameManager.Push_resultChain(victoryBack, warBefore, warNow, league, push ?? ((type, v1, v2, v3) => AppData.Push(new SubForm(type, v1, v2, v3))));
        }

        /// <summary>
        /// The save after a match, written by the match screen's finish state once the chain has closed: like
        /// the club screen's saves, a failure is shown to the player (a notice and the error log) and play goes
        /// on with the last good save kept, also when the notice itself fails. The match is over, so the save
        /// resumes on the club screen (written from the match screen's update, it would otherwise be placed in
        /// the finished match). True when the game was saved.
        /// </summary>
        public static bool Save_afterMatch()
        {
            try
            {
                AppData hub = Hub;
                hub.SetSavePlace(UserData.SAVEPLACE_MAIN);
                if (hub.SaveGameOrTell(true))
                {
                    return true;
                }
                Log.Error("■SubForm.Save_afterMatch: the save after the match failed; play goes on");
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Log.Error("■SubForm.Save_afterMatch: the save after the match failed", e);
            }
            afterMatchSaveFailures_++;
            return false;
        }

        /// <summary>How many after-match saves failed in this run (the failures were told to the player).</summary>
        public static int afterMatchSaveFailures_;

        /// <summary>True while this sub-screen belongs to the after-match chain (49 to 55 and 159).</summary>
        public bool Is_matchAfterSubFormType() => Is_matchAfterSubFormType(type_);

        // ---- what the chain's screens share ---------------------------------------------------------

        /// <summary>The match manager of the club state (the running or just finished match).</summary>
        internal static GameManager Gm => GameManager.GetInstance();

        internal static UserData Club => udat_ ?? UserData.GetInstance();

        /// <summary>The war potential of side <paramref name="side"/> of the match (0 the club, 1 the opponent).</summary>
        internal static int War(int side)
        {
            TeamData? t = TeamOf(Gm.teamId_[side]);
            return t?.warPotential_ ?? 0;
        }

        /// <summary>The host team of the match: the club at home, the opponent away.</summary>
        internal static TeamData? HostTeam()
        {
            GameManager gm = Gm;
            return TeamOf(gm.Is_homeMatch() ? gm.teamId_[0] : gm.teamId_[1]);
        }

        /// <summary>True when the select key was pressed in this frame (a tap on the whole-screen touch counts).</summary>
        internal static bool SelectPulse() => Canvas.GetInstance().CheckKeyPulse(Canvas.KEY_SELECT);

        /// <summary>The statistics key: KEY_1 pressed or repeating (the statistics button sends it) or the statistics soft key.</summary>
        internal static bool StatsPulse()
        {
            Canvas c = Canvas.GetInstance();
            return c.CheckKeyPulse(Canvas.KEY_1) || c.CheckKeyRepeat(Canvas.KEY_1) || Hub.IsPushSoftLabel(AppData.SOFT_MATCHSTATS);
        }

        /// <summary>Pushes the match statistics above this screen: its MVP from the club's list after a win, else the opponent's.</summary>
        internal void Push_matchStats()
        {
            Push(new SubForm(TYPE_MATCH_STATS, Club.Get_matchResult() == UserData.MATCHRESULT_WIN ? 0 : 1));
        }

        /// <summary>The whole-screen touch: a tap anywhere acts as the select key.</summary>
        internal static void AddTouch_wholeScreen()
        {
            GameView.AddTouch(GameView.ID_DLGCMD, venmar.surface.TouchOption.Create(venmar.surface.TouchOption.FLAG_MIN_PRIORITY));
        }

        /// <summary>A clamped integer line (the screens' timing and formula map).</summary>
        internal static int Rc(int x, int a, int b, int c, int d) => GameUtil.RateConvert(x, a, b, c, d, true);
    }
}
