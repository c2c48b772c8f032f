/*
 * Checks what facilities give to their neighbours and what players collect from them. The
 * constructor loads a small table of receivers and givers, Put places them on the map, and Refresh
 * recomputes the parameters of all the facilities. A value is made up of the row's value at its
 * level, an item row that stays and a bonus row that each refresh rebuilds, so a test must refresh
 * after placing or demolishing before it reads a bonus. Further groups of tests cover balloons for
 * risen values, combinations kept as bits, and the picking up of bonus items over several updates.
 */
using System;
using System.Linq;
using game.tests.data;
using venmar.util;
using Xunit;
using static game.tests.data.DataFixture;
using static game.tests.data.FacilityRows;
using game.render;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;

namespace game.tests.grounds
{
    [Collection("DataTables")]
    public class TenantBonusTests : IDisposable
    {
        private readonly GroundsScope g = new GroundsScope();

        // receivers: 0 a shop with goods, income and experience (income 20..200, upkeep 10..100, popularity 0..90,
        // stock 5..50, experience 4..40, bonus item 2), 8 a plain stall that takes none of those (upkeep 10..100);
        // neither gives a bonus
        // givers (bonus parameter, footprint): 1 fountain (popularity, 1 x 1), 2 plant (popularity), 3 plaza
        // (income, 2 x 2), 4 kiosk (income, 1 x 1), 5 crate (stock), 6 statue (a map object), 7 bench
        // (income, 1 x 2), 9 hall (popularity, 3 x 3), 10 a second fountain kind (popularity, 1 x 1)
        private const int SHOP = 0, FOUNTAIN = 1, PLANT = 2, PLAZA = 3, KIOSK = 4, CRATE = 5, STATUE = 6, BENCH = 7, PLAIN = 8, HALL = 9,
            FOUNTAIN2 = 10;

        /// <summary>
        /// Builds a giver's row. The number of cells must fit the footprint pattern, since column
        /// 15 gets one entry for each cell: 4 for a 2 x 2 pattern gives "1&amp;1&amp;1&amp;1".
        /// Column 37 names the parameter given, and -1 there means that the facility gives nothing.
        /// </summary>
        private static string Giver(int id, int bonus, int pattern = TenantData.MAPCHIPPATTERN_1_1, int sp = 0, int cells = 1)
        {
            return Facility(id, (3, sp), (17, pattern), (15, string.Join("&", Enumerable.Repeat("1", cells))), (37, bonus), (38, "1&1"));
        }

        /// <summary>
        /// The rows stand in the order of the id constants, because the tests also use an id as an
        /// index into tenantData_ and a row out of place would be taken for another facility.
        /// </summary>
        public TenantBonusTests()
        {
            g.Tenants(
                Facility(SHOP, (15, "1"), (25, "20&200"), (26, "10&100"), (27, "0&90"), (28, "5&50"), (29, "4&40"), (37, -1), (40, 2),
                    (50, TenantData.FLAG_TENANT_GOODS | TenantData.FLAG_TENANT_INCOME | TenantData.FLAG_GET_BASKETEXP)),
                Giver(FOUNTAIN, Tenant.TENANTPARAM_POPULAR, sp: TenantData.SPPROCTYPE_DRAW_FOURTAIN),
                Giver(PLANT, Tenant.TENANTPARAM_POPULAR, sp: TenantData.SPPROCTYPE_PLANT),
                Giver(PLAZA, Tenant.TENANTPARAM_USEINCOME, TenantData.MAPCHIPPATTERN_2_2, cells: 4),
                Giver(KIOSK, Tenant.TENANTPARAM_USEINCOME),
                Giver(CRATE, Tenant.TENANTPARAM_STOCK),
                Giver(STATUE, Tenant.TENANTPARAM_POPULAR, sp: TenantData.SPPROCTYPE_MAPOBJECT),
                Giver(BENCH, Tenant.TENANTPARAM_USEINCOME, TenantData.MAPCHIPPATTERN_1_2, cells: 2),
                Facility(PLAIN, (15, "1"), (26, "10&100"), (37, -1)),
                Giver(HALL, Tenant.TENANTPARAM_POPULAR, TenantData.MAPCHIPPATTERN_3_3, cells: 9),
                Giver(FOUNTAIN2, Tenant.TENANTPARAM_POPULAR, sp: TenantData.SPPROCTYPE_DRAW_FOURTAIN));
        }

