using System;
using System.Diagnostics.CodeAnalysis;
using System.IO;

namespace venmar.util
{
    /// <summary>
    /// Root of the writable streams. A plain instance writes a platform stream (<see cref="Wrapped"/>);
    /// subclasses without one override <see cref="Write(int)"/>.
    /// </summary>
    public class OutputStream : IDisposable
    {
        /// <summary>The platform stream written by this stream, or null.</summary>
        public Stream? Wrapped { get; protected set; }

        protected OutputStream()
        {
        }

        protected OutputStream(Stream? wrapped)
        {
            Wrapped = wrapped;
        }

        public virtual void Dispose()
        {
            Close();
        }

        public virtual void Close()
        {
            Wrapped?.Close();
        }

        public virtual void Flush()
        {
            Wrapped?.Flush();
        }

        /// <summary>Writes the low 8 bits of <paramref name="b"/>.</summary>
        public virtual void Write(int b)
        {
            if (Wrapped == null)
            {
                throw new NotImplementedException("Write(int) is not implemented by " + GetType().FullName);
            }
            if (Wrapped is WrappedSystemStream ws && ws.OutputStream != null)
            {
                ws.OutputStream.Write(b);
                return;
            }
            Wrapped.WriteByte((byte)b);
        }

        public virtual void Write(byte[] buf)
        {
            Write(buf, 0, buf.Length);
        }

        public virtual void Write(byte[] b, int offset, int len)
        {
            if (Wrapped is WrappedSystemStream ws && ws.OutputStream != null)
            {
                ws.OutputStream.Write(b, offset, len);
                return;
            }
            if (Wrapped != null)
            {
                Wrapped.Write(b, offset, len);
                return;
            }
            for (int i = 0; i < len; i++)
            {
                Write(b[offset + i]);
            }
        }

        /// <summary>A new platform stream adapting this stream.</summary>
        public Stream GetWrappedStream()
        {
            return new WrappedSystemStream(this);
        }

        /// <summary>A plain output stream writing the platform stream <paramref name="s"/>.</summary>
        public static OutputStream Wrap(Stream s)
        {
            return new OutputStream(s);
        }

        [return: NotNullIfNotNull(nameof(s))]
        public static implicit operator Stream?(OutputStream? s)
        {
            return s?.GetWrappedStream();
        }

        [return: NotNullIfNotNull(nameof(s))]
        public static implicit operator OutputStream?(Stream? s)
        {
            return s == null ? null : Wrap(s);
        }
    }
}
