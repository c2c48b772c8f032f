using System;
using static tools.art.Colours;

namespace tools.art
{
    /// <summary>
    /// The event set's pictures of the season's notices: the basketball association's hall (image 7, 180 x 79,
    /// drawn where the scenes are: a hall with two windows, the association's banner and a presentation table
    /// in the middle whose top is at y 47, where the envelope stands), the money envelope (image 31, 32 x 26:
    /// the money icon is drawn over it at (7, 6)), the rank-up's light burst (image 32, 180 x 180: rays round
    /// its centre fading out towards the edge, drawn turned and scaled about its centre) and the victory's
    /// trophy (image 33, 40 x 56, drawn with its top-left corner given: a gold cup on a wooden plinth).
    /// </summary>
    public sealed partial class EventArt
    {
        public const int IMG_ASSOCIATION = 7, IMG_ENVELOPE = 31, IMG_LIGHTBURST = 32, IMG_TROPHY = 33;
        public const int ENVELOPE_W = 32, ENVELOPE_H = 26;
        public const int LIGHTBURST_SIZE = 180;
        public const int TROPHY_W = 40, TROPHY_H = 56;

        // ---- the association's hall ------------------------------------------------------------------

        private PixelCanvas AssociationHall()
        {
            PixelCanvas c = new PixelCanvas(SCENE_W, SCENE_H);
            int floorTop = 50;
            // the wall, its moulding and its wooden wainscot
            Sky(c, 0, floorTop, C("wall_sky"), Mix(C("wall_sky"), C("wall"), 0.55));
            c.FillRect(0, 0, SCENE_W, 3, C("wall_shade"));
            c.FillRect(0, 3, SCENE_W, 1, Darker(C("wall_shade"), 0.2));
            c.FillRect(0, 38, SCENE_W, floorTop - 38, C("wood"));
            c.FillRect(0, 38, SCENE_W, 1, C("wood_lite"));
            for (int x = 6; x < SCENE_W; x += 12) c.FillRect(x, 40, 1, floorTop - 41, WithAlpha(C("wood_dark"), 150));
            c.FillRect(0, floorTop - 1, SCENE_W, 1, C("wood_dark"));

            HallWindow(c, 8, 8);
            HallWindow(c, SCENE_W - 8 - 26, 8);
            Banner(c, SCENE_W / 2, 5);

            // the floor: polished boards and a red carpet running to the table
            c.FillRect(0, floorTop, SCENE_W, SCENE_H - floorTop, C("wood_lite"));
            for (int y = floorTop + 4; y < SCENE_H; y += 5) c.FillRect(0, y, SCENE_W, 1, WithAlpha(C("wood_dark"), 80));
            c.FillPolygon(C("red"), 62, floorTop, 118, floorTop, 134, SCENE_H, 46, SCENE_H);
            c.FillPolygon(C("red_dark"), 62, floorTop, 118, floorTop, 119, floorTop + 2, 61, floorTop + 2);
            c.Line(61, floorTop, 45, SCENE_H, 1, C("yellow_dark"));
            c.Line(119, floorTop, 135, SCENE_H, 1, C("yellow_dark"));

            Plant(c, 6, 72);
            Plant(c, SCENE_W - 7, 72);
            Table(c, SCENE_W / 2, 47);
            Frame(c, C("outline"));
            return c;
        }

        // A tall window of the hall, 26 x 28, its sky and a cloud behind the bars.
        private void HallWindow(PixelCanvas c, int x, int y)
        {
            const int w = 26, h = 28;
            c.FillRect(x - 1, y - 1, w + 2, h + 2, C("frame"));
            PixelCanvas glass = new PixelCanvas(w, h);
            Sky(glass, 0, h, C("sky_top"), C("sky_low"));
            Cloud(glass, 14, 16, 0.7, C("white"), C("cloud_shade"));
            c.Blit(glass, x, y);
            c.FillRect(x + w / 2, y, 1, h, C("white"));
            c.FillRect(x, y + h / 2, w, 1, C("white"));
            c.FillRect(x, y, w, 1, WithAlpha(C("white"), 160));
            // the sill
            c.FillRect(x - 2, y + h + 1, w + 4, 2, C("wall_shade"));
            c.FillRect(x - 2, y + h + 3, w + 4, 1, Darker(C("wall_shade"), 0.25));
        }

