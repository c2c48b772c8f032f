/*
 * Pins the conversions between world positions, screen pixels, chip addresses and the view, done
 * by static methods of Camera. A court point is first projected onto a screen plane whose y points
 * up; the view step then takes off the camera position and turns y downward around the draw
 * centre. The court, the club map and the world map have their own variants, with other origins or
 * tile sizes. Constants, draw centre and camera position are static state, so a test sets the ones
 * it depends on before it converts.
 */
using venmar.m3d4.util3d;
using Xunit;
using game.render;
using game.rules.data;
using game.rules.match;
using game.screens;
using Camera = game.rules.match.Camera;

namespace game.tests.match
{
    [Collection("DataTables")]
    public class ViewConversionTests
    {
        private static Vector3D V(float x, float y, float z) => new Vector3D(x, y, z);

        /// <summary>
        /// Returns a new array per call, so an earlier projection stays intact when a later one is
        /// compared with it.
        /// </summary>
        private static int[] Screen(float x, float y, float z)
        {
            int[] s = new int[2];
            Camera.ConvertGlobalToScreen(V(x, y, z), s);
            return s;
        }

        [Fact]
        public void The_screen_constants_follow_the_7_by_12_court()
        {
            using MatchScope s = new MatchScope(false);
            Camera.SetScreenData();
            // One chip step is 30 pixels across and 15 down. Twelve chips give 360 and 180, seven
            // give 210 and 105, and the sums 570 and 285 are the size of the whole diamond.
            Assert.Equal(new[] { 360, 210, 570, 180, 105, 285 },
                new[] { Camera.MAP_SCREEN_W1, Camera.MAP_SCREEN_W2, Camera.MAP_SCREEN_W, Camera.MAP_SCREEN_H1, Camera.MAP_SCREEN_H2, Camera.MAP_SCREEN_H });
            // Half of 285 is cut to 142 for the top, and the bottom takes the remaining 143, so
            // the height still adds up.
            Assert.Equal(new[] { -285, 285, 142, -143 }, new[] { Camera.MAP_SCREEN_LEFT, Camera.MAP_SCREEN_RIGHT, Camera.MAP_SCREEN_TOP, Camera.MAP_SCREEN_BOTTOM });
            Assert.Equal(new[] { -75, -142 }, Camera.MAP_SCREEN_BASE_POS);
            // The court spans 900 by 1800 units, so a chip measures 900 / 7 by 1800 / 12.
            Assert.Equal(128.5714f, Camera.MAP_STEP_GW, 3);
            Assert.Equal(150f, Camera.MAP_STEP_GH);
        }

        /// <summary>
        /// The corner (-450, 900) is the screen origin; a chip along +x adds (30, -15), one along
        /// +z (30, 15). The court centre lies 3.5 chips along and 6 back: x = 105 - 180 = -75, y =
        /// -52.5 - 90 = -142.5, cut to -142. At height 0.6 the sum is -141.9 and gives -141;
        /// cutting before adding would leave -142.
        /// </summary>
        [Theory]
        [InlineData(0, 0, 0, -75, -142)]
        [InlineData(-450, 0, 900, 0, 0)]
        [InlineData(450, 0, 900, 210, -105)]
        [InlineData(450, 0, -900, -150, -285)]
        [InlineData(-450, 0, -900, -360, -180)]
        // The height lifts a point straight up, added before the truncation.
        [InlineData(0, 0.6f, 0, -75, -141)]
        [InlineData(0, 46.5f, -793, -233, -175)]
        public void Court_positions_project_onto_a_diamond_of_60_by_30_chips(float x, float y, float z, int sx, int sy)
        {
            using MatchScope s = new MatchScope(false);
            Assert.Equal(new[] { sx, sy }, Screen(x, y, z));
        }

