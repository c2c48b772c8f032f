using System;

namespace game
{
    // The bookings of a finished match, in one operation: what the result chain's screens book one after
    // another while the player watches them (the experience, the fans, the research points, the main
    // sponsors' experience and the income), for a run that shows no chain. The amounts are those the
    // chain's pages compute (their formulas are still with the pages, game/screens/competition/
    // SubForm.MatchExp.cs, .MatchFans.cs, .MatchResults.cs and .MatchIncome.cs), booked in the order the
    // chain books them.
    public partial class UserData
    {
        /// <summary>What the bookings after a match gave, as the chain's pages show it.</summary>
        public sealed class AfterMatchBookings
        {
            /// <summary>{income, expense} of the income page's rows: tickets, prize money, goods, sponsors, salaries, and the empty total row.</summary>
            public readonly long[][] Income = { new long[2], new long[2], new long[2], new long[2], new long[2], new long[2] };

            /// <summary>The research points won, by kind (satisfaction, training, shopping).</summary>
            public readonly int[] Research = new int[3];

            /// <summary>The experience given to the players who took part, all together.</summary>
            public int Experience;

            /// <summary>The experience each main sponsor gained.</summary>
            public int SponsorExperience;

            /// <summary>The fan-bonus panels the match earned.</summary>
            public int FanPanels;

            /// <summary>The money the match brought, income less expense.</summary>
            public long Total
            {
                get
                {
                    long t = 0;
                    foreach (long[] row in Income)
                    {
                        t += row[0] - row[1];
                    }
                    return t;
                }
            }
        }

        /// <summary>
        /// Books the result chain of the match that has just ended (after GameManager.Proc_matchEnd), in the
        /// chain's order:
        /// 1. the experience page's set-up: the match's base experience, every member's match evaluation
        ///    and the MVP's popularity and MVP count, the experience of each player who took part (into the
        ///    position experience), the popularity of the best three, the research points of each one's
        ///    treasures (drawn);
        /// 2. the fans page: the panels of the match's deeds, then every panel's fans, support, name value,
        ///    training aura, world-map prize and popularity;
        /// 3. the experience page's pages and confirmation: each player's experience, then the research points;
        /// 4. the income page's amounts (tickets of the crowd, prize money, goods, the contracted sponsors'
        ///    payments, the salaries of the players who took part), taken before the main sponsors gain;
        /// 5. the main sponsors' experience;
        /// 6. the income booked, row by row under its money record.
        /// The cheer seats' presents after the match are not booked here (they come from the seats the
        /// cheer screen before the match fills).
        /// </summary>
        public AfterMatchBookings Book_afterMatch()
        {
            AfterMatchBookings booked = new AfterMatchBookings();
            AppData hub = AppData.GetInstance();

            SubForm.Set_matchJoinList();
            SubForm.bonus_research_.Clear();
            SubForm.SetMatchScore();
            SubForm.SetMatchExp();
            SubForm.Add_matchPopularUp();
            foreach (PlayerData p in SubForm.matchJoinList)
            {
                SubForm.Set_getResearchData(0, p);
            }

            HistoryData.bonus_f_data1.Clear();
            HistoryData.ChBonusEvent();
            for (int i = 0; i < memberPlayerDataList_.Size(); i++)
            {
                PlayerData p = memberPlayerDataList_.ElementAt(i);
                p.pri_game_popular_ = p.Get_popular();
            }
            booked.FanPanels = HistoryData.bonus_f_data1.Size();
            SubForm.Apply_bonusFan();

            foreach (PlayerData p in SubForm.matchJoinList)
            {
                p.Add_exp(p.temp_addExp, false);
                booked.Experience += p.temp_addExp;
            }
            foreach (PlayerData p in SubForm.matchJoinList)
            {
                int[] r = SubForm.Get_bonusResearch(p);
                if (r[0] != -1)
                {
                    Add_researchPoint(r[0], r[1]);
                    booked.Research[r[0]] += r[1];
                }
            }

            GameManager gm = gameManager_ ?? GameManager.GetInstance();
            booked.Income[0][0] = Math.Max(0L, (long)ticketPrice_ * gm.customerNum_[0]);
            booked.Income[1][0] = SubForm.GetMatchPrice();
            booked.Income[2][0] = SubForm.GetGoodsPrice();
            booked.Income[3][0] = SubForm.GetSponsorPrice();
            booked.Income[4][1] = SubForm.GetPlayersSalary();

            booked.SponsorExperience = SubForm.Get_mainSponsorAddExp();
            SponsorData[] sponsors = hub.sponsorData_;
            foreach (int id in sponsorMain_)
            {
                if (id >= 0 && id < sponsors.Length)
                {
                    sponsors[id].AddExp(booked.SponsorExperience, false);
                }
            }

            for (int k = 0; k < booked.Income.Length; k++)
            {
                hub.AddMoney(booked.Income[k][0], SubForm.INCOME_RECORDS[k]);
                hub.SubMoney(booked.Income[k][1], SubForm.INCOME_RECORDS[k]);
            }
            return booked;
        }
    }
}
