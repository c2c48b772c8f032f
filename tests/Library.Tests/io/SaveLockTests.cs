/*
 * Checks the save hub's lock and the saves that wait for it, with TestRecorder noting each call as
 * an event. The first tests take and release the lock directly, from one thread or two, and read
 * the count and the holder. The next ones ask for saves and look at which events a forced release
 * produces. The last ones go through TestFormManager.Update, whose form step runs while the loop
 * holds the lock. A SaveScope opens each test, because the hub is reached through a static
 * instance that has to be put back afterwards.
 */
using System;
using System.Threading;
using venmar.util;
using Xunit;

namespace venmar.tests.SaveAndLoad
{
    /// <summary>
    /// xUnit runs the classes of one collection one after another, which these tests need because
    /// they swap the static hub instance.
    /// </summary>
    [Collection("AppState")]
    public class SaveLockTests
    {
        [Fact]
        public void Lock_IsReentrantForItsHolder_AndFreeAfterAsManyUnlocksOrOneForced()
        {
            using var scope = new SaveScope();
            var r = new TestRecorder();
            // Constructing the recorder is enough to make it the current hub, which is how the
            // form loop in the later tests finds it without being handed it.
            Assert.Same(r, SaveRecorderBase.GetInstance());

            // Each Lock by the holder adds one level and each plain Unlock takes one off, so three
            // need three; the holder is cleared only when the count reaches 0.
            r.Lock();
            r.Lock();
            r.Lock();
            Assert.Equal(3, r.LockCount);
            Assert.True(JThread.IsCurrentThread(r.LockHolder));
            r.Unlock();
            r.Unlock();
            Assert.Equal(1, r.LockCount);
            r.Unlock();
            Assert.Equal(0, r.LockCount);
            Assert.Null(r.LockHolder);

            r.Lock();
            r.Lock();
            // A forced Unlock drops both levels in one call.
            r.Unlock(true);
            Assert.Equal(0, r.LockCount);
            Assert.Null(r.LockHolder);
        }

        [Fact]
        public void Lock_AnotherThreadWaitsUntilTheHolderLetsGo()
        {
            using var scope = new SaveScope();
            var r = new TestRecorder();
            r.Lock();
            // Two levels are taken so that the first Unlock below brings the count only to 1,
            // which must still keep the other thread out.
            r.Lock();
            bool taken = false;
            Thread other = Threads.Start(() =>
            {
                r.Lock();
                taken = true;
                r.Unlock();
            });

            Thread.Sleep(25);
            Assert.False(taken);
            r.Unlock();
            Thread.Sleep(25);
            Assert.False(taken);

            r.Unlock();
            Assert.True(other.Join(5000));
            Assert.True(taken);
            Assert.Equal(0, r.LockCount);
        }

        [Fact]
        public void Lock_AnInterruptedWaitKeepsWaiting()
        {
            using var scope = new SaveScope();
            var r = new TestRecorder();
            r.Lock();
            bool taken = false;
            Thread other = Threads.Start(() => { r.Lock(); taken = true; r.Unlock(); });
            Thread.Sleep(15);
            // Interrupt makes a blocked wait throw ThreadInterruptedException. Lock has to absorb
            // that and wait again: the thread must be alive afterwards and still without the lock.
            other.Interrupt();
            Thread.Sleep(25);
            Assert.False(taken);
            Assert.True(other.IsAlive);

            r.Unlock();
            Assert.True(other.Join(5000));
            Assert.True(taken);
        }

