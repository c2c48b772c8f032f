/*
 * Checks the plane and box hit tests, the line crossings and the struct that carries a crossing
 * result. Most shapes are tried through several overloads with the same numbers, so that the int,
 * float, point and vector forms cannot drift apart. Borders are the main subject: some tests count
 * a touch as a hit and others do not. The crossing tests also pin what a caller gets on a miss,
 * and which results come back through an array, a vector or a struct.
 */
using System;
using venmar.m3d4.util3d;
using venmar.type;
using venmar.util;
using Xunit;

namespace venmar.tests.mathtests
{
    public class HitTestTests
    {
        private static PointF P(float x, float y, float h = 0f) => new PointF(x, y, h);

        // A Vector3D whose plane position is (x, z); y is set to junk to show it is ignored.
        private static Vector3D V(float x, float z) => new Vector3D(x, 999f, z);

        [Theory]
        [InlineData(5, 5, true)]
        [InlineData(0, 0, false)]   // corner
        [InlineData(10, 5, false)]  // right edge
        [InlineData(5, 0, false)]   // top edge
        [InlineData(5, 10, false)]  // bottom edge
        [InlineData(-1, 5, false)]
        public void PointInRectIsStrictInEveryForm(int x, int y, bool expected)
        {
            // The comparisons are strict, so a point at x = 10 misses a right edge at 10. The
            // casts below select the float overload.
            Assert.Equal(expected, VenmarMath.CheckHitPointRect(x, y, 0, 0, 10, 10));
            Assert.Equal(expected, VenmarMath.CheckHitPointRect(new Point(x, y, 0), new type.Rect(0, 0, 10, 10)));
            Assert.Equal(expected, VenmarMath.CheckHitPointRect((float)x, y, 0f, 0f, 10f, 10f));
            Assert.Equal(expected, VenmarMath.CheckHitPointRect(P(x, y), new RectF(0, 0, 10, 10)));
        }

        [Theory]
        [InlineData(10, 0, 5, 5, true)]   // shares the right edge
        [InlineData(0, 10, 5, 5, true)]   // shares the bottom edge
        [InlineData(-5, -5, 5, 5, true)]  // touches the top-left corner
        [InlineData(11, 0, 5, 5, false)]
        [InlineData(0, 11, 5, 5, false)]
        [InlineData(2, 2, 3, 3, true)]    // inside
        [InlineData(-5, -5, 30, 30, true)] // around
        public void RectanglesOverlapWhenTouchingInEveryForm(int x, int y, int w, int h, bool expected)
        {
            // Touching counts here, unlike for a point: -5 + 5 = 0 meets the left edge at 0. The
            // last two numbers are width and height.
            Assert.Equal(expected, VenmarMath.CheckHitRect(0, 0, 10, 10, x, y, w, h));
            // Swapping the rectangles must not change the answer. This catches a test that only
            // looks for corners of one inside the other.
            Assert.Equal(expected, VenmarMath.CheckHitRect(x, y, w, h, 0, 0, 10, 10));
            Assert.Equal(expected, VenmarMath.CheckHitRect(0f, 0f, 10f, 10f, x, y, w, h));
            Assert.Equal(expected, VenmarMath.CheckHitRect(new[] { 0, 0, 10, 10 }, new[] { x, y, w, h }));
            Assert.Equal(expected, VenmarMath.CheckHitRect(new RectF(0, 0, 10, 10), new RectF(x, y, w, h)));
        }

        [Fact]
        public void RectArrayShorterThanFourIsARangeFailure()
        {
            Assert.Throws<IndexOutOfRangeException>(() => VenmarMath.CheckHitRect(new[] { 0, 0, 10 }, new[] { 0, 0, 1, 1 }));
        }

