using System;
using System.Collections.Generic;
using System.IO;
using game.render;
using game.rules.data;
using game.rules.match;
using Map = game.rules.match.Map;

namespace tools.content
{
    public sealed partial class ContentCheck
    {
        /// <summary>
        /// The world maps of content/maps (when the folder exists): every region with spots in worldMap.txt has
        /// its "worldmap0N.gmap"; each reads whole with the game's own reader (a fault is reported on its line);
        /// its chips are rows of mapchip_wmap.txt or -1; every area lies in the grid with its centre inside it on
        /// a tile; and every spot of the region finds an area of its objectIndex whose centre tile gives that spot
        /// (the first area holding the centre that has a spot of the region, as the map looks it up).
        /// </summary>
        private void CheckWorldMaps()
        {
            string folder = Path.Combine(Content, "maps");
            Table? spots = GetTable(Tables.WorldMap);
            Table? chips = GetTable(Tables.MapchipWMap);
            if (!Directory.Exists(folder) || spots == null || chips == null)
            {
                return;
            }
            SortedDictionary<long, List<Row>> regions = new SortedDictionary<long, List<Row>>();
            foreach (Row r in spots.Rows)
            {
                long region = r.Int(2);
                if (!r.Ok || region == WorldMapData.WORLDMAPID_FRIEND || region == WorldMapData.WORLDMAPID_NETBATTLE)
                {
                    continue;
                }
                if (!regions.TryGetValue(region, out List<Row>? list))
                {
                    regions[region] = list = new List<Row>();
                }
                list.Add(r);
            }
            foreach (KeyValuePair<long, List<Row>> region in regions)
            {
                string name = Map.WorldMapFileName((int)region.Key) + Map.WORLDMAP_FILE_EXTENSION;
                string path = "maps/" + name;
                string file = Path.Combine(folder, name);
                if (!File.Exists(file))
                {
                    Fail(path, 0, 0, "missing: region " + region.Key + " has spots in " + Tables.WorldMap + " (its world map opens as \"" + name + "\" of map.dat)");
                    continue;
                }
                WorldMapFile map;
                try
                {
                    map = WorldMapFile.ParseStrict(File.ReadAllBytes(file));
                }
                catch (WorldMapFormatException e)
                {
                    Fail(path, e.Line, 1, e.Message.Substring(e.Message.IndexOf(": ", StringComparison.Ordinal) + 2));
                    continue;
                }
                CheckWorldMap(path, map, chips.Count, region.Value, spots);
            }
        }

        private void CheckWorldMap(string path, WorldMapFile map, int chipRows, List<Row> regionSpots, Table spots)
        {
            const int chipLine = WorldMapFile.LINE_CHIPS + 1, areaLine = WorldMapFile.LINE_AREAS + 1;
            for (int y = 0; y < map.Height; y++)
            {
                for (int x = 0; x < map.Width; x++)
                {
                    int chip = map.Chips[y][x];
                    if (chip < -1 || chip >= chipRows)
                    {
                        Fail(path, chipLine, 1, "tile (" + x + ", " + y + ") has chip " + chip + ", not a row of " + Tables.MapchipWMap + " nor -1");
                    }
                }
            }
            for (int i = 0; i < map.Areas.Count; i++)
            {
                int[] a = map.Areas[i];
                bool inside = a[Map.WMAIDX_AX] >= 0 && a[Map.WMAIDX_AY] >= 0 && a[Map.WMAIDX_AX2] < map.Width && a[Map.WMAIDX_AY2] < map.Height;
                int cx = a[Map.WMAIDX_CENTER_X], cy = a[Map.WMAIDX_CENTER_Y];
                bool centred = cx >= a[Map.WMAIDX_AX] && cx <= a[Map.WMAIDX_AX2] && cy >= a[Map.WMAIDX_AY] && cy <= a[Map.WMAIDX_AY2];
                if (!inside)
                {
                    Fail(path, areaLine, 1, "area " + i + " reaches outside the " + map.Width + " x " + map.Height + " grid");
                }
                else if (!centred)
                {
                    Fail(path, areaLine, 1, "area " + i + " has its centre outside its rectangle");
                }
                else if (map.Chips[cy][cx] == -1)
                {
                    Fail(path, areaLine, 1, "area " + i + " has its centre on a tile without a chip");
                }
            }
            foreach (Row spot in regionSpots)
            {
                long index = spot.Int(3);
                int[]? area = map.Areas.Find(a => a[Map.WMAIDX_OBJIDX] == index);
                if (area == null)
                {
                    Fail(spots, spot, 3, "spot " + spot.Index + " is in area " + index + ", which " + path + " does not have");
                    continue;
                }
                Row? found = SpotAtCentre(map, area, spot.Int(2), spots);
                if (found != null && found.Index != spot.Index)
                {
                    Fail(spots, spot, 3, "spot " + spot.Index + " cannot be reached on " + path + ": the centre of area " + index + " gives spot " + found.Index);
                }
            }
        }

        // The spot the map finds at an area's centre: for each area holding it in file order, the first spot of the table with the region and that area's index.
        private static Row? SpotAtCentre(WorldMapFile map, int[] area, long region, Table spots)
        {
            int x = area[Map.WMAIDX_CENTER_X], y = area[Map.WMAIDX_CENTER_Y];
            foreach (int[] a in map.Areas)
            {
                if (x < a[Map.WMAIDX_AX] || x > a[Map.WMAIDX_AX2] || y < a[Map.WMAIDX_AY] || y > a[Map.WMAIDX_AY2])
                {
                    continue;
                }
                foreach (Row r in spots.Rows)
                {
                    if (r.Int(2) == region && r.Int(3) == a[Map.WMAIDX_OBJIDX])
                    {
                        return r;
                    }
                }
            }
            return null;
        }
    }
}
