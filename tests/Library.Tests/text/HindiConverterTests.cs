using System;
using System.Text;
using venmar.tests.Runtime;
using venmar.util;
using Xunit;

namespace venmar.tests.Text
{
    [Collection("AppState")]
    public class HindiConverterTests
    {
        [Theory]
        // consonant + short i: the i glyph goes first
        [InlineData("\u0915\u093F", "\u00E7\u00B7\u00A4")]
        // half consonant + consonant + short i: the i glyph goes before the whole cluster
        [InlineData("\u0928\u094D\u0926\u093F", "\u00E7\u2039\u00CE")]
        // reph after the first character moves behind its consonant
        [InlineData("\u0915\u0930\u094D\u092E", "\u00B7\u00A4\u00D7\u00FC")]
        // reph at the very start: no reph moves, the table maps the letters one by one
        [InlineData("\u0930\u094D\u092E\u0915\u0930\u094D\u092E", "\u00DA\u0115\u00F7\u00D7\u00B7\u00A4\u00DA\u0115\u00F7\u00D7")]
        // a table row whose glyph code lies in 0040..007D is moved up (0064 -> 0124)
        [InlineData("\u0938\u094D\u0930", "\u0124")]
        // disabled rows never apply: curly double quote and en dash stay
        [InlineData("\u201C\u2013", "\u201C\u2013")]
        // half form of ka before a consonant, but not before ra
        [InlineData("\u0915\u094D\u0930", "\u013F")]
        [InlineData("\u0915\u094D\u092E", "\u0136\u00D7")]
        // inputs that used to read out of range: a half-form pair at the end, a short i at the start,
        // a virama before a short i at the start
        [InlineData("\u0915\u094D", "\u00B7\u00A4\u00F7")]
        [InlineData("\u093F", "\u093F")]
        [InlineData("\u094D\u0915\u093F", "\u00F7\u00E7\u00B7\u00A4")]
        public void Convert_GivesTheFontsGlyphCodes(string text, string expected)
        {
            Language.ChanakyaCached("");
            Assert.Equal(Hex(expected), Hex(Language.ConvertChanakya(text)));
        }

        [Fact]
        public void Convert_CompletesOnRandomTexts()
        {
            Language.ChanakyaCached("");
            Random random = new Random(112);
            string extra = " ,;:\"-&x\u2018\u201C\u2013";
            for (int n = 0; n < 5000; n++)
            {
                StringBuilder sb = new StringBuilder();
                int length = random.Next(1, 12);
                for (int i = 0; i < length; i++)
                {
                    sb.Append(random.Next(5) == 0 ? extra[random.Next(extra.Length)] : (char)random.Next(0x0900, 0x0980));
                }
                string text = sb.ToString();
                string result = Language.ConvertChanakya(text);
                Assert.Equal(result, Language.ConvertChanakya(text));
            }
        }

        [Fact]
        public void Preparation_DisablesTheRowsWithMissingGlyphsOnce()
        {
            Language.ChanakyaCached("");
            int[] off = { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 14, 15, 16, 46, 47, 48, 56, 98, 99, 100, 132, 134, 171, 173, 175, 177, 196 };
            for (int i = 0; i < Language.HINDI_FROM.Length; i++)
            {
                bool disabled = Language.HINDI_FROM[i] == null;
                Assert.True(disabled == (Array.IndexOf(off, i) >= 0), "row " + i);
                Assert.Equal(disabled, Language.HINDI_TO[i] == null);
            }
            Assert.Equal(217, Language.HINDI_TO.Length);
            Assert.Equal("\u0124", Language.HINDI_TO[38]);
            Language.ChanakyaCached("");
            Assert.Equal("\u0124", Language.HINDI_TO[38]);
        }

        [Fact]
        public void Cache_KeepsATextUsedWithin20Frames_AndConvertsAgainAfter21()
        {
            using var scope = new AppStateScope();
            IApplication app = new IApplication();
            IApplication.instance_ = app;
            Language.chanakyaCacheTable_.Clear();
            string text = "\u0915\u093F\u0915";

            string first = Language.ChanakyaCached(text)!;
            app.totalFrames_ += 20;
            Assert.Same(first, Language.ChanakyaCached(text));
            app.totalFrames_ += 20;
            Assert.Same(first, Language.ChanakyaCached(text));

            app.totalFrames_ += 21;
            Language.ChanakyaCached("\u0916");
            Assert.False(Language.chanakyaCacheTable_.ContainsKey(text));
            string again = Language.ChanakyaCached(text)!;
            Assert.NotSame(first, again);
            Assert.Equal(first, again);
            Language.chanakyaCacheTable_.Clear();
        }

        [Fact]
        public void OutsideHindi_TextsPassUnchanged()
        {
            // the language code is not exactly "hi"
            Assert.False(Language.CheckHindi());
            string text = "\u0915\u093F";
            Assert.Same(text, Language.UnicodeToChanakya(text));
            Assert.Null(Language.UnicodeToChanakya(null));
            Assert.False(Language.IsAlphabetInHindi("abc"));
        }

        [Theory]
        [InlineData("", true, null)]
        [InlineData("Hi 12~", true, "Hi12~")]
        [InlineData("a\tb", false, "ab")]
        [InlineData("\u0915 \u0916", false, null)]
        [InlineData("\u0915A", false, "A")]
        public void AlphabetChecks(string text, bool only, string? extracted)
        {
            Assert.Equal(only, Language.IsAlphabetOnly(text));
            Assert.Equal(extracted, Language.ExtractAlphabet(text));
        }

        [Fact]
        public void ConvAndReplaceOnce()
        {
            Assert.Equal("\u003F\u0100\u013D\u007E", Language.conv("\u003F\u0040\u007D\u007E"));
            Assert.Equal("abXab", Language.ReplaceOnce("ababab", 2, "ab", "X"));
            Assert.Equal("abab", Language.ReplaceOnce("abab", 3, "ab", "X"));
            Assert.Null(Language.ExtractAlphabet(null));
        }

        private static string Hex(string s)
        {
            StringBuilder sb = new StringBuilder();
            foreach (char c in s) sb.Append(((int)c).ToString("X4", System.Globalization.CultureInfo.InvariantCulture)).Append(' ');
            return sb.ToString().TrimEnd();
        }
    }
}
