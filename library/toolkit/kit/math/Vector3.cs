/*
 * Holds three floats as a value type, with length, unit vector, subtraction and a stream form;
 * assignment copies it, and Deserialize overwrites the instance in place, reading the components
 * in the order in which Serialize writes them.
 */
using venmar.m3d4.util3d;
using venmar.util;

namespace zbt.math
{
    public struct Vector3
    {
        public static readonly Vector3 zero = new Vector3(0f, 0f, 0f);

        public float x;
        public float y;
        public float z;

        public Vector3(float x, float y, float z)
        {
            this.x = x;
            this.y = y;
            this.z = z;
        }

        public float magnitude => FastMath.Sqrt(x * x + y * y + z * z);

        /// <summary>The unit vector, or zero for a zero vector.</summary>
        public Vector3 normalized
        {
            get
            {
                float m = magnitude;
                // Keeps 0 / 0 from putting NaN in the result. For (3, 0, 4) m is 5 and the unit
                // vector is (0.6, 0, 0.8).
                if (m == 0f)
                {
                    return zero;
                }
                return new Vector3(x / m, y / m, z / m);
            }
        }

        public static Vector3 operator -(Vector3 a, Vector3 b)
        {
            return new Vector3(a.x - b.x, a.y - b.y, a.z - b.z);
        }

        public void Serialize(OutputStream stream)
        {
            StreamUtil.WriteFloat(stream, x);
            StreamUtil.WriteFloat(stream, y);
            StreamUtil.WriteFloat(stream, z);
        }

        public void Deserialize(InputStream stream)
        {
            x = StreamUtil.ReadFloat(stream);
            y = StreamUtil.ReadFloat(stream);
            z = StreamUtil.ReadFloat(stream);
        }
    }
}
