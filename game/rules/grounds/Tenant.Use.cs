/*
 * Runs a facility's use by the characters in usePlayerList_, where element 0 is the active user.
 * Each update of Update_useStep poses that user, starts the use with Init_tenantUse on its first
 * step, and advances the state machine in Update_tenantUse until it reports the end. The user is
 * then sent out through Set_tenantOut, and the effects that follow are timed by the waits in its
 * new script. State, counter, goods, income and stock live in the P values, so Init_tenantUse must
 * fix goods and income before the later states read them. The remaining methods supply amounts and
 * positions: how much a use buys or yields, where users stand or appear inside, and where the goal
 * of a small court is.
 */
using System;
using venmar.m3d4.util3d;
using venmar.graph;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using Camera = game.rules.match.Camera;

namespace game.rules.grounds
{
    // The facility's side of its use: the queue and the users, the timed use cycle of the active user
    // (goods handed out and stock lowered, income to the club, a remark, stamina, experience), the goods a
    // use buys, the research points it yields, the users shown inside, the users' places, the goal of a
    // small practice court, and the practice court's queries.
    public partial class Tenant
    {
        /// <summary>
        /// Update_tenantUse steps through these states by adding 1, and each value is also the
        /// index into TENANTUSE_ANIME_TIME, so numbers, order and table must change together. 0 is
        /// idle; after 8 the cycle returns to 0.
        /// </summary>
        public const int TENANTUSE_ANIME_00_NONE = 0;
        public const int TENANTUSE_ANIME_01_WAIT = 1;
        public const int TENANTUSE_ANIME_02_BUYGOODS = 2;
        public const int TENANTUSE_ANIME_03_WAIT = 3;
        public const int TENANTUSE_ANIME_04_INCOME = 4;
        public const int TENANTUSE_ANIME_05_WAIT = 5;
        public const int TENANTUSE_ANIME_06_FUKIDASHI = 6;
        public const int TENANTUSE_ANIME_07_PHYSICALRECOVER = 7;
        public const int TENANTUSE_ANIME_08_GETEXP = 8;

        /// <summary>The updates of each use state (2 and 7 are worked out from their effects).</summary>
        public static readonly int[] TENANTUSE_ANIME_TIME = { -99, 30, 50, 10, 25, 20, 35, 41, 60 };

        /// <summary>Updates between the goods icons of one purchase.</summary>
        public const int BUYGOODS_ICON_STEP = 5;

        /// <summary>The sponsor skill root that scales a use's research points.</summary>
        public const int SPONSORSKILL_ROOT_RESEARCHPOINT = 25;

        /// <summary>
        /// Values of the row's DISPINTENANT_PIDX_ACT entry, read in Update_dispInTenant; 0 and 9
        /// are declared in TenantData. Walk, swing and pitching have no case of their own there and
        /// take the default pose 0 with a period of 16.
        /// </summary>
        public const int DISPINTENANT_P_ACT01_CHEER = 1;
        public const int DISPINTENANT_P_ACT02_RUN = 2;
        public const int DISPINTENANT_P_ACT03_HIRUN = 3;
        public const int DISPINTENANT_P_ACT04_WALK = 4;
        public const int DISPINTENANT_P_ACT05_HELPJUMP = 5;
        public const int DISPINTENANT_P_ACT06_SWING = 6;
        public const int DISPINTENANT_P_ACT07_PITCHING = 7;
        public const int DISPINTENANT_P_ACT08_TRAMPOLINE = 8;

        /// <summary>
        /// Shared by all facilities: Get_usePosList returns this very vector, so its result holds
        /// only until the next call.
        /// </summary>
        private static readonly Vector3D usePos_ = new Vector3D();
        private static readonly Vector3D dispPos_ = new Vector3D();
        /// <summary>
        /// Scratch list for Get_tenantUse_researchPointId, with room for the three kinds it can
        /// collect.
        /// </summary>
        private static readonly int[] researchKinds_ = new int[3];

        // ---- users and queue ----

        public bool Set_tenantIn(Player player)
        {
            // Added at the end, so a character becomes the active user only when those before it
            // have left. The link set in tenant_ is cleared again by Set_tenantOut.
            usePlayerList_.AddElement(player);
            player.tenant_ = this;
            return true;
        }

        /// <summary>Sends every user, from the last to the first, then every queuer away.</summary>
        public void OutUserTPlayers()
        {
            OutAll(usePlayerList_);
            OutAll(orderPlayerList_);
        }

        /// <summary>
        /// Walks backwards because Set_tenantOut removes the character from this same list while
        /// the loop runs.
        /// </summary>
        private void OutAll(Vector<Player> list)
        {
            for (int i = list.Size() - 1; i >= 0; i--)
            {
                // One departure may shorten the list by more than one entry. If 4 users drop to 1
                // after the first step, indexes 2 and 1 are passed over and 0 is still handled.
                if (i < list.Size())
                {
                    Set_tenantOut(list.ElementAt(i));
                }
            }
            // Clears what the loop could not, such as an empty entry, for which Set_tenantOut
            // returns before removing anything.
            list.RemoveAllElements();
        }

