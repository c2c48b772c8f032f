using System;
using System.Collections.Generic;

namespace tools.art
{
    /// <summary>
    /// Draws the grounds' second map-chip set "baseball_mapchipElse" (resource record 31): what the map
    /// draws over its tiles. Animations 0 to 3: the club's fence on the side of a tile toward direction
    /// 0 to 3 (0 the upper right, 1 the lower right, 2 the lower left, 3 the upper left); 5: the club flag
    /// on the flagpole, frame = wave (0, 1) + 2 x uniform (0 to 10); 6: the ring and net of a small goal,
    /// frame = rotation; 18: the sign in the middle of the court site not yet built; 19 to 22: the
    /// barrier round that site, on the side toward direction 0 to 3; 26: the mark of a cell where the
    /// chosen thing can be built. Pictures 1 and 2 are the kerbs the map cuts road edges from (76 x 36,
    /// four edge pieces and four corner nubs) for the sidewalk and the street; the animations' own
    /// pictures follow from slot 10.
    /// </summary>
    public sealed class MapchipElseArt
    {
        public const string SET_NAME = "baseball_mapchipElse";
        public const int FENCE = 0, CLUB_FLAG = 5, GOAL_RING = 6, NEXT_COURT_SIGN = 18, NEXT_COURT_BARRIER = 19, BUILDABLE = 26;
        public const int IMG_KERB_SIDEWALK = 1, IMG_KERB_STREET = 2;
        public const int UNIFORMS = 11;

        /// <summary>The pieces of a road-edge picture: draw offset in the tile, then the source rectangle (as the map cuts them).</summary>
        public static readonly int[,] RoadEdgeData =
        {
            { 26, -2, 34, 0, 34, 18 }, { 26, 11, 34, 18, 34, 18 }, { 0, 11, 0, 18, 34, 18 }, { 0, -2, 0, 0, 34, 18 },
            { 26, -2, 68, 0, 8, 5 }, { 26, 24, 68, 5, 8, 5 }, { 0, 11, 68, 10, 8, 5 }, { 52, 11, 68, 15, 8, 5 },
        };

        private readonly Palette p_;
        private readonly ArtSet set_ = new ArtSet(SET_NAME);
        private int nextImage_ = 10;

        private MapchipElseArt(Palette palette) => p_ = palette;

        private uint C(string name) => p_[name];

        public static ArtSet Draw(Palette palette)
        {
            MapchipElseArt art = new MapchipElseArt(palette);
            art.DrawAll();
            return art.set_;
        }

        private void DrawAll()
        {
            set_.AddImage(IMG_KERB_SIDEWALK, "001_kerb_sidewalk", Kerb(C("paving_dark"), C("paving_lite")));
            set_.AddImage(IMG_KERB_STREET, "002_kerb_street", Kerb(C("concrete_dark"), Colours.Lighter(C("concrete"), 0.45)));
            for (int d = 0; d < 4; d++) Still(FENCE + d, "fence_" + d, Side(d, false));
            ClubFlag();
            GoalRing();
            Still(NEXT_COURT_SIGN, "next_court_sign", One(m =>
            {
                m.Box(0.3, 0.48, 0.36, 0.54, 0, 16, C("wood_dark"));
                m.Box(0.64, 0.48, 0.7, 0.54, 0, 16, C("wood_dark"));
                PixelCanvas board = new PixelCanvas(26, 17);
                board.Box(0, 0, 26, 15, 2, C("outline"), C("cream"));
                for (int i = 0; i < 6; i++) board.FillPolygon(i % 2 == 0 ? C("yellow") : C("night"), 1 + i * 4, 12, 5 + i * 4, 12, 3 + i * 4, 14, -1 + i * 4, 14);
                board.FillRect(8, 2, 10, 7, C("outline"));
                board.FillRect(9, 3, 8, 5, C("white"));
                board.FillRect(11, 4, 4, 3, C("hoop_red"));
                board.FillRect(10, 9, 6, 1, C("hoop_red"));
                board.FillRect(12, 15, 2, 2, C("outline"));
                m.Sprite(board, 0.5, 0.5, 12, 13, 16, 0.05);
            }));
            for (int d = 0; d < 4; d++) Still(NEXT_COURT_BARRIER + d, "court_barrier_" + d, Side(d, true));
            Buildable();
        }

