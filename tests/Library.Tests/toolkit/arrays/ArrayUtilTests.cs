/*
 * Checks the static helpers of ArrayUtil on arrays and lists: copying and resizing, jagged
 * allocation, comparison, search, two sorts, swapping, shuffling, extreme values and the bounding
 * box of filled cells. Each test builds its own small input, so none depends on another or on the
 * order of running. The search and sort tests pass delegates that record, throw or swap parallel
 * arrays, which pins down how the helpers drive their callbacks as well as what they leave behind.
 * Item pairs a key with a tag so that elements with equal keys can still be told apart after
 * sorting.
 */
using System;
using System.Collections.Generic;
using venmar.type;
using venmar.util;
using Xunit;

namespace venmar.tests.utilities
{
    public class ArrayUtilTests
    {
        private sealed class Item
        {
            public readonly int key;
            public readonly string tag;

            public Item(int key, string tag)
            {
                this.key = key;
                this.tag = tag;
            }
        }

        /// <summary>
        /// The sign of the difference gives the order, and the tag is left out, so items with equal
        /// keys compare as 0. The subtraction is done in int before it widens to long; the keys
        /// here run from 0 to 2.
        /// </summary>
        private static long ByKey(Item a, Item b) => a.key - b.key;

        [Fact]
        public void ArrayCopiesAndResizes()
        {
            string[] five = { "a", "b", "c", "d", "e" };
            // The number is the final length, not an increment: 3 cuts the five elements to the
            // first three, and 7 keeps all five and leaves two slots at the default, null.
            Assert.Equal(new[] { "a", "b", "c" }, ArrayUtil.Expand(five, 3));
            Assert.Equal(new[] { "a", "b", "c", "d", "e", null, null }, ArrayUtil.Expand(five, 7));
            // Expand fails on a null source, unlike Copy, Add, Insert and Remove below, which
            // answer null with null.
            Assert.Throws<NullReferenceException>(() => ArrayUtil.Expand<string>(null!, 3));

            string[]? copy = ArrayUtil.Copy(five);
            Assert.NotSame(five, copy);
            Assert.Equal(five, copy);
            Assert.Null(ArrayUtil.Copy<int>(null));
            Assert.Null(ArrayUtil.Add<int>(null, 1));
            Assert.Null(ArrayUtil.Insert<int>(null, 0, 1));
            Assert.Null(ArrayUtil.Remove<int>(null, 0));

            int[] three = { 1, 2, 3 };
            // An index equal to the length is valid for Insert and appends, so 3 works and 4
            // throws. Remove needs an existing element, so for it 3 already throws.
            Assert.Equal(new[] { 1, 2, 3, 9 }, ArrayUtil.Insert(three, 3, 9));
            Assert.Equal(new[] { 9, 1, 2, 3 }, ArrayUtil.Insert(three, 0, 9));
            Assert.Equal(new[] { 1, 2, 3, 4 }, ArrayUtil.Add(three, 4));
            Assert.Equal(new[] { 1, 3 }, ArrayUtil.Remove(three, 1));
            // The source still reads 1, 2, 3 after the calls above, so they return new arrays and
            // callers must use the result.
            Assert.Equal(new[] { 1, 2, 3 }, three);
            Assert.Throws<IndexOutOfRangeException>(() => ArrayUtil.Insert(three, 4, 9));
            Assert.Throws<IndexOutOfRangeException>(() => ArrayUtil.Remove(three, 3));

            long[] longs = new long[3];
            ArrayUtil.Init(longs, 7L);
            Assert.Equal(new long[] { 7, 7, 7 }, longs);
            List<int> list = new List<int> { 1, 2 };
            // Init overwrites the elements a list already has and adds none, so two entries stay
            // two.
            ArrayUtil.Init((IList<int>)list, 5);
            Assert.Equal(new[] { 5, 5 }, list);
        }

        [Fact]
        public void MakeArrayBuildsJaggedLevels()
        {
            // One length per level: three rows of four zeroed ints. With no lengths at all the
            // result is null, not an empty array.
            int[][] grid = ArrayUtil.MakeArray<int[][]>(new[] { 3, 4 })!;
            Assert.Equal(3, grid.Length);
            Assert.All(grid, row => Assert.Equal(new int[4], row));
            Assert.Null(ArrayUtil.MakeArray<int[][]>(new int[0]));
        }

