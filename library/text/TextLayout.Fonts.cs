using System;
using venmar.ui;

namespace venmar.util
{
    /// <summary>
    /// What text layout needs of a font: copies, sizes, styles, widths and drawing. The layout goes
    /// through this seam so that it can be measured with fixed metrics; the default works on
    /// <see cref="Font"/>.
    /// </summary>
    public class TextFontOps
    {
        /// <summary>A copy of the font (size and style).</summary>
        public virtual Font Copy(Font font) => new Font { usedSize_ = font.usedSize_ };

        /// <summary>The size value the font was set to (a preset index or pixels).</summary>
        public virtual int GetSize(Font font) => font.usedSize_;

        /// <summary>The size in pixels the font draws with.</summary>
        public virtual int UsedSize(Font font) => font.usedSize_;

        /// <summary>Sets the size; with presets 0, 1 and 2 pick the small, medium and large heights.</summary>
        public virtual void SetSize(Font font, int size, bool usePreset)
        {
            font.usedSize_ = usePreset && size < 3 && size >= 0 ? Presets[size] : size;
        }

        public virtual int GetStyle(Font font) => 0;

        public virtual void SetStyle(Font font, int style) { }

        /// <summary>Width of the text in pixels as a float.</summary>
        public virtual float Width(Font font, string text) => font.StringWidth(text);

        /// <summary>Draws plain text with its top-left at (x, y) in the current colour.</summary>
        public virtual void Draw(Graphics g, Font font, string text, float x, float y)
        {
            g.DrawString(text, x, y, 0);
        }

        /// <summary>Draws outlined text: the border in <paramref name="borderColor"/>, the glyphs in the current colour.</summary>
        public virtual void DrawBold(Graphics g, Font font, string text, float x, float y, int borderColor)
        {
            Draw(g, font, text, x, y);
        }

        /// <summary>The global font scale in percent.</summary>
        public virtual int ScalePercent => 100;

        /// <summary>Adapts the font to a drawing scale in percent.</summary>
        public virtual void AdjustFontSize(Font font, float scaleRatio) { }

        /// <summary>The current font of the graphics, copied.</summary>
        public virtual Font FromGraphics(Graphics g)
        {
            Font f = new Font();
            g.GetFont(f);
            return f;
        }

        // The localisation reduction of fonts: no reduction applies until fonts offer one.
        public virtual bool IsNeedLocalizeScale(Font font) => false;
        public virtual int GetLocalizeScale() => 0;
        public virtual void PushLocalizeSetting(bool scale) { }
        public virtual void PopLocalizeSetting() { }
        public virtual void LockLocalizeSetting() { }
        public virtual void UnlockLocalizeSetting() { }

        private static readonly int[] Presets = { 10, 12, 16 };
    }

    public partial class TextLayout
    {
        /// <summary>The font operations every layout uses.</summary>
        public static TextFontOps fontOps_ = new TextFontOps();

        /// <summary>The wall clock of the typewriter in milliseconds.</summary>
        internal static Func<long> clock_ = JSystem.CurrentTimeMillis;

        /// <summary>The application's frame count, for the typewriter and the cache.</summary>
        internal static Func<int> frames_ = () => IApplication.TotalFrames;

        private static TextFontOps F => fontOps_;

        /// <summary>Lines break between any two characters in these languages.</summary>
        internal static bool IsJapaneseStyle()
        {
            string code = Language.GetLanguageCode() ?? "";
            foreach (string p in new[] { "ja", "zh", "th", "ar" })
            {
                if (code.StartsWith(p, StringComparison.OrdinalIgnoreCase)) return true;
            }
            return false;
        }

        /// <summary>Languages of short words keep the typewriter at its given speed.</summary>
        internal static bool IsShortWords() => Language.Japanese();
    }
}