        [Fact]
        public void CirclesIncludeTheirBorder()
        {
            // The fourth argument is the radius. Points at (3, 4) lie exactly 5 from the centre,
            // so 9 + 16 = 25 is still a hit, while 3.01 gives about 25.06 and misses.
            var circle = new CircleF(0, 0, 0, 5);
            Assert.True(VenmarMath.CheckHitPointCircle(P(3, 4), circle));
            Assert.False(VenmarMath.CheckHitPointCircle(P(3.01f, 4), circle));
            Assert.True(VenmarMath.CheckHitPointCircle(V(0, 0), V(3, 4), 5));
            // The 100 in y plays no part; the miss comes from 9 + 4.01 * 4.01, about 25.08,
            // against 25.
            Assert.False(VenmarMath.CheckHitPointCircle(new Vector3D(0, 0, 0), new Vector3D(3, 100, 4.01f), 5));

            // Radii 2 and 3 add up to the distance of 5, so a bare touch counts, and 2 + 2.9 = 4.9
            // falls short.
            Assert.True(VenmarMath.CheckHitCircle(new CircleF(0, 0, 0, 2), new CircleF(3, 4, 0, 3)));
            Assert.False(VenmarMath.CheckHitCircle(new CircleF(0, 0, 0, 2), new CircleF(3, 4, 0, 2.9f)));
            Assert.True(VenmarMath.CheckHitCircle(V(0, 0), 2, V(3, 4), 3));
            Assert.False(VenmarMath.CheckHitCircle(V(0, 0), 2, V(3, 4.1f), 3));
        }

        [Fact]
        public void BoxIncludesItsFacesOnAllThreeAxes()
        {
            var min = new Vector3D(0, 0, 0);
            var max = new Vector3D(1, 2, 3);
            // A box uses all three axes, so here y of a Vector3D counts, and for a PointF the
            // height is the third axis.
            Assert.True(VenmarMath.CheckHitPointBox(new Vector3D(1, 2, 3), min, max));
            Assert.True(VenmarMath.CheckHitPointBox(new Vector3D(0, 1, 0), min, max));
            Assert.False(VenmarMath.CheckHitPointBox(new Vector3D(0.5f, 2.1f, 1), min, max));

            Assert.True(VenmarMath.CheckHitPointBox(P(1, 2, 3), P(0, 0, 0), P(1, 2, 3)));
            Assert.False(VenmarMath.CheckHitPointBox(P(0.5f, 1, 3.5f), P(0, 0, 0), P(1, 2, 3)));
        }

        [Theory]
        [InlineData(2, 0, true)]   // on an edge
        [InlineData(0, 0, true)]   // on a vertex
        [InlineData(2, 2, true)]   // on the hypotenuse
        [InlineData(1, 1, true)]
        [InlineData(3, 3, false)]
        [InlineData(-1, 1, false)]
        public void TriangleIncludesItsEdgesWhateverTheVertexOrder(float x, float y, bool expected)
        {
            // The hypotenuse is x + y = 4, so (2, 2) lies on it and (3, 3) beyond. The reversed
            // vertex order below must agree, as callers need not sort their corners.
            Assert.Equal(expected, VenmarMath.CheckHitPointTriangle(P(x, y), P(0, 0), P(4, 0), P(0, 4)));
            Assert.Equal(expected, VenmarMath.CheckHitPointTriangle(P(x, y), P(0, 0), P(0, 4), P(4, 0)));
            Assert.Equal(expected, VenmarMath.CheckHitPointTriangle(V(x, y), V(0, 0), V(4, 0), V(0, 4)));
            Assert.Equal(expected, VenmarMath.CheckHitPointTriangle(V(x, y), V(0, 0), V(0, 4), V(4, 0)));
        }

