/*
 * Checks the use of items on a facility, from the rules that offer an item and draw its rise up to
 * the three screens a player walks through. The rule tests ask a facility made by Standing
 * directly, without any screen. The screen tests set the held counts, push the item list over the
 * club screen with OpenList, and go from list to count to animation with Key, which presses a key
 * and then runs frames. The held items leave the stock when the animation opens, but the facility
 * takes its rises only when the animation closes, so many checks compare its values before and
 * after that moment. Held counts live in the item table the rig's hub holds, so a test that
 * depends on the whole list clears them first.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Xunit;
using venmar.util;
using game.kit;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.screens;
using game.screens.club;

namespace game.tests.screens.club
{
    /// <summary>
    /// Items used on a facility, on the game's own tables: which held items a facility offers, how much a
    /// line rises, and the three screens walked with the keys over the club screen as the facility
    /// information opens them.
    /// </summary>
    [Collection("DataTables")]
    public sealed class TenantItemTests : IDisposable
    {
        // rows of the facility table: the practice court, a juice stand (price, popularity, stock), a fountain (popularity only)
        private const int COURT = 3, JUICE = 6, FOUNTAIN = 20;
        // rows of the item table: a sports drink (a member item), the facility items
        private const int DRINK = 0, FLYER = 32, FRIDGE = 33, SIGNBOARD = 34, SAVER = 35, MAGAZINE = 36;
        /// <summary>
        /// Positions of the three item lines, not parameter ids: they index ITEMUSE_PARAMIDS, the
        /// Rises array and the meters alike, so their order must match all three.
        /// </summary>
        private const int INCOME = 0, POPULAR = 1, STOCK = 2;

        private readonly ClubScreenRig r_ = new ClubScreenRig();

        public void Dispose()
        {
            // A static flag outlives the test, so it is cleared here, where it also runs after a
            // failed assertion.
            UserData.PAD_KEY_SELECT_ON = false;
            r_.Dispose();
        }

        private ItemData[] Items => r_.Hub.itemData_;

        /// <summary>
        /// Sets the held count of a table row, replacing what was there, and returns that same row,
        /// so the screens see the change too.
        /// </summary>
        private ItemData Hold(int item, int count)
        {
            ItemData i = Items[item];
            i.haveNum_ = count;
            return i;
        }

        // A standing facility of a row, away from the map: the item screens need only the facility.
        private Tenant Standing(int row)
        {
            // The stock is filled to its maximum and the drop counters get one slot for each row
            // of the item table.
            Tenant t = new Tenant();
            t.Init(row, new[] { 5, 5 });
            t.param_.ints![Tenant.PARAMI_STOCK] = t.Get_stockMax();
            t.dropItemNum_ = new int[Items.Length];
            return t;
        }

        /// <summary>
        /// Without this, items already held in the tables would add rows to the list and shift the
        /// cursor positions the tests expect.
        /// </summary>
        private void HoldNothing()
        {
            foreach (ItemData i in Items)
            {
                i.haveNum_ = 0;
            }
        }

        [Theory]
        [InlineData(JUICE, FLYER, true)]
        [InlineData(JUICE, FRIDGE, true)]
        [InlineData(JUICE, SIGNBOARD, true)]
        [InlineData(JUICE, SAVER, false)]      // upkeep is no item line
        [InlineData(JUICE, MAGAZINE, false)]   // basketball experience neither
        [InlineData(JUICE, DRINK, false)]      // a member item does nothing for a facility
        [InlineData(COURT, FLYER, true)]       // the popularity line holds the practice effect
        [InlineData(COURT, SIGNBOARD, false)]
        [InlineData(COURT, FRIDGE, false)]
        [InlineData(FOUNTAIN, FRIDGE, false)]  // no stock at any level
        [InlineData(FOUNTAIN, FLYER, true)]
        public void A_facility_offers_the_held_items_that_raise_one_of_its_lines(int row, int item, bool offered)
        {
            // The same item is asked for twice, first with 2 held and then with none: the first
            // answer depends on the facility's lines, the second must be no for every row, even
            // where the item fits.
            Tenant t = Standing(row);
            Assert.Equal(offered, t.Is_itemUsable(Hold(item, 2)));
            Assert.False(t.Is_itemUsable(Hold(item, 0)));
        }

        [Fact]
        public void The_offered_list_is_in_table_order_without_the_items_not_held()
        {
            // The signboard is held before the flyer, so a list in order of holding would give 34,
            // 32 instead of 32, 34. The drink is held as well but fits no line of the juice stand.
            HoldNothing();
            Hold(SIGNBOARD, 1);
            Hold(FLYER, 4);
            Hold(DRINK, 3);
            var list = Standing(JUICE).Get_itemUseList(Items);
            Assert.Equal(new[] { FLYER, SIGNBOARD }, Enumerable.Range(0, list.Size()).Select(i => list.ElementAt(i).id_));
        }

        // The rises seen over many draws: the strength times a factor (1 at half the level-10 value or
        // below, a tenth at it or above) plus -1, 0 or +1, never below 0, and a 0 from a strength of at least
        // 1 often lifted to 1.
        [Theory]
        [InlineData(JUICE, POPULAR, FLYER, 1, 0, new[] { 9, 10, 11 })]     // popularity 20 of 120: full effect
        [InlineData(JUICE, POPULAR, FLYER, 1, 200, new[] { 0, 1, 2 })]     // above 120: a tenth of 10
        [InlineData(JUICE, INCOME, SIGNBOARD, 1, 200, new[] { 0, 1 })]     // a tenth of 3 is 0: often lifted to 1
        [InlineData(JUICE, STOCK, FRIDGE, 2, 0, new[] { 39, 40, 41 })]     // two fridges
        [InlineData(JUICE, INCOME, FLYER, 1, 0, new[] { 0, 1 })]           // no strength on the line: r - 1 at most
        [InlineData(COURT, POPULAR, FLYER, 1, 0, new[] { 9, 10, 11 })]     // practice effect 30 of 120
        [InlineData(COURT, STOCK, FRIDGE, 1, 0, new[] { 0 })]              // a practice court has no stock line
        [InlineData(FOUNTAIN, STOCK, FRIDGE, 1, 0, new[] { 0 })]           // no level-10 stock: no rise
        public void A_line_rises_by_the_items_strength_less_the_nearer_it_is_to_its_level_10_value(int row, int line, int item, int count, int raised, int[] seen)
        {
            Tenant t = Standing(row);
            // Earlier item use is imitated by raising the line first: 200 puts it above its
            // level-10 value, where only a tenth of the strength counts.
            t.Add_param_itemUp(Tenant.ITEMUSE_PARAMIDS[line], raised);
            var got = new SortedSet<int>();
            for (int i = 0; i < 400; i++)
            {
                // The draws must leave the facility unchanged, since a rise applied here would
                // move the line towards its level-10 value and change the factor for the next
                // draw.
                got.Add(t.Calc_itemUseRise(line, Items[item], count));
            }
            // The whole set must match, so a value outside it fails and so does one that never
            // came up. With 400 draws a one-in-three value is practically certain to appear. The
            // set is sorted, so the expected values must be written in ascending order.
            Assert.Equal(seen, got.ToArray());
        }

        [Fact]
        public void With_small_items_near_the_maximum_the_rise_is_mostly_one_by_the_sixty_per_cent_rule()
        {
            Tenant t = Standing(JUICE);
            t.Add_param_itemUp(Tenant.TENANTPARAM_USEINCOME, 200);
            // 73 % of 3000 draws is about 2200 with a standard deviation near 24, so the bounds of
            // 200 either way leave room for chance but not for a different percentage.
            int ones = Enumerable.Range(0, 3000).Count(_ => t.Calc_itemUseRise(INCOME, Items[SIGNBOARD], 1) == 1);
            // 1 when r is 2 (a third), else 0 lifted six times in ten: 1/3 + 2/3 × 0.6 = 73 %
            Assert.InRange(ones, 2000, 2400);
        }

        [Theory]
        [InlineData(1, 5, 28)]
        [InlineData(10, 2, 46)]
        [InlineData(20, 2, 66)]
        public void The_flying_icons_go_closer_together_the_more_items_are_used(int count, int interval, int length)
        {
            // The length is 28 steps for one icon's flight plus one interval for each further
            // icon: 10 items at interval 2 give 28 + 9 × 2 = 46, and 20 give 28 + 19 × 2 = 66.
            Assert.Equal(interval, TenantItemsScreen.Get_tenantItemMoveInterval(count));
            Assert.Equal(length, TenantItemsScreen.Get_tenantItemMoveLength(count));
        }

        [Theory]
        [InlineData(0, 0, 0)]
        [InlineData(1, 1, 1)]
        [InlineData(4, 1, 1)]
        [InlineData(5, 3, 1)]
        [InlineData(9, 3, 1)]
        [InlineData(10, 3, 2)]
        [InlineData(29, 3, 2)]
        [InlineData(30, 3, 3)]
        public void Plus_marks_grade_an_items_strength_and_a_previewed_rise(int value, int strengthMarks, int previewMarks)
        {
            // The two scales differ, and the values sit on both sides of their steps: a strength
            // jumps from one mark to three at 5, while a preview gets its second mark at 10 and
            // its third at 30.
            Assert.Equal(strengthMarks, TenantItemsScreen.Get_tenantItemStrengthMarks(value));
            Assert.Equal(previewMarks, TenantItemsScreen.Get_tenantItemPreviewMarks(value));
        }

        [Fact]
        public void The_preview_of_a_practice_court_counts_only_its_popularity()
        {
            Tenant court = Standing(COURT), juice = Standing(JUICE);
            ItemData fridge = Items[FRIDGE];
            // The preview has no random part: three fridges of strength 20 show exactly 60 on the
            // juice stand, and three flyers of strength 10 show 30. The court gives 0 for the
            // stock line although the fridge has a strength there.
            Assert.Equal(0, TenantItemsScreen.Get_tenantUseItemAddValue(court, Tenant.TENANTPARAM_STOCK, fridge, 3, STOCK));
            Assert.Equal(60, TenantItemsScreen.Get_tenantUseItemAddValue(juice, Tenant.TENANTPARAM_STOCK, fridge, 3, STOCK));
            Assert.Equal(30, TenantItemsScreen.Get_tenantUseItemAddValue(court, Tenant.TENANTPARAM_POPULAR, Items[FLYER], 3, POPULAR));
        }

        // ---- the screens, walked with the keys ---------------------------------------------------

        private SubForm OpenList(Tenant t)
        {
            // Two frames let the list open before the first key. A list with nothing to offer has
            // already closed again by then, so the returned form need not be the top one.
            SubForm list = new SubForm(SubForm.TYPE_TENANT_ITEM_SELECT, new TenantItemsArgs(t, t.Get_tenantData(), null));
            r_.Club.Push(list);
            r_.Frames(2);
            return list;
        }

        /// <summary>
        /// The frames after the press let the screen act on it and let a pushed or closed form take
        /// effect. Tests that watch the animation pass 1, so that few of its steps are gone when
        /// they look.
        /// </summary>
        private static void Key(ClubScreenRig r, int key, int frames = 2)
        {
            ClubScreenRig.Press(key);
            r.Frames(frames);
        }

        /// <summary>
        /// Fails when the club screen itself is on top, so it also checks that a sub form is open.
        /// </summary>
        private static SubForm TopSub() => Assert.IsType<SubForm>(ClubScreenRig.Top);

        [Fact]
        public void A_player_chooses_an_item_and_a_count_and_the_facility_rises_once_when_the_animation_closes()
        {
            HoldNothing();
            Hold(FLYER, 3);
            Hold(FRIDGE, 1);
            Tenant juice = Standing(JUICE);
            // Read before any item is used, as the base for the rises checked after the animation.
            int popular = juice.Get_param(Tenant.TENANTPARAM_POPULAR), stock = juice.Get_stockMax();
            // The log is compared with its own start value, so only the flyers used here count.
            int log = r_.User.testLogParam_[Tenant.TESTLOG_TENANT_ITEMUSE];

            SubForm list = OpenList(juice);
            Assert.Same(list, ClubScreenRig.Top);
            Assert.True(r_.Drew("宣伝チラシ") && r_.Drew("大型冷蔵庫"), r_.AllTexts());
            Key(r_, Canvas.KEY_UP);                 // wraps to the last row, the fridge
            Assert.Equal(1, list.select_);
            Key(r_, Canvas.KEY_UP);                 // back to the flyer
            Assert.Equal(0, list.select_);
            Key(r_, Canvas.KEY_SELECT, 2);

            SubForm count = TopSub();
            Assert.Equal(SubForm.TYPE_TENANT_ITEM_SELECT2, count.type_);
            Assert.Equal((0, 1), (count.select_, count.TenantItems().Get_tenantItemNum()));
            Key(r_, Canvas.KEY_LEFT);               // wraps from 1 to the 3 held
            Assert.Equal(3, count.TenantItems().Get_tenantItemNum());
            Key(r_, Canvas.KEY_RIGHT);              // and from 3 back to 1
            Key(r_, Canvas.KEY_RIGHT);
            Key(r_, Canvas.KEY_RIGHT);
            Assert.Equal(3, count.TenantItems().Get_tenantItemNum());
            // The first select only moves the cursor from the count to the decide button; the held
            // count checked below shows that nothing is taken yet.
            Key(r_, Canvas.KEY_SELECT);             // to the decide button
            Assert.Equal(1, count.select_);
            Assert.Equal(3, Items[FLYER].haveNum_);
            Key(r_, Canvas.KEY_SELECT, 2);

            // the items leave the stock as the animation opens over the list; the facility is as it was
            SubForm anime = TopSub();
            Assert.Equal(SubForm.TYPE_TENANT_ITEM_ANIME, anime.type_);
            Assert.Equal(3, ((TenantItemsScreen)anime.Screen!).Count);
            Assert.Equal(0, Items[FLYER].haveNum_);
            Assert.Equal(new[] { SubForm.TYPE_TENANT_ITEM_SELECT, SubForm.TYPE_TENANT_ITEM_ANIME }, ClubScreenRig.SubForms().Select(s => s.type_));
            // Copied, so that the later checks compare with the rises drawn at the opening
            // whatever happens to the screen's own array.
            int[] rises = (int[])anime.TenantItems().Rises!.Clone();
            // Three flyers of strength 10 make 30, at full effect because popularity is far below
            // half its level-10 value, plus the random -1, 0 or +1.
            Assert.InRange(rises[POPULAR], 29, 31);
            Assert.Equal(popular, juice.Get_param(Tenant.TENANTPARAM_POPULAR));

            // One item needs 100 steps at a step a frame, and three only lengthen the flight, so
            // 200 frames run well past the end.
            r_.Frames(200);
            Assert.True(anime.TenantItems().Is_tenantItemAnimeEnd());
            Assert.Same(anime, ClubScreenRig.Top);  // it waits for the player
            for (int line = 0; line < 3; line++)
            {
                // Each meter has to stand at its end value and show the very rise that was drawn,
                // or the player would see numbers other than those the facility gets.
                int[] m = Meters.Get_meterParam(line);
                Assert.Equal((m[Meters.MP_END_VALUE], rises[line]), (m[Meters.MP_VALUE], m[Meters.MP_DISP_ADD]));
            }
            // Still the old value with the animation over: the rise belongs to the closing, and
            // adding it here too would count it twice.
            Assert.Equal(popular, juice.Get_param(Tenant.TENANTPARAM_POPULAR));

            Key(r_, Canvas.KEY_SELECT, 2);
            Assert.Same(list, ClubScreenRig.Top);
            Assert.Equal(popular + rises[POPULAR], juice.Get_param(Tenant.TENANTPARAM_POPULAR));
            Assert.Equal(stock + rises[STOCK], juice.Get_stockMax());
            // The log counts items, not uses: one use of three flyers adds 3.
            Assert.Equal(log + 3, r_.User.testLogParam_[Tenant.TESTLOG_TENANT_ITEMUSE]);

            // the used-up flyer stays in the list, held 0, and cannot be chosen again
            Assert.Equal(2, list.TenantItems().Items.Count);
            // The cursor is still on the flyer row, so this select asks for an item of which none
            // is left.
            Key(r_, Canvas.KEY_SELECT, 2);
            Assert.Same(list, ClubScreenRig.Top);
            Assert.Equal(popular + rises[POPULAR], juice.Get_param(Tenant.TENANTPARAM_POPULAR));

            // The mark is set while the list is already open and on an item that was not used, so
            // only leaving the list can clear it.
            Items[FRIDGE].new_ = true;
            Key(r_, Canvas.KEY_SOFT2, 2);          // back
            Assert.Empty(ClubScreenRig.SubForms());
            Assert.False(Items[FRIDGE].new_);
        }

        [Fact]
        public void With_one_held_the_count_starts_on_decide_and_stays_at_one()
        {
            HoldNothing();
            Hold(SIGNBOARD, 1);
            OpenList(Standing(JUICE));
            Key(r_, Canvas.KEY_SELECT, 2);
            SubForm count = TopSub();
            // With a single item there is no count to choose, so the cursor skips row 0 and starts
            // on the decide button.
            Assert.Equal(1, count.select_);
            Key(r_, Canvas.KEY_UP);
            Key(r_, Canvas.KEY_RIGHT);
            Key(r_, Canvas.KEY_LEFT);
            // Up has moved the cursor to the count row, where right and left both wrap from 1 to
            // 1.
            Assert.Equal((0, 1), (count.select_, count.TenantItems().Get_tenantItemNum()));
            Key(r_, Canvas.KEY_SOFT2, 2);          // back
            Assert.Equal(SubForm.TYPE_TENANT_ITEM_SELECT, TopSub().type_);
            Assert.Equal(1, Items[SIGNBOARD].haveNum_);   // back takes nothing
        }

        [Fact]
        public void On_a_practice_court_only_the_practice_effect_rises()
        {
            HoldNothing();
            Hold(FLYER, 1);
            Tenant court = Standing(COURT);
            int effect = court.Get_practiceEffValue(0), stock = court.Get_stockMax(), income = court.Get_param(Tenant.TENANTPARAM_USEINCOME);
            OpenList(court);
            Key(r_, Canvas.KEY_SELECT, 2);
            Key(r_, Canvas.KEY_SELECT, 2);          // one held: straight on decide
            SubForm anime = TopSub();
            Assert.Equal(SubForm.TYPE_TENANT_ITEM_ANIME, anime.type_);
            // A rise is never below 0, so a sum of 0 means that both lines are 0.
            Assert.Equal(0, anime.TenantItems().Rises![INCOME] + anime.TenantItems().Rises![STOCK]);
            // For a court the popularity meter starts from the practice effect. It is read here
            // before the count-up phase begins to move it.
            Assert.Equal(effect, Meters.Get_meterParam(POPULAR)[Meters.MP_VALUE]);
            int rise = anime.TenantItems().Rises![POPULAR];
            r_.Frames(200);
            Key(r_, Canvas.KEY_SELECT, 2);
            // Stock and income are compared with their old values, so a rise that reached the
            // wrong line would show up.
            Assert.Equal((effect + rise, stock, income), (court.Get_practiceEffValue(0), court.Get_stockMax(), court.Get_param(Tenant.TENANTPARAM_USEINCOME)));
        }

        [Fact]
        public void Holding_select_runs_four_steps_a_frame_but_a_fresh_press_still_closes()
        {
            HoldNothing();
            Hold(FLYER, 1);
            Tenant juice = Standing(JUICE);
            int popular = juice.Get_param(Tenant.TENANTPARAM_POPULAR);
            OpenList(juice);
            Key(r_, Canvas.KEY_SELECT, 2);
            Key(r_, Canvas.KEY_SELECT, 1);
            SubForm anime = TopSub();
            // The key goes down and stays down, unlike with Key, so the screen sees it held over
            // all the following frames.
            Canvas.GetInstance().KeyDown(Canvas.KEY_SELECT, false);
            // 5 + 28 + 3 + 24 + 30 + 10 steps, a phase's end closing its frame: well under 40 frames
            r_.Frames(40);
            // With four steps a frame the phases take about 2 + 7 + 1 + 6 + 8 + 3 = 27 frames,
            // each rounded up because a phase's end closes its frame. At one step a frame, 40
            // frames would not reach the end.
            Assert.True(anime.TenantItems().Is_tenantItemAnimeEnd());
            // The key is still held after the end: these frames would close the animation if
            // holding counted as a press.
            r_.Frames(20);
            Canvas.GetInstance().KeyUp(Canvas.KEY_SELECT);
            // Letting go must not close it either; only the new press below does, and the rise is
            // added then.
            r_.Frames(1);
            Assert.Same(anime, ClubScreenRig.Top);
            Assert.Equal(popular, juice.Get_param(Tenant.TENANTPARAM_POPULAR));
            Key(r_, Canvas.KEY_SELECT, 2);
            Assert.NotSame(anime, ClubScreenRig.Top);
            // The closed form still holds its rises, so they can be read after it has left the
            // stack.
            Assert.Equal(popular + anime.TenantItems().Rises![POPULAR], juice.Get_param(Tenant.TENANTPARAM_POPULAR));
        }

        [Fact]
        public void A_press_ends_the_current_phase_but_not_the_flying_one()
        {
            HoldNothing();
            Hold(FLYER, 1);
            OpenList(Standing(JUICE));
            Key(r_, Canvas.KEY_SELECT, 2);
            Key(r_, Canvas.KEY_SELECT, 1);
            SubForm anime = TopSub();
            while (anime.TenantItems().Anime![TenantItemsScreen.ANIME_STATE] != TenantItemsScreen.ANIMESTATE_TENANTITEM_NEW_1_ITEMMOVE)
            {
                r_.Frames(1);
            }
            // One item flies for 28 steps and only a few have passed, so the phase is still this
            // one unless the press ended it.
            Key(r_, Canvas.KEY_SELECT, 2);
            Assert.Equal(TenantItemsScreen.ANIMESTATE_TENANTITEM_NEW_1_ITEMMOVE, anime.TenantItems().Anime![TenantItemsScreen.ANIME_STATE]);
            while (anime.TenantItems().Anime![TenantItemsScreen.ANIME_STATE] != TenantItemsScreen.ANIMESTATE_TENANTITEM_NEW_3_EFFUPWAIT)
            {
                r_.Frames(1);
            }
            Key(r_, Canvas.KEY_SELECT, 2);          // 24 frames skipped at once
            Assert.Equal(TenantItemsScreen.ANIMESTATE_TENANTITEM_NEW_4_CNTANIME, anime.TenantItems().Anime![TenantItemsScreen.ANIME_STATE]);
            // The count-up takes 30 steps by itself, so reaching the next phase within two frames
            // proves that the press ended it.
            Key(r_, Canvas.KEY_SELECT, 2);          // the count-up ends at its end values
            Assert.Equal(TenantItemsScreen.ANIMESTATE_TENANTITEM_NEW_5_WAIT, anime.TenantItems().Anime![TenantItemsScreen.ANIME_STATE]);
            // Skipping must still bring the meter to its end value, not leave it where the press
            // caught it.
            int[] m = Meters.Get_meterParam(POPULAR);
            Assert.Equal(m[Meters.MP_END_VALUE], m[Meters.MP_VALUE]);
        }

        [Fact]
        public void Nothing_usable_runs_the_notice_and_the_list_closes_at_once()
        {
            HoldNothing();
            // Something is held, but no line of the juice stand rises by it, so the list is empty
            // because of the facility and not because of the stock.
            Hold(DRINK, 3);
            OpenList(Standing(JUICE));
            // The hub records the events that ran as text, so the number is turned into text
            // without regard to the machine's language.
            Assert.Contains(TenantItemsScreen.EVENT_TENANTITEM_NONE.ToString(System.Globalization.CultureInfo.InvariantCulture), r_.Hub.Events);
            Assert.Empty(ClubScreenRig.SubForms());
        }

        [Theory]
        [InlineData(-1)]
        [InlineData(7)]
        public void A_cursor_set_off_the_list_by_a_touch_is_brought_back_before_it_is_used(int select)
        {
            HoldNothing();
            Hold(FLYER, 1);
            Hold(FRIDGE, 1);
            SubForm list = OpenList(Standing(JUICE));
            // Writes the cursor as a touch does, without a range check. The two rows are 0 and 1,
            // so -1 lies before the list and 7 after it.
            list.SetTouchValue(game.view.GameView.VALUE_SELECT, select);
            // Asked before any frame has run, so the lookup itself must cope with the bad cursor;
            // the cursor is checked after the next frame.
            Assert.NotNull(list.TenantItems().Get_tenantItemSelected());
            r_.Frames(1);
            Assert.InRange(list.select_, 0, 1);
            // The corrected cursor must also be usable: select opens the count screen for a row
            // that exists.
            Key(r_, Canvas.KEY_SELECT, 2);
            Assert.Equal(SubForm.TYPE_TENANT_ITEM_SELECT2, TopSub().type_);
        }
    }
}
