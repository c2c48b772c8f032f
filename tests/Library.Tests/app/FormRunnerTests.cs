/*
 * Drives a form manager frame by frame and checks when forms are initialised, updated, finished
 * and removed, and what happens around that: update rates, pausing, changes on a worker thread and
 * reserved saves. Each test opens a FormScope, takes a manager from it and scripts its forms
 * through callbacks such as onInit_ and onUpdate_. Push, Pop and ChangeCurrentForm put forms into
 * a mode, and the next pass, run by scope.Frame or Execute, acts on it. The Script's log then
 * gives the calls in order, for example "B.finish" before "A.update". Tests that use a second
 * thread hold it with events or poll with Threads.Until, so that the order is fixed.
 */
using System;
using System.Threading;
using venmar.tests.SaveAndLoad;
using venmar.util;
using Xunit;

namespace venmar.tests.Forms
{
    [Collection("AppState")]
    public class FormRunnerTests
    {
        [Fact]
        public void PushDuringUpdate_InitRunsInTheNextPassOfTheSameFrame_AndTheRestOfTheUpdatesAreDropped()
        {
            using var scope = new FormScope();
            var m = scope.Manager();
            var s = new Script();
            var a = s.Form("A");
            var b = s.Form("B");
            // At this update rate the form is due several updates in one frame. That A is updated
            // once therefore shows that the push dropped the remaining ones.
            a.SetFrameRate(-1, 60, false);
            a.onUpdate_ = () =>
            {
                a.Push(b);
                // Push only puts B on the stack in MODE_INIT. Its Init cannot have run yet,
                // because A's update is still being executed.
                Assert.Equal(FormBase.MODE_INIT, b.formProcMode_);
                return true;
            };
            m.Push(a);

            scope.Frame(m);

            Assert.Equal(new[] { "A.init", "A.update", "B.init", "B.update" }, s.Log());
            Assert.Equal(1, a.updates_);
            Assert.Same(b, m.GetTopForm());
            Assert.Equal(1, m.GetFormIndex(b));
        }

        [Fact]
        public void Pop_OfTheLastForm_MarksItAndTheNextPassRemovesIt_CaptionsStay()
        {
            using var scope = new FormScope();
            var m = scope.Manager();
            var s = new Script();
            var a = s.Form("A");
            m.Push(a);
            scope.Frame(m);
            a.SetSoftLabel("menu", "back", null, null);

            m.Pop();
            // Pop does not remove the form itself: it stays counted in MODE_FINISH until a pass
            // has called its Finish and got true.
            Assert.Equal(FormBase.MODE_FINISH, a.formProcMode_);
            Assert.Equal(1, m.GetFormsNum());
            scope.Frame(m);

            Assert.Equal(0, m.GetFormsNum());
            Assert.Equal(new[] { "A.init", "A.update", "A.finish" }, s.Log());
            // With the stack empty there is no form below to supply other captions, so the canvas
            // keeps those of the removed form.
            Assert.Equal("menu", Canvas.GetInstance().GetSoftLabelL());
            Assert.Equal("back", Canvas.GetInstance().GetSoftLabelR());
        }

        [Theory]
        [InlineData(true, true)]
        [InlineData(false, false)]
        public void AMenuThatCloses_AsksForTheFullCollection_OneThatRefusesToFinishDoesNot(bool finishes, bool asked)
        {
            using var scope = new FormScope();
            var m = scope.Manager();
            var s = new Script();
            var a = s.Form("A");
            var b = s.Form("B", mainWindow: false);
            // With true, B leaves the stack, one form remains and a memory trim is pending. With
            // false, B stays, two forms remain and no trim is requested.
            b.onFinish_ = () => finishes;
            m.Push(a);
            m.Push(b);
            scope.Frame(m);
            scope.Frame(m);
            // Clears whatever the setup frames may have requested, so that the flag read below can
            // only come from closing B.
            IApplication.CancelMemoryTrim();

            b.Pop();
            scope.Frame(m);

            Assert.Equal(finishes ? 1 : 2, m.GetFormsNum());
            Assert.Equal(asked, IApplication.MemoryTrimPending);
            // The request is static state and would otherwise still be pending for the next row or
            // test.
            IApplication.CancelMemoryTrim();
        }

