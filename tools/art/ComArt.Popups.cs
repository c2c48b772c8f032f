using System;
using System.Collections.Generic;
using static tools.art.Colours;

namespace tools.art
{
    /// <summary>
    /// The pop-ups' and the screen effects' pieces of "com": the help balloon's strip (image 81, 240 x 22:
    /// the portrait well in the left 25 columns, a centre from 25 to 234 whose columns are all alike so
    /// that it repeats, the right cap in the last 5), the talk character Ozzlet (sprite 20 with image 20),
    /// with the drawing point under its feet so that the balloon's 20 x 20 window shows its head; the dash
    /// charge (57 with image 90), the experience label (45 with 117, drawn to the left of the point, the
    /// value following it), the recovery sparkle (36 with 246: small, big, fading) and the demolition smoke
    /// (8 with 158: three growing clouds standing on the point). The shop keeper (19), the experience bar
    /// (11) and the research-point icons (21) are the sub-screens' kit's (ComArt.SubForm.cs).
    /// </summary>
    public sealed partial class ComArt
    {
        public const int IMG_HELP_BALLOON = 81;
        public const int SEB_OZZLET = 20, IMG_OZZLET = 299;
        public const int SEB_CHARGE = 57, IMG_CHARGE = 90;
        public const int SEB_EXP_LABEL = 45, IMG_EXP_LABEL = 117;
        public const int SEB_RECOVER = 36, IMG_RECOVER = 246;
        public const int SEB_DEMOLITION_SMOKE = 8, IMG_DEMOLITION_SMOKE = 158;

        private void PopupsAndEffects()
        {
            HelpBalloon();
            Ozzlet();
            Charge();
            ExpLabel();
            Recover();
            DemolitionSmoke();
        }

        // ---- the help balloon -----------------------------------------------------------------------------

        private void HelpBalloon()
        {
            const int w = 240, h = 22;
            PixelCanvas c = new PixelCanvas(w, h);
            uint frame = C("frame");
            c.FillRoundRect(0, 0, w, h, 4, frame);
            uint top = Mix(C("cream"), C("white"), 0.75), bottom = C("cream_shade");
            for (int y = 1; y < h - 1; y++)
            {
                uint row = Mix(top, bottom, (double)(y - 1) / (h - 3));
                c.FillWhere(1, y, w - 2, y, (px, py) => InsideRound(px, py, w, h, 3), row);
            }
            // A shine under the top edge and a soft shade above the bottom one.
            c.FillWhere(3, 1, w - 4, 1, (px, py) => InsideRound(px, py, w, h, 3), WithAlpha(C("white"), 200));
            c.FillWhere(2, h - 3, w - 3, h - 2, (px, py) => InsideRound(px, py, w, h, 3), WithAlpha(C("cream_dark"), 110));

            // The portrait well: a sky-blue rounded square behind the character's head, and a dotted seam.
            uint sky = Mix(C("blue_light"), C("white"), 0.45);
            c.FillRoundRect(2, 2, 19, 18, 3, WithAlpha(C("blue"), 90));
            c.FillRoundRect(2, 2, 18, 17, 3, sky);
            c.FillRect(4, 3, 12, 1, WithAlpha(C("white"), 160));
            for (int y = 4; y < h - 4; y += 2) c.Set(23, y, WithAlpha(frame, 120));
            Image(IMG_HELP_BALLOON, "help_balloon", c);
        }

        private static bool InsideRound(double px, double py, int w, int h, double r)
        {
            double x0 = 1, y0 = 1, x1 = w - 1, y1 = h - 1;
            double cx = Math.Clamp(px, x0 + r, x1 - r), cy = Math.Clamp(py, y0 + r, y1 - r);
            double dx = px - cx, dy = py - cy;
            return px > x0 && px < x1 && py > y0 && py < y1 && dx * dx + dy * dy <= r * r;
        }

        // ---- the balloon character ------------------------------------------------------------------------

        // Ozzlet, the talk character: a round little owl with ear tufts, big eyes, a yellow beak and a cream
        // belly. 20 x 30, the drawing point 10 in from the left under the feet; frame 1 blinks.
        private void Ozzlet()
        {
            SheetBuilder sheet = new SheetBuilder(IMG_OZZLET);
            Cell open = sheet.Add(OzzletPicture(P, false));
            Cell blink = sheet.Add(OzzletPicture(P, true));
            Image(IMG_OZZLET, "ozzlet", sheet.Build());
            SebDef s = Seb(SEB_OZZLET, "ozzlet");
            s.Key(0, 0, open, -10, -30);
            s.Key(0, 1, blink, -10, -30);
        }

