using System;
using System.Collections;
using System.Collections.Generic;
using venmar.type;

namespace venmar.util
{
    /// <summary>
    /// Static operations over arrays and indexable lists: copies, resizes, inserts and removals (each
    /// giving a new array), filling, linear search, shuffling, a stable adjacent-swap sort, a non-recursive
    /// quick sort, high and low searches over int arrays, and the trim area of a grid of cells.
    /// </summary>
    public class ArrayUtil
    {
        /// <summary>Negative when x orders before y, 0 when equal, positive after; only the sign counts.</summary>
        public delegate long CompareMethod<T>(T x, T y);

        /// <summary>Whether list element x matches key y.</summary>
        public delegate bool EqualsMethod<TVal, TKey>(TVal x, TKey y);

        /// <summary>Exchanges list positions x and y, together with any data the caller keeps parallel to the list.</summary>
        public delegate void ChangeMethod(int x, int y);

        /// <summary>True when the cell at column xi, row yi is blank and may be trimmed.</summary>
        public delegate bool CheckTrimMethod(int xi, int yi);

        internal const string NoCompareMethodMessage = "比較メソッドを指定してください。";

        // Range stack of QuickSort: (first, last) of the ranges still to sort, both inclusive. Entries are
        // kept and reused across sorts; only one QuickSort may run at a time.
        private static readonly List<int[]> quickBuffer_ = new List<int[]>();
        private static int quickBufferSize_;

        public ArrayUtil()
        {
        }

        // ---- arrays ----

        /// <summary>A new array with the same elements (references shared); null stays null.</summary>
        public static T[]? Copy<T>(T[]? ary)
        {
            if (ary == null)
            {
                return null;
            }
            T[] copy = new T[ary.Length];
            Array.Copy(ary, copy, ary.Length);
            return copy;
        }

        /// <summary>A new array of <paramref name="newLength"/> elements starting with those of <paramref name="ary"/>.</summary>
        public static T[] Expand<T>(T[] ary, int newLength)
        {
            if (ary == null)
            {
                throw new NullReferenceException("ary is null.");
            }
            T[] result = new T[newLength];
            Array.Copy(ary, result, Math.Min(ary.Length, newLength));
            return result;
        }

        /// <summary>Sets every element to <paramref name="value"/>.</summary>
        public static void Init<T>(T[] ary, T value)
        {
            Array.Fill(ary, value);
        }

        /// <summary>Sets every element of the list to <paramref name="value"/> (the count is read at each step).</summary>
        public static void Init<T>(IList<T> list, T value)
        {
            for (int i = 0; i < list.Count; i++)
            {
                list[i] = value;
            }
        }

        /// <summary>A new array one longer with <paramref name="item"/> at <paramref name="index"/>; null stays null.</summary>
        public static T[]? Insert<T>(T[]? ary, int index, T item)
        {
            if (ary == null)
            {
                return null;
            }
            if ((uint)index > (uint)ary.Length)
            {
                throw new IndexOutOfRangeException();
            }
            T[] result = new T[ary.Length + 1];
            Array.Copy(ary, 0, result, 0, index);
            result[index] = item;
            Array.Copy(ary, index, result, index + 1, ary.Length - index);
            return result;
        }

        /// <summary>A new array with <paramref name="item"/> appended; null stays null.</summary>
        public static T[]? Add<T>(T[]? ary, T item)
        {
            if (ary == null)
            {
                return null;
            }
            return Insert(ary, ary.Length, item);
        }

        /// <summary>A new array one shorter, without the element at <paramref name="index"/>; null stays null.</summary>
        public static T[]? Remove<T>(T[]? ary, int index)
        {
            if (ary == null)
            {
                return null;
            }
            if ((uint)index >= (uint)ary.Length)
            {
                throw new IndexOutOfRangeException();
            }
            T[] result = new T[ary.Length - 1];
            Array.Copy(ary, 0, result, 0, index);
            Array.Copy(ary, index + 1, result, index, ary.Length - index - 1);
            return result;
        }

