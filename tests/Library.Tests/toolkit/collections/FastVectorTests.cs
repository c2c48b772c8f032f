/*
 * Checks FastVector, an array-backed list that grows by a fixed increment and lets callers see its
 * buffer through elementData. Much of what is asserted concerns the gap between the element count
 * and the buffer length: slot access and some searches follow the buffer, while iteration follows
 * the count. Abc supplies a vector of three elements in four slots, and Slots captures the whole
 * buffer, including what lies past the count. The small Key, AlwaysEqual and NeverEqual classes
 * separate searches by equality from searches by reference, and show which object's Equals is
 * called.
 */
using System;
using System.Collections.Generic;
using venmar.util;
using Xunit;

namespace venmar.tests.Collections
{
    public class FastVectorTests
    {
        /// <summary>
        /// Keys with the same Id are equal yet distinct objects, which is what tells the plain
        /// searches from the Fast ones.
        /// </summary>
        private sealed class Key
        {
            public Key(int id) { Id = id; }
            public int Id { get; }
            public override bool Equals(object? obj) => obj is Key k && k.Id == Id;
            public override int GetHashCode() => Id;
        }

        private static readonly string A = "A", B = "B", C = "C";

        /// <summary>
        /// With the default increment of 2 the third add grows the buffer from 2 to 4, so slot 3 is
        /// spare and null. Many expectations below rely on that.
        /// </summary>
        private static FastVector<string> Abc()
        {
            var v = new FastVector<string>();
            v.Add(A);
            v.Add(B);
            v.Add(C);
            return v;
        }

        /// <summary>
        /// Copies the buffer so that later changes to the vector do not alter the result. The cast
        /// goes through object because T[] cannot be cast to string[] directly; it holds only for
        /// string elements, and the vector must have a buffer.
        /// </summary>
        private static string?[] Slots<T>(FastVector<T> v) where T : class => (string?[])(object)v.elementData!.Clone();

        [Fact]
        public void GrowsByTheIncrementNotByDoubling()
        {
            var v = new FastVector<string>();
            Assert.Null(v.elementData);
            var seen = new List<int>();
            for (int i = 0; i < 5; i++)
            {
                v.AddElement("x" + i);
                seen.Add(v.Capacity());
                Assert.Equal(v.bufSize_, v.elementData!.Length);
            }
            // Steps of 2 give 6 slots at the fifth element, where doubling would give 8.
            Assert.Equal(new[] { 2, 2, 4, 4, 6 }, seen);
            // The size in the text is the capacity, 6, and not the count, 5.
            Assert.EndsWith(":size=6", v.ToString());
            Assert.Equal(5, v.Size());

            var wide = new FastVector<string>(1, 10);
            wide.Add("a");
            wide.Add("b");
            // The second element does not fit in the one initial slot, so capacity becomes 1 + 10
            // = 11.
            Assert.Equal(11, wide.Capacity());
        }

        [Fact]
        public void ConstructorsMakeABufferOnlyForAPositiveCapacity()
        {
            Assert.Null(new FastVector<string>(0).elementData);
            // A negative capacity is handled like zero: no buffer and no exception.
            Assert.Null(new FastVector(-3).elementData);
            var three = new FastVector<string>(3);
            Assert.Equal(3, three.Capacity());
            Assert.Equal(3, three.elementData!.Length);
            Assert.Equal(0, three.Size());
            Assert.True(three.IsEmpty());
            Assert.Equal(2, three.capacityIncrement);
        }

        [Fact]
        public void IncrementBelowOneCannotGrowAFullVector()
        {
            var v = new FastVector<string>(1, 0);
            v.Add("a");
            // An increment of 0 leaves no room for a second element. ThrowsAny leaves the
            // exception type open; what matters is that the failed calls change neither the count
            // nor the stored element.
            Assert.ThrowsAny<Exception>(() => v.Add("b"));
            Assert.ThrowsAny<Exception>(() => v.InsertElementAt("b", 0));
            Assert.Equal(1, v.Size());
            Assert.Equal("a", v.ElementAt(0));

            var none = new FastVector<string>(0, -1);
            Assert.ThrowsAny<Exception>(() => none.Add("a"));
            Assert.Equal(0, none.Size());
        }

