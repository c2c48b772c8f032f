using game.rules.core;
using game.rules.data;

namespace game.rules.club
{
    // What the team information reads of the club and keeps: the team's strength per parameter from its
    // starting five, and the club's recent match results decoded.
    public partial class UserData
    {
        /// <summary>The members whose parameters make the team's strength: the starting five.</summary>
        public const int TEAMINFO_STARTERS = 5;

        /// <summary>
        /// The club team's strength per physical parameter: for each parameter the match evaluation summed over
        /// the first five members and divided by five (truncated; a missing member counts nothing). The values
        /// become the team's war-potential parameters and both value sets of the overview graph; they are returned.
        /// </summary>
        public int[] Set_teamInfoParam()
        {
            AppData app = AppData.GetInstance();
            int[] values = new int[PlayerData.PARAM_MAX];
            int n = System.Math.Min(TEAMINFO_STARTERS, memberPlayerDataList_.Size());
            for (int p = 0; p < values.Length; p++)
            {
                long sum = 0;
                for (int i = 0; i < n; i++)
                {
                    PlayerData? member = memberPlayerDataList_.Get(i);
                    if (member != null)
                    {
                        sum += PlayerData.Get_matchParamEva(member.Get_physicalParam(p));
                    }
                }
                values[p] = (int)(sum / TEAMINFO_STARTERS);
            }
            if (app.teamData_.Length > 0)
            {
                TeamData team = Get_userTeamData();
                // the team's own array keeps its length; a shorter one is widened to every parameter
                int[] own = team.warP_paramPhysical_.Length >= values.Length ? team.warP_paramPhysical_ : new int[values.Length];
                System.Array.Copy(values, own, values.Length);
                team.warP_paramPhysical_ = own;
            }
            SetPlayerParam(values, values);
            return values;
        }

        /// <summary>The opponent's team id of a match result (its second entry / 10000).</summary>
        public static int Get_battleRecodeEnemyId(int[] recode) => recode.Length > 1 ? recode[1] / 10000 : -1;

        /// <summary>The club's own score of a match result.</summary>
        public static int Get_battleRecodeUserScore(int[] recode) => recode.Length > 1 ? recode[1] / 100 % 100 : 0;

        /// <summary>The opponent's score of a match result.</summary>
        public static int Get_battleRecodeEnemyScore(int[] recode) => recode.Length > 1 ? recode[1] % 100 : 0;

        /// <summary>The number of visitors who have become boosters of the club.</summary>
        public static int Get_boosterNum()
        {
            int n = 0;
            foreach (GuestData guest in AppData.GetInstance().guestData_)
            {
                if (guest != null && guest.Is_booster())
                {
                    n++;
                }
            }
            return n;
        }

        /// <summary>The sponsors under contract: their number and the sum of their match bonuses {count, income}.</summary>
        public static long[] Get_contractSponsorIncome()
        {
            Get_contractSponsorIncome(out long count, out long income);
            return new[] { count, income };
        }

        /// <summary>The same count of sponsors under contract and the sum of their incomes, without an array.</summary>
        public static void Get_contractSponsorIncome(out long count, out long income)
        {
            count = income = 0;
            foreach (SponsorData sponsor in AppData.GetInstance().sponsorData_)
            {
                if (sponsor != null && sponsor.state_ == SponsorData.STATE_CONTRACT)
                {
                    count++;
                    income += sponsor.GetIncome();
                }
            }
        }
    }
}
