/*
 * Runs VenmarPlugin as if on Android, with a RecordingPlugin in place of the Java side. Each test
 * takes its scope from BridgeScope.OnDevice, sets the plugin's answers, calls the bridge, and then
 * checks both the result and how often or with what arguments the plugin was asked. Those counts
 * matter because the bridge keeps some answers: for good, until a reset, for one frame, or while a
 * text panel is open. The last two tests use a worker thread to show when a call must be handed to
 * the UI thread. The static state is shared, so the class belongs to the "AppState" collection.
 */
using System;
using System.Threading;
using venmar.type;
using venmar.util;
using Xunit;

namespace venmar.tests.Platform
{
    /// <summary>The Android paths of the bridge against a recording plugin.</summary>
    [Collection("AppState")]
    public class BridgeDeviceTests
    {
        [Fact]
        public void SystemFacts_AreAskedOnce()
        {
            using var scope = BridgeScope.OnDevice();
            // Set before the first query, because the bridge keeps the first answer for the rest
            // of the scope.
            scope.Plugin.Sdk = 23;
            Assert.Equal(23, VenmarPlugin.GetSDK());
            Assert.Equal(23, VenmarPlugin.GetSDK());
            Assert.Equal(1, scope.Plugin.Count("SDK_INT"));
            // The system bar height is kept as well; the second call must not raise the count.
            Assert.Equal(48, VenmarPlugin.GetSystemBarHeight());
            Assert.Equal(48, VenmarPlugin.GetSystemBarHeight());
            Assert.Equal(1, scope.Plugin.Count("getSystemBarHeight"));
        }

        /// <summary>
        /// The model is not cached, so a changed plugin answer is seen at once. The safe-area test
        /// below depends on this when it switches models within one scope.
        /// </summary>
        [Fact]
        public void Model_IsAskedOnEveryCall()
        {
            using var scope = BridgeScope.OnDevice();
            VenmarPlugin.GetModel();
            VenmarPlugin.GetModel();
            Assert.Equal(2, scope.Plugin.Count("MODEL"));
        }

        /// <summary>
        /// The limit lies between the two rows: at 25 the plugin's 24 and 1 come through after one
        /// call each, at 26 both answers are 0 without a call.
        /// </summary>
        [Theory]
        [InlineData(26, 0, 0)]      // a status bar that does not cover the game: never asked
        [InlineData(25, 24, 1)]
        public void StatusBar_OnNewSystemsIsZeroWithoutAsking(int sdk, int height, int position)
        {
            using var scope = BridgeScope.OnDevice();
            scope.Plugin.Sdk = sdk;
            Assert.Equal(height, VenmarPlugin.GetStatusBarHeight());
            Assert.Equal(position, VenmarPlugin.GetStatusBarPosition());
            Assert.Equal(sdk > 25 ? 0 : 1, scope.Plugin.Count("getStatusBarHeight"));
            Assert.Equal(sdk > 25 ? 0 : 1, scope.Plugin.Count("getStatusBarPosition"));
        }

        [Fact]
        public void Lengths_FollowTheResolutionScale()
        {
            using var scope = BridgeScope.OnDevice();
            // A percentage, so lengths from the plugin are multiplied by 1.5. The app width of
            // 1080 becomes 1620.
            scope.App.resolutionScaleRatio_ = 150f;
            scope.Plugin.SystemBar = 25;      // 37.5 device pixels: the integer part
            scope.Plugin.StatusBar = -5;      // a negative answer counts as no bar
            Assert.Equal(37, VenmarPlugin.GetSystemBarHeight());
            Assert.Equal(0, VenmarPlugin.GetStatusBarHeight());
            Assert.Equal(1620, VenmarPlugin.GetAppWidth());
        }

