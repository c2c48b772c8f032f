using System.Collections.Generic;
using System.Linq;
using game.tests.match;
using tools.match;
using venmar.util;
using Xunit;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;

namespace game.tests.content
{
    /// <summary>
    /// The shop's prices on our own tables: items and facilities are paid in research points, which a club
    /// holds at most 999 of each kind, so every price the shop can ask must be reachable, and a season of
    /// play must pay for the cheap things.
    /// </summary>
    [Collection("DataTables")]
    public sealed class ShopPriceContentTests
    {
        // Rising prices reach half as much again after ten purchases.
        private static int Highest_price(ItemData i) =>
            i.costType_ == ItemData.COSTTYPE_FIXED || i.sellType_ == ItemData.SELLTYPE_ONLY1 ? i.price_ : i.price_ * 150 / 100;

        [Fact]
        public void Every_item_and_facility_the_shop_can_offer_costs_1_to_999_research_points_even_at_its_risen_price()
        {
            using MatchScope scope = new MatchScope();
            AppData app = scope.App;
            Assert.NotEmpty(app.itemData_);
            Assert.NotEmpty(app.tenantData_);
            List<string> wrong = new List<string>();
            foreach (ItemData i in app.itemData_)
            {
                if (i.spItemType_ == ItemData.SPITEMTYPE_CHEERITEM)
                {
                    // the cheering item is used with cheer points and never stocked
                    Assert.True(i.rankShop_ == -1 && i.initSellNum_ == 0, i.name_);
                    continue;
                }
                bool research = i.costType_ >= UserData.COSTTYPE_RP_SATISFY && i.costType_ <= UserData.COSTTYPE_RP_SHOPPING;
                bool priced = research ? i.price_ >= 1 && Highest_price(i) <= UserData.RESEARCHP_MAX : i.costType_ == UserData.COSTTYPE_MONEY && i.price_ >= 1;
                if (!priced)
                {
                    wrong.Add(i.id_ + " " + i.name_ + ": cost type " + i.costType_ + ", " + i.price_ + " (at most " + Highest_price(i) + ")");
                }
            }
            foreach (TenantData t in app.tenantData_)
            {
                // a kind held from the start never reaches the shop's list
                if (t.shopParam_[TenantData.SHOPPARAM_SELLRANK] == -1 || t.Check(BaseData.FLAG_INIT))
                {
                    continue;
                }
                if (t.shopParam_[TenantData.SHOPPARAM_COSTTYPE] != TenantData.SHOP_COSTTYPE || t.Get_price() is < 1 or > UserData.RESEARCHP_MAX)
                {
                    wrong.Add(t.tag_ + ": cost type " + t.shopParam_[TenantData.SHOPPARAM_COSTTYPE] + ", " + t.Get_price());
                }
            }
            Assert.True(wrong.Count == 0, string.Join("; ", wrong));
        }

        /// <summary>
        /// A first season of a new club played headless: its matches, events and milestones pay points, the
        /// grounds (whose visitors pay more satisfaction points) are not walked, so this is the least a player
        /// earns. With it the club buys, on the shelf of its rank and through the shop's own purchase, each
        /// drink once, a facility of the first rank and three +3 items.
        /// </summary>
        [Fact]
        public void A_first_season_of_matches_pays_for_the_drinks_a_first_facility_and_three_small_stat_items()
        {
            using MatchScope scope = new MatchScope(false);
            AppData app = scope.App;
            UserData u = scope.User;
            scope.Begin_headlessRun();
            HeadlessSeason.Year year = new HeadlessSeason(MatchScope.ReadContent).Play(1, 1)[0];
            int[] earned = year.Research.Select(p => p - UserData.NEWGAME_RESEARCHP).ToArray();
            // the season's weekly training spends the training points; the shop is paid in the other two kinds
            Assert.All(new[] { UserData.RESEARCHP_SATISFY, UserData.RESEARCHP_SHOPPING }, k => Assert.True(earned[k] > 0, string.Join("/", earned)));

            Vector<ItemData> shelf = new Vector<ItemData>();
            ItemData.Set_shoppingList(1, shelf);
            ItemData[] items = Enumerable.Range(0, shelf.Size()).Select(shelf.ElementAt).ToArray();
            ItemData[] drinks = items.Where(i => i.type_ == ItemData.TYPE_RECOVER_TRIED).ToArray();
            Assert.NotEmpty(drinks);
            Assert.All(drinks, d => Assert.True(d.Shop_buy(1, u), d.name_ + " " + u.GetResearchPoint(d.costType_)));

            TenantData facility = Enumerable.Range(0, TenantData.Get_shopList().Size()).Select(TenantData.Get_shopList().ElementAt)
                .Where(t => t.shopParam_[TenantData.SHOPPARAM_SELLRANK] == 1).OrderBy(t => t.Get_price()).Last();
            Assert.True(facility.Shop_buy(u), facility.tag_ + " " + facility.Get_price() + " of " + u.GetResearchPoint(TenantData.SHOP_COSTTYPE));

            // what the shelf holds of them (one may have sold out), one at a time as their price rises
            int bought = 0;
            foreach (ItemData i in items.Where(i => i.type_ == ItemData.TYPE_PARAMUP && i.playerParamUp_.Sum() == 3))
            {
                for (; bought < 3 && i.Get_shopBuyMax() > 0; bought++)
                {
                    i.SetPrice();
                    Assert.True(i.Shop_buy(1, u), i.name_ + " " + i.GetPrice(0) + " of " + u.GetResearchPoint(i.costType_));
                }
            }
            Assert.Equal(3, bought);
        }
    }
}
