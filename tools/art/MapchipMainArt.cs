using System;
using System.Collections.Generic;
using System.Globalization;

namespace tools.art
{
    /// <summary>
    /// Draws the grounds' map-chip set "baseball_mapchipMain" (resource record 30): one picture and one
    /// sprite animation per row of content/tables/mapchip_main.txt, both in the slot of the row's id
    /// (the rows' img_ and seb_ columns name them). Every animation has a frame per facility rotation
    /// 0..3; the fountain, windmill, ferris wheel and big screen add their moving frames after those
    /// (frame = rotation + 4 x step). A frame's drawing point is the top-left corner of its cell's 60 x 30
    /// box. A facility of several cells is built whole, turned, and cut into one piece per cell by the
    /// ground under each pixel, so the pieces overlap correctly when the map draws cells back to front.
    /// </summary>
    public sealed partial class MapchipMainArt
    {
        public const string SET_NAME = "baseball_mapchipMain";

        // Chip ids (= picture and animation slots) that code and tables name.
        public const int GRASS_SPRING = 0, GRASS_SUMMER = 1, GRASS_AUTUMN = 2, GRASS_WINTER = 3;
        public const int DIRT = 4, OUTSIDE = 5, FOREST_TREE = 6, FOREST_BIG_TREE = 7, EXTEND_RIGHTBTM = 8, EXTEND_LEFTBTM = 9;
        public const int GATE_LB_LEFT = 10, GATE_RB_LEFT = 11, GATE_RB_RIGHT = 12, COURT_GOAL = 13, SIDEWALK = 14, SIDEWALK_OUT = 15;
        public const int STAND_BENCH = 16, STAND_TIERED = 22;
        /// <summary>The practice-court floors of the court designs (coatGroundData.txt rows 6 to 9): outside and inside the lines.</summary>
        public const int FLOOR_DIRT_OUT = 130, FLOOR_DIRT_IN = 131, FLOOR_WOOD_OUT = 132, FLOOR_WOOD_IN = 133, FLOOR_BLUE_OUT = 134, FLOOR_BLUE_IN = 135;
        public const int FLOOR_GRASS_OUT_SPRING = 136, FLOOR_GRASS_IN = 140;
        /// <summary>The shower room's animations (its chips name these; each draws the one before it first in build windows).</summary>
        public const int SHOWER_UNDER_1 = 141, SHOWER_1 = 142, SHOWER_UNDER_2 = 143, SHOWER_2 = 144;

        private readonly Palette p_;
        private readonly ArtSet set_ = new ArtSet(SET_NAME);

        private MapchipMainArt(Palette palette) => p_ = palette;

        public static ArtSet Draw(Palette palette)
        {
            MapchipMainArt art = new MapchipMainArt(palette);
            art.DrawGround();
            art.DrawBorder();
            art.DrawCourtsAndStands();
            art.DrawClubAndRoads();
            art.DrawShops();
            art.DrawLeisure();
            return art.set_;
        }

        private uint C(string name) => p_[name];

        private uint A(string name, int alpha) => p_.Alpha(name, alpha);

        // ---- output -----------------------------------------------------------------------------

        /// <summary>
        /// Puts the frames of one animation into picture slot <paramref name="imageSlot"/> (side by side,
        /// equal frames once) and animation slot <paramref name="sebSlot"/>: frame k shows frames[k] with
        /// its top-left at (x, y) from the drawing point; a null picture leaves frame k empty.
        /// </summary>
        private void Emit(int sebSlot, int imageSlot, string name, IReadOnlyList<(PixelCanvas? Picture, int X, int Y)> frames)
        {
            List<PixelCanvas> distinct = new List<PixelCanvas>();
            int[] index = new int[frames.Count];
            for (int k = 0; k < frames.Count; k++)
            {
                index[k] = -1;
                PixelCanvas? pic = frames[k].Picture;
                if (pic == null) continue;
                index[k] = distinct.FindIndex(d => Same(d, pic));
                if (index[k] < 0)
                {
                    distinct.Add(pic);
                    index[k] = distinct.Count - 1;
                }
            }
            SebDef seb = set_.AddSeb(sebSlot, Slug(sebSlot, name));
            if (distinct.Count == 0) throw new InvalidOperationException(name + " has no picture");
            SheetBuilder sheet = new SheetBuilder(imageSlot, 4096);
            Cell[] cells = new Cell[distinct.Count];
            for (int i = 0; i < distinct.Count; i++) cells[i] = sheet.Add(distinct[i]);
            for (int k = 0; k < frames.Count; k++)
            {
                if (index[k] < 0)
                {
                    seb.Layer(0).Add(new SebKey(k, -1, 0, 0, 0, 0, 0, 0));
                    seb.Frames = Math.Max(seb.Frames, k + 1);
                }
                else seb.Key(0, k, cells[index[k]], frames[k].X, frames[k].Y);
            }
            if (set_.Image(imageSlot) == null) set_.AddImage(imageSlot, Slug(imageSlot, name), sheet.Build());
        }

