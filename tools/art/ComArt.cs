using System;
using System.Collections.Generic;
using static tools.art.Colours;

namespace tools.art
{
    /// <summary>
    /// The common set "com": the windows' background tile (image 28) and header band (image 29, drawn at
    /// twice the screen's resolution), the save-slot icons (image 195), the selection cursor (sprite 1),
    /// the command cursor (sprite 2), the page arrows (sprite 6: frames 0 and 1 right, 2 and 3 left, the
    /// odd one pressed), the star (sprite 34 with image 213: frame 0 full, 1 empty), the light box's corner
    /// marks (sprite 43: top left, top right, bottom right, bottom left, each drawn at its corner) and the
    /// practice courts' rest mat (sprite 37 with image 245); the cursors, arrows and corners are cut from
    /// image 0. The match's pieces are in ComArt.Match.cs: the ball (sprite 0
    /// with image 2, which the start caption also shows beside its text), the court outline (images 11 to 14,
    /// 19 and 20), the mini-map and the camera cursor. The season icons (sprite 22 with image 95) and the
    /// opening-league banner's strip (image 247) are drawn in ComArt.Season.cs; the sub-screens' and pop-ups'
    /// pieces in ComArt.SubForm.cs and ComArt.Popups.cs (the shop keeper, sprite 19, and the talk character,
    /// sprite 20, over images 298 and 299, as the court outline holds images 19 and 20).
    /// The pictographs that texts show inline: 10 the small court with a position lit (ComArt.Match.cs: 6
    /// frames over image 10, cut like the mini-map's dots of image 93); the others are the kit's own sprites (ComArt.SubForm.cs): 21 the research
    /// points (5 frames over image 94), 23 the player categories (27 frames over image 116) and 30 the six
    /// parameters (over image 121).
    /// </summary>
    public sealed partial class ComArt : GameSetArt
    {
        public const int IMG_UI = 0;
        public const int IMG_WINDOW_BACK = 28;
        public const int IMG_WINDOW_HEADER = 29;
        public const int IMG_SAVE_ICONS = 195;
        public const int IMG_STAR = 213;
        public const int IMG_MAT = 245;

        public const int SEB_CURSOR = 1;
        public const int SEB_COMMAND_CURSOR = 2;
        public const int SEB_PAGE_ARROW = 6;
        public const int SEB_STAR = 34;
        public const int SEB_BOX_CORNER = 43;
        public const int SEB_MAT = 37;

        /// <summary>The window background is this tall, enough for a window of the whole screen.</summary>
        public const int WINDOW_BACK_HEIGHT = 280;

        public const string SET_NAME = "com";

        private ComArt(Palette palette) : base(palette, SET_NAME) { }

        public static ArtSet Draw(Palette palette)
        {
            ComArt art = new ComArt(palette);
            art.DrawAll();
            return art.Set;
        }

        private void DrawAll()
        {
            UiSheet();
            Ball();
            CourtOutline();
            MiniMap();
            Cursor();
            WindowBack();
            WindowHeader();
            SaveIcons();
            Star();
            SubFormKit();
            Competition();
            PopupsAndEffects();
            SeasonPictures();
            MenuPieces();
            Mat();
            ClubScreenPictures();
            FanActPictures();
            FormationDiagram();
            MatchScreen();
            SponsorPieces();
        }

        // A right-pointing arrow head with its tip at the right edge, w x h, outlined and shaded.
        private PixelCanvas ArrowRight(int w, int h, uint light, uint fill, uint dark)
        {
            double m = h / 2.0;
            return Outlined(w, h, c =>
            {
                c.FillPolygon(fill, 1, 1, w - 1, m, 1, h - 1);
                c.FillPolygon(light, 1, 1, w - 1, m, 1, m);
                c.FillPolygon(dark, 1, h - 1, w - 1, m, 1, m + 1.5);
            });
        }

