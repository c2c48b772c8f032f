/*
 * Drives a grounds character by commands held as int arrays: an AddScript builder appends one, and
 * the handler registered under its first number receives the same array, which some handlers also
 * use to count their runs. The usual path goes from goPlace_regist, where Set_goTenant finds a
 * goal and a route, to goPlace_move, which walks it through Proc_moveRoute and then appends the
 * order, enter and use commands or the practice command. Route index and destination cell pass
 * between these steps in schoolParamI_, the facility in tenant_. Handlers return false to wait or
 * after changing the plan. Setting_commands must run before these commands are processed.
 */
using System;
using System.Globalization;
using venmar.m3d4.util3d;
using venmar.util;

namespace game
{
    // The club commands the visitors and members walk by (balloons, choosing and walking to a destination,
    // queueing at, entering and using a facility, joining a court, following the leader, walking to a
    // point), as the visiting side needs them before the grounds' command work is merged; that work's own
    // file replaces this one. The handlers are registered in the actor's command table by Setting_commands.
    public partial class Player
    {
        public const int SCR_FUKIDASHI_TENANT = 33;
        public const int SCR_GOPLACE_REGIST = 34;
        public const int SCR_GOPLACE_MOVE = 35;
        public const int SCR_TENANT_ORDER = 36;
        public const int SCR_TENANT_USE = 38;
        public const int SCR_PRACTICE_IN = 39;
        public const int SCR_FOLLOW_LEADER = 40;
        public const int SCR_FOLLOW_LEADER_TENANTIN = 41;
        public const int SCR_MOVE_GOALPOS = 47;
        public const int SCR_MOVE_GOALPOS_Y = 48;

        /// <summary>The balloon of a sold-out goods shop, and the event its first sight starts.</summary>
        public const int FUKIDASHI_SCHOOL_GUEST_TENANTSOLDOUT = 30;
        public const int EVENT_TENANT_SOLDOUT = 1021;

        /// <summary>The goal cells of a destination (-1, -1 unused).</summary>
        public int[][] go_address2 = NewGoAddress();

        /// <summary>The goal cell reached by the last search, or null.</summary>
        public int[]? go_mapchip;

        /// <summary>
        /// Gives each of the 30 slots its own two-element array, because Set_goTenant resets the
        /// cells in place; one shared array would make a write to one slot appear in all of them.
        /// </summary>
        private static int[][] NewGoAddress()
        {
            int[][] a = new int[30][];
            for (int i = 0; i < a.Length; i++)
            {
                a[i] = new[] { -1, -1 };
            }
            return a;
        }

        /// <summary>Puts the grounds' handlers into the command table (once per process is enough; repeating is harmless).</summary>
        public static void Setting_commands()
        {
            SetScriptHandler(SCR_FUKIDASHI, (p, s) => p.ProcScript_fukidashi(s));
            SetScriptHandler(SCR_FUKIDASHI_TENANT, (p, s) => p.ProcScript_fukidashiTenant(s));
            SetScriptHandler(SCR_GOPLACE_REGIST, (p, s) => p.ProcScript_goPlace_regist(s));
            SetScriptHandler(SCR_GOPLACE_MOVE, (p, s) => p.ProcScript_goPlace_move(s));
            SetScriptHandler(SCR_TENANT_ORDER, (p, s) => p.ProcScript_tenant_order(s));
            SetScriptHandler(SCR_TENANT_IN, (p, s) => p.ProcScript_tenant_in(s));
            SetScriptHandler(SCR_TENANT_USE, (p, s) => p.ProcScript_tenant_use(s));
            SetScriptHandler(SCR_PRACTICE_IN, (p, s) => p.ProcScript_practice_in(s));
            SetScriptHandler(SCR_FOLLOW_LEADER, (p, s) => p.ProcScript_follow_leader(s));
            // Both follow commands share one handler, which tells them apart by s[0]; only the
            // tenantIn form ends by hiding the character.
            SetScriptHandler(SCR_FOLLOW_LEADER_TENANTIN, (p, s) => p.ProcScript_follow_leader(s));
            SetScriptHandler(SCR_MOVE_GOALPOS, (p, s) => p.ProcScript_moveGoalPos(s));
            SetScriptHandler(SCR_MOVE_GOALPOS_Y, (p, s) => p.ProcScript_moveGoalPosY(s));
            Setting_cheerCommands();
        }

        // ---- builders ----

