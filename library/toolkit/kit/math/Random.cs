using System;
using venmar.util;

namespace zbt.math
{
    /// <summary>
    /// The kit's random helpers. Every draw comes from one shared generator seeded with the
    /// clock when the class is first used.
    /// </summary>
    public static class Random
    {
        private static readonly JRandom random_ = new JRandom(JSystem.CurrentTimeMillis());

        // Scratch table of Lot; not re-entrant.
        private static readonly int[] rateDistribution = new int[256];

        /// <summary>The next int of the shared generator.</summary>
        public static int Rand()
        {
            return random_.NextInt();
        }

        /// <summary>|draw| mod n; n 0 gives |draw|, n -1 gives 0.</summary>
        public static int Rand(int n)
        {
            int d = Rand();
            int a = d < 0 ? unchecked(-d) : d;
            if (n == 0)
            {
                return a;
            }
            if (n == -1)
            {
                return 0;
            }
            return a % n;
        }

        /// <summary>min + (draw mod (max - min + 1)); inclusive of both bounds for non-negative draws.</summary>
        public static int Rand(int min, int max)
        {
            int d = Rand();
            int span = unchecked(max - min + 1);
            if (span == 0)
            {
                return unchecked(d + min);
            }
            if (span == -1)
            {
                return min;
            }
            return unchecked(min + d % span);
        }

        public static bool Hits(int rate)
        {
            return Rand(100) < rate;
        }

        public static bool Hits1000(int rate)
        {
            return Rand(1000) < rate;
        }

        public static int Choose(int rate, int hit, int miss)
        {
            return Hits(rate) ? hit : miss;
        }

        /// <summary>
        /// Weighted random index. The weights fill at most 255 slots in index order; weights
        /// beyond that total are cut off. -1 for a null or empty array.
        /// </summary>
        public static int Lot(int[]? rates)
        {
            if (rates == null || rates.Length == 0)
            {
                return -1;
            }
            int[] table = rateDistribution;
            for (int i = 0; i < table.Length; i++)
            {
                table[i] = -1;
            }
            int p = 0;
            bool full = false;
            for (int i = 0; i < rates.Length && !full; i++)
            {
                for (int k = 0; k < rates[i]; k++)
                {
                    int q = p;
                    table[q] = i;
                    p = q + 1;
                    if (q + 1 >= 255)
                    {
                        full = true;
                        break;
                    }
                }
            }
            // With no positive rate nothing is filled and the lookup runs off the table.
            int r = Rand(p);
            while (table[r] == -1)
            {
                r = Rand(p);
            }
            return table[r];
        }

        public static T Pick<T>(T[] array)
        {
            if (array == null)
            {
                throw new NullReferenceException("array is null.");
            }
            if (array.Length == 0)
            {
                throw new InvalidOperationException("array length is 0.");
            }
            return array[Rand(array.Length)];
        }
    }
}
