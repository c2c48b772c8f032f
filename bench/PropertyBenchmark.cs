/*
 * Measures how fast a Property record is turned into bytes and read back, against a hand-written
 * reader of the same layout. Setup has to run first: it builds one record and its serialized form,
 * which the benchmarks then share. Save serializes the record again, Load parses the bytes through
 * Property, and LoadPlain walks them with PlainRecord, which calls itself for nested records. The
 * ratio of Load to LoadPlain shows what the record's own handling costs.
 */
using System;
using System.Buffers.Binary;
using System.Globalization;
using System.Text;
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
        /// <summary>
        /// Placeholders until Setup fills them; no benchmark assigns either field, so every call
        /// starts from the same input.
        /// </summary>
        private Property record_ = new Property();
        private byte[] bytes_ = Array.Empty<byte>();

        [GlobalSetup]
        public void Setup()
        {
            // The fixed seed makes the content repeatable, but the draws share one sequence:
            // reordering or resizing the loops below changes all values drawn afterwards.
            JRandom rnd = new JRandom(20261228);
            Property[] members = new Property[200];
            for (int i = 0; i < members.Length; i++)
            {
                int[] values = new int[200];
                for (int k = 0; k < values.Length; k++) values[k] = rnd.NextInt(10000);
                // The cast must come before the shift: for i = 3 it gives 12884901888, while an
                // int shifted by 32 would stay 3.
                members[i] = new Property(null, values, new[] { (long)i << 32, rnd.NextLong() },
                    new[] { "選手" + i.ToString(CultureInfo.InvariantCulture), "member" }, null);
            }
            int[] ints = new int[50000];
            for (int i = 0; i < ints.Length; i++) ints[i] = rnd.NextInt();
            long[] lngs = new long[10000];
            // Without the uint cast a negative low half would be sign-extended and overwrite the
            // high half with ones.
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
            // The leading slashes mark the line as a remark in BenchmarkDotNet's output, not a
            // measurement.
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
            // The target is allocated inside the measured call, so it counts in time and memory.
            // Its array lengths mirror those in Setup and must change with them.
            target.Load(bytes_);
            return target.Size(PropertyBase.TYPE_INT);
        }

        // The yardstick: the same bytes walked by a plain big-endian reader that makes the same arrays,
        // strings and blocks, without the record's checks and without loading over an existing record.
        [Benchmark(Baseline = true)]
        public int LoadPlain()
        {
            int at = 0;
            return PlainRecord(bytes_, ref at, bytes_.Length);
        }

        /// <summary>
        /// Reads a section count, then a type, a size and the elements of each section. Returns the
        /// number of elements made; nested records add only their contents. Setup's data gives 200
        /// * 204 + 50000 + 10000 + 4000 + 7 = 104807.
        /// </summary>
        private static int PlainRecord(byte[] data, ref int at, int end)
        {
            int made = 0;
            int sections = PlainInt(data, ref at);
            for (int s = 0; s < sections; s++)
            {
                int type = PlainInt(data, ref at);
                int size = PlainInt(data, ref at);
                switch (type)
                {
                    case PropertyBase.TYPE_PRO:
                        for (int i = 0; i < size; i++)
                        {
                            int length = PlainInt(data, ref at);
                            // A negative length stands for a null entry with no bytes after it.
                            if (length < 0) continue;
                            int inner = at;
                            made += PlainRecord(data, ref inner, at + length);
                            // The outer position moves by the stored length, not by what the
                            // nested call consumed through its own cursor.
                            at += length;
                        }
                        break;
                    case PropertyBase.TYPE_INT:
                        int[] ints = new int[size];
                        for (int i = 0; i < size; i++) ints[i] = PlainInt(data, ref at);
                        made += ints.Length;
                        break;
                    case PropertyBase.TYPE_LNG:
                        long[] lngs = new long[size];
                        for (int i = 0; i < size; i++)
                        {
                            lngs[i] = BinaryPrimitives.ReadInt64BigEndian(data.AsSpan(at));
                            at += 8;
                        }
                        made += lngs.Length;
                        break;
                    case PropertyBase.TYPE_STR:
                        string?[] strs = new string?[size];
                        for (int i = 0; i < size; i++)
                        {
                            int length = PlainInt(data, ref at);
                            if (length < 0) continue;
                            // The length counts UTF-8 bytes, not characters: "選手0" takes 7 bytes
                            // for 3 characters.
                            strs[i] = Encoding.UTF8.GetString(data, at, length);
                            at += length;
                        }
                        made += strs.Length;
                        break;
                    case PropertyBase.TYPE_BIN:
                        byte[]?[] bins = new byte[]?[size];
                        for (int i = 0; i < size; i++)
                        {
                            int length = PlainInt(data, ref at);
                            if (length < 0) continue;
                            bins[i] = data.AsSpan(at, length).ToArray();
                            at += length;
                        }
                        made += bins.Length;
                        break;
                }
            }
            // Checked only after all sections are read; stopping short of the end is accepted.
            if (at > end) throw new InvalidOperationException("record overran its block");
            return made;
        }

        private static int PlainInt(byte[] data, ref int at)
        {
            // Throws when fewer than four bytes remain, leaving the position unmoved.
            int v = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(at));
            at += 4;
            return v;
        }
    }
}
