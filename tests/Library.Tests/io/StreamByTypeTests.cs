/*
 * Pins the exact bytes StreamUtil writes for arrays, strings and single objects of many types, and
 * reads them back where a reader is under test. Written collects what a lambda writes, and Hex
 * turns literal hex into a stream, so layouts are spelled out as big-endian pieces joined in
 * stream order. The bytes carry no element type or prefix width, so a reader must be given the
 * same ones as the writer. Further tests cover count limits, refused types, filling an existing
 * array, and counts that promise more than the stream holds.
 */
using System;
using System.Collections.Generic;
using venmar.type;
using venmar.util;
using Xunit;

namespace venmar.tests.Storage
{
    public class StreamByTypeTests
    {
        private static byte[] Written(Action<OutputStream> write)
        {
            ByteArrayOutputStream os = new ByteArrayOutputStream();
            write(os);
            return os.ToByteArray();
        }

        private static ByteArrayInputStream Hex(string hex)
        {
            return new ByteArrayInputStream(Convert.FromHexString(hex));
        }

        /// <summary>
        /// The values differ from the declaration positions, so the expected bytes show that the
        /// number itself is written: Angry comes second but is stored as -2.
        /// </summary>
        public enum Mood
        {
            Calm = 1,
            Angry = -2,
        }

        public sealed class Tag : ISerializable
        {
            public short Id;

            /// <summary>
            /// Declaring the constructor below removes the implicit parameterless one, so it is
            /// written out. Deserialize is an instance method, so a reader needs an object before
            /// it has any data for it.
            /// </summary>
            public Tag()
            {
            }

            public Tag(short id)
            {
                Id = id;
            }

            public void Serialize(OutputStream stream) => StreamUtil.WriteShort(stream, Id);

            public void Deserialize(InputStream stream) => Id = StreamUtil.ReadShort(stream);
        }

        // array, expected bytes with a 4-byte prefix, and how to compare what is read back
        public static IEnumerable<object[]> Arrays()
        {
            // The first eight hex digits are the element count, and the elements follow without
            // separators. A bool takes one byte, 01 or 00.
            yield return new object[] { "bool", new[] { true, false }, "00000002" + "0100" };
            yield return new object[] { "byte", new byte[] { 1, 0xFF }, "00000002" + "01FF" };
            yield return new object[] { "sbyte", new sbyte[] { -1, 2 }, "00000002" + "FF02" };
            yield return new object[] { "short", new short[] { -2 }, "00000001" + "FFFE" };
            // Gives the same bytes as the short row with -2. Only the array type handed to the
            // reader decides whether FFFE means -2 or 65534.
            yield return new object[] { "ushort", new ushort[] { 0xFFFE }, "00000001" + "FFFE" };
            yield return new object[] { "int", new[] { 258, -1 }, "00000002" + "00000102" + "FFFFFFFF" };
            yield return new object[] { "uint", new[] { 0x80000001u }, "00000001" + "80000001" };
            yield return new object[] { "long", new[] { -2L }, "00000001" + "FFFFFFFFFFFFFFFE" };
            yield return new object[] { "ulong", new[] { 1UL }, "00000001" + "0000000000000001" };
            yield return new object[] { "float", new[] { 1f }, "00000001" + "3F800000" };
            yield return new object[] { "double", new[] { 1.0 }, "00000001" + "3FF0000000000000" };
            // Each string has its own four-byte length, here 2 for "ab". Null is stored as length
            // -1 and the empty string as length 0, so the two stay distinct.
            yield return new object[] { "string", new[] { "ab", null, "" }, "00000003" + "000000026162" + "FFFFFFFF" + "00000000" };
            // Enum elements are stored as four-byte numbers, 1 and -2, and not as names.
            yield return new object[] { "enum", new[] { Mood.Calm, Mood.Angry }, "00000002" + "00000001" + "FFFFFFFE" };
            // An object element starts with a presence byte: 01 followed by its own fields, or 00
            // alone for null.
            yield return new object[] { "serialisable", new[] { new Tag(3), null }, "00000002" + "01" + "0003" + "00" };
            // Inner arrays repeat the outer layout with a count of their own. A null inner array
            // is count -1, an empty one count 0.
            yield return new object[] { "nested", new[] { new[] { 7 }, null, new int[0] }, "00000003" + "00000001" + "00000007" + "FFFFFFFF" + "00000000" };
            // The eight-byte number is hex 69, decimal 105, which is 1 * 100 + 5.
            yield return new object[] { "fixed", new[] { new FixedFloat(1, 5) }, "00000001" + "0000000000000069" };
            // A holder is stored as its bare number, without the presence byte that Tag elements
            // get.
            yield return new object[] { "holders", new[] { new SecureInt(-2) }, "00000001" + "FFFFFFFE" };
        }

