/*
 * Checks what Canvas puts on top of the forms by drawing into the recorder of a SebCanvas and
 * reading back the pieces and blend modes. Both tests first lay the same ground: an image or seb
 * table in Venmarlib.resource, an IApplication with a known scale ratio, and a reset canvas
 * instance. One then steps a touch ripple frame by frame, while the other fills the hint list by
 * hand and draws it once. The canvas instance is static state, so each test resets it again in a
 * finally block.
 */
using System.Linq;
using venmar.tests.Resources;
using venmar.ui;
using venmar.util;
using Xunit;

namespace venmar.tests.Screen
{
    [Collection("AppState")]
    /// <summary>What the canvas draws over the forms: touch ripples and controller-button hints.</summary>
    public class CanvasOverlayTests
    {
        /// <summary>
        /// Opens the inherited hint list to the test, starting from an empty one, so entries with
        /// an exact life and flag can be added without going through SetJoystickButtonDraw().
        /// </summary>
        private sealed class HintCanvas : Canvas
        {
            public HintCanvas() => joystickButtonDraw_ = new System.Collections.Generic.List<int[]>();

            public System.Collections.Generic.List<int[]> Hints => joystickButtonDraw_!;
        }

        [Fact]
        public void ARippleIsDrawnAboutItsPoint_GrowingEachFrame_UntilHalfASecondHasGone()
        {
            using SebCanvas c = new SebCanvas();
            int fps = Config.TOUCH_EFFECT_FPS;
            // At 8 frames a second, half a second is 4 frames, so a ripple's whole life fits in
            // the five-frame loop below.
            Config.TOUCH_EFFECT_FPS = 8;
            try
            {
                var images = new Image?[Venmarlib.IMG_TOUCH_EFFECT + 1];
                images[Venmarlib.IMG_TOUCH_EFFECT] = c.Picture;
                c.Set.img = images;
                Venmarlib.resource = c.Set;
                var app = new IApplication();
                app.SetScaleRatio(100);
                IApplication.instance_ = app;
                Canvas.ResetInstance();
                Canvas canvas = Canvas.GetInstance();
                canvas.InitTouchEffect();
                canvas.AddTouchEffect(100, 120);

                var sizes = new System.Collections.Generic.List<int>();
                for (int frame = 0; frame < 5; frame++)
                {
                    canvas.DrawTouchEffect(c.G);
                    foreach (Piece p in c.Drawn())
                    {
                        // The size changes with each frame but the centre must not, so the middle
                        // of the piece is compared and not its corner.
                        Assert.Equal((100, 120), (p.X + p.W / 2, p.Y + p.H / 2));
                        sizes.Add(p.W);
                    }
                }
                // frames 1 to 3 of 4 are drawn, each larger; the fourth removes the ripple
                Assert.Equal(3, sizes.Count);
                Assert.True(sizes[0] > 80 && sizes[0] < sizes[1] && sizes[1] < sizes[2] && sizes[2] <= 120, string.Join(",", sizes));
            }
            finally
            {
                Config.TOUCH_EFFECT_FPS = fps;
                Canvas.ResetInstance();
            }
        }

        [Fact]
        public void HintsWithLifeAreDrawnFadingIn_AtTheirOwnScale_HiddenOrSpentOnesAreNot()
        {
            using SebCanvas c = new SebCanvas();
            var sebs = new Seb?[Venmarlib.BUTTONS_SWITCH + 1];
            sebs[Venmarlib.BUTTONS_SWITCH] = c.Seb(8, new[] { SebWriter.Key(7, 0, 0, 0, 10, 10, 0, 0) });
            c.Set.seb = sebs;
            Venmarlib.resource = c.Set;
            var app = new IApplication();
            app.SetScaleRatio(450); // the desktop's global hint scale is then exactly 1
            IApplication.instance_ = app;
            Canvas.ResetInstance();
            try
            {
                // An entry holds button, id, shown flag, x, y, life and scale in percent, in this
                // order.
                var canvas = new HintCanvas();
                // button 7 (the menu glyph) is shown without a controller
                canvas.Hints.Add(new[] { 7, 1, 1, 50, 60, 2, 100 });
                canvas.Hints.Add(new[] { 7, 2, 1, 100, 60, 4, 200 });
                canvas.Hints.Add(new[] { 7, 3, 0, 150, 60, 4, 100 });
                canvas.Hints.Add(new[] { 7, 4, 1, 200, 60, 0, 100 });
                c.G.Modes.Clear();
                canvas.DrawJoystickButtons(c.G);
                // The 10 by 10 key doubles to 20 by 20 at scale 200; the third entry is left out
                // for its flag of 0, the fourth for its life of 0.
                Assert.Equal(new[] { (50, 60, 10, 10), (100, 60, 20, 20) }, c.Drawn().Select(p => p.Dest));
                int half = venmar.graph.Graph.Easing(0, 255, 4, 2, 0);
                // the half-spent hint at half strength, the fresh one in full
                Assert.Contains((Graphics.OP_ADD, half, 255 - half), c.G.Modes);
                Assert.Contains((Graphics.OP_ADD, 255, 0), c.G.Modes);
            }
            finally
            {
                Canvas.ResetInstance();
            }
        }
    }
}
