using System;
using venmar.util;

namespace game.rules.core
{
    /// <summary>
    /// The game's static toolbox: random numbers and ratios, small integer and bit operations, a sine table
    /// in whole degrees, texts for money, times and dates, array tests, screen anchoring and clipping,
    /// web links, a frame-rate watcher and debug aids (one file per concern: Lib.Text.cs, Lib.Layout.cs,
    /// Lib.Links.cs, Lib.Fps.cs, Lib.Debug.cs, Lib.Arrays.cs). Its random numbers come from the game's one shared generator (<see cref="GameUtil"/>).
    /// </summary>
    public static partial class Lib
    {
        public static AppData? apdat;
        public static string? host;
        /// <summary>The game's shared generator of <see cref="GameUtil"/>.</summary>
        public static JRandom random_ => GameUtil.GetRandom();

        public static readonly string[] COMPARA_LIST = { "<", "<=", ">=", ">", "==", "!=" };
        /// <summary>Unit steps up, right, down, left (y grows downwards).</summary>
        public static readonly int[][] DIR_LIST = { new[] { 0, -1 }, new[] { 1, 0 }, new[] { 0, 1 }, new[] { -1, 0 } };
        public static readonly int[] DIR_BITS = { 1, 2, 4, 8 };
        public static readonly string[] DIR_STR = { "UP", "RIGHT", "DOWN", "LEFT" };
        /// <summary>The diagonal steps up-right, down-right, down-left, up-left.</summary>
        public static readonly int[][] DIR_EX_LIST = { new[] { 1, -1 }, new[] { 1, 1 }, new[] { -1, 1 }, new[] { -1, -1 } };

        /// <summary>round(10000 × sin d°) for d = 0 … 90.</summary>
        public static readonly int[] sin_angle = MakeSinTable();

        private static int[] MakeSinTable()
        {
            int[] table = new int[91];
            for (int d = 0; d <= 90; d++)
            {
                table[d] = (int)Math.Round(10000 * Math.Sin(d * Math.PI / 180), MidpointRounding.AwayFromZero);
            }
            return table;
        }

        /// <summary>Stores the hub.</summary>
        public static void Setup(AppData hub) => apdat = hub;

        // ---- random numbers -----------------------------------------------------------------------

        /// <summary>Starts the generator again from <paramref name="seed"/> (tests, replays).</summary>
        public static void SetSeed(long seed) => random_.SetSeed(seed);

        /// <summary>0 … |range| - 1 for every draw; 0 when range is 0.</summary>
        public static int Random(int range)
        {
            if (range == 0)
            {
                return 0;
            }
            long next = random_.NextInt();
            return (int)Math.Abs(next % range);
        }

        /// <summary>The draw modulo range (its sign follows the draw); the draw itself when range is 0.</summary>
        public static int GetRand(int range)
        {
            long next = random_.NextInt();
            return range == 0 ? (int)next : (int)(next % range);
        }

        /// <summary>A draw between both bounds, both included, in whichever order they come.</summary>
        public static int GetRand(int range1, int range2)
        {
            if (range1 == range2)
            {
                return range1;
            }
            long lo = Math.Min(range1, range2);
            long hi = Math.Max(range1, range2);
            long span = hi - lo + 1;
            long next = random_.NextInt();
            return (int)(lo + (next % span + span) % span);
        }

        public static int GetRand(int[] range) => GetRand(range[0], range[1]);

        public static int[] GetRandTable(int max) => GetRandTable(0, max);

        /// <summary>{min} when both are equal; else lo … hi - 1 shuffled.</summary>
        public static int[] GetRandTable(int min, int max)
        {
            if (min == max)
            {
                return new[] { min };
            }
            int lo = Math.Min(min, max);
            int hi = Math.Max(min, max);
            int[] table = new int[hi - lo];
            for (int i = 0; i < table.Length; i++)
            {
                table[i] = lo + i;
            }
            for (int i = 0; i < table.Length; i++)
            {
                ArrayChange(table, i, Random(table.Length));
            }
            return table;
        }

        /// <summary>value × a ratio drawn between the bounds, in hundredths; a small non-zero result stays ±1.</summary>
        public static long GetRatioValue(long value, int minRatio, int maxRatio)
        {
            long v = value * GetRand(minRatio, maxRatio);
            if (value != 0 && v >= -99 && v <= 99)
            {
                return value > 0 ? 1 : -1;
            }
            return v / 100;
        }

        // ---- integers and comparisons -------------------------------------------------------------

        public const int COL_RAND = 0;
        public const int COL_ADD = 1;
        public const int COL_SUB = 2;
        public const int COL_MUL = 3;
        public const int COL_DIV = 4;
        public const int COL_MOD = 5;

