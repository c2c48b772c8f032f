using System;
using venmar.util;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using game.rules.shop;

namespace game.rules.club
{
    /// <summary>
    /// The player's club: everything about it that does not live in the data tables. One object for the
    /// whole process (<see cref="GetInstance"/>); every season rule is an operation on it, one file per
    /// concern (UserData.Save.cs the save block, UserData.League.cs the league, UserData.NewGame.cs the
    /// starting club, UserData.Quest.cs quest matches and the match aftermath, UserData.CarryOver.cs the
    /// data a finished game hands to the next ...). The club's year, the calendar's steps and their hooks, is
    /// the Season it owns (Season.cs, <see cref="season_"/>).
    ///
    /// This file holds the saved fields in the order of the save block, the constants that index them,
    /// the construction and the reset. Files of other concerns hook their own working state into the
    /// construction and the reset through the partial methods <c>Init_working</c> and
    /// <c>Init_commonWorking</c>.
    /// </summary>
    public partial class UserData
    {
        // ---- sizes of the saved state (the save block's layout depends on them) -------------------

        public const int PARAMI_MAX = 62;
        public const int TEAMEDIT_NUM = 3;
        public const int STARTMEMBER_NUM = 5;
        public const int OPLEAGUE_MAX = 5;
        public const int SPONSORMAIN_NUM = 3;
        public const int FAOBJ_MAX = 11;
        public const int HFP_MAX = 8;
        public const int SCOUT_NUM = 5;
        public const int FANCATEGORY_NUM = 6;
        public const int TRACATEGORY_NUM = 7;
        public const int YEAREVA_NUM = 5;
        public const int TIMEDAY_NUM = 2;
        public const int TIMEDAY2_NUM = 7;
        public const int TACTICS_MAX = 5;
        public const int TESTLOG_MAX = 36;
        public const int YEARRECORD_12_MAX = 12;
        public const int RESEARCHP_END = 3;
        public const int TPPLAY_YEAR_NUM = 20;
        public const int TPPLAY_ID_NUM = 12;
        public const int TPPLAY_BATTLERECORD_NUM = 4;
        public const int MONTH_NUM = 12;
        public const int FANPARAMID_MAX = 3;

        // ---- indices of the saved state -----------------------------------------------------------

        public const int RECORD_ID_MATCH = 0;
        public const int RECORD_ID_TENANT = 1;
        public const int RECORD_ID_BUILD = 2;
        public const int RECORD_ID_SPONSOR = 3;
        public const int RECORD_ID_SALLARY = 4;
        public const int RECORD_ID_ELSE = 5;
        public const int RECORD_ID_END = 6;

        public const int MATCHINFOJOIN_LEAGUE = 0;
        public const int MATCHINFOJOIN_QUEST = 1;
        public const int MATCHINFOJOIN_NOTHING = 2;

        public const int SAVEPLACE_MAIN = 0;
        public const int SAVEPLACE_SOCCER = 1;

        public const int YEAREVAIDX_WIN = 0;
        public const int YEAREVAIDX_LOSE = 1;
        public const int YEAREVAIDX_FAN = 2;
        public const int YEAREVAIDX_ASSIST = 3;
        public const int YEAREVAIDX_POPULAR = 4;

        public const int VICTORYNUM_LEAGUE = 0;
        public const int VICTORYNUM_TOURNAMENT = 1;

        public const int RESEARCHP_SATISFY = 0;
        public const int RESEARCHP_TRAINING = 1;
        public const int RESEARCHP_SHOPPING = 2;

        public const int FANPARAMID_FAN = 0;
        public const int FANPARAMID_ASSIST = 1;
        public const int FANPARAMID_NAMEVALUE = 2;

        public const int TIMEDAY_NOW = 0;
        public const int TIMEDAY_OLD = 1;

        public const int TRACATEGORYIDX_LV = 0;
        public const int TRACATEGORYIDX_CNT = 1;

