/*
 * Checks how a canvas runs a paint, which captions, debug texts and height it reports, and how it
 * opens outside links. The paint tests pair BeginPaint with EndPaint inside a ScreenContext and
 * look at the Graphics in between and afterwards. The text tests pass in a Graphics that records
 * calls instead of drawing. The link tests put a recording browser in SystemBrowser.Host and
 * compare the addresses that arrive there. Static settings and the shared Graphics outlive a
 * single test, so tests reset or restore what they change.
 */
using System;
using System.Collections.Generic;
using venmar.engine;
using venmar.tests.Drawing;
using venmar.tests.Platform;
using venmar.ui;
using venmar.util;
using Xunit;
using venmar.tests.support;

namespace venmar.tests.Screen
{
    internal sealed class PaintCanvas : Canvas
    {
    }

    [Collection("AppState")]
    public sealed class CanvasPaintTests
    {
        [Fact]
        public void TheSharedGraphics_IsHeldFromBeginToEnd_AndASecondHolderGetsNone()
        {
            using var s = new ScreenContext();
            // The shared Graphics is static and may be left over from another test. Clearing it
            // makes the first BeginPaint start without one.
            Canvas.SetGraphics(null);
            var canvas = new PaintCanvas();

            Graphics? first = canvas.BeginPaint();
            Assert.NotNull(first);
            Assert.Same(first, Graphics.GetCurrent());
            Assert.Same(first, canvas.BeginPaint());          // draws on with the held one
            Assert.Null(canvas.BeginPaint(null, -1));         // a second paint of its own is refused
            canvas.EndPaint();
            Assert.Null(canvas.GetGraphicsInstance());

            Assert.Same(first, canvas.BeginPaint());          // the one shared Graphics is reused
            canvas.EndPaint();
            // Dropped before the ScreenContext closes, so that no later test is handed a Graphics
            // that was used in this one.
            Canvas.SetGraphics(null);
        }

        [Fact]
        public void EveryPaint_StartsWithTheDefaultFont_WhateverTheLastPaintLeft()
        {
            using var s = new ScreenContext();
            Canvas.SetGraphics(null);
            var canvas = new PaintCanvas();
            try
            {
                Graphics g = canvas.BeginPaint()!;
                int size = g.GetFont(null).GetSize();
                var big = new Font();
                big.SetSize(40, false);
                g.SetFont(big);
                canvas.EndPaint();

                Assert.Equal(size, canvas.BeginPaint()!.GetFont(null).GetSize());
                canvas.EndPaint();
            }
            finally
            {
                Canvas.SetGraphics(null);
            }
        }

        [Fact]
        public void ABatchingGraphics_BuildsItsMeshesAtTheEndOfThePaint_WithTheChangesCleared()
        {
            using var s = new ScreenContext();
            var canvas = new PaintCanvas();
            var g = new Graphics(new Image(s.Backend.CreateTexture(32, 32, TextureFormat.ARGB32, false)), null);

            Assert.Same(g, canvas.BeginPaint(g, -1));
            g.BeginGLRender(false);
            g.SetColor(Graphics.RED);
            g.FillRect(0, 0, 8, 8);
            venmar.graphics.MeshManager meshes = g.GetMeshManager(0);
            // FillRect has only recorded so far: the mesh count is still 0, which shows that the
            // meshes counted below come from ending the paint.
            Assert.Equal(0, meshes.layerMeshesNum_);
            canvas.EndPaint(g, -1);

            Assert.True(meshes.layerMeshesNum_ > 0);          // built and sorted for submission
            foreach (var pair in meshes.GetSortedMeshList())
                foreach (var layer in pair.Value.layers.Values)
                    Assert.All(layer.groups, group => Assert.False(group.change));
            Assert.False(g.IsGLRender());
            Assert.Null(canvas.GetGraphicsInstance());       // a Graphics passed in is never held
        }

        [Fact]
        public void SoftLabels_AreShownFromTheNextUpdate_OrAtOnceForOneSlot()
        {
            using var s = new ScreenContext();
            var canvas = new PaintCanvas();
            Assert.Equal(new string?[] { "", "", null, null }, Shown(canvas));

            // The call for all slots only stores the captions until UpdateSoftLabel, while the
            // later call for one slot shows its caption at once and leaves the others alone.
            canvas.SetSoftLabel("メニュー", "戻る", "x", null);
            Assert.Equal("", canvas.GetSoftLabelL());
            canvas.UpdateSoftLabel();
            Assert.Equal(new string?[] { "メニュー", "戻る", "x", null }, Shown(canvas));

            canvas.SetSoftLabel(Canvas.SOFT_KEY_2, "閉じる");
            Assert.Equal("閉じる", canvas.GetSoftLabelR());
            Assert.Equal("メニュー", canvas.GetSoftLabelL());
        }

