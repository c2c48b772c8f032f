/*
 * Checks UserData's money, research-point, visitor, ticket-price and flag rules against a
 * ClubRulesScope set to month 3, which is why most bookings are looked for in records_[3]. Each
 * test writes its start values straight into the save, the ledger or a flag word, calls the rule,
 * and then reads back both the answer and what was stored. Money has two sides that must move
 * together: the 64-bit balance held by App and the 32-bit income and expense cells held by User.
 * xUnit builds a new instance for each case, so each data row starts from a fresh scope and
 * disposes of it afterwards.
 */
using System;
using System.Linq;
using tools.content;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.screens;

namespace game.tests.club
{
    /// <summary>Research points and their clamps, the check-and-pay of costs, the money records the hub books into, visitors, the year-end rotation and the ticket-price model.</summary>
    [Collection("DataTables")]
    public sealed class MoneyResearchTests : IDisposable
    {
        /// <summary>
        /// The month given here picks the row of records_ that bookings go to; changing it would
        /// break the assertions that read records_[3].
        /// </summary>
        private readonly ClubRulesScope scope_ = new ClubRulesScope(month: 3);

        public void Dispose() => scope_.Dispose();

        private UserData User => scope_.User;

        private AppData App => scope_.App;

        /// <summary>
        /// The sum is clamped at both ends: 800 + 500 = 1300 is held to 999, and 30 - 50 = -20 is
        /// raised to 0. The extreme amounts check that a huge gain or loss still ends on the nearer
        /// limit.
        /// </summary>
        [Theory]
        [InlineData(800, 500, 999)]
        [InlineData(30, -50, 0)]
        [InlineData(0, int.MaxValue, 999)]
        [InlineData(999, int.MinValue, 0)]
        [InlineData(12, 0, 12)]
        public void AddingResearchPointsStaysBetween0And999(int start, int add, int expected)
        {
            User.Ledger.PutResearchPoint(UserData.RESEARCHP_SHOPPING, start);
            User.Add_researchPoint(UserData.RESEARCHP_SHOPPING, add);
            Assert.Equal(expected, User.GetResearchPoint(UserData.RESEARCHP_SHOPPING));
        }

        /// <summary>
        /// A negative amount raises the points, so 500 - (-600) = 1100 is held to 999. With
        /// int.MinValue the difference no longer fits 32 bits; a wrapped result would be negative
        /// and end at 0, while 999 is expected.
        /// </summary>
        [Theory]
        [InlineData(30, 50, 0)]
        [InlineData(500, -600, 999)]
        [InlineData(500, int.MinValue, 999)]
        [InlineData(40, 40, 0)]
        public void SubtractingResearchPointsStaysBetween0And999(int start, int sub, int expected)
        {
            User.Ledger.PutResearchPoint(UserData.RESEARCHP_TRAINING, start);
            User.Sub_researchPoint(UserData.RESEARCHP_TRAINING, sub);
            Assert.Equal(expected, User.GetResearchPoint(UserData.RESEARCHP_TRAINING));
            // The other two kinds were never set, so anything but 0 here would mean the
            // subtraction reached a neighbouring counter.
            Assert.Equal(new[] { 0, 0 }, new[] { User.GetResearchPoint(0), User.GetResearchPoint(2) });
        }

