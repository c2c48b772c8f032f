using System;
using System.Globalization;
using game.rules.core;
using game.rules.data;
using game.rules.match;

namespace game.rules.club
{
    // The league: a round robin among the teams of a league row. The club joins one league at a time; in
    // each round every team plays once, the club's match on the match screen and every other pairing drawn
    // from the teams' strengths when the club's match ends. Positions below are places in the league's team
    // list (LeagueData.matchEnemy_), not team ids.
    public partial class UserData
    {
        public const int LEAGUE_DATA_WINPOINT = 0;
        public const int LEAGUE_DATA_WIN = 1;
        public const int LEAGUE_DATA_DRAW = 2;
        public const int LEAGUE_DATA_LOSE = 3;
        public const int LEAGUE_DATA_GETSCORE = 4;
        public const int LEAGUE_DATA_LOSTSCORE = 5;
        public const int LEAGUE_DATA_SUBSCORE = 6;
        public const int LEAGUE_DATA_OLDER = 7;
        public const int LEAGUE_DATA_TEAMID = 8;
        public const int LEAGUE_DATA_END = 9;

        public const int LEAGUE_RESULT_WIN = 0;
        public const int LEAGUE_RESULT_DRAW = 1;
        public const int LEAGUE_RESULT_LOSE = 2;

        /// <summary>Points of a win and of a draw.</summary>
        public const int LEAGUE_POINT_WIN = 3;
        public const int LEAGUE_POINT_DRAW = 1;

        /// <summary>A title may lead to the league-title event when the league's flag has this bit.</summary>
        public const int LEAGUE_FLAG_TITLE_EVENT = 4;
        public const int EVENT_ID_LEAGUE_TITLE = 1072;

        // ---- the score draw -----------------------------------------------------------------------

        public const int WARPSUBIDX_BASEMIN = 0;
        public const int WARPSUBIDX_BASEMAX = 1;
        public const int WARPSUBIDX_DIV = 2;
        public const int WARPSUBIDX_MULTI = 3;
        public const int WARPSUBIDX_ADD_1POINT = 4;
        public const int WARPSUBIDX_SUB_1POINT = 5;
        public const int WARPSUBIDX_MAX = 6;

        public const int WARP_SUB_MIN = -300;
        public const int WARP_SUB_MAX = 300;

        /// <summary>The most points one scoring period gives.</summary>
        public const int PERIOD_POINT_MAX = 36;

        /// <summary>Row i: parameter i at difference 0 and at 300 (attack at least as strong as defence).</summary>
        public static readonly int[][] WARPSUB_BATTLESCORE_PLUS =
        {
            new[] { 224, 272 }, new[] { 512, 592 }, new[] { 30, 25 }, new[] { 20, 25 }, new[] { 20, 25 }, new[] { 15, 15 },
        };

        /// <summary>Row i: parameter i at difference -300 and at 0 (attack weaker than defence).</summary>
        public static readonly int[][] WARPSUB_BATTLESCORE_MINUS =
        {
            new[] { 176, 224 }, new[] { 432, 512 }, new[] { 30, 30 }, new[] { 20, 20 }, new[] { 15, 20 }, new[] { 15, 15 },
        };

        /// <summary>Weights of 2 to 6 scoring periods at the weakest and at the strongest end.</summary>
        public static readonly int[][] WARPSUB_CHECKNUM = { new[] { 25, 40, 30, 5, 0 }, new[] { 10, 30, 40, 20, 5 } };

        private readonly int[] temp_param = new int[WARPSUBIDX_MAX];
        private readonly int[] WORK_WARPSUB_ARY = new int[5];

        /// <summary>The answer of <see cref="GetNextBattleLeagueIndex"/>, reused by every call.</summary>
        public int[] retNextBattleData = new int[2];

        // ---- joining and setting up ---------------------------------------------------------------

        /// <summary>Sets the joined competition; joining none also restarts the week count.</summary>
        public void SetMatchInfoJoin(int matchInfoJoin)
        {
            matchInfoJoin_ = matchInfoJoin;
            if (matchInfoJoin == MATCHINFOJOIN_NOTHING)
            {
                matchInfoWeek_ = 0;
            }
        }

        /// <summary>The league row of selectLeagueId_, or null when the id names none.</summary>
        public LeagueData? Get_selectLeagueData()
        {
            LeagueData[] table = AppData.GetInstance().leagueData_;
            return selectLeagueId_ >= 0 && selectLeagueId_ < table.Length ? table[selectLeagueId_] : null;
        }

