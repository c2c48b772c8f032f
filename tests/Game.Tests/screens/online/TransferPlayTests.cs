using System;
using System.IO;
using System.Linq;
using System.Threading;
using game.rules.core;
using game.screens;
using game.screens.online;
using game.tests.support;
using game.view;
using venmar.util;
using Xunit;

namespace game.tests.screens.online
{
    /// <summary>
    /// The data transfer as a player reaches it from the title: a club sent from one data folder through the
    /// file and received in another, the cancel of a sent transfer, a failure, and the worker's guards.
    /// </summary>
    [Collection("Core")]
    public sealed class TransferPlayTests : IDisposable
    {
        private readonly Action<string, int, zbt.panel.MainPanel.OnFinishMethod> entry_ = MigrationScreen.showCodeEntry_;
        private readonly Func<int, object?, object?>? work_ = MigrationScreen.work_;
        private string? typed_;

        public TransferPlayTests()
        {
            // the code entry answers with what the test typed (null: the player cancelled it)
            MigrationScreen.showCodeEntry_ = (label, max, done) => done(typed_ != null && typed_.Length <= max ? typed_ : null);
        }

        public void Dispose()
        {
            MigrationScreen.showCodeEntry_ = entry_;
            MigrationScreen.work_ = work_;
        }

        // The transfer's button on the title, tapped as a finger does.
        private static MigrationScreen OpenFromTitle(TitleRig rig)
        {
            venmar.surface.TouchComponent? button = GameHarness.Touch(GameView.ID_DLGSEL, TitleForm.MIGRATION_BUTTON_VALUE);
            Assert.NotNull(button);
            rig.Tap(button!.x + button.width / 2f, button.y + button.height / 2f);
            SubForm form = Assert.IsType<SubForm>(rig.Top);
            Assert.Equal(SubForm.TYPE_MIGRATION, form.type_);
            return Assert.IsType<MigrationScreen>(form.Screen);
        }

        private static void FramesUntil(TitleRig rig, Func<bool> done, int max = 400)
        {
            for (int i = 0; i < max && !done(); i++)
            {
                rig.Frames(1);
                Thread.Sleep(2);
            }
            Assert.True(done(), "on top: " + rig.Top + " " + (rig.Top as SubForm)?.text_ + " state " + Migration.State);
        }

        private static SubForm TopDialog(TitleRig rig) => Assert.IsType<SubForm>(rig.Top);

