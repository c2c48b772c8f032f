/*
 * Checks a calendar that keeps its instant as UTC time and reads and sets its fields on the wall
 * clock of a zone with a fixed offset. JCalendar works on a JDate for the instant and a JTimeZone
 * for the offset; Set and Add change the wall clock and write the resulting instant back into that
 * date. The tests set up calendars with At, state expected instants with UtcMillis and compare
 * whole wall clocks as text with Wall. Unknown fields and results outside the date range must
 * throw and leave the instant unchanged. JDate, JTimeZone and JLocale also have tests of their
 * own.
 */
using System;
using System.Collections.Generic;
using venmar.util;
using Xunit;

namespace venmar.tests.CoreValues
{
    // Every calendar here names its zone, so nothing depends on the machine's TZ.
    public class CalendarTests
    {
        /// <summary>
        /// Nine hours ahead of UTC with no daylight saving, so a lost or doubled offset shows as a
        /// wrong hour and often as a wrong day.
        /// </summary>
        private static readonly JTimeZone Tokyo = new JTimeZone("Asia/Tokyo");
        /// <summary>
        /// Wall clock and instant agree here, which suits the tests where the zone does not matter.
        /// </summary>
        private static readonly JTimeZone Utc = new JTimeZone("UTC");

        /// <summary>
        /// mo counts from 1 as in DateTime, whereas the calendar's MONTH counts from 0. Going
        /// through DateTime keeps the expected values independent of the calendar arithmetic under
        /// test.
        /// </summary>
        private static long UtcMillis(int y, int mo, int d, int h = 0, int mi = 0, int s = 0, int ms = 0)
            => (long)(new DateTime(y, mo, d, h, mi, s, ms, DateTimeKind.Utc) - JDate.UNIX_TIME).TotalMilliseconds;

        /// <summary>
        /// Sets the instant explicitly, so no test depends on the time a new calendar starts with.
        /// </summary>
        private static JCalendar At(JTimeZone zone, long millis)
        {
            var c = new JCalendar(zone);
            c.SetTimeInMillis(millis);
            return c;
        }

        // wall-clock time of a calendar as text, to compare whole dates at once
        private static string? Wall(JCalendar c) => c.GetString("[YYYY]-[MM]-[DD] [HH]:[mm]:[ss].[ms]");

        [Fact]
        public void FieldsReadTheWallClockOfTheZone()
        {
            // 15:00 UTC on 1 January is midnight of 2 January in Tokyo, so the offset has to move
            // the date, the day of the year and the weekday, from Thursday to Friday.
            JCalendar c = At(Tokyo, UtcMillis(1970, 1, 1, 15));
            Assert.Equal(1970, c.Get(JCalendar.YEAR));
            Assert.Equal(JCalendar.JANUARY, c.Get(JCalendar.MONTH));
            Assert.Equal(2, c.Get(JCalendar.DATE));
            Assert.Equal(2, c.Get(JCalendar.DAY_OF_MONTH));
            Assert.Equal(2, c.Get(JCalendar.DAY_OF_YEAR));
            Assert.Equal(JCalendar.FRIDAY, c.Get(JCalendar.DAY_OF_WEEK));
            Assert.Equal(0, c.Get(JCalendar.HOUR_OF_DAY));
            Assert.Equal(0, c.Get(JCalendar.HOUR));
            Assert.Equal(JCalendar.AM, c.Get(JCalendar.AM_PM));

            c = At(Tokyo, UtcMillis(2024, 3, 5, 4, 8, 9, 10)); // 13:08:09.010 in Tokyo
            Assert.Equal(13, c.Get(JCalendar.HOUR_OF_DAY));
            // HOUR counts from 0 to 11 within each half of the day: 13 reads as 1 with PM, and
            // midnight above as 0, not 12.
            Assert.Equal(1, c.Get(JCalendar.HOUR));
            Assert.Equal(JCalendar.PM, c.Get(JCalendar.AM_PM));
            Assert.Equal(8, c.Get(JCalendar.MINUTE));
            Assert.Equal(9, c.Get(JCalendar.SECOND));
            Assert.Equal(10, c.Get(JCalendar.MILLISECOND));
            Assert.Equal(JCalendar.TUESDAY, c.Get(JCalendar.DAY_OF_WEEK));
        }

