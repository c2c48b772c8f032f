/*
 * Draws the library's shared elements with the shipped picture set and checks the recorded quads,
 * the touch areas and the static state left behind. A typical case opens a ScreenContext and an
 * IndexScope, which puts the set from LoadedSet into Venmarlib, then calls one drawing method and
 * reads the backend's records. Much of the state is static, so the scopes and finally blocks
 * restore it, and the AppState collection keeps these tests from running beside others of that
 * collection. The application test is the exception: it has Awake load the set itself.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using venmar.engine;
using venmar.surface;
using venmar.tests.Drawing;
using venmar.tests.Forms;
using venmar.tests.Frame;
using venmar.ui;
using venmar.util;
using Xunit;

namespace venmar.tests.Resources
{
    /// <summary>The shared drawing operations of the library's picture set, drawn with the shipped set.</summary>
    [Collection("AppState")]
    public class VenmarlibDrawingTests
    {
        /// <summary>Puts the index's shared state back after a test.</summary>
        private sealed class IndexScope : IDisposable
        {
            /// <summary>
            /// The initializer runs before the constructor body, so it captures the old resource
            /// before the shared set replaces it.
            /// </summary>
            private readonly ResourceManager? resource_ = Venmarlib.resource;

            public IndexScope()
            {
                Venmarlib.resource = VenmarlibContentTests.LoadedSet.Instance.Resource;
            }

            /// <summary>
            /// The resource returns to its earlier value, while the clock, spinner and automatic
            /// cancel fields go to fixed values. The auto-save frame is not reset, so a test must
            /// read it before relying on it.
            /// </summary>
            public void Dispose()
            {
                Venmarlib.resource = resource_;
                Venmarlib.clock_ = JSystem.CurrentTimeMillis;
                Venmarlib.lastConnectingTime_ = 0;
                Venmarlib.connectingFrame_ = 0;
                Venmarlib.AutoCancelJoystick = true;
            }
        }

        private static List<RecordedDraw> Quads(ScreenContext s) => DrawnBatch.Primitives(s.Backend).Where(d => d.Kind == DrawKind.Quad).ToList();

        // Angle in degrees of the first corner of a quad seen from (cx, cy) in screen pixels.
        private static double CornerAngle(RecordedDraw quad, float cx, float cy)
        {
            // Recorded Y counts upward from the bottom of the 280 pixel high screen, while cy
            // counts down from the top, hence 280 - cy. Following one corner shows the rotation,
            // which the bounds of the quad alone would not.
            RecordedVertex v = quad.Vertices[0];
            return Math.Atan2(v.Y - (280 - cy), v.X - cx) * 180 / Math.PI;
        }

        [Fact]
        public void TheSpinnerStepsOncePer100MsKeepsTheRestAndStartsOverAfterTenQuietSeconds()
        {
            using ScreenContext s = new ScreenContext();
            using IndexScope scope = new IndexScope();
            // Far more than ten seconds after a last time of 0, so the first call takes the
            // start-over path: frame 0, with the last time set to now.
            long now = 5_000_000;
            Venmarlib.clock_ = () => now;
            long start = now;

            DrawnBatch.Immediate(s);
            Venmarlib.DrawConnectingAnim(s.G, 120, 140, false);
            Assert.Equal(0, Venmarlib.connectingFrame_);
            double first = CornerAngle(Assert.Single(Quads(s)), 120, 140);

            // 250 ms hold two full steps and 50 ms of rest. The last time advances by 200 only,
            // which is how the rest is kept for the next call.
            now += 250;
            // Old records would otherwise still be in the list, and Assert.Single would find two
            // quads.
            s.Backend.ClearRecords();
            Venmarlib.DrawConnectingAnim(s.G, 120, 140, false);
            Assert.Equal(2, Venmarlib.connectingFrame_);
            Assert.Equal(start + 200, Venmarlib.lastConnectingTime_);
            double turned = CornerAngle(Assert.Single(Quads(s)), 120, 140) - first;
            // Two steps of 30 degrees. The remainder folds the difference into -180 to 180, so a
            // raw value of -300 also counts as 60, and Abs accepts either direction of turning.
            Assert.Equal(60, Math.Abs(Math.IEEERemainder(turned, 360)), 1);

            // 50 ms were kept: 60 more make the next step.
            now += 60;
            // Now 310 ms after the start and 110 ms after the stored time, which is one more step.
            // Had the rest been dropped, only 60 ms would have passed and the frame would stay at
            // 2.
            Venmarlib.DrawConnectingAnim(s.G, 120, 140, false);
            Assert.Equal(3, Venmarlib.connectingFrame_);

            // The stored time is start + 300 and the clock goes to start + 10311, a gap of 10011
            // ms. That is over the limit, so the frame returns to 0 and the last time becomes now
            // instead of moving by whole steps.
            now += 10_001;
            Venmarlib.DrawConnectingAnim(s.G, 120, 140, true);
            Assert.Equal(0, Venmarlib.connectingFrame_);
            Assert.Equal(now, Venmarlib.lastConnectingTime_);
        }

        /// <summary>
        /// Growth is 1 + frame / maxFrame / 2, so frame 5 of 10 gives 1.25. A negative frame counts
        /// as 0, and a frame that has reached maxFrame draws nothing, except that frame 0 of 0 is
        /// still drawn at its plain size.
        /// </summary>
        [Theory]
        [InlineData(0, 0, true, 1.0f)]
        [InlineData(1, 0, false, 0f)]
        [InlineData(0, 1, true, 1.0f)]
        [InlineData(1, 1, false, 0f)]
        [InlineData(-3, 10, true, 1.0f)]
        [InlineData(5, 10, true, 1.25f)]
        [InlineData(10, 10, false, 0f)]
        public void TheTouchRippleGrowsByHalfAndFadesOut(int frame, int maxFrame, bool drawn, float growth)
        {
            using ScreenContext s = new ScreenContext();
            using IndexScope scope = new IndexScope();
            DrawnBatch.Immediate(s);
            Venmarlib.DrawTouchEffect(s.G, 120, 140, frame, maxFrame);
            List<RecordedDraw> quads = Quads(s);
            if (!drawn)
            {
                Assert.Empty(quads);
                return;
            }
            RecordedDraw quad = Assert.Single(quads);
            // The touch picture is 80 pixels wide, and the scale ratio is a percentage, so it is
            // divided by 100 before the growth is applied.
            float size = IApplication.GetScaleRatio(false) / 100f * growth * 80f;
            float w = quad.Vertices.Max(v => v.X) - quad.Vertices.Min(v => v.X);
            Assert.Equal(size, w, 0);
            // The ripple grows around its point, so the middle stays at 120 whatever the size.
            Assert.Equal(120f, (quad.Vertices.Max(v => v.X) + quad.Vertices.Min(v => v.X)) / 2, 1);
            // The render mode is back to plain replacement afterwards.
            Assert.Equal(Graphics.OP_REPL, s.G.renderOperator_);
        }

        /// <summary>
        /// Glyph style (1 Switch, 2 PlayStation, 3 Xbox, 0 none), button, OK/cancel swapped, switch on:
        /// which button the current form gets as its automatic cancel, -1 for none, and whether a glyph shows.
        /// </summary>
        [Theory]
        [InlineData(1, 1, false, true, 1, true)]
        [InlineData(1, 1, true, true, 0, true)]
        [InlineData(2, 0, true, true, 1, true)]
        [InlineData(3, 3, true, true, 3, true)]
        [InlineData(0, 1, false, true, 1, false)]
        [InlineData(1, 1, false, false, -1, true)]
        public void AGlyphFollowsTheSwapAndArmsItsButtonAsTheFormsAutomaticCancel(int style, int button, bool swapped, bool arm, int armed, bool drawn)
        {
            using FormScope forms = new FormScope();
            using ScreenContext s = new ScreenContext();
            using IndexScope scope = new IndexScope();
            // The canvas is a shared instance whose style depends on what ran before, so the loop
            // steps through the styles until the wanted one comes up. It would not end for a style
            // outside that cycle.
            Canvas canvas = Canvas.GetInstance();
            while (canvas.GetJoystickButtonType() != style) canvas.ChangeJoystickButtonType();
            // The swap exchanges buttons 0 and 1 and leaves the others alone, which is why button
            // 3 still arms 3 in the swapped row.
            canvas.SetJoystickKeyReverse(swapped);
            FormManagerBase m = forms.Manager();
            FormBase form = new FormBase(1);
            m.Push(form);
            m.Execute();
            // The glyph arms whichever form is current, so the test makes sure first that this is
            // the form it examines.
            Assert.Same(form, m.GetCurrentForm());
            Joystick.AutoDisplayAssign = true;
            forms.app.totalFrames_ = 100;
            Venmarlib.AutoCancelJoystick = arm;

            DrawnBatch.Immediate(s);
            Venmarlib.DrawButtons(s.G, 60, 60, button, 0, true, true);

            Assert.Equal(drawn, Quads(s).Count > 0);
            // The armed button is the one whose key code reads 0, and the others must not. With
            // armed at -1 no index matches, so the loop then demands that none of them is armed.
            for (int b = 0; b < FormBase.JOYIDX_END; b++)
                Assert.Equal(b == armed, form.GetJoystickKeycode(b) == 0);
        }

        [Fact]
        public void WithoutAPadTheDesktopShowsOnlyTheRButtonUnlessForced()
        {
            using ScreenContext s = new ScreenContext();
            using IndexScope scope = new IndexScope();
            // No form is set up in this test, so the step that would arm one is switched off.
            Venmarlib.AutoCancelJoystick = false;
            DrawnBatch.Immediate(s);
            Venmarlib.DrawButtons(s.G, 60, 60, 0, 0, false);
            Assert.Empty(Quads(s));
            Venmarlib.DrawButtons(s.G, 60, 60, 7, 0, false);
            Assert.Single(Quads(s));
            Venmarlib.DrawButtons(s.G, 60, 60, 0, 0, false, true);
            // The records are not cleared between the calls: one quad from the R button plus one
            // from the forced button.
            Assert.Equal(2, Quads(s).Count);
        }

        [Fact]
        public void APolicyButtonsTouchAreaReachesTenPixelsPastItsPictureAndLettingGoOpensThePolicy()
        {
            using FormScope forms = new FormScope();
            using ScreenContext s = new ScreenContext();
            using IndexScope scope = new IndexScope();
            TestGameView surface = new TestGameView();
            surface.SetTouchRegistEnable(true);
            SurfaceBase? old = SurfaceManagerBase.currentSurface_;
            ISystemBrowser? browser = SystemBrowser.Host;
            SurfaceManagerBase.currentSurface_ = surface;
            try
            {
                // Shifts the drawing origin to show that the touch area is registered in screen
                // coordinates; the 5 and 7 return in the expected position below.
                s.G.PushOrigin(5, 7, false);
                Venmarlib.DrawPrivacyPolicy(s.G, 100, 100, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
                s.G.PopOrigin();
                type.Rect r = Venmarlib.PrivacyPolicy!.GetBRect(0);
                TouchComponent c = Assert.Single(surface.TouchComponents);
                Assert.Equal(3, c.id);
                Assert.Equal(310, c.value);
                // For a picture 40 wide, x is 100 - 20 + 5 - 10 = 75 and the width 60: centred on
                // the point, moved by the origin, then widened by 10 on both sides.
                Assert.Equal((100 - r.Width / 2 + 5 - 10, 100 - r.Height / 2 + 7 - 10, r.Width + 20, r.Height + 20), (c.x, c.y, c.width, c.height));
                Assert.True(c.option!.Check(TouchOption.FLAG_SAME_ID));

                List<string> opened = new List<string>();
                // Takes the place of the real browser and collects the addresses, so nothing is
                // opened on the machine running the tests.
                SystemBrowser.Host = new DialogTests.Browser(opened);
                // Pressing alone must not open the page; only the release does.
                c.option.onTouchEvent!(new TouchEvent(TouchEvent.TYPE_DOWN, c));
                Assert.Empty(opened);
                c.option.onTouchEvent!(new TouchEvent(TouchEvent.TYPE_UP, c));
                string page = Assert.Single(opened);
                Assert.StartsWith(Venmarlib.pageHost_ + "priv.html?pid=" + Config.PID, page);
            }
            finally
            {
                // Both are static, so they are put back even after a failed assertion, or later
                // tests would draw to this surface and open pages in this list.
                SurfaceManagerBase.currentSurface_ = old;
                SystemBrowser.Host = browser;
            }
        }

        [Theory]
        [InlineData(false, false, 0)]
        [InlineData(true, false, 0)]
        [InlineData(false, true, 1)]
        public void ThePaymentNoticeShowsOnlyInTheEditorOrADebugBuildWithItsOwnTouchValue(bool editor, bool debug, int style)
        {
            using FormScope forms = new FormScope();
            using ScreenContext s = new ScreenContext();
            using IndexScope scope = new IndexScope();
            TestGameView surface = new TestGameView();
            surface.SetTouchRegistEnable(true);
            SurfaceBase? old = SurfaceManagerBase.currentSurface_;
            bool oldEditor = Config.HOSTREL_EDITOR, oldDebug = Config.DEBUG;
            ISystemBrowser? browser = SystemBrowser.Host;
            SurfaceManagerBase.currentSurface_ = surface;
            try
            {
                // The desktop build in Japanese: only the build switches let the notice through.
                Config.HOSTREL_EDITOR = false;
                Config.DEBUG = false;
                // With both switches off nothing may be registered. This also leaves the surface
                // empty, so the single component found later must come from the second call.
                Venmarlib.DrawCurrencyPolicy(s.G, 100, 100, style, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                Assert.Empty(surface.TouchComponents);

                Config.HOSTREL_EDITOR = editor;
                Config.DEBUG = debug;
                // This overload takes the touch id, 9 here, which has to come back in the
                // component's id.
                Venmarlib.DrawCurrencyPolicy(s.G, 100, 100, style, 9, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                if (!editor && !debug)
                {
                    Assert.Empty(surface.TouchComponents);
                    return;
                }
                // A style takes up two indexes, so style 0 is measured at 0 and style 1 at 2.
                type.Rect r = Venmarlib.CurrencyPolicy!.GetBRect(style * 2);
                Assert.True(r.Width > 0 && r.Height > 0);
                TouchComponent c = Assert.Single(surface.TouchComponents);
                Assert.Equal((9, 561), (c.id, c.value));
                // With the left and top anchor the picture starts at 100, and the 10 pixel margin
                // moves the area to 90 and adds 20 to both sizes.
                Assert.Equal((90, 90, r.Width + 20, r.Height + 20), (c.x, c.y, c.width, c.height));

                List<string> opened = new List<string>();
                SystemBrowser.Host = new DialogTests.Browser(opened);
                c.option!.onTouchEvent!(new TouchEvent(TouchEvent.TYPE_UP, c));
                Assert.StartsWith(Venmarlib.CurrencyPolicyPage(), Assert.Single(opened));
            }
            finally
            {
                SurfaceManagerBase.currentSurface_ = old;
                Config.HOSTREL_EDITOR = oldEditor;
                Config.DEBUG = oldDebug;
                SystemBrowser.Host = browser;
            }
        }

        [Fact]
        public void TheApplicationLoadsTheSetAtAwakeAndItsPicturesExpireAfterFortyUndrawnPaints()
        {
            using FrameScope scope = new FrameScope();
            using IDisposable backend = DrawBackend.Use(new RecordingDrawBackend(240, 280));
            // Cleared first, so that a set found afterwards can only have been put there by Awake.
            Venmarlib.resource = null;
            RecordingApp app = new RecordingApp();
            try
            {
                app.Awake();
            }
            finally
            {
                // Awake binds the platform bridge to this application; later tests bind their own.
                VenmarPlugin.ResetCaches();
            }
            ResourceManager set = Assert.IsType<ResourceManager>(Venmarlib.resource);
            // One slot for each of the animation ids 0 to 30.
            Assert.Equal(31, set.seb.Length);
            Assert.Same(set.seb[Venmarlib.WINDOW], Venmarlib.Window);
            int pictures = 0;
            foreach (Image? image in set.img)
            {
                if (image == null) continue;
                pictures++;
                Assert.True(image.IsExpiration());
                Assert.Equal(40, image.localSourceImageValidateFrames_);
            }
            // Without this lower bound, a set with no images would skip the checks in the loop and
            // still pass.
            Assert.True(pictures >= 32);
        }

        /// <summary>
        /// Turns the recorded upward Y into screen coordinates counted from the top, which swaps
        /// the ends: vertices between Y 169 and 230 give a top of 280 - 230 = 50 and a bottom of
        /// 280 - 169 = 111.
        /// </summary>
        private static (float L, float T, float R, float B) Bounds(RecordedDraw d)
            => (d.Vertices.Min(v => v.X), 280 - d.Vertices.Max(v => v.Y), d.Vertices.Max(v => v.X), 280 - d.Vertices.Min(v => v.Y));

        [Fact]
        public void TheAutoSaveMarkSitsUnderItsPointWithAHalfSizeSpinnerThatStepsPerCall()
        {
            using ScreenContext s = new ScreenContext();
            using IndexScope scope = new IndexScope();
            // Other drawing may already have moved this counter, so the expected value is worked
            // out from its current one. After 11 it wraps to 0.
            int before = Venmarlib.autosaveFrame_;
            Venmarlib.SetAutoSavePosition(100, 50);
            DrawnBatch.Immediate(s);
            Venmarlib.DrawAutoSaveAnim(s.G, true, false);
            Assert.Equal((before + 1) % 12, Venmarlib.autosaveFrame_);
            List<RecordedDraw> quads = Quads(s);
            Assert.Equal(3, quads.Count);
            // The dimmed square, the spinner centred 37 below the point at half its 64 pixels, the mark.
            (float L, float T, float R, float B) dim = Bounds(quads[0]);
            // The square begins at the point's own height, 50, and 30 pixels to its left. Rounding
            // absorbs small offsets in the recorded corners.
            Assert.Equal((70f, 50f, 131f, 111f), (MathF.Round(dim.L), MathF.Round(dim.T), MathF.Round(dim.R), MathF.Round(dim.B)));
            (float L, float T, float R, float B) spin = Bounds(quads[1]);
            Assert.Equal(100f, (spin.L + spin.R) / 2, 0);
            Assert.Equal(87f, (spin.T + spin.B) / 2, 0);
            // Half of 64 is 32, but the bounds of a turned square are wider, up to 32 times the
            // root of 2, about 45.3 at 45 degrees. The range covers whichever step the counter
            // happens to be on.
            Assert.InRange(spin.R - spin.L, 31f, 46f);
            (float L, float T, float R, float B) mark = Bounds(quads[2]);
            Assert.Equal(100f, (mark.L + mark.R) / 2, 0);
            Assert.InRange(mark.T, 50f, 56f);
        }
    }
}
