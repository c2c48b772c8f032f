/*
 * Builds one good byte sample for the StreamUtil codec and one for the data streams, then feeds
 * damaged variants of each to the matching reader. CodecSample pairs with ReadCodec and DataSample
 * with ReadData: a pair must make matching calls in the same order, because values are found by
 * position alone. Each test reads its untouched sample first, then passes what Damaged yields
 * through Check, which judges both the exception raised and the memory used.
 */
using System;
using System.Collections.Generic;
using venmar.m3d4.util3d;
using venmar.type;
using venmar.util;
using Xunit;

namespace venmar.tests.Storage
{
    // Damaged data fed to the codec's readers and the data stream: every read either succeeds or raises the
    // end-of-data error (or, for an enumeration name, its own error), and never allocates far beyond the input.
    public class StreamBadInputTests
    {
        private enum Colour
        {
            Red,
            Green,
        }

        public sealed class Tag : ISerializable
        {
            public int Id;
            public string? Name;

            public void Serialize(OutputStream stream)
            {
                StreamUtil.WriteInt(stream, Id);
                StreamUtil.WriteString(stream, Name);
            }

            /// <summary>
            /// Keeps the order of Serialize. If the string were read first, the bytes 00000007 of
            /// Id 7 would be taken as the length of a seven-byte string.
            /// </summary>
            public void Deserialize(InputStream stream)
            {
                Id = StreamUtil.ReadInt(stream);
                Name = StreamUtil.ReadString(stream);
            }
        }

        /// <summary>
        /// Mixes null elements, an empty inner array, an empty rectangle, multi-byte text and
        /// prefix widths of 1, 2, 4 and 8, so damage can land on a count, a null marker or plain
        /// data. A value added here needs its read at the same place in ReadCodec.
        /// </summary>
        private static byte[] CodecSample()
        {
            ByteArrayOutputStream os = new ByteArrayOutputStream();
            StreamUtil.WriteVersion(os, 3);
            StreamUtil.WriteInt(os, 1234);
            StreamUtil.WriteString(os, "クラブ");
            StreamUtil.Write(os, new byte[] { 1, 2, 3, 4, 5 }, true);
            StreamUtil.WriteEnum(os, Colour.Green);
            StreamUtil.WriteObject(os, new Tag { Id = 7, Name = "seven" });
            StreamUtil.WritePoint(os, new Point(1, 2, 3));
            StreamUtil.WriteRectF(os, RectF.Null);
            StreamUtil.WriteFixedFloat(os, new FixedFloat(3, 25));
            StreamUtil.WriteVector3D(os, new Vector3D(1, 2, 3));
            StreamUtil.WriteArray(os, new[] { 10, 20, 30 }, 4);
            StreamUtil.WriteArray(os, new[] { "a", null, "bc" }, 4);
            StreamUtil.WriteArray(os, new[] { new[] { 1, 2 }, null, new int[0] }, 2);
            StreamUtil.WriteArray(os, new[] { new Tag { Id = 1, Name = "x" }, null }, 1);
            StreamUtil.WriteArray(os, new[] { new SecureLong(5) }, 8);
            StreamUtil.WriteObject(os, new long[] { -1, 1 }, typeof(long[]));
            StreamUtil.WriteLong(os, -5);
            StreamUtil.WriteDouble(os, 0.25);
            StreamUtil.WriteBoolean(os, true);
            StreamUtil.WriteShort(os, (ushort)65000);
            return os.ToByteArray();
        }

        private static void ReadCodec(byte[] data)
        {
            ByteArrayInputStream s = new ByteArrayInputStream(data);
            // The reads stay inside the using so that what ReadVersion returns is disposed after
            // the last one, and also when a damaged value makes one of them throw.
            using (StreamUtil.ReadVersion(s))
            {
                StreamUtil.ReadInt(s);
                StreamUtil.ReadString(s);
                StreamUtil.Read(s, true);
                StreamUtil.ReadEnum<Colour>(s);
                StreamUtil.ReadObject<Tag>(s);
                StreamUtil.ReadPoint(s);
                StreamUtil.ReadRectF(s);
                StreamUtil.ReadFixedFloat(s);
                StreamUtil.ReadVector3D(s);
                // The widths 4, 4, 2, 1 and 8 repeat those given to WriteArray. A different width
                // would take the wrong number of bytes as the count and shift the reads after it.
                StreamUtil.ReadArray<int[]>(s, 4);
                StreamUtil.ReadArray<string[]>(s, 4);
                StreamUtil.ReadArray<int[][]>(s, 2);
                StreamUtil.ReadArray<Tag[]>(s, 1);
                StreamUtil.ReadArray<SecureLong[]>(s, 8);
                StreamUtil.ReadObject(s, typeof(long[]));
                StreamUtil.ReadLong(s);
                StreamUtil.ReadDouble(s);
                StreamUtil.ReadBoolean(s);
                StreamUtil.ReadUnsignedShort(s);
            }
        }

