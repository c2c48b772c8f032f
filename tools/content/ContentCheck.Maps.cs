using System;
using System.Collections.Generic;
using System.IO;
using game.render;
using game.rules.data;
using game.rules.grounds;

namespace tools.content
{
    public sealed partial class ContentCheck
    {
        /// <summary>The grounds map the game reads from the map archive.</summary>
        public const string GroundsMapPath = "maps/mapMain01.gmap";

        /// <summary>The grounds maps' files in content/maps; the court maps there are "mapMatch*.gmap".</summary>
        public const string GroundsMapPattern = "mapMain*.gmap";

        /// <summary>
        /// The grounds maps of content/maps ("mapMain*.gmap"; the game's grounds map is required; the court
        /// maps "mapMatch*.gmap" and the regions' world maps "worldmap0N.gmap" share the folder and are
        /// checked by CheckCourtMaps and CheckWorldMaps): each read by the game's
        /// own reader (a fault is reported on its line), then checked against the chip and facility
        /// tables: a gate of the left-bottom kind, the club building and a practice court laid out, every
        /// facility whole on the map at its anchor with its chips in footprint order and a rotation 0 to 3,
        /// no facility chip without its facility, and visitors arriving on cells they can walk on.
        /// </summary>
        private void CheckMaps()
        {
            string folder = Path.Combine(Content, "maps");
            if (!File.Exists(Path.Combine(Content, GroundsMapPath)))
            {
                Fail(GroundsMapPath, 0, 0, "missing the grounds map (read by MapMain.CreateMap as \"mapMain01.gmap\" of map.dat; a new game fails without it)");
            }
            if (!Directory.Exists(folder))
            {
                return;
            }
            Table? chips = GetTable(Tables.MapchipMain);
            Table? tenants = GetTable(Tables.Tenant);
            if (chips == null || tenants == null)
            {
                return;
            }
            List<string> files = new List<string>(Directory.EnumerateFiles(folder, GroundsMapPattern));
            files.Sort(StringComparer.Ordinal);
            foreach (string file in files)
            {
                string path = "maps/" + Path.GetFileName(file);
                game.rules.grounds.GroundsMapFile map;
                try
                {
                    map = game.rules.grounds.GroundsMapFile.Parse(File.ReadAllBytes(file), path, chips.Count);
                }
                catch (MapFormatException e)
                {
                    Fail(path, e.Line, 1, e.Message.StartsWith(path, StringComparison.Ordinal) ? e.Message.Substring(e.Message.IndexOf(": ", StringComparison.Ordinal) + 2) : e.Message);
                    continue;
                }
                CheckMap(path, map, chips, tenants);
            }
        }

        private void CheckMap(string path, game.rules.grounds.GroundsMapFile map, Table chips, Table tenants)
        {
            const int line = game.rules.grounds.GroundsMapFile.LINE_CELLS + 1;
            // Which facility row lays each chip, and at which footprint position (the last row wins, as the loader reads it).
            Dictionary<long, (Row Row, int Position)> layer = new Dictionary<long, (Row, int)>();
            foreach (Row r in tenants.Rows)
            {
                List<long> list = r.List(15);
                for (int j = 0; j < list.Count; j++) layer[list[j]] = (r, j);
            }
            bool[,] covered = new bool[map.Width, map.Height];
            bool gate = false, school = false, court = false;
            for (int y = 0; y < map.Height; y++)
            {
                for (int x = 0; x < map.Width; x++)
                {
                    int id = map.DataId[y][x];
                    if (id < 0) continue;
                    Row? chip = chips.Get(id);
                    if (chip != null && Has(chip, 5, MapchipMainData.SPPROCTYPE_SCHOOLGATE_LB_LEFT)) gate = true;
                    if (!layer.TryGetValue(id, out (Row Row, int Position) f) || f.Row.Int(7) == TenantData.TYPE_ROAD) continue;
                    int pattern = (int)f.Row.Int(17);
                    int anchor = MapMain.Get_anchorIndex(pattern);
                    if (anchor != -1 && f.Position != anchor) continue;
                    string where = "the " + f.Row.Cells[1].Text + " at (" + x + ", " + y + ")";
                    int rotate = map.Frame[y][x];
                    if (rotate < 0 || rotate > 3 || pattern < 0 || pattern >= TenantData.SETMAPCHIP_SIZE.Length)
                    {
                        Fail(path, line, 1, where + " has rotation " + rotate + ", not 0 to 3");
                        continue;
                    }
                    if (Has(f.Row, 3, TenantData.SPPROCTYPE_SCHOOL)) school = true;
                    if (Has(f.Row, 50, TenantData.FLAG_PRACTICE_GROUND)) court = true;
                    int[][] footprint = TenantData.Get_footprint(pattern, rotate);
                    List<long> ids = f.Row.List(15);
                    for (int i = 0; i < footprint.Length; i++)
                    {
                        int cx = x + footprint[i][0], cy = y + footprint[i][1];
                        if (cx < 0 || cy < 0 || cx >= map.Width || cy >= map.Height)
                        {
                            Fail(path, line, 1, where + " leaves the map at (" + cx + ", " + cy + ")");
                            break;
                        }
                        if (covered[cx, cy])
                        {
                            Fail(path, line, 1, where + " overlaps another facility at (" + cx + ", " + cy + ")");
                        }
                        covered[cx, cy] = true;
                        if (i < ids.Count && map.DataId[cy][cx] != ids[i])
                        {
                            Fail(path, line, 1, where + " in rotation " + rotate + " needs chip " + ids[i] + " at (" + cx + ", " + cy + "), the map has " + map.DataId[cy][cx]);
                        }
                    }
                }
            }
            for (int y = 0; y < map.Height; y++)
            {
                for (int x = 0; x < map.Width; x++)
                {
                    int id = map.DataId[y][x];
                    if (id >= 0 && !covered[x, y] && layer.TryGetValue(id, out (Row Row, int Position) f) && f.Row.Int(7) != TenantData.TYPE_ROAD)
                    {
                        Fail(path, line, 1, "chip " + id + " at (" + x + ", " + y + ") belongs to the " + f.Row.Cells[1].Text + " but no such facility covers it");
                    }
                }
            }
            if (!gate) Fail(path, line, 1, "no gate: the map needs a chip of the left-bottom gate (spProcType_ bit 1), the grounds' fence and entrance start from it");
            if (!school) Fail(path, line, 1, "no club building (a facility row with spProcTypeFlag_ bit 1) is laid out");
            if (!court) Fail(path, line, 1, "no practice court (a facility row with flag_ bit 32) is laid out");
            const long open = MapchipMainData.FLAG_ISROUTE_UP | MapchipMainData.FLAG_ISROUTE_RIGHT | MapchipMainData.FLAG_ISROUTE_DOWN | MapchipMainData.FLAG_ISROUTE_LEFT;
            foreach (int[] a in map.Appear)
            {
                Row? chip = chips.Get(map.DataId[a[1]][a[0]]);
                if (chip == null || (chip.Int(18) & open) == 0)
                {
                    Fail(path, map.AppearLine, 1, "visitors arrive at (" + a[0] + ", " + a[1] + "), a cell nobody can walk from (its chip opens no side)");
                    break;
                }
            }
        }
    }
}
