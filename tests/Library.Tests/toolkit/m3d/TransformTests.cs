/*
 * Checks a mutable 3D vector and a 4x4 matrix held as sixteen floats in row order. The matrix
 * tests build a transform step by step, then send points through it or compare a copy of its
 * elements. Both types change in place, so the tests also pin which calls write to their receiver
 * or arguments, which make new objects, and that a refused call leaves the matrix as it was.
 */
using System;
using venmar.m3d4.util3d;
using Xunit;

namespace venmar.tests.Geometry
{
    public class Vector3DTests
    {
        /// <summary>
        /// Compares after rounding to the given number of decimals, which absorbs the error of
        /// float square roots and divisions.
        /// </summary>
        private static void AssertVector(float x, float y, float z, Vector3D v, int precision = 6)
        {
            Assert.Equal(x, v.GetX(), precision);
            Assert.Equal(y, v.GetY(), precision);
            Assert.Equal(z, v.GetZ(), precision);
        }

        [Fact]
        public void Normalize()
        {
            var v = new Vector3D(3, 0, 4);
            v.Normalize();
            AssertVector(0.6f, 0f, 0.8f, v);

            var zero = new Vector3D(0, 0, 0);
            // A zero vector has no direction, so Normalize throws, and the next check shows that
            // the components stay untouched.
            Assert.Throws<ArithmeticException>(() => zero.Normalize());
            AssertVector(0, 0, 0, zero);

            // Too short for its squared length to be a float: left as it is.
            var tiny = new Vector3D(1e-30f, 0, 0);
            tiny.Normalize();
            AssertVector(1e-30f, 0, 0, tiny);
        }

        [Fact]
        public void CrossReadsBothInputsBeforeWriting()
        {
            var r = new Vector3D();
            r.Cross(new Vector3D(1, 0, 0), new Vector3D(0, 1, 0));
            AssertVector(0, 0, 1, r);

            var u = new Vector3D(1, 2, 3);
            // The receiver is also an input. Writing x = -3 before y is worked out would give y =
            // 3 * 4 - (-3) * 6 = 30 instead of 6.
            u.Cross(u, new Vector3D(4, 5, 6));
            AssertVector(-3, 6, -3, u);

            var w = new Vector3D(4, 5, 6);
            var a = new Vector3D(1, 2, 3);
            // The same hazard with the receiver as second input, which a fix for the first input
            // alone would not cover.
            w.Cross(a, w);
            AssertVector(-3, 6, -3, w);

            var b = new Vector3D(0, 1, 0);
            // With one argument the receiver is the left operand; swapping the two would give (-1,
            // 0, 0).
            b.Cross(new Vector3D(0, 0, 1));
            AssertVector(1, 0, 0, b);
        }

        [Fact]
        public void ArithmeticMakesNewVectors()
        {
            var a = new Vector3D(1, 2, 3);
            var b = new Vector3D(4, 5, 6);
            Assert.Equal(32f, a.Dot(b));
            Assert.Equal(32f, Vector3D.Dot(a, b));
            // Operators return a new vector and leave their operands alone, unlike Add further
            // down, which changes its receiver.
            Vector3D sum = a + b;
            AssertVector(5, 7, 9, sum);
            AssertVector(1, 2, 3, a);
            AssertVector(-3, -3, -3, a - b);
            AssertVector(2, 4, 6, a * 2);
            AssertVector(0.5f, 1, 1.5f, a / 2);

            var copy = new Vector3D(a);
            copy.Add(1, 1, 1);
            copy.Add(b);
            AssertVector(6, 8, 10, copy);
            AssertVector(1, 2, 3, a);
            // Equal components do not make two vectors equal, so compare components rather than
            // calling Equals.
            Assert.False(copy.Equals(new Vector3D(6, 8, 10)));
            Assert.Throws<NullReferenceException>(() => a.Dot(null!));
        }
    }

    public class TransformTests
    {
        /// <summary>
        /// x, y and z are passed by value, so the ref call changes only these local copies and the
        /// caller's numbers stay as they were.
        /// </summary>
        private static (float, float, float) Apply(Transform t, float x, float y, float z)
        {
            t.TransVector(ref x, ref y, ref z);
            return (x, y, z);
        }

        /// <summary>
        /// Get fills the array passed in, so the result is a snapshot that later changes to the
        /// matrix do not reach.
        /// </summary>
        private static float[] Elements(Transform t)
        {
            var m = new float[16];
            t.Get(m);
            return m;
        }

