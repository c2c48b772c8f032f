using System;
using System.Globalization;
using venmar.m3d4.util3d;
using venmar.util;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using Group = game.rules.grounds.Group;

namespace game.rules.match
{
    // A character's way about the club grounds: balloons, choosing a destination and walking its searched
    // route, queueing at, entering and using a facility, joining a practice court, following the one in
    // front in its walking group, and walking to a point (level, or climbing to and from the stands).
    public partial class Player
    {
        // ---- destination kinds ----
        public const int GOTYPE_TENANT = 0;
        public const int GOTYPE_RETURN = 1;
        public const int GOTYPE_PRACTICEGROUND = 2;
        public const int GOTYPE_GUESTSEAT = 3;
        public const int GOTYPE_MAX = 4;

        /// <summary>The destination kinds' names as the screens show them.</summary>
        public static readonly string[] GOTYPE_NAME = { "施設", "帰宅", "練習グランド", "お客席" };

        /// <summary>The event of the first sold-out facility (its balloon is FUKIDASHI_SCHOOL_GUEST_TENANTSOLDOUT).</summary>
        public const int EVENTID_TENANT_SOLDOUT = 1021;

        /// <summary>Failed destination searches after which a character goes home.</summary>
        public const int ROUTESEARCH_FALSE_MAX = 2;

        /// <summary>The steps between checks of a character at the head of a queue that is itself listed as a user.</summary>
        public const int TENANT_ORDER_CHECK_TIME = 20;

        // ---- handlers ----

        /// <summary>32: asks for a balloon of its row (the value is not used).</summary>
        public bool ProcScript_fukidashi(int[] script)
        {
            Regist_charaFukidashi(script[1]);
            return true;
        }

        /// <summary>33: a facility's remark balloon, its counter starting at the given offset.</summary>
        public bool ProcScript_fukidashiTenant(int[] script)
        {
            AddEffectFukidashi_tenant(script[1], script[2], script[3], -script[4], 0);
            return true;
        }

        /// <summary>
        /// Queues a facility remark balloon [kind, -wait, time, facility data id, remark, jump mode]; a
        /// positive wait delays it.
        /// </summary>
        public void AddEffectFukidashi_tenant(int fukidashiTime, int tenantDataId, int fukidashiIndex, int wait, int jampMode)
        {
            fukidashiList_.AddElement(new[] { AppData.EFID_H_FUKIDASHI_TENANT, -wait, fukidashiTime, tenantDataId, fukidashiIndex, jampMode });
        }

        /// <summary>
        /// 34: chooses a destination of the kind and its route; on success the walk is queued. A failure
        /// counts: at the second the character goes home, before it waits 10 steps and draws a new kind.
        /// </summary>
        public bool ProcScript_goPlace_regist(int[] script)
        {
            int goType = script[1];
            if (Set_goTenant(goType))
            {
                schoolParamI_[SCHOOLPARAMI_GOTYPE] = goType;
                AddScript_goPlace_move(goType);
                return true;
            }
            schoolParamI_[SCHOOLPARAMI_ROUTESEARCH_FALSENUM]++;
            Log.Println("goPlace: no way to " + goType.ToString(CultureInfo.InvariantCulture) + ", failure "
                + schoolParamI_[SCHOOLPARAMI_ROUTESEARCH_FALSENUM].ToString(CultureInfo.InvariantCulture) + ", " + Get_name());
            if (schoolParamI_[SCHOOLPARAMI_ROUTESEARCH_FALSENUM] >= ROUTESEARCH_FALSE_MAX)
            {
                GoHome();
                return false;
            }
            ClearScript();
            AddScript_wait(10);
            Set_nextGoPlace(schoolParamI_[SCHOOLPARAMI_GOTYPE], false);
            return false;
        }

