/*
 * Follows members from joining a practice area to their place in a drill group. Join_practice puts
 * them in playerList_ while the area gathers and in standbyList_ once it prepares or runs; a later
 * step forms tAreaGroupList_ or takes the waiting ones into it. Start brings an area to the point
 * where its groups exist, and StepsUntil then runs it to the state a test needs. The drill is
 * forced through a static setting, which has to be set before the step in which the area chooses
 * its drill.
 */
using System;
using System.Linq;
using venmar.util;
using Xunit;
using game.render;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using Group = game.rules.grounds.Group;

namespace game.tests.grounds
{
    /// <summary>Who takes part in a practice area and how the drill groups are formed, at the start and for late comers.</summary>
    [Collection("DataTables")]
    public class TAreaJoinTests : IDisposable
    {
        /// <summary>
        /// Each test gets its own court with the two halves Half0 and Half1, and Dispose ends it.
        /// </summary>
        private readonly CourtScope c = new CourtScope();

        public void Dispose() => c.Dispose();

        /// <summary>
        /// Lists the group sizes in group order, so a comparison checks the number of groups and
        /// how members were spread over them.
        /// </summary>
        private static int[] Sizes(TArea a) => a.tAreaGroupList_.ToArray().Select(g => g.playerList_.Size()).ToArray();

        // The drill is also the one stored before, so that its own capacity applies to the joins.
        private void Start(int drill, int members)
        {
            // Only forces the coming choice; the capacity check during the joins still reads the
            // stored drill id, which is set below.
            MyConfig.DEBUG_CHMODE_SCHOOL_PRACTICE_ID = drill;
            // An area in its first state refuses members, so it is stepped once. An area already
            // past that state is not stepped, so it does not move on before the members join.
            if (c.Half0.Is_state(TArea.STATE_P00_INIT))
            {
                c.Steps(1);
            }
            c.Half0.paramI_[TArea.PARAMI_PRACTICE_ID] = drill;
            c.Join(c.Half0, members);
            // This step chooses the drill and forms the groups, so Sizes can be read as soon as
            // Start returns.
            c.Steps(1);
        }

        /// <summary>
        /// Only the first of the three asks to join, yet all three enter in their walking order.
        /// Each then has a group holding just itself.
        /// </summary>
        [Fact]
        public void A_walking_group_joins_whole_and_is_split_into_groups_of_one_that_stroll()
        {
            c.Steps(1);
            Player[] g = c.Group(c.Half0, 3);
            Assert.True(c.Half0.Join_practice(g[0]));
            Assert.Equal(g.Select(p => p.Get_schoolId()), c.Half0.playerList_.ToArray().Select(p => p.Get_schoolId()));
            Assert.All(g, p => Assert.Same(c.Half0, p.tArea_));
            Assert.All(g, p => Assert.Single(p.group_!.sub_!));
            Assert.All(g, p => Assert.True(p.Is_existScript(Player.SCR_MOVE_GOALPOS) && p.Is_existScript(Player.SCR_PRACTICE_MOVE_IDLY)));
            // Nobody twice.
            c.Half0.Add_playerList(g[1]);
            Assert.Equal(3, c.Half0.playerList_.Size());
        }

        /// <summary>
        /// The same free walker is tried in each state, so only the state of the area can be the
        /// reason for a refusal.
        /// </summary>
        [Fact]
        public void Joining_is_refused_while_the_area_empties_itself_or_once_its_drill_is_over()
        {
            Player p = c.Group(c.Half0, 1)[0];
            Assert.False(c.Half0.Join_practice(p), "before its first step the area empties itself");
            c.Steps(1);
            foreach (int s in new[] { TArea.STATE_P23_FINISH_PRIPARE, TArea.STATE_P24_FINISH, TArea.STATE_P25_FINISH_AFTER })
            {
                c.Half0.ChangeState(s);
                Assert.False(c.Half0.Join_practice(p));
            }
            c.Half0.ChangeState(TArea.STATE_P22_MAIN);
            Assert.True(c.Half0.Join_practice(p));
            // Joining a running drill puts the walker on the standby line; a later step takes it
            // into a group.
            Assert.Equal(1, c.Half0.standbyList_.Size());
        }

