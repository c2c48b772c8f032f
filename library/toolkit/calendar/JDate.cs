using System;
using System.Runtime.CompilerServices;

namespace venmar.util
{
    /// <summary>One UTC instant, read and written as milliseconds since 1970-01-01 UTC.</summary>
    public class JDate
    {
        public static readonly DateTime UNIX_TIME = new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

        private DateTime date_;

        /// <summary>Now, as the game's clock has it (<see cref="JSystem.GameTimeMillis"/>).</summary>
        public JDate()
        {
            date_ = JSystem.GameClockDriven ? FromMillis(JSystem.GameTimeMillis()) : DateTime.UtcNow;
        }

        /// <summary><paramref name="date"/> milliseconds after 1970-01-01 UTC.</summary>
        public JDate(long date)
        {
            SetTime(date);
        }

        /// <summary>The date-time converted to UTC; a value of unspecified kind counts as local time.</summary>
        public JDate(DateTime date)
        {
            SetTime(date);
        }

        internal static DateTime FromMillis(long millis)
        {
            long ticks;
            try
            {
                ticks = checked(UNIX_TIME.Ticks + millis * TimeSpan.TicksPerMillisecond);
            }
            catch (OverflowException)
            {
                throw new ArgumentOutOfRangeException(nameof(millis), millis, "The instant is outside the supported date range.");
            }
            if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks)
            {
                throw new ArgumentOutOfRangeException(nameof(millis), millis, "The instant is outside the supported date range.");
            }
            return new DateTime(ticks, DateTimeKind.Utc);
        }

        // milliseconds from the epoch, the sub-millisecond part dropped toward zero
        internal static long ToMillis(long utcTicks) => (utcTicks - UNIX_TIME.Ticks) / TimeSpan.TicksPerMillisecond;

        public long GetTime() => ToMillis(date_.Ticks);

        public void SetTime(long time)
        {
            date_ = FromMillis(time);
        }

        public void SetTime(DateTime date)
        {
            date_ = date.ToUniversalTime();
        }

        public DateTime GetDateTime() => date_;

        public JDate Clone()
        {
            var copy = new JDate(0);
            copy.date_ = date_;
            return copy;
        }

        /// <summary>Equal when both hold the same instant to the millisecond.</summary>
        public override bool Equals(object? obj) => obj is JDate other && other.GetTime() == GetTime();

        // The object is mutable, so it hashes by identity.
        public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);
    }
}
