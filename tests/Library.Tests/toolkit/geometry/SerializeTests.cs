using System;
using System.Collections.Generic;
using System.IO;
using venmar.m3d4.util3d;
using venmar.type;
using venmar.util;
using Xunit;

namespace venmar.tests.Geometry
{
    public class SerializeTests
    {
        private static byte[] Write(ISerializable value)
        {
            var os = new ByteArrayOutputStream();
            value.Serialize(os);
            return os.ToByteArray();
        }

        private static string Hex(byte[] bytes) => Convert.ToHexString(bytes);

        // 1.5f = 3FC00000, -2f = C0000000, 0.25f = 3E800000.
        public static IEnumerable<object[]> Values()
        {
            yield return new object[] { new Point(1, 2, 3), "000000010000000200000003" };
            yield return new object[] { new Point(-2, 0, 0), "FFFFFFFE0000000000000000" };
            yield return new object[] { new PointF(1.5f, -2f, 0.25f), "3FC00000C00000003E800000" };
            yield return new object[] { new Location(1, 2, 3), "000000010000000200000003" };
            yield return new object[] { new Size(4, 5), "0000000400000005" };
            yield return new object[] { new SizeF(1.5f, -2f), "3FC00000C0000000" };
            yield return new object[] { new Padding(1, 2, 3, 4), "00000001000000020000000300000004" };
            yield return new object[] { new PaddingF(1.5f, 0.25f, -2f, 0f), "3FC000003E800000C000000000000000" };
            yield return new object[] { new Rect(1, 2, 3, 4), "00000001000000020000000300000004" };
            yield return new object[] { new RectF(1.5f, 0.25f, -2f, 0f), "3FC000003E800000C000000000000000" };
            yield return new object[] { new Circle(1, 2, 3, 4), "00000001000000020000000300000004" };
            yield return new object[] { new CircleF(1.5f, 0.25f, -2f, 0f), "3FC000003E800000C000000000000000" };
            yield return new object[] { new Cylinder(1, 2, 3, 4, 5), "0000000100000002000000030000000400000005" };
            yield return new object[] { new CylinderF(1.5f, 0.25f, -2f, 0f, 1.5f), "3FC000003E800000C0000000000000003FC00000" };
        }

        [Theory]
        [MemberData(nameof(Values))]
        public void WritesTheNumbersInFieldOrderAndReadsThemBack(object value, string hex)
        {
            var s = (ISerializable)value;
            byte[] bytes = Write(s);
            Assert.Equal(hex, Hex(bytes));

            var back = (ISerializable)Activator.CreateInstance(value.GetType())!;
            back.Deserialize(new ByteArrayInputStream(bytes));
            Assert.Equal(value, back);
        }

        public static IEnumerable<object[]> Empties()
        {
            yield return new object[] { Point.Null };
            yield return new object[] { PointF.Null };
            yield return new object[] { Location.Null };
            yield return new object[] { Size.Null };
            yield return new object[] { SizeF.Null };
            yield return new object[] { Padding.Null };
            yield return new object[] { PaddingF.Null };
            yield return new object[] { Rect.Null };
            yield return new object[] { RectF.Null };
            yield return new object[] { Circle.Null };
            yield return new object[] { CircleF.Null };
            yield return new object[] { Cylinder.Null };
            yield return new object[] { CylinderF.Null };
        }

        [Theory]
        [MemberData(nameof(Empties))]
        public void EmptyValuesAreRefusedBeforeAnyByte(object value)
        {
            var os = new ByteArrayOutputStream();
            Assert.Throws<NullReferenceException>(() => ((ISerializable)value).Serialize(os));
            Assert.Empty(os.ToByteArray());
        }

        [Fact]
        public void DeserializeKeepsEveryFlag()
        {
            // Boxed so that the reads land in the value we inspect.
            ISerializable boxed = Point.Null;
            boxed.Deserialize(new ByteArrayInputStream(Write(new Point(7, 8, 9))));
            var p = (Point)boxed;
            Assert.Equal((7, 8, 9, true), (p.X, p.Y, p.H, p.IsEmpty));

            Cylinder inner = Cylinder.Null;
            Circle emptyCircle = Circle.Null;
            emptyCircle.Set(Point.Null, 0);
            inner.Set(emptyCircle, 0);
            boxed = inner;
            boxed.Deserialize(new ByteArrayInputStream(Write(new Cylinder(1, 2, 3, 4, 5))));
            var c = (Cylinder)boxed;
            Assert.Equal((1, 2, 3, 4, 5), (c.X, c.Y, c.H, c.Radius, c.Height));
            Assert.True(c.IsEmpty && c.Circle.IsEmpty && c.Circle.Position.IsEmpty);
        }

        [Fact]
        public void ShortStreamFailsAndLeavesTheValueAlone()
        {
            ISerializable boxed = new Rect(9, 9, 9, 9);
            byte[] twelve = Write(new Point(1, 2, 3));
            Assert.ThrowsAny<EndOfStreamException>(() => boxed.Deserialize(new ByteArrayInputStream(twelve)));
            Assert.True((Rect)boxed == new Rect(9, 9, 9, 9));
        }

        [Fact]
        public void VectorWritesTwelveBytes()
        {
            byte[] bytes = Write(new Vector3D(1.5f, -2f, 0.25f));
            Assert.Equal("3FC00000C00000003E800000", Hex(bytes));
            var v = new Vector3D();
            v.Deserialize(new ByteArrayInputStream(bytes));
            Assert.Equal((1.5f, -2f, 0.25f), (v.GetX(), v.GetY(), v.GetZ()));
        }
    }
}
