using System;
using System.Collections;
using System.Collections.Generic;

namespace venmar.util
{
    /// <summary>The game's utility class: random draws from its own generator, index checks and a key sort.</summary>
    public static class Lib
    {
        /// <summary>The numeric sort key of an element.</summary>
        public delegate double SortJudge(object? element);

        private static readonly JRandom random_ = new JRandom();

        /// <summary>A draw in 0 … range - 1 from the utility generator; 0 when <paramref name="range"/> is 0.</summary>
        public static int Random(int range)
        {
            if (range == 0)
            {
                return 0;
            }
            // Widened so that the absolute value of the most negative draw cannot overflow.
            long draw = Math.Abs((long)random_.NextInt());
            return (int)(draw % range);
        }

        /// <summary>A random element of the list (reads position 0 of an empty list, which fails).</summary>
        public static T Random<T>(IList<T> list)
        {
            return list[Random(list.Count)];
        }

        /// <summary>A random element of an untyped array, converted to <typeparamref name="T"/>.</summary>
        public static T Random<T>(Array array)
        {
            return (T)array.GetValue(Random(array.Length))!;
        }

        /// <summary>True when <paramref name="index"/> is a position of the non-empty list.</summary>
        public static bool CheckLength<T>(IList<T>? list, int index)
        {
            if (list == null)
            {
                return false;
            }
            int count = list.Count;
            return index >= 0 && count > 0 && index < count;
        }

        /// <summary>True when <paramref name="index"/> is a position of the non-empty vector.</summary>
        public static bool CheckLength<T>(Vector<T>? vector, int index)
        {
            if (vector is null)
            {
                return false;
            }
            int size = vector.Size();
            return index >= 0 && size > 0 && index < size;
        }

        /// <summary>
        /// Sorts the list in place by the judge's key and returns it: descending keys when
        /// <paramref name="upsort"/> is true, ascending when false; not stable.
        /// </summary>
        public static TList Sort<TList>(bool upsort, TList list, SortJudge judge) where TList : IList
        {
            for (int i = 0; i < list.Count - 1; i++)
            {
                for (int j = list.Count - 1; j > i; j--)
                {
                    double a = judge(list[i]);
                    double b = judge(list[j]);
                    if (upsort ? a < b : a > b)
                    {
                        object? t = list[i];
                        list[i] = list[j];
                        list[j] = t;
                    }
                }
            }
            return list;
        }
    }
}
