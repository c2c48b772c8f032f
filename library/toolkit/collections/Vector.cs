/*
 * Offers list operations typed as T over a VectorList that holds plain objects. Writes pass
 * straight to the storage, while reads go through Read, which casts each object back to T.
 * Converting to the raw Vector wraps the same VectorList instead of copying it, so an object of
 * another type written through the raw view makes a typed read fail at that element. Equality
 * follows the shared storage: two vectors are equal when they use the same VectorList, whatever
 * their contents.
 */
using System;
using System.Collections;
using System.Runtime.CompilerServices;

namespace venmar.util
{
    // The general growable list. A typed vector and every raw Vector made from it
    // share one VectorList, so writes through one face are seen by the other.
    // Value-type elements are kept boxed in the shared storage.
    public class Vector<T> : IVector, IEnumerable
    {
        internal readonly VectorList list_;

        public Vector()
        {
            list_ = new VectorList();
        }

        public Vector(int initialCapacity)
        {
            list_ = new VectorList(initialCapacity);
        }

        // The increment is accepted for compatibility; growth always doubles.
        public Vector(int initialCapacity, int capacityIncrement)
        {
            list_ = new VectorList(initialCapacity);
        }

        /// <summary>
        /// Adopts the given storage without copying; this is how a raw view comes to share elements
        /// with its source.
        /// </summary>
        internal Vector(VectorList list)
        {
            list_ = list;
        }

        public virtual VectorList List => list_;

        // The raw view: a new Vector object over the same storage.
        public static implicit operator Vector(Vector<T> vector)
        {
            if (vector is null)
            {
                throw new ArgumentNullException(nameof(vector), "Cannot make a raw view of an absent vector.");
            }
            return new Vector(vector.list_);
        }

        public static bool operator ==(Vector<T>? left, Vector? right)
        {
            // The null tests use the is pattern because == on these operands would call this
            // operator again and recurse. Two nulls are equal, and one null is not equal to a
            // vector.
            if (left is null || right is null)
            {
                return left is null && right is null;
            }
            return ReferenceEquals(left.list_, right.list_);
        }

        public static bool operator !=(Vector<T>? left, Vector? right) => !(left == right);

        /// <summary>
        /// Accepts any IVector, so a typed vector equals its raw view, while two separately built
        /// vectors with the same elements are not equal.
        /// </summary>
        public override bool Equals(object? obj) => obj is IVector other && ReferenceEquals(other.List, list_);

        // Identity of this vector object, not of the storage.
        public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

        public override string ToString() => list_.ToString() ?? string.Empty;

        // ---- element access ----

        public void AddElement(T obj) => list_.Add(obj);

        public void Add(T obj) => list_.Add(obj);

        /// <summary>
        /// The index comes first here but last in InsertElementAt and Set; with T as int, swapped
        /// arguments still compile.
        /// </summary>
        public void Add(int index, T obj) => list_.Insert(index, obj);

        public void InsertElementAt(T obj, int index) => list_.Insert(index, obj);

        /// <summary>
        /// The storage checks the index against the count before Read casts, so spare capacity
        /// cannot be read.
        /// </summary>
        public T ElementAt(int index) => Read(list_[index]);

        public T Get(int index) => Read(list_[index]);

        public void SetElementAt(T obj, int index) => list_.Set(index, obj);

        public void Set(T obj, int index) => list_.Set(index, obj);

        /// <summary>
        /// An empty vector gives default(T), which a caller cannot tell from a stored null or 0
        /// without checking IsEmpty.
        /// </summary>
        public T FirstElement() => list_.Count == 0 ? default! : Read(list_.UncheckedAt(0));

        public T LastElement() => list_.Count == 0 ? default! : Read(list_.UncheckedAt(list_.Count - 1));

        public void RemoveElementAt(int index) => list_.RemoveAt(index);

        /// <summary>
        /// With T as int this overload wins over Remove(T), so Remove(5) removes position 5; use
        /// RemoveElement to remove the value 5.
        /// </summary>
        public void Remove(int index) => list_.RemoveAt(index);

        public bool RemoveElement(T obj)
        {
            // Only the first match is removed. When there is none the storage is not touched, and
            // running iterations stay valid.
            int index = IndexOf(obj);
            if (index < 0)
            {
                return false;
            }
            list_.RemoveAt(index);
            return true;
        }

        public bool Remove(T obj) => RemoveElement(obj);

        public void RemoveAllElements() => list_.Clear();

        public void Clear() => list_.Clear();

        // ---- searches ----

        public bool Contains(T elem) => IndexOf(elem) >= 0;

        public int IndexOf(T elem) => Search(elem, 0);

