using System;
using static tools.art.Colours;

namespace tools.art
{
    /// <summary>
    /// The pieces of the common set that the sub-screens' drawing kit addresses: the down cursor (sprite 3)
    /// and the title-bar arrows (sprite 4, 0 left, 1 right) cut from picture 3; the continue mark (sprite 5,
    /// picture 72); the experience bar over a player's head (sprite 11 with picture 244: popping in,
    /// glowing full, and the empty frame the game fills); the shop keeper (sprite 19, 0 facing right, 1
    /// left, picture 19; the pop-up balloons show his head too); research kinds (21 with 94, five), seasons (22
    /// with 95), ranks (28 small and 29 large, both from 75), the stat icons (30 with 121), the up arrows
    /// (35 with 218), the feeling marks (47 with 131), the physical caption (48 with 122), the level-up mark
    /// (53), trophies (59 with 297); the pictures of the categories (116, 14 x 14 in rows of 9; sprite 23
    /// shows them one a frame), the "MAX" (119) and "Lv" (126) captions, the position rank plate (123), the
    /// balloon (130), the experience meter (192) and the negotiation icons (228, 18 x 18). The experience
    /// label (45) is the pop-ups' one. Sprites 21, 23 and 30 are the research, category and parameter
    /// pictographs of texts too.
    /// </summary>
    public sealed partial class ComArt
    {
        public const int IMG_UI2 = 3;
        public const int SEB_CURSOR_DOWN = 3, SEB_TITLE_ARROW = 4;
        public const int SEB_CONTINUE = 5, IMG_CONTINUE = 72;
        public const int SEB_HEAD_BAR = 11, IMG_HEAD_BAR = 244;
        public const int SEB_MARROWBY = 19, IMG_MARROWBY = 298;
        public const int SEB_RESEARCH = 21, IMG_RESEARCH = 94, RESEARCH_PICTURES = 5;
        public const int SEB_SEASON = 22, IMG_SEASON = 95;
        public const int SEB_RANK_SMALL = 28, SEB_RANK = 29, IMG_RANK = 75;
        public const int SEB_STATUS = 30, IMG_STATUS = 121;
        public const int SEB_UP_ARROW = 35, IMG_UP_ARROW = 218;
        public const int SEB_UNIFORM = 39, IMG_UNIFORM = 33, UNIFORM_ICONS = 12;
        public const int SEB_FEEL = 47, IMG_FEEL = 131;
        public const int SEB_PHYSTR = 48, IMG_PHYSTR = 122;
        public const int SEB_LVUP = 53;
        public const int SEB_TROPHY = 59, IMG_TROPHY = 297;
        public const int SEB_CATEGORY = 23, CATEGORY_PICTURES = 27;
        public const int IMG_CATEGORY = 116, IMG_MAX = 119, IMG_POSITION_RANK = 123, IMG_LV = 126;
        public const int IMG_BALLOON = 130, IMG_EXP_METER = 192, IMG_SPNEGO = 228;

        /// <summary>The rank letters, best first.</summary>
        public static readonly string[] RANKS = { "S", "A", "B", "C", "D", "E", "F", "G" };

        private void SubFormKit()
        {
            CursorsAndArrows();
            ContinueMark();
            HeadBar();
            ShopKeeper();
            Research();
            Seasons();
            Ranks();
            StatIcons();
            UpArrows();
            UniformIcons();
            FeelMarks();
            PhysicalCaption();
            LevelUp();
            Trophies();
            Categories();
            Captions();
            PositionRankPlate();
            Balloon();
            ExpMeter();
            Negotiation();
            TrainingPieces();
        }

