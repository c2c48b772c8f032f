using System;
using System.Collections.Generic;
using System.Threading;

namespace venmar.util
{
    /// <summary>
    /// Posts work to the UI thread, at once, at a time or after a delay. A background thread lives while
    /// timed posts are queued and hands each one to the UI thread when it is due.
    /// </summary>
    public class Handler
    {
        /// <summary>One timed post. Unset times hold <see cref="long.MaxValue"/>.</summary>
        public sealed class PostData
        {
            public ThreadStart start;
            /// <summary>Absolute due time, ms since 1970-01-01 UTC.</summary>
            public long uptimeMillis = long.MaxValue;
            /// <summary>Delay after <see cref="beginTime"/>, ms.</summary>
            public long delayMillis = long.MaxValue;
            /// <summary>When the post was made.</summary>
            public long beginTime;

            public PostData(ThreadStart start) => this.start = start;
        }

        /// <summary>The clock of due times: ms since 1970-01-01 UTC (tests set a fake one).</summary>
        internal static Func<long> clock_ = JSystem.GameTimeMillis;

        private readonly List<PostData> postQueue_ = new List<PostData>();
        private JThread? thread_;

        /// <summary>Hands the work to the UI thread without waiting (runs it at once on the UI thread).</summary>
        public bool Post(ThreadStart start)
        {
            if (start == null) throw new ArgumentNullException(nameof(start));
            IApplication.RunOnUiThread(start, false);
            return true;
        }

        /// <summary>Posts the work when the clock reaches <paramref name="uptimeMillis"/> (ms since 1970-01-01 UTC).</summary>
        public bool PostAtTime(ThreadStart start, long uptimeMillis)
        {
            if (start == null) throw new ArgumentNullException(nameof(start));
            Add(new PostData(start) { uptimeMillis = uptimeMillis });
            return true;
        }

        /// <summary>Posts the work <paramref name="delayMillis"/> ms from now.</summary>
        public bool PostDelayed(ThreadStart start, long delayMillis)
        {
            if (start == null) throw new ArgumentNullException(nameof(start));
            Add(new PostData(start) { delayMillis = delayMillis });
            return true;
        }

        /// <summary>Number of timed posts not yet due.</summary>
        public int GetPostCount()
        {
            lock (postQueue_) return postQueue_.Count;
        }

        /// <summary>True while the handler's thread lives.</summary>
        public bool IsRunning()
        {
            lock (postQueue_) return thread_ != null;
        }

        private void Add(PostData data)
        {
            lock (postQueue_)
            {
                data.beginTime = clock_();
                postQueue_.Add(data);
                if (thread_ != null) return;
                thread_ = new JThread(Run);
                thread_.Start();
            }
        }

        private void Run()
        {
            try
            {
                while (true)
                {
                    long wait = 1000;
                    var due = new List<ThreadStart>();
                    lock (postQueue_)
                    {
                        long now = clock_();
                        for (int i = 0; i < postQueue_.Count;)
                        {
                            PostData p = postQueue_[i];
                            long left;
                            if (p.uptimeMillis != long.MaxValue) left = p.uptimeMillis - now;
                            else if (p.delayMillis != long.MaxValue) left = p.delayMillis - (now - p.beginTime);
                            else left = 0;
                            if (left <= 0)
                            {
                                postQueue_.RemoveAt(i);
                                due.Add(p.start);
                                continue;
                            }
                            wait = Math.Min(wait, left);
                            i++;
                        }
                    }
                    foreach (ThreadStart start in due)
                        Post(start);

                    lock (postQueue_)
                    {
                        // Ended here, under the lock, so that a post made now starts a new thread.
                        if (postQueue_.Count == 0)
                        {
                            thread_ = null;
                            return;
                        }
                    }
                    if (wait >= 1) JThread.Sleep(wait);
                }
            }
            catch (JThreadAbortException)
            {
                throw;
            }
            catch (Exception e)
            {
                Log.Error("Handler", e);
            }
            finally
            {
                lock (postQueue_)
                {
                    if (thread_ != null && JThread.IsCurrentThread(thread_)) thread_ = null;
                }
            }
        }
    }
}
