/*
 * Static helpers that give strings begin/end substrings, searches by integer character code,
 * prefix tests at an offset, and case and byte conversions. Each call stands alone and keeps no
 * state. Searches and comparisons are ordinal and case mapping is invariant, so results do not
 * vary with the user's culture. Named character sets are resolved through JString.
 */
using System;
using System.Text;

namespace venmar.util
{
    /// <summary>String operations by position and character; lengths and indexes count UTF-16 code units.</summary>
    public static class StringEx
    {
        public static int Length(string str) => str.Length;

        public static char CharAt(string str, int index) => str[index];

        /// <summary>The units from <paramref name="beginIndex"/> up to but not including <paramref name="endIndex"/>.</summary>
        public static string SubstringJ(string str, int beginIndex, int endIndex)
        {
            if (str == null) throw new ArgumentNullException(nameof(str));
            // These three tests also keep beginIndex within the length. Equal indexes pass and
            // give an empty string, even at the very end.
            if (beginIndex < 0 || endIndex > str.Length || beginIndex > endIndex)
                throw new ArgumentOutOfRangeException(nameof(beginIndex), "begin " + beginIndex + ", end " + endIndex + ", length " + str.Length);
            // Substring takes a length, not an end: begin 1 and end 3 on "hello" take 2 units,
            // "el".
            return str.Substring(beginIndex, endIndex - beginIndex);
        }

        public static string SubstringJ(string str, int beginIndex) => str.Substring(beginIndex);

        /// <summary>
        /// The cast keeps only the low 16 bits, so 0x10041 searches for 'A' (0x0041). A missing
        /// character gives -1.
        /// </summary>
        public static int IndexOf(string str, int ch) => str.IndexOf(unchecked((char)ch));

        /// <summary>
        /// A fromIndex equal to the length gives -1; a negative or larger one throws.
        /// </summary>
        public static int IndexOf(string str, int ch, int fromIndex) => str.IndexOf(unchecked((char)ch), fromIndex);

        public static int LastIndexOf(string str, int ch) => str.LastIndexOf(unchecked((char)ch));

        /// <summary>Searches backward from <paramref name="fromIndex"/> (inclusive).</summary>
        public static int LastIndexOf(string str, int ch, int fromIndex) => str.LastIndexOf(unchecked((char)ch), fromIndex);

        /// <summary>True when <paramref name="prefix"/> stands in <paramref name="str"/> at <paramref name="toffset"/>.</summary>
        public static bool StartsWith(string str, string prefix, int toffset)
        {
            if (str == null) throw new ArgumentNullException(nameof(str));
            if (prefix == null) throw new ArgumentNullException(nameof(prefix));
            // An empty prefix skips the loop and matches at any toffset, even one outside the
            // string.
            for (int i = 0; i < prefix.Length; i++)
            {
                int pos = toffset + i;
                if (pos < 0 || pos >= str.Length) return false;
                if (str[pos] != prefix[i]) return false;
            }
            return true;
        }

        public static bool EqualsIgnoreCase(string? str, string? other)
        {
            if (ReferenceEquals(str, other)) return true;
            if (str == null || other == null) return false;
            // Ordinal comparison pairs unit with unit, so strings of unequal length can never
            // match.
            if (str.Length != other.Length) return false;
            return string.Equals(str, other, StringComparison.OrdinalIgnoreCase);
        }

        public static string ToLowerCase(string str) => str.ToLowerInvariant();

        public static string ToUpperCase(string str) => str.ToUpperInvariant();

        /// <summary>UTF-8 bytes, no byte-order mark.</summary>
        public static byte[] GetBytes(string str)
        {
            if (str == null) throw new ArgumentNullException(nameof(str));
            return Encoding.UTF8.GetBytes(str);
        }

        /// <summary>Bytes in the named character set.</summary>
        public static byte[] GetBytes(string str, string enc)
        {
            if (str == null) throw new ArgumentNullException(nameof(str));
            return JString.GetEncoding(enc).GetBytes(str);
        }
    }
}