        [Fact]
        public void Pop_OfTheTopForm_GivesTheFormBelowItsCaptionsAndAnotherUpdate()
        {
            using var scope = new FormScope();
            var m = scope.Manager();
            var s = new Script();
            var a = s.Form("A");
            var b = s.Form("B", mainWindow: false);
            m.Push(a);
            scope.Frame(m);
            a.SetSoftLabel("menu", "", null, null);
            // Set by hand to a mode other than the expected one, so that MODE_PREUPDATE after
            // B.Pop proves that the pop itself made A due for another update.
            a.formProcMode_ = FormBase.MODE_DRAW;
            m.Push(b);
            scope.Frame(m);
            b.SetSoftLabel("", "close", null, null);
            s.Clear();

            b.Pop();
            Assert.Equal(FormBase.MODE_PREUPDATE, a.formProcMode_);
            scope.Frame(m);

            Assert.Equal(new[] { "B.finish", "A.update" }, s.Log());
            Assert.Equal("menu", Canvas.GetInstance().GetSoftLabelL());
        }

        [Fact]
        public void ChangeCurrentForm_FinishesEveryOtherFormTopDown_ThenInitialisesTheNewOne()
        {
            using var scope = new FormScope();
            var m = scope.Manager();
            var s = new Script();
            var a = s.Form("A");
            var b = s.Form("B");
            var c = s.Form("C");
            m.Push(a);
            m.Push(b);
            scope.Frame(m);
            s.Clear();

            m.ChangeCurrentForm(c, false);
            // The change marks the old forms and puts C on top at once, while all three are still
            // in the stack. The calls to Finish and Init follow in the next pass.
            Assert.Equal(FormBase.MODE_FINISH, a.formProcMode_);
            Assert.Equal(FormBase.MODE_FINISH, b.formProcMode_);
            Assert.Same(c, m.GetTopForm());
            scope.Frame(m);

            // Finish goes from the top of the stack down, so B comes before A, and C is
            // initialised only after both are gone.
            Assert.Equal(new[] { "B.finish", "A.finish", "C.init", "C.update" }, s.Log());
            Assert.Equal(1, m.GetFormsNum());
        }

        [Fact]
        public void ChangeCurrentForm_ToAFormInTheStack_KeepsItsModeUnlessItIsTheFormBeingProcessed()
        {
            using var scope = new FormScope();
            var m = scope.Manager();
            var s = new Script();
            var a = s.Form("A");
            var b = s.Form("B");
            m.Push(a);
            m.Push(b);
            scope.Frame(m);
            s.Clear();

            // A lower form becomes the top without a new Init.
            m.ChangeCurrentForm(a, false);
            Assert.Same(a, m.GetTopForm());
            // A was initialised in the first frame and is not put back to MODE_INIT, which is why
            // the log below shows its update with no second Init.
            Assert.Equal(FormBase.MODE_PREUPDATE, a.formProcMode_);
            scope.Frame(m);
            Assert.Equal(new[] { "B.finish", "A.update" }, s.Log());
            s.Clear();

            // Called from its own update, the form starts again.
            a.onUpdate_ = () =>
            {
                // Must be cleared before the change: the form is initialised and updated again
                // within this same frame, and the callback would otherwise restart it over and
                // over.
                a.onUpdate_ = null;
                m.ChangeCurrentForm(a, false);
                Assert.Equal(FormBase.MODE_INIT, a.formProcMode_);
                return true;
            };
            scope.Frame(m);
            // The first update asks for the change, Init runs again in the same frame, and the
            // second update finds no callback and ends normally. No Finish is called, since the
            // form replaces itself.
            Assert.Equal(new[] { "A.update", "A.init", "A.update" }, s.Log());
        }

