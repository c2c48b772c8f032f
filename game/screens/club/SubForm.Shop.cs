using System;
using venmar.ui;
using venmar.util;
using game.kit;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using static game.rules.core.Texts;

namespace game.screens
{
    // The shop, four screens one above the other: the entrance with its three counters (type 116), the
    // list of items to buy or to sell (117), the count of a purchase or a sale (118) and the facilities for
    // sale (119). The counts, points and money change only through the items' and facilities' own shop
    // rules; a bought facility waits in the build menu's stock and its object-get notice opens over the
    // list. Drawing in SubForm.ShopDraw.cs.
    public partial class SubForm
    {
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

        // Work slots: the entrance's cursor-left flag, the count choice's count.
        public const int WORKI_SHOPTOP_MOVECURSOR = 0;
        public const int WORKI_SHOPNUM = 0;

        /// <summary>True for the buying list and its count choice, false for selling.</summary>
        public bool is_shopSellTypeBuy_;

        public void Set_shopSellTypeBuy(bool buy) => is_shopSellTypeBuy_ = buy;

        public bool Is_shopSellTypeBuy() => is_shopSellTypeBuy_;

        private static void AddTypes_Shop()
        {
            LegacyHandlers(TYPE_SHOP_TOP, s => s.Init_shopTop(), s => s.Update_shopTop(), (s, g) => s.Draw_shopTop(g));
            LegacyHandlers(TYPE_SHOP_ITEMSELECT, s => s.Init_shopItemSelect(), s => s.Update_shopItemSelect(), (s, g) => s.Draw_shopItemSelect(g));
            LegacyHandlers(TYPE_SHOP_ITEMSELECT2, s => s.Init_shopItemSelect2(), s => s.Update_shopItemSelect2(), (s, g) => s.Draw_shopItemSelect2(g));
            LegacyHandlers(TYPE_SHOP_TENANT, s => s.Init_shopTenant(), s => s.Update_shopTenant(), (s, g) => s.Draw_shopTenant(g));
        }

        // ---- the help band --------------------------------------------------------------------------

        /// <summary>True while a message shows over the help band.</summary>
        public static bool Is_shopHelpMsg() => shopMode_helpMsgCnt > 0;

        // ---- the entrance (116) ---------------------------------------------------------------------

        /// <summary>Builds the shelf (which refreshes prices and stock) to mark it as seen on leaving.</summary>
        public bool Init_shopTop()
        {
            ary1_ = Get_shopItemList(true);
            workI_ = new int[1];
            select_ = 0;
            SetHelpMsgInit();
            return true;
        }

        /// <summary>The shelf or the items the club can sell, in table order.</summary>
        public static Vector Get_shopItemList(bool buy)
        {
            Vector<ItemData> items = new Vector<ItemData>();
            ItemData.Set_shoppingList(buy ? 1 : 0, items);
            Vector list = new Vector();
            for (int i = 0; i < items.Size(); i++)
            {
                list.Add(items.ElementAt(i));
            }
            return list;
        }

        /// <summary>The counter under the entrance's cursor.</summary>
        public int Get_shopTopId() => SHOPID_ARY2[Mod(select_, SHOPID_ARY2.Length)];

