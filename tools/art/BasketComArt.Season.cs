using System;
using System.Collections.Generic;
using System.Linq;
using static tools.art.Colours;

namespace tools.art
{
    // The match common set's pictures of the season's panels (the month-end report, the opening-league
    // banner) and of the windows they use:
    // - 26 the ground shadow (frame 0 standing, 1 a smaller one under a jump), centred on the drawing point;
    // - 57 the assist gauge: its frame (0, 0, 55 x 11) and one pip (55, 1, 9 x 9);
    // - 79 the secretary and 97 the president, one cell layout for both, and the pose animations 79-86 and
    //   92 cut from picture 79 (the game draws them with either picture): 79 standing (frames 0-1 front,
    //   2-3 turned right, 4-5 turned left), 80 walking (4 steps each front, right, left), 81 glad, 82
    //   applause, 83 cheer, 92 cheer 2 and 85 cry (0-1 front, 2-3 right), 84 good and 86 special (0 front,
    //   1 to 3 right, so that both the animated frame and the frame plus 2 of a right turn find it); the
    //   drawing point is between the feet;
    // - 90 the audience icon and 99 the money icon, 12 x 12;
    // - 119 the talk box's corners (0 top left … 3 bottom left, each drawn at its corner) and 120 its
    //   shadow strip (caps of 3 round a centre of 34);
    // - 194 the talk window, cut in nine parts: columns 0-29, 30-197 (repeated), 198-227; rows 0-29, 30-59
    //   (repeated), 134-163;
    // - 200 the close button, 203 the ribbon behind the report's title, 208 the money mark of the report's axis.
    public sealed partial class BasketComArt
    {
        public const int SHADOW = 26;
        public const int IMG_ASIST_GAGE = 57;
        public const int IMG_SECRETARY = 79;
        public const int IMG_PRESIDENT = 97;
        public const int ICON_AUDIENCE = 90;
        public const int ICON_MONEY = 99;
        public const int TALKBOX_CORNER = 119;
        public const int IMG_TALKBOX_SHADOW = 120;
        public const int IMG_WINDOW_TALK = 194;
        public const int CLOSE_BUTTON = 200;
        public const int IMG_REPORT_RIBBON = 203;
        public const int IMG_REPORT_MONEY = 208;

        /// <summary>The pose animations: standing, walking, glad, applause, cheer, good, cry, special, cheer 2.</summary>
        public static readonly int[] POSE_SEBS = { 79, 80, 81, 82, 83, 84, 85, 86, 92 };

        private void SeasonPictures()
        {
            Shadow();
            Image(IMG_ASIST_GAGE, "assist_gauge", AssistGauge());
            WindowCharacters();
            Whole(ICON_AUDIENCE, "icon_audience", Outlined(12, 12, Audience));
            Whole(ICON_MONEY, "icon_money", MoneyIcon());
            TalkBoxCorners();
            Image(IMG_TALKBOX_SHADOW, "talkbox_shadow", TalkBoxShadow());
            Image(IMG_WINDOW_TALK, "window_talk", TalkWindow());
            Whole(CLOSE_BUTTON, "close_button", CloseButton());
            Image(IMG_REPORT_RIBBON, "report_ribbon", ReportRibbon());
            Image(IMG_REPORT_MONEY, "report_money", ReportMoney());
        }

        // ---- shadow, gauge, icons ---------------------------------------------------------------------

        private void Shadow()
        {
            SheetBuilder sheet = new SheetBuilder(SHADOW);
            uint shade = WithAlpha(C("outline"), 90);
            Cell stand = sheet.Add(15, 5, c => c.FillEllipse(7, 2, 7, 2.4, shade));
            Cell jump = sheet.Add(15, 5, c => c.FillEllipse(7, 2, 4.6, 1.7, WithAlpha(C("outline"), 60)));
            Image(SHADOW, "shadow", sheet.Build());
            CentredFrames(SHADOW, "shadow", new[] { stand, jump });
        }

        // The frame: a dark rounded plate with five round sockets; the pip a glowing orange heart of the crowd.
        private PixelCanvas AssistGauge()
        {
            PixelCanvas c = new PixelCanvas(64, 11);
            c.Box(0, 0, 55, 11, 4, C("outline"), C("frame"));
            c.FillRect(2, 1, 51, 2, WithAlpha(C("frame_light"), 160));
            for (int j = 0; j < 5; j++)
            {
                c.Disc(10 * j + 7.5, 5.5, 4.2, C("frame_dark"), C("pad_darker"));
            }
            // the pip, drawn over each socket that is reached
            c.Disc(59.5, 5.5, 4.2, C("orange_dark"), C("orange"));
            c.FillCircle(58.6, 4.3, 1.9, C("yellow"));
            c.Set(58, 3, C("white"));
            return c;
        }

