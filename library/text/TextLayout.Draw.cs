using System;
using venmar.graphics;
using venmar.type;
using venmar.ui;

namespace venmar.util
{
    // Drawing a layout, the typewriter, and the static draws with their layout cache.
    public partial class TextLayout
    {
        public const int DEFAULT_CACHE_SIZE = 20;

        private const float UNBOUNDED_CLIP = 100000;

        internal static Cache[] cache_ = NewCache(DEFAULT_CACHE_SIZE);
        // the working fonts of Draw, one for each depth of drawing (of each thread that draws)
        [ThreadStatic]
        private static Font?[]? drawFonts_;
        [ThreadStatic]
        private static int drawDepth_;
        private static bool renderRectVisible_;
        private static bool buttonVisible_ = true;
        private static int textCheckSizeGlobal_;

        private static Cache[] NewCache(int size)
        {
            Cache[] c = new Cache[size];
            for (int i = 0; i < size; i++) c[i] = new Cache();
            return c;
        }

        public static void SetRenderRectVisible(bool visible) => renderRectVisible_ = visible;
        public static bool GetRenderRectVisible() => renderRectVisible_;
        public static void SetButtonVisible(bool visible) => buttonVisible_ = visible;
        public static bool IsButtonVisible() => buttonVisible_;

        public static void SetTextCheckSize(int size)
        {
            if (Config.DEBUG) textCheckSizeGlobal_ = size;
        }

        // ---- drawing a layout ------------------------------------------------------------------

        public void Draw(Graphics g, float dx, float dy) => Draw(g, dx, dy, 0);

        /// <summary>Draws the revealed part of the layout at (dx, dy), the text moved up by scrollV inside the box.</summary>
        public void Draw(Graphics g, float dx, float dy, float scrollV)
        {
            bool scaled = false, localizePushed = false, clipped = false, coordBegun = false;
            try
            {
                if (g.CheckLocalMatrix())
                {
                    float s = F.UsedSize(font_);
                    if (s > 0)
                    {
                        RectangleF r = g.GetTransRectGUI(0, 0, s / 2, s, null);
                        float f = (r.Height() / s) / (r.Width() / (s / 2));
                        if (f < 1)
                        {
                            g.PushMatrix(Matrix.ScaleTemporary(f, 1, 0, 0));
                            scaled = true;
                        }
                    }
                }
                g.BeginLocalCoordination(ref dx, ref dy);
                coordBegun = true;
                Graphics.PushAutoTextLayout(false);
                if (g.GetScale() != scaleRatio_)
                {
                    scaleRatio_ = g.GetScale();
                    Relayout();
                }
                F.PushLocalizeSetting(false);
                localizePushed = true;
                float allowance = Language.Japanese() ? 0 : height_ > 0 ? 2 : 0;
                if (width_ >= 0 && height_ >= 0)
                {
                    if (renderRectVisible_) g.DrawRect2(dx - 2, dy - 2, width_ + 4, height_ + 4, Graphics.GetColorOfRGB(0, 255, 0));
                    int check = textCheckSizeGlobal_ == -1 ? F.UsedSize(font_) : textCheckSizeGlobal_;
                    if (textCheckSizeGlobal_ != 0 && autoScale_ && textBlocks_.Length > 0)
                    {
                        int first = F.UsedSize(textBlocks_[0].font_);
                        if (first < check && first != F.UsedSize(font_))
                        {
                            int red = Graphics.GetColorOfRGB(255, 0, 0);
                            g.DrawRect2(dx - 2, dy - 2, width_ + 4, height_ + 4, red);
                            g.DrawRect2(dx - 3, dy - 3, width_ + 6, height_ + 6, red);
                        }
                    }
                }
                if (overArea_)
                {
                    // A box without a height clips only at its sides.
                    g.ClipRect(dx, dy, width_, height_ < 0 ? UNBOUNDED_CLIP : height_ + allowance, true);
                    clipped = true;
                }
                int n = pos_ / 1000;
                foreach (TextBlock b in textBlocks_)
                {
                    if (n <= 0) break;
                    n -= b.Draw(g, dx, dy - scrollV, dy, height_, n);
                }
            }
            finally
            {
                if (localizePushed) F.PopLocalizeSetting();
                if (coordBegun)
                {
                    g.EndLocalCoordination();
                    Graphics.PopAutoTextLayout();
                }
                if (scaled) g.PopMatrix();
                if (clipped) g.PopClip();
                if (draw_ < int.MaxValue) draw_++;
            }
        }

