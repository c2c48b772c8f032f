/*
 * Drives the coin shop through its forms with a fake store: opening, buying, receiving, and the
 * ways into it. Form logic advances with frames while purchases and deliveries run on a worker, so
 * Until alternates frames and short sleeps until a condition holds. The shop's flags live on a
 * shared object, so tests that depend on them call ClearShopFlags before building their StoreRig,
 * and turn on what they need before OpenShop.
 */
using System;
using System.Linq;
using System.Threading;
using venmar.util;
using Xunit;
using game.rules.club;
using game.rules.core;
using game.rules.shop;
using game.screens;
using game.screens.core;
using game.screens.shop;
using game.tests.screens;
using game.tests.support;
using game.tests.shop;

namespace game.tests.screens.shop
{
    /// <summary>The coin shop as a player reaches it: its list, the limit, the purchase, the delivery notice, the openers.</summary>
    [Collection("Core")]
    public sealed class CoinShopScreenTests
    {
        private static void ClearShopFlags()
        {
            // Takes off the five flags in one call, so a flag left on by an earlier test cannot
            // change how a form opens.
            VenmarBase.GetInstance().Off(BillingForm.FLAG_BILLING_IN | BillingForm.FLAG_BILLING_OUT | BillingForm.FLAG_BILLING_NOTES
                | BillingForm.FLAG_BILLING_CONFIRM | BillingForm.FLAG_BILLING_LIST_ERR);
        }

        // Frames until the condition holds (the shop's worker runs beside them).
        private static void Until(StoreRig s, Func<bool> done)
        {
            // Gives the condition up to 400 frames, with a short sleep after each so that the
            // worker gets time to run. The condition is asked again in the assertion, so it must
            // be free of side effects.
            for (int i = 0; i < 400 && !done(); i++)
            {
                s.Rig.Frames(1);
                Thread.Sleep(1);
            }
            Assert.True(done(), "the screen did not get there; top: " + SubFormRig.Top
                + (SubFormRig.Top is BillingForm b ? " worker " + b.threadType_ + "/" + b.threadState_ + " " + b.error_ + " line " + BillingForm.errorLine_ : ""));
        }

        // The shop's sale list, none until its first refresh ended.
        private static BillingItem[]? Sales(BillingForm shop) => Assert.IsType<ShopPage>(shop.Screen).sales_;

        private static BillingForm OpenShop(StoreRig s)
        {
            BillingForm shop = new BillingForm(BillingForm.TYPE_SHOP);
            SubFormRig.Forms.Push(shop);
            // Waits for the first refresh to end and for the shop to be the top form, since a key
            // press meant for it would otherwise go elsewhere. One more frame then draws the
            // filled list.
            Until(s, () => Sales(shop) != null && SubFormRig.Top == shop);
            s.Rig.Frames(1);
            return shop;
        }

        /// <summary>
        /// Gives an empty string if the top form is no talk, so a missing talk fails the comparison
        /// with a plain message.
        /// </summary>
        private static string TopTalk() => SubFormRig.Top is SubForm { Screen: TalkScreen t } ? string.Join("\t", t.Pages) : "";

