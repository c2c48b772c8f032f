using System;
using System.Collections.Generic;
using venmar.m3d4.util3d;
using venmar.util;

namespace game.rules.core
{
    /// <summary>
    /// Small numeric and geometric helpers of the game: the whole-degree sine table, range re-mapping,
    /// the game's one shared random generator, weighted picks, step kinematics, ground-plane geometry
    /// and the spread-out grid pick. Everything is static except Bezier and Pow.
    /// </summary>
    public partial class GameUtil
    {
        /// <summary>sin(i degrees) for i = 0 to 90.</summary>
        public static readonly float[] SIN = new float[91];

        /// <summary>The four grid directions: 0 (0, 1), 1 (1, 0), 2 (0, -1), 3 (-1, 0).</summary>
        public static readonly int[][] DIRECT = { new[] { 0, 1 }, new[] { 1, 0 }, new[] { 0, -1 }, new[] { -1, 0 } };

        public static readonly int[] DIRECT_3 = { -1, 0, 1 };

        public static readonly int[] DIRECT_5 = { -2, -1, 0, 1, 2 };

        public const int MAX_ANGLE = 23;
        public const int MAX_ANGLE2 = 48;
        public const int MAX_ANGLE3 = 70;

        public static float MAX_ANGLEDATA_SIN;
        public static float MAX_ANGLEDATA_COS;
        public static float MAX_ANGLEDATA_SIN2;
        public static float MAX_ANGLEDATA_COS2;
        public static float MAX_ANGLEDATA_SIN3;
        public static float MAX_ANGLEDATA_COS3;

        /// <summary>The game's shared generator; the same seed gives the same match and season.</summary>
        private static JRandom random_ = new JRandom();

        public static Vector3D temp1 = new Vector3D();
        public static Vector3D temp2 = new Vector3D();
        public static Vector3D temp3 = new Vector3D();
        public static Vector3D temp_vec1 = new Vector3D();
        public static Vector3D temp_vec2 = new Vector3D();
        public static Vector3D temp_vec3 = new Vector3D();
        public static Vector3D temp_pos1 = new Vector3D();
        public static Vector3D rotateVec = new Vector3D();
        public static Vector3D chPos = new Vector3D();

        public static int[] vec1 = new int[2];
        public static int[] vec2 = new int[2];

        static GameUtil()
        {
            // The club state builds one GameUtil at start-up; filling the table here as well means a
            // sine read before that (tests, headless tools) is never a table of zeros.
            FillTables();
        }

        public GameUtil()
        {
            FillTables();
        }

        private static void FillTables()
        {
            for (int i = 0; i <= 90; i++)
            {
                SIN[i] = (float)Math.Sin(i * 3.141592653589793 / 180.0);
            }
            MAX_ANGLEDATA_SIN = Sin(MAX_ANGLE);
            MAX_ANGLEDATA_COS = Cos(MAX_ANGLE);
            MAX_ANGLEDATA_SIN2 = Sin(MAX_ANGLE2);
            MAX_ANGLEDATA_COS2 = Cos(MAX_ANGLE2);
            MAX_ANGLEDATA_SIN3 = Sin(MAX_ANGLE3);
            MAX_ANGLEDATA_COS3 = Cos(MAX_ANGLE3);
        }

        // ---- trigonometry on whole degrees ----

        private static int ReduceAngle(int angle)
        {
            int a = angle % 360;
            return a < 0 ? a + 360 : a;
        }

        public static float Sin(int angle)
        {
            int a = ReduceAngle(angle);
            if (a <= 90)
            {
                return SIN[a];
            }
            if (a <= 180)
            {
                return SIN[180 - a];
            }
            if (a <= 270)
            {
                return -SIN[a - 180];
            }
            return -SIN[360 - a];
        }

        public static float Cos(int angle)
        {
            int a = ReduceAngle(angle);
            if (a <= 90)
            {
                return SIN[90 - a];
            }
            if (a <= 180)
            {
                return -SIN[a - 90];
            }
            if (a <= 270)
            {
                return -SIN[270 - a];
            }
            return SIN[a - 270];
        }

        // ---- random numbers ----

        /// <summary>Reseeds the shared generator (tests, replays, headless runs).</summary>
        public static void SetSeed(long seed)
        {
            random_.SetSeed(seed);
        }

        /// <summary>Replaces the shared generator; null puts back a fresh time-seeded one.</summary>
        public static void SetRandom(JRandom? random)
        {
            random_ = random ?? new JRandom();
        }

        public static JRandom GetRandom() => random_;

        /// <summary>
        /// A draw from the shared generator: 0 to |n| - 1 for any n other than 0 and -1; n = -1 gives 0
        /// (the draw is still taken); n = 0 gives the draw made non-negative. Never negative, whatever the
        /// raw draw (int.MinValue included).
        /// </summary>
        public static int Random(int n)
        {
            int v = random_.NextInt();
            return RandomOf(v, n);
        }