        // (the sponsor sheets draw him too, as a talk character)
        internal static PixelCanvas OzzletPicture(Palette p, bool blink)
        {
            uint C(string name) => p[name];
            uint feather = C("purple"), light = Mix(C("purple"), C("white"), 0.35), belly = C("cream");
            return PixelCanvas.Outlined(20, 30, c =>
            {
                // Ear tufts.
                c.FillPolygon(feather, 3, 6, 4, 1, 8, 4);
                c.FillPolygon(feather, 17, 6, 16, 1, 12, 4);
                // Head and body in one round shape, a lighter crown.
                c.FillEllipse(10, 11, 8, 7.5, feather);
                c.FillEllipse(10, 22, 7.5, 6.5, feather);
                c.FillEllipse(10, 8, 5, 2.5, light);
                c.FillEllipse(10, 22.5, 5, 5, belly);
                for (int y = 20; y < 27; y += 2) c.FillRect(8 + (y / 2) % 2, y, 1, 1, C("cream_dark"));
                // Wings.
                c.FillEllipse(3, 21, 2, 4.5, Mix(C("purple"), C("night"), 0.25));
                c.FillEllipse(17, 21, 2, 4.5, Mix(C("purple"), C("night"), 0.25));
                // Big eyes: white rims round dark pupils with a glint.
                c.FillCircle(6.5, 12, 3.4, C("white"));
                c.FillCircle(13.5, 12, 3.4, C("white"));
                if (blink)
                {
                    c.FillRect(4, 12, 5, 1, C("eye"));
                    c.FillRect(11, 12, 5, 1, C("eye"));
                }
                else
                {
                    c.FillRect(5, 11, 3, 3, C("eye"));
                    c.FillRect(12, 11, 3, 3, C("eye"));
                    c.Set(5, 11, C("white"));
                    c.Set(12, 11, C("white"));
                }
                // Beak and feet.
                c.FillPolygon(C("yellow"), 8.5, 15, 11.5, 15, 10, 17.5);
                c.FillRect(6, 28, 3, 2, C("orange"));
                c.FillRect(11, 28, 3, 2, C("orange"));
            }, C("chara_line"));
        }

        // ---- the effects --------------------------------------------------------------------------------

        // The dash charge: a glowing orange ring round the feet with sparks rising from it.
        private void Charge()
        {
            PixelCanvas c = new PixelCanvas(26, 20);
            c.FillEllipse(13, 15.5, 12, 4, WithAlpha(C("orange"), 120));
            c.FillEllipse(13, 15.5, 9, 2.6, WithAlpha(C("yellow"), 150));
            // Flame tongues licking up round the ring, taller at the back.
            double[] xs = { 3, 7, 11, 15, 19, 23 };
            double[] hs = { 6, 10, 13, 12, 9, 6 };
            for (int i = 0; i < xs.Length; i++)
            {
                double x = xs[i], baseY = 15.5 - Math.Sqrt(Math.Max(0, 1 - Math.Pow((x - 13) / 12.5, 2))) * 3.5;
                c.FillPolygon(WithAlpha(C("orange"), 220), x - 2.2, baseY, x + 0.6, baseY - hs[i], x + 2.2, baseY);
                c.FillPolygon(WithAlpha(C("yellow"), 230), x - 1.1, baseY, x + 0.4, baseY - hs[i] * 0.6, x + 1.1, baseY);
            }
            c.Set(8, 2, C("white"));
            c.Set(17, 4, C("white"));
            c.Set(13, 0, C("yellow"));
            Image(IMG_CHARGE, "charge", c);
            Seb(SEB_CHARGE, "charge").Key(0, 0, new Cell(IMG_CHARGE, 0, 0, c.Width, c.Height), -13, -17);
        }

