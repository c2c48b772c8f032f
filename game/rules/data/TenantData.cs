using System;
using System.Globalization;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.grounds;

namespace game.rules.data
{
    /// <summary>
    /// One kind of facility of the club grounds ("tenantData.txt"): courts, shops, stands, plants, roads
    /// and the club building. The row holds the kind's footprint, costs and per-level parameters; the live
    /// state (found or held, level and experience shared by every built copy, pieces in stock, the items
    /// that acted on it, seen in the shop) is saved in the game save. Facilities standing on the map are
    /// Tenant objects that point back to their row by id.
    /// </summary>
    public partial class TenantData : BaseData
    {
        // ---- flag bits (flag_) ----
        public const int FLAG_INIT_NEW = 2;
        public const int FLAG_BUILDABLE = 4;
        public const int FLAG_ROTATE = 8;
        public const int FLAG_BUILDANIME = 16;
        public const int FLAG_PRACTICE_GROUND = 32;
        public const int FLAG_BUILD_PIECE = 64;
        public const int FLAG_BUILDWINDOW_INFO = 128;
        public const int FLAG_NOTDISP_NOTROUTE = 256;
        public const int FLAG_TENANT_GOODS = 512;
        public const int FLAG_TENANT_INCOME = 1024;
        public const int FLAG_GET_BASKETEXP = 2048;
        public const int FLAG_NOTUSE = 4096;
        public const int FLAG_GET_SHOPINGBAG = 8192;
        public const int FLAG_GET_FOOD = 16384;
        public const int FLAG_GUEST_NOTUSE = 32768;
        public const int FLAG_DISP_TATE = 65536;

        // ---- special-processing bits (spProcTypeFlag_) ----
        public const int SPPROCTYPE_SCHOOL = 1;
        public const int SPPROCTYPE_DRAW_GROUND = 2;
        public const int SPPROCTYPE_DRAW_TENANTUSECHARA = 4;
        public const int SPPROCTYPE_DRAW_FOURTAIN = 8;
        public const int SPPROCTYPE_DRAW_WINDMILL = 16;
        public const int SPPROCTYPE_WITHDRAWAL = 32;
        public const int SPPROCTYPE_INITMAP_INVERSION = 64;
        public const int SPPROCTYPE_MAIN_GOAL = 128;
        public const int SPPROCTYPE_DRAW_POLEFLAG = 256;
        public const int SPPROCTYPE_SHOWERROOM = 512;
        public const int SPPROCTYPE_SUBFORM_DISP_UP = 1024;
        public const int SPPROCTYPE_MAPOBJECT = 2048;
        public const int SPPROCTYPE_NOT_DESTRUCT = 4096;
        public const int SPPROCTYPE_SUBFORM_ADDDRAW = 8192;
        public const int SPPROCTYPE_DRAW_FERRISWHEEL = 16384;
        public const int SPPROCTYPE_DRAW_MONITOR = 32768;
        public const int SPPROCTYPE_PLANT = 65536;
        public const int SPPROCTYPE_THROUGH_TENANT = 131072;
        public const int SPPROCTYPE_PARK = 262144;

        // ---- map-object types (type_) ----
        public const int TYPE_ELSE = 0;
        public const int TYPE_DUNGEON = 1;
        public const int TYPE_MAPOBJ = 2;
        public const int TYPE_TENANT = 3;
        public const int TYPE_ENTRANCE1 = 4;
        public const int TYPE_ENTRANCE2 = 5;
        public const int TYPE_ROAD = 6;
        public const int TYPE_PLAIN = 7;
        public const int TYPE_GIMMICK = 8;
        public const int TYPE_ITEMCOLLECT = 9;
        public const int TYPE_SEA = 10;
        public const int TYPE_BACK = 11;
        public const int TYPE_MYHOME = 12;
        public const int TYPE_RESIDENT = 13;

        public const int CATEGORY_TENANT = 0;
        public const int CATEGORY_OBJECT = 1;
        public const int CATEGORY_GETITEM = 2;

        // ---- how characters use it (useType_) ----
        public const int USETYPE_NONE = 0;
        public const int USETYPE_TENANTIN = 1;
        public const int USETYPE_STOP = 2;
        public const int USETYPE_SCHOOL = 3;
        public const int USETYPE_PRACTICE = 4;
        public const int USETYPE_MOVE = 5;

