using System;
using System.Globalization;

namespace venmar.util
{
    public class JByte
    {
        public const sbyte MAX_VALUE = 127;
        public const sbyte MIN_VALUE = -128;

        private readonly sbyte value_;

        public JByte(sbyte value) => value_ = value;

        public sbyte ByteValue() => value_;

        public static implicit operator JByte(sbyte value) => new JByte(value);

        public static implicit operator sbyte(JByte obj) => obj.value_;

        /// <summary>Decimal: white space around, an optional leading sign, digits.</summary>
        public static sbyte ParseByte(string s) => sbyte.Parse(JNumberParse.Check(s), JNumberParse.Decimal, CultureInfo.InvariantCulture);

        /// <summary>Radix 16: hex digits only, read as the bit pattern of the type; any other radix reads decimal.</summary>
        public static sbyte ParseByte(string s, int radix) => sbyte.Parse(JNumberParse.Check(s), JNumberParse.IntegerStyle(radix), CultureInfo.InvariantCulture);

        public override bool Equals(object? obj) => obj is JByte o ? value_ == o.value_ : ReferenceEquals(this, obj);

        public override int GetHashCode() => value_.GetHashCode();

        public override string ToString() => value_.ToString(CultureInfo.InvariantCulture);
    }
}