        [Fact]
        public void AppSize_SwapsOnRotationWithoutAskingAndIsAskedAgainAfterReset()
        {
            using var scope = BridgeScope.OnDevice();
            scope.Screen(1080, 2220);
            Assert.Equal((1080, 2220), (VenmarPlugin.GetAppWidth(), VenmarPlugin.GetAppHeight()));

            // The window turns, but the plugin would still answer 1080 x 2220. The swapped size
            // can therefore only come from the kept values, as the count of one confirms.
            scope.Screen(2220, 1080);
            VenmarPlugin.UpdateAppSize();
            Assert.Equal((2220, 1080), (VenmarPlugin.GetAppWidth(), VenmarPlugin.GetAppHeight()));
            Assert.Equal(1, scope.Plugin.Count("getAppWidth"));

            // Dropping the kept size makes the next getter ask the plugin again.
            VenmarPlugin.ResetResolution();
            VenmarPlugin.GetAppWidth();
            Assert.Equal(2, scope.Plugin.Count("getAppWidth"));
        }

        [Fact]
        public void ScaleRatio_IsWorkedOutOncePerFrameAndHeldWhileAPanelIsOpen()
        {
            using var scope = BridgeScope.OnDevice();
            IApplication app = scope.App;
            Assert.Equal(450f, VenmarPlugin.GetScaleRatio(240, 280));
            Assert.Equal(450f, VenmarPlugin.GetScaleRatio(240, 280));
            Assert.Equal(1, scope.Plugin.Count("getScaleRatio"));
            // The base size goes first, followed by zero for the left and top that the caller did
            // not give.
            Assert.Equal(new object?[] { 240, 280, 0, 0 }, scope.Plugin.Last);

            // The frame counter decides whether the kept ratio is still valid; without this step
            // the call below would be answered from the cache.
            app.totalFrames_++;
            VenmarPlugin.GetScaleRatio(240, 280);
            Assert.Equal(2, scope.Plugin.Count("getScaleRatio"));

            // While the panel is open the ratio comes from the last base length: 240 * 100 / 450 logical pixels.
            FepPanel.current_ = new OpenPanel();
            app.totalFrames_++;
            // 240 * 100 / 450 is 53.33 logical pixels, and 480 * 100 / 53.33 is 900: twice the
            // base width gives twice the ratio. The frame was advanced, so the unchanged count
            // shows that the open panel, not the frame cache, kept the plugin out.
            Assert.Equal(480 * 100 / (240 * 100f / 450f), VenmarPlugin.GetScaleRatio(480, 280), 3);
            Assert.Equal(2, scope.Plugin.Count("getScaleRatio"));
        }

        [Fact]
        public void ScreenSize_IsHeldWhileAPanelIsOpen()
        {
            using var scope = BridgeScope.OnDevice();
            scope.Screen(1080, 1920);
            // Both lengths are read once before the panel opens, which gives the bridge the values
            // it must hold.
            Assert.Equal(1080, VenmarPlugin.GetWidth());
            Assert.Equal(1920, VenmarPlugin.GetHeight());
            FepPanel.current_ = new OpenPanel();
            scope.Screen(1080, 900);       // the soft keyboard shrinks the view
            Assert.Equal(1920, VenmarPlugin.GetHeight());
            // Closing the panel ends the hold, and the window's current height counts again.
            FepPanel.current_ = null;
            Assert.Equal(900, VenmarPlugin.GetHeight());
        }

        /// <summary>
        /// Portrait and landscape of the same model. In portrait the second entry is 44 and the
        /// housing is at the top; in landscape the first and third entries are 44 and the housing
        /// is on the right.
        /// </summary>
        [Theory]
        [InlineData(1080, 2220, new[] { 0, 44, 0, 34 }, Alignment.Top)]
        [InlineData(2220, 1080, new[] { 44, 0, 44, 21 }, Alignment.Right)]
        public void Bezelless_SafeAreaAndSensorHousing(int w, int h, int[] safe, Alignment housing)
        {
            using var scope = BridgeScope.OnDevice();
            scope.Screen(w, h);
            // The model name selects the safe area. The second name is not treated as bezelless,
            // so it gets null and no housing.
            scope.Plugin.Model = "CPH1851";
            Assert.Equal(safe, VenmarPlugin.GetSafeArea(true));
            Assert.Equal(housing, VenmarPlugin.GetSensorHousing());
            scope.Plugin.Model = "SM-G960F";
            Assert.Null(VenmarPlugin.GetSafeArea(false));
            Assert.Equal(Alignment.None, VenmarPlugin.GetSensorHousing());
        }