        // ---- output ---------------------------------------------------------------------------------

        /// <summary>An animation of one frame showing a picture at (x, y) from the drawing point.</summary>
        private void Still(int slot, string name, (PixelCanvas Picture, int X, int Y) frame) =>
            Frames(slot, name, new List<(PixelCanvas, int, int)> { frame });

        private void Frames(int slot, string name, List<(PixelCanvas Picture, int X, int Y)> frames)
        {
            int tex = nextImage_++;
            string Slug(int n) => n.ToString("000", System.Globalization.CultureInfo.InvariantCulture) + "_" + name;
            set_.AddStrip(slot, Slug(slot), tex, Slug(tex), frames);
        }

        /// <summary>Draws on one cell (rotation r about its centre) and returns the picture with its offset from the cell's corner.</summary>
        private (PixelCanvas, int, int) One(Action<IsoModel> build, int rotation = 0, int headroom = 60) =>
            new IsoCanvas(140, 60 + headroom + 30, 40, headroom + 15).DrawCell(C("outline"), rotation, build);

        // ---- the fence and the court barrier ---------------------------------------------------------------

        /// <summary>The fence (or the striped barrier) along the side of the cell toward direction d.</summary>
        private (PixelCanvas, int, int) Side(int d, bool barrier)
        {
            if (!barrier) return Picket(d);
            // In the cell's own frame the side toward direction 2 is the front (v = 0); turn it to d.
            return One(m =>
            {
                const double v = 0.05;
                m.Box(0.04, v - 0.03, 0.1, v + 0.03, 0, 10, C("night"));
                m.Box(0.9, v - 0.03, 0.96, v + 0.03, 0, 10, C("night"));
                for (int i = 0; i < 6; i++)
                    m.Box(0.04 + i * 0.15, v - 0.02, 0.19 + i * 0.15, v + 0.02, 5, 9, i % 2 == 0 ? C("yellow") : C("night"));
            }, (d + 2) & 3, 30);
        }

        /// <summary>
        /// A white picket fence along the side toward direction d, drawn pixel by pixel on the side's 2:1
        /// line: a post at each end, two rails, a picket every fourth column, soft dark edges.
        /// </summary>
        private (PixelCanvas, int, int) Picket(int d)
        {
            // The side's ends in the cell's box: 0 top-right, 1 bottom-right, 2 bottom-left, 3 top-left.
            (int x0, int y0, int x1, int y1) = d switch
            {
                0 => (30, 0, 60, 15),
                1 => (30, 30, 60, 15),
                2 => (0, 15, 30, 30),
                _ => (0, 15, 30, 0),
            };
            const int top = 14, w = 62, h = 32 + top;
            PixelCanvas c = new PixelCanvas(w, h);
            uint white = C("white"), shade = C("cream_shade"), edge = Colours.Mix(C("white"), C("outline"), 0.55);
            // The base line rises from the left end to the right end (or falls) by half a pixel a column.
            double Base(double x) => y0 + (y1 - y0) * (x - x0) / (double)(x1 - x0) + top - 1;
            for (int x = x0; x <= x1; x++)
            {
                int b = (int)Math.Round(Base(x));
                bool post = x <= x0 + 1 || x >= x1 - 1;
                bool picket = !post && (x - x0) % 4 == 2;
                if (post || picket)
                {
                    int height = post ? 12 : 10;
                    for (int y = b - height; y <= b; y++) c.Set(x, y, white);
                    c.Set(x, b - height, edge);
                    c.Set(x, b, shade);
                }
                // Rails at two heights, with a shade line under each.
                foreach (int rail in new[] { 3, 7 })
                {
                    if (post) continue;
                    c.Set(x, b - rail - 1, white);
                    if (c.Get(x, b - rail) == 0) c.Set(x, b - rail, shade);
                }
            }
            // Soft dark edges round the whole fence.
            PixelCanvas o = new PixelCanvas(w, h);
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    if (c.Get(x, y) != 0) { o.Set(x, y, c.Get(x, y)); continue; }
                    bool near = c.Get(x - 1, y) != 0 || c.Get(x + 1, y) != 0 || c.Get(x, y - 1) != 0 || c.Get(x, y + 1) != 0;
                    if (near) o.Set(x, y, p_.Alpha("outline", 150));
                }
            return (o, 0, -top);
        }