        /// <summary>Lays the text out again for a new scale, keeping the font and the typewriter.</summary>
        private void Relayout()
        {
            Pass();
            PlaceRubies();
        }

        // ---- the typewriter --------------------------------------------------------------------

        /// <summary>One typewriter step.</summary>
        public void Frame()
        {
            long now = clock_();
            if (beginTime_ == 0) beginTime_ = now - 50;
            int frames = frames_();
            if (lastAppFrame_ == frames) timeOffset_ += 50;
            lastAppFrame_ = frames;
            long t = (long)speed_ * (now + timeOffset_ - beginTime_);
            pos_ = (int)Math.Min((long)length_ * 1000, t < -49 ? 0 : t / 50);
            foreach (TextBlock b in textBlocks_)
            {
                if (b.blink_ > 0) b.blinkCnt_ = (b.blinkCnt_ + 1) % (2 * b.blink_);
            }
            if (IApplication.commonFramesUpdate_ && frame_ < int.MaxValue) frame_++;
        }

        public void SetSpeed(int speed)
        {
            speed_ = speed;
            if (!Language.IsShortWords()) speed_ = speed * 3 / 2;
        }

        public int GetSpeed() => speed_;

        /// <summary>Reveals everything now.</summary>
        public void Flush()
        {
            pos_ = length_ * 1000;
            long now = clock_();
            beginTime_ = speed_ == 0 ? now : now - ((long)length_ * 1000 * 1000 / speed_) / 20;
        }

        public bool IsEnd() => pos_ == -1 || pos_ >= length_ * 1000;

        public void Reset()
        {
            pos_ = 0;
            beginTime_ = 0;
            lastAppFrame_ = 0;
            timeOffset_ = 0;
        }

        /// <summary>The bottom of the revealed text.</summary>
        public int GetNextHeight()
        {
            long now = clock_();
            long e = now - (beginTime_ == 0 ? now - 50 : beginTime_);
            long t = speed_ * e;
            int c = (int)(Math.Min((long)length_ * 1000, t < -49 ? 0 : t / 50) / 1000);
            int result = 0;
            foreach (TextBlock b in textBlocks_)
            {
                if (c <= 0) break;
                if (b.text_.Length == 0) continue;
                result = Math.Max(result, (int)(b.y_ + F.UsedSize(b.font_)));
                c -= b.text_.Length;
            }
            return result;
        }

        /// <summary>The width of the revealed text.</summary>
        public int StringWidth()
        {
            int n = pos_ / 1000;
            if (n < 1 || textBlocks_.Length == 0) return 0;
            float firstX = textBlocks_[0].x_;
            TextBlock last = textBlocks_[0];
            float lastW = 0;
            foreach (TextBlock b in textBlocks_)
            {
                if (n <= 0) break;
                n -= b.StringWidth(n, out float w);
                last = b;
                lastW = w;
            }
            return (int)(last.x_ + lastW - firstX);
        }

        // ---- blocks ----------------------------------------------------------------------------

