using System;
using static tools.art.Colours;

namespace tools.art
{
    /// <summary>
    /// The match-common set's pictures of the match day: the spectators' mark (280), the blue banner strip the
    /// result rows are stretched from (281, 40 x 22), the boarding scene behind the walking members (282, 184 x
    /// 86: sky, hills, a road with its kerb), the club's bus (283) and the plane at the gate (284), three
    /// stadium pictures (285 to 287, 200 x 56), the trophy (288), the stand of the victory scene (289), and the
    /// plates of the match end's result mark (87 a win, gold; 88 a loss, slate blue; 46 x 18), on which the
    /// screen writes the result's word, and the treasure chest over the statistics' column of treasures found
    /// (290, 15 x 12).
    /// </summary>
    public sealed partial class BasketComArt
    {
        public const int MD_RESULT_WIN = 87, MD_RESULT_LOSE = 88;
        public const int MD_SPECTATORS = 280, MD_BANNER = 281, MD_BOARDING = 282, MD_BUS = 283, MD_PLANE = 284, MD_STADIUM0 = 285, MD_TROPHY = 288, MD_VICTORY_STAND = 289, MD_CHEST = 290;

        private void MatchDay()
        {
            Image(MD_SPECTATORS, "md_spectators", Outlined(18, 12, c =>
            {
                uint[] shirts = { C("red"), C("blue"), C("yellow") };
                for (int i = 0; i < 3; i++)
                {
                    double x = 3.5 + 5.5 * i;
                    c.FillEllipse(x, 3.5, 2.3, 2.3, C("skin"));
                    c.FillRoundRect(x - 2.8, 6, 5.6, 5.5, 1.5, shirts[i]);
                }
            }));

            PixelCanvas banner = new PixelCanvas(40, 22);
            for (int y = 0; y < 22; y++)
            {
                banner.FillRect(0, y, 40, 1, Mix(C("blue"), C("navy"), y / 21.0));
            }
            banner.FillRect(0, 0, 40, 1, C("blue_light"));
            banner.FillRect(0, 21, 40, 1, C("outline"));
            Image(MD_BANNER, "md_banner", banner);

            Image(MD_BOARDING, "md_boarding", Boarding());
            Image(MD_BUS, "md_bus", Bus());
            Image(MD_PLANE, "md_plane", Plane());
            for (int i = 0; i < 3; i++)
            {
                Image(MD_STADIUM0 + i, "md_stadium" + i, Stadium(i));
            }
            Image(MD_TROPHY, "md_trophy", Outlined(20, 26, c =>
            {
                c.FillEllipse(10, 7, 7, 6, C("yellow"));
                c.FillRect(3, 2, 14, 5, C("yellow"));
                c.FillRect(8, 12, 4, 6, C("yellow_dark"));
                c.FillRect(4, 18, 12, 3, C("yellow"));
                c.FillRect(3, 21, 14, 4, C("wood_dark"));
                c.FillRect(6, 3, 2, 7, Lighter(C("yellow"), 0.6));
            }));
            Image(MD_VICTORY_STAND, "md_victory_stand", VictoryStand());
            Image(MD_CHEST, "md_chest", Chest());
            Image(MD_RESULT_WIN, "md_result_win", ResultPlate(C("yellow"), C("orange"), C("orange_dark"), true));
            Image(MD_RESULT_LOSE, "md_result_lose", ResultPlate(C("blue_light"), C("blue_dark"), C("navy"), false));
        }

        // A closed treasure chest, 15 x 12: a rounded wooden lid over the box, two gold bands over both and
        // the gold lock on the seam between them.
        private PixelCanvas Chest()
        {
            return Outlined(15, 12, c =>
            {
                c.FillRoundRect(1, 1, 13, 6, 2.5, C("wood_dark"));
                c.FillRect(2, 2, 11, 1, C("wood"));
                c.FillRect(1, 5, 13, 6, C("wood"));
                c.FillRect(1, 5, 13, 1, C("outline"));
                c.FillRect(1, 10, 13, 1, C("wood_dark"));
                foreach (int x in new[] { 3, 10 })
                {
                    c.FillRect(x, 1, 2, 10, C("yellow_dark"));
                    c.FillRect(x, 1, 1, 4, C("yellow"));
                }
                c.FillRect(6, 4, 3, 4, C("yellow"));
                c.FillRect(6, 7, 3, 1, C("yellow_dark"));
                c.Plot(7, 5, C("outline"));
            });
        }

