/*
 * Drives single characters through their script commands on the loaded grounds map and checks
 * route, velocity, queue lists and the next command after each step. Commands are queued with the
 * AddScript_ methods and run either by Script(), by Update() or by whole grounds steps, depending
 * on how much of the surrounding game a test needs. A journey goes from registering a destination,
 * through moving along the route, to an arrival that depends on the kind of destination. Several
 * tests enter that chain in the middle and therefore set the destination cell in schoolParamI_ by
 * hand. Stall() supplies a facility for the queue tests.
 */
using System;
using System.Linq;
using venmar.m3d4.util3d;
using venmar.util;
using Xunit;
using game.render;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;

namespace game.tests.grounds
{
    /// <summary>
    /// The characters' commands for their way about the grounds: a destination and its route, the walk and
    /// its corners, the arrival by kind, queueing at a facility, following the group, walking to a point.
    /// </summary>
    [Collection("DataTables")]
    public class ClubCommandTests : IDisposable
    {
        /// <summary>
        /// World size of one map cell: about 128.57 along x and 150 along z.
        /// </summary>
        private const float GW = 900f / 7, GH = 150;
        /// <summary>
        /// A new scope per test case, since xUnit builds the class anew for each; Dispose closes
        /// it.
        /// </summary>
        private readonly CourtScope c = new CourtScope();

        public void Dispose() => c.Dispose();

        /// <summary>
        /// Puts a member in the middle of a cell, and the fixture works the cell address out from
        /// the position. Cell (23, 5) becomes x = 23.5 * GW and z = 825.
        /// </summary>
        private Player OnCell(int x, int y) => c.Member((x + 0.5f) * GW, (y + 0.5f) * GH);

        /// <summary>
        /// Entry 0 of a script record is the command code and its arguments follow, so this gives
        /// the queued commands in order, the current one first.
        /// </summary>
        private static int[] Ops(Player p) => p.script_.ToArray().Select(s => s[0]).ToArray();

        [Fact]
        public void A_member_on_the_path_searches_its_way_to_the_court_walks_it_and_joins()
        {
            // An area still in its initial state has to be stepped before anyone joins; the
            // fixture's own Join does the same.
            c.Steps(1);
            Player p = OnCell(23, 12);
            c.School.Set_group(false, p);
            p.AddScript_goPlace_regist(Player.GOTYPE_PRACTICEGROUND);
            c.Steps(1);
            Assert.Equal(Player.GOTYPE_PRACTICEGROUND, p.schoolParamI_[Player.SCHOOLPARAMI_GOTYPE]);
            Assert.True(p.routeData_.Size() > 0);
            // The search stores the chosen facility as a cell address, which must lead back to a
            // facility with a practice area.
            Assert.NotNull(c.School.Get_tenant_fromAddress(p.schoolParamI_[Player.SCHOOLPARAMI_USETENANT_AX], p.schoolParamI_[Player.SCHOOLPARAMI_USETENANT_AY])!.tArea_);
            // The walk and the joining run through normal grounds steps; StepsUntil throws if they
            // take more than 600.
            c.StepsUntil(() => p.tArea_ != null, 600);
            Assert.Contains(p, p.tArea_!.playerList_.ToArray());
            Assert.True(p.jump_data > 0, "the member's match values are set on arrival");
        }

