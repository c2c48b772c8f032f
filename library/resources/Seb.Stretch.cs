/*
 * Draws sprite records over sizes other than their own, as single parts, three-piece bars and
 * nine-piece boxes. A public part method takes a private copy of the record with Part, works out
 * the size, enters local coordinates, and hands over to Tile or WrapDraw, which split the area
 * into pieces for Cell to paint. Bars place a middle and two caps through those part methods, and
 * boxes add side and centre parts to two horizontal bars. In bars and boxes, a negative offset in
 * the first piece's bounds changes what the requested size measures. Part and EndPart, and
 * BeginLocalCoordination and EndLocalCoordination, must stay paired, which is why they sit around
 * try/finally blocks.
 */
using System;
using venmar.type;
using venmar.ui;

namespace venmar.util
{
    // Parts stretched over any size: tiling, wrap modes, 3-slice bars and 9-slice boxes.
    public partial class Seb
    {
        public enum WrapModes
        {
            Repeat = 0,
            /// <summary>
            /// One cell covers the whole length. A 10-pixel record over 25 is enlarged to 25, but
            /// over 6 only its first 6 pixels are shown, unscaled.
            /// </summary>
            Magnify = 1,
            /// <summary>
            /// One cell covers the whole length and takes the full record, so a 10-pixel record
            /// over 6 is squeezed rather than cut.
            /// </summary>
            Scale = 2,
            /// <summary>
            /// The length passed in is a percentage of the part's bounds. DrawRectLayer turns it
            /// into pixels, after which it is drawn as Magnify.
            /// </summary>
            Ratio = 3,
            /// <summary>
            /// The record is drawn once at its own size, and its last row or column of pixels is
            /// stretched over what is left.
            /// </summary>
            Clamp = 4,
        }

        // The copies of the records being drawn, one for each depth of drawing on this thread: a record looked up
        // is the lookup's buffer, which the next lookup (the part's bounds, a nested draw) writes over.
        [ThreadStatic] private static int[]?[]? partCopies_;
        /// <summary>
        /// Index of the next free buffer, and so also the number of copies in use on this thread.
        /// It must come back to its earlier value after each draw, or the buffers of outer draws
        /// and this index no longer match.
        /// </summary>
        [ThreadStatic] private static int partDepth_;

        // A copy of the layer's record, so that nested draws cannot overwrite it: in the buffer of the next depth,
        // which the caller gives back with EndPart once it has drawn.
        private int[]? Part(int frame, int layer)
        {
            // A missing record returns before the depth is raised, so a caller that gets null must
            // leave without calling EndPart.
            int[]? sp = GetSpriteLocal(frame, layer);
            if (sp == null) return null;
            int[]?[] copies = partCopies_ ??= new int[]?[4];
            // The array starts with four buffers and grows when nesting goes deeper: at depth 4 it
            // becomes 8 long. Array.Resize makes a new array and keeps the buffers already in use,
            // so the static field has to be pointed at the new one.
            if (partDepth_ >= copies.Length)
            {
                Array.Resize(ref copies, partDepth_ + 4);
                partCopies_ = copies;
            }
            int[]? copy = copies[partDepth_];
            // A buffer left by an earlier draw at this depth is used again when its length fits,
            // which saves an allocation per draw. Its old contents don't matter, as the whole
            // record is copied over them.
            if (copy == null || copy.Length != sp.Length)
            {
                copy = copies[partDepth_] = new int[sp.Length];
            }
            Array.Copy(sp, copy, sp.Length);
            // Raised only once the copy is complete, so an exception before this point leaves the
            // depth as it was.
            partDepth_++;
            return copy;
        }

        /// <summary>
        /// Frees the deepest buffer, so calls must mirror successful Part calls in reverse order.
        /// The record array must not be read afterwards, because the next Part at this depth writes
        /// into it.
        /// </summary>
        private static void EndPart() => partDepth_--;

