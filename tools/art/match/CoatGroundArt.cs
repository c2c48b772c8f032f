using System;
using System.Collections.Generic;
using static tools.art.Colours;

namespace tools.art.match
{
    /// <summary>
    /// The court floors' markings "basket_coatGround" (resource record 16), drawn from the court's own geometry
    /// (game.rules.match.Map) in the pixels where the game places them:
    /// - the 3-point pictures (coatGroundData.txt column 8), all cut by sheet 100: frames 0 and 1 for goal 0
    ///   at marking anchor 1 plus (1, -2), frames 2 and 3 for goal 1 at anchor 2 plus (-2, 1); each goal's painted
    ///   key in the lower frame, its 3-point line, key lines and free-throw circle over it. The split keeps every
    ///   piece above the floor chips it lies on (a piece at depth s - d covers chips whose top is less than
    ///   200 - d below the anchor);
    /// - the centre circles (column 9) at anchor 0 plus (0, 2), painted, with the halfway line through them;
    /// - the practice courts' keys (column 7 of the practice rows), which the build preview lays on its floor.
    /// Floors, paint and lines come from the palette per court floor (and season for the asphalt and lawn).
    /// </summary>
    public sealed class CoatGroundArt : GameSetArt
    {
        public const string SET_NAME = "basket_coatGround";
        public const int SHEET_3POINT = 100;

        /// <summary>The court floors in row order of coatGroundData.txt: the first picture id of their 3-point, centre and key pictures (seasons follow).</summary>
        private static readonly (string Name, int Three, int Centre, int Key, int Seasons)[] Floors =
        {
            ("wood", 7, 8, -1, 1), ("blue", 12, 13, -1, 1), ("red", 17, 18, -1, 1), ("asphalt", 31, 35, -1, 4),
            ("sand", 42, 43, -1, 1), ("arena", 47, 48, -1, 1), ("dirt", 52, 53, 51, 1), ("wood_practice", 57, 58, 56, 1),
            ("blue_practice", 62, 63, 61, 1), ("grass", 76, 80, 72, 4),
        };

        private CoatGroundArt(Palette palette) : base(palette, SET_NAME) { }

        public static ArtSet Draw(Palette palette)
        {
            CoatGroundArt art = new CoatGroundArt(palette);
            art.DrawAll();
            return art.Set;
        }

        private (uint Paint, uint Line) Colours(string floor, int season)
        {
            uint line = C("mc_line");
            return floor switch
            {
                "wood" or "wood_practice" => (C("mc_paint_wood"), line),
                "blue" or "blue_practice" => (C("mc_paint_blue"), line),
                "red" => (C("mc_paint_red"), line),
                "asphalt" => (season == 3 ? Mix(C("mc_paint_asphalt"), C("mc_snow"), 0.3) : C("mc_paint_asphalt"), season == 2 ? Mix(line, C("mc_leaf"), 0.15) : line),
                "sand" => (C("mc_paint_sand"), line),
                "arena" => (C("mc_paint_arena"), C("mc_banner_gold")),
                "dirt" => (C("dirt_dark"), line),
                _ => (WithAlpha(C("white"), 60), line),
            };
        }

        private void DrawAll()
        {
            SebDef? sheet = null;
            foreach (var f in Floors)
            {
                for (int s = 0; s < f.Seasons; s++)
                {
                    (uint paint, uint line) = Colours(f.Name, s);
                    string suffix = f.Seasons > 1 ? "_" + new[] { "spring", "summer", "autumn", "winter" }[s] : "";
                    // The 3-point pictures share one layout, so the one sheet cuts each of them.
                    var (picture, frames) = ThreePoint(f.Three + s, paint, line);
                    Image(f.Three + s, "three_" + f.Name + suffix, picture);
                    if (sheet == null)
                    {
                        sheet = Seb(SHEET_3POINT, "three_point_halves");
                        for (int k = 0; k < frames.Count; k++) sheet.Key(0, k, frames[k].Cell, frames[k].X, frames[k].Y);
                    }
                    Image(f.Centre + s, "centre_" + f.Name + suffix, Centre(paint, line));
                    if (f.Key >= 0) Image(f.Key + s, "key_" + f.Name + suffix, PracticeKey(paint, line));
                }
            }
        }