        /// <summary>Chooses a destination of the kind, searches the route to its goal cells and records it; false when any step fails.</summary>
        public bool Set_goTenant(int goType)
        {
            go_mapchip = null;
            foreach (int[] a in go_address2)
            {
                a[0] = -1;
                a[1] = -1;
            }
            try
            {
                if (!Decide_nextPoint(goType))
                {
                    return false;
                }
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Log.Error("Set_goTenant: the destination could not be chosen", e);
                return false;
            }
            RouteSearch search = RouteSearch.GetInstance();
            int[]? goal = search.RouteSearchMain(this, address_, go_address2, goType);
            if (goal == null || !search.SetRouteData_mn(this, address_, goal))
            {
                return false;
            }
            go_mapchip = AppData.GetInstance().GetMapchipMain(goal[0], goal[1]);
            Set_useTenantfInfo(goal);
            return true;
        }

        /// <summary>
        /// 35: walks the route; at its end, by kind: queues at a facility in service (a new destination when
        /// it is not), leaves the grounds with its whole group, joins a practice court (the other half when
        /// this one is empty while the other gathers), or is seated at the stands.
        /// </summary>
        public bool ProcScript_goPlace_move(int[] script)
        {
            if (!Proc_moveRoute())
            {
                return false;
            }
            SchoolManager school = SchoolManager.GetInstance();
            int ax = schoolParamI_[SCHOOLPARAMI_USETENANT_AX], ay = schoolParamI_[SCHOOLPARAMI_USETENANT_AY];
            Tenant? t = school.Get_tenant_fromAddress(ax, ay);
            switch (script[1])
            {
                case GOTYPE_TENANT:
                    if (t != null && t.param_.ints![Tenant.PARAMI_STATE] != Tenant.STATE_TENANT)
                    {
                        Set_nextGoPlace(schoolParamI_[SCHOOLPARAMI_GOTYPE], false);
                        return true;
                    }
                    AddScript_tenant_order();
                    AddScript_tenant_in();
                    AddScript_tenant_use();
                    return true;
                case GOTYPE_RETURN:
                    if (group_?.sub_ is Player?[] members)
                    {
                        foreach (Player? m in members)
                        {
                            m?.On_gameFlag2(GAMEFLAG2_SCHOOL_DELETE);
                        }
                    }
                    else
                    {
                        On_gameFlag2(GAMEFLAG2_SCHOOL_DELETE);
                    }
                    On_gameFlag(GAMEFLAG_ANIME);
                    return true;
                case GOTYPE_PRACTICEGROUND:
                    if (t == null || t.param_.ints![Tenant.PARAMI_STATE] != Tenant.STATE_TENANT)
                    {
                        Set_nextGoPlace(schoolParamI_[SCHOOLPARAMI_GOTYPE], false);
                        return true;
                    }
                    if (Is_charaType_schoolPlayer())
                    {
                        Get_playerData().Set_gameData(this);
                    }
                    if (t.tArea_ != null && Is_goOtherSideTArea(t.tArea_) && t.tArea_.Get_tAreaOtherSide() is TArea other)
                    {
                        schoolParamI_[SCHOOLPARAMI_USETENANT_AX] = other.address_[0];
                        schoolParamI_[SCHOOLPARAMI_USETENANT_AY] = other.address_[1];
                    }
                    AddScript_practice_in();
                    return true;
                case GOTYPE_GUESTSEAT:
                {
                    GuestSeat? seat = school.Get_guestSeatFromAddress(ax, ay);
                    if (seat == null)
                    {
                        return true;
                    }
                    if (seat.Check_gameFlag(GuestSeat.GAMEFLAG_BUILD_GUESTSEAT))
                    {
                        GoHome();
                        return false;
                    }
                    if (group_ == null)
                    {
                        // a character on its own sits down as a group of one
                        school.Set_group(false, this);
                    }
                    seat.Set_moveSeatScript(group_!);
                    return true;
                }
                default:
                    return true;
            }
        }

        /// <summary>
        /// A member sent to this half should use the other one: this half gathers with nobody, while the
        /// other half has members and has not reached its drill.
        /// </summary>
        public bool Is_goOtherSideTArea(TArea tArea)
        {
            if (!tArea.Is_state(TArea.STATE_P10_GATHER) || tArea.playerList_.Size() > 0)
            {
                return false;
            }
            TArea? other = tArea.Get_tAreaOtherSide();
            return other != null && other.IsStateUnder(TArea.STATE_P22_MAIN, false) && other.playerList_.Size() > 0;
        }