        private void CursorsAndArrows()
        {
            SheetBuilder sheet = new SheetBuilder(IMG_UI2, 64);
            // The down cursor: the selection cursor turned to point down, its tip at the drawing point.
            PixelCanvas right = ArrowRight(11, 11, C("orange_light"), C("orange"), C("orange_dark"));
            PixelCanvas down = new PixelCanvas(11, 11);
            for (int y = 0; y < 11; y++)
                for (int x = 0; x < 11; x++) down.Set(x, y, right.Get(y, 10 - x));
            Cell d = sheet.Add(down);
            SebDef s3 = Seb(SEB_CURSOR_DOWN, "cursor_down");
            int[] nudge = { 0, 1, 2, 1 };
            for (int f = 0; f < nudge.Length; f++) s3.Key(0, f, d, -5, -11 + nudge[f]);
            // The title-bar arrows: small white heads on the blue header, the left one drawn left of its point.
            Cell r = sheet.Add(ArrowRight(6, 9, C("white"), C("white"), C("blue_light")));
            Cell l = sheet.Add(ArrowRight(6, 9, C("white"), C("white"), C("blue_light")).Mirrored());
            Seb(SEB_TITLE_ARROW, "title_arrow").Key(0, 0, l, -6, 0).Key(0, 1, r, 0, 0);
            Image(IMG_UI2, "ui2", sheet.Build());
        }

        private void ContinueMark()
        {
            PixelCanvas c = Outlined(11, 8, p =>
            {
                p.FillPolygon(C("orange"), 1, 1, 10, 1, 5.5, 7);
                p.FillPolygon(C("orange_light"), 2, 1.5, 6, 1.5, 5, 4);
            });
            Image(IMG_CONTINUE, "continue_mark", c);
            Seb(SEB_CONTINUE, "continue_mark").Key(0, 0, new Cell(IMG_CONTINUE, 0, 0, 11, 8), -5, 0);
        }

        // The experience bar over a player's head, 27 x 4 about a 25 x 2 well, all frames in one place: 0 the
        // bar popping in (a bright flash), 1 the bar glowing full, 2 the empty frame that the game fills
        // with the player's experience (the gain effect ends on it).
        private void HeadBar()
        {
            SheetBuilder sheet = new SheetBuilder(IMG_HEAD_BAR);
            Cell Bar(uint rim, uint well, uint? fill, uint? shine) => sheet.Add(27, 4, c =>
            {
                c.FillRect(0, 0, 27, 4, rim);
                c.FillRect(1, 1, 25, 2, well);
                if (fill is uint f) c.FillRect(1, 1, 25, 2, f);
                if (shine is uint h) c.FillRect(2, 1, 23, 1, h);
            });
            Cell pop = Bar(C("white"), Mix(C("green"), C("white"), 0.6), null, C("white"));
            Cell full = Bar(C("outline"), C("grey_dark"), C("green"), Mix(C("green"), C("white"), 0.5));
            Cell empty = Bar(C("outline"), C("grey_dark"), null, null);
            Image(IMG_HEAD_BAR, "head_bar", sheet.Build());
            SebDef s = Seb(SEB_HEAD_BAR, "head_bar");
            s.Key(0, 0, pop, -13, -12);
            s.Key(0, 1, full, -13, -12);
            s.Key(0, 2, empty, -13, -12);
        }

        private void ShopKeeper()
        {
            WindowFigures figures = new WindowFigures(P);
            WindowFigures.Look look = figures.ShopKeeper();
            WindowFigures.Pose pose = new WindowFigures.Pose(WindowFigures.Arms.Hip, WindowFigures.Legs.Stand, WindowFigures.Face.Smile);
            SheetBuilder sheet = new SheetBuilder(IMG_MARROWBY);
            Cell right = sheet.Add(figures.Draw(WindowFigures.Window, look, pose, false));
            Cell left = sheet.Add(figures.Draw(WindowFigures.Window, look, pose, true));
            Image(IMG_MARROWBY, "marrowby", sheet.Build());
            int w = WindowFigures.Window.W, h = WindowFigures.Window.H;
            Seb(SEB_MARROWBY, "marrowby").Key(0, 0, right, -w / 2, -h).Key(0, 1, left, -w / 2, -h);
        }

        private void StripSeb(int seb, int img, string name, (PixelCanvas Picture, Cell[] Cells) strip, int x = 0, int y = 0)
        {
            Image(img, name, strip.Picture);
            Frames(seb, name, strip.Cells, x, y);
        }

