using System;
using venmar.m3d4.util3d;
using game.rules.core;
using game.rules.match;
using Camera = game.rules.match.Camera;

namespace game.rules.grounds
{
    // The drills' geometry, from the group's corners (L, R the low and high x, T, B the high and low z),
    // the area's half and its ring: the members' spots, the lines, cones, goals and shooting spots. Every
    // query returns a shared vector that the next query overwrites; callers copy what they keep.
    public partial class TAreaGroup
    {
        /// <summary>The goal the dribbler heads for next decides its pace: 3 may slow it down, 4 runs again, -1 keeps it.</summary>
        public static readonly int[] PRACTICE_DRIBBLE_SEB_INFO = { -1, -1, -1, 3, -1, 4, 3, -1, 4, 3, -1, 4, 3, -1, 4, -1 };

        /// <summary>The goals of one dash, 0 to 8.</summary>
        public const int DASH_GOALNUM = 9;

        /// <summary>The dash around its cone: goals 1 to 7 at these angles, 30 from the cone.</summary>
        private static readonly float[] DASH_GOAL_ANGLE = { -120, -90, -45, 0, 45, 90, 95 };

        /// <summary>The dribble's weave: the cone and the angle of goals 0 to 13, 30 from the cone.</summary>
        private static readonly int[][] DRIBBLE_GOAL = {
            new[] { 0, 270 }, new[] { 0, 0 }, new[] { 1, 180 }, new[] { 1, 90 }, new[] { 1, 0 }, new[] { 2, 180 }, new[] { 2, 270 },
            new[] { 2, 0 }, new[] { 3, 180 }, new[] { 3, 90 }, new[] { 3, 0 }, new[] { 4, 180 }, new[] { 4, 270 }, new[] { 4, 0 },
        };

        private static readonly Vector3D practice_dashOrderPos = new Vector3D();
        private static readonly Vector3D practice_dashCornPos = new Vector3D();
        private static readonly Vector3D practice_dribbleOrderPos = new Vector3D();
        private static readonly Vector3D practice_dribbleCornPos = new Vector3D();
        private static readonly Vector3D practice_dribbleGoalPos = new Vector3D();
        private static readonly Vector3D practice_layupPasserPos = new Vector3D();
        private static readonly Vector3D practice_layupOrderPos = new Vector3D();
        private static readonly Vector3D practice_layupShootPos = new Vector3D();
        private static readonly Vector3D practice_restActionPos = new Vector3D();

        private float L => connerPos_[TArea.CONNERPOS_LT].x_;
        private float R => connerPos_[TArea.CONNERPOS_RT].x_;
        private float T => connerPos_[TArea.CONNERPOS_LT].z_;
        private float B => connerPos_[TArea.CONNERPOS_LB].z_;
        private int Half => tArea_?.Get_tAreaIndex() ?? 0;

        private static float Lerp(float p, float q, float f) => (1 - f) * p + f * q;

        private static float Rate(float x, float a, float b, float c, float d) => GameUtil.RateConvert(x, a, b, c, d, true);