        // cost type, value, points of that kind (or money), pay → result, points (or money) after, booked expense
        [Theory]
        [InlineData(UserData.COSTTYPE_MONEY, 0, -500L, true, true, -500L, 0)]           // a money cost of 0 passes even in debt
        [InlineData(UserData.COSTTYPE_MONEY, 800, 1000L, true, true, 200L, 800)]
        [InlineData(UserData.COSTTYPE_MONEY, 800, 1000L, false, true, 1000L, 0)]        // checked while drawing: nothing paid
        [InlineData(UserData.COSTTYPE_MONEY, 1001, 1000L, true, false, 1000L, 0)]
        [InlineData(UserData.COSTTYPE_RP_SATISFY, 40, 40L, true, true, 0L, 0)]          // points equal to the cost pass and leave 0
        [InlineData(UserData.COSTTYPE_RP_SHOPPING, 41, 40L, true, false, 40L, 0)]
        [InlineData(UserData.COSTTYPE_RP_TRAINING, 10, 40L, false, true, 40L, 0)]
        [InlineData(7, 0, 40L, true, false, 40L, 0)]                                   // no such cost type
        [InlineData(UserData.COSTTYPE_MONEY, -1000, 1000L, true, false, 1000L, 0)]      // a negative cost never pays the club
        [InlineData(UserData.COSTTYPE_MONEY, -1000, 1000L, false, false, 1000L, 0)]     // nor is it shown as payable
        [InlineData(UserData.COSTTYPE_RP_SHOPPING, -500, 40L, true, false, 40L, 0)]
        [InlineData(UserData.COSTTYPE_RP_TRAINING, int.MinValue, 40L, true, false, 40L, 0)]
        [InlineData(UserData.COSTTYPE_MONEY, int.MaxValue, 1000L, true, false, 1000L, 0)]
        public void CheckPayPaysWhatCanBePaidAndNothingElse(int costType, int value, long held, bool pay, bool ok, long after, int booked)
        {
            // The held column has two readings, chosen by the cost type: the balance for a money
            // cost, the points of that kind for a research cost.
            bool money = costType == UserData.COSTTYPE_MONEY;
            if (money)
            {
                // Writing the balance directly leaves the records untouched, so an expense found
                // later can only come from the payment under test.
                App.save_!.lngs![AppData.SAVEL_MONEY] = held;
            }
            else if (costType <= UserData.COSTTYPE_RP_SHOPPING)
            {
                // A research cost type also serves as the index of its point counter. Type 7 lies
                // beyond them and has no counter to fill, so for that row the amount check below
                // compares held with itself and only the refusal and the empty booking matter.
                User.Ledger.PutResearchPoint(costType, (int)held);
            }
            // The answer tells whether the cost can be met, not whether it was taken: with pay
            // false, a cost of 800 against 1000 returns true and the 1000 stays.
            Assert.Equal(ok, User.CheckPay_costType_value(costType, value, false, pay, UserData.RECORD_ID_BUILD));
            long now = money ? App.GetMoney() : costType <= UserData.COSTTYPE_RP_SHOPPING ? User.GetResearchPoint(costType) : held;
            Assert.Equal(after, now);
            // Only money is booked. Paying 40 research points succeeds but leaves the expense cell
            // at 0.
            Assert.Equal(booked, User.records_[3][UserData.RECORD_ID_BUILD][UserData.RECORD_EXPENSE]);
        }

        // money in hand, cost → paid, money after, booked expense
        [Theory]
        [InlineData(1000L, 1000L, true, 0L, 1000)]
        [InlineData(1000L, 0L, true, 1000L, 0)]
        [InlineData(1000L, 1001L, false, 1000L, 0)]
        [InlineData(1000L, -1000L, false, 1000L, 0)]                 // a negative cost is refused, never paid to the club
        [InlineData(1000L, long.MinValue, false, 1000L, 0)]
        [InlineData(1000L, long.MaxValue, false, 1000L, 0)]
        [InlineData(long.MaxValue, long.MaxValue, true, 0L, int.MaxValue)]
        [InlineData(-5000L, -1000L, false, -5000L, 0)]
        public void TheLedgerPaysACostTheMoneyCoversAndNoOther(long held, long cost, bool paid, long after, int booked)
        {
            // A cost of 0 is accepted without a booking, and a cost equal to the balance leaves 0.
            // In the long.MaxValue row the balance is paid down exactly, while the booked expense
            // stops at int.MaxValue because its cell is narrower.
            App.save_!.lngs![AppData.SAVEL_MONEY] = held;
            Assert.Equal(paid, User.Ledger.PayMoney(cost, UserData.RECORD_ID_BUILD));
            Assert.Equal(after, App.GetMoney());
            Assert.Equal(booked, User.records_[3][UserData.RECORD_ID_BUILD][UserData.RECORD_EXPENSE]);
        }

