using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;

namespace game.rules.grounds
{
    /// <summary>
    /// A grounds map file (".gmap") as read: UTF-8 text (a byte-order mark skipped) cut into lines at
    /// line feeds, each trimmed of control characters and spaces. Line 1 is the cell layer: rows
    /// separated by tabs, the first listed the top row (the largest y), cells separated by commas, each
    /// cell the chip id (-1 none) and the frame (a facility's rotation at its anchor) separated by "&amp;".
    /// Counting from the end, line N - 4 is one integer (not used) and line N - 3 the appear areas
    /// "x1,y1,x2,y2" separated by "&amp;", y counted in rows from the top. Lines 0, 2 and the last two
    /// are free. Anything else is a MapFormatException naming the file and the line.
    /// </summary>
    public sealed class GroundsMapFile
    {
        /// <summary>The largest grid the game takes: a map is never bigger than 512 cells a side or 65536 cells.</summary>
        public const int MAX_SIDE = 512;
        public const int MAX_CELLS = 65536;

        /// <summary>The line (0-based) of the cell layer.</summary>
        public const int LINE_CELLS = 1;

        public readonly string FileName;
        public int Width;
        public int Height;

        /// <summary>[y][x] the chip id of each cell (-1 none; a row shorter than the first leaves -1).</summary>
        public int[][] DataId = [];

        /// <summary>[y][x] the frame of each cell.</summary>
        public int[][] Frame = [];

        /// <summary>The appear areas as written: {x1, y1, x2, y2}, y in rows from the top.</summary>
        public readonly List<int[]> Areas = new List<int[]>();

        /// <summary>Every appear cell {x, y, area index}: areas in file order, each row by row (y rising), x rising.</summary>
        public readonly List<int[]> Appear = new List<int[]>();

        /// <summary>The 1-based line of the appear areas (for messages).</summary>
        public int AppearLine;

        private GroundsMapFile(string fileName)
        {
            FileName = fileName;
        }

        // The last map read through Read, with what it was read from. Every new game and every load lays out the
        // same map file of the archive, which the boot has read and checked already; the map itself is never
        // written to once read.
        private sealed class Kept(byte[] source, string fileName, int chipCount, GroundsMapFile map)
        {
            public readonly byte[] Source = source;
            public readonly string FileName = fileName;
            public readonly int ChipCount = chipCount;
            public readonly GroundsMapFile Map = map;
        }

        private static volatile Kept? kept_;

        /// <summary>
        /// <see cref="Parse"/> of the bytes, the last call's map again when the same bytes, name and chip count
        /// come again (the map is only read from: the grid, the frames and the appear cells are copied out of it).
        /// </summary>
        public static GroundsMapFile Read(byte[] source, string fileName, int chipCount)
        {
            Kept? last = kept_;
            if (last != null && last.ChipCount == chipCount && last.FileName == fileName && last.Source.AsSpan().SequenceEqual(source))
            {
                return last.Map;
            }
            GroundsMapFile map = Parse(source, fileName, chipCount);
            kept_ = new Kept((byte[])source.Clone(), fileName, chipCount, map);
            return map;
        }

        /// <summary>
        /// Reads a map file whose chip ids must be -1 or below chipCount. Faults: too few lines, a cell with
        /// fewer than two integers or a piece that is no integer, a chip id outside the table, a chip past
        /// the first row's width, a grid over the size limit, no appear area or an appear cell off the grid.
        /// </summary>
        public static GroundsMapFile Parse(byte[] source, string fileName, int chipCount)
        {
            GroundsMapFile map = new GroundsMapFile(fileName);
            int start = source.Length >= 3 && source[0] == 0xEF && source[1] == 0xBB && source[2] == 0xBF ? 3 : 0;
            string text;
            try
            {
                text = new UTF8Encoding(false, true).GetString(source, start, source.Length - start);
            }
            catch (DecoderFallbackException)
            {
                throw new MapFormatException(fileName, 0, "not UTF-8 text");
            }
            string[] lines = text.Split('\n');
            for (int i = 0; i < lines.Length; i++)
            {
                lines[i] = Trim(lines[i]);
            }
            int n = lines.Length;
            if (n - 4 <= LINE_CELLS)
            {
                throw new MapFormatException(fileName, n, "the file has " + n.ToString(CultureInfo.InvariantCulture)
                    + " lines: the cell layer on line 2 and four lines after it are needed");
            }
            map.ReadCells(lines[LINE_CELLS], LINE_CELLS + 1, chipCount);
            ParseInt(lines[n - 4], fileName, n - 3, "the number line");
            map.AppearLine = n - 2;
            map.ReadAppear(lines[n - 3], n - 2);
            return map;
        }

