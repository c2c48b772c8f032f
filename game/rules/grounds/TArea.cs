using System;
using venmar.m3d4.util3d;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.match;
using Camera = game.rules.match.Camera;

namespace game.rules.grounds
{
    /// <summary>
    /// A practice area: one half of a practice court, owned by its practice-ground facility. Members who
    /// walk over gather on it, are given one of six drills, are split into drill groups, practise for a
    /// stretch of grounds minutes, are paid their experience and leave in new walking groups. The area is a
    /// state machine stepped once per grounds step by the grounds manager; the members' own drill behaviour
    /// is their command queue (Player.Practice.cs). This file holds the area's values and queries; its
    /// states are TArea.State.cs, joining and grouping TArea.Join.cs, drawing TArea.Draw.cs and its save
    /// record TArea.Record.cs.
    /// </summary>
    public partial class TArea
    {
        // ---- values (paramI_) ----
        public const int PARAMI_UID = 0;
        public const int PARAMI_TAREAINDEX = 1;
        public const int PARAMI_STATE = 2;
        public const int PARAMI_STATECNT = 3;
        public const int PARAMI_PRACTICE_GROUNDTYPE = 4;
        public const int PARAMI_PRACTICE_ID = 5;
        public const int PARAMI_PRACTICE_ID_OLD = 6;
        public const int PARAMI_MINUTE_PROGRESS = 7;
        public const int PARAMI_PRACTICEPOLICY_AMOUNTLV = 8;
        public const int PARAMI_PRACTICEPOLICY_POLICY = 9;
        public const int PARAMI_GOAL_EFFCNT = 10;
        public const int PARAMI_GAMEFLAG = 11;
        public const int PARAMI_MAX = 12;

        /// <summary>Flag: the lay-up passer's return pass is on its way to the runner.</summary>
        public const int GAMEFLAG_PRACTICE_LAYUPSHOOT_PASS_TO_SHOOT = 1;

        public const int PRACTICEGROUNDTYPE_3_3 = 0;
        public const int PRACTICEGROUNDTYPE_4_4 = 1;

        // ---- states ----
        public const int STATE_P00_INIT = 0;
        public const int STATE_P10_GATHER = 1;
        public const int STATE_P11_WAIT_PREPARE = 2;
        public const int STATE_P20_MOVEPOSITION = 3;
        public const int STATE_P21_PREPARE = 4;
        public const int STATE_P22_MAIN = 5;
        public const int STATE_P23_FINISH_PRIPARE = 6;
        public const int STATE_P24_FINISH = 7;
        public const int STATE_P25_FINISH_AFTER = 8;

        /// <summary>Steps of the wait before the members walk to their spots.</summary>
        public const int WAIT_PREPARE_TIME = 100;
        /// <summary>The most steps the area waits for its members to stand still.</summary>
        public const int MOVEPOSITION_TIME_MAX = 400;
        /// <summary>The last step of the props' vanishing; the area empties itself after it.</summary>
        public const int FINISH_AFTER_TIME = 99;

        // ---- drills ----
        public const int PRACTICE_00_CATCHBALL = 0;
        public const int PRACTICE_01_3PSHOOT = 1;
        public const int PRACTICE_02_DASH = 2;
        public const int PRACTICE_03_DRIBBLE = 3;
        public const int PRACTICE_04_LAYUPSHOOT = 4;
        public const int PRACTICE_05_REST = 5;
        public const int PRACTICE_MAX_BASKET = 6;

        /// <summary>The drills' names as the screens show them.</summary>
        public static readonly string[] PRACTICE_NAME = { "キャッチボール", "3Pシュート", "ダッシュ", "ドリブル", "レイアップシュート", "休憩" };

        // ---- corners ----
        public const int CONNERPOS_LT = 0;
        public const int CONNERPOS_RT = 1;
        public const int CONNERPOS_RB = 2;
        public const int CONNERPOS_LB = 3;
        public const int CONNERPOS_MAX = 4;

        // ---- the lay-up drill's turn queues ----
        public const int LAYUPSHOOT_ORDERID_ORDER = 0;
        public const int LAYUPSHOOT_ORDERID_RUN_AND_SHOOT = 1;
        public const int LAYUPSHOOT_ORDERID_PASSER = 2;

        /// <summary>Events started once: the first drill and the first end of a drill.</summary>
        public const int EVENTID_PRACTICE_START = 1002;
        public const int EVENTID_PRACTICE_FINISH = 1003;

        /// <summary>The balloon row of the start of a drill.</summary>
        public const int FUKIDASHI_SCHOOL_PRACTICE_START = 21;

