/*
 * Supplies the building pieces and small pictures that the facilities are put together from.
 * Building raises a wall box, marks windows and a door on its faces and passes the top to RoofOn;
 * both only add shapes to the IsoModel the caller hands in. Sign paints a board around an icon and
 * places it in the same model as a sprite. No results are kept between calls, and colours come
 * from the palette through C. Positions u and v are in cells of the facility's unturned frame,
 * with the front on the low v side, and z is the height.
 */
using System;

namespace tools.art
{
    // Pieces the facilities are built from: walls with windows and a door, roofs, signboards and their icons.
    public sealed partial class MapchipMainArt
    {
        /// <summary>
        /// Gable and GableAcross differ only in the direction flag RoofOn passes on. Flat is a slab
        /// of fixed thickness, so a roofH given with it has no effect.
        /// </summary>
        private enum Roof { Gable, GableAcross, Hip, Flat, Pyramid }

        /// <summary>
        /// A building on (u0, v0)-(u1, v1): walls <paramref name="h"/> high with <paramref name="floors"/>
        /// rows of windows on every side, a door in the middle of the front, and a roof.
        /// </summary>
        private void Building(IsoModel m, double u0, double v0, double u1, double v1, double h, uint wall, uint roof, Roof style, double roofH, int floors = 1, bool door = true, double doorAt = 0.5)
        {
            m.Box(u0, v0, u1, v1, 0, h, wall);
            uint frame = Colours.Lighter(wall, 0.5), glass = C("glass");
            // A base course along the foot of the walls.
            foreach (IsoModel.Face f in new[] { IsoModel.Face.Front, IsoModel.Face.Back, IsoModel.Face.Left, IsoModel.Face.Right })
            {
                // Front and back run along u, the other two along v. Distances along a face go
                // from 0 to len; they are not frame coordinates.
                double len = f == IsoModel.Face.Front || f == IsoModel.Face.Back ? u1 - u0 : v1 - v0;
                m.Mark(f, u0, v0, u1, v1, 0, len, 0, 2, Colours.Darker(wall, 0.25));
                // Windows stand about 0.36 apart, fitted to a whole number: a front of 1.7 gives
                // 4.7, so 5 windows with a step of 0.34. Math.Max keeps one on a very short wall.
                int n = Math.Max(1, (int)Math.Round(len / 0.36));
                double step = len / n, fh = (h - 4) / floors;
                for (int k = 0; k < n; k++)
                    for (int fl = 0; fl < floors; fl++)
                    {
                        // Leaves 28% of the step free on either side, so a window fills the middle
                        // 44% and neighbours stay apart.
                        double a0 = k * step + step * 0.28, a1 = (k + 1) * step - step * 0.28;
                        // With h 30 and 2 floors, fh is 13: the lower row runs from 7.25 to 14.14
                        // and the upper from 20.25 to 27.14.
                        double z0 = 4 + fl * fh + fh * 0.25, z1 = 4 + fl * fh + fh * 0.78;
                        // Drops the ground-floor front window whose middle is less than half a
                        // step from the door's. On a 1.7 front with doorAt 0.5 the door is at
                        // 0.85, the middle of window k = 2.
                        bool isDoor = door && f == IsoModel.Face.Front && fl == 0 && Math.Abs((a0 + a1) / 2 - len * doorAt) < step * 0.5;
                        if (isDoor) continue;
                        m.Window(f, u0, v0, u1, v1, a0, a1, z0, z1, frame, glass);
                    }
            }
            if (door)
            {
                // The door is 0.22 wide, or 30% of the front if that is less: a front of 0.72
                // gives 0.216.
                double len = u1 - u0, dw = Math.Min(0.22, len * 0.3), c = len * doorAt;
                // The frame goes on before the door panel and is 0.03 wider on each side and a
                // little higher, so a rim of it stays visible. Walls too low for the caps of 17
                // and 15 get a shorter door that ends below the roof.
                m.Mark(IsoModel.Face.Front, u0, v0, u1, v1, c - dw / 2 - 0.03, c + dw / 2 + 0.03, 0, Math.Min(h - 3, 17), frame);
                m.Overlay(IsoModel.Face.Front, u0, v0, u1, v1, c - dw / 2, c + dw / 2, 0, Math.Min(h - 4, 15), C("wood_dark"));
            }
            RoofOn(m, u0, v0, u1, v1, h, roof, style, roofH);
        }