        // ---- the court's geometry ----

        private static readonly double RingZ0 = game.rules.match.Map.RING_POS[0].z_, RingZ1 = game.rules.match.Map.RING_POS[1].z_;

        /// <summary>The 3-point line of goal t from the end line round to the end line, in court points.</summary>
        public static List<(double X, double Z)> ThreePointLine(int t)
        {
            double rz = t == 0 ? RingZ0 : RingZ1, s = t == 0 ? 1 : -1, end = t == 0 ? -900 : 900;
            List<(double, double)> pts = new List<(double, double)>();
            double r0 = game.rules.match.Map.Get_point3Radius(t, 0);
            pts.Add((r0, end));
            for (int d = 0; d <= 180; d++)
            {
                double r = game.rules.match.Map.Get_point3Radius(t, d), a = d * Math.PI / 180;
                pts.Add((r * Math.Cos(a), rz + s * r * Math.Sin(a)));
            }
            pts.Add((-game.rules.match.Map.Get_point3Radius(t, 180), end));
            return pts;
        }

        /// <summary>The key of goal t: its four corners from the end line.</summary>
        public static (double X, double Z)[] Key(int t)
        {
            double e = t == 0 ? -900 : 900, f = t == 0 ? -615 : 615;
            return new[] { (-245.0, e), (245.0, e), (245.0, f), (-245.0, f) };
        }

        /// <summary>A circle on the floor round (cx, cz), in court points.</summary>
        public static List<(double X, double Z)> Circle(double cx, double cz, double r, int from = 0, int to = 360, int step = 4)
        {
            List<(double, double)> pts = new List<(double, double)>();
            for (int d = from; d <= to; d += step)
            {
                double a = d * Math.PI / 180;
                pts.Add((cx + r * Math.Cos(a), cz + r * Math.Sin(a)));
            }
            return pts;
        }

        private static List<(double X, double Y)> InPicture(IEnumerable<(double X, double Z)> court, (int X, int Y) anchor, int ox, int oy)
        {
            List<(double, double)> p = new List<(double, double)>();
            foreach (var (x, z) in court) p.Add(CourtView.InPicture(x, 0, z, anchor, ox, oy));
            return p;
        }

        private static (int X, int Y) LineAnchor(int i)
        {
            var v = game.rules.match.Map.LINE_POS[i];
            return CourtView.Anchor(v.x_, v.y_, v.z_);
        }

        // ---- the 3-point pictures ----

        /// <summary>One goal's markings on a pad: its paint (when asked) and its lines, in the pixels of the picture placed at anchor + (ox, oy).</summary>
        private static void GoalMarkings(Pad pad, int t, (int X, int Y) anchor, int ox, int oy, uint? paint, uint? line, Func<double, bool>? keepPaintRow = null)
        {
            double ftz = t == 0 ? -615 : 615, s = t == 0 ? 1 : -1;
            if (paint is uint p)
            {
                Pad tmp = new Pad(pad.Canvas.Width, pad.Canvas.Height, pad.Ox, pad.Oy);
                tmp.Fill(InPicture(Key(t), anchor, ox, oy), p);
                for (int y = 0; y < tmp.Canvas.Height; y++)
                    for (int x = 0; x < tmp.Canvas.Width; x++)
                    {
                        uint c = tmp.Canvas.Get(x, y);
                        if ((c >> 24) != 0 && (keepPaintRow == null || keepPaintRow(y - pad.Oy))) pad.Canvas.Plot(x, y, c);
                    }
            }
            if (line is uint l)
            {
                pad.Poly(InPicture(ThreePointLine(t), anchor, ox, oy), l);
                var k = Key(t);
                pad.Poly(InPicture(new[] { k[0], k[1], k[2], k[3], k[0] }, anchor, ox, oy), l);
                // The free-throw circle: solid outside the key, dashed inside it.
                var outer = InPicture(Circle(0, ftz, 110, t == 0 ? 0 : 180, t == 0 ? 180 : 360, 3), anchor, ox, oy);
                pad.Poly(outer, l);
                var inner = InPicture(Circle(0, ftz, 110, t == 0 ? 180 : 0, t == 0 ? 360 : 180, 3), anchor, ox, oy);
                for (int i = 0; i + 1 < inner.Count; i += 2) pad.Line(inner[i].X, inner[i].Y, inner[i + 1].X, inner[i + 1].Y, WithAlpha(l, 200));
                _ = s;
            }
        }

