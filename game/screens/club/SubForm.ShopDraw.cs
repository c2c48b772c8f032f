/*
 * Paints the shop's four screens, one public Draw method each, from state the form already holds:
 * ary1_ as the list, select_ and scrollValue_ as the position in it, frame_ for moving marks.
 * Painting goes back to front, so window and box come first and cursors late. While painting, the
 * methods also register the touch areas that belong to what is drawn, so layout and input
 * positions must be changed together. Prices pass through Can_shopPay, which picks the number
 * sprite, and Draw_shopPrice, which places it. After a deal the static shopMode_helpMsg fields
 * take over the strip under both lists until Is_shopHelpMsg turns false.
 */
using System;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.view;
using static game.rules.core.Texts;

namespace game.screens
{
    // The drawing of the shop: the entrance's three counters and the keeper's line, the item list with its
    // stock or held counts and prices, the count choice with its total, and the facilities for sale with
    // their pictures, prices and the points they yield. The help band under the lists shows the thanks
    // and the total of the last purchase or sale, else the chosen thing's explanation.
    public partial class SubForm
    {
        public const string SHOP_TOP_TITLE = "Marrowbyｼｮｯﾌﾟ";
        public const string SHOP_ITEM_TITLE = "Marrowby商会";
        public const string SHOP_TENANT_TITLE = "施設の販売";
        public const string SHOP_BUY_TITLE = "アイテムを購入する";
        public const string SHOP_SELL_TITLE = "アイテムを売る";
        /// <summary>
        /// The &lt;0&gt; is filled by LT with SHOP_NUM_BUY or SHOP_NUM_SELL, so a changed text has
        /// to keep it.
        /// </summary>
        public const string SHOP_NUM_MSG = "<0>個数を選択してください";
        public const string SHOP_NUM_BUY = "購入する";
        public const string SHOP_NUM_SELL = "売却する";
        public const string SHOP_HEAD_STOCK = "在庫";
        public const string SHOP_HEAD_PRICE = "価格";
        public const string SHOP_HEAD_HELD = "所持";
        public const string SHOP_HEAD_SELLPRICE = "売値";
        public const string SHOP_HEAD_SALES = "売上";
        public const string SHOP_OWNED = "購入済み";
        /// <summary>
        /// Indexed by shop id, not by row on the entrance, so its order must follow the SHOPID
        /// values and not SHOPID_ARY2.
        /// </summary>
        public static readonly string[] SHOP_TOP_LINE = { "ﾊﾟﾜｰｱｯﾌﾟ商品を販売中!", "手持ちのｱｲﾃﾑ売却します", "施設を購入します" };

        /// <summary>The number sprites: plain, red (cannot pay), and the payable price.</summary>
        public const int NUMSEB_SHOP = 7, NUMSEB_SHOP_SHORT = 11, NUMSEB_SHOP_PRICE = 13;

        private static readonly int SHOP_RULE_BLUE = Graphics.GetColorOfRGB(71, 131, 245);
        private static readonly int SHOP_RULE_GREY = Graphics.GetColorOfRGB(196, 196, 196);
        /// <summary>
        /// Background shared by the help band, the total line of the count choice and the points
        /// line of a facility.
        /// </summary>
        private static readonly int SHOP_BAND = Graphics.GetColorOfRGB(237, 240, 247);
        private static readonly int SHOP_OWNED_RED = Graphics.GetColorOfRGB(214, 40, 40);

        // ---- the entrance (116) ---------------------------------------------------------------------

