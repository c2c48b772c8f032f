/*
 * Exercises the club shop at two levels on a fresh ClubScreenRig: the rules called directly on
 * item, facility and user rows, and the shop's screens driven by key presses and frames. The rule
 * tests often swap the hub's item table for a few made rows, then build the shelf, which also
 * refreshes stock and prices, before they read counts or buy. The screen tests push the shop
 * entrance on the club screen, walk down to a list and a count choice, and compare the same
 * counts, points and money afterwards. The shop's help message lives in the AppData singleton and
 * uses up a key press while it shows, so tests that go on pressing keys after a purchase or sale
 * must clear it first.
 */
using System;
using System.Linq;
using Xunit;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens;
using game.screens.club;
using static game.tests.data.DataFixture;

namespace game.tests.screens.club
{
    /// <summary>
    /// The shop over the club screen of a new game: what the shelf stocks, the prices, the 9999 cap, buying
    /// and selling through the ledger, the facilities for sale, and the four screens walked with the keys.
    /// </summary>
    [Collection("DataTables")]
    public sealed class ShopTests : IDisposable
    {
        // rows of the game's item table: a sports drink (fixed 150 shopping points, 10 on the shelf), a protein (500 points of kind 0)
        private const int DRINK = 0, PROTEIN = 3;

        /// <summary>
        /// xUnit makes a new instance of the class for each fact and each InlineData row, so each
        /// case gets its own rig and Dispose runs after each.
        /// </summary>
        private readonly ClubScreenRig r_ = new ClubScreenRig();

        public void Dispose()
        {
            // The message hangs on a static instance, not on this object, so a thanks left by the
            // last purchase could outlive the test and use up a key press in a later one.
            AppData.GetInstance().shopHelp_.SetHelpMsgInit();
            r_.Dispose();
        }

        /// <summary>
        /// Read from the hub at each use, so after a test replaces itemData_ this gives the new
        /// array. DRINK and PROTEIN are positions in the game's own table and mean nothing in a
        /// replaced one.
        /// </summary>
        private ItemData[] Items => r_.Hub.itemData_;

        /// <summary>
        /// First throws when no row has the tag, so a renamed facility fails here and not in a
        /// later assertion.
        /// </summary>
        private TenantData Facility(string tag) => r_.Hub.tenantData_.First(t => t.tag_ == tag);

        /// <summary>
        /// Sets a balance to an exact value, whatever it was. The subtraction stops at zero, so for
        /// balances up to 999 the amount added is the amount held: in the facility test price - 1
        /// goes to 0, then to price + 100.
        /// </summary>
        private void Points(int kind, int value)
        {
            UserData u = r_.User;
            u.Sub_researchPoint(kind, 999);
            u.Add_researchPoint(kind, value);
        }

        /// <summary>
        /// Adds up the income of this category over all the records, so a test need not know which
        /// record a sale is booked in. The cast to long comes before the sum, because a sum of ints
        /// throws on overflow.
        /// </summary>
        private long ElseIncome() => r_.User.records_.Sum(m => (long)m[UserData.RECORD_ID_ELSE][UserData.RECORD_INCOME]);

        // An item row: sell type, goods type, rank from which the shop stocks it, shelf maximum, cost type, price.
        private static ItemData Row(int id, int sellType, int goods, int rankShop = -1, int arriveMax = 0, int costType = 0, int price = 100)
        {
            // The full name is needed because this method hides the fixture's Row that the static
            // using brings in. Display order is 10 - id, so a higher id sorts earlier: id 0 gets
            // 10 and id 4 gets 6.
            return new ItemData(game.tests.data.DataFixture.Row(id, "item" + id, 10 - id, 0, 0, 0, 0, 0, 0, 0, sellType, goods, 0, arriveMax, 0, 0, rankShop, 0, 0,
                costType, price, "0", 0, "0", -1, "", 0, 0));
        }

