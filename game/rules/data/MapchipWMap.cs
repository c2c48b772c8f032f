namespace game.rules.data
{
    /// <summary>A map chip of the world map ("mapchip_wmap.txt"); no live state.</summary>
    public partial class MapchipWMap : BaseData
    {
        public const int FLAG_GROUND = 1;
        public const int FLAG_GRASS = 2;
        public const int FLAG_QUESTION = 4;
        public const int FLAG_QUESTION_GROUND = 8;
        public const int FLAG_FLAG = 16;

        public readonly string name_;
        public readonly int img_;
        public readonly int seb_;

        public static MapchipWMap? mapchipWMapData_grass;
        public static MapchipWMap? mapchipWMapData_question;
        public static MapchipWMap? mapchipWMapData_questionGround;
        public static MapchipWMap? mapchipWMapData_flag;

        public MapchipWMap(string row)
        {
            TableRow r = new TableRow(row);
            id_ = r.Int(0);
            name_ = r.Text(1);
            img_ = r.Int(2);
            seb_ = r.Int(3);
            flag_ = r.Int(4);
        }

        /// <summary>
        /// The references of the special chips, run by the club state's set-up: each row becomes the
        /// reference of the first of the bits 2, 4, 8, 16 it has (later rows replace earlier ones).
        /// </summary>
        public static void Setting()
        {
            mapchipWMapData_grass = null;
            mapchipWMapData_question = null;
            mapchipWMapData_questionGround = null;
            mapchipWMapData_flag = null;
            foreach (MapchipWMap r in appData_.mapchipWMap_)
            {
                if (r.Check(FLAG_GRASS))
                {
                    mapchipWMapData_grass = r;
                }
                else if (r.Check(FLAG_QUESTION))
                {
                    mapchipWMapData_question = r;
                }
                else if (r.Check(FLAG_QUESTION_GROUND))
                {
                    mapchipWMapData_questionGround = r;
                }
                else if (r.Check(FLAG_FLAG))
                {
                    mapchipWMapData_flag = r;
                }
            }
        }
    }
}
