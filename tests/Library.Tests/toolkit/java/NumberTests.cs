/*
 * Checks the number, character, math and runtime wrappers, mainly where they differ from plain
 * .NET or from what their Java-like names suggest. NumberTests covers parsing, formatting,
 * equality and conversions, and JMathTests covers wrap-around, NaN and argument order. Most calls
 * are static and independent, so the order of tests is free; the culture test changes its
 * surroundings inside a using block. Many expected values are edge cases that callers could come
 * to depend on, so they should be treated as a contract.
 */
using System;
using venmar.tests.support;
using venmar.util;
using Xunit;

namespace venmar.tests.Runtime
{
    public class NumberTests
    {
        [Theory]
        [InlineData("  -42 ", 10, -42)]
        [InlineData("+7", 10, 7)]
        [InlineData("0012", 10, 12)]
        [InlineData("2147483647", 10, int.MaxValue)]
        [InlineData("-2147483648", 10, int.MinValue)]
        [InlineData("7fffffff", 16, int.MaxValue)]
        [InlineData("ffffffff", 16, -1)]
        [InlineData("FFFFFF01", 16, -255)]
        [InlineData("17", 8, 17)]          // radixes other than 16 read decimal
        [InlineData(" 17 ", 2, 17)]
        public void ParseInt_Accepts(string s, int radix, int expected)
        {
            // Radix 16 reads the 32 bits as they are, so ffffffff is -1 and FFFFFF01 is -255.
            // Decimal text allows blanks around it and a sign in front.
            Assert.Equal(expected, JInteger.ParseInt(s, radix));
            if (radix == 10) Assert.Equal(expected, JInteger.ParseInt(s));
            Assert.Equal(expected, JInteger.ValueOf(s, radix).IntValue());
        }

        [Theory]
        [InlineData("42-", 10)]
        [InlineData("42+", 10)]
        [InlineData("1,000", 10)]
        [InlineData("1.5", 10)]
        [InlineData("0x10", 10)]
        [InlineData("", 10)]
        [InlineData(" ff", 16)]
        [InlineData("-1", 16)]
        [InlineData("0x1f", 16)]
        [InlineData("g", 16)]
        public void ParseInt_RejectsWithAFormatError(string s, int radix)
        {
            // Hexadecimal text is stricter than decimal: blanks, a sign or a 0x prefix are errors.
            // Decimal text may have neither a sign at the end nor group separators, unlike
            // ParseDouble.
            Assert.Throws<FormatException>(() => JInteger.ParseInt(s, radix));
        }

        [Fact]
        public void Parse_OutOfRangeAndNull()
        {
            Assert.Throws<OverflowException>(() => JInteger.ParseInt("2147483648"));
            // This has 33 significant bits, one more than an int can hold, so it is a range error
            // and not a format error.
            Assert.Throws<OverflowException>(() => JInteger.ParseInt("1ffffffff", 16));
            Assert.Throws<OverflowException>(() => JByte.ParseByte("128"));
            Assert.Throws<OverflowException>(() => JShort.ParseShort("-32769"));
            Assert.Throws<OverflowException>(() => JLong.ParseLong("9223372036854775808"));
            // A value of 10 to the power 400 must raise an error and not come back as infinity.
            Assert.Throws<OverflowException>(() => JDouble.ParseDouble("1" + new string('0', 400)));
            // 10 to the power 50 would fit a double but not a float, so the range has to be
            // checked for the float itself.
            Assert.Throws<OverflowException>(() => JFloat.ParseFloat("1" + new string('0', 50)));
            Assert.Throws<ArgumentNullException>(() => JInteger.ParseInt(null!));
            Assert.Throws<ArgumentNullException>(() => JDouble.ParseDouble(null!));
        }

        [Fact]
        public void HexParsersReadTheBitPatternOfTheirWidth()
        {
            // The same digits FF would be 255 in a wider type; here the top bit of the byte is the
            // sign, which gives -1, while 7f stays 127.
            Assert.Equal(-1, JByte.ParseByte("FF", 16));
            Assert.Equal(127, JByte.ParseByte("7f", 16));
            Assert.Equal(-1, JShort.ParseShort("ffff", 16));
            Assert.Equal(-1L, JLong.ParseLong("ffffffffffffffff", 16));
            Assert.Equal(-5L, JLong.ParseLong(" -5 "));
        }

        [Theory]
        [InlineData("1,234.5-", -1234.5)]
        [InlineData(" -0.25 ", -0.25)]
        [InlineData("12,,3", 123)]
        [InlineData(".5", 0.5)]
        [InlineData("+3.", 3)]
        public void ParseDouble_Accepts(string s, double expected)
        {
            // Group commas are skipped wherever they stand, so 12,,3 is 123, and a minus sign may
            // also follow the number.
            Assert.Equal(expected, JDouble.ParseDouble(s));
            Assert.Equal((float)expected, JFloat.ParseFloat(s));
        }

