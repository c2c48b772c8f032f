using System;
using System.Collections.Generic;
using System.Linq;
using venmar.engine;
using venmar.ui;
using venmar.util;
using Xunit;

namespace host.tests
{
    /// <summary>
    /// A Latin line in the game's own face at one pixel per logical pixel, drawn through the screen's surface on
    /// a recording backend: its letters keep the face's spacing (the rasteriser's advances are cut to whole
    /// pixels, which at this size takes up to a pixel from every letter and runs the words together), and
    /// every glyph still sits on a whole pixel.
    /// </summary>
    [Collection("Screen")]
    public sealed class SmallTextSpacingTests
    {
        // The glyphs drawn for the text, in order, as the left of each quad in screen pixels.
        private static List<float> Lefts(string text, int scale)
            => ShippedFace.PaintLine(text, scale).Glyphs.Select(d => d.Vertices.Min(v => v.X)).ToList();

        [Theory]
        [InlineData("Send Game Data")]
        [InlineData("Here is your final score!")]
        public void At_one_pixel_a_logical_pixel_a_line_keeps_its_spacing_and_its_glyphs_on_whole_pixels(string text)
        {
            Assert.NotNull(RaylibFont.Load("Fonts/default"));
            List<float> small = Lefts(text, 1), big = Lefts(text, 3);
            int glyphs = text.Count(c => c != ' ');
            Assert.Equal(glyphs, small.Count);
            Assert.Equal(glyphs, big.Count);
            Assert.All(small, x => Assert.Equal(MathF.Round(x), x, 0.01f));
            // the last glyph starts where the line laid out three times as large puts it, a third of the way
            float run1 = small[^1] - small[0], run3 = (big[^1] - big[0]) / 3;
            Assert.True(Math.Abs(run1 - run3) <= 1.5f, "at 1x the line runs " + run1 + " pixels to its last glyph, at 3x " + run3);
        }
    }
}