        public void AddScript_fukidashi(int fukidashiId, int value) => AddScript(new[] { SCR_FUKIDASHI, fukidashiId, value });

        public void AddScript_fukidashiTenant(int fukidashiTime, int tenantDataId, int fukidashiIndex, int wait) => AddScript(new[] { SCR_FUKIDASHI_TENANT, fukidashiTime, tenantDataId, fukidashiIndex, wait });

        public void AddScript_goPlace_regist(int goType) => AddScript(new[] { SCR_GOPLACE_REGIST, goType });

        public void AddScript_goPlace_move(int goType) => AddScript(new[] { SCR_GOPLACE_MOVE, goType });

        /// <summary>
        /// The trailing 0 is the run counter that ProcScript_tenant_order increments in place, so
        /// it has to start at 0 for each new order.
        /// </summary>
        public void AddScript_tenant_order() => AddScript(new[] { SCR_TENANT_ORDER, 0 });

        /// <summary>
        /// The trailing 0 counts the runs of ProcScript_tenant_in, which gives the followers their
        /// command only when the count becomes 1.
        /// </summary>
        public void AddScript_tenant_in() => AddScript(new[] { SCR_TENANT_IN, 0 });

        public void AddScript_tenant_use() => AddScript(new[] { SCR_TENANT_USE });

        public void AddScript_practice_in() => AddScript(new[] { SCR_PRACTICE_IN, 0 });

        public void AddScript_follow_leader() => AddScript(new[] { SCR_FOLLOW_LEADER });

        public void AddScript_follow_leader_tenantIn() => AddScript(new[] { SCR_FOLLOW_LEADER_TENANTIN });

        /// <summary>
        /// Commands hold only ints, so the goal loses its fraction (12.9 becomes 12) and the speed
        /// travels as hundredths: 1.5 is stored as 150 and divided by 100 again in the handler.
        /// </summary>
        public void AddScript_moveGoalPos(float gx, float gz, bool isStop, float speedRate)
        {
            AddScript(new[] { SCR_MOVE_GOALPOS, (int)gx, (int)gz, isStop ? 1 : 0, (int)(speedRate * 100) });
        }

        /// <summary>
        /// The slots are start x, y, z in 1 to 3, goal x, y, z in 4 to 6, the stop flag in 7 and
        /// the speed in hundredths in 8. The start is kept because the handler derives the height
        /// from the distance covered since then.
        /// </summary>
        public void AddScript_moveGoalPosY(float startX, float startY, float startZ, float gx, float gy, float gz, bool isStop, float speedRate)
        {
            AddScript(new[] { SCR_MOVE_GOALPOS_Y, (int)startX, (int)startY, (int)startZ, (int)gx, (int)gy, (int)gz, isStop ? 1 : 0, (int)(speedRate * 100) });
        }

        /// <summary>Appends a facility remark balloon: its counter starts at -wait.</summary>
        public void AddEffectFukidashi_tenant(int fukidashiTime, int tenantDataId, int fukidashiIndex, int wait, int jampMode)
        {
            // The list is emptied first, so a new facility remark replaces whatever balloon the
            // character was showing.
            fukidashiList_.RemoveAllElements();
            fukidashiList_.AddElement(new[] { AppData.EFID_H_FUKIDASHI_TENANT, -wait, fukidashiTime, tenantDataId, fukidashiIndex, jampMode });
        }

        // ---- handlers ----

        private bool ProcScript_fukidashi(int[] s)
        {
            Regist_charaFukidashi(s[1]);
            return true;
        }

        private bool ProcScript_fukidashiTenant(int[] s)
        {
            AddEffectFukidashi_tenant(s[1], s[2], s[3], -s[4], 0);
            return true;
        }

        private bool ProcScript_goPlace_regist(int[] s)
        {
            int goType = s[1];
            if (Set_goTenant(goType))
            {
                // The kind is stored only once a route exists. The walking command is then
                // appended with the same kind, so goPlace_move knows what to do on arrival.
                schoolParamI_[SCHOOLPARAMI_GOTYPE] = goType;
                AddScript_goPlace_move(goType);
                return true;
            }
            // The first failure clears the commands, waits 10 and chooses a destination again;
            // when the count reaches 2 the character is sent home instead. A failed search for the
            // way home does not call GoHome, which would ask for the same thing again.
            schoolParamI_[SCHOOLPARAMI_ROUTESEARCH_FALSENUM]++;
            if (Config.PRINT)
            {
                Log.Println("destination not found " + schoolParamI_[SCHOOLPARAMI_ROUTESEARCH_FALSENUM].ToString(CultureInfo.InvariantCulture) + " " + Get_name());
            }
            if (schoolParamI_[SCHOOLPARAMI_ROUTESEARCH_FALSENUM] >= 2)
            {
                if (goType != GOTYPE_RETURN)
                {
                    GoHome();
                }
                return false;
            }
            ClearScript();
            AddScript_wait(10);
            // This passes the stored kind, not the goType that has just failed, since the stored
            // one changes here only after a successful search.
            Set_nextGoPlace(schoolParamI_[SCHOOLPARAMI_GOTYPE], false);
            return false;
        }

