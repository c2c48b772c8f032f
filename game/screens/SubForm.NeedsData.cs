using System;
using venmar.util;

namespace game
{
    // Placeholder: the sub-screens are not built yet; only what the data records call exists.
    public partial class SubForm
    {
        // Missing: the shop's list of items on sale (buy 1) or owned items it buys (buy 0).
        public static void Set_shoppingList(int buy, Vector<ItemData> list)
        {
            throw new NotImplementedException("the item shop: not built yet");
        }
    }
}