        /// <summary>
        /// Starts the league of selectLeagueId_ from round 0: empty standings with each team's place and id,
        /// the display order the league ended in last time, and the pairings of round 0. A league that has no
        /// teams (or an id that names no league) gets tables of no rows.
        /// </summary>
        public void League_init()
        {
            LeagueData? league = Get_selectLeagueData();
            int[] teams = league?.matchEnemy_ ?? [];
            int[] next = league?.matchEnemyNext_ ?? [];
            int n = teams.Length;
            matchInfoWeek_ = 0;
            league_setu_ = 0;
            league_teamNum_ = n;
            league_fightCombi_ = Matrix(n / 2, 2);
            league_fightResult_ = Matrix(n / 2, 2);
            league_data_ = Matrix(n, LEAGUE_DATA_END);
            league_dispOlder_ = Matrix(n, 3);
            for (int i = 0; i < n; i++)
            {
                league_dispOlder_[i][0] = i < next.Length ? next[i] : teams[i];
                league_data_[i][LEAGUE_DATA_OLDER] = i + 1;
                league_data_[i][LEAGUE_DATA_TEAMID] = teams[i];
            }
            SetFightCombi(0);
        }

        /// <summary>
        /// The pairings of round setu by the circle method with position 0 fixed: pairing i is first
        /// {i, n - 1 - i}; then every value but the first of pairing 0 moves back setu places among 1 to n - 1.
        /// </summary>
        public void SetFightCombi(int setu)
        {
            int n = league_teamNum_;
            int pairs = n / 2;
            if (league_fightCombi_.Length != pairs)
            {
                league_fightCombi_ = Matrix(pairs, 2);
            }
            for (int i = 0; i < pairs; i++)
            {
                int[] c = league_fightCombi_[i];
                c[0] = i;
                c[1] = n - 1 - i;
                for (int k = 0; k < 2; k++)
                {
                    if (i == 0 && k == 0)
                    {
                        continue;
                    }
                    int v = c[k] - setu;
                    c[k] = v < 1 ? v + (n - 1) : v;
                }
            }
        }

        /// <summary>
        /// The club's opponent in round setu: {its position, 0 when the club is first in the pairing and 1
        /// when second}; null after the last round or when the club is not in the league. The pairings are
        /// left set to round setu. The answer is a shared array.
        /// </summary>
        public int[]? GetNextBattleLeagueIndex(int setu)
        {
            int n = league_teamNum_;
            if (n == setu + 1 || n < 2)
            {
                return null;
            }
            SetFightCombi(setu);
            foreach (int[] c in league_fightCombi_)
            {
                if (TeamIdAt(c[0]) == LeagueData.USER_TEAM_ID)
                {
                    retNextBattleData[0] = c[1];
                    retNextBattleData[1] = 0;
                    return retNextBattleData;
                }
                if (TeamIdAt(c[1]) == LeagueData.USER_TEAM_ID)
                {
                    retNextBattleData[0] = c[0];
                    retNextBattleData[1] = 1;
                    return retNextBattleData;
                }
            }
            return null;
        }

        /// <summary>The standings row of the team with that id, or null when it is not in the league.</summary>
        public int[]? GetLeagueData(int teamId)
        {
            foreach (int[] row in league_data_)
            {
                if (row[LEAGUE_DATA_TEAMID] == teamId)
                {
                    return row;
                }
            }
            return null;
        }

        private int TeamIdAt(int position) => league_data_[position][LEAGUE_DATA_TEAMID];

        // ---- a round ------------------------------------------------------------------------------

