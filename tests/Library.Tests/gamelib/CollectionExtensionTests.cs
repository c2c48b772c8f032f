/*
 * Pins down the collection, list-ordering, random-pick, sorting and number-text helpers of
 * venmar.util by calling them on small literal inputs. Each test builds its own data and shares
 * nothing with the others. Much of it concerns the edges: null and empty sources, absent items,
 * out-of-range indexes and NaN, where the helpers differ in whether they return a default, do
 * nothing or throw.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using venmar.util;
using Xunit;

namespace venmar.tests.utilities
{
    public class CollectionExtensionTests
    {
        [Fact]
        public void DictionaryLookupGivesDefaultForAbsentKeys()
        {
            Dictionary<string, int> ints = new Dictionary<string, int> { ["a"] = 3 };
            Assert.Equal(3, ints.GetValue("a"));
            Assert.Equal(0, ints.GetValue("b"));
            Assert.Null(new Dictionary<int, object>().GetValue(1));
            Assert.True(new Dictionary<int, int>().IsEmpty());
            Assert.False(ints.IsEmpty());
        }

        [Fact]
        public void SequenceCopies()
        {
            // The two copies treat a null source differently: ToQueue hands back null, while
            // ToVector gives an empty Vector, so only the queue result needs a null check.
            Assert.Null(((IEnumerable<int>?)null).ToQueue());
            Queue<int> queue = new[] { 1, 2, 3 }.ToQueue()!;
            Assert.Equal(1, queue.Dequeue());
            Assert.Equal(0, ((IEnumerable?)null).ToVector().Size());
            Vector vector = new List<int> { 4, 5 }.ToVector();
            Assert.Equal(2, vector.Size());
            Assert.Equal(5, vector.ElementAt(1));
        }

        /// <summary>
        /// Yields one element and throws when asked for the second, so a copy is already under way
        /// when it fails.
        /// </summary>
        private sealed class Tracked : IEnumerable<int>
        {
            public bool disposed;

            public IEnumerator<int> GetEnumerator()
            {
                try
                {
                    yield return 0;
                    throw new InvalidOperationException("broken sequence");
                }
                finally
                {
                    disposed = true;
                }
            }

            IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
        }

        [Fact]
        public void EnumeratorIsReleasedWhenTheCopyFails()
        {
            Tracked seq = new Tracked();
            Assert.Throws<InvalidOperationException>(() => seq.ToVector());
            Assert.True(seq.disposed);
            seq = new Tracked();
            Assert.Throws<InvalidOperationException>(() => seq.ToQueue());
            Assert.True(seq.disposed);
        }

        [Fact]
        public void EmptinessAndIndexOf()
        {
            Assert.True(((List<int>?)null).IsNullOrEmpty());
            Assert.True(new List<int>().IsNullOrEmpty());
            Assert.True(new int[0].IsEmpty());
            Assert.False(new[] { 1 }.IsNullOrEmpty());

            List<string?> list = new List<string?> { "a", "b", null, "c" };
            // Called through the class name because List has its own IndexOf, which the compiler
            // would prefer over the extension method.
            Assert.Equal(1, IListExtension.IndexOf(list, "b"));
            // the element's own equality is asked, so a null met before a match fails
            Assert.Throws<NullReferenceException>(() => IListExtension.IndexOf(list, "c"));
            Assert.Equal(-1, IListExtension.IndexOf(new List<string>(), "x"));
        }

        [Fact]
        public void RandomPicks()
        {
            // Random tells null from empty by exception type and message, so both texts are part
            // of the contract. RandomOrDefault returns the given fallback for either case.
            NullReferenceException nul = Assert.Throws<NullReferenceException>(() => ((List<int>?)null).Random());
            Assert.Equal("source is null.", nul.Message);
            InvalidOperationException empty = Assert.Throws<InvalidOperationException>(() => new List<int>().Random());
            Assert.Equal("source length is 0.", empty.Message);
            Assert.Equal(-1, ((List<int>?)null).RandomOrDefault(-1));
            Assert.Equal(-1, new int[0].RandomOrDefault(-1));

            string[] three = { "a", "b", "c" };
            HashSet<string> seen = new HashSet<string>();
            // With even picks, the chance that one of three items never appears in 300 draws is
            // about 3 * (2/3)^300, below 1e-50, so the count of 3 does not make the test flaky.
            for (int i = 0; i < 300; i++)
            {
                seen.Add(three.Random());
                Assert.Contains(three.RandomOrDefault("none"), three);
            }
            Assert.Equal(3, seen.Count);
        }

        [Fact]
        public void AddIfNotContains()
        {
            List<string> list = new List<string> { "x" };
            list.AddIfNotContains("x");
            list.AddIfNotContains("y");
            Assert.Equal(new[] { "x", "y" }, list);
        }

        /// <summary>
        /// Each case is a command and an item, applied to x, y, z. Forward means towards index 0:
        /// "forward y" gives yxz, and an item already at that end stays put. The item w is absent
        /// from the list: first and backward put it at the head, last puts it before z, and forward
        /// leaves the list unchanged.
        /// </summary>
        public static IEnumerable<object[]> MoveCases()
        {
            yield return new object[] { "forward y", "yxz" };
            yield return new object[] { "backward y", "xzy" };
            yield return new object[] { "last x", "yzx" };
            yield return new object[] { "first z", "zxy" };
            yield return new object[] { "forward x", "xyz" };
            yield return new object[] { "backward z", "xyz" };
            // Index 3 equals the count of the list, one past its last position, and the order
            // stays as it was.
            yield return new object[] { "at3 x", "xyz" };
            yield return new object[] { "at1 z", "xzy" };
            yield return new object[] { "first w", "wxyz" };
            yield return new object[] { "last w", "xywz" };
            yield return new object[] { "backward w", "wxyz" };
            yield return new object[] { "forward w", "xyz" };
        }

        [Theory]
        [MemberData(nameof(MoveCases))]
        public void Moves(string move, string expected)
        {
            List<string> list = new List<string> { "x", "y", "z" };
            string[] parts = move.Split(' ');
            string item = parts[1];
            switch (parts[0])
            {
                case "forward": list.MoveForward(item); break;
                case "backward": list.MoveBackward(item); break;
                case "first": list.MoveFirst(item); break;
                case "last": list.MoveLast(item); break;
                // The target index follows the two letters of "at": "at3" gives Substring(2) =
                // "3", so the call is Move(3, item).
                default: list.Move(int.Parse(parts[0].Substring(2)), item); break;
            }
            Assert.Equal(expected, string.Concat(list));
        }

        /// <summary>
        /// The result is the lowest id from 0 upwards that is not taken: 0, 1, 3 leaves 2, and 1, 2
        /// leaves 0. With no gap it is the next number, as 3, 2, 1, 0 gives 4, which also shows
        /// that the input need not be sorted.
        /// </summary>
        [Theory]
        [InlineData(new[] { 0, 1, 3 }, 2)]
        [InlineData(new int[0], 0)]
        [InlineData(new[] { 1, 2 }, 0)]
        [InlineData(new[] { 3, 2, 1, 0 }, 4)]
        public void SearchUnusedId(int[] ids, int expected)
        {
            Assert.Equal(expected, IdUtil.SearchUnusedId(ids, id => id));
        }

        [Fact]
        public void LibCheckLength()
        {
            List<int> empty = new List<int>();
            // The second argument is an index, not a length: the answer is true only if an element
            // exists there. Two elements accept 1 and refuse 2, an empty list refuses even 0, and
            // null gives false instead of throwing.
            Assert.False(Lib.CheckLength(empty, 0));
            Assert.False(Lib.CheckLength(empty, -1));
            Assert.False(Lib.CheckLength((List<int>?)null, 0));
            int[] two = { 1, 2 };
            Assert.True(Lib.CheckLength(two, 1));
            Assert.False(Lib.CheckLength(two, 2));
            Vector<string> vector = new Vector<string>();
            Assert.False(Lib.CheckLength(vector, 0));
            vector.AddElement("a");
            Assert.True(Lib.CheckLength(vector, 0));
            Assert.False(Lib.CheckLength((Vector<string>?)null, 0));
        }

        [Fact]
        public void LibRandomStaysInRange()
        {
            // The bound is exclusive, yet 0 is accepted and gives 0. A negative bound counts by
            // its magnitude, so -3 yields 0 to 2.
            Assert.Equal(0, Lib.Random(0));
            for (int i = 0; i < 200; i++)
            {
                int r = Lib.Random(7);
                Assert.InRange(r, 0, 6);
                Assert.InRange(Lib.Random(-3), 0, 2);
            }
            Assert.Equal("only", Lib.Random(new List<string> { "only" }));
            // The cast to Array picks the overload for untyped arrays, which needs the element
            // type spelled out.
            Assert.Equal(5, Lib.Random<int>((Array)new[] { 5 }));
            Assert.Throws<ArgumentOutOfRangeException>(() => Lib.Random(new List<string>()));
        }

        [Fact]
        public void LibSortByKey()
        {
            List<int> up = new List<int> { 1, 3, 2 };
            // True sorts from high to low and false from low to high. The list is sorted in place
            // and returned, hence the check for the same instance.
            Assert.Same(up, Lib.Sort(true, up, o => (int)o!));
            Assert.Equal(new[] { 3, 2, 1 }, up);
            int[] down = { 1, 3, 2 };
            Lib.Sort(false, down, o => (int)o!);
            Assert.Equal(new[] { 1, 2, 3 }, down);
            // NaN keeps the middle place while 2 and 1 change sides around it. A sort built on
            // double.CompareTo would put NaN first, since that method ranks it below every number,
            // and would fail here.
            double[] withNaN = { 2, double.NaN, 1 };
            Lib.Sort(false, withNaN, o => (double)o!);
            Assert.Equal(1, withNaN[0]);
            Assert.True(double.IsNaN(withNaN[1]));
        }

        /// <summary>
        /// Figures is the least width of the part before the point, filled with spaces and counting
        /// the minus sign: -0.5 with 3 figures gives " -0.50". A longer number is not cut, as 123.0
        /// with 2 figures shows. Decimals are truncated, not rounded: the double nearest 3.05 lies
        /// just below it, so two decimals give 3.04.
        /// </summary>
        [Theory]
        [InlineData(12.5, 4, 1, "  12.5")]
        [InlineData(7.0, 1, 0, "7")]
        [InlineData(3.25, 2, 3, " 3.250")]
        [InlineData(3.05, 1, 2, "3.04")]
        [InlineData(123.0, 2, 1, "123.0")]
        [InlineData(0.07, 1, 2, "0.07")]
        [InlineData(-2.75, 1, 2, "-2.75")]
        [InlineData(-0.5, 3, 2, " -0.50")]
        public void FixedFiguresText(double v, int figures, int decimals, string expected)
        {
            Assert.Equal(expected, v.ToString(figures, decimals));
        }

        [Fact]
        public void Decimals()
        {
            // The fraction keeps the sign of its number, so -2.75 gives -0.75 and not 0.25.
            Assert.Equal(0.75, 2.75.GetDecimals());
            Assert.Equal(-0.75, (-2.75).GetDecimals());
            Assert.Equal(0.5f, 3.5f.GetDecimals());
            Assert.Equal("1.5", 1.5f.ToString(1, 1));
        }
    }
}
