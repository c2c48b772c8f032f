/*
 * Checks how StreamUtil stores points, sizes, rectangles, circles and cylinders, in int and float
 * forms, and how it marks their empty values. A shape is its fields in order, four bytes each,
 * with no header; the empty value is the same number of fields, all holding one reserved marker.
 * Geometry supplies a row for each shape, built by Row, and a single theory runs the same checks
 * on them. Separate tests cover a partly marked point, FixedFloat, Vector3D and an older vector
 * layout.
 */
using System;
using System.Collections.Generic;
using venmar.m3d4.util3d;
using venmar.type;
using venmar.util;
using Xunit;

namespace venmar.tests.Storage
{
    public class StreamGeometryTests
    {
        private static byte[] Written(Action<OutputStream> write)
        {
            ByteArrayOutputStream os = new ByteArrayOutputStream();
            write(os);
            return os.ToByteArray();
        }

        private static string Repeat(string hex, int times)
        {
            return string.Concat(System.Linq.Enumerable.Repeat(hex, times));
        }

        /// <summary>
        /// Hex of 123456789, the number that marks an empty field in the int shapes;
        /// StreamUtil.INT_NULL is the same marker.
        /// </summary>
        private const string I = "075BCD15";
        /// <summary>
        /// The marker for float fields, as single-precision bits. They stand for 123456792, the
        /// nearest float to 123456789, so the hex differs from the int marker.
        /// </summary>
        private const string F = "4CEB79A3";

        // name, writer of a plain value, writer of the empty value, reader, expected bytes of the plain value,
        // field count, whether the fields are floats
        public static IEnumerable<object[]> Geometry()
        {
            // The field count has to agree with the hex, at eight digits a field: 3 fields make 24
            // digits. It sets how many markers the empty value is expected to have.
            yield return Row("Point", o => StreamUtil.WritePoint(o, new Point(1, -2, 3)), o => StreamUtil.WritePoint(o, Point.Null),
                s => StreamUtil.ReadPoint(s), new Point(1, -2, 3), Point.Null, "00000001FFFFFFFE00000003", 3, false);
            yield return Row("PointF", o => StreamUtil.WritePointF(o, new PointF(1f, -2f, 0.5f)), o => StreamUtil.WritePointF(o, PointF.Null),
                s => StreamUtil.ReadPointF(s), new PointF(1f, -2f, 0.5f), PointF.Null, "3F800000C00000003F000000", 3, true);
            yield return Row("Location", o => StreamUtil.WriteLocation(o, new Location(4, 5, 6)), o => StreamUtil.WriteLocation(o, Location.Null),
                s => StreamUtil.ReadLocation(s), new Location(4, 5, 6), Location.Null, "000000040000000500000006", 3, false);
            yield return Row("Size", o => StreamUtil.WriteSize(o, new Size(7, 8)), o => StreamUtil.WriteSize(o, Size.Null),
                s => StreamUtil.ReadSize(s), new Size(7, 8), Size.Null, "0000000700000008", 2, false);
            yield return Row("SizeF", o => StreamUtil.WriteSizeF(o, new SizeF(1f, 2f)), o => StreamUtil.WriteSizeF(o, SizeF.Null),
                s => StreamUtil.ReadSizeF(s), new SizeF(1f, 2f), SizeF.Null, "3F80000040000000", 2, true);
            yield return Row("Rect", o => StreamUtil.WriteRect(o, new Rect(1, 2, 3, 4)), o => StreamUtil.WriteRect(o, Rect.Null),
                s => StreamUtil.ReadRect(s), new Rect(1, 2, 3, 4), Rect.Null, "00000001000000020000000300000004", 4, false);
            yield return Row("RectF", o => StreamUtil.WriteRectF(o, new RectF(1f, 2f, 0.5f, -1f)), o => StreamUtil.WriteRectF(o, RectF.Null),
                s => StreamUtil.ReadRectF(s), new RectF(1f, 2f, 0.5f, -1f), RectF.Null, "3F800000400000003F000000BF800000", 4, true);
            yield return Row("Circle", o => StreamUtil.WriteCircle(o, new Circle(1, 2, 3, 9)), o => StreamUtil.WriteCircle(o, Circle.Null),
                s => StreamUtil.ReadCircle(s), new Circle(1, 2, 3, 9), Circle.Null, "00000001000000020000000300000009", 4, false);
            yield return Row("CircleF", o => StreamUtil.WriteCircleF(o, new CircleF(1f, 2f, 0.5f, 2f)), o => StreamUtil.WriteCircleF(o, CircleF.Null),
                s => StreamUtil.ReadCircleF(s), new CircleF(1f, 2f, 0.5f, 2f), CircleF.Null, "3F800000400000003F00000040000000", 4, true);
            yield return Row("Cylinder", o => StreamUtil.WriteCylinder(o, new Cylinder(1, 2, 3, 9, 10)), o => StreamUtil.WriteCylinder(o, Cylinder.Null),
                s => StreamUtil.ReadCylinder(s), new Cylinder(1, 2, 3, 9, 10), Cylinder.Null, "000000010000000200000003000000090000000A", 5, false);
            yield return Row("CylinderF", o => StreamUtil.WriteCylinderF(o, new CylinderF(1f, 2f, 0.5f, 2f, 1f)), o => StreamUtil.WriteCylinderF(o, CylinderF.Null),
                s => StreamUtil.ReadCylinderF(s), new CylinderF(1f, 2f, 0.5f, 2f, 1f), CylinderF.Null, "3F800000400000003F000000400000003F800000", 5, true);
        }

