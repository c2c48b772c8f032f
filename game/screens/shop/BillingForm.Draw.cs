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

        private const int NUMSEB = 7;

        private static readonly int RULE_GREY = Graphics.GetColorOfRGB(196, 196, 196);
        private static readonly int BAND = Graphics.GetColorOfRGB(237, 240, 247);

        public override void Draw(Graphics g)
        {
            base.Draw(g);
            AppData hub = AppData.GetInstance();
            GameView? v = view_ ?? SurfaceManager.view_;
            int gw = v?.GetGameWidth() ?? 240, gh = v?.GetGameHeight() ?? 240;
            int ox = gw > 240 || gh > 240 ? (gw - 240) / 2 : 0;
            int oy = gw > 240 || gh > 240 ? (gh - 240) / 2 : 0;
            bool top = FormManager.GetInstance().GetTopForm() == this;
            g.PushOrigin(ox, oy, true);
            try
            {
                switch (type_)
                {
                    case TYPE_SHOP:
                        Draw_shop(g, hub, top);
                        break;
                    case TYPE_BILLING_ITEM:
                        Draw_item(g, hub, top);
                        break;
                    case TYPE_RECEIVED_MARKET:
                    case TYPE_RECEIVED_MARKET_NEW_GAME:
                        Draw_received(g, hub);
                        break;
                    case TYPE_CHECK_MARKET_LIST:
                        Draw_marketList(g, hub, top);
                        break;
                    case TYPE_HTTP_CONNECT_ERR:
                        hub.Draw_window(g, 200, 170, 0, LT(CONNECT_ERR_TITLE), 0, false, 0);
                        TextLayout.Draw(g, connectText_, 37, 70, 166, 124, Graphics.GetColorOfRGB(30, 30, 30), 6, 0, false);
                        break;
                    case TYPE_SHOP_CHOICE:
                        Draw_choice(g, hub, top, LT(CHOICE_TITLE), CHOICE_MENU);
                        break;
                }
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

        private static string ProductLine(BillingItem item) => item.GetProvisionType() == MyBilling.COIN_PRODUCT
            ? LT(COIN_PACK_LINE, item.GetProvisionValue()) : LT(AD_LINE);

        private static void Draw_productIcon(Graphics g, BillingItem item, int x, int y)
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

        // ---- the shop (2) ----------------------------------------------------------------------------

        private void Draw_shop(Graphics g, AppData hub, bool top)
        {
            hub.Draw_window(g, 234, 210, 0, LT(SHOP_TITLE), 0, false, 0);
            hub.Draw_box(g, 8, 46, 232, 175);
            StyledText.DrawString_colorAndFontSize(g, LT(HEAD_ITEM), 70, 39, Windows.SC_WINDOW_BLACK, 10, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            StyledText.DrawString_colorAndFontSize(g, LT(HEAD_PRICE), 190, 39, Windows.SC_WINDOW_BLACK, 10, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            BillingItem[]? sales = sales_;
            if (sales == null)
            {
                string dots = new string('.', (loopCounter_ / 4) % 4);
                StyledText.DrawString_colorAndFontSize(g, LT(LOADING) + dots, 120, 104, Windows.SC_WINDOW_BLACK, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            }
            else if (sales.Length == 0)
            {
                StyledText.DrawString_colorAndFontSize(g, LT(NO_SALES), 120, 104, Windows.SC_WINDOW_GRAY, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            }
            else
            {
                for (int k = 0; k < SHOW_SALE_H && scrollValue_ + k < sales.Length; k++)
                {
                    int i = scrollValue_ + k;
                    BillingItem item = sales[i];
                    int y = 56 + 20 * k;
                    bool selected = i == select_;
                    if (selected)
                    {
                        Pictures.Fill(g, 12, y, 208, 18, Windows.SC_WINDOW_SELECT);
                    }
                    GameView.AddTouch(g, GameView.ID_LIST, 12, y, 208, 18, GameView.VALUE_SELECT | i, RowTouches.RowTouch(selected));
                    Draw_productIcon(g, item, 20, y + 1);
                    CompetitionKit.Draw_fitText(g, ProductName(item), 40, y + 3, Windows.SC_WINDOW_BLACK, 12, 7, 104, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                    bool owned = item.GetState() == BillingItem.STATE_PURCHASED && item.GetProvisionType() != MyBilling.COIN_PRODUCT;
                    CompetitionKit.Draw_fitText(g, owned ? LT(OWNED) : ProductPrice(item), 216, y + 3, owned ? Windows.SC_WINDOW_RED : Windows.SC_WINDOW_BLACK, 12, 7, 70,
                        Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
                    if (selected && top && threadState_ == THSTATE_NONE)
                    {
                        BottomMessages.Draw_cursor(g, 14, y + 9, loopCounter_);
                    }
                }
                g.SetColor(RULE_GREY);
                g.FillRect(144, 54, 1, 120);
                hub.DrawVerticalScroll2(g, 224, 57, 3, 116, scrollValue_, Math.Max(0, sales.Length - 1), SHOW_SALE_H);
            }
            Draw_heldCoins(g, hub, 187);
            BillingItem? chosen = ChosenSale();
            if (chosen != null)
            {
                CompetitionKit.Draw_fitText(g, ProductLine(chosen), 120, 204, Windows.SC_WINDOW_BLACK, 12, 7, 208, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            }
        }

        // The held coins and their limit in a band, as the item shop shows the points.
        private static void Draw_heldCoins(Graphics g, AppData hub, int y)
        {
            Pictures.Fill(g, 12, y, 216, 15, BAND);
            StyledText.DrawString_colorAndFontSize(g, LT(HELD), 20, y + 2, Windows.SC_WINDOW_BLACK, 10, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            CoinBalance coins = UserData.GetInstance().Coins;
            string limit = "/" + Comma(CoinBalance.LIMIT);
            StyledText.DrawString_colorAndFontSize(g, limit, 220, y + 2, Windows.SC_WINDOW_BLACK, 10, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
            g.PushFont(10);
            int lw = g.StringWidth(limit);
            g.PopFont();
            hub.DrawNumImage(g, NUMSEB, coins.Get(), 218 - lw, y + 3, 0, Graphics.ANCHOR_RIGHT);
            Icons.Draw_icon(g, 218 - lw - 8 * AppData.GetFig(coins.Get()) - 18, y, Icons.ICON_RESEARCH, UserData.RESEARCHP_SHOPPING, null);
        }

        // ---- the purchase (3) and the choice (5) -----------------------------------------------------------

        private void Draw_item(Graphics g, AppData hub, bool top)
        {
            hub.Draw_window(g, 210, 166, 0, LT(ITEM_TITLE), 0, false, 0);
            hub.Draw_box(g, 24, 50, 216, 96);
            if (item_ != null)
            {
                Draw_productIcon(g, item_, 40, 66);
                CompetitionKit.Draw_fitText(g, ProductName(item_), 62, 66, Windows.SC_WINDOW_BLACK, 12, 7, 90, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                CompetitionKit.Draw_fitText(g, ProductPrice(item_), 204, 66, Windows.SC_WINDOW_BLACK, 12, 7, 56, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
                CompetitionKit.Draw_fitText(g, ProductLine(item_), 120, 84, Windows.SC_WINDOW_BLACK, 10, 7, 184, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            }
            if (threadState_ == THSTATE_RUN)
            {
                string dots = new string('.', (threadFrame_ / 4) % 4);
                StyledText.DrawString_colorAndFontSize(g, LT(BUYING) + dots, 120, 140, Windows.SC_WINDOW_BLACK, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                return;
            }
            Draw_menu(g, top, ITEM_MENU, 118);
        }

        private void Draw_choice(Graphics g, AppData hub, bool top, string title, string[] rows)
        {
            hub.Draw_window(g, 210, 120, 0, title, 0, false, 0);
            Draw_menu(g, top, rows, 96);
        }

        // Two menu rows with the cursor on select_, each row a touch that selects and then chooses.
        private void Draw_menu(Graphics g, bool top, string[] rows, int y0)
        {
            int sel = Math.Clamp(select_, 0, rows.Length - 1);
            for (int k = 0; k < rows.Length; k++)
            {
                int y = y0 + 30 * k;
                bool selected = k == sel;
                Windows.Draw_menuButton(g, 72, y, true, selected);
                CompetitionKit.Draw_fitText(g, LT(rows[k]), 126, y + 6, Windows.SC_WINDOW_BLACK, 12, 7, 100, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                GameView.AddTouch(g, GameView.ID_LIST, 72, y, 108, 24, GameView.VALUE_SELECT | k, RowTouches.RowTouch(selected));
                if (selected && top)
                {
                    BottomMessages.Draw_cursor(g, 64, y + 12, loopCounter_);
                }
            }
        }

        // ---- the delivery notice (4, 7) ------------------------------------------------------------------

        private void Draw_received(Graphics g, AppData hub)
        {
            hub.Draw_window(g, 210, 130, 0, LT(RECEIVED_TITLE), 0, false, 0);
            hub.Draw_box(g, 24, 66, 216, 120);
            ApplyTask? t = task_;
            string name = t == null ? "" : t.provisionType_ == MyBilling.COIN_PRODUCT ? LT(COIN_PACK, t.provisionValueI_) : LT(t.name_);
            // the parcel rises into the box over the first frames
            int rise = Math.Max(0, MAKET_ITEM_GET_END_FRAME - Math.Min(frame_, MAKET_ITEM_GET_END_FRAME));
            Icons.Draw_icon(g, 112, 76 + rise / 2, Icons.ICON_RESEARCH, UserData.RESEARCHP_SHOPPING, null);
            CompetitionKit.Draw_fitText(g, LT(RECEIVED, name), 120, 100, Windows.SC_WINDOW_BLACK, 12, 7, 184, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            if (frame_ >= MAKET_ITEM_GET_END_FRAME2 && threadState_ == THSTATE_NONE)
            {
                StyledText.DrawString_colorAndFontSize(g, LT(RECEIVED_TAKE), 120, 164, Windows.SC_WINDOW_BLACK, 10, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            }
        }

        // ---- the coin sets and the coin log (6) -------------------------------------------------------------

        private void Draw_marketList(Graphics g, AppData hub, bool top)
        {
            hub.Draw_window(g, 228, 206, 0, LT(HISTORY_TITLE), 0, false, 0);
            // the two pages as tabs over the box
            for (int p = 0; p < HISTORY_PAGE.Length; p++)
            {
                int x = 16 + 104 * p;
                bool on = p == page_;
                Pictures.Fill(g, x, 40, 100, 14, on ? Windows.SC_WINDOW_SELECT : BAND);
                CompetitionKit.Draw_fitText(g, LT(HISTORY_PAGE[p]), x + 50, 42, on ? Windows.SC_WINDOW_BLACK : Windows.SC_WINDOW_GRAY, 10, 7, 94, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                GameView.AddTouch(g, GameView.ID_LIST, x, 40, 100, 14, Tv(GameView.VALUE_KEY, p == 0 ? Canvas.KEY_LEFT : Canvas.KEY_RIGHT), null);
            }
            hub.Draw_box(g, 12, 45, 228, 184);
            System.Collections.Generic.IReadOnlyList<CoinLogRecord> log = MyCoin.GetInstance().GetLog();
            int n = page_ == 0 ? ary1_.Count : log.Count;
            if (n == 0)
            {
                StyledText.DrawString_colorAndFontSize(g, LT(page_ == 0 ? HISTORY_NO_SETS : HISTORY_NO_LOG), 120, 118, Windows.SC_WINDOW_GRAY, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            }
            for (int k = 0; k < SHOW_KAKIN_LIST_H && scrollValue_ + k < n; k++)
            {
                int i = scrollValue_ + k;
                int y = 60 + 16 * k;
                if (i == select_)
                {
                    Pictures.Fill(g, 16, y, 204, 16, Windows.SC_WINDOW_SELECT);
                }
                if (page_ == 0)
                {
                    CoinSet set = ary1_[i];
                    BillingItem? item = MyBilling.GetInstance().GetItem(set.ItemId);
                    string date = set.PurchaseTime > 0 ? PurchaseDate(set.PurchaseTime) : "";
                    StyledText.DrawString_colorAndFontSize(g, date, 20, y + 3, Windows.SC_WINDOW_BLACK, 10, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                    CompetitionKit.Draw_fitText(g, item != null ? ProductName(item) : "", 92, y + 3, Windows.SC_WINDOW_BLACK, 10, 7, 70, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                    CompetitionKit.Draw_fitText(g, LT(HISTORY_LEFT, set.Num), 216, y + 3, Windows.SC_WINDOW_BLACK, 10, 7, 56, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
                }
                else
                {
                    CoinLogRecord r = log[i];
                    string date = r.Time > 0 ? PurchaseDate(r.Time) : "";
                    StyledText.DrawString_colorAndFontSize(g, date, 20, y + 3, Windows.SC_WINDOW_BLACK, 10, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                    StyledText.DrawString_colorAndFontSize(g, LT(MyCoin.ReasonName(r.Type)), 92, y + 3, Windows.SC_WINDOW_BLACK, 10, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                    string change = r.Before.ToString(CultureInfo.InvariantCulture) + " → " + r.After.ToString(CultureInfo.InvariantCulture);
                    StyledText.DrawString_colorAndFontSize(g, change, 216, y + 3, Windows.SC_WINDOW_BLACK, 10, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
                }
            }
            if (n > SHOW_KAKIN_LIST_H)
            {
                hub.DrawVerticalScroll2(g, 222, 60, 3, 112, scrollValue_, n - 1, SHOW_KAKIN_LIST_H);
            }
            if (page_ == 0 && n > 0)
            {
                StyledText.DrawString_colorAndFontSize(g, LT(HISTORY_TOTAL, Comma(value1_) + "\t" + Comma(value2_)), 120, 199, Windows.SC_WINDOW_BLACK, 10, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            }
        }

        private static string PurchaseDate(long ms)
        {
            JCalendar c = AppData.GetInstance().GetCalendar(ms);
            return c.Get(JCalendar.YEAR).ToString(CultureInfo.InvariantCulture) + "/" + (c.Get(JCalendar.MONTH) + 1).ToString("00", CultureInfo.InvariantCulture)
                + "/" + c.Get(JCalendar.DAY_OF_MONTH).ToString("00", CultureInfo.InvariantCulture);
        }
    }
}
