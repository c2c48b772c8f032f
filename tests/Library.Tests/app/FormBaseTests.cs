/*
 * Pins down what a single form does by itself and through its manager: frame rates, pushing and
 * popping, soft labels, packed touch values, joystick keys and component lookups. Tests that need
 * a stack open a FormScope, take a manager from it, push forms and run frames; others call a bare
 * FormBase or StockForm. Several tests write formProcMode_ directly to put a form into a phase
 * without playing out the frames that lead there. Key clicks are checked after DecideKeyState, so
 * that call stands between the click and the check.
 */
using venmar.component;
using venmar.surface;
using System;
using System.Collections.Generic;
using venmar.util;
using Xunit;

namespace venmar.tests.Forms
{
    [Collection("AppState")]
    public class FormBaseTests
    {
        /// <summary>
        /// Lets the tests read select_ and place update_ at a chosen count, such as just below its
        /// wrap point.
        /// </summary>
        private sealed class StockForm : LibraryFormBase
        {
            public StockForm() : base(FORMID_REVIEW) { }

            public int Select => select_;

            public int Updates
            {
                get => update_;
                set => update_ = value;
            }
        }

        /// <summary>
        /// An update rate of -1 stands for unset and takes the frame rate: 30 and -1 give 30 and
        /// 30. In the last row the frame rate is itself -1, so both stay -1.
        /// </summary>
        [Theory]
        [InlineData(30, -1, false, 30, 30)]
        [InlineData(30, 60, true, 30, 60)]
        [InlineData(-1, -1, false, -1, -1)]
        public void SetFrameRate_AnUnsetUpdateRateFollowsTheFrameRate(int rate, int updateRate, bool skip, int wantRate, int wantUpdate)
        {
            var f = new FormBase(1);
            f.SetFrameRate(rate, updateRate, skip);
            Assert.Equal(wantRate, f.frameRate_);
            Assert.Equal(wantUpdate, f.updateFrameRate_);
            Assert.Equal(skip, f.frameSkip_);
        }

        [Fact]
        public void PushAndPop_WithoutAManager_DoNothingAndAnswerTrue()
        {
            var f = new FormBase(1);
            Assert.True(f.Push(new FormBase(2)));
            Assert.True(f.Pop());
            Assert.Equal(FormBase.MODE_INIT, f.formProcMode_);
            Assert.False(f.CheckUsable());
        }

        /// <summary>
        /// The stack is A at 0 and B at 1. With A in MODE_PREUPDATE the new form lands right above
        /// it at 1 and B moves up; with A in MODE_INIT or MODE_FINISH it lands on top at 2.
        /// </summary>
        [Theory]
        [InlineData(FormBase.MODE_PREUPDATE, 1)]
        [InlineData(FormBase.MODE_INIT, 2)]
        [InlineData(FormBase.MODE_FINISH, 2)]
        public void Push_FromAForm_GoesAboveItWhenAlive_ElseOnTop(int callerMode, int expectedIndex)
        {
            using var scope = new FormScope();
            var m = scope.Manager();
            var s = new Script();
            var caller = s.Form("A");
            var above = s.Form("B");
            m.Push(caller);
            m.Push(above);
            caller.formProcMode_ = callerMode;
            var pushed = s.Form("C");

            caller.Push(pushed);

            Assert.Equal(expectedIndex, m.GetFormIndex(pushed));
            Assert.Equal(FormBase.MODE_INIT, pushed.formProcMode_);
            Assert.Same(m, pushed.formManager_);
        }

        [Fact]
        public void Push_BeforeAFinishingForm_InsertsAtTheBottom_AndAFormInTheStackIsMovedKeepingItsMode()
        {
            using var scope = new FormScope();
            var m = scope.Manager();
            var s = new Script();
            var a = s.Form("A");
            var b = s.Form("B");
            m.Push(a);
            m.Push(b);
            scope.Frame(m);
            // The frame before has taken both forms past init. Marking b as finishing sends the
            // insert before it to index 0, below a as well, and not to index 1 directly under b.
            b.formProcMode_ = FormBase.MODE_FINISH;
            var c = s.Form("C");
            m.Push(b, c, true);
            Assert.Equal(0, m.GetFormIndex(c));

            // Emptying the log drops the first A.init, so the last check can be failed only by a
            // second one. Pushing a again moves it to the top without a restart.
            s.Clear();
            m.Push(a);
            Assert.Same(a, m.GetTopForm());
            Assert.Equal(FormBase.MODE_PREUPDATE, a.formProcMode_);
            m.Execute();
            Assert.DoesNotContain("A.init", s.Log());
        }

        [Fact]
        public void SetSoftLabel_IsRefusedWithoutAManagerOrWhileFinishing()
        {
            using var scope = new FormScope();
            var m = scope.Manager();
            var f = new FormBase(1);
            f.SetSoftLabel("a", "b", null, null);
            Assert.Equal("", f.GetLeftSoftLabel());

            m.Push(f);
            f.SetSoftLabel("menu", "back", "x", null);
            Assert.Equal("menu", f.GetLeftSoftLabel());
            Assert.Equal("x", f.GetSoftLabel3());
            f.formProcMode_ = FormBase.MODE_FINISH;
            f.SetSoftLabel("later", "", null, null);
            Assert.Equal("menu", f.GetLeftSoftLabel());
        }