        /// <summary>
        /// Building the list also changes the rows: it sets restNum_ and works out the buying price
        /// from buyNum_. Some tests call it for that effect alone and drop the result.
        /// </summary>
        private static ItemData[] Shelf()
        {
            Vector<ItemData> list = new Vector<ItemData>();
            ItemData.Set_shoppingList(1, list);
            return Enumerable.Range(0, list.Size()).Select(list.ElementAt).ToArray();
        }

        // ---- the shelf ------------------------------------------------------------------------------

        // sell type, goods type, rank shop, shelf before, bought, club rank -> listed, shelf after
        [Theory]
        [InlineData(ItemData.SELLTYPE_NORMAL, ItemData.AGOODSTYPE_WOPEN, 3, 0, 0, 2, true, 7)]      // rank + 1: stocked, refilled to its maximum
        [InlineData(ItemData.SELLTYPE_NORMAL, ItemData.AGOODSTYPE_WOPEN, 4, 2, 0, 2, false, 2)]     // rank + 2: not yet
        [InlineData(ItemData.SELLTYPE_NORMAL, ItemData.AGOODSTYPE_WOPEN, -1, 2, 0, 9, false, 2)]    // never
        [InlineData(ItemData.SELLTYPE_INFINITY, ItemData.AGOODSTYPE_NORMAL, -1, 0, 5, 0, true, 1)]  // always one
        [InlineData(ItemData.SELLTYPE_ONLY1, ItemData.AGOODSTYPE_INIT, -1, 0, 0, 0, true, 1)]       // one-off, not bought yet
        [InlineData(ItemData.SELLTYPE_ONLY1, ItemData.AGOODSTYPE_INIT, -1, 1, 1, 0, false, 0)]      // bought once: gone
        [InlineData(ItemData.SELLTYPE_ONLY1, ItemData.AGOODSTYPE_NORMAL, -1, 1, 1, 0, false, 0)]
        [InlineData(ItemData.SELLTYPE_NORMAL, ItemData.AGOODSTYPE_NORMAL, -1, 3, 4, 0, true, 3)]    // the monthly arrivals' count
        [InlineData(ItemData.SELLTYPE_NORMAL, ItemData.AGOODSTYPE_NORMAL, -1, 0, 0, 0, false, 0)]   // sold out
        public void The_shelf_stocks_by_sell_type_goods_type_and_club_rank(int sellType, int goods, int rankShop, int rest, int bought, int clubRank, bool listed, int restAfter)
        {
            // The shelf maximum is 7, a number no case starts with, so a refill can be told from a
            // count left alone: the first case goes from 0 to 7, the second stays at 2.
            ItemData item = Row(0, sellType, goods, rankShop, 7);
            item.restNum_ = rest;
            item.buyNum_ = bought;
            r_.Hub.itemData_ = new[] { item };
            r_.User.userTeamRank_ = clubRank;
            // The shelf must be built before restNum_ is read, since building it is what changes
            // the count. Rows that are not listed are checked too: a one-off already bought drops
            // from 1 to 0.
            Assert.Equal(listed, Shelf().Contains(item));
            Assert.Equal(restAfter, item.restNum_);
        }

        [Fact]
        public void The_club_sells_what_it_holds_except_one_off_and_endless_items_and_the_list_sorts_by_display_order()
        {
            // Each row left out fails for one reason only: b is a one-off and c is endless, though
            // both are held, while d has the right sell type but none held. Only a and e pass.
            ItemData a = Row(0, ItemData.SELLTYPE_NORMAL, 0), b = Row(1, ItemData.SELLTYPE_ONLY1, 0), c = Row(2, ItemData.SELLTYPE_INFINITY, 0),
                d = Row(3, ItemData.SELLTYPE_NORMAL, 0), e = Row(4, ItemData.SELLTYPE_NORMAL, 0);
            foreach (ItemData i in new[] { a, b, c, e })
            {
                i.haveNum_ = 2;
            }
            r_.Hub.itemData_ = new[] { a, b, c, d, e };
            Vector list = new Vector();
            ShopScreen.Get_shopItemList(false).ForEach(list.Add);
            Assert.Equal(new[] { a, e }, Enumerable.Range(0, list.Size()).Select(list.Get));
            // Sorts the vector in place. Before it the items stand in table order, a then e; their
            // display orders are 10 and 6, so the sort must swap them.
            ItemData.Sort_dispOlder(list);
            Assert.Equal(new[] { e, a }, Enumerable.Range(0, list.Size()).Select(list.Get));   // display order 10 - id
        }

