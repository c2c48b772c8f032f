using venmar.util;
using game.rules.core;
using game.rules.shop;
using game.screens.shop;
using game.view;

namespace game.screens
{
    // The store layer's screens: the gift talk, the delivery notice, the rotation setting. The billing
    // manager also runs on the coin shop's worker, so each request is carried out on the UI thread.
    public partial class EventScreens
    {
        public virtual void Push_giftTalk(string text) => OnUi(() => AppData.Push(SubForm.MakeTalkForm2(text, "", SubForm.TALK_CHARATYPE_HISHO, -1, 0)));

        public virtual bool Push_deliveryNotice(ApplyTask task)
        {
            OnUi(() => AppData.Push(new BillingForm(BillingForm.TYPE_RECEIVED_MARKET, task)));
            return true;
        }

        public virtual void Set_rotation(int value) => OnUi(() =>
        {
            if (FormManager.GetInstance().GetTopForm() is MyFormBase top)
            {
                top.SetTouchValue(GameView.VALUE_ORIENTATION, value);
            }
            AppData.GetInstance().SaveSystem();
        });

        public virtual int Get_lockedRotation()
        {
            int o = IApplication.instance_?.GetOrientation() ?? 0;
            bool wide = IApplication.GetWidth() > IApplication.GetHeight();
            return wide ? (o + 1) % 4 : o;
        }

        // Runs on the UI thread and waits (at once when called there); its error reaches the caller.
        private static void OnUi(System.Action action) => IApplication.RunOnUiThread(new System.Threading.ThreadStart(action), true);
    }
}
