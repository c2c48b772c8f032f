/*
 * Tests the application object's launch argument splitting, orientation and scale mapping, its
 * fallback dialog and input panel, and the choice of the save folder on an iPhone. The first class
 * passes plain values to static methods and needs no set-up. The other two build a RecordingApp
 * within a FrameScope and touch static state such as Canvas and Config, so they join the AppState
 * collection. GUI tests open a panel with a StartGUI method and then mostly send one key per frame
 * through Press until UpdateGUI reports it closed. Folder tests lay out directories and Config
 * through App, run Awake, and then read GetDataPath.
 */
using System;
using System.IO;
using venmar.engine;
using venmar.ui;
using venmar.util;
using Xunit;

namespace venmar.tests.Frame
{
    public class LaunchArgumentTests
    {
        /// <summary>
        /// A run of blanks separates pieces without making empty ones, and the ideographic space
        /// U+3000 counts as a blank. A quote also ends the piece before it, so ab"c d"e gives three
        /// pieces. Only a quoted pair can give an empty piece, and a quote left open runs to the
        /// end of the text.
        /// </summary>
        [Theory]
        [InlineData("a \"b c\"  d", new[] { "a", "b c", "d" })]
        [InlineData("\"\"", new[] { "" })]
        [InlineData("", new string[0])]
        [InlineData("x\u3000y", new[] { "x", "y" })]
        [InlineData("ab\"c d\"e", new[] { "ab", "c d", "e" })]
        [InlineData("\"  \" z", new[] { "  ", "z" })]
        [InlineData("-seed 3 \"unterminated piece", new[] { "-seed", "3", "unterminated piece" })]
        public void Split_AtBlanksOutsideQuotes(string text, string[] expected)
        {
            Assert.Equal(expected, IApplication.ParseLaunchArguments(text));
        }

        [Fact]
        public void None_GivesNoPieces()
        {
            Assert.Empty(IApplication.ParseLaunchArguments(null));
        }

        /// <summary>
        /// Small codes and degrees share one parameter: 1 and 90 both mean LandscapeRight. A number
        /// that is neither, such as 45 or -1, falls back to AutoRotation.
        /// </summary>
        [Theory]
        [InlineData(0, ScreenOrientation.Portrait)]
        [InlineData(1, ScreenOrientation.LandscapeRight)]
        [InlineData(90, ScreenOrientation.LandscapeRight)]
        [InlineData(180, ScreenOrientation.PortraitUpsideDown)]
        [InlineData(270, ScreenOrientation.LandscapeLeft)]
        [InlineData(45, ScreenOrientation.AutoRotation)]
        [InlineData(-1, ScreenOrientation.AutoRotation)]
        public void SetOrientation_MapsNumbersAndDegrees(int value, ScreenOrientation expected)
        {
            Assert.Equal(expected, IApplication.OrientationOf(value));
        }

        /// <summary>
        /// The division drops the fraction: 1080 / 240 is 4.5 and gives 4. For 100 by 100 it would
        /// give 0, which is raised to 1.
        /// </summary>
        [Theory]
        [InlineData(1080, 1920, 4)]
        [InlineData(400, 800, 1)]
        [InlineData(100, 100, 1)]
        [InlineData(240, 280, 1)]
        public void GuiScale_IsTheSmallerSideOver240_AtLeastOne(int w, int h, int expected)
        {
            Assert.Equal(expected, IApplication.GuiScale(w, h));
        }
    }

    [Collection("AppState")]
    public class FallbackGuiTests
    {
        /// <summary>
        /// Plays one frame with one key and returns the panel's result if that closed it, else -1.
        /// The first DecideKeyState turns the click into the current key state that UpdateGUI
        /// reads; the second moves the state on, so that the next call starts with a fresh pulse.
        /// </summary>
        private static int Press(IApplication app, int key)
        {
            Canvas canvas = Canvas.GetInstance();
            // The focus moves at most once per frame number, so without this step a second arrow
            // key would be ignored.
            app.totalFrames_++;
            canvas.KeyClick(key);
            canvas.DecideKeyState();
            bool closed = app.UpdateGUI();
            canvas.DecideKeyState();
            return closed ? app.GetGUI_Result() : -1;
        }

