using System;
using static tools.art.Colours;

namespace tools.art
{
    /// <summary>
    /// The common effect set "common_effect", sprite n cut from image n, every frame centred on the
    /// drawing point unless said otherwise: 0 the grounds sparkle (3 frames), 1 the small smoke puff
    /// (3 frames), 2 the puff a practice court's prop vanishes in (3 frames, growing and fading, from the
    /// ground point up), 3 the window sparkle (3 frames), 4 the glow along one side of a 60 x 30 ground tile
    /// (16 frames: brightness i 0 … 3 plus 4 × the side, 0 lower left, 1 lower right, 2 upper right,
    /// 3 upper left; the tile's bounding box from the drawing point), 5 the level-up arrow (4 frames),
    /// 6 the big sparkle (4 frames) and 7 the rare visitor's twinkle (3 frames).
    /// </summary>
    public sealed class CommonEffectArt : GameSetArt
    {
        public const int SEB_SPARKLE = 0;
        public const int SEB_SMOKE = 1;
        public const int SEB_PUFF = 2;
        public const int SEB_SPARKLE2 = 3;
        public const int SEB_TILE_GLOW = 4;
        public const int SEB_LEVELUP = 5;
        public const int SEB_SPARKLE3 = 6;
        public const int SEB_TWINKLE = 7;

        public const string SET_NAME = "common_effect";

        private CommonEffectArt(Palette palette) : base(palette, SET_NAME) { }

        public static ArtSet Draw(Palette palette)
        {
            CommonEffectArt art = new CommonEffectArt(palette);
            art.Sparkles(SEB_SPARKLE, "sparkle", new[] { 3.0, 6.0, 4.0 }, "yellow", 15);
            art.Smoke();
            art.Puff();
            art.Sparkles(SEB_SPARKLE2, "sparkle_window", new[] { 4.0, 8.0, 5.0 }, "white", 19);
            art.TileGlow();
            art.LevelUp();
            art.Sparkles(SEB_SPARKLE3, "sparkle_big", new[] { 5.0, 10.0, 12.0, 7.0 }, "yellow", 27);
            art.Sparkles(SEB_TWINKLE, "twinkle", new[] { 2.5, 5.0, 3.0 }, "pink", 13);
            return art.Set;
        }

        private void Star4(PixelCanvas c, double m, double r, uint fill, uint core)
        {
            double t = Math.Max(0.9, r * 0.25);
            c.FillPolygon(fill, m, m - r, m + t, m - t, m + r, m, m + t, m + t, m, m + r, m - t, m + t, m - r, m, m - t, m - t);
            c.FillCircle(m, m, t * 0.9, core);
        }

        private void Sparkles(int id, string name, double[] radii, string colour, int size)
        {
            SheetBuilder sheet = new SheetBuilder(id);
            Cell[] cells = new Cell[radii.Length];
            for (int f = 0; f < radii.Length; f++)
            {
                double r = radii[f];
                bool last = f == radii.Length - 1;
                cells[f] = sheet.Add(size, size, c =>
                {
                    double m = size / 2.0;
                    uint fill = WithAlpha(C(colour), last ? 160 : 255);
                    Star4(c, m, r, fill, WithAlpha(C("white"), last ? 170 : 255));
                    if (f > 0) Star4(c, m + r * 0.75, m - r * 0.65, r * 0.3, WithAlpha(C("white"), 220), C("white"));
                });
            }
            Image(id, name, sheet.Build());
            CentredFrames(id, name, cells);
        }

        private void Star4(PixelCanvas c, double x, double y, double r, uint fill, uint core)
        {
            double t = Math.Max(0.8, r * 0.3);
            c.FillPolygon(fill, x, y - r, x + t, y - t, x + r, y, x + t, y + t, x, y + r, x - t, y + t, x - r, y, x - t, y - t);
            c.Plot((int)x, (int)y, core);
        }

