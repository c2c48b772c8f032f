using game.rules.core;
using venmar.ui;
using Xunit;

namespace game.tests.core
{
    public class ColorWordTests
    {
        // The rules' colour constants must be the very words the drawing makes of the same channels.
        [Theory]
        [InlineData(0, 0, 0)]
        [InlineData(91, 51, 30)]
        [InlineData(255, 255, 255)]
        [InlineData(-5, 300, 128)]
        public void A_rules_colour_is_the_drawings_word(int r, int g, int b)
        {
            Assert.Equal(Graphics.GetColorOfRGB(r, g, b), ColorWord.Of(r, g, b));
        }
    }
}