        // "EXP" in small green letters with an outline; drawn to the left of its point.
        private void ExpLabel()
        {
            string[][] letters =
            {
                new[] { "###", "#..", "##.", "#..", "###" },
                new[] { "#.#", "#.#", ".#.", "#.#", "#.#" },
                new[] { "##.", "#.#", "##.", "#..", "#.." },
            };
            PixelCanvas c = Outlined(15, 7, p =>
            {
                int x = 1;
                foreach (string[] l in letters)
                {
                    for (int y = 0; y < 5; y++)
                        for (int i = 0; i < 3; i++)
                            if (l[y][i] == '#') p.Set(x + i, 1 + y, Mix(Mix(C("green"), C("white"), 0.5), C("green"), y / 4.0));
                    x += 4;
                }
            }, null, true);
            Image(IMG_EXP_LABEL, "exp_label", c);
            Seb(SEB_EXP_LABEL, "exp_label").Key(0, 0, new Cell(IMG_EXP_LABEL, 0, 0, c.Width, c.Height), -c.Width, -4);
        }

        // The recovery sparkle (also the treasure's glint): a small mint twinkle, a big star with a ring, the ring fading.
        private void Recover()
        {
            SheetBuilder sheet = new SheetBuilder(IMG_RECOVER);
            Cell[] cells = new Cell[3];
            for (int f = 0; f < 3; f++)
            {
                int k = f;
                cells[f] = sheet.Add(17, 17, c =>
                {
                    uint mint = Mix(C("green"), C("white"), 0.55);
                    if (k == 0)
                    {
                        Star(c, 8.5, 8.5, 4, mint);
                    }
                    else if (k == 1)
                    {
                        c.Ring(8.5, 8.5, 5.5, 6.6, WithAlpha(mint, 170));
                        Star(c, 8.5, 8.5, 7, C("white"));
                        Star(c, 8.5, 8.5, 4, mint);
                    }
                    else
                    {
                        c.Ring(8.5, 8.5, 7, 8, WithAlpha(mint, 110));
                        Star(c, 8.5, 8.5, 3, WithAlpha(C("white"), 170));
                    }
                });
            }
            Image(IMG_RECOVER, "recover", sheet.Build());
            CentredFrames(SEB_RECOVER, "recover", cells);
        }

        private static void Star(PixelCanvas c, double x, double y, double r, uint fill)
        {
            double t = Math.Max(0.8, r * 0.28);
            c.FillPolygon(fill, x, y - r, x + t, y - t, x + r, y, x + t, y + t, x, y + r, x - t, y + t, x - r, y, x - t, y - t);
            c.Plot((int)x, (int)y, 0xFFFFFFFF);
        }

        // The demolition smoke: dust clouds standing on the point, growing and thinning over three frames.
        private void DemolitionSmoke()
        {
            SheetBuilder sheet = new SheetBuilder(IMG_DEMOLITION_SMOKE);
            List<Cell> cells = new List<Cell>();
            for (int f = 0; f < 3; f++)
            {
                int k = f;
                cells.Add(sheet.Add(44, 32, c =>
                {
                    int alpha = 245 - 55 * k;
                    double s = 0.7 + 0.18 * k;
                    uint dust = WithAlpha(Mix(C("cream_dark"), C("grey"), 0.5), alpha);
                    uint lit = WithAlpha(Mix(C("grey_light"), C("white"), 0.5), alpha);
                    (double x, double y, double r)[] puffs =
                    {
                        (22, 24, 9), (12, 25, 7), (32, 25, 7), (17, 16, 7), (27, 15, 8), (22, 9, 6),
                    };
                    foreach ((double x, double y, double r) in puffs)
                        c.FillCircle(22 + (x - 22) * s, 31 - (31 - y) * s, r * s + 0.5, dust);
                    foreach ((double x, double y, double r) in puffs)
                        c.FillCircle(22 + (x - 22) * s - r * s * 0.3, 31 - (31 - y) * s - r * s * 0.3, r * s * 0.55, lit);
                    // Grit flying off as the cloud grows.
                    for (int i = 0; i < 2 * k; i++) c.Set(4 + 9 * i % 38, 6 + 5 * i % 14, WithAlpha(C("wood_dark"), alpha));
                }));
            }
            Image(IMG_DEMOLITION_SMOKE, "demolition_smoke", sheet.Build());
            SebDef s2 = Seb(SEB_DEMOLITION_SMOKE, "demolition_smoke");
            for (int f = 0; f < cells.Count; f++) s2.Key(0, f, cells[f], -22, -30);
        }
    }
}
