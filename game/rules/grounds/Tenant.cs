using System;
using venmar.m3d4.util3d;
using venmar.util;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using Camera = game.rules.match.Camera;

namespace game.rules.grounds
{
    /// <summary>
    /// One facility standing on the club grounds: a shop, a stall, a shower room, a machine, a practice
    /// court, the club building, a fountain or a plant. Its kind, footprint, costs and per-level values
    /// are its row (TenantData); the Tenant holds what belongs to one placed copy: where it stands and
    /// which cells it covers, its unique id, its state (under construction, standing, being demolished)
    /// and timers, its users and queue, its stock and yearly profit, its parameter rows and bonuses, its
    /// balloons and the goal of a small practice court. The grounds manager owns the list and updates
    /// each facility once per grounds step. Each concern has a file of its own: the record
    /// (Tenant.Record.cs), the parameters (Tenant.Params.cs), the bonuses (Tenant.Bonus.cs), the balloons
    /// (Tenant.Balloons.cs); FacilityView draws it.
    /// </summary>
    public partial class Tenant
    {
        // ---- slots of param_.ints ----
        public const int PARAMI_ID = 0;
        public const int PARAMI_STATE = 1;
        public const int PARAMI_STATECNT = 2;
        public const int PARAMI_DATAID = 3;
        public const int PARAMI_BUILDTIME = 4;
        public const int PARAMI_ROTATE = 5;
        public const int PARAMI_FLAG = 6;
        public const int PARAMI_BUILDBONUSAROUND_CNT = 7;
        public const int PARAMI_TENANTUSE_STATE = 8;
        public const int PARAMI_TENANTUSE_STATECNT = 9;
        public const int PARAMI_TENANTUSE_RESULT = 10;
        public const int PARAMI_TENANTUSE_METER_VALUE = 11;
        public const int PARAMI_TENANTUSE_METER_VALUE_INIT = 12;
        public const int PARAMI_TENANTUSE_METER_ADD = 13;
        public const int PARAMI_TENANTUSE_METER_ADD_REST = 14;
        public const int PARAMI_TENANTUSE_GETBONUS_HAVENUM = 15;
        public const int PARAMI_TENANTUSE_GETBONUS_GETNUM = 16;
        public const int PARAMI_TENANTUSE_GETBONUS_CNT = 17;
        public const int PARAMI_TENANTUSE_GETPOINT_CNT = 18;
        public const int PARAMI_TENANTUSE_GETPOINT_ADD = 19;
        public const int PARAMI_TENANTUSE_BUYGOODSNUM = 20;
        public const int PARAMI_TENANTUSE_INCOME = 21;
        public const int PARAMI_GETBONUS_EFF_STATE = 22;
        public const int PARAMI_GETBONUS_EFF_STATECNT = 23;
        public const int PARAMI_GETBONUS_EFF_START_HAVENUM = 24;
        public const int PARAMI_SPECIALCONNER_FLAG00 = 25;
        public const int PARAMI_SPECIALCONNER_FLAG01 = 26;
        public const int PARAMI_SPECIALCONNER_FLAG02 = 27;
        public const int PARAMI_SPECIALCONNER_FLAG03 = 28;
        public const int PARAMI_SPECIALCONNER_FLAG04 = 29;
        public const int PARAMI_SPECIALCONNER_CHECK = 30;
        public const int PARAMI_STOCK = 31;
        public const int PARAMI_EXP = 32;
        public const int PARAMI_LV = 33;
        public const int PARAMI_RING_EFFCNT = 34;
        public const int PARAMI_RECORD = 35;
        public const int PARAMI_MINIPRACTICE_GOAL = 36;
        public const int PARAMI_MAX = 37;

        /// <summary>Bit of PARAMI_FLAG: no cell of the facility can be reached from the visitors' entrance.</summary>
        public const int FLAG_NOTROUTE = 1;

        // ---- states ----
        public const int STATE_VACANT = 0;
        public const int STATE_TENANT = 1;
        public const int STATE_BUILD = 2;
        public const int STATE_DESTRUCT = 3;
        public const int STATE_STRENGH = 4;