        [Fact]
        public void A_club_moves_from_one_data_folder_to_another_through_the_file()
        {
            byte[] file;
            string code;
            using (TitleRig a = TitleRig.WithClub("ミナミクラブ"))
            {
                MigrationScreen screen = OpenFromTitle(a);
                Assert.True(a.Drew(Texts.LT(MigrationScreen.ROW_SEND)));
                // the instructions name the data folder by its full path (broken into lines where it is long)
                string folder = Path.GetFullPath(a.Game.Scope.Root);
                string drawn = string.Concat(a.Game.TextBoxes.Select(t => t.Text));
                Assert.True(drawn.Contains(Texts.LT(MigrationScreen.FOLDER_LINE).Replace("<0>", folder, StringComparison.Ordinal), StringComparison.Ordinal), a.Game.AllTexts());
                a.Press(venmar.util.Canvas.KEY_SELECT);         // send: the question
                a.Press(venmar.util.Canvas.KEY_SELECT);         // "はい"
                FramesUntil(a, () => Migration.IsMigrationStarted());
                code = Migration.Code;
                Assert.Equal(0, a.hub.sysSave_!.ints![AppData.SYSSAVEI_MIGRATION_STATE]);
                string path = Path.Combine(folder, MigrationTransfer.FileName(code));
                file = File.ReadAllBytes(path);
                a.Frames(2);
                // the notice names the code, the file and the folder it is in
                Assert.Contains(code, TopDialog(a).text_);
                Assert.Contains(MigrationTransfer.FileName(code), TopDialog(a).text_);
                Assert.Contains(folder, TopDialog(a).text_);
                a.Press(venmar.util.Canvas.KEY_SELECT);
                // the title now shows the code instead of its menu, and offers the cancel key
                a.Frames(2);
                Assert.Same(a.Title, a.Top);
                Assert.Equal(AppData.softLabels_[AppData.SOFT_CANCEL], a.Title.GetRightSoftLabel());
            }
            using (TitleRig b = TitleRig.WithClub("キタクラブ"))
            {
                File.WriteAllBytes(Path.Combine(b.Game.Scope.Root, MigrationTransfer.FileName(code)), file);
                b.hub.frmBoot_ = null;
                OpenFromTitle(b);
                b.Press(venmar.util.Canvas.KEY_DOWN);           // receive
                typed_ = code.ToLowerInvariant();
                b.Press(venmar.util.Canvas.KEY_SELECT);         // the code entry, answered
                FramesUntil(b, () => b.Top is SubForm { type_: SubForm.TYPE_DIALOG } d && d.text_ == Texts.LT(MigrationScreen.TEXT_COMPLETE));
                b.Press(venmar.util.Canvas.KEY_SELECT);
                b.Frames(2);
                Assert.True(b.hub.LoadSystem());
                Assert.Equal("ミナミクラブ", b.hub.sysSave_!.strs![AppData.SYSSAVES_SAVE1_NAME]);
                b.hub.LoadGame(0, false);
                Assert.Equal("ミナミクラブ", b.hub.save_!.strs![AppData.SAVES_NAME]);
                Assert.Equal(-1, b.hub.sysSave_.ints![AppData.SYSSAVEI_MIGRATION_STATE]);
                // the file is marked taken: receiving it again finds nothing
                Assert.False(File.Exists(Path.Combine(b.Game.Scope.Root, MigrationTransfer.FileName(code))));
                Assert.True(File.Exists(Path.Combine(b.Game.Scope.Root, MigrationTransfer.TakenName(code))));
            }
        }

        [Fact]
        public void A_cancelled_code_entry_starts_nothing_and_a_failed_receive_closes_with_its_notice()
        {
            using TitleRig rig = TitleRig.WithClub("ミナミクラブ");
            byte[] slot = File.ReadAllBytes(rig.Game.Scope.RecordFile(AppData.RSSYS_SAVE1));
            MigrationScreen screen = OpenFromTitle(rig);
            rig.Press(venmar.util.Canvas.KEY_DOWN);
            typed_ = null;
            rig.Press(venmar.util.Canvas.KEY_SELECT);
            Assert.Equal(MigrationScreen.MIGRATION_STEP_SELECT, screen.processStep_);
            Assert.Null(screen.th_);

            typed_ = "ABCDEFGH2345";                              // no file carries this code
            rig.Press(venmar.util.Canvas.KEY_SELECT);
            FramesUntil(rig, () => rig.Top is SubForm { type_: SubForm.TYPE_DIALOG });
            Assert.Equal(Texts.LT(MigrationScreen.TEXT_NO_FILE), TopDialog(rig).text_);
            Assert.DoesNotContain(screen.Form, GameHarness.Alive());
            Assert.Equal(slot, File.ReadAllBytes(rig.Game.Scope.RecordFile(AppData.RSSYS_SAVE1)));
            Assert.Equal(-1, rig.hub.sysSave_!.ints![AppData.SYSSAVEI_MIGRATION_STATE]);
        }