        /// <summary>Members needed before a drill starts, by drill.</summary>
        public static readonly int[] PRACTICE_MIN_STARTNUM = { 2, 2, 2, 2, 2, 2 };

        /// <summary>Members per group at the start, by drill (-1: all; dash groups by its own rule).</summary>
        public static readonly int[] PRACTICE_ONEGROUPNUM = { 2, -1, -1, 1, -1, 16 };

        /// <summary>Members a drill takes on the small and the large ground (-1: no limit), by drill.</summary>
        public static readonly int[][] PRACTICE_CAPACITY =
        {
            new[] { 6, 6, -1, -1, -1, -1 },
            new[] { 10, 10, -1, -1, -1, -1 },
        };

        /// <summary>The drills' weights by the club's practice policy (physical, offence, defence, entrust, shopping).</summary>
        public static readonly int[][] PRACTICE_SELECTRATE =
        {
            new[] { 10, 8, 12, 12, 8, 10 },
            new[] { 8, 12, 8, 10, 12, 10 },
            new[] { 12, 8, 10, 12, 8, 10 },
            new[] { 2, 2, 2, 2, 2, 12 },
            new[] { 10, 10, 10, 10, 10, 10 },
        };

        // ---- state ----

        public AppData? apdat_;
        public SchoolManager? schoolManager_;

        public int[] paramI_ = new int[PARAMI_MAX];

        /// <summary>The members taking part, in joining order; no character twice.</summary>
        public Vector<Player> playerList_ = new Vector<Player>();

        /// <summary>Characters waiting beside the area to be put into a group.</summary>
        public Vector<Player> standbyList_ = new Vector<Player>();

        /// <summary>The address of the owning facility's base cell.</summary>
        public int[] address_ = new int[2];

        /// <summary>The corners LT, RT, RB, LB in world units.</summary>
        public Vector3D[] connerPos_ = NewCorners();

        /// <summary>The drill groups of the current drill.</summary>
        public Vector<TAreaGroup> tAreaGroupList_ = new Vector<TAreaGroup>();

        /// <summary>The practice-ground facility that owns the area.</summary>
        public Tenant? tenant_;

        /// <summary>The goal's pole foot, backboard and ring centre.</summary>
        public Vector3D polePos_ = new Vector3D();
        public Vector3D gameBoardPos_ = new Vector3D();
        public Vector3D ringPos_ = new Vector3D();

        /// <summary>Where the lay-up runner takes the return pass.</summary>
        public Vector3D receivePos_ = new Vector3D();

        /// <summary>The stands of the court, or null.</summary>
        public GuestSeat? guestSeat_;

        // Scratch of this area: the drill weights and a screen position.
        private readonly int[] selectRate_ = new int[PRACTICE_MAX_BASKET];
        private readonly int[] spos_ = new int[2];

        // Scratch shared by all areas (the grounds run on one thread): members gathered for joining and for
        // the standby line, candidate cells and the goal of an idle walk, and the members handed to regrouping.
        private static readonly Vector<Player> work_joinList = new Vector<Player>();
        private static readonly Vector<Player> work_standbyList = new Vector<Player>();
        private static readonly Vector<int[]> work_idlyAddressList = new Vector<int[]>();
        private static readonly Vector3D work_idlyGoalPos = new Vector3D();
        private static readonly Vector<Player> work_regroupList = new Vector<Player>();

        private static Vector3D[] NewCorners()
        {
            Vector3D[] c = new Vector3D[CONNERPOS_MAX];
            for (int i = 0; i < c.Length; i++)
            {
                c[i] = new Vector3D();
            }
            return c;
        }

        public TArea()
        {
            apdat_ = AppData.GetInstance();
            schoolManager_ = SchoolManager.GetInstance();
            Init(0);
        }

        /// <summary>A fresh area of the given half: every value 0 (state STATE_P00_INIT), empty lists, no facility or stands.</summary>
        public void Init(int tAreaIndex)
        {
            paramI_ = new int[PARAMI_MAX];
            paramI_[PARAMI_TAREAINDEX] = tAreaIndex;
            playerList_ = new Vector<Player>();
            standbyList_ = new Vector<Player>();
            tAreaGroupList_ = new Vector<TAreaGroup>();
            address_ = new int[2];
            connerPos_ = NewCorners();
            tenant_ = null;
            polePos_ = new Vector3D();
            gameBoardPos_ = new Vector3D();
            ringPos_ = new Vector3D();
            receivePos_ = new Vector3D();
            guestSeat_ = null;
        }

        private SchoolManager School => schoolManager_ ?? SchoolManager.GetInstance();

        public int Get_id() => paramI_[PARAMI_UID];

