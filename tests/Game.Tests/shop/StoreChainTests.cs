using System;
using System.Linq;
using Xunit;
using game.rules.club;
using game.rules.shop;

namespace game.tests.shop
{
    /// <summary>
    /// The store layer driven end to end by the tests' store: refresh, purchase, receipt, consumption and
    /// delivery of a coin pack, a process killed at each step between payment and delivery, and restore.
    /// </summary>
    [Collection("Core")]
    public sealed class StoreChainTests
    {
        private const string PACK = "coin_100_case0";
        private const string AD = "ad_off_case0_00";

        [Fact]
        public void A_bought_pack_is_paid_consumed_and_delivered_once_with_its_log()
        {
            using StoreRig s = new StoreRig(coins: 20);
            s.Billing.UpdateBillingItems(true);
            BillingItem pack = s.Item(PACK);
            Assert.Equal("$" + PACK.Length, pack.GetPrice());                        // details from the store
            Assert.Equal("line\nnext", pack.GetExplain());

            Assert.True(s.Billing.LaunchPurchaseFlow(pack, null));

            Assert.Equal(120, s.Coins);
            Assert.Equal(new[] { PACK + ",GPA.0000-1,100" }, s.Service.Payments);
            Receipt receipt = Assert.Single(s.Billing.GetReceipts());
            Assert.True(receipt.paymentComplete_);
            Assert.True(receipt.IsConsume());
            Assert.Equal(BillingItem.STATE_SALE, pack.GetState());
            Assert.Empty(s.Billing.applyTaskList_);
            PurchaseRecord log = Assert.Single(s.Billing.GetPurchaseLog());
            Assert.Equal((PurchaseRecord.PROVISION, "GPA.0000-1"), (log.GetState(), log.GetOrderId()));
            Assert.All(log.timestamp_, t => Assert.True(t > 0));

            // refreshed and run again, now and after a restart, nothing more is delivered
            s.Billing.UpdateBillingItems(true);
            s.Billing.UpdateApplyTask(true);
            s.Restart();
            s.Billing.UpdateBillingItems(true);
            s.Billing.UpdateApplyTask(true);
            Assert.Equal(120, s.Coins);
        }

        // Killed when the receipt is stored but its payment not reported; killed when the pending delivery
        // is stored but the pack not consumed: the next run's refresh and queue deliver it, once.
        [Theory]
        [InlineData("payment")]
        [InlineData("saveall")]
        public void A_kill_between_payment_and_delivery_loses_nothing_and_delivers_once(string killAt)
        {
            using StoreRig s = new StoreRig(coins: 5);
            s.Billing.UpdateBillingItems(true);
            s.Service.KillAt = killAt;
            try
            {
                s.Billing.LaunchPurchaseFlow(s.Item(PACK), null);
            }
            catch (KilledException)
            {
                // the run ends here; what was saved before stays
            }
            Assert.True(s.Service.Dead);

            s.Restart();
            Assert.Equal(5, s.Coins);                                               // nothing was delivered before the kill
            s.Billing.UpdateBillingItems(true);                                      // the shop's refresh and queue run
            s.Billing.UpdateApplyTask(true);
            Assert.Equal(105, s.Coins);
            Assert.Single(s.Service.Payments);                                      // the payment was reported once

            s.Restart();
            s.Billing.UpdateBillingItems(true);
            s.Billing.UpdateApplyTask(true);
            Assert.Equal(105, s.Coins);
            Assert.Empty(s.Billing.pendingDeliveries_);
        }

