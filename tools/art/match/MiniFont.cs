/*
 * Stamps short texts onto a PixelCanvas from a table of glyph patterns held as strings. Draw looks
 * up each character, paints its marked cells as scale-sized squares and steps right; Width
 * computes the same advance without drawing, so a caller can place a text before drawing it.
 */
using System.Collections.Generic;

namespace tools.art.match
{
    /// <summary>A 3 x 5 pixel font for the few marks the match's pictures carry (positions, periods, points).</summary>
    public static class MiniFont
    {
        /// <summary>
        /// Five rows from the top, split by '|', three cells each, '#' being inked; a shorter
        /// pattern would make Draw index out of range. Keys are case-sensitive.
        /// </summary>
        private static readonly Dictionary<char, string> Glyphs = new Dictionary<char, string>
        {
            ['0'] = "###|#.#|#.#|#.#|###", ['1'] = ".#.|##.|.#.|.#.|###", ['2'] = "##.|..#|.#.|#..|###",
            ['3'] = "##.|..#|.#.|..#|##.", ['4'] = "#.#|#.#|###|..#|..#", ['5'] = "###|#..|##.|..#|##.",
            ['6'] = ".##|#..|###|#.#|###", ['7'] = "###|..#|.#.|.#.|.#.", ['8'] = "###|#.#|###|#.#|###",
            ['9'] = "###|#.#|###|..#|##.", ['P'] = "##.|#.#|##.|#..|#..", ['G'] = ".##|#..|#.#|#.#|.##",
            ['S'] = ".##|#..|.#.|..#|##.", ['F'] = "###|#..|##.|#..|#..", ['C'] = ".##|#..|#..|#..|.##",
            ['Q'] = ".#.|#.#|#.#|##.|.##", ['O'] = ".#.|#.#|#.#|#.#|.#.", ['T'] = "###|.#.|.#.|.#.|.#.",
            ['U'] = "#.#|#.#|#.#|#.#|###", ['B'] = "##.|#.#|##.|#.#|##.", ['I'] = "###|.#.|.#.|.#.|###",
            ['N'] = "#.#|###|###|#.#|#.#", ['A'] = ".#.|#.#|###|#.#|#.#", ['+'] = "...|.#.|###|.#.|...",
            ['!'] = ".#.|.#.|.#.|...|.#.", ['H'] = "#.#|#.#|###|#.#|#.#",
        };

        /// <summary>
        /// Unscaled, so a text drawn at scale 2 is 10 pixels high.
        /// </summary>
        public const int HEIGHT = 5;

        /// <summary>The text's width in pixels at the given scale, one blank column between letters.</summary>
        public static int Width(string text, int scale = 1) => text.Length == 0 ? 0 : (text.Length * 4 - 1) * scale;

        /// <summary>Draws the text with its top-left at (x, y).</summary>
        public static void Draw(PixelCanvas c, string text, int x, int y, uint argb, int scale = 1)
        {
            foreach (char ch in text)
            {
                // A character without a glyph, such as a space, leaves a gap, as Width counts it
                // too.
                if (Glyphs.TryGetValue(ch, out string? g))
                {
                    string[] rows = g.Split('|');
                    for (int j = 0; j < 5; j++)
                        for (int i = 0; i < 3; i++)
                            if (rows[j][i] == '#') c.FillRect(x + i * scale, y + j * scale, scale, scale, argb);
                }
                // Three columns plus the blank: at scale 2 the second letter starts 8 pixels on,
                // and two letters span 14.
                x += 4 * scale;
            }
        }
    }
}
