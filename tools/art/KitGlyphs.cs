using System;
using System.Collections.Generic;

namespace tools.art
{
    /// <summary>
    /// The number sprites' glyph fonts, drawn by hand as pixel masks: a bold 6 x 9 font, a 4 x 6 font
    /// (also doubled for the big numbers) and a 3 x 5 font; digits and the marks the number drawing uses.
    /// </summary>
    public static class KitGlyphs
    {
        public enum Size { Tiny, Small, Std, Big }

        /// <summary>The mask of a glyph key ("0" … "9", ",", "G", "Lv" ...) in a font; '#' is ink.</summary>
        public static string[] Mask(Size size, string key)
        {
            Dictionary<string, string[]> font = size switch
            {
                Size.Tiny => Tiny,
                Size.Std => Std,
                _ => Small,
            };
            if (!font.TryGetValue(key, out string[]? rows)) throw new ArgumentException("no glyph \"" + key + "\" in the " + size + " font");
            return size == Size.Big ? Double(rows) : rows;
        }

        /// <summary>
        /// The mask of a glyph of the number sheets. The big font's glyphs of a digit's width (the small font's
        /// four columns doubled to eight) are narrowed to seven columns and given a blank eighth, as the bold
        /// font's digits have: outlined, a digit then leaves the last column of its cell clear, so that two
        /// digits side by side keep a column of the ground between their outlines. The two middle columns
        /// (the second of the small font's second column and the first of its third) are merged into one, so
        /// that every stroke keeps its two pixels.
        /// </summary>
        public static string[] NumberMask(Size size, string key)
        {
            string[] rows = Mask(size, key);
            if (size != Size.Big || rows[0].Length != 8) return rows;
            string[] narrow = new string[rows.Length];
            for (int j = 0; j < rows.Length; j++)
            {
                string r = rows[j];
                char middle = r[3] == '#' || r[4] == '#' ? '#' : '.';
                narrow[j] = r.Substring(0, 3) + middle + r.Substring(5) + ".";
            }
            return narrow;
        }

        /// <summary>The height of the glyph cell of a font, outline included.</summary>
        public static int CellHeight(Size size) => size switch { Size.Tiny => 7, Size.Small => 8, Size.Std => 11, _ => 14 };

        private static string[] Double(string[] rows)
        {
            string[] d = new string[rows.Length * 2];
            for (int j = 0; j < rows.Length; j++)
            {
                char[] line = new char[rows[j].Length * 2];
                for (int i = 0; i < rows[j].Length; i++) line[2 * i] = line[2 * i + 1] = rows[j][i];
                d[2 * j] = d[2 * j + 1] = new string(line);
            }
            return d;
        }

        /// <summary>Two masks side by side with one blank column between them.</summary>
        private static string[] Join(string[] a, string[] b)
        {
            string[] r = new string[a.Length];
            for (int j = 0; j < a.Length; j++) r[j] = a[j] + "." + b[j];
            return r;
        }

        private static readonly Dictionary<string, string[]> Std = MakeStd();
        private static readonly Dictionary<string, string[]> Small = MakeSmall();
        private static readonly Dictionary<string, string[]> Tiny = MakeTiny();

