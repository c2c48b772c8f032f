using System;
using System.IO;
using System.Text;
using venmar.util;
using Xunit;

namespace venmar.tests.Storage
{
    public class DataStreamTests
    {
        private static byte[] Written(Action<DataOutputStream> write)
        {
            ByteArrayOutputStream bytes = new ByteArrayOutputStream();
            using (DataOutputStream d = new DataOutputStream(bytes))
            {
                write(d);
            }
            return bytes.ToByteArray();
        }

        private static DataInputStream Over(params byte[] data)
        {
            return new DataInputStream(new ByteArrayInputStream(data));
        }

        [Fact]
        public void Writes_AreBigEndianWithTheDocumentedWidths()
        {
            byte[] b = Written(d =>
            {
                d.WriteBoolean(true);
                d.WriteBoolean(false);
                d.WriteByte(0x1FE);
                d.WriteShort(258);
                d.WriteChar('あ');
                d.WriteUnsignedShort(0xFFFF);
                d.WriteInt(-2);
                d.WriteLong(0x0102030405060708L);
                d.WriteFloat(1.0f);
                d.WriteDouble(-2.0);
                d.WriteUTF("aあ");
            });
            Assert.Equal(Convert.FromHexString(
                "0100FE" + "0102" + "3042" + "FFFF" + "FFFFFFFE" + "0102030405060708" + "3F800000" +
                "C000000000000000" + "0004" + "61E38182"), b);
        }

        [Fact]
        public void Reads_GiveBackEveryWrittenValue()
        {
            byte[] b = Written(d =>
            {
                d.WriteBoolean(true);
                d.WriteByte(-5);
                d.WriteByte(200);
                d.WriteChar('Z');
                d.WriteShort(-300);
                d.WriteUnsignedShort(60000);
                d.WriteInt(int.MinValue);
                d.WriteLong(long.MaxValue);
                d.WriteFloat(3.25f);
                d.WriteDouble(Math.PI);
                d.WriteUTF("");
                d.WriteUTF("日本語");
                d.WriteInt(0x01020304);
            });
            DataInputStream r = Over(b);
            Assert.True(r.ReadBoolean());
            Assert.Equal(-5, r.ReadByte());
            Assert.Equal(200, r.ReadUnsignedByte());
            Assert.Equal('Z', r.ReadChar());
            Assert.Equal(-300, r.ReadShort());
            Assert.Equal(60000, r.ReadUnsignedShort());
            Assert.Equal(int.MinValue, r.ReadInt());
            Assert.Equal(long.MaxValue, r.ReadLong());
            Assert.Equal(3.25f, r.ReadFloat());
            Assert.Equal(Math.PI, r.ReadDouble());
            Assert.Equal("", r.ReadUTF());
            Assert.Equal("日本語", r.ReadUTF());
            Assert.Equal(0x04030201, r.ReadIntLE());
            Assert.Equal(0, r.Available());
        }

        [Fact]
        public void ReadBoolean_IsTrueForAnyNonZeroByte()
        {
            DataInputStream r = Over(2, 0);
            Assert.True(r.ReadBoolean());
            Assert.False(r.ReadBoolean());
        }

        [Fact]
        public void Available_AndSkip_PassToTheStreamBelow()
        {
            DataInputStream r = Over(1, 2, 3, 4, 5, 6);
            Assert.Equal(6, r.Available());
            Assert.Equal(2, r.SkipBytes(2));
            Assert.Equal(3, r.ReadUnsignedByte());
            byte[] buf = new byte[8];
            r.ReadFully(buf, 1, 2);
            Assert.Equal(new byte[] { 0, 4, 5, 0, 0, 0, 0, 0 }, buf);
        }