        [Fact]
        public void A_screen_point_goes_back_to_the_floor_within_a_pixel_and_keeps_the_height_given()
        {
            using MatchScope s = new MatchScope(false);
            foreach ((float x, float z) in new[] { (0f, 0f), (-450f, 900f), (300f, -620f), (-123f, 456f) })
            {
                int[] p = Screen(x, 0, z);
                Vector3D g = V(0, 77, 0);
                // A pixel does not tell how high its point is, so the inverse assumes the floor
                // and leaves the y of g alone.
                Camera.ConvertScreenToGlobal(p, g);
                Assert.Equal(77f, g.y_);
                int[] back = Screen(g.x_, 0, g.z_);
                Assert.InRange(back[0] - p[0], -1, 1);
                Assert.InRange(back[1] - p[1], -1, 1);
                // Losing under a pixel on both axes shifts the result by up to (1/30 + 1/15) / 2 =
                // 0.05 chip, which is 7.5 units along z and 6.4 along x.
                Assert.InRange(g.x_ - x, -9f, 9f);
                Assert.InRange(g.z_ - z, -9f, 9f);
            }
        }

        /// <summary>
        /// One unit is taken off before dividing: at x = 450, (900 - 1) / 128.57 = 6.99 gives 6, so
        /// the far edge stays on the last chip. Nothing is clamped: 460 gives 7. Just below the low
        /// edge the cut toward zero still gives 0, as (-50 - 1) / 128.57 does for -500.
        /// </summary>
        [Theory]
        [InlineData(-450, -900, 0, 0)]
        [InlineData(450, 900, 6, 11)]
        [InlineData(-321.42857f, -750, 0, 0)]
        [InlineData(-320, -749, 1, 1)]
        [InlineData(-500, -950, 0, 0)]
        [InlineData(460, 910, 7, 12)]
        public void Court_chips_are_counted_with_a_one_unit_bias_toward_the_low_side(float x, float z, int ax, int ay)
        {
            int[] a = new int[2];
            Camera.ConvertGlobalToAddress(V(x, 0, z), a);
            Assert.Equal(new[] { ax, ay }, a);
        }

        [Fact]
        public void Chip_centres_and_corners_and_the_shared_corner_vector()
        {
            // Starts at height 5 to show that the conversion to a chip centre puts y on the floor.
            Vector3D c = V(0, 5, 0);
            Camera.ConvertAddressToGlobal(new[] { 0, 11 }, c);
            Assert.Equal((-385.7143f, 0f, 825f), (c.x_, c.y_, c.z_));
            Vector3D a = Camera.GetPosFromAddress(3, 6);
            Assert.Equal(-64.28571f, a.x_, 3);
            Assert.Equal(0f, a.z_);
            // Both calls return the same vector, so the second overwrites the first result. A
            // caller that needs two corners must copy the first.
            Assert.Same(a, Camera.GetPosFromAddress(0, 0));
            Assert.Equal((-450f, -900f), (a.x_, a.z_));
        }

        [Fact]
        public void The_club_map_truncates_the_height_first_and_its_inverse_lies_on_the_floor()
        {
            int[] s = new int[2];
            Camera.ConvertGlobalToScreen_main(V(0, 0.9f, 0), s);
            Assert.Equal(new[] { 0, 0 }, s);
            Camera.ConvertGlobalToScreen_main(V(Camera.MAP_STEP_GW, 0, 0), s);
            Assert.Equal(new[] { 30, -15 }, s);
            // The origin here is world zero, not a court corner. One chip along z gives (30, 15),
            // and the height 3.7 adds 3 to y.
            Camera.ConvertGlobalToScreen_main(V(0, 3.7f, Camera.MAP_STEP_GH), s);
            Assert.Equal(new[] { 30, 18 }, s);

            Vector3D g = V(1, 9, 1);
            Camera.ConvertScreenToGlobal_main(new[] { 60, 0 }, g);
            Assert.Equal((Camera.MAP_STEP_GW, 0f, Camera.MAP_STEP_GH), (g.x_, g.y_, g.z_));
            int[] a = new int[2];
            // Along x this is (105/30 - 15/15) / 2 = 1.25 chips, along z (105/30 + 15/15) / 2 =
            // 2.25, both cut to whole chips.
            Camera.ConvertScreenToAddress_main(new[] { 105, 15 }, a);
            Assert.Equal(new[] { 1, 2 }, a);
            // Gives the low corner of the chip, whole steps from the origin, where
            // ConvertAddressToGlobal gives the centre.
            Camera.ConvertAddressToGlobal_main(2, 3, g);
            Assert.Equal((2 * Camera.MAP_STEP_GW, 450f), (g.x_, g.z_));

            // World map tiles are 100 units a side and step 20 pixels across: 80 / 20 = 4 steps,
            // shared evenly by x and z.
            Camera.ConvertScreenToGlobal_wm(80, 0, g);
            Assert.Equal((200f, 0f, 200f), (g.x_, g.y_, g.z_));
            Camera.ConvertGlobalToAddress_wm(V(250, 0, 199), a);
            Assert.Equal(new[] { 2, 1 }, a);
        }