        /// <summary>What <see cref="Random"/> answers for raw draw v.</summary>
        public static int RandomOf(int v, int n)
        {
            if (n == 0)
            {
                return v == int.MinValue ? int.MaxValue : Math.Abs(v);
            }
            if (n == -1)
            {
                return 0;
            }
            // |v % n| < |n|, so the remainder is never int.MinValue and its negation cannot overflow.
            int r = v % n;
            return r < 0 ? -r : r;
        }

        /// <summary>
        /// ary holds ascending cumulative limits with the total last: the first index whose limit is above
        /// a draw below the total, else 0. An empty array gives 0 without drawing.
        /// </summary>
        public static int GetAryRateIndex(int[] ary)
        {
            if (ary == null || ary.Length == 0)
            {
                return 0;
            }
            int r = Random(ary[ary.Length - 1]);
            for (int i = 0; i < ary.Length; i++)
            {
                if (r < ary[i])
                {
                    return i;
                }
            }
            return 0;
        }

        /// <summary>
        /// An index drawn with the given weights: 0 without drawing when the array is empty or the weights
        /// do not sum above 0.
        /// </summary>
        public static int GetAryRateIndex2(int[] ary)
        {
            if (ary == null || ary.Length == 0)
            {
                return 0;
            }
            long sum = 0;
            foreach (int w in ary)
            {
                sum += w;
            }
            if (sum <= 0)
            {
                return 0;
            }
            long r = Random((int)Math.Min(sum, int.MaxValue));
            for (int i = 0; i < ary.Length; i++)
            {
                if (r < ary[i])
                {
                    return i;
                }
                r -= ary[i];
            }
            return 0;
        }

        // ---- rate conversion ----

        // Java-style 32- and 64-bit division: the one overflowing case (MinValue / -1) wraps instead of throwing.
        private static int Div(int a, int b) => b == -1 ? unchecked(-a) : a / b;

        private static long Div(long a, long b) => b == -1 ? unchecked(-a) : a / b;

        // The ends every rate conversion holds to: with chLimit, c2min for x before the source range and c2max
        // beyond it (either direction); c2min for an empty source range. False when x is mapped.
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
        private static bool Held<T>(T x, T c1min, T c1max, T c2min, T c2max, bool chLimit, out T held)
            where T : System.Numerics.INumber<T>
        {
            held = c2min;
            if (chLimit)
            {
                if (c1min < c1max)
                {
                    if (x < c1min)
                    {
                        return true;
                    }
                    if (x > c1max)
                    {
                        held = c2max;
                        return true;
                    }
                }
                else
                {
                    if (x > c1min)
                    {
                        return true;
                    }
                    if (x < c1max)
                    {
                        held = c2max;
                        return true;
                    }
                }
            }
            return c1max == c1min;
        }

        /// <summary>
        /// x re-mapped linearly from [c1min, c1max] onto [c2min, c2max] in 32-bit arithmetic, truncating;
        /// with chLimit, x before the source range gives c2min and beyond it c2max (either direction).
        /// An empty source range gives c2min.
        /// </summary>
        public static int RateConvert(int x, int c1min, int c1max, int c2min, int c2max, bool chLimit)
        {
            if (Held(x, c1min, c1max, c2min, c2max, chLimit, out var held))
            {
                return held;
            }
            return unchecked(c2min + Div((c2max - c2min) * (x - c1min), c1max - c1min));
        }

        public static long RateConvert(long x, long c1min, long c1max, long c2min, long c2max, bool chLimit)
        {
            if (Held(x, c1min, c1max, c2min, c2max, chLimit, out var held))
            {
                return held;
            }
            return unchecked(c2min + Div((c2max - c2min) * (x - c1min), c1max - c1min));
        }

        public static float RateConvert(float x, float c1min, float c1max, float c2min, float c2max, bool chLimit)
        {
            if (Held(x, c1min, c1max, c2min, c2max, chLimit, out var held))
            {
                return held;
            }
            return (x - c1min) * (c2max - c2min) / (c1max - c1min) + c2min;
        }

        public static double RateConvert(double x, double c1min, double c1max, double c2min, double c2max, bool chLimit)
        {
            if (Held(x, c1min, c1max, c2min, c2max, chLimit, out var held))
            {
                return held;
            }
            return (x - c1min) * (c2max - c2min) / (c1max - c1min) + c2min;
        }

        /// <summary>
        /// x mapped onto the c2max - c2min + 1 whole values of the target as equal areas, never above c2max;
        /// the same clamping as RateConvert.
        /// </summary>
        public static int RateConvertArea(int x, int c1min, int c1max, int c2min, int c2max, bool chLimit)
        {
            if (Held(x, c1min, c1max, c2min, c2max, chLimit, out var held))
            {
                return held;
            }
            int v = unchecked(c2min + Div((x - c1min) * (c2max - c2min + 1), c1max - c1min));
            return v > c2max ? c2max : v;
        }

        /// <summary>The a2 share of X split in the ratio a2 : b2 (0 when a2 + b2 is 0).</summary>
        public static float RateChA(float a2, float b2, float X)
        {
            float s = a2 + b2;
            return s == 0f ? 0f : a2 * X / s;
        }

