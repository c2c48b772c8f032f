using System;
using System.Globalization;

namespace venmar.util
{
    public class JShort
    {
        public const short MAX_VALUE = 32767;
        public const short MIN_VALUE = -32768;

        private readonly short value_;

        public JShort(short value) => value_ = value;

        public short ShortValue() => value_;

        public static implicit operator JShort(short value) => new JShort(value);

        public static implicit operator short(JShort obj) => obj.value_;

        /// <summary>Decimal: white space around, an optional leading sign, digits.</summary>
        public static short ParseShort(string s) => short.Parse(JNumberParse.Check(s), JNumberParse.Decimal, CultureInfo.InvariantCulture);

        /// <summary>Radix 16: hex digits only, read as the bit pattern of the type; any other radix reads decimal.</summary>
        public static short ParseShort(string s, int radix) => short.Parse(JNumberParse.Check(s), JNumberParse.IntegerStyle(radix), CultureInfo.InvariantCulture);

        public override bool Equals(object? obj) => obj is JShort o ? value_ == o.value_ : ReferenceEquals(this, obj);

        public override int GetHashCode() => value_.GetHashCode();

        public override string ToString() => value_.ToString(CultureInfo.InvariantCulture);
    }
}
