using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;

namespace game.rules.match
{
    /// <summary>A world-map file that breaks the format, with the line (counted from 1) where the reading stopped.</summary>
    public sealed class WorldMapFormatException : Exception
    {
        /// <summary>The line of the file, counted from 1 (0 for a fault of the whole file).</summary>
        public readonly int Line;

        public WorldMapFormatException(int line, string message) : base("line " + line.ToString(CultureInfo.InvariantCulture) + ": " + message)
        {
            Line = line;
        }
    }

    /// <summary>
    /// The world map of one region as its ".gmap" file writes it (the file is text, UTF-8, a leading byte-order
    /// mark skipped, lines at "\n", every line and field trimmed):
    /// line 0 not read; line 1 the chip layer, rows separated by tabs (the first row of the text is the top
    /// row of the map, grid row H - 1), cells by commas, each cell integers joined by "&amp;" whose first is the
    /// chip (-1 for no tile); line 2 not read; line 3 one integer (not used, but it must read); line 4 the
    /// areas separated by "&amp;", each "x1,y1,x2,y2,cx,cy" in text coordinates (more numbers are ignored).
    /// A fault stops the reading: what was read before it stays (the grid's size, its rows so far, the areas
    /// so far) and <see cref="Error"/> says where it stopped; <see cref="ParseStrict"/> throws instead.
    /// </summary>
    public sealed class WorldMapFile
    {
        public const int LINE_CHIPS = 1;
        public const int LINE_NUMBER = 3;
        public const int LINE_AREAS = 4;

        /// <summary>The largest grid the reader accepts: at most 256 tiles a side and 65536 tiles in all.</summary>
        public const int MAX_SIDE = 256;
        public const int MAX_TILES = 65536;

        /// <summary>At most this many areas.</summary>
        public const int MAX_AREAS = 4096;

        /// <summary>The grid's columns (W, the cells of the first row) and rows (H).</summary>
        public int Width { get; private set; }
        public int Height { get; private set; }

        /// <summary>The chip of every tile, [grid row][column]; grid row 0 is the last row of the text. Tiles not read are 0.</summary>
        public int[][] Chips { get; private set; } = Array.Empty<int[]>();

        /// <summary>The area records in file order (the Map.WMAIDX_ layout), rows turned into grid rows and bounds ordered.</summary>
        public readonly List<int[]> Areas = new List<int[]>();

        /// <summary>Where the reading stopped; null for a whole file.</summary>
        public WorldMapFormatException? Error { get; private set; }

        private WorldMapFile()
        {
        }

        /// <summary>Reads a file; a fault is kept in <see cref="Error"/> with what was read before it.</summary>
        public static WorldMapFile Parse(byte[] bytes)
        {
            WorldMapFile map = new WorldMapFile();
            try
            {
                map.Read(bytes ?? Array.Empty<byte>());
            }
            catch (WorldMapFormatException e)
            {
                map.Error = e;
            }
            return map;
        }

        /// <summary>Reads a file that must be whole; a fault throws.</summary>
        public static WorldMapFile ParseStrict(byte[] bytes)
        {
            WorldMapFile map = Parse(bytes);
            if (map.Error != null)
            {
                throw map.Error;
            }
            return map;
        }

        private void Read(byte[] bytes)
        {
            int start = bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;
            string text;
            try
            {
                text = new UTF8Encoding(false, true).GetString(bytes, start, bytes.Length - start);
            }
            catch (DecoderFallbackException)
            {
                throw new WorldMapFormatException(0, "the file is not UTF-8 text");
            }
            string[] lines = text.Split('\n');
            for (int i = 0; i < lines.Length; i++)
            {
                lines[i] = lines[i].Trim();
            }
            ReadChips(Line(lines, LINE_CHIPS));
            Number(Line(lines, LINE_NUMBER), LINE_NUMBER + 1, "the number line");
            ReadAreas(Line(lines, LINE_AREAS));
        }

        private static string Line(string[] lines, int index)
        {
            if (index >= lines.Length)
            {
                throw new WorldMapFormatException(index + 1, "missing (the file has " + lines.Length.ToString(CultureInfo.InvariantCulture) + " lines, the map needs 5)");
            }
            return lines[index];
        }