        [Fact]
        public void EqualsComparesElements()
        {
            // Nulls in the same slot count as equal, and so do two null arrays, but a null array
            // never equals a real one.
            Assert.True(ArrayUtil.Equals(new[] { "x", null }, new[] { "x", null }));
            Assert.True(ArrayUtil.Equals<int>(null, null));
            Assert.False(ArrayUtil.Equals(new[] { 1 }, null));
            Assert.False(ArrayUtil.Equals(new[] { 1 }, new[] { 1, 2 }));
            Assert.False(ArrayUtil.Equals(new[] { 1, 2 }, new[] { 1, 3 }));
        }

        [Fact]
        public void SearchScansTheRange()
        {
            List<int> seen = new List<int>();
            int[] list = { 5, 6, 7, 8, 9 };
            // Start 2 with length -1 scans to the end. The callback gets the list element first
            // and the sought value second, so seen collects 7, 8 and 9; none of them minus 100 is
            // 0, hence -1.
            int found = ArrayUtil.Search(list, 100, 2, -1, (x, y) => { seen.Add(x); return x - y; });
            Assert.Equal(-1, found);
            Assert.Equal(new[] { 7, 8, 9 }, seen);

            Assert.Equal(3, ArrayUtil.Search(list, 8));
            // The range covers only 5, 6 and 7, so the 8 at index 3 is out of reach.
            Assert.Equal(-1, ArrayUtil.Search(list, 8, 0, 3));
            Assert.Equal(-1, ArrayUtil.Search((int[]?)null, 8));
            // An empty array gives -1 even for Rect, a type the sorts below refuse without a
            // comparison method.
            Assert.Equal(-1, ArrayUtil.Search(new Rect[0], new Rect(0, 0, 1, 1)));
            // With a predicate the sought value may have another type than the elements: 2 matches
            // the string of length 2, at index 1.
            Assert.Equal(1, ArrayUtil.Search(new[] { "a", "bb" }, 2, (s, n) => s.Length == n));
            Assert.Throws<NullReferenceException>(() => ArrayUtil.Search(new[] { "a" }, 1, (ArrayUtil.EqualsMethod<string, int>)null!));
        }

        [Fact]
        public void EmptyRangesNeedNoComparison()
        {
            // An empty list, a range of length 0 and a start just past the only element leave
            // nothing to compare, so the missing comparison for Rect goes unnoticed.
            List<Rect> rects = new List<Rect>();
            ArrayUtil.Sort(rects);
            ArrayUtil.QuickSort(rects);
            rects.Add(new Rect(0, 0, 1, 1));
            ArrayUtil.Sort(rects, 0, 0);
            ArrayUtil.QuickSort(rects, 1, -1);

            // One element in the range is enough for both sorts to demand a comparison method,
            // even though nothing could be out of order.
            Exception e = Assert.Throws<Exception>(() => ArrayUtil.Sort(rects));
            Assert.Equal("比較メソッドを指定してください。", e.Message);
            Assert.Throws<Exception>(() => ArrayUtil.QuickSort(rects));
        }

        [Fact]
        public void DefaultTextComparisonPutsNullsFirst()
        {
            string?[] texts = { "b", null, "a", null };
            ArrayUtil.Sort(texts);
            Assert.Equal(new[] { null, null, "a", "b" }, texts);
            string?[] quick = { "b", null, "c", "a" };
            ArrayUtil.QuickSort(quick);
            Assert.Equal(new[] { null, "a", "b", "c" }, quick);
        }

        [Fact]
        public void SortIsStable()
        {
            // The tags follow the input order, so the expected text spells out stability: e has
            // key 0, b stays before d for key 1, and a before c for key 2.
            Item[] items = { new Item(2, "a"), new Item(1, "b"), new Item(2, "c"), new Item(1, "d"), new Item(0, "e") };
            ArrayUtil.Sort(items, ByKey);
            Assert.Equal("ebdac", string.Concat(Array.ConvertAll(items, i => i.tag)));
        }

