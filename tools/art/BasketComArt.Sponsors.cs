using System;
using static tools.art.Colours;

namespace tools.art
{
    /// <summary>
    /// The sponsor screens' pieces: the contract's turning rays (image 69, 150 x 150, drawn turned and scaled
    /// about its centre), the feeling's heading plate (image 160, 92 x 15: a blue ribbon the caption is written
    /// on), the feeling meter (image 161, 68 x 24: its frame in the top 68 x 16 with the trough at (5, 4) 58 x 4,
    /// the pink filling strip at (5, 20) 58 x 4), the main sponsor's badge (image 163, 50 x 14: a gold ribbon
    /// with a crown), the name plate (image 164, 77 x 17, stretched from its 5-pixel ends and 67-pixel middle)
    /// the negotiation's result stamps (image 165 with animation 165, frames 0 success, 1 a normal result,
    /// 2 a failure, each 36 x 30 from the drawing point: a double ring, a ring with a triangle and a cross) and
    /// the label of a sponsor's perks (image 167, 46 x 41: a gold plate with a gift tied in a red ribbon in its
    /// upper part, the caption written under the gift on its plain lower part).
    /// </summary>
    public sealed partial class BasketComArt
    {
        public const int IMG_CONTRACT_RAYS = 69, IMG_FEEL_HEADING = 160, IMG_FEEL_METER = 161, IMG_MAIN_BADGE = 163, IMG_NAME_PLATE = 164, SPONSOR_STAMP = 165;
        public const int RAYS_SIZE = 150, FEEL_HEADING_W = 92, FEEL_HEADING_H = 15, FEEL_METER_W = 68, FEEL_METER_H = 24;
        public const int MAIN_BADGE_W = 50, MAIN_BADGE_H = 14, NAME_PLATE_W = 77, NAME_PLATE_H = 17, STAMP_W = 36, STAMP_H = 30;
        public const int IMG_SPONSOR_PERKS = 167, PERKS_W = 46, PERKS_H = 41;

        private void SponsorPieces()
        {
            Image(IMG_CONTRACT_RAYS, "contract_rays", ContractRays());
            Image(IMG_FEEL_HEADING, "feel_heading", FeelHeading());
            Image(IMG_FEEL_METER, "feel_meter", FeelMeter());
            Image(IMG_MAIN_BADGE, "main_badge", MainBadge());
            Image(IMG_NAME_PLATE, "sponsor_name_plate", SponsorNamePlate());
            Image(IMG_SPONSOR_PERKS, "sponsor_perks", SponsorPerks());
            Cell[] stamps = Set.AddFrames(SPONSOR_STAMP, "sponsor_stamp", STAMP_W, STAMP_H, 3, Stamp);
            Frames(SPONSOR_STAMP, "sponsor_stamp", stamps, 0, 0);
        }

        // Twelve soft yellow rays round a white glow, fading towards the edge.
        private PixelCanvas ContractRays()
        {
            PixelCanvas c = new PixelCanvas(RAYS_SIZE, RAYS_SIZE);
            double m = (RAYS_SIZE - 1) / 2.0, R = RAYS_SIZE / 2.0;
            uint ray = C("yellow"), glow = Lighter(C("yellow"), 0.7);
            for (int y = 0; y < RAYS_SIZE; y++)
            {
                for (int x = 0; x < RAYS_SIZE; x++)
                {
                    double dx = x - m, dy = y - m, d = Math.Sqrt(dx * dx + dy * dy);
                    if (d >= R) continue;
                    double a = Math.Atan2(dy, dx) * 12 / (2 * Math.PI);
                    double f = a - Math.Floor(a);
                    double fade = 1 - d / R;
                    if (f < 0.42)
                    {
                        c.Set(x, y, WithAlpha(Mix(glow, ray, Math.Min(1, d / (R * 0.6))), (int)(235 * Math.Min(1, fade * 1.6))));
                    }
                    else if (d < R * 0.3)
                    {
                        c.Set(x, y, WithAlpha(glow, (int)(200 * (1 - d / (R * 0.3)))));
                    }
                }
            }
            return c;
        }

