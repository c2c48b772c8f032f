using System;

namespace venmar.util
{
    /// <summary>
    /// Plane geometry, hit tests and small numeric helpers. Angles are in degrees.
    /// The hit tests and crossing points live in VenmarMath.Hit.cs, the direction angles,
    /// projection, projectiles and raster line in VenmarMath.Vectors.cs; this file holds the
    /// plain angle and vector arithmetic, triangles, roots and sorts.
    /// </summary>
    public static partial class VenmarMath
    {
        public const float PI = 3.1415927f;

        // Shared result of the float form of GetNormalVector2D: valid until the next call.
        internal static readonly float[] getNormalVector2D_tmp = new float[2];

        // ---- angles, sides and vectors ----

        /// <summary>The smaller angle between two directions, in degrees.</summary>
        public static float GetDifferenceAngle(float angle1, float angle2)
        {
            float d = Math.Abs(angle2 - angle1);
            if (d > 180f)
            {
                if (angle2 < angle1)
                {
                    return Math.Abs(angle2 - (angle1 - 360f));
                }
                return Math.Abs(angle2 - (angle1 + 360f));
            }
            return d;
        }

        /// <summary>1 when (px, py) lies left of the directed line (x1, y1)-(x2, y2), -1 when right, 0 on it.</summary>
        public static int GetLineSide(float px, float py, float x1, float y1, float x2, float y2)
        {
            float s = (x2 - x1) * (py - y1) - (y2 - y1) * (px - x1);
            if (s > 0f)
            {
                return 1;
            }
            if (s < 0f)
            {
                return -1;
            }
            return 0;
        }

        /// <summary>
        /// The unit normal (dy, -dx) of the direction from (x1, y1) to (x2, y2), in a shared
        /// array that the next call overwrites. A zero direction is returned undivided.
        /// </summary>
        public static float[] GetNormalVector2D(float x1, float y1, float x2, float y2)
        {
            float dx = x2 - x1;
            float dy = y2 - y1;
            float len = MathF.Sqrt(dx * dx + dy * dy);
            float[] r = getNormalVector2D_tmp;
            if (len != 0f)
            {
                r[0] = dy / len;
                r[1] = -dx / len;
            }
            else
            {
                r[0] = dy;
                r[1] = -dx;
            }
            return r;
        }

        /// <summary>(B - A) · (D - C).</summary>
        public static int DotProduct(int ax, int ay, int bx, int by, int cx, int cy, int dx, int dy)
        {
            return unchecked((bx - ax) * (dx - cx) + (by - ay) * (dy - cy));
        }

        /// <summary>(B - A) · (D - C).</summary>
        public static float DotProduct(float ax, float ay, float bx, float by, float cx, float cy, float dx, float dy)
        {
            return (bx - ax) * (dx - cx) + (by - ay) * (dy - cy);
        }

        /// <summary>(B - A) · (C - A).</summary>
        public static int DotProduct(int ax, int ay, int bx, int by, int cx, int cy)
        {
            return unchecked((bx - ax) * (cx - ax) + (by - ay) * (cy - ay));
        }

        /// <summary>(B - A) · (C - A).</summary>
        public static float DotProduct(float ax, float ay, float bx, float by, float cx, float cy)
        {
            return (bx - ax) * (cx - ax) + (by - ay) * (cy - ay);
        }

        /// <summary>v1 · v2.</summary>
        public static float DotProduct(float v1x, float v1y, float v2x, float v2y)
        {
            return v1x * v2x + v1y * v2y;
        }

        public static float GetDistance(float x1, float y1, float x2, float y2)
        {
            return MathF.Sqrt(GetDistanceSq(x1, y1, x2, y2));
        }

        public static float GetDistanceSq(float x1, float y1, float x2, float y2)
        {
            float dx = x2 - x1;
            float dy = y2 - y1;
            return dx * dx + dy * dy;
        }

        // ---- triangles and their circles ----

        public static float GetTriangleArea(float ax, float ay, float bx, float by, float cx, float cy)
        {
            return Math.Abs((bx - ax) * (cy - ay) - (by - ay) * (cx - ax)) * 0.5f;
        }