        // Killed after the store charged and before the receipt was saved: no receipt survives, but the store
        // still lists the order. The next refresh makes the receipt (not while it cannot be saved) and pays and
        // delivers it once; neither a later start nor the store handing the same order back delivers it again.
        [Fact]
        public void A_kill_between_the_charge_and_the_receipts_save_delivers_the_listed_order_once()
        {
            using StoreRig s = new StoreRig(coins: 5);
            s.Store.ListsConsumables = true;
            s.Billing.UpdateBillingItems(true);
            s.Service.KillAt = "save";
            Assert.Throws<KilledException>(() => s.Billing.LaunchPurchaseFlow(s.Item(PACK), null));
            Assert.Equal(1, s.Store.Bought);                                        // charged
            Assert.Null(s.Service.System);                                           // and nothing saved

            s.Restart();
            Assert.Empty(s.Billing.GetReceipts());
            s.Service.FailSave = true;
            s.Billing.UpdateBillingItems(true);
            Assert.Empty(s.Billing.GetReceipts());                                  // an unsaved receipt is not kept
            Assert.Empty(s.Service.Payments);
            s.Service.FailSave = false;
            s.Billing.UpdateBillingItems(true);
            s.Billing.UpdateApplyTask(true);
            Assert.Equal(105, s.Coins);
            Assert.Equal(new[] { PACK + ",GPA.0000-1,100" }, s.Service.Payments);
            Receipt receipt = Assert.Single(s.Billing.GetReceipts());
            Assert.Equal(("GPA.0000-1", true, true), (receipt.GetOrderId(), receipt.paymentComplete_, receipt.IsConsume()));

            for (int run = 0; run < 2; run++)
            {
                s.Restart();
                s.Billing.UpdateBillingItems(true);                                  // the store still lists the order
                s.Billing.UpdateApplyTask(true);
                s.Store.Replay = true;                                               // and hands it back from a purchase
                Assert.False(s.Billing.LaunchPurchaseFlow(s.Item(PACK), null));
                s.Billing.UpdateApplyTask(true);
                Assert.Equal(105, s.Coins);
                Assert.Single(s.Service.Payments);
                Assert.Single(s.Billing.GetReceipts());
                Assert.Equal(BillingItem.STATE_SALE, s.Item(PACK).GetState());
            }
        }

        [Fact]
        public void A_kill_after_the_delivery_was_saved_delivers_nothing_again_even_when_the_server_lists_the_order()
        {
            using StoreRig s = new StoreRig(coins: 0);
            s.Billing.UpdateBillingItems(true);
            Assert.True(s.Billing.LaunchPurchaseFlow(s.Item(PACK), null));
            Assert.Equal(100, s.Coins);

            s.Restart();
            s.Service.UserId = "123";
            s.Service.MarketList = PACK + ",GPA.0000-1";                             // the server still lists it as bought
            s.Billing.UpdateBillingItems(true);
            s.Billing.UpdateApplyTask(true);
            Assert.Equal(100, s.Coins);
            Assert.Equal(BillingItem.STATE_SALE, s.Item(PACK).GetState());          // consumed, not delivered again
        }

        [Fact]
        public void Without_notice_a_bought_pack_waits_and_with_a_failing_save_nothing_is_consumed()
        {
            using StoreRig s = new StoreRig();
            BillingItem pack = s.Item(PACK);
            pack.SetPurchase(new Purchase { mOrderId = "o1" });                     // as the server's list reports it
            pack.recovery_ = true;
            pack.ChangeState(BillingItem.STATE_PURCHASED);

            s.Billing.RegistApplyTask(false);
            Assert.Empty(s.Billing.applyTaskList_);
            Assert.Equal(BillingItem.STATE_PURCHASED, pack.GetState());

            s.Service.FailSave = true;
            s.Billing.UpdateApplyTask(true);
            Assert.Equal((BillingItem.STATE_PURCHASED, false), (pack.GetState(), pack.consuming_));
            Assert.Empty(s.Billing.pendingDeliveries_);
            Assert.Equal(0, s.Coins);

            s.Service.FailSave = false;
            s.Billing.UpdateApplyTask(true);
            Assert.Equal(100, s.Coins);
        }

        [Fact]
        public void A_pack_that_would_pass_the_coin_limit_stays_queued_until_it_fits()
        {
            using StoreRig s = new StoreRig(coins: CoinBalance.LIMIT - 99);
            s.Billing.UpdateBillingItems(true);
            Assert.True(s.Billing.LaunchPurchaseFlow(s.Item(PACK), null));
            Assert.Equal(CoinBalance.LIMIT - 99, s.Coins);
            ApplyTask waiting = Assert.Single(s.Billing.applyTaskList_);
            Assert.False(waiting.lock_);

            UserData.GetInstance().Coins.Spend(1);
            s.Billing.UpdateApplyTask(true);
            Assert.Equal(CoinBalance.LIMIT, s.Coins);
            Assert.Empty(s.Billing.applyTaskList_);
        }