        /// <summary>
        /// Starts the roof at the wall top h; sloped roofs peak at h + roofH. Callers place their
        /// signs by these heights.
        /// </summary>
        private void RoofOn(IsoModel m, double u0, double v0, double u1, double v1, double h, uint roof, Roof style, double roofH)
        {
            const double over = 0.07;
            switch (style)
            {
                case Roof.Gable:
                    m.GableRoof(u0, v0, u1, v1, h, h + roofH, true, over, roof, Colours.Lighter(roof, 0.55));
                    break;
                case Roof.GableAcross:
                    m.GableRoof(u0, v0, u1, v1, h, h + roofH, false, over, roof, Colours.Lighter(roof, 0.55));
                    break;
                case Roof.Hip:
                    // The last argument follows the shorter side: 0.72 by 1.62 gives 0.252.
                    // Pyramid leaves it out and takes HipRoof's default.
                    m.HipRoof(u0, v0, u1, v1, h, h + roofH, over, roof, Math.Min(u1 - u0, v1 - v0) * 0.35);
                    break;
                case Roof.Pyramid:
                    m.HipRoof(u0, v0, u1, v1, h, h + roofH, over, roof);
                    break;
                // Flat lands here. The slab is 3 thick, so whatever stands on such a roof starts
                // at h + 3.
                default:
                    m.Box(u0 - 0.03, v0 - 0.03, u1 + 0.03, v1 + 0.03, h, h + 3, roof, Colours.Lighter(roof, 0.25));
                    break;
            }
        }

        /// <summary>A signboard standing on the frame point (u, v, z), facing the viewer, with an icon on it.</summary>
        private void Sign(IsoModel m, double u, double v, double z, PixelCanvas icon, uint board, bool round = false)
        {
            // Leaves 3 pixels on each side of the icon, 2 above and 3 below, plus 3 canvas rows
            // for the post. A 9 x 11 icon gives a 15 x 16 board on a 15 x 19 canvas.
            int w = icon.Width + 6, h = icon.Height + 5;
            PixelCanvas s = new PixelCanvas(w, h + 3);
            if (round) s.FillEllipse(w / 2.0, h / 2.0, w / 2.0, h / 2.0, C("outline"));
            else s.FillRoundRect(0, 0, w, h, 3, C("outline"));
            // The same shape one pixel further in leaves the first fill showing as a border.
            if (round) s.FillEllipse(w / 2.0, h / 2.0, w / 2.0 - 1, h / 2.0 - 1, board);
            else s.FillRoundRect(1, 1, w - 2, h - 2, 2, board);
            // Shades the first row below the icon, whose last row is h - 4.
            s.FillRect(2, h - 3, w - 4, 1, Colours.Darker(board, 0.15));
            s.Blit(icon, 3, 2);
            s.FillRect(w / 2 - 1, h, 2, 3, C("outline"));
            // The anchor is the post's bottom row, h + 2, so the board rises from the given point.
            m.Sprite(s, u, v, z, w / 2, h + 2, 0.06);
        }

        // ---- icons (about 10 x 10) ------------------------------------------------------------------

        private PixelCanvas Icon(int w, int h, Action<PixelCanvas> draw)
        {
            // Shapes are painted in call order, so the icons put outlines first and fills over
            // them.
            PixelCanvas c = new PixelCanvas(w, h);
            draw(c);
            return c;
        }

        private PixelCanvas IconJuice() => Icon(9, 11, c =>
        {
            c.FillRect(1, 3, 7, 8, C("outline"));
            c.FillRect(2, 4, 5, 6, C("orange"));
            c.FillRect(2, 4, 5, 2, C("orange_light"));
            c.Line(6, 0.5, 4.5, 4, 1, C("red"));
            c.FillCircle(7, 3, 1.4, C("yellow"));
        });

        private PixelCanvas IconTakoyaki() => Icon(11, 9, c =>
        {
            c.FillPolygon(C("wood_dark"), 0, 5, 11, 5, 9, 9, 2, 9);
            for (int i = 0; i < 3; i++) c.Disc(2.5 + i * 3, 4.5, 2.2, C("orange_dark"), C("wood"));
            c.Line(1, 3, 10, 3, 1, C("grass_summer_dark"));
        });

