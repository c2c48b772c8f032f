using System;

namespace tools.art.boot
{
    /// <summary>
    /// The loading screen's set "load.dat": image 1 the background strip (tiled 48 times across), image 2
    /// and animation 2 the player dribbling at the bottom, image 3 the two corner pieces (rows 0-102 the
    /// court corner at the bottom right, rows 103-228 the hoop at the top left), image 4 and animation 4 the
    /// spinning ball above the status text.
    /// </summary>
    public static class LoadArt
    {
        public const string NAME = "load";

        public static ArtSet Draw(Palette palette)
        {
            BootShapes s = new BootShapes(palette);
            ArtSet set = new ArtSet(NAME);
            set.AddImage(1, "boot_back01", Strip());
            Cell[] chara = set.AddFrames(2, "boot_chara00", 40, 44, 8, (c, f) =>
            {
                double[] lift = { 1.0, 0.7, 0.35, 0.0, 0.35, 0.7, 1.0, 0.85 };
                s.Player(c, 18, 42, s.C("orange"), s.C("orange_dark"), lift[f], f % 4 == 1 ? 1 : f % 4 == 3 ? 2 : 0);
            });
            SebDef player = set.AddSeb(2, "boot_chara00");
            for (int f = 0; f < chara.Length; f++) player.Key(0, f, chara[f], -18, -42);
            set.AddImage(3, "load_back", Corners(s));
            Cell[] ball = set.AddFrames(4, "load_ball", 36, 36, 12, (c, f) =>
            {
                c.FillEllipse(18, 33, 11, 2.5, 0x55000000);
                s.Ball(c, 18, 16, 14, f / 12.0);
            });
            SebDef spin = set.AddSeb(4, "load_ball");
            // the ball's centre lands 26 pixels right of and below the drawing point, over the status text
            for (int f = 0; f < ball.Length; f++) spin.Key(0, f, ball[f], 8, 8);
            return set;
        }

        // A 5 x 240 strip: deep evening blue into violet, with soft bands like the lights of a hall.
        private static PixelCanvas Strip()
        {
            PixelCanvas c = new PixelCanvas(5, 240);
            for (int y = 0; y < 240; y++)
            {
                double t = y / 239.0;
                int r = (int)(38 + t * 44), g = (int)(26 + t * 8), b = (int)(96 + t * 58);
                if (y % 24 < 2) { r += 6; g += 4; b += 10; }
                for (int x = 0; x < 5; x++)
                {
                    int sparkle = (x == 2 && y % 48 == 13) ? 40 : 0;
                    c.Set(x, y, 0xFF000000u | (uint)Math.Min(255, r + sparkle) << 16 | (uint)Math.Min(255, g + sparkle) << 8 | (uint)Math.Min(255, b + sparkle));
                }
            }
            return c;
        }

        private static PixelCanvas Corners(BootShapes s)
        {
            PixelCanvas c = new PixelCanvas(127, 229);
            uint o = s.C("outline");
            // bottom right (rows 0-102, the top 76 rows show): a quarter of wooden court with its line and a ball
            c.FillWhere(0, 0, 126, 102, (px, py) => (px - 127) * (px - 127) + (py - 114) * (py - 114) <= 126 * 126, o);
            c.FillWhere(0, 0, 126, 102, (px, py) => (px - 127) * (px - 127) + (py - 114) * (py - 114) <= 124 * 124, s.C("wood"));
            for (int y = 0; y < 103; y += 6)
                c.FillWhere(0, y, 126, y, (px, py) => (px - 127) * (px - 127) + (py - 114) * (py - 114) <= 123 * 123, s.C("wood_dark"));
            c.FillWhere(0, 0, 126, 102, (px, py) =>
            {
                double d = Math.Sqrt((px - 127) * (px - 127) + (py - 114) * (py - 114));
                return d >= 96 && d <= 98.5;
            }, s.C("white"));
            c.FillEllipse(93, 52, 13, 3, 0x55000000);
            s.Ball(c, 92, 37, 14, 0.15);
            // top left (rows 103-228): a backboard on its arm, the rim and the net
            int t = 103;
            c.Line(0, t + 6, 26, t + 6, 5, o);
            c.Line(0, t + 6, 26, t + 6, 3, s.C("grey"));
            c.Box(22, t + 6, 62, 42, 3, o, s.C("white"));
            c.Box(26, t + 10, 54, 34, 2, s.C("blue_light"), s.C("white"), 1);
            c.Box(42, t + 24, 22, 16, 1, s.C("red"), s.C("white"), 2);
            for (int i = 0; i < 7; i++)
            {
                double x0 = 38 + i * 5, x1 = 42 + i * 3.8;
                c.Line(x0, t + 53, x1, t + 78, 1, s.C("white"));
            }
            c.Line(40, t + 62, 66, t + 62, 1, s.C("grey_light"));
            c.Line(41, t + 71, 65, t + 71, 1, s.C("grey_light"));
            c.FillWhere(33, t + 46, 73, t + 58, (px, py) =>
            {
                double dx = (px - 53) / 18.2, dy = (py - (t + 52)) / 4.6;
                double d = dx * dx + dy * dy;
                return d <= 1.0 && d >= 0.3;
            }, o);
            c.FillWhere(34, t + 48, 72, t + 56, (px, py) =>
            {
                double dx = (px - 53) / 17.0, dy = (py - (t + 52)) / 3.6;
                double d = dx * dx + dy * dy;
                return d <= 1.0 && d >= 0.45;
            }, s.C("orange"));
            return c;
        }
    }
}
