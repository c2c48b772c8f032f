/*
 * Checks what one paint, FormManagerBase.OnDraw, draws and in which order, what it leaves out, and
 * how it ends when something throws. The usual path is a FormScope, a manager, a bound
 * TestSurfaces, scripted forms pushed and one Execute to bring them past init; OnDraw then reaches
 * the surface manager's Draw, which hands control back to the form manager to draw the forms.
 * Results are read from the Script log, from the counters and view of TestSurfaces, and from the
 * calls recorded by scope.g. Script.Clear keeps earlier steps out of a comparison.
 */
using venmar.component;
using venmar.surface;
using System;
using System.Collections.Generic;
using venmar.util;
using Xunit;
using venmar.tests.support;

namespace venmar.tests.Forms
{
    [Collection("AppState")]
    public class FormDrawingTests
    {
        /// <summary>
        /// Keeps the draw entries of the log in call order, so that init, update and finish lines
        /// do not disturb a comparison.
        /// </summary>
        private static string[] Draws(Script s)
            => Array.FindAll(s.Log(), l => l.EndsWith(".draw", StringComparison.Ordinal));

        [Fact]
        public void OnDraw_WithAnEmptyStack_PaintsNothingAndClearsNoTouches()
        {
            using var scope = new FormScope();
            var m = scope.Manager();
            var surfaces = scope.Surfaces();
            m.OnDraw();
            Assert.Equal(0, surfaces.clears_);
            Assert.Equal(0, surfaces.draws_);
        }

        /// <summary>
        /// B is the form in question: A is a main window and C is on top, so both are drawn either
        /// way. B sits under C and is drawn in a settled paint only when C.IsShowLowerForm answers
        /// true.
        /// </summary>
        public static IEnumerable<object[]> DrawRules()
        {
            // main A, sub B, sub C on top; whether C shows the forms below; what the second paint draws
            yield return new object[] { false, new[] { "A.draw", "C.draw" } };
            yield return new object[] { true, new[] { "A.draw", "B.draw", "C.draw" } };
        }

