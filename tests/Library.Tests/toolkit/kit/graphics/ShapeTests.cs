/*
 * Checks the Shape drawing helpers through RecordingGraphics, whose Calls list holds the drawing
 * calls as text. Comparing the whole list fixes the colours, the geometry and the order, since a
 * colour has to be set before the shape that uses it. The gradient tests also fix the integer
 * rounding of the bands.
 */
using System.Collections.Generic;
using venmar.graphics;
using venmar.ui;
using Xunit;
using zbt.graphics;
using game.kit.graphics;
using venmar.tests.support;

namespace venmar.tests.Kit
{
    public class ShapeTests
    {
        [Fact]
        public void DrawRectNestsOutlines()
        {
            var g = new RecordingGraphics();
            Shape.DrawRect(g, 10, 20, 30, 40, new[] { 1, 2 });
            // The second outline moves in by one pixel on every side: x and y grow by 1, width and
            // height shrink by 2.
            Assert.Equal(new[] { "color 00000001", "rect 10 20 30 40", "color 00000002", "rect 11 21 28 38" }, g.Calls);
        }

        [Fact]
        public void DrawBoxOutlinesThenFillsWithTheLastColour()
        {
            var g = new RecordingGraphics();
            // The unchecked casts are needed because these constants exceed int.MaxValue. The last
            // colour fills what two outlines leave: 10 - 4 by 8 - 4.
            Shape.DrawBox(g, 0, 0, 10, 8, new[] { unchecked((int)0xFF000000), unchecked((int)0xFF111111), unchecked((int)0x80FFFFFF) });
            Assert.Equal(new[]
            {
                "color FF000000", "rect 0 0 10 8",
                "color FF111111", "rect 1 1 8 6",
                "color 80FFFFFF", "fill 2 2 6 4",
            }, g.Calls);
        }

        [Fact]
        public void DrawBoxWithTransparentLastColourOrNoColours()
        {
            var g = new RecordingGraphics();
            // Alpha 0 in the last colour skips the fill and its colour call as well.
            Shape.DrawBox(g, 0, 0, 10, 8, new[] { unchecked((int)0xFF000000), 0x00FFFFFF });
            Assert.Equal(new[] { "color FF000000", "rect 0 0 10 8" }, g.Calls);
            g.Calls.Clear();
            Shape.DrawBox(g, 0, 0, 10, 8, new int[0]);
            Assert.Empty(g.Calls);
        }

        [Fact]
        public void GradientBandsThenEndColour()
        {
            var g = new RecordingGraphics();
            // Alpha bytes are ignored; red goes 0 -> 200, blue 100 -> 0.
            Shape.FillGradationRectV(g, 5, 7, 20, 10, unchecked((int)0x12000064), unchecked((int)0xFFC80000), 4);
            // Height 10 in steps of 4 gives bands of 4, 4 and 2. At offset 4 red is 200 × 4 / 10 =
            // 80 and blue is 100 - 40 = 60; the last band takes the exact end colour, not a blend.
            Assert.Equal(new[]
            {
                "rgb 0 0 100", "fill 5 7 20 4",
                "rgb 80 0 60", "fill 5 11 20 4",
                "rgb 200 0 0", "fill 5 15 20 2",
            }, g.Calls);
        }

        [Theory]
        [InlineData(0, 10, 4)]
        [InlineData(10, 0, 4)]
        public void GradientOfEmptyAreaDrawsNothing(int w, int h, int step)
        {
            var g = new RecordingGraphics();
            Shape.FillGradationRectV(g, 0, 0, w, h, 0, 0xFFFFFF, step);
            Assert.Empty(g.Calls);
        }

        [Fact]
        public void GradientShorterThanStepIsAllEndColourAndStepBelowTwoIsOne()
        {
            var g = new RecordingGraphics();
            // The step of 8 exceeds the height, so the first band is also the last: it is cut to 3
            // and drawn in the end colour.
            Shape.FillGradationRectV(g, 0, 0, 4, 3, 0, 0x0A0B0C, 8);
            Assert.Equal(new[] { "rgb 10 11 12", "fill 0 0 4 3" }, g.Calls);

            g.Calls.Clear();
            // A step of 0 is treated as 1, which keeps the bands advancing. Red in the middle row
            // is 100 / 3, cut to 33.
            Shape.FillGradationRectV(g, 0, 0, 4, 3, 0, 0x640000, 0);
            Assert.Equal(new[] { "rgb 0 0 0", "fill 0 0 4 1", "rgb 33 0 0", "fill 0 1 4 1", "rgb 100 0 0", "fill 0 2 4 1" }, g.Calls);
        }
    }
}