        /// <summary>
        /// Up and down cycle the three counters; select opens the buying or selling list or the facilities
        /// (the shop's explanation first, once); back marks the shelf and the facilities for sale as seen
        /// and closes. The left soft key opens the shop notes over the entrance. The install bonus's key says
        /// it is not open yet.
        /// </summary>
        public bool Update_shopTop()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            if (dialog_ != null && !dialog_.IsAlive())
            {
                dialog_ = null;
            }
            if (select_ != 0 && workI_ != null && workI_.Length > WORKI_SHOPTOP_MOVECURSOR)
            {
                workI_[WORKI_SHOPTOP_MOVECURSOR] = 1;
            }
            int n = SHOPID_ARY2.Length;
            if (canvas.CheckKeyRepeat(Canvas.KEY_UP))
            {
                select_ = Mod(select_ - 1, n);
            }
            else if (canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
            {
                select_ = Mod(select_ + 1, n);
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
                    Push(new SubForm(TYPE_SHOP_TENANT));
                }
                else
                {
                    Push(new SubForm(TYPE_SHOP_ITEMSELECT) { is_shopSellTypeBuy_ = id == SHOPID_BUY });
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Mark_shopItemsSeen(ary1_);
                TenantData.Remove_shopSeeNew();
                Pop();
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_EXPLAIN))
            {
                Push(new SubForm(TYPE_MARKET_NOTES));
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_GET))
            {
                // The install bonus is not open yet.
                dialog_ = MakeDialog(NOT_AVAILABLE_TEXT);
                Push(dialog_);
            }
            return true;
        }

        private static void Mark_shopItemsSeen(Vector? list)
        {
            for (int i = 0; i < (list?.Size() ?? 0); i++)
            {
                if (list!.Get(i) is ItemData item)
                {
                    item.shopSee_ = true;
                }
            }
        }

        // ---- the item list (117) --------------------------------------------------------------------

        /// <summary>The shelf or the items to sell, by display order; an empty one says so and closes.</summary>
        public bool Init_shopItemSelect()
        {
            Vector list = Get_shopItemList(is_shopSellTypeBuy_);
            ary1_ = list;
            select_ = 0;
            scrollValue_ = 0;
            value2_ = 0;
            subForm_ = null;
            SetHelpMsgInit();
            if (list.Size() == 0)
            {
                AppData.Push(MakeDialog(is_shopSellTypeBuy_ ? SHOP_EMPTY_BUY : SHOP_EMPTY_SELL));
                return Pop();
            }
            ItemData.Sort_dispOlder(list);
            return true;
        }

        /// <summary>The item under the list's cursor; null on an empty list.</summary>
        public ItemData? Get_shopItemSelected() => ListSelected<ItemData>();

        /// <summary>
        /// A closed count choice with a count thanks the player; up and down move round the list, five rows
        /// shown; select first clears a thanks still showing, else opens the count choice (an empty shelf:
        /// nothing; an item no longer held: the event that says so); back marks the list as seen and closes.
        /// </summary>
        public bool Update_shopItemSelect()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            int n = ary1_?.Size() ?? 0;
            if (n == 0)
            {
                Pop();
                return true;
            }
            if (subForm_ != null && !subForm_.IsAlive())
            {
                SubForm count = subForm_;
                subForm_ = null;
                if (count.result_ > 0 && count.itemData_ != null)
                {
                    hub.PlaySe(SE_SHOP_BUY);
                    SetHelpMsg(TBMODE_HELPMSG_ALLWAYS, count.itemData_.GetPrice(is_shopSellTypeBuy_ ? 0 : 1), count.itemData_.costType_, count.result_);
                    value2_ = 30;
                }
            }
            UpdateHelpMsg();
            value2_++;
            int before = select_;
            ListScroll.ScrollControl(this, n, SHOP_ITEM_ROWS);
            select_ = Math.Clamp(select_, 0, n - 1);
            if (select_ != before)
            {
                value2_ = 0;
            }
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                ItemData? item = Get_shopItemSelected();
                if (Is_shopHelpMsg())
                {
                    SetHelpMsgInit();
                }
                else if (item == null)
                {
                }
                else if (is_shopSellTypeBuy_)
                {
                    if (item.Get_shopBuyMax() > 0)
                    {
                        subForm_ = new SubForm(TYPE_SHOP_ITEMSELECT2) { is_shopSellTypeBuy_ = true, itemData_ = item };
                        Push(subForm_);
                    }
                }
                else if (item.haveNum_ <= 0)
                {
                    hub.ExecEvent(EVENT_SHOP_NOSELL, LT(item.name_), null);
                }
                else
                {
                    subForm_ = new SubForm(TYPE_SHOP_ITEMSELECT2) { is_shopSellTypeBuy_ = false, itemData_ = item };
                    Push(subForm_);
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Mark_shopItemsSeen(ary1_);
                Pop();
            }
            return true;
        }

        // ---- the count choice (118) -----------------------------------------------------------------

        public bool Init_shopItemSelect2()
        {
            if (itemData_ == null)
            {
                return Pop(-1);
            }
            workI_ = new int[] { 1 };
            select_ = 0;
            result_ = -1;
            return true;
        }

        /// <summary>The count chosen.</summary>
        public int Get_shopNum() => workI_ != null && workI_.Length > WORKI_SHOPNUM ? workI_[WORKI_SHOPNUM] : 1;

        /// <summary>
        /// The most the count can reach: buying, the shelf but never more than can still be held; selling,
        /// what is held.
        /// </summary>
        public int Get_shopNumMax() => itemData_ == null ? 0 : is_shopSellTypeBuy_ ? itemData_.Get_shopBuyMax() : itemData_.Get_shopSellMax();

        /// <summary>
        /// Up and down toggle the count and the decide button; on the count left and right change it within
        /// 1 to the maximum, wrapping. Select on the count moves to the button; on the button it buys or
        /// sells and closes with the count (a refused payment closes nothing). Back closes with -1.
        /// </summary>
        public bool Update_shopItemSelect2()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            ItemData? item = itemData_;
            if (item == null || workI_ == null)
            {
                Pop(-1);
                return true;
            }
            if (canvas.CheckKeyRepeat(Canvas.KEY_UP))
            {
                select_ = Mod(select_ + 1, 2);
            }
            else if (canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
            {
                select_ = Mod(select_ + 3, 2);
            }
            int max = Get_shopNumMax();
            if (select_ == 0)
            {
                LRLoopValue(ref workI_[WORKI_SHOPNUM], max);
            }
            workI_[WORKI_SHOPNUM] = Math.Clamp(workI_[WORKI_SHOPNUM], 1, Math.Max(1, max));
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                if (select_ == 0)
                {
                    select_ = 1;
                }
                else
                {
                    int num = Get_shopNum();
                    bool done = is_shopSellTypeBuy_ ? item.Shop_buy(num, UserData.GetInstance()) : item.Shop_sell(num, hub);
                    if (done)
                    {
                        Pop(num);
                    }
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Pop(-1);
            }
            return true;
        }

        // ---- the facilities for sale (119) ----------------------------------------------------------

        /// <summary>The facilities on sale and not held, by build-menu order; none says so and closes.</summary>
        public bool Init_shopTenant()
        {
            Vector<TenantData> rows = TenantData.Get_shopList();
            Vector list = new Vector();
            for (int i = 0; i < rows.Size(); i++)
            {
                list.Add(rows.ElementAt(i));
            }
            ary1_ = list;
            select_ = 0;
            scrollValue_ = 0;
            SetHelpMsgInit();
            if (list.Size() == 0)
            {
                AppData.Push(MakeDialog(SHOP_EMPTY_TENANT));
                return Pop();
            }
            return true;
        }

        /// <summary>The facility under the list's cursor; null on an empty list.</summary>
        public TenantData? Get_shopTenantSelected() => ListSelected<TenantData>();

        /// <summary>
        /// Up and down move round the list, three rows shown; select first clears a thanks still showing,
        /// else buys the facility (one held already: nothing) and opens its object-get notice over the list;
        /// a bought one stays in the list, shown as held. Back marks the list as seen and closes.
        /// </summary>
        public bool Update_shopTenant()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            int n = ary1_?.Size() ?? 0;
            if (n == 0)
            {
                Pop();
                return true;
            }
            UpdateHelpMsg();
            ListScroll.ScrollControl(this, n, SHOP_TENANT_ROWS);
            select_ = Math.Clamp(select_, 0, n - 1);
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                TenantData? row = Get_shopTenantSelected();
                if (Is_shopHelpMsg())
                {
                    SetHelpMsgInit();
                }
                else if (row != null && row.Shop_buy(UserData.GetInstance()))
                {
                    hub.PlaySe(SE_SHOP_BUY);
                    SetHelpMsg(TBMODE_HELPMSG_ALLWAYS, row.Get_price(), TenantData.SHOP_COSTTYPE, 1);
                    dialog2_ = Make_getObj_event(GETOBJ_SHOP_NOTICE, new[] { SHOP_PRIZETYPE_BUY_TENANT, row.id_, 0, 0, 0, 0 });
                    AppData.Push(dialog2_);
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                for (int i = 0; i < n; i++)
                {
                    if (ary1_!.Get(i) is TenantData t)
                    {
                        t.paramI_[TenantData.PARAMI_IS_SHOPSEE] = 1;
                    }
                }
                Pop();
            }
            return true;
        }
    }
}