        [Fact]
        public void A_route_walks_to_each_cells_goal_point_and_ends_with_the_character_standing()
        {
            Player p = OnCell(23, 5);
            p.routeData_.AddElement(new[] { 23, 6 });
            // No cell has x = -1, so the rule that skips a waypoint on the destination cell cannot
            // interfere here.
            p.schoolParamI_[Player.SCHOOLPARAMI_USETENANT_AX] = -1;
            // The first call reports that the route is not finished and sets the goal point for
            // the first waypoint.
            Assert.False(p.Proc_moveRoute());
            // The road's goal point 0 is the cell's corner.
            Assert.Equal((23 * GW, 6 * GH), (p.goalPos_.x_, p.goalPos_.z_));
            // Proc_moveRoute steers through v_ and the loop does the moving, as no Update runs
            // here. The limit of 100 keeps a route that never ends from hanging the test.
            for (int i = 0; i < 100 && !p.Proc_moveRoute(); i++)
            {
                p.pos_.Add(p.v_);
            }
            Assert.Equal((0f, 0f), (p.v_.x_, p.v_.z_));
            // Without a chip a waypoint is its cell's centre.
            Player q = c.Member(0, 0);
            // A cell far out at (500, 500) has no chip to supply a goal point, so the centre is
            // used.
            q.routeData_.AddElement(new[] { 500, 500 });
            q.Proc_moveRoute();
            Assert.Equal((500.5f * GW, 500.5f * GH), (q.goalPos_.x_, q.goalPos_.z_));
        }

        [Fact]
        public void Stepping_onto_the_destination_cell_skips_to_the_next_waypoint()
        {
            Player p = OnCell(23, 5);
            p.routeData_.AddElement(new[] { 23, 9 });
            p.routeData_.AddElement(new[] { 23, 10 });
            // The destination is the cell the member already stands on, although the route has two
            // more waypoints.
            p.schoolParamI_[Player.SCHOOLPARAMI_USETENANT_AX] = 23;
            p.schoolParamI_[Player.SCHOOLPARAMI_USETENANT_AY] = 5;
            Assert.False(p.Proc_moveRoute());
            // The index moves from 0 to 1 without the first waypoint at (23, 9) being reached, and
            // the call still reports an unfinished route.
            Assert.Equal(1, p.schoolParamI_[Player.SCHOOLPARAMI_ROUTEINDEX]);
        }

        [Theory]
        [InlineData(0, 1, 8f, 0f)]
        [InlineData(0, 3, -8f, 0f)]
        [InlineData(0, 0, 0f, 10f)]
        public void A_corner_of_the_route_carries_80_percent_of_the_speed_round_it(int d1, int d2, float vx, float vz)
        {
            // A bare Player is enough, as the curve works only on the three cells and the
            // velocity.
            Player p = new Player();
            p.v_.Set(0, 0, 10);
            int[] pri = { 5, 5 }, now = { 5, 6 };
            // From (5, 5) to (5, 6) is direction 0, along z. The next cell lies at +x for
            // direction 1, at -x for 3, and straight on for 0.
            int[] next = d2 == 0 ? new[] { 5, 7 } : d2 == 1 ? new[] { 6, 6 } : new[] { 4, 6 };
            Assert.Equal(d1, Player.Get_addressDirect(pri, now));
            // At a turn the speed of 10 becomes 8 along the new axis and 0 along the old one;
            // straight on it stays at 10.
            p.Proc_checkCurve(pri, now, next);
            Assert.Equal((vx, vz), (p.v_.x_, p.v_.z_));
        }

        [Fact]
        public void An_empty_route_arrives_at_once_and_queues_the_arrival_in_the_same_step()
        {
            c.Steps(1);
            Player p = OnCell(26, 6);
            c.School.Set_group(false, p);
            // A speed left from earlier walking, so that the zero below proves that arriving stops
            // the character.
            p.v_.Set(3, 0, 3);
            // Cell (27, 4) is the first half of the practice court, which is why Half0 is the area
            // joined.
            p.schoolParamI_[Player.SCHOOLPARAMI_USETENANT_AX] = 27;
            p.schoolParamI_[Player.SCHOOLPARAMI_USETENANT_AY] = 4;
            p.AddScript_goPlace_move(Player.GOTYPE_PRACTICEGROUND);
            // One Script() call has to finish the move command and also run the arrival it queues;
            // if the arrival waited for the next step, tArea_ would still be null.
            p.Script();
            Assert.Equal((0f, 0f), (p.v_.x_, p.v_.z_));
            Assert.DoesNotContain(Player.SCR_GOPLACE_MOVE, Ops(p));
            Assert.Same(c.Half0, p.tArea_);
        }

