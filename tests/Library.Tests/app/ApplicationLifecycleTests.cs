/*
 * Drives a RecordingApp through the callbacks an engine would make and checks which hooks run, in
 * what order, and when the program asks to quit. Most tests open a FrameScope, build the
 * application with AppWithForms, call Awake and Start, then step it with Update, OnGUI or the
 * focus and pause callbacks. Results are read from the hook log, the form states and the fake
 * engine's count of quit requests. Errors thrown in hooks are expected to be caught by the
 * application and shown, not passed to the caller.
 */
using System;
using System.Collections.Generic;
using System.Threading;
using venmar.engine;
using venmar.tests.Forms;
using venmar.ui;
using venmar.util;
using Xunit;
using venmar.tests.support;

namespace venmar.tests.Frame
{
    [Collection("AppState")]
    public class ApplicationLifecycleTests
    {
        // An application with a form manager holding the given forms, initialised and ready.
        private static (RecordingApp app, FormManagerBase forms) AppWithForms(params FormBase[] forms)
        {
            var app = new RecordingApp();
            var manager = new CountingManager();
            manager.SetTargetFps(20);
            app.formManager_ = manager;
            foreach (FormBase f in forms) manager.Push(f);
            IApplication.SetUiThread();
            // Push only queues a form, so one Execute is needed to bring the stack up to date. The
            // calling thread is recorded as the UI thread before that.
            manager.Execute();
            // Forms still waiting for initialisation are moved on by hand, so the tests start with
            // forms that count as ready.
            foreach (FormBase f in forms)
                if (f.formProcMode_ == FormBase.MODE_INIT) f.formProcMode_ = FormBase.MODE_PREUPDATE;
            return (app, manager);
        }

        /// <summary>
        /// Keeps the events that reach the manager, which lets a test count how often Exit was
        /// sent.
        /// </summary>
        private sealed class CountingManager : FormManagerBase
        {
            public readonly List<AppEventType> events = new List<AppEventType>();
            public override void OnProcessEvent(AppEvent evt) => events.Add(evt.Type);
        }

        [Fact]
        public void TheEngineCallbacks_RunTheHooksInTheEnginesOrder()
        {
            using var scope = new FrameScope();
            var (app, _) = AppWithForms(new LoggingForm(new List<string>(), "f"));

            app.Awake();
            Assert.True(app.created_);
            Assert.Equal(app.engine.PersistentDataPath, app.GetDataPath());
            Assert.Equal("Test Model", IApplication.GetProperty("microedition.platform"));
            Assert.Equal((140f, 120f, 140f), app.engine.camera);
            Assert.False(app.Visibe());

            app.Start();
            Assert.True(app.Visibe());
            Assert.True(app.Focus());
            Assert.False(app.engine.ScreenSleep);

            app.Frame();
            Assert.Equal(1, IApplication.TotalFrames);

            // Losing focus leads to OnStop and regaining it to OnRestart, while pausing leads to
            // OnSuspend and OnResume. The expected list below keeps the two pairs apart.
            app.OnApplicationFocus(false);
            Assert.False(app.Focus());
            Assert.False(app.Visibe());
            app.OnApplicationFocus(true);
            app.OnApplicationPause(true);
            Assert.True(app.isPause_);
            app.OnApplicationPause(false);
            app.OnApplicationQuit();

            Assert.Equal(new[]
            {
                "OnAwake", "OnCreate", "OnStart", "OnRestart", "OnUpdate", "OnDraw",
                "OnStop", "OnRestart", "OnSuspend", "OnResume", "OnShutdown",
            }, app.calls);
            // OnApplicationQuit is the engine reporting a quit that is already under way, so the
            // application must not request another.
            Assert.Equal(0, app.engine.quitRequests);
        }

