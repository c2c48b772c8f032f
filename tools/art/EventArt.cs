using System;
using System.Collections.Generic;
using static tools.art.Colours;

namespace tools.art
{
    /// <summary>
    /// Draws the event set "event" (resource record 3), from which the event windows and the new-game
    /// screens draw: the joyful scene (image 0: a sunny court with bunting) and the sad one (image 1: the
    /// same court under a grey sky with puddles), 180 x 79 each; the two club members who jump for joy or
    /// droop in the rain (animation 0 cut from image 2: frames 0 and 1 standing, 2 and 3 in the air, 4 and 5
    /// hanging their heads, 6 and 7 crying, for member 0 and member 1; the drawing point at the feet); the
    /// small background of the event notices (image 8, 64 x 64, a framed scene whose inside from (3, 3) is
    /// 60 x 60); the new-game screens' picture (image 11, 180 x 60: the club house and its court under a
    /// morning sky, its left 90 x 45 a picture of its own); the confetti strip (image 28: eight views of 178 x
    /// 77 side by side, the pieces falling further in each) and the rain strip (image 29: 178 x 154, the
    /// streaks repeating from its bottom to its top so that it scrolls without a seam). The notices' own
    /// pictures are in EventArt.Notices.cs.
    /// </summary>
    public sealed partial class EventArt : GameSetArt
    {
        public const string SET_NAME = "event";
        public const int IMG_GLAD = 0, IMG_SAD = 1, IMG_FIGURES = 2, IMG_BACKMINI = 8, IMG_NEWGAME = 11, IMG_CONFETTI = 28, IMG_RAIN = 29;
        public const int SEB_FIGURES = 0;
        public const int SCENE_W = 180, SCENE_H = 79;
        /// <summary>The overlays cover the scene less its one-pixel edge.</summary>
        public const int OVERLAY_W = SCENE_W - 2, OVERLAY_H = SCENE_H - 2;
        public const int CONFETTI_VIEWS = 8;

        private readonly WindowFigures figures_;

        private EventArt(Palette palette) : base(palette, SET_NAME) => figures_ = new WindowFigures(palette);

        public static ArtSet Draw(Palette palette)
        {
            EventArt art = new EventArt(palette);
            art.Image(IMG_GLAD, "event_glad", art.Scene(false));
            art.Image(IMG_SAD, "event_sad", art.Scene(true));
            art.Figures();
            art.Image(IMG_BACKMINI, "event_backmini", art.BackMini());
            art.Image(IMG_NEWGAME, "event_newgame", art.NewGamePicture());
            art.Image(IMG_CONFETTI, "event_confetti", art.Confetti());
            art.Image(IMG_RAIN, "event_rain", art.Rain());
            art.Image(IMG_ASSOCIATION, "event_association", art.AssociationHall());
            art.Image(IMG_ENVELOPE, "event_envelope", art.Envelope());
            art.Image(IMG_LIGHTBURST, "event_lightburst", art.LightBurst());
            art.Image(IMG_TROPHY, "event_trophy", art.Trophy());
            art.Image(IMG_SPONSOR_OFFICE, "event_sponsor_office", art.SponsorOffice());
            art.Image(IMG_FANACT_BACK, "event_fanact_back", art.FanActStreet());
            art.TradePictures();
            art.StudioPictures();
            return art.Set;
        }

        // ---- scenes ---------------------------------------------------------------------------------

        // A vertical gradient from top to bottom over a band of rows.
        private static void Sky(PixelCanvas c, int y0, int y1, uint top, uint bottom)
        {
            for (int y = y0; y < y1; y++)
            {
                double t = y1 - y0 <= 1 ? 0 : (double)(y - y0) / (y1 - y0 - 1);
                c.FillRect(0, y, c.Width, 1, Mix(top, bottom, t));
            }
        }

        private void Cloud(PixelCanvas c, double x, double y, double s, uint fill, uint shade)
        {
            c.FillEllipse(x, y + 1, 9 * s, 4 * s, shade);
            c.FillCircle(x - 5 * s, y, 4 * s, fill);
            c.FillCircle(x + 1 * s, y - 2 * s, 5 * s, fill);
            c.FillCircle(x + 6 * s, y, 3.6 * s, fill);
            c.FillEllipse(x, y + 1.5 * s, 9 * s, 2.6 * s, fill);
        }

