namespace tools.art
{
    /// <summary>
    /// The set "common_else", sprite n cut from image n: the build cursor's corner marks (sprite 41:
    /// frame 0 upper right, 1 lower right, 2 lower left, 3 upper left, each opening toward the cell), the
    /// scroll arrows at the view's edges while a building is dragged (sprite 42: frame 0 top, 1 right,
    /// 2 bottom, 3 left, each pointing out of the view from inside it) and the glow along that edge
    /// (sprite 43, same frames, a strip the screen stretches along the edge: 0 hangs down from the top,
    /// 1 reaches left from the right, 2 rises from the bottom, 3 reaches right from the left).
    /// </summary>
    public sealed class CommonElseArt : GameSetArt
    {
        public const int SEB_BUILD_CORNER = 41;
        public const int SEB_EDGE_ARROW = 42;
        public const int SEB_EDGE_GLOW = 43;

        private CommonElseArt(Palette palette) : base(palette) { }

        public override string Name => "common_else";

        public static CommonElseArt Draw(Palette palette)
        {
            CommonElseArt art = new CommonElseArt(palette);
            art.Corners();
            art.Arrows();
            art.Glows();
            return art;
        }

        // Turns a picture drawn for "up" (or the upper left) a quarter at a time clockwise.
        private static PixelCanvas Turn(PixelCanvas src, int quarters)
        {
            PixelCanvas p = src;
            for (int q = 0; q < (quarters % 4 + 4) % 4; q++)
            {
                PixelCanvas t = new PixelCanvas(p.Height, p.Width);
                for (int y = 0; y < p.Height; y++)
                    for (int x = 0; x < p.Width; x++) t.Set(p.Height - 1 - y, x, p.Get(x, y));
                p = t;
            }
            return p;
        }

        private void Corners()
        {
            PixelCanvas upperLeft = new PixelCanvas(12, 12);
            upperLeft.FillRect(0, 0, 12, 4, C("outline"));
            upperLeft.FillRect(0, 0, 4, 12, C("outline"));
            upperLeft.FillRect(1, 1, 10, 2, C("yellow"));
            upperLeft.FillRect(1, 1, 2, 10, C("yellow"));
            upperLeft.Set(1, 1, C("white"));
            SheetBuilder sheet = new SheetBuilder(SEB_BUILD_CORNER);
            // upper right, lower right, lower left, upper left
            int[] quarters = { 1, 2, 3, 0 };
            Cell[] cells = new Cell[4];
            for (int f = 0; f < 4; f++) cells[f] = sheet.Add(Turn(upperLeft, quarters[f]));
            Image(SEB_BUILD_CORNER, "build_corner", sheet.Build());
            CentredFrames(SEB_BUILD_CORNER, "build_corner", cells);
        }

        private void Arrows()
        {
            PixelCanvas up = new PixelCanvas(16, 12);
            up.OutlinedPolygon(C("outline"), C("yellow"), 8, 0.8, 15.2, 8, 11, 8, 11, 11.2, 5, 11.2, 5, 8, 0.8, 8);
            up.FillPolygon(WithAlpha(C("white"), 170), 8, 2.6, 12, 6.6, 8, 6.6);
            SheetBuilder sheet = new SheetBuilder(SEB_EDGE_ARROW);
            SebDef seb = Seb(SEB_EDGE_ARROW, "edge_arrow");
            for (int f = 0; f < 4; f++)
            {
                PixelCanvas p = Turn(up, f);
                Cell c = sheet.Add(p);
                // Inside the view, two pixels from the edge it points at.
                int x = f switch { 1 => -c.W - 2, 3 => 2, _ => -c.W / 2 };
                int y = f switch { 0 => 2, 2 => -c.H - 2, _ => -c.H / 2 };
                seb.Key(0, f, c, x, y);
            }
            Image(SEB_EDGE_ARROW, "edge_arrow", sheet.Build());
        }

        private void Glows()
        {
            // A strip 8 wide and 24 deep, brightest at the edge.
            PixelCanvas top = new PixelCanvas(8, 24);
            for (int y = 0; y < 24; y++)
            {
                int alpha = (int)(170 * (1 - y / 24.0) * (1 - y / 24.0));
                for (int x = 0; x < 8; x++) top.Set(x, y, WithAlpha(C("yellow"), alpha));
            }
            SheetBuilder sheet = new SheetBuilder(SEB_EDGE_GLOW);
            SebDef seb = Seb(SEB_EDGE_GLOW, "edge_glow");
            for (int f = 0; f < 4; f++)
            {
                Cell c = sheet.Add(Turn(top, f));
                int x = f == 1 ? -c.W : 0;
                int y = f == 2 ? -c.H : 0;
                seb.Key(0, f, c, x, y);
            }
            Image(SEB_EDGE_GLOW, "edge_glow", sheet.Build());
        }
    }
}