        /// <summary>Updates a demolition lasts.</summary>
        public const int DESTRUCT_TIME = 12;

        /// <summary>Updates between the checks for users and queuers stuck away from the facility, and how far (in cells) they may be.</summary>
        public const int STRAYCHECK_INTERVAL = 100;
        public const int STRAYCHECK_DISTANCE = 9;

        /// <summary>The event shown when the first practice court is finished.</summary>
        public const int EVENTID_FIRST_PRACTICEGROUND = 1064;

        /// <summary>Unique ids stay below this; past it the numbering starts again below UID_RESTART.</summary>
        public const int UID_MAX = 99999999;
        public const int UID_RESTART = 99990000;

        // ---- the monthly records ----
        public const int RECORDIDX_INCOME = 0;
        public const int RECORDIDX_UPKEEP = 1;
        public const int RECORDIDX_USENUM = 2;
        public const int RECORDIDX_END = 3;
        public const int RECORD_MONTHS = 12;

        // ---- around effects (kept in the record only) ----
        public const int AROUNDEFF_IDX_TYPE = 0;
        public const int AROUNDEFF_IDX_VALUE = 1;
        public const int AROUNDEFF_MAX = 2;

        /// <summary>The use places: two sets of four.</summary>
        public const int USEPOS_SETS = 2;
        public const int USEPOS_NUM = 4;

        private static readonly int[] defParamI_ = DefParamI();
        private static readonly string[] defParamS_ = [];

        private static int[] DefParamI()
        {
            int[] ints = new int[PARAMI_MAX];
            ints[PARAMI_LV] = 1;
            return ints;
        }

        /// <summary>The base cell {x, y} of the footprint.</summary>
        public int[] address_ = new int[2];

        /// <summary>The characters inside; element 0 is the active user.</summary>
        public Vector<Player> usePlayerList_ = new Vector<Player>();

        /// <summary>The characters queuing, in arrival order.</summary>
        public Vector<Player> orderPlayerList_ = new Vector<Player>();

        /// <summary>[month 0..11][RECORDIDX_] the monthly records; saved and moved.</summary>
        public int[][] record_ = NewTable(RECORD_MONTHS, RECORDIDX_END);

        /// <summary>The facility's int state (PARAMI_ slots), no strings.</summary>
        public Property param_ = NewParam(0);

        /// <summary>Around-effect entries [type, value]; kept in the record, nothing fills them.</summary>
        public Vector<int[]> aroundEffList_ = new Vector<int[]>();

        /// <summary>The practice area of a practice-court facility, else null.</summary>
        public TArea? tArea_;

        /// <summary>The queued balloons, each [type, counter, value].</summary>
        public Vector<int[]> fukidashiList_ = new Vector<int[]>();

        /// <summary>The cells the footprint covers, in footprint order.</summary>
        public MapchipMain[] mapchips_ = [];

        /// <summary>The parameter rows: old value, item increase, bonus (TENANTPARAMIDX_ by TENANTPARAM_).</summary>
        public int[][] tenantParam_ = NewTable(TENANTPARAMIDX_MAX, TENANTPARAM_MAX);

        /// <summary>One count per item id, sized to the item table when built.</summary>
        public int[] dropItemNum_ = [];

        /// <summary>Neighbour bonuses received, each [giver's row id, parameter, amount].</summary>
        public Vector<int[]> buildAroundBonusList_ = new Vector<int[]>();

        /// <summary>The ring and backboard of a small practice court.</summary>
        public Vector3D practice_goalPos_ = new Vector3D();
        public Vector3D practice_boardPos_ = new Vector3D();

        /// <summary>The practice ball of a small practice court, else null.</summary>
        public Ball? practice_ball_;

        /// <summary>[set][place] the offsets of the users' places; null until set.</summary>
        public Vector3D[][]? useGPosAry_;

        /// <summary>
        /// Scratch: the practice effect before a parameter refresh; the grounds manager also sorts by it
        /// when it hit-tests the bonus marks.
        /// </summary>
        public int value1_;

