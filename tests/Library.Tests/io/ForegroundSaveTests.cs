using System;
using System.Threading;
using venmar.util;
using Xunit;

namespace venmar.tests.SaveAndLoad
{
    [Collection("AppState")]
    public class ForegroundSaveTests
    {
        [Fact]
        public void SaveGame_RunsBetweenTheServiceHooks_OnTheUiThread()
        {
            using var scope = new SaveScope();
            new IApplication();
            IApplication.SetUiThread();
            var r = new TestRecorder();
            new TestService(r);
            bool lockHeld = false;
            bool monitorHeld = false;
            r.onSave_ = _ =>
            {
                lockHeld = r.LockCount == 1;
                monitorHeld = Monitor.IsEntered(r.SaveGame_lock);
            };

            Thread worker = Threads.Start(() => r.SaveGame(false, true));
            Threads.PumpUntilDone(worker);

            Assert.Equal(new[] { "begin", "pre", "manual", "post", "end" }, r.Events());
            Assert.Same(Thread.CurrentThread, Assert.Single(r.saveThreads_));
            Assert.True(lockHeld);
            Assert.True(monitorHeld);
            Assert.Equal(0, r.LockCount);
        }

        [Fact]
        public void SaveGame_AnErrorReachesTheCallerWithLockAndMonitorFree()
        {
            using var scope = new SaveScope();
            new IApplication();
            IApplication.SetUiThread();
            var r = new TestRecorder();
            new TestService(r);
            r.onSave_ = _ => throw new InvalidOperationException("write failed");
            Exception? caught = null;
            bool monitorFree = false;

            Thread worker = Threads.Start(() =>
            {
                try { r.SaveGame(true, true); }
                catch (Exception e) { caught = e; }
                // The monitor is free again when the error arrives.
                monitorFree = Monitor.TryEnter(r.SaveGame_lock, 0);
                if (monitorFree) Monitor.Exit(r.SaveGame_lock);
            });
            Threads.PumpUntilDone(worker);

            Assert.IsType<InvalidOperationException>(caught);
            Assert.True(monitorFree);
            Assert.Equal(new[] { "begin", "pre", "auto" }, r.Events());
            Assert.Equal(0, r.LockCount);
            Assert.Null(r.LockHolder);
        }

        [Fact]
        public void SaveGame_InsideAFormStepRunsAtOnceOnTheHeldLock()
        {
            using var scope = new SaveScope();
            var r = new TestRecorder();
            var m = new TestFormManager();
            int countInSave = -1;
            r.onSave_ = _ => countInSave = r.LockCount;
            m.step_ = () =>
            {
                r.SaveGame(false, true);
                Assert.Equal(1, r.LockCount);
            };

            m.Update();

            Assert.Equal(2, countInSave);
            Assert.Equal(new[] { "pre", "manual", "post" }, r.Events());
            Assert.Equal(0, r.LockCount);
        }

        [Fact]
        public void SaveSystem_RunsOnTheUiThreadUnderTheSaveMonitor()
        {
            using var scope = new SaveScope();
            new IApplication();
            IApplication.SetUiThread();
            var r = new TestRecorder();
            new TestService(r);

            Thread worker = Threads.Start(() => r.SaveSystem());
            Threads.PumpUntilDone(worker);

            Assert.Equal(new[] { "system" }, r.Events());
            Assert.Same(Thread.CurrentThread, Assert.Single(r.saveThreads_));
        }

        [Fact]
        public void ServiceObject_IsNeverNone()
        {
            using var scope = new SaveScope();
            VenmarBase.ClearInstance();
            VenmarBase none = VenmarBase.GetInstance();
            Assert.NotNull(none);
            none.OnSaveGameBegin();
            none.OnSaveGameEnd();
            var r = new TestRecorder();
            var service = new TestService(r);
            Assert.Same(service, VenmarBase.GetInstance());
        }
    }
}