        /// <summary>[centre x, centre y, radius] of the incircle.</summary>
        public static float[] GetInscribedCircle(float ax, float ay, float bx, float by, float cx, float cy)
        {
            return GetInscribedCircle(ax, ay, bx, by, cx, cy, null);
        }

        /// <summary>[centre x, centre y, radius] of the incircle, written into vout (a new array when null).</summary>
        public static float[] GetInscribedCircle(float ax, float ay, float bx, float by, float cx, float cy, float[]? vout)
        {
            SideLengths(ax, ay, bx, by, cx, cy, out float a, out float b, out float c, out float s);
            float sum = a + b + c;
            float[] r = vout ?? new float[3];
            r[0] = (a * ax + b * bx + c * cx) / sum;
            r[1] = (a * ay + b * by + c * cy) / sum;
            r[2] = (s * 0.5f) / (sum * 0.5f);
            return r;
        }

        /// <summary>[centre x, centre y, radius] of the circumcircle.</summary>
        public static float[] GetCircumscribedCircle(float ax, float ay, float bx, float by, float cx, float cy)
        {
            return GetCircumscribedCircle(ax, ay, bx, by, cx, cy, null);
        }

        /// <summary>[centre x, centre y, radius] of the circumcircle, written into vout (a new array when null).</summary>
        public static float[] GetCircumscribedCircle(float ax, float ay, float bx, float by, float cx, float cy, float[]? vout)
        {
            SideLengths(ax, ay, bx, by, cx, cy, out float a, out float b, out float c, out float s);
            float a2 = a * a;
            float b2 = b * b;
            float c2 = c * c;
            float wa = a2 * (b2 + c2 - a2);
            float wb = b2 * (a2 + c2 - b2);
            float wc = c2 * (a2 + b2 - c2);
            float area = s * 0.5f;
            float k = 16f * (area * area);
            float[] r = vout ?? new float[3];
            r[0] = (wa * ax + wb * bx + wc * cx) / k;
            r[1] = (wa * ay + wb * by + wc * cy) / k;
            r[2] = a * b * c / (area * 4f);
            return r;
        }

        /// <summary>The excircle beyond side AB (opposite C).</summary>
        public static float[] GetEscribedCircle(float ax, float ay, float bx, float by, float cx, float cy)
        {
            return GetEscribedCircle(ax, ay, bx, by, cx, cy, 0, null);
        }

        /// <summary>The excircle beyond side AB (opposite C), written into vout.</summary>
        public static float[] GetEscribedCircle(float ax, float ay, float bx, float by, float cx, float cy, float[]? vout)
        {
            return GetEscribedCircle(ax, ay, bx, by, cx, cy, 0, vout);
        }

        /// <summary>The excircle chosen by side: 0 beyond AB, 1 beyond BC, 2 beyond CA; any other value gives the incircle.</summary>
        public static float[] GetEscribedCircle(float ax, float ay, float bx, float by, float cx, float cy, int side)
        {
            return GetEscribedCircle(ax, ay, bx, by, cx, cy, side, null);
        }

        /// <summary>The excircle chosen by side, written into vout (a new array when null).</summary>
        public static float[] GetEscribedCircle(float ax, float ay, float bx, float by, float cx, float cy, int side, float[]? vout)
        {
            SideLengths(ax, ay, bx, by, cx, cy, out float a, out float b, out float c, out float s);
            switch (side)
            {
                case 0: c = -c; break;
                case 1: a = -a; break;
                case 2: b = -b; break;
            }
            float sum = a + b + c;
            float[] r = vout ?? new float[3];
            r[0] = (a * ax + b * bx + c * cx) / sum;
            r[1] = (a * ay + b * by + c * cy) / sum;
            r[2] = s / sum;
            return r;
        }

        // a = |BC|, b = |CA|, c = |AB|, s = twice the area.
        private static void SideLengths(float ax, float ay, float bx, float by, float cx, float cy,
            out float a, out float b, out float c, out float s)
        {
            a = MathF.Sqrt(GetDistanceSq(bx, by, cx, cy));
            b = MathF.Sqrt(GetDistanceSq(cx, cy, ax, ay));
            c = MathF.Sqrt(GetDistanceSq(ax, ay, bx, by));
            s = Math.Abs((bx - ax) * (cy - ay) - (by - ay) * (cx - ax));
        }

