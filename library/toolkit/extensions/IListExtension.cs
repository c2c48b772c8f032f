using System;
using System.Collections.Generic;

namespace venmar.util
{
    /// <summary>Helpers over lists: emptiness, search, moves within the list and random picks.</summary>
    public static class IListExtension
    {
        /// <summary>True when the list has no element.</summary>
        public static bool IsEmpty<T>(this IList<T> list)
        {
            return list.Count == 0;
        }

        /// <summary>True when the list is null or has no element.</summary>
        public static bool IsNullOrEmpty<T>(this IList<T>? list)
        {
            return list == null || list.Count == 0;
        }

        /// <summary>The first position whose element's own equality accepts <paramref name="element"/>, or -1.</summary>
        public static int IndexOf<T>(IList<T> list, T element)
        {
            int count = list.Count;
            for (int p = 0; p < count; p++)
            {
                T item = list[p];
                if (item == null)
                {
                    throw new NullReferenceException("list element " + p + " is null.");
                }
                if (item.Equals(element))
                {
                    return p;
                }
            }
            return -1;
        }

        /// <summary>Appends <paramref name="item"/> unless the list already contains it.</summary>
        public static void AddIfNotContains<T>(this IList<T> list, T item)
        {
            if (!list.Contains(item))
            {
                list.Add(item);
            }
        }

        /// <summary>
        /// Removes the first occurrence of <paramref name="item"/> (found or not) and inserts it at
        /// <paramref name="index"/>; an index outside the list as it was does nothing.
        /// </summary>
        public static void Move<T>(this IList<T> list, int index, T item)
        {
            if (index < 0 || index >= list.Count)
            {
                return;
            }
            list.Remove(item);
            list.Insert(index, item);
        }

        public static void MoveFirst<T>(this IList<T> list, T item)
        {
            list.Move(0, item);
        }

        public static void MoveLast<T>(this IList<T> list, T item)
        {
            list.Move(list.Count - 1, item);
        }

        /// <summary>One place towards the front.</summary>
        public static void MoveForward<T>(this IList<T> list, T item)
        {
            list.Move(list.IndexOf(item) - 1, item);
        }

        /// <summary>A random element, drawn from the kit's shared generator.</summary>
        public static T Random<T>(this IList<T>? list)
        {
            if (list == null)
            {
                throw new NullReferenceException("source is null.");
            }
            if (list.Count == 0)
            {
                throw new InvalidOperationException("source length is 0.");
            }
            return list[zbt.math.Random.Rand(list.Count)];
        }

        /// <summary>A random element, or <paramref name="defaultValue"/> for a null or empty list.</summary>
        public static T RandomOrDefault<T>(this IList<T>? list, T defaultValue)
        {
            if (list == null || list.Count == 0)
            {
                return defaultValue;
            }
            return list[zbt.math.Random.Rand(list.Count)];
        }

        /// <summary>One place towards the end.</summary>
        public static void MoveBackward<T>(this IList<T> list, T item)
        {
            list.Move(list.IndexOf(item) + 1, item);
        }
    }
}
