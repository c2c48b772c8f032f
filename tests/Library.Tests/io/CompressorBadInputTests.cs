using System;
using venmar.util;
using Xunit;

namespace venmar.tests.Coding
{
    // Damaged blocks either expand or raise the block's own errors, within memory the input can justify.
    public class CompressorBadInputTests
    {
        private static byte[] Block(int n, params byte[] bits)
        {
            byte[] block = new byte[4 + bits.Length];
            block[0] = (byte)(n >> 24);
            block[1] = (byte)(n >> 16);
            block[2] = (byte)(n >> 8);
            block[3] = (byte)n;
            bits.CopyTo(block, 4);
            return block;
        }

        // Expands and checks the outcome: success, cut short, or not a block. Returns the exception, if any.
        private static Exception? Probe(byte[] block)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Exception? error = null;
            try
            {
                Compressor.Expand(block);
            }
            catch (EOFException e)
            {
                error = e;
            }
            catch (IllegalFileException e)
            {
                error = e;
            }
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            // A block can expand to one byte per bit; the output buffer grows by doubling.
            Assert.True(allocated <= 40L * block.Length + 64 * 1024, "allocated " + allocated + " for " + block.Length + " bytes");
            return error;
        }

        public static TheoryData<string, byte[], Type> Fixtures => new TheoryData<string, byte[], Type>
        {
            { "shorter than the count", new byte[] { 0, 0, 0 }, typeof(EOFException) },
            { "count past the data", Block(17, 0x86, 0x19), typeof(EOFException) },
            { "negative count", Block(-8, 0xFF), typeof(IllegalFileException) },
            { "tree past the count", Block(5, 0x86, 0x19, 0x06), typeof(IllegalFileException) },
            // A lone leaf as the root used no bits per byte and never ended.
            { "tree of one leaf", Block(10, 0xC3, 0x00), typeof(IllegalFileException) },
            // Nothing but inner nodes nested ever deeper.
            { "endless tree", Block(8000, new byte[1000]), typeof(IllegalFileException) },
            { "code to a missing branch", Block(12, 0x86, 0x0D), typeof(IllegalFileException) },
            { "code past the count", Block(37, 0x14, 0x73, 0xCC, 0xB0, 0x08), typeof(IllegalFileException) },
        };

        [Theory]
        [MemberData(nameof(Fixtures))]
        public void DamagedBlocksRaiseTheirError(string name, byte[] block, Type expected)
        {
            Exception? error = Probe(block);
            Assert.True(error != null && error.GetType() == expected, name + ": " + (error?.GetType().Name ?? "no error"));
        }

        [Fact]
        public void AMissingRightBranchThatNoCodeTakesStillExpands()
        {
            // Tree: an inner node with only a left leaf 'a'; one code bit 0.
            Assert.Equal(new byte[] { 0x61 }, Compressor.Expand(Block(12, 0x86, 0x05)));
        }

        [Fact]
        public void TruncatedBlocksAreCutShort()
        {
            byte[] block = Compressor.Compress(CompressorTests.SaveLike(21, 300))!;
            for (int length = 1; length < block.Length; length += Math.Max(1, length / 8))
            {
                Exception? error = Probe(block.AsSpan(0, length).ToArray());
                Assert.IsType<EOFException>(error);
            }
        }

        [Fact]
        public void BitFlippedBlocksExpandOrFail()
        {
            byte[] good = Compressor.Compress(CompressorTests.SaveLike(22, 300))!;
            Random random = new Random(23);
            for (int round = 0; round < 400; round++)
            {
                byte[] block = (byte[])good.Clone();
                int flips = 1 + random.Next(3);
                for (int f = 0; f < flips; f++)
                {
                    // Mostly in the tree and the count, where one bit changes the most.
                    int at = random.Next(2) == 0 ? random.Next(Math.Min(block.Length, 300)) : random.Next(block.Length);
                    block[at] ^= (byte)(1 << random.Next(8));
                }
                Probe(block);
            }
        }

        [Fact]
        public void RandomBytesExpandOrFail()
        {
            Random random = new Random(24);
            for (int round = 0; round < 400; round++)
            {
                byte[] block = new byte[1 + random.Next(2000)];
                random.NextBytes(block);
                if (block.Length > 4 && random.Next(2) == 0)
                {
                    // A count that fits the data, so that the tree and codes are read.
                    int n = (int)Math.Max(0, (block.Length - 4) * 8L - random.Next(8));
                    block[0] = (byte)(n >> 24);
                    block[1] = (byte)(n >> 16);
                    block[2] = (byte)(n >> 8);
                    block[3] = (byte)n;
                }
                Probe(block);
            }
        }
    }
}
