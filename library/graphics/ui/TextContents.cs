/*
 * Holds a string with its drawing attributes and paints it through a Graphics. The constructors
 * funnel into the five-argument one, then mark in flag_ which of size, colour and style the caller
 * left at a default; assigning FontSize, Color or Style later clears the matching mark. Draw only
 * reads this state: it shrinks a local size to fit WidthMax, then paints shadow and text under a
 * pushed font. Equality and hashing look at the text alone.
 */
using System;

namespace venmar.ui
{
    /// <summary>A text with its colour, size and style, handed around as one value and drawn with one call.</summary>
    public struct TextContents : IEquatable<TextContents>
    {
        /// <summary>
        /// Bits combined in flag_: the first two select the look, the other three record that a
        /// value was not given explicitly.
        /// </summary>
        [Flags]
        public enum Flags
        {
            Bold = 1,
            Shadow = 2,
            SizeDefault = 4,
            ColorDefault = 8,
            StyleDefault = 16,
        }

        public enum Styles
        {
            Plain = 0,
            Bold = 1,
            Shadow = 2,
        }

        private const int DefaultSize = 12;
        private const int DefaultColor = unchecked((int)0xFF000000);

        // the text is drawn no smaller than this while it is fitted to WidthMax
        private const int SmallestFittedSize = 3;

        public Flags flag_;
        public int fontSize_;
        public int color_;

        public string? Text { get; set; }

        public int Color2 { get; set; }

        /// <summary>
        /// Widest the text may be drawn; zero or less turns fitting off.
        /// </summary>
        public int WidthMax { get; set; }

        public TextContents(string? text)
            : this(text, DefaultColor, Styles.Plain, 0, DefaultSize)
        {
            // Must follow the chained constructor, whose Style assignment clears StyleDefault. The
            // result here is 4 + 8 + 16 = 28.
            flag_ |= Flags.SizeDefault | Flags.ColorDefault | Flags.StyleDefault;
        }

        public TextContents(string? text, int color)
            : this(text, color, Styles.Plain, 0, DefaultSize)
        {
            flag_ |= Flags.SizeDefault | Flags.StyleDefault;
        }

        public TextContents(string? text, int color, int size)
            : this(text, color, Styles.Plain, 0, size)
        {
            flag_ |= Flags.StyleDefault;
        }

        public TextContents(string? text, int color, Styles style, int color2)
            : this(text, color, style, color2, DefaultSize)
        {
            flag_ |= Flags.SizeDefault;
        }

        public TextContents(string? text, int color, Styles style, int color2, int size)
        {
            flag_ = 0;
            fontSize_ = size;
            color_ = color;
            Text = text;
            Color2 = 0;
            WidthMax = 0;
            // The setter also writes Color2 and flag_, so both need their values before this line
            // and any explicit color2 must come after it.
            Style = style;
            // Zero means not given and keeps the colour the style chose: Bold with 0 stays opaque
            // black, Bold with 0xFFFF0000 becomes red.
            if (color2 != 0)
            {
                Color2 = color2;
            }
        }

        /// <summary>
        /// Takes colour and size from the Graphics as they are now; later changes to it don't reach
        /// this value. Both count as explicit, so only the style is marked as default.
        /// </summary>
        public TextContents(Graphics g, string? label)
            : this(label, g.GetColor(), Styles.Plain, 0, g.font_.GetSize())
        {
            flag_ |= Flags.StyleDefault;
        }

        public TextContents(Graphics g, string? label, Styles style)
            : this(label, g.GetColor(), style, 0, g.font_.GetSize())
        {
        }

        public TextContents(Graphics g, string? label, Styles style, int color2)
            : this(label, g.GetColor(), style, color2, g.font_.GetSize())
        {
        }

        public static implicit operator TextContents(string? text) => new TextContents(text);

        public int FontSize
        {
            get => fontSize_;
            set
            {
                fontSize_ = value;
                flag_ &= ~Flags.SizeDefault;
            }
        }

        public int Color
        {
            get => color_;
            set
            {
                color_ = value;
                flag_ &= ~Flags.ColorDefault;
            }
        }

        /// <summary>
        /// Changes just its bit. Unlike Style, it leaves Color2, the shadow bit and the
        /// StyleDefault mark as they were.
        /// </summary>
        public bool IsBold { get => Has(Flags.Bold); set => Set(Flags.Bold, value); }

        public bool IsShadow { get => Has(Flags.Shadow); set => Set(Flags.Shadow, value); }

        public bool IsSizeDefault { get => Has(Flags.SizeDefault); set => Set(Flags.SizeDefault, value); }

