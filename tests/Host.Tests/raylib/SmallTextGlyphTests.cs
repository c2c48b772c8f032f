using System;
using System.Linq;
using venmar.engine;
using Xunit;

namespace host.tests
{
    /// <summary>
    /// The glyphs of small text (a window at one pixel a logical pixel) in the game's own face: made from glyphs
    /// four times as large and fitted to the pixel grid, their strokes are dark where the rasteriser's own small
    /// glyphs are grey smears, while the letters keep the face's advances and one baseline.
    /// </summary>
    public sealed class SmallTextGlyphTests
    {
        private static GlyphBitmap Fine(int left, int top, int w, int h, byte ink = 255)
            => new GlyphBitmap { Advance = 40, Width = w, Height = h, Coverage = Enumerable.Repeat(ink, w * h).ToArray(), OffsetX = left, OffsetY = top };

        [Theory]
        // a stroke a pixel wide a quarter off the grid goes onto one column, whole
        [InlineData(1, 0, "255")]
        [InlineData(3, 1, "255")]
        // on the grid already it stays
        [InlineData(4, 1, "255")]
        // half a pixel off, a quarter's move leaves three quarters on one column and a quarter on the next, raised
        [InlineData(2, 0, "221,128")]
        public void AStrokeAQuarterOffTheGridIsMovedOntoIt(int left, int column, string row)
        {
            GlyphBitmap small = GlyphShrink.Fit(Fine(left, -8, 4, 8), left, -8, 4, 4, false);
            byte[] ink = row.Split(',').Select(byte.Parse).ToArray();
            Assert.Equal((column, ink.Length, -2, 2), (small.OffsetX, small.Width, small.OffsetY, small.Height));
            Assert.Equal(ink.Concat(ink), small.Coverage);
            Assert.Equal(10f, small.Advance);
        }

        [Fact]
        public void TheBaselineHoldsForLatinLetters_AndAFullWidthGlyphMayMoveDownToo()
        {
            // a bar a pixel high a quarter below the grid: a Latin letter keeps it there, a kanji moves it up
            GlyphBitmap latin = GlyphShrink.Fit(Fine(0, -7, 8, 4), 0, -7, 4, 4, false);
            GlyphBitmap kanji = GlyphShrink.Fit(Fine(0, -7, 8, 4), 0, -7, 4, 4, true);
            Assert.Equal((-2, 2), (latin.OffsetY, latin.Height));
            Assert.Equal((-2, 1), (kanji.OffsetY, kanji.Height));
            Assert.All(kanji.Coverage, c => Assert.Equal(255, c));
        }

        [Theory]
        [InlineData("Popularity Skills", 10)]
        [InlineData("Aozora Sho Rookie", 9)]
        [InlineData("青空翔 選手情報 設定", 12)]
        [InlineData("最近の成績 給料 人気", 10)]
        public void SmallGlyphsAreDark_KeepTheFacesAdvance_AndShareOneBaseline(string text, int size)
        {
            IEngineFont? font = RaylibFont.Load("Fonts/default");
            Assert.NotNull(font);
            var face = new FontCoverage(System.IO.File.ReadAllBytes(System.IO.Path.Combine(AppContext.BaseDirectory, "fonts", "default.otf")));
            int? baseline = null;
            foreach (char c in text.Where(c => c != ' '))
            {
                GlyphBitmap g = font!.Rasterize(c, size)!;
                Assert.Equal(face.Advance(c, size)!.Value, g.Advance, 3);
                // every glyph has a stroke of dark ink; the rasteriser's own at this size are grey, an "l" or an "i"
                // at a third of full ink
                Assert.True(g.Coverage.Max() >= 175, "'" + c + "' at " + size + " px is no darker than " + g.Coverage.Max());
                if ("hiklmnrxzAPR".Contains(c))
                {
                    // letters standing flat on the line end on the same row
                    int bottom = g.OffsetY + g.Height;
                    baseline ??= bottom;
                    Assert.Equal(baseline, bottom);
                }
            }
        }
    }
}
