/*
 * Tests the hand-over of work between threads: the UI call queue, the update queue, the updated
 * event, Wait and Sleep, Handler's timed posts and the async connect thread. The test thread
 * records itself with SetUiThread and then plays the UI thread, running queued calls through
 * ExecuteUIMethods, PumpUntil or Wait, while StartWorker supplies the other threads. The queues
 * and the recorded thread are static, so each test opens an AppStateScope before touching them.
 * Time limits on joins and loops turn a deadlock into a failed assertion.
 */
using venmar.surface;
using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.IO;
using System.Threading;
using venmar.util;
using Xunit;

namespace venmar.tests.Runtime
{
    /// <summary>
    /// The same collection as the other tests of global state, so none of them runs at the same
    /// time and replaces the recorded UI thread.
    /// </summary>
    [Collection("AppState")]
    public class UiThreadTests
    {
        /// <summary>
        /// A background thread can't keep the test process alive if it gets stuck. An exception
        /// that leaves body would end the process, so assertions belong on the test thread.
        /// </summary>
        private static Thread StartWorker(Action body)
        {
            var t = new Thread(() => body()) { IsBackground = true };
            t.Start();
            return t;
        }

        // Plays the frame loop on the test thread until the condition holds.
        private static void PumpUntil(Func<bool> done)
        {
            // The condition is tested before the deadline, so one that already holds passes
            // without running the queue. The short sleep leaves the other threads time to work.
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (!done())
            {
                IApplication.ExecuteUIMethods();
                Assert.True(DateTime.UtcNow < deadline, "the condition never held");
                Thread.Sleep(1);
            }
        }

        [Fact]
        public void QueuedCallThatQueuesAnother_BothRunInOnePass_TheLockIsFreeWhileACallRuns()
        {
            using var scope = new AppStateScope();
            IApplication.SetUiThread();
            bool second = false;
            bool joined = false;

            // The first call makes another thread queue a call and waits for that thread: with the queue's
            // lock held while a call runs this would never finish.
            StartWorker(() => IApplication.RunOnUiThread(() =>
            {
                // Queued without waiting, so the inner thread can end at once unless the queue's
                // lock blocks it.
                Thread inner = StartWorker(() => IApplication.RunOnUiThread(() => { second = true; }, false));
                // The time limit makes a held lock show as joined being false, not as a hang.
                joined = inner.Join(5000);
            }, false)).Join();

            // The second call is added while the pass is running and still counts in it, which
            // gives 2 and leaves the queue empty.
            Assert.Equal(2, IApplication.ExecuteUIMethods());
            Assert.True(joined);
            Assert.True(second);
            Assert.Equal(0, IApplication.GetUiTaskCount());
        }

        [Fact]
        public void ExecuteUIMethods_CountsOnlyCallsThatRan_AndGoesOnAfterAnError()
        {
            using var scope = new AppStateScope();
            IApplication.SetUiThread();
            var ran = new List<string>();
            // Joining the worker puts all three calls in the queue before the pass starts. The
            // list needs no lock because the calls themselves run on the test thread.
            StartWorker(() =>
            {
                IApplication.RunOnUiThread(() => ran.Add("a"), false);
                IApplication.RunOnUiThread(() => throw new InvalidOperationException("boom"), false);
                // A call that returns a value goes through the same queue; without waiting, the 3
                // isn't read.
                IApplication.RunOnUiThread(() => { ran.Add("c"); return 3; }, false);
            }).Join();

            // Three were queued, but the one that threw isn't counted, and the one after it still
            // runs.
            Assert.Equal(2, IApplication.ExecuteUIMethods());
            Assert.Equal(new[] { "a", "c" }, ran);
        }