        [Fact]
        public void DaylightSavingIsNeverApplied()
        {
            var newYork = new JTimeZone("America/New_York");
            Assert.Equal(-5 * 3600000L, newYork.UtcOffset);
            // 12:00 UTC less five hours is 7:00; summer time would give 8:00.
            JCalendar july = At(newYork, UtcMillis(2024, 7, 1, 12));
            Assert.Equal(7, july.Get(JCalendar.HOUR_OF_DAY)); // base offset, not summer time
        }

        [Fact]
        public void BeforeTheEpochCountsBackwards()
        {
            // One millisecond before the epoch must show as the last millisecond of the previous
            // day. Splitting a negative count towards zero would give 1 January with negative time
            // fields.
            JCalendar c = At(Utc, -1);
            Assert.Equal(-1, c.GetTimeInMillis());
            Assert.Equal("1969-12-31 23:59:59.999", Wall(c));
        }

        [Theory]
        [InlineData(0)]
        [InlineData(3)]
        [InlineData(4)]
        [InlineData(8)]
        [InlineData(15)]
        [InlineData(-1)]
        public void NumbersThatAreNotFieldsAreRefusedAndChangeNothing(int field)
        {
            JCalendar c = At(Tokyo, 123456789);
            Assert.Throws<NotSupportedException>(() => c.Get(field));
            Assert.Throws<NotSupportedException>(() => c.Set(field, 1));
            // Shows that Set rejects the number before it touches the date.
            Assert.Equal(123456789, c.GetTimeInMillis());
        }

