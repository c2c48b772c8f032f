using System;
using static tools.art.Colours;

namespace tools.art
{
    /// <summary>
    /// The year's breaking news from the studio (sub-screen 127), drawn over the association's hall at half
    /// strength: the studio's screen wall (image 20, 100 x 75 from its top-left: a globe and a goal on a blue
    /// screen with light beams and two spotlights, the floor below it) and, cut from image 21 by animation 1, the
    /// newscaster (frame 0: a chibi newscaster from the head to the waist, her chin at the drawing
    /// point, x centred) and the news desk in front of her (frame 1: 84 x 32 with the club's ball on its
    /// front and a microphone, from the middle of its bottom edge); the TV news flash (sub-screen 15) shows the
    /// same studio, and in its bow the newscaster of frame 2, her hands down and her head dipped 3 pixels.
    /// </summary>
    public sealed partial class EventArt
    {
        public const int IMG_STUDIO_SET = 20, IMG_STUDIO_CAST = 21, SEB_STUDIO_CAST = 1;
        public const int STUDIO_SET_W = 100, STUDIO_SET_H = 75, NEWS_DESK_W = 84, NEWS_DESK_H = 32;
        /// <summary>The newscaster's rows shown: her figure down to the waist, the desk hides the rest.</summary>
        public const int CASTER_ROWS = 37;
        /// <summary>How far her head dips in the bow (frame 2): the figure that much lower, as much less of it shown.</summary>
        public const int BOW_DIP = 3;

        private void StudioPictures()
        {
            Image(IMG_STUDIO_SET, "event_studio_set", StudioSet());
            SheetBuilder sheet = new SheetBuilder(IMG_STUDIO_CAST, 256);
            WindowFigures.Size size = WindowFigures.Window;
            PixelCanvas whole = figures_.Draw(size, Newscaster(), new WindowFigures.Pose(WindowFigures.Arms.ClapOpen, WindowFigures.Legs.Stand, WindowFigures.Face.Smile), false);
            PixelCanvas caster = new PixelCanvas(size.W, CASTER_ROWS);
            caster.Blit(whole, 0, 0);
            SebDef seb = Seb(SEB_STUDIO_CAST, "event_studio_cast");
            // the chin (the head's centre plus its radius) one row under the drawing point
            seb.Key(0, 0, sheet.Add(caster), -size.W / 2, -(int)Math.Round(size.HeadCy + size.HeadR));
            seb.Key(0, 1, sheet.Add(NewsDesk()), -NEWS_DESK_W / 2, -NEWS_DESK_H);
            // the bow of the news flash: her hands at her sides and her head dipped, the chin that much lower
            PixelCanvas bowing = figures_.Draw(size, Newscaster(), new WindowFigures.Pose(WindowFigures.Arms.Down, WindowFigures.Legs.Stand, WindowFigures.Face.Smile), false);
            PixelCanvas bow = new PixelCanvas(size.W, CASTER_ROWS - BOW_DIP);
            bow.Blit(bowing, 0, 0);
            seb.Key(0, 2, sheet.Add(bow), -size.W / 2, -(int)Math.Round(size.HeadCy + size.HeadR) + BOW_DIP);
            Image(IMG_STUDIO_CAST, "event_studio_cast", sheet.Build());
        }

        // A bright newscaster: a bob in black, a red jacket over a white blouse.
        private WindowFigures.Look Newscaster() => new WindowFigures.Look(WindowFigures.Hair.Bob, C("hair_black"), C("cloth_red"), C("cloth_navy"),
            Shirt: C("white"), Lashes: true, Shoes: C("cloth_navy"));

