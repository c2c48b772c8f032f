/*
 * Runs the match camera one step at a time and compares where it ends up with positions worked out
 * by hand. Each test gets a fresh match scope and camera from the constructor, sets the mode, the
 * camera, cursor and ball positions and the held keys, calls Update or Update_normal, then reads
 * the result. The camera's positions are static, so they outlive a test and are shared by all
 * Camera objects; a test must set the ones it depends on before it steps. Dispose releases the
 * keys and then the scope.
 */
using System;
using venmar.m3d4.util3d;
using venmar.util;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.data;
using game.rules.match;
using game.screens;
using game.view;
using Camera = game.rules.match.Camera;
using Map = game.rules.match.Map;

namespace game.tests.match
{
    /// <summary>
    /// The camera on a match of the game's tables: its limit polygon, the throw-in snap, the automatic follow
    /// and its bounds, the glide, the cursor keys and the drag inertia, the record and the zoom it restores.
    /// </summary>
    [Collection("DataTables")]
    public sealed class CameraTests : IDisposable
    {
        private readonly MatchScope s_ = new MatchScope();
        private readonly Camera camera_;

        /// <summary>
        /// xUnit builds a new instance for each test and theory row, so the teams, the camera and
        /// the released keypad are set up anew each time.
        /// </summary>
        public CameraTests()
        {
            s_.MakeTeams();
            camera_ = new Camera();
            Hold(0);
        }

        /// <summary>
        /// The keypad hangs on the shared Canvas instance, so a key left held would steer the
        /// camera of the next test.
        /// </summary>
        public void Dispose()
        {
            Hold(0);
            s_.Dispose();
        }

        // The four direction keys held this step.
        private static void Hold(int keys) => Canvas.GetInstance().CurrentKeypad.keyState_ = keys;

        /// <summary>
        /// Expected positions go through the camera's own projection, which writes whole pixels
        /// into an int pair; the comparisons can therefore be exact.
        /// </summary>
        private static (float X, float Y) Screen(float x, float z)
        {
            int[] s = new int[2];
            Camera.ConvertGlobalToScreen(new Vector3D(x, 0, z), s);
            return (s[0], s[1]);
        }

        /// <summary>
        /// The corners run round the polygon in index order, and the edge test relies on corner 0
        /// to corner 1 being the top edge. From (-7, -14) to (181, -108) is 188 across and 94 down,
        /// a slope of one to two.
        /// </summary>
        [Fact]
        public void The_limit_polygon_and_the_screen_origin_of_the_seven_by_twelve_court()
        {
            Assert.Equal(new[] { -7, -14 }, camera_.cameraLimitSPos[0]);
            Assert.Equal(new[] { 181, -108 }, camera_.cameraLimitSPos[1]);
            Assert.Equal(new[] { -142, -270 }, camera_.cameraLimitSPos[2]);
            Assert.Equal(new[] { -331, -176 }, camera_.cameraLimitSPos[3]);
            Assert.Equal((-450f, 0f, 900f), (Camera.CAMERA_BASE_GPOS.x_, Camera.CAMERA_BASE_GPOS.y_, Camera.CAMERA_BASE_GPOS.z_));
            Assert.Equal(Camera.CAMERA_MODE_FREE, camera_.mode_);
        }

        /// <summary>
        /// The ball lies outside the court at (520, -870). At count 19 the camera must still be at
        /// (5, 5); at count 20 it jumps in a single step to the projection of (405, -810), the
        /// ball's place pulled back to the limits on both axes.
        /// </summary>
        [Fact]
        public void A_throw_in_holds_the_camera_for_20_steps_then_sits_on_the_ball_inside_the_limits()
        {
            GameManager gm = s_.Match;
            camera_.mode_ = Camera.CAMERA_MODE_AUTO;
            gm.state_ = GameManager.STATE_BASKET_THROWIN;
            GameManager.GetInstance().ball_!.shadowPos_.Set(520, 0, -870);
            Camera.pos.Set(5, 5, 0);
            gm.stateCnt_ = 19;
            camera_.Update();
            Assert.Equal((5f, 5f), (Camera.pos.x_, Camera.pos.y_));
            gm.stateCnt_ = 20;
            camera_.Update();
            Assert.Equal(Screen(405, -810), (Camera.pos.x_, Camera.pos.y_));
        }

