using System;
using static tools.art.Colours;

namespace tools.art
{
    // The common set's picture of the season's panels: the strip under the opening-league banner (picture
    // 247, 48 x 32, tiled along the banner: bunting over a pale stand and a strip of grass the small
    // figures stand on). The season icons (sprite 22) are the sub-screens' kit's.
    public sealed partial class ComArt
    {
        public const int IMG_OPL_STRIP = 247;

        private void SeasonPictures()
        {
            Image(IMG_OPL_STRIP, "opl_strip", BannerStrip());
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
