using System;
using System.Collections.Generic;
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
    /// transfer script, and, with no server, through a file in the data folder; a receive killed at each of
    /// its writes; hostile payloads, files and codes.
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
            CoreScope.NewSystemSave(hub_);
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

        private void StartService(string host) => StartService(host, null);

        private static byte[] Record(int record) => RecordStore.OpenRecordStore(AppData.RS_SYSTEM).ReadRecord(record) ?? Array.Empty<byte>();

        private static byte[] Payload(string package) =>
            MigrationTransfer.Pack(Record(AppData.RSSYS_SYSSAVE), Record(AppData.RSSYS_SAVE1), Encoding.UTF8.GetBytes(package));

        [Fact]
        public void Without_a_server_a_sent_club_comes_back_from_its_file_and_the_state_waits_with_the_code()
        {
            string code = UiPump.OnWorker(MigrationTransfer.Send);
            Assert.Matches("^[A-Z2-9]{12}$", code);
            // in the data folder, the one the README and the screen name, beside rs/
            Assert.Equal(Path.GetFullPath(scope_.Root), MigrationTransfer.FileFolderPath());
            string file = Path.Combine(scope_.Root, MigrationTransfer.FileName(code));
            // the three blocks, then the checksum block: its length, "SUM1" and the SHA-256 of every byte before it
            byte[] blocks3 = Payload(MigrationTransfer.OwnPackage());
            byte[] expected = [.. blocks3, 0, 0, 0, 36, .. "SUM1"u8, .. System.Security.Cryptography.SHA256.HashData(blocks3)];
            Assert.Equal(expected, File.ReadAllBytes(file));
            Migration.RecordSent(code);
            Assert.True(Migration.IsMigrationStarted());
            Assert.Equal(0, UiPump.OnWorker(() => MigrationTransfer.QueryState(code)));

            // the code as a player may type it, in small letters
            byte[][] blocks = UiPump.OnWorker(() => MigrationTransfer.Receive(code.ToLowerInvariant()));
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
        [InlineData("swapped")]
        [InlineData("system twice")]
        [InlineData("game save twice")]
        [InlineData("negative section count")]
        [InlineData("no sections")]
        [InlineData("a byte after the save")]
        [InlineData("newer system save")]
        [InlineData("huge package block")]
        public void A_damaged_or_foreign_payload_is_refused_before_anything_is_written(string fault)
        {
            byte[] system = Record(AppData.RSSYS_SYSSAVE);
            byte[] slot = Record(AppData.RSSYS_SAVE1);
            byte[] package = Encoding.UTF8.GetBytes(MigrationTransfer.OwnPackage());
            byte[] good = Payload(MigrationTransfer.OwnPackage());
            Property newer = AppData.DecodeSystemSave(system);
            newer.ints![AppData.SYSSAVEI_VER] = AppData.APPLI_VERSION + 1;
            byte[] payload = fault switch
            {
                "foreign" => Payload("org.example.other"),
                "cut" => good.AsSpan(0, good.Length - 10).ToArray(),
                "two blocks" => MigrationTransfer.Pack(system, slot),
                "bad save" => MigrationTransfer.Pack(system, new byte[] { 1, 2, 3 }, package),
                "swapped" => MigrationTransfer.Pack(slot, system, package),
                "system twice" => MigrationTransfer.Pack(system, system, package),
                "game save twice" => MigrationTransfer.Pack(slot, slot, package),
                // read as "no sections", the defaults of a new game made these pass
                "negative section count" => MigrationTransfer.Pack(new byte[] { 0xFF, 0xFF, 0xFF, 0xF0, 7 }, new byte[] { 0x80, 0, 0, 0 }, package),
                "no sections" => MigrationTransfer.Pack(new byte[4], new byte[4], package),
                "a byte after the save" => MigrationTransfer.Pack(system, [.. slot, 0], package),
                "newer system save" => MigrationTransfer.Pack(newer.ToByteArray(), slot, package),
                "huge package block" => MigrationTransfer.Pack(system, slot, new byte[100_000]),
                _ => Array.Empty<byte>(),
            };
            File.WriteAllBytes(Path.Combine(scope_.Root, MigrationTransfer.FileName("ABCDEFGH2345")), payload);
            byte[] systemFile = File.ReadAllBytes(scope_.RecordFile(AppData.RSSYS_SYSSAVE));
            byte[] slotFile = File.ReadAllBytes(scope_.RecordFile(AppData.RSSYS_SAVE1));
            Assert.Throws<MigrationRefusedException>(() => UiPump.OnWorker(() => MigrationTransfer.Receive("ABCDEFGH2345")));
            Assert.Equal(systemFile, File.ReadAllBytes(scope_.RecordFile(AppData.RSSYS_SYSSAVE)));
            Assert.Equal(slotFile, File.ReadAllBytes(scope_.RecordFile(AppData.RSSYS_SAVE1)));
        }

        // Random blocks in place of the saves: with a negative first count, half of them used to pass.
        [Fact]
        public void Random_blocks_in_place_of_the_saves_are_never_taken_for_saves()
        {
            byte[] package = Encoding.UTF8.GetBytes(MigrationTransfer.OwnPackage());
            System.Random random = new System.Random(71);
            for (int i = 0; i < 300; i++)
            {
                byte[] a = new byte[4000], b = new byte[4000];
                random.NextBytes(a);
                random.NextBytes(b);
                byte[] payload = i % 3 == 0 ? a : MigrationTransfer.Pack(i % 3 == 1 ? a : Record(AppData.RSSYS_SYSSAVE), b, package);
                Assert.Throws<MigrationRefusedException>(() => MigrationTransfer.ParsePayload(payload, MigrationTransfer.OwnPackage()));
            }
        }

        // The saves the game wrote, of every kind, the earlier builds' fixtures among them, pass the checks.
        [Theory]
        [MemberData(nameof(SaveFixtureTests.GameSaves), MemberType = typeof(SaveFixtureTests))]
        public void Every_save_the_game_wrote_passes_the_checks_of_a_receive(string gameSave)
        {
            static byte[] Fixture(string name) => RecordStore.Unframe(File.ReadAllBytes(Path.Combine(SaveFixtureTests.Folder, name)), null);
            foreach (string system in new[] { SaveFixtureTests.SYSTEM, SaveFixtureTests.SYSTEM_BACKUP })
            {
                byte[] payload = MigrationTransfer.Pack(Fixture(system), Fixture(gameSave), Encoding.UTF8.GetBytes(MigrationTransfer.OwnPackage()));
                Assert.Equal(3, MigrationTransfer.ParsePayload(payload, MigrationTransfer.OwnPackage()).Length);
            }
        }

        // A file of 300 MB is refused by its size: it is never read into memory.
        [Fact]
        public void A_transfer_file_larger_than_two_saves_is_refused_before_it_is_read()
        {
            string path = Path.Combine(scope_.Root, MigrationTransfer.FileName("ABCDEFGH2345"));
            using (FileStream f = new FileStream(path, FileMode.CreateNew))
            {
                f.SetLength(300L * 1024 * 1024);
            }
            long allocated = UiPump.OnWorker(() =>
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                Assert.Throws<MigrationRefusedException>(() => MigrationTransfer.Receive("ABCDEFGH2345"));
                return GC.GetAllocatedBytesForCurrentThread() - before;
            });
            Assert.True(allocated < 1024 * 1024, allocated + " bytes allocated");
            // the server's replies are capped just above, so that a payload the file may carry also comes through one
            Assert.True(MigrationTransfer.MAX_PAYLOAD_BYTES < MigrationTransfer.MAX_REPLY_BYTES && MigrationTransfer.MAX_REPLY_BYTES < HttpRequests.MAX_REPLY);
            Assert.Throws<MigrationRefusedException>(() => MigrationTransfer.ParsePayload(new byte[MigrationTransfer.MAX_PAYLOAD_BYTES + 1], MigrationTransfer.OwnPackage()));
        }

        // A file where the earlier builds wrote it, in rs/, is still received, and marked taken there.
        [Fact]
        public void A_transfer_file_left_in_rs_by_an_earlier_build_is_received_and_marked_taken()
        {
            byte[] sent = Payload(MigrationTransfer.OwnPackage());
            string old = Path.Combine(scope_.Records, MigrationTransfer.FileName("OLDBUILD2345"));
            File.WriteAllBytes(old, sent);
            Assert.Equal(0, UiPump.OnWorker(() => MigrationTransfer.QueryState("OLDBUILD2345")));
            byte[][] blocks = UiPump.OnWorker(() => MigrationTransfer.Receive("OLDBUILD2345"));
            MigrationTransfer.Apply(blocks, "OLDBUILD2345");
            Assert.False(File.Exists(old));
            Assert.Equal(sent, File.ReadAllBytes(Path.Combine(scope_.Records, MigrationTransfer.TakenName("OLDBUILD2345"))));
            // taken: the same data is not received twice
            Assert.Throws<MigrationRefusedException>(() => UiPump.OnWorker(() => MigrationTransfer.Receive("OLDBUILD2345")));
        }

        // The code is checked as typed, before any case mapping or trimming: "ſx" upper-cased is "SX", and a
        // tab or a line break round a code used to be trimmed off.
        [Theory]
        [InlineData("ABCDEFGH2345", "ABCDEFGH2345")]
        [InlineData("abcdefgh2345", "ABCDEFGH2345")]
        [InlineData("Q", "Q")]
        [InlineData("../x", null)]
        [InlineData("A/B", null)]
        [InlineData("", null)]
        [InlineData("ABCDEFGHJKLMN", null)]
        [InlineData("\u017FX", null)]
        [InlineData("\tABCDEFGH2345\n", null)]
        [InlineData(" ABCDEFGH2345", null)]
        [InlineData("ABCD EFGH", null)]
        [InlineData("\uFF21\uFF22\uFF23", null)]
        [InlineData("\u0130", null)]
        [InlineData("ABC\u0000", null)]
        public void A_typed_code_is_checked_as_typed_and_reaches_a_path_only_as_letters_and_digits(string typed, string? code)
        {
            if (code != null)
            {
                Assert.Equal(code, MigrationTransfer.CheckCode(typed));
                Assert.Equal("transfer_" + code + ".dat", MigrationTransfer.FileName(typed));
                return;
            }
            Assert.Throws<MigrationRefusedException>(() => MigrationTransfer.CheckCode(typed));
            Assert.Throws<MigrationRefusedException>(() => UiPump.OnWorker(() => MigrationTransfer.Receive(typed)));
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
            byte[] systemBefore = File.ReadAllBytes(scope_.RecordFile(AppData.RSSYS_SYSSAVE));
            MigrationTransfer.Apply(blocks, "ABCDEFGH2345");

            Assert.Equal(oldSlot, File.ReadAllBytes(Path.Combine(scope_.Records, AppData.TransferCopyName(1, AppData.RSSYS_SAVE1))));
            Assert.Equal(systemBefore, File.ReadAllBytes(Path.Combine(scope_.Records, AppData.TransferCopyName(1, AppData.RSSYS_SYSSAVE))));
            Assert.Empty(Directory.GetFiles(scope_.Records, "*.job"));
            Assert.Equal(slot2, Record(AppData.RSSYS_SAVE2));
            Assert.True(hub_.LoadSystem());
            Assert.Equal("キタクラブ", hub_.sysSave_!.strs![AppData.SYSSAVES_SAVE1_NAME]);
            Assert.Equal("ニシクラブ", hub_.sysSave_.strs[AppData.SYSSAVES_SAVE1_NAME + 1]);
            Assert.Equal(-1, hub_.sysSave_.ints![AppData.SYSSAVEI_MIGRATION_STATE]);
            hub_.LoadGame(0, false);
            Assert.Equal("キタクラブ", hub_.save_!.strs![AppData.SAVES_NAME]);
        }

        // ---- a receive under kills ----------------------------------------------------------------------

        private const string KILL_CODE = "KILLTEST2345";

        /// <summary>A kill of the process, where a test puts it: nothing of the receive runs after it.</summary>
        private sealed class KilledException : Exception
        {
        }

        // The other device's club, キタクラブ, sent as a file into this data folder; this device holds
        // ミナミクラブ in slot 1 (its normal and its interrupted save) and ニシクラブ in slot 2. The payload.
        private byte[] SendOtherClub()
        {
            byte[] ownSystem = File.ReadAllBytes(scope_.RecordFile(AppData.RSSYS_SYSSAVE));
            byte[] ownSlot = File.ReadAllBytes(scope_.RecordFile(AppData.RSSYS_SAVE1));
            hub_.NewGame(0, "キタクラブ");
            Assert.True(hub_.SaveGameOrTell(false));
            byte[] sent = Payload(MigrationTransfer.OwnPackage());
            File.WriteAllBytes(scope_.RecordFile(AppData.RSSYS_SYSSAVE), ownSystem);
            File.WriteAllBytes(scope_.RecordFile(AppData.RSSYS_SAVE1), ownSlot);
            Assert.True(hub_.LoadSystem());
            hub_.LoadGame(0, false);
            Assert.True(hub_.SaveGameOrTell(true));
            hub_.NewGame(1, "ニシクラブ");
            Assert.True(hub_.SaveGameOrTell(false));
            hub_.save_ = null;
            File.WriteAllBytes(Path.Combine(scope_.Root, MigrationTransfer.FileName(KILL_CODE)), sent);
            return sent;
        }

        // Every file of the record folder and the data folder's transfer files, by their paths.
        private Dictionary<string, byte[]> Files()
        {
            return Directory.GetFiles(scope_.Records, "*", SearchOption.AllDirectories)
                .Concat(Directory.GetFiles(scope_.Root, "transfer_*"))
                .ToDictionary(f => f, File.ReadAllBytes);
        }

        private void PutBack(Dictionary<string, byte[]> files)
        {
            foreach (string f in Files().Keys)
            {
                File.Delete(f);
            }
            foreach (KeyValuePair<string, byte[]> f in files)
            {
                File.WriteAllBytes(f.Key, f.Value);
            }
        }

        // The receive of the sent club, killed at its kill-th write (a step of its own or a file written half),
        // the temporary file of a write cut short left behind as a kill leaves it; false when it ran through.
        // The temporary file is made again after the write's own clean-up: a kill leaves it, an error does not.
        private static bool ReceiveKilledAt(byte[] sent, int killAt, out string where)
        {
            byte[][] blocks = MigrationTransfer.ParsePayload(sent, MigrationTransfer.OwnPackage());
            int seen = 0;
            string at = "";
            string? cut = null;
            AppData.transferStepHook_ = step =>
            {
                if (++seen == killAt)
                {
                    at = step;
                    throw new KilledException();
                }
            };
            Storage.partialWriteHook_ = temp =>
            {
                if (++seen == killAt)
                {
                    at = "half of " + Path.GetFileName(temp);
                    cut = temp;
                    throw new KilledException();
                }
            };
            bool killed = false;
            try
            {
                MigrationTransfer.Apply(blocks, KILL_CODE);
            }
            catch (KilledException)
            {
                killed = true;
            }
            finally
            {
                AppData.transferStepHook_ = null;
                Storage.partialWriteHook_ = null;
            }
            if (cut != null)
            {
                // a killed write has no time to take its temporary file away
                File.WriteAllBytes(cut, sent.AsSpan(0, 100).ToArray());
            }
            where = at;
            return killed;
        }

        // The next start: the record folder opened afresh, a receive cut short finished, the system save read.
        private void Boot()
        {
            Storage.ForgetSweeps();
            RecordStore.Setup();
            AppData.FinishReceivedTransfers();
            Assert.True(hub_.LoadSystem());
        }

        // What the saves are after the boot: "old" when they are all this device's, "new" when they are all
        // the received ones with this device's records kept; anything else fails.
        private string WholeState(Dictionary<string, byte[]> own, byte[] sent, string where)
        {
            string File_(int record) => scope_.RecordFile(record);
            string waiting = Path.Combine(scope_.Root, MigrationTransfer.FileName(KILL_CODE));
            Assert.True(Directory.GetFiles(scope_.Records, "*.tmp").Length + Directory.GetFiles(scope_.Root, "*.tmp").Length == 0, where + ": a temporary file is left");
            Assert.True(Directory.GetFiles(scope_.Records, "*.job").Length == 0, where + ": a journal is left");
            Assert.Equal(own[File_(AppData.RSSYS_SAVE2)], File.ReadAllBytes(File_(AppData.RSSYS_SAVE2)));
            Assert.Equal("ニシクラブ", hub_.Get_saveSummary(1, false).Name);
            if (File.ReadAllBytes(File_(AppData.RSSYS_SAVE1)).AsSpan().SequenceEqual(own[File_(AppData.RSSYS_SAVE1)]))
            {
                foreach (int record in AppData.TRANSFER_RECORDS)
                {
                    Assert.True(own[File_(record)].AsSpan().SequenceEqual(File.ReadAllBytes(File_(record))), where + ": record " + record + " of a half transfer");
                }
                Assert.Equal("ミナミクラブ", hub_.Get_saveSummary(0, false).Name);
                Assert.Equal("ミナミクラブ", hub_.Get_saveSummary(0, true).Name);
                Assert.Equal(sent, File.ReadAllBytes(waiting));
                return "old";
            }
            byte[][] blocks = MigrationTransfer.ParsePayload(sent, MigrationTransfer.OwnPackage());
            Assert.True(Record(AppData.RSSYS_SAVE1).AsSpan().SequenceEqual(blocks[MigrationTransfer.BLOCK_SLOT1]), where + ": slot 1 is neither club");
            Assert.Empty(Record(AppData.RSSYS_AUTO1));
            Assert.Equal("キタクラブ", hub_.Get_saveSummary(0, false).Name);
            Assert.Equal(-1, hub_.Get_saveSummary(0, true).Date);
            Assert.Equal(-1, hub_.sysSave_!.ints![AppData.SYSSAVEI_MIGRATION_STATE]);
            foreach (int record in AppData.TRANSFER_RECORDS)
            {
                Assert.True(own[File_(record)].AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(scope_.Records, AppData.TransferCopyName(1, record)))),
                    where + ": the kept copy of record " + record);
            }
            Assert.False(File.Exists(waiting), where + ": the received file is not marked taken");
            Assert.Equal(sent, File.ReadAllBytes(Path.Combine(scope_.Root, MigrationTransfer.TakenName(KILL_CODE))));
            return "new";
        }

        [Fact]
        public void A_receive_killed_at_any_of_its_writes_leaves_the_whole_old_club_or_the_whole_received_one_and_keeps_the_old()
        {
            byte[] sent = SendOtherClub();
            Dictionary<string, byte[]> own = Files();
            List<string> outcomes = new List<string>();
            for (int killAt = 1; killAt < 100; killAt++)
            {
                PutBack(own);
                Assert.True(hub_.LoadSystem());
                bool killed = ReceiveKilledAt(sent, killAt, out string where);
                Boot();
                string state = WholeState(own, sent, killed ? where : "the whole receive");
                if (!killed)
                {
                    Assert.Equal("new", state);
                    break;
                }
                outcomes.Add(where + ": " + state);
            }
            // killed before its journal the receive has not happened, after it the boot completes it
            string all = string.Join("\n", outcomes);
            Assert.True(outcomes.Count >= 12, all);
            Assert.EndsWith("old", outcomes.Single(o => o.StartsWith("journal:", StringComparison.Ordinal)));
            Assert.EndsWith("new", outcomes.Single(o => o.StartsWith("record " + AppData.RSSYS_SAVE1 + ":", StringComparison.Ordinal)));
            Assert.All(outcomes.SkipWhile(o => !o.StartsWith("record ", StringComparison.Ordinal)), o => Assert.EndsWith("new", o));
            hub_.LoadGame(0, false);
            Assert.Equal("キタクラブ", hub_.save_!.strs![AppData.SAVES_NAME]);
        }

        // The kill of the issue: after slot 1 was written and before the system save. The boot that follows is
        // killed in turn; the next one finishes the receive. A second receive of the same club keeps copies of
        // its own and leaves the first receive's copies (this device's own club) as they were.
        [Fact]
        public void A_receive_again_after_a_kill_keeps_the_first_copies_and_a_killed_boot_is_finished_by_the_next()
        {
            byte[] sent = SendOtherClub();
            Dictionary<string, byte[]> own = Files();
            int atSystem = 0;
            for (int killAt = 1; atSystem == 0; killAt++)
            {
                PutBack(own);
                Assert.True(ReceiveKilledAt(sent, killAt, out string where));
                if (where == "record " + AppData.RSSYS_SYSSAVE)
                {
                    atSystem = killAt;
                }
            }
            // the boot's own first write is cut short
            Storage.partialWriteHook_ = _ => throw new KilledException();
            Assert.Throws<KilledException>(() => Boot());
            Storage.partialWriteHook_ = null;
            Boot();
            Assert.Equal("new", WholeState(own, sent, "the boot after the killed boot"));

            // the player copies the file in again and receives it again
            File.WriteAllBytes(Path.Combine(scope_.Root, MigrationTransfer.FileName(KILL_CODE)), sent);
            Dictionary<string, byte[]> received = Files();
            MigrationTransfer.Apply(UiPump.OnWorker(() => MigrationTransfer.Receive(KILL_CODE)), KILL_CODE);
            foreach (int record in AppData.TRANSFER_RECORDS)
            {
                string file = scope_.RecordFile(record);
                Assert.Equal(own[file], File.ReadAllBytes(Path.Combine(scope_.Records, AppData.TransferCopyName(1, record))));
                Assert.Equal(received[file], File.ReadAllBytes(Path.Combine(scope_.Records, AppData.TransferCopyName(2, record))));
            }
        }

        // A receive that fails (a full disk, not a kill) after its journal puts this device's records back.
        [Fact]
        public void A_receive_that_fails_after_its_journal_puts_the_old_records_back_and_says_so()
        {
            byte[] sent = SendOtherClub();
            Dictionary<string, byte[]> own = Files();
            byte[][] blocks = MigrationTransfer.ParsePayload(sent, MigrationTransfer.OwnPackage());
            AppData.transferStepHook_ = step =>
            {
                if (step == "record " + AppData.RSSYS_SYSSAVE)
                {
                    throw new IOException("No space left on device");
                }
            };
            Assert.Throws<IOException>(() => MigrationTransfer.Apply(blocks, KILL_CODE));
            AppData.transferStepHook_ = null;
            foreach (int record in AppData.TRANSFER_RECORDS)
            {
                Assert.Equal(own[scope_.RecordFile(record)], File.ReadAllBytes(scope_.RecordFile(record)));
            }
            Assert.Empty(Directory.GetFiles(scope_.Records, "*.job"));
            Boot();
            Assert.Equal("old", WholeState(own, sent, "after the failed receive"));
        }

        // A journal that cannot be read (a disk that lost it after the kill): the boot puts this device's
        // records back from the copies the receive kept, whole, and keeps the journal aside as damaged.
        [Fact]
        public void A_boot_that_finds_a_damaged_journal_puts_the_old_records_back_whole()
        {
            byte[] sent = SendOtherClub();
            Dictionary<string, byte[]> own = Files();
            for (int killAt = 1; ; killAt++)
            {
                PutBack(own);
                Assert.True(ReceiveKilledAt(sent, killAt, out string where));
                if (where == "record " + AppData.RSSYS_AUTO1)
                {
                    break;
                }
            }
            string journal = Path.Combine(scope_.Records, AppData.TransferJournalName(1));
            byte[] damaged = File.ReadAllBytes(journal);
            damaged[damaged.Length / 2] ^= 0x40;
            File.WriteAllBytes(journal, damaged);
            Boot();
            Assert.Equal("old", WholeState(own, sent, "after a damaged journal"));
            Assert.Equal(damaged, File.ReadAllBytes(Path.Combine(scope_.Records, "transfer1.damaged")));
        }

        // ---- damaged files: refused before anything is replaced ---------------------------------------

        // The other club's file as this build writes it: its three blocks and the checksum of them.
        private byte[] SendOtherClubSealed()
        {
            byte[] sealedFile = MigrationTransfer.Seal(SendOtherClub());
            File.WriteAllBytes(Path.Combine(scope_.Root, MigrationTransfer.FileName(KILL_CODE)), sealedFile);
            return sealedFile;
        }

        // Where each block of a payload starts (its length) and where its bytes start.
        private static List<(int Length, int Bytes, int Count)> Blocks(byte[] payload)
        {
            List<(int, int, int)> found = new List<(int, int, int)>();
            for (int at = 0; at < payload.Length;)
            {
                int n = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(payload.AsSpan(at));
                found.Add((at, at + 4, Math.Max(n, 0)));
                at += 4 + Math.Max(n, 0);
            }
            return found;
        }

        private static byte[] Flipped(byte[] payload, int at, int bit)
        {
            byte[] b = (byte[])payload.Clone();
            b[at] ^= (byte)(1 << bit);
            return b;
        }

        // A record with one of its blocks cut to its first half, written again whole around it.
        private static byte[] CutBlock(byte[] record, Property decoded, int block)
        {
            byte[] whole = decoded.bins![block]!;
            byte[]?[] bins = (byte[]?[])decoded.bins.Clone();
            bins[block] = whole.AsSpan(0, whole.Length / 2).ToArray();
            Property cut = new Property(decoded.pros, decoded.ints, decoded.lngs, decoded.strs, bins);
            byte[] written = cut.ToByteArray();
            Assert.NotEqual(record, written);
            return written;
        }

        private static Property GameSaveOf(byte[] record)
        {
            Property p = AppData.NewGameSave();
            p.LoadWhole(record);
            return p;
        }

        // The receive of the file of KILL_CODE as the screen makes it: read on a worker, written on the UI thread.
        private static void ReceiveFile()
        {
            MigrationTransfer.Apply(UiPump.OnWorker(() => MigrationTransfer.Receive(KILL_CODE)), KILL_CODE);
        }

        // Nothing of this device was replaced, kept or journalled, and the file still waits.
        private void AssertNothingReplaced(Dictionary<string, byte[]> own, string fault)
        {
            foreach (int record in AppData.TRANSFER_RECORDS.Append(AppData.RSSYS_SAVE2))
            {
                Assert.True(own[scope_.RecordFile(record)].AsSpan().SequenceEqual(File.ReadAllBytes(scope_.RecordFile(record))), fault + ": record " + record);
            }
            Assert.True(Directory.GetFiles(scope_.Records, "transfer*").Length == 0, fault + ": " + string.Join(", ", Directory.GetFiles(scope_.Records, "transfer*")));
            Assert.True(File.Exists(Path.Combine(scope_.Root, MigrationTransfer.FileName(KILL_CODE))), fault + ": the file was marked taken");
        }

        [Theory]
        [InlineData("a bit of the system save")]
        [InlineData("a bit of the club")]
        [InlineData("a bit of the club's last byte")]
        [InlineData("a bit of the system save's length")]
        [InlineData("a bit of the package name's length")]
        [InlineData("a bit of the checksum's length")]
        [InlineData("a bit of the checksum's mark")]
        [InlineData("a bit of the checksum")]
        [InlineData("the checksum of other bytes")]
        [InlineData("no more than the first half")]
        [InlineData("the last byte cut off")]
        [InlineData("the checksum block cut off half")]
        [InlineData("the club's block of its club state cut in half")]
        [InlineData("the club's block of its players cut in half")]
        [InlineData("the service's record in the system save cut in half")]
        [InlineData("a file of the previous build with its club's club state cut in half")]
        [InlineData("a file of the previous build with its service's record cut in half")]
        public void A_damaged_transfer_file_is_refused_plainly_and_nothing_of_this_device_is_replaced(string fault)
        {
            byte[] good = SendOtherClubSealed();
            Dictionary<string, byte[]> own = Files();
            List<(int Length, int Bytes, int Count)> b = Blocks(good);
            Assert.Equal(4, b.Count);
            byte[] system = good.AsSpan(b[0].Bytes, b[0].Count).ToArray();
            byte[] slot = good.AsSpan(b[1].Bytes, b[1].Count).ToArray();
            byte[] package = good.AsSpan(b[2].Bytes, b[2].Count).ToArray();
            Property club = GameSaveOf(slot);
            Property sys = AppData.DecodeSystemSave(system);
            byte[] service = sys.bins![AppData.SYSSAVEB_VENMAR_SERVICE]!;
            Assert.True(service.Length > 20);
            byte[] CutService()
            {
                byte[]?[] bins = (byte[]?[])sys.bins.Clone();
                bins[AppData.SYSSAVEB_VENMAR_SERVICE] = service.AsSpan(0, service.Length / 2).ToArray();
                return new Property(sys.pros, sys.ints, sys.lngs, sys.strs, bins).ToByteArray();
            }
            // the same saves with a block of one byte more before the checksum
            byte[] other = MigrationTransfer.Seal(MigrationTransfer.Pack(system, slot, package, new byte[] { 1 }));
            byte[] file = fault switch
            {
                "a bit of the system save" => Flipped(good, b[0].Bytes + b[0].Count / 2, 3),
                "a bit of the club" => Flipped(good, b[1].Bytes + b[1].Count / 2, 0),
                "a bit of the club's last byte" => Flipped(good, b[1].Bytes + b[1].Count - 1, 7),
                "a bit of the system save's length" => Flipped(good, b[0].Length + 3, 1),
                "a bit of the package name's length" => Flipped(good, b[2].Length + 3, 0),
                "a bit of the checksum's length" => Flipped(good, b[3].Length + 3, 2),
                "a bit of the checksum's mark" => Flipped(good, b[3].Bytes + 1, 4),
                "a bit of the checksum" => Flipped(good, good.Length - 5, 6),
                "the checksum of other bytes" => [.. good.AsSpan(0, b[3].Bytes), .. other.AsSpan(other.Length - MigrationTransfer.CHECKSUM_BYTES)],
                "no more than the first half" => good.AsSpan(0, good.Length / 2).ToArray(),
                "the last byte cut off" => good.AsSpan(0, good.Length - 1).ToArray(),
                "the checksum block cut off half" => good.AsSpan(0, good.Length - 16).ToArray(),
                "the club's block of its club state cut in half" => MigrationTransfer.Seal(MigrationTransfer.Pack(system, CutBlock(slot, club, AppData.SAVEB_USERDATA), package)),
                "the club's block of its players cut in half" => MigrationTransfer.Seal(MigrationTransfer.Pack(system, CutBlock(slot, club, AppData.SAVEB_PLAYERDATA), package)),
                "the service's record in the system save cut in half" => MigrationTransfer.Seal(MigrationTransfer.Pack(CutService(), slot, package)),
                "a file of the previous build with its club's club state cut in half" => MigrationTransfer.Pack(system, CutBlock(slot, club, AppData.SAVEB_USERDATA), package),
                "a file of the previous build with its service's record cut in half" => MigrationTransfer.Pack(CutService(), slot, package),
                _ => throw new ArgumentException(fault),
            };
            File.WriteAllBytes(Path.Combine(scope_.Root, MigrationTransfer.FileName(KILL_CODE)), file);
            MigrationRefusedException e = Assert.Throws<MigrationRefusedException>(ReceiveFile);
            Assert.True(e.Damaged, fault + ": " + e);
            // the player is told that the file is damaged and that nothing changed
            Assert.Equal(Texts.LT(MigrationScreen.TEXT_DAMAGED), MigrationScreen.ApplyFailureText(e));
            AssertNothingReplaced(own, fault);
            Boot();
            Assert.Equal("old", WholeState(own, file, fault));

            // the file as it was written comes through
            File.WriteAllBytes(Path.Combine(scope_.Root, MigrationTransfer.FileName(KILL_CODE)), good);
            ReceiveFile();
            hub_.LoadGame(0, false);
            Assert.Equal("キタクラブ", hub_.save_!.strs![AppData.SAVES_NAME]);
        }

        // Each block of the club that holds anything, cut to its first half: none reaches the slot.
        [Fact]
        public void Every_block_of_the_club_cut_in_half_is_refused_before_anything_is_replaced()
        {
            byte[] good = SendOtherClubSealed();
            Dictionary<string, byte[]> own = Files();
            byte[][] blocks = MigrationTransfer.ParsePayload(good, MigrationTransfer.OwnPackage());
            Property club = GameSaveOf(blocks[MigrationTransfer.BLOCK_SLOT1]);
            int tried = 0;
            for (int block = 0; block < AppData.SAVEB_END; block++)
            {
                if ((club.bins![block]?.Length ?? 0) < 2)
                {
                    continue;
                }
                tried++;
                byte[] file = MigrationTransfer.Seal(MigrationTransfer.Pack(blocks[0], CutBlock(blocks[1], club, block), blocks[2]));
                File.WriteAllBytes(Path.Combine(scope_.Root, MigrationTransfer.FileName(KILL_CODE)), file);
                MigrationRefusedException e = Assert.Throws<MigrationRefusedException>(ReceiveFile);
                Assert.True(e.Damaged, "block " + block + ": " + e);
                AssertNothingReplaced(own, "block " + block);
            }
            Assert.True(tried >= 20, tried + " blocks");
        }

        // A file as the build before the checksum wrote it (tests/fixtures/transfer): its three blocks, no
        // checksum. It is received on its blocks' checks.
        [Fact]
        public void A_transfer_file_the_previous_build_wrote_is_received()
        {
            byte[] old = File.ReadAllBytes(Path.Combine(Repo.Tests, "fixtures", "transfer", "previous-build.dat"));
            Assert.Equal(3, Blocks(old).Count);
            File.WriteAllBytes(Path.Combine(scope_.Root, MigrationTransfer.FileName(KILL_CODE)), old);
            hub_.save_ = null;
            ReceiveFile();
            Assert.True(File.Exists(Path.Combine(scope_.Root, MigrationTransfer.TakenName(KILL_CODE))));
            Assert.True(hub_.LoadSystem());
            Assert.Equal("マエクラブ", hub_.Get_saveSummary(0, false).Name);
            hub_.LoadGame(0, false);
            Assert.Equal("マエクラブ", hub_.save_!.strs![AppData.SAVES_NAME]);
        }

        // A link to a device, a pipe, a folder, a link to a good file: none is read, and nothing waits on a
        // pipe (the receive of one used to wait for a writer for ever, and a link to /dev/zero used to read
        // until the memory ran out).
        [Theory]
        [InlineData("a link to /dev/zero")]
        [InlineData("a pipe")]
        [InlineData("a folder")]
        [InlineData("a link to a good transfer file")]
        [InlineData("an empty file")]
        public void A_transfer_file_that_is_no_plain_file_is_refused_at_once_without_reading_it(string kind)
        {
            if (!OperatingSystem.IsLinux())
            {
                return;
            }
            string path = Path.Combine(scope_.Root, MigrationTransfer.FileName(KILL_CODE));
            string good = Path.Combine(scope_.Root, "elsewhere.dat");
            File.WriteAllBytes(good, MigrationTransfer.Seal(SendOtherClub()));
            File.Delete(path);
            Dictionary<string, byte[]> own = Files();
            switch (kind)
            {
                case "a link to /dev/zero":
                    File.CreateSymbolicLink(path, "/dev/zero");
                    break;
                case "a pipe":
                    using (System.Diagnostics.Process mkfifo = System.Diagnostics.Process.Start("mkfifo", path))
                    {
                        mkfifo.WaitForExit();
                        Assert.Equal(0, mkfifo.ExitCode);
                    }
                    break;
                case "a folder":
                    Directory.CreateDirectory(path);
                    break;
                case "a link to a good transfer file":
                    File.CreateSymbolicLink(path, good);
                    break;
                case "an empty file":
                    File.WriteAllBytes(path, Array.Empty<byte>());
                    break;
            }
            long allocated;
            try
            {
                allocated = UiPump.OnWorker(() =>
                {
                    long before = GC.GetAllocatedBytesForCurrentThread();
                    MigrationRefusedException e = Assert.Throws<MigrationRefusedException>(() => MigrationTransfer.Receive(KILL_CODE));
                    // told as no transfer file for the code
                    Assert.Equal(Texts.LT(MigrationScreen.TEXT_NO_FILE), MigrationScreen.FailureText(e));
                    return GC.GetAllocatedBytesForCurrentThread() - before;
                }, 10000);
            }
            catch (TimeoutException) when (kind == "a pipe")
            {
                // the reader that waits on the pipe is let go: a writer opens the other end
                using (new FileStream(path, FileMode.Open, FileAccess.Write))
                {
                }
                throw;
            }
            Assert.True(allocated < 1024 * 1024, allocated + " bytes allocated");
            foreach (int record in AppData.TRANSFER_RECORDS)
            {
                Assert.Equal(own[scope_.RecordFile(record)], File.ReadAllBytes(scope_.RecordFile(record)));
            }
        }

        // The received records are written, then read back as the game reads them: here the club's record
        // on disk is not the one written (a disk that kept its first half of a block). The receive puts this
        // device's records back from the copies it kept, leaves the file waiting and says so.
        [Fact]
        public void A_receive_whose_written_club_does_not_load_back_puts_the_old_records_back_and_says_so()
        {
            byte[] sent = SendOtherClubSealed();
            Dictionary<string, byte[]> own = Files();
            byte[][] blocks = UiPump.OnWorker(() => MigrationTransfer.Receive(KILL_CODE));
            AppData.transferStepHook_ = step =>
            {
                if (step == "check")
                {
                    RecordStore store = RecordStore.OpenRecordStore(AppData.RS_SYSTEM);
                    byte[] written = store.ReadRecord(AppData.RSSYS_SAVE1)!;
                    store.WriteRecord(AppData.RSSYS_SAVE1, CutBlock(written, GameSaveOf(written), AppData.SAVEB_SCHOOLMANAGER));
                }
            };
            MigrationRefusedException e;
            try
            {
                e = Assert.Throws<MigrationRefusedException>(() => MigrationTransfer.Apply(blocks, KILL_CODE));
            }
            finally
            {
                AppData.transferStepHook_ = null;
            }
            Assert.True(e.PutBack, e.ToString());
            Assert.Equal(Texts.LT(MigrationScreen.TEXT_PUT_BACK), MigrationScreen.ApplyFailureText(e));
            foreach (int record in AppData.TRANSFER_RECORDS)
            {
                Assert.Equal(own[scope_.RecordFile(record)], File.ReadAllBytes(scope_.RecordFile(record)));
            }
            Assert.Empty(Directory.GetFiles(scope_.Records, "*.job"));
            Boot();
            Assert.Equal("old", WholeState(own, sent, "after the receive that did not load back"));
            hub_.LoadGame(0, false);
            Assert.Equal("ミナミクラブ", hub_.save_!.strs![AppData.SAVES_NAME]);
        }

        // What a kill of a send leaves in the data folder goes at the next start; nothing else there does.
        [Fact]
        public void The_boot_removes_the_temporary_files_of_transfer_files_that_a_kill_left_and_nothing_else()
        {
            string left = Path.Combine(scope_.Root, "~transfer_ABCDEFGH2345.dat.0a0b0c0d.tmp");
            string[] kept =
            {
                Path.Combine(scope_.Root, "~notes.txt.0a0b0c0d.tmp"),
                Path.Combine(scope_.Root, "~transfer_not a code.dat.0a0b0c0d.tmp"),
                Path.Combine(scope_.Root, "transfer_ABCDEFGH2345.dat"),
            };
            foreach (string f in kept.Append(left))
            {
                File.WriteAllBytes(f, new byte[] { 1 });
            }
            Storage.ForgetSweeps();
            AppData.FinishReceivedTransfers();
            Assert.False(File.Exists(left));
            Assert.All(kept, f => Assert.True(File.Exists(f), f));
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

        [Fact]
        public void A_read_reply_longer_than_the_longest_payload_is_read_no_further_and_fails_as_the_clients_error()
        {
            byte[] tooLong = new byte[MigrationTransfer.MAX_REPLY_BYTES + 1];
            "OK\n"u8.CopyTo(tooLong);
            using GameServer server = new GameServer(r => Mode(r) == "read" ? tooLong : Reply(r, Array.Empty<byte>()));
            StartService(server.Base);
            IOException e = Assert.Throws<IOException>(() => UiPump.OnWorker(() => MigrationTransfer.Receive("CODE12345678")));
            Assert.Equal(HttpRequests.TOO_LARGE, e.Message);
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

        // The transfer's record as the service's record in the system save holds it, after a restart from that save.
        private Property RecordAfterRestart()
        {
            Assert.True(hub_.LoadSystem());
            StartService("", hub_.sysSave_!.bins![AppData.SYSSAVEB_VENMAR_SERVICE]);
            return MyMigration.GetInstance().migSave_;
        }

        private void StartService(string host, byte[]? record)
        {
            service_.Reboot();
            service_.Finish();
            service_.Init(AppData.APPLI_VERSION, host, host, record, 0);
        }

        [Fact]
        public void The_transfer_record_keeps_the_forced_cancel_mark_in_the_system_save_while_a_transfer_is_started()
        {
            // a fresh record: version 147, no transfer, no mark, no code
            Property fresh = new Property(null, new int[Migration.MIGSAVEI_END], Array.Empty<long>(), new string?[Migration.MIGSAVES_END], Array.Empty<byte[]?>());
            fresh.Load(MyMigration.GetInstance().Write());
            Assert.Equal(new[] { 147, -1, 0 }, fresh.ints);
            Assert.Equal(new[] { "" }, fresh.strs);

            // a started transfer's mark comes back with the system save after a restart
            Migration.RecordSent("CODE12345678");
            MyMigration.GetInstance().Load(new Property(null, new[] { 147, 0, 1 }, Array.Empty<long>(), new string?[] { "CODE12345678" }, Array.Empty<byte[]?>()).ToByteArray());
            Assert.True(hub_.SaveSystem());
            Property kept = RecordAfterRestart();
            Assert.Equal(new[] { 147, 0, 1 }, kept.ints);
            Assert.Equal("CODE12345678", kept.strs![Migration.MIGSAVES_MIGRATION_CODE]);
            Assert.True(Migration.IsForceMigration());

            // the state the server answers: 0 keeps the mark, any other clears it, and the save says so
            Assert.False(Migration.RecordState(Migration.MIGRATION_START));
            Assert.True(RecordAfterRestart().ints![Migration.MIGSAVEI_FORCE_MIGRATION] == 1);
            Assert.True(Migration.RecordState(Migration.MIGRATION_COMPLETE));
            Assert.Equal(new[] { 147, 1, 0 }, RecordAfterRestart().ints);
            Assert.False(Migration.IsForceMigration());

            // a mark without a started transfer counts for nothing and is not written
            Assert.True(Migration.RecordState(Migration.MIGRATION_NONE));
            MyMigration.GetInstance().Load(new Property(null, new[] { 147, -1, 1 }, Array.Empty<long>(), new string?[] { "" }, Array.Empty<byte[]?>()).ToByteArray());
            Assert.False(Migration.IsForceMigration());
            fresh.Load(MyMigration.GetInstance().Write());
            Assert.Equal(new[] { 147, -1, 0 }, fresh.ints);
        }

        [Fact]
        public void A_system_save_of_an_earlier_build_whose_service_record_holds_no_blocks_starts_the_service_with_the_defaults()
        {
            // the recorded play's system save as an earlier build wrote it: its service record ends after
            // the client's own fields, with neither block bit, and no transfer record
            File.Copy(Path.Combine(SaveFixtureTests.Folder, SaveFixtureTests.SYSTEM), scope_.RecordFile(AppData.RSSYS_SYSSAVE), true);
            Property record = RecordAfterRestart();
            Assert.Equal(new[] { -1, 0 }, record.ints!.Skip(Migration.MIGSAVEI_MIGRATION_STATE));
            Assert.Equal(new[] { "" }, record.strs);
            Assert.False(Migration.IsMigrationStarted());
            Assert.False(Migration.IsForceMigration());

            // saved by this build, the record holds every block and reads back the same
            Assert.True(hub_.SaveSystem());
            Assert.Equal(new[] { 147, -1, 0 }, RecordAfterRestart().ints);
            Assert.True(service_.Check(Migration.FLAG_MIGRATION_SYSTEM_SAVE_DATA | VenmarService.FLAG_INSTALL_BONUS_SYSTEM_SAVE_DATA));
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
