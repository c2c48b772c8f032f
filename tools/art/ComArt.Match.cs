using System;
using System.Collections.Generic;
using tools.art.match;
using static tools.art.Colours;

namespace tools.art
{
    // The match's pieces of the common set "com":
    // - the ball (sprite 0 over image 2): frames 0 to 3 the ball turning, frame 4 its shadow, each centred on
    //   the drawing point (the start caption shows frame 0 beside its text);
    // - the court outline, each piece over the 60 x 30 box of a court cell from its top-left: the side line
    //   along the cell's upper-left edge (image 20, sheet 17), the end and halfway line along its upper-right
    //   edge (19, 16), and the four corner caps (14 with sheet 15 at the left corner, 11 with 12 at the top,
    //   13 with 14 at the bottom, 12 with 13 at the right; the court drawing offsets them as it places them);
    // - the mini-map (image 92, the court 80 x 40 from its top-left, z to the right) and its dots (sheet 10
    //   over image 93: the club's player, the opponent's, each with its aura, the key player and the ball),
    //   cut like the small courts of image 10 that texts show inline with the same sprite;
    // - the camera cursor (image 84, pointing at its top-left).
    public sealed partial class ComArt
    {
        public const int SEB_BALL = 0;
        public const int IMG_BALL = 2;
        public const int IMG_MINIMAP = 92;
        public const int IMG_MINIMAP_DOT = 93;
        public const int SEB_MINIMAP_DOT = 10;
        public const int IMG_MINI_COURT = 10;
        public const int DOT_CELL_W = 12, DOT_CELL_H = 8;
        public const int IMG_CURSOR = 84;

        private void Ball()
        {
            SheetBuilder sheet = new SheetBuilder(IMG_BALL, 64);
            SebDef seb = Seb(SEB_BALL, "ball");
            for (int f = 0; f < 4; f++)
            {
                int frame = f;
                PixelCanvas c = Outlined(9, 9, p =>
                {
                    p.FillCircle(4.5, 4.5, 3.6, C("orange"));
                    p.FillCircle(3.4, 3.4, 1.5, C("orange_light"));
                    // The seams turn with the frame: a band swinging across and the cross seam.
                    double sw = (frame - 1.5) * 0.9;
                    p.FillWhere(0, 0, 8, 8, (x, y) =>
                    {
                        double dx = x - 4.5, dy = y - 4.5;
                        if (dx * dx + dy * dy > 3.4 * 3.4) return false;
                        return Math.Abs(dx - sw * (1 - dy * dy / 16)) < 0.45 || Math.Abs(dy + (frame % 2 == 0 ? 0.4 : -0.4)) < 0.4;
                    }, C("orange_dark"));
                });
                seb.Key(0, f, sheet.Add(c), -4, -4);
            }
            PixelCanvas shadow = new PixelCanvas(9, 4);
            shadow.FillEllipse(4.5, 2, 4, 1.6, WithAlpha(C("outline"), 110));
            seb.Key(0, 4, sheet.Add(shadow), -4, -2);
            Image(IMG_BALL, "ball", sheet.Build());
        }

        private void CourtOutline()
        {
            uint line = C("mc_line");
            // One piece on a cell's box: the pixels of its diamond near one edge.
            PixelCanvas Edge(Func<double, double, bool> near)
            {
                PixelCanvas c = new PixelCanvas(60, 30);
                for (int y = 0; y < 30; y++)
                    for (int x = 0; x < 60; x++)
                    {
                        (double u, double v) = IsoCanvas.GroundAt(x, y);
                        if (u >= 0 && u < 1 && v >= 0 && v < 1 && near(u, v)) c.Set(x, y, line);
                    }
                return c;
            }
            void Piece(int img, int seb, string name, PixelCanvas c, int x, int y)
            {
                Image(img, name, c);
                Seb(seb, name).Key(0, 0, new Cell(img, 0, 0, c.Width, c.Height), x, y);
            }
            Piece(20, 17, "court_side_line", Edge((u, v) => u < 0.045), 0, 0);
            Piece(19, 16, "court_end_line", Edge((u, v) => v > 0.955), 0, 0);
            PixelCanvas Cap()
            {
                PixelCanvas c = new PixelCanvas(3, 3);
                c.FillRect(0, 0, 3, 3, line);
                return c;
            }
            // The caps sit on their corner once the drawing's own shifts are added.
            Piece(14, 15, "court_corner_left", Cap(), 1, 13);
            Piece(11, 12, "court_corner_top", Cap(), 29, -1);
            Piece(13, 14, "court_corner_bottom", Cap(), 29, 26);
            Piece(12, 13, "court_corner_right", Cap(), 56, 13);
        }

