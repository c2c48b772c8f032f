using System;
using venmar.engine;

namespace host
{
    /// <summary>
    /// Glyph bitmaps made smaller on their pixel grid: the half-width katakana of a face that lacks them, and
    /// the glyphs of small text, made from glyphs several times as large.
    /// </summary>
    internal static class GlyphShrink
    {
        /// <summary>
        /// A glyph made smaller by whole factors across and down: every target pixel is the average of its
        /// block, raised towards full ink (square root), on the target's pixel grid from the pen.
        /// </summary>
        public static GlyphBitmap Shrink(GlyphBitmap fine, int across, int down)
        {
            var small = new GlyphBitmap { Advance = MathF.Round(fine.Advance / across) };
            if (fine.Width <= 0 || fine.Height <= 0 || fine.Coverage.Length < fine.Width * fine.Height)
            {
                small.OffsetX = FloorDiv(fine.OffsetX, across);
                small.OffsetY = FloorDiv(fine.OffsetY, down);
                return small;
            }
            Average(fine, fine.OffsetX, fine.OffsetY, across, down, small);
            return small;
        }

        /// <summary>
        /// A glyph rasterised <paramref name="across"/> times as wide and <paramref name="down"/> times as high
        /// made into its small size, as crisp as the small grid allows. Its box is given from the pen and the
        /// baseline (<paramref name="left"/>, <paramref name="top"/>, in fine pixels), so that the baseline stays
        /// on a pixel edge. The glyph is moved by up to a quarter of a target pixel across (and down, where
        /// <paramref name="downToo"/>), too little to show in the spacing or the line, to where the fewest of
        /// its pixels are partly inked, a move costing a little so that a glyph stays put unless its strokes
        /// gain; then each block is averaged and raised towards full ink (square root), so that strokes thinner
        /// than a pixel stay dark enough to read. The result's box is from the pen and the baseline too; its
        /// advance is the fine one scaled down.
        /// </summary>
        public static GlyphBitmap Fit(GlyphBitmap fine, int left, int top, int across, int down, bool downToo)
        {
            var best = new GlyphBitmap { Advance = fine.Advance / Math.Max(1, across) };
            if (fine.Width <= 0 || fine.Height <= 0 || fine.Coverage.Length < fine.Width * fine.Height || across < 1 || down < 1)
            {
                return best;
            }
            var trial = new GlyphBitmap();
            double bestScore = double.MaxValue;
            int reachX = Math.Max(1, across / 4), reachY = downToo ? Math.Max(1, down / 4) : 0;
            for (int dy = -reachY; dy <= reachY; dy++)
            {
                for (int dx = -reachX; dx <= reachX; dx++)
                {
                    double score = Average(fine, left + dx, top + dy, across, down, trial, raise: false)
                        + MovePenalty * (Math.Abs(dx) / (double)reachX + Math.Abs(dy) / (double)Math.Max(1, reachY));
                    if (score < bestScore)
                    {
                        bestScore = score;
                        (best, trial) = (trial, best);
                    }
                }
            }
            for (int i = 0; i < best.Coverage.Length; i++)
            {
                best.Coverage[i] = Raise(best.Coverage[i] / 255f);
            }
            best.Advance = fine.Advance / across;
            return best;
        }

        // What a move costs against the grey it takes away (a pixel half inked counts a quarter).
        private const double MovePenalty = 0.1;

        // Averages the fine glyph, its box at (left, top) in fine pixels, into blocks of across x down on the
        // target's grid; the target's box covers every block the glyph touches. Returns how grey the result
        // is: the sum over its pixels of c (1 - c), 0 for a glyph of whole pixels only.
        private static double Average(GlyphBitmap fine, int left, int top, int across, int down, GlyphBitmap small, bool raise = true)
        {
            int sl = FloorDiv(left, across), st = FloorDiv(top, down);
            int sr = -FloorDiv(-(left + fine.Width), across), sb = -FloorDiv(-(top + fine.Height), down);
            int w = sr - sl, h = sb - st;
            small.OffsetX = sl;
            small.OffsetY = st;
            small.Width = w;
            small.Height = h;
            if (small.Coverage.Length != w * h)
            {
                small.Coverage = new byte[w * h];
            }
            int block = across * down;
            double grey = 0;
            for (int y = 0; y < h; y++)
            {
                for (int x = 0; x < w; x++)
                {
                    int sum = 0;
                    for (int dy = 0; dy < down; dy++)
                    {
                        int sy = (st + y) * down + dy - top;
                        if (sy < 0 || sy >= fine.Height) continue;
                        for (int dx = 0; dx < across; dx++)
                        {
                            int sx = (sl + x) * across + dx - left;
                            if (sx < 0 || sx >= fine.Width) continue;
                            sum += fine.Coverage[sy * fine.Width + sx];
                        }
                    }
                    float c = sum / (255f * block);
                    grey += c * (1 - c);
                    small.Coverage[y * w + x] = raise ? Raise(c) : (byte)Math.Clamp((int)(c * 255f + 0.5f), 0, 255);
                }
            }
            return grey;
        }

        private static byte Raise(float c) => (byte)Math.Clamp((int)(MathF.Sqrt(c) * 255f + 0.5f), 0, 255);

        private static int FloorDiv(int a, int b) => (int)MathF.Floor(a / (float)b);
    }
}
