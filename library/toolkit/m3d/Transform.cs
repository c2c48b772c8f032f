/*
 * Builds 4 x 4 transforms and applies them to points. A new instance starts as the identity;
 * Translate, Scale and Rotate each fill a temporary Transform and multiply it onto the right of
 * mtx_, whereas LookAt overwrites the whole matrix. TransVector and its two-coordinate forms then
 * apply what has been built up. Each instance owns its 16-element array, and contents move between
 * instances and callers by copying.
 */
using System;

namespace venmar.m3d4.util3d
{
    // A 4 x 4 float matrix stored row by row (element 4r + c). Points are columns (x, y, z, 1),
    // so the translation sits in elements 3, 7 and 11 and each built-up step applies to a point first.
    public class Transform
    {
        /// <summary>
        /// Shared by all instances and only ever copied from; readonly guards the reference, not
        /// the elements, so a write here would spoil every later SetIdentity.
        /// </summary>
        private static readonly float[] identityMatrix_ =
        {
            1f, 0f, 0f, 0f,
            0f, 1f, 0f, 0f,
            0f, 0f, 1f, 0f,
            0f, 0f, 0f, 1f,
        };

        private readonly float[] mtx_ = new float[16];

        public Transform()
        {
            SetIdentity();
        }

        public Transform(Transform t)
        {
            Set(t);
        }

        public void Set(Transform t)
        {
            Array.Copy(t.mtx_, mtx_, 16);
        }

        public void SetIdentity()
        {
            Array.Copy(identityMatrix_, mtx_, 16);
        }

        /// <summary>
        /// A shorter array replaces only the leading elements: 12 values set the top three rows and
        /// keep the bottom one.
        /// </summary>
        public void Set(float[] matrix)
        {
            if (matrix.Length > 16) throw new IndexOutOfRangeException();
            Array.Copy(matrix, mtx_, matrix.Length);
        }

        /// <summary>
        /// The length of the caller's array decides how many elements are copied, starting from
        /// element 0.
        /// </summary>
        public void Get(float[] matrix)
        {
            if (matrix.Length > 16) throw new IndexOutOfRangeException();
            Array.Copy(mtx_, matrix, matrix.Length);
        }

        public float Get(int index) => mtx_[index];

        public void Set(int index, float value) => mtx_[index] = value;

        // this = this x t.
        public void Multiply(Transform t)
        {
            if (t is null) throw new NullReferenceException();
            Multiply(t.mtx_);
        }

        private void Multiply(float[] b)
        {
            float[] a = mtx_;
            // The product needs its own array because a is read until the last element is done. It
            // also lets a transform be multiplied by itself, when a and b are the same array.
            float[] result = new float[16];
            for (int r = 0; r < 4; r++)
            {
                for (int c = 0; c < 4; c++)
                {
                    float sum = a[4 * r] * b[c];
                    for (int k = 1; k < 4; k++)
                    {
                        sum += a[4 * r + k] * b[4 * k + c];
                    }
                    result[4 * r + c] = sum;
                }
            }
            Array.Copy(result, mtx_, 16);
        }

        /// <summary>
        /// Runs before anything is multiplied, so a refused Translate, Scale or Rotate leaves the
        /// matrix unchanged.
        /// </summary>
        private static void CheckAxis(float x, float y, float z)
        {
            if (float.IsInfinity(x) || float.IsInfinity(y) || float.IsInfinity(z)) throw new ArgumentException();
        }

        public void Translate(float x, float y, float z)
        {
            CheckAxis(x, y, z);
            var t = new Transform();
            t.mtx_[3] = x;
            t.mtx_[7] = y;
            t.mtx_[11] = z;
            // Only the fourth column changes, by the first three columns weighted with x, y and z.
            // After Scale(2, 2, 2), Translate(1, 0, 0) therefore moves points by 2.
            Multiply(t);
        }

        public void Translate(Vector3D v) => Translate(v.x_, v.y_, v.z_);

        public void Scale(float x, float y, float z)
        {
            CheckAxis(x, y, z);
            var s = new Transform();
            s.mtx_[0] = x;
            s.mtx_[5] = y;
            s.mtx_[10] = z;
            // Multiplies the first three columns by x, y and z; the fourth stays, so an earlier
            // translation is not scaled.
            Multiply(s);
        }

        public void Scale(Vector3D v) => Scale(v.x_, v.y_, v.z_);