        [Theory]
        [InlineData("@ja ja-unit @en en-unit", true, "ja-unit")]
        [InlineData("@ja ja-unit @en en-unit", false, "en-unit")]
        [InlineData("@en\ten-unit@ja  ja-unit", true, "ja-unit")]
        [InlineData("ca-app-pub-1/2", false, "ca-app-pub-1/2")]
        public void TheAdUnit_IsChosenByLanguage_WhenTheSettingIsMarked(string setting, bool japanese, string id)
        {
            Assert.Equal(id, Canvas.AdUnitId(setting, japanese));
        }

        [Fact]
        public void TheOverlayText_SitsOnABoxThatEndsAtTheAnchorWhenRightAligned()
        {
            using var s = new ScreenContext();
            bool debug = Config.DEBUG;
            Config.DEBUG = true;
            try
            {
                var g = new SplashGraphics();
                // The casts need unchecked because these constants do not fit in an int. Each call
                // makes four entries: box colour, box, text colour and text. The text is 12 wide,
                // so right alignment starts the box at 100 - 12 = 88 and left alignment at 100.
                Canvas.DrawStringBG(g, "abc", 100, 20, 12, unchecked((int)0xFFFFFFFF), unchecked((int)0x80000000), Graphics.ANCHOR_RIGHT);
                Canvas.DrawStringBG(g, "abc", 100, 20, 12, unchecked((int)0xFFFFFFFF), unchecked((int)0x80000000), Graphics.ANCHOR_LEFT);
                Assert.Equal(new[] { "color 80000000", "fill 88,21 12x12", "color FFFFFFFF", "text abc" },
                    g.calls_.GetRange(0, 4));
                Assert.Equal("fill 100,21 12x12", g.calls_[5]);
            }
            finally
            {
                Config.DEBUG = debug;
            }
        }

        /// <summary>
        /// Keeps only the texts with their positions and ignores fonts, colours and boxes, so the
        /// layout can be compared as plain data. A text counts as 4 wide per character, and null is
        /// recorded as empty.
        /// </summary>
        private sealed class OverlayGraphics : Graphics
        {
            public readonly List<(string text, float x, float y)> texts_ = new List<(string, float, float)>();
            public override void SetFont(Font font) { }
            public override void PushFont(int size) { }
            public override void PopFont() { }
            public override int StringWidth(string? text) => (text?.Length ?? 0) * 4;
            public override void DrawString(string? text, float x, float y, int anchor) => texts_.Add((text ?? "", x, y));
            public override void SetColor(int argb) { }
            public override void FillRect(float x, float y, float width, float height) { }
        }

        [Fact]
        public void TheInputOverlay_ListsScreenKeysAndEveryControllerLine_OneEvery38Pixels()
        {
            using var s = new ScreenContext();
            bool debug = Config.DEBUG;
            IGamepadInput? pad = EngineInput.Gamepad;
            Config.DEBUG = true;
            try
            {
                var gamepad = new venmar.tests.Input.FakeGamepad();
                // Twenty button numbers are held, so a line that still reads x must get its state
                // from something else, as the d-pad does from an axis.
                for (int b = 0; b < 20; b++) gamepad.held.Add(b);
                EngineInput.Gamepad = gamepad;
                var canvas = new PaintCanvas();
                var g = new OverlayGraphics();
                // x is given and y is -1, which lets the list begin at 112. The last of the 21
                // lines then stands at 112 + 38 * 20 = 872.
                canvas.DrawDebugInfo(g, 200, -1);

                Assert.Equal(21, g.texts_.Count);
                Assert.StartsWith("Screen(", g.texts_[0].text);
                Assert.Equal("hasJoystick_[False]", g.texts_[2].text);
                Assert.Equal("L-Stick-LR[0.00]", g.texts_[3].text);
                Assert.Equal("Button A[o]", g.texts_[7].text);
                Assert.Equal("D-Pad Down[x]", g.texts_[20].text);   // a d-pad direction is an axis, left at rest
                for (int i = 0; i < g.texts_.Count; i++)
                {
                    Assert.Equal(200, g.texts_[i].x);
                    Assert.Equal(112 + 38 * i, g.texts_[i].y);
                }

                Config.DEBUG = false;
                var quiet = new OverlayGraphics();
                canvas.DrawDebugInfo(quiet, -1, -1);
                Assert.Empty(quiet.texts_);
            }
            finally
            {
                Config.DEBUG = debug;
                EngineInput.Gamepad = pad;
            }
        }

        private static string?[] Shown(Canvas c) => new[] { c.GetSoftLabel(0), c.GetSoftLabel(1), c.GetSoftLabel(2), c.GetSoftLabel(3) };

