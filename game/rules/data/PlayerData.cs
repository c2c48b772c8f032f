using System;
using System.Collections.Generic;
using System.Globalization;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.grounds;
using game.rules.match;

namespace game.rules.data
{
    /// <summary>
    /// One basketball player ("player.txt"): the club's members, players to recruit or trade, the
    /// opponents' players, the two special characters and visitors who joined as players. The row's
    /// columns are fixed; the live state (parameters, level, stamina, condition, aura, skills, figures
    /// and records) is saved in the player block of the game save. Growth, skills, stamina and condition
    /// are in PlayerData.Growth, PlayerData.Skills and PlayerData.Stamina; match values and the aura in
    /// PlayerData.Match and PlayerData.Aura; figures, popularity, salary and positions in
    /// PlayerData.Stats; the save layout in PlayerData.Save; the card drawing in PlayerData.Card.
    /// </summary>
    public partial class PlayerData : BaseData
    {
        // ---- row flags ----
        public const int FLG_INIT = 1;
        public const int FLG_CPUDATA1 = 2;
        public const int FLG_CPUDATA2 = 4;
        public const int FLG_CPUDATA = 8;
        public const int FLG_DATA_VENMAR = 16;
        public const int FLG_DATA_PELLAM = 32;
        public const int FLG_HERO = 64;
        public const int FLG_GUESTDATA = 128;
        public const int FLG_TITLEANIME = 256;

        /// <summary>A computer player's first-half row and its second-half twin are this many rows apart.</summary>
        public const int CPUDATA_TWIN_OFFSET = 11;

        public const int SPPROCTYPE_NOTDRAW_SHOOES = 1;

        // ---- parameters ----
        public const int PARAM_STAMINA = 0;
        public const int PARAM_SHOOT = 1;
        public const int PARAM_DRIBBLE = 2;
        public const int PARAM_PASS = 3;
        public const int PARAM_DEFFENCE = 4;
        public const int PARAM_JUMP = 5;
        public const int PARAM_MAX = 6;

        /// <summary>The most a current parameter shows.</summary>
        public const int PARAM_VALUE_MAX = 9999;

        public const int INJURY_DAY_CNT = 0;
        public const int INJURY_DAY_MAX = 1;

        public const int SKILL_NONE = SkillData.SKILL_NONE;
        public const int SKILL_NOTSELECT = SkillData.SKILL_NOTSELECT;
        public const int SKILL_NOTSELECT_KEY = SkillData.SKILL_NOTSELECT_KEY;
        public const int SKILL_SLOT_NUM = SkillData.SKILL_NUM;

        /// <summary>The training aura's length: the club screen's calendar steps of four weeks (400 a week).</summary>
        public const int TRAININGAURA_CNTMAX = 1600;

        /// <summary>Trainings done per training category.</summary>
        public const int TRAINING_CATEGORY_MAX = 10;

        public const int ACTSCORE_NUM = 14;
        public const int ACTSCORELIST_MAX = 10;
        public const int POPULARGET_NUM = 6;

