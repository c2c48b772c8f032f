/*
 * Pins the conversion between packed ARGB integers and float colours, and shows that drawing calls
 * can be replaced in a subclass. Packing limits a channel to 0 to 255 and drops the fraction,
 * while unpacking divides a byte by 255. No screen is set up, since neither part needs one.
 */
using System;
using venmar.engine;
using venmar.graphics;
using venmar.ui;
using Xunit;
using venmar.tests.support;

namespace venmar.tests.CoreValues
{
    public class GraphicsColourTests
    {
        [Theory]
        [InlineData(1f, 0.5f, 0f, 1f, unchecked((int)0xFFFF7F00))] // 0.5 * 255 + 0.001 truncates to 127
        [InlineData(1.2f, 0f, 0f, 1f, unchecked((int)0xFFFF0000))] // above 1 is limited to 255
        [InlineData(-0.5f, 0f, 0f, 0f, 0)] // below 0 is limited to 0
        [InlineData(float.NaN, 0f, 0f, 0.5f, 0x7F000000)]
        [InlineData(16 / 255f, 32 / 255f, 48 / 255f, 128 / 255f, unchecked((int)0x80102030))]
        public void ColorToArgbScalesTruncatesAndLimits(float r, float g, float b, float a, int expected)
        {
            Assert.Equal(expected, Graphics.ColorToArgb(new EngineColor(r, g, b, a)));
        }

        [Fact]
        public void ArgbToColorReadsAlphaUnsigned()
        {
            EngineColor c = Graphics.ArgbToColor(unchecked((int)0x80FF0033));
            Assert.Equal(128 / 255f, c.a);
            Assert.Equal(1f, c.r);
            Assert.Equal(0f, c.g);
            Assert.Equal(0x33 / 255f, c.b);
        }

        /// <summary>
        /// Without the 0.001 added before truncation, n / 255 * 255 could come out slightly below n
        /// and lose one step. The words with the top bit set are negative integers, so they also
        /// test that alpha is not sign-extended.
        /// </summary>
        [Theory]
        [InlineData(0)]
        [InlineData(-1)]
        [InlineData(unchecked((int)0x80FF0001))]
        [InlineData(0x01020304)]
        [InlineData(unchecked((int)0xFE7F80FD))]
        public void EveryWordSurvivesTheRoundTrip(int argb)
        {
            Assert.Equal(argb, Graphics.ColorToArgb(Graphics.ArgbToColor(argb)));
        }

        [Fact]
        public void ASubclassCanStandInForTheDrawers()
        {
            var rec = new RecordingGraphics();
            rec.FillRect(1, 2, 3, 4);
            rec.GetMeshManager().CurrentDepthLayer = 99;
            Assert.Equal(new[] { "fill 1 2 3 4" }, rec.Calls);
            Assert.Equal(99, rec.Mesh.CurrentDepthLayer);

            // A plain Graphics keeps its colour state without a screen.
            var plain = new Graphics();
            plain.SetColor(1, 2, 3);
            Assert.Equal(Graphics.GetColorOfRGB(1, 2, 3), plain.GetColor());
        }
    }
}