        public void Draw_shopTop(Graphics g)
        {
            AppData hub = Hub;
            DrawWindow(g, 222, 181, LT(SHOP_TOP_TITLE), 0, 0, 0, 0, 0);
            bool top = AppData.IsTopForm(this);
            // Wraps the cursor into the row range, so the comparisons and the array lookups below
            // work with a valid index.
            int sel = Mod(select_, SHOPID_ARY2.Length);
            for (int k = 0; k < SHOPID_ARY2.Length; k++)
            {
                // Rows stand 37 pixels apart: y is 66, 103 and 140 for k of 0, 1 and 2.
                int y = 66 + 37 * k;
                bool selected = k == sel;
                Draw_menuButton(g, 67 + 8 - 3, y, true, selected);
                Draw_fitText(g, LT(SHOP_NAME[SHOPID_ARY2[k]]), 67 + 54, y + 6, Windows.SC_WINDOW_BLACK, 12, 7, 100, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                // The row index is packed into the touch value with VALUE_SELECT, so a touch tells
                // which counter was hit.
                GameView.AddTouch(g, GameView.ID_LIST, 67, y, 108, 24, GameView.VALUE_SELECT | k, RowTouch(selected));
                // The buying counter looks through the items in ary1_, the facility counter asks
                // TenantData, and any other counter gets no mark.
                bool mark = SHOPID_ARY2[k] == SHOPID_BUY ? Is_shopItemUnseen() : SHOPID_ARY2[k] == SHOPID_TENANT && TenantData.Is_exist_shopSeeNew();
                if (mark)
                {
                    Draw_newMark(g, 50, y + 6, frame_);
                }
                // The cursor is left out while another form lies on top, so that two cursors don't
                // compete for the player's eye.
                if (selected && top)
                {
                    BottomMessages.Draw_cursor(g, 62, y + 12, frame_);
                }
            }
            // the keeper's line in the box under the counters (the box is drawn lower than its corners say)
            hub.Draw_box(g, 14, 170, 226, 195);
            int boxY = 170 + BasketForm.VIEW_Y / 2;
            // The row is first turned into its shop id, because the lines are stored by id.
            Draw_fitText(g, LT(SHOP_TOP_LINE[SHOPID_ARY2[sel]]), 120, boxY + 6, Windows.SC_WINDOW_BLACK, 12, 7, 200, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
        }

        // True when an item on the entrance's shelf has not been seen in the shop.
        private bool Is_shopItemUnseen()
        {
            // A missing list counts as empty and gives false; entries that are not ItemData are
            // passed over.
            for (int i = 0; i < (ary1_?.Size() ?? 0); i++)
            {
                if (ary1_!.Get(i) is ItemData item && !item.shopSee_)
                {
                    return true;
                }
            }
            return false;
        }

        // ---- the item list (117) --------------------------------------------------------------------

        /// <summary>True when the club holds enough of the cost type to pay <paramref name="value"/> (money for cost type 3).</summary>
        public static bool Can_shopPay(int costType, int value)
        {
            UserData u = UserData.GetInstance();
            if (costType == UserData.COSTTYPE_MONEY)
            {
                return Hub.ChPayMoney(value);
            }
            // The range is tested first, so a cost type outside the research points yields false
            // without ChResearchPoint being asked.
            return costType >= 0 && costType <= UserData.COSTTYPE_RP_SHOPPING && u.ChResearchPoint(costType, value);
        }

        // A price with its cost type's icon right-aligned at x: research points or money.
        private static void Draw_shopPrice(Graphics g, int x, int y, int costType, long value, int seb, string sign)
        {
            // Everything is laid out leftwards from x, at 8 pixels a digit. For points with x 220,
            // a GetFig of 4 and a sign, the digits take 32 pixels, the sign ends at 187, and the
            // icon starts at 220 - 40 - 16 = 164.
            AppData hub = Hub;
            if (costType == UserData.COSTTYPE_MONEY)
            {
                hub.Draw_money(g, x, y, value, seb, Graphics.ANCHOR_RIGHT);
                if (sign.Length > 0)
                {
                    // Money keeps 14 pixels free beyond the digits before the sign: with x 220 and
                    // a GetFig of 4 the sign ends at 174.
                    StyledText.DrawString_colorAndFontSize(g, sign, x - 8 * AppData.GetFig(value) - 14, y - 1, Windows.SC_WINDOW_BLACK, 12, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
                }
                return;
            }
            hub.DrawNumImage(g, seb, value, x, y, 0, Graphics.ANCHOR_RIGHT);
            int w = 8 * AppData.GetFig(value);
            if (sign.Length > 0)
            {
                // The sign follows the digits' colour, red with the short sprite and black
                // otherwise.
                StyledText.DrawString_colorAndFontSize(g, sign, x - w - 1, y - 1, seb == NUMSEB_SHOP_SHORT ? Windows.SC_WINDOW_RED : Windows.SC_WINDOW_BLACK, 12, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
                // Widens the used space by the sign, so the icon moves left instead of covering
                // it.
                w += 8;
            }
            Icons.Draw_icon(g, x - w - 16, y - 3, Icons.ICON_RESEARCH, costType, null);
        }

        /// <summary>
        /// Serves both buying and selling; is_shopSellTypeBuy_ switches the headings, the count
        /// column, the price column and the marks. An empty or missing list still gets its window,
        /// headings and scroll bar.
        /// </summary>
        public void Draw_shopItemSelect(Graphics g)
        {
            AppData hub = Hub;
            bool buy = is_shopSellTypeBuy_;
            DrawWindow(g, 234, 210, LT(SHOP_ITEM_TITLE), 0, 0, 0, 0, 0);
            hub.Draw_box(g, 8, 46, 232, 209);
            StyledText.DrawString_colorAndFontSize(g, LT(buy ? SHOP_HEAD_STOCK : SHOP_HEAD_HELD), 161, 39, Windows.SC_WINDOW_BLACK, 10, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            StyledText.DrawString_colorAndFontSize(g, LT(buy ? SHOP_HEAD_PRICE : SHOP_HEAD_SELLPRICE), 200, 39, Windows.SC_WINDOW_BLACK, 10, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            int n = ary1_?.Size() ?? 0;
            bool top = AppData.IsTopForm(this);
            // Stops at the last visible row or the end of the list, whichever comes first. k is
            // the place on screen and i the place in the list: with scrollValue_ 3, row k = 2
            // shows entry 5 at y 104.
            for (int k = 0; k < SHOP_ITEM_ROWS && scrollValue_ + k < n; k++)
            {
                int i = scrollValue_ + k;
                // An entry of another type leaves its row blank; the rows after it keep their
                // places because y depends on k.
                if (ary1_!.Get(i) is not ItemData item)
                {
                    continue;
                }
                int y = 60 + 22 * k;
                // Comes before the row's other drawing so that mark, name and numbers lie over it;
                // the returned flag also decides the cursor below.
                bool selected = Draw_itemListRow(g, item, i, y);
                if (buy && !item.shopSee_)
                {
                    Draw_newMark(g, 14, y - 2, frame_);
                }
                Draw_fitText(g, LT(item.name_), 36, y + 3, Windows.SC_WINDOW_BLACK, 12, 7, 104, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                // Stock of zero or less is shown as grey dashes. When selling, the held count is
                // printed whatever it is.
                if (buy && item.restNum_ <= 0)
                {
                    StyledText.DrawString_colorAndFontSize(g, "--", 161, y + 3, Windows.SC_WINDOW_GRAY, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                }
                else
                {
                    hub.DrawNumImage(g, NUMSEB_SHOP, buy ? item.restNum_ : item.haveNum_, 161, y + 4, 0, Graphics.ANCHOR_CENTER);
                }
                if (buy)
                {
                    // GetPrice takes 0 for the buying price and 1 for the selling price, the same
                    // codes that Get_shopTotal gets in the count choice.
                    int p = item.GetPrice(0);
                    // The colour answers whether one piece can be paid; stock plays no part in it.
                    Draw_shopPrice(g, 218, y + 4, item.costType_, p, Can_shopPay(item.costType_, p) ? NUMSEB_SHOP_PRICE : NUMSEB_SHOP_SHORT, "");
                }
                else
                {
                    // Sales are shown in money, whatever cost type the item is bought with.
                    hub.Draw_money(g, 218, y + 4, item.GetPrice(1), NUMSEB_SHOP, Graphics.ANCHOR_RIGHT);
                }
                if (selected && top)
                {
                    BottomMessages.Draw_cursor(g, 12, y + 9, frame_);
                }
            }
            // The column rules are drawn after the rows, so a row's background can't hide them.
            g.SetColor(SHOP_RULE_GREY);
            g.FillRect(146, 56, 1, 108);
            g.FillRect(175, 56, 1, 108);
            // The last index is held at 0 for an empty list, where n - 1 would be -1.
            hub.DrawVerticalScroll2(g, 224, 61, 3, 104, scrollValue_, Math.Max(0, n - 1), SHOP_ITEM_ROWS);
            ItemData? chosen = Get_shopItemSelected();
            // Needed just for buying, since the selling list already has a held column. It waits
            // until value2_ reaches 10 and is drawn after the rows because it overlaps the space
            // above the chosen one.
            if (buy && chosen != null && top && value2_ >= 10)
            {
                Draw_shopHeldBubble(g, chosen);
            }
            g.SetColor(SHOP_RULE_BLUE);
            g.FillRect(12, 168, 216, 1);
            // The thanks and the explanation share the same space, so one replaces the other.
            if (Is_shopHelpMsg())
            {
                Draw_shopHelpBand(g, buy, shopMode_helpMsgCostType);
            }
            else if (chosen != null)
            {
                TextLayout.Draw(g, LT(chosen.Get_explain()), 17, 177, 205, 33, Windows.SC_WINDOW_BLACK, 4, 0, false);
            }
        }

        // The held count in a small bubble over the chosen row's icon; it hops as the thanks starts.
        private void Draw_shopHeldBubble(Graphics g, ItemData item)
        {
            // The place on screen of the chosen row; a row scrolled out of view gets no bubble.
            int k = select_ - scrollValue_;
            if (k < 0 || k >= SHOP_ITEM_ROWS)
            {
                return;
            }
            // Counts up from 0 as shopMode_helpMsgCnt runs down from SHOP_HELP_TIME. The hop
            // covers the values below 6; after that the bubble rests.
            int since = SHOP_HELP_TIME - shopMode_helpMsgCnt;
            int hop = Is_shopHelpMsg() && since < 6 ? (int)GameUtil.GetParabolaValue(4, 6, since) : 0;
            // The bubble is 14 high with a 2 pixel tail, so 16 above the row makes the tail touch
            // it. For k = 1 at rest the row starts at 82, the bubble at 66 and the tail fills 80
            // and 81.
            int y = 60 + 22 * k - 16 - hop;
            string text = LT(SHOP_HEAD_HELD);
            // 30 pixels for the word and margins plus 8 per digit, so the bubble grows to the
            // right with the count: a GetFig of 2 gives 46.
            int w = 30 + 8 * AppData.GetFig(item.haveNum_);
            Pictures.Fill(g, 10, y, w, 14, AppData.COLOR_WHITE);
            g.SetColor(Windows.SC_WINDOW_BLACK);
            AppData.Outline(g, 10, y, w - 1, 13);
            g.FillRect(20, y + 14, 4, 2);
            StyledText.DrawString_colorAndFontSize(g, text, 13, y + 2, Windows.SC_WINDOW_BLACK, 9, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            Hub.DrawNumImage(g, NUMSEB_SHOP, item.haveNum_, 10 + w - 3, y + 3, 0, Graphics.ANCHOR_RIGHT);
        }

        // The thanks and the total of the last purchase (minus, in the cost type) or sale (plus money).
        private static void Draw_shopHelpBand(Graphics g, bool buy, int costType)
        {
            // Reads the static shopMode_helpMsg fields, so they must be set before the message is
            // switched on. costType matters for a purchase; a sale is shown in money.
            Pictures.Fill(g, 12, 174, 216, 30, SHOP_BAND);
            Draw_fitText(g, LT(shopMode_helpMsg), 20, 182, Windows.SC_WINDOW_BLACK, 12, 7, 100, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            // A negative amount means there is no total to show, and the thanks stands alone.
            if (shopMode_helpMsgMoney < 0)
            {
                return;
            }
            // The cast comes before the multiplication, so the product is worked out in long:
            // 30,000,000 times 99 is 2,970,000,000, more than an int holds. A count below 1 is
            // taken as 1.
            long total = (long)shopMode_helpMsgMoney * Math.Max(1, shopMode_helpMsgItemNum);
            if (buy)
            {
                // The short sprite is used here for its red, to mark money or points spent, not to
                // say the price can't be paid.
                Draw_shopPrice(g, 220, 183, costType, total, NUMSEB_SHOP_SHORT, "-");
            }
            else
            {
                Draw_shopPrice(g, 220, 183, UserData.COSTTYPE_MONEY, total, NUMSEB_SHOP, "+");
            }
        }

        // ---- the count choice (118) -----------------------------------------------------------------

        public void Draw_shopItemSelect2(Graphics g)
        {
            AppData hub = Hub;
            ItemData? item = itemData_;
            bool buy = is_shopSellTypeBuy_;
            DrawWindow(g, 230, 123, LT(buy ? SHOP_BUY_TITLE : SHOP_SELL_TITLE), 0, 0, 0, 0, 0);
            // Without an item the empty window remains and nothing below, which reads the item, is
            // run.
            if (item == null)
            {
                return;
            }
            int count = Get_shopNum(), max = Get_shopNumMax();
            Pictures.Fill(g, 10, 82, 220, 14, Windows.SC_WINDOW_SELECT);
            Draw_fitText(g, LT(SHOP_NUM_MSG, LT(buy ? SHOP_NUM_BUY : SHOP_NUM_SELL)), 120, 83, Windows.SC_WINDOW_BLACK, 10, 7, 214, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            // the box is drawn lower than its corners say: the item's line and the total sit inside it
            hub.Draw_box(g, 10, 90, 230, 139);
            // Base line for the rest of the box: icon, count, arrows and the total band are placed
            // from ry, so moving it moves them together.
            int ry = 90 + BasketForm.VIEW_Y / 2 + 5;
            Icons.Draw_icon(g, 16, ry, Icons.ICON_ITEMDATA, item.id_, null);
            Draw_fitText(g, LT(item.name_), 34, ry + 2, Windows.SC_WINDOW_BLACK, 12, 7, 77, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            // Touch value 0 stands for the count line, matching select_ 0; the decide button below
            // is select_ 1.
            GameView.AddTouch(g, GameView.ID_ENTER, 128, ry - 2, 100, 20, GameView.VALUE_SELECT | 0);
            // Centre of the slash. The count ends 4 pixels left of it and the maximum starts 4
            // pixels right, so both grow outwards and the slash stays put.
            int cx = 182;
            hub.DrawNumImage(g, NUMSEB_SHOP, count, cx - 4, ry + 3, 0, Graphics.ANCHOR_RIGHT);
            StyledText.DrawString_colorAndFontSize(g, "/", cx, ry + 2, Windows.SC_WINDOW_BLACK, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            hub.DrawNumImage(g, NUMSEB_SHOP, max, cx + 4, ry + 3, 0, Graphics.ANCHOR_LEFT);
            ResourceManager? com = hub.resCom_;
            int ay = ry + 7;
            Pictures.DrawSebOwn(g, 140, ay, com, Windows.RESCOM_SEB_PAGE_ARROW, 3);
            Pictures.DrawSebOwn(g, 222, ay, com, Windows.RESCOM_SEB_PAGE_ARROW, 0);
            bool top = AppData.IsTopForm(this);
            // The arrows stay visible under another form, but their touch areas, which act as the
            // left and right keys, are added just while this form is on top.
            if (top)
            {
                Add_arrowTouch(g, 140, ay, GameView.KEYID_LEFT);
                Add_arrowTouch(g, 222, ay, GameView.KEYID_RIGHT);
            }
            if (select_ == 0 && top)
            {
                BottomMessages.Draw_cursor(g, 128, ay, frame_);
            }
            int py = ry + 20;
            Pictures.Fill(g, 14, py, 212, 16, SHOP_BAND);
            StyledText.DrawString_colorAndFontSize(g, LT(buy ? SHOP_HEAD_PRICE : SHOP_HEAD_SALES), 20, py + 2, Windows.SC_WINDOW_BLACK, 10, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            if (buy)
            {
                // The total for the whole count is tested here, so the number can turn red at a
                // higher count although one piece is payable.
                int total = item.Get_shopTotal(0, count);
                Draw_shopPrice(g, 220, py + 3, item.costType_, total, Can_shopPay(item.costType_, total) ? NUMSEB_SHOP : NUMSEB_SHOP_SHORT, "");
            }
            else
            {
                hub.Draw_money(g, 220, py + 3, item.Get_shopTotal(1, count), NUMSEB_SHOP, Graphics.ANCHOR_RIGHT);
            }
            // The button is drawn as chosen whenever select_ is 1, but its cursor also needs this
            // form to be on top.
            BottomMessages.Draw_btmMsg_touch(g, LT(TENANTITEM_DECIDE), 120, 153, select_ == 1, select_ == 1 && top ? BottomMessages.BTMMSG_CURSOR_LEFT : BottomMessages.BTMMSG_CURSOR_NONE, Windows.SC_WINDOW_BLACK, 1, null, 90);
        }

        // ---- the facilities for sale (119) ----------------------------------------------------------

        public void Draw_shopTenant(Graphics g)
        {
            AppData hub = Hub;
            DrawWindow(g, 234, 210, LT(SHOP_TENANT_TITLE), 0, 0, 0, 0, 0);
            hub.Draw_box(g, 8, 26, 232, 209);
            int n = ary1_?.Size() ?? 0;
            bool top = AppData.IsTopForm(this);
            for (int k = 0; k < SHOP_TENANT_ROWS && scrollValue_ + k < n; k++)
            {
                int i = scrollValue_ + k;
                // As in the item list, an entry of another type leaves a gap and the following
                // rows keep their places.
                if (ary1_!.Get(i) is not TenantData row)
                {
                    continue;
                }
                // Rows are 38 high and 44 apart, which leaves 6 pixels between them: y is 41, then
                // 85.
                int y = 41 + 44 * k;
                bool selected = i == select_;
                if (selected)
                {
                    Pictures.Fill(g, 12, y, 210, 38, Windows.SC_WINDOW_SELECT);
                }
                // Added whatever the row's state, so a facility already bought can still be chosen
                // by touch and its explanation read.
                GameView.AddTouch(g, GameView.ID_LIST, 12, y, 210, 38, GameView.VALUE_SELECT | i, RowTouch(selected));
                // the facility whole in its 100 x 34 box, made smaller to fit
                FacilityRowView.DrawMapchip2_fitted(g, 14, y + 2, 100, 34, row.id_, row.Get_defaultDispDirect());
                // The three size pictures follow each other in the resource. The clamp keeps the
                // index among them: a size of 5 would use the third.
                Pictures.DrawImgWhole(g, 15, y + 24, hub.resBasketCom_, RESBASKETCOM_IMG_BUILD_SIZE + Math.Clamp(row.Get_sizeSebF(), 0, 2));
                if (row.paramI_[TenantData.PARAMI_IS_SHOPSEE] == 0)
                {
                    Draw_newMark(g, 14, y, frame_);
                }
                Draw_fitText(g, LT(row.name_), 168, y + 3, Windows.SC_WINDOW_BLACK, 12, 7, 104, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                Pictures.Fill(g, 120, y + 21, 30, 13, SHOP_RULE_BLUE);
                StyledText.DrawString_colorAndFontSize(g, LT(SHOP_HEAD_PRICE), 135, y + 22, AppData.COLOR_WHITE, 10, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                int price = row.Get_price();
                Draw_shopPrice(g, 216, y + 23, TenantData.SHOP_COSTTYPE, price, Can_shopPay(TenantData.SHOP_COSTTYPE, price) ? NUMSEB_SHOP : NUMSEB_SHOP_SHORT, "");
                // Comes after the row's contents so the half-transparent black dims them all; the
                // stamp goes over the veil, and the cursor later still, so both stay bright.
                if (row.state_ == TenantData.STATE_HAVE)
                {
                    Pictures.Fill(g, 12, y, 210, 38, Graphics.GetColorOfRGB(0, 0, 0, 128));
                    Draw_shopOwnedStamp(g, 168, y + 12);
                }
                if (selected && top)
                {
                    BottomMessages.Draw_cursor(g, 12, y + 19, frame_);
                }
            }
            hub.DrawVerticalScroll2(g, 224, 41, 3, 124, scrollValue_, Math.Max(0, n - 1), SHOP_TENANT_ROWS);
            g.SetColor(SHOP_RULE_BLUE);
            g.FillRect(12, 168, 216, 1);
            TenantData? chosen = Get_shopTenantSelected();
            if (Is_shopHelpMsg())
            {
                // Facilities are bought here and not sold, hence the fixed true, which gives the
                // minus sign and the facilities' cost type.
                Draw_shopHelpBand(g, true, TenantData.SHOP_COSTTYPE);
            }
            else if (chosen != null)
            {
                // Anchor 0 is used when En() holds; otherwise the text is centred.
                TextLayout.Draw(g, LT(chosen.explain_), 17, 172, 205, 16, Windows.SC_WINDOW_BLACK, 4, En() ? 0 : Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP, false);
                Pictures.Fill(g, 12, 190, 216, 16, SHOP_BAND);
                // r serves both as the research icon's number and as the offset from
                // TENANTPARAM_RP_SATISFY, so the three parameters must stay consecutive and in
                // icon order. The icons start at x 30, 96 and 162, and each number ends 44 pixels
                // further right.
                for (int r = 0; r < 3; r++)
                {
                    int x = 30 + 66 * r;
                    Icons.Draw_icon(g, x, 190, Icons.ICON_RESEARCH, r, null);
                    // The yield is read at the facility's own level from Get_lv, so the numbers
                    // follow the level.
                    hub.DrawNumImage(g, NUMSEB_SHOP, chosen.Get_param(Tenant.TENANTPARAM_RP_SATISFY + r, chosen.Get_lv()), x + 44, 193, 0, Graphics.ANCHOR_RIGHT);
                }
            }
        }

        // The held stamp over a bought facility's row: a red framed word.
        private static void Draw_shopOwnedStamp(Graphics g, int cx, int y)
        {
            string text = LT(SHOP_OWNED);
            // The frame follows the width of the translated word, with 12 pixels to spare. A word
            // 48 wide gives w = 60, so around cx 168 the frame starts at 138.
            int w = g.StringWidth(text) + 12;
            g.SetColor(SHOP_OWNED_RED);
            AppData.Outline(g, cx - w / 2, y, w, 16);
            // A second outline one pixel further in makes the frame two pixels thick.
            AppData.Outline(g, cx - w / 2 + 1, y + 1, w - 2, 14);
            // The white is inset by 2 so it leaves both outlines standing, and it hides the dimmed
            // row behind the word, which has to be drawn last.
            Pictures.Fill(g, cx - w / 2 + 2, y + 2, w - 3, 12, AppData.COLOR_WHITE);
            StyledText.DrawString_colorAndFontSize(g, text, cx, y + 2, SHOP_OWNED_RED, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
        }
    }
}