        // One cell of a part: the record's colour for a filled rectangle, else the image region scaled to the cell.
        private void Cell(Graphics g, int[] r, float px, float py, float cw, float ch, int su, int sv, int sw, int sh, bool scaled)
        {
            int tex = r[SP_TEX_ID];
            if (tex == TEXID_FRECT)
            {
                // The colour is packed as 0xRRGGBB and higher bits are masked off: 0x3366CC gives
                // 51, 102, 204. A filled rectangle needs no image, so this case is settled before
                // the image lookup.
                int c = r[SP_COLOR];
                g.SetColor(Graphics.GetColorOfRGB((c >> 16) & 0xFF, (c >> 8) & 0xFF, c & 0xFF));
                g.FillRect(px, py, cw, ch);
                return;
            }
            if (tex < 0) return;
            Image? image = GetImage(Resource?.img, tex);
            if (image == null) return;
            // The unscaled call takes its size from sw and sh and ignores cw and ch, so such
            // callers must pass equal sizes for both. Tile does so.
            if (scaled) g.DrawScaledImage(image, px, py, cw, ch, su, sv, sw, sh);
            else g.DrawImage(image, px, py, su, sv, sw, sh);
        }

        // Tiles the record over width x height from (x, y); the last tile of a row and the last row are cut.
        private void Tile(Graphics g, int[] r, float x, float y, int width, int height, bool translate)
        {
            int rw = r[SP_W], rh = r[SP_H];
            // Besides skipping empty records, this keeps the loops below finite: they advance by
            // rw and rh, and a step of zero would never reach the end.
            if (rw <= 0 || rh <= 0) return;
            // The record's translation is applied in one of two ways: through a pushed matrix when
            // asked for and CheckLocalMatrix agrees, otherwise by adding it to the coordinates.
            // Doing both would shift the tile twice.
            bool push = translate && g.CheckLocalMatrix();
            for (int dh = 0; dh < height; dh += rh)
            {
                int th = Math.Min(rh, height - dh);
                for (int dw = 0; dw < width; dw += rw)
                {
                    // Cuts the last tile to what remains: a record 10 wide over 25 gives tiles of
                    // 10, 10 and 5 at offsets 0, 10 and 20. The cut shortens the source region
                    // too, so the pixels are cropped and not squeezed.
                    int tw = Math.Min(rw, width - dw);
                    if (push)
                    {
                        g.PushMatrix(Matrix.TranslateTemporary(r[SP_TRANS_X], r[SP_TRANS_Y]));
                        try
                        {
                            Cell(g, r, x + dw, y + dh, tw, th, r[SP_U], r[SP_V], tw, th, false);
                        }
                        finally
                        {
                            g.PopMatrix();
                        }
                    }
                    else
                    {
                        Cell(g, r, x + dw + r[SP_TRANS_X], y + dh + r[SP_TRANS_Y], tw, th, r[SP_U], r[SP_V], tw, th, false);
                    }
                }
            }
        }

        /// <summary>Tiles a layer's part over width x height (-1 = the part's own size), cutting the last tiles.</summary>
        public void DrawRepeatLayer(Graphics g, float x, float y, int width, int height, int frame, int layer)
        {
            int[]? r = Part(frame, layer);
            if (r == null) return;
            try
            {
                Rect pr = GetBRect(frame, layer);
                // Only -1 stands for the part's own size. Zero or another negative number passes
                // through, and Tile then draws nothing because its loops never start.
                if (width == -1) width = pr.Width;
                if (height == -1) height = pr.Height;
                // Takes x and y by reference and may change them, so positions must be worked out
                // from the values it leaves behind. The finally block ends the local coordinates
                // even if drawing throws.
                g.BeginLocalCoordination(ref x, ref y);
                try
                {
                    Tile(g, r, x, y, width, height, false);
                }
                finally
                {
                    g.EndLocalCoordination();
                }
            }
            finally
            {
                EndPart();
            }
        }

        /// <summary>
        /// Draws layer 0 only, unlike DrawRatio, which goes through the layers.
        /// </summary>
        public void DrawRepeat(Graphics g, float x, float y, int width, int height, int frame) => DrawRepeatLayer(g, x, y, width, height, frame, 0);

        /// <summary>Tiles a layer's part over its own size times the ratios in percent.</summary>
        public void DrawRatioLayer(Graphics g, float x, float y, float widthRatio, float heightRatio, int frame, int layer)
        {
            // Tested before Part is called, so this exit has no buffer to give back.
            if (widthRatio <= 0 || heightRatio <= 0) return;
            int[]? r = Part(frame, layer);
            if (r == null) return;
            try
            {
                // The size comes from the record's own width and height, not from GetBRect, and is
                // cut to whole pixels: 15 wide at 50 percent gives 7. A result of 0 draws nothing.
                // Above 100 percent the part is repeated, not enlarged.
                int width = (int)(r[SP_W] * widthRatio / 100);
                int height = (int)(r[SP_H] * heightRatio / 100);
                g.BeginLocalCoordination(ref x, ref y);
                try
                {
                    Tile(g, r, x, y, width, height, true);
                }
                finally
                {
                    g.EndLocalCoordination();
                }
            }
            finally
            {
                EndPart();
            }
        }

