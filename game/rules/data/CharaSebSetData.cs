/*
 * Turns one text row of the sprite set table into typed fields: the constructor passes the row to
 * Load, which fills each field from a fixed column.
 */
namespace game.rules.data
{
    /// <summary>A character sprite set ("charaSebSetData.txt"): its layout rows and animation frame marks; not saved.</summary>
    public partial class CharaSebSetData : BaseData
    {
        public const int SPPROCTYPE_MEGAPHONE = 1;
        public const int SPPROCTYPE_MEGAPHONE_VOCAL = 2;
        public const int SPPROCTYPE_CUSTOMER_BAG = 4;
        public const int SPPROCTYPE_ITEM = 8;
        public const int SPPROCTYPE_ANIME2_EAT = 16;

        public const int FLAG_ROOP = 1;
        public const int FLAG_GUEST_RESOURCE = 2;

        public string name_ = "";
        public int[] sebDataId_ = [];
        public int[] animeFrame_ = [];
        public int spProcType_;

        public CharaSebSetData(string row)
        {
            Load(row);
        }

        public void Load(string row)
        {
            TableRow r = new TableRow(row);
            // CharaSebData looks its set up by array position, not by this id, so reordering rows
            // breaks that link.
            id_ = r.Int(0);
            name_ = r.Text(1);
            sebDataId_ = r.IntList(2);
            animeFrame_ = r.IntList(3, ',');
            spProcType_ = r.Int(4);
            flag_ = r.Int(5);
        }

        /// <summary>
        /// True when any bit of the mask is set: spProcType_ 5 (1 + 4) passes for 4 but not for 2.
        /// </summary>
        public bool IsSpProc(int bit) => (spProcType_ & bit) != 0;

        /// <summary>The last frame mark; 0 for a set without marks.</summary>
        public int Get_maxAnimeFrame()
        {
            // Takes the last mark without comparing, so it is the maximum only while the column is
            // ascending: 4, 8, 12 gives 12.
            return animeFrame_.Length == 0 ? 0 : animeFrame_[animeFrame_.Length - 1];
        }
    }
}