        /// <summary>
        /// A point on a later edge is inside, but one on the first edge is outside, because the
        /// first edge sets the side that the others are compared with. Which border is left out
        /// thus depends on the vertex the array starts with.
        /// </summary>
        [Theory]
        [InlineData(5, 5, true)]
        [InlineData(10, 5, true)]  // on a later edge
        [InlineData(0, 5, true)]   // on the last edge
        [InlineData(5, 10, true)]
        [InlineData(5, 0, false)]  // on the first edge: compared with k0 = 0
        [InlineData(0, 0, false)]  // the first vertex
        [InlineData(11, 5, false)]
        [InlineData(5, -1, false)]
        public void ConvexPolygonComparesEveryEdgeWithTheFirst(float x, float z, bool expected)
        {
            PointF[] square = { P(0, 0), P(10, 0), P(10, 10), P(0, 10) };
            Vector3D[] square3 = { V(0, 0), V(10, 0), V(10, 10), V(0, 10) };
            PointF[] reversed = { P(0, 0), P(0, 10), P(10, 10), P(10, 0) };
            Assert.Equal(expected, VenmarMath.IsContainPoint(square, x, z));
            Assert.Equal(expected, VenmarMath.IsContainPoint(square3, x, z));
            // The other winding: the first edge is now the left side.
            bool onFirstEdgeOfReversed = x == 0 && z >= 0 && z <= 10;
            bool onFirstEdgeOfSquare = z == 0 && x >= 0 && x <= 10;
            bool inside = x >= 0 && x <= 10 && z >= 0 && z <= 10;
            // For the same point the two orders can disagree: (0, 5) is inside the square but
            // outside the reversed one, whose first edge runs along x = 0.
            Assert.Equal(inside && !onFirstEdgeOfReversed, VenmarMath.IsContainPoint(reversed, x, z));
            // Checks the table itself against the rule, so a wrong expected value in a row cannot
            // go unnoticed.
            Assert.Equal(inside && !onFirstEdgeOfSquare, expected);
        }

        [Fact]
        public void PolygonOfManyVerticesAndTheEmptyPolygon()
        {
            var ring = new PointF[16];
            var ring3 = new Vector3D[16];
            for (int i = 0; i < ring.Length; i++)
            {
                // The angle is in degrees because FastMath works in degrees.
                float a = i * 360f / ring.Length;
                ring[i] = P(10 * FastMath.Cos(a), 10 * FastMath.Sin(a));
                ring3[i] = V(ring[i].X, ring[i].Y);
            }
            Assert.True(VenmarMath.IsContainPoint(ring, 1, 2));
            Assert.False(VenmarMath.IsContainPoint(ring, 9.9f, 9.9f));
            Assert.True(VenmarMath.IsContainPoint(ring3, 1, 2));
            Assert.False(VenmarMath.IsContainPoint(ring3, 9.9f, 9.9f));

            // Without edges nothing can reject the point, so an empty polygon contains it. Callers
            // that want a miss must check the length first.
            Assert.True(VenmarMath.IsContainPoint(Array.Empty<PointF>(), 123, 456));
            Assert.True(VenmarMath.IsContainPoint(Array.Empty<Vector3D>(), 123, 456));
        }

        /// <summary>
        /// Each row holds C, D, the expected hit and the crossing with AB, which runs from (0, 0)
        /// to (10, 0). The point of a missing row is only a filler and is not compared.
        /// </summary>
        public static TheoryData<float, float, float, float, bool, float, float> FloatSegments => new()
        {
            { 5, -5, 5, 5, true, 5, 0 },     // crossing
            { 10, 0, 10, 5, true, 10, 0 },   // touching at an end
            { 0, 1, 10, 1, false, 0, 0 },    // parallel
            { 5, 0, 15, 0, false, 0, 0 },    // collinear and overlapping
            { 11, -5, 11, 5, false, 0, 0 },  // beyond the end of AB
            { 3, 1, 7, 9, false, 0, 0 },     // CD stops short of AB
            { 0, -4, 8, 4, true, 4, 0 },     // slanted crossing
        };

        [Theory]
        [MemberData(nameof(FloatSegments))]
        public void FloatSegmentCrossing(float cx, float cy, float dx, float dy, bool hit, float x, float y)
        {
            // Filled with -1 so that a miss can be seen to leave the array untouched.
            var cross = new float[] { -1, -1 };
            Assert.Equal(hit, VenmarMath.CheckHitLine(0f, 0f, 10f, 0f, cx, cy, dx, dy, cross));
            Hit h = VenmarMath.CheckHitLine(P(0, 0, 7), P(10, 0, 3), P(cx, cy, 1), P(dx, dy, 2));
            Assert.Equal(hit, h.IsHit);
            if (hit)
            {
                Assert.Equal(new[] { x, y }, cross);
                Assert.Equal(x, h.CrossPoint.X, 4);
                Assert.Equal(y, h.CrossPoint.Y, 4);
                // The height is taken from the first point and not interpolated, though the
                // segment ends at height 3.
                Assert.Equal(7f, h.CrossPoint.H);   // a's height
                // DeltaTime is 1 for each hit of this overload, wherever the crossing lies, so it
                // cannot be used as a position along the segment.
                Assert.Equal(1f, h.DeltaTime);
            }
            else
            {
                Assert.Equal(new float[] { -1, -1 }, cross);
                Assert.True(float.IsNaN(h.DeltaTime));
                Assert.True(float.IsNaN(h.CrossPoint.X));
            }
        }