        public void DrawRatio(Graphics g, float x, float y, float widthRatio, float heightRatio, int frame)
        {
            // Layers are drawn in rising order, so higher ones land on top. A layer without a
            // record in this frame is skipped by DrawRatioLayer.
            for (int l = 0; l < layerHeads_.Length; l++) DrawRatioLayer(g, x, y, widthRatio, heightRatio, frame, l);
        }

        public void DrawRect(Graphics g, float x, float y, float width, float height, int frame, WrapModes horizontalWrap, WrapModes verticalWrap)
            => DrawRectLayer(g, x, y, width, height, frame, 0, horizontalWrap, verticalWrap);

        /// <summary>Draws a layer's part over width x height with a wrap mode per axis.</summary>
        public void DrawRectLayer(Graphics g, float x, float y, float width, float height, int frame, int layer, WrapModes horizontalWrap, WrapModes verticalWrap)
        {
            int[]? r = Part(frame, layer);
            if (r == null) return;
            try
            {
                Rect pr = GetBRect(frame, layer);
                // Percentages are resolved before the -1 test below. Bounds 20 wide with a width
                // of 150 give 30, while a negative value is left alone so that -1 can still mean
                // the part's own size.
                if (horizontalWrap == WrapModes.Ratio && width >= 0) width = pr.Width * width / 100;
                if (verticalWrap == WrapModes.Ratio && height >= 0) height = pr.Height * height / 100;
                if (width == -1) width = pr.Width;
                if (height == -1) height = pr.Height;
                // Local coordinates have not been entered yet, so leaving here needs only the
                // outer finally to release the record. A width of zero or less is handled in
                // WrapDraw, which then draws no cells.
                if (height <= 0) return;
                g.BeginLocalCoordination(ref x, ref y);
                try
                {
                    WrapDraw(g, r, x, y, width, height, horizontalWrap, verticalWrap);
                }
                finally
                {
                    g.EndLocalCoordination();
                }
            }
            finally
            {
                EndPart();
            }
        }

        /// <summary>
        /// Gives how much of the record is read for one cell. Scale reads the full length whatever
        /// room is left; the other modes read no more than the room, which is what crops a part
        /// drawn smaller than its record.
        /// </summary>
        private static float SourceLength(WrapModes wrap, int recordLength, float rest) => wrap == WrapModes.Scale ? recordLength : Math.Min(recordLength, rest);

        /// <summary>
        /// Gives how much of the target one cell covers, which is also how far WrapDraw's loops
        /// advance.
        /// </summary>
        private static float CellLength(WrapModes wrap, int recordLength, float rest, float source)
        {
            switch (wrap)
            {
                case WrapModes.Repeat: return Math.Min(recordLength, rest);
                case WrapModes.Clamp: return source;
                // Magnify, Scale and Ratio fill all the remaining room with one cell, so the loop
                // on that axis ends after a single pass.
                default: return rest;
            }
        }

        /// <summary>
        /// Tiles a layer-0 part over width x height as <see cref="DrawRect"/> with <see cref="WrapModes.Repeat"/> on
        /// both axes, on the same grid, but draws only the tiles that touch the window (wx, wy, ww, wh): for a
        /// caller that clips to that window, the same picture without the tiles the clip would cut away whole.
        /// </summary>
        public void DrawRepeatWithin(Graphics g, float x, float y, float width, float height, int frame, float wx, float wy, float ww, float wh)
        {
            // The size is used as given: -1 does not stand for the part's own size here, as it
            // does in DrawRectLayer.
            if (height <= 0 || ww <= 0 || wh <= 0) return;
            int[]? r = Part(frame, 0);
            if (r == null) return;
            try
            {
                g.BeginLocalCoordination(ref x, ref y);
                try
                {
                    // The window is widened by one unit on each side, so a tile that only meets
                    // its edge is still drawn. It is compared with positions built from x and y as
                    // BeginLocalCoordination leaves them, so wx and wy must be in those
                    // coordinates.
                    WrapDraw(g, r, x, y, width, height, WrapModes.Repeat, WrapModes.Repeat, (wx - 1, wy - 1, wx + ww + 1, wy + wh + 1));
                }
                finally
                {
                    g.EndLocalCoordination();
                }
            }
            finally
            {
                EndPart();
            }
        }

