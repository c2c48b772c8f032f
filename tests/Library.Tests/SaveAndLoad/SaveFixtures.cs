using System;
using System.Collections.Generic;
using System.Threading;
using venmar.tests.Runtime;
using venmar.util;

namespace venmar.tests.SaveAndLoad
{
    /// <summary>A save hub that writes down what it is asked to do, and on which thread.</summary>
    internal class TestRecorder : SaveRecorder
    {
        /// <summary>
        /// Guarded by a lock on the list itself; TestService takes the same lock, so entries from
        /// different threads keep one order.
        /// </summary>
        public readonly List<string> events_ = new List<string>();
        public readonly List<Thread> saveThreads_ = new List<Thread>();
        /// <summary>
        /// Runs on the saving thread after the event is noted and outside the lock, so it can block
        /// there while the test still reads Events().
        /// </summary>
        public Action<bool>? onSave_;

        public TestRecorder() : base(false) { }

        public int LockCount => lockThreadCount_;
        public JThread? LockHolder => lockThread_;

        public override void OnSaveGame(bool auto)
        {
            lock (events_) events_.Add(auto ? "auto" : "manual");
            saveThreads_.Add(Thread.CurrentThread);
            onSave_?.Invoke(auto);
        }

        public override void OnSaveSystem()
        {
            lock (events_) events_.Add("system");
            saveThreads_.Add(Thread.CurrentThread);
        }

        public override void PreSaveGame()
        {
            lock (events_) events_.Add("pre");
        }

        public override void PostSaveGame()
        {
            lock (events_) events_.Add("post");
        }

        /// <summary>
        /// Returns a copy made under the lock, so a test can compare it while a worker goes on
        /// adding.
        /// </summary>
        public string[] Events()
        {
            lock (events_) return events_.ToArray();
        }
    }

    internal sealed class TestService : VenmarBase
    {
        private readonly TestRecorder recorder_;

        public TestService(TestRecorder recorder) => recorder_ = recorder;

        public override void OnSaveGameBegin()
        {
            lock (recorder_.events_) recorder_.events_.Add("begin");
        }

        public override void OnSaveGameEnd()
        {
            lock (recorder_.events_) recorder_.events_.Add("end");
        }
    }

    /// <summary>A form loop whose one form runs what the test gives it in its update.</summary>
    internal sealed class TestFormManager : FormManagerBase
    {
        /// <summary>
        /// Read anew at every update, so a test can swap it between frames; null makes the update
        /// do nothing.
        /// </summary>
        public Action? step_;

        public TestFormManager()
        {
            Push(new StepForm(this));
        }

        /// <summary>One frame of the form loop, with the application (when there is one) up.</summary>
        public void Update()
        {
            if (IApplication.instance_ is IApplication app) app.visible_ = true;
            Execute();
        }

        private sealed class StepForm : FormBase
        {
            private readonly TestFormManager owner_;

            public StepForm(TestFormManager owner) : base(1) => owner_ = owner;

            public override bool Update()
            {
                owner_.step_?.Invoke();
                return true;
            }
        }
    }

    /// <summary>Puts the application, the save hub and the service object back after a test.</summary>
    internal sealed class SaveScope : IDisposable
    {
        private readonly AppStateScope app_ = new AppStateScope();
        private readonly SaveRecorderBase? saver_ = SaveRecorderBase.GetInstance();

        public void Dispose()
        {
            // This runs the UI tasks still queued, so it comes first: they meet the hub the test
            // installed, not the one put back on the next line.
            app_.Dispose();
            SaveRecorderBase.objectInstance_ = saver_;
            VenmarBase.ClearInstance();
        }
    }

    internal static class Threads
    {
        public static Thread Start(Action body)
        {
            // A background thread doesn't keep the process alive, so a worker that hangs can't
            // stop the test run from ending.
            var t = new Thread(() => body()) { IsBackground = true };
            t.Start();
            return t;
        }

        /// <summary>Plays the UI thread (its queued calls) until the worker has ended.</summary>
        public static void PumpUntilDone(Thread worker, Action? frame = null)
        {
            // The limit turns a deadlock between worker and UI thread into a failure after ten
            // seconds instead of an endless wait.
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (worker.IsAlive)
            {
                IApplication.RunUiTasks();
                frame?.Invoke();
                if (DateTime.UtcNow > deadline) throw new TimeoutException("worker did not finish");
                Thread.Sleep(1);
            }
            // The worker may queue a call after the loop's last run and then end; this run picks
            // it up.
            IApplication.RunUiTasks();
        }

        /// <summary>Waits on the test thread until the condition holds.</summary>
        public static void Until(Func<bool> condition, Action? frame = null)
        {
            // The condition is tested before anything is pumped, so one that already holds returns
            // at once and leaves queued tasks waiting.
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (!condition())
            {
                IApplication.RunUiTasks();
                frame?.Invoke();
                if (DateTime.UtcNow > deadline) throw new TimeoutException("condition never held");
                Thread.Sleep(1);
            }
        }
    }
}
