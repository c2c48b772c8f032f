/*
 * Checks how the canvas turns touches, mouse and wheel into MotionEvents. Touch tests fill the
 * fake key source through Touches and call OnInputUpdate on the recording canvas, while mouse and
 * wheel tests change the fake mouse and call Step, which plays a frame. The canvas keeps the
 * events it was sent, and a test reads them from C.events or takes their action codes with
 * TakeActions. The canvas remembers held fingers between frames, so the order of steps within a
 * test matters.
 */
using venmar.component;
using venmar.surface;
using System.Collections.Generic;
using venmar.engine;
using venmar.util;
using Xunit;

namespace venmar.tests.Input
{
    /// <summary>A component that makes its form a zoomable world view.</summary>
    internal sealed class WorldComponent : UIComponent
    {
        public WorldComponent() : base("world") { }
    }

    [Collection("AppState")]
    public sealed class TouchEventTests : System.IDisposable
    {
        /// <summary>
        /// The canvas height: input y counts from the bottom and event y from the top, so tests
        /// expect H - y.
        /// </summary>
        private const int H = 280;
        private readonly InputScope s_ = new InputScope();

        public void Dispose() => s_.Dispose();

        private RecordingCanvas C => s_.canvas;

        /// <summary>
        /// Replaces the whole set of touches. Finger id lies at x = 10 + id and y = 100, so finger
        /// 3 is at 13; a call without arguments means that no finger is down.
        /// </summary>
        private void Touches(params (int id, TouchPhase phase)[] touches)
        {
            s_.keys.touches.Clear();
            foreach (var (id, phase) in touches)
                s_.keys.touches.Add(new Touch(id, 10 + id, 100, 0, 0, 0.05f, phase));
        }

        private const int DOWN = 0, UP = 1, MOVE = 2, CANCEL = 3;
        /// <summary>
        /// A pointer action is 5 (down) or 6 (up) in the low byte plus a bit for each finger, so
        /// PointerDown(1) is 5 | 512 = 517.
        /// </summary>
        private static int PointerDown(params int[] ids) => 5 | Bits(ids);
        private static int PointerUp(params int[] ids) => 6 | Bits(ids);

        /// <summary>
        /// Finger id sets bit 8 + id, which lets one action name several fingers: ids 1 and 2 give
        /// 512 | 1024 = 1536.
        /// </summary>
        private static int Bits(int[] ids)
        {
            int b = 0;
            foreach (int id in ids) b |= 256 << id;
            return b;
        }

        /// <summary>
        /// Each row holds one frame's touches and the actions expected from them, in order.
        /// </summary>
        public static IEnumerable<object[]> Frames()
        {
            // Two fingers going down with none moving: the first is the gesture's start, the second joins it.
            yield return new object[] { new[] { (0, TouchPhase.Began), (1, TouchPhase.Began) }, new[] { DOWN, PointerDown(1) } };
            // A finger going down while another moves: a pointer-down, after which the move.
            yield return new object[] { new[] { (0, TouchPhase.Moved), (1, TouchPhase.Began) }, new[] { PointerDown(1), MOVE } };
            // A finger lifting while another moves: a pointer-up, never the gesture's end.
            yield return new object[] { new[] { (0, TouchPhase.Moved), (1, TouchPhase.Ended) }, new[] { MOVE, PointerUp(1) } };
            // Two fingers lifting together: the others first, the first one last as the gesture's end.
            yield return new object[] { new[] { (0, TouchPhase.Ended), (1, TouchPhase.Ended), (2, TouchPhase.Ended) }, new[] { PointerUp(1, 2), UP } };
            // A resting finger sends nothing by itself, so the cancel stands alone.
            yield return new object[] { new[] { (0, TouchPhase.Stationary), (1, TouchPhase.Canceled) }, new[] { CANCEL } };
            // All four phases in one frame. Finger 0 sends a pointer-down and not DOWN, because
            // finger 1 is already on the screen.
            yield return new object[] { new[] { (0, TouchPhase.Began), (1, TouchPhase.Moved), (2, TouchPhase.Canceled), (3, TouchPhase.Ended) },
                new[] { PointerDown(0), MOVE, CANCEL, PointerUp(3) } };
        }

