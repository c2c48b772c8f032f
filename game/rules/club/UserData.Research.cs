using game.rules.core;

namespace game.rules.club
{
    // The club's research points (changed through its ledger), the common check-and-pay of every priced
    // thing, the menu-open flags and the event-action flags.
    public partial class UserData
    {
        public const int RESEARCHP_FAIL = -1;

        /// <summary>The most research points of one kind the club can hold.</summary>
        public const int RESEARCHP_MAX = 999;

        /// <summary>The names of the three kinds of research points.</summary>
        public static readonly string[] RESEARCHP_NAME = { "満足ﾎﾟｲﾝﾄ", "特訓ﾎﾟｲﾝﾄ", "買物ﾎﾟｲﾝﾄ" };

        /// <summary>The icon of each kind of research points.</summary>
        public static readonly int[] RESEARCHP_ICON = { 0, 1, 2 };

        public const int COSTTYPE_RP_SATISFY = 0;
        public const int COSTTYPE_RP_TRAINING = 1;
        public const int COSTTYPE_RP_SHOPPING = 2;
        public const int COSTTYPE_MONEY = 3;

        /// <summary>The event that tells the player the money is short.</summary>
        public const int EVENT_SHORT_MONEY = 14;

        /// <summary>The events that tell the player the points of kind 0, 1 or 2 are short.</summary>
        public static readonly int[] EVENT_SHORT_RESEARCHP = { 151, 152, 153 };

        /// <summary>The pop-up that announces a new menu.</summary>
        public const int POPUPID_ADD_MENU = 32;

        /// <summary>The names the pop-up of a new menu shows, menus 0 to 5 (the sub-screen's menu texts).</summary>
        public static readonly string[] MENUOPEN_NAME = { "建設する", "特訓する", "地域の活動", "スポンサー", "選手の獲得", "ショップ" };

        // ---- research points --------------------------------------------------------------------------

        private Ledger? ledger_;

        /// <summary>The club's ledger: every change of money, research points and coins goes through it.</summary>
        public Ledger Ledger => ledger_ ??= new Ledger(this);

        /// <summary>The points of a kind.</summary>
        public int GetResearchPoint(int researchId) => Ledger.GetResearchPoint(researchId);

        /// <summary>True when the points of a kind are at least <paramref name="cost"/> (a cost of 0 or less always passes).</summary>
        public bool ChResearchPoint(int researchId, int cost) => Ledger.ChResearchPoint(researchId, cost);

        /// <summary>The same test as <see cref="ChResearchPoint"/>.</summary>
        public bool CheckPay_researchPoint(int researchId, int cost) => ChResearchPoint(researchId, cost);

        /// <summary>Adds points of a kind, kept between 0 and 999.</summary>
        public void Add_researchPoint(int researchId, int add) => Ledger.Add_researchPoint(researchId, add);

        /// <summary>Takes points of a kind away, kept between 0 and 999.</summary>
        public void Sub_researchPoint(int researchId, int sub) => Ledger.Sub_researchPoint(researchId, sub);

        // ---- costs ------------------------------------------------------------------------------------

        /// <summary>
        /// Whether a cost can be paid: money (cost type 3, booked under <paramref name="recordId"/>) or
        /// research points of the kind with the cost type's number. With <paramref name="pay"/> it is paid
        /// when it can be; with <paramref name="actEvent"/> a shortage runs the event that tells the player.
        /// A money cost of 0 passes at once; any other cost type, and a negative cost (a damaged table's),
        /// is false and runs nothing.
        /// </summary>
        public bool CheckPay_costType_value(int costType, int value, bool actEvent, bool pay, int recordId)
        {
            AppData app = AppData.GetInstance();
            if (value < 0)
            {
                // a cost is never negative: paying one would give the club money or points
                return false;
            }
            if (costType == COSTTYPE_MONEY)
            {
                if (value == 0)
                {
                    return true;
                }
                if (Ledger.ChPayMoney(value))
                {
                    if (pay)
                    {
                        Ledger.SubMoney(value, recordId);
                    }
                    return true;
                }
                if (actEvent)
                {
                    app.ExecEvent(EVENT_SHORT_MONEY, null, null);
                }
                return false;
            }
            if (costType >= COSTTYPE_RP_SATISFY && costType <= COSTTYPE_RP_SHOPPING)
            {
                if (Ledger.GetResearchPoint(costType) >= value)
                {
                    if (pay)
                    {
                        Ledger.Sub_researchPoint(costType, value);
                    }
                    return true;
                }
                if (actEvent)
                {
                    app.ExecEvent(EVENT_SHORT_RESEARCHP[costType], null, null);
                }
                return false;
            }
            return false;
        }

        // ---- menu-open flags --------------------------------------------------------------------------

        private static int MenuBit(int menuOpenId, bool isNew) => 1 << (2 * menuOpenId + (isNew ? 1 : 0));

        /// <summary>Sets a menu's open bit, or its "new" mark.</summary>
        public void On_menuOpenFlag(int menuOpenId, bool isNew) => paramI_[PARAMI_MENUOPENFLAG] |= MenuBit(menuOpenId, isNew);

        /// <summary>Clears a menu's open bit, or its "new" mark.</summary>
        public void Off_menuOpenFlag(int menuOpenId, bool isNew) => paramI_[PARAMI_MENUOPENFLAG] &= ~MenuBit(menuOpenId, isNew);

        /// <summary>Whether a menu is open, or shows its "new" mark.</summary>
        public bool Is_menuOpenFlag(int menuOpenId, bool isNew) => (paramI_[PARAMI_MENUOPENFLAG] & MenuBit(menuOpenId, isNew)) != 0;

        /// <summary>
        /// Opens a menu that is not open yet: its open bit, its "new" mark when <paramref name="dispNew"/>,
        /// the pop-up naming it when <paramref name="dispPopup"/> (menus 0 to 5), and for the fan activity
        /// the default target guests.
        /// </summary>
        public void Open_menu(int menuOpenId, bool dispNew, bool dispPopup)
        {
            if (Is_menuOpenFlag(menuOpenId, false))
            {
                return;
            }
            On_menuOpenFlag(menuOpenId, false);
            if (dispNew)
            {
                On_menuOpenFlag(menuOpenId, true);
            }
            if (dispPopup)
            {
                if (menuOpenId < 0 || menuOpenId >= MENUOPEN_NAME.Length)
                {
                    return;
                }
                AppData.GetInstance().AddPopupMessage(POPUPID_ADD_MENU, Texts.LT(MENUOPEN_NAME[menuOpenId]), null);
            }
            if (menuOpenId == MENUOPENID_02_FANACTIVITY)
            {
                Set_fanAct_defaultTarget();
            }
        }

        // ---- event-action flags -----------------------------------------------------------------------

        /// <summary>Sets the bits of mask <paramref name="id"/>.</summary>
        public void OnEventFlg(int id) => eventActFlg_ |= id;

        /// <summary>Clears the bits of mask <paramref name="id"/>.</summary>
        public void OffEventFlg(int id) => eventActFlg_ &= ~id;

        /// <summary>True when any bit of mask <paramref name="id"/> is set.</summary>
        public bool ChEventFlg(int id) => (eventActFlg_ & id) != 0;
    }
}