        [Fact]
        public void Building_the_shelf_raises_a_price_with_the_purchases_but_not_a_fixed_one_and_a_sale_pays_five_times_the_base()
        {
            // The two rows differ only in cost type, so any gap between their prices comes from
            // that. Both are endless, which keeps them on the shelf whatever buyNum_ says.
            ItemData rising = Row(0, ItemData.SELLTYPE_INFINITY, 0, costType: 0, price: 1000), fix = Row(1, ItemData.SELLTYPE_INFINITY, 0, costType: 2, price: 1000);
            r_.Hub.itemData_ = new[] { rising, fix };
            Shelf();
            Assert.Equal((1000, 1000), (rising.GetPrice(0), fix.GetPrice(0)));
            // The new count reaches the price only when the shelf is built again. Four purchases
            // take 1000 to 1200, 5% of the base each; at that rate 25 would give 2250, but the
            // rise stops at 1500.
            rising.buyNum_ = fix.buyNum_ = 4;
            Shelf();
            Assert.Equal((1200, 1000), (rising.GetPrice(0), fix.GetPrice(0)));
            rising.buyNum_ = 25;
            Shelf();
            Assert.Equal(1500, rising.GetPrice(0));
            // GetPrice(1) is the selling price. It comes from the base and not from the raised
            // price: 5 * 1000 = 5000 even while the rising item costs 1500 to buy.
            Assert.Equal((5000, 5000), (rising.GetPrice(1), fix.GetPrice(1)));
        }

        // ---- buying and selling ---------------------------------------------------------------------

        [Fact]
        public void A_purchase_pays_the_points_takes_the_shelf_and_counts_and_a_shortage_changes_nothing()
        {
            ItemData drink = Items[DRINK];
            // Built before the counts are set, so that its refresh of stock and price cannot
            // overwrite them.
            Shelf();
            drink.restNum_ = 5;
            drink.haveNum_ = 0;
            drink.new_ = true;
            // The balance pays for two and leaves one point less than a third costs. At 150 points
            // that is 2 * 150 + 149 = 449, with 149 left.
            int price = drink.price_, left = price - 1;
            Points(UserData.COSTTYPE_RP_SHOPPING, 2 * price + left);
            int log = r_.User.testLogParam_[UserData.TESTLOG_35_SHOP_ITEM_NUM];
            Assert.True(drink.Shop_buy(2, r_.User));
            Assert.Equal((left, 3, 2, 2), (r_.User.GetResearchPoint(UserData.COSTTYPE_RP_SHOPPING), drink.restNum_, drink.haveNum_, drink.buyNum_));
            Assert.Equal(log + 2, r_.User.testLogParam_[UserData.TESTLOG_35_SHOP_ITEM_NUM]);
            Assert.True(drink.shopSee_ && !drink.new_);

            // Emptied so that the comparison below sees only the event raised by the refusal.
            r_.Hub.Events.Clear();
            Assert.False(drink.Shop_buy(1, r_.User));      // one point short
            Assert.Equal(new[] { "153" }, r_.Hub.Events);
            Assert.False(drink.Shop_buy(4, r_.User));      // more than the shelf
            // A count of zero is refused; it does not pass as a purchase that costs nothing.
            Assert.False(drink.Shop_buy(0, r_.User));
            Assert.Equal((left, 3, 2), (r_.User.GetResearchPoint(UserData.COSTTYPE_RP_SHOPPING), drink.restNum_, drink.haveNum_));
        }

        [Theory]
        [InlineData(0, 10, 10)]
        [InlineData(9995, 10, 4)]      // only four more can be held
        [InlineData(9999, 10, 0)]
        [InlineData(20, 0, 0)]
        public void The_count_offered_is_the_shelf_but_never_more_than_can_still_be_held(int held, int shelf, int max)
        {
            ItemData drink = Items[DRINK];
            drink.haveNum_ = held;
            drink.restNum_ = shelf;
            // The result is the smaller of the shelf and 9999 less the number held: with 9995 held
            // and 10 on the shelf it is 4, and with 9999 held it is 0.
            Assert.Equal(max, drink.Get_shopBuyMax());
        }

