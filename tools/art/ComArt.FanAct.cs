using static tools.art.Colours;

namespace tools.art
{
    // The common set's strip of the fan activity's bar at the bottom of the club screen (picture 242,
    // 240 x 40, tiled across wider views): a pale street of shop fronts under a soft sky, a strip of
    // pavement at the bottom on which the walk's line is drawn (its top at row 35).
    public sealed partial class ComArt
    {
        public const int IMG_FANACT_STRIP = 242;

        private void FanActPictures()
        {
            Image(IMG_FANACT_STRIP, "fanact_strip", FanActStrip());
        }

        private PixelCanvas FanActStrip()
        {
            const int w = 240, h = 40;
            PixelCanvas c = new PixelCanvas(w, h);
            for (int y = 0; y < h; y++)
            {
                uint row = Mix(C("sky_top"), C("sky_low"), y / (double)(h - 1));
                c.FillRect(0, y, w, 1, row);
            }
            // shop fronts in pastel walls with their awnings and windows, soft so the figures stand out
            string[] walls = { "wall_cream", "wall_pink", "wall_mint", "wall_sky", "wall_lemon", "wall_peach" };
            string[] awnings = { "roof_red", "roof_blue", "roof_green", "roof_orange", "roof_teal", "roof_purple" };
            int x = 0;
            for (int i = 0; x < w; i++)
            {
                int bw = 34 + (i * 7) % 12;
                int top = 8 + (i * 5) % 7;
                uint wall = Mix(C(walls[i % walls.Length]), C("sky_low"), 0.35);
                c.FillRect(x, top, bw - 2, 30 - top, wall);
                c.FillRect(x, top, bw - 2, 1, Mix(wall, C("white"), 0.4));
                uint awning = Mix(C(awnings[i % awnings.Length]), C("sky_low"), 0.45);
                for (int k = 0; k < bw - 2; k++)
                {
                    c.FillRect(x + k, top + 7, 1, 3, (k / 4) % 2 == 0 ? awning : Mix(awning, C("white"), 0.55));
                }
                uint glass = Mix(C("window_glass"), C("sky_low"), 0.4);
                for (int wx = x + 4; wx + 6 < x + bw - 3; wx += 9)
                {
                    c.FillRect(wx, top + 2, 6, 4, glass);
                    c.FillRect(wx, top + 13, 6, 8, glass);
                }
                x += bw;
            }
            // the pavement with its kerb
            c.FillRect(0, 30, w, h - 30, Mix(C("paving"), C("sky_low"), 0.2));
            c.FillRect(0, 30, w, 1, C("paving_lite"));
            for (int px = 5; px < w; px += 12)
            {
                c.FillRect(px, 31, 1, 4, WithAlpha(C("paving_dark"), 90));
            }
            c.FillRect(0, h - 3, w, 3, Mix(C("paving_dark"), C("paving"), 0.4));
            return c;
        }
    }
}
