/*
 * Runs the application's main frame inside a test harness and checks its start-up, its translation
 * tables and what it does when a form throws. A test first calls Start, then Frames to run a
 * number of frames, and reads the outcome from the shared form stack, the current dialog, the
 * record files and the engine's quit counter. The crash tests push a form that throws from Update
 * or Draw, let a frame hit it, then answer the dialog that appeared. Language, asset and form
 * state is static, so Dispose has to put it back after each test.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using game.tests.support;
using venmar.engine;
using venmar.ui;
using venmar.util;
using Xunit;
using game.screens.online;
using game.rules.core;
using game.screens;
using game.view;
using Main = game.screens.Main;

namespace game.tests.screens
{
    /// <summary>A form whose update fails the way the test says.</summary>
    internal sealed class FailingForm : MyFormBase
    {
        private readonly Exception failure_;

        /// <summary>
        /// The exception is handed in ready-made, so a test chooses which branch of the crash
        /// handling it reaches by the exception's type and message.
        /// </summary>
        public FailingForm(Exception failure) : base(AppData.FORMID_SUB) => failure_ = failure;

        public override bool Update() => throw failure_;
    }

    /// <summary>
    /// xUnit does not run the tests of one collection in parallel with each other. That matters
    /// here because the form manager, the hub, the language tables and the asset root are static
    /// and shared.
    /// </summary>
    [Collection("Core")]
    public sealed class MainFrameTests : IDisposable
    {
        /// <summary>
        /// xUnit builds a new instance of the class for each test, so each one gets its own
        /// harness. StartNow is false because some tests set things up around the start; nothing
        /// runs until Start is called.
        /// </summary>
        private readonly GameHarness game_ = new GameHarness(new GameHarness.Options { Layouts = false, FreshScreens = false, StartNow = false });
        /// <summary>
        /// Field initialisers run in textual order, so this flag and the resource root below are
        /// captured after the harness is built and before the test body changes them.
        /// </summary>
        private readonly bool translate_ = Language.TranslateEnable;
        private readonly string resourceRoot_ = AssetReader.ResourceRoot;
        private CoreScope scope_ => game_.Scope;
        private RecordingDrawBackend backend_ => game_.Backend;
        /// <summary>
        /// Null until the harness has started; a test may use it only after Start.
        /// </summary>
        private Main? main_ => game_.Started ? game_.Main : null;

        public void Dispose()
        {
            // The translation tests fill both static tables, and entries left behind would
            // translate texts in later tests.
            Language.ClearTextTable();
            Language.ClearSoftLabelTable();
            Language.TranslateEnable = translate_;
            AssetReader.ResourceRoot = resourceRoot_;
            // Reset comes after the root is restored, the same order the archive test uses when it
            // switches roots. The harness goes last, once the statics are back.
            AssetReader.Reset();
            game_.Dispose();
        }

        private Main Start() => game_.Start();

        private void Frames(int n) => game_.Frames(n);

        private static FormManager Forms => FormManager.GetInstance();

        /// <summary>
        /// Forms still in use: those marked MODE_FINISH stay on the stack until a later frame
        /// removes them, so they are skipped, as are dialogs. It is a lazy iterator that reads the
        /// stack when the assertion enumerates it.
        /// </summary>
        private static IEnumerable<FormBase> Alive()
        {
            for (int i = 0; i < Forms.GetFormsNum(); i++)
            {
                FormBase f = Forms.GetForm(i);
                if (f.GetProcessMode() != FormBase.MODE_FINISH && f is not DialogForm)
                {
                    yield return f;
                }
            }
        }

        [Fact]
        public void TheGameStartsOnItsBootFormAndRunsFramesOnTheRecordingBackend()
        {
            Start();
            Frames(5);
            AppData hub = AppData.GetInstance();
            Assert.Same(Forms, IApplication.GetFormManager());
            // the boot form is the first form (its error box may stand above it: this folder has no archives)
            Assert.Same(hub.frmBoot_, Forms.GetForm(0));
            Assert.Equal(new[] { 240, 280 }, main_!.GetViewport());
            // the game's 20 frames a second, or the boot's own rate while it loads
            Assert.Contains(scope_.Engine.TargetFrameRate, new[] { 20, BootForm.LOADING_FRAME_RATE });
            Assert.Equal(0, scope_.Engine.VSyncCount);
            // The counter equals the argument of Frames, so starting the game does not itself
            // count as a loop.
            Assert.Equal(5, Forms.loopCounter_);
            Assert.True(hub.frmBoot_!.draw_ >= 2);
            Assert.NotEmpty(backend_.OfKind(DrawKind.Quad));
            // the game's settings drive the library, and an account key was made on the first start
            Assert.Equal(147, Config.APPLI_VERSION);
            Assert.Equal(12, LoginForm.GetKey().Length);
            Assert.Equal(0, scope_.Engine.quitRequests);
        }

        [Fact]
        public void TheTextTablesOfTheDataArchiveAreInstalled()
        {
            Start();
            Language.TranslateEnable = true;
            // In C# escapes this is one row: a caption ending in a backslash and x, a tab, then
            // BACK with a trailing backslash. Both columns carry a backslash, so the lookup below
            // also shows that the translated side comes out with the yen sign.
            string soft = "戻る\\x\tBACK\\\n";
            // Four kinds of line in one table: a third column with a CRLF ending, a line without a
            // tab, an empty line, and a last line without a line break. Only the first and last
            // yield entries.
            string text = "ようこそ\tWelcome\tunused column\r\nno columns\n\n名前\tName";
            byte[] archive = JarPacker.Pack(new List<KeyValuePair<string, byte[]>>
            {
                new KeyValuePair<string, byte[]>(Main.SOFTKEY_TABLE, Encoding.UTF8.GetBytes(soft)),
                new KeyValuePair<string, byte[]>(Main.TEXT_TABLE, Encoding.UTF8.GetBytes(text)),
            });
            // the data archive ships scrambled with the record key, as the content build writes every top-level archive
            Directory.CreateDirectory(Path.Combine(scope_.Root, "Data"));
            File.WriteAllBytes(Path.Combine(scope_.Root, "Data", "xls.dat"), JarPacker.Scramble(archive, GameSettings.RecordKeyBytes()));
            AssetReader.ResourceRoot = scope_.Root;
            AssetReader.Reset();

            Main.InstallTextTables();
            Assert.Equal("Welcome", Language.TranslateText("ようこそ", true));
            Assert.Equal("Name", Language.TranslateText("名前", true));
            // a caption written with a backslash matches the one written with the yen sign
            Assert.Equal("BACK¥", Language.TranslateSoftLabel("戻る¥x"));
        }

        [Fact]
        public void AnArchiveWithoutTablesOrNoArchiveAtAllLeavesTheTablesAsTheyAre()
        {
            Start();
            Language.TranslateEnable = true;
            // The resource root holds no data archive in this test, so this call passes simply by
            // returning without an exception.
            Main.InstallTextTables();
            byte[] onlyText = JarPacker.Pack(new List<KeyValuePair<string, byte[]>>
            {
                new KeyValuePair<string, byte[]>(Main.TEXT_TABLE, Encoding.UTF8.GetBytes("はい\tYes")),
            });
            Main.InstallTextTables(new JarInflater(onlyText));
            Assert.Equal("Yes", Language.TranslateText("はい", true));
            // With no soft key table in the archive the label has no entry, and a label without an
            // entry comes back unchanged.
            Assert.Equal("戻る", Language.TranslateSoftLabel("戻る"));
        }

        [Theory]
        [InlineData("a\tb\tc", new[] { "a", "b" })]
        [InlineData("a\tb\r", new[] { "a", "b" })]
        [InlineData("alone", null)]
        [InlineData("", null)]
        public void ATableLineTakesItsFirstTwoColumns(string line, string[]? expected)
        {
            string[][] rows = Main.ParseTable(line);
            if (expected == null)
            {
                // A line without a tab gives no row at all rather than a row with one column, so
                // callers can read both columns of any row they receive.
                Assert.Empty(rows);
            }
            else
            {
                Assert.Equal(expected, Assert.Single(rows));
            }
        }

        [Fact]
        public void AnExceptionBeforeAGameExistsShowsTheNoticeAndWritesNothing()
        {
            Start();
            Frames(1);
            // Creates the system save in memory so its error string can be read below. The hub's
            // save_ is left unset, which is what makes this the case without a game.
            AppData.GetInstance().InitSystemSaveData();
            Forms.Push(new FailingForm(new InvalidOperationException("boom")));
            // One frame is enough: it calls Update on the pushed form, the exception is caught by
            // the main frame, and the dialog is already open when the frame returns.
            Frames(1);

            Dialog dialog = Dialog.current_!;
            Assert.Equal(Dialog.DIALOG_INFO, dialog.Kind);
            Assert.Equal(Texts.LT(Main.CONTACT_SUPPORT_TEXT).Replace("<br>", "\n"), dialog.Text);
            Assert.Equal("", AppData.GetInstance().sysSave_!.strs![AppData.SYSSAVES_ERROR]);
            // the boot writes the system save of a first start; the crash path adds nothing to its error log
            if (File.Exists(scope_.RecordFile(0)))
            {
                // Reads the record back from storage into a fresh Property, so the check does not
                // depend on the copy held in memory.
                Property stored = new Property();
                stored.Load(RecordStore.ReadRecord(AppData.RS_SYSTEM, AppData.RSSYS_SYSSAVE)!);
                Assert.Equal("", stored.strs![AppData.SYSSAVES_ERROR]);
            }
            Assert.Empty(Alive());

            // Closing the notice is what starts the shutdown; the frames after it remove the
            // finished forms and let the quit request reach the engine.
            dialog.Close(Dialog.BUTTON_OK);
            Frames(3);
            Assert.Equal(0, Forms.GetFormsNum());
            Assert.True(scope_.Engine.quitRequests > 0);
        }

        /// <summary>
        /// Same crash as in the test without a game, except that the hub holds a save_. That
        /// difference alone turns the notice into a yes/no question and causes the error to be
        /// logged.
        /// </summary>
        private Dialog CrashWithAGame()
        {
            Start();
            Frames(1);
            AppData hub = AppData.GetInstance();
            hub.InitSystemSaveData();
            hub.save_ = new Property(null, new int[17], new[] { 10000L }, new[] { "" }, null);
            Forms.Push(new FailingForm(new InvalidOperationException("boom")));
            Frames(1);
            return Dialog.current_!;
        }

        [Fact]
        public void AnExceptionOfAGameIsLoggedInTheSystemSaveAndOffersAReport()
        {
            Dialog dialog = CrashWithAGame();
            Assert.Equal(Dialog.DIALOG_YESNO, dialog.Kind);

            AppData again = AppData.GetInstance();
            // Dropping the copy in memory forces LoadSystem to fetch the record, which proves that
            // the crash path stored the log and did not just set a string.
            again.sysSave_ = null;
            Assert.True(again.LoadSystem());
            string log = again.sysSave_!.strs![AppData.SYSSAVES_ERROR]!;
            Assert.StartsWith("ver147, System.InvalidOperationException: boom", log);
            // The log ends with the form stack from bottom to top, one name per line. The boot
            // form's line carries one digit after its name, and the form that threw comes last.
            Assert.Matches(":BootForm:[0-9]\nFailingForm\n$", log);
        }

        [Fact]
        public void AnsweringNoRemovesEveryFormAndEndsTheApplication()
        {
            Dialog dialog = CrashWithAGame();
            dialog.Close(Dialog.BUTTON_NO);
            // Checked before another frame runs: the answer itself marks the forms finished, while
            // the stack only becomes empty during the frames that follow.
            Assert.Empty(Alive());
            Frames(3);
            Assert.Equal(0, Forms.GetFormsNum());
            Assert.True(scope_.Engine.quitRequests > 0);
        }

        [Fact]
        public void AnsweringYesLeavesTheSupportScreenAloneWithTheReportWrittenToTheDataFolder()
        {
            Dialog dialog = CrashWithAGame();
            dialog.Close(Dialog.BUTTON_YES);
            // The report screen is the one form left in use, pushed by the answer itself; the
            // game's own forms are already finished.
            SpForm report = Assert.IsType<SpForm>(Assert.Single(Alive()));
            Assert.Equal("error_147_", report.str_uid_);
            Assert.True(report.is_forceStopError_);
            Assert.Equal("boom", report.exception_!.Message);

            // the screen runs: the report is in a file of the data folder and its path is shown
            Frames(4);
            Assert.Same(report, Assert.Single(Alive()));
            // Read only after the frames above, since the report screen writes its file while it
            // runs and not when it is created.
            string path = report.reportPath_!;
            Assert.StartsWith(Path.GetFullPath(Storage.GetFolder(Storage.MEDIA_DATAFOLDER)!), path);
            string text = File.ReadAllText(path);
            Assert.Contains("InvalidOperationException: boom", text);
            Assert.Contains("\nerr=ver147, System.InvalidOperationException: boom", text);
            Assert.Contains("uid=error_147_", text);
            Dialog shown = Dialog.current_!;
            // The dialog may break a long path with br marks, even inside the file name, so they
            // are removed before the name is searched for.
            Assert.Contains(Path.GetFileName(path), shown.Text.Replace("<br>", ""));
            Assert.Equal(0, scope_.Engine.quitRequests);
        }

        [Fact]
        public void AMissingPermissionShowsTheStartUpErrorAndRemovesTheForms()
        {
            Start();
            Frames(1);
            // The dialog is expected to show the third argument, the advice to the player, rather
            // than the message "denied".
            Forms.Push(new FailingForm(new NotPermitException(NotPermitException.PermissionType.Storage, "denied", "grant the storage", null)));
            Frames(1);
            Dialog dialog = Dialog.current_!;
            Assert.Equal(Dialog.DIALOG_INFO, dialog.Kind);
            Assert.Contains("grant the storage", dialog.Text);
            Assert.Empty(Alive());
        }

        [Fact]
        public void AnExceptionWhilePaintingIsOnlyLogged()
        {
            Start();
            Frames(1);
            Forms.Push(new PaintFailingForm());
            Frames(3);
            // no crash report: a box, if any, is the boot's own (this folder has no archives)
            Assert.True(Dialog.current_ == null || AppData.GetInstance().frmBoot_!.state_ == BootForm.STATE_ERROR);
            // The boot form and the failing form both stay in use after three frames, unlike a
            // throw from Update, which finishes the whole stack.
            Assert.Equal(2, Alive().Count());
        }

        private sealed class PaintFailingForm : MyFormBase
        {
            public PaintFailingForm() : base(AppData.FORMID_SUB)
            {
            }

            /// <summary>
            /// Update is left as inherited, so the exception can only come from the painting half
            /// of the frame.
            /// </summary>
            public override void Draw(Graphics g) => throw new InvalidOperationException("paint");
        }
    }
}