        /// <summary>
        /// The focus starts on the first button and stops at both ends: three rights on yes/no
        /// still give 8, and a left on yes/no/cancel stays at 4. In the latter the results run 4,
        /// 8, 2 from left to right. The info dialog has a single button, so its second caption is
        /// ignored and right does not move away from result 1.
        /// </summary>
        [Theory]
        [InlineData(Dialog.DIALOG_YESNO, null, new[] { 0 }, 4)]
        [InlineData(Dialog.DIALOG_YESNO, null, new[] { Canvas.KEY_RIGHT }, 8)]
        [InlineData(Dialog.DIALOG_YESNO, null, new[] { Canvas.KEY_RIGHT, Canvas.KEY_RIGHT, Canvas.KEY_RIGHT }, 8)]
        [InlineData(Dialog.DIALOG_YESNOCANCEL, null, new[] { Canvas.KEY_RIGHT, Canvas.KEY_RIGHT }, 2)]
        [InlineData(Dialog.DIALOG_YESNOCANCEL, null, new[] { Canvas.KEY_LEFT }, 4)]
        [InlineData(Dialog.DIALOG_INFO, "了解,余り", new[] { Canvas.KEY_RIGHT }, 1)]
        [InlineData(7, "a,b,c", new[] { Canvas.KEY_RIGHT, Canvas.KEY_RIGHT }, 2)]
        [InlineData(7, null, new int[0], 1)]
        public void Dialog_ClosesWithTheFocusedButtonsResult(int type, string? cmds, int[] moves, int expected)
        {
            using var scope = new FrameScope();
            var app = new RecordingApp();
            app.StartGUI_Dialog(type, "確認", "本文", cmds);
            // A 0 stands for no key, so the first row goes straight to select. Every real move
            // must leave the dialog open.
            foreach (int key in moves)
                if (key != 0) Assert.Equal(-1, Press(app, key));

            Assert.Equal(expected, Press(app, Canvas.KEY_SELECT));
            Assert.True(app.IsEndGUI());
            Assert.True(Canvas.GetInstance().CheckInputGuard());
        }

        [Fact]
        public void OnePress_MovesTheFocusOnce_ThoughEveryGuiEventOfTheFrameAsks()
        {
            using var scope = new FrameScope();
            var app = new RecordingApp();
            // Three buttons are needed here: with two, the focus would stop at 1 anyway and hide a
            // repeated move.
            app.StartGUI_Dialog(Dialog.DIALOG_YESNOCANCEL, "確認", "本文", null);
            Canvas canvas = Canvas.GetInstance();
            app.totalFrames_++;
            canvas.KeyClick(Canvas.KEY_RIGHT);
            canvas.DecideKeyState();

            // The frame number and the key state stay the same over the three calls, so only the
            // first may move the focus, from 0 to 1.
            for (int i = 0; i < 3; i++) Assert.False(app.UpdateGUI());

            Assert.Equal(1, app.guiSelect_);
        }

        [Fact]
        public void Dialog_WithTooFewCaptions_IsRefused()
        {
            using var scope = new FrameScope();
            var app = new RecordingApp();
            // Yes/no needs two captions and the text holds one. The refusal must come before the
            // mode changes, or a half-opened dialog would stay behind.
            Assert.Throws<ArgumentException>(() => app.StartGUI_Dialog(Dialog.DIALOG_YESNO, "t", "m", "only one"));
            Assert.Equal(IApplication.GUI_MODE_NONE, app.guiMode_);
        }