        // The club's court seen from its side: a fence, the wooden floor with its lines and a goal.
        private void Court(PixelCanvas c, int horizon, bool wet)
        {
            int w = c.Width, h = c.Height;
            uint grass = wet ? Mix(C("green_dark"), C("grey_dark"), 0.35) : C("hill");
            c.FillRect(0, horizon, w, h - horizon, grass);
            // trees along the back
            for (int i = 0; i < 7; i++)
            {
                double tx = 8 + i * 28 + (i % 2) * 6;
                uint tree = wet ? Mix(C("tree_dark"), C("grey_dark"), 0.3) : (i % 2 == 0 ? C("tree") : C("tree_dark"));
                c.FillCircle(tx, horizon - 4, 9, tree);
                c.FillCircle(tx + 7, horizon - 1, 7, tree);
            }
            // the fence
            uint fence = wet ? Mix(C("fence"), C("grey"), 0.4) : C("fence");
            c.FillRect(0, horizon + 2, w, 1, Darker(fence, 0.2));
            for (int x = 2; x < w; x += 6) c.FillRect(x, horizon - 1, 1, 8, fence);
            c.FillRect(0, horizon + 6, w, 1, Darker(fence, 0.3));
            // the floor
            int floorTop = horizon + 8;
            uint wood = wet ? Mix(C("court"), C("grey"), 0.45) : C("court");
            uint woodDark = wet ? Mix(C("court_dark"), C("grey_dark"), 0.4) : C("court_dark");
            c.FillRect(0, floorTop, w, h - floorTop, wood);
            for (int y = floorTop + 3; y < h; y += 4) c.FillRect(0, y, w, 1, WithAlpha(woodDark, 90));
            uint line = wet ? Mix(C("title_line"), C("grey_light"), 0.5) : C("title_line");
            c.FillRect(0, floorTop + 1, w, 1, line);
            c.Ring(w / 2.0, h + 6, 20, 21.2, line);
            c.FillRect(w / 2, floorTop + 1, 1, h - floorTop - 1, line);
            // the goal at the right
            int gx = w - 26;
            c.FillRect(gx + 12, horizon - 22, 3, floorTop - horizon + 22, C("grey_dark"));
            c.Box(gx, horizon - 30, 18, 12, 1, C("outline"), C("white"));
            c.FillRect(gx + 5, horizon - 26, 8, 5, WithAlpha(C("red"), 200));
            c.FillRect(gx + 3, horizon - 18, 12, 1, C("orange_dark"));
            for (int k = 0; k < 4; k++) c.Line(gx + 3 + 3 * k, horizon - 17, gx + 5 + 2 * k, horizon - 10, 0.8, WithAlpha(C("white"), 200));
        }

        private PixelCanvas Scene(bool sad)
        {
            PixelCanvas c = new PixelCanvas(SCENE_W, SCENE_H);
            int horizon = 44;
            if (sad)
            {
                Sky(c, 0, horizon, Mix(C("grey_dark"), C("navy"), 0.3), C("grey"));
                Cloud(c, 40, 12, 1.6, C("grey"), C("grey_dark"));
                Cloud(c, 120, 9, 1.9, Mix(C("grey"), C("grey_light"), 0.3), C("grey_dark"));
                Cloud(c, 168, 18, 1.2, C("grey"), C("grey_dark"));
            }
            else
            {
                Sky(c, 0, horizon, C("sky_top"), C("sky_low"));
                c.FillCircle(22, 12, 8, C("yellow"));
                c.FillCircle(22, 12, 5.5, Lighter(C("yellow"), 0.5));
                Cloud(c, 70, 12, 1.2, C("white"), C("cloud_shade"));
                Cloud(c, 140, 20, 1.0, C("white"), C("cloud_shade"));
                // bunting across the sky
                uint[] flags = { C("red"), C("yellow"), C("blue"), C("green"), C("pink") };
                for (int i = 0; i < 12; i++)
                {
                    double fx = 6 + i * 15;
                    double fy = 4 + 4 * Math.Sin(i * 0.55);
                    c.FillPolygon(flags[i % flags.Length], fx, fy, fx + 9, fy + 1, fx + 4.5, fy + 8);
                }
                c.Line(0, 4, SCENE_W, 6, 0.8, C("outline"));
            }
            Court(c, horizon, sad);
            if (sad)
            {
                // puddles on the floor
                c.FillEllipse(38, 70, 16, 2.6, WithAlpha(C("blue_light"), 150));
                c.FillEllipse(128, 74, 20, 3, WithAlpha(C("blue_light"), 150));
                c.FillEllipse(96, 66, 9, 1.6, WithAlpha(C("blue_light"), 130));
            }
            Frame(c, C("outline"));
            return c;
        }

