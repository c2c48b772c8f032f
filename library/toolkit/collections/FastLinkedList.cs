using System;

namespace venmar.util
{
    // A node of FastLinkedList. The list owns every node; a caller holds one as a
    // handle until it is removed or the list is cleared, after which the same
    // object may come back for another value.
    public sealed class FastLinkedListNode<T>
    {
        public T Value = default!;
        public FastLinkedListNode<T>? Next;
        public FastLinkedListNode<T>? Previous;

        // Which list linked this node and in which generation of that list, so that
        // a stale handle is refused instead of corrupting the chain.
        internal FastLinkedList<T>? owner_;
        internal int generation_;

        public FastLinkedListNode()
        {
        }

        public FastLinkedListNode(T value)
        {
            Value = value;
        }
    }

    // A doubly linked list whose nodes come from a buffer allocated in blocks and
    // are recycled through a free list, so that adding and removing allocate
    // nothing once the buffer is big enough.
    public class FastLinkedList<T>
    {
        public const int EXPAND = 50;

        private int bufIndex_;
        private FastLinkedListNode<T>[] buf_;
        private int invalidListNum_;
        private FastLinkedListNode<T>?[] invalidList_;
        private int count_;
        public FastLinkedListNode<T>? First;
        public FastLinkedListNode<T>? Last;

        // Bumped by Clear: every node handed out before it stops being a valid handle.
        private int generation_;

        public FastLinkedList()
        {
            buf_ = new FastLinkedListNode<T>[10];
            for (int i = 0; i < buf_.Length; i++)
            {
                buf_[i] = new FastLinkedListNode<T>();
            }
            invalidList_ = new FastLinkedListNode<T>?[10];
            Clear();
        }

        public int Count => count_;

        internal int BufferLength => buf_.Length;

        internal int FreeListLength => invalidList_.Length;

        internal FastLinkedListNode<T> BufferNode(int index) => buf_[index];

        // Constant time: the nodes keep their values until they are handed out again.
        public void Clear()
        {
            bufIndex_ = 0;
            invalidListNum_ = 0;
            count_ = 0;
            First = null;
            Last = null;
            generation_++;
        }

        public FastLinkedListNode<T> AddFirst(T value)
        {
            FastLinkedListNode<T> n = Add(value);
            if (First is not null)
            {
                n.Next = First;
                First.Previous = n;
            }
            First = n;
            Last ??= n;
            return n;
        }

        public FastLinkedListNode<T> AddLast(T value)
        {
            FastLinkedListNode<T> n = Add(value);
            if (Last is not null)
            {
                n.Previous = Last;
                Last.Next = n;
            }
            Last = n;
            First ??= n;
            return n;
        }

        // After nothing means at the end; on an empty list the node is ignored.
        public FastLinkedListNode<T> AddAfter(FastLinkedListNode<T>? node, T value)
        {
            if (First is null)
            {
                return AddFirst(value);
            }
            if (node is null)
            {
                return AddLast(value);
            }
            CheckLinked(node);
            FastLinkedListNode<T> n = Add(value);
            n.Previous = node;
            n.Next = node.Next;
            if (node.Next is not null)
            {
                node.Next.Previous = n;
            }
            node.Next = n;
            if (node == Last)
            {
                Last = n;
            }
            return n;
        }

        // Before nothing means at the start; on an empty list the node is ignored.
        public FastLinkedListNode<T> AddBefore(FastLinkedListNode<T>? node, T value)
        {
            if (First is null || node is null)
            {
                return AddFirst(value);
            }
            CheckLinked(node);
            FastLinkedListNode<T> n = Add(value);
            n.Next = node;
            n.Previous = node.Previous;
            if (node.Previous is not null)
            {
                node.Previous.Next = n;
            }
            node.Previous = n;
            if (node == First)
            {
                First = n;
            }
            return n;
        }

        public void Remove(FastLinkedListNode<T>? node)
        {
            if (node is null)
            {
                return;
            }
            CheckLinked(node);
            if (node.Previous is not null)
            {
                node.Previous.Next = node.Next;
            }
            if (node.Next is not null)
            {
                node.Next.Previous = node.Previous;
            }
            if (node == First)
            {
                First = node.Next;
            }
            if (node == Last)
            {
                Last = node.Previous;
            }
            node.owner_ = null;

            if (invalidListNum_ == invalidList_.Length)
            {
                var grown = new FastLinkedListNode<T>?[invalidList_.Length + EXPAND];
                Array.Copy(invalidList_, grown, invalidList_.Length);
                invalidList_ = grown;
            }
            invalidList_[invalidListNum_] = node;
            invalidListNum_++;
            count_--;
        }

        public void RemoveFirst()
        {
            if (First is not null)
            {
                Remove(First);
            }
        }

        public void RemoveLast()
        {
            if (Last is not null)
            {
                Remove(Last);
            }
        }

        public FastLinkedListNode<T>? Find(T value)
        {
            for (FastLinkedListNode<T>? n = First; n is not null; n = n.Next)
            {
                if (Matches(n.Value, value))
                {
                    return n;
                }
            }
            return null;
        }

        public FastLinkedListNode<T>? FindLast(T value)
        {
            for (FastLinkedListNode<T>? n = Last; n is not null; n = n.Previous)
            {
                if (Matches(n.Value, value))
                {
                    return n;
                }
            }
            return null;
        }

        // Hands out a node: the most recently freed one first, else the next fresh
        // node of the buffer, which grows by EXPAND nodes when used up.
        private FastLinkedListNode<T> Add(T value)
        {
            FastLinkedListNode<T> n;
            if (invalidListNum_ >= 1)
            {
                invalidListNum_--;
                n = invalidList_[invalidListNum_]!;
            }
            else
            {
                if (bufIndex_ == buf_.Length)
                {
                    var grown = new FastLinkedListNode<T>[buf_.Length + EXPAND];
                    Array.Copy(buf_, grown, buf_.Length);
                    for (int i = buf_.Length; i < grown.Length; i++)
                    {
                        grown[i] = new FastLinkedListNode<T>();
                    }
                    buf_ = grown;
                }
                n = buf_[bufIndex_];
                bufIndex_++;
            }
            n.Value = value;
            n.Next = null;
            n.Previous = null;
            n.owner_ = this;
            n.generation_ = generation_;
            count_++;
            return n;
        }

        private void CheckLinked(FastLinkedListNode<T> node)
        {
            if (node.owner_ != this || node.generation_ != generation_)
            {
                throw new InvalidOperationException("The node is not linked into this list.");
            }
        }

        // The stored value is asked; an absent value matches only an absent one.
        private static bool Matches(T stored, T value) => stored is null ? value is null : stored.Equals(value);
    }
}
