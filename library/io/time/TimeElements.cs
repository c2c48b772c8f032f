/*
 * Splits a millisecond count into parts by integer division, and GetTime adds them up again. Each
 * property setter passes its new value with the other stored parts to the five-part Set, which
 * makes one total and splits it afresh, so changing one part can change others.
 */
namespace venmar.util
{
    /// <summary>
    /// A duration split into days, hours, minutes, seconds and milliseconds. Setting any part
    /// recombines the whole value, so out-of-range parts carry (90 minutes become 1 hour 30 minutes).
    /// </summary>
    public struct TimeElements
    {
        /// <summary>
        /// Days are the only part with nothing larger to carry into, so they must fit a short (at
        /// most 32767) for GetTime to give the same duration back.
        /// </summary>
        private short days_;
        private sbyte hour_;
        private sbyte minute_;
        private sbyte second_;
        private short milisecond_;

        public TimeElements(long milis)
        {
            Set(milis);
        }

        public int Days
        {
            get => days_;
            set => Set(value, hour_, minute_, second_, milisecond_);
        }

        public int Hour
        {
            get => hour_;
            set => Set(days_, value, minute_, second_, milisecond_);
        }

        public int Minute
        {
            get => minute_;
            set => Set(days_, hour_, value, second_, milisecond_);
        }

        public int Second
        {
            get => second_;
            set => Set(days_, hour_, minute_, value, milisecond_);
        }

        public int Milisecond
        {
            get => milisecond_;
            set => Set(days_, hour_, minute_, second_, value);
        }

        public void Set(long milis)
        {
            unchecked
            {
                milisecond_ = (short)(milis % 1000);
                days_ = (short)(milis / 86400000);
                // Each part is the total in its unit less what the next larger unit covers. For
                // 93784005 ms, hours are 26 - 24 * 1 = 2, and the whole is 1 day 2:03:04 and 5 ms.
                // Division truncates toward zero, so -1500 gives second -1 and millisecond -500.
                hour_ = (sbyte)(milis / 3600000 - 24 * (milis / 86400000));
                minute_ = (sbyte)(milis / 60000 - 60 * (milis / 3600000));
                second_ = (sbyte)(milis / 1000 - 60 * (milis / 60000));
            }
        }

        public void Set(int days, int hour, int minute, int second, int milisecond)
        {
            // The long factors matter: 25 days in milliseconds already exceed an int. Negative
            // parts borrow: 1 minute with second -1 totals 59000, giving minute 0, second 59.
            long total = ((days * 86400L + hour * 3600L + minute * 60L + second) * 1000L) + milisecond;
            unchecked
            {
                milisecond_ = (short)(total % 1000);
                hour_ = (sbyte)(total / 3600000 % 24);
                minute_ = (sbyte)(total / 60000 % 60);
                second_ = (sbyte)(total / 1000 - 60 * (total / 60000));
                days_ = (short)(total / 86400000);
            }
        }

        /// <summary>The duration in milliseconds.</summary>
        public long GetTime()
            => days_ * 86400000L + hour_ * 3600000L + minute_ * 60000L + second_ * 1000L + milisecond_;
    }
}