        /// <summary>One operation of an event script on a value; division and remainder by 0 give 0.</summary>
        public static int Col(int ope, int original, int value)
        {
            switch (ope)
            {
                case COL_RAND:
                    return Random(value);
                case COL_ADD:
                    return unchecked(original + value);
                case COL_SUB:
                    return unchecked(original - value);
                case COL_MUL:
                    return unchecked(original * value);
                case COL_DIV:
                    if (value == 0)
                    {
                        Log("----- Warning : Lib.col() COL_DIV -----");
                        return 0;
                    }
                    return value == -1 ? unchecked(-original) : original / value;
                case COL_MOD:
                    if (value == 0)
                    {
                        Log("----- Warning Lib.col() COL_MOD -----");
                        return 0;
                    }
                    return value == -1 ? 0 : original % value;
                default:
                    return original;
            }
        }

        /// <summary>num1 compared with num2 by the code (0 &lt;, 1 &lt;=, 2 &gt;=, 3 &gt;, 4 ==, 5 !=); false for another code.</summary>
        public static bool Comp(long num1, int sign, long num2)
        {
            switch (sign)
            {
                case 0: return num1 < num2;
                case 1: return num1 <= num2;
                case 2: return num1 >= num2;
                case 3: return num1 > num2;
                case 4: return num1 == num2;
                case 5: return num1 != num2;
                default: return false;
            }
        }

        /// <summary>value to the power loop: 1 for 0, value for 1 or a negative loop.</summary>
        public static int Pow(int loop, int value)
        {
            if (loop == 0)
            {
                return 1;
            }
            if (loop < 0)
            {
                return value;
            }
            int result = value;
            for (int i = 1; i < loop; i++)
            {
                result = unchecked(result * value);
            }
            return result;
        }

        /// <summary>def below level 2, else def + (max - def) × (lv - 1) / lvMax (nothing added for lvMax 0).</summary>
        public static int GetLvParam(int lv, int lvMax, int def, int max)
        {
            if (lv < 2 || lvMax == 0)
            {
                return def;
            }
            return (int)(def + (long)(max - def) * (lv - 1) / lvMax);
        }

        /// <summary>now as a percentage of max, at most 100; 0 when either is below 1.</summary>
        public static int GetRatio(long now, long max)
        {
            if (now < 1 || max < 1)
            {
                return 0;
            }
            return (int)Math.Min(100, (decimal)now * 100 / max);
        }

        public static int GetRatio(double now, double max) => GetRatio((long)now, (long)max);

        /// <summary>
        /// now × range / max; the whole range once that passes range rounded down to a hundred; never below 0
        /// and 0 when any of the three is below 1.
        /// </summary>
        public static long GetRatio(long now, long max, long range)
        {
            if (range < 1 || now < 1 || max < 1)
            {
                return 0;
            }
            decimal v = Math.Truncate((decimal)now * range / max);
            if (v > range / 100 * 100)
            {
                return range;
            }
            return Math.Max(0, (long)v);
        }

        public static long GetRatio(double now, double max, double range) => GetRatio((long)now, (long)max, (long)range);

        /// <summary>The quadratic Bézier through a, b, c at t / 4096 (t clamped to 0 … 4096).</summary>
        public static long Bezier(long a, long b, long c, int t)
        {
            long s = Math.Clamp(t, 0, 4096);
            long u = 4096 - s;
            return unchecked((c * s * s + u * (a * u + 2 * b * s)) / 16777216);
        }

        /// <summary>The number of decimal digits of |num| (1 for 0 … 9).</summary>
        public static int GetNumWidth(long num)
        {
            ulong magnitude = num < 0 ? (ulong)(-(num + 1)) + 1 : (ulong)num;
            int digits = 1;
            while (magnitude >= 10)
            {
                magnitude /= 10;
                digits++;
            }
            return digits;
        }

        /// <summary>The squared distance.</summary>
        public static long Length(long x1, long y1, long x2, long y2) => (x1 - x2) * (x1 - x2) + (y1 - y2) * (y1 - y2);

        public static float Length(float x1, float y1, float x2, float y2) => (x1 - x2) * (x1 - x2) + (y1 - y2) * (y1 - y2);

        public static bool BitCheck(long value, long bit) => (value & bit) != 0;

        public static int BitON(int value, int bit) => value | bit;

        public static int BitOFF(int value, int bit) => value & ~bit;

        /// <summary>The number of pages of <paramref name="onePageMax"/> entries; 1 when either is below 1.</summary>
        public static int GetPageMax(int size, int onePageMax)
        {
            if (size < 1 || onePageMax < 1)
            {
                return 1;
            }
            return (int)(((long)size + onePageMax - 1) / onePageMax);
        }

        /// <summary>The point in the rectangle, edges included.</summary>
        public static bool CheckHitPointRect2(int x, int y, int rcx, int rcy, int rcw, int rch)
        {
            return rcx <= x && x <= (long)rcx + rcw && rcy <= y && y <= (long)rcy + rch;
        }

