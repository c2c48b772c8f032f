/*
 * Checks practice-drill balls and props by building real areas and groups on the court fixture and
 * reading back positions, indices and draw records. Group() turns an area over to one drill and
 * hangs a group on it, which fills that group's balls and props. Drawn() runs a draw call against
 * an emptied depth list and returns the records it left, so the drawing tests compare numbers and
 * need no picture. The ball tests instead call the group, area or school lookups directly and
 * check which Ball object comes back. Every test relies on the shared data tables that the fixture
 * loads.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using venmar.m3d4.util3d;
using venmar.ui;
using venmar.util;
using Xunit;
using game.kit.hub;
using game.render;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using game.screens;
using Group = game.rules.grounds.Group;
using Camera = game.rules.match.Camera;

namespace game.tests.grounds
{
    /// <summary>The practice balls of a drill group, the props and their vanishing, and what an area puts into the depth list.</summary>
    [Collection("DataTables")]
    public class BallsAndPropsTests : IDisposable
    {
        /// <summary>
        /// xUnit makes a new instance of the class for each test case, so every case starts with
        /// its own freshly loaded court, and changes to areas or groups do not reach the next one.
        /// </summary>
        private readonly CourtScope c = new CourtScope();

        /// <summary>
        /// Ends the fixture after each case; it puts back class-wide state such as the random
        /// source, which tests elsewhere would otherwise inherit.
        /// </summary>
        public void Dispose() => c.Dispose();

        private TAreaGroup Group(TArea a, int drill, int id = 0)
        {
            // The drill id belongs to the area, not to the group, so it has to be in place before
            // Set_tArea ties the group to the area. A second call on the same area changes the
            // drill for groups added earlier too.
            a.paramI_[TArea.PARAMI_PRACTICE_ID] = drill;
            TAreaGroup g = new TAreaGroup();
            g.Set_tArea(a, id);
            a.tAreaGroupList_.AddElement(g);
            return g;
        }

        /// <summary>
        /// Collects what one draw call puts into depth list 0. Only the first gameObjectSize_[0]
        /// rows are in use, and each is cloned so that a later draw cannot alter a result already
        /// taken.
        /// </summary>
        private List<int[]> Drawn(Action draw)
        {
            c.App.ClearZSortObjects();
            draw();
            return Enumerable.Range(0, c.App.gameObjectSize_[0]).Select(i => (int[])c.App.gameObjects_[0][i].Clone()).ToList();
        }

        [Theory]
        [InlineData(TArea.PRACTICE_00_CATCHBALL, 1)]
        [InlineData(TArea.PRACTICE_01_3PSHOOT, 10)]
        [InlineData(TArea.PRACTICE_02_DASH, 0)]
        [InlineData(TArea.PRACTICE_03_DRIBBLE, 7)]
        [InlineData(TArea.PRACTICE_04_LAYUPSHOOT, 4)]
        [InlineData(TArea.PRACTICE_05_REST, 0)]
        public void Each_drill_has_its_balls_knowing_their_area_group_and_index_and_waiting_at_the_basket(int drill, int balls)
        {
            // Group id 3 differs from the default 0, so a ball that failed to store its group
            // would show up in the check of its three ids.
            TAreaGroup g = Group(c.Half1, drill, 3);
            Assert.Equal(balls, g.ballList_.Size());
            for (int i = 0; i < balls; i++)
            {
                Ball b = g.ballList_.ElementAt(i);
                // Area id, group id and ball index lie in three consecutive slots starting at
                // PARAMI_PRACTICE_TAREAID; the order matters because it is compared as one run.
                Assert.Equal(new[] { c.Half1.Get_id(), 3, i }, b.paramI_.Skip(Ball.PARAMI_PRACTICE_TAREAID).Take(3));
                Assert.Same(g, b.tAreaGroup_);
                Assert.Equal(0, b.flag_ & Ball.FLG_NOTDISP);
                // The basket point is 100 to the left of the pole and 30 further along z; each
                // ball may lie up to 10 from it in the ground plane, height ignored.
                Assert.True(GameUtil.Get_posDis_xz(b.pos_, new Vector3D(c.Half1.polePos_.x_ - 100, 0, c.Half1.polePos_.z_ + 30)) < 10, "ball " + i + " in the basket");
            }
        }

        [Fact]
        public void Balls_are_handed_out_in_turn_and_a_member_uses_its_own()
        {
            TAreaGroup g = Group(c.Half0, TArea.PRACTICE_01_3PSHOOT);
            Player p = c.MemberOn(c.Half0);
            g.Add_player(p);
            p.tArea_ = c.Half0;
            // Eleven turns for ten balls: the last one shows the index wrapping from 9 back to 0.
            int[] got = new int[11];
            for (int i = 0; i < 11; i++)
            {
                g.Set_playerHaveBall(p);
                got[i] = p.schoolParamI_[Player.SCHOOLPARAMI_TAREAGROUP_BALLINDEX];
                Assert.Same(g.ballList_.ElementAt(got[i]), c.Half0.Get_ball(p));
            }
            Assert.Equal(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 0 }, got);
            // An index past the end gives the last ball, it does not wrap (42 would otherwise give
            // ball 2). Below zero, -7 gives ball 0, while -1 gives ball 1, which is the next in
            // turn after the eleventh hand-out gave ball 0.
            Assert.Same(g.ballList_.ElementAt(9), g.Get_ball(42));
            Assert.Same(g.ballList_.ElementAt(0), g.Get_ball(-7));
            Assert.Same(g.ballList_.ElementAt(1), g.Get_ball(-1));
        }

        [Fact]
        public void Catch_ball_always_uses_ball_0_and_the_drills_without_balls_have_none()
        {
            TAreaGroup catchBall = Group(c.Half0, TArea.PRACTICE_00_CATCHBALL);
            // Index 5 is beyond this drill's single ball, and the answer is still ball 0.
            Assert.Same(catchBall.ballList_.ElementAt(0), catchBall.Get_ball(5));
            Player p = c.MemberOn(c.Half0);
            catchBall.Add_player(p);
            p.tArea_ = c.Half0;
            Assert.Same(catchBall.ballList_.ElementAt(0), c.Half0.Get_ball(p));
            // Only the area's drill changes here; the member stays in a group that still owns a
            // ball. The null therefore comes from the drill id and not from an empty ball list.
            c.Half0.paramI_[TArea.PARAMI_PRACTICE_ID] = TArea.PRACTICE_05_REST;
            Assert.Null(c.Half0.Get_ball(p));
            Assert.Null(Group(c.Half1, TArea.PRACTICE_02_DASH).Get_ball(0));
        }

        [Fact]
        public void Overlapping_balls_are_pushed_apart_along_the_wider_gap_but_two_on_one_spot_are_left()
        {
            TAreaGroup g = Group(c.Half0, TArea.PRACTICE_04_LAYUPSHOOT);
            Ball a = g.ballList_.ElementAt(0), b = g.ballList_.ElementAt(1), d = g.ballList_.ElementAt(2), e = g.ballList_.ElementAt(3);
            // The first pair is 10 apart in x and 2 in z, so x is the wider gap. The second pair
            // is only half a unit apart on both axes, which counts as the same spot.
            a.pos_.Set(1000, 0, 1000);
            b.pos_.Set(1010, 0, 1002);
            d.pos_.Set(2000.5f, 0, 2000.5f);
            e.pos_.Set(2000, 0, 2000);
            g.Collision_ballAndBall();
            // Ball a is set 20 from b along x, giving 990, and its z gap is scaled by the same
            // factor: 20 * 2 / 10 = 4, giving 998. Only the first ball of the pair moves.
            Assert.Equal(1010 - 20, a.pos_.x_, 3);
            Assert.Equal(1002 - 20 * 2 / 10f, a.pos_.z_, 3);
            Assert.Equal((1010f, 1002f), (b.pos_.x_, b.pos_.z_));
            Assert.Equal((2000.5f, 2000.5f), (d.pos_.x_, d.pos_.z_));
            // Far apart in height: no push.
            a.pos_.Set(1000, 0, 1000);
            // The x gap of 5 is smaller than in the pushed pair above, so the height difference of
            // 40 is what prevents the push.
            b.pos_.Set(1005, 40, 1000);
            g.Collision_ballAndBall();
            Assert.Equal(1000, a.pos_.x_);
        }

        [Fact]
        public void Two_three_point_balls_that_meet_bounce_off_each_other_with_half_their_speed()
        {
            TAreaGroup g = Group(c.Half0, TArea.PRACTICE_01_3PSHOOT);
            Ball a = g.ballList_.ElementAt(0), b = g.ballList_.ElementAt(1);
            a.pos_.Set(0, 0, 0);
            b.pos_.Set(10, 0, 0);
            // The balls close in on each other along x, a at 4 and b at 2, so both velocities must
            // change sign.
            a.v_.Set(4, 0, 0);
            b.v_.Set(-2, 0, 0);
            g.Reflect_ball(a, b);
            // c = (-1, 0, 0): d1 = ((b.v - a.v) . c) 1.5 = 9, a.v' = 4 - 9 = -5; d2 = -9, b.v' = -2 + 9 = 7; halved.
            Assert.Equal((-2.5f, 3.5f), (a.v_.x_, b.v_.x_));
        }

        [Fact]
        public void A_loaded_characters_ball_is_found_by_area_group_and_index()
        {
            // The dribble drill has seven balls, so index 6 is the last valid one.
            TAreaGroup g = Group(c.Half0, TArea.PRACTICE_03_DRIBBLE, 2);
            int id = c.Half0.Get_id();
            Assert.Same(g.ballList_.ElementAt(6), c.School.Get_practiceBall(id, 2, 6));
            // Unlike the group's Get_ball, this lookup does not clamp: a bad index, an unknown
            // group or an unknown area each give null, so callers must be ready for it.
            Assert.Null(c.School.Get_practiceBall(id, 2, 7));
            Assert.Null(c.School.Get_practiceBall(id, 2, -1));
            Assert.Null(c.School.Get_practiceBall(id, 5, 0));
            Assert.Null(c.School.Get_practiceBall(id + 100, 2, 0));
        }

        [Fact]
        public void A_vanishing_cone_hops_turns_to_smoke_and_is_gone_and_a_mat_just_goes()
        {
            TAreaGroup g = Group(c.Half0, TArea.PRACTICE_02_DASH);
            TAreaObject cone = g.tAreaObjectList_.ElementAt(0);
            // The mat is made by hand and tied to the group without joining its object list. It
            // shares the cone's position so that it can serve as the ground reference for the
            // cone's height.
            TAreaObject mat = new TAreaObject();
            mat.Set_tAreaGroup(g, TAreaObject.OBJID_MAT);
            mat.pos_.Set(cone.pos_);
            List<int> hops = new List<int>();
            cone.ChangeState(TAreaObject.STATE_DESTRUCT);
            mat.ChangeState(TAreaObject.STATE_DESTRUCT);
            for (int n = 1; n <= 72; n++)
            {
                cone.Update();
                mat.Update();
                List<int[]> drawn = Drawn(() => { cone.Draw_insert(null!, false); mat.Draw_insert(null!, false); });
                // The three things that may be drawn have different record types, which is how
                // they are told apart in one list.
                int[]? c0 = drawn.FirstOrDefault(r => r[AppData.GOBJP_TYPE] == AppData.GOBJTYPE_BASEBALL);
                int[]? smoke = drawn.FirstOrDefault(r => r[AppData.GOBJP_TYPE] == AppData.GOBJTYPE_COM_EFFECT);
                int[]? m = drawn.FirstOrDefault(r => r[AppData.GOBJP_TYPE] == AppData.GOBJTYPE_COM_SEB);
                // Timeline of the vanishing: cone and mat are drawn in steps 1 to 57, only smoke
                // in 58 to 69, nothing from 70 on.
                if (n < 58)
                {
                    Assert.NotNull(c0);
                    Assert.NotNull(m);
                    Assert.Equal(new[] { PracticeAreaView.IMG_CORN, PracticeAreaView.SEB_CORN }, new[] { c0![AppData.GOBJP_IMG], c0[AppData.GOBJP_SEB] });
                    // Both stand on one point, so the difference of their screen heights is the
                    // hop alone, whatever the camera does.
                    hops.Add(m![AppData.GOBJP_Y] - c0[AppData.GOBJP_Y]);
                }
                else if (n < 70)
                {
                    Assert.Null(c0);
                    Assert.Null(m);
                    // Smoke frames last four steps: frame 0 from step 58, frame 1 from 62, frame 2
                    // from 66 to 69.
                    Assert.Equal(Math.Min((n - 58) / 4, 2), smoke![AppData.GOBJP_FRAME]);
                }
                else
                {
                    Assert.Empty(drawn);
                }
            }
            // Fifty steps at rest, then the hop in steps 51 to 57, peaking at 6 in steps 53 and 54
            // and back on the ground just before the smoke.
            Assert.Equal(Enumerable.Repeat(0, 50).Concat(new[] { 3, 5, 6, 6, 5, 3, 0 }), hops);
        }

        [Fact]
        public void A_prop_of_a_running_drill_stands_on_its_ground_point_at_its_depth()
        {
            TAreaGroup g = Group(c.Half0, TArea.PRACTICE_01_3PSHOOT);
            TAreaObject basket = g.tAreaObjectList_.ElementAt(0);
            // Two projections of the same point: the moving camera gives the screen position, the
            // static-render camera gives the depth.
            int[] view = new int[2], still = new int[2];
            Camera.ConvertGlobalToCamera_main(basket.pos_, view);
            Camera.ConvertGlobalToCamera_staticRender_main(basket.pos_, still);
            int[] r = Drawn(() => basket.Draw_insert(null!, false)).Single();
            Assert.Equal(new[] { AppData.GOBJTYPE_BASKET_COM_SEB, still[1] + 801, PracticeAreaView.IMG_BALLBASKET, PracticeAreaView.SEB_BALLBASKET, 0, view[0], view[1] },
                new[] { r[AppData.GOBJP_TYPE], r[AppData.GOBJP_DEPTH], r[AppData.GOBJP_IMG], r[AppData.GOBJP_SEB], r[AppData.GOBJP_FRAME], r[AppData.GOBJP_X], r[AppData.GOBJP_Y] });
            basket.paramI_[TAreaObject.PARAMI_FLAG] = TAreaObject.FLAG_NOTDISP;
            Assert.Empty(Drawn(() => basket.Draw_insert(null!, false)));
        }

        [Fact]
        public void An_area_without_stands_draws_nothing_and_one_with_stands_draws_its_court_and_groups()
        {
            TArea a = c.Half0;
            TAreaGroup g = Group(a, TArea.PRACTICE_00_CATCHBALL);
            GuestSeat seat = a.Get_guestSeat()!;
            // The group is already in place, so the empty lists show that missing stands suppress
            // the whole area, groups included, in both passes.
            a.Set_guestSeat(null);
            Assert.Empty(Drawn(() => a.Draw_insert(null!, true)));
            Assert.Empty(Drawn(() => a.Draw_insert(null!, false)));
            a.Set_guestSeat(seat);
            // With true the area emits its still parts, the court floor, the box and the
            // half-court picture; with false it emits the groups' balls and props.
            List<int[]> still = Drawn(() => a.Draw_insert(null!, true));
            CoatGroundData design = seat.Get_coatGroundData()!;
            Assert.Equal(16, still.Count(r => r[AppData.GOBJP_TYPE] == AppData.GOBJTYPE_MAPCHIPMAIN && r[AppData.GOBJP_IMG] == c.App.mapchipMainData_[design.mapchipDataId_inCoat_].img_));
            Assert.Single(still, r => r[AppData.GOBJP_TYPE] == AppData.GOBJTYPE_BASKET_COATGROUND && r[AppData.GOBJP_IMG] == design.mapchipDataId_box_);
            Assert.Single(still, r => r[AppData.GOBJP_TYPE] == AppData.GOBJTYPE_BASKET_MATCH_IMG && r[AppData.GOBJP_IMG] == PracticeAreaView.IMG_HALFCOURT);
            List<int[]> moving = Drawn(() => a.Draw_insert(null!, false));
            // One catch ball makes two records, its shadow and itself.
            Assert.Equal(2, moving.Count(r => r[AppData.GOBJP_TYPE] == AppData.GOBJTYPE_BALL));
            Assert.Single(moving, r => r[AppData.GOBJP_TYPE] == AppData.GOBJTYPE_BASKET_COM_SEB);
            // The half-court picture must be the last still record, and the second half uses the
            // image right after the first half's.
            Assert.Equal(AppData.GOBJTYPE_BASKET_MATCH_IMG, Drawn(() => c.Half1.Draw_insert(null!, true)).Last()[AppData.GOBJP_TYPE]);
            Assert.Equal(PracticeAreaView.IMG_HALFCOURT + 1, Drawn(() => c.Half1.Draw_insert(null!, true)).Last()[AppData.GOBJP_IMG]);
        }

        [Fact]
        public void A_hidden_ball_is_not_drawn_and_a_shown_one_brings_its_shadow()
        {
            TAreaGroup g = Group(c.Half0, TArea.PRACTICE_00_CATCHBALL);
            Ball b = g.ballList_.ElementAt(0);
            List<int[]> drawn = Drawn(() => b.Draw(null!));
            // Shadow and ball share image and SEB and differ only by frame; the shadow is entered
            // first.
            Assert.Equal(new[] { Player.RESCOM_BALL_SHADOW_FRAME, 0 }, drawn.Select(r => r[AppData.GOBJP_FRAME]));
            Assert.All(drawn, r => Assert.Equal((Player.RESCOM_IMG_BALL, Player.RESCOM_BALL), (r[AppData.GOBJP_IMG], r[AppData.GOBJP_SEB])));
            b.flag_ |= Ball.FLG_NOTDISP;
            Assert.Empty(Drawn(() => b.Draw(null!)));
        }

        [Fact]
        public void A_dunk_queued_on_a_group_member_is_seen_by_the_area()
        {
            TAreaGroup g = Group(c.Half0, TArea.PRACTICE_04_LAYUPSHOOT);
            Player p = c.MemberOn(c.Half0);
            g.Add_player(p);
            Assert.False(c.Half0.Is_existDunkPlayer());
            // The wait stands ahead of the dunk, so the area must look past the command a member
            // is running at the moment.
            p.AddScript_wait(3);
            p.AddScript_basket_dunk();
            Assert.True(c.Half0.Is_existDunkPlayer());
        }
    }
}
