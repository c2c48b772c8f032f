using System;
using System.Collections.Generic;
using System.Globalization;
using venmar.util;

namespace game.rules.core
{
    /// <summary>
    /// The small worker pool of the resource loader: work items wait in a queue and run on at most the set
    /// number of threads at once. A failing item is logged and recorded; the waiting thread receives the
    /// first failure once no work is pending (<see cref="IsWork"/>).
    /// </summary>
    public static class ThreadPool
    {
        /// <summary>The body of a work item.</summary>
        public delegate void WaitCallback(object? state);

        // One lock guards the pending list, the failure list, the queue and the thread counts.
        private static readonly object lock_ = new object();

        /// <summary>The processor count once it has been read; 0 until then.</summary>
        public static int threadMax_;

        /// <summary>The items queued or running, each a pair {callback, state}.</summary>
        public static readonly List<object?[]> list = new List<object?[]>();

        /// <summary>The failures recorded by work items, in order.</summary>
        public static readonly List<Exception> exception = new List<Exception>();

        private static readonly Queue<object?[]> waiting_ = new Queue<object?[]>();
        private static int limit_ = 1;
        private static int running_;

        /// <summary>One worker thread at a time.</summary>
        public static void SetThreadMin() => SetThreadCount(1);

        /// <summary>As many worker threads as the machine has processors (read once, on the UI thread).</summary>
        public static void SetThreadMax()
        {
            if (threadMax_ == 0)
            {
                object? count = IApplication.RunOnUiThread(() => (object)Environment.ProcessorCount, true);
                int n = count is int c && c > 0 ? c : 1;
                string text = "processorCount = " + n.ToString(CultureInfo.InvariantCulture);
                Log.Println(text);
                if (Config.DEBUG)
                {
                    VenmarPlugin.ShowToast(text, 0);
                }
                threadMax_ = n;
            }
            SetThreadCount(threadMax_);
        }

        /// <summary>Lets at most <paramref name="count"/> items run at once (at least one).</summary>
        public static void SetThreadCount(int count)
        {
            lock (lock_)
            {
                limit_ = Math.Max(1, count);
                StartWorkers();
            }
        }

        /// <summary>Queues an item; true when the pool took it.</summary>
        public static bool QueueThread(WaitCallback callback, object? state)
        {
            if (callback == null)
            {
                return false;
            }
            object?[] item = { callback, state };
            lock (lock_)
            {
                list.Add(item);
                waiting_.Enqueue(item);
                StartWorkers();
            }
            return true;
        }

        /// <summary>Runs one item: a failure is logged and recorded; the item then leaves the pending list.</summary>
        public static void CallBack(object?[] item)
        {
            try
            {
                ((WaitCallback)item[0]!)(item[1]);
            }
            catch (Exception e)
            {
                Log.Info("ThreadPool", e);
                lock (lock_)
                {
                    exception.Add(e);
                }
            }
            finally
            {
                lock (lock_)
                {
                    list.Remove(item);
                }
            }
        }

        /// <summary>The number of items queued or running.</summary>
        public static int GetWorkCount()
        {
            lock (lock_)
            {
                return list.Count;
            }
        }

        /// <summary>True while items are pending; with none pending, raises the first recorded failure.</summary>
        public static bool IsWork()
        {
            lock (lock_)
            {
                if (list.Count > 0)
                {
                    return true;
                }
                if (exception.Count > 0)
                {
                    throw new ResourceLoadException(exception[0]);
                }
                return false;
            }
        }

        /// <summary>Forgets the failures recorded so far (a new load starts clean).</summary>
        public static void ClearFailures()
        {
            lock (lock_)
            {
                exception.Clear();
            }
        }

        // Under the lock: a thread for each waiting item, as far as the limit allows.
        private static void StartWorkers()
        {
            int add = Math.Min(limit_ - running_, waiting_.Count);
            for (int i = 0; i < add; i++)
            {
                running_++;
                System.Threading.Thread thread = new System.Threading.Thread(Work)
                {
                    IsBackground = true,
                    Name = "ThreadPool",
                };
                thread.Start();
            }
        }

        // A worker takes items while there are some and it is within the limit, then ends.
        private static void Work()
        {
            while (true)
            {
                object?[] item;
                lock (lock_)
                {
                    if (waiting_.Count == 0 || running_ > limit_)
                    {
                        running_--;
                        return;
                    }
                    item = waiting_.Dequeue();
                }
                CallBack(item);
            }
        }
    }

    /// <summary>A work item of the resource loader failed; the cause names what could not be loaded.</summary>
    public class ResourceLoadException : Exception
    {
        public ResourceLoadException(Exception cause) : base(cause.Message, cause)
        {
        }
    }
}
