/*
 * Checks ScreenTarget.Average on small hand-built buffers of four bytes a pixel: each test fills a
 * screen, has it averaged into a picture array allocated beforehand, and compares every byte,
 * alpha included.
 */
using System;
using Xunit;

namespace host.tests
{
    /// <summary>The logical screenshot of a scaled screen: every scale x scale block averaged into one pixel.</summary>
    public sealed class ScreenTargetTests
    {
        [Fact]
        public void EachBlock_BecomesOnePixel_FillsKeepTheirColour_AndMixedBlocksAverage()
        {
            const int scale = 3, w = 2, h = 1;
            var screen = new byte[w * scale * h * scale * 4];
            for (int y = 0; y < h * scale; y++)
            {
                for (int x = 0; x < w * scale; x++)
                {
                    // Rows are packed without padding: x = 3, y = 0 gives p = 12, the first pixel
                    // of the right block.
                    int p = (y * w * scale + x) * 4;
                    // the left block all one colour; in the right one, one pixel of nine is white
                    bool white = x == 3 && y == 0;
                    screen[p] = white ? (byte)255 : (byte)0x3B;
                    screen[p + 1] = white ? (byte)255 : (byte)0x4A;
                    screen[p + 2] = white ? (byte)255 : (byte)0x63;
                    screen[p + 3] = 255;
                }
            }
            var picture = new byte[w * h * 4];
            ScreenTarget.Average(screen, w * scale, h * scale, picture, w, h, scale);

            // The flat block must come back exact. In the mixed one, adding 4 before the integer
            // division rounds to nearest: red is 731 / 9 = 81, where 727 / 9 would give 80.
            Assert.Equal(new byte[] { 0x3B, 0x4A, 0x63, 255 }, picture[..4]);
            // (8 x 0x3B + 255) / 9, rounded
            Assert.Equal(new byte[] { (8 * 0x3B + 255 + 4) / 9, (8 * 0x4A + 255 + 4) / 9, (8 * 0x63 + 255 + 4) / 9, 255 }, picture[4..]);
        }

        [Fact]
        public void AtScaleOne_ThePictureIsTheScreen()
        {
            // Blocks here are single pixels, so the alpha of 128 must come through unchanged.
            byte[] screen = { 1, 2, 3, 255, 9, 8, 7, 128 };
            var picture = new byte[8];
            ScreenTarget.Average(screen, 2, 1, picture, 2, 1, 1);
            Assert.Equal(screen, picture);
        }

        [Fact]
        public void AScreenSmallerThanThePicture_LeavesOpaqueBlackWhereItHasNoPixels()
        {
            byte[] screen = { 200, 100, 50, 255 };
            // The array starts as zeros, so the second pixel's alpha of 255 has to be written by
            // Average.
            var picture = new byte[2 * 4];
            ScreenTarget.Average(screen, 1, 1, picture, 2, 1, 1);
            Assert.Equal(new byte[] { 200, 100, 50, 255, 0, 0, 0, 255 }, picture);
        }
    }
}
