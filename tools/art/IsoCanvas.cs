using System;
using System.Collections.Generic;

namespace tools.art
{
    /// <summary>A point of the grounds: X and Y in cells (the map's address axes), Z the height in pixels.</summary>
    public readonly record struct V3(double X, double Y, double Z)
    {
        public static V3 operator +(V3 a, V3 b) => new V3(a.X + b.X, a.Y + b.Y, a.Z + b.Z);
        public static V3 operator -(V3 a, V3 b) => new V3(a.X - b.X, a.Y - b.Y, a.Z - b.Z);
        public static V3 operator *(V3 a, double k) => new V3(a.X * k, a.Y * k, a.Z * k);
    }

    /// <summary>
    /// A picture of the grounds' 2:1 grid with a depth buffer. A ground point (x, y) at height z lies at
    /// ((x + y) * 30, (x - y) * 15 + 15 - z) from the top-left corner of cell (0, 0)'s 60 x 30 box, so
    /// cell (0, 0) is the diamond of that box, +y leads to the upper right and +x to the lower right,
    /// as on the club map. Every drawn pixel remembers the cell of the ground under it, so that a
    /// picture of several cells can be cut into one piece per cell (<see cref="Cut"/>).
    /// </summary>
    public sealed class IsoCanvas
    {
        public const int HALF_W = 30;
        public const int HALF_H = 15;

        public readonly int Width;
        public readonly int Height;

        /// <summary>Where the top-left corner of cell (0, 0)'s box lies on the picture.</summary>
        public readonly int OriginX;
        public readonly int OriginY;

        private readonly uint[] colour_;
        private readonly double[] depth_;
        private readonly int[] cellX_;
        private readonly int[] cellY_;
        private readonly bool[] quiet_;

        public IsoCanvas(int width, int height, int originX, int originY)
        {
            Width = width;
            Height = height;
            OriginX = originX;
            OriginY = originY;
            colour_ = new uint[width * height];
            depth_ = new double[width * height];
            Array.Fill(depth_, double.NegativeInfinity);
            cellX_ = new int[width * height];
            cellY_ = new int[width * height];
            quiet_ = new bool[width * height];
        }

        public (double X, double Y) Project(V3 p) => (OriginX + (p.X + p.Y) * HALF_W, OriginY + (p.X - p.Y) * HALF_H + HALF_H - p.Z);

        /// <summary>The ground point (u, v) of cell (0, 0) under the centre of pixel (x, y) of the cell's 60 x 30 box.</summary>
        public static (double U, double V) GroundAt(int x, int y) =>
            (((x + 0.5) / HALF_W + (y + 0.5 - HALF_H) / HALF_H) / 2, ((x + 0.5) / HALF_W - (y + 0.5 - HALF_H) / HALF_H) / 2);

        /// <summary>Whether pixel (x, y) of a 60 x 30 box is a pixel of its diamond (each pixel of the grid belongs to exactly one cell).</summary>
        public static bool InDiamond(int x, int y)
        {
            (double u, double v) = GroundAt(x, y);
            return u >= 0 && u < 1 && v >= 0 && v < 1;
        }

        /// <summary>How near the viewer a point is: a larger value hides a smaller one on the same pixel.</summary>
        public static double Depth(V3 p) => p.X - p.Y + p.Z / HALF_H;

        public uint Get(int x, int y) => x < 0 || y < 0 || x >= Width || y >= Height ? 0u : colour_[y * Width + x];

        public double DepthAt(int x, int y) => x < 0 || y < 0 || x >= Width || y >= Height ? double.NegativeInfinity : depth_[y * Width + x];

        public (int X, int Y) CellAt(int x, int y) => (cellX_[y * Width + x], cellY_[y * Width + x]);

        // Writes one pixel when it is nearer than what is there. A quiet pixel draws no outline of its own.
        private void Put(int x, int y, double depth, uint argb, int cx, int cy, bool quiet)
        {
            if (x < 0 || y < 0 || x >= Width || y >= Height || (argb >> 24) == 0) return;
            int i = y * Width + x;
            if (depth <= depth_[i]) return;
            depth_[i] = depth;
            uint a = argb >> 24;
            colour_[i] = a == 255 || colour_[i] == 0 ? argb : Blend(colour_[i], argb);
            cellX_[i] = cx;
            cellY_[i] = cy;
            quiet_[i] = quiet;
        }

