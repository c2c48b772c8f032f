using System;
using static tools.art.Colours;

namespace tools.art
{
    // The match-common set's pieces of the club screen: the week gauge (picture 100, 3 x 21: its marker
    // in rows 0-1, the bar in rows 2-20), the covering tile after a scene change (75, 40 x 40), the strip
    // of the bottom information bar (rows 0-24 of picture 147, 240 wide, cut into a 5-pixel left cap, a
    // stretched centre and a 5-pixel right cap; the kit's unknown silhouettes, animation 147, move below
    // it), the small meters' sheet (146, 56 x 8: the stamina meter's frame at (0, 0, 32, 4), the fill of
    // the meters in rows 5-7), the panel behind a facility's price (182, 42 x 17) and the home and away labels
    // of the stadium plate (animation 58 with picture 58: 0 home, a house; 1 away, a bus; centred on the
    // drawing point, their top on it), the tutorial hint's bar (128, 240 x 22, cut into a 25-pixel left
    // cap holding the hint's mark, a stretched centre and a 6-pixel right cap) and the back of the team
    // information's six-axis graph (246, its centre pixel the graph's centre).
    public sealed partial class BasketComArt
    {
        public const int IMG_WEEKGAUGE = 100;
        public const int IMG_COVER = 75;
        public const int IMG_BTMINFO = 147;
        public const int BTMINFO_H = 25;
        public const int IMG_METERS = 146;
        public const int IMG_PRICE_PANEL = 182;
        public const int HOMEAWAY = 58;
        public const int IMG_TUTORIAL_BAR = 128, TUTORIAL_BAR_W = 240, TUTORIAL_BAR_H = 22;
        public const int IMG_MENU_GRAPH = 246;
        /// <summary>The graph's axis ends from its centre, as the team information lays its values out.</summary>
        public static readonly int[][] MENU_GRAPH_AXES = { new[] { 0, -27 }, new[] { 23, -13 }, new[] { 23, 13 }, new[] { 0, 27 }, new[] { -23, 13 }, new[] { -23, -13 } };

        private void ClubScreenPieces()
        {
            Image(IMG_WEEKGAUGE, "club_weekgauge", WeekGauge());
            Image(IMG_COVER, "club_cover", Cover());
            ShareWithStrip(IMG_BTMINFO, BottomInfo());
            Image(IMG_METERS, "club_meters", Meters());
            Image(IMG_PRICE_PANEL, "club_price", PricePanel());
            HomeAway();
            Image(IMG_TUTORIAL_BAR, "club_tutorial_bar", TutorialBar());
            Image(IMG_MENU_GRAPH, "menu_graph", MenuGraph());
        }

        // The hint's bar: cream with a soft dark edge and a light top, round at both ends, and in the left cap
        // an orange disc with a white exclamation mark. Every column of the centre (25 to 233) is the same.
        private PixelCanvas TutorialBar()
        {
            const int w = TUTORIAL_BAR_W, h = TUTORIAL_BAR_H;
            PixelCanvas c = new PixelCanvas(w, h);
            c.FillRoundRect(0, 0, w, h, 5, WithAlpha(C("outline"), 235));
            c.FillRoundRect(1, 1, w - 2, h - 2, 4, C("cream"));
            c.FillRect(4, 1, w - 8, 1, C("white"));
            c.FillRect(4, h - 3, w - 8, 1, C("cream_shade"));
            c.FillRect(2, h - 2, w - 4, 1, C("cream_dark"));
            c.Disc(12, 11, 7.5, C("orange_dark"), C("orange"));
            c.FillCircle(10, 8.5, 2.2, C("orange_light"));
            c.FillRoundRect(11, 5, 3, 8, 1.2, C("white"));
            c.FillRoundRect(11, 14, 3, 3, 1.2, C("white"));
            return c;
        }

        // The graph's back, 49 x 57: a pale hexagon through the six axis ends with a soft edge, lighter rings at
        // two, three and four fifths of the way out (the values start at one fifth) and the six spokes.
        private PixelCanvas MenuGraph()
        {
            const int cx = 24, cy = 28;
            PixelCanvas c = new PixelCanvas(2 * cx + 1, 2 * cy + 1);
            double[] Ring(double k)
            {
                double[] xy = new double[12];
                for (int i = 0; i < 6; i++)
                {
                    xy[2 * i] = cx + 0.5 + MENU_GRAPH_AXES[i][0] * k;
                    xy[2 * i + 1] = cy + 0.5 + MENU_GRAPH_AXES[i][1] * k;
                }
                return xy;
            }
            c.FillPolygon(Mix(C("blue_light"), C("white"), 0.78), Ring(1));
            c.FillPolygon(Mix(C("blue_light"), C("white"), 0.6), Ring(0.6));
            uint rule = Mix(C("blue_light"), C("frame_light"), 0.35);
            foreach (double k in new[] { 0.4, 0.6, 0.8 })
            {
                double[] xy = Ring(k);
                for (int i = 0, j = 5; i < 6; j = i++) c.Line(xy[2 * j], xy[2 * j + 1], xy[2 * i], xy[2 * i + 1], 1, rule);
            }
            double[] outer = Ring(1);
            for (int i = 0; i < 6; i++) c.Line(cx + 0.5, cy + 0.5, outer[2 * i], outer[2 * i + 1], 1, rule);
            for (int i = 0, j = 5; i < 6; j = i++) c.Line(outer[2 * j], outer[2 * j + 1], outer[2 * i], outer[2 * i + 1], 1.3, C("frame_light"));
            return c;
        }

