/*
 * Checks how CacheArray keeps two lengths apart: the count of live elements and the number of
 * slots behind them, which may be larger. Tests build a list with Of, act on it, then compare
 * Slots, which shows the spare slots as well, so a leftover reference or a misplaced element is
 * visible. AssertArrayOut covers reads at or past the count, while negative indexes are expected
 * to raise a different exception.
 */
using System;
using venmar.util;
using Xunit;

namespace venmar.tests.Collections
{
    public class CacheArrayTests
    {
        /// <summary>
        /// Contents differ so that Assert.Equal, which compares arrays by value, can tell the slots
        /// apart.
        /// </summary>
        private static readonly int[] E1 = { 1 }, E2 = { 2 }, E3 = { 3 };

        private static CacheArray<int[]> Of(params int[][] items)
        {
            var c = new CacheArray<int[]>();
            foreach (int[] item in items)
            {
                c.Add(item);
            }
            return c;
        }

        private static int[]?[] Slots(CacheArray<int[]> c)
        {
            var slots = new int[]?[c.SlotCount];
            for (int i = 0; i < slots.Length; i++)
            {
                slots[i] = c.Slot(i);
            }
            return slots;
        }

        private static void AssertArrayOut(Action call)
        {
            // Assert.Throws accepts only the exact type, so a subclass such as
            // ArgumentOutOfRangeException fails here. The trailing space in the message is part of
            // the check.
            Exception e = Assert.Throws<Exception>(call);
            Assert.Equal("array out ", e.Message);
        }

        [Fact]
        public void ResetKeepsTheSlotsForReuse()
        {
            var c = Of(E1, E2);
            c.Reset();
            Assert.Equal(2, c.SlotCount);
            Assert.True(c.IsEmpty());
            c.Add(E3);
            Assert.Equal(1, c.Count);
            Assert.Equal(1, c.Size());
            // Reset emptied both slots but kept them: the add fills slot 0 and slot 1 is null
            // rather than E2.
            Assert.Equal(new int[]?[] { E3, null }, Slots(c));
            // Index 1 is inside the two slots but not below the count of 1, so reading it fails.
            AssertArrayOut(() => c.ElementAt(1));
            AssertArrayOut(() => _ = c[1]);
            Assert.Same(E3, c.FirstElement());

            c.Clear();
            c.Add(E1);
            c.Add(E2);
            c.Add(E3);
            Assert.Equal(3, c.SlotCount);
            c.RemoveAllElements();
            Assert.Equal(new int[]?[] { null, null, null }, Slots(c));
        }

        [Fact]
        public void ReadingOutsideTheCountFails()
        {
            AssertArrayOut(() => new CacheArray<int[]>().FirstElement());
            AssertArrayOut(() => Of(E1).ElementAt(5));
            Assert.Throws<ArgumentOutOfRangeException>(() => Of(E1).ElementAt(-1));
        }

        [Fact]
        public void RemovalClosesTheGapInOrder()
        {
            var c = Of(E1, E2, E3);
            c.RemoveElementAt(0);
            Assert.Equal(2, c.Count);
            Assert.Equal(new int[]?[] { E2, E3, null }, Slots(c));

            var d = Of(E1, E2, E3);
            d.RemoveElement(E2);
            Assert.Equal(new int[]?[] { E1, E3, null }, Slots(d));
            d.Remove(E3);
            d.RemoveAt(0);
            Assert.Equal(0, d.Count);
            Assert.Equal(new int[]?[] { null, null, null }, Slots(d));
        }

        [Fact]
        public void RemovalsThatFindNothingChangeNothing()
        {
            var c = Of(E1, E2);
            c.RemoveElementAt(5);
            c.RemoveElementAt(2);
            // This array has E1's contents but is another object, so nothing matches and nothing
            // is removed.
            c.RemoveElement(new[] { 1 });
            c.RemoveElement(null!);
            Assert.Equal(2, c.Count);
            Assert.Equal(new int[]?[] { E1, E2 }, Slots(c));
            Assert.Throws<ArgumentOutOfRangeException>(() => c.RemoveElementAt(-1));
            Assert.Equal(2, c.Count);

            // A spare empty slot is not an element.
            c.RemoveElementAt(1);
            // The slots are now E1 and null with a count of 1. A search running past the count
            // would match the null and drop the count to 0.
            c.RemoveElement(null!);
            Assert.Equal(1, c.Count);
        }

        [Fact]
        public void ToVectorCopiesEverySlot()
        {
            var c = Of(E1, E2);
            c.RemoveElementAt(0);
            Vector v = c.ToVector();
            Assert.Equal(2, v.Size());
            Assert.Same(E2, v.ElementAt(0));
            Assert.Null(v.ElementAt(1));
        }

        [Fact]
        public void ReverseTurnsOnlyTheCountedSlots()
        {
            var c = Of(E1, E2, E3);
            // With two of three slots counted, reversing the whole slot list would give null, E2,
            // E1 instead.
            c.RemoveElementAt(2);
            c.Reverse();
            Assert.Equal(new int[]?[] { E2, E1, null }, Slots(c));
        }

        [Fact]
        public void InsertionGrowsTheSlotList()
        {
            var c = Of(E1, E3);
            c.InsertElementAt(E2, 1);
            Assert.Equal(new int[]?[] { E1, E2, E3 }, Slots(c));
            c.Reset();
            c.Add(E1);
            // Reset left three slots and the add used the first. The insertion still adds a slot
            // of its own instead of using a spare one, hence 3 + 1 = 4.
            c.Insert(0, E2);
            Assert.Equal(2, c.Count);
            Assert.Equal(4, c.SlotCount);
            Assert.Equal(new int[]?[] { E2, E1, null, null }, Slots(c));
            Assert.Throws<ArgumentOutOfRangeException>(() => c.Insert(5, E3));
            Assert.Equal(2, c.Count);
        }

        [Fact]
        public void DirectWritesReachAnySlotWithoutTouchingTheCount()
        {
            var c = Of(E1, E2);
            c.RemoveElementAt(1);
            c[1] = E3;
            Assert.Equal(1, c.Count);
            Assert.Same(E3, c.Slot(1));
            c.SetElementAt(E2, 0);
            Assert.Same(E2, c[0]);
            Assert.Throws<ArgumentOutOfRangeException>(() => c.SetElementAt(E1, 2));
            // The next add reuses the counted end, over the direct write.
            c.Add(E1);
            // The count was 1, so the add wrote to slot 1 and replaced E3 without adding a slot.
            Assert.Equal(new int[]?[] { E2, E1 }, Slots(c));
        }

        [Fact]
        public void NullElementsAreRefused()
        {
            var c = Of(E1);
            Assert.Throws<ArgumentNullException>(() => c.Add(null!));
            Assert.Throws<ArgumentNullException>(() => c.InsertElementAt(null!, 0));
            // A refused null must leave both lengths as they were, so no slot is added before the
            // check.
            Assert.Equal(1, c.Count);
            Assert.Equal(1, c.SlotCount);
        }
    }
}
