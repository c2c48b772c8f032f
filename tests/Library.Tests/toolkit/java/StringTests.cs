/*
 * Pins down byte decoding and value formatting in JString, and comparison, search and encoding in
 * StringEx. Decoding is checked along two paths: UTF-8, where bad bytes become U+FFFD, and
 * Shift_JIS, where they become U+0000. The Shift_JIS results are also compared, pair by pair, with
 * the platform's code page 932. Positions and lengths in StringEx count UTF-16 units, so a
 * surrogate pair takes two. Formatting and case mapping are tried under other cultures to show
 * that the results stay the same.
 */
using System;
using System.Globalization;
using System.Text;
using System.Threading;
using venmar.tests.support;
using venmar.util;
using Xunit;

namespace venmar.tests.Runtime
{
    public class JStringTests
    {
        /// <summary>
        /// Casts each int to a byte, so calls can list hex values directly; keep the values within
        /// 0 to 255.
        /// </summary>
        private static byte[] B(params int[] v) => Array.ConvertAll(v, x => (byte)x);

        [Fact]
        public void New_Utf8_SkipsAMarkOnlyWhenMoreThanTwoBytes()
        {
            Assert.Equal("A", JString.New(B(0xEF, 0xBB, 0xBF, 0x41)));
            // Three bytes are enough for the mark to be dropped, which leaves an empty text.
            Assert.Equal("", JString.New(B(0xEF, 0xBB, 0xBF)));
            // Two bytes of the mark are an unfinished UTF-8 sequence, so the pair yields one
            // replacement character.
            Assert.Equal("\uFFFD", JString.New(B(0xEF, 0xBB)));
            // The overload with offset and length keeps the mark as U+FEFF, unlike the whole-array
            // overload above; naming the set, as in the last assertion, does not change that.
            Assert.Equal("\uFEFFA", JString.New(B(0xEF, 0xBB, 0xBF, 0x41), 0, 4));
            Assert.Equal("あ", JString.New(B(0x78, 0xE3, 0x81, 0x82), 1, 3));
            Assert.Equal("a\uFFFDb", JString.New(B(0x61, 0xFF, 0x62)));
            Assert.Equal("A", JString.New(B(0xEF, 0xBB, 0xBF, 0x41), "UTF-8"));
            Assert.Equal("\uFEFFA", JString.New(B(0xEF, 0xBB, 0xBF, 0x41), 0, 4, "utf-8"));
        }

        /// <summary>
        /// A byte that starts no valid pair yields U+0000 and is consumed alone, so ED 40 gives NUL
        /// and then '@'. An unmapped pair with a valid lead byte, such as 85 40, is consumed whole
        /// and gives a single NUL. 5C and 7E stay backslash and tilde.
        /// </summary>
        [Theory]
        [InlineData(new byte[] { 0x82, 0xA0 }, "\u3042")]
        [InlineData(new byte[] { 0x5C, 0x7E }, "\\~")]
        [InlineData(new byte[] { 0xB1 }, "\uFF71")]
        [InlineData(new byte[] { 0xED, 0x40 }, "\0@")]          // ED is never a lead byte
        [InlineData(new byte[] { 0xFA, 0x40 }, "\0@")]
        [InlineData(new byte[] { 0x85, 0x40, 0x41 }, "\0A")]    // an unmapped pair
        [InlineData(new byte[] { 0x41, 0x82 }, "A\0")]          // a lead byte with no trail byte
        [InlineData(new byte[] { 0x80, 0xA0, 0xFD, 0x00 }, "\0\0\0\0")]
        [InlineData(new byte[] { 0x93, 0xFA, 0x96, 0x7B, 0x8C, 0xEA }, "日本語")]
        [InlineData(new byte[] { 0x87, 0x40 }, "\u2460")]       // NEC special characters
        [InlineData(new byte[0], "")]
        public void New_ShiftJis_UsesTheBuiltInDecoder(byte[] bytes, string expected)
        {
            // Two spellings of the name must reach the same decoder, so the lookup may not depend
            // on case.
            Assert.Equal(expected, JString.New(bytes, "shift_jis"));
            Assert.Equal(expected, JString.New(bytes, "Shift_JIS"));
        }

