using venmar.m3d4.util3d;
using venmar.util;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using Camera = game.rules.match.Camera;

namespace game.rules.grounds
{
    /// <summary>
    /// One cell of the club grounds: what it shows (a top layer and, under a facility or road drawn over
    /// the ground, a ground layer), the facility or road laid on it, its derived values (road edges,
    /// inside the grounds, fences, buildable), the construction counter of the stands and the working
    /// values of the route search. The facility builder places facilities and roads through it.
    /// </summary>
    public partial class MapchipMain
    {
        public const int STATE_TENANT = 1;
        public const int STATE_MAPCHIPOBJ = 2;
        public const int STATE_ROAD = 3;
        public const int STATE_PLAIN = 4;

        /// <summary>The map-chip layers: 0 the top (the cell's own picture), 1 the ground under a facility or road.</summary>
        public const int MAPCHIPDATAID_IDX_TOP = 0;
        public const int MAPCHIPDATAID_IDX_GROUND = 1;
        public const int MAPCHIPDATAID_IDX_MAX = 2;
        public const int DATAINDEX_TOP = MAPCHIPDATAID_IDX_TOP;
        public const int DATAINDEX_GROUND = MAPCHIPDATAID_IDX_GROUND;

        public const int FLAG_BUILDABLE = 1;

        public const int PARAMI_EDGE_FLAG = 0;
        public const int PARAMI_INSCHOOLINFO = 1;
        public const int PARAMI_FENCE_FLAG = 2;
        public const int PARAMI_NEXTCOURTFENCE_FLAG = 3;
        public const int PARAMI_BUILDSTATE = 4;
        public const int PARAMI_BUILDSTATECNT = 5;
        public const int PARAMI_MAX = 6;

        public const int BUILDSTATE_NONE = 0;
        public const int BUILDSTATE_BUILD = 1;

        /// <summary>Goal points inside a cell, numbered like a keypad: left, centre, right by bottom, centre, top.</summary>
        public const int GOALPOSTYPE_1_L_B = 1;
        public const int GOALPOSTYPE_2_C_B = 2;
        public const int GOALPOSTYPE_3_R_B = 3;
        public const int GOALPOSTYPE_4_L_C = 4;
        public const int GOALPOSTYPE_5_C_C = 5;
        public const int GOALPOSTYPE_6_R_C = 6;
        public const int GOALPOSTYPE_7_L_T = 7;
        public const int GOALPOSTYPE_8_C_T = 8;
        public const int GOALPOSTYPE_9_R_T = 9;

        /// <summary>The route cost of a cell that has not been reached, and the stepping cost of a cell without a picture.</summary>
        public const int COST_NONE = int.MaxValue;

        /// <summary>The cell's own address {x, y}.</summary>
        public int[] address_ = new int[2];

        /// <summary>The map-chip rows of the two layers; -1 none.</summary>
        public int[] mapchipDataId_ = { -1, -1 };

        /// <summary>The facility standing on the cell, or null.</summary>
        public Tenant? tenant_;

        public int tenantDataId_ = -1;
        public int state_;
        public int mapchipFrame_;
        public int flag_;
        public int[] paramI_ = new int[PARAMI_MAX];

        // ---- the route search's working values (not saved) ----

        /// <summary>The cheapest cost found from the search's start; COST_NONE while not reached.</summary>
        public int cost_;
        public bool done_;
        /// <summary>The cell the cheapest route came from.</summary>
        public MapchipMain? from_;
        /// <summary>The side toward direction d (GameUtil.DIRECT order) is closed.</summary>
        public bool[] isNotRoute_ = new bool[4];
        /// <summary>The cost of stepping onto this cell.</summary>
        public int haveCost_;

        // ---- what BuildTenant replaced, put back by a virtual removal (not saved) ----

        public int old_tenantUid = -1;
        public int old_tenantDataId = -1;
        public int old_mapchipFrame;
        public int old_mapchipMainDataId_top = -1;
        public int old_mapchipMainDataId_ground = -1;
        public int old_state;
        private bool isPushBuildParam_;

        /// <summary>The facility's unique id read from the save, until the references are bound again.</summary>
        public int deserializeFinal_tenant_uid = -1;

        /// <summary>A cell at address (0, 0) with no data, no facility, state 0.</summary>
        public MapchipMain()
        {
        }

        /// <summary>A cell with that address, no data, no facility, state 0, four open sides.</summary>
        public MapchipMain(int addressX, int addressY)
        {
            address_ = new[] { addressX, addressY };
        }

        /// <summary>The map-chip row of the top layer, or null.</summary>
        public MapchipMainData? GetMapchipMainData()
        {
            return GetMapchipMainData(MAPCHIPDATAID_IDX_TOP);
        }

        /// <summary>The map-chip row of a layer, or null for -1 (or a row the table does not have).</summary>
        public MapchipMainData? GetMapchipMainData(int dataIndex)
        {
            int id = mapchipDataId_[dataIndex];
            MapchipMainData[] table = AppData.GetInstance().mapchipMainData_;
            return id >= 0 && id < table.Length ? table[id] : null;
        }

