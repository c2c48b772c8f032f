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
    }
}
