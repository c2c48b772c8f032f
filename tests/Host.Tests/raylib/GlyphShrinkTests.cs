using System.Linq;
using venmar.engine;
using Xunit;

namespace host.tests
{
    /// <summary>The half-width katakana made from a finer full-width glyph.</summary>
    public sealed class GlyphShrinkTests
    {
        private static GlyphBitmap Fine(int offsetX, int offsetY, int w, int h, byte ink, float advance = 48)
            => new GlyphBitmap
            {
                Advance = advance, OffsetX = offsetX, OffsetY = offsetY, Width = w, Height = h,
                Coverage = Enumerable.Repeat(ink, w * h).ToArray(),
            };

        [Fact]
        public void AFullInkBlock_StaysFullInk_OnThePixelGridOfThePen()
        {
            // 48 pixels (12 at four times) squeezed 8 across and 4 down: 16 x 8 fine pixels are 2 x 2
            GlyphBitmap small = GlyphShrink.Shrink(Fine(8, 4, 16, 8, 255), 8, 4);
            Assert.Equal((1, 1, 2, 2), (small.OffsetX, small.OffsetY, small.Width, small.Height));
            Assert.All(small.Coverage, c => Assert.Equal(255, c));
            Assert.Equal(6f, small.Advance);
        }

        [Fact]
        public void AThinStroke_KeepsItsShareOfInk_RaisedSoThatItStaysVisible()
        {
            // one fine column of eight, full height: an eighth of the pixel, shown at the square root
            GlyphBitmap small = GlyphShrink.Shrink(Fine(0, 0, 1, 4, 255), 8, 4);
            Assert.Equal((0, 0, 1, 1), (small.OffsetX, small.OffsetY, small.Width, small.Height));
            Assert.Equal(90, small.Coverage[0]);       // sqrt(1/8) x 255
        }

        [Fact]
        public void ABoxStraddlingPixels_CoversEveryPixelItTouches()
        {
            // fine columns 6 to 9 straddle target columns 0 and 1; rows 2 to 5 straddle rows 0 and 1
            GlyphBitmap small = GlyphShrink.Shrink(Fine(6, 2, 4, 4, 255), 8, 4);
            Assert.Equal((0, 0, 2, 2), (small.OffsetX, small.OffsetY, small.Width, small.Height));
            // each target pixel holds 2 x 2 of its 32 fine pixels: sqrt(1/8)
            Assert.All(small.Coverage, c => Assert.Equal(90, c));
        }

        [Fact]
        public void AnEmptyGlyph_KeepsItsAdvanceAndNoBox()
        {
            GlyphBitmap small = GlyphShrink.Shrink(new GlyphBitmap { Advance = 48 }, 8, 4);
            Assert.Equal(6f, small.Advance);
            Assert.Equal(0, small.Width);
            Assert.Empty(small.Coverage);
        }
    }
}