        /// <summary>The layer that carries a road: the ground under a facility drawn over the ground, else the top.</summary>
        public MapchipMainData? Get_roadMapchipMainData()
        {
            return GetMapchipMainData(RoadLayer());
        }

        private int RoadLayer()
        {
            TenantData? data = tenant_?.Get_tenantData();
            return data != null && data.IsSpProc(TenantData.SPPROCTYPE_DRAW_GROUND) ? MAPCHIPDATAID_IDX_GROUND : MAPCHIPDATAID_IDX_TOP;
        }

        public void SetDataId(int dataId)
        {
            SetDataId(dataId, MAPCHIPDATAID_IDX_TOP);
        }

        public void SetDataId(int dataId, int dataIndex)
        {
            mapchipDataId_[dataIndex] = dataId;
        }

        /// <summary>The same as setting the top layer.</summary>
        public void BuildBackObj(int mapchipMainDataId)
        {
            SetDataId(mapchipMainDataId);
        }

        public void SetTenant(Tenant? tenant)
        {
            tenant_ = tenant;
        }

        public Tenant? GetTenant()
        {
            return tenant_;
        }

        public void ChangeState(int nextState)
        {
            state_ = nextState;
        }

        /// <summary>
        /// Places one cell of a facility: the cell's values are kept for a virtual removal, the top layer
        /// becomes the facility's chip and the cell belongs to the facility (state facility for a
        /// facility kind, map object otherwise).
        /// </summary>
        public void BuildTenant(Tenant tenant, int tenantDataId, int mapchipFrame, int mapchipMainDataId)
        {
            Push_buildParam();
            mapchipDataId_[MAPCHIPDATAID_IDX_TOP] = mapchipMainDataId;
            tenant_ = tenant;
            tenantDataId_ = tenantDataId;
            mapchipFrame_ = mapchipFrame;
            TenantData? data = TenantRow(tenantDataId);
            state_ = data != null && data.type_ == TenantData.TYPE_TENANT ? STATE_TENANT : STATE_MAPCHIPOBJ;
        }

        private void Push_buildParam()
        {
            old_tenantUid = tenant_ != null ? tenant_.param_.ints![Tenant.PARAMI_ID] : -1;
            old_tenantDataId = tenantDataId_;
            old_mapchipFrame = mapchipFrame_;
            old_mapchipMainDataId_top = mapchipDataId_[MAPCHIPDATAID_IDX_TOP];
            old_mapchipMainDataId_ground = mapchipDataId_[MAPCHIPDATAID_IDX_GROUND];
            old_state = state_;
            isPushBuildParam_ = true;
        }

        /// <summary>
        /// Lays a piece of the road (or ground or object) of a facility row: a road goes onto the road
        /// layer; a facility kind only changes the ground when it is drawn over the ground; anything else
        /// replaces the top layer. A road makes the cell a road cell, any other non-facility kind plain.
        /// </summary>
        public void BuildRoad(int tenantDataId)
        {
            TenantData? r = TenantRow(tenantDataId);
            if (r == null || r.mapchipDataId_.Length == 0)
            {
                return;
            }
            switch (r.type_)
            {
                case TenantData.TYPE_ROAD:
                    mapchipDataId_[RoadLayer()] = r.mapchipDataId_[0];
                    break;
                case TenantData.TYPE_TENANT:
                    if (!r.IsSpProc(TenantData.SPPROCTYPE_DRAW_GROUND))
                    {
                        return;
                    }
                    mapchipDataId_[MAPCHIPDATAID_IDX_GROUND] = r.mapchipGroundDataId_ != -1
                        ? r.mapchipGroundDataId_
                        : MapchipMainData.data_school_loadMap_ground?.id_ ?? -1;
                    return;
                default:
                    mapchipDataId_[MAPCHIPDATAID_IDX_TOP] = r.mapchipDataId_[0];
                    break;
            }
            tenantDataId_ = tenantDataId;
            state_ = r.type_ == TenantData.TYPE_ROAD ? STATE_ROAD : STATE_PLAIN;
        }

        public void DestructTenant(bool effect)
        {
            DestructTenant(effect, false);
        }

        /// <summary>
        /// Removes the facility part of the cell. A virtual removal puts back every value kept by the last
        /// BuildTenant (the facility found again by its unique id); a real one leaves the destroyed ground,
        /// no facility and a plain cell, with a puff of smoke when asked.
        /// </summary>
        public void DestructTenant(bool effect, bool virtualDestructTenant)
        {
            if (virtualDestructTenant)
            {
                if (!isPushBuildParam_)
                {
                    return;
                }
                tenant_ = old_tenantUid == -1 ? null : SchoolManager.GetInstance().GetTenant_fromUId(old_tenantUid);
                tenantDataId_ = old_tenantDataId;
                mapchipFrame_ = old_mapchipFrame;
                mapchipDataId_[MAPCHIPDATAID_IDX_TOP] = old_mapchipMainDataId_top;
                mapchipDataId_[MAPCHIPDATAID_IDX_GROUND] = old_mapchipMainDataId_ground;
                state_ = old_state;
                isPushBuildParam_ = false;
                return;
            }
            mapchipDataId_[MAPCHIPDATAID_IDX_TOP] = MapchipMainData.Get_destructGround()?.id_ ?? -1;
            tenant_ = null;
            state_ = STATE_PLAIN;
            if (effect)
            {
                Smoke();
            }
        }

