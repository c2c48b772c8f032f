/*
 * Draws a Seb's sprite records singly, by layer or by whole frame, steps its current frame, and
 * splits a frame's layers into depth groups. Frame and layer calls pass through _draw to the Draw
 * that takes a record, which applies offset and blending and issues the graphics call. Render
 * calls fetch groups from GetDepthInfo, set a depth for each group and then draw its layers
 * through the same path. With automatic animation on, drawing at the current frame registers the
 * Seb in a static list shared by all Sebs. Once per painted frame ThisFrameRenderAnimation has to
 * run before ResetThisFrameRender, because the reset empties the list that the advance walks.
 */
using System;
using System.Collections.Generic;
using venmar.type;
using venmar.ui;

namespace venmar.util
{
    // Drawing of records, layers and frames; the frame advance; depth groups.
    public partial class Seb
    {
        /// <summary>The depth of a ground point; when set, depth groups take their depth from it.</summary>
        public delegate float DepthDelegate(float x, float y);

        /// <summary>
        /// Static, so one delegate serves all Sebs. While it is null, the render methods add the
        /// group's own depth to the base depth instead.
        /// </summary>
        public static DepthDelegate? DepthMethod { get; set; }

        /// <summary>
        /// Used when a caller of GetDepthInfo gives no default depth or passes int.MaxValue for it;
        /// it is multiplied by the scale there.
        /// </summary>
        private static int defaultDepth_;
        private static bool autoAnimation_;
        /// <summary>
        /// Only the first thisFrameRenderSebCount_ entries are registered; later ones are leftovers
        /// from busier frames, kept so that the list need not grow again.
        /// </summary>
        public static List<Seb?> thisFrameRenderSebs_ = new List<Seb?>();
        public static int thisFrameRenderSebCount_;
        /// <summary>
        /// Holds the result of GetAnchorPosition for all Sebs, so the next call overwrites what the
        /// last one returned.
        /// </summary>
        private static readonly float[] anchorResult_ = new float[2];

        /// <summary>When on, every Seb drawn at its current frame advances once before the next paint.</summary>
        public static bool AutoAnimation
        {
            get => autoAnimation_;
            set => autoAnimation_ = value;
        }

        public static void SetDefaultDepth(int depth) => defaultDepth_ = depth;

        // ---- one record ------------------------------------------------------------------------

        public void Draw(Graphics g, float x, float y, Image?[]? img, int[]? sp) => Draw(g, x, y, img, null, sp);

