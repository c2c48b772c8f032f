/*
 * Runs CheckTermScript against one fixed club state and compares its answer for each condition
 * line. ReadScript turns a text into rows of integers: the first is the negate flag, the second
 * the condition type, the rest its parameters. The constructor sets up the state, and Lines pairs
 * condition texts with the answers that state must give, so a number changed in one has to be
 * followed in the other. Further tests cover lists of conditions, broken lines and the season of a
 * month.
 */
using System;
using System.Collections.Generic;
using game.tests.data;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.events;
using game.screens;

namespace game.tests.core
{
    /// <summary>Every condition type against one club state, the negate rule, the list rules and the errors.</summary>
    [Collection("DataTables")]
    public sealed class EventConditionTests : IDisposable
    {
        private readonly EventScope s_ = new EventScope();

        public EventConditionTests()
        {
            // Second year, April, week 3; 5000 in money.
            s_.Ints[AppData.SAVEI_YEAR] = 1;
            // The save counts months, weeks and years from 0 but condition lines count from 1, so
            // the stored 3 is matched by 4, the week 2 by 3 and the year 1 by 2.
            s_.Ints[AppData.SAVEI_MONTH] = 3;
            s_.Ints[AppData.SAVEI_WEEK] = 2;
            s_.Hub.save_!.lngs![AppData.SAVEL_MONEY] = 5000;
            // Three events exist but only event 1 gets a run count, so the event conditions have
            // one that has run and one that has not.
            s_.Events((0, "", ""), (1, "", ""), (2, "", ""));
            s_.Hub.eventNum_[1] = 1;

            UserData u = s_.User;
            u.userTeamRank_ = 2;
            // Three different numbers let the tests tell the entries apart: types 9, 10 and 11 are
            // matched by 4, 1 and 2, and type 8 by their sum, 7.
            u.matchResult_ = new[] { 4, 1, 2 };
            u.fanParam_ = new[] { 300, 20, 30 };
            // Each category holds its index plus 5, so a reading from the wrong category gives a
            // wrong number.
            u.fanCategoryNum_ = new[] { 5, 6, 7, 8, 9, 10 };
            // The points held (10, 20, 30) and the totals (100, 200, 300) differ, so types 16 to
            // 18 and types 19 to 21 cannot pass by reading each other's values.
            u.Ledger.RestoreResearchPoints(new[] { 10, 20, 30 });
            u.researchPointTotal_ = new[] { 100, 200, 300 };
            u.paramI_[UserData.PARAMI_GAMEFLAG] = UserData.GAMEFLAG_EXTENDPERMISSION_0;
            u.paramI_[UserData.PARAMI_TRAINING_NUM] = 3;
            u.paramI_[UserData.PARAMI_ITEMUSE_NUM] = 4;
            u.paramI_[UserData.PARAMI_SPONSOR_NEGOTIATE_NUM] = 5;
            u.paramI_[UserData.PARAMI_FANACT_ACTNUM] = 6;
            u.paramI_[UserData.PARAMI_VICTORY_AFTERWEEKNUM] = 2;
            u.On_menuOpenFlag(UserData.MENUOPENID_02_FANACTIVITY, false);

            // The values 100 and 99 lie on the two sides of the limit of type 22, which holds for
            // row 0 and fails for row 1.
            LeagueData won = DataFixture.Stand_in<LeagueData>();
            won.temp_mapAchiveValue_ = 100;
            won.trophy_ = LeagueData.TROPHY_GOLD;
            won.state_ = 2;
            LeagueData found = DataFixture.Stand_in<LeagueData>();
            found.temp_mapAchiveValue_ = 99;
            found.state_ = BaseData.STATE_FINDED;
            s_.Hub.leagueData_ = new[] { won, found };
            QuestMatchData quest = DataFixture.Stand_in<QuestMatchData>();
            quest.trophy_ = LeagueData.TROPHY_GOLD;
            s_.Hub.qmData_ = new[] { quest, DataFixture.Stand_in<QuestMatchData>() };
            // One extension is marked done and the other is not, so rows 0 and 1 must give
            // opposite answers.
            ExtendData done = DataFixture.Stand_in<ExtendData>();
            done.paramI_ = new[] { 1 };
            ExtendData open = DataFixture.Stand_in<ExtendData>();
            open.paramI_ = new[] { 0 };
            s_.Hub.extendData_ = new[] { done, open };
            TenantData standing = DataFixture.Stand_in<TenantData>();
            standing.isExist_ = true;
            s_.Hub.tenantData_ = new[] { standing, DataFixture.Stand_in<TenantData>() };
            SponsorData[] sponsors = { DataFixture.Stand_in<SponsorData>(), DataFixture.Stand_in<SponsorData>(), DataFixture.Stand_in<SponsorData>() };
            sponsors[0].state_ = BaseData.STATE_FINDED;
            sponsors[1].state_ = BaseData.STATE_FINDED;
            sponsors[2].state_ = SponsorData.STATE_CONTRACT;
            s_.Hub.sponsorData_ = sponsors;
        }

