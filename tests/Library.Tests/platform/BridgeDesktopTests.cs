/*
 * Exercises VenmarPlugin with the application type set to PC, where answers come from constants,
 * the window, the file system or the drawn dialogs. Tests open a BridgeScope first, which installs
 * a recording plugin, a fake engine and empty caches, and puts the static state back when
 * disposed. They then call the bridge and compare its answers; several also require the recorder's
 * call list to be empty, proving that no call reached the plugin. File tests work inside a
 * TempFolder that is deleted afterwards. Since the state is static, the class shares the
 * "AppState" collection, whose tests xUnit does not run in parallel with each other.
 */
using System;
using System.IO;
using venmar.type;
using venmar.util;
using Xunit;

namespace venmar.tests.Platform
{
    /// <summary>The bridge off Android: the desktop's own answers and the fixed ones, with the plugin never asked.</summary>
    [Collection("AppState")]
    public class BridgeDesktopTests
    {
        /// <summary>
        /// Runs once outside the editor and once inside it. The flag changes two expectations, the
        /// model name and the answer of CloseVenmarClub; the rest must be equal in both runs.
        /// </summary>
        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void FixedAnswers_WithoutAskingThePlugin(bool editor)
        {
            // The scope must exist before the first bridge call, because it selects the PC type
            // and clears cached answers. The using declaration restores the static state even when
            // an assertion fails.
            using var scope = new BridgeScope(editor: editor);
            Assert.Equal(21, VenmarPlugin.GetSDK());
            Assert.Equal("5.0", VenmarPlugin.GetRelease());
            Assert.Equal("5.0", VenmarPlugin.GetReleaseNumber());
            Assert.False(VenmarPlugin.IsTablet());
            Assert.Equal(editor ? "Editor" : "Android", VenmarPlugin.GetModel());
            Assert.True(VenmarPlugin.SupportsDepth24());
            Assert.Equal(0, VenmarPlugin.GetSystemBarHeight());
            Assert.Equal(0, VenmarPlugin.GetStatusBarHeight());
            Assert.Equal(0, VenmarPlugin.GetStatusBarPosition());
            Assert.Equal(new[] { 0, 0 }, VenmarPlugin.GetBatteryInfo());
            // The result has three slots, as on a device: here code "-2", an empty second text and
            // null as the third. Callers can index it without checking its length.
            Assert.Equal(new[] { "-2", "", null }, VenmarPlugin.LaunchBonusFlow("x", 1));
            Assert.True(VenmarPlugin.IsOwner());
            Assert.Equal(0, VenmarPlugin.GetSerialNumberForUser());
            Assert.False(VenmarPlugin.SetClockTime(123, 10));
            // Permissions count as granted here, so the next check reports that there is nothing
            // to confirm.
            Assert.True(VenmarPlugin.HasPermission("android.permission.CAMERA"));
            Assert.False(VenmarPlugin.CheckPermissionConfirmAfter("android.permission.CAMERA"));
            Assert.False(VenmarPlugin.LaunchApplication("jp.example.other", "", true));
            Assert.False(VenmarPlugin.IsInstalledVenmarClub());
            Assert.Equal(editor, VenmarPlugin.CloseVenmarClub());
            Assert.Null(VenmarPlugin.CreateLobiIntent("d", 0, 0));
            Assert.Null(VenmarPlugin.GetAccount());
            Assert.Null(VenmarPlugin.GetCloudData());
            Assert.False(VenmarPlugin.HasIntent());
            Assert.Null(VenmarPlugin.GetIntentExtras());
            Assert.Equal("", VenmarPlugin.GetLaunchArguments());
            Assert.Equal("", VenmarPlugin.GetParam("ADMOB_SCREEN_HEIGHT"));
            Assert.Null(VenmarPlugin.GetGCMRegistrationId());
            Assert.Null(VenmarPlugin.GetNotificationData());
            // An empty collection, not null, unlike GetNotificationData just above; a caller may
            // loop over it directly.
            Assert.Empty(VenmarPlugin.GetNotificationDataDirect()!);
            Assert.Equal(0, VenmarPlugin.GetNotificationFilter());
            Assert.Equal(0, VenmarPlugin.CheckAdvertisingId());
            Assert.Null(VenmarPlugin.SelectSQL("club_user", null, null));
            Assert.False(VenmarPlugin.ExistsSQL("club_user", "id=1"));
            Assert.True(VenmarPlugin.IsLanguagePanelFinish());
            Assert.Null(VenmarPlugin.GetPreference("0003"));
            Assert.Empty(VenmarPlugin.GetPreferenceKeys());
            Assert.Equal(0, VenmarPlugin.GetRegionIndex());
            Assert.Equal("jp", VenmarPlugin.GetRegionName());
            Assert.Equal("Unknown", VenmarPlugin.Get_iOSVersionS());
            Assert.Equal(SizeF.Null, VenmarPlugin.GetFontTextureSize("字", 12));
            Assert.Null(VenmarPlugin.MakeFontTexture("字", -1, 12));
            // These calls return nothing, so the test requires that they do not throw and, through
            // the last assertion, that they stay away from the plugin. The null option and the
            // null-free arrays are accepted as given.
            VenmarPlugin.Init(0, false);
            VenmarPlugin.PutPreference("0003", new byte[] { 1 });
            VenmarPlugin.SendNotification(1000, "t", null);
            VenmarPlugin.SetResult(0, new[] { new[] { "a", "b" } });
            VenmarPlugin.Vibrator(new long[] { 0, 100 });
            VenmarPlugin.Finish();
            // Covers the whole list above: one forwarded call anywhere in the test would leave its
            // name here.
            Assert.Empty(scope.Plugin.Calls);
        }

