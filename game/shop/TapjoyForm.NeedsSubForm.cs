using System;

namespace game.shop
{
    // Placeholder: the offer wall is not built yet; only what the sub-screens call exists.
    public partial class TapjoyForm
    {
        // Missing: the offer wall. The desktop has none; the shop work decides what it shows instead.
        public static void ShowOfferwall()
        {
            throw new NotImplementedException("the offer wall is not built yet");
        }
    }
}