        /// <summary>
        /// A character leaves: shown again outside, out of the lists, walking plainly; a visitor's visit is
        /// recorded; it waits 5 updates, shows and draws its next destination; its followers follow it again.
        /// False for none.
        /// </summary>
        public bool Set_tenantOut(Player? player)
        {
            if (player == null)
            {
                return false;
            }
            // Comes first so that the position saved before the inside display is back before the
            // next destination is chosen. It does nothing for a user that was never shown inside.
            Update_dispInTenant_out(player);
            usePlayerList_.RemoveElement(player);
            orderPlayerList_.RemoveElement(player);
            player.tenant_ = null;
            player.ChangeSeb(0);
            player.Off_gameFlag(Player.GAMEFLAG_STOP_FOLLOW);
            TenantData? data = Get_tenantData();
            if (data != null && data.Is_data_miniPracticeTenant())
            {
                player.Off_gameFlag(Player.GAMEFLAG_NOTDISP_HAVEITEM);
            }
            GuestData? guest = player.Get_guestDataOrNull();
            if (guest != null && data != null)
            {
                guest.Regist_usetTenant(data);
                guest.Proc_boosterTermOk();
            }
            // The old script goes before the new one is built. Update_useStep later adds up the
            // waits in this new script to time its effects, so a change here also moves those.
            player.ClearScript();
            player.AddScript_wait(5);
            // Showing the character is itself a script step, so it stays hidden until the wait
            // before it has run out; the followers below are shown at once.
            player.AddScript_off_gameFlag(Player.GAMEFLAG_NOTDISP);
            player.Set_nextGoPlace(player.schoolParamI_[Player.SCHOOLPARAMI_GOTYPE], false);
            Group? g = player.group_;
            if (g != null)
            {
                // Slot 0 is the leader, so the followers begin at 1. Slots can be empty, and the
                // leaving character is skipped if it sits in one, or its fresh script would be
                // replaced by a follow order.
                for (int i = 1; i < g.sub_.Length; i++)
                {
                    Player? m = g.sub_[i];
                    if (m == null || ReferenceEquals(m, player))
                    {
                        continue;
                    }
                    m.Off_gameFlag(Player.GAMEFLAG_NOTDISP);
                    m.ClearScript();
                    m.AddScript_follow_leader();
                }
            }
            return true;
        }

        /// <summary>Takes a character that leaves the grounds out of the users and the queue, without sending it anywhere.</summary>
        public void Forget_player(Player player)
        {
            // Only the two lists change here; tenant_, the flags and the script stay as they are,
            // unlike in Set_tenantOut.
            usePlayerList_.RemoveElement(player);
            orderPlayerList_.RemoveElement(player);
        }

        // ---- the use cycle ----

        public void Change_tenantUseState(int nextState)
        {
            // The counter must return to 0 with each change, because Update_tenantUse does a
            // state's one-time work only when it finds the counter at 0.
            P[PARAMI_TENANTUSE_STATE] = nextState;
            P[PARAMI_TENANTUSE_STATECNT] = 0;
        }

        /// <summary>The updates of a use state for this facility.</summary>
        public int Get_tenantUseTime(int state)
        {
            TenantData? data = Get_tenantData();
            switch (state)
            {
                case TENANTUSE_ANIME_02_BUYGOODS:
                    if (data != null && data.Is_data_miniPracticeTenant())
                    {
                        return TENANTUSE_ANIME_TIME[state];
                    }
                    // The icons start 5 updates apart, so the state lasts one icon effect plus 5
                    // for each further item: 3 goods add 10 updates. This needs the goods number
                    // set by Init_tenantUse.
                    return AppData.EFFECT_DATA[AppData.EFID_MAIN_GET_ICON][3] + BUYGOODS_ICON_STEP * P[PARAMI_TENANTUSE_BUYGOODSNUM] - BUYGOODS_ICON_STEP;
                case TENANTUSE_ANIME_07_PHYSICALRECOVER:
                    return AppData.EFFECT_DATA[AppData.EFID_TRA_DECRETIRED][3];
                default:
                    // A state outside the table takes 0 updates, which ends it on its first one.
                    // The -99 of state 0 is not reached from Update_tenantUse, which returns
                    // before asking for the time.
                    return state >= 0 && state < TENANTUSE_ANIME_TIME.Length ? TENANTUSE_ANIME_TIME[state] : 0;
            }
        }

