using System;
using System.Collections.Generic;
using static tools.art.Colours;

namespace tools.art
{
    /// <summary>
    /// The figures and frames of the match-common set that the sub-screens draw: the window characters
    /// (animations 79 to 86 and 92, one per pose, all cut like picture 79, so that the secretary's picture 79,
    /// the president's 97, the association official's 124 and the presenter's 245 fit any of them), the
    /// referee (picture 27: walking 27 and 28, tossing 31 and 32, for facings 0 and 1), the cheering
    /// supporters (148: 2 x figure + facing; the king 198, frames 2 and 3), the bigger supporters (230, cut
    /// like pictures 230 to 234, one per supporter), the unknown silhouette (147, a frame per facing), the
    /// talk window (picture 194), the white box's corners (119) and shadow (picture 120), the flower
    /// ornaments (114 and 115), the assist plates (pictures 157 and 175) and the MVP mark (78).
    /// Facing 0 looks left and facing 1 right; the drawing point of a figure is at its feet.
    /// </summary>
    public sealed partial class BasketComArt
    {
        public const int IMG_SECRETARY = 79, IMG_PRESIDENT = 97, IMG_OFFICIAL = 124, IMG_PRESENTER = 245;
        public const int SEB_STAND = 79, SEB_WALK = 80, SEB_GLAD = 81, SEB_APPLAUSE = 82, SEB_CHEER = 83, SEB_GOOD = 84,
            SEB_CRY = 85, SEB_SPECIAL = 86, SEB_CHEER2 = 92;
        public const int REFEREE = 27, SEB_REFEREE_WALK = 27, SEB_REFEREE_TOSS = 31;
        public const int CHEER = 148, CHEER_KING = 198, CHEER_BIG = 230, UNKNOWN = 147;
        public const int IMG_TALK_WINDOW = 194, BOX_CORNER = 119, IMG_BOX_SHADOW = 120, FLOWER0 = 114, FLOWER1 = 115;
        public const int IMG_ASSIST = 157, IMG_ASSIST_BIG = 175, MVP = 78;

        private void SubFormFigures()
        {
            WindowFigures figures = new WindowFigures(P);
            WindowCharacters(figures);
            Referee(figures);
            Supporters(figures);
            BigSupporters(figures);
            Unknown(figures);
            TalkWindow();
            BoxPieces();
            Flowers();
            AssistPlates();
            Mvp();
        }

        private static WindowFigures.Pose Pz(WindowFigures.Arms a, WindowFigures.Legs l, WindowFigures.Face f, int bob = 0, int lift = 0)
            => new WindowFigures.Pose(a, l, f, bob, lift);

        // The frames of each pose animation: (pose, facing left).
        private static readonly (int Seb, string Name, (WindowFigures.Pose Pose, bool Left)[] Frames)[] POSES = MakePoses();

