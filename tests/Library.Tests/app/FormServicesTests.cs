/*
 * Drives a form manager through application events, the back key, the question that ends the game,
 * vibration and the loading screen, and checks what reaches the forms. Scripted forms write what
 * they hear to the log of their Script, and the tests compare that log in order. Execute runs one
 * pass of the manager. A pushed form hears events only after such a pass, and a requested question
 * is looked for only after the next one, so the passes between a request and its check matter.
 */
using venmar.surface;
using System;
using venmar.ui;
using venmar.util;
using Xunit;

namespace venmar.tests.Forms
{
    /// <summary>
    /// xUnit runs the tests of one collection one after another. That is needed here because the
    /// tests change static state such as Config.GUI_DIALOG and SurfaceManagerBase.currentSurface_,
    /// which parallel tests would overwrite for each other.
    /// </summary>
    [Collection("AppState")]
    public class FormServicesTests
    {
        [Fact]
        public void ApplicationEvents_GoToTheAliveFormsFromTheTopUntilOneTakesIt_ExitOnlyOnce()
        {
            using var scope = new FormScope();
            var m = scope.Manager();
            var s = new Script();
            var a = s.Form("A");
            var b = s.Form("B");
            var c = s.Form("C");
            m.Push(a);
            m.Push(b);
            m.Execute();
            m.Push(c);
            // Returning true takes the event and ends its way down. B does so for Resume alone, so
            // Hidden and Exit go on to A while Resume has no entry for A.
            b.onEvent_ = e => e.Type == AppEventType.Resume;
            s.Clear();

            FormManagerBase.ProcessEvent(AppEventType.Hidden, null);
            FormManagerBase.ProcessEvent(AppEventType.Resume, null);
            FormManagerBase.ProcessEvent(AppEventType.Exit, null);
            FormManagerBase.ProcessEvent(AppEventType.Exit, null);

            // C is still starting and hears nothing.
            Assert.Equal(new[] { "B.event Hidden", "A.event Hidden", "B.event Resume", "B.event Exit", "A.event Exit" }, s.Log());
        }

        [Fact]
        public void ApplicationEvent_HasItsArguments_NeverNone()
        {
            // Null arguments turn into an empty array, so a handler can look at Args without a
            // null check.
            Assert.Empty(new AppEvent(AppEventType.Exit, null).Args);
            Assert.Equal("https://example.org/", new AppEvent(AppEventType.Browser, new object[] { "https://example.org/" }).Args[0]);
        }

        [Theory]
        [InlineData(false, true, false)] // a sub-window on top takes the key
        [InlineData(true, true, true)]   // only main windows: the question comes
        [InlineData(true, false, false)] // Backspace: nothing without a taker
        public void BackKey_AsksToEndOnlyWhenNoFormTookIt(bool topIsMain, bool terminate, bool asks)
        {
            using var scope = new FormScope();
            var m = scope.Manager();
            var s = new Script();
            m.Push(s.Form("A"));
            m.Push(s.Form("B", mainWindow: topIsMain));
            m.Execute();

            m.ProcessBackKey(terminate);

            Assert.Equal(asks, m.CheckShowTerminationDialog());
            // The log is not cleared after the forms start, so just its tail is compared: two
            // entries when B is a main window and the key goes on to A, one when B is a sub-window
            // and stops it.
            Assert.Equal(topIsMain ? new[] { "B.back", "A.back" } : new[] { "B.back" }, s.Log()[^(topIsMain ? 2 : 1)..]);
        }

        [Fact]
        public void TerminationQuestion_Yes_SendsExit_IgnoresFurtherPushes_AndClosesEveryForm()
        {
            using var scope = new FormScope();
            Config.GUI_DIALOG = true;
            var m = scope.Manager();
            var s = new Script();
            var a = s.Form("A");
            m.Push(a);
            m.Execute();
            m.ProcessBackKey();
            m.Execute();

            Dialog? question = Dialog.current_;
            Assert.NotNull(question);
            Assert.Equal(Dialog.DIALOG_YESNO, question!.Kind);
            Assert.Equal("確認", question.Title);
            Assert.Equal("ゲームを終了します", question.Text);
            Assert.False(m.CheckShowTerminationDialog());

            s.Clear();
            // The answer acts at once: Exit reaches A inside Close, before another pass runs.
            question.Close(Dialog.BUTTON_YES);
            Assert.Equal(new[] { "A.event Exit" }, s.Log());
            // Once the game is ending, neither Push nor ChangeCurrentForm may add a form.
            // Otherwise the count below would exceed two and the manager would not run empty.
            m.Push(s.Form("late"));
            m.ChangeCurrentForm(s.Form("later"), false);
            // A and the answered message box, which closes at its next step.
            Assert.Equal(2, m.GetFormsNum());
            m.Execute();
            m.Execute();
            Assert.Equal(0, m.GetFormsNum());
        }