        /// <summary>
        /// A member's drill spot into goalPos: catch-ball partners across the width, the pairs along the
        /// depth; a random three-point spot before the ring; the dribble line's head; the lay-up passer's
        /// spot or the shooters' line; a rest mat. The dash leaves it unchanged.
        /// </summary>
        public void Set_actionGoalPos(Player player, Vector3D goalPos)
        {
            int g = player.schoolParamI_[Player.SCHOOLPARAMI_TAREAGROUP_ID];
            int k = player.schoolParamI_[Player.SCHOOLPARAMI_TAREAGROUP_INDEX];
            TArea? area = tArea_;
            switch (paramI_[PARAMI_PRACTICE_ID])
            {
                case TArea.PRACTICE_00_CATCHBALL:
                {
                    int c = area?.Get_practice_capacity() ?? 6;
                    float s = Half == 1 ? 5 : -5;
                    goalPos.Set(Rate(k, 0, 1, Lerp(L, R, 0.2f), Lerp(L, R, 0.8f)), 0,
                        Rate(g, 0, c / 2 - 1, s + Lerp(T, B, 0.15f), s + Lerp(T, B, 0.85f)));
                    break;
                }
                case TArea.PRACTICE_01_3PSHOOT:
                {
                    Vector3D ring = area?.ringPos_ ?? new Vector3D();
                    float r = Camera.MAP_STEP_GW * (GameUtil.Random(11) + 22) / 10;
                    float s = Half == 0 ? 1 : -1;
                    double phi = (GameUtil.Random(110) - 55) * Math.PI / 180;
                    goalPos.Set(ring.x_ - s * r * (float)Math.Sin(phi), 0, ring.z_ + s * r * (float)Math.Cos(phi));
                    break;
                }
                case TArea.PRACTICE_03_DRIBBLE:
                    goalPos.Set(Get_practice_dribbleOrderPos(0));
                    break;
                case TArea.PRACTICE_04_LAYUPSHOOT:
                    goalPos.Set(k == 0 ? Get_practice_layup_passerPos() : Get_practice_layup_orderPos(k - 1));
                    break;
                case TArea.PRACTICE_05_REST:
                    goalPos.Set(Get_practice_rest_actionPos(k));
                    break;
            }
        }

        // ---- dash ----

        /// <summary>Place k of the dash line: 20 further left for each place, never past L + 15; on the strip's middle line.</summary>
        public Vector3D Get_practice_dashOrderPos(int orderIndex)
        {
            practice_dashOrderPos.Set(Math.Max(Lerp(L, R, 0.2f) - 20 * orderIndex, L + 15), 0, (T + B) * 0.5f);
            return practice_dashOrderPos;
        }

        /// <summary>The dash's cone at 80 % of the width on the strip's middle line.</summary>
        public Vector3D Get_practice_dashCornPos()
        {
            practice_dashCornPos.Set(Lerp(L, R, 0.8f), 0, (T + B) * 0.5f);
            return practice_dashCornPos;
        }

        /// <summary>Goal n of a dash: 0 the line's head, 1 to 7 round the cone, 8 the line's head 30 further in +z.</summary>
        public Vector3D Get_practice_dashGoalPos(int goalIndex)
        {
            if (goalIndex == 0)
            {
                return Get_practice_dashOrderPos(0);
            }
            if (goalIndex == 8)
            {
                Vector3D head = Get_practice_dashOrderPos(0);
                head.z_ += 30;
                return head;
            }
            float angle = goalIndex >= 1 && goalIndex <= 7 ? DASH_GOAL_ANGLE[goalIndex - 1] : 0;
            Vector3D cone = Get_practice_dashCornPos();
            float cx = cone.x_, cz = cone.z_;
            Vector3D dir = GameUtil.GetRotateVec(1, 0, angle);
            practice_dashCornPos.Set(cx + 30 * dir.x_, 0, cz + 30 * dir.y_);
            return practice_dashCornPos;
        }

        // ---- dribble ----

        /// <summary>Place k of the dribble line: at 10 % of the width, 20 further in +z for each place, never past T - 15.</summary>
        public Vector3D Get_practice_dribbleOrderPos(int orderIndex)
        {
            practice_dribbleOrderPos.Set(Lerp(L, R, 0.1f), 0, Math.Min(Lerp(T, B, 0.9f) + 20 * orderIndex, T - 15));
            return practice_dribbleOrderPos;
        }

        /// <summary>Cone c (0 to 4) of the dribble, across the width, in a zigzag along the depth.</summary>
        public Vector3D Get_practice_dribbleCornPos(int cornIndex)
        {
            bool even = cornIndex % 2 == 0;
            float f = even ? (Half == 0 ? 0.7f : 0.8f) : (Half == 0 ? 0.2f : 0.3f);
            practice_dribbleCornPos.Set(Rate(cornIndex, 0, 4, Lerp(L, R, 0.15f), Lerp(L, R, 0.85f)), 0, Lerp(T, B, f));
            return practice_dribbleCornPos;
        }

