using System;
using System.Collections.Generic;
using tools.art.boot;
using static tools.art.Colours;

namespace tools.art
{
    /// <summary>
    /// The small pictures that texts show inline (the boot registers them as pictographs from the sets "com"
    /// and "basket_com"; ComArt and BasketComArt put them in their sets). Each is about one text line tall,
    /// drawn with its top-left at the drawing point, with the soft dark outline; nothing in them is text.
    /// </summary>
    public sealed class PictographArt
    {
        /// <summary>The side of most pictographs: one line of 12-pixel text.</summary>
        public const int SIZE = 12;

        private readonly Palette p_;
        private readonly BootShapes shapes_;

        public PictographArt(Palette palette)
        {
            p_ = palette;
            shapes_ = new BootShapes(palette);
        }

        private uint C(string name) => p_[name];

        private PixelCanvas Icon(Action<PixelCanvas> draw, int size = SIZE) => PixelCanvas.Outlined(size, size, draw, C("outline"));

        /// <summary>Frames at the drawing point, for <see cref="ArtSet.AddStrip"/>.</summary>
        public static List<(PixelCanvas Picture, int X, int Y)> AtOrigin(IEnumerable<PixelCanvas> pictures)
        {
            List<(PixelCanvas, int, int)> frames = new List<(PixelCanvas, int, int)>();
            foreach (PixelCanvas p in pictures) frames.Add((p, 0, 0));
            return frames;
        }

        // ---- com ------------------------------------------------------------------------------------

        /// <summary>The research points: 0 satisfaction (a heart), 1 training (a dumbbell), 2 shopping (a bag), 3 ideas (a bulb), 4 cheering (a megaphone).</summary>
        public List<PixelCanvas> Research() => new List<PixelCanvas>
        {
            Icon(c => shapes_.Heart(c, 6, 6, 4.6, C("pink"), C("red_dark"))),
            Icon(c =>
            {
                c.FillRect(3, 5, 6, 2, C("grey"));
                c.FillRect(1, 3, 2, 6, C("blue"));
                c.FillRect(9, 3, 2, 6, C("blue"));
                c.FillRect(1, 3, 2, 1, C("blue_light"));
                c.FillRect(9, 3, 2, 1, C("blue_light"));
            }),
            Icon(c =>
            {
                c.FillRect(2, 4, 8, 7, C("orange"));
                c.FillRect(2, 4, 8, 2, C("orange_light"));
                c.Ring(6, 4, 1.5, 2.6, C("orange_dark"));
            }),
            Icon(c =>
            {
                c.FillCircle(6, 5, 3.6, C("yellow"));
                c.FillCircle(5, 4, 1.2, C("white"));
                c.FillRect(4, 8, 4, 3, C("grey"));
            }),
            Icon(c =>
            {
                c.FillPolygon(C("red"), 1, 5, 5, 5, 10, 2, 10, 10, 5, 7, 1, 7);
                c.FillRect(2, 7, 2, 3, C("red_dark"));
            }),
        };

        /// <summary>The condition marks, best to worst: up, up-right, right, down-right, down (arrows in red to blue), 5 a cross of an injury.</summary>
        public List<PixelCanvas> Condition()
        {
            uint[] colours = { C("red"), C("orange"), C("yellow"), C("green"), C("blue") };
            double[] angles = { -90, -45, 0, 45, 90 };
            List<PixelCanvas> list = new List<PixelCanvas>();
            for (int i = 0; i < 5; i++)
            {
                double a = angles[i] * Math.PI / 180, cos = Math.Cos(a), sin = Math.Sin(a);
                uint col = colours[i];
                list.Add(Icon(c =>
                {
                    // An arrow along the angle: its shaft and head turned about the centre.
                    double[] shape = { -4.5, -1.2, 0.5, -1.2, 0.5, -3.8, 4.8, 0, 0.5, 3.8, 0.5, 1.2, -4.5, 1.2 };
                    double[] xy = new double[shape.Length];
                    for (int k = 0; k < shape.Length; k += 2)
                    {
                        xy[k] = 6 + shape[k] * cos - shape[k + 1] * sin;
                        xy[k + 1] = 6 + shape[k] * sin + shape[k + 1] * cos;
                    }
                    c.FillPolygon(col, xy);
                }));
            }
            list.Add(Icon(c =>
            {
                c.FillRect(4, 1, 4, 10, C("white"));
                c.FillRect(1, 4, 10, 4, C("white"));
                c.FillRect(5, 2, 2, 8, C("red"));
                c.FillRect(2, 5, 8, 2, C("red"));
            }));
            return list;
        }