        [Fact]
        public void TerminationQuestion_No_LeavesEverythingAsItWas()
        {
            using var scope = new FormScope();
            Config.GUI_DIALOG = true;
            var m = scope.Manager();
            var a = new Script().Form("A");
            m.Push(a);
            m.Execute();
            m.ShowTerminationDialog();
            m.Execute();
            Dialog.current_!.Close(Dialog.BUTTON_NO);
            scope.Frame(m);
            scope.Frame(m);
            Assert.True(a.IsAlive());
            Assert.Same(a, m.GetTopForm());
            // The count is exact, so adding or removing a pass above can change it.
            Assert.Equal(3, a.updates_);
        }

        [Fact]
        public void TerminationQuestion_Native_IsAskedByTheOverridableDialog()
        {
            using var scope = new FormScope();
            Config.GUI_DIALOG = false;
            var m = new NativeAsking { answer_ = true };
            m.SetTargetFps(20);
            // Built by hand instead of by scope.Manager(), so the test sets the frame rate and
            // hands the manager to the application itself.
            scope.app.formManager_ = m;
            var a = new Script().Form("A");
            m.Push(a);
            m.Execute();
            m.ShowTerminationDialog();
            m.Execute();
            Assert.Equal(1, m.asked_);
            Assert.Equal(FormBase.MODE_FINISH, a.formProcMode_);
        }

        private sealed class NativeAsking : FormManagerBase
        {
            public bool answer_;
            public int asked_;

            /// <summary>
            /// Stands in for the platform's own message box: it counts the question and gives the
            /// prepared answer without waiting for a user.
            /// </summary>
            public override bool DoTerminationDialog()
            {
                asked_++;
                return answer_;
            }
        }

        [Fact]
        public void Vibration_IsCarriedOutOnceAtTheEndOfThePass()
        {
            using var scope = new FormScope();
            var m = new VibeProbe();
            m.SetTargetFps(20);
            m.Push(new Script().Form("A"));
            m.StartVibrator(300);
            m.Execute();
            Assert.Equal(2, m.Flag);
            m.StopVibrator();
            Assert.Equal(0, m.Flag);
        }

        private sealed class VibeProbe : FormManagerBase
        {
            /// <summary>
            /// Lets the test read the inherited vibeFlag_, which is 2 after the pass that follows
            /// StartVibrator and 0 right after StopVibrator.
            /// </summary>
            public int Flag => vibeFlag_;
        }

        /// <summary>
        /// At 255 the fill is drawn plainly. At 128 it is wrapped in a blend mode with the weights
        /// 128 and 255 - 128 = 127. At 0 the expected start ends with the colour.
        /// </summary>
        [Theory]
        [InlineData(255, new[] { "pushOrigin 0 0 False", "color FF102030", "fill 0 0 240 280" })]
        [InlineData(128, new[] { "pushOrigin 0 0 False", "color FF102030", "mode 1 128 127", "fill 0 0 240 280", "mode pop" })]
        [InlineData(0, new[] { "pushOrigin 0 0 False", "color FF102030" })]
        public void DrawLoading_FillsTheGameAreaByTheScreenAlpha(int alpha, string[] start)
        {
            using var scope = new FormScope();
            var m = scope.Manager();
            SurfaceManagerBase.currentSurface_ = new TestGameView();
            // The colour constant is larger than an int can hold, so the cast needs unchecked to
            // compile.
            m.DrawLoading(scope.g, alpha, unchecked((int)0xFF102030), "Connecting");
            Assert.Equal(start, scope.g.Calls.GetRange(0, start.Length).ToArray());
            Assert.Contains("Connecting", scope.g.Texts());
            Assert.Equal("popOrigin", scope.g.Calls[^1]);
        }
    }
}
