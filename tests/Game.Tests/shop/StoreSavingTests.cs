using System;
using System.IO;
using Xunit;
using venmar.util;
using game.rules.core;
using game.rules.shop;
using game.screens.online;
using game.tests.core;
using game.tests.support;

namespace game.tests.shop
{
    /// <summary>
    /// The store's records kept by the game's own saving: a coin pack bought from a club saved in slot 1,
    /// with the tests' store (which keeps listing an order it was never told was consumed) and the game's
    /// saves, the process killed at each write of the purchase, and the game started again from what its
    /// system save and slot hold, as a restart finds them, each start running the coin shop's refresh and
    /// queue. Saves of earlier builds, which hold no store records, read as a store with nothing in it.
    /// </summary>
    [Collection("Core")]
    public sealed class StoreSavingTests : IDisposable
    {
        private const string PACK = "coin_100_case0";
        private const string ORDER = "GPA.0000-1";

        private readonly FakeScreens screens_ = new FakeScreens();
        private readonly StoreRig s_;
        private readonly AppData hub_;
        private readonly JRandom random_ = GameUtil.GetRandom();
        // the file the kill cut short, and whether it has come
        private string? killed_;

        public StoreSavingTests()
        {
            s_ = new StoreRig(screens_);
            hub_ = AppData.GetInstance();
            GameUtil.SetRandom(new JRandom(7));
            CoreScope.NewSystemSave(hub_);
            ContentTables.Load(hub_);
            s_.Store.ListsConsumables = true;
            s_.Service.GameSaves = true;
            StartService();
        }

        public void Dispose()
        {
            Storage.partialWriteHook_ = null;
            VenmarService.GetInstance().Reboot();
            RulesState.Reset();
            GameUtil.SetRandom(random_);
            s_.Dispose();
        }

        // The service hub started over the system save's record, as the boot starts it.
        private void StartService()
        {
            VenmarService.ResetInstance();
            VenmarService service = VenmarService.GetInstance();
            service.Reboot();
            service.Init(AppData.APPLI_VERSION, "", "", hub_.sysSave_?.bins?[AppData.SYSSAVEB_VENMAR_SERVICE], 0);
        }

        // A new club in a slot, saved from the club screen's save key.
        private void NewClub(int slot, string name)
        {
            hub_.NewGame(slot, name);
            Assert.True(hub_.SaveGameOrTell(false));
        }

        // From the n-th file write on (counted from now) every write is cut short: the process is dead, and
        // what it wrote before stays on disk. The store and the currency server outlive it.
        private void KillAtWrite(int n)
        {
            int writes = 0;
            Storage.partialWriteHook_ = temp =>
            {
                if (++writes >= n || s_.Service.Dead)
                {
                    killed_ ??= Path.GetFileName(temp);
                    s_.Service.Dead = true;
                    throw new KilledException(Path.GetFileName(temp));
                }
            };
        }

        // A new process: the record folder opened afresh, the system save read, a new billing manager under the
        // service hub started over the system save's record, the slot's save continued.
        private void Restart(int slot)
        {
            Storage.partialWriteHook_ = null;
            s_.Service.Dead = false;
            Storage.ForgetSweeps();
            RecordStore.Setup();
            Assert.True(hub_.LoadSystem());
            MyBilling.Reset();
            s_.Billing = MyBilling.GetInstance();
            s_.Billing.Bind(s_.Store, s_.Service);
            StartService();
            hub_.LoadGame(slot, false);
        }

        // The delivery notices the queue opened, each read and closed, which delivers its pack; how many.
        private int ReadNotices()
        {
            ApplyTask[] notices = screens_.Notices.ToArray();
            screens_.Notices.Clear();
            foreach (ApplyTask task in notices)
            {
                s_.Billing.Provisioning(task);
            }
            return notices.Length;
        }

        // What the coin shop does when it opens: the refresh of the products, then the queue; the notices it
        // opens are read. How many there were.
        private int OpenShop()
        {
            s_.Billing.UpdateBillingItems(true);
            s_.Billing.UpdateApplyTask(true);
            return ReadNotices();
        }

        private void Buy()
        {
            s_.Billing.UpdateBillingItems(true);
            s_.Billing.LaunchPurchaseFlow(s_.Item(PACK), null);
            ReadNotices();
        }

        // A purchase in a process that dies at a write: what the dead process does after it reaches no disk,
        // whether it ends in an error or not.
        private void BuyAndDie()
        {
            try
            {
                Buy();
            }
            catch (Exception) when (s_.Service.Dead)
            {
                // the run ends here; what was written before stays
            }
            Assert.True(s_.Service.Dead, "the purchase made fewer writes than the kill waited for");
        }