        /// <summary>Draws one sprite record at (x, y) plus the record's and the Seb's offset.</summary>
        public void Draw(Graphics g, float x, float y, Image?[]? img, IDictionary<int, Image>? customImages, int[]? sp)
        {
            // A layer without a record at this frame arrives as null and draws nothing.
            if (sp == null) return;
            float dx = offset_[0] + sp[SP_TRANS_X];
            float dy = offset_[1] + sp[SP_TRANS_Y];
            bool pushedMatrix = false;
            // The offset goes in by one route only: as a pushed translation when the graphics
            // report a local matrix, otherwise added to x and y. Doing both would move the sprite
            // twice.
            if (g.CheckLocalMatrix())
            {
                g.PushMatrix(Matrix.TranslateTemporary(dx, dy));
                pushedMatrix = true;
            }
            else
            {
                x += dx;
                y += dy;
            }
            int blend = sp[SP_BLEND];
            bool pushedMode = false;
            if (blend >= 1 && blend <= 3)
            {
                // The top byte of the colour is the blend strength, 0 to 255. The mask is needed
                // because shifting a negative int right fills it with sign bits.
                int ratio = (sp[SP_COLOR] >> 24) & 0xFF;
                int src = g.renderSrcRatio_;
                if (g.renderOperator_ == Graphics.OP_REPL && src != 255)
                {
                    // Under a partial OP_REPL ratio the two strengths multiply, so a sprite fades
                    // with its surroundings: 128 and 200 give 25600 / 255 = 100. Products from
                    // 65280 (255 * 256) up are held at 255.
                    ratio = src * ratio < 65280 ? src * ratio / 255 : 255;
                }
                switch (blend)
                {
                    // Blend 1 passes the complement as the second ratio, so a strength of 100 goes
                    // with 155; blends 2 and 3 pass 255 there and differ in adding or subtracting.
                    case 1: g.PushRenderMode(Graphics.OP_ADD, ratio, 255 - ratio); break;
                    case 2: g.PushRenderMode(Graphics.OP_ADD, ratio, 255); break;
                    default: g.PushRenderMode(Graphics.OP_SUB, ratio, 255); break;
                }
                pushedMode = true;
            }
            // The finally block pops just what was pushed, in reverse order, so the graphics
            // stacks stay balanced even when a draw call throws.
            try
            {
                int tex = sp[SP_TEX_ID];
                int color = sp[SP_COLOR];
                if (tex < 0)
                {
                    // Negative numbers stand for shapes, not images. Line, rectangle and filled
                    // rectangle are drawn in the record's low 24 colour bits; other negative
                    // numbers, such as the depth markers, draw nothing.
                    if (tex == TEXID_LINE || tex == TEXID_RECT || tex == TEXID_FRECT)
                    {
                        g.SetColor(Graphics.GetColorOfRGB((color >> 16) & 0xFF, (color >> 8) & 0xFF, color & 0xFF));
                        if (tex == TEXID_LINE) g.DrawLine(x, y, x + sp[SP_W], y + sp[SP_H], 1);
                        else if (tex == TEXID_RECT) g.DrawRect(x, y, sp[SP_W], sp[SP_H]);
                        else g.FillRect(x, y, sp[SP_W], sp[SP_H]);
                    }
                }
                else
                {
                    Image? image = null;
                    // An entry in the dictionary wins over the array. GetImage is asked only when
                    // there is none, so a custom image also works for a number beyond the array's
                    // end.
                    if (customImages != null && customImages.TryGetValue(tex, out Image? custom)) image = custom;
                    image ??= GetImage(img, tex);
                    // The two mirror flags combine into one mode: U alone gives 1, V alone 2, both
                    // 3. At 0 the mode already set on the graphics is left untouched; otherwise it
                    // is back at 0 after the draw.
                    int flip = sp[SP_REVERS_U] + 2 * sp[SP_REVERS_V];
                    if (flip != 0) g.flipmode_ = flip;
                    try
                    {
                        g.DrawImage(image, x, y, sp[SP_U], sp[SP_V], sp[SP_W], sp[SP_H]);
                    }
                    finally
                    {
                        if (flip != 0) g.flipmode_ = 0;
                    }
                }
            }
            finally
            {
                if (pushedMode) g.PopRenderMode();
                if (pushedMatrix) g.PopMatrix();
            }
        }

        /// <summary>The image of a texture number; through the owner when the array is the owner's, so custom images apply.</summary>
        public Image? GetImage(Image?[]? imgs, int texId)
        {
            if (texId < 0) return null;
            int length = imgs?.Length ?? 0;
            if (imgs != null && texId < length)
            {
                // Only the owner's own array goes through the owner, which looks up its custom
                // images first. Another array is indexed directly, so its slots are not replaced
                // by the owner's custom images.
                ResourceManager? owner = Resource;
                return owner != null && ReferenceEquals(imgs, owner.img) ? owner.GetImage(texId) : imgs[texId];
            }
            // A null array counts as length 0, so any non-negative number ends up here: it is
            // logged and gives null rather than an exception.
            Log.Info(name_ + " のテクスチャIDが画像配列の範囲外を指しています。" + texId + "/" + length);
            return null;
        }

        // ---- layers and frames -----------------------------------------------------------------

        public void _draw(Graphics g, float x, float y, Image?[]? img, int frame, int lineNo) => _draw(g, x, y, img, null, frame, lineNo);

        /// <summary>Draws one layer (or every layer with -1) at a frame, without checking the frame count.</summary>
        public void _draw(Graphics g, float x, float y, Image?[]? img, IDictionary<int, Image>? customImages, int frame, int lineNo)
        {
            if (lineNo == -1)
            {
                // The records of all layers are fetched in one call, then drawn from layer 0 up,
                // so a later layer is painted after an earlier one.
                int layers = layerHeads_.Length;
                int[]?[] sps = GetSpritesLocal(frame);
                for (int l = 0; l < layers; l++) Draw(g, x, y, img, customImages, sps[l]);
            }
            else
            {
                Draw(g, x, y, img, customImages, GetSpriteLocal(frame, lineNo));
            }
        }