        private void Emit(int slot, string name, IReadOnlyList<(PixelCanvas? Picture, int X, int Y)> frames) => Emit(slot, slot, name, frames);

        /// <summary>One picture shown the same in all four rotation frames.</summary>
        private void EmitStill(int slot, string name, PixelCanvas picture, int x = 0, int y = 0)
        {
            var frames = new List<(PixelCanvas?, int, int)>();
            for (int r = 0; r < 4; r++) frames.Add((picture, x, y));
            Emit(slot, name, frames);
        }

        private static string Slug(int slot, string name) => slot.ToString("000", CultureInfo.InvariantCulture) + "_" + name;

        private static bool Same(PixelCanvas a, PixelCanvas b)
        {
            if (a.Width != b.Width || a.Height != b.Height) return false;
            for (int i = 0; i < a.Pixels.Length; i++)
                if (a.Pixels[i] != b.Pixels[i]) return false;
            return true;
        }

        // ---- footprints -------------------------------------------------------------------------

        /// <summary>The cells of a footprint pattern in a rotation, in the order the facility's chip list fills them.</summary>
        public static (int X, int Y)[] Footprint(int pattern, int rotation)
        {
            rotation &= 3;
            switch (pattern)
            {
                case 0:
                    return new[] { (0, 0) };
                case 1:
                case 6:
                    return rotation switch
                    {
                        0 => new[] { (0, 0), (0, 1) },
                        1 => new[] { (0, 0), (1, 0) },
                        2 => new[] { (0, 0), (0, -1) },
                        _ => new[] { (0, 0), (-1, 0) },
                    };
                case 2:
                    return new[] { (-1, 1), (-1, 0), (0, 1), (0, 0) };
                case 3:
                    return new[] { (-3, 1), (-3, 0), (-2, 1), (-2, 0), (-1, 1), (-1, 0), (0, 1), (0, 0) };
                case 4:
                case 5:
                {
                    int n = pattern == 4 ? 3 : 4;
                    List<(int, int)> cells = new List<(int, int)>();
                    for (int a = 0; a < n; a++)
                        for (int b = 0; b < n; b++)
                            cells.Add((rotation & 1) == 0 ? (a - (n - 1), n - 1 - b) : (b - (n - 1), n - 1 - a));
                    return cells.ToArray();
                }
                default:
                    throw new ArgumentException("no footprint pattern " + pattern);
            }
        }

        /// <summary>Width and depth in cells of a pattern's frame, the map point of its corner in rotation 0 and its turning centre.</summary>
        private static (int W, int D, double Ox, double Oy, double Cx, double Cy) Frame(int pattern) => pattern switch
        {
            0 => (1, 1, 0, 0, 0.5, 0.5),
            1 or 6 => (1, 2, 0, 0, 0.5, 0.5),
            2 => (2, 2, -1, 0, 0, 1),
            4 => (3, 3, -2, 0, -0.5, 1.5),
            5 => (4, 4, -3, 0, -1, 2),
            _ => throw new ArgumentException("no drawing frame for pattern " + pattern),
        };

        /// <summary>A canvas holding the given cells with <paramref name="headroom"/> pixels above them.</summary>
        private static IsoCanvas CanvasFor(IReadOnlyList<(int X, int Y)> cells, int headroom, int margin = 24)
        {
            int minX = int.MaxValue, minY = int.MaxValue, maxX = int.MinValue, maxY = int.MinValue;
            foreach ((int x, int y) in cells)
            {
                int sx = (x + y) * 30, sy = (x - y) * 15;
                minX = Math.Min(minX, sx); maxX = Math.Max(maxX, sx + 60);
                minY = Math.Min(minY, sy); maxY = Math.Max(maxY, sy + 30);
            }
            int w = maxX - minX + 2 * margin, h = maxY - minY + headroom + margin;
            return new IsoCanvas(w, h, margin - minX, headroom - minY);
        }

        private delegate void Build(IsoModel m, int step);