        // Catch ball takes 10 on the large ground: a full area refuses a walking group of one; a character
        // without a group is refused by a drill with a capacity and taken by one without.
        [Fact]
        public void A_drills_capacity_refuses_a_group_that_does_not_fit()
        {
            // Fills the half to its capacity of 10, so one more would make 11.
            Start(TArea.PRACTICE_00_CATCHBALL, 10);
            Assert.Equal(10, c.Half0.Get_practice_capacity());
            c.Half0.ChangeState(TArea.STATE_P22_MAIN);
            Player one = c.Group(c.Half0, 1)[0];
            Assert.False(c.Half0.Join_practice(one));
            Player alone = c.MemberOn(c.Half1);
            // Moves the other half past its first state, in which joining is refused whatever the
            // drill is.
            c.Steps(1);
            c.Half1.Set_practiceId(TArea.PRACTICE_00_CATCHBALL);
            Assert.False(c.Half1.IsJoinAble(alone));
            c.Half1.Set_practiceId(TArea.PRACTICE_02_DASH);
            Assert.True(c.Half1.IsJoinAble(alone));
        }

        /// <summary>
        /// In this state the area no longer takes joiners straight into its list, so the group
        /// lines up beside the court.
        /// </summary>
        [Fact]
        public void The_standby_line_starts_140_left_of_the_RB_corner_and_grows_leftwards_by_20()
        {
            c.Steps(1);
            TArea a = c.Half0;
            a.ChangeState(TArea.STATE_P11_WAIT_PREPARE);
            Player[] g = c.Group(a, 3);
            Assert.True(a.Join_practice(g[0]));
            float rbx = a.connerPos_[TArea.CONNERPOS_RB].x_, rbz = a.connerPos_[TArea.CONNERPOS_RB].z_;
            for (int n = 0; n < 3; n++)
            {
                int[] move = g[n].GetFirstScript()!;
                // The places are 140, 160 and 180 left of the corner at the same depth, cut to
                // whole numbers.
                Assert.Equal(new[] { Player.SCR_MOVE_GOALPOS, (int)(rbx - 20 * n - 140), (int)(rbz + 10), 1, 100 }, move);
                // After the walk come a stop and then a turn, in that order, so the member faces
                // the right way only once it stands in its place.
                Assert.Equal(new[] { Player.SCR_WAIT_STOP, Player.SCR_CHANGE_DIRECT }, g[n].script_.ToArray().Skip(1).Select(s => s[0]));
            }
            // Being on the standby line does not yet make them members of the area.
            Assert.Equal(0, a.playerList_.Size());
        }

        /// <summary>
        /// The fifth member is in both lists: it belongs to the area but has no partner, so it
        /// stays on standby until the drill ends.
        /// </summary>
        [Fact]
        public void Catch_ball_with_five_forms_two_pairs_and_the_fifth_waits_for_the_whole_drill_and_is_paid_once()
        {
            Start(TArea.PRACTICE_00_CATCHBALL, 5);
            TArea a = c.Half0;
            Assert.Equal(new[] { 2, 2 }, Sizes(a));
            Assert.Equal(new[] { 0, 1 }, a.tAreaGroupList_.ToArray().Select(g => g.Get_id()));
            Player odd = a.playerList_.ElementAt(4);
            Assert.Same(odd, a.standbyList_.ElementAt(0));
            c.StepsUntil(() => a.Is_state(TArea.STATE_P24_FINISH));
            Assert.Single(a.standbyList_.ToArray());
            Assert.True(odd.schoolParamI_[Player.SCHOOLPARAMI_GETEXP_STOCKEXP] > 0, "a member on the standby line stocks experience");
            // One step after the finish the standby line is empty, and the area still holds 5
            // members: the waiting one was not entered a second time.
            c.Steps(1);
            Assert.Equal(5, a.playerList_.Size());
            Assert.Equal(0, a.standbyList_.Size());
        }

        /// <summary>
        /// Dribble starts its group with a single member; the others enter through the same path as
        /// late comers.
        /// </summary>
        [Fact]
        public void Dribble_with_four_starts_one_in_the_group_and_takes_the_other_three_on_the_first_running_step()
        {
            Start(TArea.PRACTICE_03_DRIBBLE, 4);
            TArea a = c.Half0;
            Assert.Equal(new[] { 1 }, Sizes(a));
            Player[] late = a.standbyList_.ToArray();
            Assert.Equal(3, late.Length);
            c.StepsUntil(() => a.Is_state(TArea.STATE_P22_MAIN));
            // Reaching the running state is not enough: the standby line is taken in by the step
            // that runs in it.
            c.Steps(1);
            Assert.Equal(new[] { 4 }, Sizes(a));
            Assert.Equal(0, a.standbyList_.Size());
            Assert.All(late, p => Assert.True(p.Is_existScript(Player.SCR_PRACTICE_03_DRIBBLE_ORDER)));
        }

