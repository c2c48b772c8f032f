using System;

namespace venmar.util
{
    /// <summary>Reads back the bits of a byte array, the lowest bit of each byte first.</summary>
    public class BitArrayInputStream
    {
        private byte[]? buf_;
        private int index_;
        private int bit_;

        public BitArrayInputStream(byte[] buf) : this(buf, 0)
        {
        }

        /// <summary>Reads from bit 0 of byte <paramref name="offset"/>.</summary>
        public BitArrayInputStream(byte[] buf, int offset)
        {
            ArgumentNullException.ThrowIfNull(buf);
            if (offset < 0)
            {
                throw new ArgumentOutOfRangeException(nameof(offset), offset, "negative offset");
            }
            buf_ = buf;
            index_ = offset;
            bit_ = 0;
        }

        /// <summary>The next bit (0 or 1), or -1 at the end of the array.</summary>
        public int Read()
        {
            byte[] buf = buf_ ?? throw new ObjectDisposedException(nameof(BitArrayInputStream));
            if (index_ >= buf.Length)
            {
                return -1;
            }
            int value = (buf[index_] >> bit_) & 1;
            bit_++;
            if (bit_ > 7)
            {
                bit_ = 0;
                index_++;
            }
            return value;
        }

        /// <summary>Reads up to <paramref name="n"/> bits, stopping at the end; the number of bits skipped.</summary>
        public long Skip(long n)
        {
            long skipped = 0;
            while (skipped < n && Read() != -1)
            {
                skipped++;
            }
            return skipped;
        }

        public void Close()
        {
            buf_ = null;
        }
    }
}