        private PixelCanvas IconCrepe() => Icon(9, 11, c =>
        {
            c.FillPolygon(C("outline"), 0, 3, 9, 3, 4.5, 11);
            c.FillPolygon(C("wood_lite"), 1.5, 4, 7.5, 4, 4.5, 9.5);
            // The filling reaches down to y 6, over the wrapper's upper edge, so it is painted
            // after the wrapper.
            c.FillCircle(4.5, 3, 3, C("white"));
            c.FillCircle(4, 1.8, 1.4, C("red"));
        });

        private PixelCanvas IconRamen() => Icon(11, 10, c =>
        {
            c.Line(3, 0, 3, 3, 1, C("white"));
            c.Line(6, 0, 6, 3, 1, C("white"));
            c.FillPolygon(C("outline"), 0, 4, 11, 4, 8.5, 10, 2.5, 10);
            c.FillPolygon(C("red"), 1, 5, 10, 5, 8, 9, 3, 9);
            c.FillRect(1, 4, 9, 1, C("yellow"));
            c.Line(6, 4, 10, 0, 1, C("wood_dark"));
        });

        private PixelCanvas IconBread() => Icon(11, 8, c =>
        {
            c.FillEllipse(5.5, 4.5, 5.5, 3.5, C("wood_dark"));
            c.FillEllipse(5.5, 4, 4.5, 2.8, C("wood"));
            for (int i = 0; i < 3; i++) c.Line(3 + i * 2.5, 2.5, 2 + i * 2.5, 5.5, 1, C("wood_lite"));
        });

        private PixelCanvas IconIceCream() => Icon(9, 12, c =>
        {
            c.FillPolygon(C("outline"), 1, 5, 8, 5, 4.5, 12);
            c.FillPolygon(C("wood_lite"), 2, 6, 7, 6, 4.5, 10.5);
            c.Disc(4.5, 3.5, 3.5, C("outline"), C("pink"));
            c.FillCircle(3.5, 2.5, 1, C("white"));
        });

        private PixelCanvas IconBall() => Ball(10);

        private PixelCanvas IconShirt(uint colour) => Icon(11, 10, c =>
        {
            // Outline and body have the same ten corners in the same order; move them in pairs to
            // keep the border even.
            c.FillPolygon(C("outline"), 0, 2, 3, 0, 8, 0, 11, 2, 10, 5, 8.5, 4.5, 8.5, 10, 2.5, 10, 2.5, 4.5, 1, 5);
            c.FillPolygon(colour, 1, 2.5, 3.5, 1, 7.5, 1, 10, 2.5, 9.3, 4, 7.5, 3.5, 7.5, 9, 3.5, 9, 3.5, 3.5, 1.7, 4);
            c.FillRect(4, 4, 3, 3, C("white"));
        });

        private PixelCanvas IconCup() => Icon(11, 10, c =>
        {
            c.Line(3, 0, 4, 2, 1, C("white"));
            c.Line(6, 0, 7, 2, 1, C("white"));
            c.FillRect(1, 3, 7, 6, C("outline"));
            c.FillRect(2, 4, 5, 4, C("white"));
            c.Ring(8.5, 5.5, 1, 2.2, C("outline"));
            c.FillRect(0, 9, 10, 1, C("outline"));
            // The drink covers the top row of the white fill, so it has to come after it.
            c.FillRect(2, 4, 5, 1, C("wood_dark"));
        });

        private PixelCanvas IconBook() => Icon(11, 9, c =>
        {
            c.FillPolygon(C("outline"), 0, 1, 5.5, 2, 11, 1, 11, 8, 5.5, 9, 0, 8);
            // The left page ends at x 5 and the right one starts at x 6; the dark strip left
            // between them is the spine.
            c.FillPolygon(C("white"), 1, 2, 5, 3, 5, 8, 1, 7);
            c.FillPolygon(C("white"), 6, 3, 10, 2, 10, 7, 6, 8);
            c.Line(2, 4, 4, 4.5, 1, C("grey"));
            c.Line(7, 4.5, 9, 4, 1, C("grey"));
        });

