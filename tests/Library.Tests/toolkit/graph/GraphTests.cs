/*
 * Checks the interpolation helpers of Graph against hand-worked numbers: easing between two
 * values, a lerp that slows down, and quadratic Bezier points. Each test makes direct static calls
 * and keeps no state, so the tests can run in any order. The exact integer results also fix the
 * rounding and the cut at both ends, so a change of formula or of arithmetic type shows up here.
 */
using venmar.graph;
using Xunit;

namespace venmar.tests.graphtests
{
    public class GraphTests
    {
        [Theory]
        [InlineData(0, 100, 10, 5, 0, 50)]
        [InlineData(0, 100, 10, 5, 100, 81)]
        [InlineData(100, 0, 10, 5, 100, 18)]
        [InlineData(0, 100, 10, 5, -100, 18)]
        [InlineData(0, 100, 10, 9, 100, 99)]
        [InlineData(0, 100, 10, -1, 100, 0)]
        [InlineData(0, 100, 10, 10, 100, 100)]
        [InlineData(0, 100, 10, 11, 100, 100)]
        [InlineData(0, 100, 0, 0, 100, 100)]     // no length: already there
        [InlineData(0, 100, 10, 5, 1000, 100)]   // overshoot is cut at v1
        [InlineData(0, 100, 10, 1, -1000, 0)]    // undershoot is cut at v0
        [InlineData(100, 0, 10, 5, 1000, 0)]     // cut at the lower end when descending
        [InlineData(-50, 50, 4, 1, 0, -25)]      // truncation toward zero
        public void IntEasing(int v0, int v1, int length, int frame, int edging, int expected)
        {
            // With edging 0 the result is linear, so frame 5 of 10 gives 50. Edging 100 adds 100 /
            // pi = 31.83 at the midpoint, and 81.83 truncates to 81; edging -100 takes the same
            // amount away, and 18.17 becomes 18.
            Assert.Equal(expected, Graph.Easing(v0, v1, length, frame, edging));
            // The casts pick the long overload, which must agree with the int one in every case.
            Assert.Equal((long)expected, Graph.Easing((long)v0, (long)v1, length, frame, edging));
        }

        [Fact]
        public void FloatAndLongEasing()
        {
            Assert.Equal(50f, Graph.Easing(0f, 100f, 10f, 5f, 0f), 3);
            Assert.Equal(81.831f, Graph.Easing(0f, 100f, 10f, 5f, 100f), 2);
            Assert.Equal(100f, Graph.Easing(0f, 100f, 10f, 5f, 1000f));
            Assert.Equal(0f, Graph.Easing(0f, 100f, 10f, -0.5f, 0f));
            Assert.Equal(100f, Graph.Easing(0f, 100f, 10f, 10f, 0f));
            Assert.Equal(25f, Graph.Easing(0f, 100f, 10f, 2.5f, 0f), 3);

            long big = 10_000_000_000L;
            long mid = Graph.Easing(0L, big, 10, 5, 0);
            // Near 5,000,000,000 neighbouring float values are 512 apart, so the tolerance of 1000
            // allows about two float steps.
            Assert.InRange(mid, big / 2 - 1000, big / 2 + 1000);  // beyond the int range, within float precision
        }

        [Fact]
        public void EasingIsMonotoneForModestEdging()
        {
            foreach (int edging in new[] { -100, -50, 0, 50, 100 })
            {
                int last = int.MinValue;
                // The frames run one past each end, so the cut before the start and after the end
                // is part of the monotone check.
                for (int frame = -1; frame <= 21; frame++)
                {
                    int v = Graph.Easing(0, 1000, 20, frame, edging);
                    Assert.InRange(v, 0, 1000);
                    Assert.True(v >= last, "edging " + edging + " frame " + frame);
                    last = v;
                }
                Assert.Equal(1000, last);
            }
        }

