using System;

namespace game.shop
{
    // Placeholder: what the event scripts open of the coin shop before the shop is built.
    public abstract partial class BillingForm
    {
        // Missing: the coin shop form of a page (new BillingForm(type); 2 is its shop page).
        public static BillingForm Make(int type)
        {
            throw new NotImplementedException("the coin shop is not built yet");
        }
    }
}