        private static readonly int[] route_pri = new int[2];
        private static readonly int[] route_now = new int[2];
        private static readonly int[] route_next = new int[2];

        /// <summary>
        /// One step along the route: towards the waypoint's goal point (the cell's corner moved by its chip's
        /// goal point, or the centre of a cell without a chip); the next waypoint once there, or once the
        /// character stands on its destination cell; true when the route is done (velocity 0).
        /// </summary>
        public bool Proc_moveRoute()
        {
            float gw = Camera.MAP_STEP_GW, gh = Camera.MAP_STEP_GH;
            int i = schoolParamI_[SCHOOLPARAMI_ROUTEINDEX];
            if (i < routeData_.Size())
            {
                int[] cell = routeData_.ElementAt(i);
                MapchipMain? chip = AppData.GetInstance().GetMapchipMain(cell[0], cell[1]);
                if (chip != null)
                {
                    goalPos_.x_ = gw * cell[0];
                    goalPos_.z_ = gh * cell[1];
                    int type = chip.GetMapchipMainData()?.goalType_ ?? 0;
                    goalPos_.x_ += GoalShareX(type) * gw;
                    goalPos_.z_ += GoalShareZ(type) * gh;
                }
                else
                {
                    goalPos_.x_ = gw * 0.5f + gw * cell[0];
                    goalPos_.z_ = gh * 0.5f + gh * cell[1];
                }
                goalPos_.y_ = 0;
                int cnt = sebCnt_;
                bool arrived = Set_moveParam(goalPos_, 1.0f, false, 0);
                sebCnt_ = cnt;
                if (!arrived)
                {
                    Camera.ConvertGlobalToAddress_main(pos_, address_);
                    if (address_[0] != schoolParamI_[SCHOOLPARAMI_USETENANT_AX] || address_[1] != schoolParamI_[SCHOOLPARAMI_USETENANT_AY])
                    {
                        return false;
                    }
                }
            }
            i++;
            schoolParamI_[SCHOOLPARAMI_ROUTEINDEX] = i;
            if (i >= routeData_.Size())
            {
                v_.Set(0, 0, 0);
                return true;
            }
            if (i >= 2)
            {
                Copy(routeData_.ElementAt(i - 2), route_pri);
                Copy(routeData_.ElementAt(i - 1), route_now);
                Copy(routeData_.ElementAt(i), route_next);
                Proc_checkCurve(route_pri, route_now, route_next);
            }
            return false;
        }

        private static void Copy(int[] from, int[] to)
        {
            to[0] = from[0];
            to[1] = from[1];
        }

        // The share of a cell along x by a keypad goal point: 1, 4, 7 at 10 %, 2, 5, 8 at 50 %, 3, 6, 9 at 90 %.
        private static float GoalShareX(int type) => type < 1 || type > 9 ? 0 : Share((type - 1) % 3);

        // Along z: 1, 2, 3 at 10 %, 4, 5, 6 at 50 %, 7, 8, 9 at 90 %.
        private static float GoalShareZ(int type) => type < 1 || type > 9 ? 0 : Share((type - 1) / 3);

        private static float Share(int slot) => slot == 0 ? 0.1f : slot == 1 ? 0.5f : 0.9f;

        /// <summary>At a corner of the route 80 % of the speed along the old axis is carried onto the new one.</summary>
        public void Proc_checkCurve(int[] address_pri, int[] address_now, int[] address_next)
        {
            int d1 = Get_addressDirect(address_pri, address_now);
            int d2 = Get_addressDirect(address_now, address_next);
            if (d1 == d2)
            {
                return;
            }
            bool alongY = d1 == 0 || d1 == 2;
            if (alongY && (d2 == 1 || d2 == 3))
            {
                v_.x_ += (d2 == 1 ? 0.8f : -0.8f) * Math.Abs(v_.z_);
                v_.z_ = 0;
            }
            else if (!alongY && (d2 == 0 || d2 == 2))
            {
                v_.z_ += (d2 == 0 ? 0.8f : -0.8f) * Math.Abs(v_.x_);
                v_.x_ = 0;
            }
        }

