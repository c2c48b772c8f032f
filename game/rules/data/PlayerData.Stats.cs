using System;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.match;

namespace game.rules.data
{
    // The bookkeeping of a player: the figures of the current match and of the year, the last ten match
    // records and evaluations, popularity and its awards, salary, experience and levels per position,
    // and the minutes played together from which the starting five's teamwork is derived.
    public partial class PlayerData
    {
        /// <summary>Each match figure (paramI_ 0..10) with its year figure (11..21).</summary>
        public static readonly int[][] YEARSTATS_INDEXDATA =
        {
            new[] { 0, 11 }, new[] { 1, 12 }, new[] { 2, 13 }, new[] { 3, 14 }, new[] { 4, 15 }, new[] { 5, 16 },
            new[] { 6, 17 }, new[] { 7, 18 }, new[] { 8, 19 }, new[] { 9, 20 }, new[] { 10, 21 },
        };

        public const int MATCHRECORD_IDX_JOINTIME = 0;
        public const int MATCHRECORD_IDX_SCORE = 1;
        public const int MATCHRECORD_IDX_DUNK = 2;
        public const int MATCHRECORD_IDX_BLOCK = 3;
        public const int MATCHRECORD_IDX_STEAL = 4;
        public const int MATCHRECORD_IDX_REBOUND = 5;
        public const int MATCHRECORD_IDX_MAX = 6;

        /// <summary>The match records kept, oldest first.</summary>
        public const int MATCHRECORD_LIST_MAX = 10;

        public const int POPULARGETIDX_WMVP = 0;
        public const int POPULARGETIDX_ALLSTAR = 1;
        public const int POPULARGETIDX_TOP_GOALER = 2;
        public const int POPULARGETIDX_YEARMVP = 3;
        public const int POPULARGETIDX_POINT10 = 4;
        public const int POPULARGETIDX_50MATCH = 5;

        /// <summary>The popularity of each award.</summary>
        public static readonly int[] POPULARGET_VALUE = { 70, 50, 30, 20, 15, 10 };

        public const int POSITIONID_PG = 0;
        public const int POSITIONID_SG = 1;
        public const int POSITIONID_SF = 2;
        public const int POSITIONID_PF = 3;
        public const int POSITIONID_C = 4;
        public const int POSITIONID_MAX = 5;

        /// <summary>The position level limits of the ranks 0..6 (a level below the k-th limit has rank k).</summary>
        public static readonly int[] POSITIONRANK_DATA = { 9, 19, 29, 49, 79, 129, 999 };

        public const int PLAYTIME_COUNTMAX = 10000;
        public const int PLAYTIME_EVAMAX = 1200;
        public const int PLAYTIME_INIT = 120;
        public const int EMPLOY_MAX = 40;

        /// <summary>The parameter rank limits (rank 6 from 1000).</summary>
        public static readonly int[] PARAM_EVA = { 50, 100, 150, 250, 400, 600, 1000 };

        /// <summary>The growth-strength rank limits (rank 5 from 91).</summary>
        public static readonly int[] GROWRANK = { 10, 25, 43, 61, 76, 91 };

        /// <summary>The parameter weights of each position: PG jump, SG defence, SF pass, PF shoot, C shoot.</summary>
        public static readonly int[][] POSIEVA_RATE =
        {
            new[] { 0, 0, 0, 0, 0, 1 },
            new[] { 0, 0, 0, 0, 1, 0 },
            new[] { 0, 0, 0, 1, 0, 0 },
            new[] { 0, 1, 0, 0, 0, 0 },
            new[] { 0, 1, 0, 0, 0, 0 },
        };

        /// <summary>The sponsor-skill roots of the popularity gain and the salary.</summary>
        public const int SPONSORSKILL_ROOT_POPULAR = 30;
        public const int SPONSORSKILL_ROOT_SALARY = 21;

        /// <summary>The club's year evaluation that popularity feeds.</summary>
        public const int YEAREVAIDX_POPULAR = 4;

        /// <summary>The best-eleven thresholds: evaluation average above 69, popularity above 19.</summary>
        public const int BESTELEVEN_ACTSCORE = 69;
        public const int BESTELEVEN_POPULAR = 19;

        // The shared result of GetMostEvaPosition.
        private static readonly int[] work_positionEva = new int[POSITIONID_MAX];

        // ---- match and year figures ----

