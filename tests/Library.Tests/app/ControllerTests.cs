/*
 * Checks how Canvas turns a gamepad, or keys standing in for one, into press, down and up states,
 * a stick pointer and the list of button hints. A fake gamepad is placed in the static
 * EngineInput.Gamepad, a test sets its buttons and axes, and one Step() lets the canvas take in a
 * frame, after which the queries are compared. Controller support must be enabled and
 * InitJoystick() called beforehand, which the constructors do. The second class drives a canvas
 * from InputScope and covers the form editor's keys and the left stick.
 */
using System.Collections.Generic;
using venmar.engine;
using venmar.tests.Runtime;
using venmar.util;
using Xunit;

namespace venmar.tests.Input
{
    /// <summary>A gamepad whose buttons and axes the test sets.</summary>
    internal sealed class FakeGamepad : IGamepadInput
    {
        public readonly HashSet<int> held = new HashSet<int>();
        public readonly Dictionary<string, float> axes = new Dictionary<string, float>();

        public bool IsConnected => true;

        public bool GetButton(int button) => held.Contains(button);

        /// <summary>
        /// An axis the test hasn't set reads 0, like a stick at rest.
        /// </summary>
        public float GetAxis(string name) => axes.TryGetValue(name, out float v) ? v : 0;
    }

    internal sealed class TestCanvas : Canvas
    {
    }

    [Collection("AppState")]
    public sealed class ControllerTests : System.IDisposable
    {
        private readonly AppStateScope scope_ = new AppStateScope();
        /// <summary>
        /// Read by the field initialiser, before the constructor switches support on, so Dispose()
        /// can restore the earlier value.
        /// </summary>
        private readonly bool joystick_ = Config.JOYSTICK_ENABLE;
        private readonly FakeGamepad pad_ = new FakeGamepad();
        private readonly TestCanvas canvas_ = new TestCanvas();

        public ControllerTests()
        {
            Config.JOYSTICK_ENABLE = true;
            // Held in a static, so Dispose() has to take the pad out again.
            EngineInput.Gamepad = pad_;
            canvas_.InitJoystick();
        }

        public void Dispose()
        {
            EngineInput.Gamepad = null;
            Config.JOYSTICK_ENABLE = joystick_;
            scope_.Dispose();
        }

        /// <summary>
        /// Closes the previous frame and opens the next. The queries that follow a call therefore
        /// run inside a frame, between its begin and its end.
        /// </summary>
        private void Step()
        {
            canvas_.UpdateJoystickStateEnded();
            canvas_.UpdateJoystickStateBegin();
        }

        [Fact]
        public void HeldButton_GivesDownEdgesOnSteps1And11On_AndOneUpEdgeOnRelease()
        {
            var downs = new List<int>();
            pad_.held.Add(0);
            // The press count is the number of steps held. Down is reported at count 1, then not
            // for ten steps, and from count 11 in each step; press stays true throughout.
            for (int step = 1; step <= 12; step++)
            {
                Step();
                if (canvas_.GetJoystickDown(Canvas.JOYSTICK_INDEX_A)) downs.Add(step);
                Assert.True(canvas_.GetJoystickPress(Canvas.JOYSTICK_INDEX_A));
                Assert.False(canvas_.GetJoystickUp(Canvas.JOYSTICK_INDEX_A));
            }
            Assert.Equal(new[] { 1, 11, 12 }, downs);
            Assert.True(canvas_.hasJoystick_);

            pad_.held.Clear();
            Step();
            Assert.True(canvas_.GetJoystickUp(Canvas.JOYSTICK_INDEX_A));
            Assert.False(canvas_.GetJoystickPress(Canvas.JOYSTICK_INDEX_A));
            // The up edge lasts a single step, even though the button is still released.
            Step();
            Assert.False(canvas_.GetJoystickUp(Canvas.JOYSTICK_INDEX_A));
        }

