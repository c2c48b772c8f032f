/*
 * Boxes a float as an immutable object, with text conversion under the invariant culture and the
 * same parsing steps through JNumberParse as the other boxed numbers. It can be built from a float
 * or from a double; the two routes treat values beyond the float range differently, since text
 * overflow throws and a narrowed double does not.
 */
using System.Globalization;

namespace venmar.util
{
    public class JFloat
    {
        public const float MAX_VALUE = float.MaxValue;
        /// <summary>The most negative finite value (not the smallest positive one).</summary>
        public const float MIN_VALUE = float.MinValue;
        public const float NaN = float.NaN;
        public const float POSITIVE_INFINITY = float.PositiveInfinity;
        public const float NEGATIVE_INFINITY = float.NegativeInfinity;

        private readonly float value_;

        public JFloat(float value) => value_ = value;

        public float FloatValue() => value_;

        public static implicit operator JFloat(float value) => new JFloat(value);

        public static implicit operator float(JFloat obj) => obj.value_;

        /// <summary>
        /// White space around, a leading or trailing sign, digits with "." and "," group separators; no exponent.
        /// </summary>
        public static float ParseFloat(string s)
        {
            JNumberParse.Check(s);
            // Parsing straight to float makes the float range the limit: a 1 followed by 39 zeros
            // throws OverflowException here, though it would fit a double.
            return JNumberParse.CheckFinite(float.Parse(s, JNumberParse.Floating, CultureInfo.InvariantCulture), s);
        }

        public static JFloat ValueOf(string s) => new JFloat(ParseFloat(s));

        public static string ToString(float v) => v.ToString(CultureInfo.InvariantCulture);

        public bool IsNaN() => float.IsNaN(value_);

        public bool IsInfinite() => float.IsInfinity(value_);

        public static bool IsNaN(float v) => float.IsNaN(v);

        public static bool IsInfinite(float v) => float.IsInfinity(v);

        /// <summary>Compared with ==: NaN equals nothing, 0.0 equals -0.0.</summary>
        public override bool Equals(object? obj) => obj is JFloat o ? value_ == o.value_ : ReferenceEquals(this, obj);

        public override int GetHashCode() => value_.GetHashCode();

        public override string ToString() => value_.ToString(CultureInfo.InvariantCulture);

        /// <summary>
        /// The cast rounds to the nearest float, and a finite double beyond the float range becomes
        /// an infinity without an exception.
        /// </summary>
        public JFloat(double value) => value_ = (float)value;
    }
}
