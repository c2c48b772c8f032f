/*
 * Checks the growable Vector of objects and its typed generic counterpart, which are two wrappers
 * over one shared List. Assigning a typed vector to a Vector gives a new wrapper, so a change or a
 * modification count seen through one is seen through the other, while casts to the element type
 * happen on typed reads. Two theories feed named actions to a common test body, which first starts
 * an enumerator and then checks whether the action counts as a change. Of and Items build and read
 * the string vectors for many of the tests.
 */
using System;
using System.Collections.Generic;
using venmar.util;
using Xunit;

namespace venmar.tests.Collections
{
    public class VectorTests
    {
        // Equal by value but never the same object, so searches must call Equals.
        private sealed class Key
        {
            public Key(int id) { Id = id; }
            public int Id { get; }
            public override bool Equals(object? obj) => obj is Key k && k.Id == Id;
            public override int GetHashCode() => Id;
        }

        /// <summary>
        /// Adding one element at a time gives the usual growth: three strings end in four slots,
        /// which the capacity tests rely on.
        /// </summary>
        private static Vector<string> Of(params string[] items)
        {
            var v = new Vector<string>();
            foreach (string s in items)
            {
                v.AddElement(s);
            }
            return v;
        }

        private static string[] Items(Vector<string> v) => v.ToArray();

        [Fact]
        public void CapacityGrowsFromFourByDoublingAndIgnoresTheIncrement()
        {
            var fresh = new Vector();
            Assert.Equal(0, fresh.Capacity());
            var seen = new List<int>();
            for (int i = 0; i < 9; i++)
            {
                fresh.AddElement(i);
                seen.Add(fresh.Capacity());
            }
            Assert.Equal(new[] { 4, 4, 4, 4, 8, 8, 8, 8, 16 }, seen);

            var sized = new Vector<string>(10, 5);
            Assert.Equal(10, sized.Capacity());
            for (int i = 0; i < 11; i++)
            {
                sized.Add("x");
            }
            // The eleventh add doubles 10 to 20. Growth by the second constructor argument would
            // give 15.
            Assert.Equal(20, sized.Capacity());

            // Insertion into a full array grows the same way.
            var ins = new Vector<int>(2);
            ins.Add(1);
            ins.Add(2);
            ins.InsertElementAt(0, 0);
            Assert.Equal(4, ins.Capacity());
            Assert.Equal(new[] { 0, 1, 2 }, ins.ToArray());
        }

        [Fact]
        public void EnsureCapacityAndTrimSetTheExactSlotCount()
        {
            var v = Of("a", "b", "c");
            // Four slots are already there, so the call changes nothing. Asking for 7 then sets
            // exactly 7, where growth by adding would have gone from 4 to 8.
            v.EnsureCapacity(3);
            Assert.Equal(4, v.Capacity());
            v.EnsureCapacity(7);
            Assert.Equal(7, v.Capacity());
            v.TrimToSize();
            Assert.Equal(3, v.Capacity());
            Assert.Equal(new[] { "a", "b", "c" }, Items(v));

            v.RemoveAllElements();
            Assert.Equal(3, v.Capacity());
            Assert.Equal(0, v.Size());
            Assert.True(v.IsEmpty());
        }

        [Fact]
        public void NegativeInitialCapacityIsRejected()
        {
            Assert.Throws<ArgumentOutOfRangeException>(() => new Vector(-1));
            Assert.Throws<ArgumentOutOfRangeException>(() => new Vector<int>(-1, 4));
        }

        /// <summary>
        /// An empty vector answers null for object elements and 0 for int here, unlike VList, whose
        /// FirstElement and LastElement throw.
        /// </summary>
        [Fact]
        public void FirstAndLastOfAnEmptyVectorAreTheDefault()
        {
            Assert.Null(new Vector().FirstElement());
            Assert.Null(new Vector().LastElement());
            Assert.Equal(0, new Vector<int>().FirstElement());
            Assert.Equal(0, new Vector<int>().LastElement());

            var v = Of("a", "b");
            Assert.Equal("a", v.FirstElement());
            Assert.Equal("b", v.LastElement());
        }