        // The ids Deserialize read, resolved by Deserialize_final.
        public int[] deserializeFinal_usePlayer_schoolId = [];
        public int[] deserializeFinal_orderPlayer_schoolId = [];
        public int deserializeFinal_tArea_id = -1;

        // The combination search's group list and the facility's neighbours, created on first use.
        public Vector<Tenant>? work_specialConnerTenantList_;
        public Vector<Tenant>? aroundTenantList_;

        // The shared answer of Get_tenantInAddressList.
        private static readonly Vector<int[]> tenantInAddressList_ = new Vector<int[]>();

        // ---- shared with the drawing ----

        public static readonly int[] BUILDAROUNDBONUS_EFFECT = { 4, 8, 12, 16 };
        public static readonly int[] TENANTUSE_BONUSITEM_OY_SPOS = { 21, 21 };
        /// <summary>The icon mode of the parameter icons.</summary>
        public const int ICONMODE_TENANTPARAM = 25;
        internal static readonly int[] work_cpos = new int[2];
        internal static readonly int[] work_cpos_staticRender = new int[2];

        // The view position of cell (x, y) into o, and its still-layer y; false when the grid has no such cell.
        internal static bool CellPos(int x, int y, int[] o, int[] st)
        {
            int[]? spos = ScreenPos(x, y);
            if (spos == null)
            {
                return false;
            }
            Camera.ConvertScreenToCamera_main(spos, o);
            Camera.ConvertScreenToCamera_staticRender(spos, st);
            return true;
        }

        internal static int AddDepth(MapchipMainData? chip, int rotate)
        {
            int[]? add = chip?.addDepth_;
            return add != null && rotate >= 0 && rotate < add.Length ? add[rotate] : 0;
        }

        public Tenant()
        {
            Init();
        }

        public void Init()
        {
            Init(0, new int[2]);
        }

        /// <summary>
        /// A fresh facility of row tenantDataId at the base address: fresh lists, zero records and parameter
        /// rows, no cells, no drop counts, no practice ball, area or use places, default values (level 1).
        /// The builder fills in the id, rotation, stock, cells, drop counts, state and build time.
        /// </summary>
        public void Init(int tenantDataId, int[] baseAddress)
        {
            usePlayerList_ = new Vector<Player>();
            orderPlayerList_ = new Vector<Player>();
            record_ = NewTable(RECORD_MONTHS, RECORDIDX_END);
            param_ = NewParam(tenantDataId);
            aroundEffList_ = new Vector<int[]>();
            tArea_ = null;
            fukidashiList_ = new Vector<int[]>();
            mapchips_ = [];
            tenantParam_ = NewTable(TENANTPARAMIDX_MAX, TENANTPARAM_MAX);
            dropItemNum_ = [];
            buildAroundBonusList_ = new Vector<int[]>();
            practice_goalPos_ = new Vector3D();
            practice_boardPos_ = new Vector3D();
            practice_ball_ = null;
            useGPosAry_ = null;
            value1_ = 0;
            address_ = new[] { baseAddress[0], baseAddress[1] };
        }

        private static Property NewParam(int tenantDataId)
        {
            int[] ints = (int[])defParamI_.Clone();
            ints[PARAMI_DATAID] = tenantDataId;
            return new Property(null, ints, null, (string[])defParamS_.Clone(), null);
        }

        private static int[][] NewTable(int rows, int columns)
        {
            int[][] t = new int[rows][];
            for (int i = 0; i < rows; i++)
            {
                t[i] = new int[columns];
            }
            return t;
        }

        // ---- plain reads ----

        internal int[] P => param_.ints!;

        /// <summary>The facility's row, or null for -1 (or a row the table does not have).</summary>
        public TenantData? Get_tenantData()
        {
            return RowOf(P[PARAMI_DATAID]);
        }

        private static TenantData? RowOf(int id)
        {
            TenantData[] table = AppData.GetInstance().tenantData_;
            return id >= 0 && id < table.Length ? table[id] : null;
        }

        /// <summary>The facility's unique id.</summary>
        public int Get_id() => P[PARAMI_ID];

