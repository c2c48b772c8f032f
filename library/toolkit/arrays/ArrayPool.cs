using System.Collections.Generic;

namespace venmar.util
{
    /// <summary>
    /// Keeps arrays that callers have finished with, grouped by length, and hands them out again, most
    /// recently returned first. Nothing is ever freed; an array must be returned once and not used afterwards.
    /// </summary>
    public class ArrayPool<T>
    {
        private readonly Dictionary<int, Stack<T[]>> pools_ = new Dictionary<int, Stack<T[]>>();

        /// <summary>
        /// An array of <paramref name="size"/> elements: the last one returned of that length (cleared when
        /// <paramref name="inits"/> is true, else as its last user left it), or a new one.
        /// </summary>
        public T[] Rent(int size, bool inits)
        {
            if (pools_.TryGetValue(size, out Stack<T[]>? stack))
            {
                if (stack.Count > 0)
                {
                    T[] array = stack.Pop();
                    return inits ? array.Init() : array;
                }
            }
            else
            {
                pools_.Add(size, new Stack<T[]>());
            }
            return new T[size];
        }

        /// <summary>Keeps the array for a later <see cref="Rent"/>; null and empty arrays are ignored.</summary>
        public void Return(T[]? array)
        {
            if (array.IsNullOrEmpty())
            {
                return;
            }
            if (!pools_.TryGetValue(array!.Length, out Stack<T[]>? stack))
            {
                stack = new Stack<T[]>();
                pools_.Add(array.Length, stack);
            }
            stack.Push(array);
        }

        /// <summary>The number of arrays of that length waiting, or -1 when the length was never asked for.</summary>
        internal int Waiting(int size)
        {
            return pools_.TryGetValue(size, out Stack<T[]>? stack) ? stack.Count : -1;
        }
    }
}