        /// <summary>The b2 share of X split in the ratio a2 : b2 (0 when a2 + b2 is 0).</summary>
        public static float RateChB(float a2, float b2, float X)
        {
            float s = a2 + b2;
            return s == 0f ? 0f : b2 * X / s;
        }

        /// <summary>A 0..1000 match value on the piecewise 0..100 scale.</summary>
        public static int ConvertGameEva(int param)
        {
            if (param < 0)
            {
                return 0;
            }
            if (param <= 255)
            {
                return param * 80 / 256;
            }
            if (param <= 1000)
            {
                return (param * 20 - 5120) / 744 + 80;
            }
            return 100;
        }

        // ---- curves, rectangles and powers ----

        /// <summary>The quadratic Bezier point at t / 4096, into result (a new array when null).</summary>
        public int[] Bezier(int x1, int y1, int x2, int y2, int x3, int y3, int t, int[]? result)
        {
            result ??= new int[2];
            long tt = t;
            long u = 4096 - tt;
            result[0] = unchecked((int)((u * u * x1 + 2 * tt * u * x2 + tt * tt * x3) / 16777216L));
            result[1] = unchecked((int)((u * u * y1 + 2 * tt * u * y2 + tt * tt * y3) / 16777216L));
            return result;
        }

        /// <summary>1 for y below 1, else x multiplied y times (32-bit, wrapping).</summary>
        public int Pow(int x, int y)
        {
            int r = 1;
            for (int i = 0; i < y; i++)
            {
                r = unchecked(r * x);
            }
            return r;
        }

        /// <summary>The rectangles overlap, touching edges included; with directUp they extend upward from y.</summary>
        public static bool ChRectHitRect(int x1, int y1, int w1, int h1, int x2, int y2, int w2, int h2, bool directUp)
        {
            if (x1 + w1 < x2 || x2 + w2 < x1)
            {
                return false;
            }
            if (directUp)
            {
                return !(y2 < y1 - h1 || y1 < y2 - h2);
            }
            return !(y1 + h1 < y2 || y2 + h2 < y1);
        }

        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
        public static bool ChRectHitRect(float x1, float y1, float w1, float h1, float x2, float y2, float w2, float h2, bool directUp)
        {
            if (x1 + w1 < x2 || x2 + w2 < x1)
            {
                return false;
            }
            if (directUp)
            {
                return !(y2 < y1 - h1 || y1 < y2 - h2);
            }
            return !(y1 + h1 < y2 || y2 + h2 < y1);
        }

        public static bool ChRectHitParallel(int leftTopX, int leftTopY, int w, int h, int p1X, int p1Y, int p2X, int p2Y)
        {
            return p1X >= leftTopX && leftTopX + w >= p2X && leftTopY >= p2Y && p1Y >= leftTopY - h;
        }

        public static bool ChRectHitParallel(float leftTopX, float leftTopY, float w, float h, float p1X, float p1Y, float p2X, float p2Y)
        {
            return p1X >= leftTopX && leftTopX + w >= p2X && leftTopY >= p2Y && p1Y >= leftTopY - h;
        }

        // ---- spread-out grid pick ----

        /// <summary>
        /// setNum flattened cells (row × divNumW + column) of a divNumW × divNumH grid, each drawn uniformly
        /// among the free cells; a pick and every occupied cell block the square of half-size dis around it.
        /// When no cell is free the grid is freed again. A grid without cells gives an empty list.
        /// </summary>
        public static List<int> Get_notOverLapPosList(IEnumerable<int[]>? existAddressList, int divNumW, int divNumH, int setNum, int dis)
        {
            var result = new List<int>();
            if (divNumW <= 0 || divNumH <= 0 || setNum <= 0)
            {
                return result;
            }
            int[] weights = new int[divNumW * divNumH];
            Array.Fill(weights, 1);
            if (existAddressList != null)
            {
                foreach (int[] address in existAddressList)
                {
                    if (address == null || address.Length < 2)
                    {
                        continue;
                    }
                    int x = address[0];
                    int y = address[1];
                    if (x < 0 || x >= divNumW || y < 0 || y >= divNumH)
                    {
                        continue;
                    }
                    ClearSquare(weights, divNumW, divNumH, x, y, dis);
                }
            }
            for (int n = 0; n < setNum; n++)
            {
                if (Array.IndexOf(weights, 1) < 0)
                {
                    Array.Fill(weights, 1);
                }
                int c = GetAryRateIndex2(weights);
                result.Add(c);
                ClearSquare(weights, divNumW, divNumH, c % divNumW, c / divNumW, dis);
            }
            return result;
        }

        private static void ClearSquare(int[] weights, int w, int h, int cx, int cy, int dis)
        {
            if (dis < 0)
            {
                return;
            }
            int d = Math.Min(dis, Math.Max(w, h));
            int x0 = Math.Max(cx - d, 0);
            int x1 = Math.Min(cx + d, w - 1);
            int y0 = Math.Max(cy - d, 0);
            int y1 = Math.Min(cy + d, h - 1);
            for (int y = y0; y <= y1; y++)
            {
                for (int x = x0; x <= x1; x++)
                {
                    weights[y * w + x] = 0;
                }
            }
        }
    }
}
