using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using venmar.util;
using game.rules.grounds;

namespace game.rules.match
{
    /// <summary>A court file that cannot be used: missing, not text, or breaking one of its rules.</summary>
    public sealed class CourtMapException : Exception
    {
        /// <summary>The file's entry name.</summary>
        public readonly string File;

        /// <summary>1-based line of the fault; 0 for the file as a whole.</summary>
        public readonly int Line;

        public CourtMapException(string file, int line, string message)
            : base(file + (line > 0 ? ":" + line.ToString(CultureInfo.InvariantCulture) : "") + ": " + message)
        {
            File = file;
            Line = line;
        }
    }

    // The court file (".gmap"): parsing, checking and taking it into the class-wide grid.
    public partial class Map
    {
        /// <summary>The largest field grid a court file may describe, in cells each way.</summary>
        public const int FIELD_MAX = 64;

        /// <summary>The most areas a court file may list.</summary>
        public const int AREA_MAX = 32;

        /// <summary>A court file as read: the field grid (row 0 the lowest-z row) and the area cells.</summary>
        public sealed class CourtFile
        {
            public int Width;
            public int Height;
            public int[][] Chips = Array.Empty<int[]>();
            public int AreaCount;

            /// <summary>Every area cell {x, field row, area index}, area by area, rows upward, columns rightward.</summary>
            public List<int[]> Appear = new List<int[]>();
        }

        /// <summary>
        /// Reads a court file into the class-wide grid. The grid is emptied first; a file that fails any rule
        /// throws <see cref="CourtMapException"/> and leaves the grid empty, never part-filled. On success the
        /// provisional screen layout, the season's chips and the court's base cell follow.
        /// </summary>
        public void LoadMap(int stadiumDataId, byte[]? source)
        {
            LoadMap(stadiumDataId, source, "court map");
        }

        public void LoadMap(int stadiumDataId, byte[]? source, string name)
        {
            Reset_field();
            CourtFile file = ParseCourtFile(source, Apdat.mapchipMatchData_.Length, name);
            MAPCHIP_FIELD_WNUM = file.Width;
            MAPCHIP_FIELD_HNUM = file.Height;
            MAPCHIP_IMG = file.Chips;
            MAPCHIP_SPOS = new int[file.Height][][];
            for (int y = 0; y < file.Height; y++)
            {
                MAPCHIP_SPOS[y] = new int[file.Width][];
                for (int x = 0; x < file.Width; x++)
                {
                    MAPCHIP_SPOS[y][x] = new[] { 30 * (x + y), 15 * (y - x) + 15 };
                }
            }
            foreach (int[] cell in file.Appear)
            {
                appearAddressList_.AddElement(cell);
            }
            Update_seasonMapchip();
            COAT_BASEPOINT = new int[2];
            if (appearAddressList_.Size() > 0)
            {
                int[] first = appearAddressList_.ElementAt(0);
                COAT_BASEPOINT[0] = first[0];
                COAT_BASEPOINT[1] = first[1];
            }
            mapObjects_ = Array.Empty<MapObject>();
        }

        /// <summary>The field grid, its layout, the areas and the base cell, all empty.</summary>
        public static void Reset_field()
        {
            MAPCHIP_FIELD_WNUM = 0;
            MAPCHIP_FIELD_HNUM = 0;
            MAPCHIP_IMG = Array.Empty<int[]>();
            MAPCHIP_SPOS = Array.Empty<int[][]>();
            appearAddressList_ = new FastVector<int[]>();
            COAT_BASEPOINT = new int[2];
        }

        /// <summary>
        /// Parses and checks a court file. The text is UTF-8 (a byte-order mark skipped), cut into lines at
        /// "\n", every piece trimmed of characters of code 32 or less. Line 0 is free text; line 1 is the chip
        /// layer: rows by "\t" from the top (highest z) row, cells by ",", a cell integers by "&amp;" whose first
        /// is the match chip id (-1 for none); the lines up to the third-last are not read; the second-to-last
        /// is the number of areas; the last lists the areas by "&amp;", each "x1, y1, x2, y2", two opposite corner
        /// cells with y counted in text rows from the top. Rules: at least four lines; 1 to 64 rows of equal
        /// width 1 to 64; every chip id -1 or a row of the chip table (<paramref name="chipCount"/> rows); 1 to
        /// 32 areas, as many as the count says, each inside the grid; area 0 (the court) is 7 by 12 cells.
        /// </summary>
        public static CourtFile ParseCourtFile(byte[]? source, int chipCount, string name)
        {
            if (source == null)
            {
                throw new CourtMapException(name, 0, "the court file is missing from the map archive");
            }
            string text;
            try
            {
                int start = source.Length >= 3 && source[0] == 0xEF && source[1] == 0xBB && source[2] == 0xBF ? 3 : 0;
                text = new UTF8Encoding(false, true).GetString(source, start, source.Length - start);
            }
            catch (DecoderFallbackException)
            {
                throw new CourtMapException(name, 0, "the court file is not UTF-8 text");
            }
            string[] lines = text.Split('\n');
            if (lines.Length < 4)
            {
                throw new CourtMapException(name, 0, "a court file has at least 4 lines, this one " + lines.Length);
            }
            for (int i = 0; i < lines.Length; i++)
            {
                lines[i] = Trim(lines[i]);
            }

            CourtFile file = new CourtFile();
            ParseChips(lines[1], chipCount, name, file);

            int countLine = lines.Length - 2;
            if (!int.TryParse(lines[countLine], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int areaCount))
            {
                throw new CourtMapException(name, countLine + 1, "the area count \"" + lines[countLine] + "\" is not a number");
            }
            if (areaCount < 1 || areaCount > AREA_MAX)
            {
                throw new CourtMapException(name, countLine + 1, "the area count " + areaCount + " is outside 1.." + AREA_MAX);
            }
            file.AreaCount = areaCount;
            ParseAreas(lines[lines.Length - 1], lines.Length, name, file);
            return file;
        }

