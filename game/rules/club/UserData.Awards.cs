using System;
using System.Collections.Generic;
using venmar.util;
using game.rules.core;
using game.rules.data;
using game.rules.events;

namespace game.rules.club
{
    // The event that opens the season's evaluation and best five at the season's end (the world MVP
    // election and its ceremony are UserData.ChElectWorldMVP's), and what they book: the script's lines book
    // each award as they open its screen (AppData.EventOpcodes.cs), so that the year is booked whether or not
    // a screen is ever drawn; the screens (types 131, 129 and 130) show what was booked.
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

        /// <summary>The prize of each rank F to S: money, and coins (none for F).</summary>
        public static readonly int[][] YEAREVA_PRIZE = { new[] { 2000, 0 }, new[] { 3000, 10 }, new[] { 5000, 20 }, new[] { 7000, 30 }, new[] { 10000, 50 },
            new[] { 15000, 70 }, new[] { 20000, 100 } };

        /// <summary>The giver of the evaluation's prizes: the association's president.</summary>
        public const int YEAREVA_PRIZE_GIVER = 1;

        /// <summary>The evaluation booked at the season's end, for its screen; none before the first (or since the year turned).</summary>
        public YearEvaluation? yearEvaluation_;

        /// <summary>The best five and the season's figures booked at the season's end, for their screens; none before the first (or since the year turned).</summary>
        public YearSeason? yearSeason_;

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

        /// <summary>The year's evaluation as its counters stand now, with last year's total; nothing is booked.</summary>
        public YearEvaluation Get_yearEvaluation()
        {
            return new YearEvaluation(yearEva_[YEAREVAIDX_WIN], yearEva_[YEAREVAIDX_LOSE], paramI_[PARAMI_YEARLEAGUERESULT_LEAGUEDATAID],
                paramI_[PARAMI_YEARLEAGUERESULT_ORDER], yearEva_[YEAREVAIDX_FAN], yearEva_[YEAREVAIDX_ASSIST], Get_yearEvaScores(),
                paramI_[PARAMI_YEAREVA_OLDSCORE]);
        }

        /// <summary>
        /// The supervisor's evaluation, booked: the year stored in the club's yearly records (its wins and losses,
        /// its best league result, the fans and support it gained, the four scores, their total and its rank),
        /// kept for the evaluation's screen. Its end follows (<see cref="End_yearEvaluation"/>).
        /// </summary>
        public YearEvaluation Book_yearEvaluation()
        {
            YearEvaluation eva = Get_yearEvaluation();
            int[] r = eva.Record;
            Add_yearRecord(r[0], r[1], r[2], r[3], r[4], r[5], r[6], r[7], r[8], r[9], r[10], r[11]);
            yearEvaluation_ = eva;
            return eva;
        }

        /// <summary>
        /// The end of the booked evaluation <paramref name="eva"/>: the evaluation's event (the club's name and
        /// the rank letter) and the rank's own (its fans and support among its lines), the prize notices of its
        /// rank opened through <paramref name="screens"/> (each pays its prize as the player takes it), and the
        /// total kept for next year's comparison. Answers the rank (0 F to 6 S).
        /// </summary>
        public int End_yearEvaluation(YearEvaluation eva, IScreens screens)
        {
            AppData hub = AppData.GetInstance();
            int rank = eva.Rank;
            string club = hub.save_?.strs?[AppData.SAVES_NAME] ?? "";
            hub.ExecEvent(EVENT_YEAREVA, club + "\t" + RANK_STR[rank], null);
            hub.ExecEvent(EVENT_YEAREVA_RANK0 + rank, null, null);
            foreach (int[] prize in Get_yearEvaPrizes(rank))
            {
                screens.Open_prize(0, prize);
            }
            paramI_[PARAMI_YEAREVA_OLDSCORE] = eva.Total;
            return rank;
        }

