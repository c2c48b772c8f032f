/*
 * Checks the PNG writer by round trips and by refusals. Three ways of writing a picture are held
 * against one another: PngDecoder.Write from whole RGBA pixels, PngDecoder.WriteRows from rows
 * laid by PutRow, and PngBandWriter, which takes laid rows band by band. Write is the yardstick:
 * it is checked against the source bytes through Decode, and the other two are then compared with
 * its result. Row buffers are sized by RowBytes, and a band writer needs the picture's full height
 * before WriteTo.
 */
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
            // The last byte is 23 * 11 + 7 = 260, which wraps to 4, a value no other byte has; a
            // swapped channel or pixel therefore shows up in the comparison.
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
                // Neighbouring byte values lie 1/255, about 0.004, apart, so three decimals are
                // enough to tell them from each other.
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
            // The five bytes past the two rows must not reach the file. The 0xEE filling stands
            // for stale memory: PutRow has to write the whole stride, or the comparison with the
            // plain write fails.
            byte[] rows = new byte[stride * 2 + 5];
            rows.AsSpan().Fill(0xEE);
            for (int y = 1; y >= 0; y--)
            {
                byte[] one = rgba.AsSpan(y * 12, 12).ToArray();
                PngDecoder.PutRow(one, rows.AsSpan(y * stride, stride), alpha);
            }
            var laid = new MemoryStream();
            PngDecoder.WriteRows(laid, 3, 2, rows, alpha);

            // A PNG row starts with one filter byte, so three pixels take 1 + 3 * 4 = 13 bytes
            // with alpha and 1 + 3 * 3 = 10 without.
            Assert.Equal(alpha ? 13 : 10, stride);
            Assert.Equal(whole.ToArray(), laid.ToArray());
        }

        [Theory]
        [InlineData(true, 1)]
        [InlineData(false, 2)]
        [InlineData(false, 5)]
        public void RowsCompressedBandByBand_DecodeToThePixelsOfTheWholeWrite(bool alpha, int band)
        {
            // 7 x 5 pixels, cut into bands that need not divide the height
            const int w = 7, h = 5;
            byte[] rgba = new byte[w * h * 4];
            for (int i = 0; i < rgba.Length; i++) rgba[i] = (byte)(i * 37 + 3);
            var whole = new MemoryStream();
            PngDecoder.Write(whole, w, h, rgba, alpha);

            var banded = new MemoryStream();
            using (var png = new PngBandWriter(w, h, alpha))
            {
                int stride = png.RowBytes;
                for (int top = 0; top < h; top += band)
                {
                    // The last band is cut to what is left: five rows in bands of two go in as 2,
                    // 2 and 1.
                    int n = Math.Min(band, h - top);
                    byte[] rows = new byte[n * stride];
                    for (int i = 0; i < n; i++) PngDecoder.PutRow(rgba.AsSpan((top + i) * w * 4, w * 4), rows.AsSpan(i * stride, stride), alpha);
                    png.Add(rows);
                }
                Assert.Equal(h, png.Rows);
                png.WriteTo(banded);
            }

            // Decoded pixels are compared, not file bytes, so the banded writer is free to
            // compress the same rows into a different stream.
            DecodedPicture a = PngDecoder.Decode(whole.ToArray())!, b = PngDecoder.Decode(banded.ToArray())!;
            Assert.Equal((w, h), (b.Width, b.Height));
            Assert.Equal(a.TopDownPixels, b.TopDownPixels);
        }

        /// <summary>
        /// A refused call must leave the writer as it was: after both bad bands, and after the
        /// early WriteTo, two single rows still complete the picture. Once it is written, a further
        /// row is an invalid operation and no longer a bad argument.
        /// </summary>
        [Fact]
        public void BandsThatDoNotFitThePicture_AreRefused()
        {
            using var png = new PngBandWriter(3, 2, false);
            int stride = png.RowBytes;
            // a part of a row, and rows past the last
            Assert.Throws<ArgumentException>(() => png.Add(new byte[stride + 1]));
            Assert.Throws<ArgumentException>(() => png.Add(new byte[stride * 3]));
            png.Add(new byte[stride]);
            // the file waits for every row
            Assert.Throws<InvalidOperationException>(() => png.WriteTo(new MemoryStream()));
            png.Add(new byte[stride]);
            png.WriteTo(new MemoryStream());
            Assert.Throws<InvalidOperationException>(() => png.Add(new byte[stride]));
            Assert.Throws<ArgumentException>(() => new PngBandWriter(0, 2, false));
        }

        [Fact]
        public void PixelsShortOfThePicture_AreRefused()
        {
            Assert.Throws<ArgumentException>(() => PngDecoder.Write(new MemoryStream(), 3, 2, new byte[3 * 2 * 4 - 1], false));
            // A picture with no width needs no bytes, so the empty array is long enough; the
            // refusal has to come from the size itself. The same goes for the zero height below.
            Assert.Throws<ArgumentException>(() => PngDecoder.Write(new MemoryStream(), 0, 2, Array.Empty<byte>(), false));
            Assert.Throws<ArgumentException>(() => PngDecoder.WriteRows(new MemoryStream(), 3, 2, new byte[PngDecoder.RowBytes(3, false) * 2 - 1], false));
            Assert.Throws<ArgumentException>(() => PngDecoder.WriteRows(new MemoryStream(), 3, 0, Array.Empty<byte>(), false));
        }
    }
}
