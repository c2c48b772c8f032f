using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Globalization;
using System.Text;

namespace venmar.util
{
    /// <summary>Text from bytes and named character sets, with a built-in Shift_JIS decoder, and text of values.</summary>
    public static class JString
    {
        /// <summary>
        /// Shift_JIS (code page 932) code to UTF-16 unit, as ascending ranges: first code, last code,
        /// then one value per code of the range. Codes outside every range map to U+0000.
        /// </summary>
        public static readonly int[] SJIS_UNICODE;

        // Start of each range within SJIS_UNICODE, for the lookup.
        private static readonly int[] rangeStarts_;

        static JString()
        {
            EnsureCodePages();
            SJIS_UNICODE = BuildSjisTable();
            var starts = new List<int>();
            for (int i = 0; i < SJIS_UNICODE.Length; i += 2 + SJIS_UNICODE[i + 1] - SJIS_UNICODE[i] + 1)
                starts.Add(i);
            rangeStarts_ = starts.ToArray();
        }

        private static volatile bool codePagesRegistered_;
        private static readonly object registerLock_ = new object();

        /// <summary>Makes the code-page character sets (Shift_JIS, EUC-JP ...) known by name.</summary>
        internal static void EnsureCodePages()
        {
            if (codePagesRegistered_) return;
            lock (registerLock_)
            {
                if (codePagesRegistered_) return;
                Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);
                codePagesRegistered_ = true;
            }
        }

        // The character sets looked up so far, by name as the platform matches names (case apart): the platform's
        // lookup asks the code-page provider first, which reads its code-page index again for every name it does
        // not hold (UTF-8 among them), and the text readers ask for a set for every string they read.
        private static readonly ConcurrentDictionary<string, Encoding> encodings_ = new ConcurrentDictionary<string, Encoding>(StringComparer.OrdinalIgnoreCase);

        /// <summary>The platform's character set of that name; an unknown name is an argument error.</summary>
        internal static Encoding GetEncoding(string enc)
        {
            if (enc == null) throw new ArgumentNullException(nameof(enc));
            if (encodings_.TryGetValue(enc, out Encoding? known)) return known;
            EnsureCodePages();
            Encoding found = Encoding.GetEncoding(enc);
            encodings_.TryAdd(enc, found);
            return found;
        }

        private static int[] BuildSjisTable()
        {
            var map = new SortedDictionary<int, int>();
            for (int b = 0x01; b <= 0x7F; b++) map[b] = b;
            for (int b = 0xA1; b <= 0xDF; b++) map[b] = 0xFF61 + (b - 0xA1);

            Encoding cp932 = Encoding.GetEncoding(932, EncoderFallback.ExceptionFallback, new DecoderReplacementFallback("\uFFFF"));
            var pair = new byte[2];
            foreach (int lead in DoubleByteLeads())
            {
                for (int trail = 0x40; trail <= 0xFC; trail++)
                {
                    if (trail == 0x7F) continue;
                    pair[0] = (byte)lead;
                    pair[1] = (byte)trail;
                    string s = cp932.GetString(pair);
                    if (s.Length == 1 && s[0] != '\uFFFF') map[lead << 8 | trail] = s[0];
                }
            }
            AddNecSelectedIbmExtensions(map);

            // Pack consecutive codes into ranges.
            var table = new List<int>();
            var codes = new List<int>(map.Keys);
            int i = 0;
            while (i < codes.Count)
            {
                int j = i;
                while (j + 1 < codes.Count && codes[j + 1] == codes[j] + 1) j++;
                table.Add(codes[i]);
                table.Add(codes[j]);
                for (int k = i; k <= j; k++) table.Add(map[codes[k]]);
                i = j + 1;
            }
            return table.ToArray();
        }

        private static IEnumerable<int> DoubleByteLeads()
        {
            for (int l = 0x81; l <= 0x84; l++) yield return l;
            for (int l = 0x87; l <= 0x9F; l++) yield return l;
            for (int l = 0xE0; l <= 0xEA; l++) yield return l;
            for (int l = 0xFA; l <= 0xFC; l++) yield return l;
        }

        // Rows ED and EE repeat the IBM extensions FA5C-FC4B in the same order, then small roman
        // numerals and four symbols.
        private static void AddNecSelectedIbmExtensions(SortedDictionary<int, int> map)
        {
            var ibm = new List<int>();
            for (int code = 0xFA5C; code <= 0xFC4B; code++)
            {
                int trail = code & 0xFF;
                if (trail < 0x40 || trail == 0x7F || trail > 0xFC) continue;
                ibm.Add(code);
            }
            int n = 0;
            for (int code = 0xED40; code <= 0xEEEC && n < ibm.Count; code++)
            {
                int trail = code & 0xFF;
                if (trail < 0x40 || trail == 0x7F || trail > 0xFC) continue;
                if (map.TryGetValue(ibm[n], out int unit)) map[code] = unit;
                n++;
            }
            for (int k = 0; k < 10; k++) map[0xEEEF + k] = 0x2170 + k;
            map[0xEEF9] = 0xFFE2;
            map[0xEEFA] = 0xFFE4;
            map[0xEEFB] = 0xFF07;
            map[0xEEFC] = 0xFF02;
        }

