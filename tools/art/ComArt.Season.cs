using System;
using static tools.art.Colours;

namespace tools.art
{
    // The common set's pictures of the season's panels: the season icons (sprite 22 with picture 95,
    // frames 0 spring, 1 summer, 2 autumn, 3 winter, 16 x 16 from the drawing point) and the strip under the
    // opening-league banner (picture 246, 48 x 32, tiled along the banner: bunting over a pale stand and a
    // strip of grass the small figures stand on).
    public sealed partial class ComArt
    {
        public const int SEB_SEASON = 22;
        public const int IMG_SEASON = 95;
        public const int IMG_OPL_STRIP = 246;

        private void SeasonPictures()
        {
            SeasonIcons();
            Image(IMG_OPL_STRIP, "opl_strip", BannerStrip());
        }

        private void SeasonIcons()
        {
            SheetBuilder sheet = new SheetBuilder(IMG_SEASON);
            Cell[] cells =
            {
                sheet.Add(Outlined(16, 16, Blossom)),
                sheet.Add(Outlined(16, 16, Sun)),
                sheet.Add(Outlined(16, 16, Leaf)),
                sheet.Add(Outlined(16, 16, Snow)),
            };
            Image(IMG_SEASON, "season_icons", sheet.Build());
            Frames(SEB_SEASON, "season_icons", cells, 0, 0);
        }

        // Spring: a pink five-petal blossom with a yellow heart.
        private void Blossom(PixelCanvas c)
        {
            for (int k = 0; k < 5; k++)
            {
                double a = -Math.PI / 2 + k * 2 * Math.PI / 5;
                c.FillCircle(8 + 3.6 * Math.Cos(a), 8 + 3.6 * Math.Sin(a), 2.9, C("pink"));
            }
            c.FillCircle(8, 8, 2, Mix(C("pink"), C("white"), 0.5));
            c.FillCircle(8, 8, 1.2, C("yellow"));
        }

        // Summer: a sun with short rays.
        private void Sun(PixelCanvas c)
        {
            for (int k = 0; k < 8; k++)
            {
                double a = k * Math.PI / 4;
                c.Line(8 + 4.5 * Math.Cos(a), 8 + 4.5 * Math.Sin(a), 8 + 6.8 * Math.Cos(a), 8 + 6.8 * Math.Sin(a), 1.6, C("orange"));
            }
            c.FillCircle(8, 8, 4.2, C("yellow"));
            c.FillCircle(6.8, 6.8, 1.4, Mix(C("yellow"), C("white"), 0.6));
        }

        // Autumn: a red-orange maple-like leaf on its stem.
        private void Leaf(PixelCanvas c)
        {
            c.FillPolygon(C("orange"), 8, 1.5, 10, 5, 14, 4, 12.5, 8, 15, 10, 10.5, 11, 9, 14, 8, 12.5, 7, 14, 5.5, 11, 1, 10, 3.5, 8, 2, 4, 6, 5);
            c.FillPolygon(C("red"), 8, 4, 9, 6.5, 11.5, 6, 10.5, 8.5, 12.5, 10, 9.5, 10, 8, 12, 6.5, 10, 3.5, 10, 5.5, 8.5, 4.5, 6, 7, 6.5);
            c.Line(8, 6, 8, 15, 1, C("wood_dark"));
        }

        // Winter: a pale blue snowflake.
        private void Snow(PixelCanvas c)
        {
            for (int k = 0; k < 3; k++)
            {
                double a = k * Math.PI / 3;
                c.Line(8 - 6.5 * Math.Cos(a), 8 - 6.5 * Math.Sin(a), 8 + 6.5 * Math.Cos(a), 8 + 6.5 * Math.Sin(a), 1.7, C("blue_light"));
            }
            c.FillCircle(8, 8, 1.8, C("white"));
            for (int k = 0; k < 6; k++)
            {
                double a = k * Math.PI / 3;
                c.FillCircle(8 + 5 * Math.Cos(a), 8 + 5 * Math.Sin(a), 1.1, C("white"));
            }
        }

        // 48 x 32, repeating along x: bunting on a string, a pale stand with two rows of seats behind, grass below.
        private PixelCanvas BannerStrip()
        {
            const int w = 48, h = 32;
            PixelCanvas c = new PixelCanvas(w, h);
            uint skyTop = Mix(C("blue_light"), C("white"), 0.55), skyBottom = Mix(C("blue_light"), C("white"), 0.8);
            for (int y = 0; y < h; y++)
            {
                uint row = y < 14 ? Mix(skyTop, skyBottom, y / 13.0)
                    : y < 24 ? ((y - 14) % 5 == 4 ? C("grey") : Mix(C("grey_light"), C("white"), 0.3))
                    : y < 25 ? C("green_dark")
                    : Mix(C("green"), C("green_dark"), (y - 25) / 10.0);
                for (int x = 0; x < w; x++) c.Set(x, y, row);
            }
            // seat backs in the club's colours, two rows
            uint[] seats = { C("red"), C("blue"), C("yellow"), C("green") };
            for (int r = 0; r < 2; r++)
                for (int k = 0; k < 6; k++)
                    c.FillRect(k * 8 + 1 + r * 4, 15 + r * 5, 5, 3, Mix(seats[(k + r) % 4], C("white"), 0.35));
            // grass blades
            for (int x = 1; x < w; x += 5) c.Set(x, 26 + x % 3, C("green_dark"));
            // the bunting: a string sagging between the tile's ends and six little flags
            for (int x = 0; x < w; x++)
            {
                double y = 2 + 2.5 * Math.Sin(Math.PI * x / w);
                c.Set(x, (int)Math.Round(y), C("frame_light"));
            }
            uint[] flags = { C("red"), C("yellow"), C("blue"), C("green"), C("pink"), C("orange") };
            for (int k = 0; k < 6; k++)
            {
                double x = 4 + k * 8;
                double y = 2 + 2.5 * Math.Sin(Math.PI * x / w);
                c.FillPolygon(flags[k], x - 2.5, y + 0.5, x + 2.5, y + 0.5, x, y + 6);
            }
            return c;
        }
    }
}
