using System;
using venmar.m3d4.util3d;
using venmar.type;

namespace venmar.util
{
    // Hit tests and crossing points. Vector3D forms work on the ground plane (x, z) and ignore y.
    public static partial class VenmarMath
    {
        // Crossing-point buffers of the two CheckHitLine forms that report through an array:
        // they hold the last crossing point found.
        internal static readonly int[] checkHitLine_tmp = new int[2];
        internal static readonly float[] checkHitLineF_tmp = new float[2];

        // ---- point in a shape ----

        /// <summary>Strict: a point on the border is outside.</summary>
        public static bool CheckHitPointRect(int x, int y, int rcx, int rcy, int rcw, int rch)
        {
            return rcx < x && x < rcx + rcw && rcy < y && y < rcy + rch;
        }

        /// <summary>Strict: a point on the border is outside.</summary>
        public static bool CheckHitPointRect(Point p, type.Rect rc)
        {
            return rc.X < p.X && p.X < rc.Right && rc.Y < p.Y && p.Y < rc.Bottom;
        }

        /// <summary>Strict: a point on the border is outside.</summary>
        public static bool CheckHitPointRect(float x, float y, float rcx, float rcy, float rcw, float rch)
        {
            return rcx < x && x < rcx + rcw && rcy < y && y < rcy + rch;
        }

        /// <summary>Strict: a point on the border is outside.</summary>
        public static bool CheckHitPointRect(PointF p, RectF rc)
        {
            return rc.X < p.X && p.X < rc.Right && rc.Y < p.Y && p.Y < rc.Bottom;
        }

        /// <summary>pos2 within r of pos1 on the ground plane, the circle line included.</summary>
        public static bool CheckHitPointCircle(Vector3D pos1, Vector3D pos2, float r)
        {
            float dx = pos2.GetX() - pos1.GetX();
            float dz = pos2.GetZ() - pos1.GetZ();
            return dx * dx + dz * dz <= r * r;
        }

        /// <summary>The point lies in the circle, the circle line included.</summary>
        public static bool CheckHitPointCircle(PointF p, CircleF circle)
        {
            float dx = circle.Position.X - p.X;
            float dy = circle.Position.Y - p.Y;
            return dx * dx + dy * dy <= circle.Radius * circle.Radius;
        }

        /// <summary>min &lt;= point &lt;= max on x, y and z.</summary>
        public static bool CheckHitPointBox(Vector3D point, Vector3D min, Vector3D max)
        {
            return min.GetX() <= point.GetX() && point.GetX() <= max.GetX()
                && min.GetY() <= point.GetY() && point.GetY() <= max.GetY()
                && min.GetZ() <= point.GetZ() && point.GetZ() <= max.GetZ();
        }

        /// <summary>min &lt;= point &lt;= max on X, Y and H.</summary>
        public static bool CheckHitPointBox(PointF point, PointF min, PointF max)
        {
            return min.X <= point.X && point.X <= max.X
                && min.Y <= point.Y && point.Y <= max.Y
                && min.H <= point.H && point.H <= max.H;
        }

        /// <summary>The point lies in the triangle on the ground plane, edges included, either vertex order.</summary>
        public static bool CheckHitPointTriangle(Vector3D p, Vector3D v1, Vector3D v2, Vector3D v3)
        {
            return PointInTriangle(p.GetX(), p.GetZ(), v1.GetX(), v1.GetZ(), v2.GetX(), v2.GetZ(), v3.GetX(), v3.GetZ());
        }

        /// <summary>The point lies in the triangle, edges included, either vertex order.</summary>
        public static bool CheckHitPointTriangle(PointF p, PointF v1, PointF v2, PointF v3)
        {
            return PointInTriangle(p.X, p.Y, v1.X, v1.Y, v2.X, v2.Y, v3.X, v3.Y);
        }

        private static bool PointInTriangle(float px, float py, float x1, float y1, float x2, float y2, float x3, float y3)
        {
            float ax = x1 - px, ay = y1 - py;
            float bx = x2 - px, by = y2 - py;
            float cx = x3 - px, cy = y3 - py;
            float ab = ax * by - ay * bx;
            float bc = bx * cy - by * cx;
            float ca = cx * ay - cy * ax;
            return (ab >= 0f && bc >= 0f && ca >= 0f) || (ab <= 0f && bc <= 0f && ca <= 0f);
        }

