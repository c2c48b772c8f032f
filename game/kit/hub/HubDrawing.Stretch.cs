/*
 * Fills a strip or box of a given size from small source rectangles, keeping the caps whole and
 * repeating the middle. Every operation comes as a pair: the overload taking loose numbers packs
 * them into shared static arrays through Fill and forwards to the overload taking arrays, which
 * does the drawing. The strips walk along one axis, moving the position past each piece and
 * counting down the space left between the caps; the nine-slice box is built from horizontal
 * strips, one per row. Output goes through DrawPiece or DrawPieceScaled, which skip a missing
 * picture and empty sizes. Because the shared arrays are overwritten by the next number overload,
 * these calls must not run on several threads at once.
 */
using venmar.ui;
using game.rules.core;
using game.view;

namespace game.kit.hub
{
    // Stretched pictures: a strip of a left cap, repeated centre tiles and a right cap (or top, middle,
    // bottom), nine-slice boxes and plain tiling. A piece is {sx, sy, sw, sh}, a source rectangle of the
    // picture; centre tiles are repeated and the last one cut, never scaled. A centre piece without size
    // ends the strip rather than repeating for ever.
    public static partial class HubDrawing
    {
        /// <summary>
        /// Scratch pieces for the number overloads, reused so that those calls allocate no piece
        /// arrays. One call needs a separate array for each piece it passes: all are filled before
        /// drawing starts, so a slot used twice would show its last values in both places.
        /// </summary>
        private static readonly int[] extendimg_ary1_ = new int[AppData.EXTENDIMG_ARY_MAX];
        private static readonly int[] extendimg_ary2_ = new int[AppData.EXTENDIMG_ARY_MAX];
        private static readonly int[] extendimg_ary3_ = new int[AppData.EXTENDIMG_ARY_MAX];
        private static readonly int[] extendimg_ary4_ = new int[AppData.EXTENDIMG_ARY_MAX];
        private static readonly int[] extendimg_ary5_ = new int[AppData.EXTENDIMG_ARY_MAX];
        private static readonly int[] extendimg_ary6_ = new int[AppData.EXTENDIMG_ARY_MAX];

        /// <summary>
        /// The instance is used here only to reach the array overloads; none of its state is read.
        /// </summary>
        extension(AppData app)
        {
            // These hand out the live arrays, not copies, so a piece kept in one of them changes
            // as soon as a number overload fills the same slot.
            public static int[] EXTENDIMG_ARY1 => extendimg_ary1_;
            public static int[] EXTENDIMG_ARY2 => extendimg_ary2_;
            public static int[] EXTENDIMG_ARY3 => extendimg_ary3_;
            public static int[] EXTENDIMG_ARY4 => extendimg_ary4_;
            public static int[] EXTENDIMG_ARY5 => extendimg_ary5_;
            public static int[] EXTENDIMG_ARY6 => extendimg_ary6_;

            // Writes in place and returns the same array, so that a call can stand as an argument.
            // C# evaluates arguments before the call, hence the pieces are complete when the array
            // overload begins to read them.
            private static int[] Fill(int[] piece, int sx, int sy, int sw, int sh)
            {
                piece[AppData.EXTENDIMG_ARY_SX] = sx;
                piece[AppData.EXTENDIMG_ARY_SY] = sy;
                piece[AppData.EXTENDIMG_ARY_SW] = sw;
                piece[AppData.EXTENDIMG_ARY_SH] = sh;
                return piece;
            }

            // ---- horizontal ---------------------------------------------------------------------------

