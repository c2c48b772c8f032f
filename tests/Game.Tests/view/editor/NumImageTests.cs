/*
 * Draws numbers through NumImage onto a recording graphics and checks where each glyph lands. The
 * rig supplies both the graphics and a glyph set with 10-pixel cells; xUnit builds the class anew
 * for each test, so no calls carry over.
 */
using System;
using System.Linq;
using venmar.ui;
using venmar.util;
using Xunit;
using game.tests.core;
using game.view.editor;
using game.tests.kit;

namespace game.tests.view.editor
{
    /// <summary>The kit's glyph numbers and strings: cells, steps, anchors, the minus and the comma.</summary>
    [Collection("Core")]
    public sealed class NumImageTests : IDisposable
    {
        private const int SHEET = 3, GLYPH = 10;
        private readonly KitRig rig_ = new KitRig();
        private readonly ResourceManager set_;

        public NumImageTests()
        {
            set_ = rig_.NumberSet(SHEET, GLYPH);
        }

        public void Dispose() => rig_.Dispose();

        /// <summary>
        /// Keeps the first four words of a text call: the verb, the text, x and y.
        /// </summary>
        private string[] Texts() => rig_.g.Calls.Where(c => c.StartsWith("text", StringComparison.Ordinal)).Select(c => string.Join(" ", c.Split(' ').Take(4))).ToArray();

        // anchor -> where the minus (drawn as text: the set has no minus glyph) and the 5 go
        [Theory]
        [InlineData(1, 50, 50)]
        [InlineData(2, 40, 40)]
        public void A_negative_number_is_a_minus_and_its_digits(int anchor, int minusX, int digitX)
        {
            // Anchor 2 centres the two cells on 50: 50 - 20 / 2 = 40. The minus is drawn twice,
            // first one pixel right and down.
            int cells = NumImage.Draw(rig_.g, SHEET, -5, 50, 20, 0, anchor, set_, 100, -1, -1, -1);
            Assert.Equal(2, cells);
            Assert.Equal(new[] { $"text - {minusX + 1} 21", $"text - {minusX} 20" }, Texts());
            Assert.Equal(new[] { "5@" + (digitX + GLYPH) }, rig_.Glyphs(GLYPH));
        }

        [Fact]
        public void A_comma_hangs_between_the_glyphs_without_taking_a_step()
        {
            int width = NumImage.Draw(rig_.g, SHEET, "1,000", 0, 0, 0, 1, set_, 100, -1, -1, -1);
            // The string form returns pixels, not cells: four digits of 10, the comma adding none.
            Assert.Equal(40, width);
            Assert.Equal(new[] { "1@0", "14@4", "0@10", "0@20", "0@30" }, rig_.Glyphs(GLYPH));
        }
    }
}
