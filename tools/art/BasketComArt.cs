using System;
using System.Collections.Generic;
using static tools.art.Colours;

namespace tools.art
{
    /// <summary>
    /// Draws the match common set "basket_com" (resource record 21); every animation draws from the picture
    /// of its own number.
    /// The drawing kit's pieces: the caption buttons (sprite and image 240, 60 x 23, and the tall one 4,
    /// 135 x 33, cut into a left cap of 10, a repeatable centre and a right cap of 10), the match screen's
    /// player button (5, BasketComArt.MatchScreen.cs), the windows' bottom decoration (image 13), the small star (image 35), the match
    /// start button (sprite and image 37), the team-edit menu strip (sprite and image 38, caps of 15 around
    /// a centre of 45), the small money mark (image 204), the caption buttons' icons (sprite and image 0,
    /// 162 with 4 frames, 179 with 6, 185, 192 with 3) and the build mode's decide and rotate button (sprite
    /// and image 191, frames 0 and 1).
    /// The season's panels and their windows (BasketComArt.Season.cs): the shadow, the assist gauge, the
    /// secretary and the president with their poses, two icons, the talk window and box, the report's close
    /// button, ribbon and money mark.
    /// The pictographs that texts show inline: most are the kit's own sprites (BasketComArt.Icons.cs): 8 the
    /// condition faces over image 8, 9 the position marks over image 9, 112, 212, 213 and 229 the items, 133
    /// the build tabs, 140 the menu icons, 190 the genders, 222 the supporter marks and 238 the skill marks;
    /// besides them 174 the condition faces at twice the size (image 174), 135 the shops (4 frames over image
    /// 149, image 135 being the facility parameters), 225 the sub-menu (5, PictographArt) and 35 the small
    /// star (image 35 whole).
    /// What the grounds draw from it while something is being built: animation 150, the scaffold over one
    /// cell, in three stages (frame 2 x stage: the part behind, drawn first; 2 x stage + 1: the part in
    /// front), and animation 156, the builder with his hammer (frames 0 and 2 on the left of the cell, 1
    /// and 3 on the right; the drawing point at his feet).
    /// A practice court's ball basket (sprite and image 106: a wire cart of balls, its wheels on the
    /// drawing point); the grounds' characters stand on the season's shadow (26, frame 0).
    /// </summary>
    public sealed partial class BasketComArt : GameSetArt
    {
        public const string SET_NAME = "basket_com";
        public const int SCAFFOLD = 150, BUILDER = 156;
        public const int BALL_BASKET = 106;
        public const int BUTTON00 = 240;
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
        public const int PIC_MOOD_LARGE = 174, PIC_SHOP = 135, IMG_PIC_SHOP = 149, PIC_SUB_MENU = 225;

        private BasketComArt(Palette palette) : base(palette, SET_NAME) { }

        public static ArtSet Draw(Palette palette)
        {
            BasketComArt art = new BasketComArt(palette);
            art.DrawAll();
            art.SeasonPictures();
            art.Scaffold();
            art.Builder();
            art.SubFormIcons();
            art.SubFormFigures();
            art.Competition();
            art.Effects();
            art.MenuPieces();
            art.BallBasket();
            art.ClubScreenPieces();
            art.BuildMarks();
            art.BuildMenu();
            art.CardPictures();
            art.MatchPieces();
            art.TeamEditPictures();
            art.MatchScreen();
            art.MatchDay();
            art.SponsorPieces();
            art.SponsorCharacters();
            art.FanActPictures();
            art.TradePieces();
            return art.Set;
        }

        private void DrawAll()
        {
            Whole(ICON_BALL, "icon_ball", Icon16(c => Ball(c, 8, 8, 6.4)));
            Whole(BUTTON00, "button00", Face(60, 23, C("blue_light"), C("blue"), C("blue_dark")));
            Whole(BUTTON01, "button01", Face(135, 33, C("blue_light"), C("blue"), C("blue_dark")));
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
            Pictographs();
        }