        public void DrawFrame(Graphics g, float x, float y, Image?[]? img, int frame, int lineNo) => _draw(g, x, y, img, null, frame, lineNo);

        public void DrawFrame(Graphics g, float x, float y, Image?[]? img, IDictionary<int, Image>? customImages, int frame, int lineNo)
            => _draw(g, x, y, img, customImages, frame, lineNo);

        // The frame wrapped within its flip part, keeping the ten-thousands.
        private int WrapKeepFlip(int frame)
        {
            // Whole multiples of the frame count are taken off the part below FLIP_FRAME only.
            // With 8 frames and a FLIP_FRAME of 10000, 10019 has the part 19, 19 / 8 = 2, and
            // 10019 - 16 = 10003. A Seb without frames skips this, as the division would fail.
            int max = maxFrame_;
            return max == 0 ? frame : frame - max * ((frame % FLIP_FRAME) / max);
        }

        /// <summary>Draws a layer (-1 all) of a frame with the owner's images; the frame wraps within its flip part.</summary>
        public void Draw(Graphics g, float x, float y, int frame, int layer)
        {
            // Drawing an explicit frame does not register the Seb, so the automatic animation is
            // not driven by it. Without an owner both image sources are null.
            _draw(g, x, y, Resource?.img, Resource?.CustomImages, WrapKeepFlip(frame), layer);
        }

        /// <summary>Draws every layer of the current frame with the owner's images.</summary>
        public void Draw(Graphics g, float x, float y)
        {
            // Registration comes first because it can set currentFrame_ back to 0 after a pause,
            // and the next line reads that field.
            PushThisFrameRender();
            _draw(g, x, y, Resource?.img, Resource?.CustomImages, currentFrame_, -1);
        }

        public void Draw(Graphics g, float x, float y, Image?[]? img, int lineNo)
        {
            PushThisFrameRender();
            _draw(g, x, y, img, null, currentFrame_, lineNo);
        }

        public void Draw(Graphics g, float x, float y, Image?[]? img, IDictionary<int, Image>? customImages, int lineNo)
        {
            PushThisFrameRender();
            _draw(g, x, y, img, customImages, currentFrame_, lineNo);
        }

        // ---- offset and anchors ----------------------------------------------------------------

        public void SetOffset(float x, float y)
        {
            // Added to each record drawn from now on until changed. The anchored draws use the
            // same field and leave it at zero when they finish.
            offset_[0] = x;
            offset_[1] = y;
        }

        public void ClearOffset() => SetOffset(0, 0);

        /// <summary>Where to draw the frame so that its rectangle is anchored at (x, y); a shared array.</summary>
        public float[] GetAnchorPosition(float x, float y, int frame, int anchor)
        {
            // The rectangle need not start at the Seb's origin, so its corner is subtracted on
            // each axis that has anchor bits: low three bits horizontal, 0x70 vertical. With x 100
            // and a rectangle starting at -10, x becomes 110, which puts the left edge at 100
            // before the width is considered. An axis without bits keeps the Seb's origin as its
            // reference.
            short[] b = GetBoundingRect(frame);
            int bx = b[0], by = b[1], bw = b[2], bh = b[3];
            if ((anchor & 7) != 0) x -= bx;
            if ((anchor & 0x70) != 0) y -= by;
            float[] p = Graphics.GetAnchorPositionF(x, y, bw, bh, anchor);
            anchorResult_[0] = p[0];
            anchorResult_[1] = p[1];
            return anchorResult_;
        }

        public float[] GetAnchorPositionF(float x, float y, int frame, int anchor) => GetAnchorPosition(x, y, frame, anchor);