        public const int TACTICS_OFFENCE_SHOOTRANGE = 0;
        public const int TACTICS_OFFENCE_POSITIONING = 1;
        public const int TACTICS_OFFENCE_MOVEAMOUNT = 2;
        public const int TACTICS_DEFFENCE_POSITIONING = 3;
        public const int TACTICS_DEFFENCE_FORMATION = 4;

        public const int MATCH_WIN = 0;
        public const int MATCH_DRAW = 1;
        public const int MATCH_LOSE = 2;

        public const int TPPLAY_ID_MONEY = 0;
        public const int TPPLAY_ID_WIN = 1;
        public const int TPPLAY_ID_DRAW = 2;
        public const int TPPLAY_ID_LOSE = 3;
        public const int TPPLAY_ID_RP_MANAGE = 4;
        public const int TPPLAY_ID_RP_TAC = 5;
        public const int TPPLAY_ID_RP_COIN = 6;
        public const int TPPLAY_ID_TEAMEVA = 7;
        public const int TPPLAY_ID_YEAR_MATCH = 8;
        public const int TPPLAY_ID_YEAR_FAN = 9;
        public const int TPPLAY_ID_YEAR_POPULAR = 10;
        public const int TPPLAY_ID_YEAR_SCORE = 11;

        // ---- the general values paramI_ -----------------------------------------------------------

        public const int PARAMI_TACTICE_OFFENCE_SHOOTRANGE = 0;
        public const int PARAMI_TACTICE_OFFENCE_POSITIONING = 1;
        public const int PARAMI_TACTICE_OFFENCE_MOVEAMOUNT = 2;
        public const int PARAMI_TACTICE_OFFENCE_KEYPLAYER = 3;
        public const int PARAMI_TACTICE_DEFFENCE_POSITIONING = 4;
        public const int PARAMI_TACTICE_DEFFENCE_FORMATION = 5;
        public const int PARAMI_EDIT_FROMID = 6;
        public const int PARAMI_EDIT_SELECTPHASE = 7;
        public const int PARAMI_EDIT_SELECTPHASECNT = 8;
        public const int PARAMI_EDIT_SELECT1 = 9;
        public const int PARAMI_EDIT_SELECT2 = 10;
        public const int PARAMI_EDIT_CHEER_STARTAURA = 11;
        public const int PARAMI_GAMEFLAG = 12;
        public const int PARAMI_TEAMEDITINIDEX = 13;
        public const int PARAMI_TEAMEDITINIDEX_SAVE = 14;
        public const int PARAMI_MATCH_COATGROUNDDATAID = 15;
        public const int PARAMI_MONTHCNT = 16;
        public const int PARAMI_MONTHCNT_OLD = 17;
        public const int PARAMI_MONTH_CHEERNUM = 18;
        public const int PARAMI_MONTH_GET_BASKETEXP = 19;
        public const int PARAMI_TRAINING_NUM = 20;
        public const int PARAMI_MENUOPENFLAG = 21;
        public const int PARAMI_EXTENDDATAID = 22;
        public const int PARAMI_TRAINING_ASSISTAURA = 23;
        public const int PARAMI_PRACTICE_AMOUNTLV = 24;
        public const int PARAMI_PRACTICE_POLICY = 25;
        public const int PARAMI_PRACTICE_DECIDENUM = 26;
        public const int PARAMI_ITEMUSE_NUM = 27;
        public const int PARAMI_SELECTTENANTPOPULAR_RP00 = 28;
        public const int PARAMI_SELECTTENANTPOPULAR_RP01 = 29;
        public const int PARAMI_SELECTTENANTPOPULAR_RP02 = 30;
        public const int PARAMI_SELECTTENANTPOPULAR_RP03 = 31;
        public const int PARAMI_SPONSOR_NEGOTIATE_NUM = 32;
        public const int PARAMI_ENDMONTH_STATE = 33;
        public const int PARAMI_ENDMONTH_STATECNT = 34;
        public const int PARAMI_ENDMONTH_SET_TOPVALUE = 35;
        public const int PARAMI_ENDMONTH_SET_TOPVALUE_CUSTOMERNUM = 36;
        public const int PARAMI_ENDMONTH_START_YEAR = 37;
        public const int PARAMI_ENDMONTH_START_MONTH = 38;
        public const int PARAMI_ENDMONTH_START_MONTHCNT = 39;
        public const int PARAMI_ENDMONTH_SEASON = 40;
        public const int PARAMI_ENDMONTH_DISP_CHEER = 41;
        public const int PARAMI_ENDMONTH_ADD_CHEER = 42;
        public const int PARAMI_ENDMONTH_ADD_BASKETEXP = 43;
        public const int PARAMI_1DAYSALE_TOP = 44;
        public const int PARAMI_1DAYCUSTOMERNUM_TOP = 45;
        public const int PARAMI_MONTHFRAME = 46;
        public const int PARAMI_FANACT_TARGET_GUEST1 = 47;
        public const int PARAMI_FANACT_TARGET_GUEST2 = 48;
        public const int PARAMI_FANACT_TARGET_GUEST3 = 49;
        public const int PARAMI_SAVE_FANNUM = 50;
        public const int PARAMI_FANACT_ACTNUM = 51;
        public const int PARAMI_YEARLEAGUERESULT_LEAGUEDATAID = 52;
        public const int PARAMI_YEARLEAGUERESULT_ORDER = 53;
        public const int PARAMI_YEAREVA_OLDSCORE = 54;
        public const int PARAMI_VICTORY_AFTERWEEKNUM = 55;
        public const int PARAMI_MONTHUPDATE_CNT = 56;
        public const int PARAMI_MONTHUPDATE_SKIPCNT = 57;
        public const int PARAMI_BUILD_CHEERSEAT_NUM = 58;
        public const int PARAMI_LAST_JOIN_LEAGUEID = 59;
        public const int PARAMI_CAMERASCALE_GAMEFORM = 60;
        public const int PARAMI_CAMERASCALE_BASKETFORM = 61;

