/*
 * Checks the comparison of screenshots with their references, from single pixels up to the result
 * codes of whole checks. Screen builds a fixed picture and Changed moves a block of it by a known
 * amount, so a test knows how many pixels differ, where and by how much. The first tests call
 * PictureCompare directly; the next go through ScreenshotCheck with PNG files in a temporary
 * folder that is deleted at the end; the last one checks PngDecoder's smallest encoding. A picture
 * matches while at most 24 pixels have a channel off by more than 8 of 255.
 */
using System;
using System.IO;
using venmar.engine;
using Xunit;

namespace host.tests
{
    public sealed class PictureCompareTests
    {
        /// <summary>
        /// The buffers hold four bytes a pixel, red, green, blue and alpha, row by row, so pixel
        /// (x, y) starts at (y * W + x) * 4. The expected text "90 x 60" further down repeats these
        /// sizes and must change with them.
        /// </summary>
        private const int W = 90, H = 60;

        // A screen-like picture: bands of a few colours with a soft gradient across them, opaque.
        private static RgbaPicture Screen()
        {
            byte[] p = new byte[W * H * 4];
            for (int y = 0; y < H; y++)
            {
                for (int x = 0; x < W; x++)
                {
                    int o = (y * W + x) * 4;
                    p[o] = (byte)(y < 20 ? 60 : 220);
                    // The gradient ends at 40 + 89 * 2 = 218, so it stays within a byte; a much
                    // larger W would make it wrap.
                    p[o + 1] = (byte)(40 + x * 2);
                    p[o + 2] = (byte)(y % 7 == 0 ? 30 : 180);
                    p[o + 3] = 255;
                }
            }
            return new RgbaPicture(W, H, p);
        }

        // The picture with the pixels of a block changed: each channel moved by delta (its sign turned where it would leave 0 to 255).
        private static RgbaPicture Changed(RgbaPicture picture, int left, int top, int width, int height, int delta)
        {
            // Works on a copy, so the reference keeps its pixels and a changed picture can be
            // changed again in another place.
            byte[] p = (byte[])picture.Pixels.Clone();
            for (int y = top; y < top + height; y++)
            {
                for (int x = left; x < left + width; x++)
                {
                    int o = (y * picture.Width + x) * 4;
                    // Only red, green and blue move; alpha at o + 3 stays as it was, so the
                    // picture remains opaque.
                    for (int c = 0; c < 3; c++)
                    {
                        int v = p[o + c] + delta;
                        // Turning the sign keeps the difference at exactly delta, where clamping
                        // would shrink it: 220 + 120 = 340 does not fit, so the channel becomes
                        // 220 - 120 = 100. The delta must fit in at least one direction; 128 moved
                        // by 200 fits in neither and would wrap.
                        p[o + c] = (byte)(v is >= 0 and <= 255 ? v : p[o + c] - delta);
                    }
                }
            }
            return new RgbaPicture(picture.Width, picture.Height, p);
        }

        [Theory]
        // the picture itself
        [InlineData(0, 0, 0, 0, 0, true, true)]
        // every pixel a little off (another machine's rounding of a blend)
        [InlineData(0, 0, W, H, PictureCompare.CHANNEL_TOLERANCE, true, false)]
        // a few pixels of an edge put over (4 x 6 = 24, the pixels allowed)
        [InlineData(10, 30, 4, 6, 120, true, false)]
        // one small block of pixels changed: 5 x 5, one more than allowed; and a bigger one
        [InlineData(40, 25, 5, 5, 120, false, false)]
        [InlineData(40, 25, 8, 8, 40, false, false)]
        // every pixel just beyond the channel tolerance
        [InlineData(0, 0, W, H, PictureCompare.CHANNEL_TOLERANCE + 1, false, false)]
        public void APictureMatchesItsReference_WithinASmallToleranceOfChannelsAndPixels(int left, int top, int width, int height, int delta, bool matches, bool same)
        {
            RgbaPicture reference = Screen();
            // Same asks for identical pixels while Matches allows the tolerance: all 5400 pixels
            // off by 8 still match but are not the same. The first case has a block of no width or
            // height, so nothing is changed.
            PictureCompare.Result r = PictureCompare.Compare(Changed(reference, left, top, width, height, delta), reference);
            Assert.Equal((matches, same), (r.Matches, r.Same));
            // The right and bottom edges are inclusive: the 5 x 5 block at (40, 25) is reported as
            // 40, 25, 44, 29.
            if (!matches)
            {
                // it says where the differing pixels lie
                Assert.Equal((left, top, left + width - 1, top + height - 1), (r.Left, r.Top, r.Right, r.Bottom));
                // In the failing cases delta is above 8, so each pixel of the block counts and the
                // number is simply width * height, 25 for the 5 x 5 block.
                Assert.Contains(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} pixels differ by more than 8 of 255", width * height), r.Describe());
            }
        }

