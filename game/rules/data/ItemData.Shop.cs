using System;
using venmar.util;
using game.rules.club;
using game.rules.core;

namespace game.rules.data
{
    // The shop's side of an item: what is on the shelf, what can be sold, and a purchase or a sale with
    // its payment. The screens only choose; the counts, the points and the money change here.
    public partial class ItemData
    {
        /// <summary>The statistics counters of the monthly log for items and facilities bought in the shop.</summary>
        public const int TESTLOG_SHOP_ITEM = UserData.TESTLOG_35_SHOP_ITEM_NUM;

        /// <summary>
        /// Fills <paramref name="list"/> (emptied first) with the items on the shelf (<paramref name="buy"/> not
        /// 0) or the items the club can sell (0), in table order. Building the shelf refreshes every item's
        /// current price and refills the shelves of the items stocked by club rank; a one-off item leaves the
        /// shelf once bought, an endless one always shows one.
        /// </summary>
        public static void Set_shoppingList(int buy, Vector<ItemData> list)
        {
            list.RemoveAllElements();
            ItemData[]? rows = appData_.itemData_;
            if (rows == null)
            {
                return;
            }
            foreach (ItemData i in rows)
            {
                if (buy == 0)
                {
                    if (i.sellType_ != SELLTYPE_ONLY1 && i.sellType_ != SELLTYPE_INFINITY && i.haveNum_ != 0)
                    {
                        list.Add(i);
                    }
                    continue;
                }
                i.SetPrice();
                if (i.arriveGoodsType_ == AGOODSTYPE_WOPEN)
                {
                    if (i.rankShop_ == -1 || i.rankShop_ > userData_.userTeamRank_ + 1)
                    {
                        continue;
                    }
                    i.restNum_ = i.arriveNumMax_;
                }
                else if (i.sellType_ == SELLTYPE_INFINITY)
                {
                    i.restNum_ = 1;
                }
                else if (i.sellType_ == SELLTYPE_ONLY1)
                {
                    if (i.arriveGoodsType_ == AGOODSTYPE_INIT)
                    {
                        i.restNum_ = 1;
                    }
                    if (i.buyNum_ >= 1)
                    {
                        i.restNum_ = 0;
                    }
                }
                if (i.restNum_ >= 1)
                {
                    list.Add(i);
                }
            }
        }

        /// <summary>The list sorted by display order, smallest first (an exchange sort: equal keys keep no particular order).</summary>
        public static void Sort_dispOlder(Vector list)
        {
            for (int i = 0; i < list.Size() - 1; i++)
            {
                for (int j = list.Size() - 1; j > i; j--)
                {
                    if (list.Get(j) is ItemData b && list.Get(i) is ItemData a && b.dispOlder_ < a.dispOlder_)
                    {
                        list.SetElementAt(b, i);
                        list.SetElementAt(a, j);
                    }
                }
            }
        }

        /// <summary>
        /// The most the club can buy at once: what is on the shelf, and no more than it can still hold
        /// (the held count stops at 9999, so more would be paid for and lost).
        /// </summary>
        public int Get_shopBuyMax() => Math.Max(0, Math.Min(restNum_, HAVE_MAX - haveNum_));

        /// <summary>The most the club can sell at once: what it holds.</summary>
        public int Get_shopSellMax() => Math.Max(0, haveNum_);

        /// <summary>The price of <paramref name="num"/> at the unit price of <paramref name="mode"/> (0 buying, 1 selling), held within an int.</summary>
        public int Get_shopTotal(int mode, int num) => (int)Math.Clamp((long)GetPrice(mode) * num, 0, int.MaxValue);

        /// <summary>
        /// Buys <paramref name="num"/> from the shelf at the current unit price in the item's cost type. Nothing
        /// happens for a count outside 1 to <see cref="Get_shopBuyMax"/>; when the club cannot pay, the
        /// shortage event runs and nothing changes. True when bought.
        /// </summary>
        public bool Shop_buy(int num, UserData user)
        {
            if (num < 1 || num > Get_shopBuyMax())
            {
                return false;
            }
            if (!user.CheckPay_costType_value(costType_, Get_shopTotal(0, num), true, true, 0))
            {
                return false;
            }
            restNum_ -= num;
            buyNum_ += num;
            AddItem(num);
            new_ = false;
            shopSee_ = true;
            user.Count_testLogParam(TESTLOG_SHOP_ITEM, num);
            return true;
        }

        /// <summary>
        /// Sells <paramref name="num"/> held items at five times the base price, booked as other income.
        /// Nothing happens for a count outside 1 to the held count. True when sold.
        /// </summary>
        public bool Shop_sell(int num, AppData app)
        {
            if (num < 1 || num > haveNum_)
            {
                return false;
            }
            SubItem(num);
            new_ = false;
            app.AddMoney(Get_shopTotal(1, num), UserData.RECORD_ID_ELSE);
            return true;
        }
    }
}
