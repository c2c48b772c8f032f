using System;
using venmar.m3d4.util3d;
using venmar.util;
using game.rules.core;
using game.rules.match;
using Camera = game.rules.match.Camera;

namespace game.rules.grounds
{
    // Who takes part in a practice area: the members who arrive while it gathers (with their walking
    // group), those who arrive later and wait on the standby line, the groups formed at the start of a
    // drill, the late comers put into groups while it runs, and the idle walks while it gathers.
    public partial class TArea
    {
        /// <summary>
        /// A character that walked to the court asks to take part: refused (false) when the drill's capacity
        /// would be passed or the area is emptying itself or past its drill; while gathering its whole walking
        /// group joins the members and strolls; while the drill is being prepared or runs they wait on the
        /// standby line.
        /// </summary>
        public bool Join_practice(Player player)
        {
            if (!IsJoinAble(player) || Is_state(STATE_P00_INIT))
            {
                return false;
            }
            if (Is_state(STATE_P10_GATHER))
            {
                CopyGroup(player, work_joinList);
                School.Reorganize_group_one(player);
                for (int i = 0; i < work_joinList.Size(); i++)
                {
                    Player p = work_joinList.ElementAt(i);
                    Add_playerList(p);
                    p.ClearScript();
                    Set_practiceInitPos(p);
                }
                work_joinList.RemoveAllElements();
                return true;
            }
            if (!IsStateUnder(STATE_P22_MAIN, true))
            {
                return false;
            }
            Add_standbyList(player);
            return true;
        }

        // The members of the character's walking group, empty slots left out (none without a group).
        private static void CopyGroup(Player player, Vector<Player> into)
        {
            into.RemoveAllElements();
            foreach (Player? p in player.group_?.sub_ ?? Array.Empty<Player?>())
            {
                if (p != null)
                {
                    into.AddElement(p);
                }
            }
        }

        /// <summary>
        /// Whether the character's walking group fits: always without a capacity; otherwise it needs a group,
        /// and members, waiting ones and the group together must stay within the capacity.
        /// </summary>
        public bool IsJoinAble(Player player)
        {
            int c = Get_practice_capacity();
            if (c == -1)
            {
                return true;
            }
            Player?[]? sub = player.group_?.sub_;
            if (sub == null)
            {
                return false;
            }
            return playerList_.Size() + standbyList_.Size() + sub.Length <= c;
        }

        /// <summary>A new member (none twice by display id): its area is this one and its practice counters start at 0.</summary>
        public void Add_playerList(Player player)
        {
            if (Index_ofSchoolId(playerList_, player) >= 0)
            {
                return;
            }
            playerList_.AddElement(player);
            player.tArea_ = this;
            player.Init_trainigParam();
        }

        /// <summary>A gathering member walks to a random spot in the middle half of the area (±50 more) and strolls there.</summary>
        public void Set_practiceInitPos(Player player)
        {
            Vector3D lt = connerPos_[CONNERPOS_LT], rt = connerPos_[CONNERPOS_RT], lb = connerPos_[CONNERPOS_LB];
            float x25 = lt.x_ + (rt.x_ - lt.x_) * 0.25f, x75 = lt.x_ + (rt.x_ - lt.x_) * 0.75f;
            float z25 = lt.z_ + (lb.z_ - lt.z_) * 0.25f, z75 = lt.z_ + (lb.z_ - lt.z_) * 0.75f;
            float x = GameUtil.RateConvert((float)GameUtil.Random(100), 0f, 99f, x25, x75, true);
            float z = GameUtil.RateConvert((float)GameUtil.Random(100), 0f, 99f, z25, z75, true);
            x += GameUtil.RateConvert((float)GameUtil.Random(100), 0f, 99f, -50f, 50f, true);
            z += GameUtil.RateConvert((float)GameUtil.Random(100), 0f, 99f, -50f, 50f, true);
            player.AddScript_moveGoalPos((int)x, (int)z, true, 1);
            player.AddScript_practice_moveIdly();
        }

