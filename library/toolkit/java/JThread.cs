using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using System.Threading;

namespace venmar.util
{
    /// <summary>
    /// Ends a worker thread that sleeps after the application has begun to terminate. The body of a
    /// <see cref="JThread"/> ends quietly with it; do not catch it in worker loops.
    /// </summary>
    public sealed class JThreadAbortException : Exception
    {
        public JThreadAbortException() : base("The application is terminating.") { }
    }

    /// <summary>A thread object over a platform thread.</summary>
    public class JThread
    {
        public const int NORM_PRIORITY = 0;
        public const int MAX_PRIORITY = 1;
        public const int MIN_PRIORITY = 2;

        /// <summary>Set once when the application terminates: every worker ends after its next sleep.</summary>
        public static volatile bool abort_;

        private static readonly List<JThread> threadBuffer_ = new List<JThread>();
        private const int BUFFER_PRUNE_COUNT = 6;

        internal readonly Thread? thread_;
        internal int priority_;

        public JThread() { }

        public JThread(JRunnable target)
        {
            if (target == null) throw new ArgumentNullException(nameof(target));
            thread_ = MakeThread(target.Run);
        }

        public JThread(ThreadStart start)
        {
            if (start == null) throw new ArgumentNullException(nameof(start));
            thread_ = MakeThread(start);
        }

        private JThread(Thread current)
        {
            thread_ = current;
        }

        private static Thread MakeThread(ThreadStart body)
        {
            var t = new Thread(() =>
            {
                try { body(); }
                catch (JThreadAbortException) { }
                catch (Exception e)
                {
                    // Like an uncaught error in any worker: the thread ends, the process goes on.
                    Console.Error.WriteLine("Exception in thread: " + e);
                }
            });
            // Workers never keep the process alive once the window has gone.
            t.IsBackground = true;
            return t;
        }

        public void Start() => thread_?.Start();

        public void Interrupt() => thread_?.Interrupt();

        public int GetPriority() => priority_;

        public void SetPriority(int n)
        {
            priority_ = n;
            if (thread_ == null) return;
            ThreadPriority p;
            switch (n)
            {
                case NORM_PRIORITY: p = ThreadPriority.Normal; break;
                case MAX_PRIORITY: p = ThreadPriority.Highest; break;
                case MIN_PRIORITY: p = ThreadPriority.Lowest; break;
                default: return;
            }
            try { thread_.Priority = p; }
            catch (ThreadStateException) { }
        }

        /// <summary>
        /// Sleeps the calling thread. Once the application terminates, a worker does not come back
        /// from here: it ends (the UI thread carries on with its termination).
        /// </summary>
        public static void Sleep(int millis)
        {
            Thread.Sleep(millis);
            if (abort_ && IApplication.GetUiThread() != Thread.CurrentThread)
                throw new JThreadAbortException();
        }

        public static void Sleep(long millis) => Sleep((int)millis);

        public static void Yield() => Sleep(0);

        /// <summary>The <see cref="JThread"/> of the calling thread, from a shared cache.</summary>
        public static JThread CurrentThread()
        {
            Thread current = Thread.CurrentThread;
            lock (threadBuffer_)
            {
                foreach (JThread t in threadBuffer_)
                    if (t.thread_ == current) return t;

                if (threadBuffer_.Count > BUFFER_PRUNE_COUNT)
                {
                    for (int i = threadBuffer_.Count - 1; i >= 0; i--)
                        if (!IsRunning(threadBuffer_[i].thread_)) threadBuffer_.RemoveAt(i);
                }

                var made = new JThread(current);
                threadBuffer_.Add(made);
                return made;
            }
        }

        private static bool IsRunning(Thread? t)
        {
            if (t == null) return false;
            const ThreadState notRunning = ThreadState.Stopped | ThreadState.Unstarted | ThreadState.WaitSleepJoin
                | ThreadState.Aborted | ThreadState.AbortRequested | ThreadState.StopRequested;
            return (t.ThreadState & notRunning) == 0;
        }

        internal static int ThreadBufferCount()
        {
            lock (threadBuffer_) return threadBuffer_.Count;
        }

        internal static void ClearThreadBuffer()
        {
            lock (threadBuffer_) threadBuffer_.Clear();
        }

        public static bool IsCurrentThread(JThread? t) => t is not null && t.thread_ == Thread.CurrentThread;

        public override bool Equals(object? obj)
        {
            if (obj is null) return false;
            if (obj is JThread other) return ReferenceEquals(this, other) || thread_ == other.thread_;
            if (obj is Thread t) return thread_ == t;
            return ReferenceEquals(this, obj);
        }

        public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

        public static bool operator ==(JThread? a, JThread? b)
        {
            if (a is null || b is null) return ReferenceEquals(a, b);
            return a.Equals(b);
        }

        public static bool operator !=(JThread? a, JThread? b) => !(a == b);
    }
}