        private static uint Blend(uint dst, uint src)
        {
            uint a = src >> 24;
            uint Mix(int s) => (((src >> s) & 255) * a + ((dst >> s) & 255) * (255 - a)) / 255;
            return 0xFF000000u | Mix(16) << 16 | Mix(8) << 8 | Mix(0);
        }

        // The cell a surface point belongs to: the point is first moved a hair toward the middle of the
        // thing it belongs to, so that a wall standing on a cell border counts for the cell it encloses.
        private static (int, int) CellOf(double x, double y, V3 owner)
        {
            double dx = owner.X - x, dy = owner.Y - y, len = Math.Sqrt(dx * dx + dy * dy);
            if (len > 1e-9)
            {
                x += dx / len * 1e-4;
                y += dy / len * 1e-4;
            }
            return ((int)Math.Floor(x), (int)Math.Floor(y));
        }

        /// <summary>
        /// A flat polygon through the points (in order), in one colour; each pixel is decided by its
        /// centre. <paramref name="bias"/> brings it nearer (a mark painted on a face).
        /// </summary>
        public void Polygon(IReadOnlyList<V3> points, uint argb, V3 owner, double bias = 0, bool quiet = false) =>
            Polygon(points, _ => argb, owner, bias, quiet);

        /// <summary>A flat polygon whose colour at each pixel comes from the surface point there.</summary>
        public void Polygon(IReadOnlyList<V3> points, Func<V3, uint> colourAt, V3 owner, double bias = 0, bool quiet = false)
        {
            int n = points.Count;
            if (n < 3) return;
            double[] sx = new double[n], sy = new double[n];
            double minX = double.MaxValue, minY = double.MaxValue, maxX = double.MinValue, maxY = double.MinValue;
            for (int i = 0; i < n; i++)
            {
                (sx[i], sy[i]) = Project(points[i]);
                minX = Math.Min(minX, sx[i]); maxX = Math.Max(maxX, sx[i]);
                minY = Math.Min(minY, sy[i]); maxY = Math.Max(maxY, sy[i]);
            }
            // The plane's values as affine functions of the picture position, from the widest triangle.
            int a = 0, b = 1, c = 2;
            double best = -1;
            for (int i = 1; i < n; i++)
                for (int j = i + 1; j < n; j++)
                {
                    double area = Math.Abs((sx[i] - sx[0]) * (sy[j] - sy[0]) - (sx[j] - sx[0]) * (sy[i] - sy[0]));
                    if (area > best)
                    {
                        best = area;
                        b = i;
                        c = j;
                    }
                }
            if (best < 1e-6) return;
            double det = (sx[b] - sx[a]) * (sy[c] - sy[a]) - (sx[c] - sx[a]) * (sy[b] - sy[a]);
            (double, double, double) Plane(Func<V3, double> f)
            {
                double va = f(points[a]), vb = f(points[b]), vc = f(points[c]);
                double kx = ((vb - va) * (sy[c] - sy[a]) - (vc - va) * (sy[b] - sy[a])) / det;
                double ky = ((vc - va) * (sx[b] - sx[a]) - (vb - va) * (sx[c] - sx[a])) / det;
                return (kx, ky, va - kx * sx[a] - ky * sy[a]);
            }
            var px = Plane(p => p.X);
            var py = Plane(p => p.Y);
            var pz = Plane(p => p.Z);
            for (int y = Math.Max(0, (int)Math.Floor(minY)); y <= Math.Min(Height - 1, (int)Math.Ceiling(maxY)); y++)
            {
                double cy = y + 0.5;
                for (int x = Math.Max(0, (int)Math.Floor(minX)); x <= Math.Min(Width - 1, (int)Math.Ceiling(maxX)); x++)
                {
                    double cx = x + 0.5;
                    bool inside = false;
                    for (int i = 0, j = n - 1; i < n; j = i++)
                    {
                        if ((sy[i] > cy) != (sy[j] > cy) && cx < (sx[j] - sx[i]) * (cy - sy[i]) / (sy[j] - sy[i]) + sx[i]) inside = !inside;
                    }
                    if (!inside) continue;
                    double gx = px.Item1 * cx + px.Item2 * cy + px.Item3;
                    double gy = py.Item1 * cx + py.Item2 * cy + py.Item3;
                    double gz = pz.Item1 * cx + pz.Item2 * cy + pz.Item3;
                    (int cellX, int cellY) = CellOf(gx, gy, owner);
                    V3 at = new V3(gx, gy, gz);
                    Put(x, y, Depth(at) + bias, colourAt(at), cellX, cellY, quiet);
                }
            }
        }