        // The seven writes of a purchase, the receipt's save first; the kill cuts one short, and none after it
        // is made. Whichever it is, the pack is charged once and its coins reach the club once, over two starts.
        [Theory]
        [InlineData(1, "0000", "the receipt, after the store charged")]
        [InlineData(2, "0001", "the club's save before the consumption")]
        [InlineData(3, "0000", "the pending delivery, before the consumption")]
        [InlineData(4, "0001", "the club's save after the consumption")]
        [InlineData(5, "0000", "the consumption")]
        [InlineData(6, "0001", "the club's save with the pack's coins")]
        [InlineData(7, "0000", "the delivery, after the club was saved with its coins")]
        public void A_kill_at_any_write_of_a_purchase_delivers_the_pack_once_across_restarts(int write, string record, string what)
        {
            NewClub(0, "ミナミクラブ");
            int before = s_.Coins;
            KillAtWrite(write);
            BuyAndDie();
            Assert.True(killed_ != null && killed_.Contains(record, StringComparison.Ordinal), what + ": the write cut short was " + killed_);
            Assert.Equal(1, s_.Store.Bought);

            for (int start = 1; start <= 2; start++)
            {
                Restart(0);
                int held = s_.Coins;
                int notices = OpenShop();
                Assert.True(before + 100 == s_.Coins, what + ", start " + start + ": " + s_.Coins + " coins of " + before);
                Assert.Equal((s_.Coins - held) / 100, notices);                      // a notice only of coins that came
                Assert.All(s_.Service.Payments, p => Assert.Equal(PACK + "," + ORDER + ",100", p));  // one order, reported until saved
                Assert.Empty(s_.Billing.pendingDeliveries_);
                Assert.True(s_.Billing.IsDelivered(PACK, ORDER));
                Assert.Equal(1, s_.Store.Bought);
            }
        }

        // The whole purchase, then three starts whose shop finds the order still listed by the store.
        [Fact]
        public void An_order_the_store_still_lists_after_a_restart_pays_and_delivers_nothing_again()
        {
            NewClub(0, "ミナミクラブ");
            int before = s_.Coins;
            Buy();
            Assert.Equal(before + 100, s_.Coins);
            for (int start = 1; start <= 3; start++)
            {
                Restart(0);
                Assert.Single(s_.Billing.GetReceipts());                          // the receipt, consumed, as saved
                OpenShop();
                Assert.Equal(before + 100, s_.Coins);
                Assert.Equal(new[] { PACK + "," + ORDER + ",100" }, s_.Service.Payments);
                Receipt receipt = Assert.Single(s_.Billing.GetReceipts());
                Assert.True(receipt.IsConsume());
                Assert.Equal(BillingItem.STATE_SALE, s_.Item(PACK).GetState());
            }
        }

        // Killed after the club's save held the pack's coins and before the system save recorded the delivery:
        // the other slot's club, continued first, does not get the pack too; its own club, later, is not paid again.
        [Fact]
        public void A_pack_whose_delivery_was_not_recorded_goes_to_no_other_club_and_not_again_to_its_own()
        {
            NewClub(1, "キタクラブ");
            int other = s_.Coins;
            NewClub(0, "ミナミクラブ");
            int before = s_.Coins;
            KillAtWrite(7);
            BuyAndDie();

            Restart(1);
            Assert.Equal(0, OpenShop());
            Assert.Equal(other, s_.Coins);
            Assert.Single(s_.Billing.pendingDeliveries_);                           // it waits for its club

            hub_.LoadGame(0, false);
            Assert.Equal(0, OpenShop());                                             // its coins were there
            Assert.Equal(before + 100, s_.Coins);
            Assert.Empty(s_.Billing.pendingDeliveries_);
            Restart(1);
            OpenShop();
            Assert.Equal(other, s_.Coins);
            Restart(0);
            OpenShop();
            Assert.Equal(before + 100, s_.Coins);
        }

        // A disk that takes no write (full, not a kill): the receipt's save fails, and the purchase stops there
        // instead of reporting a payment the game has no saved receipt of. The next start, with room again,
        // takes the order the store lists and pays and delivers it once.
        [Fact]
        public void A_receipt_whose_save_failed_is_not_paid_until_it_is_saved()
        {
            NewClub(0, "ミナミクラブ");
            int before = s_.Coins;
            Storage.partialWriteHook_ = _ => throw new IOException("the disk is full");
            Assert.ThrowsAny<IOException>(Buy);
            Assert.Empty(s_.Service.Payments);
            Assert.Equal(before, s_.Coins);

            Restart(0);
            Assert.Equal(1, OpenShop());
            Assert.Equal(before + 100, s_.Coins);
            Assert.Equal(new[] { PACK + "," + ORDER + ",100" }, s_.Service.Payments);
        }

        // The system saves of earlier builds (the fixtures' own and the older data folders'): their service
        // record holds no store records, or an empty block. Started over one, as the game starts again on a
        // received club, the store holds nothing of this run's purchase, and writes its block back empty.
        [Theory]
        [InlineData("system")]
        [InlineData("older/grounds-only/0000")]
        [InlineData("older/empty-install-block/0000")]
        [InlineData("older/written-back/0000")]
        public void A_system_save_without_the_store_records_reads_as_a_store_with_nothing_in_it(string fixture)
        {
            NewClub(0, "ミナミクラブ");
            Buy();
            Assert.False(s_.Billing.IsPlain());
            File.Copy(Path.Combine(SaveFixtureTests.Folder, fixture), Path.Combine(s_.Rig.Scope.Records, RecordStore.GetFileName(AppData.RS_SYSTEM, AppData.RSSYS_SYSSAVE)), true);

            Assert.True(hub_.LoadSystem());
            StartService();
            MyBilling billing = MyBilling.GetInstance();
            Assert.True(billing.IsPlain());
            Assert.Empty(billing.GetReceipts());
            Assert.Empty(billing.GetPurchaseLog());
            Assert.Empty(billing.pendingDeliveries_);
            Assert.False(billing.IsDelivered(PACK, ORDER));
            Assert.All(billing.GetItemListAll(), i => Assert.Equal((BillingItem.STATE_SALE, false), (i.GetState(), i.provision_)));
            Assert.Equal(Array.Empty<byte>(), BillingService.Instance.Write());
        }
    }
}
