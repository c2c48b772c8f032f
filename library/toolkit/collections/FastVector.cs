/*
 * Keeps elements in a plain array that grows by capacityIncrement slots, with a raw object form
 * and a forward enumerator beside it. AddElement and InsertElementAt call Grow when the buffer is
 * full, while SetSize and TrimToSize swap in exactly sized arrays through Reallocate. Removals by
 * value search first and then shift through RemoveElementAt. elementData, bufSize_ and
 * elementCount form one state: bufSize_ is the array's length, or 0 without an array, and code
 * that assigns one of these public fields must keep the others in step.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using System.Runtime.CompilerServices;

namespace venmar.util
{
    // A lean list for hot paths. The slot array and the count are open to callers,
    // indexes are never checked against the count, and the buffer grows by a fixed
    // number of slots. Accesses outside the buffer fail as plain array accesses do.
    public class FastVector<T> : IEnumerable
    {
        /// <summary>
        /// Read only when the buffer is full; with a value below 1 a full vector refuses further
        /// elements instead of growing.
        /// </summary>
        public int capacityIncrement;
        public int elementCount;
        /// <summary>
        /// Null until something allocates it, and again after RemoveAllElements. Slots from
        /// elementCount up may hold old elements, so direct readers must stop at the count.
        /// </summary>
        public T[]? elementData;
        public int bufSize_;

        public FastVector()
        {
            capacityIncrement = 2;
        }

        public FastVector(int initialCapacity)
        {
            capacityIncrement = 2;
            // A capacity of 0 or less is accepted and leaves the array absent; the first add then
            // allocates capacityIncrement slots.
            if (initialCapacity >= 1)
            {
                elementData = new T[initialCapacity];
                bufSize_ = initialCapacity;
            }
        }

        public FastVector(int initialCapacity, int capacityIncrement) : this(initialCapacity)
        {
            this.capacityIncrement = capacityIncrement;
        }

        // ---- adding ----

        public void AddElement(T obj)
        {
            // A default vector goes through 0, 2, 4 and 6 slots, so the first, third and fifth
            // adds reallocate.
            if (bufSize_ < elementCount + 1)
            {
                Grow();
            }
            elementData![elementCount] = obj;
            elementCount++;
        }

        public void Add(T obj) => AddElement(obj);

        public void InsertElementAt(T obj, int index)
        {
            // Checked before Grow so that a negative index leaves the buffer as it was.
            if (index < 0)
            {
                throw new IndexOutOfRangeException("Index " + index.ToString(CultureInfo.InvariantCulture) + " is below 0.");
            }
            if (bufSize_ < elementCount + 1)
            {
                Grow();
            }
            T[] data = elementData!;
            // Works from the top down so each slot is read before it is overwritten. Inserting x
            // at 1 in [a, b, c] moves c to slot 3 and b to slot 2, then writes x; an index equal
            // to the count skips the loop and appends.
            for (int i = elementCount - 1; i >= index; i--)
            {
                data[i + 1] = data[i];
            }
            data[index] = obj;
            elementCount++;
        }

        // ---- slot access (no count checks) ----

        public T ElementAt(int index) => elementData![index];

        public void SetElementAt(T obj, int index) => elementData![index] = obj;

        /// <summary>
        /// Does not look at the count: after RemoveAllElementsKeep this still gives the old slot 0,
        /// and without a buffer the read fails.
        /// </summary>
        public T FirstElement() => elementData![0];

        public T LastElement() => elementData![elementCount - 1];

        // ---- removing ----

        // The slot that held the last element keeps its reference.
        public void RemoveElementAt(int index)
        {
            T[] data = elementData!;
            // Comes before the count drops, so an index outside the buffer fails with the vector
            // unchanged. For the last element the loop below moves nothing and this write alone
            // clears the slot.
            data[index] = default!;
            int last = elementCount - 1;
            for (int i = index; i < last; i++)
            {
                data[i] = data[i + 1];
            }
            elementCount--;
        }

        /// <summary>
        /// With T as int, Remove(5) binds here and removes by position, because overload resolution
        /// prefers the declared int to the type parameter; RemoveElement removes by value.
        /// </summary>
        public void Remove(int index) => RemoveElementAt(index);

        public bool RemoveElement(T obj)
        {
            int index = IndexOf(obj);
            if (index < 0)
            {
                return false;
            }
            RemoveElementAt(index);
            return true;
        }

        public bool Remove(T obj) => RemoveElement(obj);

        public bool RemoveElementFast(T obj)
        {
            int index = IndexOfFast(obj);
            if (index < 0)
            {
                return false;
            }
            RemoveElementAt(index);
            return true;
        }

        public void RemoveAllElements()
        {
            if (elementData is not null)
            {
                // The array is emptied as well as dropped, so a caller still holding elementData
                // sees default values.
                Array.Clear(elementData);
            }
            elementData = null;
            elementCount = 0;
            bufSize_ = 0;
        }

        public void RemoveAll() => RemoveAllElements();

        public void Clear() => RemoveAllElements();

        // Forgets the elements but keeps the buffer (and the references in it) for reuse.
        public void RemoveAllElementsKeep()
        {
            elementCount = 0;
        }

        // ---- searches by equality: the argument's Equals is asked ----

        public bool Contains(T elem) => IndexOf(elem, 0) >= 0;

        public int IndexOf(T elem) => IndexOf(elem, 0);

        /// <summary>
        /// Returns the first match at or after index, else -1. A start at or past the count finds
        /// nothing, while a negative start reaches the array and fails there.
        /// </summary>
        public int IndexOf(T elem, int index)
        {
            for (int i = index; i < elementCount; i++)
            {
                if (Matches(elementData![i], elem))
                {
                    return i;
                }
            }
            return -1;
        }

        /// <summary>
        /// An empty vector starts at -1, so the loop is skipped and an absent array is not touched.
        /// </summary>
        public int LastIndexOf(T elem) => LastIndexOf(elem, elementCount - 1);

        public int LastIndexOf(T elem, int index)
        {
            for (int i = index; i >= 0; i--)
            {
                if (Matches(elementData![i], elem))
                {
                    return i;
                }
            }
            return -1;
        }

        // ---- searches by identity ----

        public bool ContainsFast(T elem) => IndexOfFast(elem, 0) >= 0;

        public int IndexOfFast(T elem) => IndexOfFast(elem, 0);

        /// <summary>
        /// Compares through Same, so for reference types an equal but distinct object is not found.
        /// </summary>
        public int IndexOfFast(T elem, int index)
        {
            for (int i = index; i < elementCount; i++)
            {
                if (Same(elementData![i], elem))
                {
                    return i;
                }
            }
            return -1;
        }

        public int LastIndexOfFast(T elem) => LastIndexOfFast(elem, elementCount - 1);

        public int LastIndexOfFast(T elem, int index)
        {
            for (int i = index; i >= 0; i--)
            {
                if (Same(elementData![i], elem))
                {
                    return i;
                }
            }
            return -1;
        }

        // ---- size and buffer ----

        public int Size() => elementCount;

        public bool IsEmpty() => elementCount == 0;

        public int Capacity() => bufSize_;

        // Kept for the shape of the vector interface; the buffer grows on demand.
        public void EnsureCapacity(int minCapacity)
        {
        }

        /// <summary>
        /// With 4 slots and 3 elements, SetSize(6) allocates exactly 6 slots and keeps 3 elements,
        /// SetSize(2) allocates 2 and drops the third, and SetSize(4) only moves the count.
        /// </summary>
        public void SetSize(int newSize)
        {
            if (newSize < 0)
            {
                throw new ArgumentOutOfRangeException(nameof(newSize), newSize, "Size must not be negative.");
            }
            if (bufSize_ < newSize)
            {
                Reallocate(newSize, elementCount);
            }
            else if (newSize < elementCount)
            {
                Reallocate(newSize, newSize);
            }
            // Otherwise the buffer stays and slots up to the new count are exposed as they are.
            elementCount = newSize;
        }

        public void TrimToSize()
        {
            if (elementCount == bufSize_)
            {
                return;
            }
            // Goes back to having no array, the state of a vector built without a capacity.
            if (elementCount == 0)
            {
                elementData = null;
                bufSize_ = 0;
                return;
            }
            Reallocate(elementCount, elementCount);
        }

        // The array must have room for every element; a shorter one receives what
        // fits before the index error.
        public void CopyInto(T[] anArray)
        {
            for (int i = 0; i < elementCount; i++)
            {
                anArray[i] = elementData![i];
            }
        }

        public FastVectorEnumerator<T> GetEnumerator() => new FastVectorEnumerator<T>(this);

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

        public override string ToString() => base.ToString() + ":size=" + bufSize_.ToString(CultureInfo.InvariantCulture);

        // ---- helpers ----

        private void Grow()
        {
            // With an increment of 0 the new array would be no longer than the old one and the
            // caller's write would fall past its end.
            if (capacityIncrement < 1)
            {
                throw new InvalidOperationException("The vector is full and its capacity increment is " + capacityIncrement.ToString(CultureInfo.InvariantCulture) + ".");
            }
            T[] next = new T[bufSize_ + capacityIncrement];
            if (bufSize_ > 0)
            {
                Array.Copy(elementData!, next, bufSize_);
            }
            elementData = next;
            bufSize_ = next.Length;
        }

        /// <summary>
        /// keep must not exceed slots or the current buffer length. A keep of 0 skips the copy,
        /// which is needed while elementData is still null.
        /// </summary>
        private void Reallocate(int slots, int keep)
        {
            T[] next = new T[slots];
            if (keep > 0)
            {
                Array.Copy(elementData!, next, keep);
            }
            elementData = next;
            bufSize_ = slots;
        }

        private static bool Same(T a, T b)
        {
            // ReferenceEquals would box both value-type arguments separately and give false even
            // for equal values, so these go through the default comparer.
            if (typeof(T).IsValueType)
            {
                return EqualityComparer<T>.Default.Equals(a, b);
            }
            return ReferenceEquals(a, b);
        }

        /// <summary>
        /// The identity test comes first and lets a null argument find a null slot; after it, a
        /// null argument matches nothing.
        /// </summary>
        private static bool Matches(T slot, T elem) => Same(slot, elem) || (elem is not null && elem.Equals(slot));
    }

    // The raw fast vector over objects of any type.
    public class FastVector : FastVector<object>
    {
        public FastVector()
        {
        }

        public FastVector(int initialCapacity) : base(initialCapacity)
        {
        }

        public FastVector(int initialCapacity, int capacityIncrement) : base(initialCapacity, capacityIncrement)
        {
        }
    }

    // Iterates slots 0..count-1 of a fast vector. There is no change check: a fast
    // vector is not changed while it is iterated.
    public sealed class FastVectorEnumerator<T> : IEnumerator, IDisposable
    {
        private FastVector<T>? vector_;
        private int index_;
        private object? current_;

        internal FastVectorEnumerator(FastVector<T> vector)
        {
            vector_ = vector;
            index_ = -1;
        }

        public object? Current => current_;

        public bool MoveNext()
        {
            FastVector<T>? vector = vector_;
            // The end is tested without advancing index_, so Current keeps the last element after
            // the loop. A disposed enumerator has no vector and stops here too.
            if (vector is null || index_ + 1 >= vector.elementCount)
            {
                return false;
            }
            index_++;
            current_ = vector.elementData![index_];
            return true;
        }

        public void Reset()
        {
            throw new NotSupportedException("A fast vector iteration cannot be restarted.");
        }

        public void Dispose()
        {
            vector_ = null;
        }
    }
}