            /// <summary>A horizontal strip w wide at (ox, oy), every piece as high as the left piece.</summary>
            public void Draw_extendImg_yoko(Graphics g, Image? img, int ox, int oy, int w, int h, int[] left, int[] center, int[] right)
            {
                // The left piece sets the height even when its width is 0 and no left cap is
                // drawn. A strip without that cap must still pass a height there, since DrawPiece
                // draws nothing at height 0.
                int sh = left[AppData.EXTENDIMG_ARY_SH];
                if (left[AppData.EXTENDIMG_ARY_SW] > 0)
                {
                    AppData.DrawPiece(g, img, ox, oy, left[AppData.EXTENDIMG_ARY_SX], left[AppData.EXTENDIMG_ARY_SY], left[AppData.EXTENDIMG_ARY_SW], sh);
                    ox += left[AppData.EXTENDIMG_ARY_SW];
                }
                // Space left for the centre. With w 100, caps of 16 and a centre of 30 it is 68,
                // filled by tiles of 30, 30 and 8, and the right cap starts at ox + 84. If the
                // caps alone exceed w this is negative, no tile is drawn and the strip comes out
                // as wide as both caps.
                int rest = w - left[AppData.EXTENDIMG_ARY_SW] - right[AppData.EXTENDIMG_ARY_SW];
                int cw = center[AppData.EXTENDIMG_ARY_SW];
                // Both tests matter: with a centre width of 0 the tile would be 0 and the rest
                // would never shrink.
                while (rest > 0 && cw > 0)
                {
                    int tile = System.Math.Min(rest, cw);
                    AppData.DrawPiece(g, img, ox, oy, center[AppData.EXTENDIMG_ARY_SX], center[AppData.EXTENDIMG_ARY_SY], tile, sh);
                    ox += tile;
                    rest -= tile;
                }
                // The cap goes where the tiles stopped, not at a position worked out from w, so
                // without centre tiles it directly follows the left cap.
                if (right[AppData.EXTENDIMG_ARY_SW] > 0)
                {
                    AppData.DrawPiece(g, img, ox, oy, right[AppData.EXTENDIMG_ARY_SX], right[AppData.EXTENDIMG_ARY_SY], right[AppData.EXTENDIMG_ARY_SW], sh);
                }
            }

            public void Draw_extendImg_yoko(Graphics g, Image? img, int ox, int oy, int w, int h,
                int l_sx, int l_sy, int l_sw, int l_sh, int c_sx, int c_sy, int c_sw, int c_sh, int r_sx, int r_sy, int r_sw, int r_sh)
            {
                // The heights of the centre and right pieces have no influence on the result; l_sh
                // decides for the whole strip.
                app.Draw_extendImg_yoko(g, img, ox, oy, w, h, Fill(AppData.EXTENDIMG_ARY1, l_sx, l_sy, l_sw, l_sh),
                    Fill(AppData.EXTENDIMG_ARY2, c_sx, c_sy, c_sw, c_sh), Fill(AppData.EXTENDIMG_ARY3, r_sx, r_sy, r_sw, r_sh));
            }

            /// <summary>The horizontal strip with every piece scaled by <paramref name="scale"/>; at scale 1 the plain strip.</summary>
            public void Draw_extendImg_yoko2(Graphics g, Image? img, int ox, int oy, int w, int h, int[] left, int[] center, int[] right, float scale)
            {
                // The exact comparison sends unscaled strips through the integer path, which has
                // no rounding. Below it, w stays in destination pixels while the pieces stay in
                // source pixels.
                if (scale == 1)
                {
                    app.Draw_extendImg_yoko(g, img, ox, oy, w, h, left, center, right);
                    return;
                }
                int sh = left[AppData.EXTENDIMG_ARY_SH];
                float dh = sh * scale;
                if (left[AppData.EXTENDIMG_ARY_SW] > 0)
                {
                    DrawPieceScaled(g, img, ox, oy, left[AppData.EXTENDIMG_ARY_SW] * scale, dh, left[AppData.EXTENDIMG_ARY_SX], left[AppData.EXTENDIMG_ARY_SY], left[AppData.EXTENDIMG_ARY_SW], sh);
                    // The cap is drawn at its fractional width but the position advances by the
                    // truncated one, so the next piece overlaps slightly instead of leaving a gap:
                    // 15 at scale 1.5 is drawn 22.5 wide and advances 22.
                    ox += (int)(left[AppData.EXTENDIMG_ARY_SW] * scale);
                }
                // Both caps are summed before truncating: w 100 with caps of 15 at scale 1.5
                // leaves 100 - 45 = 55.
                int rest = w - (int)((left[AppData.EXTENDIMG_ARY_SW] + right[AppData.EXTENDIMG_ARY_SW]) * scale);
                // The scale test keeps the division below from dividing by zero; a scale of 0 or
                // less draws nothing, as DrawPieceScaled rejects such sizes.
                while (rest > 0 && scale > 0)
                {
                    // Converts the remaining destination width back to source pixels to find how
                    // much of the centre piece fits. For a rest of 55, a centre of 10 and scale
                    // 1.5, three tiles use 10 source pixels and advance 15 each; the rest of 10
                    // then gives 6 source pixels and a step of 9.
                    int src = System.Math.Min((int)(rest / scale), center[AppData.EXTENDIMG_ARY_SW]);
                    int step = (int)(src * scale);
                    // Truncation can reach 0 while some rest remains, for example a rest of 1 at
                    // scale 1.5, or a centre of 1 at scale 0.5. Without this exit the loop would
                    // repeat with nothing changing.
                    if (src <= 0 || step <= 0)
                    {
                        break;
                    }
                    DrawPieceScaled(g, img, ox, oy, src * scale, dh, center[AppData.EXTENDIMG_ARY_SX], center[AppData.EXTENDIMG_ARY_SY], src, sh);
                    ox += step;
                    rest -= step;
                }
                if (right[AppData.EXTENDIMG_ARY_SW] > 0)
                {
                    DrawPieceScaled(g, img, ox, oy, right[AppData.EXTENDIMG_ARY_SW] * scale, dh, right[AppData.EXTENDIMG_ARY_SX], right[AppData.EXTENDIMG_ARY_SY], right[AppData.EXTENDIMG_ARY_SW], sh);
                }
            }

