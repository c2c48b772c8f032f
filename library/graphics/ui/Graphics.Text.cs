using System;
using System.Collections.Generic;
using System.Globalization;
using venmar.engine;
using venmar.graphics;
using venmar.type;
using venmar.util;

namespace venmar.ui
{
    // Text drawing of the context: the font stack, measuring, the markup switch and DrawString with its
    // overloads. Glyphs reach the target as textured quads through the image path (see Graphics.TextGlyphs).
    public partial class Graphics
    {
        internal Font font_ = new Font();
        internal readonly List<Font> fontStack_ = new List<Font>();
        internal readonly Font fontBuf_ = new Font();
        internal bool fontKeep_;
        internal readonly List<bool> fontTextureStack_ = new List<bool>();
        internal int fontTextureCount_;

        internal static int lineSpacing_;
        internal static bool autoTextLayout_;
        internal static bool enableFontOffsetHostrel6_;

        [ThreadStatic]
        private static List<bool>? autoTextLayoutStack_;

        [ThreadStatic]
        private static int autoTextLayoutCount_;

        /// <summary>Whether new contexts draw their text as whole-text pictures.</summary>
        public static bool DefaultUseFontTexture { get; set; }

        // The text state of a context bound to a new target.
        private void InitText()
        {
            font_.Init();
            SetFont(font_);
            font_.useFontTexture_ = DefaultUseFontTexture;
            fontTextureCount_ = 0;
            fontKeep_ = false;
        }

        /// <summary>Masks the balloons queued on the render image this frame; nothing when drawing to the screen.</summary>
        public void MaskBalloon(int x, int y, int width, int height)
        {
            render_?.MaskBalloons(x, y, width, height);
        }

        // Brings the text state back to its start before a surface draws.
        private void ResetText()
        {
            font_.Init();
            fontCount_ = 0;
            Font.ClearLocalizeSettings();
            Font.UnlockLocalizeSetting();
            autoTextLayoutCount_ = 0;
            fontScaleOffsetEnable_ = true;
            TextLayout.pictographVisible_ = true;
        }

        // ---- fonts ----

        /// <summary>The current font takes every field of the given font but keeps its own font-texture flag.</summary>
        public virtual void SetFont(Font font)
        {
            fontKeep_ = false;
            bool useTexture = font_.useFontTexture_;
            font_.Copy(font);
            font_.useFontTexture_ = useTexture;
            font_.AdjustFontSize(scale_);
        }

        /// <summary>Copies the current font into the given font (a new one when null) and returns it.</summary>
        public virtual Font GetFont(Font? copy)
        {
            if (copy == null)
            {
                return new Font(font_);
            }
            copy.Copy(font_);
            return copy;
        }

        public Font GetFont() => GetFont(null);

        /// <summary>The current font in the given size (presets allowed), set through the graphics' own font buffer instead of a new copy.</summary>
        public void SetFontSize(int size)
        {
            GetFont(fontBuf_);
            fontBuf_.SetSize(size, true);
            SetFont(fontBuf_);
        }

        /// <summary>The size value the current font was set to (<see cref="Font.GetSize"/>), read without a new copy of the font.</summary>
        public int CurrentFontSize() => GetFont(fontBuf_).GetSize();

        /// <summary>The height in pixels of the current font (<see cref="Font.GetHeight"/>), read without a new copy of the font.</summary>
        public int CurrentFontHeight() => GetFont(fontBuf_).GetHeight();

        /// <summary>Saves the current font on the font stack.</summary>
        public void PushFont()
        {
            if (fontCount_ >= fontStack_.Count)
            {
                fontStack_.Add(new Font());
            }
            fontStack_[fontCount_].Set(font_);
            fontCount_++;
        }

        public void PushFont(Font font)
        {
            PushFont();
            SetFont(font);
        }

        /// <summary>Saves the current font and continues with a copy in the given size (presets allowed).</summary>
        public virtual void PushFont(int size)
        {
            GetFont(fontBuf_);
            fontBuf_.SetSize(size, true);
            PushFont();
            SetFont(fontBuf_);
        }

        /// <summary>Goes back to the font saved last; nothing when none is saved.</summary>
        public virtual void PopFont()
        {
            if (fontCount_ > 0)
            {
                fontCount_--;
                SetFont(fontStack_[fontCount_]);
            }
        }

        public void PushFontTexture(bool use)
        {
            if (fontTextureCount_ >= fontTextureStack_.Count)
            {
                fontTextureStack_.Add(font_.useFontTexture_);
            }
            else
            {
                fontTextureStack_[fontTextureCount_] = font_.useFontTexture_;
            }
            fontTextureCount_++;
            font_.useFontTexture_ = use;
        }

        public void PopFontTexture()
        {
            if (fontTextureCount_ > 0)
            {
                fontTextureCount_--;
                font_.useFontTexture_ = fontTextureStack_[fontTextureCount_];
            }
        }

