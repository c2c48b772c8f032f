/*
 * Checks the application object's services: handing calls to the UI thread, waiting, ending worker
 * threads, object ids, logging and file name conversion. The test thread plays the UI thread by
 * calling SetUiThread, and worker threads queue calls that run when the test thread calls
 * RunUiTasks or Wait. Those parts work on static state, so their tests open an AppStateScope first
 * and belong to the "AppState" collection. The second class covers small value and dialog types
 * and needs no scope.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Threading;
using venmar.util;
using Xunit;

namespace venmar.tests.Runtime
{
    [Collection("AppState")]
    public class ApplicationTests
    {
        /// <summary>
        /// A background thread, so a worker that hangs cannot keep the test process alive after its
        /// test has failed.
        /// </summary>
        private static Thread StartWorker(Action body)
        {
            var t = new Thread(() => body()) { IsBackground = true };
            t.Start();
            return t;
        }

        // Plays the frame loop on the test thread until the worker has finished.
        private static void PumpUntilDone(Thread worker)
        {
            // Turns a worker that never gets its answer into a failed test after ten seconds
            // instead of an endless loop.
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (worker.IsAlive)
            {
                IApplication.RunUiTasks();
                Assert.True(DateTime.UtcNow < deadline, "worker did not finish");
                Thread.Sleep(1);
            }
        }

        [Fact]
        public void RunOnUiThread_FromWorker_RunsOnUiThreadAndReturnsResult()
        {
            using var scope = new AppStateScope();
            IApplication.SetUiThread();
            Thread ui = Thread.CurrentThread;
            Thread? ranOn = null;
            object? result = null;

            // With true the worker blocks until the UI thread has run the function, so the test
            // thread must keep pumping. Joining the worker here instead would leave both threads
            // waiting for each other.
            Thread worker = StartWorker(() => result = IApplication.RunOnUiThread(() => { ranOn = Thread.CurrentThread; return 42; }, true));
            PumpUntilDone(worker);

            Assert.Equal(42, result);
            Assert.Same(ui, ranOn);
        }

        [Fact]
        public void RunOnUiThread_FromWorker_PassesTheErrorBack()
        {
            using var scope = new AppStateScope();
            IApplication.SetUiThread();
            Exception? caught = null;

            Thread worker = StartWorker(() =>
            {
                // Caught inside the worker, because an exception that escapes a thread's body ends
                // the whole process.
                try { IApplication.RunOnUiThread(() => throw new InvalidOperationException("boom"), true); }
                catch (Exception e) { caught = e; }
            });
            PumpUntilDone(worker);

            Assert.IsType<InvalidOperationException>(caught);
            Assert.Equal("boom", caught!.Message);
        }

        [Fact]
        public void RunOnUiThread_WithoutWait_QueuesInOrderAndReturnsNull()
        {
            using var scope = new AppStateScope();
            IApplication.SetUiThread();
            var order = new List<int>();
            var results = new List<object?>();

            Thread worker = StartWorker(() =>
            {
                for (int i = 0; i < 5; i++)
                {
                    // A for loop has one variable for all its rounds, and the queued functions run
                    // after the loop. Without this copy each would add 5 instead of 0 to 4.
                    int n = i;
                    results.Add(IApplication.RunOnUiThread(() => { order.Add(n); return n; }, false));
                }
            });
            // Joining without pumping works because the calls do not wait. That the worker ends at
            // all shows this, and the five calls are still queued, none run, until RunUiTasks.
            worker.Join();

            Assert.Empty(order);
            Assert.Equal(5, IApplication.GetUiTaskCount());
            IApplication.RunUiTasks();
            Assert.Equal(new[] { 0, 1, 2, 3, 4 }, order);
            Assert.All(results, r => Assert.Null(r));
        }

        [Fact]
        public void RunOnUiThread_OnUiThread_RunsAtOnce()
        {
            using var scope = new AppStateScope();
            IApplication.SetUiThread();
            bool ran = false;
            // On the UI thread itself the call is not queued, even with false for waiting, so its
            // result is also available at once: the next check gets "x" and not null.
            IApplication.RunOnUiThread(() => { ran = true; }, false);
            Assert.True(ran);
            Assert.Equal("x", IApplication.RunOnUiThread(() => "x", false));
        }

        [Fact]
        public void Wait_OnUiThread_ServesQueuedCallsAndMarksWaiting()
        {
            using var scope = new AppStateScope();
            var app = new IApplication();
            IApplication.SetUiThread();
            bool flag = false;
            bool waitingSeen = false;

            // Nobody calls RunUiTasks in this test. The flag can become true only if Wait itself
            // runs the queued call, and the call notes isWaiting_ from inside that wait.
            Thread worker = StartWorker(() => IApplication.RunOnUiThread(() => { waitingSeen = app.isWaiting_; flag = true; }, true));
            bool done = IApplication.Wait(() => flag, 1, 10000);

            Assert.True(done);
            Assert.True(waitingSeen);
            Assert.False(app.isWaiting_);
            worker.Join();
        }

        [Fact]
        public void Wait_TimesOutWithTheConditionsLastValue()
        {
            using var scope = new AppStateScope();
            // asked again at each interval until it holds
            int calls = 0;
            // The condition gives false, false, true, so Wait returns after the third question,
            // long before the ten seconds are over.
            Assert.True(IApplication.Wait(() => ++calls == 3, 1, 10000));
            Assert.Equal(3, calls);
            // false once the time is up, never before it (a busy machine may leave room for one question only)
            calls = 0;
            var clock = System.Diagnostics.Stopwatch.StartNew();
            Assert.False(IApplication.Wait(() => { calls++; return false; }, 1, 5));
            Assert.True(clock.ElapsedMilliseconds >= 5, clock.ElapsedMilliseconds + " ms");
            Assert.True(calls >= 1);
            // Even with no time allowed the condition is asked, so one that already holds gives
            // true.
            Assert.True(IApplication.Wait(() => true, 1, 0));
        }

        [Fact]
        public void Terminate_EndsWorkersAtTheirNextSleep_ButNotTheUiThread()
        {
            using var scope = new AppStateScope();
            var app = new IApplication();
            IApplication.SetUiThread();
            int loops = 0;
            bool afterLoop = false;
            var worker = new JThread(() =>
            {
                // Interlocked here and the volatile read in the test thread make sure the count is
                // seen across threads. The test goes on once it is above 0, so Terminate meets a
                // worker that is already looping.
                while (true) { Interlocked.Increment(ref loops); JThread.Sleep(1); }
#pragma warning disable CS0162
                afterLoop = true;
#pragma warning restore CS0162
            });
            worker.Start();
            while (Volatile.Read(ref loops) == 0) Thread.Sleep(1);

            IApplication.Terminate();
            Assert.True(app.termination_);
            Assert.True(JThread.abort_);
            // The loop has no exit of its own, so the thread can end only because Sleep does not
            // return normally after Terminate.
            Assert.True(worker.thread_!.Join(5000));
            Assert.False(afterLoop);

            JThread.Sleep(0); // the UI thread goes on terminating
        }

        [Fact]
        public void Terminate_EndsAWorkerWaitingForTheUiThread()
        {
            using var scope = new AppStateScope();
            // The object is not kept because the constructor registers it as
            // IApplication.instance_.
            new IApplication();
            IApplication.SetUiThread();
            bool returned = false;
            // Nothing pumps the queue in this test, so the worker stays blocked in the call until
            // Terminate. It must then leave without going on to the next statement, or returned
            // would be true.
            var worker = new JThread(() => { IApplication.RunOnUiThread(() => 1, true); returned = true; });
            worker.Start();
            while (IApplication.GetUiTaskCount() == 0) Thread.Sleep(1);

            IApplication.Terminate();
            Assert.True(worker.thread_!.Join(5000));
            Assert.False(returned);
        }

        [Fact]
        public void GetEntryAssembly_IsTheApplicationClassModule()
        {
            using var scope = new AppStateScope();
            var app = new IApplication();
            Assert.Same(typeof(IApplication).Assembly, IApplication.GetEntryAssembly());
            Assert.Same(app, IApplication.instance_);
        }

        /// <summary>
        /// The id is the position in the list given to the constructor: for "a", "b" the id of "b"
        /// is 1. Null and unknown objects give -1, and an id outside the list gives the default
        /// value.
        /// </summary>
        private sealed class Control : CommonControl
        {
            private readonly List<object> known_ = new List<object>();
            public Control(params object[] known) => known_.AddRange(known);
            public override int GetId<T>(T obj) => obj == null ? -1 : known_.IndexOf(obj);
            public override T? GetObject<T>(int id) where T : default => id >= 0 && id < known_.Count ? (T)known_[id] : default;
        }

        [Fact]
        public void CommonControl_BaseKnowsNothing_ApplicationsControlAnswers()
        {
            using var scope = new AppStateScope();
            var app = new IApplication();
            // Asked in three states: no control set, the base control, and one that knows objects.
            // The first two must give the same answers, so callers need not check whether a
            // control is set.
            Assert.Equal(-1, CommonControl.ToId("a"));
            Assert.Null(CommonControl.FromId<string>(0));

            app.commonControl_ = new CommonControl();
            Assert.Equal(-1, CommonControl.ToId("a"));
            Assert.Null(CommonControl.FromId<string>(0));

            app.commonControl_ = new Control("a", "b");
            Assert.Equal(1, CommonControl.ToId("b"));
            Assert.Equal("a", CommonControl.FromId<string>(0));
        }

        [Fact]
        public void Log_WritesOnlyWhilePrintIsOn_AndReturnsTheText()
        {
            using var scope = new AppStateScope();
            var sink = new StringWriter();
            TextWriter old = Log.Output;
            Log.Output = sink;
            try
            {
                Config.PRINT = false;
                // The text comes back even while printing is off, so a caller can use the result
                // whatever the setting.
                Assert.Equal("quiet", Log.Info("quiet"));
                Log.Println("quiet");
                Assert.Equal("", sink.ToString());

                Config.PRINT = true;
                // With an exception the returned text gets a prefix, and the exception follows on
                // the next line, as lines[0] and lines[1] check.
                Assert.Equal("IO:text", Log.Info("text", new IOException("x")));
                Log.Println("line");
                Log.Info(new IllegalFileException());
                string[] lines = sink.ToString().Split(Environment.NewLine);
                Assert.Equal("IO:text", lines[0]);
                Assert.Equal("System.IO.IOException: x", lines[1]);
                Assert.Equal("line", lines[2]);
                Assert.StartsWith(typeof(IllegalFileException).FullName!, lines[3]);
            }
            finally
            {
                // In a finally block because Log.Output is static: a failed check must not leave
                // later tests writing to this sink.
                Log.Output = old;
            }
        }

        /// <summary>
        /// Types 2 and 4 turn .gif into .png, and 3 and 4 turn .mld into .ogg, while 1 and 5 leave
        /// their names alone. The replacement works anywhere in the name, not just at its end, so
        /// "bgm/a.mld.gif" changes twice. It is case-sensitive, and null stays null.
        /// </summary>
        [Theory]
        [InlineData(4, "a.gif", "a.png")]
        [InlineData(4, "bgm/a.mld.gif", "bgm/a.ogg.png")]
        [InlineData(2, "x.gif.gif", "x.png.png")]
        [InlineData(3, "s.mld", "s.ogg")]
        [InlineData(4, "a.GIF", "a.GIF")]
        [InlineData(1, "a.gif", "a.gif")]
        [InlineData(5, "s.mld", "s.mld")]
        [InlineData(4, null, null)]
        public void ConvertExtension_DependsOnThePlatform(int appliType, string? file, string? expected)
        {
            using var scope = new AppStateScope();
            Config.APPLI_TYPE = appliType;
            Assert.Equal(expected, Config.ConvertExtension(file));
        }
    }

    public class ApplicationValueTests
    {
        [Fact]
        public void Errors_KeepWhatTheyAreGiven()
        {
            var cause = new IOException("disk");
            var e = new NotPermitException(NotPermitException.PermissionType.Storage, "denied", cause);
            Assert.Equal(0, (int)e.Type);
            Assert.Equal("denied", e.Message);
            Assert.Same(cause, e.InnerException);
            Assert.IsAssignableFrom<IOException>(new IllegalFileException());
            Assert.Equal("お金が足りません", new VenmarException("お金が足りません").Message);
        }

        [Fact]
        public void Dialog_ReportsTheChosenButtonOnce()
        {
            var d = new venmar.ui.Dialog(venmar.ui.Dialog.DIALOG_YESNO, "確認");
            d.SetText("テストデータを使いますか？");
            var results = new List<int>();
            d.Show(r => results.Add(r));
            Assert.True(d.IsShowing);
            d.Close(venmar.ui.Dialog.BUTTON_YES);
            d.Close(venmar.ui.Dialog.BUTTON_NO);
            // BUTTON_YES has the value 4. The second Close comes when the dialog is no longer
            // showing and must not call the handler again.
            Assert.Equal(new[] { 4 }, results);
            Assert.False(d.IsShowing);
        }

        [Fact]
        public void Canvas_IsMadeOnce()
        {
            Assert.Same(Canvas.GetInstance(), Canvas.GetInstance());
        }
    }
}