        [Fact]
        public void Preferences_UseTheRootFolderAsPrefix()
        {
            using var scope = BridgeScope.OnDevice();
            // The prefix is added by the bridge on writing and on reading, so callers use the bare
            // key and games with different roots do not share entries.
            Config.ROOT_FOLDER = "game1/";
            VenmarPlugin.PutPreference("0003", new byte[] { 5 });
            Assert.True(scope.Plugin.Preferences.ContainsKey("game1/0003"));
            Assert.Equal(new byte[] { 5 }, VenmarPlugin.GetPreference("0003"));
            Assert.Null(VenmarPlugin.GetPreference("0004"));
            // Two reads were tried but one reached the plugin. The bridge must test for the key
            // first, since the recorder's GetPreference throws for a key it does not hold.
            Assert.Equal(1, scope.Plugin.Count("getPreference"));   // an absent key is not read
        }

        /// <summary>
        /// With a root folder, the keys below it are kept, prefix included. With an empty root, the
        /// keys that carry a folder are dropped and the plain "b" remains.
        /// </summary>
        [Theory]
        [InlineData("game1/", new[] { "game1/a" })]
        [InlineData("", new[] { "b" })]
        public void PreferenceKeys_AreFilteredByTheRootFolder(string root, string[] kept)
        {
            using var scope = BridgeScope.OnDevice();
            Config.ROOT_FOLDER = root;
            // The plugin returns the keys as one text of quoted, comma-separated entries, which
            // the bridge has to split.
            scope.Plugin.PreferenceKeys = "\"game1/a\",\"game2/a\",\"b\"";
            Assert.Equal(kept, VenmarPlugin.GetPreferenceKeys());
        }

        [Fact]
        public void Notifications_TimeAndNoCallForNothingToCancel()
        {
            using var scope = BridgeScope.OnDevice();
            // The bridge turns the delay into an absolute time using the clock. Reading the clock
            // before and after the call brackets that time, so the test does not depend on its own
            // speed.
            long before = JSystem.CurrentTimeMillis();
            VenmarPlugin.SendNotification(60000, "試合", "opt");
            long after = JSystem.CurrentTimeMillis();
            Assert.InRange((long)scope.Plugin.Last![0]!, before + 60000, after + 60000);

            // With both flags false there is nothing to cancel, and the plugin is left alone; one
            // true flag is enough for a call.
            VenmarPlugin.CancelNotifications(false, false);
            VenmarPlugin.ClearNotifications(false, false);
            Assert.Equal(0, scope.Plugin.Count("cancelNotifications"));
            VenmarPlugin.CancelNotifications(true, false);
            Assert.Equal(1, scope.Plugin.Count("cancelNotifications"));
        }

        [Fact]
        public void Permissions_WithoutANameNeverAskThePlugin()
        {
            using var scope = BridgeScope.OnDevice();
            Assert.True(VenmarPlugin.HasPermission(""));
            Assert.True(VenmarPlugin.HasPermission(null));
            Assert.False(VenmarPlugin.CheckPermissionConfirmAfter(null));
            VenmarPlugin.RequestPermission2("");
            // Checked before the named queries below, which do reach the plugin and fill the list.
            Assert.Empty(scope.Plugin.Calls);
            // The recorder answers false here and true to the confirmation query, the reverse of
            // the desktop answers, so these results must come from the plugin.
            Assert.False(VenmarPlugin.HasPermission("android.permission.CAMERA"));
            Assert.True(VenmarPlugin.CheckPermissionConfirmAfter("android.permission.CAMERA"));
        }

