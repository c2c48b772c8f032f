/*
 * Chooses where a grounds character walks next and drives its steps there. Set_nextGoPlace draws a
 * kind of destination from the weights of Get_goTypeRate, or takes a reserved one, and queues the
 * command for it. Decide_nextPoint turns a kind into goal cells in go_address2, and
 * Set_useTenantfInfo logs the cell reached in useTenantParamList_, which Is_tenantCandidate reads
 * so that a facility already visited is not picked again. Set_moveParam then steers the velocity
 * frame by frame. The weight array and the two candidate lists are static and shared by all
 * characters, so each choice must be finished before another one starts.
 */
using System;
using venmar.m3d4.util3d;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;

namespace game.rules.match
{
    // Where a grounds character goes next (a facility, the exit, a practice court or the stands, by
    // weighted chance per kind and circumstance), the goal cells of each kind of destination, the
    // destinations visited, the first destination of an arriving group, the movement step with its speeds,
    // facing a point, and the display ids.
    public partial class Player
    {
        /// <summary>
        /// Relative weights indexed by the GOTYPE_ values, not percentages: this row sums to 190,
        /// so an entry of 100 wins about 53 times in 100 while no rule has changed the row. Both
        /// rows need an entry for each kind, since Get_goTypeRate copies GOTYPE_MAX of them.
        /// </summary>
        public static readonly int[] GOTYPERATE_BASEDATA_PLAYER = { 100, 20, 70, 0 };
        public static readonly int[] GOTYPERATE_BASEDATA_GUEST = { 150, 20, 0, 60 };

        /// <summary>The stands' extra weight for a visitor carrying food.</summary>
        public const int GOTYPERATE_GUESTSEAT_FOOD = 46;

        /// <summary>The working copy of the destination weights.</summary>
        public static readonly int[] GOTYPERATE_ARY = new int[GOTYPE_MAX];

        /// <summary>
        /// Acceleration at evaluation 0 and at evaluation 1000; GetMoveSpeed interpolates between
        /// the two.
        /// </summary>
        public static readonly int[] SPEED_DATA = { 6, 10 };
        /// <summary>
        /// Top speed as a multiple of the acceleration, which gives 15 at evaluation 0 and 25 at
        /// 1000.
        /// </summary>
        public const float SPEED_MAX_RATE = 2.5f;
        /// <summary>
        /// Set_moveSpeedAry multiplies by the x part at each step, which is what makes its series
        /// level off.
        /// </summary>
        public static readonly Vector3D MOVE_A_RATE = new Vector3D(0.6f, 0, 0.6f);
        /// <summary>
        /// Arrival radius in world units. Set_moveParam also relies on it being above zero, because
        /// it divides by the distance once this test has failed.
        /// </summary>
        public const float MOVE_GOAL_LEN = 5.0f;

        /// <summary>The grounds walk outside practice: acceleration 4 and top speed 10.</summary>
        public const float SPEED_SCHOOL = 4;
        public const float SPEED_MAX_SCHOOL = 10;

        /// <summary>
        /// Layout of one row of useTenantParamList_: cell x, cell y, sort of goal, data id.
        /// Set_useTenantfInfo writes the rows in this order and Is_tenantCandidate reads them by
        /// these indexes, so the two must change together.
        /// </summary>
        public const int USETENANTPARAM_ADDRESS_X = 0;
        public const int USETENANTPARAM_ADDRESS_Y = 1;
        public const int USETENANTPARAM_TYPE = 2;
        public const int USETENANTPARAM_DATA = 3;
        public const int USETENANTPARAM_MAX = 4;
        public const int USETENANTPARAMTYPE_TENANT = 0;
        public const int USETENANTPARAMTYPE_ROUTE = 1;

        /// <summary>Draws of the exit cell before the fifth is taken as it is.</summary>
        public const int RETURN_DRAW_MAX = 5;