        private static void Frame(PixelCanvas c, uint colour)
        {
            c.FillRect(0, 0, c.Width, 1, colour);
            c.FillRect(0, c.Height - 1, c.Width, 1, colour);
            c.FillRect(0, 0, 1, c.Height, colour);
            c.FillRect(c.Width - 1, 0, 1, c.Height, colour);
        }

        // ---- the two members ------------------------------------------------------------------------

        private WindowFigures.Look Member(int i) => i == 0
            ? new WindowFigures.Look(WindowFigures.Hair.Spiky, C("hair_black"), C("uni08"), C("uni08"), Accent: C("uni08_trim"), Shoes: C("white"))
            : new WindowFigures.Look(WindowFigures.Hair.Ponytail, C("hair_brown"), C("uni08"), C("uni08"), Lashes: true, Accent: C("uni08_trim"), Shoes: C("white"));

        private void Figures()
        {
            WindowFigures.Size size = WindowFigures.Cheerer;
            var poses = new (WindowFigures.Arms Arms, WindowFigures.Legs Legs, WindowFigures.Face Face, int Lift)[]
            {
                (WindowFigures.Arms.OneUp, WindowFigures.Legs.Stand, WindowFigures.Face.Smile, 0),
                (WindowFigures.Arms.BothUp, WindowFigures.Legs.Jump, WindowFigures.Face.Open, 2),
                (WindowFigures.Arms.Down, WindowFigures.Legs.Stand, WindowFigures.Face.Normal, 0),
                (WindowFigures.Arms.Face, WindowFigures.Legs.Stand, WindowFigures.Face.Cry, 0),
            };
            SheetBuilder sheet = new SheetBuilder(IMG_FIGURES, 256);
            SebDef seb = Seb(SEB_FIGURES, "event_figures");
            for (int p = 0; p < poses.Length; p++)
            {
                for (int i = 0; i < 2; i++)
                {
                    var pose = poses[p];
                    int bob = p >= 2 ? 1 : 0;
                    PixelCanvas fig = figures_.Draw(size, Member(i), new WindowFigures.Pose(pose.Arms, pose.Legs, pose.Face, bob, pose.Lift), i == 1);
                    Cell cell = sheet.Add(fig);
                    seb.Key(0, 2 * p + i, cell, -size.W / 2, -size.H);
                }
            }
            Image(IMG_FIGURES, "event_figures", sheet.Build());
        }

        // ---- the small background, the new-game picture --------------------------------------------

        private PixelCanvas BackMini()
        {
            PixelCanvas c = new PixelCanvas(64, 64);
            c.Box(0, 0, 64, 64, 4, C("outline"), C("cream"));
            PixelCanvas inside = new PixelCanvas(60, 60);
            Sky(inside, 0, 34, C("sky_top"), C("sky_low"));
            Cloud(inside, 40, 10, 0.8, C("white"), C("cloud_shade"));
            inside.FillRect(0, 34, 60, 26, C("hill"));
            inside.FillRect(0, 42, 60, 18, C("court"));
            inside.FillRect(0, 43, 60, 1, C("title_line"));
            for (int y = 46; y < 60; y += 4) inside.FillRect(0, y, 60, 1, WithAlpha(C("court_dark"), 90));
            c.Blit(inside, 2, 2);
            return c;
        }