        public int Get_tAreaIndex() => paramI_[PARAMI_TAREAINDEX];

        /// <summary>The ring's facing: 2 for half 0, 0 for half 1.</summary>
        public int Get_ringDirect() => Get_tAreaIndex() == 0 ? 2 : 0;

        public bool Is_largeGround() => paramI_[PARAMI_PRACTICE_GROUNDTYPE] == PRACTICEGROUNDTYPE_4_4;

        // ---- states ----

        public bool Is_state(int state) => paramI_[PARAMI_STATE] == state;

        /// <summary>Sets the state and restarts its step counter.</summary>
        public void ChangeState(int state)
        {
            paramI_[PARAMI_STATE] = state;
            paramI_[PARAMI_STATECNT] = 0;
        }

        /// <summary>The state is below <paramref name="state"/> (or equal to it with <paramref name="isIncludeState"/>).</summary>
        public bool IsStateUnder(int state, bool isIncludeState)
        {
            int s = paramI_[PARAMI_STATE];
            return isIncludeState ? s <= state : s < state;
        }

        // ---- drills ----

        public bool Is_practice(int id) => paramI_[PARAMI_PRACTICE_ID] == id;

        public int Get_practiceId() => paramI_[PARAMI_PRACTICE_ID];

        /// <summary>Stores the drill; the one it replaces becomes the old drill.</summary>
        public void Set_practiceId(int id)
        {
            paramI_[PARAMI_PRACTICE_ID_OLD] = paramI_[PARAMI_PRACTICE_ID];
            paramI_[PARAMI_PRACTICE_ID] = id;
        }

        private int Drill() => Math.Clamp(Get_practiceId(), 0, PRACTICE_MAX_BASKET - 1);

        /// <summary>The members the stored drill takes on this ground; -1 for no limit.</summary>
        public int Get_practice_capacity() => PRACTICE_CAPACITY[Is_largeGround() ? 1 : 0][Drill()];

        /// <summary>The groups of a dash (3 on the small ground, 4 on the large one); 1 for every other drill.</summary>
        public int Get_practice_groupCapacity()
        {
            if (!Is_practice(PRACTICE_02_DASH))
            {
                return 1;
            }
            return Is_largeGround() ? 4 : 3;
        }

        public int GetStartMinNum() => PRACTICE_MIN_STARTNUM[Drill()];

        /// <summary>The groups formed at the start: catch ball one per pair, dash up to its group capacity, every other drill one.</summary>
        public int Get_needCreateGroupNum()
        {
            switch (Drill())
            {
                case PRACTICE_00_CATCHBALL:
                    return playerList_.Size() / 2;
                case PRACTICE_02_DASH:
                    return Math.Min(playerList_.Size(), Get_practice_groupCapacity());
                default:
                    return 1;
            }
        }

        // ---- the club's practice policy ----

        public void Set_practicePolicy_amountLv(int lv) => paramI_[PARAMI_PRACTICEPOLICY_AMOUNTLV] = lv;

        /// <summary>The practice amount level copied when the drill started.</summary>
        public int Get_practicePolicy_amountLv() => paramI_[PARAMI_PRACTICEPOLICY_AMOUNTLV];

        public void Set_practicePolicy_policy(int policy) => paramI_[PARAMI_PRACTICEPOLICY_POLICY] = policy;

        /// <summary>The club's practice policy now (not the copy stored at the start).</summary>
        public int Get_practicePolicy_policy() => Math.Clamp(UserData.GetInstance().Get_practice_policyId(), 0, PRACTICE_SELECTRATE.Length - 1);

        // ---- flags ----

        public bool Check_gameFlag(int flag) => (paramI_[PARAMI_GAMEFLAG] & flag) != 0;

        public void On_gameFlag(int flag) => paramI_[PARAMI_GAMEFLAG] |= flag;

        public void Off_gameFlag(int flag) => paramI_[PARAMI_GAMEFLAG] &= ~flag;

        // ---- links ----

        public void Set_tenant(Tenant? tenant) => tenant_ = tenant;

        public void Set_guestSeat(GuestSeat? guestSeat) => guestSeat_ = guestSeat;

        public GuestSeat? Get_guestSeat() => guestSeat_;

        /// <summary>The group with that id, or null.</summary>
        public TAreaGroup? Get_tAreaGroup(int groupId)
        {
            for (int i = 0; i < tAreaGroupList_.Size(); i++)
            {
                TAreaGroup g = tAreaGroupList_.ElementAt(i);
                if (g.Get_id() == groupId)
                {
                    return g;
                }
            }
            return null;
        }

