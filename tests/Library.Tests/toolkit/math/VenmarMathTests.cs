/*
 * Fixes the numeric results of VenmarMath, from angles, normals and triangle circles to integer
 * roots, sorting, raster lines, ballistics and projection. Expected values are small cases that
 * can be checked by hand, plus seeded or exhaustive loops for sorting and line drawing. Several
 * tests also pin who owns a result: some calls return a shared array that the next call
 * overwrites, some fill an array given by the caller, and some change their input. Floating-point
 * circles are compared through AssertClose, which looks only at the expected elements.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using venmar.m3d4.util3d;
using venmar.type;
using venmar.util;
using Xunit;

namespace venmar.tests.mathtests
{
    public class VenmarMathTests
    {
        [Theory]
        [InlineData(1, 0, 90)]
        [InlineData(0, 1, 0)]
        [InlineData(-1, 0, 270)]
        [InlineData(0, -1, 180)]
        [InlineData(1, -1, 135)]
        [InlineData(-1, -1, 225)]
        [InlineData(-1, 1, 315)]
        [InlineData(1, 1, 45)]
        [InlineData(0, 0, 0)]
        public void DirectionAngleRunsClockwiseFromPlusZ(float x, float z, float expected)
        {
            // With x as the sine part and z as the cosine part, (1, 0) is 90. Negative angles are
            // moved up by a full turn, so (-1, 0) gives 270 instead of -90.
            float a = VenmarMath.VecToAngle(x, z);
            Assert.Equal(expected, a, 3);
            // The result stays below 360, so a full turn has to come back as 0.
            Assert.InRange(a, 0f, 359.9999f);
        }

        [Theory]
        [InlineData(1, 0, 0, 1, 90)]
        [InlineData(1, 0, 0, -1, 270)]
        [InlineData(2, 0, 0, 3, 90)]     // lengths do not matter
        [InlineData(1, 0, 1, 0, 0)]
        [InlineData(1, 0, -5, 0, 180)]
        [InlineData(0, 1, 1, 1, 315)]
        public void AngleBetweenTwoVectors(float v1x, float v1y, float v2x, float v2y, float expected)
        {
            // The angle runs from the first vector to the second, so order matters. From (0, 1) at
            // 90 degrees to (1, 1) at 45 the difference is -45, reported as 315.
            Assert.Equal(expected, VenmarMath.VecToAngle(v1x, v1y, v2x, v2y), 2);
        }

        [Fact]
        public void AngleWithAZeroVectorIsNaN()
        {
            // A zero vector has no direction, and in either position the result is NaN, not 0 or
            // an exception. Callers must test with float.IsNaN, since NaN equals nothing.
            Assert.True(float.IsNaN(VenmarMath.VecToAngle(0, 0, 1, 0)));
            Assert.True(float.IsNaN(VenmarMath.VecToAngle(1, 0, 0, 0)));
        }

        [Theory]
        [InlineData(350, 10, 20)]
        [InlineData(10, 350, 20)]
        [InlineData(0, 180, 180)]
        [InlineData(0, 181, 179)]
        [InlineData(30, 50, 20)]
        public void DifferenceAngleTakesTheShortWay(float a1, float a2, float expected)
        {
            // Differences above 180 are taken from 360: 350 and 10 differ by 340, which becomes
            // 20. Exactly 180 stays, and the order of the angles does not matter.
            Assert.Equal(expected, VenmarMath.GetDifferenceAngle(a1, a2), 4);
        }

        [Theory]
        [InlineData(0, 1, 1)]
        [InlineData(0, -1, -1)]
        [InlineData(5, 0, 0)]
        [InlineData(-3, 0, 0)]  // on the line beyond the segment
        public void LineSide(float px, float py, int expected)
        {
            Assert.Equal(expected, VenmarMath.GetLineSide(px, py, 0, 0, 1, 0));
            // Swapping the end points reverses the direction of the line, so the sign flips while
            // 0 stays 0. Callers must keep the end points in a consistent order.
            Assert.Equal(-expected, VenmarMath.GetLineSide(px, py, 1, 0, 0, 0));
        }

        [Fact]
        public void NormalsIn2D()
        {
            float[] n = VenmarMath.GetNormalVector2D(0, 0, 2, 0);
            // The direction (2, 0) becomes (dy, -dx) divided by its length: (0, -2) / 2 = (0, -1).
            Assert.Equal(new[] { 0f, -1f }, n);
            Assert.Same(n, VenmarMath.GetNormalVector2D(0, 0, 0, 3));  // shared result
            // The second call has overwritten n, so a caller that needs both normals must copy the
            // first one.
            Assert.Equal(new[] { 1f, 0f }, n);
            // Equal end points give a zero vector, where dividing by the zero length would give
            // NaN.
            Assert.Equal(new[] { 0f, 0f }, VenmarMath.GetNormalVector2D(4, 4, 4, 4));

            PointF p = VenmarMath.GetNormalVector2D(new PointF(1, 1, 7), new PointF(1, 5, 3));
            // The H values 7 and 3 play no part; the normal is computed from X and Y, and its H is
            // 0.
            Assert.Equal((1f, 0f, 0f), (p.X, p.Y, p.H));
            Assert.False(p.IsEmpty);
        }

        [Fact]
        public void NormalOfAPlane()
        {
            Vector3D n = VenmarMath.GetNormalVector(new Vector3D(1, 1, 1), new Vector3D(3, 1, 1), new Vector3D(1, 4, 1));
            // The edges from the first point are (2, 0, 0) and (0, 3, 0); their cross product (0,
            // 0, 6) is scaled to length 1.
            Assert.Equal((0f, 0f, 1f), (n.GetX(), n.GetY(), n.GetZ()));
            Vector3D m = VenmarMath.GetNormalVector(new Vector3D(1, 1, 1), new Vector3D(1, 4, 1), new Vector3D(3, 1, 1));
            // Swapping the last two points turns the normal around, so the winding order decides
            // which side it faces.
            Assert.Equal(-1f, m.GetZ());
            // Unlike the two-dimensional float version, each of these calls returns its own
            // object, so n survives the second call.
            Assert.NotSame(n, m);
            // Points on one line have a zero cross product, which cannot be scaled to length 1.
            // This throws, while the two-dimensional form returns zeros.
            Assert.Throws<ArithmeticException>(() =>
                VenmarMath.GetNormalVector(new Vector3D(0, 0, 0), new Vector3D(1, 1, 1), new Vector3D(2, 2, 2)));
        }

        [Fact]
        public void DotProductForms()
        {
            // (B - A) · (D - C) with B - A = (2, 3) and D - C = (4, -1).
            Assert.Equal(5, VenmarMath.DotProduct(1, 1, 3, 4, 10, 10, 14, 9));
            // The f suffixes select the float overload, which must agree with the int one: 2 * 4 +
            // 3 * -1 = 5.
            Assert.Equal(5f, VenmarMath.DotProduct(1f, 1f, 3f, 4f, 10f, 10f, 14f, 9f));
            // (B - A) · (C - A) with B - A = (2, 3) and C - A = (-1, 2).
            Assert.Equal(4, VenmarMath.DotProduct(1, 1, 3, 4, 0, 3));
            Assert.Equal(4f, VenmarMath.DotProduct(1f, 1f, 3f, 4f, 0f, 3f));
            // The four-argument form takes two vectors, not points: 2 * -5 + 3 * 0 = -10.
            Assert.Equal(-10f, VenmarMath.DotProduct(2f, 3f, -5f, 0f));
            Assert.Equal(5f, VenmarMath.GetDistance(1, 1, 4, 5));
            // The offsets are 3 and 4, so the squared form gives 9 + 16 = 25 without taking the
            // root.
            Assert.Equal(25f, VenmarMath.GetDistanceSq(1, 1, 4, 5));
        }

        [Fact]
        public void TriangleAndItsCircles()
        {
            // A = (0, 0), B = (4, 0), C = (0, 3): sides a = |BC| = 5, b = |CA| = 3, c = |AB| = 4.
            Assert.Equal(6f, VenmarMath.GetTriangleArea(0, 0, 4, 0, 0, 3));
            // Swapping B and C reverses the winding, yet the area stays positive.
            Assert.Equal(6f, VenmarMath.GetTriangleArea(0, 0, 0, 3, 4, 0));
            // Results are centre x, centre y, radius. The inscribed radius is the area over half
            // the perimeter: 6 / 6 = 1.
            AssertClose(new[] { 1f, 1f, 1f }, VenmarMath.GetInscribedCircle(0, 0, 4, 0, 0, 3));
            // In a right triangle the centre is the middle of the longest side, here (2, 1.5), and
            // the radius is half of 5.
            AssertClose(new[] { 2f, 1.5f, 2.5f }, VenmarMath.GetCircumscribedCircle(0, 0, 4, 0, 0, 3));
            AssertClose(new[] { 3f, -3f, 3f }, VenmarMath.GetEscribedCircle(0, 0, 4, 0, 0, 3));
            // The index picks the side the outer circle touches: 0 is AB, 1 is BC, 2 is CA. The
            // radius is the area over (half perimeter - side), so AB gives 6 / (6 - 4) = 3.
            // Leaving the index out means 0.
            AssertClose(new[] { 3f, -3f, 3f }, VenmarMath.GetEscribedCircle(0, 0, 4, 0, 0, 3, 0));
            AssertClose(new[] { 6f, 6f, 6f }, VenmarMath.GetEscribedCircle(0, 0, 4, 0, 0, 3, 1));
            AssertClose(new[] { -2f, 2f, 2f }, VenmarMath.GetEscribedCircle(0, 0, 4, 0, 0, 3, 2));
            // Index 3 returns the inscribed circle.
            AssertClose(new[] { 1f, 1f, 1f }, VenmarMath.GetEscribedCircle(0, 0, 4, 0, 0, 3, 3));
        }

        [Fact]
        public void CircleResultsGoIntoTheGivenArray()
        {
            var vout = new float[4] { 9, 9, 9, 9 };
            Assert.Same(vout, VenmarMath.GetInscribedCircle(0, 0, 4, 0, 0, 3, vout));
            Assert.Same(vout, VenmarMath.GetCircumscribedCircle(0, 0, 4, 0, 0, 3, vout));
            Assert.Same(vout, VenmarMath.GetEscribedCircle(0, 0, 4, 0, 0, 3, vout));
            Assert.Same(vout, VenmarMath.GetEscribedCircle(0, 0, 4, 0, 0, 3, 1, vout));
            // Three elements are written, so a longer array keeps the rest of its contents.
            Assert.Equal(9f, vout[3]);
            // With null each call allocates its own array, so these results are not shared between
            // calls.
            Assert.NotSame(VenmarMath.GetInscribedCircle(0, 0, 4, 0, 0, 3, null), VenmarMath.GetInscribedCircle(0, 0, 4, 0, 0, 3, null));

            var shortArray = new float[] { -1, -1 };
            // There is no length check before writing, so the caller's array is already changed
            // when the exception arrives.
            Assert.Throws<IndexOutOfRangeException>(() => VenmarMath.GetCircumscribedCircle(0, 0, 4, 0, 0, 3, shortArray));
            AssertClose(new[] { 2f, 1.5f }, shortArray);  // written up to the missing element
        }

        [Fact]
        public void DegenerateTriangleGivesNonFiniteCircles()
        {
            // All three points lie on y = x, so no finite circle passes through them. No exception
            // is thrown; callers have to check the radius.
            float[] c = VenmarMath.GetCircumscribedCircle(0, 0, 1, 1, 2, 2);
            Assert.False(float.IsFinite(c[2]));
            Assert.Equal(0f, VenmarMath.GetTriangleArea(0, 0, 1, 1, 2, 2));
        }

        [Theory]
        [InlineData(2, 10, 1024)]
        [InlineData(5, 0, 1)]
        [InlineData(5, -3, 1)]
        [InlineData(3, 1, 3)]
        [InlineData(-2, 3, -8)]
        [InlineData(2, 31, int.MinValue)]  // wraps
        [InlineData(2, 32, 0)]
        public void IntegerPower(int x, int y, int expected)
        {
            // An exponent of 0 or below gives 1, so 5 to the power -3 is not a fraction cut down
            // to 0. Overflow is silent: 2 to the power 32 keeps none of its set bits and gives 0.
            Assert.Equal(expected, VenmarMath.Pow(x, y));
        }

        [Theory]
        [InlineData(0, 0)]
        [InlineData(1, 1)]
        [InlineData(2, 1)]
        [InlineData(3, 2)]   // 2 * 2 - 1: ends on 2
        [InlineData(8, 3)]   // 3 * 3 - 1
        [InlineData(10, 3)]
        [InlineData(15, 4)]
        [InlineData(16, 4)]
        [InlineData(17, 4)]
        [InlineData(99, 10)]
        [InlineData(999999, 1000)]
        [InlineData(1000000, 1000)]
        [InlineData(1000001, 1000)]
        public void IntegerSquareRoot(long c, long expected)
        {
            // Results are rounded down except just below a square, where n * n - 1 already gives
            // n: 99 gives 10, while 17 gives 4.
            Assert.Equal(expected, VenmarMath.Sqrt(c));
        }

        [Fact]
        public void IntegerSquareRootOfHugeAndNegativeNumbers()
        {
            // 3037000499 is the largest whole number whose square fits in a long, so intermediate
            // steps must not overflow near this limit.
            Assert.Equal(3037000499L, VenmarMath.Sqrt(long.MaxValue));
            Assert.Equal(3037000499L, VenmarMath.Sqrt(3037000499L * 3037000499L));
            Assert.Equal(1L << 31, VenmarMath.Sqrt(1L << 62));
            Assert.Throws<ArgumentOutOfRangeException>(() => VenmarMath.Sqrt(-1));
        }

        [Fact]
        public void CubeRoot()
        {
            Assert.Equal(3f, VenmarMath.Cbrt(27), 5);
            // The sign is kept, so negative input gives a real root and not NaN.
            Assert.Equal(-2f, VenmarMath.Cbrt(-8), 5);
            Assert.Equal(0.5f, VenmarMath.Cbrt(0.125f), 5);
            float zero = VenmarMath.Cbrt(0);
            // An exact 0 would fail this range as well, so callers should not compare the result
            // with 0.
            Assert.InRange(zero, 1e-12f, 1e-10f);  // the iteration stops just short of 0
            Assert.True(float.IsNaN(VenmarMath.Cbrt(float.NaN)));
        }

        [Fact]
        public void SortAscendingInPlace()
        {
            // The two int extremes would expose a comparison done by subtraction, which overflows
            // for them.
            int[] list = { 5, -1, 3, 3, 0, int.MinValue, int.MaxValue, 2 };
            VenmarMath.Sort(list);
            Assert.Equal(new[] { int.MinValue, -1, 0, 2, 3, 3, 5, int.MaxValue }, list);
            VenmarMath.Sort(Array.Empty<int>());
            int[] single = { 4 };
            VenmarMath.Sort(single);
            Assert.Equal(new[] { 4 }, single);
        }

        [Fact]
        public void QSortDescendingReturnsANewReversedArray()
        {
            int[][] data = { new[] { 3, 30 }, new[] { 1, 10 }, new[] { 2, 20 } };
            // The second argument is the column used as key; the third asks for ascending order.
            int[][] down = VenmarMath.QSort(data, 0, false);
            Assert.NotSame(data, down);
            Assert.Equal(new[] { 3, 2, 1 }, down.Select(r => r[0]));
            Assert.Equal(new[] { 30, 20, 10 }, down.Select(r => r[1]));
            // The input has been sorted ascending in place, even though the caller asked for
            // descending order.
            Assert.Equal(new[] { 1, 2, 3 }, data.Select(r => r[0]));
            // The new array holds the same row objects, so changing a row through one array shows
            // in the other.
            Assert.Same(data[0], down[2]);

            int[][] up = VenmarMath.QSort(data, 1, true);
            Assert.Same(data, up);
        }

        [Fact]
        public void QSortMatchesAReferenceSortOnManyKeys()
        {
            // The fixed seed repeats the same data on each run, so a failure can be reproduced.
            var rnd = new System.Random(1234);
            for (int round = 0; round < 50; round++)
            {
                int n = rnd.Next(0, 60);
                int[][] data = new int[n][];
                for (int i = 0; i < n; i++)
                {
                    data[i] = new[] { i, rnd.Next(-5, 6) };  // many equal keys
                }
                // ToArray takes the keys before QSort reorders data. A lazy query would read the
                // sorted rows and miss a lost key.
                int[] expected = data.Select(r => r[1]).OrderBy(k => k).ToArray();
                VenmarMath.QSort(data, 1, true);
                Assert.Equal(expected, data.Select(r => r[1]));
                // Column 0 holds the starting index. Comparing keys alone would not notice one row
                // replaced by another with an equal key.
                Assert.Equal(Enumerable.Range(0, n), data.Select(r => r[0]).OrderBy(i => i));  // every row kept once
            }
        }

        [Fact]
        public void QSortEdgeRows()
        {
            Assert.Empty(VenmarMath.QSort(Array.Empty<int[]>(), 0, false));
            int[][] same = { new[] { 7, 1 }, new[] { 7, 2 }, new[] { 7, 3 } };
            VenmarMath.QSort(same, 0, true);
            Assert.Equal(new[] { 1, 2, 3 }, same.Select(r => r[1]));
            // The rows have no column 1, so reading the key fails.
            Assert.Throws<IndexOutOfRangeException>(() => VenmarMath.QSort(new[] { new[] { 1 }, new[] { 2 } }, 1, true));
        }

        /// <summary>
        /// Each entry holds the two end points, whether x is the stepping axis, and the points as
        /// x, y pairs. Equal spans and a single point count as x. A halfway value moves to the next
        /// cell: from (2, 0) to (-2, 1), y is 0.5 at x = 0 and is drawn as 1.
        /// </summary>
        public static TheoryData<int, int, int, int, bool, int[]> Lines => new()
        {
            { 0, 0, 3, 1, true, new[] { 0, 0, 1, 0, 2, 1, 3, 1 } },
            { 0, 0, 1, 3, false, new[] { 0, 0, 0, 1, 1, 2, 1, 3 } },
            { 3, 1, 0, 0, true, new[] { 3, 1, 2, 1, 1, 0, 0, 0 } },
            { 5, 5, 5, 5, true, new[] { 5, 5 } },
            { 0, 0, 3, 3, true, new[] { 0, 0, 1, 1, 2, 2, 3, 3 } },
            { 0, 0, 0, -3, false, new[] { 0, 0, 0, -1, 0, -2, 0, -3 } },
            { 2, 0, -2, 1, true, new[] { 2, 0, 1, 0, 0, 1, -1, 1, -2, 1 } },
        };

        [Theory]
        [MemberData(nameof(Lines))]
        public void RasterLine(int x1, int y1, int x2, int y2, bool xInc, int[] points)
        {
            List<Point> line = VenmarMath.GetLine(x1, y1, x2, y2, out bool isXInc);
            Assert.Equal(xInc, isXInc);
            // The order counts too: points run from the first end point to the second, even when x
            // or y decreases.
            Assert.Equal(points, line.SelectMany(p => new[] { p.X, p.Y }));
            Assert.All(line, p => Assert.Equal(0, p.H));
            Assert.Equal(points.Length / 2, VenmarMath.GetLine(x1, y1, x2, y2).Count);
        }

        [Fact]
        public void RasterLineStepsOneCellAtATimeInEveryDirection()
        {
            for (int x2 = -7; x2 <= 7; x2++)
            {
                for (int y2 = -7; y2 <= 7; y2++)
                {
                    List<Point> line = VenmarMath.GetLine(0, 0, x2, y2);
                    // The longer span sets the number of steps, plus one for the start: (-7, 3)
                    // needs 8 points.
                    Assert.Equal(Math.Max(Math.Abs(x2), Math.Abs(y2)) + 1, line.Count);
                    Assert.Equal((x2, y2), (line[^1].X, line[^1].Y));
                    for (int i = 1; i < line.Count; i++)
                    {
                        Assert.InRange(Math.Abs(line[i].X - line[i - 1].X), 0, 1);
                        Assert.InRange(Math.Abs(line[i].Y - line[i - 1].Y), 0, 1);
                    }
                }
            }
        }

        [Fact]
        public void Projectiles()
        {
            // The sine of twice the angle is gravity * distance / speed squared: 10 * 10 / 100 =
            // 1, so the angle is 90 / 2 = 45.
            Assert.Equal(45f, VenmarMath.GetArrivalAngle(10, 10, 10), 3);
            // A distance of 20 would need a sine of 2, so an unreachable target is reported as
            // NaN.
            Assert.True(float.IsNaN(VenmarMath.GetArrivalAngle(10, 10, 20)));
            Assert.Equal(10f, VenmarMath.GetArrivalDistance(10, 10, 45), 4);
            Assert.Equal(10f, VenmarMath.GetArrivalSpeed(10, 45, 10), 4);
            float angle = VenmarMath.GetArrivalAngle(12, 9.8f, 10);
            Assert.Equal(10f, VenmarMath.GetArrivalDistance(12, 9.8f, angle), 3);
            // NaN as an argument throws, unlike an unreachable distance.
            Assert.Throws<ArgumentException>(() => VenmarMath.GetArrivalAngle(10, float.NaN, 10));
        }

        [Fact]
        public void ProjectionKeepsTheTranslationInTheTransform()
        {
            var view = new Transform();
            float[] r = VenmarMath.TransPoint(1, 2, 4, view, 90);  // tan(45) = 1: focal factor 120
            // Screen x is 120 + 120 * 1 / 4 = 150 and y is 120 + 120 * 2 / 4 = 180; the third
            // element is the depth.
            Assert.Equal(150f, r[0], 3);
            Assert.Equal(180f, r[1], 3);
            Assert.Equal(4f, r[2], 3);

            // The second call starts from the translated transform: (0, 0, 0) now lands where (1, 2, 4) did.
            float[] again = VenmarMath.TransPoint(0, 0, 0, view, 90);
            // The result array is shared, so r now holds the second projection as well.
            Assert.Same(r, again);
            Assert.Equal(150f, again[0], 3);
            Assert.Equal(180f, again[1], 3);
            // The move stays in the caller's transform, so projecting several points with one
            // transform adds their offsets together.
            Assert.Equal(4f, view.Get(11));
        }

        [Fact]
        public void ProjectionOfAnInfinitePointFailsAndLeavesTheTransform()
        {
            var view = new Transform();
            Assert.Throws<ArgumentException>(() => VenmarMath.TransPoint(float.PositiveInfinity, 0, 1, view, 90));
            // The exception comes before the translation is kept, so the caller can go on using
            // the transform.
            Assert.Equal(0f, view.Get(3));
        }

        /// <summary>
        /// Compares to four decimals and ignores extra elements of actual. The length check turns a
        /// short result into a failed assertion instead of an index error.
        /// </summary>
        private static void AssertClose(float[] expected, float[] actual)
        {
            Assert.True(actual.Length >= expected.Length);
            for (int i = 0; i < expected.Length; i++)
            {
                Assert.Equal(expected[i], actual[i], 4);
            }
        }
    }
}