        public void Dispose()
        {
            g.Dispose();
        }

        /// <summary>
        /// Without the effect no balloons are shown, so tests that read only numbers are not
        /// disturbed by them.
        /// </summary>
        private static void Refresh(bool effect = false) => Tenant.Update_tenantParamAll(effect, null);

        /// <summary>
        /// One value for each of the nine parameters, holding what neighbours and combinations add
        /// at the latest refresh.
        /// </summary>
        private static int[] Bonus(Tenant t) => t.tenantParam_[Tenant.TENANTPARAMIDX_ADD_BONUS];

        /// <summary>
        /// Writes the list of received bonuses as text, one "giver,parameter,amount" group for each
        /// entry, so that order and number of entries are compared too.
        /// </summary>
        private static string Received(Tenant t) =>
            string.Join(" ", Enumerable.Range(0, t.buildAroundBonusList_.Size()).Select(i => string.Join(",", t.buildAroundBonusList_.ElementAt(i))));

        // a giver based at (5, 5) and the shop just beside it at (6, 5)
        [Theory]
        [InlineData(FOUNTAIN, Tenant.TENANTPARAM_POPULAR, 5)]
        [InlineData(PLANT, Tenant.TENANTPARAM_POPULAR, 10)]
        [InlineData(PLAZA, Tenant.TENANTPARAM_USEINCOME, 7)]    // 2 x 2: 15, halved for the income
        [InlineData(KIOSK, Tenant.TENANTPARAM_USEINCOME, 2)]    // 1 x 1: 5, halved
        [InlineData(BENCH, Tenant.TENANTPARAM_USEINCOME, 5)]    // 1 x 2: 10, halved
        [InlineData(HALL, Tenant.TENANTPARAM_POPULAR, 5)]       // any larger footprint: 5
        [InlineData(CRATE, Tenant.TENANTPARAM_STOCK, 5)]
        public void A_neighbour_gives_its_parameter_by_kind_and_footprint(int giver, int param, int amount)
        {
            g.Put(giver, 5, 5);
            Tenant shop = g.Put(SHOP, 6, 5);
            // Read before the refresh, so the difference afterwards is the bonus alone, whatever
            // the row's own value is.
            int before = shop.Get_param(param);
            Refresh();
            // The whole row is compared, so a bonus that lands on a wrong parameter fails as well.
            // Halving drops the fraction: 15 gives 7 and 5 gives 2.
            int[] expected = new int[9];
            expected[param] = amount;
            Assert.Equal(expected, Bonus(shop));
            Assert.Equal(before + amount, shop.Get_param(param));
            // one entry however many of the giver's cells are near
            Assert.Equal(giver + "," + param + "," + amount, Received(shop));
        }

        [Fact]
        public void Several_facilities_of_one_kind_give_once_and_different_kinds_each_give()
        {
            Tenant shop = g.Put(SHOP, 5, 5);
            g.Put(FOUNTAIN, 4, 5);
            g.Put(FOUNTAIN, 6, 5);
            Refresh();
            // Two fountains of the same row count once, so the sum is 5 and not 10.
            Assert.Equal(5, Bonus(shop)[Tenant.TENANTPARAM_POPULAR]);
            g.Put(PLANT, 5, 4);
            g.Put(FOUNTAIN2, 5, 6);
            Refresh();
            // Kinds are told apart by their row, not by their parameter: 5 from the fountain, 10
            // from the plant and 5 from the second fountain kind make 20.
            Assert.Equal(20, Bonus(shop)[Tenant.TENANTPARAM_POPULAR]);
            Assert.Equal("1,2,5 2,2,10 10,2,5", Received(shop));
        }