        [Fact]
        public void RepeatStart_FollowsTheKeyRepeatInterval()
        {
            // The interval moves the start of the repeat: with 3 it begins at step 1 + 3 = 4, as
            // the ten-step wait above begins it at 11.
            canvas_.SetKeyRepeatInterval(3);
            pad_.held.Add(0);
            var downs = new List<int>();
            for (int step = 1; step <= 5; step++)
            {
                Step();
                if (canvas_.GetJoystickDown(Canvas.JOYSTICK_INDEX_A)) downs.Add(step);
            }
            Assert.Equal(new[] { 1, 4, 5 }, downs);
        }

        [Fact]
        public void ShortPress_RepeatsNothing_AndAPressAfterReleaseStartsAgain()
        {
            pad_.held.Add(1);
            Step();
            Assert.True(canvas_.GetJoystickDown(Canvas.JOYSTICK_INDEX_B));
            Step();
            Assert.False(canvas_.GetJoystickDown(Canvas.JOYSTICK_INDEX_B));
            // One step without the button is enough to clear the count, so the next press is a new
            // first press with a count of 1.
            pad_.held.Clear();
            Step();
            pad_.held.Add(1);
            Step();
            Assert.True(canvas_.GetJoystickDown(Canvas.JOYSTICK_INDEX_B));
            Assert.Equal(1, canvas_.GetJoystickPressCount(Canvas.JOYSTICK_INDEX_B));
        }

        [Theory]
        // X and Y sit on platform buttons 3 and 2; the shoulders on 4 and 5.
        [InlineData(3, Canvas.JOYSTICK_INDEX_X)]
        [InlineData(2, Canvas.JOYSTICK_INDEX_Y)]
        [InlineData(4, Canvas.JOYSTICK_INDEX_L)]
        [InlineData(5, Canvas.JOYSTICK_INDEX_R)]
        public void PlatformButtons_MapToTheirControllerIndexes(int platformButton, int index)
        {
            pad_.held.Add(platformButton);
            Step();
            Assert.True(canvas_.GetJoystickPress(index));
        }

        /// <summary>
        /// The limit is strict: 0.6 is held, exactly 0.5 is not. One axis serves two indexes and
        /// the sign picks between them, -1 for Up or Left and 1 for Down or Right. Mind the names:
        /// the axis called dpad1_horizontal drives Up and Down, and rightstick1vertical drives Left
        /// and Right.
        /// </summary>
        [Theory]
        [InlineData("axis13", 0.6f, Canvas.JOYSTICK_INDEX_ZL, true)]
        [InlineData("axis13", 0.5f, Canvas.JOYSTICK_INDEX_ZL, false)]
        [InlineData("axis12", 1f, Canvas.JOYSTICK_INDEX_ZR, true)]
        [InlineData("dpad1_horizontal", -1f, Canvas.JOYSTICK_INDEX_Up, true)]
        [InlineData("dpad1_horizontal", 1f, Canvas.JOYSTICK_INDEX_Down, true)]
        [InlineData("rightstick1vertical", -1f, Canvas.JOYSTICK_INDEX_Left, true)]
        [InlineData("rightstick1vertical", 1f, Canvas.JOYSTICK_INDEX_Right, true)]
        [InlineData("rightstick1vertical", 1f, Canvas.JOYSTICK_INDEX_Left, false)]
        public void AxisIndexes_AreHeldPastHalfWay(string axis, float value, int index, bool held)
        {
            pad_.axes[axis] = value;
            // Asked without a Step(), since this query reads the axis directly and not the counted
            // state.
            Assert.Equal(held, canvas_.GetJoystickButton(index, false));
        }

        [Fact]
        public void Queries_AreFalseWithoutControllerSupportOrWhileInvalid()
        {
            pad_.held.Add(0);
            // The press is taken in first, so the answers below are false because of the switches
            // and not for lack of input.
            Step();
            canvas_.InvalidJoystick = true;
            Assert.False(canvas_.GetJoystickDown(0));
            canvas_.InvalidJoystick = false;
            Config.JOYSTICK_ENABLE = false;
            Assert.False(canvas_.GetJoystickPress(0));
            Assert.Equal(0, canvas_.GetJoystickPressCount(0));
        }

