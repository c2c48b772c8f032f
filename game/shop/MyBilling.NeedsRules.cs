using System;
using venmar.util;

namespace game.shop
{
    // Placeholder: the store layer comes with the shop; the save stamp asks it for the owned products.
    public partial class MyBilling
    {
        // Missing: the store's products.
        public Vector<BillingItem> GetItems()
        {
            throw new NotImplementedException("the store layer is not built yet");
        }
    }

    // Placeholder: one product of the store, with its purchase once bought.
    public partial class BillingItem
    {
        // The product's purchase record; none until bought.
        public BillingPurchase? purchase;

        // Missing: the product's state (1 owned).
        public int GetState() => throw new NotImplementedException("the store layer is not built yet");

        // Missing: the product's id.
        public string GetProductId() => throw new NotImplementedException("the store layer is not built yet");
    }

    // Placeholder: a purchase record of the store.
    public partial class BillingPurchase
    {
        // The order id of the purchase.
        public string mOrderId = "";
    }
}
