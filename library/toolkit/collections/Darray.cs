/*
 * Keeps its elements in order at the front of a single array and passes through Grow whenever an
 * insertion needs another slot; removal shifts the tail left and never shrinks the array. The
 * invariant is that size_ stays within capacity_, which equals the array's length. An enumerator
 * takes no snapshot: it reads the list's current count and slots at each step, so changes made
 * during a walk show up in it. Disposing one calls back into the list to lower its count of live
 * enumerators.
 */
using System;
using System.Collections;
using System.Collections.Generic;

namespace venmar.util
{
    // A small dynamic array that grows to powers of two. The indexer reaches every
    // slot, not only the counted ones. Each enumerator handed out is counted until
    // it is disposed.
    public class Darray<T> : IList<T>
    {
        private int capacity_;
        private int size_;
        private T[] array_;
        /// <summary>
        /// Only the stack's depth is used; the entries are never read back, so enumerators may be
        /// disposed in any order.
        /// </summary>
        private readonly Stack<DarrayEnumerator<T>> enumerators_;

        public Darray()
        {
            capacity_ = 0;
            size_ = 0;
            array_ = Array.Empty<T>();
            enumerators_ = new Stack<DarrayEnumerator<T>>();
        }

        public int Count => size_;

        public int Length => size_;

        public bool IsReadOnly => false;

        // The number of slots reached by growth.
        internal int Capacity => capacity_;

        // How many enumerators are handed out and not yet disposed.
        internal int LiveEnumerators => enumerators_.Count;

        /// <summary>
        /// Bounded by the capacity, not the count: with 5 elements in 8 slots, index 6 is accepted.
        /// Writing there leaves size_ alone, and a later Add overwrites the slot.
        /// </summary>
        public T this[int index]
        {
            get => array_[index];
            set => array_[index] = value;
        }

        public void Add(T item)
        {
            if (size_ + 1 > capacity_)
            {
                Grow(size_ + 1);
            }
            array_[size_] = item;
            size_++;
        }

        public void Insert(int index, T item)
        {
            // As uint a negative index becomes a huge number, so one comparison rejects both ends.
            // An index equal to size_ is allowed and appends.
            if ((uint)index > (uint)size_)
            {
                throw new ArgumentOutOfRangeException(nameof(index), index, "Index must be within 0 and the element count.");
            }
            if (size_ + 1 > capacity_)
            {
                Grow(size_ + 1);
            }
            // Array.Copy handles overlapping ranges, so the tail moves right intact. Inserting at
            // 1 among 3 elements moves 2 of them, from slots 1-2 to 2-3.
            Array.Copy(array_, index, array_, index + 1, size_ - index);
            array_[index] = item;
            size_++;
        }

        public void RemoveAt(int index)
        {
            if ((uint)index >= (uint)size_)
            {
                throw new ArgumentOutOfRangeException(nameof(index), index, "Index must be within 0 and the element count - 1.");
            }
            // Lowered first, so that size_ - index is the number of elements after the removed
            // one, and size_ then names the vacated last slot.
            size_--;
            Array.Copy(array_, index + 1, array_, index, size_ - index);
            // Resetting the vacated slot stops the array from keeping a removed object alive.
            array_[size_] = default!;
        }

        /// <summary>
        /// Removes the first match only; the order of the rest is kept.
        /// </summary>
        public bool Remove(T item)
        {
            int index = IndexOf(item);
            if (index < 0)
            {
                return false;
            }
            RemoveAt(index);
            return true;
        }

        // The counted slots are reset; the slot array and the capacity stay.
        public void Clear()
        {
            Array.Clear(array_, 0, size_);
            size_ = 0;
        }

        public bool Contains(T item) => IndexOf(item) >= 0;

        // An absent element matches only an absent item.
        public int IndexOf(T item)
        {
            for (int i = 0; i < size_; i++)
            {
                T element = array_[i];
                if (element is null ? item is null : element.Equals(item))
                {
                    return i;
                }
            }
            return -1;
        }

        public void CopyTo(T[] array, int arrayIndex)
        {
            ArgumentNullException.ThrowIfNull(array);
            Array.Copy(array_, 0, array, arrayIndex, size_);
        }

        public DarrayEnumerator<T> GetEnumerator()
        {
            var enumerator = new DarrayEnumerator<T>(this);
            enumerators_.Push(enumerator);
            return enumerator;
        }

        IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        // Drops one entry of the enumerator count (the most recent one).
        public void OnDisposeEnumerator()
        {
            enumerators_.Pop();
        }

        // The smallest power of two not below the needed count.
        private void Grow(int needed)
        {
            int capacity = 1;
            // Needing 5 slots steps through 1, 2, 4 and stops at 8. The 1 << 30 limit keeps the
            // next shift from turning the int negative; beyond it the exact count is used.
            while (capacity < needed && capacity < (1 << 30))
            {
                capacity <<= 1;
            }
            if (capacity < needed)
            {
                capacity = needed;
            }
            T[] next = new T[capacity];
            Array.Copy(array_, next, size_);
            array_ = next;
            capacity_ = capacity;
        }
    }

    public class DarrayEnumerator<T> : IEnumerator<T>
    {
        private int index_;
        private Darray<T>? myList_;

        public DarrayEnumerator(Darray<T> myList)
        {
            index_ = -1;
            myList_ = myList;
        }

        public T Current => List[index_];

        object? IEnumerator.Current => Current;

        public bool MoveNext()
        {
            // Fetching the list first makes a disposed enumerator throw before its index moves.
            Darray<T> list = List;
            index_++;
            return index_ < list.Count;
        }

        /// <summary>
        /// Steps back without a bounds check. After MoveNext has returned false on 3 elements the
        /// index is 3, so one call makes Current the last element again.
        /// </summary>
        public void MovePrev()
        {
            index_--;
        }

        public void Reset()
        {
            index_ = -1;
        }

        public void Dispose()
        {
            // Must come before the reference is cleared, because List throws once myList_ is null.
            List.OnDisposeEnumerator();
            myList_ = null;
        }

        private Darray<T> List => myList_ ?? throw new ObjectDisposedException(nameof(DarrayEnumerator<T>));
    }
}