        [Fact]
        public void A_parameter_the_receiver_cannot_take_gives_0_but_is_listed_and_map_objects_give_nothing()
        {
            Tenant plain = g.Put(PLAIN, 5, 5);
            g.Put(CRATE, 4, 5);
            g.Put(KIOSK, 6, 5);
            g.Put(STATUE, 5, 4);
            Refresh();
            Assert.Equal(new int[9], Bonus(plain));
            // The crate and the kiosk are listed with an amount of 0, while the statue leaves no
            // entry at all.
            Assert.Equal("5,3,0 4,0,0", Received(plain));
            Assert.False(plain.Is_bonusAddOk(Tenant.TENANTPARAM_BASKETEXP));
            Assert.True(plain.Is_bonusAddOk(Tenant.TENANTPARAM_CHEER));
        }

        [Fact]
        public void Only_facilities_within_the_reach_receive_and_the_giver_gets_nothing_from_itself()
        {
            Tenant near = g.Put(SHOP, 6, 6);    // diagonal: within one column and one row
            Tenant far = g.Put(SHOP, 7, 5);
            Tenant fountain = g.Put(FOUNTAIN, 5, 5);
            Refresh();
            Assert.Equal(5, Bonus(near)[Tenant.TENANTPARAM_POPULAR]);
            // This shop is two columns from the fountain, one more than the reach.
            Assert.Equal(0, Bonus(far)[Tenant.TENANTPARAM_POPULAR]);
            // The fountain gives popularity and stands within its own reach, yet its own row stays
            // empty.
            Assert.Equal(new int[9], Bonus(fountain));
        }

        [Fact]
        public void Demolishing_a_giver_and_refreshing_removes_its_bonus_everywhere()
        {
            Tenant a = g.Put(SHOP, 4, 5);
            Tenant b = g.Put(SHOP, 6, 5);
            g.Put(PLANT, 5, 5);
            Refresh();
            Assert.Equal((10, 10), (Bonus(a)[Tenant.TENANTPARAM_POPULAR], Bonus(b)[Tenant.TENANTPARAM_POPULAR]));
            // The facility is named by its cell. The refresh that follows rebuilds the rows and
            // the lists of received bonuses, so nothing of the plant remains on either side.
            TenantData.DestructTenant(new[] { 5, 5 }, false);
            Refresh();
            Assert.Equal((0, 0), (Bonus(a)[Tenant.TENANTPARAM_POPULAR], Bonus(b)[Tenant.TENANTPARAM_POPULAR]));
            Assert.Equal(("", ""), (Received(a), Received(b)));
        }

        [Fact]
        public void Facilities_under_construction_neither_give_nor_receive()
        {
            g.Tenants(
                Facility(SHOP, (15, "1"), (27, "0&90"), (23, 5), (50, TenantData.FLAG_BUILDANIME)),
                Giver(FOUNTAIN, Tenant.TENANTPARAM_POPULAR));
            Tenant building = g.Put(SHOP, 5, 5, 0, processBuild: true);
            // Placed without the building process, this shop stands at once, although its row has
            // a construction time.
            Tenant standing = g.Put(SHOP, 7, 5);
            g.Put(FOUNTAIN, 6, 5);
            Refresh();
            // Both shops are next to the same fountain, so construction is the one thing that sets
            // them apart. Index 2 is the popularity.
            Assert.Equal((0, 5), (Bonus(building)[2], Bonus(standing)[2]));
        }