        [Fact]
        public void Worker_WaitingOnTheUiThread_IsServedWhileTheUiThreadWaitsForThatWorker()
        {
            using var scope = new AppStateScope();
            var app = new IApplication();
            IApplication.SetUiThread();
            Thread ui = Thread.CurrentThread;
            object? first = null, second = null;
            bool waitingSeen = false;
            bool done = false;

            Thread worker = StartWorker(() =>
            {
                // The worker blocks here until the test thread runs the call, while the test
                // thread is itself waiting for done.
                first = IApplication.RunOnUiThread(() => Thread.CurrentThread, true);
                // Returning first shows that the result travels back to the worker, and the call
                // looks at the waiting mark from inside the wait.
                second = IApplication.RunOnUiThread(() => { waitingSeen = IApplication.IsWaiting(); return first; }, true);
                done = true;
            });
            // Wait has to run queued calls between its checks; otherwise the worker would never
            // reach done and both threads would stand still.
            Assert.True(IApplication.Wait(() => done, 1, 10000));

            Assert.Same(ui, first);
            Assert.Same(ui, second);
            Assert.True(waitingSeen);
            Assert.False(IApplication.IsWaiting());
            Assert.True(worker.Join(5000));
        }

        [Fact]
        public void Wait_ClearsTheWaitingMark_WhenTheConditionThrows()
        {
            using var scope = new AppStateScope();
            var app = new IApplication();
            IApplication.SetUiThread();
            // The condition throws on the test thread inside Wait. The error must come through,
            // and the mark must be cleared on the way out, or IsWaiting would stay true after the
            // wait is over.
            Assert.Throws<InvalidOperationException>(() => IApplication.Wait(() => throw new InvalidOperationException(), 0, 0));
            Assert.False(app.isWaiting_);
        }

        [Theory]
        [InlineData(true, true)]
        [InlineData(true, false)]
        [InlineData(false, true)]
        [InlineData(false, false)]
        public void OnTheUiThread_ACallRunsInline_AndItsErrorReachesOnlyAWaitingCaller(bool withResult, bool wait)
        {
            using var scope = new AppStateScope();
            IApplication.SetUiThread();
            // Both forms throw at once. When not waiting, the form with a result returns null in
            // place of the value it couldn't make; when waiting, the exception leaves before
            // Assert.Null is reached.
            Action call = withResult
                ? () => Assert.Null(IApplication.RunOnUiThread(() => throw new IOException("disk"), wait))
                : () => IApplication.RunOnUiThread(() => { throw new IOException("disk"); }, wait);

            if (wait) Assert.Throws<IOException>(call);
            else call();
            // Nothing was queued: on the UI thread the call ran inside RunOnUiThread itself.
            Assert.Equal(0, IApplication.GetUiTaskCount());
        }

        [Fact]
        public void WithoutARecordedUiThread_AWaitingCallRunsInline_InsteadOfWaitingForEver()
        {
            using var scope = new AppStateScope();
            // With no thread recorded, nobody is known to run the queue, so a queued call with a
            // waiting caller might never return.
            IApplication.SetUiThread(null);
            object? ranOn = null;
            Thread worker = StartWorker(() => ranOn = IApplication.RunOnUiThread(() => Thread.CurrentThread, true));

            Assert.True(worker.Join(5000));
            Assert.Same(worker, ranOn);
            // With no recorded thread the check accepts any caller, here the test thread.
            Assert.True(IApplication.CheckUiThread());
        }

        [Fact]
        public void CheckUiThread_WarnsBeforeCreationHasSettled()
        {
            using var scope = new AppStateScope();
            var app = new IApplication();
            IApplication.SetUiThread();
            // The log's output is static, so it is caught in a string here and put back in the
            // finally block.
            TextWriter old = Log.Output;
            var sink = new StringWriter();
            Log.Output = sink;
            try
            {
                Config.PRINT = true;
                // The check still answers true on the right thread; the warning about unfinished
                // creation comes on top of it.
                Assert.True(IApplication.CheckUiThread());
                Assert.Contains("アプリケーションの初期化が完了していません。", sink.ToString());

                sink.GetStringBuilder().Clear();
                app.created_ = true;
                // Starts as true, so the false below can only come from the worker's own check.
                bool onWorker = true;
                StartWorker(() => onWorker = IApplication.CheckUiThread()).Join();
                Assert.False(onWorker);
                // With created_ set there is no warning, even though the check failed on the
                // worker.
                Assert.Equal("", sink.ToString());
            }
            finally
            {
                Log.Output = old;
            }
        }

