using System;
using System.Collections.Generic;

namespace tools.art.match
{
    /// <summary>
    /// A drawing pad for the match's pictures: a large transparent canvas with its origin where the game's
    /// drawing point is, crisp one-pixel lines and polygons in those coordinates, and the crop to what was drawn.
    /// </summary>
    public sealed class Pad
    {
        public readonly PixelCanvas Canvas;
        public readonly int Ox, Oy;

        public Pad(int w, int h, int ox, int oy)
        {
            Canvas = new PixelCanvas(w, h);
            Ox = ox;
            Oy = oy;
        }

        public void Dot(double x, double y, uint c) => Canvas.Plot((int)Math.Floor(x + Ox), (int)Math.Floor(y + Oy), c);

        public void Set(int x, int y, uint c) => Canvas.Set(x + Ox, y + Oy, c);

        /// <summary>A crisp line: every pixel the segment passes through the middle of, once.</summary>
        public void Line(double x0, double y0, double x1, double y1, uint c)
        {
            HashSet<(int, int)> done = new HashSet<(int, int)>();
            double len = Math.Max(Math.Abs(x1 - x0), Math.Abs(y1 - y0));
            int n = Math.Max(1, (int)Math.Ceiling(len * 2));
            for (int i = 0; i <= n; i++)
            {
                double t = (double)i / n;
                int px = (int)Math.Floor(x0 + (x1 - x0) * t + Ox), py = (int)Math.Floor(y0 + (y1 - y0) * t + Oy);
                if (done.Add((px, py))) Canvas.Plot(px, py, c);
            }
        }

        /// <summary>A polyline through the points.</summary>
        public void Poly(IReadOnlyList<(double X, double Y)> pts, uint c, bool closed = false)
        {
            for (int i = 0; i + 1 < pts.Count; i++) Line(pts[i].X, pts[i].Y, pts[i + 1].X, pts[i + 1].Y, c);
            if (closed && pts.Count > 2) Line(pts[^1].X, pts[^1].Y, pts[0].X, pts[0].Y, c);
        }

        /// <summary>A filled polygon (pixel centres inside).</summary>
        public void Fill(IReadOnlyList<(double X, double Y)> pts, uint c)
        {
            double[] xy = new double[pts.Count * 2];
            for (int i = 0; i < pts.Count; i++)
            {
                xy[2 * i] = pts[i].X + Ox;
                xy[2 * i + 1] = pts[i].Y + Oy;
            }
            Canvas.FillPolygon(c, xy);
        }

        public void Ellipse(double cx, double cy, double rx, double ry, uint c) => Canvas.FillEllipse(cx + Ox, cy + Oy, rx, ry, c);

        public void Rect(int x, int y, int w, int h, uint c) => Canvas.FillRect(x + Ox, y + Oy, w, h, c);

        /// <summary>What was drawn, cropped: the picture and its top-left relative to the origin; null when empty.</summary>
        public (PixelCanvas Picture, int X, int Y)? Crop()
        {
            int l = int.MaxValue, t = int.MaxValue, r = -1, b = -1;
            for (int y = 0; y < Canvas.Height; y++)
                for (int x = 0; x < Canvas.Width; x++)
                {
                    if ((Canvas.Get(x, y) >> 24) == 0) continue;
                    l = Math.Min(l, x); t = Math.Min(t, y); r = Math.Max(r, x); b = Math.Max(b, y);
                }
            if (r < 0) return null;
            PixelCanvas p = new PixelCanvas(r - l + 1, b - t + 1);
            for (int y = t; y <= b; y++)
                for (int x = l; x <= r; x++) p.Set(x - l, y - t, Canvas.Get(x, y));
            return (p, l - Ox, t - Oy);
        }

        /// <summary>Every drawn pixel that touches an empty one sideways gets <paramref name="outline"/> on the empty side.</summary>
        public void Outline(uint outline)
        {
            PixelCanvas src = new PixelCanvas(Canvas.Width, Canvas.Height);
            src.Blit(Canvas, 0, 0);
            bool Solid(int x, int y) => (src.Get(x, y) >> 24) >= 128;
            for (int y = 0; y < Canvas.Height; y++)
                for (int x = 0; x < Canvas.Width; x++)
                {
                    if (Solid(x, y)) continue;
                    if (Solid(x - 1, y) || Solid(x + 1, y) || Solid(x, y - 1) || Solid(x, y + 1)) Canvas.Set(x, y, outline);
                }
        }
    }
}
