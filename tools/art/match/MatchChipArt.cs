using System;
using static tools.art.Colours;

namespace tools.art.match
{
    /// <summary>
    /// The match chips "image" (resource record 6): picture n and animation n are the floor chip of row n of
    /// mapchip_match.txt, a 60 x 30 diamond whose drawing point is the top-left of its box. Rows 0 to 3 are
    /// the base floors and marks of the court files (0 inside the lines, 1 outside, 2 a line over the outer
    /// floor, 3 the mat under a goal post); then per court floor its outer, inner, key, 3-point and centre
    /// chips (the asphalt and grass ones once per season): wood, blue, red, asphalt, sand, arena, and the
    /// practice courts' dirt, wood, blue and grass. The patterns repeat per chip, so the chips tile.
    /// </summary>
    public sealed class MatchChipArt : GameSetArt
    {
        public const string SET_NAME = "image";
        public const int CHIPS = 84;

        private enum Floor { Wood, Blue, Red, Asphalt, Sand, Arena, Dirt, Grass }

        private MatchChipArt(Palette palette) : base(palette, SET_NAME) { }

        public static ArtSet Draw(Palette palette)
        {
            MatchChipArt art = new MatchChipArt(palette);
            for (int id = 0; id < CHIPS; id++) art.Chip(id);
            return art.Set;
        }

        // What row n of the chip table shows: the floor, the part (0 out, 1 in, 2 key, 3 three-point, 4 centre) and the season.
        private static (Floor Floor, int Part, int Season) Row(int id)
        {
            if (id < 4) return (Floor.Wood, id == 1 ? 0 : 1, 0);
            if (id < 19)
            {
                Floor[] f = { Floor.Wood, Floor.Blue, Floor.Red };
                return (f[(id - 4) / 5], (id - 4) % 5, 0);
            }
            if (id < 39) return (Floor.Asphalt, (id - 19) / 4, (id - 19) % 4);
            if (id < 64)
            {
                Floor[] f = { Floor.Sand, Floor.Arena, Floor.Dirt, Floor.Wood, Floor.Blue };
                return (f[(id - 39) / 5], (id - 39) % 5, 0);
            }
            return (Floor.Grass, (id - 64) / 4, (id - 64) % 4);
        }

        private static readonly string[] PartNames = { "out", "in", "key", "three", "centre" };
        private static readonly string[] SeasonNames = { "spring", "summer", "autumn", "winter" };

        private void Chip(int id)
        {
            PixelCanvas c;
            string name;
            if (id == 2)
            {
                c = LineOverOuter();
                name = "line_over_outer";
            }
            else if (id == 3)
            {
                c = PostMat();
                name = "post_mat";
            }
            else
            {
                (Floor f, int part, int season) = Row(id);
                c = FloorChip(f, part, season, id >= 49 && id < 64);
                name = f.ToString().ToLowerInvariant() + "_" + PartNames[part]
                    + (f == Floor.Asphalt || f == Floor.Grass ? "_" + SeasonNames[season] : "") + (id >= 49 && id < 64 ? "_practice" : "")
                    + (id < 2 ? "_base" : "");
            }
            string file = "chip" + id.ToString("00", System.Globalization.CultureInfo.InvariantCulture) + "_" + name;
            Image(id, file, c);
            Seb(id, file).Key(0, 0, new Cell(id, 0, 0, 60, 30), 0, 0);
        }

        // A small repeatable hash of a pixel of the chip.
        private static int Hash(int x, int y, int salt) => (int)((uint)((x * 73856093) ^ (y * 19349663) ^ (salt * 83492791)) % 997);

        private PixelCanvas FloorChip(Floor f, int part, int season, bool practice)
        {
            PixelCanvas c = new PixelCanvas(60, 30);
            bool outside = part == 0;
            for (int y = 0; y < 30; y++)
                for (int x = 0; x < 60; x++)
                {
                    (double u, double v) = IsoCanvas.GroundAt(x, y);
                    if (u < 0 || u >= 1 || v < 0 || v >= 1) continue;
                    c.Set(x, y, FloorColour(f, outside, season, u, v, x, y));
                }
            if (part >= 2)
            {
                // The key, 3-point and centre chips: the inner floor under a light wash of the court's paint.
                uint paint = WithAlpha(Paint(f), 70);
                for (int y = 0; y < 30; y++)
                    for (int x = 0; x < 60; x++)
                        if ((c.Get(x, y) >> 24) != 0) c.Plot(x, y, paint);
            }
            if (practice && !outside)
            {
                // The practice courts' floors are a little worn in the middle.
                for (int y = 0; y < 30; y++)
                    for (int x = 0; x < 60; x++)
                        if ((c.Get(x, y) >> 24) != 0 && Hash(x, y, 7) < 40) c.Plot(x, y, WithAlpha(C("white"), 40));
            }
            return c;
        }

        private uint Paint(Floor f) => f switch
        {
            Floor.Blue => C("mc_paint_blue"),
            Floor.Red => C("mc_paint_red"),
            Floor.Asphalt => C("mc_paint_asphalt"),
            Floor.Sand => C("mc_paint_sand"),
            Floor.Arena => C("mc_paint_arena"),
            Floor.Grass => C("court_line"),
            Floor.Dirt => C("dirt_dark"),
            _ => C("mc_paint_wood"),
        };

