using System;
using System.Collections.Generic;
using System.Globalization;

namespace venmar.util
{
    /// <summary>
    /// Named text values, such as the extras of the intent that started the program, read from a compact
    /// text: keys and values alternate, separated by runs of spaces, commas, equals signs or ideographic
    /// spaces; a token in double quotes may hold separators, and \" and \\ stand for a quote and a backslash.
    /// </summary>
    public class Bundle
    {
        private const char QUOTE = '"';
        private const char BACKSLASH = '\\';

        protected readonly Dictionary<string, string> data_ = new Dictionary<string, string>(StringComparer.Ordinal);

        public Bundle() { }

        /// <summary>
        /// The pairs of <paramref name="text"/>; a later pair replaces an earlier one of the same key, and a
        /// key left without a value at the end is kept with an empty value.
        /// </summary>
        public Bundle(string text)
        {
            if (text == null) throw new ArgumentNullException(nameof(text));
            int pos = 0;
            while (true)
            {
                string? key = ReadToken(text, ref pos);
                if (key == null) break;
                data_[key] = ReadToken(text, ref pos) ?? "";
            }
        }

        private static bool IsSeparator(char c) => c == ' ' || c == ',' || c == '=' || c == '\u3000';

        /// <summary>The next token from <paramref name="pos"/>, which moves past it; none at the end of the text.</summary>
        private static string? ReadToken(string text, ref int pos)
        {
            bool quoted = false;
            while (pos < text.Length && (IsSeparator(text[pos]) || text[pos] == QUOTE))
            {
                if (text[pos] == QUOTE) quoted = true;
                pos++;
            }
            if (pos >= text.Length) return null;

            int start = pos;
            if (quoted)
            {
                while (pos < text.Length && !(text[pos] == QUOTE && text[pos - 1] != BACKSLASH)) pos++;
            }
            else
            {
                while (pos < text.Length && !IsSeparator(text[pos])) pos++;
            }
            string token = text.Substring(start, pos - start);
            if (pos < text.Length) pos++;
            return Unescape(token);
        }

        private static string Unescape(string token)
        {
            if (token.IndexOf(BACKSLASH) < 0) return token;
            return token.Replace("\\\"", "\"", StringComparison.Ordinal)
                        .Replace("\\\\", "\\", StringComparison.Ordinal);
        }

        public ICollection<string> Keys => data_.Keys;

        public bool ContainsKey(string key) => data_.ContainsKey(key);

        public bool IsEmpty() => data_.Count == 0;

        public string GetString(string key)
        {
            if (!data_.TryGetValue(key, out string? value)) throw new KeyNotFoundException();
            return value;
        }

        public string GetString(string key, string defaultValue)
            => data_.TryGetValue(key, out string? value) ? value : defaultValue;

        public int GetInt(string key)
            => int.TryParse(GetString(key), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) ? v : throw new FormatException();

        public int GetInt(string key, int defaultValue)
            => data_.TryGetValue(key, out string? s) && int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) ? v : defaultValue;

        public long GetLong(string key)
            => long.TryParse(GetString(key), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long v) ? v : throw new FormatException();

        public long GetLong(string key, long defaultValue)
            => data_.TryGetValue(key, out string? s) && long.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long v) ? v : defaultValue;

        public float GetFloat(string key)
            => float.TryParse(GetString(key), NumberStyles.Float, CultureInfo.InvariantCulture, out float v) ? v : throw new FormatException();

        public float GetFloat(string key, float defaultValue)
            => data_.TryGetValue(key, out string? s) && float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) ? v : defaultValue;
    }
}