        [Theory]
        [InlineData(new[] { 3, 1, 2 })]
        [InlineData(new[] { 5, 4, 3, 2, 1, 0 })]
        [InlineData(new[] { 1, 1, 2, 2, 1, 1, 0 })]
        [InlineData(new[] { 9, 3, 7, 3, 9, 1, 8, 3, 0, 5, 5, 2, 6 })]
        public void QuickSortOrders(int[] values)
        {
            // Cloned first, because QuickSort reorders values in place and the expected order must
            // come from the untouched input.
            int[] expected = (int[])values.Clone();
            Array.Sort(expected);
            ArrayUtil.QuickSort(values, (x, y) => x - y);
            Assert.Equal(expected, values);
        }

        [Fact]
        public void QuickSortOfAnyRandomListMatchesOrderedCopy()
        {
            // The fixed seed repeats the same lists on a given runtime, so a failure can be
            // reproduced. Values run only from 0 to 7, so lists of more than eight elements must
            // hold duplicates.
            Random random = new Random(1234);
            for (int round = 0; round < 50; round++)
            {
                List<int> list = new List<int>();
                int n = random.Next(0, 40);
                for (int i = 0; i < n; i++)
                {
                    list.Add(random.Next(0, 8));
                }
                List<int> expected = new List<int>(list);
                expected.Sort();
                ArrayUtil.QuickSort(list);
                Assert.Equal(expected, list);
            }
        }

        [Fact]
        public void QuickSortOfEqualValuesNeverExchanges()
        {
            int[] values = { 4, 4, 4, 4 };
            // The throwing callback turns any exchange into a failure, even one of an element with
            // itself.
            ArrayUtil.QuickSort(values, (x, y) => x - y, (a, b) => throw new InvalidOperationException("exchanged"));
        }

        [Fact]
        public void SortsLeaveExchangesToTheCallback()
        {
            foreach (bool quick in new[] { false, true })
            {
                int[] keys = { 3, 1, 2, 0 };
                string[] names = { "three", "one", "two", "zero" };
                // A read-only view of the keys: any write by the sort itself would throw.
                IList<int> view = Array.AsReadOnly(keys);
                List<(int, int)> calls = new List<(int, int)>();
                // Swaps the same pair in both arrays, so the names follow their keys. The view
                // reads through to keys, so the sort sees each exchange without writing anything
                // itself.
                ArrayUtil.ChangeMethod change = (x, y) =>
                {
                    calls.Add((x, y));
                    (keys[x], keys[y]) = (keys[y], keys[x]);
                    (names[x], names[y]) = (names[y], names[x]);
                };
                if (quick)
                {
                    ArrayUtil.QuickSort(view, (x, y) => x - y, change);
                }
                else
                {
                    ArrayUtil.Sort(view, (x, y) => x - y, change);
                }
                Assert.Equal(new[] { 0, 1, 2, 3 }, keys);
                Assert.Equal(new[] { "zero", "one", "two", "three" }, names);
                Assert.NotEmpty(calls);
                // The callback gets the lower index first, and never the same index twice.
                Assert.All(calls, c => Assert.True(c.Item1 < c.Item2));
            }
        }

        [Fact]
        public void SortWithoutCallbackDoesNotTouchOtherRanges()
        {
            int[] values = { 9, 8, 3, 2, 1, 0 };
            // Start 2 and count 3 order indices 2 to 4, turning 3, 2, 1 into 1, 2, 3, while 9, 8
            // and the last 0 stay put.
            ArrayUtil.Sort(values, 2, 3, (x, y) => x - y);
            Assert.Equal(new[] { 9, 8, 1, 2, 3, 0 }, values);
            values = new[] { 9, 8, 3, 2, 1, 0 };
            ArrayUtil.QuickSort(values, 1, 4, (x, y) => x - y);
            Assert.Equal(new[] { 9, 1, 2, 3, 8, 0 }, values);
        }

