using System;
using venmar.m3d4.util3d;

namespace game.rules.core
{
    // Geometry on the ground plane (x and z span the ground, y is the height). Results that come back in
    // a scratch vector stay valid only until the next call that uses the same vector.
    public partial class GameUtil
    {
        public static void Sub(Vector3D a, Vector3D b, Vector3D outVec)
        {
            outVec.x_ = a.x_ - b.x_;
            outVec.y_ = a.y_ - b.y_;
            outVec.z_ = a.z_ - b.z_;
        }

        public static float Dot(Vector3D a, Vector3D b)
        {
            return a.x_ * b.x_ + a.y_ * b.y_ + a.z_ * b.z_;
        }

        public static float Dot_xz(Vector3D a, Vector3D b)
        {
            return a.x_ * b.x_ + a.z_ * b.z_;
        }

        public static float Cross_xz(Vector3D a, Vector3D b)
        {
            return a.x_ * b.z_ - a.z_ * b.x_;
        }

        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
        public static float Get_posDis_xz(Vector3D p1, Vector3D p2)
        {
            float dx = p1.x_ - p2.x_;
            float dz = p1.z_ - p2.z_;
            return (float)Math.Sqrt(dx * dx + dz * dz);
        }

        /// <summary>The ground distance between a and b.</summary>
        public static float Abs(Vector3D a, Vector3D b)
        {
            return Get_posDis_xz(a, b);
        }

        /// <summary>Ground distance from c to the segment a–b.</summary>
        public static float GetDistanceFromPos_xz(Vector3D a, Vector3D b, Vector3D c)
        {
            Sub(b, a, temp_vec1);
            Sub(c, a, temp_vec2);
            if (Dot_xz(temp_vec1, temp_vec2) < 0f)
            {
                return Abs(c, a);
            }
            Sub(a, b, temp_vec3);
            Sub(c, b, temp_vec2);
            if (Dot_xz(temp_vec3, temp_vec2) < 0f)
            {
                return Abs(c, b);
            }
            Sub(c, a, temp_vec2);
            return Math.Abs(Cross_xz(temp_vec1, temp_vec2)) / Abs(b, a);
        }

        /// <summary>The segments a1–a2 and b1–b2 cross strictly (touching or collinear is false).</summary>
        public static bool ChCrossLine_xz(Vector3D a1, Vector3D a2, Vector3D b1, Vector3D b2)
        {
            Sub(a2, a1, temp_vec1);
            Sub(b1, a1, temp_vec2);
            Sub(b2, a1, temp_vec3);
            if (Cross_xz(temp_vec1, temp_vec2) * Cross_xz(temp_vec1, temp_vec3) >= 0f)
            {
                return false;
            }
            Sub(b2, b1, temp_vec1);
            Sub(a1, b1, temp_vec2);
            Sub(a2, b1, temp_vec3);
            return Cross_xz(temp_vec1, temp_vec2) * Cross_xz(temp_vec1, temp_vec3) < 0f;
        }

        /// <summary>The crossing point of the lines a1–a2 and b1–b2 on the ground (y 0), in temp3.</summary>
        public static Vector3D GetCrossPoint(Vector3D a1, Vector3D a2, Vector3D b1, Vector3D b2)
        {
            Sub(b2, b1, temp_vec1);
            Sub(a1, b1, temp_vec2);
            float d1 = Math.Abs(Cross_xz(temp_vec1, temp_vec2));
            Sub(a2, b1, temp_vec2);
            float d2 = Math.Abs(Cross_xz(temp_vec1, temp_vec2));
            float s = d1 / (d1 + d2);
            temp3.x_ = a1.x_ + s * (a2.x_ - a1.x_);
            temp3.y_ = 0f;
            temp3.z_ = a1.z_ + s * (a2.z_ - a1.z_);
            return temp3;
        }

        /// <summary>
        /// The foot of c on the line a–b on the ground; with limit, a or b itself when the foot falls at or
        /// before a or at or beyond b. Otherwise temp3 (its y is left as it was).
        /// </summary>
        public static Vector3D GetCrossPoint(Vector3D a, Vector3D b, Vector3D c, bool limit)
        {
            Sub(b, a, temp_vec1);
            Sub(c, a, temp_vec2);
            float len2 = temp_vec1.x_ * temp_vec1.x_ + temp_vec1.z_ * temp_vec1.z_;
            float t = Dot_xz(temp_vec1, temp_vec2) / len2;
            if (limit)
            {
                if (t <= 0f)
                {
                    return a;
                }
                if (t >= 1f)
                {
                    return b;
                }
            }
            temp3.x_ = a.x_ + t * (b.x_ - a.x_);
            temp3.z_ = a.z_ + t * (b.z_ - a.z_);
            return temp3;
        }

        /// <summary>target lies within h / 2 of the line through p1 and p2 (measured along z); false for equal x.</summary>
        public static bool ChOnLine(Vector3D p1, Vector3D p2, float h, Vector3D target)
        {
            if (p1.x_ == p2.x_)
            {
                return false;
            }
            float z = p1.z_ + (p2.z_ - p1.z_) * (target.x_ - p1.x_) / (p2.x_ - p1.x_);
            return Math.Abs(target.z_ - z) <= h / 2f;
        }