        private int WrapAnchorFrame(int frame)
        {
            // Gives the same result as WrapKeepFlip by remainder: with 8 frames and a FLIP_FRAME
            // of 10000, 10019 becomes 10000 + 19 % 8 = 10003.
            int max = maxFrame_;
            return max == 0 ? frame : frame / FLIP_FRAME * FLIP_FRAME + (frame % FLIP_FRAME) % max;
        }

        public void DrawAnchor(Graphics g, float x, float y, int anchor)
        {
            PushThisFrameRender();
            DrawAnchored(g, x, y, currentFrame_, -1, anchor);
        }

        public void DrawAnchor(Graphics g, float x, float y, int frame, int anchor) => DrawAnchored(g, x, y, WrapAnchorFrame(frame), -1, anchor);

        public void DrawAnchor(Graphics g, float x, float y, int frame, int layer, int anchor) => DrawAnchored(g, x, y, WrapAnchorFrame(frame), layer, anchor);

        private void DrawAnchored(Graphics g, float x, float y, int frame, int layer, int anchor)
        {
            // Anchoring at (0, 0) yields a pure displacement, which travels to the records through
            // offset_ while x and y stay the caller's. The finally block clears it so that later
            // plain draws are not shifted; an offset set earlier with SetOffset is replaced and
            // not restored.
            float[] p = GetAnchorPosition(0, 0, frame, anchor);
            SetOffset(p[0], p[1]);
            try
            {
                _draw(g, x, y, Resource?.img, Resource?.CustomImages, frame, layer);
            }
            finally
            {
                ClearOffset();
            }
        }

        // ---- animation -------------------------------------------------------------------------

        /// <summary>Advances the current frame by hand, once per advanced application frame.</summary>
        public void Frame()
        {
            // Does nothing under the automatic animation, which would otherwise step the Seb a
            // second time. With a frame count of 0 the counter simply rises, since a remainder by
            // 0 would throw.
            if (autoAnimation_ || !IApplication.commonFramesUpdate_) return;
            currentFrame_ = maxFrame_ == 0 ? currentFrame_ + 1 : (currentFrame_ + 1) % maxFrame_;
        }

        /// <summary>Registers the Seb as drawn this frame; false when the automatic animation is off or it is already registered.</summary>
        public bool PushThisFrameRender()
        {
            // The mark makes repeated draws in one frame count once, so a Seb drawn three times
            // still advances by one frame.
            if (!autoAnimation_ || isThisFrameRedner_) return false;
            int now = IApplication.TotalFrames;
            // A Seb not drawn in the previous frame starts over: last drawn at 100, it continues
            // at 101 but restarts from 0 at 102.
            if (now - lastRenderFrame_ > 1) currentFrame_ = 0;
            if (thisFrameRenderSebCount_ < thisFrameRenderSebs_.Count) thisFrameRenderSebs_[thisFrameRenderSebCount_] = this;
            else thisFrameRenderSebs_.Add(this);
            thisFrameRenderSebCount_++;
            isThisFrameRedner_ = true;
            lastRenderFrame_ = now;
            return true;
        }

        /// <summary>Advances every Seb registered in this frame by one frame.</summary>
        public static void ThisFrameRenderAnimation()
        {
            if (!autoAnimation_) return;
            for (int i = 0; i < thisFrameRenderSebCount_; i++)
            {
                Seb? s = thisFrameRenderSebs_[i];
                // Wraps to 0 after the last frame; Sebs without frames are left alone, which also
                // avoids a remainder by 0.
                if (s != null && s.maxFrame_ > 0) s.currentFrame_ = (s.currentFrame_ + 1) % s.maxFrame_;
            }
        }

        /// <summary>Unmarks every registered Seb and empties the registration.</summary>
        public static void ResetThisFrameRender()
        {
            if (!autoAnimation_) return;
            for (int i = 0; i < thisFrameRenderSebCount_; i++)
            {
                // Clearing the mark is what lets the Seb register again in the next frame; the
                // list entries stay and are overwritten from index 0.
                Seb? s = thisFrameRenderSebs_[i];
                if (s != null) s.isThisFrameRedner_ = false;
            }
            thisFrameRenderSebCount_ = 0;
        }

        // ---- depth groups ----------------------------------------------------------------------

