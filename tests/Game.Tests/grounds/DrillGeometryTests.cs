/*
 * Checks the positions worked out for a court half and for the drill groups placed on it.
 * CourtScope supplies two facing halves, Group() puts a drill on one of them, and At and Near
 * compare the results with values worked out again here from the cell size. An area is five cells
 * wide and four deep, so most tests first name its left edge l, width w, top edge t and depth d,
 * and state spots as shares of these. The last two tests check ranges over many calls instead of
 * exact points.
 */
using System;
using venmar.m3d4.util3d;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using game.screens;
using Group = game.rules.grounds.Group;

namespace game.tests.grounds
{
    /// <summary>The court's geometry: an area's corners and goal, and every drill spot, line, cone and goal of a group.</summary>
    [Collection("DataTables")]
    public class DrillGeometryTests : IDisposable
    {
        /// <summary>
        /// One cell is about 128.57 wide (x) and 150 deep (z). The f suffix matters: 900 / 7 in
        /// whole numbers would be 128 and shift column 23 by about 13.
        /// </summary>
        private const float GW = 900f / 7, GH = 150;
        private readonly CourtScope c = new CourtScope();

        public void Dispose() => c.Dispose();

        private TAreaGroup Group(TArea a, int drill, int id = 0)
        {
            // The drill must be on the area before Set_tArea runs, because that call receives only
            // the area and the group's id.
            a.paramI_[TArea.PARAMI_PRACTICE_ID] = drill;
            TAreaGroup g = new TAreaGroup();
            g.Set_tArea(a, id);
            return g;
        }

        /// <summary>
        /// The tolerance is absolute, 0.01 of a world unit, enough for float rounding in
        /// coordinates of a few thousand.
        /// </summary>
        private static void Near(float expected, float actual, string what) => Assert.True(Math.Abs(expected - actual) < 0.01f, what + ": " + expected + " expected, " + actual + " found");

        private static void At(Vector3D v, float x, float z, string what)
        {
            Near(x, v.x_, what + " x");
            Near(z, v.z_, what + " z");
            // Height gets no tolerance: ground points must have y exactly 0, so raised points such
            // as the ring are checked one coordinate at a time with Near.
            Assert.Equal(0, v.y_);
        }

        // Half 0's base cell is (27, 4), half 1's (27, 8): the large ground spans the base column and the
        // four to its left, the base row and the three after it; the goals stand at the two far ends.
        [Fact]
        public void A_large_grounds_corners_and_goals_come_from_its_base_cell()
        {
            TArea h0 = c.Half0, h1 = c.Half1;
            Assert.Equal(new[] { 27, 4, 0 }, new[] { h0.address_[0], h0.address_[1], h0.Get_tAreaIndex() });
            Assert.Equal(new[] { 27, 8, 1 }, new[] { h1.address_[0], h1.address_[1], h1.Get_tAreaIndex() });
            Assert.True(h0.Is_largeGround());
            At(h0.connerPos_[TArea.CONNERPOS_RB], 28 * GW, 4 * GH, "RB");
            At(h0.connerPos_[TArea.CONNERPOS_LB], 23 * GW, 4 * GH, "LB");
            At(h0.connerPos_[TArea.CONNERPOS_LT], 23 * GW, 8 * GH, "LT");
            At(h0.connerPos_[TArea.CONNERPOS_RT], 28 * GW, 8 * GH, "RT");
            // Two and a half cells from the left edge is the middle of the five-cell width, about
            // 3278.57.
            float poleX = 23 * GW + GW * 2.5f;
            At(h0.polePos_, poleX, 4 * GH + 50, "pole of half 0");
            Near(UserData.RING_MA_BTM + 42 - 5 - 3, h0.gameBoardPos_.y_, "board height of half 0");
            // The offsets build on one another: the pole stands 50 inside the near edge at z 650,
            // the board 60 further at 710, and the ring beyond that by RING_MA_Z and half its
            // width.
            Near(4 * GH + 50 + 60, h0.gameBoardPos_.z_, "board of half 0");
            Near(4 * GH + 110 + UserData.RING_MA_Z + UserData.RING_W / 2, h0.ringPos_.z_, "ring of half 0");
            // Half 1 mirrors half 0 from the far edge, 12 * 150 = 1800, so the same offsets are
            // subtracted and its board line is at 1690.
            Near(12 * GH - 50 - 60 - UserData.RING_MA_Z - UserData.RING_W / 2, h1.ringPos_.z_, "ring of half 1");
            Near(UserData.RING_MA_BTM + 42 - 5, h1.ringPos_.y_, "ring height of half 1");
            Assert.Equal((2, 0), (h0.Get_ringDirect(), h1.Get_ringDirect()));
            Assert.Same(h1, h0.Get_tAreaOtherSide());
            Assert.Same(h0, h1.Get_tAreaOtherSide());
            Assert.Same(h0, c.School.Get_tenant_fromAddress(27, 4)!.tArea_);
        }

