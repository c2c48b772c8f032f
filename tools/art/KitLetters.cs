using System;
using System.Collections.Generic;

namespace tools.art
{
    /// <summary>
    /// A 3 x 5 pixel font of capital letters, a small "v" and digits for the few marks the pictures carry
    /// in latin letters (ranks, positions, "MVP", "Lv", "MAX"): such marks read alike in every language,
    /// so they are drawn rather than translated. "M", "V" and "W" are 5 wide, "N" 4.
    /// </summary>
    public static class KitLetters
    {
        public const int HEIGHT = 5;

        private static readonly Dictionary<char, string[]> Glyphs = new Dictionary<char, string[]>
        {
            ['A'] = new[] { ".#.", "#.#", "###", "#.#", "#.#" },
            ['B'] = new[] { "##.", "#.#", "##.", "#.#", "##." },
            ['C'] = new[] { ".##", "#..", "#..", "#..", ".##" },
            ['D'] = new[] { "##.", "#.#", "#.#", "#.#", "##." },
            ['E'] = new[] { "###", "#..", "##.", "#..", "###" },
            ['F'] = new[] { "###", "#..", "##.", "#..", "#.." },
            ['G'] = new[] { ".##", "#..", "#.#", "#.#", ".##" },
            ['H'] = new[] { "#.#", "#.#", "###", "#.#", "#.#" },
            ['I'] = new[] { "###", ".#.", ".#.", ".#.", "###" },
            ['J'] = new[] { "..#", "..#", "..#", "#.#", ".#." },
            ['K'] = new[] { "#.#", "#.#", "##.", "#.#", "#.#" },
            ['L'] = new[] { "#..", "#..", "#..", "#..", "###" },
            ['M'] = new[] { "#...#", "##.##", "#.#.#", "#...#", "#...#" },
            ['N'] = new[] { "#..#", "##.#", "#.##", "#..#", "#..#" },
            ['O'] = new[] { ".#.", "#.#", "#.#", "#.#", ".#." },
            ['P'] = new[] { "##.", "#.#", "##.", "#..", "#.." },
            ['R'] = new[] { "##.", "#.#", "##.", "#.#", "#.#" },
            ['S'] = new[] { ".##", "#..", ".#.", "..#", "##." },
            ['T'] = new[] { "###", ".#.", ".#.", ".#.", ".#." },
            ['U'] = new[] { "#.#", "#.#", "#.#", "#.#", "###" },
            ['V'] = new[] { "#...#", "#...#", ".#.#.", ".#.#.", "..#.." },
            ['W'] = new[] { "#...#", "#...#", "#.#.#", "##.##", "#...#" },
            ['X'] = new[] { "#.#", "#.#", ".#.", "#.#", "#.#" },
            ['Y'] = new[] { "#.#", "#.#", ".#.", ".#.", ".#." },
            ['v'] = new[] { "...", "...", "#.#", "#.#", ".#." },
            ['0'] = new[] { "###", "#.#", "#.#", "#.#", "###" },
            ['1'] = new[] { ".#.", "##.", ".#.", ".#.", "###" },
            ['2'] = new[] { "##.", "..#", ".#.", "#..", "###" },
            ['3'] = new[] { "##.", "..#", ".#.", "..#", "##." },
            ['+'] = new[] { "...", ".#.", "###", ".#.", "..." },
            ['!'] = new[] { ".#.", ".#.", ".#.", "...", ".#." },
        };

        public static string[] Get(char c) => Glyphs.TryGetValue(c, out string[]? g) ? g : throw new ArgumentException("no letter '" + c + "'");

        /// <summary>The width of a text at a scale, one column (of that scale) between letters.</summary>
        public static int Width(string text, int scale = 1)
        {
            int w = 0;
            foreach (char c in text) w += (Get(c)[0].Length + 1) * scale;
            return Math.Max(0, w - scale);
        }

        /// <summary>Draws the text with its top-left at (x, y), each font pixel a scale x scale square.</summary>
        public static void Draw(PixelCanvas target, string text, int x, int y, uint argb, int scale = 1)
        {
            foreach (char c in text)
            {
                string[] rows = Get(c);
                for (int j = 0; j < rows.Length; j++)
                    for (int i = 0; i < rows[j].Length; i++)
                        if (rows[j][i] == '#') target.FillRect(x + i * scale, y + j * scale, scale, scale, argb);
                x += (rows[0].Length + 1) * scale;
            }
        }

        /// <summary>The text centred on (cx, cy) with a one-pixel outline all round (the outline drawn first).</summary>
        public static void DrawOutlined(PixelCanvas target, string text, double cx, double cy, uint ink, uint outline, int scale = 1)
        {
            int w = Width(text, scale), h = HEIGHT * scale;
            int x = (int)Math.Round(cx - w / 2.0), y = (int)Math.Round(cy - h / 2.0);
            for (int dy = -1; dy <= 1; dy++)
                for (int dx = -1; dx <= 1; dx++)
                    if (dx != 0 || dy != 0) Draw(target, text, x + dx, y + dy, outline, scale);
            Draw(target, text, x, y, ink, scale);
        }

        /// <summary>The text centred on (cx, cy) without an outline.</summary>
        public static void DrawCentred(PixelCanvas target, string text, double cx, double cy, uint ink, int scale = 1)
        {
            int w = Width(text, scale), h = HEIGHT * scale;
            Draw(target, text, (int)Math.Round(cx - w / 2.0), (int)Math.Round(cy - h / 2.0), ink, scale);
        }
    }
}
