/*
 * Drives the club screen's zoom and camera directly, without a running frame loop, and checks the
 * resulting scale, positions and cell addresses. Zoom tests go through Pinch, which moves a fake
 * clock and hands a pinch event to the form. Camera tests write the static Camera positions and
 * then call Update or a form method. The clock and wheel hooks, the camera and the user data are
 * static or singleton state, so the constructor sets hooks and stored zoom before a test and
 * Dispose puts them back afterwards.
 */
using System;
using venmar.m3d4.util3d;
using venmar.surface;
using venmar.type;
using venmar.util;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using game.screens;
using Camera = game.rules.match.Camera;
using Map = game.rules.match.Map;

namespace game.tests.screens
{
    /// <summary>
    /// The club screen's zoom (its range, the pinch and wheel rule), the camera kept on the map at every
    /// zoom, the camera's club-screen step (keys, fling, glide) and the cell under the cursor.
    /// </summary>
    [Collection("DataTables")]
    public sealed class GameFormCameraTests : IDisposable
    {
        private readonly ClubBuildRig r_ = new ClubBuildRig();
        private long now_ = 10000;
        private bool wheel_;

        /// <summary>
        /// xUnit builds a new instance for each test case, and the rig's field initializer has
        /// already run when this body starts.
        /// </summary>
        public GameFormCameraTests()
        {
            // The lambdas read the fields at call time, so a test changes the clock or the wheel
            // state just by assigning now_ or wheel_.
            ClubTouch.touchClock_ = () => now_;
            ClubTouch.touchWheel_ = () => wheel_;
            UserData.GetInstance().paramI_[UserData.PARAMI_CAMERASCALE_GAMEFORM] = 0;
        }

        public void Dispose()
        {
            ClubTouch.touchClock_ = JSystem.CurrentTimeMillis;
            ClubTouch.touchWheel_ = KInput.IsMouseWheelMove;
            // SetScale stores the zoom in this singleton, so without the reset a zoom of 200 would
            // carry over into the next test.
            UserData.GetInstance().paramI_[UserData.PARAMI_CAMERASCALE_GAMEFORM] = 0;
            r_.Dispose();
        }

        private GameForm F => r_.Form;

        /// <summary>
        /// The clock moves before the event is sent. The default of 1000 ms lies beyond the 150 ms
        /// that join steps into one gesture, so a plain call starts a new gesture; pass a smaller
        /// value to continue one.
        /// </summary>
        private void Pinch(int step, long after = 1000)
        {
            now_ += after;
            TouchEvent e = new TouchEvent(TouchEvent.TYPE_PINCH, null) { pinch = step };
            F.OnTouchCamera(e.type, 0, e);
        }

        /// <summary>
        /// Both minimums are a quarter of the view width: 240 / 4 = 60 and 300 / 4 = 75.
        /// </summary>
        [Theory]
        [InlineData(240, 60)]
        [InlineData(300, 75)]
        public void The_zoom_stays_between_the_smallest_for_the_view_and_200(int viewWidth, int min)
        {
            F.VIEW_W = viewWidth;
            Assert.Equal(new[] { min, 200 }, F.GetScaleRange());
            F.SetScale(10);
            Assert.Equal(min, F.scale_);
            Assert.Equal(min, UserData.GetInstance().paramI_[UserData.PARAMI_CAMERASCALE_GAMEFORM]);
            F.SetScale(999);
            Assert.Equal(200, F.scale_);
            // the map layers are asked to render again at the new zoom
            Assert.True(F.Layers.isUpdateStaticRender);
        }

        [Fact]
        public void A_new_pinch_leaves_the_dead_zone_at_once_in_its_direction()
        {
            // from 100 % (raw 120) after a pause: out starts from 140, in from 100
            Pinch(+1);
            // Raw values from 100 to 140 all mean 100 %. Above them the scale is the raw value
            // less 40, so 141 gives 101; below them it is the raw value itself, so 99 gives 99.
            Assert.Equal((141, 101), (F.Touches.pinchScaleValue_, F.scale_));
            F.Touches.pinchScaleValue_ = 120;
            F.SetScale(100);
            Pinch(-1);
            Assert.Equal((99, 99), (F.Touches.pinchScaleValue_, F.scale_));
            // steps of one gesture (within 150 ms) go on from where it stands; inside the dead zone all is 100 %
            F.Touches.pinchScaleValue_ = 120;
            F.SetScale(100);
            Pinch(+5, after: 100);
            Assert.Equal((125, 100), (F.Touches.pinchScaleValue_, F.scale_));
            // the wheel starts a new gesture at any time
            wheel_ = true;
            // Only 10 ms have passed, which would otherwise continue the gesture from 125 to 126
            // and stay at 100 %. With the wheel the raw value jumps to 140 first and then takes
            // the step.
            Pinch(+1, after: 10);
            Assert.Equal((141, 101), (F.Touches.pinchScaleValue_, F.scale_));
        }

