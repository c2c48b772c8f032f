namespace venmar.util
{
    /// <summary>Helpers over int values.</summary>
    public static class IntExtension
    {
        /// <summary><paramref name="min"/> below the range, <paramref name="max"/> above it, else the value itself.</summary>
        public static int Clamp(this int source, int min, int max)
        {
            if (source < min)
            {
                return min;
            }
            if (source > max)
            {
                return max;
            }
            return source;
        }
    }
}