        // ---- the club flag --------------------------------------------------------------------------------

        /// <summary>
        /// The flag flying from the top of the flagpole chip: two waves for each of the eleven uniforms, in
        /// the uniform's jersey and trim colours (<see cref="Palette.Uniform"/>), as the players wear them.
        /// </summary>
        private void ClubFlag()
        {
            List<(PixelCanvas, int, int)> frames = new List<(PixelCanvas, int, int)>();
            for (int u = 0; u < UNIFORMS; u++)
            {
                (uint main, uint trim) = p_.Uniform(u);
                for (int wave = 0; wave < 2; wave++) frames.Add((Flag(main, trim, wave), 0, -1));
            }
            Frames(CLUB_FLAG, "club_flag", frames);
        }

        private PixelCanvas Flag(uint main, uint second, int wave)
        {
            const int w = 22, h = 15;
            PixelCanvas f = new PixelCanvas(w + 1, h + 4);
            // The cloth: its lower edge and upper edge wave by a sine; the ball emblem in the middle.
            double Wave(double x) => Math.Sin(x / w * Math.PI * 1.5 + wave * Math.PI) * 1.5 * (x / w);
            for (int x = 0; x < w; x++)
            {
                int top = (int)Math.Round(1 + Wave(x)), bottom = (int)Math.Round(h - 1 + Wave(x));
                for (int y = top; y <= bottom; y++)
                {
                    bool edge = y == top || y == bottom || x == w - 1;
                    uint c = edge ? Colours.Mix(main, C("outline"), 0.6) : y < (top + bottom) / 2 ? main : second;
                    if (!edge && ((x + wave * 3) % 7 == 0)) c = Colours.Darker(c, 0.12);
                    f.Set(x, y + 1, c);
                }
            }
            f.Disc(w / 2.0 + 0.5, h / 2.0 + 1.5 + Wave(w / 2.0), 3.2, C("outline"), C("orange"));
            f.Line(w / 2.0 + 0.5, h / 2.0 - 1 + Wave(w / 2.0), w / 2.0 + 0.5, h / 2.0 + 4 + Wave(w / 2.0), 1, C("orange_dark"));
            return f;
        }

        // ---- the goal ring ----------------------------------------------------------------------------------

        /// <summary>The ring and net of the small goal, one frame per rotation, placed over the post the goal chips draw.</summary>
        private void GoalRing()
        {
            List<(PixelCanvas, int, int)> frames = new List<(PixelCanvas, int, int)>();
            (double ru, double rv, double rz) = MapchipMainArt.GoalRing;
            for (int r = 0; r < 4; r++)
            {
                frames.Add(One(m =>
                {
                    const int n = 14;
                    const double rad = 0.11;
                    for (int i = 0; i < n; i++)
                    {
                        double a0 = i * 2 * Math.PI / n, a1 = (i + 1) * 2 * Math.PI / n;
                        m.Rod(ru + rad * Math.Cos(a0), rv + rad * Math.Sin(a0), rz, ru + rad * Math.Cos(a1), rv + rad * Math.Sin(a1), rz, 1.5, C("hoop_red"));
                    }
                    for (int i = 0; i < 6; i++)
                    {
                        double a = i * Math.PI / 3 + 0.3;
                        m.Rod(ru + rad * Math.Cos(a), rv + rad * Math.Sin(a), rz - 1, ru + rad * 0.55 * Math.Cos(a), rv + rad * 0.55 * Math.Sin(a), rz - 8, 1, C("white"));
                    }
                    m.Rod(ru, rv + rad, rz, ru, MapchipMainArt.GOAL_V - 0.15, rz, 1.5, C("metal_dark"));
                }, r, 40));
            }
            Frames(GOAL_RING, "goal_ring", frames);
        }