        /// <summary>
        /// Six members dealt over four lines fill the first two a second time.
        /// </summary>
        [Fact]
        public void Dash_on_the_large_ground_with_six_makes_four_lines_of_two_two_one_one()
        {
            Start(TArea.PRACTICE_02_DASH, 6);
            Assert.Equal(new[] { 2, 2, 1, 1 }, Sizes(c.Half0));
            Assert.Equal(0, c.Half0.standbyList_.Size());
        }

        /// <summary>
        /// The group is limited to 16 places, but the area accepts the seventeenth, who goes to the
        /// standby line.
        /// </summary>
        [Fact]
        public void Rest_takes_sixteen_in_its_group_and_lets_the_seventeenth_wait()
        {
            Start(TArea.PRACTICE_05_REST, 17);
            Assert.Equal(new[] { 16 }, Sizes(c.Half0));
            Assert.Equal(1, c.Half0.standbyList_.Size());
        }

        /// <summary>
        /// Start is not used here, because it would overwrite the stored drill id. Rest is forced,
        /// and yet only 10 of the 12 get in, since the drill has not been chosen when they join.
        /// </summary>
        [Fact]
        public void Before_the_first_choice_the_previous_drills_capacity_applies()
        {
            MyConfig.DEBUG_CHMODE_SCHOOL_PRACTICE_ID = TArea.PRACTICE_05_REST;
            c.Join(c.Half0, 12);
            Assert.Equal(10, c.Half0.playerList_.Size());
        }

        [Fact]
        public void Three_point_shooting_and_the_lay_up_take_everybody_into_one_group()
        {
            Start(TArea.PRACTICE_01_3PSHOOT, 7);
            Assert.Equal(new[] { 7 }, Sizes(c.Half0));
            // Going back to the first state and stepping once empties the area, so the 7 members
            // of the first drill are not counted in the second.
            c.Half0.ChangeState(TArea.STATE_P00_INIT);
            c.Steps(1);
            Start(TArea.PRACTICE_04_LAYUPSHOOT, 5);
            Assert.Equal(new[] { 5 }, Sizes(c.Half0));
        }

        /// <summary>
        /// The first member of the group becomes the passer and gets a different first command from
        /// the rest. The passer's place is also kept in its own order list.
        /// </summary>
        [Fact]
        public void The_drills_first_commands_are_given_out_by_drill()
        {
            Start(TArea.PRACTICE_04_LAYUPSHOOT, 4);
            TArea a = c.Half0;
            c.StepsUntil(() => a.Is_state(TArea.STATE_P22_MAIN));
            TAreaGroup g = a.tAreaGroupList_.ElementAt(0);
            Player passer = g.playerList_.ElementAt(0);
            Assert.Same(passer, g.orderLists_[TArea.LAYUPSHOOT_ORDERID_PASSER].ElementAt(0));
            Assert.True(passer.Is_existScript(Player.SCR_PRACTICE_04_LAYUPSHOOT_B00_CATCH));
            Assert.All(g.playerList_.ToArray().Skip(1), p => Assert.True(p.Is_existScript(Player.SCR_PRACTICE_04_LAYUPSHOOT_A00_ORDER)));
        }

        /// <summary>
        /// The commands are given out by the step taken in the preparing state, hence the one extra
        /// step.
        /// </summary>
        [Fact]
        public void In_catch_ball_one_of_each_pair_throws_first_and_both_stand_by()
        {
            Start(TArea.PRACTICE_00_CATCHBALL, 4);
            TArea a = c.Half0;
            c.StepsUntil(() => a.Is_state(TArea.STATE_P21_PREPARE));
            c.Steps(1);
            foreach (TAreaGroup g in a.tAreaGroupList_.ToArray())
            {
                Player[] pair = g.playerList_.ToArray();
                // Exactly one thrower per pair: with none the ball would not start, and with two
                // both would wait to throw.
                Assert.Equal(1, pair.Count(p => p.Is_existScript(Player.SCR_PRACTICE_00_CATCHBALL_THROWWAIT)));
                Assert.All(pair, p => Assert.True(p.Is_existScript(Player.SCR_PRACTICE_00_CATCHBALL_STANDBY)));
            }
        }