        // The use step of the active user (from Update): the pose, the counter, the cycle, and its end.
        private void Update_useStep(Player user)
        {
            TenantData? data = Get_tenantData();
            if (data == null)
            {
                return;
            }
            Pose_user(user, data);
            // The old value is tested and then raised, so only the first step starts the use. The
            // counter is set back to 0 at the end, which lets the same character start a new use
            // later.
            if (user.schoolParamI_[Player.SCHOOLPARAMI_USETENANT_CNT]++ == 0)
            {
                Init_tenantUse();
            }
            if (!Update_tenantUse())
            {
                return;
            }
            user.ChangeSeb(0);
            // Must come before the sum below, since it replaces the script whose waits are
            // counted.
            Set_tenantOut(user);
            int wait = 0;
            for (int i = 0; i < user.script_.Size(); i++)
            {
                // In a script entry, element 0 is the command and, for a wait, element 1 its
                // number of updates.
                int[] s = user.script_.ElementAt(i);
                if (s[0] == Player.SCR_WAIT)
                {
                    wait += s[1];
                }
            }
            // Delayed until 5 updates after the script's waits, when the character is due to be
            // visible again. The amount is a whole percentage of the stamina maximum: 150 at a
            // rate of 10 gives 15. The research icons are then pushed back by the length of this
            // effect and 10 more.
            if (data.useType_ == TenantData.USETYPE_TENANTIN && data.recoverPhysicalRate_ > 0 && user.Is_charaType_schoolPlayer())
            {
                user.Add_effectAnime(AppData.EFID_TRA_DECRETIRED, 0, 0, wait + 5, user.Get_playerData().Get_townStaminaMax() * data.recoverPhysicalRate_ / 100);
                wait += AppData.EFFECT_DATA[AppData.EFID_TRA_DECRETIRED][3] + 10;
            }
            int kind = Get_tenantUse_researchPointId();
            int n = Get_tenantUse_researchPointValue(kind);
            for (int i = 0; i < n; i++)
            {
                // One effect for each point, 5 updates apart: with a wait of 20 and 3 points they
                // start at 20, 25 and 30.
                user.Add_effectVStop(AppData.EFID_MAIN_GET_RESEARCHPOINT, 0, 26, wait, kind, 0, 0, 0);
                wait += 5;
            }
            user.schoolParamI_[Player.SCHOOLPARAMI_USETENANT_CNT] = 0;
            if (user.group_ != null)
            {
                // The facility gains 1 for each slot of the group, empty slots included; a user
                // without a group adds nothing.
                data.Add_exp(user.group_.sub_.Length);
            }
        }

        /// <summary>
        /// Called on every step of a use, so ChangeSeb is reached only when the pose really
        /// differs. Setting sebCnt_ to 0 each time holds the animation still.
        /// </summary>
        private static void Pose_user(Player user, TenantData data)
        {
            bool guest = user.Is_charaType_schoolGuest();
            switch (data.useType_)
            {
                case TenantData.USETYPE_MOVE:
                    if (data.use_animeType_ == TenantData.USE_ANIMEYTPE_CHEER)
                    {
                        int seb = guest ? Player.SEB_GUEST_CHEER : Player.SEB_H_CHEER;
                        if (user.seb_ != seb)
                        {
                            user.ChangeSeb(seb);
                        }
                    }
                    else if (data.use_animeType_ == TenantData.USE_ANIMEYTPE_SIT)
                    {
                        user.sebCnt_ = 0;
                        // The sitting pose exists for guests; other characters keep the pose they
                        // have, frozen.
                        if (guest && user.seb_ != Player.SEB_GUEST_SIT)
                        {
                            user.ChangeSeb(Player.SEB_GUEST_SIT);
                        }
                    }
                    else if (data.use_animeType_ == TenantData.USE_ANIMEYTPE_TATI)
                    {
                        user.sebCnt_ = 0;
                    }
                    break;
                case TenantData.USETYPE_STOP:
                    user.sebCnt_ = 0;
                    break;
                default:
                    Group? g = user.group_;
                    // Facilities that draw their user inside must leave the leader visible;
                    // otherwise the user and its whole group are hidden for the use.
                    bool keepLeader = data.IsSpProc(TenantData.SPPROCTYPE_DRAW_TENANTUSECHARA);
                    if (g == null)
                    {
                        if (!keepLeader)
                        {
                            user.On_gameFlag(Player.GAMEFLAG_NOTDISP);
                        }
                        break;
                    }
                    for (int i = 0; i < g.sub_.Length; i++)
                    {
                        Player? m = g.sub_[i];
                        // Slot 0 is the leader, the one Update_dispInTenant places inside.
                        if (m != null && !(keepLeader && i == 0))
                        {
                            m.On_gameFlag(Player.GAMEFLAG_NOTDISP);
                        }
                    }
                    break;
            }
        }

        /// <summary>The start of a use: the goods and their price, taken from the visitor's money; the user shown inside.</summary>
        public void Init_tenantUse()
        {
            Player? user = usePlayerList_.Size() > 0 ? usePlayerList_.ElementAt(0) : null;
            if (user == null)
            {
                return;
            }
            // Set before anything else, since Update_tenantUse returns at once in state 0. The
            // first update of the cycle follows in the same step.
            Change_tenantUseState(TENANTUSE_ANIME_01_WAIT);
            // A group without slots still runs through the states, but no goods are counted, no
            // money is taken and nobody is shown inside.
            if (user.group_ != null && user.group_.sub_.Length == 0)
            {
                return;
            }
            // Goods and price are fixed once and kept in P, because the number is drawn at random
            // and the later states must agree on it. With an income of 120 and 3 goods the visitor
            // pays 360 now; the stock falls in state 2 and the club is credited in state 4.
            int goods = Get_buyGoodsNum(user);
            P[PARAMI_TENANTUSE_BUYGOODSNUM] = goods;
            P[PARAMI_TENANTUSE_INCOME] = Get_param(TENANTPARAM_USEINCOME) * goods;
            user.Sub_haveMoney(P[PARAMI_TENANTUSE_INCOME]);
            Init_dispInTenant(user);
        }