        [Fact]
        public void TheHubsMoneyChangesAreBookedIntoTheCurrentMonthUnderTheirRecord()
        {
            // Both hub calls return the new balance. The scope starts with 10000, so +500 gives
            // 10500 and -300 gives 10200.
            Assert.Equal(10500, App.AddMoney(500, UserData.RECORD_ID_MATCH));
            Assert.Equal(10200, App.SubMoney(300, UserData.RECORD_ID_SALLARY));
            // The month is read at the time of booking, so moving it sends the next amount to row
            // 11 and leaves row 3 as it was.
            App.save_!.ints![AppData.SAVEI_MONTH] = 11;
            // The call decides the column, not the sign: a negative income is stored as -20 in the
            // income cell and does not become an expense.
            App.AddMoney(-20, UserData.RECORD_ID_SPONSOR);
            Assert.Equal(new[] { 500, 0 }, User.records_[3][UserData.RECORD_ID_MATCH]);
            Assert.Equal(new[] { 0, 300 }, User.records_[3][UserData.RECORD_ID_SALLARY]);
            Assert.Equal(new[] { -20, 0 }, User.records_[11][UserData.RECORD_ID_SPONSOR]);
            // Exactly three cells may differ from zero over all months and records, which catches
            // a booking that also lands somewhere else.
            Assert.Equal(3, User.records_.SelectMany(m => m).Count(c => c[0] != 0 || c[1] != 0));

            // The reset has to empty month 3 as well as the current month 11.
            User.RecordReset();
            Assert.All(User.records_.SelectMany(m => m), c => Assert.Equal(new[] { 0, 0 }, c));
        }

        // Money is 64-bit; a booking into a 32-bit cell stops at the cell's limits instead of wrapping.
        [Theory]
        [InlineData(0, 5_000_000_000L, int.MaxValue)]
        [InlineData(int.MaxValue - 1, 5L, int.MaxValue)]
        [InlineData(int.MinValue + 1, -5L, int.MinValue)]
        [InlineData(0, long.MaxValue, int.MaxValue)]
        [InlineData(0, long.MinValue, int.MinValue)]
        [InlineData(int.MaxValue, long.MinValue, int.MinValue)]
        [InlineData(100, -50L, 50)]
        public void ABookingSaturatesAtTheLimitsOfItsCell(int cell, long amount, int expected)
        {
            // Both calls add the amount to their own cell, so one expected value serves income and
            // expense alike: 100 and -50 give 50 in either. The sum is formed wider than the cell
            // and then limited, so int.MaxValue - 1 plus 5 stays at int.MaxValue.
            User.records_[3][UserData.RECORD_ID_ELSE][UserData.RECORD_INCOME] = cell;
            User.RecordAddMoney(UserData.RECORD_ID_ELSE, amount);
            Assert.Equal(expected, User.records_[3][UserData.RECORD_ID_ELSE][UserData.RECORD_INCOME]);
            User.records_[3][UserData.RECORD_ID_ELSE][UserData.RECORD_EXPENSE] = cell;
            User.RecordSubMoney(UserData.RECORD_ID_ELSE, amount);
            Assert.Equal(expected, User.records_[3][UserData.RECORD_ID_ELSE][UserData.RECORD_EXPENSE]);
        }

        [Fact]
        public void ALargeIncomeThroughTheHubKeepsTheMoneyExactAndTheLedgerAtItsLimit()
        {
            // One such income already exceeds the cell's 2,147,483,647. The second shows that a
            // full cell stays full, while the balance reaches 10,000 + 2 × 3,000,000,000.
            App.AddMoney(3_000_000_000L, UserData.RECORD_ID_MATCH);
            App.AddMoney(3_000_000_000L, UserData.RECORD_ID_MATCH);
            Assert.Equal(6_000_010_000L, App.GetMoney());
            Assert.Equal(int.MaxValue, User.records_[3][UserData.RECORD_ID_MATCH][UserData.RECORD_INCOME]);
        }

        [Fact]
        public void TheVisitorRecordKeepsTheLastTenMatches()
        {
            // Eleven entries are one more than the record holds, so the oldest, 100, drops out and
            // 200 to 1100 remain in the order they were added.
            for (int i = 1; i <= 11; i++)
            {
                User.RecordAddCustomerNum(i * 100);
            }
            Assert.Equal(Enumerable.Range(2, 10).Select(i => i * 100), User.record_customer.ToArray());
            // Month 4 is not the current month, so the reset is shown to clear the whole array.
            User.customer_month_[4] = 77;
            User.CustomerNumReset();
            Assert.All(User.customer_month_, v => Assert.Equal(0, v));
        }

