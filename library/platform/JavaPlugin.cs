using System;
using System.Globalization;

namespace venmar.util
{
    /// <summary>
    /// Locale, time zone and memory queries of the device. On Android they ask the Java runtime through
    /// the engine's Java bridge. The desktop is the device: the answers come from the operating system and
    /// the runtime, with the fixed fallbacks "ja", "JP" and "Asia/Tokyo" and the built-in offset table for
    /// zone ids the operating system does not know.
    /// </summary>
    public static partial class JavaPlugin
    {
        public const string DEFAULT_LANGUAGE = "ja";
        public const string DEFAULT_COUNTRY = "JP";
        public const string DEFAULT_TIMEZONE = "Asia/Tokyo";

        /// <summary>The Java classes "java.util.Locale", "java.util.TimeZone" and "java.lang.Runtime" (Android only).</summary>
        public static JavaObject? Locale, TimeZone, Runtime;

        private static volatile bool init_;
        private static readonly object tableLock_ = new object();
        private static System.Collections.Generic.Dictionary<string, int>? utcOffsetTable_;

        private static bool OnAndroid => Config.APPLI_TYPE == Config.APPLITYPE_ANDROID && !Config.HOSTREL_EDITOR;

        /// <summary>Opens the Java classes on Android; elsewhere only marks the bridge as set up.</summary>
        public static void Init()
        {
            IApplication.RunOnUiThread(InitOnUiThread, true);
        }

        private static void InitOnUiThread()
        {
            if (OnAndroid)
            {
                IJavaBridge bridge = PluginBase.RequireBridge();
                Locale = bridge.FindClass("java.util.Locale");
                TimeZone = bridge.FindClass("java.util.TimeZone");
                Runtime = bridge.FindClass("java.lang.Runtime");
            }
            init_ = true;
        }

        /// <summary>True once <see cref="Init"/> has run.</summary>
        public static bool IsInit() => init_;

        /// <summary>Forgets the set-up and the classes (tests).</summary>
        internal static void Reset()
        {
            init_ = false;
            Locale = TimeZone = Runtime = null;
        }

        // Runs a query on the UI thread, after the set-up when it has not run yet.
        private static object? Query(Func<object?> android, Func<object?> desktop)
        {
            return IApplication.RunOnUiThread(() =>
            {
                if (!init_) InitOnUiThread();
                return OnAndroid ? android() : desktop();
            }, true);
        }

        // Calls a method on the object a static getter gives, releasing the object afterwards.
        private static T OnObject<T>(JavaObject? javaClass, string getter, Func<IJavaBridge, JavaObject, T> use)
        {
            IJavaBridge bridge = PluginBase.RequireBridge();
            if (javaClass == null) throw new InvalidOperationException("the Java class of " + getter + " is not open");
            var obj = (JavaObject?)bridge.CallStatic(javaClass, typeof(JavaObject), getter, Array.Empty<object?>())
                      ?? throw new InvalidOperationException(getter + " gave no Java object");
            try
            {
                return use(bridge, obj);
            }
            finally
            {
                obj.Dispose();
            }
        }

        /// <summary>[language, country] of the device's locale.</summary>
        public static string[] GetDefaultLocale()
        {
            return (string[])Query(
                () => OnObject(Locale, "getDefault", (b, o) => new[]
                {
                    PluginBase.Typed<string>(b.Call(o, typeof(string), "getLanguage", Array.Empty<object?>())),
                    PluginBase.Typed<string>(b.Call(o, typeof(string), "getCountry", Array.Empty<object?>())),
                }),
                () => LocaleOf(
                    CultureInfo.CurrentUICulture.Name,
                    Environment.GetEnvironmentVariable("LC_ALL"),
                    Environment.GetEnvironmentVariable("LC_MESSAGES"),
                    Environment.GetEnvironmentVariable("LANG")))!;
        }

