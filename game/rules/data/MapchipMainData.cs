using System.Collections.Generic;

namespace game.rules.data
{
    /// <summary>
    /// A map chip of the club grounds ("mapchip_main.txt"): its pictures, route and drawing values,
    /// its season variants, and the class-wide lookups of the special chips the grounds use.
    /// Chip rows have no live state and are not saved.
    /// </summary>
    public partial class MapchipMainData : BaseData
    {
        public const int FLAG_GROUND = 1;
        public const int FLAG_GROUND_SEASON_CHANGE = 2;
        public const int FLAG_CHANGEWINTER = 4;
        public const int FLAG_ISROUTE_UP = 8;
        public const int FLAG_ISROUTE_RIGHT = 16;
        public const int FLAG_ISROUTE_DOWN = 32;
        public const int FLAG_ISROUTE_LEFT = 64;
        public const int FLAG_SEASONMAPCHIP_SPRING = 128;
        public const int FLAG_SEASONMAPCHIP_SUMMER = 256;
        public const int FLAG_SEASONMAPCHIP_AUTUMN = 512;
        public const int FLAG_SEASONMAPCHIP_WINTER = 1024;
        public const int FLAG_BASE_MAPCHIPDATA_OUT = 2048;
        public const int FLAG_BASE_MAPCHIPDATA_PLAIN = 4096;
        public const int FLAG_SCHOOL_OUT = 8192;
        public const int FLAG_SCHOOL_LOADMAP_GROUND = 16384;

        public const int SPPROCTYPE_SCHOOLGATE_LB_LEFT = 1;
        public const int SPPROCTYPE_DRAW_ROADEDGE = 2;
        public const int SPPROCTYPE_EXTEND_RIGHTBTM = 4;
        public const int SPPROCTYPE_EXTEND_LEFTBTM = 8;
        public const int SPPROCTYPE_DRAW_ROADEDGE_NOTSCHOOLOUT = 16;
        public const int SPPROCTYPE_SCHOOLGATE_RB_LEFT = 32;
        public const int SPPROCTYPE_MAIN_GOAL = 64;
        public const int SPPROCTYPE_SCHOOLOUT_TREE = 128;
        public const int SPPROCTYPE_DESTRUCT_GROUND = 256;

        /// <summary>The number of season slots: spring 0, summer 1, autumn 2, winter 3.</summary>
        public const int SEASON_NUM = 4;

        /// <summary>The stand positions: 2 rows of 6 bits of guestSeatType_.</summary>
        public const int GUESTSEAT_BITS = 12;

        public readonly string name_;
        public readonly string name2_;
        public readonly int img_;
        public readonly int seb_;
        public readonly int spProcType_;
        public readonly int dataIndex_;
        public readonly int fenceId_;
        public readonly int routeCost_;
        public readonly int goalType_;
        public readonly int[] addDepth_;
        public readonly int seasonMapchipType_;
        public readonly int lightSebF_;
        public readonly int xls_groundMapchipMainDataId_;
        public readonly int addDraw_imgId_;
        public readonly int addDraw_addDepth_;
        public readonly int roadEdgeImgId_;
        public readonly int guestSeatType_;

        /// <summary>The chip of each season of this chip's group; null when the chip has no group.</summary>
        public MapchipMainData?[]? seasonMapchipData_;

        public static MapchipMainData? data_outBaseMapchipData;
        public static MapchipMainData? data_plainMapchipData;
        public static MapchipMainData? data_extendRightBtm;
        public static MapchipMainData? data_extendLeftBtm;
        public static MapchipMainData? data_schoolGate_rb_left;
        public static MapchipMainData? data_schoolGate_rb_right;
        public static MapchipMainData? data_school_loadMap_ground;
        public static MapchipMainData? data_destructGround;
        public static List<MapchipMainData> data_schoolOutTreeList = new List<MapchipMainData>();

