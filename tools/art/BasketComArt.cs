using System;

namespace tools.art
{
    /// <summary>
    /// The pictures of the match-common set "basket_com" that the drawing kit addresses: the caption
    /// buttons (sprite and image 3, 60 x 23, and the tall one 4, 135 x 33, cut into a left cap of 10, a
    /// repeatable centre and a right cap of 10), the match screen's player button (5), the windows'
    /// bottom decoration (image 13), the small star (image 35), the match start button (sprite and image
    /// 37), the team-edit menu strip (sprite and image 38, caps of 15 around a centre of 45), the small
    /// money mark (image 204), the caption buttons' icons (sprite and image 0, 162 with 4 frames, 179 with
    /// 6, 185, 192 with 3) and the build mode's decide and rotate button (sprite and image 191, frames 0 and 1).
    /// Every sprite draws from the image of its own number.
    /// </summary>
    public sealed class BasketComArt : GameSetArt
    {
        public const int BUTTON00 = 3;
        public const int BUTTON01 = 4;
        public const int PLAYER_BUTTON = 5;
        public const int IMG_WINDOW_BOTTOM = 13;
        public const int IMG_STAR_MINI = 35;
        public const int START_BUTTON = 37;
        public const int EDIT_MENU = 38;
        public const int IMG_MONEY_MINI = 204;
        public const int ICON_BALL = 0;
        public const int ICON_SHOP = 162;
        public const int ICONS = 179;
        public const int ICON_MEGAPHONE = 185;
        public const int BUILD_BUTTON = 191;
        public const int ICON_BOARD = 192;

        private BasketComArt(Palette palette) : base(palette) { }

        public override string Name => "basket_com";

        public static BasketComArt Draw(Palette palette)
        {
            BasketComArt art = new BasketComArt(palette);
            art.DrawAll();
            return art;
        }

        private void DrawAll()
        {
            Whole(ICON_BALL, "icon_ball", Icon16(c => Ball(c, 8, 8, 6.4)));
            Whole(BUTTON00, "button00", Face(60, 23, C("blue_light"), C("blue"), C("blue_dark")));
            Whole(BUTTON01, "button01", Face(135, 33, C("blue_light"), C("blue"), C("blue_dark")));
            Whole(PLAYER_BUTTON, "player_button", PlayerButton());
            Image(IMG_WINDOW_BOTTOM, "window_bottom", WindowBottom());
            Image(IMG_STAR_MINI, "star_mini", MiniStar());
            Whole(START_BUTTON, "start_button", StartButton());
            Whole(EDIT_MENU, "edit_menu", Face(75, 23, Mix(C("green"), C("white"), 0.35), C("green"), C("green_dark")));
            ShopIcons();
            IconSet();
            Whole(ICON_MEGAPHONE, "icon_megaphone", Icon16(Megaphone));
            BuildButton();
            BoardIcons();
            Image(IMG_MONEY_MINI, "money_mini", MiniMoney());
        }

        /// <summary>A picture at image slot n shown whole by a one-frame sprite n at the drawing point.</summary>
        private void Whole(int slot, string name, PixelCanvas picture)
        {
            Image(slot, name, picture);
            Seb(slot, name).Key(0, 0, new Cell(slot, 0, 0, picture.Width, picture.Height), 0, 0);
        }

        private static PixelCanvas Icon16(Action<PixelCanvas> draw)
        {
            PixelCanvas c = new PixelCanvas(16, 16);
            draw(c);
            return c;
        }

        /// <summary>
        /// A button face w x h: a soft dark outline with round corners, a glossy upper half and a darker foot;
        /// every column between the caps is the same, so the centre repeats without seams.
        /// </summary>
        private PixelCanvas Face(int w, int h, uint light, uint fill, uint dark)
        {
            PixelCanvas c = new PixelCanvas(w, h);
            c.FillRoundRect(0, 0, w, h, 5, C("outline"));
            for (int y = 1; y < h - 1; y++)
            {
                double t = (double)(y - 1) / (h - 3);
                uint row = t < 0.5 ? Mix(light, fill, t * 2) : Mix(fill, dark, (t - 0.5) * 1.4);
                c.FillWhere(1, y, w - 2, y, (px, py) => Inside(px, py, w, h, 4), row);
            }
            // The shine along the top and the shade along the bottom.
            c.FillWhere(2, 2, w - 3, 2, (px, py) => Inside(px, py, w, h, 4), WithAlpha(C("white"), 170));
            c.FillWhere(2, h - 3, w - 3, h - 3, (px, py) => Inside(px, py, w, h, 4), WithAlpha(dark, 230));
            return c;
        }

        private static bool Inside(double px, double py, int w, int h, double r)
        {
            double x0 = 1, y0 = 1, x1 = w - 1, y1 = h - 1;
            double cx = Math.Clamp(px, x0 + r, x1 - r), cy = Math.Clamp(py, y0 + r, y1 - r);
            double dx = px - cx, dy = py - cy;
            return px > x0 && px < x1 && py > y0 && py < y1 && dx * dx + dy * dy <= r * r;
        }

