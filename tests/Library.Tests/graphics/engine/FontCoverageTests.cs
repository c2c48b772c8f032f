using System;
using System.Collections.Generic;
using venmar.engine;
using Xunit;

namespace venmar.tests.Text
{
    public class FontCoverageTests
    {
        private static void U16(List<byte> b, int v) { b.Add((byte)(v >> 8)); b.Add((byte)v); }

        private static void U32(List<byte> b, long v) { U16(b, (int)(v >> 16)); U16(b, (int)(v & 0xFFFF)); }

        // A face with one table, a format-12 character map of the given ranges (start, end, first glyph).
        private static byte[] FaceWith(params (int Start, int End, int Glyph)[] groups)
        {
            var b = new List<byte>();
            U32(b, 0x00010000); U16(b, 1); U16(b, 16); U16(b, 0); U16(b, 0);
            b.AddRange(new[] { (byte)'c', (byte)'m', (byte)'a', (byte)'p' });
            U32(b, 0); U32(b, 28); U32(b, 0);
            // cmap header with one Windows full-repertoire record, then the format-12 subtable
            U16(b, 0); U16(b, 1); U16(b, 3); U16(b, 10); U32(b, 12);
            U16(b, 12); U16(b, 0); U32(b, 16 + 12 * groups.Length); U32(b, 0); U32(b, groups.Length);
            foreach (var g in groups) { U32(b, g.Start); U32(b, g.End); U32(b, g.Glyph); }
            return b.ToArray();
        }

        [Fact]
        public void TheCharacterMapTellsWhichCodepointsHaveGlyphs()
        {
            var c = new FontCoverage(FaceWith((0x20, 0x7E, 1), (0x3041, 0x3096, 200), (0x20000, 0x20010, 0)));
            Assert.True(c.Has('A'));
            Assert.True(c.Has(0x3042));
            Assert.False(c.Has(0xFF76));
            Assert.False(c.Has(0x1F));
            // a range starting at glyph 0 maps its first codepoint to the missing glyph
            Assert.False(c.Has(0x20000));
            Assert.True(c.Has(0x20001));
        }

        // A face whose character map sends 'A' to glyph 1 and 'B' to glyph 2, with an em of 1000 (ascender 800,
        // descender -200) and the advances of glyphs 0 and 1 (a glyph past them takes the last one).
        private static byte[] FaceWithMetrics()
        {
            var b = new List<byte>();
            U32(b, 0x00010000); U16(b, 3); U16(b, 48); U16(b, 1); U16(b, 0);
            foreach ((string tag, int offset, int length) in new[] { ("cmap", 60, 40), ("hhea", 100, 36), ("hmtx", 136, 8) })
            {
                foreach (char c in tag) b.Add((byte)c);
                U32(b, 0); U32(b, offset); U32(b, length);
            }
            U16(b, 0); U16(b, 1); U16(b, 3); U16(b, 10); U32(b, 12);
            U16(b, 12); U16(b, 0); U32(b, 28); U32(b, 0); U32(b, 1);
            U32(b, 'A'); U32(b, 'B'); U32(b, 1);
            U32(b, 0x00010000); U16(b, 800); U16(b, unchecked((ushort)-200)); U16(b, 0);
            for (int i = 0; i < 12; i++) U16(b, 0);
            U16(b, 2);
            U16(b, 500); U16(b, 0); U16(b, 615); U16(b, 0);
            return b.ToArray();
        }

        [Fact]
        public void TheHorizontalMetricsGiveAGlyphsAdvanceToTheFractionOfAPixel()
        {
            var c = new FontCoverage(FaceWithMetrics());
            Assert.Equal(6.15f, c.Advance('A', 10)!.Value, 3);
            Assert.Equal(12.3f, c.Advance('B', 20)!.Value, 3);
            Assert.Null(c.Advance('Z', 10));
            // a face without metrics has no advance to give
            Assert.Null(new FontCoverage(FaceWith((0x20, 0x7E, 1))).Advance('A', 10));
        }

        [Fact]
        public void ADamagedFaceCoversNothing_AndReadsNoFurtherThanItsBytes()
        {
            byte[] face = FaceWith((0x20, 0x7E, 1));
            Assert.True(new FontCoverage(face).Has('A'));
            for (int cut = 0; cut < face.Length; cut++)
            {
                var c = new FontCoverage(face[..cut]);
                Assert.False(c.Has('A'), "cut at " + cut);
            }
            // a group count far beyond the bytes
            face[28 + 12 + 12] = 0x7F;
            Assert.False(new FontCoverage(face).Has(0x10FFFF));
        }

        [Fact]
        public void HalfWidthKanaAreTheFullWidthFormsSqueezed()
        {
            Assert.Equal(0x30AB, HalfWidthKana.FullWidthOf(0xFF76));
            Assert.Equal(0x309C, HalfWidthKana.FullWidthOf(0xFF9F));
            Assert.Equal(-1, HalfWidthKana.FullWidthOf('A'));
            var full = new GlyphBitmap
            {
                Advance = 12, OffsetX = 2, OffsetY = 1, Width = 5, Height = 1,
                Coverage = new byte[] { 10, 200, 0, 30, 255 },
            };
            GlyphBitmap half = HalfWidthKana.Squeeze(full);
            Assert.Equal((6f, 1, 1, 3, 1), (half.Advance, half.OffsetX, half.OffsetY, half.Width, half.Height));
            Assert.Equal(new byte[] { 200, 30, 255 }, half.Coverage);
        }

        // ASCII, the hiragana, the full-width katakana and the spacing voiced marks: no half-width forms, no kanji
        private static readonly FontCoverage KanaFace = new FontCoverage(FaceWith((0x20, 0x7E, 1), (0x3041, 0x3096, 100), (0x309B, 0x309C, 160), (0x30A1, 0x30FC, 200)));

        [Theory]
        [InlineData("ﾃﾞｰﾀｺｰﾄﾞを入力して下さい", "データコードを入力して下さい")]
        [InlineData("ﾊﾟｽﾜｰﾄﾞ", "パスワード")]
        [InlineData("ｳﾞｧ", "ヴァ")]
        [InlineData("ｱﾞ", "ア\u309B")]                 // no voiced form of that kana: the spacing mark after it
        [InlineData("ﾞｶ", "\u309Bカ")]                 // a mark with no kana before it
        [InlineData("ＡＢＣ１２！", "ABC12!")]
        [InlineData("Enter a data code.", "Enter a data code.")]
        public void A_text_is_drawn_in_the_forms_the_face_has_of_its_characters(string text, string drawn)
        {
            Assert.Equal(System.Text.RegularExpressions.Regex.Unescape(drawn), KanaFace.WithStandIns(text));
        }

        [Fact]
        public void Characters_the_face_has_keep_their_own_forms()
        {
            var half = new FontCoverage(FaceWith((0x20, 0x7E, 1), (0x30A1, 0x30FC, 200), (0xFF01, 0xFF9F, 400)));
            Assert.Equal("ﾃﾞｰﾀ ＡＢ", half.WithStandIns("ﾃﾞｰﾀ ＡＢ"));
            string plain = "Send Game Data";
            Assert.Same(plain, KanaFace.WithStandIns(plain));
        }
    }
}