        /// <summary>The categories 0 to 26: a badge in one of nine colours with one of three marks (a dot, a bar, a diamond).</summary>
        public List<PixelCanvas> Categories()
        {
            string[] colours = { "red", "orange", "yellow", "green", "blue_light", "blue", "purple", "pink", "wood_dark" };
            List<PixelCanvas> list = new List<PixelCanvas>();
            for (int i = 0; i < 27; i++)
            {
                uint fill = C(colours[i % 9]);
                int mark = i / 9;
                list.Add(Icon(c =>
                {
                    c.FillRoundRect(1, 1, 10, 10, 3, fill);
                    c.FillRect(2, 2, 8, 1, Lighter(fill, 0.4));
                    uint w = C("white");
                    if (mark == 0) c.FillCircle(6, 6, 2, w);
                    else if (mark == 1) c.FillRect(3, 5, 6, 2, w);
                    else c.FillPolygon(w, 6, 3, 9, 6, 6, 9, 3, 6);
                }));
            }
            return list;
        }

        /// <summary>The small court, 12 x 8, with the spot of position 0 to 4 lit; 5 the whole court lit for the team.</summary>
        public List<PixelCanvas> MiniCourts()
        {
            (double X, double Y)[] spots = { (6, 2), (2.5, 3), (9.5, 3), (3, 5.5), (9, 5.5) };
            List<PixelCanvas> list = new List<PixelCanvas>();
            for (int i = 0; i < 6; i++)
            {
                int lit = i;
                list.Add(PixelCanvas.Outlined(12, 8, c =>
                {
                    c.FillRect(0, 0, 12, 8, lit == 5 ? C("orange_light") : C("wood"));
                    c.FillRect(0, 7, 12, 1, C("white"));
                    c.Ring(6, 7.5, 2.6, 3.4, C("white"));
                    c.FillRect(5, 0, 2, 1, C("red"));
                    for (int k = 0; k < spots.Length; k++)
                    {
                        bool on = k == lit || lit == 5;
                        c.FillCircle(spots[k].X, spots[k].Y, 1.2, on ? C("red") : C("wood_dark"));
                    }
                }, C("outline")));
            }
            return list;
        }

        // ---- basket_com -----------------------------------------------------------------------------

        /// <summary>The moods of a face, best to worst (0 beaming, 1 smiling, 2 plain, 3 glum, 4 cross), of the given size.</summary>
        public List<PixelCanvas> Moods(int size)
        {
            string[] skins = { "yellow", "yellow", "yellow", "blue_light", "red" };
            List<PixelCanvas> list = new List<PixelCanvas>();
            for (int i = 0; i < 5; i++)
            {
                int mood = i;
                double r = size / 2.0 - 1.2, m = size / 2.0;
                list.Add(Icon(c =>
                {
                    c.FillCircle(m, m, r, C(skins[mood]));
                    uint ink = C("outline");
                    double ex = r * 0.4, ey = m - r * 0.25, eye = Math.Max(0.7, r * 0.14);
                    if (mood == 0)
                    {
                        c.Line(m - ex - eye, ey + eye, m - ex, ey - eye, 1, ink);
                        c.Line(m - ex, ey - eye, m - ex + eye, ey + eye, 1, ink);
                        c.Line(m + ex - eye, ey + eye, m + ex, ey - eye, 1, ink);
                        c.Line(m + ex, ey - eye, m + ex + eye, ey + eye, 1, ink);
                    }
                    else
                    {
                        c.FillCircle(m - ex, ey, eye, ink);
                        c.FillCircle(m + ex, ey, eye, ink);
                    }
                    double my = m + r * 0.35, mw = r * 0.5;
                    switch (mood)
                    {
                        case 0: c.FillWhere(0, 0, size - 1, size - 1, (px, py) => py >= my - 0.5 && (px - m) * (px - m) / (mw * mw) + (py - my + 0.5) * (py - my + 0.5) / (r * 0.3 * r * 0.3) <= 1, C("red_dark")); break;
                        case 1: c.Line(m - mw, my - 0.5, m, my + 0.8, 1, ink); c.Line(m, my + 0.8, m + mw, my - 0.5, 1, ink); break;
                        case 2: c.Line(m - mw, my, m + mw, my, 1, ink); break;
                        case 3: c.Line(m - mw, my + 0.8, m, my - 0.4, 1, ink); c.Line(m, my - 0.4, m + mw, my + 0.8, 1, ink); break;
                        default:
                            c.Line(m - mw, my + 0.6, m + mw, my + 0.6, 1, ink);
                            c.Line(m - ex - eye * 1.6, ey - eye * 2.2, m - ex + eye, ey - eye * 1.2, 1, ink);
                            c.Line(m + ex + eye * 1.6, ey - eye * 2.2, m + ex - eye, ey - eye * 1.2, 1, ink);
                            break;
                    }
                }, size));
            }
            return list;
        }