        /// <summary>How many rising walking speeds a character keeps.</summary>
        public const int MOVESPEEDARY_NUM = 30;

        /// <summary>
        /// Indexes into schoolParamI_. Set_useTenantfInfo zeroes slots 7 to 9 for each new goal,
        /// then fills the data id again if a facility stands there.
        /// </summary>
        public const int SCHOOLPARAMI_GOTYPE = 2;
        public const int SCHOOLPARAMI_USETENANT_TYPE = 7;
        public const int SCHOOLPARAMI_USETENANT_DATAID = 8;
        public const int SCHOOLPARAMI_USETENANT_CNT = 9;
        public const int SCHOOLPARAMI_USETENANT_TENANTUID = 11;
        public const int SCHOOLPARAMI_USETENANT_DISPINTENANT = 12;
        public const int SCHOOLPARAMI_USETENANT_DISPINTENANTCNT = 13;

        // Scratch of the destination choice, emptied before each use.
        private static readonly Vector<Tenant> work_tenantList_ = new Vector<Tenant>();
        private static readonly Vector<int[]> work_entranceList_ = new Vector<int[]>();

        /// <summary>
        /// -1 marks empty hands, so an icon id of 0 still counts as carrying food.
        /// </summary>
        public bool Is_haveFood() => paramI_[PARAMI_HAVE_FOODICONID] != -1;

        public int Get_haveMoney() => paramI_[PARAMI_HAVEMONEY];

        public void Set_schoolParamId(int id) => schoolParamI_[SCHOOLPARAMI_ID] = id;

        /// <summary>
        /// Draws the next destination kind (or takes the reserved one) and queues the go-place command, or,
        /// with reserve, only reserves it.
        /// </summary>
        public void Set_nextGoPlace(int old_goType, bool reserve)
        {
            // A reserved kind is used up by the next call without reserve, and old_goType plays no
            // part then. A call with reserve draws afresh even if a reservation is waiting, and
            // replaces it.
            int kind;
            if (paramI_[PARAMI_RESERVE_GOTYPE] == 1 && !reserve)
            {
                // Cleared before use so that the reservation holds for one trip only.
                paramI_[PARAMI_RESERVE_GOTYPE] = 0;
                kind = paramI_[PARAMI_RESERVE_GOTYPEINDEX];
            }
            else
            {
                kind = Draw_goType(old_goType);
            }
            if (reserve)
            {
                paramI_[PARAMI_RESERVE_GOTYPE] = 1;
                paramI_[PARAMI_RESERVE_GOTYPEINDEX] = kind;
                return;
            }
            AddScript_goPlace_regist(kind);
        }

        /// <summary>The weights of the next destination kinds in GOTYPERATE_ARY (exposed for the checks of the rules).</summary>
        public int[] Get_goTypeRate(int old_goType)
        {
            // The result is the shared array itself, overwritten by the next call for any
            // character, so read it at once and do not keep it. The base row is copied first
            // because the rules below change the weights in place.
            int[] w = GOTYPERATE_ARY;
            Array.Copy(Is_charaType_schoolPlayer() ? GOTYPERATE_BASEDATA_PLAYER : GOTYPERATE_BASEDATA_GUEST, w, GOTYPE_MAX);
            if (!SchoolManager.GetInstance().IsExist_practiceGround())
            {
                w[GOTYPE_PRACTICEGROUND] = 0;
            }
            // Keeps a character from going straight from the stands to the stands. The food bonus
            // is added after this, so a visitor with food can still draw the stands again, with a
            // weight of 46.
            if (old_goType == GOTYPE_GUESTSEAT)
            {
                w[GOTYPE_GUESTSEAT] = 0;
            }
            if (Is_charaType_schoolPlayer() && UserData.GetInstance().Get_practice_policyId() == UserData.PRACTICEPOLICY_SHOPPING)
            {
                // Cuts the weight to a quarter in whole numbers: 70 becomes 1750 / 100 = 17.
                w[GOTYPE_PRACTICEGROUND] = w[GOTYPE_PRACTICEGROUND] * 25 / 100;
            }
            if (Is_charaType_schoolGuest())
            {
                w[GOTYPE_PRACTICEGROUND] = 0;
                if (Is_haveFood())
                {
                    w[GOTYPE_GUESTSEAT] += GOTYPERATE_GUESTSEAT_FOOD;
                }
                // Must come after the food bonus, so that a visitor without money is left with the
                // exit as the only choice even when carrying food.
                if (Get_haveMoney() == 0)
                {
                    w[GOTYPE_TENANT] = 0;
                    w[GOTYPE_PRACTICEGROUND] = 0;
                    w[GOTYPE_GUESTSEAT] = 0;
                }
            }
            // A draw needs at least one weight above zero; with none left the character goes home.
            if (w[0] + w[1] + w[2] + w[3] == 0)
            {
                w[GOTYPE_RETURN] = 1;
            }
            return w;
        }

