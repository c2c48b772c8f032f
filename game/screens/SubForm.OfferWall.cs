using game.screens.shop;

namespace game.screens
{
    // The offer wall's openers among the sub-screen factories.
    public partial class SubForm
    {
        /// <summary>Opens the offer wall (on this computer it says that there is none).</summary>
        public static void CreateTapjoy() => TapjoyForm.ShowOfferwall();

        /// <summary>The offer wall's bonus is not a sub-screen: none is made.</summary>
        public static SubForm? CreateGetTapJoyBonus(int ticketNum) => null;
    }
}
