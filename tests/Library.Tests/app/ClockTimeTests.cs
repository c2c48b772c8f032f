/*
 * Checks where ClockTime gets the current time from in each of its states. Before a server time is
 * set it reads the device clock; SetTime() then creates a counter whose thread advances the time
 * by limited steps; after Destroy(), or while a host drives the game clock, no counter exists and
 * the time follows the platform or the host. UpdateServerTime() asks a service for a new time in
 * the background, and a fake service counts the attempts and the open connections. Threads are
 * involved, so tests replace the device clock, read shared values through Interlocked and poll for
 * changes with Until().
 */
using System;
using System.IO;
using System.Threading;
using venmar.util;
using Xunit;

namespace venmar.tests.Runtime
{
    [Collection("AppState")]
    public class ClockTimeTests
    {
        /// <summary>
        /// One hour in milliseconds, the unit of the clock values in these tests.
        /// </summary>
        private const long HOUR = 3_600_000;

        /// <summary>
        /// Waits for something another thread does, looking about once a millisecond and failing
        /// the test after five seconds, so a condition that stays false can't hang the run.
        /// </summary>
        private static void Until(Func<bool> condition)
        {
            var deadline = DateTime.UtcNow.AddSeconds(5);
            while (!condition())
            {
                Assert.True(DateTime.UtcNow < deadline, "the condition never held");
                Thread.Sleep(1);
            }
        }

        [Fact]
        public void BeforeAnyServerTime_TheClockIsTheDevicesClock()
        {
            using var scope = new AppStateScope();
            long device = 1_700_000_000_000;
            // The counter's thread may call this delegate while the test changes the variable, so
            // both sides go through Interlocked.
            ClockTime.deviceClock_ = () => Interlocked.Read(ref device);

            Assert.Equal(device, ClockTime.GetTime());
            Interlocked.Add(ref device, HOUR);
            Assert.Equal(device, ClockTime.GetTime());
        }

        [Fact]
        public void OwnCounter_IgnoresTheDeviceClockGoingBack_AndGainsAtMostASecondPerTick()
        {
            using var scope = new AppStateScope();
            long device = 1_700_000_000_000;
            ClockTime.deviceClock_ = () => Interlocked.Read(ref device);

            // The desktop platform keeps no clock, so the first server time makes the own counter.
            ClockTime.SetTime(5_000_000, 10);
            ClockTime.ClockTimeCounter counter = ClockTime.Counter!;
            Assert.NotNull(counter);
            Assert.Equal(5_000_000, ClockTime.GetTime());

            // The counter's thread ticks too; with the device clock standing still its ticks add nothing,
            // so the test's own ticks give exact values.
            Interlocked.Add(ref device, 250);
            // Whichever thread ticks first takes up the 250 ms and the other finds nothing left,
            // so the sum is the same in either order.
            counter.Tick();
            Assert.Equal(5_000_250, ClockTime.GetTime());

            // A clock set back by an hour adds nothing; the time must not run backwards.
            Interlocked.Add(ref device, -HOUR);
            counter.Tick();
            Assert.Equal(5_000_250, ClockTime.GetTime());

            // The jump of two hours counts for only 1000 ms, giving 5_000_250 + 1_000 = 5_001_250.
            // The second tick adds nothing, which shows that the first one moved its reference all
            // the way to the new device time and didn't leave the rest to be caught up.
            Interlocked.Add(ref device, 2 * HOUR);
            counter.Tick();
            counter.Tick();
            Assert.Equal(5_001_250, ClockTime.GetTime());

            // A later server time only resets the counter's values.
            ClockTime.SetTime(9_000_000, 10);
            // The same object has to survive, since a second counter would mean a second thread.
            Assert.Same(counter, ClockTime.Counter);
            Assert.Equal(9_000_000, ClockTime.GetTime());
        }

        [Fact]
        public void Destroy_StopsTheCounter_AndTheClockFollowsThePlatformWhileStayingSet()
        {
            using var scope = new AppStateScope();
            ClockTime.deviceClock_ = () => 5_000;
            ClockTime.SetTime(5_000_000, 1);
            ClockTime.ClockTimeCounter counter = ClockTime.Counter!;
            // The thread needs a moment to start; without this wait the check at the end could
            // pass on a counter that had never run.
            Until(() => counter.IsTicking);

            ClockTime.Destroy();

            Assert.True(ClockTime.IsSetTime);
            Assert.Null(ClockTime.Counter);
            // The device clock is fixed at 5_000 and the counter stood at 5_000_000, so a value
            // near the platform's time can come from neither of them.
            Assert.InRange(ClockTime.GetTime() - JSystem.CurrentTimeMillis(), -1000, 1000);
            // Destroy() doesn't promise that the thread has ended when it returns, so its end is
            // waited for.
            Until(() => !counter.IsTicking);
        }

