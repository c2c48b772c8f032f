using venmar.util;
using game.rules.core;

namespace game.screens
{
    // The shops' help line that falls back to its default text after a while, the bottom line of the
    // ticket-price window, and the entry under a list screen's cursor.
    public partial class SubForm
    {
        // ---- the shops' help line ---------------------------------------------------------------

        public const string SHOP_HELP_DEFAULT = "何を買いますか";
        /// <summary>Updates a help text stays before the default one returns.</summary>
        public const int SHOP_HELP_TIME = 20;

        // The help line the shop's windows share: the hub's (HubScreens), so it lasts from one window of the
        // shop to the next as the shop is gone through.
        private static ShopHelpLine Help => AppData.GetInstance().shopHelp_;

        public static string shopMode_helpMsg { get => Help.Msg; set => Help.Msg = value; }
        public static long shopMode_helpMsgMoney { get => Help.Money; set => Help.Money = value; }
        public static int shopMode_helpMsgCostType { get => Help.CostType; set => Help.CostType = value; }
        public static int shopMode_helpMsgItemNum { get => Help.ItemNum; set => Help.ItemNum = value; }
        public static int shopMode_helpMsgCnt { get => Help.Cnt; set => Help.Cnt = value; }

        /// <summary>Shows a help text with its price, cost kind and count for the next 20 updates.</summary>
        public static void SetHelpMsg(string helpMsg, long price, int costType, int itemNum)
        {
            shopMode_helpMsg = helpMsg;
            shopMode_helpMsgMoney = price;
            shopMode_helpMsgCostType = costType;
            shopMode_helpMsgItemNum = itemNum;
            shopMode_helpMsgCnt = SHOP_HELP_TIME;
        }

        /// <summary>The default help text, at once.</summary>
        public static void SetHelpMsgInit()
        {
            shopMode_helpMsg = SHOP_HELP_DEFAULT;
            shopMode_helpMsgCnt = 0;
        }

        /// <summary>Counts a shown help text down; when it runs out the default text returns and every form is redrawn.</summary>
        public static void UpdateHelpMsg()
        {
            if (shopMode_helpMsgCnt < 1)
            {
                return;
            }
            shopMode_helpMsgCnt--;
            if (shopMode_helpMsgCnt == 0)
            {
                SetHelpMsgInit();
                FormManager.GetInstance().DrawAllForms();
            }
        }
    }

    /// <summary>The shops' help line: its text, the price, cost kind and count it names, and the updates it stays.</summary>
    public sealed class ShopHelpLine
    {
        public string Msg = SubForm.SHOP_HELP_DEFAULT;
        public long Money;
        public int CostType;
        public int ItemNum;
        public int Cnt;
    }
}
