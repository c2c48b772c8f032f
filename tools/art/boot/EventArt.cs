/*
 * Paints six backdrops into one art set, each along the same path: Back fills a canvas with a
 * vertical gradient and runs the motif callback on it at once, then Add registers the result as
 * picture and animation under one slot. The confetti and the rain take their numbers from one
 * shared generator, so the order of those two calls, and how many numbers the confetti uses,
 * decide where the rain falls. The generator starts from a fixed seed, so each run places both
 * alike.
 */
using System;

namespace tools.art.boot
{
    /// <summary>
    /// The event windows' set "event": backgrounds of 200 x 72 behind the event messages, by kind: 0 joy
    /// under confetti, 1 sorrow in the rain, 2 a quest-match victory (the cup), 3 experience for every member
    /// (stars), 4 money from the association (coins), 5 the club's rank goes up (the arrow). Animation n
    /// shows picture n.
    /// </summary>
    public static class EventArt
    {
        public const int W = 200, H = 72;

        public static ArtSet Draw(Palette palette)
        {
            BootShapes s = new BootShapes(palette);
            ArtSet set = new ArtSet("event");
            JRandomLike rnd = new JRandomLike(7);
            Add(set, 0, "ev_joy", Back(s, 0xFFFFF1C9, 0xFFFFD9A8, c =>
            {
                uint[] colours = { s.C("red"), s.C("yellow"), s.C("blue"), s.C("green"), s.C("pink"), s.C("purple") };
                for (int i = 0; i < 70; i++)
                {
                    double x = rnd.Next(W), y = rnd.Next(H);
                    uint col = colours[i % colours.Length];
                    // Every third piece is a dot, and with six colours those land on indices 0 and
                    // 3, so dots are red or green only. A dot uses two random numbers, a streak
                    // four.
                    if (i % 3 == 0) c.FillCircle(x, y, 1.6, col);
                    else c.Line(x, y, x + 2 + rnd.Next(3), y + 1 + rnd.Next(2), 1.5, col);
                }
            }));
            Add(set, 1, "ev_sorrow", Back(s, 0xFFB9C6DA, 0xFF8C9BB4, c =>
            {
                c.FillEllipse(40, 10, 30, 10, s.C("grey"));
                c.FillEllipse(70, 6, 26, 10, s.C("grey"));
                c.FillEllipse(150, 9, 34, 11, s.C("grey"));
                for (int i = 0; i < 60; i++)
                {
                    double x = rnd.Next(W), y = 14 + rnd.Next(H - 14);
                    c.Line(x, y, x - 2, y + 6, 1, s.A("blue_light", 220));
                }
            }));
            Add(set, 2, "ev_victory", Back(s, 0xFFCDE8FF, 0xFF9ECFF5, c =>
            {
                Cup(s, c, 100, 36);
                for (int i = 0; i < 8; i++) s.Sparkle(c, 30 + i * 20 + (i % 2) * 8, 14 + (i % 3) * 18, 3 + i % 3, s.C("yellow"));
            }));
            Add(set, 3, "ev_exp", Back(s, 0xFFE8DDFF, 0xFFCDB9F4, c =>
            {
                for (int i = 0; i < 9; i++) s.Star(c, 16 + i * 21, 22 + (i % 2) * 26, 7 + (i % 3), s.C("yellow"), s.C("outline"));
            }));
            Add(set, 4, "ev_money", Back(s, 0xFFE4F6DA, 0xFFC3E7B0, c =>
            {
                // The inner bound is inclusive, so the piles hold 2, 3, 4, 2, 3 and 4 coins. They
                // are drawn upwards from y 58 in steps of 6, so the tallest ends at y 40.
                for (int i = 0; i < 6; i++)
                    for (int k = 0; k <= i % 3 + 1; k++) s.Coin(c, 30 + i * 28, 58 - k * 6, 9);
            }));
            Add(set, 5, "ev_rankup", Back(s, 0xFFFFE2D2, 0xFFFFC2A4, c =>
            {
                c.OutlinedPolygon(s.C("outline"), s.C("red"), 100, 6, 124, 32, 110, 32, 110, 66, 90, 66, 90, 32, 76, 32);
                s.Star(c, 52, 30, 10, s.C("yellow"), s.C("outline"));
                s.Star(c, 148, 30, 10, s.C("yellow"), s.C("outline"));
            }));
            return set;
        }

        private static void Add(ArtSet set, int slot, string file, PixelCanvas picture)
        {
            set.AddCentred(slot, file, set.AddImage(slot, file, picture));
        }

        // A soft vertical gradient panel with rounded corners, then the motif.
        private static PixelCanvas Back(BootShapes s, uint top, uint bottom, Action<PixelCanvas> motif)
        {
            PixelCanvas c = new PixelCanvas(W, H);
            for (int y = 0; y < H; y++)
            {
                double t = y / (double)(H - 1);
                uint col = 0xFF000000;
                // Blends blue, green and red separately; alpha stays 255 whatever the two colours
                // carry. For blue from 201 to 168, row 0 gives 201, row 35 gives 184 (184.7 cut
                // down) and row 71 exactly 168.
                for (int shift = 0; shift <= 16; shift += 8)
                {
                    double a = (top >> shift) & 255, b = (bottom >> shift) & 255;
                    col |= (uint)(a + (b - a) * t) << shift;
                }
                c.FillRect(0, y, W, 1, col);
            }
            motif(c);
            return c;
        }

        /// <summary>A gold cup centred at (cx, cy).</summary>
        public static void Cup(BootShapes s, PixelCanvas c, double cx, double cy)
        {
            uint o = s.C("outline");
            // The handles come first so that the bowl covers their inner halves; the narrower
            // yellow rings leave a dark rim on both sides of each handle.
            c.Ring(cx - 15, cy - 10, 5, 8, o);
            c.Ring(cx + 15, cy - 10, 5, 8, o);
            c.Ring(cx - 15, cy - 10, 6, 7, s.C("yellow"));
            c.Ring(cx + 15, cy - 10, 6, 7, s.C("yellow"));
            c.OutlinedPolygon(o, s.C("yellow"), cx - 16, cy - 24, cx + 16, cy - 24, cx + 12, cy - 4, cx + 4, cy + 4, cx - 4, cy + 4, cx - 12, cy - 4);
            c.FillPolygon(s.C("yellow_dark"), cx + 6, cy - 22, cx + 13, cy - 22, cx + 10, cy - 6, cx + 4, cy);
            c.Box(cx - 3, cy + 3, 6, 10, 1, o, s.C("yellow_dark"));
            c.Box(cx - 12, cy + 12, 24, 8, 2, o, s.C("wood_dark"));
            s.Star(c, cx, cy - 13, 5, s.C("white"), s.C("yellow_dark"));
        }
    }

    /// <summary>A tiny fixed-seed generator so that every redraw is the same.</summary>
    public sealed class JRandomLike
    {
        private uint state_;

        /// <summary>
        /// The multiplication wraps at 32 bits. Adding 1 gives seed 0 the state 1, since a zero
        /// state would make Next return 0 forever.
        /// </summary>
        public JRandomLike(uint seed) => state_ = seed * 2654435761u + 1;

        /// <summary>
        /// Advances the state by three xor-shifts, then takes the remainder, giving 0 to n - 1; n
        /// must be positive, as zero would divide by zero.
        /// </summary>
        public int Next(int n)
        {
            state_ ^= state_ << 13;
            state_ ^= state_ >> 17;
            state_ ^= state_ << 5;
            return (int)(state_ % (uint)n);
        }
    }
}