        /// <summary>Under construction.</summary>
        public bool Is_building() => P[PARAMI_STATE] == STATE_BUILD;

        public int Get_state() => P[PARAMI_STATE];

        public int Get_rotate() => P[PARAMI_ROTATE];

        /// <summary>The ring facing of a small practice court: its rotation.</summary>
        public int Get_practice_ringDirect() => P[PARAMI_ROTATE];

        /// <summary>No use in this game: the slot stays 1 (the level belongs to the row).</summary>
        public int Get_lv() => P[PARAMI_LV];

        /// <summary>No use in this game: the slot stays 0 (the experience belongs to the row).</summary>
        public int Get_exp() => P[PARAMI_EXP];

        /// <summary>Same base cell and same row.</summary>
        public bool Is_sameTenant(Tenant tenant)
        {
            return address_[0] == tenant.address_[0] && address_[1] == tenant.address_[1] && P[PARAMI_DATAID] == tenant.P[PARAMI_DATAID];
        }

        public bool Check_flag(int flag) => (P[PARAMI_FLAG] & flag) != 0;

        public void On_flag(int flag) => P[PARAMI_FLAG] |= flag;

        public void Off_flag(int flag) => P[PARAMI_FLAG] &= ~flag;

        /// <summary>
        /// The addresses of every covered cell, in a list shared by every facility: each call clears and
        /// refills it, so it is valid only until the next call.
        /// </summary>
        public Vector<int[]> Get_tenantInAddressList()
        {
            tenantInAddressList_.RemoveAllElements();
            foreach (MapchipMain cell in mapchips_)
            {
                tenantInAddressList_.AddElement(cell.address_);
            }
            return tenantInAddressList_;
        }

        public void SetTenantNameValue(int value)
        {
        }

        public void DeleteTenantNameValue()
        {
        }

        /// <summary>Adds value to the current month's record of recordIdx (nothing books monthly records yet).</summary>
        public void SetRecordData(int recordIdx, int value)
        {
            int month = AppData.GetInstance().save_?.ints?[AppData.SAVEI_MONTH] ?? 0;
            if (month >= 0 && month < RECORD_MONTHS && recordIdx >= 0 && recordIdx < RECORDIDX_END)
            {
                record_[month][recordIdx] += value;
            }
        }

        // ---- unique ids ----

        /// <summary>A new unique id: the largest on the grounds plus 1 (1 on empty grounds), restarting below 99990000 past 99999999.</summary>
        public static int GetTenantUId()
        {
            Vector<Tenant> list = SchoolManager.GetInstance().tenantList_;
            int max = 0;
            for (int i = 0; i < list.Size(); i++)
            {
                max = Math.Max(max, list.ElementAt(i).Get_id());
            }
            if (max + 1L <= UID_MAX)
            {
                return max + 1;
            }
            int below = 0;
            for (int i = 0; i < list.Size(); i++)
            {
                int id = list.ElementAt(i).Get_id();
                if (id < UID_RESTART)
                {
                    below = Math.Max(below, id);
                }
            }
            return below + 1;
        }

        // ---- states ----

        /// <summary>Sets the state and clears its counter; entering construction also clears the build time.</summary>
        public void ChangeState(int state)
        {
            P[PARAMI_STATE] = state;
            P[PARAMI_STATECNT] = 0;
            if (state == STATE_BUILD)
            {
                P[PARAMI_BUILDTIME] = 0;
            }
        }

        /// <summary>
        /// Ends the construction: standing, the club screen redrawn, the "opened" balloon, and a finish
        /// effect over every covered cell. Also run when an event opens a facility at once.
        /// </summary>
        public void Finish_build()
        {
            ChangeState(STATE_TENANT);
            AppData app = AppData.GetInstance();
            app.eventScreens_.Redraw_grounds();
            Regist_fukidashi(FUKIDASHITYPE_OPEN, 0);
            foreach (MapchipMain cell in mapchips_)
            {
                int[]? spos = ScreenPos(cell.address_[0], cell.address_[1]);
                if (spos != null)
                {
                    app.AddEffectAnime(AppData.EFID_MAIN_FINISH_BUILD, spos[0] + 30, spos[1], 0, 0);
                }
            }
        }