        [Fact]
        public void Restore_brings_back_the_ad_removal_and_a_store_that_drops_it_withdraws_it()
        {
            FakeScreens screens = new FakeScreens();
            using StoreRig s = new StoreRig(screens);
            s.Store.Restorable.Add(AD);

            Assert.True(s.Billing.CallRestoreFlow(out string message));
            Assert.Equal(venmar.util.Language.Japanese() ? BillingManager.RESTORE_DONE_JA : BillingManager.RESTORE_DONE_EN, message);
            Assert.True(s.Item(AD).provision_);
            Assert.Equal(new[] { -1 }, screens.Rotations);                             // the rotation is freed

            s.Store.Owned.Clear();
            s.Billing.UpdateBillingItems(false);
            s.Billing.UpdateBillingItems(false);
            Assert.Single(s.Billing.applyTaskList_);                                 // one withdrawal, refreshed twice
            s.Billing.UpdateApplyTask(false);
            Assert.False(s.Item(AD).provision_);
            Assert.Equal(new[] { -1, 3 }, screens.Rotations);                          // and locked again
        }

        [Fact]
        public void Detail_queries_halve_their_batches_down_to_single_products()
        {
            using StoreRig s = new StoreRig();
            s.Store.FailBatchesAbove = 3;
            s.Billing.UpdateBillingItems(true);
            // the 7 heads in a batch of 20, then of 10, fail; 5 fails; batches of 2 answer, the last head alone
            Assert.Equal(new[] { 7, 7, 5, 2, 2, 2, 1 }, s.Store.DetailBatches);
            Assert.All(s.Billing.GetItemListAll(), i => Assert.StartsWith("$", i.GetPrice()));
        }

        [Fact]
        public void Products_the_store_does_not_know_end_the_refresh_naming_the_first()
        {
            using StoreRig s = new StoreRig();
            s.Store.Unknown.UnionWith(new[] { "coin_35_case0", "coin_500_case0" });
            System.IO.IOException e = Assert.Throws<System.IO.IOException>(() => s.Billing.UpdateBillingItems(true));
            Assert.Equal(game.rules.core.Texts.LT(BillingManager.NO_SERVICE_ID, "coin_35_case0"), e.Message);
            Assert.False(s.Billing.recoveryCheck_);                                 // the next refresh asks again
        }

        [Theory]
        [InlineData("userid", "abc", "&userid=abc")]
        [InlineData("&num=", "0", "&num=0")]
        [InlineData("userid=", "", "")]
        [InlineData("userid", "\b\b", "&userid=")]
        [InlineData("q", "a b&c", "&q=a+b%26c")]
        public void A_query_parameter_is_encoded_and_an_empty_one_left_out(string query, string param, string expected)
            => Assert.Equal(expected, MyBilling.MakeQuery(query, param.Replace("\\b", "\b")));

        [Fact]
        public void A_cancelled_purchase_grants_nothing_and_the_inert_store_says_there_is_none()
        {
            using StoreRig s = new StoreRig();
            s.Store.Cancel = true;
            Assert.False(s.Billing.LaunchPurchaseFlow(s.Item(PACK), null));
            Assert.Empty(s.Billing.GetReceipts());

            s.Billing.Bind(new InertStore(), s.Service);
            NoStoreException e = Assert.Throws<NoStoreException>(() => s.Billing.LaunchPurchaseFlow(s.Item(PACK), null));
            Assert.Contains(venmar.util.Language.Japanese() ? "ストアがない" : "no store", e.Message);
            s.Billing.UpdateBillingItems(true);                                      // no details to fetch: the table's texts stay
            Assert.Equal(0, s.Coins);
            Assert.Empty(s.Service.Payments);
        }
    }
}
