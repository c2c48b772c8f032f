using System.Linq;
using venmar.util;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.screens;
using game.screens.competition;

namespace game.tests.screens.competition
{
    /// <summary>
    /// The income of a played match: booked at the match's end, every row under its money record once; the
    /// income screen counting up to what was booked (empty rows pass in one frame) and booking nothing itself,
    /// so that leaving it early loses nothing; and a loss that costs money.
    /// </summary>
    [Collection("Core")]
    public sealed class IncomeTests
    {
        private static SubForm OpenIncome(MatchDayRig rig)
        {
            SubForm income = new SubForm(SubForm.TYPE_MATCHEND_BONUS_INCOME);
            rig.Stand.OnUpdate = () => rig.Stand.Push(income);
            rig.Frames(2);
            Assert.Same(income, SubFormRig.Top);
            return income;
        }

        private static MatchIncomeScreen Shown(SubForm income) => (MatchIncomeScreen)income.Screen!;

        private static int[] MonthRecord(int recordId)
        {
            int month = System.Math.Clamp(MatchDayRig.Hub.save_!.ints![AppData.SAVEI_MONTH], 0, 11);
            return (int[])MatchDayRig.User.records_[month][recordId].Clone();
        }

        // A league match whose stands hold 120 at a ticket of 3, whose guests bought goods for 77 and whose club
        // has one contracted sponsor at level 4 (the match start clears the stands and the goods, so they are
        // put in after its first step).
        private static (long Before, SponsorData Sponsor) PlayWithAnIncome(MatchDayRig rig)
        {
            AppData hub = MatchDayRig.Hub;
            MatchDayRig.User.ticketPrice_ = 3;
            SponsorData sponsor = hub.sponsorData_[0];
            sponsor.state_ = SponsorData.STATE_CONTRACT;
            sponsor.lv_ = 4;
            long before = hub.GetMoney();
            rig.Play(MatchDayRig.LeagueOpponent(), eachStep: step =>
            {
                if (step == 1)
                {
                    MatchDayRig.Match.customerNum_[0] = 120;
                    MatchDayRig.Match.paramI_[GameManager.PARAMI_GOODS_SELL] = 77;
                }
            });
            return (before, sponsor);
        }

        [Fact]
        public void The_match_end_books_tickets_prize_goods_sponsors_and_salaries_once_and_the_screen_counts_up_to_them()
        {
            using var rig = new MatchDayRig();
            int[] matchBefore = MonthRecord(UserData.RECORD_ID_MATCH), sponsorBefore = MonthRecord(UserData.RECORD_ID_SPONSOR), salaryBefore = MonthRecord(UserData.RECORD_ID_SALLARY);
            (long before, SponsorData sponsor) = PlayWithAnIncome(rig);
            AppData hub = MatchDayRig.Hub;
            MatchRewards booked = MatchDayRig.User.matchRewards_;

            // booked as the match ended, under the match, sponsor and salary records
            Assert.Equal(360, booked.income_[0][0]);
            Assert.Equal(MatchIncomeScreen.GetMatchPrice(), booked.income_[1][0]);
            Assert.Equal(77, booked.income_[2][0]);
            Assert.Equal(sponsor.GetIncome(), booked.income_[3][0]);
            Assert.Equal(MatchIncomeScreen.GetPlayersSalary(), booked.income_[4][1]);
            Assert.True(booked.income_[4][1] > 0);
            long total = booked.Get_incomeTotal();
            long afterMatch = hub.GetMoney();
            Assert.Equal(before + total + MatchDayRig.PrizeMoney(), afterMatch);
            Assert.Equal(360 + MatchIncomeScreen.GetMatchPrice() + 77, MonthRecord(UserData.RECORD_ID_MATCH)[UserData.RECORD_INCOME] - matchBefore[UserData.RECORD_INCOME]);
            Assert.Equal(sponsor.GetIncome(), MonthRecord(UserData.RECORD_ID_SPONSOR)[UserData.RECORD_INCOME] - sponsorBefore[UserData.RECORD_INCOME]);
            Assert.Equal(booked.income_[4][1], MonthRecord(UserData.RECORD_ID_SALLARY)[UserData.RECORD_EXPENSE] - salaryBefore[UserData.RECORD_EXPENSE]);

            // the screen shows those rows and counts up to them; the full count ends at 130 and books nothing
            SubForm income = OpenIncome(rig);
            Assert.Equal(booked.income_.Select(r => r.ToArray()), Shown(income).bonus_in_param.Select(r => r.ToArray()));
            Assert.Equal(1, Shown(income).bonus_sponsorNum);
            rig.Frames(140);
            Assert.Equal(1, income.page_);
            Assert.Equal(total, Shown(income).Get_incomeShownTotal(Shown(income).bonus_in_cnt));
            Assert.Equal(afterMatch, hub.GetMoney());
            rig.Press(Canvas.KEY_SELECT, 3);
            Assert.Same(rig.Stand, SubFormRig.Top);
            Assert.Equal(afterMatch, hub.GetMoney());
            Assert.Equal(360 + MatchIncomeScreen.GetMatchPrice() + 77, MonthRecord(UserData.RECORD_ID_MATCH)[UserData.RECORD_INCOME] - matchBefore[UserData.RECORD_INCOME]);
        }