        /// <summary>
        /// Supplies a label and a call that must fail with an index out of range. Reads, writes and
        /// removals accept 0 to Size - 1, so 3 is the first bad index. Insertion and the start of
        /// IndexOf also accept Size itself, so their first bad value is 4. LastIndexOf searches
        /// backwards from its start and therefore must start on an existing element.
        /// </summary>
        public static IEnumerable<object[]> BadIndexCalls()
        {
            // Every call runs on the vector [a, b, c].
            yield return new object[] { "ElementAt(Size)", new Action<Vector<string>>(v => v.ElementAt(3)) };
            yield return new object[] { "Get(-1)", new Action<Vector<string>>(v => v.Get(-1)) };
            yield return new object[] { "SetElementAt(Size)", new Action<Vector<string>>(v => v.SetElementAt("z", 3)) };
            yield return new object[] { "Set(-1)", new Action<Vector<string>>(v => v.Set("z", -1)) };
            yield return new object[] { "RemoveElementAt(Size)", new Action<Vector<string>>(v => v.RemoveElementAt(3)) };
            yield return new object[] { "Remove(-1)", new Action<Vector<string>>(v => v.Remove(-1)) };
            yield return new object[] { "InsertElementAt(Size+1)", new Action<Vector<string>>(v => v.InsertElementAt("z", 4)) };
            yield return new object[] { "Add(-1, obj)", new Action<Vector<string>>(v => v.Add(-1, "z")) };
            yield return new object[] { "IndexOf(x, Size+1)", new Action<Vector<string>>(v => v.IndexOf("a", 4)) };
            yield return new object[] { "IndexOf(x, -1)", new Action<Vector<string>>(v => v.IndexOf("a", -1)) };
            yield return new object[] { "LastIndexOf(x, Size)", new Action<Vector<string>>(v => v.LastIndexOf("a", 3)) };
            yield return new object[] { "LastIndexOf(x, -1)", new Action<Vector<string>>(v => v.LastIndexOf("a", -1)) };
            yield return new object[] { "SetSize(-1)", new Action<Vector<string>>(v => v.SetSize(-1)) };
        }

        /// <summary>
        /// A rejected call must leave contents, capacity and modification count alone. The
        /// enumerator is taken from the raw wrapper and stepped once beforehand, because its count
        /// is recorded at the first step; a failing call that raised the count would make the
        /// second step throw.
        /// </summary>
        [Theory]
        [MemberData(nameof(BadIndexCalls))]
        public void BadIndexFailsAndLeavesTheVectorAsItWas(string name, Action<Vector<string>> call)
        {
            var v = Of("a", "b", "c");
            int capacity = v.Capacity();
            var raw = (Vector)v;
            var it = raw.GetEnumerator();
            Assert.True(it.MoveNext());

            Assert.Throws<ArgumentOutOfRangeException>(() => call(v));

            Assert.Equal(new[] { "a", "b", "c" }, Items(v));
            Assert.Equal(capacity, v.Capacity());
            Assert.True(it.MoveNext(), name + " must not count as a change");
        }

        [Fact]
        public void IndexBoundariesThatAreAllowed()
        {
            var v = Of("a", "b", "a");
            // A start equal to Size searches an empty range and finds nothing. The next calls
            // start at 1: forwards that finds the second a at 2, backwards the first at 0.
            Assert.Equal(-1, v.IndexOf("a", 3));
            Assert.Equal(2, v.IndexOf("a", 1));
            Assert.Equal(0, v.LastIndexOf("a", 1));
            Assert.Equal(2, v.LastIndexOf("a"));
            Assert.Equal(-1, new Vector<string>().LastIndexOf("a"));
            Assert.Equal(-1, new Vector<string>().IndexOf("a", 0));

            v.InsertElementAt("end", 3);
            v.Add(0, "start");
            v.InsertElementAt("mid", 2);
            Assert.Equal(new[] { "start", "a", "mid", "b", "a", "end" }, Items(v));

            v.RemoveElementAt(0);
            v.Remove(v.Size() - 1);
            v.Set("B", 2);
            Assert.Equal(new[] { "a", "mid", "B", "a" }, Items(v));
        }