        private void WrapDraw(Graphics g, int[] r, float x, float y, float width, float height, WrapModes hw, WrapModes vw)
            => WrapDraw(g, r, x, y, width, height, hw, vw, null);

        // within: {left, top, right, bottom} outside which a repeated tile is left out (null: every tile)
        private void WrapDraw(Graphics g, int[] r, float x, float y, float width, float height, WrapModes hw, WrapModes vw, (float, float, float, float)? within)
        {
            int rx = r[SP_TRANS_X], ry = r[SP_TRANS_Y], u = r[SP_U], v = r[SP_V], rw = r[SP_W], rh = r[SP_H];
            float lastCellW = 0, lastRowH = 0, lastSrcW = 0, lastSrcH = 0;
            // Has no step of its own: the row height is known only inside the body, which adds it
            // at the end. For Repeat, a record 10 high over 25 gives rows of 10, 10 and 5.
            for (float dh = 0; dh < height;)
            {
                float restH = height - dh;
                float srcH = SourceLength(vw, rh, restH);
                float rowH = CellLength(vw, rh, restH, srcH);
                // A record without height gives a zero row in the Repeat and Clamp modes. Without
                // this exit dh would stop advancing and the loop would not end. The column loop
                // has the same guard.
                if (rowH <= 0) break;
                lastRowH = rowH;
                lastSrcH = srcH;
                if (width > 0)
                {
                    for (float dw = 0; dw < width;)
                    {
                        float restW = width - dw;
                        float srcW = SourceLength(hw, rw, restW);
                        float cellW = CellLength(hw, rw, restW, srcW);
                        if (cellW <= 0) break;
                        // Kept beyond the column loop, because the strip right of a clamped column
                        // starts where the last cell ended.
                        lastCellW = cellW;
                        lastSrcW = srcW;
                        float cx = x + dw + rx, cy = y + dh + ry;
                        // A null window does not match the pattern, so the cell is drawn without a
                        // test. Otherwise it must overlap the window on both axes. Skipped tiles
                        // still advance dw and dh, which keeps the grid the same. Source sizes are
                        // cut to whole pixels after adding 0.001, so that a float sum such as
                        // 6.9999 counts as 7 and not 6.
                        if (within is not (float wl, float wt, float wr, float wb) || (cx < wr && cx + cellW > wl && cy < wb && cy + rowH > wt))
                            Cell(g, r, cx, cy, cellW, rowH, u, v, (int)(srcW + 0.001f), (int)(srcH + 0.001f), true);
                        // The edge pixels below a clamped row.
                        if (vw == WrapModes.Clamp && height > rowH)
                            Cell(g, r, x + dw + rx, y + ry + rowH, cellW, height - rowH, u, v + (int)rowH - 1, (int)(srcW + 0.001f), 1, true);
                        dw += cellW;
                        // Clamp draws its record once. The remaining width is filled by the strip
                        // below, not by further cells.
                        if (hw == WrapModes.Clamp) break;
                    }
                    // The edge pixels right of a clamped column.
                    if (hw == WrapModes.Clamp && width > lastCellW)
                        Cell(g, r, x + rx + lastCellW, y + dh + ry, width - lastCellW, rowH, u + (int)lastCellW - 1, v, 1, (int)(srcH + 0.001f), true);
                }
                dh += rowH;
                if (vw == WrapModes.Clamp) break;
            }
            // Fills the corner that neither edge strip reaches, using the record's last pixel. A
            // 10 x 10 record clamped over 25 x 18 gives the record itself, a 10 x 8 strip below, a
            // 15 x 10 strip to the right and this 15 x 8 corner.
            if (hw == WrapModes.Clamp && vw == WrapModes.Clamp && width > rw && height > rh)
                Cell(g, r, x + rx + rw, y + ry + rh, width - rw, height - rh, u + rw - 1, v + rh - 1, 1, 1, true);
        }

        // ---- 3-slice bars ----------------------------------------------------------------------