        private static (int, string, (WindowFigures.Pose, bool)[])[] MakePoses()
        {
            (WindowFigures.Pose, bool)[] Both(params WindowFigures.Pose[] poses)
            {
                List<(WindowFigures.Pose, bool)> list = new List<(WindowFigures.Pose, bool)>();
                foreach (WindowFigures.Pose p in poses) list.Add((p, true));
                foreach (WindowFigures.Pose p in poses) list.Add((p, false));
                return list.ToArray();
            }
            // Standing and walking also take facing 2 (2 x facing and 4 x facing into the frames), which
            // looks left like facing 0, as the cheering figures' facings 2 and 3 do.
            (WindowFigures.Pose, bool)[] Three(params WindowFigures.Pose[] poses)
            {
                List<(WindowFigures.Pose, bool)> list = new List<(WindowFigures.Pose, bool)>(Both(poses));
                foreach (WindowFigures.Pose p in poses) list.Add((p, true));
                return list.ToArray();
            }
            // Good and special: frame 0 left and 1 right for the counted form, and frames 2 and 3 right for
            // the explicit-frame form, which adds 2 for facing 1.
            (WindowFigures.Pose, bool)[] Turned(WindowFigures.Pose pose) => new[] { (pose, true), (pose, false), (pose, false), (pose, false) };
            return new (int, string, (WindowFigures.Pose, bool)[])[]
            {
                (SEB_STAND, "chara_stand", Three(Pz(WindowFigures.Arms.Down, WindowFigures.Legs.Stand, WindowFigures.Face.Normal),
                    Pz(WindowFigures.Arms.Down, WindowFigures.Legs.Stand, WindowFigures.Face.Normal, bob: 1))),
                (SEB_WALK, "chara_walk", Three(Pz(WindowFigures.Arms.SwingA, WindowFigures.Legs.WalkA, WindowFigures.Face.Normal),
                    Pz(WindowFigures.Arms.Down, WindowFigures.Legs.Stand, WindowFigures.Face.Normal, bob: 1),
                    Pz(WindowFigures.Arms.SwingB, WindowFigures.Legs.WalkB, WindowFigures.Face.Normal),
                    Pz(WindowFigures.Arms.Down, WindowFigures.Legs.Stand, WindowFigures.Face.Normal, bob: 1))),
                (SEB_GLAD, "chara_glad", new[]
                {
                    (Pz(WindowFigures.Arms.Hip, WindowFigures.Legs.Stand, WindowFigures.Face.Smile), false),
                    (Pz(WindowFigures.Arms.OneUp, WindowFigures.Legs.Stand, WindowFigures.Face.Smile, lift: 1), false),
                }),
                (SEB_APPLAUSE, "chara_applause", Both(Pz(WindowFigures.Arms.ClapOpen, WindowFigures.Legs.Stand, WindowFigures.Face.Smile),
                    Pz(WindowFigures.Arms.ClapShut, WindowFigures.Legs.Stand, WindowFigures.Face.Smile, bob: 1))),
                (SEB_CHEER, "chara_cheer", Both(Pz(WindowFigures.Arms.BothUp, WindowFigures.Legs.Stand, WindowFigures.Face.Open),
                    Pz(WindowFigures.Arms.BothUp, WindowFigures.Legs.Jump, WindowFigures.Face.Smile, lift: 3))),
                (SEB_CHEER2, "chara_cheer2", Both(Pz(WindowFigures.Arms.OneUp, WindowFigures.Legs.Stand, WindowFigures.Face.Open),
                    Pz(WindowFigures.Arms.OneUp, WindowFigures.Legs.Apart, WindowFigures.Face.Smile, lift: 1))),
                (SEB_GOOD, "chara_good", Turned(Pz(WindowFigures.Arms.OneUp, WindowFigures.Legs.Stand, WindowFigures.Face.Wink))),
                (SEB_CRY, "chara_cry", Both(Pz(WindowFigures.Arms.Face, WindowFigures.Legs.Stand, WindowFigures.Face.Cry),
                    Pz(WindowFigures.Arms.Face, WindowFigures.Legs.Stand, WindowFigures.Face.Cry, bob: 1))),
                (SEB_SPECIAL, "chara_special", Turned(Pz(WindowFigures.Arms.Point, WindowFigures.Legs.Apart, WindowFigures.Face.Open))),
            };
        }

