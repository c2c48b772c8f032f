/*
 * Checks how JarInflater behaves on damaged archives. Damaged makes the inputs from a packed
 * sample and from random bytes, OpenAndReadAll opens each one and reads all listed entries, and
 * the test compares the bytes allocated with a limit that grows with the input. Each input goes
 * through both the byte array and the stream constructor. An exception that OpenAndReadAll does
 * not expect leaves it uncaught and fails the test.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using venmar.util;
using Xunit;

namespace venmar.tests.Archive
{
    /// <summary>Damaged archives either open and read, or raise one of the archive's own errors; they never allocate beyond their size.</summary>
    [Collection("AppState")]
    public class JarBadInputTests
    {
        /// <summary>
        /// Packed layout: 12 header bytes, 51 for names, 36 for index columns and 44 for blocks,
        /// 143 in all.
        /// </summary>
        private static readonly byte[] Sample = JarPacker.Pack(new[]
        {
            new KeyValuePair<string, byte[]>("a.txt", Encoding.UTF8.GetBytes("first entry")),
            new KeyValuePair<string, byte[]>("img/B.png", new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 }),
            new KeyValuePair<string, byte[]>("empty", Array.Empty<byte>()),
            new KeyValuePair<string, byte[]>("テキスト.txt", Encoding.UTF8.GetBytes("日本語")),
        });

        /// <summary>Opens the archive and reads every entry; returns the bytes allocated meanwhile.</summary>
        private static long OpenAndReadAll(byte[] input, bool asStream)
        {
            // This counter adds up allocations of the current thread and does not fall on a
            // collection, so short-lived buffers count too.
            long before = GC.GetAllocatedBytesForCurrentThread();
            try
            {
                using InputStream? stream = asStream ? InputStream.Wrap(new MemoryStream(input)) : null;
                using JarInflater jar = stream != null ? new JarInflater(stream) : new JarInflater(input);
                foreach (string name in jar.GetFiles()!)
                {
                    // The inner try belongs to a single entry, so one unreadable block does not
                    // keep the remaining entries from being read.
                    try
                    {
                        jar.GetSize(name);
                        jar.GetData(name);
                    }
                    catch (IOException e) when (e.Message == JarInflater.DEFLATE_MESSAGE || e.Message == JarInflater.CORRUPTED_MESSAGE)
                    {
                    }
                }
            }
            catch (EOFException)
            {
            }
            catch (IOException e) when (e.Message == JarInflater.CORRUPTED_MESSAGE)
            {
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        private static IEnumerable<byte[]> Damaged()
        {
            for (int cut = 0; cut < Sample.Length; cut++)
            {
                yield return Sample[..cut];
            }
            // The fixed seed repeats the same inputs, so the number in a failure message leads
            // back to the same bytes.
            Random random = new Random(20261228);
            for (int i = 0; i < 300; i++)
            {
                byte[] flipped = (byte[])Sample.Clone();
                int flips = 1 + random.Next(3);
                for (int f = 0; f < flips; f++)
                {
                    // Bit 19, for example, is byte 2 with mask 8. Two flips may hit the same bit
                    // and cancel out, which leaves a valid archive.
                    int bit = random.Next(flipped.Length * 8);
                    flipped[bit / 8] ^= (byte)(1 << (bit % 8));
                }
                yield return flipped;
            }
            for (int i = 0; i < 300; i++)
            {
                byte[] noise = new byte[random.Next(64)];
                random.NextBytes(noise);
                yield return noise;
                // Noise behind a small plausible header, so that the index loop is reached.
                byte[] headed = new byte[12 + random.Next(200)];
                random.NextBytes(headed);
                headed[0] = headed[1] = headed[2] = headed[3] = 0;
                // Zeroing these bytes keeps the data length below 65536 and the entry count at 255
                // or less.
                headed[4] = headed[5] = headed[8] = headed[9] = headed[10] = 0;
                yield return headed;
            }
            // Counts and lengths far beyond the bytes that follow.
            yield return new byte[] { 0, 0, 0, 0, 0x7F, 0xFF, 0xFF, 0xFF, 0, 0, 0, 0 };
            // Entry count 0x7FFFFFFF, followed by nothing but a single name length.
            yield return new byte[] { 0, 0, 0, 0, 0, 0, 0, 0, 0x7F, 0xFF, 0xFF, 0xFF, 0, 0, 0, 1 };
            // One entry whose name claims 0x7FFFFFF0 bytes while one follows; the next input has a
            // negative name length.
            yield return new byte[] { 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1, 0x7F, 0xFF, 0xFF, 0xF0, 0x41 };
            yield return new byte[] { 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1, 0x80, 0, 0, 0, 0x41 };
        }

        [Fact]
        public void DamagedArchives_RaiseOnlyTheArchiveErrors_WithinTheirOwnSize()
        {
            using AssetFolder assets = new AssetFolder();
            OpenAndReadAll(Sample, false); // warm up lookups and caches outside the measure
            OpenAndReadAll(Sample, true);
            int count = 0;
            foreach (byte[] input in Damaged())
            {
                foreach (bool asStream in new[] { false, true })
                {
                    long allocated = OpenAndReadAll(input, asStream);
                    // The index, the names and a copy of the data area, each bounded by the input, plus lookups.
                    Assert.True(allocated < 64 * 1024 + 64L * input.Length,
                        "input " + count + " (" + input.Length + " bytes, stream " + asStream + ") allocated " + allocated);
                }
                count++;
            }
            // Guards against a generator that ends early: 143 cuts, 300 flipped, 600 random and 4
            // fixed inputs make 1047.
            Assert.True(count > 600);
        }
    }
}