        [Fact]
        public void ShiftJis_WithOffsetAndLength_DecodesOnlyThatRange()
        {
            byte[] b = B(0x41, 0x82, 0xA0, 0x82, 0xA2);
            Assert.Equal("\u3042", JString.New(b, 1, 2, "SHIFT_JIS"));
            // The range stops after the second 82, so that lead byte counts as unfinished even
            // though A2 follows it in the array.
            Assert.Equal("\u3042\0", JString.GetSJIS(b, 1, 3));
            // Offset 3 plus length 3 is 6, past the 5 bytes; the range is refused, not clipped.
            Assert.Throws<ArgumentOutOfRangeException>(() => JString.GetSJIS(b, 3, 3));
        }

        [Fact]
        public void ShiftJis_AgreesWithTheCodePageForEveryPairOfTheLeadBytes()
        {
            // .NET does not offer code page 932 until this provider is registered; without it the
            // next line would throw.
            Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);
            // U+FFFF is a noncharacter, so as the fallback it marks undecodable input without
            // being mistaken for a mapped character.
            Encoding cp932 = Encoding.GetEncoding(932, EncoderFallback.ExceptionFallback, new DecoderReplacementFallback("\uFFFF"));
            int compared = 0;
            for (int lead = 0x81; lead <= 0xEA; lead++)
            {
                // A0 to DF are not lead bytes in Shift_JIS, so they start no pair.
                if (lead > 0x9F && lead < 0xE0) continue;
                for (int trail = 0x40; trail <= 0xFC; trail++)
                {
                    byte[] pair = { (byte)lead, (byte)trail };
                    string expected = cp932.GetString(pair);
                    // The code page may turn a bad pair into a fallback mark or into two
                    // characters; both outcomes are translated to the single NUL that GetSJIS
                    // gives.
                    if (expected.Length != 1 || expected[0] == '\uFFFF') expected = "\0";
                    // 7F is not a valid trail byte, so the expectation is fixed here whatever the
                    // code page returns.
                    if (trail == 0x7F) expected = "\0";
                    Assert.Equal(expected, JString.GetSJIS(pair, 0, 2));
                    compared++;
                }
            }
            // Leads 81–9F (31) and E0–EA (11) make 42, and trails 40–FC make 189. The count proves
            // that the loops skipped nothing.
            Assert.Equal(42 * 189, compared);
        }

        [Fact]
        public void GetUnicode_CoversTheExtensionRowsToo()
        {
            // GetUnicode takes the pair as one number with the lead byte on top. It maps rows ED,
            // EE and FA to FC, although the string decoder rejects ED and FA as lead bytes. FA5C
            // and ED40 are two codes for one character.
            Assert.Equal('\u7E8A', JString.GetUnicode(0xFA5C));
            Assert.Equal('\u7E8A', JString.GetUnicode(0xED40));
            Assert.Equal(JString.GetUnicode(0xFC4B), JString.GetUnicode(0xEEEC));
            Assert.Equal('\u2170', JString.GetUnicode(0xEEEF));
            Assert.Equal('\uFF02', JString.GetUnicode(0xEEFC));
            // EEED falls in a gap between mapped codes; like 0 and FFFF, it yields NUL and no
            // exception.
            Assert.Equal('\0', JString.GetUnicode(0xEEED));
            Assert.Equal('\0', JString.GetUnicode(0));
            Assert.Equal('\0', JString.GetUnicode(0xFFFF));
            Assert.Equal('\u3042', JString.GetUnicode(0x82A0));

            // Ranges ascend and do not overlap.
            int[] t = JString.SJIS_UNICODE;
            // Starting at -1 lets a first range that begins at code 0 pass the strict comparison.
            int last = -1;
            // The step reads a record as first code, last code, then one value per code. A range 5
            // to 7 would take 2 + 3 = 5 entries, which is 7 - 5 + 3.
            for (int i = 0; i < t.Length; i += t[i + 1] - t[i] + 3)
            {
                Assert.True(t[i] > last && t[i + 1] >= t[i]);
                last = t[i + 1];
            }
        }