        /// <summary>
        /// The result holds the family in the high half and the argument in the low sixteen bits. A
        /// type of 2 is shifted up to 0x20000, while 0x20000 is taken as it is; the argument -1 is
        /// cut to 0xFFFF, giving 0x2FFFF.
        /// </summary>
        [Theory]
        [InlineData(0x20000, 5, 0x20005)]
        [InlineData(2, 5, 0x20005)]
        [InlineData(2, -1, 0x2FFFF)]
        [InlineData(0x50000, 0, 0x50000)]
        public void Join_TakesTheFamilyAsAValueOrAsItsHighHalf(int type, int arg, int expected)
        {
            var f = new StockForm();
            Assert.Equal(expected, f.Join(type, arg));
        }

        /// <summary>
        /// Without the mask the sign bits of -1 would fill the high half too and wipe out the
        /// family.
        /// </summary>
        [Fact]
        public void Tv_MasksTheArgumentToSixteenBits()
        {
            var f = new StockForm();
            Assert.Equal(0x2FFFF, f.Tv(LibraryFormBase.VALUE_SELECT, -1));
        }

        [Fact]
        public void Set_StoresTheSelection_ClicksKeys_AndAppliesTheExtraValues()
        {
            using var scope = new FormScope();
            var m = scope.Manager();
            var top = new StockForm();
            m.Push(top);
            Canvas canvas = Canvas.GetInstance();

            // The low half 0xFFFF is read back as a signed sixteen-bit number, so the selection
            // becomes -1. Get goes by the family and ignores the low half, here 7.
            top.Set(0x2FFFF, null);
            Assert.Equal(-1, top.Select);
            Assert.Equal(-1, top.Get(LibraryFormBase.VALUE_SELECT | 7));

            // Family 1 presses a key instead of storing a selection; the argument 0x0A, or 10,
            // gives the asterisk key.
            top.Set(0x1000A, null);
            canvas.DecideKeyState();
            Assert.True(canvas.CheckKeyPulse(Canvas.KEY_ASTERISK));

            // A type below 65536 sets nothing itself, but the extra values still go in.
            var c = new TouchComponent { id = 2, width = 1, height = 1, option = new TouchOption { extendValues = new[] { 0x20003 } } };
            top.Set(top, 7, 9, c);
            Assert.Equal(3, top.Select);
        }

        [Fact]
        public void DialogCommandTouch_StoresItsValueAndClicksItsKeyOnRelease()
        {
            using var scope = new FormScope();
            var m = scope.Manager();
            var top = new StockForm();
            m.Push(top);
            scope.Frame(m);
            Canvas canvas = Canvas.GetInstance();
            var button = new TouchComponent { id = LibraryFormBase.ID_DLGCMD, width = 10, height = 10, value = 0x20002 };

            // For the dialog command id the answer is false even though 0x20002 was applied as
            // selection 2 and the select key was clicked. The second component, with id 40,
            // answers true and leaves the selection alone.
            Assert.False(top.OnTouchEvent(new TouchEvent(TouchEvent.TYPE_UP, button) { x = 1, y = 1 }));
            canvas.DecideKeyState();
            Assert.Equal(2, top.Select);
            Assert.True(canvas.CheckKeyPulse(Canvas.KEY_SELECT));

            var other = new TouchComponent { id = 40, width = 10, height = 10, value = 0x20004 };
            Assert.True(top.OnTouchEvent(new TouchEvent(TouchEvent.TYPE_UP, other) { x = 1, y = 1 }));
            Assert.Equal(2, top.Select);
        }

        [Fact]
        public void LibraryForm_HooksTheGameViewFromInitToFinish()
        {
            using var scope = new FormScope();
            var m = scope.Manager();
            var surfaces = scope.Surfaces();
            var f = new StockForm();
            m.Push(f);
            scope.Frame(m);
            Assert.NotNull(surfaces.view_.touchEventHooks_.Find(h => h.form_ == f));
            f.Pop();
            scope.Frame(m);
            Assert.Null(surfaces.view_.touchEventHooks_.Find(h => h.form_ == f));
        }

        /// <summary>
        /// 2147483646 is one below int.MaxValue. The next step gives 0 and not 2147483647, so
        /// counting on does not overflow into negative numbers.
        /// </summary>
        [Fact]
        public void FrameCounters_WrapToZeroAfterTheLargestValue()
        {
            var f = new StockForm { Updates = 2147483646 };
            f.Update();
            Assert.Equal(0, f.Updates);
        }