        // The facility the character uses, else the one on its destination cell.
        private Tenant? OrderTenant()
        {
            return tenant_ ?? SchoolManager.GetInstance().Get_tenant_fromAddress(schoolParamI_[SCHOOLPARAMI_USETENANT_AX], schoolParamI_[SCHOOLPARAMI_USETENANT_AY]);
        }

        /// <summary>
        /// 36: queues at the facility (home when there is none, or when its goods are sold out, with the
        /// sold-out balloon and the event the first time); the head of the queue becomes the user once the
        /// facility is free; the others wait standing.
        /// </summary>
        public bool ProcScript_tenant_order(int[] script)
        {
            Tenant? t = OrderTenant();
            if (t == null)
            {
                GoHome();
                return false;
            }
            TenantData? data = t.Get_tenantData();
            if (data != null && data.Check(TenantData.FLAG_TENANT_GOODS) && t.Get_stock() == 0)
            {
                AppData app = AppData.GetInstance();
                if (!app.CheckAlreadyEvent(EVENTID_TENANT_SOLDOUT))
                {
                    app.ExecEvent(EVENTID_TENANT_SOLDOUT, null, null);
                }
                Regist_charaFukidashi(FUKIDASHI_SCHOOL_GUEST_TENANTSOLDOUT);
                GoHome();
                return false;
            }
            script[1]++;
            int k = QueuePlace(t.orderPlayerList_);
            if (k < 0)
            {
                t.orderPlayerList_.AddElement(this);
                k = t.orderPlayerList_.Size() - 1;
            }
            if (t.usePlayerList_.Size() > 0 && t.usePlayerList_.ElementAt(0).Get_schoolId() == Get_schoolId())
            {
                GoHome();
                return false;
            }
            if (k > 0)
            {
                Off_gameFlag(GAMEFLAG_ANIME);
                return false;
            }
            if (t.usePlayerList_.Size() == 0)
            {
                t.orderPlayerList_.RemoveElementAt(0);
                t.Set_tenantIn(this);
                if (data != null && data.use_animeType_ == TenantData.USE_ANIMEYTPE_SIT)
                {
                    On_gameFlag(GAMEFLAG_STOP_FOLLOW);
                }
                return true;
            }
            if (script[1] % TENANT_ORDER_CHECK_TIME == 0 && IndexBySchoolId(t.usePlayerList_) >= 0)
            {
                t.Set_tenantOut(this);
                Log.Println("tenant_order: " + Get_name() + " waited at the head of the queue while listed as a user");
            }
            Off_gameFlag(GAMEFLAG_ANIME);
            return false;
        }

        // Where this character stands in a facility's queue, by display id: -1 when not in it, 0 at its head,
        // else a number above 0 (not always the place). One who waits behind the head is found in the queue
        // as itself, from the queue's slots alone; only otherwise are the others' ids read.
        private int QueuePlace(Vector<Player> queue)
        {
            VectorList slots = queue.list_;
            int n = slots.Count;
            if (n == 0)
            {
                return -1;
            }
            Player? head = queue.ElementAt(0);
            if (head != null && head.Get_schoolId() == Get_schoolId())
            {
                return 0;
            }
            for (int i = 1; i < n; i++)
            {
                if (ReferenceEquals(slots.UncheckedAt(i), this))
                {
                    return i;
                }
            }
            return IndexBySchoolId(queue);
        }

        private int IndexBySchoolId(Vector<Player> list)
        {
            int id = Get_schoolId();
            for (int i = 0, n = list.Size(); i < n; i++)
            {
                Player? p = list.ElementAt(i);
                if (p != null && p.Get_schoolId() == id)
                {
                    return i;
                }
            }
            return -1;
        }

