/*
 * Holds the slots, element count and modification count shared by all vectors over the same
 * storage. Add and Insert call Grow when the array is full, and Grow picks a size and lets
 * SetCapacity move the elements. Changes to the elements raise the modification count, which
 * enumerators compare to notice them; a change of capacity alone does not.
 */
using System;

namespace venmar.util
{
    // The storage behind one or more Vector objects: a typed vector and every raw
    // view made from it all read and write the same slots. Elements are held as
    // objects; value types are boxed.
    public sealed class VectorList
    {
        /// <summary>
        /// Slots from size_ up are kept null, so removed elements are not held in memory by the
        /// array.
        /// </summary>
        private object?[] items_;
        private int size_;
        private int modCount_;

        internal VectorList()
        {
            items_ = Array.Empty<object?>();
        }

        internal VectorList(int initialCapacity)
        {
            if (initialCapacity < 0)
            {
                throw new ArgumentOutOfRangeException(nameof(initialCapacity), initialCapacity, "Capacity must not be negative.");
            }
            items_ = initialCapacity == 0 ? Array.Empty<object?>() : new object?[initialCapacity];
        }

        internal int Count => size_;
        internal int Capacity => items_.Length;
        internal int ModCount => modCount_;

        internal object? this[int index]
        {
            get
            {
                CheckIndex(index);
                return items_[index];
            }
        }

        // Only the ranges already checked by the caller are read through this.
        internal object? UncheckedAt(int index) => items_[index];

        /// <summary>
        /// Replacing a value also counts as a modification, so it ends a running iteration.
        /// </summary>
        internal void Set(int index, object? value)
        {
            CheckIndex(index);
            items_[index] = value;
            modCount_++;
        }

        internal void Add(object? value)
        {
            if (size_ == items_.Length)
            {
                Grow(size_ + 1);
            }
            items_[size_++] = value;
            modCount_++;
        }

        internal void Insert(int index, object? value)
        {
            // An index equal to size_ is valid and appends; the check precedes Grow so a bad index
            // changes nothing.
            if ((uint)index > (uint)size_)
            {
                throw new ArgumentOutOfRangeException(nameof(index), index, "Index must be within 0 and the element count.");
            }
            if (size_ == items_.Length)
            {
                Grow(size_ + 1);
            }
            if (index < size_)
            {
                // Array.Copy handles the overlap. Inserting at 1 with 3 elements moves the 2 slots
                // from 1 to 2, leaving slot 1 to be overwritten.
                Array.Copy(items_, index, items_, index + 1, size_ - index);
            }
            items_[index] = value;
            size_++;
            modCount_++;
        }

        internal void RemoveAt(int index)
        {
            CheckIndex(index);
            // Lowered first so that size_ - index counts the elements after the gap. Removing
            // index 1 of 4 sets size_ to 3, moves 2 elements down and clears slot 3.
            size_--;
            if (index < size_)
            {
                Array.Copy(items_, index + 1, items_, index, size_ - index);
            }
            items_[size_] = null;
            modCount_++;
        }

        /// <summary>
        /// Keeps the array and its capacity. The modification count rises even when there was
        /// nothing to clear.
        /// </summary>
        internal void Clear()
        {
            if (size_ > 0)
            {
                Array.Clear(items_, 0, size_);
                size_ = 0;
            }
            modCount_++;
        }

        internal void SetCapacity(int capacity)
        {
            if (capacity < size_)
            {
                throw new ArgumentOutOfRangeException(nameof(capacity), capacity, "Capacity must not be below the element count.");
            }
            if (capacity == items_.Length)
            {
                return;
            }
            object?[] next = capacity == 0 ? Array.Empty<object?>() : new object?[capacity];
            if (size_ > 0)
            {
                Array.Copy(items_, next, size_);
            }
            items_ = next;
        }

        // Growth on a full slot array: 4 slots at first, then doubling, and never
        // less than what is needed.
        private void Grow(int needed)
        {
            int next = items_.Length == 0 ? 4 : items_.Length * 2;
            // Doubling a very large length can wrap to a negative int; as uint it exceeds the
            // limit, so it is capped as well.
            if ((uint)next > (uint)Array.MaxLength)
            {
                next = Array.MaxLength;
            }
            if (next < needed)
            {
                next = needed;
            }
            SetCapacity(next);
        }

        private void CheckIndex(int index)
        {
            if ((uint)index >= (uint)size_)
            {
                throw new ArgumentOutOfRangeException(nameof(index), index, "Index must be within 0 and the element count - 1.");
            }
        }
    }
}