        [Fact]
        public void A_destination_that_cannot_be_found_is_tried_once_more_then_the_character_goes_home()
        {
            // No facility can be walked to: every one is cut off from the roads.
            for (int i = 0; i < c.School.tenantList_.Size(); i++)
            {
                c.School.tenantList_.ElementAt(i).On_flag(Tenant.FLAG_NOTROUTE);
            }
            Player p = OnCell(23, 5);
            p.AddScript_goPlace_regist(Player.GOTYPE_TENANT);
            p.Script();
            Assert.Equal(1, p.schoolParamI_[Player.SCHOOLPARAMI_ROUTESEARCH_FALSENUM]);
            // After the first failure the character waits 10 and then repeats the same search,
            // which stands last in the queue.
            Assert.Equal(Player.SCR_WAIT, Ops(p)[0]);
            Assert.Equal(10, p.script_.ElementAt(0)[1]);
            Assert.Equal(Player.SCR_GOPLACE_REGIST, Ops(p).Last());
            // Clearing drops the wait so that the second search runs at once. The failure count
            // lives in schoolParamI_ and survives, so this search counts as the second.
            p.ClearScript();
            p.AddScript_goPlace_regist(Player.GOTYPE_TENANT);
            p.Script();
            Assert.Equal(2, p.schoolParamI_[Player.SCHOOLPARAMI_ROUTESEARCH_FALSENUM]);
            Assert.Equal(new[] { Player.SCR_GOPLACE_REGIST }, Ops(p));
            // The new search is for the way home and replaces the facility search, so failures
            // cannot repeat for ever.
            Assert.Equal(Player.GOTYPE_RETURN, p.script_.ElementAt(0)[1]);
        }

