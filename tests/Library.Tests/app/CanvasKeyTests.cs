/*
 * Feeds simulated keys, clicks, wheel turns and guards to a canvas and checks what its key queries
 * answer. A test puts key codes into the held set, or a value into the mouse wheel, and calls Step
 * on its InputScope so that the canvas latches the input. Then it asks CheckKeyState,
 * CheckKeyPulse or CheckKeyRepeat. The order of change, step and query matters, because a pulse
 * belongs to one step only. Tests that depend on forms also create a form manager through the
 * scope.
 */
using System.Collections.Generic;
using venmar.engine;
using venmar.util;
using Xunit;

namespace venmar.tests.Input
{
    /// <summary>A window of the game's form editor.</summary>
    internal class SubFormEx : FormBase
    {
        public SubFormEx() : base(0) { }
    }

    /// <summary>
    /// Tests in one xUnit collection do not run in parallel, which matters here because they change
    /// static state such as Config and KInput.
    /// </summary>
    [Collection("AppState")]
    public sealed class CanvasKeyTests : System.IDisposable
    {
        private readonly InputScope s_ = new InputScope();

        public void Dispose() => s_.Dispose();

        private Canvas C => s_.canvas;

        /// <summary>
        /// Each row pairs a keyboard code with the canvas key it must raise. Several codes may
        /// share one key, as Alpha5 and Keypad5 do for KEY_5.
        /// </summary>
        [Theory]
        [InlineData(KeyCode.Alpha5, Canvas.KEY_5)]
        [InlineData(KeyCode.Keypad5, Canvas.KEY_5)]
        [InlineData(KeyCode.KeypadMultiply, Canvas.KEY_ASTERISK)]
        [InlineData(KeyCode.Hash, Canvas.KEY_POUND)]
        [InlineData(KeyCode.KeypadDivide, Canvas.KEY_POUND)]
        [InlineData(KeyCode.W, Canvas.KEY_UP)]
        [InlineData(KeyCode.LeftArrow, Canvas.KEY_LEFT)]
        [InlineData(KeyCode.Return, Canvas.KEY_SELECT)]
        [InlineData(KeyCode.Space, Canvas.KEY_SELECT)]
        [InlineData(KeyCode.F11, Canvas.KEY_SOFT3)]
        [InlineData(KeyCode.C, Canvas.KEY_SOFT4)]
        [InlineData(KeyCode.Backspace, Canvas.KEY_B_BACK)]
        public void HeldKeyboardKey_IsHeldOverSteps_PulsesOnce_AndIsReleasedWithTheKey(int code, int key)
        {
            s_.keys.held.Add(code);
            var pulses = new List<bool>();
            // The code stays in the held set for the whole loop, so the state must be true on all
            // three steps, while the pulse and the physical-key flag belong to step 0 alone.
            for (int i = 0; i < 3; i++)
            {
                s_.Step();
                Assert.True(C.CheckKeyState(key));
                // The press came from the keyboard, not from a click of the game's own.
                Assert.Equal(i == 0, C.CheckPhysicalKey());
                pulses.Add(C.CheckKeyPulse(key));
            }
            Assert.Equal(new[] { true, false, false }, pulses);
            Assert.Equal(Canvas.InputDevices.Keyboard, C.GetCurrentInputDevice());

            s_.keys.held.Clear();
            s_.Step();
            Assert.False(C.CheckKeyState(key));
        }

        /// <summary>
        /// Thirteen steps show both phases of the repeat: the press fires on step 0, steps 1 to 9
        /// stay silent, and from step 10 on it fires on each step.
        /// </summary>
        [Fact]
        public void HeldKey_RepeatsByTheDefaultInterval()
        {
            s_.keys.held.Add(KeyCode.DownArrow);
            var fired = new List<int>();
            for (int step = 0; step < 13; step++)
            {
                s_.Step();
                if (C.CheckKeyRepeat(Canvas.KEY_DOWN)) fired.Add(step);
            }
            Assert.Equal(new[] { 0, 10, 11, 12 }, fired);
        }

