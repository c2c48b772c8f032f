namespace game.rules.data
{
    /// <summary>A map chip of the match court ("mapchip_match.txt") with its season variants; no live state.</summary>
    public partial class MapchipMatchData : BaseData
    {
        public const int SPPROCTYPE_DRAW_OUTCOATMAPCHIP = 1;

        public const int FLAG_GROUND = 1;
        public const int FLAG_BASE_INCOAT = 2;
        public const int FLAG_BASE_OUTCOAT = 4;
        public const int FLAG_SEASONMAPCHIP_SPRING = 8;
        public const int FLAG_SEASONMAPCHIP_SUMMER = 16;
        public const int FLAG_SEASONMAPCHIP_AUTUMN = 32;
        public const int FLAG_SEASONMAPCHIP_WINTER = 64;

        public readonly string name_;
        public readonly int spProcType_;
        public readonly int img_;
        public readonly int seb_;
        public readonly int seasonMapchipType_;

        /// <summary>The chip of each season of this chip's group; null when the chip has no group.</summary>
        public MapchipMatchData?[]? seasonMapchipData_;

        public MapchipMatchData(string row)
        {
            TableRow r = new TableRow(row);
            id_ = r.Int(0);
            name_ = r.Text(1);
            spProcType_ = r.Int(2);
            img_ = r.Int(3);
            seb_ = r.Int(4);
            seasonMapchipType_ = r.Int(5);
            flag_ = r.Int(6);
        }

        public bool IsSpProc(int bit)
        {
            return (spProcType_ & bit) != 0;
        }

        /// <summary>Builds the season variants as the grounds chips do, with the court's season bits 8, 16, 32, 64.</summary>
        public static void Setting()
        {
            MapchipMatchData[] table = appData_.mapchipMatchData_;
            foreach (MapchipMatchData r in table)
            {
                r.seasonMapchipData_ = r.seasonMapchipType_ != -1 ? new MapchipMatchData?[MapchipMainData.SEASON_NUM] : null;
            }
            foreach (MapchipMatchData r in table)
            {
                if (r.seasonMapchipType_ == -1)
                {
                    continue;
                }
                foreach (MapchipMatchData q in table)
                {
                    if (q.seasonMapchipType_ != r.seasonMapchipType_)
                    {
                        continue;
                    }
                    for (int k = 0; k < MapchipMainData.SEASON_NUM; k++)
                    {
                        if (r.Check(FLAG_SEASONMAPCHIP_SPRING << k))
                        {
                            q.seasonMapchipData_![k] = r;
                        }
                    }
                }
            }
        }

        /// <summary>The variant of a season; null without a group or for an empty slot.</summary>
        public MapchipMatchData? Get_seasonMapchipDataId(int season)
        {
            if (seasonMapchipData_ == null || season < 0 || season >= MapchipMainData.SEASON_NUM)
            {
                return null;
            }
            return seasonMapchipData_[season];
        }
    }
}
