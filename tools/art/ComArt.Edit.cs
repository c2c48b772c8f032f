using static tools.art.Colours;

namespace tools.art
{
    /// <summary>
    /// The tactics screens' formation diagram in the common set: the half court (image 96, 68 x 40, with
    /// 5-pixel edges around its middle; the basket at the left, the view from above) and the players' marks
    /// (image 97, drawn by sprite 10's cells: 12 x 8 each, frame 0 the club's player mark in its cell's
    /// middle).
    /// </summary>
    public sealed partial class ComArt
    {
        public const int IMG_DFFORMATION_COURT = 96, IMG_DFFORMATION_MARK = 97;

        private void FormationDiagram()
        {
            const int w = 68, h = 40;
            PixelCanvas court = new PixelCanvas(w, h);
            court.FillRect(0, 0, w, h, C("outline"));
            court.FillRect(1, 1, w - 2, h - 2, C("court"));
            for (int y = 1; y < h - 1; y += 4)
            {
                court.FillRect(1, y, w - 2, 1, Mix(C("court"), C("court_dark"), 0.3));
            }
            uint line = C("title_line");
            // the three-point arc, the lane and the basket on the left end
            for (int a = -90; a <= 90; a += 2)
            {
                double r = a * System.Math.PI / 180;
                court.Set(2 + (int)(System.Math.Cos(r) * 30), 20 + (int)(System.Math.Sin(r) * 17), line);
            }
            court.FillRect(2, 13, 18, 1, line);
            court.FillRect(2, 26, 18, 1, line);
            court.FillRect(19, 13, 1, 14, line);
            court.Disc(6, 20, 2, C("outline"), C("orange"));
            court.FillRect(w - 4, 1, 1, h - 2, line);
            Image(IMG_DFFORMATION_COURT, "dfformation_court", court);

            // The marks in the cells of sprite 10 (12 x 8 each): frame 0 the club's player.
            PixelCanvas marks = new PixelCanvas(6 * MiniMapCellW, MiniMapCellH);
            int x = MiniMapCellW / 2 - 3, y0 = MiniMapCellH / 2 - 3;
            marks.Disc(x + 3, y0 + 3, 3, C("outline"), C("blue"));
            marks.Set(x + 2, y0 + 2, C("blue_light"));
            Image(IMG_DFFORMATION_MARK, "dfformation_marks", marks);
        }

        private const int MiniMapCellW = DOT_CELL_W, MiniMapCellH = DOT_CELL_H;
    }
}