        /// <summary>Starts the demolition and sends the users and the queue away.</summary>
        public void DestructTenant()
        {
            ChangeState(STATE_DESTRUCT);
            OutUserTPlayers();
        }

        /// <summary>A state nothing enters in this game; it behaves like standing.</summary>
        public void StrenghTenant()
        {
            ChangeState(STATE_STRENGH);
            OutUserTPlayers();
        }

        /// <summary>
        /// The construction picture 0, 1 or 2 at counter cnt: cnt mapped from 0 .. build time + 1 onto
        /// 0 .. 3 (clamped), at most 2.
        /// </summary>
        public int Get_buildAnimeIndex(int cnt)
        {
            return Math.Min(GameUtil.RateConvert(cnt, 0, P[PARAMI_BUILDTIME] + 1, 0, 3, true), 2);
        }

        public int Get_buildAnimeIndex()
        {
            return Get_buildAnimeIndex(P[PARAMI_STATECNT]);
        }

        /// <summary>The construction picture changed at counter cnt (from cnt - 1): the club screen's still layer must be redrawn.</summary>
        public bool Is_buildAnimeChanged(int cnt)
        {
            return Get_buildAnimeIndex(cnt - 1) != Get_buildAnimeIndex(cnt);
        }

        // ---- the grounds step ----

        /// <summary>
        /// One grounds step: the counters, the part that also runs in building mode, the end of a
        /// demolition or construction, the check for characters stuck away from the facility, and the use
        /// step of the active user.
        /// </summary>
        public void Update()
        {
            int[] p = P;
            p[PARAMI_STATECNT] = (int)((p[PARAMI_STATECNT] + 1L) % int.MaxValue);
            if (p[PARAMI_RING_EFFCNT] > 0)
            {
                p[PARAMI_RING_EFFCNT]--;
            }
            Update_common();
            if (p[PARAMI_STATE] == STATE_DESTRUCT)
            {
                if (p[PARAMI_STATECNT] >= DESTRUCT_TIME)
                {
                    ChangeState(STATE_VACANT);
                }
                return;
            }
            TenantData? data = Get_tenantData();
            if (data == null)
            {
                return;
            }
            if (p[PARAMI_STATE] == STATE_BUILD)
            {
                if (Is_buildAnimeChanged(p[PARAMI_STATECNT]))
                {
                    AppData.GetInstance().eventScreens_.Redraw_grounds();
                }
                if (p[PARAMI_STATECNT] >= p[PARAMI_BUILDTIME])
                {
                    Finish_build();
                    Update_tenantParamAll(true, this);
                    if (data.Is_data_practiceGround())
                    {
                        AppData app = AppData.GetInstance();
                        if (!app.CheckAlreadyEvent(EVENTID_FIRST_PRACTICEGROUND))
                        {
                            app.ExecEvent(EVENTID_FIRST_PRACTICEGROUND, null, null);
                        }
                    }
                }
            }
            int cnt = p[PARAMI_STATECNT];
            if (cnt >= STRAYCHECK_INTERVAL && cnt % STRAYCHECK_INTERVAL == 0 && (orderPlayerList_.Size() > 0 || usePlayerList_.Size() > 0))
            {
                SendAway_strayPlayer(orderPlayerList_);
                SendAway_strayPlayer(usePlayerList_);
            }
            Player? user = usePlayerList_.Size() > 0 ? usePlayerList_.ElementAt(0) : null;
            if (user != null && !user.Is_existScript(Player.SCR_TENANT_IN))
            {
                Update_useStep(user);
            }
        }

        // The first character of the list goes home when it strayed.
        private void SendAway_strayPlayer(Vector<Player> list)
        {
            Player? first = list.Size() > 0 ? list.ElementAt(0) : null;
            if (first != null && Is_strayPlayer(first))
            {
                Set_tenantOut(first);
                first.GoHome();
            }
        }

