using System;
using System.IO;
using System.Linq;
using System.Text;
using game.rules.club;
using game.rules.core;
using game.screens.online;
using game.tests.content;
using game.tests.support;
using venmar.util;
using Xunit;

namespace game.tests.core
{
    /// <summary>
    /// The data transfer's payload, its checks and its two ways: through a local server that speaks the
    /// transfer script, and, with no server, through a file in the data folder.
    /// </summary>
    [Collection("Core")]
    public sealed class TransferTests : IDisposable
    {
        private readonly CoreScope scope_ = new CoreScope();
        private readonly AppData hub_;
        private readonly VenmarService service_;
        private readonly JRandom random_ = GameUtil.GetRandom();

        public TransferTests()
        {
            hub_ = AppData.GetInstance();
            GameUtil.SetRandom(new JRandom(7));
            RecordStore store = RecordStore.OpenRecordStore(AppData.RS_SYSTEM);
            store.AddRecord(AppData.RSSYS_SIZE_SYSSAME);
            for (int i = 0; i < 4; i++)
            {
                store.AddRecord(AppData.RSSYS_SIZE_SAVE1);
            }
            hub_.InitSystemSaveData();
            Assert.True(hub_.SaveSystem());
            ContentTables.Load(hub_);
            hub_.NewGame(0, "ミナミクラブ");
            Assert.True(hub_.SaveGameOrTell(false));
            VenmarService.ResetInstance();
            service_ = VenmarService.GetInstance();
            StartService("");
        }

        public void Dispose()
        {
            service_.Reboot();
            RulesState.Reset();
            GameUtil.SetRandom(random_);
            scope_.Dispose();
        }

        private void StartService(string host)
        {
            service_.Reboot();
            service_.Finish();
            service_.Init(AppData.APPLI_VERSION, host, host, null, 0);
        }

        private static byte[] Record(int record) => RecordStore.OpenRecordStore(AppData.RS_SYSTEM).ReadRecord(record) ?? Array.Empty<byte>();

        private static byte[] Payload(string package) =>
            MigrationTransfer.Pack(Record(AppData.RSSYS_SYSSAVE), Record(AppData.RSSYS_SAVE1), Encoding.UTF8.GetBytes(package));

        [Fact]
        public void Without_a_server_a_sent_club_comes_back_from_its_file_and_the_state_waits_with_the_code()
        {
            string code = UiPump.OnWorker(MigrationTransfer.Send);
            Assert.Matches("^[A-Z2-9]{12}$", code);
            string file = Path.Combine(scope_.Records, MigrationTransfer.FileName(code));
            Assert.Equal(Payload(MigrationTransfer.OwnPackage()), File.ReadAllBytes(file));
            Migration.RecordSent(code);
            Assert.True(Migration.IsMigrationStarted());
            Assert.Equal(0, UiPump.OnWorker(() => MigrationTransfer.QueryState(code)));

            // the code as a player types it, in small letters with spaces round it
            byte[][] blocks = UiPump.OnWorker(() => MigrationTransfer.Receive(" " + code.ToLowerInvariant() + " "));
            Assert.Equal(Record(AppData.RSSYS_SAVE1), blocks[MigrationTransfer.BLOCK_SLOT1]);

            // a cancel takes the file away and ends the transfer
            Assert.Equal(-1, UiPump.OnWorker(() => MigrationTransfer.Cancel(code)));
            Assert.False(File.Exists(file));
            Assert.True(Migration.RecordState(-1));
            Assert.False(Migration.IsMigrationStarted());
            Assert.Equal("", Migration.Code);
            Assert.False(Migration.RecordState(-1));
        }

        [Theory]
        [InlineData("foreign")]
        [InlineData("cut")]
        [InlineData("two blocks")]
        [InlineData("bad save")]
        [InlineData("empty")]
        public void A_damaged_or_foreign_payload_is_refused_before_anything_is_written(string fault)
        {
            byte[] good = Payload(MigrationTransfer.OwnPackage());
            byte[] payload = fault switch
            {
                "foreign" => Payload("org.example.other"),
                "cut" => good.AsSpan(0, good.Length - 10).ToArray(),
                "two blocks" => MigrationTransfer.Pack(Record(AppData.RSSYS_SYSSAVE), Record(AppData.RSSYS_SAVE1)),
                "bad save" => MigrationTransfer.Pack(Record(AppData.RSSYS_SYSSAVE), new byte[] { 1, 2, 3 }, Encoding.UTF8.GetBytes(MigrationTransfer.OwnPackage())),
                _ => Array.Empty<byte>(),
            };
            File.WriteAllBytes(Path.Combine(scope_.Records, MigrationTransfer.FileName("ABCDEFGH2345")), payload);
            byte[] system = File.ReadAllBytes(scope_.RecordFile(AppData.RSSYS_SYSSAVE));
            byte[] slot = File.ReadAllBytes(scope_.RecordFile(AppData.RSSYS_SAVE1));
            Assert.Throws<MigrationRefusedException>(() => UiPump.OnWorker(() => MigrationTransfer.Receive("ABCDEFGH2345")));
            Assert.Equal(system, File.ReadAllBytes(scope_.RecordFile(AppData.RSSYS_SYSSAVE)));
            Assert.Equal(slot, File.ReadAllBytes(scope_.RecordFile(AppData.RSSYS_SAVE1)));
        }