        public const int USE_OFFPOS_MAX = 2;

        public const int USE_ANIMEYTPE_TATI = 0;
        public const int USE_ANIMEYTPE_SIT = 1;
        public const int USE_ANIMEYTPE_CHEER = 2;
        public const int USE_ANIMEYTPE_SHOOT = 3;

        public const int BUILD_CATEGORY_EQUIPMENT = 0;
        public const int BUILD_CATEGORY_STORE = 1;
        public const int BUILD_CATEGORY_SPECIAL = 2;

        public const int SHOPPARAM_COSTTYPE = 0;
        public const int SHOPPARAM_COST = 1;
        public const int SHOPPARAM_SELLRANK = 2;

        // ---- how a user is drawn inside (dispInTenant_param_) ----
        public const int DISPINTENANT_PIDX_ACT = 0;
        public const int DISPINTENANT_PIDX_DIRECT = 1;
        public const int DISPINTENANT_PIDX_ROVE = 2;
        public const int DISPINTENANT_PIDX_POSRATE_X = 3;
        public const int DISPINTENANT_PIDX_POSRATE_Y = 4;
        public const int DISPINTENANT_PIDX_OVERLAP_SEBF = 5;
        public const int DISPINTENANT_PIDX_OVERLAP_INVERSION = 6;
        public const int DISPINTENANT_P_ACT00_STOP = 0;
        public const int DISPINTENANT_P_ACT09_ONLYHEAD = 9;
        public const int DISPINTENANT_HELPJUMP_JUMP = 8;
        public static readonly int[] DISPINTENANT_HELPJUMP_ANIME = { 4, 12, 16 };

        public const int TENANTLV_MIN = 1;
        public const int TENANTLV_MAX = 10;

        /// <summary>The facility parameters of the columns 25 to 33 (indexed by Tenant.TENANTPARAM_).</summary>
        public const int TENANTPARAM_NUM = 9;

        public const int STATE_NOTHAVE = 1;
        public const int STATE_HAVE = 2;

        // ---- live values (paramI_) ----
        public const int PARAMI_EXP = 0;
        public const int PARAMI_LV = 1;
        public const int PARAMI_HAVENUM = 2;
        public const int PARAMI_SHOPASSOCIATION_NEWMARKINFO = 2;
        public const int PARAMI_ACTITEM_FLAG00 = 3;
        public const int PARAMI_ACTITEM_FLAG04 = 7;
        public const int PARAMI_IS_SHOPSEE = 8;
        public const int PARAMI_MAX = 9;

        /// <summary>Items with ids 0 to 159 have a bit in the act-item words.</summary>
        public const int ACTITEM_ID_MAX = (PARAMI_ACTITEM_FLAG04 - PARAMI_ACTITEM_FLAG00 + 1) * 32 - 1;

        /// <summary>The sponsor-skill roots that discount building and the shop.</summary>
        public const int ROOT_DISCNT_TENANT_BUILD = SponsorSkillData.ROOT_DISCNT_TENANT_BUILD;
        public const int ROOT_DISCNT_SHOP = SponsorSkillData.ROOT_DISCNT_SHOP;

        public static readonly int[] POPULARRANK_DATA = { 20, 40, 70, 110, 160, 220, 290 };
        public static readonly int[] PARAMPLUSNUM_DATA = { 10, 40, 80, 130, 180 };

        /// <summary>The pop-up message of a level-up of a facility kind, the balloon and the sound.</summary>
        public const int POPUPID_TENANT_LVUP = 36;
        public const int FUKIDASHITYPE_LVUP = 4;
        public const int SE_LVUP = 7;

        /// <summary>The weight of a kind in the discovery by war potential (a kind not yet found).</summary>
        public const int SELECTRATE_UNFINDED = 20;
        public const int SELECTRATE_FINDED = 10;

