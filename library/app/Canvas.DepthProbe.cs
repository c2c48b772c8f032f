/*
 * Chooses between 24 and 16 depth bits by experiment and writes the choice to both Offscreen and
 * Graphics. ProbeDepthBits first rules out devices without 24-bit depth, then draws overlapping
 * red and green images into a small target and reads one column back, falling to 16 when two
 * neighbours match or the render throws. The static flag depthProbed_ makes later calls return at
 * once.
 */
using System;
using venmar.engine;
using venmar.graphics;
using venmar.ui;

namespace venmar.util
{
    public partial class Canvas
    {
        internal static bool depthProbed_;

        /// <summary>
        /// Sets the depth bits of screen and off-screen drawing once per process: 24 when the device has
        /// 24-bit depth and a test render of 32 overlapping rows keeps every row apart, else 16.
        /// </summary>
        internal static void ProbeDepthBits()
        {
            if (depthProbed_) return;
            depthProbed_ = true;
            if (!VenmarPlugin.SupportsDepth24() || Config.LOWDEPTH_TEST)
            {
                SetDepthBits(16);
                return;
            }
            // The test render must run with 24 bits in force, and this value also stays when there
            // is no backend to test with.
            SetDepthBits(24);
            if (DrawBackend.Find() == null) return;
            Image? target = null, red = null, green = null;
            try
            {
                target = Image.CreateImage(32, 32, Image.Format.RGB24, Image.Filter.Point);
                red = Image.CreateImage(32, 32, Image.Format.RGB24, Image.Filter.Point);
                green = Image.CreateImage(32, 32, Image.Format.RGB24, Image.Filter.Point);
                red.Clear(unchecked((int)0xFFFF0000));
                green.Clear(unchecked((int)0xFF00FF00));
                Image[] rows = { red, green };
                Offscreen.Render(target, (g, o) =>
                {
                    o.Clear(0, 0, 0, 255);
                    // Each image is 32 high and starts one row below the last, so row r must show
                    // draw r: red, green, red and so on.
                    for (int r = 0; r < 32; r++) g.DrawImage(rows[r % 2], 0, r);
                    return true;
                });
                int above = target.GetRGBPixel(16, 0);
                for (int r = 1; r < 32; r++)
                {
                    int colour = target.GetRGBPixel(16, r);
                    // Equal neighbours mean a later draw lost to an earlier one: if draw 5 fails,
                    // row 5 stays red like row 4.
                    if (colour == above)
                    {
                        SetDepthBits(16);
                        return;
                    }
                    above = colour;
                }
            }
            catch (Exception e)
            {
                // without a working test render the safe precision is the low one
                Log.Info("depth probe", e);
                SetDepthBits(16);
            }
            finally
            {
                target?.Dispose();
                red?.Dispose();
                green?.Dispose();
            }
        }

        private static void SetDepthBits(int bits)
        {
            Offscreen.DepthBits = bits;
            Graphics.DepthBits = bits;
        }
    }
}
