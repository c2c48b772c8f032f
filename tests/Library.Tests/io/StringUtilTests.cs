/*
 * Fixes the edge cases of StringUtil: splitting, joining, escapes, replacement, padding,
 * full-width conversion and the choice between UTF-8 and Shift_JIS. Most tests are tables of input
 * and expected result that do not depend on one another. The exception is StringUtil.SanSanRemove,
 * a static switch that one test turns on and must put back.
 */
using System;
using venmar.util;
using Xunit;

namespace venmar.tests.Storage
{
    public class StringUtilTests
    {
        /// <summary>
        /// The flags are trim, skip empty pieces, and escape. Blank text trims to one empty piece,
        /// or to none when skipping, while empty and null text never give a piece. With escape on,
        /// three backslashes and a comma become one backslash and a literal comma: the first two
        /// form a pair and the third shields the comma. An unknown escape such as \q vanishes
        /// entirely.
        /// </summary>
        [Theory]
        [InlineData("a,b,,c", true, false, false, new[] { "a", "b", "", "c" })]
        [InlineData("a,b,,c", true, true, false, new[] { "a", "b", "c" })]
        [InlineData("   ", true, false, false, new[] { "" })]
        [InlineData("   ", true, true, false, new string[0])]
        [InlineData("a,", true, false, false, new[] { "a", "" })]
        [InlineData("abc", true, false, false, new[] { "abc" })]
        [InlineData(" a\t, b\r ", true, false, false, new[] { "a", "b" })]
        [InlineData(" a , b ", false, false, false, new[] { " a ", " b " })]
        [InlineData("a\\,b,c", true, false, true, new[] { "a,b", "c" })]
        [InlineData("a\\\\,b", true, false, true, new[] { "a\\", "b" })]
        [InlineData("a\\\\\\,b", true, false, true, new[] { "a\\,b" })]
        [InlineData("x\\ty,\\q", true, false, true, new[] { "x\ty", "" })]
        [InlineData("a\\,b", true, false, false, new[] { "a\\", "b" })]
        [InlineData("", true, false, false, new string[0])]
        [InlineData(null, true, false, false, new string[0])]
        public void Split_Cases(string? text, bool trim, bool skip, bool escape, string[] expected)
        {
            Assert.Equal(expected, StringUtil.Split(text, ",", trim, skip, escape));
        }

        [Fact]
        public void Split_WithLongerSeparators_AndTheShortForms()
        {
            Assert.Equal(new[] { "a", "b", "c" }, StringUtil.Split("a<>b<>c", "<>", false, false, false));
            Assert.Equal(new[] { "a", "", "b" }, StringUtil.Split(" a ,, b", ","));
            Assert.Equal(new[] { "a", "b" }, StringUtil.Split(" a ,, b", ",", true));
            // An empty separator matches nowhere, so the text stays whole.
            Assert.Equal(new[] { "a,b" }, StringUtil.Split("a,b", "", false, false, false));
        }

        [Fact]
        public void Split_AtLineFeed_TakesCarriageReturnLineFeedAsOneBreak()
        {
            // The carriage returns disappear although trimming is off, and the break at the end
            // still leaves an empty last piece.
            Assert.Equal(new[] { "a", "b", "" }, StringUtil.Split("a\r\nb\r\n", "\n", false, false, false));
        }

        [Fact]
        public void SplitIntegers_ParsesTrimmedPieces_AndRejectsOthers()
        {
            // Empty pieces are skipped before parsing, so the doubled and the trailing comma cause
            // no FormatException.
            Assert.Equal(new[] { 1, -20, 300 }, StringUtil.SplitIntegers(" 1, -20,,300 ,", ","));
            Assert.Empty(StringUtil.SplitIntegers("", ","));
            Assert.Throws<FormatException>(() => StringUtil.SplitIntegers("1,x", ","));
            Assert.Throws<FormatException>(() => StringUtil.SplitIntegers("1.5", ","));
        }

        /// <summary>
        /// An unknown escape loses both characters, so a\xb becomes ab, and a single backslash at
        /// the end is dropped.
        /// </summary>
        [Theory]
        [InlineData("a\\tb", "a\tb")]
        [InlineData("a\\nb", "a\nb")]
        [InlineData("a\\\\b", "a\\b")]
        [InlineData("a\\xb", "ab")]
        [InlineData("ab\\", "ab")]
        [InlineData("plain", "plain")]
        public void Escape_Cases(string text, string expected)
        {
            Assert.Equal(expected, StringUtil.Escape(text));
        }