        // Research kinds: 0 satisfaction (a heart), 1 training (a dumbbell), 2 shopping (a coin); the
        // research pictographs of texts go on with 3 ideas (a bulb) and 4 cheering (a megaphone).
        private void Research()
        {
            StripSeb(SEB_RESEARCH, IMG_RESEARCH, "research", IconStrips.Grid(IMG_RESEARCH, RESEARCH_PICTURES, 12, 12, (c, k) =>
            {
                switch (k)
                {
                    case 3:
                        c.Disc(6, 5, 4.4, C("outline"), C("yellow"));
                        c.FillCircle(4.8, 3.8, 1.3, C("white"));
                        c.Box(3.5, 8.5, 5, 3, 1, C("outline"), C("grey"));
                        break;
                    case 4:
                        c.OutlinedPolygon(C("outline"), C("red"), 1, 4.5, 4.5, 4.5, 10.5, 1.2, 10.5, 10.8, 4.5, 7.5, 1, 7.5);
                        c.FillRect(2, 5, 2, 2, C("white"));
                        c.Line(3.5, 7.5, 4.5, 11, 1.4, C("outline"));
                        break;
                    case 0:
                        c.OutlinedPolygon(C("outline"), C("pink"), 6, 10.5, 1.2, 5.5, 1.2, 3, 3, 1.2, 4.8, 1.2, 6, 2.8, 7.2, 1.2, 9, 1.2, 10.8, 3, 10.8, 5.5);
                        c.Set(3, 3, C("white"));
                        break;
                    case 1:
                        c.FillRect(3, 5, 6, 2, C("outline"));
                        c.Box(0.5, 2.5, 3, 7, 1, C("outline"), C("blue"));
                        c.Box(8.5, 2.5, 3, 7, 1, C("outline"), C("blue"));
                        break;
                    default:
                        c.Disc(6, 6, 5.4, C("outline"), C("yellow_dark"));
                        c.FillCircle(6, 6, 3.9, C("yellow"));
                        c.FillRect(5, 3, 2, 6, C("yellow_dark"));
                        break;
                }
            }));
        }

        // Seasons: spring blossom, summer sun, autumn leaf, winter snow.
        private void Seasons()
        {
            StripSeb(SEB_SEASON, IMG_SEASON, "season", IconStrips.Grid(IMG_SEASON, 4, 14, 14, (c, k) =>
            {
                switch (k)
                {
                    case 0:
                        for (int i = 0; i < 5; i++)
                        {
                            double a = -Math.PI / 2 + i * 2 * Math.PI / 5;
                            c.Disc(7 + 3.4 * Math.Cos(a), 7 + 3.4 * Math.Sin(a), 2.6, C("outline"), C("pink"));
                        }
                        c.FillCircle(7, 7, 1.8, C("yellow"));
                        break;
                    case 1:
                        for (int i = 0; i < 8; i++)
                        {
                            double a = i * Math.PI / 4;
                            c.Line(7 + 4 * Math.Cos(a), 7 + 4 * Math.Sin(a), 7 + 6.3 * Math.Cos(a), 7 + 6.3 * Math.Sin(a), 1.4, C("orange"));
                        }
                        c.Disc(7, 7, 3.8, C("orange_dark"), C("yellow"));
                        break;
                    case 2:
                        c.OutlinedPolygon(C("outline"), C("orange"), 7, 1, 12, 5, 10.5, 11, 7, 13, 3.5, 11, 2, 5);
                        c.Line(7, 3, 7, 13, 1, C("orange_dark"));
                        break;
                    default:
                        for (int i = 0; i < 3; i++)
                        {
                            double a = i * Math.PI / 3;
                            c.Line(7 - 6 * Math.Cos(a), 7 - 6 * Math.Sin(a), 7 + 6 * Math.Cos(a), 7 + 6 * Math.Sin(a), 2.6, C("blue_dark"));
                            c.Line(7 - 5.5 * Math.Cos(a), 7 - 5.5 * Math.Sin(a), 7 + 5.5 * Math.Cos(a), 7 + 5.5 * Math.Sin(a), 1.2, C("white"));
                        }
                        break;
                }
            }));
        }