        [Theory]
        [InlineData(0, 100, 4, 1, 40)]
        [InlineData(0, 100, 4, 2, 70)]
        [InlineData(0, 100, 4, 3, 90)]
        [InlineData(0, 100, 4, 0, 0)]
        [InlineData(0, 100, 4, -3, 0)]
        [InlineData(0, 100, 4, 4, 100)]   // the last frame reaches v2
        [InlineData(0, 100, 4, 9, 100)]
        [InlineData(0, 100, 1, 0, 0)]
        [InlineData(0, 100, 1, 1, 100)]
        [InlineData(100, 0, 4, 1, 60)]
        [InlineData(-10, 10, 4, 2, 4)]
        [InlineData(5, 5, 3, 1, 5)]
        public void DeceleratingLerp(int v1, int v2, int length, int frame, int expected)
        {
            // The steps shrink by equal shares: for length 4 they are 4, 3, 2 and 1 tenths of the
            // way, so frames 1 to 4 give 40, 70, 90 and 100.
            Assert.Equal(expected, Graph.Lerp(v1, v2, length, frame));
        }

        [Fact]
        public void LerpOverTheWholeIntRangeDoesNotWrap()
        {
            Assert.Equal(int.MinValue, Graph.Lerp(int.MinValue, int.MaxValue, 10, 0));
            // The shares are 3, 2 and 1 sixths, so frame 1 is at one half. The span of
            // 4,294,967,295 does not fit an int, so the difference must be taken in a wider type.
            int mid = Graph.Lerp(int.MinValue, int.MaxValue, 3, 1);  // half the way after one of three frames
            Assert.InRange(mid, -2, 2);
            int last = int.MinValue;
            for (int f = 0; f <= 100000; f += 997)
            {
                // A length of 100000 makes 5,000,050,000 shares; multiplied by the span this is
                // about 1.0e19, which is past even the long range.
                int v = Graph.Lerp(-5, 2_000_000_000, 100000, f);
                Assert.True(v >= last);
                last = v;
            }
        }

        [Fact]
        public void QuadraticBezier()
        {
            // The parameter counts in 4096ths, so 2048 is the midpoint: x = (0 + 2 * 100 + 200) /
            // 4 = 100 and y = (2 * 100) / 4 = 50. A null result array makes the method allocate
            // one of two elements.
            Assert.Equal(new[] { 100, 50 }, Graph.Bezier(0, 0, 100, 100, 200, 0, 2048, null));
            Assert.Equal(new[] { 0, 0 }, Graph.Bezier(0, 0, 100, 100, 200, 0, 0, null));
            Assert.Equal(new[] { 200, 0 }, Graph.Bezier(0, 0, 100, 100, 200, 0, 4096, null));
            Assert.Equal(new[] { -100, -50 }, Graph.Bezier(0, 0, -100, -100, -200, 0, 2048, null));
            // 1024 / 4096: (0 * 9 + 2 * 100 * 3 + 200 * 1) / 16 = 50 and (2 * 100 * 3) / 16 = 37.5, truncated.
            Assert.Equal(new[] { 50, 37 }, Graph.Bezier(0, 0, 100, 100, 200, 0, 1024, null));
            Assert.Equal(new[] { 1000000, 0 }, Graph.Bezier(1000000, 0, 1000000, 0, 1000000, 0, 77, null));  // no overflow

            var result = new int[3];
            // A caller's array is filled and returned itself, and it may be longer than the two
            // elements used.
            Assert.Same(result, Graph.Bezier(0, 0, 100, 100, 200, 0, 2048, result));
            Assert.Throws<System.IndexOutOfRangeException>(() => Graph.Bezier(0, 0, 1, 1, 2, 2, 0, new int[1]));

            float[] f = Graph.BezierF(0, 0, 100, 100, 200, 0, 1024, null);
            Assert.Equal(50f, f[0], 3);
            Assert.Equal(37.5f, f[1], 3);
            var fr = new float[2];
            Assert.Same(fr, Graph.BezierF(1, 2, 3, 4, 5, 6, 4096, fr));
            Assert.Equal(new[] { 5f, 6f }, fr);
        }
    }
}