        // ---- paramI_ ----
        public const int PARAMI_STATS_2P_SHOOT_IN = 0;
        public const int PARAMI_STATS_2P_SHOOT_NUM = 1;
        public const int PARAMI_STATS_3P_SHOOT_IN = 2;
        public const int PARAMI_STATS_3P_SHOOT_NUM = 3;
        public const int PARAMI_STATS_BLOCK_NUM = 4;
        public const int PARAMI_STATS_STEAL_NUM = 5;
        public const int PARAMI_STATS_REBOUND_NUM = 6;
        public const int PARAMI_STATS_DUNK_NUM = 7;
        public const int PARAMI_STATS_BESTOLEN_NUM = 8;
        public const int PARAMI_STATS_PLAYING_TIME = 9;
        public const int PARAMI_STATS_TRESURENUM = 10;
        public const int PARAMI_YEAR_2P_SHOOT_IN = 11;
        public const int PARAMI_YEAR_2P_SHOOT_NUM = 12;
        public const int PARAMI_YEAR_3P_SHOOT_IN = 13;
        public const int PARAMI_YEAR_3P_SHOOT_NUM = 14;
        public const int PARAMI_YEAR_BLOCK_NUM = 15;
        public const int PARAMI_YEAR_STEAL_NUM = 16;
        public const int PARAMI_YEAR_REBOUND_NUM = 17;
        public const int PARAMI_YEAR_DUNK_NUM = 18;
        public const int PARAMI_YEAR_BESTOLEN_NUM = 19;
        public const int PARAMI_YEAR_PLAYING_TIME = 20;
        public const int PARAMI_YEAR_TRESURENUM = 21;
        public const int PARAMI_SCHOOL_PHYSICAL = 22;
        public const int PARAMI_SCHOOL_PHYSICAL_MAX = 23;
        public const int PARAMI_AURA_POINT = 24;
        public const int PARAMI_AURA_CNT = 25;
        public const int PARAMI_GAMEFLAG = 26;
        public const int PARAMI_SHOOES_DATAID = 27;
        public const int PARAMI_HAND_DATAID = 28;
        public const int PARAMI_STAMINA_MATCH = 29;
        public const int PARAMI_STAMINA_TOWN = 30;
        public const int PARAMI_CONDITION_PHASE = 31;
        public const int PARAMI_CONDITION_PHASEPROCESS = 32;
        public const int PARAMI_CONDITION_PHASEPROCESS_GOAL = 33;
        public const int PARAMI_CONDITION_RANGE = 34;
        public const int PARAMI_CONDITION_BASEVALUE = 35;
        public const int PARAMI_SKILLLEARN_FLAG00 = 36;
        public const int PARAMI_SKILLLEARN_FLAG01 = 37;
        public const int PARAMI_SKILLLEARN_FLAG02 = 38;
        public const int PARAMI_SKILLLEARN_NEW_FLAG00 = 39;
        public const int PARAMI_SKILLLEARN_NEW_FLAG01 = 40;
        public const int PARAMI_SKILLLEARN_NEW_FLAG02 = 41;
        public const int PARAMI_YEAR_MVPNUM = 42;
        public const int PARAMI_MAX = 43;

        public const int GAMEFLAG_AURA = 1;

        /// <summary>The start aura gauge of a new game.</summary>
        public const int AURA_POINT_NEWGAME = 5000;

        // ---- class-wide ----

        /// <summary>The two special characters (flags 16 and 32); the club state stores them after the tables load.</summary>
        public static PlayerData? playerData_venmar;
        public static PlayerData? playerData_pellam;

        // ---- columns ----
        public string name_ = "";
        public string name2_ = "";
        public int spProcType_;
        public int faceImgDataId_;
        public int faceImgDataId_fix_;
        public int xls_shoesDataId_;
        public int xls_handDataId_;
        public int xls_eva_;
        public int initLv_;
        public int initCategory_;
        public int strenValue_;
        public int[] initParamPhysical_ = new int[PARAM_MAX];
        public int[] xls_positionValue_ = [];
        public int xls_favorPositionFlag_;
        public int[] initPositionRank_ = [];
        public int[] salary_ = new int[2];
        public int initPopularP_;
        public int[] initSkillData_ = [];
        public int initSkillOpenNum_;

        // The saved columns as the table gives them; a new game starts from these, not from what an
        // earlier game of the same run (or a loaded save) left in the fields above.
        private string row_name_ = "";
        private string row_name2_ = "";
        private int row_faceImgDataId_;
        private int row_initLv_;
        private int row_strenValue_;
        private int[] row_initParamPhysical_ = new int[PARAM_MAX];
        private int[] row_salary_ = new int[2];
        private int row_initPopularP_;
        private int row_flag_;

        // ---- live state ----
        public int[] paramPhysical_ = new int[PARAM_MAX];
        public int[] param_base_ = new int[PARAM_MAX];
        public int[] param_training_ = new int[PARAM_MAX];
        public int[] param_item_ = new int[PARAM_MAX];
        public int categoryDataId_;
        public int suitablePosition_;
        public int matchNum_;
        public int[] actScoreNum_ = new int[ACTSCORE_NUM];
        public int actScore_;
        public List<int> actScoreList_ = new List<int>();

        // Scoring totals (total, total before the last match, matches in a row with points, points in the
        // running league) and the popularity before the last match; kept by the club state and the result screens.
        public int pri_game_goalTotal_;
        public int game_goalTotal_;
        public int game_goalConsecutive_;
        public int game_goalInLeague_;
        public int pri_game_popular_;

        public int exp_;
        public int expStock_;
        public int lv_;
        public int lvUpNum_;
        public int onceMember_;
        public int popularP_;
        public int tired_;
        public bool isInjury_;
        public int[] injury_ = new int[2];
        public int[] skillEquip_ = new int[SKILL_SLOT_NUM];
        public int trainingAuraCnt_;
        public bool[] popularGet_ = new bool[POPULARGET_NUM];
        public int dismissalDay_ = -1;
        public int strechCnt_;
        public string friend_friendId_ = "";
        public int originUniform_;
        public int[] paramI_ = new int[PARAMI_MAX];
        public List<int[]> matchRecordList_ = new List<int[]>();
        public int[] trainingCategoryActNum_ = new int[TRAINING_CATEGORY_MAX];
        public int[] positionExp_ = new int[POSITIONID_MAX];
        public int[] positionLv_ = new int[POSITIONID_MAX];

