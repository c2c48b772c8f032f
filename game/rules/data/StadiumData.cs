using game.rules.core;

namespace game.rules.data
{
    /// <summary>A stadium ("stadium.txt") with its court map file; no live state, not saved.</summary>
    public partial class StadiumData : BaseData
    {
        public const int GROUNDINFO_SOIL = 0;
        public const int GROUNDINFO_TURF = 1;
        public const int GROUNDINFO_SAND = 2;

        public const int FLAG_STADIUM_FIRST = 1;
        public const int FLAG_STADIUM_SECOND = 2;
        public const int FLAG_STADIUM_THIRD = 4;

        /// <summary>The last stadium rows flagged first, second and third; null when no row has the flag.</summary>
        public static StadiumData? data_stadium_first;
        public static StadiumData? data_stadium_second;
        public static StadiumData? data_stadium_third;

        public string name_ = "";
        /// <summary>The court map file.</summary>
        public string fileName_ = "";
        public int img_out_;
        public int mapchip_oy_;
        public int groundInfo_;

        public StadiumData(string src)
        {
            Load(src);
        }

        public void Load(string src)
        {
            TableRow r = new TableRow(src);
            id_ = r.Int(0);
            name_ = r.Text(1);
            fileName_ = r.Text(2);
            img_out_ = r.Int(3);
            mapchip_oy_ = r.Int(4);
            groundInfo_ = r.Int(5);
            flag_ = r.Int(6);
        }

        public static void Setting()
        {
            Setting(AppData.GetInstance().stadiumData_);
        }

        /// <summary>The three class-wide stadiums: null, then the last row carrying flag 1, 2 and 4.</summary>
        public static void Setting(StadiumData[] table)
        {
            data_stadium_first = null;
            data_stadium_second = null;
            data_stadium_third = null;
            foreach (StadiumData s in table)
            {
                if (s.Check(FLAG_STADIUM_FIRST))
                {
                    data_stadium_first = s;
                }
                if (s.Check(FLAG_STADIUM_SECOND))
                {
                    data_stadium_second = s;
                }
                if (s.Check(FLAG_STADIUM_THIRD))
                {
                    data_stadium_third = s;
                }
            }
        }

        /// <summary>A stadium has no live state.</summary>
        public override void NewGame()
        {
        }
    }
}
