using System;
using venmar.m3d4.util3d;
using venmar.type;

namespace venmar.util
{
    // Geometry values with a marker for their empty state, fixed-point numbers and 3D vectors.
    public static partial class StreamUtil
    {
        /// <summary>Written in every int field of an empty geometry value.</summary>
        public const int INT_NULL = 123456789;

        /// <summary>Written in every float field of an empty geometry value (the float nearest to 123456789).</summary>
        public const float FLOAT_NULL = 123456792.0f;

        public const double DOUBLE_NULL = 123456789.0;

        /// <summary>The raw value (the number times 100) as an int64.</summary>
        public static void WriteFixedFloat(OutputStream os, FixedFloat v)
        {
            WriteLong(os, v.Value);
        }

        public static FixedFloat ReadFixedFloat(InputStream stream)
        {
            FixedFloat v = new FixedFloat();
            v.Value = ReadLong(stream);
            return v;
        }

        /// <summary>x, y and z as float32.</summary>
        public static void WriteVector3D(OutputStream os, Vector3D v)
        {
            ArgumentNullException.ThrowIfNull(v);
            v.Serialize(os);
        }

        public static Vector3D ReadVector3D(InputStream stream)
        {
            Vector3D v = new Vector3D();
            v.Deserialize(stream);
            return v;
        }

        /// <summary>Older saves: x, y and z each as an int32 ten thousand times the value.</summary>
        public static Vector3D ReadVector3D_iOS_OLD(InputStream stream)
        {
            float x = ReadFloat_iOS_OLD(stream);
            float y = ReadFloat_iOS_OLD(stream);
            float z = ReadFloat_iOS_OLD(stream);
            return new Vector3D(x, y, z);
        }

        // Each geometry writer puts the marker in every field of an empty value; each reader gives the type's
        // Null value exactly when every field read holds the marker.

        private static void WriteMarked(OutputStream os, bool empty, params int[] fields)
        {
            foreach (int f in fields)
            {
                WriteInt(os, empty ? INT_NULL : f);
            }
        }

        private static void WriteMarked(OutputStream os, bool empty, params float[] fields)
        {
            foreach (float f in fields)
            {
                WriteFloat(os, empty ? FLOAT_NULL : f);
            }
        }

        /// <summary>The next <paramref name="count"/> int fields, or null when every one holds the marker.</summary>
        private static int[]? ReadMarkedInts(InputStream stream, int count)
        {
            int[] f = new int[count];
            bool empty = true;
            for (int i = 0; i < count; i++)
            {
                f[i] = ReadInt(stream);
                empty &= f[i] == INT_NULL;
            }
            return empty ? null : f;
        }

        /// <summary>The next <paramref name="count"/> float fields, or null when every one holds the marker.</summary>
        private static float[]? ReadMarkedFloats(InputStream stream, int count)
        {
            float[] f = new float[count];
            bool empty = true;
            for (int i = 0; i < count; i++)
            {
                f[i] = ReadFloat(stream);
                empty &= f[i] == FLOAT_NULL;
            }
            return empty ? null : f;
        }

        public static void WritePoint(OutputStream os, Point v) => WriteMarked(os, v.IsEmpty, v.X, v.Y, v.H);

        public static Point ReadPoint(InputStream stream)
            => ReadMarkedInts(stream, 3) is int[] f ? new Point(f[0], f[1], f[2]) : Point.Null;

        public static void WritePointF(OutputStream os, PointF v) => WriteMarked(os, v.IsEmpty, v.X, v.Y, v.H);

        public static PointF ReadPointF(InputStream stream)
            => ReadMarkedFloats(stream, 3) is float[] f ? new PointF(f[0], f[1], f[2]) : PointF.Null;

        public static void WriteLocation(OutputStream os, Location v) => WriteMarked(os, v.IsEmpty, v.Xi, v.Yi, v.Hi);

        public static Location ReadLocation(InputStream stream)
            => ReadMarkedInts(stream, 3) is int[] f ? new Location(f[0], f[1], f[2]) : Location.Null;

        public static void WriteSize(OutputStream os, Size v) => WriteMarked(os, v.IsEmpty, v.Width, v.Height);

        public static Size ReadSize(InputStream stream)
            => ReadMarkedInts(stream, 2) is int[] f ? new Size(f[0], f[1]) : Size.Null;

        public static void WriteSizeF(OutputStream os, SizeF v) => WriteMarked(os, v.IsEmpty, v.Width, v.Height);

        public static SizeF ReadSizeF(InputStream stream)
            => ReadMarkedFloats(stream, 2) is float[] f ? new SizeF(f[0], f[1]) : SizeF.Null;

        public static void WriteRect(OutputStream os, Rect v) => WriteMarked(os, v.IsEmpty, v.X, v.Y, v.Width, v.Height);

        public static Rect ReadRect(InputStream stream)
            => ReadMarkedInts(stream, 4) is int[] f ? new Rect(f[0], f[1], f[2], f[3]) : Rect.Null;

        public static void WriteRectF(OutputStream os, RectF v) => WriteMarked(os, v.IsEmpty, v.X, v.Y, v.Width, v.Height);

        public static RectF ReadRectF(InputStream stream)
            => ReadMarkedFloats(stream, 4) is float[] f ? new RectF(f[0], f[1], f[2], f[3]) : RectF.Null;

        public static void WriteCircle(OutputStream os, Circle v)
            => WriteMarked(os, v.IsEmpty, v.Position.X, v.Position.Y, v.Position.H, v.Radius);

        public static Circle ReadCircle(InputStream stream)
            => ReadMarkedInts(stream, 4) is int[] f ? new Circle(f[0], f[1], f[2], f[3]) : Circle.Null;

        public static void WriteCircleF(OutputStream os, CircleF v)
            => WriteMarked(os, v.IsEmpty, v.Position.X, v.Position.Y, v.Position.H, v.Radius);

        public static CircleF ReadCircleF(InputStream stream)
            => ReadMarkedFloats(stream, 4) is float[] f ? new CircleF(f[0], f[1], f[2], f[3]) : CircleF.Null;

        public static void WriteCylinder(OutputStream os, Cylinder v)
            => WriteMarked(os, v.IsEmpty, v.Circle.Position.X, v.Circle.Position.Y, v.Circle.Position.H, v.Circle.Radius, v.Height);

        public static Cylinder ReadCylinder(InputStream stream)
            => ReadMarkedInts(stream, 5) is int[] f ? new Cylinder(f[0], f[1], f[2], f[3], f[4]) : Cylinder.Null;

        public static void WriteCylinderF(OutputStream os, CylinderF v)
            => WriteMarked(os, v.IsEmpty, v.Circle.Position.X, v.Circle.Position.Y, v.Circle.Position.H, v.Circle.Radius, v.Height);

        public static CylinderF ReadCylinderF(InputStream stream)
            => ReadMarkedFloats(stream, 5) is float[] f ? new CylinderF(f[0], f[1], f[2], f[3], f[4]) : CylinderF.Null;
    }
}
