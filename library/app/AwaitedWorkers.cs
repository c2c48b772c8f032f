using System;
using System.Threading;

namespace venmar.util
{
    /// <summary>
    /// The workers whose outcome the game waits for frame by frame (the boot's loading, an asynchronous change
    /// of form, a request, a transfer, a purchase): each counted while its body runs. The game itself never
    /// reads the count; a host that runs its frames repeatably (recorded play) holds the game's frames while it
    /// is above zero, so that how long a worker takes on this machine does not decide what the frames after it
    /// show. Such a host also says when each frame begins (<see cref="BeginFrame"/>): from then on a counted
    /// worker's body starts only once the frame it was made in is over, so that no form sees its outcome in
    /// that frame, however fast it is, nor updates beside it.
    /// </summary>
    public static class AwaitedWorkers
    {
        /// <summary>How long a worker waits for the next frame at most (a frame that waits for the worker itself would never end).</summary>
        public const int GATE_LIMIT_MS = 2000;

        private static int running_;
        private static readonly object gate_ = new object();
        // the frames the host has begun; none while no host has said
        private static long frames_;
        private static volatile bool gated_;

        /// <summary>How many counted workers run now (or wait to start).</summary>
        public static int Running => Volatile.Read(ref running_);

        /// <summary>
        /// <paramref name="body"/> as the body of a worker that is counted from now until it returns or throws:
        /// made right before its thread starts.
        /// </summary>
        public static ThreadStart Counted(ThreadStart body)
        {
            ArgumentNullException.ThrowIfNull(body);
            Interlocked.Increment(ref running_);
            long made = Interlocked.Read(ref frames_);
            int ended = 0;
            return () =>
            {
                try
                {
                    if (gated_) WaitForFrameAfter(made);
                    body();
                }
                finally
                {
                    // a body run twice (it never is) is not uncounted twice
                    if (Interlocked.Exchange(ref ended, 1) == 0) Interlocked.Decrement(ref running_);
                }
            };
        }

        /// <summary>
        /// A frame begins, as the host of a repeatable run says before each frame: the workers made in the frames
        /// before it may start.
        /// </summary>
        public static void BeginFrame()
        {
            lock (gate_)
            {
                gated_ = true;
                frames_++;
                Monitor.PulseAll(gate_);
            }
        }

        /// <summary>No host says when its frames begin any more: workers start at once again (tests).</summary>
        internal static void Ungate()
        {
            lock (gate_)
            {
                gated_ = false;
                Monitor.PulseAll(gate_);
            }
        }

        // Until a frame after the one the worker was made in has begun, at most the gate's limit. A worker
        // interrupted meanwhile starts at once, its interrupt kept for its body.
        private static void WaitForFrameAfter(long made)
        {
            long deadline = Environment.TickCount64 + GATE_LIMIT_MS;
            try
            {
                lock (gate_)
                {
                    while (frames_ <= made)
                    {
                        long left = deadline - Environment.TickCount64;
                        if (left <= 0) return;
                        Monitor.Wait(gate_, (int)left);
                    }
                }
            }
            catch (ThreadInterruptedException)
            {
                Thread.CurrentThread.Interrupt();
            }
        }
    }
}