        /// <summary>
        /// The index drawn is itself the GOTYPE_ value, as the weights are stored by kind.
        /// </summary>
        private int Draw_goType(int old_goType) => GameUtil.GetAryRateIndex2(Get_goTypeRate(old_goType));

        /// <summary>Fills go_address2 with the goal cells of one destination of the kind; false when there is none.</summary>
        public bool Decide_nextPoint(int goType)
        {
            // On false go_address2 is left untouched, so the caller must not use its cells as the
            // new goal. An unknown kind returns true without writing anything.
            SchoolManager school = SchoolManager.GetInstance();
            Vector<Tenant> cand = work_tenantList_;
            cand.RemoveAllElements();
            switch (goType)
            {
                case GOTYPE_TENANT:
                    for (int i = 0; i < school.tenantList_.Size(); i++)
                    {
                        Tenant t = school.tenantList_.ElementAt(i);
                        if (Is_tenantCandidate(t))
                        {
                            cand.AddElement(t);
                        }
                    }
                    if (cand.Size() == 0)
                    {
                        return false;
                    }
                    // Each candidate owns ten consecutive numbers, so all are equally likely: with
                    // 3 facilities the draw is from 30, and 17 / 10 picks index 1.
                    int r = GameUtil.Random(Math.Max(10 * cand.Size(), 1));
                    CopyGoal(cand.ElementAt(r / 10));
                    return true;
                case GOTYPE_RETURN:
                    int[] exit = school.Get_appearAddress_rand();
                    // Draws again while the exit cell lies within 2 steps, counted as x distance
                    // plus y distance, so that leaving involves a real walk. From cell (5, 5) an
                    // exit at (6, 6) is rejected and one at (7, 6) is kept. The limit ends the
                    // loop when all exits are near.
                    for (int n = 1; n < RETURN_DRAW_MAX && Math.Abs(exit[0] - address_[0]) + Math.Abs(exit[1] - address_[1]) <= 2; n++)
                    {
                        exit = school.Get_appearAddress_rand();
                    }
                    go_address2[0][0] = exit[0];
                    go_address2[0][1] = exit[1];
                    return true;
                case GOTYPE_PRACTICEGROUND:
                    for (int i = 0; i < school.tenantList_.Size(); i++)
                    {
                        Tenant t = school.tenantList_.ElementAt(i);
                        // The comparison with true also drops facilities whose data is null.
                        if (t.Get_tenantData()?.IsData_practiceGround() == true)
                        {
                            cand.AddElement(t);
                        }
                    }
                    if (cand.Size() == 0)
                    {
                        return false;
                    }
                    CopyGoal(cand.ElementAt(GameUtil.Random(cand.Size())));
                    return true;
                case GOTYPE_GUESTSEAT:
                    Vector<int[]> ent = work_entranceList_;
                    ent.RemoveAllElements();
                    // The first pass takes only entrances whose neighbouring area has players in
                    // it, so visitors prefer stands with something to watch. The second pass runs
                    // only if that found nothing, and then accepts each entrance.
                    for (int pass = 0; pass < 2 && ent.Size() == 0; pass++)
                    {
                        for (int i = 0; i < school.guestSeatList_.Size(); i++)
                        {
                            GuestSeat seat = school.guestSeatList_.ElementAt(i);
                            for (int k = 0; k < 2; k++)
                            {
                                TArea? area = seat.tAreaAry_[k];
                                if (pass == 1 || (area != null && area.playerList_.Size() > 0))
                                {
                                    // Entrance k belongs to area k of the same stand, so the two
                                    // arrays must stay in matching order.
                                    ent.AddElement(seat.entranceAddress_[k]);
                                }
                            }
                        }
                    }
                    if (ent.Size() == 0)
                    {
                        return false;
                    }
                    int[] e = ent.ElementAt(GameUtil.Random(ent.Size()));
                    go_address2[0][0] = e[0];
                    go_address2[0][1] = e[1];
                    return true;
                default:
                    return true;
            }
        }