        [Fact]
        public void TheUiThreadIsRecordedFirst_SoACallDuringStartUpRunsInline()
        {
            using var scope = new FrameScope();
            // A thread from an earlier life is still recorded as the UI thread.
            var stale = new Thread(() => { });
            // Starting and joining the thread leaves it dead. A call handed over to it would never
            // be run.
            stale.Start();
            stale.Join();
            IApplication.SetUiThread(stale);

            var app = new RecordingApp();
            var manager = new FormManagerBase();
            app.formManager_ = manager;
            object? answer = null;
            // The true argument makes the caller wait for the result. If Awake recorded its thread
            // only after OnCreate, this call would be queued for the dead thread and block the
            // start-up.
            app.onCreate = () => answer = IApplication.RunOnUiThread(() => 42, true);

            Thread? engineThread = null;
            // A background thread cannot keep the process alive if the call does get stuck, and
            // the five-second Join turns such a hang into a failed assertion.
            var t = new Thread(() => { engineThread = Thread.CurrentThread; app.Awake(); }) { IsBackground = true };
            t.Start();
            bool finished = t.Join(5000);
            // Let a stuck call go before the scope resets the process state.
            JThread.abort_ = !finished;

            Assert.True(finished, "the call made during start-up waited on its own thread");
            Assert.Equal(42, answer);
            Assert.Same(engineThread, IApplication.GetUiThread());
            // An exception in start-up is stored here and not thrown, so this check is needed to
            // rule out a failure that was swallowed.
            Assert.Null(IApplication.bootError_);
        }

        [Fact]
        public void PauseAndResume_ReachEveryFormFromTheTop_EvenWhenOneFails()
        {
            using var scope = new FrameScope();
            var log = new List<string>();
            var bottom = new LoggingForm(log, "bottom");
            // The failing form is on top because forms are visited from the top down. Only then
            // does a call that reaches the bottom form prove that the error did not stop the loop.
            var top = new LoggingForm(log, "top") { failSuspend = true, failResume = true };
            var (app, _) = AppWithForms(bottom, top);
            app.Awake();
            app.Start();

            app.OnApplicationPause(true);
            Assert.Equal(new[] { "top.Suspend", "bottom.Suspend" }, log);
            Assert.Contains("OnSuspend", app.calls);
            Assert.Equal(new[] { AppEventType.Hidden }, top.events);

            log.Clear();
            app.OnApplicationPause(false);
            Assert.Equal(new[] { "top.Resume", "bottom.Resume" }, log);
            Assert.Contains("OnResume", app.calls);
            // The call log was cleared but the event list was not, so it still begins with Hidden
            // from the pause.
            Assert.Equal(new[] { AppEventType.Hidden, AppEventType.Resume }, top.events);
            Assert.False(app.isPause_);
        }

        [Fact]
        public void AnEmptyFormStack_EndsTheProgramAtTheNextUpdate()
        {
            using var scope = new FrameScope();
            var (app, forms) = AppWithForms();
            app.Awake();
            app.Start();

            // The check for an empty stack runs before the game's step, which is why OnUpdate is
            // missing from the log.
            app.Update();

            Assert.True(app.IsTermination());
            Assert.Equal(1, app.engine.quitRequests);
            Assert.DoesNotContain("OnUpdate", app.calls);
            Assert.Equal(0, forms.GetFormsNum());
        }

        [Fact]
        public void TheLastFormClosing_EndsTheProgramAtTheFollowingUpdate()
        {
            using var scope = new FrameScope();
            var form = new LoggingForm(new List<string>(), "f");
            var (app, forms) = AppWithForms(form);
            // The forms are executed inside the game's step, so a popped form leaves the stack
            // only during an update.
            app.onUpdate = () => forms.Execute();
            app.Awake();
            app.Start();

            app.Update();
            Assert.False(app.IsTermination());

            // Pop marks the form for closing but does not remove it. The next update's step
            // empties the stack, and the quit request follows within that same update.
            forms.Pop(form);
            app.Update();   // the game's step finishes the form and empties the stack
            Assert.Equal(0, forms.GetFormsNum());
            Assert.Equal(1, app.engine.quitRequests);
            Assert.True(app.IsTermination());
        }