        [Fact]
        public void ChangeCurrentForm_Async_RunsTheChangeOnAWorkerBehindTheLoadingScreen()
        {
            using var scope = new FormScope();
            var m = scope.Manager();
            var surfaces = scope.Surfaces();
            var s = new Script();
            var a = s.Form("A");
            var c = s.Form("C");
            // Keeps the worker inside C's Init while the test looks at the frames in between. The
            // callback waits at most 5 seconds, so a failed assertion does not leave the worker
            // hanging.
            using var release = new ManualResetEventSlim();
            c.onInit_ = () =>
            {
                release.Wait(5000);
                return true;
            };
            long loadingFrames = 0;
            m.SetAsyncMethod((g, dt) => loadingFrames++);
            m.Push(a);
            scope.Frame(m);
            a.SetSoftLabel("menu", "back", null, null);
            Canvas.GetInstance().UpdateSoftLabel();
            s.Clear();

            m.ChangeCurrentForm(c, true);
            // The raised rate holds from the request on, before a worker exists, and through the
            // whole change. It falls back to 20 once the worker has ended and a pass has run.
            Assert.Equal(120, m.GetTargetFps());
            m.Execute();
            Threads.Until(() => c.initThread_ != null);
            Assert.True(m.IsFormChanging());
            Assert.Equal(120, m.GetTargetFps());

            // While the worker runs: no form updates, the loading screen instead of the forms, no captions.
            m.Execute();
            // The one call to OnDraw in this stretch, which is why exactly one loading frame is
            // counted below although Execute runs before and after it.
            m.OnDraw();
            m.Execute();
            Assert.Equal(new[] { "A.finish", "C.init" }, s.Log());
            Assert.Equal(1, loadingFrames);
            Assert.Equal("", Canvas.GetInstance().GetSoftLabelL());
            Assert.Equal("", Canvas.GetInstance().GetSoftLabelR());
            Assert.True(surfaces.events_ > 0);

            release.Set();
            Threads.Until(() => !m.IsFormChanging());
            // The worker does Finish and Init only. C's first update comes from this pass on the
            // loop's thread.
            m.Execute();

            Assert.NotSame(Thread.CurrentThread, c.initThread_);
            Assert.Equal(new[] { "A.finish", "C.init", "C.update" }, s.Log());
            Assert.Equal(20, m.GetTargetFps());
        }

        [Fact]
        public void AHeldFrame_UpdatesNoFormAndStartsNone_AlsoWhenTheChangesWorkerEndedInIt_WhichWasCountedAsAwaited()
        {
            using var scope = new FormScope();
            var m = scope.Manager();
            var s = new Script();
            var a = s.Form("A");
            var c = s.Form("C");
            var d = s.Form("D");
            using var release = new ManualResetEventSlim();
            c.onInit_ = () =>
            {
                release.Wait(5000);
                return true;
            };
            m.Push(a);
            scope.Frame(m);
            s.Clear();
            // The counter is static and may include workers from elsewhere, so the test compares
            // with its value at this moment and not with zero.
            int before = AwaitedWorkers.Running;

            m.ChangeCurrentForm(c, true);
            m.Execute();
            Threads.Until(() => c.initThread_ != null);
            // the game waits for the change's worker: a host that holds such frames sees it counted
            Assert.Equal(before + 1, AwaitedWorkers.Running);
            release.Set();
            // Waits for both conditions, since the count of workers and the end of the change are
            // separate states that need not switch at the same moment.
            Threads.Until(() => AwaitedWorkers.Running == before && !m.IsFormChanging());

            // the frame held as it began, the worker still running: no update, though it has ended since
            m.HoldFrame = true;
            m.Execute();
            Assert.Equal(new[] { "A.finish", "C.init" }, s.Log());
            // nor does a held frame start a form pushed meanwhile
            m.Push(d);
            m.Execute();
            Assert.Equal(new[] { "A.finish", "C.init" }, s.Log());
            m.HoldFrame = false;
            m.Execute();
            // D was pushed on top of C during the held frames, so the first free pass initialises
            // and updates D, and C gets no update although its own Init is complete.
            Assert.Equal(new[] { "A.finish", "C.init", "D.init", "D.update" }, s.Log());
        }

        [Fact]
        public void WhileAHostSaysWhenItsFramesBegin_AnAwaitedWorkerStartsInTheFrameAfterTheOneThatMadeIt()
        {
            using var scope = new FormScope();
            var started = new ManualResetEventSlim();
            try
            {
                AwaitedWorkers.BeginFrame();
                // Counted wraps the action so that it first waits at the gate opened by
                // BeginFrame. The worker made in this frame is let through only by the second
                // BeginFrame.
                var worker = new Thread(AwaitedWorkers.Counted(started.Set));
                worker.Start();
                // however long this frame lasts, the worker waits for the next
                Assert.False(started.Wait(200));
                // The worker already counts while it is held at the gate. The check is for at
                // least one, because the static counter may include others.
                Assert.True(AwaitedWorkers.Running >= 1);
                AwaitedWorkers.BeginFrame();
                Assert.True(started.Wait(5000));
                worker.Join();
            }
            finally
            {
                // The gate is static. Left in place, it would hold the awaited workers of later
                // tests until somebody called BeginFrame.
                AwaitedWorkers.Ungate();
            }
        }

