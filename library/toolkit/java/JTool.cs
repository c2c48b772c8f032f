using System;

namespace venmar.util
{
    /// <summary>Making of jagged arrays.</summary>
    public static class JTool
    {
        /// <summary>
        /// A new jagged array of type <typeparamref name="T"/> with counts[0] entries, each an array of
        /// counts[1] entries, and so on. Levels of counts beyond the depth of T are ignored; levels of T
        /// beyond counts stay null. An empty counts gives null.
        /// </summary>
        public static T? MakeArray<T>(params int[] counts) where T : class
        {
            if (counts == null) throw new ArgumentNullException(nameof(counts));
            Type t = typeof(T);
            if (!t.IsSZArray) throw new ArgumentException("not an array type: " + t.FullName);
            if (counts.Length == 0) return null;
            return (T)(object)MakeArrayRecursive(t.GetElementType()!, counts, 0);
        }

        /// <summary>An array of counts[index] entries of <paramref name="type"/>, its array entries filled from the next level.</summary>
        public static Array MakeArrayRecursive(Type type, int[] counts, int index)
        {
            if (type == null) throw new ArgumentNullException(nameof(type));
            if (counts == null) throw new ArgumentNullException(nameof(counts));
            int n = counts[index];
            if (n < 0) throw new OverflowException("negative array size: " + n);
            Array array = Array.CreateInstance(type, n);
            if (index + 1 < counts.Length && type.IsSZArray)
            {
                Type inner = type.GetElementType()!;
                for (int i = 0; i < n; i++)
                    array.SetValue(MakeArrayRecursive(inner, counts, index + 1), i);
            }
            return array;
        }
    }
}
