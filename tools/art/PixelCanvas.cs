using System;
using System.Collections.Generic;

namespace tools.art
{
    /// <summary>
    /// A picture of ARGB pixels with the few shapes the generated art is made of. Every shape decides each
    /// pixel by testing the pixel's centre, so the same calls always give the same pixels. Drawing blends
    /// the colour over what is there (source over).
    /// </summary>
    public sealed class PixelCanvas
    {
        public readonly int Width;
        public readonly int Height;
        public readonly uint[] Pixels;

        public PixelCanvas(int width, int height)
        {
            if (width <= 0 || height <= 0) throw new ArgumentException("a picture needs a size");
            Width = width;
            Height = height;
            Pixels = new uint[width * height];
        }

        /// <summary>A picture filled with a checker of 8 x 8 squares (a contact sheet's ground, so transparency shows).</summary>
        public static PixelCanvas Checker(int width, int height, uint even, uint odd)
        {
            PixelCanvas c = new PixelCanvas(width, height);
            for (int y = 0; y < height; y++)
                for (int x = 0; x < width; x++) c.Set(x, y, ((x / 8 + y / 8) & 1) == 0 ? even : odd);
            return c;
        }

        /// <summary>The picture enlarged by a whole factor (nearest pixel), to look at small pictures.</summary>
        public PixelCanvas Enlarged(int k)
        {
            PixelCanvas big = new PixelCanvas(Width * k, Height * k);
            for (int y = 0; y < big.Height; y++)
                for (int x = 0; x < big.Width; x++) big.Set(x, y, Get(x / k, y / k));
            return big;
        }

        /// <summary>The picture mirrored left to right.</summary>
        public PixelCanvas Mirrored()
        {
            PixelCanvas m = new PixelCanvas(Width, Height);
            for (int y = 0; y < Height; y++)
                for (int x = 0; x < Width; x++) m.Set(Width - 1 - x, y, Get(x, y));
            return m;
        }

        public uint Get(int x, int y) => x < 0 || y < 0 || x >= Width || y >= Height ? 0u : Pixels[y * Width + x];

        /// <summary>Blends <paramref name="argb"/> over pixel (x, y); outside pixels are ignored.</summary>
        public void Plot(int x, int y, uint argb)
        {
            if (x < 0 || y < 0 || x >= Width || y >= Height) return;
            uint sa = argb >> 24;
            if (sa == 0) return;
            int i = y * Width + x;
            if (sa == 255)
            {
                Pixels[i] = argb;
                return;
            }
            uint d = Pixels[i];
            uint da = d >> 24;
            uint oa = sa + da * (255 - sa) / 255;
            if (oa == 0)
            {
                Pixels[i] = 0;
                return;
            }
            uint Mix(int shift)
            {
                uint s = (argb >> shift) & 255, dc = (d >> shift) & 255;
                return (s * sa + dc * da * (255 - sa) / 255) / oa;
            }
            Pixels[i] = oa << 24 | Mix(16) << 16 | Mix(8) << 8 | Mix(0);
        }

        /// <summary>Sets pixel (x, y) without blending.</summary>
        public void Set(int x, int y, uint argb)
        {
            if (x < 0 || y < 0 || x >= Width || y >= Height) return;
            Pixels[y * Width + x] = argb;
        }

        public void FillRect(int x, int y, int w, int h, uint argb)
        {
            for (int j = y; j < y + h; j++)
                for (int i = x; i < x + w; i++) Plot(i, j, argb);
        }

        /// <summary>Plots every pixel of the box whose centre passes <paramref name="inside"/>.</summary>
        public void FillWhere(int x0, int y0, int x1, int y1, Func<double, double, bool> inside, uint argb)
        {
            for (int y = Math.Max(0, y0); y <= Math.Min(Height - 1, y1); y++)
                for (int x = Math.Max(0, x0); x <= Math.Min(Width - 1, x1); x++)
                    if (inside(x + 0.5, y + 0.5)) Plot(x, y, argb);
        }

        /// <summary>A filled rectangle with corners rounded by radius r.</summary>
        public void FillRoundRect(double x, double y, double w, double h, double r, uint argb)
        {
            if (w <= 0 || h <= 0) return;
            r = Math.Min(r, Math.Min(w, h) / 2);
            FillWhere((int)Math.Floor(x), (int)Math.Floor(y), (int)Math.Ceiling(x + w), (int)Math.Ceiling(y + h), (px, py) =>
            {
                if (px < x || py < y || px > x + w || py > y + h) return false;
                double cx = Math.Clamp(px, x + r, x + w - r), cy = Math.Clamp(py, y + r, y + h - r);
                double dx = px - cx, dy = py - cy;
                return dx * dx + dy * dy <= r * r;
            }, argb);
        }

