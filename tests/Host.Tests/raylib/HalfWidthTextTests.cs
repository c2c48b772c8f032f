using System;
using System.Collections.Generic;
using System.Linq;
using venmar.engine;
using venmar.ui;
using venmar.util;
using Xunit;

namespace host.tests
{
    /// <summary>
    /// Half-width katakana with their voiced marks in the game's own face, which carries neither: the kana
    /// are made from the full-width forms and the marks from the combining ones. Drawn through the screen's
    /// surface on a recording backend, a word runs on from cell to cell with no gap after a mark.
    /// </summary>
    [Collection("Screen")]
    public sealed class HalfWidthTextTests
    {
        // The glyphs drawn for the text, in order, as (left, right) of their ink in screen pixels, and the
        // text's measured width in logical pixels.
        private static (List<(float L, float R)> Ink, int Width) Paint(string text, int scale)
        {
            (List<RecordedDraw> glyphs, int width) = ShippedFace.PaintLine(text, scale);
            return (glyphs.Select(d => (d.Vertices.Min(v => v.X), d.Vertices.Max(v => v.X))).ToList(), width);
        }

        [Theory]
        [InlineData("ﾃﾞｰﾀ", 1)]
        [InlineData("ﾃﾞｰﾀ", 3)]
        [InlineData("ﾎﾟｲﾝﾄｶﾞｰﾄﾞ", 1)]
        [InlineData("ﾎﾟｲﾝﾄｶﾞｰﾄﾞ", 3)]
        [InlineData("ﾎﾟｼﾞｼｮﾝ", 3)]
        [InlineData("ﾒﾝﾊﾞｰ変更", 3)]
        public void AVoicedMarkSitsRightAfterItsKana_AndTheWordRunsOnWithoutAGap(string text, int scale)
        {
            Assert.NotNull(RaylibFont.Load("Fonts/default"));
            (List<(float L, float R)> ink, int width) = Paint(text, scale);
            Assert.Equal(text.Length, ink.Count);
            (_, int cell) = Paint("ﾀ", scale);
            (_, int kanji) = Paint("変", scale);
            // no character is wider than its half-width cell: the word is at most as wide as its cells
            int halves = text.Count(c => c >= 0xFF61 && c <= 0xFF9F);
            Assert.InRange(width, 1, halves * cell + (text.Length - halves) * kanji);
            // the squeezed kana fill their cells; a mark's ink starts where its kana ends and the next
            // character where the mark's ink ends: no blank wider than one logical pixel on either side
            for (int i = 1; i < text.Length; i++)
            {
                if (text[i] == 'ﾞ' || text[i] == 'ﾟ' || text[i - 1] == 'ﾞ' || text[i - 1] == 'ﾟ')
                {
                    Assert.InRange(ink[i].L - ink[i - 1].R, -scale, scale);
                }
            }
        }
    }
}