        [Fact]
        public void Near_the_cap_a_purchase_past_9999_is_refused_and_the_rest_is_paid_for_exactly()
        {
            ItemData drink = Items[DRINK];
            Shelf();
            drink.haveNum_ = 9995;
            drink.restNum_ = 10;
            Points(UserData.COSTTYPE_RP_SHOPPING, 999);
            // 9995 + 5 would be 10000, so the whole purchase is refused and not cut down to four.
            // Five drinks at 150 cost 750 of the 999 points and the shelf has 10, so only the cap
            // can be the reason.
            Assert.False(drink.Shop_buy(5, r_.User));
            Assert.Equal((999, 9995), (r_.User.GetResearchPoint(UserData.COSTTYPE_RP_SHOPPING), drink.haveNum_));
            Assert.True(drink.Shop_buy(4, r_.User));
            // Four drinks at 150 cost 600, which leaves 399 points, and the shelf goes from 10 to
            // 6.
            Assert.Equal((999 - 4 * drink.price_, 9999, 6), (r_.User.GetResearchPoint(UserData.COSTTYPE_RP_SHOPPING), drink.haveNum_, drink.restNum_));
        }

        [Fact]
        public void A_sale_books_five_times_the_base_price_as_other_income()
        {
            ItemData item = Row(0, ItemData.SELLTYPE_NORMAL, 0, price: 100);
            item.haveNum_ = 4;
            item.new_ = true;
            r_.Hub.itemData_ = new[] { item };
            // Both totals are read before the refused sale as well, so the sums below also show
            // that asking for five of four booked nothing.
            long money = r_.Hub.GetMoney(), income = ElseIncome();
            Assert.False(item.Shop_sell(5, r_.Hub));
            Assert.True(item.Shop_sell(3, r_.Hub));
            // Three sold at 5 * 100 each make 1500, which must appear both in the club's money and
            // in the income record.
            Assert.Equal((money + 1500, income + 1500, 1), (r_.Hub.GetMoney(), ElseIncome(), item.haveNum_));
            Assert.False(item.new_);
        }

        // ---- facilities -----------------------------------------------------------------------------

        [Fact]
        public void The_facilities_for_sale_are_those_of_the_clubs_rank_plus_one_not_held_in_build_menu_order()
        {
            r_.User.userTeamRank_ = 0;
            TenantData[] list = Enumerable.Range(0, TenantData.Get_shopList().Size()).Select(TenantData.Get_shopList().ElementAt).ToArray();
            Assert.NotEmpty(list);
            // The lower bound matters as well as the upper one: a facility with a negative sell
            // rank must not be offered.
            Assert.All(list, t => Assert.True(t.shopParam_[TenantData.SHOPPARAM_SELLRANK] is >= 0 and <= 1 && t.state_ != TenantData.STATE_HAVE));
            // Only the order numbers are compared, not the facilities, so rows that share a number
            // may stand in any order among themselves.
            Assert.Equal(list.OrderBy(t => t.buildCategoryOrder_).Select(t => t.buildCategoryOrder_), list.Select(t => t.buildCategoryOrder_));
            Assert.DoesNotContain(Facility("ramen"), list);     // rank 2
            // The array above is a snapshot, so the list has to be fetched again for the new rank
            // to count: rank 1 admits sell rank 2.
            r_.User.userTeamRank_ = 1;
            Assert.Contains(Facility("ramen"), Enumerable.Range(0, TenantData.Get_shopList().Size()).Select(TenantData.Get_shopList().ElementAt));
        }

