using System.Threading;

namespace venmar.util
{
    /// <summary>The application clock: the server's time once it has been synchronised, else the local clock.</summary>
    public static class ClockTime
    {
        private static long offset_;
        private static int synchronised_;

        /// <summary>Milliseconds since 1970-01-01 UTC.</summary>
        public static long GetTime()
        {
            long now = JSystem.CurrentTimeMillis();
            return Volatile.Read(ref synchronised_) != 0 ? now + Interlocked.Read(ref offset_) : now;
        }

        /// <summary>Synchronises the clock with a time reported by the server (ms since 1970-01-01 UTC).</summary>
        public static void SetServerTime(long serverMillis)
        {
            Interlocked.Exchange(ref offset_, serverMillis - JSystem.CurrentTimeMillis());
            Volatile.Write(ref synchronised_, 1);
        }

        /// <summary>Goes back to the local clock.</summary>
        public static void ClearServerTime()
        {
            Volatile.Write(ref synchronised_, 0);
            Interlocked.Exchange(ref offset_, 0);
        }
    }
}
