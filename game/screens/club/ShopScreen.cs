using System.Collections.Generic;
using System;
using venmar.ui;
using venmar.util;
using game.kit.hub;
using game.kit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.view;
using game.screens.competition;
using static game.rules.core.Texts;
using static game.screens.MyFormBase;
using static game.screens.SubForm;

namespace game.screens.club
{
    /// <summary>
    /// What the shop's lists are handed: whether they buy or sell (117), and the item whose count is chosen
    /// (118); the entrance (116) and the facilities for sale (119) get <see cref="None"/>.
    /// </summary>
    /// <remarks><paramref name="Chosen"/> takes, as the count choice closes, the count bought or sold, -1 when it closed without.</remarks>
    public sealed record ShopArgs(bool Buy, ItemData? Item, Action<int>? Chosen = null) : ScreenArgs
    {
        public static readonly ShopArgs None = new ShopArgs(false, null);
    }

    // The shop, four screens one above the other: the entrance with its three counters (type 116), the
    // list of items to buy or to sell (117), the count of a purchase or a sale (118) and the facilities for
    // sale (119). The counts, points and money change only through the items' and facilities' own shop
    // rules; a bought facility waits in the build menu's stock and its object-get notice opens over the
    // list. The drawing is further down.
    public sealed partial class ShopScreen : SubScreen
    {
        private readonly ShopArgs args_;

        public ShopScreen(SubForm form, ShopArgs args) : base(form)
        {
            args_ = args;
        }

        /// <summary>True for the buying list and its count choice, false for selling.</summary>
        public bool Buy => args_.Buy;

        private static AppData Hub => AppData.GetInstance();

        public const int SHOPID_BUY = 0, SHOPID_SELL = 1, SHOPID_TENANT = 2;
        public static readonly int[] SHOPID_ARY2 = { SHOPID_BUY, SHOPID_SELL, SHOPID_TENANT };
        public static readonly string[] SHOP_NAME = { "アイテムを買う", "アイテムを売る", "施設を買う" };

        /// <summary>The shop's explanation, run the first time the buying or facility counter is chosen.</summary>
        public const int EVENT_SHOP_FIRST = 1061;
        /// <summary>Nothing left to sell of the chosen item.</summary>
        public const int EVENT_SHOP_NOSELL = 1014;

        public const string SHOP_EMPTY_BUY = "売り物がありません";
        public const string SHOP_EMPTY_SELL = "ｱｲﾃﾑを所持していません";
        public const string SHOP_EMPTY_TENANT = "販売する施設がありません";

        /// <summary>The thanks after a purchase or a sale.</summary>
        public const string TBMODE_HELPMSG_ALLWAYS = "まいどあり!";
        /// <summary>The sound of a purchase or a sale.</summary>
        public const int SE_SHOP_BUY = 8;

        /// <summary>The object-get notice's kind for a thing got without a giver, and its prize type of a bought facility.</summary>
        public const int GETOBJ_SHOP_NOTICE = ANIME_GETOBJEVENT_TYPE_PRESENT_NOTCHARA;
        public const int SHOP_PRIZETYPE_BUY_TENANT = 26;

        public const int SHOP_ITEM_ROWS = 5;
        public const int SHOP_TENANT_ROWS = 3;

        /// <summary>The entrance's shelf, the list's items to buy or to sell (116, 117).</summary>
        private List<ItemData>? items_;
        /// <summary>The facilities for sale (119).</summary>
        private List<TenantData>? tenants_;
        /// <summary>The count choice's count (118).</summary>
        private int count_ = 1;
        /// <summary>The item the list's count choice is asked about (117), read back with the count it answers.</summary>
        private ItemData? askedItem_;
        /// <summary>The frames the list's cursor has rested on its row (117); the held count shows from the tenth, and at once after a purchase.</summary>
        private int restFrames_;
        /// <summary>The count the count choice bought or sold (-1 none), taken at the list's next update; none while it is open.</summary>
        private int? chosenCount_;

        /// <summary>The items listed (the entrance's shelf, the list's items); empty before the set-up.</summary>
        public IReadOnlyList<ItemData> Items => (IReadOnlyList<ItemData>?)items_ ?? System.Array.Empty<ItemData>();

        /// <summary>The facilities listed for sale; empty before the set-up.</summary>
        public IReadOnlyList<TenantData> Tenants => (IReadOnlyList<TenantData>?)tenants_ ?? System.Array.Empty<TenantData>();

        public override bool Init() => Form.type_ switch
        {
            TYPE_SHOP_TOP => Init_shopTop(),
            TYPE_SHOP_ITEMSELECT => Init_shopItemSelect(),
            TYPE_SHOP_ITEMSELECT2 => Init_shopItemSelect2(),
            _ => Init_shopTenant(),
        };