        /// <summary>What every reset puts into paramI_ 0 to 5; the rest start at 0.</summary>
        public static readonly int[] PARAMI_INIT = { 3, 3, 3, -1, 3, 0 };

        // ---- game flags (bits of paramI_[PARAMI_GAMEFLAG]) -----------------------------------------

        public const int GAMEFLAG_MATCHMEMBER_REFLECT = 1;
        public const int GAMEFLAG_GUESTAPPEAR_OK = 2;
        public const int GAMEFLAG_CONTINUE_GAMEPLAY = 4;
        public const int GAMEFLAG_EXTENDPERMISSION_0 = 8;
        public const int GAMEFLAG_EXTENDPERMISSION_1 = 16;
        public const int GAMEFLAG_DEBUG_GAMEELEMENTOPEN = 32;

        // ---- menus (two bits each in paramI_[PARAMI_MENUOPENFLAG]) ---------------------------------

        public const int MENUOPENID_00_BUILD = 0;
        public const int MENUOPENID_01_TRAINING = 1;
        public const int MENUOPENID_02_FANACTIVITY = 2;
        public const int MENUOPENID_03_SPONSOR = 3;
        public const int MENUOPENID_04_TRADE = 4;
        public const int MENUOPENID_05_SHOP = 5;
        public const int MENUOPENID_06_MATCH = 6;
        public const int MENUOPENID_07_SPECIALCONNER = 7;

        // ---- uniforms -----------------------------------------------------------------------------

        public const int UNIFORM_SELECTNUM = 11;
        public const int UNIFORM_WHITE = 11;