        /// <summary>
        /// Books round league_setu_: every computer pairing is drawn from the teams' strengths (never
        /// level), the club's pairing takes the match's real score; then the standings are sorted and the
        /// places written. The match manager calls it at the end of a league match.
        /// </summary>
        public void Update_league()
        {
            AppData app = AppData.GetInstance();
            int[] realScore = GameManager.GetInstance().score_;
            SetFightCombi(league_setu_);
            for (int i = 0; i < league_fightCombi_.Length; i++)
            {
                int[] c = league_fightCombi_[i];
                int[] rowA = league_data_[c[0]];
                int[] rowB = league_data_[c[1]];
                TeamData a = app.teamData_[rowA[LEAGUE_DATA_TEAMID]];
                TeamData b = app.teamData_[rowB[LEAGUE_DATA_TEAMID]];
                int sA = GetTeamScore(a.war_offence_, b.war_deffence_, false);
                int sB = GetTeamScore(b.war_offence_, a.war_deffence_, false);
                while (sA == sB)
                {
                    int x = GetTeamScore(a.war_offence_, b.war_deffence_, true);
                    int y = GetTeamScore(b.war_offence_, a.war_deffence_, true);
                    sA += x;
                    sB += y;
                    if (x != y)
                    {
                        break;
                    }
                }
                bool clubA = a.Is_userTeamData();
                bool clubB = b.Is_userTeamData();
                if (clubA)
                {
                    sA = realScore[0];
                    sB = realScore[1];
                }
                else if (clubB)
                {
                    sB = realScore[0];
                    sA = realScore[1];
                }
                if (i < league_fightResult_.Length)
                {
                    league_fightResult_[i][0] = sA;
                    league_fightResult_[i][1] = sB;
                }
                AddScores(rowA, sA, sB);
                AddScores(rowB, sB, sA);
                if (sA > sB)
                {
                    League_setFightResult(LEAGUE_RESULT_WIN, c[0]);
                    League_setFightResult(LEAGUE_RESULT_LOSE, c[1]);
                }
                else if (sA == sB)
                {
                    League_setFightResult(LEAGUE_RESULT_DRAW, c[0]);
                    League_setFightResult(LEAGUE_RESULT_DRAW, c[1]);
                }
                else
                {
                    League_setFightResult(LEAGUE_RESULT_WIN, c[1]);
                    League_setFightResult(LEAGUE_RESULT_LOSE, c[0]);
                }
                a.SetScore(sA, clubA);
                b.SetScore(sB, clubB);
            }
            Sort_standings();
        }

        private static void AddScores(int[] row, int scored, int conceded)
        {
            row[LEAGUE_DATA_GETSCORE] += scored;
            row[LEAGUE_DATA_LOSTSCORE] += conceded;
            row[LEAGUE_DATA_SUBSCORE] = row[LEAGUE_DATA_GETSCORE] - row[LEAGUE_DATA_LOSTSCORE];
        }

        /// <summary>
        /// The display order from the standings: more points first, then the larger difference; equal points
        /// and equal difference never swap, and points scored decide nothing. Places follow the order.
        /// </summary>
        public void Sort_standings()
        {
            int n = league_data_.Length;
            if (league_dispOlder_.Length != n)
            {
                league_dispOlder_ = Matrix(n, 3);
            }
            for (int i = 0; i < n; i++)
            {
                int[] d = league_dispOlder_[i];
                d[0] = league_data_[i][LEAGUE_DATA_TEAMID];
                d[1] = league_data_[i][LEAGUE_DATA_WINPOINT];
                d[2] = league_data_[i][LEAGUE_DATA_SUBSCORE];
            }
            for (int i = 0; i < n - 1; i++)
            {
                for (int j = n - 1; j > i; j--)
                {
                    int[] a = league_dispOlder_[i];
                    int[] b = league_dispOlder_[j];
                    if (b[1] > a[1] || (b[1] == a[1] && b[2] > a[2]))
                    {
                        league_dispOlder_[i] = b;
                        league_dispOlder_[j] = a;
                    }
                }
            }
            for (int k = 0; k < n; k++)
            {
                int[]? row = GetLeagueData(league_dispOlder_[k][0]);
                if (row != null)
                {
                    row[LEAGUE_DATA_OLDER] = k + 1;
                }
            }
        }

        /// <summary>Books one result for the team at a position: a win 3 points, a draw 1, a loss none.</summary>
        public void League_setFightResult(int league_result, int team_id)
        {
            int[] row = league_data_[team_id];
            switch (league_result)
            {
                case LEAGUE_RESULT_WIN:
                    row[LEAGUE_DATA_WINPOINT] += LEAGUE_POINT_WIN;
                    row[LEAGUE_DATA_WIN]++;
                    break;
                case LEAGUE_RESULT_DRAW:
                    row[LEAGUE_DATA_WINPOINT] += LEAGUE_POINT_DRAW;
                    row[LEAGUE_DATA_DRAW]++;
                    break;
                default:
                    row[LEAGUE_DATA_LOSE]++;
                    break;
            }
        }

