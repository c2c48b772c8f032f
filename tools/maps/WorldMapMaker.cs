using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text;

namespace tools.maps
{
    /// <summary>
    /// Writes the world map of every region (content/maps/worldmap0N.gmap, N the league id) from the spot table
    /// content/tables/worldMap.txt: a 13 x 13 island in the region's landscape, one 3 x 3 area per spot (its
    /// area index the spot's objectIndex, a flag on its centre tile), roads between the areas and bridges where
    /// they cross water. Run by `Tools worldmap [content]`; a test fails when a committed map differs from what
    /// this writes.
    /// </summary>
    public static class WorldMapMaker
    {
        public const string Folder = "maps";
        public const int Size = 13;

        // The chips of mapchip_wmap.txt.
        private const int PLAIN = 0, GRASS = 1, FLAG = 4, SEA = 5, MOUNTAIN = 6, FOREST = 7, ROAD = 8, BRIDGE = 9, TOWN = 10, SNOW = 11, NONE = -1;

        /// <summary>The area centres (text column, text row) by area index: the seven of the home region and the three of the others (mirrored in odd regions).</summary>
        private static readonly int[][] HOME_CENTRES = { new[] { 6, 6 }, new[] { 10, 3 }, new[] { 10, 9 }, new[] { 2, 2 }, new[] { 2, 6 }, new[] { 2, 10 }, new[] { 6, 10 } };
        private static readonly int[][] REGION_CENTRES = { new[] { 6, 6 }, new[] { 3, 3 }, new[] { 9, 9 } };

        /// <summary>The world-map file of a region.</summary>
        public static string FileName(int region) => "worldmap0" + region.ToString(CultureInfo.InvariantCulture) + ".gmap";

