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

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void RowsLaidOneByOne_FromTheBottomUp_WriteTheSameFileAsThePixels(bool alpha)
        {
            byte[] rgba = Pixels();
            var whole = new MemoryStream();
            PngDecoder.Write(whole, 3, 2, rgba, alpha);

            // as a reader of the screen lays them: each row where it goes, in any order, from a buffer of its own
            int stride = PngDecoder.RowBytes(3, alpha);
            byte[] rows = new byte[stride * 2 + 5];
            rows.AsSpan().Fill(0xEE);
            for (int y = 1; y >= 0; y--)
            {
                byte[] one = rgba.AsSpan(y * 12, 12).ToArray();
                PngDecoder.PutRow(one, rows.AsSpan(y * stride, stride), alpha);
            }
            var laid = new MemoryStream();
            PngDecoder.WriteRows(laid, 3, 2, rows, alpha);

            Assert.Equal(alpha ? 13 : 10, stride);
            Assert.Equal(whole.ToArray(), laid.ToArray());
        }

        [Fact]
        public void PixelsShortOfThePicture_AreRefused()
        {
            Assert.Throws<ArgumentException>(() => PngDecoder.Write(new MemoryStream(), 3, 2, new byte[3 * 2 * 4 - 1], false));
            Assert.Throws<ArgumentException>(() => PngDecoder.Write(new MemoryStream(), 0, 2, Array.Empty<byte>(), false));
            Assert.Throws<ArgumentException>(() => PngDecoder.WriteRows(new MemoryStream(), 3, 2, new byte[PngDecoder.RowBytes(3, false) * 2 - 1], false));
            Assert.Throws<ArgumentException>(() => PngDecoder.WriteRows(new MemoryStream(), 3, 0, Array.Empty<byte>(), false));
        }
    }
}
