/*
 * Checks the fixed court geometry held by Map against worked coordinates: goals, boards and rings,
 * the three-point line, throw-in spots and dunk aims. FromRing turns an angle and a distance into
 * a court point, so a test can put the ball just inside or just outside a limit. The goals face
 * each other along z, with ring 0 at -793 and ring 1 at 793. Several Map methods hand back a
 * shared vector that the next call overwrites, so results are read before calling again. The
 * three-point answers also depend on the static UserData.isBasketForm_, which must be set first.
 */
using System;
using venmar.m3d4.util3d;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.data;
using game.rules.match;
using game.screens;
using Map = game.rules.match.Map;

namespace game.tests.match
{
    /// <summary>
    /// xUnit does not run tests of one collection in parallel with each other, which matters
    /// because the basket flag and the result vectors of Map are static.
    /// </summary>
    [Collection("DataTables")]
    public class CourtGeometryTests
    {
        private static Vector3D V(float x, float y, float z) => new Vector3D(x, y, z);

        /// <summary>A point at a distance from the ring of goal t, at an angle measured the way that goal reads its line.</summary>
        private static Vector3D FromRing(int t, double degree, double distance)
        {
            // At 90 degrees and 545, goal 1 gives z = 793 - 545 = 248 and goal 0 gives z = -793 +
            // 545 = -248, both straight out into the court.
            Vector3D ring = Map.Get_ringPos(t);
            double rad = degree * Math.PI / 180;
            // Goal 1 measures from +x, goal 0 from -x; both bulge into the court.
            double x = t == 1 ? Math.Cos(rad) : -Math.Cos(rad);
            double z = t == 1 ? -Math.Sin(rad) : Math.Sin(rad);
            return V((float)(ring.x_ + x * distance), 0, (float)(ring.z_ + z * distance));
        }

        [Fact]
        public void The_goals_stand_behind_the_end_lines_at_ring_height()
        {
            Assert.Equal((0f, 0f, -940f), (Map.POLE_POS[0].x_, Map.POLE_POS[0].y_, Map.POLE_POS[0].z_));
            Assert.Equal((0f, 46.5f, 820f), (Map.GAMEBOARD_POS[1].x_, Map.GAMEBOARD_POS[1].y_, Map.GAMEBOARD_POS[1].z_));
            Assert.Equal((0f, 46.5f, -793f), (Map.RING_POS[0].x_, Map.RING_POS[0].y_, Map.RING_POS[0].z_));
            Assert.Same(Map.RING_POS[1], Map.Get_ringPos(1));
            Assert.Equal(-615f, Map.COAT_GOAL1_GLOBALPOS[1].z_);
            Assert.Equal(615f, Map.COAT_GOAL2_GLOBALPOS[1].z_);
        }

        /// <summary>
        /// The cases bracket each limit, and a ball exactly on it counts as beyond: 545 passes
        /// where 544.5 fails. The corner limits 386.95, 381.5 and 376.05 are 0.71, 0.70 and 0.69 of
        /// 545.
        /// </summary>
        [Theory]
        [InlineData(0, 90, 545, true)]
        [InlineData(0, 90, 544.5, false)]
        [InlineData(1, 90, 545, true)]
        [InlineData(1, 45, 460, true)]
        [InlineData(1, 45, 455, false)]
        // Goal 0's corners: 386.95 on its -x side, 381.5 on the other.
        [InlineData(0, 1.5, 387.2, true)]
        [InlineData(0, 1.5, 386.6, false)]
        [InlineData(0, 178.5, 381.8, true)]
        [InlineData(0, 178.5, 381.2, false)]
        // Goal 1's corners: 376.05 on its +x side, 381.5 on its -x side.
        [InlineData(1, 1.5, 376.3, true)]
        [InlineData(1, 1.5, 375.8, false)]
        [InlineData(1, 178.5, 381.8, true)]
        [InlineData(1, 178.5, 381.2, false)]
        public void The_three_point_line_lies_545_out_in_front_and_closer_at_the_corners(int t, double degree, double distance, bool beyond)
        {
            using MatchScope s = new MatchScope(false);
            UserData.isBasketForm_ = true;
            int ringDirect = t == 0 ? 2 : 0;
            Assert.Equal(beyond, Map.Is_point3InLine(FromRing(t, degree, distance), Map.Get_ringPos(t), ringDirect));
        }

        [Fact]
        public void The_three_point_test_is_false_off_the_court_and_on_the_ring_spot()
        {
            using MatchScope s = new MatchScope(false);
            // The court's centre is 793 from ring 0, well past 545, so the flag alone decides
            // between the two answers.
            Vector3D far = V(0, 0, 0);
            Assert.False(Map.Is_point3InLine(far, Map.Get_ringPos(0), 2));
            UserData.isBasketForm_ = true;
            Assert.True(Map.Is_point3InLine(far, Map.Get_ringPos(0), 2));
            Vector3D ring = Map.Get_ringPos(1);
            Assert.False(Map.Is_point3InLine(V(ring.x_, 0, ring.z_), ring, 0));
            Assert.Equal(0, Map.Get_point3Degree(V(ring.x_, 0, ring.z_), ring, 0));
            Assert.Equal(376.05f, Map.Get_point3Radius(0, 5), 3);
            Assert.Equal(376.05f, Map.Get_point3Radius(1, 176), 3);
        }