        // coins held, pack → refused with the limit's talk
        [Theory]
        [InlineData(CoinBalance.LIMIT - 10, false)]
        [InlineData(CoinBalance.LIMIT - 9, true)]
        public void The_shop_refuses_a_pack_that_would_pass_the_one_limit_before_any_purchase(int held, bool refused)
        {
            ClearShopFlags();
            VenmarBase.GetInstance().On(BillingForm.FLAG_BILLING_NOTES);
            using StoreRig s = new StoreRig(new FakeScreens(), held);
            BillingForm shop = OpenShop(s);
            Assert.Equal(new[] { "ad_off_case0_00", "coin_10_case0", "coin_35_case0", "coin_100_case0", "coin_200_case0", "coin_500_case0", "coin_800_case0" },
                Sales(shop)!.Select(i => i.GetProductId()));
            Assert.True(s.Rig.Drew(Texts.LT(BillingForm.COIN_PACK, 10)), s.Rig.AllTexts());

            // The ad removal stands at index 0, so the packs begin at 1.
            shop.select_ = 1;                                                        // the 10-coin pack
            SubFormRig.Press(Canvas.KEY_SELECT);
            s.Rig.Frames(2);
            // The limit itself may be reached but not passed: LIMIT - 10 plus 10 is just the limit
            // and is sold, LIMIT - 9 plus 10 is one over and is refused before the store is
            // called.
            if (refused)
            {
                Assert.Equal(Texts.LT(BillingForm.TALK_COIN_MAX), TopTalk());
                Assert.Equal(0, s.Store.Bought);
            }
            else
            {
                // Waits for the purchase and also until no task in the list is unlocked; looking
                // at the coins sooner could miss a delivery still under way.
                Until(s, () => s.Store.Bought == 1 && !s.Billing.applyTaskList_.Any(t => !t.lock_));
                Assert.Equal(CoinBalance.LIMIT - 10, s.Coins);                       // the notice delivers it when seen
            }
        }

        [Fact]
        public void A_delivery_notice_skips_its_scene_first_then_delivers_on_the_worker()
        {
            ClearShopFlags();
            using StoreRig s = new StoreRig(new EventScreens(), 0);
            s.Billing.UpdateBillingItems(true);
            // Launched directly, without the shop, and the delivery notice is on top as soon as
            // the call returns.
            s.Billing.LaunchPurchaseFlow(s.Item("coin_35_case0"), null);
            BillingForm notice = Assert.IsType<BillingForm>(SubFormRig.Top);
            Assert.Equal(BillingForm.TYPE_RECEIVED_MARKET, notice.type_);
            s.Rig.Frames(3);
            SubFormRig.Press(Canvas.KEY_SELECT);
            s.Rig.Frames(3);
            // The upper bound leaves room for the three frames run after the press.
            Assert.InRange(notice.frame_, BillingForm.MAKET_ITEM_GET_END_FRAME2, BillingForm.MAKET_ITEM_GET_END_FRAME2 + 3);   // the first press skips the scene
            // The first press must not start the worker: no thread state and no coins yet.
            Assert.Equal(BillingForm.THSTATE_NONE, notice.threadState_);
            Assert.Equal(0, s.Coins);
            SubFormRig.Press(Canvas.KEY_SELECT);
            // The second press starts the delivery, and the notice leaves once it is done. Only
            // then are the 35 coins and the emptied task list checked.
            Until(s, () => SubFormRig.Top != notice);
            Assert.Equal(35, s.Coins);
            Assert.Empty(s.Billing.applyTaskList_);
        }