        /// <summary>Chooses a destination of the kind and searches the route to it; false when there is none.</summary>
        public bool Set_goTenant(int goType)
        {
            // The old result and all goal cells are wiped before choosing, so cells left from an
            // earlier destination cannot be taken as goals by the route search below.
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
                // An exception while choosing is logged and treated as no destination, so the
                // caller's retry count handles it. Only Decide_nextPoint is covered: exceptions
                // from the route search below reach the caller.
                Log.Error("Decide_nextPoint", e);
                return false;
            }
            int[]? goal = RouteSearch.GetInstance().RouteSearchMain(this, address_, go_address2, goType);
            // Finding a goal cell is not enough; the route to it must also be stored. go_mapchip
            // and the facility info are set only after both succeed, so on failure go_mapchip
            // stays null.
            if (goal == null || !RouteSearch.GetInstance().SetRouteData_mn(this, address_, goal))
            {
                return false;
            }
            go_mapchip = goal;
            Set_useTenantfInfo(goal);
            return true;
        }

        private bool ProcScript_goPlace_move(int[] s)
        {
            // The command stays in the walking phase until the last waypoint is reached;
            // everything below runs on arrival only.
            if (!Proc_moveRoute())
            {
                return false;
            }
            SchoolManager school = SchoolManager.GetInstance();
            // Looked up on arrival and not when the route was chosen, so a facility that was
            // removed or changed state during the walk is noticed here.
            Tenant? t = school.Get_tenant_fromAddress(schoolParamI_[SCHOOLPARAMI_USETENANT_AX], schoolParamI_[SCHOOLPARAMI_USETENANT_AY]);
            switch (s[1])
            {
                case GOTYPE_TENANT:
                    // A facility that is no longer in STATE_TENANT makes the character choose
                    // again. When none is found at the cell, the three commands are still
                    // appended, and tenant_order sends the character home if it has no facility of
                    // its own either.
                    if (t != null && t.Get_state() != Tenant.STATE_TENANT)
                    {
                        Set_nextGoPlace(schoolParamI_[SCHOOLPARAMI_GOTYPE], false);
                    }
                    else
                    {
                        AddScript_tenant_order();
                        AddScript_tenant_in();
                        AddScript_tenant_use();
                    }
                    return true;
                case GOTYPE_RETURN:
                    // A departing character takes its group along: each member present in sub_
                    // gets the delete flag as well. Followers also check this flag on their leader
                    // in ProcScript_follow_leader.
                    if (group_ != null)
                    {
                        foreach (Player? m in group_.sub_)
                        {
                            m?.On_gameFlag2(GAMEFLAG2_SCHOOL_DELETE);
                        }
                    }
                    On_gameFlag2(GAMEFLAG2_SCHOOL_DELETE);
                    On_gameFlag(GAMEFLAG_ANIME);
                    return true;
                case GOTYPE_PRACTICEGROUND:
                    if (t == null)
                    {
                        GoHome();
                        return false;
                    }
                    if (t.Get_state() != Tenant.STATE_TENANT)
                    {
                        Set_nextGoPlace(schoolParamI_[SCHOOLPARAMI_GOTYPE], false);
                        return true;
                    }
                    AddScript_practice_in();
                    return true;
                case GOTYPE_GUESTSEAT:
                    GuestSeat? seat = school.Get_guestSeatFromAddress(schoolParamI_[SCHOOLPARAMI_USETENANT_AX], schoolParamI_[SCHOOLPARAMI_USETENANT_AY]);
                    if (seat == null)
                    {
                        return true;
                    }
                    if (seat.Check_gameFlag(GuestSeat.GAMEFLAG_BUILD_GUESTSEAT))
                    {
                        GoHome();
                        return false;
                    }
                    // Set_moveSeatScript needs a group, so a character walking alone is given one
                    // first; the call below relies on Set_group having filled group_.
                    if (group_ == null)
                    {
                        school.Set_group(false, this);
                    }
                    seat.Set_moveSeatScript(group_!);
                    return true;
            }
            return true;
        }