        // A facility the character may head for.
        private bool Is_tenantCandidate(Tenant t)
        {
            // Rejects a facility that has no data, is under construction, is a practice court (a
            // kind of its own), sells goods but has no stock, or is flagged as unusable, closed to
            // visitors or off the route.
            TenantData? d = t.Get_tenantData();
            if (d == null || t.Is_building() || d.IsData_practiceGround() || (d.Check(TenantData.FLAG_TENANT_GOODS) && t.Get_stock() == 0)
                || d.Check(TenantData.FLAG_NOTUSE) || d.IsSpProc(TenantData.SPPROCTYPE_MAPOBJECT)
                || (Is_charaType_schoolGuest() && d.Check(TenantData.FLAG_GUEST_NOTUSE)) || t.Check_flag(Tenant.FLAG_NOTROUTE))
            {
                return false;
            }
            // A visit matches on cell and data id together, so a different facility later built on
            // the same cell counts as new. Rows for plain route cells are skipped.
            for (int i = 0; i < useTenantParamList_.Size(); i++)
            {
                int[] u = useTenantParamList_.ElementAt(i);
                if (u[USETENANTPARAM_TYPE] == USETENANTPARAMTYPE_TENANT && u[USETENANTPARAM_ADDRESS_X] == t.address_[0]
                    && u[USETENANTPARAM_ADDRESS_Y] == t.address_[1] && u[USETENANTPARAM_DATA] == t.param_.ints![Tenant.PARAMI_DATAID])
                {
                    return false;
                }
            }
            // A facility the character is standing on is no destination, whichever of its cells
            // that is.
            foreach (MapchipMain cell in t.mapchips_)
            {
                if (cell.address_[0] == address_[0] && cell.address_[1] == address_[1])
                {
                    return false;
                }
            }
            return true;
        }

        /// <summary>
        /// Copies as many entrance cells as go_address2 has room for; any beyond that are dropped.
        /// </summary>
        private void CopyGoal(Tenant t)
        {
            Vector<int[]> cells = t.Get_tenantInAddressList();
            for (int i = 0; i < cells.Size() && i < go_address2.Length; i++)
            {
                go_address2[i][0] = cells.ElementAt(i)[0];
                go_address2[i][1] = cells.ElementAt(i)[1];
            }
        }

