namespace venmar.util
{
    /// <summary>
    /// A plain calendar value: year, month 1-12, day, time of day and the day of the week
    /// (0 Sunday to 6 Saturday). Setting any field rebuilds the whole value, so out-of-range
    /// values come back normalised (February 30 becomes March 1 or 2).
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

        /// <summary>The wall-clock fields of a calendar.</summary>
        public Calendar(JCalendar cal)
        {
            ReadFrom(cal);
        }

        public Calendar(int year, int month, int day, int hour, int minute, int second, int milisecond)
        {
            Set(year, month, day, hour, minute, second, milisecond);
        }

        private void ReadFrom(JCalendar cal)
        {
            unchecked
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
        }

        /// <summary>Sets every field through a calendar and reads them back normalised.</summary>
        public void Set(int year, int month, int day, int hour, int minute, int second, int milisecond)
        {
            JCalendar cal = JCalendar.GetInstance();
            TimeUtil.SetWallClock(cal, year, month, day, hour, minute, second, milisecond);
            ReadFrom(cal);
        }

        public int Year
        {
            get => year_;
            set => Set(value, month_, day_, hour_, minute_, second_, milisecond_);
        }

        public int Month
        {
            get => month_;
            set => Set(year_, value, day_, hour_, minute_, second_, milisecond_);
        }

        public int Day
        {
            get => day_;
            set => Set(year_, month_, value, hour_, minute_, second_, milisecond_);
        }

        public int Hour
        {
            get => hour_;
            set => Set(year_, month_, day_, value, minute_, second_, milisecond_);
        }

        public int Minute
        {
            get => minute_;
            set => Set(year_, month_, day_, hour_, value, second_, milisecond_);
        }

        public int Second
        {
            get => second_;
            set => Set(year_, month_, day_, hour_, minute_, value, milisecond_);
        }

        public int Milisecond
        {
            get => milisecond_;
            set => Set(year_, month_, day_, hour_, minute_, second_, value);
        }

        /// <summary>Setting moves forward 0 to 6 days to the next such weekday.</summary>
        public int DeyOfWeek
        {
            get => deyOfWeek_;
            set => Set(year_, month_, day_ + (value - deyOfWeek_ + 7) % 7, hour_, minute_, second_, milisecond_);
        }

        /// <summary>The instant of this wall-clock time in <see cref="TimeUtil.TimeZone"/>.</summary>
        public long GetTime()
            => TimeUtil.GetCalendarTime(year_, month_, day_, hour_, minute_, second_, milisecond_);
    }
}