        [Theory]
        [InlineData(true, false, false, true)]   // forms open: only a forced check ends the program
        [InlineData(true, true, false, false)]   // forms open, not forced
        [InlineData(false, false, false, true)]  // no forms
        [InlineData(false, true, true, false)]   // the switch is off: never, not even forced
        [InlineData(true, false, true, false)]
        public void TerminateCheck_EndsOnlyWhenTheStackIsEmptyOrForced(bool withForm, bool notForced, bool switchOff, bool ends)
        {
            using var scope = new FrameScope();
            var (app, _) = withForm ? AppWithForms(new LoggingForm(new List<string>(), "f")) : AppWithForms();
            IApplication.TerminateCheckEnable = !switchOff;

            // The parameter is inverted here: a row with notForced false calls TerminateCheck with
            // true. The first row is therefore a forced check that ends the program despite an
            // open form, and the last row shows that the switch overrules even that.
            bool result = app.TerminateCheck(!notForced);

            Assert.Equal(ends, result);
            Assert.Equal(ends, app.IsTermination());
            Assert.Equal(ends ? 1 : 0, app.engine.quitRequests);
        }

        [Fact]
        public void Terminate_ClosesTheFormsAndSendsExitOnce()
        {
            using var scope = new FrameScope();
            var form = new LoggingForm(new List<string>(), "f");
            var (app, forms) = AppWithForms(form);

            // The second call must change nothing, which is why exactly one Exit event is
            // expected.
            IApplication.Terminate();
            IApplication.Terminate();

            Assert.True(app.IsTermination());
            Assert.True(JThread.abort_);
            Assert.Equal(new[] { AppEventType.Exit }, ((CountingManager)forms).events);
            Assert.Equal(FormBase.MODE_FINISH, form.formProcMode_);
            // Terminating does not end the process: the termination check does.
            Assert.Equal(0, app.engine.quitRequests);
        }

        [Fact]
        public void ABrowserOpenedInTheQuittingFrame_DelaysTheQuitByThreeUpdates()
        {
            using var scope = new FrameScope();
            var (app, _) = AppWithForms();
            app.Awake();
            app.Start();
            // Pretends that a browser was opened in the current frame, the condition that makes
            // the check postpone the quit.
            Canvas.lastOpenBrowserFrame = app.totalFrames_;

            Assert.True(app.TerminateCheck(false));
            Assert.Equal(3, app.delayQuitFrames_);
            var quitsAfterEachUpdate = new List<int>();
            for (int i = 0; i < 4; i++)
            {
                app.Update();
                quitsAfterEachUpdate.Add(app.engine.quitRequests);
            }

            // The delay of 3 is counted down once per update: 2, 1, then 0 with the first request.
            // The fake engine only counts requests and keeps running, so the fourth update asks
            // again.
            Assert.Equal(new[] { 0, 0, 1, 2 }, quitsAfterEachUpdate);
        }