        [Fact]
        public void RawViewSharesStorageAndEquality()
        {
            var typed = Of("a");
            Vector raw = typed;
            raw.AddElement("b");

            Assert.Equal(2, typed.Size());
            Assert.Equal("b", typed.ElementAt(1));
            typed.RemoveElementAt(0);
            Assert.Equal("b", raw.ElementAt(0));

            // Each conversion makes another wrapper object. Equality must therefore compare the
            // underlying List, in both operand orders, not the wrappers.
            Vector second = typed;
            Assert.NotSame(raw, second);
            Assert.True(typed == raw);
            Assert.True(typed == second);
            Assert.True(raw == typed);
            Assert.True(raw == second);
            Assert.True(typed.Equals(raw));
            Assert.True(raw.Equals(typed));
            Assert.Same(typed.List, raw.List);

            // The twin holds the same single string in a List of its own, so it is unequal:
            // contents play no part.
            var twin = Of("b");
            Assert.False(typed == twin);
            Assert.False(raw == twin);
            Assert.True(typed != twin);
            Assert.False(typed.Equals(twin));
            Assert.False(raw.Equals(twin));
            Assert.False(typed.Equals(null));
            Assert.False(typed.Equals("b"));
        }

        /// <summary>
        /// The operators accept null on either side and between the two types. Converting a null
        /// typed vector throws, so a comparison that converted its operand first could not answer
        /// the first line.
        /// </summary>
        [Fact]
        public void EqualityOperatorWithAbsentOperands()
        {
            Vector<string>? none = null;
            Vector? noneRaw = null;
            Assert.True(none == noneRaw);
            Assert.False(Of("a") == noneRaw);
            Assert.False(none == new Vector());
            Assert.True(none != new Vector());

            Assert.Throws<ArgumentNullException>(() => { Vector raw = none!; });
        }

        /// <summary>
        /// The raw wrapper takes elements of any type, so a string vector can hold 42. The typed
        /// side finds out only when it casts that element: index 0 still reads, index 1 does not.
        /// </summary>
        [Fact]
        public void ElementOfAnotherTypeFailsOnlyOnTypedReads()
        {
            var typed = Of("a");
            Vector raw = typed;
            raw.AddElement(42);

            Assert.Equal(42, raw.ElementAt(1));
            Assert.Throws<InvalidCastException>(() => typed.ElementAt(1));
            Assert.Throws<InvalidCastException>(() => typed.LastElement());
            Assert.Throws<InvalidCastException>(() => typed.ToArray());
            var target = new string[] { "keep", "keep" };
            Assert.Throws<InvalidCastException>(() => typed.CopyInto(target));
            // The first element could have been copied, so the untouched target shows that the
            // cast of the second fails before anything is written.
            Assert.Equal(new[] { "keep", "keep" }, target);
            Assert.Equal("a", typed.ElementAt(0));
            Assert.Equal(2, typed.Size());

            var it = typed.GetEnumerator();
            Assert.True(it.MoveNext());
            Assert.Throws<InvalidCastException>(() => it.MoveNext());
            Assert.False(it.MoveNext());
        }

        [Fact]
        public void NumberElementsAreBoxedAndReadStrictly()
        {
            var ints = new Vector<int>();
            ints.Add(7);
            ints.Add(8);
            Vector raw = ints;
            Assert.IsType<int>(raw.ElementAt(0));
            Assert.True(raw.Contains(8));
            Assert.Equal(1, ints.IndexOf(8));

            raw.AddElement(7L);
            raw.AddElement(null!);
            // Elements are stored boxed, and unboxing demands the exact type: a boxed long does
            // not unbox to int, and null fails as a null reference.
            Assert.Throws<InvalidCastException>(() => ints.ElementAt(2));
            Assert.Throws<NullReferenceException>(() => ints.ElementAt(3));
            // Equal value of another type is not a match.
            Assert.Equal(0, ints.LastIndexOf(7));
        }

