/*
 * Checks how GameCursor remembers the object under the mouse, and where it places the cursor
 * point. The constructor replaces its frame and mouse sources with this class's fields. Step()
 * then plays one frame: it moves the mouse, writes the hit test's answer into the shared Camera
 * and calls Update, whose result the tests compare. Click and Down are called between steps with
 * the camera's hover cleared, to see whether the remembered object is put back.
 */
using System;
using venmar.m3d4.util3d;
using venmar.type;
using venmar.util;
using Xunit;
using game.render;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using game.screens;
using Camera = game.rules.match.Camera;

namespace game.tests.grounds
{
    /// <summary>
    /// The mouse hover of the desktop club screen, step by step: each step stands for one grounds step in
    /// its own application frame, with the camera's hover as the hit test left it.
    /// </summary>
    [Collection("DataTables")]
    public class GameCursorTests : IDisposable
    {
        private readonly MapScope m = new MapScope();
        private readonly Camera cam = Camera.GetInstance();
        private readonly Tenant stall = new Tenant();
        private int frame_;
        private Point mouse_ = Point.Null;

        public GameCursorTests()
        {
            // The lambdas read the fields at the time of the call, so a test can change mouse_ on
            // its own and have GameCursor see it at once.
            GameCursor.Frame = () => frame_;
            GameCursor.MousePoint = () => mouse_;
        }

        public void Dispose()
        {
            // The platform type is static and the touch test changes it, so it is set back here
            // for the tests that follow.
            Config.APPLI_TYPE = Config.APPLITYPE_PC;
            m.Dispose();
        }

        // One grounds step in the next frame: the mouse at (x, y) (null: off the view), the hit test's answer.
        private bool Step(Point mouse, object? hovered)
        {
            // A new frame number each time, so that every Update counts as a separate application
            // frame.
            frame_++;
            mouse_ = mouse;
            // At most one of the two is set, as the casts give null for the other type; a null
            // hover clears both.
            cam.subPlayer_ = hovered as Player;
            cam.subTenant_ = hovered as Tenant;
            return GameCursor.Update();
        }

        private static Point At(int x, int y) => new Point(x, y, 0);

        [Fact]
        public void Moving_off_a_facility_keeps_it_hovered_and_clickable_for_fifty_steps()
        {
            Assert.True(Step(At(10, 10), stall));
            Assert.Same(stall, GameCursor.selectObject_);
            // Any value but 0 will do: it shows that hovering the stall again restarts the
            // camera's counter.
            cam.cursorCnt_ = 30;
            Assert.True(Step(At(40, 10), null));          // moved onto nothing: the stall is hovered again
            Assert.Same(stall, cam.subTenant_);
            Assert.Equal(0, cam.cursorCnt_);
            // The move above was the first held step and these are the next 48, so 49 steps have
            // passed since the hit test last found the stall; the step after the click is the
            // fiftieth.
            for (int i = 0; i < 48; i++)
            {
                Assert.False(Step(At(40, 10), null));     // resting beside it
                Assert.Same(stall, cam.subTenant_);
            }
            cam.subTenant_ = null;
            GameCursor.Click();                            // a click now still takes the stall
            Assert.Same(stall, cam.subTenant_);
            Assert.True(Step(At(40, 10), null));          // fifty steps after it was last hovered the hold is over
            Assert.Null(GameCursor.selectObject_);
            Assert.Null(cam.subTenant_);
            cam.subTenant_ = null;
            GameCursor.Down();
            Assert.Null(cam.subTenant_);
        }

        [Fact]
        public void Something_else_under_the_mouse_takes_the_place_of_the_remembered_object()
        {
            Player walker = new Player();
            m.School.playerList_.AddElement(walker);
            Step(At(10, 10), stall);
            // False although the remembered object changes: the new object is taken over without a
            // mouse move, and its hold starts again at the full KEEP_TIMES.
            Assert.False(Step(At(10, 10), walker));       // not moved, another object under the mouse
            Assert.Same(walker, GameCursor.selectObject_);
            Assert.Equal(GameCursor.KEEP_TIMES, GameCursor.selectKeepWait_);
        }

        [Fact]
        public void A_remembered_character_that_leaves_the_grounds_is_forgotten()
        {
            Player walker = new Player();
            m.School.playerList_.AddElement(walker);
            Step(At(10, 10), walker);
            // Leaving the school's player list is what makes Down drop the character, even though
            // its hold has not run out.
            m.School.playerList_.RemoveElement(walker);
            cam.subPlayer_ = null;
            GameCursor.Down();
            Assert.Null(GameCursor.selectObject_);
            Assert.Null(cam.subPlayer_);
        }

        [Fact]
        public void While_the_camera_chases_a_character_the_mouse_is_ignored()
        {
            // The fractions are cut towards zero: -3.2 becomes -3, where rounding down would give
            // -4.
            Camera.cursor_pos = new Vector3D(12.7f, -3.2f, 0);
            Step(At(10, 10), stall);
            cam.mode_ = Camera.CAMERA_MODE_CHASE;
            mouse_ = At(50, 50);
            Assert.Equal((12, -3), (GameCursor.Point.X, GameCursor.Point.Y));
            Assert.False(Step(At(60, 10), stall));
            Assert.Null(GameCursor.selectObject_);
        }

        [Fact]
        public void The_mouse_leaving_the_view_drops_the_remembered_object()
        {
            Step(At(10, 10), stall);
            // A null point means the mouse is off the view. It ends the hold at once, without
            // waiting for the fifty steps.
            Assert.True(Step(Point.Null, null));
            Assert.Null(GameCursor.selectObject_);
        }

        [Fact]
        public void The_cursor_point_is_the_mouse_through_the_club_screens_zoom_else_the_cameras_cursor()
        {
            m.App.frmGame_ = new GameForm { scale_ = 50 };
            Camera.SetDrawCenter(0, 0, 480, 560);
            Camera.pos = new Vector3D(100.9f, 200.4f, 0);
            mouse_ = At(60, 70);
            Point p = GameCursor.Point;
            // At scale 50 a mouse distance counts double, so (60, 70) becomes (120, 140). From the
            // camera at (100, 200), half the 480 by 560 view leads to the corner; x is then -20
            // and y 340, with y falling as the mouse moves down.
            Assert.Equal((100 - 240 + 120, 200 + 280 - 140), (p.X, p.Y));
            mouse_ = Point.Null;
            Camera.cursor_pos = new Vector3D(5.5f, 6.5f, 0);
            Assert.Equal((5, 6), (GameCursor.Point.X, GameCursor.Point.Y));
        }

        [Fact]
        public void On_a_touch_platform_the_point_is_the_cameras_cursor_and_nothing_is_remembered()
        {
            Config.APPLI_TYPE = Config.APPLITYPE_ANDROID;
            Camera.cursor_pos = new Vector3D(7.9f, 8.1f, 0);
            mouse_ = At(60, 70);
            Assert.Equal((7, 8), (GameCursor.Point.X, GameCursor.Point.Y));
            Assert.False(Step(At(10, 10), stall));
            Assert.Null(GameCursor.selectObject_);
            // The memory is filled by hand, with hold time left, so that only the platform type
            // can keep Click from putting the stall back.
            GameCursor.selectObject_ = stall;
            GameCursor.selectKeepWait_ = 10;
            cam.subTenant_ = null;
            GameCursor.Click();
            Assert.Null(cam.subTenant_);
        }
    }
}
