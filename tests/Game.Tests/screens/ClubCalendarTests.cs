/*
 * Steps the club's calendar through weeks, months and years and checks what the boundaries set
 * off: hooks, saves, events, money and the clock. ClubScreenRig supplies a game whose hub records
 * saves and events and whose season records hooks; a test sets the date, clears the lists it will
 * count, then calls the season directly or lets Frames drive the club screen. A step of
 * FRAME_TIME1 is 270 units, a week 108000 units or 400 steps, a month four weeks or 1600 steps, a
 * year 19200 steps. Much of the state is static, hence the Core collection and the rig's disposal
 * after each test.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using venmar.util;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.screens;
using Main = game.screens.Main;

namespace game.tests.screens
{
    /// <summary>
    /// The club's year run under the club screen over a new game: the boundary hooks in order and in
    /// number over two years of steps, the interrupted save of every month's end (its time, and a save that
    /// fails), the steps that add no time, the time of day, and the weekly match schedule.
    /// </summary>
    [Collection("Core")]
    public sealed class ClubCalendarTests : IDisposable
    {
        private readonly ClubScreenRig rig_ = new ClubScreenRig();

        public void Dispose() => rig_.Dispose();

        private GameForm Club => rig_.Club;

        /// <summary>The club's year, shown and saved through the club screen.</summary>
        private HookedSeason Year => rig_.Season;

        private UserData U => rig_.User;

        // Main-state steps of the calendar alone, from the start of year 0.
        private void Steps(int n)
        {
            // Calls the season without the screen's frame, so speed setting and screen state have
            // no say in how much time passes.
            for (int i = 0; i < n; i++)
            {
                Year.ProgressTime(AppData.FRAME_TIME1);
            }
        }

        [Fact]
        public void Over_two_years_the_hooks_run_in_order_and_each_month_end_saves_the_time_before_its_boundary()
        {
            // The date is set and both lists are emptied first, so the counts below start from the
            // very beginning of year 0.
            rig_.Date(0, 0, 0, 0);
            rig_.Season.Hooks.Clear();
            rig_.Hub.Saves.Clear();

            // 399 steps make 107730 units, one step short of a week; the 400th reaches 108000 and
            // crosses the boundary.
            Steps(399);
            Assert.Empty(rig_.Season.Hooks);
            Steps(1);
            Assert.Equal(new[] { "week" }, rig_.Season.Hooks);
            Steps(1200);
            // The fourth week's end is also the month's end. The month hook runs before the week
            // hook and is given the month being left, so it says 0 and not 1.
            Assert.Equal(new[] { "week", "week", "week", "month 0", "week" }, rig_.Season.Hooks);

            // 1600 steps are done already, so this brings the total to two years and one step: 96
            // weeks, 24 months, 2 years, with the last step's 270 units on the clock.
            Steps(2 * 19200 - 1600 + 1);
            var hooks = rig_.Season.Hooks;
            Assert.Equal(96, hooks.Count(h => h == "week"));
            Assert.Equal(24, hooks.Count(h => h.StartsWith("month", StringComparison.Ordinal)));
            Assert.Equal(2, hooks.Count(h => h == "year"));
            // at the turn of a year: the year, then the month (leaving month 11), then the week
            int first = hooks.IndexOf("year");
            Assert.Equal(new[] { "year", "month 11", "week" }, hooks.Skip(first).Take(3));
            // A year has 48 week ends, but the 48th week hook runs after the year hook, so 47 come
            // before it.
            Assert.Equal(19200 / 400 - 1, hooks.Take(first).Count(h => h == "week"));
            Assert.Equal(new[] { 2, 0, 0 }, new[] { rig_.Save[AppData.SAVEI_YEAR], rig_.Save[AppData.SAVEI_MONTH], rig_.Save[AppData.SAVEI_WEEK] });
            Assert.Equal(AppData.FRAME_TIME1, rig_.Save[AppData.SAVEI_TIME]);

            // one interrupted save per month's end, each holding the time of the step before the boundary
            Assert.Equal(24, rig_.Hub.Saves.Count);
            // The save is taken before the boundary's step is added to the time, so each one holds
            // 108000 - 270 = 107730.
            Assert.All(rig_.Hub.Saves, s =>
            {
                Assert.True(s.Auto);
                Assert.Equal(Season.WEEK_TIME - AppData.FRAME_TIME1, s.Time);
            });
        }

        /// <summary>
        /// In the main state speed 0 gives one step a frame and speed 1 gives two, so ten frames at
        /// speed 1 make 20 steps and 5400 units. In the back state a frame is one step without time
        /// at either speed.
        /// </summary>
        [Theory]
        [InlineData(0, GameForm.STATE_MAIN, 1, 270)]
        [InlineData(1, GameForm.STATE_MAIN, 2, 540)]
        [InlineData(0, GameForm.STATE_BACK, 1, 0)]
        [InlineData(1, GameForm.STATE_BACK, 1, 0)]
        public void The_club_screen_hands_its_year_one_step_per_update_and_time_passes_in_its_main_state_only(int speed, int state, int steps, int units)
        {
            // nothing else ends a step early: every event has run
            rig_.Hub.eventNum_ = Enumerable.Repeat(1, rig_.Hub.eventData_.Length).ToArray();
            rig_.Save[AppData.SAVEI_GAME_SPEED] = speed;
            rig_.Date(0, 0, 0, 0);
            Club.ChangeState(state);
            // Cleared so that the last assertions prove the frames themselves set it again.
            U.season_.screens_ = null;
            int frames = U.paramI_[UserData.PARAMI_MONTHFRAME];
            rig_.Frames(10);
            Assert.Equal(10 * units, rig_.Save[AppData.SAVEI_TIME]);
            // The month's frame counter counts steps and not time, so it rises by ten in the back
            // state too, while the clock stands still.
            Assert.Equal(frames + 10 * steps, U.paramI_[UserData.PARAMI_MONTHFRAME]);
            // the club screen steps its year with its calendar part as that year's screens
            Assert.Same(Club.Calendar, U.season_.screens_);
            Assert.Same(Year, U.season_);
        }

        [Fact]
        public void The_month_counter_counts_every_step_and_starts_again_with_each_month()
        {
            rig_.Date(0, 0, 0, 0);
            rig_.User.paramI_[UserData.PARAMI_MONTHFRAME] = 0;
            // One step short of a month; the next one crosses the boundary and sets the counter to
            // 0 instead of 1600.
            Steps(1599);
            Assert.Equal(1599, rig_.User.paramI_[UserData.PARAMI_MONTHFRAME]);
            Steps(1);
            Assert.Equal(0, rig_.User.paramI_[UserData.PARAMI_MONTHFRAME]);
            // A step of no time still counts as a step.
            Year.ProgressTime(0);
            Assert.Equal(1, rig_.User.paramI_[UserData.PARAMI_MONTHFRAME]);
        }

        /// <summary>
        /// The failure comes either while the save is being taken, within the step itself, or later
        /// while it is written in the background. Both must end in the same date, notice, log entry
        /// and failure count.
        /// </summary>
        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void A_month_end_save_that_fails_is_told_the_time_is_put_back_and_play_goes_on(bool inItsWrite)
        {
            // One step before the end of month 4, so a single step sets off the save and the
            // boundary.
            rig_.Date(0, 4, 3, Season.WEEK_TIME - AppData.FRAME_TIME1);
            if (inItsWrite)
            {
                rig_.Hub.FailWrite = new IOException("disk full");
            }
            else
            {
                rig_.Hub.FailSave = new IOException("disk full");
            }
            rig_.Season.Hooks.Clear();

            Year.ProgressTime(AppData.FRAME_TIME1);
            if (inItsWrite)
            {
                // the write behind the frame fails on the save writer, heard of once it has ended
                Assert.Equal(0, Club.Calendar.monthEndSaveFailures_);
                // The failure is reported only when the write has ended, so the test waits for it.
                // FailWrite is cleared after that, because clearing it earlier could let this
                // write succeed.
                rig_.Hub.WaitSaveWritten();
                rig_.Hub.FailWrite = null;
            }

            // The save was asked for in both cases, with the time of the step before the boundary:
            // 107730.
            Assert.Single(rig_.Hub.Saves);
            Assert.Equal(Season.WEEK_TIME - AppData.FRAME_TIME1, rig_.Hub.Saves[0].Time);
            // the boundary is crossed all the same, with the time where it belongs
            Assert.Equal(new[] { 5, 0, 0 }, new[] { rig_.Save[AppData.SAVEI_MONTH], rig_.Save[AppData.SAVEI_WEEK], rig_.Save[AppData.SAVEI_TIME] });
            Assert.Equal(new[] { "month 4", "week" }, rig_.Season.Hooks);
            Assert.Equal(1, Club.Calendar.monthEndSaveFailures_);
            // told to the player and kept in the error log
            string? notice = Toast.GetCurrent(JSystem.CurrentTimeMillis());
            Assert.NotNull(notice);
            Assert.Contains("disk full", notice);
            // The log entry may be null while nothing is logged; the empty string turns that into
            // a failed assertion instead of an exception.
            Assert.Contains("disk full", rig_.Hub.sysSave_!.strs![AppData.SYSSAVES_ERROR] ?? "");

            // and the calendar goes on; the next month's end saves again
            rig_.Hub.FailSave = null;
            // The date stands at the start of month 5, so 1600 steps end exactly at the next
            // month's end, where the second save is made.
            Steps(1600);
            Assert.Equal(2, rig_.Hub.Saves.Count);
            Assert.Equal(6, rig_.Save[AppData.SAVEI_MONTH]);
        }

        [Fact]
        public void The_saved_time_is_never_a_full_week_whatever_the_step_length()
        {
            // The lengths run from the normal step to one unit less than a week and a whole week,
            // where every single step crosses a boundary.
            foreach (int step in new[] { 270, 1000, 54000, 107999, 108000 })
            {
                rig_.Date(0, 0, 3, 0);
                rig_.Hub.Saves.Clear();
                // Stops at three saves or 2000 steps. With 270 the cap comes first: the month ends
                // at steps 400 and 2000 give two saves, so only one save is demanded below.
                for (int i = 0; i < 2000 && rig_.Hub.Saves.Count < 3; i++)
                {
                    Year.ProgressTime(step);
                    Assert.InRange(rig_.Save[AppData.SAVEI_TIME], 0, Season.WEEK_TIME - 1);
                }
                Assert.NotEmpty(rig_.Hub.Saves);
                Assert.All(rig_.Hub.Saves, s => Assert.InRange(s.Time, 0, Season.WEEK_TIME - 1));
            }
        }

        [Fact]
        public void A_step_without_time_runs_no_hook_stops_the_clock_and_heals_nobody()
        {
            // One unit before the end of the month, where any time at all would cross the
            // boundary.
            rig_.Date(0, 2, 3, Season.WEEK_TIME - 1);
            PlayerData member = rig_.User.memberPlayerDataList_.ElementAt(0);
            member.isInjury_ = true;
            // The first number is the time healed so far and the second the time needed: 540
            // units, or two steps of 270.
            member.injury_ = new[] { 0, 540 };
            rig_.Season.Hooks.Clear();

            Year.ProgressTime(0);
            Assert.Empty(rig_.Season.Hooks);
            Assert.Empty(rig_.Hub.Saves);
            Assert.Equal(1, rig_.User.timeDay_[UserData.TIMEDAY_NOW][Season.TIMEDAY2_NIGHT_STOP]);
            Assert.True(member.isInjury_);
            Assert.Equal(0, member.injury_[0]);

            // The first of these steps also crosses the month's end. Together they add 540 units,
            // which heals the player, and the clock's stop mark goes back to 0.
            Year.ProgressTime(270);
            Year.ProgressTime(270);
            Assert.Equal(0, rig_.User.timeDay_[UserData.TIMEDAY_NOW][Season.TIMEDAY2_NIGHT_STOP]);
            Assert.False(member.isInjury_);
        }

        [Theory]
        [InlineData(0, 0, 0)]        // week 0 starts the day at midnight
        [InlineData(0, 54000, 180)]  // the middle of week 0 is 3:00
        [InlineData(1, 0, 360)]
        [InlineData(2, 53999, 899)]
        [InlineData(3, 107999, 1439)]
        public void The_time_of_day_is_the_time_of_the_month_scaled_to_a_day(int week, int time, int minute)
        {
            // The four weeks make 432000 units for 1440 minutes, so a minute is 300 units, rounded
            // down. Week 2 at 53999 is (216000 + 53999) / 300 = 899, shown as 14:59.
            rig_.Date(0, 0, week, time);
            Year.Update_timeDay(270);
            int[] now = rig_.User.timeDay_[UserData.TIMEDAY_NOW];
            Assert.Equal(minute, now[Season.TIMEDAY2_MINUTE]);
            Assert.Equal(minute / 60, now[Season.TIMEDAY2_DISP_HOUR]);
            Assert.Equal(minute % 60, now[Season.TIMEDAY2_DISP_MINUTE]);
            // The school manager keeps its own copy of the minute, which has to follow in the same
            // update.
            Assert.Equal(minute, SchoolManager.GetInstance().paramI_[SchoolManager.PARAMI_MINUTE_NOW]);
        }

        [Fact]
        public void The_lights_come_on_at_1030_and_go_off_at_the_month_start_each_time_asking_for_the_map_again()
        {
            // Week 2 starts at minute 720, noon, with the lights off. The redraw mark is cleared
            // after this update, so a mark seen later comes from the lights.
            rig_.Date(0, 0, 2, 0);
            Year.Update_timeDay(270);
            Club.Layers.isUpdateStaticRender = false;
            // 17:09 is minute 1029: still off
            rig_.Date(0, 0, 2, 1029 * 300 - 2 * Season.WEEK_TIME);
            Year.Update_timeDay(270);
            Assert.False(Year.Is_tenantLight());
            Assert.False(Club.Layers.isUpdateStaticRender);
            // One minute on, at 93000 units, the lights switch. Only the change asks for a redraw,
            // which the mark still being false at 1029 shows.
            rig_.Date(0, 0, 2, 1030 * 300 - 2 * Season.WEEK_TIME);
            Year.Update_timeDay(270);
            Assert.True(Year.Is_tenantLight());
            Assert.True(Club.Layers.isUpdateStaticRender);
            Club.Layers.isUpdateStaticRender = false;
            // A new month starts again at minute 0, which turns the lights off and needs a redraw
            // of its own.
            rig_.Date(0, 1, 0, 0);
            Year.Update_timeDay(270);
            Assert.False(Year.Is_tenantLight());
            Assert.True(Club.Layers.isUpdateStaticRender);
        }

        [Fact]
        public void The_period_of_the_day_and_the_time_questions()
        {
            // hours 0 to 4 are in the last period, then by the start hours 5, 6, 12, 17, 18, 19, 23
            int[] expected = { 7, 7, 7, 7, 7, 0, 1, 1, 1, 1, 1, 1, 2, 2, 2, 2, 2, 3, 4, 5, 5, 5, 5, 6 };
            for (int hour = 0; hour < 24; hour++)
            {
                // A week covers six hours and an hour is 60 * 300 = 18000 units. Hour 17 is
                // therefore week 2 at 5 * 18000 = 90000, and falls in period 3.
                rig_.Date(0, 0, hour / 6, hour % 6 * 18000);
                Assert.Equal(expected[hour], Season.GetTimeDay());
                Assert.Equal(255, Season.DAYTIME_DATA[Season.GetTimeDay()][Season.DAYTIMEPARAMIDX_ALPHA]);
            }
            // The questions are asked at the date the loop left behind, 23:00, so these answers
            // hold for that hour alone. Moving this above the loop would change the time they are
            // asked at.
            bool[] judge = Enumerable.Range(0, 24).Select(Season.Is_timeJudge).ToArray();
            Assert.Equal(new[] { 0, 1, 2, 3, 7, 14 }, Enumerable.Range(0, 24).Where(i => judge[i]));
            // A question number below the range is answered with false and does not throw.
            Assert.False(Season.Is_timeJudge(-1));
        }

        [Fact]
        public void A_league_match_week_sends_the_club_on_its_trip_and_two_weeks_before_it_the_opening_league_starts()
        {
            UserData club = rig_.User;
            LeagueData league = rig_.Hub.leagueData_[club.selectLeagueId_];
            club.matchInfoJoin_ = UserData.MATCHINFOJOIN_LEAGUE;
            // Each weekly update adds one to this count, so the three calls below stand two weeks
            // before the match, one week before it and at the match week. The date itself is not
            // moved.
            club.matchInfoWeek_ = league.schedule_ - 3;
            club.isActOplFan_ = true;
            rig_.Hub.Events.Clear();

            rig_.Date(0, 3, 0, 0);
            Year.Proc_updateWeek();
            // Two weeks before the match the fan mark is cleared, the opening league gets a state
            // and the schedule display starts its roll, while the club stays in its main state.
            Assert.False(club.isActOplFan_);
            Assert.NotEqual(UserData.OPLSTATE_NONE, club.opLeague_[UserData.OPLEAGUE_STATE]);
            Assert.Equal(GameForm.LEAGUE_SCHEDULE_ROLL, Club.Calendar.LEAGUE_SCHEDULE_UPDATECNT);
            Assert.Equal(GameForm.STATE_MAIN, Club.state_);

            Year.Proc_updateWeek();
            Assert.Equal(GameForm.STATE_MAIN, Club.state_);
            Year.Proc_updateWeek();
            Assert.Equal(GameForm.STATE_TOMATCH, Club.state_);
            Assert.Equal(league.schedule_, club.matchInfoWeek_);
            // the first match's event, then the matchday's
            Assert.Equal("137", rig_.Hub.Events[0]);
            Assert.Contains(rig_.Hub.Events[1], new[] { "120 1", "121", "122" });
            // the trip was pushed over the club screen, and it is the trip itself, not the notice of a screen not built
            rig_.Frames(2);
            Assert.Equal(SubForm.TYPE_TOMATCH_BUS, Assert.IsType<SubForm>(ClubScreenRig.Top).type_);
            Assert.False(rig_.Drew(Texts.LT(SubForm.NOT_AVAILABLE_TEXT)), rig_.AllTexts());
        }

        [Fact]
        public void A_main_sponsor_countdown_runs_three_two_one_then_minus_one_and_never_shows_zero()
        {
            // The second slot holds 0, meaning no countdown, and has to stay 0 through the
            // updates.
            rig_.User.sponsorMainChangeWeek_[0] = 3;
            rig_.User.sponsorMainChangeWeek_[1] = 0;
            var seen = new List<int>();
            for (int i = 0; i < 4; i++)
            {
                Year.Proc_updateWeek();
                seen.Add(rig_.User.sponsorMainChangeWeek_[0]);
            }
            // The step down from 1 skips 0 and gives -1, and -1 is not counted down any further.
            Assert.Equal(new[] { 2, 1, -1, -1 }, seen);
            Assert.Equal(0, rig_.User.sponsorMainChangeWeek_[1]);
        }

        [Fact]
        public void The_last_week_of_the_year_ends_the_season_then_runs_the_years_awards_once()
        {
            rig_.Hub.Events.Clear();
            // Sets each of the 48 weeks in turn and runs its update directly, so no time passes
            // and no month or year boundary is crossed by stepping.
            for (int m = 0; m < 12; m++)
            {
                for (int w = 0; w < Season.WEEK_NUM; w++)
                {
                    rig_.Date(1, m, w, 0);
                    Year.Proc_updateWeek();
                }
            }
            // The space after the number keeps a longer event number with the same first digits
            // from matching.
            int end = rig_.Hub.Events.FindIndex(e => e.StartsWith(Season.EVENTID_SEASON_END.ToString(System.Globalization.CultureInfo.InvariantCulture) + " ", StringComparison.Ordinal));
            Assert.True(end >= 0, string.Join(" | ", rig_.Hub.Events));
            Assert.Single(rig_.Hub.Events, e => e == UserData.EVENT_YEAR_AWARDS.ToString(System.Globalization.CultureInfo.InvariantCulture));
            // The awards must come after the season's end, since both fall in the events of the
            // same year.
            Assert.True(rig_.Hub.Events.IndexOf(UserData.EVENT_YEAR_AWARDS.ToString(System.Globalization.CultureInfo.InvariantCulture)) > end);
        }

        [Fact]
        public void The_idle_club_event_comes_once_at_the_seventh_month_with_nothing_entered()
        {
            rig_.User.matchInfoJoin_ = UserData.MATCHINFOJOIN_NOTHING;
            rig_.User.afterMatchMonthNum_ = 0;
            rig_.Hub.Events.Clear();
            // Each pass enters month m and hands over the month just left, m - 1. The event is due
            // at the seventh such change, and the passes from 8 to 10 show that it does not come
            // again.
            for (int m = 1; m <= 10; m++)
            {
                rig_.Date(0, m % 12, 0, 0);
                Year.Proc_updateMonth((m + 11) % 12);
                Assert.Equal(m >= 7 ? 1 : 0, rig_.Hub.Events.Count(e => e == "181"));
            }
        }

        [Fact]
        public void The_ending_comes_once_when_the_calendar_reaches_year_ten_month_three_and_play_goes_on()
        {
            // The last step of month 2 in year 10, so one step enters month 3 and brings the
            // ending.
            rig_.Date(10, 2, 3, Season.WEEK_TIME - AppData.FRAME_TIME1);
            int clears = rig_.Hub.sysSave_!.ints![AppData.SYSSAVEI_CLEARNUM];
            Year.ProgressTime(AppData.FRAME_TIME1);
            Assert.Single(rig_.Hub.Events, e => e == "3 10");
            Assert.True(rig_.Hub.Is_ending());
            Assert.Equal(clears + 1, rig_.Hub.sysSave_.ints[AppData.SYSSAVEI_CLEARNUM]);
            // Another whole year passes month 3 once more, and the ending's event must not be
            // repeated.
            Steps(1600 * 12);
            Assert.Single(rig_.Hub.Events, e => e == "3 10");
        }

        [Fact]
        public void At_the_ending_a_carry_over_that_cannot_be_written_is_told_and_the_club_screen_plays_on()
        {
            // nothing else ends a step early: every event has run
            rig_.Hub.eventNum_ = Enumerable.Repeat(1, rig_.Hub.eventData_.Length).ToArray();
            rig_.Date(10, 2, 3, Season.WEEK_TIME - AppData.FRAME_TIME1);
            // The copy keeps the arrays that were in the slots before the ending, to compare with
            // what the failed write leaves there.
            byte[]?[] carried = (byte[]?[])rig_.Hub.sysSave_!.bins!.Clone();
            string record = RecordStore.GetFileName(AppData.RS_SYSTEM, AppData.RSSYS_SYSSAVE);
            // Throws only for temporary files named after the system save's record, so that other
            // writes, such as the month's end save, still go through.
            Storage.partialWriteHook_ = temp =>
            {
                if (Path.GetFileName(temp).Contains(record + ".", StringComparison.Ordinal))
                {
                    throw new IOException("disk full");
                }
            };
            try
            {
                rig_.Frames(3);
            }
            finally
            {
                // The hook is static; left in place, it would make system save writes fail in
                // later tests.
                Storage.partialWriteHook_ = null;
            }

            // the ending came, and the player is told as of any system save that could not be written
            Assert.Single(rig_.Hub.Events, e => e == "3 10");
            Assert.True(rig_.Hub.Is_ending());
            // Checked twice, as the current toast and as text really drawn, because a notice could
            // be set without reaching the screen.
            Assert.Equal(Texts.LT(AppData.SYSSAVE_WRITE_FAILED), Toast.GetCurrent(JSystem.CurrentTimeMillis()));
            Assert.True(rig_.Drew(Texts.LT(AppData.SYSSAVE_WRITE_FAILED)), rig_.AllTexts());
            // no crash: the club screen is still there with the final score over it, and no error box
            Assert.Contains(Club, Enumerable.Range(0, ClubScreenRig.Forms.GetFormsNum()).Select(i => ClubScreenRig.Forms.GetForm(i)));
            Assert.Contains(ClubScreenRig.SubForms(), f => f.type_ == SubForm.TYPE_CLEARPOINT2);
            Assert.Null(venmar.ui.Dialog.current_);
            // the carry-over of the system save is the one it had
            for (int k = 0; k < UserData.CONTINUEGAMEDATA_ALL; k++)
            {
                // With the write failed, the slots in memory must hold their old contents again,
                // so that memory and the stored record agree.
                Assert.Equal(carried[k], rig_.Hub.sysSave_.bins[k]);
            }
            // the game goes on: the calendar runs into the next month
            Steps(1600);
            Assert.Equal(4, rig_.Save[AppData.SAVEI_MONTH]);
        }

        [Fact]
        public void The_facilities_pay_their_upkeep_at_each_month_and_money_may_fall_below_zero()
        {
            AppData hub = rig_.Hub;
            Tenant t = new Tenant();
            // With a data id of -1 the 30 added by items is the whole upkeep, which the assertion
            // below makes sure of before it is used.
            t.param_.ints![Tenant.PARAMI_DATAID] = -1;
            t.tenantParam_[Tenant.TENANTPARAMIDX_ADD_ITEM][Tenant.TENANTPARAM_UPKEEP] = 30;
            SchoolManager.GetInstance().tenantList_.AddElement(t);
            int upkeep = t.Get_param(Tenant.TENANTPARAM_UPKEEP);
            Assert.Equal(30, upkeep);
            // Starting from 0, the month's payment leaves -30: the balance is not held at zero.
            hub.save_!.lngs![AppData.SAVEL_MONEY] = 0;
            rig_.Date(0, 4, 0, 0);
            Year.Proc_updateMonth(3);
            Assert.Equal(-upkeep, hub.GetMoney());
            // The facility's own record takes the same -30, and the yearly update sets it back to
            // 0.
            Assert.Equal(-upkeep, t.param_.ints![Tenant.PARAMI_RECORD]);
            Year.Proc_updateYear();
            Assert.Equal(0, t.param_.ints[Tenant.PARAMI_RECORD]);
        }
    }
}
