/*
 * Runs the boot over a system save prepared by the test, then checks the save it leaves, the
 * requests it sends and the dialog it stops at. A test makes its BootRig, writes the save with
 * StoreSystemSave, starts the boot, lets frames pass until it settles, and reads the record back
 * with StoredSystemSave; the first-start test stores nothing. The resource folder holds no
 * archive, so a dialog naming xls.dat is the sign that the boot got past the network and began
 * loading. The record store and the current dialog are static, so the Core collection keeps these
 * tests from running side by side.
 */
using System;
using System.IO;
using System.Linq;
using venmar.ui;
using venmar.util;
using Xunit;
using game.rules.core;
using game.screens;
using game.tests.core;

namespace game.tests.screens
{
    /// <summary>The boot's first steps over a stored system save: its fixes, the registration countdown, offline and online.</summary>
    [Collection("Core")]
    public sealed class BootStartTests : IDisposable
    {
        // An empty resource folder: the boot's steps before loading run, then it names the missing archive.
        private readonly string root_ = Path.Combine(Path.GetTempPath(), "bootstart-" + Guid.NewGuid().ToString("N"));

        /// <summary>
        /// xUnit builds a new instance for each test case, so every case gets a folder of its own
        /// with an empty Data inside.
        /// </summary>
        public BootStartTests() => Directory.CreateDirectory(Path.Combine(root_, "Data"));

        public void Dispose()
        {
            try
            {
                // A file still held open raises an IOException, which is swallowed so that cleanup
                // does not fail the test; other kinds, such as UnauthorizedAccessException, still
                // get out.
                Directory.Delete(root_, true);
            }
            catch (IOException)
            {
            }
        }

        // A system save of defaults with the test's changes, stored where the game keeps it.
        private static void StoreSystemSave(Action<Property> edit)
        {
            // The boot has not started when this runs, so the helper readies the store itself:
            // key, mode and setup come before the write.
            Encrypter.SetEncryptionKey(GameSettings.RecordKeyBytes());
            RecordStore.SetPreferenceMode(true);
            RecordStore.Setup();
            byte[]?[] bins = Enumerable.Range(0, AppData.SYSSAVE_BINS).Select(_ => (byte[]?)Array.Empty<byte>()).ToArray();
            // The defaults are static arrays, so they are cloned; an edit made on them directly
            // would carry over into later tests.
            Property save = new Property(null, (int[])AppData.SYSSAVE_INTS.Clone(), (long[])AppData.SYSSAVE_LONGS.Clone(), (string?[])AppData.SYSSAVE_STRS.Clone(), bins);
            edit(save);
            RecordStore.WriteRecord(AppData.RS_SYSTEM, AppData.RSSYS_SYSSAVE, save.ToByteArray());
            // The damage test opens the record's file right after this helper returns, so the
            // record has to be on disk by then.
            PlayerPrefs.Save();
        }

        private static Property StoredSystemSave()
        {
            // Reads the record and not the boot's memory, so the assertions see what was really
            // written back.
            Property p = new Property();
            p.Load(RecordStore.ReadRecord(AppData.RS_SYSTEM, AppData.RSSYS_SYSSAVE)!);
            return p;
        }

        /// <summary>
        /// Pad modes 3 and -1 both become 1, while 0 and 2 stay. The version is raised but not
        /// lowered: 146 and 0 become 147, and 200 is left alone.
        /// </summary>
        [Theory]
        [InlineData(3, 1, 146, 147)]
        [InlineData(-1, 1, 147, 147)]
        [InlineData(0, 0, 200, 200)]
        [InlineData(2, 2, 0, 147)]
        public void APadModeOutsideItsRangeAndAnOldDataVersionAreMended(int pad, int padAfter, int version, int versionAfter)
        {
            using BootRig rig = new BootRig(root_);
            StoreSystemSave(s =>
            {
                s.ints![AppData.SYSSAVEI_PADMODE] = pad;
                s.ints[AppData.SYSSAVEI_VER] = version;
            });
            rig.Start();
            Assert.True(rig.FramesUntil(rig.Settled));
            Property stored = StoredSystemSave();
            Assert.Equal(padAfter, stored.ints![AppData.SYSSAVEI_PADMODE]);
            Assert.Equal(versionAfter, stored.ints[AppData.SYSSAVEI_VER]);
            // a stored save is no first start: no other records were made
            Assert.Equal(1, RecordStore.OpenRecordStore(AppData.RS_SYSTEM).GetNumRecords());
        }

        [Fact]
        public void OfflineTheVersionCheckIsSkippedAndTheBootGoesOnToLoad()
        {
            using BootRig rig = new BootRig(root_);
            // Counting 1 down gives 0, which makes the registration due. Without a server no
            // request is made and the 0 stays stored, so it is due again at the next start.
            StoreSystemSave(s => s.ints![AppData.SYSSAVEI_REGIST_WAIT] = 1);
            rig.Start();
            Assert.True(rig.FramesUntil(rig.Settled));
            // it went on loading and stopped at the missing data archive, not at the network
            Assert.Contains("xls.dat", Dialog.current_!.Text);
            Assert.Empty(rig.Boot.regist_);
            Assert.Equal(0, StoredSystemSave().ints![AppData.SYSSAVEI_REGIST_WAIT]);
        }

