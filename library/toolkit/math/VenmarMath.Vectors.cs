using System;
using System.Collections.Generic;
using venmar.m3d4.util3d;
using venmar.type;

namespace venmar.util
{
    // Direction angles, normals, the screen projection, projectile formulas and the raster line.
    public static partial class VenmarMath
    {
        // Shared result and working vectors of TransPoint: valid until the next call.
        internal static readonly float[] transPoint_tmp1 = new float[3];
        internal static readonly Vector3D transPoint_tmp2 = new Vector3D();
        internal static readonly Vector3D transPoint_tmp3 = new Vector3D();

        // Working vectors of GetNormalVector.
        internal static readonly Vector3D[] getNormalVector_tmp = { new Vector3D(), new Vector3D() };

        /// <summary>The direction of (x, z) in degrees, 0 &lt;= angle &lt; 360: 0 along +z, 90 along +x; 0 for the zero vector.</summary>
        public static float VecToAngle(float x, float z)
        {
            if (x == 0f && z == 0f)
            {
                return 0f;
            }
            float r = FastMath.Atan2(z, x);
            if (x < 0f)
            {
                r = (r + 180f) % 360f;
            }
            if (x == 0f && z < 0f)
            {
                return 180f;
            }
            return r;
        }

        /// <summary>The angle in degrees from v1 to v2, 0 &lt;= angle &lt; 360 (counter-clockwise from (1, 0) to (0, 1) is 90); NaN for a zero vector.</summary>
        public static float VecToAngle(float v1x, float v1y, float v2x, float v2y)
        {
            NearUnit(ref v1x, ref v1y);
            NearUnit(ref v2x, ref v2y);
            float c = v1x * v2x + v1y * v2y;
            if (c > 1f)
            {
                c = 1f;
            }
            else if (c < -1f)
            {
                c = -1f;
            }
            float a = FastMath.Acos(c);
            if (v1y * v2x - v1x * v2y > 0f)
            {
                return 360f - a;
            }
            return a;
        }

        // Scales a vector to unit length unless it already is within rounding.
        private static void NearUnit(ref float x, ref float y)
        {
            float sq = x * x + y * y;
            if (sq <= 0.9999f || sq >= 1.0001f)
            {
                float len = MathF.Sqrt(sq);
                x /= len;
                y /= len;
            }
        }

        /// <summary>The unit normal (p2 - p1) × (p3 - p1); three points on one line fail as Normalize does.</summary>
        public static Vector3D GetNormalVector(Vector3D p1, Vector3D p2, Vector3D p3)
        {
            Vector3D u = getNormalVector_tmp[0];
            Vector3D v = getNormalVector_tmp[1];
            u.Set(p2.GetX() - p1.GetX(), p2.GetY() - p1.GetY(), p2.GetZ() - p1.GetZ());
            v.Set(p3.GetX() - p1.GetX(), p3.GetY() - p1.GetY(), p3.GetZ() - p1.GetZ());
            var n = new Vector3D();
            n.Cross(u, v);
            n.Normalize();
            return n;
        }

        /// <summary>The unit normal (dy, -dx) of the direction from v1 to v2, with H 0; a zero direction is returned undivided.</summary>
        public static PointF GetNormalVector2D(PointF v1, PointF v2)
        {
            float dx = v2.X - v1.X;
            float dy = v2.Y - v1.Y;
            float len = MathF.Sqrt(dx * dx + dy * dy);
            if (len != 0f)
            {
                return new PointF(dy / len, -dx / len, 0f);
            }
            return new PointF(dy, -dx, 0f);
        }

        /// <summary>
        /// Projects (x, y, z) through viewMatrix onto the 240-pixel screen: [screen x, screen y, depth]
        /// in a shared array. The translation to the point stays applied to viewMatrix.
        /// </summary>
        public static float[] TransPoint(float x, float y, float z, Transform viewMatrix, int viewAngle)
        {
            float t = FastMath.Tan(viewAngle / 2);
            viewMatrix.Translate(x, y, z);
            Vector3D r = transPoint_tmp3;
            viewMatrix.TransVector(transPoint_tmp2, r);
            float f = (1f / t) * 120f;
            float rx = r.GetX() * f / r.GetZ();
            float ry = r.GetY() * f / r.GetZ();
            r.SetX(rx);
            r.SetY(ry);
            float[] res = transPoint_tmp1;
            res[0] = rx + 120f;
            res[1] = ry + 120f;
            res[2] = r.GetZ();
            return res;
        }

        // ---- projectiles (angles in degrees) ----

        /// <summary>The launch angle that reaches distance at speed; NaN when out of reach.</summary>
        public static float GetArrivalAngle(float speed, float gravity, float distance)
        {
            float v = gravity * distance / (speed * speed);
            if (v > 1f)
            {
                return float.NaN;
            }
            return FastMath.Asin(v) * 0.5f;
        }

        public static float GetArrivalDistance(float speed, float gravity, float angle)
        {
            return FastMath.Cos(angle) * speed * FastMath.Sin(angle) * speed * 2f / gravity;
        }

        public static float GetArrivalSpeed(float gravity, float angle, float distance)
        {
            return MathF.Sqrt(distance / (FastMath.Sin(2f * angle) / gravity));
        }

        // ---- raster line ----

        public static List<Point> GetLine(int x1, int y1, int x2, int y2)
        {
            return GetLine(x1, y1, x2, y2, out _);
        }

        /// <summary>The grid points of the line from (x1, y1) to (x2, y2), both ends included; isXInc tells whether x is the major axis.</summary>
        public static List<Point> GetLine(int x1, int y1, int x2, int y2, out bool isXInc)
        {
            int dx = Math.Abs(x2 - x1);
            int dy = Math.Abs(y2 - y1);
            int sx = x2 < x1 ? -1 : 1;
            int sy = y2 < y1 ? -1 : 1;
            int x = x1;
            int y = y1;
            var list = new List<Point>(Math.Max(dx, dy) + 1);
            if (dx < dy)
            {
                isXInc = false;
                int e = 2 * dx - dy;
                while (true)
                {
                    list.Add(new Point(x, y, 0));
                    if (y == y2)
                    {
                        break;
                    }
                    y += sy;
                    if (e >= 0)
                    {
                        x += sx;
                        e += 2 * (dx - dy);
                    }
                    else
                    {
                        e += 2 * dx;
                    }
                }
            }
            else
            {
                isXInc = true;
                int e = 2 * dy - dx;
                while (true)
                {
                    list.Add(new Point(x, y, 0));
                    if (x == x2)
                    {
                        break;
                    }
                    x += sx;
                    if (e >= 0)
                    {
                        y += sy;
                        e += 2 * (dy - dx);
                    }
                    else
                    {
                        e += 2 * dy;
                    }
                }
            }
            return list;
        }
    }
}