        /// <summary>
        /// The point (x, z) against the convex polygon v (vertex x and z), either winding.
        /// Every edge is compared with the first one, so a point on the line of the first edge
        /// counts as outside while a point on any other edge is inside. No vertices: true.
        /// </summary>
        public static bool IsContainPoint(Vector3D[] v, float x, float z)
        {
            int n = v.Length;
            float k0 = 0f;
            for (int i = 0; i < n; i++)
            {
                Vector3D p = v[i];
                Vector3D q = v[(i + 1) % n];
                float k = EdgeCross(x - p.GetX(), z - p.GetZ(), x - q.GetX(), z - q.GetZ());
                if (i == 0)
                {
                    k0 = k;
                }
                else if ((k0 >= 0f && k < 0f) || (k0 <= 0f && k > 0f))
                {
                    return false;
                }
            }
            return true;
        }

        /// <summary>The same test with each vertex's X and Y.</summary>
        public static bool IsContainPoint(PointF[] v, float x, float z)
        {
            int n = v.Length;
            float k0 = 0f;
            for (int i = 0; i < n; i++)
            {
                PointF p = v[i];
                PointF q = v[(i + 1) % n];
                float k = EdgeCross(x - p.X, z - p.Y, x - q.X, z - q.Y);
                if (i == 0)
                {
                    k0 = k;
                }
                else if ((k0 >= 0f && k < 0f) || (k0 <= 0f && k > 0f))
                {
                    return false;
                }
            }
            return true;
        }

        // a × (b - a) for the offsets a, b of the point from two consecutive vertices.
        private static float EdgeCross(float ax, float ay, float bx, float by)
        {
            float ex = bx - ax;
            float ey = by - ay;
            return ax * ey - ay * ex;
        }

        // ---- two shapes ----

        /// <summary>Two circles on the ground plane meet; touching counts.</summary>
        public static bool CheckHitCircle(Vector3D pos1, float rad1, Vector3D pos2, float rad2)
        {
            float dx = pos2.GetX() - pos1.GetX();
            float dz = pos2.GetZ() - pos1.GetZ();
            float r = rad1 + rad2;
            return dx * dx + dz * dz <= r * r;
        }

        /// <summary>Two circles meet; touching counts.</summary>
        public static bool CheckHitCircle(CircleF c1, CircleF c2)
        {
            float dx = c2.Position.X - c1.Position.X;
            float dy = c2.Position.Y - c1.Position.Y;
            float r = c1.Radius + c2.Radius;
            return dx * dx + dy * dy <= r * r;
        }

        /// <summary>Two rectangles overlap; sharing only an edge counts.</summary>
        public static bool CheckHitRect(int x1, int y1, int w1, int h1, int x2, int y2, int w2, int h2)
        {
            return x1 <= x2 + w2 && x2 <= x1 + w1 && y1 <= y2 + h2 && y2 <= y1 + h1;
        }

        /// <summary>Two rectangles overlap; sharing only an edge counts.</summary>
        public static bool CheckHitRect(float x1, float y1, float w1, float h1, float x2, float y2, float w2, float h2)
        {
            return x1 <= x2 + w2 && x2 <= x1 + w1 && y1 <= y2 + h2 && y2 <= y1 + h1;
        }

        /// <summary>Two rectangles given as [x, y, w, h] overlap; sharing only an edge counts.</summary>
        public static bool CheckHitRect(int[] rect1, int[] rect2)
        {
            return CheckHitRect(rect1[0], rect1[1], rect1[2], rect1[3], rect2[0], rect2[1], rect2[2], rect2[3]);
        }

        /// <summary>Two rectangles overlap; sharing only an edge counts.</summary>
        public static bool CheckHitRect(RectF rect1, RectF rect2)
        {
            return CheckHitRect(rect1.X, rect1.Y, rect1.Width, rect1.Height, rect2.X, rect2.Y, rect2.Width, rect2.Height);
        }

        // ---- segments ----

