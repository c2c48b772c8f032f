using System;
using System.Collections.Generic;
using System.Globalization;
using venmar.util;
using Xunit;

namespace venmar.tests.Records
{
    /// <summary>
    /// A record loaded from its bytes is read where the bytes lie; it must come out exactly as the stream
    /// reader makes it, errors included, and cost about what the loaded values themselves cost.
    /// </summary>
    public class PropertyInPlaceLoadTests
    {
        // Read as a stream: a data stream over the bytes knows its length but is not read in place.
        private static void LoadAsStream(Property target, byte[] data, bool old)
        {
            using DataInputStream stream = new DataInputStream(new ByteArrayInputStream(data));
            if (old) target.Load_iOS_OLD(stream);
            else target.Load(stream);
        }

        private static Property[] Layouts() => new[]
        {
            new Property(),
            new Property(new[] { new Property(null, new int[2], null, new string[1], null), new Property() },
                new int[4], new long[1], new string[2], new byte[]?[1]),
        };

        private static string Outcome(Action load, Property target)
        {
            string error = "";
            try
            {
                load();
            }
            catch (Exception e)
            {
                error = e.GetType().Name + ": " + e.Message + " / ";
            }
            return error + Convert.ToHexString(target.ToByteArray());
        }

        private static IEnumerable<byte[]> Inputs()
        {
            byte[] good = PropertyTests.Sample().ToByteArray();
            yield return good;
            for (int cut = 0; cut < good.Length; cut++) yield return good[..cut];
            Random random = new Random(15);
            for (int i = 0; i < 400; i++)
            {
                byte[] flipped = (byte[])good.Clone();
                int flips = 1 + random.Next(3);
                for (int f = 0; f < flips; f++) flipped[random.Next(flipped.Length)] ^= (byte)(1 << random.Next(8));
                yield return flipped;
            }
            // texts that are not clean UTF-8 take the slow decoding, as before
            Property texts = new Property(null, null, null, new[] { "\uFFFD", "ok" }, null);
            byte[] sjis = texts.ToByteArray();
            yield return sjis;
            byte[] bom = new Property(null, null, null, new[] { "\uFEFFmarked" }, null).ToByteArray();
            yield return bom;
        }

        [Fact]
        public void LoadingInPlace_GivesWhatTheStreamReaderGives_ForGoodAndDamagedBytes()
        {
            int compared = 0;
            foreach (byte[] data in Inputs())
            {
                for (int layout = 0; layout < 2; layout++)
                {
                    foreach (bool old in new[] { false, true })
                    {
                        Property inPlace = Layouts()[layout], streamed = Layouts()[layout];
                        string expected = Outcome(() => LoadAsStream(streamed, data, old), streamed);
                        string actual = Outcome(() =>
                        {
                            if (old) inPlace.Load_iOS_OLD(data);
                            else inPlace.Load(data);
                        }, inPlace);
                        Assert.True(expected == actual, Convert.ToHexString(data) + "\nstream:   " + expected + "\nin place: " + actual);
                        compared++;
                    }
                }
            }
            Assert.True(compared > 1000);
        }

        [Fact]
        public void AnInMemoryStreamIsReadInPlace_AndLeftRightAfterTheRecord()
        {
            byte[] record = PropertyTests.Sample().ToByteArray();
            byte[] data = new byte[record.Length + 7];
            data[0] = 0x55;
            record.CopyTo(data, 3);
            ByteArrayInputStream stream = new ByteArrayInputStream(data, 3, record.Length + 4);
            Property loaded = new Property();
            loaded.Load(stream);
            Assert.Equal(record, loaded.ToByteArray());
            Assert.Equal(4, stream.Available());
        }

        // A large save: 200 members of a few hundred values, 50,000 ints, thousands of texts and
        // half a megabyte of byte blocks, about 1 MB stored.
        private static byte[] LargeSave()
        {
            JRandom rnd = new JRandom(20261228);
            Property[] members = new Property[200];
            for (int i = 0; i < members.Length; i++)
            {
                int[] values = new int[200];
                for (int k = 0; k < values.Length; k++) values[k] = rnd.NextInt(10000);
                members[i] = new Property(null, values, new[] { (long)i << 32 }, new[] { "選手" + i.ToString(CultureInfo.InvariantCulture) }, null);
            }
            int[] ints = new int[50000];
            for (int i = 0; i < ints.Length; i++) ints[i] = rnd.NextInt();
            string[] strs = new string[4000];
            for (int i = 0; i < strs.Length; i++) strs[i] = "クラブ記録 " + i.ToString(CultureInfo.InvariantCulture);
            byte[]?[] bins = new byte[]?[8];
            for (int i = 0; i < bins.Length; i++) bins[i] = new byte[64 * 1024];
            return new Property(members, ints, new long[10000], strs, bins).ToByteArray();
        }

        [Fact]
        public void ALargeSaveLoads_AllocatingLittleMoreThanItsValues()
        {
            byte[] stored = LargeSave();
            Assert.InRange(stored.Length, 900_000, 1_200_000);
            new Property().Load(stored);

            long before = GC.GetAllocatedBytesForCurrentThread();
            Property loaded = new Property();
            loaded.Load(stored);
            long used = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.Equal(stored, loaded.ToByteArray());
            // The values alone take about the stored size (the texts twice their UTF-8 bytes); copying the
            // nested records and texts out first, and every number through an array, took six times it.
            Assert.True(used < stored.Length * 3 / 2, used + " bytes allocated to load " + stored.Length);
        }
    }
}