        [Fact]
        public void The_view_step_puts_the_camera_point_at_the_view_centre_with_y_downward()
        {
            using MatchScope s = new MatchScope(false);
            // The arguments are two opposite corners, not a corner and a size: (0 + 240) / 2 = 120
            // and (21 + 259) / 2 = 140.
            Camera.SetDrawCenter(0, 21, 240, 259);
            Assert.Equal((120, 140), (Camera.DRAW_CENTER_X, Camera.DRAW_CENTER_Y));
            // The fractions show that the camera is cut to whole pixels first: kept, 140 - (-142 +
            // 142.6) would give 139 and not 140.
            Camera.pos.Set(-75.8f, -142.6f, 0);
            int[] o = new int[2];
            Camera.ConvertGlobalToCamera(V(0, 0, 0), o);
            Assert.Equal(new[] { 120, 140 }, o);
            Camera.ConvertScreenToCamera(10 - 75, 20 - 142, o);
            Assert.Equal(new[] { 130, 120 }, o);
            // This variant leaves the camera position out: 120 - 75 = 45 and 140 + 142 = 282.
            Camera.ConvertGlobalToCamera_staticRender(V(0, 0, 0), o);
            Assert.Equal(new[] { 45, 282 }, o);
        }

        [Fact]
        public void The_club_screen_visibility_counts_half_a_game_width_as_inside()
        {
            using MatchScope s = new MatchScope(false);
            Camera.pos.Set(100, 50, 0);
            // The limit belongs to the inside: 220 is 120 from the camera, half of 240, and 221 is
            // one too far.
            Assert.True(Camera.Is_inScreen(220, 50, 100, 240, 280));
            Assert.False(Camera.Is_inScreen(221, 50, 100, 240, 280));
            Assert.True(Camera.Is_inScreen(100, 190, 100, 240, 280));
            Assert.False(Camera.Is_inScreen(100, 191, 100, 240, 280));
            // The third argument stretches the reach: at 200 a point 240 away is inside, and at 0
            // even the centre is refused.
            Assert.True(Camera.Is_inScreen(340, 50, 200, 240, 280));
            Assert.False(Camera.Is_inScreen(100, 50, 0, 240, 280));
        }

        [Fact]
        public void A_box_is_displayable_while_it_touches_the_match_view()
        {
            // Reaching the edge counts as touching: -5 with an extent of 5 ends at 0, and one
            // pixel further out is refused.
            Assert.True(Camera.ChDisplayable(-5, 100, 5, 5));
            Assert.False(Camera.ChDisplayable(-6, 100, 5, 5));
            Assert.False(Camera.ChDisplayable(246, 100, 5, 5));
            Assert.True(Camera.ChDisplayable(120, BasketForm.VIEW_Y - 5, 5, 5));
            Assert.False(Camera.ChDisplayable(120, BasketForm.VIEW_Y - 6, 5, 5));
        }
    }
}