        // ---- columns ----
        public string tag_ = "";
        public string name_ = "";
        public int spProcTypeFlag_;
        public int xls_eva_;
        public int icon_;
        public int goodsIconId_;
        public int type_;
        public int useType_;
        public int[][][] use_offPos_ = { Array.Empty<int[]>(), Array.Empty<int[]>() };
        public int[] use_humanDirect_ = Array.Empty<int>();
        public int use_animeType_;
        public int buildCategory_;
        public int buildCategoryOrder_;
        public int[] mapchipDataId_ = Array.Empty<int>();
        public int mapchipGroundDataId_;
        public int mapchipPattern_;
        public int mapchipIndex_;
        public int buyCost_;
        public int buildCost_;
        public int buildCost_addRate_;
        public int[] shopParam_ = Array.Empty<int>();
        public int buildTime_;
        public int[] xls_setParam_ = Array.Empty<int>();
        public int[][] xls_tenantParam_ = Array.Empty<int[]>();
        public int[] xls_lvUpNum_ = new int[2];
        public int useGetPointType_;
        public int buildBonusType_;
        public int[] buildBonusLen_ = Array.Empty<int>();
        public int[] useParamUp_paramStatusId_ = Array.Empty<int>();
        public int meterMaxBonus_itemDataId_;
        public string[] tenantUseFukidashi_ = Array.Empty<string>();
        public int recoverPhysicalRate_;
        public string explain_ = "";
        public int[] dispInTenant_param_ = Array.Empty<int>();
        public int[] itemCombi_ = Array.Empty<int>();
        public int[] itemCombi_data_good_ = Array.Empty<int>();
        public int[] itemCombi_data_bad_ = Array.Empty<int>();
        public int[] buildWindow_offPos_ = Array.Empty<int>();
        public int eventWindowAy_;

        // ---- live state ----
        public int[] paramI_ = new int[PARAMI_MAX];

        /// <summary>A finished copy stands on the map; recomputed by Proc_updateExistInfo, not saved.</summary>
        public bool isExist_;

        /// <summary>The weight of the kind in the last random discovery; not saved.</summary>
        public int selectRate_;

        /// <summary>The practice-ground row (the last row flagged as one); null when the table has none.</summary>
        public static TenantData? data_practiceGround;

        // The shared answer of Get_addResearchPointList.
        private static readonly int[][] addResearchPointList_ = { new int[2], new int[2], new int[2] };

        public TenantData(string src)
        {
            Init();
            Load(src);
        }

        /// <summary>Not found, no new mark, all live values 0.</summary>
        public void Init()
        {
            state_ = STATE_UNFINDED;
            new_ = false;
            paramI_ = new int[PARAMI_MAX];
        }

