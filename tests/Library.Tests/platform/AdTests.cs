/*
 * Tests the banner and interstitial ads, both with a scripted Java bridge and without an ad
 * network. On the simulated device, OnDevice installs AdJava as the bridge, the ad classes call
 * through it, and the tests compare its call log and the release of its objects. The others check
 * unit ids, banner heights and the exact drawing calls of the loading message and count-down.
 * Bridge, banner, density and drawing state are static, so device tests clear the bridge in a
 * finally block.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using venmar.ui;
using venmar.util;
using Xunit;
using venmar.tests.support;

namespace venmar.tests.Platform
{
    /// <summary>
    /// Shares the collection of the other tests that change static application state, so xUnit does
    /// not run them at the same time.
    /// </summary>
    [Collection("AppState")]
    public class AdTests
    {
        /// <summary>The plugin's ad classes: records every call and answers getState from a script.</summary>
        private sealed class AdJava : IJavaBridge
        {
            /// <summary>
            /// Class lookups, static calls and instance calls go into one list, so their order
            /// across objects can be compared.
            /// </summary>
            public readonly List<string> Calls = new List<string>();
            /// <summary>
            /// Each getState takes one answer from here; once it is empty, LastState is repeated,
            /// so a polling loop keeps getting the last scripted state.
            /// </summary>
            public readonly Queue<int> States = new Queue<int>();
            /// <summary>
            /// Objects handed out by static calls, in order, so that a test can check their release
            /// afterwards.
            /// </summary>
            public readonly List<JavaObject> Made = new List<JavaObject>();
            public int LastState = (int)InterstitialAd.State.Close;
            public int BannerHeight = 96;
            /// <summary>
            /// Makes startInterstitialAd throw, as a Java exception coming through the bridge
            /// would.
            /// </summary>
            public bool FailStart;

            public JavaObject FindClass(string className)
            {
                Calls.Add("class " + className);
                return new JavaObject(className);
            }

            /// <summary>
            /// Members the ad code is not expected to use throw, so a new dependency on them shows
            /// up in the tests.
            /// </summary>
            public JavaObject New(string className, object?[] args) => throw new NotSupportedException();

            public object? CallStatic(JavaObject javaClass, Type? result, string methodName, object?[] args)
            {
                // Logged before the failure below, so an attempt that throws is still in the list.
                // Unlike instance calls, static ones are logged with their arguments.
                Calls.Add(methodName + "(" + string.Join(", ", args) + ")");
                if (methodName == "startInterstitialAd" && FailStart) throw new InvalidOperationException("java.lang.IllegalStateException");
                if (methodName == "removeAdMobView") return null;
                // The object is named after the method that made it, which tells a banner from an
                // interstitial.
                var made = new JavaObject(methodName);
                Made.Add(made);
                return made;
            }

            public object? Call(JavaObject javaObject, Type? result, string methodName, object?[] args)
            {
                Calls.Add(methodName);
                // Methods without a case, such as start and show, have no result and answer null.
                return methodName switch
                {
                    "getState" => States.Count > 0 ? LastState = States.Dequeue() : LastState,
                    "getAdHeight" => BannerHeight,
                    "isLoad" or "isStart" => true,
                    _ => null,
                };
            }

            public object? GetStatic(JavaObject javaClass, Type result, string fieldName) => throw new NotSupportedException();
            public object? Get(JavaObject javaObject, Type result, string fieldName) => throw new NotSupportedException();
            public void SetStatic(JavaObject javaClass, string fieldName, object? value) => throw new NotSupportedException();
        }

        /// <summary>
        /// Switches to the Android set-up. The bridge must be in place before Init, which looks up
        /// the two plugin classes through it; these lookups are the first entries of the log. The
        /// caller has to clear the bridge again.
        /// </summary>
        private static AdJava OnDevice()
        {
            Config.APPLI_TYPE = Config.APPLITYPE_ANDROID;
            var java = new AdJava();
            PluginBase.Bridge = java;
            AdMobPlugin.Init();
            return java;
        }

        [Fact]
        public void Banner_OnTheDevice_IsMadeStartedAndRemovedThroughThePlugin()
        {
            using var scope = new PlatformScope();
            try
            {
                AdJava java = OnDevice();
                Config.AD_SIZE = AdSize.SMART_BANNER;
                var view = new AdMobView(AdMobPlugin.CreateAdMobView(AdSize.SMART_BANNER, "unit-1", 2));
                view.Start();
                Assert.True(view.IsLoad());
                // A smart banner's height is asked from the plugin each time, so the change from
                // 100 to 120 must come through; the log has getAdHeight twice.
                java.BannerHeight = 100;
                Assert.Equal(100, AdMobView.GetAdHeight());
                java.BannerHeight = 120;
                Assert.Equal(120, AdMobView.GetAdHeight());
                // Kept in a local because Dispose clears the static Banner, and the release can
                // only be checked on the object itself.
                JavaObject banner = AdMobView.Banner!;
                view.Dispose();
                Assert.True(banner.Released);
                // Without a banner the height is 0 and the plugin is not asked, as the log has no
                // third getAdHeight.
                Assert.Equal(0, AdMobView.GetAdHeight());
                Assert.Equal(new[]
                {
                    "class venmar.android.plugin.ad.AdMobView", "class venmar.android.plugin.ad.Interstitial",
                    "createAdMobView(4, unit-1, False, 2)", "start", "isLoad", "getAdHeight", "getAdHeight",
                    "removeAdMobView()",
                }, java.Calls);
                Assert.Equal(AdSize.SMART_BANNER, AdMobPlugin.AdSize);
            }
            finally
            {
                PluginBase.Bridge = null;
            }
        }

        [Fact]
        public void Interstitial_OnTheDevice_LoadsThenShowsUntilClosed_AndIsReleased()
        {
            using var scope = new PlatformScope();
            try
            {
                AdJava java = OnDevice();
                // Load has to keep asking while the state is Load and succeed on Loaded.
                java.States.Enqueue((int)InterstitialAd.State.Load);
                java.States.Enqueue((int)InterstitialAd.State.Load);
                java.States.Enqueue((int)InterstitialAd.State.Loaded);
                var ad = new InterstitialAd();
                ad.SetAdUnitId("unit-2");
                Assert.True(ad.Load());
                Assert.True(ad.IsLoaded());

                // Seen before the show (not loading any more), then twice on screen, then closed.
                java.States.Enqueue((int)InterstitialAd.State.Show);
                java.States.Enqueue((int)InterstitialAd.State.Show);
                java.States.Enqueue((int)InterstitialAd.State.Close);
                // Without the count-down the log below holds only the state queries and the show
                // itself.
                ad.SetEnabledCountDown(false);
                java.Calls.Clear();
                ad.Show();
                // The first Show answers the query before the show call, the second keeps the wait
                // going and Close ends it. Returning at the first query would leave the ad on
                // screen unattended.
                Assert.Equal(new[] { "getState", "show", "getState", "getState" }, java.Calls);
                // The only static call of this test that made an object was the start of the ad,
                // so this is the interstitial.
                Assert.True(java.Made[0].Released);
                Assert.Equal(InterstitialAd.State.None, ad.GetState());
            }
            finally
            {
                PluginBase.Bridge = null;
            }
        }

        [Fact]
        public void Interstitial_WhosePluginFails_NeitherLoadsNorShows()
        {
            using var scope = new PlatformScope();
            try
            {
                AdJava java = OnDevice();
                java.FailStart = true;
                var ad = new InterstitialAd();
                ad.SetAdUnitId("unit-3");
                // The plugin's exception is turned into false and does not reach the caller.
                Assert.False(ad.Load());
                // Show after a failed load has to return without touching the plugin.
                ad.Show();
                Assert.DoesNotContain("show", java.Calls);
            }
            finally
            {
                PluginBase.Bridge = null;
            }
        }

        /// <summary>
        /// A text without markers is the id for both languages. With markers, the id after the
        /// language's own marker counts, whatever the order or white space. A marker that is
        /// missing or has nothing behind it gives an empty id, not the other language's.
        /// </summary>
        [Theory]
        [InlineData("@ja ID-JA @en ID-EN", true, "ID-JA")]
        [InlineData("@ja ID-JA @en ID-EN", false, "ID-EN")]
        [InlineData("@en\tID-EN\n@ja  ID-JA", true, "ID-JA")]
        [InlineData("ca-app-pub-1/2", true, "ca-app-pub-1/2")]
        [InlineData("ca-app-pub-1/2", false, "ca-app-pub-1/2")]
        [InlineData("@ja ID-JA", false, "")]
        [InlineData("@ja@en ID-EN", true, "")]
        public void UnitId_IsChosenByLanguage(string text, bool japanese, string expected)
        {
            Assert.Equal(expected, InterstitialAd.UnitIdFor(text, japanese));
        }

        [Fact]
        public void Interstitial_WithoutAnAdNetwork_NeverLoadsNorCountsDown()
        {
            using var scope = new PlatformScope();
            var ad = new InterstitialAd();
            // A load without any unit id is refused with an exception, unlike a load that merely
            // finds no network, which returns false.
            var error = Assert.Throws<ArgumentException>(() => ad.Load());
            Assert.Equal("広告IDが未設定", error.Message);

            ad.SetAdUnitId("@ja JA-UNIT @en EN-UNIT");
            Assert.Equal("JA-UNIT", ad.AdUnitId);
            // Times Load and Show together; a wait or count-down of seconds in either would exceed
            // the limit.
            var watch = Stopwatch.StartNew();
            Assert.False(ad.Load());
            Assert.Equal(InterstitialAd.State.None, ad.GetState());
            Assert.False(ad.IsLoaded());
            ad.Show();
            Assert.True(watch.ElapsedMilliseconds < 1000, "no ad means no wait and no count-down");

            var g = new RecordingGraphics();
            InterstitialAd.DrawLoading(g, 100, 240, 240, 240, 0);
            Assert.Empty(g.Calls);
        }

        /// <summary>
        /// The digit is 4 less the begun seconds, held at 0: 1 ms and 1000 ms both give 3, 1001 ms
        /// gives 2, and 5500 ms would give -2. The 4 shows only at the very instant of the start.
        /// </summary>
        [Theory]
        [InlineData(0, "4")]
        [InlineData(1, "3")]
        [InlineData(1000, "3")]
        [InlineData(1001, "2")]
        [InlineData(2001, "1")]
        [InlineData(2999, "1")]
        [InlineData(5500, "0")]
        public void CountDown_ReadsThreeTwoOneAndNeverBelowZero(long sinceBegin, string digit)
        {
            using var scope = new PlatformScope();
            // Loading is set as well, so this also shows that the count-down takes precedence over
            // the loading message.
            InterstitialAd.SetDrawState(loading: true, countDown: true, countBegin: 10_000, countDownEnabled: true);
            var g = new RecordingGraphics();
            // Scale 200 halves the sizes: the screen is 240 wide and the surface 350 high. The box
            // ends at 188 + 62 = 250 and at 328 + 17 = 345.
            InterstitialAd.DrawLoading(g, 200, 480, 800, 700, 10_000 + sinceBegin);

            // Text of 7 characters at 6 px: box 62 wide; right edge 10 px past the screen's, 5 px above the surface's bottom.
            Assert.Equal(new[]
            {
                "scale 200", "pushFont 9",
                "color 80000000", "fill 188 328 62 17",
                "color FFFFFFFF", "rect 188 328 62 17",
                "text 広告まで " + digit + "秒 193 332 17",
                "popFont", "scale 200",
            }, g.Calls);
        }

        [Fact]
        public void CountDown_SwitchedOff_FallsBackToTheLoadingMessage()
        {
            using var scope = new PlatformScope();
            // The count-down is disabled and loading is off too, so the message it falls back to
            // is not drawn either.
            InterstitialAd.SetDrawState(loading: false, countDown: true, countBegin: 0, countDownEnabled: false);
            var g = new RecordingGraphics();
            InterstitialAd.DrawLoading(g, 100, 240, 240, 240, 0);
            Assert.Empty(g.Calls);
        }

        /// <summary>
        /// The dots follow the time divided by 200, modulo 4: 600 ms gives three and 800 ms starts
        /// again with none.
        /// </summary>
        [Theory]
        [InlineData(0, "")]
        [InlineData(199, "")]
        [InlineData(200, ".")]
        [InlineData(400, "..")]
        [InlineData(600, "...")]
        [InlineData(800, "")]
        public void Loading_AddsADotEvery200MsInABoxOfOneSize(long now, string dots)
        {
            using var scope = new PlatformScope();
            InterstitialAd.SetDrawState(loading: true, countDown: false, countBegin: 0, countDownEnabled: true);
            var g = new RecordingGraphics();
            // The text starts at 150 - 30 = 120 whatever the number of dots, so it does not
            // jitter. The box is 60 + 24 = 84 wide, and the frame lies one pixel outside it.
            InterstitialAd.DrawLoading(g, 100, 300, 200, 200, now);

            // Width measured with three dots: (7 + 3) × 6 = 60; font height 10; centred on 150, 100.
            Assert.Equal(new[]
            {
                "scale 100", "pushFont 10",
                "color 80000000", "fill 108 93 84 14",
                "color FFFFFFFF", "rect 107 92 86 16",
                "text 広告読み込み中" + dots + " 120 95 17",
                "popFont", "scale 100",
            }, g.Calls);
        }

        [Fact]
        public void DrawLoading_ABackendThatFails_DoesNotBreakTheRepaint()
        {
            using var scope = new PlatformScope();
            // Loading must be on, as otherwise nothing would be drawn and the failure never
            // reached.
            InterstitialAd.SetDrawState(loading: true, countDown: false, countBegin: 0, countDownEnabled: true);
            // There is nothing to assert: the test passes when neither overload lets an exception
            // out.
            InterstitialAd.DrawLoading(new Graphics(), 100, 240, 240, 240, 0);
            InterstitialAd.DrawLoading(new Graphics());
        }

        /// <summary>
        /// A fixed-size banner is 50 units high times the density, so 1.5 gives 75. A smart banner
        /// has no height of its own here, as no view exists to ask.
        /// </summary>
        [Theory]
        [InlineData(AdSize.SMART_BANNER, 2.0f, 0)]
        [InlineData(AdSize.BANNER, 2.0f, 100)]
        [InlineData(AdSize.BANNER, 1.5f, 75)]
        [InlineData(AdSize.LEADERBOARD, 3.0f, 150)]
        public void BannerHeight_FollowsTheDensity(int adSize, float density, int expected)
        {
            using var scope = new PlatformScope();
            // The density is static, so it is kept and put back even when an assertion fails.
            float oldDensity = DisplayMetrics.Density;
            try
            {
                Config.AD_SIZE = adSize;
                DisplayMetrics.Density = density;
                Assert.Equal(expected, AdMobView.GetAdHeight());
                // Measured once: a later density change does not move a fixed-size banner.
                DisplayMetrics.Density = density * 2;
                Assert.Equal(expected, AdMobView.GetAdHeight());
            }
            finally
            {
                DisplayMetrics.Density = oldDensity;
            }
        }

        [Fact]
        public void Banner_ASecondViewReplacesTheFirst_AndEitherDisposesIt()
        {
            using var scope = new PlatformScope();
            // The constructor stores its object in the static Banner, so there is one current
            // banner however many views exist.
            var first = new AdMobView(new JavaObject("first"));
            var second = new JavaObject("second");
            var view = new AdMobView(second);
            Assert.Same(second, AdMobView.Banner);
            // Disposing the older view removes the current banner although that came from the
            // second, and the second view then reports that it is not loaded.
            first.Dispose();
            Assert.Null(AdMobView.Banner);
            Assert.False(view.IsLoad());
            // Without the set-up of OnDevice, creating a banner gives null instead of throwing.
            Assert.Null(AdMobPlugin.CreateAdMobView(AdSize.BANNER, "unit", 1));
        }
    }
}
