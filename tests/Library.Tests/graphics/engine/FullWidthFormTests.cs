using venmar.engine;
using Xunit;

namespace venmar.tests.graphics.engine
{
    /// <summary>
    /// The full-width Latin letters, digits and signs on a face that has only ASCII (as the game's face
    /// does, whose money unit is "Ｇ"): drawn as the ASCII glyph centred in a full-width cell.
    /// </summary>
    public sealed class FullWidthFormTests
    {
        [Theory]
        [InlineData(0xFF27, 'G')]
        [InlineData(0xFF01, '!')]
        [InlineData(0xFF5E, '~')]
        [InlineData(0xFF10, '0')]
        [InlineData(0xFF00, -1)]
        [InlineData(0xFF5F, -1)]
        [InlineData(0xFF76, -1)]
        [InlineData('G', -1)]
        public void TheFullWidthFormsHaveTheirAsciiCharacters(int cp, int ascii)
        {
            Assert.Equal(ascii, FullWidthForms.AsciiOf(cp));
        }

        [Fact]
        public void AnAsciiGlyphWidenedAdvancesTheWholeSizeWithItsInkCentred()
        {
            var g = new GlyphBitmap { Advance = 6, OffsetX = 1, OffsetY = 2, Width = 4, Height = 8, Coverage = new byte[32] };
            GlyphBitmap wide = FullWidthForms.Widen(g, 12);
            Assert.Equal(12f, wide.Advance);
            Assert.Equal(4, wide.OffsetX);
            Assert.Equal((2, 4, 8), (wide.OffsetY, wide.Width, wide.Height));
            Assert.Same(g.Coverage, wide.Coverage);
            // a glyph already wider than the size keeps its own advance
            Assert.Equal(14f, FullWidthForms.Widen(new GlyphBitmap { Advance = 14 }, 12).Advance);
        }
    }
}