        [Fact]
        public void ChangeCurrentForm_Async_AnErrorOfTheWorkerIsThrownByTheNextPassOnTheLoop()
        {
            using var scope = new FormScope();
            var m = scope.Manager();
            var s = new Script();
            var c = s.Form("C");
            // The worker is held until the starting frame is over: the same pass looks at the worker's error
            // once more after starting it, and a worker that had already failed would be caught there.
            using var release = new ManualResetEventSlim();
            c.onInit_ = () =>
            {
                release.Wait(5000);
                throw new InvalidOperationException("no data");
            };

            m.ChangeCurrentForm(c, true);
            scope.Frame(m);
            // The frame has started the worker and returned while Init is still held, so the error
            // does not exist yet.
            Assert.True(m.IsFormChanging());
            release.Set();
            Threads.Until(() => !m.IsFormChanging());

            // Assert.Throws accepts only this exact type, so the worker's exception has to arrive
            // on the loop's thread as it was thrown and not wrapped in another one.
            var e = Assert.Throws<InvalidOperationException>(() => m.Execute());
            Assert.Equal("no data", e.Message);
        }

        [Fact]
        public void RemoveAllForms_LeavesTheMessageBoxOpen()
        {
            using var scope = new FormScope();
            var m = scope.Manager();
            var s = new Script();
            var a = s.Form("A");
            var dialog = new DialogForm();
            var b = s.Form("B");
            m.Push(a);
            m.Push(dialog);
            m.Push(b);
            scope.Frame(m);

            // The dialog lies between A and B, so it cannot survive merely by being the top or the
            // bottom form: the removal has to pass over it.
            m.RemoveAllForms();
            scope.Frame(m);

            Assert.Equal(1, m.GetFormsNum());
            Assert.Same(dialog, m.GetTopForm());
            Assert.True(dialog.IsAlive());
        }

        [Fact]
        public void InitAndFinish_AnsweringFalse_AreCalledAgainAtTheNextInitFinishPass()
        {
            using var scope = new FormScope();
            var m = scope.Manager();
            var s = new Script();
            var a = s.Form("A");
            int inits = 0, finishes = 0;
            // Answers false twice and true on the third call. With two calls per frame, the third
            // falls into the first half of the second frame, early enough for that frame to update
            // the form as well.
            a.onInit_ = () => ++inits >= 3;
            a.onFinish_ = () => ++finishes >= 3;
            m.Push(a);

            // A pass runs the Init/Finish pass twice: once before and once after the termination check.
            scope.Frame(m);
            Assert.Equal(2, inits);
            Assert.Equal(FormBase.MODE_INIT, a.formProcMode_);
            Assert.Equal(0, a.updates_);
            scope.Frame(m);
            Assert.Equal(3, inits);
            Assert.Equal(1, a.updates_);

            a.Pop();
            scope.Frame(m);
            Assert.Equal(2, finishes);
            Assert.Equal(1, m.GetFormsNum());
            Assert.Equal(FormBase.MODE_FINISH, a.formProcMode_);
            scope.Frame(m);
            Assert.Equal(3, finishes);
            Assert.Equal(0, m.GetFormsNum());
            // The form kept refusing to finish for a whole frame, yet it was not updated again: a
            // form in MODE_FINISH gets no updates.
            Assert.Equal(1, a.updates_);
        }

        [Fact]
        public void InitOfOneForm_PushingAnother_InitialisesBothInTheSamePass()
        {
            using var scope = new FormScope();
            var m = scope.Manager();
            var s = new Script();
            var a = s.Form("A");
            var b = s.Form("B");
            a.onInit_ = () =>
            {
                // Pushed from inside an Init, B is picked up by the same pass. A ends below it and
                // gets no update, because B is the top form by then.
                a.Push(b);
                return true;
            };
            m.Push(a);
            scope.Frame(m);
            Assert.Equal(new[] { "A.init", "B.init", "B.update" }, s.Log());
        }

        [Fact]
        public void UpdateFalse_IsUpdatedAgainInTheSameFrame()
        {
            using var scope = new FormScope();
            var m = scope.Manager();
            var s = new Script();
            var a = s.Form("A");
            // The counter already includes the running update when the callback reads it: calls
            // one to three answer false, the fourth sees 4 and answers true.
            a.onUpdate_ = () => a.updates_ >= 4;
            m.Push(a);
            m.Execute();
            Assert.Equal(4, a.updates_);
            Assert.Equal(FormBase.MODE_DRAW, a.formProcMode_);
        }