        [Fact]
        public void RunOnUpdate_RunsAtOnceInsideTheUpdateHook_ElseAtTheNextUpdateStep()
        {
            using var scope = new AppStateScope();
            IApplication.SetUiThread();
            int runs = 0;

            // Stands for being inside the update hook. The return value tells whether the action
            // ran at once (true) or was queued (false).
            IApplication.update_ = true;
            Assert.True(IApplication.RunOnUpdate(() => runs++));
            Assert.Equal(1, runs);

            IApplication.update_ = false;
            Assert.False(IApplication.RunOnUpdate(() => runs++));
            Assert.Equal(1, runs);
            Assert.Equal(1, IApplication.ExecuteUpdateMethods());
            Assert.Equal(2, runs);
            // A queued action runs once, so the next step finds nothing.
            Assert.Equal(0, IApplication.ExecuteUpdateMethods());
        }

        [Fact]
        public void ExecuteUpdateMethods_StopsAtAnError_AndKeepsTheRestForTheNextStep()
        {
            using var scope = new AppStateScope();
            IApplication.SetUiThread();
            var ran = new List<string>();
            IApplication.RunOnUpdate(() => ran.Add("a"));
            IApplication.RunOnUpdate(() => throw new InvalidOperationException("bad"));
            IApplication.RunOnUpdate(() => ran.Add("c"));

            // Unlike the UI queue, this one lets the error out and stops. The failing action has
            // already been taken off, so of the three just "c" is left, and the next step doesn't
            // meet the same error again.
            Assert.Throws<InvalidOperationException>(() => IApplication.ExecuteUpdateMethods());
            Assert.Equal(new[] { "a" }, ran);
            Assert.Equal(1, IApplication.GetUpdateTaskCount());

            Assert.Equal(1, IApplication.ExecuteUpdateMethods());
            Assert.Equal(new[] { "a", "c" }, ran);
        }

        /// <summary>
        /// Counts the calls it gets and keeps the last sender. Separate instances give handlers
        /// that compare as different, since delegates are equal when target and method are the
        /// same.
        /// </summary>
        private sealed class Listener
        {
            public int Count;
            public object? Sender;
            public void OnUpdated(object? sender, EventArgs e)
            {
                Count++;
                Sender = sender;
            }
        }

        [Fact]
        public void AddUpdatedEvent_AddsAHandlerOnce_AndRemoveTakesItOut()
        {
            using var scope = new AppStateScope();
            var listener = new Listener();
            var other = new Listener();
            var app = new IApplication();
            try
            {
                IApplication.AddUpdatedEvent(listener.OnUpdated);
                // Each use of listener.OnUpdated makes a new delegate object that equals the
                // earlier one, so the duplicate has to be found by equality. Removing works with a
                // fresh delegate for the same reason.
                IApplication.AddUpdatedEvent(listener.OnUpdated);
                IApplication.AddUpdatedEvent(other.OnUpdated);
                IApplication.RaiseUpdatedEvent(app);
                Assert.Equal(1, listener.Count);
                Assert.Equal(1, other.Count);
                Assert.Same(app, listener.Sender);

                IApplication.RemoveUpdatedEvent(listener.OnUpdated);
                IApplication.RaiseUpdatedEvent(app);
                Assert.Equal(1, listener.Count);
                Assert.Equal(2, other.Count);
            }
            finally
            {
                // The event is static, so the handlers are taken out even after a failed
                // assertion. The first may already be gone, and removing it again does no harm.
                IApplication.RemoveUpdatedEvent(listener.OnUpdated);
                IApplication.RemoveUpdatedEvent(other.OnUpdated);
            }
        }