        // The inline pictures of texts that the kit has no sprite of: the large condition faces (the kit's faces
        // at twice the size), the shops, the sub-menu and the small star.
        private void Pictographs()
        {
            PictographArt pic = new PictographArt(P);
            List<PixelCanvas> large = new List<PixelCanvas>();
            for (int k = 0; k < NICO_MOODS; k++)
            {
                PixelCanvas face = new PixelCanvas(8, 8);
                NicoFace(face, k);
                large.Add(face.Enlarged(2));
            }
            Set.AddStrip(PIC_MOOD_LARGE, "pic_mood_large", PIC_MOOD_LARGE, "pic_mood_large", PictographArt.AtOrigin(large));
            Set.AddStrip(PIC_SHOP, "pic_shop", IMG_PIC_SHOP, "pic_shop", PictographArt.AtOrigin(pic.Shops()));
            Set.AddStrip(PIC_SUB_MENU, "pic_sub_menu", PIC_SUB_MENU, "pic_sub_menu", PictographArt.AtOrigin(pic.SubMenu()));
            PixelCanvas star = Set.Image(IMG_STAR_MINI)!;
            Seb(IMG_STAR_MINI, "star_mini").Key(0, 0, new Cell(IMG_STAR_MINI, 0, 0, star.Width, star.Height), 0, 0);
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

        // ---- the grounds' pieces ------------------------------------------------------------------------

        private (PixelCanvas, int, int) One(Action<IsoModel> build, int headroom) =>
            new IsoCanvas(120, headroom + 50, 30, headroom + 10).DrawCell(C("outline"), 0, build);

        // The ball basket of a practice court: a grey wire cart on two wheels, full of orange balls.
        private void BallBasket()
        {
            const int w = 20, h = 19;
            PixelCanvas c = Outlined(w, h, p =>
            {
                // The balls heaped over the rim.
                double[][] balls = { new[] { 6.0, 6.5 }, new[] { 10.0, 5.5 }, new[] { 14.0, 6.5 }, new[] { 8.0, 3.5 }, new[] { 12.0, 3.5 } };
                foreach (double[] b in balls)
                {
                    p.Disc(b[0], b[1], 2.9, C("orange_dark"), C("orange"));
                    p.Set((int)b[0] - 1, (int)b[1] - 1, C("orange_light"));
                }
                // The cart: a wire box in front of the balls, its mesh in lighter lines.
                p.FillRect(3, 7, 14, 7, C("grey"));
                for (int x = 4; x < 17; x += 3) p.Line(x, 7, x, 13, 1, C("grey_light"));
                p.Line(3, 10, 16, 10, 1, C("grey_light"));
                p.FillRect(3, 7, 14, 1, C("grey_dark"));
                // The legs and wheels.
                p.FillRect(4, 14, 1, 3, C("grey_dark"));
                p.FillRect(15, 14, 1, 3, C("grey_dark"));
                p.FillCircle(4.5, 17, 1.4, C("pad_dark"));
                p.FillCircle(15.5, 17, 1.4, C("pad_dark"));
            });
            Image(BALL_BASKET, "ball_basket", c);
            Seb(BALL_BASKET, "ball_basket").Key(0, 0, new Cell(BALL_BASKET, 0, 0, w, h), -w / 2, -h + 1);
        }

        private void Scaffold()
        {
            List<(PixelCanvas, int, int)> frames = new List<(PixelCanvas, int, int)>();
            double[] heights = { 0, 30, 46 };
            for (int stage = 0; stage < 3; stage++)
            {
                double h = heights[stage];
                // Behind: the site's ground, the three back poles, the back rails and what is going up inside.
                frames.Add(One(m =>
                {
                    m.Ground(0, 0, 1, 1, 0, (u, v) => Speck((int)(u * 37), (int)(v * 37)) ? C("dirt_dark") : C("dirt"));
                    if (stage == 0)
                    {
                        foreach ((double u, double v) in new[] { (0.12, 0.88), (0.12, 0.12), (0.88, 0.88) }) Stake(m, u, v);
                        m.Rod(0.12, 0.88, 6, 0.88, 0.88, 6, 1, C("white"));
                        m.Rod(0.12, 0.88, 6, 0.12, 0.12, 6, 1, C("white"));
                        Planks(m, 0.35, 0.6, 0);
                        return;
                    }
                    m.Box(0.22, 0.22, 0.78, 0.78, 0, stage == 1 ? 12 : 26, C("wall_cream"), C("concrete"));
                    foreach ((double u, double v) in new[] { (0.08, 0.92), (0.08, 0.08), (0.92, 0.92) }) Pole(m, u, v, h);
                    Rails(m, 0.08, 0.92, 0.92, 0.92, h);
                    Rails(m, 0.08, 0.08, 0.08, 0.92, h);
                    if (stage == 2)
                    {
                        Net(m, 0.08, 0.92, 0.92, 0.92, h);
                        Net(m, 0.08, 0.08, 0.08, 0.92, h);
                    }
                }, 70));
                // In front: the front pole and the front rails (the builder stands between the two parts).
                frames.Add(One(m =>
                {
                    if (stage == 0)
                    {
                        Stake(m, 0.88, 0.12);
                        m.Rod(0.88, 0.12, 6, 0.88, 0.88, 6, 1, C("white"));
                        m.Rod(0.12, 0.12, 6, 0.88, 0.12, 6, 1, C("white"));
                        m.Sprite(Cone(), 0.7, 0.2, 0, 3, 7);
                        return;
                    }
                    Pole(m, 0.92, 0.08, h);
                    Rails(m, 0.08, 0.08, 0.92, 0.08, h);
                    Rails(m, 0.92, 0.08, 0.92, 0.92, h);
                    m.Sprite(Cone(), 0.95, -0.02, 0, 3, 7);
                }, 70));
            }
            Emit(SCAFFOLD, "scaffold", frames);
        }

        private void Emit(int slot, string name, List<(PixelCanvas Picture, int X, int Y)> frames) =>
            Set.AddStrip(slot, slot + "_" + name, slot, slot + "_" + name, frames);

        // A few dark specks of earth, always the same.
        private static bool Speck(int x, int y)
        {
            uint h = (uint)(x * 73856093) ^ (uint)(y * 19349663);
            h ^= h >> 13;
            h *= 0x5bd1e995;
            return ((h >> 15) & 255) < 28;
        }

        private void Stake(IsoModel m, double u, double v) =>
            m.Box(u - 0.025, v - 0.025, u + 0.025, v + 0.025, 0, 8, C("wood"), C("wood_lite"));

        private void Pole(IsoModel m, double u, double v, double h) => m.Rod(u, v, 0, u, v, h + 4, 2, C("metal"));

        // Planks between two poles: a board at mid height and one at the top, with a cross brace.
        private void Rails(IsoModel m, double u0, double v0, double u1, double v1, double h)
        {
            foreach (double z in h > 36 ? new[] { h / 2, h } : new[] { h })
                m.Rod(u0, v0, z, u1, v1, z, 2.5, C("wood"));
            m.Rod(u0, v0, 2, u1, v1, h / 2, 1, C("metal_dark"));
        }

        private void Net(IsoModel m, double u0, double v0, double u1, double v1, double h)
        {
            m.Part((u0 + u1) / 2, (v0 + v1) / 2);
            m.Poly(P.Alpha("green", 150), false, -0.02, u0, v0, h / 2 + 2, u1, v1, h / 2 + 2, u1, v1, h - 1, u0, v0, h - 1);
        }

        private void Planks(IsoModel m, double u, double v, double z)
        {
            for (int i = 0; i < 3; i++) m.Box(u - 0.2, v - 0.06 + i * 0.0, u + 0.2, v + 0.06, z + i * 2, z + i * 2 + 2, i % 2 == 0 ? C("wood") : C("wood_lite"));
        }

        private PixelCanvas Cone()
        {
            PixelCanvas c = new PixelCanvas(7, 8);
            c.FillPolygon(C("outline"), 3.5, 0, 7, 7, 0, 7);
            c.FillPolygon(C("orange"), 3.5, 1.2, 6, 6.5, 1, 6.5);
            c.FillRect(2, 4, 3, 1, C("white"));
            c.FillRect(0, 7, 7, 1, C("outline"));
            return c;
        }

        // ---- the builder ------------------------------------------------------------------------------------

        private void Builder()
        {
            List<(PixelCanvas, int, int)> frames = new List<(PixelCanvas, int, int)>();
            // Frames 0 and 2: on the left, facing right, hammer up then down; 1 and 3 the same on the right, facing left.
            PixelCanvas up = Worker(true), down = Worker(false);
            frames.Add((up, -7, -19));
            frames.Add((up.Mirrored(), -7, -19));
            frames.Add((down, -7, -19));
            frames.Add((down.Mirrored(), -7, -19));
            Emit(BUILDER, "builder", frames);
        }

        /// <summary>A small chibi builder: yellow hard hat, blue overalls, hammer raised or struck.</summary>
        private PixelCanvas Worker(bool hammerUp)
        {
            PixelCanvas c = new PixelCanvas(16, 20);
            uint o = C("outline"), skin = C("pink"), overall = C("blue"), shirt = C("white");
            // Legs and boots.
            c.FillRect(5, 15, 2, 4, overall); c.FillRect(8, 15, 2, 4, overall);
            c.FillRect(4, 18, 3, 2, o); c.FillRect(8, 18, 3, 2, o);
            // Body.
            c.Box(3, 9, 9, 8, 2, o, overall);
            c.FillRect(5, 10, 5, 2, shirt);
            // Head and hat.
            c.Disc(7.5, 6, 4.6, o, Colours.Lighter(skin, 0.45));
            c.FillRect(6, 6, 1, 2, o); c.FillRect(9, 6, 1, 2, o);
            c.FillEllipse(7.5, 3.2, 5.2, 2.6, o);
            c.FillEllipse(7.5, 3, 4.2, 2, C("yellow"));
            c.FillRect(2, 4, 11, 1, C("yellow_dark"));
            // Arm with the hammer.
            if (hammerUp)
            {
                c.Line(11, 11, 13, 7, 2, Colours.Lighter(skin, 0.45));
                c.Line(13, 7, 13, 1, 1.5, C("wood_dark"));
                c.FillRect(11, 0, 5, 2, C("metal_dark"));
            }
            else
            {
                c.Line(11, 11, 14, 13, 2, Colours.Lighter(skin, 0.45));
                c.Line(13, 13, 15, 18, 1.5, C("wood_dark"));
                c.FillRect(13, 17, 3, 3, C("metal_dark"));
            }
            return c;
        }
    }
}