            public void Draw_extendImg_yoko2(Graphics g, Image? img, int ox, int oy, int w, int h,
                int l_sx, int l_sy, int l_sw, int l_sh, int c_sx, int c_sy, int c_sw, int c_sh, int r_sx, int r_sy, int r_sw, int r_sh, float scale)
            {
                app.Draw_extendImg_yoko2(g, img, ox, oy, w, h, Fill(AppData.EXTENDIMG_ARY1, l_sx, l_sy, l_sw, l_sh),
                    Fill(AppData.EXTENDIMG_ARY2, c_sx, c_sy, c_sw, c_sh), Fill(AppData.EXTENDIMG_ARY3, r_sx, r_sy, r_sw, r_sh), scale);
            }

            // ---- vertical -----------------------------------------------------------------------------

            /// <summary>A vertical strip h high at (ox, oy), every piece as wide as the top piece; both caps always drawn.</summary>
            public void Draw_extendImg_tate(Graphics g, Image? img, int ox, int oy, int w, int h, int[] top, int[] center, int[] btm)
            {
                // The top piece sets the width of the whole strip, so a width of 0 there draws
                // nothing at all. The caps need no size test: DrawPiece skips a height of 0 and
                // the position then moves by 0.
                int sw = top[AppData.EXTENDIMG_ARY_SW];
                AppData.DrawPiece(g, img, ox, oy, top[AppData.EXTENDIMG_ARY_SX], top[AppData.EXTENDIMG_ARY_SY], sw, top[AppData.EXTENDIMG_ARY_SH]);
                oy += top[AppData.EXTENDIMG_ARY_SH];
                // With h 50, caps of 8 and a centre of 20 this is 34, giving tiles of 20 and 14
                // and the bottom cap at oy + 42. When the caps are higher than h together, the
                // bottom cap follows the top one and the strip exceeds h.
                int rest = h - top[AppData.EXTENDIMG_ARY_SH] - btm[AppData.EXTENDIMG_ARY_SH];
                int ch = center[AppData.EXTENDIMG_ARY_SH];
                while (rest > 0 && ch > 0)
                {
                    int tile = System.Math.Min(rest, ch);
                    AppData.DrawPiece(g, img, ox, oy, center[AppData.EXTENDIMG_ARY_SX], center[AppData.EXTENDIMG_ARY_SY], sw, tile);
                    oy += tile;
                    rest -= tile;
                }
                AppData.DrawPiece(g, img, ox, oy, btm[AppData.EXTENDIMG_ARY_SX], btm[AppData.EXTENDIMG_ARY_SY], sw, btm[AppData.EXTENDIMG_ARY_SH]);
            }