        /// <summary>
        /// Goes through both settings of the two dialog switches. The scope saves the switches on
        /// creation and restores them on disposal, so the test may set them freely.
        /// </summary>
        [Fact]
        public void Dialogs_AnswerAtOnceWhileTheDrawnOnesAreInUse()
        {
            using var scope = new BridgeScope();
            Config.GUI_DIALOG = true;
            // With the drawn dialog chosen, the native call does not wait for a button: it returns
            // -1 at once.
            Assert.Equal(-1, VenmarPlugin.ShowDialog(0, "題", "本文", "はい,いいえ"));
            Config.GUI_INPUTPANEL = true;
            // The panel differs from the dialog: calling the native panel while the drawn one is
            // switched on is an error, and the exact message is part of the check.
            var e = Assert.Throws<InvalidOperationException>(() => VenmarPlugin.ShowFepPanel("題", "名前", 0, "OK", "戻る", 8));
            Assert.Equal("\t\t<<< DA ME DEATH >>>\tCustom Keyboard Change! [A]\t\t", e.Message);
            // Without the drawn ones there is no native dialog or panel on the desktop: closed, cancelled.
            Config.GUI_DIALOG = false;
            Config.GUI_INPUTPANEL = false;
            Assert.Equal(-1, VenmarPlugin.ShowDialog(0, "題", "本文", "はい,いいえ"));
            // A cancelled panel gives an array of two nulls and not a null array, so the caller
            // can still read both entries.
            Assert.Equal(new string?[] { null, null }, VenmarPlugin.ShowFepPanel("題", "名前", 0, "OK", "戻る", 8));
            // The inline input has no cancelled state here; it hands back the text it was given.
            Assert.Equal("名前", VenmarPlugin.ImeOnBlock("名前", 0, 0));
            Assert.Empty(scope.Plugin.Calls);
        }

        [Fact]
        public void Screen_ComesFromTheWindow()
        {
            using var scope = new BridgeScope();
            // Sets the fake engine's size. The plugin's own app size stays 1080 x 2220, so an
            // answer of 480 x 840 can come from the window alone.
            scope.Screen(480, 840);
            Assert.Equal((480, 840), (VenmarPlugin.GetWidth(), VenmarPlugin.GetHeight()));
            Assert.Equal((480, 840), (VenmarPlugin.GetAppWidth(), VenmarPlugin.GetAppHeight()));
            // The ratio is a percentage: 480/240 is 2 and 840/280 is 3, and the smaller factor 2
            // gives 200.
            Assert.Equal(200f, VenmarPlugin.GetScaleRatio(240, 280));    // the smaller of 480/240 and 840/280
            VenmarPlugin.Fullscreen(true);
            // Checks the engine as well as the getter, so a bridge that merely remembered the flag
            // would fail.
            Assert.True(scope.Engine.FullScreen);
            Assert.True(VenmarPlugin.IsFullscreen());
            Assert.Null(VenmarPlugin.GetSafeArea(false));
            Assert.Equal(Alignment.None, VenmarPlugin.GetSensorHousing());
        }

