using System;
using System.Collections.Concurrent;
using System.Globalization;

namespace venmar.util
{
    /// <summary>The engine operations that the desktop host carries out (PNG coding, resizing, screenshots).</summary>
    public interface IHostrelImaging
    {
        /// <summary>The texture's pixels as PNG bytes.</summary>
        byte[] EncodeToPNG(object texture);

        /// <summary>Decodes PNG or JPEG bytes into the texture; false when they cannot be read.</summary>
        bool LoadImage(object texture, byte[] data);

        /// <summary>Gives the texture a new size; false when it cannot be resized.</summary>
        bool Resize(object texture, int width, int height);

        /// <summary>Writes a screenshot of the window to the file.</summary>
        void CaptureScreenshot(string path);
    }

    /// <summary>
    /// Questions about the engine the program runs on (on the desktop: this host), and the engine
    /// operations whose form changed between engine versions.
    /// </summary>
    public static class HostrelUtil
    {
        /// <summary>The engine version that the desktop host stands for.</summary>
        public const string HOST_VERSION = "6000.0.0";

        private static readonly ConcurrentDictionary<string, bool> checkHostrelVersionCache = new ConcurrentDictionary<string, bool>();

        /// <summary>The host's image and screen operations; none until the host sets them.</summary>
        public static IHostrelImaging? Imaging { get; set; }

        /// <summary>True when the running engine is the given dotted version or newer (compared over the shorter list of parts).</summary>
        public static bool CheckHostrelVersion(string version)
        {
            if (version == null) throw new ArgumentNullException(nameof(version));
            return checkHostrelVersionCache.GetOrAdd(version, v => IsAtLeast(HOST_VERSION, v));
        }

        /// <summary>
        /// True when <paramref name="engine"/> is at least <paramref name="version"/>: both are trimmed and cut
        /// to their leading digits and dots, then compared part by part over the shorter list; equal
        /// compared parts count as at least.
        /// </summary>
        internal static bool IsAtLeast(string engine, string version)
        {
            string[] e = NumericPrefix(engine).Split('.');
            string[] v = NumericPrefix(version).Split('.');
            int n = Math.Min(e.Length, v.Length);
            for (int i = 0; i < n; i++)
            {
                long x = PartValue(e[i]);
                long y = PartValue(v[i]);
                if (x > y) return true;
                if (x < y) return false;
            }
            return true;
        }

        private static string NumericPrefix(string text)
        {
            string t = text.Trim();
            int end = 0;
            while (end < t.Length && ((t[end] >= '0' && t[end] <= '9') || t[end] == '.')) end++;
            return t.Substring(0, end);
        }

        // An empty part (from "5..1" or an empty text) counts as 0; very long parts are capped.
        private static long PartValue(string part)
        {
            if (part.Length == 0) return 0;
            if (part.Length > 18) return long.MaxValue;
            return long.Parse(part, NumberStyles.None, CultureInfo.InvariantCulture);
        }

        private static IHostrelImaging Host()
            => Imaging ?? throw new NotImplementedException("the host has not set its image operations");

        // ---- images and screen ------------------------------------------------------------------

        public static byte[] EncodeToPNG(object texture) => Host().EncodeToPNG(texture);

        public static bool LoadImage(object texture, byte[] data) => Host().LoadImage(texture, data);

        public static bool Resize(object texture, int width, int height) => Host().Resize(texture, width, height);

        public static void CaptureScreenshot(string path)
        {
            IHostrelImaging host = Host();
            Log.Info("CaptureScreenshot: " + host.GetType().Name + " -> " + path);
            host.CaptureScreenshot(path);
        }

        // ---- heap -------------------------------------------------------------------------------

        public static long GetManagedHeapSize() => 0;

        public static long GetManagedUsedSize() => 0;

        // ---- editor build settings: there is no engine editor here, so none of them has an effect ----

        public static string bundleIdentifier
        {
            get => "";
            set { }
        }

        public static bool showHostrelSplashScreen
        {
            get => false;
            set { }
        }

        public static string iPhoneBundleIdentifier
        {
            set { }
        }

        public static string AndroidBundleIdentifier => "";

        public static void SetScriptingBackend(int targetGroup, int scriptingImplementation) { }

        public static void SetAndroidArchitecture(int architecture) { }

        public static void SwitchActiveBuildTarget(int buildTarget) { }

        public static void SetiPhoneTargetOSVersion(int targetGroup, int osVersion) { }

        public static bool SetArchitecture(int targetGroup, int architecture) => false;

        /// <summary>The build-target group of a build target: 38 → 27, 13 → 7, 9 → 4, any other → -1.</summary>
        public static int BuildTargetGroupOf(int buildTarget) => buildTarget switch
        {
            38 => 27,
            13 => 7,
            9 => 4,
            _ => -1,
        };

        /// <summary>The minimum iOS version text of an OS version code: "7.0" for 24, else "8.0".</summary>
        public static string IPhoneTargetOSVersionText(int osVersion) => osVersion == 24 ? "7.0" : "8.0";
    }
}
