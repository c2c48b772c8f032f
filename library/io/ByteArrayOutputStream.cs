using System.IO;
using System.Text;

namespace venmar.util
{
    /// <summary>Collects written bytes in a growable buffer. Closing keeps them readable.</summary>
    public class ByteArrayOutputStream : OutputStream
    {
        public ByteArrayOutputStream() : base(new MemoryStream())
        {
        }

        public ByteArrayOutputStream(int bufferSize) : base(new MemoryStream(bufferSize))
        {
        }

        private MemoryStream Buffer => (MemoryStream)Wrapped!;

        /// <summary>The number of bytes written.</summary>
        public long Size()
        {
            return Buffer.Length;
        }

        /// <summary>A new array of every byte written so far.</summary>
        public byte[] ToByteArray()
        {
            return Buffer.ToArray();
        }

        /// <summary>Drops everything written and starts a new empty buffer.</summary>
        public void Reset()
        {
            Wrapped = new MemoryStream();
        }

        /// <summary>Does nothing: the bytes stay readable after closing.</summary>
        public override void Close()
        {
        }

        /// <summary>The bytes written, decoded as UTF-8.</summary>
        public override string ToString()
        {
            MemoryStream s = Buffer;
            return Encoding.UTF8.GetString(s.GetBuffer(), 0, (int)s.Length);
        }
    }
}
