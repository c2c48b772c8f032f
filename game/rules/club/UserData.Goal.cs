using System;
using venmar.m3d4.util3d;
using game.rules.core;
using game.rules.match;

namespace game.rules.club
{
    // The goal's measures and the geometric tests of a ball's move against the rim, the backboard and the
    // net; the ball decides what the contacts do. They serve the court's goals and the practice goals alike.
    public partial class UserData
    {
        /// <summary>The inner diameter of the ring (inner radius 12).</summary>
        public const float RING_W = 24;

        /// <summary>The width of the rim band (outer radius 22).</summary>
        public const float RINGFRAME_W = 10;

        /// <summary>The gap between the board and the back of the ring.</summary>
        public const float RING_MA_Z = 15;

        /// <summary>The width of the ring's bracket (drawing only).</summary>
        public const float RING_MA_W = 3;

        /// <summary>The ring's height above the board's bottom edge.</summary>
        public const float RING_MA_BTM = 4.5f;

        public const float GOALBOARD_W = 180;
        public const float GOALBOARD_H = 30;

        /// <summary>The height of the board's top edge (its bottom edge is 42).</summary>
        public const float GOALBOARD_Y = 72;

        public const float RINGNET_H = 10;
        public const float RINGNET_TOP_W = RING_W;
        public const float RINGNET_BTM_W = RING_W * 0.8f;

        /// <summary>The distance from a goal's pole to its board.</summary>
        public const float GAMEBOARD_MA_Z = 120;

        /// <summary>The ball's diameter (35 % of the ring's).</summary>
        public float ballLen = RING_W * 0.35f;

        private static readonly Vector3D goalBoardNormal_ = new Vector3D();
        private static readonly Vector3D goalPlaneWork_ = new Vector3D();

        /// <summary>
        /// The ball's edge meets the rim band: the move, falling or level, crosses the ring plane between
        /// 7.8 and 26.2 of the centre. A throw-in throw and a ball already counted pass untouched.
        /// </summary>
        public bool Collision_ballAndRing(Ball ball, Vector3D oldPos, Vector3D nowPos, Vector3D ringCenterPos)
        {
            if (ball.Check_gameFlag(Ball.GAMEFLAG_THROWIN_THROW) || ball.Check_gameFlag(Ball.GAMEFLAG_GETSCORE) || ball.v_.y_ > 0)
            {
                return false;
            }
            if (!GameUtil.Is_plane_cross(oldPos, nowPos, ringCenterPos, Ball.ringNormalVec))
            {
                return false;
            }
            Vector3D p = GameUtil.Get_plane_cross_pos(oldPos, nowPos, ringCenterPos, Ball.ringNormalVec);
            float d = GameUtil.Get_posDis_xz(p, ringCenterPos);
            return d >= RING_W / 2 - ballLen / 2 && d <= RING_W / 2 + RINGFRAME_W + ballLen / 2;
        }

        /// <summary>
        /// The bounce off the rim: the contact angle runs from -30 degrees at the inner edge (into the ring)
        /// to 190 at the outer edge (off it), each further contact of the flight pushing it further that way;
        /// the ball leaves halfway between its way in and the rim's normal at 60 % of its speed.
        /// </summary>
        public void Proc_ballAndRing(Ball ball, Vector3D oldPos, Vector3D nowPos, Vector3D ringPos)
        {
            float inner = RING_W / 2 - ballLen / 2;
            float outer = RING_W / 2 + RINGFRAME_W + ballLen / 2;
            Vector3D p = GameUtil.Get_plane_cross_pos(oldPos, nowPos, ringPos, Ball.ringNormalVec);
            float d = GameUtil.Get_posDis_xz(p, ringPos);
            int k = (int)GameUtil.RateConvert(d, inner, outer, 0f, 100f, true);
            int theta = venmar.graph.Graph.Easing(-30, 190, 100, k, 0);
            Vector3D pos = ball.pos_;
            int n = ball.Get_hitRingNum();
            if (n > 1)
            {
                for (int i = 0; i < n - 1; i++)
                {
                    if (theta >= 0)
                    {
                        theta = theta < 90 ? theta / 2 : (theta + 180) / 2;
                    }
                }
                float e = GameUtil.Get_posDis_xz(pos, ringPos);
                float shift = Math.Min(3, e);
                if (e > RING_W / 2)
                {
                    shift = -shift;
                }
                if (e > 0)
                {
                    pos.x_ += (ringPos.x_ - pos.x_) / e * shift;
                    pos.z_ += (ringPos.z_ - pos.z_) / e * shift;
                }
                venmar.util.Log.Info("■UserData.Proc_ballAndRing: theta " + theta + " shift " + shift + " pos " + pos.x_ + ", " + pos.y_ + ", " + pos.z_);
            }

            float tx = ringPos.x_ - pos.x_;
            float tz = ringPos.z_ - pos.z_;
            if (Math.Abs(tx) + Math.Abs(tz) < 0.1f)
            {
                return;
            }
            float tl = MathF.Sqrt(tx * tx + tz * tz);
            tx /= tl;
            tz /= tl;
            float cos = GameUtil.Cos(theta);
            float sin = GameUtil.Sin(theta);
            Vector3D v = ball.v_;
            if (Math.Abs(v.x_) + Math.Abs(v.z_) >= 0.1f)
            {
                float speed = MathF.Sqrt(v.x_ * v.x_ + v.y_ * v.y_ + v.z_ * v.z_);
                float rx = v.x_ / speed + tx * cos;
                float ry = v.y_ / speed + sin;
                float rz = v.z_ / speed + tz * cos;
                if (Math.Abs(rx) + Math.Abs(rz) >= 0.1f)
                {
                    float rl = MathF.Sqrt(rx * rx + ry * ry + rz * rz);
                    float f = 0.6f * speed / rl;
                    v.Set(rx * f, ry * f, rz * f);
                }
            }

            float o = GameUtil.Get_posDis_xz(pos, ringPos);
            if (theta < 90 && o > inner)
            {
                SetRingDistance(pos, ringPos, o, inner);
            }
            else if (theta >= 90 && k >= 91 && o < outer)
            {
                SetRingDistance(pos, ringPos, o, outer);
            }
        }

