using venmar.ui;
using game.rules.grounds;

namespace game.screens
{
    // The screens of the facility, shop and system family that are built, by type. Each group of screens
    // fills its own rows in its own file; this hook only calls them in turn.
    public partial class SubForm
    {
        /// <summary>The stands the stand extension offers to rebuild (set by its opener).</summary>
        public GuestSeat? guestSeat_;

        /// <summary>True for the shop's buying list and its count choice, false for selling (set by the opener).</summary>
        public bool is_shopSellTypeBuy_;

        public void Set_shopSellTypeBuy(bool buy) => is_shopSellTypeBuy_ = buy;

        public bool Is_shopSellTypeBuy() => is_shopSellTypeBuy_;

        // What other families still reach here of the event notices.
        public const int RESEVENT_IMG_ASSOCIATION = club.EventNoticeScreen.RESEVENT_IMG_ASSOCIATION;

        // What the player's items still reach here of the items used on a facility.
        public const int ANIME_STATE = club.TenantItemsScreen.ANIME_STATE;
        public const int ANIME_STATECNT = club.TenantItemsScreen.ANIME_STATECNT;
        public const int ANIME_MAX = club.TenantItemsScreen.ANIME_MAX;
        public const string TENANTITEM_LIST_TITLE = club.TenantItemsScreen.TENANTITEM_LIST_TITLE;
        public const string TENANTITEM_USE_TITLE = club.TenantItemsScreen.TENANTITEM_USE_TITLE;
        public const string TENANTITEM_NUM_MSG = club.TenantItemsScreen.TENANTITEM_NUM_MSG;
        public const string TENANTITEM_DECIDE = club.TenantItemsScreen.TENANTITEM_DECIDE;

        public static int Get_tenantItemMoveInterval(int count) => club.TenantItemsScreen.Get_tenantItemMoveInterval(count);

        public static int Get_tenantItemMoveLength(int count) => club.TenantItemsScreen.Get_tenantItemMoveLength(count);

        public static int Get_tenantItemPreviewMarks(int rise) => club.TenantItemsScreen.Get_tenantItemPreviewMarks(rise);

        // What the yearly awards still reach here of the object-get notice.
        public const int ANIME_GETOBJEVENT_CHARATYPE_ASSOCIATION = club.GetObjScreen.ANIME_GETOBJEVENT_CHARATYPE_ASSOCIATION;

        // What the fan activities still reach here of the guest list.
        public const string GUESTLIST_LV = club.GuestsScreen.GUESTLIST_LV;

        public void Draw_victoryScene(Graphics g, int f, int glintY) => club.EventNoticeScreen.Draw_victoryScene(g, f, glintY);

        // What the menu and the event scripts open of a facility's information and the second court's dialog.
        public static void Push_practicePolicy() => club.TenantInfoScreen.Push_practicePolicy();

        public static SubForm MakeDialog_practiceCoat(string text, string buttons) => club.PracticeCourtDialogScreen.MakeDialog_practiceCoat(text, buttons);
    }
}