        // the item row stays; the bonus row is rebuilt by every refresh
        [Fact]
        public void The_value_is_the_rows_value_at_its_level_plus_the_item_and_bonus_rows()
        {
            Tenant shop = g.Put(SHOP, 5, 5);
            g.Put(PLANT, 5, 6);
            shop.Add_param_itemUp(Tenant.TENANTPARAM_POPULAR, 3);
            // At level 10 the row reaches the upper end of its ranges: popularity 90, stock 50 and
            // experience 40.
            g.App.tenantData_[SHOP].SetLv(10);
            Refresh();
            Assert.Equal(90 + 3 + 10, shop.Get_param(Tenant.TENANTPARAM_POPULAR));
            // With false the bonus row is left out: 90 from the level and 3 from the item.
            Assert.Equal(93, shop.Get_param(Tenant.TENANTPARAM_POPULAR, false));
            Assert.Equal(50, shop.Get_stockMax());
            // The practice value joins popularity and experience, 103 + 40 = 143.
            Assert.Equal(103 + 40, shop.Get_practiceEffValue(3));
            // The popularity is rated by stretching 0..200 to 0..1000, so 103 becomes 515. The
            // income below is returned as it is.
            Assert.Equal(GameUtil.RateConvert(103, 0, 200, 0, 1000, true), shop.Get_evaParam(Tenant.TENANTPARAM_POPULAR));
            Assert.Equal(200, shop.Get_evaParam(Tenant.TENANTPARAM_USEINCOME));
            Refresh();
            // A second refresh gives 103 again and not 113, so the bonus is replaced and does not
            // pile up.
            Assert.Equal(103, shop.Get_param(Tenant.TENANTPARAM_POPULAR));
        }

        [Fact]
        public void A_level_up_shows_a_balloon_for_each_risen_income_popularity_stock_and_experience_not_for_the_upkeep()
        {
            Tenant shop = g.Put(SHOP, 5, 5);
            Tenant plain = g.Put(PLAIN, 8, 8);
            Tenant fountain = g.Put(FOUNTAIN, 2, 2);
            // This refresh comes before the level-up so that there are settled values for the new
            // ones to be compared with.
            Refresh();
            foreach (int row in new[] { SHOP, PLAIN })
            {
                TenantData data = g.App.tenantData_[row];
                data.SetLv(1);
                // The experience is set to exactly what the next level needs, so one call raises
                // the level from 1 to 2.
                data.paramI_[TenantData.PARAMI_EXP] = data.Get_needLvUpExp();
                data.Proc_lvUp(null);
                Assert.Equal(2, data.Get_lv());
            }
            // The last number in each group is the parameter. The upkeep, parameter 1, is missing
            // although it rose too.
            Assert.Equal("3,0,0 3,0,2 3,0,3 3,0,4", Balloons(shop));
            Assert.Equal(Tenant.BUILDAROUNDBONUS_EFFECT[3], shop.param_.ints![Tenant.PARAMI_BUILDBONUSAROUND_CNT]);
            Assert.Equal("", Balloons(plain));   // only its upkeep rose
            Assert.Equal(0, plain.param_.ints![Tenant.PARAMI_BUILDBONUSAROUND_CNT]);
            Assert.Equal("", Balloons(fountain));
            // the old row holds what the refresh left
            Assert.Equal(shop.Get_param(Tenant.TENANTPARAM_USEINCOME), shop.Get_oldParam(Tenant.TENANTPARAM_USEINCOME));
        }

        [Fact]
        public void A_finished_neighbour_shows_the_rise_on_the_others_but_not_on_itself_and_nothing_while_it_is_built()
        {
            // Both rows give popularity, so the fountain's own value rises as well when it is
            // finished. That is what makes the check that it shows no rise on itself meaningful.
            g.Tenants(
                Facility(SHOP, (15, "1"), (27, "0&90"), (37, 2)),
                Facility(FOUNTAIN, (15, "1"), (37, 2), (23, 3), (50, TenantData.FLAG_BUILDANIME)));
            Tenant shop = g.Put(SHOP, 5, 5);
            Refresh();
            Tenant fountain = g.Put(FOUNTAIN, 6, 5, 0, processBuild: true);
            // Even with the effect asked for, an unfinished fountain gives nothing, so no value
            // rises and no balloon appears.
            Tenant.Update_tenantParamAll(true, fountain);
            Assert.Equal("", Balloons(shop));
            // The row's construction time is 3, so the third update finishes the fountain.
            for (int i = 0; i < 3; i++)
            {
                fountain.Update();
            }
            Assert.False(fountain.Is_building());
            // The test has not refreshed since the building ended: the last update does it by
            // itself and shows the shop's rise in popularity.
            Assert.Equal("3,0,2", Balloons(shop));
            Assert.Equal("0,0,0", Balloons(fountain));   // its own "opened" balloon only
        }

