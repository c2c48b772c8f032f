/*
 * Draws the ball and the hoop on canvases of their own and registers each as a picture, whose
 * returned cell then feeds the centred animation of the same number.
 */
using System;

namespace tools.art.boot
{
    /// <summary>The free-play set "freePlay": animation n shows picture n: 0 the ball, 1 the hoop.</summary>
    public static class FreePlayArt
    {
        public static ArtSet Draw(Palette palette)
        {
            BootShapes s = new BootShapes(palette);
            ArtSet set = new ArtSet("freePlay");
            PixelCanvas ball = new PixelCanvas(20, 20);
            s.Ball(ball, 10, 10, 9);
            set.AddCentred(0, "fp_ball", set.AddImage(0, "fp_ball", ball));
            PixelCanvas hoop = new PixelCanvas(40, 44);
            hoop.Box(4, 0, 32, 22, 2, s.C("outline"), s.C("white"));
            hoop.Box(13, 8, 14, 10, 1, s.C("red"), s.C("white"), 1.5);
            // The strings narrow from x 12-28 at the top to 14-26 at the bottom; the rim is
            // painted afterwards so that it covers their upper ends.
            for (int i = 0; i < 5; i++) hoop.Line(12 + i * 4, 24, 14 + i * 3, 42, 1, s.C("white"));
            hoop.FillEllipse(20, 24, 10, 2.5, s.C("outline"));
            hoop.FillEllipse(20, 24, 9, 1.5, s.C("orange"));
            set.AddCentred(1, "fp_hoop", set.AddImage(1, "fp_hoop", hoop));
            return set;
        }
    }
}