        [Theory]
        [MemberData(nameof(Frames))]
        public void OneFrameOfTouches_GoesOutInTheOrderDownsMovesCancelsUps((int, TouchPhase)[] touches, int[] actions)
        {
            Touches(touches);
            C.OnInputUpdate();
            Assert.Equal(actions, C.TakeActions());
        }

        [Fact]
        public void TouchPositions_AreFlippedToTheTopLeftOrigin()
        {
            Touches((3, TouchPhase.Began));
            C.OnInputUpdate();
            MotionEvent e = Assert.Single(C.events);
            Assert.Equal(3, e.GetPointerId(0));
            Assert.Equal((13f, H - 100f), (e.GetX(0), e.GetY(0)));
            Assert.False(e.IsMousePointer());
        }

        [Fact]
        public void NoTouchIsReported_InTheFirstElevenFrames()
        {
            Touches((0, TouchPhase.Began));
            // The counter's values 0 to 10 are the eleven silent frames; at 11 the same touch gets
            // through.
            s_.app.totalFrames_ = 10;
            C.OnInputUpdate();
            Assert.Empty(C.events);
            s_.app.totalFrames_ = 11;
            C.OnInputUpdate();
            Assert.Single(C.events);
        }

        [Fact]
        public void InDebugBuilds_AThirdFingerCancelsEveryTouch_AndTouchStaysOffUntilTheFlagIsCleared()
        {
            Config.DEBUG = true;
            Touches((0, TouchPhase.Moved), (1, TouchPhase.Stationary), (2, TouchPhase.Began));
            C.OnInputUpdate();
            MotionEvent e = Assert.Single(C.events);
            Assert.Equal(CANCEL, e.GetAction());
            // The cancel carries two pointers although three touches are present.
            Assert.Equal(2, e.GetPointerCount());
            Assert.True(C.touchCancel_);
            C.events.Clear();

            // Even a single finger is ignored now, because touchCancel_ is still set.
            Touches((0, TouchPhase.Moved));
            C.OnInputUpdate();
            Assert.Empty(C.events);
        }

        [Fact]
        public void ClearKeyBuffer_IgnoresTheTouchesHeldNow_UntilEveryFingerIsUp()
        {
            Touches((0, TouchPhase.Stationary), (1, TouchPhase.Canceled));
            // The cancel goes out from this call itself, without waiting for an input update.
            C.ClearKeyBuffer();
            Assert.Equal(new[] { CANCEL }, C.TakeActions());

            // Finger 0 has stayed down since the clear, so its moves are dropped, also after a
            // full step.
            Touches((0, TouchPhase.Moved));
            C.OnInputUpdate();
            s_.Step();
            C.OnInputUpdate();
            Assert.Empty(C.events);

            // One step with no touches ends the ignoring, and the next finger down starts a fresh
            // gesture.
            Touches();
            s_.Step();
            Touches((0, TouchPhase.Began));
            C.OnInputUpdate();
            Assert.Equal(new[] { DOWN }, C.TakeActions());
        }

        [Fact]
        public void MouseLeftButton_IsOneFinger_PressDragAndRelease()
        {
            s_.mouse.left = true;
            (s_.mouse.x, s_.mouse.y) = (50, 200);
            s_.Step();
            s_.Step();                       // held still: nothing
            s_.mouse.x = 50.5f;
            s_.Step();                       // less than a pixel: nothing
            // Ten units from the press, which is enough for the one MOVE; the half unit before was
            // not.
            s_.mouse.x = 60;
            s_.Step();
            s_.mouse.left = false;
            s_.Step();
            // A second step with the button up must not send another UP.
            s_.Step();

            Assert.Equal(new[] { DOWN, MOVE, UP }, new[] { C.events[0].GetAction(), C.events[1].GetAction(), C.events[2].GetAction() });
            Assert.Equal(3, C.events.Count);
            Assert.All(C.events, e => Assert.True(e.IsMousePointer()));
            // Input y 200 becomes 280 - 200 = 80.
            Assert.Equal((50f, H - 200f), (C.events[0].GetX(0), C.events[0].GetY(0)));
            Assert.Equal(60f, C.events[1].GetX(0));
        }

