using venmar.util;

namespace venmar.tests.Storage
{
    // Hands out at most one byte per read, as a slow source would; it cannot tell how much is left.
    internal sealed class Trickle : InputStream
    {
        private readonly byte[] data_;
        private int pos_;

        public Trickle(byte[] data)
        {
            data_ = data;
        }

        public override int Read()
        {
            return pos_ < data_.Length ? data_[pos_++] : -1;
        }

        public override int Read(byte[] b, int off, int len)
        {
            if (pos_ >= data_.Length)
            {
                return -1;
            }
            if (len == 0)
            {
                return 0;
            }
            b[off] = data_[pos_++];
            return 1;
        }
    }
}
