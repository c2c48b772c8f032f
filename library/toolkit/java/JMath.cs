/*
 * Supplies elementary maths as static functions without state: comparisons written out by hand,
 * rounding, roots and trigonometry passed on to System.Math, and clamps. The integer clamps are
 * built from Min and Max, while the floating ones compare directly so that a NaN value survives.
 */
using System;

namespace venmar.util
{
    /// <summary>Math in radians.</summary>
    public static class JMath
    {
        public const double E = 2.718281828459045;
        public const double PI = 3.141592653589793;

        /// <summary>
        /// A NaN fails the comparison and stays NaN when negated; -0.0 passes it and is returned
        /// with its sign.
        /// </summary>
        public static double Abs(double a) => a >= 0 ? a : -a;
        public static float Abs(float a) => a >= 0 ? a : -a;
        /// <summary>The most negative value stays itself.</summary>
        public static int Abs(int a) => a < 0 ? unchecked(-a) : a;
        /// <summary>
        /// The unchecked negation lets long.MinValue wrap to itself even where the build checks
        /// arithmetic.
        /// </summary>
        public static long Abs(long a) => a < 0 ? unchecked(-a) : a;

        /// <summary>
        /// Comparisons with NaN are false, so b is returned: Max(NaN, 1) is 1, but Max(1, NaN) is
        /// NaN.
        /// </summary>
        public static double Max(double a, double b) => a >= b ? a : b;
        public static float Max(float a, float b) => a >= b ? a : b;
        public static int Max(int a, int b) => a < b ? b : a;
        public static long Max(long a, long b) => a < b ? b : a;

        public static double Min(double a, double b) => a <= b ? a : b;
        public static float Min(float a, float b) => a <= b ? a : b;
        public static int Min(int a, int b) => b < a ? b : a;
        public static long Min(long a, long b) => b < a ? b : a;

        public static double Ceil(double a) => Math.Ceiling(a);
        public static double Floor(double a) => Math.Floor(a);
        public static double Sqrt(double a) => Math.Sqrt(a);
        public static double Cos(double a) => Math.Cos(a);
        public static double Sin(double a) => Math.Sin(a);
        public static double Tan(double a) => Math.Tan(a);

        public static double ToDegrees(double angrad) => angrad * 180 / PI;
        public static double ToRadians(double angdeg) => angdeg * PI / 180;

        /// <summary>At most <paramref name="max"/>, then at least <paramref name="min"/>: min wins when max &lt; min.</summary>
        public static int Clamp(int val, int min, int max) => Max(Min(val, max), min);
        public static long Clamp(long val, long min, long max) => Max(Min(val, max), min);

        /// <summary>As the integer forms; a NaN value passes through.</summary>
        public static float Clamp(float val, float min, float max)
        {
            // The upper bound goes first, so Clamp(5, 10, 3) drops to 3 and then rises to 10. Both
            // comparisons are false for NaN.
            float v = val > max ? max : val;
            return v < min ? min : v;
        }

        public static double Clamp(double val, double min, double max)
        {
            double v = val > max ? max : val;
            return v < min ? min : v;
        }
    }
}