        /// <summary>The match figures 0..9 back to 0 (the match start clears the treasure count).</summary>
        public void Reset_matchStats()
        {
            for (int i = PARAMI_STATS_2P_SHOOT_IN; i <= PARAMI_STATS_PLAYING_TIME; i++)
            {
                paramI_[i] = 0;
            }
        }

        /// <summary>Points of the current match: 3 per three-pointer made, 2 per two-pointer made.</summary>
        public int Get_matchScore() => 3 * paramI_[PARAMI_STATS_3P_SHOOT_IN] + 2 * paramI_[PARAMI_STATS_2P_SHOOT_IN];

        /// <summary>True when the player has played in the current match.</summary>
        public bool Is_joinMatch() => paramI_[PARAMI_STATS_PLAYING_TIME] > 0;

        /// <summary>The MVP evaluation of the match: points, blocks, steals and rebounds, less the balls lost.</summary>
        public int Get_mvpEva()
        {
            return Get_matchScore() + paramI_[PARAMI_STATS_BLOCK_NUM] + paramI_[PARAMI_STATS_STEAL_NUM]
                + paramI_[PARAMI_STATS_REBOUND_NUM] - paramI_[PARAMI_STATS_BESTOLEN_NUM];
        }

        public int Get_matchScoreYear() => 3 * paramI_[PARAMI_YEAR_3P_SHOOT_IN] + 2 * paramI_[PARAMI_YEAR_2P_SHOOT_IN];

        public void Add_yearStats()
        {
            foreach (int[] pair in YEARSTATS_INDEXDATA)
            {
                paramI_[pair[1]] += paramI_[pair[0]];
            }
        }

        public void Reset_yearStats()
        {
            foreach (int[] pair in YEARSTATS_INDEXDATA)
            {
                paramI_[pair[1]] = 0;
            }
        }

        /// <summary>Keeps this match's record (the newest of at most ten) and adds the match to the year.</summary>
        public void Add_matchRecord()
        {
            int[] record =
            {
                paramI_[PARAMI_STATS_PLAYING_TIME] / 1000, Get_matchScore(), paramI_[PARAMI_STATS_DUNK_NUM],
                paramI_[PARAMI_STATS_BLOCK_NUM], paramI_[PARAMI_STATS_STEAL_NUM], paramI_[PARAMI_STATS_REBOUND_NUM],
            };
            while (matchRecordList_.Count > MATCHRECORD_LIST_MAX - 1)
            {
                matchRecordList_.RemoveAt(0);
            }
            matchRecordList_.Add(record);
            Add_yearStats();
        }

        /// <summary>
        /// The mean of a record entry over the kept records (0 without records). The playing time's mean
        /// is whole and shows a whole number of quarters when it is at most 2 seconds short of one.
        /// </summary>
        public float Get_matchRecord_average(int matchRecordId)
        {
            if (matchRecordList_.Count == 0)
            {
                return 0f;
            }
            double sum = 0;
            foreach (int[] record in matchRecordList_)
            {
                sum += record[matchRecordId];
            }
            double mean = sum / matchRecordList_.Count;
            if (matchRecordId != MATCHRECORD_IDX_JOINTIME)
            {
                return (float)mean;
            }
            int n = (int)mean;
            int h = GameManager.HALFTIME / 2;
            if ((n + 2) % h <= 2)
            {
                return (n + 2) / h * h;
            }
            return n;
        }

        /// <summary>The member with the largest average above 0 of a record entry (the first of equals), else the first member; null without members.</summary>
        public static PlayerData? Get_scoreTopData(int recordId)
        {
            Vector<PlayerData> members = UserData.GetInstance().memberPlayerDataList_;
            if (members.Size() == 0)
            {
                return null;
            }
            PlayerData? best = null;
            float bestValue = 0f;
            for (int i = 0; i < members.Size(); i++)
            {
                PlayerData p = members.ElementAt(i);
                float v = p.Get_matchRecord_average(recordId);
                if (v > bestValue)
                {
                    bestValue = v;
                    best = p;
                }
            }
            return best ?? members.ElementAt(0);
        }

        /// <summary>The evaluation of the last match; the ten last are kept.</summary>
        public void SetMatchScore(int score)
        {
            actScore_ = score;
            actScoreList_.Add(score);
            while (actScoreList_.Count > ACTSCORELIST_MAX)
            {
                actScoreList_.RemoveAt(0);
            }
        }

        public int GetActScoreAverage()
        {
            if (actScoreList_.Count == 0)
            {
                return 0;
            }
            long sum = 0;
            foreach (int s in actScoreList_)
            {
                sum += s;
            }
            return (int)(sum / actScoreList_.Count);
        }

