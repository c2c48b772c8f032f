/*
 * Exercises the JSystem helpers for array copying, time and properties, and the JThread wrapper
 * around platform threads. The thread tests start real workers, let them write to captured
 * variables, and read those after Join, which makes the writes visible. Joins on JThread workers
 * have a time limit, so a stuck worker fails the test and does not hang the run. The last class
 * deals with the static cache behind JThread.CurrentThread and clears it before each scenario.
 */
using System;
using System.Collections.Generic;
using System.Threading;
using venmar.util;
using Xunit;

namespace venmar.tests.Runtime
{
    public class JSystemTests
    {
        [Fact]
        public void Arraycopy_OverlappingRangesOfOneArray()
        {
            int[] a = { 1, 2, 3, 4, 5 };
            // The ranges overlap with the target one higher; a plain ascending loop would copy the
            // first 1 all the way along.
            JSystem.Arraycopy(a, 0, a, 1, 4);
            Assert.Equal(new[] { 1, 1, 2, 3, 4 }, a);
            int[] b = { 1, 2, 3, 4, 5 };
            // Shifting down leaves the last element as it was, hence the two 5s.
            JSystem.Arraycopy(b, 1, b, 0, 4);
            Assert.Equal(new[] { 2, 3, 4, 5, 5 }, b);
        }

        [Fact]
        public void Arraycopy_Errors()
        {
            var a = new int[3];
            Assert.Throws<ArgumentNullException>(() => JSystem.Arraycopy(null!, 0, a, 0, 1));
            Assert.Throws<ArgumentNullException>(() => JSystem.Arraycopy(a, 0, null!, 0, 1));
            // Index 2 plus count 2 exceeds the length of 3.
            Assert.ThrowsAny<ArgumentException>(() => JSystem.Arraycopy(a, 2, a, 0, 2));
            Assert.ThrowsAny<ArgumentException>(() => JSystem.Arraycopy(a, -1, a, 0, 1));
            Assert.ThrowsAny<Exception>(() => JSystem.Arraycopy(new object[] { "x" }, 0, new int[1], 0, 1));
            // The element types cannot be converted, so the copy fails even though the sole
            // element is null.
            Assert.Throws<ArrayTypeMismatchException>(() => JSystem.Arraycopy(new string[1], 0, new int[1], 0, 1));
            var objs = new object[2];
            JSystem.Arraycopy(new[] { "a", "b" }, 0, objs, 0, 2);
            Assert.Equal(new object[] { "a", "b" }, objs);
        }

        [Fact]
        public void CurrentTimeMillis_IsUnixMilliseconds()
        {
            // Readings on both sides bracket the call; the range is inclusive, so all three may
            // fall in the same millisecond.
            long before = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
            long now = JSystem.CurrentTimeMillis();
            long after = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
            Assert.InRange(now, before, after);
        }

        [Fact]
        public void GetProperty_OnlyTheTwoPlatformKeys()
        {
            string? a = JSystem.GetProperty("microedition.platform");
            Assert.False(string.IsNullOrEmpty(a));
            Assert.Equal(a, JSystem.GetProperty("Platform"));
            // Differs from the accepted "Platform" only in case, so keys are case-sensitive.
            Assert.Null(JSystem.GetProperty("platform"));
            Assert.Null(JSystem.GetProperty("os.name"));
        }
    }

    public class JThreadTests
    {
        private sealed class Runner : JRunnable
        {
            /// <summary>
            /// Needs no lock, because the test reads it before Start or after Join.
            /// </summary>
            public int runs_;
            public void Run() => runs_++;
        }

        [Fact]
        public void Equality_FollowsThePlatformThread()
        {
            var a = new JThread();
            var b = new JThread();
            // Two wrappers made without a body compare equal though they are separate objects, so
            // == on JThread is not a reference test.
            Assert.True(a.Equals(b));
            Assert.True(a == b);
            Assert.Equal(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(a), a.GetHashCode());

            JThread me = JThread.CurrentThread();
            // Equals also accepts a platform Thread, and matches it with the wrapper of the same
            // thread.
            Assert.True(me.Equals(Thread.CurrentThread));
            Assert.True(me == JThread.CurrentThread());
            Assert.False(me.Equals(a));
            Assert.False(me.Equals(null));
            Assert.False(me.Equals("thread"));
            Assert.False(me == null);
            // The cast makes this use JThread's own operator, which must cope with null on both
            // sides.
            Assert.True((JThread?)null == null);
            Assert.True(JThread.IsCurrentThread(me));
            Assert.False(JThread.IsCurrentThread(a));
            Assert.False(JThread.IsCurrentThread(null));
        }