        [Fact]
        public void A_send_with_no_game_saved_in_the_first_slot_says_so_and_starts_nothing()
        {
            using TitleRig rig = new TitleRig(tables: true);
            RecordStore store = RecordStore.OpenRecordStore(AppData.RS_SYSTEM);
            while (store.GetNumRecords() <= AppData.RSSYS_AUTO2)
            {
                store.AddRecord(0);
            }
            rig.hub.NewGame(1, "キタクラブ");
            Assert.True(rig.hub.SaveGameOrTell(false));
            rig.hub.save_ = null;
            rig.Frames(2);
            OpenFromTitle(rig);
            rig.Press(venmar.util.Canvas.KEY_SELECT);         // send: the question
            rig.Press(venmar.util.Canvas.KEY_SELECT);         // "はい"
            FramesUntil(rig, () => rig.Top is SubForm { type_: SubForm.TYPE_DIALOG } d && d.text_ != Texts.LT(MigrationScreen.TEXT_START));
            Assert.Equal(Texts.LT(MigrationScreen.TEXT_NOTHING_TO_SEND), TopDialog(rig).text_);
            Assert.False(Migration.IsMigrationStarted());
            Assert.Empty(Directory.GetFiles(rig.Game.Scope.Root, MigrationTransfer.FILE_PREFIX + "*"));
        }

        [Fact]
        public void The_cancel_from_the_title_ends_the_transfer_and_a_reply_equal_to_the_state_still_closes_the_screen()
        {
            using TitleRig rig = TitleRig.WithClub("ミナミクラブ");
            Migration.RecordSent("ABCDEFGH2345");
            rig.Frames(2);
            // the cancel key asks first; "はい" opens the transfer in its cancel step
            rig.Press(venmar.util.Canvas.KEY_SOFT2);
            Assert.Equal(Texts.LT(TitleForm.STR_MIGRATION_CANCEL), TopDialog(rig).text_);
            rig.Press(venmar.util.Canvas.KEY_LEFT);             // from "いいえ" to "はい"
            rig.Press(venmar.util.Canvas.KEY_SELECT);
            FramesUntil(rig, () => rig.Top is SubForm { type_: SubForm.TYPE_DIALOG } d && d.text_ == Texts.LT(MigrationScreen.TEXT_CANCELLED));
            Assert.False(Migration.IsMigrationStarted());

            // a state reply equal to what is stored: the screen leaves all the same, with nothing to say
            rig.Press(venmar.util.Canvas.KEY_SELECT);
            MigrationScreen.work_ = (mode, arg) => -1;
            SubForm again = MigrationScreen.Proc_cancelMigration();
            FramesUntil(rig, () => GameHarness.Alive().All(f => f != again));
            Assert.Same(rig.Title, rig.Top);
        }

        // A transfer that the other device has read (state 1) keeps its cancel key on the title's code panel:
        // it asks first, and "はい" ends the transfer.
        [Fact]
        public void After_the_other_device_read_the_data_the_title_keeps_the_cancel_key()
        {
            using TitleRig rig = TitleRig.WithClub("ミナミクラブ");
            Migration.RecordSent("ABCDEFGH2345");
            Migration.RecordState(Migration.MIGRATION_COMPLETE);
            rig.Frames(2);
            // the panel of the completed transfer, with its code
            Assert.Contains("ABCDEFGH2345", rig.Game.AllTexts());
            Assert.Equal(AppData.softLabels_[AppData.SOFT_NONE], rig.Title.GetLeftSoftLabel());
            Assert.Equal(AppData.softLabels_[AppData.SOFT_CANCEL], rig.Title.GetRightSoftLabel());
            rig.Press(venmar.util.Canvas.KEY_SOFT2);
            Assert.Equal(Texts.LT(TitleForm.STR_MIGRATION_CANCEL), TopDialog(rig).text_);
            rig.Press(venmar.util.Canvas.KEY_LEFT);             // from "いいえ" to "はい"
            rig.Press(venmar.util.Canvas.KEY_SELECT);
            FramesUntil(rig, () => rig.Top is SubForm { type_: SubForm.TYPE_DIALOG } d && d.text_ == Texts.LT(MigrationScreen.TEXT_CANCELLED));
            Assert.False(Migration.IsMigrationStarted());
        }