        /// <summary>
        /// Each row lists the updates of successive frames. At 30, the halves left over are carried
        /// on, so frames alternate between 1 and 2. The counts are not the plain quotient of the
        /// two rates: 40 over 20 gives 3, and 60 gives 5 with a sixth in the eighth frame. At 10,
        /// below the frame rate, each frame still brings one update. A change to the carrying
        /// arithmetic shows up here first.
        /// </summary>
        [Theory]
        [InlineData(30, new[] { 1, 2, 1, 2 })]
        [InlineData(40, new[] { 3, 3, 3 })]
        [InlineData(60, new[] { 5, 5, 5, 5, 5, 5, 5, 6 })]
        [InlineData(10, new[] { 1, 1, 1, 1 })]
        public void UpdateRate_GivesTheTopFormThatManyUpdatesPerFrameAt20Fps(int updateRate, int[] perFrame)
        {
            using var scope = new FormScope();
            var m = scope.Manager(20);
            var s = new Script();
            var a = s.Form("A");
            a.SetFrameRate(-1, updateRate, false);
            m.Push(a);

            var got = new int[perFrame.Length];
            for (int i = 0; i < perFrame.Length; i++)
            {
                int before = a.updates_;
                scope.Frame(m);
                got[i] = a.updates_ - before;
            }

            Assert.Equal(perFrame, got);
            // Only second and later updates of one frame count as skipped frames.
            Assert.Equal(perFrame.Length, a.skippedInUpdate_.FindAll(x => !x).Count);
        }

        [Fact]
        public void Deactivate_StartsTheNextFrameWithoutTheCarriedUpdates()
        {
            using var scope = new FormScope();
            var m = scope.Manager(20);
            var s = new Script();
            var a = s.Form("A");
            a.SetFrameRate(-1, 30, false);
            m.Push(a);
            int Frame()
            {
                int before = a.updates_;
                scope.Frame(m);
                return a.updates_ - before;
            }

            Assert.Equal(1, Frame());
            // At 30 updates over 20 frames the sequence would run 1, 2, 1. Deactivate discards the
            // carried half, so the second frame starts over with 1 and the 2 comes one frame
            // later.
            m.Deactivate();
            Assert.Equal(1, Frame());
            Assert.Equal(2, Frame());
        }

        [Fact]
        public void DebugSlow_HoldingTheAsteriskKey_StartsEveryFrameAfresh()
        {
            using var scope = new FormScope();
            Config.DEBUG_SLOW = true;
            var m = scope.Manager(20);
            var a = new Script().Form("A");
            a.SetFrameRate(-1, 30, false);
            m.Push(a);
            scope.Frame(m);
            var got = new int[4];
            for (int i = 0; i < got.Length; i++)
            {
                // The first entry is still 2, because the half carried from the frame before the
                // loop counts. The key's effect shows from the following frame on, where nothing
                // is carried any more.
                Canvas.GetInstance().KeyClick(Canvas.KEY_ASTERISK);
                int before = a.updates_;
                scope.Frame(m);
                got[i] = a.updates_ - before;
            }
            // Without the key the frames would give 2, 1, 2, 1.
            Assert.Equal(new[] { 2, 1, 1, 1 }, got);
        }

        [Fact]
        public void FrameSkip_CatchesUpAfterASlowFrame()
        {
            using var scope = new FormScope();
            var m = scope.Manager(20);
            var s = new Script();
            var a = s.Form("A");
            a.SetFrameRate(true);
            m.Push(a);
            // Run before the count is taken, so that the Init and the first update do not fall
            // into the measured frame.
            scope.Frame(m);
            Thread.Sleep(150);
            int before = a.updates_;
            scope.Frame(m);
            // 150 ms late, capped at two frame periods: two updates of 50 ms.
            Assert.Equal(2, a.updates_ - before);
        }

        [Fact]
        public void UpdateRateWithoutAnyFrameRate_GivesOneUpdateInsteadOfFailing()
        {
            using var scope = new FormScope();
            // Neither the manager nor the form has a frame rate, so there is nothing to divide the
            // update rate by. The pass then falls back to one update, which makes two over two
            // frames.
            var m = scope.Manager(0);
            var s = new Script();
            var a = s.Form("A");
            a.SetFrameRate(-1, 30, false);
            m.Push(a);
            scope.Frame(m);
            scope.Frame(m);
            Assert.Equal(2, a.updates_);
        }