        [Fact]
        public void Catch_ball_on_the_large_ground_puts_partners_at_20_and_80_percent_and_the_pairs_from_15_to_85_percent()
        {
            TArea a = c.Half0;
            float l = 23 * GW, w = 5 * GW, t = 8 * GH, d = 4 * GH;
            // Takes only ids 0 and 4, the two ends of the spread from 15 to 85 percent.
            for (int gid = 0; gid < 5; gid += 4)
            {
                TAreaGroup g = Group(a, TArea.PRACTICE_00_CATCHBALL, gid);
                for (int k = 0; k < 2; k++)
                {
                    Player p = c.MemberOn(a);
                    g.Add_player(p);
                    Vector3D spot = new Vector3D();
                    g.Set_actionGoalPos(p, spot);
                    // For pair 0 the z is 1200 - 90 - 5 = 1105 and for pair 4 it is 1200 - 510 - 5
                    // = 685; partners share that z and differ only in x.
                    At(spot, l + w * (k == 0 ? 0.2f : 0.8f), t - d * (gid == 0 ? 0.15f : 0.85f) - 5, "pair " + gid + " member " + k);
                }
            }
        }

        [Fact]
        public void Dash_strips_their_cones_and_the_line_that_stops_at_the_edge()
        {
            TArea a = c.Half0;
            float l = 23 * GW, w = 5 * GW, t = 8 * GH, b = 4 * GH;
            // The depth of 600 less 100 and 30 leaves 470, so a strip is 117.5 deep.
            float h = (t - b - 100 - 30) / 4;
            for (int i = 0; i < 4; i++)
            {
                TAreaGroup g = Group(a, TArea.PRACTICE_02_DASH, i);
                // Strips are stacked downwards with a gap of 10: strip 0 starts at 1170, strip 1
                // at 1170 - 127.5 = 1042.5.
                float top = t - 30 - (h + 10) * i;
                Near(top, g.connerPos_[TArea.CONNERPOS_LT].z_, "strip " + i + " top");
                Near(top - h, g.connerPos_[TArea.CONNERPOS_LB].z_, "strip " + i + " bottom");
                At(g.Get_practice_dashCornPos(), l + 0.8f * w, top - h / 2, "cone " + i);
                Assert.Single(g.tAreaObjectList_.ToArray());
                Assert.Equal(TAreaObject.OBJID_CORN, g.tAreaObjectList_.ElementAt(0).paramI_[TAreaObject.PARAMI_OBJID]);
                Assert.Empty(g.ballList_.ToArray());
            }
            TAreaGroup first = Group(a, TArea.PRACTICE_02_DASH, 0);
            // Place 10 is held 15 inside the left edge, while place 1 lies well inside it, about
            // 108.6 from the edge, and shows the unclamped line.
            Near(l + 15, first.Get_practice_dashOrderPos(10).x_, "place 10");
            Near(l + 0.2f * w - 20, first.Get_practice_dashOrderPos(1).x_, "place 1");
            // The copy keeps the cone's position fixed, whatever vector the later getter calls
            // hand back.
            Vector3D cone = new Vector3D(first.Get_practice_dashCornPos());
            // Goals 1 to 7 go round the cone on a circle of radius 30, from below it to just past
            // the top. Goal 1 at -120 degrees is 25.98 below the cone, goal 4 is level with it,
            // and goal 7 at 95 degrees is 29.89 above.
            float[] angles = { -120, -90, -45, 0, 45, 90, 95 };
            for (int n = 1; n <= 7; n++)
            {
                Vector3D goal = first.Get_practice_dashGoalPos(n);
                Near(30, (float)Math.Sqrt((goal.x_ - cone.x_) * (goal.x_ - cone.x_) + (goal.z_ - cone.z_) * (goal.z_ - cone.z_)), "goal " + n + " round the cone");
                Near((float)Math.Sin(angles[n - 1] * Math.PI / 180) * 30, goal.z_ - cone.z_, "goal " + n + " angle");
            }
            Vector3D head = new Vector3D(first.Get_practice_dashOrderPos(0));
            // Goals 0 and 8 leave the circle: the run starts at the head of the line, and its last
            // goal is 30 above that place.
            At(first.Get_practice_dashGoalPos(0), head.x_, head.z_, "goal 0");
            At(first.Get_practice_dashGoalPos(8), head.x_, head.z_ + 30, "goal 8");
        }

