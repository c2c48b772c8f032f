/*
 * Sizes, places and draws speech balloons, and builds the shared atlas of finished frames. Callers
 * set text, margins, clip and masks, then call Draw; on a Graphics that is not the GUI, Draw
 * leaves the work to the target image as a task. Otherwise it fits the font, sizes the box, moves
 * it inside the borders, pushes the clip from ClipAndMask, and draws frame, shadow, text, icons
 * and callback in that order. The frame comes from the atlas if DrawByTemplate accepts the box,
 * else from DrawSlices. MakeTemplate must run before the atlas can serve; borders, atlas and
 * scratch rectangles are static, so balloons share them.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using venmar.graphics;
using venmar.type;
using venmar.ui;

namespace venmar.util
{
    /// <summary>
    /// A speech balloon: one line of text inside a nine-slice frame with a tail pointing down at the
    /// anchor, with an optional text shadow, margin icons or custom drawing, a clip and masks it keeps
    /// clear of. Plain balloons come from a template atlas of finished frames built once per run.
    /// </summary>
    public class Balloon
    {
        public const int COLOR_BLUE = -15972869;
        public const int COLOR_RED = -51144;
        public const int COLOR_BLACK = -14803426;
        public const int COLOR_SHADOW = -5460820;

        /// <summary>
        /// The values equal the COLOR_ constants, so a member cast to int can be passed wherever a
        /// balloon colour is expected.
        /// </summary>
        public enum Colors
        {
            Blue = COLOR_BLUE,
            Red = COLOR_RED,
            Black = COLOR_BLACK,
            Shadow = COLOR_SHADOW,
        }

        /// <summary>
        /// Called at the end of Draw, inside the balloon's matrix, font and clip. y is the top of
        /// the text row; left and right are the margin areas. The two rectangles are refilled on
        /// each draw, so a callback that needs them later must copy their values.
        /// </summary>
        public delegate void BalloonRender(Graphics g, float y, RectangleF left, RectangleF right);

        /// <summary>
        /// As BalloonRender, with the balloon's Frame counter added so that the callback can
        /// animate.
        /// </summary>
        public delegate void BalloonRender2(Graphics g, float y, RectangleF left, RectangleF right, int frame);

        public int TextColor { get; set; }
        public float Scale { get; set; } = 1;
        public Seb? Seb { get; set; }
        public int FontSize { get; set; } = 9;
        /// <summary>
        /// The widest the text may be before Draw tries smaller fonts; any value below 1 means no
        /// limit.
        /// </summary>
        public int WidthMax { get; set; }
        /// <summary>
        /// Goes up by one for each Draw call, including calls that only queue a task or end early
        /// because the balloon is out of view or masked.
        /// </summary>
        public int Frame { get; set; }

        /// <summary>
        /// A second factor multiplied with Scale for drawing and for the width limit. ToLocal
        /// applies it to the anchor but not to mapped points, so the two factors are not
        /// interchangeable.
        /// </summary>
        public float scale2_ = 1;
        internal string text_ = "";
        internal bool isTail_ = true;
        internal int leftSpace_;
        internal int rightSpace_;
        internal int topSpace_;
        internal int bottomSpace_;
        internal bool isClip_;
        internal int shadowColor_ = COLOR_SHADOW;
        internal bool isShadow_ = true;
        internal Seb? leftSpaceSeb_;
        internal int leftSpaceSebFrame_;
        internal Seb? rightSpaceSeb_;
        internal int rightSpaceSebFrame_;
        internal BalloonRender? render_;
        internal BalloonRender2? render2_;
        /// <summary>
        /// Areas the balloon must keep clear of, stored as edges (left, top, right, bottom) in the
        /// coordinates that Draw's matrix maps from.
        /// </summary>
        internal readonly List<Rectangle> maskList_;
        /// <summary>
        /// Has meaning only while isClip_ is true; Init(text, color) clears the flag and leaves the
        /// old numbers in place.
        /// </summary>
        internal readonly RectangleF clip_;
        internal readonly RectangleF leftSpaceRect_;
        internal readonly RectangleF rightSpaceRect_;
        /// <summary>
        /// The font from the previous draw, handed back to g.GetFont on the next one.
        /// </summary>
        internal Font? fontBuf_;

        /// <summary>
        /// Scratch result of MapRect in ClipAndMask. Each mapping overwrites the one before, so its
        /// values must be used before the next call.
        /// </summary>
        private static readonly RectangleF Draw_tmp = new RectangleF();
        /// <summary>
        /// NaN marks a border as unset, and each of the four is tested on its own in Draw. The
        /// values hold for every balloon until SetBorder is called again.
        /// </summary>
        private static float borderLeft_ = float.NaN;
        private static float borderRight_ = float.NaN;
        private static float borderTop_ = float.NaN;
        private static float borderBottom_ = float.NaN;
        internal static Rect[]? balloonTemplateList_;
        internal static Image? balloonTemplateImage_;
        /// <summary>
        /// Body height of the templates without the overhanging tail; DrawByTemplate compares it
        /// with the height of the box.
        /// </summary>
        internal static int balloonTemplateHeight_;
        /// <summary>
        /// The sprite set the atlas was drawn from. A balloon with another Seb must not use the
        /// atlas, since its frame would look different.
        /// </summary>
        internal static Seb? balloonTemplateSeb_;

        /// <summary>
        /// MakeTemplate pairs the first entry with the last, the second with the last but one, and
        /// so on. The count must stay even and each pair must add up to no more than the first pair
        /// (here 110), or a row would not fit the image. The leading 0 only fills the place beside
        /// 110 and yields no template.
        /// </summary>
        private static readonly int[] TemplateWidths = { 0, 10, 20, 30, 40, 50, 60, 70, 80, 90, 100, 110 };

        public Balloon(string text, int color)
        {
            maskList_ = new List<Rectangle>();
            clip_ = new RectangleF();
            leftSpaceRect_ = new RectangleF();
            rightSpaceRect_ = new RectangleF();
            Init(text, color);
        }

        public Balloon(Balloon balloon)
        {
            maskList_ = new List<Rectangle>();
            clip_ = new RectangleF();
            leftSpaceRect_ = new RectangleF();
            rightSpaceRect_ = new RectangleF();
            Init(balloon);
        }

        /// <summary>Back to a plain balloon with this text and colour; the width limit is kept.</summary>
        public void Init(string text, int color)
        {
            // Goes through the setter, so the text is translated here already and a null
            // translation becomes an empty string.
            Text = text;
            shadowColor_ = COLOR_SHADOW;
            leftSpaceSeb_ = null;
            leftSpaceSebFrame_ = 0;
            rightSpaceSeb_ = null;
            rightSpaceSebFrame_ = 0;
            leftSpace_ = rightSpace_ = topSpace_ = bottomSpace_ = 0;
            isClip_ = false;
            isShadow_ = true;
            TextColor = color;
            Scale = 1;
            scale2_ = 1;
            isTail_ = true;
            render_ = null;
            render2_ = null;
            Seb = Venmarlib.Balloon;
            FontSize = 9;
            Frame = 0;
            maskList_.Clear();
        }

        /// <summary>Takes everything but the width limit and the font buffer from the other balloon; the masks are shared.</summary>
        public void Init(Balloon from)
        {
            // The other balloon's text is already translated and passes through the translation
            // once more in the setter.
            Text = from.text_;
            TextColor = from.TextColor;
            shadowColor_ = from.shadowColor_;
            isShadow_ = from.isShadow_;
            Scale = from.Scale;
            scale2_ = from.scale2_;
            isTail_ = from.isTail_;
            leftSpaceSeb_ = from.leftSpaceSeb_;
            leftSpaceSebFrame_ = from.leftSpaceSebFrame_;
            rightSpaceSeb_ = from.rightSpaceSeb_;
            rightSpaceSebFrame_ = from.rightSpaceSebFrame_;
            leftSpace_ = from.leftSpace_;
            rightSpace_ = from.rightSpace_;
            topSpace_ = from.topSpace_;
            bottomSpace_ = from.bottomSpace_;
            render_ = from.render_;
            render2_ = from.render2_;
            isClip_ = from.isClip_;
            Seb = from.Seb;
            FontSize = from.FontSize;
            Frame = from.Frame;
            // clip_ is readonly, so the numbers are copied into this balloon's own rectangle; a
            // later SetClip on one balloon does not move the other's clip.
            clip_.Set(from.clip_);
            maskList_.Clear();
            foreach (Rectangle r in from.maskList_) maskList_.Add(r);
        }

        /// <summary>The text, translated into the current language when set.</summary>
        public string Text
        {
            get => text_;
            set => text_ = Language.LT(value, "") ?? "";
        }

        /// <summary>
        /// Turns position and size into edges: AddMask(10, 20, 30, 5) stores left 10, top 20, right
        /// 40, bottom 25.
        /// </summary>
        public void AddMask(int x, int y, int width, int height) => maskList_.Add(new Rectangle(x, y, x + width, y + height));

        public void SetClip(int x, int y, int width, int height)
        {
            clip_.Set(x, y, x + width, y + height);
            isClip_ = true;
        }

        /// <summary>
        /// Margins given as plain numbers. Icons and the other kind of callback are cleared, so at
        /// most one callback is set after any SetSpace call.
        /// </summary>
        public void SetSpace(int left, int right, int top, int bottom, BalloonRender? render)
        {
            SetMargins(left, right, top, bottom);
            render_ = render;
            render2_ = null;
            leftSpaceSeb_ = null;
            rightSpaceSeb_ = null;
        }

        public void SetSpace(int left, int right, int top, int bottom, BalloonRender2? render)
        {
            SetMargins(left, right, top, bottom);
            render2_ = render;
            render_ = null;
            leftSpaceSeb_ = null;
            rightSpaceSeb_ = null;
        }

        /// <summary>
        /// Margins taken from the icons. Icons and callback can work together: Draw paints the
        /// icons first and then calls back with the same margin areas.
        /// </summary>
        public void SetSpace(Seb? leftSeb, int leftFrame, Seb? rightSeb, int rightFrame, int top, int bottom, BalloonRender? render)
        {
            SetIcons(leftSeb, leftFrame, rightSeb, rightFrame, top, bottom);
            render_ = render;
            render2_ = null;
        }

        public void SetSpace(Seb? leftSeb, int leftFrame, Seb? rightSeb, int rightFrame, int top, int bottom, BalloonRender2? render)
        {
            SetIcons(leftSeb, leftFrame, rightSeb, rightFrame, top, bottom);
            render2_ = render;
            render_ = null;
        }

        private void SetMargins(int left, int right, int top, int bottom)
        {
            leftSpace_ = left;
            rightSpace_ = right;
            topSpace_ = top;
            bottomSpace_ = bottom;
        }

        private void SetIcons(Seb? leftSeb, int leftFrame, Seb? rightSeb, int rightFrame, int top, int bottom)
        {
            topSpace_ = top;
            bottomSpace_ = bottom;
            leftSpaceSeb_ = leftSeb;
            leftSpaceSebFrame_ = leftFrame;
            rightSpaceSeb_ = rightSeb;
            rightSpaceSebFrame_ = rightFrame;
            // One pixel more than the icon keeps it off the text: an icon 12 wide reserves 13. A
            // null icon reserves nothing, and Draw skips it.
            leftSpace_ = leftSeb == null ? 0 : leftSeb.GetBRect(leftFrame).Width + 1;
            rightSpace_ = rightSeb == null ? 0 : rightSeb.GetBRect(rightFrame).Width + 1;
        }

        public void SetTail(bool show) => isTail_ = show;

        public void SetShadow(bool show, int color)
        {
            isShadow_ = show;
            shadowColor_ = color;
        }

        /// <summary>
        /// Limits for all balloons, in the coordinates that Draw's matrix maps from. Pass float.NaN
        /// for a side that should have no limit; four NaN values remove the borders and let
        /// balloons use the atlas again.
        /// </summary>
        public static void SetBorder(float left, float right, float top, float bottom)
        {
            borderLeft_ = left;
            borderRight_ = right;
            borderTop_ = top;
            borderBottom_ = bottom;
        }

        /// <summary>
        /// The lower limit is applied last and wins when the limits cross: Clamp(5, 10, 0) first
        /// gives 0, then 10.
        /// </summary>
        public static float Clamp(float val, float min, float max) => ClampMin(ClampMax(val, max), min);

        public static float ClampMin(float val, float min) => val < min ? min : val;

        public static float ClampMax(float val, float max) => val > max ? max : val;

        public static bool HasTemplate() => balloonTemplateList_ != null && balloonTemplateImage_ != null;

        // ---- measures

        /// <summary>The inner width for a text width: an even number 3 or 4 below it, 0 for the narrowest texts.</summary>
        internal static int InnerWidth(int tw) => tw <= 1 ? 0 : (tw - 3) / 2 * 2;

        private static void Measures(Seb? seb, out int l, out int r, out int t, out int b)
        {
            // Without a sprite set the frame takes no room, so the box shrinks to text and margins
            // and Draw paints no frame.
            if (seb == null)
            {
                l = r = t = b = 0;
                return;
            }
            // Corner frames set the thickness of the edges: frame 0 gives left and top, frame 2
            // right, frame 6 bottom.
            Rect tl = seb.GetBRect(0);
            l = tl.Width;
            t = tl.Height;
            r = seb.GetBRect(2).Width;
            b = seb.GetBRect(6).Height;
        }

        // ---- drawing

        public void Draw(Graphics g, float x, float y) => Draw(g, x, y, Matrix4x4.Identity);

        // The pixels around a balloon's box within which it may still draw, and the reach of its tail below the box.
        private const int OFF_VIEW_MARGIN = 4;
        private const int TAIL_REACH = 16;

        /// <summary>Draws the balloon with its tail tip near (x, y); the matrix maps borders, clip and masks into drawing coordinates.</summary>
        public void Draw(Graphics g, float x, float y, Matrix4x4 matrix)
        {
            // Translates the stored text again on each draw and stores the result, so text_ holds
            // the latest translation and not the string first given.
            Text = text_;
            // Outside the GUI nothing is drawn now. The balloon is queued on the target image, and
            // the matrix argument plays no part in that.
            if (!g.isGUI_)
            {
                QueueOnImage(g, x, y);
                return;
            }
            float scale = Scale * scale2_;
            g.PushMatrix(Matrix.ScaleTemporary(scale, scale, 0, 0));
            float ax = x, ay = y;
            // Rewrites ax and ay into the scaled local frame. Everything placed below uses them,
            // while x and y keep the caller's values for ToLocal.
            g.BeginLocalCoordination(ref ax, ref ay);
            bool clipPushed = false;
            int f = FontSize;
            try
            {
                if (WidthMax >= 1)
                {
                    fontBuf_ = g.GetFont(fontBuf_);
                    fontBuf_.SetSize(f, true);
                    // Steps the font down one size at a time until the text fits. The last size
                    // tried is 5, which is kept even if the text is still too wide; a FontSize
                    // below 6 is never reduced. With both scales 1 and WidthMax 100, a text 108
                    // wide at size 9 and 97 wide at size 8 is drawn at 8.
                    while (f >= 6 && fontBuf_.StringWidth(text_) > WidthMax * Scale * scale2_)
                    {
                        f--;
                        fontBuf_.SetSize(f, true);
                    }
                }
                g.PushFont(f);
                try
                {
                    fontBuf_ = g.GetFont(fontBuf_);
                    int tw = fontBuf_.StringWidth(text_);
                    int iw = InnerWidth(tw);
                    Measures(Seb, out int L, out int R, out int T, out int B);
                    int W = iw + L + R + leftSpace_ + rightSpace_;
                    // The frame's own height holds text up to size 9, and each size above adds one
                    // row: size 12 adds 3. Any such growth changes H, so a balloon without
                    // vertical margins then no longer matches the template height.
                    int H = topSpace_ + bottomSpace_ + T + B + (f >= 10 ? f - 9 : 0);
                    // Centres the box on the anchor with its bottom 2 above it. W / 2 is an
                    // integer division, so a box 41 wide starts 21 left of the anchor.
                    float u = ax - W / 2 - 1;
                    float v = ay - H - 2;
                    bool border = false;
                    // Borders are applied left, right, top, bottom, so right wins over left and
                    // bottom over top when the box is larger than the room between them. The flag
                    // is raised when a border is set, even if the box does not move.
                    if (!float.IsNaN(borderLeft_)) { u = Math.Max(u, BorderX(borderLeft_, matrix, x)); border = true; }
                    if (!float.IsNaN(borderRight_)) { u = Math.Min(u, BorderX(borderRight_, matrix, x) - W); border = true; }
                    if (!float.IsNaN(borderTop_)) { v = Math.Max(v, BorderY(borderTop_, matrix, y)); border = true; }
                    if (!float.IsNaN(borderBottom_)) { v = Math.Min(v, BorderY(borderBottom_, matrix, y) - H); border = true; }

                    // a balloon wholly off the screen draws nothing: its frame, tail, texts and side pieces
                    // all lie in its box (the tail and the text's shadow a few pixels past it); told only
                    // unscaled, where every piece's place and size map alike
                    if (scale == 1 && g.QuadOutsideTarget(u - OFF_VIEW_MARGIN, v - OFF_VIEW_MARGIN, W + 2 * OFF_VIEW_MARGIN,
                        H + 2 * OFF_VIEW_MARGIN + TAIL_REACH))
                    {
                        // Leaves through both finally blocks, so font, local coordinates and
                        // matrix are restored and Frame still advances; the clip is not popped
                        // because none was pushed yet.
                        return;
                    }
                    if (!ClipAndMask(g, u, v, W, H, matrix, x, y))
                    {
                        return;
                    }
                    // From here on the finally block owes a PopClip. Set any earlier, it would pop
                    // a clip that belongs to the caller.
                    clipPushed = true;

                    if (!DrawByTemplate(g, u, v, W, H, border) && Seb != null)
                    {
                        DrawSlices(g, Seb, u, v, W, H, L, R, T, B);
                        if (isTail_)
                        {
                            float tx = ax - 5;
                            // The tail stays at the anchor even when a border has moved the box.
                            // It is left out unless it fits between 4 pixels inside the left edge
                            // and 4 inside the right one.
                            if (tx >= u + 4 && tx + Seb.GetBRect(9).Width <= u + W - 4)
                            {
                                Seb.DrawFrame(g, tx, v + H - 4, Seb.GetImages(), 9, -1);
                            }
                        }
                    }

                    // InnerWidth makes the middle narrower than the text, and o is half the
                    // difference: a text 20 wide has an inner width of 16 and o = 2. The text
                    // therefore starts o pixels over the left edge slice and ends o pixels over
                    // the right one.
                    float o = (tw - iw) / 2f;
                    float textX = u + L + leftSpace_ - o;
                    float ty = v + 4 + topSpace_;
                    // Fonts under size 10 are moved down to stay centred in the fixed height: size
                    // 9 by 0, size 7 by 1, size 5 by 2.
                    float textY = f < 10 ? ty + (9 - f) / 2 : ty;
                    // Decided on the text with its tags and used for the shadow too, so that
                    // shadow and text go through the same drawing method.
                    bool markup = text_.IndexOf('<') >= 0;
                    if (isShadow_)
                    {
                        // Pictograph visibility is global to TextLayout. It is switched off so
                        // that pictures cast no shadow, and the former value is put back even if
                        // drawing throws.
                        bool pictures = TextLayout.pictographVisible_;
                        TextLayout.SetPictographVisible(false);
                        try
                        {
                            g.SetColor(shadowColor_);
                            // Colour tags are removed because they would override the shadow
                            // colour set just above.
                            string plain = TextLayout.RemoveColorTag(text_) ?? text_;
                            DrawText(g, plain, markup, textX, textY + 0.5f);
                            DrawText(g, plain, markup, textX, textY + 0.25f);
                        }
                        finally
                        {
                            TextLayout.SetPictographVisible(pictures);
                        }
                    }
                    g.SetColor(TextColor);
                    DrawText(g, text_, markup, textX, textY);

                    // The side pieces move outwards by o, as the text does, so they do not run
                    // into it.
                    float lx = u + L - o;
                    float rx = u + W - R - rightSpace_ + o;
                    // The height that the icons are centred on: the localized scale for fonts that
                    // need one, else the size in use.
                    int us = fontBuf_.IsNeedLocalizeScale() ? fontBuf_.GetLocalizeScale() : fontBuf_.usedSize_;
                    if (leftSpaceSeb_ != null)
                    {
                        Rect r = leftSpaceSeb_.GetBRect(leftSpaceSebFrame_);
                        // Subtracting r.X and r.Y cancels the frame's own offset, so its bounding
                        // rectangle, not its origin, lands at the wanted place.
                        leftSpaceSeb_.DrawFrame(g, lx - r.X, ty - r.Y + (us - r.Height) / 2, leftSpaceSeb_.GetImages(), leftSpaceSebFrame_, -1);
                    }
                    if (rightSpaceSeb_ != null)
                    {
                        Rect r = rightSpaceSeb_.GetBRect(rightSpaceSebFrame_);
                        rightSpaceSeb_.DrawFrame(g, rx - r.X + 1, ty - r.Y + (us - r.Height) / 2, rightSpaceSeb_.GetImages(), rightSpaceSebFrame_, -1);
                    }
                    if (render2_ != null || render_ != null)
                    {
                        leftSpaceRect_.Set(lx, v + T - 4, lx + leftSpace_, v + H - B + 5);
                        rightSpaceRect_.Set(rx, v + T - 4, rx + rightSpace_, v + H - B + 5);
                        if (render2_ != null) render2_(g, ty, leftSpaceRect_, rightSpaceRect_, Frame);
                        else render_!(g, ty, leftSpaceRect_, rightSpaceRect_);
                    }
                }
                finally
                {
                    // Undone in the reverse order of the pushes: clip, font, then local
                    // coordinates and matrix in the outer block.
                    if (clipPushed) g.PopClip();
                    g.PopFont();
                }
            }
            finally
            {
                g.EndLocalCoordination();
                g.PopMatrix();
                Frame++;
            }
        }

        private static void DrawText(Graphics g, string text, bool markup, float x, float y)
        {
            if (markup) g.DrawString2(text, x, y);
            else g.DrawString(text, x, y);
        }

        // A border or a corner of a rectangle in drawing coordinates, brought into the balloon's frame.
        private float ToLocal(float mapped, float anchor) => mapped / (Scale * Scale) - anchor / (Scale * Scale * scale2_);

        private float BorderX(float b, Matrix4x4 m, float anchor) => ToLocal(Vector2.Transform(new Vector2(b, 0), m).X, anchor);

        private float BorderY(float b, Matrix4x4 m, float anchor) => ToLocal(Vector2.Transform(new Vector2(0, b), m).Y, anchor);

        // The clip that keeps the balloon inside its clip and off its masks, pushed in the local frame;
        // false when a mask hides the balloon for this draw (nothing pushed then).
        private bool ClipAndMask(Graphics g, float u, float v, int W, int H, Matrix4x4 m, float ax, float ay)
        {
            float s = Scale;
            // The box in units without Scale, which the final ClipRect multiplies back. A tail
            // adds 2 rows at the bottom.
            float x0 = u / s, y0 = v / s, x1 = (u + W) / s, y1 = (v + H + (isTail_ ? 2 : 0)) / s;
            // Starts with a clip 200 units beyond the box on each side, so that without clip or
            // masks nothing drawn near the balloon is cut.
            float cl = x0 - 200, ct = y0 - 200, cr = x1 + 200, cb = y1 + 200;
            RectangleF t = Draw_tmp;
            if (isClip_)
            {
                MapRect(clip_.left, clip_.top, clip_.right, clip_.bottom, m, ax, ay, t);
                cr = Math.Min(cr, t.right);
                cb = Math.Min(cb, t.bottom);
                // Left and top are held at or before right and bottom, so a clip that misses the
                // balloon gives an empty area and not a negative size.
                cl = Math.Min(Math.Max(cl, t.left), cr);
                ct = Math.Min(Math.Max(ct, t.top), cb);
                x0 = Math.Max(x0, cl);
                y0 = Math.Max(y0, ct);
                x1 = Math.Min(x1, cr);
                y1 = Math.Min(y1, cb);
            }
            foreach (Rectangle mask in maskList_)
            {
                MapRect(mask.left, mask.top, mask.right, mask.bottom, m, ax, ay, t);
                // Masks are tested against the box as already cut by the clip and by earlier
                // masks, so their order can matter.
                if (VenmarMath.CheckHitRect(t.left, t.top, t.right - t.left, t.bottom - t.top, x0, y0, x1 - x0, y1 - y0))
                {
                    bool left = t.left <= x0 && x0 <= t.right;
                    bool right = t.left <= x1 && x1 <= t.right;
                    bool top = t.top <= y0 && y0 <= t.bottom;
                    bool bottom = t.top <= y1 && y1 <= t.bottom;
                    // A mask may cut the balloon if it covers exactly one whole edge. For a box 0
                    // to 40 by 0 to 20, a mask -5 to 50 by -5 to 6 covers the top, so drawing
                    // starts at y 6. A mask on one corner, across the middle or over the whole box
                    // cannot be cut away with one rectangle and hides the balloon.
                    if (left && right && top && !bottom) y0 = ct = t.bottom;
                    else if (left && right && bottom && !top) y1 = cb = t.top;
                    else if (left && top && bottom && !right) x0 = cl = t.right;
                    else if (right && top && bottom && !left) x1 = cr = t.left;
                    else return false;
                }
                else
                {
                    bool outLeft = t.right < x0, outRight = x1 < t.left, outTop = t.bottom < y0, outBottom = y1 < t.top;
                    int sides = (outLeft ? 1 : 0) + (outRight ? 1 : 0) + (outTop ? 1 : 0) + (outBottom ? 1 : 0);
                    // A mask beside the box, clear of it on exactly one side, pulls the clip in to
                    // the mask's edge. That stops anything drawn past the box from reaching the
                    // mask. Masks lying diagonally or just touching are left alone.
                    if (sides != 1) continue;
                    if (outLeft && cl < t.right && t.right < x0) cl = t.right;
                    if (outRight && x1 < t.left && t.left < cr) cr = t.left;
                    if (outTop && ct < t.bottom && t.bottom < y0) ct = t.bottom;
                    if (outBottom && y1 < t.top && t.top < cb) cb = t.top;
                }
            }
            g.ClipRect(cl * s, ct * s, (cr - cl) * s, (cb - ct) * s, true);
            return true;
        }

        private void MapRect(float l, float t, float r, float b, Matrix4x4 m, float ax, float ay, RectangleF dst)
        {
            Vector2 p0 = Vector2.Transform(new Vector2(l, t), m);
            Vector2 p1 = Vector2.Transform(new Vector2(r, b), m);
            dst.Set(ToLocal(p0.X, ax), ToLocal(p0.Y, ay), ToLocal(p1.X, ax), ToLocal(p1.Y, ay));
        }

        private bool DrawByTemplate(Graphics g, float u, float v, int W, int H, bool border)
        {
            Rect[]? list = balloonTemplateList_;
            Image? image = balloonTemplateImage_;
            // The finished pictures have a centred tail, one height and one sprite set. Anything
            // that could differ, such as a border that may shift the box away from its anchor,
            // goes to DrawSlices.
            if (list == null || image == null || border || !isTail_ || Seb == null || Seb != balloonTemplateSeb_ || H != balloonTemplateHeight_)
            {
                return false;
            }
            int pick = FindTemplate(list, W);
            if (pick < 0) return false;
            Rect r = list[pick];
            // Squeezes the template to width W but keeps its height, which includes the tail rows
            // below the body. A box 47 wide uses the 50 template.
            g.DrawScaledImage(image, u, v, W, r.Height, r.X, r.Y, r.Width, r.Height);
            return true;
        }

        /// <summary>The template for a balloon W wide: the narrowest at least W wide; a narrow balloon takes only its own width.</summary>
        internal static int FindTemplate(Rect[] list, int W)
        {
            for (int i = 0; i < list.Length; i++)
            {
                // Relies on the list being sorted by width, so the first one wide enough is the
                // narrowest. With the standard widths, 20 finds its own template, 15 meets 20 and
                // returns -1, 47 takes 50, and 111 finds none.
                if (list[i].Width < W) continue;
                if (W <= 24 && list[i].Width != W) return -1;
                return i;
            }
            return -1;
        }

        private static void DrawSlices(Graphics g, Seb seb, float u, float v, int W, int H, int L, int R, int T, int B)
        {
            Image?[]? images = seb.GetImages();
            // The room left between the corners. Frames 0 to 8 run row by row from top left to
            // bottom right; corners are drawn once, edges and centre are tiled.
            int midW = W - L - R;
            int midH = H - T - B;
            seb.DrawFrame(g, u, v, images, 0, -1);
            DrawRepeat(g, u + L, v, midW, -1, seb, 1);
            seb.DrawFrame(g, u + W - R, v, images, 2, -1);
            DrawRepeat(g, u, v + T, -1, midH, seb, 3);
            DrawRepeat(g, u + L, v + T, midW, midH, seb, 4);
            DrawRepeat(g, u + W - R, v + T, -1, midH, seb, 5);
            seb.DrawFrame(g, u, v + H - B, images, 6, -1);
            DrawRepeat(g, u + L, v + H - B, midW, -1, seb, 7);
            seb.DrawFrame(g, u + W - R, v + H - B, images, 8, -1);
        }

        /// <summary>Tiles layer 0 of the frame over width by height (-1: the sprite's own size), cutting the last tiles.</summary>
        public static void DrawRepeat(Graphics g, float x, float y, int width, int height, Seb seb, int frame)
        {
            int[]? sp = seb.GetSprite(frame, 0);
            if (sp == null) return;
            int sw = sp[Seb.SP_W], sh = sp[Seb.SP_H];
            // Besides skipping empty sprites, this keeps the loops below from stepping by 0 and
            // never ending.
            if (sw < 1 || sh < 1) return;
            if (width == -1) width = sw;
            if (height == -1) height = sh;
            Image? image = seb.GetImage(sp[Seb.SP_TEX_ID]);
            if (image == null) return;
            for (int dy = 0; dy < height; dy += sh)
            {
                // The last row and column are cut, not stretched: a sprite 10 wide over a width of
                // 25 is drawn as 10, 10 and 5.
                int rowH = Math.Min(sh, height - dy);
                for (int dx = 0; dx < width; dx += sw)
                {
                    int tileW = Math.Min(sw, width - dx);
                    g.DrawImage(image, x + dx, y + dy, sp[Seb.SP_U], sp[Seb.SP_V], tileW, rowH);
                }
            }
        }

        // ---- drawing into an image

        private static readonly RectangleF zoomRect_ = new RectangleF();

        private void QueueOnImage(Graphics g, float x, float y)
        {
            Image? target = g.render_;
            if (target == null) return;
            RectangleF r = g.GetTransRectGUI(0, 0, 60, 20, zoomRect_);
            // Finds the current magnification by mapping a 60 by 20 probe and taking the smaller
            // ratio: mapped to 120 by 50 it gives 2, not 2.5.
            float zoom = Math.Min(r.Width() / 60, r.Height() / 20);
            Offscreen? offscreen = g.GetOffscreen();
            // The task's position is multiplied by the offscreen's density, or by 1 when there is
            // no offscreen.
            float d = offscreen != null ? offscreen.useDensity_ : 1;
            var task = new Image.BalloonRenderTask(this, x * d, y * d, offscreen);
            task.Balloon.Scale *= zoom;
            if (g.CheckClip())
            {
                int[] c = g.GetClip();
                // The clip in force now is stored with the task, because the task is drawn apart
                // from this call. It replaces the task balloon's own clip; the image clip is asked
                // for only if no ordinary clip is set.
                task.Balloon.SetClip(c[0], c[1], c[2], c[3]);
            }
            else
            {
                float[]? ic = g.GetImageClip();
                if (ic != null) task.Balloon.SetClip((int)ic[0], (int)ic[1], (int)ic[2], (int)ic[3]);
            }
            target.AddBalloonRenderTask(task);
            Frame++;
        }

        // ---- template atlas

        /// <summary>Rebuilds the atlas of finished balloon frames in eleven standard widths.</summary>
        public static void MakeTemplate()
        {
            // Both fields are cleared first and set again last, so HasTemplate is false during the
            // rebuild and stays false if there is no sprite set.
            balloonTemplateList_ = null;
            balloonTemplateImage_?.Dispose();
            balloonTemplateImage_ = null;
            Seb? seb = Venmarlib.Balloon;
            balloonTemplateSeb_ = seb;
            if (seb == null) return;
            int h = seb.GetBRect(0).Height + seb.GetBRect(6).Height;
            balloonTemplateHeight_ = h;
            // the tail overlaps the body by 4 rows; what hangs below (2 rows for the standard art) goes with each template
            int drop = TailDrop(seb);
            int[] widths = TemplateWidths;
            // Two templates share each row with a gap of 1 between them: 10 + 100 + 1 = 111 wide.
            // Twelve widths make six rows, each with one spare line below the tail.
            Image image = Image.CreateImage(Image.GetPowerOf2Value(widths[0] + widths[widths.Length - 1] + 1),
                Image.GetPowerOf2Value((h + drop + 1) * widths.Length / 2), Image.Format.ARGB32, Image.Filter.Point);
            var rects = new List<Rect>();
            Offscreen.Render(image, (g, o) =>
            {
                for (int i = 0; i < widths.Length / 2; i++)
                {
                    int a = widths[i], b = widths[widths.Length - 1 - i];
                    int y = i * (h + drop + 1);
                    int start = 0;
                    if (a >= 1)
                    {
                        DrawTemplate(g, 0, y, a, h);
                        rects.Add(new Rect(0, y, a, h + drop));
                        // Without a left partner, as in the first row, the right template starts
                        // at 0.
                        start = a + 1;
                    }
                    DrawTemplate(g, start, y, b, h);
                    rects.Add(new Rect(start, y, b, h + drop));
                }
                return true;
            });
            // rects is filled inside the Render callback, so this line depends on the callback
            // having run when Render returns.
            Rect[] sorted = rects.ToArray();
            // FindTemplate needs ascending widths, while the rows were filled as 110, 10, 100, 20,
            // 90 and so on.
            ArrayUtil.Sort(sorted, (p, q) => p.Width - q.Width);
            image.SetName("Balloon");
            balloonTemplateImage_ = image;
            balloonTemplateList_ = sorted;
        }

        /// <summary>The rows of the tail below the body: at least 2.</summary>
        internal static int TailDrop(Seb seb) => Math.Max(2, seb.GetBRect(9).Height - 4);

        /// <summary>One finished balloon frame of the library balloon with the tail centred.</summary>
        public static void DrawTemplate(Graphics g, int x, int y, int width, int height)
        {
            Seb? seb = Venmarlib.Balloon;
            if (seb == null) return;
            Measures(seb, out int l, out int r, out int t, out int b);
            DrawSlices(g, seb, x, y, width, height, l, r, t, b);
            int tx = x + width / 2 - 5;
            // The same fit rule as in Draw. A template needs a width of at least 18 to have a
            // tail, so the one 10 wide has none: its tail would start at x + 0, short of x + 4.
            if (tx >= x + 4 && tx + seb.GetBRect(9).Width <= x + width - 4)
            {
                seb.DrawFrame(g, tx, y + height - 4, seb.GetImages(), 9, -1);
            }
        }
    }
}