        public void Dispose() => s_.Dispose();

        /// <summary>
        /// Many types come as a pair at the edge of their range. For example, 0,8,7 holds and 0,8,8
        /// does not, which shows that the value is 7 and that the lower bound is included.
        /// </summary>
        public static IEnumerable<object[]> Lines()
        {
            // Packs a line and its expected answer into the object array that MemberData hands to
            // the theory.
            object[] C(string line, bool holds) => new object[] { line, holds };
            // money (5000): range rows, the negate flag only when it is exactly 1
            yield return C("0,1,1000", true);
            yield return C("1,1,1000", false);
            yield return C("1,1,6000", true);
            // The second bound is the upper one and is included as well: 5000 lies within 1000 to
            // 5000 but not within 1000 to 4999.
            yield return C("0,1,1000,5000", true);
            yield return C("0,1,1000,4999", false);
            // With no bound given there is nothing to fail, so the line holds.
            yield return C("0,1", true);
            // The flag 2 leaves the failed range as it is; if each non-zero flag negated, this
            // line would hold.
            yield return C("2,1,6000", false);
            // Type 0 never holds by itself but does obey the negate flag, unlike the group of
            // types further down that stay false either way.
            yield return C("0,0", false);
            yield return C("1,0", true);
            // event 1 has run, event 2 has not; TERM_EVENT ranges the value 0 from element 3
            yield return C("0,2,1", true);
            yield return C("1,2,1", false);
            yield return C("0,2,2", false);
            yield return C("1,2,2", true);
            // Event 1 has run, yet the line fails because the extra range asks the value 0 to be
            // at least 1. A range of 0 to 0 in the next line lets it hold.
            yield return C("0,2,1,1", false);
            yield return C("0,2,1,0,0", true);
            // calendar: the second year, April, week 3 (all counted from 1)
            yield return C("0,3,2", true);
            yield return C("0,3,3", false);
            yield return C("1,3,3", true);
            yield return C("0,4,4,4", true);
            yield return C("0,4,5,12", false);
            yield return C("0,5,3,3", true);
            yield return C("0,5,4", false);
            // club records
            yield return C("0,7,3", true);
            yield return C("0,7,4", false);
            yield return C("0,8,7", true);
            yield return C("0,8,8", false);
            yield return C("0,9,4", true);
            yield return C("0,9,5", false);
            yield return C("0,10,1", true);
            yield return C("0,10,2", false);
            yield return C("0,11,2", true);
            yield return C("0,11,3", false);
            yield return C("0,12,300", true);
            yield return C("0,12,301", false);
            // The first parameter picks the fan category and the second is the lower bound:
            // category 2 holds 7, so 7 passes and 8 fails.
            yield return C("0,13,2,7", true);
            yield return C("0,13,2,8", false);
            yield return C("0,14,5", true);
            yield return C("0,14,6", false);
            // event done: the negate flag is ignored
            yield return C("0,15,1", true);
            yield return C("1,15,1", true);
            yield return C("0,15,2", false);
            yield return C("1,15,2", false);
            // research points held and earned
            yield return C("0,16,10", true);
            yield return C("0,16,11", false);
            yield return C("0,17,20", true);
            yield return C("0,17,21", false);
            yield return C("0,18,30", true);
            yield return C("0,18,31", false);
            yield return C("0,19,100", true);
            yield return C("0,19,101", false);
            yield return C("0,20,200", true);
            yield return C("0,20,201", false);
            yield return C("0,21,300", true);
            yield return C("0,21,301", false);
            // league map achievement above 99
            yield return C("0,22,0", true);
            yield return C("0,22,1", false);
            // the types that never hold, negated or not
            foreach (int never in new[] { 23, 24, 25, 26, 28, 29, 35 })
            {
                // Each of these types is tried plain and negated, and both must be false: the flag
                // cannot turn them into a condition that holds.
                yield return C("0," + never + ",0", false);
                yield return C("1," + never, false);
            }
            // TERM_AN_DAY_WEEK_ANY: a range on the value 0
            yield return C("0,27", true);
            yield return C("1,27", false);
            yield return C("0,27,0,0", true);
            // The value 0 is below the bound 1, so this fails, and the negated form in the next
            // line holds.
            yield return C("0,27,1", false);
            yield return C("1,27,1", true);
            // extensions and their permissions
            yield return C("0,30,0", true);
            yield return C("0,30,1", false);
            yield return C("0,31,0", true);
            yield return C("0,31,1", false);
            yield return C("0,32,300", true);
            yield return C("0,32,301", false);
            yield return C("0,33,20", true);
            yield return C("0,33,21", false);
            yield return C("0,34,0", true);
            yield return C("0,34,1", false);
            // April is spring
            yield return C("0,36,0", true);
            yield return C("0,36,1", false);
            yield return C("0,37,1", true);
            yield return C("0,37,2", false);
            // club counters
            yield return C("0,38,3", true);
            yield return C("0,38,4", false);
            yield return C("0,39,4", true);
            yield return C("0,39,5", false);
            yield return C("0,40,5", true);
            yield return C("0,40,6", false);
            // two sponsors found (state 1), one under contract
            yield return C("0,41,2", true);
            yield return C("0,41,3", false);
            yield return C("0,42,2", true);
            yield return C("0,42,3", false);
            yield return C("0,43,0", true);
            yield return C("0,43,1", false);
            yield return C("0,44,0", true);
            yield return C("0,44,1", false);
            yield return C("0,45,1", true);
            yield return C("0,45,0", false);
            yield return C("0,46,6", true);
            yield return C("0,46,7", false);
            // weeks since the last title (2) below p1
            yield return C("0,47,3", true);
            // The bound is excluded here, unlike the lower bounds above: 2 weeks are below 3 but
            // not below 2.
            yield return C("0,47,2", false);
            // the visitors' terms are not tested here: a range on the value 0
            yield return C("0,48,5", false);
            yield return C("0,48", true);
            yield return C("1,48", false);
            yield return C("0,53,0,0", true);
            // The range asks for at least 1 and the value is 0, so it fails and the flag turns the
            // answer into true.
            yield return C("1,52,1", true);
        }

