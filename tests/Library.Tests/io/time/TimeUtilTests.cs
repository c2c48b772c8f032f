/*
 * Tests TimeUtil and its value types: durations as text, their split into elements, calendar dates
 * and the offset clock. Durations are in milliseconds and negative ones count as zero. The
 * duration tests compare finished texts, while the element and calendar tests set one field and
 * check how the excess carries into the others. Zone and offset are static in TimeUtil, so the
 * constructor sets the zone before each case and the clock test takes its offset back.
 */
using System;
using venmar.util;
using Xunit;
using Calendar = venmar.util.Calendar;

namespace venmar.tests.CoreValues
{
    // The texts are the Japanese source templates: no language pack is loaded in tests.
    public class TimeUtilTests
    {
        /// <summary>
        /// Lengths in milliseconds, constant so that the attributes below can use them.
        /// </summary>
        private const long Sec = 1000, Min = 60 * Sec, Hour = 60 * Min, Day = 24 * Hour;

        public TimeUtilTests()
        {
            // Tokyo is nine hours ahead of UTC, without daylight saving today, so the calendar
            // results do not depend on the machine's zone.
            TimeUtil.TimeZone = new JTimeZone("Asia/Tokyo");
        }

        /// <summary>
        /// The text holds the largest unit and the one directly below it, cut off and not rounded.
        /// Three days and a minute read as 3日, because the hours are zero and the minute is too far
        /// down.
        /// </summary>
        [Theory]
        [InlineData(0L, "0秒")]
        [InlineData(-5000L, "0秒")]
        [InlineData(59 * Sec + 999, "59秒")]
        [InlineData(Min + Sec, "1分と1秒")]
        [InlineData(2 * Min, "2分")]
        [InlineData(Hour, "1時間")]
        [InlineData(Hour + Min + Sec, "1時間と1分")]
        [InlineData(Day + Hour + Min + Sec, "1日と1時間")]
        [InlineData(3 * Day + Min, "3日")]
        public void DurationText(long time, string expected)
        {
            Assert.Equal(expected, TimeUtil.GetTimeText(time));
        }

        /// <summary>
        /// The day part appears only from a full day on; hours, minutes and seconds have two digits
        /// throughout.
        /// </summary>
        [Theory]
        [InlineData(Day + Hour + Min + Sec, "1d 01:01:01")]
        [InlineData(59 * Sec, "00:00:59")]
        [InlineData(23 * Hour + 5 * Sec, "23:00:05")]
        [InlineData(-1L, "00:00:00")]
        public void DigitalDurationText(long time, string expected)
        {
            Assert.Equal(expected, TimeUtil.GetTimeText(time, true));
        }

        /// <summary>
        /// Without flags the clock starts at the largest unit in use, so 65 seconds give 1:05 and 5
        /// seconds just 05. The minute flag forces a minute field, the hour flag both hour and
        /// minute.
        /// </summary>
        [Theory]
        [InlineData(65 * Sec, false, false, "1:05")]
        [InlineData(5 * Sec, false, false, "05")]
        [InlineData(5 * Sec, false, true, "0:05")]
        [InlineData(5 * Sec, true, false, "0:00:05")]
        [InlineData(2 * Hour + 3 * Min, false, false, "2:03:00")]
        [InlineData(Day + Hour + Min + Sec, false, false, "1d 01:01:01")]
        public void DigitalClock(long time, bool hour, bool minute, string expected)
        {
            Assert.Equal(expected, TimeUtil.GetTimeDigital(time, hour, minute));
        }

        /// <summary>
        /// unitMax counts units from the largest in use, and any rest rounds the last one up: 1 day
        /// 1:01:01 in two units gives 1 day 2 hours. Without days the same time is 25 hours and 2
        /// minutes. With fig the lower units are filled to two digits and zero units stay in the
        /// text.
        /// </summary>
        [Theory]
        [InlineData(Day + Hour + Min + Sec, true, 2, false, "1日2時間")] // rounded up
        [InlineData(Day + Hour + Min + Sec, false, 2, false, "25時間2分")]
        [InlineData(Day + Hour + Min, false, 2, false, "25時間1分")] // nothing to round
        [InlineData(0L, true, 2, false, "0秒")]
        [InlineData(61 * Sec, true, 1, false, "2分")]
        [InlineData(59 * Sec, true, 1, false, "59秒")]
        [InlineData(Day + 5 * Min, true, 3, true, "1日00時間05分")]
        [InlineData(Day + Hour + Min + Sec, true, 4, false, "1日1時間1分1秒")]
        [InlineData(Day + Hour + Min + Sec, true, 9, false, "1日1時間1分1秒")]
        // a round-up that fills a unit carries all the way and clears what is below it
        [InlineData(23 * Hour + 59 * Min + 30 * Sec, true, 2, false, "1日")]
        [InlineData(23 * Hour + 59 * Min + 30 * Sec, false, 2, false, "24時間")]
        [InlineData(Hour + 59 * Min + 30 * Sec, true, 2, true, "2時間00分")]
        public void DurationInUnits(long time, bool useDay, int unitMax, bool fig, string expected)
        {
            Assert.Equal(expected, TimeUtil.GetTimeTextUnit(time, useDay, unitMax, fig, '0'));
        }

