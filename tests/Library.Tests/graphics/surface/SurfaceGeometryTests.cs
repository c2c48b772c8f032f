/*
 * Checks the arithmetic a surface uses to go between screen pixels and its own units, where 100 in
 * the scale ratio means one pixel a unit. A bare surface subclass is given a size, a scale and
 * sometimes a location, and is then asked for sizes, converted points, hits and insets. Checks
 * that depend on the drawing state run inside OnDraw through a delegate, because the game size and
 * window mode follow the graphics scale in force there. FormScope supplies the graphics and
 * surroundings, and has to be disposed after each test.
 */
using venmar.surface;
using venmar.tests.Forms;
using venmar.util;
using Xunit;

namespace venmar.tests.Surface
{
    [Collection("AppState")]
    public class SurfaceGeometryTests
    {
        private sealed class SizedSurface : SurfaceBase
        {
            /// <summary>
            /// Runs inside OnDraw, so a test can look at state that exists only while the surface
            /// is drawing.
            /// </summary>
            public System.Action<venmar.ui.Graphics>? draw;
            public override void OnTouchEvent(TouchEvent evt) { }
            public override void Draw(venmar.ui.Graphics g) => draw?.Invoke(g);
            public override bool IsGameSurface() => true;
            public override void RotateClear() { }
        }

        private static SizedSurface Surface(int w, int h, float scale)
        {
            var s = new SizedSurface();
            s.SetSize(w, h);
            s.SetScaleRatio(scale);
            return s;
        }

        [Fact]
        public void GameSize_IsInUnits_AndFollowsTheScaleFormsDrawWith()
        {
            using var scope = new FormScope();
            SizedSurface s = Surface(480, 560, 200);
            // 480 / 2 and 560 / 2: at scale 200 a unit is two pixels.
            Assert.Equal((240, 280), (s.GetGameWidth(), s.GetGameHeight()));
            int drawing = 0;
            s.draw = g => drawing = s.GetGameWidth();
            scope.g.Scale(100);
            s.OnDraw(scope.g);
            // While drawing, the graphics scale of 100 counts and not the surface's own 200, so
            // the full 480 pixels are the width in units.
            Assert.Equal(480, drawing);
        }

        [Fact]
        public void Window_ShrinksAViewThatDoesNotFit_AndEndRestores()
        {
            using var scope = new FormScope();
            SizedSurface s = Surface(240, 240, 100);
            s.draw = g =>
            {
                g.Scale(100);
                s.BeginWindow(g, 240, 280);
                Assert.True(s.IsWindowMode());
                // The height is the tighter side: 240 / 280 is 0.857, which becomes a whole 85
                // percent. The width alone would have needed no shrinking.
                Assert.Equal(85f, g.GetScale());
                s.EndWindow();
                Assert.Equal(100f, g.GetScale());
                // A view of 200 x 200 fits into 240 x 240, so BeginWindow leaves both the mode and
                // the scale alone.
                s.BeginWindow(g, 200, 200);
                Assert.False(s.IsWindowMode());
                Assert.Equal(100f, g.GetScale());
                // Left open: the draw ends window mode anyway.
                s.BeginWindow(g, 480, 480);
            };
            s.OnDraw(scope.g);
            Assert.False(s.IsWindowMode());
        }

        [Theory]
        [InlineData(0, 0, 100f, 37, 91)]
        [InlineData(100, 40, 300f, 817, 500)]
        [InlineData(-30, 5, 150f, 3, 2)]
        public void ScreenToLocal_ThenBack_ReturnsThePointUpToTruncation(int sx, int sy, float scale, int x, int y)
        {
            using var scope = new FormScope();
            SizedSurface s = Surface(720, 840, scale);
            s.SetLocation(sx, sy);
            // With the surface at (100, 40) and scale 300, the point (817, 500) gives 717 / 3 =
            // 239 and 460 / 3 = 153, the fraction being dropped.
            int[] local = s.ScreenTouchToLocal(x, y);
            int lx = local[0], ly = local[1];
            int[] back = s.LocalTouchToScreen(lx, ly);
            // The way back can only fall short, by less than one unit in pixels. In the example
            // above y returns as 40 + 153 * 3 = 499, one pixel less than 500.
            Assert.InRange(x - back[0], 0, (int)(scale / 100) + 1);
            Assert.InRange(y - back[1], 0, (int)(scale / 100) + 1);
            Assert.Equal((int)((x - sx) / (scale / 100.0)), lx);
        }

        [Fact]
        public void CheckTouchComponent_IncludesTheLeftAndTopEdgesOnly()
        {
            using var scope = new FormScope();
            SizedSurface s = Surface(480, 560, 200);
            var c = new TouchComponent { x = 10, y = 10, width = 20, height = 20 };
            // The component is in units and the point in pixels: 10 to 30 units at scale 200 cover
            // the pixels 20 to 59, and 60 is already outside.
            Assert.True(s.CheckTouchComponent(c, 20, 20));
            Assert.True(s.CheckTouchComponent(c, 59, 59));
            Assert.False(s.CheckTouchComponent(c, 60, 40));
            Assert.False(s.CheckTouchComponent(c, 19, 40));
        }

        [Fact]
        public void WithoutANotch_TheSafeAreaIsZero()
        {
            using var scope = new FormScope();
            SizedSurface s = Surface(240, 200, 100);
            Assert.False(s.IsBezelless());
            var pad = s.GetBezellessSafeArea();
            Assert.Equal((0, 0, 0, 0), (pad.Left, pad.Top, pad.Right, pad.Bottom));
            // Four zero sides don't make a padding empty, so IsEmpty can't be used to ask whether
            // there are insets.
            Assert.False(pad.IsEmpty);
            Assert.Equal(venmar.type.Alignment.None, s.GetSensorHousing());
        }

        [Fact]
        public void MouseCursorInTheWorld_IsNullWhileTheLeftButtonIsHeld()
        {
            using var scope = new FormScope();
            var mouse = new venmar.tests.Input.FakeMouse { left = true };
            venmar.engine.IMouseInput? old = venmar.engine.EngineInput.Mouse;
            venmar.engine.EngineInput.Mouse = mouse;
            try
            {
                SizedSurface s = Surface(240, 280, 100);
                // The position (5, 6) is passed in but must not come back while the button is
                // down.
                Assert.True(s.GetMouseCursor(0, 0, 5, 6, 0, 0, 100).IsEmpty);
                mouse.left = false;
                // No mouse position: the caller's cursor is kept.
                var kept = s.GetMouseCursor(0, 0, 5, 6, 0, 0, 100);
                Assert.Equal((5, 6), (kept.X, kept.Y));
            }
            finally
            {
                // The mouse is static, so it is put back even when an assert fails; otherwise
                // later tests would see this fake.
                venmar.engine.EngineInput.Mouse = old;
            }
        }
    }
}