        [Theory]
        [InlineData("../x")]
        [InlineData("A/B")]
        [InlineData("")]
        [InlineData("ABCDEFGHJKLMN")]
        public void A_typed_code_that_is_not_letters_and_digits_never_reaches_a_path(string code)
        {
            Assert.Throws<MigrationRefusedException>(() => MigrationTransfer.CheckCode(code));
            Assert.Throws<MigrationRefusedException>(() => UiPump.OnWorker(() => MigrationTransfer.Receive(code)));
        }

        [Fact]
        public void A_payload_with_more_blocks_is_taken_and_writing_it_keeps_the_old_saves_and_slot_2()
        {
            byte[] oldSystem = File.ReadAllBytes(scope_.RecordFile(AppData.RSSYS_SYSSAVE));
            byte[] oldSlot = File.ReadAllBytes(scope_.RecordFile(AppData.RSSYS_SAVE1));
            // the sender's saves: another club in slot 1
            hub_.NewGame(0, "キタクラブ");
            Assert.True(hub_.SaveGameOrTell(false));
            byte[] sent = MigrationTransfer.Pack(Record(AppData.RSSYS_SYSSAVE), Record(AppData.RSSYS_SAVE1),
                Encoding.UTF8.GetBytes(MigrationTransfer.OwnPackage()), new byte[] { 9 });
            // this device meanwhile: its first club again, and a second one in slot 2
            File.WriteAllBytes(scope_.RecordFile(AppData.RSSYS_SYSSAVE), oldSystem);
            File.WriteAllBytes(scope_.RecordFile(AppData.RSSYS_SAVE1), oldSlot);
            Assert.True(hub_.LoadSystem());
            hub_.NewGame(1, "ニシクラブ");
            Assert.True(hub_.SaveGameOrTell(false));
            byte[] slot2 = Record(AppData.RSSYS_SAVE2);

            byte[][] blocks = MigrationTransfer.ParsePayload(sent, MigrationTransfer.OwnPackage());
            Assert.Equal(4, blocks.Length);
            UiPump.OnWorker(() => MigrationTransfer.Apply(blocks));

            Assert.Equal(oldSlot, File.ReadAllBytes(Path.Combine(scope_.Records, AppData.TransferCopyName(AppData.RSSYS_SAVE1))));
            Assert.Equal(slot2, Record(AppData.RSSYS_SAVE2));
            Assert.True(hub_.LoadSystem());
            Assert.Equal("キタクラブ", hub_.sysSave_!.strs![AppData.SYSSAVES_SAVE1_NAME]);
            Assert.Equal("ニシクラブ", hub_.sysSave_.strs[AppData.SYSSAVES_SAVE1_NAME + 1]);
            Assert.Equal(-1, hub_.sysSave_.ints![AppData.SYSSAVEI_MIGRATION_STATE]);
            hub_.LoadGame(0, false);
            Assert.Equal("キタクラブ", hub_.save_!.strs![AppData.SAVES_NAME]);
        }

