using System;
using System.Globalization;

namespace venmar.util
{
    /// <summary>
    /// Locale, time zone and memory queries of the device. The desktop is the device: the answers come
    /// from the operating system and the runtime, with the fixed fallbacks "ja", "JP" and "Asia/Tokyo".
    /// </summary>
    public static class JavaPlugin
    {
        public const string DEFAULT_LANGUAGE = "ja";
        public const string DEFAULT_COUNTRY = "JP";
        public const string DEFAULT_TIMEZONE = "Asia/Tokyo";

        /// <summary>[language, country] of the device's locale.</summary>
        public static string[] GetDefaultLocale()
        {
            return (string[])IApplication.RunOnUiThread(() => (object)LocaleOf(
                CultureInfo.CurrentUICulture.Name,
                Environment.GetEnvironmentVariable("LC_ALL"),
                Environment.GetEnvironmentVariable("LANG")), true)!;
        }

        /// <summary>
        /// Language and country from a culture name ("en-US"), else from the POSIX locale variables
        /// ("en_US.UTF-8"); "ja" for a missing language and "JP" for a missing country.
        /// </summary>
        internal static string[] LocaleOf(string? cultureName, string? lcAll, string? lang)
        {
            string? language = null, country = null;
            Split(cultureName, '-', ref language, ref country);
            if (language == null)
            {
                // An invariant or unknown culture: read the variables, LC_ALL first.
                if (!Split(PosixName(lcAll), '_', ref language, ref country))
                    Split(PosixName(lang), '_', ref language, ref country);
            }
            return new[] { language ?? DEFAULT_LANGUAGE, country ?? DEFAULT_COUNTRY };
        }

        private static string? PosixName(string? value)
        {
            if (string.IsNullOrEmpty(value)) return null;
            int cut = value.IndexOfAny(new[] { '.', '@' });
            string name = cut >= 0 ? value.Substring(0, cut) : value;
            return name == "C" || name == "POSIX" ? null : name;
        }

        private static bool Split(string? name, char separator, ref string? language, ref string? country)
        {
            if (string.IsNullOrEmpty(name)) return false;
            string[] parts = name.Split(separator);
            string l = parts[0];
            if (l.Length < 2 || l.Length > 3 || !IsLetters(l) || l == "iv") return false;
            language = l.ToLowerInvariant();
            for (int i = 1; i < parts.Length; i++)
            {
                string p = parts[i];
                if ((p.Length == 2 && IsLetters(p)) || (p.Length == 3 && IsDigits(p)))
                {
                    country = p.ToUpperInvariant();
                    break;
                }
            }
            return true;
        }

        private static bool IsLetters(string s)
        {
            foreach (char c in s)
                if (!((c >= 'a' && c <= 'z') || (c >= 'A' && c <= 'Z'))) return false;
            return true;
        }

        private static bool IsDigits(string s)
        {
            foreach (char c in s)
                if (c < '0' || c > '9') return false;
            return true;
        }

        /// <summary>The device's time-zone id (IANA form).</summary>
        public static string GetDefaultTimeZone()
        {
            return (string)IApplication.RunOnUiThread(() => (object)LocalZoneId(), true)!;
        }

        private static string LocalZoneId()
        {
            try
            {
                string id = TimeZoneInfo.Local.Id;
                if (!TimeZoneInfo.Local.HasIanaId && TimeZoneInfo.TryConvertWindowsIdToIanaId(id, out string? iana))
                    id = iana;
                if (!string.IsNullOrEmpty(id) && id != "Local") return id;
            }
            catch (Exception)
            {
                // No zone information on this system.
            }
            return DEFAULT_TIMEZONE;
        }

        /// <summary>Base (standard-time) offset of the named zone in milliseconds; 0 for an unknown zone.</summary>
        public static int GetUtcOffset(string? timezone)
        {
            return (int)IApplication.RunOnUiThread(() => (object)BaseOffset(timezone), true)!;
        }

        private static int BaseOffset(string? timezone)
        {
            if (string.IsNullOrEmpty(timezone)) return 0;
            try
            {
                TimeZoneInfo zone = TimeZoneInfo.FindSystemTimeZoneById(timezone);
                return (int)zone.BaseUtcOffset.TotalMilliseconds;
            }
            catch (Exception)
            {
                // A system without zone data still knows the default zone.
                return timezone == DEFAULT_TIMEZONE ? 9 * 3600 * 1000 : 0;
            }
        }

        /// <summary>Free bytes of the managed heap (its size minus what is in use).</summary>
        public static long FreeMemory()
        {
            return (long)IApplication.RunOnUiThread(() =>
            {
                long total = HeapSize();
                long used = GC.GetTotalMemory(false);
                return (object)Math.Max(0, total - used);
            }, true)!;
        }

        /// <summary>Size of the managed heap in bytes.</summary>
        public static long TotalMemory()
        {
            return (long)IApplication.RunOnUiThread(() => (object)HeapSize(), true)!;
        }

        private static long HeapSize()
        {
            long committed = GC.GetGCMemoryInfo().TotalCommittedBytes;
            long used = GC.GetTotalMemory(false);
            // Before the first collection the runtime reports no committed figure.
            return Math.Max(committed, used);
        }
    }
}