        /// <summary>Advances the use cycle by one update; true when it ended.</summary>
        public bool Update_tenantUse()
        {
            int[] p = P;
            int state = p[PARAMI_TENANTUSE_STATE];
            if (state == TENANTUSE_ANIME_00_NONE)
            {
                return false;
            }
            // a is the counter before this update and b after it. a == 0 marks the first update of
            // a state, and b reaching e ends it, so a state of 30 updates ends on the one that
            // finds a at 29. Setting b to e below ends a state early.
            int a = p[PARAMI_TENANTUSE_STATECNT];
            int b = a + 1;
            p[PARAMI_TENANTUSE_STATECNT] = b;
            // Counts down to 0 on each update of a running cycle, whatever the state.
            if (p[PARAMI_TENANTUSE_GETPOINT_CNT] > 0)
            {
                p[PARAMI_TENANTUSE_GETPOINT_CNT]--;
            }
            Player? user = usePlayerList_.Size() > 0 ? usePlayerList_.ElementAt(0) : null;
            TenantData? data = Get_tenantData();
            int e = Get_tenantUseTime(state);
            AppData app = AppData.GetInstance();
            // For a main goal, states 1 to 5 end as soon as the user has no script left, or when
            // their time is up. Taking this branch also passes over the goods and income work of
            // states 2 and 4; states 6 to 8 run as elsewhere.
            if (data != null && data.IsSpProc(TenantData.SPPROCTYPE_MAIN_GOAL))
            {
                if (state <= TENANTUSE_ANIME_05_WAIT && (user == null || user.script_.IsEmpty()))
                {
                    b = e;
                }
            }
            else if (state == TENANTUSE_ANIME_02_BUYGOODS)
            {
                if (a == 0 && data != null && data.Check(TenantData.FLAG_TENANT_GOODS))
                {
                    int[] mark = MarkPos(data);
                    int goods = p[PARAMI_TENANTUSE_BUYGOODSNUM];
                    for (int i = 0; i < goods; i++)
                    {
                        // Icon i waits 5 * i updates, the same spacing Get_tenantUseTime counts
                        // on, so the last icon finishes with the state.
                        app.AddEffectVStop(AppData.EFID_MAIN_GET_ICON, mark[0] + 30, mark[1] + 21 - 30, BUYGOODS_ICON_STEP * i, 1, data.goodsIconId_, 0, 0);
                    }
                    Add_stock(-goods);
                }
                e = Get_tenantUseTime(state);
            }
            else if (state == TENANTUSE_ANIME_04_INCOME)
            {
                // A use that bought nothing has an income of 0 and shows, books and hands out
                // nothing.
                if (a == 0 && p[PARAMI_TENANTUSE_INCOME] >= 1 && data != null && data.Check(TenantData.FLAG_TENANT_INCOME))
                {
                    int income = p[PARAMI_TENANTUSE_INCOME];
                    int[] mark = MarkPos(data);
                    app.AddEffectVStop(AppData.EFID_MAIN_GET_MONEY, mark[0] + 30, mark[1], 0, income, 0, 0, 0);
                    // The club receives the amount already taken from the visitor in
                    // Init_tenantUse, so the price must not be worked out again here.
                    app.AddMoney(income, 1);
                    Add_record(income);
                    if (user != null)
                    {
                        Give_goods(user, data);
                    }
                }
            }
            if (state == TENANTUSE_ANIME_06_FUKIDASHI && a == 0)
            {
                // Random(100) gives 0 to 99, so a remark comes in 40 of 100 uses; otherwise the
                // state ends now. With no remarks in the row, the state still runs its full 35
                // updates.
                if (GameUtil.Random(100) >= 40 || user == null)
                {
                    b = e;
                }
                else if (data != null && data.tenantUseFukidashi_.Length > 0)
                {
                    user.AddScript_fukidashiTenant(30, data.id_, GameUtil.Random(data.tenantUseFukidashi_.Length), 0);
                }
            }
            else if (state == TENANTUSE_ANIME_07_PHYSICALRECOVER && a == 0)
            {
                // Only a school player at a facility with a recovery rate of 1 or more stays in
                // this state; for anyone else it ends at once.
                if (user == null || data == null || data.recoverPhysicalRate_ < 1 || !user.Is_charaType_schoolPlayer())
                {
                    b = e;
                }
                else
                {
                    user.Add_effectAnime(AppData.EFID_TRA_DECRETIRED, 0, 0, 0, user.Get_playerData().Get_townStaminaMax() * data.recoverPhysicalRate_ / 100);
                }
            }
            else if (state == TENANTUSE_ANIME_08_GETEXP)
            {
                // Checked on every update, so a facility that gives no experience ends the whole
                // cycle on the first update of this state.
                if (data == null || !data.Check(TenantData.FLAG_GET_BASKETEXP))
                {
                    b = e;
                }
                else if (a == 0 && user != null)
                {
                    // Worked out once, as it holds a random part. Visitors also gain interest in
                    // basketball; a user that is neither visitor nor school player gets no effect.
                    int exp = Get_tenantUseGuestExp(user);
                    GuestData? g = user.Get_guestDataOrNull();
                    if (g != null)
                    {
                        user.Add_effectAnime(AppData.EFID_GUEST_GETEXP, 0, 0, 0, exp);
                        g.Add_basketInterest(GuestData.BASKETINTEREST_ID_BASKETTENANT);
                    }
                    else if (user.Is_charaType_schoolPlayer())
                    {
                        user.Add_effectAnime(AppData.EFID_PLAYER_GETEXP, 0, 0, 0, exp);
                    }
                }
            }
            // A state cut short still costs its one update: a use without remark, recovery or
            // experience passes states 6, 7 and 8 in 3 updates.
            if (b >= e)
            {
                // Returns true just once, since state 0 answers false from then on. The inside
                // display is not updated any more, because Update_useStep sends the user out next.
                if (state == TENANTUSE_ANIME_08_GETEXP)
                {
                    Change_tenantUseState(TENANTUSE_ANIME_00_NONE);
                    return true;
                }
                Change_tenantUseState(state + 1);
            }
            if (user != null)
            {
                Update_dispInTenant(user);
            }
            return false;
        }

