using System;
using System.Collections.Generic;

namespace tools.art
{
    /// <summary>
    /// Builds a thing of the grounds on an <see cref="IsoCanvas"/> from boxes, roofs, rods and balls given
    /// in the thing's own frame: u runs along its width, v from its front (v = 0) to its back, z up in
    /// pixels. The frame is placed on the map with its corner (0, 0) at a ground point and turned by a
    /// quarter turn per rotation step about a centre, the way a facility turns with its rotation: its
    /// front faces map direction 2 (0, -1) in rotation 0, direction 3 in rotation 1, 0 in 2 and 1 in 3.
    /// Faces are shaded by the way they face: tops light, faces toward the lower left lit, faces toward
    /// the lower right in shade.
    /// </summary>
    public sealed class IsoModel
    {
        public readonly IsoCanvas Canvas;
        public readonly int Rotation;
        private readonly double ox_, oy_, cx_, cy_;
        private V3 owner_;

        /// <param name="originX">map x of the frame's corner (0, 0) before turning</param>
        /// <param name="originY">map y of that corner</param>
        /// <param name="centreX">map x of the point the frame turns about</param>
        /// <param name="centreY">map y of that point</param>
        public IsoModel(IsoCanvas canvas, int rotation, double originX, double originY, double centreX, double centreY)
        {
            Canvas = canvas;
            Rotation = rotation & 3;
            ox_ = originX;
            oy_ = originY;
            cx_ = centreX;
            cy_ = centreY;
            owner_ = new V3(centreX, centreY, 0);
        }

        /// <summary>The map point of a point of the frame.</summary>
        public V3 W(double u, double v, double z)
        {
            double x = ox_ + u - cx_, y = oy_ + v - cy_;
            (double rx, double ry) = Rotation switch
            {
                1 => (y, -x),
                2 => (-x, -y),
                3 => (-y, x),
                _ => (x, y),
            };
            return new V3(cx_ + rx, cy_ + ry, z);
        }

        /// <summary>The thing the next shapes belong to, by a point inside it (decides the cell of wall pixels on cell borders).</summary>
        public IsoModel Part(double u, double v)
        {
            owner_ = W(u, v, 0);
            return this;
        }

        // ---- shading ------------------------------------------------------------------------

        private static readonly (double X, double Y) Light = Normalise(-0.3, -1);

        private static (double, double) Normalise(double x, double y)
        {
            double l = Math.Sqrt(x * x + y * y);
            return (x / l, y / l);
        }

        /// <summary>The tone of a face of colour c with normal n (in units where a cell is 32 pixels across).</summary>
        public static uint Shade(uint c, V3 n)
        {
            // The side of a face that can be seen points toward the viewer, along (1, -1, 30 px) per cell.
            double nx = n.X, ny = n.Y, nz = n.Z;
            if (nx * 32 - ny * 32 + nz * 30 < 0)
            {
                nx = -nx; ny = -ny; nz = -nz;
            }
            double len = Math.Sqrt(nx * nx + ny * ny + nz * nz);
            if (len < 1e-12) return c;
            double up = nz / len;
            if (up > 0.92) return Colours.Lighter(c, 0.16);
            double h = Math.Sqrt(nx * nx + ny * ny);
            double b = (nx * Light.X + ny * Light.Y) / h;
            uint side = b > 0.5 ? c : b > -0.1 ? Colours.Darker(c, 0.1) : Colours.Darker(c, 0.22);
            return up > 0.3 ? Colours.Lighter(side, 0.08) : side;
        }

        // Newell's normal of a polygon, in units where a cell is 32 pixels across.
        private static V3 Normal(IReadOnlyList<V3> p)
        {
            double x = 0, y = 0, z = 0;
            for (int i = 0; i < p.Count; i++)
            {
                V3 a = p[i], b = p[(i + 1) % p.Count];
                double ax = a.X * 32, ay = a.Y * 32, bx = b.X * 32, by = b.Y * 32;
                x += (ay - by) * (a.Z + b.Z);
                y += (a.Z - b.Z) * (ax + bx);
                z += (ax - bx) * (ay + by);
            }
            return new V3(x, y, z);
        }

        // ---- shapes ---------------------------------------------------------------------------