        /// <summary>
        /// The search resumes behind the inserted text; otherwise replacing a with aa would never
        /// end. An empty or null search text, or a null replacement, returns the value unchanged,
        /// whereas an empty replacement deletes the matches.
        /// </summary>
        [Theory]
        [InlineData("aaa", "a", "aa", "aaaaaa")]
        [InlineData("abcabc", "bc", "", "aa")]
        [InlineData("aAa", "A", "b", "aba")]
        [InlineData("abc", "", "x", "abc")]
        [InlineData(null, "a", "b", null)]
        [InlineData("abc", null, "b", "abc")]
        [InlineData("abc", "a", null, "abc")]
        public void Replace_AllOccurrences_InsertedTextNotSearchedAgain(string? value, string? oldStr, string? newStr, string? expected)
        {
            Assert.Equal(expected, StringUtil.Replace(value, oldStr, newStr));
        }

        /// <summary>
        /// Arguments are filled in by ascending number, over the result so far: &lt;0&gt;-&lt;1&gt;
        /// first becomes &lt;1&gt;-&lt;1&gt; and then z-z. Placeholders without an argument stay,
        /// and so do all of them when the arguments are empty or null. An empty first field,
        /// however, does replace &lt;0&gt; with nothing.
        /// </summary>
        [Theory]
        [InlineData("<0>と<1>", "A\tB", "AとB")]
        [InlineData("<0>と<1>と<2>", "A\tB", "AとBと<2>")]
        [InlineData("<1><0><0>", "x\ty", "yxx")]
        [InlineData("<0>-<1>", "<1>\tz", "z-z")]
        [InlineData("<0>", "", "<0>")]
        [InlineData("<0>", null, "<0>")]
        [InlineData("<0>|<1>", "\tB", "|B")]
        public void Replace_FillsNumberedPlaceholdersFromTabSeparatedArguments(string value, string? args, string expected)
        {
            Assert.Equal(expected, StringUtil.Replace(value, args));
        }

        [Fact]
        public void Replace_CanReduceADoubledHonorific()
        {
            // The switch is shared by the whole process, so its value is put back in the finally
            // block even when a check fails.
            bool saved = StringUtil.SanSanRemove;
            try
            {
                Assert.Equal("山田さんさん", StringUtil.Replace("<0>さん", "山田さん"));
                StringUtil.SanSanRemove = true;
                Assert.Equal("山田さん", StringUtil.Replace("<0>さん", "山田さん"));
                // The doubling is also found across a closing tag; the second honorific goes and
                // the tag stays.
                Assert.Equal("山田さん</co>", StringUtil.Replace("<0></co>さん", "山田さん"));
                // a template that already holds the doubled form is left alone
                Assert.Equal("さんさん山田さんさん", StringUtil.Replace("さんさん<0>さん", "山田さん"));
            }
            finally
            {
                StringUtil.SanSanRemove = saved;
            }
        }

        [Fact]
        public void Join_FlattensArrays_AndWritesSeparatorsOnlyAfterText()
        {
            // A separator is written once text stands before it, whatever follows: the final null
            // leaves a trailing comma, while the leading null and empty string below add none.
            Assert.Equal("a,b,c,", StringUtil.Join(",", "a", new[] { "b", "c" }, null));
            Assert.Equal("x", StringUtil.Join(",", null, "", "x"));
            Assert.Equal("1;2.5;3", StringUtil.Join(";", 1, 2.5, new object[] { new[] { 3 } }));
            Assert.Equal("", StringUtil.Join(","));
            System.Text.StringBuilder sb = new System.Text.StringBuilder("head");
            // Text already in the builder counts as well, so a separator comes before the first
            // item.
            StringUtil.Join(sb, "/", "a", "b");
            Assert.Equal("head/a/b", sb.ToString());
        }

        [Fact]
        public void ToWideString_ConvertsPrintableAsciiButNotTheSpace()
        {
            // The full-width forms lie 0xFEE0 above their ASCII characters, as in A at 0041 and
            // its wide form at FF21. This holds from ! to ~ only; other characters pass through
            // unchanged.
            Assert.Equal("Ａ１", StringUtil.ToWideString("A1"));
            Assert.Equal("！ ～", StringUtil.ToWideString("! ~"));
            Assert.Equal("あ\t", StringUtil.ToWideString("あ\t"));
        }