        /// <summary>One frame along the route: true when the last waypoint is reached.</summary>
        public bool Proc_moveRoute()
        {
            // The index of the waypoint being walked to, kept in schoolParamI_ between frames. An
            // empty route skips the walk, stops the character and returns true at once.
            int i = schoolParamI_[SCHOOLPARAMI_ROUTEINDEX];
            if (i < routeData_.Size())
            {
                int[] w = routeData_.ElementAt(i);
                float gw = Camera.MAP_STEP_GW, gh = Camera.MAP_STEP_GH;
                MapchipMainData? chip = AppData.GetInstance().GetMapchipMain(w[0], w[1])?.GetMapchipMainData();
                if (chip != null)
                {
                    goalPos_.x_ = gw * w[0];
                    goalPos_.z_ = gh * w[1];
                    int t = chip.goalType_;
                    // Goal types 1 to 9 form a 3 by 3 grid inside the cell, at 10, 50 and 90
                    // percent of its width and depth. Type 6 gives column 5 % 3 = 2 and row 5 / 3
                    // = 1, so the goal lies 90 percent along x and 50 percent along z. Other types
                    // leave the goal at the cell's origin, while a cell without chip data uses its
                    // centre.
                    if (t >= 1 && t <= 9)
                    {
                        int col = (t - 1) % 3;
                        int row = (t - 1) / 3;
                        goalPos_.x_ += gw * (col == 0 ? 10 : col == 1 ? 50 : 90) / 100f;
                        goalPos_.z_ += gh * (row == 0 ? 10 : row == 1 ? 50 : 90) / 100f;
                    }
                }
                else
                {
                    goalPos_.x_ = gw * 0.5f + gw * w[0];
                    goalPos_.z_ = gh * 0.5f + gh * w[1];
                }
                goalPos_.y_ = 0;
                // sebCnt_ is restored after the call, so that steering toward a waypoint leaves
                // the counter as it was.
                int keep = sebCnt_;
                bool arrived = Set_moveParam(goalPos_, 1.0f, false, 0);
                sebCnt_ = keep;
                if (!arrived)
                {
                    // Standing anywhere in the destination cell counts as reaching the waypoint,
                    // even if its exact point has not been met; in any other cell the same
                    // waypoint is tried again next frame.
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
            // After the increment, i - 1 is the waypoint just reached and i the next one. A corner
            // needs a cell before it too, hence at least 2.
            if (i >= 2)
            {
                Proc_checkCurve(routeData_.ElementAt(i - 2), routeData_.ElementAt(i - 1), routeData_.ElementAt(i));
            }
            return false;
        }

        /// <summary>The direction from one cell to the next: 0 y grows, 2 y falls, 1 x grows, 3 x falls.</summary>
        public static int Get_addressDirect(int[] from, int[] to)
        {
            if (from[0] == to[0])
            {
                return to[1] >= from[1] ? 0 : 2;
            }
            return to[0] > from[0] ? 1 : 3;
        }

        /// <summary>Carries 80 % of the speed round a corner of the route.</summary>
        public void Proc_checkCurve(int[] pri, int[] now, int[] next)
        {
            int d1 = Get_addressDirect(pri, now);
            int d2 = Get_addressDirect(now, next);
            if (d1 == d2)
            {
                return;
            }
            // Turning from y to x with a z speed of 10 adds 8 to the x speed, signed by the new
            // direction, and clears z. A straight reversal, such as 0 to 2, matches neither branch
            // and leaves the speed alone.
            if ((d1 == 0 || d1 == 2) && (d2 == 1 || d2 == 3))
            {
                v_.x_ += (d2 == 1 ? 0.8f : -0.8f) * Math.Abs(v_.z_);
                v_.z_ = 0;
            }
            else if ((d1 == 1 || d1 == 3) && (d2 == 0 || d2 == 2))
            {
                v_.z_ += (d2 == 0 ? 0.8f : -0.8f) * Math.Abs(v_.x_);
                v_.x_ = 0;
            }
        }

        // The facility of the queue and enter commands: its own, else the one at the destination cell.
        private Tenant? Get_orderTenant()
        {
            return tenant_ ?? SchoolManager.GetInstance().Get_tenant_fromAddress(schoolParamI_[SCHOOLPARAMI_USETENANT_AX], schoolParamI_[SCHOOLPARAMI_USETENANT_AY]);
        }

        private bool ProcScript_tenant_order(int[] s)
        {
            Tenant? t = Get_orderTenant();
            TenantData? data = t?.Get_tenantData();
            if (t == null || data == null)
            {
                GoHome();
                return false;
            }
            // Remembered so that the next runs and tenant_in get the same facility from
            // Get_orderTenant, which prefers tenant_ to the destination cell.
            tenant_ = t;
            // Checked on every run, so a goods shop that sells out while the character queues also
            // sends it home. The event is started only if it has not already happened, the balloon
            // each time.
            if (data.Check(TenantData.FLAG_TENANT_GOODS) && t.Get_stock() == 0)
            {
                AppData app = AppData.GetInstance();
                if (!app.CheckAlreadyEvent(EVENT_TENANT_SOLDOUT))
                {
                    app.ExecEvent(EVENT_TENANT_SOLDOUT, null, null);
                }
                Regist_charaFukidashi(FUKIDASHI_SCHOOL_GUEST_TENANTSOLDOUT);
                GoHome();
                return false;
            }
            s[1]++;
            // The place in the queue is found by school id, and the character is added only if
            // absent, so running the command every frame does not queue it twice.
            int k = IndexBySchoolId(t.orderPlayerList_, this);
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
            // Only the head of the queue may go on. The others stand still, with their walking
            // animation off, and check again on the next run.
            if (k > 0)
            {
                Off_gameFlag(GAMEFLAG_ANIME);
                return false;
            }
            // The head enters only when nobody is using the facility. It leaves the queue before
            // Set_tenantIn, which lets the next in line move up to index 0.
            if (t.usePlayerList_.Size() == 0)
            {
                t.orderPlayerList_.RemoveElement(this);
                t.Set_tenantIn(this);
                // In a facility used sitting, followers that share the leader's cell stop moving;
                // ProcScript_follow_leader tests this flag.
                if (data.use_animeType_ == TenantData.USE_ANIMEYTPE_SIT)
                {
                    On_gameFlag(GAMEFLAG_STOP_FOLLOW);
                }
                return true;
            }
            // On every 20th run (s[1] of 20, 40 and so on) a character still listed as a user
            // while waiting is taken out. tenant_ is assigned again afterwards, so the order
            // continues with this facility whatever Set_tenantOut leaves there.
            if (s[1] % 20 == 0 && IndexBySchoolId(t.usePlayerList_, this) >= 0)
            {
                t.Set_tenantOut(this);
                tenant_ = t;
            }
            Off_gameFlag(GAMEFLAG_ANIME);
            return false;
        }

        private static int IndexBySchoolId(Vector<Player> list, Player p)
        {
            for (int i = 0; i < list.Size(); i++)
            {
                if (list.ElementAt(i).Get_schoolId() == p.Get_schoolId())
                {
                    return i;
                }
            }
            return -1;
        }

        private bool ProcScript_tenant_in(int[] s)
        {
            Tenant? t = Get_orderTenant();
            TenantData? data = t?.Get_tenantData();
            if (t == null || data == null)
            {
                GoHome();
                return false;
            }
            switch (data.useType_)
            {
                case TenantData.USETYPE_TENANTIN:
                case TenantData.USETYPE_STOP:
                case TenantData.USETYPE_PRACTICE:
                    return true;
                case TenantData.USETYPE_MOVE:
                    if (Is_charaType_schoolPlayer() && data.use_animeType_ == TenantData.USE_ANIMEYTPE_SIT)
                    {
                        return true;
                    }
                    // The place to walk to and the way to face both depend on the facility's
                    // rotation. If the direction table has no entry for it, the character keeps
                    // its present direction.
                    int r = t.Get_rotate();
                    goalPos_.Set(t.Get_usePosList(0, r));
                    if (!Set_moveParam(goalPos_, 0.8f, true, 500))
                    {
                        return false;
                    }
                    if (data.Is_data_miniPracticeTenant())
                    {
                        On_gameFlag(GAMEFLAG_NOTDISP_HAVEITEM);
                    }
                    direct_ = data.use_humanDirect_.Length > r ? data.use_humanDirect_[r] : direct_;
                    v_.Set(0, 0, 0);
                    return true;
                default:
                    s[1]++;
                    On_gameFlag(GAMEFLAG_NOTDISP);
                    if (group_ == null)
                    {
                        return true;
                    }
                    bool all = true;
                    // Slot 0 is skipped, as is the character itself. On the first run each other
                    // member drops its commands and follows inside; the leader's command then
                    // finishes only when all of them carry GAMEFLAG_NOTDISP, which follow_leader
                    // sets once they have come to rest.
                    for (int i = 1; i < group_.sub_.Length; i++)
                    {
                        Player? m = group_.sub_[i];
                        if (m == null || m == this)
                        {
                            continue;
                        }
                        if (s[1] == 1)
                        {
                            m.ClearScript();
                            m.AddScript_follow_leader_tenantIn();
                        }
                        all &= m.Check_gameFlag(GAMEFLAG_NOTDISP);
                    }
                    return all;
            }
        }

        private bool ProcScript_tenant_use(int[] s)
        {
            // Unlike the order and enter commands, this looks only at the destination cell and
            // then overwrites tenant_ with what it finds there.
            Tenant? t = SchoolManager.GetInstance().Get_tenant_fromAddress(schoolParamI_[SCHOOLPARAMI_USETENANT_AX], schoolParamI_[SCHOOLPARAMI_USETENANT_AY]);
            if (t == null)
            {
                GoHome();
                return false;
            }
            tenant_ = t;
            if (t.Get_tenantData()?.Is_data_miniPracticeTenant() == true)
            {
                t.Reset_miniPracticeGoal();
            }
            // Reports completion only if the list is empty or this very array is still at its
            // head. The comparison is by reference, so an equal command put there in the meantime
            // gives false and is not mistaken for this one.
            return script_.IsEmpty() || ReferenceEquals(script_.ElementAt(0), s);
        }

        private bool ProcScript_practice_in(int[] s)
        {
            Tenant? t = SchoolManager.GetInstance().Get_tenant_fromAddress(schoolParamI_[SCHOOLPARAMI_USETENANT_AX], schoolParamI_[SCHOOLPARAMI_USETENANT_AY]);
            TArea? area = t?.tArea_;
            // No facility, no practice area and a refused Join_practice all end the same way, with
            // the character going home.
            if (area == null || !area.Join_practice(this))
            {
                GoHome();
                return false;
            }
            return script_.IsEmpty() || ReferenceEquals(script_.ElementAt(0), s);
        }

        /// <summary>The character leads its group (by grounds id).</summary>
        public bool Is_groupLeader()
        {
            // Compares ids and not references; without a group or a leader the answer is false.
            Player? l = group_?.leader_;
            return l != null && l.schoolParamI_[SCHOOLPARAMI_ID] == schoolParamI_[SCHOOLPARAMI_ID];
        }

        private bool ProcScript_follow_leader(int[] s)
        {
            Group? g = group_;
            if (g == null)
            {
                return true;
            }
            Player? leader = g.leader_;
            if (leader != null)
            {
                bool inGroup = false;
                // Membership is read from the leader's group, not the character's own, so a
                // follower that the leader no longer lists goes home even though its own group_ is
                // still set. The same happens when the leader is marked for deletion.
                foreach (Player? m in leader.group_?.sub_ ?? Array.Empty<Player?>())
                {
                    inGroup |= m != null && m.schoolParamI_[SCHOOLPARAMI_ID] == schoolParamI_[SCHOOLPARAMI_ID];
                }
                if (!inGroup || leader.Check_gameFlag2(GAMEFLAG2_SCHOOL_DELETE))
                {
                    GoHome();
                    return false;
                }
            }
            Off_gameFlag(GAMEFLAG_ANIME);
            // A stopped leader holds a follower only within the same cell; one that is further
            // behind keeps walking until it has caught up.
            if (leader != null && leader.Check_gameFlag(GAMEFLAG_STOP_FOLLOW) && leader.address_[0] == address_[0] && leader.address_[1] == address_[1])
            {
                return false;
            }
            // Saved before pos_ is overwritten below, since both the facing and the test for
            // movement come from the difference between the two.
            old_pos.Set(pos_);
            int j = -1;
            // The search starts at 1 because each follower walks behind the member in the slot
            // before it, and slot 0 has nobody in front. A character not found here finishes the
            // command.
            for (int i = 1; i < g.sub_.Length; i++)
            {
                if (ReferenceEquals(g.sub_[i], this))
                {
                    j = i;
                    break;
                }
            }
            if (j < 0)
            {
                return true;
            }
            Player? front = g.sub_[j - 1];
            if (front == null || front.Get_schoolId() == Get_schoolId())
            {
                return true;
            }
            pos_.Set(g.Get_followPos(front, this, s[0] == SCR_FOLLOW_LEADER_TENANTIN));
            Set_toDirect(pos_, old_pos);
            float dx = pos_.x_ - old_pos.x_, dz = pos_.z_ - old_pos.z_;
            // A shift shorter than 1 counts as standing: 0.6 on both axes gives 0.72, so the
            // follower turns as the one in front does, while 0.6 and 0.9 give 1.17 and keep the
            // animation on. In the tenantIn form, standing also hides the follower, which the
            // leader's tenant_in waits for.
            if (dx * dx + dz * dz >= 1)
            {
                On_gameFlag(GAMEFLAG_ANIME);
            }
            else
            {
                direct_ = front.direct_;
                if (s[0] == SCR_FOLLOW_LEADER_TENANTIN)
                {
                    On_gameFlag(GAMEFLAG_NOTDISP);
                }
            }
            return false;
        }

        /// <summary>
        /// Shared by all characters, but filled and copied into goalPos_ within one call, so
        /// nothing may rely on its content afterwards.
        /// </summary>
        private static readonly Vector3D moveGoal_ = new Vector3D();

        private bool ProcScript_moveGoalPos(int[] s)
        {
            moveGoal_.Set(s[1], 0, s[2]);
            goalPos_.Set(moveGoal_);
            bool a = Set_moveParam(goalPos_, s[4] / 100f, true, 500);
            if (s[3] == 1)
            {
                LandOnGoal(goalPos_);
            }
            return a;
        }

        private bool ProcScript_moveGoalPosY(int[] s)
        {
            goalPos_.Set(s[4], s[5], s[6]);
            bool a = Set_moveParam(goalPos_, s[8] / 100f, s[7] == 1, 500);
            if (s[7] == 1)
            {
                LandOnGoal(goalPos_);
            }
            float gx = s[4] - s[1], gz = s[6] - s[3];
            float g = MathF.Sqrt(gx * gx + gz * gz);
            // Start and goal closer than 0.1 on the ground give no usable ratio, so the height is
            // left alone until arrival. Otherwise it follows the share of ground distance covered:
            // 50 of 200 is 25 percent of the way from s[2] to s[5].
            if (g > 0.1f)
            {
                float hx = pos_.x_ - s[1], hz = pos_.z_ - s[3];
                float h = MathF.Sqrt(hx * hx + hz * hz);
                pos_.y_ = GameUtil.RateConvert(h * 100 / g, 0f, 100f, s[2], s[5], true);
            }
            // Sets the goal height exactly on arrival, as the ratio above may not have reached 100
            // percent by then.
            if (a)
            {
                pos_.y_ = s[5];
            }
            return a;
        }

        // With a stop, a step that would pass the goal becomes exactly the rest of the way.
        private void LandOnGoal(Vector3D goal)
        {
            float dx = goal.x_ - pos_.x_, dz = goal.z_ - pos_.z_;
            float ox = pos_.x_ + v_.x_ - pos_.x_, oz = pos_.z_ + v_.z_ - pos_.z_;
            // Compares squared lengths of the remaining way and of this step, so no root is
            // needed. With 3 left on x and a speed of 5, the speed becomes 3; a shorter step is
            // left as it is. Height plays no part.
            if (dx * dx + dz * dz < ox * ox + oz * oz)
            {
                v_.x_ = dx;
                v_.z_ = dz;
            }
        }

        /// <summary>The character's name for debug lines.</summary>
        public string Get_name()
        {
            // Guest data takes precedence over the player table; an id outside that table gives an
            // empty name instead of an exception.
            GuestData? g = Get_guestDataOrNull();
            if (g != null)
            {
                return g.name_;
            }
            PlayerData[] rows = AppData.GetInstance().playerData_;
            int id = paramI_[PARAMI_PLAYERDATAID];
            return id >= 0 && id < rows.Length ? rows[id].Get_fullName() : "";
        }
    
        // Missing: a practising member's parameter rise after a wait (the drill commands).
        public void Proc_practiceParamUp(int wait) => throw new NotImplementedException("practice drills: not built yet");
    }
}
