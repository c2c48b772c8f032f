using static tools.art.Colours;

namespace tools.art
{
    /// <summary>
    /// The team edit's pictures in the match-common set: the court strip the five cards stand on (image 40,
    /// 40 x 79: caps of 5 around a repeatable middle of 28 from x 5), the season leaders' plate (image 180,
    /// 212 x 30), the team-work gauge (image 248, 92 x 22: a navy plate whose bar well starts at (4, 18)),
    /// the swap preview's arrow (image 249, 7 x 5), the swap line's piece (image 251, 4 x 3) and its ends
    /// (sprite and image 250: 0 the left hook, 1 the right hook with its arrow head, 2 the arrow down to
    /// the bench), and the gauge caption's ornaments (sprite and image 252: 0 left, 1 right, 16 x 8, each drawn rightwards from its point).
    /// </summary>
    public sealed partial class BasketComArt
    {
        public const int IMG_EDIT_COURT = 40, IMG_EDIT_LEADERS = 180, IMG_EDIT_TEAMWORK = 248, IMG_EDIT_ARROW = 249;
        public const int EDIT_SWAPLINE = 250, IMG_EDIT_SWAPLINE = 251, EDIT_TEAMWORK_DECO = 252;

        private void TeamEditPictures()
        {
            Image(IMG_EDIT_COURT, "edit_court", EditCourt());
            Image(IMG_EDIT_LEADERS, "edit_leaders", EditLeaders());
            Image(IMG_EDIT_TEAMWORK, "edit_teamwork", EditTeamWork());
            Image(IMG_EDIT_ARROW, "edit_arrow", EditArrow());
            PixelCanvas piece = new PixelCanvas(4, 3);
            piece.FillRect(0, 0, 4, 3, C("outline"));
            piece.FillRect(0, 1, 4, 1, C("yellow"));
            Image(IMG_EDIT_SWAPLINE, "edit_swapline", piece);
            EditSwapEnds();
            EditTeamWorkDeco();
        }

        // Warm court planks with a faint seam every 7 pixels, a lighter top edge and darker caps at both ends.
        private PixelCanvas EditCourt()
        {
            const int w = 40, h = 79;
            PixelCanvas c = new PixelCanvas(w, h);
            for (int y = 0; y < h; y++)
            {
                double t = (double)y / (h - 1);
                c.FillRect(0, y, w, 1, Mix(C("court"), C("court_dark"), 0.15 + 0.45 * t));
                if (y % 7 == 6)
                {
                    c.FillRect(5, y, 30, 1, Mix(C("court_dark"), C("wood_dark"), 0.5));
                }
            }
            c.FillRect(0, 0, w, 2, Mix(C("court"), C("white"), 0.35));
            // the free-throw arc's line across the middle piece, which repeats along the strip
            c.FillRect(5, 60, 28, 1, WithAlpha(C("white"), 150));
            c.FillRect(0, 0, 5, h, Mix(C("court_dark"), C("outline"), 0.35));
            c.FillRect(35, 0, 5, h, Mix(C("court_dark"), C("outline"), 0.35));
            c.FillRect(4, 0, 1, h, C("court_dark"));
            c.FillRect(35, 0, 1, h, C("court_dark"));
            return c;
        }

        // A soft cream plate with a navy rule at its top, behind the three leaders' faces and figures.
        private PixelCanvas EditLeaders()
        {
            PixelCanvas c = new PixelCanvas(212, 30);
            c.FillRoundRect(0, 0, 212, 30, 4, C("cream_dark"));
            c.FillRoundRect(1, 1, 210, 28, 3, C("cream"));
            for (int j = 0; j < 3; j++)
            {
                c.FillRoundRect(22 + 60 * j, 3, 56, 24, 3, C("cream_shade"));
            }
            return c;
        }

