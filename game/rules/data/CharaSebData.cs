namespace game.rules.data
{
    /// <summary>A character sprite layout ("charaSebData.txt"): sprite ids and per-frame offsets of the draw parts; not saved.</summary>
    public partial class CharaSebData : BaseData
    {
        public const int CHARADRAWPARTSID_00_HAND = 0;
        public const int CHARADRAWPARTSID_01_FACE = 1;
        public const int CHARADRAWPARTSID_02_FACE_CHILD = 2;
        public const int CHARADRAWPARTSID_03_BODY = 3;
        public const int CHARADRAWPARTSID_04_SHOES = 4;
        public const int CHARADRAWPARTSID_05_FLOATRING = 5;
        public const int CHARADRAWPARTSID_06_FLOATRING_SEPARATE = 6;
        public const int CHARADRAWPARTSID_07_FOOD = 7;

        /// <summary>The number of float-ring kinds (0 to 4).</summary>
        public const int FLOATRING_KIND_NUM = 5;

        /// <summary>Body, shoes, face, hand.</summary>
        public static readonly int[] DEFALUT_DRAW_ORDER = { 3, 4, 1, 0 };

        public string name_ = "";
        public int charaSebSetDataId_;
        public int direct_;
        public int[] sebId_ = [];
        /// <summary>For draw parts 0 to 4: one (x, y) per animation frame.</summary>
        public int[][][] offset_ = new int[5][][];
        public int[] floatRing_type0_drawOreder_ = [];
        public int[][] floatRing_type0_offset_ = [];
        public int[] floatRing_type1_drawOreder_ = [];
        public int[][] floatRing_type1_offset_ = [];
        public int[] floatRing_type2_drawOreder_ = [];
        public int[][] floatRing_type2_offset_ = [];
        public int[] floatRing_type3_drawOreder_ = [];
        public int[][] floatRing_type3_offset_ = [];
        public int[] floatRing_type4_drawOreder_ = [];
        public int[][] floatRing_type4_offset_ = [];
        public int[] food_drawOreder_ = [];
        public int[][] food_offset_ = [];
        public int[][] food_offset_child_ = [];
        /// <summary>Per frame: 1 when the character holds the ball in that frame.</summary>
        public int[] ballHaveInfo_ = [];

        public CharaSebData(string row)
        {
            Load(row);
        }

        public void Load(string row)
        {
            TableRow r = new TableRow(row);
            id_ = r.Int(0);
            name_ = r.Text(1);
            charaSebSetDataId_ = r.Int(2);
            direct_ = r.Int(3);
            sebId_ = r.IntList(4);
            for (int p = 0; p < 5; p++)
            {
                offset_[p] = r.TupleList(5 + p);
            }
            floatRing_type0_drawOreder_ = r.IntList(10);
            floatRing_type0_offset_ = r.TupleList(11);
            floatRing_type1_drawOreder_ = r.IntList(12);
            floatRing_type1_offset_ = r.TupleList(13);
            floatRing_type2_drawOreder_ = r.IntList(14);
            floatRing_type2_offset_ = r.TupleList(15);
            floatRing_type3_drawOreder_ = r.IntList(16);
            floatRing_type3_offset_ = r.TupleList(17);
            floatRing_type4_drawOreder_ = r.IntList(18);
            floatRing_type4_offset_ = r.TupleList(19);
            food_drawOreder_ = r.IntList(20);
            food_offset_ = r.TupleList(21);
            food_offset_child_ = r.TupleList(22);
            ballHaveInfo_ = r.IntList(23);
            flag_ = r.Int(24);
        }

        /// <summary>The draw order of float-ring kind 0 to 4; empty for another kind.</summary>
        public int[] Get_floatRingDrawOrder(int kind)
        {
            return kind switch
            {
                0 => floatRing_type0_drawOreder_,
                1 => floatRing_type1_drawOreder_,
                2 => floatRing_type2_drawOreder_,
                3 => floatRing_type3_drawOreder_,
                4 => floatRing_type4_drawOreder_,
                _ => [],
            };
        }

        /// <summary>The per-frame offsets of float-ring kind 0 to 4; empty for another kind.</summary>
        public int[][] Get_floatRingOffset(int kind)
        {
            return kind switch
            {
                0 => floatRing_type0_offset_,
                1 => floatRing_type1_offset_,
                2 => floatRing_type2_offset_,
                3 => floatRing_type3_offset_,
                4 => floatRing_type4_offset_,
                _ => [],
            };
        }

        /// <summary>The sprite set row this layout belongs to; null when the table has no such row.</summary>
        public CharaSebSetData? Get_charaSebSetData()
        {
            CharaSebSetData[] sets = appData_.charaSebSetData_;
            return charaSebSetDataId_ >= 0 && charaSebSetDataId_ < sets.Length ? sets[charaSebSetDataId_] : null;
        }

        public int[] Get_drawOrderAry() => food_drawOreder_;
    }
}
