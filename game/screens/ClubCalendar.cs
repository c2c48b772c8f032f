using System;
using venmar.util;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.events;

namespace game.screens
{
    // The club screen's side of the club's year (game/club/Season.cs): each update step hands the calendar
    // one step, and the club screen is the season's screens: it writes and tells the month-end save, rolls
    // the counter of weeks to the next match, waits for a due match and opens the trip to it, shows the
    // ending's final score and redraws the map when the lights change. The sub-screens the calendar's
    // rules open go on to the hub's screens.
    public sealed class ClubCalendar : IScreens
    {
        private readonly GameForm screen_;

        public ClubCalendar(GameForm screen)
        {
            screen_ = screen;
        }

        private static AppData Hub => AppData.GetInstance();

        /// <summary>Month-end saves that failed since the club screen was made (for the error report).</summary>
        public int monthEndSaveFailures_ { get; private set; }

        /// <summary>Set while the weeks to the next match were just counted down (12 to 0): the counter's digit rolls.</summary>
        public int LEAGUE_SCHEDULE_UPDATECNT { get; internal set; }

        /// <summary>The one calendar step of an update: 270 units in the main state, none in the others.</summary>
        public void Step_season()
        {
            UserData.GetInstance().season_.ProgressTime(screen_.state_ == GameForm.STATE_MAIN ? AppData.FRAME_TIME1 : 0, this);
        }

        /// <summary>One step of the main state: the counter's roll goes on.</summary>
        public void Step_roll()
        {
            if (LEAGUE_SCHEDULE_UPDATECNT > 0)
            {
                LEAGUE_SCHEDULE_UPDATECNT--;
            }
        }

        // ---- the season's screens ---------------------------------------------------------------------

        /// <summary>
        /// The interrupted save of a month's end (the calendar stands one step before the boundary). The game
        /// is packed in this frame and written behind it by the save writer, so that the month's end costs the
        /// frame no more than its packing. A save that fails, now or when its write ends, is logged and told
        /// to the player (a notice, and the system save's error log), and play goes on with the last good
        /// save kept. False when nothing could be handed to the writer.
        /// </summary>
        public bool Save_monthEnd()
        {
            try
            {
                AppData hub = Hub;
                hub.SetSavePlace();
                if (hub.SaveGameBehindOrTell(true, _ => MonthEndSaveFailed(null)))
                {
                    return true;
                }
                MonthEndSaveFailed(null);
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                // A failure of the notice itself: the game still goes on.
                MonthEndSaveFailed(e);
            }
            return false;
        }

        private void MonthEndSaveFailed(Exception? e)
        {
            if (e == null)
            {
                Log.Error("■GameForm.Save_monthEnd: the month-end save failed; play goes on");
            }
            else
            {
                Log.Error("■GameForm.Save_monthEnd: the month-end save failed", e);
            }
            monthEndSaveFailures_++;
        }

        /// <summary>The weeks to the next match were counted down: the counter's digit rolls.</summary>
        public void Roll_weekCounter() => LEAGUE_SCHEDULE_UPDATECNT = GameForm.LEAGUE_SCHEDULE_ROLL;

        /// <summary>A league match is due: the club screen waits for the trip.</summary>
        public void Match_due() => screen_.ChangeState(GameForm.STATE_TOMATCH);

        /// <summary>The trip to the due match, directly above the club screen.</summary>
        public void Open_matchTrip() => competition.MatchTripScreen.Push_matchTrip(screen_);

        /// <summary>The ending's final score, over whatever is on top.</summary>
        public void Open_ending() => AppData.Push(new SubForm(SubForm.TYPE_CLEARPOINT2));

        /// <summary>The lights changed: the map's static layer is drawn again.</summary>
        public void Redraw_grounds() => screen_.SetAllDraw();
    }
}