        /// <summary>
        /// Writes the balloons as text, one comma-joined group for each, in the order in which they
        /// are listed.
        /// </summary>
        private static string Balloons(Tenant t) =>
            string.Join(" ", Enumerable.Range(0, t.fukidashiList_.Size()).Select(i => string.Join(",", t.fukidashiList_.ElementAt(i))));

        // ---- combinations ----

        [Theory]
        [InlineData(0, Tenant.PARAMI_SPECIALCONNER_FLAG00, 1)]
        [InlineData(31, Tenant.PARAMI_SPECIALCONNER_FLAG00, int.MinValue)]
        [InlineData(32, Tenant.PARAMI_SPECIALCONNER_FLAG01, 1)]
        [InlineData(70, Tenant.PARAMI_SPECIALCONNER_FLAG02, 1 << 6)]
        [InlineData(159, Tenant.PARAMI_SPECIALCONNER_FLAG04, int.MinValue)]
        public void A_combination_is_one_bit_of_five_words(int id, int word, int bit)
        {
            // The word is the id divided by 32 and the bit is the remainder: 70 = 2 x 32 + 6 is
            // bit 6 of the third word. Bit 31 is the sign bit, so ids 31 and 159 read as
            // int.MinValue.
            SpecialConnerData row = Stand_in<SpecialConnerData>();
            row.id_ = id;
            Tenant t = g.Put(SHOP, 5, 5);
            t.Regist_specialConnerData(row);
            // Registering the same combination again must leave the bit set. If the value were
            // added instead, the bit would carry over into the next one.
            t.Regist_specialConnerData(row);
            int[] expected = new int[5];
            expected[word - Tenant.PARAMI_SPECIALCONNER_FLAG00] = bit;
            Assert.Equal(expected, t.param_.ints!.Skip(Tenant.PARAMI_SPECIALCONNER_FLAG00).Take(5).ToArray());
            Assert.True(t.Is_specialConnerData(row));
            t.Clear_specialConnerData();
            Assert.False(t.Is_specialConnerData(row));
            // Clearing empties all five words, not just the one that was used.
            Assert.Equal(new int[5], t.param_.ints!.Skip(Tenant.PARAMI_SPECIALCONNER_FLAG00).Take(5).ToArray());
        }

        [Fact]
        public void Neighbours_are_the_facilities_on_the_eight_cells_around_the_footprint_each_once()
        {
            Tenant plaza = g.Put(PLAZA, 5, 5);   // cells x 4..5, y 5..6
            Tenant a = g.Put(SHOP, 3, 4);        // diagonal
            Tenant hall = g.Put(HALL, 8, 7);     // x 6..8, y 7..9: (6, 7) touches (5, 6) diagonally
            g.Put(SHOP, 2, 5);                   // two columns off
            g.Put(SHOP, 6, 8);                   // two rows off from y 6
            // Fills aroundTenantList_, which has to happen before the list is read. The footprint
            // covers x 4..5 and y 5..6, so the cells around it span x 3..6 and y 4..7.
            plaza.Proc_setAroundTenantList();
            Assert.Equal(new[] { a, hall }, Enumerable.Range(0, plaza.aroundTenantList_!.Size()).Select(i => plaza.aroundTenantList_.ElementAt(i)).ToArray());
        }