        [Fact]
        public void ReadFully_WaitsForEveryByte_AndFailsAtTheEndOfTheData()
        {
            byte[] data = { 1, 2, 3, 4, 5, 6, 7 };
            DataInputStream slow = new DataInputStream(new Trickle(data));
            byte[] buf = new byte[5];
            slow.ReadFully(buf);
            Assert.Equal(new byte[] { 1, 2, 3, 4, 5 }, buf);

            EOFException e = Assert.Throws<EOFException>(() => slow.ReadFully(buf));
            Assert.Equal("request[5] read[2]", e.Message);
            Assert.Equal(new byte[] { 6, 7 }, buf[..2]);
        }

        [Theory]
        [InlineData("bool", 0)]
        [InlineData("short", 1)]
        [InlineData("int", 3)]
        [InlineData("long", 7)]
        [InlineData("float", 3)]
        [InlineData("double", 5)]
        [InlineData("utf-length", 1)]
        [InlineData("utf-body", 3)]
        public void ReadsPastTheEnd_RaiseTheEndOfStreamError(string what, int bytesThere)
        {
            byte[] data = new byte[bytesThere];
            if (what == "utf-body")
            {
                data = new byte[] { 0x00, 0x05, 0x61 };
            }
            DataInputStream r = Over(data);
            Action read = what switch
            {
                "bool" => () => r.ReadBoolean(),
                "short" => () => r.ReadShort(),
                "int" => () => r.ReadInt(),
                "long" => () => r.ReadLong(),
                "float" => () => r.ReadFloat(),
                "double" => () => r.ReadDouble(),
                _ => () => r.ReadUTF(),
            };
            Assert.ThrowsAny<EndOfStreamException>(read);
        }

        [Fact]
        public void WriteUTF_RefusesATextItsLengthFieldCannotHold_AndWritesNothing()
        {
            ByteArrayOutputStream bytes = new ByteArrayOutputStream();
            DataOutputStream d = new DataOutputStream(bytes);
            Assert.Throws<IOException>(() => d.WriteUTF(new string('x', 70000)));
            Assert.Equal(0, bytes.Size());
            d.WriteUTF(new string('x', 65535));
            Assert.Equal(65537, bytes.Size());
            Assert.Equal(new string('x', 65535), Over(bytes.ToByteArray()).ReadUTF());
        }

        [Fact]
        public void Close_ClosesTheStreamBelow()
        {
            MemoryStream ms = new MemoryStream(new byte[4]);
            DataInputStream r = new DataInputStream(InputStream.Wrap(ms));
            r.Close();
            Assert.False(ms.CanRead);
            r.Close();

            MemoryStream sink = new MemoryStream();
            DataOutputStream w = new DataOutputStream(OutputStream.Wrap(sink));
            w.WriteInt(1);
            w.Close();
            Assert.False(sink.CanWrite);
        }
    }

    public class EncodeUtilTests
    {
        [Fact]
        public void ToByteAry_GivesBothByteOrders()
        {
            Assert.Equal(new byte[] { 0, 0, 1, 2 }, EncodeUtil.IntToByteAry(258, true));
            Assert.Equal(new byte[] { 2, 1, 0, 0 }, EncodeUtil.IntToByteAry(258, false));
            Assert.Equal(new byte[] { 0xFF, 0xFE }, EncodeUtil.ShortToByteAry((short)-2, true));
            Assert.Equal(new byte[] { 0xFE, 0xFF }, EncodeUtil.ShortToByteAry((ushort)0xFFFE, false));
            Assert.Equal(Convert.FromHexString("0102030405060708"), EncodeUtil.LongToByteAry(0x0102030405060708L, true));
            Assert.Equal(Convert.FromHexString("FFFFFFFFFFFFFFFF"), EncodeUtil.LongToByteAry(ulong.MaxValue, false));
            Assert.Equal(Convert.FromHexString("3F800000"), EncodeUtil.FloatToByteAry(1.0f, true));
            Assert.Equal(Convert.FromHexString("000000000000F03F"), EncodeUtil.DoubleToByteAry(1.0, false));
        }

