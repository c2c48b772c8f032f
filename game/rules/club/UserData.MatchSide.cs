using System;
using System.Globalization;
using venmar.m3d4.util3d;
using venmar.util;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using Map = game.rules.match.Map;

namespace game.rules.club
{
    // Small operations the match, the match screen and many sub-screens share: which main screen is
    // current, the ball holder, the collision test of the match, the gauges of lists and panels, the text of
    // the current round, the year's league result and its score, the yearly records, trophies, the six-axis
    // comparison graph, the review present and the court floor of the current match.
    public partial class UserData
    {
        /// <summary>Who set the match-screen flag (kept for the callers; the flag does not depend on it).</summary>
        public enum SET_ISBASKETFORM_FROM
        {
            BASKETFORM_UPDATE = 0,
            BASKETFORM_INIT = 1,
            GAMEFORM_INIT = 2,
            MAP_INIT = 3,
        }

        public const int YEARRECORD_00_WIN = 0;
        public const int YEARRECORD_01_LOSE = 1;
        public const int YEARRECORD_02_LEAGUEDATAID = 2;
        public const int YEARRECORD_03_ORDER = 3;
        public const int YEARRECORD_04_ADD_FAN = 4;
        public const int YEARRECORD_05_ADD_ASSIST = 5;
        public const int YEARRECORD_06_SCORE_MATCH = 6;
        public const int YEARRECORD_07_SCORE_LEAGUE = 7;
        public const int YEARRECORD_08_SCORE_FAN = 8;
        public const int YEARRECORD_09_SCORE_ASSIST = 9;
        public const int YEARRECORD_10_SCORE_SUM = 10;
        public const int YEARRECORD_11_DISP_RANK = 11;

        public const int METERID_PLAYER_PHYSICAL = 0;
        public const int METERID_PLAYER_PHYSICAL_H3 = 1;
        public const int METERID_PLAYER_PHYSICAL_MINI = 2;
        public const int METERID_PLAYER_PHYSICAL_BTM = 3;
        public const int METERID_PLAYER_EXP = 4;
        public const int METERID_GUEST_GETEXP = 5;
        public const int METERID_LEAGUE_BONUS = 6;
        public const int METERID_FEELING_GAGE = 7;
        public const int METERID_FANACT = 8;
        public const int METERID_FANACT_TOP = 9;

        /// <summary>The length of the fan-activity gauge when the caller gives none.</summary>
        public const int METER_FANACT_DEFAULT_LEN = 71;

        public const int TROPHYID_LEAGUE_COPPER = 0;
        public const int TROPHYID_LEAGUE_SILVER = 1;
        public const int TROPHYID_LEAGUE_GOLD = 2;
        public const int TROPHYID_LEAGUE_VICTORY = 3;
        public const int TROPHYID_LEAGUE_VENMAR = 4;
        public const int TROPHYID_MATCH_COPPER = 5;
        public const int TROPHYID_MATCH_SILVER = 6;
        public const int TROPHYID_MATCH_GOLD = 7;
        public const int TROPHYID_MATCH_VICTORY = 8;
        public const int TROPHYID_MATCH_VENMAR = 9;
        public const int TROPHYID_SPECIAL = 10;

        public const int TROPHY_DRAWTYPE_ICON = 0;
        public const int TROPHY_DRAWTYPE_STAND = 1;

        /// <summary>The trophies' icon sheet.</summary>
        public const int ICON_TROPHY = 7;

        /// <summary>The victory scene's trophy frame per trophy id 0 to 8; every other id shows frame 5.</summary>
        private static readonly int[] MATCHVICTORY_TROPHY_SEBF = { 0, 0, 0, 1, 2, 3, 3, 3, 4 };

        /// <summary>The money of the review present.</summary>
        public const int REVIEW_PRESENT_MONEY = 20000;

        public const string TEXT_FINAL = "決勝戦";
        public const string TEXT_ROUND = "<0>回戦";
        public const string TEXT_LAST_SETU = "最終節";
        public const string TEXT_SETU = "<0>節";
        public const string TEXT_NOT_ENTERED = "未出場";
        public const string TEXT_LEAGUE_WON = "<0> 優勝!";
        public const string TEXT_LEAGUE_PLACE = "<0> <1>位";

        /// <summary>True while the match screen is the current main screen.</summary>
        public static bool isBasketForm_;

