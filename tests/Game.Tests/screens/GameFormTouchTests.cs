using System;
using venmar.m3d4.util3d;
using venmar.surface;
using venmar.util;
using Xunit;
using static game.tests.screens.ClubBuildRig;
using game.render;
using game.rules.club;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using game.screens;
using game.view;
using Camera = game.rules.match.Camera;

namespace game.tests.screens
{
    /// <summary>
    /// The grounds view's touches handed straight to the club screen's handler: taps and drags told apart by
    /// the dead zone, scrolling and the fling, the second finger, the pinch ending a drag, the taps that
    /// confirm or glide in the main and the build state, and the build cursor taken by a touch on its cell.
    /// The camera stands on the centre of a cell, so that the middle of the 240 x 240 view is that cell.
    /// </summary>
    [Collection("DataTables")]
    public sealed class GameFormTouchTests : IDisposable
    {
        private readonly ClubBuildRig r_ = new ClubBuildRig();
        private int fingers_ = 1;

        public GameFormTouchTests()
        {
            ClubTouch.touchFingers_ = () => fingers_;
            ClubTouch.touchWheel_ = () => false;
            ClubTouch.touchClock_ = () => 100000;
            LookAt(5, 5);
        }

        public void Dispose()
        {
            ClubTouch.touchFingers_ = () => GameView.Instance?.last_.pointerCount ?? 1;
            ClubTouch.touchWheel_ = KInput.IsMouseWheelMove;
            ClubTouch.touchClock_ = JSystem.CurrentTimeMillis;
            r_.Dispose();
        }

        private GameForm F => r_.Form;

        // The camera and the cursor on the centre of a cell; the cursor's cell is that cell.
        private static void LookAt(int x, int y)
        {
            int[] s = MapMain.MAPCHIP_SPOS[y][x];
            Camera.pos = new Vector3D(s[0] + 30, s[1] - 15, 0);
            Camera.cursor_pos = new Vector3D(Camera.pos);
            Cursor(x, y);
        }

        // The view point over the centre of a cell, with the camera where LookAt put it.
        private static (int x, int y) ViewOf(int x, int y)
        {
            int[] s = MapMain.MAPCHIP_SPOS[y][x];
            return ((int)(s[0] + 30 - Camera.pos.x_) + 120, (int)(Camera.pos.y_ - (s[1] - 15)) + 120);
        }

        private void Touch(int type, int x, int y, int dx = 0, int dy = 0)
        {
            TouchEvent e = new TouchEvent(type, null) { x = x, y = y, dx = dx, dy = dy };
            F.OnTouchCamera(type, 0, e);
        }

        private void Tap(int x, int y)
        {
            Touch(TouchEvent.TYPE_DOWN, x, y);
            Touch(TouchEvent.TYPE_UP, x, y);
            Touch(TouchEvent.TYPE_CLICK, x, y);
        }

        // Whether the select key was clicked into the canvas (it pulses at the next latch).
        private static bool SelectClicked()
        {
            Canvas c = Canvas.GetInstance();
            c.DecideKeyState();
            IApplication.RunUiTasks();
            bool pulsed = c.CheckKeyPulse(Canvas.KEY_SELECT);
            c.DecideKeyState();
            IApplication.RunUiTasks();
            return pulsed;
        }

        [Theory]
        [InlineData(3, 0, false)]
        [InlineData(0, -3, false)]
        [InlineData(4, 0, true)]
        [InlineData(0, 4, true)]
        public void A_finger_that_stays_within_3_pixels_taps_and_one_that_moves_4_drags(int mx, int my, bool drags)
        {
            F.ChangeState(GameForm.STATE_MAIN);
            Vector3D before = new Vector3D(Camera.pos);
            Touch(TouchEvent.TYPE_DOWN, 100, 100);
            Touch(TouchEvent.TYPE_GRID_DRAG, 100 + mx, 100 + my, mx, my);
            Touch(TouchEvent.TYPE_UP, 100 + mx, 100 + my);
            Touch(TouchEvent.TYPE_CLICK, 100 + mx, 100 + my);
            // a tap on nothing confirms (the select handling then looks for an extension area)
            Assert.Equal(!drags, SelectClicked());
            Assert.Equal(drags, Camera.pos.x_ != before.x_ || Camera.pos.y_ != before.y_);
        }

        [Fact]
        public void Dragging_moves_the_map_with_the_finger_and_the_release_flings_on()
        {
            F.ChangeState(GameForm.STATE_MAIN);
            F.SetScale(200);
            Vector3D start = new Vector3D(Camera.pos);
            Touch(TouchEvent.TYPE_DOWN, 100, 100);
            Touch(TouchEvent.TYPE_GRID_DRAG, 110, 100, 10, 0);
            Touch(TouchEvent.TYPE_GRID_DRAG, 120, 106, 10, 6);
            // at 200 % the map moves half as many map pixels as the finger: left and, for a finger going down, up
            Assert.Equal((start.x_ - 10, start.y_ + 3), (Camera.pos.x_, Camera.pos.y_));
            Touch(TouchEvent.TYPE_UP, 120, 106);
            Vector3D speed = UserData.GetInstance().touchCameraSpeed_;
            Assert.Equal((-5f, 0f, -3f), (speed.x_, speed.y_, speed.z_));
        }