        // The association's banner hanging from a rod: navy cloth with a gold trim and a basketball, swallow-tailed.
        private void Banner(PixelCanvas c, int cx, int top)
        {
            int l = cx - 20, r = cx + 20, bottom = top + 28;
            c.FillRect(l - 4, top - 1, r - l + 8, 2, C("wood_dark"));
            c.FillCircle(l - 4, top, 1.5, C("yellow_dark"));
            c.FillCircle(r + 4, top, 1.5, C("yellow_dark"));
            c.FillPolygon(C("outline"), l - 1, top + 1, r + 1, top + 1, r + 1, bottom + 1, cx, bottom - 6, l - 1, bottom + 1);
            c.FillPolygon(C("navy"), l, top + 1, r, top + 1, r, bottom - 1, cx, bottom - 7, l, bottom - 1);
            c.FillRect(l + 2, top + 3, r - l - 4, 1, C("cloth_gold"));
            c.FillRect(l + 2, bottom - 11, r - l - 4, 1, C("cloth_gold"));
            // the ball, with its seams
            int by = top + 11;
            PixelCanvas ball = new PixelCanvas(15, 15);
            ball.Disc(7.5, 7.5, 7, C("outline"), C("orange"));
            ball.FillCircle(6, 5.5, 1.8, C("orange_light"));
            bool Inside(double px, double py) => (px - 7.5) * (px - 7.5) + (py - 7.5) * (py - 7.5) <= 36;
            ball.FillWhere(0, 0, 14, 14, (px, py) => Inside(px, py) && (Math.Abs(py - 7.5) < 0.5 || Math.Abs(px - 7.5) < 0.5), C("orange_dark"));
            ball.FillWhere(0, 0, 14, 14, (px, py) =>
            {
                double l2 = (px + 1) * (px + 1) + (py - 7.5) * (py - 7.5), r2 = (px - 16) * (px - 16) + (py - 7.5) * (py - 7.5);
                return Inside(px, py) && ((l2 >= 49 && l2 <= 64) || (r2 >= 49 && r2 <= 64));
            }, C("orange_dark"));
            c.Blit(ball, cx - 7, by - 7);
            // stars either side
            Star(c, l + 6.5, by + 0.5, 3.6, C("cloth_gold"));
            Star(c, r - 5.5, by + 0.5, 3.6, C("cloth_gold"));
        }

        private static void Star(PixelCanvas c, double cx, double cy, double r, uint colour)
        {
            double[] xy = new double[20];
            for (int k = 0; k < 10; k++)
            {
                double a = -Math.PI / 2 + k * Math.PI / 5;
                double rr = k % 2 == 0 ? r : r * 0.45;
                xy[2 * k] = cx + rr * Math.Cos(a);
                xy[2 * k + 1] = cy + rr * Math.Sin(a);
            }
            c.FillPolygon(colour, xy);
        }

        // A potted plant standing at (cx, bottom).
        private void Plant(PixelCanvas c, int cx, int bottom)
        {
            c.FillCircle(cx - 3, bottom - 17, 4, C("leaf_dark"));
            c.FillCircle(cx + 3, bottom - 18, 4, C("leaf_dark"));
            c.FillCircle(cx, bottom - 22, 4.5, C("leaf"));
            c.FillCircle(cx - 2, bottom - 15, 3.5, C("leaf"));
            c.FillCircle(cx + 1, bottom - 24, 1.8, C("leaf_lite"));
            c.Box(cx - 4, bottom - 10, 9, 10, 1, C("outline"), C("brick"));
            c.FillRect(cx - 5, bottom - 11, 11, 2, C("brick_dark"));
        }

        // The presentation table centred on cx, its top surface at y top: a blue cloth with a gold fringe.
        private void Table(PixelCanvas c, int cx, int top)
        {
            int l = cx - 22, w = 44;
            c.FillRect(l + 3, top + 20, 2, 7, C("wood_dark"));
            c.FillRect(l + w - 5, top + 20, 2, 7, C("wood_dark"));
            c.FillEllipse(cx, top + 27, 24, 2, WithAlpha(C("outline"), 70));
            c.Box(l, top - 1, w, 3, 0, C("outline"), C("wood"));
            c.Box(l, top + 1, w, 20, 0, C("outline"), C("blue"));
            c.FillRect(l + 1, top + 2, w - 2, 2, C("blue_dark"));
            for (int x = l + 6; x < l + w - 2; x += 8) c.FillRect(x, top + 4, 1, 15, WithAlpha(C("blue_dark"), 120));
            c.FillRect(l + 1, top + 17, w - 2, 2, C("cloth_gold"));
            for (int x = l + 1; x < l + w - 1; x += 2) c.Set(x, top + 19, C("yellow_dark"));
        }

        // ---- the envelope, the light burst, the trophy -------------------------------------------------

        private PixelCanvas Envelope()
        {
            PixelCanvas c = new PixelCanvas(ENVELOPE_W, ENVELOPE_H);
            int w = ENVELOPE_W, h = ENVELOPE_H;
            c.FillRect(1, h - 1, w - 1, 1, WithAlpha(C("outline"), 90));
            c.Box(0, 0, w, h - 1, 1, C("outline"), C("white"));
            c.FillRect(1, h - 5, w - 2, 3, C("cream_shade"));
            // the flap folded down over the front, its point behind the coin
            c.FillPolygon(C("cream"), 1, 1, w - 1, 1, w / 2.0, 15);
            c.Line(1.5, 1.5, w / 2.0, 15, 1, C("cream_dark"));
            c.Line(w - 1.5, 1.5, w / 2.0, 15, 1, C("cream_dark"));
            // a red and gold band round the left end, as a gift of money has
            c.FillRect(4, 1, 3, h - 3, C("red"));
            c.FillRect(5, 1, 1, h - 3, C("yellow"));
            return c;
        }

