using System;
using System.Buffers.Binary;
using System.Globalization;

namespace venmar.util
{
    /// <summary>
    /// Reads the stored form of a record straight from its bytes: big-endian numbers and blocks that are
    /// ranges of the same array, so that nested records and texts are read where they lie instead of
    /// being copied out first. Running short raises the same <see cref="EOFException"/> as the stream
    /// readers, and leaves the reader at its end.
    /// </summary>
    internal struct RecordReader
    {
        private readonly byte[] data_;
        private readonly int end_;
        private int pos_;

        public RecordReader(byte[] data, int offset, int length)
        {
            data_ = data;
            pos_ = offset;
            end_ = offset + length;
        }

        public readonly byte[] Data => data_;

        public readonly int Position => pos_;

        /// <summary>The bytes left to read.</summary>
        public readonly int Remaining => end_ - pos_;

        public int ReadInt()
        {
            Need(4);
            int v = BinaryPrimitives.ReadInt32BigEndian(data_.AsSpan(pos_, 4));
            pos_ += 4;
            return v;
        }

        public long ReadLong()
        {
            Need(8);
            long v = BinaryPrimitives.ReadInt64BigEndian(data_.AsSpan(pos_, 8));
            pos_ += 8;
            return v;
        }

        /// <summary>
        /// An int32 length and the block after it, as its start in <see cref="Data"/>; -1 for an absent
        /// block (length -1). Any other negative length, or one past the data, is the end of the data.
        /// </summary>
        public int ReadBlock(out int length)
        {
            length = ReadInt();
            if (length == -1)
            {
                return -1;
            }
            if (length < 0)
            {
                throw new EOFException("request[" + Num(length) + "]");
            }
            if (length > Remaining)
            {
                int left = Remaining;
                pos_ = end_;
                throw new EOFException("request[" + Num(length) + "] read[" + Num(left) + "]");
            }
            int start = pos_;
            pos_ += length;
            return start;
        }

        /// <summary>
        /// Refuses a section count below 0, or one whose sections (8 bytes each at least) the data cannot
        /// hold, unless the reading stops where the data ends.
        /// </summary>
        public readonly void CheckSections(int sections, bool stopAtEnd)
        {
            if (sections < 0)
            {
                throw new EOFException("sections[" + Num(sections) + "]");
            }
            if (!stopAtEnd && (long)sections * 8 > Remaining)
            {
                throw new EOFException("sections[" + Num(sections) + "] read[" + Num(Remaining) + "]");
            }
        }

        /// <summary>Refuses a count of elements below 0, or of at least <paramref name="elementBytes"/> bytes each that the data cannot hold.</summary>
        public readonly void CheckCount(int count, int elementBytes)
        {
            if (count < 0)
            {
                throw new EOFException("count[" + Num(count) + "]");
            }
            if ((long)count * elementBytes > Remaining)
            {
                throw new EOFException("request[" + Num((long)count * elementBytes) + "] read[" + Num(Remaining) + "]");
            }
        }

        private void Need(int width)
        {
            if (end_ - pos_ < width)
            {
                int left = end_ - pos_;
                pos_ = end_;
                throw new EOFException("request[" + Num(width) + "] read[" + Num(left) + "]");
            }
        }

        private static string Num(long value) => value.ToString(CultureInfo.InvariantCulture);
    }
}