        /// <summary>
        /// Reads the 51 columns of a row. A missing column, a cell that is not a decimal integer, or a
        /// cell whose values the game reads by position and that lacks them (a footprint pattern
        /// outside 0 to 6, fewer map chips than the footprint has cells, a parameter without its two
        /// level values, a shop cell without its three values, a facing outside 0 to 3) is a
        /// TableCellException at that column.
        /// </summary>
        private void Load(string src)
        {
            TableRow r = new TableRow(src);
            id_ = r.Int(0);
            tag_ = r.Text(1);
            name_ = r.Text(2);
            spProcTypeFlag_ = r.Int(3);
            xls_eva_ = r.Int(4);
            icon_ = r.Int(5);
            goodsIconId_ = r.Int(6);
            type_ = r.Int(7);
            useType_ = r.Int(8);
            use_offPos_ = new int[USE_OFFPOS_MAX][][];
            for (int i = 0; i < USE_OFFPOS_MAX; i++)
            {
                use_offPos_[i] = r.TupleList(9 + i);
            }
            use_humanDirect_ = r.IntList(11);
            if (use_humanDirect_.Length < 4)
            {
                throw new TableCellException(11, "a facing for each of the 4 rotations is needed");
            }
            foreach (int d in use_humanDirect_)
            {
                if (d < 0 || d > 3)
                {
                    throw new TableCellException(11, "facing " + d.ToString(CultureInfo.InvariantCulture) + " is not a direction 0 to 3");
                }
            }
            use_animeType_ = r.Int(12);
            buildCategory_ = r.Int(13);
            buildCategoryOrder_ = r.Int(14);
            mapchipDataId_ = r.IntList(15);
            mapchipGroundDataId_ = r.Int(16);
            mapchipPattern_ = r.Int(17);
            if (mapchipPattern_ < 0 || mapchipPattern_ >= SETMAPCHIP_SIZE.Length)
            {
                throw new TableCellException(17, "footprint pattern " + mapchipPattern_.ToString(CultureInfo.InvariantCulture) + " is not 0 to 6");
            }
            if (mapchipDataId_.Length < SETMAPCHIP_SIZE[mapchipPattern_])
            {
                throw new TableCellException(15, mapchipDataId_.Length.ToString(CultureInfo.InvariantCulture) + " map chips for a footprint of "
                    + SETMAPCHIP_SIZE[mapchipPattern_].ToString(CultureInfo.InvariantCulture) + " cells");
            }
            mapchipIndex_ = r.Int(18);
            buyCost_ = r.Int(19);
            buildCost_ = r.Int(20);
            buildCost_addRate_ = r.Int(21);
            shopParam_ = r.IntList(22);
            if (shopParam_.Length < 3)
            {
                throw new TableCellException(22, "the shop cell needs cost type, price and rank");
            }
            buildTime_ = r.Int(23);
            xls_setParam_ = r.IntList(24);
            if (xls_setParam_.Length < 1)
            {
                throw new TableCellException(24, "the war potential of the discovery is missing");
            }
            xls_tenantParam_ = new int[TENANTPARAM_NUM][];
            for (int i = 0; i < TENANTPARAM_NUM; i++)
            {
                xls_tenantParam_[i] = r.IntList(25 + i);
                if (xls_tenantParam_[i].Length < 2)
                {
                    throw new TableCellException(25 + i, "a parameter needs its level-1 and level-10 values");
                }
            }
            xls_lvUpNum_ = new[] { r.Int(34), r.Int(35) };
            useGetPointType_ = r.Int(36);
            buildBonusType_ = r.Int(37);
            buildBonusLen_ = r.IntList(38);
            useParamUp_paramStatusId_ = r.IntList(39);
            meterMaxBonus_itemDataId_ = r.Int(40);
            tenantUseFukidashi_ = r.TextList(41);
            recoverPhysicalRate_ = r.Int(42);
            explain_ = r.Text(43);
            dispInTenant_param_ = r.IntList(44);
            itemCombi_ = r.IntList(45);
            itemCombi_data_good_ = r.IntList(46);
            itemCombi_data_bad_ = r.IntList(47);
            buildWindow_offPos_ = r.IntList(48);
            eventWindowAy_ = r.Int(49);
            flag_ = r.Int(50);
            if (MyConfig.DEBUG_CMD)
            {
                AddTranslateStr(name_);
                AddTranslateStr(r.Text(41));
                AddTranslateStr(explain_);
            }
        }

        // ---- the texts for translators (debug-command builds only) ----

        /// <summary>The lines logOut_translateStr logs at most at once.</summary>
        public const int TRANSLATESTR_LOG_LINES = 300;

        /// <summary>The facility texts collected while the table was read with the debug commands on.</summary>
        public static string translateStr_ = "";

        private static void AddTranslateStr(string text)
        {
            if (text.Length > 0)
            {
                translateStr_ += AppData.Get_removeTagStr(text) + "\n";
            }
        }

        /// <summary>Logs the collected texts in pieces of at most 300 lines, the first under a header naming the class.</summary>
        public static void logOut_translateStr()
        {
            if (!MyConfig.DEBUG_CMD)
            {
                return;
            }
            string[] lines = translateStr_.Split('\n');
            for (int start = 0; start < lines.Length; start += TRANSLATESTR_LOG_LINES)
            {
                string piece = string.Join("\n", lines, start, Math.Min(TRANSLATESTR_LOG_LINES, lines.Length - start));
                Log.Info(start == 0 ? "■TenantData.logOut_translateStr\n" + piece : piece);
            }
        }

        // ---- the live state ----

        /// <summary>
        /// A new game: not found with no live values; a kind held from the start (FLAG_INIT) is held
        /// (state 2) with its shop mark seen and, when built from pieces, one piece in stock; a kind
        /// flagged FLAG_INIT_NEW carries the new mark. Every kind starts at level 1.
        /// </summary>
        public override void NewGame()
        {
            Init();
            stateCnt_ = 0;
            if (Check(FLAG_INIT))
            {
                state_ = STATE_HAVE;
                stateCnt_ = 0;
                if (Check(FLAG_BUILD_PIECE))
                {
                    Add_haveNum(1);
                }
                new_ = false;
                paramI_[PARAMI_IS_SHOPSEE] = 1;
            }
            if (Check(FLAG_INIT_NEW))
            {
                new_ = true;
            }
            SetLv(TENANTLV_MIN);
            isExist_ = false;
            selectRate_ = 0;
        }