        // A blue ribbon with folded tails and a light stripe along its top.
        private PixelCanvas FeelHeading()
        {
            int w = FEEL_HEADING_W, h = FEEL_HEADING_H;
            PixelCanvas c = new PixelCanvas(w, h);
            uint dark = C("blue_dark"), mid = C("blue");
            c.FillPolygon(Darker(dark, 0.3), 0, 2, 8, 2, 8, h - 1, 0, h - 1, 3, (h + 1) / 2.0);
            c.FillPolygon(Darker(dark, 0.3), w, 2, w - 8, 2, w - 8, h - 1, w, h - 1, w - 3, (h + 1) / 2.0);
            c.Box(4, 0, w - 8, h - 2, 2, C("outline"), mid);
            c.FillRect(6, 2, w - 12, 2, Lighter(mid, 0.45));
            c.FillRect(6, h - 5, w - 12, 1, dark);
            c.FillCircle(9, (h - 2) / 2.0, 1.5, C("pink"));
            c.FillCircle(w - 10, (h - 2) / 2.0, 1.5, C("pink"));
            return c;
        }

        // The meter's frame: a dark rounded bar with a heart at its right end and a light rim; its filling below.
        private PixelCanvas FeelMeter()
        {
            int w = FEEL_METER_W;
            PixelCanvas c = new PixelCanvas(w, FEEL_METER_H);
            c.Box(1, 1, w - 2, 11, 4, C("outline"), C("cream"));
            c.FillRoundRect(4, 3, 60, 7, 2, C("grey_dark"));
            c.FillRect(5, 4, 58, 4, Darker(C("grey_dark"), 0.35));
            for (int k = 1; k < 4; k++) c.FillRect(5 + 58 * k / 4, 10, 1, 2, C("grey"));
            // the heart at the full end
            uint heart = C("red");
            c.FillCircle(w - 6.5, 3.5, 2.6, C("outline"));
            c.FillCircle(w - 2.5, 3.5, 2.6, C("outline"));
            c.FillPolygon(C("outline"), w - 10, 4.5, w + 1, 4.5, w - 4.5, 12);
            c.FillCircle(w - 6.5, 3.6, 1.8, heart);
            c.FillCircle(w - 2.5, 3.6, 1.8, heart);
            c.FillPolygon(heart, w - 8.8, 4.5, w - 0.2, 4.5, w - 4.5, 10.2);
            c.Set(w - 7, 3, Lighter(heart, 0.6));
            // the filling: pink with a light top row and a deeper bottom row
            uint pink = C("pink");
            c.FillRect(5, 20, 58, 1, Lighter(pink, 0.6));
            c.FillRect(5, 21, 58, 2, Mix(pink, C("red"), 0.25));
            c.FillRect(5, 23, 58, 1, Mix(pink, C("red"), 0.55));
            return c;
        }

        // A gold ribbon badge with a crown in its middle.
        private PixelCanvas MainBadge()
        {
            int w = MAIN_BADGE_W, h = MAIN_BADGE_H;
            PixelCanvas c = new PixelCanvas(w, h);
            uint gold = C("yellow"), deep = C("yellow_dark");
            c.FillPolygon(C("outline"), 0, 4, 8, 4, 8, h, 0, h, 3, 9);
            c.FillPolygon(C("outline"), w, 4, w - 8, 4, w - 8, h, w, h, w - 3, 9);
            c.FillPolygon(deep, 1, 5, 8, 5, 8, h - 1, 1, h - 1, 3.5, 9);
            c.FillPolygon(deep, w - 1, 5, w - 8, 5, w - 8, h - 1, w - 1, h - 1, w - 3.5, 9);
            c.Box(5, 3, w - 10, h - 4, 2, C("outline"), gold);
            c.FillRect(7, 5, w - 14, 1, Lighter(gold, 0.55));
            double m = w / 2.0;
            // the crown: three points with beads on a band
            c.FillPolygon(C("outline"), m - 8, 12, m - 9, 1, m - 4, 5, m, 0, m + 4, 5, m + 9, 1, m + 8, 12);
            c.FillPolygon(Lighter(gold, 0.25), m - 7, 11, m - 7.6, 3, m - 4, 6.5, m, 1.8, m + 4, 6.5, m + 7.6, 3, m + 7, 11);
            c.FillRect((int)(m - 7), 9, 14, 2, deep);
            c.Set((int)m, 8, C("red"));
            c.Set((int)m - 4, 9, C("blue"));
            c.Set((int)m + 4, 9, C("blue"));
            return c;
        }

