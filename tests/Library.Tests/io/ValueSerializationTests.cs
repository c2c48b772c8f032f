/*
 * Checks the byte layout in which FixedFloat and Color are stored, since saved data depends on it.
 * Each layout test serializes a value into memory, compares the exact bytes and reads them back
 * into a fresh object, so that a mistake made alike in writing and reading is still caught by the
 * bytes.
 */
using venmar.type;
using venmar.util;
using Xunit;
using Color = venmar.type.Color;

namespace venmar.tests.CoreValues
{
    public class ValueSerializationTests
    {
        private static byte[] Bytes(ISerializable value)
        {
            var os = new ByteArrayOutputStream();
            value.Serialize(os);
            return os.ToByteArray();
        }

        [Theory]
        [InlineData(1L, new byte[] { 0, 0, 0, 0, 0, 0, 0, 1 })]
        [InlineData(-5L, new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFB })]
        [InlineData(0x0102030405060708L, new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 })]
        public void FixedFloatWritesItsRawValueBigEndian(long raw, byte[] expected)
        {
            // Sets the raw value directly, so no conversion to the fixed-point format is involved;
            // -5 becomes seven FF bytes and FB in two's complement.
            byte[] bytes = Bytes(new FixedFloat { Value = raw });
            Assert.Equal(expected, bytes);

            var back = new FixedFloat();
            back.Deserialize(new ByteArrayInputStream(bytes));
            Assert.Equal(raw, back.Value);
        }

        [Fact]
        public void ColorWritesAlphaRedGreenBlue()
        {
            // The constructor takes red, green, blue, alpha, but the stream starts with alpha: 128
            // comes out first as 0x80.
            byte[] bytes = Bytes(new Color(255, 0, 1, 128));
            Assert.Equal(new byte[] { 0x80, 0xFF, 0x00, 0x01 }, bytes);

            var back = new Color(0);
            back.Deserialize(new ByteArrayInputStream(bytes));
            Assert.Equal("ARGB(128,255,0,1)", back.ToString());
        }

        [Fact]
        public void AShortStreamIsTheEndOfData()
        {
            var f = new FixedFloat();
            // One byte short of the eight needed. ThrowsAny also accepts subclasses of the
            // exception.
            Assert.ThrowsAny<System.IO.EndOfStreamException>(() => f.Deserialize(new ByteArrayInputStream(new byte[7])));
            var c = new Color(0);
            Assert.ThrowsAny<System.IO.EndOfStreamException>(() => c.Deserialize(new ByteArrayInputStream(new byte[3])));
        }
    }
}
