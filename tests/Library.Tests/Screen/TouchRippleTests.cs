/*
 * Plays one touch ripple through the canvas for five frames and checks its centre, its growth and
 * its end from the pictures drawn.
 */
using System.Linq;
using venmar.tests.Resources;
using venmar.ui;
using venmar.util;
using Xunit;

namespace venmar.tests.Screen
{
    [Collection("AppState")]
    public class TouchRippleTests
    {
        [Fact]
        public void ARippleIsDrawnAboutItsPoint_GrowingEachFrame_UntilHalfASecondHasGone()
        {
            using SebCanvas c = new SebCanvas();
            // The rate is static, so it is saved here and put back below. At 8 frames a second,
            // half a second is 4 frames.
            int fps = Config.TOUCH_EFFECT_FPS;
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
                // Dropping any earlier canvas makes GetInstance build one under the application
                // and pictures set above; the reset in the finally block keeps this one from later
                // tests.
                Canvas.ResetInstance();
                Canvas canvas = Canvas.GetInstance();
                canvas.InitTouchEffect();
                canvas.AddTouchEffect(100, 120);

                var sizes = new System.Collections.Generic.List<int>();
                // Five turns go one past the ripple's end, so a ripple that came back would add a
                // size.
                for (int frame = 0; frame < 5; frame++)
                {
                    canvas.DrawTouchEffect(c.G);
                    foreach (Piece p in c.Drawn())
                    {
                        Assert.Equal((100, 120), (p.X + p.W / 2, p.Y + p.H / 2));
                        sizes.Add(p.W);
                    }
                }
                // frames 1 to 3 of 4 are drawn, each larger; the fourth removes the ripple
                Assert.Equal(3, sizes.Count);
                // Growing from 80 by half over 4 frames gives about 90, 100 and 110.
                Assert.True(sizes[0] > 80 && sizes[0] < sizes[1] && sizes[1] < sizes[2] && sizes[2] <= 120, string.Join(",", sizes));
            }
            finally
            {
                Config.TOUCH_EFFECT_FPS = fps;
                Canvas.ResetInstance();
            }
        }
    }
}
