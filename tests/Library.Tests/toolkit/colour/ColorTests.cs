/*
 * Checks Color, a colour packed into one 32-bit word with alpha in the top byte. Components given
 * to constructors or Set are clamped to 0..255, whereas the channel setters keep only the low
 * byte. Conversions to and from the integer word and the engine's float colour are checked as
 * well, as is the text form.
 */
using venmar.engine;
using Xunit;
using Color = venmar.type.Color;

namespace venmar.tests.CoreValues
{
    public class ColorTests
    {
        /// <summary>
        /// The arguments go alpha first, unlike the Color constructor, which takes alpha last.
        /// </summary>
        private static void AssertChannels(Color c, int a, int r, int g, int b)
        {
            Assert.Equal((a, r, g, b), (c.A, c.R, c.G, c.B));
        }

        [Fact]
        public void ComponentConstructorsAndSetClampEachComponent()
        {
            AssertChannels(new Color(300, -5, 128), 255, 255, 0, 128);
            AssertChannels(new Color(1, 2, 3, 400), 255, 1, 2, 3);
            AssertChannels(new Color(1, 2, 3, -1), 0, 1, 2, 3);

            var c = new Color(0);
            // The word 0 starts with alpha 0, and the three-component Set makes it 255.
            c.Set(-1, 256, 7);
            AssertChannels(c, 255, 0, 255, 7);
            c.Set(10, 20, 30, 40);
            AssertChannels(c, 40, 10, 20, 30);
        }

        [Fact]
        public void ChannelSettersStoreTheLowByteAndLeaveTheOthers()
        {
            var c = new Color(16, 32, 48);
            c.R = 256;
            AssertChannels(c, 255, 0, 32, 48);
            c.A = 0;
            AssertChannels(c, 0, 0, 32, 48);
            // 300 is 256 + 44, so 44 remains; -1 has a low byte of 255.
            c.G = 300;
            c.B = -1;
            AssertChannels(c, 0, 0, 44, 255);
        }

        [Fact]
        public void WordConversionsKeepAllBits()
        {
            Color white = -1;
            AssertChannels(white, 255, 255, 255, 255);
            Color half = 0x80FF0001u;
            AssertChannels(half, 128, 255, 0, 1);
            Assert.Equal(unchecked((int)0x80FF0001), (int)half);
            Assert.Equal(unchecked((int)0x80FF0001), half.GetArgb());
            Assert.Equal(new Color(0x80FF0001u), new Color(unchecked((int)0x80FF0001)));
            Assert.Equal(0x12345678, new Color(0x12345678).GetHashCode());
        }

        [Fact]
        public void EngineColourConversions()
        {
            // 0.5 * 255 is 127.5 and is cut to 127, not rounded up.
            Color c = new EngineColor(1f, 0.5f, 0f, 1f);
            AssertChannels(c, 255, 255, 127, 0);

            EngineColor back = new Color(255, 0, 51, 128);
            Assert.Equal(new EngineColor(1f, 0f, 51 / 255f, 128 / 255f), back);
            Assert.Equal(back, new Color(255, 0, 51, 128).GetColor());
        }

        [Fact]
        public void TextListsAlphaFirst()
        {
            Assert.Equal("ARGB(255,16,32,48)", new Color(16, 32, 48).ToString());
            Assert.Equal("ARGB(0,0,0,0)", new Color(0).ToString());
        }
    }
}