        [Fact]
        public void Through_a_server_the_payload_and_the_code_go_in_the_body_and_each_reply_is_taken()
        {
            byte[] stored = Payload(MigrationTransfer.OwnPackage());
            using GameServer server = new GameServer(r => Reply(r, stored));
            StartService(server.Base);
            Assert.True(MigrationTransfer.IsServerConfigured());

            Assert.Equal("CODE12345678", UiPump.OnWorker(MigrationTransfer.Send));
            ServerRequest start = server.Requests.Single(r => Mode(r) == "start");
            Assert.Equal("POST", start.Method);
            byte[][] sent = MigrationTransfer.ParsePayload(Body(start), MigrationTransfer.OwnPackage());
            Assert.Equal(Record(AppData.RSSYS_SAVE1), sent[MigrationTransfer.BLOCK_SLOT1]);

            byte[][] blocks = UiPump.OnWorker(() => MigrationTransfer.Receive("CODE12345678"));
            Assert.Equal(Record(AppData.RSSYS_SAVE1), blocks[MigrationTransfer.BLOCK_SLOT1]);
            Assert.Equal(1, UiPump.OnWorker(() => MigrationTransfer.QueryState("CODE12345678")));
            Assert.Equal(-1, UiPump.OnWorker(() => MigrationTransfer.Cancel("CODE12345678")));
            UiPump.OnWorker(() => MigrationTransfer.Confirm("CODE12345678"));
            foreach (ServerRequest r in server.Requests.Where(r => r.Script.EndsWith("migration.php", StringComparison.Ordinal) && Mode(r) != "start"))
            {
                Assert.DoesNotContain("CODE12345678", VenmarBase.DecodeUrl(r.Target));
                Assert.Equal("CODE12345678", Encoding.UTF8.GetString(Body(r)));
            }
            Assert.Equal(new[] { "cancel", "complete", "read", "state" },
                server.Requests.Where(r => Mode(r) != null && Mode(r) != "start").Select(r => Mode(r)!).OrderBy(m => m, StringComparer.Ordinal).ToArray());
        }

        // The body as the game sent it: the client's post mark, when it adds one, taken off its end.
        private static byte[] Body(ServerRequest r) => Config.POST_MARK && r.Body.Length >= 4 ? r.Body.AsSpan(0, r.Body.Length - 4).ToArray() : r.Body;

        // The transfer's mode in the request's hidden query.
        private static string? Mode(ServerRequest r)
        {
            string clear = VenmarBase.DecodeUrl(r.Target);
            int at = clear.IndexOf("mode=", StringComparison.Ordinal);
            if (at < 0)
            {
                return null;
            }
            int end = clear.IndexOf('&', at);
            return clear.Substring(at + 5, (end < 0 ? clear.Length : end) - at - 5);
        }

        private static byte[] Reply(ServerRequest r, byte[] stored)
        {
            if (r.Script.EndsWith("time.php", StringComparison.Ordinal))
            {
                return Encoding.UTF8.GetBytes("OK\n" + JSystem.CurrentTimeMillis().ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
            string? mode = Mode(r);
            string text = mode switch
            {
                "start" => "CODE12345678",
                "state" => "1",
                "cancel" => "-1",
                "complete" => "1",
                _ => "",
            };
            if (mode == "read")
            {
                return Encoding.UTF8.GetBytes("OK\n").Concat(stored).ToArray();
            }
            return Encoding.UTF8.GetBytes("OK\n" + text);
        }

        [Fact]
        public void A_send_that_gets_no_code_fails_and_an_unreachable_server_fails_each_request()
        {
            using (GameServer server = new GameServer(r => r.Script.EndsWith("time.php", StringComparison.Ordinal)
                ? "OK\n" + JSystem.CurrentTimeMillis().ToString(System.Globalization.CultureInfo.InvariantCulture) : "OK\n"))
            {
                StartService(server.Base);
                Assert.ThrowsAny<IOException>(() => UiPump.OnWorker(MigrationTransfer.Send));
            }
            // the same address with nobody listening
            Assert.ThrowsAny<Exception>(() => UiPump.OnWorker(() => MigrationTransfer.Receive("CODE12345678")));
            Assert.ThrowsAny<Exception>(() => UiPump.OnWorker(() => MigrationTransfer.Cancel("CODE12345678")));
            Assert.Equal(-1, hub_.sysSave_!.ints![AppData.SYSSAVEI_MIGRATION_STATE]);
        }

        [Fact]
        public void SaveAll_with_a_game_open_saves_it_as_a_normal_save_and_writes_the_system_save()
        {
            byte[] before = Record(AppData.RSSYS_SAVE1);
            hub_.AddMoney(4321, UserData.RECORD_ID_MATCH);
            UiPump.OnWorker(service_.SaveAll);
            Assert.NotEqual(before, Record(AppData.RSSYS_SAVE1));
            hub_.LoadGame(0, false);
            Assert.Equal(10000 + 4321, hub_.GetMoney());
            Assert.True(hub_.LoadSystem());
            Assert.Equal(service_.Write(), hub_.sysSave_!.bins![AppData.SYSSAVEB_VENMAR_SERVICE]);
        }
    }
}