        [Fact]
        public void Wheel_OverAWorldViewAloneOnTheStack_SpreadsTwoFingers_AndLetsGoWhenIdle()
        {
            var world = new FormBase(0);
            // The world component and being the only form make the wheel act as a pinch; elsewhere
            // it acts as keys.
            world.Components.Add(new WorldComponent());
            s_.Manager(world);

            s_.mouse.wheel = 0.1f;
            s_.Step();
            // The first wheel step puts both fingers down and spreads them within one frame.
            // TakeActions also empties the record, which the Single check below relies on.
            Assert.Equal(new[] { DOWN, MotionEvent.ACTION_POINTER_2_DOWN, MOVE }, C.TakeActions());
            // A wheel step used for the pinch must not count as a key press as well.
            Assert.False(C.CheckKeyState(Canvas.KEY_UP));
            Assert.False(C.CheckKeyState(Canvas.KEY_LEFT));

            s_.mouse.wheel = 0.1f;
            s_.Step();
            MotionEvent move = Assert.Single(C.events);
            Assert.Equal(MOVE, move.GetAction());
            Assert.Equal(2, move.GetPointerCount());
            // However the pinch moves, the second finger must not cross to the left of the first.
            Assert.True(move.GetX(1) >= move.GetX(0));
            C.events.Clear();

            s_.mouse.wheel = 0;
            s_.Step();
            Assert.Empty(C.events);            // within half a second of the last step
            // Moves the time of the last wheel step 600 ms into the past, beyond the half second,
            // so the test needn't wait.
            C.onMousePinchTime_ -= 600;
            s_.Step();
            Assert.Equal(new[] { MotionEvent.ACTION_POINTER_2_UP }, C.TakeActions());
        }

        [Fact]
        public void Wheel_ElsewhereSendsNoPointerEvents()
        {
            s_.Manager();
            s_.mouse.wheel = 0.1f;
            s_.Step();
            Assert.Empty(C.events);
            // Without a world view the same wheel step arrives as a pulse of the left key.
            Assert.True(C.CheckKeyPulse(Canvas.KEY_LEFT));
        }

        /// <summary>
        /// At x = 500 the touch is outside the view and at x = 10 inside it. A pending joystick is
        /// kept for the outside touch, and a touch inside counts as Touch.
        /// </summary>
        [Theory]
        [InlineData(Canvas.InputDevices.Unknown, 500f, Canvas.InputDevices.Keyboard)]
        [InlineData(Canvas.InputDevices.Joystick, 500f, Canvas.InputDevices.Joystick)]
        [InlineData(Canvas.InputDevices.Unknown, 10f, Canvas.InputDevices.Touch)]
        public void Poll_TouchOutsideTheGameView_CountsAsKeyboardOnlyWhenNoDeviceIsPending(
            Canvas.InputDevices pending, float x, Canvas.InputDevices expected)
        {
            var surfaces = new venmar.tests.Forms.TestSurfaces();
            surfaces.view_.height_ = H;
            Canvas canvas = Canvas.GetInstance();
            canvas.SetSurfaceManager(surfaces);
            canvas.SetCurrentInputDevice(pending);
            s_.keys.touches.Add(new Touch(0, x, 100, 0, 0, 0, TouchPhase.Began));
            // This goes through the general input poll, not through OnInputUpdate as the tests
            // above do.
            KInput.Update();
            Assert.Equal(expected, canvas.lastInputDeviceWork_);
        }
    }
}