        /// <summary>A rounded box: an outline of <paramref name="border"/> pixels around the fill.</summary>
        public void Box(double x, double y, double w, double h, double r, uint outline, uint fill, double border = 1)
        {
            FillRoundRect(x, y, w, h, r, outline);
            FillRoundRect(x + border, y + border, w - 2 * border, h - 2 * border, Math.Max(0, r - border), fill);
        }

        public void FillEllipse(double cx, double cy, double rx, double ry, uint argb)
        {
            FillWhere((int)Math.Floor(cx - rx), (int)Math.Floor(cy - ry), (int)Math.Ceiling(cx + rx), (int)Math.Ceiling(cy + ry), (px, py) =>
            {
                double dx = (px - cx) / rx, dy = (py - cy) / ry;
                return dx * dx + dy * dy <= 1.0;
            }, argb);
        }

        public void FillCircle(double cx, double cy, double r, uint argb) => FillEllipse(cx, cy, r, r, argb);

        /// <summary>A disc with an outline: the outer circle in <paramref name="outline"/>, the inner in <paramref name="fill"/>.</summary>
        public void Disc(double cx, double cy, double r, uint outline, uint fill, double border = 1)
        {
            FillCircle(cx, cy, r, outline);
            FillCircle(cx, cy, r - border, fill);
        }

        public void Ring(double cx, double cy, double r0, double r1, uint argb)
        {
            FillWhere((int)Math.Floor(cx - r1), (int)Math.Floor(cy - r1), (int)Math.Ceiling(cx + r1), (int)Math.Ceiling(cy + r1), (px, py) =>
            {
                double d = (px - cx) * (px - cx) + (py - cy) * (py - cy);
                return d >= r0 * r0 && d <= r1 * r1;
            }, argb);
        }

        /// <summary>A line <paramref name="thickness"/> pixels wide with round ends.</summary>
        public void Line(double x0, double y0, double x1, double y1, double thickness, uint argb)
        {
            double half = thickness / 2;
            double dx = x1 - x0, dy = y1 - y0, len2 = dx * dx + dy * dy;
            FillWhere((int)Math.Floor(Math.Min(x0, x1) - half), (int)Math.Floor(Math.Min(y0, y1) - half),
                (int)Math.Ceiling(Math.Max(x0, x1) + half), (int)Math.Ceiling(Math.Max(y0, y1) + half), (px, py) =>
            {
                double t = len2 == 0 ? 0 : Math.Clamp(((px - x0) * dx + (py - y0) * dy) / len2, 0, 1);
                double ex = x0 + t * dx - px, ey = y0 + t * dy - py;
                return ex * ex + ey * ey <= half * half;
            }, argb);
        }

        /// <summary>A filled polygon (even-odd rule) through the points x0, y0, x1, y1, ...</summary>
        public void FillPolygon(uint argb, params double[] xy)
        {
            if (xy.Length < 6 || xy.Length % 2 != 0) throw new ArgumentException("a polygon needs three points or more");
            double minX = double.MaxValue, minY = double.MaxValue, maxX = double.MinValue, maxY = double.MinValue;
            for (int i = 0; i < xy.Length; i += 2)
            {
                minX = Math.Min(minX, xy[i]); maxX = Math.Max(maxX, xy[i]);
                minY = Math.Min(minY, xy[i + 1]); maxY = Math.Max(maxY, xy[i + 1]);
            }
            int n = xy.Length / 2;
            FillWhere((int)Math.Floor(minX), (int)Math.Floor(minY), (int)Math.Ceiling(maxX), (int)Math.Ceiling(maxY), (px, py) =>
            {
                bool inside = false;
                for (int i = 0, j = n - 1; i < n; j = i++)
                {
                    double xi = xy[2 * i], yi = xy[2 * i + 1], xj = xy[2 * j], yj = xy[2 * j + 1];
                    if ((yi > py) != (yj > py) && px < (xj - xi) * (py - yi) / (yj - yi) + xi) inside = !inside;
                }
                return inside;
            }, argb);
        }

        /// <summary>A polygon with an outline: the polygon grown by one pixel in the outline colour, then the fill.</summary>
        public void OutlinedPolygon(uint outline, uint fill, params double[] xy)
        {
            FillPolygon(fill, xy);
            int n = xy.Length / 2;
            for (int i = 0, j = n - 1; i < n; j = i++) Line(xy[2 * j], xy[2 * j + 1], xy[2 * i], xy[2 * i + 1], 1.6, outline);
        }

        /// <summary>Draws a character of the glyph font with its top-left at (x, y), each font pixel a <paramref name="scale"/> square.</summary>
        public void Glyph(char c, int x, int y, int scale, uint argb)
        {
            string[] rows = GlyphFont.Get(c);
            for (int j = 0; j < rows.Length; j++)
                for (int i = 0; i < rows[j].Length; i++)
                    if (rows[j][i] == '#') FillRect(x + i * scale, y + j * scale, scale, scale, argb);
        }