        // The gauge: a navy plate with a light rim and the dark well of the yellow bar along its bottom.
        private PixelCanvas EditTeamWork()
        {
            PixelCanvas c = new PixelCanvas(92, 22);
            c.Box(0, 0, 92, 22, 4, C("outline"), C("navy"));
            c.FillRect(2, 1, 88, 1, Mix(C("navy"), C("white"), 0.35));
            c.FillRect(3, 17, 86, 5, C("outline"));
            c.FillRect(4, 18, 84, 3, C("night"));
            return c;
        }

        // A small right arrow, yellow on a dark outline.
        private PixelCanvas EditArrow()
        {
            PixelCanvas c = new PixelCanvas(7, 5);
            c.FillRect(0, 1, 4, 3, C("outline"));
            c.FillPolygon(C("outline"), 3, 0, 7, 2.5, 3, 5);
            c.FillRect(0, 2, 4, 1, C("yellow"));
            c.FillPolygon(C("yellow"), 4, 1, 6, 2.5, 4, 4);
            return c;
        }

        // The swap line's ends, each in an 8 x 8 cell drawn from its top-left: a hook rising to the card on the
        // left, a hook with an arrow head on the right, and an arrow pointing down to the bench button.
        private void EditSwapEnds()
        {
            uint o = C("outline"), y = C("yellow");
            PixelCanvas strip = new PixelCanvas(24, 8);
            // 0: up from the line's left end
            strip.FillRect(0, 0, 3, 4, o);
            strip.FillRect(1, 0, 1, 3, y);
            strip.FillRect(0, 0, 3, 1, o);
            strip.FillRect(1, 1, 1, 1, y);
            // 1: the right end: up with an arrow head at the top
            strip.FillRect(8 + 4, 1, 3, 3, o);
            strip.FillRect(8 + 5, 2, 1, 2, y);
            strip.FillPolygon(o, 8 + 2, 3, 8 + 5.5, -0.5, 8 + 9, 3);
            strip.FillPolygon(y, 8 + 3.5, 2.5, 8 + 5.5, 0.5, 8 + 7.5, 2.5);
            // 2: down to the bench
            strip.FillRect(16 + 3, 0, 3, 5, o);
            strip.FillRect(16 + 4, 0, 1, 5, y);
            strip.FillPolygon(o, 16 + 0.5, 4, 16 + 4.5, 8, 16 + 8.5, 4);
            strip.FillPolygon(y, 16 + 2, 4.5, 16 + 4.5, 7, 16 + 7, 4.5);
            Image(EDIT_SWAPLINE, "edit_swapends", strip);
            SebDef seb = Seb(EDIT_SWAPLINE, "edit_swapends");
            for (int f = 0; f < 3; f++)
            {
                seb.Key(0, f, new Cell(EDIT_SWAPLINE, 8 * f, 0, 8, 8), f == 2 ? -4 : -1, 0);
            }
        }

        // Two small wings beside the gauge's caption.
        private void EditTeamWorkDeco()
        {
            PixelCanvas strip = new PixelCanvas(32, 8);
            uint o = C("outline"), b = C("blue_light"), w = C("white");
            for (int k = 0; k < 2; k++)
            {
                int x0 = 16 * k;
                bool right = k == 1;
                for (int i = 0; i < 3; i++)
                {
                    int len = 12 - 3 * i;
                    int sx = right ? x0 + 1 : x0 + 15 - len;
                    strip.FillRect(sx, 1 + 2 * i, len, 2, o);
                    strip.FillRect(right ? sx : sx + 1, 1 + 2 * i, len - 1, 1, i == 0 ? w : b);
                }
            }
            Image(EDIT_TEAMWORK_DECO, "edit_teamwork_deco", strip);
            SebDef seb = Seb(EDIT_TEAMWORK_DECO, "edit_teamwork_deco");
            seb.Key(0, 0, new Cell(EDIT_TEAMWORK_DECO, 0, 0, 16, 8), 0, -4);
            seb.Key(0, 1, new Cell(EDIT_TEAMWORK_DECO, 16, 0, 16, 8), 0, -4);
        }
    }
}