        /// <summary>
        /// With the limit on, the width is held to 2.5 times the height (3000 x 1000 becomes 2500 x
        /// 1000) and the height to three quarters of the width (1000 x 1000 becomes 1000 x 750).
        /// With the limit off, both sizes pass unchanged, even the wide 3000 x 1000.
        /// </summary>
        [Theory]
        [InlineData(true, 3000, 1000, 2500, 1000)]
        [InlineData(true, 1000, 1000, 1000, 750)]
        [InlineData(false, 3000, 1000, 3000, 1000)]
        [InlineData(false, 1600, 900, 1600, 900)]
        public void SteamScreenSize_LimitsTheShape(bool limit, int sw, int sh, int w, int h)
        {
            using var scope = new BridgeScope();
            // A static switch that outlives the application object; the scope puts the earlier
            // value back.
            IApplication.screenLimit_ = limit;
            scope.Screen(sw, sh);
            Size size = VenmarPlugin.GetSteamScreenSize();
            Assert.Equal((w, h), (size.Width, size.Height));
        }

        [Fact]
        public void Toast_IsLoggedAndShownForItsDuration()
        {
            using var scope = new BridgeScope();
            VenmarPlugin.ShowToast("保存しました", 0);
            // Read after the toast was shown, so this moment lies within its duration. The later
            // check adds a second beyond SHORT_MS to be clearly past the end.
            long now = JSystem.CurrentTimeMillis();
            Assert.Equal("保存しました", Toast.GetCurrent(now));
            Assert.Null(Toast.GetCurrent(now + Toast.SHORT_MS + 1000));

            // Each character is 4 wide, so the six characters take 24. The box is 40 wide, 8 more
            // on each side, and starts at (240 - 40) / 2 = 100. The text is anchored at x 120, the
            // middle of the screen, and y 210, the middle of the box from 198 to 222.
            var g = new venmar.tests.support.RecordingGraphics { CharWidth = 4 };
            Toast.Draw(g, 240, 280);
            Assert.Equal(new[] { "color C0000000", "fill 100 198 40 24", "color FFFFFFFF", "text 保存しました 120 210 34" }, g.Calls);
        }

        /// <summary>
        /// A folder of its own for one test, made on construction and deleted with its contents on
        /// disposal. The random name keeps runs from meeting each other's files.
        /// </summary>
        private sealed class TempFolder : IDisposable
        {
            /// <summary>
            /// The field is called Path and hides the System.IO class inside this type, which is
            /// why the calls need the full name.
            /// </summary>
            public readonly string Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "h18-" + Guid.NewGuid().ToString("N"));

            public TempFolder() => Directory.CreateDirectory(Path);

            public void Dispose()
            {
                // Directory.Delete throws for a missing folder, so the check lets a test remove
                // the folder itself.
                if (Directory.Exists(Path)) Directory.Delete(Path, true);
            }
        }

        [Fact]
        public void SaveToSd_WritesIntoThePicturesFolderUnderTheNameRule()
        {
            using var scope = new BridgeScope();
            using var pictures = new TempFolder();
            // This subfolder is not created here, so a successful save also proves that SaveToSd
            // makes the folder when it is missing.
            string folder = Path.Combine(pictures.Path, "Pictures");
            // The bridge asks this delegate for the folder. Replacing it keeps the test out of the
            // user's real pictures, and the scope restores the old delegate.
            VenmarPlugin.PicturesFolder = () => folder;

            // The {date} part is replaced by eight digits, a hyphen and six digits. The out value
            // is the finished file name without its folder, as the Path.Combine below relies on.
            Assert.True(VenmarPlugin.SaveToSd("shot_{date}.png", new byte[] { 1, 2, 3 }, out string? save));
            Assert.Matches(@"^shot_\d{8}-\d{6}\.png$", save);
            Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(Path.Combine(folder, save!)));
            Assert.Single(Directory.GetFiles(folder));      // no temporary file left behind

