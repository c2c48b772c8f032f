using System;
using System.Runtime.CompilerServices;

namespace venmar.util
{
    /// <summary>
    /// A <see cref="JDate"/> read and changed through numbered fields in the wall-clock time of a
    /// <see cref="JTimeZone"/>. Wall-clock time is the UTC instant plus the zone's base offset
    /// (no daylight saving), on the Gregorian calendar.
    /// </summary>
    public class JCalendar
    {
        public const int YEAR = 1;
        public const int MONTH = 2;
        public const int DATE = 5;
        public const int DAY_OF_MONTH = 5;
        public const int DAY_OF_YEAR = 6;
        public const int DAY_OF_WEEK = 7;
        public const int AM_PM = 9;
        public const int HOUR = 10;
        public const int HOUR_OF_DAY = 11;
        public const int MINUTE = 12;
        public const int SECOND = 13;
        public const int MILLISECOND = 14;

        public const int SUNDAY = 1;
        public const int MONDAY = 2;
        public const int TUESDAY = 3;
        public const int WEDNESDAY = 4;
        public const int THURSDAY = 5;
        public const int FRIDAY = 6;
        public const int SATURDAY = 7;

        public const int JANUARY = 0;
        public const int FEBRUARY = 1;
        public const int MARCH = 2;
        public const int APRIL = 3;
        public const int MAY = 4;
        public const int JUNE = 5;
        public const int JULY = 6;
        public const int AUGUST = 7;
        public const int SEPTEMBER = 8;
        public const int OCTOBER = 9;
        public const int NOVEMBER = 10;
        public const int DECEMBER = 11;

        public const int AM = 0;
        public const int PM = 1;

        private static readonly string[] WeekEn = { "Sun.", "Mon.", "Tue.", "Wed.", "Thu.", "Fri.", "Sat." };
        private static readonly string[] WeekJa = { "日", "月", "火", "水", "木", "金", "土" };

        private JDate date_;
        private JTimeZone timezone_;

        /// <summary>Now, in the device's zone.</summary>
        public JCalendar()
            : this(JTimeZone.GetDefault())
        {
        }

        /// <summary>Now, in <paramref name="zone"/>.</summary>
        public JCalendar(JTimeZone zone)
        {
            date_ = new JDate();
            timezone_ = zone;
        }

        public static JCalendar GetInstance() => new JCalendar();

        public static JCalendar GetInstance(JTimeZone zone) => new JCalendar(zone);

        private long OffsetTicks => timezone_.UtcOffset * TimeSpan.TicksPerMillisecond;

        private DateTime WallClock()
        {
            long ticks = date_.GetDateTime().Ticks + OffsetTicks;
            if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks)
            {
                throw new ArgumentOutOfRangeException(nameof(date_), "The wall-clock time is outside the supported date range.");
            }
            return new DateTime(ticks, DateTimeKind.Unspecified);
        }

        private static NotSupportedException NotAField(int field)
            => new NotSupportedException("Calendar field " + field.ToString(System.Globalization.CultureInfo.InvariantCulture) + " is not supported.");

        private static int Get(DateTime wall, int field)
        {
            switch (field)
            {
                case YEAR:
                    return wall.Year;
                case MONTH:
                    return wall.Month - 1;
                case DATE:
                    return wall.Day;
                case DAY_OF_YEAR:
                    return wall.DayOfYear;
                case DAY_OF_WEEK:
                    return (int)wall.DayOfWeek + 1;
                case AM_PM:
                    return wall.Hour >= 12 ? PM : AM;
                case HOUR:
                    return wall.Hour % 12;
                case HOUR_OF_DAY:
                    return wall.Hour;
                case MINUTE:
                    return wall.Minute;
                case SECOND:
                    return wall.Second;
                case MILLISECOND:
                    return wall.Millisecond;
                default:
                    throw NotAField(field);
            }
        }