        /// <summary>Records the destination cell the route search reached, and the visit.</summary>
        public void Set_useTenantfInfo(int[] goal)
        {
            // The goal fields are reset before the map check, so a goal outside the map leaves
            // them at zero and adds no visit.
            int[] p = schoolParamI_;
            p[SCHOOLPARAMI_USETENANT_AX] = goal[0];
            p[SCHOOLPARAMI_USETENANT_AY] = goal[1];
            p[SCHOOLPARAMI_USETENANT_TYPE] = 0;
            p[SCHOOLPARAMI_USETENANT_DATAID] = 0;
            p[SCHOOLPARAMI_USETENANT_CNT] = 0;
            p[SCHOOLPARAMI_USETENANT_SCHOOLDISPID] = 0;
            AppData app = AppData.GetInstance();
            if (!app.mapMain_.IsInMap(goal[0], goal[1]))
            {
                return;
            }
            // The map is indexed by row first, so y comes before x.
            Tenant? t = app.mapchipMain_![goal[1]][goal[0]]?.tenant_;
            if (t != null)
            {
                p[SCHOOLPARAMI_USETENANT_TENANTUID] = t.Get_id();
                p[SCHOOLPARAMI_USETENANT_DATAID] = t.param_.ints![Tenant.PARAMI_DATAID];
                // Stores the facility's own address rather than the goal cell, because
                // Is_tenantCandidate compares with t.address_. Storing the entrance cell would let
                // the same facility be chosen again.
                useTenantParamList_.AddElement(new[] { t.address_[0], t.address_[1], USETENANTPARAMTYPE_TENANT, t.param_.ints![Tenant.PARAMI_DATAID] });
            }
            else
            {
                useTenantParamList_.AddElement(new[] { goal[0], goal[1], USETENANTPARAMTYPE_ROUTE, 0 });
            }
        }

        /// <summary>The first destination of an arriving group: a facility, or for a member possibly the court (always in the first month).</summary>
        public static int Get_appear_goType(int charaType)
        {
            if (charaType != CHARATYPE_SCHOOL_PLAYER)
            {
                return GOTYPE_TENANT;
            }
            AppData app = AppData.GetInstance();
            if (app.Get_dispYear() == 1 && app.Get_dispMonth() == 4)
            {
                return GOTYPE_PRACTICEGROUND;
            }
            // Keeps the level inside the rate table, whatever the practice amount is set to.
            int lv = Math.Clamp(UserData.GetInstance().Get_practice_amountLv(), 0, UserData.PRACTICE_AMOUNTLV_PRACTICEGROUND_MULTI_SELECTRATE_APPEAR.Length - 1);
            // The table holds percentages: a rate of 30 succeeds on draws 0 to 29. Without a court
            // a successful draw still falls through to a facility.
            if (GameUtil.Random(100) < UserData.PRACTICE_AMOUNTLV_PRACTICEGROUND_MULTI_SELECTRATE_APPEAR[lv] && SchoolManager.GetInstance().IsExist_practiceGround())
            {
                return GOTYPE_PRACTICEGROUND;
            }
            return GOTYPE_TENANT;
        }

        /// <summary>
        /// One frame of movement towards goalPos: accelerate (a component against the goal dropped at once),
        /// limit to the top speed; true on arrival within 5 world units, snapped to the goal with goalStop.
        /// </summary>
        public bool Set_moveParam(Vector3D goalPos, float multiSpeed, bool goalStop, float speedEva)
        {
            // Changes only the velocity v_; the position pos_ is written here only by the snap on
            // arrival. Visitors, and members outside an area, use the fixed grounds speeds, and
            // speedEva counts only for the others.
            float a, m;
            if (Is_charaType_schoolGuest() || (Is_charaType_schoolPlayer() && tArea_ == null))
            {
                a = SPEED_SCHOOL;
                m = SPEED_MAX_SCHOOL;
            }
            else
            {
                a = GetMoveSpeed(speedEva);
                m = GetMoveSpeedMax(speedEva);
            }
            float dx = goalPos.x_ - pos_.x_;
            float dz = goalPos.z_ - pos_.z_;
            float d = MathF.Sqrt(dx * dx + dz * dz);
            if (Is_charaType_player() && seb_ != SEB_H_RUN)
            {
                seb_ = SEB_H_RUN;
            }
            // Tested before any division by d, so d is at least 5 below. Without goalStop the
            // velocity is kept, which lets the character run on through the point.
            if (d < MOVE_GOAL_LEN)
            {
                if (goalStop)
                {
                    pos_.Set(goalPos.x_, 0, goalPos.z_);
                    v_.Set(0, 0, 0);
                }
                return true;
            }
            a *= multiSpeed;
            if (goalStop)
            {
                // Caps the push at the distance left: with an acceleration of 10 and 6 units to
                // go, 6 is added.
                a = Math.Min(a, d);
            }
            float ax = dx * a / d, az = dz * a / d;
            // Opposite signs mean this component leads away from the goal. With v_.x_ at -8 and ax
            // at 3 it becomes 0 and then 3, so the character turns at once instead of braking over
            // several frames.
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
            m *= multiSpeed;
            float s = MathF.Sqrt(v_.x_ * v_.x_ + v_.z_ * v_.z_);
            // Scales both components by the same factor, so the direction is kept: a speed of 13
            // with a limit of 10 multiplies each by 10 / 13.
            if (s > m)
            {
                v_.x_ = v_.x_ * m / s;
                v_.z_ = v_.z_ * m / s;
            }
            return false;
        }