        [Theory]
        [InlineData("1e5")]
        [InlineData("1E-3")]
        [InlineData("1.2.3")]
        [InlineData("abc")]
        [InlineData("")]
        public void ParseDouble_Rejects(string s)
        {
            // Exponents are refused, so text such as 1E-3, which .NET can write for small or large
            // values, can't be read back here.
            Assert.Throws<FormatException>(() => JDouble.ParseDouble(s));
            Assert.Throws<FormatException>(() => JFloat.ParseFloat(s));
        }

        [Fact]
        public void Parsing_IgnoresTheCurrentCulture()
        {
            using (new CommaCulture())
            {
                // The comma must stay a group separator and the point the decimal mark, even in
                // this culture scope.
                Assert.Equal(1234.5, JDouble.ParseDouble("1,234.5"));
                Assert.Equal("1.5", new JDouble(1.5).ToString());
                Assert.Equal("-7", JInteger.ToString(-7));
            }
        }

        [Theory]
        [InlineData(-255, 16, "-ff")]
        [InlineData(255, 16, "ff")]
        [InlineData(int.MinValue, 16, "-80000000")]
        [InlineData(0, 16, "0")]
        [InlineData(-5, 2, "-101")]
        [InlineData(35, 36, "z")]
        [InlineData(12, 99, "12")]
        public void IntegerToString_InARadix(int i, int radix, string expected)
        {
            // The text is a sign followed by the magnitude, not the bit pattern. The magnitude of
            // int.MinValue, 80000000, doesn't fit an int, so a plain negation would wrap. An
            // unsupported radix such as 99 falls back to decimal.
            Assert.Equal(expected, JInteger.ToString(i, radix));
            // The int is widened to long, and sign and magnitude stay the same, so both classes
            // must give the same text.
            Assert.Equal(expected, JLong.ToString(i, radix));
        }

        [Fact]
        public void BitPatternTexts()
        {
            // These methods show the two's complement bits without a sign: 2^32 - 255 is ffffff01.
            // Leading zeros are dropped.
            Assert.Equal("ffffff01", JInteger.ToHexString(-255));
            Assert.Equal(new string('1', 32), JInteger.ToBinaryString(-1));
            // 32 bits make ten groups of three and two bits left over, hence a 3 followed by ten
            // 7s.
            Assert.Equal("37777777777", JInteger.ToOctalString(-1));
            Assert.Equal("ffffffff", JInteger.ToHexString(-1));
            Assert.Equal("0", JInteger.ToBinaryString(0));
            Assert.Equal("1010", JInteger.ToBinaryString(10));
            Assert.Equal("-8000000000000000", JLong.ToString(long.MinValue, 16));
        }

        [Fact]
        public void Equality_IsByClassAndPrimitiveComparison()
        {
            // Different wrapper classes are never equal, even with the same number inside.
            Assert.False(new JInteger(3).Equals(new JLong(3)));
            Assert.True(new JInteger(3).Equals(new JInteger(3)));
            Assert.Equal(new JInteger(3).GetHashCode(), new JInteger(3).GetHashCode());
            var nan = new JDouble(double.NaN);
            // Values are compared with the rules of ==, so a NaN wrapper isn't even equal to
            // itself and can't be found again in a list or as a key by Equals.
            Assert.False(nan.Equals(nan));
            Assert.False(nan.Equals(new JDouble(double.NaN)));
            Assert.True(new JDouble(0.0).Equals(new JDouble(-0.0)));
            // Both zeros are equal, so their hash codes must match too, or hashed collections
            // would treat them as different keys.
            Assert.Equal(new JDouble(0.0).GetHashCode(), new JDouble(-0.0).GetHashCode());
            Assert.False(new JFloat(1f).Equals(new JDouble(1.0)));
            Assert.True(new JBoolean(true).Equals(new JBoolean(true)));
            // A boxed bool is not a JBoolean, so it is unequal although the value is the same.
            Assert.False(new JBoolean(true).Equals(true));
            Assert.False(new JShort(1).Equals(null));
            Assert.True(new JCharacter('a').Equals(new JCharacter('a')));
            Assert.False(new JByte(1).Equals((sbyte)1));
        }

        [Fact]
        public void TextsAndConversions()
        {
            // The text has a capital letter as in .NET, where Java would write true.
            Assert.Equal("True", new JBoolean(true).ToString());
            Assert.Equal("False", new JBoolean(false).ToString());
            Assert.Equal("a", new JCharacter('a').ToString());
            Assert.Equal("-128", new JByte(JByte.MIN_VALUE).ToString());
            JInteger boxed = 5;
            int back = boxed;
            Assert.Equal(5, back);
            JInteger? none = null;
            // The implicit conversion reads the value from the object, so a null wrapper fails at
            // the assignment.
            Assert.Throws<NullReferenceException>(() => { int x = none!; });
            // The constructor also takes a double, which is narrowed to the nearest float.
            Assert.Equal(0.1f, new JFloat(0.1).FloatValue());
            // MIN_VALUE is the most negative number, as in .NET, and not the smallest positive one
            // as in Java.
            Assert.True(JDouble.MIN_VALUE < 0);
            Assert.True(JFloat.MIN_VALUE < 0);
            Assert.Equal(-JDouble.MAX_VALUE, JDouble.MIN_VALUE);
            Assert.True(new JDouble(double.NaN).IsNaN());
            Assert.True(JFloat.IsInfinite(JFloat.NEGATIVE_INFINITY));
            Assert.False(new JFloat(1f).IsInfinite());
        }

