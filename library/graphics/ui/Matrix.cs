using System;
using System.Runtime.CompilerServices;
using venmar.m3d4.util3d;

namespace venmar.ui
{
    /// <summary>
    /// A 3x3 affine transform of row vectors: x' = x*m0 + y*m3 + m6, y' = x*m1 + y*m4 + m7.
    /// In a product A x B, A acts first; "pre" operations act before the matrix, "post" ones after it.
    /// Angles are degrees; a positive angle turns +x toward +y.
    /// </summary>
    public class Matrix
    {
        public float[] mtx_ = new float[9];
        private float[]? mul_;
        private float[]? set_;

        private static readonly float[] identityMatrix_ = { 1, 0, 0, 0, 1, 0, 0, 0, 1 };
        private static readonly Matrix RotateTempMatrix_ = new Matrix();
        private static readonly Matrix ScaleTemporaryMatrix_ = new Matrix();
        private static readonly Matrix TranslateTempMatrix_ = new Matrix();

        public Matrix()
        {
            Array.Copy(identityMatrix_, mtx_, 9);
        }

        public Matrix(Matrix transform)
        {
            Array.Copy(transform.mtx_, mtx_, 9);
        }

        public Matrix Reset()
        {
            Array.Copy(identityMatrix_, mtx_, 9);
            return this;
        }

        public Matrix Set(Matrix m)
        {
            Array.Copy(m.mtx_, mtx_, 9);
            return this;
        }

        /// <summary>Copies as many elements as the array holds (at most nine).</summary>
        public Matrix SetValues(float[] values)
        {
            Array.Copy(values, mtx_, values.Length);
            return this;
        }

        /// <summary>Fills as many elements as the array holds (at most nine).</summary>
        public void GetValues(float[] values)
        {
            Array.Copy(mtx_, values, values.Length);
        }

        public bool IsIdentity()
        {
            for (int i = 0; i < 9; i++)
            {
                if (mtx_[i] != identityMatrix_[i])
                {
                    return false;
                }
            }
            return true;
        }

        // r = a x b over the 3x3 layout; r may not be a or b.
        private static void Multiply(float[] a, float[] b, float[] r)
        {
            for (int i = 0; i < 3; i++)
            {
                int row = i * 3;
                float a0 = a[row];
                float a1 = a[row + 1];
                float a2 = a[row + 2];
                r[row] = a0 * b[0] + a1 * b[3] + a2 * b[6];
                r[row + 1] = a0 * b[1] + a1 * b[4] + a2 * b[7];
                r[row + 2] = a0 * b[2] + a1 * b[5] + a2 * b[8];
            }
        }

        private float[] Mul() => mul_ ??= new float[9];

        /// <summary>M = M x T: the matrix first, then t.</summary>
        public Matrix PostConcat(float[] t)
        {
            if (t == null) throw new NullReferenceException();
            float[] r = Mul();
            Multiply(mtx_, t, r);
            Array.Copy(r, mtx_, 9);
            return this;
        }

        public Matrix PostConcat(Matrix m) => PostConcat(m.mtx_);

        /// <summary>M = T x M: t first, then the matrix.</summary>
        public Matrix PreConcat(float[] t)
        {
            if (t == null) throw new NullReferenceException();
            float[] r = Mul();
            Multiply(t, mtx_, r);
            Array.Copy(r, mtx_, 9);
            return this;
        }

        public Matrix PreConcat(Matrix m) => PreConcat(m.mtx_);

        /// <summary>M = A x B.</summary>
        public Matrix SetConcat(float[] a, float[] b)
        {
            if (a == null || b == null) throw new NullReferenceException();
            float[] r = Mul();
            Multiply(a, b, r);
            Array.Copy(r, mtx_, 9);
            return this;
        }

        public Matrix SetConcat(Matrix a, Matrix b) => SetConcat(a.mtx_, b.mtx_);

        private static void CheckNumber(float value, string name)
        {
            if (float.IsNaN(value))
            {
                throw new ArgumentException("not a number", name);
            }
        }

        /// <summary>The translation acts before the matrix.</summary>
        public Matrix PreTranslate(float x, float y)
        {
            CheckNumber(x, nameof(x));
            CheckNumber(y, nameof(y));
            PreShift(x, y);
            return this;
        }

        // Pivot moves are not checked: a pivot may be anything.
        private void PreShift(float x, float y)
        {
            float[] m = mtx_;
            m[6] += m[0] * x + m[3] * y;
            m[7] += m[1] * x + m[4] * y;
            m[8] += m[2] * x + m[5] * y;
        }

        /// <summary>The translation acts after the matrix.</summary>
        public Matrix PostTranslate(float x, float y)
        {
            CheckNumber(x, nameof(x));
            CheckNumber(y, nameof(y));
            PostShift(x, y);
            return this;
        }

        private void PostShift(float x, float y)
        {
            float[] m = mtx_;
            for (int r = 0; r < 9; r += 3)
            {
                float w = m[r + 2];
                m[r] += x * w;
                m[r + 1] += y * w;
            }
        }

