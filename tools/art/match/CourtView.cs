using System;

namespace tools.art.match
{
    /// <summary>
    /// The match court as the game projects it (7 x 12 chips of 60 x 30 pixels): a court point (x across,
    /// y height, z along) in view pixels, y downwards, with the camera at the screen origin. The markings'
    /// pictures are drawn in these pixels relative to the anchor the game places them at, so a line on the
    /// floor lands where the game's own conversions put it.
    /// </summary>
    public static class CourtView
    {
        private const double W1 = 360, W2 = 210, H1 = 180, H2 = 105;

        /// <summary>The unrounded view point of a court point.</summary>
        public static (double X, double Y) At(double x, double y, double z)
        {
            double X = x + 450, Z = z - 900;
            double sx = X * W2 / 900 + Z * W1 / 1800;
            double sy = y + (Z * H1 / 1800 - X * H2 / 900);
            return (sx, -sy);
        }

        /// <summary>The whole-pixel view point the game gives a court point (each screen value truncated toward zero).</summary>
        public static (int X, int Y) Anchor(double x, double y, double z)
        {
            double X = x + 450, Z = z - 900;
            int sx = (int)(X * W2 / 900 + Z * W1 / 1800);
            int sy = (int)(y + (Z * H1 / 1800 - X * H2 / 900));
            return (sx, -sy);
        }

        /// <summary>A court point in the pixels of a picture whose top-left the game puts at the anchor plus an offset.</summary>
        public static (double X, double Y) InPicture(double x, double y, double z, (int X, int Y) anchor, int offX, int offY)
        {
            (double vx, double vy) = At(x, y, z);
            return (vx - anchor.X - offX, vy - anchor.Y - offY);
        }
    }
}