            public void Draw_extendImg_tate(Graphics g, Image? img, int ox, int oy, int w, int h,
                int t_sx, int t_sy, int t_sw, int t_sh, int c_sx, int c_sy, int c_sw, int c_sh, int b_sx, int b_sy, int b_sw, int b_sh)
            {
                app.Draw_extendImg_tate(g, img, ox, oy, w, h, Fill(AppData.EXTENDIMG_ARY1, t_sx, t_sy, t_sw, t_sh),
                    Fill(AppData.EXTENDIMG_ARY2, c_sx, c_sy, c_sw, c_sh), Fill(AppData.EXTENDIMG_ARY3, b_sx, b_sy, b_sw, b_sh));
            }

            /// <summary>The vertical strip with every piece scaled; at scale 1 the plain strip.</summary>
            public void Draw_extendImg_tate2(Graphics g, Image? img, int ox, int oy, int w, int h, int[] top, int[] center, int[] btm, float scale)
            {
                if (scale == 1)
                {
                    app.Draw_extendImg_tate(g, img, ox, oy, w, h, top, center, btm);
                    return;
                }
                int sw = top[AppData.EXTENDIMG_ARY_SW];
                float dw = sw * scale;
                DrawPieceScaled(g, img, ox, oy, dw, top[AppData.EXTENDIMG_ARY_SH] * scale, top[AppData.EXTENDIMG_ARY_SX], top[AppData.EXTENDIMG_ARY_SY], sw, top[AppData.EXTENDIMG_ARY_SH]);
                // Same truncated advance as in the horizontal form, here downwards. With h 40 and
                // caps of 9 at scale 0.5, the top is drawn 4.5 high and advances 4, the rest is 40
                // - 9 = 31, and a centre of 20 fills it in steps of 10, 10, 10 and 1, so the
                // bottom cap starts at oy + 35.
                oy += (int)(top[AppData.EXTENDIMG_ARY_SH] * scale);
                int rest = h - (int)((top[AppData.EXTENDIMG_ARY_SH] + btm[AppData.EXTENDIMG_ARY_SH]) * scale);
                while (rest > 0 && scale > 0)
                {
                    int src = System.Math.Min((int)(rest / scale), center[AppData.EXTENDIMG_ARY_SH]);
                    int step = (int)(src * scale);
                    // Ends the loop when less than one source pixel fits or the step truncates to
                    // 0, since the rest would no longer shrink.
                    if (src <= 0 || step <= 0)
                    {
                        break;
                    }
                    DrawPieceScaled(g, img, ox, oy, dw, src * scale, center[AppData.EXTENDIMG_ARY_SX], center[AppData.EXTENDIMG_ARY_SY], sw, src);
                    oy += step;
                    rest -= step;
                }
                DrawPieceScaled(g, img, ox, oy, dw, btm[AppData.EXTENDIMG_ARY_SH] * scale, btm[AppData.EXTENDIMG_ARY_SX], btm[AppData.EXTENDIMG_ARY_SY], sw, btm[AppData.EXTENDIMG_ARY_SH]);
            }

            public void Draw_extendImg_tate2(Graphics g, Image? img, int ox, int oy, int w, int h,
                int t_sx, int t_sy, int t_sw, int t_sh, int c_sx, int c_sy, int c_sw, int c_sh, int b_sx, int b_sy, int b_sw, int b_sh, float scale)
            {
                app.Draw_extendImg_tate2(g, img, ox, oy, w, h, Fill(AppData.EXTENDIMG_ARY1, t_sx, t_sy, t_sw, t_sh),
                    Fill(AppData.EXTENDIMG_ARY2, c_sx, c_sy, c_sw, c_sh), Fill(AppData.EXTENDIMG_ARY3, b_sx, b_sy, b_sw, b_sh), scale);
            }