        [Fact]
        public void SearchesUseTheElementsEquals()
        {
            var v = new Vector<Key>();
            v.Add(new Key(1));
            v.Add(new Key(2));
            v.Add(new Key(1));

            Assert.True(v.Contains(new Key(2)));
            Assert.Equal(0, v.IndexOf(new Key(1)));
            // Keys 1, 2, 1 are stored. Starting at index 1 skips the first match, and the two
            // removals below take the earliest remaining match, leaving ids 2, 1 and then only 2.
            Assert.Equal(2, v.IndexOf(new Key(1), 1));
            Assert.Equal(2, v.LastIndexOf(new Key(1)));
            Assert.Equal(-1, v.IndexOf(new Key(3)));

            Assert.True(v.RemoveElement(new Key(1)));
            Assert.Equal(new[] { 2, 1 }, Array.ConvertAll(v.ToArray(), k => k.Id));
            Assert.True(v.Remove(new Key(1)));
            Assert.Equal(1, v.Size());
        }

        [Fact]
        public void AbsentArgumentFindsAbsentElement()
        {
            var raw = new Vector();
            raw.Add("a");
            Assert.False(raw.Contains(null!));
            raw.Add(null!);
            raw.Add("b");
            raw.Add(null!);
            Assert.True(raw.Contains(null!));
            Assert.Equal(1, raw.IndexOf(null!));
            Assert.Equal(3, raw.LastIndexOf(null!));
            // The search for b has to get past the null at index 1 without calling a method on it.
            Assert.True(raw.Contains("b"));
            Assert.True(raw.RemoveElement(null!));
            Assert.Equal(new object?[] { "a", "b", null }, raw.ToArray());
        }

        [Fact]
        public void FailedRemoveChangesNothingAndIterationGoesOn()
        {
            var v = Of("a", "b");
            var it = v.GetEnumerator();
            Assert.True(it.MoveNext());
            Assert.False(v.RemoveElement("zz"));
            Assert.True(it.MoveNext());
            Assert.Equal("b", it.Current);
            Assert.False(it.MoveNext());
        }

        /// <summary>
        /// Supplies changes that must stop a running enumerator. Replacing an element counts
        /// although the size stays the same, and an append through the raw wrapper counts because
        /// the List is shared.
        /// </summary>
        public static IEnumerable<object[]> ChangesDuringIteration()
        {
            yield return new object[] { "append", new Action<Vector<string>>(v => v.AddElement("x")) };
            yield return new object[] { "insert", new Action<Vector<string>>(v => v.InsertElementAt("x", 0)) };
            yield return new object[] { "remove", new Action<Vector<string>>(v => v.RemoveElementAt(0)) };
            yield return new object[] { "replace", new Action<Vector<string>>(v => v.SetElementAt("x", 0)) };
            yield return new object[] { "clear", new Action<Vector<string>>(v => v.RemoveAllElements()) };
            yield return new object[] { "raw append", new Action<Vector<string>>(v => ((Vector)v).Add("x")) };
            yield return new object[] { "SetSize", new Action<Vector<string>>(v => v.SetSize(5)) };
        }

        /// <summary>
        /// Both elements are read before the change, so without it the next step would simply
        /// answer false. The change check must come before the end check for this step to throw;
        /// the throw then ends the iteration, and one more step answers false.
        /// </summary>
        [Theory]
        [MemberData(nameof(ChangesDuringIteration))]
        public void ChangeMakesTheNextStepFailEvenAtTheLastElement(string name, Action<Vector<string>> change)
        {
            var v = Of("a", "b");
            var it = v.GetEnumerator();
            Assert.True(it.MoveNext());
            Assert.True(it.MoveNext());
            change(v);
            Assert.Throws<InvalidOperationException>(() => it.MoveNext());
            Assert.False(it.MoveNext(), name);
        }

        [Fact]
        public void ClearingAnEmptyVectorCountsAsAChangeButCapacityChangesDoNot()
        {
            var empty = new Vector<string>();
            int before = empty.List.ModCount;
            empty.RemoveAllElements();
            Assert.NotEqual(before, empty.List.ModCount);

            var v = Of("a", "b");
            var it = v.GetEnumerator();
            Assert.True(it.MoveNext());
            // Both calls change the capacity, to 100 and then to 2, yet the enumerator goes on
            // because the elements and their order are unchanged.
            v.EnsureCapacity(100);
            v.TrimToSize();
            Assert.True(it.MoveNext());
            Assert.Equal("b", it.Current);
        }

