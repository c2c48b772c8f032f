using System;
using venmar.m3d4.util3d;
using venmar.util;

namespace game
{
    // What the practice side needs of the characters' destination choice and movement before that part of
    // the grounds is merged: the next destination, its goal cells, the record of the destination reached,
    // the movement step with its speeds and the facing towards a point.
    public partial class Player
    {
        public static readonly int[] GOTYPERATE_BASEDATA_PLAYER = { 100, 20, 70, 0 };
        public static readonly int[] GOTYPERATE_BASEDATA_GUEST = { 150, 20, 0, 60 };
        public const float MOVE_GOAL_LEN = 5.0f;

        public const int USETENANTPARAMTYPE_TENANT = 0;
        public const int USETENANTPARAMTYPE_ROUTE = 1;

        /// <summary>Thirty goal cells of the destination being searched, (-1, -1) unused.</summary>
        public int[][] go_address2 = new int[30][];

        /// <summary>The goal cell reached by the last search, or null.</summary>
        public MapchipMain? go_mapchip;

        /// <summary>The destinations reached so far: [x, y, type, data id].</summary>
        public Vector<int[]> useTenantParamList_ = new Vector<int[]>();

        private static readonly int[] goTypeRate_ = new int[GOTYPE_MAX];

        /// <summary>
        /// Decides the next destination kind by the weights of the character's kind, and queues the
        /// destination command with it; with reserve only keeps it for the next call without reserve.
        /// </summary>
        public void Set_nextGoPlace(int old_goType, bool reserve)
        {
            int kind;
            if (paramI_[PARAMI_RESERVE_GOTYPE] == 1 && !reserve)
            {
                paramI_[PARAMI_RESERVE_GOTYPE] = 0;
                kind = paramI_[PARAMI_RESERVE_GOTYPEINDEX];
            }
            else
            {
                int[] w = goTypeRate_;
                Array.Copy(Is_charaType_schoolPlayer() ? GOTYPERATE_BASEDATA_PLAYER : GOTYPERATE_BASEDATA_GUEST, w, GOTYPE_MAX);
                if (!SchoolManager.GetInstance().IsExist_practiceGround())
                {
                    w[GOTYPE_PRACTICEGROUND] = 0;
                }
                if (old_goType == GOTYPE_GUESTSEAT)
                {
                    w[GOTYPE_GUESTSEAT] = 0;
                }
                if (Is_charaType_schoolPlayer() && UserData.GetInstance().Get_practice_policyId() == UserData.PRACTICEPOLICY_SHOPPING)
                {
                    w[GOTYPE_PRACTICEGROUND] = w[GOTYPE_PRACTICEGROUND] * 25 / 100;
                }
                if (Is_charaType_schoolGuest())
                {
                    w[GOTYPE_PRACTICEGROUND] = 0;
                    if (paramI_[PARAMI_HAVE_FOODICONID] != -1)
                    {
                        w[GOTYPE_GUESTSEAT] += 46;
                    }
                    if (paramI_[PARAMI_HAVEMONEY] == 0)
                    {
                        w[GOTYPE_TENANT] = w[GOTYPE_PRACTICEGROUND] = w[GOTYPE_GUESTSEAT] = 0;
                    }
                }
                if (w[0] + w[1] + w[2] + w[3] == 0)
                {
                    w[GOTYPE_RETURN] = 1;
                }
                kind = GameUtil.GetAryRateIndex2(w);
            }
            if (reserve)
            {
                paramI_[PARAMI_RESERVE_GOTYPE] = 1;
                paramI_[PARAMI_RESERVE_GOTYPEINDEX] = kind;
                return;
            }
            AddScript_goPlace_regist(kind);
        }

        /// <summary>
        /// Fills the goal cells of one destination of the kind: the facility's cells, an appear cell for the
        /// exit, a practice court's cells. Missing: the facilities and the stands as destinations (false).
        /// </summary>
        public bool Decide_nextPoint(int goType)
        {
            SchoolManager school = SchoolManager.GetInstance();
            switch (goType)
            {
                case GOTYPE_RETURN:
                {
                    int[][] appear = MapMain.APPEAR_POINT;
                    if (appear.Length == 0)
                    {
                        return false;
                    }
                    int[] a = appear[0];
                    for (int i = 0; i < 5; i++)
                    {
                        a = appear[GameUtil.Random(appear.Length)];
                        if (Math.Abs(a[0] - address_[0]) + Math.Abs(a[1] - address_[1]) > 2)
                        {
                            break;
                        }
                    }
                    go_address2[0][0] = a[0];
                    go_address2[0][1] = a[1];
                    return true;
                }
                case GOTYPE_PRACTICEGROUND:
                {
                    Vector<Tenant> courts = new Vector<Tenant>();
                    for (int i = 0; i < school.tenantList_.Size(); i++)
                    {
                        Tenant t = school.tenantList_.ElementAt(i);
                        if (t.Get_tenantData()?.IsData_practiceGround() == true)
                        {
                            courts.AddElement(t);
                        }
                    }
                    if (courts.Size() == 0)
                    {
                        return false;
                    }
                    Vector<int[]> cells = courts.ElementAt(GameUtil.Random(courts.Size())).Get_tenantInAddressList();
                    for (int i = 0; i < cells.Size() && i < go_address2.Length; i++)
                    {
                        go_address2[i][0] = cells.ElementAt(i)[0];
                        go_address2[i][1] = cells.ElementAt(i)[1];
                    }
                    return true;
                }
                case GOTYPE_TENANT:
                case GOTYPE_GUESTSEAT:
                    return false;
                default:
                    return true;
            }
        }

