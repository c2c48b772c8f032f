using System.Runtime.CompilerServices;
using game.rules.core;
using game.rules.shop;

namespace game.screens.shop
{
    /// <summary>The screens the billing manager asks for: the gift talk, the delivery notice, the rotation setting.</summary>
    public sealed class BillingScreens : IBillingScreens
    {
        /// <summary>The manager asks these screens from the start (as the game's code loads).</summary>
        [ModuleInitializer]
        internal static void Register() => MyBilling.screens_ = new BillingScreens();

        public void Push_giftTalk(string text) => AppData.Push(SubForm.MakeTalkForm2(text, "", SubForm.TALK_CHARATYPE_HISHO, -1, 0));

        public void Push_deliveryNotice(ApplyTask task) => AppData.Push(new BillingForm(BillingForm.TYPE_RECEIVED_MARKET, task));

        public void Set_rotation(int value)
        {
            if (FormManager.GetInstance().GetTopForm() is MyFormBase top)
            {
                top.SetTouchValue(game.view.GameView.VALUE_ORIENTATION, value);
            }
            AppData.GetInstance().SaveSystem();
        }

        public int Get_lockedRotation()
        {
            int o = venmar.util.IApplication.instance_?.GetOrientation() ?? 0;
            bool wide = venmar.util.IApplication.GetWidth() > venmar.util.IApplication.GetHeight();
            return wide ? (o + 1) % 4 : o;
        }
    }
}
