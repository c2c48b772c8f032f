using System;
using System.Globalization;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.rules.club;
using game.rules.core;
using game.rules.shop;
using game.screens.competition;
using game.view;
using static game.rules.core.Texts;

namespace game.screens.shop
{
    // The coin shop's pages, drawn with the sub-screens' kit in the style of the item shop: a titled
    // window, a list box of rows with the cursor, the held coins and the chosen row's line under a rule.
    // The form places the game area and its page draws in it; the texts and what several pages draw of a
    // product are here.
    public sealed partial class BillingForm
    {
        public const string SHOP_TITLE = "コインショップ";
        public const string HEAD_ITEM = "商品";
        public const string HEAD_PRICE = "価格";
        public const string COIN_PACK = "コイン<0>枚";
        public const string COIN_PACK_LINE = "コインが<0>枚手に入ります。";
        public const string AD_LINE = "広告が消え、画面を横にも回せます。";
        public const string OWNED = "購入済み";
        /// <summary>The price column where there is no store to sell through: what the English table shows, "buy", in every language.</summary>
        public const string NO_STORE_PRICE = "購入する";
        public const string HELD = "所持コイン";
        public const string LOADING = "商品を確かめています";
        public const string NO_SALES = "販売中の商品はありません";
        public const string ITEM_TITLE = "ご購入の確認";
        public static readonly string[] ITEM_MENU = { "利用規約を見る", "購入する" };
        public const string BUYING = "購入の手続き中です";
        public const string RECEIVED_TITLE = "お届け物";
        public const string RECEIVED = "<0>が届きました！";
        public const string RECEIVED_TAKE = "決定で受け取ります";
        public const string HISTORY_TITLE = "購入履歴";
        public static readonly string[] HISTORY_PAGE = { "コインセット", "コインの記録" };
        public const string HISTORY_NO_SETS = "購入したコインセットはありません";
        public const string HISTORY_NO_LOG = "コインの記録はありません";
        public const string HISTORY_TOTAL = "残り<0>枚 / 購入<1>枚";
        public const string HISTORY_LEFT = "残り<0>枚";
        public const string CONNECT_ERR_TITLE = "通信エラー";
        public const string CHOICE_TITLE = "コインショップへ行きますか？";
        public static readonly string[] CHOICE_MENU = { "いいえ", "はい" };

        internal const int NUMSEB = 7;

        internal static readonly int RULE_GREY = Graphics.GetColorOfRGB(196, 196, 196);
        internal static readonly int BAND = Graphics.GetColorOfRGB(237, 240, 247);

        public override void Draw(Graphics g)
        {
            base.Draw(g);
            AppData hub = AppData.GetInstance();
            GameView? v = view_ ?? SurfaceManager.view_;
            int gw = v?.GetGameWidth() ?? 240, gh = v?.GetGameHeight() ?? 240;
            int ox = gw > 240 || gh > 240 ? (gw - 240) / 2 : 0;
            int oy = gw > 240 || gh > 240 ? (gh - 240) / 2 : 0;
            oy += Get_topBarDrop(screen_?.WindowRows, oy);
            bool top = FormManager.GetInstance().GetTopForm() == this;
            int[] windows = hub._window_rows;
            int drawn = windows[0];
            g.PushOrigin(ox, oy, true);
            try
            {
                screen_?.Draw(g, hub, top);
                // where its window stood, for the club screen under it (Covers_rows)
                Note_windowShown(windows, drawn);
            }
            finally
            {
                g.PopOrigin();
            }
            GameView.AddTouch(GameView.ID_DLGCMD, TouchOption.Create(TouchOption.FLAG_MIN_PRIORITY));
        }

        /// <summary>What a row of the shop calls a product: a coin pack by its coins, another product by its name.</summary>
        public static string ProductName(BillingItem item) => item.GetProvisionType() == MyBilling.COIN_PRODUCT
            ? LT(COIN_PACK, item.GetProvisionValue()) : LT(item.GetName());

        /// <summary>
        /// A product's price: the store's price text, or without a store "buy" in every language, since the
        /// table's yen prices and "see the price" stand for a store that this computer has not.
        /// </summary>
        public static string ProductPrice(BillingItem item) => Billing.Store.Available ? LT(item.GetPrice()) : LT(NO_STORE_PRICE);

        internal static string ProductLine(BillingItem item) => item.GetProvisionType() == MyBilling.COIN_PRODUCT
            ? LT(COIN_PACK_LINE, item.GetProvisionValue()) : LT(AD_LINE);

        internal static void Draw_productIcon(Graphics g, BillingItem item, int x, int y)
        {
            if (item.GetProvisionType() == MyBilling.COIN_PRODUCT)
            {
                Icons.Draw_icon(g, x, y, Icons.ICON_RESEARCH, UserData.RESEARCHP_SHOPPING, null);
            }
            else
            {
                Icons.Draw_icon(g, x, y, Icons.ICON_MENU, 0, null);
            }
        }
    }
}