        /// <summary>The names of the selectable uniforms, by uniform id.</summary>
        public static readonly string[] UNIFORM_NAME =
        {
            "ﾎﾜｲﾄ", "ﾚｯﾄﾞ", "ﾋﾟﾝｸ", "ｵﾚﾝｼﾞ", "ｲｴﾛｰ", "ｲｴﾛｰｸﾞﾘｰﾝ", "ｸﾞﾘｰﾝ", "ﾗｲﾄﾌﾞﾙｰ", "ﾌﾞﾙｰ", "ﾊﾟｰﾌﾟﾙ", "ｸﾞﾚｰ",
        };

        /// <summary>The icon frame of each uniform id.</summary>
        public static int[] UNIFORM_DRAWFLAG_DATA = { 7, 2, 0, 4, 6, 8, 10, 1, 3, 5, 9, 11, 12, 13, 14, 15, 16, 17, 18, 19 };

        /// <summary>The rank letters of the year's evaluation, lowest first.</summary>
        public static readonly string[] RANK_STR = { "F", "E", "D", "C", "B", "A", "S" };

        /// <summary>The names of the three line-ups.</summary>
        public static readonly string[] TEAMEDIT_NAME_INIT = { "Aﾁｰﾑ", "Bﾁｰﾑ", "Cﾁｰﾑ" };

        /// <summary>A new game's fans, assist and name value.</summary>
        public static readonly int[] EVA_INIT = { 25, 10, 30 };

        // ---- references (not saved) ---------------------------------------------------------------

        private static UserData? instance_;

        /// <summary>The hub.</summary>
        public static AppData? apdat_;
        public SchoolManager? schoolManager_;

        // The canvas is reached on use: making the club state makes none.
        public Canvas canvas_ => Canvas.GetInstance();

        // ---- saved state, in the order of the save block ------------------------------------------

        public int userTeamRank_;
        public int ticketPrice_ = 1;
        public int selectFormationId_;
        public int selectUniform_;
        public int selectLeagueId_;
        public int selectQmId_ = -1;
        public int selectFanActDataId_;
        public int battleQmIndex_;
        public int matchInfoJoin_ = MATCHINFOJOIN_NOTHING;
        public int eventActFlg_;
        public int matchInfoWeek_;
        public int matchFlgVictory_;
        public int savePlace_;

        /// <summary>The club's members in line-up order (the first five start).</summary>
        public Vector<PlayerData> memberPlayerDataList_ = new Vector<PlayerData>();
        /// <summary>The three saved line-ups; list 0 of a slot is its order, list 1 the backup taken when a match starts.</summary>
        public Vector<PlayerData>[][] memberPlayerDataList_save_ = NewLineups();
        public string[] teamEditName_ = new string[TEAMEDIT_NUM];

