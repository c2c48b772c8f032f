using System.IO;

namespace venmar.util
{
    /// <summary>Reads a byte array in place; the array is shared with the caller, not copied.</summary>
    public class ByteArrayInputStream : InputStream
    {
        public ByteArrayInputStream(byte[] data) : this(data, 0, data.Length)
        {
        }

        /// <summary>Reads data[off] .. data[off + len - 1]; position 0 is data[off].</summary>
        public ByteArrayInputStream(byte[] data, int off, int len)
            : base(new MemoryStream(data, off, len, false, true))
        {
        }

        /// <summary>The bytes left to read.</summary>
        public override int Available()
        {
            Stream s = Wrapped!;
            return (int)(s.Length - s.Position);
        }
    }
}