        [Fact]
        public void AddUpdatedEvent_FromManyThreadsAtOnce_LosesNoHandler()
        {
            using var scope = new AppStateScope();
            // Sixty-four threads add at nearly the same moment. If two read the same handler list
            // and each wrote back its own extended copy, one handler would be lost.
            var listeners = new Listener[64];
            for (int i = 0; i < listeners.Length; i++) listeners[i] = new Listener();
            try
            {
                var threads = new List<Thread>();
                foreach (Listener l in listeners)
                    threads.Add(StartWorker(() => IApplication.AddUpdatedEvent(l.OnUpdated)));
                // All additions must be finished before the event is raised, or a missing count
                // could just mean a late thread.
                foreach (Thread t in threads) t.Join();

                IApplication.RaiseUpdatedEvent(null);
                Assert.All(listeners, l => Assert.Equal(1, l.Count));
            }
            finally
            {
                foreach (Listener l in listeners) IApplication.RemoveUpdatedEvent(l.OnUpdated);
            }
        }

        [Fact]
        public void Handler_PostDelayedZero_RunsOnTheUiThreadAtTheNextQueueRun()
        {
            using var scope = new AppStateScope();
            IApplication.SetUiThread();
            var handler = new Handler();
            Thread? ranOn = null;

            Assert.True(handler.PostDelayed(() => ranOn = Thread.CurrentThread, 0));
            // PumpUntil is what runs the posted action, so the thread it records is the test
            // thread.
            PumpUntil(() => ranOn != null);

            Assert.Same(Thread.CurrentThread, ranOn);
        }

        [Fact]
        public void Handler_TimedPosts_WaitForTheClock_AndRunInTheOrderTheyFallDue()
        {
            using var scope = new AppStateScope();
            IApplication.SetUiThread();
            long now = 1_000_000;
            // The handler's thread reads the clock while the test thread sets it, so both go
            // through Interlocked, which keeps a 64-bit value whole.
            Handler.clock_ = () => Interlocked.Read(ref now);
            var handler = new Handler();
            var ran = new ConcurrentQueue<string>();

            // Posted first but due at 1_000_060, whereas the next one is due at 1_000_000 + 30.
            // They must run by due time, not in the order posted.
            handler.PostAtTime(() => ran.Enqueue("at"), 1_000_060);
            handler.PostDelayed(() => ran.Enqueue("delayed"), 30);

            // The clock stands still: nothing falls due however long the handler thread runs.
            var until = DateTime.UtcNow.AddMilliseconds(120);
            // These 120 ms of real time are longer than both delays, so a post that followed the
            // real clock would show up here.
            while (DateTime.UtcNow < until) { IApplication.ExecuteUIMethods(); Thread.Sleep(1); }
            Assert.Empty(ran);

            Interlocked.Exchange(ref now, 1_000_030);
            PumpUntil(() => ran.Count == 1);
            Assert.Equal(new[] { "delayed" }, ran);
            // The later post is still held, 30 ms short of its time.
            Assert.Equal(1, handler.GetPostCount());

            Interlocked.Exchange(ref now, 1_000_060);
            PumpUntil(() => ran.Count == 2);
            Assert.Equal(new[] { "delayed", "at" }, ran);
            Assert.Equal(0, handler.GetPostCount());
        }

        [Fact]
        public void Handler_ThreadEndsAtTermination_WhileItWaitsForAPost()
        {
            using var scope = new AppStateScope();
            new IApplication();
            IApplication.SetUiThread();
            long now = 0;
            Handler.clock_ = () => Interlocked.Read(ref now);
            var handler = new Handler();
            // The clock stands at 0, so this post never falls due and the handler's thread has to
            // be woken by the termination, not by its post.
            handler.PostDelayed(() => { }, 40);
            Assert.True(handler.IsRunning());

            IApplication.Terminate();
            var deadline = DateTime.UtcNow.AddSeconds(5);
            while (handler.IsRunning()) { Assert.True(DateTime.UtcNow < deadline); Thread.Sleep(1); }
            // The thread ended without running or dropping the waiting post.
            Assert.Equal(1, handler.GetPostCount());
        }