        // A rank letter's colours, best first: gold, red, orange, green, blue, purple, grey, grey.
        private uint RankColour(int k) => k switch
        {
            0 => C("yellow"), 1 => C("red"), 2 => C("orange"), 3 => C("green"), 4 => C("blue"), 5 => C("purple"), _ => C("grey"),
        };

        // Ranks: row 0 small letters 9 x 9 (sprite 28, drawn from its top-left 9 above the point), row 1 badges 14 x 14 (sprite 29).
        private void Ranks()
        {
            int n = RANKS.Length;
            PixelCanvas sheet = new PixelCanvas(14 * n, 23);
            SebDef small = Seb(SEB_RANK_SMALL, "rank_small"), big = Seb(SEB_RANK, "rank");
            for (int k = 0; k < n; k++)
            {
                PixelCanvas s = new PixelCanvas(9, 9);
                KitLetters.DrawOutlined(s, RANKS[k], 4.5, 4.5, RankColour(k), C("outline"));
                sheet.Blit(s, 9 * k, 0);
                small.Key(0, k, new Cell(IMG_RANK, 9 * k, 0, 9, 9), 0, -9);
                PixelCanvas b = new PixelCanvas(14, 14);
                b.Disc(7, 7, 6.8, C("outline"), RankColour(k));
                b.FillEllipse(7, 5, 4.5, 2.5, WithAlpha(C("white"), 80));
                KitLetters.DrawOutlined(b, RANKS[k], 7, 7, C("white"), Darker(RankColour(k), 0.45));
                sheet.Blit(b, 14 * k, 9);
                big.Key(0, k, new Cell(IMG_RANK, 14 * k, 9, 14, 14), 0, 0);
            }
            Image(IMG_RANK, "rank", sheet);
        }

        // The stat icons: stamina, shoot, dribble, pass, defence, jump.
        private void StatIcons()
        {
            StripSeb(SEB_STATUS, IMG_STATUS, "status", IconStrips.Grid(IMG_STATUS, 6, 16, 16, (c, k) =>
            {
                uint o = C("outline");
                switch (k)
                {
                    case 0: // stamina: a heart with a pulse
                        c.OutlinedPolygon(o, C("red"), 8, 14, 1.5, 7.5, 1.5, 4, 4, 1.5, 6.5, 1.5, 8, 3.5, 9.5, 1.5, 12, 1.5, 14.5, 4, 14.5, 7.5);
                        c.Line(3, 7, 6, 7, 1, C("white"));
                        c.Line(6, 7, 7.5, 4.5, 1, C("white"));
                        c.Line(7.5, 4.5, 9, 9.5, 1, C("white"));
                        c.Line(9, 9.5, 13, 7, 1, C("white"));
                        break;
                    case 1: // shoot: a ball into the ring
                        c.FillRect(3, 8, 10, 2, C("red"));
                        for (int i = 0; i < 4; i++) c.Line(4 + 2.5 * i, 10, 5 + 2 * i, 15, 1, C("white"));
                        c.Disc(8, 4.5, 3.8, o, C("orange"));
                        break;
                    case 2: // dribble: a ball over a bounce
                        c.Disc(8, 6, 4.8, o, C("orange"));
                        c.Line(8, 1.5, 8, 10.5, 1, C("orange_dark"));
                        c.Line(3.5, 6, 12.5, 6, 1, C("orange_dark"));
                        c.FillRect(3, 13, 10, 1, C("grey"));
                        c.Line(6, 12, 5, 14, 1, C("grey_dark"));
                        c.Line(10, 12, 11, 14, 1, C("grey_dark"));
                        break;
                    case 3: // pass: two arrows
                        c.OutlinedPolygon(o, C("green"), 1.5, 4, 9, 4, 9, 1.5, 14.5, 6, 9, 10.5, 9, 8, 1.5, 8);
                        c.OutlinedPolygon(o, C("blue"), 14.5, 11, 8, 11, 8, 9, 3, 12.5, 8, 15, 8, 13.5, 14.5, 13.5);
                        break;
                    case 4: // defence: a shield
                        c.OutlinedPolygon(o, C("blue"), 8, 1.5, 14, 3.5, 13, 10, 8, 14.5, 3, 10, 2, 3.5);
                        c.FillPolygon(C("blue_light"), 8, 3, 12.5, 4.5, 12, 9, 8, 12.5);
                        break;
                    default: // jump: a rising arrow over a line
                        c.OutlinedPolygon(o, C("yellow"), 8, 1.5, 13.5, 7, 10.5, 7, 10.5, 12, 5.5, 12, 5.5, 7, 2.5, 7);
                        c.FillRect(2, 14, 12, 1, C("grey_dark"));
                        break;
                }
            }));
        }

