using System;
using System.Collections.Generic;
using System.Text.RegularExpressions;

namespace tools.content
{
    /// <summary>
    /// How a visible text is compared with the English sources: the form the translation lookup itself
    /// finds a text by (line breaks as "&lt;br&gt;", tabs as "¥t", backslashes as "¥", colour tags in
    /// lower case, a leading per-language tag left out).
    /// </summary>
    public static class GameText
    {
        public const string Yen = "\u00A5";

        private static readonly Regex UpperColourTag = new Regex("<co=[0-9A-Za-z]+>", RegexOptions.CultureInvariant);
        private static readonly Regex LeadingPo = new Regex("^<po=[^>]*>", RegexOptions.CultureInvariant);
        private static readonly Regex Placeholder = new Regex("<([0-9]+)>", RegexOptions.CultureInvariant);

        /// <summary>True when the text holds a Japanese character (kana, kanji, full-width or half-width forms).</summary>
        public static bool HasJapanese(string? text)
        {
            if (string.IsNullOrEmpty(text)) return false;
            foreach (char c in text)
            {
                if (IsJapanese(c)) return true;
            }
            return false;
        }

        public static bool IsJapanese(char c)
        {
            return (c >= '\u3000' && c <= '\u30FF')      // punctuation, hiragana, katakana
                || (c >= '\u3400' && c <= '\u4DBF')      // kanji extension A
                || (c >= '\u4E00' && c <= '\u9FFF')      // kanji
                || (c >= '\uF900' && c <= '\uFAFF')      // compatibility kanji
                || (c >= '\uFF01' && c <= '\uFF60')      // full-width forms
                || (c >= '\uFF61' && c <= '\uFF9F');     // half-width katakana
        }

        /// <summary>The lookup form of a text (see the class summary).</summary>
        public static string Key(string text)
        {
            string s = text.Replace("\r\n", "<br>", StringComparison.Ordinal).Replace("\n", "<br>", StringComparison.Ordinal)
                .Replace("\t", Yen + "t", StringComparison.Ordinal).Replace("\\", Yen, StringComparison.Ordinal);
            if (s.Contains("<co=", StringComparison.Ordinal)) s = UpperColourTag.Replace(s, m => m.Value.ToLowerInvariant());
            return LeadingPo.Replace(s, "");
        }

        /// <summary>The placeholder numbers (&lt;0&gt;, &lt;1&gt; ...) a text holds.</summary>
        public static SortedSet<int> Placeholders(string text)
        {
            SortedSet<int> set = new SortedSet<int>();
            foreach (Match m in Placeholder.Matches(text))
            {
                if (int.TryParse(m.Groups[1].Value, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n)) set.Add(n);
            }
            return set;
        }
    }
}