        public bool IsColorDefault { get => Has(Flags.ColorDefault); set => Set(Flags.ColorDefault, value); }

        public bool IsStyleDefault { get => Has(Flags.StyleDefault); set => Set(Flags.StyleDefault, value); }

        private bool Has(Flags f) => (flag_ & f) != 0;

        private void Set(Flags f, bool on) => flag_ = on ? flag_ | f : flag_ & ~f;

        /// <summary>Plain, Bold (outlined in opaque black) or Shadow (black at alpha 64); setting it clears the default mark.</summary>
        public Styles Style
        {
            // Bold wins when both bits are set, which IsBold and IsShadow allow; the setter below
            // keeps the two exclusive.
            get => IsBold ? Styles.Bold : IsShadow ? Styles.Shadow : Styles.Plain;
            set
            {
                switch (value)
                {
                    case Styles.Bold:
                        flag_ = (flag_ | Flags.Bold) & ~Flags.Shadow;
                        Color2 = unchecked((int)0xFF000000);
                        break;
                    case Styles.Shadow:
                        flag_ = (flag_ | Flags.Shadow) & ~Flags.Bold;
                        // Alpha 0x40 is 64, over black.
                        Color2 = 0x40000000;
                        break;
                    default:
                        flag_ &= ~(Flags.Bold | Flags.Shadow);
                        Color2 = 0;
                        break;
                }
                // Runs for Plain too, so choosing Plain explicitly differs from never choosing a
                // style.
                flag_ &= ~Flags.StyleDefault;
            }
        }

        public static bool operator ==(TextContents a, string? b) => string.Equals(a.Text, b, StringComparison.Ordinal);

        public static bool operator !=(TextContents a, string? b) => !(a == b);

        /// <summary>
        /// Values with the same text but different colour, size or style are equal, so a set or
        /// dictionary keeps only one of them.
        /// </summary>
        public bool Equals(TextContents other) => string.Equals(Text, other.Text, StringComparison.Ordinal);

        public override bool Equals(object? obj) => obj is TextContents t ? Equals(t) : obj is string s && this == s;

        public override int GetHashCode() => Text == null ? 0 : StringComparer.Ordinal.GetHashCode(Text);

        public override string ToString() => Text ?? "";

        /// <summary>
        /// Draws the text at (x, y). With WidthMax above 0 the size steps down one pixel at a time until the
        /// text fits (a top-anchored text moving down half a pixel per step), stopping at 3 pixels.
        /// </summary>
        public void Draw(Graphics g, float x, float y, int anchor)
        {
            // Leaves before the font is pushed, so there is nothing to restore.
            if (Text == null)
            {
                return;
            }
            // A local copy, so fitting never changes fontSize_ and each call starts again from the
            // full size.
            int s = fontSize_;
            if (WidthMax > 0)
            {
                Font f = g.GetFont(null);
                f.SetSize(s, true);
                // Measures again after each step. A size already at 3 or below is never reduced,
                // and text still too wide at 3 is drawn overflowing.
                while (f.StringWidth(Text) > WidthMax && s > SmallestFittedSize)
                {
                    s--;
                    // Neither middle nor bottom means top-anchored: half of each lost pixel goes
                    // above the text, keeping it roughly centred in its original line. Shrinking
                    // from 12 to 9 moves y down by 1.5.
                    if ((anchor & (Graphics.ANCHOR_MIDDLE | Graphics.ANCHOR_BOTTOM)) == 0)
                    {
                        y += 0.5f;
                    }
                    f.SetSize(s, true);
                }
            }
            // Pushes the fitted size; the finally block pops it even when drawing throws, keeping
            // the font stack balanced.
            g.PushFont(s);
            try
            {
                // Painted first so that the text covers it. The three copies lie one pixel right,
                // diagonally and below, and darken where they overlap.
                if (IsShadow)
                {
                    g.SetColor(0, 0, 0, 64);
                    g.DrawString(Text, x + 1, y, anchor);
                    g.DrawString(Text, x + 1, y + 1, anchor);
                    g.DrawString(Text, x, y + 1, anchor);
                }
                // Set after the shadow, which changed the current colour. That colour is not put
                // back afterwards, so callers must set their own before drawing more.
                g.SetColor(color_);
                if (IsBold)
                {
                    g.DrawStringBold(Text, x, y, Color2, anchor);
                }
                else
                {
                    g.DrawString(Text, x, y, anchor);
                }
            }
            finally
            {
                g.PopFont();
            }
        }
    }
}