        [Fact]
        public void A_second_finger_freezes_the_drag()
        {
            F.ChangeState(GameForm.STATE_MAIN);
            Vector3D start = new Vector3D(Camera.pos);
            Touch(TouchEvent.TYPE_DOWN, 100, 100);
            fingers_ = 2;
            Touch(TouchEvent.TYPE_GRID_DRAG, 130, 100, 30, 0);
            Assert.Equal(start.x_, Camera.pos.x_);
            fingers_ = 1;
            Touch(TouchEvent.TYPE_GRID_DRAG, 140, 100, 10, 0);
            Assert.Equal(start.x_ - 40, Camera.pos.x_);
        }

        [Fact]
        public void After_a_pinch_the_same_touch_neither_scrolls_nor_flings()
        {
            F.ChangeState(GameForm.STATE_MAIN);
            Touch(TouchEvent.TYPE_DOWN, 100, 100);
            Touch(TouchEvent.TYPE_GRID_DRAG, 110, 100, 10, 0);
            TouchEvent pinch = new TouchEvent(TouchEvent.TYPE_PINCH, null) { pinch = 5 };
            F.OnTouchCamera(pinch.type, 0, pinch);
            float x = Camera.pos.x_;
            Touch(TouchEvent.TYPE_GRID_DRAG, 130, 100, 20, 0);
            Assert.Equal(x, Camera.pos.x_);
            Touch(TouchEvent.TYPE_UP, 130, 100);
            Assert.Equal(0, UserData.GetInstance().touchCameraSpeed_.x_);
        }

        [Fact]
        public void In_the_build_state_a_touch_on_the_cursor_cell_drags_the_build_cursor_and_a_tap_on_it_confirms()
        {
            r_.Enter(TenantData.TBMODE_B_TENANT, STALL);
            (int x, int y) = ViewOf(5, 5);
            Touch(TouchEvent.TYPE_DOWN, x, y);
            Assert.True(F.Touches.touchBuildDrag_);
            Assert.False(F.Touches.touchDragCamera_);
            Touch(TouchEvent.TYPE_UP, x, y);
            Touch(TouchEvent.TYPE_CLICK, x, y);
            Assert.True(SelectClicked());
            Assert.Equal(Camera.CAMERA_MODE_FREE, Cam.mode_);
        }

        [Fact]
        public void In_the_build_state_a_tap_elsewhere_glides_there_and_never_builds()
        {
            r_.Enter(TenantData.TBMODE_B_TENANT, STALL);
            (int x, int y) = ViewOf(6, 5);
            Tap(x, y);
            Assert.False(SelectClicked());
            Assert.Equal(Camera.CAMERA_MODE_MOVE, Cam.mode_);
            int[] s = MapMain.MAPCHIP_SPOS[5][6];
            Assert.Equal((s[0] + 30f, s[1] - 15f), (Camera.camera_gpos.x_, Camera.camera_gpos.y_));
            Assert.Null(r_.At(6, 5));
        }

        [Fact]
        public void A_touch_down_off_the_map_in_the_build_state_keeps_the_cursor_shown_and_the_old_cursor_cell()
        {
            r_.Enter(TenantData.TBMODE_B_TENANT, STALL);
            (int x, int y) = ViewOf(5, 5);
            Touch(TouchEvent.TYPE_DOWN, x, y);
            Touch(TouchEvent.TYPE_UP, x, y);
            Cam.flg_disp = true;
            LookAt(0, 0);
            Touch(TouchEvent.TYPE_DOWN, 0, 0);   // above the map's first row
            Assert.True(Cam.flg_disp);
            Assert.Equal(new[] { 5, 5 }, F.Touches.OldCursorCell);
        }

        [Fact]
        public void A_first_tap_on_a_facility_glides_to_it_and_a_second_confirms()
        {
            F.ChangeState(GameForm.STATE_MAIN);
            Tenant stall = r_.Put(STALL, 6, 5);
            (int x, int y) = ViewOf(6, 5);
            Tap(x, y);
            Assert.Same(stall, Cam.subTenant_);
            Assert.False(SelectClicked());
            Assert.Equal(Camera.CAMERA_MODE_MOVE, Cam.mode_);
            Cam.mode_ = Camera.CAMERA_MODE_FREE;
            Tap(x, y);
            Assert.True(Cam.subTenant_touchOk_);
            Assert.True(SelectClicked());
        }

        [Fact]
        public void The_grounds_view_s_touches_are_consumed_the_others_pass_on()
        {
            F.ChangeState(GameForm.STATE_MAIN);
            TouchEvent camera = new TouchEvent(TouchEvent.TYPE_DOWN, new TouchComponent { id = GameView.ID_CAMERA }) { x = 120, y = 120 };
            Assert.False(F.OnTouchEvent(camera));
            Assert.True(F.ClubCamera.lockWorldCursor_);
            Touch(TouchEvent.TYPE_LEAVE, 120, 120);
            Assert.False(F.ClubCamera.lockWorldCursor_);
            Assert.True(F.OnTouchEvent(new TouchEvent(TouchEvent.TYPE_DOWN, new TouchComponent { id = GameView.ID_DLGCMD })));
            Assert.True(F.OnTouchEvent(new TouchEvent(TouchEvent.TYPE_DOWN, null)));
        }
    }
}
