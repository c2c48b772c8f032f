using System;
using tools.art.boot;
using static tools.art.Colours;

namespace tools.art
{
    /// <summary>
    /// Draws the banner strip's own banners, the archive "banner" (built into "banner.dat" beside the other
    /// resource archives): seven pictures of 160 x 25 that the strip scales to its height, by the index the
    /// strip chooses them by and under the entry names it looks for. 0 the friends' banner (two club members
    /// waving at each other over a heart), 1 the ad removal's (a billboard crossed out, a sparkle), 2 to 6 the
    /// site's (a goal and a ball flying in, a trophy in its rays, the stadium's lights at night, the club's
    /// shirts on a line, the grounds with the club house). No words: the strip shows pictures only.
    /// </summary>
    public sealed class BannerArt : GameSetArt
    {
        public const string SET_NAME = "banner";
        public const int W = 160, H = 25;

        /// <summary>The entry names the strip looks for, by index (without ".png").</summary>
        public static readonly string[] NAMES =
        {
            "friend_banner_00", "ad_off_banner_00", "vorla_banner_00", "vorla_banner_01", "vorla_banner_02", "vorla_banner_03", "vorla_banner_04",
        };

        private readonly BootShapes shapes_;

        private BannerArt(Palette palette) : base(palette, SET_NAME) => shapes_ = new BootShapes(palette);

        public static ArtSet Draw(Palette palette)
        {
            BannerArt art = new BannerArt(palette);
            Func<PixelCanvas>[] banners = { art.Friends, art.AdOff, art.Goal, art.Trophy, art.Stadium, art.Shirts, art.Grounds };
            for (int i = 0; i < banners.Length; i++)
            {
                art.Image(i, NAMES[i], banners[i]());
            }
            return art.Set;
        }

        // ---- shared pieces ------------------------------------------------------------------------

        private static void Gradient(PixelCanvas c, uint top, uint bottom)
        {
            for (int y = 0; y < c.Height; y++) c.FillRect(0, y, c.Width, 1, Mix(top, bottom, y / (double)(c.Height - 1)));
        }

        private void Frame(PixelCanvas c)
        {
            c.FillRect(0, 0, c.Width, 1, C("outline"));
            c.FillRect(0, c.Height - 1, c.Width, 1, C("outline"));
            c.FillRect(0, 0, 1, c.Height, C("outline"));
            c.FillRect(c.Width - 1, 0, 1, c.Height, C("outline"));
            c.FillRect(1, 1, c.Width - 2, 1, WithAlpha(C("white"), 120));
        }

        private void Sparkle(PixelCanvas c, int x, int y, uint colour)
        {
            c.FillRect(x - 2, y, 5, 1, colour);
            c.FillRect(x, y - 2, 1, 5, colour);
            c.Set(x, y, C("white"));
        }

        // A small club member's head and shoulders: a round face, hair, a shirt in the club's colour, an arm waving.
        private void Member(PixelCanvas c, double x, double y, uint hair, uint shirt, bool left)
        {
            int d = left ? -1 : 1;
            c.FillRoundRect(x - 6, y + 5, 12, 9, 3, C("chara_line"));
            c.FillRoundRect(x - 5, y + 6, 10, 8, 3, shirt);
            c.Line(x + 4 * d, y + 7, x + 8 * d, y - 1, 3.2, C("chara_line"));
            c.Line(x + 4 * d, y + 7, x + 8 * d, y - 1, 1.8, shirt);
            c.FillCircle(x + 8 * d, y - 2, 1.8, C("chara_line"));
            c.FillCircle(x + 8 * d, y - 2, 1.1, C("skin"));
            c.FillCircle(x, y, 6, C("chara_line"));
            c.FillCircle(x, y, 5, C("skin"));
            c.FillEllipse(x, y - 3, 5.2, 2.8, hair);
            c.FillRect((int)x - 5, (int)y - 3, 3, 3, hair);
            c.Set((int)(x + 1.5 * d), (int)y, C("eye"));
            c.Set((int)(x + 3.5 * d), (int)y, C("eye"));
            c.Set((int)(x + 2.5 * d), (int)y + 2, C("mouth"));
            c.Set((int)(x + 4 * d), (int)y + 1, WithAlpha(C("blush"), 200));
        }

        private void Heart(PixelCanvas c, double cx, double cy, double s, uint colour)
        {
            c.FillCircle(cx - s * 0.5, cy - s * 0.2, s * 0.55, colour);
            c.FillCircle(cx + s * 0.5, cy - s * 0.2, s * 0.55, colour);
            c.FillPolygon(colour, cx - s * 1.02, cy, cx + s * 1.02, cy, cx, cy + s * 1.1);
        }

        // ---- the banners --------------------------------------------------------------------------

