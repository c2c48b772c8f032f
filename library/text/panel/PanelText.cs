using System;
using System.Globalization;
using venmar.ui;

namespace venmar.util
{
    /// <summary>
    /// What the text-entry panel takes, in one place for the panel and for the rules that keep what it
    /// answers: how long a text may be for a limit, and whether a text shows anything at all.
    /// </summary>
    public static class PanelText
    {
        /// <summary>
        /// True when <paramref name="text"/> passes <paramref name="maxLength"/> as the panel counts: for a
        /// limit above 3 outside Japanese, by its drawn width against 1.3 times that of as many "w"; for a
        /// limit of 4 or more in Japanese, in half-width places (<see cref="FepPanel.GetStringLength"/>); for a
        /// smaller limit, in characters.
        /// </summary>
        public static bool IsTooLong(string text, int maxLength)
        {
            if (maxLength > 3 && !Language.Japanese())
            {
                return Width(text) > MaxWidth(maxLength);
            }
            if (maxLength >= 4)
            {
                return FepPanel.GetStringLength(text) > maxLength;
            }
            return text.Length > maxLength;
        }

        /// <summary>The widest text of a limit outside Japanese: 1.3 times the width of as many "w".</summary>
        public static int MaxWidth(int maxLength) => (int)(Width(new string('w', Math.Max(0, maxLength))) * 1.3);

        /// <summary>How wide the panel draws a text: the test's measure when one is set, else a new default font's.</summary>
        public static int Width(string text)
        {
            Func<string, int>? measure = zbt.panel.MainPanel.measure_;
            if (measure != null)
            {
                return measure(text);
            }
            Font font = new Font();
            try
            {
                return font.StringWidth(text);
            }
            finally
            {
                (font as IDisposable)?.Dispose();
            }
        }

        /// <summary>
        /// True when the text holds a character that shows: not only blanks, line breaks, control and format
        /// characters (the zero-width ones), fillers that draw nothing, replacement characters and halves of
        /// broken surrogate pairs.
        /// </summary>
        public static bool HasVisibleCharacter(string? text)
        {
            if (text == null)
            {
                return false;
            }
            for (int i = 0; i < text.Length; i++)
            {
                char c = text[i];
                if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                {
                    if (!IsInvisible(char.ConvertToUtf32(c, text[i + 1])))
                    {
                        return true;
                    }
                    i++;
                    continue;
                }
                if (!IsInvisible(c))
                {
                    return true;
                }
            }
            return false;
        }

        /// <summary>True for a code point (or a lone surrogate) that draws nothing a player can see.</summary>
        public static bool IsInvisible(int codePoint)
        {
            switch (codePoint)
            {
                case 0x115F: // the Hangul fillers and the blank braille pattern draw nothing
                case 0x1160:
                case 0x2800:
                case 0x3164:
                case 0xFFA0:
                case 0xFFFD: // a character that was lost on the way
                    return true;
            }
            if (codePoint >= 0xD800 && codePoint <= 0xDFFF)
            {
                return true;
            }
            switch (CharUnicodeInfo.GetUnicodeCategory(codePoint))
            {
                case UnicodeCategory.Control:
                case UnicodeCategory.Format:
                case UnicodeCategory.SpaceSeparator:
                case UnicodeCategory.LineSeparator:
                case UnicodeCategory.ParagraphSeparator:
                case UnicodeCategory.OtherNotAssigned:
                    return true;
                default:
                    return false;
            }
        }
    }
}