        [Fact]
        public void A_combination_of_neighbours_marks_its_members_and_adds_its_values_lowering_the_upkeep()
        {
            // Each row has an id, a name, the facilities that form it with -1 for an unused place,
            // and the values for income, upkeep and popularity. The ids 0 and 33 are chosen so
            // that the bits fall in different words.
            SpecialConnerData[] rows = Load(DataTables.SpecialConner,
                Row(0, "並び", "0&1&-1", "1&4&6", 0),
                Row(33, "遠い", "0&2&-1", "0&0&9", 0));
            // The shop and the fountain touch diagonally, which is enough for the first
            // combination. The plant is too far away to complete the second.
            Tenant shop = g.Put(SHOP, 5, 5);
            Tenant fountain = g.Put(FOUNTAIN, 6, 6);
            Tenant plant = g.Put(PLANT, 9, 9);
            Refresh();
            Assert.True(shop.Is_specialConnerData(rows[0]) && fountain.Is_specialConnerData(rows[0]));
            Assert.False(shop.Is_specialConnerData(rows[1]) || plant.Is_specialConnerData(rows[1]));
            // Id 0 is bit 0 of the first word, which reads as 1.
            Assert.Equal(1, shop.param_.ints![Tenant.PARAMI_SPECIALCONNER_FLAG00]);
            // income +1, upkeep -4, popularity +6 on top of the fountain's 5
            Assert.Equal(new[] { 1, -4, 11, 0, 0, 0, 0, 0, 0 }, Bonus(shop));
            // The fountain gets the combination's values but not its own 5, so its popularity is 6
            // where the shop has 11.
            Assert.Equal(new[] { 1, -4, 6, 0, 0, 0, 0, 0, 0 }, Bonus(fountain));
            Tenant.Update_tenantParamAll(false, null, false);   // the combinations are kept but their values are not added again
            Assert.True(shop.Is_specialConnerData(rows[0]));
            // Only the fountain's 5 is left, since neighbours' bonuses are still added when the
            // combinations' values are not.
            Assert.Equal(new[] { 0, 0, 5, 0, 0, 0, 0, 0, 0 }, Bonus(shop));
            // the plant comes next to the shop: the second combination forms, its bit in the second word
            TenantData.DestructTenant(new[] { 9, 9 }, false);
            g.Put(PLANT, 4, 5);
            Refresh();
            Assert.True(shop.Is_specialConnerData(rows[1]));
            // Id 33 = 32 + 1 is bit 1 of the second word, so the word reads 2.
            Assert.Equal(1 << 1, shop.param_.ints[Tenant.PARAMI_SPECIALCONNER_FLAG01]);
        }

        // ---- bonus items ----

        private static int Held(Tenant t) => t.param_.ints![Tenant.PARAMI_TENANTUSE_GETBONUS_HAVENUM];

        private static int EffState(Tenant t) => t.param_.ints![Tenant.PARAMI_GETBONUS_EFF_STATE];

        [Fact]
        public void Picking_up_3_items_counts_one_down_on_updates_1_6_and_11_crediting_each_and_rests_13_updates()
        {
            Tenant shop = g.Put(SHOP, 5, 5);
            // This is the item named by the shop's row, the 2 in column 40, so its count is the
            // one that must go up.
            ItemData item = g.App.itemData_[2];
            int before = item.haveNum_;
            shop.param_.ints![Tenant.PARAMI_TENANTUSE_GETBONUS_HAVENUM] = 3;
            // The touch starts the pick-up and notes how many items were held. The counting itself
            // happens in the updates.
            shop.Proc_getTenantBonusItem();
            Assert.Equal((Tenant.GETBONUS_EFFSTATE_EFFECT, 3), (EffState(shop), shop.param_.ints[Tenant.PARAMI_GETBONUS_EFF_START_HAVENUM]));
            // There is one place more than there are updates, so the index equals the number of
            // the update. Place 0 is unused and skipped in the comparison.
            int[] counted = new int[12];
            for (int u = 1; u <= 11; u++)
            {
                shop.Update_getBonus_eff();
                counted[u] = Held(shop);
            }
            Assert.Equal(new[] { 2, 2, 2, 2, 2, 1, 1, 1, 1, 1, 0 }, counted.Skip(1).ToArray());
            // every item counted down reaches the player's items
            Assert.Equal(before + 3, item.haveNum_);
            // The update that takes the last item also begins the rest.
            Assert.Equal(Tenant.GETBONUS_EFFSTATE_WAIT, EffState(shop));
            // Twelve updates leave the rest unfinished, and the thirteenth, after the loop, ends
            // it.
            for (int u = 1; u <= 12; u++)
            {
                shop.Update_getBonus_eff();
            }
            Assert.Equal(Tenant.GETBONUS_EFFSTATE_WAIT, EffState(shop));
            shop.Update_getBonus_eff();
            Assert.Equal(Tenant.GETBONUS_EFFSTATE_NONE, EffState(shop));
            Assert.Equal(before + 3, item.haveNum_);
        }