        /// <summary>Playing time per position in the current match, in thousandths of a game second; not saved.</summary>
        public int[] positionJoinTime_ = new int[POSITIONID_MAX];

        /// <summary>Minutes played together with each other player, by that player's id (at most PLAYTIME_COUNTMAX).</summary>
        public short[] playTimes_ = [];

        // Scratch values of the result and training screens; not saved.
        public int bonus_research;
        public int workValue_ = -1;
        public int temp_lv;
        public int temp_exp;
        public int temp_addExp;
        public int temp_anime;
        public bool temp_lvUp;

        /// <summary>A record with the empty live state and no row (the screens' stand-ins).</summary>
        public PlayerData()
        {
            Init();
        }

        public PlayerData(string row)
        {
            Init();
            Load(row);
        }

        public void Load(string row)
        {
            TableRow r = new TableRow(row);
            id_ = r.Int(0);
            name_ = r.Text(1);
            name2_ = r.Text(2);
            spProcType_ = r.Int(3);
            faceImgDataId_ = CellGroups.Int16(r, 4);
            faceImgDataId_fix_ = r.Int(5);
            xls_shoesDataId_ = r.Int(6);
            xls_handDataId_ = r.Int(7);
            xls_eva_ = r.Int(8);
            initLv_ = CellGroups.Int16(r, 9);
            initCategory_ = CellGroups.Int16(r, 10);
            strenValue_ = CellGroups.Int16(r, 11);
            initParamPhysical_ = r.IntList(12);
            if (initParamPhysical_.Length != PARAM_MAX)
            {
                throw new TableCellException(12, "the start parameters are six values (stamina, shoot, dribble, pass, defence, jump), not "
                    + initParamPhysical_.Length.ToString(CultureInfo.InvariantCulture));
            }
            foreach (int v in initParamPhysical_)
            {
                CellGroups.CheckInt16(v, 12);
            }
            xls_positionValue_ = r.IntList(13);
            xls_favorPositionFlag_ = r.Int(14);
            initPositionRank_ = r.IntList(15);
            salary_ = new[] { r.Int(16), r.Int(17) };
            initPopularP_ = CellGroups.Int16(r, 18);
            initSkillData_ = r.IntList(19);
            initSkillOpenNum_ = r.Int(20);
            flag_ = r.Int(21);

            row_name_ = name_;
            row_name2_ = name2_;
            row_faceImgDataId_ = faceImgDataId_;
            row_initLv_ = initLv_;
            row_strenValue_ = strenValue_;
            row_initParamPhysical_ = (int[])initParamPhysical_.Clone();
            row_salary_ = (int[])salary_.Clone();
            row_initPopularP_ = initPopularP_;
            row_flag_ = flag_;

            categoryDataId_ = initCategory_;
            suitablePosition_ = Get_topPositionId();
        }

        /// <summary>The position of the largest suitability value (the first of equal ones); 0 when none is above 0.</summary>
        public int Get_topPositionId()
        {
            int best = 0;
            int bestValue = 0;
            for (int i = 0; i < xls_positionValue_.Length && i < POSITIONID_MAX; i++)
            {
                if (xls_positionValue_[i] > bestValue)
                {
                    bestValue = xls_positionValue_[i];
                    best = i;
                }
            }
            return best;
        }

        /// <summary>The empty live state.</summary>
        public void Init()
        {
            categoryDataId_ = initCategory_;
            matchNum_ = 0;
            actScore_ = 0;
            pri_game_goalTotal_ = 0;
            game_goalTotal_ = 0;
            game_goalConsecutive_ = 0;
            game_goalInLeague_ = 0;
            pri_game_popular_ = 0;
            exp_ = 0;
            expStock_ = 0;
            lv_ = 0;
            lvUpNum_ = 0;
            onceMember_ = 0;
            popularP_ = 0;
            tired_ = 0;
            trainingAuraCnt_ = 0;
            strechCnt_ = 0;
            originUniform_ = 0;
            isInjury_ = false;
            new_ = false;
            actScoreNum_ = new int[ACTSCORE_NUM];
            actScoreList_ = new List<int>();
            matchRecordList_ = new List<int[]>();
            injury_ = new int[2];
            skillEquip_ = new int[SKILL_SLOT_NUM];
            Array.Fill(skillEquip_, SKILL_NONE);
            popularGet_ = new bool[POPULARGET_NUM];
            dismissalDay_ = -1;
            friend_friendId_ = "";
            paramI_ = new int[PARAMI_MAX];
            trainingCategoryActNum_ = new int[TRAINING_CATEGORY_MAX];
            positionExp_ = new int[POSITIONID_MAX];
            positionLv_ = new int[POSITIONID_MAX];
            playTimes_ = [];
        }