        public override bool Update() => Form.type_ switch
        {
            TYPE_SHOP_TOP => Update_shopTop(),
            TYPE_SHOP_ITEMSELECT => Update_shopItemSelect(),
            TYPE_SHOP_ITEMSELECT2 => Update_shopItemSelect2(),
            _ => Update_shopTenant(),
        };

        private static readonly int[] ROWS_LIST = CentredRows(210);

        /// <summary>The buying list and the facilities for sale stand clear of the club screen's top bar.</summary>
        public override int[]? WindowRows => Form.type_ == TYPE_SHOP_ITEMSELECT || Form.type_ == TYPE_SHOP_TENANT ? ROWS_LIST : null;

        public override void Draw(Graphics g)
        {
            switch (Form.type_)
            {
                case TYPE_SHOP_TOP:
                    Draw_shopTop(g);
                    break;
                case TYPE_SHOP_ITEMSELECT:
                    Draw_shopItemSelect(g);
                    break;
                case TYPE_SHOP_ITEMSELECT2:
                    Draw_shopItemSelect2(g);
                    break;
                default:
                    Draw_shopTenant(g);
                    break;
            }
        }

        // The entry of a list under the cursor (wrapped onto the list); none on an empty list.
        private T? ListSelected<T>(List<T>? list) where T : class
        {
            int n = list?.Count ?? 0;
            return n == 0 ? null : list![Pictures.Mod(Form.select_, n)];
        }

        // ---- the help band --------------------------------------------------------------------------

        // The shops' help line, kept by the hub's screens so that it lasts from one window of the shop to the next.
        private static ShopHelpLine Help => AppData.GetInstance().shopHelp_;

        /// <summary>True while a message shows over the help band.</summary>
        public static bool Is_shopHelpMsg() => Help.Showing;

        // ---- the entrance (116) ---------------------------------------------------------------------

        /// <summary>Builds the shelf (which refreshes prices and stock) to mark it as seen on leaving.</summary>
        public bool Init_shopTop()
        {
            items_ = Get_shopItemList(true);
            Form.select_ = 0;
            Help.SetHelpMsgInit();
            // the install bonus's key sits between the two soft keys
            Form.SetSoftLabel(Form.GetLeftSoftLabel(), Form.GetRightSoftLabel(), AppData.softLabels_[AppData.SOFT_GET], null);
            return true;
        }

        /// <summary>The shelf or the items the club can sell, in table order.</summary>
        public static List<ItemData> Get_shopItemList(bool buy)
        {
            Vector<ItemData> items = new Vector<ItemData>();
            ItemData.Set_shoppingList(buy ? 1 : 0, items);
            List<ItemData> list = new List<ItemData>();
            for (int i = 0; i < items.Size(); i++)
            {
                list.Add(items.ElementAt(i));
            }
            return list;
        }

        /// <summary>The counter under the entrance's cursor.</summary>
        public int Get_shopTopId() => SHOPID_ARY2[Pictures.Mod(Form.select_, SHOPID_ARY2.Length)];

