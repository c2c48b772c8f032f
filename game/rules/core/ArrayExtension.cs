using System;

namespace game.rules.core
{
    /// <summary>The game's array helpers: fill with new elements, clear, and pick at random.</summary>
    public static class ArrayExtension
    {
        /// <summary>
        /// Fills every element of every row with a new <typeparamref name="T"/>; the callback (when given)
        /// gets the row index, the column index and the element after each is made. A null array is returned unchanged.
        /// </summary>
        public static T[][]? Alloc<T>(this T[][]? rows, Action<int, int, T>? callback = null) where T : new()
        {
            return venmar.util.ArrayExtension.Alloc(rows, callback);
        }

        /// <summary>The same for one level: the callback gets the index and the element.</summary>
        public static T[]? Alloc1<T>(this T[]? array, Action<int, T>? callback = null) where T : new()
        {
            if (array == null)
            {
                return null;
            }
            for (int i = 0; i < array.Length; i++)
            {
                T element = new T();
                array[i] = element;
                callback?.Invoke(i, element);
            }
            return array;
        }

        /// <summary>Every element back to the type's default; the same array.</summary>
        public static T[] Init<T>(this T[] array)
        {
            return venmar.util.ArrayExtension.Init(array);
        }

        /// <summary>An element drawn by the toolkit's shared generator.</summary>
        public static T Random<T>(this T[]? array)
        {
            if (array == null)
            {
                throw new NullReferenceException("array is null.");
            }
            if (array.Length == 0)
            {
                throw new InvalidOperationException("array length is 0.");
            }
            // The kit's draw is |draw| mod length, negative only for the smallest int: folded back into range.
            int i = zbt.math.Random.Rand(array.Length);
            return array[(i % array.Length + array.Length) % array.Length];
        }
    }
}