        // The uniform icons, 12 x 12: a vest in each uniform's colour with its trim at the neck, the arm holes
        // and the hem, uniforms 0 to 11 (11 is the stand-in for a second club of the same colour).
        private void UniformIcons()
        {
            StripSeb(SEB_UNIFORM, IMG_UNIFORM, "uniform", IconStrips.Grid(IMG_UNIFORM, UNIFORM_ICONS, 12, 12, (c, k) =>
            {
                string n = "uni" + k.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
                uint cloth = C(n), trim = C(n + "_trim");
                c.OutlinedPolygon(C("outline"), cloth, 2.5, 0.5, 4.5, 0.5, 6, 2.5, 7.5, 0.5, 9.5, 0.5, 9.5, 3.5, 11, 5, 11, 11.5, 1, 11.5, 1, 5, 2.5, 3.5);
                c.FillPolygon(trim, 4.5, 0.8, 6, 3, 7.5, 0.8, 8.2, 0.8, 6, 4, 3.8, 0.8);
                c.FillRect(2, 9, 9, 1, trim);
                c.FillRect(2, 4, 1, 3, trim);
                c.FillRect(9, 4, 1, 3, trim);
            }));
        }

        // Up arrows on the dark parameter plate: one, two or three, 33 x 16 each.
        private void UpArrows()
        {
            StripSeb(SEB_UP_ARROW, IMG_UP_ARROW, "up_arrow", IconStrips.Grid(IMG_UP_ARROW, 3, 33, 16, (c, k) =>
            {
                int n = k + 1;
                double step = 9, x0 = 16.5 - (n - 1) * step / 2;
                for (int i = 0; i < n; i++)
                {
                    double x = x0 + i * step;
                    c.OutlinedPolygon(C("outline"), C("yellow"), x, 2, x + 4.5, 7.5, x + 2, 7.5, x + 2, 13.5, x - 2, 13.5, x - 2, 7.5, x - 4.5, 7.5);
                    c.FillRect((int)x - 1, 8, 1, 5, C("white"));
                }
            }));
        }

        // The physical-strength icon, 19 x 12: a flexed arm.
        // The feeling balloon's marks: 0 a smiling face, 1 the per-cent sign.
        private void FeelMarks()
        {
            StripSeb(SEB_FEEL, IMG_FEEL, "feel", IconStrips.Grid(IMG_FEEL, 2, 10, 10, (c, k) =>
            {
                if (k == 0)
                {
                    c.Disc(5, 5, 4.6, C("outline"), C("yellow"));
                    c.Set(3, 4, C("eye"));
                    c.Set(6, 4, C("eye"));
                    c.FillRect(3, 6, 4, 1, C("mouth"));
                    c.Set(2, 5, C("mouth"));
                    c.Set(7, 5, C("mouth"));
                }
                else
                {
                    c.Ring(2.5, 2.5, 1, 2, C("outline"));
                    c.Ring(7.5, 7.5, 1, 2, C("outline"));
                    c.Line(8.5, 1, 1.5, 9, 1.3, C("outline"));
                }
            }));
        }

        // The parameters' captions, 17 x 10, frame k naming parameter k as the cards abbreviate it: stamina,
        // shoot, dribble, pass, defence, jump, in the latin capitals of "Lv" and "MAX" (they read alike in
        // every language), white with a navy outline so that they show on light panels and dark ones.
        public static readonly string[] PHYSICAL_CAPTIONS = { "STA", "SHT", "DRB", "PAS", "DEF", "JMP" };