        /// <summary>The direction of a unit step; -1 for anything else.</summary>
        public static int GetDir(int x, int y)
        {
            for (int i = 0; i < DIR_LIST.Length; i++)
            {
                if (DIR_LIST[i][0] == x && DIR_LIST[i][1] == y)
                {
                    return i;
                }
            }
            return -1;
        }

        public static string GetDIRString(int dir) => DIR_STR[dir];

        /// <summary>The sine of whole degrees from the table.</summary>
        public static float Sin(int angle)
        {
            long a = angle;
            if (a < 0)
            {
                a = 360 - (-a % 360);
            }
            long i = a % 180;
            if (i > 90)
            {
                i = 180 - i;
            }
            float v = sin_angle[i] / 10000f;
            return (a / 180) % 2 == 1 ? -v : v;
        }

        public static float Cos(int angle) => Sin((int)Math.Clamp((long)angle + 90, int.MinValue, int.MaxValue));

        /// <summary>The direction from (x, y) to (x2, y2) in degrees: 0 along +y, 90 along +x.</summary>
        public static float GetDegree(float x, float y, float x2, float y2)
        {
            return (float)(Math.Atan2(x2 - x, y2 - y) * 180 / Math.PI);
        }

        public static void ArrayChange(int[] list, int i, int j)
        {
            (list[i], list[j]) = (list[j], list[i]);
        }

        public static void ArrayChange<T>(Vector<T> list, int i, int j)
        {
            T a = list.Get(i);
            list.Set(list.Get(j), i);
            list.Set(a, j);
        }

        public static int[] GetCopyIntArray(int[] ary) => (int[])ary.Clone();

        /// <summary>Sets the calendar's year, month (from 0), day, hour, minute and second.</summary>
        public static void setCalendar(JCalendar cal, int year, int month, int day, int hour, int min, int sec)
        {
            cal.Set(JCalendar.YEAR, year);
            cal.Set(JCalendar.MONTH, month);
            cal.Set(JCalendar.DAY_OF_MONTH, day);
            cal.Set(JCalendar.HOUR_OF_DAY, hour);
            cal.Set(JCalendar.MINUTE, min);
            cal.Set(JCalendar.SECOND, sec);
        }

        // ---- bounds tests -------------------------------------------------------------------------

        public static bool CheckLength(bool[]? ary, int index) => ary != null && index >= 0 && index < ary.Length;

        public static bool CheckLength(object?[]? ary, int index) => ary != null && index >= 0 && index < ary.Length;

        public static bool CheckLength(int[]? ary, int index) => ary != null && index >= 0 && index < ary.Length;

        public static bool CheckLength(short[]? ary, int index) => ary != null && index >= 0 && index < ary.Length;

        public static bool CheckLength(sbyte[]? ary, int index) => ary != null && index >= 0 && index < ary.Length;

        public static bool CheckLength(byte[]? ary, int index) => ary != null && index >= 0 && index < ary.Length;

        public static bool CheckLength<T>(Vector<T>? ary, int index) => ary is not null && index >= 0 && index < ary.Size();

        public static bool CheckLength(bool[]?[]? ary, int ix, int iy) => ary != null && iy >= 0 && iy < ary.Length && CheckLength(ary[iy], ix);

        public static bool CheckLength(int[]?[]? ary, int ix, int iy) => ary != null && iy >= 0 && iy < ary.Length && CheckLength(ary[iy], ix);

        public static bool CheckLength(sbyte[]?[]? ary, int ix, int iy) => ary != null && iy >= 0 && iy < ary.Length && CheckLength(ary[iy], ix);

        public static bool CheckLength(byte[]?[]? ary, int ix, int iy) => ary != null && iy >= 0 && iy < ary.Length && CheckLength(ary[iy], ix);

        public static bool CheckLength(object?[]?[]? ary, int ix, int iy) => ary != null && iy >= 0 && iy < ary.Length && CheckLength(ary[iy], ix);

        // ---- the library's part of the toolbox ----------------------------------------------------

        /// <summary>A random element of the list, from the library's utility generator.</summary>
        public static T Random<T>(System.Collections.Generic.IList<T> list) => venmar.util.Lib.Random(list);

        /// <summary>True when <paramref name="index"/> is a position of the non-empty list.</summary>
        public static bool CheckLength<T>(System.Collections.Generic.IList<T>? list, int index) => venmar.util.Lib.CheckLength(list, index);

        /// <summary>Sorts the list in place by the judge's key (descending when <paramref name="upsort"/>) and returns it.</summary>
        public static TList Sort<TList>(bool upsort, TList list, venmar.util.Lib.SortJudge judge) where TList : System.Collections.IList
            => venmar.util.Lib.Sort(upsort, list, judge);

        // ---- memory -------------------------------------------------------------------------------

        /// <summary>Asks for a collection, yields and waits 100 ms.</summary>
        public static void Gc() => AppData.Gc();

        public static void GC() => AppData.Gc();
    }
}