        [Theory]
        [MemberData(nameof(DrawRules))]
        public void LowerSubWindow_IsDrawnAfterAStackChange_OrWhenTheFormsAboveShowIt(bool topShowsLower, string[] secondPaint)
        {
            using var scope = new FormScope();
            var m = scope.Manager();
            scope.Surfaces();
            var s = new Script();
            var a = s.Form("A");
            var b = s.Form("B", mainWindow: false);
            var c = s.Form("C", mainWindow: false);
            c.showLower_ = topShowsLower;
            m.Push(a);
            m.Push(b);
            m.Push(c);
            m.Execute();
            s.Clear();

            // The pushes still count as a stack change here, so the first paint draws all three
            // forms; the second has nothing new and follows the rule in secondPaint.
            m.OnDraw();
            Assert.Equal(new[] { "A.draw", "B.draw", "C.draw" }, Draws(s));
            s.Clear();
            m.OnDraw();
            Assert.Equal(secondPaint, Draws(s));

            // Any push or pop draws everything once more.
            s.Clear();
            m.DrawAllForms();
            m.OnDraw();
            Assert.Equal(new[] { "A.draw", "B.draw", "C.draw" }, Draws(s));
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void FramesDrawn_RisesWithEveryPaintPass_WhetherTheDrawsAreCountedOrNot(bool counted)
        {
            using var scope = new FormScope();
            var m = scope.Manager();
            scope.Surfaces();
            var s = new Script();
            m.Push(s.Form("A"));
            m.Execute();
            bool before = Config.COUNT_ENABLE;
            Config.COUNT_ENABLE = counted;
            try
            {
                // The counter is static and carries on from other tests, so the check is a
                // difference: two ordinary paints and one during the wait make 3.
                int start = FormManagerBase.FramesDrawn;
                m.OnDraw();
                m.OnDraw();
                m.SetWait(3);
                m.OnDraw();
                // a thread waiting for the UI thread's next frame sees each pass, the frames the manager waits included
                Assert.Equal(start + 3, FormManagerBase.FramesDrawn);
            }
            finally
            {
                Config.COUNT_ENABLE = before;
            }
        }

        [Fact]
        public void FormsInInitOrFinish_AreNeverDrawn_EvenOnTop()
        {
            using var scope = new FormScope();
            var m = scope.Manager();
            scope.Surfaces();
            var s = new Script();
            var a = s.Form("A");
            var b = s.Form("B");
            m.Push(a);
            m.Execute();
            // Answering false keeps A from completing its finish, so it stays in the stack under
            // B. No Execute follows the second push, which leaves B in MODE_INIT; the two forms
            // thus cover both undrawable modes.
            a.onFinish_ = () => false;
            a.Pop();
            m.Push(b);
            Assert.Equal(FormBase.MODE_INIT, b.formProcMode_);
            s.Clear();

            m.OnDraw();

            Assert.Empty(Draws(s));
        }

        [Theory]
        [InlineData(false, new[] { "C" })]
        [InlineData(true, new[] { "B", "C" })]
        public void TouchRectangles_TheTopFormRegisters_ALowerOneOnlyWhenTheSurfaceAllowsIt(bool allowLower, string[] registered)
        {
            using var scope = new FormScope();
            var m = scope.Manager();
            var surfaces = scope.Surfaces();
            surfaces.view_.allowLower_ = allowLower;
            var s = new Script();
            var b = s.Form("B");
            var c = s.Form("C", mainWindow: false);
            var shared = new List<string>();
            foreach (ScriptedForm f in new[] { b, c })
            {
                ScriptedForm form = f;
                form.onDraw_ = g =>
                {
                    // A registration is recognised by the view's list growing during the call; a
                    // refused one leaves the length as it was.
                    int before = surfaces.view_.TouchComponents.Length;
                    SurfaceManagerBase.currentSurface_!.AddTouchComponent(1, 0, 0, 10, 10, 0, null);
                    if (surfaces.view_.TouchComponents.Length > before) shared.Add(form.name_);
                };
            }
            m.Push(b);
            m.Push(c);
            m.Execute();

            m.OnDraw();

            Assert.Equal(registered, shared);
            // While the manager waits nobody registers.
            shared.Clear();
            // The wait holds for the top form as well, so not even C adds a rectangle, whatever
            // the surface allows.
            m.SetWait(3);
            m.DrawAllForms();
            m.OnDraw();
            Assert.Empty(shared);
        }

        [Fact]
        public void AddTouchOfTheLibraryForms_RegistersOnlyForTheTopForm()
        {
            using var scope = new FormScope();
            var m = scope.Manager();
            var surfaces = scope.Surfaces();
            surfaces.view_.allowLower_ = true;
            var s = new Script();
            var lower = s.Form("A");
            var top = s.Form("B", mainWindow: false);
            // A registers through the overload without graphics, B through the one with it. The
            // surface accepts lower forms in this test, so it is AddTouch that turns A away and
            // leaves id 6 alone in the list.
            lower.onDraw_ = g => LibraryFormBase.AddTouch(5, 0, 0, 10, 10, 1, null);
            top.onDraw_ = g => LibraryFormBase.AddTouch(g, 6, 0, 0, 10, 10, 2, null);
            m.Push(lower);
            m.Push(top);
            m.Execute();

            m.OnDraw();

            TouchComponent one = Assert.Single(surfaces.view_.TouchComponents);
            Assert.Equal(6, one.id);
            Assert.Equal(2, one.value);
        }

        [Fact]
        public void DrawSkip_SkipsOnePaint_ButClearsTouchesAndMakesTheTopFormReady()
        {
            using var scope = new FormScope();
            var m = scope.Manager();
            var surfaces = scope.Surfaces();
            var s = new Script();
            var a = s.Form("A");
            m.Push(a);
            m.Execute();
            Assert.Equal(FormBase.MODE_DRAW, a.formProcMode_);

            // The skip is used up by one paint. That paint still clears the touches and moves A
            // from MODE_DRAW to MODE_PREUPDATE; otherwise the form would be left waiting for a
            // draw that was skipped.
            m.DrawSkip();
            m.OnDraw();

            Assert.Equal(0, surfaces.draws_);
            Assert.Equal(1, surfaces.clears_);
            Assert.Equal(FormBase.MODE_PREUPDATE, a.formProcMode_);
            Assert.False(m.IsDrawSkip());
            m.OnDraw();
            Assert.Equal(1, surfaces.draws_);
        }

        [Fact]
        public void AFailingFormDraw_StopsTheRestAndIsDropped()
        {
            using var scope = new FormScope();
            var m = scope.Manager();
            scope.Surfaces();
            var s = new Script();
            var a = s.Form("A");
            var b = s.Form("B");
            // ScriptedForm logs before it runs onDraw_, so A.draw appears although the draw
            // throws. The exception does not leave OnDraw, and B, next in order, is not reached.
            a.onDraw_ = g => throw new InvalidOperationException("broken");
            m.Push(a);
            m.Push(b);
            m.Execute();
            s.Clear();

            m.OnDraw();

            Assert.Equal(new[] { "A.draw" }, Draws(s));
        }

        [Fact]
        public void AFailingPaint_StillEndsIt_SoTheNextPaintRuns()
        {
            using var scope = new FormScope();
            var m = scope.Manager();
            var surfaces = new ThrowingSurfaces();
            Canvas.GetInstance().SetSurfaceManager(surfaces);
            m.Push(new Script().Form("A"));
            m.Execute();

            // A failure of the surface manager itself passes out of OnDraw, unlike one in a form's
            // draw. The graphics must be given up on the way all the same: the null instance shows
            // that the paint was closed.
            Assert.Throws<InvalidOperationException>(() => m.OnDraw());
            Assert.Null(Canvas.GetInstance().GetGraphicsInstance());
            surfaces.fail_ = false;
            m.OnDraw();
            Assert.Equal(2, surfaces.draws_);
        }

        private sealed class ThrowingSurfaces : SurfaceManagerBase
        {
            public bool fail_ = true;
            public int draws_;

            public override void DoEvents() { }
            public override void AdjustSurfaceLayout() { }
            public override void DrawComponents(venmar.ui.Graphics g) { }

            public override void Draw(venmar.ui.Graphics g)
            {
                // Counted before the throw, so draws_ holds attempts: the failed paint and the
                // good one make 2.
                draws_++;
                if (fail_) throw new InvalidOperationException("surface lost");
            }
        }

        [Fact]
        public void FloatingComponents_AreDrawnOverAllForms()
        {
            using var scope = new FormScope();
            var m = scope.Manager();
            scope.Surfaces();
            var s = new Script();
            var a = s.Form("A");
            var b = s.Form("B");
            var drawn = new List<string>();
            // A lies under B, yet its Float component is painted in the manager's pass. The Form
            // component is not, and ScriptedForm.Draw paints no components of its own.
            a.AddComponent(new NamedComponent("float", drawn), UIComponent.DisplayModes.Float, 0);
            a.AddComponent(new NamedComponent("form", drawn), UIComponent.DisplayModes.Form, 0);
            m.Push(a);
            m.Push(b);
            m.Execute();

            m.OnDraw();

            Assert.Equal(new[] { "float" }, drawn);
            Assert.Equal(new[] { "A.draw", "B.draw" }, Draws(s));
        }

        [Fact]
        public void AToast_IsDrawnLast_OverTheFormsAndTheOverlays()
        {
            using var scope = new FormScope();
            scope.app.Engine = new FakeEngine();
            VenmarPlugin.ResetResolution();
            try
            {
                var m = scope.Manager();
                scope.Surfaces();
                var s = new Script();
                var a = s.Form("A");
                a.onDraw_ = g => g.FillRect(0, 0, 240, 280);
                m.Push(a);
                m.Execute();

                m.OnDraw();
                Assert.DoesNotContain("saved", scope.g.Texts());

                VenmarPlugin.ShowToast("saved", 0);
                scope.g.Calls.Clear();
                m.OnDraw();

                List<string> calls = scope.g.Calls;
                Assert.Contains("fill 0 0 240 280", calls);
                // The text is 5 characters of 4 units, 20 wide, and the box adds 16, making 36.
                // Centred on 120 the box starts at 120 - 18 = 102; its height of 24 from 198 puts
                // the middle at 210, where the text goes.
                Assert.Equal(new[] { "color C0000000", "fill 102 198 36 24", "color FFFFFFFF", "text saved 120 210 34" }, calls.GetRange(calls.Count - 4, 4));
            }
            finally
            {
                VenmarPlugin.ResetResolution();
            }
        }

        [Fact]
        public void AutoGLRender_DrawsEachFormInsideAGLSection()
        {
            using var scope = new FormScope();
            var m = scope.Manager();
            scope.Surfaces();
            // A static switch that FormScope.Dispose turns off again. One form gives one begin and
            // end pair; the filter below keeps just the recorded calls ending in GL.
            SurfaceManagerBase.autoGLRender_ = true;
            m.Push(new Script().Form("A"));
            m.Execute();
            m.OnDraw();
            Assert.Equal(new[] { "beginGL", "endGL" }, scope.g.Calls.FindAll(c => c.EndsWith("GL", StringComparison.Ordinal)));
        }

        [Fact]
        public void BuiltInLoadingScreen_FillsTheGameAreaAndWritesLoading()
        {
            using var scope = new FormScope();
            var m = scope.Manager();
            scope.Surfaces();
            var c = new Script().Form("C");
            using var release = new System.Threading.ManualResetEventSlim();
            // Init blocks until the test releases it, for 5000 ms at the longest, so the change is
            // still under way when OnDraw runs. This relies on Init running on another thread; on
            // this one, Execute would sit in the wait.
            c.onInit_ = () => release.Wait(5000);
            m.ChangeCurrentForm(c, true);
            m.Execute();

            m.OnDraw();
            release.Set();

            Assert.Contains("color FF000000", scope.g.Calls);
            Assert.Contains("fill 0 0 240 280", scope.g.Calls);
            Assert.Contains("Loading", scope.g.Texts());
            Assert.Contains("pushFont 8", scope.g.Calls);
            // Waits for the change to end before release and scope are disposed, since the loading
            // thread may still be using them.
            SaveAndLoad.Threads.Until(() => !m.IsFormChanging());
        }

        private sealed class NamedComponent : UIComponent
        {
            private readonly List<string> drawn_;

            public NamedComponent(string name, List<string> drawn) : base(name)
            {
                drawn_ = drawn;
            }

            public override void OnDraw(venmar.ui.Graphics g, float x, float y, float width, float height) => drawn_.Add(Name!);
        }
    }
}
