/*
 * Adapts either an InputStream or an OutputStream to the platform's Stream type, and the
 * constructor chosen decides whether reading or writing works. Reads and writes go straight to the
 * adapted stream while a local count follows how many bytes have passed. Moving is limited:
 * Position accepts the current count, the marked count, or any place when the wrapped input can
 * itself seek, and throws otherwise. To return to a place in an input that cannot seek, OnMark
 * must be called there before reading on.
 */
using System;
using System.IO;

namespace venmar.util
{
    /// <summary>
    /// A platform stream over exactly one of our input or output streams, so that platform readers and
    /// writers can work on them.
    /// </summary>
    public class WrappedSystemStream : Stream
    {
        private readonly InputStream? ist;
        private readonly OutputStream? ost;
        /// <summary>
        /// Starts at 0 on construction, whatever was consumed before; bytes taken directly from the
        /// adapted stream are not counted.
        /// </summary>
        private int position;
        private int markedPosition;

        public WrappedSystemStream(InputStream ist)
        {
            this.ist = ist ?? throw new ArgumentNullException(nameof(ist));
        }

        public WrappedSystemStream(OutputStream ost)
        {
            this.ost = ost ?? throw new ArgumentNullException(nameof(ost));
        }

        public InputStream? InputStream => ist;

        public OutputStream? OutputStream => ost;

        public override bool CanRead => ist != null;

        public override bool CanSeek => true;

        public override bool CanWrite => ost != null;

        public override long Length => throw new NotSupportedException("the adapted stream has no length");

        public override long Position
        {
            get
            {
                // A seekable input reports its own position; the local count answers for other
                // inputs and for output.
                if (ist != null && ist.Wrapped != null && ist.Wrapped.CanSeek)
                {
                    return ist.Position;
                }
                return position;
            }
            set
            {
                if (value == position)
                {
                    return;
                }
                // The mark is tried before seeking, so returning to it also works on inputs that
                // cannot seek. Marked at 12 and read on to 17, setting 12 calls Reset and puts the
                // count back to 12. Until OnMark runs the mark is 0, so a move back to 0 comes
                // here too.
                if (ist != null && value == markedPosition)
                {
                    ist.Reset();
                    position = markedPosition;
                    return;
                }
                if (ist != null && ist.Wrapped != null && ist.Wrapped.CanSeek)
                {
                    ist.Position = value;
                    position = (int)value;
                    return;
                }
                throw new NotSupportedException("the adapted stream cannot move to " + value);
            }
        }

        public override void Close()
        {
            ist?.Close();
            ost?.Close();
            base.Close();
        }

        public override void Flush()
        {
            ost?.Flush();
        }

        public override long Seek(long offset, SeekOrigin origin)
        {
            switch (origin)
            {
                case SeekOrigin.Begin:
                    Position = offset;
                    break;
                case SeekOrigin.Current:
                    Position = offset + Position;
                    break;
                case SeekOrigin.End:
                    // Length throws, so seeking from the end ends in NotSupportedException.
                    Position = offset + Length;
                    break;
            }
            return Position;
        }

        public override void SetLength(long value)
        {
            throw new NotSupportedException("the adapted stream has no length");
        }

        public override int Read(byte[] buffer, int offset, int count)
        {
            if (ist == null)
            {
                throw new NotSupportedException("the adapted stream is not readable");
            }
            int rc = ist.Read(buffer, offset, count);
            // The adapted stream signals its end with -1, but Stream callers expect 0; returning
            // early also keeps -1 out of the count.
            if (rc == -1)
            {
                return 0;
            }
            position += rc;
            return rc;
        }

        public override int ReadByte()
        {
            if (ist == null)
            {
                throw new NotSupportedException("the adapted stream is not readable");
            }
            int value = ist.Read();
            // Here -1 is the end signal on both sides, so it passes through uncounted.
            if (value != -1)
            {
                position++;
            }
            return value;
        }

        public override void Write(byte[] buffer, int offset, int count)
        {
            if (ost == null)
            {
                throw new NotSupportedException("the adapted stream is not writable");
            }
            ost.Write(buffer, offset, count);
            position += count;
        }

        public override void WriteByte(byte value)
        {
            if (ost == null)
            {
                throw new NotSupportedException("the adapted stream is not writable");
            }
            ost.Write(value);
            position++;
        }

        /// <summary>Marks the adapted input stream and remembers where that happened.</summary>
        public void OnMark(int n)
        {
            markedPosition = position;
            ist?.Mark(n);
        }
    }
}