        private uint FloorColour(Floor f, bool outside, int season, double u, double v, int x, int y)
        {
            switch (f)
            {
                case Floor.Wood:
                case Floor.Arena:
                    {
                        // Boards along the court, four to a chip across it, their joints staggered.
                        int board = (int)Math.Floor(u * 4);
                        double across = u * 4 - board;
                        double joint = (v + (board % 2) * 0.5) % 1.0;
                        uint baseC = f == Floor.Arena ? (outside ? C("mc_arena_out") : C("mc_arena")) : outside ? C("mc_wood_out") : C("mc_wood");
                        uint dark = f == Floor.Arena ? (outside ? Darker(C("mc_arena_out"), 0.3) : C("mc_arena_dark")) : outside ? Darker(C("mc_wood_out"), 0.25) : C("mc_wood_dark");
                        uint col = Mix(baseC, dark, new[] { 0.0, 0.22, 0.08, 0.3 }[board]);
                        if (across < 0.12) col = Mix(col, dark, 0.6);
                        if (joint < 0.04) col = Mix(col, dark, 0.5);
                        if (!outside && Hash(x, y, board) < 25) col = Mix(col, C("mc_wood_lite"), 0.5);
                        if (f == Floor.Arena && !outside && Math.Abs(u - v) < 0.05) col = Lighter(col, 0.25);
                        return col;
                    }
                case Floor.Blue:
                case Floor.Red:
                    {
                        uint baseC = f == Floor.Blue ? (outside ? C("mc_blue_out") : C("mc_blue")) : outside ? C("mc_red_out") : C("mc_red");
                        uint dark = f == Floor.Blue ? C("mc_blue_dark") : C("mc_red_dark");
                        int h = Hash(x, y, 3);
                        return h < 60 ? Mix(baseC, dark, 0.35) : h > 960 ? Lighter(baseC, 0.2) : baseC;
                    }
                case Floor.Asphalt:
                    {
                        uint baseC = outside ? C("mc_asphalt_out") : C("mc_asphalt");
                        int h = Hash(x, y, 5);
                        uint col = h < 150 ? Mix(baseC, C("mc_asphalt_dark"), 0.5) : h > 930 ? Lighter(baseC, 0.3) : baseC;
                        int s = Hash(x, y, 11 + season);
                        if (season == 0 && s < (outside ? 40 : 18)) col = C("mc_petal");
                        if (season == 1) col = Lighter(col, 0.06);
                        if (season == 2 && s < (outside ? 45 : 20)) col = s % 2 == 0 ? C("mc_leaf") : C("leaf_red");
                        if (season == 3)
                        {
                            double edge = Math.Min(Math.Min(u, 1 - u), Math.Min(v, 1 - v));
                            if (outside ? s < 500 : s < 60 || (edge < 0.08 && s < 400)) col = Mix(col, C("mc_snow"), 0.85);
                        }
                        return col;
                    }
                case Floor.Sand:
                    {
                        uint baseC = outside ? C("mc_sand_out") : C("mc_sand");
                        int h = Hash(x, y, 9);
                        if (outside && Math.Abs(Math.Sin((u * 2 + v) * Math.PI * 3)) < 0.08) return Mix(baseC, C("mc_sand_dark"), 0.5);
                        return h < 120 ? Mix(baseC, C("mc_sand_dark"), 0.6) : h > 950 ? C("white") : baseC;
                    }
                case Floor.Dirt:
                    {
                        uint baseC = outside ? C("dirt_dark") : C("dirt");
                        int h = Hash(x, y, 13);
                        return h < 130 ? C("dirt_lite") : h > 900 ? Darker(baseC, 0.2) : baseC;
                    }
                default:
                    {
                        string[] g = { "grass_spring", "grass_summer", "grass_autumn", "snow" };
                        uint baseC = C(g[season]);
                        uint dark = C(season == 3 ? "snow_shade" : g[season] + "_dark");
                        if (outside) baseC = Mix(baseC, dark, 0.35);
                        int h = Hash(x, y, 17);
                        return h < 140 ? dark : h > 940 ? C(season == 3 ? "white" : g[season] + "_lite") : baseC;
                    }
            }
        }

        // Row 2: a white line along the chip's upper-right edge, over the outer floor drawn beneath it.
        private PixelCanvas LineOverOuter()
        {
            PixelCanvas c = new PixelCanvas(60, 30);
            for (int y = 0; y < 30; y++)
                for (int x = 0; x < 60; x++)
                {
                    (double u, double v) = IsoCanvas.GroundAt(x, y);
                    if (u >= 0 && u < 1 && v >= 0 && v < 1 && v > 0.93) c.Set(x, y, C("mc_line"));
                }
            return c;
        }

        // Row 3: the padded mat a goal post stands on, over the outer floor drawn beneath it.
        private PixelCanvas PostMat()
        {
            PixelCanvas c = new PixelCanvas(60, 30);
            for (int y = 0; y < 30; y++)
                for (int x = 0; x < 60; x++)
                {
                    (double u, double v) = IsoCanvas.GroundAt(x, y);
                    if (u < 0.18 || u >= 0.82 || v < 0.2 || v >= 0.8) continue;
                    bool edge = u < 0.24 || u > 0.76 || v < 0.27 || v > 0.73;
                    c.Set(x, y, edge ? C("mc_pad") : Hash(x, y, 19) < 120 ? C("mc_pad_lite") : Mix(C("mc_pad"), C("mc_pad_lite"), 0.5));
                }
            return c;
        }
    }
}
