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
        /// Books what the result chain's pages still give after the match's end booked its rewards
        /// (<see cref="Book_matchRewards"/>: experience and popularity, research points, treasures' prizes and
        /// the income): the fans page's panels, the players' level experience and the main sponsors' experience.
        /// </summary>
        public AfterMatchBookings Book_afterMatch()
        {
            AfterMatchBookings booked = new AfterMatchBookings();
            AppData hub = AppData.GetInstance();
            MatchRewards rewards = matchRewards_;

            booked.FanPanels = HistoryData.bonus_f_data1.Size();
            SubForm.Apply_bonusFan();

            foreach (PlayerData p in rewards.joinList_)
            {
                int add = rewards.Get_addExp(p);
                p.Add_exp(add, false);
                booked.Experience += add;
            }
            int[] research = rewards.Get_researchTotals();
            Array.Copy(research, booked.Research, research.Length);
            for (int k = 0; k < booked.Income.Length; k++)
            {
                booked.Income[k][0] = rewards.income_[k][0];
                booked.Income[k][1] = rewards.income_[k][1];
            }

            SubForm.PBONUS_NP_LV_ADDEXP = rewards.baseExp_;
            booked.SponsorExperience = SubForm.Get_mainSponsorAddExp();
            SponsorData[] sponsors = hub.sponsorData_;
            foreach (int id in sponsorMain_)
            {
                if (id >= 0 && id < sponsors.Length)
                {
                    sponsors[id].AddExp(booked.SponsorExperience, false);
                }
            }
            return booked;
        }
    }
}