        /// <summary>Pending history-achievement notices, int[2] each.</summary>
        public Vector<int[]> historyAchieveList_ = new Vector<int[]>();
        public int[] opLeague_ = new int[OPLEAGUE_MAX];
        /// <summary>Rising fan numbers of the opening-league build-up, int[3] each.</summary>
        public Vector<int[]> opAddList_ = new Vector<int[]>();
        public int[] sponsorMain_ = { -1, -1, -1 };
        public int[] sponsorMainChangeWeek_ = new int[SPONSORMAIN_NUM];
        /// <summary>Objects of the running fan activity, int[FAOBJ_MAX] each.</summary>
        public Vector<int[]> dungeonObjList_ = new Vector<int[]>();
        public int[] hfp_ = new int[HFP_MAX];
        public bool isActOplFan_;
        public int[] scoutLv_ = { 1, 1, 1, 1, 1 };
        public int[] scoutLvDispWin_ = { 1, 1, 1, 1, 1 };
        public int[] scoutLvExp_ = new int[SCOUT_NUM];
        public int[] fanCategoryNum_ = new int[FANCATEGORY_NUM];
        public int[][] trainingCategory_ = NewTrainingCategory();
        public int[] yearEva_ = new int[YEAREVA_NUM];
        public int[] victoryNum_ = new int[2];
        public bool isNetBattleMatch_;
        public bool isNetBattleForceLoose_;
        public string ch_userid_ = "";
        public string ch_friendId_ = "";
        public string ch_friendName_ = "";
        /// <summary>Owned purchases stamped into the save: {product id, order id}.</summary>
        public Vector<string[]> ch_purchaseList_ = new Vector<string[]>();
        public int[] paramI_ = NewParamI();
        public int[][] timeDay_ = Matrix(TIMEDAY_NUM, TIMEDAY2_NUM);
        public int[][] tacticsAry_ = Matrix(TEAMEDIT_NUM, TACTICS_MAX);
        public string testLog_ = "";
        public int[] testLogParam_ = new int[TESTLOG_MAX];
        /// <summary>One record per finished year, int[YEARRECORD_12_MAX] each.</summary>
        public Vector<int[]> yearRecordList_ = new Vector<int[]>();
        public int[] researchPointTotal_ = new int[RESEARCHP_END];
        public int[][] tpplay_stock = Matrix(TPPLAY_YEAR_NUM, TPPLAY_ID_NUM);
        public int tpplay_battleNum;
        /// <summary>Test-play match records, int[4] each, oldest first.</summary>
        public Vector<int[]> tpplay_battleRecode = new Vector<int[]>();
        public int league_setu_;
        public int league_teamNum_;
        public int[][] league_fightCombi_ = [];
        public int[][] league_fightResult_ = [];
        public int[][] league_data_ = [];
        public int[][] league_dispOlder_ = [];
        public int[] matchResult_ = new int[3];
        public int matchGetGoalTotal_;
        public int game_winConsecutive_;
        public int game_notWinConsecutiv_;
        public int game_scoreLessConsecutive_;
        public long customer_total_;
        public int[] customer_month_ = new int[MONTH_NUM];
        public int game_matchEva_;
        public int afterMatchMonthNum_;
        public int[] fanParam_ = (int[])EVA_INIT.Clone();
        /// <summary>Money records: per calendar month, per record id, {income, expense}.</summary>
        public int[][][] records_ = NewRecords();
        /// <summary>Visitors of each of the last matches.</summary>
        public Vector<int> record_customer = new Vector<int>();
        public Vector<int[]> endMonthIncomeRecordList_ = new Vector<int[]>();
        public Vector<int[]> endMonthCustomerNumRecordList_ = new Vector<int[]>();
        public int[] customerNumRecord_ = new int[MONTH_NUM];
        /// <summary>Scores of the last matches: {club, opponent}.</summary>
        public Vector<int[]> matchRecordList_ = new Vector<int[]>();

        // ---- working state of this concern (not saved) --------------------------------------------

        /// <summary>The computer's two squads of five player rows (empty slots are null).</summary>
        public PlayerData?[][] cpuPlayerDatas_ = NewCpuSquads();

        /// <summary>What the last finished match gave, booked at its end; the result pages show it.</summary>
        public MatchRewards matchRewards_ = new MatchRewards();

        /// <summary>Books what a finished match gave: called once by the match's end, after its results are kept.</summary>
        public MatchRewards Book_matchRewards()
        {
            MatchRewards rewards = new MatchRewards();
            matchRewards_ = rewards;
            rewards.Book();
            return rewards;
        }

        // ---- construction -------------------------------------------------------------------------

        /// <summary>The club-state singleton, created on first use.</summary>
        public static UserData GetInstance() => instance_ ?? Make_instance();

        // The first call's part, kept out of the short path every other call takes (which then inlines).
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
        private static UserData Make_instance()
        {
            UserData u = new UserData();
            instance_ = u;
            u.Init();
            return u;
        }

        /// <summary>True once the club state exists.</summary>
        public static bool CheckInstance() => instance_ != null;

        protected UserData()
        {
            // A new club state starts with no match on.
            GameManager.Clear_matchSides_ifMade();
            Construct_working();
        }