            // A name without a dot is taken as the extension alone, so "bmp" becomes a date
            // followed by ".bmp".
            Assert.True(VenmarPlugin.SaveToSd("bmp", new byte[] { 4 }, out string? dated));
            Assert.Matches(@"^\d{8}-\d{6}\.bmp$", dated);
        }

        [Fact]
        public void SaveToSd_NeverOverwritesNorLeavesTheFolder()
        {
            using var scope = new BridgeScope();
            using var pictures = new TempFolder();
            string folder = Path.Combine(pictures.Path, "Pictures");
            VenmarPlugin.PicturesFolder = () => folder;
            Directory.CreateDirectory(folder);
            // The existing file holds a 9 and the save attempt a 1, so the content shows which of
            // them survived.
            File.WriteAllBytes(Path.Combine(folder, "mine.png"), new byte[] { 9 });

            Assert.False(VenmarPlugin.SaveToSd("mine.png", new byte[] { 1 }, out string? save));
            // A failed save also clears the out name, so a caller cannot report a file that was
            // not written.
            Assert.Null(save);
            Assert.Equal(new byte[] { 9 }, File.ReadAllBytes(Path.Combine(folder, "mine.png")));
            // Both ways out of the folder are refused: climbing with ".." and giving an absolute
            // path.
            Assert.False(VenmarPlugin.SaveToSd("../outside.png", new byte[] { 1 }));
            Assert.False(VenmarPlugin.SaveToSd("/tmp/abs.png", new byte[] { 1 }));
            // The pictures folder lies one level below the temporary one, so "../outside.png"
            // would have landed exactly here.
            Assert.False(File.Exists(Path.Combine(pictures.Path, "outside.png")));
        }

        [Fact]
        public void Files_ReadFromTheFileSystem()
        {
            using var scope = new BridgeScope();
            using var dir = new TempFolder();
            string file = Path.Combine(dir.Path, "a.bin");
            // A missing file is an ordinary answer, false or null, and not an exception.
            Assert.False(VenmarPlugin.FileExists(file));
            Assert.Null(VenmarPlugin.ReadFile(file));
            File.WriteAllBytes(file, new byte[] { 7 });
            Assert.True(VenmarPlugin.FileExists(file));
            Assert.Equal(new byte[] { 7 }, VenmarPlugin.ReadFile(file));
            // Neither of these two has work to do on the desktop: the capture save fails with a
            // null name, and the copy returns 0 although its source exists.
            Assert.False(VenmarPlugin.SaveToTmpCaptureDirectory("png", new byte[] { 1 }, out string? save));
            Assert.Null(save);
            Assert.Equal(0, VenmarPlugin.CopySaveDirectory(dir.Path, dir.Path + "2"));
        }

        [Fact]
        public void ExistsSaveDirectory_LooksInTheDataFolder()
        {
            using var scope = new BridgeScope();
            using var data = new TempFolder();
            // Save folders are looked up below the engine's data path, so the test points that
            // path at its own folder before asking.
            scope.Engine.PersistentDataPath = data.Path;
            Directory.CreateDirectory(Path.Combine(data.Path, "save1"));
            Assert.True(VenmarPlugin.ExistsSaveDirectory("save1"));
            Assert.False(VenmarPlugin.ExistsSaveDirectory("save2"));
        }

        [Fact]
        public void CopyDirectory_ReplacesTheTargetWithTheWholeTree()
        {
            using var scope = new BridgeScope();
            using var dir = new TempFolder();
            string src = Path.Combine(dir.Path, "src"), dst = Path.Combine(dir.Path, "dst");
            Directory.CreateDirectory(Path.Combine(src, "sub", "deep"));
            File.WriteAllText(Path.Combine(src, "a.txt"), "a");
            File.WriteAllText(Path.Combine(src, "sub", "deep", "b.txt"), "b");
            // The target already exists with a file the source lacks, which tells a replacement
            // from a merge.
            Directory.CreateDirectory(dst);
            File.WriteAllText(Path.Combine(dst, "old.txt"), "old");

            VenmarPlugin.CopyDirectory(src, dst);
            Assert.Equal("a", File.ReadAllText(Path.Combine(dst, "a.txt")));
            Assert.Equal("b", File.ReadAllText(Path.Combine(dst, "sub", "deep", "b.txt")));
            Assert.False(File.Exists(Path.Combine(dst, "old.txt")));

            // A missing source must leave the target alone. The source therefore has to be checked
            // before the old target is deleted, or a wrong path would cost the user the earlier
            // copy.
            VenmarPlugin.CopyDirectory(Path.Combine(dir.Path, "missing"), dst);
            Assert.True(File.Exists(Path.Combine(dst, "a.txt")));
        }

        [Fact]
        public void CopyDirectory_RefusesFoldersInsideEachOther()
        {
            using var scope = new BridgeScope();
            using var dir = new TempFolder();
            string src = Path.Combine(dir.Path, "src");
            Directory.CreateDirectory(src);
            File.WriteAllText(Path.Combine(src, "keep.txt"), "k");
            // A target inside the source would make the copy walk into its own output.
            Assert.Throws<ArgumentException>(() => VenmarPlugin.CopyDirectory(src, Path.Combine(src, "copy")));
            Assert.Throws<ArgumentException>(() => VenmarPlugin.CopyDirectory(src, dir.Path));   // would delete the source
            // The same folder written with a trailing slash; comparing the two strings as they
            // stand would miss it.
            Assert.Throws<ArgumentException>(() => VenmarPlugin.CopyDirectory(src, src + "/"));
            // The refusal must come before any deletion, so the source file is still intact after
            // all three attempts.
            Assert.Equal("k", File.ReadAllText(Path.Combine(src, "keep.txt")));
        }

        /// <summary>
        /// Stands in for the system browser: it notes each address and reports success without
        /// opening anything.
        /// </summary>
        private sealed class RecordingBrowser : ISystemBrowser
        {
            public readonly System.Collections.Generic.List<string> Opened = new System.Collections.Generic.List<string>();
            public bool Open(string url) { Opened.Add(url); return true; }
        }

        [Fact]
        public void Lobi_OffTheDeviceGoesToTheClubSite()
        {
            using var scope = new BridgeScope();
            // BridgeScope does not save the browser host, so this test keeps the old one and
            // restores it in the finally block.
            ISystemBrowser? old = SystemBrowser.Host;
            var browser = new RecordingBrowser();
            SystemBrowser.Host = browser;
            try
            {
                // Without a configured site host the address is not absolute and the browser refuses it.
                VenmarPlugin.LaunchLobi("data", 0, 0);
                // The expected list depends on the configuration: one entry when IsAllowed accepts
                // the site address, otherwise empty. The test thus holds with or without a
                // configured host.
                Assert.Equal(SystemBrowser.IsAllowed(VenmarClub.SITE_URL) ? new[] { VenmarClub.SITE_URL } : new string[0], browser.Opened);
            }
            finally
            {
                SystemBrowser.Host = old;
            }
        }

        [Fact]
        public void LongJob_OffTheDeviceIsNone()
        {
            using var scope = new BridgeScope();
            // This job would finish on its first poll. A null result with no recorded call shows
            // that it was never started.
            scope.Plugin.Job = new CountedJob(0, "x");
            Assert.Null(AsyncThread.CallStatic("Utility", "launchBonusFlowAsync", new object?[] { "d", 1 }));
            Assert.Empty(scope.Plugin.Calls);
        }

        [Fact]
        public void EditorHelper_OutsideTheEditorAnswersNothing()
        {
            // The scope leaves the editor flag off by default, and that is the condition under
            // test: no dialog answer and no process started.
            using var scope = new BridgeScope();
            Assert.Null(HostrelDialog.ShowHostrelDialog(new object?[] { "dialog", 0, "t", "m" }));
            Assert.Null(HostrelDialog.LastProcess);
        }
    }
}
