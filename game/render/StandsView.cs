using System;
using venmar.engine;
using venmar.ui;

namespace game.render
{
    /// <summary>
    /// The stands round the court: rows of spectators in 6-pixel cells, fixed to the court as the camera
    /// moves, those that cheer hopping in turns during play. The crowd is the same picture wherever the
    /// camera is, only shifted, so it is painted once into a picture of a block of it a little larger than the
    /// view (both hops, one above the other, each the first time it shows) and the frame lays the view's part
    /// of it down in a few quads; the block is painted again when the view leaves it or changes its size.
    /// Without a picture (no texture can be made) the cells are drawn one by one, as they always look. The
    /// match screen and the match demonstration each keep one.
    /// </summary>
    public sealed class StandsView
    {
        private static readonly int[] CROWD =
        {
            Graphics.GetColorOfRGB(226, 71, 60), Graphics.GetColorOfRGB(74, 144, 218), Graphics.GetColorOfRGB(255, 210, 63),
            Graphics.GetColorOfRGB(247, 161, 185), Graphics.GetColorOfRGB(92, 191, 74), Graphics.GetColorOfRGB(244, 246, 250),
            Graphics.GetColorOfRGB(156, 108, 210), Graphics.GetColorOfRGB(242, 140, 40),
        };

        private static readonly int SEAT = Graphics.GetColorOfRGB(60, 66, 98);
        private static readonly int SEAT_GAP = Graphics.GetColorOfRGB(44, 49, 76);
        private static readonly int FACE = Graphics.GetColorOfRGB(255, 220, 192);

        /// <summary>The side of a spectator's cell; odd rows sit half a cell to the right.</summary>
        public const int STEP = 6;

        /// <summary>How far the picture reaches past the view on each side.</summary>
        public const int MARGIN = 120;

        private Image? stands_;
        // the block of the crowd the picture holds (its left, top, width and height in crowd pixels, one
        // hop's half of the picture), which hops of it are painted (a bit each: a hop is painted the first
        // time it shows, so the intro, which shows one, paints one), and how many blocks were painted
        private int standsX_, standsY_, standsW_, standsH_;
        private int standsHops_;
        private int standsPainted_;
        // one hop's ARGB words, rows from the top
        private int[]? standsPixels_;

        /// <summary>How many blocks of the crowd the picture was painted with since the view was made (tests, the error report).</summary>
        public int Painted => standsPainted_;

        /// <summary>
        /// The stands over the view (<paramref name="viewX"/>, <paramref name="viewY"/>, <paramref name="viewW"/>,
        /// <paramref name="viewH"/>) with the crowd shifted by (<paramref name="ox"/>, <paramref name="oy"/>), the
        /// cheering spectators of hop <paramref name="beat"/> up, through their picture (the cells one by one when
        /// there is none).
        /// </summary>
        public void Draw(Graphics g, int viewX, int viewY, int viewW, int viewH, int ox, int oy, int beat)
        {
            if (!Ready(viewX, viewY, viewW, viewH, ox, oy, beat))
            {
                DrawDirect(g, viewX, viewY, viewW, viewH, ox, oy, beat);
                return;
            }
            LayBlock(g, stands_!, viewX, viewY, viewW, viewH, viewX + ox - standsX_, viewY + oy - standsY_ + (beat & 1) * standsH_);
        }

        /// <summary>
        /// Whether the picture holds the view's block of the crowd (the view and shift as <see cref="Draw"/> takes
        /// them) with hop <paramref name="beat"/>, painted first where it does not; false when no picture can be made.
        /// </summary>
        public bool Ready(int viewX, int viewY, int viewW, int viewH, int ox, int oy, int beat)
        {
            int x = viewX + ox, y = viewY + oy;
            int hop = beat & 1;
            return StandsHold(x, y, viewW, viewH)
                ? (standsHops_ & (1 << hop)) != 0 || PaintStands(standsX_, standsY_, standsW_, standsH_, hop)
                : PaintStands(x - MARGIN, y - MARGIN, viewW + 2 * MARGIN, viewH + 2 * MARGIN, hop);
        }

        /// <summary>Whether both hops of the block the picture holds are painted (the missing one painted now); false without a picture.</summary>
        public bool ReadyBoth()
        {
            if (standsW_ < 1 || !StandsHold(standsX_, standsY_, standsW_, standsH_))
            {
                return false;
            }
            for (int hop = 0; hop < 2; hop++)
            {
                if ((standsHops_ & (1 << hop)) == 0 && !PaintStands(standsX_, standsY_, standsW_, standsH_, hop))
                {
                    return false;
                }
            }
            return true;
        }

