using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text;

namespace tools.maps
{
    /// <summary>
    /// The club grounds map of a new game (content/maps/mapMain01.gmap), laid out here as code so that the
    /// map is reviewable and reproducible. x runs to the lower right of the screen, y to the upper right.
    /// <code>
    ///   y 0          meadow at the map's lower-left edge
    ///   y 1-2        the street (outside sidewalk), visitors arrive on it in front of the gate
    ///   y 3          the front row of the grounds: the fence, and the gate at x 14 (opening x 14-17)
    ///   y 3-19       the grounds, x 11-28: the avenue from the gate (sidewalk, x 15-16), the clubhouse,
    ///                paths, a bench, trees and flower beds, and the first practice court (two halves, x 24-27,
    ///                y 4-11) with room for its stands (x 21-22); plenty of grass to build on
    ///   x 1-10       the west woods (site extensions 0-2 grow from the left-bottom base at (10, 3))
    ///   y 20-37      the north forest (extensions 3 and 4 grow from the right-top base at (28, 20);
    ///                extension 3 is the site of the second practice court)
    ///   x 29-34      the east woods beside the north forest (extension 5), meadow and street beyond
    /// </code>
    /// The right-top base x is the longest run of forest trees from x 0 of any row (rows 28 and up run to
    /// x 28); the rows beside the east woods start with meadow so that their run does not count.
    /// </summary>
    public static class GroundsMapMaker
    {
        public const string Folder = "maps";
        public const string FileName = "mapMain01.gmap";

        public const int W = 36;
        public const int H = 38;

        // Chips of content/tables/mapchip_main.txt.
        private const int GRASS = 0, OUTSIDE = 5, TREE = 6, BIG_TREE = 7, GATE_LB = 10, SIDEWALK = 14, STREET = 15;

        // Facility rows of content/tables/tenantData.txt, by tag.
        private const string SCHOOL = "school", PATH = "road", BRICK = "brick", PRACTICE = "practice", BENCH = "bench", FLOWER = "flower", PLANT_TREE = "tree";

        /// <summary>The front row of the grounds, the gate's cell, the right-top base x and the first row of the north forest.</summary>
        public const int FRONT_Y = 3, GATE_X = 14, RIGHT_X = 28, FOREST_Y = 20, WEST_X = 10;

        private sealed class Row
        {
            public string Tag = "";
            public int Pattern;
            public int[] Chips = Array.Empty<int>();
        }

        /// <summary>Writes the map into content/maps/; "map [content]".</summary>
        public static int Run(string[] args, TextWriter output)
        {
            string content = args.Length > 0 ? args[0] : "content";
            string folder = Path.Combine(content, Folder);
            Directory.CreateDirectory(folder);
            string file = Path.Combine(folder, FileName);
            File.WriteAllText(file, Make(content), new UTF8Encoding(false));
            output.WriteLine("wrote " + file);
            return 0;
        }