        /// <summary>
        /// Segments AB and CD cross, ends included; parallel and collinear segments never do.
        /// On a hit the crossing point (truncated) is copied into cross when it is not null.
        /// </summary>
        public static bool CheckHitLine(int ax, int ay, int bx, int by, int cx, int cy, int dx, int dy, int[]? cross)
        {
            int den = unchecked((bx - ax) * (dy - cy) - (by - ay) * (dx - cx));
            if (den == 0)
            {
                return false;
            }
            float s = unchecked((cx - ax) * (by - ay) - (cy - ay) * (bx - ax)) / (float)den;
            if (s > 1f || s < 0f)
            {
                return false;
            }
            float t = unchecked((cx - ax) * (dy - cy) - (cy - ay) * (dx - cx)) / (float)den;
            if (t < 0f || t > 1f)
            {
                return false;
            }
            float x = cx == dx ? cx : ax == bx ? ax : ax + t * (bx - ax);
            float y = cy == dy ? cy : ay == by ? ay : ay + t * (by - ay);
            checkHitLine_tmp[0] = (int)x;
            checkHitLine_tmp[1] = (int)y;
            if (cross != null)
            {
                CopyCross(checkHitLine_tmp, cross);
            }
            return true;
        }

        /// <summary>The float form of the segment crossing test.</summary>
        public static bool CheckHitLine(float ax, float ay, float bx, float by, float cx, float cy, float dx, float dy, float[]? cross)
        {
            if (!CrossSegments(ax, ay, bx, by, cx, cy, dx, dy, out float x, out float y))
            {
                return false;
            }
            checkHitLineF_tmp[0] = x;
            checkHitLineF_tmp[1] = y;
            if (cross != null)
            {
                CopyCross(checkHitLineF_tmp, cross);
            }
            return true;
        }

        /// <summary>The segment crossing test on points; a hit carries the point with a's H and DeltaTime 1.</summary>
        public static Hit CheckHitLine(PointF a, PointF b, PointF c, PointF d)
        {
            if (!CrossSegments(a.X, a.Y, b.X, b.Y, c.X, c.Y, d.X, d.Y, out float x, out float y))
            {
                return new Hit(false);
            }
            return new Hit(new PointF(x, y, a.H), 1f);
        }

        private static bool CrossSegments(float ax, float ay, float bx, float by, float cx, float cy, float dx, float dy,
            out float x, out float y)
        {
            x = 0f;
            y = 0f;
            float den = (bx - ax) * (dy - cy) - (by - ay) * (dx - cx);
            if (den == 0f)
            {
                return false;
            }
            float s = ((cx - ax) * (by - ay) - (cy - ay) * (bx - ax)) / den;
            if (s > 1f || s < 0f)
            {
                return false;
            }
            float t = ((cx - ax) * (dy - cy) - (cy - ay) * (dx - cx)) / den;
            if (t < 0f || t > 1f)
            {
                return false;
            }
            x = cx == dx ? cx : ax == bx ? ax : ax + t * (bx - ax);
            y = cy == dy ? cy : ay == by ? ay : ay + t * (by - ay);
            return true;
        }

        // Copies cross.Length elements of the buffer; a longer array is a range failure.
        private static void CopyCross(Array buffer, Array cross)
        {
            if (cross.Length > buffer.Length)
            {
                throw new IndexOutOfRangeException("The crossing point has only " + buffer.Length + " elements");
            }
            Array.Copy(buffer, 0, cross, 0, cross.Length);
        }

        /// <summary>Segments A1A2 and B1B2 meet on the ground plane: crossing, touching and collinear overlap all count.</summary>
        public static bool CheckHitLinePlane(Vector3D a1, Vector3D a2, Vector3D b1, Vector3D b2)
        {
            return CheckHitLinePlane(a1.GetX(), a1.GetZ(), a2.GetX(), a2.GetZ(), b1.GetX(), b1.GetZ(), b2.GetX(), b2.GetZ());
        }

        /// <summary>Segments A1A2 and B1B2 meet: crossing, touching and collinear overlap all count.</summary>
        public static bool CheckHitLinePlane(PointF a1, PointF a2, PointF b1, PointF b2)
        {
            return CheckHitLinePlane(a1.X, a1.Y, a2.X, a2.Y, b1.X, b1.Y, b2.X, b2.Y);
        }

        /// <summary>Segments A1A2 and B1B2 meet: crossing, touching and collinear overlap all count.</summary>
        public static bool CheckHitLinePlane(float a1x, float a1y, float a2x, float a2y, float b1x, float b1y, float b2x, float b2y)
        {
            return CheckLineCrossRough(a1x, a1y, a2x, a2y, b1x, b1y, b2x, b2y)
                && CheckLineCrossLeftRight(a1x, a1y, a2x, a2y, b1x, b1y, b2x, b2y);
        }