        private void PhysicalCaption()
        {
            StripSeb(SEB_PHYSTR, IMG_PHYSTR, "phystr", IconStrips.Grid(IMG_PHYSTR, PHYSICAL_CAPTIONS.Length, 17, 10, (c, k) =>
                KitLetters.DrawOutlined(c, PHYSICAL_CAPTIONS[k], 8.5, 5, C("white"), C("navy"))));
        }

        // The level-up mark over a head: "UP" on an orange arrow, lit in frame 1.
        private void LevelUp()
        {
            StripSeb(SEB_LVUP, SEB_LVUP, "lvup", IconStrips.Grid(SEB_LVUP, 2, 17, 11, (c, k) =>
            {
                uint fill = k == 0 ? C("orange") : C("yellow");
                c.OutlinedPolygon(C("outline"), fill, 8.5, 0.8, 16, 5.5, 14, 5.5, 14, 10.3, 3, 10.3, 3, 5.5, 1, 5.5);
                KitLetters.DrawCentred(c, "UP", 8.5, 7.5, C("white"));
            }), -8, -11);
        }

        // Trophies 0 to 12: third and second place, the leagues' cups, practice, challenge and the cup.
        private void Trophies()
        {
            uint[] cups =
            {
                C("orange_dark"), C("grey_light"), C("yellow"), C("green"), C("blue_light"), C("pink"), C("yellow"),
                C("orange"), C("yellow"), C("purple"), C("grey"), C("red"), C("yellow"),
            };
            StripSeb(SEB_TROPHY, IMG_TROPHY, "trophy", IconStrips.Grid(IMG_TROPHY, cups.Length, 16, 16, (c, k) =>
            {
                uint o = C("outline"), cup = cups[k];
                bool big = k >= 6 && k <= 9 || k == 12;
                c.Box(4, 13, 8, 3, 1, o, C("wood_dark"));
                c.FillRect(7, 10, 2, 3, o);
                c.OutlinedPolygon(o, cup, big ? 2 : 3.5, 2, big ? 14 : 12.5, 2, 11, 9.5, 5, 9.5);
                c.Ring(3.2, 4.8, 1.1, 2.1, o);
                c.Ring(12.8, 4.8, 1.1, 2.1, o);
                c.FillRect(5, 3, 2, 4, WithAlpha(C("white"), 160));
                if (k >= 2 && k <= 9) c.Set(8, 5, C("red"));
                if (k == 12)
                {
                    c.FillPolygon(C("white"), 8, 3, 9, 5, 7, 5);
                }
            }));
        }