        [Fact]
        public void New_UnknownCharacterSet_IsAnArgumentError()
        {
            Assert.ThrowsAny<ArgumentException>(() => JString.New(B(0x41), "no-such-set"));
            Assert.ThrowsAny<ArgumentException>(() => StringEx.GetBytes("a", "no-such-set"));
            // The cast selects the byte-array overload, since New also accepts a string.
            Assert.Throws<ArgumentNullException>(() => JString.New((byte[])null!));
        }

        [Fact]
        public void ValueOf_GivesTheTextsOfValues()
        {
            // The cast selects the object overload; a bare null could bind to the char[] one.
            Assert.Equal("null", JString.ValueOf((object?)null));
            // Booleans follow .NET spelling with a capital letter, not Java's "true".
            Assert.Equal("True", JString.ValueOf(true));
            Assert.Equal("False", JString.ValueOf(false));
            Assert.Equal("-12", JString.ValueOf(-12));
            Assert.Equal("-9223372036854775808", JString.ValueOf(long.MinValue));
            Assert.Equal("x", JString.ValueOf('x'));
            // The two numbers are a start index and a count, not a start and an end.
            Assert.Equal("bc", JString.ValueOf(new[] { 'a', 'b', 'c' }, 1, 2));
            Assert.Equal("abc", JString.ValueOf(new[] { 'a', 'b', 'c' }));
            Assert.Equal("abc", JString.New("abc"));
        }

