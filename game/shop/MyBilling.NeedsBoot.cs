using System;
using System.Collections.Generic;

namespace game.shop
{
    // What the hub's purchase registration needs of the store layer before the shop is built.
    public partial class MyBilling
    {
        private static MyBilling? instance_;

        public static MyBilling GetInstance() => instance_ ??= new MyBilling();

        // The desktop has no store: the player owns no store item (the store layer fills this in).
        public IEnumerable<string> GetOwnedProductIds() => Array.Empty<string>();
    }
}
