using System;
using System.Globalization;

namespace venmar.util
{
    public class JLong
    {
        public const long MAX_VALUE = 9223372036854775807;
        public const long MIN_VALUE = long.MinValue;

        private readonly long value_;

        public JLong(long value) => value_ = value;

        public long LongValue() => value_;

        public static implicit operator JLong(long value) => new JLong(value);

        public static implicit operator long(JLong obj) => obj.value_;

        /// <summary>Decimal: white space around, an optional leading sign, digits.</summary>
        public static long ParseLong(string s) => long.Parse(JNumberParse.Check(s), JNumberParse.Decimal, CultureInfo.InvariantCulture);

        /// <summary>Radix 16: hex digits only, read as the bit pattern of the type; any other radix reads decimal.</summary>
        public static long ParseLong(string s, int radix) => long.Parse(JNumberParse.Check(s), JNumberParse.IntegerStyle(radix), CultureInfo.InvariantCulture);

        public override bool Equals(object? obj) => obj is JLong o ? value_ == o.value_ : ReferenceEquals(this, obj);

        public override int GetHashCode() => value_.GetHashCode();

        public override string ToString() => value_.ToString(CultureInfo.InvariantCulture);

        public static string ToString(long i) => i.ToString(CultureInfo.InvariantCulture);

        /// <summary>Digits of the magnitude in the radix (lower-case), a minus sign first when negative.</summary>
        public static string ToString(long i, int radix) => JNumberParse.ToRadix(i, radix);
    }
}
