using System.Collections.Generic;
using game.tests.match;
using tools.match;
using venmar.util;
using Xunit;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;

namespace game.tests.club
{
    /// <summary>
    /// The year's end on the rules without a window (the season tool's run of the club's year): a league round
    /// in the last week of December is played before the season's end, whose awards then count it and leave the
    /// new year's counters empty; a December without a round ends its season in its last week.
    /// </summary>
    [Collection("DataTables")]
    public sealed class YearEndRunTests
    {
        // The first year of a new club on the seed, entered in a league in the last steps of December's third
        // week, its round due in the week after or in the new year; what the run saw of the awards against that round.
        private sealed record Run(List<HeadlessSeason.Year> Years, int RecordsAtRound, int GamesAtRound, int Rounds, int Awards, List<int[]> Records,
            int OldScore, int[] Counters, bool EvaluationKept);

        private static Run Run_year(bool roundDue)
        {
            using MatchScope scope = new MatchScope(false);
            AppData app = scope.App;
            UserData u = scope.User;
            scope.Begin_headlessRun();
            HeadlessSeason season = new HeadlessSeason(MatchScope.ReadContent);
            season.Stepped = step =>
            {
                if (Season.SaveInt(AppData.SAVEI_MONTH) == Season.MONTH_NUM - 1 && Season.SaveInt(AppData.SAVEI_WEEK) == Season.WEEK_NUM - 2
                    && Season.SaveInt(AppData.SAVEI_TIME) == Season.WEEK_TIME - AppData.FRAME_TIME1)
                {
                    if (u.matchInfoJoin_ == UserData.MATCHINFOJOIN_NOTHING)
                    {
                        Assert.NotNull(HeadlessSeason.Enter_bestLeague());
                    }
                    Assert.Equal(UserData.MATCHINFOJOIN_LEAGUE, u.matchInfoJoin_);
                    // the round due in the week after, or two weeks after it (in January)
                    int schedule = app.leagueData_[u.selectLeagueId_].schedule_;
                    u.matchInfoWeek_ = roundDue ? schedule - 1 : schedule - 3;
                }
            };
            int recordsAtRound = -1, gamesAtRound = -1, rounds = 0;
            season.MatchDue = (y, round) =>
            {
                if (Season.SaveInt(AppData.SAVEI_MONTH) == Season.MONTH_NUM - 1 && Season.SaveInt(AppData.SAVEI_WEEK) == Season.WEEK_NUM - 1)
                {
                    rounds++;
                    recordsAtRound = u.yearRecordList_.Size();
                    gamesAtRound = u.yearEva_[UserData.YEAREVAIDX_WIN] + u.yearEva_[UserData.YEAREVAIDX_LOSE];
                }
            };
            List<HeadlessSeason.Year> years = season.Play(1, 5);
            List<int[]> records = new List<int[]>();
            for (int i = 0; i < u.yearRecordList_.Size(); i++)
            {
                records.Add(u.yearRecordList_.Get(i));
            }
            return new Run(years, recordsAtRound, gamesAtRound, rounds, app.Get_eventNum(UserData.EVENT_YEAR_AWARDS), records,
                u.paramI_[UserData.PARAMI_YEAREVA_OLDSCORE], new[] { u.yearEva_[UserData.YEAREVAIDX_WIN], u.yearEva_[UserData.YEAREVAIDX_LOSE] },
                u.yearEvaluation_ != null);
        }

        [Fact]
        public void A_round_in_Decembers_last_week_comes_before_the_years_awards_which_count_it_once()
        {
            Run run = Run_year(roundDue: true);
            HeadlessSeason.Year year = Assert.Single(run.Years);
            Assert.False(year.Partial);
            // the round was played in the last week with the year's awards still to come
            Assert.Equal(1, run.Rounds);
            Assert.Equal(0, run.RecordsAtRound);
            // then the awards once, the year's record holding every match of the year, that round among them
            Assert.Equal(1, run.Awards);
            int[] record = Assert.Single(run.Records);
            Assert.Equal(run.GamesAtRound + 1, record[0] + record[1]);
            Assert.Equal(year.Matches.Count, record[0] + record[1]);
            Assert.Equal(record[10], run.OldScore);
            // the new year counts from nothing, last year's awards forgotten with it
            Assert.Equal(new[] { 0, 0 }, run.Counters);
            Assert.False(run.EvaluationKept);
        }

        [Fact]
        public void A_December_without_a_round_ends_its_season_in_its_last_week_with_the_years_matches()
        {
            Run run = Run_year(roundDue: false);
            HeadlessSeason.Year year = Assert.Single(run.Years);
            Assert.Equal(0, run.Rounds);
            Assert.Equal(1, run.Awards);
            int[] record = Assert.Single(run.Records);
            Assert.Equal(year.Matches.Count, record[0] + record[1]);
            Assert.Equal(new[] { 0, 0 }, run.Counters);
        }
    }
}