        [Fact]
        public void UnitsArePaddedWithTheFillCharacter()
        {
            Assert.Equal("1日 0時間 5分", TimeUtil.GetTimeTextUnit(Day + 5 * Min, true, 3, true, ' '));
        }

        [Fact]
        public void TimeElementsSplitAndRecombine()
        {
            // The extra millisecond makes each of the five elements 1, so that none can be missing
            // unnoticed.
            TimeElements e = TimeUtil.GetTimeElements(Day + Hour + Min + Sec + 1);
            Assert.Equal((1, 1, 1, 1, 1), (e.Days, e.Hour, e.Minute, e.Second, e.Milisecond));
            Assert.Equal(Day + Hour + Min + Sec + 1, e.GetTime());

            var m = new TimeElements(0);
            // 90 minutes carry into 1 hour 30; the 47 hours set next become 1 day 23 and leave the
            // 30 minutes alone.
            m.Minute = 90;
            Assert.Equal((0, 1, 30), (m.Days, m.Hour, m.Minute));
            m.Hour = 47;
            Assert.Equal((1, 23, 30), (m.Days, m.Hour, m.Minute));
            m.Set(0, 0, 0, 0, 1500);
            Assert.Equal((1, 500), (m.Second, m.Milisecond));

            Assert.Equal(0L, TimeUtil.GetTimeElements(-Day).GetTime());
        }

        [Fact]
        public void CalendarValuesNormalise()
        {
            // February 2024 has 29 days, so its 30th is 1 March. Months count from 1, and month 13
            // is January of the next year.
            var c = new Calendar(2024, 2, 30, 0, 0, 0, 0);
            Assert.Equal((2024, 3, 1), (c.Year, c.Month, c.Day));
            Assert.Equal(5, c.DeyOfWeek); // a Friday

            c.Month = 13;
            Assert.Equal((2025, 1, 1), (c.Year, c.Month, c.Day));
            c.Hour = 25;
            Assert.Equal((2, 1), (c.Day, c.Hour));
            // One millisecond before 01:00 on the 2nd borrows through seconds, minutes and hours
            // to 00:59:59.999.
            c.Milisecond = -1;
            Assert.Equal((2, 0, 59, 59, 999), (c.Day, c.Hour, c.Minute, c.Second, c.Milisecond));
        }

        [Fact]
        public void SettingTheWeekdayMovesForward()
        {
            var c = new Calendar(2024, 3, 6, 12, 0, 0, 0); // a Wednesday
            Assert.Equal(3, c.DeyOfWeek);
            // Setting the weekday it already has must not jump a week ahead.
            c.DeyOfWeek = 3;
            Assert.Equal(6, c.Day);
            c.DeyOfWeek = 2; // the previous weekday is six days on
            Assert.Equal((12, 2), (c.Day, c.DeyOfWeek));
            // Weekdays count from Sunday as 0, so from Tuesday the 12th it is five days on to the
            // 17th.
            c.DeyOfWeek = 0;
            Assert.Equal((17, 0), (c.Day, c.DeyOfWeek));
        }

        [Fact]
        public void CalendarsReadAndWriteInstantsInTheSetZone()
        {
            Calendar epoch = TimeUtil.GetCalendar(0);
            // The epoch is midnight UTC, hence 9 o'clock in Tokyo, on a Thursday.
            Assert.Equal((1970, 1, 1, 9, 4), (epoch.Year, epoch.Month, epoch.Day, epoch.Hour, epoch.DeyOfWeek));
            Assert.Equal(epoch.Hour, TimeUtil.GetCalendar(-Day).Hour); // negative counts as 0

            // 22:08 UTC on the 4th is 07:08 on the 5th in Tokyo. The expected value comes from
            // DateTime, so it does not lean on the code under test.
            long expected = (long)(new DateTime(2024, 3, 4, 22, 8, 9, 10, DateTimeKind.Utc) - JDate.UNIX_TIME).TotalMilliseconds;
            Assert.Equal(expected, TimeUtil.GetCalendarTime(2024, 3, 5, 7, 8, 9, 10));
            Assert.Equal(expected, new Calendar(2024, 3, 5, 7, 8, 9, 10).GetTime());

            Calendar back = TimeUtil.GetCalendar(expected);
            Assert.Equal((2024, 3, 5, 7, 8, 9, 10), (back.Year, back.Month, back.Day, back.Hour, back.Minute, back.Second, back.Milisecond));
        }

        [Fact]
        public void ClockAddsTheOffset()
        {
            TimeUtil.TimeOffset = 5000;
            try
            {
                // The clock runs on between the calls, so the result is held between two readings
                // instead of being compared for equality.
                long before = ClockTime.GetTime();
                long t = TimeUtil.GetTimeMillis();
                long after = ClockTime.GetTime();
                Assert.InRange(t, before + 5000, after + 5000);
            }
            finally
            {
                TimeUtil.TimeOffset = 0;
            }
        }
    }
}