        // Without a store the price column says "buy" in both languages: no yen price and no "see the price"
        // for a store this computer has not; the purchase then tells the player so.
        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void Without_a_store_a_purchase_says_so_and_nothing_is_saved_charged_or_granted(bool english)
        {
            ClearShopFlags();
            VenmarBase.GetInstance().On(BillingForm.FLAG_BILLING_NOTES);
            using EnglishTexts? en = english ? new EnglishTexts() : null;
            using StoreRig s = new StoreRig(new FakeScreens(), 10);
            // Replaces the fake store before the shop is opened, so the sale list is built without
            // a store while the saves are still counted by the same service.
            s.Billing.Bind(new InertStore(), s.Service);
            BillingForm shop = OpenShop(s);
            Assert.Equal(7, Sales(shop)!.Length);                                     // the table's products
            string buy = english ? "buy" : BillingForm.NO_STORE_PRICE;
            // The constant is both the key and the Japanese text, so it comes back unchanged
            // unless English is on.
            Assert.Equal(buy, Texts.LT(BillingForm.NO_STORE_PRICE));
            Assert.All(Sales(shop)!, item => Assert.Equal(buy, BillingForm.ProductPrice(item)));
            Assert.True(s.Rig.Drew(buy), s.Rig.AllTexts());
            // Looks through the texts of the game screen and of the layouts, since a price could
            // be drawn by either.
            Assert.DoesNotContain(s.Rig.Game.Screen.Texts.Concat(s.Rig.Layouts.Texts), t => t.Text.Contains('\\') || t.Text == Texts.LT(MyBilling.SEE_PRICE));
            // Counted after the shop has opened, so saves made while opening do not hide one made
            // by the purchase.
            int saves = s.Service.Saves;
            shop.select_ = 3;
            SubFormRig.Press(Canvas.KEY_SELECT);
            Until(s, () => SubFormRig.Top is SubForm { type_: SubForm.TYPE_DIALOG });
            // The message is read under the same language as the dialog, so one comparison serves
            // both rows of data.
            Assert.Equal(new NoStoreException().Message, ((SubForm)SubFormRig.Top!).text_);
            Assert.Equal(saves, s.Service.Saves);
            Assert.Equal(10, s.Coins);
            Assert.Empty(s.Billing.GetReceipts());
        }

        [Fact]
        public void A_failing_save_before_a_purchase_is_shown_and_starts_nothing()
        {
            ClearShopFlags();
            using StoreRig s = new StoreRig(new FakeScreens(), 0);
            // The save has to fail from the start: the item form tries it by itself in its first
            // frames, with no key pressed.
            s.Service.FailSave = true;
            BillingForm item = BillingForm.MakeItem(s.Item("coin_10_case0"));
            SubFormRig.Forms.Push(item);
            s.Rig.Frames(3);
            SubForm dialog = Assert.IsType<SubForm>(SubFormRig.Top);
            Assert.Contains("the disk is full", dialog.text_);
            // No worker state and nothing bought: the failed save stops the purchase before the
            // store is reached.
            Assert.Equal(BillingForm.THSTATE_NONE, item.threadState_);
            Assert.Equal(0, s.Store.Bought);
        }

        [Fact]
        public void The_system_menu_opens_the_coin_shop_and_the_coin_history_and_a_coin_dialog_opens_the_shop()
        {
            ClearShopFlags();
            using StoreRig s = new StoreRig(new FakeScreens(), 0);
            foreach ((int row, int type) in new[] { (MenuScreen.MENU_COIN_SHOP, BillingForm.TYPE_SHOP), (MenuScreen.MENU_MARKET_HISTORY, BillingForm.TYPE_CHECK_MARKET_LIST) })
            {
                SubForm menu = new SubForm(SubForm.TYPE_SYSTEM_MENU);
                SubFormRig.Forms.Push(menu);
                s.Rig.Frames(4);
                MenuScreen ms = Assert.IsType<MenuScreen>(menu.Screen);
                // Looks the row up by its menu id, so the test holds if rows move; First throws if
                // the entry is not in the menu.
                menu.select_ = Enumerable.Range(0, ms.MenuRows).First(i => ms.MenuIdAt(i) == row);
                SubFormRig.Press(Canvas.KEY_SELECT);
                s.Rig.Frames(3);
                // Searches the living forms for the last billing form instead of taking the top
                // one, so another form lying over it does no harm.
                BillingForm opened = Assert.IsType<BillingForm>(SubFormRig.Alive().OfType<BillingForm>().Last());
                Assert.Equal(type, opened.type_);
                // Removed before the next round, otherwise the last billing form found there could
                // be this one.
                SubFormRig.Forms.Pop(opened);
                s.Rig.Frames(2);
            }

            SubForm ask = SubForm.MakeCoinShopDialog("コインが足りません", SubForm.DIALOG_YESNO);
            SubFormRig.Forms.Push(ask);
            s.Rig.Frames(3);
            // The question opens with yes chosen, so a single select leads to the shop.
            SubFormRig.Press(Canvas.KEY_SELECT);
            s.Rig.Frames(2);
            Assert.Equal(BillingForm.TYPE_SHOP, Assert.IsType<BillingForm>(SubFormRig.Alive().OfType<BillingForm>().Last()).type_);
        }

