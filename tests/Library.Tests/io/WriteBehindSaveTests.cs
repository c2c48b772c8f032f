using System;
using System.Collections.Generic;
using System.Threading;
using venmar.util;
using Xunit;

namespace venmar.tests.SaveAndLoad
{
    /// <summary>
    /// The save whose write goes behind the frame: packed on the UI thread between the hooks, written by a
    /// worker while the frames go on, told once on the UI thread; and every other save, a system save and a
    /// quit wait for a write in flight, so that no record is written twice at once.
    /// </summary>
    [Collection("AppState")]
    public class WriteBehindSaveTests
    {
        // A recorder whose write notes itself and waits for the gate when one is given.
        private static TestRecorder Recorder(ManualResetEventSlim? gate, List<Thread> writers, Exception? fail = null)
        {
            var r = new TestRecorder();
            new TestService(r);
            r.pack_ = _ => () =>
            {
                lock (writers) writers.Add(Thread.CurrentThread);
                gate?.Wait(TimeSpan.FromSeconds(10));
                lock (r.events_) r.events_.Add("write");
                if (fail != null) throw fail;
            };
            return r;
        }

        [Fact]
        public void The_pack_runs_in_the_frame_the_write_on_a_worker_and_the_completion_once_in_a_later_frame()
        {
            using var scope = new SaveScope();
            new IApplication();
            IApplication.SetUiThread();
            using var gate = new ManualResetEventSlim(false);
            var writers = new List<Thread>();
            TestRecorder r = Recorder(gate, writers);
            var told = new List<(Exception? Error, Thread Thread)>();

            r.SaveGameBehind(true, e => told.Add((e, Thread.CurrentThread)));

            // back in the frame with the write still going on; the locks are free for the next frames
            Assert.Equal(new[] { "begin", "pre", "pack", "post", "end" }, r.Events());
            Assert.Same(Thread.CurrentThread, Assert.Single(r.saveThreads_));
            Assert.True(r.IsWritingBehind());
            Assert.Equal(0, r.LockCount);
            Assert.True(Monitor.TryEnter(r.SaveGame_lock, 0));
            Monitor.Exit(r.SaveGame_lock);
            Assert.Empty(told);

            gate.Set();
            Threads.Until(() => told.Count > 0);
            Assert.Equal("write", r.Events()[^1]);
            Assert.NotSame(Thread.CurrentThread, Assert.Single(writers));
            (Exception? error, Thread thread) = Assert.Single(told);
            Assert.Null(error);
            Assert.Same(Thread.CurrentThread, thread);
            Assert.False(r.IsWritingBehind());
            // a wait afterwards, or another frame, does not tell it again
            r.WaitWriteBehind();
            IApplication.RunUiTasks();
            Assert.Single(told);
        }

        [Theory]
        [InlineData("manual")]
        [InlineData("auto")]
        [InlineData("system")]
        [InlineData("pack")]
        [InlineData("quit")]
        public void Every_save_the_system_save_and_the_quit_wait_for_the_write_in_flight(string what)
        {
            using var scope = new SaveScope();
            new IApplication();
            IApplication.SetUiThread();
            using var gate = new ManualResetEventSlim(false);
            var writers = new List<Thread>();
            TestRecorder r = Recorder(gate, writers);
            int told = 0;
            r.SaveGameBehind(true, _ => told++);
            Threads.Until(() => writers.Count == 1);

            // the gate opens a little later, from elsewhere; the UI thread's call waits for the write meanwhile
            Thread opener = Threads.Start(() =>
            {
                Thread.Sleep(100);
                gate.Set();
            });
            switch (what)
            {
                case "manual": r.SaveGame(false, true); break;
                case "auto": r.SaveGame(true, true); break;
                case "system": r.SaveSystem(); break;
                case "pack": r.SaveGameBehind(true, null); break;
                default: IApplication.instance_!.OnApplicationQuit(); break;
            }
            opener.Join();

            string[] events = r.Events();
            int written = Array.IndexOf(events, "write");
            Assert.True(written >= 0, what + ": the write had not ended when the call came back");
            if (what != "quit")
            {
                Assert.True(Array.LastIndexOf(events, what) > written, what + " ran before the write had ended: " + string.Join(", ", events));
            }
            // and what waited has told the write's end on its way
            Assert.Equal(1, told);
            r.WaitWriteBehind();
        }

        [Fact]
        public void A_write_that_fails_reaches_the_completion_not_the_caller_and_a_packing_that_fails_reaches_the_caller()
        {
            using var scope = new SaveScope();
            new IApplication();
            IApplication.SetUiThread();
            var writers = new List<Thread>();
            TestRecorder r = Recorder(null, writers, new System.IO.IOException("disk full"));
            var told = new List<Exception?>();

            r.SaveGameBehind(true, told.Add);
            r.WaitWriteBehind();
            Assert.IsType<System.IO.IOException>(Assert.Single(told));
            IApplication.RunUiTasks();
            Assert.Single(told);

            // the packing's own failure: raised in the frame, nothing written, nothing told later
            r.pack_ = _ => throw new InvalidOperationException("no game");
            Assert.Throws<InvalidOperationException>(() => r.SaveGameBehind(true, told.Add));
            Assert.Equal(0, r.LockCount);
            Assert.False(r.IsWritingBehind());
            IApplication.RunUiTasks();
            Assert.Single(told);
        }

        [Fact]
        public void Without_a_ui_thread_the_write_is_made_at_once()
        {
            using var scope = new SaveScope();
            new IApplication();
            IApplication.SetUiThread(null);
            var writers = new List<Thread>();
            TestRecorder r = Recorder(null, writers);
            Exception? told = new Exception("not told");

            r.SaveGameBehind(true, e => told = e);

            Assert.Null(told);
            Assert.Same(Thread.CurrentThread, Assert.Single(writers));
            Assert.False(r.IsWritingBehind());
        }
    }
}