        /// <summary>The field's value in wall-clock time; a number that is not a field is not supported.</summary>
        public int Get(int field) => Get(WallClock(), field);

        private static ArgumentOutOfRangeException OutOfRange()
            => new ArgumentOutOfRangeException("value", "The date would leave the supported range (years 1 to 9999).");

        private static DateTime AddUnits(DateTime wall, long count, long ticksPerUnit)
        {
            long ticks;
            try
            {
                ticks = checked(wall.Ticks + count * ticksPerUnit);
            }
            catch (OverflowException)
            {
                throw OutOfRange();
            }
            if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks)
            {
                throw OutOfRange();
            }
            return new DateTime(ticks, DateTimeKind.Unspecified);
        }

        private static DateTime AddMonths(DateTime wall, long months)
        {
            // beyond 10000 years either way no month can stay in range
            if (months > 120000 || months < -120000)
            {
                throw OutOfRange();
            }
            try
            {
                return wall.AddMonths((int)months);
            }
            catch (ArgumentException)
            {
                throw OutOfRange();
            }
        }

        /// <summary>
        /// Moves the instant by the difference between <paramref name="value"/> and the field's
        /// current value: years and months keep the day of the month (cut back to the month's
        /// last day), days and smaller units move the whole instant. Out-of-range values just
        /// move further. On any error the instant stays as it was.
        /// </summary>
        public void Set(int field, int value)
        {
            DateTime wall = WallClock();
            Move(wall, field, (long)value - Get(wall, field));
        }

        // moves the instant by d units of the field, on the wall clock
        private void Move(DateTime wall, int field, long d)
        {
            DateTime moved;
            switch (field)
            {
                case YEAR:
                    moved = AddMonths(wall, d * 12);
                    break;
                case MONTH:
                    moved = AddMonths(wall, d);
                    break;
                case DATE:
                case DAY_OF_WEEK:
                case DAY_OF_YEAR:
                    moved = AddUnits(wall, d, TimeSpan.TicksPerDay);
                    break;
                case AM_PM:
                    moved = AddUnits(wall, d * 12, TimeSpan.TicksPerHour);
                    break;
                case HOUR:
                case HOUR_OF_DAY:
                    moved = AddUnits(wall, d, TimeSpan.TicksPerHour);
                    break;
                case MINUTE:
                    moved = AddUnits(wall, d, TimeSpan.TicksPerMinute);
                    break;
                case SECOND:
                    moved = AddUnits(wall, d, TimeSpan.TicksPerSecond);
                    break;
                case MILLISECOND:
                    moved = AddUnits(wall, d, TimeSpan.TicksPerMillisecond);
                    break;
                default:
                    throw NotAField(field);
            }
            long utcTicks = moved.Ticks - OffsetTicks;
            if (utcTicks < DateTime.MinValue.Ticks || utcTicks > DateTime.MaxValue.Ticks)
            {
                throw OutOfRange();
            }
            date_.SetTime(JDate.ToMillis(utcTicks));
        }

        public void Set(int year, int month, int date)
        {
            Set(YEAR, year);
            Set(MONTH, month);
            Set(DATE, date);
        }

        public void Set(int year, int month, int date, int hourOfDay, int minute)
        {
            Set(year, month, date);
            Set(HOUR_OF_DAY, hourOfDay);
            Set(MINUTE, minute);
        }

        public void Set(int year, int month, int date, int hourOfDay, int minute, int second)
        {
            Set(year, month, date, hourOfDay, minute);
            Set(SECOND, second);
        }

        /// <summary>Moves the field by <paramref name="value"/> steps (negative moves back).</summary>
        public void Add(int field, int value)
        {
            Move(WallClock(), field, value);
        }

        /// <summary>Resets to 1970-01-01 00:00:00.000 wall-clock time in this calendar's zone.</summary>
        public void Clear()
        {
            date_.SetTime(-timezone_.UtcOffset);
        }

        public long GetTimeInMillis() => date_.GetTime();

        /// <summary>Changes the held <see cref="JDate"/> in place.</summary>
        public void SetTimeInMillis(long millis) => date_.SetTime(millis);

        /// <summary>A copy of the held date.</summary>
        public JDate GetTime() => date_.Clone();

        /// <summary>Keeps <paramref name="date"/> itself: later changes through this calendar change it.</summary>
        public void SetTime(JDate date) => date_ = date;

        public JTimeZone GetTimeZone() => timezone_.Clone();

        public void SetTimeZone(JTimeZone value) => timezone_ = value;

        /// <summary>True when <paramref name="when"/> is a calendar at an earlier instant.</summary>
        public bool After(object? when) => when is JCalendar other && other.GetTimeInMillis() < GetTimeInMillis();

        /// <summary>True when <paramref name="when"/> is a calendar at a later instant.</summary>
        public bool Before(object? when) => when is JCalendar other && GetTimeInMillis() < other.GetTimeInMillis();

        /// <summary>Same instant to the millisecond; the zones are not compared.</summary>
        public override bool Equals(object? obj) => obj is JCalendar other && other.GetTimeInMillis() == GetTimeInMillis();

        // The object is mutable, so it hashes by identity.
        public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

        private static string Pad(int value, int digits) => StringUtil.FormatString((long)value, digits, '0');

        private static string Plain(long value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

        /// <summary>
        /// The format text with its bracket tokens ("[YYYY]", "[MM]", "[DD]", "[HH]", "[mm]",
        /// "[ss]", "[ms]", "[w]", "[wj]", "[tz]", "[date]" ...) replaced by the wall-clock values; null stays null.
        /// </summary>
        public string? GetString(string? format)
        {
            DateTime wall = WallClock();
            int hour12 = wall.Hour % 12;
            int week = (int)wall.DayOfWeek;
            string id = timezone_.GetID();
            string? s = format;
            s = StringUtil.Replace(s, "[YYYY]", Pad(wall.Year, 4));
            s = StringUtil.Replace(s, "[YY]", Pad(wall.Year % 100, 2));
            s = StringUtil.Replace(s, "[MM]", Pad(wall.Month, 2));
            s = StringUtil.Replace(s, "[M]", Plain(wall.Month));
            s = StringUtil.Replace(s, "[DD]", Pad(wall.Day, 2));
            s = StringUtil.Replace(s, "[D]", Plain(wall.Day));
            s = StringUtil.Replace(s, "[HH]", Pad(wall.Hour, 2));
            s = StringUtil.Replace(s, "[H]", Plain(wall.Hour));
            s = StringUtil.Replace(s, "[hh]", Pad(hour12, 2));
            s = StringUtil.Replace(s, "[h]", Plain(hour12));
            s = StringUtil.Replace(s, "[ap]", wall.Hour >= 12 ? "PM" : "AM");
            s = StringUtil.Replace(s, "[mm]", Pad(wall.Minute, 2));
            s = StringUtil.Replace(s, "[m]", Plain(wall.Minute));
            s = StringUtil.Replace(s, "[ss]", Pad(wall.Second, 2));
            s = StringUtil.Replace(s, "[s]", Plain(wall.Second));
            s = StringUtil.Replace(s, "[ms]", Pad(wall.Millisecond, 3));
            s = StringUtil.Replace(s, "[w]", WeekEn[week]);
            s = StringUtil.Replace(s, "[wj]", WeekJa[week]);
            s = StringUtil.Replace(s, "[we]", WeekEn[week]);
            s = StringUtil.Replace(s, "[tz]", id);
            s = StringUtil.Replace(s, "[tzs]", timezone_.GetTimeZoneInfo().StandardName);
            s = StringUtil.Replace(s, "[tzd]", timezone_.GetTimeZoneInfo().DisplayName);
            s = StringUtil.Replace(s, "[date]", Plain(GetTimeInMillis()));
            return s;
        }
    }
}
