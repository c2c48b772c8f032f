using static tools.art.Colours;

namespace tools.art
{
    /// <summary>
    /// The second common set "common2": the sweat drops of a tired walker (sprite 0 with image 0: frames 0
    /// and 1 on the left of the head, 2 and 3 on the right), the medal before a medal count (sprite 3 with
    /// image 7), the glitter of a gained item (sprite 4 with image 8, four frames, centred) and the bag a
    /// member hands over (sprite 7 with image 53: 0 closed, 1 open, from the middle of its bottom).
    /// </summary>
    public sealed partial class Common2Art : GameSetArt
    {
        public const int SEB_SWEAT = 0;
        public const int SEB_MEDAL = 3;
        public const int SEB_GLITTER = 4;
        public const int SEB_BAG = 7;
        public const int IMG_SWEAT = 0;
        public const int IMG_MEDAL = 7;
        public const int IMG_GLITTER = 8;
        public const int IMG_BAG = 53;

        public const string SET_NAME = "common2";

        private Common2Art(Palette palette) : base(palette, SET_NAME) { }

        public static ArtSet Draw(Palette palette)
        {
            Common2Art art = new Common2Art(palette);
            art.Sweat();
            art.Medal();
            art.Glitter();
            art.Bag();
            art.Competition();
            return art.Set;
        }

        private void Drop(PixelCanvas c, double x, double y, double s)
        {
            c.FillPolygon(C("outline"), x, y - 3.2 * s, x + 2.2 * s, y + 0.4 * s, x - 2.2 * s, y + 0.4 * s);
            c.FillCircle(x, y + 0.6 * s, 2.3 * s, C("outline"));
            c.FillPolygon(C("blue_light"), x, y - 2.2 * s, x + 1.3 * s, y + 0.4 * s, x - 1.3 * s, y + 0.4 * s);
            c.FillCircle(x, y + 0.6 * s, 1.4 * s, C("blue_light"));
            c.Plot((int)(x - 0.5 * s), (int)(y), C("white"));
        }

        private void Sweat()
        {
            SheetBuilder sheet = new SheetBuilder(IMG_SWEAT);
            Cell[] cells = new Cell[4];
            for (int f = 0; f < 4; f++)
            {
                bool right = f >= 2;
                int fall = f % 2;
                cells[f] = sheet.Add(16, 14, c =>
                {
                    double x0 = right ? 11 : 5, x1 = right ? 5 : 11;
                    Drop(c, x0, 5 + 3 * fall, 1.0);
                    Drop(c, x1, 3 + 2 * fall, 0.8);
                });
            }
            Image(IMG_SWEAT, "sweat", sheet.Build());
            Frames(SEB_SWEAT, "sweat", cells, 0, 0);
        }

        // A gold medal on a red and blue ribbon, 12 x 12.
        private void Medal()
        {
            PixelCanvas c = new PixelCanvas(12, 12);
            c.OutlinedPolygon(C("outline"), C("red"), 2, 0.5, 5.5, 0.5, 6.5, 5, 4, 6);
            c.OutlinedPolygon(C("outline"), C("blue"), 10, 0.5, 6.5, 0.5, 5.5, 5, 8, 6);
            c.Disc(6, 7.5, 4.4, C("outline"), C("yellow_dark"));
            c.FillCircle(6, 7.5, 2.9, C("yellow"));
            c.Plot(5, 6, C("white"));
            Image(IMG_MEDAL, "medal", c);
            Seb(SEB_MEDAL, "medal").Key(0, 0, new Cell(IMG_MEDAL, 0, 0, 12, 12), 0, 0);
        }

        // The glitter: a four-pointed sparkle growing, shining and fading, 21 x 21, centred.
        private void Glitter()
        {
            SheetBuilder sheet = new SheetBuilder(IMG_GLITTER);
            double[] size = { 4, 8, 10, 6 };
            Cell[] cells = new Cell[4];
            for (int f = 0; f < 4; f++)
            {
                double r = size[f];
                int alpha = f == 3 ? 170 : 255;
                cells[f] = sheet.Add(21, 21, c =>
                {
                    double m = 10.5;
                    double t = r * 0.28;
                    c.FillPolygon(WithAlpha(C("yellow"), alpha), m, m - r, m + t, m - t, m + r, m, m + t, m + t, m, m + r, m - t, m + t, m - r, m, m - t, m - t);
                    c.FillPolygon(WithAlpha(C("white"), alpha), m, m - r * 0.6, m + t * 0.5, m - t * 0.5, m + r * 0.6, m, m + t * 0.5, m + t * 0.5, m, m + r * 0.6,
                        m - t * 0.5, m + t * 0.5, m - r * 0.6, m, m - t * 0.5, m - t * 0.5);
                    if (f >= 1) c.FillCircle(m + r * 0.8, m - r * 0.8, 1.0, WithAlpha(C("white"), alpha));
                });
            }
            Image(IMG_GLITTER, "glitter", sheet.Build());
            CentredFrames(SEB_GLITTER, "glitter", cells);
        }

        // The bag: closed, then open with something bright inside, 20 x 18, drawn from the middle of its bottom
        // (it stands on the floor, or on a member's hands, at its drawing point).
        private void Bag()
        {
            SheetBuilder sheet = new SheetBuilder(IMG_BAG);
            Cell closed = sheet.Add(20, 18, c => BagPicture(c, false));
            Cell open = sheet.Add(20, 18, c => BagPicture(c, true));
            Image(IMG_BAG, "bag", sheet.Build());
            Frames(SEB_BAG, "bag", new[] { closed, open }, -10, -18);
        }

        private void BagPicture(PixelCanvas c, bool open)
        {
            c.Ring(10, 5, 3.2, 4.6, C("outline"));
            c.Ring(10, 5, 3.6, 4.2, C("wood_dark"));
            c.Box(2, 6, 16, 11.5, 2, C("outline"), C("orange"));
            c.FillRect(4, 8, 12, 2, C("orange_light"));
            if (open)
            {
                c.FillRect(3, 6, 14, 3, C("outline"));
                c.FillCircle(10, 5.5, 3.2, C("yellow"));
                c.Plot(9, 4, C("white"));
            }
            else
            {
                c.FillRect(9, 11, 2, 3, C("yellow"));
            }
        }
    }
}