        // The result mark's plate: a rounded band with a light top and a darker foot, two ribbon ends below it
        // and, for a win, a small star at each end. The word goes on it as text.
        private PixelCanvas ResultPlate(uint top, uint bottom, uint edge, bool win)
        {
            const int w = 46, h = 18, band = 14;
            PixelCanvas c = new PixelCanvas(w, h);
            // the ribbon ends behind the band
            c.FillRect(6, band - 2, 6, 6, edge);
            c.FillRect(w - 12, band - 2, 6, 6, edge);
            c.Set(8, h - 1, 0);
            c.Set(9, h - 1, 0);
            c.Set(w - 10, h - 1, 0);
            c.Set(w - 9, h - 1, 0);
            c.FillRoundRect(0, 0, w, band, 4, edge);
            PixelCanvas inner = new PixelCanvas(w - 2, band - 2);
            for (int y = 0; y < band - 2; y++)
            {
                inner.FillRect(0, y, w - 2, 1, Mix(top, bottom, y / (double)(band - 3)));
            }
            for (int y = 0; y < band - 2; y++)
            {
                for (int x = 0; x < w - 2; x++)
                {
                    if (c.Get(x + 1, y + 1) != 0 && c.Get(x, y + 1) != 0 && c.Get(x + 2, y + 1) != 0 && c.Get(x + 1, y) != 0 && c.Get(x + 1, y + 2) != 0)
                    {
                        c.Set(x + 1, y + 1, inner.Get(x, y));
                    }
                }
            }
            c.FillRect(4, 1, w - 8, 1, Lighter(top, 0.6));
            if (win)
            {
                foreach (int sx in new[] { 5, w - 6 })
                {
                    c.FillRect(sx - 1, 6, 3, 1, C("white"));
                    c.FillRect(sx, 5, 1, 3, C("white"));
                }
            }
            return c;
        }

        // Sky, far hills, trees and the road the members walk along.
        private PixelCanvas Boarding()
        {
            PixelCanvas c = new PixelCanvas(184, 86);
            for (int y = 0; y < 46; y++)
            {
                c.FillRect(0, y, 184, 1, Mix(C("sky_top"), C("sky_low"), y / 45.0));
            }
            c.FillEllipse(30, 12, 16, 5, C("cloud_shade"));
            c.FillEllipse(30, 10, 14, 4, C("white"));
            c.FillEllipse(128, 8, 18, 5, C("cloud_shade"));
            c.FillEllipse(126, 6, 15, 4, C("white"));
            c.FillEllipse(40, 50, 70, 18, C("hill_far"));
            c.FillEllipse(150, 52, 60, 16, C("hill"));
            for (int i = 0; i < 6; i++)
            {
                int x = 12 + 32 * i;
                c.FillRect(x - 1, 36, 3, 8, C("wood_dark"));
                c.FillEllipse(x, 32, 6, 7, i % 2 == 0 ? C("tree") : C("tree_dark"));
            }
            c.FillRect(0, 42, 184, 12, C("grass_spring"));
            c.FillRect(0, 42, 184, 1, C("grass_spring_lite"));
            // The pavement the members walk on and the road beside it.
            c.FillRect(0, 54, 184, 12, C("sand"));
            c.FillRect(0, 54, 184, 1, C("sand_dark"));
            for (int x = 0; x < 184; x += 12)
            {
                c.FillRect(x, 55, 1, 11, C("sand_dark"));
            }
            c.FillRect(0, 66, 184, 2, C("grey_light"));
            c.FillRect(0, 68, 184, 18, C("grey_dark"));
            for (int x = 4; x < 184; x += 22)
            {
                c.FillRect(x, 76, 11, 2, C("white"));
            }
            return c;
        }