        [Fact]
        public void KeepForgetsTheElementsButNotTheBuffer()
        {
            var v = Abc();
            v.RemoveAllElementsKeep();
            Assert.Equal(0, v.Size());
            // Only the count was reset, so the old element can still be read from slot 0 until an
            // add overwrites it.
            Assert.Equal(A, v.ElementAt(0));
            Assert.Equal(4, v.Capacity());
            string[] buffer = v.elementData!;
            v.Add("D");
            Assert.Same(buffer, v.elementData);
            Assert.Equal("D", v.FirstElement());
        }

        [Fact]
        public void RemoveAllDropsTheBuffer()
        {
            var v = Abc();
            string[] old = v.elementData!;
            v.RemoveAllElements();
            Assert.Equal(0, v.Capacity());
            Assert.Null(v.elementData);
            // The array was captured beforehand to show that its slots are cleared too, so whoever
            // still holds it does not keep the elements alive.
            Assert.All(old, s => Assert.Null(s));
            // With no buffer these reads fail on the null array. An empty vector that has a buffer
            // raises IndexOutOfRangeException instead.
            Assert.Throws<NullReferenceException>(() => v.FirstElement());
            Assert.Throws<NullReferenceException>(() => v.LastElement());
            Assert.Throws<NullReferenceException>(() => v.ElementAt(0));

            var c = Abc();
            c.Clear();
            Assert.Null(c.elementData);
            var r = Abc();
            r.RemoveAll();
            Assert.Equal(0, r.Size());
        }

        [Fact]
        public void RemovalShiftsDownAndLeavesTheOldLastSlot()
        {
            var v = Abc();
            v.RemoveElementAt(0);
            Assert.Equal(2, v.Size());
            // B and C move down one place, and slot 2 keeps its old reference to C although the
            // count is now 2.
            Assert.Equal(new string?[] { B, C, C, null }, Slots(v));
            // The search from index 2 is not held to the count.
            Assert.Equal(2, v.LastIndexOf(C, 2));
            // Without a start index the search begins at the last counted element, so the leftover
            // C in slot 2 is not reported.
            Assert.Equal(1, v.LastIndexOf(C));
            Assert.Equal(1, v.IndexOf(C));

            var w = Abc();
            // An int argument selects removal by index. Removing the last element shifts nothing,
            // and here its slot does become null.
            w.Remove(2);
            Assert.Equal(new string?[] { A, B, null, null }, Slots(w));
        }

        [Fact]
        public void InsertMovesTheLaterSlotsUp()
        {
            var v = Abc();
            v.InsertElementAt("X", 1);
            // Index 4 equals the count, so this appends. The previous insertion filled all four
            // slots, so the buffer grows to 6, and the insertion at 0 then uses the last free
            // slot.
            v.InsertElementAt("Y", 4);
            v.InsertElementAt("Z", 0);
            Assert.Equal(6, v.Size());
            Assert.Equal(new string?[] { "Z", A, "X", B, C, "Y" }, Slots(v));
            Assert.Throws<IndexOutOfRangeException>(() => v.InsertElementAt("bad", -1));
            Assert.Equal(6, v.Size());
        }

        [Fact]
        public void SlotAccessIgnoresTheCountButNotTheBuffer()
        {
            var v = Abc();
            v.RemoveElementAt(2);
            Assert.Null(v.ElementAt(3));
            // Slot 3 lies past the count of 2 but inside the buffer of 4, so the write succeeds
            // and the count stays the same.
            v.SetElementAt("beyond", 3);
            Assert.Equal(2, v.Size());
            Assert.Equal("beyond", v.elementData![3]);
            Assert.Throws<IndexOutOfRangeException>(() => v.ElementAt(4));
            Assert.Throws<IndexOutOfRangeException>(() => v.SetElementAt("x", -1));
            Assert.Throws<IndexOutOfRangeException>(() => new FastVector<string>(2).LastElement());
        }

