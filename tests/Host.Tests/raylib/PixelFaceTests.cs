using System;
using System.Linq;
using venmar.engine;
using Xunit;

namespace host.tests
{
    /// <summary>
    /// The kana and kanji of small text (a window at one pixel a logical pixel) come from the pixel face shipped
    /// beside the program, dot for dot, in the advance the game's own face gives them, so that every line is
    /// measured and laid out as before; larger text, Latin letters and what the pixel face lacks or cannot fit
    /// keep the game's own face.
    /// </summary>
    public sealed class PixelFaceTests
    {
        private static RaylibFont Face()
        {
            var font = RaylibFont.Load("Fonts/default") as RaylibFont;
            Assert.NotNull(font);
            return font!;
        }

        [Theory]
        // the preset of 12 (a cell of 8.3), the labels of 10 (6.9) and 11
        [InlineData("選手情報、設定。", 12)]
        [InlineData("ゲームデータを送る「移行」", 10)]
        [InlineData("試合カメラ自動", 11)]
        // half-width katakana in their cells of 4 and of 3, the voiced mark too
        [InlineData("ｽﾋﾟｰﾄﾞｼｭｰﾄ", 12)]
        [InlineData("ｽﾀﾐﾅﾄﾞﾘﾌﾞﾙﾃﾞｨﾌｪﾝｽ", 9)]
        public void SmallKanaAndKanjiAreThePixelFacesDots_InTheAdvanceTheLayoutMeasured(string text, int size)
        {
            RaylibFont font = Face();
            PixelFace? pixel = PixelFace.Shipped;
            Assert.NotNull(pixel);
            int? bottom = null;
            foreach (char c in text)
            {
                GlyphBitmap g = font.Rasterize(c, size)!;
                GlyphBitmap outline = font.RasterizeOutline(c, size)!;
                Assert.Equal(outline.Advance, g.Advance);
                Assert.Equal(pixel!.Glyph(c)!.Coverage, g.Coverage);
                // within its own cell across and within the line down
                Assert.True(g.OffsetX >= 0 && g.OffsetX + g.Width <= MathF.Ceiling(g.Advance), "'" + c + "' reaches out of its cell");
                Assert.True(g.OffsetY >= 0 && g.OffsetY + g.Height <= size, "'" + c + "' reaches out of the line");
                if (c >= 0x4E00 && c <= 0x9FFF)
                {
                    // the kanji of a line stand on one row
                    bottom ??= g.OffsetY + g.Height;
                    Assert.Equal(bottom, g.OffsetY + g.Height);
                }
            }
        }

        [Theory]
        // from 13 pixels up, where the outline reads: the soft keys' captions of 14, and every text at two and
        // three pixels a logical pixel
        [InlineData('設', 13)]
        [InlineData('ｽ', 13)]
        [InlineData('設', 14)]
        [InlineData('設', 24)]
        [InlineData('設', 36)]
        [InlineData('ｽ', 36)]
        // a kanji of 9 pixels has a cell of 6, narrower than the pixel face's 7 columns of ink; so has the
        // semi-voiced mark after a half-width kana there, of 2
        [InlineData('設', 9)]
        [InlineData('ﾟ', 9)]
        // Latin letters and digits, and a kanji the pixel face lacks
        [InlineData('A', 12)]
        [InlineData('1', 10)]
        [InlineData('剝', 12)]
        public void OtherTextKeepsTheGamesOwnFace(char c, int size)
        {
            RaylibFont font = Face();
            GlyphBitmap g = font.Rasterize(c, size)!;
            GlyphBitmap outline = font.RasterizeOutline(c, size)!;
            Assert.Equal((outline.Advance, outline.OffsetX, outline.OffsetY, outline.Width, outline.Height),
                (g.Advance, g.OffsetX, g.OffsetY, g.Width, g.Height));
            Assert.Equal(outline.Coverage, g.Coverage);
        }

        [Fact]
        public void TheGamesFaceFitsItsWholeLineBoxIntoThePixelSize_SoAKanjisCellIsTwoThirdsOfIt()
        {
            var face = new FontCoverage(System.IO.File.ReadAllBytes(System.IO.Path.Combine(AppContext.BaseDirectory, "fonts", "default.otf")));
            Assert.Equal(8.29f, face.Em(12)!.Value, 2);
            // the pixel face draws the labels up to 12 pixels; from 13 on the outline reads
            Assert.True(face.Em(12) < RaylibFont.PIXEL_EM && face.Em(13) > RaylibFont.PIXEL_EM);
            Assert.Null(new FontCoverage(new byte[12]).Em(12));
        }

        [Fact]
        public void ThePixelFacesKanaAndKanjiAreWholePixels_InkedWithinTheColumnsTheCellsLeaveThem()
        {
            PixelFace? pixel = PixelFace.Shipped;
            Assert.NotNull(pixel);
            string sample = "選手情報設定試合画面効果音移行送受取端末現在必要連携通信出来異言語版戻自動固定高速普通剛翔鈴木渡辺";
            var chars = Enumerable.Range(0x3041, 0x30FC - 0x3041 + 1).Concat(Enumerable.Range(0xFF61, 0xFF9F - 0xFF61 + 1))
                .Concat(sample.Select(c => (int)c)).Where(c => pixel!.Has(c)).ToList();
            Assert.True(chars.Count > 250, chars.Count + " characters");
            foreach (int c in chars)
            {
                GlyphBitmap? g = pixel!.Glyph(c);
                if (g == null)
                {
                    // a mark of its own, such as the combining voiced marks, draws nothing
                    continue;
                }
                bool half = c >= 0xFF61;
                Assert.Equal(half ? PixelFace.SIZE / 2 : PixelFace.SIZE, g.Advance);
                Assert.All(g.Coverage, b => Assert.True(b == 0 || b == 255));
                Assert.True(g.OffsetX >= 0 && g.OffsetX + g.Width <= (half ? PixelFace.HALF_INK : PixelFace.FULL_INK),
                    char.ConvertFromUtf32(c) + " is inked past its columns");
                Assert.True(g.OffsetY >= 0 && g.OffsetY + g.Height <= PixelFace.SIZE - 1, char.ConvertFromUtf32(c) + " is inked past its rows");
            }
        }
    }
}