        /// <summary>Records the destination the route search reached.</summary>
        public void Set_useTenantfInfo(int[] goal_address2)
        {
            schoolParamI_[SCHOOLPARAMI_USETENANT_AX] = goal_address2[0];
            schoolParamI_[SCHOOLPARAMI_USETENANT_AY] = goal_address2[1];
            schoolParamI_[SCHOOLPARAMI_USETENANT_TYPE] = 0;
            schoolParamI_[SCHOOLPARAMI_USETENANT_DATAID] = 0;
            schoolParamI_[SCHOOLPARAMI_USETENANT_CNT] = 0;
            schoolParamI_[SCHOOLPARAMI_USETENANT_SCHOOLDISPID] = 0;
            MapchipMain? cell = AppData.GetInstance().mapMain_.Get_mapchip(goal_address2[0], goal_address2[1]);
            if (cell == null)
            {
                return;
            }
            Tenant? t = cell.tenant_;
            if (t != null)
            {
                schoolParamI_[SCHOOLPARAMI_USETENANT_TENANTUID] = t.Get_id();
                schoolParamI_[SCHOOLPARAMI_USETENANT_DATAID] = t.param_.ints![Tenant.PARAMI_DATAID];
                useTenantParamList_.AddElement(new[] { t.address_[0], t.address_[1], USETENANTPARAMTYPE_TENANT, t.param_.ints[Tenant.PARAMI_DATAID] });
            }
            else
            {
                useTenantParamList_.AddElement(new[] { goal_address2[0], goal_address2[1], USETENANTPARAMTYPE_ROUTE, 0 });
            }
        }

        /// <summary>The acceleration of a drilling member by speed value: 6 at 0, 10 at 1000.</summary>
        public static float GetMoveSpeed(float eva) => GameUtil.RateConvert(eva, 0f, 1000f, 6f, 10f, true);

        /// <summary>The top speed of a drilling member by speed value: 15 at 0, 25 at 1000.</summary>
        public static float GetMoveSpeedMax(float eva) => GameUtil.RateConvert(eva, 0f, 1000f, 15f, 25f, true);

        public float GetMoveSpeed() => GetMoveSpeed(500);

        /// <summary>
        /// One frame of movement towards goalPos: true on arrival (within 5). A walker accelerates by A up
        /// to M (4 and 10 outside practice); a velocity part against the goal is dropped at once; with
        /// goalStop it never overshoots and lands on the goal.
        /// </summary>
        public bool Set_moveParam(Vector3D goalPos, float multiSpeed, bool goalStop, float speedEva)
        {
            float accel = 4, max = 10;
            if (!Is_charaType_schoolGuest() && !(Is_charaType_schoolPlayer() && tArea_ == null))
            {
                accel = GetMoveSpeed(speedEva);
                max = GetMoveSpeedMax(speedEva);
            }
            float dx = goalPos.x_ - pos_.x_, dz = goalPos.z_ - pos_.z_;
            float d = (float)Math.Sqrt(dx * dx + dz * dz);
            if (d < MOVE_GOAL_LEN)
            {
                if (goalStop)
                {
                    pos_.Set(goalPos.x_, 0, goalPos.z_);
                    v_.Set(0, 0, 0);
                }
                return true;
            }
            accel *= multiSpeed;
            if (goalStop)
            {
                accel = Math.Min(accel, d);
            }
            float ax = dx * accel / d, az = dz * accel / d;
            if (ax * v_.x_ < 0)
            {
                v_.x_ = 0;
            }
            if (az * v_.z_ < 0)
            {
                v_.z_ = 0;
            }
            v_.x_ += ax;
            v_.z_ += az;
            max *= multiSpeed;
            float s = (float)Math.Sqrt(v_.x_ * v_.x_ + v_.z_ * v_.z_);
            if (s > max)
            {
                v_.x_ = v_.x_ * max / s;
                v_.z_ = v_.z_ * max / s;
            }
            return false;
        }

        /// <summary>Faces the character from start towards goal, by the screen direction of the way.</summary>
        public void Set_toDirect(Vector3D goal_pos, Vector3D start_pos)
        {
            direct_ = ScreenDirect(goal_pos.x_ - start_pos.x_, goal_pos.z_ - start_pos.z_);
        }
    }
}