        // Bounding test: B lies wholly beyond A's extent on x or on y.
        private static bool CheckLineCrossRough(float a1x, float a1y, float a2x, float a2y, float b1x, float b1y, float b2x, float b2y)
        {
            float maxX = a1x > a2x ? a1x : a2x;
            float minX = a1x > a2x ? a2x : a1x;
            if ((maxX < b1x && maxX < b2x) || (minX > b1x && minX > b2x))
            {
                return false;
            }
            float maxY = a1y > a2y ? a1y : a2y;
            float minY = a1y > a2y ? a2y : a1y;
            if ((maxY < b1y && maxY < b2y) || (minY > b1y && minY > b2y))
            {
                return false;
            }
            return true;
        }

        // Straddle test: B's ends not strictly on one side of line A, and A's ends not strictly on one side of line B.
        private static bool CheckLineCrossLeftRight(float a1x, float a1y, float a2x, float a2y, float b1x, float b1y, float b2x, float b2y)
        {
            float w1 = (a1y - a2y) * (a1x - b1x) + (a1x - a2x) * (b1y - a1y);
            float w2 = (a1y - a2y) * (a1x - b2x) + (a1x - a2x) * (b2y - a1y);
            if (w1 * w2 > 0f)
            {
                return false;
            }
            float w3 = (a1y - b1y) * (b1x - b2x) + (b1x - a1x) * (b1y - b2y);
            float w4 = (a2y - b1y) * (b1x - b2x) + (b1x - a2x) * (b1y - b2y);
            return w3 * w4 <= 0f;
        }

        /// <summary>The segment p1-p2 (x and z) has an end strictly inside the rectangle or meets one of its edges.</summary>
        public static bool CheckHitLineRect(Vector3D p1, Vector3D p2, float rcx, float rcy, float rcw, float rch)
        {
            return LineRect(p1.GetX(), p1.GetZ(), p2.GetX(), p2.GetZ(), rcx, rcy, rcw, rch);
        }

        /// <summary>The segment p1-p2 has an end strictly inside the rectangle or meets one of its edges.</summary>
        public static bool CheckHitLineRect(PointF p1, PointF p2, float rcx, float rcy, float rcw, float rch)
        {
            return LineRect(p1.X, p1.Y, p2.X, p2.Y, rcx, rcy, rcw, rch);
        }

        private static bool LineRect(float x1, float y1, float x2, float y2, float rcx, float rcy, float rcw, float rch)
        {
            if (CheckHitPointRect(x1, y1, rcx, rcy, rcw, rch) || CheckHitPointRect(x2, y2, rcx, rcy, rcw, rch))
            {
                return true;
            }
            float r = rcx + rcw;
            float b = rcy + rch;
            return CheckHitLinePlane(x1, y1, x2, y2, rcx, rcy, r, rcy)
                || CheckHitLinePlane(x1, y1, x2, y2, rcx, b, r, b)
                || CheckHitLinePlane(x1, y1, x2, y2, rcx, rcy, rcx, b)
                || CheckHitLinePlane(x1, y1, x2, y2, r, rcy, r, b);
        }

        /// <summary>
        /// The segment from pos1 to pos1 + vec1 enters the circle at pos2 (ground plane). Only the
        /// nearer crossing counts, so a segment starting inside is no hit. The entry point
        /// (x, 0, z) goes into cross when it is not null.
        /// </summary>
        public static bool CheckHitLineCircle(Vector3D pos1, Vector3D vec1, Vector3D pos2, float r, Vector3D? cross)
        {
            float vx = vec1.GetX();
            float vz = vec1.GetZ();
            if (!LineCircle(pos1.GetX(), pos1.GetZ(), vx, vz, pos2.GetX(), pos2.GetZ(), r, out float t))
            {
                return false;
            }
            cross?.Set(pos1.GetX() + t * vx, 0f, pos1.GetZ() + t * vz);
            return true;
        }

        /// <summary>The segment p1-p2 enters the circle; a hit carries the entry point and its position t along the segment.</summary>
        public static Hit CheckHitLineCircle(PointF p1, PointF p2, CircleF circle)
        {
            float vx = p2.X - p1.X;
            float vy = p2.Y - p1.Y;
            if (!LineCircle(p1.X, p1.Y, vx, vy, circle.Position.X, circle.Position.Y, circle.Radius, out float t))
            {
                return new Hit(false);
            }
            return new Hit(p1.X + t * vx, p1.Y + t * vy, p1.H + t * (p2.H - p1.H), t);
        }