        /// <summary>The block of the crowd the picture holds: its left, top, width and height in crowd pixels (0 wide without one).</summary>
        public int BlockX => standsX_;

        public int BlockY => standsY_;

        public int BlockW => standsW_;

        public int BlockH => standsH_;

        /// <summary>
        /// Draws the part (<paramref name="x"/>, <paramref name="y"/>, <paramref name="w"/>, <paramref name="h"/>) of
        /// the block (crowd pixels) with hop <paramref name="hop"/> up at (<paramref name="atX"/>, <paramref name="atY"/>),
        /// one crowd pixel a unit, in tiles; the block must be <see cref="Ready"/> with that hop.
        /// </summary>
        public void DrawPart(Graphics g, int x, int y, int w, int h, int hop, int atX, int atY)
        {
            if (stands_ != null)
            {
                LayBlock(g, stands_, atX, atY, w, h, x - standsX_, y - standsY_ + hop * standsH_);
            }
        }

        /// <summary>
        /// Lays <paramref name="viewW"/> x <paramref name="viewH"/> of a picture from its point (<paramref name="sx"/>,
        /// <paramref name="sy"/>) at (<paramref name="viewX"/>, <paramref name="viewY"/>), one picture pixel a unit, in
        /// tiles: one quad over the whole view was sampled a texel off along its diagonal by the software
        /// rasteriser, tiles of this size never are.
        /// </summary>
        public static void LayBlock(Graphics g, Image picture, int viewX, int viewY, int viewW, int viewH, int sx, int sy)
        {
            for (int ty = 0; ty < viewH; ty += TILE)
            {
                int th = Math.Min(TILE, viewH - ty);
                for (int tx = 0; tx < viewW; tx += TILE)
                {
                    int tw = Math.Min(TILE, viewW - tx);
                    g.DrawImage(picture, viewX + tx, viewY + ty, sx + tx, sy + ty, tw, th);
                }
            }
        }

        /// <summary>The side of the pieces in which the picture is laid down.</summary>
        public const int TILE = 32;

        // Whether the picture is there and holds the block of the crowd at (x, y).
        private bool StandsHold(int x, int y, int w, int h)
        {
            return stands_ != null && !stands_.IsDisposed && stands_.image_ is { IsDestroyed: false }
                && x >= standsX_ && y >= standsY_ && x + w <= standsX_ + standsW_ && y + h <= standsY_ + standsH_;
        }

        // Paints hop `hop` of the block of the crowd at (x, y) into the picture (made first, or again at a new
        // size); a new block forgets the hops of the last. False when no picture can be made.
        private bool PaintStands(int x, int y, int w, int h, int hop)
        {
            if (stands_ == null || stands_.IsDisposed || stands_.image_ is not { IsDestroyed: false } || standsW_ != w || standsH_ != h)
            {
                Drop();
                try
                {
                    stands_ = Image.CreateImage(w, 2 * h, Image.Format.ARGB32, Image.Filter.Point);
                }
                catch (Exception e) when (e is InvalidOperationException || e is OutOfMemoryException)
                {
                    stands_ = null;
                }
                if (stands_?.image_ == null)
                {
                    Drop();
                    return false;
                }
                stands_.SetName("Stands");
                stands_.SetAlphaType(Image.ALPHATYPE_OPAQUE);
                // PaintCrowd fills every word
                standsPixels_ = GC.AllocateUninitializedArray<int>(w * h);
            }
            if (standsHops_ == 0 || x != standsX_ || y != standsY_)
            {
                standsHops_ = 0;
                standsPainted_++;
            }
            ITexture texture = stands_.image_!;
            int[] pixels = standsPixels_!;
            PaintCrowd(pixels, x, y, w, h, hop);
            // hop 0 is the picture's upper half, hop 1 its lower; the texture's rows run from the bottom
            texture.SetArgbPixels(0, (1 - hop) * h, w, h, pixels, true);
            texture.Apply();
            standsX_ = x;
            standsY_ = y;
            standsW_ = w;
            standsH_ = h;
            standsHops_ |= 1 << hop;
            return true;
        }