        // Two members waving at each other over a heart, little hearts floating up.
        private PixelCanvas Friends()
        {
            PixelCanvas c = new PixelCanvas(W, H);
            Gradient(c, C("blossom"), C("cream"));
            for (int x = 4; x < W; x += 12) c.FillCircle(x, H - 2, 4, WithAlpha(C("white"), 110));
            Member(c, 52, 9, C("hair_brown"), C("uni02"), false);
            Member(c, 108, 9, C("hair_black"), C("uni07"), true);
            Heart(c, 80, 10, 5.5, C("outline"));
            Heart(c, 80, 10, 4.5, C("red"));
            c.FillCircle(78, 8, 1, WithAlpha(C("white"), 220));
            Heart(c, 68, 5, 1.8, C("pink"));
            Heart(c, 93, 4, 1.5, C("pink"));
            Heart(c, 24, 12, 2.2, WithAlpha(C("blossom_dark"), 200));
            Heart(c, 138, 10, 2.2, WithAlpha(C("blossom_dark"), 200));
            Sparkle(c, 12, 6, C("yellow"));
            Sparkle(c, 148, 18, C("yellow"));
            Frame(c);
            return c;
        }

        // A billboard crossed out in red, and the clear screen beside it with a sparkle.
        private PixelCanvas AdOff()
        {
            PixelCanvas c = new PixelCanvas(W, H);
            Gradient(c, C("hill_far"), C("green"));
            // the billboard on its post
            c.FillRect(55, 16, 2, 8, C("grey_dark"));
            c.Box(36, 3, 40, 15, 1, C("outline"), C("yellow"));
            c.FillRect(39, 6, 16, 3, C("orange"));
            c.FillRect(39, 11, 30, 2, WithAlpha(C("orange_dark"), 160));
            c.FillRect(58, 6, 14, 3, C("red"));
            // crossed out
            c.Ring(56, 11, 9.5, 11.5, C("red"));
            c.Line(49, 4.5, 63, 17.5, 2, C("red"));
            // an arrow to the clear screen
            c.FillPolygon(C("white"), 84, 9, 94, 9, 94, 6, 100, 11, 94, 16, 94, 13, 84, 13);
            // the clear screen, shining
            c.Box(106, 3, 30, 19, 2, C("outline"), C("sky_low"));
            c.FillRect(109, 6, 24, 1, WithAlpha(C("white"), 200));
            c.Line(112, 17, 120, 9, 1, WithAlpha(C("white"), 180));
            Sparkle(c, 132, 5, C("yellow"));
            Sparkle(c, 26, 8, C("white"));
            Frame(c);
            return c;
        }

        // A goal on the right, a ball arcing into it from the left.
        private PixelCanvas Goal()
        {
            PixelCanvas c = new PixelCanvas(W, H);
            Gradient(c, C("sky_top"), C("sky_low"));
            c.FillRect(0, H - 6, W, 6, C("court"));
            c.FillRect(0, H - 6, W, 1, C("title_line"));
            for (int x = 6; x < W; x += 10) c.FillRect(x, H - 3, 6, 1, WithAlpha(C("court_dark"), 120));
            // the goal
            c.FillRect(131, 8, 2, H - 12, C("grey_dark"));
            c.Box(124, 1, 16, 10, 1, C("outline"), C("white"));
            c.FillRect(129, 4, 6, 4, WithAlpha(C("red"), 200));
            c.FillRect(121, 11, 12, 1, C("orange_dark"));
            for (int k = 0; k < 4; k++) c.Line(122 + 3 * k, 12, 123 + 2.5 * k, 17, 0.8, WithAlpha(C("white"), 220));
            // the ball's flight
            for (int k = 0; k < 9; k++)
            {
                double t = k / 8.0, x = 30 + t * 80, y = 18 - Math.Sin(t * Math.PI) * 14;
                c.FillCircle(x, y, 0.8, WithAlpha(C("white"), 160 + 10 * k));
            }
            shapes_.Ball(c, 112, 7, 4.5, 0.2);
            Sparkle(c, 18, 6, C("white"));
            Frame(c);
            return c;
        }

        // A golden trophy in the middle of its rays, confetti round it.
        private PixelCanvas Trophy()
        {
            PixelCanvas c = new PixelCanvas(W, H);
            Gradient(c, C("navy"), C("blue"));
            double cx = 80, cy = 12;
            for (int k = 0; k < 14; k++)
            {
                double a = k * Math.PI / 7, b = a + 0.16;
                c.FillPolygon(WithAlpha(C("yellow"), 60), cx, cy, cx + Math.Cos(a) * 90, cy + Math.Sin(a) * 90, cx + Math.Cos(b) * 90, cy + Math.Sin(b) * 90);
            }
            // the cup on its plinth
            c.Box(73, 19, 14, 5, 1, C("outline"), C("wood_dark"));
            c.FillRect(78, 15, 4, 4, C("outline"));
            c.FillRect(79, 15, 2, 4, C("yellow_dark"));
            c.FillPolygon(C("outline"), 72, 3, 88, 3, 86, 12, 80, 16, 74, 12);
            c.FillPolygon(C("yellow"), 73, 4, 87, 4, 85, 11, 80, 15, 75, 11);
            c.Ring(71.5, 7, 2.5, 3.6, C("outline"));
            c.Ring(88.5, 7, 2.5, 3.6, C("outline"));
            c.FillRect(76, 5, 2, 6, WithAlpha(C("white"), 170));
            uint[] bits = { C("red"), C("pink"), C("green"), C("blue_light"), C("yellow"), C("white") };
            for (int k = 0; k < 22; k++)
            {
                int x = (k * 37 + 11) % W, y = (k * 13 + 5) % (H - 4) + 2;
                if (Math.Abs(x - 80) < 12) continue;
                c.FillRect(x, y, 2, 1, bits[k % bits.Length]);
            }
            Frame(c);
            return c;
        }

