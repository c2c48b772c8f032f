/*
 * Pins the float maths helpers, which take and return angles in degrees, and the conversion
 * between floats and fixed-point ints with 4096 steps per unit. Most results are compared after
 * rounding to a few decimals, and a few must match exactly. Bad input is handled differently from
 * method to method, by an exception, a NaN or a zero, and the tests hold each of these apart.
 */
using System;
using venmar.m3d4.util3d;
using Xunit;

namespace venmar.tests.Geometry
{
    public class FastMathTests
    {
        [Theory]
        [InlineData(90f, 1f, 0f)]
        [InlineData(180f, 0f, -1f)]
        [InlineData(0f, 0f, 1f)]
        [InlineData(-90f, -1f, 0f)]
        [InlineData(30f, 0.5f, 0.8660254f)]
        public void SinAndCosTakeDegrees(float a, float sin, float cos)
        {
            Assert.Equal(sin, FastMath.Sin(a), 6);
            Assert.Equal(cos, FastMath.Cos(a), 6);
        }

        [Fact]
        public void ExactAnglesAreExact()
        {
            // No precision is given, so the result must be exactly 1, not merely close to it.
            Assert.Equal(1f, FastMath.Sin(90));
            Assert.Equal(-1f, FastMath.Cos(180));
        }

        [Fact]
        public void TanOfNonFiniteIsZero()
        {
            // Tan swallows NaN and infinities and returns 0, so a caller cannot recognise bad
            // input from the result.
            Assert.Equal(0f, FastMath.Tan(float.NaN));
            Assert.Equal(0f, FastMath.Tan(float.PositiveInfinity));
            Assert.Equal(0f, FastMath.Tan(float.NegativeInfinity));
            Assert.Equal(1f, FastMath.Tan(45), 6);
        }

        [Fact]
        public void AsinRefusesValuesOutsideTheRange()
        {
            var ex = Assert.Throws<ArithmeticException>(() => FastMath.Asin(1.5f));
            Assert.Equal("asin OutOfRange:1.5 / [-1, 1]", ex.Message);
            ex = Assert.Throws<ArithmeticException>(() => FastMath.Asin(-1.25f));
            Assert.Equal("asin OutOfRange:-1.25 / [-1, 1]", ex.Message);
            // Assert.Throws wants the exact type: NaN is an ArgumentException, while a number
            // outside [-1, 1] is an ArithmeticException.
            Assert.Throws<ArgumentException>(() => FastMath.Asin(float.NaN));
            Assert.Equal(90f, FastMath.Asin(1f), 5);
            Assert.Equal(-30f, FastMath.Asin(-0.5f), 5);
            // Acos has no such range check and lets the NaN through.
            Assert.True(float.IsNaN(FastMath.Acos(2f)));
            Assert.Equal(60f, FastMath.Acos(0.5f), 5);
            Assert.Equal(45f, FastMath.Atan(1f), 5);
        }

        /// <summary>
        /// x comes first, the reverse of Math.Atan2. A negative angle gets 180 added: (-1, -1) lies
        /// at -135 and gives 45, and (0, -1) lies at -90 and gives 90. Opposite directions can
        /// therefore share one result.
        /// </summary>
        [Theory]
        [InlineData(1f, 1f, 45f)]
        [InlineData(0f, -1f, 90f)]
        [InlineData(-1f, -1f, 45f)]
        [InlineData(-1f, 0f, 180f)]
        [InlineData(0f, 1f, 90f)]
        [InlineData(1f, 0f, 0f)]
        public void Atan2TakesXThenYAndFoldsTheLowerHalf(float a, float b, float expected)
        {
            Assert.Equal(expected, FastMath.Atan2(a, b), 4);
        }

        /// <summary>
        /// The value times 4096 is cut toward zero: -0.0001 becomes -0.4096 and then 0. -524288 *
        /// 4096 is exactly int.MinValue, the lowest value that fits.
        /// </summary>
        [Theory]
        [InlineData(1.5f, 6144)]
        [InlineData(-0.0001f, 0)]
        [InlineData(-1.5f, -6144)]
        [InlineData(0.00048828125f, 2)]
        [InlineData(-524288f, int.MinValue)]
        public void FloatToInnerInt(float v, int expected)
        {
            Assert.Equal(expected, FastMath.FloatToInnerInt(v));
        }

        /// <summary>
        /// 600000 * 4096 is 2457600000, above int.MaxValue, so the call throws instead of wrapping.
        /// </summary>
        [Theory]
        [InlineData(600000f)]
        [InlineData(-600000f)]
        [InlineData(float.PositiveInfinity)]
        [InlineData(float.NegativeInfinity)]
        public void FloatToInnerIntRefusesWhatDoesNotFit(float v)
        {
            Assert.Throws<ArgumentException>(() => FastMath.FloatToInnerInt(v));
        }

        [Fact]
        public void SmallHelpers()
        {
            Assert.Equal(0.5f, FastMath.InnerIntToFloat(2048));
            Assert.Equal(-1f, FastMath.InnerIntToFloat(-4096));
            Assert.Equal(3f, FastMath.Sqrt(9));
            // A negative root is NaN and raises no exception.
            Assert.True(float.IsNaN(FastMath.Sqrt(-1)));
            Assert.Equal(2.5f, FastMath.Abs(-2.5f));
            Assert.Equal(2.5f, FastMath.Abs(2.5f));
            Assert.Equal((5f, -1f, 6f, 1.5f), (FastMath.Add(2, 3), FastMath.Sub(2, 3), FastMath.Mul(2, 3), FastMath.Div(3, 2)));
        }
    }
}
