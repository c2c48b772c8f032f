using venmar.util;

namespace game.rules.core
{
    /// <summary>A counted pool of int arrays (one thread).</summary>
    public static class Pools
    {
        public static ArrayPool<int> intArrayPool = new ArrayPool<int>();
        public static int rentalsCount;
        public static int returnsCount;
        /// <summary>Arrays out now: one more per rent, one less per return.</summary>
        public static int rentalIntArraysCount;

        /// <summary>An array of <paramref name="size"/> from the pool (cleared when <paramref name="inits"/>; new when the pool has none).</summary>
        public static int[] RentIntArray(int size, bool inits)
        {
            rentalsCount++;
            rentalIntArraysCount++;
            return intArrayPool.Rent(size, inits);
        }

        /// <summary>Gives an array back; the pool ignores a null or empty one.</summary>
        public static void Return(int[]? array)
        {
            returnsCount++;
            rentalIntArraysCount--;
            intArrayPool.Return(array);
        }

        public static int GetRentalsCount() => rentalsCount;

        public static void SetRentalsCount(int count) => rentalsCount = count;

        public static int GetReturnsCount() => returnsCount;

        public static void SetReturnsCount(int count) => returnsCount = count;

        public static int GetRentalIntArraysCount() => rentalIntArraysCount;

        public static void SetRentalIntArraysCount(int count) => rentalIntArraysCount = count;
    }
}