        [Fact]
        public void AForcedShape_GivesTheHeightFromTheWidth()
        {
            using var s = new ScreenContext();
            var engine = new FakeEngine { ScreenWidth = 1080, ScreenHeight = 1700 };
            var app = new venmar.tests.Frame.RecordingApp { Engine = engine };
            // The resolution is kept in static state, so it is reset before the test for the new
            // screen size and afterwards for the tests that follow.
            VenmarPlugin.ResetResolution();
            try
            {
                var canvas = new PaintCanvas();
                Assert.Equal(1700, canvas.GetHeight());
                // The width stays 1080 and the height becomes 1080 * 1600 / 900 = 1920. A ratio
                // cut to 177 percent would give about 1911, so the fraction has to be kept.
                canvas.SetAspectRatio(900, 1600);             // 177.78 %
                Assert.Equal(1920, canvas.GetHeight());
                canvas.SetAspectRatio();
                Assert.Equal(1700, canvas.GetHeight());
            }
            finally
            {
                VenmarPlugin.ResetResolution();
            }
        }
    }

    [Collection("AppState")]
    public sealed class OutsideLinkTests
    {
        /// <summary>
        /// Records the address and reports success each time, so a false result in these tests
        /// comes from Canvas and not from the browser.
        /// </summary>
        private sealed class Browser : ISystemBrowser
        {
            public readonly List<string> Opened = new List<string>();
            public bool Open(string url) { Opened.Add(url); return true; }
        }

        /// <summary>
        /// The parameter follows a ? when the address has no query yet and an &amp; when it has
        /// one. Only the last # counts: in the row with two, the parameter lands between #a and #b.
        /// </summary>
        [Theory]
        [InlineData("https://a.example/page", "https://a.example/page?_lh=ja-JP")]
        [InlineData("https://a.example/page?x=1", "https://a.example/page?x=1&_lh=ja-JP")]
        [InlineData("https://a.example/page#top", "https://a.example/page?_lh=ja-JP#top")]
        [InlineData("https://a.example/page?x=1#a#b", "https://a.example/page?x=1#a&_lh=ja-JP#b")]
        public void TheLanguageParameter_GoesIntoTheQuery_InFrontOfTheLastFragmentMark(string url, string opened)
        {
            Assert.Equal(opened, Canvas.WithLanguage(url, "ja-JP"));
        }

        [Fact]
        public void AnOpenedLink_IsSentToTheForms_StampedAndHandedToTheBrowser()
        {
            using var scope = new PlatformScope();
            var browser = new Browser();
            SystemBrowser.Host = browser;
            Config.PID = 77;

            Assert.True(Canvas.OpenBrowser("https://a.example/x"));
            // The market address is turned into the store page with the same id. The referrer's
            // own = and & are written as %3D and %26, so it stays one parameter, and no _lh is
            // added.
            Assert.True(Canvas.OpenBrowser("market://details?id=com.example.game"));
            Assert.True(Canvas.JumpReview());

            Assert.Equal(new[]
            {
                "https://a.example/x?_lh=ja-JP",
                Canvas.STORE_APP_PAGE + "?id=com.example.game&referrer=utm_source%3Dappli%26utm_medium%3Dhouse_ad%26utm_campaign%3Dgm77",
                Canvas.PORTAL_REVIEW_PAGE + "?gid=77&lh=ja&action=write-review&_lh=ja-JP",
            }, browser.Opened);
            Assert.Equal(IApplication.TotalFrames, Canvas.lastOpenBrowserFrame);
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void InTheEditor_OpeningALink_MarksTheApplicationAsBrowsing(bool editor)
        {
            using var scope = new PlatformScope();
            SystemBrowser.Host = new Browser();
            var app = new IApplication();
            // The mark is read from this instance, so it has to be registered before the link is
            // opened. The mark follows HOSTREL_EDITOR: true in the editor and false outside it.
            IApplication.instance_ = app;
            Config.HOSTREL_EDITOR = editor;

            Assert.True(Canvas.OpenBrowser("https://a.example/x"));
            Assert.Equal(editor, app.openBrowsing_);
        }

        [Theory]
        [InlineData("file:///etc/passwd")]
        [InlineData("javascript:alert(1)")]
        [InlineData("")]
        public void AnythingButHttp_IsRefused_AndReportedAsFailure(string url)
        {
            using var scope = new PlatformScope();
            var browser = new Browser();
            SystemBrowser.Host = browser;

            // The recording browser would accept any address, so its empty list shows that the
            // refusal came before the address got there.
            Assert.False(Canvas.OpenBrowser(url));
            Assert.Empty(browser.Opened);
            Assert.False(Canvas.JumpStore("anything"));
        }
    }
}