        /// <summary>A bar of layers head (left cap), head + 1 (tiled middle) and head + 2 (right cap).</summary>
        public void DrawHorizontalLayer(Graphics g, float x, float y, int width, int frame, int headLayer)
        {
            g.BeginLocalCoordination(ref x, ref y);
            try
            {
                Rect a = GetBRect(frame, headLayer), m = GetBRect(frame, headLayer + 1), z = GetBRect(frame, headLayer + 2);
                // A left cap whose bounds start left of its origin hangs outside the bar, so width
                // measures the middle alone. Otherwise width covers the whole bar, caps included.
                if (a.X < 0)
                {
                    if (width > 0) DrawRepeatLayer(g, x + a.Right, y - m.Y, width, m.Height, frame, headLayer + 1);
                    Draw(g, x, y - a.Y, frame, headLayer);
                    Draw(g, x + width - z.X, y - z.Y, frame, headLayer + 2);
                }
                else
                {
                    // The bar never gets narrower than its two caps. With caps of 8 and 12, a
                    // width of 50 leaves 30 for the middle, while a width of 15 is raised to 20
                    // and leaves no middle.
                    int w = Math.Max(width, a.Width + z.Width);
                    int mid = w - a.Width - z.Width;
                    if (mid > 0) DrawRepeatLayer(g, x + a.Width - m.X, y - m.Y, mid, m.Height, frame, headLayer + 1);
                    // The caps follow the middle so that they cover it where they overlap.
                    // Subtracting the bounds' offset puts the cap's edge, rather than its origin,
                    // at x and y.
                    Draw(g, x - a.X, y - a.Y, frame, headLayer);
                    Draw(g, x + w - z.X - z.Width, y - z.Y, frame, headLayer + 2);
                }
            }
            finally
            {
                g.EndLocalCoordination();
            }
        }

        /// <summary>The horizontal bar at a height (-1 = the middle's): middle tiled across and scaled down, caps scaled.</summary>
        public void DrawHorizontalRectLayer(Graphics g, float x, float y, int width, int height, int frame, int headLayer)
        {
            g.BeginLocalCoordination(ref x, ref y);
            try
            {
                Rect a = GetBRect(frame, headLayer), m = GetBRect(frame, headLayer + 1), z = GetBRect(frame, headLayer + 2);
                if (height == -1) height = m.Height;
                if (a.X < 0)
                {
                    // Repeat across with Scale down tiles the middle along the bar while fitting
                    // its full height into the requested one. The caps below keep their own widths
                    // and change only in height.
                    if (width > 0) DrawRectLayer(g, x + a.Right, y - m.Y, width, height, frame, headLayer + 1, WrapModes.Repeat, WrapModes.Scale);
                    DrawRectLayer(g, x, y - a.Y, a.Width, height, frame, headLayer, WrapModes.Scale, WrapModes.Scale);
                    DrawRectLayer(g, x + width - z.X, y - z.Y, z.Width, height, frame, headLayer + 2, WrapModes.Scale, WrapModes.Scale);
                }
                else
                {
                    int w = Math.Max(width, a.Width + z.Width);
                    int mid = w - a.Width - z.Width;
                    if (mid > 0) DrawRectLayer(g, x + a.Width - m.X, y - m.Y, mid, height, frame, headLayer + 1, WrapModes.Repeat, WrapModes.Scale);
                    DrawRectLayer(g, x - a.X, y - a.Y, a.Width, height, frame, headLayer, WrapModes.Scale, WrapModes.Scale);
                    DrawRectLayer(g, x + w - z.X - z.Width, y - z.Y, z.Width, height, frame, headLayer + 2, WrapModes.Scale, WrapModes.Scale);
                }
            }
            finally
            {
                g.EndLocalCoordination();
            }
        }

        /// <summary>A vertical bar of layers head (top cap), head + 1 (tiled middle) and head + 2 (bottom cap).</summary>
        public void DrawVerticalLayer(Graphics g, float x, float y, int height, int frame, int headLayer)
        {
            g.BeginLocalCoordination(ref x, ref y);
            try
            {
                Rect a = GetBRect(frame, headLayer), m = GetBRect(frame, headLayer + 1), z = GetBRect(frame, headLayer + 2);
                // The same choice as for the horizontal bar, made on the other axis: a top cap
                // reaching above its origin makes height the length of the middle alone.
                if (a.Y < 0)
                {
                    if (height > 0) DrawRepeatLayer(g, x - m.X, y + a.Bottom, m.Width, height, frame, headLayer + 1);
                    Draw(g, x - a.X, y, frame, headLayer);
                    Draw(g, x - z.X, y + height - z.Y, frame, headLayer + 2);
                }
                else
                {
                    // Raises the height to that of both caps together, so they never overlap and
                    // mid cannot be negative.
                    int h = Math.Max(height, a.Height + z.Height);
                    int mid = h - a.Height - z.Height;
                    if (mid > 0) DrawRepeatLayer(g, x, y + a.Height - m.Y, m.Width, mid, frame, headLayer + 1);
                    Draw(g, x, y - a.Y, frame, headLayer);
                    Draw(g, x, y + h - z.Y - z.Height, frame, headLayer + 2);
                }
            }
            finally
            {
                g.EndLocalCoordination();
            }
        }