        private static Dictionary<string, string[]> MakeStd()
        {
            var f = new Dictionary<string, string[]>
            {
                // the digits are five wide in their six columns: the blank column and the two outlines
                // leave a three-pixel seam between two digits, whose middle takes the thousands separator
                // (a zero's sides are one pixel thin between its corners, so that its hole opens to three pixels:
                // with two-pixel sides all the way its one-pixel slit read as a box with a bar in it)
                ["0"] = new[] { ".###..", "##.##.", "#...#.", "#...#.", "#...#.", "#...#.", "#...#.", "##.##.", ".###.." },
                ["1"] = new[] { "..##..", ".###..", "####..", "..##..", "..##..", "..##..", "..##..", "..##..", "#####." },
                ["2"] = new[] { ".###..", "##.##.", "...##.", "...##.", "..##..", ".##...", "##....", "##....", "#####." },
                ["3"] = new[] { ".###..", "##.##.", "...##.", "..##..", "...##.", "...##.", "...##.", "##.##.", ".###.." },
                ["4"] = new[] { "...##.", "..###.", ".####.", "##.##.", "##.##.", "#####.", "...##.", "...##.", "...##." },
                ["5"] = new[] { "#####.", "##....", "##....", "####..", "...##.", "...##.", "...##.", "##.##.", ".###.." },
                ["6"] = new[] { ".###..", "##.##.", "##....", "####..", "##.##.", "##.##.", "##.##.", "##.##.", ".###.." },
                ["7"] = new[] { "#####.", "##.##.", "...##.", "...##.", "..##..", "..##..", ".##...", ".##...", ".##..." },
                ["8"] = new[] { ".###..", "##.##.", "##.##.", ".###..", "##.##.", "##.##.", "##.##.", "##.##.", ".###.." },
                ["9"] = new[] { ".###..", "##.##.", "##.##.", "##.##.", ".####.", "...##.", "...##.", "##.##.", ".###.." },
                ["G"] = new[] { ".####.", "##..##", "##....", "##....", "##.###", "##..##", "##..##", "##..##", ".####." },
                ["k"] = new[] { "##....", "##....", "##..##", "##.##.", "####..", "###...", "####..", "##.##.", "##..##" },
                ["+"] = new[] { "......", "......", "..##..", "..##..", "######", "######", "..##..", "..##..", "......" },
                ["-"] = new[] { ".....", ".....", ".....", ".....", "#####", "#####", ".....", ".....", "....." },
                ["x"] = new[] { "......", "......", "##..##", ".####.", "..##..", ".####.", "##..##", "......", "......" },
                [":"] = new[] { "..", "..", "##", "##", "..", "..", "##", "##", ".." },
                ["人"] = new[] { "..##...", "..##...", "..##...", "..##...", ".####..", ".##.##.", "##...##", "##...##", "#.....#" },
                ["%"] = new[] { "##....#", "##...##", "....##.", "...##..", "..##...", ".##....", "##...##", "#....##", "......." },
                ["!"] = new[] { "##", "##", "##", "##", "##", "##", "..", "##", "##" },
                ["/"] = new[] { "....##", "....##", "...##.", "...##.", "..##..", ".##...", ".##...", "##....", "##...." },
                ["?"] = new[] { ".####.", "##..##", "....##", "...##.", "..##..", "..##..", "......", "..##..", "..##.." },
                ["~"] = new[] { "......", "......", "......", ".##..#", "##.###", "#..##.", "......", "......", "......" },
                ["."] = new[] { "..", "..", "..", "..", "..", "..", "..", "##", "##" },
                ["Y"] = new[] { "##..##", "##..##", "##..##", ".####.", "..##..", "..##..", "..##..", "..##..", "..##.." },
                ["M"] = new[] { "##...##", "###.###", "#######", "##.#.##", "##...##", "##...##", "##...##", "##...##", "##...##" },
                ["W"] = new[] { "##...##", "##...##", "##...##", "##...##", "##.#.##", "#######", "###.###", "##...##", "#.....#" },
            };
            f["Lv"] = Join(new[] { "##...", "##...", "##...", "##...", "##...", "##...", "##...", "##...", "#####" },
                new[] { "......", "......", "......", "##..##", "##..##", "##..##", ".####.", ".####.", "..##.." });
            f["pt"] = Join(new[] { ".....", ".....", "####.", "##.##", "##.##", "##.##", "####.", "##...", "##..." },
                new[] { ".##.", ".##.", "####", ".##.", ".##.", ".##.", ".##.", ".##.", "..##" });
            return f;
        }