        public partial class TextBlock
        {
            /// <summary>Draws up to len units of the block and returns the units used.</summary>
            public int Draw(Graphics g, float x, float y, float boxY, float boxH, int len)
            {
                bool local = g.CheckLocalMatrix();
                float ox = x + x_, oy = y + y_, bx = x_, by = y_;
                if (local)
                {
                    g.PushMatrix(Matrix.TranslateTemporary(x_, y_));
                    ox = x;
                    oy = y;
                    bx = 0;
                    by = 0;
                }
                Language.UnicodeToChanakyaEnable = false;
                Language.InternalTranslateEnable = false;
                try
                {
                    if (isPictograph_) return DrawPictograph(g, x, y, bx, by, boxY, boxH, len);
                    if (isButton_)
                    {
                        DrawButton(g, ox, oy);
                        return 1;
                    }
                    int u = Math.Min(len, text_.Length);
                    bool visible = blink_ < 1 || blinkCnt_ < blink_;
                    if (!visible || len <= 0) return u;
                    if (boxH > 0 && (boxY + boxH < oy || oy + F.UsedSize(font_) < boxY)) return u;
                    g.SetColor(color_);
                    string shown = len < text_.Length ? text_.Substring(0, len) : text_;
                    if (isBold_ && ((color_ >> 24) & 255) == 255) DrawStringBold(g, font_, shown, ox, oy, borderColor_);
                    else F.Draw(g, font_, shown, ox, oy);
                    if (isEmphasis_ && Language.Japanese()) DrawEmphasis(g, shown, ox, oy);
                    else if (textRubies_.Count > 0) DrawRubies(g, shown, x, y, ox);
                    return u;
                }
                finally
                {
                    Language.UnicodeToChanakyaEnable = true;
                    Language.InternalTranslateEnable = true;
                    if (local) g.PopMatrix();
                }
            }

            private void DrawButton(Graphics g, float ox, float oy)
            {
                string[] p = pictographParam_ ?? Array.Empty<string>();
                int frame = p.Length > 0 ? JInteger.ParseInt(p[0]) : 0;
                int layer = p.Length > 1 && p[1].Length > 0 ? JInteger.ParseInt(p[1]) : 0;
                if (!buttonVisible_) return;
                float s = F.UsedSize(font_);
                g.PushMatrix(Matrix.TranslateTemporary(s / 2 + 1, s / 2));
                g.PushMatrix(Matrix.ScaleTemporary(0.25f, 0.25f, 0, 0));
                // A glyph inside a text only shows the button; it must not become the form's cancel key.
                bool autoCancel = Venmarlib.AutoCancelJoystick;
                Venmarlib.AutoCancelJoystick = false;
                bool sized = s != 12;
                if (sized) g.PushMatrix(Matrix.ScaleTemporary(s / 12, s / 12, 0, 0));
                try
                {
                    Venmarlib.DrawButtons(g, (int)ox, (int)oy, frame, layer, true, true);
                }
                finally
                {
                    if (sized) g.PopMatrix();
                    Venmarlib.AutoCancelJoystick = autoCancel;
                    g.PopMatrix();
                    g.PopMatrix();
                }
            }

            private void DrawEmphasis(Graphics g, string shown, float ox, float oy)
            {
                Font dot = F.Copy(font_);
                F.SetSize(dot, F.UsedSize(font_) * GetEmphasisFontScale() / 100, true);
                int d = F.UsedSize(dot);
                int l = parent_.lineSpace_;
                float dy = l != 0 ? oy - d - ((l - d) / 2 - 1) : oy - d + 1;
                float w = F.Width(dot, "・");
                float cx = ox;
                foreach (char ch in shown)
                {
                    float c = F.Width(font_, ch.ToString());
                    F.Draw(g, dot, "・", cx + c / 2 - w / 2, dy);
                    cx += c;
                }
            }

            private void DrawRubies(Graphics g, string shown, float x, float y, float ox)
            {
                Font rf = F.Copy(font_);
                F.SetSize(rf, F.UsedSize(font_) * GetRubyFontScale() / 100, true);
                int r = F.UsedSize(rf);
                int l = parent_.lineSpace_;
                float o = l != 0 ? (l - r) / 2 - 0.25f : -0.25f;
                float limit = ox + F.Width(font_, shown);
                bool partial = shown.Length < text_.Length;
                foreach (TextRuby ruby in textRubies_)
                {
                    int rw = (int)F.Width(rf, ruby.text_) / 2;
                    float left = x + ruby.x_ - rw;
                    if (partial && left >= limit) continue;
                    F.Draw(g, rf, ruby.text_, left, y + ruby.y_ - r - o);
                }
            }