        // Every character's picture holds the same cells: 10 a row, in the order of POSES.
        private void WindowCharacters(WindowFigures figures)
        {
            WindowFigures.Size s = WindowFigures.Window;
            (int Slot, string Name, WindowFigures.Look Look)[] cast =
            {
                (IMG_SECRETARY, "chara_secretary", figures.Secretary()),
                (IMG_PRESIDENT, "chara_president", figures.President()),
                (IMG_OFFICIAL, "chara_official", figures.Official()),
                (IMG_PRESENTER, "chara_presenter", figures.Presenter()),
            };
            int count = 0;
            foreach (var pose in POSES) count += pose.Frames.Length;
            const int columns = 10;
            int rows = (count + columns - 1) / columns;
            foreach ((int slot, string name, WindowFigures.Look look) in cast)
            {
                PixelCanvas sheet = new PixelCanvas(s.W * columns, s.H * rows);
                int k = 0;
                foreach (var pose in POSES)
                    foreach ((WindowFigures.Pose p, bool left) in pose.Frames)
                    {
                        sheet.Blit(figures.Draw(s, look, p, left), (k % columns) * s.W, (k / columns) * s.H);
                        k++;
                    }
                Image(slot, name, sheet);
            }
            int cell = 0;
            foreach (var pose in POSES)
            {
                SebDef seb = Seb(pose.Seb, pose.Name);
                for (int f = 0; f < pose.Frames.Length; f++, cell++)
                {
                    seb.Key(0, f, new Cell(IMG_SECRETARY, (cell % columns) * s.W, (cell / columns) * s.H, s.W, s.H), -s.W / 2, -s.H);
                }
            }
        }

        // The referee: walking in facings 0 and 1 (4 frames each) and tossing the ball up (2 frames each).
        private void Referee(WindowFigures figures)
        {
            WindowFigures.Size s = WindowFigures.Window;
            WindowFigures.Look look = figures.Referee();
            WindowFigures.Look tossLook = look with { Prop = WindowFigures.Prop.Ball };
            WindowFigures.Pose[] walk =
            {
                Pz(WindowFigures.Arms.SwingA, WindowFigures.Legs.WalkA, WindowFigures.Face.Normal),
                Pz(WindowFigures.Arms.Down, WindowFigures.Legs.Stand, WindowFigures.Face.Normal, bob: 1),
                Pz(WindowFigures.Arms.SwingB, WindowFigures.Legs.WalkB, WindowFigures.Face.Normal),
                Pz(WindowFigures.Arms.Down, WindowFigures.Legs.Stand, WindowFigures.Face.Normal, bob: 1),
            };
            WindowFigures.Pose[] toss =
            {
                Pz(WindowFigures.Arms.Hold, WindowFigures.Legs.Stand, WindowFigures.Face.Normal),
                Pz(WindowFigures.Arms.OneUp, WindowFigures.Legs.Stand, WindowFigures.Face.Open, lift: 1),
            };
            SheetBuilder sheet = new SheetBuilder(REFEREE, 1024);
            for (int d = 0; d < 2; d++)
            {
                SebDef w = Seb(SEB_REFEREE_WALK + d, "referee_walk" + d);
                for (int f = 0; f < walk.Length; f++) w.Key(0, f, sheet.Add(figures.Draw(s, look, walk[f], d == 0)), -s.W / 2, -s.H);
            }
            for (int d = 0; d < 2; d++)
            {
                SebDef t = Seb(SEB_REFEREE_TOSS + d, "referee_toss" + d);
                for (int f = 0; f < toss.Length; f++) t.Key(0, f, sheet.Add(figures.Draw(s, f == 1 ? tossLook : look, toss[f], d == 0)), -s.W / 2, -s.H);
            }
            Image(REFEREE, "referee", sheet.Build());
        }

