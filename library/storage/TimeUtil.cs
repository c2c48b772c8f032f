using System;
using System.Diagnostics;
using System.Text;

namespace venmar.util
{
    /// <summary>
    /// The player-facing clock (the application clock plus an offset), texts of durations, and calendar
    /// values in a chosen zone.
    /// </summary>
    public static class TimeUtil
    {
        private const long DAY_MS = 86400000;
        private const long HOUR_MS = 3600000;
        private const long MINUTE_MS = 60000;

        private static readonly string[] UnitTemplates = { "<0>日", "<0>時間", "<0>分", "<0>秒" };

        private static JTimeZone? timeZone_;
        private static Stopwatch? stopwatch_;

        // Work arrays of GetTimeTextUnit, made on its first call: counts, remaining seconds and sizes of the
        // day, hour, minute and second units, and their templates as translated on that first call.
        private static long[]? unitCounts_;
        private static long[]? unitRemains_;
        private static long[]? unitSizes_;
        private static string[]? unitTexts_;

        /// <summary>The zone of the calendar values; the device's zone until one is set.</summary>
        public static JTimeZone TimeZone
        {
            get => timeZone_ ??= JTimeZone.GetDefault();
            set => timeZone_ = value;
        }

        /// <summary>Milliseconds added to every reading of the clock.</summary>
        public static long TimeOffset { get; set; }

        /// <summary>The application clock plus <see cref="TimeOffset"/>, in ms since 1970-01-01 UTC.</summary>
        public static long GetTimeMillis()
        {
            return ClockTime.GetTime() + TimeOffset;
        }

        /// <summary>Milliseconds since the first call, from the high-resolution stopwatch.</summary>
        public static float GetTimeMillisF()
        {
            Stopwatch watch = stopwatch_ ??= Stopwatch.StartNew();
            return (float)(watch.ElapsedTicks * 1000.0 / Stopwatch.Frequency);
        }

        public static string GetTimeText(long time)
        {
            return GetTimeText(time, false);
        }

        private static string Lt(string template, long count)
        {
            return Language.LT(template, count) ?? "";
        }

        private static string Lt(string template, string count)
        {
            return Language.LT(template, count) ?? "";
        }

        private static string D2(long n)
        {
            return n.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
        }