        /// <summary>
        /// A form rate of -1 means that the form sets none, and the base rate applies, even when it
        /// is 0. The check before the push covers the empty stack, which also uses the base rate.
        /// </summary>
        [Theory]
        [InlineData(20, -1, 20)]
        [InlineData(20, 30, 30)]
        [InlineData(0, -1, 0)]
        public void TargetFps_IsTheTopFormsRateWhenSet_ElseTheBaseRate(int baseRate, int formRate, int expected)
        {
            using var scope = new FormScope();
            var m = scope.Manager(baseRate);
            Assert.Equal(baseRate, m.GetTargetFps());
            var a = new Script().Form("A");
            a.SetFrameRate(formRate, -1, false);
            m.Push(a);
            Assert.Equal(expected, m.GetTargetFps());
        }

        [Fact]
        public void Pause_KeepsInitialisingAndDispatchingButUpdatesNothing_FrameAdvanceRunsOne()
        {
            using var scope = new FormScope();
            var m = scope.Manager();
            var surfaces = scope.Surfaces();
            var s = new Script();
            var a = s.Form("A");
            // Paused before the push, so the form's Init happens under the pause. The log then
            // shows that initialising and drawing go on while the update is missing.
            m.SetPause(true);
            m.Push(a);
            scope.Frame(m);
            Assert.Equal(new[] { "A.init", "A.draw" }, s.Log());
            Assert.Equal(1, surfaces.events_);

            // Grants a single update and leaves the pause on: the next frame raises the count to
            // 1, and the one after it does not move it.
            m.FrameAdvance();
            scope.Frame(m);
            Assert.Equal(1, a.updates_);
            Assert.True(m.IsPause());
            scope.Frame(m);
            Assert.Equal(1, a.updates_);
        }

        [Fact]
        public void Slow_OnlyInDebugBuilds_UpdatesOnEveryTwentiethPass()
        {
            using var scope = new FormScope();
            var m = scope.Manager();
            var a = new Script().Form("A");
            m.Push(a);
            Config.DEBUG = false;
            // With Config.DEBUG off the request is ignored and not kept for later, so it has to be
            // made again after the flag is switched on.
            m.SetSlow(true);
            Assert.False(m.IsSlow());

            Config.DEBUG = true;
            m.SetSlow(true);
            // One pass in twenty updates the form, so 40 frames give 2 updates.
            for (int i = 0; i < 40; i++) scope.Frame(m);
            Assert.Equal(2, a.updates_);
        }

        [Fact]
        public void Wait_SkipsUpdatesForThatManyPasses()
        {
            using var scope = new FormScope();
            var m = scope.Manager();
            var a = new Script().Form("A");
            m.Push(a);
            scope.Frame(m);
            // Traced from here: the first frame leaves the count at 1, the second raises it to 2
            // and the wait is over. The wait is tied to the form that is on top when it is set.
            m.SetWait(2);
            Assert.Same(a, m.GetWaitForm());
            scope.Frame(m);
            Assert.Equal(1, a.updates_);
            scope.Frame(m);
            Assert.Equal(2, a.updates_);
            Assert.False(m.IsWait());
        }

        [Fact]
        public void PendingResume_GoesToTheTopFormUntilItTakesIt()
        {
            using var scope = new FormScope();
            var m = scope.Manager();
            var s = new Script();
            var a = s.Form("A");
            int resumes = 0;
            // Answers false at first and true on the second call. The resume stays pending after a
            // false, and the third frame no longer delivers it, so the count stops at 2.
            a.onResume_ = () => ++resumes >= 2;
            m.Push(a);
            scope.Frame(m);
            m.Resume();
            scope.Frame(m);
            scope.Frame(m);
            scope.Frame(m);
            Assert.Equal(2, resumes);
        }

        [Fact]
        public void TerminatingApplication_DropsEveryFormWithoutFinish()
        {
            using var scope = new FormScope();
            var m = scope.Manager();
            var s = new Script();
            m.Push(s.Form("A"));
            m.Push(s.Form("B"));
            scope.Frame(m);
            s.Clear();
            // The forms are thrown away with no call to Finish or Update, which is why the log,
            // cleared just before, stays empty. Cleanup placed in a form's Finish does not run on
            // this path.
            scope.app.termination_ = true;
            scope.Frame(m);
            Assert.Equal(0, m.GetFormsNum());
            Assert.Empty(s.Log());
        }