        /// <summary>Binds the game's singletons, sets up the working state of every concern and resets.</summary>
        public void Init()
        {
            // The hub makes the club state while it starts; made on its own (tests), the club state makes no hub.
            apdat_ = AppData.CheckInstance() ? AppData.GetInstance() : null;
            schoolManager_ = SchoolManager.GetInstance();
            // The match manager is made here, before the working state (making it may make the hub).
            GameManager.GetInstance();
            GameManager.udat_ = this;
            Init_working();
            Init_common();
        }

        /// <summary>Working arrays and tables made once by the constructor (each concern adds its own).</summary>
        partial void Construct_working();

        /// <summary>Working objects each concern makes once in <see cref="Init"/>.</summary>
        partial void Init_working();

        /// <summary>Working state each concern resets with <see cref="Init_common"/>.</summary>
        partial void Init_commonWorking();

        /// <summary>
        /// The reset before every new game and every load: every saved field back to its start value
        /// (the uniform excepted: the new-game screen chooses it before the reset runs).
        /// </summary>
        public void Init_common()
        {
            GameManager gm = GameManager.GetInstance();
            GameManager.udat_ = this;
            gm.Clear_matchSides();
            cpuPlayerDatas_ = NewCpuSquads();

            Set_userTeamRank(0);
            selectLeagueId_ = 0;
            selectQmId_ = 0;
            selectFanActDataId_ = 0;
            battleQmIndex_ = 0;
            matchInfoJoin_ = 0;
            eventActFlg_ = 0;
            matchInfoWeek_ = 0;
            matchFlgVictory_ = 0;
            savePlace_ = 0;
            ticketPrice_ = 1;
            selectFormationId_ = 0;

            memberPlayerDataList_ = new Vector<PlayerData>();
            memberPlayerDataList_save_ = NewLineups();
            teamEditName_ = new string[TEAMEDIT_NUM];
            for (int i = 0; i < TEAMEDIT_NUM; i++)
            {
                teamEditName_[i] = Texts.LT(TEAMEDIT_NAME_INIT[i]);
            }

            historyAchieveList_ = new Vector<int[]>();
            opAddList_ = new Vector<int[]>();
            dungeonObjList_ = new Vector<int[]>();
            // The bottom bar's effects belong to the game they started in: none pays a guest of the next one.
            effect_btmBar_.Clear();
            ch_purchaseList_ = new Vector<string[]>();
            yearRecordList_ = new Vector<int[]>();
            tpplay_battleRecode = new Vector<int[]>();
            record_customer = new Vector<int>();
            endMonthIncomeRecordList_ = new Vector<int[]>();
            endMonthCustomerNumRecordList_ = new Vector<int[]>();
            matchRecordList_ = new Vector<int[]>();

            opLeague_ = new int[OPLEAGUE_MAX];
            sponsorMain_ = new[] { -1, -1, -1 };
            sponsorMainChangeWeek_ = new int[SPONSORMAIN_NUM];
            hfp_ = new int[HFP_MAX];
            isActOplFan_ = false;
            scoutLv_ = new[] { 1, 1, 1, 1, 1 };
            scoutLvDispWin_ = new[] { 1, 1, 1, 1, 1 };
            scoutLvExp_ = new int[SCOUT_NUM];
            fanCategoryNum_ = new int[FANCATEGORY_NUM];
            trainingCategory_ = NewTrainingCategory();
            yearEva_ = new int[YEAREVA_NUM];
            yearEvaluation_ = null;
            yearSeason_ = null;
            victoryNum_ = new int[2];
            isNetBattleMatch_ = false;
            isNetBattleForceLoose_ = false;
            ch_userid_ = "";
            ch_friendId_ = "";
            ch_friendName_ = "";
            paramI_ = NewParamI();
            timeDay_ = Matrix(TIMEDAY_NUM, TIMEDAY2_NUM);
            tacticsAry_ = Matrix(TEAMEDIT_NUM, TACTICS_MAX);
            testLog_ = "";
            testLogParam_ = new int[TESTLOG_MAX];
            Ledger.RestoreResearchPoints([]);
            MyCoin.GetInstance().NewGame(false);
            researchPointTotal_ = new int[RESEARCHP_END];
            tpplay_stock = Matrix(TPPLAY_YEAR_NUM, TPPLAY_ID_NUM);
            tpplay_battleNum = 0;
            league_setu_ = 0;
            league_teamNum_ = 0;
            league_fightCombi_ = [];
            league_fightResult_ = [];
            league_data_ = [];
            league_dispOlder_ = [];
            matchResult_ = new int[3];
            matchGetGoalTotal_ = 0;
            game_winConsecutive_ = 0;
            game_notWinConsecutiv_ = 0;
            game_scoreLessConsecutive_ = 0;
            customer_total_ = 0;
            customer_month_ = new int[MONTH_NUM];
            game_matchEva_ = 0;
            afterMatchMonthNum_ = 0;
            fanParam_ = (int[])EVA_INIT.Clone();
            records_ = NewRecords();
            customerNumRecord_ = new int[MONTH_NUM];

            Init_commonWorking();
        }

