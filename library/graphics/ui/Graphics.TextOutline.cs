/*
 * Draws text with an outline or a drop shadow by repeating it at small offsets in a second colour
 * before the body, fits single lines into a width, and searches for a font size at which a set of
 * labels fits. The string methods have a plain form on DrawString and a layout form on
 * DrawString2; the plain form hands over when automatic layout is on and the text holds a '<'.
 * Drawing runs inside a text scope that takes the format, so inner calls pass null for it. Outline
 * width and quality are static, hence shared by all contexts, while ring distances follow the
 * current screen matrix.
 */
using System;
using venmar.type;
using venmar.util;

namespace venmar.ui
{
    // Outlined ("bold"), shadowed and box-fitted text, and the font reduction for a set of labels.
    public partial class Graphics
    {
        /// <summary>
        /// Outline and shadow distance in logical pixels. At 0 the ring distance is 0 too, and the
        /// copies land exactly under the body.
        /// </summary>
        internal static float outlineWidth_ = 1;
        /// <summary>
        /// Number of rings inside the outermost one: 0 draws a single ring at full width, 2 draws
        /// rings at one third, two thirds and the full width, before RingDistance widens any that
        /// are too thin.
        /// </summary>
        internal static int outlineQuality_;
        /// <summary>
        /// Scratch font for the size search in DrawText, made on first use and overwritten from
        /// font_ at each search.
        /// </summary>
        internal Font? DrawText_tmp;
        /// <summary>
        /// True while a font pushed by BeginReduceFont waits to be popped. It is a flag and not a
        /// count, so these brackets must not be nested.
        /// </summary>
        internal bool beginReduceFont_;
        /// <summary>
        /// Raised just around the one outline-coloured draw that replaces the rings for a font
        /// texture; it must be false again before the body is drawn.
        /// </summary>
        internal bool FontTextureBold_;

        public static void SetOutlineWidth(float width) => outlineWidth_ = width;

        public static float GetOutlineWidth() => outlineWidth_;

        public static void SetOutlineQuality(int quality) => outlineQuality_ = quality;

        public static int GetOutlineQuality() => outlineQuality_;

        /// <summary>Text with an outline ring in <paramref name="color"/>, the body in the current colour.</summary>
        public void DrawStringBold(TextFormat? lf, string? text, float x, float y, int color, int anchor)
        {
            // Taken before the first SetColor, because the body is drawn in the caller's colour
            // and that colour must be current again on return.
            int saved = color_;
            string t = Language.TranslateText(text ?? "null", true) ?? "null";
            // Decided before a scope is opened, since DrawStringBold2 opens its own from the same
            // lf, x, y and anchor. It gets the translated text and does not call TranslateText
            // again.
            if (PeekAutoTextLayout() && t.IndexOf('<') >= 0)
            {
                DrawStringBold2(lf, t, x, y, color, anchor);
                return;
            }
            TextScope scope = BeginTextScope(lf, ref x, ref y, ref anchor, anchor);
            try
            {
                if (font_.useFontTexture_)
                {
                    FontTextureBold_ = true;
                    try
                    {
                        SetColor(color);
                        DrawString(null, t, x, y, anchor);
                    }
                    finally
                    {
                        FontTextureBold_ = false;
                    }
                }
                else
                {
                    SetColor(color);
                    int q = outlineQuality_;
                    float r = IApplication.GetScaleRatio(false);
                    // One ring fewer when the density is high for the scale ratio and outline
                    // width: density 480, ratio 200 and width 1 give 240, so quality 2 draws two
                    // rings and not three. The q > 0 test keeps the full-width ring, and the other
                    // two guard the divisions.
                    if (q > 0 && r > 0 && outlineWidth_ > 0 && DisplayMetrics.DensityDPI * 100 / r / outlineWidth_ > 150)
                    {
                        q--;
                    }
                    TextLayout.SetButtonVisible(false);
                    try
                    {
                        // Rings go from the inside out; with q = 1 and a width of 2 they lie at 1
                        // and 2. Distance and points are both chosen per ring, so a thin inner
                        // ring can use the cross while the outer one uses all eight neighbours.
                        for (int i = 1; i <= q + 1; i++)
                        {
                            float w = outlineWidth_ * i / (q + 1);
                            DrawRing(t, x, y, RingDistance(w), anchor, RingPoints(w));
                        }
                    }
                    finally
                    {
                        TextLayout.SetButtonVisible(true);
                    }
                }
                // The body goes last because the ring copies overlap its letters.
                SetColor(saved);
                DrawString(null, t, x, y, anchor);
                if (!font_.useFontTexture_ && RingInk(outlineWidth_) < 1)
                {
                    // over a ring a pixel out, the body's edge pixels would take the ring's colour half and half:
                    // a second body keeps small letters their own colour
                    DrawString(null, t, x, y, anchor);
                }
            }
            finally
            {
                EndTextScope(scope);
            }
        }