        [Fact]
        public void ReservedSaves_RunAtTheForcedUnlock_ManualFirst_OnePerKind()
        {
            using var scope = new SaveScope();
            var r = new TestRecorder();
            r.Lock();
            // The first argument tells an automatic save (true) from a manual one. Three requests
            // in the order auto, manual, auto shrink to one of each kind.
            r.SaveGame(true, false);
            r.SaveGame(false, false);
            r.SaveGame(true, false);
            Assert.Empty(r.Events());

            // A plain Unlock brings the count to 0 yet runs nothing; the reservations stay until
            // the forced one below.
            r.Unlock(false);
            Assert.Empty(r.Events());

            r.Lock();
            r.Unlock(true);
            Assert.Equal(new[] { "pre", "manual", "post", "pre", "auto", "post" }, r.Events());
            Assert.Equal(0, r.LockCount);

            // The reservations were used up, so a second forced release adds nothing to the six
            // events.
            r.Lock();
            r.Unlock(true);
            Assert.Equal(6, r.Events().Length);
        }

        [Fact]
        public void ReservedSaves_AFailingOneIsLoggedAndTheOtherStillRuns()
        {
            using var scope = new SaveScope();
            var r = new TestRecorder();
            // Only the manual save throws, after it was noted. Its "post" is therefore missing
            // from the expected events, while the automatic save still has all three.
            r.onSave_ = auto => { if (!auto) throw new InvalidOperationException("disk full"); };
            r.SaveGame(false, false);
            r.SaveGame(true, false);

            r.Lock();
            r.Unlock(true);

            Assert.Equal(new[] { "pre", "manual", "pre", "auto", "post" }, r.Events());
            Assert.Equal(0, r.LockCount);
        }

        [Fact]
        public void FormStep_ASaveAskedForDuringTheStepRunsAtItsRelease()
        {
            using var scope = new SaveScope();
            var r = new TestRecorder();
            var m = new TestFormManager();
            int countInStep = -1;
            m.step_ = () =>
            {
                // The values are captured inside the step and checked after Update: a count of 1
                // shows that the loop itself took the lock around the step.
                countInStep = r.LockCount;
                r.SaveGame(true, false);
                Assert.Empty(r.Events());
            };

            m.Update();

            Assert.Equal(1, countInStep);
            Assert.Equal(new[] { "pre", "auto", "post" }, r.Events());
            Assert.Equal(0, r.LockCount);
        }

        [Fact]
        public void FormStep_AFailingStepStillReleasesTheLockAndRunsTheReservedSave()
        {
            using var scope = new SaveScope();
            var r = new TestRecorder();
            var m = new TestFormManager();
            m.step_ = () =>
            {
                r.SaveGame(false, false);
                throw new InvalidOperationException("step failed");
            };

            // The step's own exception must reach the caller, and the release on the way out must
            // still run the save reserved before the throw.
            var e = Assert.Throws<InvalidOperationException>(() => m.Update());
            Assert.Equal("step failed", e.Message);
            Assert.Equal(new[] { "pre", "manual", "post" }, r.Events());
            Assert.Equal(0, r.LockCount);

            // The next step takes the lock as usual.
            m.step_ = () => Assert.Equal(1, r.LockCount);
            m.Update();
            Assert.Equal(0, r.LockCount);
        }

        [Fact]
        public void FormStep_WithoutASaveHubRunsAsBefore()
        {
            using var scope = new SaveScope();
            SaveRecorderBase.objectInstance_ = null;
            var m = new TestFormManager();
            int steps = 0;
            m.step_ = () => steps++;
            m.Update();
            Assert.Equal(1, steps);
        }

        [Fact]
        public void FormStep_HoldsOffAWorkerThatWantsTheLock()
        {
            using var scope = new SaveScope();
            var r = new TestRecorder();
            var m = new TestFormManager();
            bool workerHad = false;
            Thread? worker = null;
            m.step_ = () =>
            {
                // The worker starts while the step holds the lock and gets it only once Update has
                // released it, so the test joins it afterwards, not inside the step.
                worker = Threads.Start(() => { r.Lock(); workerHad = true; r.Unlock(); });
                Thread.Sleep(25);
                Assert.False(workerHad);
            };
            m.Update();
            Assert.True(worker!.Join(5000));
            Assert.True(workerHad);
        }
    }
}