        /// <summary>A flat polygon through frame points (u, v, z triples), shaded by the way it faces unless <paramref name="flat"/>.</summary>
        public void Poly(uint colour, bool flat, double bias, params double[] uvz)
        {
            List<V3> pts = new List<V3>();
            for (int i = 0; i + 2 < uvz.Length; i += 3) pts.Add(W(uvz[i], uvz[i + 1], uvz[i + 2]));
            Canvas.Polygon(pts, flat ? colour : Shade(colour, Normal(pts)), owner_, bias);
        }

        public void Poly(uint colour, params double[] uvz) => Poly(colour, false, 0, uvz);

        /// <summary>Flat ground (or a flat top) at height z over a rectangle of the frame, coloured per point; draws no outline.</summary>
        public void Ground(double u0, double v0, double u1, double v1, double z, Func<double, double, uint> colourAt, double bias = 0)
        {
            List<V3> pts = new List<V3> { W(u0, v0, z), W(u1, v0, z), W(u1, v1, z), W(u0, v1, z) };
            Canvas.Polygon(pts, p =>
            {
                (double u, double v) = Local(p.X, p.Y);
                return colourAt(u, v);
            }, owner_, bias, quiet: true);
        }

        public void Ground(double u0, double v0, double u1, double v1, uint colour) => Ground(u0, v0, u1, v1, 0, (_, _) => colour);

        /// <summary>The frame point of a map point (the inverse of <see cref="W"/> on the ground).</summary>
        public (double U, double V) Local(double x, double y)
        {
            double dx = x - cx_, dy = y - cy_;
            (double lx, double ly) = Rotation switch
            {
                1 => (-dy, dx),
                2 => (-dx, -dy),
                3 => (dy, -dx),
                _ => (dx, dy),
            };
            return (lx + cx_ - ox_, ly + cy_ - oy_);
        }

        /// <summary>The frame point <paramref name="d"/> cells from (u, v) toward the viewer (map direction (+1, -1)), whatever the rotation.</summary>
        public (double U, double V) TowardViewer(double u, double v, double d)
        {
            V3 p = W(u, v, 0);
            return Local(p.X + d * Math.Sqrt(0.5), p.Y - d * Math.Sqrt(0.5));
        }

        /// <summary>A box from (u0, v0, z0) to (u1, v1, z1); the top in its own colour when given.</summary>
        public void Box(double u0, double v0, double u1, double v1, double z0, double z1, uint colour, uint? top = null)
        {
            Part((u0 + u1) / 2, (v0 + v1) / 2);
            Poly(top ?? colour, u0, v0, z1, u1, v0, z1, u1, v1, z1, u0, v1, z1);
            Poly(colour, u0, v0, z0, u1, v0, z0, u1, v0, z1, u0, v0, z1);
            Poly(colour, u0, v1, z0, u1, v1, z0, u1, v1, z1, u0, v1, z1);
            Poly(colour, u0, v0, z0, u0, v1, z0, u0, v1, z1, u0, v0, z1);
            Poly(colour, u1, v0, z0, u1, v1, z0, u1, v1, z1, u1, v0, z1);
        }

        /// <summary>An upright prism over a polygon of frame points (u, v pairs).</summary>
        public void Prism(double z0, double z1, uint side, uint top, params double[] uv)
        {
            int n = uv.Length / 2;
            double mu = 0, mv = 0;
            for (int i = 0; i < n; i++) { mu += uv[2 * i]; mv += uv[2 * i + 1]; }
            Part(mu / n, mv / n);
            double[] cap = new double[n * 3];
            for (int i = 0; i < n; i++)
            {
                cap[3 * i] = uv[2 * i];
                cap[3 * i + 1] = uv[2 * i + 1];
                cap[3 * i + 2] = z1;
                int j = (i + 1) % n;
                Poly(side, uv[2 * i], uv[2 * i + 1], z0, uv[2 * j], uv[2 * j + 1], z0, uv[2 * j], uv[2 * j + 1], z1, uv[2 * i], uv[2 * i + 1], z1);
            }
            Poly(top, cap);
        }

        /// <summary>An upright round post or drum of radius r (cells).</summary>
        public void Cylinder(double u, double v, double r, double z0, double z1, uint side, uint top, int sides = 16)
        {
            double[] uv = new double[sides * 2];
            for (int i = 0; i < sides; i++)
            {
                double a = (i + 0.5) * 2 * Math.PI / sides;
                uv[2 * i] = u + r * Math.Cos(a);
                uv[2 * i + 1] = v + r * Math.Sin(a);
            }
            Prism(z0, z1, side, top, uv);
        }

