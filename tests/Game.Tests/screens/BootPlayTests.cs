/*
 * Runs the whole boot on content copied into a temporary folder and checks where it ends: at the
 * title, or at an error screen that names the broken file. Each test first prepares or damages the
 * content, then creates a BootRig on it, starts it and runs frames until the rig has settled.
 * Settled covers both outcomes, so the tests check afterwards which one was reached. Saved records
 * live in the rig's own scope; tests about a later start or an interrupted transfer put files
 * there before calling Start.
 */
using System;
using System.IO;
using System.Linq;
using venmar.ui;
using venmar.util;
using Xunit;
using Xunit.Abstractions;
using game.render;
using game.rules.club;
using game.rules.core;
using game.screens;
using game.screens.online;
using game.tests.core;
using Main = game.screens.Main;

namespace game.tests.screens
{
    /// <summary>The game booted from the built content on the recording backend, as a player starts it.</summary>
    [Collection("Core")]
    public sealed class BootPlayTests : IDisposable
    {
        private readonly ITestOutputHelper output_;
        /// <summary>
        /// A random name per instance keeps the folders of different test cases apart, including
        /// those left by an earlier run.
        /// </summary>
        private readonly string root_ = Path.Combine(Path.GetTempPath(), "bootplay-" + Guid.NewGuid().ToString("N"));

        public BootPlayTests(ITestOutputHelper output) => output_ = output;

        /// <summary>
        /// Removes the content folder after the test; the rig, a using variable inside the test,
        /// has been disposed by then. An IOException, which includes a folder that was never made,
        /// doesn't turn a finished test into a failure.
        /// </summary>
        public void Dispose()
        {
            try
            {
                Directory.Delete(root_, true);
            }
            catch (IOException)
            {
            }
        }

        // The user's data folder (preferences and records) of one run, kept for the next.
        private static string KeepUserData(BootRig rig, string into)
        {
            // Paths are kept relative to the rig's root, so the files can go into the root of
            // another rig later. It has to be called while the first rig is still open.
            Directory.CreateDirectory(into);
            foreach (string file in Directory.GetFiles(rig.Scope.Root, "*", SearchOption.AllDirectories))
            {
                string target = Path.Combine(into, Path.GetRelativePath(rig.Scope.Root, file));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target, true);
            }
            return into;
        }