        /// <summary>
        /// The kana takes three bytes, so width 4 leaves room for one space. Padding is repeated
        /// until the width is reached and may overshoot: "ab" to width 6 needs two kana and ends at
        /// 8 bytes. Longer text is not cut, and the left flag puts the padding behind the text.
        /// </summary>
        [Theory]
        [InlineData("7", 3, '0', false, "007")]
        [InlineData("7", 3, '0', true, "700")]
        [InlineData("あ", 4, ' ', false, " あ")]
        [InlineData("abcd", 2, ' ', false, "abcd")]
        [InlineData("ab", 5, 'あ', false, "あab")]
        [InlineData("ab", 6, 'あ', false, "ああab")]
        [InlineData("ab", 2, '0', false, "ab")]
        [InlineData("", 0, '0', false, "")]
        public void FormatString_PadsToAWidthInUtf8Bytes(string value, int len, char padding, bool left, string expected)
        {
            Assert.Equal(expected, StringUtil.FormatString(value, len, padding, left));
        }

        [Fact]
        public void FormatString_OfNumbers_PutsPaddingBeforeTheSign()
        {
            Assert.Equal("0-5", StringUtil.FormatString(-5L, 3, '0'));
            Assert.Equal("  12", StringUtil.FormatString(12L, 4));
            Assert.Equal("12  ", StringUtil.Format(12L, 4, ' ', true));
            Assert.Equal("0042", StringUtil.Format(42L, 4, '0'));
            Assert.Equal("123456", StringUtil.Format(123456L, 3));
            Assert.Equal("  ab", StringUtil.FormatString("ab", 4));
        }

        /// <summary>
        /// Bytes that are not valid UTF-8 count as Shift_JIS, including ED A0 80, an encoded
        /// surrogate. A bare byte order mark is also reported as Shift_JIS, whereas an encoded
        /// U+FFFD is UTF-8.
        /// </summary>
        [Theory]
        [InlineData("", "UTF-8")]
        [InlineData("E38182", "UTF-8")]
        [InlineData("616263", "UTF-8")]
        [InlineData("82A0", "Shift_JIS")]
        [InlineData("EFBBBF", "Shift_JIS")]
        [InlineData("EFBFBD", "UTF-8")]
        [InlineData("61EFBFBD62", "UTF-8")]
        [InlineData("61EDA08062", "Shift_JIS")]
        [InlineData("B1", "Shift_JIS")]
        [InlineData("82", "Shift_JIS")]
        public void GetCode_NamesTheCharacterSet(string hex, string expected)
        {
            Assert.Equal(expected, StringUtil.GetCode(Convert.FromHexString(hex)));
        }

        /// <summary>
        /// A leading byte order mark is dropped. In Shift_JIS text, a byte that cannot be decoded
        /// becomes \0 and reading goes on with the next one, so ED 40 gives \0 and then @.
        /// </summary>
        [Theory]
        [InlineData("", "")]
        [InlineData("EFBBBF41", "A")]
        [InlineData("E697A5E69CAC", "日本")]
        [InlineData("82A0", "あ")]
        [InlineData("5C7E", "\\~")]
        [InlineData("B1", "ｱ")]
        [InlineData("ED40", "\0@")]
        [InlineData("8140", "\u3000")]
        [InlineData("41FF", "A\0")]
        [InlineData("61EFBFBD62", "a\uFFFDb")]
        [InlineData("E38396E383ABE383BCEFBFBD", "ブルー\uFFFD")]
        public void GetString_DecodesUtf8OrShiftJis(string hex, string expected)
        {
            Assert.Equal(expected, StringUtil.GetString(Convert.FromHexString(hex)));
        }

        [Fact]
        public void GetString_OfShiftJisEndingInALeadByte_DoesNotFail()
        {
            // The last 82 needs a second byte that is not there, so the decoder must check the end
            // of the array before fetching it.
            Assert.Equal("あ\0", StringUtil.GetString(Convert.FromHexString("82A082")));
            Assert.Equal("\0", StringUtil.GetString(Convert.FromHexString("E0")));
        }
    }
}
