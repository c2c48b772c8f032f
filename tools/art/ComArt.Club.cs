using System;
using static tools.art.Colours;

namespace tools.art
{
    // The common set's pictures of the club screen: the top bar (picture 26, 240 x 24: the season's
    // bezel and the date panel in columns 0-106, the week gauge's slot in columns 113-119, the plain bar
    // in columns 120-138, whose stripes repeat every 12 columns and which a wider view repeats, the money
    // panel in columns 139-236), the research plate under it
    // (143, 177 x 17: three cream boxes from column 44, each with its research kind's icon, the counts
    // drawn over their right ends) and the window of the weeks to the next match (144, 104 x 20: a blue
    // plate with a dark box at columns 68-84 for the rolling number).
    public sealed partial class ComArt
    {
        public const int IMG_TOPBAR = 26;
        public const int IMG_RESEARCH_PLATE = 143;
        public const int IMG_NEXTMATCH = 144;

        private void ClubScreenPictures()
        {
            Image(IMG_TOPBAR, "club_topbar", TopBar());
            Image(IMG_RESEARCH_PLATE, "club_research", ResearchPlate());
            Image(IMG_NEXTMATCH, "club_nextmatch", NextMatchWindow());
        }

        // 240 x 24: a blue bar darkening downwards with a light top edge and a dark bottom rim; the inset
        // panels hold the white number sprites.
        private PixelCanvas TopBar()
        {
            const int w = 240, h = 24;
            PixelCanvas c = new PixelCanvas(w, h);
            for (int y = 0; y < h; y++)
            {
                uint row = y == 0 ? C("blue_light") : y == h - 1 ? C("outline") : Mix(C("blue"), C("navy"), (y - 1) / (double)(h - 3));
                for (int x = 0; x < w; x++) c.Set(x, y, row);
            }
            // faint court stripes along the bar
            for (int x = 6; x < w; x += 12) c.FillRect(x, 1, 1, h - 2, WithAlpha(C("white"), 18));
            // the season's bezel
            c.Disc(9, 11.5, 9.2, C("outline"), Mix(C("cream"), C("blue_light"), 0.35));
            c.FillCircle(9, 11.5, 7.2, C("cream"));
            // the date panel (year, month, week), the gauge's slot and the money panel
            Inset(c, 21, 3, 86, 18);
            Inset(c, 113, 1, 7, 22);
            Inset(c, 139, 3, 98, 18);
            return c;
        }

        // A dark rounded panel with a shadow at its top and a light rim at its bottom.
        private void Inset(PixelCanvas c, int x, int y, int w, int h)
        {
            c.FillRoundRect(x, y, w, h, 3, C("frame_dark"));
            c.FillRect(x + 2, y, w - 4, 1, WithAlpha(C("night"), 255));
            c.FillRect(x + 2, y + h - 1, w - 4, 1, C("frame_light"));
        }

        // 177 x 17: three cream boxes from column 44, each with a research kind's icon at its left.
        private PixelCanvas ResearchPlate()
        {
            PixelCanvas c = new PixelCanvas(177, 17);
            PixelCanvas? icons = Set.Image(SubForm_IMG_RESEARCH);
            int[] lefts = { 44, 89, 134 };
            int[] rights = { 88, 133, 176 };
            for (int k = 0; k < 3; k++)
            {
                int x0 = lefts[k], x1 = rights[k];
                c.Box(x0 + 0.5, 0.5, x1 - x0, 15, 3, C("outline"), C("cream"));
                c.FillRect(x0 + 2, 12, x1 - x0 - 3, 2, C("cream_shade"));
                if (icons != null)
                {
                    PixelCanvas icon = new PixelCanvas(12, 12);
                    for (int y = 0; y < 12; y++)
                        for (int x = 0; x < 12; x++) icon.Set(x, y, icons.Get(12 * k + x, y));
                    c.Blit(icon, x0 + 2, 2);
                }
            }
            return c;
        }

        private const int SubForm_IMG_RESEARCH = 94;

        // 104 x 20: a blue plate with a darker rim and a dark box for the rolling number at columns 68-84.
        private PixelCanvas NextMatchWindow()
        {
            PixelCanvas c = new PixelCanvas(104, 20);
            c.Box(0.5, 0.5, 103, 19, 5, C("outline"), C("blue"));
            for (int y = 2; y < 9; y++) c.FillRect(3, y, 98, 1, WithAlpha(C("white"), 40 - 4 * y));
            c.FillRoundRect(67, 3, 18, 14, 2, C("navy"));
            c.FillRect(68, 16, 16, 1, C("blue_light"));
            return c;
        }
    }
}