        public int IndexOf(T elem, int index)
        {
            // The cast turns a negative index into a very large number, so one comparison covers
            // both ends. An index equal to the count is allowed and finds nothing.
            if ((uint)index > (uint)list_.Count)
            {
                throw new ArgumentOutOfRangeException(nameof(index), index, "Index must be within 0 and the element count.");
            }
            return Search(elem, index);
        }

        /// <summary>
        /// An empty vector starts at -1 and returns -1, whereas the overload with an index rejects
        /// every index on an empty vector.
        /// </summary>
        public int LastIndexOf(T elem) => SearchBack(elem, list_.Count - 1);

        public int LastIndexOf(T elem, int index)
        {
            if ((uint)index >= (uint)list_.Count)
            {
                throw new ArgumentOutOfRangeException(nameof(index), index, "Index must be within 0 and the element count - 1.");
            }
            return SearchBack(elem, index);
        }

        // ---- size and capacity ----

        public int Size() => list_.Count;

        public bool IsEmpty() => list_.Count == 0;

        public int Capacity() => list_.Capacity;

        public void EnsureCapacity(int minCapacity)
        {
            // Grows to exactly minCapacity, without doubling; smaller or negative requests change
            // nothing.
            if (list_.Capacity < minCapacity)
            {
                list_.SetCapacity(minCapacity);
            }
        }

        /// <summary>
        /// The count is the lowest capacity SetCapacity accepts, so this cannot be refused. The
        /// modification count stays the same and running iterations continue.
        /// </summary>
        public void TrimToSize() => list_.SetCapacity(list_.Count);

        public void SetSize(int newSize)
        {
            if (newSize < 0)
            {
                throw new ArgumentOutOfRangeException(nameof(newSize), newSize, "Size must not be negative.");
            }
            while (list_.Count < newSize)
            {
                // Adds default(T) and not a bare null because a null slot cannot be read back as a
                // value type. Growing a Vector<int> from 2 to 5 appends three boxed zeros.
                list_.Add(default(T));
            }
            while (list_.Count > newSize)
            {
                // Removing from the end moves no other element, and RemoveAt clears each freed
                // slot.
                list_.RemoveAt(list_.Count - 1);
            }
        }

        // ---- copying ----

        public void CopyInto(T[]? anArray)
        {
            if (anArray is null)
            {
                return;
            }
            // The shorter side decides: 5 elements into an array of 3 copies the first 3, and a
            // longer array keeps its remaining slots.
            int n = Math.Min(anArray.Length, list_.Count);
            // Read everything first so that a bad element leaves the array untouched.
            T[] values = new T[n];
            for (int i = 0; i < n; i++)
            {
                values[i] = Read(list_.UncheckedAt(i));
            }
            Array.Copy(values, anArray, n);
        }

        public T[] ToArray()
        {
            T[] result = new T[list_.Count];
            for (int i = 0; i < result.Length; i++)
            {
                result[i] = Read(list_.UncheckedAt(i));
            }
            return result;
        }

        /// <summary>
        /// No snapshot is taken; the enumerator reads the live storage and fails if that is
        /// modified between steps.
        /// </summary>
        public virtual VectorEnumerator<T> GetEnumerator() => new VectorEnumerator<T>(list_);

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        // ---- helpers ----

        // Reads a stored object as T: a wrong type is an invalid cast; an absent
        // element is absent for reference types and an error for value types.
        internal static T Read(object? value) => (T)value!;

        private int Search(T elem, int from)
        {
            // Boxes a value-type argument once here instead of at each comparison.
            object? target = elem;
            int count = list_.Count;
            for (int i = from; i < count; i++)
            {
                if (Matches(list_.UncheckedAt(i), target))
                {
                    return i;
                }
            }
            return -1;
        }

        private int SearchBack(T elem, int from)
        {
            object? target = elem;
            for (int i = from; i >= 0; i--)
            {
                if (Matches(list_.UncheckedAt(i), target))
                {
                    return i;
                }
            }
            return -1;
        }

        // The element's own Equals decides; an absent target finds an absent element.
        private static bool Matches(object? element, object? target)
        {
            if (target is null)
            {
                return element is null;
            }
            return element is not null && element.Equals(target);
        }
    }

    // The raw vector: elements of any type side by side.
    public class Vector : Vector<object>
    {
        public Vector()
        {
        }

        public Vector(int initialCapacity) : base(initialCapacity)
        {
        }

        public Vector(int initialCapacity, int capacityIncrement) : base(initialCapacity, capacityIncrement)
        {
        }

        internal Vector(VectorList list) : base(list)
        {
        }

        public override bool Equals(object? obj) => obj is IVector other && ReferenceEquals(other.List, list_);

        public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);
    }
}
