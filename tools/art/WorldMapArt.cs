/*
 * Draws the twelve isometric tiles of the world map and registers each as a picture and a one-key
 * sprite under the same number. Draw makes one private instance and calls Chip once per tile; Chip
 * creates the canvas, runs the tile's drawing callback on it at once, then stores the result in
 * the set that Draw returns. The painters share one coordinate rule: t is the row of the diamond's
 * top corner, and whatever stands on the tile is placed relative to it. Scenery tiles paint a
 * complete ground first and then cover it, so call order within a painter decides what stays
 * visible.
 */
using System;
using static tools.art.Colours;

namespace tools.art
{
    /// <summary>
    /// The world-map chips "imageWorldMap" (record 5): picture n and sprite n are row n of mapchip_wmap.txt,
    /// an isometric tile whose top is a 40 x 20 diamond: 0 plain ground, 1 grass, 2 the question mark standing
    /// on a veiled tile, 3 a veiled tile, 4 the flag tile (drawn as grass, the flag is an icon), 5 sea, 6 a
    /// mountain, 7 forest, 8 road, 9 a bridge over water, 10 a small town, 11 snow. The sprite's drawing point
    /// is 9 pixels above the diamond's left corner (the map draws a tile at its anchor's view point, 9 up); a
    /// tile shows its sides under its bottom edges, which the tiles in front cover.
    /// </summary>
    public sealed class WorldMapArt : GameSetArt
    {
        public const string SET_NAME = "imageWorldMap";

        /// <summary>
        /// These numbers serve as picture slot, sprite slot, the cell's picture reference and the
        /// file name's prefix, so changing one moves all four together.
        /// </summary>
        public const int PLAIN = 0, GRASS = 1, QUESTION = 2, QUESTION_GROUND = 3, FLAG = 4, SEA = 5, MOUNTAIN = 6, FOREST = 7, ROAD = 8,
            BRIDGE = 9, TOWN = 10, SNOW = 11;

        /// <summary>The thickness of a tile's sides.</summary>
        private const int SIDE = 3;

        private WorldMapArt(Palette palette) : base(palette, SET_NAME) { }

        public static ArtSet Draw(Palette palette)
        {
            WorldMapArt art = new WorldMapArt(palette);
            art.Chip(PLAIN, "plain", 0, C2 => art.Ground(C2, art.C("wm_plain"), art.C("wm_plain_dark")));
            art.Chip(GRASS, "grass", 0, c => art.Grass(c, 0));
            // The headroom is given twice, to Chip for the canvas height and to the painter as t.
            // The two must agree, or the diamond no longer sits where Chip's sprite offset expects
            // it.
            art.Chip(QUESTION, "question", 12, c => art.Question(c, 12));
            art.Chip(QUESTION_GROUND, "question_ground", 0, c => art.Veil(c, 0));
            art.Chip(FLAG, "flag", 0, c => art.Grass(c, 0));
            art.Chip(SEA, "sea", 0, c => art.Sea(c, 0));
            art.Chip(MOUNTAIN, "mountain", 16, c => art.Mountain(c, 16));
            art.Chip(FOREST, "forest", 12, c => art.Forest(c, 12));
            art.Chip(ROAD, "road", 0, c => art.Road(c, 0));
            art.Chip(BRIDGE, "bridge", 0, c => art.Bridge(c, 0));
            art.Chip(TOWN, "town", 12, c => art.Town(c, 12));
            art.Chip(SNOW, "snow", 0, c => art.Ground(c, art.C("wm_snow"), art.C("wm_snow_dark")));
            return art.Set;
        }