        // The screen wall: a framed blue screen with a globe, a goal and beams, two spotlights over it, the floor below.
        private PixelCanvas StudioSet()
        {
            PixelCanvas c = new PixelCanvas(STUDIO_SET_W, STUDIO_SET_H);
            int floorTop = 62;
            // the screen in its frame
            c.Box(2, 3, STUDIO_SET_W - 4, floorTop - 2, 3, C("outline"), C("frame"), 2);
            PixelCanvas screen = new PixelCanvas(STUDIO_SET_W - 10, floorTop - 10);
            Sky(screen, 0, screen.Height, C("blue_dark"), C("blue"));
            // beams fanning out from the bottom middle
            double bx = screen.Width / 2.0, by = screen.Height + 6;
            for (int k = -3; k <= 3; k++)
            {
                double a = k * 0.38;
                double tx = bx + Math.Sin(a) * 80, ty = by - Math.Cos(a) * 80;
                double sx = bx + Math.Sin(a + 0.12) * 80, sy = by - Math.Cos(a + 0.12) * 80;
                screen.FillPolygon(WithAlpha(C("white"), 34), bx, by, tx, ty, sx, sy);
            }
            // the globe with its land and grid, to the newscaster's right
            double gx = 19, gy = 20, gr = 12;
            screen.FillCircle(gx, gy, gr + 1, WithAlpha(C("navy"), 170));
            screen.FillCircle(gx, gy, gr, C("blue_light"));
            screen.FillEllipse(gx - 4, gy - 4, 4.5, 3.5, C("green"));
            screen.FillEllipse(gx - 2, gy + 2, 2.5, 4.5, C("green"));
            screen.FillEllipse(gx + 6, gy - 1, 3.5, 2.5, C("green"));
            screen.FillEllipse(gx + 4, gy + 6, 2.5, 2, C("green"));
            uint grid = WithAlpha(C("white"), 120);
            screen.FillWhere((int)(gx - 6), (int)(gy - gr), (int)(gx + 6), (int)(gy + gr), (px, py) =>
            {
                double dx = (px - gx) / 5.5, dy = (py - gy) / gr;
                double d = dx * dx + dy * dy;
                return d >= 0.8 && d <= 1.0;
            }, grid);
            screen.FillRect((int)(gx - gr + 1), (int)gy, (int)(2 * gr - 2), 1, grid);
            screen.FillEllipse(gx - 5, gy - 6, 3, 2, WithAlpha(C("white"), 150));
            // a goal with the ball dropping in, to her left
            double hx = screen.Width - 20, hy = 14;
            screen.Box(hx - 9, hy - 9, 18, 12, 1, C("outline"), C("white"));
            screen.FillRect((int)hx - 4, (int)hy - 6, 8, 5, WithAlpha(C("red"), 200));
            screen.FillRect((int)hx - 6, (int)hy + 3, 12, 1, C("orange_dark"));
            for (int k = 0; k < 4; k++) screen.Line(hx - 5 + 3 * k, hy + 4, hx - 3.5 + 2 * k, hy + 11, 0.8, WithAlpha(C("white"), 210));
            screen.Disc(hx + 1, hy + 1, 3.2, C("outline"), C("orange"));
            screen.Line(hx - 2, hy + 4, hx + 4, hy + 4, 0.6, C("orange_dark"));
            // little stars in the screen's corners
            foreach ((double x, double y) in new[] { (8.0, 8.0), (screen.Width - 9.0, 10.0), (12.0, screen.Height - 12.0), (screen.Width - 13.0, screen.Height - 9.0) })
            {
                screen.FillRect((int)x - 1, (int)y, 3, 1, WithAlpha(C("yellow"), 220));
                screen.FillRect((int)x, (int)y - 1, 1, 3, WithAlpha(C("yellow"), 220));
            }
            c.Blit(screen, 5, 6);
            c.FillRect(5, 6, screen.Width, 1, WithAlpha(C("white"), 90));
            // the spotlights hanging over the frame
            foreach (double x in new[] { 14.0, STUDIO_SET_W - 15.0 })
            {
                c.FillRect((int)x, 0, 1, 3, C("grey_dark"));
                c.Box(x - 4, 1, 9, 6, 2, C("outline"), C("grey"));
                c.FillEllipse(x + 0.5, 6, 3, 1.6, C("yellow"));
                c.FillEllipse(x + 0.5, 6, 1.6, 1, Lighter(C("yellow"), 0.6));
            }
            // the studio floor, a little shine on it
            c.FillRect(0, floorTop, STUDIO_SET_W, STUDIO_SET_H - floorTop, C("navy"));
            c.FillRect(0, floorTop, STUDIO_SET_W, 1, C("frame_light"));
            for (int x = 6; x < STUDIO_SET_W; x += 16) c.FillRect(x, floorTop + 4, 8, 1, WithAlpha(C("blue_light"), 110));
            c.FillRect(0, STUDIO_SET_H - 1, STUDIO_SET_W, 1, C("outline"));
            return c;
        }

        // The news desk seen from the front: its top with papers and a microphone, the front with a band and the ball.
        private PixelCanvas NewsDesk()
        {
            PixelCanvas c = new PixelCanvas(NEWS_DESK_W, NEWS_DESK_H);
            int top = 6;
            // the microphone on its bent stand, leaning over the desk towards the newscaster
            c.FillEllipse(55.5, top - 0.2, 3, 1.2, C("grey_dark"));
            c.Line(55.5, top - 0.5, 53.5, 2.5, 1.2, C("grey_dark"));
            c.Line(53.5, 2.5, 49.5, 1.5, 1.2, C("grey_dark"));
            c.FillEllipse(48.5, 1.5, 2, 1.4, C("outline"));
            c.Set(48, 1, C("grey"));
            // the top, papers lying on it
            c.Box(0, top, NEWS_DESK_W, 5, 1, C("outline"), C("wood"));
            c.FillRect(2, top + 1, NEWS_DESK_W - 4, 1, Lighter(C("wood"), 0.45));
            c.FillRect(20, top + 1, 12, 2, C("white"));
            c.FillRect(22, top + 1, 12, 1, C("grey_light"));
            // the front
            c.Box(3, top + 4, NEWS_DESK_W - 6, NEWS_DESK_H - top - 4, 2, C("outline"), C("cloth_navy"));
            c.FillRect(5, top + 9, NEWS_DESK_W - 10, 6, C("blue"));
            c.FillRect(5, top + 9, NEWS_DESK_W - 10, 1, C("blue_light"));
            c.FillRect(5, top + 15, NEWS_DESK_W - 10, 1, C("blue_dark"));
            c.FillRect(5, top + 5, NEWS_DESK_W - 10, 1, WithAlpha(C("white"), 70));
            // the club's ball on the front
            double cx = NEWS_DESK_W / 2.0 - 0.5, cy = top + 12, r = 6.5;
            c.Disc(cx, cy, r, C("outline"), C("orange"));
            c.FillWhere((int)(cx - r), (int)(cy - r), (int)(cx + r), (int)(cy + r), (px, py) =>
            {
                double dx = px - cx, dy = py - cy;
                if (dx * dx + dy * dy > (r - 1) * (r - 1)) return false;
                double side = Math.Sqrt((Math.Abs(dx) - 7.5) * (Math.Abs(dx) - 7.5) + dy * dy);
                return Math.Abs(dy) < 0.5 || Math.Abs(dx) < 0.5 || Math.Abs(side - 5.6) < 0.5;
            }, C("orange_dark"));
            c.FillEllipse(cx - 2.5, cy - 3, 1.6, 1, C("orange_light"));
            return c;
        }
    }
}
