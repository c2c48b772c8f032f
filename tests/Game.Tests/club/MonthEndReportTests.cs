/*
 * Runs UserData's month-end report from its start to its last page on a ClubScope. Start_endMonth
 * takes the month's figures into the histories, highs and axis tops, and enters the first page
 * only if the match menu is open; Update_endMonth then counts steps and moves from fade-in to
 * income to fans to none. State and step count live in paramI_, next to the figures, so the tests
 * read them through State and Count. Keys reach the update through the static delegate
 * UserData.keyPulse_, which Steps replaces for each step and Dispose clears.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using game.tests.content;
using game.tests.core;
using venmar.engine;
using venmar.surface;
using venmar.ui;
using venmar.util;
using Xunit;
using game.render;
using game.rules.club;
using game.screens;

namespace game.tests.club
{
    /// <summary>
    /// The month-end report: its start in the month, the records it takes (the balance of the ledgers it
    /// counts, the fans, the highs, the month's counters), the axes' tops, the pages' state machine with
    /// taps and the close button, and the pages drawn with the game's own sets on the recording backend.
    /// </summary>
    [Collection("Club")]
    public sealed class MonthEndReportTests : IDisposable
    {
        private readonly ClubScope club_ = new ClubScope();
        private UserData U => club_.User;

        public MonthEndReportTests()
        {
            // Year and month count from 0, so this is June of the second year, as the date and
            // season test expects.
            club_.Calendar(1, 5, 3);
            // Without this flag Start_endMonth would take the records but leave the state at none,
            // and the page tests that begin with it would have nothing to step through.
            U.On_menuOpenFlag(UserData.MENUOPENID_06_MATCH, false);
        }

        public void Dispose()
        {
            // The delegate is static and outlives the instance, so a leftover would go on
            // answering key queries in later tests.
            UserData.keyPulse_ = null;
            club_.Dispose();
        }

        private int State => U.paramI_[UserData.PARAMI_ENDMONTH_STATE];

        private int Count => U.paramI_[UserData.PARAMI_ENDMONTH_STATECNT];

        // ---- the start and the records ----------------------------------------------------------------

        [Fact]
        public void TheReportStartsAtTheStepFromWhichItsThreePagesEndWithTheMonth()
        {
            // The three pages last 5, 100 and 90 steps. Started at frame 1404, they end at 1404 +
            // 195 = 1599, the last frame walked by the loop below; a changed page length must move
            // the start frame too.
            Assert.Equal(195, UserData.Get_endMonthStateTime(1) + UserData.Get_endMonthStateTime(2) + UserData.Get_endMonthStateTime(7));
            for (int frame = 0; frame < 1600; frame++)
            {
                // The frame is set by hand and nothing steps the report, so a start can only come
                // from the check itself.
                U.paramI_[UserData.PARAMI_MONTHFRAME] = frame;
                U.Proc_checkStartEndMonth();
                Assert.Equal(frame == 1404 ? UserData.ENDMONTHSTATE_FADEIN : UserData.ENDMONTHSTATE_NONE, State);
                if (frame == 1404)
                {
                    // a report under way is not started again
                    U.Proc_checkStartEndMonth();
                    Assert.Equal(1, U.endMonthIncomeRecordList_.Size());
                    // Ending the report returns the state to none, which the remaining frames are
                    // asserted to keep.
                    U.Finish_endMonth();
                }
            }
            // Still one entry after all frames: the month is recorded once, not again on a later
            // frame.
            Assert.Equal(1, U.endMonthIncomeRecordList_.Size());
        }

        [Fact]
        public void TheBalanceCountsMatchesFacilitiesSponsorsAndSalaries_NotConstructionNorTheRest()
        {
            // The uncounted ledgers get far larger amounts than the counted ones, so including any
            // of them by mistake would change the sums plainly.
            U.RecordAddMoney(UserData.RECORD_ID_MATCH, 1000);
            U.RecordAddMoney(UserData.RECORD_ID_TENANT, 200);
            U.RecordAddMoney(UserData.RECORD_ID_SPONSOR, 30);
            U.RecordAddMoney(UserData.RECORD_ID_BUILD, 50000);
            U.RecordAddMoney(UserData.RECORD_ID_ELSE, 7000);
            U.RecordSubMoney(UserData.RECORD_ID_TENANT, 40);
            U.RecordSubMoney(UserData.RECORD_ID_SALLARY, 600);
            U.RecordSubMoney(UserData.RECORD_ID_BUILD, 90000);
            U.RecordSubMoney(UserData.RECORD_ID_ELSE, 8000);
            U.Start_endMonth(UserData.ENDMONTHSTATE_FADEIN);
            // A history entry is a pair of income and expense: 1000 + 200 + 30 = 1230 and 40 + 600
            // = 640.
            Assert.Equal(new[] { 1230, 640 }, U.endMonthIncomeRecordList_.Get(0));
            Assert.Equal(1230, U.paramI_[UserData.PARAMI_1DAYSALE_TOP]);
            // the axis: the first of 10, 20, ... 100, 200, ... 1000, 2000, ... above the largest figure
            Assert.Equal(2000, U.paramI_[UserData.PARAMI_ENDMONTH_SET_TOPVALUE]);
        }

        /// <summary>
        /// One axis serves both columns, so the larger of the two decides: 120 against 999 gives
        /// 1000, and 362 against 105 gives 400. With nothing booked the axis still has a top of 10.
        /// </summary>
        [Theory]
        [InlineData(0, 0, 10)]
        [InlineData(46, 30, 50)]
        [InlineData(362, 105, 400)]
        [InlineData(120, 999, 1000)]
        public void AYoungClubsMoneyAxisRisesFromTenAsTheFanAxisDoes(int income, int expense, int top)
        {
            U.RecordAddMoney(UserData.RECORD_ID_TENANT, income);
            U.RecordSubMoney(UserData.RECORD_ID_SALLARY, expense);
            U.Start_endMonth(UserData.ENDMONTHSTATE_FADEIN);
            Assert.Equal(top, U.paramI_[UserData.PARAMI_ENDMONTH_SET_TOPVALUE]);
        }

        /// <summary>
        /// The top must lie strictly above the value, so 1000 leads to 2000 and not to itself. The
        /// search starts at the given first step, which is also the answer for zero and negative
        /// values. For int.MaxValue the next candidate, 3,000,000,000, does not fit an int, and the
        /// result stops at int.MaxValue.
        /// </summary>
        [Theory]
        [InlineData(0, 1000, 1000)]
        [InlineData(999, 1000, 1000)]
        [InlineData(1000, 1000, 2000)]
        [InlineData(9999, 1000, 10000)]
        [InlineData(10000, 1000, 20000)]
        [InlineData(123456, 1000, 200000)]
        [InlineData(int.MaxValue, 1000, int.MaxValue)]
        [InlineData(0, 10, 10)]
        [InlineData(95, 10, 100)]
        [InlineData(100, 10, 200)]
        [InlineData(-50, 10, 10)]
        public void TheTopOfAnAxisIsTheFirstMultipleOneToNineOfAPowerOfTenAboveTheLargestValue(int max, int first, int top)
        {
            Assert.Equal(top, UserData.Get_endMonthTopValue(max, first));
        }

        [Fact]
        public void TheSeventhMonthEndDropsTheOldestPairOfEachHistory_AndTheHighsAndAxesFollowTheKeptMonths()
        {
            int[] fans = { 40, 95, 30, 20, 10, 5, 7 };
            for (int m = 0; m < 7; m++)
            {
                // Booking stays in the same month here, so without the reset each entry would
                // include the incomes before it.
                U.RecordReset();
                U.RecordAddMoney(UserData.RECORD_ID_MATCH, m == 0 ? 15000 : 100 * (m + 1));
                U.fanParam_[UserData.FANPARAMID_FAN] = fans[m];
                U.Start_endMonth(UserData.ENDMONTHSTATE_FADEIN);
            }
            // Seven month ends leave six pairs. The first pair of both lists goes, which removes
            // the income of 15000 and the 40 fans.
            Assert.Equal(6, U.endMonthIncomeRecordList_.Size());
            Assert.Equal(6, U.endMonthCustomerNumRecordList_.Size());
            Assert.Equal(new[] { 200, 300, 400, 500, 600, 700 }, U.endMonthIncomeRecordList_.ToArray().Select(e => e[0]));
            Assert.Equal(new[] { 95, 30, 20, 10, 5, 7 }, U.endMonthCustomerNumRecordList_.ToArray().Select(e => e[0]));
            // the highs remember what the histories dropped; the axes are of the months kept
            Assert.Equal(15000, U.paramI_[UserData.PARAMI_1DAYSALE_TOP]);
            Assert.Equal(95, U.paramI_[UserData.PARAMI_1DAYCUSTOMERNUM_TOP]);
            // The largest income kept is 700, so the axis is 800; had it followed the remembered
            // high of 15000 it would be 20000.
            Assert.Equal(800, U.paramI_[UserData.PARAMI_ENDMONTH_SET_TOPVALUE]);
            Assert.Equal(100, U.paramI_[UserData.PARAMI_ENDMONTH_SET_TOPVALUE_CUSTOMERNUM]);
        }

        [Fact]
        public void TheMonthsCountersMoveIntoTheReport_WithTheDateAndSeason_AndAreEmptied()
        {
            // Cheers add up over the month, 12 + 5 = 17, before the report takes them.
            U.Count_guestCheer(12);
            U.Count_guestCheer(5);
            U.Count_guestGetBasketExp(30);
            U.fanParam_[UserData.FANPARAMID_ASSIST] = 77;
            U.Start_endMonth(UserData.ENDMONTHSTATE_FADEIN);
            Assert.Equal((17, 30, 77), (U.paramI_[UserData.PARAMI_ENDMONTH_ADD_CHEER], U.paramI_[UserData.PARAMI_ENDMONTH_ADD_BASKETEXP], U.paramI_[UserData.PARAMI_ENDMONTH_DISP_CHEER]));
            // The counters must be emptied as they are taken, or the next report would count this
            // month's cheers and experience again.
            Assert.Equal((0, 0), (U.paramI_[UserData.PARAMI_MONTH_CHEERNUM], U.paramI_[UserData.PARAMI_MONTH_GET_BASKETEXP]));
            // June of the second year is summer
            Assert.Equal((1, 5, 1), (U.paramI_[UserData.PARAMI_ENDMONTH_START_YEAR], U.paramI_[UserData.PARAMI_ENDMONTH_START_MONTH], U.paramI_[UserData.PARAMI_ENDMONTH_SEASON]));
            Assert.Equal(UserData.ENDMONTHSTATE_FADEIN, State);
        }

        [Fact]
        public void WithTheMatchMenuClosedTheRecordsAreTakenAndNothingIsShown()
        {
            // A closed match menu suppresses only the pages. The histories, highs and counters are
            // still handled, so a report shown later has complete months behind it.
            U.Off_menuOpenFlag(UserData.MENUOPENID_06_MATCH, false);
            U.Count_guestCheer(9);
            U.fanParam_[UserData.FANPARAMID_FAN] = 321;
            U.Start_endMonth(UserData.ENDMONTHSTATE_FADEIN);
            Assert.Equal(UserData.ENDMONTHSTATE_NONE, State);
            Assert.Equal(1, U.endMonthIncomeRecordList_.Size());
            Assert.Equal(new[] { 321, 0 }, U.endMonthCustomerNumRecordList_.Get(0));
            Assert.Equal(321, U.paramI_[UserData.PARAMI_1DAYCUSTOMERNUM_TOP]);
            Assert.Equal(9, U.paramI_[UserData.PARAMI_ENDMONTH_ADD_CHEER]);
            Assert.Equal(0, U.paramI_[UserData.PARAMI_MONTH_CHEERNUM]);
        }

        // ---- the pages --------------------------------------------------------------------------------

        /// <summary>Steps the report with the given keys pressed at the given steps (1 = the first step).</summary>
        private void Steps(int n, params (int step, int key)[] keys)
        {
            for (int i = 1; i <= n; i++)
            {
                // A copy made inside the loop belongs to one pass, so the delegate keeps its own
                // step number; capturing i would tie it to the changing loop variable.
                int step = i;
                UserData.keyPulse_ = key => keys.Any(k => k.step == step && k.key == key);
                U.Update_endMonth();
            }
        }

        [Fact]
        public void TheReportRunsFadeInBalanceAndFans_ThenEnds()
        {
            U.Start_endMonth(UserData.ENDMONTHSTATE_FADEIN);
            // A page of n steps changes on its nth step: four leave the fade-in standing and the
            // fifth moves on. The same holds for the 100 steps of income and the 90 of fans.
            Steps(4);
            Assert.Equal(UserData.ENDMONTHSTATE_FADEIN, State);
            Steps(1);
            Assert.Equal(UserData.ENDMONTHSTATE_INCOME, State);
            Steps(99);
            Assert.Equal((UserData.ENDMONTHSTATE_INCOME, 99), (State, Count));
            Steps(1);
            Assert.Equal(UserData.ENDMONTHSTATE_CUSTOMERNUM, State);
            Steps(89);
            Assert.Equal(UserData.ENDMONTHSTATE_CUSTOMERNUM, State);
            Steps(1);
            Assert.Equal(UserData.ENDMONTHSTATE_NONE, State);
            // With no report running the update must not even count, or the next one would not
            // begin at 0.
            Steps(10);
            Assert.Equal((UserData.ENDMONTHSTATE_NONE, 0), (State, Count));
        }

        [Fact]
        public void ATapSkipsAPageFromItsTenthStep_FirstToThirtyStepsBeforeItsEnd_ThenToItsLastStep()
        {
            // Entering the page directly sets the count to 0 without the fade-in or the taking of
            // records.
            U.ChangeEndMonthState(UserData.ENDMONTHSTATE_INCOME);
            // a tap in the first nine steps does nothing
            Steps(9, (5, Canvas.KEY_SELECT), (9, Canvas.KEY_SELECT));
            Assert.Equal(9, Count);
            // The tenth step is the first to accept a tap, and the count jumps to 100 - 30 = 70.
            // The next tap goes to 99, so one more step turns the page.
            Steps(1, (1, Canvas.KEY_SELECT));
            Assert.Equal(70, Count);
            Steps(1, (1, Canvas.KEY_SELECT));
            Assert.Equal(99, Count);
            Steps(1);
            Assert.Equal((UserData.ENDMONTHSTATE_CUSTOMERNUM, 0), (State, Count));
            // The same rule on the 90-step page: 90 - 30 = 60.
            Steps(10, (10, Canvas.KEY_SELECT));
            Assert.Equal(60, Count);
        }

        [Theory]
        [InlineData(UserData.ENDMONTHSTATE_INCOME, true)]
        [InlineData(UserData.ENDMONTHSTATE_CUSTOMERNUM, true)]
        [InlineData(UserData.ENDMONTHSTATE_FADEIN, false)]
        [InlineData(UserData.ENDMONTHSTATE_FANACTIVITY, false)]
        public void TheCloseButtonEndsTheReportFromEitherPage_ButNotDuringTheFadeIn(int state, bool ends)
        {
            U.ChangeEndMonthState(state);
            // The button works on the second step already, without the wait a tap has. Two steps
            // are also too few for the fade-in to end by itself, so an unchanged state there means
            // the button was ignored.
            Steps(2, (2, Canvas.KEY_USER1));
            Assert.Equal(ends ? UserData.ENDMONTHSTATE_NONE : state, State);
        }

        [Theory]
        [InlineData(UserData.ENDMONTHSTATE_FANACTIVITY)]
        [InlineData(UserData.ENDMONTHSTATE_TENANT)]
        public void TheFanActivityAndFacilityPagesEndAfter96Steps_OrTheStepAfterATap(int state)
        {
            U.ChangeEndMonthState(state);
            Steps(95);
            Assert.Equal(state, State);
            Steps(1);
            Assert.Equal(UserData.ENDMONTHSTATE_NONE, State);
            U.ChangeEndMonthState(state);
            // These pages have a single skip: a tap on the tenth step goes straight to 95, the
            // last step, with no stop thirty steps earlier.
            Steps(10, (10, Canvas.KEY_SELECT));
            Assert.Equal(95, Count);
            Steps(1);
            Assert.Equal(UserData.ENDMONTHSTATE_NONE, State);
        }

        [Theory]
        [InlineData(UserData.ENDMONTHSTATE_FORECAST)]
        [InlineData(UserData.ENDMONTHSTATE_RIVAL3)]
        [InlineData(UserData.ENDMONTHSTATE_FADEOUT)]
        public void TheStatesWithoutAPageStayWhereTheyAre(int state)
        {
            U.ChangeEndMonthState(state);
            // The step counter still runs, so 300 proves that neither the elapsed time nor the tap
            // moved the state.
            Steps(300, (20, Canvas.KEY_SELECT));
            Assert.Equal((state, 300), (State, Count));
        }

        [Theory]
        [InlineData(12)]
        [InlineData(-3)]
        public void AStateTheReportHasNoRowFor_EndsIt(int state)
        {
            // The value is written past ChangeEndMonthState, as a stored state could be. The
            // update has to end the report before it uses such a number to look up a row: 12 is
            // too large, -3 is negative.
            U.paramI_[UserData.PARAMI_ENDMONTH_STATE] = state;
            Steps(1);
            Assert.Equal(UserData.ENDMONTHSTATE_NONE, State);
        }

        [Fact]
        public void TheRivalRowIsBuiltFromItsFlashes()
        {
            // The row is found by its state number and its entries rise, each being a later step
            // than the one before.
            Assert.Equal(new[] { 5, 52, 57, 69, 119 }, UserData.ENMONTH_ANIME[UserData.ENDMONTHSTATE_RIVAL3]);
        }
    }
}