        [Fact]
        public void The_dribbles_five_cones_zigzag_and_its_lap_comes_back_along_the_far_side()
        {
            TArea a = c.Half0;
            TAreaGroup g = Group(a, TArea.PRACTICE_03_DRIBBLE);
            float l = 23 * GW, w = 5 * GW, t = 8 * GH, d = 4 * GH;
            // Five cones and one ball basket make the six objects; the cones come first, so the
            // basket is at index 5.
            Assert.Equal(6, g.tAreaObjectList_.Size());
            for (int k = 0; k < 5; k++)
            {
                TAreaObject cone = g.tAreaObjectList_.ElementAt(k);
                Assert.Equal(TAreaObject.OBJID_CORN, cone.paramI_[TAreaObject.PARAMI_OBJID]);
                // Cones are 17.5 percent of the width apart. Cone 1 stands at 32.5 percent, x
                // about 3166.07, and being odd at z 1200 - 120 = 1080; even cones stand at z 780.
                At(cone.pos_, l + w * (0.15f + 0.7f * k / 4), t - d * (k % 2 == 0 ? 0.7f : 0.2f), "cone " + k);
            }
            Assert.Equal(TAreaObject.OBJID_BALLBASKET, g.tAreaObjectList_.ElementAt(5).paramI_[TAreaObject.PARAMI_OBJID]);
            Assert.Equal(7, g.ballList_.Size());
            At(g.Get_practice_dribbleGoalPos(14), l + 0.9f * w, t - 0.1f * d, "goal 14");
            At(g.Get_practice_dribbleGoalPos(15), l + 0.1f * w, t - 0.1f * d, "goal 15");
            Vector3D c0 = new Vector3D(g.Get_practice_dribbleCornPos(0));
            At(g.Get_practice_dribbleGoalPos(0), c0.x_, c0.z_ - 30, "goal 0 under cone 0");
            // Goal 0 is the point at -90 degrees on the 30-unit circle round cone 0, and goal 1
            // the point at 0 degrees, which is also the answer for numbers below zero.
            At(g.Get_practice_dribbleGoalPos(-3), c0.x_ + 30, c0.z_, "a negative goal is goal 1");
            At(g.Get_practice_dribbleGoalPos(16), c0.x_, c0.z_ + 30, "past 15: cone 0 at 90 degrees");
            At(g.Get_practice_dribbleOrderPos(3), l + 0.1f * w, t - 0.9f * d + 60, "line place 3");
            // Place 100 would run far off the court, so the line is cut at 1200 - 15 = 1185; place
            // 3 is unaffected at 720.
            Near(t - 15, g.Get_practice_dribbleOrderPos(100).z_, "the line stops short of the edge");
        }

