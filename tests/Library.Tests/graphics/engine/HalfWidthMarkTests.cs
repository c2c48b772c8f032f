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

        // ink width, the face's half-width cell → the advance: the ink's own width, at most one cell
        [Theory]
        [InlineData(4, 4f, 4f)]
        [InlineData(3, 4f, 3f)]
        [InlineData(9, 12f, 9f)]
        [InlineData(7, 4.4f, 4f)]
        [InlineData(0, 6f, 6f)]
        public void ACombiningMarkBecomesAHalfWidthCharacter_ItsInkAtTheLeft_AdvancingNoFurtherThanItsInk(int ink, float cell, float advance)
        {
            // a combining mark hangs over the character before it: no advance, ink to the left of the origin
            var mark = new GlyphBitmap { Advance = 0, OffsetX = -5, OffsetY = 1, Width = ink, Height = 3, Coverage = new byte[ink * 3] };
            GlyphBitmap spacing = HalfWidthKana.AsSpacing(mark, cell);
            Assert.Equal(advance, spacing.Advance);
            Assert.Equal(0, spacing.OffsetX);
            Assert.Equal((1, ink, 3), (spacing.OffsetY, spacing.Width, spacing.Height));
            Assert.Same(mark.Coverage, spacing.Coverage);
        }
    }
}