        /// <summary>From the second game year on: evaluation average above 69 and popularity above 19.</summary>
        public bool IsBestEleven()
        {
            return Get_gameYear() > 0 && GetActScoreAverage() > BESTELEVEN_ACTSCORE && Get_popular() > BESTELEVEN_POPULAR;
        }

        private static int Get_gameYear()
        {
            int[]? ints = AppData.GetInstance().save_?.ints;
            return ints == null || ints.Length <= AppData.SAVEI_YEAR ? 0 : ints[AppData.SAVEI_YEAR];
        }

        public void Add_trainingCategory(int categoryIndex, int add)
        {
            trainingCategoryActNum_[categoryIndex] += add;
        }

        // ---- popularity and salary ----

        /// <summary>Adds popularity (scaled by the equipped sponsor skill of root 30) and feeds the club's year evaluation.</summary>
        public void Add_popular(int add)
        {
            UserData u = userData_;
            if (u.Is_equipSponsorSkill_rootId(SPONSORSKILL_ROOT_POPULAR))
            {
                add = add * u.Get_sponsorSkillEffValue_rootId(SPONSORSKILL_ROOT_POPULAR) / 100;
            }
            popularP_ += add;
            u.Add_yearEva(YEAREVAIDX_POPULAR, add);
        }

        /// <summary>The popularity points with the value of every award received.</summary>
        public int Get_popular()
        {
            int p = popularP_;
            for (int i = 0; i < POPULARGET_NUM; i++)
            {
                if (popularGet_[i])
                {
                    p += POPULARGET_VALUE[i];
                }
            }
            return p;
        }

        /// <summary>Marks an award as received.</summary>
        public void SetPopularGet(int popularGetIndex)
        {
            popularGet_[popularGetIndex] = true;
        }

        /// <summary>The salary: from the first salary at 0 matches to the second plus the class raise at 150, scaled by the sponsor skill of root 21.</summary>
        public int Get_salary()
        {
            int s = GameUtil.RateConvert(matchNum_, 0, 150, salary_[0], salary_[1] + Get_categoryData().sallaryUp_, true);
            UserData u = userData_;
            if (u.Is_equipSponsorSkill_rootId(SPONSORSKILL_ROOT_SALARY))
            {
                s = s * u.Get_sponsorSkillEffValue_rootId(SPONSORSKILL_ROOT_SALARY) / 100;
            }
            return s;
        }

        // ---- positions ----

        /// <summary>Each position's level from its start rank: level 1 below rank 1, else the limit of the rank below plus 1.</summary>
        public void Reflect_positionLv()
        {
            for (int i = 0; i < POSITIONID_MAX; i++)
            {
                int r = i < initPositionRank_.Length ? initPositionRank_[i] : 0;
                positionLv_[i] = r < 1 ? 1 : POSITIONRANK_DATA[Math.Min(r, POSITIONRANK_DATA.Length) - 1] + 1;
            }
        }

        /// <summary>The hero's positions: at least level 10 at the chosen position, at least 1 elsewhere.</summary>
        public void Reflect_positionLv_hero(int positionIndex)
        {
            for (int i = 0; i < POSITIONID_MAX; i++)
            {
                int least = i == positionIndex ? POSITIONRANK_DATA[0] + 1 : 1;
                positionLv_[i] = Math.Max(positionLv_[i], least);
            }
        }

        /// <summary>Experience at a position (0..4): one level at most per call, when it reaches the level's need.</summary>
        public void Add_positionExp(int addExp, int positionId)
        {
            if (positionId < 0 || positionId >= POSITIONID_MAX)
            {
                return;
            }
            positionExp_[positionId] += addExp;
            int need = Get_nextLvUpExp(positionLv_[positionId]);
            if (positionExp_[positionId] >= need)
            {
                positionExp_[positionId] -= need;
                positionLv_[positionId]++;
            }
        }

        /// <summary>Shares experience among the positions in proportion to the time played at each in the match.</summary>
        public void Add_positionExp_distribute(int addExp_all)
        {
            long t = 0;
            foreach (int time in positionJoinTime_)
            {
                t += time;
            }
            if (t == 0)
            {
                return;
            }
            for (int i = 0; i < POSITIONID_MAX; i++)
            {
                Add_positionExp((int)((long)addExp_all * positionJoinTime_[i] / t), i);
            }
        }

        public void Reset_positionJoinTime() => Array.Clear(positionJoinTime_);

