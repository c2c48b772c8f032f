using System;

namespace venmar.util
{
    /// <summary>Small helpers over plain arrays used by the library's containers and the game.</summary>
    public static class ArrayExtension
    {
        /// <summary>Sets every element back to the element type's default and returns the same array.</summary>
        public static T[] Init<T>(this T[] array)
        {
            if (array.Length > 0)
            {
                Array.Clear(array);
            }
            return array;
        }

        /// <summary>True for the same array (two nulls included) or two arrays with equal elements in order.</summary>
        public static bool EqualElements(this int[]? a, int[]? b)
        {
            if (ReferenceEquals(a, b))
            {
                return true;
            }
            if (a == null || b == null || a.Length != b.Length)
            {
                return false;
            }
            return a.AsSpan().SequenceEqual(b);
        }

        /// <summary>
        /// Fills every slot of every row with a new element; <paramref name="init"/> (when given) is called
        /// with the row index, the column index and the new element after each one is made.
        /// </summary>
        public static T[][]? Alloc<T>(this T[][]? source, Action<int, int, T>? init = null) where T : new()
        {
            if (source == null)
            {
                return null;
            }
            for (int i = 0; i < source.Length; i++)
            {
                T[] row = source[i];
                if (row == null)
                {
                    continue;
                }
                for (int j = 0; j < row.Length; j++)
                {
                    T element = new T();
                    row[j] = element;
                    init?.Invoke(i, j, element);
                }
            }
            return source;
        }
    }
}