        /// <summary>
        /// Set moves by the wanted value minus the present one, so values outside a field's range
        /// carry into larger fields: SECOND -1 at 23:59:59 is a step of -60 seconds, to 23:58:59.
        /// MONTH counts from 0, so 12 is January of the next year and -1 December of the last.
        /// Month and year steps cut the day to the length of the target month: 31 January becomes
        /// 29 February in 2024 and 28 February in 2023.
        /// </summary>
        [Theory]
        // start (Tokyo wall clock), field, value, expected wall clock
        [InlineData("2024-01-31 10:20:30", JCalendar.MONTH, 1, "2024-02-29 10:20:30.000")]
        [InlineData("2023-01-31 10:20:30", JCalendar.MONTH, 1, "2023-02-28 10:20:30.000")]
        [InlineData("2024-02-29 00:00:00", JCalendar.YEAR, 2025, "2025-02-28 00:00:00.000")]
        [InlineData("2024-05-15 06:00:00", JCalendar.MONTH, 12, "2025-01-15 06:00:00.000")]
        [InlineData("2024-05-15 06:00:00", JCalendar.MONTH, -1, "2023-12-15 06:00:00.000")]
        [InlineData("2024-05-15 06:07:08", JCalendar.DAY_OF_YEAR, 1, "2024-01-01 06:07:08.000")]
        [InlineData("2024-03-07 09:00:00", JCalendar.DAY_OF_WEEK, JCalendar.SUNDAY, "2024-03-03 09:00:00.000")] // Thursday back to Sunday
        [InlineData("2024-03-07 09:00:00", JCalendar.DAY_OF_WEEK, JCalendar.SATURDAY, "2024-03-09 09:00:00.000")]
        [InlineData("2024-03-31 23:00:00", JCalendar.DATE, 32, "2024-04-01 23:00:00.000")] // out of range moves on
        [InlineData("2024-03-07 15:30:00", JCalendar.HOUR, 2, "2024-03-07 14:30:00.000")] // keeps the half of the day
        [InlineData("2024-03-07 09:30:00", JCalendar.AM_PM, JCalendar.PM, "2024-03-07 21:30:00.000")]
        [InlineData("2024-03-07 23:30:00", JCalendar.HOUR_OF_DAY, 25, "2024-03-08 01:30:00.000")]
        [InlineData("2024-03-07 23:59:00", JCalendar.MINUTE, 61, "2024-03-08 00:01:00.000")]
        [InlineData("2024-03-07 23:59:59", JCalendar.SECOND, -1, "2024-03-07 23:58:59.000")]
        [InlineData("2024-03-07 00:00:00", JCalendar.MILLISECOND, 1500, "2024-03-07 00:00:01.500")]
        public void SetMovesByTheDifference(string start, int field, int value, string expected)
        {
            DateTime wall = DateTime.ParseExact(start, "yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
            // The parsed text is Tokyo wall clock, so nine hours come off to get the instant.
            JCalendar c = At(Tokyo, UtcMillis(wall.Year, wall.Month, wall.Day, wall.Hour, wall.Minute, wall.Second) - 9 * 3600000L);
            c.Set(field, value);
            Assert.Equal(expected, Wall(c));
        }

        [Fact]
        public void SetOfSeveralFieldsGivesTheInstantOfThatWallClock()
        {
            JCalendar c = At(Tokyo, 0);
            c.Set(2024, JCalendar.MARCH, 5, 7, 8, 9);
            c.Set(JCalendar.MILLISECOND, 0);
            // 07:08:09 on 5 March in Tokyo is 22:08:09 UTC on the day before.
            Assert.Equal(UtcMillis(2024, 3, 4, 22, 8, 9), c.GetTimeInMillis());

            // Fields that are not passed keep their values: the date alone leaves 07:08:09
            // standing, and the form with hour and minute below leaves the second at 9.
            c.Set(1999, JCalendar.DECEMBER, 31);
            Assert.Equal("1999-12-31 07:08:09.000", Wall(c));
            c.Set(2000, JCalendar.JANUARY, 1, 0, 0);
            Assert.Equal("2000-01-01 00:00:09.000", Wall(c));
        }

        [Fact]
        public void SetDropsTheSubMillisecondPart()
        {
            // 12345 ticks are 1.2345 milliseconds. Set keeps the whole millisecond, hence the 1 in
            // the expected instant, and drops the 2345 ticks behind it.
            var date = new JDate(new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddTicks(12345));
            var c = new JCalendar(Utc);
            c.SetTime(date);
            c.Set(JCalendar.SECOND, 5);
            // The calendar works on the very date it was given, so the cut is visible through that
            // object.
            Assert.Equal(0L, date.GetDateTime().Ticks % TimeSpan.TicksPerMillisecond);
            Assert.Equal(UtcMillis(2024, 1, 1, 0, 0, 5, 1), c.GetTimeInMillis());
        }

        [Fact]
        public void LeavingTheDateRangeIsARangeErrorAndKeepsTheInstant()
        {
            JCalendar c = At(Tokyo, UtcMillis(2024, 6, 1));
            long before = c.GetTimeInMillis();
            // DateTime holds the years 1 to 9999, so 10000 and 0 lie just past either end. The int
            // extremes overshoot as well: int.MinValue minutes reach back more than 4000 years
            // from 2024.
            Assert.Throws<ArgumentOutOfRangeException>(() => c.Set(JCalendar.YEAR, 10000));
            Assert.Throws<ArgumentOutOfRangeException>(() => c.Set(JCalendar.YEAR, 0));
            Assert.Throws<ArgumentOutOfRangeException>(() => c.Set(JCalendar.DATE, int.MaxValue));
            Assert.Throws<ArgumentOutOfRangeException>(() => c.Set(JCalendar.MINUTE, int.MinValue));
            Assert.Equal(before, c.GetTimeInMillis());

            // wall clock still in year 1, but the instant would fall before it
            c.Set(1, JCalendar.JANUARY, 1, 12, 0);
            long early = c.GetTimeInMillis();
            // Noon in Tokyo on the first day is 03:00 UTC, still a valid date. 01:00 there would
            // be 16:00 UTC of the day before, which DateTime cannot hold, so the range must be
            // checked on the instant and not just on the wall clock.
            Assert.Throws<ArgumentOutOfRangeException>(() => c.Set(JCalendar.HOUR_OF_DAY, 1));
            Assert.Equal(early, c.GetTimeInMillis());
        }

        [Fact]
        public void AddMovesByTheGivenSteps()
        {
            JCalendar c = At(Utc, UtcMillis(2024, 1, 31, 8));
            // One month after 31 January is cut to 29 February. Thirty days back from there is 30
            // January, so the days cut off are not remembered and steps do not undo each other.
            c.Add(JCalendar.MONTH, 1);
            Assert.Equal("2024-02-29 08:00:00.000", Wall(c));
            c.Add(JCalendar.DATE, -30);
            Assert.Equal("2024-01-30 08:00:00.000", Wall(c));
            // This overflow and the unknown field below must both fail before the date is written;
            // the last check finds the clock unmoved.
            Assert.Throws<ArgumentOutOfRangeException>(() => c.Add(JCalendar.YEAR, int.MaxValue));
            Assert.Throws<NotSupportedException>(() => c.Add(3, 1));
            Assert.Equal("2024-01-30 08:00:00.000", Wall(c));
        }

        [Fact]
        public void ClearGoesToTheEpochWallClockOfTheZone()
        {
            JCalendar c = At(Tokyo, UtcMillis(2024, 1, 31, 8));
            // Clear resets the wall clock and not the instant. Midnight in Tokyo comes nine hours
            // before midnight UTC, so the count is negative and not 0.
            c.Clear();
            Assert.Equal("1970-01-01 00:00:00.000", Wall(c));
            Assert.Equal(-9 * 3600000L, c.GetTimeInMillis());
        }

        [Fact]
        public void SetTimeSharesTheDateAndGetTimeCopiesIt()
        {
            var date = new JDate(0);
            var c = new JCalendar(Utc);
            c.SetTime(date);
            c.Set(JCalendar.YEAR, 2000);
            Assert.Equal(UtcMillis(2000, 1, 1), date.GetTime());

            // GetTime gives a copy, so setting it to 5 leaves the calendar alone; only the date
            // passed to SetTime stays linked.
            JDate copy = c.GetTime();
            Assert.NotSame(date, copy);
            copy.SetTime(5);
            Assert.Equal(UtcMillis(2000, 1, 1), c.GetTimeInMillis());

            JTimeZone zone = c.GetTimeZone();
            Assert.NotSame(Utc, zone);
            Assert.Equal("UTC", zone.GetID());
            c.SetTimeZone(Tokyo);
            // Changing the zone keeps the instant and moves the wall clock: midnight UTC reads as
            // 9 in Tokyo.
            Assert.Equal(9, c.Get(JCalendar.HOUR_OF_DAY));
        }

        [Fact]
        public void OrderAndEqualityCompareInstantsOnly()
        {
            // early and same share an instant but not a zone, so they tell a comparison of
            // instants from one of wall clocks.
            JCalendar early = At(Tokyo, 1000), late = At(Utc, 2000), same = At(Utc, 1000);
            Assert.True(late.After(early));
            Assert.False(early.After(late));
            Assert.True(early.Before(late));
            Assert.False(early.Before(same));
            Assert.False(early.After(same));
            Assert.True(early.Equals(same)); // zones differ, instants agree
            Assert.False(early.Equals(late));
            // Null and objects that are not calendars give false without an exception, even a
            // JDate that holds the same or a later instant.
            Assert.False(early.Equals(null));
            Assert.False(early.After(null));
            Assert.False(early.Before(new JDate(5000)));
            Assert.False(early.Equals(new JDate(1000)));
        }

        [Fact]
        public void FormatTokens()
        {
            JCalendar c = At(Tokyo, UtcMillis(2024, 3, 4, 22, 8, 9, 10)); // 2024-03-05 07:08:09.010, Tuesday
            Assert.Equal("2024/03/05 07:08:09.010", c.GetString("[YYYY]/[MM]/[DD] [HH]:[mm]:[ss].[ms]"));
            // Single letters print without padding, while [hh] pads to two digits and [YY] keeps
            // the last two digits of the year.
            Assert.Equal("24 3 5 7 7 07 8 9 AM", c.GetString("[YY] [M] [D] [H] [h] [hh] [m] [s] [ap]"));
            Assert.Equal("Tue. 火 Tue.", c.GetString("[w] [wj] [we]"));
            // All three zone tokens print the ID, not a display name.
            Assert.Equal("Asia/Tokyo Asia/Tokyo Asia/Tokyo", c.GetString("[tz] [tzs] [tzd]"));
            Assert.Equal(c.GetTimeInMillis().ToString(System.Globalization.CultureInfo.InvariantCulture), c.GetString("[date]"));
            // An unknown token stays in the text with its brackets, and plain text passes through
            // with its spaces.
            Assert.Equal("[foo] day 05 ", c.GetString("[foo] day [DD] "));
            Assert.Equal("", c.GetString(""));
            Assert.Null(c.GetString(null));

            c.Set(JCalendar.HOUR_OF_DAY, 13);
            // [hh] follows HOUR and so runs from 00 to 11: 13:00 prints as 01PM, noon as 00PM
            // rather than 12PM, and midnight as 00AM.
            Assert.Equal("01PM", c.GetString("[hh][ap]"));
            c.Set(JCalendar.HOUR_OF_DAY, 12);
            Assert.Equal("00PM", c.GetString("[hh][ap]"));
            c.Set(JCalendar.HOUR_OF_DAY, 0);
            Assert.Equal("00AM 0", c.GetString("[hh][ap] [H]"));
        }

        [Fact]
        public void FormatPadsEarlyYears()
        {
            JCalendar c = At(Utc, 0);
            // Year 7 is filled with zeros to the full width of each token.
            c.Set(JCalendar.YEAR, 7);
            Assert.Equal("0007 07", c.GetString("[YYYY] [YY]"));
        }

        [Fact]
        public void SundayToSaturdayNames()
        {
            string[] en = { "Sun.", "Mon.", "Tue.", "Wed.", "Thu.", "Fri.", "Sat." };
            string[] ja = { "日", "月", "火", "水", "木", "金", "土" };
            // Starting on a Sunday keeps i in step with both name tables. The first check also
            // requires the weekday constants to be consecutive from SUNDAY on.
            JCalendar c = At(Utc, UtcMillis(2024, 3, 3)); // a Sunday
            for (int i = 0; i < 7; i++)
            {
                Assert.Equal(JCalendar.SUNDAY + i, c.Get(JCalendar.DAY_OF_WEEK));
                Assert.Equal(en[i] + ja[i], c.GetString("[w][wj]"));
                c.Add(JCalendar.DATE, 1);
            }
        }
    }