        [Fact]
        public void CharacterTests_AreUnicodeWide()
        {
            // Digits of other scripts count as well, here an Arabic-Indic three and a full-width
            // five, so a true result does not mean that subtracting '0' gives the digit's value.
            Assert.True(JCharacter.IsDigit('٣'));
            Assert.True(JCharacter.IsDigit('５'));
            Assert.False(JCharacter.IsDigit('a'));
            Assert.True(JCharacter.IsLowerCase('ä'));
            Assert.True(JCharacter.IsUpperCase('Ä'));
            // Hiragana has no case, so it is not upper case.
            Assert.False(JCharacter.IsUpperCase('あ'));
            Assert.Equal('i', JCharacter.ToLowerCase('I'));
            Assert.Equal('Ａ', JCharacter.ToUpperCase('ａ'));
        }
    }

    public class JMathTests
    {
        [Fact]
        public void Abs_KeepsTheWrapAndTheNegativeZero()
        {
            // The lowest int has no positive counterpart, so it comes back negative; Math.Abs
            // would throw instead.
            Assert.Equal(int.MinValue, JMath.Abs(JInteger.MIN_VALUE));
            Assert.Equal(long.MinValue, JMath.Abs(long.MinValue));
            Assert.Equal(3, JMath.Abs(-3));
            // A negative zero is not less than zero, so it passes through with its sign.
            Assert.True(double.IsNegative(JMath.Abs(-0.0)));
            Assert.Equal(2.5f, JMath.Abs(-2.5f));
        }

        [Theory]
        [InlineData(5, 10, 0, 10)]
        [InlineData(5, 0, 10, 5)]
        [InlineData(-3, 0, 10, 0)]
        [InlineData(13, 0, 10, 10)]
        public void Clamp_MinWinsOverMax(int v, int min, int max, int expected)
        {
            // With min 10 above max 0 the answer is 10 and no error is raised, whereas Math.Clamp
            // would throw.
            Assert.Equal(expected, JMath.Clamp(v, min, max));
            Assert.Equal(expected, JMath.Clamp((long)v, min, max));
            Assert.Equal(expected, JMath.Clamp((float)v, min, max));
            Assert.Equal(expected, JMath.Clamp((double)v, min, max));
        }

        [Fact]
        public void Clamp_LetsNaNThrough_AndMinMaxFollowTheirComparisons()
        {
            // Every comparison with NaN is false, so neither limit applies.
            Assert.True(double.IsNaN(JMath.Clamp(double.NaN, 0, 1)));
            Assert.True(float.IsNaN(JMath.Clamp(float.NaN, 0, 1)));
            // The order of arguments matters: when the comparison is false the second argument is
            // returned, so NaN comes out only if it stands second.
            Assert.True(double.IsNaN(JMath.Max(1.0, double.NaN)));
            Assert.Equal(1.0, JMath.Max(double.NaN, 1.0));
            Assert.Equal(-0.0, JMath.Min(0.0, -0.0));
            Assert.Equal(7, JMath.Max(7, 3));
            Assert.Equal(3L, JMath.Min(7L, 3L));
        }

        [Fact]
        public void AnglesAndFunctions()
        {
            Assert.Equal(180.0, JMath.ToDegrees(JMath.PI));
            // Pi has no exact double, so these results are compared to 15 decimals.
            Assert.Equal(JMath.PI / 2, JMath.ToRadians(90), 15);
            Assert.Equal(Math.PI, JMath.PI);
            Assert.Equal(Math.E, JMath.E);
            Assert.Equal(-2.0, JMath.Floor(-1.5));
            Assert.Equal(-1.0, JMath.Ceil(-1.5));
            Assert.Equal(3.0, JMath.Sqrt(9));
            Assert.Equal(1.0, JMath.Cos(0));
            Assert.Equal(1.0, JMath.Sin(JMath.PI / 2), 15);
            Assert.Equal(1.0, JMath.Tan(JMath.PI / 4), 15);
        }

        [Fact]
        public void Runtime_IsOneObject()
        {
            // Repeated calls must hand out the same instance.
            Assert.Same(JRuntime.GetRuntime(), JRuntime.GetRuntime());
            Assert.True(JRuntime.GetRuntime().TotalMemory() > 0);
            JSystem.Gc();
        }
    }
}
