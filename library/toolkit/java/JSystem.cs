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
        /// The clock of what the game shows or waits for by time rather than by frames (the splash, notices,
        /// typing text, input guards, the jingle's pause, delayed UI tasks): the wall clock, unless a host
        /// drives it from its frames, as recorded play does so that its frames may run as fast as the machine
        /// draws them and still show what they would at the game's frame rate.
        /// </summary>
        public static long GameTimeMillis()
        {
            Func<long>? clock = gameClock_;
            return clock != null ? clock() : CurrentTimeMillis();
        }

        /// <summary>Drives <see cref="GameTimeMillis"/> from <paramref name="clock"/>; none gives it the wall clock back.</summary>
        public static void SetGameClock(Func<long>? clock) => gameClock_ = clock;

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
