/*
 * Paints the build menu's still pictures and registers each in the set under its slot number.
 * BuildMenu is the way in: it calls one painter per kind of picture, gives those that serve
 * several slots their colours, a selected flag or an index, and hands the returned canvas to
 * Image. The painters share nothing but the palette read through C, so their order is free. The
 * remove, rearrange and research icons are drawn inside Outlined, which supplies their edge; the
 * others paint straight onto a canvas of their own.
 */
using System;
using static tools.art.Colours;

namespace tools.art
{
    /// <summary>
    /// The build menu's pieces in "basket_com": the tab (137 the shown one, cream; 139 the others, navy; 72 x
    /// 22, rounded on top), the grid cell (143 plain, 144 selected; 65 x 68, a grass-green plate in a cream
    /// frame), the price plate along a cell's top (134, 65 x 12), the footprint marks (151 to 153: one, four
    /// and nine cells as small diamonds, 18 x 11), the tools' pictures (154 remove: a red-handled shovel over
    /// a mound; 158 rearrange: two arrows round a small house; 40 x 40) and the research label (159, 20 x 12,
    /// a light bulb before the research icons).
    /// </summary>
    public sealed partial class BasketComArt
    {
        public const int IMG_BUILD_TAB_ON = 137, IMG_BUILD_TAB_OFF = 139;
        public const int IMG_BUILD_CELL = 143, IMG_BUILD_CELL_SELECT = 144;
        public const int IMG_BUILD_PRICE = 134;
        /// <summary>
        /// First of three consecutive slots, 151 + k for k from 0 to 2; a fourth size would land on
        /// 154, the remove picture.
        /// </summary>
        public const int IMG_BUILD_SIZE = 151;
        public const int IMG_BUILD_REMOVE = 154, IMG_BUILD_MOVE = 158;
        public const int IMG_BUILD_RESEARCH = 159;

        private void BuildMenu()
        {
            Image(IMG_BUILD_TAB_ON, "build_menu_tab_on", BuildTab(C("cream"), C("cream_shade")));
            Image(IMG_BUILD_TAB_OFF, "build_menu_tab_off", BuildTab(C("navy"), C("frame_light")));
            Image(IMG_BUILD_CELL, "build_menu_cell", BuildCell(false));
            Image(IMG_BUILD_CELL_SELECT, "build_menu_cell_select", BuildCell(true));
            Image(IMG_BUILD_PRICE, "build_menu_price", BuildPrice());
            for (int k = 0; k < 3; k++)
            {
                Image(IMG_BUILD_SIZE + k, "build_menu_size" + k, BuildSize(k));
            }
            Image(IMG_BUILD_REMOVE, "build_menu_remove", BuildRemove());
            Image(IMG_BUILD_MOVE, "build_menu_move", BuildMove());
            Image(IMG_BUILD_RESEARCH, "build_menu_research", BuildResearch());
        }

        /// <summary>
        /// Both round rectangles run past the canvas's 22 rows (to 26), so their lower rounded
        /// corners are cut off: the tab keeps square feet and no outline along its bottom, and
        /// seems to grow out of what lies below.
        /// </summary>
        private PixelCanvas BuildTab(uint fill, uint shine)
        {
            PixelCanvas c = new PixelCanvas(72, 22);
            c.FillRoundRect(0, 0, 72, 26, 4, C("outline"));
            c.FillRoundRect(1, 1, 70, 25, 3, fill);
            c.FillRoundRect(3, 2, 66, 3, 1.5, WithAlpha(shine, 160));
            return c;
        }

        /// <summary>
        /// Selection changes colours only; plate and frame keep the same geometry, so switching
        /// between the two pictures shifts nothing.
        /// </summary>
        private PixelCanvas BuildCell(bool selected)
        {
            PixelCanvas c = new PixelCanvas(65, 68);
            c.Box(0, 0, 65, 68, 3, C("frame"), selected ? C("cream") : C("cream_shade"));
            uint top = selected ? Lighter(C("hill_far"), 0.25) : C("hill_far");
            uint low = selected ? Lighter(C("green"), 0.2) : C("green");
            // Rows 3 to 64 leave a 3-pixel frame above and below. The blend runs from 0 to 61/62,
            // just short of the full low colour.
            for (int y = 3; y < 65; y++)
            {
                c.FillRect(3, y, 59, 1, Mix(top, low, (y - 3) / 62.0));
            }
            // Comes after the gradient, whose first row would otherwise paint over this highlight.
            c.FillRect(3, 3, 59, 1, WithAlpha(C("white"), 120));
            return c;
        }

