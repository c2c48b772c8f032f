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

        public static void WritePoint(OutputStream os, Point v)
        {
            if (v.IsEmpty)
            {
            WriteInt(os, INT_NULL);
            WriteInt(os, INT_NULL);
            WriteInt(os, INT_NULL);
                return;
            }
            WriteInt(os, v.X);
            WriteInt(os, v.Y);
            WriteInt(os, v.H);
        }

        public static Point ReadPoint(InputStream stream)
        {
            int f0 = ReadInt(stream);
            int f1 = ReadInt(stream);
            int f2 = ReadInt(stream);
            return f0 == INT_NULL && f1 == INT_NULL && f2 == INT_NULL ? Point.Null : new Point(f0, f1, f2);
        }

        public static void WritePointF(OutputStream os, PointF v)
        {
            if (v.IsEmpty)
            {
            WriteFloat(os, FLOAT_NULL);
            WriteFloat(os, FLOAT_NULL);
            WriteFloat(os, FLOAT_NULL);
                return;
            }
            WriteFloat(os, v.X);
            WriteFloat(os, v.Y);
            WriteFloat(os, v.H);
        }

        public static PointF ReadPointF(InputStream stream)
        {
            float f0 = ReadFloat(stream);
            float f1 = ReadFloat(stream);
            float f2 = ReadFloat(stream);
            return f0 == FLOAT_NULL && f1 == FLOAT_NULL && f2 == FLOAT_NULL ? PointF.Null : new PointF(f0, f1, f2);
        }

        public static void WriteLocation(OutputStream os, Location v)
        {
            if (v.IsEmpty)
            {
            WriteInt(os, INT_NULL);
            WriteInt(os, INT_NULL);
            WriteInt(os, INT_NULL);
                return;
            }
            WriteInt(os, v.Xi);
            WriteInt(os, v.Yi);
            WriteInt(os, v.Hi);
        }

        public static Location ReadLocation(InputStream stream)
        {
            int f0 = ReadInt(stream);
            int f1 = ReadInt(stream);
            int f2 = ReadInt(stream);
            return f0 == INT_NULL && f1 == INT_NULL && f2 == INT_NULL ? Location.Null : new Location(f0, f1, f2);
        }

        public static void WriteSize(OutputStream os, Size v)
        {
            if (v.IsEmpty)
            {
            WriteInt(os, INT_NULL);
            WriteInt(os, INT_NULL);
                return;
            }
            WriteInt(os, v.Width);
            WriteInt(os, v.Height);
        }

        public static Size ReadSize(InputStream stream)
        {
            int f0 = ReadInt(stream);
            int f1 = ReadInt(stream);
            return f0 == INT_NULL && f1 == INT_NULL ? Size.Null : new Size(f0, f1);
        }

        public static void WriteSizeF(OutputStream os, SizeF v)
        {
            if (v.IsEmpty)
            {
            WriteFloat(os, FLOAT_NULL);
            WriteFloat(os, FLOAT_NULL);
                return;
            }
            WriteFloat(os, v.Width);
            WriteFloat(os, v.Height);
        }

        public static SizeF ReadSizeF(InputStream stream)
        {
            float f0 = ReadFloat(stream);
            float f1 = ReadFloat(stream);
            return f0 == FLOAT_NULL && f1 == FLOAT_NULL ? SizeF.Null : new SizeF(f0, f1);
        }

        public static void WriteRect(OutputStream os, Rect v)
        {
            if (v.IsEmpty)
            {
            WriteInt(os, INT_NULL);
            WriteInt(os, INT_NULL);
            WriteInt(os, INT_NULL);
            WriteInt(os, INT_NULL);
                return;
            }
            WriteInt(os, v.X);
            WriteInt(os, v.Y);
            WriteInt(os, v.Width);
            WriteInt(os, v.Height);
        }

        public static Rect ReadRect(InputStream stream)
        {
            int f0 = ReadInt(stream);
            int f1 = ReadInt(stream);
            int f2 = ReadInt(stream);
            int f3 = ReadInt(stream);
            return f0 == INT_NULL && f1 == INT_NULL && f2 == INT_NULL && f3 == INT_NULL ? Rect.Null : new Rect(f0, f1, f2, f3);
        }

        public static void WriteRectF(OutputStream os, RectF v)
        {
            if (v.IsEmpty)
            {
            WriteFloat(os, FLOAT_NULL);
            WriteFloat(os, FLOAT_NULL);
            WriteFloat(os, FLOAT_NULL);
            WriteFloat(os, FLOAT_NULL);
                return;
            }
            WriteFloat(os, v.X);
            WriteFloat(os, v.Y);
            WriteFloat(os, v.Width);
            WriteFloat(os, v.Height);
        }

        public static RectF ReadRectF(InputStream stream)
        {
            float f0 = ReadFloat(stream);
            float f1 = ReadFloat(stream);
            float f2 = ReadFloat(stream);
            float f3 = ReadFloat(stream);
            return f0 == FLOAT_NULL && f1 == FLOAT_NULL && f2 == FLOAT_NULL && f3 == FLOAT_NULL ? RectF.Null : new RectF(f0, f1, f2, f3);
        }

        public static void WriteCircle(OutputStream os, Circle v)
        {
            if (v.IsEmpty)
            {
            WriteInt(os, INT_NULL);
            WriteInt(os, INT_NULL);
            WriteInt(os, INT_NULL);
            WriteInt(os, INT_NULL);
                return;
            }
            WriteInt(os, v.Position.X);
            WriteInt(os, v.Position.Y);
            WriteInt(os, v.Position.H);
            WriteInt(os, v.Radius);
        }

        public static Circle ReadCircle(InputStream stream)
        {
            int f0 = ReadInt(stream);
            int f1 = ReadInt(stream);
            int f2 = ReadInt(stream);
            int f3 = ReadInt(stream);
            return f0 == INT_NULL && f1 == INT_NULL && f2 == INT_NULL && f3 == INT_NULL ? Circle.Null : new Circle(f0, f1, f2, f3);
        }

        public static void WriteCircleF(OutputStream os, CircleF v)
        {
            if (v.IsEmpty)
            {
            WriteFloat(os, FLOAT_NULL);
            WriteFloat(os, FLOAT_NULL);
            WriteFloat(os, FLOAT_NULL);
            WriteFloat(os, FLOAT_NULL);
                return;
            }
            WriteFloat(os, v.Position.X);
            WriteFloat(os, v.Position.Y);
            WriteFloat(os, v.Position.H);
            WriteFloat(os, v.Radius);
        }

        public static CircleF ReadCircleF(InputStream stream)
        {
            float f0 = ReadFloat(stream);
            float f1 = ReadFloat(stream);
            float f2 = ReadFloat(stream);
            float f3 = ReadFloat(stream);
            return f0 == FLOAT_NULL && f1 == FLOAT_NULL && f2 == FLOAT_NULL && f3 == FLOAT_NULL ? CircleF.Null : new CircleF(f0, f1, f2, f3);
        }

        public static void WriteCylinder(OutputStream os, Cylinder v)
        {
            if (v.IsEmpty)
            {
            WriteInt(os, INT_NULL);
            WriteInt(os, INT_NULL);
            WriteInt(os, INT_NULL);
            WriteInt(os, INT_NULL);
            WriteInt(os, INT_NULL);
                return;
            }
            WriteInt(os, v.Circle.Position.X);
            WriteInt(os, v.Circle.Position.Y);
            WriteInt(os, v.Circle.Position.H);
            WriteInt(os, v.Circle.Radius);
            WriteInt(os, v.Height);
        }

        public static Cylinder ReadCylinder(InputStream stream)
        {
            int f0 = ReadInt(stream);
            int f1 = ReadInt(stream);
            int f2 = ReadInt(stream);
            int f3 = ReadInt(stream);
            int f4 = ReadInt(stream);
            return f0 == INT_NULL && f1 == INT_NULL && f2 == INT_NULL && f3 == INT_NULL && f4 == INT_NULL ? Cylinder.Null : new Cylinder(f0, f1, f2, f3, f4);
        }

        public static void WriteCylinderF(OutputStream os, CylinderF v)
        {
            if (v.IsEmpty)
            {
            WriteFloat(os, FLOAT_NULL);
            WriteFloat(os, FLOAT_NULL);
            WriteFloat(os, FLOAT_NULL);
            WriteFloat(os, FLOAT_NULL);
            WriteFloat(os, FLOAT_NULL);
                return;
            }
            WriteFloat(os, v.Circle.Position.X);
            WriteFloat(os, v.Circle.Position.Y);
            WriteFloat(os, v.Circle.Position.H);
            WriteFloat(os, v.Circle.Radius);
            WriteFloat(os, v.Height);
        }

        public static CylinderF ReadCylinderF(InputStream stream)
        {
            float f0 = ReadFloat(stream);
            float f1 = ReadFloat(stream);
            float f2 = ReadFloat(stream);
            float f3 = ReadFloat(stream);
            float f4 = ReadFloat(stream);
            return f0 == FLOAT_NULL && f1 == FLOAT_NULL && f2 == FLOAT_NULL && f3 == FLOAT_NULL && f4 == FLOAT_NULL ? CylinderF.Null : new CylinderF(f0, f1, f2, f3, f4);
        }
    }
}