        [Fact]
        public void ShareIntent_TypeTextAndStream()
        {
            using var scope = BridgeScope.OnDevice();
            // An empty path means text only. The message and the address are joined by a tab into
            // a single extra.
            VenmarPlugin.ShowShareChooser("勝った", "https://example.org", "");
            AndroidIntent plain = scope.Plugin.Shared!;
            Assert.Equal("text/plain", plain.Type);
            Assert.Equal("勝った\thttps://example.org", plain.Get(AndroidIntent.EXTRA_TEXT));
            Assert.Null(plain.Get(AndroidIntent.EXTRA_STREAM));

            // A path changes the type to image/png and adds the stream. With an empty message and
            // no address, the text extra is left out rather than set to an empty string.
            VenmarPlugin.ShowShareChooser("", null, "/tmp/shot.png");
            AndroidIntent image = scope.Plugin.Shared!;
            Assert.Equal("image/png", image.Type);
            Assert.Null(image.Get(AndroidIntent.EXTRA_TEXT));
            Assert.Equal("/tmp/shot.png", image.Get(AndroidIntent.EXTRA_STREAM));
            // Built from the plugin's package name, jp.example.game, with ".fileprovider"
            // appended.
            Assert.Equal("jp.example.game.fileprovider", image.ClassName);
            // Tests this one bit, so other flags may be set without breaking the check.
            Assert.NotEqual(0, image.Flags & AndroidIntent.FLAG_GRANT_READ_URI_PERMISSION);
        }

        [Fact]
        public void ResultAndLaunch()
        {
            using var scope = BridgeScope.OnDevice();
            VenmarPlugin.SetResult(1, new[] { new[] { "k", "a\"b" } });
            // Each pair becomes key = "value" followed by a space, and a quote inside the value is
            // escaped with a backslash so that it does not end the value early.
            Assert.Equal("k = \"a\\\"b\" ", scope.Plugin.Last![1]);
            // The recorder's LaunchOk starts as false; the bridge passes the plugin's success on
            // to the caller.
            Assert.False(VenmarPlugin.LaunchApplication("jp.example.other", "", false));
            scope.Plugin.LaunchOk = true;
            Assert.True(VenmarPlugin.LaunchApplication("jp.example.other", "x", true));
        }

        /// <summary>
        /// Types 0 and 1 have actions of their own; 5 represents a type without one and falls back
        /// to the main action.
        /// </summary>
        [Theory]
        [InlineData(0, VenmarPlugin.VENMAR_CLUB_CHAT_ACTION)]
        [InlineData(1, VenmarPlugin.VENMAR_CLUB_RANKING_ACTION)]
        [InlineData(5, AndroidIntent.ACTION_MAIN)]
        public void LobiIntent_ActionByTypeWithTheClubData(int type, string action)
        {
            using var scope = BridgeScope.OnDevice();
            AndroidIntent intent = VenmarPlugin.CreateLobiIntent("payload", type, 3)!;
            Assert.Equal(action, intent.Action);
            Assert.Equal(VenmarClub.PACKAGE_NAME, intent.PackageName);
            Assert.Equal(VenmarClub.LOBI_CLASS_NAME, intent.ClassName);
            // Compared as a whole, so an additional flag would fail as well as a missing one.
            Assert.Equal(AndroidIntent.FLAG_ACTIVITY_NEW_TASK | AndroidIntent.FLAG_ACTIVITY_CLEAR_TASK, intent.Flags);
            Assert.Equal(100, intent.Get(VenmarPlugin.VENMAR_CLUB_DATA_VERSION_KEY));
            Assert.Equal("payload", intent.Get(VenmarPlugin.VENMAR_CLUB_DATA_KEY));
        }

