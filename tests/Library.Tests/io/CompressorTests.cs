using System;
using System.IO;
using System.Text;
using System.Threading.Tasks;
using venmar.tests.Runtime;
using venmar.util;
using Xunit;

namespace venmar.tests.Coding
{
    public class CompressorTests
    {
        internal static byte[] Hex(string text) => Convert.FromHexString(text.Replace(" ", ""));

        // Bytes shaped like a save: small records with repeated field patterns and a few varying numbers.
        internal static byte[] SaveLike(int seed, int records)
        {
            Random random = new Random(seed);
            using MemoryStream ms = new MemoryStream();
            using BinaryWriter w = new BinaryWriter(ms);
            for (int i = 0; i < records; i++)
            {
                w.Write(i);
                w.Write((short)random.Next(0, 100));
                w.Write(Encoding.UTF8.GetBytes(i % 3 == 0 ? "選手" : "player"));
                w.Write((byte)(random.Next(4) == 0 ? 0xFF : 0));
                w.Write((long)random.Next(1000) * 10000);
            }
            w.Flush();
            return ms.ToArray();
        }

        [Theory]
        [InlineData("abc", "00 00 00 24 14 73 CC B0 08")]
        [InlineData("a", "00 00 00 15 86 19 06")]
        public void CompressGivesTheKnownBlocks(string text, string block)
        {
            // A bigger coding first: nothing of it may stay in the shared work areas.
            Compressor.Expand(Compressor.Compress(SaveLike(1, 100)));
            byte[] data = Encoding.ASCII.GetBytes(text);
            Assert.Equal(Hex(block), Compressor.Compress(data));
            Assert.Equal(data, Compressor.Expand(Hex(block)));
        }

        [Fact]
        public void NullAndEmptyComeBackAsTheyAre()
        {
            byte[] empty = Array.Empty<byte>();
            Assert.Same(empty, Compressor.Compress(empty));
            Assert.Same(empty, Compressor.Expand(empty));
            Assert.Null(Compressor.Compress(null));
            Assert.Null(Compressor.Expand(null));
        }

        [Theory]
        [InlineData(1)]
        [InlineData(4)]
        [InlineData(5)]
        [InlineData(12)]
        [InlineData(1000)]
        public void ARunOfOneValueTakesTwentyBitsOfTreeAndOneBitEach(int n)
        {
            byte[] run = new byte[n];
            Array.Fill(run, (byte)0x7E);
            byte[] block = Compressor.Compress(run)!;
            Assert.Equal(4 + (20 + n + 7) / 8, block.Length);
            Assert.Equal(run, Compressor.Expand(block));
        }

        public static TheoryData<string, byte[]> RoundTrips()
        {
            byte[] all = new byte[512];
            for (int i = 0; i < all.Length; i++)
            {
                all[i] = (byte)(i * 7);
            }
            byte[] random = new byte[3000];
            new Random(11).NextBytes(random);
            byte[] skewed = new byte[5000];
            Random r = new Random(12);
            for (int i = 0; i < skewed.Length; i++)
            {
                // Weights falling by halves give the deepest codes a small input can have.
                int v = 0;
                while (v < 20 && r.Next(2) == 0)
                {
                    v++;
                }
                skewed[i] = (byte)v;
            }
            return new TheoryData<string, byte[]>
            {
                { "two values", new byte[] { 1, 2, 2, 2, 1 } },
                { "every byte value", all },
                { "random", random },
                { "skewed", skewed },
                { "save-like", SaveLike(3, 400) },
            };
        }

        [Theory]
        [MemberData(nameof(RoundTrips))]
        public void ExpandGivesBackWhatWasCompressed(string name, byte[] data)
        {
            byte[] block = Compressor.Compress(data)!;
            Assert.True(Compressor.Expand(block).AsSpan().SequenceEqual(data), name);
            int bits = (block[0] << 24) | (block[1] << 16) | (block[2] << 8) | block[3];
            Assert.Equal(4 + (bits + 7) / 8, block.Length);
        }

        [Fact]
        public void SaveLikeBytesShrink()
        {
            byte[] data = SaveLike(5, 2000);
            Assert.True(Compressor.Compress(data)!.Length < data.Length * 3 / 4);
        }

        [Fact]
        public void CompressDoesNotChangeItsInput()
        {
            byte[] data = SaveLike(6, 50);
            byte[] copy = (byte[])data.Clone();
            Compressor.Compress(data);
            Assert.Equal(copy, data);
        }

        [Fact]
        public void CodingFromSeveralThreadsAtOnceKeepsEveryResult()
        {
            Parallel.For(0, 16, i =>
            {
                byte[] data = SaveLike(100 + i, 300 + i * 10);
                byte[] block = Compressor.Compress(data)!;
                Assert.Equal(data, Compressor.Expand(block));
            });
        }
    }

    [Collection("AppState")]
    public class CompressorLogTests
    {
        [Fact]
        public void TimingsAreLoggedOnlyWhenBothSwitchesAreOn()
        {
            using AppStateScope scope = new AppStateScope();
            TextWriter previous = Log.Output;
            StringWriter log = new StringWriter();
            Log.Output = log;
            try
            {
                Config.PRINT = true;
                Config.LOG_COMPRESS = false;
                byte[] block = Compressor.Compress(new byte[] { 1, 2, 3 })!;
                Assert.Equal("", log.ToString());

                Config.LOG_COMPRESS = true;
                Compressor.Expand(Compressor.Compress(new byte[] { 1, 2, 3 }));
                string[] lines = log.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
                Assert.Equal(3, lines.Length);
                Assert.Matches("^符号化時間=[0-9]+$", lines[0]);
                Assert.Matches("^圧縮時間=[0-9]+$", lines[1]);
                Assert.Matches("^解凍時間=[0-9]+$", lines[2]);
            }
            finally
            {
                Config.LOG_COMPRESS = true;
                Log.Output = previous;
            }
        }
    }
}