        /// <summary>
        /// The practice ball a member uses: in catch ball ball 0 of its group; in the 3P, dribble and lay-up
        /// drills the ball at its ball index in its group; otherwise, or without a group, null.
        /// </summary>
        public Ball? Get_ball(Player player)
        {
            TAreaGroup? g = Get_tAreaGroup(player.schoolParamI_[Player.SCHOOLPARAMI_TAREAGROUP_ID]);
            if (g == null)
            {
                return null;
            }
            switch (Get_practiceId())
            {
                case PRACTICE_00_CATCHBALL:
                    return g.Get_ball(0);
                case PRACTICE_01_3PSHOOT:
                case PRACTICE_03_DRIBBLE:
                case PRACTICE_04_LAYUPSHOOT:
                    return g.Get_ball(player.schoolParamI_[Player.SCHOOLPARAMI_TAREAGROUP_BALLINDEX]);
                default:
                    return null;
            }
        }

        /// <summary>The area on the other half of the court: same x, y 4 further (half 0) or 4 back (half 1); null when none.</summary>
        public TArea? Get_tAreaOtherSide()
        {
            int y = address_[1] + (Get_tAreaIndex() == 0 ? 4 : -4);
            Vector<TArea> areas = School.tAreaList_;
            for (int i = 0; i < areas.Size(); i++)
            {
                TArea a = areas.ElementAt(i);
                if (a != this && a.address_[0] == address_[0] && a.address_[1] == y)
                {
                    return a;
                }
            }
            return null;
        }

        /// <summary>A member for the stands to cheer: none while gathering or with nobody, else one at random.</summary>
        public Player? Get_guestSeatCheerPlayer()
        {
            if (playerList_.Size() == 0 || IsStateUnder(STATE_P10_GATHER, true))
            {
                return null;
            }
            return playerList_.ElementAt(GameUtil.Random(playerList_.Size()));
        }

        /// <summary>The experience rate of the end of a drill: the court's practice effect 10..500 onto 1..5 (not clamped), ±5 % at random.</summary>
        public float Get_addExp_multiRate()
        {
            int e = tenant_ != null ? tenant_.Get_practiceEffValue(Get_practicePolicy_amountLv()) : 0;
            float rate = GameUtil.RateConvert((float)e, 10f, 500f, 1f, 5f, false);
            return rate * GameUtil.RateConvert((float)GameUtil.Random(100), 0f, 99f, 0.95f, 1.05f, true);
        }

        /// <summary>
        /// A new unique area id: the largest id of the grounds' areas plus 1; past 99999999 one more than
        /// the largest id below 99990000.
        /// </summary>
        public static int GetTArea_fromUId()
        {
            Vector<TArea> areas = SchoolManager.GetInstance().tAreaList_;
            int[] ids = new int[areas.Size()];
            for (int i = 0; i < ids.Length; i++)
            {
                ids[i] = areas.ElementAt(i).Get_id();
            }
            return SchoolManager.NextId(ids);
        }

        /// <summary>
        /// The goal from the corners: the pole a tile and a half in from the LT corner's x, 50 inside the
        /// low-z edge (half 0) or the high-z edge (half 1); the board above it 60 further in; the ring in
        /// front of the board.
        /// </summary>
        public void Init_drawGoal()
        {
            float gw = Camera.MAP_STEP_GW;
            Vector3D lt = connerPos_[CONNERPOS_LT], lb = connerPos_[CONNERPOS_LB];
            bool low = Get_tAreaIndex() == 0;
            polePos_ = new Vector3D(lt.x_ + gw * 5 * 0.5f, 0, low ? lb.z_ + 50 : lt.z_ - 50);
            gameBoardPos_ = new Vector3D(polePos_);
            gameBoardPos_.y_ = UserData.RING_MA_BTM + 42 - 5;
            gameBoardPos_.z_ += low ? 60 : -60;
            if (low)
            {
                gameBoardPos_.y_ -= 3;
            }
            ringPos_ = new Vector3D(gameBoardPos_);
            ringPos_.z_ += low ? UserData.RING_MA_Z + UserData.RING_W * 0.5f : -UserData.RING_W * 0.5f - UserData.RING_MA_Z;
        }

        /// <summary>Some member of a group has a dunk queued.</summary>
        public bool Is_existDunkPlayer()
        {
            for (int k = 0; k < tAreaGroupList_.Size(); k++)
            {
                Vector<Player> members = tAreaGroupList_.ElementAt(k).playerList_;
                for (int m = 0; m < members.Size(); m++)
                {
                    if (members.ElementAt(m).Is_existScript(Player.SCR_BASKET_DUNK))
                    {
                        return true;
                    }
                }
            }
            return false;
        }
    }
}
