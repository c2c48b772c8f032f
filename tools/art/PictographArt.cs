using System;
using System.Collections.Generic;
using tools.art.boot;
using static tools.art.Colours;

namespace tools.art
{
    /// <summary>
    /// The small pictures that texts show inline which the drawing kit has no sprite of (the boot registers
    /// them as pictographs from the sets "com" and "basket_com"; ComArt and BasketComArt put them in their
    /// sets): the small court, the shops and the sub-menu. Each is about one text line tall,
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

    }
}
