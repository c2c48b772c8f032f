/*
 * Walks a VectorList from slot 0 up, checking at each step that the storage is unchanged and that
 * the element can be read as T. MoveNext drives the states from NotStarted through Running to
 * Finished, while Dispose or a failed check leads to Disposed; in both end states it returns
 * false.
 */
using System;
using System.Collections;

namespace venmar.util
{
    // Forward iterator over a vector's shared storage. It notes the storage's
    // modification count on its first step and fails once that count moves.
    public sealed class VectorEnumerator<T> : IEnumerator, IDisposable
    {
        private enum State
        {
            NotStarted,
            Running,
            Finished,
            Disposed,
        }

        private VectorList? list_;
        private State state_;
        private int expectedModCount_;
        private int cursor_;
        private object? current_;

        internal VectorEnumerator(VectorList list)
        {
            list_ = list;
            state_ = State.NotStarted;
        }

        public object? Current => current_;

        public bool MoveNext()
        {
            if (state_ == State.Finished || state_ == State.Disposed)
            {
                return false;
            }
            VectorList list = list_!;
            if (state_ == State.NotStarted)
            {
                // Taken here and not in the constructor, so changes made between GetEnumerator and
                // the first step are accepted.
                expectedModCount_ = list.ModCount;
                cursor_ = -1;
                state_ = State.Running;
            }
            // Tested before the end of the list, so even a change made while handling the last
            // element is reported.
            if (list.ModCount != expectedModCount_)
            {
                // Disposing first means a further MoveNext returns false instead of throwing
                // again.
                Dispose();
                throw new InvalidOperationException("The vector was changed during the iteration.");
            }
            int next = cursor_ + 1;
            if (next >= list.Count)
            {
                state_ = State.Finished;
                return false;
            }
            object? element = list.UncheckedAt(next);
            try
            {
                // The result is discarded; the cast serves as a type check before Current is
                // updated.
                Vector<T>.Read(element);
            }
            catch
            {
                Dispose();
                throw;
            }
            cursor_ = next;
            current_ = element;
            return true;
        }

        public void Reset()
        {
            throw new NotSupportedException("A vector iteration cannot be restarted.");
        }

        public void Dispose()
        {
            list_ = null;
            state_ = State.Disposed;
        }
    }
}