        public void Count_positionJoinTime(int positionId, int time) => positionJoinTime_[positionId] += time;

        /// <summary>The rank 0..6 of a position's level.</summary>
        public int Get_positionRankIndex(int positionId)
        {
            int lv = positionLv_[positionId];
            for (int k = 0; k < POSITIONRANK_DATA.Length; k++)
            {
                if (lv < POSITIONRANK_DATA[k])
                {
                    return k;
                }
            }
            return POSITIONRANK_DATA.Length - 1;
        }

        /// <summary>The weighted mean of the parameters by a position's weights.</summary>
        public static int GetPositionEva(int positionId, int[] phyParam)
        {
            int[] w = POSIEVA_RATE[positionId];
            long sum = 0;
            long weight = 0;
            for (int i = 0; i < PARAM_MAX; i++)
            {
                sum += (long)w[i] * phyParam[i];
                weight += w[i];
            }
            return weight == 0 ? 0 : (int)(sum / weight);
        }

        /// <summary>The first of positions 0..3 (the centre is not considered) with the largest value above 0, else 0.</summary>
        public static int GetMostEvaPosition(int[] phyParam)
        {
            int best = 0;
            int bestValue = 0;
            for (int i = 0; i < POSITIONID_C; i++)
            {
                work_positionEva[i] = GetPositionEva(i, phyParam);
                if (work_positionEva[i] > bestValue)
                {
                    bestValue = work_positionEva[i];
                    best = i;
                }
            }
            return best;
        }

        // ---- team play ----

        /// <summary>Minutes played together with another player, at most 10000.</summary>
        public void Add_playTime(PlayerData playerData, int minute)
        {
            int other = playerData.id_;
            if (other < 0 || other >= playTimes_.Length)
            {
                return;
            }
            playTimes_[other] = (short)Math.Clamp(playTimes_[other] + minute, short.MinValue, PLAYTIME_COUNTMAX);
        }

        /// <summary>Every ordered pair of two different actors of the team adds the minutes for each other.</summary>
        public static void Add_allPlayTime(Team team, int minute)
        {
            Player?[] players = team.players_;
            for (int i = 0; i < players.Length; i++)
            {
                Player? a = players[i];
                for (int j = 0; j < players.Length; j++)
                {
                    Player? b = players[j];
                    if (i != j && a != null && b != null)
                    {
                        a.Get_playerData().Add_playTime(b.Get_playerData(), minute);
                    }
                }
            }
        }

        /// <summary>Every ordered pair of two different club members gets 120 minutes (a new game).</summary>
        public static void Init_addPlayTime()
        {
            Vector<PlayerData> members = UserData.GetInstance().memberPlayerDataList_;
            for (int i = 0; i < members.Size(); i++)
            {
                for (int j = 0; j < members.Size(); j++)
                {
                    if (i != j)
                    {
                        members.ElementAt(i).Add_playTime(members.ElementAt(j), PLAYTIME_INIT);
                    }
                }
            }
        }

        /// <summary>The starting five's teamwork 0..1000 from their minutes together (20 ordered pairs; fewer members count as empty pairs).</summary>
        public static int Get_teamWorkEva()
        {
            Vector<PlayerData> members = UserData.GetInstance().memberPlayerDataList_;
            int n = Math.Min(5, members.Size());
            long s = 0;
            for (int i = 0; i < n; i++)
            {
                PlayerData a = members.ElementAt(i);
                for (int j = 0; j < n; j++)
                {
                    if (i == j)
                    {
                        continue;
                    }
                    int other = members.ElementAt(j).id_;
                    if (other >= 0 && other < a.playTimes_.Length)
                    {
                        s += a.playTimes_[other];
                    }
                }
            }
            return GameUtil.RateConvert((int)(s / 20), 0, PLAYTIME_EVAMAX, 0, 1000, true);
        }

        // ---- ranks ----

        /// <summary>The rank 0..6 of a parameter.</summary>
        public static int Get_paramRank(int param)
        {
            for (int k = 0; k < PARAM_EVA.Length - 1; k++)
            {
                if (param < PARAM_EVA[k])
                {
                    return k;
                }
            }
            return PARAM_EVA.Length - 1;
        }

        /// <summary>The growth-strength rank 0..5.</summary>
        public int GetGrowRankF()
        {
            for (int k = 0; k < GROWRANK.Length - 1; k++)
            {
                if (strenValue_ < GROWRANK[k])
                {
                    return k;
                }
            }
            return GROWRANK.Length - 1;
        }
    }
}