        [Fact]
        public void IntSegmentCrossingTruncatesThePoint()
        {
            var cross = new int[2];
            Assert.True(VenmarMath.CheckHitLine(0, 0, 5, 5, 0, 5, 5, 0, cross));
            // The lines cross at (2.5, 2.5) and the fraction is dropped.
            Assert.Equal(new[] { 2, 2 }, cross);
            Assert.True(VenmarMath.CheckHitLine(0, 0, -5, -5, 0, -5, -5, 0, cross));
            Assert.Equal(new[] { -2, -2 }, cross);  // toward zero, not down
            // Collinear segments are a miss even though 5 to 10 is shared, as there is no single
            // crossing point. CheckHitLinePlane answers this case with true.
            Assert.False(VenmarMath.CheckHitLine(0, 0, 10, 0, 5, 0, 15, 0, cross));
            // The output array is optional: null asks only whether the segments cross.
            Assert.True(VenmarMath.CheckHitLine(0, 0, 10, 0, 5, -5, 5, 5, null));
        }

        [Fact]
        public void CrossArraySizeDecidesHowMuchIsCopied()
        {
            var one = new float[] { -1 };
            Assert.True(VenmarMath.CheckHitLine(0f, 0f, 10f, 0f, 5f, -5f, 5f, 5f, one));
            // As many elements are copied as the array has room for, so a length of 1 receives x
            // alone.
            Assert.Equal(5f, one[0]);

            var three = new int[3];
            Assert.Throws<IndexOutOfRangeException>(() => VenmarMath.CheckHitLine(0, 0, 10, 0, 4, -5, 4, 5, three));
            // The int overload keeps its point in a shared static two-element array, so read it
            // before the next call replaces it. An output longer than two makes the copy throw
            // after the point was stored.
            Assert.Equal(new[] { 4, 0 }, VenmarMath.checkHitLine_tmp);  // the point was found before the copy failed
        }

        [Theory]
        [InlineData(5, 0, 15, 0, true)]    // collinear overlap
        [InlineData(10, 0, 15, 0, true)]   // collinear, sharing one end
        [InlineData(11, 0, 15, 0, false)]  // collinear, apart
        [InlineData(10, 0, 10, 5, true)]   // touching at an end
        [InlineData(5, -5, 5, 5, true)]    // crossing
        [InlineData(5, 1, 5, 5, false)]    // stops short
        [InlineData(0, 1, 10, 1, false)]   // parallel
        [InlineData(-5, 5, 5, -5, true)]   // crosses at a's start
        public void SegmentsMeetWhenTheyTouchOrOverlap(float b1x, float b1y, float b2x, float b2y, bool expected)
        {
            // A yes or no test that counts shared ends and collinear overlap. The calls with the
            // segments swapped must agree, since a check of one segment's ends against the other
            // is not enough.
            Assert.Equal(expected, VenmarMath.CheckHitLinePlane(0f, 0f, 10f, 0f, b1x, b1y, b2x, b2y));
            Assert.Equal(expected, VenmarMath.CheckHitLinePlane(b1x, b1y, b2x, b2y, 0f, 0f, 10f, 0f));
            Assert.Equal(expected, VenmarMath.CheckHitLinePlane(P(0, 0), P(10, 0), P(b1x, b1y), P(b2x, b2y)));
            Assert.Equal(expected, VenmarMath.CheckHitLinePlane(V(0, 0), V(10, 0), V(b1x, b1y), V(b2x, b2y)));
        }