        private void Smoke()
        {
            SheetBuilder sheet = new SheetBuilder(SEB_SMOKE);
            Cell[] cells = new Cell[3];
            for (int f = 0; f < 3; f++)
            {
                cells[f] = sheet.Add(14, 14, c =>
                {
                    int alpha = 230 - 60 * f;
                    double r = 2.5 + 1.2 * f;
                    c.FillCircle(7 - r * 0.6, 8 - f, r, WithAlpha(C("grey"), alpha));
                    c.FillCircle(7 + r * 0.5, 8.5 - f, r * 0.85, WithAlpha(C("grey"), alpha));
                    c.FillCircle(7 - r * 0.7, 7.4 - f, r * 0.65, WithAlpha(C("white"), alpha));
                    c.FillCircle(7 + r * 0.3, 7.8 - f, r * 0.5, WithAlpha(C("grey_light"), alpha));
                });
            }
            Image(SEB_SMOKE, "smoke", sheet.Build());
            CentredFrames(SEB_SMOKE, "smoke", cells);
        }

        // The puff of a vanishing prop: three frames of a cloud that grows and rises from the ground point.
        private void Puff()
        {
            SheetBuilder sheet = new SheetBuilder(SEB_PUFF);
            SebDef seb = Seb(SEB_PUFF, "puff");
            for (int f = 0; f < 3; f++)
            {
                Cell cell = sheet.Add(20, 20, c =>
                {
                    int alpha = 240 - 50 * f;
                    double r = 4 + 1.6 * f, y = 13 - 2 * f;
                    c.FillCircle(10 - r * 0.7, y + 1, r * 0.8, WithAlpha(C("grey"), alpha));
                    c.FillCircle(10 + r * 0.7, y + 1, r * 0.8, WithAlpha(C("grey"), alpha));
                    c.FillCircle(10, y - r * 0.3, r, WithAlpha(C("grey_light"), alpha));
                    c.FillCircle(10 - r * 0.3, y - r * 0.6, r * 0.55, WithAlpha(C("white"), alpha));
                });
                seb.Key(0, f, cell, -10, -18);
            }
            Image(SEB_PUFF, "puff", sheet.Build());
        }

        private void TileGlow()
        {
            // The corners of the 60 x 30 diamond: left, bottom, right, top.
            double[][] corner = { new[] { 0.5, 15.0 }, new[] { 30.0, 29.5 }, new[] { 59.5, 15.0 }, new[] { 30.0, 0.5 } };
            SheetBuilder sheet = new SheetBuilder(SEB_TILE_GLOW, 240);
            SebDef seb = Seb(SEB_TILE_GLOW, "tile_glow");
            for (int d = 0; d < 4; d++)
            {
                double[] a = corner[d], b = corner[(d + 1) % 4];
                for (int i = 0; i < 4; i++)
                {
                    int alpha = 110 + 45 * i;
                    Cell cell = sheet.Add(60, 30, c =>
                    {
                        c.Line(a[0], a[1], b[0], b[1], 3.2, WithAlpha(C("yellow"), alpha / 2));
                        c.Line(a[0], a[1], b[0], b[1], 1.4, WithAlpha(C("white"), alpha));
                    });
                    seb.Key(0, i + 4 * d, cell, 0, 0);
                }
            }
            Image(SEB_TILE_GLOW, "tile_glow", sheet.Build());
        }

        // An arrow rising out of a ring of light.
        private void LevelUp()
        {
            SheetBuilder sheet = new SheetBuilder(SEB_LEVELUP);
            Cell[] cells = new Cell[4];
            for (int f = 0; f < 4; f++)
            {
                cells[f] = sheet.Add(18, 24, c =>
                {
                    double lift = f * 2;
                    c.FillEllipse(9, 20, 7, 2.5, WithAlpha(C("yellow"), 140 - 20 * f));
                    c.OutlinedPolygon(C("outline"), C("green"), 9, 3 - lift + 2, 16, 11 - lift + 2, 12, 11 - lift + 2, 12, 19 - lift + 2, 6, 19 - lift + 2, 6, 11 - lift + 2,
                        2, 11 - lift + 2);
                    c.FillRect(8, (int)(7 - lift + 2), 2, 10, WithAlpha(C("white"), 150));
                });
            }
            Image(SEB_LEVELUP, "levelup", sheet.Build());
            CentredFrames(SEB_LEVELUP, "levelup", cells);
        }
    }
}