        /// <summary>
        /// With the ball at z 0 the aim is z 100, ahead of it; at z -900 the aim is the ball
        /// itself. Starting 20 pixels off in x and 90 off in y shows both ends of the step rule in
        /// one update: x stays, y closes by 13 to 77.
        /// </summary>
        [Fact]
        public void The_automatic_camera_aims_ahead_of_the_ball_at_the_centre_and_at_the_ball_at_an_end_line()
        {
            GameManager gm = s_.Match;
            gm.state_ = GameManager.STATE_MAIN;
            gm.paramI_[GameManager.PARAMI_LAST_DECIDEACTION_TEAMID] = 0;
            camera_.mode_ = Camera.CAMERA_MODE_AUTO;
            Ball ball = GameManager.GetInstance().ball_!;
            foreach ((float z, float aim) in new[] { (0f, 100f), (-900f, -900f) })
            {
                ball.shadowPos_.Set(0, 0, z);
                // The ball's screen position is a separate field, so it has to be refreshed by
                // hand whenever the test moves the shadow.
                Camera.ConvertGlobalToScreen(ball.shadowPos_, ball.screen_shadowPos_);
                (float tx, float ty) = Screen(0, aim);
                // 20 pixels or nearer stands still in that axis; 90 or farther moves 13 a step.
                Camera.pos.Set(tx + 20, ty + 90, 0);
                camera_.Update();
                Assert.Equal((tx + 20, ty + 77), (Camera.pos.x_, Camera.pos.y_));
            }
        }

        [Fact]
        public void The_automatic_camera_stops_on_the_edge_of_its_polygon()
        {
            GameManager gm = s_.Match;
            gm.state_ = GameManager.STATE_MAIN;
            gm.paramI_[GameManager.PARAMI_LAST_DECIDEACTION_TEAMID] = 0;
            camera_.mode_ = Camera.CAMERA_MODE_AUTO;
            Ball ball = GameManager.GetInstance().ball_!;
            ball.shadowPos_.Set(0, 0, 0);
            // Just outside the middle of the top edge (corner 0 to corner 1), heading into the court across it.
            int[] a = camera_.cameraLimitSPos[0], b = camera_.cameraLimitSPos[1];
            // With the corners above, the edge is (188, -94) and about 210.2 long, which gives the
            // unit normal (0.447, 0.894). It points right and up, away from the court, so adding 5
            // of it to the midpoint (87, -61) starts the camera 5 pixels outside, near (89.2,
            // -56.5).
            float ex = b[0] - a[0], ey = b[1] - a[1], len = (float)Math.Sqrt(ex * ex + ey * ey);
            float nx = -ey / len, ny = ex / len;
            Camera.pos.Set((a[0] + b[0]) / 2f + 5 * nx, (a[1] + b[1]) / 2f + 5 * ny, 0);
            camera_.Update();
            // The foot of the step's end on the edge: on the line through the corners, between them.
            float cross = ex * (Camera.pos.y_ - a[1]) - ey * (Camera.pos.x_ - a[0]);
            // Dividing the cross product by the edge's length turns it into a distance from the
            // line in pixels, so the tolerance is a hundredth of a pixel whatever the length of
            // the edge.
            Assert.True(Math.Abs(cross / len) < 0.01f, "off the edge by " + cross / len);
            Assert.InRange(Camera.pos.x_, a[0], b[0]);
        }

        /// <summary>
        /// The three rows cover the three kinds of step. A goal 5 away is nearer than the smallest
        /// step, so the camera lands on it without overshooting; one 300 away is cut to the largest
        /// step, 50; one 80 away gives a step of 30, between the limits, and the glide goes on.
        /// </summary>
        [Theory]
        [InlineData(5f, 0f, 5f, 0f, true)]
        [InlineData(300f, 0f, 50f, 0f, false)]
        [InlineData(0f, -80f, 0f, -30f, false)]
        public void A_glide_moves_10_to_50_pixels_a_step_and_lands_on_its_goal(float gx, float gy, float x, float y, bool landed)
        {
            camera_.mode_ = Camera.CAMERA_MODE_MOVE;
            Camera.pos.Set(0, 0, 0);
            Camera.camera_gpos.Set(gx, gy, 1);
            camera_.Update();
            Assert.Equal(x, Camera.pos.x_, 3);
            Assert.Equal(y, Camera.pos.y_, 3);
            Assert.Equal(landed ? Camera.CAMERA_MODE_FREE : Camera.CAMERA_MODE_MOVE, camera_.mode_);
            // Landing hands control back to the free mode, which follows the cursor, so the cursor
            // must already be on the goal.
            if (landed)
            {
                Assert.Equal((gx, gy), (Camera.cursor_pos.x_, Camera.cursor_pos.y_));
            }
        }