        [Fact]
        public void TheYearHookRotatesTheStatisticsAndClearsTheMonths()
        {
            // Ten billion does not fit the 32-bit statistics, so this start value also tests the
            // limit applied when the year is stored.
            App.save_!.lngs![AppData.SAVEL_MONEY] = 10_000_000_000L;
            User.Ledger.RestoreResearchPoints(new[] { 5, 6, 7 });
            App.teamData_ = ClubRulesScope.Load(DataTables.Team, game.tests.data.PlayerFixture.TeamRow(0));
            App.teamData_[0].warPotential_ = 321;
            User.tpplay_stock[0][UserData.TPPLAY_ID_WIN] = 9;
            // The last two slots are marked with their own index to show the shift: after the
            // rotation slot 19 must hold 18, and the 19 is gone.
            User.tpplay_stock[18][0] = 18;
            User.tpplay_stock[19][0] = 19;
            App.AddMoney(10, UserData.RECORD_ID_MATCH);
            User.customer_month_[3] = 500;

            User.RotateTestPlayParam();
            User.RecordReset();
            User.CustomerNumReset();

            // The year that ended moves from slot 0 to slot 1. Its money entry is taken from the
            // balance at that moment and held to int.MaxValue.
            int[] last = User.tpplay_stock[1];
            Assert.Equal(int.MaxValue, last[UserData.TPPLAY_ID_MONEY]);
            // In order: the 9 wins, two entries nothing was written to, the three research points
            // and the team's warPotential_. The last four are copied from live values during the
            // rotation.
            Assert.Equal(new[] { 9, 0, 0, 5, 6, 7, 321 }, last.Skip(1).Take(7));
            Assert.All(User.tpplay_stock[0], v => Assert.Equal(0, v));
            Assert.Equal(18, User.tpplay_stock[19][0]);
            Assert.All(User.records_.SelectMany(m => m), c => Assert.Equal(new[] { 0, 0 }, c));
            Assert.All(User.customer_month_, v => Assert.Equal(0, v));
        }

        // evaluation, ticket price → standard price, price rate, fan-bonus rate, ideal sales, sales rate
        [Theory]
        [InlineData(0, 1, 1000, 1000f, 1.5f, 65, 0.8f)]
        [InlineData(350, 1, 2000, 2000f, 1.5f, 6032, 0.8f)]
        [InlineData(700, 1, 3000, 3000f, 1.5f, 12000, 0.8f)]
        [InlineData(850, 1, 4500, 4500f, 1.5f, 31000, 0.8f)]
        [InlineData(1000, 1, 6000, 6000f, 1.5f, 50000, 0.8f)]
        [InlineData(1200, 1, 6000, 6000f, 1.5f, 50000, 0.8f)]
        [InlineData(700, 3000, 3000, 1f, 1f, 12000, 1f)]
        [InlineData(700, 1500, 3000, 2f, 1.25f, 12000, 0.9f)]
        [InlineData(700, 6000, 3000, 0.5f, 0.4f, 12000, 0.85f)]
        [InlineData(700, 9000, 3000, 1f / 3f, 0.2f, 12000, 0.8f)]
        [InlineData(700, 90000, 3000, 1f / 30f, 0.2f, 12000, 0.8f)]
        public void TheTicketPriceModelFollowsItsTables(int eva, int price, int standard, float rate, float fanBonus, int ideal, float sales)
        {
            User.ticketPrice_ = price;
            // Values between two table points are interpolated. Evaluation 850 lies halfway
            // between 700 and 1000, which gives 4500 from 3000 and 6000; beyond 1000 the price
            // stays at 6000.
            Assert.Equal(standard, User.GetStandartTicketPrice(eva));
            // The rate is the standard price divided by the asked price, so a cheap ticket is
            // above 1 and a dear one below: 3000 / 1500 = 2 and 3000 / 9000 = 1/3.
            Assert.Equal(rate, User.GetTicketPriceRate(eva), 4);
            // The bonus grows as tickets get cheaper but stays between 0.2 and 1.5, so a price of
            // 90000 is punished no harder than 9000.
            Assert.Equal(fanBonus, User.GetTicketPriceFanBonusRate(eva), 4);
            // The ideal number is interpolated too, then truncated: evaluation 350 is halfway
            // between 65 and 12000, 6032.5, and yields 6032. The ticket price has no influence on
            // it.
            Assert.Equal(ideal, User.GetIdealSalse(eva));
            // Sales peak at 1 when the asked price equals the standard and fall off in both
            // directions: 0.9 at half the price, 0.85 at double, 0.8 at the far ends.
            Assert.Equal(sales, User.GetTicketSalseRate(eva), 4);
        }

