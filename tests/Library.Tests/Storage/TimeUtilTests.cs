/*
 * Pins down how TimeUtil writes durations, and how TimeElements and Calendar carry values that are
 * out of range. Durations and instants are in milliseconds, built from the constants S, M, H and
 * D. The tests that change TimeUtil's static zone or offset save it first and restore it in a
 * finally block, so other tests see the usual clock.
 */
using venmar.util;
using Xunit;

namespace venmar.tests.Storage
{
    // Texts are checked in Japanese, the language of the source texts while no language pack is loaded.
    public class TimeUtilTests
    {
        private const long S = 1000;
        private const long M = 60 * S;
        private const long H = 60 * M;
        private const long D = 24 * H;

        /// <summary>
        /// In words, at most two units appear and the rest is cut off, not rounded: 1 h 59 min 59 s
        /// loses its seconds. Units of zero are left out, and negative times count as zero. In
        /// digits, the day part appears only when there is one.
        /// </summary>
        [Theory]
        [InlineData(0L, false, "0秒")]
        [InlineData(-5000L, false, "0秒")]
        [InlineData(D + H + M + S, false, "1日と1時間")]
        [InlineData(2 * D, false, "2日")]
        [InlineData(H, false, "1時間")]
        [InlineData(H + 59 * M + 59 * S, false, "1時間と59分")]
        [InlineData(3 * M + 4 * S, false, "3分と4秒")]
        [InlineData(D + H + M + S, true, "1d 01:01:01")]
        [InlineData(59 * S, true, "00:00:59")]
        [InlineData(-1L, true, "00:00:00")]
        public void GetTimeText_InWordsAndDigits(long time, bool digital, string expected)
        {
            Assert.Equal(expected, TimeUtil.GetTimeText(time, digital));
        }

        /// <summary>
        /// Without flags the text starts at the largest unit present, so 5 s is just "05". The
        /// minute flag forces "0:05", and the hour flag brings the minutes with it.
        /// </summary>
        [Theory]
        [InlineData(65 * S, false, false, "1:05")]
        [InlineData(5 * S, false, false, "05")]
        [InlineData(5 * S, false, true, "0:05")]
        [InlineData(5 * S, true, false, "0:00:05")]
        [InlineData(12 * H + 3 * M, false, false, "12:03:00")]
        [InlineData(3 * D + 5 * S, false, false, "3d 00:00:05")]
        public void GetTimeDigital_ShowsOnlyTheUnitsAskedForOrPresent(long time, bool hour, bool minute, string expected)
        {
            Assert.Equal(expected, TimeUtil.GetTimeDigital(time, hour, minute));
        }

        /// <summary>
        /// Whatever is left below the last shown unit rounds it up: 1 day 1 h 1 min 1 s in two
        /// units is 1 day 2 h. Without days, 25 h 1 min 1 s becomes 25 h 2 min, while exactly 25 h
        /// 1 min stays. With fig set, the units after the first are padded to two places and zeros
        /// are kept.
        /// </summary>
        [Theory]
        [InlineData(D + H + M + S, true, 2, false, "1日2時間")]
        [InlineData(D + H + M + S, false, 2, false, "25時間2分")]
        [InlineData(D + H + M, false, 2, false, "25時間1分")]
        [InlineData(0L, true, 2, false, "0秒")]
        [InlineData(H + M + S, true, 3, true, "1時間01分01秒")]
        [InlineData(H, true, 3, true, "1時間00分00秒")]
        [InlineData(H, true, 3, false, "1時間")]
        [InlineData(59 * M + 30 * S, true, 1, false, "1時間")]
        // the round-up carries all the way and clears the units below it
        [InlineData(23 * H + 59 * M + 30 * S, true, 2, false, "1日")]
        [InlineData(23 * H + 59 * M + 30 * S, false, 2, false, "24時間")]
        public void GetTimeTextUnit_RoundsTheLastShownUnitUp(long time, bool useDay, int unitMax, bool fig, string expected)
        {
            Assert.Equal(expected, TimeUtil.GetTimeTextUnit(time, useDay, unitMax, fig, '0'));
        }

        [Fact]
        public void GetTimeTextUnit_PadsWithTheFillCharacter()
        {
            Assert.Equal("2分 5秒", TimeUtil.GetTimeTextUnit(2 * M + 5 * S, true, 2, true, ' '));
        }