        /// <summary>The five positions and the all-rounder: a round badge per position colour with 1 to 5 pips; 5 a star.</summary>
        public List<PixelCanvas> Positions()
        {
            string[] colours = { "red", "orange", "green", "blue", "purple", "yellow" };
            List<PixelCanvas> list = new List<PixelCanvas>();
            for (int i = 0; i < 6; i++)
            {
                int pos = i;
                list.Add(Icon(c =>
                {
                    c.FillCircle(6, 6, 5, C(colours[pos]));
                    if (pos == 5)
                    {
                        shapes_.Star(c, 6, 6.3, 3.8, C("white"), C("yellow_dark"));
                        return;
                    }
                    for (int k = 0; k <= pos; k++)
                    {
                        double a = -Math.PI / 2 + k * 2 * Math.PI / (pos + 1);
                        double d = pos == 0 ? 0 : 2.6;
                        c.FillRect((int)Math.Round(6 + Math.Cos(a) * d) - 1, (int)Math.Round(6 + Math.Sin(a) * d) - 1, 2, 2, C("white"));
                    }
                }));
            }
            return list;
        }

        /// <summary>
        /// The items 0 to 39 in four kinds of ten colours each: 0-9 drinks (a bottle), 10-19 wear (a shirt),
        /// 20-29 gear (a ball), 30-39 charms (a gem).
        /// </summary>
        public List<PixelCanvas> Items(int kind)
        {
            string[] colours = { "red", "orange", "yellow", "green", "blue_light", "blue", "purple", "pink", "grey_light", "wood" };
            List<PixelCanvas> list = new List<PixelCanvas>();
            foreach (string name in colours)
            {
                uint fill = C(name);
                list.Add(Icon(c =>
                {
                    switch (kind)
                    {
                        case 0:
                            c.FillRect(5, 1, 2, 2, C("grey"));
                            c.FillRoundRect(3, 3, 6, 8, 2, fill);
                            c.FillRect(4, 6, 4, 2, C("white"));
                            break;
                        case 1:
                            c.FillPolygon(fill, 1, 3, 4, 1, 8, 1, 11, 3, 10, 6, 9, 5, 9, 11, 3, 11, 3, 5, 2, 6);
                            c.FillRect(5, 1, 2, 2, Darker(fill, 0.3));
                            break;
                        case 2:
                            c.FillCircle(6, 6, 4.6, fill);
                            c.Line(1.5, 6, 10.5, 6, 1, Darker(fill, 0.45));
                            c.Line(6, 1.5, 6, 10.5, 1, Darker(fill, 0.45));
                            c.FillCircle(4.5, 4.2, 1, Lighter(fill, 0.6));
                            break;
                        default:
                            c.FillPolygon(fill, 3, 1, 9, 1, 11, 4, 6, 11, 1, 4);
                            c.FillPolygon(Lighter(fill, 0.45), 3, 1, 6, 1, 4.5, 4, 1, 4);
                            break;
                    }
                }));
            }
            return list;
        }

        /// <summary>The build categories: 0 practice (a hoop), 1 shops (an awning), 2 decorations (a flower).</summary>
        public List<PixelCanvas> BuildTabs() => new List<PixelCanvas>
        {
            Icon(c =>
            {
                c.FillRect(1, 1, 10, 5, C("white"));
                c.FillRect(4, 3, 4, 3, C("red"));
                c.FillRect(3, 6, 6, 1, C("orange"));
                for (int i = 0; i < 3; i++) c.Line(3.5 + i * 2.5, 7, 4.5 + i * 1.5, 10.5, 1, C("grey_light"));
            }),
            Icon(c =>
            {
                c.FillRect(2, 5, 8, 6, C("wall_cream"));
                for (int i = 0; i < 5; i++) c.FillRect(1 + i * 2, 2, 2, 3, i % 2 == 0 ? C("red") : C("white"));
                c.FillRect(5, 7, 2, 4, C("wood_dark"));
            }),
            Icon(c =>
            {
                c.FillRect(5, 6, 2, 5, C("green_dark"));
                for (int i = 0; i < 5; i++)
                {
                    double a = -Math.PI / 2 + i * 2 * Math.PI / 5;
                    c.FillCircle(6 + Math.Cos(a) * 2.4, 4.5 + Math.Sin(a) * 2.4, 1.6, C("pink"));
                }
                c.FillCircle(6, 4.5, 1.3, C("yellow"));
            }),
        };