        public static void SetLineSpace(int lineSpace) => lineSpacing_ = lineSpace;

        public static int GetLineSpace() => lineSpacing_;

        /// <summary>No effect on this platform.</summary>
        public void SetPictoColorEnabled(bool enabled) { }

        // ---- measuring ----

        public virtual int StringWidth(string? text) => font_.StringWidth(null, text);

        public int StringWidth(TextFormat? lf, string? text) => font_.StringWidth(lf, text);

        public float StringWidthF(string? text) => font_.StringWidthF(null, text);

        public float StringWidthF(TextFormat? lf, string? text) => font_.StringWidthF(lf, text);

        // ---- the markup switch ----

        public static void SetAutoTextLayout(bool enable) => autoTextLayout_ = enable;

        public static bool IsAutoTextLayout() => autoTextLayout_;

        /// <summary>Pushes, for the calling thread, whether DrawString hands markup text to the layout.</summary>
        public static void PushAutoTextLayout(bool enable)
        {
            List<bool> stack = autoTextLayoutStack_ ??= new List<bool>();
            if (autoTextLayoutCount_ >= stack.Count)
            {
                stack.Add(enable);
            }
            else
            {
                stack[autoTextLayoutCount_] = enable;
            }
            autoTextLayoutCount_++;
        }

        public static bool PopAutoTextLayout()
        {
            if (autoTextLayoutCount_ > 0 && autoTextLayoutStack_ != null)
            {
                autoTextLayoutCount_--;
                return autoTextLayoutStack_[autoTextLayoutCount_];
            }
            return autoTextLayout_;
        }

        public static bool PeekAutoTextLayout()
        {
            if (autoTextLayoutCount_ > 0 && autoTextLayoutStack_ != null)
            {
                return autoTextLayoutStack_[autoTextLayoutCount_ - 1];
            }
            return autoTextLayout_;
        }

        // ---- placement on newer engines ----

        /// <summary>
        /// Our glyphs sit in their box the same way on every version of the desktop engine, so the lower
        /// placement of newer engines never applies here and the flag stays off.
        /// </summary>
        public static void SetEnableFontOffsetHostrel6(bool enable)
        {
            enable = enable && HostLowersGuiText;
            if (enable == enableFontOffsetHostrel6_)
            {
                return;
            }
            enableFontOffsetHostrel6_ = enable;
            if (enable && Config.PRINT)
            {
                Log.Info("SetEnableFontOffsetHostrel6(" + (enable ? "True" : "False") + ")", null);
            }
            ResetDefaultGUIStyleAlignment();
        }

        // whether the engine draws its GUI text lower in its box; the glyph renderer of this build does not
        private const bool HostLowersGuiText = false;

        public static void ResetDefaultGUIStyleAlignment()
        {
            if (defaultGuiStyle_ != null)
            {
                defaultGuiStyle_.Alignment = enableFontOffsetHostrel6_ ? 3 : 0;
            }
        }

        // ---- DrawString and its overloads ----

        public void DrawString(string? text, float x, float y) => DrawString(null, text, x, y, ANCHOR_TOP | ANCHOR_LEFT);

        public virtual void DrawString(string? text, float x, float y, int anchor) => DrawString(null, text, x, y, anchor);

        public void DrawString(TextFormat? lf, string? text, float x, float y) => DrawString(lf, text, x, y, ANCHOR_TOP | ANCHOR_LEFT);

        public void DrawString(string? text, float x, float y, int anchor, int color)
        {
            SetColor(color);
            DrawString(null, text, x, y, anchor);
        }

        public void DrawString(TextFormat? lf, string? text, float x, float y, int anchor, int color)
        {
            SetColor(color);
            DrawString(lf, text, x, y, anchor);
        }

        public void DrawString(long value, float x, float y) => DrawString(null, value, x, y, ANCHOR_TOP | ANCHOR_LEFT);

        public void DrawString(long value, float x, float y, int anchor) => DrawString(null, value, x, y, anchor);

        public void DrawString(TextFormat? lf, long value, float x, float y) => DrawString(lf, value, x, y, ANCHOR_TOP | ANCHOR_LEFT);

        public void DrawString(TextFormat? lf, long value, float x, float y, int anchor)
            => DrawString(lf, value.ToString(CultureInfo.InvariantCulture), x, y, anchor);

        /// <summary>Draws len characters of the array from off, top left.</summary>
        public void DrawChars(char[] data, float x, float y, int off, int len)
            => DrawString(null, new string(data, off, len), x, y, ANCHOR_TOP | ANCHOR_LEFT);