        [Fact]
        public void WithAServerTheCountdownLeadsToTheRegistrationAndStartsAgainAtOne()
        {
            using BootRig rig = new BootRig(root_);
            using GameServer server = new GameServer(r => r.Script == "regist.php" ? "OK\n1\n100" : "OK\n");
            StoreSystemSave(s => s.ints![AppData.SYSSAVEI_REGIST_WAIT] = 1);
            rig.Start();
            Assert.True(rig.FramesUntil(rig.Settled));
            // The server would answer other scripts with a bare OK, but exactly one request may
            // arrive.
            ServerRequest seen = Assert.Single(server.Requests);
            Assert.Equal("regist.php", seen.Script);
            // The first line of the reply is its status and is cut off; the boot keeps the rest.
            Assert.Equal("1\n100", System.Text.Encoding.UTF8.GetString(rig.Boot.regist_));
            // A registration that succeeds sets the countdown back to 1, where the offline boot
            // leaves 0.
            Assert.Equal(1, StoredSystemSave().ints![AppData.SYSSAVEI_REGIST_WAIT]);
            Assert.Contains("xls.dat", Dialog.current_!.Text);
        }

        [Fact]
        public void ACountdownStillRunningMakesNoRequest()
        {
            using BootRig rig = new BootRig(root_);
            using GameServer server = new GameServer(_ => "OK\n1\n100");
            // 3 counts down to 2, which is not yet due, so the server stays unasked although it
            // would answer.
            StoreSystemSave(s => s.ints![AppData.SYSSAVEI_REGIST_WAIT] = 3);
            rig.Start();
            Assert.True(rig.FramesUntil(rig.Settled));
            Assert.Empty(server.Requests);
            Assert.Equal(2, StoredSystemSave().ints![AppData.SYSSAVEI_REGIST_WAIT]);
        }

        [Fact]
        public void AConfiguredServerThatFailsIsTheBootsError()
        {
            using BootRig rig = new BootRig(root_);
            using GameServer server = new GameServer(_ => "2\nmaintenance");
            // At 0 the registration is due in this very start, and the reply's first line is 2
            // instead of OK.
            StoreSystemSave(s => s.ints![AppData.SYSSAVEI_REGIST_WAIT] = 0);
            rig.Start();
            Assert.True(rig.FramesUntil(rig.Settled));
            Assert.Equal(BootForm.STATE_ERROR, rig.Boot.state_);
            // The dialog must carry the failure's own text: the boot stopped before it looked for
            // the archive.
            Assert.DoesNotContain("xls.dat", Dialog.current_!.Text);
            Assert.False(string.IsNullOrEmpty(Dialog.current_.Text));
        }

        [Fact]
        public void ADamagedSystemSaveIsOfferedForAReset_AndTheBootGoesOnWithTheNewOne()
        {
            using BootRig rig = new BootRig(root_);
            StoreSystemSave(_ => { });
            // the stored record damaged: its checksum no longer holds
            string file = rig.Scope.RecordFile(AppData.RSSYS_SYSSAVE);
            byte[] stored = File.ReadAllBytes(file);
            // An XOR with a value other than zero changes the byte whatever it held.
            stored[stored.Length - 1] ^= 0x5A;
            File.WriteAllBytes(file, stored);
            rig.Start();
            // Waits for a dialog and not for the settled state, because the boot needs an answer
            // here before it can go on.
            Assert.True(rig.FramesUntil(() => Dialog.current_ != null, 10000));
            // The text marks line breaks with a tag and the dialog with newlines, so the expected
            // text is converted first.
            Assert.Equal(Texts.LT(AppData.SYSSAVE_DAMAGED).Replace("<br>", "\n"), Dialog.current_!.Text);
            Dialog.current_.Close(Dialog.BUTTON_YES);
            // the boot goes on over the new system save, and stops at the missing data archive
            Assert.True(rig.FramesUntil(() => Dialog.current_ != null && Dialog.current_.Text.Contains("xls.dat"), 10000));
            Assert.Equal(147, StoredSystemSave().ints![AppData.SYSSAVEI_VER]);
        }

        [Theory]
        [InlineData("ja", 0)]
        [InlineData("en", 1)]
        public void AFirstStartMakesFiveRecordsWithTheCurrencyOfTheLanguage(string language, int currency)
        {
            using BootRig rig = new BootRig(root_);
            // No save is stored beforehand, so the boot makes the records itself, and the start
            // language picks the currency: 0 for ja, 1 for en.
            rig.Start(language);
            Assert.True(rig.FramesUntil(rig.Settled));
            Assert.Equal(5, RecordStore.OpenRecordStore(AppData.RS_SYSTEM).GetNumRecords());
            Property stored = StoredSystemSave();
            Assert.Equal(currency, stored.ints![AppData.SYSSAVEI_CURRENCY]);
            Assert.Equal(147, stored.ints[AppData.SYSSAVEI_VER]);
        }
    }
}
