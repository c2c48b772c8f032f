namespace venmar.util
{
    /// <summary>
    /// The maker's Android platform plugin (its classes Config and Utility) and the few Android system
    /// classes the bridge reads, as one contract. Every call is made on the UI thread and returns after the
    /// Java side has; lists of strings cross as one text in the plugin's string-list format, rendered
    /// text, text sizes and database rows as big-endian bytes. Each member's body is the answer of a
    /// platform without the plugin, which is what the desktop gives (<see cref="DesktopAndroidPlugin"/>).
    /// </summary>
    public interface IAndroidPlugin
    {
        // ---- plugin Config -------------------------------------------------------------------------
        void Init(int language, bool log, string? appId) { }
        void Finish() { }
        void SetClockReceiverEnable(bool enable) { }

        // ---- android.os.Build, android.os.Build$VERSION, android.opengl.GLES20 -----------------------
        int GetSdkInt() => 21;
        string? GetRelease() => "5.0";
        string? GetModel() => "Android";
        string? GetGlExtensions() => "GL_OES_depth24";

        // ---- device and screen ---------------------------------------------------------------------
        bool IsTablet() => false;
        int GetSystemBarHeight() => 0;
        int GetStatusBarHeight() => 0;
        int GetStatusBarPosition() => 0;
        void Fullscreen(bool enable) { }
        int GetAppWidth() => 0;
        int GetAppHeight() => 0;
        float GetScaleRatio(int width, int height, int left, int top) => 100f;
        string? GetPackageName() => "";

        // ---- dialogs, text entry, feedback ------------------------------------------------------------
        /// <summary>-1: no dialog could be shown, so none was answered.</summary>
        int ShowDialog(int type, string? title, string? msg, string? buttons) => -1;
        string? ImeOnBlock(string? text, int displayMode, int inputMode) => null;
        void ShowToast(string? text, int duration) { }
        void Vibrator(long[]? pattern) { }
        int[]? GetBatteryInfo() => new int[2];
        string? ShowInputPanel(string? title, string? text, int mode, string? positive, string? negative, int maxLength) => null;
        void StartInputPanel(string? title, string? text, int mode, string? positive, string? negative, int maxLength) { }
        bool IsInputPanelFinish() => true;
        string? GetInputPanelResult() => null;

        // ---- clock, permissions, settings --------------------------------------------------------------
        /// <summary>False: the platform keeps no clock.</summary>
        bool SetClockTime(long time, int precision) => false;
        long GetClockTime() => JSystem.CurrentTimeMillis();
        void RequestPermission(string permissionName) { }
        bool HasPermission(string permissionName) => true;
        bool CheckPermissionConfirmAfter(string permissionName) => false;
        void LaunchSetting() { }
        void ShowDetailsSettings() { }

        // ---- notifications -----------------------------------------------------------------------------
        void SendNotification(long time, string? text, string? option) { }
        void CancelNotifications(bool notify, bool alarm) { }
        string? GetGCMRegistrationId() => null;
        void SetGCMRegistrationId(string? regId) { }
        bool CheckPlayServices() => false;
        string[]? GetNotificationData() => null;
        void RemoveNotificationData() { }
        void SetNotificationFilter(int filterLevel) { }
        int GetNotificationFilter(object? x) => 0;
        void SetNotificationBackground(bool enable) { }

        // ---- language panel ----------------------------------------------------------------------------
        void StartLanguagePanel(string[]? languages, int index, string? customPackLocation, int mode) { }
        bool IsLanguagePanelFinish() => true;
        string? GetLanguagePanelResult() => null;

        // ---- intents and launch arguments --------------------------------------------------------------
        bool HasIntent() => false;
        string? GetIntentAction() => null;
        string? GetIntentPackage() => null;
        string? GetIntentScheme() => null;
        string? GetIntentExtras() => null;
        void SetEmptyIntent() { }
        void SetResult(int resultCode, string extras) { }
        string GetLaunchArguments() => "";

        // ---- other applications ------------------------------------------------------------------------
        /// <summary>False: nothing was launched.</summary>
        bool LaunchApplication(string? pkg, string? args) => false;
        bool IsInstalledApplication(string? packageName) => false;
        string? InstalledApplicationList() => null;
        bool CloseVenmarClub() => false;
        /// <summary>Starts the activity of an intent; false when no activity takes it.</summary>
        bool StartIntent(AndroidIntent intent) => false;
        /// <summary>Hands the share chooser of an intent to the current activity.</summary>
        void StartShareChooser(AndroidIntent intent) { }
        /// <summary>The device user's serial number (user service of the current activity's context).</summary>
        long GetSerialNumberForUser() => 0;

        // ---- advertising id, parameters, long jobs -----------------------------------------------------
        void StartAdvertisingId() { }
        int CheckAdvertisingId() => 0;
        string? GetAdvertisingId() => "";
        void SetParam(string? key, string? value) { }
        string? GetParam(string? key) => null;
        /// <summary>Starts a long job through a static method of a plugin class; null when none started.</summary>
        IPlatformJob? StartJob(string javaClass, string methodName, object?[] args) => null;

        // ---- preferences and files ---------------------------------------------------------------------
        void PutPreference(string key, byte[]? data) { }
        bool ExistPreference(string key) => false;
        byte[]? GetPreference(string key) => null;
        void RemovePreference(string key) { }
        string? GetPreferenceKeys() => null;
        bool FileExists(string? path) => false;
        byte[]? ReadFile(string? path) => null;
        bool SaveToSd(string name, byte[]? data) => false;

        // ---- database ----------------------------------------------------------------------------------
        void InsertSQL(string? table, byte[] record) { }
        void UpdateSQL(string? table, byte[] record, string? where, string[]? whereArgs) { }
        void DeleteSQL(string? table, string? where, string[]? whereArgs) { }
        byte[]? SelectSQL(string? table, string? column, string? where) => null;

        // ---- text rendered by the platform ------------------------------------------------------------
        byte[]? MakeFontTexture(string? text, int color, int size) => null;
        byte[]? MakeFontTextureBold(string? text, int color, int size, int outlineWidth, int outlineQuality) => null;
        byte[]? GetFontTextureSize(string? text, int size) => null;
    }

    /// <summary>A long platform job: polled until it has finished, then asked for its result text.</summary>
    public interface IPlatformJob
    {
        bool IsRunning();
        string? GetResult();
    }

    /// <summary>An Android intent as the bridge builds it: action, target, flags, type and extras.</summary>
    public sealed class AndroidIntent
    {
        public const int FLAG_ACTIVITY_NEW_TASK = 0x10000000;
        public const int FLAG_ACTIVITY_CLEAR_TASK = 0x00008000;
        public const int FLAG_GRANT_READ_URI_PERMISSION = 0x00000001;
        public const string ACTION_MAIN = "android.intent.action.MAIN";
        public const string ACTION_SEND = "android.intent.action.SEND";
        public const string EXTRA_TEXT = "android.intent.extra.TEXT";
        public const string EXTRA_STREAM = "android.intent.extra.STREAM";

        public string? Action;
        public string? PackageName;
        public string? ClassName;
        public string? Type;
        public int Flags;
        /// <summary>The extras in the order they were put: int, string, or a file whose content URI is meant.</summary>
        public readonly System.Collections.Generic.List<(string Key, object? Value)> Extras = new System.Collections.Generic.List<(string, object?)>();

        public AndroidIntent Put(string key, object? value)
        {
            Extras.Add((key, value));
            return this;
        }

        public object? Get(string key)
        {
            foreach (var (k, v) in Extras)
                if (k == key) return v;
            return null;
        }
    }

    /// <summary>The desktop's side of the plugin contract: the answers of a platform without the plugin.</summary>
    public sealed class DesktopAndroidPlugin : IAndroidPlugin
    {
    }
}
