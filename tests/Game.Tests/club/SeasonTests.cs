using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using game.tests.content;
using game.tests.data;
using tools.content;
using Xunit;
using static game.tests.club.ClubScope;
using static game.tests.data.DataFixture;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using game.screens;

namespace game.tests.club
{
    /// <summary>
    /// The club's year on the rules alone, with no screen and no drawing backend: its hooks (weeks, half
    /// weeks, months, the year) in order and in number, what it asks of the screens it is given (the
    /// month-end save at the time before the boundary, the match schedule in its order among the talks),
    /// and a year run with no screens at all.
    /// </summary>
    [Collection("Club")]
    public sealed class SeasonTests : IDisposable
    {
        private readonly ClubScope club_ = new ClubScope();

        public void Dispose() => club_.Dispose();

        private UserData U => club_.User;

        /// <summary>Every hook and every call to the screens, in one list with the events the hub ran.</summary>
        private List<string> Log => club_.Hub.Ran;

        /// <summary>A season whose hooks are noted in the log.</summary>
        private sealed class NotedSeason : Season
        {
            private readonly List<string> log_;

            public NotedSeason(UserData club, List<string> log) : base(club) => log_ = log;

            public override void Proc_updateYear()
            {
                log_.Add("year");
                base.Proc_updateYear();
            }

            public override void Proc_updateMonth(int old_month)
            {
                log_.Add("month " + old_month.ToString(CultureInfo.InvariantCulture));
                base.Proc_updateMonth(old_month);
            }

            public override void Proc_updateWeek()
            {
                log_.Add("week");
                base.Proc_updateWeek();
            }

            public override void Proc_middleWeek()
            {
                log_.Add("middle");
                base.Proc_middleWeek();
            }
        }

        /// <summary>Screens that note each call, the month-end save with the calendar it saw.</summary>
        private sealed class NotedScreens : EventScreens
        {
            private readonly List<string> log_;

            public NotedScreens(List<string> log) => log_ = log;

            public override bool Save_monthEnd()
            {
                int[] ints = AppData.GetInstance().save_!.ints!;
                log_.Add("save " + ints[AppData.SAVEI_MONTH] + " " + ints[AppData.SAVEI_WEEK] + " " + ints[AppData.SAVEI_TIME]);
                return true;
            }

            public override void Roll_weekCounter() => log_.Add("roll");

            public override void Match_due() => log_.Add("due");

            public override void Open_matchTrip() => log_.Add("trip");

            public override void Open_ending() => log_.Add("ending");

            public override void Redraw_grounds() => log_.Add("redraw");
        }

        private NotedSeason Noted()
        {
            NotedSeason season = new NotedSeason(U, Log) { screens_ = new NotedScreens(Log) };
            U.season_ = season;
            return season;
        }

        [Fact]
        public void A_year_of_steps_runs_every_hook_in_order_and_asks_for_each_month_end_save_one_step_before_its_boundary()
        {
            club_.Calendar(0, 0, 0);
            NotedSeason season = Noted();
            int firstMiddle = -1, firstWeek = -1;
            for (int step = 1; step <= 19200; step++)
            {
                season.ProgressTime(AppData.FRAME_TIME1);
                firstMiddle = firstMiddle < 0 && Log.Contains("middle") ? step : firstMiddle;
                firstWeek = firstWeek < 0 && Log.Contains("week") ? step : firstWeek;
            }
            List<string> hooks = Log.Where(e => e == "year" || e == "week" || e == "middle" || e.StartsWith("month ", StringComparison.Ordinal)).ToList();
            Assert.Equal((48, 48, 12, 1), (hooks.Count(h => h == "week"), hooks.Count(h => h == "middle"), hooks.Count(h => h.StartsWith("month", StringComparison.Ordinal)), hooks.Count(h => h == "year")));
            // the half of a week is crossed 200 steps in, the week after 400
            Assert.Equal((200, 400), (firstMiddle, firstWeek));
            // every week: its half, then its end; every month's end also its month hook before the week's
            Assert.Equal(new[] { "middle", "week", "middle", "week", "middle", "week", "middle", "month 0", "week" }, hooks.Take(9));
            // the last step of the year: the year first, then the month it leaves, then the week
            Assert.Equal(new[] { "middle", "year", "month 11", "week" }, hooks.TakeLast(4));
            Assert.Equal(new[] { 1, 0, 0, 0 }, new[]
            {
                Season.SaveInt(AppData.SAVEI_YEAR), Season.SaveInt(AppData.SAVEI_MONTH), Season.SaveInt(AppData.SAVEI_WEEK), Season.SaveInt(AppData.SAVEI_TIME),
            });

            // one save a month, each asked while the calendar stood at its month's last step, never after it
            List<string> saves = Log.Where(e => e.StartsWith("save ", StringComparison.Ordinal)).ToList();
            Assert.Equal(Enumerable.Range(0, 12).Select(m => "save " + m + " 3 " + (Season.WEEK_TIME - AppData.FRAME_TIME1)), saves);
            Assert.True(Log.IndexOf("save 0 3 " + (Season.WEEK_TIME - AppData.FRAME_TIME1)) < Log.IndexOf("month 0"));
        }