        [Fact]
        public void Leaving_the_income_screen_in_the_middle_of_its_count_loses_nothing()
        {
            using var rig = new MatchDayRig();
            (long before, _) = PlayWithAnIncome(rig);
            AppData hub = MatchDayRig.Hub;
            long total = MatchDayRig.User.matchRewards_.Get_incomeTotal();
            Assert.NotEqual(0, total);
            long afterMatch = hub.GetMoney();
            Assert.Equal(before + total + MatchDayRig.PrizeMoney(), afterMatch);

            // the game quits to the title half-way through the count: the screen goes without finishing it
            SubForm income = OpenIncome(rig);
            rig.Frames(40);
            Assert.Equal(0, income.page_);
            income.Pop();
            rig.Frames(2);
            Assert.DoesNotContain(income, SubFormRig.Alive());
            Assert.Equal(afterMatch, hub.GetMoney());
        }

        [Fact]
        public void A_costly_match_lowers_the_money_by_its_salaries_and_a_select_in_the_first_frame_shows_it_all()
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
            MatchRewards rewards = new MatchRewards();
            rewards.Book_income();
            u.matchRewards_ = rewards;
            Assert.Equal(0, rewards.income_[0][0]);
            Assert.Equal(0, rewards.income_[1][0]);
            long total = rewards.Get_incomeTotal();
            Assert.True(total < 0);
            Assert.Equal(-rewards.income_[4][1], total);
            Assert.Equal(before + total, hub.GetMoney());

            SubForm income = OpenIncome(rig);
            rig.Press(Canvas.KEY_SELECT, 1);
            Assert.Equal(1, income.page_);
            Assert.Equal(total, Shown(income).Get_incomeShownTotal(Shown(income).bonus_in_cnt));
            Assert.Equal(before + total, hub.GetMoney());
        }

        [Fact]
        public void Empty_rows_take_one_frame_each()
        {
            using var rig = new MatchDayRig();
            rig.Play(MatchDayRig.LeagueOpponent());
            MatchDayRig.User.ticketPrice_ = 0;
            MatchDayRig.Match.paramI_[GameManager.PARAMI_GOODS_SELL] = 0;
            MatchDayRig.Match.score_ = new[] { 40, 60 };
            MatchRewards rewards = new MatchRewards();
            rewards.Book_income();
            MatchDayRig.User.matchRewards_ = rewards;
            SubForm income = OpenIncome(rig);
            // tickets, prize, goods and sponsors are empty: the count reaches the salaries' row at once
            rig.Frames(5);
            Assert.True(Shown(income).bonus_in_cnt > MatchIncomeScreen.BONUS_IN_CYCLE[3], "count " + Shown(income).bonus_in_cnt);
            Assert.Equal(0, income.page_);
        }
    }
}