        [Fact]
        public void ChangeSwapsVectorsAndUntypedLists()
        {
            Vector<string> vector = new Vector<string>();
            vector.AddElement("a");
            vector.AddElement("b");
            ArrayUtil.Change(vector, 0, 1);
            Assert.Equal("b", vector.ElementAt(0));

            // Capacity 4 leaves two backing slots beyond the added elements. Exchanging 0 with 3
            // brings a null to the front, so Change does not check indices against the element
            // count.
            FastVector<string> fast = new FastVector<string>(4);
            fast.AddElement("a");
            fast.AddElement("b");
            // slots past the count are swapped too
            ArrayUtil.Change(fast, 0, 3);
            Assert.Null(fast.ElementAt(0));
            Assert.Equal("a", fast.elementData![3]);

            System.Collections.ArrayList untyped = new System.Collections.ArrayList { 1, "x" };
            ArrayUtil.Change(untyped, 0, 1);
            Assert.Equal("x", untyped[0]);
        }

        [Fact]
        public void ShuffleKeepsTheElements()
        {
            List<int> empty = new List<int>();
            ArrayUtil.Shuffle(empty);
            Assert.Empty(empty);
            int[] one = { 7 };
            ArrayUtil.Shuffle(one);
            Assert.Equal(new[] { 7 }, one);
            // The shuffled order is random, so the test sorts afterwards and checks only that no
            // value is lost or doubled.
            int[] many = { 1, 2, 3, 4, 5, 6, 7, 8 };
            ArrayUtil.Shuffle(many);
            Array.Sort(many);
            Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7, 8 }, many);
        }

        [Fact]
        public void HighAndLowSearches()
        {
            int[] empty = new int[0];
            // With no elements the highest value is int.MinValue and the lowest int.MaxValue, so a
            // caller that must notice emptiness should ask for the index, which is -1.
            Assert.Equal(int.MinValue, ArrayUtil.GetHigh(empty));
            Assert.Equal(int.MaxValue, ArrayUtil.GetLow(empty));
            Assert.Equal(-1, ArrayUtil.GetHighIndex(empty));
            Assert.Equal(-1, ArrayUtil.GetLowIndex(empty));
            Assert.Empty(ArrayUtil.GetHighIndices(empty));
            Assert.Empty(ArrayUtil.GetLowIndices(empty));

            int[] values = { 3, 7, 7, 1, 1 };
            Assert.Equal(7, ArrayUtil.GetHigh(values));
            // Ties go to the first index: 7 stands at 1 and 2, so the single form gives 1 and the
            // plural form both, in ascending order.
            Assert.Equal(1, ArrayUtil.GetHighIndex(values));
            Assert.Equal(new[] { 1, 2 }, ArrayUtil.GetHighIndices(values));
            Assert.Equal(3, ArrayUtil.GetLowIndex(values));
            Assert.Equal(new[] { 3, 4 }, ArrayUtil.GetLowIndices(values));
            // Here int.MinValue is a real element, and its index must be reported although the
            // value equals the answer for an empty array.
            Assert.Equal(new[] { 0 }, ArrayUtil.GetHighIndices(new[] { int.MinValue }));
        }

        /// <summary>
        /// Columns are the grid size, the filled cells as x,y pairs, and the expected area. Cells
        /// 1,2 4,0 and 3,3 span x 1 to 4 and y 0 to 3 with both ends included, hence 1, 0, 4, 4.
        /// </summary>
        [Theory]
        [InlineData(5, 5, "", -1, -1, 1, 1)]
        [InlineData(0, 0, "", -1, -1, 1, 1)]
        [InlineData(5, 5, "2,3", 2, 3, 1, 1)]
        [InlineData(6, 4, "1,2 4,0 3,3", 1, 0, 4, 4)]
        public void TrimArea(int width, int height, string filled, int x, int y, int w, int h)
        {
            HashSet<(int, int)> cells = new HashSet<(int, int)>();
            foreach (string cell in filled.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                string[] xy = cell.Split(',');
                cells.Add((int.Parse(xy[0]), int.Parse(xy[1])));
            }
            // The delegate answers true for a cell that may be trimmed away, so the lookup is
            // negated: filled cells must return false to be kept.
            Rect area = ArrayUtil.GetTrimArea(width, height, (xi, yi) => !cells.Contains((xi, yi)));
            Assert.Equal((x, y, w, h), (area.X, area.Y, area.Width, area.Height));
            // Even the result for no filled cells has width and height 1, so IsEmpty cannot reveal
            // that case; the -1 coordinates do.
            Assert.False(area.IsEmpty);
        }
    }
}
