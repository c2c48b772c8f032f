using System;
using System.Collections.Generic;
using static tools.art.Colours;

namespace tools.art
{
    /// <summary>
    /// What the club screen's build state draws from the "baseball" set, each over one cell's 60 x 30 box
    /// from its top-left corner: animation 21 (picture 44) the build cursor, corner brackets round the
    /// cell's diamond (frame 0 yellow for a facility, 1 green, 2 light blue for a road); animation 22
    /// (picture 45) the removal cursor in red (frame 0, frames 1 to 6 the brackets pulsing in and out) and
    /// frame 7 a pale wash over the cell, for each cell a road would pave or a removal would clear;
    /// animation 84 (picture 84) the neighbour-bonus area, a wash over the cell in the colour of the bonus
    /// (frame 0 any, 1 popularity pink, 2 stock green, 3 basketball experience orange), drawn added to the
    /// ground; picture 174 the refusal mark (19 x 19); picture 224 the small rising arrow on the bonus plate.
    /// </summary>
    public sealed partial class BaseballArt
    {
        public const int BUILD_CURSOR = 21, IMG_BUILD_CURSOR = 44;
        public const int DESTRUCT_CURSOR = 22, IMG_DESTRUCT_CURSOR = 45, DESTRUCT_CELL_FRAME = 7;
        public const int BONUS_AREA = 84, IMG_BONUS_AREA = 84;
        public const int IMG_REFUSAL = 174;
        public const int IMG_BONUS_ARROW = 224;

        private void BuildMarks()
        {
            BuildCursor();
            DestructCursor();
            BonusArea();
            Image(IMG_REFUSAL, "refusal", Refusal());
            Image(IMG_BONUS_ARROW, "bonus_arrow", BonusArrow());
        }

        private void BuildCursor()
        {
            SheetBuilder sheet = new SheetBuilder(IMG_BUILD_CURSOR);
            List<Cell> cells = new List<Cell>
            {
                sheet.Add(Brackets(C("yellow"), C("orange_dark"), 0)),
                sheet.Add(Brackets(C("green"), C("green_dark"), 0)),
                sheet.Add(Brackets(C("blue_light"), C("blue_dark"), 0)),
            };
            Image(IMG_BUILD_CURSOR, "build_cursor", sheet.Build());
            Frames(BUILD_CURSOR, "build_cursor", cells, 0, 0);
        }

        private void DestructCursor()
        {
            SheetBuilder sheet = new SheetBuilder(IMG_DESTRUCT_CURSOR, 512);
            List<Cell> cells = new List<Cell> { sheet.Add(Brackets(C("red"), C("red_dark"), 0)) };
            int[] pulse = { 1, 2, 3, 3, 2, 1 };
            foreach (int inset in pulse)
            {
                cells.Add(sheet.Add(Brackets(C("red"), C("red_dark"), inset)));
            }
            cells.Add(sheet.Add(Wash(P.Alpha("white", 120), P.Alpha("white", 200))));
            Image(IMG_DESTRUCT_CURSOR, "destruct_cursor", sheet.Build());
            Frames(DESTRUCT_CURSOR, "destruct_cursor", cells, 0, 0);
        }

        private void BonusArea()
        {
            SheetBuilder sheet = new SheetBuilder(IMG_BONUS_AREA, 512);
            List<Cell> cells = new List<Cell>();
            foreach (string colour in new[] { "yellow", "pink", "green", "orange" })
            {
                cells.Add(sheet.Add(Wash(P.Alpha(colour, 110), P.Alpha(colour, 190))));
            }
            Image(IMG_BONUS_AREA, "bonus_area", sheet.Build());
            Frames(BONUS_AREA, "bonus_area", cells, 0, 0);
        }

        // The cell's diamond washed in a colour, its rim a little stronger.
        private static PixelCanvas Wash(uint fill, uint rim)
        {
            PixelCanvas c = new PixelCanvas(60, 30);
            for (int y = 0; y < 30; y++)
            {
                for (int x = 0; x < 60; x++)
                {
                    if (!IsoCanvas.InDiamond(x, y))
                    {
                        continue;
                    }
                    bool edge = !IsoCanvas.InDiamond(x - 2, y) || !IsoCanvas.InDiamond(x + 2, y) || !IsoCanvas.InDiamond(x, y - 1) || !IsoCanvas.InDiamond(x, y + 1);
                    c.Set(x, y, edge ? rim : fill);
                }
            }
            return c;
        }

        // Brackets at the four corners of the cell's diamond, drawn inset pixels toward the centre: a light
        // stroke on a dark edge, each arm a quarter of the way along the diamond's sides.
        private static PixelCanvas Brackets(uint light, uint dark, int inset)
        {
            PixelCanvas c = new PixelCanvas(60, 30);
            double cx = 29.5, cy = 14.5;
            (double X, double Y)[] corners = { (0.5 + 2 * inset, cy), (cx, 0.5 + inset), (59 - 2 * inset, cy), (cx, 29 - inset) };
            foreach (uint colour in new[] { dark, light })
            {
                double thickness = colour == dark ? 3.2 : 1.4;
                for (int i = 0; i < 4; i++)
                {
                    (double X, double Y) a = corners[i];
                    foreach ((double X, double Y) b in new[] { corners[(i + 1) % 4], corners[(i + 3) % 4] })
                    {
                        double ex = a.X + (b.X - a.X) * 0.28, ey = a.Y + (b.Y - a.Y) * 0.28;
                        c.Line(a.X, a.Y, ex, ey, thickness, colour);
                    }
                }
            }
            return c;
        }

        // A red ring with a slash on a white disc, 19 x 19.
        private PixelCanvas Refusal()
        {
            PixelCanvas c = new PixelCanvas(19, 19);
            c.Disc(9.5, 9.5, 9.2, C("red_dark"), P.Alpha("white", 220));
            c.Ring(9.5, 9.5, 6.2, 8.4, C("red"));
            c.Line(4.6, 4.6, 14.4, 14.4, 2.2, C("red"));
            return c;
        }

        // A small yellow arrow pointing up, 7 x 8.
        private PixelCanvas BonusArrow() => Outlined(7, 8, c =>
        {
            c.FillPolygon(C("yellow"), 3.5, 0.5, 6.5, 3.8, 0.5, 3.8);
            c.FillRect(2, 3, 3, 4, C("yellow"));
            c.FillRect(2, 3, 1, 4, Mix(C("yellow"), C("white"), 0.5));
        }, C("orange_dark"));
    }
}