        /// <summary>True for the same array (two nulls included) or equal lengths with equal elements.</summary>
        public static bool Equals<T>(T[]? a, T[]? b)
        {
            if (ReferenceEquals(a, b))
            {
                return true;
            }
            if (a == null || b == null || a.Length != b.Length)
            {
                return false;
            }
            EqualityComparer<T> comparer = EqualityComparer<T>.Default;
            for (int i = 0; i < a.Length; i++)
            {
                if (!comparer.Equals(a[i], b[i]))
                {
                    return false;
                }
            }
            return true;
        }

        /// <summary>The jagged array <see cref="JTool.MakeArray{T}"/> makes for the same counts.</summary>
        public static T? MakeArray<T>(int[] counts) where T : class
        {
            return JTool.MakeArray<T>(counts);
        }

        // ---- search ----

        /// <summary>The first position whose element compares 0 with <paramref name="key"/>, or -1.</summary>
        public static int Search<T>(IList<T>? list, T key, CompareMethod<T>? compare = null)
        {
            if (list == null)
            {
                return -1;
            }
            return Search(list, key, 0, list.Count, compare);
        }

        /// <summary>
        /// The first position from <paramref name="index"/> over <paramref name="length"/> elements (-1: to the
        /// end) whose element compares 0 with <paramref name="key"/>, or -1.
        /// </summary>
        public static int Search<T>(IList<T>? list, T key, int index, int length, CompareMethod<T>? compare = null)
        {
            if (list != null && length == -1)
            {
                length = list.Count - index;
            }
            if (list == null || length <= 0)
            {
                return -1;
            }
            compare ??= GetCompareMethod(list);
            int end = index + length;
            for (int p = index; p < end; p++)
            {
                if (compare(list[p], key) == 0)
                {
                    return p;
                }
            }
            return -1;
        }

        /// <summary>The first position whose element matches <paramref name="key"/> by <paramref name="equals"/>, or -1.</summary>
        public static int Search<TVal, TKey>(IList<TVal>? list, TKey key, EqualsMethod<TVal, TKey> equals)
        {
            if (list == null)
            {
                return -1;
            }
            return Search(list, key, 0, list.Count, equals);
        }

        /// <summary>As the comparison search, with <paramref name="equals"/> deciding a match.</summary>
        public static int Search<TVal, TKey>(IList<TVal>? list, TKey key, int index, int length, EqualsMethod<TVal, TKey> equals)
        {
            if (list != null && length == -1)
            {
                length = list.Count - index;
            }
            if (list == null || length <= 0)
            {
                return -1;
            }
            if (equals == null)
            {
                throw new NullReferenceException("equals is null.");
            }
            int end = index + length;
            for (int p = index; p < end; p++)
            {
                if (equals(list[p], key))
                {
                    return p;
                }
            }
            return -1;
        }

        // ---- shuffle and sorts ----

        /// <summary>Exchanges every position with one drawn from the whole list.</summary>
        public static void Shuffle<T>(IList<T> list)
        {
            Random random = new Random();
            for (int i = 0; i < list.Count; i++)
            {
                int r = random.Next();
                int j = Math.Abs(r % list.Count);
                T a = list[i];
                T b = list[j];
                list[i] = b;
                list[j] = a;
            }
        }

        /// <summary>Stable ascending sort of the whole list.</summary>
        public static void Sort<T>(IList<T>? list, CompareMethod<T>? compare = null, ChangeMethod? change = null)
        {
            if (list == null)
            {
                return;
            }
            Sort(list, 0, list.Count, compare, change);
        }

        /// <summary>
        /// Stable ascending adjacent-swap sort of <paramref name="length"/> elements from <paramref name="index"/>
        /// (-1: to the end). With <paramref name="change"/> every exchange is left to the callback.
        /// </summary>
        public static void Sort<T>(IList<T>? list, int index, int length, CompareMethod<T>? compare = null, ChangeMethod? change = null)
        {
            if (list != null && length == -1)
            {
                length = list.Count - index;
            }
            if (list == null || length <= 0)
            {
                return;
            }
            compare ??= GetCompareMethod(list);
            int last = index + length - 1;
            for (int i = index; i < last; i++)
            {
                for (int j = last; j > i; j--)
                {
                    if (compare(list[j - 1], list[j]) > 0)
                    {
                        Exchange(list, j - 1, j, change);
                    }
                }
            }
        }