        /// <summary>
        /// Counts a layout before failing, so the test sees the attempts whether or not they
        /// succeed.
        /// </summary>
        private sealed class Surfaces : SurfaceManagerBase
        {
            public int Layouts;
            public bool Fail;
            public override void AdjustSurfaceLayout()
            {
                Layouts++;
                if (Fail) throw new InvalidOperationException("no screen");
            }
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void Sleep_LaysOutTheSurfacesInSlicesOfFiftyMilliseconds_EvenWhenLayoutFails(bool fail)
        {
            using var scope = new AppStateScope();
            Canvas canvas = Canvas.GetInstance();
            SurfaceManagerBase? old = canvas.GetSurfaceManager();
            var surfaces = new Surfaces { Fail = fail };
            canvas.SetSurfaceManager(surfaces);
            try
            {
                long start = JSystem.CurrentTimeMillis();
                // Slices of 50, 50 and 20 ms make three layouts when the timing is exact.
                IApplication.Sleep(120);
                long took = JSystem.CurrentTimeMillis() - start;

                // one lay-out a slice of 50 ms: never a busy loop, and a loaded machine that oversleeps a
                // slice lays out fewer times, never more
                Assert.InRange(took, 100, 2000);
                // The bound follows the time really taken: 120 ms allows 120 / 50 + 1 = 3, and 160
                // ms allows 4, which is also the ceiling.
                Assert.InRange(surfaces.Layouts, 1, Math.Min(4, (int)(took / 50) + 1));

                surfaces.Layouts = 0;
                int passes = 0;
                IApplication.SetUiThread();
                // The condition holds at its third check, and Wait must have laid out once for
                // each pass. A failing layout must not end the wait either.
                IApplication.Wait(() => ++passes == 3, 0, 0);
                Assert.Equal(3, surfaces.Layouts);
            }
            finally
            {
                canvas.SetSurfaceManager(old);
            }
        }

        /// <summary>
        /// A logged-in service that reports one queued connection even after a save, so each start
        /// of the thread finds work. The test hands it to nobody: constructing it makes it the
        /// current instance, and ClearInstance takes it out again.
        /// </summary>
        private sealed class QueuedService : VenmarBase
        {
            /// <summary>
            /// Volatile because a save on the wrong thread would write it there, and the polling
            /// test thread must still see it.
            /// </summary>
            public volatile Thread? SavedOn;
            public bool FailSave;
            public override bool IsLogin() => true;
            public override int GetAsyncConnectNum() => 1;
            public override IDisposable ReadyConnection() => new MemoryStream();
            public override void Save()
            {
                // Set before the failure, so a failing save can be seen to have been tried.
                SavedOn = Thread.CurrentThread;
                if (FailSave) throw new IOException("save failed");
            }
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void AsyncConnectThread_HasTheUiThreadSaveTheService_AndSurvivesAFailingSave(bool failSave)
        {
            using var scope = new AppStateScope();
            IApplication.SetUiThread();
            var service = new QueuedService { FailSave = failSave };
            // Counts log lines, which is how the test sees that a failed save was reported.
            var listener = new ErrorLines();
            Log.SetListener(listener);
            try
            {
                IApplication.StartAsyncConnectThread();
                PumpUntil(() => service.SavedOn != null);
                Assert.Same(Thread.CurrentThread, service.SavedOn);
                // The save is seen before its error is logged, so the log line needs a wait of its
                // own.
                if (failSave) PumpUntil(() => listener.Count == 1);

                // The worker's mark is gone before the save: the next start makes a new worker.
                service.SavedOn = null;
                IApplication.StartAsyncConnectThread();
                PumpUntil(() => service.SavedOn != null);
                if (failSave) PumpUntil(() => listener.Count == 2);
                // Leaves a moment for a surplus log line to arrive, so that the exact count below
                // means something: one for each of the two failed saves, none otherwise.
                Thread.Sleep(20);
                Assert.Equal(failSave ? 2 : 0, listener.Count);
            }
            finally
            {
                VenmarBase.ClearInstance();
            }
        }

        /// <summary>
        /// Log lines may come from several threads, so the count is raised with Interlocked and
        /// read with Volatile.
        /// </summary>
        private sealed class ErrorLines : LogListener
        {
            private int count_;
            public int Count => Volatile.Read(ref count_);
            public void OnRecvLog(string log) => Interlocked.Increment(ref count_);
        }
    }
}