        /// <summary>The state set and its counter cleared; leaving state 0 for any other raises the new mark.</summary>
        public void ChangeState(int state)
        {
            if (state != STATE_UNFINDED && state_ == STATE_UNFINDED)
            {
                new_ = true;
            }
            state_ = state;
            stateCnt_ = 0;
        }

        /// <summary>int16 state, int32 counter, bool new mark, int16 count and the nine live values as int32.</summary>
        public override void Serialize(OutputStream os)
        {
            DataSave.WriteShort(os, state_);
            DataSave.WriteInt(os, stateCnt_);
            DataSave.WriteBool(os, new_);
            DataSave.WriteParamI(os, paramI_);
        }

        /// <summary>
        /// Reads what Serialize wrote into a fresh array of nine: values stored past the ninth are read
        /// and dropped, missing ones stay 0; a count that cannot be right is the save's error.
        /// </summary>
        public override void Deserialize(InputStream stream)
        {
            state_ = DataSave.ReadShort(stream);
            stateCnt_ = DataSave.ReadInt(stream);
            new_ = DataSave.ReadBool(stream);
            paramI_ = DataSave.ReadParamI(stream, PARAMI_MAX);
            SetLv(paramI_[PARAMI_LV]);
        }

        // ---- plain reads ----

        public bool IsNew()
        {
            return new_;
        }

        public string Get_name()
        {
            return name_;
        }

        public int Get_goodsIconId()
        {
            return goodsIconId_;
        }

        /// <summary>Not yet seen in the shop.</summary>
        public bool IsNew_shopSee()
        {
            return paramI_[PARAMI_IS_SHOPSEE] == 0;
        }

        /// <summary>Any of the bits of spProcType is set in the row's special-processing bits.</summary>
        public bool IsSpProc(int spProcType)
        {
            return (spProcTypeFlag_ & spProcType) != 0;
        }

        /// <summary>The club building.</summary>
        public bool IsData_school()
        {
            return IsSpProc(SPPROCTYPE_SCHOOL);
        }

        /// <summary>A small practice court with its own goal.</summary>
        public bool Is_data_miniPracticeTenant()
        {
            return IsSpProc(SPPROCTYPE_MAIN_GOAL);
        }

        /// <summary>The row carries the practice-ground flag.</summary>
        public bool IsData_practiceGround()
        {
            return Check(FLAG_PRACTICE_GROUND);
        }

        /// <summary>This row is the table's practice ground (data_practiceGround, same id).</summary>
        public bool Is_data_practiceGround()
        {
            return data_practiceGround != null && data_practiceGround.id_ == id_;
        }

        // ---- stock ----

        /// <summary>Adds num pieces to the stock, kept between 0 and the largest int whatever the sign of num.</summary>
        public void Add_haveNum(int num)
        {
            paramI_[PARAMI_HAVENUM] = (int)Math.Clamp((long)paramI_[PARAMI_HAVENUM] + num, 0, int.MaxValue);
        }

        /// <summary>Takes num pieces from the stock, kept between 0 and the largest int whatever the sign of num.</summary>
        public void Sub_haveNum(int num)
        {
            paramI_[PARAMI_HAVENUM] = (int)Math.Clamp((long)paramI_[PARAMI_HAVENUM] - num, 0, int.MaxValue);
        }

        // ---- items that acted on the facility ----

        /// <summary>Notes that the item acted on the facility; ids outside 0 to 159 have no bit and change nothing.</summary>
        public void Regist_actItem(ItemData itemData)
        {
            int id = itemData.id_;
            if (id < 0 || id > ACTITEM_ID_MAX || Is_actItem(itemData))
            {
                return;
            }
            paramI_[PARAMI_ACTITEM_FLAG00 + id / 32] |= 1 << (id % 32);
        }

        /// <summary>The item's bit of the act-item words; false for an id outside 0 to 159.</summary>
        public bool Is_actItem(ItemData itemData)
        {
            int id = itemData.id_;
            if (id < 0 || id > ACTITEM_ID_MAX)
            {
                return false;
            }
            return (paramI_[PARAMI_ACTITEM_FLAG00 + id / 32] & (1 << (id % 32))) != 0;
        }

