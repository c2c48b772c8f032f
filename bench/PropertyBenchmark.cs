using System;
using System.Globalization;
using BenchmarkDotNet.Attributes;
using venmar.util;

namespace bench
{
    // Writing and loading a typed record of about 1 MB laid out like a large save: nested blocks, runs of
    // numbers, short texts and byte blocks. The content is the same on every run.
    // Run: dotnet run -c Release --project bench -- --filter *PropertyBenchmark*
    [MemoryDiagnoser]
    public class PropertyBenchmark
    {
        private Property record_ = new Property();
        private byte[] bytes_ = Array.Empty<byte>();

        [GlobalSetup]
        public void Setup()
        {
            JRandom rnd = new JRandom(20261228);
            Property[] members = new Property[200];
            for (int i = 0; i < members.Length; i++)
            {
                int[] values = new int[200];
                for (int k = 0; k < values.Length; k++) values[k] = rnd.NextInt(10000);
                members[i] = new Property(null, values, new[] { (long)i << 32, rnd.NextLong() },
                    new[] { "選手" + i.ToString(CultureInfo.InvariantCulture), "member" }, null);
            }
            int[] ints = new int[50000];
            for (int i = 0; i < ints.Length; i++) ints[i] = rnd.NextInt();
            long[] lngs = new long[10000];
            for (int i = 0; i < lngs.Length; i++) lngs[i] = ((long)rnd.NextInt() << 32) | (uint)rnd.NextInt();
            string[] strs = new string[4000];
            for (int i = 0; i < strs.Length; i++) strs[i] = "クラブ記録 " + i.ToString(CultureInfo.InvariantCulture);
            byte[]?[] bins = new byte[]?[7];
            for (int i = 0; i < bins.Length; i++)
            {
                byte[] block = new byte[64 * 1024];
                for (int k = 0; k < block.Length; k++) block[k] = (byte)rnd.NextInt(256);
                bins[i] = block;
            }
            record_ = new Property(members, ints, lngs, strs, bins);
            bytes_ = record_.ToByteArray();
            Console.WriteLine("// stored record: " + bytes_.Length.ToString(CultureInfo.InvariantCulture) + " bytes");
        }

        [Benchmark]
        public int Save()
        {
            return record_.ToByteArray().Length;
        }

        [Benchmark]
        public int Load()
        {
            // Loaded over a record with the current layout, as the saves are.
            Property target = new Property(new Property[200], new int[50000], new long[10000], new string[4000], new byte[7][]);
            target.Load(bytes_);
            return target.Size(PropertyBase.TYPE_INT);
        }
    }
}