        private PixelCanvas WeekGauge()
        {
            PixelCanvas c = new PixelCanvas(3, 21);
            c.FillRect(0, 0, 3, 2, C("yellow"));
            c.Set(1, 0, C("white"));
            for (int y = 2; y < 21; y++) c.FillRect(0, y, 3, 1, Mix(C("blue_light"), C("white"), (20 - y) / 24.0));
            c.FillRect(0, 2, 3, 1, C("white"));
            return c;
        }

        // Navy with lighter diagonal stripes and a small ball in the middle.
        private PixelCanvas Cover()
        {
            const int s = 40;
            PixelCanvas c = new PixelCanvas(s, s);
            for (int y = 0; y < s; y++)
                for (int x = 0; x < s; x++)
                    c.Set(x, y, ((x + y) / 5) % 2 == 0 ? C("navy") : Mix(C("navy"), C("blue"), 0.25));
            c.Disc(20, 20, 5.5, C("outline"), C("orange"));
            c.Line(14.5, 20, 25.5, 20, 1, C("orange_dark"));
            c.Line(20, 14.5, 20, 25.5, 1, C("orange_dark"));
            c.FillCircle(18, 18, 1.2, C("orange_light"));
            return c;
        }

        // 240 x 25: a dark translucent bar with rounded ends, a light top edge and a slightly lighter band.
        private PixelCanvas BottomInfo()
        {
            const int w = 240, h = 25;
            PixelCanvas c = new PixelCanvas(w, h);
            c.FillRoundRect(0, 0, w, h, 4, WithAlpha(C("outline"), 235));
            c.FillRoundRect(1, 1, w - 2, h - 2, 3, WithAlpha(Mix(C("navy"), C("blue_dark"), 0.4), 225));
            c.FillRect(3, 1, w - 6, 1, WithAlpha(C("blue_light"), 200));
            c.FillRect(3, 2, w - 6, 9, WithAlpha(C("white"), 16));
            return c;
        }

        // The strip goes into the top rows of the picture a sprite of the same slot already draws from; the
        // sprite's cells move down below it.
        private void ShareWithStrip(int slot, PixelCanvas strip)
        {
            if (!Set.Images.TryGetValue(slot, out var held))
            {
                Image(slot, "club_btminfo", strip);
                return;
            }
            PixelCanvas below = held.Picture;
            PixelCanvas both = new PixelCanvas(Math.Max(strip.Width, below.Width), strip.Height + below.Height);
            both.Blit(strip, 0, 0);
            both.Blit(below, 0, strip.Height);
            Set.Images[slot] = (held.File, both);
            if (Set.Sebs.TryGetValue(slot, out SebDef? seb))
            {
                foreach (var layer in seb.Layers)
                {
                    for (int i = 0; i < layer.Count; i++)
                    {
                        if (layer[i].Tex == slot) layer[i] = layer[i] with { V = layer[i].V + strip.Height };
                    }
                }
            }
        }

        // The stamina and experience meters' pieces: a dark frame, and a fill from green to yellow-green.
        private PixelCanvas Meters()
        {
            PixelCanvas c = new PixelCanvas(56, 8);
            c.FillRect(0, 0, 32, 4, C("outline"));
            c.FillRect(1, 1, 30, 2, C("frame_dark"));
            for (int x = 0; x < 56; x++)
            {
                uint ink = Mix(C("green"), C("yellow"), x / 80.0);
                c.FillRect(x, 5, 1, 3, ink);
                c.Set(x, 5, Mix(ink, C("white"), 0.4));
            }
            return c;
        }

        private PixelCanvas PricePanel()
        {
            PixelCanvas c = new PixelCanvas(42, 17);
            c.Box(0.5, 0.5, 41, 16, 3, C("outline"), C("frame_dark"));
            c.FillRect(2, 15, 38, 1, C("frame_light"));
            return c;
        }

        // A house on an orange plate (home) and a bus on a blue plate (away), 24 x 12 each.
        private void HomeAway()
        {
            (PixelCanvas picture, Cell[] cells) = IconStrips.Grid(HOMEAWAY, 2, 24, 12, (c, k) =>
            {
                c.Box(0.5, 0.5, 23, 11, 3, C("outline"), k == 0 ? C("orange") : C("blue"));
                if (k == 0)
                {
                    c.FillPolygon(C("white"), 12, 2, 17.5, 6, 6.5, 6);
                    c.FillRect(8, 6, 8, 4, C("white"));
                    c.FillRect(11, 7, 2, 3, C("orange_dark"));
                }
                else
                {
                    c.FillRoundRect(6, 3, 13, 6, 1.5, C("white"));
                    c.FillRect(8, 4, 3, 2, C("blue_light"));
                    c.FillRect(12, 4, 3, 2, C("blue_light"));
                    c.FillCircle(9, 9, 1.3, C("outline"));
                    c.FillCircle(16, 9, 1.3, C("outline"));
                }
            });
            Image(HOMEAWAY, "club_homeaway", picture);
            SebDef seb = Seb(HOMEAWAY, "club_homeaway");
            for (int k = 0; k < cells.Length; k++) seb.Key(0, k, cells[k], -cells[k].W / 2, 0);
        }
    }
}