        private PixelCanvas NewGamePicture()
        {
            PixelCanvas c = new PixelCanvas(SCENE_W, 60);
            Sky(c, 0, 34, C("sky"), C("sky_low"));
            Cloud(c, 34, 10, 1.0, C("white"), C("cloud_shade"));
            Cloud(c, 128, 7, 1.3, C("white"), C("cloud_shade"));
            c.FillRect(0, 30, SCENE_W, 30, C("hill"));
            // the club house on the left, with its sign board
            c.Box(6, 14, 48, 22, 1, C("outline"), C("wall"));
            c.FillPolygon(C("roof"), 3, 15, 30, 4, 57, 15);
            c.FillRect(3, 15, 54, 2, C("roof_dark"));
            for (int i = 0; i < 3; i++) c.Box(11 + 14 * i, 21, 8, 7, 0, C("frame"), C("window_glass"));
            c.Box(24, 28, 10, 8, 0, C("frame"), C("wood_dark"));
            c.Box(19, 7, 22, 6, 1, C("outline"), C("orange"));
            // trees
            c.FillCircle(64, 28, 7, C("tree"));
            c.FillCircle(72, 30, 6, C("tree_dark"));
            // the court, its lines and a goal
            c.FillRect(0, 40, SCENE_W, 20, C("court"));
            for (int y = 43; y < 60; y += 4) c.FillRect(0, y, SCENE_W, 1, WithAlpha(C("court_dark"), 90));
            c.FillRect(0, 41, SCENE_W, 1, C("title_line"));
            c.Ring(SCENE_W / 2.0, 64, 14, 15.2, C("title_line"));
            int gx = SCENE_W - 24;
            c.FillRect(gx + 10, 18, 3, 23, C("grey_dark"));
            c.Box(gx, 12, 16, 10, 1, C("outline"), C("white"));
            c.FillRect(gx + 4, 15, 7, 4, WithAlpha(C("red"), 200));
            c.FillRect(gx + 2, 22, 10, 1, C("orange_dark"));
            return c;
        }

        // ---- confetti and rain ----------------------------------------------------------------------

        private PixelCanvas Confetti()
        {
            PixelCanvas c = new PixelCanvas(OVERLAY_W * CONFETTI_VIEWS, OVERLAY_H);
            uint[] colours = { C("red"), C("yellow"), C("blue_light"), C("green"), C("pink"), C("orange_light"), C("white") };
            Random r = new Random(2501);
            var pieces = new List<(double X, double Y, int Colour, int Shape)>();
            for (int k = 0; k < 46; k++) pieces.Add((r.NextDouble() * OVERLAY_W, r.NextDouble() * OVERLAY_H, r.Next(colours.Length), r.Next(3)));
            for (int v = 0; v < CONFETTI_VIEWS; v++)
            {
                foreach (var p in pieces)
                {
                    // each view lets the pieces fall a little and sway
                    double y = (p.Y + v * OVERLAY_H / (double)CONFETTI_VIEWS) % OVERLAY_H;
                    double x = p.X + 2 * Math.Sin((p.Y + v * 9) * 0.12);
                    int px = v * OVERLAY_W + (int)Math.Clamp(x, 1, OVERLAY_W - 3);
                    uint col = colours[p.Colour];
                    switch ((p.Shape + v) % 3)
                    {
                        case 0:
                            c.FillRect(px, (int)y, 2, 2, col);
                            break;
                        case 1:
                            c.FillRect(px, (int)y, 3, 1, col);
                            break;
                        default:
                            c.FillRect(px, (int)y, 1, 3, col);
                            break;
                    }
                }
            }
            return c;
        }

        private PixelCanvas Rain()
        {
            int h = OVERLAY_H * 2;
            PixelCanvas c = new PixelCanvas(OVERLAY_W, h);
            Random r = new Random(2502);
            uint drop = WithAlpha(C("blue_light"), 190), faint = WithAlpha(C("white"), 110);
            for (int k = 0; k < 70; k++)
            {
                int x = r.Next(OVERLAY_W - 2);
                int y = r.Next(h);
                int len = 4 + r.Next(4);
                for (int j = 0; j < len; j++)
                {
                    // streaks slant a little; rows past the bottom continue at the top so the strip tiles
                    int yy = (y + j) % h;
                    c.Set(x + j / 4, yy, j == 0 ? faint : drop);
                }
            }
            return c;
        }
    }
}
