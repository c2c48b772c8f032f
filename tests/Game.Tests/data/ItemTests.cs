/*
 * Checks the rules for items: limits on the held count, a price that follows purchases, new marks,
 * the restock of a new game, the explanation text and the save layout. Tests build table rows as
 * text with Item, turn them into ItemData objects with Load, change fields directly and assert on
 * the outcome. The rows land in static state such as App.itemData_, so Reset runs in both the
 * constructor and Dispose; xUnit creates an instance per test case, which puts a reset on either
 * side of each. The DataTables collection keeps its classes from running in parallel over that
 * state.
 */
using System;
using Xunit;
using static game.tests.data.DataFixture;
using game.render;
using game.rules.data;

namespace game.tests.data
{
    [Collection("DataTables")]
    public class ItemTests : IDisposable
    {
        public ItemTests()
        {
            Reset();
        }

        public void Dispose()
        {
            Reset();
        }

        // An item: id, special kind, effect kind, shop stock, held, cost kind, price, parameter raises, flag.
        private static string Item(int id, int sp = 0, int type = 0, int sell = 0, int have = 0, int costType = 1, int price = 1000,
            string paramUp = "", int flag = 0)
        {
            return Row(id, "item" + id, id, 0, 0, sp, type, 0, sell, have, 0, 0, 0, 0, 0, 0, 0, 0, 0, costType, price, paramUp, 5, "",
                -1, "<0>を上げる", 0, flag);
        }

        private static ItemData Make(int sell = 0, int have = 0, int costType = 1, int flag = 0)
        {
            return Load(DataTables.Item, Item(0, sell: sell, have: have, costType: costType, flag: flag))[0];
        }

        [Fact]
        public void Held_counts_stay_within_0_and_9999_and_the_first_receipt_raises_the_mark()
        {
            // 9998 + 5 would be 10003, so the count stops at 9999; this first receipt also moves
            // state_ to 1 and sets new_.
            ItemData i = Make(have: 9998);
            i.AddItem(5);
            Assert.Equal(9999, i.haveNum_);
            Assert.Equal(1, i.state_);
            Assert.True(i.new_);
            // The mark is cleared by hand to show that a second receipt, with state_ already 1,
            // does not raise it again.
            i.new_ = false;
            i.AddItem();
            Assert.False(i.new_);
            i.haveNum_ = 2;
            i.SubItem(3);
            Assert.Equal(0, i.haveNum_);
            i.AddItem(int.MaxValue);
            Assert.Equal(9999, i.haveNum_);
        }

        // held, taken (SubItem) or added (AddItem), the amount → held after: within 0 and 9999; a take below 0
        // is refused and changes nothing (it would give items)
        [Theory]
        [InlineData(9999, true, -5, 9999)]
        [InlineData(9990, true, -5, 9990)]
        [InlineData(2, true, 5, 0)]
        [InlineData(5000, true, int.MinValue, 5000)]
        [InlineData(5, true, int.MaxValue, 0)]
        [InlineData(5, true, 0, 5)]
        [InlineData(2, false, -5, 0)]
        [InlineData(5000, false, int.MinValue, 0)]
        [InlineData(0, false, int.MaxValue, 9999)]
        public void A_count_taken_or_added_stays_within_0_and_9999_and_a_negative_take_is_refused(int held, bool take, int amount, int expected)
        {
            ItemData i = Make(have: held);
            if (take)
            {
                // The result tells whether the amount was accepted, not whether enough was held:
                // taking 5 from 2 returns true and leaves 0, while taking -5 returns false.
                Assert.Equal(amount >= 0, i.SubItem(amount));
            }
            else
            {
                i.AddItem(amount);
            }
            Assert.Equal(expected, i.haveNum_);
        }

        /// <summary>
        /// With a base of 1000, 5 purchases give 1250, which is 50 each, and 10 give 1500; 30
        /// purchases stay at that ceiling. Cost kind 2 keeps 1000 whatever was bought.
        /// </summary>
        [Theory]
        [InlineData(1, 0, 1000)]
        [InlineData(1, 5, 1250)]
        [InlineData(1, 10, 1500)]
        [InlineData(1, 30, 1500)]
        [InlineData(2, 30, 1000)]
        public void The_price_rises_with_purchases_unless_it_is_fixed(int costType, int bought, int price)
        {
            ItemData i = Make(costType: costType);
            i.buyNum_ = bought;
            // SetPrice works from buyNum_, so it must run after the count changes and before
            // GetPrice(0) is read.
            i.SetPrice();
            Assert.Equal(price, i.GetPrice(0));
            Assert.Equal(5000, i.GetPrice(1));
        }