        [Fact]
        public void ServiceStep_RunsOncePerFrame_AndAChangedTopFormIsUpdatedInTheSameFrame()
        {
            using var scope = new FormScope();
            var service = new CountingService();
            var m = scope.Manager();
            var s = new Script();
            var a = s.Form("A");
            var b = s.Form("B");
            m.Push(a);
            scope.Frame(m);
            s.Clear();
            service.onUpdate_ = () =>
            {
                // Removes itself so that B is pushed only once, even if the service is stepped
                // again.
                service.onUpdate_ = null;
                m.Push(b);
            };

            scope.Frame(m);

            // One step for each of the two frames. The service runs ahead of the form updates, so
            // the pushed B is initialised and updated in this frame and A, now below it, is not.
            Assert.Equal(2, service.updates_);
            Assert.Equal(new[] { "B.init", "B.update" }, s.Log());
        }

        [Fact]
        public void SaveLock_IsReleasedWhenAFormUpdateThrows_AndTheReservedSavesRun()
        {
            using var scope = new FormScope();
            var recorder = new TestRecorder();
            var service = new CountingService();
            var m = scope.Manager();
            var a = new Script().Form("A");
            a.onUpdate_ = () =>
            {
                Assert.Equal(1, recorder.LockCount);
                // The pass holds the save lock while forms update, so this save is only reserved.
                // It runs when the lock is released, after the exception has left the update. A
                // first argument of false is recorded as "manual", true as "auto".
                recorder.SaveGame(false, false);
                // Reserves a plain save with the service while its reserved saving is still
                // switched off.
                service.SetReserveSave(false);
                throw new InvalidOperationException("update failed");
            };
            m.Push(a);
            Assert.False(service.reserveSaveEnable);

            Assert.Throws<InvalidOperationException>(() => m.Execute());

            Assert.Equal(0, recorder.LockCount);
            Assert.Null(recorder.LockHolder);
            Assert.Equal(new[] { "pre", "manual", "post" }, recorder.Events());
            // The failure switched the service's reserved saving on, so its save was not lost either.
            Assert.True(service.reserveSaveEnable);
            Assert.Equal(1, service.saves_);
            Assert.Equal(0, service.reserveSave);
            // The update never returned, so the form was not moved on and remains in the mode it
            // was being processed in.
            Assert.Equal(FormBase.MODE_UPDATE, a.formProcMode_);
        }

        [Fact]
        public void SaveLock_IsReleasedWhenThePassEndsEarlyForTheTerminationQuestion()
        {
            using var scope = new FormScope();
            Config.GUI_DIALOG = true;
            var recorder = new TestRecorder();
            var m = scope.Manager();
            var a = new Script().Form("A");
            a.onResume_ = () =>
            {
                recorder.SaveGame(true, false);
                return true;
            };
            m.Push(a);
            scope.Frame(m);
            m.Resume();
            // Both requests meet in one pass. The resume callback reserves a save under the lock,
            // then the question opens its dialog and ends the pass early. The lock must be
            // released on that way out too, or the save would stay reserved.
            m.ShowTerminationDialog();

            scope.Frame(m);

            Assert.NotNull(venmar.ui.Dialog.current_);
            Assert.Equal(0, recorder.LockCount);
            Assert.Equal(new[] { "pre", "auto", "post" }, recorder.Events());
        }

        [Fact]
        public void ReservedSave_OfTheService_RunsAtTheEndOfThePassWhenEnabled()
        {
            using var scope = new FormScope();
            var service = new CountingService();
            var m = scope.Manager();
            m.Push(new Script().Form("A"));
            service.SetReserveSave(true);
            scope.Frame(m);
            // The request made while saving was disabled is not carried out, but it is kept for a
            // later pass.
            Assert.Equal(0, service.saveAlls_);

            service.reserveSaveEnable = true;
            // The full save reserved earlier is still waiting. This smaller request does not
            // replace it or add a second save: the pass runs one full save, no plain one, and
            // clears the reservation.
            service.SetReserveSave(false);
            scope.Frame(m);
            Assert.Equal(1, service.saveAlls_);
            Assert.Equal(0, service.saves_);
            Assert.Equal(0, service.reserveSave);
        }

