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
    // drawing point, their top on it).
    public sealed partial class BasketComArt
    {
        public const int IMG_WEEKGAUGE = 100;
        public const int IMG_COVER = 75;
        public const int IMG_BTMINFO = 147;
        public const int BTMINFO_H = 25;
        public const int IMG_METERS = 146;
        public const int IMG_PRICE_PANEL = 182;
        public const int HOMEAWAY = 58;

        private void ClubScreenPieces()
        {
            Image(IMG_WEEKGAUGE, "club_weekgauge", WeekGauge());
            Image(IMG_COVER, "club_cover", Cover());
            ShareWithStrip(IMG_BTMINFO, BottomInfo());
            Image(IMG_METERS, "club_meters", Meters());
            Image(IMG_PRICE_PANEL, "club_price", PricePanel());
            HomeAway();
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
