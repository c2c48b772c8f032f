/*
 * Checks FixedFloat, a decimal number kept as a long count of hundredths in Value, so raw 105
 * means 1.05. The tests set or read that raw count to pin down construction, the sign rules of the
 * two parts, arithmetic with int, long and float on either side, comparison and text. Results
 * often depend on the operand's type and position, and on truncation, so the expected numbers are
 * exact.
 */
using venmar.type;
using Xunit;

namespace venmar.tests.CoreValues
{
    public class FixedFloatTests
    {
        private static FixedFloat Raw(long raw) => new FixedFloat { Value = raw };

        /// <summary>
        /// A minus on either part makes the whole result negative, and two of them do not cancel:
        /// (-1, -5) gives -105. With (2, 150) the hundredths shrink to 50, giving 250.
        /// </summary>
        [Theory]
        [InlineData(1, 5, 105L)]
        [InlineData(-1, 5, -105L)]
        [InlineData(1, -5, -105L)]
        [InlineData(-1, -5, -105L)]
        [InlineData(0, -50, -50L)]
        [InlineData(2, 150, 250L)] // hundredths are reduced mod 100
        [InlineData(0, 0, 0L)]
        public void WholeAndHundredthsConstructor(int whole, int hundredths, long raw)
        {
            Assert.Equal(raw, new FixedFloat(whole, hundredths).Value);
        }

        [Fact]
        public void TheTwoFloatRoutesDiffer()
        {
            // 0.53f is slightly below 0.53, and the constructor truncates the product to 52. The
            // implicit conversion reaches 53; -2.25 is exact in binary, so both routes agree on
            // it.
            Assert.Equal(52L, new FixedFloat(0.53f).Value);
            FixedFloat implicitFromFloat = 0.53f;
            Assert.Equal(53L, implicitFromFloat.Value);
            FixedFloat negative = -2.25f;
            Assert.Equal(-225L, negative.Value);
            Assert.Equal(-225L, new FixedFloat(-2.25f).Value);
        }

        /// <summary>
        /// 0.999 amounts to 99.9 hundredths, which becomes 100 and has to carry into the whole
        /// part: the result means 1.00.
        /// </summary>
        [Theory]
        [InlineData(0.999f, 100L)]
        [InlineData(1.999f, 200L)]
        [InlineData(-0.999f, -100L)]
        public void ImplicitFloatCarriesWhenTheHundredthsRoundUpAcrossAWhole(float f, long raw)
        {
            FixedFloat v = f;
            Assert.Equal(raw, v.Value);
        }

        [Fact]
        public void IntConstructorWrapsInInt32()
        {
            // The product is formed in 32 bits: 2147483600 still fits, while 2147483700 wraps to
            // -2147483596 before it is widened.
            Assert.Equal(100L * 21474836, new FixedFloat(21474836).Value);
            Assert.Equal((long)unchecked(21474837 * 100), new FixedFloat(21474837).Value);
        }

        /// <summary>
        /// Both parts truncate towards zero and carry the sign. Raw -5 has whole part 0, so the
        /// minus of -0.05 must come from the raw value.
        /// </summary>
        [Theory]
        [InlineData(105L, 1, 5, "1.05")]
        [InlineData(-5L, 0, -5, "-0.05")]
        [InlineData(0L, 0, 0, "0.00")]
        [InlineData(12345L, 123, 45, "123.45")]
        [InlineData(-150L, -1, -50, "-1.50")]
        [InlineData(-199L, -1, -99, "-1.99")]
        [InlineData(10L, 0, 10, "0.10")]
        public void PartsAndText(long raw, int integer, int hundredths, string text)
        {
            FixedFloat v = Raw(raw);
            Assert.Equal(integer, v.Integer);
            Assert.Equal(integer, (int)v);
            Assert.Equal(hundredths, v.Decimal);
            Assert.Equal(text, v.ToString());
        }

        [Fact]
        public void TextOfLargeValuesKeepsEveryDigit()
        {
            Assert.Equal("10000000000.01", Raw(1_000_000_000_001L).ToString());
            Assert.Equal("-92233720368547758.08", Raw(long.MinValue).ToString());
        }