        /// <summary>A cone or pointed roof of radius r from z0 up to its tip at z1.</summary>
        public void Cone(double u, double v, double r, double z0, double z1, uint colour, int sides = 12)
        {
            Part(u, v);
            for (int i = 0; i < sides; i++)
            {
                double a0 = i * 2 * Math.PI / sides, a1 = (i + 1) * 2 * Math.PI / sides;
                Poly(colour, u + r * Math.Cos(a0), v + r * Math.Sin(a0), z0, u + r * Math.Cos(a1), v + r * Math.Sin(a1), z0, u, v, z1);
            }
        }

        /// <summary>
        /// A gable roof over (u0, v0)-(u1, v1) from the eaves at z0 to the ridge at z1, the ridge running
        /// along u (or along v), standing <paramref name="over"/> cells out over the walls.
        /// </summary>
        public void GableRoof(double u0, double v0, double u1, double v1, double z0, double z1, bool ridgeAlongU, double over, uint roof, uint gable)
        {
            Part((u0 + u1) / 2, (v0 + v1) / 2);
            if (ridgeAlongU)
            {
                double vm = (v0 + v1) / 2;
                Poly(gable, u0, v0, z0, u0, v1, z0, u0, vm, z1);
                Poly(gable, u1, v0, z0, u1, v1, z0, u1, vm, z1);
                Poly(roof, u0 - over, v0 - over, z0 - 2, u1 + over, v0 - over, z0 - 2, u1 + over, vm, z1, u0 - over, vm, z1);
                Poly(roof, u0 - over, v1 + over, z0 - 2, u1 + over, v1 + over, z0 - 2, u1 + over, vm, z1, u0 - over, vm, z1);
            }
            else
            {
                double um = (u0 + u1) / 2;
                Poly(gable, u0, v0, z0, u1, v0, z0, um, v0, z1);
                Poly(gable, u0, v1, z0, u1, v1, z0, um, v1, z1);
                Poly(roof, u0 - over, v0 - over, z0 - 2, u0 - over, v1 + over, z0 - 2, um, v1 + over, z1, um, v0 - over, z1);
                Poly(roof, u1 + over, v0 - over, z0 - 2, u1 + over, v1 + over, z0 - 2, um, v1 + over, z1, um, v0 - over, z1);
            }
        }

        /// <summary>A hipped roof: four slopes from the eaves at z0 to a ridge (or point) at z1, inset by <paramref name="inset"/> cells.</summary>
        public void HipRoof(double u0, double v0, double u1, double v1, double z0, double z1, double over, uint roof, double inset = -1)
        {
            Part((u0 + u1) / 2, (v0 + v1) / 2);
            double a0 = u0 - over, b0 = v0 - over, a1 = u1 + over, b1 = v1 + over;
            double w = a1 - a0, d = b1 - b0;
            double k = inset >= 0 ? inset : Math.Min(w, d) / 2;
            double ra0 = a0 + k, ra1 = a1 - k, rb0 = b0 + k, rb1 = b1 - k;
            if (ra0 > ra1) ra0 = ra1 = (a0 + a1) / 2;
            if (rb0 > rb1) rb0 = rb1 = (b0 + b1) / 2;
            Poly(roof, a0, b0, z0, a1, b0, z0, ra1, rb0, z1, ra0, rb0, z1);
            Poly(roof, a1, b0, z0, a1, b1, z0, ra1, rb1, z1, ra1, rb0, z1);
            Poly(roof, a1, b1, z0, a0, b1, z0, ra0, rb1, z1, ra1, rb1, z1);
            Poly(roof, a0, b1, z0, a0, b0, z0, ra0, rb0, z1, ra0, rb1, z1);
        }

        /// <summary>Sides of a box a mark can be painted on.</summary>
        public enum Face { Front, Back, Left, Right, Top }