        /// <summary>Removes a road piece: the destroyed ground, a plain cell, a puff of smoke.</summary>
        public void DestructRoad()
        {
            mapchipDataId_[MAPCHIPDATAID_IDX_TOP] = MapchipMainData.Get_destructGround()?.id_ ?? -1;
            state_ = STATE_PLAIN;
            Smoke();
        }

        private void Smoke()
        {
            int[] s = MapMain.Get_spos(address_[0], address_[1]);
            AppData.GetInstance().AddEffectAnime(AppData.EFID_MAIN_SMOKE, s[0], s[1], 0, 0);
        }

        /// <summary>
        /// A road of that row may be laid here: not when the road layer already shows that road; on a
        /// facility only when the facility is drawn over the ground; on any other cell yes.
        /// </summary>
        public bool Is_buildAble_road(int tenantDataId_buildRoad)
        {
            TenantData? shown = Get_roadMapchipMainData()?.Get_tenantData();
            if (shown != null && shown.id_ == tenantDataId_buildRoad)
            {
                return false;
            }
            if (tenant_ != null)
            {
                TenantData? data = tenant_.Get_tenantData();
                return data != null && data.IsSpProc(TenantData.SPPROCTYPE_DRAW_GROUND);
            }
            return true;
        }

        // ---- the stands' construction ----

        /// <summary>
        /// Constructions begun on any cell, and cells read from a save (which may be under construction):
        /// the map's step visits its cells only while one may be under construction.
        /// </summary>
        internal static int buildStarts_;

        public void ChangeBuildState(int nextBuildState, int buildTime)
        {
            if (nextBuildState == BUILDSTATE_BUILD)
            {
                System.Threading.Interlocked.Increment(ref buildStarts_);
            }
            paramI_[PARAMI_BUILDSTATE] = nextBuildState;
            paramI_[PARAMI_BUILDSTATECNT] = buildTime;
        }

        /// <summary>
        /// One step of the construction counter of a stands cell: a counter of n (2 or more) ends the
        /// construction on the n-th step, 0 or 1 on the next. When it ends, the stands over the cell are no
        /// longer under construction, and the grounds hear that tiered stands were finished.
        /// </summary>
        public void Update()
        {
            if (paramI_[PARAMI_BUILDSTATE] != BUILDSTATE_BUILD)
            {
                return;
            }
            int before = paramI_[PARAMI_BUILDSTATECNT];
            paramI_[PARAMI_BUILDSTATECNT] = before - 1;
            if (before >= 2)
            {
                return;
            }
            ChangeBuildState(BUILDSTATE_NONE, 0);
            GuestSeat? seat = Get_belongGuestSeat();
            if (seat != null)
            {
                seat.Off_gameFlag(GuestSeat.GAMEFLAG_BUILD_GUESTSEAT);
                if (seat.paramI_[GuestSeat.PARAMI_SEATTYPE] != GuestSeat.SEATTYPE_BENCH)
                {
                    SchoolManager.GetInstance().On_gameFlag(SchoolManager.GAMEFLAG_FINISH_BUILD_GUESTSEAT);
                }
            }
        }

        /// <summary>The first stands whose rows (from entrance 0 to entrance 1) hold this cell's row; columns are not compared.</summary>
        public GuestSeat? Get_belongGuestSeat()
        {
            Vector<GuestSeat> seats = SchoolManager.GetInstance().guestSeatList_;
            for (int i = 0; i < seats.Size(); i++)
            {
                GuestSeat seat = seats.ElementAt(i);
                if (seat.entranceAddress_[0][1] <= address_[1] && address_[1] <= seat.entranceAddress_[1][1])
                {
                    return seat;
                }
            }
            return null;
        }

        // ---- routes ----

        /// <summary>The stepping cost: the top layer's route cost; a cell without a picture cannot be stepped on (COST_NONE).</summary>
        public void Update_haveCost()
        {
            MapchipMainData? data = GetMapchipMainData();
            haveCost_ = data != null ? data.routeCost_ : COST_NONE;
        }

        /// <summary>The world position of the cell's address, by the court's conversion (kept for the record; nothing reads it).</summary>
        public void SetCenterPos(Vector3D out_pos)
        {
            Camera.ConvertAddressToGlobal(address_[0], address_[1], out_pos);
        }

        private static TenantData? TenantRow(int id)
        {
            TenantData[] table = AppData.GetInstance().tenantData_;
            return id >= 0 && id < table.Length ? table[id] : null;
        }
    }
}
