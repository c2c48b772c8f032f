using System;
using System.Globalization;
using venmar.util;

namespace venmar.type
{
    /// <summary>
    /// A signed decimal with exactly two digits after the point, kept as a count of
    /// hundredths (1.05 is 105). Integer arithmetic wraps silently; division by a zero
    /// integer or a zero FixedFloat gives 0.
    /// </summary>
    public struct FixedFloat : ISerializable, IComparable, IComparable<FixedFloat>
    {
        private long value_;

        /// <summary>value * 100, the product formed in int32.</summary>
        public FixedFloat(int value)
        {
            value_ = unchecked(value * 100);
        }

        /// <summary>value * 100 in float32, truncated toward zero.</summary>
        public FixedFloat(float value)
        {
            value_ = (long)(float)(value * 100f);
        }

        /// <summary>
        /// The whole part and the hundredths taken by size; the result is negative when
        /// either argument is.
        /// </summary>
        public FixedFloat(int intValue, int decimalValue)
        {
            int raw = unchecked(Abs(intValue) * 100 + Abs(decimalValue) % 100);
            value_ = intValue < 0 || decimalValue < 0 ? -(long)raw : raw;
        }

        private FixedFloat(long raw, bool _)
        {
            value_ = raw;
        }

        private static FixedFloat Raw(long raw) => new FixedFloat(raw, true);

        private static int Abs(int v) => unchecked(v < 0 ? -v : v);

        private static long Abs(long v) => unchecked(v < 0 ? -v : v);

        // long.MinValue / -1 would trap; the arithmetic here wraps instead
        private static long Div(long a, long b)
        {
            if (b == 0)
            {
                return 0;
            }
            return b == -1 ? unchecked(-a) : a / b;
        }

        private static int Whole(long r) => unchecked((int)(r / 100));

        private static long Hundredths(float f) => (long)(float)((float)(f * 100f) + 0.1f);

        /// <summary>The raw value: the number times 100.</summary>
        public long Value
        {
            get => value_;
            set => value_ = value;
        }

        /// <summary>
        /// The whole part, truncated toward zero. Writing keeps the size of the hundredths and
        /// takes the sign of the new whole part.
        /// </summary>
        public int Integer
        {
            get => Whole(value_);
            set
            {
                long raw = unchecked((long)(Abs(value) * 100) + Abs(value_) % 100);
                value_ = value < 0 ? -raw : raw;
            }
        }

        /// <summary>
        /// The hundredths with the sign of the number (-99 to 99). Writing keeps the size of the
        /// whole part, takes the sign of d and adds abs(d) unreduced, so 150 carries into the whole part.
        /// </summary>
        public int Decimal
        {
            get => unchecked((int)(value_ % 100));
            set
            {
                long raw = unchecked(Abs(value_) / 100 * 100 + Abs(value));
                value_ = value < 0 ? -raw : raw;
            }
        }

        // ---- conversions ----

        public static implicit operator FixedFloat(int n) => new FixedFloat(n, 0);

        /// <summary>
        /// Whole part and hundredths are taken separately (the hundredths with 0.1 added to
        /// absorb float error); when the hundredths round up across a whole, it carries.
        /// </summary>
        public static implicit operator FixedFloat(float f)
        {
            int sign = f < 0 ? -1 : 1;
            float af = Math.Abs(f);
            long whole = (long)af;
            long hundredths = Hundredths(af);
            if (hundredths / 100 > whole)
            {
                whole = hundredths / 100;
            }
            return new FixedFloat(unchecked(sign * (int)whole), unchecked(sign * (int)(hundredths % 100)));
        }

        public static explicit operator int(FixedFloat v) => Whole(v.value_);

        public static implicit operator float(FixedFloat v) => (float)v.value_ / 100f;

        // ---- addition ----

        public static int operator +(int n, FixedFloat v) => unchecked(n + Whole(v.value_));

        public static long operator +(long l, FixedFloat v) => unchecked(l + Whole(v.value_));

        public static float operator +(float f, FixedFloat v) => f + (float)v.value_ / 100f;

        public static FixedFloat operator +(FixedFloat v, int n) => Raw(unchecked(v.value_ + n * 100));

        public static FixedFloat operator +(FixedFloat v, long l) => Raw(unchecked(v.value_ + l * 100));