        /// <summary>The text drawing routine: translation, markup hand-over, text format, localisation scale, glyphs.</summary>
        public void DrawString(TextFormat? lf, string? text, float x, float y, int anchor)
        {
            string t = text ?? "null";
            if (Language.InternalTranslateEnable)
            {
                t = Language.TranslateText(t, true) ?? t;
            }
            if ((PeekAutoTextLayout() && t.IndexOf('<') >= 0) || (lineSpacing_ != 0 && t.IndexOf('\n') >= 0))
            {
                DrawString2(null, t, x, y, anchor);
                return;
            }
            Profiler.Controller sample = Profiler.BeginSample("DrawString");
            TextScope scope = BeginTextScope(lf, ref x, ref y, ref anchor, anchor);
            try
            {
                BeginRenderMatrix(ref x, ref y);
                try
                {
                    DrawPlainString(t, x, y, anchor);
                }
                finally
                {
                    EndRenderMatrix();
                }
            }
            finally
            {
                EndTextScope(scope);
                sample.Dispose();
            }
        }

        // ---- markup text ----

        public void DrawString2(TextFormat? lf, string? text, float x, float y, int anchor)
            => DrawLayout(lf, text ?? "null", x, y, -1, -1, color_, lineSpacing_, anchor);

        /// <summary>
        /// Every text that needs a layout (markup, line breaks, a box) is drawn here: w and h are the box,
        /// -1 for none.
        /// </summary>
        internal RectF DrawLayout(TextFormat? lf, string text, float x, float y, float w, float h, int color, int lineSpace, int anchor)
            => TextLayout.Draw(lf, this, text, x, y, w, h, color, lineSpace, anchor, false);

        /// <summary>The one-line width of a text that needs a layout (see <see cref="DrawLayout"/>).</summary>
        internal static float MeasureLayout(TextFormat? lf, Font font, string text) => TextLayout.StringWidthF(lf, font, text);

        /// <summary>The text without its colour tags (see <see cref="DrawLayout"/>).</summary>
        internal static string RemoveLayoutColorTags(string text) => TextLayout.RemoveColorTag(text) ?? text;

        public void DrawString2(string? text, float x, float y) => DrawString2(null, text, x, y, ANCHOR_TOP | ANCHOR_LEFT);

        public void DrawString2(string? text, float x, float y, int anchor) => DrawString2(null, text, x, y, anchor);

        public void DrawString2(TextFormat? lf, string? text, float x, float y) => DrawString2(lf, text, x, y, ANCHOR_TOP | ANCHOR_LEFT);

        public void DrawString2(string? text, float x, float y, int anchor, int color)
        {
            SetColor(color);
            DrawString2(null, text, x, y, anchor);
        }

        public void DrawString2(TextFormat? lf, string? text, float x, float y, int anchor, int color)
        {
            SetColor(color);
            DrawString2(lf, text, x, y, anchor);
        }

        // ---- the steps every text routine shares ----

        /// <summary>What a text routine changed of the font for one text, undone by <see cref="EndTextScope"/>.</summary>
        internal struct TextScope
        {
            public bool Restore;
            public int Size;
            public bool UsePreset;
            public bool Locked;
        }

        /// <summary>
        /// The text-format override (outside Japanese) and the localisation scale. The y shift of the scale
        /// is decided by the anchor after the override, or with <paramref name="shiftByOverride"/> off by
        /// <paramref name="shiftAnchor"/> (the caller's anchor).
        /// </summary>
        internal TextScope BeginTextScope(TextFormat? lf, ref float x, ref float y, ref int anchor, int shiftAnchor, bool position = true,
            bool shiftByOverride = true)
        {
            var scope = new TextScope { Size = font_.size_, UsePreset = font_.usePreset_ };
            if (lf != null && !Language.Japanese())
            {
                int size = lf.GetFont();
                if (size != -1 && size != font_.size_)
                {
                    scope.Restore = true;
                    font_.SetSize(size, true);
                }
                if (position)
                {
                    x = lf.GetX(x);
                    y = lf.GetY(y);
                    anchor = lf.GetAnchor(anchor);
                }
                if (position && shiftByOverride)
                {
                    shiftAnchor = anchor;
                }
            }
            if ((lf == null || lf.GetFont() == -1) && font_.IsNeedLocalizeScale())
            {
                scope.Restore = true;
                int u0 = font_.usedSize_;
                font_.SetSize(font_.GetLocalizeScale(), true);
                if (position && (shiftAnchor & (ANCHOR_MIDDLE | ANCHOR_BOTTOM)) == 0)
                {
                    y += (u0 - font_.usedSize_) * 0.5f;
                }
                Font.LockLocalizeSetting();
                scope.Locked = true;
            }
            return scope;
        }

        internal void EndTextScope(TextScope scope)
        {
            if (scope.Locked)
            {
                Font.UnlockLocalizeSetting();
            }
            if (scope.Restore)
            {
                font_.SetSize(scope.Size, scope.UsePreset);
            }
        }
    }
}
