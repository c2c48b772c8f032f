using static tools.art.Colours;

namespace tools.art
{
    /// <summary>
    /// The event set's backdrop of the fan activities' result and run-again question (image 10, 180 x 79):
    /// a sunny neighbourhood street, shop fronts with awnings and bunting over a pavement whose front from
    /// y 62 is where the members and the guests stand; the activity's card sits in the middle on its own
    /// small backdrop.
    /// </summary>
    public sealed partial class EventArt
    {
        public const int IMG_FANACT_BACK = 10;

        private PixelCanvas FanActStreet()
        {
            PixelCanvas c = new PixelCanvas(SCENE_W, SCENE_H);
            int pavement = 58;
            Sky(c, 0, pavement, C("sky_top"), C("sky_low"));
            Cloud(c, 30, 10, 1.0, C("white"), C("cloud_shade"));
            Cloud(c, 150, 14, 1.3, C("white"), C("cloud_shade"));
            string[] walls = { "wall_cream", "wall_pink", "wall_mint", "wall_sky", "wall_lemon", "wall_peach" };
            string[] awnings = { "roof_red", "roof_blue", "roof_green", "roof_orange", "roof_teal", "roof_purple" };
            int x = 0;
            for (int i = 0; x < SCENE_W; i++)
            {
                int bw = 26 + (i * 11) % 9;
                int top = 18 + (i * 7) % 10;
                uint wall = C(walls[i % walls.Length]);
                c.FillRect(x, top, bw - 1, pavement - top, wall);
                c.FillRect(x, top, bw - 1, 1, Mix(wall, C("white"), 0.5));
                c.FillRect(x, top - 2, bw - 1, 2, Mix(wall, C("outline"), 0.35));
                uint awning = C(awnings[i % awnings.Length]);
                for (int k = 0; k < bw - 1; k++)
                {
                    c.FillRect(x + k, top + 12, 1, 4, (k / 4) % 2 == 0 ? awning : C("white"));
                }
                for (int wx = x + 3; wx + 5 < x + bw - 2; wx += 8)
                {
                    c.FillRect(wx, top + 4, 5, 5, C("window_glass"));
                    c.FillRect(wx, top + 19, 5, pavement - top - 21, Mix(C("window_glass"), C("wall_shade"), 0.3));
                }
                x += bw;
            }
            // bunting across the street
            for (int bx = 2; bx < SCENE_W; bx += 8)
            {
                int by = 6 + (int)(3 * System.Math.Sin(bx / 28.0 * System.Math.PI));
                string flag = awnings[(bx / 8) % awnings.Length];
                c.FillPolygon(C(flag), bx, by, bx + 6, by, bx + 3, by + 5);
            }
            c.FillRect(0, pavement, SCENE_W, SCENE_H - pavement, C("paving"));
            c.FillRect(0, pavement, SCENE_W, 1, C("paving_lite"));
            for (int px = 6; px < SCENE_W; px += 14)
            {
                c.FillRect(px, pavement + 1, 1, SCENE_H - pavement - 1, WithAlpha(C("paving_dark"), 90));
            }
            c.FillRect(0, 68, SCENE_W, 1, WithAlpha(C("paving_dark"), 90));
            Frame(c, C("outline"));
            return c;
        }
    }
}