        // A damaged file received from the title: the notice says that the file is damaged and the club stays,
        // whether the damage shows on reading it (a flipped bit fails the checksum) or only when its club is
        // loaded (a block of the club cut in half, under a checksum that holds).
        [Theory]
        [InlineData("a flipped bit")]
        [InlineData("a block of the club cut in half")]
        public void A_damaged_file_is_refused_with_its_notice_and_the_club_stays(string fault)
        {
            using TitleRig rig = TitleRig.WithClub("ミナミクラブ");
            byte[] slot = File.ReadAllBytes(rig.Game.Scope.RecordFile(AppData.RSSYS_SAVE1));
            byte[] system = File.ReadAllBytes(rig.Game.Scope.RecordFile(AppData.RSSYS_SYSSAVE));
            byte[] good = MigrationTransfer.BuildPayload();
            byte[][] blocks = MigrationTransfer.ParsePayload(good, MigrationTransfer.OwnPackage());
            byte[] file;
            if (fault == "a flipped bit")
            {
                file = (byte[])good.Clone();
                file[file.Length / 2] ^= 0x10;
            }
            else
            {
                Property club = AppData.NewGameSave();
                club.LoadWhole(blocks[MigrationTransfer.BLOCK_SLOT1]);
                byte[] players = club.bins![AppData.SAVEB_PLAYERDATA]!;
                club.bins[AppData.SAVEB_PLAYERDATA] = players.AsSpan(0, players.Length / 2).ToArray();
                file = MigrationTransfer.Seal(MigrationTransfer.Pack(blocks[0], club.ToByteArray(), blocks[2]));
            }
            File.WriteAllBytes(Path.Combine(rig.Game.Scope.Root, MigrationTransfer.FileName("ABCDEFGH2345")), file);
            OpenFromTitle(rig);
            rig.Press(venmar.util.Canvas.KEY_DOWN);             // receive
            typed_ = "ABCDEFGH2345";
            rig.Press(venmar.util.Canvas.KEY_SELECT);
            FramesUntil(rig, () => rig.Top is SubForm { type_: SubForm.TYPE_DIALOG });
            Assert.Equal(Texts.LT(MigrationScreen.TEXT_DAMAGED), TopDialog(rig).text_);
            Assert.Equal(slot, File.ReadAllBytes(rig.Game.Scope.RecordFile(AppData.RSSYS_SAVE1)));
            Assert.Equal(system, File.ReadAllBytes(rig.Game.Scope.RecordFile(AppData.RSSYS_SYSSAVE)));
            Assert.Empty(Directory.GetFiles(rig.Game.Scope.Records, "transfer*"));
            // the club still loads from its slot
            rig.hub.LoadGame(0, false);
            Assert.Equal("ミナミクラブ", rig.hub.save_!.strs![AppData.SAVES_NAME]);
        }

        [Fact]
        public void A_result_of_a_request_that_a_newer_one_replaced_is_dropped()
        {
            using TitleRig rig = TitleRig.WithClub("ミナミクラブ");
            MigrationScreen screen = OpenFromTitle(rig);
            using ManualResetEventSlim release = new ManualResetEventSlim();
            MigrationScreen.work_ = (mode, arg) =>
            {
                if ((string?)arg == "OLD")
                {
                    // a stale worker that outlives its stop
                    while (true)
                    {
                        try
                        {
                            release.Wait();
                            return 1;
                        }
                        catch (ThreadInterruptedException)
                        {
                        }
                    }
                }
                return 0;
            };
            screen.ThreadStart(MigrationScreen.MIGRATION_THREAD_STATE, "OLD");
            screen.ThreadStart(MigrationScreen.MIGRATION_THREAD_STATE, "NEW");
            FramesUntilState(screen, MigrationScreen.THSTATE_SUCCESS);
            release.Set();
            Thread.Sleep(50);
            Assert.Equal(0, screen.thResult_);
            Assert.Equal(MigrationScreen.THSTATE_SUCCESS, screen.threadState_);
        }

        private static void FramesUntilState(MigrationScreen screen, int state)
        {
            for (int i = 0; i < 500 && screen.threadState_ != state; i++)
            {
                Thread.Sleep(5);
            }
            Assert.Equal(state, screen.threadState_);
        }
    }
}