        /// <summary>Ascending quick sort of the whole list (not stable).</summary>
        public static void QuickSort<T>(IList<T>? list, CompareMethod<T>? compare = null, ChangeMethod? change = null)
        {
            if (list == null)
            {
                return;
            }
            QuickSort(list, 0, list.Count, compare, change);
        }

        /// <summary>
        /// Ascending non-recursive quick sort of <paramref name="length"/> elements from <paramref name="index"/>
        /// (-1: to the end), on the shared range stack. With <paramref name="change"/> every exchange is left to
        /// the callback.
        /// </summary>
        public static void QuickSort<T>(IList<T>? list, int index, int length, CompareMethod<T>? compare = null, ChangeMethod? change = null)
        {
            if (list != null && length == -1)
            {
                length = list.Count - index;
            }
            if (list == null || length <= 0)
            {
                return;
            }
            compare ??= GetCompareMethod(list);
            quickBufferSize_ = 0;
            PushQuickBuffer(index, index + length - 1);
            while (quickBufferSize_ > 0)
            {
                quickBufferSize_--;
                int[] entry = quickBuffer_[quickBufferSize_];
                int left = entry[0];
                int right = entry[1];
                if (left == right)
                {
                    continue;
                }
                int k = left + 1;
                while (k <= right && compare(list[left], list[k]) == 0)
                {
                    k++;
                }
                if (k > right)
                {
                    // one value only (or an empty range): nothing to order
                    continue;
                }
                // The pivot is the greater of the first two distinct values, so both parts get an element.
                T pivot = compare(list[left], list[k]) < 0 ? list[k] : list[left];
                int i = left;
                int j = right;
                while (true)
                {
                    while (i <= right && compare(list[i], pivot) < 0)
                    {
                        i++;
                    }
                    while (j >= left && compare(list[j], pivot) >= 0)
                    {
                        j--;
                    }
                    if (i > j)
                    {
                        break;
                    }
                    Exchange(list, i, j, change);
                    i++;
                    j--;
                    if (i > j)
                    {
                        break;
                    }
                }
                PushQuickBuffer(i, right);
                PushQuickBuffer(left, i - 1);
            }
        }

        private static void PushQuickBuffer(int first, int last)
        {
            while (quickBuffer_.Count < quickBufferSize_ + 1)
            {
                quickBuffer_.Add(new int[2]);
            }
            int[] entry = quickBuffer_[quickBufferSize_];
            entry[0] = first;
            entry[1] = last;
            quickBufferSize_++;
        }

        private static void Exchange<T>(IList<T> list, int x, int y, ChangeMethod? change)
        {
            if (change != null)
            {
                change(x, y);
                return;
            }
            T a = list[x];
            list[x] = list[y];
            list[y] = a;
        }

        /// <summary>Exchanges two elements of a vector through ElementAt and SetElementAt.</summary>
        public static void Change<T>(Vector<T> list, int index1, int index2)
        {
            T a = list.ElementAt(index1);
            list.SetElementAt(list.ElementAt(index2), index1);
            list.SetElementAt(a, index2);
        }

        /// <summary>Exchanges two slots of a fast vector's element array (the count is not checked).</summary>
        public static void Change<T>(FastVector<T> list, int index1, int index2)
        {
            T[] data = list.elementData!;
            T a = data[index1];
            data[index1] = data[index2];
            data[index2] = a;
        }

        /// <summary>Exchanges two elements of an untyped list through its indexer.</summary>
        public static void Change(IList list, int index1, int index2)
        {
            object? a = list[index1];
            list[index1] = list[index2];
            list[index2] = a;
        }

        // ---- default comparison ----

        private static class DefaultCompare<T>
        {
            internal static CompareMethod<T>? text_;
            internal static CompareMethod<T>? natural_;
        }