        [Fact]
        public void A_league_match_week_stops_the_screen_runs_its_talks_then_opens_the_trip_and_the_weeks_before_roll_the_counter()
        {
            club_.Calendar(0, 3, 0);
            Load(DataTables.Team, Teams(4));
            Load(DataTables.League, ContentFixture.Row(Tables.League, 0, (1, "リーグ0"), (3, "0,1,2,3"), (4, "91"), (5, "92"), (6, "93"), (10, "3")));
            LeagueData.RegistLeague(0);
            U.isActOplFan_ = true;
            NotedSeason season = Noted();

            season.Proc_updateWeek();
            // two weeks before the match: the counter rolls and the opening league starts
            Assert.Equal(new[] { "week", "roll" }, Log);
            Assert.False(U.isActOplFan_);
            Assert.NotEqual(UserData.OPLSTATE_NONE, U.opLeague_[UserData.OPLEAGUE_STATE]);

            Log.Clear();
            season.Proc_updateWeek();
            season.Proc_updateWeek();
            Assert.Equal(new[] { "week", "roll", "week", "due", "event 137", "event 120 1", "trip" }, Log);
            Assert.Equal(3, U.matchInfoWeek_);
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void The_seasons_end_waits_for_a_round_of_the_years_last_week_and_comes_once_it_is_settled(bool roundDue)
        {
            club_.Calendar(1, Season.MONTH_NUM - 1, Season.WEEK_NUM - 1);
            Load(DataTables.Team, Teams(4));
            Load(DataTables.League, ContentFixture.Row(Tables.League, 0, (1, "リーグ0"), (3, "0,1,2,3"), (4, "91"), (5, "92"), (6, "93"), (10, "3")));
            LeagueData.RegistLeague(0);
            U.matchInfoWeek_ = roundDue ? 2 : 0;
            NotedSeason season = Noted();

            season.Proc_updateWeek();
            List<string> week = Log.ToList();
            Log.Clear();
            season.After_match();
            season.After_match();
            string[] end = { "event " + Season.EVENTID_SEASON_END, "event " + UserData.EVENT_YEAR_AWARDS };
            List<string> ends(List<string> log) => log.Where(e => end.Any(x => e == x || e.StartsWith(x + " ", StringComparison.Ordinal))).Select(e => e.Split(' ')[1]).ToList();
            List<string> once = end.Select(e => e.Split(' ')[1]).ToList();
            if (roundDue)
            {
                // the round's talks, then the trip, the last screen of the week; the season's end after the round, once
                Assert.Equal(new[] { "week", "due", "event 120 1", "trip" }, week.Where(e => e is "week" or "due" or "trip" || e.StartsWith("event 12", StringComparison.Ordinal)));
                Assert.Empty(ends(week));
                Assert.Equal(once, ends(Log));
            }
            else
            {
                Assert.Equal(once, ends(week));
                Assert.DoesNotContain("trip", week);
                Assert.Empty(ends(Log));
            }
        }

        [Fact]
        public void With_no_screens_a_year_still_runs_its_month_ends_charging_the_upkeep_and_the_time_never_reaches_a_week()
        {
            club_.Calendar(0, 0, 0);
            Tenant t = new Tenant();
            t.param_.ints![Tenant.PARAMI_DATAID] = -1;
            t.tenantParam_[Tenant.TENANTPARAMIDX_ADD_ITEM][Tenant.TENANTPARAM_UPKEEP] = 30;
            SchoolManager.GetInstance().tenantList_.AddElement(t);
            long money = App.GetMoney();
            Season season = U.season_;
            season.screens_ = null;
            for (int step = 0; step < 19200; step++)
            {
                season.ProgressTime(AppData.FRAME_TIME1);
                Assert.InRange(Season.SaveInt(AppData.SAVEI_TIME), 0, Season.WEEK_TIME - 1);
            }
            Assert.Equal(money - 12 * 30, App.GetMoney());
            // the turn of the year cleared the facility's record of the year, then its first month charged the upkeep
            Assert.Equal(-30, t.param_.ints[Tenant.PARAMI_RECORD]);
        }
    }
}
