/*
 * Checks two list types of the toolkit, VList and Darray, by running short scenarios and comparing
 * contents, counts and exceptions. VList is tested for its element-style method names and for
 * which overload an int argument selects. Darray is tested for its growth steps, for the slots its
 * indexer reaches past the count, and for the enumerators it counts while they are live. Each test
 * builds its own lists, but the steps inside a test build on each other, so their order matters.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using venmar.util;
using Xunit;

namespace venmar.tests.Collections
{
    public class VListTests
    {
        [Fact]
        public void VectorNamesOverTheListAndEmptyEndsFail()
        {
            var v = new VList<string>(new[] { "a", "b", "c" });
            Assert.Equal(3, v.Size());
            Assert.Equal("a", v.FirstElement());
            Assert.Equal("c", v.LastElement());

            // The value comes first and the index second in these calls. From [a, b, c] the
            // insertion gives [a, x, b, c], so the next line must use index 3 to reach c.
            v.InsertElementAt("x", 1);
            v.SetElementAt("C", 3);
            v.Set("A", 0);
            v.AddElement("d");
            Assert.Equal(new[] { "A", "x", "b", "C", "d" }, v);
            Assert.Equal("x", v.Get(1));
            Assert.Equal("b", v.ElementAt(2));

            Assert.True(v.RemoveElement("b"));
            Assert.False(v.RemoveElement("zz"));
            v.Remove(0);
            v.RemoveElementAt(2);
            Assert.Equal(new[] { "x", "C" }, v);

            v.RemoveAllElements();
            Assert.True(v.IsEmpty());
            Assert.Throws<ArgumentOutOfRangeException>(() => v.FirstElement());
            Assert.Throws<ArgumentOutOfRangeException>(() => v.LastElement());
            Assert.Throws<ArgumentOutOfRangeException>(() => v.ElementAt(0));
            Assert.Throws<ArgumentOutOfRangeException>(() => v.InsertElementAt("a", 1));
        }

        /// <summary>
        /// With int elements an index and a value look alike. Remove(0) drops 10 by position; read
        /// as a value, 0 would match nothing and leave all three numbers. RemoveElement(30) is the
        /// call that goes by value.
        /// </summary>
        [Fact]
        public void IntegerListRemovesByIndex()
        {
            var v = new VList<int>(8, 3) { 10, 20, 30 };
            Assert.Equal(8, v.Capacity);
            v.Remove(0);
            Assert.Equal(new[] { 20, 30 }, v);
            Assert.True(v.RemoveElement(30));
            Assert.Equal(new[] { 20 }, v);
            Assert.Throws<ArgumentOutOfRangeException>(() => new VList<int>(-1));
        }
    }

    public class DarrayTests
    {
        [Fact]
        public void GrowsToPowersOfTwo()
        {
            var d = new Darray<int>();
            Assert.Equal(0, d.Capacity);
            var seen = new List<int>();
            for (int i = 0; i < 9; i++)
            {
                d.Add(i * 10);
                seen.Add(d.Capacity);
            }
            // The array grows only when full: the third add moves it from 2 slots to 4, the fifth
            // to 8 and the ninth to 16.
            Assert.Equal(new[] { 1, 2, 4, 4, 8, 8, 8, 8, 16 }, seen);
            Assert.Equal(9, d.Count);
            Assert.Equal(9, d.Length);
            Assert.Equal(80, d[8]);
            Assert.False(d.IsReadOnly);
        }

        /// <summary>
        /// Three adds leave four slots, so index 3 is past the count but still inside the array.
        /// The indexer is bounded by the capacity, not by the count, which is why 4 and -1 fail
        /// while 3 does not.
        /// </summary>
        [Fact]
        public void IndexerReachesSlotsPastTheCount()
        {
            var d = new Darray<string>();
            d.Add("a");
            d.Add("b");
            d.Add("c");
            Assert.Null(d[3]);
            d[3] = "hidden";
            Assert.Equal(3, d.Count);
            Assert.Equal("hidden", d[3]);
            Assert.Throws<IndexOutOfRangeException>(() => d[4]);
            Assert.Throws<IndexOutOfRangeException>(() => d[-1] = "x");
            Assert.Throws<IndexOutOfRangeException>(() => new Darray<int>()[0]);

            d.Clear();
            Assert.Equal(0, d.Length);
            Assert.Equal(4, d.Capacity);
            Assert.Null(d[0]);
            // Clear resets the slots that were in use and keeps the array, so a value written past
            // the count survives it.
            Assert.Equal("hidden", d[3]);
            d.Add("again");
            Assert.Equal(4, d.Capacity);
        }

        [Fact]
        public void SearchesUseTheElementsEqualsAndMatchAbsentOnlyToAbsent()
        {
            var d = new Darray<string?>();
            d.Add("a");
            d.Add(null);
            // Built at run time, this string is a different object from the literal b, so a search
            // by reference would miss it.
            d.Add(new string('b', 1));
            bool found = d.Contains("b");
            Assert.True(found);
            Assert.Equal(2, d.IndexOf("b"));
            Assert.Equal(1, d.IndexOf(null));
            Assert.Equal(-1, d.IndexOf("z"));

            var noAbsent = new Darray<string?>();
            noAbsent.Add("a");
            bool foundAbsent = noAbsent.Contains(null);
            Assert.False(foundAbsent);
        }

        [Fact]
        public void ListMembersKeepTheirUsualMeaning()
        {
            var d = new Darray<int>();
            d.Add(1);
            d.Add(3);
            d.Insert(1, 2);
            // Index 3 equals the count here, so this insertion appends; further down the count is
            // 2 and the same index is rejected.
            d.Insert(3, 4);
            Assert.Equal(new[] { 1, 2, 3, 4 }, d.ToArray());
            Assert.True(d.Remove(3));
            Assert.False(d.Remove(9));
            d.RemoveAt(0);
            Assert.Equal(new[] { 2, 4 }, d.ToArray());
            Assert.Throws<ArgumentOutOfRangeException>(() => d.Insert(3, 0));
            Assert.Throws<ArgumentOutOfRangeException>(() => d.RemoveAt(2));

            var target = new[] { -1, -1, -1, -1 };
            d.CopyTo(target, 1);
            Assert.Equal(new[] { -1, 2, 4, -1 }, target);
            Assert.Throws<ArgumentException>(() => d.CopyTo(new int[2], 1));
        }

        [Fact]
        public void EnumeratorSteps()
        {
            var d = new Darray<string>();
            d.Add("a");
            d.Add("b");
            var e = d.GetEnumerator();
            Assert.Throws<IndexOutOfRangeException>(() => e.Current);
            Assert.True(e.MoveNext());
            Assert.True(e.MoveNext());
            Assert.Equal("b", e.Current);
            e.MovePrev();
            Assert.Equal("a", e.Current);
            Assert.True(e.MoveNext());
            Assert.False(e.MoveNext());
            // Steps past the end keep answering false until Reset puts the enumerator back before
            // the first element.
            Assert.False(e.MoveNext());
            e.Reset();
            Assert.True(e.MoveNext());
            Assert.Equal("a", ((System.Collections.IEnumerator)e).Current);
        }

        [Fact]
        public void EveryLiveEnumeratorIsCountedUntilDisposed()
        {
            var d = new Darray<int>();
            d.Add(5);
            var first = d.GetEnumerator();
            var second = d.GetEnumerator();
            Assert.Equal(2, d.LiveEnumerators);
            first.Dispose();
            Assert.Equal(1, d.LiveEnumerators);
            second.Dispose();
            Assert.Equal(0, d.LiveEnumerators);

            // A second Dispose must throw instead of lowering the counter again; the count would
            // otherwise fall to -1.
            Assert.Throws<ObjectDisposedException>(() => first.Dispose());
            Assert.Throws<ObjectDisposedException>(() => first.MoveNext());
            Assert.Equal(0, d.LiveEnumerators);

            // foreach and LINQ dispose what they take.
            int sum = 0;
            foreach (int x in d)
            {
                sum += x;
            }
            Assert.Equal(5, sum);
            Assert.Equal(5, d.Sum());
            Assert.Equal(0, d.LiveEnumerators);
        }
    }
}
