/*
 * Times compressing and expanding one generated block with two coders, and adds two report columns
 * for the coded size. Setup makes the block, codes it both ways and checks both round trips before
 * anything is timed; the four benchmarks then only read the arrays it left. The columns can't see
 * those arrays, because BenchmarkDotNet by default runs benchmarks in a process apart from the one
 * that builds the report. They use a lazy pair of lengths instead, worked out from a freshly
 * generated block. Both routes agree because the generator's seed is fixed.
 */
using System;
using System.Globalization;
using System.IO;
using System.IO.Compression;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using venmar.util;

namespace bench
{
    // Our Huffman coder against the runtime's Deflate on the same 1 MB of save-like bytes.
    // Deflate is the baseline of each category, so the Ratio column reads as "times Deflate";
    // the Size column gives the coded length and SizeRatio the length over Deflate's.
    // Run: dotnet run -c Release --project bench -- --filter *CompressorBenchmark*
    [MemoryDiagnoser]
    [GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
    [CategoriesColumn]
    [Config(typeof(SizeConfig))]
    public class CompressorBenchmark
    {
        internal const int DataSize = 1 << 20;

        /// <summary>
        /// Setup fills these three before any timing, so the expand benchmarks start from ready
        /// blocks and no compression is counted in their time.
        /// </summary>
        private byte[] data_ = Array.Empty<byte>();
        private byte[] huffman_ = Array.Empty<byte>();
        private byte[] deflate_ = Array.Empty<byte>();

        [GlobalSetup]
        public void Setup()
        {
            data_ = SaveLikeBytes(DataSize);
            huffman_ = Compressor.Compress(data_)!;
            deflate_ = DeflateBytes(data_);
            // A null from Expand becomes an empty span here, so it fails the comparison and throws
            // like any other mismatch.
            if (!Compressor.Expand(huffman_).AsSpan().SequenceEqual(data_) || !InflateBytes(deflate_).AsSpan().SequenceEqual(data_))
            {
                throw new InvalidOperationException("a coder did not give back its input");
            }
            // SizeRatio reads the lazy lengths, so its first call in this process generates and
            // codes the block a second time; here that cost falls outside the measured time.
            Console.WriteLine("// Compressor " + huffman_.Length + " bytes, Deflate " + deflate_.Length
                + " bytes, size ratio " + SizeRatio().ToString("0.000", CultureInfo.InvariantCulture));
        }

        /// <summary>
        /// Each benchmark returns a length so that the coder's result is used and the work can't be
        /// optimised away.
        /// </summary>
        [Benchmark(Baseline = true), BenchmarkCategory("Compress")]
        public int DeflateCompress() => DeflateBytes(data_).Length;

        [Benchmark, BenchmarkCategory("Compress")]
        public int CompressorCompress() => Compressor.Compress(data_)!.Length;

        [Benchmark(Baseline = true), BenchmarkCategory("Expand")]
        public int DeflateExpand() => InflateBytes(deflate_).Length;

        [Benchmark, BenchmarkCategory("Expand")]
        public int CompressorExpand() => Compressor.Expand(huffman_)!.Length;

        // Many small records written as a save writes them: ids, counters, flags, names and money
        // with the same fields again and again and a few numbers that vary.
        internal static byte[] SaveLikeBytes(int size)
        {
            string[] names = { "佐藤", "鈴木", "高橋", "田中", "Smith", "Jones", "伊藤", "渡辺" };
            string[] positions = { "PG", "SG", "SF", "PF", "C" };
            // The fixed seed gives the same bytes on each call, which the lazy lengths rely on to
            // describe the block Setup codes.
            Random random = new Random(20);
            ByteArrayOutputStream os = new ByteArrayOutputStream(size + 256);
            // The size is tested only between records, so the last one may run past it; the 256
            // spare bytes leave room for that overrun.
            for (int id = 0; os.Size() < size; id++)
            {
                StreamUtil.WriteInt(os, id);
                StreamUtil.WriteString(os, names[random.Next(names.Length)]);
                StreamUtil.WriteString(os, positions[id % positions.Length]);
                StreamUtil.WriteShort(os, (short)random.Next(150, 220));
                StreamUtil.WriteByte(os, (byte)random.Next(18, 38));
                for (int stat = 0; stat < 8; stat++)
                {
                    StreamUtil.WriteByte(os, (byte)random.Next(40, 100));
                }
                StreamUtil.WriteBoolean(os, random.Next(10) == 0);
                // The upper bound is exclusive: 100 to 4999 times 10000, so 1,000,000 to
                // 49,990,000 in round steps.
                StreamUtil.WriteLong(os, random.Next(100, 5000) * 10000L);
                StreamUtil.WriteInt(os, 0);
                StreamUtil.WriteInt(os, -1);
            }
            byte[] bytes = os.ToByteArray();
            // Cuts the overrun to exactly size bytes, which can split the last record.
            return bytes.AsSpan(0, size).ToArray();
        }

        internal static byte[] DeflateBytes(byte[] data)
        {
            using MemoryStream ms = new MemoryStream();
            // The inner using must end before ToArray, since disposing the DeflateStream writes
            // its final bytes; leaveOpen keeps ms usable after that.
            using (DeflateStream deflate = new DeflateStream(ms, CompressionLevel.Optimal, leaveOpen: true))
            {
                deflate.Write(data, 0, data.Length);
            }
            return ms.ToArray();
        }

        internal static byte[] InflateBytes(byte[] block)
        {
            using MemoryStream input = new MemoryStream(block);
            using DeflateStream inflate = new DeflateStream(input, CompressionMode.Decompress);
            using MemoryStream output = new MemoryStream(DataSize);
            inflate.CopyTo(output);
            return output.ToArray();
        }

        // Coded lengths are fixed by the data, so they are worked out once, in the host process.
        private static readonly Lazy<(int Huffman, int Deflate)> sizes_ = new Lazy<(int, int)>(() =>
        {
            byte[] data = SaveLikeBytes(DataSize);
            return (Compressor.Compress(data)!.Length, DeflateBytes(data).Length);
        });

        internal static double SizeRatio() => (double)sizes_.Value.Huffman / sizes_.Value.Deflate;

        private sealed class SizeConfig : ManualConfig
        {
            public SizeConfig()
            {
                AddColumn(new SizeColumn(false), new SizeColumn(true));
            }
        }

        private sealed class SizeColumn : IColumn
        {
            private readonly bool ratio_;

            internal SizeColumn(bool ratio)
            {
                ratio_ = ratio;
            }

            public string Id => ratio_ ? "SizeRatio" : "Size";
            public string ColumnName => Id;
            public bool AlwaysShow => true;
            public ColumnCategory Category => ColumnCategory.Custom;
            public int PriorityInCategory => ratio_ ? 1 : 0;
            public bool IsNumeric => true;
            public UnitType UnitType => ratio_ ? UnitType.Dimensionless : UnitType.Size;
            public string Legend => ratio_ ? "Coded length over Deflate's coded length" : "Coded length of the 1 MB input in bytes";

            public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
            public bool IsAvailable(Summary summary) => true;

            public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

            public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
            {
                // The row's coder is told by its method name, so a renamed method without this
                // prefix would show Deflate's figures. Compress and Expand rows of one coder show
                // the same size.
                bool ours = benchmarkCase.Descriptor.WorkloadMethod.Name.StartsWith("Compressor", StringComparison.Ordinal);
                if (ratio_)
                {
                    // Deflate's own row is 1.000 by definition; a Huffman length of 600,000
                    // against 500,000 would show 1.200.
                    return (ours ? SizeRatio() : 1.0).ToString("0.000", CultureInfo.InvariantCulture);
                }
                return (ours ? sizes_.Value.Huffman : sizes_.Value.Deflate).ToString(CultureInfo.InvariantCulture);
            }
        }
    }
}
