using System;

namespace venmar.util
{
    /// <summary>
    /// A zone id with its fixed base offset from UTC; daylight saving is never applied.
    /// </summary>
    public class JTimeZone
    {
        private readonly string id_;
        private readonly long utcOffset_;
        private readonly TimeZoneInfo timezone_;

        /// <summary>
        /// Asks the platform for the zone's base offset (0 for an id it does not know).
        /// An offset that is not whole minutes or beyond 14 hours, or a null id, is an error.
        /// </summary>
        public JTimeZone(string id)
        {
            if (id == null)
            {
                throw new ArgumentNullException(nameof(id));
            }
            id_ = id;
            utcOffset_ = JavaPlugin.GetUtcOffset(id);
            timezone_ = TimeZoneInfo.CreateCustomTimeZone(id, TimeSpan.FromMilliseconds(utcOffset_), id, id);
        }

        /// <summary>The device's zone; a new object on every call.</summary>
        public static JTimeZone GetDefault() => new JTimeZone(JavaPlugin.GetDefaultTimeZone());

        /// <summary>The zone of that id, or null when it cannot be built.</summary>
        public static JTimeZone? GetTimeZone(string? ID)
        {
            try
            {
                return new JTimeZone(ID!);
            }
            catch (Exception)
            {
                return null;
            }
        }

        public string GetID() => id_;

        /// <summary>The base offset from UTC in milliseconds.</summary>
        public long UtcOffset => utcOffset_;

        public TimeZoneInfo GetTimeZoneInfo() => timezone_;

        /// <summary>A new zone of the same id (the offset is asked again).</summary>
        public JTimeZone Clone() => new JTimeZone(id_);

        public override string ToString() => id_;
    }
}
