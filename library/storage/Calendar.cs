namespace venmar.util
{
    /// <summary>
    /// A plain date and time of day with its weekday (0 Sunday to 6 Saturday). Setting any part rebuilds
    /// the whole value through the calendar, so out-of-range parts come back normalised.
    /// </summary>
    public struct Calendar
    {
        private short year_;
        private sbyte month_;
        private sbyte day_;
        private sbyte hour_;
        private sbyte minute_;
        private sbyte second_;
        private short milisecond_;
        private sbyte deyOfWeek_;

        /// <summary>The fields of <paramref name="cal"/> (months counted from 1, weekdays from 0).</summary>
        public Calendar(JCalendar cal)
        {
            year_ = (short)cal.Get(JCalendar.YEAR);
            month_ = (sbyte)(cal.Get(JCalendar.MONTH) + 1);
            day_ = (sbyte)cal.Get(JCalendar.DATE);
            deyOfWeek_ = (sbyte)(cal.Get(JCalendar.DAY_OF_WEEK) - 1);
            hour_ = (sbyte)cal.Get(JCalendar.HOUR_OF_DAY);
            minute_ = (sbyte)cal.Get(JCalendar.MINUTE);
            second_ = (sbyte)cal.Get(JCalendar.SECOND);
            milisecond_ = (short)cal.Get(JCalendar.MILLISECOND);
        }

        public Calendar(int year, int month, int day, int hour, int minute, int second, int milisecond)
        {
            this = default;
            Set(year, month, day, hour, minute, second, milisecond);
        }

        public short Year
        {
            readonly get => year_;
            set => Set(value, month_, day_, hour_, minute_, second_, milisecond_);
        }

        public sbyte Month
        {
            readonly get => month_;
            set => Set(year_, value, day_, hour_, minute_, second_, milisecond_);
        }

        public sbyte Day
        {
            readonly get => day_;
            set => Set(year_, month_, value, hour_, minute_, second_, milisecond_);
        }

        public sbyte Hour
        {
            readonly get => hour_;
            set => Set(year_, month_, day_, value, minute_, second_, milisecond_);
        }

        public sbyte Minute
        {
            readonly get => minute_;
            set => Set(year_, month_, day_, hour_, value, second_, milisecond_);
        }

        public sbyte Second
        {
            readonly get => second_;
            set => Set(year_, month_, day_, hour_, minute_, value, milisecond_);
        }

        public short Milisecond
        {
            readonly get => milisecond_;
            set => Set(year_, month_, day_, hour_, minute_, second_, value);
        }

        /// <summary>Setting a weekday moves forward 0 to 6 days to the next such day.</summary>
        public sbyte DeyOfWeek
        {
            readonly get => deyOfWeek_;
            set
            {
                int ahead = ((value - deyOfWeek_) % 7 + 7) % 7;
                Set(year_, month_, day_ + ahead, hour_, minute_, second_, milisecond_);
            }
        }

        /// <summary>Sets the parts through a calendar of the device's zone and reads them all back normalised.</summary>
        public void Set(int year, int month, int day, int hour, int minute, int second, int milisecond)
        {
            JCalendar cal = JCalendar.GetInstance();
            cal.Set(JCalendar.YEAR, year);
            cal.Set(JCalendar.MONTH, month - 1);
            cal.Set(JCalendar.DATE, day);
            cal.Set(JCalendar.HOUR_OF_DAY, hour);
            cal.Set(JCalendar.MINUTE, minute);
            cal.Set(JCalendar.SECOND, second);
            cal.Set(JCalendar.MILLISECOND, milisecond);
            this = new Calendar(cal);
        }

        /// <summary>The instant of this date and time in <see cref="TimeUtil.TimeZone"/>, in ms since 1970-01-01 UTC.</summary>
        public readonly long GetTime()
        {
            return TimeUtil.GetCalendarTime(year_, month_, day_, hour_, minute_, second_, milisecond_);
        }
    }
}