        // ring offsets in units of the distance: the eight neighbours, the four straight ones, and the three of a
        // drop shadow
        private static readonly int[] OutlinePoints = { -1, -1, 0, -1, 1, -1, -1, 0, 1, 0, -1, 1, 0, 1, 1, 1 };
        private static readonly int[] CrossPoints = { 0, -1, -1, 0, 1, 0, 0, 1 };
        /// <summary>
        /// At distance 2 the copies land at (2, 0), (0, 2) and (2, 2); none goes up or left.
        /// </summary>
        private static readonly int[] ShadowPoints = { 1, 0, 0, 1, 1, 1 };

        /// <summary>
        /// The share of a target pixel an outline ring of width <paramref name="d"/> covers: 1 when it is a pixel or
        /// more wide.
        /// </summary>
        internal float RingInk(float d)
        {
            // Mapping a unit square gives the target pixels per logical pixel, and the smaller
            // axis decides. At a scale of 50 percent k is 0.5, so a ring of width 1 covers 0.5 of
            // a pixel.
            graphics.RectangleF r = GetTransRect(0, 0, 1, 1, ringBox_);
            float k = Math.Min(Math.Abs(r.Width()), Math.Abs(r.Height()));
            // A collapsed axis (k = 0) or a width of 0 counts as full ink, which selects the
            // eight-point ring and a single body.
            return k > 0 && d > 0 && d * k < 1 ? d * k : 1;
        }

        // A ring thinner than a target pixel (the game's half-pixel outline at one pixel a logical pixel) is drawn
        // a whole pixel out (RingDistance) on the four straight neighbours only, in its full colour: a clean
        // one-pixel edge that keeps the letters' diagonal gaps open. A ring at a share of its alpha, as its width
        // would have it, smears at this size: its copies heap up where they overlap, and a grey fringe blurs the
        // small letters it should set off.
        private int[] RingPoints(float d) => RingInk(d) < 1 ? CrossPoints : OutlinePoints;

        /// <summary>
        /// The ring distance, at least one target pixel: on a target of one pixel per logical pixel a thinner
        /// outline would round onto the body on one side and show only on the other.
        /// </summary>
        internal float RingDistance(float d)
        {
            graphics.RectangleF r = GetTransRect(0, 0, 1, 1, ringBox_);
            float k = Math.Min(Math.Abs(r.Width()), Math.Abs(r.Height()));
            // The condition matches RingInk, so a ring is widened exactly when its ink is below 1.
            // With k = 0.5 and d = 1 the result is 2 logical units, which map to one target pixel;
            // with k = 2 the distance stays 1.
            return k > 0 && d > 0 && d * k < 1 ? 1 / k : d;
        }

        /// <summary>
        /// Scratch rectangle that GetTransRect fills and hands back. All contexts share it, so its
        /// values must be read before the next RingInk or RingDistance call.
        /// </summary>
        private static readonly graphics.RectangleF ringBox_ = new graphics.RectangleF();