        // Rotation by angle degrees about the axis (x, y, z), which need not be of unit length.
        public void Rotate(float x, float y, float z, float angle)
        {
            CheckAxis(x, y, z);
            if (float.IsInfinity(angle)) throw new ArgumentException();
            if (x == 0f && y == 0f && z == 0f && angle != 0f) throw new ArgumentException();

            var axis = new Vector3D(x, y, z);
            axis.Normalize();
            x = axis.x_;
            y = axis.y_;
            z = axis.z_;

            float s = FastMath.Sin(angle);
            float c = FastMath.Cos(angle);
            float t = 1f - c;
            var r = new Transform();
            float[] m = r.mtx_;
            // These formulas hold only for a unit axis, hence the normalising above. For axis (0,
            // 0, 1) and 90 degrees, s is 1 and c about 0, so m[1] is -1, m[4] is 1, and (1, 0, 0)
            // turns to (0, 1, 0).
            m[0] = c + x * x * t;
            m[1] = x * y * t - z * s;
            m[2] = x * z * t + y * s;
            m[4] = x * y * t + z * s;
            m[5] = c + y * y * t;
            m[6] = y * z * t - x * s;
            m[8] = x * z * t - y * s;
            m[9] = y * z * t + x * s;
            m[10] = c + z * z * t;
            Multiply(r);
        }

        public void Rotate(Vector3D v, float angle) => Rotate(v.x_, v.y_, v.z_, angle);

        // A viewing transform from position toward look. Note that up is normalised in place.
        public void LookAt(Vector3D position, Vector3D look, Vector3D up)
        {
            // The subtraction creates a new vector, so normalising f leaves look alone. If look
            // equals position, f is zero and Normalize throws before the matrix is touched.
            Vector3D f = look - position;
            f.Normalize();
            up.Normalize();
            var s = new Vector3D();
            s.Cross(f, up);
            var u = new Vector3D();
            u.Cross(s, f);

            float[] m = mtx_;
            // The rows are the viewing axes: a point ahead gets a positive z, and the minus signs
            // on u give a point on the up side a negative y.
            m[0] = s.x_; m[1] = s.y_; m[2] = s.z_; m[3] = 0f;
            m[4] = -u.x_; m[5] = -u.y_; m[6] = -u.z_; m[7] = 0f;
            m[8] = f.x_; m[9] = f.y_; m[10] = f.z_; m[11] = 0f;
            m[12] = 0f; m[13] = 0f; m[14] = 0f; m[15] = 1f;
            // Must follow the axis rows: it multiplies on the right, so points are shifted first
            // and position itself maps to the origin.
            Translate(-position.x_, -position.y_, -position.z_);
        }

        public void Transpose()
        {
            float[] m = mtx_;
            for (int r = 0; r < 4; r++)
            {
                // Starting at r + 1 visits each pair across the diagonal once; starting at 0 would
                // swap each pair back again.
                for (int c = r + 1; c < 4; c++)
                {
                    float tmp = m[4 * r + c];
                    m[4 * r + c] = m[4 * c + r];
                    m[4 * c + r] = tmp;
                }
            }
        }

        public void TransVector(ref float x, ref float y, ref float z)
        {
            float[] m = mtx_;
            // All three sums use the old coordinates, so nothing is stored until they are done.
            // The bottom row is not read and there is no division by w.
            float nx = m[0] * x + m[1] * y + m[2] * z + m[3];
            float ny = m[4] * x + m[5] * y + m[6] * z + m[7];
            float nz = m[8] * x + m[9] * y + m[10] * z + m[11];
            x = nx;
            y = ny;
            z = nz;
        }

        public void TransVector(Vector3D v, Vector3D result)
        {
            if (v is null || result is null) throw new NullReferenceException();
            // Copying first keeps v unchanged, unless v and result are the same object, which is
            // then transformed in place.
            result.Set(v);
            TransVector(ref result.x_, ref result.y_, ref result.z_);
        }

        /// <summary>
        /// Takes z as 0 and drops the resulting z.
        /// </summary>
        public void TransVectorXY(ref float x, ref float y)
        {
            float[] m = mtx_;
            float nx = m[0] * x + m[1] * y + m[3];
            float ny = m[4] * x + m[5] * y + m[7];
            x = nx;
            y = ny;
        }

        /// <summary>
        /// Takes y as 0 and drops the resulting height.
        /// </summary>
        public void TransVectorXZ(ref float x, ref float z)
        {
            float[] m = mtx_;
            float nx = m[0] * x + m[2] * z + m[3];
            float nz = m[8] * x + m[10] * z + m[11];
            x = nx;
            z = nz;
        }

        // Not supported by this toolkit: these leave the matrix as it is.
        public void Invert()
        {
        }

        public void RotateQuat(float x, float y, float z, float w)
        {
        }

        public void RotateQuat(Vector3D v, float w)
        {
        }
    }
}
