/*
 * Splits a signed millisecond count into parts and joins them again. A property setter passes its
 * new value with the four other current parts to the five-part Set, which sums them to one total
 * and splits that anew. Writing one part can therefore change larger ones, so the order of
 * assignments matters when a value is out of range. GetTime sums the stored parts back.
 */
namespace venmar.util
{
    /// <summary>A duration broken into days, hours, minutes, seconds and milliseconds.</summary>
    public struct TimeElements
    {
        private short days_;
        private sbyte hour_;
        private sbyte minute_;
        private sbyte second_;
        private short milisecond_;

        /// <summary>The parts of <paramref name="milis"/> milliseconds (divisions truncate toward zero).</summary>
        public TimeElements(long milis)
        {
            days_ = 0;
            hour_ = 0;
            minute_ = 0;
            second_ = 0;
            milisecond_ = 0;
            Set(milis);
        }

        public short Days
        {
            readonly get => days_;
            set => Set(value, hour_, minute_, second_, milisecond_);
        }

        public sbyte Hour
        {
            readonly get => hour_;
            set => Set(days_, value, minute_, second_, milisecond_);
        }

        /// <summary>
        /// With 1 h 30 min held, setting 90 gives 2 h 30 min, and setting -1 gives 0 h 59 min.
        /// </summary>
        public sbyte Minute
        {
            readonly get => minute_;
            set => Set(days_, hour_, value, second_, milisecond_);
        }

        public sbyte Second
        {
            readonly get => second_;
            set => Set(days_, hour_, minute_, value, milisecond_);
        }

        public short Milisecond
        {
            readonly get => milisecond_;
            set => Set(days_, hour_, minute_, second_, value);
        }

        /// <summary>
        /// Each part is the total in its unit less what the next larger unit covers: 90061001 ms is
        /// 25 whole hours, less 24 for one day, so 1 d 1 h 1 min 1 s 1 ms. A negative count gives
        /// parts that are negative or zero: -1500 becomes -1 s and -500 ms.
        /// </summary>
        public void Set(long milis)
        {
            unchecked
            {
                milisecond_ = (short)(milis % 1000);
                days_ = (short)(milis / 86400000);
                hour_ = (sbyte)(milis / 3600000 - 24 * (milis / 86400000));
                minute_ = (sbyte)(milis / 60000 - 60 * (milis / 3600000));
                second_ = (sbyte)(milis / 1000 - 60 * (milis / 60000));
            }
        }

        /// <summary>Recombines the parts; values out of range carry into the next larger part.</summary>
        public void Set(long days, long hour, long minute, long second, long milisecond)
        {
            unchecked
            {
                // Mixed signs settle here, since only the sum is split.
                long total = (days * 86400 + hour * 3600 + minute * 60 + second) * 1000 + milisecond;
                milisecond_ = (short)(total % 1000);
                hour_ = (sbyte)(total / 3600000 % 24);
                minute_ = (sbyte)(total / 60000 % 60);
                second_ = (sbyte)(total / 1000 - 60 * (total / 60000));
                days_ = (short)(total / 86400000);
            }
        }

        /// <summary>The duration in milliseconds.</summary>
        public readonly long GetTime()
        {
            // The long factors matter: in int arithmetic the day product would overflow from 25
            // days on.
            return days_ * 86400000L + hour_ * 3600000L + minute_ * 60000L + second_ * 1000L + milisecond_;
        }
    }
}
