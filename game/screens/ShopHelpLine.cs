namespace game.screens
{
    /// <summary>
    /// The shops' help line: its text, the price, cost kind and count it names, and the updates it stays.
    /// One is kept by the hub's screens (HubScreens), so it lasts from one window of the shop to the next
    /// as the shop is gone through; a text shown falls back to the default one after a while.
    /// </summary>
    public sealed class ShopHelpLine
    {
        public const string SHOP_HELP_DEFAULT = "何を買いますか";
        /// <summary>Updates a help text stays before the default one returns.</summary>
        public const int SHOP_HELP_TIME = 20;

        public string Msg = SHOP_HELP_DEFAULT;
        public long Money;
        public int CostType;
        public int ItemNum;
        public int Cnt;

        /// <summary>True while a text other than the default one shows.</summary>
        public bool Showing => Cnt > 0;

        /// <summary>Shows a help text with its price, cost kind and count for the next 20 updates.</summary>
        public void SetHelpMsg(string helpMsg, long price, int costType, int itemNum)
        {
            Msg = helpMsg;
            Money = price;
            CostType = costType;
            ItemNum = itemNum;
            Cnt = SHOP_HELP_TIME;
        }

        /// <summary>The default help text, at once.</summary>
        public void SetHelpMsgInit()
        {
            Msg = SHOP_HELP_DEFAULT;
            Cnt = 0;
        }

        /// <summary>Counts a shown help text down; when it runs out the default text returns and every form is redrawn.</summary>
        public void UpdateHelpMsg()
        {
            if (Cnt < 1)
            {
                return;
            }
            Cnt--;
            if (Cnt == 0)
            {
                SetHelpMsgInit();
                FormManager.GetInstance().DrawAllForms();
            }
        }
    }
}
