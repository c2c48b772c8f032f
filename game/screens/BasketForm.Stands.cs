using System;
using venmar.engine;
using venmar.ui;
using game.rules.match;
using Camera = game.rules.match.Camera;

namespace game.screens
{
    // The stands round the court: rows of spectators in 6-pixel cells, fixed to the court as the camera
    // moves, those that cheer hopping in turns during play. The crowd is the same picture wherever the
    // camera is, only shifted, so it is painted once into a picture of a block of it a little larger than the
    // view (both hops, one above the other, each the first time it shows) and the frame lays the view's part
    // of it down in one quad; the block is painted again when the view leaves it or changes its size. Without
    // a picture (no texture can be made) the cells are drawn one by one, as they always look.
    public partial class BasketForm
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
        public const int STANDS_STEP = 6;

        /// <summary>How far the stands' picture reaches past the view on each side.</summary>
        public const int STANDS_MARGIN = 120;

        private Image? stands_;
        // the block of the crowd the picture holds (its left, top, width and height in crowd pixels, one
        // hop's half of the picture), which hops of it are painted (a bit each: a hop is painted the first
        // time it shows, so the intro, which shows one, paints one), and how many blocks were painted
        private int standsX_, standsY_, standsW_, standsH_;
        private int standsHops_;
        private int standsPainted_;
        // one hop's ARGB words, rows from the top
        private int[]? standsPixels_;

        /// <summary>How many blocks of the crowd the stands' picture was painted with since the screen was made (tests, the error report).</summary>
        public int Get_standsPainted() => standsPainted_;

        // The crowd's offset from the view: the camera at the zoom, in whole pixels.
        private int StandsOffsetX() => (int)(Camera.pos.x_ * Math.Max(1, scale_) / 100);

        private int StandsOffsetY() => -(int)(Camera.pos.y_ * Math.Max(1, scale_) / 100);

        // Which of the two hops shows: during play the cheering spectators take turns every fourth frame.
        private int StandsBeat() => state_ == STATE_MAIN ? frame_ / 4 : 0;

        /// <summary>The stands over the view, through their picture (the cells one by one when there is none).</summary>
        internal void Draw_stands(Graphics g)
        {
            if (!StandsReady(out int hop))
            {
                Draw_standsDirect(g);
                return;
            }
            LayBlock(g, stands_!, standsX_, standsY_, hop * standsH_);
        }

        // Whether the stands' picture holds the view's block of the crowd with the hop that shows now (painted
        // first where it does not); false when no picture can be made.
        private bool StandsReady(out int hop)
        {
            int x = VIEW_X + StandsOffsetX(), y = VIEW_Y + StandsOffsetY();
            hop = StandsBeat() & 1;
            return StandsHold(x, y, VIEW_W, VIEW_H)
                ? (standsHops_ & (1 << hop)) != 0 || PaintStands(standsX_, standsY_, standsW_, standsH_, hop)
                : PaintStands(x - STANDS_MARGIN, y - STANDS_MARGIN, VIEW_W + 2 * STANDS_MARGIN, VIEW_H + 2 * STANDS_MARGIN, hop);
        }

        // Lays the view's part of a picture of a block of the crowd at (blockX, blockY) over the view, the
        // picture's rows from top on.
        private void LayBlock(Graphics g, Image picture, int blockX, int blockY, int top)
        {
            int x = VIEW_X + StandsOffsetX(), y = VIEW_Y + StandsOffsetY();
            int sx = x - blockX, sy = y - blockY + top;
            // in tiles: one quad over the whole view was sampled a texel off along its diagonal by the
            // software rasteriser, tiles of this size never are
            for (int ty = 0; ty < VIEW_H; ty += STANDS_TILE)
            {
                int th = Math.Min(STANDS_TILE, VIEW_H - ty);
                for (int tx = 0; tx < VIEW_W; tx += STANDS_TILE)
                {
                    int tw = Math.Min(STANDS_TILE, VIEW_W - tx);
                    g.DrawImage(picture, VIEW_X + tx, VIEW_Y + ty, sx + tx, sy + ty, tw, th);
                }
            }
        }

        /// <summary>The side of the pieces in which the stands' picture is laid down.</summary>
        public const int STANDS_TILE = 32;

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
                DropStands();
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
                    DropStands();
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

        /// <summary>The stands' picture goes with the match (the next match paints its own).</summary>
        private void DropStands()
        {
            DropCourtPicture();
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
            const int step = STANDS_STEP;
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

        /// <summary>The stands drawn cell by cell over the view (the picture's fallback, and what the picture must equal).</summary>
        internal void Draw_standsDirect(Graphics g)
        {
            const int step = STANDS_STEP;
            int ox = StandsOffsetX(), oy = StandsOffsetY();
            int beat = StandsBeat();
            g.SetColor(SEAT_GAP);
            g.FillRect(VIEW_X, VIEW_Y, VIEW_W, VIEW_H);
            for (int y = VIEW_Y - step; y < VIEW_Y + VIEW_H + step; y += step)
            {
                int wy = Math.DivRem(y + oy, step, out int ry);
                if (ry < 0)
                {
                    wy--;
                    ry += step;
                }
                int py = y - ry;
                for (int x = VIEW_X - step; x < VIEW_X + VIEW_W + step; x += step)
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