        [Theory]
        [MemberData(nameof(Lines))]
        public void ConditionLine_HoldsAsItsTypeSays(string line, bool holds)
        {
            // A text without an ampersand gives a single row, so element 0 is the whole condition.
            Assert.Equal(holds, s_.Hub.CheckTermScript(EventData.ReadScript(line)[0]));
        }

        /// <summary>
        /// The cases are a line without a type, lines without a needed parameter, a fan category of
        /// 6 where only 0 to 5 exist, other rows outside their tables, and a negative type. Each
        /// must throw rather than count as a condition that does not hold.
        /// </summary>
        [Theory]
        [InlineData("0")]
        [InlineData("0,7")]
        [InlineData("0,13,2")]
        [InlineData("0,13,6,1")]
        [InlineData("0,34,2")]
        [InlineData("0,43,-1")]
        [InlineData("0,42,8")]
        [InlineData("0,-1")]
        public void ShortLinesAndRowsOutsideTheirTables_AreErrors(string line)
        {
            Assert.Throws<EventScriptException>(() => s_.Hub.CheckTermScript(EventData.ReadScript(line)[0]));
        }

        [Fact]
        public void List_HoldsWhenEveryLineHolds_AndStopsAtTheFirstThatFails()
        {
            // An empty list holds because it has no line that could fail.
            Assert.True(s_.Hub.CheckTermScript(Array.Empty<int[]>()));
            // Ampersands part the conditions, and all three of these hold for the club state.
            Assert.True(s_.Hub.CheckTermScript(EventData.ReadScript("0,1,1000&0,15,1&0,4,4,4")));
            Assert.False(s_.Hub.CheckTermScript(EventData.ReadScript("0,1,1000&0,15,2")));
            // the broken second line is never reached
            Assert.False(s_.Hub.CheckTermScript(EventData.ReadScript("0,0&0,7")));
            // The cast selects the overload for a list of rows. A null list is an error, while an
            // empty one holds.
            Assert.Throws<ArgumentNullException>(() => s_.Hub.CheckTermScript((int[][])null!));
        }

        /// <summary>
        /// Months count from 0, so winter (3) wraps round the end of the year with 11, 0 and 1. The
        /// other cases are the first and last months of spring (2 to 4), summer (5 to 7) and autumn
        /// (8 to 10).
        /// </summary>
        [Theory]
        [InlineData(0, 3)]
        [InlineData(1, 3)]
        [InlineData(2, 0)]
        [InlineData(4, 0)]
        [InlineData(5, 1)]
        [InlineData(7, 1)]
        [InlineData(8, 2)]
        [InlineData(10, 2)]
        [InlineData(11, 3)]
        public void Season_OfEveryMonth(int month, int season)
        {
            Assert.Equal(season, AppData.Get_season(month));
            // The instance form takes its month from the save, so the month is stored first; both
            // forms must agree.
            s_.Ints[AppData.SAVEI_MONTH] = month;
            Assert.Equal(season, s_.Hub.Get_season());
        }
    }
}