        /// <summary>The shops: 0 the item shop (a bag), 1 the facility shop (a house), 2 the coin shop (a coin), 3 the lucky target shop (a target).</summary>
        public List<PixelCanvas> Shops() => new List<PixelCanvas>
        {
            Icon(c =>
            {
                c.FillRect(2, 4, 8, 7, C("green"));
                c.FillRect(2, 4, 8, 2, Lighter(C("green"), 0.3));
                c.Ring(6, 4, 1.5, 2.6, C("green_dark"));
            }),
            Icon(c =>
            {
                c.FillPolygon(C("roof_red"), 0.5, 6, 6, 1, 11.5, 6);
                c.FillRect(2, 6, 8, 5, C("wall_cream"));
                c.FillRect(5, 8, 2, 3, C("wood_dark"));
            }),
            Icon(c => shapes_.Coin(c, 6, 6, 4.5)),
            Icon(c =>
            {
                c.FillCircle(6, 6, 5, C("red"));
                c.FillCircle(6, 6, 3.4, C("white"));
                c.FillCircle(6, 6, 1.8, C("red"));
            }),
        };

        /// <summary>The main menu's pictures: 0 build (a hammer), 1 members, 2 matches (a ball), 3 the calendar, 4 trophies, 5 money, 6 news (a letter), 7 settings (a gear), 8 help (a book), 9 the save.</summary>
        public List<PixelCanvas> Menu() => new List<PixelCanvas>
        {
            Icon(c =>
            {
                c.Line(3, 10, 7.5, 5.5, 2, C("wood"));
                c.FillPolygon(C("grey"), 5, 3, 8, 0.5, 11, 3.5, 8.5, 6);
            }),
            Icon(c =>
            {
                c.FillCircle(6, 3.5, 2.4, C("skin"));
                c.FillRoundRect(2, 6, 8, 5, 2, C("orange"));
            }),
            Icon(c => shapes_.Ball(c, 6, 6, 4.6)),
            Icon(c =>
            {
                c.FillRect(1, 2, 10, 9, C("white"));
                c.FillRect(1, 2, 10, 3, C("red"));
                for (int y = 6; y < 10; y += 2)
                    for (int x = 2; x < 10; x += 2) c.FillRect(x, y, 1, 1, C("grey"));
            }),
            Icon(c =>
            {
                c.FillPolygon(C("yellow"), 2, 1, 10, 1, 9, 5, 6, 7, 3, 5);
                c.FillRect(5, 7, 2, 2, C("yellow_dark"));
                c.FillRect(3, 9, 6, 2, C("yellow_dark"));
            }),
            Icon(c => shapes_.Coin(c, 6, 6, 4.5, 0.2)),
            Icon(c =>
            {
                c.FillRect(1, 3, 10, 7, C("white"));
                c.Line(1.5, 3.5, 6, 7, 1, C("grey"));
                c.Line(6, 7, 10.5, 3.5, 1, C("grey"));
            }),
            Icon(c =>
            {
                for (int i = 0; i < 8; i++)
                {
                    double a = i * Math.PI / 4;
                    c.FillCircle(6 + Math.Cos(a) * 4, 6 + Math.Sin(a) * 4, 1.3, C("grey"));
                }
                c.FillCircle(6, 6, 3.6, C("grey"));
                c.FillCircle(6, 6, 1.5, C("grey_dark"));
            }),
            Icon(c =>
            {
                c.FillRect(2, 1, 8, 10, C("blue"));
                c.FillRect(3, 2, 6, 8, C("blue_light"));
                c.FillRect(2, 1, 2, 10, C("blue_dark"));
            }),
            Icon(c =>
            {
                c.FillRect(1, 1, 10, 10, C("navy"));
                c.FillRect(3, 1, 6, 4, C("white"));
                c.FillRect(3, 7, 6, 4, C("grey_light"));
            }),
        };