        // Shopping bags or food for the user's group (or the user alone) after a paid use.
        private static void Give_goods(Player user, TenantData data)
        {
            // A bag takes precedence: a facility with both flags hands out bags and no food.
            bool bag = data.Check(TenantData.FLAG_GET_SHOPINGBAG);
            if (!bag && !data.Check(TenantData.FLAG_GET_FOOD))
            {
                return;
            }
            // Without a group the user stands in as a group of one.
            Player?[] members = user.group_?.sub_ ?? new Player?[] { user };
            foreach (Player? m in members)
            {
                if (m == null)
                {
                    continue;
                }
                if (bag)
                {
                    m.Set_haveShoppingBag();
                }
                else
                {
                    m.Set_foodIconId(data.goodsIconId_);
                }
            }
        }

        /// <summary>
        /// Filled and returned by MarkPos, and shared by all facilities, so the values must be read
        /// before the next call.
        /// </summary>
        private static readonly int[] mark_ = new int[2];

        // The facility's mark: the base cell's map-screen position plus the row's drawing offset.
        private int[] MarkPos(TenantData data)
        {
            // A base cell without a screen position counts as (0, 0), leaving just the row's
            // offset.
            int[]? s = ScreenPos(address_[0], address_[1]);
            int[] o = data.Get_drawOffsetPos(true, Get_rotate());
            mark_[0] = (s?[0] ?? 0) + o[0];
            mark_[1] = (s?[1] ?? 0) + o[1];
            return mark_;
        }

        // ---- goods, stock, record ----

        /// <summary>The goods one use buys: by the group's guest levels and the facility's popularity, never more than the stock.</summary>
        public int Get_buyGoodsNum(Player? player)
        {
            TenantData? data = Get_tenantData();
            // A facility without goods, or a user without a group, counts as one item whatever the
            // stock, so the use costs exactly one use income.
            if (data == null || !data.Check(TenantData.FLAG_TENANT_GOODS) || player == null || player.group_ == null)
            {
                return 1;
            }
            int s = 0;
            foreach (Player? m in player.group_.sub_)
            {
                if (m != null)
                {
                    // Each member adds its guest level plus 2, and one that is no guest adds 2:
                    // guests of level 3 and 5 give 5 + 7 = 12.
                    s += (m.Get_guestDataOrNull()?.Get_lv() ?? 0) + 2;
                }
            }
            int g = GameUtil.RateConvert(s, 1, 50, 0, 1000, true);
            int pop = GameUtil.RateConvert(Get_param(TENANTPARAM_POPULAR), 0, 600, 0, 1000, true);
            // Members and popularity weigh the same: 400 and 600 give 500. The result then lies
            // between the goods for the full value, c, and for half of it, d, here 500 and 250.
            // Both have their own random part, so either can be the larger.
            int eva = (int)(g * 0.5f + pop * 0.5f);
            int c = Get_eva_buyGoodsNum(eva);
            int d = Get_eva_buyGoodsNum(eva / 2);
            // Booster uniforms raise c by 3 to 6 and d by 1 to 3, which lifts the range and tends
            // to widen it.
            if (player.Is_wear_boosterUniform())
            {
                int r = GameUtil.Random(4);
                c += r + 3;
                d += (r + 3) / 2;
            }
            // Equal ends would leave no choice, so the lower one drops by 3, but not below 1: 5
            // and 5 become 2 to 5. When both are 1 the answer is 1, or 0 with an empty stock.
            if (c == d)
            {
                if (d == 1)
                {
                    return Math.Min(1, Get_stock());
                }
                d = Math.Max(d - 3, 1);
            }
            // The + 1 makes both ends possible: 2 and 5 give 2 plus 0 to 3.
            int n = Math.Min(c, d) + GameUtil.Random(Math.Abs(c - d) + 1);
            // An empty stock gives 0 goods, which also makes the price 0.
            return Math.Min(n, Get_stock());
        }

        /// <summary>1 to 8 goods as the evaluation goes from 0 to 1000, give or take one.</summary>
        public static int Get_eva_buyGoodsNum(int eva) => Math.Max(Graph.Easing(1, 8, 1000, eva, 50) + GameUtil.Random(3) - 1, 1);

        /// <summary>
        /// Keeps the stock from 0 to the maximum: 2 with -5 added gives 0. The inner Max is needed
        /// because Math.Clamp throws when its upper bound is below its lower one.
        /// </summary>
        public void Add_stock(int add) => P[PARAMI_STOCK] = Math.Clamp(P[PARAMI_STOCK] + add, 0, Math.Max(0, Get_stockMax()));

        /// <summary>
        /// Stores the number without the bounds of Add_stock, so the caller has to pass one within
        /// the stock's range.
        /// </summary>
        public void Set_stock(int num) => P[PARAMI_STOCK] = num;

        public int Get_stock() => P[PARAMI_STOCK];

        /// <summary>
        /// Sums the income of paid uses, added in state 4 of the cycle, until Reset_record starts
        /// again from 0.
        /// </summary>
        public void Add_record(int value) => P[PARAMI_RECORD] += value;