        /// <summary>
        /// 37: goes in by the facility's use type: at once for one used from outside; to its use spot for one
        /// used on the move (a sitting member at once); else it disappears inside, its group following, done
        /// once all of them are in.
        /// </summary>
        public bool ProcScript_tenant_in(int[] script)
        {
            Tenant? t = OrderTenant();
            if (t == null)
            {
                GoHome();
                return false;
            }
            TenantData? data = t.Get_tenantData();
            int useType = data?.useType_ ?? TenantData.USETYPE_NONE;
            switch (useType)
            {
                case TenantData.USETYPE_TENANTIN:
                case TenantData.USETYPE_STOP:
                case TenantData.USETYPE_PRACTICE:
                    return true;
                case TenantData.USETYPE_MOVE:
                {
                    if (Is_charaType_schoolPlayer() && data!.use_animeType_ == TenantData.USE_ANIMEYTPE_SIT)
                    {
                        return true;
                    }
                    int r = t.param_.ints![Tenant.PARAMI_ROTATE];
                    goalPos_.Set(t.Get_usePosList(0, r));
                    if (!Set_moveParam(goalPos_, 0.8f, true, 500))
                    {
                        return false;
                    }
                    if (data!.Is_data_miniPracticeTenant())
                    {
                        On_gameFlag(GAMEFLAG_NOTDISP_HAVEITEM);
                    }
                    if (r >= 0 && r < data.use_humanDirect_.Length)
                    {
                        direct_ = data.use_humanDirect_[r];
                    }
                    v_.Set(0, 0, 0);
                    return true;
                }
                default:
                {
                    script[1]++;
                    On_gameFlag(GAMEFLAG_NOTDISP);
                    Player?[] members = group_?.sub_ ?? Array.Empty<Player?>();
                    if (script[1] == 1)
                    {
                        for (int i = 1; i < members.Length; i++)
                        {
                            members[i]?.ClearScript();
                            members[i]?.AddScript_follow_leader_tenantIn();
                        }
                    }
                    for (int i = 1; i < members.Length; i++)
                    {
                        if (members[i] != null && !members[i]!.Check_gameFlag(GAMEFLAG_NOTDISP))
                        {
                            return false;
                        }
                    }
                    return true;
                }
            }
        }

        /// <summary>
        /// 38: the facility on the destination cell is used; at a small practice court the group's leader
        /// shoots and the court's goal flag is reset. The facility's own step runs the use from here.
        /// </summary>
        public bool ProcScript_tenant_use(int[] script)
        {
            tenant_ = SchoolManager.GetInstance().Get_tenant_fromAddress(schoolParamI_[SCHOOLPARAMI_USETENANT_AX], schoolParamI_[SCHOOLPARAMI_USETENANT_AY]);
            if (tenant_ == null)
            {
                GoHome();
                return false;
            }
            if (tenant_.Get_tenantData()?.Is_data_miniPracticeTenant() == true)
            {
                if (Is_groupLeader())
                {
                    AddScript_practice_shoot();
                }
                tenant_.Reset_miniPracticeGoal();
            }
            return script_.IsEmpty() || ReferenceEquals(script_.ElementAt(0), script);
        }

        /// <summary>39: joins the practice area on the destination cell; a refused join (or no court there) sends it home.</summary>
        public bool ProcScript_practice_in(int[] script)
        {
            Tenant? t = SchoolManager.GetInstance().Get_tenant_fromAddress(schoolParamI_[SCHOOLPARAMI_USETENANT_AX], schoolParamI_[SCHOOLPARAMI_USETENANT_AY]);
            TArea? area = t?.tArea_;
            if (area == null || !area.Join_practice(this))
            {
                GoHome();
                return false;
            }
            return script_.IsEmpty() || ReferenceEquals(script_.ElementAt(0), script);
        }