        [Fact]
        public void ControllerGuard_HoldsUntilReleasedAndTwoFramesPassed()
        {
            var app = new IApplication();
            // The guard measures its delay in the application's totalFrames_, so an instance has
            // to exist.
            IApplication.instance_ = app;
            pad_.held.Add(0);
            Step();
            canvas_.SetInputGuardJoystick();
            Step();
            // The button is physically held, but the guard hides it.
            Assert.False(canvas_.GetJoystickPress(0));
            pad_.held.Clear();
            Step();
            // Releasing the button is not enough by itself; the guard stays until the frame
            // counter has also moved on by two.
            Assert.True(canvas_.CheckJoystickGuard());
            app.totalFrames_ += 2;
            Assert.False(canvas_.CheckJoystickGuard());
        }

        [Fact]
        public void ButtonHints_OnTheDesktopWithoutController_KeepOnlyXY_AndRUnderABackCaption()
        {
            Config.APPLI_TYPE = Config.APPLITYPE_STEAM;
            // This hint and the one for R are refused, as nobody on a desktop without a controller
            // could press them; X is accepted.
            canvas_.SetJoystickButtonDraw(Canvas.JOYSTICK_INDEX_A, 10, 10, 1, 100);
            canvas_.SetJoystickButtonDraw(Canvas.JOYSTICK_INDEX_R, 10, 10, 1, 100);
            canvas_.SetJoystickButtonDraw(Canvas.JOYSTICK_INDEX_X, 10, 10, 1, 100);
            canvas_.SetSoftLabel("", "戻る", null, null);
            canvas_.UpdateSoftLabel();
            // The same request for R is accepted now that a caption meaning "back" is shown. It
            // uses id 2, and the list has just one entry for R, so the earlier request left
            // nothing behind.
            canvas_.SetJoystickButtonDraw(Canvas.JOYSTICK_INDEX_R, 10, 10, 2, 100);

            IReadOnlyList<int[]> list = canvas_.GetJoystickButtonDrawList()!;
            Assert.Equal(new[] { Canvas.JOYSTICK_INDEX_X, Canvas.JOYSTICK_INDEX_R }, ButtonsOf(list));
        }

        [Fact]
        public void ButtonHint_OfTheSameButtonAndId_MovesAndKeepsItsWornLife()
        {
            canvas_.SetJoystickButtonDraw(Canvas.JOYSTICK_INDEX_X, 10, 20, 7, 100);
            // Six wears are enough to use up the life, which then reads 0; the entry itself stays
            // in the list.
            for (int i = 0; i < 6; i++) canvas_.WearJoystickButtonDraw(Canvas.JOYSTICK_INDEX_X);
            // Button and id together identify a hint. The same pair only moves the entry to 30, 40
            // and doesn't refill its life, so a caller may repeat the request each frame; id 8
            // makes a second entry with full life.
            canvas_.SetJoystickButtonDraw(Canvas.JOYSTICK_INDEX_X, 30, 40, 7, 100);
            canvas_.SetJoystickButtonDraw(Canvas.JOYSTICK_INDEX_X, 30, 40, 8, 100);

            IReadOnlyList<int[]> list = canvas_.GetJoystickButtonDrawList()!;
            Assert.Equal(2, list.Count);
            Assert.Equal(new[] { Canvas.JOYSTICK_INDEX_X, 7, 1, 30, 40, 0, 100 }, list[0]);
            Assert.Equal(Canvas.JOYSTICK_BUTTON_DRAWLIFE_MAX, list[1][Canvas.JOYSTICK_BUTTONDRAW_LIFE]);
            // Raising is what brings a spent hint back to full life.
            canvas_.RaiseJoystickButtonDraw();
            Assert.Equal(Canvas.JOYSTICK_BUTTON_DRAWLIFE_MAX, list[0][Canvas.JOYSTICK_BUTTONDRAW_LIFE]);
        }

