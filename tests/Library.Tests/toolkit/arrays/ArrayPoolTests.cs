/*
 * Covers two helpers: ArrayPool, which keeps returned arrays by length for reuse, and the
 * EnumArray family, whose slots are indexed by an enum's values. The enum tests move from the
 * length rule over indexing, copying and sharing to the stream format, where a reader may have
 * more or fewer slots than the writer. The ToList extension at the end turns such an array into a
 * list for comparison.
 */
using System;
using System.Collections.Generic;
using venmar.util;
using Xunit;

namespace venmar.tests.utilities
{
    public class ArrayPoolTests
    {
        private enum Three { A, B, C }

        /// <summary>
        /// Two members but six slots: the length is the highest value plus one, so that each value
        /// can serve directly as an index.
        /// </summary>
        private enum Gapped { Zero = 0, Five = 5 }

        /// <summary>
        /// The highest value is -1, and -1 + 1 gives length 0.
        /// </summary>
        private enum Negative { Low = -3, Lower = -1 }

        /// <summary>
        /// Based on long, which the length calculation does not accept: it throws
        /// InvalidCastException.
        /// </summary>
        private enum Wide : long { One = 1 }

        [Fact]
        public void RentAllocatesAndRegistersTheLength()
        {
            ArrayPool<int> pool = new ArrayPool<int>();
            // -1 means the pool has not met this length, 0 that it knows the length but has no
            // array waiting. Renting is enough to move from one to the other.
            Assert.Equal(-1, pool.Waiting(4));
            Assert.Equal(new int[4], pool.Rent(4, false));
            Assert.Equal(0, pool.Waiting(4));
        }

        [Fact]
        public void ReturnedArraysComeBackLastInFirstOut()
        {
            ArrayPool<int> pool = new ArrayPool<int>();
            int[] a = { 1, 2, 3, 4 };
            int[] b = { 5, 6, 7, 8 };
            pool.Return(a);
            pool.Return(b);
            // The flag asks for a cleared array. With false the old contents 5 to 8 are still
            // there, so such a renter has to overwrite them; with true the array a comes back
            // zeroed.
            int[] first = pool.Rent(4, false);
            Assert.Same(b, first);
            Assert.Equal(new[] { 5, 6, 7, 8 }, first);
            int[] second = pool.Rent(4, true);
            Assert.Same(a, second);
            Assert.Equal(new int[4], second);
            // Both returned arrays are out by now, so the pool has to allocate and must not hand
            // out a twice.
            Assert.NotSame(a, pool.Rent(4, true));
            // other lengths are kept apart
            Assert.Equal(3, pool.Rent(3, false).Length);
        }

        [Fact]
        public void NullAndEmptyArraysAreIgnored()
        {
            ArrayPool<int> pool = new ArrayPool<int>();
            pool.Return(null);
            pool.Return(new int[0]);
            // Still -1, so the empty array was not even registered as a length.
            Assert.Equal(-1, pool.Waiting(0));
        }

        [Fact]
        public void LengthOfEnumerations()
        {
            Assert.Equal(3, EnumArray.GetLength<Three>());
            Assert.Equal(6, EnumArray.GetLength(typeof(Gapped)));
            Assert.Equal(0, EnumArray.GetLength<Negative>());
            Assert.Throws<InvalidCastException>(() => EnumArray.GetLength<Wide>());
        }

        [Fact]
        public void IndexByKeyOrInt()
        {
            EnumInts<Gapped> ints = new EnumInts<Gapped>();
            Assert.Equal(6, ints.Length);
            ints[Gapped.Five] = 9;
            Assert.Equal(9, ints[5]);
            ints[0] = 2;
            Assert.Equal(2, ints[Gapped.Zero]);
            // A key is turned into its number without checking that the enum defines it; only the
            // array bounds stop -1 and 6. The undefined values 1 to 4 have slots as well.
            Assert.Throws<IndexOutOfRangeException>(() => ints[(Gapped)(-1)]);
            Assert.Throws<IndexOutOfRangeException>(() => ints[6]);

            ints.Init(4);
            Assert.Equal(new[] { 4, 4, 4, 4, 4, 4 }, ints.ToList());
            ints.Clear();
            Assert.Equal(new int[6], ints.ToList());
        }

        [Fact]
        public void ConstructorsCopyOrShare()
        {
            // Copying fits the source to the enum's length: five values are cut to three, and a
            // single one is filled up with zeros.
            EnumInts<Three> copied = new EnumInts<Three>(new[] { 1, 2, 3, 4, 5 });
            Assert.Equal(new[] { 1, 2, 3 }, copied.ToList());
            EnumInts<Three> shortCopy = new EnumInts<Three>(new[] { 7 });
            Assert.Equal(new[] { 7, 0, 0 }, shortCopy.ToList());

            int[] mine = { 1, 2, 3, 4, 5 };
            // With ref the caller's array itself becomes the storage. Length is then 5 rather than
            // the enum's 3, and writes show on both sides.
            EnumInts<Three> shared = new EnumInts<Three>(ref mine);
            Assert.Equal(5, shared.Length);
            shared[Three.B] = 20;
            Assert.Equal(20, mine[1]);

            string?[] texts = { "a", "b", "c" };
            EnumStrs<Three> strs = new EnumStrs<Three>(ref texts);
            Assert.Same(texts, strs.ToArray());
        }