        /// <summary>
        /// Up and down cycle the three counters; select opens the buying or selling list or the facilities
        /// (the shop's explanation first, once); back marks the shelf and the facilities for sale as seen
        /// and closes. The left soft key opens the shop notes over the entrance, the middle one ("GET!!") the
        /// install bonus.
        /// </summary>
        public bool Update_shopTop()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            int n = SHOPID_ARY2.Length;
            if (canvas.CheckKeyRepeat(Canvas.KEY_UP))
            {
                Form.select_ = Pictures.Mod(Form.select_ - 1, n);
            }
            else if (canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
            {
                Form.select_ = Pictures.Mod(Form.select_ + 1, n);
            }
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                int id = Get_shopTopId();
                if ((id == SHOPID_BUY || id == SHOPID_TENANT) && !hub.CheckAlreadyEvent(EVENT_SHOP_FIRST))
                {
                    hub.ExecEvent(EVENT_SHOP_FIRST, null, null);
                }
                if (id == SHOPID_TENANT)
                {
                    Form.Push(new SubForm(TYPE_SHOP_TENANT));
                }
                else
                {
                    Form.Push(new SubForm(TYPE_SHOP_ITEMSELECT, new ShopArgs(id == SHOPID_BUY, null)));
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Mark_shopItemsSeen(items_);
                TenantData.Remove_shopSeeNew();
                Form.Pop();
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_EXPLAIN))
            {
                Form.Push(new SubForm(TYPE_MARKET_NOTES));
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_GET, Canvas.KEY_SOFT3))
            {
                Form.Push(new game.screens.online.InstallForm(game.screens.online.InstallForm.TYPE_INSTALL_BONUS));
            }
            return true;
        }

        private static void Mark_shopItemsSeen(List<ItemData>? list)
        {
            for (int i = 0; i < (list?.Count ?? 0); i++)
            {
                if (list![i] is ItemData item)
                {
                    item.shopSee_ = true;
                }
            }
        }

        // ---- the item list (117) --------------------------------------------------------------------

        /// <summary>The shelf or the items to sell, by display order; an empty one says so and closes.</summary>
        public bool Init_shopItemSelect()
        {
            List<ItemData> list = Get_shopItemList(args_.Buy);
            items_ = list;
            Form.select_ = 0;
            Form.scrollValue_ = 0;
            restFrames_ = 0;
            chosenCount_ = null;
            Help.SetHelpMsgInit();
            if (list.Count == 0)
            {
                AppData.Push(MakeDialog(args_.Buy ? SHOP_EMPTY_BUY : SHOP_EMPTY_SELL));
                return Form.Pop();
            }
            SortByDisplayOrder(list);
            return true;
        }

        // The items' own display-order sort, run on a copy and read back in its order.
        private static void SortByDisplayOrder(List<ItemData> list)
        {
            Vector sorted = new Vector();
            foreach (ItemData item in list)
            {
                sorted.Add(item);
            }
            ItemData.Sort_dispOlder(sorted);
            for (int i = 0; i < list.Count; i++)
            {
                list[i] = (ItemData)sorted.Get(i)!;
            }
        }

        /// <summary>The item under the list's cursor; null on an empty list.</summary>
        public ItemData? Get_shopItemSelected() => ListSelected(items_);

        /// <summary>
        /// A closed count choice with a count thanks the player; up and down move round the list, five rows
        /// shown; select first clears a thanks still showing, else opens the count choice (an empty shelf:
        /// nothing; an item no longer held: the event that says so); back marks the list as seen and closes.
        /// </summary>
        public bool Update_shopItemSelect()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            int n = items_?.Count ?? 0;
            if (n == 0)
            {
                Form.Pop();
                return true;
            }
            if (chosenCount_ is int count)
            {
                chosenCount_ = null;
                if (count > 0 && askedItem_ != null)
                {
                    hub.PlaySe(SE_SHOP_BUY);
                    Help.SetHelpMsg(TBMODE_HELPMSG_ALLWAYS, askedItem_.GetPrice(args_.Buy ? 0 : 1), askedItem_.costType_, count);
                    restFrames_ = 30;
                }
            }
            Help.UpdateHelpMsg();
            restFrames_++;
            int before = Form.select_;
            ListScroll.ScrollControl(ref Form.select_, ref Form.scrollValue_, n, SHOP_ITEM_ROWS);
            Form.select_ = Math.Clamp(Form.select_, 0, n - 1);
            if (Form.select_ != before)
            {
                restFrames_ = 0;
            }
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                ItemData? item = Get_shopItemSelected();
                if (Is_shopHelpMsg())
                {
                    Help.SetHelpMsgInit();
                }
                else if (item == null)
                {
                }
                else if (args_.Buy)
                {
                    if (item.Get_shopBuyMax() > 0)
                    {
                        askedItem_ = item;
                        Form.Push(new SubForm(TYPE_SHOP_ITEMSELECT2, new ShopArgs(true, item, n => chosenCount_ = n)));
                    }
                }
                else if (item.haveNum_ <= 0)
                {
                    hub.ExecEvent(EVENT_SHOP_NOSELL, LT(item.name_), null);
                }
                else
                {
                    askedItem_ = item;
                    Form.Push(new SubForm(TYPE_SHOP_ITEMSELECT2, new ShopArgs(false, item, n => chosenCount_ = n)));
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Mark_shopItemsSeen(items_);
                Form.Pop();
            }
            return true;
        }

        // ---- the count choice (118) -----------------------------------------------------------------

        public bool Init_shopItemSelect2()
        {
            if (args_.Item == null)
            {
                return Close_shopItemSelect2(-1);
            }
            count_ = 1;
            Form.select_ = 0;
            return true;
        }

        // Hands the list the count bought or sold (-1 none) and closes the count choice.
        private bool Close_shopItemSelect2(int count)
        {
            args_.Chosen?.Invoke(count);
            return Form.Pop();
        }

        /// <summary>The count chosen.</summary>
        public int Get_shopNum() => count_;

        /// <summary>
        /// The most the count can reach: buying, the shelf but never more than can still be held; selling,
        /// what is held.
        /// </summary>
        public int Get_shopNumMax() => args_.Item == null ? 0 : args_.Buy ? args_.Item.Get_shopBuyMax() : args_.Item.Get_shopSellMax();

        /// <summary>
        /// Up and down toggle the count and the decide button; on the count left and right change it within
        /// 1 to the maximum, wrapping. Select on the count moves to the button; on the button it buys or
        /// sells and closes, handing the list the count (a refused payment closes nothing). Back closes, handing it -1.
        /// </summary>
        public bool Update_shopItemSelect2()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            ItemData? item = args_.Item;
            if (item == null)
            {
                Close_shopItemSelect2(-1);
                return true;
            }
            if (canvas.CheckKeyRepeat(Canvas.KEY_UP))
            {
                Form.select_ = Pictures.Mod(Form.select_ + 1, 2);
            }
            else if (canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
            {
                Form.select_ = Pictures.Mod(Form.select_ + 3, 2);
            }
            int max = Get_shopNumMax();
            if (Form.select_ == 0)
            {
                Form.LRLoopValue(ref count_, max);
            }
            count_ = Math.Clamp(count_, 1, Math.Max(1, max));
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                if (Form.select_ == 0)
                {
                    Form.select_ = 1;
                }
                else
                {
                    int num = Get_shopNum();
                    bool done = args_.Buy ? item.Shop_buy(num, UserData.GetInstance()) : item.Shop_sell(num, hub);
                    if (done)
                    {
                        Close_shopItemSelect2(num);
                    }
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Close_shopItemSelect2(-1);
            }
            return true;
        }

        // ---- the facilities for sale (119) ----------------------------------------------------------

        /// <summary>The facilities on sale and not held, by build-menu order; none says so and closes.</summary>
        public bool Init_shopTenant()
        {
            Vector<TenantData> rows = TenantData.Get_shopList();
            List<TenantData> list = new List<TenantData>();
            for (int i = 0; i < rows.Size(); i++)
            {
                list.Add(rows.ElementAt(i));
            }
            tenants_ = list;
            Form.select_ = 0;
            Form.scrollValue_ = 0;
            Help.SetHelpMsgInit();
            if (list.Count == 0)
            {
                AppData.Push(MakeDialog(SHOP_EMPTY_TENANT));
                return Form.Pop();
            }
            return true;
        }

        /// <summary>The facility under the list's cursor; null on an empty list.</summary>
        public TenantData? Get_shopTenantSelected() => ListSelected(tenants_);

        /// <summary>
        /// Up and down move round the list, three rows shown; select first clears a thanks still showing,
        /// else buys the facility (one held already: nothing) and opens its object-get notice over the list;
        /// a bought one stays in the list, shown as held. Back marks the list as seen and closes.
        /// </summary>
        public bool Update_shopTenant()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            int n = tenants_?.Count ?? 0;
            if (n == 0)
            {
                Form.Pop();
                return true;
            }
            Help.UpdateHelpMsg();
            ListScroll.ScrollControl(ref Form.select_, ref Form.scrollValue_, n, SHOP_TENANT_ROWS);
            Form.select_ = Math.Clamp(Form.select_, 0, n - 1);
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                TenantData? row = Get_shopTenantSelected();
                if (Is_shopHelpMsg())
                {
                    Help.SetHelpMsgInit();
                }
                else if (row != null && row.Shop_buy(UserData.GetInstance()))
                {
                    hub.PlaySe(SE_SHOP_BUY);
                    Help.SetHelpMsg(TBMODE_HELPMSG_ALLWAYS, row.Get_price(), TenantData.SHOP_COSTTYPE, 1);
                    AppData.Push(Make_getObj_event(GETOBJ_SHOP_NOTICE, new[] { SHOP_PRIZETYPE_BUY_TENANT, row.id_, 0, 0, 0, 0 }));
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                for (int i = 0; i < n; i++)
                {
                    if (tenants_![i] is TenantData t)
                    {
                        t.paramI_[TenantData.PARAMI_IS_SHOPSEE] = 1;
                    }
                }
                Form.Pop();
            }
            return true;
        }
    

        public const string SHOP_TOP_TITLE = "ﾏﾛｳﾋﾞｰｼｮｯﾌﾟ";
        public const string SHOP_ITEM_TITLE = "マロウビー商会";
        public const string SHOP_TENANT_TITLE = "施設の販売";
        public const string SHOP_BUY_TITLE = "アイテムを購入する";
        public const string SHOP_SELL_TITLE = "アイテムを売る";
        public const string SHOP_NUM_MSG = "<0>個数を選択してください";
        public const string SHOP_NUM_BUY = "購入する";
        public const string SHOP_NUM_SELL = "売却する";
        public const string SHOP_HEAD_STOCK = "在庫";
        public const string SHOP_HEAD_PRICE = "価格";
        public const string SHOP_HEAD_HELD = "所持";
        public const string SHOP_HEAD_SELLPRICE = "売値";
        public const string SHOP_HEAD_SALES = "売上";
        public const string SHOP_OWNED = "購入済み";
        public static readonly string[] SHOP_TOP_LINE = { "ﾊﾟﾜｰｱｯﾌﾟ商品を販売中!", "手持ちのｱｲﾃﾑ売却します", "施設を購入します" };

        /// <summary>The number sprites: plain, red (cannot pay), and the payable price.</summary>
        public const int NUMSEB_SHOP = 7, NUMSEB_SHOP_SHORT = 11, NUMSEB_SHOP_PRICE = 13;

        private static readonly int SHOP_RULE_BLUE = Graphics.GetColorOfRGB(71, 131, 245);
        private static readonly int SHOP_RULE_GREY = Graphics.GetColorOfRGB(196, 196, 196);
        private static readonly int SHOP_BAND = Graphics.GetColorOfRGB(237, 240, 247);
        private static readonly int SHOP_OWNED_RED = Graphics.GetColorOfRGB(214, 40, 40);

        // ---- the entrance (116) ---------------------------------------------------------------------

        public void Draw_shopTop(Graphics g)
        {
            AppData hub = Hub;
            Form.DrawWindow(g, 222, 181, LT(SHOP_TOP_TITLE), 0, 0, 0, 0, 0);
            bool top = AppData.IsTopForm(Form);
            int sel = Pictures.Mod(Form.select_, SHOPID_ARY2.Length);
            for (int k = 0; k < SHOPID_ARY2.Length; k++)
            {
                int y = 66 + 37 * k;
                bool selected = k == sel;
                Windows.Draw_menuButton(g, 67 + 8 - 3, y, true, selected);
                CompetitionKit.Draw_fitText(g, LT(SHOP_NAME[SHOPID_ARY2[k]]), 67 + 54, y + 6, Windows.SC_WINDOW_BLACK, 12, 7, 100, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                GameView.AddTouch(g, GameView.ID_LIST, 67, y, 108, 24, GameView.VALUE_SELECT | k, RowTouches.RowTouch(selected));
                bool mark = SHOPID_ARY2[k] == SHOPID_BUY ? Is_shopItemUnseen() : SHOPID_ARY2[k] == SHOPID_TENANT && TenantData.Is_exist_shopSeeNew();
                if (mark)
                {
                    Icons.Draw_newMark(g, 50, y + 6, Form.frame_);
                }
                if (selected && top)
                {
                    BottomMessages.Draw_cursor(g, 62, y + 12, Form.frame_);
                }
            }
            // the keeper's line in the box under the counters (the box is drawn lower than its corners say)
            hub.Draw_box(g, 14, 170, 226, 195);
            int boxY = 170 + BasketForm.VIEW_Y / 2;
            CompetitionKit.Draw_fitText(g, LT(SHOP_TOP_LINE[SHOPID_ARY2[sel]]), 120, boxY + 6, Windows.SC_WINDOW_BLACK, 12, 7, 200, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
        }

        // True when an item on the entrance's shelf has not been seen in the shop.
        private bool Is_shopItemUnseen()
        {
            for (int i = 0; i < (items_?.Count ?? 0); i++)
            {
                if (items_![i] is ItemData item && !item.shopSee_)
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
            return costType >= 0 && costType <= UserData.COSTTYPE_RP_SHOPPING && u.ChResearchPoint(costType, value);
        }

        // A price with its cost type's icon right-aligned at x: research points or money.
        private static void Draw_shopPrice(Graphics g, int x, int y, int costType, long value, int seb, string sign)
        {
            AppData hub = Hub;
            if (costType == UserData.COSTTYPE_MONEY)
            {
                hub.Draw_money(g, x, y, value, seb, Graphics.ANCHOR_RIGHT);
                if (sign.Length > 0)
                {
                    StyledText.DrawString_colorAndFontSize(g, sign, x - 8 * AppData.GetFig(value) - 14, y - 1, Windows.SC_WINDOW_BLACK, 12, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
                }
                return;
            }
            hub.DrawNumImage(g, seb, value, x, y, 0, Graphics.ANCHOR_RIGHT);
            int w = 8 * AppData.GetFig(value);
            if (sign.Length > 0)
            {
                StyledText.DrawString_colorAndFontSize(g, sign, x - w - 1, y - 1, seb == NUMSEB_SHOP_SHORT ? Windows.SC_WINDOW_RED : Windows.SC_WINDOW_BLACK, 12, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
                w += 8;
            }
            Icons.Draw_icon(g, x - w - 16, y - 3, Icons.ICON_RESEARCH, costType, null);
        }

        public void Draw_shopItemSelect(Graphics g)
        {
            AppData hub = Hub;
            bool buy = args_.Buy;
            Form.DrawWindow(g, 234, 210, LT(SHOP_ITEM_TITLE), 0, 0, 0, 0, 0);
            hub.Draw_box(g, 8, 46, 232, 209);
            StyledText.DrawString_colorAndFontSize(g, LT(buy ? SHOP_HEAD_STOCK : SHOP_HEAD_HELD), 161, 39, Windows.SC_WINDOW_BLACK, 10, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            StyledText.DrawString_colorAndFontSize(g, LT(buy ? SHOP_HEAD_PRICE : SHOP_HEAD_SELLPRICE), 200, 39, Windows.SC_WINDOW_BLACK, 10, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            int n = items_?.Count ?? 0;
            bool top = AppData.IsTopForm(Form);
            ItemData? chosen = Get_shopItemSelected();
            bool heldTag = buy && chosen != null && top && restFrames_ >= 10;
            for (int k = 0; k < SHOP_ITEM_ROWS && Form.scrollValue_ + k < n; k++)
            {
                int i = Form.scrollValue_ + k;
                if (items_![i] is not ItemData item)
                {
                    continue;
                }
                int y = 60 + 22 * k;
                bool selected = Form.Draw_itemListRow(g, item, i, y);
                if (buy && !item.shopSee_)
                {
                    Icons.Draw_newMark(g, 14, y - 2, Form.frame_);
                }
                // the chosen row's name leaves room at its end for the held count's tag
                int tagW = heldTag && selected ? Get_shopHeldTagW(g, item) : 0;
                int nameW = tagW > 0 ? SHOP_NAME_W - tagW - 3 : SHOP_NAME_W;
                CompetitionKit.Draw_fitText(g, LT(item.name_), 36, y + 3, Windows.SC_WINDOW_BLACK, 12, 7, nameW, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                if (tagW > 0)
                {
                    Draw_shopHeldTag(g, item, y, tagW);
                }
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
                    int p = item.GetPrice(0);
                    Draw_shopPrice(g, 218, y + 4, item.costType_, p, Can_shopPay(item.costType_, p) ? NUMSEB_SHOP_PRICE : NUMSEB_SHOP_SHORT, "");
                }
                else
                {
                    hub.Draw_money(g, 218, y + 4, item.GetPrice(1), NUMSEB_SHOP, Graphics.ANCHOR_RIGHT);
                }
                if (selected && top)
                {
                    BottomMessages.Draw_cursor(g, 12, y + 9, Form.frame_);
                }
            }
            g.SetColor(SHOP_RULE_GREY);
            g.FillRect(146, 56, 1, 108);
            g.FillRect(175, 56, 1, 108);
            hub.DrawVerticalScroll2(g, 224, 61, 3, 104, Form.scrollValue_, Math.Max(0, n - 1), SHOP_ITEM_ROWS);
            g.SetColor(SHOP_RULE_BLUE);
            g.FillRect(12, 168, 216, 1);
            if (Is_shopHelpMsg())
            {
                Draw_shopHelpBand(g, buy, Help.CostType);
            }
            else if (chosen != null)
            {
                TextLayout.Draw(g, LT(chosen.Get_explain()), 17, 177, 205, 33, Windows.SC_WINDOW_BLACK, 4, 0, false);
            }
        }

        /// <summary>The width the chosen row's name may take; the held count's tag takes its end.</summary>
        public const int SHOP_NAME_W = 104;

        /// <summary>The right edge of the held count's tag: the end of the names' column, left of its rule.</summary>
        public const int SHOP_HELD_TAG_RIGHT = 143;

        // The held count's tag, "Held" and the count: its width.
        private static int Get_shopHeldTagW(Graphics g, ItemData item)
            => 3 + StyledText.Get_strLen(g, LT(SHOP_HEAD_HELD), 9) + 3 + 8 * AppData.GetFig(item.haveNum_) + 2;

        // The held count in a small tag at the end of the chosen row's name, inside the row, so that the row
        // above stays in sight; it hops as the thanks starts.
        private void Draw_shopHeldTag(Graphics g, ItemData item, int rowY, int w)
        {
            int since = ShopHelpLine.SHOP_HELP_TIME - Help.Cnt;
            int hop = Is_shopHelpMsg() && since < 6 ? (int)GameUtil.GetParabolaValue(4, 6, since) : 0;
            int x = SHOP_HELD_TAG_RIGHT - w, y = rowY + 2 - hop;
            Pictures.Fill(g, x, y, w, 14, AppData.COLOR_WHITE);
            g.SetColor(Windows.SC_WINDOW_BLACK);
            AppData.Outline(g, x, y, w - 1, 13);
            StyledText.DrawString_colorAndFontSize(g, LT(SHOP_HEAD_HELD), x + 3, y + 2, Windows.SC_WINDOW_BLACK, 9, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            Hub.DrawNumImage(g, NUMSEB_SHOP, item.haveNum_, x + w - 2, y + 2, 0, Graphics.ANCHOR_RIGHT);
        }

        // The thanks and the total of the last purchase (minus, in the cost type) or sale (plus money).
        private static void Draw_shopHelpBand(Graphics g, bool buy, int costType)
        {
            Pictures.Fill(g, 12, 174, 216, 30, SHOP_BAND);
            CompetitionKit.Draw_fitText(g, LT(Help.Msg), 20, 182, Windows.SC_WINDOW_BLACK, 12, 7, 100, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            if (Help.Money < 0)
            {
                return;
            }
            long total = (long)Help.Money * Math.Max(1, Help.ItemNum);
            if (buy)
            {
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
            ItemData? item = args_.Item;
            bool buy = args_.Buy;
            Form.DrawWindow(g, 230, 123, LT(buy ? SHOP_BUY_TITLE : SHOP_SELL_TITLE), 0, 0, 0, 0, 0);
            if (item == null)
            {
                return;
            }
            int count = Get_shopNum(), max = Get_shopNumMax();
            Pictures.Fill(g, 10, 82, 220, 14, Windows.SC_WINDOW_SELECT);
            CompetitionKit.Draw_fitText(g, LT(SHOP_NUM_MSG, LT(buy ? SHOP_NUM_BUY : SHOP_NUM_SELL)), 120, 83, Windows.SC_WINDOW_BLACK, 10, 7, 214, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            // the box is drawn lower than its corners say: the item's line and the total sit inside it
            hub.Draw_box(g, 10, 90, 230, 139);
            int ry = 90 + BasketForm.VIEW_Y / 2 + 5;
            Icons.Draw_icon(g, 16, ry, Icons.ICON_ITEMDATA, item.id_, null);
            CompetitionKit.Draw_fitText(g, LT(item.name_), 34, ry + 2, Windows.SC_WINDOW_BLACK, 12, 7, 77, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            GameView.AddTouch(g, GameView.ID_ENTER, 128, ry - 2, 100, 20, GameView.VALUE_SELECT | 0);
            int cx = 182;
            hub.DrawNumImage(g, NUMSEB_SHOP, count, cx - 4, ry + 3, 0, Graphics.ANCHOR_RIGHT);
            StyledText.DrawString_colorAndFontSize(g, "/", cx, ry + 2, Windows.SC_WINDOW_BLACK, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            hub.DrawNumImage(g, NUMSEB_SHOP, max, cx + 4, ry + 3, 0, Graphics.ANCHOR_LEFT);
            ResourceManager? com = hub.resCom_;
            int ay = ry + 7;
            Pictures.DrawSebOwn(g, 140, ay, com, Windows.RESCOM_SEB_PAGE_ARROW, 3);
            Pictures.DrawSebOwn(g, 222, ay, com, Windows.RESCOM_SEB_PAGE_ARROW, 0);
            bool top = AppData.IsTopForm(Form);
            if (top)
            {
                RowTouches.Add_arrowTouch(g, 140, ay, GameView.KEYID_LEFT);
                RowTouches.Add_arrowTouch(g, 222, ay, GameView.KEYID_RIGHT);
            }
            if (Form.select_ == 0 && top)
            {
                BottomMessages.Draw_cursor(g, 128, ay, Form.frame_);
            }
            int py = ry + 20;
            Pictures.Fill(g, 14, py, 212, 16, SHOP_BAND);
            StyledText.DrawString_colorAndFontSize(g, LT(buy ? SHOP_HEAD_PRICE : SHOP_HEAD_SALES), 20, py + 2, Windows.SC_WINDOW_BLACK, 10, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            if (buy)
            {
                int total = item.Get_shopTotal(0, count);
                Draw_shopPrice(g, 220, py + 3, item.costType_, total, Can_shopPay(item.costType_, total) ? NUMSEB_SHOP : NUMSEB_SHOP_SHORT, "");
            }
            else
            {
                hub.Draw_money(g, 220, py + 3, item.Get_shopTotal(1, count), NUMSEB_SHOP, Graphics.ANCHOR_RIGHT);
            }
            // the decide button under the box, the cursor beside it while it is chosen, as the item count's
            int bx = 120 - TenantItemsScreen.TENANTITEM_DECIDE_W / 2, by = 139 + BasketForm.VIEW_Y / 2 + 3;
            BottomMessages.Draw_choiceButton(Form, g, LT(TenantItemsScreen.TENANTITEM_DECIDE), bx, by, TenantItemsScreen.TENANTITEM_DECIDE_W, Form.select_ == 1 && top,
                GetTouchCommand_select(GameView.VALUE_SELECT | 1, 0, 0, 0, 0, -1));
        }

        // ---- the facilities for sale (119) ----------------------------------------------------------

        public void Draw_shopTenant(Graphics g)
        {
            AppData hub = Hub;
            Form.DrawWindow(g, 234, 210, LT(SHOP_TENANT_TITLE), 0, 0, 0, 0, 0);
            hub.Draw_box(g, 8, 26, 232, 209);
            int n = tenants_?.Count ?? 0;
            bool top = AppData.IsTopForm(Form);
            for (int k = 0; k < SHOP_TENANT_ROWS && Form.scrollValue_ + k < n; k++)
            {
                int i = Form.scrollValue_ + k;
                if (tenants_![i] is not TenantData row)
                {
                    continue;
                }
                int y = 41 + 44 * k;
                bool selected = i == Form.select_;
                if (selected)
                {
                    Pictures.Fill(g, 12, y, 210, 38, Windows.SC_WINDOW_SELECT);
                }
                GameView.AddTouch(g, GameView.ID_LIST, 12, y, 210, 38, GameView.VALUE_SELECT | i, RowTouches.RowTouch(selected));
                // the facility whole in its 100 x 34 box, made smaller to fit
                FacilityRowView.DrawMapchip2_fitted(g, 14, y + 2, 100, 34, row.id_, row.Get_defaultDispDirect());
                Pictures.DrawImgWhole(g, 15, y + 24, hub.resBasketCom_, club.BuildScreen.RESBASKETCOM_IMG_BUILD_SIZE + Math.Clamp(row.Get_sizeSebF(), 0, 2));
                if (row.paramI_[TenantData.PARAMI_IS_SHOPSEE] == 0)
                {
                    Icons.Draw_newMark(g, 14, y, Form.frame_);
                }
                CompetitionKit.Draw_fitText(g, LT(row.name_), 168, y + 3, Windows.SC_WINDOW_BLACK, 12, 7, 104, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                Pictures.Fill(g, 120, y + 21, 30, 13, SHOP_RULE_BLUE);
                StyledText.DrawString_colorAndFontSize(g, LT(SHOP_HEAD_PRICE), 135, y + 22, AppData.COLOR_WHITE, 10, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                int price = row.Get_price();
                Draw_shopPrice(g, 216, y + 23, TenantData.SHOP_COSTTYPE, price, Can_shopPay(TenantData.SHOP_COSTTYPE, price) ? NUMSEB_SHOP : NUMSEB_SHOP_SHORT, "");
                if (row.state_ == TenantData.STATE_HAVE)
                {
                    Pictures.Fill(g, 12, y, 210, 38, Graphics.GetColorOfRGB(0, 0, 0, 128));
                    Draw_shopOwnedStamp(g, 168, y + 12);
                }
                if (selected && top)
                {
                    BottomMessages.Draw_cursor(g, 12, y + 19, Form.frame_);
                }
            }
            hub.DrawVerticalScroll2(g, 224, 41, 3, 124, Form.scrollValue_, Math.Max(0, n - 1), SHOP_TENANT_ROWS);
            g.SetColor(SHOP_RULE_BLUE);
            g.FillRect(12, 168, 216, 1);
            TenantData? chosen = Get_shopTenantSelected();
            if (Is_shopHelpMsg())
            {
                Draw_shopHelpBand(g, true, TenantData.SHOP_COSTTYPE);
            }
            else if (chosen != null)
            {
                TextLayout.Draw(g, LT(chosen.explain_), 17, 172, 205, 16, Windows.SC_WINDOW_BLACK, 4, Texts.En() ? 0 : Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP, false);
                Pictures.Fill(g, 12, 190, 216, 16, SHOP_BAND);
                for (int r = 0; r < 3; r++)
                {
                    int x = 30 + 66 * r;
                    Icons.Draw_icon(g, x, 190, Icons.ICON_RESEARCH, r, null);
                    hub.DrawNumImage(g, NUMSEB_SHOP, chosen.Get_param(Tenant.TENANTPARAM_RP_SATISFY + r, chosen.Get_lv()), x + 44, 193, 0, Graphics.ANCHOR_RIGHT);
                }
            }
        }

        // The held stamp over a bought facility's row: a red framed word.
        private static void Draw_shopOwnedStamp(Graphics g, int cx, int y)
        {
            string text = LT(SHOP_OWNED);
            int w = g.StringWidth(text) + 12;
            g.SetColor(SHOP_OWNED_RED);
            AppData.Outline(g, cx - w / 2, y, w, 16);
            AppData.Outline(g, cx - w / 2 + 1, y + 1, w - 2, 14);
            Pictures.Fill(g, cx - w / 2 + 2, y + 2, w - 3, 12, AppData.COLOR_WHITE);
            StyledText.DrawString_colorAndFontSize(g, text, cx, y + 2, SHOP_OWNED_RED, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
        }
    
    }
}
