using System;
using static tools.art.Colours;

namespace tools.art
{
    /// <summary>
    /// The trade's and the release's pictures of the event set: the players' backdrop (image 24, 91 x 80: a plain gym
    /// wall (the feeling's heading, percentage and meter go over it) above a wooden floor, the candidate standing at y 76; its part (14, 29) 41 x 53 is
    /// the small portrait of the candidate list), the signing's press room (image 25, 180 x 70: a banner wall
    /// with flashes over a stage whose front row (81, 55) 20 x 8 is drawn again over the new player's feet), the
    /// desk in front of him (image 22, 62 x 22, with two microphones) and the release's practice court (image 23,
    /// 179 x 79).
    /// </summary>
    public sealed partial class EventArt
    {
        public const int IMG_PLAYERBACK = 24, IMG_TRADEBACK = 25, IMG_TRADEBACK_FRONT = 22, IMG_TRAININGBACK = 23;
        public const int PLAYERBACK_W = 91, PLAYERBACK_H = 80, TRADEBACK_W = 180, TRADEBACK_H = 70, TRADEFRONT_W = 62, TRADEFRONT_H = 22;
        public const int TRAININGBACK_W = 179, TRAININGBACK_H = 79;

        private void TradePictures()
        {
            Image(IMG_PLAYERBACK, "event_playerback", PlayerBack());
            Image(IMG_TRADEBACK, "event_tradeback", TradeBack());
            Image(IMG_TRADEBACK_FRONT, "event_tradeback_front", TradeFront());
            Image(IMG_TRAININGBACK, "event_trainingback", TrainingBack());
        }

        // The gym: a pale wall with a high window band, the wooden floor from y 56.
        private PixelCanvas PlayerBack()
        {
            PixelCanvas c = new PixelCanvas(PLAYERBACK_W, PLAYERBACK_H);
            int floorTop = 56;
            Sky(c, 0, floorTop, Mix(C("wall"), C("blue_light"), 0.35), C("wall"));
            for (int x = 4; x < PLAYERBACK_W; x += 14)
            {
                c.FillRect(x, 4, 10, 7, C("sky_low"));
                c.FillRect(x, 4, 10, 1, C("white"));
            }
            for (int x = 9; x < PLAYERBACK_W; x += 14) c.FillRect(x, 14, 1, floorTop - 18, WithAlpha(C("wall_shade"), 110));
            c.FillRect(0, floorTop - 4, PLAYERBACK_W, 4, C("blue"));
            c.FillRect(0, floorTop - 4, PLAYERBACK_W, 1, Lighter(C("blue"), 0.4));
            c.FillRect(0, floorTop, PLAYERBACK_W, PLAYERBACK_H - floorTop, C("court"));
            for (int y = floorTop + 4; y < PLAYERBACK_H; y += 5) c.FillRect(0, y, PLAYERBACK_W, 1, WithAlpha(C("court_dark"), 90));
            c.FillRect(0, floorTop + 2, PLAYERBACK_W, 1, C("title_line"));
            c.Ring(PLAYERBACK_W / 2.0, PLAYERBACK_H + 8, 24, 25.2, C("title_line"));
            Frame(c, C("outline"));
            return c;
        }

        // The press room: the club's banner wall with camera flashes, a stage across the front.
        private PixelCanvas TradeBack()
        {
            PixelCanvas c = new PixelCanvas(TRADEBACK_W, TRADEBACK_H);
            int stageTop = 52;
            Sky(c, 0, stageTop, Mix(C("navy"), C("blue"), 0.4), C("blue"));
            // the banner's checks of balls and stars
            for (int y = 6; y < stageTop - 6; y += 12)
            {
                for (int x = 8 + (y / 12 % 2) * 10; x < TRADEBACK_W; x += 20)
                {
                    c.FillCircle(x, y, 3, C("orange"));
                    c.Line(x - 3, y, x + 3, y, 0.6, C("orange_dark"));
                    c.FillPolygon(WithAlpha(C("yellow"), 200), x + 10, y + 3, x + 12, y + 7, x + 8, y + 7);
                }
            }
            // camera flashes
            foreach ((double fx, double fy) in new[] { (18.0, 40.0), (160.0, 36.0), (40.0, 20.0), (138.0, 14.0) })
            {
                c.FillCircle(fx, fy, 4, WithAlpha(C("white"), 140));
                c.FillCircle(fx, fy, 2, C("white"));
                c.Line(fx - 7, fy, fx + 7, fy, 0.7, WithAlpha(C("white"), 180));
                c.Line(fx, fy - 7, fx, fy + 7, 0.7, WithAlpha(C("white"), 180));
            }
            c.FillRect(0, stageTop, TRADEBACK_W, TRADEBACK_H - stageTop, C("red"));
            c.FillRect(0, stageTop, TRADEBACK_W, 2, Lighter(C("red"), 0.35));
            for (int y = stageTop + 5; y < TRADEBACK_H; y += 5) c.FillRect(0, y, TRADEBACK_W, 1, C("red_dark"));
            Frame(c, C("outline"));
            return c;
        }

        // The desk: a white cloth with the club's orange band and two microphones on it.
        private PixelCanvas TradeFront()
        {
            PixelCanvas c = new PixelCanvas(TRADEFRONT_W, TRADEFRONT_H);
            c.Box(0, 6, TRADEFRONT_W, TRADEFRONT_H - 6, 1, C("outline"), C("white"));
            c.FillRect(1, 12, TRADEFRONT_W - 2, 4, C("orange"));
            c.FillRect(1, 16, TRADEFRONT_W - 2, 1, C("orange_dark"));
            foreach (int mx in new[] { 14, 47 })
            {
                c.FillRect(mx, 1, 1, 6, C("grey_dark"));
                c.FillEllipse(mx + 0.5, 1.5, 2, 1.5, C("outline"));
            }
            return c;
        }

        // The practice court of the release: the club's court on a fine day.
        private PixelCanvas TrainingBack()
        {
            PixelCanvas c = new PixelCanvas(TRAININGBACK_W, TRAININGBACK_H);
            int horizon = 40;
            Sky(c, 0, horizon, C("sky_top"), C("sky_low"));
            Cloud(c, 40, 12, 1.1, C("white"), C("cloud_shade"));
            Cloud(c, 150, 16, 0.9, C("white"), C("cloud_shade"));
            Court(c, horizon, false);
            Frame(c, C("outline"));
            return c;
        }
    }
}