        [Fact]
        public void New_marks_count_for_the_strengthening_list_only_on_held_items()
        {
            ItemData[] t = Load(DataTables.Item, Item(0), Item(1));
            Assert.False(ItemData.IsExistNew(ItemData.SEETYPE_SHOP));
            t[1].ChangeState(1);
            Assert.True(ItemData.IsExistNew(ItemData.SEETYPE_SHOP));
            Assert.False(ItemData.IsExistNew(ItemData.SEETYPE_STREN));
            t[1].haveNum_ = 1;
            Assert.True(ItemData.IsExistNew(ItemData.SEETYPE_STREN));
            // An unknown list type gives false even though item 1 is marked and held at this
            // point.
            Assert.False(ItemData.IsExistNew(7));
            ItemData.RemoveNew();
            Assert.False(ItemData.IsExistNew(ItemData.SEETYPE_SHOP));
        }

        [Fact]
        public void A_new_game_restocks_from_the_row_and_puts_stocked_items_on_sale()
        {
            // Three starting cases: item 0 has shop stock, item 1 has none but carries FLAG_INIT,
            // and item 2 has neither. The first two must come out on sale and the third must not.
            ItemData[] t = Load(DataTables.Item, Item(0, sell: 3, have: 2), Item(1, flag: BaseData.FLAG_INIT), Item(2, have: 4));
            t[0].restNum_ = 0;
            t[0].buyNum_ = 9;
            t[2].haveNum_ = 50;
            t[2].ChangeState(1);
            foreach (ItemData i in t)
            {
                i.NewGame();
            }
            Assert.Equal(3, t[0].restNum_);
            Assert.Equal(2, t[0].haveNum_);
            Assert.Equal(0, t[0].buyNum_);
            Assert.True(t[0].IsSale() && t[0].shopSee_ && t[0].state_ == 1 && !t[0].new_);
            Assert.True(t[1].IsSale());
            Assert.False(t[2].IsSale());
            Assert.True(t[2].IsNew_shopSee());
            Assert.Equal(4, t[2].haveNum_);
            Assert.Equal(0, t[2].state_);
            Assert.False(t[2].new_);
        }

        [Fact]
        public void Setting_finds_the_last_cheering_item()
        {
            // The kind is compared as a whole number: 11 also has its lowest bit set, yet row 3
            // must not replace row 2.
            Load(DataTables.Item, Item(0, sp: 1), Item(1), Item(2, sp: 1), Item(3, sp: 11));
            ItemData.Setting();
            Assert.Same(App.itemData_[2], ItemData.data_cheerItem);
        }

        [Fact]
        public void A_parameter_items_explanation_names_its_first_raised_parameter()
        {
            // The raises "0&0&5&1" have their first non-zero value at index 2, so the later 1 is
            // ignored and <0> is filled from parameter 2. Row 1 has no raises and keeps <0> as it
            // stands.
            ItemData[] t = Load(DataTables.Item, Item(0, paramUp: "0&0&5&1"), Item(1, type: 1));
            Assert.Equal(2, t[0].Get_paramUpIndex());
            Assert.Equal("<pic=phy2>ドリブルを上げる", t[0].Get_explain());
            Assert.Equal("<0>を上げる", t[1].Get_explain());
        }

        [Fact]
        public void An_item_saves_its_stock_in_the_documented_layout()
        {
            ItemData i = Make();
            i.state_ = 1;
            i.haveNum_ = 12;
            i.restNum_ = 3;
            i.buyNum_ = 4;
            i.shopSee_ = true;
            i.arriveNotCnt_ = 2;
            i.isSale_ = true;
            i.On_gameFlag(ItemData.GAMEFLAG_ARRIVEGOODS_OK);
            byte[] bytes = Save(i);
            // Numbers are saved high byte first, in two bytes, and booleans in one: state 1, mark
            // 0, held 12, rest 3, bought 4, shopSee_ 1, arriveNotCnt_ 2, isSale_ 1. A two-byte
            // count of 1 and a four-byte 1 close the record.
            Assert.Equal(new byte[] { 0, 1, 0, 0, 12, 0, 3, 0, 4, 1, 0, 2, 1, 0, 1, 0, 0, 0, 1 }, bytes);
            // Starting a new game first overwrites the fields, so the second save can match only
            // if the bytes really restored them.
            i.NewGame();
            DataFixture.Load(i, bytes);
            Assert.Equal(bytes, Save(i));
        }
    }
}