        /// <summary>
        /// The points one side scores: two to six scoring periods (one for a tie-break draw), their number
        /// drawn with weights that grow with attack minus defence, each period's points drawn from a base
        /// range that may be halved, doubled, raised or lowered by a point, kept to 0 .. 36.
        /// </summary>
        public int GetTeamScore(int t1_offence, int t2_deffence, bool isDraw)
        {
            int d = t1_offence - t2_deffence;
            for (int i = 0; i < WARPSUBIDX_MAX; i++)
            {
                temp_param[i] = d >= 0
                    ? GameUtil.RateConvert(d, 0, WARP_SUB_MAX, WARPSUB_BATTLESCORE_PLUS[i][0], WARPSUB_BATTLESCORE_PLUS[i][1], true)
                    : GameUtil.RateConvert(d, WARP_SUB_MIN, 0, WARPSUB_BATTLESCORE_MINUS[i][0], WARPSUB_BATTLESCORE_MINUS[i][1], true);
            }
            int s = GameUtil.RateConvert(d, WARP_SUB_MIN, WARP_SUB_MAX, 0, 1000, true);
            for (int j = 0; j < WORK_WARPSUB_ARY.Length; j++)
            {
                WORK_WARPSUB_ARY[j] = GameUtil.RateConvert(s, 0, 1000, WARPSUB_CHECKNUM[0][j], WARPSUB_CHECKNUM[1][j], true);
            }
            int b = GameUtil.GetAryRateIndex2(WORK_WARPSUB_ARY);
            int periods = isDraw ? 1 : b + 2;
            int total = 0;
            for (int p = 0; p < periods; p++)
            {
                int v = temp_param[WARPSUBIDX_BASEMIN] + GameUtil.Random(temp_param[WARPSUBIDX_BASEMAX] - temp_param[WARPSUBIDX_BASEMIN]);
                if (GameUtil.Random(100) < temp_param[WARPSUBIDX_DIV])
                {
                    v /= 2;
                }
                if (GameUtil.Random(100) < temp_param[WARPSUBIDX_MULTI])
                {
                    v *= 2;
                }
                if (GameUtil.Random(100) < temp_param[WARPSUBIDX_ADD_1POINT])
                {
                    v += 100;
                }
                if (GameUtil.Random(100) < temp_param[WARPSUBIDX_SUB_1POINT])
                {
                    v -= 100;
                }
                total += Math.Clamp(v / 100, 0, PERIOD_POINT_MAX);
            }
            return total;
        }

        /// <summary>Every member's league points and every team's scorer points back to 0.</summary>
        public void League_resetScore()
        {
            for (int pIndex = 0; pIndex < memberPlayerDataList_.Size(); pIndex++)
            {
                PlayerData p = memberPlayerDataList_.ElementAt(pIndex);
                p.game_goalInLeague_ = 0;
            }
            foreach (TeamData t in AppData.GetInstance().teamData_)
            {
                Array.Clear(t.goalScore_);
            }
        }

        // ---- the end of a league ------------------------------------------------------------------

