using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace venmar.util
{
    /// <summary>
    /// The player-facing clock (the application clock plus an offset), duration texts and
    /// calendar values in a settable zone.
    /// </summary>
    public static class TimeUtil
    {
        private const int UNIT_DAY = 0;
        private const int UNIT_SECOND = 3;

        private static JTimeZone? timeZone_;
        private static Stopwatch? stopwatch_;

        // work arrays of GetTimeTextUnit, made on its first call
        private static int[]? unitCount_;
        private static long[]? unitRemain_;
        private static long[]? unitSize_;
        private static string[]? unitTemplate_;

        /// <summary>The zone of calendar values; the device's zone unless one was set.</summary>
        public static JTimeZone TimeZone
        {
            get => timeZone_ ??= JTimeZone.GetDefault();
            set => timeZone_ = value;
        }

        /// <summary>Milliseconds added to every reading of the clock.</summary>
        public static long TimeOffset { get; set; }

        /// <summary>The application clock plus <see cref="TimeOffset"/>, in ms since 1970-01-01 UTC.</summary>
        public static long GetTimeMillis() => ClockTime.GetTime() + TimeOffset;

        /// <summary>Milliseconds since the first call, from the high-resolution stopwatch.</summary>
        public static float GetTimeMillisF()
        {
            Stopwatch watch = stopwatch_ ??= Stopwatch.StartNew();
            return (float)(watch.ElapsedTicks * 1000.0 / Stopwatch.Frequency);
        }

        // days, hours 0-23, minutes and seconds of a duration; negative counts as 0
        private static (long, long, long, long) Parts(long time)
        {
            if (time < 0)
            {
                time = 0;
            }
            return (time / 86400000, time / 3600000 % 24, time / 60000 % 60, time / 1000 % 60);
        }

        private static string Plain(long v) => v.ToString(CultureInfo.InvariantCulture);

        private static string Two(long v) => StringUtil.FormatString(v, 2, '0');

        public static string GetTimeText(long time) => GetTimeText(time, false);

        /// <summary>
        /// A duration as text: the digital form (days "d " hh:mm:ss) or the largest non-zero unit
        /// with the next one when that is not zero ("1日と1時間").
        /// </summary>
        public static string GetTimeText(long time, bool digital)
        {
            (long days, long hours, long minutes, long seconds) = Parts(time);
            if (digital)
            {
                string clock = Two(hours) + ":" + Two(minutes) + ":" + Two(seconds);
                return days > 0 ? Plain(days) + "d " + clock : clock;
            }
            if (days > 0)
            {
                return Language.LT("<0>日", days) + (hours != 0 ? Language.LT("と<0>時間", hours) : "");
            }
            if (hours > 0)
            {
                return Language.LT("<0>時間", hours) + (minutes != 0 ? Language.LT("と<0>分", minutes) : "");
            }
            if (minutes > 0)
            {
                return Language.LT("<0>分", minutes) + (seconds != 0 ? Language.LT("と<0>秒", seconds) : "");
            }
            return Language.LT("<0>秒", seconds) ?? "";
        }

        /// <summary>
        /// A digital clock text of a duration: days "d " hh:mm:ss from a day up; else h:mm:ss when
        /// there are hours or <paramref name="hour"/> is set; else m:ss when there are minutes or
        /// <paramref name="minute"/> is set; else ss.
        /// </summary>
        public static string GetTimeDigital(long time, bool hour, bool minute)
        {
            (long days, long hours, long minutes, long seconds) = Parts(time);
            if (days > 0)
            {
                return Plain(days) + "d " + Two(hours) + ":" + Two(minutes) + ":" + Two(seconds);
            }
            if (hours != 0 || hour)
            {
                return Plain(hours) + ":" + Two(minutes) + ":" + Two(seconds);
            }
            if (minutes != 0 || minute)
            {
                return Plain(minutes) + ":" + Two(seconds);
            }
            return Two(seconds);
        }

        private static void Split(long seconds)
        {
            for (int i = 0; i < 4; i++)
            {
                unitCount_![i] = 0;
                unitRemain_![i] = 0;
                if (unitSize_![i] != 0)
                {
                    unitCount_[i] = (int)(seconds / unitSize_[i]);
                    unitRemain_[i] = seconds;
                    seconds %= unitSize_[i];
                }
            }
        }

        /// <summary>
        /// A duration in at most <paramref name="unitMax"/> units (days when <paramref name="useDay"/>,
        /// hours, minutes, seconds), the last shown unit rounded up so the text never shows less time
        /// than is left. With <paramref name="fig"/>, units after the first are shown even when 0 and
        /// padded to two places with <paramref name="fill"/>.
        /// </summary>
        public static string GetTimeTextUnit(long time, bool useDay, int unitMax, bool fig, char fill)
        {
            if (unitCount_ == null)
            {
                unitRemain_ = new long[4];
                unitSize_ = new long[] { 86400, 3600, 60, 1 };
                unitTemplate_ = new[]
                {
                    Language.LT("<0>日", "") ?? "<0>日",
                    Language.LT("<0>時間", "") ?? "<0>時間",
                    Language.LT("<0>分", "") ?? "<0>分",
                    Language.LT("<0>秒", "") ?? "<0>秒",
                };
                unitCount_ = new int[4];
            }
            unitSize_![UNIT_DAY] = useDay ? 86400 : 0;

            long total = (time < 0 ? 0 : time) / 1000;
            Split(total);

            // Round the last shown unit up. The rounded total is split again, so a carry reaches
            // every larger unit and the smaller ones are cleared; then the first shown unit may
            // have moved up, so look again.
            while (unitMax >= 1)
            {
                int first = 0;
                while (first < 4 && unitCount_![first] == 0)
                {
                    first++;
                }
                int last = first + unitMax - 1;
                if (first >= 4 || last > UNIT_SECOND)
                {
                    break;
                }
                long size = unitSize_[last];
                if (total % size == 0)
                {
                    break;
                }
                total = (total / size + 1) * size;
                Split(total);
            }

            var sb = new StringBuilder();
            int shown = 0;
            for (int i = 0; i < 4 && shown < unitMax; i++)
            {
                int count = unitCount_![i];
                bool padded = fig && shown > 0;
                if (count == 0 && !padded && !(shown == 0 && i == UNIT_SECOND))
                {
                    continue;
                }
                if (shown > 0 && !Language.Japanese())
                {
                    sb.Append(' ');
                }
                string arg = padded ? Plain(count).PadLeft(2, fill) : Plain(count);
                sb.Append(Language.LT(unitTemplate_![i], arg));
                shown++;
            }
            return sb.ToString();
        }

        /// <summary>The parts of a duration (negative counts as 0).</summary>
        public static TimeElements GetTimeElements(long time) => new TimeElements(time < 0 ? 0 : time);

        /// <summary>The calendar value of now.</summary>
        public static Calendar GetCalendar() => GetCalendar(GetTimeMillis());

        /// <summary>The calendar value of an instant (negative counts as 0) in <see cref="TimeZone"/>.</summary>
        public static Calendar GetCalendar(long time)
        {
            JCalendar cal = JCalendar.GetInstance(TimeZone);
            cal.SetTimeInMillis(time < 0 ? 0 : time);
            return new Calendar(cal);
        }

        /// <summary>The instant of a wall-clock time in <see cref="TimeZone"/>; month 1-12.</summary>
        public static long GetCalendarTime(int year, int month, int day, int hour, int minute, int second, int ms)
        {
            JCalendar cal = JCalendar.GetInstance(TimeZone);
            cal.SetTimeInMillis(GetTimeMillis());
            SetWallClock(cal, year, month, day, hour, minute, second, ms);
            return cal.GetTimeInMillis();
        }

        // sets the fields from the year down, in that order; month 1-12
        internal static void SetWallClock(JCalendar cal, int year, int month, int day, int hour, int minute, int second, int ms)
        {
            cal.Set(JCalendar.YEAR, year);
            cal.Set(JCalendar.MONTH, month - 1);
            cal.Set(JCalendar.DATE, day);
            cal.Set(JCalendar.HOUR_OF_DAY, hour);
            cal.Set(JCalendar.MINUTE, minute);
            cal.Set(JCalendar.SECOND, second);
            cal.Set(JCalendar.MILLISECOND, ms);
        }
    }
}
