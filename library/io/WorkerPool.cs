using System;
using System.Collections.Generic;
using System.Threading;

namespace venmar.util
{
    /// <summary>
    /// The process's pool of worker threads. Work runs in the order it was queued, on at most
    /// <see cref="GetMaxThreads"/> threads at a time; threads are made when work arrives and end when the
    /// queue is empty.
    /// </summary>
    public static class WorkerPool
    {
        private static readonly object lock_ = new object();
        private static readonly Queue<Action> queue_ = new Queue<Action>();
        private static int maxThreads_ = Math.Max(Environment.ProcessorCount, 2);
        private static int running_;

        /// <summary>Sets the most threads that run work at a time; below 1 is refused (false).</summary>
        public static bool SetMaxThreads(int workerThreads)
        {
            if (workerThreads < 1) return false;
            lock (lock_)
            {
                maxThreads_ = workerThreads;
                StartThreads();
            }
            return true;
        }

        public static int GetMaxThreads()
        {
            lock (lock_) return maxThreads_;
        }

        /// <summary>Queues work for the pool.</summary>
        public static void QueueUserWorkItem(Action work)
        {
            if (work == null) throw new ArgumentNullException(nameof(work));
            lock (lock_)
            {
                queue_.Enqueue(work);
                StartThreads();
            }
        }

        // Under lock_: one more thread per waiting piece of work, up to the maximum. A thread that finds
        // the queue already empty simply ends.
        private static void StartThreads()
        {
            for (int n = queue_.Count; n > 0 && running_ < maxThreads_; n--)
            {
                running_++;
                var t = new Thread(Run) { IsBackground = true, Name = "WorkerPool" };
                t.Start();
            }
        }

        private static void Run()
        {
            try
            {
                while (true)
                {
                    Action work;
                    lock (lock_)
                    {
                        // A lowered maximum takes effect as threads finish their work.
                        if (queue_.Count == 0 || running_ > maxThreads_)
                        {
                            running_--;
                            return;
                        }
                        work = queue_.Dequeue();
                    }
                    try
                    {
                        work();
                    }
                    catch (Exception e) when (e is not JThreadAbortException)
                    {
                        Log.Info(e);
                    }
                }
            }
            catch (JThreadAbortException)
            {
                // The application terminates: this thread ends with the work it was doing.
                lock (lock_) running_--;
            }
        }
    }
}
