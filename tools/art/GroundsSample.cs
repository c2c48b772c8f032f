/*
 * Builds two sheets from the generated sets: a sample ground with seasonal corners, and a gallery
 * of the facilities. Load turns the two text tables and three of the sets into a Tables object,
 * which the scenes of one sheet share. A caller fills a Scene's cell arrays directly or through
 * Place, where a later write to a cell replaces an earlier one, and then calls Render. Render does
 * not paint while it walks the cells: it queues drawing actions with a depth, sorts them, runs
 * them on one canvas and trims the result.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;

namespace tools.art
{
    /// <summary>
    /// Pictures of the club ground put together from the generated sets the way the club map draws them:
    /// every cell's chip at its cell, ground chips first, the rest back to front by the cell's screen row,
    /// the ground a chip names under it, fences on the club's border, kerbs where a sidewalk meets
    /// something else, facilities on their footprints in their rotations, a building site with its
    /// scaffold and builder, and the club flag. The chip and facility rows come from content/tables, so
    /// the pictures show what the tables ask for.
    /// </summary>
    public static class GroundsSample
    {
        private sealed class Chip
        {
            /// <summary>
            /// A negative Ground or RoadEdge means none, and a Season of 0 or more on a ground chip
            /// lets Render swap it for the season's grass. SpProc and Flag are bit sets that Render
            /// tests.
            /// </summary>
            public int Seb, SpProc, Ground, RoadEdge, Flag, Season;
        }

        private sealed class Facility
        {
            public int Pattern, SpProc;
            public string Name = "";
            /// <summary>
            /// One chip id per footprint cell, in the order MapchipMainArt.Footprint returns the
            /// cells; a shorter list makes Place fail.
            /// </summary>
            public int[] Chips = Array.Empty<int>();
        }

        private sealed class Tables
        {
            public readonly Dictionary<int, Chip> Chips = new Dictionary<int, Chip>();
            /// <summary>
            /// Place finds a facility by its position here, so a table line that is added or
            /// skipped shifts the numbers used in Club and Corner.
            /// </summary>
            public readonly List<Facility> Facilities = new List<Facility>();
            public ArtSet Main = null!, Other = null!, Com = null!;
        }

        /// <summary>The sample: a small club ground in spring, and under it one corner of it in each season.</summary>
        public static PixelCanvas Draw(List<ArtSet> sets, Palette palette, string content)
        {
            Tables t = Load(sets, content);
            PixelCanvas big = Club(t);
            PixelCanvas[] seasons = new PixelCanvas[4];
            for (int s = 0; s < 4; s++) seasons[s] = Corner(t, s);
            // With corners W wide the row needs 4W + 38: 10 at the left, three gaps of 6 and 10 at
            // the right. The first corner's size stands for all four, so they should trim to the
            // same size.
            int w = Math.Max(big.Width, 4 * (seasons[0].Width + 6) + 14);
            PixelCanvas sheet = new PixelCanvas(w, big.Height + seasons[0].Height + 10);
            sheet.FillRect(0, 0, sheet.Width, sheet.Height, palette["blue_light"]);
            sheet.Blit(big, (w - big.Width) / 2, 0);
            for (int s = 0; s < 4; s++) sheet.Blit(seasons[s], 10 + s * (seasons[0].Width + 6), big.Height + 5);
            return sheet;
        }

        /// <summary>Every facility of the table in its four rotations, each on a patch of grass, one row per facility.</summary>
        public static PixelCanvas Gallery(List<ArtSet> sets, Palette palette, string content)
        {
            Tables t = Load(sets, content);
            List<PixelCanvas[]> rows = new List<PixelCanvas[]>();
            foreach (Facility f in t.Facilities)
            {
                PixelCanvas[] views = new PixelCanvas[4];
                // The footprint's longest side in cells, which sizes the patch: pattern 4 gives 3
                // and so a 5 x 5 map.
                int n = f.Pattern switch { 0 => 1, 1 or 6 => 2, 2 => 2, 4 => 3, 5 => 4, _ => 2 };
                for (int r = 0; r < 4; r++)
                {
                    // A patch one cell wider than the footprint on every side.
                    Scene s = new Scene(t, n + 2, n + 2, 0);
                    bool pair = f.Pattern == 1 || f.Pattern == 6;
                    // The base cell goes to (2, 2) for the pair patterns and otherwise to (n, 1),
                    // so pattern 4 starts at (3, 1). Facility has no equality of its own, so
                    // IndexOf finds this very row even if another holds the same values.
                    s.Place(t.Facilities.IndexOf(f), pair ? 2 : n, pair ? 2 : 1, r);
                    views[r] = s.Render();
                }
                rows.Add(views);
            }
            // Three facilities to a line, each line as high as its highest picture.
            const int columns = 3, gap = 6;
            int cellW = 0;
            foreach (PixelCanvas[] v in rows) foreach (PixelCanvas p in v) cellW = Math.Max(cellW, p.Width);
            List<int> lineH = new List<int>();
            for (int i = 0; i < rows.Count; i += columns)
            {
                int hh = 0;
                // The Math.Min covers a last line with fewer than three facilities.
                for (int k = i; k < Math.Min(rows.Count, i + columns); k++) foreach (PixelCanvas p in rows[k]) hh = Math.Max(hh, p.Height);
                lineH.Add(hh);
            }
            int total = gap;
            foreach (int hh in lineH) total += hh + gap;
            PixelCanvas sheet = new PixelCanvas(columns * (4 * cellW + 20) + 10, total);
            sheet.FillRect(0, 0, sheet.Width, sheet.Height, palette["blue_light"]);
            int y0 = gap;
            for (int line = 0; line < lineH.Count; line++)
            {
                for (int k = 0; k < columns; k++)
                {
                    int i = line * columns + k;
                    if (i >= rows.Count) break;
                    // The 14 pixels before the first view leave room for the row number, which
                    // starts 12 to the left of it.
                    int x0 = k * (4 * cellW + 20) + 14;
                    Digits.Draw(sheet, i.ToString(CultureInfo.InvariantCulture), x0 - 12, y0 + 2, 0xFFFFFFFF);
                    for (int r = 0; r < 4; r++)
                    {
                        PixelCanvas v = rows[i][r];
                        // Centred in its column and set on the line's bottom edge, so views of
                        // different heights share a base line.
                        sheet.Blit(v, x0 + r * cellW + (cellW - v.Width) / 2, y0 + lineH[line] - v.Height);
                    }
                }
                y0 += lineH[line] + gap;
            }
            return sheet;
        }

        // ---- the tables ---------------------------------------------------------------------------------

        private static Tables Load(List<ArtSet> sets, string content)
        {
            Tables t = new Tables
            {
                Main = sets.Find(s => s.Name == MapchipMainArt.SET_NAME)!,
                Other = sets.Find(s => s.Name == MapchipElseArt.SET_NAME)!,
                Com = sets.Find(s => s.Name == BasketComArt.SET_NAME)!,
            };
            // Column 18 is the last one read, hence at least 19 columns. A repeated chip id
            // replaces the earlier row.
            foreach (string[] c in Rows(Path.Combine(content, "tables", "mapchip_main.txt"), 19))
                t.Chips[I(c[0])] = new Chip { Seb = I(c[4]), SpProc = I(c[5]), Season = I(c[11]), Ground = I(c[13]), RoadEdge = I(c[16]), Flag = I(c[18]) };
            // Column 15 lists the chip ids joined by '&', so "12&13" becomes 12 and 13.
            foreach (string[] c in Rows(Path.Combine(content, "tables", "tenantData.txt"), 51))
                t.Facilities.Add(new Facility { Name = c[1], SpProc = I(c[3]), Pattern = I(c[17]), Chips = Array.ConvertAll(c[15].Split('&'), I) });
            return t;
        }

        private static IEnumerable<string[]> Rows(string file, int columns)
        {
            foreach (string line in File.ReadAllLines(file))
            {
                string[] c = line.Split('\t');
                if (c.Length >= columns) yield return c;
            }
        }

        private static int I(string s) => int.Parse(s.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture);

        // ---- the two sample grounds -------------------------------------------------------------------------

        private static PixelCanvas Club(Tables t)
        {
            const int w = 16, h = 16;
            Scene s = new Scene(t, w, h, 0);
            // Leaves x 1 to 13 and y 2 to 14 as the club's own ground. Render reads this rule
            // again for the fences and for some kerbs.
            s.Outside = (x, y) => y < 2 || x == 0 || x >= w - 2 || y == h - 1;
            for (int x = 0; x < w; x++)
                for (int y = 0; y < h; y++)
                {
                    if (!s.Outside(x, y)) continue;
                    // The tree choice comes down to x % 3, because 7x leaves the same remainder as
                    // x and 3y leaves none: columns 0, 3, 6 and so on get the big tree.
                    s.Top[x, y] = y == 1 ? MapchipMainArt.SIDEWALK_OUT
                        : y == 0 || x == w - 2 ? MapchipMainArt.OUTSIDE
                        : (x * 7 + y * 3) % 3 == 0 ? MapchipMainArt.FOREST_BIG_TREE : MapchipMainArt.FOREST_TREE;
                }
            s.Top[3, 2] = MapchipMainArt.GATE_LB_LEFT;
            // Makes Render leave the fence out along cells 3 to 6 of row 2.
            s.GateX = 3;
            for (int y = 2; y <= 9; y++)
            {
                s.Top[4, y] = MapchipMainArt.SIDEWALK;
                s.Top[5, y] = MapchipMainArt.SIDEWALK;
            }
            for (int x = 6; x <= 7; x++) s.Top[x, 6] = 37;
            for (int x = 6; x <= 8; x++) s.Top[x, 9] = 38;
            s.Place(0, 6, 10, 0);          // the clubhouse
            s.Place(3, 13, 3, 0);          // two practice-court halves
            s.Place(3, 13, 7, 0);
            for (int i = 0; i < 8; i++)    // tiered stands beside them
            {
                // The first step is one end piece, the last the other, and the six between repeat
                // the middle. At i = 7 the cells (8, 3) and (9, 3) get STAND_TIERED + 4 and + 5.
                // The stands also replace the path chip laid at (8, 9).
                int row = i == 0 ? 0 : i == 7 ? 2 : 1;
                s.Top[8, 10 - i] = MapchipMainArt.STAND_TIERED + 2 * row;
                s.Top[9, 10 - i] = MapchipMainArt.STAND_TIERED + 2 * row + 1;
            }
            s.Place(6, 3, 4, 3);           // juice stand facing the avenue
            s.Place(7, 3, 5, 3);           // takoyaki
            s.Place(8, 3, 7, 3);           // crepe shop
            s.Place(11, 3, 8, 3);          // ice cream
            s.Place(14, 7, 3, 1);          // cafe
            s.Place(20, 7, 7, 0);          // fountain
            s.Place(19, 1, 11, 0);         // trees
            s.Place(19, 2, 13, 0);
            s.Place(18, 2, 10, 0);         // flower bed
            s.Place(17, 3, 11, 0);         // bench
            s.Place(27, 7, 13, 0);         // club flag
            s.Place(29, 12, 12, 0);        // ferris wheel
            s.Place(21, 10, 11, 0);        // windmill
            s.Place(12, 3, 14, 0);         // sports shop
            for (int x = 8; x <= 9; x++)
                for (int y = 12; y <= 13; y++) s.Building[x, y] = 1;
            s.Top[9, 14] = MapchipMainArt.DIRT;
            s.Top[8, 14] = MapchipMainArt.DIRT;
            // Markers only: they are drawn over the cells and leave the chips as they are.
            s.Buildable.Add((2, 5));
            s.Buildable.Add((1, 5));
            return s.Render();
        }

        private static PixelCanvas Corner(Tables t, int season)
        {
            const int w = 7, h = 6;
            Scene s = new Scene(t, w, h, season);
            // Column 0 is not outside, and Render puts no fence towards cells off the map, so the
            // corner looks cut from a larger ground.
            s.Outside = (x, y) => y == 0 || y == h - 1 || x == w - 1;
            for (int x = 0; x < w; x++)
                for (int y = 0; y < h; y++)
                    if (s.Outside(x, y)) s.Top[x, y] = y == 0 ? MapchipMainArt.SIDEWALK_OUT : (x + y) % 2 == 0 ? MapchipMainArt.FOREST_TREE : MapchipMainArt.FOREST_BIG_TREE;
            for (int y = 1; y < h - 1; y++) s.Top[2, y] = 37;
            s.Place(19, 3, 3, 0);
            s.Place(18, 1, 3, 0);
            s.Place(17, 3, 1, 0);
            s.Place(32, 5, 3, 0);
            return s.Render();
        }

        /// <summary>A small map of chips, drawn like the club map.</summary>
        private sealed class Scene
        {
            private readonly Tables t_;
            private readonly int w_, h_, season_;
            /// <summary>
            /// Top holds chip ids, Frame the rotation, Deco a frame that replaces the rotation (-1
            /// for none), and Building is non-zero under a building site.
            /// </summary>
            public readonly int[,] Top, Frame, Deco, Building;
            public Func<int, int, bool> Outside = (_, _) => false;
            /// <summary>
            /// The default lies so far off the map that no cell counts as the gate.
            /// </summary>
            public int GateX = -100;
            public readonly List<(int X, int Y)> Buildable = new List<(int, int)>();
            public readonly List<(int X, int Y, int R)> Ring = new List<(int, int, int)>();

            public Scene(Tables t, int w, int h, int season)
            {
                t_ = t;
                w_ = w;
                h_ = h;
                season_ = season;
                Top = new int[w, h];
                Frame = new int[w, h];
                Deco = new int[w, h];
                Building = new int[w, h];
                for (int x = 0; x < w; x++)
                    for (int y = 0; y < h; y++)
                    {
                        // Relies on the four seasons' grass chips having consecutive ids from
                        // GRASS_SPRING.
                        Top[x, y] = MapchipMainArt.GRASS_SPRING + season;
                        Deco[x, y] = -1;
                    }
            }

            /// <summary>Lays facility row <paramref name="tenant"/> with its base cell at (bx, by) in rotation r.</summary>
            public void Place(int tenant, int bx, int by, int r)
            {
                Facility f = t_.Facilities[tenant];
                var cells = MapchipMainArt.Footprint(f.Pattern, r);
                for (int i = 0; i < cells.Length; i++)
                {
                    int x = bx + cells[i].X, y = by + cells[i].Y;
                    // Cells are not checked against the map, so a footprint that reaches over its
                    // edge throws.
                    Top[x, y] = f.Chips[i];
                    Frame[x, y] = r;
                    // The fountain, windmill, ferris wheel and big screen draw themselves, here in their second step.
                    if ((f.SpProc & (8 | 16 | 0x4000 | 0x8000)) != 0) Deco[x, y] = r + 4;
                }
                // A small goal's ring over its last cell (the club map has the match's ring there).
                if ((f.SpProc & 128) != 0) Ring.Add((bx + cells[^1].X, by + cells[^1].Y, r));
            }

            /// <summary>
            /// The bounds come first, so Outside is asked only about cells on the map.
            /// </summary>
            private bool Inside(int x, int y) => x >= 0 && y >= 0 && x < w_ && y < h_ && !Outside(x, y);

            public PixelCanvas Render()
            {
                // Directions 0 to 3 are y + 1, x + 1, y - 1 and x - 1. The fence slots and the
                // rows of RoadEdgeData are indexed by the same number.
                int[] dx = { 0, 1, 0, -1 }, dy = { 1, 0, -1, 0 };
                List<(double Depth, int Order, Action<PixelCanvas> Draw)> items = new List<(double, int, Action<PixelCanvas>)>();
                // The queue position breaks ties in the sort, since List.Sort does not keep equal
                // items in order.
                void Add(double depth, Action<PixelCanvas> draw) => items.Add((depth, items.Count, draw));
                // Puts the topmost cell, (0, h - 1), at py 200, which leaves height above it for
                // tall pictures.
                int ox = 40, oy = 200 + 15 * (h_ - 1);
                void Seb(ArtSet set, int slot, int f, int px, int py, double depth)
                {
                    // A slot the set lacks draws nothing, and a frame past the end falls back to
                    // the last one, so a picture with one view serves all rotations.
                    if (!set.Sebs.TryGetValue(slot, out SebDef? seb)) return;
                    Add(depth, c => seb.DrawFrame(Math.Min(f, seb.Frames - 1), set.Image, c, px, py));
                }
                for (int y = h_ - 1; y >= 0; y--)
                    for (int x = 0; x < w_; x++)
                    {
                        // A step in x goes right and down, a step in y right and up. On the 16 x
                        // 16 map oy is 425, so cell (3, 2) lands at (190, 440).
                        int px = ox + 30 * (x + y), py = oy + 15 * (x - y);
                        if (Building[x, y] != 0)
                        {
                            // Depths 814, 815 and 816 put the builder between the two scaffold
                            // frames.
                            Seb(t_.Com, BasketComArt.SCAFFOLD, 2, px, py, py + 814);
                            Seb(t_.Com, BasketComArt.SCAFFOLD, 3, px, py, py + 816);
                            // The builder stands only where the next cell in x is free. In the
                            // last column the cell is compared with itself, so none is drawn
                            // there.
                            if (Building[x + 1 < w_ ? x + 1 : x, y] == 0) Seb(t_.Com, BasketComArt.BUILDER, 1, px + 45, py + 1, py + 815);
                            continue;
                        }
                        Chip c = t_.Chips[Top[x, y]];
                        // Bit 1 marks a flat chip and sinks it by 1000. Rows of the 16 x 16 map
                        // span only 450, so flat chips all come before upright ones; a much larger
                        // map would mix them.
                        double e = py + ((c.Flag & 1) != 0 ? -185 : 815);
                        int r = Frame[x, y];
                        if (Deco[x, y] >= 0) Seb(t_.Main, c.Seb, Deco[x, y], px, py, py + 816);
                        else Seb(t_.Main, c.Seb, r, px, py, e);
                        if (c.Ground >= 0)
                        {
                            Chip g = t_.Chips[c.Ground];
                            int gs = g.Season >= 0 ? t_.Chips[MapchipMainArt.GRASS_SPRING + season_].Seb : g.Seb;
                            // One above a flat chip of the same row, yet still far below the
                            // upright ones.
                            Seb(t_.Main, gs, r, px, py, py - 184);
                        }
                        // Bit 2 asks for kerbs anywhere, bit 16 only on the club's own ground.
                        bool edges = (c.SpProc & 2) != 0 || ((c.SpProc & 16) != 0 && Inside(x, y));
                        if (edges && c.RoadEdge >= 0 && t_.Other.Image(c.RoadEdge) is PixelCanvas kerb)
                        {
                            // Copies are needed because the action runs after the loops, when x
                            // and y, shared by all turns of a for loop, have their final values.
                            int id = Top[x, y], cx = x, cy = y;
                            Add(e + 1, canvas =>
                            {
                                for (int d = 0; d < 4; d++)
                                {
                                    int nx = cx + dx[d], ny = cy + dy[d];
                                    if (nx < 0 || ny < 0 || nx >= w_ || ny >= h_ || Top[nx, ny] == id) continue;
                                    Kerb(canvas, kerb, px, py, d);
                                }
                            });
                        }
                        if (Top[x, y] == 106) Seb(t_.Other, MapchipElseArt.CLUB_FLAG, 2 * 1, px + 31, py - 54, py + 817);
                        // Has the depth of an upright chip in this cell, and being queued later it
                        // is painted over it.
                        if ((c.SpProc & 64) != 0) Seb(t_.Other, MapchipElseArt.GOAL_RING, r, px, py, py + 815);
                        if (!Inside(x, y)) continue;
                        for (int d = 0; d < 4; d++)
                        {
                            int nx = x + dx[d], ny = y + dy[d];
                            if (nx < 0 || ny < 0 || nx >= w_ || ny >= h_ || Inside(nx, ny)) continue;
                            if (y == 2 && d == 2 && x >= GateX && x <= GateX + 3) continue;
                            // Neighbouring rows are 15 apart. Side 0 at -16 falls behind even the
                            // chip of the cell beyond it, side 3 at -7 between that cell and this
                            // one, and sides 1 and 2 at +7 in front of this chip but behind the
                            // next row.
                            int depth = d == 0 ? -16 : d == 3 ? -7 : 7;
                            Seb(t_.Other, MapchipElseArt.FENCE + d, 0, px, py, py + 815 + depth);
                        }
                    }
                foreach ((int gx, int gy, int gr) in Ring)
                {
                    int px = ox + 30 * (gx + gy), py = oy + 15 * (gx - gy);
                    // The half step puts the ring over the goal's chip at 815 and under anything
                    // at 816.
                    Seb(t_.Other, MapchipElseArt.GOAL_RING, gr, px, py, py + 815.5);
                }
                foreach ((int bx, int by) in Buildable)
                {
                    int px = ox + 30 * (bx + by), py = oy + 15 * (bx - by);
                    // The extra 45 lifts the marker over upright chips up to three rows in front.
                    Seb(t_.Other, MapchipElseArt.BUILDABLE, 0, px, py, py + 860);
                }
                items.Sort((a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Order.CompareTo(b.Order));
                // Trim takes exactly this colour for empty, so the fill and the trim must use the
                // same value.
                const uint sky = 0xFF8CC8F2;
                PixelCanvas canvas = new PixelCanvas(80 + 30 * (w_ + h_), 240 + 15 * (w_ + h_));
                canvas.FillRect(0, 0, canvas.Width, canvas.Height, sky);
                foreach (var it in items) it.Draw(canvas);
                return Trim(canvas, sky);
            }
        }

        // Draws edge d of a kerb picture at a tile.
        private static void Kerb(PixelCanvas target, PixelCanvas kerb, int px, int py, int d)
        {
            // A row of RoadEdgeData holds the offset from the tile, the source corner in the kerb
            // picture, and the size.
            int x = MapchipElseArt.RoadEdgeData[d, 0], y = MapchipElseArt.RoadEdgeData[d, 1];
            int u = MapchipElseArt.RoadEdgeData[d, 2], v = MapchipElseArt.RoadEdgeData[d, 3];
            int w = MapchipElseArt.RoadEdgeData[d, 4], h = MapchipElseArt.RoadEdgeData[d, 5];
            for (int j = 0; j < h; j++)
                for (int i = 0; i < w; i++) target.Plot(px + x + i, py + y + j, kerb.Get(u + i, v + j));
        }

        // Cuts away the rows and columns that show only the sky colour.
        private static PixelCanvas Trim(PixelCanvas c, uint sky)
        {
            // The bounds start reversed, so a picture of nothing but sky leaves r below l and is
            // returned whole.
            int l = c.Width, t = c.Height, r = 0, b = 0;
            for (int y = 0; y < c.Height; y++)
                for (int x = 0; x < c.Width; x++)
                {
                    if (c.Get(x, y) == sky) continue;
                    l = Math.Min(l, x); r = Math.Max(r, x);
                    t = Math.Min(t, y); b = Math.Max(b, y);
                }
            if (r < l) return c;
            // Keeps a margin of 6 where the canvas allows: content from x 50 to 149 becomes 44 to
            // 155, which is 112 wide.
            l = Math.Max(0, l - 6); t = Math.Max(0, t - 6);
            r = Math.Min(c.Width - 1, r + 6); b = Math.Min(c.Height - 1, b + 6);
            PixelCanvas o = new PixelCanvas(r - l + 1, b - t + 1);
            for (int y = 0; y < o.Height; y++)
                for (int x = 0; x < o.Width; x++) o.Set(x, y, c.Get(l + x, t + y));
            return o;
        }
    }
}