        [Fact]
        public void RunnableBody_RunsOnItsOwnThread_OnlyAfterStart()
        {
            var r = new Runner();
            var t = new JThread(r);
            // Gives a body that wrongly ran on construction time to show up in the counter.
            Thread.Sleep(2);
            Assert.Equal(0, r.runs_);
            t.Start();
            Assert.True(t.thread_!.Join(5000));
            Assert.Equal(1, r.runs_);

            // With no body, Start and Interrupt must simply return; an exception here would fail
            // the test.
            var none = new JThread();
            none.Start();
            none.Interrupt();
        }

        [Fact]
        public void WorkerErrors_EndTheWorkerOnly()
        {
            // An exception that escapes a .NET thread ends the whole process, so the wrapper has
            // to stop this one on the worker.
            var t = new JThread(() => throw new InvalidOperationException("worker failed"));
            t.Start();
            Assert.True(t.thread_!.Join(5000));
        }

        [Fact]
        public void Interrupt_EndsASleepWithTheInterruptionError()
        {
            Exception? seen = null;
            // Holds back the interrupt until the body is running. If it still arrives just before
            // the sleep, .NET keeps it pending and raises it when the thread next blocks.
            var started = new ManualResetEventSlim();
            var t = new JThread(() =>
            {
                started.Set();
                // The sleep outlasts the 5-second join below, so an interrupt that did nothing
                // would fail the test.
                try { JThread.Sleep(10000); }
                catch (ThreadInterruptedException e) { seen = e; }
            });
            t.Start();
            started.Wait();
            t.Interrupt();
            Assert.True(t.thread_!.Join(5000));
            Assert.IsType<ThreadInterruptedException>(seen);
        }

        /// <summary>
        /// The numbers are not a scale: 1 is highest, 2 is lowest, and the others tried give
        /// normal. GetPriority still returns the number as set, even 5 or -1.
        /// </summary>
        [Theory]
        [InlineData(0, ThreadPriority.Normal)]
        [InlineData(1, ThreadPriority.Highest)]
        [InlineData(2, ThreadPriority.Lowest)]
        [InlineData(5, ThreadPriority.Normal)]
        [InlineData(-1, ThreadPriority.Normal)]
        public void SetPriority_KnowsThreeLevels(int n, ThreadPriority expected)
        {
            var t = new JThread(() => { });
            Assert.Equal(0, t.GetPriority());
            t.SetPriority(n);
            Assert.Equal(n, t.GetPriority());
            Assert.Equal(expected, t.thread_!.Priority);
            // Without a body the number must still be stored and read back.
            var none = new JThread();
            none.SetPriority(n);
            Assert.Equal(n, none.GetPriority());
        }
    }

    /// <summary>
    /// xUnit runs classes of the same collection one after another, which matters for state held in
    /// static members.
    /// </summary>
    [Collection("AppState")]
    public class JThreadCacheTests
    {
        /// <summary>
        /// Returns after Join, so the thread has ended by the time the caller looks at the cache.
        /// </summary>
        private static JThread CallFromEndedThread()
        {
            JThread? seen = null;
            var t = new Thread(() => seen = JThread.CurrentThread());
            t.Start();
            t.Join();
            return seen!;
        }

        [Fact]
        public void CurrentThread_PrunesEndedThreadsOnceMoreThanSixAreCached()
        {
            JThread.ClearThreadBuffer();
            for (int i = 0; i < 6; i++) CallFromEndedThread();
            Assert.Equal(6, JThread.ThreadBufferCount());
            // This call finds six entries, which is not yet more than six, so nothing is pruned
            // and the count reaches seven.
            CallFromEndedThread();
            Assert.Equal(7, JThread.ThreadBufferCount());

            // Now seven entries are found: the ended threads go and the caller's own entry is what
            // remains.
            JThread me = JThread.CurrentThread();
            Assert.Equal(1, JThread.ThreadBufferCount());
            Assert.Same(me, JThread.CurrentThread());
        }

        [Fact]
        public void CurrentThread_ManyCallersAtOnce_EachGetsItsOwn()
        {
            JThread.ClearThreadBuffer();
            // More threads than the six-entry threshold, so pruning can happen while others are
            // looking themselves up.
            const int n = 16;
            var seen = new JThread[n];
            var again = new JThread[n];
            // Holds the workers back until all have been started, so that their lookups overlap.
            var go = new ManualResetEventSlim();
            var threads = new List<Thread>();
            for (int i = 0; i < n; i++)
            {
                // A copy per iteration; the lambda would otherwise share the loop variable and
                // write to the wrong slot.
                int k = i;
                var t = new Thread(() =>
                {
                    go.Wait();
                    for (int r = 0; r < 200; r++) seen[k] = JThread.CurrentThread();
                    again[k] = JThread.CurrentThread();
                });
                t.Start();
                threads.Add(t);
            }
            go.Set();
            foreach (Thread t in threads) Assert.True(t.Join(10000));
            for (int i = 0; i < n; i++)
            {
                Assert.True(seen[i].Equals(threads[i]));
                Assert.True(again[i] == seen[i]);
            }
        }
    }
}