        // The cheering supporters 0 to 4, frame 2 x figure (facing left) and 2 x figure + 1 (facing right);
        // the king: frames 0 and 1 standing, 2 and 3 cheering.
        private void Supporters(WindowFigures figures)
        {
            WindowFigures.Size s = WindowFigures.Supporter;
            SheetBuilder sheet = new SheetBuilder(CHEER, 512);
            SebDef seb = Seb(CHEER, "cheer");
            for (int k = 0; k < 5; k++)
            {
                WindowFigures.Look look = figures.SupporterLook(k);
                WindowFigures.Arms arms = k == 1 ? WindowFigures.Arms.BothUp : WindowFigures.Arms.OneUp;
                WindowFigures.Pose pose = Pz(arms, WindowFigures.Legs.Stand, k % 2 == 0 ? WindowFigures.Face.Open : WindowFigures.Face.Smile);
                seb.Key(0, 2 * k, sheet.Add(figures.Draw(s, look, pose, true)), -s.W / 2, -s.H);
                seb.Key(0, 2 * k + 1, sheet.Add(figures.Draw(s, look, pose, false)), -s.W / 2, -s.H);
            }
            Image(CHEER, "cheer", sheet.Build());

            SheetBuilder kingSheet = new SheetBuilder(CHEER_KING, 512);
            SebDef king = Seb(CHEER_KING, "cheer_king");
            WindowFigures.Look kingLook = figures.SupporterLook(5);
            WindowFigures.Pose stand = Pz(WindowFigures.Arms.Hip, WindowFigures.Legs.Stand, WindowFigures.Face.Smile);
            WindowFigures.Pose cheer = Pz(WindowFigures.Arms.BothUp, WindowFigures.Legs.Stand, WindowFigures.Face.Open);
            king.Key(0, 0, kingSheet.Add(figures.Draw(s, kingLook, stand, true)), -s.W / 2, -s.H);
            king.Key(0, 1, kingSheet.Add(figures.Draw(s, kingLook, stand, false)), -s.W / 2, -s.H);
            king.Key(0, 2, kingSheet.Add(figures.Draw(s, kingLook, cheer, true)), -s.W / 2, -s.H);
            king.Key(0, 3, kingSheet.Add(figures.Draw(s, kingLook, cheer, false)), -s.W / 2, -s.H);
            Image(CHEER_KING, "cheer_king", kingSheet.Build());
        }

        // The bigger supporters: 36 frames in pairs (even facing left, odd right), the pair's pose below;
        // pictures 230 to 234 hold supporters 0 to 4 in the same cells.
        private static readonly WindowFigures.Pose[] BIG_SUPPORTER_POSES =
        {
            Pz(WindowFigures.Arms.Down, WindowFigures.Legs.Stand, WindowFigures.Face.Normal),
            Pz(WindowFigures.Arms.Down, WindowFigures.Legs.Stand, WindowFigures.Face.Normal, bob: 1),
            Pz(WindowFigures.Arms.Down, WindowFigures.Legs.Stand, WindowFigures.Face.Smile),                  // 4, 5: standing
            Pz(WindowFigures.Arms.Down, WindowFigures.Legs.Stand, WindowFigures.Face.Smile, bob: 1),
            Pz(WindowFigures.Arms.Hip, WindowFigures.Legs.Stand, WindowFigures.Face.Smile),
            Pz(WindowFigures.Arms.Hip, WindowFigures.Legs.Stand, WindowFigures.Face.Smile, bob: 1),
            Pz(WindowFigures.Arms.BothUp, WindowFigures.Legs.Jump, WindowFigures.Face.Open, lift: 3),       // 12, 13: cheering, up
            Pz(WindowFigures.Arms.BothUp, WindowFigures.Legs.Jump, WindowFigures.Face.Open, lift: 1),
            Pz(WindowFigures.Arms.OneUp, WindowFigures.Legs.Stand, WindowFigures.Face.Open),
            Pz(WindowFigures.Arms.OneUp, WindowFigures.Legs.Stand, WindowFigures.Face.Open, lift: 1),
            Pz(WindowFigures.Arms.BothUp, WindowFigures.Legs.Stand, WindowFigures.Face.Open),               // 20, 21: cheering
            Pz(WindowFigures.Arms.OneUp, WindowFigures.Legs.Apart, WindowFigures.Face.Smile, lift: 1),       // 22, 23: assisting
            Pz(WindowFigures.Arms.ClapOpen, WindowFigures.Legs.Stand, WindowFigures.Face.Smile),
            Pz(WindowFigures.Arms.ClapShut, WindowFigures.Legs.Stand, WindowFigures.Face.Smile),
            Pz(WindowFigures.Arms.Face, WindowFigures.Legs.Stand, WindowFigures.Face.Cry),
            Pz(WindowFigures.Arms.Point, WindowFigures.Legs.Apart, WindowFigures.Face.Open),
            Pz(WindowFigures.Arms.Hip, WindowFigures.Legs.Stand, WindowFigures.Face.Smile),                  // 32, 33: glad
            Pz(WindowFigures.Arms.BothUp, WindowFigures.Legs.Jump, WindowFigures.Face.Smile, lift: 2),      // 34, 35: glad, up
        };