        private static void AssertClose(float[] expected, float[] actual)
        {
            for (int i = 0; i < 16; i++) Assert.Equal(expected[i], actual[i], 5);
        }

        [Fact]
        public void LaterStepsApplyToThePointFirst()
        {
            var t = new Transform();
            t.Translate(1, 2, 3);
            Assert.Equal((1f, 2f, 3f), Apply(t, 0, 0, 0));
            // The point is now scaled first and then moved: 2 * 1 + 1 = 3 for x. Swapping the two
            // steps would give 2 * (1 + 1) = 4.
            t.Scale(2, 2, 2);
            Assert.Equal((3f, 4f, 5f), Apply(t, 1, 1, 1));
            // The new translation is scaled by the step before it.
            t.Translate(new Vector3D(1, 0, 0));
            Assert.Equal((3f, 2f, 3f), Apply(t, 0, 0, 0));
        }

        [Fact]
        public void RotateAboutAnyLengthOfAxis()
        {
            var t = new Transform();
            t.Rotate(0, 0, 1, 90);
            // A positive angle about z turns x toward y. The check about the y axis below turns z
            // toward x, so both follow the right-hand rule.
            var (x, y, z) = Apply(t, 1, 0, 0);
            Assert.Equal(0f, x, 6);
            Assert.Equal(1f, y, 6);
            Assert.Equal(0f, z, 6);

            var t2 = new Transform();
            t2.Rotate(new Vector3D(0, 0, 2), 90);
            // An axis of length 2 must give the very same matrix, so the axis is brought to unit
            // length before use.
            Assert.Equal(Elements(t), Elements(t2));

            var t3 = new Transform();
            t3.Rotate(0, 1, 0, 90);
            (x, y, z) = Apply(t3, 0, 0, 1);
            Assert.Equal(1f, x, 6);
            Assert.Equal(0f, z, 6);
        }

        [Fact]
        public void RefusedArgumentsLeaveTheMatrixUnchanged()
        {
            var t = new Transform();
            // Starting from a matrix other than the identity lets a refused call that resets the
            // matrix be noticed as well.
            t.Translate(1, 2, 3);
            float[] before = Elements(t);

            Assert.Throws<ArgumentException>(() => t.Translate(float.PositiveInfinity, 0, 0));
            Assert.Throws<ArgumentException>(() => t.Scale(1, float.NegativeInfinity, 1));
            Assert.Throws<ArgumentException>(() => t.Rotate(0, 0, float.PositiveInfinity, 10));
            Assert.Throws<ArgumentException>(() => t.Rotate(0, 0, 1, float.PositiveInfinity));
            // A zero axis is refused in two ways: with an angle of 10 as an ArgumentException,
            // with an angle of 0 as an ArithmeticException. Code that catches one type misses the
            // other.
            Assert.Throws<ArgumentException>(() => t.Rotate(0, 0, 0, 10));
            Assert.Throws<ArithmeticException>(() => t.Rotate(0, 0, 0, 0));
            Assert.Throws<IndexOutOfRangeException>(() => t.Set(new float[17]));
            Assert.Throws<IndexOutOfRangeException>(() => t.Get(16));
            Assert.Throws<IndexOutOfRangeException>(() => t.Set(-1, 0f));
            Assert.Throws<NullReferenceException>(() => t.Multiply(null!));
            // One comparison after all the refusals is enough, because a partial write by any of
            // them would still show here.
            Assert.Equal(before, Elements(t));

            // A NaN is no infinity and passes the check.
            t.Translate(float.NaN, 0, 0);
            // Element 3 is the end of the first row and holds the x translation, so 1 + NaN lands
            // there.
            Assert.True(float.IsNaN(t.Get(3)));
        }