        [Fact]
        public void ShiftSoftKey_LatchesForOneStepWhileHeld_AndPressesAgainOnlyAfterARelease()
        {
            s_.keys.held.Add(KeyCode.LeftShift);
            var held = new List<bool>();
            var pulsed = new List<bool>();
            for (int i = 0; i < 3; i++)
            {
                s_.Step();
                held.Add(C.CheckKeyState(Canvas.KEY_SOFT1));
                pulsed.Add(C.GetKeyPulse(Canvas.KEY_SOFT1));
            }
            Assert.Equal(new[] { true, false, false }, held);
            Assert.Equal(new[] { true, false, false }, pulsed);

            // The release needs a step of its own. Clearing the code and adding it again without
            // one would look like Shift being held on, and no new press would be seen.
            s_.keys.held.Clear();
            s_.Step();
            s_.keys.held.Add(KeyCode.LeftShift);
            s_.Step();
            Assert.True(C.CheckKeyPulse(Canvas.KEY_SOFT1));

            // Shift with the Control key of the same side is not the soft key.
            s_.keys.held.Clear();
            s_.Step();
            s_.keys.held.UnionWith(new[] { KeyCode.RightShift, KeyCode.RightControl });
            s_.Step();
            Assert.False(C.CheckKeyState(Canvas.KEY_SOFT2));
        }

        [Fact]
        public void SoftKeyFour_HeldStandsForTheRightTrigger()
        {
            s_.keys.held.Add(KeyCode.F12);
            s_.Step();
            s_.Step();
            Assert.True(C.CheckKeyState(Canvas.KEY_ZR));
            Assert.False(C.CheckKeyState(Canvas.KEY_ZL));
        }

        [Fact]
        public void ClickedKeys_PulseAtTheNextLatch_AndDisabledBitsNeverComeFromTheKeyboard()
        {
            C.KeyClick(Canvas.KEY_3);
            Assert.False(C.CheckKeyPulse(Canvas.KEY_3));
            s_.Step();
            Assert.True(C.CheckKeyPulse(Canvas.KEY_3));
            Assert.False(C.CheckPhysicalKey());

            C.KeyClickImmediate(Canvas.KEY_4);
            Assert.True(C.CheckKeyPulse(Canvas.KEY_4));

            // The mask is built by shifting with the key's number, KEYID_7, whereas the queries
            // take the ready-made constant KEY_7.
            C.SetDisableKeyBits(1 << Canvas.KEYID_7);
            s_.keys.held.Add(KeyCode.Alpha7);
            s_.Step();
            Assert.False(C.CheckKeyState(Canvas.KEY_7));
        }

        /// <summary>
        /// The right caption decides the outcome. With a back or menu caption there, the key pulses
        /// the right soft key; with an empty one, only Escape asks the form manager to end. A
        /// softKey of 0 means that no soft key pulse is checked.
        /// </summary>
        [Theory]
        [InlineData(KeyCode.Escape, "戻る", Canvas.KEY_SOFT2, false)]
        [InlineData(KeyCode.Backspace, "Back", Canvas.KEY_SOFT2, false)]
        [InlineData(KeyCode.M, "メニュー", Canvas.KEY_SOFT2, false)]
        [InlineData(KeyCode.Escape, "", 0, true)]
        [InlineData(KeyCode.Backspace, "", 0, false)]
        [InlineData(KeyCode.M, "", 0, false)]
        public void BackKeys_PressTheSoftKeyShowingABackCaption_ElseAskTheFormManager(int code, string right, int softKey, bool asksToEnd)
        {
            BackKeyManager m = s_.Manager();
            C.SetSoftLabel("", right, null, null);
            // SetSoftLabel only stores the captions. They are shown once UpdateSoftLabel has taken
            // them over, so this has to come before the step.
            C.UpdateSoftLabel();

            s_.keys.held.Add(code);
            s_.Step();
            if (softKey != 0) Assert.True(C.CheckKeyPulse(softKey));
            Assert.False(C.CheckKeyState(Canvas.KEY_SOFT1));
            Assert.Equal(asksToEnd, m.AskedToEnd);
            if (code != KeyCode.M) Assert.True(C.CheckKeyPulse(Canvas.KEY_BACK));
        }