            /// <summary>Outlined text in the block's font.</summary>
            public static void DrawStringBold(Graphics g, Font font, string text, float x, float y, int color)
            {
                F.DrawBold(g, font, text, x, y, color);
            }

            /// <summary>The width of up to len units and the units used.</summary>
            public int StringWidth(int len, out float width)
            {
                width = 0;
                if (isButton_)
                {
                    width = 12;
                    return 1;
                }
                if (isPictograph_)
                {
                    if (len <= 0) return 0;
                    string[] p = pictographParam_ ?? Array.Empty<string>();
                    Pictograph? pic = p.Length > 0 ? GetPictograph(p[0]) : null;
                    if (pic != null && pictographVisible_)
                    {
                        int frame = PicParam(p, 1, pic.Frame, true);
                        int[]? found = null;
                        if (pic.Seb != null)
                        {
                            int[]?[] records = pic.Seb.GetSprites(frame);
                            int layers = Math.Min(records.Length, pic.Seb.GetLayersNum());
                            for (int l = 0; l < layers; l++)
                            {
                                int[]? rec = records[l];
                                if (rec != null && rec[Seb.SP_TEX_ID] >= 0) found = rec;
                            }
                        }
                        if (found != null) width = found[Seb.SP_W];
                    }
                    return 1;
                }
                if (len <= 0) return 0;
                bool chanakya = Language.UnicodeToChanakyaEnable;
                Language.UnicodeToChanakyaEnable = false;
                try
                {
                    string s = len < text_.Length ? text_.Substring(0, len) : text_;
                    width = F.Width(font_, s);
                    return s.Length;
                }
                finally
                {
                    Language.UnicodeToChanakyaEnable = chanakya;
                }
            }
        }

        // ---- the static draws ------------------------------------------------------------------

        public static RectF Draw(Graphics g, string? text, float x, float y, float w, float h, int color, int lineSpace, int anchor, bool ruby)
            => Draw(null, g, text, x, y, w, h, color, lineSpace, anchor, ruby);

        public static RectF Draw(TextFormat? lf, Graphics g, string? text, float x, float y, int color, int anchor, bool ruby)
            => Draw(lf, g, text, x, y, -1, -1, color, Graphics.lineSpacing_, anchor, ruby);

        public static RectF Draw(Graphics g, string? text, float x, float y, int color, int anchor, bool ruby)
            => Draw(null, g, text, x, y, -1, -1, color, Graphics.lineSpacing_, anchor, ruby);

        /// <summary>Draws a marked-up text through the layout cache and returns its bounds.</summary>
        public static RectF Draw(TextFormat? lf, Graphics g, string? text, float x, float y, float w, float h, int color, int lineSpace, int anchor, bool ruby)
        {
            Profiler.BeginSample("TextLayout");
            // the working copy of the font comes from a buffer kept for each depth of drawing (a layout's
            // drawing may draw another layout), as texts are laid out every frame
            int depth = drawDepth_;
            drawFonts_ ??= new Font?[4];
            if (depth >= drawFonts_.Length)
            {
                Array.Resize(ref drawFonts_, depth + 4);
            }
            Font font = F.FromGraphics(g, drawFonts_[depth] ??= new Font());
            float scale = g.GetScale();
            if (anchor == 0) anchor = ANCHOR_LEFT | ANCHOR_TOP;
            bool sizeChanged = false, locked = false, offsetOff = false;
            int oldSize = F.GetSize(font);
            drawDepth_ = depth + 1;
            try
            {
                bool formatSize = ApplyFormatSize(lf, font, oldSize, ref sizeChanged);
                if (lf != null && !Language.Japanese())
                {
                    x = (int)(lf.GetX(x) + 0.01f);
                    y = (int)(lf.GetY(y) + 0.01f);
                    anchor = lf.GetAnchor(anchor);
                }
                if (!formatSize && F.IsNeedLocalizeScale(font))
                {
                    int before = F.UsedSize(font);
                    F.SetSize(font, F.GetLocalizeScale(font), true);
                    sizeChanged = true;
                    if ((anchor & (ANCHOR_MIDDLE | ANCHOR_BOTTOM)) == 0) y += (before - F.UsedSize(font)) / 2;
                }
                F.LockLocalizeSetting();
                locked = true;
                if ((anchor & (ANCHOR_MIDDLE | ANCHOR_BOTTOM)) != 0 && g.fontScaleOffsetEnable_)
                {
                    g.fontScaleOffsetEnable_ = false;
                    offsetOff = true;
                }
                string s = Replace(text ?? "", null);
                int hash = s.GetHashCode();
                int fontSize = F.GetSize(font);
                TextLayout lay = CachedLayout(s, hash, w, h, color, lineSpace, anchor, font, fontSize, scale, ruby);
                if ((anchor & ANCHOR_MIDDLE) != 0 && lay.textBlocks_.Length > 0)
                {
                    y += (F.UsedSize(font) - F.UsedSize(lay.textBlocks_[0].font_)) * 0.25f;
                }
                lay.Draw(g, x, y, 0);
                float left = float.MaxValue, right = float.MinValue;
                foreach (TextBlock b in lay.textBlocks_)
                {
                    left = Math.Min(left, b.x_);
                    right = Math.Max(right, b.x_ + b.width_);
                }
                // A text without blocks has an empty extent at the drawing point.
                return lay.textBlocks_.Length == 0 ? new RectF(0, y, 0, h) : new RectF(left, y, right - left, h);
            }
            finally
            {
                if (offsetOff) g.fontScaleOffsetEnable_ = true;
                if (locked) F.UnlockLocalizeSetting();
                if (sizeChanged) F.SetSize(font, oldSize, true);
                drawDepth_--;
                Profiler.EndSample();
            }
        }