        [Fact]
        public void A_facility_bought_is_held_once_paid_in_shopping_points()
        {
            TenantData goal = Facility("minigoal");
            Assert.NotEqual(TenantData.STATE_HAVE, goal.state_);
            int price = goal.Get_price();
            Points(UserData.COSTTYPE_RP_SHOPPING, price - 1);
            r_.Hub.Events.Clear();
            Assert.False(goal.Shop_buy(r_.User));          // one point short
            Assert.Equal(new[] { "153" }, r_.Hub.Events);
            Assert.NotEqual(TenantData.STATE_HAVE, goal.state_);
            // The extra 100 is what must remain after the purchase, and what the second, refused
            // purchase must leave untouched.
            Points(UserData.COSTTYPE_RP_SHOPPING, price + 100);
            int log = r_.User.testLogParam_[UserData.TESTLOG_36_SHOP_TENANT_NUM];
            Assert.True(goal.Shop_buy(r_.User));
            Assert.Equal((TenantData.STATE_HAVE, true, 1, 100), (goal.state_, goal.new_, goal.paramI_[TenantData.PARAMI_IS_SHOPSEE], r_.User.GetResearchPoint(UserData.COSTTYPE_RP_SHOPPING)));
            Assert.Equal(log + 1, r_.User.testLogParam_[UserData.TESTLOG_36_SHOP_TENANT_NUM]);
            Assert.False(goal.Shop_buy(r_.User));          // held already: nothing paid
            Assert.Equal(100, r_.User.GetResearchPoint(UserData.COSTTYPE_RP_SHOPPING));
        }

        // ---- the screens, walked with the keys ------------------------------------------------------

        private static void Key(ClubScreenRig r, int key, int frames = 2)
        {
            // The press only hands over the key; the frames after it let the top form act on it
            // and draw. Steps that open or close a dialog pass a larger frame count.
            ClubScreenRig.Press(key);
            r.Frames(frames);
        }

        /// <summary>
        /// IsType demands exactly SubForm, not a derived type, and returns the form already cast.
        /// </summary>
        private static SubForm TopSub() => Assert.IsType<SubForm>(ClubScreenRig.Top);

        /// <summary>
        /// Pushes the entrance straight onto the club screen, without walking the club's menu, and
        /// runs two frames so that it is ready for keys.
        /// </summary>
        private SubForm OpenTop()
        {
            SubForm top = new SubForm(SubForm.TYPE_SHOP_TOP);
            r_.Club.Push(top);
            r_.Frames(2);
            return top;
        }

        [Fact]
        public void The_entrance_shows_the_get_key_between_the_soft_keys_and_it_opens_the_install_bonus()
        {
            SubForm top = OpenTop();
            Assert.Equal(AppData.softLabels_[AppData.SOFT_GET], top.GetSoftLabel3());
            Key(r_, Canvas.KEY_SOFT3);
            // More frames, because the login form comes up after the install bonus and not on the
            // key press itself.
            r_.Frames(3);
            // offline, with no account linked, the install bonus hands over to the login, which says it is offline
            Assert.Equal(Texts.LT(game.screens.online.ConnectFailureTexts.NO_SERVER), TopSub().text_);
        }

