using System;
using System.Globalization;

namespace venmar.util
{
    public class JInteger
    {
        public const int MAX_VALUE = 2147483647;
        public const int MIN_VALUE = -2147483648;

        private readonly int value_;

        public JInteger(int value) => value_ = value;

        public int IntValue() => value_;

        public static implicit operator JInteger(int value) => new JInteger(value);

        public static implicit operator int(JInteger obj) => obj.value_;

        /// <summary>Decimal: white space around, an optional leading sign, digits.</summary>
        public static int ParseInt(string s) => int.Parse(JNumberParse.Check(s), JNumberParse.Decimal, CultureInfo.InvariantCulture);

        /// <summary>Radix 16: hex digits only, read as the bit pattern of the type; any other radix reads decimal.</summary>
        public static int ParseInt(string s, int radix) => int.Parse(JNumberParse.Check(s), JNumberParse.IntegerStyle(radix), CultureInfo.InvariantCulture);

        public override bool Equals(object? obj) => obj is JInteger o ? value_ == o.value_ : ReferenceEquals(this, obj);

        public override int GetHashCode() => value_.GetHashCode();

        public override string ToString() => value_.ToString(CultureInfo.InvariantCulture);

        public static JInteger ValueOf(string s) => new JInteger(ParseInt(s));

        public static JInteger ValueOf(string s, int radix) => new JInteger(ParseInt(s, radix));

        public static string ToString(int i) => i.ToString(CultureInfo.InvariantCulture);

        /// <summary>Digits of the magnitude in the radix (lower-case), a minus sign first when negative.</summary>
        public static string ToString(int i, int radix) => JNumberParse.ToRadix(i, radix);

        /// <summary>Base-2 digits of the two's complement pattern, no leading zeros.</summary>
        public static string ToBinaryString(int i) => Convert.ToString(i, 2);

        public static string ToOctalString(int i) => Convert.ToString(i, 8);

        public static string ToHexString(int i) => Convert.ToString(i, 16);
    }
}