        /// <summary>
        /// A linear conversion of evaluation 0 to 1000 into 6 to 10.
        /// </summary>
        public static float GetMoveSpeed(float eva) => GameUtil.RateConvert(eva, 0f, 1000f, SPEED_DATA[0], SPEED_DATA[1], true);

        /// <summary>
        /// The same conversion with both ends multiplied by 2.5, so evaluation 500 gives 20.
        /// </summary>
        public static float GetMoveSpeedMax(float eva) => GameUtil.RateConvert(eva, 0f, 1000f, SPEED_DATA[0] * SPEED_MAX_RATE, SPEED_DATA[1] * SPEED_MAX_RATE, true);

        /// <summary>The walking value at the standard speed (500): 8.</summary>
        public static float GetMoveSpeed() => GetMoveSpeed(500);

        public static float GetMoveSpeed_school() => SPEED_SCHOOL;

        public static float GetMoveSpeedMax_school() => SPEED_MAX_SCHOOL;

        /// <summary>The 30 rising speeds kept in the record (set once at arrival; no movement reads them): 0.6 min(s + previous, m) with s 8 and m 20.</summary>
        public void Set_moveSpeedAry()
        {
            if (moveSpeedAry_.Length != MOVESPEEDARY_NUM)
            {
                moveSpeedAry_ = new float[MOVESPEEDARY_NUM];
            }
            float s = GetMoveSpeed(500), m = GetMoveSpeedMax(500);
            // The series starts at 0.6 * 8 = 4.8, then 0.6 * 12.8 = 7.68, then about 9.41, and
            // approaches 12. Each entry needs the one before it, so the loop must run upwards.
            moveSpeedAry_[0] = MOVE_A_RATE.x_ * Math.Min(s, m);
            for (int i = 1; i < moveSpeedAry_.Length; i++)
            {
                moveSpeedAry_[i] = MOVE_A_RATE.x_ * Math.Min(s + moveSpeedAry_[i - 1], m);
            }
        }

        /// <summary>The smallest display id no character on the grounds uses.</summary>
        public static int GetPlayerSchoolId()
        {
            Vector<Player> list = SchoolManager.GetInstance().playerList_;
            // Needs no upper limit: n characters can occupy at most n ids, so one from 0 to n is
            // free. With 0, 1 and 3 in use the result is 2. Nothing is reserved here, so a second
            // call returns the same id until a listed character holds it.
            for (int id = 0; ; id++)
            {
                bool used = false;
                for (int i = 0; i < list.Size() && !used; i++)
                {
                    used = list.ElementAt(i).Get_schoolId() == id;
                }
                if (!used)
                {
                    return id;
                }
            }
        }
    }
}