        /// <summary>
        /// The start of a new game: the saved columns back to the table's values, the training and item
        /// parts cleared, the start level and parameters, the aura gauge at 5000, the start shoes and hand,
        /// the position levels, full club stamina, the skill slots and start skills, and the condition cycle.
        /// </summary>
        public override void NewGame()
        {
            RestoreRowValues();
            Init();
            Array.Copy(initParamPhysical_, param_base_, Math.Min(initParamPhysical_.Length, PARAM_MAX));
            param_training_ = new int[PARAM_MAX];
            param_item_ = new int[PARAM_MAX];
            Set_lv(initLv_, false);
            exp_ = 0;
            paramI_[PARAMI_AURA_POINT] = AURA_POINT_NEWGAME;
            paramI_[PARAMI_SHOOES_DATAID] = xls_shoesDataId_;
            paramI_[PARAMI_HAND_DATAID] = xls_handDataId_;
            Reflect_positionLv();
            playTimes_ = new short[appData_.playerData_.Length];
            popularP_ = initPopularP_;
            tired_ = 0;
            Recover_townStamina(Get_townStaminaMax());
            Update_physicalParam();
            for (int k = 0; k < SKILL_SLOT_NUM; k++)
            {
                skillEquip_[k] = k < initSkillOpenNum_ ? SKILL_NONE : k == initSkillOpenNum_ ? SKILL_NOTSELECT_KEY : SKILL_NOTSELECT;
            }
            foreach (int skillId in initSkillData_)
            {
                // a start skill that the skill table does not hold is skipped
                Learn_skill(skillId, true);
            }
            Proc_removeLearnSkillNew();
            Proc_condition_setInitValue();
        }

        private void RestoreRowValues()
        {
            name_ = row_name_;
            name2_ = row_name2_;
            faceImgDataId_ = row_faceImgDataId_;
            initLv_ = row_initLv_;
            strenValue_ = row_strenValue_;
            initParamPhysical_ = (int[])row_initParamPhysical_.Clone();
            salary_ = (int[])row_salary_.Clone();
            initPopularP_ = row_initPopularP_;
            flag_ = row_flag_;
        }

        // ---- names ----

        public string GetName1() => Language.TranslateText(name_, true) ?? name_;

        public string GetName2() => Language.TranslateText(name2_, true) ?? name2_;

        /// <summary>Renaming: the first name part.</summary>
        public void SetName1(string text) => name_ = text ?? "";

        /// <summary>Renaming: the second name part.</summary>
        public void SetName2(string text) => name2_ = text ?? "";

        /// <summary>The two translated parts joined directly in Japanese, Chinese and Korean, else with a space.</summary>
        public string Get_fullName()
        {
            return AppData.IsJapaneseStyle() ? GetName1() + GetName2() : GetFullNameSpace();
        }

        public string GetFullNameSpace() => GetName1() + " " + GetName2();

        /// <summary>The name lists show: the full name in Korean, else the first part.</summary>
        public string GetDisplayName() => AppData.IsKO() ? Get_fullName() : GetName1();

        // ---- new mark ----

        public bool IsNew() => new_;

        public static bool IsExistNew()
        {
            foreach (PlayerData p in AppData.GetInstance().playerData_)
            {
                if (p.new_)
                {
                    return true;
                }
            }
            return false;
        }

        public static void RemoveNew()
        {
            foreach (PlayerData p in AppData.GetInstance().playerData_)
            {
                p.new_ = false;
            }
        }

        // ---- lookups ----

        /// <summary>The current class (category row).</summary>
        public CategoryData Get_categoryData() => appData_.categoryData_[categoryDataId_];

        /// <summary>The player's own face row.</summary>
        public FaceImgData Get_faceImgData() => appData_.faceImgData_[faceImgDataId_];