        /// <summary>
        /// The expected lists give the pixels moved in each successive step of one long press: the
        /// first seven are slow, then the speed doubles, then it rises once more. On a diagonal the
        /// list holds the x movement and y gets half of it, so 10 across goes with 5 up.
        /// </summary>
        [Fact]
        public void Held_keys_speed_the_cursor_up_the_longer_they_are_held()
        {
            UserData.isBasketForm_ = false;
            (int keys, int[] steps)[] cases =
            {
                (Canvas.KEY_RIGHT | Canvas.KEY_UP, new[] { 4, 4, 4, 4, 4, 4, 4, 8, 8, 8, 8, 8, 8, 8, 8, 8, 8, 8, 8, 8, 8, 10, 10 }),
                (Canvas.KEY_UP, new[] { 3, 3, 3, 3, 3, 3, 3, 6, 6, 6, 6, 6, 6, 6, 6, 6, 6, 6, 6, 6, 6, 8 }),
            };
            foreach ((int keys, int[] steps) in cases)
            {
                // The press counter carries the speed from step to step; without the reset the
                // second case would start at the fast end of its list.
                camera_.cursorPressCnt_ = 0;
                Hold(keys);
                for (int i = 0; i < steps.Length; i++)
                {
                    // Putting the cursor back to the origin makes its position after the step
                    // equal to that step's movement alone.
                    Camera.cursor_pos.Set(0, 0, 0);
                    camera_.Update_normal();
                    bool diagonal = (keys & Canvas.KEY_RIGHT) != 0;
                    Assert.Equal(diagonal ? (steps[i], steps[i] / 2) : (0, steps[i]), ((int)Camera.cursor_pos.x_, (int)Camera.cursor_pos.y_));
                    Assert.Equal(Camera.cursor_pos.x_, Camera.pos.x_);
                }
            }
            // Up and down together go up; left and right together go right.
            camera_.cursorPressCnt_ = 0;
            Hold(Canvas.KEY_UP | Canvas.KEY_DOWN);
            Camera.cursor_pos.Set(0, 0, 0);
            camera_.Update_normal();
            Assert.Equal(3f, Camera.cursor_pos.y_);
            Hold(Canvas.KEY_LEFT | Canvas.KEY_RIGHT);
            Camera.cursor_pos.Set(0, 0, 0);
            camera_.cursorPressCnt_ = 0;
            camera_.Update_normal();
            Assert.Equal(3f, Camera.cursor_pos.x_);
        }

        /// <summary>
        /// Each step keeps four sevenths of the speed: 10, 5.714, 3.265, 1.866, 1.066, 0.609. The
        /// next value would be 0.348, which is dropped to 0 and ends the inertia.
        /// </summary>
        [Fact]
        public void Drag_inertia_decays_and_moves_the_cursor_by_whole_pixels()
        {
            UserData u = s_.User;
            u.touchCameraSpeed_.Set(10, 0, 0);
            u.touchCameraDecimal_.Set(0, 0, 0);
            Camera.cursor_pos.Set(0, 0, 0);
            float[] speeds = { 5.714286f, 3.265306f, 1.865889f, 1.066222f, 0.609270f, 0f };
            float moved = 0, carried = 10;
            foreach (float next in speeds)
            {
                camera_.Update_normal();
                Assert.Equal(next, u.touchCameraSpeed_.x_, 4);
                // The cursor moves by the speed before its decay, and the fraction is kept for the
                // next step. After two steps 10 + 5.714 = 15.714 puts the cursor at 15 and leaves
                // 0.714 over; rounding each step on its own would lose those remainders.
                moved = (float)Math.Floor(carried);
                Assert.Equal(moved, Camera.cursor_pos.x_);
                Assert.InRange(u.touchCameraDecimal_.x_, 0f, 1f);
                carried += next;
            }
            Assert.False(camera_.flg_disp);
            // A still view without inertia leaves the camera where it is.
            Camera.pos.Set(77, 7, 0);
            camera_.Update_normal();
            Assert.Equal(77f, Camera.pos.x_);
        }

        /// <summary>
        /// Five vectors of three 4-byte floats make 60 bytes, and the mode adds 2.
        /// </summary>
        [Fact]
        public void The_record_is_62_bytes_that_read_back_exactly()
        {
            Camera.pos.Set(1.5f, -2.25f, 3);
            Camera.old_pos.Set(4, 5, 6);
            Camera.save_pos.Set(760, -80, 0);
            Camera.save_cursorPos.Set(-1e-3f, 1e6f, -7);
            Camera.cursor_pos.Set(8, 9, 10);
            // Too large for a signed 16-bit field, so it must come back as 40000 - 65536 = -25536.
            camera_.mode_ = 40000;
            ByteArrayOutputStream os = new ByteArrayOutputStream();
            camera_.Serialize(os);
            byte[] bytes = os.ToByteArray();
            Assert.Equal(Camera.RECORD_SIZE, bytes.Length);

            // The positions are static and therefore common to both cameras; of the values set
            // here only the mode belongs to the instance, so it alone shows that the second object
            // was filled.
            Camera other = new Camera();
            other.Deserialize(new ByteArrayInputStream(bytes));
            ByteArrayOutputStream again = new ByteArrayOutputStream();
            other.Serialize(again);
            Assert.Equal(bytes, again.ToByteArray());
            Assert.Equal(40000 - 65536, other.mode_);
            Assert.Equal(1e6f, Camera.save_cursorPos.y_);

            // A record cut short raises the stream's end and leaves the camera as it was.
            Camera.pos.Set(11, 12, 13);
            Assert.ThrowsAny<Exception>(() => other.Deserialize(new ByteArrayInputStream(bytes[..40])));
            Assert.Equal(11f, Camera.pos.x_);
        }

