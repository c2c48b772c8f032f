/*
 * Serves as the mutable vector of the matrix code and of the hit tests, whose ground-plane forms
 * use only x and z. Set, Add, Cross and Normalize change the instance, which everyone holding the
 * reference sees, while the arithmetic operators allocate a new vector and leave their operands
 * alone. Serialize and Deserialize must keep the same component order.
 */
using System;
using venmar.util;

namespace venmar.m3d4.util3d
{
    // A mutable 3D vector; y is the height above the ground. Shared by reference: copy it where a private value is needed.
    public class Vector3D : ISerializable
    {
        /// <summary>
        /// These have to stay fields: Transform passes them by ref, which C# does not allow for
        /// properties.
        /// </summary>
        public float x_;
        public float y_;
        public float z_;

        public Vector3D()
        {
        }

        public Vector3D(float x, float y, float z)
        {
            x_ = x;
            y_ = y;
            z_ = z;
        }

        public Vector3D(Vector3D v)
        {
            x_ = v.x_;
            y_ = v.y_;
            z_ = v.z_;
        }

        public float GetX() => x_;

        public float GetY() => y_;

        public float GetZ() => z_;

        public void SetX(float x) => x_ = x;

        public void SetY(float y) => y_ = y;

        public void SetZ(float z) => z_ = z;

        public void Set(float x, float y, float z)
        {
            x_ = x;
            y_ = y;
            z_ = z;
        }

        public void Set(Vector3D v)
        {
            x_ = v.x_;
            y_ = v.y_;
            z_ = v.z_;
        }

        public void Add(float x, float y, float z)
        {
            x_ += x;
            y_ += y;
            z_ += z;
        }

        public void Add(Vector3D v)
        {
            x_ += v.x_;
            y_ += v.y_;
            z_ += v.z_;
        }

        // this = u x v; u or v may be this.
        public void Cross(Vector3D u, Vector3D v)
        {
            // The locals keep the operands intact until all three components are computed. (1, 0,
            // 0) x (0, 1, 0) gives (0, 0, 1), and swapping the operands flips the sign.
            float x = u.y_ * v.z_ - u.z_ * v.y_;
            float y = u.z_ * v.x_ - u.x_ * v.z_;
            float z = u.x_ * v.y_ - u.y_ * v.x_;
            x_ = x;
            y_ = y;
            z_ = z;
        }

        public void Cross(Vector3D v) => Cross(this, v);

        public float Dot(Vector3D v) => x_ * v.x_ + y_ * v.y_ + z_ * v.z_;

        public static float Dot(Vector3D v1, Vector3D v2) => v1.x_ * v2.x_ + v1.y_ * v2.y_ + v1.z_ * v2.z_;

        // Scales to unit length; the zero vector has no direction and is refused.
        public void Normalize()
        {
            if (x_ == 0f && y_ == 0f && z_ == 0f) throw new ArithmeticException();
            float len = FastMath.Sqrt(x_ * x_ + y_ * y_ + z_ * z_);
            // Squares of tiny components can underflow to 0 even though the test above passed, as
            // with (1e-30, 0, 0). Such a vector keeps its length instead of being divided by zero.
            if (len == 0f) return;
            x_ /= len;
            y_ /= len;
            z_ /= len;
        }

        public virtual void Serialize(OutputStream stream)
        {
            StreamUtil.WriteFloat(stream, x_);
            StreamUtil.WriteFloat(stream, y_);
            StreamUtil.WriteFloat(stream, z_);
        }

        /// <summary>
        /// Assigns one component at a time, so if a read throws, the earlier ones already hold new
        /// values.
        /// </summary>
        public virtual void Deserialize(InputStream stream)
        {
            x_ = StreamUtil.ReadFloat(stream);
            y_ = StreamUtil.ReadFloat(stream);
            z_ = StreamUtil.ReadFloat(stream);
        }

        public static Vector3D operator +(Vector3D a, Vector3D b) => new Vector3D(a.x_ + b.x_, a.y_ + b.y_, a.z_ + b.z_);

        public static Vector3D operator -(Vector3D a, Vector3D b) => new Vector3D(a.x_ - b.x_, a.y_ - b.y_, a.z_ - b.z_);

        public static Vector3D operator *(Vector3D a, float f) => new Vector3D(a.x_ * f, a.y_ * f, a.z_ * f);

        /// <summary>
        /// Float division does not throw: an f of 0 gives infinities, or NaN where the component is
        /// 0 too.
        /// </summary>
        public static Vector3D operator /(Vector3D a, float f) => new Vector3D(a.x_ / f, a.y_ / f, a.z_ / f);
    }
}