        [Theory]
        [MemberData(nameof(Arrays))]
        public void WriteArray_LaysOutEachElementType_AndReadArrayGivesItBack(string name, Array array, string hex)
        {
            byte[] bytes = Written(o => StreamUtil.WriteArray(o, array, 4));
            Assert.Equal(hex, Convert.ToHexString(bytes));

            ByteArrayInputStream s = new ByteArrayInputStream(bytes);
            Array back = StreamUtil.ReadArray(s, array.GetType(), 4)!;
            // Nothing may be left over: a reader that took too few bytes for an element would show
            // here even if the values looked right.
            Assert.Equal(0, s.Available());
            // The exact array type matters, since the enum row holds plain numbers in the stream
            // but must come back as Mood[] and not int[].
            Assert.Equal(array.GetType(), back.GetType());
            // written again, what was read gives the same bytes
            Assert.True(array.Length == back.Length, name);
            // Comparing bytes avoids comparing elements, which would fail for Tag: it does not
            // override Equals, so two tags with the same Id are unequal.
            Assert.Equal(hex, Convert.ToHexString(Written(o => StreamUtil.WriteArray(o, back, 4))));
        }

        [Fact]
        public void Holders_AreWrittenAsTheirPlainValues()
        {
            // Pairs laid flat: an array at each even index and its expected hex right after it,
            // which is why the loop steps by two. Counts take one byte here. In the SecureString
            // row a holder of null and a missing holder give the same FFFFFFFF, and the last row
            // shows that a string's length counts UTF-8 bytes: one character, length 2.
            object[] rows =
            {
                new SecureByte[] { new SecureByte(0xFE) }, "01" + "FE",
                new SecureShort[] { new SecureShort(-2) }, "01" + "FFFE",
                new SecureLong[] { new SecureLong(1) }, "01" + "0000000000000001",
                new SecureString[] { new SecureString("a"), new SecureString(null), null! }, "03" + "0000000161" + "FFFFFFFF" + "FFFFFFFF",
                new XByte[] { new XByte(7) }, "01" + "07",
                new XShort[] { new XShort(258) }, "01" + "0102",
                new XInt[] { new XInt(-1) }, "01" + "FFFFFFFF",
                new XLong[] { new XLong(-1) }, "01" + "FFFFFFFFFFFFFFFF",
                new XString[] { new XString("é") }, "01" + "00000002C3A9",
            };
            for (int i = 0; i < rows.Length; i += 2)
            {
                Array array = (Array)rows[i];
                byte[] bytes = Written(o => StreamUtil.WriteArray(o, array, 1));
                Assert.Equal((string)rows[i + 1], Convert.ToHexString(bytes));
                Array back = StreamUtil.ReadArray(new ByteArrayInputStream(bytes), array.GetType(), 1)!;
                Assert.Equal(array.Length, back.Length);
                // Compares the text of the first element only; the byte check above covers the
                // rest of what was written.
                Assert.Equal(array.GetValue(0)?.ToString(), back.GetValue(0)?.ToString());
            }

            // the string writers take the holders too; a missing holder is a null string
            Assert.Equal("FFFFFFFF", Convert.ToHexString(Written(o => StreamUtil.WriteString(o, (SecureString?)null))));
            Assert.Equal("FFFFFFFF", Convert.ToHexString(Written(o => StreamUtil.WriteString(o, new XString()))));
            Assert.Equal("00000003616263", Convert.ToHexString(Written(o => StreamUtil.WriteString(o, new SecureString("abc")))));
            Assert.Equal("FFFFFFFF", Convert.ToHexString(Written(o => StreamUtil.WriteString(o, null))));
        }

        /// <summary>
        /// One-byte and two-byte prefixes stop just below the largest signed value: 126 elements
        /// fit in one byte and 127 are refused. Width 3 gives the same four-byte prefix as width 4.
        /// A refused value of -1 skips the limit check.
        /// </summary>
        [Theory]
        [InlineData(1, 126, "7E", 127)]
        [InlineData(2, 32766, "7FFE", 32767)]
        [InlineData(4, 3, "00000003", -1)]
        [InlineData(8, 3, "0000000000000003", -1)]
        [InlineData(3, 3, "00000003", -1)]
        public void LengthPrefix_HasTheChosenWidth_AndItsLimit(int width, int count, string prefix, int refused)
        {
            byte[] bytes = Written(o => StreamUtil.WriteArray(o, new bool[count], width));
            Assert.Equal(prefix, Convert.ToHexString(bytes, 0, prefix.Length / 2));
            // A bool takes one byte, so the total is prefix plus count: for width 2 that is 2 +
            // 32766 = 32768 bytes.
            Assert.Equal(prefix.Length / 2 + count, bytes.Length);
            Assert.Equal(count, StreamUtil.ReadArray<bool[]>(new ByteArrayInputStream(bytes), width)!.Length);

            // A null array is a prefix with every bit set, as wide as the chosen prefix: FF for
            // width 1, FFFF for width 2.
            string nullPrefix = new string('F', prefix.Length);
            Assert.Equal(nullPrefix, Convert.ToHexString(Written(o => StreamUtil.WriteArray(o, null, width))));
            Assert.Null(StreamUtil.ReadArray<bool[]>(Hex(nullPrefix + "00"), width));

            if (refused > 0)
            {
                ByteArrayOutputStream os = new ByteArrayOutputStream();
                ArgumentException e = Assert.Throws<ArgumentException>(() => StreamUtil.WriteArray(os, new int[refused], width));
                Assert.Equal("StreamUtil.WriteArray : out of range " + refused + " >= " + refused, e.Message);
                // The count is checked before the prefix goes out, so a refused array leaves the
                // stream untouched.
                Assert.Equal(0, os.Size());
            }
        }