        /// <summary>The area indexes of each region's spots in the spot table (mapId -> objectIndexes), the friends' and net areas (8 and 9) left out.</summary>
        public static SortedDictionary<int, SortedSet<int>> Spots(string content)
        {
            SortedDictionary<int, SortedSet<int>> regions = new SortedDictionary<int, SortedSet<int>>();
            string path = Path.Combine(content, "tables", "worldMap.txt");
            foreach (string line in File.ReadAllText(path, Encoding.UTF8).Split('\n'))
            {
                string[] cells = line.TrimEnd('\r').Split('\t');
                if (cells.Length < 4
                    || !int.TryParse(cells[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int region)
                    || !int.TryParse(cells[3], NumberStyles.Integer, CultureInfo.InvariantCulture, out int area)
                    || region == game.rules.data.WorldMapData.WORLDMAPID_FRIEND || region == game.rules.data.WorldMapData.WORLDMAPID_NETBATTLE)
                {
                    continue;
                }
                if (!regions.TryGetValue(region, out SortedSet<int>? set))
                {
                    regions[region] = set = new SortedSet<int>();
                }
                set.Add(area);
            }
            return regions;
        }

        /// <summary>The text of a region's map with <paramref name="areaCount"/> areas (indexes 0 to count - 1).</summary>
        public static string Make(int region, int areaCount)
        {
            int[][] centres = areaCount > REGION_CENTRES.Length ? HOME_CENTRES : REGION_CENTRES;
            if (areaCount > centres.Length)
            {
                throw new ArgumentException("region " + region + " has " + areaCount + " spots; its map has room for " + centres.Length);
            }
            int[][] cell = new int[Size][];
            for (int y = 0; y < Size; y++)
            {
                cell[y] = new int[Size];
                for (int x = 0; x < Size; x++)
                {
                    cell[y][x] = Land(region, x, y);
                }
            }
            List<int[]> areas = new List<int[]>();
            for (int i = 0; i < areaCount; i++)
            {
                int cx = centres[i][0], cy = region % 2 == 1 && centres == REGION_CENTRES ? Size - 1 - centres[i][1] : centres[i][1];
                areas.Add(new[] { cx - 1, cy - 1, cx + 1, cy + 1, cx, cy });
            }
            bool InArea(int x, int y)
            {
                foreach (int[] a in areas)
                {
                    if (x >= a[0] && x <= a[2] && y >= a[1] && y <= a[3]) return true;
                }
                return false;
            }
            // Roads from the first area to each of the others, across first, then along.
            for (int i = 1; i < areas.Count; i++)
            {
                int x = areas[0][4], y = areas[0][5], tx = areas[i][4], ty = areas[i][5];
                while (x != tx || y != ty)
                {
                    if (x != tx) x += Math.Sign(tx - x);
                    else y += Math.Sign(ty - y);
                    if (InArea(x, y) || cell[y][x] == NONE) continue;
                    cell[y][x] = cell[y][x] == SEA || cell[y][x] == BRIDGE ? BRIDGE : ROAD;
                }
            }
            foreach (int[] a in areas)
            {
                for (int y = a[1]; y <= a[3]; y++)
                {
                    for (int x = a[0]; x <= a[2]; x++)
                    {
                        cell[y][x] = x == a[4] && y == a[5] ? FLAG : region == 7 ? SNOW : PLAIN;
                    }
                }
            }

            StringBuilder text = new StringBuilder();
            text.Append("worldmap0").Append(region.ToString(CultureInfo.InvariantCulture)).Append(": region ").Append(region.ToString(CultureInfo.InvariantCulture))
                .Append(", ").Append(Size).Append(" x ").Append(Size).Append(" tiles, ").Append(areaCount).Append(" areas (made by tools worldmap)\n");
            for (int y = 0; y < Size; y++)
            {
                if (y > 0) text.Append('\t');
                for (int x = 0; x < Size; x++)
                {
                    if (x > 0) text.Append(',');
                    text.Append(cell[y][x].ToString(CultureInfo.InvariantCulture)).Append("&0");
                }
            }
            text.Append('\n').Append('-').Append('\n').Append(areaCount.ToString(CultureInfo.InvariantCulture)).Append('\n');
            for (int i = 0; i < areas.Count; i++)
            {
                if (i > 0) text.Append('&');
                text.Append(string.Join(",", Array.ConvertAll(areas[i], v => v.ToString(CultureInfo.InvariantCulture))));
            }
            return text.ToString();
        }

        // The landscape of a tile before the areas and roads: the sea round the island (no tile at its four
        // corners), and inside the region's ground with its forests, hills, towns and ponds.
        private static int Land(int region, int x, int y)
        {
            int last = Size - 1;
            bool edgeX = x == 0 || x == last, edgeY = y == 0 || y == last;
            if (edgeX && edgeY) return NONE;
            if (edgeX || edgeY) return SEA;
            int h = Hash(region, x, y);
            int ground = region == 7 ? SNOW : region == 6 ? PLAIN : GRASS;
            switch (region)
            {
                case 0: return h % 11 == 0 ? TOWN : h % 7 == 0 ? FOREST : ground;
                case 1: return h % 5 == 0 ? FOREST : ground;
                case 2: return h % 4 == 0 ? FOREST : h % 13 == 0 ? TOWN : ground;
                case 3: return (x + y) % 9 == 0 && h % 2 == 0 ? SEA : h % 8 == 0 ? FOREST : ground;
                case 4: return h % 5 == 0 ? MOUNTAIN : h % 9 == 0 ? FOREST : ground;
                case 5: return x == 8 && y > 1 && y < 11 ? SEA : h % 7 == 0 ? MOUNTAIN : h % 6 == 0 ? FOREST : ground;
                case 6: return h % 3 == 0 ? TOWN : h % 10 == 0 ? GRASS : ground;
                default: return h % 4 == 0 ? MOUNTAIN : h % 9 == 0 ? FOREST : ground;
            }
        }

        private static int Hash(int region, int x, int y)
        {
            unchecked
            {
                uint v = (uint)(region * 73856093) ^ (uint)(x * 19349663) ^ (uint)(y * 83492791);
                v ^= v >> 13;
                v *= 0x5bd1e995;
                v ^= v >> 15;
                return (int)(v & 0x7FFFFFFF);
            }
        }

        /// <summary>Every region's map by file name, from the content's spot table.</summary>
        public static SortedDictionary<string, string> MakeAll(string content)
        {
            SortedDictionary<string, string> files = new SortedDictionary<string, string>(StringComparer.Ordinal);
            foreach (KeyValuePair<int, SortedSet<int>> region in Spots(content))
            {
                files[FileName(region.Key)] = Make(region.Key, region.Value.Max + 1);
            }
            return files;
        }

        /// <summary>`Tools worldmap [content]`: writes every region's map into content/maps/.</summary>
        public static int Run(string[] args, TextWriter output)
        {
            string content = args.Length > 0 ? args[0] : "content";
            string folder = Path.Combine(content, Folder);
            Directory.CreateDirectory(folder);
            foreach (KeyValuePair<string, string> file in MakeAll(content))
            {
                File.WriteAllText(Path.Combine(folder, file.Key), file.Value, new UTF8Encoding(false));
                output.WriteLine("wrote " + Path.Combine(folder, file.Key));
            }
            return 0;
        }
    }
}
