using System.Collections;
using System.Collections.Generic;

namespace venmar.util
{
    /// <summary>Copies of sequences into the library's containers.</summary>
    public static class IEnumerableExtension
    {
        /// <summary>A first-in first-out queue of the elements in enumeration order; null stays null.</summary>
        public static Queue<T>? ToQueue<T>(this IEnumerable<T>? sequence)
        {
            if (sequence == null)
            {
                return null;
            }
            Queue<T> queue = new Queue<T>();
            foreach (T item in sequence)
            {
                queue.Enqueue(item);
            }
            return queue;
        }

        /// <summary>A new raw vector of the elements in enumeration order; a null sequence gives an empty one.</summary>
        public static Vector ToVector(this IEnumerable? sequence)
        {
            Vector vector = new Vector();
            if (sequence != null)
            {
                foreach (object? item in sequence)
                {
                    vector.AddElement(item!);
                }
            }
            return vector;
        }
    }
}