        public static FixedFloat operator +(FixedFloat v, float f) => Raw(unchecked(v.value_ + Hundredths(f)));

        public static FixedFloat operator +(FixedFloat v, FixedFloat w) => Raw(unchecked(v.value_ + w.value_));

        // ---- subtraction ----

        public static int operator -(int n, FixedFloat v) => unchecked(n - Whole(v.value_));

        public static long operator -(long l, FixedFloat v) => unchecked(l - Whole(v.value_));

        public static float operator -(float f, FixedFloat v) => f - (float)v.value_ / 100f;

        public static FixedFloat operator -(FixedFloat v, int n) => Raw(unchecked(v.value_ - n * 100));

        public static FixedFloat operator -(FixedFloat v, long l) => Raw(unchecked(v.value_ - l * 100));

        public static FixedFloat operator -(FixedFloat v, float f) => Raw(unchecked(v.value_ - Hundredths(f)));

        public static FixedFloat operator -(FixedFloat v, FixedFloat w) => Raw(unchecked(v.value_ - w.value_));

        // ---- multiplication ----

        public static int operator *(int n, FixedFloat v) => unchecked((int)(n * v.value_ / 100));

        public static long operator *(long l, FixedFloat v) => unchecked(l * v.value_ / 100);

        public static float operator *(float f, FixedFloat v) => (float)v.value_ * f / 100f;

        /// <summary>Scales the raw value: 1.50 * 2 is 3.00.</summary>
        public static FixedFloat operator *(FixedFloat v, int n) => Raw(unchecked(v.value_ * n));

        public static FixedFloat operator *(FixedFloat v, long l) => Raw(unchecked(v.value_ * l));

        public static FixedFloat operator *(FixedFloat v, float f) => Raw((long)(float)((float)v.value_ * f));

        public static FixedFloat operator *(FixedFloat v, FixedFloat w) => Raw(unchecked(v.value_ * w.value_ / 100));

        // ---- division ----

        public static int operator /(int n, FixedFloat v) => unchecked((int)Div(unchecked(n * 100), v.value_));

        public static long operator /(long l, FixedFloat v) => Div(unchecked(l * 100), v.value_);

        public static float operator /(float f, FixedFloat v) => f * 100f / (float)v.value_;

        public static FixedFloat operator /(FixedFloat v, int n) => Raw(Div(v.value_, n));

        public static FixedFloat operator /(FixedFloat v, long l) => Raw(Div(v.value_, l));

        public static FixedFloat operator /(FixedFloat v, float f) => Raw((long)(float)((float)v.value_ / f));

        public static FixedFloat operator /(FixedFloat v, FixedFloat w) => Raw(Div(unchecked(v.value_ * 100), w.value_));

        public static FixedFloat operator ++(FixedFloat v) => Raw(unchecked(v.value_ + 100));

        public static FixedFloat operator --(FixedFloat v) => Raw(unchecked(v.value_ - 100));

        // ---- comparison (FixedFloat on the left) ----

        private static bool EqualsFloat(long r, float f)
        {
            float scaled = f * 100f;
            // NaN and infinities have no truncated value to match
            return float.IsFinite(scaled) && r == (long)scaled;
        }

        public static bool operator ==(FixedFloat v, int n) => v.value_ == unchecked(n * 100);

        public static bool operator !=(FixedFloat v, int n) => !(v == n);

        public static bool operator ==(FixedFloat v, long l) => v.value_ == unchecked(l * 100);

        public static bool operator !=(FixedFloat v, long l) => !(v == l);

        public static bool operator ==(FixedFloat v, float f) => EqualsFloat(v.value_, f);

        public static bool operator !=(FixedFloat v, float f) => !(v == f);

        public static bool operator ==(FixedFloat v, FixedFloat w) => v.value_ == w.value_;

        public static bool operator !=(FixedFloat v, FixedFloat w) => v.value_ != w.value_;

        public static bool operator <(FixedFloat v, int n) => v.value_ < unchecked(n * 100);

        public static bool operator >(FixedFloat v, int n) => v.value_ > unchecked(n * 100);

        public static bool operator <=(FixedFloat v, int n) => v.value_ <= unchecked(n * 100);

        public static bool operator >=(FixedFloat v, int n) => v.value_ >= unchecked(n * 100);

        public static bool operator <(FixedFloat v, long l) => v.value_ < unchecked(l * 100);