        private PixelCanvas BuildPrice()
        {
            PixelCanvas c = new PixelCanvas(65, 12);
            c.FillRoundRect(1, 0, 63, 12, 3, WithAlpha(C("navy"), 200));
            c.FillRect(3, 1, 59, 1, WithAlpha(C("blue_light"), 120));
            return c;
        }

        // One, four or nine cells of ground as diamonds, the footprint's size.
        private PixelCanvas BuildSize(int k)
        {
            PixelCanvas c = new PixelCanvas(18, 11);
            c.FillRoundRect(0, 0, 18, 11, 3, WithAlpha(C("navy"), 190));
            int n = k + 1;
            // The footprint stays 14 x 7 whatever n is, so more cells means smaller ones: 14, 7 or
            // about 4.67 wide. The 14.0 keeps the division from truncating.
            double w = 14.0 / n, h = w / 2;
            for (int i = 0; i < n; i++)
            {
                for (int j = 0; j < n; j++)
                {
                    // Steps in i go down-right, in j down-left; subtracting n - 1 centres the
                    // block on (9, 5.5). For n = 2 the centres are (9, 3.75), (5.5, 5.5), (12.5,
                    // 5.5) and (9, 7.25).
                    double cx = 9 + (i - j) * w / 2, cy = 5.5 + (i + j - (n - 1)) * h / 2;
                    // Each corner is pulled in by 0.4 so that a gap separates neighbouring cells.
                    c.FillPolygon(C("yellow"), cx, cy - h / 2 + 0.4, cx + w / 2 - 0.4, cy, cx, cy + h / 2 - 0.4, cx - w / 2 + 0.4, cy);
                }
            }
            return c;
        }

        private PixelCanvas BuildRemove()
        {
            return Outlined(40, 40, c =>
            {
                c.FillEllipse(20, 32, 15, 5, C("sand_dark"));
                c.FillEllipse(20, 30, 12, 4, C("sand"));
                c.Line(29, 6, 19, 24, 3, C("wood_dark"));
                c.Line(29, 6, 19, 24, 1, C("wood"));
                c.FillRect(26, 3, 8, 3, C("red"));
                c.FillPolygon(C("grey_light"), 14, 22, 22, 27, 17, 34, 9, 29);
                c.Line(14, 22, 9, 29, 1, C("white"));
            });
        }

        private PixelCanvas BuildMove()
        {
            return Outlined(40, 40, c =>
            {
                c.OutlinedPolygon(C("outline"), C("roof"), 12, 18, 20, 11, 28, 18);
                c.Box(14, 18, 12, 9, 1, C("outline"), C("wall"));
                c.FillRect(18, 21, 4, 6, C("wood_dark"));
                // two arrows turning round the house
                for (int half = 0; half < 2; half++)
                {
                    // Half 0 is the upper arc, half 1 the lower; 0.35 radians trimmed from each
                    // end leaves room at the sides for the heads.
                    double from = half * Math.PI + 0.35, to = half * Math.PI + Math.PI - 0.35;
                    for (double a = from; a < to; a += 0.08)
                    {
                        c.Line(20 + 15 * Math.Cos(a), 20 - 15 * Math.Sin(a), 20 + 15 * Math.Cos(a + 0.08), 20 - 15 * Math.Sin(a + 0.08), 2.4, C("blue"));
                    }
                    // The head sits at the arc's starting angle: at about (34.1, 14.9) pointing
                    // down for the upper arc, at (5.9, 25.1) pointing up for the lower, so both
                    // turn clockwise.
                    double tx = 20 + 15 * Math.Cos(from), ty = 20 - 15 * Math.Sin(from);
                    double dir = half == 0 ? 1 : -1;
                    c.FillPolygon(C("blue"), tx - 4 * dir, ty, tx + 4 * dir, ty, tx, ty + 5 * dir);
                }
            });
        }

        private PixelCanvas BuildResearch()
        {
            return Outlined(20, 12, c =>
            {
                c.FillCircle(10, 5, 4.2, C("yellow"));
                c.FillCircle(9, 4, 1.4, C("white"));
                // The socket is painted after the bulb to cover its lower rim.
                c.FillRect(8, 8, 5, 3, C("grey"));
                c.Line(3, 2, 1, 1, 1, C("yellow_dark"));
                c.Line(17, 2, 19, 1, 1, C("yellow_dark"));
                c.Line(3, 6, 1, 7, 1, C("yellow_dark"));
                c.Line(17, 6, 19, 7, 1, C("yellow_dark"));
            });
        }
    }
}
