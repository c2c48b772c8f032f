/*
 * Plays a league match, sets the figures behind the income rows, then opens the income screen and
 * compares its rows, its count and the club's money. Each test changes prices, crowd, goods, score
 * or salaries between rig.Play and OpenIncome, because the rows are checked as soon as the screen
 * is up. Rows 0 to 4 of bonus_in_param are tickets, prize, goods, sponsors and salaries. page_
 * stays 0 while the rows count up and is 1 once the money has moved.
 */
using System.Linq;
using venmar.util;
using Xunit;

namespace game.tests.screens.matchday
{
    /// <summary>
    /// The income screen after a played match: its rows, the count (empty rows pass in one frame), the
    /// booking of every row under its money record once, the money change equal to the total shown, and a
    /// loss that costs money.
    /// </summary>
    [Collection("Core")]
    public sealed class IncomeTests
    {
        /// <summary>
        /// Pushes the screen from the stand's update, so it opens within a frame, and hands it back
        /// only once it is the top form.
        /// </summary>
        private static SubForm OpenIncome(MatchDayRig rig)
        {
            SubForm income = new SubForm(SubForm.TYPE_MATCHEND_BONUS_INCOME);
            rig.Stand.OnUpdate = () => rig.Stand.Push(income);
            rig.Frames(2);
            Assert.Same(income, SubFormRig.Top);
            return income;
        }

        [Fact]
        public void The_rows_are_tickets_prize_goods_sponsors_and_salaries_and_the_money_moves_by_the_total_shown()
        {
            using var rig = new MatchDayRig();
            rig.Play(MatchDayRig.LeagueOpponent());
            AppData hub = MatchDayRig.Hub;
            UserData u = MatchDayRig.User;
            GameManager gm = MatchDayRig.Match;
            u.ticketPrice_ = 3;
            gm.customerNum_[0] = 120;
            gm.paramI_[GameManager.PARAMI_GOODS_SELL] = 77;
            SponsorData sponsor = hub.sponsorData_[0];
            sponsor.state_ = SponsorData.STATE_CONTRACT;
            sponsor.lv_ = 4;
            long before = hub.GetMoney();
            // A copy, since a plain reference would also show bookings made later in the same
            // array. Only the difference is compared, so amounts already booked this month do not
            // matter.
            int[] matchBefore = (int[])u.records_[System.Math.Clamp(hub.save_!.ints![AppData.SAVEI_MONTH], 0, 11)][UserData.RECORD_ID_MATCH].Clone();

            SubForm income = OpenIncome(rig);
            // 3 per ticket times 120 visitors.
            Assert.Equal(360, income.bonus_in_param[0][0]);
            Assert.Equal(SubForm.GetMatchPrice(), income.bonus_in_param[1][0]);
            Assert.Equal(77, income.bonus_in_param[2][0]);
            Assert.Equal(sponsor.GetIncome(), income.bonus_in_param[3][0]);
            // Salaries stand as a positive amount in column 1, the spending side, while the rows
            // above are read from column 0; the total subtracts them.
            Assert.Equal(SubForm.GetPlayersSalary(), income.bonus_in_param[4][1]);
            Assert.True(income.bonus_in_param[4][1] > 0);
            Assert.Equal(1, income.bonus_sponsorNum);

            // nothing is booked while counting; the full count ends at 130
            rig.Frames(60);
            Assert.Equal(before, hub.GetMoney());
            // 60 + 80 frames carry the count past its end at 130, where the booking happens.
            rig.Frames(80);
            Assert.Equal(1, income.page_);
            long shown = income.Get_incomeShownTotal(income.bonus_in_cnt);
            Assert.Equal(income.Get_incomeTotal(), shown);
            Assert.Equal(before + shown, hub.GetMoney());
            int[] matchAfter = u.records_[System.Math.Clamp(hub.save_!.ints![AppData.SAVEI_MONTH], 0, 11)][UserData.RECORD_ID_MATCH];
            // The match record takes only tickets, prize and goods; sponsors and salaries are not
            // part of this sum.
            Assert.Equal(360 + SubForm.GetMatchPrice() + 77, matchAfter[UserData.RECORD_INCOME] - matchBefore[UserData.RECORD_INCOME]);

            // booked once: closing books nothing more
            rig.Press(Canvas.KEY_SELECT, 3);
            Assert.Same(rig.Stand, SubFormRig.Top);
            Assert.Equal(before + shown, hub.GetMoney());
        }

        [Fact]
        public void A_select_in_the_first_frame_books_what_a_full_count_books_and_a_costly_match_lowers_the_money()
        {
            using var rig = new MatchDayRig();
            rig.Play(MatchDayRig.LeagueOpponent());
            AppData hub = MatchDayRig.Hub;
            UserData u = MatchDayRig.User;
            u.ticketPrice_ = -50;
            MatchDayRig.Match.customerNum_[0] = 40;
            MatchDayRig.Match.paramI_[GameManager.PARAMI_GOODS_SELL] = 0;
            // the salaries outweigh everything: a lost match without a title pays no prize
            MatchDayRig.Match.score_ = new[] { 50, 60 };
            foreach (PlayerData p in u.memberPlayerDataList_.ToArray())
            {
                p.salary_[0] = p.salary_[1] = 900;
            }
            long before = hub.GetMoney();
            SubForm income = OpenIncome(rig);
            // -50 times 40 visitors would be -2000, but the row is held at zero, so a negative
            // price costs nothing.
            Assert.Equal(0, income.bonus_in_param[0][0]);
            Assert.Equal(0, income.bonus_in_param[1][0]);
            rig.Press(Canvas.KEY_SELECT, 1);
            Assert.Equal(1, income.page_);
            long total = income.Get_incomeTotal();
            Assert.True(total < 0);
            Assert.Equal(before + total, hub.GetMoney());
            // With the other rows at zero, the whole total is the salaries with their sign turned.
            Assert.Equal(-income.bonus_in_param[4][1], total);
        }

        [Fact]
        public void Empty_rows_take_one_frame_each()
        {
            using var rig = new MatchDayRig();
            rig.Play(MatchDayRig.LeagueOpponent());
            MatchDayRig.User.ticketPrice_ = 0;
            MatchDayRig.Match.paramI_[GameManager.PARAMI_GOODS_SELL] = 0;
            MatchDayRig.Match.score_ = new[] { 40, 60 };
            SubForm income = OpenIncome(rig);
            // tickets, prize, goods and sponsors are empty: the count reaches the salaries' row at once
            rig.Frames(5);
            Assert.True(income.bonus_in_cnt > SubForm.BONUS_IN_CYCLE[3], "count " + income.bonus_in_cnt);
            // Still on page 0: the salaries row is not empty, so it has to count and is not passed
            // in one frame.
            Assert.Equal(0, income.page_);
        }
    }
}