    public class JDateTests
    {
        [Fact]
        public void MillisecondsFromTheEpoch()
        {
            var d = new JDate(86400000L);
            Assert.Equal(new DateTime(1970, 1, 2, 0, 0, 0, DateTimeKind.Utc), d.GetDateTime());
            Assert.Equal(86400000L, d.GetTime());
            // 86400000 milliseconds are one day, so the two values give midnight on either side of
            // the epoch.
            d.SetTime(-86400000L);
            Assert.Equal(new DateTime(1969, 12, 31, 0, 0, 0, DateTimeKind.Utc), d.GetDateTime());
        }

        [Fact]
        public void SubMillisecondsAreTruncatedTowardZero()
        {
            // A millisecond is 10000 ticks. Both sides cut towards the epoch: -5 ticks and 9999
            // ticks give 0, and -1 takes a full 10000 ticks.
            Assert.Equal(0L, new JDate(JDate.UNIX_TIME.AddTicks(-5)).GetTime());
            Assert.Equal(0L, new JDate(JDate.UNIX_TIME.AddTicks(9999)).GetTime());
            Assert.Equal(-1L, new JDate(JDate.UNIX_TIME.AddTicks(-10000)).GetTime());
        }

        [Fact]
        public void DateTimesAreTakenAsUtc()
        {
            var offset = new DateTimeOffset(2024, 1, 1, 9, 0, 0, TimeSpan.FromHours(9));
            var d = new JDate(offset.UtcDateTime);
            Assert.Equal(DateTimeKind.Utc, d.GetDateTime().Kind);
            Assert.Equal(new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc), d.GetDateTime());

