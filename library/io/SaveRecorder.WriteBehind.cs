using System;
using System.Collections.Generic;
using System.Threading;

namespace venmar.util
{
    // The save whose write goes behind the frame: the game is packed in the frame it was asked in, as by a
    // foreground save, and the packed save is written by a worker while the game runs on. One write at a
    // time: every save and every system save first waits for the write in flight, and so do a quit, a load
    // and a new game (through WaitWriteBehind), so that no record is ever written twice at once and nothing
    // reads a record that a write is about to replace.
    public abstract partial class SaveRecorder
    {
        // The write handed to the worker, and what is told once it has ended.
        private sealed class WriteBehindJob
        {
            public readonly Action write_;
            public readonly Action<Exception?>? done_;
            public readonly ManualResetEventSlim written_ = new ManualResetEventSlim(false);
            public Exception? error_;
            // 1 once the completion has been taken (by the queued call or by a wait), so that it runs once.
            public int told_;

            public WriteBehindJob(Action write, Action<Exception?>? done)
            {
                write_ = write;
                done_ = done;
            }
        }

        // The write in flight, or the last one whose completion has not run yet.
        private volatile WriteBehindJob? writeBehind_;

        /// <summary>
        /// As <see cref="SaveGame(bool, bool)"/> with <c>immediate</c>, but only the packing runs in the
        /// frame (<see cref="OnPackGame"/>, between the same hooks and under the same locks); the packed save
        /// is written by a worker. <paramref name="done"/> runs on the UI thread once the write has ended,
        /// with its error or null, in a later frame or in the first wait for it. An error of the packing
        /// reaches the caller as a foreground save's does, and nothing is written.
        /// </summary>
        public void SaveGameBehind(bool auto, Action<Exception?>? done)
        {
            IApplication.RunOnUiThread(() =>
            {
                Action? write;
                lock (SaveGame_lock)
                {
                    WaitWriteBehind();
                    Lock();
                    try
                    {
                        if (!auto) CancelAutoSave();
                        VenmarBase.GetInstance().OnSaveGameBegin();
                        PreSaveGame();
                        write = OnPackGame(auto);
                        PostSaveGame();
                        VenmarBase.GetInstance().OnSaveGameEnd();
                    }
                    finally
                    {
                        Unlock(false);
                    }
                    StartWriteBehind(write, error =>
                    {
                        // Requests queued while the game saved go out once it is on disk.
                        if (error == null) IApplication.StartAsyncConnectThread();
                        done?.Invoke(error);
                    });
                }
            }, true);
        }

        /// <summary>
        /// Packs the game in the frame and gives the write of what it packed, which may run on another
        /// thread and must not touch the running game; null when nothing is left to write. By default the
        /// whole save is made here (<see cref="OnSaveGame"/>).
        /// </summary>
        protected virtual Action? OnPackGame(bool auto)
        {
            OnSaveGame(auto);
            return null;
        }

        /// <summary>True while a write handed to the worker has not ended.</summary>
        public bool IsWritingBehind()
        {
            WriteBehindJob? job = writeBehind_;
            return job != null && !job.written_.IsSet;
        }

        /// <summary>
        /// Waits until the write in flight has ended. On the UI thread its completion then runs, if it has
        /// not yet, before this returns. The worker never waits for the UI thread, so the wait is a plain one.
        /// </summary>
        public void WaitWriteBehind()
        {
            WriteBehindJob? job = writeBehind_;
            if (job == null) return;
            job.written_.Wait();
            if (IApplication.IsUiThread()) Tell(job);
        }

        // The save writer: one thread for the process, started with the first save hub (at the boot) and
        // waiting for the writes handed to it, so that the frame that hands one over never waits for a thread
        // to start (which takes milliseconds on a busy machine). It is a background thread: the quit waits for
        // a write in flight (IApplication.OnApplicationQuit).
        private static readonly object writerSync_ = new object();
        private static Thread? writer_;
        private static readonly Queue<(SaveRecorder Owner, WriteBehindJob Job)> writes_ = new Queue<(SaveRecorder, WriteBehindJob)>();
        private static readonly SemaphoreSlim handed_ = new SemaphoreSlim(0);

        /// <summary>Starts the save writer when it does not run yet; false when no thread could be had.</summary>
        protected static bool StartWriter()
        {
            lock (writerSync_)
            {
                if (writer_ != null) return true;
                try
                {
                    var writer = new Thread(WriteHanded) { IsBackground = true, Name = "save writer" };
                    writer.Start();
                    writer_ = writer;
                    return true;
                }
                catch (Exception e) when (e is OutOfMemoryException || e is ThreadStateException)
                {
                    Log.Info("the save writer did not start", e);
                    return false;
                }
            }
        }

        // Hands the write to the save writer; without a write, or without a UI thread to tell, it is made at once.
        private void StartWriteBehind(Action? write, Action<Exception?> done)
        {
            if (write == null)
            {
                done(null);
                return;
            }
            var job = new WriteBehindJob(write, done);
            if (IApplication.GetUiThread() == null)
            {
                // Nobody runs the frames that would hear of it: written here.
                RunWrite(job);
                Tell(job);
                return;
            }
            if (!StartWriter())
            {
                // No writer to be had: the write is made here.
                RunWrite(job);
                Tell(job);
                return;
            }
            writeBehind_ = job;
            lock (writerSync_) writes_.Enqueue((this, job));
            handed_.Release();
        }

        // The save writer's body: each write in the order handed over, its end told on the UI thread.
        private static void WriteHanded()
        {
            while (true)
            {
                handed_.Wait();
                SaveRecorder owner;
                WriteBehindJob job;
                lock (writerSync_)
                {
                    if (writes_.Count == 0) continue;
                    (owner, job) = writes_.Dequeue();
                }
                // the completion is queued before the write counts as ended, so that whoever sees it ended
                // (IsWritingBehind) finds it told in the next frame
                RunWrite(job, () => IApplication.RunOnUiThread(() => owner.Tell(job), false));
            }
        }

        private static void RunWrite(WriteBehindJob job, Action? ended = null)
        {
            try
            {
                job.write_();
            }
            catch (Exception e)
            {
                job.error_ = e;
            }
            finally
            {
                try
                {
                    ended?.Invoke();
                }
                finally
                {
                    job.written_.Set();
                }
            }
        }

        // The completion of a write that has ended, once, on the UI thread.
        private void Tell(WriteBehindJob job)
        {
            if (Interlocked.Exchange(ref job.told_, 1) != 0) return;
            if (ReferenceEquals(writeBehind_, job)) writeBehind_ = null;
            try
            {
                job.done_?.Invoke(job.error_);
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Log.Info("the save's completion failed", e);
            }
        }
    }
}