        [Fact]
        public void The_lay_ups_shooting_spot_is_50_short_of_the_ring_and_a_runner_on_the_ring_keeps_its_place()
        {
            TArea a = c.Half0;
            TAreaGroup g = Group(a, TArea.PRACTICE_04_LAYUPSHOOT);
            Player p = c.MemberOn(a);
            // On the ring itself there is no direction from ring to runner, so the method returns
            // the runner's own pos_ object, not a computed point.
            p.pos_.Set(a.ringPos_.x_, 0, a.ringPos_.z_);
            Assert.Same(p.pos_, g.Get_practice_layup_shootPos(p));
            // Only the direction counts, not the distance: a runner 30 from the ring is sent back
            // out to 50, and one 200 away is brought in to 50.
            p.pos_.Set(a.ringPos_.x_, 0, a.ringPos_.z_ + 30);
            At(g.Get_practice_layup_shootPos(p), a.ringPos_.x_, a.ringPos_.z_ + 50, "20 behind the runner");
            p.pos_.Set(a.ringPos_.x_ + 200, 0, a.ringPos_.z_);
            At(g.Get_practice_layup_shootPos(p), a.ringPos_.x_ + 50, a.ringPos_.z_, "on the way to the ring");
            Assert.Equal(4, g.ballList_.Size());
            Assert.Equal(3, g.orderLists_.Length);
        }

        [Fact]
        public void Rest_mats_lie_in_a_four_by_four_grid_and_stay_in_its_last_row_from_sixteen_on()
        {
            TArea a = c.Half1;
            TAreaGroup g = Group(a, TArea.PRACTICE_05_REST);
            float l = 23 * GW, w = 5 * GW, t = 12 * GH, d = 4 * GH;
            At(g.Get_practice_rest_actionPos(0), l + 0.2f * w, t - 0.25f * d, "mat 0");
            At(g.Get_practice_rest_actionPos(15), l + 0.8f * w, t - 0.85f * d, "mat 15");
            // Column is 17 % 4 = 1, giving 20 + 20 = 40 percent of the width; the row would be 4
            // but is held at 3, giving 25 + 3 * 20 = 85 percent.
            At(g.Get_practice_rest_actionPos(17), l + 0.4f * w, t - 0.85f * d, "mat 17");
            Assert.Empty(g.tAreaObjectList_.ToArray());
        }

        [Fact]
        public void Three_point_spots_lie_22_to_32_tenths_of_a_cell_from_the_ring_within_55_degrees_of_the_court()
        {
            foreach (TArea a in new[] { c.Half0, c.Half1 })
            {
                TAreaGroup g = Group(a, TArea.PRACTICE_01_3PSHOOT);
                Player p = c.MemberOn(a);
                g.Add_player(p);
                // A single spot would prove little about a range, so 200 are taken on each half.
                for (int i = 0; i < 200; i++)
                {
                    Vector3D spot = new Vector3D();
                    g.Set_actionGoalPos(p, spot);
                    float dx = spot.x_ - a.ringPos_.x_, dz = spot.z_ - a.ringPos_.z_;
                    float r = (float)Math.Sqrt(dx * dx + dz * dz);
                    Assert.InRange(r, 2.2f * GW - 0.01f, 3.2f * GW + 0.01f);
                    // The angle is measured from the line that leads from the ring into the court.
                    // That is rising z for half 0 and falling z for half 1, hence the changed
                    // sign; Math.Abs folds left and right together.
                    double angle = Math.Atan2(Math.Abs(dx), a.Get_tAreaIndex() == 0 ? dz : -dz) * 180 / Math.PI;
                    Assert.InRange(angle, 0, 55.01);
                }
                Assert.Equal(10, g.ballList_.Size());
            }
        }

        [Fact]
        public void An_idle_walk_goes_to_a_cell_inside_the_areas_border_near_the_member()
        {
            TArea a = c.Half0;
            Player p = c.MemberOn(a);
            for (int i = 0; i < 100; i++)
            {
                // A point of cell (x, y) runs from its low corner to its high one, both included.
                Vector3D goal = a.Get_practiceMoveIdlyGoalPos(p);
                // The area covers columns 23 to 27 and rows 4 to 7. The accepted goals are in
                // columns 25 and 26 and rows 5 and 6, so x runs from about 3214.29 to 3471.43 and
                // z from 750 to 1050.
                Assert.InRange(goal.x_, (27 - 2) * GW - 0.01f, 27 * GW + 0.01f);
                Assert.InRange(goal.z_, (4 + 1) * GH - 0.01f, (4 + 3) * GH + 0.01f);
            }
        }
    }
}