        // A chip's picture: 40 wide, the diamond from row `extra`, its sides below it.
        private void Chip(int id, string name, int extra, Action<PixelCanvas> draw)
        {
            // The diamond spans rows 0 to 20 inclusive, hence 21, and the sides add 3: a flat tile
            // is 24 high, the mountain with 16 extra rows is 40.
            PixelCanvas c = new PixelCanvas(40, extra + 21 + SIDE);
            draw(c);
            Image(id, id.ToString("000", System.Globalization.CultureInfo.InvariantCulture) + "_" + name, c);
            // Subtracting extra cancels the headroom, so tall and flat tiles line up on the map.
            // The left corner is at row extra + 10: plain gives 10 - 1 = 9, the mountain 26 - 17 =
            // 9.
            Seb(id, id.ToString("000", System.Globalization.CultureInfo.InvariantCulture) + "_" + name).Key(0, 0, new Cell(id, 0, 0, 40, extra + 21 + SIDE), 0, -1 - extra);
        }

        // The top diamond at row t and its two lower sides.
        private static void Diamond(PixelCanvas c, double t, uint top, uint left, uint right)
        {
            // Both sides are painted before the top, so the top's colour wins along the edges they
            // share.
            c.FillPolygon(left, 0, t + 10, 20, t + 20, 20, t + 20 + SIDE, 0, t + 10 + SIDE);
            c.FillPolygon(right, 20, t + 20, 40, t + 10, 40, t + 10 + SIDE, 20, t + 20 + SIDE);
            c.FillPolygon(top, 0, t + 10, 20, t, 40, t + 10, 20, t + 20);
        }

        /// <summary>
        /// Takes no t and draws at row 0, so it only suits tiles registered with no extra rows.
        /// </summary>
        private void Ground(PixelCanvas c, uint top, uint dark)
        {
            Diamond(c, 0, top, Darker(dark, 0.15), Darker(dark, 0.3));
            for (int k = 0; k < 6; k++)
            {
                // The remainder scatters the specks without randomness, so each run gives the same
                // picture: y runs 9, 11, 13, 10, 12, 9 while x goes from 8 to 33, all inside the
                // diamond.
                c.Plot(8 + 5 * k, 9 + (k * 7) % 5, dark);
            }
        }

        private void Grass(PixelCanvas c, int t)
        {
            uint top = C("wm_grass"), dark = C("wm_grass_dark");
            Diamond(c, t, top, C("wm_earth"), Darker(C("wm_earth"), 0.25));
            int[][] tufts = { new[] { 11, 9 }, new[] { 22, 6 }, new[] { 28, 12 }, new[] { 16, 14 }, new[] { 31, 8 } };
            foreach (int[] p in tufts)
            {
                // Three pixels form a small caret, the middle one a row higher.
                c.Plot(p[0], t + p[1], dark);
                c.Plot(p[0] + 1, t + p[1] - 1, dark);
                c.Plot(p[0] + 2, t + p[1], dark);
            }
        }

        private void Veil(PixelCanvas c, int t)
        {
            Diamond(c, t, C("wm_veil"), C("wm_veil_dark"), Darker(C("wm_veil_dark"), 0.25));
            for (int k = 0; k < 4; k++)
            {
                c.Line(6 + 8 * k, t + 10, 14 + 8 * k, t + 6, 1, WithAlpha(C("white"), 90));
            }
        }

        private void Question(PixelCanvas c, int t)
        {
            Veil(c, t);
            // The disc reaches from t - 6.5 to t + 8.5, so its upper part needs the headroom above
            // the diamond.
            c.Disc(20, t + 1, 7.5, C("outline"), C("yellow"));
            c.Line(17, t - 2, 19, t - 4, 1.6, C("outline"));
            c.Line(19, t - 4, 22, t - 3.5, 1.6, C("outline"));
            c.Line(22, t - 3.5, 22, t - 0.5, 1.6, C("outline"));
            c.Line(22, t - 0.5, 20, t + 1.5, 1.6, C("outline"));
            // Stem and dot are each two rows high, at t + 2 and t + 5, which leaves one yellow row
            // between them.
            c.FillRect(19, t + 2, 2, 2, C("outline"));
            c.FillRect(19, t + 5, 2, 2, C("outline"));
        }