        /// <summary>
        /// The result is 1 for OK and 2 for cancel. The last row shows that up leaves the negative
        /// button again, since select then gives 1.
        /// </summary>
        [Theory]
        [InlineData(new int[0], 1)]                                              // select on the field: OK
        [InlineData(new[] { Canvas.KEY_DOWN }, 2)]                               // the negative button: cancel
        [InlineData(new[] { Canvas.KEY_DOWN, Canvas.KEY_RIGHT }, 1)]             // then the positive one
        [InlineData(new[] { Canvas.KEY_RIGHT }, 1)]                              // right does nothing on the field
        [InlineData(new[] { Canvas.KEY_DOWN, Canvas.KEY_UP }, 1)]
        public void InputPanel_KeysMoveTheFocusAndClose(int[] moves, int expected)
        {
            using var scope = new FrameScope();
            var app = new RecordingApp();
            app.StartGUI_Input("名前", "クラブ", 0, "OK", "Cancel");
            foreach (int key in moves) Assert.Equal(-1, Press(app, key));
            Assert.Equal(expected, Press(app, Canvas.KEY_SELECT));
        }

        [Fact]
        public void InputPanel_IgnoresKeysWhileAnInputMethodComposes_AndTheBackKeyCancels()
        {
            using var scope = new FrameScope();
            var app = new RecordingApp();
            app.StartGUI_Input("名前", "", 0, "OK", "Cancel");

            // This flag is static, not part of the app. While it is set, select and back belong to
            // the input method, so neither may close the panel.
            IApplication.ImeComposition = true;
            Assert.Equal(-1, Press(app, Canvas.KEY_SELECT));
            Assert.Equal(-1, Press(app, Canvas.KEY_B_BACK));
            Assert.Equal(IApplication.GUI_MODE_INPUT, app.guiMode_);

            IApplication.ImeComposition = false;
            Assert.Equal(2, Press(app, Canvas.KEY_B_BACK));
        }

        [Fact]
        public void APointerEvent_DoesNotReachTheCanvasWhileTheDialogIsOpen_ButTheFrameIsDrawn()
        {
            using var scope = new FrameScope();
            var app = new RecordingApp();
            var manager = new FormManagerBase();
            app.formManager_ = manager;
            manager.Push(new LoggingForm(new System.Collections.Generic.List<string>(), "f"));
            // The app goes through its start-up, Awake before Start, with a form already on the
            // stack, so that OnGUI meets a running app with a dialog over it.
            IApplication.SetUiThread();
            app.Awake();
            app.Start();
            app.StartGUI_Dialog(Dialog.DIALOG_INFO, "t", "m", null);

            app.OnGUI(new GuiEvent(GuiEventType.PointerDown, 10, 10, 0));

            // The event went to the draw pass instead of the canvas.
            Assert.Contains("OnDraw", app.calls);
        }
    }

    /// <summary>
    /// Covers how Awake picks the save folder on an iPhone: from the name file if there is one,
    /// else from the subfolders found, or the support folder when iCloud is off.
    /// </summary>
    [Collection("AppState")]
    public sealed class IosDataFolderTests : IDisposable
    {
        /// <summary>
        /// A new Guid for each test instance keeps folders left by one test out of the subfolder
        /// count of the next.
        /// </summary>
        private readonly string root_ = Path.Combine(Path.GetTempPath(), "h17-ios-" + Guid.NewGuid().ToString("N"));
        private readonly FrameScope scope_ = new FrameScope();

        public void Dispose()
        {
            scope_.Dispose();
            // Clean-up is best effort: a folder that is missing or still in use raises an
            // IOException, which must not fail the test.
            try { Directory.Delete(root_, true); } catch (IOException) { }
        }

