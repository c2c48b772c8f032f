/*
 * Gives callers one set of reading calls over two kinds of source: a platform stream, or a
 * subclass that produces its own bytes. Where Wrapped is an adapter holding another InputStream,
 * the bulk read, skip, mark and availability calls go directly to that inner stream, so its
 * overrides decide the result. Otherwise they use the platform stream, or fall back to Read() one
 * byte at a time. A version number with its own stack travels beside the data and does not affect
 * how bytes are read.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using System.IO;

namespace venmar.util
{
    /// <summary>
    /// Root of the readable streams. A plain instance reads a platform stream (<see cref="Wrapped"/>);
    /// subclasses without one override <see cref="Read()"/>.
    /// </summary>
    public class InputStream : IDisposable
    {
        /// <summary>
        /// Position saved by Mark for Reset. It starts at 0, so on a seekable platform stream Reset
        /// without an earlier Mark goes to the beginning.
        /// </summary>
        protected long mark;
        /// <summary>
        /// Versions pushed and not yet popped. Assigning Version directly does not touch this
        /// stack, so the next push, or pop from a non-empty stack, replaces the assigned value.
        /// </summary>
        private readonly Stack<int> versionStack_ = new Stack<int>();

        /// <summary>The platform stream read by this stream, or null.</summary>
        public Stream? Wrapped { get; protected set; }

        /// <summary>The data version on top of the version stack, 0 when it is empty.</summary>
        public int Version { get; set; }

        protected InputStream()
        {
        }

        protected InputStream(Stream? wrapped)
        {
            Wrapped = wrapped;
        }

        public virtual void Dispose()
        {
            // Runs the virtual Close, so a subclass that overrides only Close is also cleaned up
            // by a using block.
            Close();
        }

        public virtual int Available()
        {
            if (Wrapped is WrappedSystemStream ws && ws.InputStream != null)
            {
                return ws.InputStream.Available();
            }
            // Zero here means the amount is not known, not that the data has ended; a seekable
            // platform stream also gets this answer.
            return 0;
        }

        public virtual void Close()
        {
            Wrapped?.Close();
        }

        public virtual void Mark(int readlimit)
        {
            if (Wrapped is WrappedSystemStream ws && ws.InputStream != null)
            {
                ws.InputStream.Mark(readlimit);
            }
            else if (Wrapped != null)
            {
                // The limit plays no part here, since a saved position stays valid however far
                // reading goes. The platform stream must be seekable, which MarkSupported reports.
                mark = Wrapped.Position;
            }
        }

        public virtual bool MarkSupported()
        {
            if (Wrapped == null)
            {
                return false;
            }
            if (Wrapped is WrappedSystemStream ws && ws.InputStream != null)
            {
                return ws.InputStream.MarkSupported();
            }
            return Wrapped.CanSeek;
        }

        /// <summary>The next byte (0 to 255), or -1 at the end of the data.</summary>
        public virtual int Read()
        {
            if (Wrapped == null)
            {
                throw new NotImplementedException("Read() is not implemented by " + GetType().FullName);
            }
            return Wrapped.ReadByte();
        }

        public virtual int Read(byte[] buf)
        {
            return Read(buf, 0, buf.Length);
        }

        /// <summary>Reads up to <paramref name="len"/> bytes; -1 when nothing could be read.</summary>
        public virtual int Read(byte[] b, int off, int len)
        {
            if (Wrapped is WrappedSystemStream ws && ws.InputStream != null)
            {
                return ws.InputStream.Read(b, off, len);
            }
            if (Wrapped != null)
            {
                int n = Wrapped.Read(b, off, len);
                // Platform streams signal the end with 0, while callers here expect -1. A request
                // for zero bytes therefore also gives -1 on this path.
                return n < 1 ? -1 : n;
            }
            for (int i = 0; i < len; i++)
            {
                int c = Read();
                if (c == -1)
                {
                    return -1;
                }
                b[off + i] = (byte)c;
            }
            return len;
        }

        public virtual void Reset()
        {
            if (Wrapped == null)
            {
                throw new IOException("Reset is not supported by " + GetType().FullName);
            }
            if (Wrapped is WrappedSystemStream ws && ws.InputStream != null)
            {
                ws.InputStream.Reset();
                return;
            }
            // The saved position is kept, so Reset can return to the same place repeatedly.
            Wrapped.Position = mark;
        }

        public virtual long Skip(long cnt)
        {
            if (Wrapped is WrappedSystemStream ws && ws.InputStream != null)
            {
                return ws.InputStream.Skip(cnt);
            }
            if (cnt < 1)
            {
                return 0;
            }
            long skipped = 0;
            // Skips by reading and discarding, which also works on streams that cannot seek. The
            // result is the number of bytes really passed: asking for 10 with 4 left returns 4.
            while (skipped < cnt && Read() != -1)
            {
                skipped++;
            }
            return skipped;
        }

        public bool CanSeek()
        {
            return Wrapped != null && Wrapped.CanSeek;
        }

        public long Position
        {
            get
            {
                if (Wrapped == null)
                {
                    throw new NotSupportedException("the stream has no position");
                }
                return Wrapped.Position;
            }
            set
            {
                if (Wrapped == null)
                {
                    throw new NotSupportedException("the stream has no position");
                }
                // Moving the position leaves the saved mark as it was, so a later Reset still
                // returns to the marked place.
                Wrapped.Position = value;
            }
        }

        /// <summary>A new platform stream adapting this stream.</summary>
        public Stream GetWrappedStream()
        {
            return new WrappedSystemStream(this);
        }

        /// <summary>A plain input stream reading the platform stream <paramref name="s"/>.</summary>
        public static InputStream Wrap(Stream s)
        {
            // The new stream starts with Version 0, an empty version stack and its own mark; none
            // of these are taken over from a stream that s may adapt.
            return new InputStream(s);
        }

        public void PushVersion(int version)
        {
            versionStack_.Push(version);
            Version = version;
        }

        public void PopVersion()
        {
            if (versionStack_.Count == 0)
            {
                return;
            }
            versionStack_.Pop();
            // Falls back to the enclosing version: after pushing 3 and then 5, one pop gives 3 and
            // the next gives 0. A further pop returns early and leaves Version alone.
            Version = versionStack_.Count == 0 ? 0 : versionStack_.Peek();
        }

        [return: NotNullIfNotNull(nameof(s))]
        public static implicit operator Stream?(InputStream? s)
        {
            // Each conversion builds a new adapter, so two conversions of one stream give
            // different objects over the same data; null stays null.
            return s?.GetWrappedStream();
        }

        [return: NotNullIfNotNull(nameof(s))]
        public static implicit operator InputStream?(Stream? s)
        {
            return s == null ? null : Wrap(s);
        }
    }
}