        private void Sea(PixelCanvas c, int t)
        {
            Diamond(c, t, C("wm_sea"), C("wm_sea_dark"), Darker(C("wm_sea_dark"), 0.25));
            uint wave = Lighter(C("wm_sea"), 0.5);
            c.Line(10, t + 10, 14, t + 8, 1, wave);
            c.Line(14, t + 8, 17, t + 10, 1, wave);
            c.Line(23, t + 13, 27, t + 11, 1, wave);
            c.Line(27, t + 11, 30, t + 13, 1, wave);
        }

        private void Mountain(PixelCanvas c, int t)
        {
            Grass(c, t);
            uint rock = C("wm_rock"), shade = C("wm_rock_dark");
            // The peak is 14 rows above the diamond's top; with t = 16 it lands on row 2, leaving
            // room for the outline. A smaller headroom would cut it off.
            c.OutlinedPolygon(C("outline"), rock, 6, t + 14, 20, t - 14, 34, t + 14);
            // Only the right flank is darkened, which matches the darker right side of the tiles.
            c.FillPolygon(shade, 20, t - 14, 34, t + 14, 22, t + 14);
            // The snow starts one row below the peak and goes on last, over both lit and shaded
            // rock.
            c.FillPolygon(C("white"), 15, t - 4, 20, t - 13, 25, t - 4, 22, t - 6, 20, t - 3, 18, t - 6);
        }

        private void Tree(PixelCanvas c, double x, double y)
        {
            // The trunk comes first so that the crown hides its top; only the part below y - 1
            // shows.
            c.FillRect((int)x - 1, (int)y - 2, 2, 4, C("wood_dark"));
            c.OutlinedPolygon(C("outline"), C("tree"), x - 5, y - 1, x, y - 12, x + 5, y - 1);
            c.FillPolygon(C("tree_dark"), x, y - 12, x + 5, y - 1, x + 1, y - 1);
        }

        private void Forest(PixelCanvas c, int t)
        {
            Grass(c, t);
            Tree(c, 13, t + 9);
            Tree(c, 27, t + 9);
            // The nearest tree is drawn last so that it overlaps the two behind it.
            Tree(c, 20, t + 15);
        }

        private void Road(PixelCanvas c, int t)
        {
            Diamond(c, t, C("wm_road"), C("wm_road_dark"), Darker(C("wm_road_dark"), 0.25));
            for (int k = 0; k < 5; k++)
            {
                c.Plot(9 + 6 * k, t + 8 + (k % 2) * 4, C("wm_road_dark"));
            }
        }

        private void Bridge(PixelCanvas c, int t)
        {
            Sea(c, t);
            uint plank = C("wood"), dark = C("wood_dark");
            c.FillPolygon(plank, 6, t + 10, 20, t + 3, 34, t + 10, 20, t + 17);
            for (int k = 1; k < 6; k++)
            {
                // Each step moves a fifth of the way along the deck's upper left edge (14 across,
                // 7 up), keeping the joints parallel to its lower left edge. At k = 5 the line
                // runs from (20, t + 3) to (34, t + 10), the deck's far edge.
                c.Line(6 + 2.8 * k, t + 10 - 1.4 * k, 20 + 2.8 * k, t + 17 - 1.4 * k, 1, dark);
            }
        }

        private void House(PixelCanvas c, double x, double y, uint roof)
        {
            c.OutlinedPolygon(C("outline"), C("wall"), x - 5, y, x - 5, y - 6, x + 5, y - 6, x + 5, y);
            // The roof overhangs the walls by 2 on each side and is drawn after them, covering
            // their top outline.
            c.OutlinedPolygon(C("outline"), roof, x - 7, y - 6, x, y - 12, x + 7, y - 6);
            c.FillRect((int)x - 1, (int)y - 4, 2, 4, C("wood_dark"));
        }

        private void Town(PixelCanvas c, int t)
        {
            Grass(c, t);
            House(c, 14, t + 11, C("roof"));
            House(c, 27, t + 11, C("gym_roof"));
            // Drawn last because it stands 6 rows nearer the viewer and its roof, from x = 13 to
            // 27, overlaps both other houses.
            House(c, 20, t + 17, C("orange"));
        }
    }
}
