using System;

namespace venmar.util
{
    /// <summary>
    /// The maker's platform plugin. Its byte preferences, device users and toasts exist only on Android;
    /// the desktop gives the answers of a platform without them.
    /// </summary>
    public static class VenmarPlugin
    {
        private static bool OnAndroid => Config.APPLI_TYPE == Config.APPLITYPE_ANDROID && !Config.HOSTREL_EDITOR;

        /// <summary>Stores bytes in the platform's byte preferences (Android only; nothing elsewhere).</summary>
        public static void PutPreference(string key, byte[]? data)
        {
            if (!OnAndroid) return;
            throw new NotImplementedException("Android byte preferences are not available in this build");
        }

        /// <summary>The bytes stored under the key; null when absent or off Android.</summary>
        public static byte[]? GetPreference(string key)
        {
            if (!OnAndroid) return null;
            throw new NotImplementedException("Android byte preferences are not available in this build");
        }

        public static void RemovePreference(string key)
        {
            if (!OnAndroid) return;
            throw new NotImplementedException("Android byte preferences are not available in this build");
        }

        /// <summary>The keys of the byte preferences; empty off Android.</summary>
        public static string[] GetPreferenceKeys()
        {
            if (!OnAndroid) return Array.Empty<string>();
            throw new NotImplementedException("Android byte preferences are not available in this build");
        }

        // ---- set-up and device queries; the desktop gives the answers of a platform without the plugin ----

        public static void Init(int language, bool log) { }

        public static void Finish() { }

        /// <summary>Cancels notifications (kind 1: shown ones); the desktop shows none.</summary>
        public static void CancelNotifications(int kind, int id) { }

        public static void SetNotificationBackground(bool background) { }

        private static venmar.engine.IEngine? Engine => IApplication.instance_?.Engine;

        /// <summary>Sets the engine's full-screen flag, unless the build is full screen anyway.</summary>
        public static void Fullscreen(bool enable)
        {
            if (Config.FULLSCREEN) return;
            venmar.engine.IEngine? engine = Engine;
            if (engine != null && engine.FullScreen != enable)
                engine.SetResolution(engine.ScreenWidth, engine.ScreenHeight, enable);
        }

        public static bool IsFullscreen() => Engine?.FullScreen ?? false;

        public static int GetAppWidth() => Engine?.ScreenWidth ?? 0;

        public static int GetAppHeight() => Engine?.ScreenHeight ?? 0;

        /// <summary>The application size is read from the engine every time, so there is nothing to swap.</summary>
        public static void UpdateAppSize() { }

        public static void ResetResolution() { }

        /// <summary>Device pixels per 100 logical pixels for a layout of width x height.</summary>
        public static float GetScaleRatio(int width, int height)
        {
            if (width <= 0 || height <= 0) return 100f;
            return Math.Min(GetAppWidth() * 100f / width, GetAppHeight() * 100f / height);
        }

        public static void StartAdvertisingId() { }

        public static int CheckAdvertisingId() => 0;

        public static string GetAdvertisingId() => "";

        /// <summary>{charging status, level}; the desktop reports no battery.</summary>
        public static int[] GetBatteryInfo() => new int[2];

        public static bool IsTablet() => false;

        public static int GetSystemBarHeight() => 0;

        public static string GetPackageName() => "";

        public static string GetLaunchArguments() => "";

        public static bool HasPermission(string? permissionName) => true;

        public static bool CheckPermissionConfirmAfter(string? permissionName) => false;

        public static void RequestPermission2(string? permissionName) { }

        public static void ShowDetailsSettings() { }

        /// <summary>False only on an Android device whose current user is not the owner.</summary>
        public static bool IsOwner() => true;

        /// <summary>Serial number of the current device user; 0 for the owner.</summary>
        public static long GetSerialNumberForUser() => 0;

        /// <summary>The desktop has no toasts: the text goes to the debug log.</summary>
        public static void ShowToast(string? text, int duration)
        {
            Log.Println(text);
        }

        private static int hostrelVarsion_ = int.MaxValue;

        /// <summary>
        /// The engine's version as a number: the digits of its version text read from the start, dots
        /// skipped, up to the first other character ("5.6.3p2" gives 563).
        /// </summary>
        public static int GetHostrelVarsion()
        {
            if (hostrelVarsion_ != int.MaxValue) return hostrelVarsion_;
            long value = 0;
            foreach (char c in HostrelUtil.HOST_VERSION)
            {
                if (c == '.') continue;
                if (c < '0' || c > '9') break;
                value = value * 10 + (c - '0');
                if (value >= int.MaxValue) break;
            }
            hostrelVarsion_ = (int)System.Math.Min(value, int.MaxValue - 1);
            return hostrelVarsion_;
        }

        /// <summary>
        /// Hands the synchronised time to the platform's clock. Only the Android plugin keeps one; elsewhere
        /// false, and the caller counts the time itself.
        /// </summary>
        public static bool SetClockTime(long time, int precision)
        {
            if (!OnAndroid) return false;
            throw new NotImplementedException("The Android plugin's clock is not available in this build");
        }

        /// <summary>The platform's synchronised time in ms; off Android the device clock.</summary>
        public static long GetClockTime()
        {
            if (!OnAndroid) return JSystem.CurrentTimeMillis();
            throw new NotImplementedException("The Android plugin's clock is not available in this build");
        }
        /// <summary>Saves a picture to the shared picture folder; the path comes back. Not built yet.</summary>
        public static void SaveToSd(string name, byte[] data, out string? path)
            => throw new System.NotImplementedException("VenmarPlugin.SaveToSd");

        /// <summary>Saves a picture to the temporary capture folder; the path comes back. Not built yet.</summary>
        public static void SaveToTmpCaptureDirectory(string name, byte[] data, out string? path)
            => throw new System.NotImplementedException("VenmarPlugin.SaveToTmpCaptureDirectory");
    }
}