        public static bool operator >(FixedFloat v, long l) => v.value_ > unchecked(l * 100);

        public static bool operator <=(FixedFloat v, long l) => v.value_ <= unchecked(l * 100);

        public static bool operator >=(FixedFloat v, long l) => v.value_ >= unchecked(l * 100);

        public static bool operator <(FixedFloat v, float f) => (float)v.value_ < f * 100f;

        public static bool operator >(FixedFloat v, float f) => (float)v.value_ > f * 100f;

        public static bool operator <=(FixedFloat v, float f) => (float)v.value_ <= f * 100f;

        public static bool operator >=(FixedFloat v, float f) => (float)v.value_ >= f * 100f;

        public static bool operator <(FixedFloat v, FixedFloat w) => v.value_ < w.value_;

        public static bool operator >(FixedFloat v, FixedFloat w) => v.value_ > w.value_;

        public static bool operator <=(FixedFloat v, FixedFloat w) => v.value_ <= w.value_;

        public static bool operator >=(FixedFloat v, FixedFloat w) => v.value_ >= w.value_;

        // ---- object members ----

        public override bool Equals(object? obj)
        {
            switch (obj)
            {
                case int n:
                    return this == n;
                case long l:
                    return this == l;
                case float f:
                    return this == f;
                case FixedFloat w:
                    return value_ == w.value_;
                default:
                    return false;
            }
        }

        public override int GetHashCode() => value_.GetHashCode();

        private static int Sign(long a, long b) => a > b ? 1 : a < b ? -1 : 0;

        public int CompareTo(FixedFloat other) => Sign(value_, other.value_);

        /// <summary>Numbers compare by value; null, NaN and other objects compare as equal (0).</summary>
        public int CompareTo(object? obj)
        {
            switch (obj)
            {
                case int n:
                    return Sign(value_, unchecked(n * 100));
                case long l:
                    return Sign(value_, unchecked(l * 100));
                case float f:
                {
                    float a = value_;
                    float b = f * 100f;
                    return a > b ? 1 : a < b ? -1 : 0;
                }
                case FixedFloat w:
                    return Sign(value_, w.value_);
                default:
                    return 0;
            }
        }

        /// <summary>Always two digits after the point: 105 is 1.05, -5 is -0.05, 0 is 0.00.</summary>
        public override string ToString()
        {
            // the whole part keeps all 64 bits so that large values print their true digits
            long whole = Abs(value_ / 100);
            long frac = Abs(value_ % 100);
            string sign = value_ < 0 ? "-" : "";
            return sign + whole.ToString(CultureInfo.InvariantCulture)
                + (frac > 9 ? "." : ".0") + frac.ToString(CultureInfo.InvariantCulture);
        }

        /// <summary>Writes the raw value as 8 bytes, big-endian.</summary>
        public void Serialize(OutputStream stream) => StreamUtil.WriteLong(stream, value_);

        public void Deserialize(InputStream stream) => value_ = StreamUtil.ReadLong(stream);

        /// <summary>
        /// Reads the text form: whole part, then optionally "." and a count of hundredths
        /// (1.5 reads as 1.05, the way ToString writes 1.05). A leading minus on the whole part
        /// makes the number negative even when that part is 0, so -0.50 reads back as written.
        /// </summary>
        public static FixedFloat Parse(string s)
        {
            if (s == null)
            {
                throw new ArgumentNullException(nameof(s));
            }
            string[] pieces = s.Split('.');
            int intValue = int.Parse(pieces[0], NumberStyles.Integer, CultureInfo.InvariantCulture);
            int decimalValue = pieces.Length > 1
                ? int.Parse(pieces[1], NumberStyles.Integer, CultureInfo.InvariantCulture)
                : 0;
            FixedFloat result = new FixedFloat(intValue, decimalValue);
            if (intValue == 0 && result.value_ > 0 && pieces[0].TrimStart().StartsWith('-'))
            {
                result.value_ = -result.value_;
            }
            return result;
        }

        /// <summary>Parse without an error: false (and 0.00) when the text does not read.</summary>
        public static bool TryParse(string? s, out FixedFloat result)
        {
            result = new FixedFloat(0);
            try
            {
                result = Parse(s!);
                return true;
            }
            catch (Exception)
            {
                return false;
            }
        }
    }
}