        /// <summary>
        /// A zoom of 0 would leave the club screen without a scale, so restoring the camera
        /// replaces it with 100 both in the user's data and on the form. The camera returns to the
        /// saved position, and the old position is set to match.
        /// </summary>
        [Fact]
        public void Back_to_the_club_screen_a_stored_zoom_of_0_becomes_100()
        {
            GameForm club = new GameForm();
            s_.App.frmGame_ = club;
            try
            {
                s_.User.paramI_[60] = 0;
                Camera.save_pos.Set(30, 40, 0);
                camera_.Back_cameraPos();
                Assert.Equal(100, s_.User.paramI_[60]);
                Assert.Equal(100, club.scale_);
                Assert.Equal((30f, 40f), (Camera.pos.x_, Camera.pos.y_));
                Assert.Equal((30f, 40f), (Camera.old_pos.x_, Camera.old_pos.y_));
                camera_.Set_initPos(0);
                Assert.Equal(new[] { 760, -80 }, s_.User.base_spos);
                Assert.Equal((760f, -80f), (Camera.save_pos.x_, Camera.save_pos.y_));
            }
            finally
            {
                // The form is taken off the application even when an assertion fails, so the later
                // clean-up and the other tests do not meet it.
                s_.App.frmGame_ = null;
            }
        }

        [Fact]
        public void The_manual_camera_of_the_match_stays_over_the_courts_chips()
        {
            Map.CreateMap(0, "mapMatch00", MatchScope.ReadContent);
            camera_.mode_ = Camera.CAMERA_MODE_FREE;
            int[][][] spos = Map.MAPCHIP_SPOS;
            // The chips form a diamond on the screen, so its extremes sit in different corners of
            // the table: left in the first row's first chip, right in the last row's last, top in
            // the last row's first, bottom in the first row's last.
            int left = spos[0][0][0], right = spos[^1][^1][0], top = spos[^1][0][1], bottom = spos[0][^1][1];
            Camera.cursor_pos.Set(right + 500, top + 500, 0);
            Camera.pos.Set(Camera.cursor_pos);
            // A step held to the right from far outside: the camera lands on the chips' right and top, the
            // cursor inside the view round it.
            Hold(Canvas.KEY_RIGHT);
            camera_.Update();
            Assert.Equal((float)right, Camera.pos.x_);
            Assert.Equal((float)top, Camera.pos.y_);
            const int w = ScreenAreas.MATCH_START_W, h = ScreenAreas.MATCH_START_H;
            Assert.InRange(Camera.cursor_pos.x_, right - w / 2, right + w / 2);
            // The upper bound is shorter by VIEW_Y, so the cursor's room above the camera is
            // smaller than the room below it.
            Assert.InRange(Camera.cursor_pos.y_, top - h / 2, top + h / 2 - BasketForm.VIEW_Y);
            // Confirms that the four corners were read the right way round; swapped ones would
            // make the checks above meaningless.
            Assert.True(left < right && bottom < top);
        }

        [Fact]
        public void The_camera_switch_of_the_match_moves_the_cursor_onto_the_camera()
        {
            GameManager gm = s_.Match;
            // The match switches the shared camera, not the one this class built, so the modes are
            // read from the shared instance. Putting the cursor on the camera matters because the
            // free mode follows the cursor and would otherwise jump to its old place.
            Camera real = Camera.GetInstance();
            Camera.pos.Set(12, 34, 0);
            gm.Change_cameraMoveType(GameManager.MATCHINFOTYPE_MANUAL);
            Assert.Equal(Camera.CAMERA_MODE_FREE, real.mode_);
            Assert.Equal((12f, 34f), (Camera.cursor_pos.x_, Camera.cursor_pos.y_));
            Assert.Equal(GameManager.CAMERA_MOVETYPE_DISPINFO_TIME, gm.paramI_[GameManager.PARAMI_MATCHINFO_MOVETYPE_DISPINFO_CNT]);
            gm.Change_cameraMoveType(GameManager.MATCHINFOTYPE_AUTO);
            Assert.Equal(Camera.CAMERA_MODE_AUTO, real.mode_);
            Assert.True(gm.Is_cameraMoveAuto());
        }
    }
}