        private void UiSheet()
        {
            SheetBuilder sheet = new SheetBuilder(IMG_UI, 128);

            // The selection cursor: an orange arrow whose tip touches the drawing point from the left,
            // nudging toward what it points at.
            Cell cursor = sheet.Add(ArrowRight(11, 11, C("orange_light"), C("orange"), C("orange_dark")));
            SebDef s1 = Seb(SEB_CURSOR, "cursor");
            int[] nudge = { 0, 1, 2, 1 };
            for (int f = 0; f < nudge.Length; f++) s1.Key(0, f, cursor, -11 + nudge[f], -5);

            // The command cursor: a smaller yellow arrow pointing left at the text before it.
            Cell command = sheet.Add(ArrowRight(8, 9, C("white"), C("yellow"), C("yellow_dark")).Mirrored());
            SebDef s2 = Seb(SEB_COMMAND_CURSOR, "command_cursor");
            for (int f = 0; f < nudge.Length; f++) s2.Key(0, f, command, 1 - nudge[f], -4);

            // The page arrows, centred on the drawing point; the pressed ones lighter.
            Cell right = sheet.Add(ArrowRight(12, 17, C("blue_light"), C("blue"), C("blue_dark")));
            Cell rightPressed = sheet.Add(ArrowRight(12, 17, C("white"), C("blue_light"), C("blue")));
            Cell leftPressed = sheet.Add(ArrowRight(12, 17, C("white"), C("blue_light"), C("blue")).Mirrored());
            Cell left = sheet.Add(ArrowRight(12, 17, C("blue_light"), C("blue"), C("blue_dark")).Mirrored());
            CentredFrames(SEB_PAGE_ARROW, "page_arrow", new[] { right, rightPressed, leftPressed, left });

            // The light box's corner marks: a small bracket in the box's blue, each turned to its corner.
            SebDef corner = Seb(SEB_BOX_CORNER, "box_corner");
            for (int k = 0; k < 4; k++)
            {
                Cell c = sheet.Add(Corner(k));
                bool right2 = k == 1 || k == 2, bottom = k == 2 || k == 3;
                corner.Key(0, k, c, right2 ? -c.W : 0, bottom ? -c.H : 0);
            }
            Image(IMG_UI, "ui", sheet.Build());
        }

        // A 6 x 6 corner bracket; k 0 top left, 1 top right, 2 bottom right, 3 bottom left.
        private PixelCanvas Corner(int k)
        {
            PixelCanvas c = new PixelCanvas(6, 6);
            uint edge = C("blue"), soft = C("blue_light");
            for (int i = 0; i < 6; i++)
            {
                c.Set(i, 0, i < 5 ? edge : soft);
                c.Set(0, i, i < 5 ? edge : soft);
                if (i >= 1 && i < 4)
                {
                    c.Set(i, 1, soft);
                    c.Set(1, i, soft);
                }
            }
            c.Set(1, 1, edge);
            c.Set(2, 2, C("white"));
            PixelCanvas t = new PixelCanvas(6, 6);
            for (int y = 0; y < 6; y++)
                for (int x = 0; x < 6; x++)
                {
                    int sx = k == 1 || k == 2 ? 5 - x : x;
                    int sy = k == 2 || k == 3 ? 5 - y : y;
                    t.Set(x, y, c.Get(sx, sy));
                }
            return t;
        }

        // The rest mat (sprite 37 over picture 245): a blue mat lying flat on the ground along the grounds'
        // x axis, its centre on the drawing point.
        private void Mat()
        {
            const int w = 26, h = 15;
            PixelCanvas c = new PixelCanvas(w, h);
            // Corners of a mat half a cell long and a quarter cell wide, seen from above at the grounds' slope.
            double[] xy = { 2, 7, 17, 14.5, 24, 11, 9, 3.5 };
            c.OutlinedPolygon(C("blue_dark"), C("blue"), xy);
            c.FillPolygon(C("blue_light"), 4.5, 7, 17, 13.2, 20, 11.6, 7.5, 5.4);
            c.Line(9, 3.5, 24, 11, 1, C("blue_dark"));
            Image(IMG_MAT, "rest_mat", c);
            Seb(SEB_MAT, "rest_mat").Key(0, 0, new Cell(IMG_MAT, 0, 0, w, h), -w / 2, -h / 2);
        }

        // The windows' background: cream, lighter toward the top, with faint diagonal lines; 40 pixels
        // wide so that the columns join, and drawn from its bottom up.
        private void WindowBack()
        {
            int h = WINDOW_BACK_HEIGHT;
            PixelCanvas c = new PixelCanvas(40, h);
            uint top = Mix(C("cream"), C("white"), 0.7), bottom = C("cream");
            uint line = WithAlpha(C("cream_shade"), 150);
            for (int y = 0; y < h; y++)
            {
                uint row = Mix(top, bottom, Math.Min(1.0, (double)y / (h - 40)));
                for (int x = 0; x < 40; x++)
                {
                    c.Set(x, y, row);
                    if ((x + y) % 8 == 0) c.Plot(x, y, line);
                }
            }
            Image(IMG_WINDOW_BACK, "window_back", c);
        }

