using venmar.engine;
using Xunit;

namespace venmar.tests.graphics.engine
{
    /// <summary>
    /// The half-width voiced marks on a face that has only the combining marks (as the game's face does):
    /// they are drawn from the combining forms as half-width characters of their own.
    /// </summary>
    public sealed class HalfWidthMarkTests
    {
        [Theory]
        [InlineData(0xFF9E, 0x3099)]
        [InlineData(0xFF9F, 0x309A)]
        [InlineData(0xFF76, -1)]
        [InlineData('A', -1)]
        public void TheVoicedMarksHaveTheirCombiningForms(int cp, int combining)
        {
            Assert.Equal(combining, HalfWidthKana.CombiningOf(cp));
        }

        [Fact]
        public void ACombiningMarkBecomesAHalfWidthCharacterWithItsInkAtTheLeftOfItsCell()
        {
            // a combining mark hangs over the character before it: no advance, ink to the left of the origin
            var mark = new GlyphBitmap { Advance = 0, OffsetX = -5, OffsetY = 1, Width = 4, Height = 3, Coverage = new byte[12] };
            // the face's half-width cell at this size is 4 pixels: the mark advances that, not half the size
            GlyphBitmap spacing = HalfWidthKana.AsSpacing(mark, 4);
            Assert.Equal(4f, spacing.Advance);
            Assert.Equal(0, spacing.OffsetX);
            Assert.Equal((1, 4, 3), (spacing.OffsetY, spacing.Width, spacing.Height));
            Assert.Same(mark.Coverage, spacing.Coverage);
        }
    }
}