        [Fact]
        public void SearchBoundaries()
        {
            var v = Abc();
            // A forward search starting at or past the count finds nothing and does not throw,
            // even when the start is outside the buffer.
            Assert.Equal(-1, v.IndexOf(A, 7));
            Assert.Equal(-1, v.IndexOfFast(A, 3));
            Assert.Equal(-1, v.LastIndexOf(A, -1));
            Assert.Equal(-1, v.LastIndexOfFast(A, -1));
            Assert.Equal(2, v.IndexOf(C, 1));
            Assert.Equal(-1, v.IndexOf(A, 1));
            Assert.Equal(-1, new FastVector<string>().IndexOf(A));
            Assert.Equal(-1, new FastVector<string>().LastIndexOf(A));
            Assert.False(new FastVector<string>().Contains(A));
            // A backward search does read from its start index, and 4 is one past the end of the
            // four-slot buffer.
            Assert.Throws<IndexOutOfRangeException>(() => v.LastIndexOf(A, 4));
        }

        [Fact]
        public void IdentitySearchesIgnoreEqualObjects()
        {
            var one = new Key(1);
            var two = new Key(2);
            var v = new FastVector<Key>();
            v.Add(one);
            v.Add(two);
            v.Add(one);
            var twin = new Key(1);

            Assert.True(v.Contains(twin));
            Assert.False(v.ContainsFast(twin));
            Assert.True(v.ContainsFast(one));
            Assert.Equal(0, v.IndexOf(twin));
            Assert.Equal(-1, v.IndexOfFast(twin));
            // Starting at 1 skips the same object in slot 0 and finds it again in slot 2. The
            // backward search from 1 below passes over two and ends at 0.
            Assert.Equal(2, v.IndexOfFast(one, 1));
            Assert.Equal(2, v.LastIndexOfFast(one));
            Assert.Equal(0, v.LastIndexOfFast(one, 1));
            Assert.Equal(2, v.LastIndexOf(twin));

            Assert.False(v.RemoveElementFast(twin));
            Assert.Equal(3, v.Size());
            // Removes the first equal element, the one in slot 0, leaving two and one. The
            // reference search before it found no match and left all three in place.
            Assert.True(v.RemoveElement(twin));
            Assert.Same(two, v.ElementAt(0));
            Assert.True(v.RemoveElementFast(one));
            Assert.Equal(1, v.Size());
            Assert.False(v.Remove(new Key(9)));
        }

        [Fact]
        public void EqualityAsksTheArgumentNotTheSlot()
        {
            // The argument claims to equal anything; slot elements claim nothing.
            var greedy = new AlwaysEqual();
            var v = new FastVector<object>();
            v.Add(new NeverEqual());
            Assert.True(v.Contains(greedy));
            Assert.Equal(0, v.IndexOf(greedy));

            var w = new FastVector<object>();
            w.Add(greedy);
            // The slot's AlwaysEqual would say yes, but NeverEqual is the argument and is the one
            // asked. Together with the check above, this fixes the direction of the call.
            Assert.False(w.Contains(new NeverEqual()));

            var raw = new FastVector();
            raw.Add("a");
            raw.Add(null!);
            // A null argument has no Equals to call, so it must match a null slot instead of
            // throwing.
            Assert.Equal(1, raw.IndexOf(null!));
            Assert.True(raw.Contains(null!));
            Assert.Equal(1, raw.LastIndexOfFast(null!));
        }

        private sealed class AlwaysEqual
        {
            public override bool Equals(object? obj) => true;
            public override int GetHashCode() => 0;
        }

        /// <summary>
        /// Not equal even to itself, so a match involving it must come from the other object's
        /// Equals.
        /// </summary>
        private sealed class NeverEqual
        {
            public override bool Equals(object? obj) => false;
            public override int GetHashCode() => 0;
        }

