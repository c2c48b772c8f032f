/*
 * Pins down the text form in which StringUtil keeps lists of strings. Escape quotes one item and
 * Unescape undoes it; Split cuts at separators that are not escaped, and the GetStrArray readers
 * and GetString writers agree with these rules. A list of one level survives writing and reading,
 * including the difference between null and an empty item, while deeper lists are written with
 * another nesting than the readers expect.
 */
using venmar.native.util;
using Xunit;

namespace venmar.tests.Platform
{
    public class StringListTests
    {
        /// <summary>
        /// Null becomes nothing at all and an empty item becomes two quotes, which is how the two
        /// stay distinct. A backslash goes before comma, ampersand, at sign and backslash; inner
        /// quotes are left as they are.
        /// </summary>
        [Theory]
        [InlineData(null, "")]
        [InlineData("", "\"\"")]
        [InlineData("abc", "\"abc\"")]
        [InlineData("a,b&c@d\\e", "\"a\\,b\\&c\\@d\\\\e\"")]
        [InlineData("say \"hi\"", "\"say \"hi\"\"")]
        public void Escape_QuotesTheItemAndEscapesTheFourSeparators(string? item, string expected)
        {
            Assert.Equal(expected, StringUtil.Escape(item));
        }

        /// <summary>
        /// Text without content reads as null, a bare pair of quotes as an empty item. One
        /// character is taken off at either end, so quotes inside an item need no escape.
        /// </summary>
        [Theory]
        [InlineData("", null)]
        [InlineData(null, null)]
        [InlineData("\"\"", "")]
        [InlineData("\"a\\,b\"", "a,b")]
        [InlineData("\"x\\\\\"", "x\\")]
        [InlineData("\"&a\"", "a")]          // an escape character drops itself and keeps the next one whatever it is
        public void Unescape_DropsTheQuotesAndTheEscapes(string? text, string? expected)
        {
            Assert.Equal(expected, StringUtil.Unescape(text));
        }

        [Fact]
        public void Split_KeepsEscapedSeparatorsAndEmptyPieces()
        {
            Assert.Equal(new[] { "" }, StringUtil.Split("", ','));
            Assert.Equal(new[] { "a", "" }, StringUtil.Split("a,", ','));
            // The pieces come back raw, still quoted and escaped; taking that off is left to
            // Unescape.
            Assert.Equal(new[] { "\"a\\,b\"", "\"c\"" }, StringUtil.Split("\"a\\,b\",\"c\"", ','));
            Assert.Null(StringUtil.Split(null, ','));
        }

        [Fact]
        public void GetStrArray_ReadsTheOneLevelList()
        {
            // Agrees with the two steps above: Split turns empty text into one empty piece, and
            // Unescape reads that piece as null.
            Assert.Equal(new string?[] { null }, StringUtil.GetStrArray(""));
            Assert.Equal(new[] { "a", "b" }, StringUtil.GetStrArray("\"a\",\"b\""));
            Assert.Equal(new[] { "a,b" }, StringUtil.GetStrArray("\"a\\,b\""));
            // A null item is written as nothing and read back as null; an empty one keeps its quotes.
            Assert.Equal(new[] { "x", null, "" }, StringUtil.GetStrArray(StringUtil.GetString(new[] { "x", null, "" })));
        }

        [Fact]
        public void GetStrArray2_SplitsFirstAtTheAmpersand()
        {
            var rows = StringUtil.GetStrArray2("\"x\",\"y\"&\"z\"");
            Assert.Equal(2, rows!.Length);
            Assert.Equal(new[] { "x", "y" }, rows[0]);
            Assert.Equal(new[] { "z" }, rows[1]);
        }

        [Fact]
        public void Writers_NestTheOtherWayRound()
        {
            // The writers join rows with "," and items with "&" (and "@" within a third level), which the
            // two- and three-level readers do not read back as rows: only the one-level form travels.
            Assert.Equal("\"a\"&\"b\",\"c\"", StringUtil.GetString(new[] { new[] { "a", "b" }, new[] { "c" } }));
            // Outermost to innermost the separators are comma, ampersand and at sign: a and b
            // share an innermost list, c is the next one in the same row, and d starts a new row.
            Assert.Equal("\"a\"@\"b\"&\"c\",\"d\"",
                StringUtil.GetString(new[] { new[] { new[] { "a", "b" }, new[] { "c" } }, new[] { new[] { "d" } } }));
            // The casts choose the overload, since a bare null would fit several.
            Assert.Null(StringUtil.GetString((string[]?)null));
            Assert.Null(StringUtil.GetString((string[][]?)null));
            Assert.Null(StringUtil.GetString((string[][][]?)null));
            Assert.Null(StringUtil.GetStrArray2(null));
            Assert.Null(StringUtil.GetStrArray3(null));
        }

        [Fact]
        public void OneLevelList_RoundTripsEverySpecialCharacter()
        {
            // The item of a backslash and a comma is the hard one: both get a backslash, giving
            // four characters between the quotes, and Unescape has to drop the first and third.
            string?[] items = { ",", "&", "@", "\\", "\\,", "\"quoted\"", "日本語", "" };
            Assert.Equal(items, StringUtil.GetStrArray(StringUtil.GetString(items)));
        }
    }
}
