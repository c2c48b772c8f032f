using game.screens;

namespace game.shop
{
    // What the soft-key pad needs of the coin shop before the shop is built.
    public abstract partial class BillingForm : MyFormBase
    {
        protected BillingForm() : base(100)
        {
        }

        // The shop's page (2 is the purchase history).
        public int type;

        // Opens the shop's support-code entry; the shop comes with its own subsystem.
        public static void CallPassWord() => throw new System.NotImplementedException("the shop's support-code entry comes with the shop");
    }
}