        public Matrix PostScale(float sx, float sy, float px, float py)
        {
            CheckNumber(sx, nameof(sx));
            CheckNumber(sy, nameof(sy));
            bool pivot = px != 0 || py != 0;
            if (pivot)
            {
                PostShift(-px, -py);
            }
            float[] m = mtx_;
            m[0] *= sx;
            m[3] *= sx;
            m[6] *= sx;
            m[1] *= sy;
            m[4] *= sy;
            m[7] *= sy;
            if (pivot)
            {
                PostShift(px, py);
            }
            return this;
        }

        public Matrix PostScale(float sx, float sy) => PostScale(sx, sy, 0, 0);

        public Matrix PreScale(float sx, float sy, float px, float py)
        {
            CheckNumber(sx, nameof(sx));
            CheckNumber(sy, nameof(sy));
            bool pivot = px != 0 || py != 0;
            if (pivot)
            {
                PreShift(px, py);
            }
            float[] m = mtx_;
            m[0] *= sx;
            m[1] *= sx;
            m[2] *= sx;
            m[3] *= sy;
            m[4] *= sy;
            m[5] *= sy;
            if (pivot)
            {
                PreShift(-px, -py);
            }
            return this;
        }

        public Matrix PreScale(float sx, float sy) => PreScale(sx, sy, 0, 0);

        // The rotation [[c, s, 0], [-s, c, 0], [0, 0, 1]] into set_.
        private float[] RotationOf(float angle)
        {
            CheckNumber(angle, nameof(angle));
            float s = FastMath.Sin(angle);
            float c = FastMath.Cos(angle);
            float[] r = set_ ??= new float[9];
            r[0] = c;
            r[1] = s;
            r[2] = 0;
            r[3] = -s;
            r[4] = c;
            r[5] = 0;
            r[6] = 0;
            r[7] = 0;
            r[8] = 1;
            return r;
        }

        public Matrix PostRotate(float angle, float px, float py)
        {
            float[] r = RotationOf(angle);
            PostShift(-px, -py);
            PostConcat(r);
            PostShift(px, py);
            return this;
        }

        public Matrix PostRotate(float angle) => PostRotate(angle, 0, 0);

        public Matrix PreRotate(float angle, float px, float py)
        {
            float[] r = RotationOf(angle);
            PreShift(px, py);
            PreConcat(r);
            PreShift(-px, -py);
            return this;
        }

        public Matrix PreRotate(float angle) => PreRotate(angle, 0, 0);

        public Matrix SetTranslate(float x, float y) => Reset().PostTranslate(x, y);

        public Matrix SetScale(float sx, float sy, float px, float py) => Reset().PostScale(sx, sy, px, py);

        public Matrix SetScale(float sx, float sy) => SetScale(sx, sy, 0, 0);

        public Matrix SetRotate(float angle, float px, float py) => Reset().PostRotate(angle, px, py);

        public Matrix SetRotate(float angle) => SetRotate(angle, 0, 0);

        public static Matrix Translate(float x, float y) => new Matrix().SetTranslate(x, y);

        public static Matrix Scale(float sx, float sy, float px, float py) => new Matrix().SetScale(sx, sy, px, py);

        public static Matrix Rotate(float angle, float px, float py) => new Matrix().SetRotate(angle, px, py);

        /// <summary>A shared matrix, valid until the next call of this factory.</summary>
        public static Matrix TranslateTemporary(float x, float y) => TranslateTempMatrix_.SetTranslate(x, y);

        /// <summary>A shared matrix, valid until the next call of this factory.</summary>
        public static Matrix ScaleTemporary(float sx, float sy, float px, float py)
            => ScaleTemporaryMatrix_.SetScale(sx, sy, px, py);

        /// <summary>A shared matrix, valid until the next call of this factory.</summary>
        public static Matrix RotateTemporary(float angle, float px, float py)
            => RotateTempMatrix_.SetRotate(angle, px, py);

        public void MapPoints(ref float x, ref float y)
        {
            float[] m = mtx_;
            float px = x;
            float py = y;
            x = px * m[0] + py * m[3] + m[6];
            y = px * m[1] + py * m[4] + m[7];
        }

        /// <summary>Maps the (x, y) pairs of the array in place.</summary>
        public void MapPoints(float[] pts) => MapPoints(pts, pts);

        /// <summary>Maps the (x, y) pairs of src into dst (at least as long as src).</summary>
        public void MapPoints(float[] src, float[] dst)
        {
            float[] m = mtx_;
            for (int i = 0; i + 1 < src.Length; i += 2)
            {
                float px = src[i];
                float py = src[i + 1];
                dst[i] = px * m[0] + py * m[3] + m[6];
                dst[i + 1] = px * m[1] + py * m[4] + m[7];
            }
        }

        public override bool Equals(object? obj)
        {
            if (ReferenceEquals(this, obj))
            {
                return true;
            }
            if (obj is not Matrix other)
            {
                return false;
            }
            for (int i = 0; i < 9; i++)
            {
                if (mtx_[i] != other.mtx_[i])
                {
                    return false;
                }
            }
            return true;
        }

        // Mutable: the hash follows the object, not its elements.
        public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

        public override string ToString()
            => string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"Matrix[{mtx_[0]}, {mtx_[1]}, {mtx_[2]}; {mtx_[3]}, {mtx_[4]}, {mtx_[5]}; {mtx_[6]}, {mtx_[7]}, {mtx_[8]}]");
    }
}