        [Fact]
        public void An_owned_ad_removal_is_listed_last_and_sold_out_and_unreadable_gift_lines_are_skipped()
        {
            ClearShopFlags();
            VenmarBase.GetInstance().On(BillingForm.FLAG_BILLING_NOTES);
            FakeScreens screens = new FakeScreens();
            using StoreRig s = new StoreRig(screens, 0);
            // Marked as owned before the shop opens, because the order of the list is settled by
            // the refresh. Not owned, the same product comes first.
            s.Store.Owned.Add("ad_off_case0_00");
            BillingForm shop = OpenShop(s);
            Assert.Equal("ad_off_case0_00", Sales(shop)!.Last().GetProductId());
            shop.select_ = Sales(shop)!.Length - 1;
            SubFormRig.Press(Canvas.KEY_SELECT);
            s.Rig.Frames(2);
            Assert.Equal(Texts.LT(BillingForm.TALK_SOLD_OUT), TopTalk());
            // Closes the sold out talk so that the shop is on top again and handles the gift lines
            // in its next frames.
            SubFormRig.Forms.Pop(SubFormRig.Top!);
            s.Rig.Frames(2);

            // the server's gift lines: a talk whose character id is no number is skipped, the others go on
            shop.gift_ = new[] { "x\tbroken", "3\tThanks for playing", "coin_10" }.Select(l => l.Replace("\\t", "\t")).ToArray();
            // Imitates the end of the worker's gift request: with the lines in place, type and
            // success state are set by hand and the next frame handles them without a server. A
            // line with a tab is a talk, character id first; the line without one is a gift.
            shop.threadType_ = BillingForm.THTYPE_GIFT;
            shop.threadState_ = BillingForm.THSTATE_SUCCESS;
            s.Rig.Frames(2);
            Assert.Equal(new[] { "Thanks for playing" }, screens.Talks);
            Assert.Contains(screens.Notices, t => t.gift_ == "coin_10" && t.provisionValueI_ == 10);   // the coins wait for their notice
            // The gift stays locked in the task list while its notice is open, whereas the broken
            // line has left no task behind.
            Assert.Contains(s.Billing.applyTaskList_, t => t.gift_ == "coin_10" && t.lock_);
            Assert.DoesNotContain(s.Billing.applyTaskList_, t => t.gift_.StartsWith("x", StringComparison.Ordinal));
        }

        [Fact]
        public void A_connection_error_names_the_type_whose_request_failed_whatever_form_is_made_after_it()
        {
            BillingForm error = BillingForm.ConnectError(BillingForm.TYPE_SHOP);
            // Made between the error and the checks on purpose: a request type kept in one shared
            // place would be overwritten here, and the error would then name the wrong request.
            BillingForm later = new BillingForm(BillingForm.TYPE_CHECK_MARKET_LIST);
            Assert.Equal((BillingForm.TYPE_HTTP_CONNECT_ERR, BillingForm.TYPE_SHOP), (error.type_, error.type2_));
            Assert.Equal(BillingForm.TYPE_CHECK_MARKET_LIST, later.type2_);
        }

        /// <summary>
        /// Covers a negative number, where the sign is not counted as a digit, a number too short
        /// for a comma, and the zeros kept in a group, as in 2,000.
        /// </summary>
        [Theory]
        [InlineData(-1200000L, "-1,200,000")]
        [InlineData(999L, "999")]
        [InlineData(2000L, "2,000")]
        public void Comma_groups_digits_by_three(long value, string text) => Assert.Equal(text, BillingForm.Comma(value));
    }
}