        /// <summary>The vertical bar at a width (-1 = the middle's): middle scaled across and tiled down, caps scaled.</summary>
        public void DrawVerticalRectLayer(Graphics g, float x, float y, int width, int height, int frame, int headLayer)
        {
            g.BeginLocalCoordination(ref x, ref y);
            try
            {
                Rect a = GetBRect(frame, headLayer), m = GetBRect(frame, headLayer + 1), z = GetBRect(frame, headLayer + 2);
                if (width == -1) width = m.Width;
                if (a.Y < 0)
                {
                    // The wrap modes are swapped against the horizontal bar: the width is scaled
                    // to fit and the length is tiled.
                    if (height > 0) DrawRectLayer(g, x - m.X, y + a.Bottom, width, height, frame, headLayer + 1, WrapModes.Scale, WrapModes.Repeat);
                    DrawRectLayer(g, x - a.X, y, width, a.Height, frame, headLayer, WrapModes.Scale, WrapModes.Scale);
                    DrawRectLayer(g, x - z.X, y + height - z.Y, width, z.Height, frame, headLayer + 2, WrapModes.Scale, WrapModes.Scale);
                }
                else
                {
                    int h = Math.Max(height, a.Height + z.Height);
                    int mid = h - a.Height - z.Height;
                    if (mid > 0) DrawRectLayer(g, x - m.X, y + a.Bottom, width, mid, frame, headLayer + 1, WrapModes.Scale, WrapModes.Repeat);
                    DrawRectLayer(g, x, y - a.Y, width, a.Height, frame, headLayer, WrapModes.Scale, WrapModes.Scale);
                    DrawRectLayer(g, x, y + h - z.Y - z.Height, width, z.Height, frame, headLayer + 2, WrapModes.Scale, WrapModes.Scale);
                }
            }
            finally
            {
                g.EndLocalCoordination();
            }
        }

        /// <summary>A bar of frames head, head + 1 and head + 2: the middle's layer 0 tiled, the caps' every layer.</summary>
        public void DrawHorizontal(Graphics g, float x, float y, int width, int head)
        {
            g.BeginLocalCoordination(ref x, ref y);
            try
            {
                Rect a = GetBRect(head), z = GetBRect(head + 2);
                if (a.X < 0)
                {
                    // The gap between the caps, whose origins lie width apart. With a.Right 4, z.X
                    // -3 and width 100, the middle runs from 4 to 97, which is 93. Caps that meet
                    // or overlap leave no gap, and the middle is skipped.
                    int mid = z.X + width - a.Right;
                    // The height of -1 lets the middle keep its own height, as this bar stretches
                    // along one axis only.
                    if (mid > 0) DrawRepeatLayer(g, x + a.Right, y, mid, -1, head + 1, 0);
                    Draw(g, x, y, head, -1);
                    Draw(g, x + width, y, head + 2, -1);
                }
                else
                {
                    int w = Math.Max(width, a.Width + z.Width);
                    int mid = w - a.Width - z.Width;
                    if (mid > 0) DrawRepeatLayer(g, x + a.Width, y, mid, -1, head + 1, 0);
                    Draw(g, x, y, head, -1);
                    Draw(g, x + w - z.Width, y, head + 2, -1);
                }
            }
            finally
            {
                g.EndLocalCoordination();
            }
        }

        public void DrawHorizontalRect(Graphics g, float x, float y, int width, int height, int head)
        {
            g.BeginLocalCoordination(ref x, ref y);
            try
            {
                Rect a = GetBRect(head), m = GetBRect(head + 1), z = GetBRect(head + 2);
                if (height == -1) height = m.Height;
                float midX, zx;
                int mid;
                // The two branches only work out where the middle and the right cap go, and the
                // shared calls below draw them. Unlike DrawHorizontal, the caps here are layer 0
                // only, because they go through DrawRectLayer to be scaled in height.
                if (a.X < 0)
                {
                    midX = x + a.Right; mid = z.X + width - a.Right; zx = x + width;
                }
                else
                {
                    int w = Math.Max(width, a.Width + z.Width);
                    midX = x + a.Width; mid = w - a.Width - z.Width; zx = x + w - z.Width;
                }
                if (mid > 0) DrawRectLayer(g, midX, y, mid, height, head + 1, 0, WrapModes.Repeat, WrapModes.Scale);
                DrawRectLayer(g, x, y, a.Width, height, head, 0, WrapModes.Scale, WrapModes.Scale);
                DrawRectLayer(g, zx, y, z.Width, height, head + 2, 0, WrapModes.Scale, WrapModes.Scale);
            }
            finally
            {
                g.EndLocalCoordination();
            }
        }

