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
        /// <summary>A copy of the font (every field).</summary>
        /// <summary>A copy of the font as <see cref="Copy(Font)"/> makes it, in <paramref name="reuse"/>.</summary>
        public virtual Font Copy(Font font, Font reuse)
        {
            reuse.Copy(font);
            return reuse;
        }

        public virtual Font Copy(Font font)
        {
            Font f = new Font();
            f.Copy(font);
            return f;
        }

        /// <summary>The size value the font was set to (a preset index or pixels).</summary>
        public virtual int GetSize(Font font) => font.GetSize();

        /// <summary>The size in pixels the font draws with.</summary>
        public virtual int UsedSize(Font font) => font.usedSize_;

        /// <summary>Sets the size; with presets 0, 1 and 2 pick the small, medium and large heights.</summary>
        public virtual void SetSize(Font font, int size, bool usePreset) => font.SetSize(size, usePreset);

        public virtual int GetStyle(Font font) => font.GetStyle();

        public virtual void SetStyle(Font font, int style) => font.SetStyle(style);

        /// <summary>Width of the text in pixels as a float.</summary>
        public virtual float Width(Font font, string text) => font.StringWidthF(text);

        /// <summary>Draws plain text with its top-left at (x, y) in the current colour.</summary>
        public virtual void Draw(Graphics g, Font font, string text, float x, float y) => font.Draw(g, text, x, y);

        /// <summary>Draws outlined text: the border in <paramref name="borderColor"/>, the glyphs in the current colour.</summary>
        public virtual void DrawBold(Graphics g, Font font, string text, float x, float y, int borderColor)
        {
            g.PushFont(font);
            try
            {
                g.DrawStringBold(text, x, y, borderColor);
            }
            finally
            {
                g.PopFont();
            }
        }

        /// <summary>The global font scale in percent.</summary>
        public virtual int ScalePercent => Font.requestFontScale_;

        /// <summary>Adapts the font to a drawing scale in percent.</summary>
        public virtual void AdjustFontSize(Font font, float scaleRatio) => font.AdjustFontSize(scaleRatio);

        /// <summary>The current font of the graphics, copied.</summary>
        public virtual Font FromGraphics(Graphics g) => g.GetFont(null);

        /// <summary>
        /// The current font of the graphics, copied as <see cref="FromGraphics(Graphics)"/> copies it, into
        /// <paramref name="reuse"/> when one is given.
        /// </summary>
        public virtual Font FromGraphics(Graphics g, Font? reuse)
        {
            if (reuse == null)
            {
                return FromGraphics(g);
            }
            reuse.Remake(g.font_);
            return reuse;
        }

        public virtual bool IsNeedLocalizeScale(Font font) => font.IsNeedLocalizeScale();
        public virtual int GetLocalizeScale(Font font) => font.GetLocalizeScale();
        public virtual void PushLocalizeSetting(bool scale) => Font.PushLocalizeSetting(scale);
        public virtual void PopLocalizeSetting() => Font.PopLocalizeSetting();
        public virtual void LockLocalizeSetting() => Font.LockLocalizeSetting();
        public virtual void UnlockLocalizeSetting() => Font.UnlockLocalizeSetting();
    }

    public partial class TextLayout
    {
        /// <summary>The font operations every layout uses.</summary>
        public static TextFontOps fontOps_ = new TextFontOps();

        /// <summary>The wall clock of the typewriter in milliseconds.</summary>
        internal static Func<long> clock_ = JSystem.GameTimeMillis;

        /// <summary>The application's frame count, for the typewriter and the cache.</summary>
        internal static Func<int> frames_ = () => IApplication.TotalFrames;

        private static TextFontOps F => fontOps_;
    }
}