        /// <summary>
        /// T ties the reader, the plain value and the empty value of a row to one type, so a
        /// mismatched row does not compile. The array is passed by position, so its order must
        /// match the parameters of the theory.
        /// </summary>
        private static object[] Row<T>(string name, Action<OutputStream> write, Action<OutputStream> writeNull, Func<InputStream, T> read,
            T value, T nullValue, string hex, int fields, bool floats)
        {
            // A delegate that returns a value type cannot be converted to one that returns object,
            // so a lambda calls the typed reader and boxes its result.
            Func<InputStream, object> boxed = s => read(s)!;
            return new object[] { name, write, writeNull, boxed, value!, nullValue!, hex, fields, floats };
        }

        [Theory]
        [MemberData(nameof(Geometry))]
        public void GeometryValues_WriteTheirFields_AndMarkTheEmptyValue(string name, Action<OutputStream> write, Action<OutputStream> writeNull,
            Func<InputStream, object> read, object value, object nullValue, string hex, int fields, bool floats)
        {
            byte[] plain = Written(write);
            Assert.Equal(hex, Convert.ToHexString(plain));
            // Equality here relies on the shape's own Equals, so a field read in the wrong order
            // shows up because the sample fields differ from one another.
            Assert.Equal(value, read(new ByteArrayInputStream(plain)));

            byte[] empty = Written(writeNull);
            // For Size this expects the int marker twice, for CylinderF the float marker five
            // times.
            Assert.Equal(Repeat(floats ? F : I, fields), Convert.ToHexString(empty));
            object back = read(new ByteArrayInputStream(empty));
            Assert.Equal(nullValue, back);
            Assert.True(back.Equals(nullValue), name + " read back as the empty value, flag included");

            // one field short of the marker is a value, not the empty one
            byte[] almost = (byte[])empty.Clone();
            // Changes the lowest bit of the last field only, so 075BCD15 becomes 075BCD14 while
            // the other fields still hold the marker.
            almost[^1] ^= 1;
            Assert.NotEqual(nullValue, read(new ByteArrayInputStream(almost)));

            // too few bytes is the end-of-data error
            Assert.Throws<EOFException>(() => read(new ByteArrayInputStream(plain[..^1])));
        }

        [Fact]
        public void Point_WithTheMarkerInSomeFieldsOnly_IsAnOrdinaryPoint()
        {
            // Two fields hold the marker and the third is 0. The reader must look at all three
            // before it calls the point empty, or real coordinates would be lost.
            Point p = StreamUtil.ReadPoint(new ByteArrayInputStream(Convert.FromHexString(I + I + "00000000")));
            Assert.False(p.IsEmpty);
            Assert.Equal(new Point(123456789, 123456789, 0), p);

            // a point whose numbers all are the marker reads back as the empty point
            byte[] all = Written(o => StreamUtil.WritePoint(o, new Point(StreamUtil.INT_NULL, StreamUtil.INT_NULL, StreamUtil.INT_NULL)));
            Assert.True(StreamUtil.ReadPoint(new ByteArrayInputStream(all)).IsEmpty);
        }

        [Fact]
        public void FixedFloat_AndVector3D_AndTheOldFloatForm()
        {
            FixedFloat f = new FixedFloat(-12, 34);
            byte[] fb = Written(o => StreamUtil.WriteFixedFloat(o, f));
            Assert.Equal(8, fb.Length);
            // The eight bytes are the raw Value, so ReadLong gives the same number as
            // ReadFixedFloat. The negative whole part checks that the sign survives.
            Assert.Equal(f.Value, StreamUtil.ReadLong(new ByteArrayInputStream(fb)));
            Assert.Equal(f.Value, StreamUtil.ReadFixedFloat(new ByteArrayInputStream(fb)).Value);

            byte[] vb = Written(o => StreamUtil.WriteVector3D(o, new Vector3D(1f, -2f, 0.5f)));
            // Three floats in the order x, y, z, the same layout PointF has for these numbers.
            Assert.Equal("3F800000C00000003F000000", Convert.ToHexString(vb));
            Vector3D v = StreamUtil.ReadVector3D(new ByteArrayInputStream(vb));
            Assert.Equal((1f, -2f, 0.5f), (v.GetX(), v.GetY(), v.GetZ()));

            // ten thousandths: 1.5, -0.25, 0
            Vector3D old = StreamUtil.ReadVector3D_iOS_OLD(new ByteArrayInputStream(Convert.FromHexString("00003A98" + "FFFFF63C" + "00000000")));
            Assert.Equal((1.5f, -0.25f, 0f), (old.GetX(), old.GetY(), old.GetZ()));
        }
    }
}
