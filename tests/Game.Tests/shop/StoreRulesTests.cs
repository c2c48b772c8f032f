/*
 * Checks the store layer's records mostly on plain values: product rows are read into items and
 * series, gift texts into tasks, and store JSON into purchases and times. Other tests send data
 * out and back, through the receipt encoding or the manager's system and game blobs, and then
 * damage the result to see how the reader reacts. The blob tests use StoreRig, whose restart puts
 * a new manager in place, so items must be looked up again afterwards. The manager instance and
 * the current language are shared static state, so the class sits in the "Core" collection, whose
 * tests do not run in parallel, and the language test restores what it changed.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Text.Json;
using Xunit;
using game.rules.shop;

namespace game.tests.shop
{
    /// <summary>The store layer's records: product ids, the registry, tasks, the JSON members, receipts and the save blobs.</summary>
    [Collection("Core")]
    public sealed class StoreRulesTests
    {
        // product id → type, value, series, number, test product
        [Theory]
        [InlineData("coin_100_case0_10", "coin", 100, "coin_100_case0", 10, false)]
        [InlineData("ad_off_case0_00", "ad", 0, "ad_off_case0", 0, false)]
        [InlineData("coin_10_base0", "coin", 10, null, -1, true)]
        [InlineData("coin_800_case0", "coin", 800, null, -1, false)]
        [InlineData("coin_abc_case0", "coin", 0, null, -1, false)]
        [InlineData("ad_on", "ad", 1, null, -1, false)]
        public void A_product_id_names_what_the_product_gives(string id, string type, int value, string? series, int number, bool test)
        {
            BillingItem item = new BillingItem();
            // A null price text must come back as an empty string, which the last assertion
            // checks.
            item.Init(1, 0, id, "n", null, 0, null);
            Assert.Equal((type, value, series, number, test), (item.GetProvisionType(), item.GetProvisionValue(), item.GetSeriesName(), item.GetSeriesNumber(), item.CheckTestProduct()));
            Assert.Equal("", item.GetPrice());
        }

        /// <summary>
        /// The rows come in the order 3, 1, 2 on purpose, with ids equal to the series numbers, so
        /// the ids read back show whether the group was sorted by number.
        /// </summary>
        [Fact]
        public void The_registry_reads_flags_platforms_and_series_and_refuses_bad_rows()
        {
            BillingManager m = new BillingManager();
            // In the second column the first digit sets FLAG_CONSUME and the second FLAG_GAMEONLY,
            // so "1100" gives both and "0100" only the latter. The optional eighth column names
            // platforms, separated by "|".
            m.Init(new[]
            {
                new[] { "3", "0100", "coin_5_case0_03", "a", "", "0", "" },
                new[] { "1", "1100", "coin_5_case0_01", "b", "", "0", "" },
                new[] { "2", "0000", "coin_5_case0_02", "c", "", "0", "", "ios" },
                new[] { "4", "0000", "ad_off_case0", "d", "", "0", "", "and|ios|pc" },
            });
            Assert.Equal(BillingItem.FLAG_GAMEONLY, m.GetItem(3)!.flag_);
            Assert.Equal(BillingItem.FLAG_CONSUME | BillingItem.FLAG_GAMEONLY, m.GetItem(1)!.flag_);
            // The row is flagged, not dropped: it can still be looked up by id and keeps its place
            // in the series group below.
            Assert.True(m.GetItem(2)!.Check(BillingItem.FLAG_NOTSALE));              // another platform's row
            Assert.Equal(new[] { 1, 2, 3 }, m.GetItemGroup()[0].Select(i => i.GetId())); // the series in number order
            // An id of 1000 is out of range in two ways: a lookup answers null, while a table row
            // carrying it makes Init throw.
            Assert.Null(m.GetItem(1000));
            Assert.ThrowsAny<Exception>(() => new BillingManager().Init(new[] { new[] { "1000", "0", "coin_1", "x", "", "0", "" } }));
            // The part after the case name must be a number once it is there; "xx" stops the whole
            // Init instead of leaving the product without a series.
            Assert.ThrowsAny<FormatException>(() => new BillingManager().Init(new[] { new[] { "1", "0", "coin_1_case0_xx", "x", "", "0", "" } }));
        }

        [Fact]
        public void Gift_texts_make_talk_script_and_product_tasks_and_unreadable_ones_are_refused()
        {
            // A tab makes the text a talk gift: the character id stands before it and the words
            // after it.
            Assert.Equal((12, "hello"), (new ApplyTask("12\thello").talkCharaId_, new ApplyTask("12\thello").talkText_));
            Assert.True(new ApplyTask("@script").IsGiftScript());
            // A comma splits a product gift into the product id, which gives type and value, and
            // the name to show.
            ApplyTask named = new ApplyTask("coin_100,Big pack");
            Assert.Equal(("coin", 100, "Big pack"), (named.provisionType_, named.provisionValueI_, named.name_));
            Assert.False(ApplyTask.IsValidGift("x\thello"));
            Assert.True(ApplyTask.IsValidGift("coin_100"));
            Assert.False(ApplyTask.IsValidGift(""));

            BillingItem item = new BillingItem();
            item.Init(5, 0, "ad_off", "", "", 0, "");
            // Equality looks at the item and the task type but not at the third argument, so the
            // same provision asked for with and without it counts as one task.
            Assert.True(new ApplyTask(item, ApplyTask.TYPE_PROVISION, true).Equals(new ApplyTask(item, ApplyTask.TYPE_PROVISION, false)));
            Assert.False(new ApplyTask(item, ApplyTask.TYPE_PROVISION, true).Equals(new ApplyTask(item, ApplyTask.TYPE_CANCEL, true)));
            // Both tasks are about products, yet one comes from a gift text and the other from an
            // item, so they must not be taken for the same task.
            Assert.False(new ApplyTask("coin_100").Equals(new ApplyTask(item, ApplyTask.TYPE_PROVISION, true)));
            Assert.True(new ApplyTask().Equals(new ApplyTask()));
        }

        [Fact]
        public void Members_are_written_as_valid_json_with_their_quotes_escaped()
        {
            // Three kinds of value are covered: text with quotes, which must be escaped; "1,000",
            // which has to end up as the bare number 1000 because a comma would break the JSON;
            // and an empty value, which stays an empty string.
            string json = Json.MakeJson(new[] { Json.Record("payload", "say \"hi\"", ""), Json.Record("n", "1,000", ""), Json.Record("empty", "", "tag") });
            using JsonDocument doc = JsonDocument.Parse(json);
            Assert.Equal("say \"hi\"", doc.RootElement.GetProperty("payload").GetString());
            Assert.Equal(1000, doc.RootElement.GetProperty("n").GetInt32());
            Assert.Equal("", doc.RootElement.GetProperty("empty").GetString());
            Assert.Equal("say \"hi\"", Json.ReadJSon(json, "payload"));

            // the pattern reader for texts that are not JSON: "=" in place of ":", numbers as written
            Assert.Equal("12.5", Json.ReadJSon("{\"a\"=12.5, x}", "a"));
            // The same text gives null here: SkuDetails has a reader of its own that does not
            // accept what Json.ReadJSon accepts.
            Assert.Null(SkuDetails.ReadJSon("{\"a\"=12.5, x}", "a"));
            // The adjusted text must still parse, with the escaped quote in the order id intact
            // and the member "extra" left out.
            string adjusted = Json.AdjustJson("{\"orderId\":\"o\\\"1\",\"purchaseTime\":5,\"extra\":1}", null, null);
            using JsonDocument a = JsonDocument.Parse(adjusted);
            Assert.Equal("o\"1", a.RootElement.GetProperty("orderId").GetString());
            Assert.False(a.RootElement.TryGetProperty("extra", out _));
            // A subscription without an orderId takes its order id from the token, up to the first
            // dot: "abc.def" gives "abc".
            Purchase subs = new Purchase(IabHelper.ITEM_TYPE_SUBS, "{\"token\":\"abc.def\"}", null);
            Assert.Equal("abc", subs.mOrderId);
        }

        [Fact]
        public void Receipt_texts_decode_to_what_was_encoded_and_a_changed_text_fails_its_check()
        {
            // The empty text and the 3000-character one cover both ends of the length range.
            foreach (string text in new[] { "", "{\"orderId\":\"GPA.1\"}", new string('x', 3000) })
            {
                Assert.Equal(text, Receipt.PasswordDecodeToString(Receipt.PasswordEncode(text)));
            }
            byte[] raw = Convert.FromBase64String(Receipt.PasswordEncode("some receipt"));
            // Flipping one bit of the last byte leaves valid Base64, so only the content check can
            // notice it and the answer is null. Text that is not Base64 at all throws instead, so
            // callers have to handle both outcomes.
            raw[^1] ^= 0x40;
            Assert.Null(Receipt.PasswordDecodeToString(Convert.ToBase64String(raw)));
            Assert.Throws<FormatException>(() => Receipt.PasswordDecodeToString("not base64!"));
        }

        [Fact]
        public void The_blobs_keep_states_tasks_and_log_and_skip_what_cannot_be_read()
        {
            using StoreRig s = new StoreRig();
            BillingItem ad = s.Item("ad_off_case0_00");
            BillingItem pack = s.Item("coin_10_case0");
            // States, flags and tasks are set directly, without a purchase, so that the two blobs
            // alone carry them over the restart.
            ad.ChangeState(BillingItem.STATE_PURCHASED);
            ad.flag_ |= BillingItem.FLAG_NEW;
            pack.provision_ = true;
            pack.consuming_ = true;
            s.Billing.AddApplyTask(new ApplyTask(ad, ApplyTask.TYPE_CANCEL, false), false);
            s.Billing.AddApplyTask(new ApplyTask("7\tThanks"), false);
            s.Billing.AddPurchaseLog(ad.GetProductId(), PurchaseRecord.PURCHASE, new Purchase { mOrderId = "o", mPurchaseTime = 1000 });
            byte[] system = s.Billing.Write();
            byte[] game = s.Billing.WriteGame();

            s.Restart();
            s.Billing.Load(system);
            s.Billing.LoadGame(game);
            // The restart replaced the manager; the old variables still point to the previous
            // manager's items and would pass without any load.
            ad = s.Item("ad_off_case0_00");
            pack = s.Item("coin_10_case0");
            Assert.Equal((BillingItem.STATE_PURCHASED, true), (ad.GetState(), ad.Check(BillingItem.FLAG_NEW)));
            Assert.Equal((true, true), (pack.provision_, pack.consuming_));
            // The queue keeps its order. A product task is recognised by its item, a gift task by
            // its text.
            Assert.Equal(new[] { "ad_off_case0_00", "7\tThanks" }, s.Billing.applyTaskList_.Select(t => t.item_?.GetProductId() ?? t.gift_));
            // The purchase time is given in milliseconds and logged in seconds, so 1000 becomes 1.
            Assert.Equal(1, Assert.Single(s.Billing.GetPurchaseLog()).timestamp_[PurchaseRecord.PURCHASE]);

            // a saved talk gift whose character id is no number is dropped instead of failing the load
            s.Billing.applyTaskList_.Clear();
            // Setting the field directly gets a text into the queue that IsValidGift refuses, so
            // it reaches the blob and has to be dealt with on loading.
            s.Billing.applyTaskList_.Add(new ApplyTask { gift_ = "x\tbroken" });
            byte[] broken = s.Billing.WriteGame();
            s.Billing.LoadGame(broken);
            Assert.Empty(s.Billing.applyTaskList_);
            // A blob cut in half is not skipped like a single bad entry: the load fails as a
            // whole.
            Assert.ThrowsAny<System.IO.EndOfStreamException>(() => s.Billing.Load(system.AsSpan(0, system.Length / 2).ToArray()));
        }

        // The pending orders' games follow the orders and the delivered ones: a blob of the build before them
        // (ending after the delivered orders) delivers its pending orders into any game.
        [Fact]
        public void Pending_orders_keep_the_game_they_were_bought_in_and_a_blob_without_the_games_delivers_into_any()
        {
            using StoreRig s = new StoreRig();
            // The third argument is the game's slot counted from zero, and -1 stands for any game.
            s.Billing.pendingDeliveries_.Add(new BillingManager.PendingDelivery("coin_10_case0", "o1", 1));
            s.Billing.pendingDeliveries_.Add(new BillingManager.PendingDelivery("coin_35_case0", "o2", -1));
            s.Billing.MarkDelivered("coin_100_case0", "o0");
            byte[] system = s.Billing.Write();
            // The games close the blob as a four-byte count and four bytes per pending order, so
            // two orders take 4 + 2 * 4 = 12 bytes. Cutting these off leaves a blob ending after
            // the delivered orders. If Write appends anything later, this sum must change too.
            byte[] older = system.AsSpan(0, system.Length - 4 - 2 * 4).ToArray();

            s.Restart();
            s.Billing.Load(system);
            Assert.Equal(new[] { ("coin_10_case0", "o1", 1), ("coin_35_case0", "o2", -1) },
                s.Billing.pendingDeliveries_.Select(p => (p.ProductId, p.OrderId, p.Game)));
            Assert.True(s.Billing.IsDelivered("coin_100_case0", "o0"));
            Assert.False(s.Billing.IsForOpenGame("coin_10_case0", "o1"));              // bought in slot 2, no game open
            Assert.True(s.Billing.IsForOpenGame("coin_35_case0", "o2"));

            // This loads over a manager that already holds the first blob; finding two entries and
            // not four shows that Load replaces the list.
            s.Billing.Load(older);
            Assert.Equal(new[] { -1, -1 }, s.Billing.pendingDeliveries_.Select(p => p.Game));
            Assert.True(s.Billing.IsDelivered("coin_100_case0", "o0"));
            byte[] miscounted = (byte[])system.Clone();
            // The last eight bytes are the two games, so the ninth from the end is the low byte of
            // the big-endian count, changed here from 2 to 3. A count that differs from the number
            // of orders must fail the load.
            miscounted[^(2 * 4 + 1)] = 3;                                            // three games of two orders
            Assert.ThrowsAny<System.IO.IOException>(() => s.Billing.Load(miscounted));
        }

        // A manager made before the language changed (the hub makes it at the start, before the title's
        // language button) names and prices its products in the language chosen since.
        [Fact]
        public void The_products_are_named_and_priced_in_the_language_chosen_after_the_manager_was_made()
        {
            // The language is static and outlives the test, so it is kept here and put back in the
            // finally block even when an assertion fails.
            int language = venmar.util.Language.Get();
            string code = venmar.util.Language.GetLanguageCode();
            try
            {
                venmar.util.Language.SetCurrent(venmar.util.Language.ENGLISH, "en-US");
                MyBilling.Reset();
                BillingItem ad = MyBilling.GetInstance().GetItem(MyBilling.ITEM_AD_OFF)!;
                Assert.Equal(("Remove ads", "buy"), (ad.GetName(), ad.GetPrice()));
                venmar.util.Language.SetCurrent(venmar.util.Language.JAPANESE, "ja-JP");
                // There is no Reset between the two languages, because the new texts have to
                // appear without one.
                ad = MyBilling.GetInstance().GetItem(MyBilling.ITEM_AD_OFF)!;
                Assert.Equal((game.rules.core.Texts.LT(MyBilling.AD_NAME), MyBilling.AD_PRICE), (ad.GetName(), ad.GetPrice()));
            }
            finally
            {
                venmar.util.Language.SetCurrent(language, code);
                MyBilling.Reset();
            }
        }

        // uses left, used → not available, left after (within the validity period)
        [Theory]
        [InlineData(3, 5, 2, 0)]
        [InlineData(8, 5, 0, 3)]
        public void Uses_of_a_consumable_come_off_its_life_and_the_rest_is_answered(int left, int used, int missing, int after)
        {
            // With 3 uses left and 5 used, 2 are missing and 0 remain; with 8 left, none is
            // missing and 3 remain.
            BillingItem pack = new BillingItem();
            pack.Init(1, 1, "coin_100_case0", "", "", 0, "");
            pack.ChangeState(BillingItem.STATE_PURCHASED);
            // The purchase is dated one second back to lie within the validity period, and
            // Math.Max keeps the time positive should the clock be near zero.
            pack.SetPurchase(new Purchase { mPurchaseTime = Math.Max(1, venmar.util.ClockTime.GetTime() - 1000) });
            ConsumeInfo info = new ConsumeInfo(pack, 0) { consumeLifeNow_ = left };
            Assert.Equal((missing, after), (info.SubConsumeLife(used), info.consumeLifeNow_));
            // Without a purchase the full number used is answered as missing and the remaining
            // life is not touched.
            pack.SetPurchase(null);                                                  // no purchase: out of its validity
            Assert.Equal((used, after), (info.SubConsumeLife(used), info.consumeLifeNow_));
        }

        [Fact]
        public void The_receipt_readers_find_an_in_app_entry_and_a_subscription_s_times()
        {
            string json = "{\"receipt\":{\"in_app\":[{\"transaction_id\":\"1\",\"product_id\":\"a\"},{\"transaction_id\":\"2\",\"product_id\":\"b\"}]}}";
            Assert.Equal(2, StoreBase.GetSplitReceipt(json, "in_app")!.Count);
            // The entry is picked by its transaction id "2", and the named member is then read
            // from that entry.
            Assert.Equal("b", StoreBase.GetHostrelJson(json, "2", "product_id"));
            Assert.Null(StoreBase.GetSplitReceipt(json, "absent"));
            Assert.Equal(new[] { 5L, 9L }, StoreBase.GetSubscriptionTime("{\"startTimeMillis\":\"5\",\"expiryTimeMillis\":\"9\"}", null));
            // Both times are needed: with the expiry missing the answer is null, not an array
            // holding only the start.
            Assert.Null(StoreBase.GetSubscriptionTime("{\"startTimeMillis\":\"5\"}", null));
        }

        /// <summary>
        /// Replaces the delivery step with one that throws, so the queue's handling of the failure
        /// can be seen without a store or service.
        /// </summary>
        private sealed class ThrowingBilling : BillingManager
        {
            public override bool ExecuteApplyTask(ApplyTask task) => throw new InvalidOperationException("broken delivery");
        }

        [Fact]
        public void A_task_whose_delivery_threw_is_left_unlocked_to_run_again()
        {
            ThrowingBilling m = new ThrowingBilling();
            m.Init(new[] { new[] { "0", "0000", "ad_off_case0", "a", "", "0", "" } });
            BillingItem ad = m.GetItem(0)!;
            // The test adds no task itself; the purchased state is what leads to the one found in
            // the queue.
            ad.ChangeState(BillingItem.STATE_PURCHASED);
            // The exception reaches the caller, yet the task must stay queued with its lock
            // released, since a task left locked could not run again.
            Assert.Throws<InvalidOperationException>(() => m.UpdateApplyTask(false));
            Assert.False(Assert.Single(m.applyTaskList_).lock_);
        }
    }
}