        public void Reset_record() => P[PARAMI_RECORD] = 0;

        public int Get_record() => P[PARAMI_RECORD];

        // ---- research points and experience ----

        /// <summary>One of the research-point kinds whose parameter is above 0 (0 satisfaction, 1 training, 2 shopping); 0 with none.</summary>
        public int Get_tenantUse_researchPointId()
        {
            int n = 0;
            for (int k = 0; k < 3; k++)
            {
                // Relies on the three research parameters standing next to each other from
                // TENANTPARAM_RP_SATISFY, in the order of the kinds. Each kind above 0 then has
                // the same chance.
                if (Get_param(TENANTPARAM_RP_SATISFY + k) > 0)
                {
                    researchKinds_[n++] = k;
                }
            }
            return n == 0 ? 0 : researchKinds_[GameUtil.Random(n)];
        }

        /// <summary>The research points of one use of a kind.</summary>
        public int Get_tenantUse_researchPointValue(int researchPointId)
        {
            int a = Get_param(TENANTPARAM_RP_SATISFY + researchPointId);
            // b is in hundredths of a point, from 80 for a parameter of 1 up to 580 for 11. The
            // hundreds are the sure part of the upper limit and the rest is the chance of one
            // more: 580 gives a limit of 5, or 6 in 80 of 100 cases. The result is drawn from 0 to
            // that limit, so a use may yield nothing.
            int b = Graph.Easing(80, 580, 10, a - 1, 0);
            int x = GameUtil.Random(100) < b % 100 ? 1 : 0;
            int n = GameUtil.Random(b / 100 + x + 1);
            UserData club = UserData.GetInstance();
            if (club.Is_equipSponsorSkill_rootId(SPONSORSKILL_ROOT_RESEARCHPOINT))
            {
                // The skill's value is a percentage and the fraction is dropped: 3 points at 150
                // become 4.
                n = n * club.Get_sponsorSkillEffValue_rootId(SPONSORSKILL_ROOT_RESEARCHPOINT) / 100;
            }
            return n;
        }

        public static int Get_tenantParamId_fromReserarchPointId(int researchPointId) => 0;

        public bool Is_getGuestExp() => Get_tenantData()?.Check(TenantData.FLAG_GET_BASKETEXP) == true;

        /// <summary>The basketball experience of one use by a group.</summary>
        public int Get_tenantUseGuestExp(Player? player)
        {
            if (!Is_getGuestExp() || player?.group_ == null)
            {
                return 0;
            }
            // About a third of the parameter for each group slot, at most 50, a cap reached from
            // 152 on. A parameter of 60 gives 19, so a group of 3 gets 57, give or take 3.
            int b = Math.Min(Get_param(TENANTPARAM_BASKETEXP) * 33 / 100, 50);
            int v = b * player.group_.sub_.Length + GameUtil.Random(7) - 3;
            if (Get_tenantData()!.Is_data_miniPracticeTenant())
            {
                // On a small practice court the goal decides: half the amount, at most 10, is
                // added after a goal and taken off without one. 57 becomes 67 or 47, and 12
                // becomes 18 or 6.
                int h = Math.Min(v / 2, 10);
                v = P[PARAMI_MINIPRACTICE_GOAL] == 1 ? v + h : v - h;
            }
            return Math.Max(v, 1);
        }

        // ---- the user shown inside ----

        public void Init_dispInTenant(Player player)
        {
            if (Get_tenantData()?.IsSpProc(TenantData.SPPROCTYPE_DRAW_TENANTUSECHARA) != true)
            {
                return;
            }
            // Saved because Update_dispInTenant overwrites pos_ on every update. The marker set
            // next tells Update_dispInTenant_out that there is a position to put back.
            player.savePos_dispInTenant_.Set(player.pos_);
            player.schoolParamI_[Player.SCHOOLPARAMI_USETENANT_DISPINTENANT] = 1;
            player.schoolParamI_[Player.SCHOOLPARAMI_USETENANT_DISPINTENANTCNT] = 0;
        }

        /// <summary>
        /// The drawing depth of a user shown inside: the base cell's static-layer y, the base chip's depth
        /// offset for the facility's rotation, the character's own offset and 816; 0 without a base cell on the map.
        /// </summary>
        public int Get_dispInTenant_depth(Player player)
        {
            MapchipMainData? chip = mapchips_.Length > 0 ? mapchips_[0].GetMapchipMainData() : null;
            // Fills the shared work arrays, so the depth must be read from them before another
            // call reuses them.
            if (!CellPos(address_[0], address_[1], work_cpos, work_cpos_staticRender))
            {
                return 0;
            }
            return work_cpos_staticRender[1] + AddDepth(chip, Get_rotate()) + player.Get_addDepth() + 816;
        }