        /// <summary>
        /// target [x, y] lies on the band of width w along the segment p1–p2. The distance test is signed:
        /// inside the widened bounding box, points on its negative side always pass.
        /// </summary>
        public static bool ChOnLine(int[] p1, int[] p2, int w, int[] target)
        {
            int half = w / 2;
            if (p1[0] == p2[0])
            {
                int lo = Math.Min(p1[1], p2[1]) - half;
                int hi = Math.Max(p1[1], p2[1]) + half;
                return target[1] >= lo && target[1] <= hi && Math.Abs(target[0] - p1[0]) <= half;
            }
            int minX = Math.Min(p1[0], p2[0]) - half;
            int maxX = Math.Max(p1[0], p2[0]) + half;
            int minY = Math.Min(p1[1], p2[1]) - half;
            int maxY = Math.Max(p1[1], p2[1]) + half;
            if (target[0] < minX || target[0] > maxX || target[1] < minY || target[1] > maxY)
            {
                return false;
            }
            double dx = p2[0] - p1[0];
            double dy = p2[1] - p1[1];
            double v = (dy * (target[0] - p1[0]) - dx * (target[1] - p1[1])) / Math.Sqrt(dx * dx + dy * dy);
            return (float)v < half;
        }

        /// <summary>p0 and p1 lie strictly on opposite sides of the plane through centerPos with the normal.</summary>
        public static bool Is_plane_cross(Vector3D? p0, Vector3D? p1, Vector3D? centerPos, Vector3D normalVec)
        {
            if (p0 == null || p1 == null || centerPos == null)
            {
                return false;
            }
            Sub(p0, centerPos, temp_vec1);
            Sub(p1, centerPos, temp_vec2);
            return Dot(temp_vec1, normalVec) * Dot(temp_vec2, normalVec) < 0f;
        }

        public static float Get_plane_dis(Vector3D p0, Vector3D p1, Vector3D normal)
        {
            Sub(p1, p0, temp_vec3);
            return Math.Abs(Dot(normal, temp_vec3));
        }

        /// <summary>Where the segment p0–p1 meets the plane, in temp_pos1.</summary>
        public static Vector3D Get_plane_cross_pos(Vector3D p0, Vector3D p1, Vector3D centerPos, Vector3D normalVec)
        {
            float d0 = Get_plane_dis(centerPos, p0, normalVec);
            float d1 = Get_plane_dis(centerPos, p1, normalVec);
            float s = d0 / (d0 + d1);
            temp_pos1.x_ = p0.x_ * (1f - s) + p1.x_ * s;
            temp_pos1.y_ = p0.y_ * (1f - s) + p1.y_ * s;
            temp_pos1.z_ = p0.z_ * (1f - s) + p1.z_ * s;
            return temp_pos1;
        }

        /// <summary>The cosine of the angle at A of the ground triangle ABC; 0 when CA or AB is 0.</summary>
        public static float Get_triangleCos(Vector3D A, Vector3D B, Vector3D C)
        {
            float a = Get_posDis_xz(B, C);
            float b = Get_posDis_xz(C, A);
            float c = Get_posDis_xz(A, B);
            if (b == 0f || c == 0f)
            {
                return 0f;
            }
            return (b * b + c * c - a * a) / (2f * b * c);
        }

        /// <summary>vec turned by angle degrees on the ground, in rotateVec (its y is left as it was).</summary>
        public static Vector3D Rotate_vec_xz(Vector3D vec, float angle)
        {
            double rad = angle * Math.PI / 180.0;
            float cos = (float)Math.Cos(rad);
            float sin = (float)Math.Sin(rad);
            float x = vec.x_;
            float z = vec.z_;
            rotateVec.x_ = cos * x - sin * z;
            rotateVec.z_ = cos * z + sin * x;
            return rotateVec;
        }

        /// <summary>(vx, vy) turned by rotateDegree degrees in the x–y plane, in rotateVec; exact at multiples of 90.</summary>
        public static Vector3D GetRotateVec(float vx, float vy, float rotateDegree)
        {
            float cos;
            float sin;
            if (rotateDegree % 90f == 0f)
            {
                int q = (int)(((long)(rotateDegree / 90f) % 4 + 4) % 4);
                cos = q == 0 ? 1f : q == 2 ? -1f : 0f;
                sin = q == 1 ? 1f : q == 3 ? -1f : 0f;
            }
            else
            {
                double rad = rotateDegree * Math.PI / 180.0;
                cos = (float)Math.Cos(rad);
                sin = (float)Math.Sin(rad);
            }
            rotateVec.x_ = cos * vx - sin * vy;
            rotateVec.y_ = sin * vx + cos * vy;
            rotateVec.z_ = 0f;
            return rotateVec;
        }

        /// <summary>The move from pos by v passes chOverPos on the x or the z axis (ends included).</summary>
        public static bool Ch_movePointOver(Vector3D pos, Vector3D v, Vector3D chOverPos)
        {
            float nx = pos.x_ + v.x_;
            float nz = pos.z_ + v.z_;
            bool onX = chOverPos.x_ >= Math.Min(pos.x_, nx) && chOverPos.x_ <= Math.Max(pos.x_, nx);
            bool onZ = chOverPos.z_ >= Math.Min(pos.z_, nz) && chOverPos.z_ <= Math.Max(pos.z_, nz);
            return onX || onZ;
        }
    }
}