        [Fact]
        public void CloneCopiesSlots()
        {
            int[] mine = { 1, 2, 3, 4, 5 };
            EnumInts<Three> shared = new EnumInts<Three>(ref mine);
            // A clone has its own storage and the enum's length, so the two extra slots of the
            // shared array are dropped and writing 100 leaves mine alone. It also keeps the
            // concrete type.
            EnumArray<Three, int> clone = (EnumArray<Three, int>)shared.Clone();
            Assert.IsType<EnumInts<Three>>(clone);
            Assert.Equal(3, clone.Length);
            clone[0] = 100;
            Assert.Equal(1, mine[0]);
            Assert.Equal(new[] { 100, 2, 3 }, clone.ToList());

            int[] target = new int[5];
            // CopyTo, in contrast to Clone, copies all five shared slots, so starting at index 1
            // of a five-element target leaves one too few.
            shared.CopyTo(target, 0);
            Assert.Equal(mine, target);
            Assert.ThrowsAny<ArgumentException>(() => shared.CopyTo(new int[5], 1));
        }

        [Fact]
        public void IntsWriteTheirLayout()
        {
            EnumInts<Three> ints = new EnumInts<Three>(new[] { 7, 8, 9 });
            ByteArrayOutputStream os = new ByteArrayOutputStream();
            ints.Serialize(os);
            // The count comes first, then the values, each as four bytes with the highest first: 4
            // + 3 × 4 = 16 bytes.
            Assert.Equal(new byte[] { 0, 0, 0, 3, 0, 0, 0, 7, 0, 0, 0, 8, 0, 0, 0, 9 }, os.ToByteArray());

            EnumInts<Three> back = new EnumInts<Three>();
            back.Deserialize(new ByteArrayInputStream(os.ToByteArray()));
            Assert.Equal(new[] { 7, 8, 9 }, back.ToList());
        }

        [Fact]
        public void DeserializeDropsExtraElementsAndKeepsMissingOnes()
        {
            int[] five = { 1, 2, 3, 4, 5 };
            ByteArrayOutputStream os = new ByteArrayOutputStream();
            new EnumInts<Three>(ref five).Serialize(os);
            // A marker behind the array. Reading it back as 77 shows that the two surplus values
            // were consumed, not just ignored, and the stream stands at the next item.
            StreamUtil.WriteInt(os, 77);
            ByteArrayInputStream input = new ByteArrayInputStream(os.ToByteArray());
            EnumInts<Three> three = new EnumInts<Three>();
            three.Deserialize(input);
            Assert.Equal(new[] { 1, 2, 3 }, three.ToList());
            Assert.Equal(77, StreamUtil.ReadInt(input));

            int[] two = { 10, 20 };
            os = new ByteArrayOutputStream();
            new EnumInts<Three>(ref two).Serialize(os);
            EnumInts<Three> target = new EnumInts<Three>(new[] { 1, 2, 3 });
            target.Deserialize(new ByteArrayInputStream(os.ToByteArray()));
            // The stream held only two values, so the third slot keeps the 3 it had before.
            Assert.Equal(new[] { 10, 20, 3 }, target.ToList());
        }

        [Fact]
        public void StringsRoundTripWithNulls()
        {
            EnumStrs<Three> strs = new EnumStrs<Three>(new[] { "ボール", null, "" });
            ByteArrayOutputStream os = new ByteArrayOutputStream();
            strs.Serialize(os);
            byte[] bytes = os.ToByteArray();
            // The second number is the length in bytes, not characters: ボール takes 3 × 3 = 9 in
            // UTF-8. The next string therefore starts at 4 + 4 + 9 = 17.
            Assert.Equal(new byte[] { 0, 0, 0, 3, 0, 0, 0, 9 }, bytes[..8]);
            // Null is written as length -1, which is four FF bytes, and the empty string as length
            // 0, so the two stay distinct.
            Assert.Equal(new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 0, 0, 0, 0 }, bytes[17..]);

            // Filled beforehand, so the null in the stream must really overwrite "y" instead of
            // being skipped.
            EnumStrs<Three> back = new EnumStrs<Three>(new[] { "x", "y", "z" });
            back.Deserialize(new ByteArrayInputStream(bytes));
            Assert.Equal(new[] { "ボール", null, "" }, back.ToArray());
        }

        [Fact]
        public void TruncatedStreamKeepsWhatWasRead()
        {
            EnumInts<Three> ints = new EnumInts<Three>(new[] { 1, 2, 3 });
            // Promises three values but ends in the middle of the second. The first slot has
            // already been overwritten with 9 when the read fails, and nothing is rolled back.
            byte[] bytes = { 0, 0, 0, 3, 0, 0, 0, 9, 0, 0 };
            Assert.ThrowsAny<Exception>(() => ints.Deserialize(new ByteArrayInputStream(bytes)));
            Assert.Equal(new[] { 9, 2, 3 }, ints.ToList());
        }
    }

    internal static class EnumArrayTestExtensions
    {
        /// <summary>
        /// Goes through the array's own enumerator, so the length seen is that of the storage,
        /// which can differ from the enum's when the array is shared.
        /// </summary>
        internal static List<T> ToList<TKey, T>(this EnumArray<TKey, T> array) where TKey : struct, Enum
        {
            List<T> list = new List<T>();
            foreach (object? item in array)
            {
                // The enumerator's items are taken as objects, so values are unboxed here; the !
                // only quiets the compiler, and a null string passes through as null.
                list.Add((T)item!);
            }
            return list;
        }
    }
}
