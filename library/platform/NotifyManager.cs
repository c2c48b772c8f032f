using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace venmar.util
{
    /// <summary>
    /// Base of the game's notification manager: schedules local notifications, sends push messages to
    /// friends, keeps the values that came with opened notifications, and registers the push token.
    /// </summary>
    public partial class NotifyManager
    {
        public enum FilterLevel
        {
            None = 0,
            Important = 1,
            Middle = 2,
            All = 3,
        }

        /// <summary>Key of the stored value list in the platform's preference store (no per-game prefix).</summary>
        public const string NOTIFY_DATA_PREFS = "_notification_data";

        private const string GCM_ID_PREFS = "@GCM_ID";

        [GeneratedRegex(@"\b@level\s", RegexOptions.CultureInvariant)]
        private static partial Regex LevelDirective { get; }

        /// <summary>The one manager, made by the game's subclass.</summary>
        public static NotifyManager? instance_;

        private readonly List<string> values_ = new List<string>();
        private bool pushEnable_;
        private FilterLevel filterLevel_ = FilterLevel.All;

        protected NotifyManager()
        {
            instance_ = this;
            string stored = PlayerPrefs.Store.GetString(NOTIFY_DATA_PREFS, "") ?? "";
            foreach (string v in stored.Split('\n'))
                if (v.Length > 0) values_.Add(v);
            filterLevel_ = (FilterLevel)VenmarPlugin.GetNotificationFilter();
        }

        public static NotifyManager? GetInstance() => instance_;

        /// <summary>Schedules the local notifications for a player who leaves a running game.</summary>
        protected virtual void OnNotify() { }

        /// <summary>New values have arrived.</summary>
        protected virtual void OnReceiveValue() { }

        private static string D(long v) => v.ToString(CultureInfo.InvariantCulture);

        // ---- local notifications ----------------------------------------------------------------

        public void SendString(long delay, string? text, string? customField) => SendString(0, delay, text, customField);

        /// <summary>Schedules a local notification <paramref name="delay"/> ms from now (level 0 unless the field gives one).</summary>
        public void SendString(int id, long delay, string? text, string? customField)
        {
            VenmarPlugin.SendNotification(delay, text, NotificationOption(id, customField));
        }

        public void SendText(long delay, string? text, string? customField) => SendText(0, delay, text, customField);

        /// <summary>A local notification whose text may span several lines.</summary>
        public void SendText(int id, long delay, string? text, string? customField)
        {
            SendString(0, delay, text, MultilineField(id, customField));
        }

        // ---- push messages ----------------------------------------------------------------------

        public void SendPushString(string? friendId, string? text, string? customField)
            => SendPushString(100, friendId, text, customField);

        /// <summary>Sends a push message to a friend (level 1 unless the field gives one).</summary>
        public void SendPushString(int id, string? friendId, string? text, string? customField)
        {
            string message = "@id " + D(id) + "@text " + text + " " + WithLevel(customField, 1);
            VenmarBase.GetInstance().ConnectNotificationSend(friendId, message, id == -1 ? null : D(id));
        }

        public void SendPushText(string? friendId, string? text, string? customField)
            => SendPushText(100, friendId, text, customField);

        public void SendPushText(int id, string? friendId, string? text, string? customField)
        {
            SendPushString(100, friendId, text, MultilineField(id, customField));
        }

        /// <summary>The option text of a local notification: its id, then the field with level 0 unless it has a level.</summary>
        internal static string NotificationOption(int id, string? customField) => "@id " + D(id) + " " + WithLevel(customField, 0);

        internal static string MultilineField(int id, string? customField) => "@id " + D(id) + " @multiline on " + customField;

        private static string WithLevel(string? customField, int level)
        {
            string field = customField ?? "";
            return LevelDirective.IsMatch(field) ? field : "@level " + D(level) + " " + field;
        }

        // ---- pause and resume -------------------------------------------------------------------

        /// <summary>When a game is in progress: clears the pending alarms and schedules anew.</summary>
        public static void DoNotify()
        {
            NotifyManager? m = instance_;
            if (m == null || !VenmarBase.GetInstance().isPlaying_) return;
            VenmarPlugin.CancelNotifications(false, true);
            m.OnNotify();
        }

        /// <summary>Clears the shown notifications, and the pending alarms while a game is in progress.</summary>
        public static void DoCancel()
        {
            VenmarPlugin.CancelNotifications(true, VenmarBase.GetInstance().isPlaying_);
        }

        // ---- values -----------------------------------------------------------------------------

        /// <summary>Takes over the values that arrived with opened notifications (the form manager calls it every step).</summary>
        public static void UpdateValues() => instance_?.TakeValues();

        private void TakeValues()
        {
            try
            {
                string[]? v = VenmarPlugin.GetNotificationData();
                if (v == null || v.Length == 0) return;
                foreach (string s in v) values_.Add(s ?? "");
                StoreValues();
                VenmarPlugin.RemoveNotificationData();
                OnReceiveValue();
            }
            catch (Exception e)
            {
                Log.Info(e);
            }
        }

        private void StoreValues()
        {
            try
            {
                var sb = new StringBuilder();
                foreach (string v in values_)
                {
                    if (sb.Length > 0) sb.Append('\n');
                    sb.Append(v);
                }
                PlayerPrefs.Store.SetString(NOTIFY_DATA_PREFS, sb.ToString());
            }
            catch (Exception e)
            {
                Log.Info(e);
            }
        }

        public int GetValuesNum() => values_.Count;

        public string? GetValue(int index) => index >= 0 && index < values_.Count ? values_[index] : null;

        /// <summary>Removes the values at the indices (others ignored, duplicates once), then stores the list.</summary>
        public void RemoveValues(int[]? indicies)
        {
            if (indicies != null)
            {
                bool[] marked = new bool[values_.Count];
                foreach (int i in indicies)
                    if (i >= 0 && i < marked.Length) marked[i] = true;
                for (int i = marked.Length - 1; i >= 0; i--)
                    if (marked[i]) values_.RemoveAt(i);
            }
            StoreValues();
        }

        public void ClearValues()
        {
            values_.Clear();
            StoreValues();
        }

        public FilterLevel GetFilterLevel() => filterLevel_;

        public void SetFilterLevel(FilterLevel level)
        {
            filterLevel_ = level;
            VenmarPlugin.SetNotificationFilter((int)level);
        }

        public void SetPushEnable(bool enable) => pushEnable_ = enable;

        public bool IsPushEnable() => pushEnable_;

        // ---- push token -------------------------------------------------------------------------

        /// <summary>Registers the device's push token with the notification script on a worker thread.</summary>
        public static void RegistFcmToken()
        {
            new JThread(RegisterToken).Start();
        }

        private static void RegisterToken()
        {
            try
            {
                string? token = VenmarPlugin.GetGCMRegistrationId();
                if (string.IsNullOrEmpty(token)) return;
                IApplication? app = IApplication.instance_;
                byte[] body = Encoding.UTF8.GetBytes(TokenBody(token, app?.GetAdvertisingId() ?? "", JLocale.GetDefault(),
                    Language.GetLanguageCode(), app?.GetPackageName() ?? VenmarPlugin.GetPackageName() ?? "", Config.PID));
                // The request goes without the end mark of posts; other threads' posts keep theirs.
                Http.Connect(Config.VENMAR_NOTIFICATION_SERVER + "notification.php", body, false, false);
                PlayerPrefs.Store.SetString(GCM_ID_PREFS, token);
                PlayerPrefs.Store.Save();
            }
            catch (Exception e)
            {
                Log.Info(e);
            }
        }

        /// <summary>The registration body; a locale without country or language takes the current language code.</summary>
        internal static string TokenBody(string token, string advertisingId, JLocale locale, string languageCode, string packageName, int pid)
        {
            string country = locale.GetCountry();
            if (string.IsNullOrEmpty(country)) country = languageCode;
            string lang = locale.GetLanguage();
            if (string.IsNullOrEmpty(lang)) lang = languageCode;
            return "fcm=" + URLEncoder.Encode(token) + "&adid=" + URLEncoder.Encode(advertisingId)
                + "&country=" + URLEncoder.Encode(country) + "&pkg=" + URLEncoder.Encode(packageName)
                + "&pid=" + URLEncoder.Encode(D(pid)) + "&lang=" + URLEncoder.Encode(lang);
        }
    }
}