        /// <summary>The picture goes (the next drawing paints its own).</summary>
        public void Drop()
        {
            stands_?.Dispose();
            stands_ = null;
            standsPixels_ = null;
            standsW_ = standsH_ = 0;
            standsHops_ = 0;
        }

        /// <summary>
        /// Paints the block of the crowd at (<paramref name="x"/>, <paramref name="y"/>), <paramref name="w"/> by
        /// <paramref name="h"/> crowd pixels, into <paramref name="pixels"/> (ARGB, rows from the top) with the
        /// cheering spectators of hop <paramref name="beat"/> (only its evenness counts) up: the gaps, then cell by
        /// cell, row by row from the top and left to right, the seat and, where someone sits, the body and the
        /// face, as the cells are drawn one by one (a hopping face covers the row above's seat).
        /// </summary>
        public static void PaintCrowd(Span<int> pixels, int x, int y, int w, int h, int beat)
        {
            const int step = STEP;
            pixels.Slice(0, w * h).Fill(SEAT_GAP);
            int wy0 = FloorDiv(y - step, step), wy1 = FloorDiv(y + h + step, step);
            int wx0 = FloorDiv(x - 2 * step, step), wx1 = FloorDiv(x + w + step, step);
            for (int wy = wy0; wy <= wy1; wy++)
            {
                int py = wy * step - y;
                for (int wx = wx0; wx <= wx1; wx++)
                {
                    int px = wx * step + (wy & 1) * 3 - x;
                    int hsh = (wx * 73856093) ^ (wy * 19349663);
                    Fill(pixels, w, h, px, py + 3, 5, 3, SEAT);
                    if (((hsh >> 4) & 7) == 0)
                    {
                        continue;
                    }
                    int hop = ((hsh >> 8) & 7) == 0 && (beat + wx) % 2 == 0 ? 1 : 0;
                    Fill(pixels, w, h, px + 1, py + 2 - hop, 3, 2, CROWD[(hsh & 0x7FFFFFFF) % CROWD.Length]);
                    Fill(pixels, w, h, px + 1, py - hop, 3, 2, FACE);
                }
            }
        }

        private static int FloorDiv(int a, int b)
        {
            int q = Math.DivRem(a, b, out int r);
            return r < 0 ? q - 1 : q;
        }

        // A rectangle of one colour, cut to the block.
        private static void Fill(Span<int> pixels, int w, int h, int x, int y, int rw, int rh, int colour)
        {
            int x0 = Math.Max(0, x), x1 = Math.Min(w, x + rw);
            int y0 = Math.Max(0, y), y1 = Math.Min(h, y + rh);
            if (x0 >= x1)
            {
                return;
            }
            for (int r = y0; r < y1; r++)
            {
                pixels.Slice(r * w + x0, x1 - x0).Fill(colour);
            }
        }

        /// <summary>The stands drawn cell by cell over the view, as <see cref="Draw"/> takes it (the picture's fallback, and what the picture must equal).</summary>
        public static void DrawDirect(Graphics g, int viewX, int viewY, int viewW, int viewH, int ox, int oy, int beat)
        {
            const int step = STEP;
            g.SetColor(SEAT_GAP);
            g.FillRect(viewX, viewY, viewW, viewH);
            for (int y = viewY - step; y < viewY + viewH + step; y += step)
            {
                int wy = Math.DivRem(y + oy, step, out int ry);
                if (ry < 0)
                {
                    wy--;
                    ry += step;
                }
                int py = y - ry;
                for (int x = viewX - step; x < viewX + viewW + step; x += step)
                {
                    int sx = x + ox - (wy & 1) * 3;
                    int wx = Math.DivRem(sx, step, out int rx);
                    if (rx < 0)
                    {
                        wx--;
                        rx += step;
                    }
                    int px = x - rx;
                    int hsh = (wx * 73856093) ^ (wy * 19349663);
                    g.SetColor(SEAT);
                    g.FillRect(px, py + 3, 5, 3);
                    if (((hsh >> 4) & 7) == 0)
                    {
                        continue;
                    }
                    int hop = ((hsh >> 8) & 7) == 0 && (beat + wx) % 2 == 0 ? 1 : 0;
                    g.SetColor(CROWD[(hsh & 0x7FFFFFFF) % CROWD.Length]);
                    g.FillRect(px + 1, py + 2 - hop, 3, 2);
                    g.SetColor(FACE);
                    g.FillRect(px + 1, py - hop, 3, 2);
                }
            }
        }
    }
}