        /// <summary>One of the item rows listed as suiting the facility is this item.</summary>
        public bool Is_itemUse_good(ItemData itemData)
        {
            ItemData[] items = appData_.itemData_;
            foreach (int row in itemCombi_data_good_)
            {
                if (row >= 0 && row < items.Length && items[row].id_ == itemData.id_)
                {
                    return true;
                }
            }
            return false;
        }

        /// <summary>
        /// The research points a use earns at the current level, as three pairs {kind, amount}: satisfaction
        /// (parameter 5), training (6) and shopping (7). A shared array: the next call overwrites it.
        /// </summary>
        public int[][] Get_addResearchPointList()
        {
            for (int i = 0; i < 3; i++)
            {
                addResearchPointList_[i][0] = i;
                addResearchPointList_[i][1] = Get_param(5 + i);
            }
            return addResearchPointList_;
        }

        // ---- class-wide set-up and queries ----

        /// <summary>After the tables are read: the practice ground is the last row flagged as one.</summary>
        public static void Setting()
        {
            data_practiceGround = null;
            foreach (TenantData t in appData_.tenantData_)
            {
                if (t.IsData_practiceGround())
                {
                    data_practiceGround = t;
                }
            }
        }

        /// <summary>Some kind carries the new mark.</summary>
        public static bool Is_existNewMark()
        {
            foreach (TenantData t in appData_.tenantData_)
            {
                if (t.new_)
                {
                    return true;
                }
            }
            return false;
        }

        public static void Remove_newMark()
        {
            foreach (TenantData t in appData_.tenantData_)
            {
                t.new_ = false;
            }
        }

        /// <summary>Marks the kinds of which a facility stands on the map, one under construction not counting.</summary>
        public static void Proc_updateExistInfo()
        {
            TenantData[] table = appData_.tenantData_;
            foreach (TenantData t in table)
            {
                t.isExist_ = false;
            }
            Vector<Tenant> tenants = SchoolManager.GetInstance().tenantList_;
            for (int i = 0; i < tenants.Size(); i++)
            {
                Tenant tenant = tenants.ElementAt(i);
                if (tenant.param_.ints![Tenant.PARAMI_STATE] == Tenant.STATE_BUILD)
                {
                    continue;
                }
                TenantData? data = tenant.Get_tenantData();
                if (data != null)
                {
                    data.isExist_ = true;
                }
            }
        }

        /// <summary>The number of facilities on the map of the same kind (same id).</summary>
        public static int Get_buildNum(TenantData tenantData)
        {
            int n = 0;
            Vector<Tenant> tenants = SchoolManager.GetInstance().tenantList_;
            for (int i = 0; i < tenants.Size(); i++)
            {
                if (tenants.ElementAt(i).Get_tenantData()?.id_ == tenantData.id_)
                {
                    n++;
                }
            }
            return n;
        }

        /// <summary>The popularity rank 0 to 6 of a value: the first limit it stays below; 6 from 220 on.</summary>
        public static int Get_popularRank(int value)
        {
            return StepIndex(POPULARRANK_DATA, value);
        }

        /// <summary>The number of plus marks 1 to 5 of a value: one more than the first limit it stays below; 5 from 130 on.</summary>
        public static int Get_paramPlusNum(int value)
        {
            return StepIndex(PARAMPLUSNUM_DATA, value) + 1;
        }

        // The first index whose limit the value stays below, stopping at the last index (whose limit is never compared).
        private static int StepIndex(int[] limits, int value)
        {
            int i = 0;
            while (i < limits.Length - 1 && value >= limits[i])
            {
                i++;
            }
            return i;
        }

        /// <summary>
        /// The discovery by war potential: among the kinds found this way (SPPROCTYPE_WITHDRAWAL) that are
        /// not yet found and whose war potential is not above w, one drawn at random by equal weights
        /// becomes held with the new mark and is returned; null when there is none.
        /// </summary>
        public static TenantData? Get_tenantData_fromWarPotensial(int warPotensial)
        {
            Vector<TenantData> list = new Vector<TenantData>();
            int sum = 0;
            foreach (TenantData t in appData_.tenantData_)
            {
                if (!t.IsSpProc(SPPROCTYPE_WITHDRAWAL) || t.state_ != STATE_UNFINDED || t.xls_setParam_[0] > warPotensial)
                {
                    continue;
                }
                t.selectRate_ = t.state_ == STATE_UNFINDED ? SELECTRATE_UNFINDED : SELECTRATE_FINDED;
                sum += t.selectRate_;
                list.AddElement(t);
            }
            if (list.Size() == 0)
            {
                return null;
            }
            int r = GameUtil.Random(sum);
            TenantData chosen = list.ElementAt(0);
            for (int i = 0; i < list.Size(); i++)
            {
                TenantData t = list.ElementAt(i);
                if (r < t.selectRate_)
                {
                    chosen = t;
                    break;
                }
                r -= t.selectRate_;
            }
            chosen.ChangeState(STATE_HAVE);
            return chosen;
        }

