using System;
using System.Collections.Generic;

namespace venmar.util
{
    // The platform's generic list with the vector operation names. Elements are
    // held as T; unlike Vector<T>, first and last of an empty list are errors.
    public class VList<T> : List<T>
    {
        public VList()
        {
        }

        public VList(int initialCapacity) : base(initialCapacity)
        {
        }

        // The increment is accepted for compatibility and not used.
        public VList(int initialCapacity, int capacityIncrement) : base(initialCapacity)
        {
        }

        public VList(IEnumerable<T> list) : base(list)
        {
        }

        public void AddElement(T obj) => Add(obj);

        public T Get(int index) => this[index];

        public T ElementAt(int index) => this[index];

        public T FirstElement()
        {
            if (Count == 0)
            {
                throw new ArgumentOutOfRangeException("index", "The list is empty.");
            }
            return this[0];
        }

        public T LastElement()
        {
            if (Count == 0)
            {
                throw new ArgumentOutOfRangeException("index", "The list is empty.");
            }
            return this[Count - 1];
        }

        public void InsertElementAt(T obj, int index) => Insert(index, obj);

        public void Set(T obj, int index) => this[index] = obj;

        public void SetElementAt(T obj, int index) => this[index] = obj;

        public bool RemoveElement(T obj) => base.Remove(obj);

        public void Remove(int index) => RemoveAt(index);

        public void RemoveElementAt(int index) => RemoveAt(index);

        public void RemoveAllElements() => Clear();

        public bool IsEmpty() => Count == 0;

        public int Size() => Count;
    }
}