        public DepthInfo[]? GetDepthInfo(int frame, int scale) => GetDepthInfo(frame, scale, defaultDepth_, int.MaxValue);

        public DepthInfo[]? GetDepthInfo(int frame, int scale, int defaultDepth) => GetDepthInfo(frame, scale, defaultDepth, int.MaxValue);

        /// <summary>The depth groups of a frame, built on first use and rescaled on later ones; null outside the Seb.</summary>
        public DepthInfo[]? GetDepthInfo(int frame, int scale, int defaultDepth, int ignoreDepth)
        {
            // The flip part is dropped, so mirrored and plain versions of a frame share one cached
            // entry. The rest is not wrapped: a frame at or past maxFrame_, or a negative one,
            // gives null.
            int f = frame % FLIP_FRAME;
            if (f < 0 || f >= maxFrame_) return null;
            // int.MaxValue means that no default was given.
            if (defaultDepth == int.MaxValue) defaultDepth = defaultDepth_;
            depthInfoList_ ??= new DepthInfo[maxFrame_][];
            DepthInfo[]? kept = depthInfoList_[f];
            if (kept != null)
            {
                // The cached objects are changed in place, so an array returned earlier shows the
                // new depths too. Default groups take the caller's default; the others are
                // converted, for example 30 at scale 1 becomes 60 at scale 2. A stored scale of 0
                // is not divided by.
                foreach (DepthInfo d in kept)
                {
                    if (d.isDefaultDepth) d.depth = defaultDepth * scale;
                    else if (d.scale != scale && d.scale != 0) d.depth = d.depth / d.scale * scale;
                    d.scale = scale;
                }
                return kept;
            }
            // ignoreDepth matters only here, when the frame's groups are first built; later calls
            // reuse the grouping made with it.
            kept = BuildDepthInfo(f, scale, defaultDepth, ignoreDepth);
            depthInfoList_[f] = kept;
            return kept;
        }