        /// <summary>The chip ids of the stand positions, [j / 6][j % 6] for bit j of guestSeatType_.</summary>
        public static int[][] GUESTSEAT_MAPCHIPDATA = { new int[6], new int[6] };

        public MapchipMainData(string row)
        {
            TableRow r = new TableRow(row);
            id_ = r.Int(0);
            name_ = r.Text(1);
            name2_ = r.Text(2);
            img_ = r.Int(3);
            seb_ = r.Int(4);
            spProcType_ = r.Int(5);
            dataIndex_ = r.Int(6);
            fenceId_ = r.Int(7);
            routeCost_ = r.Int(8);
            goalType_ = r.Int(9);
            addDepth_ = r.IntList(10);
            seasonMapchipType_ = r.Int(11);
            lightSebF_ = r.Int(12);
            xls_groundMapchipMainDataId_ = r.Int(13);
            addDraw_imgId_ = r.Int(14);
            addDraw_addDepth_ = r.Int(15);
            roadEdgeImgId_ = r.Int(16);
            guestSeatType_ = r.Int(17);
            flag_ = r.Int(18);
        }

        public bool IsSpProc(int bit)
        {
            return (spProcType_ & bit) != 0;
        }

        /// <summary>
        /// Builds the season variants and the lookups over the loaded table: all chips of one season
        /// group share four variants (the chip of the group flagged for each season; a season no chip
        /// is flagged for stays empty); for the single lookups a later row replaces an earlier one.
        /// </summary>
        public static void Setting()
        {
            MapchipMainData[] table = appData_.mapchipMainData_;
            foreach (MapchipMainData r in table)
            {
                r.seasonMapchipData_ = r.seasonMapchipType_ != -1 ? new MapchipMainData?[SEASON_NUM] : null;
            }
            foreach (MapchipMainData r in table)
            {
                if (r.seasonMapchipType_ == -1)
                {
                    continue;
                }
                foreach (MapchipMainData q in table)
                {
                    if (q.seasonMapchipType_ != r.seasonMapchipType_)
                    {
                        continue;
                    }
                    for (int k = 0; k < SEASON_NUM; k++)
                    {
                        if (r.Check(FLAG_SEASONMAPCHIP_SPRING << k))
                        {
                            q.seasonMapchipData_![k] = r;
                        }
                    }
                }
            }

            data_outBaseMapchipData = null;
            data_plainMapchipData = null;
            data_extendRightBtm = null;
            data_extendLeftBtm = null;
            data_schoolGate_rb_left = null;
            data_schoolGate_rb_right = null;
            data_school_loadMap_ground = null;
            data_destructGround = null;
            data_schoolOutTreeList = new List<MapchipMainData>();
            for (int i = 0; i < table.Length; i++)
            {
                MapchipMainData r = table[i];
                if (r.Check(FLAG_BASE_MAPCHIPDATA_OUT))
                {
                    data_outBaseMapchipData = r;
                }
                if (r.Check(FLAG_BASE_MAPCHIPDATA_PLAIN))
                {
                    data_plainMapchipData = r;
                }
                if (r.Check(FLAG_SCHOOL_LOADMAP_GROUND))
                {
                    data_school_loadMap_ground = r;
                }
                if (r.IsSpProc(SPPROCTYPE_EXTEND_RIGHTBTM))
                {
                    data_extendRightBtm = r;
                }
                if (r.IsSpProc(SPPROCTYPE_EXTEND_LEFTBTM))
                {
                    data_extendLeftBtm = r;
                }
                if (r.IsSpProc(SPPROCTYPE_SCHOOLGATE_RB_LEFT))
                {
                    data_schoolGate_rb_left = r;
                    data_schoolGate_rb_right = i + 1 < table.Length ? table[i + 1] : null;
                }
                if (r.IsSpProc(SPPROCTYPE_SCHOOLOUT_TREE))
                {
                    data_schoolOutTreeList.Add(r);
                }
                if (r.IsSpProc(SPPROCTYPE_DESTRUCT_GROUND))
                {
                    data_destructGround = r;
                }
            }

            GUESTSEAT_MAPCHIPDATA = new[] { new int[6], new int[6] };
            foreach (MapchipMainData r in table)
            {
                if (r.guestSeatType_ == 0)
                {
                    continue;
                }
                for (int j = 0; j < GUESTSEAT_BITS; j++)
                {
                    if ((r.guestSeatType_ & (1 << j)) != 0)
                    {
                        GUESTSEAT_MAPCHIPDATA[j / 6][j % 6] = r.id_;
                    }
                }
            }
        }

