using System;
using System.Collections.Generic;
using static tools.art.Colours;

namespace tools.art
{
    /// <summary>
    /// What the club screen's build state draws from "basket_com": picture 210 the plate of the
    /// neighbour-bonus area (40 x 16, a navy plate on which the bonus parameter's icon and a rising arrow
    /// stand), and animation 262 (picture 262) the entrance marks of a facility being placed, 24 x 16 over
    /// the entrance cell: frame d for the entrance on side d of the facility (0 toward +y, up-right on the
    /// screen; 1 +x, down-right; 2 -y, down-left; 3 -x, up-left), an arrow pointing back into the facility.
    /// </summary>
    public sealed partial class BasketComArt
    {
        public const int IMG_BONUS_PLATE = 210;
        public const int ENTRANCE = 262;

        private void BuildMarks()
        {
            Image(IMG_BONUS_PLATE, "bonus_plate", BonusPlate());
            SheetBuilder sheet = new SheetBuilder(ENTRANCE);
            List<Cell> cells = new List<Cell>();
            // The screen direction of each side: +y up-right, +x down-right, -y down-left, -x up-left.
            (double X, double Y)[] side = { (2, -1), (2, 1), (-2, 1), (-2, -1) };
            for (int d = 0; d < 4; d++)
            {
                (double X, double Y) s = side[(d + 2) % 4];
                cells.Add(sheet.Add(EntranceArrow(s.X, s.Y)));
            }
            Image(ENTRANCE, "entrance", sheet.Build());
            SebDef seb = Seb(ENTRANCE, "entrance");
            for (int f = 0; f < cells.Count; f++)
            {
                seb.Key(0, f, cells[f], 0, 0);
            }
        }

        private PixelCanvas BonusPlate()
        {
            PixelCanvas c = new PixelCanvas(40, 16);
            c.Box(0, 0, 40, 16, 5, C("outline"), C("navy"));
            c.FillRoundRect(2, 2, 36, 5, 2, WithAlpha(C("blue_light"), 90));
            return c;
        }

        // A green arrow along a screen direction (dx, dy) of the diamond's axes, centred in 24 x 16.
        private PixelCanvas EntranceArrow(double dx, double dy)
        {
            double len = Math.Sqrt(dx * dx + dy * dy);
            double ux = dx / len, uy = dy / len, px = -uy, py = ux;
            double cx = 12, cy = 8;
            double tipX = cx + ux * 9, tipY = cy + uy * 9;
            double baseX = cx + ux * 2, baseY = cy + uy * 2;
            double tailX = cx - ux * 9, tailY = cy - uy * 9;
            return Outlined(24, 16, c =>
            {
                c.Line(tailX, tailY, baseX, baseY, 2.6, C("green"));
                c.FillPolygon(C("green"), tipX, tipY, baseX + px * 4.5, baseY + py * 4.5, baseX - px * 4.5, baseY - py * 4.5);
                c.Line(tailX, tailY, baseX, baseY, 0.8, Mix(C("green"), C("white"), 0.5));
            }, C("green_dark"));
        }
    }
}