        // The club's bus seen from the side, its door at the left.
        private PixelCanvas Bus()
        {
            return Outlined(64, 36, c =>
            {
                c.FillRoundRect(1, 2, 62, 28, 4, C("orange"));
                c.FillRect(1, 20, 62, 4, C("white"));
                c.FillRect(1, 24, 62, 6, C("orange_dark"));
                for (int i = 0; i < 5; i++)
                {
                    c.FillRect(14 + 10 * i, 6, 8, 9, C("window_glass"));
                    c.FillRect(14 + 10 * i, 6, 8, 2, Lighter(C("window_glass"), 0.5));
                }
                c.FillRect(4, 6, 7, 20, C("window_glass"));
                c.FillRect(7, 6, 1, 20, C("grey_dark"));
                c.Disc(14, 30, 5, C("outline"), C("grey_dark"));
                c.Disc(50, 30, 5, C("outline"), C("grey_dark"));
                c.FillCircle(14, 30, 2, C("grey_light"));
                c.FillCircle(50, 30, 2, C("grey_light"));
            });
        }

        // A small plane parked at the gate, facing right.
        private PixelCanvas Plane()
        {
            return Outlined(96, 40, c =>
            {
                c.FillEllipse(48, 22, 44, 8, C("white"));
                c.FillPolygon(C("white"), 4, 22, 14, 4, 22, 4, 22, 20);
                c.FillPolygon(C("blue"), 6, 20, 14, 5, 20, 5, 18, 20);
                c.FillPolygon(C("grey_light"), 36, 24, 60, 24, 46, 36, 30, 36);
                c.FillRect(6, 24, 86, 2, C("blue"));
                for (int i = 0; i < 7; i++)
                {
                    c.FillRect(30 + 8 * i, 18, 4, 3, C("window_glass"));
                }
                c.FillEllipse(88, 21, 4, 3, C("window_glass"));
                c.FillRect(44, 30, 2, 8, C("grey_dark"));
                c.Disc(45, 37, 2, C("outline"), C("grey_dark"));
            });
        }

        // A stadium over its forecourt: a bowl of stands, a roof of the variant's colour, flags and a lawn.
        private PixelCanvas Stadium(int variant)
        {
            uint[] roofs = { C("blue"), C("red"), C("green") };
            PixelCanvas c = new PixelCanvas(200, 56);
            uint roof = roofs[variant % roofs.Length];
            c.FillRect(0, 44, 200, 12, C("grass_summer"));
            c.FillRect(0, 44, 200, 1, C("grass_summer_lite"));
            c.FillRect(60, 48, 80, 8, C("sand"));
            PixelCanvas bowl = Outlined(172, 40, b =>
            {
                b.FillEllipse(86, 26, 84, 14, C("wall_shade"));
                b.FillRect(2, 14, 168, 12, C("wall"));
                b.FillEllipse(86, 14, 84, 10, roof);
                b.FillEllipse(86, 13, 70, 6, Lighter(roof, 0.35));
                for (int i = 0; i < 11; i++)
                {
                    b.FillRect(10 + 15 * i, 17, 9, 7, C("window_glass"));
                }
                b.FillRect(72, 24, 28, 12, C("wall_shade"));
                b.FillRect(76, 26, 20, 10, C("grey_dark"));
            });
            c.Blit(bowl, 14, 8);
            for (int i = 0; i < 4; i++)
            {
                int x = 24 + 50 * i;
                c.FillRect(x, 0, 1, 12, C("grey_dark"));
                c.FillRect(x + 1, 0, 7, 4, i % 2 == 0 ? C("yellow") : C("red"));
            }
            return c;
        }

        // The stand behind the celebration: rows of seats in two colours with a railing.
        private PixelCanvas VictoryStand()
        {
            PixelCanvas c = new PixelCanvas(60, 60);
            c.FillRect(0, 0, 60, 60, C("grey"));
            for (int r = 0; r < 6; r++)
            {
                int y = 4 + 9 * r;
                c.FillRect(0, y, 60, 5, r % 2 == 0 ? C("blue") : C("blue_dark"));
                c.FillRect(0, y + 5, 60, 1, C("grey_dark"));
                for (int x = 2; x < 60; x += 6)
                {
                    c.FillRect(x, y - 2, 3, 3, Lighter(C("skin"), 0.2));
                }
            }
            c.FillRect(0, 56, 60, 4, C("white"));
            c.FillRect(0, 55, 60, 1, C("grey_dark"));
            return c;
        }
    }
}