            /// <summary>The vertical strip drawn unscaled, each piece placed <paramref name="scale"/> times its height further down.</summary>
            public void Draw_extendImg_tate_scale(Graphics g, Image? img, int ox, int oy, int w, int h, int[] top, int[] center, int[] btm, float scale)
            {
                int sw = top[AppData.EXTENDIMG_ARY_SW];
                // Kept as a float so that fractions of the scaled steps add up instead of being
                // cut at each piece.
                float y = oy;
                AppData.DrawPiece(g, img, ox, y, top[AppData.EXTENDIMG_ARY_SX], top[AppData.EXTENDIMG_ARY_SY], sw, top[AppData.EXTENDIMG_ARY_SH]);
                y += top[AppData.EXTENDIMG_ARY_SH] * scale;
                // The rest is counted in unscaled pixels, so h is the height before scaling; only
                // the positions are spread. With h 50, caps of 8, a centre of 20 and scale 2, the
                // pieces start 0, 16, 56 and 84 below oy at their own heights. A scale above 1
                // therefore leaves gaps and one below 1 makes pieces overlap.
                int rest = h - top[AppData.EXTENDIMG_ARY_SH] - btm[AppData.EXTENDIMG_ARY_SH];
                int ch = center[AppData.EXTENDIMG_ARY_SH];
                while (rest > 0 && ch > 0)
                {
                    int tile = System.Math.Min(rest, ch);
                    AppData.DrawPiece(g, img, ox, y, center[AppData.EXTENDIMG_ARY_SX], center[AppData.EXTENDIMG_ARY_SY], sw, tile);
                    y += tile * scale;
                    rest -= tile;
                }
                AppData.DrawPiece(g, img, ox, y, btm[AppData.EXTENDIMG_ARY_SX], btm[AppData.EXTENDIMG_ARY_SY], sw, btm[AppData.EXTENDIMG_ARY_SH]);
            }

            public void Draw_extendImg_tate_scale(Graphics g, Image? img, int ox, int oy, int w, int h,
                int t_sx, int t_sy, int t_sw, int t_sh, int c_sx, int c_sy, int c_sw, int c_sh, int b_sx, int b_sy, int b_sw, int b_sh, float scale)
            {
                app.Draw_extendImg_tate_scale(g, img, ox, oy, w, h, Fill(AppData.EXTENDIMG_ARY1, t_sx, t_sy, t_sw, t_sh),
                    Fill(AppData.EXTENDIMG_ARY2, c_sx, c_sy, c_sw, c_sh), Fill(AppData.EXTENDIMG_ARY3, b_sx, b_sy, b_sw, b_sh), scale);
            }

            // ---- nine-slice and tiling ------------------------------------------------------------------

            /// <summary>
            /// A nine-slice box w × h at (ox, oy): the left, centre and right pieces give the columns, the top,
            /// middle and bottom pieces the rows; the top row keeps each column piece's own source y.
            /// </summary>
            public void Draw_extendImg_tateYoko(Graphics g, Image? img, int ox, int oy, int w, int h,
                int[] left, int[] center, int[] right, int[] top, int[] middle, int[] btm)
            {
                // New arrays for each call, because the column pieces passed in may be the shared
                // ones and are read again for every row; writing the row values into those would
                // change the caller's pieces.
                int[] l = new int[AppData.EXTENDIMG_ARY_MAX], c = new int[AppData.EXTENDIMG_ARY_MAX], r = new int[AppData.EXTENDIMG_ARY_MAX];
                int topH = top[AppData.EXTENDIMG_ARY_SH];
                Row(left[AppData.EXTENDIMG_ARY_SY], center[AppData.EXTENDIMG_ARY_SY], right[AppData.EXTENDIMG_ARY_SY], topH, oy);
                int y = oy + topH;
                // For h 60, top and bottom rows of 10 and a middle of 16 this is 40: rows of 16,
                // 16 and 8, then the bottom row at oy + 50. If h is less than both outer rows, the
                // middle is skipped and the box is higher than h.
                int rest = h - topH - btm[AppData.EXTENDIMG_ARY_SH];
                int mh = middle[AppData.EXTENDIMG_ARY_SH];
                while (rest > 0 && mh > 0)
                {
                    int rowH = System.Math.Min(rest, mh);
                    int sy = middle[AppData.EXTENDIMG_ARY_SY];
                    // Middle rows take their source x and width from the column pieces and only
                    // the source y from the middle piece, so the three columns must lie side by
                    // side at that same y in the picture. A cut row shows the upper part of the
                    // piece.
                    Row(sy, sy, sy, rowH, y);
                    y += rowH;
                    rest -= rowH;
                }
                int by = btm[AppData.EXTENDIMG_ARY_SY];
                Row(by, by, by, btm[AppData.EXTENDIMG_ARY_SH], y);

                // Puts the row height into the column pieces because the horizontal strip takes
                // its height from the left piece. It calls the array overload, which leaves the
                // shared arrays alone.
                void Row(int lsy, int csy, int rsy, int rowH, int rowY)
                {
                    Fill(l, left[AppData.EXTENDIMG_ARY_SX], lsy, left[AppData.EXTENDIMG_ARY_SW], rowH);
                    Fill(c, center[AppData.EXTENDIMG_ARY_SX], csy, center[AppData.EXTENDIMG_ARY_SW], rowH);
                    Fill(r, right[AppData.EXTENDIMG_ARY_SX], rsy, right[AppData.EXTENDIMG_ARY_SW], rowH);
                    app.Draw_extendImg_yoko(g, img, ox, rowY, w, rowH, l, c, r);
                }
            }