        [Fact]
        public void APictureOfAnotherSize_NeverMatches()
        {
            RgbaPicture reference = Screen();
            var wider = new RgbaPicture(W + 1, H, new byte[(W + 1) * H * 4]);
            PictureCompare.Result r = PictureCompare.Compare(wider, reference);
            Assert.False(r.Matches);
            Assert.Equal("sizes differ (91 x 60, the reference 90 x 60)", r.Describe());
        }

        [Fact]
        public void TheDifferencesPicture_MarksWhatDiffersRed_AndWhatDiffersWithinTheToleranceOrange()
        {
            RgbaPicture reference = Screen();
            // The 2 x 2 block is off by 100, beyond the tolerance of 8, and the single pixel at
            // (50, 50) is off by 3, within it.
            RgbaPicture picture = Changed(Changed(reference, 0, 0, 2, 2, 100), 50, 50, 1, 1, 3);
            byte[] d = PictureCompare.DifferencePicture(picture, reference).Pixels;
            Assert.Equal(new byte[] { 255, 0, 0, 255 }, d[..4]);
            int o = (50 * W + 50) * 4;
            Assert.Equal(new byte[] { 255, 160, 0, 255 }, d[o..(o + 4)]);
            // an unchanged pixel is a pale copy of the picture
            int u = (10 * W + 10) * 4;
            // The picture holds 60, 60, 180 at (10, 10), so even its dark channels must be lifted
            // above 179.
            Assert.True(d[u] > 179 && d[u + 1] > 179 && d[u + 2] > 179);
        }

        [Fact]
        public void TheCheck_FailsOnAPictureChangedByOneSmallBlock_AndWritesTheirDifference_ButPassesTheSamePicture()
        {
            string folder = Directory.CreateTempSubdirectory("picture-check-").FullName;
            try
            {
                string reference = Path.Combine(folder, "reference.png"), same = Path.Combine(folder, "same.png");
                string blocked = Path.Combine(folder, "blocked.png"), diff = Path.Combine(folder, "blocked.diff.png");
                PictureCompare.Write(reference, Screen());
                PictureCompare.Write(same, Screen());
                // The 6 x 6 block makes 36 differing pixels, 12 more than the 24 allowed. It
                // covers x 60 to 65 and y 10 to 15, the range the message below must give.
                PictureCompare.Write(blocked, Changed(Screen(), 60, 10, 6, 6, 90));

                var output = new StringWriter();
                Assert.Equal(0, ScreenshotCheck.RunChecks(new[] { new ScreenshotCheck.Item(same) { Reference = reference, Diff = diff } }, output));
                Assert.Contains("; as its reference: the same", output.ToString());
                // This has to be looked at before the next check, which writes to the same path
                // when its picture fails.
                Assert.False(File.Exists(diff));

                output = new StringWriter();
                Assert.Equal(1, ScreenshotCheck.RunChecks(new[] { new ScreenshotCheck.Item(blocked) { Reference = reference, Diff = diff } }, output));
                Assert.Contains("; differs from its reference " + reference + ": 36 pixels differ by more than 8 of 255 (up to 90) within x 60-65, y 10-15; 24 allowed; their difference: " + diff, output.ToString());
                RgbaPicture marks = PictureCompare.Read(diff, out _)!;
                // Pixel (62, 12) lies inside the changed block, so the written difference picture
                // must be red there.
                int at = (12 * W + 62) * 4;
                Assert.Equal(new byte[] { 255, 0, 0, 255 }, marks.Pixels[at..(at + 4)]);

                // a missing reference is a failure too
                output = new StringWriter();
                Assert.Equal(1, ScreenshotCheck.RunChecks(new[] { new ScreenshotCheck.Item(same) { Reference = Path.Combine(folder, "none.png") } }, output));
                Assert.Contains("none.png cannot be read: there is no such file", output.ToString());
            }
            finally
            {
                Directory.Delete(folder, true);
            }
        }