        // The two value sets the comparison graph moves between, each value 0 to 1000.
        public int[] playerParam1 = new int[6];
        public int[] playerParam2 = new int[6];

        // ---- the main screens -------------------------------------------------------------------------

        public static bool Is_basketForm() => isBasketForm_;

        public static bool Is_gameForm() => !isBasketForm_;

        public static void Set_isBasketForm(bool isBasketForm, SET_ISBASKETFORM_FROM from) => isBasketForm_ = isBasketForm;

        // ---- the match --------------------------------------------------------------------------------

        /// <summary>The player holding the ball, the club's side first; none when nobody has it.</summary>
        public Player? Get_haveBallPlayer()
        {
            foreach (Team? team in GameManager.GetInstance().teams_)
            {
                if (team == null)
                {
                    continue;
                }
                foreach (Player? p in team.players_)
                {
                    if (p != null && p.Is_haveBall())
                    {
                        return p;
                    }
                }
            }
            return null;
        }

        /// <summary>Whether the rectangle of kind <paramref name="collisionId1"/> at pos1 overlaps that of kind <paramref name="collisionId2"/> at pos2.</summary>
        public bool Is_hitRect(Vector3D pos1, Vector3D pos2, int collisionId1, int collisionId2)
        {
            Get_collisionRect(collisionId1, out int x1, out int z1, out int w1, out int d1);
            Get_collisionRect(collisionId2, out int x2, out int z2, out int w2, out int d2);
            return GameUtil.ChRectHitRect(pos1.x_ + x1, pos1.z_ + z1, w1, d1, pos2.x_ + x2, pos2.z_ + z2, w2, d2, true);
        }

        // ---- round texts and the year's league result -------------------------------------------------

        /// <summary>The round of the joined quest match: the final, the n-th round of a tournament, else empty.</summary>
        public string Get_roundStr_questMatch()
        {
            if (matchInfoJoin_ != MATCHINFOJOIN_QUEST || Get_selectQmData() is not QuestMatchData q || !q.Is_tournamentMatch())
            {
                return "";
            }
            return battleQmIndex_ + 1 == q.matchEnemy_.Length ? Texts.LT(TEXT_FINAL) : Texts.LT(TEXT_ROUND, battleQmIndex_ + 1);
        }

        /// <summary>The match day of the joined league: the last, or the n-th; empty outside a league.</summary>
        public string Get_roundStr_league()
        {
            LeagueData[] leagues = AppData.GetInstance().leagueData_;
            if (matchInfoJoin_ != MATCHINFOJOIN_LEAGUE || selectLeagueId_ < 0 || selectLeagueId_ >= leagues.Length)
            {
                return "";
            }
            return leagues[selectLeagueId_].matchEnemy_.Length == league_setu_ + 2 ? Texts.LT(TEXT_LAST_SETU) : Texts.LT(TEXT_SETU, league_setu_ + 1);
        }

        private LeagueData? YearLeague()
        {
            int id = paramI_[PARAMI_YEARLEAGUERESULT_LEAGUEDATAID];
            LeagueData[] leagues = AppData.GetInstance().leagueData_;
            return id >= 0 && id < leagues.Length ? leagues[id] : null;
        }

        /// <summary>The year's league result: not entered, won, or the place reached.</summary>
        public string Get_yearLeagueResultStr() => Get_yearLeagueResultStr(paramI_[PARAMI_YEARLEAGUERESULT_LEAGUEDATAID], paramI_[PARAMI_YEARLEAGUERESULT_ORDER]);

        /// <summary>A year's league result of league row <paramref name="leagueId"/> (-1 none) at place <paramref name="order"/>: not entered, won, or the place reached.</summary>
        public static string Get_yearLeagueResultStr(int leagueId, int order)
        {
            LeagueData[] leagues = AppData.GetInstance().leagueData_;
            LeagueData? league = leagueId >= 0 && leagueId < leagues.Length ? leagues[leagueId] : null;
            if (league == null)
            {
                return Texts.LT(TEXT_NOT_ENTERED);
            }
            string name = Texts.LT(league.name_);
            return order == 1
                ? Texts.LT(TEXT_LEAGUE_WON, name)
                : Texts.LT(TEXT_LEAGUE_PLACE, name + "\t" + order.ToString(CultureInfo.InvariantCulture));
        }