        private static string Dec(long n)
        {
            return n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        /// <summary>
        /// A duration as text: digitally as [days "d "]hh:mm:ss, or in words as the largest unit that is not
        /// zero and, when it is not zero, the next one.
        /// </summary>
        public static string GetTimeText(long time, bool digital)
        {
            long t = Math.Max(time, 0);
            long days = t / DAY_MS;
            long hours = t / HOUR_MS % 24;
            long minutes = t / MINUTE_MS % 60;
            long seconds = t / 1000 % 60;
            if (digital)
            {
                string clock = D2(hours) + ":" + D2(minutes) + ":" + D2(seconds);
                return t >= DAY_MS ? Dec(days) + "d " + clock : clock;
            }
            if (t >= DAY_MS)
            {
                return Lt("<0>日", days) + (hours != 0 ? Lt("と<0>時間", hours) : "");
            }
            if (hours != 0)
            {
                return Lt("<0>時間", hours) + (minutes != 0 ? Lt("と<0>分", minutes) : "");
            }
            if (minutes != 0)
            {
                return Lt("<0>分", minutes) + (seconds != 0 ? Lt("と<0>秒", seconds) : "");
            }
            return Lt("<0>秒", seconds);
        }

        /// <summary>
        /// A duration as a digital clock: with days "Nd hh:mm:ss"; else "h:mm:ss" when there are hours or
        /// <paramref name="hour"/> asks for them, "m:ss" when there are minutes or <paramref name="minute"/>
        /// asks for them, else "ss".
        /// </summary>
        public static string GetTimeDigital(long time, bool hour, bool minute)
        {
            long t = Math.Max(time, 0);
            long days = t / DAY_MS;
            long hours = t / HOUR_MS % 24;
            long minutes = t / MINUTE_MS % 60;
            long seconds = t / 1000 % 60;
            if (t >= DAY_MS)
            {
                return Dec(days) + "d " + D2(hours) + ":" + D2(minutes) + ":" + D2(seconds);
            }
            if (hours != 0 || hour)
            {
                return Dec(hours) + ":" + D2(minutes) + ":" + D2(seconds);
            }
            if (minutes != 0 || minute)
            {
                return Dec(minutes) + ":" + D2(seconds);
            }
            return D2(seconds);
        }

        /// <summary>
        /// A duration in at most <paramref name="unitMax"/> units of days (when <paramref name="useDay"/>),
        /// hours, minutes and seconds, the last unit shown rounded up. With <paramref name="fig"/> every unit
        /// after the first is shown, its count padded to two characters with <paramref name="fill"/>.
        /// </summary>
        public static string GetTimeTextUnit(long time, bool useDay, int unitMax, bool fig, char fill)
        {
            if (unitTexts_ == null)
            {
                unitCounts_ = new long[4];
                unitRemains_ = new long[4];
                unitSizes_ = new long[] { 86400, 3600, 60, 1 };
                string[] texts = new string[4];
                for (int i = 0; i < 4; i++)
                {
                    texts[i] = Lt(UnitTemplates[i], "");
                }
                unitTexts_ = texts;
            }
            long[] counts = unitCounts_!;
            long[] remains = unitRemains_!;
            long[] sizes = unitSizes_!;
            Array.Clear(counts);
            Array.Clear(remains);
            sizes[0] = useDay ? 86400 : 0;

            long s = Math.Max(time, 0) / 1000;
            for (int i = 0; i < 4; i++)
            {
                if (sizes[i] != 0)
                {
                    counts[i] = s / sizes[i];
                    remains[i] = s;
                    s %= sizes[i];
                }
            }

            // Round the last shown unit up. The units below it are then covered and cleared, and a unit that
            // reaches the size of the one above it carries into that one, all the way up (23:59:30 in two
            // units is one day, not 24 hours and 30 seconds). Each pass either stops or rounds one unit, and a
            // rounded unit then covers its remaining seconds, so this ends within a few passes.
            while (true)
            {
                int last = -1;
                int shownCount = 0;
                for (int i = 0; i < 4; i++)
                {
                    if (shownCount == 0 && counts[i] == 0)
                    {
                        continue;
                    }
                    shownCount++;
                    if (shownCount == unitMax)
                    {
                        last = i;
                        break;
                    }
                }
                if (last < 0 || counts[last] * sizes[last] >= remains[last])
                {
                    break;
                }
                counts[last]++;
                for (int j = last + 1; j < 4; j++)
                {
                    counts[j] = 0;
                    remains[j] = 0;
                }
                for (int k = last; k > 0 && sizes[k - 1] != 0 && counts[k] * sizes[k] >= sizes[k - 1]; k--)
                {
                    counts[k - 1]++;
                    counts[k] = 0;
                    remains[k] = 0;
                }
            }

            StringBuilder sb = new StringBuilder();
            int shown = 0;
            for (int i = 0; i < 4 && shown < Math.Max(unitMax, 1); i++)
            {
                if (!(counts[i] != 0 || (fig && shown > 0) || (shown == 0 && i == 3)))
                {
                    continue;
                }
                if (shown > 0 && !Language.Japanese())
                {
                    sb.Append(' ');
                }
                string count = fig && shown > 0 ? Dec(counts[i]).PadLeft(2, fill) : Dec(counts[i]);
                sb.Append(Lt(unitTexts_[i], count));
                shown++;
            }
            return sb.ToString();
        }

        /// <summary>The parts of the duration <paramref name="time"/> (negative counts as 0).</summary>
        public static TimeElements GetTimeElements(long time)
        {
            return new TimeElements(Math.Max(time, 0));
        }

        /// <summary>Now, as a calendar value in <see cref="TimeZone"/>.</summary>
        public static Calendar GetCalendar()
        {
            return GetCalendar(GetTimeMillis());
        }

        /// <summary>The instant <paramref name="time"/> (ms since 1970-01-01 UTC, negative as 0) in <see cref="TimeZone"/>.</summary>
        public static Calendar GetCalendar(long time)
        {
            JCalendar cal = JCalendar.GetInstance(TimeZone);
            cal.SetTimeInMillis(Math.Max(time, 0));
            return new Calendar(cal);
        }

        /// <summary>The instant of a wall-clock time in <see cref="TimeZone"/>, in ms since 1970-01-01 UTC.</summary>
        public static long GetCalendarTime(int year, int month, int day, int hour, int minute, int second, int ms)
        {
            JCalendar cal = JCalendar.GetInstance(TimeZone);
            cal.SetTimeInMillis(GetTimeMillis());
            cal.Set(JCalendar.YEAR, year);
            cal.Set(JCalendar.MONTH, month - 1);
            cal.Set(JCalendar.DATE, day);
            cal.Set(JCalendar.HOUR_OF_DAY, hour);
            cal.Set(JCalendar.MINUTE, minute);
            cal.Set(JCalendar.SECOND, second);
            cal.Set(JCalendar.MILLISECOND, ms);
            return cal.GetTimeInMillis();
        }
    }
}