        [Fact]
        public void ToByteAry_WithBuffer_FillsItsStartAndReturnsIt()
        {
            byte[] buf = { 9, 9, 9, 9, 9, 9 };
            Assert.Same(buf, EncodeUtil.IntToByteAry(258, buf, true));
            Assert.Equal(new byte[] { 0, 0, 1, 2, 9, 9 }, buf);
            Assert.Throws<ArgumentException>(() => EncodeUtil.LongToByteAry(1L, buf, true));
        }

        [Fact]
        public void ByteAryTo_ReadsTheFirstBytes_AndNeverChangesTheCallersArray()
        {
            byte[] exact = { 0, 0, 1, 2 };
            Assert.Equal(258, EncodeUtil.ByteAryToInt(exact, true));
            Assert.Equal(new byte[] { 0, 0, 1, 2 }, exact);
            Assert.Equal(258, EncodeUtil.ByteAryToInt(exact, true));

            byte[] longer = { 0, 0, 1, 2, 0xFF, 0xFF, 0xFF, 0xFF };
            Assert.Equal(258, EncodeUtil.ByteAryToInt(longer, true));
            Assert.Equal(0x02010000, EncodeUtil.ByteAryToInt(longer, false));
            Assert.Equal(0x00000102FFFFFFFFL, EncodeUtil.ByteAryToLong(longer, true));
            Assert.Equal(0xFFFFFFFF02010000UL, EncodeUtil.ByteAryToULong(longer, false));
            Assert.Equal(new byte[] { 0, 0, 1, 2, 0xFF, 0xFF, 0xFF, 0xFF }, longer);
        }

        [Fact]
        public void ByteAryTo_RoundTripsEveryWidth()
        {
            Assert.Equal(-2, EncodeUtil.ByteAryToShort(EncodeUtil.ShortToByteAry((short)-2, true), true));
            Assert.Equal(65534, EncodeUtil.ByteAryToUShort(EncodeUtil.ShortToByteAry((ushort)65534, false), false));
            Assert.Equal(uint.MaxValue, EncodeUtil.ByteAryToUInt(EncodeUtil.IntToByteAry(uint.MaxValue, true), true));
            Assert.Equal(long.MinValue, EncodeUtil.ByteAryToLong(EncodeUtil.LongToByteAry(long.MinValue, false), false));
            Assert.Equal(-0.5f, EncodeUtil.ByteAryToFloat(EncodeUtil.FloatToByteAry(-0.5f, true), true));
            Assert.Equal(1e300, EncodeUtil.ByteAryToDouble(EncodeUtil.DoubleToByteAry(1e300, true), true));
        }

        [Fact]
        public void ShortOrMissingArrays_AreArgumentErrors()
        {
            Assert.Throws<ArgumentException>(() => EncodeUtil.ByteAryToInt(new byte[3], true));
            Assert.Throws<ArgumentException>(() => EncodeUtil.ByteAryToLong(new byte[7], false));
            Assert.ThrowsAny<ArgumentException>(() => EncodeUtil.ByteAryToShort(null!, true));
            Assert.Throws<ArgumentException>(() => EncodeUtil.ConvertEndian(new byte[2], 4));
        }

        [Fact]
        public void ConvertEndian_ReversesInPlaceOnlyWhenTheLengthMatches()
        {
            byte[] data = { 1, 2, 3 };
            Assert.Same(data, EncodeUtil.ConvertEndian(data, 3));
            Assert.Equal(new byte[] { 3, 2, 1 }, data);

            byte[] longer = { 1, 2, 3, 4, 5 };
            byte[] copy = EncodeUtil.ConvertEndian(longer, 2);
            Assert.Equal(new byte[] { 2, 1 }, copy);
            Assert.Equal(new byte[] { 1, 2, 3, 4, 5 }, longer);

            Assert.Equal(new byte[] { 7 }, EncodeUtil.ConvertEndian(new byte[] { 7 }, 1));
            Assert.Empty(EncodeUtil.ConvertEndian(new byte[0], 0));
        }
    }
}
