using System;
using System.Collections.Generic;

namespace venmar.util
{
    // A list that keeps its slots when it is emptied, so refilling it to an earlier
    // size allocates nothing. An empty slot is null; the elements stand in slots
    // 0..count-1 and removal closes the gap with the order kept.
    public class CacheArray<T> where T : class
    {
        private readonly List<T?> array_;
        private int count_;

        public CacheArray()
        {
            array_ = new List<T?>();
            count_ = 0;
        }

        public int Count => count_;

        // The number of slots, counted or spare.
        internal int SlotCount => array_.Count;

        internal T? Slot(int index) => array_[index];

        public T this[int index]
        {
            get => ElementAt(index);
            set => array_[index] = value;
        }

        public int Size() => count_;

        public bool IsEmpty() => count_ == 0;

        // A null element would read as an empty slot and break the count.
        public void Add(T obj)
        {
            ArgumentNullException.ThrowIfNull(obj);
            if (count_ < array_.Count)
            {
                array_[count_] = obj;
            }
            else
            {
                array_.Add(obj);
            }
            count_++;
        }

        public void AddElement(T obj) => Add(obj);

        public T ElementAt(int index)
        {
            if (index >= count_ || index >= array_.Count)
            {
                throw new Exception("array out ");
            }
            return array_[index]!;
        }

        public T FirstElement() => ElementAt(0);

        // Writes the slot directly; the count is neither tested nor changed.
        public void SetElementAt(T obj, int index) => array_[index] = obj;

        public void RemoveElementAt(int index)
        {
            if (index < count_)
            {
                array_[index] = null;
                count_--;
                Compact();
            }
        }

        public void RemoveAt(int index) => RemoveElementAt(index);

        public void RemoveElement(T obj)
        {
            if (obj is null)
            {
                return;
            }
            int index = array_.IndexOf(obj);
            if (index >= 0)
            {
                array_[index] = null;
                count_--;
                Compact();
            }
        }

        public void Remove(T obj) => RemoveElement(obj);

        public void InsertElementAt(T obj, int index)
        {
            ArgumentNullException.ThrowIfNull(obj);
            array_.Insert(index, obj);
            count_++;
        }

        public void Insert(int index, T obj) => InsertElementAt(obj, index);

        // Empties every slot and keeps them all.
        public void Reset()
        {
            for (int i = 0; i < array_.Count; i++)
            {
                array_[i] = null;
            }
            count_ = 0;
        }

        public void Clear() => Reset();

        public void RemoveAllElements() => Reset();

        public void Reverse() => array_.Reverse(0, count_);

        // Every slot in order, the empty ones past the count included.
        public Vector ToVector()
        {
            var vector = new Vector();
            for (int i = 0; i < array_.Count; i++)
            {
                vector.AddElement(array_[i]!);
            }
            return vector;
        }

        // Moves the filled slots to the front in their order; the empty ones follow.
        private void Compact()
        {
            int write = 0;
            for (int read = 0; read < array_.Count; read++)
            {
                T? value = array_[read];
                if (value is not null)
                {
                    if (read != write)
                    {
                        array_[write] = value;
                        array_[read] = null;
                    }
                    write++;
                }
            }
        }
    }
}
