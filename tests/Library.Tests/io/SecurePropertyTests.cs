/*
 * Compares SecureProperty, a record whose values sit in holder objects, with the plain Property.
 * Both must produce the same bytes, so that a record written by one can be loaded by the other.
 * Further tests pin down which objects are shared or copied by loading, copying and Get, and how
 * Load behaves on cut or altered bytes. The sample record and the byte writer come from
 * PropertyTests.
 */
using System;
using venmar.util;
using Xunit;

namespace venmar.tests.Records
{
    public class SecurePropertyTests
    {
        /// <summary>
        /// Rebuilds a plain record as a secure one, calling itself for the nested records; a null
        /// list of nested records stays null, so that the bytes can match.
        /// </summary>
        private static SecureProperty Secure(Property p)
        {
            SecureProperty?[]? pros = p.pros == null ? null : Array.ConvertAll(p.pros, Secure);
            return new SecureProperty(pros, p.ints, p.lngs, p.strs, p.bins);
        }

        [Fact]
        public void SameValuesGiveTheSameBytesAsAPlainRecord()
        {
            Property plain = PropertyTests.Sample();
            SecureProperty secure = Secure(plain);
            byte[] expected = plain.ToByteArray();

            Assert.Equal(expected, secure.ToByteArray());
            Assert.Equal(expected, secure.Get().ToByteArray());
            Assert.Equal(expected, secure.ToProperty().ToByteArray());
            Assert.Equal(new Property().ToByteArray(), new SecureProperty().ToByteArray());

            SecureProperty loaded = new SecureProperty();
            loaded.Load(expected);
            Assert.Equal(expected, loaded.ToByteArray());
            // Reaches two levels down to show that nesting and non-ASCII text survive the load.
            Assert.Equal("奥", loaded.pros![0].pros![0].strs![0].Get());
        }

        [Fact]
        public void LoadingSetsTheHoldersInPlaceAndKeepsDefaults()
        {
            SecureProperty p = new SecureProperty(null, new[] { 1, 2, 3 }, null, new string?[] { null }, null);
            SecureInt money = p.ints![0];
            // The stored record holds two ints and one string, fewer ints than the three defaults
            // of the target.
            byte[] stored = PropertyTests.Bytes(os =>
            {
                StreamUtil.WriteInt(os, 2);
                StreamUtil.WriteInt(os, 1);
                StreamUtil.WriteInt(os, 2);
                StreamUtil.WriteInt(os, 500);
                StreamUtil.WriteInt(os, 600);
                StreamUtil.WriteInt(os, 3);
                StreamUtil.WriteInt(os, 1);
                StreamUtil.WriteString(os, "名前");
            });
            p.Load(stored);

            // Load sets the existing holder instead of replacing it, so a reference taken before
            // the load sees 500. The third int has no stored value and keeps its default 3.
            Assert.Same(money, p.ints[0]);
            Assert.Equal(new[] { 500, 600, 3 }, Array.ConvertAll(p.ints, h => h.Get()));
            Assert.Equal("名前", p.strs![0].Get());
        }

        [Fact]
        public void CopiesShareNoHolderAndGetSharesTheBlocks()
        {
            SecureInt held = new SecureInt(5);
            byte[] block = { 1, 2 };
            SecureProperty p = new SecureProperty(null, new[] { held }, new[] { new SecureLong(6) }, new[] { new SecureString("s") }, new byte[]?[] { block, null });
            // The constructor took the value 5 into a holder of its own, so changing the one
            // passed in has no effect on the record.
            held.Set(50);
            Assert.Equal(5, p.ints![0].Get());

            SecureProperty copy = new SecureProperty(p);
            copy.ints![0].Set(7);
            // The copy constructor duplicates the byte blocks too: writing 9 into the copy leaves
            // 1 in the source.
            copy.bins![0]![0] = 9;
            Assert.Equal(5, p.ints[0].Get());
            Assert.Equal(1, p.bins![0]![0]);

            Property plain = p.Get();
            // Get builds a new outer array but puts the same byte blocks in it, so a change to a
            // block's bytes shows in both records. Ints are plain values there and are not linked.
            Assert.Same(p.bins[0], plain.bins![0]);
            Assert.NotSame(p.bins, plain.bins);
            Assert.Null(plain.bins[1]);
            plain.ints![0] = 70;
            Assert.Equal(5, p.ints[0].Get());
        }

        [Fact]
        public void DamagedDataLoadsOrRaisesEndOfDataOnly()
        {
            byte[] good = PropertyTests.Sample().ToByteArray();
            JRandom rnd = new JRandom(77);
            for (int i = 0; i < 400; i++)
            {
                // The first 100 rounds cut the record to i percent of its length, from nothing up
                // to 99 percent; the other 300 keep the length and flip one bit. The fixed seed
                // repeats the same flips on each run.
                byte[] data = i < 100 ? good[..(i * good.Length / 100)] : (byte[])good.Clone();
                if (i >= 100)
                {
                    data[rnd.NextInt(data.Length)] ^= (byte)(1 << rnd.NextInt(8));
                }
                long before = GC.GetAllocatedBytesForCurrentThread();
                try
                {
                    new SecureProperty(null, new int[3], null, new string[2], null).Load(data);
                }
                catch (EOFException)
                {
                }
                // A damaged count must not make Load reserve a huge array. For 100 bytes of data
                // the limit is 6,400 + 262,144 = 268,544 bytes.
                Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 64L * data.Length + 256 * 1024);
            }
        }
    }
}