        private void Audience(PixelCanvas c)
        {
            // three supporters' heads and shoulders, the middle one in front
            c.FillEllipse(3.5, 9.5, 3, 2.5, C("blue"));
            c.FillCircle(3.5, 5, 2.2, C("skin"));
            c.FillEllipse(8.5, 9.5, 3, 2.5, C("green"));
            c.FillCircle(8.5, 5, 2.2, C("skin"));
            c.FillEllipse(6, 10.5, 3.3, 2.2, C("red"));
            c.FillCircle(6, 6, 2.5, C("skin"));
            c.FillRect(4, 3, 5, 2, C("hair_brown"));
        }

        private PixelCanvas MoneyIcon()
        {
            PixelCanvas c = new PixelCanvas(12, 12);
            c.Disc(6, 6, 5.6, C("outline"), C("yellow_dark"));
            c.FillCircle(6, 6, 4.2, C("yellow"));
            c.Ring(6, 6, 2.2, 3.2, C("yellow_dark"));
            c.FillRect(6, 5, 3, 2, C("yellow_dark"));
            c.Set(4, 3, C("white"));
            return c;
        }

        // ---- the talk window and box ------------------------------------------------------------------

        // 228 x 164: a cream field inside a dark blue-grey frame with round corners and a light inner rim;
        // the frame is 4 pixels thick, so that the window's content starts 4 pixels inside the picture.
        private PixelCanvas TalkWindow()
        {
            const int w = 228, h = 164;
            PixelCanvas c = new PixelCanvas(w, h);
            c.FillRoundRect(0, 0, w, h, 7, C("outline"));
            c.FillRoundRect(1, 1, w - 2, h - 2, 6, C("frame"));
            c.FillRoundRect(3, 3, w - 6, h - 6, 5, C("frame_light"));
            c.FillRoundRect(4, 4, w - 8, h - 8, 4, C("cream"));
            uint shine = Mix(C("cream"), C("white"), 0.6), shade = C("cream_shade");
            // a lighter top and a soft shade along the foot; the middle rows (30 to 59) stay plain so that
            // they repeat without seams
            for (int y = 5; y < 26; y++)
                for (int x = 5; x < w - 5; x++)
                    if ((c.Get(x, y) & 0xFFFFFF) == (C("cream") & 0xFFFFFF)) c.Set(x, y, Mix(shine, C("cream"), (y - 5) / 21.0));
            for (int y = h - 14; y < h - 5; y++)
                for (int x = 5; x < w - 5; x++)
                    if ((c.Get(x, y) & 0xFFFFFF) == (C("cream") & 0xFFFFFF)) c.Set(x, y, Mix(C("cream"), shade, (y - (h - 14)) / 9.0));
            return c;
        }

        private void TalkBoxCorners()
        {
            SheetBuilder sheet = new SheetBuilder(TALKBOX_CORNER);
            SebDef corners = Seb(TALKBOX_CORNER, "talkbox_corner");
            for (int k = 0; k < 4; k++)
            {
                bool right = k == 1 || k == 2, bottom = k == 2 || k == 3;
                PixelCanvas p = new PixelCanvas(3, 3);
                // a quarter of a rounded corner: the border colour on the curve, white inside
                uint line = 0xFF8A9397u;
                for (int y = 0; y < 3; y++)
                    for (int x = 0; x < 3; x++)
                    {
                        int sx = right ? 2 - x : x, sy = bottom ? 2 - y : y;
                        uint col = sx + sy == 1 ? line : sx + sy >= 2 ? C("white") : 0u;
                        if (col != 0) p.Set(x, y, col);
                    }
                Cell cell = sheet.Add(p);
                corners.Key(0, k, cell, right ? -3 : 0, bottom ? -3 : 0);
            }
            Image(TALKBOX_CORNER, "talkbox_corner", sheet.Build());
        }

        private PixelCanvas TalkBoxShadow()
        {
            PixelCanvas c = new PixelCanvas(40, 5);
            for (int y = 0; y < 5; y++)
                for (int x = 0; x < 40; x++)
                {
                    int edge = Math.Min(x, 39 - x);
                    int alpha = (int)(70 * (1 - y / 5.0) * Math.Min(1.0, (edge + 1) / 3.0));
                    c.Set(x, y, WithAlpha(C("outline"), alpha));
                }
            return c;
        }