        /// <summary>
        /// Places and animates the user drawn inside, once per update of the cycle, from the row's
        /// dispInTenant_param_. A row with fewer than 5 values is skipped, since the entries are
        /// read without further checks.
        /// </summary>
        public void Update_dispInTenant(Player player)
        {
            TenantData? data = Get_tenantData();
            if (data == null || !data.IsSpProc(TenantData.SPPROCTYPE_DRAW_TENANTUSECHARA) || data.dispInTenant_param_.Length < 5)
            {
                return;
            }
            int[] q = data.dispInTenant_param_;
            int cnt = ++player.schoolParamI_[Player.SCHOOLPARAMI_USETENANT_DISPINTENANTCNT];
            Camera.ConvertAddressToGlobal_main(address_[0], address_[1], dispPos_);
            // The position rates are percentages of a cell step from the base cell: 50 moves the
            // user half a cell. Height starts at 0 each time and only the hopping acts below raise
            // it.
            player.pos_.Set(dispPos_.x_ + Camera.MAP_STEP_GW * q[TenantData.DISPINTENANT_PIDX_POSRATE_X] / 100, 0,
                dispPos_.z_ + Camera.MAP_STEP_GH * q[TenantData.DISPINTENANT_PIDX_POSRATE_Y] / 100);
            bool guest = player.Is_charaType_schoolGuest();
            int[] hop = TenantData.DISPINTENANT_HELPJUMP_ANIME;
            int act = q[TenantData.DISPINTENANT_PIDX_ACT];
            int seb, period;
            switch (act)
            {
                case DISPINTENANT_P_ACT01_CHEER:
                    seb = guest ? Player.SEB_GUEST_CHEER : Player.SEB_H_CHEER;
                    period = 24;
                    break;
                case DISPINTENANT_P_ACT02_RUN:
                    seb = guest ? Player.SEB_GUEST_WALK : Player.SEB_H_RUN;
                    period = 16;
                    break;
                case DISPINTENANT_P_ACT03_HIRUN:
                    seb = guest ? Player.SEB_GUEST_WALK : Player.SEB_H_HAVEWALK_UP;
                    period = 16;
                    break;
                case DISPINTENANT_P_ACT05_HELPJUMP:
                case DISPINTENANT_P_ACT08_TRAMPOLINE:
                    seb = guest ? Player.SEB_GUEST_CHEER : Player.SEB_H_CHEER;
                    // The last hop entry is the length of one hop cycle, so a roving user turns
                    // after every two hops.
                    period = 2 * hop[hop.Length - 1];
                    break;
                default:
                    seb = 0;
                    period = 16;
                    break;
            }
            int direct = q[TenantData.DISPINTENANT_PIDX_DIRECT];
            // A roving user faces its own way for one period and the other way for the next: with
            // a period of 16, counts 0 to 15 keep the direction, 16 to 31 turn it, and 32 starts
            // over.
            if (q[TenantData.DISPINTENANT_PIDX_ROVE] == 1 && cnt % (2 * period) / period == 1)
            {
                direct = direct == 1 ? 3 : direct == 2 || direct == 3 ? 1 : direct;
            }
            if (act == TenantData.DISPINTENANT_P_ACT00_STOP)
            {
                player.sebCnt_ = 0;
            }
            else if (act == DISPINTENANT_P_ACT05_HELPJUMP || act == DISPINTENANT_P_ACT08_TRAMPOLINE)
            {
                // t is the place within one hop cycle. From hop[0] up to but not including hop[1]
                // the user is in the air, on a parabola spanning that stretch; for the rest of the
                // cycle it stands. On the trampoline both heights are 13 higher.
                int t = cnt % hop[hop.Length - 1];
                if (t >= hop[0] && t < hop[1])
                {
                    player.pos_.y_ = GameUtil.GetParabolaValue(TenantData.DISPINTENANT_HELPJUMP_JUMP, hop[1] - hop[0], t - hop[0]) + (act == DISPINTENANT_P_ACT08_TRAMPOLINE ? 13 : 0);
                    player.sebCnt_ = 6;
                }
                else
                {
                    player.pos_.y_ = act == DISPINTENANT_P_ACT08_TRAMPOLINE ? 13 : 0;
                    player.sebCnt_ = 0;
                }
            }
            else if (act == TenantData.DISPINTENANT_P_ACT09_ONLYHEAD)
            {
                player.sebCnt_ = 0;
                // Stays set until Update_dispInTenant_out clears it, so the user must leave that
                // way.
                player.On_gameFlag(Player.GAMEFLAG_FACE_ONLY);
            }
            if (player.seb_ != seb)
            {
                // Assigned directly and not through ChangeSeb, so the sebCnt_ chosen above is left
                // alone.
                player.seb_ = seb;
            }
            player.direct_ = direct;
        }

        /// <summary>
        /// Undoes Init_dispInTenant and the display's changes. Clearing the marker first makes a
        /// second call do nothing, so an old saved position cannot be put back over a newer one.
        /// </summary>
        public void Update_dispInTenant_out(Player player)
        {
            if (player.schoolParamI_[Player.SCHOOLPARAMI_USETENANT_DISPINTENANT] == 0)
            {
                return;
            }
            player.schoolParamI_[Player.SCHOOLPARAMI_USETENANT_DISPINTENANT] = 0;
            player.pos_.Set(player.savePos_dispInTenant_);
            player.ChangeSeb(0);
            player.Off_gameFlag(Player.GAMEFLAG_FACE_ONLY);
        }

        // ---- the users' places ----