        /// <summary>
        /// Draws a facility of footprint <paramref name="pattern"/> in the four rotations (and
        /// <paramref name="steps"/> moving steps), cuts it per cell and emits one animation per chip.
        /// </summary>
        private void Facility(string name, int pattern, int[] chips, int headroom, Build build, int steps = 1, int[]? sebSlots = null)
        {
            (int w, int d, double ox, double oy, double cx, double cy) = Frame(pattern);
            var frames = new List<(PixelCanvas?, int, int)>[chips.Length];
            for (int i = 0; i < chips.Length; i++) frames[i] = new List<(PixelCanvas?, int, int)>();
            for (int step = 0; step < steps; step++)
                for (int r = 0; r < 4; r++)
                {
                    (int X, int Y)[] cells = Footprint(pattern, r);
                    if (cells.Length != chips.Length) throw new ArgumentException(name + ": " + chips.Length + " chips for " + cells.Length + " cells");
                    var pieces = CanvasFor(cells, headroom).DrawCut(cells, C("outline"), r, ox, oy, cx, cy, m => build(m, step));
                    for (int i = 0; i < chips.Length; i++) frames[i].Add(pieces[i]);
                }
            for (int i = 0; i < chips.Length; i++)
            {
                string part = chips.Length == 1 ? name : name + "_" + (i + 1).ToString(CultureInfo.InvariantCulture);
                Emit(sebSlots?[i] ?? chips[i], chips[i], part, frames[i]);
            }
        }

        /// <summary>Draws a thing over fixed cells (no rotation) and returns its pieces per cell.</summary>
        private (PixelCanvas? Piece, int X, int Y)[] Scene((int X, int Y)[] cells, int headroom, Action<IsoModel> build, (int X, int Y)[]? room = null) =>
            CanvasFor(room ?? cells, headroom).DrawCut(cells, C("outline"), 0, 0, 0, 0, 0, build);

        // ---- ground tiles ---------------------------------------------------------------------------

        /// <summary>A 60 x 30 ground diamond coloured per pixel: the function gets the pixel and its ground point (u, v) in the cell.</summary>
        private static PixelCanvas Tile(Func<int, int, double, double, uint> colourAt)
        {
            PixelCanvas t = new PixelCanvas(60, 30);
            for (int y = 0; y < 30; y++)
                for (int x = 0; x < 60; x++)
                {
                    if (!IsoCanvas.InDiamond(x, y)) continue;
                    (double u, double v) = IsoCanvas.GroundAt(x, y);
                    t.Set(x, y, colourAt(x, y, u, v));
                }
            return t;
        }

        /// <summary>A small repeatable noise in 0..1 for a pixel and a seed.</summary>
        private static double Noise(int x, int y, int seed)
        {
            uint h = (uint)(x * 73856093) ^ (uint)(y * 19349663) ^ (uint)(seed * 83492791);
            h ^= h >> 13;
            h *= 0x5bd1e995;
            h ^= h >> 15;
            return (h & 0xFFFF) / 65535.0;
        }

        /// <summary>Deterministic points for tufts and flowers, well inside a 60 x 30 diamond.</summary>
        private static List<(int X, int Y)> Spots(int count, int seed, double inset = 0.12)
        {
            List<(int, int)> spots = new List<(int, int)>();
            int tries = 0;
            while (spots.Count < count && tries < 2000)
            {
                tries++;
                double u = inset + (1 - 2 * inset) * Noise(tries, 1, seed), v = inset + (1 - 2 * inset) * Noise(tries, 2, seed);
                int x = (int)Math.Floor((u + v) * 30), y = (int)Math.Floor((u - v) * 15 + 15);
                bool near = spots.Exists(s => Math.Abs(s.Item1 - x) < 6 && Math.Abs(s.Item2 - y) < 3);
                if (!near) spots.Add((x, y));
            }
            return spots;
        }

        /// <summary>Whether the pixel lies on the line of constant v = c of the cell (a 2:1 line one pixel thick).</summary>
        private static bool OnLineV(int x, int y, double c)
        {
            // Along v = c the picture's y at column x is x / 2 - 30c + 15.
            double ly = (x + 0.5) / 2 - 30 * c + 15;
            return y + 0.5 >= ly - 0.5 && y + 0.5 < ly + 0.5;
        }

        /// <summary>Whether the pixel lies on the line of constant u = c.</summary>
        private static bool OnLineU(int x, int y, double c)
        {
            double ly = -(x + 0.5) / 2 + 30 * c + 15;
            return y + 0.5 >= ly - 0.5 && y + 0.5 < ly + 0.5;
        }
    }
}