        /// <summary>
        /// The new whole part sets the sign and the old hundredths keep only their size: writing 3
        /// to -1.50 gives 3.50, and writing 0 gives 0.50.
        /// </summary>
        [Theory]
        [InlineData(-150L, 3, 350L)]
        [InlineData(-150L, 0, 50L)]
        [InlineData(150L, -2, -250L)]
        public void WritingIntegerKeepsTheHundredths(long raw, int integer, long expected)
        {
            FixedFloat v = Raw(raw);
            v.Integer = integer;
            Assert.Equal(expected, v.Value);
        }

        /// <summary>
        /// Here the new hundredths set the sign, so writing 5 to -2.50 gives 2.05. Unlike in the
        /// constructor, 150 is not reduced but carries, turning 2.00 into 3.50.
        /// </summary>
        [Theory]
        [InlineData(-250L, 5, 205L)]
        [InlineData(250L, -5, -205L)]
        [InlineData(200L, 150, 350L)]
        public void WritingDecimalKeepsTheWholePart(long raw, int hundredths, long expected)
        {
            FixedFloat v = Raw(raw);
            v.Decimal = hundredths;
            Assert.Equal(expected, v.Value);
        }

        [Fact]
        public void ArithmeticBetweenFixedFloats()
        {
            FixedFloat a = Raw(150), b = Raw(200);
            Assert.Equal(300L, (a * b).Value);
            // The dividend is scaled first: 100 * 100 / 300 is 33. Division by zero gives 0 and
            // does not throw.
            Assert.Equal(33L, (Raw(100) / Raw(300)).Value);
            Assert.Equal(0L, (a / Raw(0)).Value);
            Assert.Equal(350L, (a + b).Value);
            Assert.Equal(-50L, (a - b).Value);
            FixedFloat c = a;
            c++;
            Assert.Equal(250L, c.Value);
            c--;
            c--;
            Assert.Equal(50L, c.Value);
        }

        /// <summary>
        /// The left operand decides the result type. With the fixed value on the left an added
        /// integer counts as whole units, so 1.50 + 2 is 3.50; with an integer on the left the
        /// result is an integer, so 3 * 1.50 is cut from 4.5 to 4.
        /// </summary>
        [Fact]
        public void ArithmeticWithIntegersOnEitherSide()
        {
            FixedFloat a = Raw(150);
            Assert.Equal(300L, (a * 2).Value); // raw scaled, no division
            Assert.Equal(4, 3 * a); // int32 result, truncated
            Assert.Equal(1, 3 / Raw(200));
            Assert.Equal(0, 3 / Raw(0));
            Assert.Equal(0L, 3L / Raw(0));
            Assert.Equal(0L, (a / 0).Value);
            Assert.Equal(0L, (a / 0L).Value);
            Assert.Equal(75L, (a / 2).Value);
            Assert.Equal(350L, (a + 2).Value);
            Assert.Equal(-50L, (a - 2L).Value);
            Assert.Equal(6, 5 + a); // the left integer gets the whole part only
            Assert.Equal(9L, 10L - a);
            Assert.Equal(15L, 10L * a);
        }

        [Fact]
        public void ArithmeticWithFloats()
        {
            FixedFloat a = Raw(150);
            Assert.Equal(3.5f, 2f + a);
            Assert.Equal(0.5f, 2f - a);
            Assert.Equal(3f, 2f * a);
            Assert.Equal(2f, 3f / a);
            Assert.Equal(203L, (a + 0.53f).Value); // 0.53 * 100 + 0.1 truncates to 53
            Assert.Equal(97L, (a - 0.53f).Value);
            Assert.Equal(225L, (a * 1.5f).Value);
            Assert.Equal(100L, (a / 1.5f).Value);
            Assert.Equal(1.5f, (float)a);
        }

        [Fact]
        public void DivisionWrapsInsteadOfTrapping()
        {
            // Plain C# division of long.MinValue by -1 throws an OverflowException, so a divisor
            // of -1 needs its own handling to wrap to the same value.
            Assert.Equal(long.MinValue, (Raw(long.MinValue) / -1).Value);
            Assert.Equal(long.MinValue, (Raw(long.MinValue) / -1L).Value);
            Assert.Equal(0L, (Raw(long.MinValue) / Raw(-1)).Value); // (r * 100) wraps to 0
        }