        // ---- numbers ----

        /// <summary>x to the power y in wrapping int32 arithmetic; 1 when y &lt; 1.</summary>
        public static int Pow(int x, int y)
        {
            if (y < 1)
            {
                return 1;
            }
            int r = x;
            for (int i = 1; i < y; i++)
            {
                r = unchecked(r * x);
            }
            return r;
        }

        // The first a whose square no longer fits in an int64.
        private const long SqrtStartLimit = 3037000500L;

        /// <summary>
        /// Integer square root by ten Newton steps from the smallest a with a * a &gt;= c.
        /// For c = k * k - 1 (k &gt;= 2) the steps end on k rather than k - 1.
        /// </summary>
        public static long Sqrt(long c)
        {
            if (c < 0)
            {
                throw new ArgumentOutOfRangeException(nameof(c), c, "Square root of a negative number");
            }
            if (c == 0)
            {
                return 0;
            }
            // Smallest a >= 1 with a * a >= c: the floating root gives a guess, then correct it exactly.
            long a = (long)Math.Sqrt(c);
            if (a < 1)
            {
                a = 1;
            }
            if (a > SqrtStartLimit)
            {
                a = SqrtStartLimit;
            }
            while (a > 1 && (a - 1) * (a - 1) >= c)
            {
                a--;
            }
            while (a < SqrtStartLimit && a * a < c)
            {
                a++;
            }
            for (int i = 0; i < 10; i++)
            {
                a = (a + c / a) / 2;
            }
            return a;
        }

        /// <summary>Cube root by Newton iteration in double precision (Cbrt(0) is a tiny positive number).</summary>
        public static float Cbrt(float c)
        {
            double a = 1.0;
            double r;
            while (true)
            {
                r = (2.0 * a + c / (a * a)) / 3.0;
                if (!(Math.Abs(r - a) > 1e-11))
                {
                    break;
                }
                a = r;
            }
            return (float)r;
        }

        // ---- sorting ----

        /// <summary>Sorts ascending in place (a stable exchange sort).</summary>
        public static void Sort(int[] list)
        {
            int n = list.Length;
            for (int i = 0; i < n - 1; i++)
            {
                for (int j = n - 1; j > i; j--)
                {
                    if (list[j - 1] > list[j])
                    {
                        int t = list[j - 1];
                        list[j - 1] = list[j];
                        list[j] = t;
                    }
                }
            }
        }

        /// <summary>
        /// Sorts the rows of data in place by row[target], ascending (not stable). Returns data itself
        /// when upOrDown is true, else a new array holding the rows last to first.
        /// </summary>
        public static int[][] QSort(int[][] data, int target, bool upOrDown)
        {
            QuickSort(data, 0, data.Length - 1, target);
            if (upOrDown)
            {
                return data;
            }
            int[][] r = new int[data.Length][];
            for (int i = 0; i < data.Length; i++)
            {
                r[i] = data[data.Length - 1 - i];
            }
            return r;
        }

        private static void QuickSort(int[][] a, int i, int j, int target)
        {
            while (j != i)
            {
                int p = Pivot(a, i, j, target);
                if (p == -1)
                {
                    return;
                }
                int k = Partition(a, i, j, a[p][target], target);
                QuickSort(a, i, k - 1, target);
                i = k;
            }
        }

        // The larger of the first two different keys in i..j, or -1 when all keys are equal.
        private static int Pivot(int[][] a, int i, int j, int target)
        {
            for (int k = i + 1; k <= j; k++)
            {
                int first = a[i][target];
                int key = a[k][target];
                if (key != first)
                {
                    return first < key ? k : i;
                }
            }
            return -1;
        }

        // Rows with keys below x go first; returns the first row of the part with keys >= x.
        private static int Partition(int[][] a, int i, int j, int x, int target)
        {
            int l = i;
            int r = j;
            while (l <= r)
            {
                while (l <= j && a[l][target] < x)
                {
                    l++;
                }
                while (r >= i && a[r][target] >= x)
                {
                    r--;
                }
                if (r < l)
                {
                    break;
                }
                int[] t = a[l];
                a[l] = a[r];
                a[r] = t;
                l++;
                r--;
            }
            return l;
        }
    }
}
