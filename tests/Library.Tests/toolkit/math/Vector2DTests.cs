/*
 * Pins down how Vector2D<T> moves through the byte streams and how instances relate to each other.
 * The stream tests write through ByteArrayOutputStream and read back through ByteArrayInputStream,
 * checking the components and the bytes left over. The last test covers copying, equality and
 * default values.
 */
using venmar.util;
using Xunit;

namespace venmar.tests.mathtests
{
    public class Vector2DTests
    {
        [Fact]
        public void IntPairRoundTripsAsTwoBigEndianInts()
        {
            var os = new ByteArrayOutputStream();
            new Vector2D<int>(3, -1).Serialize(os);
            byte[] bytes = os.ToByteArray();
            // In two's complement -1 is four 0xFF bytes, so a change of byte order or width shows
            // here.
            Assert.Equal(new byte[] { 0, 0, 0, 3, 0xFF, 0xFF, 0xFF, 0xFF }, bytes);

            var input = new ByteArrayInputStream(bytes);
            var v = new Vector2D<int>();
            v.Deserialize(input);
            Assert.Equal((3, -1), (v.x, v.y));
            Assert.Equal(0, input.Available());
        }

        [Fact]
        public void ShortStreamFailsAfterTheFirstComponent()
        {
            var v = new Vector2D<int>(7, 7);
            // The first four bytes give x = 5; only two remain for y, so the second read throws
            // and y keeps 7.
            Assert.ThrowsAny<System.IO.EndOfStreamException>(() =>
                v.Deserialize(new ByteArrayInputStream(new byte[] { 0, 0, 0, 5, 0, 0 })));
            Assert.Equal(5, v.x);  // read before the failure
            Assert.Equal(7, v.y);
        }

        [Fact]
        public void OtherComponentTypesHaveNoStreamForm()
        {
            var os = new ByteArrayOutputStream();
            new Vector2D<float>(1.5f, 2.5f).Serialize(os);
            new Vector2D<long>(1, 2).Serialize(os);
            // Serialize skips float and long without an exception, so callers get no sign that
            // nothing was written.
            Assert.Empty(os.ToByteArray());

            var input = new ByteArrayInputStream(new byte[] { 1, 2, 3, 4 });
            var f = new Vector2D<float>(9f, 8f);
            f.Deserialize(input);
            Assert.Equal((9f, 8f), (f.x, f.y));
            Assert.Equal(4, input.Available());
        }

        [Fact]
        public void CopyIsIndependentAndEqualityIsIdentity()
        {
            var a = new Vector2D<int>(1, 2);
            var b = new Vector2D<int>(a);
            b.x = 10;
            Assert.Equal(1, a.x);
            Assert.Equal(2, b.y);
            // Equal components are not enough, because Equals compares references here.
            Assert.NotEqual(a, new Vector2D<int>(1, 2));
            Assert.Equal((0, 0), (new Vector2D<int>().x, new Vector2D<int>().y));
            Assert.Null(new Vector2D<string>().x);
        }
    }
}