        public void DrawVertical(Graphics g, float x, float y, int height, int head)
        {
            g.BeginLocalCoordination(ref x, ref y);
            try
            {
                Rect a = GetBRect(head), z = GetBRect(head + 2);
                if (a.Y < 0)
                {
                    // The vertical form of the gap between caps: from the top cap's lower edge to
                    // the bottom cap's upper edge, whose origin lies at y + height.
                    int mid = z.Y + height - a.Bottom;
                    if (mid > 0) DrawRepeatLayer(g, x, y + a.Bottom, -1, mid, head + 1, 0);
                    Draw(g, x, y, head, -1);
                    Draw(g, x, y + height, head + 2, -1);
                }
                else
                {
                    int h = Math.Max(height, a.Height + z.Height);
                    int mid = h - a.Height - z.Height;
                    if (mid > 0) DrawRepeatLayer(g, x, y + a.Height, -1, mid, head + 1, 0);
                    Draw(g, x, y, head, -1);
                    Draw(g, x, y + h - z.Height, head + 2, -1);
                }
            }
            finally
            {
                g.EndLocalCoordination();
            }
        }

        public void DrawVerticalRect(Graphics g, float x, float y, int width, int height, int head)
        {
            g.BeginLocalCoordination(ref x, ref y);
            try
            {
                Rect a = GetBRect(head), m = GetBRect(head + 1), z = GetBRect(head + 2);
                // Only -1 takes the middle frame's width. The caps are then scaled to that same
                // width, so the three pieces line up even if their own widths differ.
                if (width == -1) width = m.Width;
                float midY, zy;
                int mid;
                if (a.Y < 0)
                {
                    midY = y + a.Bottom; mid = z.Y + height - a.Bottom; zy = y + height;
                }
                else
                {
                    int h = Math.Max(height, a.Height + z.Height);
                    midY = y + a.Height; mid = h - a.Height - z.Height; zy = y + h - z.Height;
                }
                // The middle is skipped when the caps leave no room. Its width is scaled and its
                // length is tiled, cutting the last tile.
                if (mid > 0) DrawRectLayer(g, x, midY, width, mid, head + 1, 0, WrapModes.Scale, WrapModes.Repeat);
                DrawRectLayer(g, x, y, width, a.Height, head, 0, WrapModes.Scale, WrapModes.Scale);
                DrawRectLayer(g, x, zy, width, z.Height, head + 2, 0, WrapModes.Scale, WrapModes.Scale);
            }
            finally
            {
                g.EndLocalCoordination();
            }
        }

        // ---- 9-slice boxes ---------------------------------------------------------------------

        private bool HasCentre(int frame, int layer)
        {
            // Reads the lookup's buffer directly, without Part. That holds only because the value
            // is tested at once, before another lookup can write over it.
            int[]? sp = GetSpriteLocal(frame, layer);
            return sp != null && sp[SP_TEX_ID] != TEXID_NONE;
        }