        private static Dictionary<string, string[]> MakeSmall()
        {
            var f = new Dictionary<string, string[]>
            {
                ["0"] = new[] { ".##.", "#..#", "#..#", "#..#", "#..#", ".##." },
                ["1"] = new[] { ".#..", "##..", ".#..", ".#..", ".#..", "###." },
                ["2"] = new[] { ".##.", "#..#", "..#.", ".#..", "#...", "####" },
                ["3"] = new[] { "###.", "...#", ".##.", "...#", "...#", "###." },
                ["4"] = new[] { "..#.", ".##.", "#.#.", "####", "..#.", "..#." },
                ["5"] = new[] { "####", "#...", "###.", "...#", "...#", "###." },
                ["6"] = new[] { ".##.", "#...", "###.", "#..#", "#..#", ".##." },
                ["7"] = new[] { "####", "...#", "..#.", ".#..", ".#..", ".#.." },
                ["8"] = new[] { ".##.", "#..#", ".##.", "#..#", "#..#", ".##." },
                ["9"] = new[] { ".##.", "#..#", "#..#", ".###", "...#", ".##." },
                [","] = new[] { ".", ".", ".", ".", "#", "#" },
                ["G"] = new[] { ".##.", "#...", "#.##", "#..#", "#..#", ".##." },
                ["k"] = new[] { "#...", "#..#", "#.#.", "##..", "#.#.", "#..#" },
                ["+"] = new[] { "...", ".#.", "###", ".#.", "...", "..." },
                ["-"] = new[] { "...", "...", "###", "...", "...", "..." },
                ["x"] = new[] { "...", "#.#", ".#.", "#.#", "...", "..." },
                [":"] = new[] { ".", "#", ".", ".", "#", "." },
                ["人"] = new[] { "..#..", "..#..", ".#.#.", ".#.#.", "#...#", "#...#" },
                ["%"] = new[] { "#..#", "...#", "..#.", ".#..", "#...", "#..#" },
                ["!"] = new[] { "#", "#", "#", "#", ".", "#" },
                ["/"] = new[] { "..#", "..#", ".#.", ".#.", "#..", "#.." },
                ["?"] = new[] { "##.", "..#", ".#.", ".#.", "...", ".#." },
                ["~"] = new[] { "....", "....", ".#.#", "#.#.", "....", "...." },
                ["."] = new[] { ".", ".", ".", ".", ".", "#" },
                ["Y"] = new[] { "#.#", "#.#", ".#.", ".#.", ".#.", ".#." },
                ["M"] = new[] { "#...#", "##.##", "#.#.#", "#...#", "#...#", "#...#" },
                ["W"] = new[] { "#...#", "#...#", "#...#", "#.#.#", "##.##", "#...#" },
            };
            f["Lv"] = Join(new[] { "#..", "#..", "#..", "#..", "#..", "###" }, new[] { "...", "...", "#.#", "#.#", "#.#", ".#." });
            f["pt"] = Join(new[] { "...", "##.", "#.#", "##.", "#..", "#.." }, new[] { ".#.", "###", ".#.", ".#.", ".#.", "..#" });
            return f;
        }

        private static Dictionary<string, string[]> MakeTiny()
        {
            var f = new Dictionary<string, string[]>
            {
                ["0"] = new[] { "###", "#.#", "#.#", "#.#", "###" },
                ["1"] = new[] { ".#.", "##.", ".#.", ".#.", "###" },
                ["2"] = new[] { "###", "..#", "###", "#..", "###" },
                ["3"] = new[] { "###", "..#", ".##", "..#", "###" },
                ["4"] = new[] { "#.#", "#.#", "###", "..#", "..#" },
                ["5"] = new[] { "###", "#..", "###", "..#", "###" },
                ["6"] = new[] { "###", "#..", "###", "#.#", "###" },
                ["7"] = new[] { "###", "..#", ".#.", ".#.", ".#." },
                ["8"] = new[] { "###", "#.#", "###", "#.#", "###" },
                ["9"] = new[] { "###", "#.#", "###", "..#", "###" },
                [","] = new[] { ".", ".", ".", "#", "#" },
                ["G"] = new[] { "###", "#..", "#.#", "#.#", "###" },
                ["k"] = new[] { "#..", "#.#", "##.", "#.#", "#.#" },
                ["+"] = new[] { "...", ".#.", "###", ".#.", "..." },
                ["-"] = new[] { "...", "...", "###", "...", "..." },
                ["x"] = new[] { "...", "#.#", ".#.", "#.#", "..." },
                [":"] = new[] { ".", "#", ".", "#", "." },
                ["人"] = new[] { ".#.", ".#.", "#.#", "#.#", "#.#" },
                ["%"] = new[] { "#.#", "..#", ".#.", "#..", "#.#" },
                ["!"] = new[] { "#", "#", "#", ".", "#" },
                ["/"] = new[] { "..#", "..#", ".#.", "#..", "#.." },
                ["?"] = new[] { "##.", "..#", ".#.", "...", ".#." },
                ["~"] = new[] { "...", ".##", "##.", "...", "..." },
                ["."] = new[] { ".", ".", ".", ".", "#" },
                ["Y"] = new[] { "#.#", "#.#", ".#.", ".#.", ".#." },
                ["M"] = new[] { "#.#", "###", "#.#", "#.#", "#.#" },
                ["W"] = new[] { "#.#", "#.#", "#.#", "###", "#.#" },
            };
            f["Lv"] = Join(new[] { "#.", "#.", "#.", "#.", "##" }, new[] { "...", "#.#", "#.#", "#.#", ".#." });
            f["pt"] = Join(new[] { "...", "##.", "#.#", "##.", "#.." }, new[] { "#.", "##", "#.", "#.", ".#" });
            return f;
        }