        // The header band at twice the screen's resolution, 480 x 36: a blue band with a light rim, a
        // darker foot and faint court lines, so that a title in light letters reads on it.
        private void WindowHeader()
        {
            const int w = 480, h = 36;
            PixelCanvas c = new PixelCanvas(w, h);
            uint top = C("blue"), bottom = Mix(C("blue"), C("blue_dark"), 0.8);
            for (int y = 0; y < h; y++)
            {
                uint row = Mix(top, bottom, (double)y / (h - 1));
                for (int x = 0; x < w; x++) c.Set(x, y, row);
            }
            uint stripe = WithAlpha(C("blue_light"), 46);
            for (int y = 4; y < h - 4; y++)
                for (int x = 0; x < w; x++)
                    if (((x + y) / 6) % 6 == 0) c.Plot(x, y, stripe);
            // a centre circle and lane lines of a court, very faint
            uint court = WithAlpha(C("white"), 40);
            c.Ring(w / 2.0, h / 2.0, 13, 15, court);
            c.FillRect(w / 2 - 1, 0, 2, h, court);
            c.Ring(12, h / 2.0, 40, 42, court);
            c.Ring(w - 12, h / 2.0, 40, 42, court);
            c.FillRect(0, 0, w, 2, WithAlpha(C("white"), 120));
            c.FillRect(0, 2, w, 2, WithAlpha(C("blue_light"), 110));
            c.FillRect(0, h - 4, w, 2, WithAlpha(C("blue_dark"), 200));
            c.FillRect(0, h - 2, w, 2, C("frame"));
            Image(IMG_WINDOW_HEADER, "window_header", c);
        }

        // The save-slot icons: a notebook at (6, 3) 16 x 16 for a save, and the same notebook with a clock
        // at (2, 23) 25 x 20 for an interrupted save.
        private void SaveIcons()
        {
            PixelCanvas c = new PixelCanvas(32, 44);
            Notebook(c, 6, 3);
            Notebook(c, 4, 24);
            c.Disc(21.5, 36, 5.6, C("outline"), C("white"));
            c.Ring(21.5, 36, 4.1, 4.8, C("orange"));
            c.Line(21.5, 36, 21.5, 32.8, 1.2, C("outline"));
            c.Line(21.5, 36, 24.0, 36, 1.2, C("outline"));
            Image(IMG_SAVE_ICONS, "save_icons", c);
        }

        private void Notebook(PixelCanvas c, int x, int y)
        {
            c.Box(x + 1, y, 14, 16, 2, C("outline"), C("blue"));
            c.FillRect(x + 4, y + 1, 10, 14, C("blue_light"));
            c.FillRect(x + 5, y + 3, 8, 3, C("white"));
            for (int i = 0; i < 3; i++) c.FillRect(x + 5, y + 8 + 2 * i, 7, 1, WithAlpha(C("blue_dark"), 150));
            for (int i = 0; i < 4; i++) c.FillRect(x, y + 2 + 4 * i, 3, 1, C("grey_dark"));
        }

        // The star: full (frame 0) and empty (frame 1), 10 x 10 each.
        private void Star()
        {
            SheetBuilder sheet = new SheetBuilder(IMG_STAR);
            Cell full = sheet.Add(StarPicture(C("yellow"), C("white")));
            Cell empty = sheet.Add(StarPicture(C("grey_light"), C("white")));
            Image(IMG_STAR, "star", sheet.Build());
            Frames(SEB_STAR, "star", new[] { full, empty }, 0, 0);
        }

        internal static double[] StarPoints(double cx, double cy, double r0, double r1)
        {
            double[] p = new double[20];
            for (int i = 0; i < 10; i++)
            {
                double a = -Math.PI / 2 + i * Math.PI / 5;
                double r = i % 2 == 0 ? r0 : r1;
                p[2 * i] = cx + r * Math.Cos(a);
                p[2 * i + 1] = cy + r * Math.Sin(a);
            }
            return p;
        }

        private PixelCanvas StarPicture(uint fill, uint shine)
        {
            return Outlined(10, 10, c =>
            {
                c.FillPolygon(fill, StarPoints(5, 5.4, 4.6, 2.0));
                c.Set(4, 3, shine);
                c.Set(4, 4, WithAlpha(shine, 160));
            });
        }
    }
}