        /// <summary>
        /// Draws t once per x, y pair in points, in whatever colour is current, so the caller sets
        /// the ring colour first. The position and anchor must already have passed through the text
        /// scope.
        /// </summary>
        private void DrawRing(string t, float x, float y, float d, int anchor, int[] points, bool layout = false)
        {
            for (int p = 0; p < points.Length; p += 2)
            {
                if (layout)
                {
                    DrawString2(null, t, x + points[p] * d, y + points[p + 1] * d, anchor);
                }
                else
                {
                    DrawString(null, t, x + points[p] * d, y + points[p + 1] * d, anchor);
                }
            }
        }
        public void DrawStringBold(string? text, float x, float y, int color) => DrawStringBold(null, text, x, y, color, ANCHOR_TOP | ANCHOR_LEFT);
        public void DrawStringBold(string? text, float x, float y, int color, int anchor) => DrawStringBold(null, text, x, y, color, anchor);
        public void DrawStringBold(TextFormat? lf, string? text, float x, float y, int color) => DrawStringBold(lf, text, x, y, color, ANCHOR_TOP | ANCHOR_LEFT);

        public void DrawStringBold2(TextFormat? lf, string? text, float x, float y, int color, int anchor)
            => DrawDecorated2(lf, text, x, y, color, anchor, OutlinePoints, true);

        /// <summary>
        /// Common path of the layout forms. An outline picks its points per ring through
        /// RingPoints, hides buttons during the rings and may use the single font texture draw; a
        /// shadow takes points as given and does neither of the other two.
        /// </summary>
        private void DrawDecorated2(TextFormat? lf, string? text, float x, float y, int color, int anchor, int[] points, bool outline)
        {
            int saved = color_;
            string t = text ?? "null";
            TextScope scope = BeginTextScope(lf, ref x, ref y, ref anchor, anchor);
            try
            {
                if (outline && font_.useFontTexture_)
                {
                    FontTextureBold_ = true;
                    try
                    {
                        SetColor(color);
                        DrawString2(null, t, x, y, anchor);
                    }
                    finally
                    {
                        FontTextureBold_ = false;
                    }
                }
                else
                {
                    SetColor(color);
                    if (outline)
                    {
                        TextLayout.SetButtonVisible(false);
                    }
                    try
                    {
                        // The rings use the text without its colour tags so that tags do not
                        // override the ring colour; the body below gets t with its tags.
                        string plain = RemoveLayoutColorTags(t);
                        int q = outlineQuality_;
                        for (int i = 1; i <= q + 1; i++)
                        {
                            float w = outlineWidth_ * i / (q + 1);
                            DrawRing(plain, x, y, RingDistance(w), anchor, outline ? RingPoints(w) : points, true);
                        }
                    }
                    finally
                    {
                        if (outline)
                        {
                            TextLayout.SetButtonVisible(true);
                        }
                    }
                }
                SetColor(saved);
                DrawString2(null, t, x, y, anchor);
                if (outline && !font_.useFontTexture_ && RingInk(outlineWidth_) < 1)
                {
                    // the second body of a thin ring, as in DrawStringBold
                    DrawString2(null, t, x, y, anchor);
                }
            }
            finally
            {
                EndTextScope(scope);
            }
        }
        public void DrawStringBold2(string? text, float x, float y, int color) => DrawStringBold2(null, text, x, y, color, ANCHOR_TOP | ANCHOR_LEFT);
        public void DrawStringBold2(string? text, float x, float y, int color, int anchor) => DrawStringBold2(null, text, x, y, color, anchor);
        public void DrawStringBold2(TextFormat? lf, string? text, float x, float y, int color) => DrawStringBold2(lf, text, x, y, color, ANCHOR_TOP | ANCHOR_LEFT);

