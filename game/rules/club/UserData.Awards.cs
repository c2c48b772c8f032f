using System;
using venmar.util;
using game.rules.core;
using game.rules.data;

namespace game.rules.club
{
    // The event that opens the season's evaluation and best five at the season's end (the world MVP
    // election and its ceremony are UserData.ChElectWorldMVP's), and what those screens book: the screens
    // (types 131, 129 and 130) call these operations at their moments, a run that shows no screen calls them
    // in the same order.
    public partial class UserData
    {
        /// <summary>
        /// The season's end: its script opens the supervisor's evaluation and then the best five (the evaluation
        /// reads the yearly counters that closing the best five's season pages clears). The year-end step runs
        /// it once a year.
        /// </summary>
        public const int EVENT_YEAR_AWARDS = 1080;

        /// <summary>The evaluation's events: the club's name with the rank letter, then the rank's own (1054 for F to 1060 for S).</summary>
        public const int EVENT_YEAREVA = 1053;
        public const int EVENT_YEAREVA_RANK0 = 1054;

        /// <summary>The rank thresholds: the rank is the index of the first one above the total, 6 when none of the first six is.</summary>
        public static readonly int[] YEAREVA_RANK_DATA = { 30, 65, 110, 165, 230, 305, 390 };

        /// <summary>The team MVP's popularity mark.</summary>
        public const int POPULARGET_TEAMMVP = 3;

        /// <summary>The rank of a total: 0 (F) to 6 (S).</summary>
        public static int Get_yearEvaRank(int score)
        {
            for (int i = 0; i < 6; i++)
            {
                if (YEAREVA_RANK_DATA[i] > score)
                {
                    return i;
                }
            }
            return 6;
        }

        /// <summary>The four scores and their total of the year's counters: {matches, league, fans, support, total}.</summary>
        public int[] Get_yearEvaScores()
        {
            int win = yearEva_[YEAREVAIDX_WIN];
            int match = Math.Max(3 * win, 0);
            int league = Get_yearLeagueResultScore();
            int fan = yearEva_[YEAREVAIDX_FAN] / 30;
            int assist = yearEva_[YEAREVAIDX_ASSIST] / 20;
            return new[] { match, league, fan, assist, match + league + fan + assist };
        }

        /// <summary>
        /// The supervisor's evaluation as it opens: the year's scores, and the year stored at once in the club's
        /// yearly records (its wins and losses, its best league result, the fans and support it gained, the four
        /// scores, their total and its rank). Answers the scores ({matches, league, fans, support, total}); last
        /// year's total stays until the evaluation ends (<see cref="End_yearEvaluation"/>).
        /// </summary>
        public int[] Book_yearEvaluation()
        {
            int[] scores = Get_yearEvaScores();
            Add_yearRecord(yearEva_[YEAREVAIDX_WIN], yearEva_[YEAREVAIDX_LOSE], paramI_[PARAMI_YEARLEAGUERESULT_LEAGUEDATAID],
                paramI_[PARAMI_YEARLEAGUERESULT_ORDER], yearEva_[YEAREVAIDX_FAN], yearEva_[YEAREVAIDX_ASSIST],
                scores[0], scores[1], scores[2], scores[3], scores[4], Get_yearEvaRank(scores[4]));
            return scores;
        }

        /// <summary>
        /// The supervisor's evaluation as it ends on <paramref name="total"/>: the evaluation's event (the club's
        /// name and the rank letter) and the rank's own (its fans and support among its lines), and the total
        /// kept for next year's comparison. Answers the rank (0 F to 6 S). The prize notices the screen opens
        /// between the two are screens; the notice pays its prize.
        /// </summary>
        public int End_yearEvaluation(int total)
        {
            AppData hub = AppData.GetInstance();
            int rank = Get_yearEvaRank(total);
            string club = hub.save_?.strs?[AppData.SAVES_NAME] ?? "";
            hub.ExecEvent(EVENT_YEAREVA, club + "\t" + RANK_STR[rank], null);
            hub.ExecEvent(EVENT_YEAREVA_RANK0 + rank, null, null);
            paramI_[PARAMI_YEAREVA_OLDSCORE] = total;
            return rank;
        }

        /// <summary>The club's members ordered by the year's match-MVP count, highest first (the exchange sort of the lists).</summary>
        public Vector Get_best5Order()
        {
            Vector list = new Vector();
            for (int i = 0; i < memberPlayerDataList_.Size(); i++)
            {
                list.Add(memberPlayerDataList_.Get(i));
            }
            for (int i = 0; i < list.Size() - 1; i++)
            {
                for (int j = list.Size() - 1; j > i; j--)
                {
                    if (MvpCount((PlayerData)list.Get(i)) < MvpCount((PlayerData)list.Get(j)))
                    {
                        object t = list.Get(i);
                        list.Set(list.Get(j), i);
                        list.Set(t, j);
                    }
                }
            }
            return list;
        }

        private static int MvpCount(PlayerData p) => p.paramI_[PlayerData.PARAMI_YEAR_MVPNUM];

        /// <summary>
        /// The best five as it closes: the member with the most match-MVP titles of the year, when he has any,
        /// gets the team MVP's mark. Answers him, or null. The year's statistics end when the season pages it
        /// opens close (<see cref="End_seasonStats"/>).
        /// </summary>
        public PlayerData? Book_yearBest5()
        {
            Vector order = Get_best5Order();
            PlayerData? leader = order.Size() > 0 ? (PlayerData)order.Get(0) : null;
            if (leader == null || MvpCount(leader) <= 0)
            {
                return null;
            }
            leader.SetPopularGet(POPULARGET_TEAMMVP);
            return leader;
        }

        /// <summary>The end of the season's statistics: every player's yearly figures and match-MVP count, the club's yearly counters and its best league result of the year.</summary>
        public void End_seasonStats()
        {
            foreach (PlayerData p in AppData.GetInstance().playerData_)
            {
                if (p == null)
                {
                    continue;
                }
                p.Reset_yearStats();
                p.paramI_[PlayerData.PARAMI_YEAR_MVPNUM] = 0;
            }
            for (int i = 0; i < yearEva_.Length; i++)
            {
                yearEva_[i] = 0;
            }
            ReSet_yearLeagueResult();
        }
    }
}
