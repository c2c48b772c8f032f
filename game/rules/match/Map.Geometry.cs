using System;
using venmar.m3d4.util3d;
using venmar.util;
using game.rules.club;
using game.rules.core;

namespace game.rules.match
{
    // The court's geometry: the goals, the 3-point line, the throw-in spots and the dunk point.
    public partial class Map
    {
        public const int POINT3_DEGREES = 360;

        public static Vector3D Get_ringPos(int teamId) => RING_POS[teamId];

        public static Vector3D Get_goalBoardPos(int teamId) => GAMEBOARD_POS[teamId];

        public static Vector3D Get_polePos(int teamId) => POLE_POS[teamId];

        // ---- 3-point line ----

        /// <summary>
        /// The 3-point radius of goal t at whole degree d (0..180, measured at the ring): 545 at 90, falling
        /// linearly to 376.05 at 5 and 175; the corners 0..3 are 386.95 for goal 0 and 376.05 for goal 1, 4 and
        /// 176 are 376.05, 177..180 are 381.5.
        /// </summary>
        public static float Get_point3Radius(int t, int d)
        {
            if (d >= 5 && d <= 175)
            {
                float a = Math.Abs(90 - d);
                return a * -168.95f / 85f + 545f;
            }
            if (d <= 3)
            {
                return t == 0 ? 386.95f : 376.05f;
            }
            if (d == 4 || d == 176)
            {
                return 376.05f;
            }
            return 381.5f;
        }

        /// <summary>A point of the 3-point line around <paramref name="ringPos"/> (into the court), in the shared <see cref="point3Pos"/>.</summary>
        private static Vector3D Get_3PointPos(Vector3D ringPos, int degree, int ringDirect)
        {
            int d = ((degree % POINT3_DEGREES) + POINT3_DEGREES) % POINT3_DEGREES;
            int t = ringDirect == 0 ? 1 : 0;
            double s = ringDirect != 0 ? 1 : -1;
            // Degrees past 180 are never read; they mirror the line so that every entry is a finite point.
            double r = Get_point3Radius(t, d <= 180 ? d : 360 - d);
            double rad = JMath.ToRadians(d);
            point3Pos.Set((float)(ringPos.x_ + r * Math.Cos(rad)), 0, (float)(ringPos.z_ + s * r * Math.Sin(rad)));
            return point3Pos;
        }

        /// <summary>The 3-point line of both goals for every whole degree.</summary>
        public static void Init_point3Pos()
        {
            POINT3POS_DATA = new Vector3D[2][];
            for (int t = 0; t < 2; t++)
            {
                POINT3POS_DATA[t] = new Vector3D[POINT3_DEGREES];
                int ringDirect = t == 0 ? 2 : 0;
                for (int d = 0; d < POINT3_DEGREES; d++)
                {
                    POINT3POS_DATA[t][d] = new Vector3D(Get_3PointPos(RING_POS[t], d, ringDirect));
                }
            }
        }

        /// <summary>
        /// The angle 0..180 of a position seen from the ring, from the +x axis for goal 1 (ring direction 0) and
        /// from the -x axis for goal 0; 0 when it cannot be computed (the position on the ring's ground point).
        /// </summary>
        public static int Get_point3Degree(Vector3D pos, Vector3D ringPos, int ringDirect)
        {
            float b = GameUtil.Get_posDis_xz(pos, ringPos);
            POINT3POS_TEMP_POS.Set(ringPos.x_ + (ringDirect == 0 ? 1 : -1), 0, ringPos.z_);
            float a = GameUtil.Get_posDis_xz(pos, POINT3POS_TEMP_POS);
            float arg = (b * b + 1 - a * a) / (2 * b);
            if (float.IsNaN(arg) || float.IsInfinity(arg))
            {
                return 0;
            }
            float acos = (float)Math.Acos(arg);
            if (float.IsNaN(acos))
            {
                return 0;
            }
            double deg = JMath.ToDegrees(acos);
            return (int)deg % POINT3_DEGREES;
        }

        /// <summary>On or beyond the 3-point line of the ring (false outside a match).</summary>
        public static bool Is_point3InLine(Vector3D pos, Vector3D ringPos, int ringDirect)
        {
            if (!UserData.isBasketForm_)
            {
                return false;
            }
            int theta = Get_point3Degree(pos, ringPos, ringDirect);
            float b = GameUtil.Get_posDis_xz(pos, ringPos);
            Vector3D p = POINT3POS_DATA[ringDirect == 2 ? 0 : 1][theta];
            return b >= GameUtil.Get_posDis_xz(p, ringPos);
        }