        // Moves pos along its line from the ring centre to an xz distance of dist.
        private static void SetRingDistance(Vector3D pos, Vector3D ring, float o, float dist)
        {
            if (o <= 0)
            {
                return;
            }
            pos.x_ = ring.x_ + (pos.x_ - ring.x_) / o * dist;
            pos.z_ = ring.z_ + (pos.z_ - ring.z_) / o * dist;
        }

        /// <summary>
        /// The move meets the board of goalDirect: it crosses the board plane inside the board's extent (a
        /// ball coming from behind a court board passes it). A practice facility's small board has its own height.
        /// </summary>
        public bool Collision_ballAndGoalBoard(Vector3D oldPos, Vector3D nowPos, Vector3D goalBoard_centerPos, int goalDirect, bool IsPracticeTenantBall)
        {
            if (!IsPracticeTenantBall)
            {
                if (goalDirect == 0 && oldPos.z_ > goalBoard_centerPos.z_)
                {
                    return false;
                }
                if (goalDirect == 2 && oldPos.z_ < goalBoard_centerPos.z_)
                {
                    return false;
                }
            }
            Vector3D normal = goalPlaneWork_;
            normal.Set(Get_goalBoard_normalVec(goalDirect));
            if (!GameUtil.Is_plane_cross(oldPos, nowPos, goalBoard_centerPos, normal))
            {
                return false;
            }
            Vector3D p = GameUtil.Get_plane_cross_pos(oldPos, nowPos, goalBoard_centerPos, normal);
            float c = ballLen / 2;
            float half = GOALBOARD_W / 2;
            if (p.x_ < goalBoard_centerPos.x_ - half - c || p.x_ > goalBoard_centerPos.x_ + half + c)
            {
                return false;
            }
            if (IsPracticeTenantBall)
            {
                return p.y_ >= goalBoard_centerPos.y_ - 10 - c && p.y_ <= goalBoard_centerPos.y_ + 20 + c;
            }
            return p.y_ >= GOALBOARD_Y - GOALBOARD_H - c && p.y_ <= GOALBOARD_Y + c;
        }

        /// <summary>The board normal, from the board into the play, in one shared vector (another direction leaves it as it was).</summary>
        public static Vector3D Get_goalBoard_normalVec(int goalDirect)
        {
            switch (goalDirect)
            {
                case 0:
                    goalBoardNormal_.Set(0, 0, -1);
                    break;
                case 1:
                    goalBoardNormal_.Set(-1, 0, 0);
                    break;
                case 2:
                    goalBoardNormal_.Set(0, 0, 1);
                    break;
                case 3:
                    goalBoardNormal_.Set(1, 0, 0);
                    break;
            }
            return goalBoardNormal_;
        }

        /// <summary>
        /// The ball is in the net: the move crosses the ring plane within 17 of the centre, or the ball hangs
        /// in the net below the ring, which narrows from 14.5 at the ring to 12.1 at its bottom.
        /// </summary>
        public bool Collision_ballAndRingNet(Ball ball, Vector3D oldPos, Vector3D nowPos, Vector3D ringCenterPos)
        {
            if (GameUtil.Is_plane_cross(oldPos, nowPos, ringCenterPos, Ball.ringNormalVec))
            {
                Vector3D p = GameUtil.Get_plane_cross_pos(oldPos, nowPos, ringCenterPos, Ball.ringNormalVec);
                if (GameUtil.Get_posDis_xz(p, ringCenterPos) <= RING_W / 2 + RINGFRAME_W / 2)
                {
                    return true;
                }
            }
            float top = ringCenterPos.y_;
            if (nowPos.y_ < top - RINGNET_H - ballLen / 2 || nowPos.y_ > top)
            {
                return false;
            }
            float w = GameUtil.RateConvert(nowPos.y_, top, top - RINGNET_H, RINGNET_TOP_W, RINGNET_BTM_W, true);
            return GameUtil.Get_posDis_xz(nowPos, ringCenterPos) < (w + RINGFRAME_W / 2) / 2;
        }

        /// <summary>Copies of the last launch's start position, velocity and acceleration, kept for debugging.</summary>
        public Vector3D[]? checkMoveData;

        /// <summary>Keeps copies of a launch's start position, velocity and acceleration for debugging.</summary>
        public void Logout_ballMove(Vector3D startPos, Vector3D v, Vector3D a, int goalTime, Vector3D? goalPos, bool half_notAdd, bool isBoundPass)
        {
            checkMoveData ??= new[] { new Vector3D(), new Vector3D(), new Vector3D() };
            checkMoveData[0].Set(startPos);
            checkMoveData[1].Set(v);
            checkMoveData[2].Set(a);
        }

        /// <summary>The saved-ball side of the launch record: nothing is kept.</summary>
        public void Logout_ballMove_ballSaveData(Ball ball)
        {
        }
    }
}
