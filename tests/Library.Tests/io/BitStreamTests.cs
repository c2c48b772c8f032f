/*
 * Checks the growing byte buffer ByteListOutputStream and the bit streams BitArrayOutputStream and
 * BitArrayInputStream. The byte tests write counting patterns across the 256-byte blocks and
 * compare the whole content or slices of it. The bit tests fix the packing order, with the first
 * bit written going to the lowest bit of the first byte, and end with a round trip from writer to
 * reader.
 */
using System;
using venmar.util;
using Xunit;

namespace venmar.tests.Records
{
    public class BitStreamTests
    {
        /// <summary>
        /// The cast wraps at 256, so Counting(257) ends in 0 and Counting(10, 250) runs 250 to 255
        /// and then 0 to 3.
        /// </summary>
        private static byte[] Counting(int n, int start = 0)
        {
            byte[] b = new byte[n];
            for (int i = 0; i < n; i++) b[i] = (byte)(start + i);
            return b;
        }

        [Fact]
        public void ByteListGrowsBlockByBlockAndKeepsTheOrder()
        {
            ByteListOutputStream s = new ByteListOutputStream();
            // 257 writes are one more than a block holds, so the last byte needs a second block.
            for (int i = 0; i < 257; i++) s.Write(i);
            Assert.Equal(257, s.Size());
            Assert.Equal(Counting(257), s.ToByteArray());

            // Mixed single bytes and runs that straddle several blocks.
            ByteListOutputStream mixed = new ByteListOutputStream();
            byte[] run = Counting(600, 7);
            mixed.Write(1);
            mixed.Write(run, 5, 590);
            // Zero and negative lengths write nothing, which is why the expected size is 1 + 590 +
            // 1 = 592.
            mixed.Write(run, 0, 0);
            mixed.Write(run, 0, -3);
            mixed.Write(new byte[] { 9 });
            byte[] expected = new byte[592];
            expected[0] = 1;
            Array.Copy(run, 5, expected, 1, 590);
            expected[591] = 9;
            Assert.Equal(expected, mixed.ToByteArray());
        }

        [Fact]
        public void SlicesCrossBlockBoundariesAndReachPastTheWrittenBytes()
        {
            ByteListOutputStream s = new ByteListOutputStream();
            s.Write(Counting(300));
            Assert.Equal(Counting(10, 250), s.ToByteArray(250, 10));

            byte[] dst = new byte[12];
            // A target array that is passed in gets filled and returned itself. Bytes 290 to 299
            // were written; 300 and 301 were not and read as zero.
            Assert.Same(dst, s.ToByteArray(290, 12, dst));
            byte[] tail = new byte[12];
            Array.Copy(Counting(10, 290), tail, 10);
            // Past the 300 written bytes the second block holds zeros, and past the blocks nothing is copied.
            Assert.Equal(tail, dst);
            Assert.Equal(new byte[4], s.ToByteArray(600, 4));
            Assert.Throws<ArgumentException>(() => s.ToByteArray(0, 5, new byte[4]));
        }

        [Fact]
        public void ResetKeepsTheFirstBlockAndWritesOverIt()
        {
            ByteListOutputStream s = new ByteListOutputStream();
            s.Write(Counting(300, 1));
            s.Reset();
            Assert.Equal(0, s.Size());
            s.Write(0xAA);
            Assert.Equal(new byte[] { 0xAA }, s.ToByteArray());
            // Reset sets the size to 0 but does not wipe the block. Only the first byte was
            // overwritten, so a slice past the size still shows the old 2 and 3.
            Assert.Equal(new byte[] { 0xAA, 2, 3 }, s.ToByteArray(0, 3));
        }

        /// <summary>
        /// The size is room to start with, not content: the 520 bytes begin at position 0 and
        /// outgrow each of the sizes given.
        /// </summary>
        [Theory]
        [InlineData(0)]
        [InlineData(1)]
        [InlineData(256)]
        [InlineData(257)]
        public void SizedStreamTakesWritesFromTheStart(int size)
        {
            ByteListOutputStream s = new ByteListOutputStream(size);
            s.Write(Counting(520));
            Assert.Equal(Counting(520), s.ToByteArray());
        }

        [Fact]
        public void ClosedByteListTakesNoMoreWrites()
        {
            ByteListOutputStream s = new ByteListOutputStream();
            s.Write(1);
            s.Close();
            Assert.Equal(0, s.Size());
            Assert.Throws<ObjectDisposedException>(() => s.Write(2));
        }