        [Fact]
        public void On_the_line_means_within_the_angles_and_50_of_the_distance()
        {
            Vector3D ring = Map.Get_ringPos(1);
            // The angle bounds are given high first and still accepted. 620 is 20 off the wanted
            // 600, while 651 below misses the tolerance by 1.
            Assert.True(Map.Is_onLine(FromRing(1, 90, 620), ring, 0, 110, 70, 600));
            Assert.False(Map.Is_onLine(FromRing(1, 90, 651), ring, 0, 70, 110, 600));
            Assert.False(Map.Is_onLine(FromRing(1, 60, 600), ring, 0, 70, 110, 600));
            Assert.True(Map.Is_startKickOutPassIn(FromRing(0, 40, 249), Map.Get_ringPos(0)));
            Assert.False(Map.Is_startKickOutPassIn(FromRing(0, 40, 251), Map.Get_ringPos(0)));
        }

        /// <summary>
        /// The side lines lie at x = 450 and -450, the end lines at z = 900 and -900, and the spot
        /// is 70 outside the crossed one. For (-455, -930) the ball is 5 over the side and 30 over
        /// the end, so the side line wins.
        /// </summary>
        [Theory]
        // beyond a side line
        [InlineData(-470, 100, 1, -520, 100)]
        [InlineData(460, -300, 3, 520, -300)]
        // beyond an end line; the spot keeps 120 off the line through the goals
        [InlineData(200, -910, 0, 200, -970)]
        [InlineData(30, 930, 2, 120, 970)]
        [InlineData(0, 905, 2, -120, 970)]
        [InlineData(-50, -905, 0, -120, -970)]
        // beyond both: the lesser distance; at equal distances the side line
        [InlineData(-455, -930, 1, -520, -930)]
        [InlineData(-480, -910, 0, -480, -970)]
        [InlineData(470, 920, 3, 520, 920)]
        // inside the court: as over the -x side line
        [InlineData(10, 20, 1, -520, 20)]
        public void A_throw_in_comes_from_the_line_the_ball_crossed(float x, float z, int facing, float spotX, float spotZ)
        {
            Vector3D outPos = V(x, 0, z);
            Assert.Equal(facing, Map.Get_throwInDirect(outPos));
            Vector3D spot = Map.Get_throwInPos(outPos);
            Assert.Equal((spotX, 0f, spotZ), (spot.x_, spot.y_, spot.z_));
            Assert.Same(Map.goalThrowInPos, spot);
        }

        [Fact]
        public void After_a_basket_the_inbound_spot_lies_behind_the_own_end_line()
        {
            Vector3D a = Map.Get_goalThrowInPos(0);
            Assert.Equal((150f, 0f, -945f), (a.x_, a.y_, a.z_));
            // This call overwrites the vector that a refers to, so a had to be checked before it.
            Vector3D b = Map.Get_goalThrowInPos(1);
            Assert.Equal((150f, 0f, 945f), (b.x_, b.y_, b.z_));
            Assert.Same(a, b);
        }

        [Fact]
        public void A_dunk_aims_half_a_ring_short_and_below_the_rim_or_at_the_near_rim_from_under_it()
        {
            Vector3D ring = Map.Get_ringPos(1);
            // The ring is 200 away, so the aim stops 12 short at z = 781, and 18 below the rim at
            // 46.5 - 18 = 28.5.
            Vector3D d = Map.Get_dunk_ringPos(V(0, 0, 593), ring, 0);
            Assert.Equal((0f, 28.5f, 781f), (d.x_, d.y_, d.z_));
            Vector3D from = V(-120, 30, 633);
            Map.Get_dunk_ringPos(from, ring, 0);
            // The height of 30 plays no part in the length: 120 and 160 on the floor make 200, so
            // the aim is at x = -7.2 and z = 783.4.
            float l = (float)Math.Sqrt(120 * 120 + 160 * 160);
            Assert.Equal(-120 + 120 * (l - 12) / l, Map.temp_dunkPos.x_, 3);
            Assert.Equal(633 + 160 * (l - 12) / l, Map.temp_dunkPos.z_, 3);

            // Straight under the ring there is no direction to shorten along, so the aim is 12
            // towards the court and at full rim height.
            Vector3D under = Map.Get_dunk_ringPos(V(ring.x_, 0, ring.z_), ring, 0);
            Assert.Equal((0f, 46.5f, 781f), (under.x_, under.y_, under.z_));
            Vector3D under0 = Map.Get_dunk_ringPos(V(0, 0, -793), Map.Get_ringPos(0), 2);
            Assert.Equal((0f, 46.5f, -781f), (under0.x_, under0.y_, under0.z_));
        }
    }
}