        // The category pictures (14 x 14 in rows of 9): 0 to 12 the table's categories, a coloured badge with
        // a symbol each, then spare badges up to 26 (the category pictographs of texts, sprite 23, number 27).
        private void Categories()
        {
            uint[] badge =
            {
                C("green"), C("yellow"), C("blue"), C("orange"), C("purple"), C("blue_light"), C("grey_dark"),
                C("pink"), C("blue_dark"), C("red"), C("orange_dark"), C("red"), C("yellow_dark"),
            };
            (PixelCanvas pic, Cell[] cells) = IconStrips.Grid(IMG_CATEGORY, CATEGORY_PICTURES, 14, 14, (c, k) =>
            {
                uint o = C("outline"), w = C("white");
                c.Box(0.5, 0.5, 13, 13, 3, o, badge[k % badge.Length]);
                c.FillRect(2, 2, 10, 2, WithAlpha(w, 70));
                if (k >= badge.Length)
                {
                    // a spare category: two dots
                    c.FillCircle(4.5, 8, 1.6, w);
                    c.FillCircle(9.5, 8, 1.6, w);
                    return;
                }
                switch (k)
                {
                    case 0: c.FillPolygon(w, 7, 3, 11, 10, 3, 10); break;                 // rookie: a sprout-like peak
                    case 1: c.FillCircle(7, 7, 2.6, w); break;                             // kids: a dot
                    case 2: c.FillPolygon(w, 7, 3, 11, 6, 10, 10, 7, 11.5, 4, 10, 3, 6); break; // guard: a shield
                    case 3: c.Ring(7, 7, 2, 3.5, w); c.FillCircle(7, 7, 1, w); break;      // shooter: a target
                    case 4: c.FillRect(4, 3, 6, 8, w); break;                              // big man: a block
                    case 5: c.FillPolygon(w, 8, 2, 4, 8, 7, 8, 6, 12, 10, 6, 7, 6); break; // speedster: a bolt
                    case 6: c.FillRect(3, 6, 8, 2, w); c.FillRect(6, 3, 2, 8, w); break;   // stopper: a cross
                    case 7: c.FillPolygon(w, ComArt.StarPoints(7, 7.4, 4.5, 2)); break;    // all-rounder: a star
                    case 8: c.FillPolygon(w, 3, 10, 3, 4, 11, 7); break;                   // playmaker: a play arrow
                    case 9: c.Line(3, 11, 11, 3, 1.6, w); c.Ring(7, 7, 3, 4, w); break;    // sniper: a scope
                    case 10: c.FillPolygon(w, 7, 2, 10, 11, 4, 11); c.FillRect(4, 11, 6, 1, w); break; // tower
                    case 11: c.FillPolygon(w, 3, 10, 3, 5, 5, 7, 7, 3, 9, 7, 11, 5, 11, 10); break;     // ace: a crown
                    default: c.FillPolygon(w, ComArt.StarPoints(7, 7.4, 5, 2.2)); c.FillCircle(7, 7.4, 1.2, badge[k]); break; // legend
                }
            }, 9);
            Image(IMG_CATEGORY, "category", pic);
            Frames(SEB_CATEGORY, "category", cells, 0, 0);
        }

        // The "MAX" and "Lv" captions: letters on a small rounded plate.
        private void Captions()
        {
            Image(IMG_MAX, "caption_max", Caption("MAX", C("red")));
            Image(IMG_LV, "caption_lv", Caption("Lv", C("blue")));
        }

        private PixelCanvas Caption(string text, uint plate)
        {
            int w = KitLetters.Width(text) + 5;
            PixelCanvas c = new PixelCanvas(w, 9);
            c.Box(0, 0, w, 9, 2.5, C("outline"), plate);
            KitLetters.DrawCentred(c, text, w / 2.0, 4.5, C("white"));
            return c;
        }

        // The position rank plate, 33 x 18: a light plate for the position's name and a disc for its rank.
        private void PositionRankPlate()
        {
            PixelCanvas c = new PixelCanvas(33, 18);
            c.Box(0, 0, 33, 18, 3, C("frame"), C("cream"));
            c.FillRect(2, 2, 16, 14, C("white"));
            c.Disc(27, 10, 6.5, C("frame_light"), C("white"));
            Image(IMG_POSITION_RANK, "position_rank", c);
        }

        // The speech balloon, 77 x 18: a white body 72 wide with round caps of 6 and a middle that stretches,
        // and the tail 5 x 5 at (72, 0) pointing down at the speaker.
        private void Balloon()
        {
            PixelCanvas c = new PixelCanvas(77, 18);
            c.Box(0, 0, 72, 17, 6, C("outline"), C("white"));
            c.FillRect(1, 16, 70, 1, WithAlpha(C("grey"), 0));
            c.FillRect(4, 14, 64, 1, WithAlpha(C("grey_light"), 180));
            // the tail: a white point with its outline, its top row open to join the body's lower edge
            c.FillPolygon(C("outline"), 72, 0, 77, 0, 74.5, 5);
            c.FillPolygon(C("white"), 73, 0, 76, 0, 74.5, 3.5);
            Image(IMG_BALLOON, "balloon", c);
        }

