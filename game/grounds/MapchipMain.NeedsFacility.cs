namespace game
{
    // What the facility build mode needs of a grounds cell before the grounds are built: its layers,
    // its state, the facility standing on it, and placing and removing facilities and roads. The cell
    // record, its construction counter, stands and drawing come with the grounds.
    public partial class MapchipMain
    {
        public const int STATE_TENANT = 1;
        public const int STATE_MAPCHIPOBJ = 2;
        public const int STATE_ROAD = 3;
        public const int STATE_PLAIN = 4;

        /// <summary>The map-chip layers: 0 the top, 1 the ground.</summary>
        public const int DATAINDEX_TOP = 0;
        public const int DATAINDEX_GROUND = 1;

        public const int PARAMI_EDGE_FLAG = 0;
        public const int PARAMI_INSCHOOLINFO = 1;
        public const int PARAMI_FENCE_FLAG = 2;
        public const int PARAMI_NEXTCOURTFENCE_FLAG = 3;
        public const int PARAMI_BUILDSTATE = 4;
        public const int PARAMI_BUILDSTATECNT = 5;
        public const int PARAMI_MAX = 6;

        // Elements of the values BuildTenant keeps for a virtual removal.
        private const int BUILDPARAM_UID = 0;
        private const int BUILDPARAM_DATAID = 1;
        private const int BUILDPARAM_FRAME = 2;
        private const int BUILDPARAM_TOP = 3;
        private const int BUILDPARAM_GROUND = 4;
        private const int BUILDPARAM_STATE = 5;

        /// <summary>The map-chip rows of the two layers; -1 none.</summary>
        public int[] mapchipDataId_ = { -1, -1 };

        /// <summary>The facility standing on the cell, or null.</summary>
        public Tenant? tenant_;

        public int tenantDataId_ = -1;
        public int state_;
        public int mapchipFrame_;
        public int flag_;
        public int[] paramI_ = new int[PARAMI_MAX];

        // The values before the last BuildTenant, which a virtual removal puts back; null when none are kept.
        private int[]? buildParam_;

        /// <summary>A cell at address (0, 0) with no data, no facility, state 0.</summary>
        public MapchipMain()
        {
        }

        /// <summary>A cell with that address, no data, no facility, state 0.</summary>
        public MapchipMain(int addressX, int addressY)
        {
            address_ = new[] { addressX, addressY };
        }

        /// <summary>The map-chip row of the top layer, or null.</summary>
        public MapchipMainData? GetMapchipMainData()
        {
            return GetMapchipMainData(DATAINDEX_TOP);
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
            return data != null && data.IsSpProc(TenantData.SPPROCTYPE_DRAW_GROUND) ? DATAINDEX_GROUND : DATAINDEX_TOP;
        }

        public void SetDataId(int dataId)
        {
            SetDataId(dataId, DATAINDEX_TOP);
        }

        public void SetDataId(int dataId, int dataIndex)
        {
            mapchipDataId_[dataIndex] = dataId;
        }

        /// <summary>
        /// Places one cell of a facility: the cell's values are kept for a virtual removal, the top layer
        /// becomes the facility's chip and the cell belongs to the facility (state facility for a
        /// facility kind, map object otherwise).
        /// </summary>
        public void BuildTenant(Tenant tenant, int tenantDataId, int mapchipFrame, int mapchipMainDataId)
        {
            buildParam_ = new[]
            {
                tenant_ != null ? tenant_.param_.ints![Tenant.PARAMI_ID] : -1, tenantDataId_, mapchipFrame_,
                mapchipDataId_[DATAINDEX_TOP], mapchipDataId_[DATAINDEX_GROUND], state_,
            };
            mapchipDataId_[DATAINDEX_TOP] = mapchipMainDataId;
            tenant_ = tenant;
            tenantDataId_ = tenantDataId;
            mapchipFrame_ = mapchipFrame;
            TenantData? data = TenantRow(tenantDataId);
            state_ = data != null && data.type_ == TenantData.TYPE_TENANT ? STATE_TENANT : STATE_MAPCHIPOBJ;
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
                    mapchipDataId_[DATAINDEX_GROUND] = r.mapchipGroundDataId_ != -1
                        ? r.mapchipGroundDataId_
                        : MapchipMainData.data_school_loadMap_ground?.id_ ?? -1;
                    return;
                default:
                    mapchipDataId_[DATAINDEX_TOP] = r.mapchipDataId_[0];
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
        /// no facility and a plain cell.
        /// </summary>
        public void DestructTenant(bool effect, bool virtualDestructTenant)
        {
            if (virtualDestructTenant)
            {
                int[]? kept = buildParam_;
                if (kept == null)
                {
                    return;
                }
                int uid = kept[BUILDPARAM_UID];
                tenant_ = uid == -1 ? null : SchoolManager.GetInstance().GetTenant_fromUId(uid);
                tenantDataId_ = kept[BUILDPARAM_DATAID];
                mapchipFrame_ = kept[BUILDPARAM_FRAME];
                mapchipDataId_[DATAINDEX_TOP] = kept[BUILDPARAM_TOP];
                mapchipDataId_[DATAINDEX_GROUND] = kept[BUILDPARAM_GROUND];
                state_ = kept[BUILDPARAM_STATE];
                buildParam_ = null;
                return;
            }
            mapchipDataId_[DATAINDEX_TOP] = MapchipMainData.Get_destructGround()?.id_ ?? -1;
            tenant_ = null;
            state_ = STATE_PLAIN;
            // Missing: the smoke effect of a removal with effect (the effects of the hub).
        }

        /// <summary>Removes a road piece: the destroyed ground, a plain cell.</summary>
        public void DestructRoad()
        {
            mapchipDataId_[DATAINDEX_TOP] = MapchipMainData.Get_destructGround()?.id_ ?? -1;
            state_ = STATE_PLAIN;
            // Missing: the smoke effect (the effects of the hub).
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

        private static TenantData? TenantRow(int id)
        {
            TenantData[] table = AppData.GetInstance().tenantData_;
            return id >= 0 && id < table.Length ? table[id] : null;
        }
    }
}