        [Fact]
        public void UnsupportedElementTypes_AreRefusedByName()
        {
            ByteArrayOutputStream os = new ByteArrayOutputStream();
            ArgumentException w = Assert.Throws<ArgumentException>(() => StreamUtil.WriteArray(os, new[] { 'a' }, 4));
            Assert.Equal("StreamUtil.WriteArray : unsupported by System.Char", w.Message);
            // Unlike an excessive count, an unsupported element type is found only after the count
            // of 1 has been written, so those four bytes stay in the stream.
            Assert.Equal("00000001", Convert.ToHexString(os.ToByteArray()));

            ArgumentException r = Assert.Throws<ArgumentException>(() => StreamUtil.ReadArray(Hex("00000001" + "0061"), typeof(char[]), 4));
            Assert.Equal("StreamUtil.ReadArray : unsupported by System.Char", r.Message);

            // For a single object the writer reports an unsupported type by returning false
            // instead of throwing. It writes nothing, so the size below is still the 4 bytes from
            // the failed array.
            Assert.False(StreamUtil.WriteObject(os, new object(), typeof(object)));
            Assert.False(StreamUtil.WriteObject(os, 1.5m, typeof(decimal)));
            Assert.Equal(4, os.Size());
            // Reading is stricter than writing here: the same decimal type raises an exception,
            // and its message names ReadArray although ReadObject was called.
            ArgumentException o = Assert.Throws<ArgumentException>(() => StreamUtil.ReadObject(Hex("00"), typeof(decimal)));
            Assert.Equal("StreamUtil.ReadArray : unsupported by System.Decimal", o.Message);
        }

        [Fact]
        public void ReadArray_IntoAnArray_FillsWhatFitsAndKeepsTheRest()
        {
            int[] dst = { 9, 9, 9, 9, 9 };
            // Three elements go into five places: the first three are overwritten, the last two
            // keep their 9, and the caller's own array is returned.
            Assert.Same(dst, StreamUtil.ReadArray(new ByteArrayInputStream(Written(o => StreamUtil.WriteArray(o, new[] { 1, 2, 3 }, 4))), dst, 4));
            Assert.Equal(new[] { 1, 2, 3, 9, 9 }, dst);

            int[] eight = { 1, 2, 3, 4, 5, 6, 7, 8 };
            ByteArrayInputStream s = new ByteArrayInputStream(Written(o =>
            {
                StreamUtil.WriteArray(o, eight, 4);
                // Written after the array to show where the reader stops.
                StreamUtil.WriteInt(o, 77);
            }));
            Assert.Same(dst, StreamUtil.ReadArray(s, dst, 4));
            Assert.Equal(new[] { 1, 2, 3, 4, 5 }, dst);
            // The three elements that did not fit were still consumed. Had they been left in the
            // stream, this would read 6 instead of 77.
            Assert.Equal(77, StreamUtil.ReadInt(s));

            // nothing left: not read, the array comes back as it was; a null array gives null even with one
            Assert.Same(dst, StreamUtil.ReadArray(s, dst, 4));
            Assert.Equal(new[] { 1, 2, 3, 4, 5 }, dst);
            Assert.Null(StreamUtil.ReadArray(Hex("FFFFFFFF"), dst, 4));
        }

