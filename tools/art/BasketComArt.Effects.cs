using System;
using System.Collections.Generic;
using static tools.art.Colours;

namespace tools.art
{
    /// <summary>
    /// The screen effects' pieces of "basket_com": the score of a basket (sprite 18 with image 18: frames
    /// 0 to 2 "+1" to "+3" in the club's orange, 3 to 5 the same in the opponent's blue, standing on the
    /// drawing point and centred on it), the flash over it (19 with image 19), the burst behind a special
    /// basket (image 20, turned about its centre; sprite 20 shows it whole from its top-left for the
    /// sub-screens' big sparkle), that basket's badge (image 21, drawn at twice the
    /// resolution and shown at half size) and the burst of a finished building (155 with image 155, four
    /// frames centred a little above the point).
    /// </summary>
    public sealed partial class BasketComArt
    {
        public const int SEB_SCORE = 18, IMG_SCORE = 18;
        public const int SEB_SCORE_FLASH = 19, IMG_SCORE_FLASH = 19;
        public const int SEB_SCORE_BURST = 20, IMG_SCORE_BURST = 20;
        public const int IMG_SCORE_BADGE = 21;
        public const int SEB_FINISH_BUILD = 155, IMG_FINISH_BUILD = 155;

        private void Effects()
        {
            Score();
            ScoreFlash();
            PixelCanvas burst = ScoreBurst();
            Image(IMG_SCORE_BURST, "score_burst", burst);
            Seb(SEB_SCORE_BURST, "score_burst").Key(0, 0, new Cell(IMG_SCORE_BURST, 0, 0, burst.Width, burst.Height), 0, 0);
            Image(IMG_SCORE_BADGE, "score_badge", ScoreBadge());
            FinishBuild();
        }

        // "+1" ... "+3" in big outlined number glyphs, a darker copy one pixel lower for depth.
        private void Score()
        {
            SheetBuilder sheet = new SheetBuilder(IMG_SCORE);
            List<Cell> cells = new List<Cell>();
            (uint top, uint bottom)[] inks =
            {
                (C("yellow"), C("orange")),
                (C("blue_light"), C("blue")),
            };
            foreach ((uint top, uint bottom) in inks)
            {
                for (int points = 1; points <= 3; points++)
                {
                    PixelCanvas plus = KitGlyphs.Render(KitGlyphs.Mask(KitGlyphs.Size.Big, "+"), 14, top, bottom, C("outline"));
                    PixelCanvas digit = KitGlyphs.Render(KitGlyphs.Mask(KitGlyphs.Size.Big, points.ToString(System.Globalization.CultureInfo.InvariantCulture)),
                        14, top, bottom, C("outline"));
                    PixelCanvas c = new PixelCanvas(plus.Width + digit.Width + 1, 16);
                    PixelCanvas shadow = new PixelCanvas(c.Width, c.Height);
                    shadow.Blit(plus, 0, 1);
                    shadow.Blit(digit, plus.Width + 1, 1);
                    for (int i = 0; i < shadow.Pixels.Length; i++)
                        if ((shadow.Pixels[i] >> 24) > 0) c.Pixels[i] = C("outline");
                    c.Blit(plus, 0, 0);
                    c.Blit(digit, plus.Width + 1, 0);
                    cells.Add(sheet.Add(c));
                }
            }
            Image(IMG_SCORE, "score", sheet.Build());
            SebDef s = Seb(SEB_SCORE, "score");
            for (int f = 0; f < cells.Count; f++) s.Key(0, f, cells[f], -cells[f].W / 2, -cells[f].H);
        }

        // A twin twinkle that blinks over the score.
        private void ScoreFlash()
        {
            PixelCanvas c = new PixelCanvas(24, 16);
            Twinkle(c, 7, 9, 6, C("white"), C("yellow"));
            Twinkle(c, 18, 5, 4, C("white"), C("yellow_dark"));
            Image(IMG_SCORE_FLASH, "score_flash", c);
            Seb(SEB_SCORE_FLASH, "score_flash").Key(0, 0, new Cell(IMG_SCORE_FLASH, 0, 0, c.Width, c.Height), -c.Width / 2, -c.Height);
        }