        /// <summary>Text with a drop shadow in <paramref name="color"/> to the lower right.</summary>
        public void DrawStringShadow(TextFormat? lf, string? text, float x, float y, int color, int anchor)
        {
            int saved = color_;
            string t = Language.TranslateText(text ?? "null", true) ?? "null";
            if (PeekAutoTextLayout() && t.IndexOf('<') >= 0)
            {
                DrawStringShadow2(lf, t, x, y, color, anchor);
                return;
            }
            TextScope scope = BeginTextScope(lf, ref x, ref y, ref anchor, anchor);
            try
            {
                SetColor(color);
                int q = outlineQuality_;
                // A shadow has no font texture shortcut, no density cut of the ring count and no
                // second body, but RingDistance still moves a thin one out to a whole target
                // pixel.
                for (int i = 1; i <= q + 1; i++)
                {
                    DrawRing(t, x, y, RingDistance(outlineWidth_ * i / (q + 1)), anchor, ShadowPoints);
                }
                SetColor(saved);
                DrawString(null, t, x, y, anchor);
            }
            finally
            {
                EndTextScope(scope);
            }
        }
        public void DrawStringShadow(string? text, float x, float y, int color) => DrawStringShadow(null, text, x, y, color, ANCHOR_TOP | ANCHOR_LEFT);
        public void DrawStringShadow(string? text, float x, float y, int color, int anchor) => DrawStringShadow(null, text, x, y, color, anchor);
        public void DrawStringShadow(TextFormat? lf, string? text, float x, float y, int color) => DrawStringShadow(lf, text, x, y, color, ANCHOR_TOP | ANCHOR_LEFT);

        public void DrawStringShadow2(TextFormat? lf, string? text, float x, float y, int color, int anchor)
            => DrawDecorated2(lf, text, x, y, color, anchor, ShadowPoints, false);
        public void DrawStringShadow2(string? text, float x, float y, int color) => DrawStringShadow2(null, text, x, y, color, ANCHOR_TOP | ANCHOR_LEFT);
        public void DrawStringShadow2(string? text, float x, float y, int color, int anchor) => DrawStringShadow2(null, text, x, y, color, anchor);
        public void DrawStringShadow2(TextFormat? lf, string? text, float x, float y, int color) => DrawStringShadow2(lf, text, x, y, color, ANCHOR_TOP | ANCHOR_LEFT);

        /// <summary>One line fitted into a box of the given width; returns the laid-out width.</summary>
        public float DrawText(TextFormat? lf, string? text, float x, float y, float width, int anchor)
        {
            // b goes on to the scope and the layout with a vertical part filled in; the caller's
            // own anchor is kept for the tests below.
            int b = WithVertical(anchor);
            // A negative width means that the box lies to the left of x: x = 100 with width = -40
            // becomes x = 60 with width = 40.
            if (width < 0)
            {
                x += width;
                width = -width;
            }
            TextScope scope = BeginTextScope(lf, ref x, ref y, ref b, anchor, true, false);
            try
            {
                string t = text ?? "null";
                float h = font_.usedSize_;
                // The fitted height is needed here to move y, so only middle and bottom anchors
                // pay for the search; other text passes the full size as h.
                if ((anchor & (ANCHOR_MIDDLE | ANCHOR_BOTTOM)) != 0 && width < font_.StringWidth(t))
                {
                    Font tmp = DrawText_tmp ??= new Font();
                    tmp.Copy(font_);
                    int s = font_.usedSize_;
                    // Steps the scratch copy down one size at a time, leaving font_ alone. If a
                    // text is 3 units wide per size step, size 20 in a width of 50 measures 60,
                    // 57, 54, 51 and then 48, so h becomes 16.
                    while (s >= 4)
                    {
                        if (width >= tmp.StringWidth(t))
                        {
                            break;
                        }
                        s--;
                        tmp.SetSize(s, false);
                    }
                    // Size 3 is the floor and is taken without measuring, so the text may still be
                    // too wide there.
                    if (s < 4)
                    {
                        s = 3;
                    }
                    h = s;
                }
                // Only a bit the caller set moves y, and it is then cleared from b because the
                // offset has been applied: h = 16 with ANCHOR_MIDDLE moves y up by 8. Without a
                // vertical part y stays where it is.
                if ((anchor & ANCHOR_MIDDLE) != 0)
                {
                    y -= h * 0.5f;
                    b &= ~ANCHOR_MIDDLE;
                }
                else if ((anchor & ANCHOR_BOTTOM) != 0)
                {
                    y -= h;
                    b &= ~ANCHOR_BOTTOM;
                }
                return DrawLayout(null, t, x, y, width, h, color_, lineSpacing_, b).Width;
            }
            finally
            {
                EndTextScope(scope);
            }
        }