        private void Ball(PixelCanvas c, double x, double y, double r)
        {
            c.Disc(x, y, r, C("outline"), C("orange"));
            c.FillCircle(x - r * 0.35, y - r * 0.35, r * 0.35, C("orange_light"));
            // The seams: a cross and two side arcs, kept inside the ball.
            double inner = r - 1.2, arc = r * 0.62;
            c.FillWhere((int)(x - r), (int)(y - r), (int)(x + r), (int)(y + r), (px, py) =>
            {
                double dx = px - x, dy = py - y;
                if (dx * dx + dy * dy > inner * inner) return false;
                if (Math.Abs(dx) < 0.55 || Math.Abs(dy) < 0.55) return true;
                double dl = Math.Sqrt((px - (x - r * 1.05)) * (px - (x - r * 1.05)) + dy * dy);
                double dr = Math.Sqrt((px - (x + r * 1.05)) * (px - (x + r * 1.05)) + dy * dy);
                return Math.Abs(dl - arc) < 0.5 || Math.Abs(dr - arc) < 0.5;
            }, C("orange_dark"));
        }

        // The match screen's player button: a jersey on a blue face.
        private PixelCanvas PlayerButton()
        {
            PixelCanvas c = Face(44, 30, C("blue_light"), C("blue"), C("blue_dark"));
            c.OutlinedPolygon(C("outline"), C("white"), 15, 7, 19, 6, 22, 8, 25, 6, 29, 7, 32, 11, 29, 13, 28, 12, 28, 23, 16, 23, 16, 12, 15, 13, 12, 11);
            c.FillRect(20, 13, 4, 6, C("red"));
            return c;
        }

        // The windows' bottom edge: a strip of pale court floor fading in from above, with a lane line.
        private PixelCanvas WindowBottom()
        {
            const int w = 240, h = 16;
            PixelCanvas c = new PixelCanvas(w, h);
            uint floor = Mix(C("wood"), C("cream"), 0.55), board = Mix(C("wood_dark"), C("cream"), 0.55);
            for (int y = 0; y < h; y++)
            {
                int alpha = (int)(255 * Math.Min(1.0, y / 9.0));
                for (int x = 0; x < w; x++)
                {
                    uint col = (x + (y / 4) * 13) % 30 == 0 ? board : floor;
                    c.Set(x, y, WithAlpha(col, alpha));
                }
            }
            uint line = WithAlpha(C("white"), 200);
            c.Ring(w / 2.0, h + 6, 19, 20.2, line);
            c.FillRect(0, h - 3, w, 1, WithAlpha(C("orange_dark"), 120));
            return c;
        }

        private PixelCanvas MiniStar()
        {
            return Outlined(7, 7, c => c.FillPolygon(C("yellow"), ComArt.StarPoints(3.5, 3.8, 3.3, 1.4)));
        }

        private PixelCanvas MiniMoney()
        {
            PixelCanvas c = new PixelCanvas(8, 8);
            c.Disc(4, 4, 3.9, C("outline"), C("yellow_dark"));
            c.FillCircle(4, 4, 2.6, C("yellow"));
            c.FillRect(3, 2, 2, 1, C("yellow_dark"));
            c.FillRect(2, 3, 1, 2, C("yellow_dark"));
            c.FillRect(3, 5, 2, 1, C("yellow_dark"));
            c.Set(5, 4, C("yellow_dark"));
            return c;
        }

        // The match start button: a wide red face with a ball at each end.
        private PixelCanvas StartButton()
        {
            PixelCanvas c = Face(132, 34, Mix(C("red"), C("white"), 0.4), C("red"), C("red_dark"));
            Ball(c, 12, 17, 7);
            Ball(c, 120, 17, 7);
            return c;
        }

        private void ShopIcons()
        {
            SheetBuilder sheet = new SheetBuilder(ICON_SHOP);
            Cell[] cells = new Cell[4];
            uint[] bag = { C("pink"), C("blue"), C("green"), C("red") };
            for (int f = 0; f < 4; f++)
            {
                uint colour = bag[f];
                bool sale = f == 3;
                cells[f] = sheet.Add(Icon16(c =>
                {
                    c.Ring(8, 5, 2.4, 3.6, C("outline"));
                    c.Box(2, 5, 12, 10.5, 2, C("outline"), colour);
                    c.FillRect(4, 7, 8, 2, WithAlpha(C("white"), 150));
                    if (sale) c.FillCircle(12, 4, 3, C("yellow"));
                }));
            }
            Image(ICON_SHOP, "icon_shop", sheet.Build());
            Frames(ICON_SHOP, "icon_shop", cells, 0, 0);
        }