        private static CompareMethod<T> GetCompareMethod<T>(IList<T> list)
        {
            if (typeof(T) == typeof(string))
            {
                return DefaultCompare<T>.text_ ??= (x, y) => CompareText((string?)(object?)x, (string?)(object?)y);
            }
            if (list.Count == 0 || list[0] is not IComparable)
            {
                throw new Exception(NoCompareMethodMessage);
            }
            return DefaultCompare<T>.natural_ ??= (x, y) =>
            {
                object left = x ?? throw new NullReferenceException("compared element is null.");
                return ((IComparable)left).CompareTo(y);
            };
        }

        private static long CompareText(string? x, string? y)
        {
            if (x == null)
            {
                return y == null ? 0 : -1;
            }
            if (y == null)
            {
                return 1;
            }
            return string.CompareOrdinal(x, y);
        }

        // ---- int arrays ----

        /// <summary>The largest element; int.MinValue for an empty array.</summary>
        public static int GetHigh(int[] ary)
        {
            int high = int.MinValue;
            foreach (int v in ary)
            {
                if (v > high)
                {
                    high = v;
                }
            }
            return high;
        }

        /// <summary>The smallest element; int.MaxValue for an empty array.</summary>
        public static int GetLow(int[] ary)
        {
            int low = int.MaxValue;
            foreach (int v in ary)
            {
                if (v < low)
                {
                    low = v;
                }
            }
            return low;
        }

        /// <summary>The first position of the largest element; -1 for an empty array.</summary>
        public static int GetHighIndex(int[] ary)
        {
            return ary.Length == 0 ? -1 : Array.IndexOf(ary, GetHigh(ary));
        }

        /// <summary>The first position of the smallest element; -1 for an empty array.</summary>
        public static int GetLowIndex(int[] ary)
        {
            return ary.Length == 0 ? -1 : Array.IndexOf(ary, GetLow(ary));
        }

        /// <summary>Every position, ascending, that holds the largest element.</summary>
        public static int[] GetHighIndices(int[] ary)
        {
            return IndicesOf(ary, GetHigh(ary));
        }

        /// <summary>Every position, ascending, that holds the smallest element.</summary>
        public static int[] GetLowIndices(int[] ary)
        {
            return IndicesOf(ary, GetLow(ary));
        }

        private static int[] IndicesOf(int[] ary, int value)
        {
            if (ary.Length == 0)
            {
                return Array.Empty<int>();
            }
            List<int> result = new List<int>();
            for (int i = 0; i < ary.Length; i++)
            {
                if (ary[i] == value)
                {
                    result.Add(i);
                }
            }
            return result.ToArray();
        }

        // ---- grid ----

        /// <summary>
        /// The bounding rectangle of the cells that <paramref name="method"/> reports as not blank;
        /// (-1, -1, 1, 1) when there is none.
        /// </summary>
        public static Rect GetTrimArea(int width, int height, CheckTrimMethod method)
        {
            int left = -1;
            for (int x = 0; x < width && left < 0; x++)
            {
                for (int y = 0; y < height; y++)
                {
                    if (!method(x, y))
                    {
                        left = x;
                        break;
                    }
                }
            }
            int right = -1;
            for (int x = width - 1; x >= 0 && right < 0; x--)
            {
                for (int y = 0; y < height; y++)
                {
                    if (!method(x, y))
                    {
                        right = x;
                        break;
                    }
                }
            }
            int top = -1;
            for (int y = 0; y < height && top < 0; y++)
            {
                for (int x = 0; x < width; x++)
                {
                    if (!method(x, y))
                    {
                        top = y;
                        break;
                    }
                }
            }
            int bottom = -1;
            for (int y = height - 1; y >= 0 && bottom < 0; y--)
            {
                for (int x = 0; x < width; x++)
                {
                    if (!method(x, y))
                    {
                        bottom = y;
                        break;
                    }
                }
            }
            return new Rect(left, top, right - left + 1, bottom - top + 1);
        }
    }
}