        /// <summary>
        /// The prize notices' data of a rank, in the order they are shown: the money, then the coins (none for F),
        /// each handed over by the association's president.
        /// </summary>
        public static int[][] Get_yearEvaPrizes(int rank)
        {
            int[] money = { GetObjPrize.ANIME_GETOBJEVENT_PRIZETYPE_MONEY, YEAREVA_PRIZE[rank][0], 0, YEAREVA_PRIZE_GIVER, 0, 0 };
            if (YEAREVA_PRIZE[rank][1] <= 0)
            {
                return new[] { money };
            }
            return new[] { money, new[] { GetObjPrize.ANIME_GETOBJEVENT_PRIZETYPE_RP_SHOPPING, YEAREVA_PRIZE[rank][1], 0, YEAREVA_PRIZE_GIVER, 0, 0 } };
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

        /// <summary>The season as its figures stand now: the members, their yearly figures, the best five's order and the club's record; nothing is booked.</summary>
        public YearSeason Get_yearSeason()
        {
            Vector order = Get_best5Order();
            PlayerData[] best = new PlayerData[order.Size()];
            for (int i = 0; i < best.Length; i++)
            {
                best[i] = (PlayerData)order.Get(i);
            }
            PlayerData[] members = new PlayerData[memberPlayerDataList_.Size()];
            int[][] figures = new int[members.Length][];
            for (int i = 0; i < members.Length; i++)
            {
                members[i] = memberPlayerDataList_.ElementAt(i);
                figures[i] = (int[])members[i].paramI_.Clone();
            }
            return new YearSeason(members, figures, best, yearEva_[YEAREVAIDX_WIN], yearEva_[YEAREVAIDX_LOSE]);
        }

        /// <summary>
        /// The best five and the end of the season's statistics, booked: the season's figures kept for the best
        /// five and its season pages; the member with the most match-MVP titles of the year, when he has any,
        /// gets the team MVP's mark; then every yearly figure starts again (<see cref="End_seasonStats"/>).
        /// </summary>
        public YearSeason Book_yearSeason()
        {
            YearSeason season = Get_yearSeason();
            PlayerData? leader = season.TeamMvp;
            leader?.SetPopularGet(POPULARGET_TEAMMVP);
            End_seasonStats();
            yearSeason_ = season;
            return season;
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

    /// <summary>
    /// A year's evaluation: its wins and losses, its best league result (league row and final place, -1 none),
    /// the fans and support it gained, the four scores and their total ({matches, league, fans, support, total}),
    /// the total's rank, and the total of the evaluation before it (-1 before the first).
    /// </summary>
    public sealed class YearEvaluation
    {
        public readonly int Wins, Losses, LeagueId, Order, Fans, Support;
        public readonly int[] Scores;
        public readonly int LastTotal;

        public YearEvaluation(int wins, int losses, int leagueId, int order, int fans, int support, int[] scores, int lastTotal)
        {
            Wins = wins;
            Losses = losses;
            LeagueId = leagueId;
            Order = order;
            Fans = fans;
            Support = support;
            Scores = scores;
            LastTotal = lastTotal;
        }

        public int Total => Scores[4];

        public int Rank => UserData.Get_yearEvaRank(Total);

        /// <summary>True when the total is not below last year's (always so for the first evaluation).</summary>
        public bool ScoreUp => Total >= LastTotal;

        /// <summary>The year as the club's yearly records keep it (twelve ints).</summary>
        public int[] Record => new[] { Wins, Losses, LeagueId, Order, Fans, Support, Scores[0], Scores[1], Scores[2], Scores[3], Scores[4], Rank };
    }

    /// <summary>
    /// A season's figures: the club's members in their order with a copy of each one's figures (the yearly ones
    /// among them), the members by the year's match-MVP count (the best five are the first five), and the
    /// club's wins and losses of the year.
    /// </summary>
    public sealed class YearSeason
    {
        public readonly IReadOnlyList<PlayerData> Members;
        public readonly IReadOnlyList<PlayerData> Best5Order;
        public readonly int Wins, Losses;
        private readonly int[][] figures_;

        public YearSeason(PlayerData[] members, int[][] figures, PlayerData[] best5Order, int wins, int losses)
        {
            Members = members;
            figures_ = figures;
            Best5Order = best5Order;
            Wins = wins;
            Losses = losses;
        }

        /// <summary>A member's figures as the season left them (a player not among the members: his own as they stand).</summary>
        public int[] FiguresOf(PlayerData p)
        {
            for (int i = 0; i < Members.Count; i++)
            {
                if (ReferenceEquals(Members[i], p))
                {
                    return figures_[i];
                }
            }
            return p.paramI_;
        }

        /// <summary>The year's match-MVP titles of a member.</summary>
        public int MvpCount(PlayerData p) => FiguresOf(p)[PlayerData.PARAMI_YEAR_MVPNUM];

        /// <summary>The team MVP: the first of the best five when he was a match MVP at all, else none.</summary>
        public PlayerData? TeamMvp => Best5Order.Count > 0 && MvpCount(Best5Order[0]) > 0 ? Best5Order[0] : null;
    }
}