        [Fact]
        public void ComparingWithAFloatUsesTheFloatProduct()
        {
            FixedFloat v = new FixedFloat(1, 5);
            Assert.False(v == 1.05f); // 1.05 * 100 is 104.99999 in float32
            Assert.True(v != 1.05f);
            Assert.True(v > 1.05f);
            Assert.False(v < float.NaN);
            Assert.False(v >= float.NaN);
            Assert.False(v == float.NaN);
            Assert.True(Raw(150) == 1.5f);
        }

        [Fact]
        public void ComparingWithIntegersAndFixedFloats()
        {
            FixedFloat v = Raw(300);
            Assert.True(v == 3);
            Assert.True(v == 3L);
            Assert.False(v != 3);
            Assert.True(v > 2 && v >= 3 && v <= 3 && v < 4);
            Assert.True(v > 2L && v < 4L);
            Assert.True(v == Raw(300) && v != Raw(301) && v < Raw(301) && v > Raw(299));
        }

        /// <summary>
        /// Equality accepts int, long, float and FixedFloat operands. CompareTo answers 0 for null,
        /// NaN and a string as well, so 0 does not prove equality.
        /// </summary>
        [Fact]
        public void EqualsAndCompareToByOperandType()
        {
            FixedFloat v = Raw(300);
            Assert.True(v.Equals(3));
            Assert.True(v.Equals(3L));
            Assert.True(v.Equals(3f));
            Assert.True(v.Equals(Raw(300)));
            Assert.False(v.Equals(null));
            Assert.False(v.Equals("3.00"));
            Assert.False(v.Equals(3.0)); // a double is none of the accepted types

            Assert.Equal(0, v.CompareTo((object?)null));
            Assert.Equal(1, v.CompareTo((object)2));
            Assert.Equal(-1, v.CompareTo((object)4L));
            Assert.Equal(0, v.CompareTo((object)3f));
            Assert.Equal(0, v.CompareTo((object)float.NaN));
            Assert.Equal(-1, v.CompareTo((object)Raw(301)));
            Assert.Equal(0, v.CompareTo((object)"x"));
            Assert.Equal(1, v.CompareTo(Raw(-300)));
        }

        [Fact]
        public void HashFoldsBothHalves()
        {
            Assert.Equal(1 ^ 2, Raw(0x0000_0002_0000_0001L).GetHashCode());
            Assert.Equal(Raw(5).GetHashCode(), Raw(5).GetHashCode());
        }

        /// <summary>
        /// Only the first two parts split at the points are read, so 1.2.3 is 1.02, and spaces
        /// around each part are dropped. A whole part of -0 parses to plain 0, so the minus has to
        /// be taken from the text.
        /// </summary>
        [Theory]
        [InlineData("12.34", 1234L)]
        [InlineData("7", 700L)]
        [InlineData("1.2.3", 102L)]
        [InlineData("1.5", 105L)] // the part after the point counts hundredths
        [InlineData(" -3 .  25 ", -325L)]
        [InlineData("-0.50", -50L)] // the minus of a zero whole part is kept
        [InlineData("-0.05", -5L)]
        [InlineData("0.50", 50L)]
        public void ParseReadsWholeAndHundredths(string text, long raw)
        {
            Assert.Equal(raw, FixedFloat.Parse(text).Value);
            Assert.True(FixedFloat.TryParse(text, out FixedFloat result));
            Assert.Equal(raw, result.Value);
        }

        [Theory]
        [InlineData("abc")]
        [InlineData("")]
        [InlineData("1.")]
        [InlineData("99999999999")]
        [InlineData(null)]
        public void TryParseFailsQuietly(string? text)
        {
            Assert.False(FixedFloat.TryParse(text, out FixedFloat result));
            Assert.Equal(0L, result.Value);
        }

        /// <summary>
        /// ToString writes two digits after the point and Parse counts them as hundredths, so -0.05
        /// returns to -5. A single digit would break this, since 1.5 reads as 1.05.
        /// </summary>
        [Theory]
        [InlineData(-50L)]
        [InlineData(-5L)]
        [InlineData(-12345L)]
        [InlineData(0L)]
        [InlineData(99L)]
        public void TextRoundTrips(long raw)
        {
            Assert.Equal(raw, FixedFloat.Parse(Raw(raw).ToString()).Value);
        }
    }
}