        // A gold plate, lighter towards its top, with a gift in its upper part: a red-ribboned box with a bow and a
        // glint beside it. The plate's lower part is left plain for the caption.
        private PixelCanvas SponsorPerks()
        {
            int w = PERKS_W, h = PERKS_H;
            PixelCanvas c = new PixelCanvas(w, h);
            uint gold = C("yellow"), deep = C("yellow_dark");
            c.FillRoundRect(1, 2, w - 1, h - 2, 4, P.Alpha("night", 70));
            c.Box(0, 0, w - 1, h - 1, 4, C("outline"), deep);
            for (int y = 2; y < h - 3; y++)
            {
                c.FillRect(2, y, w - 5, 1, Mix(Lighter(gold, 0.6), gold, (double)y / (h - 4)));
            }
            c.FillRect(3, 2, w - 7, 1, Lighter(gold, 0.85));
            // the gift: a box and its lid, the ribbon across both, a bow on top
            double m = w / 2.0;
            c.Box(m - 9, 9, 18, 13, 1, C("outline"), C("blue"));
            c.FillRect((int)(m - 8), 10, 16, 3, C("blue_light"));
            c.Box(m - 10.5, 6, 21, 5, 1, C("outline"), C("blue_light"));
            c.FillRect((int)(m - 1.5), 6, 3, 16, C("red"));
            c.FillRect((int)(m - 1.5), 7, 1, 14, Lighter(C("red"), 0.4));
            c.OutlinedPolygon(C("outline"), C("red"), m, 6, m - 7, 1, m - 6, 6.5);
            c.OutlinedPolygon(C("outline"), C("red"), m, 6, m + 7, 1, m + 6, 6.5);
            c.Disc(m, 6, 1.8, C("outline"), C("red_dark"));
            // a glint at the box's upper right
            c.FillPolygon(C("white"), w - 9, 5, w - 8, 8, w - 5, 9, w - 8, 10, w - 9, 13, w - 10, 10, w - 13, 9, w - 10, 8);
            // the line that parts the picture from the caption's place
            c.FillRect(4, 24, w - 9, 1, WithAlpha(deep, 150));
            return c;
        }

        // A white plate with a blue edge, round at both ends; its middle repeats when stretched.
        private PixelCanvas SponsorNamePlate()
        {
            int w = NAME_PLATE_W, h = NAME_PLATE_H;
            PixelCanvas c = new PixelCanvas(w, h);
            c.FillRect(4, 0, w - 8, h, C("blue_dark"));
            c.FillRect(4, 1, w - 8, h - 2, C("white"));
            c.FillRect(4, h - 3, w - 8, 1, C("grey_light"));
            c.FillRect(4, 1, w - 8, 1, C("blue_light"));
            PixelCanvas end = new PixelCanvas(10, h);
            end.Box(0, 0, 10, h, 4, C("blue_dark"), C("white"));
            end.FillRect(1, h - 3, 8, 1, C("grey_light"));
            end.FillRect(3, 1, 4, 1, C("blue_light"));
            for (int y = 0; y < h; y++)
            {
                for (int x = 0; x < 5; x++)
                {
                    c.Set(x, y, end.Get(x, y));
                    c.Set(w - 5 + x, y, end.Get(5 + x, y));
                }
            }
            return c;
        }

        // A result stamp: a tilted ink seal, red with a double ring for a success, orange with a ring and a
        // triangle for a normal result, blue-grey with a cross for a failure.
        private void Stamp(PixelCanvas c, int kind)
        {
            uint ink = kind == 0 ? C("red") : kind == 1 ? C("orange") : Mix(C("blue_dark"), C("grey"), 0.35);
            double cx = STAMP_W / 2.0, cy = STAMP_H / 2.0;
            c.FillCircle(cx, cy, 14.5, WithAlpha(C("white"), 230));
            c.Ring(cx, cy, 12, 14.5, ink);
            switch (kind)
            {
                case 0:
                    c.Ring(cx, cy, 6.5, 9.5, ink);
                    c.FillCircle(cx, cy, 2.5, ink);
                    break;
                case 1:
                    c.Ring(cx, cy, 7.5, 10, WithAlpha(ink, 120));
                    c.FillPolygon(ink, cx, cy - 7, cx + 7, cy + 5, cx - 7, cy + 5);
                    c.FillPolygon(C("white"), cx, cy - 2.5, cx + 3.2, cy + 2.8, cx - 3.2, cy + 2.8);
                    break;
                default:
                    c.Line(cx - 7, cy - 7, cx + 7, cy + 7, 3.2, ink);
                    c.Line(cx + 7, cy - 7, cx - 7, cy + 7, 3.2, ink);
                    break;
            }
            // the worn ink: a few light flecks on the ring
            c.Set((int)cx + 9, (int)cy - 9, WithAlpha(C("white"), 200));
            c.Set((int)cx - 11, (int)cy + 6, WithAlpha(C("white"), 200));
        }
    }
}