        // The experience meter, 38 x 11: its frame (0, 0, 38, 7) and the fill (1, 7, 35, 4) below it.
        private void ExpMeter()
        {
            PixelCanvas c = new PixelCanvas(38, 11);
            c.FillRect(0, 0, 37, 7, C("outline"));
            c.FillRect(1, 1, 35, 5, C("grey_dark"));
            c.FillRect(37, 2, 1, 3, C("outline"));
            for (int x = 0; x < 35; x++)
            {
                uint col = Mix(C("green"), C("yellow"), x / 34.0);
                c.FillRect(1 + x, 7, 1, 4, col);
                c.Set(1 + x, 7, Lighter(col, 0.5));
            }
            Image(IMG_EXP_METER, "exp_meter", c);
        }

        // The negotiation icons, 18 x 18: 0 a handshake, 1 a contract, 2 a clock, 3 an up trend, 4 a down trend,
        // 5 a heart, 6 money, 7 a star, 8 a question, 9 a check.
        private void Negotiation()
        {
            (PixelCanvas pic, Cell[] _) = IconStrips.Grid(IMG_SPNEGO, 10, 18, 18, (c, k) =>
            {
                uint o = C("outline");
                switch (k)
                {
                    case 0:
                        c.OutlinedPolygon(o, C("skin"), 1.5, 8, 7, 5, 11, 8, 8, 12, 4, 11);
                        c.OutlinedPolygon(o, C("skin_shade"), 16.5, 8, 11, 5, 7, 8, 10, 12, 14, 11);
                        c.FillRect(1, 7, 3, 5, C("blue"));
                        c.FillRect(14, 7, 3, 5, C("grey"));
                        break;
                    case 1:
                        c.Box(3.5, 1.5, 11, 15, 1, o, C("white"));
                        for (int i = 0; i < 3; i++) c.FillRect(5, 4 + 2 * i, 7, 1, C("grey"));
                        c.Line(6, 13, 12, 11, 1.2, C("blue_dark"));
                        break;
                    case 2:
                        c.Disc(9, 9, 7.5, o, C("white"));
                        c.Line(9, 9, 9, 4, 1.4, o);
                        c.Line(9, 9, 12.5, 10.5, 1.4, C("red"));
                        break;
                    case 3:
                        c.Line(2, 14, 7, 9, 2, C("green"));
                        c.Line(7, 9, 10, 11, 2, C("green"));
                        c.Line(10, 11, 15, 4, 2, C("green"));
                        c.FillPolygon(C("green"), 16.5, 2, 16.5, 8, 11, 4);
                        break;
                    case 4:
                        c.Line(2, 4, 7, 9, 2, C("red"));
                        c.Line(7, 9, 10, 7, 2, C("red"));
                        c.Line(10, 7, 15, 14, 2, C("red"));
                        c.FillPolygon(C("red"), 16.5, 16, 16.5, 10, 11, 14);
                        break;
                    case 5:
                        c.OutlinedPolygon(o, C("pink"), 9, 16, 2, 9, 2, 5, 5, 2, 8, 3, 9, 5, 10, 3, 13, 2, 16, 5, 16, 9);
                        break;
                    case 6:
                        c.Disc(9, 9, 7.5, o, C("yellow_dark"));
                        c.FillCircle(9, 9, 5.8, C("yellow"));
                        KitLetters.DrawCentred(c, "G", 9, 9, C("yellow_dark"));
                        break;
                    case 7:
                        c.OutlinedPolygon(o, C("yellow"), ComArt.StarPoints(9, 9.6, 7.6, 3.2));
                        break;
                    case 8:
                        c.Disc(9, 9, 7.5, o, C("blue"));
                        foreach ((int dx, int dy) in new[] { (-1, -4), (0, -5), (1, -5), (2, -4), (2, -3), (1, -2), (0, -1), (0, 0), (0, 3) })
                            c.FillRect(8 + dx, 9 + dy, 2, 1, C("white"));
                        break;
                    default:
                        c.Disc(9, 9, 7.5, o, C("green"));
                        c.Line(5, 9, 8, 12, 2, C("white"));
                        c.Line(8, 12, 13, 5.5, 2, C("white"));
                        break;
                }
            });
            Image(IMG_SPNEGO, "negotiation", pic);
        }
    }
}