        // A round red button with a white cross, 18 x 18.
        private PixelCanvas CloseButton()
        {
            PixelCanvas c = new PixelCanvas(18, 18);
            c.Disc(9, 9, 8.6, C("outline"), C("red"));
            c.FillEllipse(9, 6, 6, 3.6, WithAlpha(C("white"), 80));
            c.Line(5.5, 5.5, 12.5, 12.5, 2.4, C("white"));
            c.Line(12.5, 5.5, 5.5, 12.5, 2.4, C("white"));
            return c;
        }

        // The ribbon behind the report's title: a blue band with folded tails, 130 x 19.
        private PixelCanvas ReportRibbon()
        {
            const int w = 130, h = 19;
            return Outlined(w, h, c =>
            {
                uint dark = C("blue_dark");
                c.FillPolygon(dark, 0, 5, 12, 5, 12, 18, 0, 18, 5, 11.5);
                c.FillPolygon(dark, w, 5, w - 12, 5, w - 12, 18, w, 18, w - 5, 11.5);
                c.FillRoundRect(8, 1, w - 16, 15, 3, C("blue"));
                c.FillRect(9, 2, w - 18, 4, C("blue_light"));
                c.FillRect(9, 13, w - 18, 2, Mix(C("blue"), C("blue_dark"), 0.5));
            }, C("outline"));
        }

        // The money mark beside the balance axis's top: a small coin, 8 x 8.
        private PixelCanvas ReportMoney()
        {
            PixelCanvas c = new PixelCanvas(8, 8);
            c.Disc(4, 4, 3.9, C("outline"), C("yellow_dark"));
            c.FillCircle(4, 4, 2.6, C("yellow"));
            c.FillRect(4, 3, 2, 2, C("yellow_dark"));
            c.Set(3, 2, C("white"));
            return c;
        }

        // ---- window characters ------------------------------------------------------------------------

        private enum Who { Secretary, President }

        private enum View { Front, Right, Left }

        private enum Arms { Down, Up, Wave, Clap, Good, Cry, Point, Swing0, Swing1 }

        private const int CHARA_W = 22, CHARA_H = 32;

        // One frame: its view, arms, bob (pixels down), step (-1 none, 0-3 walking) and mouth.
        private readonly record struct Pose(View View, Arms Arms, int Bob, int Step, bool Open, bool Closed = false);

        private static Pose[] Frames(params Pose[] p) => p;

        // The frames of each pose animation, in the order POSE_SEBS lists them.
        private static Pose[][] PoseFrames() => new[]
        {
            Frames(new Pose(View.Front, Arms.Down, 0, -1, false), new Pose(View.Front, Arms.Down, 1, -1, false),
                new Pose(View.Right, Arms.Down, 0, -1, false), new Pose(View.Right, Arms.Down, 1, -1, false),
                new Pose(View.Left, Arms.Down, 0, -1, false), new Pose(View.Left, Arms.Down, 1, -1, false)),
            Walk(View.Front).Concat(Walk(View.Right)).Concat(Walk(View.Left)).ToArray(),
            Frames(new Pose(View.Front, Arms.Up, 0, -1, true), new Pose(View.Front, Arms.Up, -1, -1, true, true)),
            Frames(new Pose(View.Front, Arms.Clap, 0, -1, true), new Pose(View.Front, Arms.Down, 0, -1, true),
                new Pose(View.Right, Arms.Clap, 0, -1, true), new Pose(View.Right, Arms.Down, 0, -1, true)),
            Frames(new Pose(View.Front, Arms.Wave, 0, -1, true), new Pose(View.Front, Arms.Up, -1, -1, true, true),
                new Pose(View.Right, Arms.Wave, 0, -1, true), new Pose(View.Right, Arms.Up, -1, -1, true, true)),
            Frames(new Pose(View.Front, Arms.Good, 0, -1, true, true), new Pose(View.Right, Arms.Good, 0, -1, true, true),
                new Pose(View.Right, Arms.Good, 0, -1, true, true), new Pose(View.Right, Arms.Good, 0, -1, true, true)),
            Frames(new Pose(View.Front, Arms.Cry, 0, -1, false, true), new Pose(View.Front, Arms.Cry, 1, -1, false, true),
                new Pose(View.Right, Arms.Cry, 0, -1, false, true), new Pose(View.Right, Arms.Cry, 1, -1, false, true)),
            Frames(new Pose(View.Front, Arms.Point, 0, -1, true), new Pose(View.Right, Arms.Point, 0, -1, true),
                new Pose(View.Right, Arms.Point, 0, -1, true), new Pose(View.Right, Arms.Point, 0, -1, true)),
            Frames(new Pose(View.Front, Arms.Up, 0, -1, true), new Pose(View.Front, Arms.Wave, -1, -1, true, true),
                new Pose(View.Right, Arms.Up, 0, -1, true), new Pose(View.Right, Arms.Wave, -1, -1, true, true)),
        };