        [Fact]
        public void Pinching_never_passes_200_percent_nor_the_smallest_zoom()
        {
            // 30 steps of 20 make 600, far more than the raw range of 60 to 240, so the value has
            // to be held at its limit over many steps. The raw value is limited too, so turning
            // back takes effect without first working off an overshoot.
            for (int i = 0; i < 30; i++)
            {
                Pinch(+20, after: 10);
            }
            Assert.Equal((240, 200), (F.Touches.pinchScaleValue_, F.scale_));
            for (int i = 0; i < 30; i++)
            {
                Pinch(-20, after: 10);
            }
            Assert.Equal((60, 60), (F.Touches.pinchScaleValue_, F.scale_));
        }

        // The map-screen extent of the rig's 12 x 12 map: cell (0, 0) at (0, 15), the last row's last cell
        // at (660, 180 - 15 * 11 ...): left 0, right 660, top 180, bottom -150.
        private const int LEFT = 0, RIGHT = 660, TOP = 180, BOTTOM = -150;

        [Theory]
        [InlineData(60)]
        [InlineData(75)]
        [InlineData(100)]
        [InlineData(150)]
        [InlineData(200)]
        public void The_camera_and_its_cursor_stay_on_the_map_at_every_zoom(int zoom)
        {
            F.SetScale(zoom);
            F.update_staticRender();
            int w = F.GAME_VIEW_W, h = F.GAME_VIEW_H;
            // Four points far outside the map, one toward each corner, force the clamping on both
            // axes; the fifth lies inside.
            foreach ((int x, int y) in new[] { (-5000, -5000), (5000, 5000), (-5000, 5000), (5000, -5000), (300, 0) })
            {
                F.SetCameraPosition(x, y);
                Assert.InRange(Camera.pos.x_, LEFT, RIGHT);
                Assert.InRange(Camera.pos.y_, BOTTOM, TOP);
                // The cursor gets the unclamped point, so SetCameraRect alone must bring it back.
                // It has to end both within half a view of the camera and within the map widened
                // by 120, less 5 at the right and bottom: x from -120 to 775, y from -265 to 300.
                Camera.cursor_pos = new Vector3D(x, y, 0);
                Camera.GetInstance().SetCameraRect();
                Assert.InRange(Camera.cursor_pos.x_, Math.Max(Camera.pos.x_ - w / 2, LEFT - 120), Math.Min(Camera.pos.x_ + w / 2, RIGHT + 120 - 5));
                Assert.InRange(Camera.cursor_pos.y_, Math.Max(Camera.pos.y_ - h / 2, BOTTOM - 120 + 5), Math.Min(Camera.pos.y_ + h / 2, TOP + 120));
            }
            // a point inside the extent is kept as it is
            F.SetCameraPosition(300, 0);
            Assert.Equal((300f, 0f), (Camera.pos.x_, Camera.pos.y_));
            // The rectangle is left and top, then right and bottom, with y growing upward: (-120,
            // 300) and (780, -270).
            Assert.Equal(new[] { new[] { LEFT - 120, TOP + 120 }, new[] { RIGHT + 120, BOTTOM - 120 } }, Camera.GetInstance().CAMERA_RECT);
        }

        [Fact]
        public void Held_arrow_keys_speed_up_and_two_keys_follow_the_diamond()
        {
            Camera cam = ClubBuildRig.Cam;
            Camera.pos = new Vector3D(300, 0, 0);
            Camera.cursor_pos = new Vector3D(300, 0, 0);
            Canvas c = Canvas.GetInstance();
            float[] ys = new float[22];
            c.KeyDown(Canvas.KEY_UP, true);
            for (int i = 0; i < 22; i++)
            {
                // The key state is latched and the queued UI tasks are run before each Update, so
                // that the camera sees the key as held in that step.
                c.DecideKeyState();
                IApplication.RunUiTasks();
                float y0 = Camera.cursor_pos.y_;
                cam.Update();
                ys[i] = Camera.cursor_pos.y_ - y0;
            }
            c.KeyUp(Canvas.KEY_UP);
            Assert.Equal(new float[] { 3, 3, 3, 3, 3, 3, 3, 6 }, ys[..8]);
            Assert.Equal(8, ys[21]);
            c.DecideKeyState();
            IApplication.RunUiTasks();
            cam.Update();   // released: the count starts again
            c.KeyDown(Canvas.KEY_UP | Canvas.KEY_RIGHT, true);
            c.DecideKeyState();
            IApplication.RunUiTasks();
            Vector3D before = new Vector3D(Camera.cursor_pos);
            cam.Update();
            // 4 across and 2 up has the slope of a cell's edge, whose half width is 30 and half
            // height 15.
            Assert.Equal((4f, 2f), (Camera.cursor_pos.x_ - before.x_, Camera.cursor_pos.y_ - before.y_));
            c.KeyUp(Canvas.KEY_UP | Canvas.KEY_RIGHT);
        }