        [Fact]
        public void WriteObject_AndReadObject_UseTheElementLayouts()
        {
            Tag? none = null;
            byte[] bytes = Written(o =>
            {
                Assert.True(StreamUtil.WriteObject(o, 258, typeof(int)));
                Assert.True(StreamUtil.WriteObject(o, "ab", typeof(string)));
                Assert.True(StreamUtil.WriteObject(o, new[] { (short)1 }, typeof(short[])));
                Assert.True(StreamUtil.WriteObject(o, null, typeof(short[])));
                Assert.True(StreamUtil.WriteObject(o, new Tag(5), typeof(Tag)));
                Assert.True(StreamUtil.WriteObject(o, none, typeof(Tag)));
                Assert.True(StreamUtil.WriteObject(o, Mood.Angry, typeof(Mood)));
                Assert.True(StreamUtil.WriteObject(o, new XInt(4), typeof(XInt)));
            });
            // Arrays and Tag objects get a presence byte here, 01 before the content or 00 alone
            // for null. The array's four-byte count comes after that byte. The int, string, enum
            // and XInt are written bare.
            Assert.Equal("00000102" + "000000026162" + "01" + "00000001" + "0001" + "00" + "01" + "0005" + "00" + "FFFFFFFE" + "00000004",
                Convert.ToHexString(bytes));

            ByteArrayInputStream s = new ByteArrayInputStream(bytes);
            // The reads must follow the order of the writes and name the same types, because
            // nothing in the stream says what comes next.
            Assert.Equal(258, StreamUtil.ReadObject(s, typeof(int)));
            Assert.Equal("ab", StreamUtil.ReadObject(s, typeof(string)));
            Assert.Equal(new short[] { 1 }, StreamUtil.ReadObject(s, typeof(short[])));
            Assert.Null(StreamUtil.ReadObject(s, typeof(short[])));
            Assert.Equal((short)5, ((Tag)StreamUtil.ReadObject(s, typeof(Tag))!).Id);
            Assert.Null(StreamUtil.ReadObject(s, typeof(Tag)));
            Assert.Equal(Mood.Angry, StreamUtil.ReadObject(s, typeof(Mood)));
            Assert.Equal(4, ((XInt)StreamUtil.ReadObject(s, typeof(XInt))!).Value);
            Assert.Equal(0, s.Available());
        }

        [Fact]
        public void WriteDoubleIntArray_MarksNullThenCountsEachLevel()
        {
            // The leading byte has the opposite sense to the one WriteObject uses: 01 means null
            // and 00 means an array follows.
            Assert.Equal("01", Convert.ToHexString(Written(o => StreamUtil.WriteDoubleIntArray(o, null))));
            // After the 00 come three rows: one with the single value 5, an empty one with count
            // 0, and a null one with count -1.
            Assert.Equal("00" + "00000003" + "00000001" + "00000005" + "00000000" + "FFFFFFFF",
                Convert.ToHexString(Written(o => StreamUtil.WriteDoubleIntArray(o, new[] { new[] { 5 }, new int[0], null }))));
        }

        /// <summary>
        /// Counts the data cannot back: 2147483647 elements over two bytes, three shorts (six
        /// bytes) over two, and a string of five bytes with one present. FFFFFFFE is -2, which is
        /// not the null marker -1 and must be refused too.
        /// </summary>
        [Theory]
        [InlineData("7FFFFFFF" + "0102", typeof(int[]))]
        [InlineData("7FFFFFFF" + "0102", typeof(Tag[]))]
        [InlineData("00000003" + "0102", typeof(short[]))]
        [InlineData("FFFFFFFE" + "0102", typeof(byte[]))]
        [InlineData("00000001" + "00000005" + "01", typeof(string[]))]
        public void DamagedCounts_RaiseTheEndOfDataError(string hex, Type type)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Assert.Throws<EOFException>(() => StreamUtil.ReadArray(Hex(hex), type, 4));
            // Room for that many ints would need about 8 GB, so this limit fails if the array is
            // sized from the count before the data is checked.
            Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 64 * 1024);
        }

        [Fact]
        public void DamagedCount_OverAStreamThatCannotTellItsSize_GrowsOnlyWithTheData()
        {
            // a data stream over a slow source reports bytes available but cannot say how many
            byte[] data = Convert.FromHexString("7FFFFFFF" + "00000001" + "00000002");
            // The source holds a count of 2147483647 but only two whole ints, so the data ends at
            // the third element.
            DataInputStream s = new DataInputStream(new CountingTrickle(data));
            long before = GC.GetAllocatedBytesForCurrentThread();
            // Available() gives no size to test the count against, so the shortage shows only when
            // a read reaches the end.
            Assert.Throws<EOFException>(() => StreamUtil.ReadArray(s, typeof(int[]), 4));
            Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 64 * 1024);
        }

        private sealed class CountingTrickle : InputStream
        {
            private readonly byte[] data_;
            private int pos_;

            public CountingTrickle(byte[] data)
            {
                data_ = data;
            }

            // never exact: always claims there is more
            public override int Available() => 1;

            /// <summary>
            /// A byte widens to 0 to 255, so -1 cannot be mistaken for data. The position stops at
            /// the end, and further calls keep returning -1.
            /// </summary>
            public override int Read() => pos_ < data_.Length ? data_[pos_++] : -1;
        }
    }
}
