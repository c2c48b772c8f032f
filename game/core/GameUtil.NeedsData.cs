using System;
using venmar.util;

namespace game
{
    // Placeholder: the game's math utilities are not built yet; only what the data records call exists.
    public static partial class GameUtil
    {
        // Missing: the game's one seeded random source; this generator stands in for it.
        private static readonly JRandom random_ = new JRandom();

        /// <summary>A random int from 0 to n - 1 (n = 0: the absolute value itself), never negative.</summary>
        public static int Random(int n)
        {
            long v = Math.Abs((long)random_.NextInt());
            return n == 0 ? (int)Math.Min(v, int.MaxValue) : (int)(v % n);
        }

        /// <summary>
        /// x mapped linearly from [a0, a1] onto [b0, b1] in integer arithmetic, truncating toward zero;
        /// with limit the result stays at b0 before a0 and at b1 beyond a1; a0 = a1 gives b0.
        /// </summary>
        public static int RateConvert(int x, int a0, int a1, int b0, int b1, bool limit)
        {
            if (a0 == a1)
            {
                return b0;
            }
            if (limit)
            {
                if (a0 < a1 ? x <= a0 : x >= a0)
                {
                    return b0;
                }
                if (a0 < a1 ? x >= a1 : x <= a1)
                {
                    return b1;
                }
            }
            return (int)(b0 + (long)(b1 - b0) * (x - a0) / (a1 - a0));
        }
    }
}