        /// <summary>The world offsets of the row's use places (two sets of four), once.</summary>
        public void Set_usePosList()
        {
            TenantData? data = Get_tenantData();
            // Places that are already there, such as those read from a save, are kept. A save with
            // no sets leaves the field null, and they are then built from the row.
            if (data == null || useGPosAry_ != null)
            {
                return;
            }
            useGPosAry_ = new Vector3D[USEPOS_SETS][];
            for (int s = 0; s < USEPOS_SETS; s++)
            {
                useGPosAry_[s] = new Vector3D[USEPOS_NUM];
                int[][] offs = s < data.use_offPos_.Length ? data.use_offPos_[s] : Array.Empty<int[]>();
                for (int k = 0; k < USEPOS_NUM; k++)
                {
                    // A place the row does not define keeps a zero offset, which puts its user on
                    // the base cell's own position.
                    Vector3D v = new Vector3D();
                    if (k < offs.Length && offs[k].Length >= 2)
                    {
                        Camera.ConvertScreenToGlobal_main(offs[k], v);
                    }
                    useGPosAry_[s][k] = v;
                }
            }
        }

        /// <summary>The base cell's world position plus the use place's offset (a shared vector).</summary>
        public Vector3D Get_usePosList(int userIndex, int goalPosIndex)
        {
            // Written afresh on each call, so the offset never adds up. An index outside the sets
            // gives the base cell's position alone. A caller that keeps the result must copy it,
            // because the next call changes it.
            Camera.ConvertAddressToGlobal_main(address_[0], address_[1], usePos_);
            Vector3D[][]? pos = useGPosAry_;
            if (pos != null && userIndex >= 0 && userIndex < pos.Length && goalPosIndex >= 0 && goalPosIndex < pos[userIndex].Length)
            {
                usePos_.Add(pos[userIndex][goalPosIndex]);
            }
            return usePos_;
        }

        // ---- the small practice court ----

        /// <summary>
        /// The goal and board of a small practice court, from the base cell and the ring's facing. Missing:
        /// its practice ball comes with the ball.
        /// </summary>
        public void Create_goalInfo()
        {
            // Starts from the base cell and adds the offset for the rotation. 0 and 1 put the ring
            // 35 short of two cells along z or x, while 2 and 3 put it at 35 minus one cell on the
            // same axes; across that axis it sits at half a cell. Another rotation leaves the goal
            // on the base cell's position.
            Camera.ConvertAddressToGlobal_main(address_[0], address_[1], practice_goalPos_);
            float w = Camera.MAP_STEP_GW, h = Camera.MAP_STEP_GH;
            float dx = 0, dz = 0, y = 0;
            switch (Get_rotate())
            {
                case 0: dx = w / 2; dz = 2 * h - 35; y = 29; break;
                case 1: dx = 2 * w - 35; dz = h / 2; y = 27; break;
                case 2: dx = w / 2; dz = 35 - h; y = 27; break;
                case 3: dx = 35 - w; dz = h / 2; y = 29; break;
            }
            practice_goalPos_.Add(dx, y, dz);
            practice_boardPos_.Set(practice_goalPos_);
            // The board lies behind the ring by this distance, away from the court: towards larger
            // z or x for rotations 0 and 1, smaller for 2 and 3. The signs must match the offsets
            // chosen above.
            float b = UserData.RING_MA_Z + UserData.RING_W / 2;
            switch (Get_rotate())
            {
                case 0: practice_boardPos_.z_ += b; break;
                case 1: practice_boardPos_.x_ += b; break;
                case 2: practice_boardPos_.z_ -= b; break;
                case 3: practice_boardPos_.x_ -= b; break;
            }
        }

        public Ball? Get_practice_ball() => practice_ball_;

        public Vector3D Get_practice_goalPos() => practice_goalPos_;

        public Vector3D Get_practice_boardPos() => practice_boardPos_;

        /// <summary>
        /// Read by Get_tenantUseGuestExp in the last state of a use, where 1 turns the deduction
        /// into a bonus; it has to be set before that state begins.
        /// </summary>
        public void Set_miniPracticeGoal() => P[PARAMI_MINIPRACTICE_GOAL] = 1;

        public void Reset_miniPracticeGoal() => P[PARAMI_MINIPRACTICE_GOAL] = 0;

        // ---- the practice court ----

        public TArea? Get_tArea() => tArea_;

        public GuestSeat? Get_guestSeat() => tArea_?.Get_guestSeat();

        /// <summary>
        /// -1 stands for no area: the row is not a practice ground, or no area is linked, as after
        /// loading until Deserialize_final has run.
        /// </summary>
        public int Get_practiceGround_areaIndex() => Get_tenantData()?.IsData_practiceGround() == true && tArea_ != null ? tArea_.Get_tAreaIndex() : -1;

        public Tenant? Get_practiceGround_oppotuniteTenant()
        {
            // Finds the facility on the other side of the same court by the base cell of the
            // opposite area; null when this is no practice ground or there is no linked or
            // opposite area.
            if (Get_tenantData()?.IsData_practiceGround() != true || tArea_ == null)
            {
                return null;
            }
            TArea? other = tArea_.Get_tAreaOtherSide();
            return other == null ? null : SchoolManager.GetInstance().Get_tenant_fromAddress(other.address_[0], other.address_[1]);
        }

        public string Get_practiceCoatName(string name)
        {
            GuestSeat? seat = Get_guestSeat();
            if (Get_tenantData()?.IsData_practiceGround() == true && seat != null)
            {
                // Seat ids count from 0, so seat 0 is shown as number 1. Number and name are
                // passed in one string, parted by a tab, for the two slots of the text; without a
                // text the plain name is returned.
                return Language.LT("第<0><1>", (seat.Get_id() + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + "\t" + name) ?? name;
            }
            return name;
        }
    }
}
