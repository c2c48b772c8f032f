using System.Collections.Generic;
using System.Text;

namespace venmar.native.util
{
    /// <summary>
    /// The text form in which lists of strings cross to and from the platform plugin: each item in double
    /// quotes with a backslash before every ",", "&amp;", "@" and "\", a null item as nothing at all; one level
    /// joined by ",", two levels by "," between rows and "&amp;" within a row, three levels by ",", "&amp;" and
    /// "@". The readers split the other way round (two levels first at "&amp;", three first at "@").
    /// </summary>
    public static class StringUtil
    {
        /// <summary>The characters that get a backslash before them.</summary>
        public const string ESCAPES = ",&@\\";

        /// <summary>The item in double quotes with its special characters escaped; an empty text for null.</summary>
        public static string Escape(string? str)
        {
            if (str == null) return "";
            var sb = new StringBuilder(str.Length + 2);
            sb.Append('"');
            foreach (char c in str)
            {
                if (ESCAPES.IndexOf(c) >= 0) sb.Append('\\');
                sb.Append(c);
            }
            sb.Append('"');
            return sb.ToString();
        }

        /// <summary>
        /// The item back from its quoted form: the outer characters dropped, and each escape character
        /// dropped with the character after it kept whatever it is. Null for an empty text.
        /// </summary>
        public static string? Unescape(string? str)
        {
            if (string.IsNullOrEmpty(str)) return null;
            var sb = new StringBuilder(str.Length);
            int end = str.Length - 1;
            for (int i = 1; i < end; i++)
            {
                char c = str[i];
                if (ESCAPES.IndexOf(c) >= 0)
                {
                    if (++i >= end) break;
                    c = str[i];
                }
                sb.Append(c);
            }
            return sb.ToString();
        }

        /// <summary>
        /// The pieces between unescaped separators; a backslash keeps the character after it in the piece.
        /// An empty text is one empty piece; a trailing separator gives an empty last piece.
        /// </summary>
        public static string[]? Split(string? src, char sep)
        {
            if (src == null) return null;
            var pieces = new List<string>();
            var sb = new StringBuilder();
            for (int i = 0; i < src.Length; i++)
            {
                char c = src[i];
                if (c == '\\' && i + 1 < src.Length)
                {
                    sb.Append(c).Append(src[++i]);
                }
                else if (c == sep)
                {
                    pieces.Add(sb.ToString());
                    sb.Clear();
                }
                else
                {
                    sb.Append(c);
                }
            }
            pieces.Add(sb.ToString());
            return pieces.ToArray();
        }

        public static string? GetString(string?[]? ary) => Join(ary, ',');

        public static string? GetString(string?[]?[]? ary)
        {
            if (ary == null) return null;
            var rows = new string[ary.Length];
            for (int i = 0; i < ary.Length; i++) rows[i] = Join(ary[i], '&') ?? "";
            return string.Join(",", rows);
        }

        public static string? GetString(string?[]?[]?[]? ary)
        {
            if (ary == null) return null;
            var groups = new string[ary.Length];
            for (int i = 0; i < ary.Length; i++)
            {
                string?[]?[]? group = ary[i];
                if (group == null)
                {
                    groups[i] = "";
                    continue;
                }
                var rows = new string[group.Length];
                for (int j = 0; j < group.Length; j++) rows[j] = Join(group[j], '@') ?? "";
                groups[i] = string.Join("&", rows);
            }
            return string.Join(",", groups);
        }

        private static string? Join(string?[]? items, char sep)
        {
            if (items == null) return null;
            var escaped = new string[items.Length];
            for (int i = 0; i < items.Length; i++) escaped[i] = Escape(items[i]);
            return string.Join(sep.ToString(), escaped);
        }

        /// <summary>A one-level list.</summary>
        public static string?[]? GetStrArray(string? src)
        {
            string[]? pieces = Split(src, ',');
            if (pieces == null) return null;
            var items = new string?[pieces.Length];
            for (int i = 0; i < pieces.Length; i++) items[i] = Unescape(pieces[i]);
            return items;
        }

        /// <summary>A two-level list, split first at "&amp;".</summary>
        public static string?[]?[]? GetStrArray2(string? src)
        {
            string[]? pieces = Split(src, '&');
            if (pieces == null) return null;
            var rows = new string?[]?[pieces.Length];
            for (int i = 0; i < pieces.Length; i++) rows[i] = GetStrArray(pieces[i]);
            return rows;
        }

        /// <summary>A three-level list, split first at "@".</summary>
        public static string?[]?[]?[]? GetStrArray3(string? src)
        {
            string[]? pieces = Split(src, '@');
            if (pieces == null) return null;
            var groups = new string?[]?[]?[pieces.Length];
            for (int i = 0; i < pieces.Length; i++) groups[i] = GetStrArray2(pieces[i]);
            return groups;
        }
    }
}
