using System;
using System.Collections.Generic;
using venmar.ui;
using venmar.util;

namespace venmar.tests.Text
{
    /// <summary>A font of fixed metrics: ASCII is half the size wide, other characters the full size, Devanagari signs nothing.</summary>
    internal sealed class FixedFont : Font
    {
        public int Size = 12;
        public int Style;
    }

    /// <summary>
    /// Border is -1 for plain text and the border colour for bold text. ClipHeight is filled by
    /// Draw alone and stays 0 for bold text.
    /// </summary>
    internal sealed record DrawnText(string Text, float X, float Y, int Size, int Color, int Border, float ClipHeight = 0);

    internal sealed class FixedFontOps : TextFontOps
    {
        public readonly List<DrawnText> Drawn = new List<DrawnText>();
        /// <summary>
        /// Percentage applied by UsedSize but not by GetSize: a font of 12 at 50 is used at 6, by
        /// integer division.
        /// </summary>
        public int Scale = 100;

        /// <summary>
        /// A font of another class is read through a temporary FixedFont, sized from usedSize_ or
        /// 12 when that is 0. Changes to the temporary would be lost, which is why SetSize and
        /// SetStyle act on a FixedFont only.
        /// </summary>
        private static FixedFont Of(Font f) => f as FixedFont ?? new FixedFont { Size = f.usedSize_ == 0 ? 12 : f.usedSize_ };

        public override Font Copy(Font font, Font reuse) => Copy(font);

        public override Font Copy(Font font)
        {
            FixedFont f = Of(font);
            return new FixedFont { Size = f.Size, Style = f.Style, usedSize_ = f.Size };
        }

        public override int GetSize(Font font) => Of(font).Size;
        public override int UsedSize(Font font) => Of(font).Size * Scale / 100;

        public override void SetSize(Font font, int size, bool usePreset)
        {
            // With presets on, sizes 0, 1 and 2 mean 10, 12 and 16; other values are taken as
            // pixels, negative ones included.
            if (font is FixedFont f) f.Size = usePreset && size >= 0 && size < 3 ? new[] { 10, 12, 16 }[size] : size;
        }

        public override int GetStyle(Font font) => Of(font).Style;
        public override void SetStyle(Font font, int style) { if (font is FixedFont f) f.Style = style; }
        public override int ScalePercent => Scale;

        public static float CharWidth(char c, int size)
        {
            // Devanagari vowel signs and marks add no width, so a consonant with its sign measures
            // the same as the consonant alone. At size 12 an ASCII letter gives 6 and a kana 12.
            if ((c >= '\u093E' && c <= '\u094D') || (c >= '\u0900' && c <= '\u0903')) return 0;
            return c < 0x80 ? size / 2f : size;
        }

        public override float Width(Font font, string text)
        {
            int size = UsedSize(font);
            float w = 0;
            foreach (char c in text) w += CharWidth(c, size);
            return w;
        }

        public override void Draw(Graphics g, Font font, string text, float x, float y)
            => Drawn.Add(new DrawnText(text, x, y, UsedSize(font), g.GetColor(), -1, g.clipRect_[3]));

        public override void DrawBold(Graphics g, Font font, string text, float x, float y, int borderColor)
            => Drawn.Add(new DrawnText(text, x, y, UsedSize(font), g.GetColor(), borderColor));

        public override Font FromGraphics(Graphics g) => new FixedFont();
        public override Font FromGraphics(Graphics g, Font? reuse) => new FixedFont();
        public override bool IsNeedLocalizeScale(Font font) => false;
        public override void PushLocalizeSetting(bool scale) { }
        public override void PopLocalizeSetting() { }
        public override void LockLocalizeSetting() { }
        public override void UnlockLocalizeSetting() { }
        public override void AdjustFontSize(Font font, float scaleRatio) { }
    }

    /// <summary>Fixed metrics, a settable clock and frame count, and every static table of text layout put back afterwards.</summary>
    internal sealed class LayoutScope : IDisposable
    {
        public readonly FixedFontOps Ops = new FixedFontOps();
        public long Now = 1_000_000;
        public int Frames = 100;
        private readonly LanguageScope lang_;
        /// <summary>
        /// Field initialisers run before the constructor body, so this catches the previous
        /// operations before they are overwritten.
        /// </summary>
        private readonly TextFontOps oldOps_ = TextLayout.fontOps_;

        public LayoutScope(int language = 0, string code = "ja-JP")
        {
            lang_ = new LanguageScope(language, code);
            TextLayout.fontOps_ = Ops;
            // The lambdas read the fields at each call, so a test can move Now or Frames after the
            // scope was made.
            TextLayout.clock_ = () => Now;
            TextLayout.frames_ = () => Frames;
            TextLayout.SetCacheSize(TextLayout.DEFAULT_CACHE_SIZE);
        }

        public void Language(int language, string code) => lang_.Use(language, code);

        /// <summary>A one-frame picture: one record of image 0 covering (0, 0) to (w, h).</summary>
        public static Seb Picture(int w, int h)
        {
            SebWriter writer = new SebWriter { Frames = 1 };
            writer.AddLayer(SebWriter.Key(0, 0, 0, 0, w, h, 0, 0));
            return new Seb(writer.Write());
        }

        /// <summary>A layout in a 12-pixel font with the given box.</summary>
        public TextLayout Make(float w = -1, float h = -1, bool autoScale = false)
        {
            // The default of -1 for width and height means no box. With line spacing 0, lines of
            // this font stand exactly 12 pixels apart.
            TextLayout lay = new TextLayout(autoScale, true);
            lay.SetFont(new FixedFont());
            lay.SetLineSpace(0);
            lay.SetSize(w, h);
            return lay;
        }

        public void Dispose()
        {
            // Everything set here is static and would leak into later tests; declare the scope
            // with using so that this runs even when an assertion throws.
            TextLayout.fontOps_ = oldOps_;
            TextLayout.clock_ = JSystem.CurrentTimeMillis;
            TextLayout.frames_ = () => IApplication.TotalFrames;
            TextLayout.SetCacheSize(TextLayout.DEFAULT_CACHE_SIZE);
            TextLayout.ClearRuby();
            TextLayout.replaceTable_.Clear();
            TextLayout.ClearPictographs();
            lang_.Dispose();
        }
    }
}