        // ---- small operations ---------------------------------------------------------------------

        /// <summary>The player row id, or null when id is negative or past the player table.</summary>
        public static PlayerData? Get_playerData(int id)
        {
            PlayerData[] table = AppData.GetInstance().playerData_;
            return id >= 0 && id < table.Length ? table[id] : null;
        }

        /// <summary>The user's team: row 0 of the team table.</summary>
        public TeamData Get_userTeamData()
        {
            return AppData.GetInstance().teamData_[0];
        }

        /// <summary>Player id of the match's team on side teamId.</summary>
        public Player? GetPlayer(int teamId, int id)
        {
            Team team = GameManager.GetInstance().teams_[teamId] ?? throw new InvalidOperationException("no match team on side " + teamId);
            return team.players_[id];
        }

        public void Set_userTeamRank(int value)
        {
            userTeamRank_ = value;
        }

        public void On_gameFlag(int flag) => paramI_[PARAMI_GAMEFLAG] |= flag;

        public void Off_gameFlag(int flag) => paramI_[PARAMI_GAMEFLAG] &= ~flag;

        /// <summary>True when any of the given game-flag bits is set.</summary>
        public bool Check_gameFlag(int flag) => (paramI_[PARAMI_GAMEFLAG] & flag) != 0;

        /// <summary>Copies the current tactics into line-up slot teamIndex (the key player is not kept).</summary>
        public void Save_tactics(int teamIndex)
        {
            int[] t = tacticsAry_[teamIndex];
            t[TACTICS_OFFENCE_SHOOTRANGE] = paramI_[PARAMI_TACTICE_OFFENCE_SHOOTRANGE];
            t[TACTICS_OFFENCE_POSITIONING] = paramI_[PARAMI_TACTICE_OFFENCE_POSITIONING];
            t[TACTICS_OFFENCE_MOVEAMOUNT] = paramI_[PARAMI_TACTICE_OFFENCE_MOVEAMOUNT];
            t[TACTICS_DEFFENCE_POSITIONING] = paramI_[PARAMI_TACTICE_DEFFENCE_POSITIONING];
            t[TACTICS_DEFFENCE_FORMATION] = paramI_[PARAMI_TACTICE_DEFFENCE_FORMATION];
        }

        /// <summary>
        /// The computer squads: walking the player table in order, a row flagged 2 goes into the next free
        /// slot of squad 0, else a row flagged 4 into squad 1; each squad takes five rows at most.
        /// </summary>
        public void Proc_commonMethod()
        {
            PlayerData?[][] squads = NewCpuSquads();
            int[] next = new int[2];
            foreach (PlayerData p in AppData.GetInstance().playerData_)
            {
                int side = p.Check(PlayerData.FLG_CPUDATA1) ? 0 : p.Check(PlayerData.FLG_CPUDATA2) ? 1 : -1;
                if (side >= 0 && next[side] < STARTMEMBER_NUM)
                {
                    squads[side][next[side]++] = p;
                }
            }
            cpuPlayerDatas_ = squads;
        }

