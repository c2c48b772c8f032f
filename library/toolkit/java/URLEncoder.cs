using System;
using System.Collections.Generic;
using System.Text;

namespace venmar.util
{
    /// <summary>Percent-encoding of request parameters.</summary>
    public static class URLEncoder
    {
        /// <summary>The only units that are not percent-encoded (letters and digits are).</summary>
        private static readonly Dictionary<char, string> convertTable = new Dictionary<char, string>
        {
            { ' ', "+" },
            { '*', "*" },
            { '-', "-" },
            { '.', "." },
            { '_', "_" },
        };

        public static string Encode(string s) => Encode(s, "UTF-8");

        /// <summary>
        /// Every character outside the table is turned into bytes of the named set, each written as
        /// "%" and two upper-case hex digits.
        /// </summary>
        public static string Encode(string s, string enc)
        {
            if (s == null) throw new ArgumentNullException(nameof(s));
            Encoding e = JString.GetEncoding(enc);
            var sb = new StringBuilder(s.Length * 3);
            for (int i = 0; i < s.Length; i++)
            {
                char c = s[i];
                if (convertTable.TryGetValue(c, out string? r))
                {
                    sb.Append(r);
                    continue;
                }
                // A surrogate pair is one character and goes out whole, so that it decodes back;
                // a lone half turns into the set's replacement bytes.
                int units = char.IsHighSurrogate(c) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]) ? 2 : 1;
                foreach (byte b in e.GetBytes(s.ToCharArray(i, units)))
                {
                    sb.Append('%');
                    sb.Append(HexDigit(b >> 4));
                    sb.Append(HexDigit(b & 0xF));
                }
                i += units - 1;
            }
            return sb.ToString();
        }

        private static char HexDigit(int d) => (char)(d < 10 ? '0' + d : 'A' + d - 10);
    }

    /// <summary>Decoding of percent-encoded text.</summary>
    public static class URLDecoder
    {
        public static string Decode(string s) => Decode(s, "UTF-8");

        /// <summary>
        /// "+" stands for a space; "%" and two hex digits for a byte; any other unit for its own bytes in
        /// the named set. A "%" without two hex digits after it is a format error.
        /// </summary>
        public static string Decode(string s, string enc)
        {
            if (s == null) throw new ArgumentNullException(nameof(s));
            Encoding e = JString.GetEncoding(enc);
            var space = new StringBuilder();
            foreach (byte b in e.GetBytes(" "))
                space.Append('%').Append(b.ToString("X2", System.Globalization.CultureInfo.InvariantCulture));
            string text = s.Replace("+", space.ToString(), StringComparison.Ordinal);

            var bytes = new List<byte>(text.Length);
            for (int i = 0; i < text.Length;)
            {
                char c = text[i];
                if (c == '%')
                {
                    if (i + 2 >= text.Length)
                        throw new FormatException("incomplete escape at " + i + " in: " + s);
                    bytes.Add(byte.Parse(text.AsSpan(i + 1, 2), System.Globalization.NumberStyles.HexNumber,
                        System.Globalization.CultureInfo.InvariantCulture));
                    i += 3;
                }
                else
                {
                    bytes.AddRange(e.GetBytes(new[] { c }));
                    i++;
                }
            }
            return e.GetString(bytes.ToArray());
        }
    }
}