        /// <summary>
        /// ANCHOR_LEFT (1) becomes 33, while ANCHOR_LEFT | ANCHOR_TOP (17) comes back unchanged.
        /// </summary>
        private static int WithVertical(int anchor)
            => (anchor & (ANCHOR_TOP | ANCHOR_MIDDLE | ANCHOR_BOTTOM)) == 0 ? anchor | ANCHOR_MIDDLE : anchor;
        public float DrawText(string? text, float x, float y, float width, int anchor) => DrawText(null, text, x, y, width, anchor);

        public float DrawTextBold(TextFormat? lf, string? text, float x, float y, float width, int color, int anchor)
            => DrawTextDecorated(lf, text, x, y, width, color, anchor, OutlinePoints, false);

        // The rings of box text: outline rows y - d, y, y + d by columns, or the shadow's three points.
        private float DrawTextDecorated(TextFormat? lf, string? text, float x, float y, float width, int color, int anchor, int[] points, bool shadow)
        {
            int b = WithVertical(anchor);
            if (shadow && width < 0)
            {
                x += width;
                width = -width;
            }
            TextScope scope = BeginTextScope(lf, ref x, ref y, ref b, anchor, true, false);
            try
            {
                // The used size is the box height for rings and body alike, so every copy is laid
                // out in the same box and differs only by offset and colour.
                int u = font_.usedSize_;
                if ((anchor & ANCHOR_MIDDLE) != 0)
                {
                    // Whole-number halving: a size of 15 moves y up by 7.
                    y -= u / 2;
                }
                else if ((anchor & ANCHOR_BOTTOM) != 0)
                {
                    y -= u;
                }
                string t = text ?? "null";
                int saved = color_;
                // Pictographs are off during the rings so that they appear only with the body. The
                // earlier setting is put back in finally, so a caller who had them off keeps them
                // off.
                bool pictographs = TextLayout.IsPictographVisible();
                TextLayout.SetPictographVisible(false);
                try
                {
                    int q = outlineQuality_;
                    for (int i = 1; i <= q + 1; i++)
                    {
                        float w = outlineWidth_ * i / (q + 1);
                        float d = RingDistance(w);
                        int[] ring = shadow ? points : RingPoints(w);
                        for (int p = 0; p < ring.Length; p += 2)
                        {
                            // The colour goes in as an argument, so color_ is not changed and
                            // needs no restoring.
                            DrawLayout(null, t, x + ring[p] * d, y + ring[p + 1] * d, width, u, color, lineSpacing_, b);
                        }
                    }
                }
                finally
                {
                    TextLayout.SetPictographVisible(pictographs);
                }
                if (!shadow && RingInk(outlineWidth_) < 1)
                {
                    // the second body of a thin ring, as in DrawStringBold
                    DrawLayout(null, t, x, y, width, u, saved, lineSpacing_, b);
                }
                // The result is the width of the body alone; the extent added by the rings is not
                // counted.
                return DrawLayout(null, t, x, y, width, u, saved, lineSpacing_, b).Width;
            }
            finally
            {
                EndTextScope(scope);
            }
        }
        public float DrawTextBold(string? text, float x, float y, float width, int color, int anchor) => DrawTextBold(null, text, x, y, width, color, anchor);