        public static float StringWidthF(Font font, string? text) => StringWidthF(null, font, text);

        public static int StringWidth(Font font, string? text) => (int)(StringWidthF(null, font, text) + 0.01f);

        public static int StringWidth(TextFormat? lf, Font font, string? text) => (int)(StringWidthF(lf, font, text) + 0.01f);

        /// <summary>The width of a marked-up text in the font, through the layout cache.</summary>
        public static float StringWidthF(TextFormat? lf, Font font, string? text)
        {
            // The caller's font is left as it is: the format and localisation sizes go on a copy (in a buffer
            // kept for each depth of measuring, as texts are measured every frame).
            int depth = measureDepth_;
            measureFonts_ ??= new Font?[4];
            if (depth >= measureFonts_.Length)
            {
                Array.Resize(ref measureFonts_, depth + 4);
            }
            font = F.Copy(font, measureFonts_[depth] ??= new Font());
            int oldSize = F.GetSize(font);
            bool sizeChanged = false, locked = false;
            measureDepth_ = depth + 1;
            try
            {
                bool formatSize = ApplyFormatSize(lf, font, oldSize, ref sizeChanged);
                if (!formatSize && F.IsNeedLocalizeScale(font))
                {
                    F.SetSize(font, F.GetLocalizeScale(font), true);
                    sizeChanged = true;
                }
                F.LockLocalizeSetting();
                locked = true;
                string s = Replace(text ?? "", null);
                int hash = s.GetHashCode();
                int used = F.UsedSize(font);
                int fontSize = F.GetSize(font);
                int black = Graphics.GetColorOfRGB(0, 0, 0);
                TextLayout lay = CachedLayout(s, hash, 1000, used, black, 0, 17, font, fontSize, 100, null);
                return lay.textWidth_;
            }
            finally
            {
                if (locked) F.UnlockLocalizeSetting();
                if (sizeChanged) F.SetSize(font, oldSize, true);
                measureDepth_--;
            }
        }

        // the working fonts of StringWidthF, one for each depth of measuring (of each thread that measures)
        [ThreadStatic]
        private static Font?[]? measureFonts_;
        [ThreadStatic]
        private static int measureDepth_;

        // ---- the layout cache ------------------------------------------------------------------

        /// <summary>One slot of the layout cache.</summary>
        public class Cache
        {
            public string Text = "";
            public int HashCode;
            public float Width, Height;
            public int Color, LineSpace, Anchor, Font;
            public float ScaleRatio;
            public int LastAccess;
            public TextLayout? Layout;