        [Fact]
        public void MenuFlagsKeepAnOpenBitAndANewMarkPerMenu()
        {
            User.paramI_[UserData.PARAMI_MENUOPENFLAG] = 0;
            User.On_menuOpenFlag(UserData.MENUOPENID_04_TRADE, false);
            User.On_menuOpenFlag(UserData.MENUOPENID_07_SPECIALCONNER, true);
            // Each menu owns two neighbouring bits: 2 × id for open and 2 × id + 1 for the new
            // mark. Menu 4 open is bit 8, menu 7 new is bit 15, and neither sets the other.
            Assert.Equal(1 << 8 | 1 << 15, User.paramI_[UserData.PARAMI_MENUOPENFLAG]);
            Assert.True(User.Is_menuOpenFlag(4, false));
            Assert.False(User.Is_menuOpenFlag(4, true));
            Assert.True(User.Is_menuOpenFlag(7, true));
            Assert.False(User.Is_menuOpenFlag(7, false));
            User.Off_menuOpenFlag(7, true);
            Assert.Equal(1 << 8, User.paramI_[UserData.PARAMI_MENUOPENFLAG]);

            // the match menu opens without a pop-up even when one is asked for
            User.Open_menu(UserData.MENUOPENID_06_MATCH, true, true);
            Assert.True(User.Is_menuOpenFlag(6, false));
            Assert.True(User.Is_menuOpenFlag(6, true));
        }

        [Fact]
        public void OpeningAMenuThatIsOpenChangesNothing_AndTheFanActivityGetsItsDefaultTargets()
        {
            ClubRulesScope.Load(DataTables.FaceImg, game.tests.data.PlayerFixture.FaceRow(0));
            // The guests' state_ decides who can be a target, so guests 0 and 3, left at 0, must
            // be passed over below.
            GuestData[] guests = ClubRulesScope.Load(DataTables.Guest,
                Enumerable.Range(0, 5).Select(i => ClubRulesScope.Row(Tables.Guest, i, (13, "1"))).ToArray());
            guests[1].state_ = 1;
            guests[2].state_ = 2;
            guests[4].state_ = 1;
            User.paramI_[UserData.PARAMI_MENUOPENFLAG] = 0;
            User.On_menuOpenFlag(UserData.MENUOPENID_02_FANACTIVITY, false);
            // 99 is not the id of a loaded guest; if it survives, the targets were not chosen
            // again.
            User.paramI_[UserData.PARAMI_FANACT_TARGET_GUEST1] = 99;
            // already open: no "new" mark, no pop-up (the pop-up queue would be asked) and the targets stay
            User.Open_menu(UserData.MENUOPENID_02_FANACTIVITY, true, true);
            Assert.False(User.Is_menuOpenFlag(2, true));
            Assert.Equal(99, User.paramI_[UserData.PARAMI_FANACT_TARGET_GUEST1]);

            // The menu has to be closed first, because Open_menu fills in the default targets only
            // when it really opens the menu.
            User.Off_menuOpenFlag(UserData.MENUOPENID_02_FANACTIVITY, false);
            User.Open_menu(UserData.MENUOPENID_02_FANACTIVITY, false, false);
            // The three target slots lie side by side and take the first guests whose state is not
            // 0, in table order; state 2 counts as well as state 1.
            Assert.Equal(new[] { 1, 2, 4 }, User.paramI_.Skip(UserData.PARAMI_FANACT_TARGET_GUEST1).Take(3));

            // With only two guests left, the third slot becomes -1 and does not keep the earlier
            // 4.
            guests[4].state_ = 0;
            User.Set_fanAct_defaultTarget();
            Assert.Equal(new[] { 1, 2, -1 }, User.paramI_.Skip(UserData.PARAMI_FANACT_TARGET_GUEST1).Take(3));
        }

        [Fact]
        public void EventFlagsAreBitsOfOneWord()
        {
            User.OnEventFlg(1 | 8);
            Assert.True(User.ChEventFlg(8));
            // Asking for several bits is true as soon as one of them is set: 2 is clear, 8 is set.
            Assert.True(User.ChEventFlg(2 | 8));
            Assert.False(User.ChEventFlg(2));
            User.OffEventFlg(8);
            Assert.Equal(1, User.eventActFlg_);
        }
    }
}