        public float DrawTextShadow(TextFormat? lf, string? text, float x, float y, float width, int color, int anchor)
            => DrawTextDecorated(lf, text, x, y, width, color, anchor, ShadowPoints, true);
        public float DrawTextShadow(string? text, float x, float y, float width, int color, int anchor) => DrawTextShadow(null, text, x, y, width, color, anchor);

        /// <summary>The width the text takes when fitted to <paramref name="width"/>.</summary>
        public float TextWidth(TextFormat? lf, string? text, float width)
        {
            // Placeholders for the scope's ref arguments; nothing is drawn here.
            float x = 0, y = 0;
            int a = 0;
            TextScope scope = BeginTextScope(lf, ref x, ref y, ref a, 0, false);
            try
            {
                string t = text ?? "null";
                float w = font_.StringWidthF(t);
                // The sign only tells on which side of x the box lies, which does not matter for
                // measuring.
                width = Math.Abs(width);
                if (width < w)
                {
                    var copy = new Font();
                    copy.Copy(font_);
                    int u = font_.usedSize_;
                    // Measures from the current size down to 4 and stops at the first fit.
                    // Reaching 3 ends the loop without a new measurement, so w is then the width
                    // at size 4 and can exceed the limit.
                    while (u > 3)
                    {
                        w = copy.StringWidth(t);
                        if (width >= w)
                        {
                            break;
                        }
                        u--;
                        copy.SetSize(u, false);
                    }
                    copy.Dispose();
                }
                return w;
            }
            finally
            {
                EndTextScope(scope);
            }
        }
        public float TextWidth(string? text, float width) => TextWidth(null, text, width);

        /// <summary>The largest size below the current one at which every label fits; -1 when they fit already.</summary>
        public int GetFontSize(int widthMax, string[] strings)
        {
            // -1 stands for the current font with nothing pushed, so the first pass leaves the
            // font stack alone. An empty array fits at once and returns -1.
            int s = -1;
            while (true)
            {
                if (s != -1)
                {
                    // A size of 5 or less is accepted unmeasured, which ends the search even if a
                    // label is still too wide. Returning before PushFont leaves nothing to pop.
                    if (s <= 5)
                    {
                        return s;
                    }
                    PushFont(s);
                }
                bool fit = true;
                foreach (string label in strings)
                {
                    // The label is measured as Language.LT returns it, so the size suits the
                    // translated words.
                    if (StringWidth(Language.LT(label, "")) > widthMax)
                    {
                        fit = false;
                        break;
                    }
                }
                if (fit)
                {
                    if (s != -1)
                    {
                        PopFont();
                    }
                    return s;
                }
                if (s == -1)
                {
                    // Read while no trial font is pushed; the decrement below then makes the first
                    // trial one size smaller, 19 for a current size of 20.
                    s = font_.usedSize_;
                }
                else
                {
                    // Each trial font is popped before the next is pushed, so the stack has its
                    // old depth on every return.
                    PopFont();
                }
                s--;
            }
        }

        /// <summary>Pushes the font size at which every label fits; returns how many pixels smaller it is.</summary>
        public int BeginReduceFont(int widthMax, string[] strings)
        {
            if (Language.IsShortWords())
            {
                return 0;
            }
            int s = GetFontSize(widthMax, strings);
            if (s == -1)
            {
                return 0;
            }
            // Read before the push, to compare with the size outside the bracket: 20 with labels
            // that fit at 17 returns 3.
            int u = font_.usedSize_;
            PushFont(s);
            beginReduceFont_ = true;
            return u - s;
        }

        /// <summary>
        /// May follow a BeginReduceFont that returned 0, since it pops only when the flag is set.
        /// Fonts pushed in between must be popped first, or the wrong one is removed.
        /// </summary>
        public void EndReduceFont()
        {
            if (beginReduceFont_)
            {
                PopFont();
            }
            beginReduceFont_ = false;
        }
    }
}
