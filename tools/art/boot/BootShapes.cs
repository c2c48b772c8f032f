using System;

namespace tools.art.boot
{
    /// <summary>Small pictures several generated sets share: the basketball, stars, hearts, coins, diamonds and the chibi player.</summary>
    public sealed class BootShapes
    {
        public readonly Palette P;

        public BootShapes(Palette palette) => P = palette;

        public uint C(string name) => P[name];

        public uint A(string name, int alpha) => P.Alpha(name, alpha);

        /// <summary>A basketball of radius r at (cx, cy); <paramref name="turn"/> (0 … 1) turns its seams.</summary>
        public void Ball(PixelCanvas c, double cx, double cy, double r, double turn = 0)
        {
            c.Disc(cx, cy, r, C("outline"), C("orange"), 1.2);
            c.FillEllipse(cx - r * 0.3, cy - r * 0.35, r * 0.35, r * 0.22, C("orange_light"));
            uint seam = C("orange_dark");
            // the horizontal seam stays; the vertical one and the two curves slide round with the turn
            c.Line(cx - r + 1, cy, cx + r - 1, cy, 1.1, seam);
            double s = Math.Sin(turn * Math.PI * 2), k = Math.Cos(turn * Math.PI * 2);
            double vx = cx + s * r * 0.55;
            c.FillWhere((int)(cx - r), (int)(cy - r), (int)(cx + r), (int)(cy + r), (px, py) =>
            {
                double dy = py - cy;
                if (dy * dy > (r - 1) * (r - 1)) return false;
                double half = Math.Sqrt(Math.Max(0, (r - 1) * (r - 1) - dy * dy));
                double x1 = vx + (cx - vx) * (dy * dy) / (r * r);
                double x2 = cx + (k * 0.6 - 0.2) * half;
                double x3 = cx - (k * 0.6 + 0.2) * half;
                return Math.Abs(px - x1) < 0.6 || (Math.Abs(px - x2) < 0.55 && Math.Abs(dy) > r * 0.2) || (Math.Abs(px - x3) < 0.55 && Math.Abs(dy) > r * 0.2);
            }, seam);
        }

        /// <summary>A five-pointed star of outer radius r.</summary>
        public void Star(PixelCanvas c, double cx, double cy, double r, uint fill, uint outline)
        {
            double[] xy = new double[20];
            for (int i = 0; i < 10; i++)
            {
                double a = -Math.PI / 2 + i * Math.PI / 5;
                double rr = i % 2 == 0 ? r : r * 0.45;
                xy[2 * i] = cx + Math.Cos(a) * rr;
                xy[2 * i + 1] = cy + Math.Sin(a) * rr;
            }
            c.OutlinedPolygon(outline, fill, xy);
        }

        /// <summary>A heart of half-width r.</summary>
        public void Heart(PixelCanvas c, double cx, double cy, double r, uint fill, uint outline)
        {
            Func<double, double, double, bool> inside = (px, py, grow) =>
            {
                double x = (px - cx) / (r + grow), y = -(py - cy) / (r + grow) + 0.2;
                double q = x * x + y * y - 0.6;
                return q * q * q - x * x * y * y * y <= 0;
            };
            c.FillWhere((int)(cx - r - 2), (int)(cy - r - 2), (int)(cx + r + 2), (int)(cy + r + 2), (px, py) => inside(px, py, 1), outline);
            c.FillWhere((int)(cx - r - 2), (int)(cy - r - 2), (int)(cx + r + 2), (int)(cy + r + 2), (px, py) => inside(px, py, 0), fill);
            c.FillEllipse(cx - r * 0.35, cy - r * 0.3, r * 0.18, r * 0.12, C("white"));
        }

        /// <summary>A gold coin, seen from the side as it turns (0 … 1).</summary>
        public void Coin(PixelCanvas c, double cx, double cy, double r, double turn = 0)
        {
            double w = Math.Max(1.5, r * Math.Abs(Math.Cos(turn * Math.PI)));
            c.FillEllipse(cx, cy, w + 1, r + 1, C("outline"));
            c.FillEllipse(cx, cy, w, r, C("yellow"));
            if (w > r * 0.5)
            {
                c.FillEllipse(cx, cy, w * 0.62, r * 0.62, C("yellow_dark"));
                c.FillEllipse(cx, cy, w * 0.48, r * 0.48, C("yellow"));
                c.FillRect((int)(cx - 0.5), (int)(cy - r * 0.35), 1, (int)(r * 0.7) + 1, C("yellow_dark"));
            }
            c.FillEllipse(cx - w * 0.35, cy - r * 0.45, Math.Max(0.8, w * 0.18), r * 0.15, C("white"));
        }