        [Fact]
        public void ARenewedReference_IsWrittenSmall_ReadsBackPixelForPixel_AndIsLeftAloneWhenItsPixelsAreTheSame()
        {
            string folder = Directory.CreateTempSubdirectory("picture-renew-").FullName;
            try
            {
                // The refs folder does not exist yet, so the renewal has to create it before it
                // can write.
                string shot = Path.Combine(folder, "shot.png"), reference = Path.Combine(folder, "refs", "shot.png");
                // a screenshot as the host writes it: plain RGB, its rows unfiltered
                RgbaPicture picture = Screen();
                using (var file = File.Create(shot)) PngDecoder.Write(file, W, H, picture.Pixels, false);

                var output = new StringWriter();
                Assert.Equal(0, ScreenshotCheck.RunRenewals(new[] { (shot, reference) }, output));
                Assert.Contains("reference " + reference + ": new", output.ToString());
                Assert.True(new FileInfo(reference).Length < new FileInfo(shot).Length);
                Assert.True(PictureCompare.Compare(PictureCompare.Read(reference, out _)!, picture, 0, 0).Same);

                DateTime written = File.GetLastWriteTimeUtc(reference);
                // The time is set back an hour so that a rewrite would show: two writes in quick
                // succession could carry the same time, but a new write could not carry this one.
                File.SetLastWriteTimeUtc(reference, written.AddHours(-1));
                output = new StringWriter();
                Assert.Equal(0, ScreenshotCheck.RunRenewals(new[] { (shot, reference) }, output));
                Assert.Contains(": unchanged", output.ToString());
                Assert.Equal(written.AddHours(-1), File.GetLastWriteTimeUtc(reference));

                // a blank screenshot is no reference
                using (var file = File.Create(shot)) PngDecoder.Write(file, W, H, new byte[W * H * 4], false);
                Assert.Equal(1, ScreenshotCheck.RunRenewals(new[] { (shot, reference) }, new StringWriter()));
            }
            finally
            {
                Directory.Delete(folder, true);
            }
        }

        [Theory]
        // at most 256 colours: a palette picture; more, or a translucent pixel: RGB or RGBA, its rows filtered
        [InlineData(false, false)]
        [InlineData(true, false)]
        [InlineData(true, true)]
        [InlineData(false, true)]
        public void TheSmallestEncoding_HoldsEveryPixelExactly(bool manyColours, bool translucent)
        {
            // The fixed seed repeats the same pixels on each run, so the encoding chosen does not
            // vary.
            var random = new Random(7);
            byte[] p = new byte[W * H * 4];
            for (int i = 0; i < W * H; i++)
            {
                int o = i * 4;
                // With few colours, v is 0, 60, 120 or 180, green follows from it and blue takes 8
                // values, which gives at most 32 colours, or 64 with the two alphas: well within a
                // palette of 256.
                int v = manyColours ? random.Next(256) : random.Next(4) * 60;
                p[o] = (byte)v;
                p[o + 1] = (byte)(manyColours ? random.Next(256) : 255 - v);
                p[o + 2] = (byte)(manyColours ? i / W * 4 : i / W % 8 * 30);
                p[o + 3] = (byte)(translucent && i % 5 == 0 ? 128 : 255);
            }
            var stream = new MemoryStream();
            PngDecoder.WriteSmallest(stream, W, H, p);
            byte[] png = stream.ToArray();
            // Byte 25 of a PNG is the colour type in its header, after the 8-byte signature, the
            // chunk's length and name (8), width and height (8) and the bit depth (1). 3 is a
            // palette, 2 is RGB and 6 is RGBA; a translucent picture of few colours still gets a
            // palette.
            Assert.Equal(manyColours ? (translucent ? 6 : 2) : 3, png[25]);
            // Alpha is compared too, so the palette form must also bring back the pixels of alpha
            // 128.
            Assert.Equal(p, PngDecoder.DecodeRgba(png)!.Pixels);
        }
    }
}
