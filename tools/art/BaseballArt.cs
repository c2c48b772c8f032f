using System;
using System.Collections.Generic;
using tools.art.boot;
using static tools.art.Colours;

namespace tools.art
{
    /// <summary>
    /// Draws the grounds' extra set "baseball" (resource record 29): what the facilities show over
    /// themselves. Animation 81 with picture 221, the practice marks over a facility (frames 0 to 3 the
    /// shot, dribble, pass and defence practice, frame 4 the practice whistle of a practice-up balloon),
    /// each 13 x 13 from the drawing point at its top-left; picture 220 the rising arrow (7 x 9) drawn
    /// after it and after a parameter's icon; animation 82 with picture 222 the level-up mark over a
    /// facility that can be raised (a star badge standing on the drawing point); animation 132 with picture
    /// 340 the bonus item a facility holds (frame 0 the gift box, frame 1 the box opening with a sparkle as
    /// it is picked up), its top-left 13 left of and 4 above the drawing point, so that the count of the
    /// items held, which ends 14 right of the point, just overlaps its lower right. Animation 24 with
    /// picture 51, the practice courts' cone of the dash and dribble drills, its foot on the drawing point.
    /// (A practice court's goal is the match set's: tools/art/match/BasketMatchArt.cs.)
    /// What the boot and the grounds' building address besides: animation 141 with picture 141 the recovery
    /// mark of the bottom bar (a heart with a plus, also the "btmBarRecover" pictograph); picture 157 the
    /// outline of a cell of a site extension; picture 161 a cell of the next court's area. Animation 22 with
    /// picture 45, whose frame 7 is the road-removal mark, is the build state's removal cursor.
    /// </summary>
    public sealed partial class BaseballArt : GameSetArt
    {
        public const string SET_NAME = "baseball";
        public const int PRACTICE = 81, IMG_PRACTICE = 221, PRACTICE_FRAMES = 5;
        public const int IMG_ARROW_UP = 220;
        public const int LEVEL_UP = 82, IMG_LEVEL_UP = 222;
        public const int BONUS_ITEM = 132, IMG_BONUS_ITEM = 340;
        public const int IMG_CORN = 51, SEB_CORN = 24;
        public const int BTM_RECOVER = 141, IMG_BTM_RECOVER = 141;
        public const int IMG_EXTEND_CELL = 157, IMG_NEXT_COURT_CELL = 161;

        private BaseballArt(Palette palette) : base(palette, SET_NAME) { }

        public static ArtSet Draw(Palette palette)
        {
            BaseballArt art = new BaseballArt(palette);
            art.AddGroundsMarks();
            art.AddCellMarks();
            return art.Set;
        }

        /// <summary>The facilities' marks, into this set.</summary>
        private void AddGroundsMarks()
        {
            PracticeMarks();
            Image(IMG_ARROW_UP, "arrow_up", ArrowUp());
            LevelUpMark();
            BonusItem();
            Cone();
            ClubScreenMarks();
            BuildMarks();
        }

        /// <summary>The recovery mark and the extension's and next court's cells (the road-removal mark is the build state's).</summary>
        private void AddCellMarks()
        {
            BootShapes s = new BootShapes(P);
            PixelCanvas recover = new PixelCanvas(16, 16);
            s.Heart(recover, 8, 8, 6.5, s.C("pink"), s.C("red_dark"));
            recover.FillRect(7, 5, 2, 6, s.C("white"));
            recover.FillRect(5, 7, 6, 2, s.C("white"));
            Seb(BTM_RECOVER, "bb_recover").Key(0, 0, Set.AddImage(IMG_BTM_RECOVER, "bb_recover", recover), 0, 0);
            PixelCanvas extend = new PixelCanvas(60, 30);
            s.Diamond(extend, 0, 0, s.A("yellow", 70), s.C("yellow_dark"));
            Image(IMG_EXTEND_CELL, "bb_extend_cell", extend);
            PixelCanvas next = new PixelCanvas(60, 30);
            s.Diamond(next, 0, 0, s.A("blue_light", 90), s.C("blue"));
            Image(IMG_NEXT_COURT_CELL, "bb_next_court_cell", next);
        }

        // ---- practice marks --------------------------------------------------------------------------

        private void PracticeMarks()
        {
            SheetBuilder sheet = new SheetBuilder(IMG_PRACTICE);
            Action<PixelCanvas>[] icons = { Shot, Dribble, Pass, Defence, Whistle };
            List<Cell> cells = new List<Cell>();
            foreach (Action<PixelCanvas> icon in icons)
            {
                cells.Add(sheet.Add(Badge(icon)));
            }
            Image(IMG_PRACTICE, "practice", sheet.Build());
            Frames(PRACTICE, "practice", cells, 0, 0);
        }

        // A round cream badge with a dark rim, 13 x 13, and the practice's picture on it.
        private PixelCanvas Badge(Action<PixelCanvas> icon)
        {
            PixelCanvas c = new PixelCanvas(13, 13);
            c.Disc(6.5, 6.5, 6.4, C("outline"), C("cream"));
            c.FillEllipse(6.5, 9, 4.5, 2.5, C("cream_shade"));
            icon(c);
            return c;
        }

        private void Shot(PixelCanvas c)
        {
            c.Disc(6.5, 6.5, 3.6, C("orange_dark"), C("orange"));
            c.Line(3.2, 6.5, 9.8, 6.5, 0.8, C("orange_dark"));
            c.Line(6.5, 3.2, 6.5, 9.8, 0.8, C("orange_dark"));
            c.Set(5, 4, C("orange_light"));
        }

