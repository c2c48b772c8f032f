using System;
using venmar.engine;

namespace host
{
    /// <summary>Glyph bitmaps made smaller on their pixel grid (the half-width katakana of a face that lacks them).</summary>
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
            int left = FloorDiv(fine.OffsetX, across), top = FloorDiv(fine.OffsetY, down);
            int right = -FloorDiv(-(fine.OffsetX + fine.Width), across), bottom = -FloorDiv(-(fine.OffsetY + fine.Height), down);
            int w = right - left, h = bottom - top;
            small.OffsetX = left;
            small.OffsetY = top;
            small.Width = w;
            small.Height = h;
            small.Coverage = new byte[w * h];
            int block = across * down;
            for (int y = 0; y < h; y++)
            {
                for (int x = 0; x < w; x++)
                {
                    int sum = 0;
                    for (int dy = 0; dy < down; dy++)
                    {
                        int sy = (top + y) * down + dy - fine.OffsetY;
                        if (sy < 0 || sy >= fine.Height) continue;
                        for (int dx = 0; dx < across; dx++)
                        {
                            int sx = (left + x) * across + dx - fine.OffsetX;
                            if (sx < 0 || sx >= fine.Width) continue;
                            sum += fine.Coverage[sy * fine.Width + sx];
                        }
                    }
                    float c = sum / (255f * block);
                    small.Coverage[y * w + x] = (byte)Math.Clamp((int)(MathF.Sqrt(c) * 255f + 0.5f), 0, 255);
                }
            }
            return small;
        }

        private static int FloorDiv(int a, int b) => (int)MathF.Floor(a / (float)b);
    }
}