        private static byte[] DataSample()
        {
            ByteArrayOutputStream bytes = new ByteArrayOutputStream();
            using (DataOutputStream d = new DataOutputStream(bytes))
            {
                d.WriteInt(-7);
                d.WriteUTF("名前");
                d.WriteLong(99);
                d.WriteDouble(1.5);
                d.WriteFloat(-2f);
                d.WriteShort(300);
                d.WriteByte(1);
                d.Write(new byte[] { 9, 8, 7, 6 });
                d.WriteUTF("end");
            }
            return bytes.ToByteArray();
        }

        private static void ReadData(byte[] data)
        {
            DataInputStream d = new DataInputStream(new ByteArrayInputStream(data));
            d.ReadInt();
            d.ReadUTF();
            d.ReadLong();
            d.ReadDouble();
            d.ReadFloat();
            d.ReadUnsignedShort();
            d.ReadBoolean();
            // The four raw bytes were written without a length, so the array size given here has
            // to match for the last string to start in the right place.
            d.ReadFully(new byte[4]);
            d.ReadUTF();
        }

        /// <summary>
        /// Yields each shorter prefix of the sample, starting with the empty one, then 400 copies
        /// with flipped bits, then 200 runs of 0 to 299 random bytes. The fixed seed makes a
        /// failure repeatable. Both later loops draw from one Random, so a change to the flips also
        /// changes the noise.
        /// </summary>
        private static IEnumerable<byte[]> Damaged(byte[] sample, int seed)
        {
            for (int n = 0; n < sample.Length; n++)
            {
                yield return sample[..n];
            }
            Random random = new Random(seed);
            for (int i = 0; i < 400; i++)
            {
                byte[] copy = (byte[])sample.Clone();
                int flips = 1 + random.Next(3);
                for (int f = 0; f < flips; f++)
                {
                    // Inverts one bit of one byte. Two flips can hit the same bit and cancel out,
                    // which leaves the sample intact; Check accepts a clean read as well.
                    copy[random.Next(copy.Length)] ^= (byte)(1 << random.Next(8));
                }
                yield return copy;
            }
            for (int i = 0; i < 200; i++)
            {
                byte[] noise = new byte[random.Next(300)];
                random.NextBytes(noise);
                yield return noise;
            }
        }

        private static void Check(byte[] input, Action<byte[]> read)
        {
            // This counter only grows, whatever the garbage collector frees, so a huge buffer that
            // is dropped at once still shows.
            long before = GC.GetAllocatedBytesForCurrentThread();
            try
            {
                read(input);
            }
            catch (EOFException)
            {
            }
            catch (ArgumentException e) when (e.Message.StartsWith("no value named [", StringComparison.Ordinal))
            {
                // an enumeration name the type lacks
            }
            catch (Exception e)
            {
                // An ArgumentException with any other text also ends here, because the filter
                // above does not match it. The input is printed in full so the case can be
                // replayed.
                Assert.Fail("input " + Convert.ToHexString(input) + " raised " + e);
            }
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            // The limit is a flat 64 KiB plus 64 bytes for each input byte: 299 bytes of noise
            // must stay below 65536 + 19136 = 84672. The figure is taken before the message is
            // built, so the hex text does not count.
            Assert.True(allocated < 64 * 1024 + 64L * input.Length, "input " + Convert.ToHexString(input) + " allocated " + allocated + " bytes");
        }

        [Fact]
        public void CodecReaders_SurviveTruncatedFlippedAndRandomBytes()
        {
            byte[] sample = CodecSample();
            // Runs outside Check so that even an end-of-data error fails the test. Without this, a
            // reader out of step with its sample could go unnoticed, since Check accepts that
            // error.
            ReadCodec(sample);
            foreach (byte[] input in Damaged(sample, 11))
            {
                Check(input, ReadCodec);
            }
        }

        [Fact]
        public void DataStreamReaders_SurviveTruncatedFlippedAndRandomBytes()
        {
            byte[] sample = DataSample();
            ReadData(sample);
            foreach (byte[] input in Damaged(sample, 23))
            {
                Check(input, ReadData);
            }
        }
    }
}