        /// <summary>
        /// Closes the league once its last round is played (nothing before): the place's script, the history
        /// row of a title, the trophy, the title count, the next season's order, not joined any more, and the
        /// year's league result.
        /// </summary>
        public void League_finish()
        {
            if (league_teamNum_ != league_setu_ + 1)
            {
                return;
            }
            AppData app = AppData.GetInstance();
            LeagueData? league = Get_selectLeagueData();
            League_resetScore();
            int p = GetLeagueData(LeagueData.USER_TEAM_ID)?[LEAGUE_DATA_OLDER] ?? -1;
            if (league != null && p > 0)
            {
                if (p == 1)
                {
                    app.ExecuteScript(league.Is_victory() ? league.execsScript_victory2_ : league.execsScript_victory_, true, null, null, 0, -1, -1);
                    // A league without a history row has no entry to stamp.
                    HistoryData? history = Get_leagueHistory(league.id_);
                    if (history != null && history.state_ != HistoryData.STATE_ACHIEVE)
                    {
                        history.ChangeState(HistoryData.STATE_ACHIEVE);
                        history.achiveDay_ = Today();
                    }
                    if (league.Check(LEAGUE_FLAG_TITLE_EVENT) && !Is_review())
                    {
                        app.ExecEvent(EVENT_ID_LEAGUE_TITLE, league.name_, null);
                    }
                }
                else
                {
                    app.ExecuteScript(league.execsScript_order2_, true, p.ToString(CultureInfo.InvariantCulture), null, 0, -1, -1);
                }
                league.SetGetTrophy(LeagueData.TROPHY_JOIN);
                switch (p)
                {
                    case 1:
                        league.SetGetTrophy(LeagueData.TROPHY_GOLD);
                        victoryNum_[VICTORYNUM_LEAGUE]++;
                        break;
                    case 2:
                        league.SetGetTrophy(LeagueData.TROPHY_SILVER);
                        break;
                    case 3:
                        league.SetGetTrophy(LeagueData.TROPHY_COPPER);
                        break;
                }
                league.userPriOlder_ = p;
                if (league.matchEnemyNext_.Length != league_data_.Length)
                {
                    league.matchEnemyNext_ = new int[league_data_.Length];
                }
                foreach (int[] row in league_data_)
                {
                    int place = row[LEAGUE_DATA_OLDER];
                    if (place >= 1 && place <= league.matchEnemyNext_.Length)
                    {
                        league.matchEnemyNext_[place - 1] = row[LEAGUE_DATA_TEAMID];
                    }
                }
            }
            matchInfoWeek_ = 0;
            matchInfoJoin_ = MATCHINFOJOIN_NOTHING;
            if (league != null && p > 0)
            {
                Set_yearLeagueResult(league.id_, p);
            }
        }

        /// <summary>The first history row of a league, or null when it has none.</summary>
        public static HistoryData? Get_leagueHistory(int leagueId)
        {
            foreach (HistoryData h in AppData.GetInstance().historyData_)
            {
                if (h.leagueData_ == leagueId)
                {
                    return h;
                }
            }
            return null;
        }

        // The game's year, month and week.
        private static int[] Today()
        {
            int[]? ints = AppData.GetInstance().save_?.ints;
            int[] day = new int[3];
            if (ints != null && ints.Length > AppData.SAVEI_WEEK)
            {
                day[0] = ints[AppData.SAVEI_YEAR];
                day[1] = ints[AppData.SAVEI_MONTH];
                day[2] = ints[AppData.SAVEI_WEEK];
            }
            return day;
        }

        // ---- the year's league result -------------------------------------------------------------

        /// <summary>
        /// Keeps the better of the stored and the new league result: a higher league id counts as a higher
        /// league; a title beats a place in the same or a lower league.
        /// </summary>
        public void Set_yearLeagueResult(int leagueDataId, int order)
        {
            int storedId = paramI_[PARAMI_YEARLEAGUERESULT_LEAGUEDATAID];
            int storedPlace = paramI_[PARAMI_YEARLEAGUERESULT_ORDER];
            bool take;
            if (storedId == -1)
            {
                take = true;
            }
            else if (order == 1)
            {
                take = storedId < leagueDataId || storedPlace != 1;
            }
            else
            {
                take = storedId < leagueDataId || (storedId == leagueDataId && order < storedPlace);
            }
            if (take)
            {
                paramI_[PARAMI_YEARLEAGUERESULT_LEAGUEDATAID] = leagueDataId;
                paramI_[PARAMI_YEARLEAGUERESULT_ORDER] = order;
            }
        }

        /// <summary>No league result this year.</summary>
        public void ReSet_yearLeagueResult()
        {
            paramI_[PARAMI_YEARLEAGUERESULT_LEAGUEDATAID] = -1;
            paramI_[PARAMI_YEARLEAGUERESULT_ORDER] = -1;
        }

        // ---- entering a league -------------------------------------------------------------------

        /// <summary>True when the club may enter a junior competition: three or more members whose face is not of the adult age class.</summary>
        public bool Is_juniorLeague_entry()
        {
            int children = 0;
            for (int i = 0; i < memberPlayerDataList_.Size(); i++)
            {
                FaceImgData? face = memberPlayerDataList_.Get(i).Get_faceImgData();
                if (face != null && !face.Is_ageAdult())
                {
                    children++;
                }
            }
            return children > 2;
        }

        /// <summary>True once the player has reviewed the game (system-save value).</summary>
        public bool Is_review()
        {
            return AppData.GetInstance().GetSysSaveInt(AppData.SYSSAVEI_REVIEWED, 0) == 1;
        }
    }
}
