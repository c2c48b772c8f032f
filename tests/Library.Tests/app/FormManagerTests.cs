/*
 * Tests the stack and the update loop of FormManagerBase with real threads. Manager, a subclass
 * holding one counting form, runs one Execute per Update call, so steps_ shows whether a step got
 * through a lock or a wait. The tests then compare that count with what the calling thread was
 * told: the milliseconds waited, the step's start time or the answer of WaitLateUpdate.
 * Application state is static, so each test first opens an AppStateScope, and the shared
 * collection keeps xUnit from running other classes of it in parallel.
 */
using System;
using System.Threading;
using venmar.util;
using Xunit;

namespace venmar.tests.Runtime
{
    [Collection("AppState")]
    public class FormManagerTests
    {
        // A form loop with one form that counts its updates.
        private sealed class Manager : FormManagerBase
        {
            /// <summary>
            /// Written by whichever thread runs Update. The lock test joins its loop thread before
            /// reading the final count, which makes the write visible.
            /// </summary>
            public int steps_;

            public Manager()
            {
                Push(new CountingForm(this));
            }

            public void Update()
            {
                if (IApplication.instance_ is IApplication app) app.visible_ = true;
                Execute();
            }

            private sealed class CountingForm : FormBase
            {
                private readonly Manager owner_;

                public CountingForm(Manager owner) : base(1) => owner_ = owner;

                public override bool Update()
                {
                    owner_.steps_++;
                    // True ends the form's updating for this frame, so one Manager.Update adds
                    // exactly one step.
                    return true;
                }
            }
        }

        [Fact]
        public void FormStack_TopAndIndexFromTheBottom()
        {
            using var scope = new AppStateScope();
            var m = new FormManagerBase();
            Assert.Null(m.GetTopForm());
            Assert.Equal(0, m.GetFormsNum());
            var a = new FormBase(1);
            var b = new FormBase(2);
            m.Push(a);
            m.Push(b);
            Assert.Same(b, m.GetTopForm());
            Assert.Same(a, m.GetForm(0));
            Assert.Equal(2, m.GetFormsNum());
            Assert.Throws<ArgumentOutOfRangeException>(() => m.GetForm(2));
        }

        [Fact]
        public void LockUpdate_HoldsTheLoopUntilTheLastUnlock_AndReportsTheWait()
        {
            using var scope = new AppStateScope();
            var m = new Manager();
            m.LockUpdate();
            // Locks are counted: after two, the first unlock returns 0 and leaves the loop
            // blocked, and only the second lets it go.
            m.LockUpdate();
            var loop = new Thread(() => m.Update()) { IsBackground = true };
            loop.Start();
            while ((loop.ThreadState & ThreadState.WaitSleepJoin) == 0) Thread.Yield();
            // The loop is already blocked here, so this sleep and the 5 ms one below add up to
            // roughly 15 ms; the lower bound of 9 leaves room for coarse timers.
            Thread.Sleep(10);
            Assert.Equal(0, m.steps_);

            Assert.Equal(0, m.UnlockUpdate());
            Thread.Sleep(5);
            Assert.Equal(0, m.steps_);
            long waited = m.UnlockUpdate();
            Assert.True(loop.Join(5000));
            Assert.Equal(1, m.steps_);
            Assert.InRange(waited, 9, 5000);

            // A hold that the loop never met reports no waiting.
            m.LockUpdate();
            Assert.Equal(0, m.UnlockUpdate());
            Assert.Equal(0, m.UnlockUpdate());
        }

        [Fact]
        public void Update_StampsEveryStepAnew()
        {
            using var scope = new AppStateScope();
            var m = new Manager();
            m.Update();
            long first = m.GetUpdateStartTime();
            m.Update();
            // No pause lies between the two steps, yet the stamp must be strictly greater, so
            // equal stamps for quick steps fail.
            Assert.True(m.GetUpdateStartTime() > first);
        }

        [Fact]
        public void WaitLateUpdate_OnUiThreadAtOnce_FromWorkerAfterTheNextStep()
        {
            using var scope = new AppStateScope();
            new IApplication();
            IApplication.SetUiThread();
            var m = new Manager();
            // No step has run yet. Waiting on the UI thread would block the very thread that has
            // to run the step.
            Assert.True(m.WaitLateUpdate());

            bool? answer = null;
            var worker = new Thread(() => answer = m.WaitLateUpdate()) { IsBackground = true };
            worker.Start();
            Thread.Sleep(5);
            Assert.Null(answer);
            var deadline = DateTime.UtcNow.AddSeconds(5);
            while (worker.IsAlive && DateTime.UtcNow < deadline)
            {
                m.Update();
                Thread.Sleep(1);
            }
            Assert.True(answer);
        }

        [Fact]
        public void WaitLateUpdate_GivesUpWhileTheUiThreadWaits()
        {
            using var scope = new AppStateScope();
            var app = new IApplication();
            IApplication.SetUiThread();
            var m = new Manager();
            bool? answer = null;
            var worker = new Thread(() => answer = m.WaitLateUpdate()) { IsBackground = true };
            worker.Start();

            // The UI thread sits in Wait and runs no step, so the worker's wait must end with
            // false instead of both waiting for each other.
            Assert.True(IApplication.Wait(() => answer.HasValue, 1, 5000));
            Assert.False(answer);
            Assert.Equal(0, m.steps_);
        }
    }
}