        /// <summary>The genders: 0 a man, 1 a woman (their marks), 2 a boy and 3 a girl (the same, smaller).</summary>
        public List<PixelCanvas> Genders()
        {
            List<PixelCanvas> list = new List<PixelCanvas>();
            for (int i = 0; i < 4; i++)
            {
                bool female = i % 2 == 1;
                double s = i < 2 ? 1.0 : 0.75;
                uint col = female ? C("pink") : C("blue");
                list.Add(Icon(c =>
                {
                    double r = 3 * s, cx = female ? 6 : 5, cy = female ? 4.5 : 7;
                    c.Ring(cx, cy, r - 1.2, r, col);
                    if (female)
                    {
                        c.Line(cx, cy + r, cx, cy + r + 4 * s, 1.3, col);
                        c.Line(cx - 2 * s, cy + r + 2 * s, cx + 2 * s, cy + r + 2 * s, 1.3, col);
                    }
                    else
                    {
                        double d = r * 0.7;
                        c.Line(cx + d, cy - d, cx + d + 3 * s, cy - d - 3 * s, 1.3, col);
                        c.Line(cx + d + 3 * s, cy - d - 3 * s, cx + d + 0.5 * s, cy - d - 3 * s, 1.3, col);
                        c.Line(cx + d + 3 * s, cy - d - 3 * s, cx + d + 3 * s, cy - d - 0.5 * s, 1.3, col);
                    }
                }));
            }
            return list;
        }

        /// <summary>The boosters: 0 a flame, 1 the rainbow flame.</summary>
        public List<PixelCanvas> Boosters()
        {
            List<PixelCanvas> list = new List<PixelCanvas>();
            for (int i = 0; i < 2; i++)
            {
                bool rainbow = i == 1;
                list.Add(Icon(c =>
                {
                    double[] outer = { 6, 0.5, 9, 4, 10, 7.5, 8.5, 10.5, 6, 11.5, 3.5, 10.5, 2, 7.5, 3, 5, 4.5, 6.5 };
                    if (!rainbow)
                    {
                        c.FillPolygon(C("orange"), outer);
                        c.FillPolygon(C("yellow"), 6, 5, 8, 8, 7, 10.5, 5, 10.5, 4, 8.5);
                        return;
                    }
                    string[] bands = { "red", "orange", "yellow", "green", "blue", "purple" };
                    c.FillPolygon(C("red"), outer);
                    for (int b = 0; b < bands.Length; b++)
                    {
                        int top = 2 + b * 2;
                        c.FillWhere(0, top, 11, top + 1, (px, py) => c.Get((int)px, (int)py) >> 24 != 0, C(bands[b]));
                    }
                }));
            }
            return list;
        }

        /// <summary>The sub-menu's pictures: 0 contracts (a paper and pen), 1 money (a bag), 2 fan activities (a megaphone), 3 visitors (two heads), 4 tickets.</summary>
        public List<PixelCanvas> SubMenu() => new List<PixelCanvas>
        {
            Icon(c =>
            {
                c.FillRect(1, 1, 8, 10, C("white"));
                for (int y = 3; y < 9; y += 2) c.FillRect(2, y, 5, 1, C("grey"));
                c.Line(7, 10, 10.5, 5, 1.5, C("blue"));
            }),
            Icon(c =>
            {
                c.FillCircle(6, 7, 4, C("wood"));
                c.FillRect(4, 1, 4, 3, C("wood"));
                c.FillRect(4, 3, 4, 1, C("wood_dark"));
                c.FillRect(5, 5, 2, 5, C("yellow"));
            }),
            Icon(c =>
            {
                c.FillPolygon(C("red"), 1, 5, 5, 5, 10, 2, 10, 10, 5, 7, 1, 7);
                c.FillRect(2, 7, 2, 3, C("red_dark"));
            }),
            Icon(c =>
            {
                c.FillCircle(4, 4, 2, C("skin"));
                c.FillCircle(8.5, 4, 2, C("skin"));
                c.FillRoundRect(1, 7, 6, 4, 2, C("blue"));
                c.FillRoundRect(6, 7, 5, 4, 2, C("pink"));
            }),
            Icon(c =>
            {
                c.FillRect(1, 3, 10, 6, C("yellow"));
                c.FillRect(7, 3, 1, 6, C("yellow_dark"));
                c.FillRect(2, 5, 4, 2, C("orange"));
            }),
        };

        /// <summary>The skill kinds: 0 attack (a ball with a streak), 1 defence (a shield), 2 special (a spark).</summary>
        public List<PixelCanvas> Skills() => new List<PixelCanvas>
        {
            Icon(c =>
            {
                c.Line(1, 9, 4, 6, 1, C("yellow"));
                c.Line(1, 6, 3, 4, 1, C("yellow"));
                shapes_.Ball(c, 7.5, 5, 3.4);
            }),
            Icon(c =>
            {
                c.FillPolygon(C("blue"), 2, 1, 10, 1, 10, 6, 6, 11, 2, 6);
                c.FillPolygon(C("blue_light"), 6, 1, 10, 1, 10, 6, 6, 11);
            }),
            Icon(c => shapes_.Sparkle(c, 6, 6, 5.5, C("yellow"))),
        };
    }
}
