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
            // ---- services of other platforms ------------------------------------------------------
        // The desktop answers of the text-entry panel, achievement, score-board, notification, referrer
        // and companion-app calls. The Android side of these calls is not in this build.

        private static void AndroidOnly(string what)
        {
            throw new NotImplementedException("Android " + what + " is not available in this build");
        }

        /// <summary>Values of the last <see cref="StartFepPanel"/>.</summary>
        public static string? fepTitle_, fepText_, fepPositive_, fepNegative_;
        public static int fepMode_, fepMaxLength_;

        /// <summary>Shows the text-entry panel and waits for its answer: {positive or null, text}.</summary>
        public static string?[] ShowFepPanel(string? title, string? text, int mode, string? positive, string? negative, int maxLength)
        {
            return (string?[])IApplication.RunOnUiThread(() =>
            {
                if (Config.GUI_INPUTPANEL)
                    throw new InvalidOperationException("\t\t<<< DA ME DEATH >>>\tCustom Keyboard Change! [A]\t\t");
                if (OnAndroid) AndroidOnly("text entry");
                if (Config.APPLI_TYPE == Config.APPLITYPE_IPHONE) return new[] { text, text };
                // No native panel answers here: the panel counts as closed with its text unchanged.
                return new string?[] { null, text };
            }, true)!;
        }

        /// <summary>Opens the text-entry panel without waiting for the answer.</summary>
        public static void StartFepPanel(string? title, string? text, int mode, string? positive, string? negative, int maxLength)
        {
            fepTitle_ = title;
            fepText_ = text;
            fepMode_ = mode;
            fepPositive_ = positive;
            fepNegative_ = negative;
            fepMaxLength_ = maxLength;
            IApplication.RunOnUiThread(() =>
            {
                if (Config.GUI_INPUTPANEL) FepInput.Start(title, text, mode, positive, negative);
                else if (OnAndroid) AndroidOnly("text entry");
            }, true);
        }

        /// <summary>True when the open text-entry panel has closed.</summary>
        public static bool IsFepPanelFinish()
        {
            return (bool)IApplication.RunOnUiThread(() =>
            {
                if (Config.GUI_INPUTPANEL) return FepInput.IsEnd();
                if (OnAndroid) AndroidOnly("text entry");
                return true;
            }, true)!;
        }

        /// <summary>The answer of the closed text-entry panel: {non-null when confirmed, the text}.</summary>
        public static string?[] GetFepPanelResult()
        {
            object? r = IApplication.RunOnUiThread(() =>
            {
                if (Config.GUI_INPUTPANEL) return FepInput.Result();
                if (OnAndroid) AndroidOnly("text entry");
                // No native panel answers here: cancelled, with the text it was opened with.
                return new string?[] { null, fepText_ };
            }, true);
            return r as string?[] ?? throw new InvalidCastException("the text-entry panel gave no string array");
        }

        /// <summary>The drawn input panel of the application object that the text entry uses when it is switched on.</summary>
        public static IFepInput FepInput { get; set; } = new NoFepInput();

        // Placeholder: the drawn input panel belongs to the application object, which is not complete yet.
        private sealed class NoFepInput : IFepInput
        {
            public void Start(string? title, string? text, int mode, string? positive, string? negative)
                => throw new NotImplementedException("the drawn input panel of the application object");
            public bool IsEnd() => true;
            public string?[] Result() => new string?[] { null, null };
        }

        public static void TrophyInitialise() { }
        public static void TrophyTerminate() { }
        public static void TrophyUnlock(int trophyId) { }
        public static bool TrophyIsUnlock(int trophyId) => false;

        public static void AuthenticateNativeUser() { }
        public static bool IsAuthenticateNativeUser() => false;
        public static string? GetAuthenticateNativeUserName() => null;
        public static string? GetAuthenticateNativeUserImage() => null;
        public static void ShowScores() { }
        public static void SendScore(string? scoreID, long score) { }
        public static void StartRankingLoad(string? scoreIDs) { }
        public static int IsEndRankingLoad() => -1;
        public static string GetResultRankingLoad() => "";
        public static void AchievementShow() { }
        public static void AchievementSend(string? achievementID, int progress) { }
        public static void AchievementLoad() { }

        /// <summary>The desktop has no social platform whose achievements could be reset.</summary>
        public static void AchievementResetAll()
        {
            Log.Info("AchievementResetAll failed");
            Log.Info("[AchievementResetAll]End");
        }

        /// <summary>Schedules a local notification <paramref name="delay"/> ms from now.</summary>
        public static void SendNotification(long delay, string? text, string? option)
        {
            if (OnAndroid) AndroidOnly("notifications");
        }

        /// <summary>Clears shown notifications and/or pending alarms.</summary>
        public static void CancelNotifications(bool notify, bool ararm)
        {
            if (!notify && !ararm) return;
            if (OnAndroid) AndroidOnly("notifications");
        }

        public static string? GetGCMRegistrationId()
        {
            if (OnAndroid) AndroidOnly("push tokens");
            return null;
        }

        public static string[]? GetNotificationData()
        {
            if (OnAndroid) AndroidOnly("notifications");
            return null;
        }

        public static void RemoveNotificationData()
        {
            if (OnAndroid) AndroidOnly("notifications");
        }

        public static void SetNotificationFilter(int filterLevel)
        {
            if (OnAndroid) AndroidOnly("notifications");
        }

        public static int GetNotificationFilter()
        {
            if (OnAndroid) AndroidOnly("notifications");
            return 0;
        }

        /// <summary>The install referrer: none on every platform.</summary>
        public static string? GetInstallReferrer(string? key)
        {
            return (string?)IApplication.RunOnUiThread(() => null, true);
        }

        /// <summary>Closes the companion club app's screen; there is none off the device.</summary>
        public static bool CloseVenmarClub()
        {
            if (OnAndroid) AndroidOnly("companion apps");
            return Config.HOSTREL_EDITOR;
        }

        /// <summary>Starts the club app's chat or ranking screen; off the device its guide page opens in the browser.</summary>
        public static void LaunchLobi(string? data, int type, int number)
        {
            if (OnAndroid) AndroidOnly("companion apps");
            SystemBrowser.Open(VenmarClub.SITE_URL);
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