        // Persistent folder P with the given subfolders, support folder S beside it.
        private RecordingApp App(params string[] subfolders)
        {
            // Forward slashes are used throughout, because the expected paths are joined with "/"
            // and compared as text.
            string persistent = Path.Combine(root_, "Documents").Replace('\\', '/');
            Directory.CreateDirectory(persistent);
            foreach (string sub in subfolders) Directory.CreateDirectory(Path.Combine(persistent, sub));
            var app = new RecordingApp();
            app.engine.PersistentDataPath = persistent;
            // The last test expects the support folder beside this one, under the same Library
            // folder.
            app.engine.TemporaryCachePath = Path.Combine(root_, "Library", "Caches").Replace('\\', '/');
            app.formManager_ = new FormManagerBase();
            app.formManager_.Push(new LoggingForm(new System.Collections.Generic.List<string>(), "f"));
            // These settings must be in place before Awake, which makes the choice. PID 8 is where
            // the folder name gm8 comes from.
            Config.APPLI_TYPE = Config.APPLITYPE_IPHONE;
            Config.LANGUAGE = -1;
            Config.ICLOUD = true;
            Config.PID = 8;
            return app;
        }

        [Fact]
        public void OneSubfolderWithTheOldSaveName_BecomesTheSaveFolder()
        {
            // The subfolder only has to contain the old name: mygame_club_old holds club_old. Its
            // full name is kept and written to ppName.inf.
            Config.OLD_SAVENAME = "club_old";
            RecordingApp app = App("mygame_club_old");
            app.Awake();

            string persistent = app.engine.PersistentDataPath;
            Assert.Equal(persistent + "/mygame_club_old", app.GetDataPath());
            Assert.Equal("mygame_club_old", File.ReadAllText(Path.Combine(persistent, "ppName.inf")));
        }

        /// <summary>
        /// A lone subfolder without the old save name is not adopted; the name is built from the
        /// product number instead and stored for later starts.
        /// </summary>
        [Fact]
        public void OneOtherSubfolder_GivesTheProductNumberFolder()
        {
            Config.OLD_SAVENAME = "club_old";
            RecordingApp app = App("something");
            app.Awake();

            Assert.Equal(app.engine.PersistentDataPath + "/gm8", app.GetDataPath());
            Assert.Equal("gm8", File.ReadAllText(Path.Combine(app.engine.PersistentDataPath, "ppName.inf")));
        }

        /// <summary>
        /// With three subfolders neither single-folder rule applies, so the product name decides.
        /// </summary>
        [Fact]
        public void ThreeSubfolders_KeepTheProductNameFolder()
        {
            RecordingApp app = App("a", "b", "c");
            app.Awake();

            Assert.Equal(app.engine.PersistentDataPath + "/BasketClub", app.GetDataPath());
        }

        [Fact]
        public void TheNameFile_PicksTheFolderOnLaterStarts()
        {
            RecordingApp app = App("saves");
            // Written before Awake, as an earlier start would have left it.
            File.WriteAllText(Path.Combine(app.engine.PersistentDataPath, "ppName.inf"), "saves");
            app.Awake();

            Assert.Equal(app.engine.PersistentDataPath + "/saves", app.GetDataPath());
        }

        [Fact]
        public void WithoutICloud_TheSupportFolderIsLive_AndTheOldFolderMovesIntoIt()
        {
            RecordingApp app = App("BasketClub/slot1");
            File.WriteAllText(Path.Combine(app.engine.PersistentDataPath, "BasketClub", "slot1", "record.dat"), "save");
            // App switches iCloud on, so this has to come after it and before Awake.
            Config.ICLOUD = false;
            app.Awake();

            string support = Path.Combine(root_, "Library", "Application Support").Replace('\\', '/');
            Assert.Equal(support, app.GetDataPath());
            // The content moves up one level: BasketClub/slot1/record.dat arrives as
            // slot1/record.dat in the support folder, and the old folder is gone.
            Assert.Equal("save", File.ReadAllText(Path.Combine(support, "slot1", "record.dat")));
            Assert.False(Directory.Exists(Path.Combine(app.engine.PersistentDataPath, "BasketClub")));
        }
    }
}