        /// <summary>
        /// The bold font's thousands separator, in a cell as high as the digits'. It is drawn two pixels left
        /// of the digit after it, so its middle column is the middle of the seam between the two digits (the
        /// digits are five wide in six columns): a stroke there down to the digits' baseline, ending in a
        /// tail to the left below it, so that it reads as a comma and not as a point. Its outline, when the
        /// font has one, lies in the seam, over the digits' own.
        /// </summary>
        public static PixelCanvas StdSeparator(uint top, uint bottom, uint? outline)
        {
            int h = CellHeight(Size.Std), baseline = h - 2;
            (int x, int y)[] ink = { (1, baseline - 2), (1, baseline - 1), (1, baseline), (0, baseline + 1) };
            PixelCanvas c = new PixelCanvas(3, h);
            if (outline.HasValue)
            {
                foreach ((int x, int y) in ink)
                    for (int dy = -1; dy <= 1; dy++)
                        for (int dx = -1; dx <= 1; dx++)
                            if (x + dx >= 0 && x + dx < c.Width && y + dy < h) c.Set(x + dx, y + dy, outline.Value);
            }
            // in the digits' gradient at the same rows (their nine rows run from 1 to the baseline)
            foreach ((int x, int y) in ink) c.Set(x, y, Colours.Mix(top, bottom, Math.Min(1.0, (y - 1) / (double)(baseline - 1))));
            return c;
        }

        /// <summary>
        /// A glyph cell: the mask one pixel in from every side, filled with a vertical gradient from
        /// <paramref name="top"/> to <paramref name="bottom"/>, with a soft outline around it when given.
        /// </summary>
        public static PixelCanvas Render(string[] mask, int cellHeight, uint top, uint bottom, uint? outline)
        {
            int mw = mask[0].Length, mh = mask.Length;
            PixelCanvas c = new PixelCanvas(mw + 2, cellHeight);
            int oy = 1 + (cellHeight - 2 - mh);
            bool Ink(int x, int y) => x >= 0 && y >= 0 && x < mw && y < mh && mask[y][x] == '#';
            if (outline.HasValue)
            {
                for (int y = -1; y <= mh; y++)
                    for (int x = -1; x <= mw; x++)
                    {
                        if (Ink(x, y)) continue;
                        bool near = false;
                        for (int dy = -1; dy <= 1 && !near; dy++)
                            for (int dx = -1; dx <= 1 && !near; dx++) near = Ink(x + dx, y + dy);
                        if (near) c.Set(1 + x, oy + y, outline.Value);
                    }
            }
            for (int y = 0; y < mh; y++)
                for (int x = 0; x < mw; x++)
                    if (Ink(x, y)) c.Set(1 + x, oy + y, Colours.Mix(top, bottom, mh <= 1 ? 0 : (double)y / (mh - 1)));
            return c;
        }
    }
}