        [Fact]
        public void A_player_buys_two_drinks_the_thanks_shows_and_the_first_press_only_clears_it()
        {
            ItemData drink = Items[DRINK];
            drink.haveNum_ = 0;
            Points(UserData.COSTTYPE_RP_SHOPPING, 999);
            r_.Hub.Events.Clear();
            SubForm top = OpenTop();
            Assert.True(r_.Drew("アイテムを買う") && r_.Drew("施設を買う"), r_.AllTexts());
            Key(r_, Canvas.KEY_UP);                 // wraps to the facilities
            Assert.Equal(ShopScreen.SHOPID_TENANT, top.Shop().Get_shopTopId());
            Key(r_, Canvas.KEY_DOWN);
            Key(r_, Canvas.KEY_SELECT);
            // The whole event list is compared, so this also shows that moving the cursor up and
            // down raised nothing.
            Assert.Equal(new[] { ShopScreen.EVENT_SHOP_FIRST.ToString() }, r_.Hub.Events);

            SubForm list = TopSub();
            // Buying and selling share this form type, so the Buy flag has to be checked to tell
            // which list opened.
            Assert.Equal((SubForm.TYPE_SHOP_ITEMSELECT, true), (list.type_, list.Shop().Buy));
            Assert.Same(drink, list.Shop().Get_shopItemSelected());     // display order 0 first
            Key(r_, Canvas.KEY_UP);                 // wraps to the last row and back
            Assert.Equal(list.Shop().Items.Count - 1, list.select_);
            Key(r_, Canvas.KEY_DOWN);
            Key(r_, Canvas.KEY_SELECT);

            SubForm count = TopSub();
            // With none held the cap plays no part, so the highest count is simply what is on the
            // shelf.
            Assert.Equal((SubForm.TYPE_SHOP_ITEMSELECT2, 1, drink.restNum_), (count.type_, count.Shop().Get_shopNum(), count.Shop().Get_shopNumMax()));
            Key(r_, Canvas.KEY_RIGHT);
            Assert.Equal(2, count.Shop().Get_shopNum());
            // Read after the list has opened, because building the shelf may change the stock.
            int shelf = drink.restNum_;
            Key(r_, Canvas.KEY_SELECT);             // to decide
            Key(r_, Canvas.KEY_SELECT);             // buys two
            Assert.Same(list, ClubScreenRig.Top);
            Assert.Equal((2, shelf - 2, 999 - 2 * drink.price_), (drink.haveNum_, drink.restNum_, r_.User.GetResearchPoint(UserData.COSTTYPE_RP_SHOPPING)));
            Assert.True(ShopScreen.Is_shopHelpMsg());
            Assert.True(r_.Drew("まいどあり!"), r_.AllTexts());
            Key(r_, Canvas.KEY_SELECT);             // clears the thanks only
            Assert.Same(list, ClubScreenRig.Top);
            Assert.False(ShopScreen.Is_shopHelpMsg());
            // The same key on the same row now opens the count choice, since no message is left to
            // use it up.
            Key(r_, Canvas.KEY_SELECT);
            Assert.Equal(SubForm.TYPE_SHOP_ITEMSELECT2, TopSub().type_);
            Key(r_, Canvas.KEY_SOFT2);              // back from the count: nothing bought, no thanks
            Assert.Same(list, ClubScreenRig.Top);
            Assert.Equal(2, drink.haveNum_);
            Assert.False(ShopScreen.Is_shopHelpMsg());

            Key(r_, Canvas.KEY_SOFT2);
            Assert.Same(top, ClubScreenRig.Top);
            Key(r_, Canvas.KEY_SOFT2);
            Assert.Empty(ClubScreenRig.SubForms());
            // Opening the buying list is enough to mark its items as seen, including those that
            // were never chosen.
            Assert.All(Shelf(), i => Assert.True(i.shopSee_));
        }

        // Once the cursor rests on a row, the held count's tag shows in that row, beside its name: on no other
        // row's name, before and after the hop the thanks gives it.
        [Fact]
        public void The_held_count_shows_inside_the_chosen_row_clear_of_the_rows_above_and_of_its_name()
        {
            Items[DRINK].haveNum_ = 4;
            Points(UserData.COSTTYPE_RP_SHOPPING, 999);
            OpenTop();
            Key(r_, Canvas.KEY_SELECT);
            SubForm list = TopSub();
            // Two rows down, so that there are names above the chosen row which the tag could
            // cover. The longer run of frames lets the cursor come to rest, which is when the tag
            // appears.
            Key(r_, Canvas.KEY_DOWN);
            Key(r_, Canvas.KEY_DOWN, 12);
            ItemData chosen = list.Shop().Get_shopItemSelected()!;
            chosen.haveNum_ = 123;
            // The first pass measures the tag at rest. The thanks set at its end starts the hop,
            // so the second pass measures the tag while it is raised.
            for (int pass = 0; pass < 2; pass++)
            {
                r_.Frames(1);
                game.tests.support.ScreenRect row = game.tests.support.DrawnRects.Fills(r_.Backend, game.kit.Windows.SC_WINDOW_SELECT).Last();
                // Single fails both when the tag is missing and when it is drawn twice.
                game.tests.support.TextBox tag = r_.Game.TextBoxes.Single(t => t.Text == ShopScreen.SHOP_HEAD_HELD);
                // The tag may rise up to 4 above the row's top edge; the other sides get no such
                // allowance.
                Assert.True(tag.Top >= row.Top - 4 && tag.Bottom <= row.Bottom && tag.Left >= row.Left && tag.Right <= 146, "the tag at " + tag + " leaves the chosen row " + row);
                // Drawn texts are matched against the translated names, as those are what reaches
                // the screen. Empty entries in the list are skipped.
                foreach (game.tests.support.TextBox name in r_.Game.TextBoxes.Where(t => list.Shop().Items.Any(i => i != null && Texts.LT(i.name_) == t.Text)))
                {
                    Assert.False(tag.Overlaps(name.Left, name.Top, name.Right, name.Bottom), "the tag at " + tag + " covers \"" + name.Text + "\" at " + name);
                }
                // a purchase's thanks: the tag hops
                AppData.GetInstance().shopHelp_.SetHelpMsg("まいどあり!", 1, UserData.COSTTYPE_RP_SHOPPING, 1);
                r_.Frames(1);
            }
        }