        /// <summary>
        /// The goal of an idle walk: a random point of a random cell inside the area's border within 2 cells
        /// of the character (the area's middle cell when none is). The result is shared scratch: copy it.
        /// </summary>
        public Vector3D Get_practiceMoveIdlyGoalPos(Player player)
        {
            int n = Is_largeGround() ? 4 : 3;
            int ax = address_[0], ay = address_[1];
            MapMain map = (apdat_ ?? AppData.GetInstance()).mapMain_;
            work_idlyAddressList.RemoveAllElements();
            for (int i = 1; i <= n - 2; i++)
            {
                for (int j = 2 - n; j <= -1; j++)
                {
                    int tx = ax + j, ty = ay + i;
                    if (map.IsInMap(tx, ty) && Math.Abs(tx - player.address_[0]) + Math.Abs(ty - player.address_[1]) <= 2)
                    {
                        work_idlyAddressList.AddElement(new[] { tx, ty });
                    }
                }
            }
            if (work_idlyAddressList.Size() == 0)
            {
                work_idlyAddressList.AddElement(new[] { ax - n / 2, ay + n / 2 });
            }
            int[] cell = work_idlyAddressList.ElementAt(GameUtil.Random(work_idlyAddressList.Size()));
            work_idlyAddressList.RemoveAllElements();
            float gw = Camera.MAP_STEP_GW, gh = Camera.MAP_STEP_GH;
            work_idlyGoalPos.Set(GameUtil.RateConvert((float)GameUtil.Random(100), 0f, 99f, gw * cell[0], gw * (cell[0] + 1), true), 0,
                GameUtil.RateConvert((float)GameUtil.Random(100), 0f, 99f, gh * cell[1], gh * (cell[1] + 1), true));
            return work_idlyGoalPos;
        }

        /// <summary>
        /// The character's walking group is dissolved and every one of it waits on the standby line: its
        /// commands and counters reset, it walks to its place (140 left of the RB corner, 20 further for each
        /// one before it) and stands facing up-right.
        /// </summary>
        public void Add_standbyList(Player player)
        {
            CopyGroup(player, work_standbyList);
            School.Reorganize_group_one(player);
            Vector3D rb = connerPos_[CONNERPOS_RB];
            for (int i = 0; i < work_standbyList.Size(); i++)
            {
                Player k = work_standbyList.ElementAt(i);
                standbyList_.AddElement(k);
                k.ClearScript();
                k.Init_trainigParam();
                int n = standbyList_.Size();
                k.AddScript_moveGoalPos((int)(rb.x_ - 20 * (n - 1) - 40 - 100), (int)(rb.z_ + 10), true, 1);
                k.AddScript_wait_stop(5);
                k.AddCommandChangeDirect(0);
            }
            work_standbyList.RemoveAllElements();
        }

        /// <summary>
        /// The groups at the start of a drill: for the dash every member by the dash rule; otherwise the
        /// drill's number of groups, each taking the next members in order and sending them to their spots.
        /// Members left over wait on the standby line and stay members.
        /// </summary>
        public void Create_tAreaGroup()
        {
            tAreaGroupList_.RemoveAllElements();
            if (Is_practice(PRACTICE_02_DASH))
            {
                for (int i = 0; i < playerList_.Size(); i++)
                {
                    SetPlayer_p03_dash(playerList_.ElementAt(i));
                }
                return;
            }
            int groups = Get_needCreateGroupNum();
            int size = PRACTICE_ONEGROUPNUM[Drill()];
            int next = 0;
            for (int gi = 0; gi < groups; gi++)
            {
                TAreaGroup g = new TAreaGroup();
                g.Set_tArea(this, gi);
                for (int k = 0; (size == -1 || k < size) && next < playerList_.Size(); k++)
                {
                    Player p = playerList_.ElementAt(next++);
                    PlaceInGroup(g, p);
                    p.AddScript_moveGoalPos((int)p.goalPos_.x_, (int)p.goalPos_.z_, true, 1);
                }
                tAreaGroupList_.AddElement(g);
            }
            for (; next < playerList_.Size(); next++)
            {
                Add_standbyList(playerList_.ElementAt(next));
            }
        }

        // A member into a group: the group takes it, its spot becomes its goal and its queue is emptied.
        private static void PlaceInGroup(TAreaGroup g, Player p)
        {
            g.Add_player(p);
            g.Set_actionGoalPos(p, p.goalPos_);
            p.ClearScript();
        }

        /// <summary>
        /// The dash rule: while there are fewer groups than the dash takes, the member starts a group of its
        /// own; otherwise it joins the smallest group (the first of them). It walks to its place in that
        /// group's line.
        /// </summary>
        public void SetPlayer_p03_dash(Player player)
        {
            TAreaGroup g;
            int place;
            if (tAreaGroupList_.Size() < Get_practice_groupCapacity())
            {
                g = new TAreaGroup();
                g.Set_tArea(this, tAreaGroupList_.Size());
                g.Add_player(player);
                tAreaGroupList_.AddElement(g);
                place = 0;
            }
            else
            {
                g = tAreaGroupList_.ElementAt(0);
                for (int i = 1; i < tAreaGroupList_.Size(); i++)
                {
                    if (tAreaGroupList_.ElementAt(i).playerList_.Size() < g.playerList_.Size())
                    {
                        g = tAreaGroupList_.ElementAt(i);
                    }
                }
                g.Add_player(player);
                place = g.playerList_.Size() - 1;
            }
            player.ClearScript();
            Vector3D spot = g.Get_practice_dashOrderPos(place);
            player.AddScript_moveGoalPos((int)spot.x_, (int)spot.z_, true, 1);
        }