        private static bool LineCircle(float px, float py, float vx, float vy, float cx, float cy, float r, out float t)
        {
            t = 0f;
            if (vx == 0f && vy == 0f)
            {
                return false;
            }
            float dx = px - cx;
            float dy = py - cy;
            float b = 2f * (vx * dx + vy * dy);
            float a = vx * vx + vy * vy;
            float disc = b * b - 4f * a * (dx * dx + dy * dy - r * r);
            if (disc < 0f)
            {
                return false;
            }
            t = (-b - MathF.Sqrt(disc)) / (2f * a);
            return !(t < 0f || t > 1f);
        }

        // ---- crossing points ----

        /// <summary>The crossing of the infinite lines v1v2 and v3v4 (x and z), as (x, 0, z). Parallel lines give infinities or NaN.</summary>
        public static Vector3D GetCrossLine(Vector3D v1, Vector3D v2, Vector3D v3, Vector3D v4)
        {
            GetCrossLine(v1.GetX(), v1.GetZ(), v2.GetX(), v2.GetZ(), v3.GetX(), v3.GetZ(), v4.GetX(), v4.GetZ(),
                out float cx, out float cy);
            return new Vector3D(cx, 0f, cy);
        }

        /// <summary>The crossing of the infinite lines v1v2 and v3v4, as (x, 0, y).</summary>
        public static Vector3D GetCrossLine(float v1x, float v1y, float v2x, float v2y, float v3x, float v3y, float v4x, float v4y)
        {
            GetCrossLine(v1x, v1y, v2x, v2y, v3x, v3y, v4x, v4y, out float cx, out float cy);
            return new Vector3D(cx, 0f, cy);
        }

        /// <summary>The crossing of the infinite lines v1v2 and v3v4.</summary>
        public static void GetCrossLine(float v1x, float v1y, float v2x, float v2y, float v3x, float v3y, float v4x, float v4y,
            out float cx, out float cy)
        {
            float a1 = v2y - v1y;
            float b1 = v1x - v2x;
            float c1 = -a1 * v1x - b1 * v1y;
            float a2 = v4y - v3y;
            float b2 = v3x - v4x;
            float c2 = -a2 * v3x - b2 * v3y;
            float den = b1 * a2 - a1 * b2;
            cx = (c1 * b2 - b1 * c2) / den;
            cy = (a1 * c2 - c1 * a2) / den;
        }

        /// <summary>The crossing of the infinite lines v1v2 and v3v4, with H 0.</summary>
        public static PointF GetCrossLine(PointF v1, PointF v2, PointF v3, PointF v4)
        {
            GetCrossLine(v1.X, v1.Y, v2.X, v2.Y, v3.X, v3.Y, v4.X, v4.Y, out float cx, out float cy);
            return new PointF(cx, cy, 0f);
        }

        /// <summary>The foot of the perpendicular from p onto the line a1a2 (x and z, y = 0); null when a1 and a2 coincide.</summary>
        public static Vector3D? GetCrossPlane(Vector3D a1, Vector3D a2, Vector3D p)
        {
            float dx = a2.GetX() - a1.GetX();
            float dz = a2.GetZ() - a1.GetZ();
            float l = dx * dx + dz * dz;
            if (l == 0f)
            {
                return null;
            }
            float r = (dx * (p.GetX() - a1.GetX()) + dz * (p.GetZ() - a1.GetZ())) / l;
            return new Vector3D(a1.GetX() + r * dx, 0f, a1.GetZ() + r * dz);
        }

        /// <summary>
        /// The foot of the perpendicular from p onto the line a1a2, its H following the line;
        /// a miss when a1 and a2 coincide in X and Y.
        /// </summary>
        public static Hit GetCrossPlane(PointF a1, PointF a2, PointF p)
        {
            float dx = a2.X - a1.X;
            float dy = a2.Y - a1.Y;
            float dh = a2.H - a1.H;
            float l = dx * dx + dy * dy;
            if (l == 0f)
            {
                return new Hit(false);
            }
            float r = (dx * (p.X - a1.X) + dy * (p.Y - a1.Y)) / l;
            return new Hit(new PointF(a1.X + dx * r, a1.Y + dy * r, a1.H + dh * r), 1f);
        }
    }
}