        [Fact]
        public void TimeElements_SplitAndRecombine()
        {
            TimeElements e = TimeUtil.GetTimeElements(D + H + M + S + 1);
            Assert.Equal((1, 1, 1, 1, 1), ((int)e.Days, (int)e.Hour, (int)e.Minute, (int)e.Second, (int)e.Milisecond));
            Assert.Equal(D + H + M + S + 1, e.GetTime());

            // A negative time splits into zeros rather than negative parts.
            TimeElements z = TimeUtil.GetTimeElements(-7);
            Assert.Equal(0, z.GetTime());
            // Setting a part carries the excess upwards and keeps the lower parts: 90 minutes
            // become 1 h 30, then 25 hours become 1 day 1 h with the 30 minutes untouched. 61001
            // ms are 1 min, 1 s and 1 ms.
            z.Minute = 90;
            Assert.Equal((0, 1, 30), ((int)z.Days, (int)z.Hour, (int)z.Minute));

            z.Hour = 25;
            Assert.Equal((1, 1, 30), ((int)z.Days, (int)z.Hour, (int)z.Minute));
            z.Set(0, 0, 0, 0, 61001);
            Assert.Equal((1, 1, 1), ((int)z.Minute, (int)z.Second, (int)z.Milisecond));
        }

        [Fact]
        public void Calendar_NormalisesOutOfRangeParts_AndMovesToAWeekday()
        {
            // February 2024 has 29 days, so day 30 runs over to 1 March.
            Calendar c = new Calendar(2024, 2, 30, 0, 0, 0, 0);
            Assert.Equal((2024, 3, 1), ((int)c.Year, (int)c.Month, (int)c.Day));
            Assert.Equal(5, c.DeyOfWeek); // a Friday

            // Setting the weekday it already has leaves the date alone. Thursday from Friday the
            // 1st moves forward six days to the 7th, not back into February.
            c.DeyOfWeek = 5;
            Assert.Equal(1, c.Day);
            c.DeyOfWeek = 4;
            Assert.Equal((3, 7), ((int)c.Month, (int)c.Day));

            // Minute 75 carries into the hour, and month 13 becomes January of the next year with
            // the day kept.
            c.Minute = 75;
            Assert.Equal((1, 15), ((int)c.Hour, (int)c.Minute));
            c.Month = 13;
            Assert.Equal((2025, 1, 7), ((int)c.Year, (int)c.Month, (int)c.Day));
        }

        [Fact]
        public void Calendar_OfAnInstant_UsesTheChosenZone_AndGoesBackToTheSameInstant()
        {
            JTimeZone saved = TimeUtil.TimeZone;
            try
            {
                JTimeZone zone = new JTimeZone("Asia/Tokyo");
                TimeUtil.TimeZone = zone;
                // Subtracting the zone's offset turns local time into an instant: ten days after 1
                // January 1970 is Sunday the 11th, weekday 0, at 05:06:07.008 local time.
                long instant = 10 * D - zone.UtcOffset + 5 * H + 6 * M + 7 * S + 8;
                Calendar c = TimeUtil.GetCalendar(instant);
                Assert.Equal((1970, 1, 11, 0), ((int)c.Year, (int)c.Month, (int)c.Day, (int)c.DeyOfWeek));
                Assert.Equal((5, 6, 7, 8), ((int)c.Hour, (int)c.Minute, (int)c.Second, (int)c.Milisecond));
                Assert.Equal(instant, c.GetTime());
                Assert.Equal(instant, TimeUtil.GetCalendarTime(1970, 1, 11, 5, 6, 7, 8));

                // before 1970 counts as the start of 1970
                Assert.Equal(TimeUtil.GetCalendar(0).GetTime(), TimeUtil.GetCalendar(-D).GetTime());
            }
            finally
            {
                TimeUtil.TimeZone = saved;
            }
        }

        [Fact]
        public void Clock_AddsTheOffsetToTheApplicationClock()
        {
            long saved = TimeUtil.TimeOffset;
            try
            {
                TimeUtil.TimeOffset = 10 * D;
                // The clock runs on between calls, so the reading is held between one taken before
                // and one taken after, both shifted by ten days.
                long before = ClockTime.GetTime();
                long now = TimeUtil.GetTimeMillis();
                long after = ClockTime.GetTime();
                Assert.InRange(now, before + 10 * D, after + 10 * D);
            }
            finally
            {
                TimeUtil.TimeOffset = saved;
            }
            // Two readings in a row may be equal, so only a step backwards fails.
            float a = TimeUtil.GetTimeMillisF();
            float b = TimeUtil.GetTimeMillisF();
            Assert.True(a >= 0 && b >= a);
        }
    }
}
