/*
 * Checks the monthly statistics log of a club and the choice of the all-star it reports. Each test
 * sets up members, points and counters through a ClubRulesScope, calls UserData, and then reads
 * back the log text or the chosen member. The log is tab-separated: Update_testLogMonth appends to
 * testLog_ a line of the values Get_testLogValues also returns, with a header before the first.
 * The scope loads rows into shared data tables, so the class sits in the "DataTables" collection,
 * whose tests xUnit does not run in parallel with each other.
 */
using System;
using System.Linq;
using game.tests.data;
using tools.content;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.data;
using game.screens;

namespace game.tests.club
{
    /// <summary>The monthly statistics line and the all-star choice it reports.</summary>
    [Collection("DataTables")]
    public sealed class TestLogTests : IDisposable
    {
        /// <summary>
        /// xUnit builds a new instance of the class for each test, so each one starts from its own
        /// scope and Dispose ends it. The month counts from zero: 5 is printed as month 6 in the
        /// expected line.
        /// </summary>
        private readonly ClubRulesScope scope_ = new ClubRulesScope(month: 5, money: 1234567);

        public void Dispose() => scope_.Dispose();

        private UserData User => scope_.User;

        /// <summary>
        /// Split keeps empty entries, so a log that ends in a newline gives one empty string more
        /// than it has lines.
        /// </summary>
        private static string[] Lines(string log) => log.Split('\n');

        [Fact]
        public void TheFirstMonthEndWritesTheHeaderThenTheMonthsLine_AndStartsTheCountersAgain()
        {
            PlayerData[] m = scope_.Members(3);
            m[1].lv_ = 12;
            // The two scores average 65.5, and the expected column shows 65, the fraction dropped.
            m[2].actScoreList_.AddRange(new[] { 60, 71 });
            ClubRulesScope.Load(DataTables.League, ClubRulesScope.Row(Tables.League, 0, (1, "Aリーグ"), (3, "0,1")),
                ClubRulesScope.Row(Tables.League, 1, (1, "Bリーグ"), (3, "0,1")));
            User.paramI_[UserData.PARAMI_LAST_JOIN_LEAGUEID] = 7;               // past the table: its last row
            User.Ledger.RestoreResearchPoints(new[] { 1, 1500, 999 });
            User.userTeamRank_ = 2;
            User.paramI_[UserData.PARAMI_BUILD_CHEERSEAT_NUM] = 4;
            User.endMonthIncomeRecordList_.Add(new[] { 1, 2 });
            // Two records are held and the line reports the later one: 5000 in, 7000 out, a
            // balance of -2000.
            User.endMonthIncomeRecordList_.Add(new[] { 5000, 7000 });
            User.Count_testLogParam(UserData.TESTLOG_30_MATCH_NUM, 2);
            User.Count_testLogParam(UserData.TESTLOG_41_EDIT_MEMBERCHANGE, 5);
            User.paramI_[UserData.PARAMI_MONTHUPDATE_CNT] = 1600;
            // 400 skipped of 1600 updates gives the expected "25% (400/1600)".
            User.paramI_[UserData.PARAMI_MONTHUPDATE_SKIPCNT] = 400;

            User.Update_testLogMonth();

            string[] lines = Lines(User.testLog_);
            // Header, month line, and the empty piece after the last newline.
            Assert.Equal(3, lines.Length);
            Assert.Equal("", lines[2]);
            Assert.Equal(string.Join("", UserData.TESTLOG_NAME.Select(h => h + "\t")), lines[0]);
            string[] v = lines[1].Split('\t');
            // Every value is followed by a tab, the last one too, so 36 columns split into 37
            // pieces with an empty one at the end.
            Assert.Equal(37, v.Length);
            Assert.Equal("", v[36]);
            Assert.Equal(new[]
            {
                "1年6_夏", "1,234,567G", "1", "1,500", "999", "300", "3", "0", "5000", "7000", "-2000", "3人", "0人", "0人", "0", "0", "0", "0", "4",
                "65点", "5", "12", "Bリーグ", "2", "0", "0", "0", "0", "0", "0", "0", "0", "0", "0", "5", "25% (400/1600)",
            }, v.Take(36));
            // Writing the line also clears the counters, so that the next month counts from zero.
            Assert.All(User.testLogParam_, c => Assert.Equal(0, c));
            Assert.Equal(0, User.paramI_[UserData.PARAMI_MONTHUPDATE_CNT]);
            Assert.Equal(0, User.paramI_[UserData.PARAMI_MONTHUPDATE_SKIPCNT]);

            // the next month adds one line and no header
            User.Update_testLogMonth();
            Assert.Equal(4, Lines(User.testLog_).Length);
            // With both update counters at zero the rate is written as 0% instead of failing on
            // the division.
            Assert.EndsWith("0% (0/0)\t", Lines(User.testLog_)[2]);
        }

        [Fact]
        public void WithEveryMemberAnAllStarTheAllStarColumnsAreZero()
        {
            foreach (PlayerData p in scope_.Members(2))
            {
                p.popularGet_[PlayerData.POPULARGETIDX_ALLSTAR] = true;
            }
            // Null is the answer when nobody is left to choose, and the log values must cope with
            // it: the two all-star columns fall back to "0点" and "0".
            Assert.Null(User.Get_allStartPlayerData());
            string[] v = User.Get_testLogValues();
            Assert.Equal(("0点", "0"), (v[UserData.TESTLOG_191_ALLSTAR_AVERRAGE], v[UserData.TESTLOG_192_ALLSTAR_POPULAR]));
            Assert.Equal("0% (0/0)", v[UserData.TESTLOG_100_SKIPRATE]);
        }

        // action-score averages of the members (-1 already an all-star) → the chosen member's place
        [Theory]
        [InlineData(new[] { 50, 70, 60 }, 1)]
        [InlineData(new[] { 80, 70, 60 }, 0)]
        [InlineData(new[] { 50, 70, 70, 40 }, 2)]       // a tie for the best that the first member does not hold: the last of them
        [InlineData(new[] { 70, 70, 50 }, 0)]           // the first member holds it: it stays
        [InlineData(new[] { -1, 30, -1 }, 1)]
        public void TheAllStarChoiceIsTheBestAverageAmongThoseNotYetChosen(int[] averages, int chosen)
        {
            PlayerData[] m = scope_.Members(averages.Length);
            for (int i = 0; i < m.Length; i++)
            {
                // A negative entry stands for a member flagged as all-star, who gets no score. In
                // { -1, 30, -1 } only the middle member can be chosen, so index 1 wins with 30.
                if (averages[i] < 0)
                {
                    m[i].popularGet_[PlayerData.POPULARGETIDX_ALLSTAR] = true;
                }
                else
                {
                    m[i].actScoreList_.Add(averages[i]);
                }
            }
            // Same compares references, so a tie between members with equal scores still tells
            // which of them was picked.
            Assert.Same(m[chosen], User.Get_allStartPlayerData());
        }
    }
}