        // ---- strings from bytes --------------------------------------------------------------

        public static string New() => "";

        /// <summary>UTF-8 text of all the bytes, skipping a leading EF BB BF.</summary>
        public static string New(byte[] bytes)
        {
            if (bytes == null) throw new ArgumentNullException(nameof(bytes));
            int skip = HasUtf8Mark(bytes) ? 3 : 0;
            return Encoding.UTF8.GetString(bytes, skip, bytes.Length - skip);
        }

        public static string New(byte[] bytes, int off, int len)
        {
            if (bytes == null) throw new ArgumentNullException(nameof(bytes));
            return Encoding.UTF8.GetString(bytes, off, len);
        }

        /// <summary>Text of the bytes in the named set; "Shift_JIS" (any case) uses the built-in decoder.</summary>
        public static string New(byte[] bytes, string enc)
        {
            if (bytes == null) throw new ArgumentNullException(nameof(bytes));
            if (IsShiftJis(enc)) return GetSJIS(bytes, 0, bytes.Length);
            Encoding e = GetEncoding(enc);
            int skip = HasUtf8Mark(bytes) ? 3 : 0;
            return e.GetString(bytes, skip, bytes.Length - skip);
        }

        public static string New(byte[] bytes, int off, int len, string enc)
        {
            if (bytes == null) throw new ArgumentNullException(nameof(bytes));
            if (IsShiftJis(enc)) return GetSJIS(bytes, off, len);
            return GetEncoding(enc).GetString(bytes, off, len);
        }

        public static string New(string value)
        {
            if (value == null) throw new ArgumentNullException(nameof(value));
            return new string(value.AsSpan());
        }

        private static bool HasUtf8Mark(byte[] bytes) =>
            bytes.Length > 2 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF;

        private static bool IsShiftJis(string enc)
        {
            if (enc == null) throw new ArgumentNullException(nameof(enc));
            return string.Equals(enc, "Shift_JIS", StringComparison.OrdinalIgnoreCase);
        }

        // ---- text of values -----------------------------------------------------------------

        public static string ValueOf(int value) => value.ToString(CultureInfo.InvariantCulture);

        public static string ValueOf(long value) => value.ToString(CultureInfo.InvariantCulture);

        public static string ValueOf(double value) => value.ToString(CultureInfo.InvariantCulture);

        public static string ValueOf(float value) => value.ToString(CultureInfo.InvariantCulture);

        public static string ValueOf(bool value) => value ? "True" : "False";

        public static string ValueOf(char value) => new string(value, 1);

        public static string ValueOf(char[] data)
        {
            if (data == null) throw new ArgumentNullException(nameof(data));
            return new string(data);
        }

        public static string ValueOf(char[] data, int offset, int count)
        {
            if (data == null) throw new ArgumentNullException(nameof(data));
            return new string(data, offset, count);
        }

        public static string ValueOf(object? value) => value == null ? "null" : value.ToString() ?? "null";

        // ---- Shift_JIS ------------------------------------------------------------------------

        /// <summary>
        /// Decodes Shift_JIS: a byte of 81-9F or E0-EA takes the next byte as its trail, any other byte
        /// is a code alone. Unmapped codes, and a lead byte with no trail byte left, give U+0000.
        /// </summary>
        public static string GetSJIS(byte[] bytes, int offset, int length)
        {
            if (bytes == null) throw new ArgumentNullException(nameof(bytes));
            if (offset < 0 || length < 0 || offset > bytes.Length - length)
                throw new ArgumentOutOfRangeException(nameof(offset), "offset " + offset + ", length " + length + ", bytes " + bytes.Length);
            var sb = new StringBuilder(length);
            int end = offset + length;
            for (int i = offset; i < end; i++)
            {
                int b = bytes[i];
                if ((b >= 0x81 && b <= 0x9F) || (b >= 0xE0 && b <= 0xEA))
                {
                    if (i + 1 >= end)
                    {
                        sb.Append('\0');
                        break;
                    }
                    sb.Append(GetUnicode(b << 8 | bytes[++i]));
                }
                else
                {
                    sb.Append(GetUnicode(b));
                }
            }
            return sb.ToString();
        }

        /// <summary>The UTF-16 unit of one Shift_JIS code; 0 when the code is in no range.</summary>
        public static char GetUnicode(int code)
        {
            int[] t = SJIS_UNICODE;
            int lo = 0, hi = rangeStarts_.Length - 1;
            while (lo <= hi)
            {
                int mid = (lo + hi) >> 1;
                int at = rangeStarts_[mid];
                if (code < t[at]) hi = mid - 1;
                else if (code > t[at + 1]) lo = mid + 1;
                else return (char)t[at + 2 + code - t[at]];
            }
            return '\0';
        }
    }
}