        /// <summary>
        /// Language and country from a culture name ("en-US"), else from the POSIX locale variables
        /// ("en_US.UTF-8") in the order the desktop's messages follow them (LC_ALL, LC_MESSAGES, LANG); "ja"
        /// for a missing language and "JP" for a missing country. The game runs without the system's culture
        /// data, so its culture is the invariant one and the variables decide.
        /// </summary>
        internal static string[] LocaleOf(string? cultureName, string? lcAll, string? lcMessages, string? lang)
        {
            string? language = null, country = null;
            Split(cultureName, '-', ref language, ref country);
            if (language == null)
            {
                // An invariant or unknown culture: read the variables, LC_ALL first.
                if (!Split(PosixName(lcAll), '_', ref language, ref country)
                    && !Split(PosixName(lcMessages), '_', ref language, ref country))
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
            return (string)Query(
                () => OnObject(TimeZone, "getDefault", (b, o) => PluginBase.Typed<string>(b.Call(o, typeof(string), "getID", Array.Empty<object?>()))),
                () => LocalZoneId())!;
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

        /// <summary>
        /// Raw (standard-time) offset of the named zone in milliseconds. The id is matched exactly, case
        /// included; 0 for an id neither the operating system nor the built-in table knows.
        /// </summary>
        public static int GetUtcOffset(string? timezone)
        {
            return (int)Query(
                () =>
                {
                    IJavaBridge bridge = PluginBase.RequireBridge();
                    if (TimeZone == null) throw new InvalidOperationException("the Java class of getTimeZone is not open");
                    var zone = (JavaObject?)bridge.CallStatic(TimeZone, typeof(JavaObject), "getTimeZone", new object?[] { timezone })
                               ?? throw new InvalidOperationException("getTimeZone gave no Java object");
                    try { return PluginBase.Typed<int>(bridge.Call(zone, typeof(int), "getRawOffset", Array.Empty<object?>())); }
                    finally { zone.Dispose(); }
                },
                () => BaseOffset(timezone))!;
        }

        private static int BaseOffset(string? timezone)
        {
            if (string.IsNullOrEmpty(timezone)) return 0;
            try
            {
                TimeZoneInfo zone = TimeZoneInfo.FindSystemTimeZoneById(timezone);
                // The runtime matches ids without regard to case and knows Windows names; Java does neither.
                if (zone.HasIanaId && string.Equals(zone.Id, timezone, StringComparison.Ordinal))
                    return (int)zone.BaseUtcOffset.TotalMilliseconds;
            }
            catch (Exception)
            {
                // Not a zone of this system (or no zone data at all): the built-in table answers.
            }
            return TableOffset(timezone);
        }

        /// <summary>The built-in raw offset of a Java zone id (exact match); 0 for an id not in the table.</summary>
        internal static int TableOffset(string? timezone)
        {
            if (timezone == null) return 0;
            var table = CreateUtcOffsetTable();
            return table.TryGetValue(timezone, out int offset) ? offset : 0;
        }

        /// <summary>The built-in table of Java zone ids and their raw offsets, made on first use and never changed.</summary>
        public static System.Collections.Generic.IReadOnlyDictionary<string, int> CreateUtcOffsetTable()
        {
            lock (tableLock_)
            {
                if (utcOffsetTable_ == null)
                {
                    var table = new System.Collections.Generic.Dictionary<string, int>(UTC_OFFSETS.Length, StringComparer.Ordinal);
                    foreach (var (id, offset) in UTC_OFFSETS) table[id] = offset;
                    utcOffsetTable_ = table;
                }
                return utcOffsetTable_;
            }
        }

        /// <summary>Free bytes of the managed heap (its size minus what is in use).</summary>
        public static long FreeMemory()
        {
            return (long)Query(
                () => OnObject(Runtime, "getRuntime", (b, o) => PluginBase.Typed<long>(b.Call(o, typeof(long), "freeMemory", Array.Empty<object?>()))),
                () =>
                {
                    long total = HeapSize();
                    long used = GC.GetTotalMemory(false);
                    return Math.Max(0, total - used);
                })!;
        }

        /// <summary>Size of the managed heap in bytes.</summary>
        public static long TotalMemory()
        {
            return (long)Query(
                () => OnObject(Runtime, "getRuntime", (b, o) => PluginBase.Typed<long>(b.Call(o, typeof(long), "totalMemory", Array.Empty<object?>()))),
                () => HeapSize())!;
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
