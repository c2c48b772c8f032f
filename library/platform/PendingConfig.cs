using System.Collections.Concurrent;
using System.Reflection;

namespace venmar.util
{
    // Config does not declare these build settings yet: read them from it by name once it does, and keep
    // the documented default meanwhile.
    internal static class PendingConfig
    {
        private static readonly ConcurrentDictionary<string, object?> fallback_ = new ConcurrentDictionary<string, object?>();

        private static FieldInfo? Field(string name)
            => typeof(Config).GetField(name, BindingFlags.Public | BindingFlags.Static);

        internal static T Get<T>(string name, T defaultValue)
        {
            FieldInfo? f = Field(name);
            if (f != null && f.GetValue(null) is T v) return v;
            return fallback_.TryGetValue(name, out object? o) && o is T t ? t : defaultValue;
        }

        internal static void Set<T>(string name, T value)
        {
            FieldInfo? f = Field(name);
            if (f != null && !f.IsInitOnly && !f.IsLiteral) f.SetValue(null, value);
            else fallback_[name] = value;
        }

        /// <summary>The banner size code (<see cref="AdSize"/>).</summary>
        internal static int AD_SIZE => Get("AD_SIZE", 0);
        internal static int AD_LOCATION => Get("AD_LOCATION", 1);
        internal static bool FULLSCREEN => Get("FULLSCREEN", false);
        /// <summary>The product number.</summary>
        internal static int PID => Get("PID", 0);
        internal static bool POST_MARK => Get("POST_MARK", true);
        internal static string VENMAR_NOTIFICATION_SERVER => Get("VENMAR_NOTIFICATION_SERVER", "");
        /// <summary>The analytics tracking id (a setting of the build).</summary>
        internal static string TRACKING_ID => Get("TRACKING_ID", "");
    }
}

namespace venmar.util
{
    // The application object does not have these members yet: read them by name once it does.
    internal static class PendingApp
    {
        private static object? Member(string name)
        {
            IApplication? app = IApplication.instance_;
            if (app == null) return null;
            System.Type t = app.GetType();
            const BindingFlags flags = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;
            FieldInfo? f = t.GetField(name, flags);
            if (f != null) return f.GetValue(f.IsStatic ? null : app);
            MethodInfo? m = t.GetMethod(name, flags, System.Type.EmptyTypes);
            if (m != null) return m.Invoke(m.IsStatic ? null : app, null);
            return null;
        }

        /// <summary>The resolution scale in percent (100 until the application sets another).</summary>
        internal static float ResolutionScaleRatio => Member("resolutionScaleRatio_") switch
        {
            float f => f,
            int i => i,
            double d => (float)d,
            _ => 100f,
        };

        /// <summary>The package name of the application, or empty.</summary>
        internal static string PackageName => Member("GetPackageName") as string ?? "";

        /// <summary>The advertising id the application keeps, or empty.</summary>
        internal static string AdvertisingId => Member("advertisingId_") as string ?? "";
    }
}

namespace venmar.util
{
    // The packing of data for the maker's other apps is not in the library yet: use it by name once it is.
    internal static class PendingIntent
    {
        internal static string PackSendData(byte[] data)
        {
            System.Type? t = typeof(Config).Assembly.GetType("venmar.util.IntentUtil");
            MethodInfo? m = t?.GetMethod("PackSendData", BindingFlags.Public | BindingFlags.Static, new[] { typeof(byte[]) });
            if (m == null) throw new System.NotImplementedException("IntentUtil.PackSendData is not built yet");
            return (string)m.Invoke(null, new object[] { data })!;
        }
    }
}
