/*
 * Wraps System.Math for the vector and matrix code: Transform takes its sines and cosines here,
 * Vector3 and Vector3D their square roots. The methods share no state, but they treat bad input
 * differently: Tan answers 0, Asin and FloatToInnerInt can throw, while Sin, Cos, Acos and Sqrt
 * let NaN through.
 */
using System;
using System.Globalization;

namespace venmar.m3d4.util3d
{
    // Float trigonometry in degrees (computed in double, rounded to float) and the 20.12 fixed-point conversions.
    public class FastMath
    {
        public FastMath()
        {
        }

        private static double ToRadians(double degrees) => degrees * 3.141592653589793 / 180.0;

        private static double ToDegrees(double radians) => radians * 180.0 / 3.141592653589793;

        public static float Sin(float a) => (float)Math.Sin(ToRadians(a));

        public static float Cos(float a) => (float)Math.Cos(ToRadians(a));

        public static float Tan(float a)
        {
            if (float.IsInfinity(a) || float.IsNaN(a)) return 0f;
            return (float)Math.Tan(ToRadians(a));
        }

        public static float Asin(float a)
        {
            // NaN needs its own test because it compares false with both bounds below.
            if (float.IsNaN(a)) throw new ArgumentException();
            if (a < -1f || a > 1f)
            {
                throw new ArithmeticException("asin OutOfRange:" + a.ToString(CultureInfo.InvariantCulture) + " / [-1, 1]");
            }
            return (float)ToDegrees(Math.Asin(a));
        }

        public static float Acos(float a) => (float)ToDegrees(Math.Acos(a));

        public static float Atan(float a) => (float)ToDegrees(Math.Atan(a));

        // The angle of the point (x = a, y = b), shifted by 180 below the x axis so that it lies in [0, 180].
        public static float Atan2(float a, float b)
        {
            // Math.Atan2 takes y first, hence the swapped arguments. The point (1, -1) gives -45
            // and becomes 135, the same angle as for the opposite point (-1, 1).
            float r = (float)ToDegrees(Math.Atan2(b, a));
            if (b < 0) r += 180f;
            return r;
        }

        public static float Sqrt(float x) => (float)Math.Sqrt(x);

        public static float Abs(float a) => a < 0 ? -a : a;

        public static float Add(float x, float y) => x + y;

        public static float Sub(float x, float y) => x - y;

        public static float Mul(float x, float y) => x * y;

        public static float Div(float x, float y) => x / y;

        public static int FloatToInnerInt(float v)
        {
            float scaled = v * 4096f;
            if (scaled > 2147483648.0 || scaled < -2147483648.0 || float.IsInfinity(v)) throw new ArgumentException();
            // The cast truncates toward zero: 1.5 gives 6144, and -0.0001 gives 0.
            return (int)scaled;
        }

        /// <summary>
        /// A float has 24 significant bits, so an int beyond 16777216 in magnitude can lose its low
        /// bits here.
        /// </summary>
        public static float InnerIntToFloat(int v) => (float)v / 4096f;
    }
}