        private void MiniMap()
        {
            const int w = 80, h = 40;
            PixelCanvas c = new PixelCanvas(w + 1, h + 1);
            c.FillRect(0, 0, w + 1, h + 1, WithAlpha(C("mc_stadium"), 110));
            uint line = WithAlpha(C("mc_line"), 190);
            c.FillRect(1, 1, w - 1, h - 1, WithAlpha(C("mc_wood_dark"), 95));
            // The outline, the halfway line, the centre circle and the two keys (z runs to the right).
            for (int x = 0; x <= w; x++) { c.Set(x, 0, line); c.Set(x, h, line); }
            for (int y = 0; y <= h; y++) { c.Set(0, y, line); c.Set(w, y, line); c.Set(w / 2, y, line); }
            for (int d = 0; d < 360; d += 10)
            {
                double a = d * Math.PI / 180;
                c.Set((int)Math.Round(w / 2 + 4.5 * Math.Cos(a)), (int)Math.Round(h / 2 + 4.5 * Math.Sin(a)), line);
            }
            for (int y = 14; y <= 26; y++) { c.Set(12, y, line); c.Set(w - 12, y, line); }
            for (int x = 0; x <= 12; x++) { c.Set(x, 14, line); c.Set(x, 26, line); c.Set(w - x, 14, line); c.Set(w - x, 26, line); }
            Image(IMG_MINIMAP, "minimap", c);

            // Sprite 10 serves two pictures cut alike, six cells of 12 x 8 side by side, each centred on the
            // drawing point: over its own picture 10 the small courts that texts show inline (a position lit,
            // 5 the whole team), over picture 93 the mini-map's dots (the club's player, the opponent's, both
            // with an aura, the key player, the ball), each in the middle of its cell.
            SebDef dots = Seb(SEB_MINIMAP_DOT, "minimap_dots");
            List<PixelCanvas> courts = new PictographArt(P).MiniCourts();
            PixelCanvas courtStrip = new PixelCanvas(DOT_CELL_W * courts.Count, DOT_CELL_H);
            for (int f = 0; f < courts.Count; f++)
            {
                courtStrip.Blit(courts[f], DOT_CELL_W * f, 0);
                dots.Key(0, f, new Cell(IMG_MINI_COURT, DOT_CELL_W * f, 0, DOT_CELL_W, DOT_CELL_H), -DOT_CELL_W / 2, -DOT_CELL_H / 2);
            }
            Image(IMG_MINI_COURT, "pic_mini_court", courtStrip);

            uint dark = C("outline");
            PixelCanvas dotStrip = new PixelCanvas(DOT_CELL_W * courts.Count, DOT_CELL_H);
            void Dot(int f, uint fill, uint ring)
            {
                int x = DOT_CELL_W * f + DOT_CELL_W / 2 - 2, y = DOT_CELL_H / 2 - 2;
                dotStrip.FillRect(x + 1, y, 3, 5, ring);
                dotStrip.FillRect(x, y + 1, 5, 3, ring);
                dotStrip.FillRect(x + 1, y + 1, 3, 3, fill);
            }
            Dot(0, C("mc_banner_blue"), dark);
            Dot(1, C("mc_banner_red"), dark);
            Dot(2, C("mc_banner_blue"), C("yellow"));
            Dot(3, C("mc_banner_red"), C("yellow"));
            Dot(4, C("yellow"), dark);
            int bx = DOT_CELL_W * 5 + DOT_CELL_W / 2 - 1, by = DOT_CELL_H / 2 - 1;
            dotStrip.FillRect(bx, by, 3, 3, dark);
            dotStrip.Set(bx + 1, by + 1, C("orange_light"));
            Image(IMG_MINIMAP_DOT, "minimap_dots", dotStrip);
        }

        private void Cursor()
        {
            PixelCanvas c = Outlined(10, 10, p => p.FillPolygon(C("white"), 1, 1, 8, 4, 5, 5, 4, 8), C("outline"));
            Image(IMG_CURSOR, "camera_cursor", c);
        }
    }
}