            public void Draw_extendImg_tateYoko(Graphics g, Image? img, int ox, int oy, int w, int h,
                int l_sx, int l_sy, int l_sw, int l_sh, int c_sx, int c_sy, int c_sw, int c_sh, int r_sx, int r_sy, int r_sw, int r_sh,
                int t_sx, int t_sy, int t_sw, int t_sh, int m_sx, int m_sy, int m_sw, int m_sh, int b_sx, int b_sy, int b_sw, int b_sh)
            {
                // Six different slots, since the box reads all six pieces during one call.
                app.Draw_extendImg_tateYoko(g, img, ox, oy, w, h, Fill(AppData.EXTENDIMG_ARY1, l_sx, l_sy, l_sw, l_sh),
                    Fill(AppData.EXTENDIMG_ARY2, c_sx, c_sy, c_sw, c_sh), Fill(AppData.EXTENDIMG_ARY3, r_sx, r_sy, r_sw, r_sh),
                    Fill(AppData.EXTENDIMG_ARY4, t_sx, t_sy, t_sw, t_sh), Fill(AppData.EXTENDIMG_ARY5, m_sx, m_sy, m_sw, m_sh),
                    Fill(AppData.EXTENDIMG_ARY6, b_sx, b_sy, b_sw, b_sh));
            }

            /// <summary>One piece tiled over w × h from (ox, oy), every tile from the piece's top-left, the last ones cut.</summary>
            public void Draw_extendImg_tateYoko2(Graphics g, Image? img, int ox, int oy, int w, int h, int[] img1)
            {
                int sw = img1[AppData.EXTENDIMG_ARY_SW], sh = img1[AppData.EXTENDIMG_ARY_SH];
                // A tile size of 0 would keep the loops below from advancing, so they would never
                // end.
                if (sw <= 0 || sh <= 0)
                {
                    return;
                }
                for (int y = 0; y < h; y += sh)
                {
                    // The height is cut once per row and the width per tile. A 32 × 32 piece over
                    // 70 × 50 gives rows of 32 and 18, each with widths 32, 32 and 6.
                    int th = System.Math.Min(h - y, sh);
                    for (int x = 0; x < w; x += sw)
                    {
                        AppData.DrawPiece(g, img, ox + x, oy + y, img1[AppData.EXTENDIMG_ARY_SX], img1[AppData.EXTENDIMG_ARY_SY], System.Math.Min(w - x, sw), th);
                    }
                }
            }

            public void Draw_extendImg_tateYoko2(Graphics g, Image? img, int ox, int oy, int w, int h, int sx, int sy, int sw, int sh)
            {
                app.Draw_extendImg_tateYoko2(g, img, ox, oy, w, h, Fill(AppData.EXTENDIMG_ARY1, sx, sy, sw, sh));
            }
        }
    }
}