        // Late comers of a running drill: catch ball pairs them up in new groups (an odd one keeps waiting),
        // the dash puts them in its shortest lines, rest lays out just the missing mats.
        [Fact]
        public void Late_comers_join_the_running_drill_by_its_own_rule()
        {
            Start(TArea.PRACTICE_00_CATCHBALL, 2);
            TArea a = c.Half0;
            c.StepsUntil(() => a.Is_state(TArea.STATE_P22_MAIN));
            // The drill is already running, so all three are on the standby line until the next
            // step.
            foreach (Player p in c.Join(a, 3))
            {
                Assert.Contains(p, a.standbyList_.ToArray());
            }
            c.Steps(1);
            // One step makes a second pair from two of the three, leaves the first pair alone and
            // keeps the odd one waiting.
            Assert.Equal(new[] { 2, 2 }, Sizes(a));
            // The new group has id 1, so numbering goes on from the first group's 0.
            Assert.Equal(2, a.tAreaGroupList_.ElementAt(1).Get_id() + 1);
            Assert.Equal(1, a.standbyList_.Size());
        }

        /// <summary>
        /// The mats laid out at the start are the same objects afterwards and keep their places at
        /// the front of the list.
        /// </summary>
        [Fact]
        public void A_rest_that_gains_two_late_members_keeps_its_mats_and_adds_two_at_the_next_places()
        {
            Start(TArea.PRACTICE_05_REST, 3);
            TArea a = c.Half0;
            c.StepsUntil(() => a.Is_state(TArea.STATE_P22_MAIN));
            TAreaGroup g = a.tAreaGroupList_.ElementAt(0);
            TAreaObject[] before = g.tAreaObjectList_.ToArray();
            Assert.Equal(3, before.Length);
            c.Join(a, 2);
            c.Steps(1);
            TAreaObject[] after = g.tAreaObjectList_.ToArray();
            Assert.Equal(5, after.Length);
            Assert.Equal(before, after.Take(3));
            for (int k = 3; k < 5; k++)
            {
                // A mat's index in the list is also its place number: the two new ones, 3 and 4,
                // stand at the positions worked out for those numbers.
                var spot = g.Get_practice_rest_actionPos(k);
                Assert.Equal((spot.x_, spot.z_), (after[k].pos_.x_, after[k].pos_.z_));
                Assert.Equal(TAreaObject.OBJID_MAT, after[k].paramI_[TAreaObject.PARAMI_OBJID]);
            }
        }

        /// <summary>
        /// Four starters and two late comers end up in the same lines as six who start together.
        /// </summary>
        [Fact]
        public void Dash_late_comers_go_to_the_shortest_lines_and_the_standby_line_empties()
        {
            Start(TArea.PRACTICE_02_DASH, 4);
            TArea a = c.Half0;
            c.StepsUntil(() => a.Is_state(TArea.STATE_P22_MAIN));
            c.Join(a, 2);
            c.Steps(1);
            Assert.Equal(new[] { 2, 2, 1, 1 }, Sizes(a));
            Assert.Equal(0, a.standbyList_.Size());
        }

        // A member sent to an empty half that gathers goes to the other half while that one has members and
        // has not started its drill.
        [Fact]
        public void A_member_sent_to_an_empty_gathering_half_uses_the_other_half_while_it_gathers()
        {
            c.Steps(1);
            Player p = c.MemberOn(c.Half1);
            // The other half has no members yet, so there is nobody to join and the walker stays
            // with its own half.
            Assert.False(p.Is_goOtherSideTArea(c.Half1));
            c.Join(c.Half0, 1);
            Assert.True(p.Is_goOtherSideTArea(c.Half1));
            // Once the other half runs its drill, the walker is no longer sent there, although
            // that half still has its member.
            c.Half0.ChangeState(TArea.STATE_P22_MAIN);
            Assert.False(p.Is_goOtherSideTArea(c.Half1));
        }
    }
}