        /// <summary>Draws a short label of glyph-font characters centred on (cx, cy).</summary>
        public void Label(string text, double cx, double cy, int scale, uint argb)
        {
            int w = GlyphFont.Width(text) * scale, h = GlyphFont.HEIGHT * scale;
            int x = (int)Math.Round(cx - w / 2.0), y = (int)Math.Round(cy - h / 2.0);
            foreach (char c in text)
            {
                Glyph(c, x, y, scale, argb);
                x += (GlyphFont.Get(c)[0].Length + 1) * scale;
            }
        }

        /// <summary>
        /// A small picture w x h with a crisp one-pixel outline: <paramref name="fill"/> draws the shape, and
        /// every empty pixel next to it (sideways, and diagonally when asked) takes the outline colour.
        /// </summary>
        public static PixelCanvas Outlined(int w, int h, Action<PixelCanvas> fill, uint outline, bool diagonal = false)
        {
            PixelCanvas shape = new PixelCanvas(w, h);
            fill(shape);
            PixelCanvas c = new PixelCanvas(w, h);
            bool Solid(int x, int y) => (shape.Get(x, y) >> 24) >= 128;
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    if (Solid(x, y)) continue;
                    bool near = Solid(x - 1, y) || Solid(x + 1, y) || Solid(x, y - 1) || Solid(x, y + 1)
                                || (diagonal && (Solid(x - 1, y - 1) || Solid(x + 1, y - 1) || Solid(x - 1, y + 1) || Solid(x + 1, y + 1)));
                    if (near) c.Set(x, y, outline);
                }
            c.Blit(shape, 0, 0);
            return c;
        }

        /// <summary>Copies <paramref name="src"/> with its top-left at (x, y), blending.</summary>
        public void Blit(PixelCanvas src, int x, int y)
        {
            for (int j = 0; j < src.Height; j++)
                for (int i = 0; i < src.Width; i++) Plot(x + i, y + j, src.Pixels[j * src.Width + i]);
        }

        /// <summary>Copies <paramref name="src"/> turned by <paramref name="degrees"/> about its centre, nearest pixel.</summary>
        public void BlitRotated(PixelCanvas src, int x, int y, double degrees)
        {
            double a = -degrees * Math.PI / 180, cos = Math.Cos(a), sin = Math.Sin(a);
            double cx = src.Width / 2.0, cy = src.Height / 2.0;
            for (int j = 0; j < src.Height; j++)
                for (int i = 0; i < src.Width; i++)
                {
                    double dx = i + 0.5 - cx, dy = j + 0.5 - cy;
                    int sx = (int)Math.Floor(cos * dx - sin * dy + cx), sy = (int)Math.Floor(sin * dx + cos * dy + cy);
                    Plot(x + i, y + j, src.Get(sx, sy));
                }
        }
    }

    /// <summary>A 5 x 7 pixel font for the few letters that controller glyphs carry.</summary>
    public static class GlyphFont
    {
        public const int HEIGHT = 7;

        private static readonly Dictionary<char, string[]> glyphs_ = new Dictionary<char, string[]>
        {
            ['A'] = new[] { ".###.", "#...#", "#...#", "#####", "#...#", "#...#", "#...#" },
            ['B'] = new[] { "####.", "#...#", "#...#", "####.", "#...#", "#...#", "####." },
            ['L'] = new[] { "#....", "#....", "#....", "#....", "#....", "#....", "#####" },
            ['R'] = new[] { "####.", "#...#", "#...#", "####.", "#.#..", "#..#.", "#...#" },
            ['S'] = new[] { ".####", "#....", "#....", ".###.", "....#", "....#", "####." },
            ['T'] = new[] { "#####", "..#..", "..#..", "..#..", "..#..", "..#..", "..#.." },
            ['X'] = new[] { "#...#", "#...#", ".#.#.", "..#..", ".#.#.", "#...#", "#...#" },
            ['Y'] = new[] { "#...#", "#...#", ".#.#.", "..#..", "..#..", "..#..", "..#.." },
            ['Z'] = new[] { "#####", "....#", "...#.", "..#..", ".#...", "#....", "#####" },
            ['1'] = new[] { "..#..", ".##..", "..#..", "..#..", "..#..", "..#..", ".###." },
            ['2'] = new[] { ".###.", "#...#", "....#", "...#.", "..#..", ".#...", "#####" },
            ['+'] = new[] { ".....", "..#..", "..#..", "#####", "..#..", "..#..", "....." },
            ['-'] = new[] { ".....", ".....", ".....", "#####", ".....", ".....", "....." },
        };

        public static string[] Get(char c) =>
            glyphs_.TryGetValue(c, out string[]? rows) ? rows : throw new ArgumentException("no glyph for '" + c + "'");

        /// <summary>Width in font pixels of a label, one blank column between characters.</summary>
        public static int Width(string text)
        {
            int w = 0;
            foreach (char c in text) w += Get(c)[0].Length + 1;
            return Math.Max(0, w - 1);
        }
    }
}