        /// <summary>Runs once every block of a load has been read; nothing is left to do.</summary>
        public void DeserializeFinal()
        {
        }

        /// <summary>The club screen's step; the club state has nothing of its own to run.</summary>
        public void Update_main()
        {
        }

        /// <summary>
        /// The look-ups over the loaded tables, run each time the title screen opens: the two special
        /// players, the skill and sponsor-skill roots, the headdress skills, the special world-map chips
        /// and the friends' world-map rows.
        /// </summary>
        public void Setting()
        {
            AppData app = AppData.GetInstance();
            PlayerData.playerData_venmar = null;
            PlayerData.playerData_pellam = null;
            foreach (PlayerData p in app.playerData_)
            {
                if (p.Check(PlayerData.FLG_DATA_VENMAR))
                {
                    PlayerData.playerData_venmar = p;
                }
                else if (p.Check(PlayerData.FLG_DATA_PELLAM))
                {
                    PlayerData.playerData_pellam = p;
                }
            }
            SkillData.SetupLookups(app.skillData_);
            SponsorSkillData.SKILLDATA_ROOT_TO_ID = RootToId(app.sponsorSkillData_);
            MapchipWMap.Setting();
            Vector<WorldMapData> friends = new Vector<WorldMapData>();
            foreach (WorldMapData w in app.worldMapData_)
            {
                if (w.mapId_ == WorldMapData.FRIEND_MAPID)
                {
                    friends.Add(w);
                }
            }
            WorldMapData.friendWorldMapData = friends;
        }

        private static int[] RootToId(SponsorSkillData[] table)
        {
            int maxRoot = -1;
            foreach (SponsorSkillData s in table)
            {
                maxRoot = Math.Max(maxRoot, s.effRoot_);
            }
            // A root no row names has no skill (-1), so that it never reads as row 0's skill.
            int[] rootToId = new int[maxRoot + 1];
            Array.Fill(rootToId, -1);
            foreach (SponsorSkillData s in table)
            {
                if (s.effRoot_ >= 0)
                {
                    rootToId[s.effRoot_] = s.id_;
                }
            }
            return rootToId;
        }

        // ---- makers of the fixed-size state -------------------------------------------------------

        private static int[] NewParamI()
        {
            int[] p = new int[PARAMI_MAX];
            Array.Copy(PARAMI_INIT, p, PARAMI_INIT.Length);
            return p;
        }

        private static Vector<PlayerData>[][] NewLineups()
        {
            Vector<PlayerData>[][] lineups = new Vector<PlayerData>[TEAMEDIT_NUM][];
            for (int i = 0; i < TEAMEDIT_NUM; i++)
            {
                lineups[i] = new[] { new Vector<PlayerData>(), new Vector<PlayerData>() };
            }
            return lineups;
        }

        private static int[][] NewTrainingCategory()
        {
            int[][] t = new int[TRACATEGORY_NUM][];
            for (int i = 0; i < t.Length; i++)
            {
                t[i] = new[] { 1, 0 };
            }
            return t;
        }

        private static int[][][] NewRecords()
        {
            int[][][] r = new int[MONTH_NUM][][];
            for (int m = 0; m < MONTH_NUM; m++)
            {
                r[m] = Matrix(RECORD_ID_END, 2);
            }
            return r;
        }

        private static PlayerData?[][] NewCpuSquads() => new[] { new PlayerData?[STARTMEMBER_NUM], new PlayerData?[STARTMEMBER_NUM] };

        /// <summary>A rows × columns array of zeros.</summary>
        public static int[][] Matrix(int rows, int columns)
        {
            int[][] m = new int[rows][];
            for (int i = 0; i < rows; i++)
            {
                m[i] = new int[columns];
            }
            return m;
        }
    }
}