        [Fact]
        public void PushFromAnotherThread_WaitsForTheUiThread()
        {
            using var scope = new FormScope();
            var m = scope.Manager();
            var s = new Script();
            m.Push(s.Form("A"));
            scope.Frame(m);
            var b = s.Form("B");
            bool pushed = false;
            // Push blocks on the worker until the UI thread runs a pass. The test thread runs none
            // during the short sleep, so neither the flag nor the number of forms may change.
            Thread worker = Threads.Start(() => pushed = m.Push(b));
            Thread.Sleep(20);
            Assert.False(pushed);
            Assert.Equal(1, m.GetFormsNum());

            Threads.PumpUntilDone(worker, () => m.Execute());

            Assert.True(pushed);
            Assert.Same(b, m.GetTopForm());
            Assert.Same(m, b.formManager_);
        }

        [Fact]
        public void EditFromAThreadOtherThanTheLoops_ParksTheLoopAtTheEndOfAPass()
        {
            using var scope = new FormScope();
            // With no UI thread set, an edit from another thread is not handed over. The editing
            // thread parks the loop and makes the change itself.
            IApplication.SetUiThread(null);
            var m = scope.Manager();
            var s = new Script();
            var a = s.Form("A");
            var b = s.Form("B");
            m.Push(a);
            var stop = new ManualResetEventSlim();
            int frames = 0;
            Thread loop = Threads.Start(() =>
            {
                while (!stop.IsSet)
                {
                    scope.Frame(m);
                    Interlocked.Increment(ref frames);
                    Thread.Sleep(1);
                }
            });
            Threads.Until(() => Volatile.Read(ref frames) > 2);

            // Returns once the loop is parked, so the frame and update counts read next must stay
            // put for the 30 ms. The loop stays parked until EndSynchronize is called.
            m.BeginSynchronize();
            int parkedAt = Volatile.Read(ref frames);
            int updates = a.updates_;
            Thread.Sleep(30);
            Assert.Equal(parkedAt, Volatile.Read(ref frames));
            Assert.Equal(updates, a.updates_);
            m.EndSynchronize();

            // No explicit BeginSynchronize here: Push does its own parking and releases the loop
            // again, otherwise B would never be updated.
            m.Push(b);
            Threads.Until(() => b.updates_ > 0);
            stop.Set();
            Assert.True(loop.Join(5000));
        }

        [Fact]
        public void ChangeCurrentForm_FromAThreadOtherThanTheLoops_ParksTheLoopOnceAndCompletes()
        {
            using var scope = new FormScope();
            IApplication.SetUiThread(null);
            var m = scope.Manager();
            var s = new Script();
            var a = s.Form("A");
            var c = s.Form("C");
            m.Push(a);
            var stop = new ManualResetEventSlim();
            Thread loop = Threads.Start(() =>
            {
                while (!stop.IsSet)
                {
                    scope.Frame(m);
                    Thread.Sleep(1);
                }
            });
            Threads.Until(() => a.updates_ > 0);

            // Runs on a thread of its own so that a deadlock between the change and the parked
            // loop ends as a failed Join after 5 seconds and not as a hanging test.
            Thread changer = Threads.Start(() => m.ChangeCurrentForm(c, false));
            Assert.True(changer.Join(5000));
            Threads.Until(() => c.updates_ > 0);
            stop.Set();
            Assert.True(loop.Join(5000));
            Assert.Equal(1, m.GetFormsNum());
            // The loop runs freely, so the number of updates in the log varies. Only the presence
            // of A's Finish can be checked, not the whole sequence.
            Assert.Contains("A.finish", s.Log());
        }

        [Fact]
        public void ChangeCurrentForm_FromAWorker_IsCarriedOutByTheUiThread()
        {
            using var scope = new FormScope();
            var m = scope.Manager();
            var s = new Script();
            m.Push(s.Form("A"));
            scope.Frame(m);
            var c = s.Form("C");
            Thread worker = Threads.Start(() => m.ChangeCurrentForm(c, false));
            Thread.Sleep(10);
            // The request waits for the UI thread, and no pass has run since it was made, so the
            // stack still holds only A.
            Assert.Equal(1, m.GetFormsNum());

            Threads.PumpUntilDone(worker, () => scope.Frame(m));

            Assert.Same(c, m.GetTopForm());
            // The pumped frames have done more than swap the forms: C has been initialised and
            // updated by the time the worker's call has returned.
            Assert.True(c.updates_ > 0);
        }
    }
}