        /// <summary>A ball or egg round <paramref name="centre"/>, rx by ry pixels on the picture, lit from the upper left in the four tones.</summary>
        public void Ellipsoid(V3 centre, double rx, double ry, uint[] tones, V3 owner, double bias = 0)
        {
            (double cx, double cy) = Project(centre);
            (int cellX, int cellY) = CellOf(centre.X, centre.Y, owner);
            double d0 = Depth(centre) + bias;
            for (int y = (int)Math.Floor(cy - ry); y <= (int)Math.Ceiling(cy + ry); y++)
                for (int x = (int)Math.Floor(cx - rx); x <= (int)Math.Ceiling(cx + rx); x++)
                {
                    double dx = (x + 0.5 - cx) / rx, dy = (y + 0.5 - cy) / ry, r2 = dx * dx + dy * dy;
                    if (r2 > 1) continue;
                    double nz = Math.Sqrt(1 - r2);
                    double light = -0.45 * dx - 0.55 * dy + 0.70 * nz;
                    int tone = light > 0.78 ? 0 : light > 0.42 ? 1 : light > 0.05 ? 2 : 3;
                    Put(x, y, d0 + nz * Math.Max(rx, ry) / HALF_H, tones[tone], cellX, cellY, false);
                }
        }

        /// <summary>A small picture standing upright at <paramref name="anchor"/>: its pixel (ax, ay) lies on the anchor.</summary>
        public void Sprite(PixelCanvas picture, V3 anchor, int ax, int ay, V3 owner, double bias = 0)
        {
            (double px, double py) = Project(anchor);
            int x0 = (int)Math.Round(px) - ax, y0 = (int)Math.Round(py) - ay;
            (int cellX, int cellY) = CellOf(anchor.X, anchor.Y, owner);
            double d = Depth(anchor) + bias;
            for (int j = 0; j < picture.Height; j++)
                for (int i = 0; i < picture.Width; i++)
                {
                    uint c = picture.Pixels[j * picture.Width + i];
                    if ((c >> 24) != 0) Put(x0 + i, y0 + j, d, c, cellX, cellY, false);
                }
        }

        /// <summary>A rod from a to b, <paramref name="thickness"/> pixels across.</summary>
        public void Rod(V3 a, V3 b, double thickness, uint argb, V3 owner, double bias = 0)
        {
            (double ax, double ay) = Project(a);
            (double bx, double by) = Project(b);
            double dx = bx - ax, dy = by - ay, len2 = dx * dx + dy * dy, half = thickness / 2;
            for (int y = (int)Math.Floor(Math.Min(ay, by) - half); y <= (int)Math.Ceiling(Math.Max(ay, by) + half); y++)
                for (int x = (int)Math.Floor(Math.Min(ax, bx) - half); x <= (int)Math.Ceiling(Math.Max(ax, bx) + half); x++)
                {
                    double t = len2 == 0 ? 0 : Math.Clamp(((x + 0.5 - ax) * dx + (y + 0.5 - ay) * dy) / len2, 0, 1);
                    double ex = ax + t * dx - (x + 0.5), ey = ay + t * dy - (y + 0.5);
                    if (ex * ex + ey * ey > half * half) continue;
                    V3 p = a + (b - a) * t;
                    (int cellX, int cellY) = CellOf(p.X, p.Y, owner);
                    Put(x, y, Depth(p) + bias, argb, cellX, cellY, false);
                }
        }

        /// <summary>
        /// The soft dark outline: a pixel at the rim of the drawing, or in front of something much farther,
        /// takes its own colour mixed toward <paramref name="outline"/>. Quiet pixels (flat ground) keep theirs.
        /// </summary>
        public void Outline(uint outline, double amount = 0.62, double step = 0.3)
        {
            uint[] result = (uint[])colour_.Clone();
            for (int y = 0; y < Height; y++)
                for (int x = 0; x < Width; x++)
                {
                    int i = y * Width + x;
                    if (colour_[i] == 0 || quiet_[i]) continue;
                    double d = depth_[i];
                    bool edge = false;
                    foreach ((int nx, int ny) in new[] { (x - 1, y), (x + 1, y), (x, y - 1), (x, y + 1) })
                    {
                        if (nx < 0 || ny < 0 || nx >= Width || ny >= Height) { edge = true; break; }
                        int k = ny * Width + nx;
                        if (colour_[k] == 0 || depth_[k] < d - step) { edge = true; break; }
                    }
                    if (edge) result[i] = Colours.Mix(colour_[i], outline, amount);
                }
            Array.Copy(result, colour_, result.Length);
        }