        /// <summary>Goal n of a dribble lap: 0 to 13 the weave round the cones, 14 and 15 the way back along the high-z side.</summary>
        public Vector3D Get_practice_dribbleGoalPos(int goalIndex)
        {
            if (goalIndex == 14 || goalIndex == 15)
            {
                practice_dribbleGoalPos.Set(Lerp(L, R, goalIndex == 14 ? 0.9f : 0.1f), 0, T - 0.1f * (T - B));
                return practice_dribbleGoalPos;
            }
            int cone, angle;
            if (goalIndex < 0)
            {
                (cone, angle) = (DRIBBLE_GOAL[1][0], DRIBBLE_GOAL[1][1]);
            }
            else if (goalIndex > 15)
            {
                (cone, angle) = (0, 90);
            }
            else
            {
                (cone, angle) = (DRIBBLE_GOAL[goalIndex][0], DRIBBLE_GOAL[goalIndex][1]);
            }
            Vector3D c = Get_practice_dribbleCornPos(cone);
            float cx = c.x_, cz = c.z_;
            Vector3D dir = GameUtil.GetRotateVec(1, 0, angle);
            practice_dribbleGoalPos.Set(cx + 30 * dir.x_, 0, cz + 30 * dir.y_);
            return practice_dribbleGoalPos;
        }

        // ---- lay-up ----

        /// <summary>The passer's spot: 70 % of the width, 40 % (half 0) or 60 % (half 1) of the depth from T.</summary>
        public Vector3D Get_practice_layup_passerPos()
        {
            practice_layupPasserPos.Set(Lerp(L, R, 0.7f), 0, Lerp(T, B, Half == 0 ? 0.4f : 0.6f));
            return practice_layupPasserPos;
        }

        /// <summary>Place k of the shooters' line: place 0 30 in from the corner point, the others 20 apart along the depth.</summary>
        public Vector3D Get_practice_layup_orderPos(int orderIndex)
        {
            float x0 = Lerp(L, R, 0.1f), z0 = Lerp(T, B, Half == 0 ? 0.1f : 0.9f);
            if (orderIndex <= 0)
            {
                practice_layupOrderPos.Set(x0 + 30, 0, z0);
            }
            else
            {
                practice_layupOrderPos.Set(x0, 0, z0 + (Half == 0 ? -20 : 20) * (orderIndex - 1));
            }
            return practice_layupOrderPos;
        }

        /// <summary>The runner's shooting spot: 50 short of the ring on its way there (its own position when it stands on the ring).</summary>
        public Vector3D Get_practice_layup_shootPos(Player player)
        {
            Vector3D ring = tArea_?.ringPos_ ?? new Vector3D();
            float d = GameUtil.Get_posDis_xz(player.pos_, ring);
            if (d < 0.1f)
            {
                return player.pos_;
            }
            float f = (d - 50) / d;
            practice_layupShootPos.Set(player.pos_.x_ + (ring.x_ - player.pos_.x_) * f, 0, player.pos_.z_ + (ring.z_ - player.pos_.z_) * f);
            return practice_layupShootPos;
        }

        // ---- rest ----

        /// <summary>Mat k of a 4 x 4 grid over the middle of the area; from 16 on the last row.</summary>
        public Vector3D Get_practice_rest_actionPos(int orderIndex)
        {
            float a = Half == 0 ? 0.15f : 0.25f, b = Half == 0 ? 0.75f : 0.85f;
            practice_restActionPos.Set(Rate(orderIndex % 4, 0, 3, Lerp(L, R, 0.2f), Lerp(L, R, 0.8f)), 0,
                Rate(orderIndex / 4, 0, 3, Lerp(T, B, a), Lerp(T, B, b)));
            return practice_restActionPos;
        }
    }
}