        /// <summary>
        /// The year's league score: 15 × (rank + 1) for the champion, half of it for second place and a tenth
        /// less for each place after, never less than 5 × rank; 0 without a league.
        /// </summary>
        public int Get_yearLeagueResultScore()
        {
            LeagueData? league = YearLeague();
            if (league == null)
            {
                return 0;
            }
            int r = league.rank_;
            int a = 15 * r + 15;
            int order = paramI_[PARAMI_YEARLEAGUERESULT_ORDER];
            if (order <= 1)
            {
                return a;
            }
            return Math.Max(a / 2 - a / 10 * (order - 2), 5 * r);
        }

        /// <summary>Keeps one finished year's record.</summary>
        public void Add_yearRecord(int win, int lose, int leagueDataId, int order, int addFan, int addAssist, int scoreMatch, int scoreLeague,
            int scoreFan, int scoreAssist, int scoreSum, int dispRank)
        {
            yearRecordList_.Add(new[] { win, lose, leagueDataId, order, addFan, addAssist, scoreMatch, scoreLeague, scoreFan, scoreAssist, scoreSum, dispRank });
        }

        // ---- trophies ---------------------------------------------------------------------------------

        /// <summary>The frame of the victory scene's trophy for a trophy id.</summary>
        public static int Get_matchVicotryTrophySebF(int trophyId)
        {
            return trophyId >= 0 && trophyId < MATCHVICTORY_TROPHY_SEBF.Length ? MATCHVICTORY_TROPHY_SEBF[trophyId] : 5;
        }

        // ---- the comparison graph ---------------------------------------------------------------------

        /// <summary>Keeps the two value sets the team-information graph moves between.</summary>
        public void SetPlayerParam(int[] p1, int[] p2)
        {
            Array.Copy(p1, playerParam1, 6);
            Array.Copy(p2, playerParam2, 6);
        }

        // ---- the review present -----------------------------------------------------------------------

        /// <summary>True once the review present has been given (a value of the system save).</summary>
        public bool Is_review_getPrezent()
        {
            int[]? ints = AppData.GetInstance().sysSave_?.ints;
            return ints != null && ints.Length > AppData.SYSSAVEI_REVIEWED_GET_PREZENT && ints[AppData.SYSSAVEI_REVIEWED_GET_PREZENT] == 1;
        }

        // ---- the court floor of the match -------------------------------------------------------------

        public void Set_matchCoatGroundDataId(int coatGroundDataId) => paramI_[PARAMI_MATCH_COATGROUNDDATAID] = coatGroundDataId;

        /// <summary>The court floor of the current match; none when its row is not in the table.</summary>
        public CoatGroundData? Get_matchCoatGroundData()
        {
            CoatGroundData[] t = AppData.GetInstance().coatGroundData_;
            int id = paramI_[PARAMI_MATCH_COATGROUNDDATAID];
            return id >= 0 && id < t.Length ? t[id] : null;
        }

        /// <summary>The court map's set-up: the opponent's court floor, laid on the court's chips, and a full redraw.</summary>
        public void Set_matchCoatGroundData()
        {
            AppData app = AppData.GetInstance();
            int team = GameManager.GetInstance().teamId_[1];
            if (team >= 0 && team < app.teamData_.Length && app.teamData_[team].Get_coatGroundData() is CoatGroundData floor)
            {
                Set_matchCoatGroundDataId(floor.id_);
            }
            Proc_updateMatchCoatMapchip();
            app.eventScreens_.Redraw_match();
        }

        /// <summary>Lays the floor on the court: chips flagged 2 take its inside chip, chips flagged 4 its outside chip; others stay.</summary>
        public void Proc_updateMatchCoatMapchip()
        {
            CoatGroundData? floor = Get_matchCoatGroundData();
            if (floor == null)
            {
                return;
            }
            MapchipMatchData[] chips = AppData.GetInstance().mapchipMatchData_;
            foreach (int[] row in Map.MAPCHIP_IMG)
            {
                for (int x = 0; x < row.Length; x++)
                {
                    int c = row[x];
                    if (c < 0 || c >= chips.Length)
                    {
                        continue;
                    }
                    if (chips[c].Check(2))
                    {
                        row[x] = floor.mapchipDataId_inCoat_;
                    }
                    else if (chips[c].Check(4))
                    {
                        row[x] = floor.mapchipDataId_outCoat_;
                    }
                }
            }
        }
    }
}
