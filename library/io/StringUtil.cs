using System;
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace venmar.util
{
    /// <summary>Static text toolbox: splitting, replacing, placeholders, joining, padding and decoding.</summary>
    public partial class StringUtil
    {
        /// <summary>When on, filling placeholders reduces a doubled honorific さんさん to one.</summary>
        public static bool SanSanRemove = false;

        [GeneratedRegex("(さん(</co>)?)さん", RegexOptions.CultureInvariant)]
        private static partial Regex SanSan { get; }

        public StringUtil()
        {
        }

        // ---- text files ------------------------------------------------------------------------

        /// <summary>The lines of an archive entry, or null when the archive has no such entry.</summary>
        public static string[]? LoadStringArray(JarInflater jar, string fileName)
        {
            return LoadStringArray(jar, fileName, false);
        }

        /// <summary>
        /// The lines of an archive entry, or null when the archive has no such entry; the stream is
        /// closed whatever happens and read errors reach the caller.
        /// </summary>
        public static string[]? LoadStringArray(JarInflater jar, string fileName, bool zeroSkip)
        {
            InputStream? stream = jar.GetInputStream(fileName);
            if (stream == null)
            {
                return null;
            }
            try
            {
                return LoadStringArray(stream, zeroSkip);
            }
            finally
            {
                stream.Close();
            }
        }

        public static string[] LoadStringArray(InputStream stream)
        {
            return LoadStringArray(stream, false);
        }

        /// <summary>The UTF-8 text of the rest of the stream, split at every line feed (no trimming, no escapes).</summary>
        public static string[] LoadStringArray(InputStream stream, bool zeroSkip)
        {
            string text = JString.New(StreamUtil.Read(stream));
            return Split(text, "\n", false, zeroSkip, false);
        }

        // ---- splitting -------------------------------------------------------------------------

        public static string[] Split(string? value, string sep)
        {
            return Split(value, sep, true, false, false);
        }

        public static string[] Split(string? value, string sep, bool zeroSkip)
        {
            return Split(value, sep, true, zeroSkip, false);
        }

        /// <summary>
        /// The pieces of <paramref name="text"/> between occurrences of <paramref name="sep"/>. With
        /// <paramref name="escape"/> on, a separator after an odd number of backslashes belongs to the piece.
        /// An empty separator gives the whole text as one piece.
        /// </summary>
        public static string[] Split(string? text, string sep, bool trim, bool excludeZeroLength, bool escape)
        {
            if (string.IsNullOrEmpty(text))
            {
                return Array.Empty<string>();
            }
            if (sep == "\n" && HostrelUtil.CheckHostrelVersion("6000.0.0"))
            {
                text = text.Replace("\r\n", "\n", StringComparison.Ordinal);
            }
            List<string> pieces = new List<string>();
            StringBuilder acc = new StringBuilder();
            int start = 0;
            while (true)
            {
                int end = string.IsNullOrEmpty(sep) ? -1 : text.IndexOf(sep, start, StringComparison.Ordinal);
                bool last = end < 0;
                string piece;
                if (last)
                {
                    piece = acc.Length == 0 ? text.Substring(start) : acc.Append(text, start, text.Length - start).ToString();
                }
                else
                {
                    if (escape)
                    {
                        int count = 0;
                        for (int k = end - 1; k >= start && text[k] == '\\'; k--)
                        {
                            count++;
                        }
                        if ((count & 1) == 1)
                        {
                            acc.Append(text, start, end - 1 - start).Append(sep);
                            start = end + sep.Length;
                            continue;
                        }
                    }
                    piece = acc.Length == 0 ? text.Substring(start, end - start) : acc.Append(text, start, end - start).ToString();
                    start = end + sep.Length;
                }
                if (escape)
                {
                    piece = Escape(piece);
                }
                if (trim)
                {
                    piece = TrimControls(piece);
                }
                if (!(excludeZeroLength && piece.Length == 0))
                {
                    pieces.Add(piece);
                }
                acc.Clear();
                if (last)
                {
                    return pieces.ToArray();
                }
            }
        }

        // Removes every leading and trailing unit of code 32 or less.
        private static string TrimControls(string s)
        {
            int a = 0;
            int b = s.Length;
            while (a < b && s[a] <= ' ')
            {
                a++;
            }
            while (b > a && s[b - 1] <= ' ')
            {
                b--;
            }
            return a == 0 && b == s.Length ? s : s.Substring(a, b - a);
        }

        /// <summary>Split with trimming and empty pieces skipped, then each piece read as a decimal int.</summary>
        public static int[] SplitIntegers(string? src, string sep)
        {
            string[] pieces = Split(src, sep, true, true, false);
            int[] values = new int[pieces.Length];
            for (int i = 0; i < pieces.Length; i++)
            {
                values[i] = JInteger.ParseInt(pieces[i]);
            }
            return values;
        }

        /// <summary>Resolves \t, \n and \\; any other escaped unit is dropped with its backslash.</summary>
        public static string Escape(string text)
        {
            if (text.IndexOf('\\') < 0)
            {
                return text;
            }
            StringBuilder sb = new StringBuilder(text.Length);
            for (int i = 0; i < text.Length; i++)
            {
                char c = text[i];
                if (c != '\\')
                {
                    sb.Append(c);
                    continue;
                }
                i++;
                if (i >= text.Length)
                {
                    break;
                }
                switch (text[i])
                {
                    case 't':
                        sb.Append('\t');
                        break;
                    case 'n':
                        sb.Append('\n');
                        break;
                    case '\\':
                        sb.Append('\\');
                        break;
                }
            }
            return sb.ToString();
        }

        // ---- replacing -------------------------------------------------------------------------

        /// <summary>
        /// Every occurrence of <paramref name="oldStr"/> replaced, left to right; inserted text is not searched
        /// again. Any null argument, or an empty <paramref name="oldStr"/>, leaves the value unchanged.
        /// </summary>
        public static string? Replace(string? value, string? oldStr, string? newStr)
        {
            if (value == null || oldStr == null || newStr == null || oldStr.Length == 0)
            {
                return value;
            }
            return value.Replace(oldStr, newStr, StringComparison.Ordinal);
        }

        /// <summary>
        /// Fills the placeholders "&lt;0&gt;", "&lt;1&gt;" ... with the tab-separated arguments, each translated first.
        /// In English a possessive "&lt;0&gt;'s" of a name that ends in s takes the apostrophe alone ("Blue Wings'").
        /// </summary>
        public static string? Replace(string? value, string? args)
        {
            if (value == null || string.IsNullOrEmpty(args))
            {
                return value;
            }
            string[] parts = Split(args, "\t", false, false, false);
            bool english = Language.English();
            for (int i = 0; i < parts.Length; i++)
            {
                string translated = Language.TranslateText(parts[i], false) ?? parts[i];
                string key = "<" + i.ToString(CultureInfo.InvariantCulture) + ">";
                if (english && translated.Length > 0 && (translated[^1] == 's' || translated[^1] == 'S'))
                {
                    value = value.Replace(key + "'s", key + "'", StringComparison.Ordinal);
                }
                bool reduce = SanSanRemove && !SanSan.IsMatch(value) && !SanSan.IsMatch(translated);
                value = value.Replace(key, translated, StringComparison.Ordinal);
                if (reduce)
                {
                    value = SanSan.Replace(value, "$1");
                }
            }
            return value;
        }

        // ---- joining ---------------------------------------------------------------------------

        public static string Join(string sep, params object?[] args)
        {
            return Join(new StringBuilder(), sep, args).ToString();
        }

        /// <summary>
        /// Appends the elements to <paramref name="sb"/> with <paramref name="sep"/> between them; nested arrays
        /// are joined element by element. A separator is only written once the builder holds text.
        /// </summary>
        public static StringBuilder Join(StringBuilder sb, string sep, params object?[] args)
        {
            foreach (object? e in args)
            {
                if (e is Array nested)
                {
                    foreach (object? inner in nested)
                    {
                        Join(sb, sep, inner);
                    }
                    continue;
                }
                if (sb.Length > 0)
                {
                    sb.Append(sep);
                }
                if (e != null)
                {
                    sb.Append(Convert.ToString(e, CultureInfo.InvariantCulture));
                }
            }
            return sb;
        }

        // ---- width conversion and padding ------------------------------------------------------

        /// <summary>"!" to "~" replaced by their full-width forms; everything else, the space too, unchanged.</summary>
        public static string ToWideString(string text)
        {
            char[] units = text.ToCharArray();
            for (int i = 0; i < units.Length; i++)
            {
                if (units[i] >= '!' && units[i] <= '~')
                {
                    units[i] = (char)(units[i] + 0xFEE0);
                }
            }
            return new string(units);
        }

        public static string FormatString(string value, int len)
        {
            return FormatString(value, len, ' ', false);
        }

        public static string FormatString(string value, int len, char padding)
        {
            return FormatString(value, len, padding, false);
        }

        /// <summary>
        /// <paramref name="value"/> padded with <paramref name="padding"/> to at least <paramref name="len"/>
        /// UTF-8 bytes, after the value when <paramref name="left"/> is true, else before it. Never truncates.
        /// </summary>
        public static string FormatString(string value, int len, char padding, bool left)
        {
            int p = Encoding.UTF8.GetByteCount(new[] { padding });
            int gap = len - Encoding.UTF8.GetByteCount(value);
            if (gap <= 0)
            {
                return value;
            }
            StringBuilder pad = new StringBuilder();
            for (int bytes = 0; bytes < gap; bytes += p)
            {
                pad.Append(padding);
            }
            return left ? value + pad : pad.Append(value).ToString();
        }

        public static string FormatString(long value, int len)
        {
            return FormatString(value, len, ' ', false);
        }

        public static string FormatString(long value, int len, char padding)
        {
            return FormatString(value, len, padding, false);
        }

        public static string FormatString(long value, int len, char padding, bool left)
        {
            return FormatString(value.ToString(CultureInfo.InvariantCulture), len, padding, left);
        }

        public static string Format(long value, int len)
        {
            return FormatString(value, len);
        }

        public static string Format(long value, int len, char padding)
        {
            return FormatString(value, len, padding);
        }

        public static string Format(long value, int len, char padding, bool left)
        {
            return FormatString(value, len, padding, left);
        }

        // ---- decoding --------------------------------------------------------------------------

        /// <summary>The bytes as text, in the character set that <see cref="GetCode"/> names.</summary>
        public static string GetString(byte[] bytes)
        {
            string enc = GetCode(bytes);
            try
            {
                return JString.New(bytes, enc);
            }
            catch (Exception)
            {
                return JString.New(bytes);
            }
        }

        /// <summary>
        /// <see cref="GetString(byte[])"/> of <paramref name="length"/> bytes of <paramref name="data"/> from
        /// <paramref name="offset"/>, read in place: clean UTF-8 is decoded once, anything else is copied
        /// out and decoded as <see cref="GetString(byte[])"/> does.
        /// </summary>
        public static string GetString(byte[] data, int offset, int length)
        {
            ArgumentNullException.ThrowIfNull(data);
            if (length == 0)
            {
                return "";
            }
            ReadOnlySpan<byte> bytes = data.AsSpan(offset, length);
            ReadOnlySpan<byte> text = bytes.Length > 2 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? bytes.Slice(3) : bytes;
            string utf8 = Encoding.UTF8.GetString(text);
            if (utf8.Length > 0 && IsCleanUtf8(utf8, text))
            {
                return utf8;
            }
            return GetString(bytes.ToArray());
        }

        /// <summary>
        /// True when <paramref name="decoded"/>, the UTF-8 decoding of <paramref name="bytes"/>, came from valid
        /// UTF-8. A U+FFFD in the text is not enough to call the bytes something else: the string writer
        /// writes a U+FFFD (and a lone surrogate) as the valid bytes EF BF BD, and those must read back as
        /// UTF-8, not as Shift_JIS mojibake. Only bytes that are not UTF-8 at all are.
        /// </summary>
        private static bool IsCleanUtf8(string decoded, ReadOnlySpan<byte> bytes) =>
            decoded.IndexOf('\uFFFD') < 0 || System.Text.Unicode.Utf8.IsValid(bytes);

        /// <summary>"UTF-8" for empty bytes or bytes of valid UTF-8 text, else "Shift_JIS".</summary>
        public static string GetCode(byte[] bytes)
        {
            if (bytes.Length == 0)
            {
                return "UTF-8";
            }
            string utf8 = JString.New(bytes, "UTF-8");
            if (utf8.Length > 0 && IsCleanUtf8(utf8, bytes))
            {
                return "UTF-8";
            }
            string sjis = JString.New(bytes, "Shift_JIS");
            if (sjis.Length > 0 && sjis.IndexOf('\uFFFD') < 0)
            {
                return "Shift_JIS";
            }
            return "UTF-8";
        }
    }
}