        private static void ParseChips(string layer, int chipCount, string name, CourtFile file)
        {
            const int line = 2;
            string[] rows = layer.Split('\t');
            if (layer.Length == 0)
            {
                throw new CourtMapException(name, line, "the chip layer is empty");
            }
            if (rows.Length > FIELD_MAX)
            {
                throw new CourtMapException(name, line, "the chip layer has " + rows.Length + " rows, at most " + FIELD_MAX);
            }
            int h = rows.Length;
            int w = -1;
            int[][] chips = new int[h][];
            for (int j = 0; j < h; j++)
            {
                string[] cells = Trim(rows[j]).Split(',');
                if (w < 0)
                {
                    w = cells.Length;
                    if (w > FIELD_MAX)
                    {
                        throw new CourtMapException(name, line, "the chip rows are " + w + " cells wide, at most " + FIELD_MAX);
                    }
                }
                else if (cells.Length != w)
                {
                    throw new CourtMapException(name, line, "chip row " + (j + 1) + " has " + cells.Length + " cells, the first row " + w);
                }
                int[] row = new int[w];
                for (int k = 0; k < w; k++)
                {
                    int[] ints = Integers(cells[k], '&');
                    if (ints.Length == 0)
                    {
                        throw new CourtMapException(name, line, "chip row " + (j + 1) + " cell " + (k + 1) + " is not a list of integers: \"" + Trim(cells[k]) + "\"");
                    }
                    int id = ints[0];
                    if (id < -1 || id >= chipCount)
                    {
                        throw new CourtMapException(name, line, "chip row " + (j + 1) + " cell " + (k + 1) + " names chip " + id + ", the chip table has rows 0.." + (chipCount - 1));
                    }
                    row[k] = id == -1 ? 0 : id;
                }
                chips[h - 1 - j] = row;
            }
            file.Width = w;
            file.Height = h;
            file.Chips = chips;
        }

        private static void ParseAreas(string areas, int lineCount, string name, CourtFile file)
        {
            int line = lineCount;
            string[] list = areas.Length == 0 ? Array.Empty<string>() : areas.Split('&');
            if (list.Length != file.AreaCount)
            {
                throw new CourtMapException(name, line, "the file lists " + list.Length + " areas, its count says " + file.AreaCount);
            }
            for (int i = 0; i < list.Length; i++)
            {
                int[] c = Integers(list[i], ',');
                if (c.Length != 4)
                {
                    throw new CourtMapException(name, line, "area " + i + " is not four integers x1, y1, x2, y2: \"" + Trim(list[i]) + "\"");
                }
                for (int k = 0; k < 4; k++)
                {
                    int limit = k % 2 == 0 ? file.Width : file.Height;
                    if (c[k] < 0 || c[k] >= limit)
                    {
                        throw new CourtMapException(name, line, "area " + i + " corner value " + c[k] + " lies outside the " + file.Width + " x " + file.Height + " grid");
                    }
                }
                int x0 = Math.Min(c[0], c[2]);
                int x1 = Math.Max(c[0], c[2]);
                int y0 = Math.Min(file.Height - 1 - c[1], file.Height - 1 - c[3]);
                int y1 = Math.Max(file.Height - 1 - c[1], file.Height - 1 - c[3]);
                if (i == 0 && (x1 - x0 + 1 != MAPCHIP_COAT_WNUM || y1 - y0 + 1 != MAPCHIP_COAT_HNUM))
                {
                    throw new CourtMapException(name, line, "area 0 is the court and must be " + MAPCHIP_COAT_WNUM + " x " + MAPCHIP_COAT_HNUM
                        + " cells, not " + (x1 - x0 + 1) + " x " + (y1 - y0 + 1));
                }
                for (int y = y0; y <= y1; y++)
                {
                    for (int x = x0; x <= x1; x++)
                    {
                        file.Appear.Add(new[] { x, y, i });
                    }
                }
            }
        }

        /// <summary>The decimal integers of a piece split at <paramref name="sep"/>, empty pieces dropped; empty on a piece that is not one.</summary>
        private static int[] Integers(string piece, char sep)
        {
            string[] parts = piece.Split(sep);
            List<int> result = new List<int>(parts.Length);
            foreach (string part in parts)
            {
                string p = Trim(part);
                if (p.Length == 0)
                {
                    continue;
                }
                if (!int.TryParse(p, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v))
                {
                    return Array.Empty<int>();
                }
                result.Add(v);
            }
            return result.ToArray();
        }

        /// <summary>The text without leading and trailing characters of code 32 or less.</summary>
        private static string Trim(string s)
        {
            int a = 0;
            int b = s.Length;
            while (a < b && s[a] <= ' ')
            {
                a++;
            }
            while (b > a && s[b - 1] <= ' ')
            {
                b--;
            }
            return s.Substring(a, b - a);
        }
    }
}