        private void ReadChips(string layer)
        {
            const int line = LINE_CHIPS + 1;
            if (layer.Length == 0)
            {
                throw new WorldMapFormatException(line, "the chip layer is empty");
            }
            string[] rows = layer.Split('\t');
            int h = rows.Length;
            int w = rows[0].Split(',').Length;
            if (h > MAX_SIDE || w > MAX_SIDE || w * h > MAX_TILES)
            {
                throw new WorldMapFormatException(line, "a grid of " + w.ToString(CultureInfo.InvariantCulture) + " x " + h.ToString(CultureInfo.InvariantCulture)
                    + " tiles is larger than " + MAX_SIDE.ToString(CultureInfo.InvariantCulture) + " a side or " + MAX_TILES.ToString(CultureInfo.InvariantCulture) + " in all");
            }
            Width = w;
            Height = h;
            Chips = new int[h][];
            for (int i = 0; i < h; i++)
            {
                Chips[i] = new int[w];
            }
            for (int j = 0; j < h; j++)
            {
                string[] cells = rows[j].Split(',');
                if (cells.Length > w)
                {
                    throw new WorldMapFormatException(line, "row " + (j + 1).ToString(CultureInfo.InvariantCulture) + " has " + cells.Length.ToString(CultureInfo.InvariantCulture)
                        + " cells, more than the first row's " + w.ToString(CultureInfo.InvariantCulture));
                }
                int[] row = Chips[h - 1 - j];
                for (int k = 0; k < cells.Length; k++)
                {
                    row[k] = Cell(cells[k], j, k);
                }
            }
        }

        // The chip of one cell: its first integer; a cell holds at least two (empty pieces are skipped).
        private static int Cell(string cell, int row, int column)
        {
            const int line = LINE_CHIPS + 1;
            string where = "row " + (row + 1).ToString(CultureInfo.InvariantCulture) + ", cell " + (column + 1).ToString(CultureInfo.InvariantCulture);
            int count = 0;
            int first = 0;
            foreach (string piece in cell.Split('&'))
            {
                if (piece.Trim().Length == 0)
                {
                    continue;
                }
                int v = Number(piece, line, where);
                if (count == 0)
                {
                    first = v;
                }
                count++;
            }
            if (count < 2)
            {
                throw new WorldMapFormatException(line, where + ": \"" + cell.Trim() + "\" holds " + count.ToString(CultureInfo.InvariantCulture) + " integers, a cell needs two (chip&frame)");
            }
            return first;
        }

        private void ReadAreas(string text)
        {
            const int line = LINE_AREAS + 1;
            if (text.Length == 0)
            {
                return;
            }
            string[] areas = text.Split('&');
            if (areas.Length > MAX_AREAS)
            {
                throw new WorldMapFormatException(line, areas.Length.ToString(CultureInfo.InvariantCulture) + " areas, more than " + MAX_AREAS.ToString(CultureInfo.InvariantCulture));
            }
            int top = Height - 1;
            for (int i = 0; i < areas.Length; i++)
            {
                string where = "area " + i.ToString(CultureInfo.InvariantCulture);
                string[] pieces = areas[i].Split(',');
                if (pieces.Length < 6)
                {
                    throw new WorldMapFormatException(line, where + ": \"" + areas[i].Trim() + "\" holds " + pieces.Length.ToString(CultureInfo.InvariantCulture)
                        + " numbers, an area needs six (x1,y1,x2,y2,cx,cy)");
                }
                int[] v = new int[6];
                for (int k = 0; k < 6; k++)
                {
                    v[k] = Number(pieces[k], line, where);
                }
                int y1 = top - v[1], y2 = top - v[3];
                Areas.Add(new[]
                {
                    i, Math.Min(v[0], v[2]), Math.Min(y1, y2), Math.Max(v[0], v[2]), Math.Max(y1, y2), v[4], top - v[5],
                });
            }
        }

        private static int Number(string text, int line, string where)
        {
            if (!int.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite,
                    CultureInfo.InvariantCulture, out int v))
            {
                throw new WorldMapFormatException(line, where + ": \"" + text.Trim() + "\" is not an integer");
            }
            return v;
        }
    }
}