        // ---- the buildable mark and the kerbs ----------------------------------------------------------------

        private void Buildable()
        {
            PixelCanvas mark = new PixelCanvas(60, 30);
            uint fill = p_.Alpha("yellow", 110), rim = p_.Alpha("white", 230), inner = p_.Alpha("orange_light", 170);
            for (int y = 0; y < 30; y++)
                for (int x = 0; x < 60; x++)
                {
                    if (!IsoCanvas.InDiamond(x, y)) continue;
                    bool edge = !IsoCanvas.InDiamond(x - 2, y) || !IsoCanvas.InDiamond(x + 2, y) || !IsoCanvas.InDiamond(x, y - 1) || !IsoCanvas.InDiamond(x, y + 1);
                    bool ring = !IsoCanvas.InDiamond(x - 4, y) || !IsoCanvas.InDiamond(x + 4, y) || !IsoCanvas.InDiamond(x, y - 2) || !IsoCanvas.InDiamond(x, y + 2);
                    mark.Set(x, y, edge ? rim : ring ? inner : fill);
                }
            Still(BUILDABLE, "buildable_mark", (mark, 0, 0));
        }

        /// <summary>
        /// A kerb picture: where the map draws piece i at (X, Y) of a tile from (U, V), the picture holds the
        /// tile's pixels along that edge (or round that corner): a dark outer line and a light top.
        /// </summary>
        private static PixelCanvas Kerb(uint outer, uint top)
        {
            PixelCanvas k = new PixelCanvas(76, 36);
            for (int row = 0; row < 8; row++)
            {
                int x0 = RoadEdgeData[row, 0], y0 = RoadEdgeData[row, 1], u0 = RoadEdgeData[row, 2], v0 = RoadEdgeData[row, 3];
                int w = RoadEdgeData[row, 4], h = RoadEdgeData[row, 5];
                for (int b = 0; b < h; b++)
                    for (int a = 0; a < w; a++)
                    {
                        int tx = x0 + a, ty = y0 + b;
                        if (!IsoCanvas.InDiamond(tx, ty)) continue;
                        (double u, double v) = IsoCanvas.GroundAt(tx, ty);
                        // How far in from the edge (or corner), in pixel rows.
                        double depth = row switch
                        {
                            0 => (1 - v) * 30,
                            1 => (1 - u) * 30,
                            2 => v * 30,
                            3 => u * 30,
                            _ => CornerDistance(row - 4, tx, ty),
                        };
                        uint c = depth < 1 ? outer : depth < 3 ? top : 0;
                        if (c != 0) k.Set(u0 + a, v0 + b, c);
                    }
            }
            return k;
        }

        // Distance in pixels from a tile pixel to the corner the nub fills (0 top, 1 bottom, 2 left, 3 right).
        private static double CornerDistance(int corner, int x, int y)
        {
            (double cx, double cy) = corner switch { 0 => (30.0, 0.0), 1 => (30.0, 30.0), 2 => (0.0, 15.0), _ => (60.0, 15.0) };
            double dx = (x + 0.5 - cx) / 2, dy = y + 0.5 - cy;
            return Math.Sqrt(dx * dx + dy * dy);
        }
    }
}