        [Fact]
        public void ModificationCountIsTakenAtTheFirstStep()
        {
            var v = Of("a");
            var it = v.GetEnumerator();
            Assert.Null(it.Current);
            // The first step records the modification count, so an append before it is no conflict
            // and b is enumerated too.
            v.AddElement("b");
            var seen = new List<object?>();
            while (it.MoveNext())
            {
                seen.Add(it.Current);
            }
            Assert.Equal(new object[] { "a", "b" }, seen);
            // After the end a step answers false, whatever changes.
            v.AddElement("c");
            Assert.False(it.MoveNext());
        }

        [Fact]
        public void ResetIsNotSupportedAndDisposeEndsTheIteration()
        {
            var v = Of("a", "b");
            var it = v.GetEnumerator();
            Assert.Throws<NotSupportedException>(() => it.Reset());
            Assert.True(it.MoveNext());
            Assert.Throws<NotSupportedException>(() => it.Reset());
            it.Dispose();
            Assert.False(it.MoveNext());
            Assert.Throws<NotSupportedException>(() => it.Reset());

            var numbers = new Vector<int>();
            numbers.Add(3);
            var sum = 0;
            foreach (object? o in numbers)
            {
                sum += (int)o!;
            }
            Assert.Equal(3, sum);
        }

        /// <summary>
        /// The shorter of vector and target sets how many elements are copied. Extra target slots
        /// keep their values, and a null target is ignored.
        /// </summary>
        [Fact]
        public void CopyIntoCopiesWhatFits()
        {
            var v = Of("a", "b", "c", "d", "e");
            var two = new string[2];
            v.CopyInto(two);
            Assert.Equal(new[] { "a", "b" }, two);

            var seven = new string[] { "0", "1", "2", "3", "4", "5", "6" };
            v.CopyInto(seven);
            Assert.Equal(new[] { "a", "b", "c", "d", "e", "5", "6" }, seven);

            v.CopyInto(null);
            Assert.Empty(new Vector<string>().ToArray());
        }

        [Fact]
        public void SetSizeFillsWithDefaultsAndCutsFromTheEnd()
        {
            var ints = new Vector<int>();
            ints.SetSize(3);
            Assert.Equal(new[] { 0, 0, 0 }, ints.ToArray());
            Vector raw = ints;
            // New int slots must hold boxed zeros. A null would pass as absent in the raw view but
            // throw on a typed read.
            Assert.IsType<int>(raw.ElementAt(2));
            ints.Set(5, 0);
            ints.SetSize(1);
            Assert.Equal(new[] { 5 }, ints.ToArray());

            var strings = Of("a");
            strings.SetSize(2);
            Assert.Null(strings.ElementAt(1));
            strings.SetSize(0);
            Assert.True(strings.IsEmpty());
        }

        /// <summary>
        /// An emptied or removed slot must let go of its element; a leftover reference in the array
        /// would keep the object reachable and the weak reference alive.
        /// </summary>
        [Fact]
        public void ClearDropsTheOldReferences()
        {
            var v = new Vector<object>();
            WeakReference weak = AddGarbage(v);
            v.RemoveAllElements();
            GC.Collect();
            GC.WaitForPendingFinalizers();
            Assert.False(weak.IsAlive);

            var w = new Vector<object>();
            WeakReference removed = AddGarbage(w);
            w.RemoveElementAt(0);
            GC.Collect();
            GC.WaitForPendingFinalizers();
            Assert.False(removed.IsAlive);
        }

        /// <summary>
        /// Creates the object in a frame of its own. Inlined into the test, its local could keep
        /// the object reachable during the collection and make the check fail.
        /// </summary>
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
        private static WeakReference AddGarbage(Vector<object> v)
        {
            var o = new object();
            v.Add(o);
            return new WeakReference(o);
        }

        [Fact]
        public void ToStringDoesNotListTheElements()
        {
            var v = Of("needle");
            Assert.DoesNotContain("needle", v.ToString());
            Assert.Equal(v.ToString(), ((Vector)v).ToString());
        }
    }
}