        private static Pose[] Walk(View v) => new[]
        {
            new Pose(v, Arms.Swing0, 0, 0, false), new Pose(v, Arms.Down, -1, 1, false),
            new Pose(v, Arms.Swing1, 0, 2, false), new Pose(v, Arms.Down, -1, 3, false),
        };

        private void WindowCharacters()
        {
            SheetBuilder secretary = new SheetBuilder(IMG_SECRETARY, 220), president = new SheetBuilder(IMG_SECRETARY, 220);
            Pose[][] poses = PoseFrames();
            for (int a = 0; a < poses.Length; a++)
            {
                string name = "chara_" + POSE_SEBS[a].ToString(System.Globalization.CultureInfo.InvariantCulture);
                SebDef seb = Seb(POSE_SEBS[a], name);
                for (int f = 0; f < poses[a].Length; f++)
                {
                    Cell s = secretary.Add(Figure(Who.Secretary, poses[a][f]));
                    Cell p = president.Add(Figure(Who.President, poses[a][f]));
                    if (s != p)
                    {
                        throw new InvalidOperationException("the secretary's and the president's cells must share one layout");
                    }
                    seb.Key(0, f, s, -CHARA_W / 2, -CHARA_H);
                }
            }
            Image(IMG_SECRETARY, "chara_secretary", secretary.Build());
            Image(IMG_PRESIDENT, "chara_president", president.Build());
        }