        /// <summary>
        /// Whether the build menu marks this kind as recommended: never a road, nor a kind with the new
        /// mark (but the practice ground with a piece in stock is); while no practice ground stands, only
        /// the practice ground; otherwise a kind of which none stands and whose build cost the club can pay.
        /// </summary>
        public bool Is_associationRecommend()
        {
            if (type_ == TYPE_ROAD)
            {
                return false;
            }
            if (new_ && !(Is_data_practiceGround() && paramI_[PARAMI_HAVENUM] > 0))
            {
                return false;
            }
            bool standing = false;
            bool practiceGround = false;
            Vector<Tenant> tenants = SchoolManager.GetInstance().tenantList_;
            for (int i = 0; i < tenants.Size(); i++)
            {
                TenantData? data = tenants.ElementAt(i).Get_tenantData();
                if (data == null)
                {
                    continue;
                }
                if (data.id_ == id_)
                {
                    standing = true;
                }
                if (data.Is_data_practiceGround())
                {
                    practiceGround = true;
                }
            }
            if (!practiceGround)
            {
                return Is_data_practiceGround();
            }
            return !standing && userData_.CheckPay_costType_value(UserData.COSTTYPE_MONEY, Get_buildCost(), false, false, UserData.RECORD_ID_BUILD);
        }

        /// <summary>
        /// The recommendation of a build-menu tab: in the equipment tab every recommended kind; in the
        /// other tabs only the first (by buildCategoryOrder_) of the recommended, found, buildable kinds
        /// other than the club building.
        /// </summary>
        public static bool Is_associationRecommend_buildCategory(int buildCategory, TenantData tenantData)
        {
            if (buildCategory == BUILD_CATEGORY_EQUIPMENT)
            {
                return tenantData.Is_associationRecommend();
            }
            Vector<TenantData> list = new Vector<TenantData>();
            foreach (TenantData t in appData_.tenantData_)
            {
                if (t.buildCategory_ == buildCategory && t.state_ != STATE_UNFINDED && t.Check(FLAG_BUILDABLE) && !t.IsData_school()
                    && t.Is_associationRecommend())
                {
                    list.AddElement(t);
                }
            }
            if (list.Size() == 0)
            {
                return false;
            }
            for (int i = 0; i < list.Size(); i++)
            {
                for (int j = list.Size() - 1; j > i; j--)
                {
                    if (list.ElementAt(j).buildCategoryOrder_ < list.ElementAt(i).buildCategoryOrder_)
                    {
                        TenantData a = list.ElementAt(i);
                        list.SetElementAt(list.ElementAt(j), i);
                        list.SetElementAt(a, j);
                    }
                }
            }
            return list.ElementAt(0) == tenantData;
        }

        /// <summary>On sale in the shop: a rank is set and the user team's rank plus one reaches it.</summary>
        public bool Is_onSale()
        {
            int rank = shopParam_[SHOPPARAM_SELLRANK];
            return rank != -1 && userData_.userTeamRank_ + 1 >= rank;
        }

        /// <summary>Some kind on sale that is not held has not been seen in the shop.</summary>
        public static bool Is_exist_shopSeeNew()
        {
            foreach (TenantData t in appData_.tenantData_)
            {
                if (t.Is_onSale() && t.state_ != STATE_HAVE && t.paramI_[PARAMI_IS_SHOPSEE] == 0)
                {
                    return true;
                }
            }
            return false;
        }

        /// <summary>Every kind on sale counts as seen, whatever its state.</summary>
        public static void Remove_shopSeeNew()
        {
            foreach (TenantData t in appData_.tenantData_)
            {
                if (t.Is_onSale())
                {
                    t.paramI_[PARAMI_IS_SHOPSEE] = 1;
                }
            }
        }
    }
}