        private void BigSupporters(WindowFigures figures)
        {
            WindowFigures.Size s = WindowFigures.Cheerer;
            const int columns = 12;
            int frames = 2 * BIG_SUPPORTER_POSES.Length;
            int rows = (frames + columns - 1) / columns;
            for (int k = 0; k < 5; k++)
            {
                WindowFigures.Look look = figures.SupporterLook(k);
                PixelCanvas sheet = new PixelCanvas(s.W * columns, s.H * rows);
                for (int f = 0; f < frames; f++)
                {
                    sheet.Blit(figures.Draw(s, look, BIG_SUPPORTER_POSES[f / 2], f % 2 == 0), (f % columns) * s.W, (f / columns) * s.H);
                }
                Image(CHEER_BIG + k, "cheer_big" + k, sheet);
            }
            SebDef seb = Seb(CHEER_BIG, "cheer_big");
            for (int f = 0; f < frames; f++) seb.Key(0, f, new Cell(CHEER_BIG, (f % columns) * s.W, (f / columns) * s.H, s.W, s.H), -s.W / 2, -s.H);
        }

        // The unknown silhouette: facing 0 from behind, 1 from the front, 2 the front mirrored, 3 behind mirrored.
        private void Unknown(WindowFigures figures)
        {
            WindowFigures.Size s = WindowFigures.Supporter;
            SheetBuilder sheet = new SheetBuilder(UNKNOWN, 512);
            SebDef seb = Seb(UNKNOWN, "unknown");
            bool[] back = { true, false, false, true };
            bool[] left = { false, false, true, true };
            for (int d = 0; d < 4; d++) seb.Key(0, d, sheet.Add(figures.Silhouette(s, back[d], left[d])), -s.W / 2, -s.H);
            Image(UNKNOWN, "unknown", sheet.Build());
        }

        // The talk window, 228 x 164: a cream inside in a rounded frame; the corners and edges are 30 wide,
        // the middle rows (30 to 60) and the middle columns (30 to 198) are the same all along, so they stretch.
        private void TalkWindow()
        {
            const int w = 228, h = 164;
            PixelCanvas c = new PixelCanvas(w, h);
            c.FillRoundRect(0, 0, w, h, 9, C("outline"));
            c.FillRoundRect(1, 1, w - 2, h - 2, 8, C("frame_light"));
            c.FillRoundRect(3, 3, w - 6, h - 6, 6, C("frame"));
            c.FillRoundRect(4, 4, w - 8, h - 8, 5, C("cream"));
            c.FillRect(5, 4, w - 10, 1, WithAlpha(C("cream_shade"), 255));
            c.FillRect(6, h - 6, w - 12, 1, C("cream_shade"));
            Image(IMG_TALK_WINDOW, "talk_window", c);
        }

        // The white box's round corners (4 x 4, frames top left, top right, bottom right, bottom left, each
        // drawn at its corner) and its shadow strip (40 x 5: caps of 3 round a middle of 34).
        private void BoxPieces()
        {
            uint edge = 0xFF8A9397u, fill = C("white");
            SheetBuilder sheet = new SheetBuilder(BOX_CORNER);
            SebDef seb = Seb(BOX_CORNER, "box_corner");
            for (int k = 0; k < 4; k++)
            {
                PixelCanvas t = new PixelCanvas(4, 4);
                for (int y = 0; y < 4; y++)
                    for (int x = 0; x < 4; x++)
                    {
                        int sx = k == 1 || k == 2 ? 3 - x : x, sy = k == 2 || k == 3 ? 3 - y : y;
                        double d = Math.Sqrt((sx - 3.5) * (sx - 3.5) + (sy - 3.5) * (sy - 3.5));
                        if (d > 3.9) continue;
                        t.Set(x, y, d > 3.0 ? edge : fill);
                    }
                bool right = k == 1 || k == 2, bottom = k == 2 || k == 3;
                seb.Key(0, k, sheet.Add(t), right ? -4 : 0, bottom ? -4 : 0);
            }
            Image(BOX_CORNER, "box_corner", sheet.Build());

            PixelCanvas shadow = new PixelCanvas(40, 5);
            int[] alpha = { 90, 70, 50, 30, 14 };
            for (int y = 0; y < 5; y++)
                for (int x = 0; x < 40; x++)
                {
                    double fade = x < 3 ? (x + 1) / 4.0 : x > 36 ? (40 - x) / 4.0 : 1;
                    shadow.Set(x, y, WithAlpha(C("outline"), (int)(alpha[y] * fade)));
                }
            Image(IMG_BOX_SHADOW, "box_shadow", shadow);
        }

