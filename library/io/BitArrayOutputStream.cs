using System;

namespace venmar.util
{
    /// <summary>
    /// Packs single bits into bytes: bit k of a byte (0 the least significant) is the (k+1)-th bit written
    /// to it.
    /// </summary>
    public class BitArrayOutputStream
    {
        private ByteListOutputStream? blos_;
        private int buf_;
        private int len_;
        private int count_;

        public BitArrayOutputStream()
        {
            blos_ = new ByteListOutputStream();
        }

        private ByteListOutputStream Bytes()
        {
            return blos_ ?? throw new ObjectDisposedException(nameof(BitArrayOutputStream));
        }

        /// <summary>Appends the lowest bit of <paramref name="b"/>.</summary>
        public void Write(int b)
        {
            ByteListOutputStream bytes = Bytes();
            buf_ |= (b & 1) << len_;
            len_++;
            count_++;
            if (len_ == 8)
            {
                bytes.Write(buf_);
                buf_ = 0;
                len_ = 0;
            }
        }

        // Pending bits go out in the low positions of a byte whose high positions are 0; the next bit starts
        // a new byte.
        private ByteListOutputStream Complete()
        {
            ByteListOutputStream bytes = Bytes();
            if (len_ > 0)
            {
                bytes.Write(buf_);
                buf_ = 0;
                len_ = 0;
            }
            return bytes;
        }

        /// <summary>Every bit written, the last byte filled up with zero bits.</summary>
        public byte[] ToByteArray()
        {
            return Complete().ToByteArray();
        }

        public byte[] ToByteArray(int index, int length)
        {
            return Complete().ToByteArray(index, length);
        }

        public byte[] ToByteArray(int index, int length, byte[]? dst)
        {
            return Complete().ToByteArray(index, length, dst);
        }

        /// <summary>The bytes completed so far, not counting pending bits.</summary>
        public int Size()
        {
            return Bytes().Size();
        }

        /// <summary>The bits written since the start or the last <see cref="Reset"/>, pending ones included.</summary>
        public int BitCount()
        {
            return count_;
        }

        /// <summary>Drops the completed bytes; pending bits stay pending.</summary>
        public void Reset()
        {
            Bytes().Reset();
            count_ = len_;
        }

        public void Close()
        {
            blos_?.Close();
            blos_ = null;
        }

        public void Flush()
        {
        }
    }
}
