using System.Globalization;
using System.Text;

namespace tools.match
{
    /// <summary>
    /// Text in columns on a terminal: a character of the East Asian wide and full-width ranges (kana, kanji,
    /// hangul, the full-width forms, most pictographs) takes two columns, a combining mark or a format
    /// character none, anything else one; so a Japanese team name pads to the same column as an English one.
    /// </summary>
    public static class TextColumns
    {
        /// <summary>The columns <paramref name="text"/> takes.</summary>
        public static int Width(string text)
        {
            int width = 0;
            foreach (Rune r in text.EnumerateRunes())
            {
                width += Width(r);
            }
            return width;
        }

        /// <summary>The columns one character takes: 0, 1 or 2.</summary>
        public static int Width(Rune r)
        {
            UnicodeCategory c = Rune.GetUnicodeCategory(r);
            if (c is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.Format or UnicodeCategory.Control)
            {
                return 0;
            }
            int v = r.Value;
            bool wide = (v >= 0x1100 && v <= 0x115F)      // hangul leading jamo
                || (v >= 0x2E80 && v <= 0x303E)           // CJK radicals, ideographic punctuation and space
                || (v >= 0x3041 && v <= 0x33FF)           // kana, bopomofo, compatibility jamo, CJK symbols
                || (v >= 0x3400 && v <= 0x4DBF)           // CJK extension A
                || (v >= 0x4E00 && v <= 0x9FFF)           // CJK unified ideographs
                || (v >= 0xA000 && v <= 0xA4CF)           // Yi
                || (v >= 0xA960 && v <= 0xA97F)           // hangul jamo extended A
                || (v >= 0xAC00 && v <= 0xD7A3)           // hangul syllables
                || (v >= 0xF900 && v <= 0xFAFF)           // CJK compatibility ideographs
                || (v >= 0xFE10 && v <= 0xFE19)           // vertical forms
                || (v >= 0xFE30 && v <= 0xFE6F)           // CJK compatibility and small forms
                || (v >= 0xFF00 && v <= 0xFF60)           // full-width forms (the half-width kana after them are narrow)
                || (v >= 0xFFE0 && v <= 0xFFE6)           // full-width signs
                || (v >= 0x1F300 && v <= 0x1F64F)         // pictographs and emoticons
                || (v >= 0x1F900 && v <= 0x1F9FF)         // supplemental pictographs
                || (v >= 0x20000 && v <= 0x3FFFD);        // CJK extensions B and on
            return wide ? 2 : 1;
        }

        /// <summary><paramref name="text"/> with spaces after it up to <paramref name="columns"/> columns (as it is when it is wider).</summary>
        public static string PadRight(string text, int columns)
        {
            int gap = columns - Width(text);
            return gap > 0 ? text + new string(' ', gap) : text;
        }

        /// <summary><paramref name="text"/> with spaces before it up to <paramref name="columns"/> columns (as it is when it is wider).</summary>
        public static string PadLeft(string text, int columns)
        {
            int gap = columns - Width(text);
            return gap > 0 ? new string(' ', gap) + text : text;
        }

        /// <summary>
        /// <paramref name="text"/> cut to its whole characters that fit in <paramref name="columns"/> columns and
        /// padded to them: a wide character that would straddle the last column gives way to a space.
        /// </summary>
        public static string Fit(string text, int columns)
        {
            StringBuilder cut = new StringBuilder();
            int width = 0;
            foreach (Rune r in text.EnumerateRunes())
            {
                int w = Width(r);
                if (width + w > columns)
                {
                    break;
                }
                cut.Append(r.ToString());
                width += w;
            }
            return PadRight(cut.ToString(), columns);
        }
    }
}