        [Fact]
        public void A_group_that_reaches_the_exit_is_marked_for_removal_whatever_the_followers_do()
        {
            Player a = OnCell(23, 5), b = OnCell(23, 6), d = OnCell(23, 7);
            // The first one named leads the group; the others follow.
            c.School.Set_group(false, a, b, d);
            b.ClearScript();
            // This follower is no longer following but stuck in a long wait, so its mark can come
            // only from the leader's arrival.
            b.AddScript_wait(1000);
            a.AddScript_goPlace_move(Player.GOTYPE_RETURN);
            a.Script();
            Assert.All(new[] { a, b, d }, p => Assert.True(p.Check_gameFlag2(Player.GAMEFLAG2_SCHOOL_DELETE)));
            // The mark alone removes nobody; the next grounds step takes them off the player list.
            c.Steps(1);
            Assert.DoesNotContain(a, c.School.playerList_.ToArray());
            Assert.DoesNotContain(b, c.School.playerList_.ToArray());
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void Walking_to_a_point_with_a_stop_lands_on_it_and_without_keeps_its_speed(bool stop)
        {
            Player p = c.Member(1000, 1000);
            p.AddScript_moveGoalPos(1200, 1000, stop, 1);
            // The furthest x reached on the way, which shows an overshoot even if the character
            // came back afterwards.
            float passed = 0;
            for (int i = 0; i < 200 && !p.script_.IsEmpty(); i++)
            {
                p.Update();
                passed = Math.Max(passed, p.pos_.x_);
            }
            Assert.True(p.script_.IsEmpty());
            if (stop)
            {
                // Exactly 1200 means that the last step is cut to land on the point and never goes
                // past it.
                Assert.Equal(1200f, passed);
                Assert.Equal((1200f, 0f), (p.pos_.x_, p.v_.x_));
            }
            else
            {
                // Without a stop the command ends once the goal is near: up to MOVE_GOAL_LEN short
                // of it, or past it by at most 10 more than that.
                Assert.InRange(1200 - p.pos_.x_, -Player.MOVE_GOAL_LEN - 10, Player.MOVE_GOAL_LEN);
                Assert.True(p.v_.x_ > 0, "the walk goes on at its speed");
            }
        }

        [Fact]
        public void Climbing_to_a_point_raises_the_height_with_the_share_of_the_way()
        {
            Player p = c.Member(0, 0);
            p.pos_.Set(1000, 0, 1000);
            // Start point first, then goal: 100 along x while the height rises from 0 to 30.
            p.AddScript_moveGoalPosY(1000, 0, 1000, 1100, 30, 1000, true, 1);
            p.Update();
            // The position before the second update is kept because the height set in that update
            // is worked out from it. At 40 of the 100, for example, the height would be 12.
            float x = p.pos_.x_;
            p.Update();
            // The height follows the share of the way done when the command ran.
            Assert.Equal((x - 1000) * 30 / 100, p.pos_.y_, 3);
            Assert.InRange(p.pos_.y_, 0.01f, 29.99f);
            for (int i = 0; i < 100 && !p.script_.IsEmpty(); i++)
            {
                p.Update();
            }
            // The stop sets position and height exactly on the goal, with no rounding left over.
            Assert.Equal((1100f, 30f), (p.pos_.x_, p.pos_.y_));
        }

        [Fact]
        public void A_follower_closes_in_on_the_one_in_front_and_goes_home_when_its_leader_is_leaving()
        {
            Player a = c.Member(1000, 1000), b = c.Member(1000, 900);
            a.direct_ = 0;
            c.School.Set_group(false, a, b);
            Assert.Equal(Player.SCR_FOLLOW_LEADER, b.GetFirstScript()![0]);
            // The goal is at z = 963.6, which is 63.6 away, so the follower uses its full step of
            // 12.
            b.Script();
            // The point behind the leader is 36.4 back against its facing; the follower covers up to 12 a step.
            Assert.Equal(900 + 12, b.pos_.z_, 3);
            // The leader is only marked and still on the grounds; the mark is enough for the
            // follower to give up following and set off for home itself.
            a.On_gameFlag2(Player.GAMEFLAG2_SCHOOL_DELETE);
            b.Script();
            Assert.Equal(Player.SCR_GOPLACE_REGIST, b.GetFirstScript()![0]);
        }

        // The facility queue: the first enters when the facility is free, the next waits standing; when the
        // first leaves the next goes in. A goods facility with nothing left sends every arrival home.
        [Fact]
        public void Characters_queue_at_a_facility_and_go_in_one_after_another()
        {
            Tenant t = Stall(false);
            Player a = OnCell(t.address_[0], t.address_[1]), b = OnCell(t.address_[0], t.address_[1]);
            foreach (Player p in new[] { a, b })
            {
                p.schoolParamI_[Player.SCHOOLPARAMI_USETENANT_AX] = t.address_[0];
                p.schoolParamI_[Player.SCHOOLPARAMI_USETENANT_AY] = t.address_[1];
                p.AddScript_tenant_order();
            }
            // The order of these two calls decides who enters and who waits.
            a.Script();
            b.Script();
            Assert.Equal(new[] { a }, t.usePlayerList_.ToArray());
            Assert.Equal(new[] { b }, t.orderPlayerList_.ToArray());
            // The walking animation is switched on by hand to show that waiting in the queue
            // switches it off.
            b.On_gameFlag(Player.GAMEFLAG_ANIME);
            b.Script();
            Assert.False(b.Check_gameFlag(Player.GAMEFLAG_ANIME));
            // Leaving only frees the place. The one waiting moves in when its own command runs
            // next, not during this call.
            t.Set_tenantOut(a);
            b.Script();
            Assert.Equal(new[] { b }, t.usePlayerList_.ToArray());
            Assert.Empty(t.orderPlayerList_.ToArray());
        }

        // A place in the queue goes by display id: a character already waiting (itself, or another character
        // with its id, as a loaded record can hold) is not queued again, and one whose id heads the queue goes
        // in once the facility is free.
        [Fact]
        public void A_queue_place_goes_by_display_id()
        {
            Tenant t = Stall(false);
            Player Arrival()
            {
                Player p = OnCell(t.address_[0], t.address_[1]);
                p.schoolParamI_[Player.SCHOOLPARAMI_USETENANT_AX] = t.address_[0];
                p.schoolParamI_[Player.SCHOOLPARAMI_USETENANT_AY] = t.address_[1];
                p.AddScript_tenant_order();
                return p;
            }
            Player user = Arrival(), head = Arrival(), me = Arrival(), twin = Arrival();
            // Two different objects now carry one display id, so comparing references and
            // comparing ids give different results below.
            twin.paramI_[Player.PARAMI_SCHOOLID] = me.Get_schoolId();
            // The facility is filled directly, so it is occupied and nobody can enter until the
            // list is emptied further down.
            t.usePlayerList_.AddElement(user);
            t.orderPlayerList_.AddElement(head);

            me.Script();
            Assert.Equal(new[] { head, me }, t.orderPlayerList_.ToArray());
            // The second run finds the character already waiting: the queue stays the same and the
            // order command remains current.
            me.Script();
            Assert.Equal(new[] { head, me }, t.orderPlayerList_.ToArray());
            Assert.Equal(Player.SCR_TENANT_ORDER, me.GetFirstScript()![0]);

            // Now only the twin is in the queue. Its id counts as a place for this character, so
            // no third entry is added.
            t.orderPlayerList_.RemoveAllElements();
            t.orderPlayerList_.AddElement(head);
            t.orderPlayerList_.AddElement(twin);
            me.Script();
            Assert.Equal(new[] { head, twin }, t.orderPlayerList_.ToArray());

            // The twin heads the queue and the facility is free: the character enters on the
            // strength of the id, and the twin's entry is the one taken out.
            t.orderPlayerList_.RemoveAllElements();
            t.orderPlayerList_.AddElement(twin);
            t.orderPlayerList_.AddElement(head);
            t.usePlayerList_.RemoveAllElements();
            me.Script();
            Assert.Equal(new[] { head }, t.orderPlayerList_.ToArray());
            Assert.Equal(new[] { me }, t.usePlayerList_.ToArray());
        }

        [Fact]
        public void A_sold_out_goods_facility_sends_each_arrival_home_with_its_balloon_and_starts_its_event_once()
        {
            // Replaces the event table with scripts that do nothing and sets the run counts to
            // zero, so the count at the end comes from this test alone.
            c.Events(Player.EVENTID_TENANT_SOLDOUT);
            Tenant t = Stall(true);
            t.param_.ints![Tenant.PARAMI_STOCK] = 0;
            // Two arrivals are needed: both must be turned away with a balloon, but the second
            // must not start the event again.
            for (int i = 0; i < 2; i++)
            {
                Player p = OnCell(t.address_[0], t.address_[1]);
                p.schoolParamI_[Player.SCHOOLPARAMI_USETENANT_AX] = t.address_[0];
                p.schoolParamI_[Player.SCHOOLPARAMI_USETENANT_AY] = t.address_[1];
                p.AddScript_tenant_order();
                p.Script();
                Assert.Equal(Player.GOTYPE_RETURN, p.GetFirstScript()![1]);
                Assert.Equal(Player.FUKIDASHI_SCHOOL_GUEST_TENANTSOLDOUT, p.fukidashiList_.ElementAt(0)[3]);
                Assert.Empty(t.orderPlayerList_.ToArray());
            }
            Assert.Equal(1, c.App.Get_eventNum(Player.EVENTID_TENANT_SOLDOUT));
        }

        // A stall of one cell on free grass inside the grounds, selling goods or not.
        private Tenant Stall(bool goods)
        {
            // Takes the first one-cell row with the wanted goods flag, leaving out practice
            // grounds and rows without a use. Empty table slots are skipped, and First throws if
            // no row fits, so a table change shows up here and not in a later assertion.
            TenantData row = c.App.tenantData_.First(d => d != null && d.mapchipPattern_ == TenantData.MAPCHIPPATTERN_1_1
                && d.Check(TenantData.FLAG_TENANT_GOODS) == goods && !d.IsData_practiceGround() && d.useType_ != TenantData.USETYPE_NONE);
            return TenantData.Build(new[] { 13, 9 }, row.id_, 0, false, false);
        }
    }
}