        // The stadium at night: its lights, the stands full of fans, the lit court.
        private PixelCanvas Stadium()
        {
            PixelCanvas c = new PixelCanvas(W, H);
            Gradient(c, C("night"), C("navy"));
            for (int k = 0; k < 12; k++) c.Set((k * 29 + 7) % W, (k * 7 + 2) % 8 + 1, C("white"));
            foreach (int x in new[] { 14, 146 })
            {
                c.FillRect(x, 4, 1, 12, C("grey_dark"));
                c.Box(x - 5, 1, 11, 5, 1, C("outline"), C("yellow"));
                c.FillPolygon(WithAlpha(C("yellow"), 50), x - 5, 6, x + 5, 6, x < 80 ? 90 : 70, H, x < 80 ? 40 : 120, H);
            }
            // the stands and their fans
            c.FillRect(24, 11, 112, 8, C("cloth_plum"));
            uint[] shirts = { C("uni01"), C("uni03"), C("uni04"), C("uni07"), C("uni08"), C("white") };
            for (int row = 0; row < 2; row++)
                for (int x = 26 + row * 2; x < 134; x += 4)
                {
                    int y = 12 + row * 4;
                    c.Set(x, y, C("skin"));
                    c.FillRect(x, y + 1, 2, 2, shirts[(x / 4 + row) % shirts.Length]);
                }
            c.FillRect(0, H - 6, W, 6, C("court"));
            c.FillRect(0, H - 6, W, 1, C("title_line"));
            c.Ring(80, H + 2, 6, 7, C("title_line"));
            Frame(c);
            return c;
        }

        // The club's shirts hung on a line in every colour, a ball at the end.
        private PixelCanvas Shirts()
        {
            PixelCanvas c = new PixelCanvas(W, H);
            Gradient(c, C("sky"), C("sky_low"));
            c.FillRect(0, H - 4, W, 4, C("hill"));
            c.Line(4, 4, W - 5, 4, 0.8, C("grey_dark"));
            string[] kits = { "uni01", "uni03", "uni04", "uni06", "uni07", "uni08", "uni09", "uni02" };
            for (int k = 0; k < kits.Length; k++)
            {
                double x = 14 + k * 16;
                uint shirt = C(kits[k]), trim = Darker(shirt, 0.3);
                c.FillPolygon(C("outline"), x - 7, 4, x + 7, 4, x + 9, 8, x + 6, 9, x + 6, 18, x - 6, 18, x - 6, 9, x - 9, 8);
                c.FillPolygon(shirt, x - 6, 5, x + 6, 5, x + 8, 8, x + 5, 8.5, x + 5, 17, x - 5, 17, x - 5, 8.5, x - 8, 8);
                c.FillRect((int)x - 2, 5, 4, 1, trim);
                c.FillRect((int)x - 1, 10, 2, 4, WithAlpha(C("white"), 200));
                c.Set((int)x - 3, 3, C("wood_dark"));
                c.Set((int)x + 3, 3, C("wood_dark"));
            }
            shapes_.Ball(c, 148, 15, 5, 0.1);
            Frame(c);
            return c;
        }

        // The club grounds: the club house with its roof, trees and the court under a morning sky.
        private PixelCanvas Grounds()
        {
            PixelCanvas c = new PixelCanvas(W, H);
            Gradient(c, C("sky_top"), C("sky_low"));
            c.FillCircle(20, 6, 4, C("yellow"));
            c.FillRect(0, 15, W, 10, C("hill"));
            for (int k = 0; k < 8; k++)
            {
                double x = 6 + k * 21;
                c.FillCircle(x, 14, 5, k % 2 == 0 ? C("tree") : C("tree_dark"));
            }
            // the club house
            c.Box(62, 7, 36, 13, 1, C("outline"), C("wall"));
            c.FillPolygon(C("outline"), 59, 8, 80, 0, 101, 8);
            c.FillPolygon(C("roof"), 61, 7.5, 80, 1, 99, 7.5);
            for (int x = 66; x < 96; x += 8) c.Box(x, 10, 5, 4, 0, C("outline"), C("window_glass"));
            c.Box(77, 14, 6, 6, 0, C("outline"), C("wood_dark"));
            // the court beside it
            c.Box(108, 16, 40, 7, 1, C("outline"), C("court"));
            c.FillRect(128, 17, 1, 5, C("title_line"));
            c.FillRect(0, H - 3, W, 3, C("sand"));
            Frame(c);
            return c;
        }
    }
}