        private (PixelCanvas Picture, List<(Cell Cell, int X, int Y)> Frames) ThreePoint(int slot, uint paint, uint line)
        {
            (int X, int Y) a1 = LineAnchor(1), a2 = LineAnchor(2);
            var parts = new List<(PixelCanvas, int, int)>();
            // Goal 0: the paint in frame 0 (depth s - 75), the lines in frame 1 (s - 45).
            Pad p0 = new Pad(480, 320, 120, 120);
            GoalMarkings(p0, 0, a1, 1, -2, paint, null);
            Pad p1 = new Pad(480, 320, 120, 120);
            GoalMarkings(p1, 0, a1, 1, -2, null, line);
            // Goal 1: the paint high on the screen in frame 2 (s - 105), the rest and the lines in frame 3 (s - 65).
            Pad p2 = new Pad(480, 320, 120, 120);
            GoalMarkings(p2, 1, a2, -2, 1, paint, null, y => y + 1 < 88);
            Pad p3 = new Pad(480, 320, 120, 120);
            GoalMarkings(p3, 1, a2, -2, 1, paint, null, y => y + 1 >= 88);
            GoalMarkings(p3, 1, a2, -2, 1, null, line);
            SheetBuilder sheet = new SheetBuilder(slot, 512);
            var frames = new List<(Cell, int, int)>();
            foreach (Pad p in new[] { p0, p1, p2, p3 })
            {
                var crop = p.Crop() ?? (new PixelCanvas(1, 1), 0, 0);
                frames.Add((sheet.Add(crop.Picture), crop.X, crop.Y));
            }
            _ = parts;
            return (sheet.Build(), frames);
        }

        // ---- the centre circle and the practice keys ----

        private PixelCanvas Centre(uint paint, uint line)
        {
            (int X, int Y) a0 = LineAnchor(0);
            Pad pad = new Pad(200, 120, 20, 20);
            pad.Fill(InPicture(Circle(0, 0, 110, 0, 360, 3), a0, 0, 2), paint);
            pad.Poly(InPicture(Circle(0, 0, 110, 0, 360, 3), a0, 0, 2), line);
            pad.Poly(InPicture(Circle(0, 0, 36, 0, 360, 6), a0, 0, 2), line);
            pad.Poly(InPicture(new[] { (-110.0, 0.0), (110.0, 0.0) }, a0, 0, 2), line);
            // The picture's top-left is the placement point: keep the pad's origin at (0, 0).
            PixelCanvas c = new PixelCanvas(pad.Canvas.Width - pad.Ox, pad.Canvas.Height - pad.Oy);
            for (int y = 0; y < c.Height; y++)
                for (int x = 0; x < c.Width; x++) c.Set(x, y, pad.Canvas.Get(x + pad.Ox, y + pad.Oy));
            return Trim(c);
        }

        // A picture cut to its drawn pixels on the right and at the bottom (the top-left stays the placement point).
        private static PixelCanvas Trim(PixelCanvas c)
        {
            int r = 0, b = 0;
            for (int y = 0; y < c.Height; y++)
                for (int x = 0; x < c.Width; x++)
                    if ((c.Get(x, y) >> 24) != 0) { r = Math.Max(r, x + 1); b = Math.Max(b, y + 1); }
            PixelCanvas t = new PixelCanvas(Math.Max(1, r), Math.Max(1, b));
            t.Blit(c, 0, 0);
            return t;
        }

        // The key of a practice court as its build preview lays it: a painted lane in front of a 4 x 4 floor.
        private PixelCanvas PracticeKey(uint paint, uint line)
        {
            Pad pad = new Pad(90, 50, 0, 0);
            // The lane runs from the preview's goal end (upper left) two cells down the court.
            var lane = new List<(double, double)> { (6, 14), (30, 2), (66, 20), (42, 32) };
            pad.Fill(lane, paint);
            pad.Poly(lane, line, true);
            return Trim(pad.Canvas);
        }
    }
}