        /// <summary>
        /// A rectangle painted on a face of the box (u0, v0)-(u1, v1): along the face from a0 to a1 (cells,
        /// measured from the face's left end as seen from outside... for Front and Back from u0, for Left
        /// and Right from v0) and from z0 to z1 in height. On the top it spans a0..a1 in u and z0..z1 in v.
        /// </summary>
        public void Mark(Face face, double u0, double v0, double u1, double v1, double a0, double a1, double z0, double z1, uint colour, double top = 0)
        {
            const double e = 0.004;
            switch (face)
            {
                case Face.Front: Poly(colour, false, 0.002, u0 + a0, v0 - e, z0, u0 + a1, v0 - e, z0, u0 + a1, v0 - e, z1, u0 + a0, v0 - e, z1); break;
                case Face.Back: Poly(colour, false, 0.002, u0 + a0, v1 + e, z0, u0 + a1, v1 + e, z0, u0 + a1, v1 + e, z1, u0 + a0, v1 + e, z1); break;
                case Face.Left: Poly(colour, false, 0.002, u0 - e, v0 + a0, z0, u0 - e, v0 + a1, z0, u0 - e, v0 + a1, z1, u0 - e, v0 + a0, z1); break;
                case Face.Right: Poly(colour, false, 0.002, u1 + e, v0 + a0, z0, u1 + e, v0 + a1, z0, u1 + e, v0 + a1, z1, u1 + e, v0 + a0, z1); break;
                default: Poly(colour, false, 0.002, u0 + a0, v0 + z0, top + 0.05, u0 + a1, v0 + z0, top + 0.05, u0 + a1, v0 + z1, top + 0.05, u0 + a0, v0 + z1, top + 0.05); break;
            }
        }

        /// <summary>A window: a frame of <paramref name="frame"/> with a pane of glass and a light glint.</summary>
        public void Window(Face face, double u0, double v0, double u1, double v1, double a0, double a1, double z0, double z1, uint frame, uint glass)
        {
            Mark(face, u0, v0, u1, v1, a0, a1, z0, z1, frame);
            double inset = 0.035;
            Mark2(face, u0, v0, u1, v1, a0 + inset, a1 - inset, z0 + 1.2, z1 - 1.2, glass, 0.004);
            Mark2(face, u0, v0, u1, v1, a0 + inset, a0 + inset + (a1 - a0) * 0.28, z1 - 1.2 - (z1 - z0) * 0.45, z1 - 1.2, Colours.Lighter(glass, 0.55), 0.006);
        }

        // A mark a little further out than Mark, for layers painted over a mark.
        private void Mark2(Face face, double u0, double v0, double u1, double v1, double a0, double a1, double z0, double z1, uint colour, double bias)
        {
            double e = 0.006;
            switch (face)
            {
                case Face.Front: Poly(colour, false, bias, u0 + a0, v0 - e, z0, u0 + a1, v0 - e, z0, u0 + a1, v0 - e, z1, u0 + a0, v0 - e, z1); break;
                case Face.Back: Poly(colour, false, bias, u0 + a0, v1 + e, z0, u0 + a1, v1 + e, z0, u0 + a1, v1 + e, z1, u0 + a0, v1 + e, z1); break;
                case Face.Left: Poly(colour, false, bias, u0 - e, v0 + a0, z0, u0 - e, v0 + a1, z0, u0 - e, v0 + a1, z1, u0 - e, v0 + a0, z1); break;
                case Face.Right: Poly(colour, false, bias, u1 + e, v0 + a0, z0, u1 + e, v0 + a1, z0, u1 + e, v0 + a1, z1, u1 + e, v0 + a0, z1); break;
            }
        }

        /// <summary>A mark over another mark (drawn nearer).</summary>
        public void Overlay(Face face, double u0, double v0, double u1, double v1, double a0, double a1, double z0, double z1, uint colour) =>
            Mark2(face, u0, v0, u1, v1, a0, a1, z0, z1, colour, 0.006);

        /// <summary>A round thing (tree crown, bush, ball) centred at (u, v, z), rx by ry pixels.</summary>
        public void Blob(double u, double v, double z, double rx, double ry, uint colour, double bias = 0)
        {
            Part(u, v);
            Canvas.Ellipsoid(W(u, v, z), rx, ry, Colours.Round(colour), owner_, bias);
        }

        /// <summary>A small upright picture whose pixel (ax, ay) stands on the frame point (u, v, z).</summary>
        public void Sprite(PixelCanvas picture, double u, double v, double z, int ax, int ay, double bias = 0.01)
        {
            Part(u, v);
            Canvas.Sprite(picture, W(u, v, z), ax, ay, owner_, bias);
        }

        /// <summary>A rod between two frame points.</summary>
        public void Rod(double u0, double v0, double z0, double u1, double v1, double z1, double thickness, uint colour, double bias = 0)
        {
            Part((u0 + u1) / 2, (v0 + v1) / 2);
            Canvas.Rod(W(u0, v0, z0), W(u1, v1, z1), thickness, colour, owner_, bias);
        }
    }
}