        /// <summary>
        /// The face shown: the face of the character of the last equipped headdress skill that names one,
        /// else the player's own face.
        /// </summary>
        public int Get_faceImgDataId()
        {
            Vector<SkillData> headdress = SkillData.skillData_headdress;
            PlayerData[] players = appData_.playerData_;
            for (int i = headdress.Size() - 1; i >= 0; i--)
            {
                SkillData s = headdress.ElementAt(i);
                if (s.headdressChara_ != -1 && Is_equipSkill(s.id_) && s.headdressChara_ >= 0 && s.headdressChara_ < players.Length)
                {
                    return players[s.headdressChara_].faceImgDataId_;
                }
            }
            return faceImgDataId_;
        }

        /// <summary>The first trade offer of this player, or null.</summary>
        public TradeData? Get_tradeData()
        {
            foreach (TradeData t in appData_.tradeData_)
            {
                if (t.playerDataId_ == id_)
                {
                    return t;
                }
            }
            return null;
        }

        public bool Is_cpuData() => Check(FLG_CPUDATA);

        public bool Is_guestData() => Check(FLG_GUESTDATA);

        public bool IsSpProc(int bits) => (spProcType_ & bits) != 0;

        /// <summary>The shoes picture, -1 for a player drawn without shoes.</summary>
        public int Get_shoesImgId() => IsSpProc(SPPROCTYPE_NOTDRAW_SHOOES) ? -1 : paramI_[PARAMI_SHOOES_DATAID];

        public int Get_handImgId() => paramI_[PARAMI_HAND_DATAID];

        public int Get_suitablePosition() => suitablePosition_;

        public void Set_suitablePosition(int id) => suitablePosition_ = id;

        // ---- roster ----

        /// <summary>The row becomes a club member (nothing happens for a member): new mark, full club stamina, all saved edits.</summary>
        public static void Employ(int id)
        {
            AppData app = AppData.GetInstance();
            UserData u = UserData.GetInstance();
            PlayerData p = app.playerData_[id];
            if (u.memberPlayerDataList_.Contains(p))
            {
                return;
            }
            u.memberPlayerDataList_.Add(p);
            if (p.faceImgDataId_ >= 0 && p.faceImgDataId_ < app.faceImgData_.Length)
            {
                FaceImgData face = app.faceImgData_[p.faceImgDataId_];
                face.state_ = STATE_FINDED;
                face.stateCnt_ = 0;
            }
            p.new_ = true;
            p.onceMember_ = 1;
            p.Recover_townStamina(p.Get_townStaminaMax());
            foreach (Vector<PlayerData>[] edit in u.memberPlayerDataList_save_)
            {
                edit[0].Add(p);
            }
        }

        /// <summary>
        /// The row leaves the club: captain skills come off its slots; a member leaves the member list and
        /// the saved edits, its character leaves the grounds, and its trade offer is found again with the
        /// dismissal month noted.
        /// </summary>
        public static void Dismissal(int id)
        {
            AppData app = AppData.GetInstance();
            UserData u = UserData.GetInstance();
            PlayerData p = app.playerData_[id];
            int[] rootToId = SkillData.SKILLDATA_ROOT_TO_ID;
            if (SkillData.ROOT_ELSE_CAPTAIN < rootToId.Length)
            {
                int captain = rootToId[SkillData.ROOT_ELSE_CAPTAIN];
                for (int k = 0; k < SKILL_SLOT_NUM; k++)
                {
                    if (p.skillEquip_[k] == captain)
                    {
                        p.skillEquip_[k] = SKILL_NONE;
                    }
                }
            }
            if (!u.memberPlayerDataList_.Contains(p))
            {
                return;
            }
            u.memberPlayerDataList_.Remove(p);
            foreach (Vector<PlayerData>[] edit in u.memberPlayerDataList_save_)
            {
                edit[0].Remove(p);
            }
            Vector<Player> characters = SchoolManager.GetInstance().playerList_;
            for (int i = 0; i < characters.Size(); i++)
            {
                Player c = characters.ElementAt(i);
                if (c.Is_charaType_schoolGuest() || c.Get_playerData().id_ != id)
                {
                    continue;
                }
                c.tArea_?.ChangeState(TArea.STATE_P23_FINISH_PRIPARE);
                c.GoHome();
                SchoolManager.GetInstance().Delete_player(c);
                break;
            }
            TradeData? trade = p.Get_tradeData();
            if (trade == null)
            {
                return;
            }
            trade.ChangeState(STATE_FINDED);
            trade.feelPt_ = 0;
            p.dismissalDay_ = TradeData.Get_nowMonthCount();
        }
    }
}