        private DepthInfo[] BuildDepthInfo(int f, int scale, int defaultDepth, int ignoreDepth)
        {
            int layers = layerHeads_.Length;
            // Cloned records keep this work independent of the arrays GetSpriteLocal returns. An
            // absent layer becomes an empty record, so the loops below need no null checks and
            // indexes remain layer numbers.
            int[][] records = new int[layers][];
            for (int l = 0; l < layers; l++)
            {
                int[]? sp = GetSpriteLocal(f, l);
                records[l] = sp == null ? NoneRecord() : (int[])sp.Clone();
            }
            List<DepthInfo> groups = new List<DepthInfo>();
            // Layers before the first marker belong to this group, which has no marker of its own
            // and so uses the default depth.
            DepthInfo pending = new DepthInfo(this) { depth = defaultDepth * scale, scale = scale, isDefaultDepth = true };
            int a = 0;
            // The loop runs one step past the last layer to close the last group. With 5 layers
            // and a marker at layer 2, the groups are start 0, length 2 and start 3, length 2. A
            // marker belongs to no group and sets the depth of the layers after it.
            for (int i = 0; i <= layers; i++)
            {
                int[] sp = i == layers ? NoneRecord() : records[i];
                int tex = sp[SP_TEX_ID];
                bool end = i == layers;
                if (end || tex == TEXID_HIDELINE || tex == TEXID_HIDERECT)
                {
                    // A group without layers is dropped, so of two adjacent markers only the
                    // second has an effect.
                    if (i > a)
                    {
                        pending.start = a;
                        pending.length = i - a;
                        int l0 = int.MaxValue, t0 = int.MaxValue, r0 = int.MinValue, b0 = int.MinValue;
                        for (int k = a; k < i; k++)
                        {
                            int t = records[k][SP_TEX_ID];
                            // Only records with these texture numbers widen the bounds. If none
                            // qualifies, l0 keeps int.MaxValue and the group gets no rectangle.
                            if (t >= 0 || (t >= -4 && t <= -2))
                            {
                                l0 = Math.Min(l0, records[k][SP_TRANS_X]);
                                t0 = Math.Min(t0, records[k][SP_TRANS_Y]);
                                r0 = Math.Max(r0, records[k][SP_TRANS_X] + records[k][SP_W]);
                                b0 = Math.Max(b0, records[k][SP_TRANS_Y] + records[k][SP_H]);
                            }
                        }
                        if (l0 != int.MaxValue) pending.SetBoundingRect(l0, t0, r0 - l0 + 1, b0 - t0 + 1);
                        groups.Add(pending);
                    }
                    if (end) break;
                    pending = new DepthInfo(this) { scale = scale };
                    a = i + 1;
                    if (tex == TEXID_HIDELINE)
                    {
                        pending.isDefaultDepth = true;
                        pending.CreateDepthLines(sp, scale);
                        int[] lines = pending.depthLines!;
                        // A line marker with U, V, W and H all zero gets depth 0. Otherwise the
                        // depth is the smallest of the first and third values of each DLINE_SIZE
                        // entry that CreateDepthLines produced.
                        bool any = sp[SP_U] != 0 || sp[SP_V] != 0 || sp[SP_W] != 0 || sp[SP_H] != 0;
                        int least = int.MaxValue;
                        if (any)
                        {
                            for (int k = 0; k + 3 < lines.Length; k += DepthInfo.DLINE_SIZE) least = Math.Min(least, Math.Min(lines[k], lines[k + 2]));
                        }
                        pending.depth = least == int.MaxValue ? 0 : least;
                    }
                    else
                    {
                        // A marker one unit high gives its depth by its Y, a taller one by its
                        // height: height 1 at Y 40 means 40, height 24 means 24. A value equal to
                        // ignoreDepth selects the default depth instead.
                        int d = sp[SP_H] == 1 ? sp[SP_TRANS_Y] : sp[SP_H];
                        pending.isDefaultDepth = d == ignoreDepth;
                        pending.depth = pending.isDefaultDepth ? defaultDepth * scale : d * scale;
                        // This is the ground point handed to DepthMethod, relative to the Seb: the
                        // middle of the marker's bottom row. X 10, Y 30, width 20 and height 24
                        // give (20, 53).
                        pending.x = sp[SP_TRANS_X] + sp[SP_W] / 2;
                        pending.y = sp[SP_TRANS_Y] + sp[SP_H] - 1;
                    }
                }
                else if (tex < 0 && tex != TEXID_FRECT && tex != TEXID_RECT && tex != TEXID_LINE && i == a)
                {
                    a = i + 1;
                }
            }
            return groups.ToArray();
        }

        /// <summary>
        /// Serves both as an absent layer and as the end mark of the grouping loop; its other
        /// fields are zero.
        /// </summary>
        private static int[] NoneRecord()
        {
            int[] r = new int[SP_END];
            r[SP_TEX_ID] = TEXID_NONE;
            return r;
        }

        // ---- depth rendering -------------------------------------------------------------------

        public void RenderLayer(Graphics g, PointF pos, float depth, int frame, int layer)
        {
            // H raises the picture on screen only; the depth is still worked out from pos.Y, the
            // ground position.
            float x = pos.X, y = pos.Y - pos.H;
            if (layer != -1)
            {
                g.SetDepth(depth);
                Draw(g, x, y, frame, layer);
                return;
            }
            // Unlike the single-layer branch, whose Draw wraps the frame, this lookup does not, so
            // a frame past the end draws nothing.
            DepthInfo[]? groups = GetDepthInfo(frame, 1);
            if (groups == null) return;
            DepthDelegate? method = DepthMethod;
            // NaN means that the caller gave no depth, and pos.Y takes its place. A given depth
            // must also hold when DepthMethod is set, so shift moves all groups alike: depth 50
            // where the method gives 30 at pos makes 20, and a group whose point gives 35 is drawn
            // at 55.
            float baseDepth = float.IsNaN(depth) ? pos.Y : depth;
            float shift = !float.IsNaN(depth) && method != null ? depth - method(pos.X, pos.Y) : 0;
            foreach (DepthInfo d in groups)
            {
                g.SetDepth(method != null ? shift + method(pos.X + d.x, pos.Y + d.y) : baseDepth + d.depth);
                for (int l = d.start; l < d.start + d.length; l++) Draw(g, x, y, frame, l);
            }
        }