        [Fact]
        public void A_fling_slows_by_1_75_and_moves_the_cursor_by_whole_pixels()
        {
            Camera cam = ClubBuildRig.Cam;
            Camera.pos = new Vector3D(300, 0, 0);
            Camera.cursor_pos = new Vector3D(300, 0, 0);
            UserData.GetInstance().touchCameraSpeed_.Set(10, 0, 0);
            float[] moved = new float[8];
            for (int i = 0; i < 8; i++)
            {
                float x0 = Camera.cursor_pos.x_;
                cam.Update();
                // The summed speeds 10, 15.71, 18.98, 20.85, 21.91 and 22.52 cut to 10, 15, 18,
                // 20, 21 and 22. Their differences are the expected moves, which is why the fourth
                // is 2 at a speed of 1.87.
                moved[i] = Camera.cursor_pos.x_ - x0;
            }
            // 10, 5.71, 3.27, 1.87, 1.07, 0.61 then still: whole pixels with the fractions carried
            Assert.Equal(new float[] { 10, 5, 3, 2, 1, 1, 0, 0 }, moved);
            Assert.Equal(0, UserData.GetInstance().touchCameraSpeed_.x_);
            Assert.Equal(Camera.cursor_pos.x_, Camera.pos.x_);
        }

        [Theory]
        [InlineData(5, 1, 5)]
        [InlineData(300, 9, 300)]
        public void A_glide_lands_exactly_on_its_goal(int distance, int steps, int landed)
        {
            Camera cam = ClubBuildRig.Cam;
            Camera.pos = new Vector3D(100, 0, 0);
            cam.mode_ = Camera.CAMERA_MODE_MOVE;
            Camera.camera_gpos = new Vector3D(100 + distance, 0, 1);
            cam.Update();
            // The 5 pixel glide lands in its first update, so the full-speed step can be checked
            // only on the long one.
            if (distance > 100)
            {
                Assert.Equal(150, Camera.pos.x_, 3);   // 50 pixels a step while far
            }
            // Counts from 1 because the update above is already the first of the steps.
            for (int i = 1; i < steps; i++)
            {
                cam.Update();
            }
            Assert.Equal((Camera.CAMERA_MODE_FREE, 100f + landed), (cam.mode_, Camera.pos.x_));
            Assert.Equal(Camera.pos.x_, Camera.cursor_pos.x_);
        }

        [Fact]
        public void The_cell_under_the_cursor_is_the_camera_s_held_while_a_finger_is_down_and_the_pointer_s_on_the_desktop()
        {
            ClubBuildRig.Cursor(3, 4);
            Assert.Equal(new[] { 3, 4 }, F.GetCameraAddress());
            // With the lock set, moving the cursor to (7, 7) must not change the answer.
            F.ClubCamera.lockWorldCursor_ = true;
            ClubBuildRig.Cursor(7, 7);
            Assert.Equal(new[] { 3, 4 }, F.GetCameraAddress());
            F.ClubCamera.lockWorldCursor_ = false;
            // the mouse over the middle of the view, the camera on the centre of cell (5, 6)
            int[] s = MapMain.MAPCHIP_SPOS[6][5];
            Camera.pos = new Vector3D(s[0] + 30, s[1] - 15, 0);
            Camera.SetDrawCenter(0, 0, 240, 240);
            // (120, 120) is the middle of the 240 x 240 view, so the pointer lies over the
            // camera's own position.
            GameCursor.MousePoint = () => new Point(120, 120, 0);
            Assert.Equal(new[] { 5, 6 }, F.GetCameraAddress());
            // a pointer beyond the map's first row is off the map, not on row 0
            Camera.pos = new Vector3D(0, -200, 0);
            Assert.False(r_.Map.IsInMap(F.GetCameraAddress()));
        }

        [Fact]
        public void The_free_step_keeps_the_cell_under_the_cursor()
        {
            int[] s = MapMain.MAPCHIP_SPOS[2][8];
            Camera.cursor_pos = new Vector3D(s[0] + 30, s[1] - 15, 0);
            // A separate copy, so that the camera and the cursor do not share one vector.
            Camera.pos = new Vector3D(Camera.cursor_pos);
            ClubBuildRig.Cam.Update();
            // The address is x first, the reverse of the table's [2][8].
            Assert.Equal(new[] { 8, 2 }, Camera.camera_address);
        }
    }
}
