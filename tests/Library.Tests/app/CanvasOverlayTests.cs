/*
 * Checks what the canvas draws over the forms by reading back the quads it sends to a recording
 * backend. The constructor ties an input scope, a screen context and a fake gamepad to the Canvas
 * instance, and Dispose takes them apart again. A test sets canvas state, calls a Draw method and
 * collects the result with TakeQuads, which empties the record so that the next draw is judged
 * alone. Bounds, Alpha and Uv turn a quad into position, fade and picture. The Draw calls also
 * advance frame counters, so the number of draws matters.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using venmar.engine;
using venmar.graphics;
using venmar.tests.Drawing;
using venmar.tests.Forms;
using venmar.tests.Resources;
using venmar.ui;
using venmar.util;
using Xunit;

namespace venmar.tests.Input
{
    /// <summary>
    /// The canvas's drawn overlays: the controller cursor, the fading button hints and the touch ripples,
    /// drawn with the shipped library set into a recording backend.
    /// </summary>
    [Collection("AppState")]
    public sealed class CanvasOverlayTests : IDisposable
    {
        private readonly InputScope input_ = new InputScope();
        private readonly ScreenContext s_ = new ScreenContext();
        private readonly FakeGamepad pad_ = new FakeGamepad();
        /// <summary>
        /// Read in the field initializer, before a test changes the static rate, so that Dispose
        /// can put it back.
        /// </summary>
        private readonly int touchFps_ = Config.TOUCH_EFFECT_FPS;
        private readonly Canvas canvas_;

        public CanvasOverlayTests()
        {
            Config.JOYSTICK_ENABLE = true;
            EngineInput.Gamepad = pad_;
            Venmarlib.resource = VenmarlibContentTests.LoadedSet.Instance.Resource;
            Venmarlib.AutoCancelJoystick = false;
            canvas_ = Canvas.GetInstance();
            canvas_.SetSteamOffsetEnable(false);
            DrawnBatch.Immediate(s_);
        }

        public void Dispose()
        {
            EngineInput.Gamepad = null;
            Venmarlib.AutoCancelJoystick = true;
            Config.TOUCH_EFFECT_FPS = touchFps_;
            s_.Dispose();
            input_.Dispose();
        }

        private List<RecordedDraw> TakeQuads()
        {
            // Where is lazy, so ToList has to run before ClearRecords; otherwise the records could
            // be gone by the time they are read.
            List<RecordedDraw> quads = DrawnBatch.Primitives(s_.Backend).Where(d => d.Kind == DrawKind.Quad).ToList();
            s_.Backend.ClearRecords();
            return quads;
        }

        // Left, top, right, bottom in top-left screen pixels.
        private static (float L, float T, float R, float B) Bounds(RecordedDraw d)
            => (d.Vertices.Min(v => v.X), 280 - d.Vertices.Max(v => v.Y), d.Vertices.Max(v => v.X), 280 - d.Vertices.Min(v => v.Y));

        private static int Alpha(RecordedDraw d) => (int)MathF.Round(d.Vertices[0].Color.a * 255);

        /// <summary>
        /// Texture coordinates tell which picture a quad shows, whatever its place or size, so two
        /// quads with equal lists show the same cut.
        /// </summary>
        private static (float, float)[] Uv(RecordedDraw d) => d.Vertices.Select(v => (v.U, v.V)).ToArray();

        // One form step of the controller: the edges of the last step end and the pad is sampled again.
        private void SamplePad()
        {
            canvas_.UpdateJoystickStateEnded();
            canvas_.UpdateJoystickStateBegin();
        }

        // ---- screen cursor ----------------------------------------------------------------------

        [Theory]
        [InlineData(true, true, true)]
        [InlineData(false, true, false)]
        [InlineData(true, false, false)]
        public void TheCursorShowsOnlyInCursorModeWithControllerSupport_ButItsClockAlwaysRuns(bool joystick, bool cursorMode, bool drawn)
        {
            Config.JOYSTICK_ENABLE = joystick;
            canvas_.SetControllerType(cursorMode ? Canvas.CONTROLLER_TYPE_SCREENCURSOR : Canvas.CONTROLLER_TYPE_JOYSTICK);
            // 190 is two draws short of the wrap: the first leaves 191 and the second goes back to
            // 0, so the clock counts from 0 to 191. It also steps in the rows where nothing is
            // drawn.
            canvas_.screenCursorDrawFrame_ = 190;

            canvas_.DrawScreenCursor(s_.G);
            Assert.Equal(drawn, TakeQuads().Count == 1);
            Assert.Equal(191, canvas_.screenCursorDrawFrame_);
            canvas_.DrawScreenCursor(s_.G);
            Assert.Equal(0, canvas_.screenCursorDrawFrame_);
        }

        /// <summary>Buttons swapped, the button held, the top form's A key code (-1 keeps the default), pressed look.</summary>
        [Theory]
        [InlineData(false, Canvas.JOYSTICK_INDEX_A, -1, true)]
        [InlineData(false, Canvas.JOYSTICK_INDEX_B, -1, false)]
        [InlineData(true, Canvas.JOYSTICK_INDEX_B, -1, true)]
        [InlineData(true, Canvas.JOYSTICK_INDEX_A, -1, false)]
        [InlineData(false, Canvas.JOYSTICK_INDEX_Y, -1, true)]
        [InlineData(false, Canvas.JOYSTICK_INDEX_A, KeyCode.M, false)]
        [InlineData(false, -1, -1, false)]
        public void TheFingerTipSitsOnTheCursorAndPressesWhileTheConfirmButtonIsHeld(bool swapped, int held, int aCode, bool pressed)
        {
            // JoystickAKeycode changes what A stands for while this form is on top. With KeyCode.M
            // the held A no longer counts as confirm, so the finger stays unpressed.
            var top = new FormBase(0);
            if (aCode != -1) top.JoystickAKeycode = aCode;
            input_.Manager(top);
            canvas_.SetControllerType(Canvas.CONTROLLER_TYPE_SCREENCURSOR);
            canvas_.SetJoystickKeyReverse(swapped);
            // The array turns a canvas button index into the fake pad's button number. Indices 0
            // and 1 stay as they are, while 2 and 3 change places, so index 2 holds pad button 3.
            if (held >= 0) pad_.held.Add(new[] { 0, 1, 3, 2 }[held]);
            SamplePad();
            canvas_.SetScreenCursor(100, 60);

            canvas_.DrawScreenCursor(s_.G);
            RecordedDraw finger = Assert.Single(TakeQuads());
            // A reference finger is drawn straight from the sprite, with frame 1 for pressed and 0
            // for not pressed. Comparing texture coordinates then shows which frame the canvas
            // chose.
            Venmarlib.ScreenCursor!.Draw(s_.G, 100, 60, pressed ? 1 : 0, Venmarlib.SCREEN_CURSOR_FINGER);
            RecordedDraw expected = Assert.Single(TakeQuads());

            Assert.Equal(Uv(expected), Uv(finger));
            (float L, float T, float R, float B) b = Bounds(finger);
            // The finger picture reaches 4 pixels left of and 2 above its tip.
            Assert.Equal((96f, 58f, 122f, 88f), (MathF.Round(b.L), MathF.Round(b.T), MathF.Round(b.R), MathF.Round(b.B)));
        }

        [Fact]
        public void AfterAJumpAFainterLargerCopyClosesInOnTheCursorForTwelveFrames()
        {
            canvas_.SetControllerType(Canvas.CONTROLLER_TYPE_SCREENCURSOR);
            canvas_.JumpScreenCursor(120, 140);

            var copies = new List<(float scale, int alpha)>();
            for (int frame = 0; frame < 12; frame++)
            {
                canvas_.DrawScreenCursor(s_.G);
                List<RecordedDraw> quads = TakeQuads();
                Assert.Equal(2, quads.Count);
                Assert.Equal(255, Alpha(quads[0]));
                (float L, float T, float R, float B) b = Bounds(quads[1]);
                // A whole scale, about the cursor point: the tip stays where the cursor is (the picture's
                // quarter-texel edge scales with it).
                float scale = MathF.Round((b.R - b.L) / 26f);
                // The picture starts 4 pixels left of its tip and 2 above it, and those offsets
                // grow with the scale. At scale 12 the copy's left edge lies near 120 - 48 = 72
                // and its top near 140 - 24 = 116, with 1.8 pixels of tolerance.
                Assert.InRange(b.L - (120 - 4 * scale), -0.15f * scale, 0.15f * scale);
                Assert.InRange(b.T - (140 - 2 * scale), -0.15f * scale, 0.15f * scale);
                copies.Add((scale, Alpha(quads[1])));
            }
            Assert.Equal((12f, 160), copies[0]);
            Assert.Equal(1f, copies[^1].scale);
            for (int i = 1; i < copies.Count; i++)
            {
                // Equal neighbours are allowed, because rounding to a whole scale can give two
                // frames the same value.
                Assert.True(copies[i].scale <= copies[i - 1].scale);
                Assert.True(copies[i].alpha <= copies[i - 1].alpha);
            }
            Assert.True(copies[^1].alpha < 20);

            canvas_.DrawScreenCursor(s_.G);
            Assert.Single(TakeQuads());
            Assert.Equal(0, canvas_.screenCursorResumptionFrame_);
        }

        // ---- button hints -----------------------------------------------------------------------

        /// <summary>
        /// Desktop build, button, its scale percent, releases worn off its life, cursor clock frame; the
        /// expected size against the plain glyph and the expected fade.
        /// </summary>
        [Theory]
        [InlineData(false, Canvas.JOYSTICK_INDEX_X, 100, 0, 0, 1f, 255)]
        [InlineData(false, Canvas.JOYSTICK_INDEX_X, 200, 1, 0, 2f, 191)]
        [InlineData(false, Canvas.JOYSTICK_INDEX_A, 50, 2, 167, 0.5f, 127)]
        [InlineData(false, Canvas.JOYSTICK_INDEX_Y, 100, 3, 168, 1.1f, 63)]
        [InlineData(true, Canvas.JOYSTICK_INDEX_R, 100, 0, 0, -1f, 255)]
        public void AHintIsScaledAboutItsPointAndFadesAsItsButtonIsReleased(bool desktop, int button, int percent, int wear, int clock,
            float expectedScale, int alpha)
        {
            canvas_.SetSoftLabel("", "戻る", null, null);
            canvas_.UpdateSoftLabel();
            if (!desktop) Config.APPLI_TYPE = Config.APPLITYPE_ANDROID;
            // -1 marks the desktop row, whose size has to be computed: the scale ratio in percent
            // times 240/1080. A ratio of 100 would give about 0.22 of the plain glyph.
            if (expectedScale < 0) expectedScale = IApplication.GetScaleRatio() / 100f * 240f / 1080f;
            // The clock also affects the size. At frame 167 the 50 percent hint is drawn at 0.5,
            // while at 168 the 100 percent hint comes out at 1.1.
            canvas_.screenCursorDrawFrame_ = clock;
            canvas_.SetJoystickButtonDraw(button, 100, 50, 1, percent);
            // Each wear takes a quarter off the full fade, cut to a whole number: 255 * 3 / 4
            // gives 191 after one, then 127 after two and 63 after three.
            for (int i = 0; i < wear; i++) canvas_.WearJoystickButtonDraw(button);

            canvas_.DrawJoystickButtons(s_.G);
            RecordedDraw hint = Assert.Single(TakeQuads());
            Venmarlib.DrawButtons(s_.G, 100, 50, button, 0, true);
            RecordedDraw plain = Assert.Single(TakeQuads());

            Assert.Equal(alpha, Alpha(hint));
            Assert.Equal(Uv(plain), Uv(hint));
            (float L, float T, float R, float B) h = Bounds(hint), p = Bounds(plain);
            // Scaling about (100, 50) multiplies an edge's distance from that point, not its
            // coordinate. At scale 2 a plain left edge at 90 would move to 80. Precision 0
            // compares whole pixels.
            Assert.Equal(100 + expectedScale * (p.L - 100), h.L, 0);
            Assert.Equal(50 + expectedScale * (p.T - 50), h.T, 0);
            Assert.Equal(expectedScale * (p.R - p.L), h.R - h.L, 0);
            Assert.Equal(Graphics.OP_REPL, s_.G.GetRenderModeOperator());
        }

        [Fact]
        public void HiddenAndWornOutHintsAreNotDrawn()
        {
            Config.APPLI_TYPE = Config.APPLITYPE_ANDROID;
            canvas_.SetJoystickButtonDraw(Canvas.JOYSTICK_INDEX_X, 100, 50, 1, 100);
            canvas_.SetJoystickButtonDraw(Canvas.JOYSTICK_INDEX_Y, 150, 50, 1, 100);
            // X is worn through its whole life and Y is not, so the single quad below is Y's.
            for (int i = 0; i < Canvas.JOYSTICK_BUTTON_DRAWLIFE_MAX; i++) canvas_.WearJoystickButtonDraw(Canvas.JOYSTICK_INDEX_X);
            canvas_.DrawJoystickButtons(s_.G);
            Assert.Single(TakeQuads());

            canvas_.ResetJoystickButtonDraw();
            canvas_.DrawJoystickButtons(s_.G);
            Assert.Empty(TakeQuads());
        }

        // ---- touch ripples ----------------------------------------------------------------------

        /// <summary>Touch effect rate; the frames on which the ripple is drawn before it goes.</summary>
        [Theory]
        [InlineData(10, 4)]
        [InlineData(11, 4)]
        [InlineData(3, 0)]
        public void ARippleIsDrawnFromItsSecondFrameAndGoesAtHalfTheRate(int fps, int drawnFrames)
        {
            // The ripple goes when its frame count reaches half the rate, rounded down. For 10 and
            // 11 that is 5, so paints 1 to 4 draw it; for 3 it is 1, so the first paint already
            // removes it.
            Config.TOUCH_EFFECT_FPS = fps;
            canvas_.AddTouchEffect(60, 90);
            var sizes = new List<float>();
            var alphas = new List<int>();
            for (int paint = 1; paint <= drawnFrames; paint++)
            {
                canvas_.DrawTouchEffect(s_.G);
                RecordedDraw ripple = Assert.Single(TakeQuads());
                (float L, float T, float R, float B) b = Bounds(ripple);
                Assert.Equal(60f, (b.L + b.R) / 2, 2);
                Assert.Equal(90f, (b.T + b.B) / 2, 2);
                sizes.Add(b.R - b.L);
                alphas.Add(Alpha(ripple));
                Assert.Equal(paint, canvas_.touchEffects_![0][Canvas.TOUCHEFFECT_WORK_FRAME]);
            }
            // One more paint reaches the limit. It must draw nothing and also take the entry out
            // of the list.
            canvas_.DrawTouchEffect(s_.G);
            Assert.Empty(TakeQuads());
            Assert.Empty(canvas_.touchEffects_!);
            for (int i = 1; i < sizes.Count; i++)
            {
                Assert.True(sizes[i] > sizes[i - 1]);
                Assert.True(alphas[i] < alphas[i - 1]);
            }
        }

        [Fact]
        public void WithoutARippleRateNoRippleIsKept()
        {
            Config.TOUCH_EFFECT_FPS = 0;
            canvas_.AddTouchEffect(60, 90);
            Assert.Empty(canvas_.touchEffects_!);
        }

        [Fact]
        public void ARippleThatGoesLeavesTheYoungerOnesAgeingFrameByFrame()
        {
            Config.TOUCH_EFFECT_FPS = 10;
            // A ripple lives 5 frames at this rate. The first one gets two paints alone and two
            // with the others, which leaves it at frame 4 and them at 2.
            canvas_.AddTouchEffect(10, 10);
            canvas_.DrawTouchEffect(s_.G);
            canvas_.DrawTouchEffect(s_.G);
            canvas_.AddTouchEffect(20, 20);
            canvas_.AddTouchEffect(30, 30);
            canvas_.DrawTouchEffect(s_.G);
            canvas_.DrawTouchEffect(s_.G);
            TakeQuads();

            // The oldest reaches the end of its life in this paint; the two others go on.
            canvas_.DrawTouchEffect(s_.G);
            Assert.Equal(2, TakeQuads().Count);
            // Had the removal made the loop skip the entry that moved into the free place, the
            // ripple at 20 would still be at frame 2.
            Assert.Equal(new[] { (20, 3), (30, 3) },
                canvas_.touchEffects_!.Select(e => (e[Canvas.TOUCHEFFECT_WORK_X], e[Canvas.TOUCHEFFECT_WORK_FRAME])));
        }

        // ---- the paint ----------------------------------------------------------------------------

        [Fact]
        public void ThePaintOfAFrameAgesTheRipplesAndRunsTheCursorClock()
        {
            using var forms = new FormScope();
            FormManagerBase m = forms.Manager();
            m.Push(new FormBase(0));
            m.Execute();
            Config.TOUCH_EFFECT_FPS = 10;
            Canvas canvas = Canvas.GetInstance();
            canvas.AddTouchEffect(60, 90);

            // Each OnDraw is one frame and raises the ripple's age and the cursor clock by one.
            // Two frames stay below the ripple's life of 5, so its entry is still there to be
            // read.
            m.OnDraw();
            m.OnDraw();

            Assert.Equal(2, canvas.touchEffects_![0][Canvas.TOUCHEFFECT_WORK_FRAME]);
            Assert.Equal(2, canvas.screenCursorDrawFrame_);
        }

        // ---- wheel mode ---------------------------------------------------------------------------

        private sealed class MapForm : FormBase
        {
            public MapForm() : base(0) { }

            public void Layout(out int width, out int height, out Image.Format format, out Image.Filter filter)
            {
                (width, height, format, filter) = (240, 240, Image.Format.ARGB32, Image.Filter.Point);
            }
        }

        [Fact]
        public void AFormThatAnOffscreenLaysItselfOutForIsAWorldViewForTheWheel()
        {
            var map = new MapForm();
            var other = new MapForm();
            // Both forms are of the same class. Mode 1 here, and mode 2 once the delegate is bound
            // to the managed form, show that the instance counts and not its type.
            var target = new Offscreen { GetLayout = other.Layout };
            // The offscreen list is static, so the entry is taken out in finally to keep it from
            // later tests.
            Offscreen.offscreenList_.Add(target);
            try
            {
                input_.Manager(map);
                Assert.Equal(1, canvas_.GetMouseWheelMode());
                target.GetLayout = map.Layout;
                Assert.Equal(2, canvas_.GetMouseWheelMode());
            }
            finally
            {
                Offscreen.offscreenList_.Remove(target);
            }
        }
    }
}
