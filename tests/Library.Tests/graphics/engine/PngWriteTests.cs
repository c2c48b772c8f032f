using System;
using System.IO;
using venmar.engine;
using Xunit;

namespace venmar.tests.Drawing
{
    public class PngWriteTests
    {
        // Three by two pixels whose every byte differs, the alpha bytes included.
        private static byte[] Pixels()
        {
            byte[] rgba = new byte[3 * 2 * 4];
            for (int i = 0; i < rgba.Length; i++) rgba[i] = (byte)(i * 11 + 7);
            return rgba;
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void WrittenPixels_DecodeToTheSameBytes_RgbWithItsAlphaOpaque(bool alpha)
        {
            byte[] rgba = Pixels();
            var png = new MemoryStream();
            PngDecoder.Write(png, 3, 2, rgba, alpha);

            DecodedPicture? back = PngDecoder.Decode(png.ToArray());
            Assert.NotNull(back);
            Assert.Equal((3, 2), (back!.Width, back.Height));
            for (int i = 0; i < 6; i++)
            {
                EngineColor c = back.TopDownPixels[i];
                Assert.Equal(rgba[i * 4] / 255f, c.r, 3);
                Assert.Equal(rgba[i * 4 + 1] / 255f, c.g, 3);
                Assert.Equal(rgba[i * 4 + 2] / 255f, c.b, 3);
                Assert.Equal(alpha ? rgba[i * 4 + 3] / 255f : 1f, c.a, 3);
            }
        }

        [Fact]
        public void PixelsShortOfThePicture_AreRefused()
        {
            Assert.Throws<ArgumentException>(() => PngDecoder.Write(new MemoryStream(), 3, 2, new byte[3 * 2 * 4 - 1], false));
            Assert.Throws<ArgumentException>(() => PngDecoder.Write(new MemoryStream(), 0, 2, Array.Empty<byte>(), false));
        }
    }
}