        /// <summary>The text of the map file, from the facility rows of the content's tables.</summary>
        public static string Make(string content)
        {
            Dictionary<string, Row> rows = ReadRows(Path.Combine(content, "tables", "tenantData.txt"));
            int[,] id = new int[W, H];
            int[,] frame = new int[W, H];
            for (int x = 0; x < W; x++)
            {
                for (int y = 0; y < H; y++)
                {
                    id[x, y] = Ground(x, y);
                }
            }

            // The gate and the avenue through it; the street in front of it.
            id[GATE_X, FRONT_Y] = GATE_LB;
            for (int y = FRONT_Y; y <= 13; y++)
            {
                id[15, y] = SIDEWALK;
                id[16, y] = SIDEWALK;
            }
            // The path in front of the clubhouse and along the court, and the brick square before the door.
            for (int x = 11; x <= 23; x++)
            {
                if (id[x, 13] == GRASS)
                {
                    id[x, 13] = Chip(rows, PATH, 0);
                }
            }
            for (int y = FRONT_Y; y <= 12; y++)
            {
                id[23, y] = Chip(rows, PATH, 0);
            }
            for (int x = 17; x <= 19; x++)
            {
                id[x, 13] = Chip(rows, BRICK, 0);
            }
            for (int y = 14; y <= 17; y++)
            {
                id[20, y] = Chip(rows, PATH, 0);
            }
            for (int x = 11; x <= 14; x++)
            {
                id[x, 8] = Chip(rows, PATH, 0);
            }

            // The clubhouse facing the avenue, the first practice court's two halves, a bench, trees and flowers.
            Place(rows, SCHOOL, 19, 14, 0, id, frame);
            Place(rows, PRACTICE, 27, 4, 0, id, frame);
            Place(rows, PRACTICE, 27, 8, 0, id, frame);
            Place(rows, BENCH, 17, 6, 1, id, frame);
            Place(rows, BENCH, 14, 10, 3, id, frame);
            Place(rows, PLANT_TREE, 13, 5, 0, id, frame);
            Place(rows, PLANT_TREE, 12, 11, 0, id, frame);
            Place(rows, PLANT_TREE, 21, 16, 0, id, frame);
            Place(rows, FLOWER, 14, 14, 0, id, frame);
            Place(rows, FLOWER, 15, 15, 0, id, frame);
            Place(rows, FLOWER, 18, 4, 0, id, frame);

            StringBuilder text = new StringBuilder();
            text.Append("gmap\tBasket Club grounds\t").Append(W.ToString(CultureInfo.InvariantCulture)).Append('x').Append(H.ToString(CultureInfo.InvariantCulture)).Append('\n');
            for (int j = 0; j < H; j++)
            {
                int y = H - 1 - j;
                if (j > 0)
                {
                    text.Append('\t');
                }
                for (int x = 0; x < W; x++)
                {
                    if (x > 0)
                    {
                        text.Append(',');
                    }
                    text.Append(id[x, y].ToString(CultureInfo.InvariantCulture)).Append('&').Append(frame[x, y].ToString(CultureInfo.InvariantCulture));
                }
            }
            text.Append('\n');
            text.Append("cells: chip&frame by x, rows from the top (y ").Append((H - 1).ToString(CultureInfo.InvariantCulture)).Append(") down to y 0; appear areas x1,y1,x2,y2 in rows from the top\n");
            text.Append("1\n");
            // Visitors arrive on the street in front of the gate: x 15-16, y 1-2 (rows from the top).
            text.Append("15,").Append((H - 1 - 2).ToString(CultureInfo.InvariantCulture)).Append(",16,").Append((H - 1 - 1).ToString(CultureInfo.InvariantCulture)).Append('\n');
            text.Append("made by tools/maps/GroundsMapMaker.cs\n");
            text.Append("end");
            return text.ToString();
        }

        // What lies under everything: meadow, street, the grounds' grass, the woods and forests.
        private static int Ground(int x, int y)
        {
            if (y == 0)
            {
                return OUTSIDE;
            }
            if (y <= 2)
            {
                return STREET;
            }
            if (y < FOREST_Y)
            {
                if (x == 0 || x == W - 1)
                {
                    return OUTSIDE;
                }
                if (x <= WEST_X)
                {
                    return Tree(x, y);
                }
                if (x <= RIGHT_X)
                {
                    return GRASS;
                }
                return x == RIGHT_X + 1 ? STREET : OUTSIDE;
            }
            if (y < 28)
            {
                // The rows beside the east woods: meadow at x 0, forest to the east woods' end, meadow after.
                if (x == 0 || x == W - 1)
                {
                    return OUTSIDE;
                }
                return Tree(x, y);
            }
            // The top rows: forest from x 0 to the right-top base, meadow beyond.
            return x <= RIGHT_X ? Tree(x, y) : OUTSIDE;
        }

        private static int Tree(int x, int y) => (x * 7 + y * 3) % 4 == 0 ? BIG_TREE : TREE;

        private static int Chip(Dictionary<string, Row> rows, string tag, int i) => rows[tag].Chips[i];

        // Lays the chips of a facility row with its anchor at (bx, by) in a rotation; the anchor cell holds the rotation.
        private static void Place(Dictionary<string, Row> rows, string tag, int bx, int by, int rotate, int[,] id, int[,] frame)
        {
            Row r = rows[tag];
            int[][] cells = game.rules.data.TenantData.Get_footprint(r.Pattern, rotate);
            for (int i = 0; i < cells.Length; i++)
            {
                int x = bx + cells[i][0], y = by + cells[i][1];
                id[x, y] = r.Chips[i];
                frame[x, y] = cells[i][0] == 0 && cells[i][1] == 0 ? rotate : 0;
            }
        }

        private static Dictionary<string, Row> ReadRows(string file)
        {
            Dictionary<string, Row> rows = new Dictionary<string, Row>(StringComparer.Ordinal);
            foreach (string line in File.ReadAllLines(file))
            {
                string[] c = line.Split('\t');
                if (c.Length < 18)
                {
                    continue;
                }
                rows[c[1].Trim()] = new Row
                {
                    Tag = c[1].Trim(),
                    Pattern = int.Parse(c[17].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture),
                    Chips = Array.ConvertAll(c[15].Split('&'), s => int.Parse(s.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture)),
                };
            }
            return rows;
        }
    }
}
