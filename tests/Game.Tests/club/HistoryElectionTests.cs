/*
 * Checks how UserData awards club history achievements, shows their notices, elects the
 * representative and the world MVP, and keeps the yearly counters. The club scope supplies the
 * user, the calendar and a hub that logs the events it runs. NotingScreens writes pushed screens
 * into that same log, so an election can be compared as one ordered sequence of screens and
 * events. Notices advance one step per Update_historyAchieve call, which the Steps helper drives
 * together with a simulated key. Static settings touched on the way are put back in Dispose.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using game.tests.content;
using tools.content;
using venmar.util;
using Xunit;
using static game.tests.club.ClubScope;
using static game.tests.data.DataFixture;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.screens;
using game.screens.competition;

namespace game.tests.club
{
    /// <summary>
    /// The club history's achievements on the club screen and their notices, the representative and
    /// world-MVP elections with the sub-screens and events they open, and the yearly counters.
    /// </summary>
    [Collection("Club")]
    public sealed class HistoryElectionTests : IDisposable
    {
        private readonly ClubScope club_ = new ClubScope();
        /// <summary>
        /// Read when the instance is created, before a test can switch the static flag on, so that
        /// Dispose can restore it.
        /// </summary>
        private readonly bool debug_ = Config.DEBUG_CMD;
        private UserData U => club_.User;

        /// <summary>Notes every pushed sub-screen in the hub's list, beside the events it runs.</summary>
        private sealed class NotingScreens : EventScreens
        {
            /// <summary>
            /// The very list the hub logs its events to, not a copy; sharing it is what preserves
            /// the order between pushes and events.
            /// </summary>
            private readonly List<string> notes_;
            public readonly List<SubForm> Forms = new List<SubForm>();

            public NotingScreens(List<string> notes) => notes_ = notes;

            /// <summary>
            /// Records the screen without calling the base method, so nothing is opened. The cast
            /// throws if anything other than a SubForm is pushed. Forms keeps the object itself, so
            /// tests can look at its Screen afterwards.
            /// </summary>
            public override void Push(FormBase form)
            {
                SubForm s = (SubForm)form;
                Forms.Add(s);
                notes_.Add("push " + s.type_.ToString(CultureInfo.InvariantCulture));
            }
        }

        private readonly NotingScreens screens_;

        /// <summary>
        /// The field initialisers have already run, so the hub and its log exist here. The
        /// recording screens must be installed before an election runs, and the date set here is
        /// the one an achievement is expected to carry.
        /// </summary>
        public HistoryElectionTests()
        {
            screens_ = new NotingScreens(club_.Hub.Ran);
            club_.Hub.eventScreens_ = screens_;
            club_.Calendar(4, 7, 1);
        }

        public void Dispose()
        {
            // The key hook is static and would otherwise go on answering for later tests with the
            // last delegate from Steps.
            UserData.keyPulse_ = null;
            Config.DEBUG_CMD = debug_;
            club_.Dispose();
        }

        /// <summary>
        /// History rows use the column layout of Tables.FanBonus. The defaults describe a row that
        /// is checked on the club screen and pays no coins, so a test states only what it changes.
        /// </summary>
        private static string HistoryRow(int id, int termMode, long value, int index = 0, int timing = HistoryData.DISPTIMING_MAINWINDOW, int coins = 0)
        {
            return ContentFixture.Row(Tables.FanBonus, id, (3, Cell(timing)), (4, Cell(termMode)), (5, Cell(index)), (6, Cell(value)), (16, Cell(coins)));
        }

        private HistoryData[] Histories(params string[] rows)
        {
            HistoryData[] h = Load(DataTables.History, rows);
            // NewGame gives every row its starting state before a test changes any of them.
            foreach (HistoryData r in h) r.NewGame();
            return h;
        }

        /// <summary>Members with an action-score average and popularity each.</summary>
        private PlayerData[] Members(params (int average, int popular)[] stats)
        {
            // Each member gets a score list with a single entry, so the average equals that entry.
            // The figures are written after NewGame, which could otherwise overwrite them. Members
            // are appended to the club's list and not swapped in, so a second call would add to
            // the first group.
            PlayerData[] players = Load(DataTables.Player, stats.Select((_, i) => Player(i)).ToArray());
            for (int i = 0; i < players.Length; i++)
            {
                players[i].NewGame();
                players[i].actScoreList_ = new List<int> { stats[i].average };
                players[i].popularP_ = stats[i].popular;
                U.memberPlayerDataList_.Add(players[i]);
            }
            return players;
        }

        // ---- history achievements ---------------------------------------------------------------------

        public static IEnumerable<object[]> Terms() => new[]
        {
            // (term mode, value, fans, money, honour of a member (-1 none), achieved)
            new object[] { HistoryData.TERM_MODE_NUM_FAN, 500L, 500, 0L, -1, true },
            new object[] { HistoryData.TERM_MODE_NUM_FAN, 500L, 499, 0L, -1, false },
            new object[] { HistoryData.TERM_MODE_HAVE_MONEY, 100000L, 0, 100000L, -1, true },
            new object[] { HistoryData.TERM_MODE_HAVE_MONEY, 100000L, 0, 99999L, -1, false },
            new object[] { HistoryData.TERM_MODE_HAVE_MONEY, 3000000000L, 0, 3000000000L, -1, true },
            new object[] { HistoryData.TERM_MODE_AWARD_WORLDMVP, 0L, 0, 0L, 0, true },
            new object[] { HistoryData.TERM_MODE_AWARD_ALLSTAR, 0L, 0, 0L, 1, true },
            new object[] { HistoryData.TERM_MODE_AWARD_ALLSTAR, 0L, 0, 0L, 0, false },
            new object[] { HistoryData.TERM_MODE_AWARD_50MATCH, 0L, 0, 0L, 5, true },
            new object[] { HistoryData.TERM_MODE_AWARD_50MATCH, 0L, 0, 0L, -1, false },
            // a league map with nothing left to do counts as all cleared
            new object[] { HistoryData.TERM_MODE_MAP_ALLCLEAR, 0L, 0, 0L, -1, true },
            // the match-side terms are not the club screen's
            new object[] { HistoryData.TERM_MODE_WIN, 0L, 9999, 0L, -1, false },
            new object[] { HistoryData.TERM_MODE_POPULAR, 0L, 9999, 0L, 0, false },
        };

        [Theory]
        [MemberData(nameof(Terms))]
        public void AClubScreenRowIsAchievedWhenItsTermHolds(int termMode, long value, int fans, long money, int honour, bool achieved)
        {
            HistoryData h = Histories(HistoryRow(0, termMode, value))[0];
            U.fanParam_[UserData.FANPARAMID_FAN] = fans;
            // Money is a long: the case with 3000000000 lies beyond the int range and would fail
            // if the amount or the term's value were narrowed.
            App.save_!.lngs![AppData.SAVEL_MONEY] = money;
            PlayerData p = Members((50, 50))[0];
            // Honours are flags by index, and a term looks for its own one. Index 1 satisfies the
            // all-star term while index 0 does not.
            if (honour >= 0) p.popularGet_[honour] = true;
            U.ChHistoryAchieve();
            Assert.Equal(achieved, h.state_ == HistoryData.STATE_ACHIEVE);
            // An achievement has two effects that must agree: the row changes state and exactly
            // one notice is queued. A term that fails leaves both alone.
            Assert.Equal(achieved ? 1 : 0, U.historyAchieveList_.Size());
        }

        [Fact]
        public void OnlyTheClubScreensRowsNotYetAchievedAreChecked_AndEachIsRegisteredOnceWithTodaysDate()
        {
            HistoryData[] h = Histories(
                HistoryRow(0, HistoryData.TERM_MODE_NUM_FAN, 10),
                HistoryRow(1, HistoryData.TERM_MODE_NUM_FAN, 10, timing: HistoryData.DISPTIMING_AFTERMATCH),
                HistoryRow(2, HistoryData.TERM_MODE_NUM_FAN, 20));
            // Row 2 would qualify with 100 fans against 20, but it is already achieved and so must
            // not queue a notice. Row 1 has the same term as row 0 and is passed over only for its
            // timing.
            h[2].ChangeState(HistoryData.STATE_ACHIEVE);
            U.fanParam_[UserData.FANPARAMID_FAN] = 100;
            U.ChHistoryAchieve();
            // The second check finds row 0 achieved and adds nothing.
            U.ChHistoryAchieve();
            Assert.Equal(HistoryData.STATE_ACHIEVE, h[0].state_);
            Assert.NotEqual(HistoryData.STATE_ACHIEVE, h[1].state_);
            Assert.Equal(new[] { 4, 7, 1 }, h[0].achiveDay_);
            // A notice is a pair of step count and row id, here a fresh count for row 0.
            Assert.Equal(new[] { 0, 0 }, U.historyAchieveList_.Get(0));
            Assert.Equal(1, U.historyAchieveList_.Size());
            // Registering directly must also refuse a row that is already achieved, so the queue
            // stays at one.
            U.Regist_historyAchieve(h[0]);
            Assert.Equal(1, U.historyAchieveList_.Size());
        }

        /// <summary>
        /// Runs n steps, with tap deciding at which of them the select key counts as pressed. Step
        /// numbers start at 0 again in each call, and other keys are reported as not pressed.
        /// </summary>
        private void Steps(int n, Func<int, bool>? tap = null)
        {
            for (int i = 0; i < n; i++)
            {
                // Copied because a for loop's variable is shared by the lambdas that capture it;
                // the copy ties each delegate to its own step.
                int step = i;
                UserData.keyPulse_ = key => key == Canvas.KEY_SELECT && tap != null && tap(step);
                U.Update_historyAchieve();
            }
        }

        [Fact]
        public void ANoticeLasts160Steps_ThenPaysItsCoinsAsShoppingPoints()
        {
            // The notice is registered by hand, so the term is never tested. A money term is used
            // because fan-count rows pay no coins.
            HistoryData h = Histories(HistoryRow(0, HistoryData.TERM_MODE_HAVE_MONEY, 0, coins: 15))[0];
            U.Regist_historyAchieve(h);
            // One step short of the end the notice is still queued and unpaid. Removal and payment
            // happen together on step 160.
            Steps(159);
            Assert.Equal(1, U.historyAchieveList_.Size());
            Assert.Equal(0, U.GetResearchPoint(UserData.RESEARCHP_SHOPPING));
            Steps(1);
            Assert.Equal(0, U.historyAchieveList_.Size());
            Assert.Equal(15, U.GetResearchPoint(UserData.RESEARCHP_SHOPPING));
        }

        [Fact]
        public void ATapOnTheFirstStepEndsANoticeSevenStepsLater_AndTheNextNoticeFollows()
        {
            HistoryData[] h = Histories(HistoryRow(0, HistoryData.TERM_MODE_HAVE_MONEY, 0, coins: 3), HistoryRow(1, HistoryData.TERM_MODE_HAVE_MONEY, 0, coins: 4));
            U.Regist_historyAchieve(h[0]);
            U.Regist_historyAchieve(h[1]);
            Steps(1, step => step == 0);
            // The tap moves the count to 160 - 7 = 153 within that same step. Six more steps reach
            // 159 with both notices still queued, and the seventh removes the first.
            Assert.Equal(153, U.historyAchieveList_.Get(0)[UserData.HAIDX_CNT]);
            Steps(6);
            Assert.Equal(2, U.historyAchieveList_.Size());
            Steps(1);
            Assert.Equal(1, U.historyAchieveList_.Size());
            Assert.Equal(3, U.GetResearchPoint(UserData.RESEARCHP_SHOPPING));
            // the second notice only starts counting now
            Assert.Equal(0, U.historyAchieveList_.Get(0)[UserData.HAIDX_CNT]);
            // Without a tap the second notice takes its full 160 steps, and its 4 coins join the 3
            // already paid.
            Steps(160);
            Assert.Equal(7, U.GetResearchPoint(UserData.RESEARCHP_SHOPPING));
        }

        [Fact]
        public void AFanCountRowPaysNoCoins_AndANoticeOfARowTheTablesLackPaysNothing()
        {
            HistoryData h = Histories(HistoryRow(0, HistoryData.TERM_MODE_NUM_FAN, 0, coins: 20))[0];
            U.Regist_historyAchieve(h);
            // Row id 77 is not in the table. The entry must still run its course and leave the
            // queue, so 320 steps cover two notices of 160 each.
            U.historyAchieveList_.Add(new[] { 0, 77 });
            Steps(320);
            Assert.Equal(0, U.historyAchieveList_.Size());
            Assert.Equal(0, U.GetResearchPoint(UserData.RESEARCHP_SHOPPING));
        }

        // ---- elections --------------------------------------------------------------------------------

        [Fact]
        public void TheRepresentativeIsTheQualifyingMemberWithTheBestAverage_ShownByNewsEventsAndItsReport()
        {
            Load(DataTables.Team, Team(0));
            App.teamData_[0].name_ = "ﾍﾞﾝﾏｰｽﾞ";
            // Member 3 has an average of 90 but misses the popularity bar of 180 by one, and
            // member 4 has the best average but already holds the all-star honour. That leaves 80,
            // 75 and 70, which is also the order of electList.
            PlayerData[] p = Members((70, 200), (80, 180), (75, 400), (90, 179), (95, 500));
            p[4].popularGet_[UserData.POPULARGET_ALLSTAR] = true;
            PlayerData? elected = U.ChElectRepresent(false);
            Assert.Same(p[1], elected);
            Assert.Equal(new[] { p[1], p[2], p[0] }, U.electList.ToArray());
            string name = p[1].Get_fullName();
            // Event 158 receives two texts separated by a tab, the team's name and the player's,
            // which is why team 0 is loaded and named first.
            Assert.Equal(new[]
            {
                "push " + SubForm.TYPE_NEWS_TV,
                "event 158 ﾍﾞﾝﾏｰｽﾞ\t" + name,
                "event 159 " + name,
                "push " + SubForm.TYPE_EVENT_REPRESENTAION_PLAYER,
                "push " + SubForm.TYPE_FADE_IN,
            }, club_.Hub.Ran);
            // Forms holds pushes only, so index 1 is the report even though two events ran between
            // it and the news.
            Assert.Same(p[1], Assert.IsType<game.screens.club.EventNoticeScreen>(screens_.Forms[1].Screen).Member);
        }

        [Fact]
        public void NoQualifyingMemberMeansNoRepresentative_UnlessTheDebugCommandsForceOne()
        {
            Load(DataTables.Team, Team(0));
            // The first member fails on average and the second on popularity, so the normal rules
            // elect nobody.
            PlayerData[] p = Members((49, 500), (90, 100));
            Assert.Null(U.ChElectRepresent(true));
            Assert.Empty(club_.Hub.Ran);
            Config.DEBUG_CMD = true;
            Assert.Null(U.ChElectRepresent(false));
            // Forcing takes both the debug setting and a true argument; either one alone gives
            // null. The forced choice is the best average, 90, despite its low popularity.
            Assert.Same(p[1], U.ChElectRepresent(true));
        }

        /// <summary>
        /// In the second case 64 misses the average bar by one and 99 misses popularity by one, so
        /// 70 with exactly 300 wins. In the third case nobody reaches the higher bar; under the
        /// lower one 60 beats 50 despite far less popularity, and 40 is out.
        /// </summary>
        [Theory]
        // (averages and popularity, who is elected, value2, the event after the award)
        [InlineData(new[] { 70, 80, 75 }, new[] { 300, 300, 300 }, 1, 1, 165)]
        [InlineData(new[] { 70, 64, 99 }, new[] { 300, 900, 299 }, 0, 1, 165)]
        // with no member reaching 65 / 300, the fallback 50 / 200 elects, with value2 0 and event 167
        [InlineData(new[] { 60, 50, 40 }, new[] { 250, 900, 900 }, 0, 0, 167)]
        public void TheWorldMvpIsTheBestAverageOverTheBar_OrOverTheLowerBarWhenNoneReachesIt(int[] averages, int[] popular, int winner, int value2, int after)
        {
            // Zip pairs each average with the popularity at the same position, which is the tuple
            // shape Members takes.
            PlayerData[] p = Members(averages.Zip(popular).ToArray());
            PlayerData? elected = U.ChElectWorldMVP(false);
            Assert.Same(p[winner], elected);
            string name = p[winner].GetDisplayName();
            Assert.Equal(new[]
            {
                "push " + SubForm.TYPE_NEWS_TV,
                "event 164 " + name,
                "push " + SubForm.TYPE_FADE_OUT,
                "push " + SubForm.TYPE_YEAR_WORLDMVP,
                "push " + SubForm.TYPE_FADE_IN,
                "event " + after + " " + name,
            }, club_.Hub.Ran);
            // Among the pushes alone the fade-out is index 1 and the award screen index 2.
            Assert.Equal(2, Assert.IsType<game.screens.core.SceneWipeScreen>(screens_.Forms[1].Screen).Pattern);
            Assert.Same(p[winner], Assert.IsType<WorldMvpScreen>(screens_.Forms[2].Screen).Nominee);
            // OwnWins is true only when the winner met the higher bar; a fallback winner gets the
            // award screen with it false.
            Assert.Equal(value2 == 1, Assert.IsType<WorldMvpScreen>(screens_.Forms[2].Screen).OwnWins);
        }

        [Fact]
        public void ASecondWorldMvpAwardRunsEvent166_AndAWinnerOfTheHonourIsNoCandidate()
        {
            PlayerData[] p = Members((90, 900), (70, 300));
            p[0].popularGet_[UserData.POPULARGET_WORLDMVP] = true;
            // Marks event 165 as already shown, which makes the award choose 166 in its place.
            club_.Hub.AlreadyRun.Add(165);
            Assert.Same(p[1], U.ChElectWorldMVP(false));
            Assert.Equal("event 166 " + p[1].GetDisplayName(), club_.Hub.Ran.Last());
            // With both members honoured nobody is left. Member 1's 70 and 300 would pass either
            // bar, so the honour must block the fallback too. The log is cleared first so that the
            // final check sees only this election.
            p[1].popularGet_[UserData.POPULARGET_WORLDMVP] = true;
            club_.Hub.Ran.Clear();
            Assert.Null(U.ChElectWorldMVP(false));
            Assert.Empty(club_.Hub.Ran);
        }

        // ---- yearly evaluation ------------------------------------------------------------------------

        [Fact]
        public void TheYearlyCountersAddTheFanAndAssistGainsOnly()
        {
            U.Add_fanParam(UserData.FANPARAMID_FAN, 30);
            U.Add_fanParam(UserData.FANPARAMID_FAN, -10);
            U.Add_fanParam(UserData.FANPARAMID_ASSIST, 5);
            U.Add_yearEva(UserData.YEAREVAIDX_WIN, 2);
            U.Add_yearEva(UserData.YEAREVAIDX_LOSE, 1);
            // The counters are read in index order: wins, losses, fans, assist and popularity.
            // Fans show 30 and not 20 because the loss of 10 is ignored.
            Assert.Equal(new[] { 2, 1, 30, 5, 0 }, Enumerable.Range(0, UserData.YEAREVA_NUM).Select(U.Get_yearEva).ToArray());
        }

        [Fact]
        public void AYearlyCounterStopsAtTheEndsOfItsRangeInsteadOfWrapping()
        {
            U.Add_yearEva(UserData.YEAREVAIDX_POPULAR, int.MaxValue);
            // The second add would overflow an int and must leave the counter at its maximum. The
            // excess isn't remembered, so taking away 5 then gives int.MaxValue - 5.
            U.Add_yearEva(UserData.YEAREVAIDX_POPULAR, int.MaxValue);
            Assert.Equal(int.MaxValue, U.Get_yearEva(UserData.YEAREVAIDX_POPULAR));
            U.Add_yearEva(UserData.YEAREVAIDX_POPULAR, -5);
            Assert.Equal(int.MaxValue - 5, U.Get_yearEva(UserData.YEAREVAIDX_POPULAR));
            // The lower end behaves the same way: one less than int.MinValue stays at int.MinValue
            // and doesn't jump to a large positive number.
            U.Add_yearEva(UserData.YEAREVAIDX_WIN, int.MinValue);
            U.Add_yearEva(UserData.YEAREVAIDX_WIN, -1);
            Assert.Equal(int.MinValue, U.Get_yearEva(UserData.YEAREVAIDX_WIN));
        }
    }
}