        [Fact]
        public void JoystickKey_IsWithheldForFiveFramesAfterAnAutomaticCancel_UnlessTheFormAssignedIt()
        {
            using var scope = new FormScope();
            Joystick.AutoDisplayAssign = true;
            scope.app.totalFrames_ = 100;
            var f = new FormBase(1);
            Assert.Equal(8, f.JoystickBKeycode);

            // The cancel is stamped at frame 100. At 104 the B key still reads 0; at 105 five
            // frames have passed and 8 is back. The A key keeps its code meanwhile.
            f.SetAutoCancelJoystick(FormBase.JOYIDX_B);
            scope.app.totalFrames_ = 104;
            Assert.Equal(0, f.JoystickBKeycode);
            Assert.Equal(271, f.JoystickAKeycode);
            scope.app.totalFrames_ = 105;
            Assert.Equal(8, f.JoystickBKeycode);

            // The first call must merely not throw. The second starts a new withholding period at
            // frame 105, which the explicit assignment overrides within the same frame.
            f.SetAutoCancelJoystick(6);
            f.SetAutoCancelJoystick(FormBase.JOYIDX_B);
            f.JoystickBKeycode = 8;
            Assert.Equal(8, f.JoystickBKeycode);
        }

        /// <summary>
        /// KEY_0 is the fallback key and counts even while the caption asked for is not shown. A
        /// shown caption adds the soft key it stands on, so KEY_SOFT1 answers for 戻る and not for
        /// the absent メニュー.
        /// </summary>
        [Fact]
        public void IsPushSoftLabel_TheSoftKeyOfAMatchingCaptionCounts()
        {
            using var scope = new FormScope();
            Canvas canvas = Canvas.GetInstance();
            canvas.SetSoftLabel("戻る", "", null, null);
            canvas.UpdateSoftLabel();
            var f = new StockForm();

            canvas.KeyClick(Canvas.KEY_SOFT1);
            canvas.DecideKeyState();
            Assert.True(f.IsPushSoftLabel("戻る", Canvas.KEY_0));
            Assert.False(f.IsPushSoftLabel("メニュー", Canvas.KEY_0));

            canvas.KeyClick(Canvas.KEY_0);
            canvas.DecideKeyState();
            Assert.True(f.IsPushSoftLabel("メニュー", Canvas.KEY_0));
        }

        private class Part : UIComponent
        {
            public Part() : base(null) { }
        }

        private sealed class Knob : Part { }

        [Fact]
        public void ComponentLookups_ThisFormFirst_ThenTheFloatingOnesOfTheOtherForms()
        {
            using var scope = new FormScope();
            var m = scope.Manager();
            var a = new FormBase(1);
            var b = new FormBase(2);
            m.Push(a);
            m.Push(b);
            var own = b.AddComponent(new Knob { Name = "k" });
            var hidden = a.AddComponent(new Part { Name = "p" }, UIComponent.DisplayModes.Form, 0);
            var floating = a.AddComponent(new Part { Name = "f" }, UIComponent.DisplayModes.Float, 3);

            Assert.Same(b, own.Form);
            Assert.Equal(3, floating.Layer);
            Assert.Same(own, b.GetComponent<Part>());
            // A lookup by Type wants the exact class, so the Knob does not answer for Part, while
            // the generic lookup above accepts the subclass. The next line therefore passes over
            // own and reaches the floating Part of form a.
            Assert.Null(b.GetComponent(typeof(Part), "k"));
            Assert.Same(floating, b.GetComponent(typeof(Part)));
            // The component p sits on form a in Form mode, so b cannot see it, while a itself
            // finds it below.
            Assert.Null(b.GetComponent("p"));
            Assert.Same(floating, b.GetComponent<Part>("f"));
            Assert.Equal(new UIComponent[] { own, floating }, b.GetComponents<Part>());
            Assert.Empty(b.GetComponents(typeof(string)));
            Assert.Same(hidden, a.GetComponent("p"));

            b.RemoveComponent(own);
            Assert.True(own.IsDispose);
        }

        [Fact]
        public void MainWindowAndBackKey_FollowTheFrameworkSwitch()
        {
            using var scope = new FormScope();
            var f = new FormBase(1);
            Config.FRAMEWORK = false;
            Assert.True(f.CheckMainWindow());
            Assert.True(f.IsFilledScreen);
            Assert.False(f.ProcessBackKey());
            Config.FRAMEWORK = true;
            Assert.False(f.CheckMainWindow());
            Assert.True(f.ProcessBackKey());
        }

        private class SubFormEx : FormBase
        {
            public SubFormEx() : base(1) { }
        }

        /// <summary>
        /// Neither class overrides anything, so the answer can come only from the type:
        /// EditorWindow qualifies through its base class, a plain FormBase does not.
        /// </summary>
        private sealed class EditorWindow : SubFormEx { }

        [Fact]
        public void IsSubFormEx_OnlyWithTheFormEditor()
        {
            using var scope = new FormScope();
            Config.USE_FORMEDITOR = false;
            Assert.False(new SubFormEx().IsSubFormEx());
            Config.USE_FORMEDITOR = true;
            Assert.True(new SubFormEx().IsSubFormEx());
            Assert.True(new EditorWindow().IsSubFormEx());
            Assert.False(new FormBase(1).IsSubFormEx());
        }
    }
}