        private static void Twinkle(PixelCanvas c, double x, double y, double r, uint core, uint edge)
        {
            double t = Math.Max(0.9, r * 0.25);
            c.FillPolygon(edge, x, y - r - 1, x + t + 0.6, y - t - 0.6, x + r + 1, y, x + t + 0.6, y + t + 0.6,
                x, y + r + 1, x - t - 0.6, y + t + 0.6, x - r - 1, y, x - t - 0.6, y - t - 0.6);
            c.FillPolygon(core, x, y - r, x + t, y - t, x + r, y, x + t, y + t, x, y + r, x - t, y + t, x - r, y, x - t, y - t);
        }

        // Eight soft golden rays round a bright core, 40 x 40.
        private PixelCanvas ScoreBurst()
        {
            const int s = 40;
            PixelCanvas c = new PixelCanvas(s, s);
            double m = s / 2.0;
            for (int i = 0; i < 8; i++)
            {
                double a = i * Math.PI / 4, b = a + Math.PI / 9, d = a - Math.PI / 9;
                double r = i % 2 == 0 ? 19 : 14;
                c.FillPolygon(WithAlpha(i % 2 == 0 ? C("yellow") : C("orange_light"), 190),
                    m + Math.Cos(d) * 5, m + Math.Sin(d) * 5, m + Math.Cos(a) * r, m + Math.Sin(a) * r, m + Math.Cos(b) * 5, m + Math.Sin(b) * 5);
            }
            c.FillCircle(m, m, 7, WithAlpha(C("yellow"), 170));
            c.FillCircle(m, m, 4.5, WithAlpha(C("white"), 200));
            return c;
        }

        // The special basket's badge at twice the resolution: a ball on fire with a crown of stars.
        private PixelCanvas ScoreBadge()
        {
            const int w = 48, h = 40;
            return Outlined(w, h, c =>
            {
                // Flames behind the ball.
                c.FillPolygon(C("red"), 8, 30, 12, 8, 18, 18, 24, 2, 30, 18, 36, 8, 40, 30);
                c.FillPolygon(C("orange"), 12, 30, 16, 14, 20, 22, 24, 10, 28, 22, 32, 14, 36, 30);
                c.FillPolygon(C("yellow"), 16, 30, 20, 20, 24, 16, 28, 20, 32, 30);
                // The ball.
                Ball(c, 24, 27, 11);
            }, C("outline"));
        }

        // The burst of a finished building: a ring of confetti and stars opening and fading over four frames.
        private void FinishBuild()
        {
            SheetBuilder sheet = new SheetBuilder(IMG_FINISH_BUILD);
            List<Cell> cells = new List<Cell>();
            uint[] confetti = { C("red"), C("yellow"), C("blue"), C("green"), C("pink"), C("orange") };
            for (int f = 0; f < 4; f++)
            {
                int k = f;
                cells.Add(sheet.Add(48, 40, c =>
                {
                    double cx = 24, cy = 22, r = 6 + 5.5 * k;
                    int alpha = k < 3 ? 255 : 150;
                    if (k < 2) c.FillCircle(cx, cy, 6 - 2 * k, WithAlpha(C("white"), 200 - 60 * k));
                    for (int i = 0; i < 12; i++)
                    {
                        double a = i * Math.PI / 6 + k * 0.18;
                        double x = cx + Math.Cos(a) * r, y = cy + Math.Sin(a) * r * 0.75 + k * 1.5;
                        if (i % 3 == 0)
                        {
                            Twinkle(c, x, y, 2.5 + (k == 1 ? 1 : 0), WithAlpha(C("white"), alpha), WithAlpha(C("yellow"), alpha));
                        }
                        else
                        {
                            uint col = WithAlpha(confetti[i % confetti.Length], alpha);
                            if (i % 2 == 0) c.FillRect((int)x - 1, (int)y, 3, 2, col);
                            else c.FillRect((int)x, (int)y - 1, 2, 3, col);
                        }
                    }
                }));
            }
            Image(IMG_FINISH_BUILD, "finish_build", sheet.Build());
            SebDef s = Seb(SEB_FINISH_BUILD, "finish_build");
            for (int f = 0; f < cells.Count; f++) s.Key(0, f, cells[f], -24, -34);
        }
    }
}