        private void Dribble(PixelCanvas c)
        {
            c.Disc(6.5, 8, 2.8, C("orange_dark"), C("orange"));
            c.FillRect(4, 2, 5, 1, C("blue"));
            c.FillRect(6, 3, 1, 2, C("blue"));
        }

        private void Pass(PixelCanvas c)
        {
            c.Line(2.5, 6.5, 9.5, 6.5, 1.4, C("blue"));
            c.FillPolygon(C("blue"), 8, 3.5, 11, 6.5, 8, 9.5);
            c.Disc(3.5, 6.5, 1.8, C("orange_dark"), C("orange"));
        }

        private void Defence(PixelCanvas c)
        {
            c.OutlinedPolygon(C("green_dark"), C("green"), 6.5, 2.5, 10, 4, 9.5, 8, 6.5, 10.5, 3.5, 8, 3, 4);
            c.Set(6, 5, C("white"));
        }

        private void Whistle(PixelCanvas c)
        {
            c.Disc(7.5, 7.5, 2.8, C("grey_dark"), C("yellow"));
            c.FillRect(3, 5, 4, 2, C("yellow_dark"));
            c.Set(7, 7, C("outline"));
            c.Line(4, 4.5, 3, 3, 0.8, C("red"));
        }

        // A green arrow pointing up, 7 x 9, with a lighter left edge.
        private PixelCanvas ArrowUp() => Outlined(7, 9, c =>
        {
            c.FillPolygon(C("green"), 3.5, 0.5, 6.5, 4, 0.5, 4);
            c.FillRect(2, 4, 3, 4, C("green"));
            c.FillRect(2, 4, 1, 4, Mix(C("green"), C("white"), 0.4));
        }, C("green_dark"));

        // ---- level-up mark ---------------------------------------------------------------------------

        // A yellow star on an orange badge, 16 x 16, standing on the drawing point.
        private void LevelUpMark()
        {
            PixelCanvas c = new PixelCanvas(16, 16);
            c.Disc(8, 8, 7.4, C("orange_dark"), C("orange"));
            double[] star = new double[20];
            for (int i = 0; i < 10; i++)
            {
                double a = -Math.PI / 2 + i * Math.PI / 5, r = i % 2 == 0 ? 5.6 : 2.4;
                star[2 * i] = 8 + r * Math.Cos(a);
                star[2 * i + 1] = 8.3 + r * Math.Sin(a);
            }
            c.OutlinedPolygon(C("yellow_dark"), C("yellow"), star);
            c.Set(7, 5, C("white"));
            Image(IMG_LEVEL_UP, "level_up", c);
            Seb(LEVEL_UP, "level_up").Key(0, 0, new Cell(IMG_LEVEL_UP, 0, 0, 16, 16), -8, -16);
        }

        // ---- bonus item ------------------------------------------------------------------------------

        // The gift box (16 x 16) and the box opening with its lid up and a sparkle, left of the items' count.
        private void BonusItem()
        {
            SheetBuilder sheet = new SheetBuilder(IMG_BONUS_ITEM);
            Cell shut = sheet.Add(16, 16, c => GiftBox(c, false));
            Cell open = sheet.Add(16, 16, c => GiftBox(c, true));
            Image(IMG_BONUS_ITEM, "bonus_item", sheet.Build());
            SebDef s = Seb(BONUS_ITEM, "bonus_item");
            s.Key(0, 0, shut, -13, -4);
            s.Key(0, 1, open, -13, -4);
        }

        private void GiftBox(PixelCanvas c, bool open)
        {
            c.Box(2, 7, 12, 9, 1, C("outline"), C("pink"));
            c.FillRect(7, 8, 2, 7, C("red"));
            if (open)
            {
                // the lid tipped up on the left, a sparkle rising from the box
                c.OutlinedPolygon(C("outline"), C("pink"), 1, 3, 7, 1, 8, 4, 2, 6);
                c.FillPolygon(C("yellow"), 10, 0.5, 11, 3, 13.5, 4, 11, 5, 10, 7.5, 9, 5, 6.5, 4, 9, 3);
                c.Set(10, 4, C("white"));
            }
            else
            {
                c.Box(1, 4, 14, 4, 1, C("outline"), C("pink"));
                c.FillRect(7, 5, 2, 2, C("red"));
                // the bow
                c.Disc(5.5, 3, 1.8, C("red_dark"), C("red"));
                c.Disc(10.5, 3, 1.8, C("red_dark"), C("red"));
            }
            c.FillRect(3, 9, 3, 1, WithAlpha(C("white"), 160));
        }

        // ---- the practice courts' cone ---------------------------------------------------------------

        // An orange training cone with a white band on a dark square foot, lit from the left.
        private void Cone()
        {
            const int w = 11, h = 14;
            PixelCanvas c = Outlined(w, h, p =>
            {
                p.FillPolygon(C("pad_dark"), 1, 12, 5.5, 10.5, 10, 12, 5.5, 13.5);
                p.FillPolygon(C("orange"), 5.5, 1, 8.5, 11.5, 2.5, 11.5);
                p.FillPolygon(C("orange_light"), 5.5, 1, 5.5, 11.5, 3, 11.5);
                p.FillPolygon(C("white"), 4.4, 5, 6.6, 5, 7.3, 7.4, 3.7, 7.4);
                p.Set(5, 1, C("orange_dark"));
            });
            Image(IMG_CORN, "cone", c);
            Seb(SEB_CORN, "cone").Key(0, 0, new Cell(IMG_CORN, 0, 0, w, h), -w / 2, -h + 2);
        }
    }
}