        /// <summary>
        /// A segment wholly inside crosses no side, so testing the four sides alone would miss it.
        /// The border counts as a hit. For the corner rows, x + y = 1 cuts through (0, 1) and (1,
        /// 0), while x + y = -1 stays outside.
        /// </summary>
        [Theory]
        [InlineData(2, 2, 8, 8, true)]       // wholly inside
        [InlineData(-5, 5, 0, 5, true)]      // ends on the left edge from outside
        [InlineData(-5, 5, 15, 5, true)]     // passes through
        [InlineData(5, -5, 5, 0, true)]      // ends on the top edge
        [InlineData(5, 5, 5, 20, true)]      // starts inside
        [InlineData(-5, -5, -1, 20, false)]  // beside it
        [InlineData(-5, 6, 6, -5, true)]     // cuts the corner
        [InlineData(-5, 4, 4, -5, false)]    // misses the corner
        public void SegmentAgainstRectangle(float x1, float y1, float x2, float y2, bool expected)
        {
            Assert.Equal(expected, VenmarMath.CheckHitLineRect(P(x1, y1), P(x2, y2), 0, 0, 10, 10));
            Assert.Equal(expected, VenmarMath.CheckHitLineRect(V(x1, y1), V(x2, y2), 0, 0, 10, 10));
        }

        [Fact]
        public void SegmentEntersCircleAtTheNearerCrossing()
        {
            Hit h = VenmarMath.CheckHitLineCircle(P(-10, 0, 2), P(10, 0, 6), new CircleF(0, 0, 0, 5));
            Assert.True(h.IsHit);
            // The segment is 20 long and meets the circle after 5, so 5 / 20 = 0.25. The height
            // follows as 2 + 0.25 * 4 = 3.
            Assert.Equal(0.25f, h.DeltaTime, 5);
            Assert.Equal(-5f, h.CrossPoint.X, 4);
            Assert.Equal(0f, h.CrossPoint.Y, 4);
            Assert.Equal(3f, h.CrossPoint.H, 4);  // the height follows the segment

            var cross = new Vector3D(9, 9, 9);
            // In the vector form the second argument is the movement from the start, not the end
            // point: -10 + 20 = 10. Its y of 50 is ignored, and the crossing gets y = 0.
            Assert.True(VenmarMath.CheckHitLineCircle(V(-10, 0), new Vector3D(20, 50, 0), V(0, 0), 5, cross));
            Assert.Equal(-5f, cross.GetX(), 4);
            Assert.Equal(0f, cross.GetY());
            Assert.Equal(0f, cross.GetZ(), 4);
            Assert.True(VenmarMath.CheckHitLineCircle(V(-10, 0), new Vector3D(20, 0, 0), V(0, 0), 5, null));
        }

        /// <summary>
        /// Only the way in counts: a segment that starts inside is a miss even if it leaves the
        /// circle. The entry must also lie within the segment, so stopping at -6 before the border
        /// at -5 is a miss.
        /// </summary>
        [Theory]
        [InlineData(0, 0, 10, 0)]     // starts at the centre
        [InlineData(-3, 0, 3, 0)]     // wholly inside
        [InlineData(-10, 0, -6, 0)]   // stops before the circle
        [InlineData(-10, 6, 10, 6)]   // passes by
        [InlineData(-10, 0, -10, 0)]  // no length
        [InlineData(10, 0, 20, 0)]    // moving away
        public void SegmentMissesCircle(float x1, float y1, float x2, float y2)
        {
            Hit h = VenmarMath.CheckHitLineCircle(P(x1, y1), P(x2, y2), new CircleF(0, 0, 0, 5));
            Assert.False(h.IsHit);
            Assert.True(float.IsNaN(h.DeltaTime));
            var cross = new Vector3D(9, 9, 9);
            // The end point is turned into a movement here, as the vector form expects.
            Assert.False(VenmarMath.CheckHitLineCircle(V(x1, y1), new Vector3D(x2 - x1, 0, y2 - y1), V(0, 0), 5, cross));
            // On a miss the output vector keeps its old values, so callers must look at the result
            // first.
            Assert.Equal(9f, cross.GetX());
        }