        [Fact]
        public void WhileAHostDrivesTheGamesClock_TheSynchronisedTimeAndTheDateMoveWithIt_WithoutACounter()
        {
            using var scope = new AppStateScope();
            long game = JSystem.REPEATABLE_START;
            JSystem.SetGameClock(() => Interlocked.Read(ref game));
            try
            {
                Assert.Equal(game, ClockTime.GetTime());
                Assert.Equal(game, new JDate().GetTime());
                // a server's time (offline, the local one) keeps its distance from the game's clock, frame by frame
                ClockTime.SetTime(game + 5_000, 10);
                Assert.Null(ClockTime.Counter);
                Interlocked.Add(ref game, 50);
                Assert.Equal(game + 5_000, ClockTime.GetTime());
                Assert.Equal(game, new JDate().GetTime());
            }
            finally
            {
                // The game clock is static; left in place, it would go on driving the time of
                // later tests.
                JSystem.SetGameClock(null);
            }
            // the clock given back, the date is the wall clock's again
            Assert.InRange(new JDate().GetTime() - JSystem.CurrentTimeMillis(), -1000, 1000);
        }

        /// <summary>
        /// Stands in for the time server. Creating it is enough to make UpdateServerTime() use it,
        /// as the base class registers the new object, and therefore the tests end with
        /// VenmarBase.ClearInstance().
        /// </summary>
        private sealed class TimeService : VenmarBase
        {
            public int Attempts;
            public int Connections;
            /// <summary>
            /// Returns the error the next attempt fails with, or null for success.
            /// </summary>
            public Func<Exception?> Answer = () => null;

            private sealed class Connection : IDisposable
            {
                private readonly TimeService owner_;
                /// <summary>
                /// Opening adds one and Dispose() takes it away, so Connections is 0 again only
                /// when each opened connection was closed.
                /// </summary>
                public Connection(TimeService owner) { owner_ = owner; Interlocked.Increment(ref owner_.Connections); }
                public void Dispose() => Interlocked.Decrement(ref owner_.Connections);
            }

            public override IDisposable ReadyConnection() => new Connection(this);

            public override void ConnectTime()
            {
                Interlocked.Increment(ref Attempts);
                Exception? e = Answer();
                // Thrown before SetTime(), so a failed attempt leaves the clock's value alone.
                if (e != null) throw e;
                ClockTime.SetTime(7_000_000, 10);
            }
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void UpdateServerTime_StopsAfterOneAttempt_OnSuccessAndOnAMissingTimeScript(bool missingScript)
        {
            using var scope = new AppStateScope();
            var service = new TimeService();
            TextWriter old = Log.Output;
            var sink = new StringWriter();
            Log.Output = sink;
            try
            {
                Config.PRINT = true;
                if (missingScript) service.Answer = () => new IOException("HTTP 404 Not Found");
                // A standing device clock makes the counter's own ticks add nothing, which allows
                // the exact comparisons below.
                ClockTime.deviceClock_ = () => 1_000;
                ClockTime.SetTime(5_000_000, 10);

                ClockTime.UpdateServerTime();
                Until(() => !ClockTime.IsUpdatingServerTime);

                // A missing script is treated as final: it is logged and not tried again, and the
                // earlier time stays in force.
                Assert.Equal(1, service.Attempts);
                Assert.Equal(0, service.Connections);
                if (missingScript)
                {
                    Assert.Contains("time.php : HTTP 404 Not Found", sink.ToString());
                    Assert.Equal(5_000_000, ClockTime.GetTime());
                }
                else
                {
                    Assert.Equal(7_000_000, ClockTime.GetTime());
                }
            }
            finally
            {
                Log.Output = old;
                VenmarBase.ClearInstance();
            }
        }

        [Fact]
        public void UpdateServerTime_NeedsASetTimeAndTheOwnCounter()
        {
            using var scope = new AppStateScope();
            var service = new TimeService();
            try
            {
                // Nothing has set a time yet, so the call returns without starting an update.
                ClockTime.UpdateServerTime();
                Assert.False(ClockTime.IsUpdatingServerTime);

                ClockTime.SetTime(5_000_000, 10);
                // Now the time counts as set but the counter is gone, which is the other reason to
                // refuse.
                ClockTime.Destroy();
                ClockTime.UpdateServerTime();
                Assert.False(ClockTime.IsUpdatingServerTime);
                Assert.Equal(0, service.Attempts);
            }
            finally
            {
                VenmarBase.ClearInstance();
            }
        }
    }
}
