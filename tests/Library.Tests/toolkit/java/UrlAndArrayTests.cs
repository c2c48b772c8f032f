/*
 * Checks URL encoding and decoding, and the building of nested arrays by JTool.MakeArray. The
 * encoder turns text into bytes of the chosen set and writes them as %XX; the decoder reverses
 * this, and the round-trip test ties the two together. MakeArray takes its shape from the array
 * type and its sizes from the counts, so the tests vary how many counts are given for the levels
 * of the type.
 */
using System;
using venmar.util;
using Xunit;

namespace venmar.tests.Runtime
{
    public class UrlCodingTests
    {
        /// <summary>
        /// Letters and digits are escaped too, so "a b" gives %61, a plus for the space, then %62.
        /// The marks * . _ - pass unchanged, while ~ does not.
        /// </summary>
        [Theory]
        [InlineData("a b", "%61+%62")]
        [InlineData("-", "-")]
        [InlineData("*._-", "*._-")]
        [InlineData("~", "%7E")]
        [InlineData("あ", "%E3%81%82")]
        [InlineData("A1", "%41%31")]
        [InlineData("&=?/", "%26%3D%3F%2F")]
        [InlineData("😀", "%F0%9F%98%80")]
        [InlineData("", "")]
        public void Encode_Utf8(string text, string expected)
        {
            Assert.Equal(expected, URLEncoder.Encode(text));
            Assert.Equal(expected, URLEncoder.Encode(text, "utf-8"));
        }

        [Fact]
        public void Encode_LoneHalvesOfPairsBecomeReplacementBytes()
        {
            Assert.Equal("%61%EF%BF%BD%62", URLEncoder.Encode("a" + '\uD800' + "b"));
            // The halves are in the wrong order, so they form no pair and each is replaced
            // separately.
            Assert.Equal("%EF%BF%BD%EF%BF%BD", URLEncoder.Encode(new string(new[] { '\uDE00', '\uD83D' })));
            // A high half at the very end has no next unit to pair with, and must not cause a read
            // past the text.
            Assert.Equal("%EF%BF%BD", URLEncoder.Encode(new string('\uD83D', 1)));
        }

        [Fact]
        public void Encode_InAnotherSet()
        {
            Assert.Equal("%82%A0+%41", URLEncoder.Encode("あ A", "Shift_JIS"));
            Assert.Equal("あ A", URLDecoder.Decode("%82%A0+%41", "Shift_JIS"));
        }

        /// <summary>
        /// One blank beside a hex digit is tolerated, so "% 4" and "%4 " both decode to 4. Text
        /// outside escapes is kept, including non-ASCII characters, and a byte invalid in UTF-8
        /// becomes U+FFFD.
        /// </summary>
        [Theory]
        [InlineData("%41+%42", "A B")]
        [InlineData("+", " ")]
        [InlineData("%e3%81%82", "あ")]
        [InlineData("% 4%4 ", "\u0004\u0004")]
        [InlineData("abc", "abc")]
        [InlineData("日本", "日本")]
        [InlineData("%FF", "\uFFFD")]
        [InlineData("%2B", "+")]
        public void Decode_Utf8(string text, string expected)
        {
            Assert.Equal(expected, URLDecoder.Decode(text));
        }

        /// <summary>
        /// Escapes cut short must give the same FormatException as bad digits, not an index error;
        /// two blanks hold no digit and fail as well.
        /// </summary>
        [Theory]
        [InlineData("%")]
        [InlineData("%4")]
        [InlineData("ab%")]
        [InlineData("%G1")]
        [InlineData("%  ")]
        public void Decode_BrokenEscapes_AreErrors(string text)
        {
            Assert.Throws<FormatException>(() => URLDecoder.Decode(text));
        }

        /// <summary>
        /// The first row holds a literal plus and percent: left unescaped, the plus would come back
        /// as a space and "%c" would be a broken escape.
        /// </summary>
        [Theory]
        [InlineData("name=田中 太郎&pw=a+b%c")]
        [InlineData("~!@#$^()[]{}|\\:;\"'<>,?/`")]
        [InlineData("\t\r\n ｶﾀｶﾅ 한국어 😀")]
        public void RoundTrip(string text)
        {
            Assert.Equal(text, URLDecoder.Decode(URLEncoder.Encode(text)));
        }

        [Fact]
        public void UnknownSet_IsAnArgumentError()
        {
            Assert.ThrowsAny<ArgumentException>(() => URLEncoder.Encode("a", "nope"));
            // The set name is checked even though this text has no escape to decode.
            Assert.ThrowsAny<ArgumentException>(() => URLDecoder.Decode("a", "nope"));
        }
    }

    public class MakeArrayTests
    {
        [Fact]
        public void TwoLevels()
        {
            int[][] a = JTool.MakeArray<int[][]>(3, 4)!;
            Assert.Equal(3, a.Length);
            Assert.All(a, row => Assert.Equal(new int[4], row));
            // Rows must be separate arrays, or a write to one would show in the others.
            Assert.NotSame(a[0], a[1]);
        }

        [Fact]
        public void FewerCounts_LeaveNullRows_MoreCountsAreIgnored()
        {
            int[][] rows = JTool.MakeArray<int[][]>(3)!;
            Assert.Equal(new int[]?[] { null, null, null }, rows);

            // The type has two levels, so the third count has nothing to size.
            int[][] a = JTool.MakeArray<int[][]>(3, 4, 5)!;
            Assert.All(a, row => Assert.Equal(4, row.Length));

            // A zero at the second level leaves empty rows, so the 7 is never reached.
            string[][][] s = JTool.MakeArray<string[][][]>(2, 0, 7)!;
            Assert.All(s, row => Assert.Empty(row));
            string[][][] t = JTool.MakeArray<string[][][]>(1, 2, 3)!;
            Assert.All(t[0], inner => Assert.Equal(new string?[3], inner));

            Assert.Equal(new long[5], JTool.MakeArray<long[]>(5, 9));
            // With no counts at all the result is null, not an empty array.
            Assert.Null(JTool.MakeArray<int[][]>());
        }

        [Fact]
        public void Errors()
        {
            Assert.Throws<OverflowException>(() => JTool.MakeArray<int[][]>(2, -1));
            Assert.Throws<ArgumentNullException>(() => JTool.MakeArray<int[][]>(null!));
            Assert.Throws<ArgumentException>(() => JTool.MakeArray<string>(1));
            // int[,] is one rectangular array, not an array of arrays, and is refused.
            Assert.Throws<ArgumentException>(() => JTool.MakeArray<int[,]>(1));
        }
    }
}