        [Fact]
        public void AStartUpFailure_ShowsTheErrorScreenAndEndsAfterThreeSeconds()
        {
            using var scope = new FrameScope();
            Config.GUI_DIALOG = true;
            var (app, forms) = AppWithForms(new LoggingForm(new List<string>(), "f"));
            app.onCreate = () => throw new InvalidOperationException("no data archive");
            var g = new RecordingGraphics { CharWidth = 4 };
            // Drawing goes into a recording graphics object, so the error screen can be checked as
            // a list of calls.
            Canvas.graphicsBuffer_ = g;

            app.Awake();
            // After the failed OnCreate, the start, focus and pause callbacks must do nothing. The
            // hook log therefore stops at OnCreate, and the application is neither visible nor
            // paused.
            app.Start();
            app.OnApplicationFocus(false);
            app.OnApplicationPause(true);

            Assert.IsType<InvalidOperationException>(IApplication.bootError_);
            Assert.Equal(new[] { "OnAwake", "OnCreate" }, app.calls);
            Assert.False(app.Visibe());
            Assert.False(app.isPause_);

            app.OnGUI(new GuiEvent(GuiEventType.Repaint));
            Assert.Contains("color FF000000", g.Calls);
            Assert.Contains("fill 0 0 240 280", g.Calls);
            Assert.Contains("pushFont 9", g.Calls);
            Assert.Contains(g.Calls, c => c.StartsWith("text System.InvalidOperationException: no data archive", StringComparison.Ordinal));

            app.Update();
            Assert.Equal(0, app.engine.quitRequests);
            // Moving the start time back by 3001 milliseconds takes it just past the three-second
            // limit without a real wait. The update before this shows that the limit had not yet
            // been reached.
            app.bootErrorBeginTime_ -= 3001;
            app.Update();

            Assert.Equal(1, app.engine.quitRequests);
            Assert.True(app.IsTermination());
            Assert.DoesNotContain("OnUpdate", app.calls);
        }

        [Fact]
        public void AnErrorInTheGamesUpdate_ShowsTheErrorDialog_AndItsCloseTerminates()
        {
            using var scope = new FrameScope();
            Config.GUI_DIALOG = true;
            var (app, _) = AppWithForms(new LoggingForm(new List<string>(), "f"));
            app.Awake();
            app.Start();
            app.onUpdate = () => throw new InvalidOperationException("broken step");

            app.Update();

            Dialog? dialog = Dialog.current_;
            Assert.NotNull(dialog);
            Assert.Equal(Dialog.DIALOG_ERROR, dialog!.Kind);
            Assert.Equal("ｴﾗｰ", dialog.Title);
            Assert.Contains("broken step", dialog.Text);
            // The error alone does not end the program. The user can read the dialog first, and
            // closing it is what terminates.
            Assert.False(app.IsTermination());

            dialog.Close(1);
            Assert.True(app.IsTermination());
        }

        [Fact]
        public void AnErrorInTheGamesDraw_ShowsTheDialogOnceAndClosesEveryForm()
        {
            using var scope = new FrameScope();
            Config.GUI_DIALOG = true;
            var form = new LoggingForm(new List<string>(), "f");
            var (app, _) = AppWithForms(form);
            app.Awake();
            app.Start();
            int draws = 0;
            app.onDraw = () => { draws++; throw new InvalidOperationException("broken draw"); };

            app.Update();
            // The draw hook would throw again each time it ran, so the count of 1 shows that it is
            // not called again after the first failure.
            app.OnGUI(new GuiEvent(GuiEventType.Repaint));

            Assert.Equal(1, draws);
            Assert.NotNull(Dialog.current_);
            Assert.Equal(FormBase.MODE_FINISH, form.formProcMode_);
            // The flag has to be cleared although the hook threw and left the draw early.
            Assert.False(app.rendering_);
        }

        [Fact]
        public void QueuedCalls_RunInTheUpdateBeforeTheGamesStep()
        {
            using var scope = new FrameScope();
            var (app, _) = AppWithForms(new LoggingForm(new List<string>(), "f"));
            app.Awake();
            app.Start();
            // The call comes from another thread because on the UI thread it would run at once and
            // not be queued. Its false argument means the worker does not wait; with true, the
            // Join below would block, since the update that runs the call comes after it.
            var worker = new Thread(() => IApplication.RunOnUiThread(() => app.calls.Add("queued"), false));
            worker.Start();
            worker.Join();

            app.Update();

            // Only the last two entries are compared, as the start-up hooks come before them in
            // the same log.
            Assert.Equal(new[] { "queued", "OnUpdate" }, app.calls.GetRange(app.calls.Count - 2, 2));
        }
    }
}