        // A chibi figure 22 x 32, its feet on the bottom row: drawn facing the front or turned right; the
        // left view is the right one mirrored.
        private PixelCanvas Figure(Who who, Pose pose)
        {
            if (pose.View == View.Left)
            {
                return Figure(who, pose with { View = View.Right }).Mirrored();
            }
            bool right = pose.View == View.Right;
            uint line = C("chara_line"), skin = C("skin");
            bool sec = who == Who.Secretary;
            uint jacket = sec ? C("hair_navy") : Mix(C("wood_dark"), C("outline"), 0.35);
            uint lower = sec ? Mix(C("hair_navy"), C("outline"), 0.25) : Mix(C("wood_dark"), C("outline"), 0.5);
            uint hair = sec ? C("hair_brown") : C("hair_silver");
            int b = pose.Bob;

            PixelCanvas fig = Outlined(CHARA_W, CHARA_H, c =>
            {
                // hair behind the body (the secretary's long hair)
                if (sec)
                {
                    c.FillRoundRect(right ? 5 : 4, 6 + b, 13, 15, 4, hair);
                }
                // legs and shoes
                int[] legL = { 8, 8, 8, 8 }, legR = { 13, 13, 13, 13 };
                int lift0 = 0, lift1 = 0;
                if (pose.Step == 0) lift0 = 1;
                if (pose.Step == 2) lift1 = 1;
                c.FillRect(legL[0], 24, 2, 5 - lift0, sec ? skin : lower);
                c.FillRect(legR[0], 24, 2, 5 - lift1, sec ? skin : lower);
                c.FillRect(legL[0] - 1 + (right ? 1 : 0), 29 - lift0, 3, 2, C("outline"));
                c.FillRect(legR[0] - 1 + (right ? 1 : 0), 29 - lift1, 3, 2, C("outline"));
                // the body: a jacket, and the secretary's skirt or the president's round belly
                if (sec)
                {
                    c.FillPolygon(lower, 6, 21 + b, 16, 21 + b, 17.5, 25.5, 4.5, 25.5);
                    c.FillRoundRect(6.5, 15 + b, 9, 8, 2, jacket);
                }
                else
                {
                    c.FillEllipse(11, 20.5 + b, 6, 5, jacket);
                    c.FillRect(6, 24, 10, 1, lower);
                }
                // the head
                c.FillCircle(11 + (right ? 0.5 : 0), 9 + b, 7.2, skin);
                if (sec)
                {
                    c.FillEllipse(11 + (right ? -0.5 : 0), 5 + b, 7.6, 4.4, hair);
                    c.FillRect(right ? 4 : 3, 5 + b, 3, 8, hair);
                    c.FillRect(right ? 16 : 16, 5 + b, right ? 2 : 3, 6, hair);
                }
                else
                {
                    c.FillEllipse(right ? 4.8 : 4.4, 10 + b, 1.6, 2.4, hair);
                    c.FillEllipse(right ? 17.6 : 17.6, 10 + b, 1.6, 2.4, hair);
                }
            }, line);

            // the arms over the body, each with its own outline
            uint sleeve = sec ? Mix(C("hair_navy"), C("blue"), 0.35) : Mix(C("wood_dark"), C("outline"), 0.15);
            Arm(fig, pose.Arms, true, b, sleeve, skin, line);
            Arm(fig, pose.Arms, false, b, sleeve, skin, line);

            // details over the outline: faces, collar, tie, ribbon
            int fx = right ? 2 : 0;
            int ey = 10 + b;
            if (pose.Closed)
            {
                fig.FillRect(7 + fx, ey, 2, 1, C("eye"));
                fig.FillRect(13 + fx, ey, 2, 1, C("eye"));
            }
            else
            {
                fig.FillRect(8 + fx, ey - 1, 1, 2, C("eye"));
                fig.FillRect(13 + fx, ey - 1, 1, 2, C("eye"));
            }
            fig.Set(6 + fx, ey + 2, C("blush"));
            fig.Set(15 + fx, ey + 2, C("blush"));
            if (pose.Arms == Arms.Cry)
            {
                fig.FillRect(7 + fx, ey + 1, 1, 2, C("tear"));
                fig.FillRect(14 + fx, ey + 1, 1, 2, C("tear"));
            }
            int mx = 10 + fx + (right ? 0 : 0);
            if (!sec)
            {
                // the president's moustache
                fig.FillRect(mx - 1, ey + 2, 4, 1, C("hair_grey"));
            }
            if (pose.Open)
            {
                fig.FillRect(mx, ey + 3, 2, 2, C("mouth"));
            }
            else
            {
                fig.FillRect(mx, ey + 3, 2, 1, C("mouth_dark"));
            }
            if (sec)
            {
                // a white blouse collar and a pink ribbon in the hair
                fig.FillPolygon(C("white"), 9, 15 + b, 13, 15 + b, 11, 18 + b);
                fig.FillRect(right ? 13 : 14, 1 + b, 3, 2, C("pink"));
                fig.Set(right ? 14 : 15, 3 + b, C("pink"));
            }
            else
            {
                fig.FillPolygon(C("white"), 9, 15.5 + b, 13, 15.5 + b, 11, 18.5 + b);
                fig.FillRect(10, 17 + b, 2, 4, C("red"));
                // a shine on the bald top
                fig.FillRect(9 + fx, 3 + b, 3, 1, Mix(skin, C("white"), 0.6));
            }
            return fig;
        }

        // An arm from its shoulder to its hand for the pose; the hand a small skin disc.
        private static void Arm(PixelCanvas c, Arms arms, bool left, int b, uint sleeve, uint skin, uint line)
        {
            double sx = left ? 7 : 15, sy = 16.5 + b;
            double s = left ? -1 : 1;
            (double hx, double hy) = arms switch
            {
                Arms.Up => (11 + s * 8, 2.5 + b),
                Arms.Wave => left ? (4.0, 19.0 + b) : (18.8, 3.0 + b),
                Arms.Clap => (11 + s * 1.2, 17.5 + b),
                Arms.Good => left ? (5.0, 21.0 + b) : (16.5, 14.0 + b),
                Arms.Cry => (11 + s * 3.5, 12.5 + b),
                Arms.Point => left ? (5.0, 21.0 + b) : (18.8, 4.0 + b),
                Arms.Swing0 => left ? (5.5, 20.5 + b) : (16.0, 22.0 + b),
                Arms.Swing1 => left ? (6.0, 22.0 + b) : (16.5, 20.5 + b),
                _ => (11 + s * 5.5, 21.5 + b),
            };
            c.Line(sx, sy, hx, hy, 4.2, line);
            c.FillCircle(hx, hy, 2.4, line);
            c.Line(sx, sy, hx, hy, 2.2, sleeve);
            c.FillCircle(hx, hy, 1.4, skin);
            if (arms == Arms.Good && !left)
            {
                // the thumb up
                c.FillRect((int)hx, (int)hy - 3, 1, 2, skin);
            }
        }
    }
}