        [Fact]
        public void The_count_choice_stops_at_what_can_still_be_held()
        {
            ItemData drink = Items[DRINK];
            drink.haveNum_ = 9997;
            Points(UserData.COSTTYPE_RP_SHOPPING, 999);
            OpenTop();
            Key(r_, Canvas.KEY_SELECT);
            SubForm list = TopSub();
            Key(r_, Canvas.KEY_SELECT);
            SubForm count = TopSub();
            // 9999 - 9997 leaves room for two, fewer than the shelf holds.
            Assert.Equal(2, count.Shop().Get_shopNumMax());
            Key(r_, Canvas.KEY_LEFT);               // wraps from 1 to 2, not to the shelf's 10
            Assert.Equal(2, count.Shop().Get_shopNum());
            Key(r_, Canvas.KEY_SELECT);
            Key(r_, Canvas.KEY_SELECT);
            Assert.Equal((9999, 999 - 2 * drink.price_), (drink.haveNum_, r_.User.GetResearchPoint(UserData.COSTTYPE_RP_SHOPPING)));
            // Drops the thanks, so that the next press reaches the list. Otherwise the press would
            // only clear the message, and the check that no count choice opens would prove
            // nothing.
            AppData.GetInstance().shopHelp_.SetHelpMsgInit();
            Key(r_, Canvas.KEY_SELECT);             // full: no count choice opens
            Assert.Same(list, ClubScreenRig.Top);
        }

        [Fact]
        public void Selling_with_nothing_held_says_so_and_the_list_closes()
        {
            // Empties the whole table, so the result does not depend on what a new game starts
            // with.
            foreach (ItemData i in Items)
            {
                i.haveNum_ = 0;
            }
            SubForm top = OpenTop();
            Key(r_, Canvas.KEY_DOWN);
            Key(r_, Canvas.KEY_SELECT, 3);
            Assert.True(r_.Drew("ｱｲﾃﾑを所持していません"), r_.AllTexts());
            // The selling list must not stay under the dialog, or closing the dialog would land on
            // an empty list.
            Assert.DoesNotContain(ClubScreenRig.SubForms(), s => s.type_ == SubForm.TYPE_SHOP_ITEMSELECT);
            Key(r_, Canvas.KEY_SELECT, 3);          // the dialog closes onto the entrance
            Assert.Same(top, ClubScreenRig.Top);
        }