        /// <summary>A box of layers head + 0..8 (top-left, top, top-right, left, centre, right, bottom-left, bottom, bottom-right).</summary>
        public void DrawRectLayer(Graphics g, float x, float y, int width, int height, int frame, int headLayer)
        {
            g.BeginLocalCoordination(ref x, ref y);
            try
            {
                Rect tl = GetBRect(frame, headLayer), tr = GetBRect(frame, headLayer + 2), bl = GetBRect(frame, headLayer + 6);
                // With a top-left corner reaching left of its origin, width and height measure the
                // inside and the border lies around it. Otherwise they measure the whole box and
                // are raised to fit the corners.
                if (tl.X < 0)
                {
                    if (height > 0)
                    {
                        DrawRepeatLayer(g, x, y + tl.Bottom, -1, height, frame, headLayer + 3);
                        if (HasCentre(frame, headLayer + 4)) DrawRepeatLayer(g, x, y, width, height, frame, headLayer + 4);
                        DrawRepeatLayer(g, x + width - tr.X, y + tr.Bottom, -1, height, frame, headLayer + 5);
                    }
                    // DrawHorizontalLayer subtracts the cap's own Y offset, so adding tl.Y here
                    // puts the row back above the box's inside. The bottom row gets no such shift
                    // and starts right at y + height.
                    DrawHorizontalLayer(g, x, y + tl.Y, width, frame, headLayer);
                    DrawHorizontalLayer(g, x, y + height, width, frame, headLayer + 6);
                }
                else
                {
                    width = Math.Max(width, tl.Width + tr.Width);
                    height = Math.Max(height, tl.Height + bl.Height);
                    if (width > tl.Width + tr.Width && height > tl.Height + bl.Height)
                    {
                        int innerW = width - tl.Width - tr.Width;
                        int innerH = height - tl.Height - bl.Height;
                        Rect p5 = GetBRect(frame, headLayer + 5);
                        // The left side and the centre are drawn at the box's own x and y. Only
                        // the translation in their records moves them past the corners, so those
                        // offsets must match the corner sizes.
                        DrawRepeatLayer(g, x, y, -1, innerH, frame, headLayer + 3);
                        if (HasCentre(frame, headLayer + 4)) DrawRepeatLayer(g, x, y, innerW, innerH, frame, headLayer + 4);
                        DrawRepeatLayer(g, x + width - p5.X - tr.Width, y, -1, innerH, frame, headLayer + 5);
                    }
                    // The rows are drawn after the sides and centre and so cover them where they
                    // overlap. The size is already raised to the corners, so they are drawn even
                    // when there is no inside.
                    DrawHorizontalLayer(g, x, y, width, frame, headLayer);
                    DrawHorizontalLayer(g, x, y + height - bl.Height, width, frame, headLayer + 6);
                }
            }
            finally
            {
                g.EndLocalCoordination();
            }
        }

        /// <summary>A box of frames head + 0..8 of layer 0, its rows drawn as frame bars.</summary>
        public void DrawRect(Graphics g, float x, float y, int width, int height, int head)
        {
            g.BeginLocalCoordination(ref x, ref y);
            try
            {
                Rect tl = GetBRect(head), tr = GetBRect(head + 2), bl = GetBRect(head + 6);
                if (tl.X < 0)
                {
                    // The side length runs from the bottom of the top-left corner to the top of
                    // the bottom-left one, whose origin lies at y + height. With tl.Bottom 5, bl.Y
                    // -5 and height 60 it is 50.
                    int h = bl.Y + height - tl.Bottom;
                    if (h > 0)
                    {
                        DrawRepeatLayer(g, x, y + tl.Bottom, -1, h, head + 3, 0);
                        // The centre covers the full width x height and so runs under the border
                        // pieces, which hide its edges as the right side and both rows are drawn
                        // later.
                        if (HasCentre(head + 4, 0)) DrawRepeatLayer(g, x, y, width, height, head + 4, 0);
                        DrawRepeatLayer(g, x + width, y + tr.Bottom, -1, h, head + 5, 0);
                    }
                    // Each row looks at the bounds of its own first frame to decide what width
                    // means, so frames head and head + 6 need X offsets of the same sign for the
                    // two rows to agree with each other and with this box.
                    DrawHorizontal(g, x, y, width, head);
                    DrawHorizontal(g, x, y + height, width, head + 6);
                }
                else
                {
                    width = Math.Max(width, tl.Width + tr.Width);
                    height = Math.Max(height, tl.Height + bl.Height);
                    int h = height - tl.Height - bl.Height;
                    if (width > tl.Width + tr.Width && h > 0)
                    {
                        DrawRepeatLayer(g, x, y + tl.Height, -1, h, head + 3, 0);
                        // Here the corner sizes are added to the position, unlike in the layer
                        // box, so the centre frame's own translation comes on top of them.
                        if (HasCentre(head + 4, 0)) DrawRepeatLayer(g, x + tl.Width, y + tl.Height, width - tl.Width - tr.Width, h, head + 4, 0);
                        DrawRepeatLayer(g, x + width - tr.Width, y + tr.Height, -1, h, head + 5, 0);
                    }
                    DrawHorizontal(g, x, y, width, head);
                    DrawHorizontal(g, x, y + height - bl.Height, width, head + 6);
                }
            }
            finally
            {
                g.EndLocalCoordination();
            }
        }
    }
}