        /// <summary>
        /// Bits 1, 0, 1 give 1 + 4 = 5. In the third case seven zeros and a one give 0x80, then the
        /// value 3 counts by its lowest bit alone and gives 0x01. The last argument is the number
        /// of full bytes, so three bits count as 0.
        /// </summary>
        [Theory]
        [InlineData(new[] { 1, 0, 1 }, new byte[] { 0x05 }, 0)]
        [InlineData(new[] { 1, 1, 1, 1, 1, 1, 1, 1 }, new byte[] { 0xFF }, 1)]
        [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0, 1, 3 }, new byte[] { 0x80, 0x01 }, 1)]
        [InlineData(new int[0], new byte[0], 0)]
        public void BitsPackLowestFirst(int[] bits, byte[] expected, int completed)
        {
            BitArrayOutputStream s = new BitArrayOutputStream();
            foreach (int b in bits) s.Write(b);
            Assert.Equal(completed, s.Size());
            Assert.Equal(bits.Length, s.BitCount());
            Assert.Equal(expected, s.ToByteArray());
            // Taking the bytes again adds nothing; the next bit starts a new byte.
            Assert.Equal(expected, s.ToByteArray());
            s.Write(1);
            byte[] more = s.ToByteArray();
            // Taking the bytes closed any partial byte, so this bit does not fill up the old one
            // but stands alone as 1.
            Assert.Equal(expected.Length + 1, more.Length);
            Assert.Equal(1, more[^1]);
        }

        [Fact]
        public void BitSlicesAndReset()
        {
            BitArrayOutputStream s = new BitArrayOutputStream();
            for (int i = 0; i < 20; i++) s.Write(1);
            // Twenty ones make FF FF 0F, and the slice takes two bytes from index 1.
            Assert.Equal(new byte[] { 0xFF, 0x0F }, s.ToByteArray(1, 2));

            BitArrayOutputStream r = new BitArrayOutputStream();
            for (int i = 0; i < 10; i++) r.Write(1);
            r.Reset();
            r.Write(0);
            // Ten ones are one full byte and two pending bits. Reset drops the full byte but not
            // the pending bits, so the zero becomes the third bit after 1, 1 and the result is
            // 0x03.
            Assert.Equal(new byte[] { 0x03 }, r.ToByteArray());
        }

        [Fact]
        public void BitsReadBackInTheOrderWritten()
        {
            BitArrayInputStream one = new BitArrayInputStream(new byte[] { 0x05 });
            int[] read = new int[9];
            for (int i = 0; i < read.Length; i++) read[i] = one.Read();
            Assert.Equal(new[] { 1, 0, 1, 0, 0, 0, 0, 0, -1 }, read);

            // Skip returns the bits really passed over, here the 8 that exist.
            Assert.Equal(8, new BitArrayInputStream(new byte[] { 0x05 }).Skip(20));
            // 0x04 has bit 2 set, which is bit 8 + 2 = 10 of the stream and so the next one after
            // skipping ten.
            BitArrayInputStream skipped = new BitArrayInputStream(new byte[] { 0x00, 0x04 });
            Assert.Equal(10, skipped.Skip(10));
            Assert.Equal(1, skipped.Read());

            // The second argument is a start offset in bytes. A start at or beyond the end is
            // accepted and reads as the end of the stream.
            Assert.Equal(1, new BitArrayInputStream(new byte[] { 0x00, 0x01 }, 1).Read());
            Assert.Equal(-1, new BitArrayInputStream(new byte[] { 0xFF }, 1).Read());
            Assert.Equal(-1, new BitArrayInputStream(new byte[] { 0xFF }, 5).Read());

            JRandom rnd = new JRandom(3);
            BitArrayOutputStream w = new BitArrayOutputStream();
            // 1001 bits are 125 bytes and one bit, so the round trip includes a partial last byte.
            // The fixed seed keeps the sequence repeatable.
            int[] bits = new int[1001];
            for (int i = 0; i < bits.Length; i++)
            {
                bits[i] = rnd.NextInt(2);
                w.Write(bits[i]);
            }
            BitArrayInputStream back = new BitArrayInputStream(w.ToByteArray());
            for (int i = 0; i < bits.Length; i++) Assert.Equal(bits[i], back.Read());
        }
    }
}