        [Fact]
        public void Wheel_IsDownArrowWhereAListAsksForUpAndDown_ElseRightArrow()
        {
            s_.Manager();
            s_.mouse.wheel = -0.1f;
            s_.Step();
            Assert.True(C.CheckKeyPulse(Canvas.KEY_RIGHT));
            Assert.False(C.CheckKeyState(Canvas.KEY_DOWN));

            s_.mouse.wheel = 0;
            s_.Step();
            // The last step asked about Down (above), but the horizontal scroll holds its lock until a key comes.
            C.CheckKeyRepeat(Canvas.KEY_DOWN);
            // Alpha1 is the key that ends the horizontal lock. Asking about Down again around the
            // following steps marks the screen as a vertical list, so the wheel turn below becomes
            // Down instead of Right.
            s_.keys.held.Add(KeyCode.Alpha1);
            s_.Step();
            s_.keys.held.Clear();
            C.CheckKeyRepeat(Canvas.KEY_DOWN);
            s_.Step();
            C.CheckKeyRepeat(Canvas.KEY_DOWN);
            s_.mouse.wheel = -0.1f;
            s_.Step();
            Assert.True(C.CheckKeyState(Canvas.KEY_DOWN));
            Assert.True(C.CheckKeyRepeat(Canvas.KEY_DOWN));
            Assert.False(C.CheckKeyState(Canvas.KEY_RIGHT));
        }

        [Fact]
        public void InputGuards_BlockEveryQuery()
        {
            s_.keys.held.Add(KeyCode.Alpha2);
            s_.Step();

            // A guard of 500 milliseconds blocks at once and a negative time lifts it, so the held
            // key answers again without a new step.
            C.SetInputGuard(500);
            Assert.False(C.CheckKeyState(Canvas.KEY_2));
            C.SetInputGuard(-1);
            Assert.True(C.CheckKeyState(Canvas.KEY_2));

            // An end more than ten seconds ahead is not trusted.
            C.SetInputGuard(20000);
            Assert.True(C.CheckKeyState(Canvas.KEY_2));
            Assert.Equal(0, C.inputGuardTime_);

            // The any-key guard lasts while a key is held.
            C.SetInputGuardKey();
            // KInput.Update samples the keys without a full Step. The guard is looked at once with
            // the key still held and once after its release, when it must be gone.
            KInput.Update();
            Assert.False(C.CheckKeyState(Canvas.KEY_2));
            s_.keys.held.Clear();
            KInput.Update();
            Assert.False(C.CheckInputGuard());

            var form = new FormBase(0);
            s_.Manager(form);
            C.SetInputGuard(form, true);
            Assert.True(C.CheckInputGuard());
            C.SetInputGuard(form, false);
            Assert.False(C.CheckInputGuard());
        }

        [Fact]
        public void FormEditorWindowOnTop_KeepsDigitsFromTheKeys()
        {
            // USE_FORMEDITOR is static, so its old value is kept and put back in finally even when
            // an assertion throws.
            bool editor = Config.USE_FORMEDITOR;
            try
            {
                Config.USE_FORMEDITOR = true;
                s_.Manager(new SubFormEx());
                s_.keys.held.UnionWith(new[] { KeyCode.Alpha1, KeyCode.Keypad2, KeyCode.UpArrow });
                s_.Step();
                Assert.False(C.CheckKeyState(Canvas.KEY_1 | Canvas.KEY_2));
                Assert.True(C.CheckKeyState(Canvas.KEY_UP));
            }
            finally
            {
                Config.USE_FORMEDITOR = editor;
            }
        }
    }
}