        /// <summary>The chip of this chip's group for a season (0 spring .. 3 winter); null without a group or for an empty slot.</summary>
        public MapchipMainData? Get_seasonMapchipData(int season)
        {
            if (seasonMapchipData_ == null || season < 0 || season >= SEASON_NUM)
            {
                return null;
            }
            return seasonMapchipData_[season];
        }

        /// <summary>
        /// The id a chip of the table shows in a season, as the map's seasonal refresh lays it: its group's chip
        /// of that season, else the id itself (no group, an empty slot, or no such chip).
        /// </summary>
        public static int Get_seasonMapchipId(int id, int season)
        {
            MapchipMainData[] table = appData_.mapchipMainData_;
            return id >= 0 && id < table.Length ? table[id].Get_seasonMapchipData(season)?.id_ ?? id : id;
        }

        /// <summary>The chip as it looks in a season: its variant when it has a group, else itself.</summary>
        private static MapchipMainData? InSeason(MapchipMainData? chip, int season)
        {
            if (chip == null || chip.seasonMapchipType_ == -1)
            {
                return chip;
            }
            return chip.Get_seasonMapchipData(season);
        }

        /// <summary>The ground chip under this chip in the current season; null when it has none.</summary>
        public MapchipMainData? Get_groundMapchipMainData()
        {
            return Get_groundMapchipMainData(appData_.Get_season());
        }

        /// <summary>The ground chip under this chip in a season: none for -1, else that chip or its variant of the season.</summary>
        public MapchipMainData? Get_groundMapchipMainData(int season)
        {
            int id = xls_groundMapchipMainDataId_;
            MapchipMainData[] table = appData_.mapchipMainData_;
            if (id < 0 || id >= table.Length)
            {
                return null;
            }
            return InSeason(table[id], season);
        }

        /// <summary>The ground left where something was removed, in the current season.</summary>
        public static MapchipMainData? Get_destructGround()
        {
            return Get_destructGround(appData_.Get_season());
        }

        public static MapchipMainData? Get_destructGround(int season)
        {
            return InSeason(data_destructGround, season);
        }

        /// <summary>True when a row with this chip's id is one of the trees outside the grounds.</summary>
        public bool Is_schoolOutTree()
        {
            foreach (MapchipMainData t in data_schoolOutTreeList)
            {
                if (t.id_ == id_)
                {
                    return true;
                }
            }
            return false;
        }

        /// <summary>
        /// The facility whose footprint uses this chip: the first facility row (id order) listing this
        /// chip's id; failing that, the first listing one of its season variants (slots in order,
        /// empty ones skipped); else none.
        /// </summary>
        public TenantData? Get_tenantData()
        {
            TenantData? found = FindTenant(id_);
            if (found != null || seasonMapchipData_ == null)
            {
                return found;
            }
            foreach (MapchipMainData? variant in seasonMapchipData_)
            {
                if (variant == null)
                {
                    continue;
                }
                found = FindTenant(variant.id_);
                if (found != null)
                {
                    return found;
                }
            }
            return null;
        }

        private static TenantData? FindTenant(int chipId)
        {
            foreach (TenantData t in appData_.tenantData_)
            {
                if (System.Array.IndexOf(t.mapchipDataId_, chipId) >= 0)
                {
                    return t;
                }
            }
            return null;
        }
    }
}
