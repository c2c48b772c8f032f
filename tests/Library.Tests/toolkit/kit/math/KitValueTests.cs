/*
 * Checks the byte layout of the serialised index and vector types by writing to an in-memory
 * stream, comparing the raw bytes and reading them back into a second object. Vector arithmetic is
 * checked alongside.
 */
using venmar.util;
using Xunit;
using zbt.math;
using game.kit.math;

namespace venmar.tests.Kit
{
    public class KitValueTests
    {
        [Fact]
        public void IndexWritesTwoBigEndianInts()
        {
            var os = new ByteArrayOutputStream();
            new Index(3, -1).Serialize(os);
            byte[] data = os.ToByteArray();
            // x comes first, high byte first, and -1 is four 0xFF bytes. Data already written
            // depends on this order.
            Assert.Equal(new byte[] { 0, 0, 0, 3, 0xFF, 0xFF, 0xFF, 0xFF }, data);
            var back = new Index();
            back.Deserialize(new ByteArrayInputStream(data));
            Assert.Equal((3, -1), (back.x, back.y));
        }

        [Fact]
        public void Vector3RoundTripAndArithmetic()
        {
            var os = new ByteArrayOutputStream();
            new Vector3(1f, -2.5f, 0f).Serialize(os);
            byte[] data = os.ToByteArray();
            // Each float is its IEEE 754 bit pattern, high byte first: 1 is 0x3F800000 and -2.5 is
            // 0xC0200000.
            Assert.Equal(new byte[] { 0x3F, 0x80, 0, 0, 0xC0, 0x20, 0, 0, 0, 0, 0, 0 }, data);
            var back = Vector3.zero;
            back.Deserialize(new ByteArrayInputStream(data));
            Assert.Equal((1f, -2.5f, 0f), (back.x, back.y, back.z));

            var d = new Vector3(4f, 6f, 3f) - new Vector3(1f, 2f, 3f);
            Assert.Equal((3f, 4f, 0f), (d.x, d.y, d.z));
            Assert.Equal(5f, d.magnitude);
            Vector3 n = d.normalized;
            Assert.Equal((0.6f, 0.8f, 0f), (n.x, n.y, n.z));
            // A zero vector normalises to itself instead of to NaN from 0 / 0.
            Vector3 z = Vector3.zero.normalized;
            Assert.Equal((0f, 0f, 0f), (z.x, z.y, z.z));
        }
    }
}
