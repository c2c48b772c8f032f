using System;
using System.IO;
using System.Runtime.InteropServices;

namespace venmar.util
{
    /// <summary>Array copy, the wall clock, process exit and a system property.</summary>
    public static class JSystem
    {
        private static string? platform_;

        /// <summary>
        /// Copies <paramref name="length"/> elements; overlapping ranges of one array behave as if the
        /// source range had been copied out first.
        /// </summary>
        public static void Arraycopy(Array src, int src_position, Array dst, int dst_position, int length)
        {
            if (src == null) throw new ArgumentNullException(nameof(src));
            if (dst == null) throw new ArgumentNullException(nameof(dst));
            Array.Copy(src, src_position, dst, dst_position, length);
        }

        /// <summary>Whole milliseconds since 1970-01-01 00:00:00 UTC.</summary>
        public static long CurrentTimeMillis() => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

        private static Func<long>? gameClock_;

        /// <summary>
        /// Where the clock of a repeatable run starts (recorded play, an unpaced run, the tools' headless
        /// seasons): 2024-04-01 09:00 UTC, the same moment in every run, so that what such a run shows and keeps
        /// of dates and times is the same every time.
        /// </summary>
        public const long REPEATABLE_START = 1_711_962_000_000;

        /// <summary>
        /// The clock of what the game shows or waits for by time rather than by frames (the splash, notices,
        /// typing text, input guards, the jingle's pause, delayed UI tasks), and its "now": the dates and times it
        /// shows and keeps (the calendar, the device's clock, the stamps of its logs, trophies and purchases).
        /// The wall clock, unless a host drives it from its frames, as recorded play does so that its frames may
        /// run as fast as the machine draws them and still show what they would at the game's frame rate, and
        /// show the same dates in every run. Timeouts and time slices of real work read the wall clock
        /// (<see cref="CurrentTimeMillis"/>).
        /// </summary>
        public static long GameTimeMillis()
        {
            Func<long>? clock = gameClock_;
            return clock != null ? clock() : CurrentTimeMillis();
        }

        /// <summary>Drives <see cref="GameTimeMillis"/> from <paramref name="clock"/>; none gives it the wall clock back.</summary>
        public static void SetGameClock(Func<long>? clock) => gameClock_ = clock;

        /// <summary>True while a host drives <see cref="GameTimeMillis"/> (<see cref="SetGameClock"/>).</summary>
        public static bool GameClockDriven => gameClock_ != null;

        public static void Exit(int status) => JRuntime.GetRuntime().Exit(status);

        public static void Gc() => JRuntime.GetRuntime().Gc();

        /// <summary>"microedition.platform" and "Platform" give the device model; other keys give null.</summary>
        public static string? GetProperty(string? key)
        {
            if (key != "microedition.platform" && key != "Platform") return null;
            return platform_ ??= DeviceModel();
        }

        private static string DeviceModel()
        {
            try
            {
                const string dmi = "/sys/devices/virtual/dmi/id/product_name";
                if (File.Exists(dmi))
                {
                    string name = File.ReadAllText(dmi).Trim();
                    if (name.Length > 0) return name;
                }
            }
            catch (Exception)
            {
                // Fall back to the system's description.
            }
            return RuntimeInformation.OSDescription;
        }
    }
}