        /// <summary>
        /// The reverse of KeepUserData. Call it before Start, since the boot reads the records as
        /// it runs; files of the same name are overwritten.
        /// </summary>
        private static void RestoreUserData(BootRig rig, string from)
        {
            foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            {
                string target = Path.Combine(rig.Scope.Root, Path.GetRelativePath(from, file));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target, true);
            }
        }

        /// <summary>
        /// Looks through the texts the rig's screen has recorded, including those of screens
        /// already gone. Matching the beginning lets a status count with anything written after it,
        /// such as the waiting dots.
        /// </summary>
        private static bool ShowedText(BootRig rig, string text) => rig.Screen.Texts.Any(t => t.Text.StartsWith(Texts.LT(text), StringComparison.Ordinal));

        [Fact]
        public void TheGameBootsFromTheBuiltContentToTheTitle()
        {
            string data = BuiltContent.CopyTo(root_);
            output_.WriteLine("stand-ins for sets not drawn yet: " + string.Join(", ", BuiltContent.AddStandIns(data)));
            using BootRig rig = new BootRig(root_);
            rig.Start();
            // This is true for a stopped boot too, so the next check separates the title from an
            // error and puts the boot's own error into the message.
            Assert.True(rig.FramesUntil(rig.Settled), "the boot neither reached the title nor stopped");
            Assert.True(rig.Forms.GetTopForm() is TitleForm, "the boot stopped: " + rig.Boot.error_ + " " + rig.Boot.e_);
            Assert.Equal(BootForm.STATE_FINISH, rig.Boot.state_);
            // One more frame gives the title, which may have only just come to the top, a chance
            // to draw before draw_ is checked.
            rig.Frame();
            TitleForm title = Assert.IsType<TitleForm>(rig.Forms.GetTopForm());
            Assert.Same(rig.Hub.frmTitle_, title);
            Assert.True(title.draw_ > 0, "the title drew no frame");
            // the boot form has been finished and gave back its loading screen's set
            Assert.Null(rig.Boot.resLoad_);
            Assert.NotNull(rig.Hub.resCom_);
            Assert.NotEmpty(rig.Hub.sysSave_!.bins![AppData.SYSSAVEB_IMG_ATLAS]!);
            // The boot count of a fresh system save is 1 after its first start; the two-start test
            // below sees it reach 2.
            Assert.Equal(1, rig.Hub.sysSave_.ints![AppData.SYSSAVEI_BOOT_NUM]);
            Assert.NotEmpty(rig.Hub.playerData_);
        }

        /// <summary>
        /// Two rigs run one after the other on the same content, with the user data carried over by
        /// hand. The first has to make the records and store the atlas hints; the second has to
        /// find and use them, which shows in the log and in the status text.
        /// </summary>
        [Fact]
        public void AFirstStartMakesTheRecordsAndKeepsTheAtlasHints_WhichTheNextStartUses()
        {
            BuiltContent.Prepare(root_);
            string user = Path.Combine(root_, "user");
            long firstMillis, secondMillis;
            using (BootRig rig = new BootRig(root_))
            {
                // Logging is switched on before Start, because the checks for the hint mode line
                // read the log. Without it the DoesNotContain below would pass whatever the boot
                // did.
                Config.PRINT = MyConfig.PRINT = true;
                DateTime start = DateTime.UtcNow;
                rig.Start();
                Assert.True(rig.FramesUntil(rig.Settled));
                // The times of both starts go to the test output and aren't compared, so a slow
                // machine can't fail the test.
                firstMillis = (long)(DateTime.UtcNow - start).TotalMilliseconds;
                output_.WriteLine("first start: " + firstMillis + " ms, " + rig.Boot.error_);

                // the five records of store 0, the currency of a Japanese desktop
                RecordStore store = RecordStore.OpenRecordStore(AppData.RS_SYSTEM);
                Assert.Equal(5, store.GetNumRecords());
                Assert.Equal(0, rig.Hub.sysSave_!.ints![AppData.SYSSAVEI_CURRENCY]);
                // the status reads "first start" until the hints are kept
                Assert.True(ShowedText(rig, BootForm.STATUS_FIRST_START));
                Assert.DoesNotContain("[ use hint mode ]", rig.Scope.LogText.ToString());

                // every set of the list is in the hub, and the friend screens' set
                foreach (int[] entry in BootForm.LOAD_LIST)
                {
                    // The first number of an entry is the set's id, which also indexes the file
                    // names, so a failure names the archive.
                    Assert.True(BootForm.GetResource(entry[0]) != null, AppData.RSFILENAMES[entry[0]] + " was not loaded");
                }
                Assert.NotNull(FriendData.GetInstance().resFriend_);
                Assert.NotEmpty(AppData.talks_);
                Assert.NotEmpty(rig.Hub.newsTitles_);
                Assert.NotEmpty(UserData.TALK_SCHARA_NAME);

                // the hints are written into the stored system save
                Property stored = new Property();
                // Reads the record back from the store rather than from the hub, because hints
                // held in memory alone would be lost to the next start.
                stored.Load(RecordStore.ReadRecord(AppData.RS_SYSTEM, AppData.RSSYS_SYSSAVE)!);
                Assert.NotEmpty(stored.bins![AppData.SYSSAVEB_IMG_ATLAS]!);
                Assert.True(rig.Forms.GetTopForm() is TitleForm, "the boot stopped: " + rig.Boot.e_);
                rig.Frame();
                KeepUserData(rig, user);
            }

            using (BootRig rig = new BootRig(root_))
            {
                Config.PRINT = MyConfig.PRINT = true;
                // Comes before Start; otherwise the boot would find no records and go through a
                // first start again.
                RestoreUserData(rig, user);
                DateTime start = DateTime.UtcNow;
                rig.Start();
                Assert.True(rig.FramesUntil(rig.Settled));
                secondMillis = (long)(DateTime.UtcNow - start).TotalMilliseconds;
                output_.WriteLine("second start: " + secondMillis + " ms");
                Assert.True(rig.Forms.GetTopForm() is TitleForm, "the boot stopped: " + rig.Boot.e_);
                Assert.Equal(2, rig.Hub.sysSave_!.ints![AppData.SYSSAVEI_BOOT_NUM]);
                Assert.Contains("[ use hint mode ]", rig.Scope.LogText.ToString());
                Assert.True(ShowedText(rig, BootForm.STATUS_STARTING));
                // Both statuses are checked, since the recorded texts would show a first-start
                // message even if it had appeared for a single frame.
                Assert.False(ShowedText(rig, BootForm.STATUS_FIRST_START));
                // Still five: the second start reuses the records instead of adding new ones.
                Assert.Equal(5, RecordStore.OpenRecordStore(AppData.RS_SYSTEM).GetNumRecords());
            }
        }

        // The system save of an earlier build (the save fixtures'), whose service record ends after the client's
        // own fields: the game boots on it to the title.
        [Fact]
        public void TheGameBootsToTheTitleOnTheSystemSaveOfAnEarlierBuild()
        {
            string data = BuiltContent.CopyTo(root_);
            BuiltContent.AddStandIns(data);
            using BootRig rig = new BootRig(root_);
            Directory.CreateDirectory(rig.Scope.Records);
            // The fixture is copied as a finished record file, bypassing RecordStore, so the boot
            // meets the bytes just as the earlier build wrote them.
            File.Copy(Path.Combine(SaveFixtureTests.Folder, SaveFixtureTests.SYSTEM), rig.Scope.RecordFile(AppData.RSSYS_SYSSAVE), true);
            foreach (int record in new[] { AppData.RSSYS_SAVE1, AppData.RSSYS_SAVE2, AppData.RSSYS_AUTO1, AppData.RSSYS_AUTO2 })
            {
                // The other four of the five records exist but are empty, which stands for a
                // player with a system save and no saved club.
                File.WriteAllBytes(rig.Scope.RecordFile(record), Array.Empty<byte>());
            }
            rig.Start();
            Assert.True(rig.FramesUntil(rig.Settled), "the boot neither reached the title nor stopped");
            Assert.True(rig.Forms.GetTopForm() is TitleForm, "the boot stopped: " + rig.Boot.error_ + " " + rig.Boot.e_);
            // A start adds one to the stored count, so 2 shows that the fixture's save was read; a
            // newly made save would give 1.
            Assert.Equal(2, rig.Hub.sysSave_!.ints![AppData.SYSSAVEI_BOOT_NUM]);
        }

        // A receive of a data transfer killed after slot 1 was written and before the system save: the boot
        // finishes it before it reads the system save, and the title offers the received club, whole. Here the
        // new club of the save fixtures is received over the one that has built and practised.
        [Fact]
        public void AReceiveKilledHalfWay_IsFinishedByTheBootBeforeTheTitle()
        {
            string data = BuiltContent.CopyTo(root_);
            BuiltContent.AddStandIns(data);
            using BootRig rig = new BootRig(root_);
            static byte[] Fixture(string name) => File.ReadAllBytes(Path.Combine(SaveFixtureTests.Folder, name));
            // the record key the boot sets, for the fixtures
            Encrypter.SetEncryptionKey(GameSettings.RecordKeyBytes());
            RecordStore store = RecordStore.OpenRecordStore(AppData.RS_SYSTEM);
            AppData hub = AppData.GetInstance();
            hub.InitSystemSaveData();
            // The device's own system save is stored first and changed in memory afterwards. The
            // stored one lacks the clear, the received one has it, and the value 1 checked at the
            // end can only come from the transfer.
            store.WriteRecord(AppData.RSSYS_SYSSAVE, hub.sysSave_!.ToByteArray());
            File.WriteAllBytes(rig.Scope.RecordFile(AppData.RSSYS_SAVE1), Fixture("normal"));
            foreach (int record in new[] { AppData.RSSYS_SAVE2, AppData.RSSYS_AUTO1, AppData.RSSYS_AUTO2 })
            {
                File.WriteAllBytes(rig.Scope.RecordFile(record), Array.Empty<byte>());
            }
            // the other device's system save says it was cleared once
            hub.sysSave_.ints![AppData.SYSSAVEI_CLEARNUM] = 1;
            byte[] system = hub.sysSave_.ToByteArray();
            // The received club is handed over without its record frame, the same form ReadRecord
            // returns at the end of the test.
            byte[] club = RecordStore.Unframe(Fixture("newclub"), null);
            // a receive reads the club as the game loads it: with the tables the boot of the other run loaded
            game.tests.support.ContentTables.Load(hub);
            AppData.transferStepHook_ = step =>
            {
                // The hook throws at the step of the system save record, after slot 1 has been
                // written, and so leaves the transfer half done.
                if (step == "record " + AppData.RSSYS_SYSSAVE)
                {
                    throw new OperationCanceledException("killed");
                }
            };
            try
            {
                Assert.Throws<OperationCanceledException>(() => hub.WriteReceivedSaves(system, club, "", false));
            }
            finally
            {
                // The hook is static; left in place it would stay active for the boot below and
                // for later tests.
                AppData.transferStepHook_ = null;
            }
            // The one job file left behind is what tells the next boot that a transfer is
            // unfinished; the boot has to remove it once done.
            Assert.Single(Directory.GetFiles(rig.Scope.Records, "*.job"));

            rig.Start();
            Assert.True(rig.FramesUntil(rig.Settled), "the boot neither reached the title nor stopped");
            Assert.True(rig.Forms.GetTopForm() is TitleForm, "the boot stopped: " + rig.Boot.error_ + " " + rig.Boot.e_);
            Assert.Empty(Directory.GetFiles(rig.Scope.Records, "*.job"));
            Assert.Equal(1, rig.Hub.sysSave_!.ints![AppData.SYSSAVEI_CLEARNUM]);
            Assert.Equal(300, rig.Hub.Get_saveSummary(0, false).Date);
            Assert.Equal("10000", rig.Hub.Get_saveSummary(0, false).Money);
            Assert.Equal(club, RecordStore.OpenRecordStore(AppData.RS_SYSTEM).ReadRecord(AppData.RSSYS_SAVE1));
            // The club that was overwritten survives as a copy under the transfer's own name,
            // compared here as raw file bytes with its frame.
            Assert.Equal(Fixture("normal"), File.ReadAllBytes(Path.Combine(rig.Scope.Records, AppData.TransferCopyName(1, AppData.RSSYS_SAVE1))));
        }

        [Theory]
        [InlineData("com.dat")]
        [InlineData("basket_player_face.dat")]
        [InlineData("xls.dat")]
        [InlineData("friend.dat")]
        public void AMissingArchiveIsAnErrorScreenNamingIt_AndClosingItEndsTheGame(string file)
        {
            BuiltContent.Prepare(root_, data => File.Delete(Path.Combine(data, file)));
            using BootRig rig = new BootRig(root_);
            rig.Start();
            Assert.True(rig.FramesUntil(rig.Settled));
            Assert.Equal(BootForm.STATE_ERROR, rig.Boot.state_);
            Dialog dialog = Assert.IsType<Dialog>(Dialog.current_);
            Assert.Contains(file, dialog.Text);
            Assert.Equal(Texts.LT(Main.ERROR_TITLE), dialog.Title);
            // the boot's own screen says that the game could not start, beneath the box
            rig.Frame();
            Assert.True(ShowedText(rig, BootForm.START_FAILED_TEXT));

            dialog.Close(Dialog.BUTTON_OK);
            // Closing the box ends the game over several frames: first the form stack empties,
            // then the quit request is checked.
            Assert.True(rig.FramesUntil(() => rig.Forms.GetFormsNum() == 0, 5000));
            Assert.True(rig.Scope.Engine.quitRequests > 0);
        }

        // Rewrites an archive of the data folder as a damaged disk or copy would leave it.
        private static void Damage(string data, string file, Func<byte[], byte[]> damage)
        {
            string path = Path.Combine(data, file);
            byte[] key = GameSettings.RecordKeyBytes();
            File.WriteAllBytes(path, JarPacker.Scramble(damage(JarPacker.Unscramble(File.ReadAllBytes(path), key)), key));
        }

        // The archive with the place of one entry's block pointing past its data.
        private static byte[] BreakEntry(byte[] archive, string entry)
        {
            var entries = JarPacker.ReadEntries(archive);
            // The walk starts at byte 12, after the head, and steps over the names to reach the
            // list of places, four bytes per entry. With the two entries a.txt and b.txt it ends
            // at 12 + 9 + 9 = 30, and the second place is at 34.
            int count = entries.Count, at = 12, index = entries.FindIndex(e => e.Key == entry);
            foreach (var e in entries)
            {
                // Counts UTF-8 bytes rather than characters, because a name outside ASCII takes
                // more bytes than it has letters.
                at += 4 + System.Text.Encoding.UTF8.GetByteCount(e.Key);
            }
            byte[] broken = (byte[])archive.Clone();
            int offset = at + 4 * index;
            // With the high byte first, 0x7F makes the place at least 0x7F000000, about 2.1
            // billion: far past the data, yet still positive as an int.
            broken[offset] = 0x7F;
            // Fails the test if the entry isn't in the archive; FindIndex would give -1 and the
            // byte changed would belong to something else.
            Assert.True(count > index && index >= 0);
            return broken;
        }

        [Theory]
        [InlineData("map.dat", "cut", "map.dat")]
        [InlineData("map.dat", "head", "map.dat")]
        [InlineData("xls.dat", "entry", "talk.txt")]
        [InlineData("xls.dat", "cut", "xls.dat")]
        public void ADamagedArchiveIsAnErrorScreenNamingIt(string file, string damage, string named)
        {
            // "cut" keeps the first two thirds, "head" overwrites the first 12 bytes, and "entry"
            // breaks the place of the file given in named. For the first two, named repeats the
            // archive; for the last it is the table inside, and the dialog must show both.
            BuiltContent.Prepare(root_, data => Damage(data, file, bytes => damage switch
            {
                "cut" => bytes[..(bytes.Length * 2 / 3)],
                "head" => Enumerable.Repeat((byte)0x55, 12).Concat(bytes.Skip(12)).ToArray(),
                _ => BreakEntry(bytes, named),
            }));
            using BootRig rig = new BootRig(root_);
            rig.Start();
            Assert.True(rig.FramesUntil(rig.Settled));
            Assert.Equal(BootForm.STATE_ERROR, rig.Boot.state_);
            Dialog dialog = Assert.IsType<Dialog>(Dialog.current_);
            Assert.Contains(file + ": ", dialog.Text);
            Assert.Contains(named, dialog.Text);
        }

        [Fact]
        public void ATableThatDoesNotParseIsNamed_AndAMissingLoadingPictureOnlyLeavesTheScreenPlain()
        {
            BuiltContent.Prepare(root_, data =>
            {
                // Two faults in one boot: without its loading picture it must carry on far enough
                // to reach the broken table, and the error shown must be about the table.
                File.Delete(Path.Combine(data, "load.dat"));
                string xls = Path.Combine(data, "xls.dat");
                byte[] key = GameSettings.RecordKeyBytes();
                var entries = JarPacker.ReadEntries(JarPacker.Unscramble(File.ReadAllBytes(xls), key));
                int i = entries.FindIndex(e => e.Key == "stadium.txt");
                // Replaces the table with a single row of two fields, the second not a number; the
                // archive around it stays well formed, so the parser is what fails.
                entries[i] = new(entries[i].Key, System.Text.Encoding.UTF8.GetBytes("0\tbroken"));
                File.WriteAllBytes(xls, JarPacker.Scramble(JarPacker.Pack(entries), key));
            });
            using BootRig rig = new BootRig(root_);
            Config.PRINT = MyConfig.PRINT = true;
            rig.Start();
            Assert.True(rig.FramesUntil(rig.Settled));
            Assert.Null(rig.Boot.resLoad_);
            Assert.Contains("stadium.txt", Dialog.current_!.Text);
            Assert.Contains("load.dat", rig.Scope.LogText.ToString());
        }
    }
}