        // Two flower ornaments, 26 x 16, each swaying between two frames: 114 pink blossoms, 115 yellow ones.
        private void Flowers()
        {
            foreach ((int slot, uint petal, uint heart) in new[] { (FLOWER0, C("pink"), C("yellow")), (FLOWER1, C("yellow"), C("orange")) })
            {
                StripSprite(slot, "flower" + (slot - FLOWER0), IconStrips.Grid(slot, 2, 26, 16, (c, f) =>
                {
                    double sway = f == 0 ? 0 : 1;
                    c.Line(2, 14, 24, 12 - sway, 1.4, C("green_dark"));
                    c.FillEllipse(8, 11.5, 3, 1.6, C("leaf"));
                    c.FillEllipse(18, 10.5 - sway, 3, 1.6, C("leaf_lite"));
                    foreach ((double x, double y) in new[] { (5.0, 8.0), (13.0, 6.0 - sway), (21.0, 7.0 - sway) })
                    {
                        for (int i = 0; i < 5; i++)
                        {
                            double a = -Math.PI / 2 + i * 2 * Math.PI / 5 + sway * 0.3;
                            c.FillCircle(x + 2.4 * Math.Cos(a), y + 2.4 * Math.Sin(a), 1.9, petal);
                        }
                        c.FillCircle(x, y, 1.3, heart);
                    }
                    IconStrips.Outline(c, C("outline"));
                }));
            }
        }

        // The assist plates: a support mark and a light field for the value centred 23 from the left.
        private void AssistPlates()
        {
            Image(IMG_ASSIST, "assist", AssistPlate(46, 14));
            Image(IMG_ASSIST_BIG, "assist_big", AssistPlate(50, 16));
        }

        private PixelCanvas AssistPlate(int w, int h)
        {
            PixelCanvas c = new PixelCanvas(w, h);
            c.Box(0, 0, w, h, h / 2.0, C("outline"), C("orange"));
            c.FillRoundRect(11, 2, w - 14, h - 4, (h - 4) / 2.0, C("cream"));
            // a small megaphone at the left
            c.FillPolygon(C("white"), 2.5, h / 2.0 - 1.5, 4.5, h / 2.0 - 1.5, 9, h / 2.0 - 4, 9, h / 2.0 + 4, 4.5, h / 2.0 + 1.5, 2.5, h / 2.0 + 1.5);
            return c;
        }

        // The MVP mark, 25 x 11: gold letters on a red ribbon, frame 1 with a glint.
        private void Mvp()
        {
            StripSprite(MVP, "mvp", IconStrips.Grid(MVP, 2, 25, 11, (c, f) =>
            {
                c.Box(0, 1, 25, 9, 2, C("outline"), C("red"));
                c.FillPolygon(C("red_dark"), 0, 10, 3, 10, 1.5, 7);
                KitLetters.DrawOutlined(c, "MVP", 12.5, 5.5, C("yellow"), C("red_dark"));
                if (f == 1)
                {
                    c.Set(3, 2, C("white"));
                    c.Set(21, 3, C("white"));
                    c.Set(20, 2, WithAlpha(C("white"), 180));
                }
            }));
        }
    }
}