        /// <summary>
        /// Reduces the hints to their button indexes in list order, so a test can compare both
        /// which hints exist and their sequence.
        /// </summary>
        private static int[] ButtonsOf(IReadOnlyList<int[]> list)
        {
            var r = new int[list.Count];
            for (int i = 0; i < r.Length; i++) r[i] = list[i][Canvas.JOYSTICK_BUTTONDRAW_BUTTON];
            return r;
        }
    }
}

namespace venmar.tests.Input
{
    [Collection("AppState")]
    public sealed class LatchControllerTests : System.IDisposable
    {
        /// <summary>
        /// Supplies the canvas and the fake keyboard; it is created before the form editor setting
        /// is read and disposed after that setting is restored.
        /// </summary>
        private readonly InputScope s_ = new InputScope();
        private readonly bool formEditor_ = Config.USE_FORMEDITOR;

        public LatchControllerTests()
        {
            Config.JOYSTICK_ENABLE = true;
            s_.canvas.InitJoystick();
        }

        public void Dispose()
        {
            Config.USE_FORMEDITOR = formEditor_;
            s_.Dispose();
        }

        /// <summary>
        /// Both keys are held in either case, so only the form editor setting makes the difference.
        /// </summary>
        [Theory]
        [InlineData(false, false, false)]
        [InlineData(true, true, true)]
        public void WithTheFormEditor_CAndZPressTheTriggers(bool formEditor, bool zr, bool zl)
        {
            Config.USE_FORMEDITOR = formEditor;
            s_.keys.held.UnionWith(new[] { KeyCode.C, KeyCode.Z });
            s_.Step();
            Assert.Equal(zr, s_.canvas.GetJoystickPress(Canvas.JOYSTICK_INDEX_ZR));
            Assert.Equal(zl, s_.canvas.GetJoystickPress(Canvas.JOYSTICK_INDEX_ZL));
            Assert.Equal(zr, s_.canvas.GetJoystickDown(Canvas.JOYSTICK_INDEX_ZR));
        }

        [Fact]
        public void TheLatchKeepsTheLeftStickAsThePointer_DeadZoneOnlyWhenAsked()
        {
            var pad = new FakeGamepad();
            venmar.engine.IGamepadInput? old = venmar.engine.EngineInput.Gamepad;
            venmar.engine.EngineInput.Gamepad = pad;
            try
            {
                // 0.6 and 0.8 are the sides of a right triangle with a longest side of 1, so the
                // third pointer value, the length, must come out as 1.
                pad.axes["leftstick1horizontal"] = 0.6f;
                pad.axes["leftstick1vertical"] = 0.8f;
                s_.Step();
                float[]? p = s_.canvas.GetJoystickPointer(true);
                Assert.NotNull(p);
                Assert.Equal(0.6f, p![0], 4);
                Assert.Equal(0.8f, p[1], 4);
                Assert.Equal(1f, p[2], 4);

                // A push of 0.05 lies inside the dead zone. Asking with true gives null, while
                // false returns the small value as it was latched.
                pad.axes["leftstick1horizontal"] = 0.05f;
                pad.axes["leftstick1vertical"] = 0f;
                s_.Step();
                Assert.Null(s_.canvas.GetJoystickPointer(true));
                Assert.Equal(0.05f, s_.canvas.GetJoystickPointer(false)![0], 4);

                // The screen cursor's type leaves the pointer where the type change put it.
                s_.canvas.SetControllerType(Canvas.CONTROLLER_TYPE_SCREENCURSOR);
                pad.axes["leftstick1horizontal"] = 0.9f;
                s_.Step();
                // The pointer held 0.05 before, so 0 shows both that the type change cleared it
                // and that the step with 0.9 didn't load it again.
                Assert.Equal(0f, s_.canvas.GetJoystickPointer(false)![0]);
            }
            finally
            {
                venmar.engine.EngineInput.Gamepad = old;
            }
        }
    }
}