        private PixelCanvas IconStar() => Icon(11, 11, c =>
        {
            double[] pts = new double[20];
            for (int i = 0; i < 10; i++)
            {
                // Steps of 36 degrees from straight up, as y grows downwards. Even points are tips
                // at radius 5.4 and odd ones notches at 2.3; point 0 is (5.5, 0.4).
                double a = -Math.PI / 2 + i * Math.PI / 5, r = (i & 1) == 0 ? 5.4 : 2.3;
                pts[2 * i] = 5.5 + r * Math.Cos(a);
                pts[2 * i + 1] = 5.8 + r * Math.Sin(a);
            }
            c.FillPolygon(C("outline"), pts);
            // Pulls each point towards the centre (5.5, 5.8), so a tip radius of 5.4 becomes 4.2.
            // This overwrites pts, so the outline must be filled before it.
            for (int i = 0; i < 10; i++)
            {
                pts[2 * i] = 5.5 + (pts[2 * i] - 5.5) * 0.78;
                pts[2 * i + 1] = 5.8 + (pts[2 * i + 1] - 5.8) * 0.78;
            }
            c.FillPolygon(C("yellow"), pts);
        });

        private PixelCanvas IconDumbbell() => Icon(12, 7, c =>
        {
            c.FillRect(0, 1, 3, 5, C("outline"));
            c.FillRect(9, 1, 3, 5, C("outline"));
            c.FillRect(3, 3, 6, 1, C("outline"));
            c.FillRect(1, 2, 1, 3, C("grey_light"));
            c.FillRect(10, 2, 1, 3, C("grey_light"));
        });

        private PixelCanvas IconLeaf() => Icon(10, 10, c =>
        {
            c.FillEllipse(5, 5, 4.5, 3, C("green_dark"));
            c.FillEllipse(5, 4.6, 3.6, 2.2, C("green"));
            c.Line(1, 8, 8, 3, 1, C("green_dark"));
        });

        private PixelCanvas IconDrop() => Icon(9, 11, c =>
        {
            // Both dark shapes come before the light ones; the dark point reaches y 6.5 and would
            // otherwise cover the top of the light circle.
            c.FillPolygon(C("blue_dark"), 4.5, 0, 8.5, 6.5, 0.5, 6.5);
            c.FillCircle(4.5, 7, 4, C("blue_dark"));
            c.FillCircle(4.5, 7, 3, C("water"));
            c.FillPolygon(C("water"), 4.5, 1.5, 7.2, 6, 1.8, 6);
            c.FillCircle(3.3, 6.5, 1, C("white"));
        });

        private PixelCanvas IconHoop() => Icon(11, 11, c =>
        {
            c.FillRect(1, 0, 9, 6, C("outline"));
            c.FillRect(2, 1, 7, 4, C("white"));
            c.FillRect(4, 2, 3, 2, C("hoop_red"));
            c.FillRect(3, 6, 5, 1, C("hoop_red"));
            // The net narrows from 4 pixels apart under the rim to 2 at the bottom.
            c.Line(3.5, 7, 4.5, 10, 1, C("white"));
            c.Line(7.5, 7, 6.5, 10, 1, C("white"));
        });

        private PixelCanvas IconHeart() => Icon(10, 9, c =>
        {
            // The three dark shapes go first, because the dark triangle would cut off the lower
            // part of the red circles.
            c.FillCircle(3, 3, 2.8, C("red_dark"));
            c.FillCircle(7, 3, 2.8, C("red_dark"));
            c.FillPolygon(C("red_dark"), 0.3, 4, 9.7, 4, 5, 9);
            c.FillCircle(3, 3, 2, C("red"));
            c.FillCircle(7, 3, 2, C("red"));
            c.FillPolygon(C("red"), 1.3, 4, 8.7, 4, 5, 7.8);
            c.Set(2, 2, C("white"));
        });

        private PixelCanvas IconNote() => Icon(9, 10, c =>
        {
            c.FillRect(6, 0, 1, 7, C("outline"));
            c.FillRect(6, 0, 3, 2, C("outline"));
            // The head reaches x 7, which joins it to the stem at x 6.
            c.FillEllipse(4, 7.5, 3, 2.2, C("outline"));
            c.FillEllipse(4, 7.3, 2, 1.4, C("purple"));
        });
    }
}