        /// <summary>
        /// Passes NaN rather than 0 because 0 is a valid depth.
        /// </summary>
        public void Render(Graphics g, float x, float y, int frame) => RenderLayer(g, new PointF(x, y, 0), float.NaN, frame, -1);

        public void Render(Graphics g, float x, float y, float depth, int frame) => RenderLayer(g, new PointF(x, y, 0), depth, frame, -1);

        public void Render(Graphics g, PointF pos, int frame) => RenderLayer(g, pos, float.NaN, frame, -1);

        public void Render(Graphics g, PointF pos, float depth, int frame) => RenderLayer(g, pos, depth, frame, -1);

        public void RenderLayer(Graphics g, float x, float y, int frame, int layer) => RenderLayer(g, new PointF(x, y, 0), float.NaN, frame, layer);

        public void RenderLayer(Graphics g, float x, float y, float depth, int frame, int layer) => RenderLayer(g, new PointF(x, y, 0), depth, frame, layer);

        public void RenderLayer(Graphics g, PointF pos, int frame, int layer) => RenderLayer(g, pos, float.NaN, frame, layer);

        /// <summary>Draws one depth group at its depth.</summary>
        public void Render(Graphics g, PointF pos, float depth, int frame, DepthInfo di)
        {
            DepthDelegate? method = DepthMethod;
            // The group has to come from GetDepthInfo for the same frame, since start and length
            // are layer numbers in it. With DepthMethod set, its value is used as it is, without
            // the shift that RenderLayer adds.
            g.SetDepth(method != null ? method(pos.X + di.x, pos.Y + di.y) : di.depth + depth);
            for (int l = di.start; l < di.start + di.length; l++) Draw(g, pos.X, pos.Y - pos.H, frame, l);
        }

        public void RenderAnchor(Graphics g, PointF pos, float depth, int anchor)
        {
            // As in the plain draws, registering may reset currentFrame_, so it precedes the read.
            PushThisFrameRender();
            RenderAnchored(g, pos, depth, currentFrame_, -1, anchor);
        }

        public void RenderAnchor(Graphics g, PointF pos, float depth, int frame, int anchor) => RenderAnchored(g, pos, depth, frame, -1, anchor);

        public void RenderAnchor(Graphics g, PointF pos, float depth, int frame, int layer, int anchor) => RenderAnchored(g, pos, depth, frame, layer, anchor);

        public void RenderAnchor(Graphics g, float x, float y, float depth, int anchor) => RenderAnchor(g, new PointF(x, y, 0), depth, anchor);

        public void RenderAnchor(Graphics g, float x, float y, float depth, int frame, int anchor) => RenderAnchored(g, new PointF(x, y, 0), depth, frame, -1, anchor);

        public void RenderAnchor(Graphics g, float x, float y, float depth, int frame, int layer, int anchor) => RenderAnchored(g, new PointF(x, y, 0), depth, frame, layer, anchor);

        private void RenderAnchored(Graphics g, PointF pos, float depth, int frame, int layer, int anchor)
        {
            float x = pos.X, y = pos.Y - pos.H;
            if (layer != -1)
            {
                g.SetDepth(depth);
                DrawAnchor(g, x, y, frame, layer, anchor);
                return;
            }
            DepthInfo[]? groups = GetDepthInfo(frame, 1);
            if (groups == null) return;
            DepthDelegate? method = DepthMethod;
            // The depth is always taken as given here; there is no NaN case as in RenderLayer. The
            // shift makes the method's value at pos equal to that depth and keeps the distances
            // between groups.
            float shift = method != null ? depth - method(pos.X, pos.Y) : 0;
            foreach (DepthInfo d in groups)
            {
                g.SetDepth(method != null ? shift + method(pos.X + d.x, pos.Y + d.y) : d.depth + depth);
                // Each layer is anchored by the rectangle of the whole frame, not its own, so all
                // layers get the same displacement and stay aligned.
                for (int l = d.start; l < d.start + d.length; l++) DrawAnchor(g, x, y, frame, l, anchor);
            }
        }
    }
}