        private PixelCanvas LightBurst()
        {
            int n = LIGHTBURST_SIZE;
            PixelCanvas c = new PixelCanvas(n, n);
            double centre = n / 2.0, radius = n / 2.0;
            const int rays = 16;
            uint warm = Lighter(C("yellow"), 0.1), pale = Lighter(C("yellow"), 0.75);
            for (int y = 0; y < n; y++)
            {
                for (int x = 0; x < n; x++)
                {
                    double dx = x + 0.5 - centre, dy = y + 0.5 - centre;
                    double r = Math.Sqrt(dx * dx + dy * dy) / radius;
                    if (r >= 1) continue;
                    double turn = (Math.Atan2(dy, dx) / (2 * Math.PI) + 1) * rays;
                    int ray = (int)Math.Floor(turn) % rays;
                    double across = turn - Math.Floor(turn);
                    // each ray narrows towards its tip; the even ones are longer and brighter
                    double width = (ray % 2 == 0 ? 0.62 : 0.42) * (1 - 0.55 * r);
                    bool onRay = Math.Abs(across - 0.5) <= width / 2;
                    double rayAlpha = onRay ? (ray % 2 == 0 ? 245 : 215) * Math.Pow(1 - r, 0.45) : 0;
                    // a soft glow in the middle hides where the rays meet
                    double glow = Math.Max(0, 1 - r / 0.3);
                    double glowAlpha = 235 * Math.Sqrt(glow);
                    if (rayAlpha <= 0 && glowAlpha <= 0) continue;
                    uint colour = Mix(onRay && ray % 2 == 0 ? warm : pale, C("white"), glow);
                    c.Set(x, y, WithAlpha(colour, (int)Math.Max(rayAlpha, glowAlpha)));
                }
            }
            return c;
        }

        private PixelCanvas Trophy()
        {
            PixelCanvas c = new PixelCanvas(TROPHY_W, TROPHY_H);
            uint gold = C("yellow"), goldDark = C("yellow_dark"), goldLight = Lighter(C("yellow"), 0.6);
            double cx = TROPHY_W / 2.0;
            // the handles
            c.Ring(8, 14, 4, 6.2, goldDark);
            c.Ring(TROPHY_W - 8, 14, 4, 6.2, goldDark);
            // the bowl: a wide rim narrowing to a round bottom
            c.FillPolygon(gold, 7, 4, TROPHY_W - 7, 4, TROPHY_W - 9, 18, 9, 18);
            c.FillEllipse(cx, 18, 11, 9, gold);
            c.FillWhere(0, 4, TROPHY_W, 27, (px, py) => px > cx + 4 && (c.Get((int)px, (int)py) >> 24) != 0, goldDark);
            c.FillRect(9, 5, 2, 14, goldLight);
            c.FillRect(12, 5, 1, 10, WithAlpha(goldLight, 180));
            c.FillRect(6, 3, TROPHY_W - 12, 3, goldDark);
            c.FillRect(7, 3, TROPHY_W - 14, 1, goldLight);
            // a basketball on the cup's front
            c.Disc(cx, 14, 4.5, goldDark, C("orange"));
            c.FillRect((int)cx - 3, 14, 7, 1, C("orange_dark"));
            c.FillRect((int)cx, 11, 1, 7, C("orange_dark"));
            c.Set((int)cx - 2, 12, C("orange_light"));
            // the stem with its knot, and the gold foot
            c.FillRect((int)cx - 2, 27, 4, 7, goldDark);
            c.FillRect((int)cx - 2, 27, 1, 7, gold);
            c.FillEllipse(cx, 30, 4, 1.6, gold);
            c.FillRect(12, 34, TROPHY_W - 24, 4, gold);
            c.FillRect(12, 37, TROPHY_W - 24, 1, goldDark);
            c.FillRect(13, 34, 4, 1, goldLight);
            // the wooden plinth with its plaque
            c.FillRect(8, 38, TROPHY_W - 16, TROPHY_H - 39, C("wood_dark"));
            c.FillRect(8, 38, TROPHY_W - 16, 2, C("wood"));
            c.FillRect(9, TROPHY_H - 4, TROPHY_W - 18, 2, Darker(C("wood_dark"), 0.25));
            c.FillRect(13, 43, TROPHY_W - 26, 6, goldDark);
            c.FillRect(14, 44, TROPHY_W - 28, 4, gold);
            c.FillRect(16, 45, TROPHY_W - 32, 1, goldDark);
            IconStrips.Outline(c, C("outline"));
            return c;
        }
    }
}