        private void ReadCells(string line, int lineNo, int chipCount)
        {
            string[] rows = line.Split('\t');
            int h = rows.Length;
            string[][] cells = new string[h][];
            for (int j = 0; j < h; j++)
            {
                cells[j] = rows[j].Split(',');
            }
            int w = cells[0].Length;
            if (w > MAX_SIDE || h > MAX_SIDE || w * h > MAX_CELLS)
            {
                throw new MapFormatException(FileName, lineNo, "a grid of " + w.ToString(CultureInfo.InvariantCulture) + " x "
                    + h.ToString(CultureInfo.InvariantCulture) + " cells is larger than the game takes (" + MAX_SIDE.ToString(CultureInfo.InvariantCulture)
                    + " a side, " + MAX_CELLS.ToString(CultureInfo.InvariantCulture) + " cells)");
            }
            Width = w;
            Height = h;
            DataId = new int[h][];
            Frame = new int[h][];
            for (int y = 0; y < h; y++)
            {
                DataId[y] = new int[w];
                Frame[y] = new int[w];
                Array.Fill(DataId[y], -1);
            }
            for (int j = 0; j < h; j++)
            {
                int y = h - 1 - j;
                for (int x = 0; x < cells[j].Length; x++)
                {
                    string where = "row " + (j + 1).ToString(CultureInfo.InvariantCulture) + " (y " + y.ToString(CultureInfo.InvariantCulture)
                        + "), cell " + (x + 1).ToString(CultureInfo.InvariantCulture) + " (x " + x.ToString(CultureInfo.InvariantCulture) + ")";
                    List<int> values = new List<int>(2);
                    foreach (string piece in cells[j][x].Split('&'))
                    {
                        string p = Trim(piece);
                        if (p.Length > 0)
                        {
                            values.Add(ParseInt(p, FileName, lineNo, where));
                        }
                    }
                    if (values.Count < 2)
                    {
                        throw new MapFormatException(FileName, lineNo, where + ": a cell needs a chip id and a frame, \"" + cells[j][x] + "\" has "
                            + values.Count.ToString(CultureInfo.InvariantCulture));
                    }
                    int id = values[0];
                    if (id < -1 || id >= chipCount)
                    {
                        throw new MapFormatException(FileName, lineNo, where + ": chip " + id.ToString(CultureInfo.InvariantCulture)
                            + " is not in the chip table (0 to " + (chipCount - 1).ToString(CultureInfo.InvariantCulture) + ", or -1 for none)");
                    }
                    if (x >= w)
                    {
                        if (id != -1)
                        {
                            throw new MapFormatException(FileName, lineNo, where + ": chip " + id.ToString(CultureInfo.InvariantCulture)
                                + " past the map's width of " + w.ToString(CultureInfo.InvariantCulture) + " (the first row's)");
                        }
                        continue;
                    }
                    DataId[y][x] = id;
                    Frame[y][x] = values[1];
                }
            }
        }

        private void ReadAppear(string line, int lineNo)
        {
            int k = 0;
            foreach (string piece in line.Split('&'))
            {
                string area = Trim(piece);
                if (area.Length == 0)
                {
                    continue;
                }
                string where = "appear area " + (k + 1).ToString(CultureInfo.InvariantCulture);
                string[] parts = area.Split(',');
                if (parts.Length != 4)
                {
                    throw new MapFormatException(FileName, lineNo, where + ": \"" + area + "\" is not x1,y1,x2,y2");
                }
                int[] v = new int[4];
                for (int i = 0; i < 4; i++)
                {
                    v[i] = ParseInt(Trim(parts[i]), FileName, lineNo, where);
                }
                Areas.Add(v);
                int ya = Height - 1 - v[1], yb = Height - 1 - v[3];
                for (int y = Math.Min(ya, yb); y <= Math.Max(ya, yb); y++)
                {
                    for (int x = Math.Min(v[0], v[2]); x <= Math.Max(v[0], v[2]); x++)
                    {
                        if (x < 0 || x >= Width || y < 0 || y >= Height)
                        {
                            throw new MapFormatException(FileName, lineNo, where + ": the cell (" + x.ToString(CultureInfo.InvariantCulture) + ", "
                                + y.ToString(CultureInfo.InvariantCulture) + ") is off the map");
                        }
                        if (Appear.Count >= MAX_CELLS)
                        {
                            throw new MapFormatException(FileName, lineNo, where + ": more than " + MAX_CELLS.ToString(CultureInfo.InvariantCulture) + " appear cells");
                        }
                        Appear.Add(new[] { x, y, k });
                    }
                }
                k++;
            }
            if (Appear.Count == 0)
            {
                throw new MapFormatException(FileName, lineNo, "no appear area: visitors would have nowhere to arrive");
            }
        }

        private static int ParseInt(string s, string file, int lineNo, string where)
        {
            if (!int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v))
            {
                throw new MapFormatException(file, lineNo, where + ": \"" + s + "\" is not a whole number");
            }
            return v;
        }

        // Trims characters of code 32 or less at both ends.
        private static string Trim(string s)
        {
            int a = 0, b = s.Length;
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