        /// <summary>A four-pointed sparkle of radius r.</summary>
        public void Sparkle(PixelCanvas c, double cx, double cy, double r, uint colour)
        {
            c.FillPolygon(colour, cx, cy - r, cx + r * 0.22, cy - r * 0.22, cx + r, cy, cx + r * 0.22, cy + r * 0.22,
                cx, cy + r, cx - r * 0.22, cy + r * 0.22, cx - r, cy, cx - r * 0.22, cy - r * 0.22);
            c.FillCircle(cx, cy, Math.Max(0.8, r * 0.18), C("white"));
        }

        /// <summary>The ground diamond of one cell, 60 x 30, filled and outlined.</summary>
        public void Diamond(PixelCanvas c, int ox, int oy, uint fill, uint? outline)
        {
            c.FillPolygon(fill, ox + 30, oy, ox + 60, oy + 15, ox + 30, oy + 30, ox, oy + 15);
            if (outline is uint o)
            {
                c.Line(ox + 30, oy + 0.5, ox + 59.5, oy + 15, 1, o);
                c.Line(ox + 59.5, oy + 15, ox + 30, oy + 29.5, 1, o);
                c.Line(ox + 30, oy + 29.5, ox + 0.5, oy + 15, 1, o);
                c.Line(ox + 0.5, oy + 15, ox + 30, oy + 0.5, 1, o);
            }
        }

        /// <summary>
        /// A small chibi player standing at (cx, foot): jersey and shorts in the team colour; the ball bounces
        /// beside the right hand (<paramref name="ballLift"/> 0 on the floor … 1 in the hand).
        /// </summary>
        public void Player(PixelCanvas c, double cx, double foot, uint jersey, uint jerseyDark, double ballLift, int step)
        {
            uint o = C("outline");
            uint skin = 0xFFF6CDA5;
            uint hair = 0xFF5A3A26;
            // legs and shoes
            double lx = cx - 3.5 + (step == 1 ? -1 : 0), rx = cx + 3.5 + (step == 2 ? 1 : 0);
            c.Box(lx - 2, foot - 8, 4, 7, 1, o, skin);
            c.Box(rx - 2, foot - 8, 4, 7, 1, o, skin);
            c.Box(lx - 3, foot - 3, 6, 3, 1, o, C("white"));
            c.Box(rx - 3, foot - 3, 6, 3, 1, o, C("white"));
            // shorts and jersey
            c.Box(cx - 6, foot - 12, 12, 6, 1, o, jerseyDark);
            c.Box(cx - 6.5, foot - 21, 13, 11, 2, o, jersey);
            c.FillRect((int)(cx - 3), (int)(foot - 18), 6, 1, C("white"));
            c.FillRect((int)(cx - 1), (int)(foot - 17), 2, 4, C("white"));
            // arms: the right one reaches down to the ball
            c.Line(cx - 6.5, foot - 19, cx - 9, foot - 13, 3, o);
            c.Line(cx - 6.5, foot - 19, cx - 9, foot - 13, 1.6, skin);
            double hy = foot - 12 - ballLift * 3;
            c.Line(cx + 6.5, foot - 19, cx + 10, hy, 3, o);
            c.Line(cx + 6.5, foot - 19, cx + 10, hy, 1.6, skin);
            // head with hair and a smile
            c.Disc(cx, foot - 28, 8, o, skin, 1.2);
            c.FillWhere((int)(cx - 9), (int)(foot - 37), (int)(cx + 9), (int)(foot - 27), (px, py) =>
            {
                double dx = px - cx, dy = py - (foot - 28);
                return dx * dx + dy * dy <= 49 && py < foot - 29 + Math.Abs(dx) * 0.25;
            }, hair);
            c.FillRect((int)(cx - 4), (int)(foot - 28), 2, 2, o);
            c.FillRect((int)(cx + 2), (int)(foot - 28), 2, 2, o);
            c.FillRect((int)(cx - 1), (int)(foot - 24), 3, 1, 0xFFB5523B);
            c.FillEllipse(cx - 5.5, foot - 25.5, 1.3, 0.8, 0xFFF7A1A1);
            c.FillEllipse(cx + 5.5, foot - 25.5, 1.3, 0.8, 0xFFF7A1A1);
            // the ball
            double by = foot - 4 - ballLift * 8;
            Ball(c, cx + 12, by, 4.2, ballLift * 0.5);
        }
    }
}
