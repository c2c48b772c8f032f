/*
 * Tests the service hub against stub managers: what it writes into its records, which blocks it
 * hands to which manager on loading, and how it logs in and builds addresses. NewHub starts a
 * fresh hub, and a test then plugs BlockOwner, BillingOwner or CoinOwner into the hub's static
 * manager fields. The record tests follow one path: Write makes the bytes, Reboot drops the
 * running state, Init reads the bytes back, and the stub's Seen list tells what arrived. The hub,
 * its manager fields and Config are static, so a test must restore what it changes; Dispose clears
 * the managers.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using game.rules.core;
using game.screens.online;
using game.tests.support;
using venmar.util;
using Xunit;

namespace game.tests.screens.online
{
    /// <summary>The service hub's records, saves, addresses and offline login, and the online texts and adapters.</summary>
    [Collection("Core")]
    public sealed class ServiceHubTests : IDisposable
    {
        private readonly CoreScope scope_ = new CoreScope();
        private readonly AppData hub_;
        /// <summary>
        /// Not readonly, because a test may replace the hub; Dispose must then reboot the one in
        /// use and not the old one.
        /// </summary>
        private VenmarService service_;

        public ServiceHubTests()
        {
            hub_ = AppData.GetInstance();
            CoreScope.NewSystemSave(hub_, write: false);
            service_ = NewHub();
        }

        // A hub as a new process has it, started with no stored record.
        private static VenmarService NewHub()
        {
            // The reset comes before GetInstance, so that a new object is made and none of the old
            // one's managers stay bound to it.
            VenmarService.ResetInstance();
            VenmarService service = VenmarService.GetInstance();
            service.Reboot();
            service.Init(AppData.APPLI_VERSION, "", "", null, 0);
            return service;
        }

        public void Dispose()
        {
            // The stubs are unplugged before the reboot, so the hub does not meet a finished
            // test's managers again, here or in the next test.
            VenmarService.billing_ = null;
            VenmarService.install_ = null;
            VenmarService.coin_ = null;
            service_.Reboot();
            scope_.Dispose();
        }

        /// <summary>A manager that hands out fixed blocks and records what it was given.</summary>
        private sealed class BlockOwner : IServiceBlockOwner
        {
            /// <summary>
            /// What Write hands to the hub; null stands for a manager with no block, an empty array
            /// for a block of length zero.
            /// </summary>
            public byte[]? Block;
            public readonly List<string> Seen = new List<string>();

            public void Init() => Seen.Add("init");
            public byte[]? Write() => Block;
            /// <summary>
            /// The block is logged as hex, so the list tells three cases apart: bytes 7 and 8 give
            /// load:07-08, an empty block gives load: and a missing one gives load:null.
            /// </summary>
            public void Load(byte[]? block) => Seen.Add("load:" + (block == null ? "null" : BitConverter.ToString(block)));
            public void Check(byte[]? block) => Seen.Add("check:" + (block == null ? "null" : BitConverter.ToString(block)));
            public byte[]? WriteGame() => null;
            public void LoadGame(byte[]? block) => Seen.Add("game:" + (block == null ? "null" : BitConverter.ToString(block)));
            public void NewGame(bool take) => Seen.Add("new");
        }

        [Fact]
        public void The_hub_is_the_clients_service_object_and_its_record_holds_both_block_bits_after_a_write_and_a_read()
        {
            Assert.Same(service_, VenmarBase.GetInstance());
            BlockOwner install = new BlockOwner { Block = new byte[] { 7, 8 } };
            VenmarService.install_ = install;
            // The flags are checked on the hub itself after Write, so writing has to set both bits
            // there even though this hub started without a record.
            byte[] record = service_.Write();
            Assert.True(service_.Check(VenmarService.FLAG_MIGRATION_SYSTEM_SAVE_DATA));
            Assert.True(service_.Check(VenmarService.FLAG_INSTALL_BONUS_SYSTEM_SAVE_DATA));

            // the same record read back at the next start: the install block reaches its owner again
            service_.Reboot();
            service_.Init(AppData.APPLI_VERSION, "", "", record, 0);
            Assert.Contains("load:07-08", install.Seen);
            Assert.True(service_.Check(VenmarService.FLAG_MIGRATION_SYSTEM_SAVE_DATA | VenmarService.FLAG_INSTALL_BONUS_SYSTEM_SAVE_DATA));
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void A_record_of_a_version_without_the_transfer_and_install_blocks_reads_the_billing_block_first(bool afterABoot)
        {
            if (afterABoot)
            {
                // a boot (an earlier test's) made the game's install bonus, which bound itself to the hub, and
                // the record would end with its block; a new hub is bound to none of the old one's managers
                MyInstall.Reset();
                // Making the instance is enough to bind it to the hub's install field, as the next
                // assertion shows.
                MyInstall.GetInstance();
                Assert.NotNull(VenmarService.install_);
                // service_ must follow the new hub, since the rest of the test and Dispose go
                // through it.
                service_ = NewHub();
                Assert.Null(VenmarService.install_);
            }
            // the client's own fields with the flag word clear, then billing and lineup blocks only
            service_.Off(VenmarService.FLAG_MIGRATION_SYSTEM_SAVE_DATA | VenmarService.FLAG_INSTALL_BONUS_SYSTEM_SAVE_DATA);
            // Cut while no billing manager is plugged in, because OwnFields counts the billing
            // block as empty; a billing stub set earlier with a block of its own would shift the
            // cut.
            byte[] own = OwnFields(service_.Write());
            ByteArrayOutputStream os = new ByteArrayOutputStream();
            os.Write(own, 0, own.Length);
            // The billing block comes directly after the client's fields here. If the hub took the
            // transfer block to be first, these three bytes would go there and the billing stub
            // would not see them.
            StreamUtil.Write(os, new byte[] { 1, 2, 3 }, true);
            StreamUtil.Write(os, new byte[] { 0, 0 }, true);
            BillingOwner billing = new BillingOwner();
            VenmarService.billing_ = billing;
            service_.Reboot();
            service_.Init(AppData.APPLI_VERSION, "", "", os.ToByteArray(), 0);
            Assert.Contains("load:01-02-03", billing.Seen);
        }

        /// <summary>
        /// The text of each case is both its description and its selector: the body looks at how it
        /// starts to choose which record to build, so rewording the start of a case changes what is
        /// tested.
        /// </summary>
        [Theory]
        [InlineData("the client's fields only, both bits clear: the builds before the hub kept its blocks")]
        [InlineData("both bits and no block: such a build wrote back a record of a newer one")]
        [InlineData("the five blocks with an empty install block: the builds before the install bonus")]
        public void A_record_of_an_earlier_build_loads_and_leaves_the_managers_without_a_block_as_they_are(string record)
        {
            BillingOwner billing = new BillingOwner();
            BlockOwner install = new BlockOwner();
            BlockOwner empty = new BlockOwner { Block = Array.Empty<byte>() };
            ByteArrayOutputStream os = new ByteArrayOutputStream();
            if (record.StartsWith("the five blocks", StringComparison.Ordinal))
            {
                // Only the manager with an empty block is plugged in while writing, so the record
                // gets an install block of length zero; the stubs that listen are set after the
                // bytes are made.
                VenmarService.install_ = empty;
                byte[] whole = service_.Write();
                os.Write(whole, 0, whole.Length);
            }
            else
            {
                if (record.StartsWith("both bits", StringComparison.Ordinal))
                {
                    // The flags are set before Write so that the client's fields carry them, and
                    // the blocks they promise are then cut off by OwnFields. The hub has to cope
                    // with a record that ends right after its own fields.
                    service_.On(VenmarService.FLAG_MIGRATION_SYSTEM_SAVE_DATA | VenmarService.FLAG_INSTALL_BONUS_SYSTEM_SAVE_DATA);
                }
                else
                {
                    service_.Off(VenmarService.FLAG_MIGRATION_SYSTEM_SAVE_DATA | VenmarService.FLAG_INSTALL_BONUS_SYSTEM_SAVE_DATA);
                }
                byte[] own = OwnFields(service_.Write());
                os.Write(own, 0, own.Length);
            }
            // Read before the reboot; the count must come back from the record and grow by one for
            // the new start.
            int starts = service_.GetStartCount();
            // The listening stubs go in after the record is complete, so their own blocks cannot
            // get into it, and before Init, which hands out the blocks.
            VenmarService.billing_ = billing;
            VenmarService.install_ = install;
            service_.Reboot();
            service_.Init(AppData.APPLI_VERSION, "", "", os.ToByteArray(), 0);

            // the client's own fields are read (one more start), each block there reaches its owner
            Assert.Equal(starts + 1, service_.GetStartCount());
            // An empty block is still handed over and is logged as load: with nothing after it,
            // while a record without blocks must cause no load call at all.
            string[] expected = record.StartsWith("the five blocks", StringComparison.Ordinal) ? new[] { "load:" } : Array.Empty<string>();
            Assert.Equal(expected, billing.Seen);
            // BlockOwner logs its Init calls and BillingOwner does not, so they are filtered out
            // before both lists are held against the same expectation.
            Assert.Equal(expected, install.Seen.Where(seen => seen != "init"));
            // Whatever the flag word was in the old record, both bits are set once it has been
            // loaded.
            Assert.True(service_.Check(VenmarService.FLAG_MIGRATION_SYSTEM_SAVE_DATA | VenmarService.FLAG_INSTALL_BONUS_SYSTEM_SAVE_DATA));
        }

        // The record up to the hub's five blocks, whose lengths this test knows: the transfer record, an
        // empty billing block, the lineup block, empty install and coin blocks.
        private static byte[] OwnFields(byte[] record)
        {
            // The lineup block is as long as what its manager writes, or 2 bytes when there is no
            // manager.
            int lineup = LineupManager.GetInstance()?.Write().Length ?? 2;
            // Each of the five blocks has a 4-byte length in front. With a transfer record of N
            // bytes and no lineup manager the tail is 4 + N, 4, 4 + 2, 4 and 4, so N + 22 bytes
            // are cut. A new block in the hub's record, or a stub that writes a block that is not
            // empty, makes this sum wrong.
            int blocks = 4 + MyMigration.GetInstance().Write().Length + 4 + 4 + lineup + 4 + 4;
            return record.AsSpan(0, record.Length - blocks).ToArray();
        }

        /// <summary>
        /// A billing manager that writes an empty system block, as OwnFields assumes, and logs the
        /// blocks it is handed. The members that would buy, consume or connect do nothing, so the
        /// hub can call them without effect on a test.
        /// </summary>
        private sealed class BillingOwner : IServiceBilling
        {
            public readonly List<string> Seen = new List<string>();
            public void Init() { }
            public byte[]? Write() => Array.Empty<byte>();
            public void Load(byte[]? block) => Seen.Add("load:" + (block == null ? "null" : BitConverter.ToString(block)));
            public void Check(byte[]? block) => Seen.Add("check:" + (block == null ? "null" : BitConverter.ToString(block)));
            /// <summary>
            /// The same single byte 5 that the hand-made game records hold as their billing block.
            /// </summary>
            public byte[]? WriteGame() => new byte[] { 5 };
            public void LoadGame(byte[]? block) => Seen.Add("game:" + (block == null ? "null" : BitConverter.ToString(block)));
            public void NewGame(bool take) { }
            public bool CheckNextConsume() => false;
            public void RegistApplyTask(bool notice) { }
            public void UpdateApplyTask(bool notice) { }
            public void UpdateBillingItems(bool force) { }
            public void ConnectRegistMarketPurchase() { }
            public void Finish() { }
        }

        [Fact]
        public void A_game_record_without_its_coin_block_loads_without_touching_the_coin_ledger()
        {
            CoinOwner ledger = new CoinOwner();
            VenmarService.coin_ = ledger;
            VenmarService.billing_ = new BillingOwner();
            ByteArrayOutputStream os = new ByteArrayOutputStream();
            // The record is built by hand: an int of 0, then the billing block, and then it ends.
            // Loading must accept the end of the data where the later blocks would be.
            StreamUtil.WriteInt(os, 0);
            StreamUtil.Write(os, new byte[] { 5 }, true);
            service_.LoadGame(os.ToByteArray());
            Assert.Empty(ledger.Seen);

            // an absent coin block (-1) is not handed on either
            os = new ByteArrayOutputStream();
            StreamUtil.WriteInt(os, 0);
            StreamUtil.Write(os, new byte[] { 5 }, true);
            StreamUtil.Write(os, Array.Empty<byte>(), true);
            StreamUtil.Write(os, null, true);
            // This time the record runs on to the coin block: after billing come an empty block
            // and a null one. The ledger is still the same stub, so its empty list covers both
            // loads.
            service_.LoadGame(os.ToByteArray());
            Assert.Empty(ledger.Seen);
        }

        /// <summary>
        /// A coin manager that logs only LoadGame, so an empty Seen list says that no game block
        /// was handed over and nothing about the other calls.
        /// </summary>
        private sealed class CoinOwner : IServiceCoin
        {
            public readonly List<string> Seen = new List<string>();
            public void Init() { }
            public byte[]? Write() => Array.Empty<byte>();
            public void Load(byte[]? block) { }
            public void Check(byte[]? block) { }
            public byte[]? WriteGame() => Array.Empty<byte>();
            public void LoadGame(byte[]? block) => Seen.Add("game");
            public void NewGame(bool take) { }
            public void SendPaymentRecord(bool async) { }
            public void UpdateExpiration() { }
        }

        [Fact]
        public void SaveAll_without_a_game_writes_the_system_save_with_the_services_record()
        {
            // The precondition of the test: no game is loaded, so SaveAll has just the system save
            // to write.
            Assert.Null(hub_.save_);
            service_.SaveAll();
            // The system save is loaded again before the comparison, so that the record is checked
            // as it was stored. Write is called a second time for the expected bytes, which
            // therefore must not change from one call to the next.
            Assert.True(hub_.LoadSystem());
            Assert.Equal(service_.Write(), hub_.sysSave_!.bins![AppData.SYSSAVEB_VENMAR_SERVICE]);
        }

        [Fact]
        public void With_no_server_the_login_answers_at_once_on_the_local_clock_and_raises_only_when_enforced()
        {
            // The clock covers both logins, so 5 seconds is the limit for the two together; a
            // login that waited for a network timeout would go past it.
            DateTime start = DateTime.UtcNow;
            Assert.False(service_.ConnectLogin(false, false));
            Assert.False(service_.IsLogin());
            // The first argument makes the difference: with false a failed login is just returned
            // as false, with true it is raised as an exception.
            Assert.ThrowsAny<Exception>(() => service_.ConnectLogin(true, false));
            Assert.True(DateTime.UtcNow - start < TimeSpan.FromSeconds(5));
        }

        /// <summary>
        /// Application type 2 puts the word android in front of the folder and type 4 puts nothing
        /// there. In debug the folder is made from the product number instead, so 1470 gives
        /// gm1470.
        /// </summary>
        [Theory]
        [InlineData(4, false, "https://example.invalid/appli/basketclub/cgi/time.php?a=1")]
        [InlineData(2, false, "https://example.invalid/android/appli/basketclub/cgi/time.php?a=1")]
        [InlineData(4, true, "https://example.invalid/gm1470/cgi/time.php?a=1")]
        public void A_scripts_address_is_the_host_the_platform_word_and_the_script_folder(int appliType, bool debug, string expected)
        {
            // The hub is started again because the host is taken from the addresses given to Init,
            // and the constructor's hub was given none.
            service_.Reboot();
            service_.Init(AppData.APPLI_VERSION, "example.invalid", "example.invalid", null, 0);
            // Config is static and read by other tests as well, so its three values are saved here
            // and put back in the finally block, even when the assertion fails.
            int type = Config.APPLI_TYPE;
            bool dbg = Config.DEBUG;
            int pid = Config.PID;
            try
            {
                Config.APPLI_TYPE = appliType;
                Config.DEBUG = debug;
                Config.PID = 1470;
                // The first argument does not show up in the expected address; host and folder
                // come from the hub and Config, and only the script with its query is taken from
                // the call.
                Assert.Equal(expected, service_.Proc_changeUrl("ignored", "time.php?a=1"));
            }
            finally
            {
                Config.APPLI_TYPE = type;
                Config.DEBUG = dbg;
                Config.PID = pid;
            }
        }

        [Fact]
        public void Received_notification_values_are_all_dropped_and_the_score_list_has_one_entry()
        {
            // The store is filled before the object is made, because the values are read from it:
            // three lines give three values.
            PlayerPrefs.Store.SetString(NotifyManager.NOTIFY_DATA_PREFS, "a\nb\nc");
            MyNotify notify = MyNotify.MakeForTest();
            Assert.Equal(3, notify.GetValuesNum());
            notify.ReceiveForTest();
            Assert.Equal(0, notify.GetValuesNum());
            Assert.Equal("", PlayerPrefs.Store.GetString(NotifyManager.NOTIFY_DATA_PREFS, "x"));

            long[][] scores = MyLobi.GetInstance().GetScoreList();
            Assert.Single(scores);
            // The one entry is a pair of board number 0 and the current local high score.
            Assert.Equal(new long[] { 0, hub_.GetHighScore() }, scores[0]);
        }
    }
}