        [Fact]
        public void SetSizeReallocatesOnlyToGrowOrShrinkBelowTheCount()
        {
            var shrink = new FastVector<string>(4);
            shrink.Add(A);
            shrink.Add(B);
            shrink.Add(C);
            // A size below the count of 3 reallocates to exactly that size, which drops B and C.
            shrink.SetSize(1);
            Assert.Equal(1, shrink.Capacity());
            Assert.Equal(new string?[] { A }, Slots(shrink));

            var expose = new FastVector<string>(6);
            expose.Add(A);
            expose.Add(B);
            expose.elementData![2] = "stale";
            string[] buffer = expose.elementData;
            // The new size of 4 lies between the count of 2 and the capacity of 6, so the buffer
            // stays and slots 2 and 3 become elements with whatever they held.
            expose.SetSize(4);
            Assert.Same(buffer, expose.elementData);
            Assert.Equal(4, expose.Size());
            Assert.Equal("stale", expose.ElementAt(2));
            Assert.Null(expose.ElementAt(3));

            var grow = Abc();
            grow.SetSize(7);
            // Capacity becomes exactly the requested 7; growing 4 in steps of 2 would have given
            // 8.
            Assert.Equal(7, grow.Capacity());
            Assert.Equal(new string?[] { A, B, C, null, null, null, null }, Slots(grow));

            Assert.Throws<ArgumentOutOfRangeException>(() => grow.SetSize(-1));
            // The negative size is rejected before the count or the buffer changes.
            Assert.Equal(7, grow.Size());
            Assert.Equal(7, grow.Capacity());
        }

        [Fact]
        public void TrimToSize()
        {
            var empty = new FastVector<string>(5);
            empty.TrimToSize();
            // With no elements, trimming drops the buffer altogether instead of leaving an array
            // of length zero.
            Assert.Null(empty.elementData);
            Assert.Equal(0, empty.Capacity());

            var v = Abc();
            v.TrimToSize();
            Assert.Equal(3, v.Capacity());
            Assert.Equal(new string?[] { A, B, C }, Slots(v));
            string[] buffer = v.elementData!;
            v.TrimToSize();
            // Count and capacity already match, so a second trim must not allocate another array.
            Assert.Same(buffer, v.elementData);
        }

        [Fact]
        public void CopyIntoNeedsRoomForEveryElement()
        {
            var v = Abc();
            var big = new string[] { "1", "2", "3", "4" };
            v.CopyInto(big);
            Assert.Equal(new[] { A, B, C, "4" }, big);

            var small = new string[2];
            Assert.Throws<IndexOutOfRangeException>(() => v.CopyInto(small));
            // The copy runs element by element, so the first two are already written when the
            // third fails. Callers cannot assume an untouched target after the exception.
            Assert.Equal(new[] { A, B }, small);

            Assert.Throws<NullReferenceException>(() => v.CopyInto(null!));
            // With nothing to copy the target is not accessed, so null passes here but fails for a
            // vector with elements.
            new FastVector<string>().CopyInto(null!);
        }

        [Fact]
        public void IterationCoversTheCountedSlots()
        {
            Assert.False(new FastVector<string>().GetEnumerator().MoveNext());
            var kept = Abc();
            kept.RemoveAllElementsKeep();
            // The old elements are still in the buffer, but a count of 0 ends the iteration at
            // once.
            Assert.False(kept.GetEnumerator().MoveNext());

            var v = Abc();
            v.RemoveElementAt(0);
            var seen = new List<object?>();
            foreach (object? o in v)
            {
                seen.Add(o);
            }
            // The buffer holds B, C, C, null after the removal; stopping at the count keeps the
            // leftover C out.
            Assert.Equal(new object[] { B, C }, seen);

            var it = v.GetEnumerator();
            Assert.Throws<NotSupportedException>(() => it.Reset());
            Assert.True(it.MoveNext());
            it.Dispose();
            // One element was still to come, so the false result is due to Dispose and not to
            // reaching the end.
            Assert.False(it.MoveNext());
        }

        [Fact]
        public void HashIsThatOfTheVectorObject()
        {
            var a = Abc();
            var b = Abc();
            // The hash must equal the runtime's identity hash, so it does not depend on the
            // contents. Equals follows the same rule: a and b hold the same strings but are not
            // equal.
            Assert.Equal(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(a), a.GetHashCode());
            Assert.False(a.Equals(b));
            Assert.StartsWith("venmar.util.FastVector", new FastVector().ToString());
            Assert.EndsWith(":size=0", new FastVector().ToString());
        }
    }
}