        [Fact]
        public void TransposeAndElementAccess()
        {
            var t = new Transform();
            t.Set(3, 5f);
            t.Transpose();
            // Index 3 is row 0, column 3, and transposing moves it to row 3, column 0, which is 3
            // * 4 + 0 = 12.
            Assert.Equal(5f, t.Get(12));
            Assert.Equal(0f, t.Get(3));

            // An array shorter than sixteen is accepted and fills the elements from the front;
            // only a longer one throws.
            t.Set(new float[] { 9f, 8f });
            Assert.Equal((9f, 8f, 0f), (t.Get(0), t.Get(1), t.Get(2)));
            var part = new float[3];
            t.Get(part);
            Assert.Equal(new[] { 9f, 8f, 0f }, part);

            t.SetIdentity();
            Assert.Equal(Elements(new Transform()), Elements(t));
            var copy = new Transform(t);
            t.Set(0, 2f);
            // The copy constructor takes over the values, so a later write to the source does not
            // reach the copy.
            Assert.Equal(1f, copy.Get(0));
            copy.Set(t);
            Assert.Equal(2f, copy.Get(0));
        }

        [Fact]
        public void MultiplyMayTakeItself()
        {
            var t = new Transform();
            t.Translate(1, 2, 3);
            t.Scale(2, 3, 4);
            // Argument and receiver are the same matrix, so the product must not read elements it
            // has already overwritten. For x, 1 goes to 3 and then 2 * 3 + 1 = 7.
            t.Multiply(t);
            // p -> (2x + 1, 3y + 2, 4z + 3), applied twice.
            Assert.Equal((7f, 17f, 31f), Apply(t, 1, 1, 1));
        }

        [Fact]
        public void LookAtBuildsTheViewingRows()
        {
            var t = new Transform();
            var up = new Vector3D(0, 5, 0);
            t.LookAt(new Vector3D(0, 0, 0), new Vector3D(0, 0, 1), up);
            // The third row is the viewing direction and the second is the up vector negated, so y
            // grows downward in the view.
            AssertClose(new float[] { -1, 0, 0, 0, 0, -1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1 }, Elements(t));
            // LookAt normalises the up vector that the caller passed in, so its length of 5 is
            // lost. Pass a copy if the length is still needed.
            Assert.Equal(1f, up.GetY());

            var moved = new Transform();
            var eye = new Vector3D(3, 4, 5);
            moved.LookAt(eye, new Vector3D(3, 4, 10), new Vector3D(0, 1, 0));
            var (x, y, z) = Apply(moved, 3, 4, 5);
            // The eye point itself must land on the origin, which proves that the translation is
            // applied before the turn.
            Assert.Equal((0f, 0f, 0f), (x, y, z));
        }

        [Fact]
        public void LookAtRefusesADegenerateView()
        {
            var t = new Transform();
            t.Translate(1, 2, 3);
            float[] before = Elements(t);
            var p = new Vector3D(1, 1, 1);
            // Eye and target coincide, so there is no viewing direction to normalise. The next
            // call fails in the same way for an up vector without length.
            Assert.Throws<ArithmeticException>(() => t.LookAt(p, new Vector3D(1, 1, 1), new Vector3D(0, 1, 0)));
            Assert.Throws<ArithmeticException>(() => t.LookAt(p, new Vector3D(1, 1, 2), new Vector3D(0, 0, 0)));
            Assert.Equal(before, Elements(t));
        }

        [Fact]
        public void PlaneTransforms()
        {
            var t = new Transform();
            t.Translate(1, 2, 3);
            t.Scale(2, 3, 4);
            float x = 1, y = 1;
            // The missing coordinate does not matter here because this matrix keeps the axes
            // apart: 2 * 1 + 1 = 3 and 3 * 1 + 2 = 5.
            t.TransVectorXY(ref x, ref y);
            Assert.Equal((3f, 5f), (x, y));
            float x2 = 1, z = 1;
            t.TransVectorXZ(ref x2, ref z);
            Assert.Equal((3f, 7f), (x2, z));

            var src = new Vector3D(1, 1, 1);
            var dst = new Vector3D();
            t.TransVector(src, dst);
            Assert.Equal((3f, 5f, 7f), (dst.GetX(), dst.GetY(), dst.GetZ()));
            Assert.Equal((1f, 1f, 1f), (src.GetX(), src.GetY(), src.GetZ()));
            // Source and target may be the same vector, so all three results must be ready before
            // the first is stored.
            t.TransVector(src, src);
            Assert.Equal((3f, 5f, 7f), (src.GetX(), src.GetY(), src.GetZ()));
            Assert.Throws<NullReferenceException>(() => t.TransVector(src, null!));

            float[] before = Elements(t);
            t.Invert();
            t.RotateQuat(1, 0, 0, 1);
            Assert.Equal(before, Elements(t));
        }
    }
}
