using System;
using venmar.ui;
using venmar.util;

namespace game
{
    // Placeholder: the sub-screens are not built yet; only what the data records call exists.
    public partial class SubForm : MyFormBase
    {
        public const int TYPE_BECOME_BOOSTER = 149;
        public const int TYPE_GUEST_INFO_BOOSTERACHIVE = 155;

        public const int ICON_PARAM = 6;
        public const int ICON_CATEGORY = 39;

        public const int SC_WINDOW_BLACK = unchecked((int)0xFF303040);

        // The visitor the sub-screen shows.
        public GuestData? guestData;

        // Missing: the sub-screen of a type.
        public SubForm(int type) : base(5)
        {
            throw new NotImplementedException("sub-screens: not built yet");
        }

        // Missing: the shop's list of items on sale (buy 1) or owned items it buys (buy 0).
        public static void Set_shoppingList(int buy, Vector<ItemData> list)
        {
            throw new NotImplementedException("the item shop: not built yet");
        }
    }
}
