using game.rules.core;
using game.rules.data;

namespace game.rules.match
{
    // The grounds' small lookups of a character: its visitor row when it has one, and how long a balloon row shows.
    public partial class Player
    {
        /// <summary>The visitor's row of the guest table, or null for a member or an id off the table.</summary>
        public GuestData? Get_guestDataOrNull()
        {
            GuestData[] table = AppData.GetInstance().guestData_;
            int id = paramI_[PARAMI_GUESTDATAID];
            return Is_charaType_schoolGuest() && id >= 0 && id < table.Length ? table[id] : null;
        }

        /// <summary>The display time of a balloon row, 0 for a row the table lacks.</summary>
        public static int Get_fukidashiTime(int charaFukidashiId)
        {
            GuestFukidashiData[] rows = AppData.GetInstance().guestFukidashiData_;
            return charaFukidashiId >= 0 && charaFukidashiId < rows.Length && rows[charaFukidashiId] != null ? rows[charaFukidashiId].dispTime_ : 0;
        }
    }
}