        // Frames 0 … 5: ball, trophy, whistle, shoe, star, coin.
        private void IconSet()
        {
            SheetBuilder sheet = new SheetBuilder(ICONS);
            Cell[] cells =
            {
                sheet.Add(Icon16(c => Ball(c, 8, 8, 6.4))),
                sheet.Add(Icon16(c =>
                {
                    c.OutlinedPolygon(C("outline"), C("yellow"), 3, 2, 13, 2, 12, 8, 9, 10, 9, 12, 11, 12, 11, 14.5, 5, 14.5, 5, 12, 7, 12, 7, 10, 4, 8);
                    c.FillRect(5, 3, 2, 4, WithAlpha(C("white"), 180));
                })),
                sheet.Add(Icon16(c =>
                {
                    c.Disc(7, 9, 5, C("outline"), C("grey_light"));
                    c.OutlinedPolygon(C("outline"), C("grey_light"), 7, 4, 15, 4, 15, 8, 9, 8);
                    c.FillCircle(7, 9, 1.6, C("grey_dark"));
                    c.Line(2, 2, 5, 5, 1.2, C("red"));
                })),
                sheet.Add(Icon16(c =>
                {
                    c.OutlinedPolygon(C("outline"), C("blue"), 2, 5, 7, 5, 8, 8, 14, 10, 14.5, 13.5, 2, 13.5);
                    c.FillRect(3, 12, 11, 1, C("white"));
                    c.FillRect(4, 6, 2, 5, C("blue_light"));
                })),
                sheet.Add(Outlined(16, 16, c => c.FillPolygon(C("yellow"), ComArt.StarPoints(8, 8.6, 6.8, 2.9)))),
                sheet.Add(Icon16(c =>
                {
                    c.Disc(8, 8, 6.5, C("outline"), C("yellow_dark"));
                    c.FillCircle(8, 8, 4.8, C("yellow"));
                    c.Ring(8, 8, 2.2, 3.4, C("yellow_dark"));
                    c.FillRect(8, 7, 3, 2, C("yellow_dark"));
                })),
            };
            Image(ICONS, "icons", sheet.Build());
            Frames(ICONS, "icons", cells, 0, 0);
        }

        private void Megaphone(PixelCanvas c)
        {
            c.OutlinedPolygon(C("outline"), C("red"), 2, 6, 6, 6, 13, 2, 13, 14, 6, 10, 2, 10);
            c.FillRect(3, 7, 3, 2, C("white"));
            c.Line(5, 10, 6, 14, 1.6, C("outline"));
        }

        private void BoardIcons()
        {
            SheetBuilder sheet = new SheetBuilder(ICON_BOARD);
            Cell[] cells = new Cell[3];
            for (int f = 0; f < 3; f++)
            {
                int k = f;
                cells[f] = sheet.Add(Icon16(c =>
                {
                    c.Box(2, 2, 12, 13, 1.5, C("outline"), C("wood"));
                    c.FillRect(4, 4, 8, 9, C("white"));
                    c.FillRect(6, 1, 4, 3, C("grey_dark"));
                    if (k == 0) for (int i = 0; i < 3; i++) c.FillRect(5, 6 + 2 * i, 6, 1, C("grey"));
                    if (k == 1) c.Line(5, 9, 7, 11, 1.4, C("green_dark"));
                    if (k == 1) c.Line(7, 11, 11, 6, 1.4, C("green_dark"));
                    if (k == 2)
                    {
                        c.Disc(8, 9, 3, C("blue_dark"), C("blue_light"));
                        c.FillCircle(8, 9, 1, C("white"));
                    }
                }));
            }
            Image(ICON_BOARD, "icon_board", sheet.Build());
            Frames(ICON_BOARD, "icon_board", cells, 0, 0);
        }

        // The build mode's round buttons: decide (a check) and rotate (a turning arrow); the caption sits below the sign.
        private void BuildButton()
        {
            SheetBuilder sheet = new SheetBuilder(BUILD_BUTTON);
            Cell decide = sheet.Add(36, 32, c =>
            {
                c.Disc(18, 16, 15.5, C("outline"), C("green"));
                c.FillEllipse(18, 11, 11, 7, WithAlpha(C("white"), 70));
                c.Line(11, 10, 16, 14, 2.6, C("white"));
                c.Line(16, 14, 25, 5, 2.6, C("white"));
            });
            Cell rotate = sheet.Add(36, 32, c =>
            {
                c.Disc(18, 16, 15.5, C("outline"), C("blue"));
                c.FillEllipse(18, 11, 11, 7, WithAlpha(C("white"), 70));
                c.Ring(18, 10, 4.2, 6.2, C("white"));
                c.FillRect(18, 9, 8, 5, C("blue"));
                c.FillPolygon(C("white"), 20, 9, 27, 9, 23.5, 14);
            });
            Image(BUILD_BUTTON, "build_button", sheet.Build());
            Frames(BUILD_BUTTON, "build_button", new[] { decide, rotate }, 0, 0);
        }
    }
}
