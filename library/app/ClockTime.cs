using System;
using System.Threading;

namespace venmar.util
{
    /// <summary>
    /// The game's "now": the device clock until the server's time is first set, then a clock that
    /// advances from that time. Where the platform keeps no such clock, an own counter ticks on a thread;
    /// it never runs backwards and gains at most one second per tick, so changing the device clock or
    /// sleeping the device does not move game time forward.
    /// </summary>
    public static class ClockTime
    {
        /// <summary>The own counter: the counted time and the device time of its last tick.</summary>
        public sealed class ClockTimeCounter
        {
            private readonly object lock_ = new object();
            private long now_;
            private long lastUpdateTime_;
            private int precision_;
            private volatile bool stop_;
            private JThread? th_;

            /// <summary>The counted time, ms since 1970-01-01 UTC.</summary>
            public long Now
            {
                get { lock (lock_) return now_; }
            }

            /// <summary>Sets the counted time and the tick interval, and starts the tick thread when none runs.</summary>
            public void SetTime(long time, int precision)
            {
                lock (lock_)
                {
                    now_ = time;
                    lastUpdateTime_ = deviceClock_();
                    precision_ = precision;
                    stop_ = false;
                    if (th_ != null) return;
                    th_ = new JThread(Run);
                    th_.Start();
                }
            }

            /// <summary>Advances by the device time since the last tick, 0 to 1000 ms.</summary>
            internal void Tick()
            {
                lock (lock_)
                {
                    long device = deviceClock_();
                    long d = Math.Clamp(device - lastUpdateTime_, 0, 1000);
                    now_ += d;
                    lastUpdateTime_ = device;
                }
            }

            internal void Stop() => stop_ = true;

            internal bool IsTicking
            {
                get { lock (lock_) return th_ != null; }
            }

            private void Run()
            {
                try
                {
                    while (!stop_)
                    {
                        Tick();
                        int precision;
                        lock (lock_) precision = precision_;
                        JThread.Sleep(Math.Max(precision, 1));
                    }
                }
                finally
                {
                    lock (lock_) th_ = null;
                }
            }
        }

        /// <summary>Waits between the attempts of the background update, in seconds; the last one repeats.</summary>
        private static readonly int[] RETRY_WAITS = { 5, 15, 30, 60 };

        /// <summary>The device clock, ms since 1970-01-01 UTC (tests set a fake one).</summary>
        internal static Func<long> deviceClock_ = JSystem.CurrentTimeMillis;

        private static readonly object lock_ = new object();
        private static volatile bool isSetTime_;
        private static volatile ClockTimeCounter? counter_;
        private static JThread? thServer_;
        private static volatile bool serverTimeUpdating_;
        // the synchronised time's distance from the game's clock while a host drives that clock
        private static long drivenOffset_;

        /// <summary>A server time has been set.</summary>
        public static bool IsSetTime => isSetTime_;

        /// <summary>The own counter, or null while the platform keeps the clock.</summary>
        public static ClockTimeCounter? Counter => counter_;

        /// <summary>
        /// Sets the synchronised time: the platform's clock takes it when it can, else the own counter
        /// (made on first need) is set and ticks every <paramref name="precision"/> ms.
        /// </summary>
        public static void SetTime(long time, int precision)
        {
            if (JSystem.GameClockDriven)
            {
                // a host drives the game's clock: the synchronised time keeps its distance from it, and moves
                // with it frame by frame rather than on a thread of its own
                drivenOffset_ = time - JSystem.GameTimeMillis();
                isSetTime_ = true;
                return;
            }
            if (!VenmarPlugin.SetClockTime(time, precision))
            {
                lock (lock_)
                {
                    counter_ ??= new ClockTimeCounter();
                    counter_.SetTime(time, precision);
                }
            }
            isSetTime_ = true;
        }

        /// <summary>Milliseconds since 1970-01-01 UTC.</summary>
        public static long GetTime()
        {
            if (JSystem.GameClockDriven) return JSystem.GameTimeMillis() + (isSetTime_ ? drivenOffset_ : 0);
            if (!isSetTime_) return deviceClock_();
            ClockTimeCounter? counter = counter_;
            return counter != null ? counter.Now : VenmarPlugin.GetClockTime();
        }

        /// <summary>
        /// Fetches the server time again in the background, with growing waits between attempts. Only for
        /// the own counter, once a time has been set, and one update at a time.
        /// </summary>
        public static void UpdateServerTime()
        {
            lock (lock_)
            {
                if (thServer_ != null || !isSetTime_ || counter_ == null) return;
                thServer_ = new JThread(RunServerUpdate);
                thServer_.Start();
            }
        }

        /// <summary>True while a background update runs.</summary>
        public static bool IsUpdatingServerTime
        {
            get { lock (lock_) return thServer_ != null; }
        }

        /// <summary>Stops the own counter and forgets it; the application calls this when it terminates.</summary>
        public static void Destroy()
        {
            lock (lock_)
            {
                counter_?.Stop();
                counter_ = null;
            }
        }

        /// <summary>Back to the start: no time set (tests).</summary>
        internal static void Reset()
        {
            Destroy();
            isSetTime_ = false;
            serverTimeUpdating_ = false;
        }

        private static void RunServerUpdate()
        {
            try
            {
                VenmarBase service = VenmarBase.GetInstance();
                serverTimeUpdating_ = true;
                int index = 0;
                while (serverTimeUpdating_)
                {
                    try
                    {
                        using (service.ReadyConnection())
                            service.ConnectTime();
                        serverTimeUpdating_ = false;
                    }
                    catch (Exception e) when (e is not JThreadAbortException)
                    {
                        // The time script is missing on this server: asking again will not help.
                        if (e.Message != null && e.Message.Contains("404", StringComparison.Ordinal))
                        {
                            if (Config.PRINT) Log.Info("time.php : " + e.Message, null);
                            serverTimeUpdating_ = false;
                        }
                    }
                    if (!serverTimeUpdating_) break;
                    JThread.Sleep(RETRY_WAITS[index] * 1000L);
                    index = Math.Min(index + 1, RETRY_WAITS.Length - 1);
                }
            }
            finally
            {
                lock (lock_) thServer_ = null;
                serverTimeUpdating_ = false;
            }
        }
    }
}