        /// <summary>
        /// 40 and 41: follows the one in front in the walking group (41 into a facility behind it); never
        /// done by itself. Home when the leader left its group or is being removed.
        /// </summary>
        public bool ProcScript_follow_leader(int[] script)
        {
            Group? g = group_;
            if (g == null)
            {
                return true;
            }
            Player? leader = g.leader_;
            Player?[]? members = g.sub_;
            if (leader != null && members != null)
            {
                bool inGroup = false;
                foreach (Player? m in leader.group_?.sub_ ?? Array.Empty<Player?>())
                {
                    if (m != null && m.Get_schoolParamId() == Get_schoolParamId())
                    {
                        inGroup = true;
                        break;
                    }
                }
                if (!inGroup || leader.Check_gameFlag2(GAMEFLAG2_SCHOOL_DELETE))
                {
                    GoHome();
                    return false;
                }
            }
            Off_gameFlag(GAMEFLAG_ANIME);
            if (leader != null && leader.Check_gameFlag(GAMEFLAG_STOP_FOLLOW) && leader.address_[0] == address_[0] && leader.address_[1] == address_[1])
            {
                return false;
            }
            old_pos.Set(pos_);
            int j = -1;
            for (int i = 1; members != null && i < members.Length; i++)
            {
                if (members[i] != null && members[i]!.Get_schoolParamId() == Get_schoolParamId())
                {
                    j = i;
                    break;
                }
            }
            if (j < 0)
            {
                return true;
            }
            Player? front = members![j - 1];
            if (front == null || front.Get_schoolId() == Get_schoolId())
            {
                return true;
            }
            bool into = script[0] == SCR_FOLLOW_LEADER_TENANTIN;
            pos_.Set(g.Get_followPos(front, this, into));
            Set_toDirect(pos_, old_pos);
            if (GameUtil.Get_posDis_xz(pos_, old_pos) >= 1)
            {
                On_gameFlag(GAMEFLAG_ANIME);
            }
            else
            {
                direct_ = front.direct_;
                if (into)
                {
                    On_gameFlag(GAMEFLAG_NOTDISP);
                }
            }
            return false;
        }

        /// <summary>The character leads its group (by grounds id).</summary>
        public bool Is_groupLeader()
        {
            Player? leader = group_?.leader_;
            return leader != null && leader.Get_schoolParamId() == Get_schoolParamId();
        }

        /// <summary>A visitor's name from its row, a member's full name (for the developer's lines).</summary>
        public string Get_name()
        {
            if (Is_charaType_schoolGuest())
            {
                GuestData[] rows = AppData.GetInstance().guestData_;
                int id = paramI_[PARAMI_GUESTDATAID];
                return id >= 0 && id < rows.Length && rows[id] != null ? rows[id].name_ : "";
            }
            PlayerData?[] players = AppData.GetInstance().playerData_;
            int pid = paramI_[PARAMI_PLAYERDATAID];
            return pid >= 0 && pid < players.Length && players[pid] is PlayerData p ? p.Get_fullName() : "";
        }

        /// <summary>
        /// 47: walks to (gx, gz) at the speed rate; with stop it never passes the goal (the last step lands
        /// on it exactly).
        /// </summary>
        public bool ProcScript_moveGoalPos(int[] script)
        {
            goalPos_.Set(script[1], 0, script[2]);
            bool stop = script[3] == 1;
            bool a = Set_moveParam(goalPos_, script[4] / 100f, stop, 500);
            if (stop)
            {
                LandOnGoal();
            }
            return a;
        }

        // With a stop: when the goal is nearer than the next position, the step goes exactly onto it.
        private void LandOnGoal()
        {
            float toGoal = GameUtil.Get_posDis_xz(pos_, goalPos_);
            float nx = pos_.x_ + v_.x_, nz = pos_.z_ + v_.z_;
            float step = (float)Math.Sqrt((nx - pos_.x_) * (nx - pos_.x_) + (nz - pos_.z_) * (nz - pos_.z_));
            if (toGoal < step)
            {
                v_.x_ = goalPos_.x_ - pos_.x_;
                v_.z_ = goalPos_.z_ - pos_.z_;
            }
        }

        private static readonly Vector3D moveY_start = new Vector3D();

        /// <summary>48: walks to (gx, gy, gz) as 47, the height following the share of the way done; on arrival at the goal's height.</summary>
        public bool ProcScript_moveGoalPosY(int[] script)
        {
            moveY_start.Set(script[1], script[2], script[3]);
            goalPos_.Set(script[4], script[5], script[6]);
            bool stop = script[7] == 1;
            bool a = Set_moveParam(goalPos_, script[8] / 100f, stop, 500);
            if (stop)
            {
                LandOnGoal();
            }
            float g = GameUtil.Get_posDis_xz(moveY_start, goalPos_);
            float h = GameUtil.Get_posDis_xz(moveY_start, pos_);
            if (g > 0.1f)
            {
                pos_.y_ = GameUtil.RateConvert(h * 100 / g, 0f, 100f, moveY_start.y_, goalPos_.y_, true);
            }
            if (a)
            {
                pos_.y_ = goalPos_.y_;
                return true;
            }
            return false;
        }
    }
}