        public PixelCanvas ToPicture()
        {
            PixelCanvas p = new PixelCanvas(Width, Height);
            Array.Copy(colour_, p.Pixels, colour_.Length);
            return p;
        }

        /// <summary>The top-left corner of a cell's box on this picture.</summary>
        public (int X, int Y) CellCorner(int cx, int cy) => (OriginX + (cx + cy) * HALF_W, OriginY + (cx - cy) * HALF_H);

        /// <summary>
        /// Draws with a model on this canvas (turned by <paramref name="rotation"/>, see <see cref="IsoModel"/>),
        /// gives the drawing its outline and cuts it into one piece per cell of <paramref name="cells"/>.
        /// </summary>
        public (PixelCanvas? Piece, int X, int Y)[] DrawCut(IReadOnlyList<(int X, int Y)> cells, uint outline, int rotation,
            double originX, double originY, double centreX, double centreY, Action<IsoModel> build)
        {
            build(new IsoModel(this, rotation, originX, originY, centreX, centreY));
            Outline(outline);
            return Cut(cells);
        }

        /// <summary>Draws a thing on cell (0, 0), turned about the cell's centre; the picture (never null) with its offset from the cell's corner.</summary>
        public (PixelCanvas Picture, int X, int Y) DrawCell(uint outline, int rotation, Action<IsoModel> build)
        {
            var piece = DrawCut(new[] { (0, 0) }, outline, rotation, 0, 0, 0.5, 0.5, build)[0];
            return (piece.Piece ?? new PixelCanvas(1, 1), piece.X, piece.Y);
        }

        /// <summary>
        /// Cuts the picture into one piece per cell of <paramref name="cells"/>: every pixel goes to the cell
        /// under it (a pixel over a cell outside the list to the nearest listed cell). Each piece comes with
        /// its offset from its cell's box corner; a cell with no pixel gets null.
        /// </summary>
        public (PixelCanvas? Piece, int X, int Y)[] Cut(IReadOnlyList<(int X, int Y)> cells)
        {
            int n = cells.Count;
            int[] minX = new int[n], minY = new int[n], maxX = new int[n], maxY = new int[n];
            Array.Fill(minX, int.MaxValue); Array.Fill(minY, int.MaxValue); Array.Fill(maxX, int.MinValue); Array.Fill(maxY, int.MinValue);
            int[] owner = new int[colour_.Length];
            for (int i = 0; i < colour_.Length; i++)
            {
                owner[i] = -1;
                if (colour_[i] == 0) continue;
                int best = 0;
                double bestD = double.MaxValue;
                for (int k = 0; k < n; k++)
                {
                    double dx = cellX_[i] - cells[k].X, dy = cellY_[i] - cells[k].Y, d = dx * dx + dy * dy;
                    if (d < bestD)
                    {
                        bestD = d;
                        best = k;
                    }
                }
                owner[i] = best;
                int x = i % Width, y = i / Width;
                minX[best] = Math.Min(minX[best], x); maxX[best] = Math.Max(maxX[best], x);
                minY[best] = Math.Min(minY[best], y); maxY[best] = Math.Max(maxY[best], y);
            }
            var pieces = new (PixelCanvas?, int, int)[n];
            for (int k = 0; k < n; k++)
            {
                (int px, int py) = CellCorner(cells[k].X, cells[k].Y);
                if (minX[k] == int.MaxValue)
                {
                    pieces[k] = (null, 0, 0);
                    continue;
                }
                PixelCanvas piece = new PixelCanvas(maxX[k] - minX[k] + 1, maxY[k] - minY[k] + 1);
                for (int y = minY[k]; y <= maxY[k]; y++)
                    for (int x = minX[k]; x <= maxX[k]; x++)
                    {
                        int i = y * Width + x;
                        if (owner[i] == k) piece.Set(x - minX[k], y - minY[k], colour_[i]);
                    }
                pieces[k] = (piece, minX[k] - px, minY[k] - py);
            }
            return pieces;
        }
    }
}