            public bool IsEmpty => Layout == null;

            public void Set(string text, int hashCode, float width, float height, int color, int lineSpace, int anchor, int font, float scaleRatio)
            {
                Text = text;
                HashCode = hashCode;
                Width = width;
                Height = height;
                Color = color;
                LineSpace = lineSpace;
                Anchor = anchor;
                Font = font;
                ScaleRatio = scaleRatio;
            }

            public void Dispose()
            {
                Layout?.Dispose();
                Layout = null;
            }
        }

        /// <summary>
        /// Outside Japanese, a text format's own font size replaces the font's (noted in
        /// <paramref name="sizeChanged"/>); true when the format sets a size, so no localisation scale applies.
        /// </summary>
        private static bool ApplyFormatSize(TextFormat? lf, Font font, int oldSize, ref bool sizeChanged)
        {
            if (lf == null || Language.Japanese()) return false;
            int fs = lf.GetFont();
            if (fs != -1 && fs != oldSize)
            {
                F.SetSize(font, fs, true);
                sizeChanged = true;
            }
            return fs != -1;
        }

        /// <summary>
        /// The cached layout of the prepared text for these drawing parameters, laid out at once and added
        /// to the cache when there is none. A null <paramref name="ruby"/> keeps the layout's own setting.
        /// </summary>
        private static TextLayout CachedLayout(string s, int hash, float w, float h, int color, int lineSpace, int anchor, Font font, int fontSize, float scale, bool? ruby)
        {
            TextLayout? lay = SearchCache(s, hash, w, h, color, lineSpace, anchor, fontSize, scale);
            if (lay != null) return lay;
            lay = new TextLayout(true, true) { scaleRatio_ = scale };
            if (ruby.HasValue) lay.rubyEnable_ = ruby.Value;
            lay.SetSize(w, h);
            lay.SetColor(color);
            lay.SetLineSpace(lineSpace);
            lay.SetAnchor(anchor);
            lay.multiLine_ = lineSpace > 0;
            lay.font_ = F.Copy(font);
            lay.SetFontSize(fontSize);
            lay.SetPreparedText(s, hash);
            lay.Flush();
            AddCache(s, hash, w, h, color, lineSpace, anchor, fontSize, scale, lay);
            return lay;
        }

        public static TextLayout? SearchCache(string text, int hashCode, float width, float height, int color, int lineSpace, int anchor, int font, float scaleRatio)
        {
            foreach (Cache c in cache_)
            {
                if (c.Layout != null && c.HashCode == hashCode && c.Text.Length == text.Length && string.Equals(c.Text, text, StringComparison.Ordinal)
                    && c.Width == width && c.Height == height && c.Color == color && c.LineSpace == lineSpace && c.Anchor == anchor
                    && c.Font == font && c.ScaleRatio == scaleRatio)
                {
                    c.LastAccess = frames_();
                    return c.Layout;
                }
            }
            return null;
        }

        private static void AddCache(string text, int hashCode, float width, float height, int color, int lineSpace, int anchor, int font, float scaleRatio, TextLayout lay)
        {
            int now = frames_();
            Cache? take = null, oldest = null;
            foreach (Cache c in cache_)
            {
                if (c.IsEmpty)
                {
                    take = c;
                    break;
                }
                if (c.LastAccess < now - 1 && (oldest == null || c.LastAccess < oldest.LastAccess)) oldest = c;
            }
            take ??= oldest;
            if (take == null)
            {
                Array.Resize(ref cache_, cache_.Length + 1);
                take = cache_[^1] = new Cache();
            }
            take.Dispose();
            take.Set(text, hashCode, width, height, color, lineSpace, anchor, font, scaleRatio);
            take.Layout = lay;
            take.LastAccess = now;
        }

        /// <summary>Disposes every cached layout and clears the translation caches.</summary>
        public static void ClearCache()
        {
            foreach (Cache c in cache_) c.Dispose();
            Language.ClearCache();
        }

        public static void SetCacheSize(int size)
        {
            ClearCache();
            cache_ = NewCache(size);
        }
    }
}