        /// <summary>Late comers of a running drill are put into its groups (each drill its own way).</summary>
        public void Join_practice_middle()
        {
            if (standbyList_.Size() == 0)
            {
                return;
            }
            switch (Get_practiceId())
            {
                case PRACTICE_00_CATCHBALL:
                    Join_middle_catchBall();
                    break;
                case PRACTICE_01_3PSHOOT:
                    Join_middle_first(p =>
                    {
                        p.AddScript_moveGoalPos((int)p.goalPos_.x_, (int)p.goalPos_.z_, true, 1);
                        p.AddScript_practice_01_3pShoot();
                    }, true, false);
                    break;
                case PRACTICE_03_DRIBBLE:
                    Join_middle_first(p => p.AddScript_practice_03_dribble_order(), false, false);
                    break;
                case PRACTICE_02_DASH:
                    for (int i = 0; i < standbyList_.Size(); i++)
                    {
                        Player p = standbyList_.ElementAt(i);
                        Add_playerList(p);
                        SetPlayer_p03_dash(p);
                        p.ClearScript();
                        p.AddScript_practice_02_dash_order();
                        p.Regist_charaFukidashi(FUKIDASHI_SCHOOL_PRACTICE_START);
                    }
                    standbyList_.RemoveAllElements();
                    break;
                case PRACTICE_04_LAYUPSHOOT:
                    Join_middle_first(p => p.AddScript_practice_04_layUpShoot_A00_order(), false, false);
                    break;
                case PRACTICE_05_REST:
                    Join_middle_first(p =>
                    {
                        p.AddScript_moveGoalPos((int)p.goalPos_.x_, (int)p.goalPos_.z_, true, 1);
                        p.AddScript_practice_05_rest_action();
                    }, true, true);
                    break;
            }
        }

        // Catch ball takes the waiting ones in pairs: each new pair a group of its own, one of the two
        // throwing first; an odd one keeps waiting.
        private void Join_middle_catchBall()
        {
            int w = standbyList_.Size();
            if (w < 2)
            {
                return;
            }
            int n = tAreaGroupList_.Size();
            for (int gi = 0; gi < w / 2; gi++)
            {
                TAreaGroup g = new TAreaGroup();
                g.Set_tArea(this, n + gi);
                int r = GameUtil.Random(2);
                for (int k = 0; k < 2 && standbyList_.Size() > 0; k++)
                {
                    Player p = standbyList_.ElementAt(0);
                    standbyList_.RemoveElementAt(0);
                    Add_playerList(p);
                    PlaceInGroup(g, p);
                    p.AddScript_moveGoalPos((int)p.goalPos_.x_, (int)p.goalPos_.z_, true, 1);
                    if (p.schoolParamI_[Player.SCHOOLPARAMI_TAREAGROUP_INDEX] == r)
                    {
                        p.AddScript_practice_ball_catch();
                        p.AddScript_practice_ball_throw(0);
                    }
                    p.AddScript_practice_00_catchBall_standby();
                    p.Regist_charaFukidashi(FUKIDASHI_SCHOOL_PRACTICE_START);
                }
                tAreaGroupList_.AddElement(g);
            }
        }

        // Every waiting one, from the last to the first, becomes a member of the first group and gets its
        // commands; with withSpot it gets its spot first; with mats the first group lays out the missing mats.
        private void Join_middle_first(Action<Player> commands, bool withSpot, bool mats)
        {
            TAreaGroup? g = tAreaGroupList_.Size() > 0 ? tAreaGroupList_.ElementAt(0) : null;
            if (g == null)
            {
                return;
            }
            for (int i = standbyList_.Size() - 1; i >= 0; i--)
            {
                Player p = standbyList_.ElementAt(i);
                Add_playerList(p);
                g.Add_player(p);
                p.ClearScript();
                if (withSpot)
                {
                    g.Set_actionGoalPos(p, p.goalPos_);
                }
                commands(p);
                standbyList_.RemoveElementAt(i);
            }
            if (mats)
            {
                g.Set_tAreaObject();
            }
        }
    }
}