            // A local time is converted to UTC and not merely relabelled. Both sides of the
            // comparison use the machine's zone, so the test holds anywhere.
            DateTime local = new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Local);
            Assert.Equal(local.ToUniversalTime(), new JDate(local).GetDateTime());
        }

        [Fact]
        public void EqualityIsToTheMillisecond()
        {
            var a = new JDate(1000);
            Assert.True(a.Equals(new JDate(1000)));
            // 10000 * 1000 + 1 ticks are 1000 milliseconds and one tick, and the extra tick does
            // not count.
            Assert.True(a.Equals(new JDate(JDate.UNIX_TIME.AddTicks(10000 * 1000 + 1))));
            // Exactly one day apart, so comparing only the time of day would wrongly call them
            // equal.
            Assert.False(a.Equals(new JDate(1000 + 86400000L)));
            Assert.False(a.Equals(null));
            Assert.False(a.Equals(1000L));

            JDate clone = a.Clone();
            Assert.NotSame(a, clone);
            Assert.True(clone.Equals(a));
            // Changing the clone must not reach the date it was made from.
            clone.SetTime(0);
            Assert.Equal(1000L, a.GetTime());
        }

        [Fact]
        public void MillisecondsBeyondTheDateRangeAreARangeError()
        {
            Assert.Throws<ArgumentOutOfRangeException>(() => new JDate(long.MaxValue));
            Assert.Throws<ArgumentOutOfRangeException>(() => new JDate(-62135596800001L)); // just before year 1
            var d = new JDate(5);
            Assert.Throws<ArgumentOutOfRangeException>(() => d.SetTime(long.MinValue));
            // The failed SetTime leaves the earlier value in place.
            Assert.Equal(5L, d.GetTime());
        }
    }

    public class JTimeZoneTests
    {
        /// <summary>
        /// Offsets are in milliseconds, 3600000 to the hour. Kathmandu at 5 hours 45 minutes shows
        /// that they need not be whole hours, and Los Angeles gives its winter offset of -8 hours.
        /// </summary>
        [Theory]
        [InlineData("Asia/Tokyo", 32400000L)]
        [InlineData("Asia/Kathmandu", 20700000L)]
        [InlineData("UTC", 0L)]
        [InlineData("America/Los_Angeles", -28800000L)]
        public void OffsetIsTheZonesBaseOffset(string id, long offset)
        {
            var zone = new JTimeZone(id);
            Assert.Equal(id, zone.GetID());
            Assert.Equal(id, zone.ToString());
            Assert.Equal(offset, zone.UtcOffset);
            Assert.Equal(TimeSpan.FromMilliseconds(offset), zone.GetTimeZoneInfo().BaseUtcOffset);
            // The zone info itself carries no daylight rules, so code that converts through it
            // gets the base offset too.
            Assert.False(zone.GetTimeZoneInfo().SupportsDaylightSavingTime);
        }

        [Fact]
        public void AnUnknownIdIsAZoneAtOffsetZero()
        {
            // An ID that is not found raises no error: the zone keeps the name and runs at offset
            // 0, so a misspelt ID shows up only as wrong times.
            JTimeZone? zone = JTimeZone.GetTimeZone("Nowhere/Atlantis");
            Assert.NotNull(zone);
            Assert.Equal("Nowhere/Atlantis", zone!.GetID());
            Assert.Equal(0L, zone.UtcOffset);
        }

        [Fact]
        public void ANullIdIsAnErrorOrNone()
        {
            // The constructor throws on null, while GetTimeZone passes null back, so its callers
            // have to allow for that.
            Assert.Throws<ArgumentNullException>(() => new JTimeZone(null!));
            Assert.Null(JTimeZone.GetTimeZone(null));
        }

        [Fact]
        public void CloneAndDefaultAreNewObjects()
        {
            var zone = new JTimeZone("Asia/Tokyo");
            JTimeZone clone = zone.Clone();
            Assert.NotSame(zone, clone);
            Assert.Equal(zone.UtcOffset, clone.UtcOffset);
            // Each call gives a new object, so compare zones by ID or offset and not by reference.
            Assert.NotSame(JTimeZone.GetDefault(), JTimeZone.GetDefault());
            Assert.Equal(JTimeZone.GetDefault().GetID(), JTimeZone.GetDefault().GetID());
        }
    }

    public class JLocaleTests
    {
        [Fact]
        public void TextUsesAHyphenAndOmitsAnEmptyCountry()
        {
            Assert.Equal("ja", new JLocale("ja").ToString());
            Assert.Equal("ja", new JLocale("ja", "").ToString());
            Assert.Equal("ja-JP", JLocale.JAPAN.ToString());
            Assert.Equal("", JLocale.ROOT.ToString());
            // A locale without a country answers with an empty text and not with null.
            Assert.Equal("", new JLocale("ja").GetCountry());
        }

        [Fact]
        public void EqualityIsExactOnBothParts()
        {
            Assert.True(JLocale.JAPAN.Equals(new JLocale("ja", "JP")));
            Assert.True(JLocale.JAPAN == new JLocale("ja", "JP"));
            Assert.False(JLocale.JAPAN != new JLocale("ja", "JP"));
            // The comparison is case-sensitive, so jp is not JP.
            Assert.False(JLocale.JAPAN.Equals(new JLocale("ja", "jp")));
            Assert.False(JLocale.JAPAN.Equals(JLocale.JAPANESE));
            Assert.False(JLocale.JAPAN.Equals("ja-JP"));
            Assert.False(JLocale.JAPAN.Equals(null));
            JLocale? none = null;
            // The operators must accept null on either side, so they cannot simply call Equals on
            // the left operand.
            Assert.True(none == null);
            Assert.False(JLocale.JAPAN == none);
            Assert.False(none == JLocale.JAPAN);

            // equal locales find each other as keys
            var names = new Dictionary<JLocale, string> { [JLocale.US] = "English (US)" };
            // The lookup uses a newly built locale, so it works only while GetHashCode agrees with
            // Equals.
            Assert.Equal("English (US)", names[new JLocale("en", "US")]);
        }

        [Fact]
        public void Constants()
        {
            // PRC is the very same object as CHINA; the two pairs below only have to be equal.
            Assert.Same(JLocale.CHINA, JLocale.PRC);
            Assert.Equal(JLocale.CHINA, JLocale.SIMPLIFIED_CHINESE);
            Assert.Equal(JLocale.TAIWAN, JLocale.TRADITIONAL_CHINESE);
            Assert.Equal("zh-TW", JLocale.TAIWAN.ToString());
            Assert.Equal("en-GB", JLocale.UK.ToString());
            Assert.Equal("fr-CA", JLocale.CANADA_FRENCH.ToString());
            Assert.Equal("ko-KR", JLocale.KOREA.ToString());
            Assert.Equal("de", JLocale.GERMAN.ToString());
        }

        [Fact]
        public void DefaultIsAskedOnceAndKept()
        {
            // Later calls return the object of the first, unlike JTimeZone.GetDefault, which gives
            // a new one each time.
            JLocale first = JLocale.GetDefault();
            Assert.Same(first, JLocale.GetDefault());
            Assert.NotEqual("", first.GetLanguage());
        }
    }
}