        /// <summary>Within the angle range (either order) and less than 50 from <paramref name="termLen"/> off the ring.</summary>
        public static bool Is_onLine(Vector3D pos, Vector3D ringPos, int ringDirect, int degree1, int degree2, float termLen)
        {
            int theta = Get_point3Degree(pos, ringPos, ringDirect);
            float b = GameUtil.Get_posDis_xz(pos, ringPos);
            return Math.Min(degree1, degree2) <= theta && theta <= Math.Max(degree1, degree2) && Math.Abs(b - termLen) < 50;
        }

        /// <summary>Close enough to the ring for a kick-out pass: ground distance below 250.</summary>
        public static bool Is_startKickOutPassIn(Vector3D pos, Vector3D ringPos) => GameUtil.Get_posDis_xz(pos, ringPos) < 250;

        // ---- throw-ins ----

        /// <summary>
        /// The facing back into the court for the ball's out point: the line it is the least distance beyond
        /// (side lines before end lines at equal distances; the -x side line when it is beyond none).
        /// </summary>
        public static int Get_throwInDirect()
        {
            Ball? ball = GameManager.GetInstance().ball_;
            return Get_throwInDirect(ball?.lineOutPos_ ?? new Vector3D());
        }

        public static int Get_throwInDirect(Vector3D outPos)
        {
            throwInPos_dis[0] = -450 - outPos.x_;
            throwInPos_dis[1] = outPos.x_ - 450;
            throwInPos_dis[2] = -900 - outPos.z_;
            throwInPos_dis[3] = outPos.z_ - 900;
            int line = 0;
            float best = float.MaxValue;
            for (int i = 0; i < 4; i++)
            {
                if (throwInPos_dis[i] >= 0 && throwInPos_dis[i] < best)
                {
                    best = throwInPos_dis[i];
                    line = i;
                }
            }
            return line switch
            {
                0 => 1,
                1 => 3,
                2 => 0,
                _ => 2,
            };
        }

        /// <summary>The thrower's spot for the ball's out point, in the shared <see cref="goalThrowInPos"/>.</summary>
        public static Vector3D Get_throwInPos()
        {
            Ball? ball = GameManager.GetInstance().ball_;
            return Get_throwInPos(ball?.lineOutPos_ ?? new Vector3D());
        }

        public static Vector3D Get_throwInPos(Vector3D outPos)
        {
            float x = outPos.x_;
            if (Math.Abs(x) < 120)
            {
                x = x > 0 ? 120 : -120;
            }
            switch (Get_throwInDirect(outPos))
            {
                case 0:
                    goalThrowInPos.Set(x, 0, -970);
                    break;
                case 1:
                    goalThrowInPos.Set(-520, 0, outPos.z_);
                    break;
                case 2:
                    goalThrowInPos.Set(x, 0, 970);
                    break;
                default:
                    goalThrowInPos.Set(520, 0, outPos.z_);
                    break;
            }
            return goalThrowInPos;
        }

        /// <summary>The inbound spot after a score: behind the end line of the side's own goal, 150 off centre.</summary>
        public static Vector3D Get_goalThrowInPos(int teamId)
        {
            Vector3D pole = POLE_POS[teamId];
            goalThrowInPos.Set(pole.x_ + 150, 0, pole.z_ + (teamId == 0 ? -5 : 5));
            return goalThrowInPos;
        }

        // ---- dunks ----

        /// <summary>
        /// Where a dunker aims: half a ring width short of the ring centre on the ground line from
        /// <paramref name="pos"/>, 18 below the ring; from right under the ring, the near rim at ring height.
        /// </summary>
        public static Vector3D Get_dunk_ringPos(Vector3D pos, Vector3D ringPos, int ringDirect)
        {
            float half = UserData.RING_W / 2;
            float l = GameUtil.Get_posDis_xz(pos, ringPos);
            if (l == 0)
            {
                temp_dunkPos.Set(ringPos.x_, ringPos.y_, ringPos.z_ + (ringDirect == 2 ? half : -half));
                return temp_dunkPos;
            }
            float k = (l - half) / l;
            temp_dunkPos.Set(pos.x_ + (ringPos.x_ - pos.x_) * k, ringPos.y_ - 18, pos.z_ + (ringPos.z_ - pos.z_) * k);
            return temp_dunkPos;
        }
    }
}