        [Fact]
        public void ValueOf_FloatingUsesThePointWhateverTheCulture()
        {
            using (new CommaCulture())
            {
                // Formatting by a culture with a decimal comma would give "1,5" here.
                Assert.Equal("1.5", JString.ValueOf(1.5));
                Assert.Equal("0.25", JString.ValueOf(0.25f));
                Assert.Equal("-3", JString.ValueOf(-3));
            }
        }
    }

    public class StringExTests
    {
        /// <summary>
        /// An empty prefix matches even at offset 4, beyond the end of "abc". A non-empty prefix
        /// that runs past the end, or a negative offset, gives false and no exception.
        /// </summary>
        [Theory]
        [InlineData("abc", "", 0, true)]
        [InlineData("abc", "", 3, true)]
        [InlineData("abc", "", 4, true)]
        [InlineData("abc", "c", 2, true)]
        [InlineData("abc", "cd", 2, false)]
        [InlineData("abc", "bc", 1, true)]
        [InlineData("abc", "a", 1, false)]
        [InlineData("abc", "a", -1, false)]
        public void StartsWith_AtAnOffset(string s, string prefix, int offset, bool expected)
        {
            Assert.Equal(expected, StringEx.StartsWith(s, prefix, offset));
        }

        [Fact]
        public void EqualsIgnoreCase_HandlesNullsAndLengths()
        {
            Assert.True(StringEx.EqualsIgnoreCase(null, null));
            Assert.False(StringEx.EqualsIgnoreCase("a", null));
            Assert.False(StringEx.EqualsIgnoreCase(null, "a"));
            Assert.False(StringEx.EqualsIgnoreCase("ab", "abc"));
            Assert.True(StringEx.EqualsIgnoreCase("Shift_JIS", "SHIFT_jis"));
            Assert.False(StringEx.EqualsIgnoreCase("abc", "abd"));
        }

        [Fact]
        public void CaseMapping_DoesNotFollowATurkishCulture()
        {
            CultureInfo old = CultureInfo.CurrentCulture;
            try
            {
                CultureInfo.CurrentCulture = new CultureInfo("tr-TR");
                Assert.Equal("file", StringEx.ToLowerCase("FILE"));
                Assert.Equal("FILE", StringEx.ToUpperCase("file"));
                Assert.True(StringEx.EqualsIgnoreCase("file", "FILE"));
            }
            finally
            {
                // Restored even when an assertion fails, so the Turkish culture does not leak into
                // later work on this thread.
                CultureInfo.CurrentCulture = old;
            }
        }

        [Fact]
        public void PositionsCountUtf16Units()
        {
            // The emoji fills units 1 and 2, so 'b' sits at 3 and the length is 4.
            string s = "a😀b";
            Assert.Equal(4, StringEx.Length(s));
            Assert.Equal('\uD83D', StringEx.CharAt(s, 1));
            // Cutting inside the pair is allowed and leaves a lone low half at the front.
            Assert.Equal("\uDE00b", StringEx.SubstringJ(s, 2));
            Assert.Equal("😀", StringEx.SubstringJ(s, 1, 3));
            Assert.Equal("", StringEx.SubstringJ(s, 4, 4));
            Assert.Equal(2, StringEx.IndexOf(s, 0xDE00));
            Assert.Equal(3, StringEx.IndexOf("abab", 'b', 2));
            // A start equal to the length is accepted and finds nothing.
            Assert.Equal(-1, StringEx.IndexOf("abab", 'b', 4));
            // The search runs backwards from index 2, so the 'b' at 3 is passed over.
            Assert.Equal(1, StringEx.LastIndexOf("abab", 'b', 2));
            Assert.Equal(3, StringEx.LastIndexOf("abab", 'b'));
            Assert.Equal(-1, StringEx.LastIndexOf("abab", 'c'));
        }

        [Fact]
        public void PositionsOutsideTheString_AreRangeErrors()
        {
            Assert.ThrowsAny<ArgumentOutOfRangeException>(() => StringEx.SubstringJ("abc", 2, 1));
            Assert.ThrowsAny<ArgumentOutOfRangeException>(() => StringEx.SubstringJ("abc", 1, 4));
            Assert.ThrowsAny<ArgumentOutOfRangeException>(() => StringEx.SubstringJ("abc", -1, 2));
            Assert.ThrowsAny<ArgumentOutOfRangeException>(() => StringEx.SubstringJ("abc", 4));
            // CharAt reports a bad index with a different exception type from the other methods
            // here.
            Assert.ThrowsAny<IndexOutOfRangeException>(() => StringEx.CharAt("abc", 3));
            Assert.ThrowsAny<ArgumentOutOfRangeException>(() => StringEx.IndexOf("abc", 'a', 4));
            Assert.ThrowsAny<ArgumentOutOfRangeException>(() => StringEx.IndexOf("abc", 'a', -1));
            // LastIndexOf refuses a start equal to the length, though IndexOf accepts one.
            Assert.ThrowsAny<ArgumentOutOfRangeException>(() => StringEx.LastIndexOf("abc", 'a', 3));
        }

        [Fact]
        public void GetBytes_Utf8WithoutMarkOrInANamedSet()
        {
            Assert.Equal(new byte[] { 0xE3, 0x81, 0x82 }, StringEx.GetBytes("あ"));
            // A lone high half cannot be encoded, so it becomes U+FFFD, which is EF BF BD in
            // UTF-8.
            Assert.Equal(new byte[] { 0xEF, 0xBF, 0xBD }, StringEx.GetBytes("\uD800"));
            Assert.Equal(new byte[] { 0x82, 0xA0 }, StringEx.GetBytes("あ", "Shift_JIS"));
            Assert.Equal(new byte[] { 0x41, 0x00 }, StringEx.GetBytes("A", "UTF-16LE"));
        }
    }
}