        /// <summary>
        /// From system 17 on, the serial decides: 0 is the owner and 10 is not. Below 17 the user
        /// counts as owner whatever the recorder holds, and the count stays 0.
        /// </summary>
        [Theory]
        [InlineData(17, 0L, true)]
        [InlineData(17, 10L, false)]
        [InlineData(16, 10L, true)]     // before user serials existed: never asked
        public void Owner_IsTheUserWithSerialZero(int sdk, long serial, bool owner)
        {
            using var scope = BridgeScope.OnDevice();
            scope.Plugin.Sdk = sdk;
            scope.Plugin.Serial = serial;
            Assert.Equal(owner, VenmarPlugin.IsOwner());
            Assert.Equal(sdk >= 17 ? 1 : 0, scope.Plugin.Count("getSerialNumberForUser"));
        }

        [Fact]
        public void BonusFlow_PollsTheJobAndClearsAnEmptyBonus()
        {
            using var scope = BridgeScope.OnDevice();
            // The job reports running three times and then finishes. Its text has three quoted
            // fields, the last of them empty.
            var job = new CountedJob(3, "\"0\",\"ok\",\"\"");
            scope.Plugin.Job = job;
            // The empty third field arrives as null, while the first two stay as they are.
            Assert.Equal(new[] { "0", "ok", null }, VenmarPlugin.LaunchBonusFlow("data", 7));
            // Three polls that found the job running and one that found it finished.
            Assert.Equal(4, job.Polls);
            Assert.Equal(1, scope.Plugin.Count("job:launchBonusFlowAsync"));
        }

        [Fact]
        public void CachedQueryFromAWorker_NeedsNoUiThread()
        {
            using var scope = BridgeScope.OnDevice();
            // Makes the test's own thread the UI thread, so calls from the worker below count as
            // foreign.
            IApplication.SetUiThread();
            // This first call fills the cache on the UI thread; the worker's call can then be
            // answered without the plugin.
            Assert.Equal(21, VenmarPlugin.GetSDK());
            int sdk = 0;
            // Nobody runs the UI-thread queue here: a hand-over would never come back.
            var worker = new Thread(() => sdk = VenmarPlugin.GetSDK());
            worker.Start();
            // The time limit turns a stuck hand-over into a failed assertion instead of a test run
            // that never ends.
            Assert.True(worker.Join(5000));
            Assert.Equal(21, sdk);
            Assert.Equal(0, IApplication.GetUiTaskCount());
        }

        [Fact]
        public void CallFromAWorker_RunsOnTheUiThreadAndBringsBackItsError()
        {
            using var scope = BridgeScope.OnDevice();
            IApplication.SetUiThread();
            string? model = null;
            Exception? error = null;
            var worker = new Thread(() =>
            {
                model = VenmarPlugin.GetModel();
                // The first call has already returned here, since the bridge blocks the worker
                // until the answer is in. The error therefore affects the second call alone.
                scope.Plugin.ModelError = new InvalidOperationException("java.lang.RuntimeException");
                try { VenmarPlugin.GetModel(); }
                catch (Exception e) { error = e; }
            });
            worker.Start();
            // The test's thread plays the UI loop: it runs queued tasks until the worker ends.
            // Waiting with Join instead would deadlock, as the worker waits for this queue.
            while (worker.IsAlive)
            {
                IApplication.RunUiTasks();
                Thread.Sleep(1);
            }
            Assert.Equal("Pixel", model);
            // The exception is thrown on the UI thread but must reach the worker's catch with its
            // type unchanged, and must not escape from RunUiTasks.
            Assert.IsType<InvalidOperationException>(error);
            // Shows that both plugin calls ran on the UI thread, although the worker made them.
            Assert.All(scope.Plugin.Threads, t => Assert.Same(Thread.CurrentThread, t));
        }
    }
}
