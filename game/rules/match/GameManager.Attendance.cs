using System;
using venmar.graph;
using game.rules.club;
using game.rules.core;
using game.rules.data;

namespace game.rules.match
{
    // The attendance of a match: the club's crowd and the opponent's, fixed as the match starts, and the
    // club's attendance rating.
    public partial class GameManager
    {
        /// <summary>The range of the opponent's crowd curve.</summary>
        public const int CUSTOMER_MIN = 0;
        public const int CUSTOMER_MAX = 50000;

        /// <summary>The weights of the attendance rating.</summary>
        public const float w_fan = 0.5f;
        public const float w_enemyWP = 0.05f;
        public const float w_sumPopular = 0.1f;

        /// <summary>Stadium capacities: stadium 0 holds 40000 per side, stadium 1 20000; the others have no limit.</summary>
        public static readonly int[] STADIUM_CAPACITY = { 40000, 20000 };

        /// <summary>The inputs of the attendance, gathered from the club state and the tables.</summary>
        public struct CustomerInputs
        {
            public int Popular;      // the popularity of the five starters, summed
            public long Fans;
            public int Assist;       // 0 to 200
            public int EnemyWar;     // the opponent's war potential
            public int EnemyFan;
            public int SponsorRate;  // percent of the sponsor skill that raises the crowd, 0 when none is equipped
            public int CrowdSkills;  // starters with the crowd skill equipped
            public int Stadium;
        }

        /// <summary>Fixes both crowds of a new match at <paramref name="stadium"/> into <see cref="customerNum_"/>.</summary>
        public void Set_customerNum(int stadium)
        {
            int[] n = Get_customerNum(Get_customerInputs(stadium));
            customerNum_[0] = n[0];
            customerNum_[1] = n[1];
        }

        /// <summary>What the attendance of this match is computed from, for <paramref name="stadium"/>.</summary>
        public CustomerInputs Get_customerInputs(int stadium)
        {
            UserData u = Udat;
            AppData hub = Apdat;
            GameManager gm = this;
            var x = new CustomerInputs { Stadium = stadium };
            int n = Math.Min(5, u.memberPlayerDataList_.Size());
            for (int i = 0; i < n; i++)
            {
                PlayerData p = u.memberPlayerDataList_.ElementAt(i);
                x.Popular += p.Get_popular();
                if (p.Is_equipSkill_checkRoot(SkillData.ROOT_ELSE_CUSTOMERUP))
                {
                    x.CrowdSkills++;
                }
            }
            x.Fans = u.Get_fanParam(UserData.FANPARAMID_FAN);
            x.Assist = u.Get_fanParam(UserData.FANPARAMID_ASSIST);
            int enemy = gm.teamId_[1];
            if (enemy >= 0 && enemy < hub.teamData_.Length)
            {
                x.EnemyWar = hub.teamData_[enemy].warPotential_;
                x.EnemyFan = hub.teamData_[enemy].fan_;
            }
            if (u.Is_equipSponsorSkill_rootId(SponsorSkillData.ROOT_MATCH_CUSTOMER))
            {
                x.SponsorRate = u.Get_sponsorSkillEffValue_rootId(SponsorSkillData.ROOT_MATCH_CUSTOMER);
            }
            return x;
        }

        /// <summary>The two crowds {club, opponent} before the spread, capacity and floor.</summary>
        public static int[] Get_customerBase(CustomerInputs x)
        {
            int a = GameUtil.RateConvert(x.Assist, 0, 200, 0, 1000, true);
            float v = (a * 0.2f + x.EnemyWar * 0.5f + Math.Min(x.Popular / 5 * 10, 100) * 0.2f) / 0.9f;
            int r = GameUtil.RateConvert((int)v, 0, 1000, 20, 130, true);
            long n = x.Fans * r / 100;
            if (x.SponsorRate != 0)
            {
                n = n * x.SponsorRate / 100;
            }
            for (int i = 0; i < x.CrowdSkills; i++)
            {
                n = (long)(n * 1.2f);
            }
            int home = (int)n;
            int away = Graph.Easing(CUSTOMER_MIN, CUSTOMER_MAX, 1000, x.EnemyFan, -30)
                * GameUtil.RateConvert(x.EnemyWar, 0, 1000, 40, 110, true) / 100;
            return new[] { home, away };
        }

        /// <summary>The two crowds {club, opponent}: the base, spread to 90 % .. 109 %, held to the stadium and at least 10 .. 14.</summary>
        public static int[] Get_customerNum(CustomerInputs x)
        {
            int[] n = Get_customerBase(x);
            for (int i = 0; i < 2; i++)
            {
                int v = n[i];
                n[i] = v - 10 * v / 100 + v * GameUtil.Random(20) / 100;
            }
            if (x.Stadium >= 0 && x.Stadium < STADIUM_CAPACITY.Length)
            {
                n[0] = Math.Min(n[0], STADIUM_CAPACITY[x.Stadium]);
                n[1] = Math.Min(n[1], STADIUM_CAPACITY[x.Stadium]);
            }
            for (int i = 0; i < 2; i++)
            {
                n[i] = Math.Max(n[i], 10 + GameUtil.Random(5));
            }
            return n;
        }

        /// <summary>The attendance rating of the club (with the opponent's strength when <paramref name="isMatch"/>).</summary>
        public static int GetEvaCumstomer(bool isMatch)
        {
            GameManager gm = GetInstance();
            CustomerInputs x = gm.Get_customerInputs(0);
            bool home = gm.Is_homeMatch();
            return GetEvaCumstomer(x.Popular, x.Fans, x.Assist, isMatch ? x.EnemyWar : 0, isMatch && home ? 0.75f : 0.5f);
        }

        /// <summary>The rating from the starters' popularity, fans, assist, the opponent's strength and the low end of the assist factor.</summary>
        public static int GetEvaCumstomer(int popular, long fans, int assist, int enemyWar, float lo)
        {
            int c = Math.Min(popular / 5 * 10, 1000);
            float d = GameUtil.RateConvert((float)assist, 0f, 1000f, lo, 1f, true);
            return (int)((c * w_sumPopular + (enemyWar * w_enemyWP + (int)(d * fans) * w_fan)) / (w_fan + w_enemyWP + w_sumPopular));
        }
    }
}