        /// <summary>A character that is more than 9 cells (Manhattan) from the base cell, or without a group, is stuck.</summary>
        public bool Is_strayPlayer(Player player)
        {
            int d = Math.Abs(address_[0] - player.address_[0]) + Math.Abs(address_[1] - player.address_[1]);
            return d > STRAYCHECK_DISTANCE || player.group_ == null;
        }

        /// <summary>
        /// The part of the step that also runs while the club screen is in building mode: the
        /// neighbour-bonus frame, the bonus mark's hop, the item pick-up, the balloons and the practice ball.
        /// </summary>
        public void Update_common()
        {
            int[] p = P;
            if (p[PARAMI_BUILDBONUSAROUND_CNT] > 0)
            {
                p[PARAMI_BUILDBONUSAROUND_CNT]--;
            }
            if (p[PARAMI_TENANTUSE_STATE] == 0)
            {
                p[PARAMI_TENANTUSE_GETBONUS_CNT]++;
            }
            Update_getBonus_eff();
            Update_fukidashi();
            practice_ball_?.Update(true);
        }

        // ---- moving a facility ----

        private static int[][]? move_record_;
        private static Property? move_param_;
        private static int[][]? move_tenantParam_;
        private static int[]? move_dropItemNum_;

        /// <summary>Keeps the facility's records, values, parameter rows and drop counts while it is moved.</summary>
        public static void Save_tenantMoveParam(Tenant srcTenant)
        {
            move_record_ ??= NewTable(RECORD_MONTHS, RECORDIDX_END);
            move_param_ ??= NewParam(0);
            move_tenantParam_ ??= NewTable(TENANTPARAMIDX_MAX, TENANTPARAM_MAX);
            int items = AppData.GetInstance().itemData_.Length;
            if (move_dropItemNum_ == null || move_dropItemNum_.Length != items)
            {
                move_dropItemNum_ = new int[items];
            }
            CopyTable(srcTenant.record_, move_record_);
            CopyParam(srcTenant.param_, move_param_);
            CopyTable(srcTenant.tenantParam_, move_tenantParam_);
            Array.Clear(move_dropItemNum_);
            Array.Copy(srcTenant.dropItemNum_, move_dropItemNum_, Math.Min(srcTenant.dropItemNum_.Length, move_dropItemNum_.Length));
        }

        /// <summary>
        /// Puts what Save_tenantMoveParam kept into the rebuilt facility, element by element: it keeps its
        /// id, stock, records, use state, bonus items and parameter rows. The caller then gives it the new
        /// build's state, counter, build time and rotation. Nothing happens when nothing was kept.
        /// </summary>
        public static void Load_tenantMoveParam(Tenant dstTenant)
        {
            if (move_record_ == null || move_param_ == null || move_tenantParam_ == null || move_dropItemNum_ == null)
            {
                return;
            }
            CopyTable(move_record_, dstTenant.record_);
            CopyParam(move_param_, dstTenant.param_);
            CopyTable(move_tenantParam_, dstTenant.tenantParam_);
            Array.Copy(move_dropItemNum_, dstTenant.dropItemNum_, Math.Min(move_dropItemNum_.Length, dstTenant.dropItemNum_.Length));
        }

        private static void CopyTable(int[][] src, int[][] dst)
        {
            for (int i = 0; i < src.Length && i < dst.Length; i++)
            {
                Array.Copy(src[i], dst[i], Math.Min(src[i].Length, dst[i].Length));
            }
        }

        private static void CopyParam(Property src, Property dst)
        {
            int[] s = src.ints!;
            int[] d = dst.ints!;
            Array.Copy(s, d, Math.Min(s.Length, d.Length));
            string?[] ss = src.strs ?? [];
            string?[] ds = dst.strs ?? [];
            Array.Copy(ss, ds, Math.Min(ss.Length, ds.Length));
        }

        // ---- positions ----

        /// <summary>The map-screen position of a cell, or null when the grid has none there.</summary>
        internal static int[]? ScreenPos(int x, int y)
        {
            int[][][] spos = MapMain.MAPCHIP_SPOS;
            return y >= 0 && y < spos.Length && x >= 0 && x < spos[y].Length ? spos[y][x] : null;
        }
    }
}