        [Fact]
        public void Touching_without_items_starts_nothing()
        {
            Tenant shop = g.Put(SHOP, 5, 5);
            // With nothing held, the touch must not start a pick-up, and the update after it has
            // nothing to do.
            shop.Proc_getTenantBonusItem();
            shop.Update_getBonus_eff();
            Assert.Equal(Tenant.GETBONUS_EFFSTATE_NONE, EffState(shop));
        }

        [Fact]
        public void Collecting_all_credits_what_is_still_held_once()
        {
            Tenant shop = g.Put(SHOP, 5, 5);
            Tenant other = g.Put(SHOP, 8, 8);
            Tenant noItem = g.Put(PLAIN, 2, 2);   // a row without a bonus item credits nothing
            ItemData item = g.App.itemData_[2];
            int before = item.haveNum_;
            shop.param_.ints![Tenant.PARAMI_TENANTUSE_GETBONUS_HAVENUM] = 4;
            other.param_.ints![Tenant.PARAMI_TENANTUSE_GETBONUS_HAVENUM] = 2;
            noItem.param_.ints![Tenant.PARAMI_TENANTUSE_GETBONUS_HAVENUM] = 5;
            shop.Proc_getTenantBonusItem();
            shop.Update_getBonus_eff();   // one picked up and credited
            Tenant.Proc_getBonusItem_collectAll();
            // One from the running pick-up, the 3 this shop still held and 2 from the other shop
            // make 6. The 5 held by the facility without a bonus item are cleared but credited
            // nowhere.
            Assert.Equal(before + 1 + 3 + 2, item.haveNum_);
            Assert.Equal((0, 0, 0), (Held(shop), Held(other), Held(noItem)));
            Assert.All(g.App.itemData_.Where(i => i != item), i => Assert.Equal(0, i.haveNum_));
            // the pick-up that was running finds nothing more to count and rests
            for (int u = 0; u < 5; u++)
            {
                // Items are counted every fifth update, so five updates reach the next turn. It
                // finds 0 held, and the pick-up goes over to the rest.
                shop.Update_getBonus_eff();
            }
            Assert.Equal(Tenant.GETBONUS_EFFSTATE_WAIT, EffState(shop));
            // Still 6 above the start: the interrupted pick-up has not credited its items a second
            // time.
            Assert.Equal(before + 6, item.haveNum_);
        }

        [Fact]
        public void Item_increases_shrink_as_the_parameter_nears_its_top_and_with_use()
        {
            Tenant shop = g.Put(SHOP, 5, 5);
            ItemData item = g.App.itemData_[1];
            // popularity 0 of a top of 90: the full increase, rounded at random one either way
            int up = shop.Convert_paramUpValue(Tenant.TENANTPARAM_POPULAR, 10);
            // The level is the lowest and nothing has been added, so the increase is not reduced.
            // The range allows for the random rounding.
            Assert.InRange(up, 9, 11);
            // used 5 times already: a tenth of 10 is 1
            shop.Record_itemDropNum(item, 5);
            // Uses are counted for each item under its id on this facility, here item 1.
            Assert.Equal(5, shop.dropItemNum_[1]);
            Assert.Equal(1, shop.Convert_paramUpValue_item(item, 10, 0));
            // Item 3 has not been used on this shop, so its increase stays at the full 10: the
            // uses of one item do not weaken another.
            Assert.Equal(10, shop.Convert_paramUpValue_item(g.App.itemData_[3], 10, 0));
        }
    }
}