        [Fact]
        public void A_sale_from_the_list_pays_money_and_the_thanks_shows_the_takings()
        {
            foreach (ItemData i in Items)
            {
                i.haveNum_ = 0;
            }
            ItemData protein = Items[PROTEIN];
            protein.haveNum_ = 3;
            long money = r_.Hub.GetMoney();
            OpenTop();
            Key(r_, Canvas.KEY_DOWN);
            Key(r_, Canvas.KEY_SELECT);
            SubForm list = TopSub();
            // With everything else set to zero the selling list has exactly one row, so the cursor
            // is already on the protein.
            Assert.Equal((false, 1), (list.Shop().Buy, list.Shop().Items.Count));
            Key(r_, Canvas.KEY_SELECT);
            Key(r_, Canvas.KEY_LEFT);               // 1 wraps to the 3 held
            Key(r_, Canvas.KEY_SELECT);
            Key(r_, Canvas.KEY_SELECT);
            Assert.Same(list, ClubScreenRig.Top);
            // Three sold at five times the price: at 500 that is 3 * 5 * 500 = 7500.
            Assert.Equal((0, money + 3 * 5 * protein.price_), (protein.haveNum_, r_.Hub.GetMoney()));
            AppData.GetInstance().shopHelp_.SetHelpMsgInit();
            r_.Hub.Events.Clear();
            // The row stays in the open list after the last one is sold, so it can still be chosen
            // with none held. The press raises an event and opens no count choice.
            Key(r_, Canvas.KEY_SELECT);             // none left: the event that says so
            Assert.Equal(new[] { ShopScreen.EVENT_SHOP_NOSELL + " " + protein.name_ }, r_.Hub.Events);
            Assert.Same(list, ClubScreenRig.Top);
        }

        [Fact]
        public void A_facility_bought_opens_its_notice_and_stays_in_the_list_as_held()
        {
            r_.User.userTeamRank_ = 0;
            Points(UserData.COSTTYPE_RP_SHOPPING, 999);
            r_.Hub.Events.Clear();
            SubForm top = OpenTop();
            Key(r_, Canvas.KEY_UP);
            Key(r_, Canvas.KEY_SELECT);
            SubForm list = TopSub();
            Assert.Equal(SubForm.TYPE_SHOP_TENANT, list.type_);
            int n = list.Shop().Tenants.Count;
            TenantData row = list.Shop().Get_shopTenantSelected()!;
            // Passes over facilities that cost nothing or more than the 999 points held. The row
            // is read again after each key press, because the cursor has moved on.
            while (row.Get_price() == 0 || row.Get_price() > 999)
            {
                Key(r_, Canvas.KEY_DOWN);
                row = list.Shop().Get_shopTenantSelected()!;
            }
            int price = row.Get_price();
            // One press buys at once: a facility is held only once, so there is no count to
            // choose.
            Key(r_, Canvas.KEY_SELECT);
            Assert.Equal((TenantData.STATE_HAVE, 999 - price), (row.state_, r_.User.GetResearchPoint(UserData.COSTTYPE_RP_SHOPPING)));
            // Looked up by type among the open forms and not taken from the top, since another
            // form may lie over it.
            SubForm notice = ClubScreenRig.SubForms().Single(f => f.type_ == SubForm.TYPE_GETOBJ_EVENT);
            Assert.Equal((1, 26, row.id_), (notice.GetObj().Notice.Type, notice.GetObj().Notice.PrizeType, notice.GetObj().Notice.PrizeValue1));
            while (ClubScreenRig.Top != list)
            {
                Key(r_, Canvas.KEY_SELECT, 3);      // the notice (or its stand-in) closes
            }
            Assert.Equal(n, list.Shop().Tenants.Count);      // still listed, as held
            // Without this the press would only clear the thanks, and the unchanged balance would
            // not show that a held facility is refused.
            AppData.GetInstance().shopHelp_.SetHelpMsgInit();
            Key(r_, Canvas.KEY_SELECT);             // held: nothing more is paid
            Assert.Equal(999 - price, r_.User.GetResearchPoint(UserData.COSTTYPE_RP_SHOPPING));
            Key(r_, Canvas.KEY_SOFT2);
            Assert.Same(top, ClubScreenRig.Top);
            // The form has left the screen, but its list can still be read through the reference.
            // Each facility in it counts as seen, not only the one bought.
            Assert.All(Enumerable.Range(0, n).Select(i => list.Shop().Tenants[i]), t => Assert.Equal(1, t.paramI_[TenantData.PARAMI_IS_SHOPSEE]));
        }
    }
}
