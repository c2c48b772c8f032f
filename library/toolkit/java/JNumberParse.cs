/*
 * Holds the parsing styles, checks and radix formatting that the boxed number classes share. A
 * parse runs Check on the text, then the platform's Parse with one of the styles; for floating
 * types CheckFinite afterwards weighs the result against the same text. ToRadix goes the other
 * way, from integer to digits, and int values widen to long on the way in.
 */
using System;
using System.Globalization;

namespace venmar.util
{
    /// <summary>The text-to-number rules shared by the boxed numbers.</summary>
    internal static class JNumberParse
    {
        internal const NumberStyles Decimal = NumberStyles.Integer;
        internal const NumberStyles Hex = NumberStyles.AllowHexSpecifier;
        internal const NumberStyles Floating = NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite
            | NumberStyles.AllowLeadingSign | NumberStyles.AllowTrailingSign | NumberStyles.AllowDecimalPoint
            | NumberStyles.AllowThousands;

        internal static NumberStyles IntegerStyle(int radix) => radix == 16 ? Hex : Decimal;

        internal static string Check(string? s) => s ?? throw new ArgumentNullException(nameof(s));

        /// <summary>A finite text that does not fit the floating type is an overflow, not an infinity.</summary>
        internal static double CheckFinite(double value, string s)
        {
            if (double.IsInfinity(value) && !NamesInfinity(s)) throw new OverflowException("Value was either too large or too small: " + s);
            return value;
        }

        internal static float CheckFinite(float value, string s)
        {
            if (float.IsInfinity(value) && !NamesInfinity(s)) throw new OverflowException("Value was either too large or too small: " + s);
            return value;
        }

        /// <summary>
        /// Looks for the word or sign anywhere in the text, so a leading minus or white space does
        /// not matter.
        /// </summary>
        private static bool NamesInfinity(string s) =>
            s.Contains("Infinity", StringComparison.OrdinalIgnoreCase) || s.Contains('\u221E');

        /// <summary>Digits of the magnitude in a radix of 2 to 36 (other radixes: decimal), minus sign first.</summary>
        internal static string ToRadix(long value, int radix)
        {
            if (radix < 2 || radix > 36) radix = 10;
            // Zero would skip the digit loop and give an empty string.
            if (value == 0) return "0";
            bool negative = value < 0;
            // Negating long.MinValue directly would overflow, so 1 is added before and restored
            // after the cast: -5 becomes -4, 4, then 5.
            ulong m = negative ? (ulong)(-(value + 1)) + 1 : (ulong)value;
            // The longest result is long.MinValue in radix 2: 64 digits and a minus sign.
            Span<char> buf = stackalloc char[65];
            int pos = buf.Length;
            // Digits come out lowest first, so the buffer fills from its end: 26 in radix 16
            // writes 'a', then '1' before it, giving "1a".
            while (m != 0)
            {
                int d = (int)(m % (ulong)radix);
                buf[--pos] = (char)(d < 10 ? '0' + d : 'a' + d - 10);
                m /= (ulong)radix;
            }
            if (negative) buf[--pos] = '-';
            return new string(buf.Slice(pos));
        }
    }
}
