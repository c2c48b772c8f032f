/*
 * Boxes a double as an immutable object and converts between text and number under the invariant
 * culture, so the decimal point is "." whatever the machine's settings. Parsing leans on
 * JNumberParse: Check rejects null, Floating limits the accepted forms, and CheckFinite turns an
 * overflow into an exception. ValueOf boxes what ParseDouble returns.
 */
using System.Globalization;

namespace venmar.util
{
    public class JDouble
    {
        public const double MAX_VALUE = double.MaxValue;
        /// <summary>The most negative finite value (not the smallest positive one).</summary>
        public const double MIN_VALUE = double.MinValue;
        /// <summary>
        /// Test for it with IsNaN, because == against this constant is false even for a NaN.
        /// </summary>
        public const double NaN = double.NaN;
        public const double POSITIVE_INFINITY = double.PositiveInfinity;
        public const double NEGATIVE_INFINITY = double.NegativeInfinity;

        private readonly double value_;

        public JDouble(double value) => value_ = value;

        public double DoubleValue() => value_;

        public static implicit operator JDouble(double value) => new JDouble(value);

        public static implicit operator double(JDouble obj) => obj.value_;

        /// <summary>
        /// White space around, a leading or trailing sign, digits with "." and "," group separators; no exponent.
        /// </summary>
        public static double ParseDouble(string s)
        {
            JNumberParse.Check(s);
            // The text goes along with the parsed value because CheckFinite needs it to tell a
            // written "Infinity", which is returned, from digits too large for a double, which
            // throw OverflowException.
            return JNumberParse.CheckFinite(double.Parse(s, JNumberParse.Floating, CultureInfo.InvariantCulture), s);
        }

        public static JDouble ValueOf(string s) => new JDouble(ParseDouble(s));

        public static string ToString(double v) => v.ToString(CultureInfo.InvariantCulture);

        public bool IsNaN() => double.IsNaN(value_);

        public bool IsInfinite() => double.IsInfinity(value_);

        public static bool IsNaN(double v) => double.IsNaN(v);

        public static bool IsInfinite(double v) => double.IsInfinity(v);

        /// <summary>Compared with ==: NaN equals nothing, 0.0 equals -0.0.</summary>
        public override bool Equals(object? obj) => obj is JDouble o ? value_ == o.value_ : ReferenceEquals(this, obj);

        public override int GetHashCode() => value_.GetHashCode();

        public override string ToString() => value_.ToString(CultureInfo.InvariantCulture);
    }
}
