using System.Collections.Generic;
using System.IO;
using System.Linq;
using game.tests.support;
using tools.art;
using Xunit;

namespace game.tests.content
{
    /// <summary>
    /// The money digits and their thousands separator as the kit places them: the separator two pixels
    /// left of the digit after it, with no padding (the 8-wide style money and counts are drawn in); and digits
    /// of the 8-wide and the 10-wide styles side by side that stay apart.
    /// </summary>
    public sealed class NumberGlyphTests
    {
        private const uint TOP = 0xFFFFFFFF, BOTTOM = 0xFF808080, OUTLINE = 0xFF000000;
        private const int STEP = 8;

        // The ink (not the outline) of a canvas drawn at x, as the set's cells are drawn: top-left at the point.
        private static HashSet<(int x, int y)> Ink(PixelCanvas c, int at)
        {
            HashSet<(int, int)> ink = new HashSet<(int, int)>();
            for (int y = 0; y < c.Height; y++)
                for (int x = 0; x < c.Width; x++)
                {
                    uint p = c.Get(x, y);
                    if (p >> 24 != 0 && p != OUTLINE) ink.Add((at + x, y));
                }
            return ink;
        }

        private static PixelCanvas Digit(int d)
            => KitGlyphs.Render(KitGlyphs.Mask(KitGlyphs.Size.Std, d.ToString(System.Globalization.CultureInfo.InvariantCulture)), KitGlyphs.CellHeight(KitGlyphs.Size.Std), TOP, BOTTOM, OUTLINE);

        [Fact]
        public void TheSeparatorHasRoomBetweenAnyTwoDigitsAndHangsBelowThem()
        {
            Assert.Equal(STEP, Digit(0).Width);
            PixelCanvas comma = KitGlyphs.StdSeparator(TOP, BOTTOM, OUTLINE);
            Assert.Equal(KitGlyphs.CellHeight(KitGlyphs.Size.Std), comma.Height);
            HashSet<(int x, int y)> sep = Ink(comma, STEP - 2);
            List<string> crowded = new List<string>();
            int baseline = 0;
            for (int a = 0; a <= 9; a++)
            {
                foreach ((int x, int y) in Ink(Digit(a), 0)) baseline = System.Math.Max(baseline, y);
                for (int b = 0; b <= 9; b++)
                {
                    HashSet<(int x, int y)> digits = Ink(Digit(a), 0);
                    digits.UnionWith(Ink(Digit(b), STEP));
                    // a blank or outline pixel beside the separator's ink in its row, and above and below it
                    foreach ((int x, int y) in sep)
                        if (digits.Contains((x - 1, y)) || digits.Contains((x + 1, y)) || digits.Contains((x, y - 1)) || digits.Contains((x, y + 1)) || digits.Contains((x, y)))
                            crowded.Add(a + "," + b + " at (" + x + ", " + y + ")");
                }
            }
            Assert.True(crowded.Count == 0, "the separator touches its digits: " + string.Join("; ", crowded));
            // a comma, not a point: it reaches the digits' baseline and goes on below it
            Assert.Contains(sep, p => p.y == baseline);
            Assert.Contains(sep, p => p.y > baseline);
            Assert.DoesNotContain(sep, p => p.y < baseline - 3);
        }

        // Every 8-wide and every 10-wide number sprite the game ships, outlined or not: a digit's last column
        // is clear, so two digits side by side (money, the income's total, the salaries in red, a level or a
        // year in the big digits) keep a column of the ground between them instead of running into one dark
        // block on a light panel.
        [Theory]
        [InlineData(8, 10)]
        [InlineData(10, 5)]
        public void Two_digits_side_by_side_keep_a_clear_column_between_them(int step, int atLeast)
        {
            ArtSet set = CommonNumberArt.Draw(Palette.Load(Path.Combine(Repo.Content, "palette.txt")));
            List<string> touching = new List<string>();
            int sheets = 0;
            foreach ((int id, SebDef seb) in set.Sebs)
            {
                SebKey zero = seb.Layers[0].First(k => k.Frame == 0);
                if (zero.W != step) continue;
                sheets++;
                List<int> full = new List<int>();
                for (int d = 0; d <= 9; d++)
                {
                    PixelCanvas c = new PixelCanvas(step, 24);
                    seb.DrawFrame(d, slot => set.Image(slot), c, 0, 0);
                    if (Enumerable.Range(0, c.Height).Any(y => c.Get(step - 1, y) >> 24 != 0)) full.Add(d);
                }
                if (full.Count > 0) touching.Add("sprite " + id + " (digits " + string.Join(" ", full) + ")");
            }
            Assert.True(sheets >= atLeast, "only " + sheets + " sprites are " + step + " wide");
            Assert.True(touching.Count == 0, "a digit fills its last column, so it touches the next: " + string.Join(", ", touching));
        }

        // A zero whose hole is a one-pixel slit between thick sides reads as a box with a bar in it: the bold
        // font's zero opens to three pixels between its sides over most of its height, and stays closed.
        [Fact]
        public void The_bold_zero_opens_its_hole_between_its_sides()
        {
            string[] zero = KitGlyphs.NumberMask(KitGlyphs.Size.Std, "0");
            int open = zero.Count(row => row.Substring(0, 5) == "#...#");
            Assert.True(open * 2 > zero.Length, "the zero's hole is three wide in only " + open + " of its " + zero.Length + " rows");
            Assert.Equal(".###.", zero[0].Substring(0, 5));
            Assert.Equal(".###.", zero[^1].Substring(0, 5));
        }

        // The big digits are narrowed to make room for that column: no stroke of theirs gets thinner than the
        // two pixels of the doubled font, across or down.
        [Fact]
        public void The_narrowed_big_digits_keep_their_strokes_two_pixels_thick()
        {
            List<string> thin = new List<string>();
            for (int d = 0; d <= 9; d++)
            {
                string[] mask = KitGlyphs.NumberMask(KitGlyphs.Size.Big, d.ToString(System.Globalization.CultureInfo.InvariantCulture));
                Assert.Equal(8, mask[0].Length);
                Assert.All(mask, row => Assert.Equal('.', row[^1]));
                for (int y = 0; y < mask.Length; y++)
                    for (int x = 0; x < mask[y].Length; x++)
                    {
                        if (mask[y][x] != '#') continue;
                        bool across = (x > 0 && mask[y][x - 1] == '#') || (x + 1 < mask[y].Length && mask[y][x + 1] == '#');
                        bool down = (y > 0 && mask[y - 1][x] == '#') || (y + 1 < mask.Length && mask[y + 1][x] == '#');
                        if (!across || !down) thin.Add(d + " at (" + x + ", " + y + ")");
                    }
            }
            Assert.True(thin.Count == 0, "a big digit has a one-pixel stroke: " + string.Join("; ", thin));
        }
    }
}
