using System;
using System.Collections.Generic;
using tools.art.match;
using static tools.art.Colours;

namespace tools.art
{
    // The match's pieces of "basket_com" (the ground shadow, 26, the position marks, 10 and 255, and the
    // window characters the banners show, the referee and the secretary, are the season's and the sub-screen
    // kit's: BasketComArt.Season.cs, .Icons.cs, .Figures.cs):
    // - 3: the aura glow round a figure (frames 0, 1 the club's blue, 2, 3 the computer side's red), from the
    //   feet; 17: the exclamation mark over a head;
    // - 12: the banner strip (frame 0 the club's, 1 the opponent's, 2 neutral) with its points badges (sheet 1
    //   over image 1: +1, +2, +3) and the substitute's mark (81); 260: the name plate;
    // - 45, 46, 98, 47, 48, 49: the period ribbons (first half, second half, overtime, throw-in, end of the first
    //   half, end of the match) at twice the resolution, drawn at half size; the match display writes the words;
    // - 73: the camera button (frame 0 automatic, 1 manual) and 241 the plate of its caption (78 is the MVP mark).
    public sealed partial class BasketComArt
    {
        public const int AURA = 3, EXCLAMATION = 17, SLIDEMSG = 12, POINTS = 1, IMG_COATIN = 81;
        public const int IMG_NAMEPLATE = 260;
        public const int CAMERA_BUTTON = 73, IMG_CAMERA_CAPTION = 241;
        public const int SLIDEMSG_WIDTH = 120;

        private void MatchPieces()
        {
            Aura();
            Exclamation();
            Banners();
            NamePlate();
            Ribbons();
            CameraButton();
        }

        private void Aura()
        {
            SheetBuilder aura = new SheetBuilder(AURA, 128);
            SebDef a = Seb(AURA, "aura");
            string[] colours = { "blue_light", "orange" };
            for (int k = 0; k < 2; k++)
                for (int f = 0; f < 2; f++)
                {
                    PixelCanvas c = new PixelCanvas(25, 34);
                    uint col = C(colours[k]);
                    double grow = f == 0 ? 0 : 1.2;
                    c.FillEllipse(12.5, 18, 11 + grow, 15 + grow, WithAlpha(col, 60));
                    c.FillEllipse(12.5, 18, 9 + grow, 13 + grow, WithAlpha(col, 50));
                    // Sparks rising at the edge.
                    for (int i = 0; i < 5; i++)
                    {
                        double ang = (i * 72 + f * 36) * Math.PI / 180;
                        c.Plot((int)(12.5 + Math.Cos(ang) * 10), (int)(16 + Math.Sin(ang) * 13 - f * 2), WithAlpha(C("white"), 200));
                    }
                    a.Key(0, k * 2 + f, aura.Add(c), -12, -32);
                }
            Image(AURA, "aura", aura.Build());
        }

        private void Exclamation()
        {
            PixelCanvas c = Outlined(9, 12, p =>
            {
                p.FillPolygon(C("yellow"), 4.5, 0.5, 8.5, 6, 4.5, 11.5, 0.5, 6);
                p.FillRect(4, 2, 1, 5, C("red"));
                p.FillRect(4, 8, 1, 2, C("red"));
            });
            Image(EXCLAMATION, "exclamation", c);
            Seb(EXCLAMATION, "exclamation").Key(0, 0, new Cell(EXCLAMATION, 0, 0, c.Width, c.Height), -4, -12);
        }

        private void Banners()
        {
            const int w = SLIDEMSG_WIDTH, h = 19;
            SheetBuilder sheet = new SheetBuilder(SLIDEMSG, 256);
            SebDef s = Seb(SLIDEMSG, "banner");
            string[] tones = { "mc_banner_blue", "mc_banner_red", "mc_banner_gold" };
            for (int f = 0; f < 3; f++)
            {
                uint main = C(tones[f]);
                PixelCanvas c = new PixelCanvas(w, h);
                c.FillPolygon(C("outline"), 0, 0, w - 8, 0, w, h / 2.0, w - 8, h, 0, h);
                c.FillPolygon(main, 0, 1, w - 8.5, 1, w - 1.2, h / 2.0, w - 8.5, h - 1, 0, h - 1);
                c.FillRect(0, 2, w - 10, 4, Lighter(main, 0.3));
                c.FillRect(0, h - 4, w - 10, 2, Darker(main, 0.2));
                // The portrait's round window at the left.
                c.Disc(9, h / 2.0, 8.5, C("outline"), Lighter(main, 0.55));
                s.Key(0, f, sheet.Add(c), 0, 0);
            }
            Image(SLIDEMSG, "banner", sheet.Build());

            // The points badges, at the banner's right end.
            SheetBuilder pts = new SheetBuilder(POINTS, 64);
            SebDef ps = Seb(POINTS, "points_badge");
            for (int n = 1; n <= 3; n++)
            {
                int num = n;
                PixelCanvas c = Outlined(15, 11, p =>
                {
                    p.FillRoundRect(1, 1, 13, 9, 3, n == 3 ? C("mc_banner_gold") : C("white"));
                    MiniFont.Draw(p, "+" + num, 3, 3, C("night"));
                });
                ps.Key(0, n - 1, pts.Add(c), w / 2 - 20, -1);
            }
            Image(POINTS, "points_badges", pts.Build());

            // The substitute's mark: a green arrow into the court.
            PixelCanvas inMark = Outlined(13, 12, p =>
            {
                p.FillPolygon(C("green"), 6.5, 0.5, 12.5, 6, 9, 6, 9, 11.5, 4, 11.5, 4, 6, 0.5, 6);
                p.FillRect(6, 2, 1, 7, Lighter(C("green"), 0.5));
            });
            Image(IMG_COATIN, "substitute_mark", inMark);
        }