        [Fact]
        public void CrossingOfInfiniteLines()
        {
            // The crossing (5, 5) lies beyond both pairs of points, which only give the direction
            // of endless lines. The height of the result is 0, although the inputs have 5.
            PointF c = VenmarMath.GetCrossLine(P(0, 0, 5), P(1, 1, 5), P(10, 0, 5), P(9, 1, 5));
            Assert.Equal(5f, c.X, 4);
            Assert.Equal(5f, c.Y, 4);
            Assert.Equal(0f, c.H);

            Vector3D v = VenmarMath.GetCrossLine(V(0, 0), V(1, 1), V(10, 0), V(9, 1));
            Assert.Equal(5f, v.GetX(), 4);
            Assert.Equal(0f, v.GetY());
            Assert.Equal(5f, v.GetZ(), 4);

            VenmarMath.GetCrossLine(0, 2, 4, 2, 1, -1, 1, 7, out float cx, out float cy);
            Assert.Equal((1f, 2f), (cx, cy));
            Vector3D w = VenmarMath.GetCrossLine(0, 2, 4, 2, 1, -1, 1, 7);
            Assert.Equal((1f, 0f, 2f), (w.GetX(), w.GetY(), w.GetZ()));

            VenmarMath.GetCrossLine(0, 0, 1, 0, 0, 1, 1, 1, out cx, out cy);
            // Parallel lines raise no exception; at least one coordinate comes out infinite or
            // NaN, so the caller has to check.
            Assert.False(float.IsFinite(cx) && float.IsFinite(cy));
        }

        [Fact]
        public void FootOfThePerpendicularIsNotLimitedToTheSegment()
        {
            // The foot lies at 1.5 times the segment, beyond its end: x is 15 and the height 10 +
            // 1.5 * 10 = 25. DeltaTime still says 1, not 1.5.
            Hit h = VenmarMath.GetCrossPlane(P(0, 0, 10), P(10, 0, 20), P(15, 7));
            Assert.True(h.IsHit);
            Assert.Equal(1f, h.DeltaTime);
            Assert.Equal(15f, h.CrossPoint.X, 4);
            Assert.Equal(0f, h.CrossPoint.Y, 4);
            Assert.Equal(25f, h.CrossPoint.H, 4);

            Vector3D? v = VenmarMath.GetCrossPlane(V(0, 0), V(0, 10), V(-3, 4));
            Assert.NotNull(v);
            Assert.Equal((0f, 0f, 4f), (v!.GetX(), v.GetY(), v.GetZ()));

            // The two points differ only in height, so they have no direction in the plane. The
            // Hit form answers with a miss, the vector form with null.
            Assert.False(VenmarMath.GetCrossPlane(P(2, 3, 0), P(2, 3, 9), P(0, 0)).IsHit);
            Assert.Null(VenmarMath.GetCrossPlane(new Vector3D(2, 0, 3), new Vector3D(2, 5, 3), V(0, 0)));
        }

        [Fact]
        public void HitTruthFollowsAssignmentAndDeltaTime()
        {
            // A hit needs more than a DeltaTime that is not NaN, or a default value with its 0
            // would count as one.
            Assert.False(default(Hit).IsHit);   // never filled, even though DeltaTime is 0
            Assert.False((bool)default(Hit));

            Hit yes = true;
            Assert.True(yes.IsHit);
            Assert.Equal(1f, yes.DeltaTime);
            // A hit made from a bool has no position, so its point is NaN and must not be used as
            // a place.
            Assert.True(float.IsNaN(yes.CrossPoint.X) && float.IsNaN(yes.CrossPoint.H));

            Hit no = false;
            Assert.False(no.IsHit);
            Assert.True(!no);

            // Only NaN marks a miss; an infinite DeltaTime is still a hit.
            Assert.True(new Hit(1, 2, 3, float.PositiveInfinity).IsHit);
            Assert.False(new Hit(P(1, 2), float.NaN).IsHit);

            // Each branch adds its own digit, so the total tells which ones ran: 1 + 100 = 101,
            // and a wrongly true miss would add 10.
            int taken = 0;
            if (yes) taken++;
            if (no) taken += 10;
            if (!no) taken += 100;
            Assert.Equal(101, taken);
        }
    }
}