        private void NamePlate()
        {
            PixelCanvas c = new PixelCanvas(40, 13);
            c.Box(0, 0, 40, 13, 3, C("frame"), C("cream"));
            c.FillRect(3, 2, 34, 3, C("white"));
            Image(IMG_NAMEPLATE, "name_plate", c);
        }

        // The period ribbons: wide ribbons at twice the resolution, each with a ball at its left.
        private void Ribbons()
        {
            (int Slot, string Name, string Tone, int W)[] ribbons =
            {
                (45, "ribbon_first_half", "mc_banner_blue", 200), (46, "ribbon_second_half", "mc_banner_red", 200),
                (98, "ribbon_overtime", "purple", 200), (47, "ribbon_throw_in", "green", 160),
                (48, "ribbon_half_time", "night", 220), (49, "ribbon_full_time", "mc_banner_gold", 220),
            };
            foreach (var r in ribbons)
            {
                int w = r.W, h = 44;
                uint main = C(r.Tone);
                PixelCanvas c = new PixelCanvas(w, h);
                // Forked tails behind the body.
                c.FillPolygon(C("outline"), 0, 10, 24, 10, 24, 40, 0, 40, 10, 25);
                c.FillPolygon(C("outline"), w, 10, w - 24, 10, w - 24, 40, w, 40, w - 10, 25);
                c.FillPolygon(Darker(main, 0.3), 3, 12, 24, 12, 24, 38, 3, 38, 12, 25);
                c.FillPolygon(Darker(main, 0.3), w - 3, 12, w - 24, 12, w - 24, 38, w - 3, 38, w - 12, 25);
                c.Box(14, 2, w - 28, h - 8, 6, C("outline"), main, 2);
                c.FillRoundRect(18, 6, w - 36, 8, 4, Lighter(main, 0.35));
                c.FillRect(18, h - 14, w - 36, 3, Darker(main, 0.15));
                // The gold trim along the body.
                c.FillRect(18, 4, w - 36, 1, C("mc_banner_gold"));
                c.FillRect(18, h - 9, w - 36, 1, C("mc_banner_gold"));
                c.Disc(24, (h - 6) / 2.0, 9, C("outline"), C("orange"));
                c.FillCircle(21, 15, 3, C("orange_light"));
                c.Line(24, 11, 24, 29, 1.2, C("orange_dark"));
                c.Line(16, 20, 32, 20, 1.2, C("orange_dark"));
                Image(r.Slot, r.Name, c);
            }
        }

        private void CameraButton()
        {
            SheetBuilder sheet = new SheetBuilder(CAMERA_BUTTON, 64);
            SebDef s = Seb(CAMERA_BUTTON, "camera_button");
            for (int f = 0; f < 2; f++)
            {
                bool manual = f == 1;
                PixelCanvas c = new PixelCanvas(22, 20);
                c.Box(0, 0, 22, 20, 5, C("outline"), manual ? C("orange") : C("blue"), 1);
                c.FillRoundRect(2, 2, 18, 7, 3, WithAlpha(C("white"), 90));
                if (!manual)
                {
                    // A camera following a ball.
                    c.Box(4, 6, 12, 9, 2, C("outline"), C("grey_light"));
                    c.Disc(10, 10.5, 2.6, C("outline"), C("blue_dark"));
                    c.FillRect(15, 8, 3, 5, C("outline"));
                    c.Disc(18, 5, 2.2, C("outline"), C("orange"));
                }
                else
                {
                    // A hand that drags the view.
                    c.FillRoundRect(6, 8, 10, 8, 3, C("skin"));
                    for (int i = 0; i < 4; i++) c.FillRoundRect(6 + i * 2.6, 4 + (i == 0 || i == 3 ? 1 : 0), 2.2, 6, 1, C("skin"));
                    c.FillRect(6, 15, 10, 1, C("skin_shade"));
                }
                s.Key(0, f, sheet.Add(c), 0, 0);
            }
            Image(CAMERA_BUTTON, "camera_button", sheet.Build());
            PixelCanvas plate = new PixelCanvas(52, 15);
            plate.Box(0, 0, 52, 15, 4, C("frame"), C("cream"));
            plate.FillRect(3, 2, 46, 3, C("white"));
            Image(IMG_CAMERA_CAPTION, "camera_caption", plate);
        }
    }
}
