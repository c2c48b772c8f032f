using System;
using System.Globalization;
using System.IO;
using System.Text;
using NativeStrings = venmar.native.util.StringUtil;

namespace venmar.util
{
    public static partial class VenmarPlugin
    {
        public const int INPUT_IDOK = 1;
        public const int INPUT_IDCANCEL = 2;

        /// <summary>The message that refuses the blocking panel while the drawn text panel is in use.</summary>
        public const string CUSTOM_KEYBOARD_MESSAGE = "\t\t<<< DA ME DEATH >>>\tCustom Keyboard Change! [A]\t\t";

        // Settings of the build for the companion club app and its cloud data.
        public const string VENMAR_CLUB_PACKAGE = "jp.venmar.club";
        public const string VENMAR_CLUB_CHAT_ACTION = "jp.venmar.club.action.CHAT";
        public const string VENMAR_CLUB_RANKING_ACTION = "jp.venmar.club.action.RANKING";
        public const string VENMAR_CLUB_DATA_VERSION_KEY = "jp.venmar.club.extra.DATA_VERSION";
        public const string VENMAR_CLUB_DATA_KEY = "jp.venmar.club.extra.DATA";
        /// <summary>The host of the club cloud data; none is set, so every cloud request fails as not permitted.</summary>
        public static string? CloudHost = null;
        /// <summary>The product number in the cloud-data path.</summary>
        public static int CloudProductNumber = 0;
        /// <summary>The token the cloud server checks; without one no cloud request is sent.</summary>
        public static string? CloudToken = null;

        public static string? fepTitle_, fepText_, fepPositive_, fepNegative_;
        public static int fepMode_, fepMaxLength_;

        private static string?[]? langPanelResult_;
        private static LanguageSelectForm? languageDialog_;
        private static IApplication.UIMethod? getClockTime_, getBatteryInfo_;

        private static void Deactivate() => (app_ ?? IApplication.instance_)?.Deactivate();

        private static IApplication App => app_ ?? IApplication.instance_ ?? throw new InvalidOperationException("no application object");

        private static bool OnIPhone => Config.APPLI_TYPE == Config.APPLITYPE_IPHONE && !InEditor;

        // ---- dialogs, text entry, feedback ---------------------------------------------------------------

        /// <summary>
        /// Shows a native dialog and waits for the chosen button's value; -1 at once while the drawn dialog is
        /// in use, and -1 (closed without a choice) where no native dialog exists.
        /// </summary>
        public static int ShowDialog(int type, string? title, string? msg, string? buttons)
        {
            return Run(() =>
            {
                Deactivate();
                if (Config.GUI_DIALOG) return -1;
                if (OnDevice) return plugin_.ShowDialog(type, title, msg, buttons);
                if (!InEditor) return -1;
                string?[]? answer = HostrelDialog.ShowHostrelDialog(new object?[] { "dialog", type, title, msg, buttons });
                if (answer == null || answer.Length == 0 || answer[0] == null)
                    answer = HostrelDialog.ShowHostrelDialog(new object?[] { "dialog", type, title, msg });
                return answer != null && answer.Length > 0 && int.TryParse(answer[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int r) ? r : -1;
            });
        }

        /// <summary>A blocking text entry; where none exists the text comes back unchanged.</summary>
        public static string? ImeOnBlock(string? text, int displayMode, int inputMode)
        {
            return Run(() =>
            {
                Deactivate();
                if (OnDevice) return plugin_.ImeOnBlock(text, displayMode, inputMode);
                if (InEditor)
                {
                    string?[]? answer = HostrelDialog.ShowHostrelDialog(new object?[] { "ime", text });
                    return answer != null && answer.Length > 0 ? answer[0] : null;
                }
                return text;
            });
        }

        /// <summary>A short notice: logged, and kept for the screen to draw for its duration.</summary>
        public static void ShowToast(string? text, int duration)
        {
            Run(() =>
            {
                if (OnDevice)
                {
                    plugin_.ShowToast(text, duration);
                    return;
                }
                Log.Println(text);
                Toast.Show(text, duration);
            });
        }

        public static void Vibrator(long[]? pattern)
        {
            Run(() =>
            {
                if (OnDevice) plugin_.Vibrator(pattern);
            });
        }

        /// <summary>{charging status (2 charging), level}; zeros where the device reports no battery.</summary>
        public static int[]? GetBatteryInfo() => Checked(static () => OnDevice ? plugin_.GetBatteryInfo() : new int[2], ref getBatteryInfo_);

        /// <summary>
        /// The blocking text panel: {text when OK else null, text}. Refused while the drawn panel is in use;
        /// cancelled ({null, null}) where no panel exists.
        /// </summary>
        public static string?[]? ShowFepPanel(string? title, string? text, int mode, string? positive, string? negative, int maxLength)
        {
            return Run(() =>
            {
                Deactivate();
                if (Config.GUI_INPUTPANEL) throw new InvalidOperationException(CUSTOM_KEYBOARD_MESSAGE);
                if (OnDevice) return NativeStrings.GetStrArray(plugin_.ShowInputPanel(title, text, mode, positive, negative, maxLength));
                if (OnIPhone) return new[] { text, text };
                return HostrelDialog.ShowHostrelDialog(new object?[] { "input", title, text, positive, negative }) ?? new string?[2];
            });
        }

        /// <summary>Starts the text panel without blocking; poll <see cref="IsFepPanelFinish"/>.</summary>
        public static void StartFepPanel(string? title, string? text, int mode, string? positive, string? negative, int maxLength)
        {
            fepTitle_ = title;
            fepText_ = text;
            fepMode_ = mode;
            fepPositive_ = positive;
            fepNegative_ = negative;
            fepMaxLength_ = maxLength;
            Run(() =>
            {
                if (Config.GUI_INPUTPANEL)
                    App.StartGUI_Input(title ?? "", text ?? "", mode, positive ?? "", negative ?? "");
                else if (OnDevice) plugin_.StartInputPanel(title, text, mode, positive, negative, maxLength);
            });
        }

        public static bool IsFepPanelFinish()
        {
            return Run(() =>
            {
                if (Config.GUI_INPUTPANEL) return App.IsEndGUI();
                return !OnDevice || plugin_.IsInputPanelFinish();
            });
        }

        public static string?[]? GetFepPanelResult()
        {
            return Run(() =>
            {
                if (Config.GUI_INPUTPANEL)
                {
                    IApplication app = App;
                    return app.guiResult_ == INPUT_IDOK ? new string?[] { app.inputText_, app.inputText_ } : new string?[2];
                }
                if (OnDevice) return NativeStrings.GetStrArray(plugin_.GetInputPanelResult());
                return HostrelDialog.ShowHostrelDialog(new object?[] { "input", fepTitle_, fepText_, fepPositive_, fepNegative_ }) ?? new string?[2];
            });
        }

        // ---- clock, permissions, settings --------------------------------------------------------------

        /// <summary>Hands the synchronised time to the platform's clock; false where the platform keeps none.</summary>
        public static bool SetClockTime(long time, int precision)
        {
            LogAndroidOnly("[VenmarPlugin.SetClockTime] 1");
            bool kept = Run(() =>
            {
                if (!OnDevice) return false;
                LogAndroidOnly("[VenmarPlugin.SetClockTime] [RunOnUiThread] 1-1");
                LogAndroidOnly("[VenmarPlugin.SetClockTime] [RunOnUiThread] 1-2");
                plugin_.SetClockTime(time, precision);
                LogAndroidOnly("[VenmarPlugin.SetClockTime] [RunOnUiThread] 1-3");
                return true;
            });
            LogAndroidOnly("[VenmarPlugin.SetClockTime] 2");
            return kept;
        }

        public static long GetClockTime() => Checked(static () => OnDevice ? plugin_.GetClockTime() : JSystem.GameTimeMillis(), ref getClockTime_);

        /// <summary>Writes the line only on the device with the debug log on.</summary>
        public static void LogAndroidOnly(string text)
        {
            if (OnDevice && Config.PRINT) Log.Info(text);
        }

        public static void RequestPermission(string permissionName, bool changeReboot)
        {
            App.RequestPermission(permissionName, null, changeReboot, null);
        }

        public static void RequestPermission2(string? permissionName)
        {
            if (string.IsNullOrEmpty(permissionName)) return;
            Run(() =>
            {
                if (OnDevice) plugin_.RequestPermission(permissionName);
            });
        }

        /// <summary>True for no name and where the platform has no permissions.</summary>
        public static bool HasPermission(string? permissionName)
        {
            if (string.IsNullOrEmpty(permissionName)) return true;
            return Run(() => !OnDevice || plugin_.HasPermission(permissionName));
        }

        public static bool CheckPermissionConfirmAfter(string? permissionName)
        {
            if (string.IsNullOrEmpty(permissionName)) return false;
            return Run(() => OnDevice && plugin_.CheckPermissionConfirmAfter(permissionName));
        }

        public static void LaunchSetting() => Run(static () => { if (OnDevice) plugin_.LaunchSetting(); });

        public static void ShowDetailsSettings() => Run(static () => { if (OnDevice) plugin_.ShowDetailsSettings(); });

        // ---- notifications -----------------------------------------------------------------------------

        /// <summary>Schedules a notification <paramref name="delay"/> ms from when the call runs.</summary>
        public static void SendNotification(long delay, string? text, string? option)
        {
            Run(() =>
            {
                if (OnDevice) plugin_.SendNotification(JSystem.CurrentTimeMillis() + delay, text, option);
            });
        }

        public static void CancelNotifications(bool notify, bool ararm)
        {
            if (!notify && !ararm) return;
            Run(() =>
            {
                if (OnDevice) plugin_.CancelNotifications(notify, ararm);
            });
        }

        public static void ClearNotifications(bool notify, bool alarm) => CancelNotifications(notify, alarm);

        /// <summary>The same by bits: 1 the shown notifications, 2 the pending alarms; <paramref name="id"/> is not used.</summary>
        public static void CancelNotifications(int kind, int id) => CancelNotifications((kind & 1) != 0, (kind & 2) != 0);

        public static string? GetGCMRegistrationId() => Run(static () => OnDevice ? plugin_.GetGCMRegistrationId() : null);

        public static void SetGCMRegistrationId(string? regId) => Run(() => { if (OnDevice) plugin_.SetGCMRegistrationId(regId); });

        public static bool CheckPlayServices() => Run(static () => OnDevice && plugin_.CheckPlayServices());

        public static string[]? GetNotificationData() => Run(static () => OnDevice ? plugin_.GetNotificationData() : null);

        public static string[]? GetNotificationDataDirect() => Run(static () => OnDevice ? plugin_.GetNotificationData() : Array.Empty<string>());

        public static void RemoveNotificationData() => Run(static () => { if (OnDevice) plugin_.RemoveNotificationData(); });

        public static void SetNotificationFilter(int filterLevel) => Run(() => { if (OnDevice) plugin_.SetNotificationFilter(filterLevel); });

        public static int GetNotificationFilter() => Run(static () => OnDevice ? plugin_.GetNotificationFilter(null) : 0);

        public static void SetNotificationBackground(bool enable) => Run(() => { if (OnDevice) plugin_.SetNotificationBackground(enable); });

        public static void StartNotificationEnableDialog() { }

        public static void jumpNotificationSettings() { }

        public static void QuestionDialog_PushNotify() { }

        public static bool CheckNotification() => true;

        // ---- language panel ----------------------------------------------------------------------------

        /// <summary>Starts the language choice; poll <see cref="IsLanguagePanelFinish"/>, then read the result (element 0 the index).</summary>
        public static void StartLanguagePanel(string[] languages, int index, string? customPackLocation, int mode)
        {
            Run(() =>
            {
                Deactivate();
                if (Config.FORM_LANGUAGESELECT)
                {
                    LanguageSelectForm form = new LanguageSelectForm(languages, index, customPackLocation, mode);
                    languageDialog_ = form;
                    FormManagerBase.GetInstance()?.Push(form);
                }
                else if (OnDevice)
                    plugin_.StartLanguagePanel(languages, index, customPackLocation, mode);
                else
                    langPanelResult_ = HostrelDialog.ShowHostrelDialog(new object?[] { "lang", string.Join(",", languages), index, customPackLocation, mode });
            });
            Language.SaveNewLanguage();
        }

        public static bool IsLanguagePanelFinish()
        {
            if (Config.FORM_LANGUAGESELECT) return true;
            if (Config.BUILD_TYPE == Config.BUILDTYPE_HATCH) return true;
            return Run(static () => !OnDevice || plugin_.IsLanguagePanelFinish());
        }

        public static string?[]? GetLanguagePanelResult()
        {
            if (Config.FORM_LANGUAGESELECT)
            {
                LanguageSelectForm? form = languageDialog_;
                languageDialog_ = null;
                return form == null ? new string?[2] : form.GetResults();
            }
            if (OnDevice) return NativeStrings.GetStrArray(Run(static () => plugin_.GetLanguagePanelResult()));
            return langPanelResult_;
        }

        // ---- intents and launch arguments --------------------------------------------------------------

        public static bool HasIntent() => Run(static () => OnDevice && plugin_.HasIntent());

        public static string? GetIntentAction() => Run(static () => OnDevice && plugin_.HasIntent() ? plugin_.GetIntentAction() : null);

        public static string? GetIntentPackage() => Run(static () => OnDevice && plugin_.HasIntent() ? plugin_.GetIntentPackage() : null);

        public static string? GetIntentScheme() => Run(static () => OnDevice && plugin_.HasIntent() ? plugin_.GetIntentScheme() : null);

        public static Bundle? GetIntentExtras()
        {
            string? text = Run(static () => OnDevice && plugin_.HasIntent() ? plugin_.GetIntentExtras() : null);
            return text == null ? null : new Bundle(text);
        }

        public static void setEmptyIntent() => Run(static () => { if (OnDevice) plugin_.SetEmptyIntent(); });

        /// <summary>Hands a result and its extras to the activity that started this one.</summary>
        public static void SetResult(int resultCode, string[][]? extras)
        {
            string s = ExtrasText(extras);
            Run(() =>
            {
                if (OnDevice) plugin_.SetResult(resultCode, s);
            });
        }

        /// <summary>key = "value" pairs joined by " , ", each value's double quotes escaped with a backslash.</summary>
        internal static string ExtrasText(string[][]? extras)
        {
            var sb = new StringBuilder();
            if (extras == null) return "";
            foreach (string[] pair in extras)
            {
                if (sb.Length > 0) sb.Append(" , ");
                sb.Append(pair[0]).Append(" = \"").Append((pair[1] ?? "").Replace("\"", "\\\"", StringComparison.Ordinal)).Append("\" ");
            }
            return sb.ToString();
        }

        public static string GetLaunchArguments() => Run(static () => OnDevice ? plugin_.GetLaunchArguments() : "");

        // ---- other applications ------------------------------------------------------------------------

        /// <summary>Launches another application; false when it did not start (then, if asked, its store page opens).</summary>
        public static bool LaunchApplication(string pkg, string? args, bool notInstalledMarket)
        {
            return Run(() =>
            {
                if (!OnDevice) return false;
                bool ok = plugin_.LaunchApplication(pkg, args);
                if (!ok && notInstalledMarket) OpenBrowser("market://details?id=" + pkg);
                return ok;
            });
        }

        public static bool IsInstalledApplication(string? packageName) => Run(() => OnDevice && plugin_.IsInstalledApplication(packageName));

        public static string? InstalledApplicationList() => Run(static () => OnDevice ? plugin_.InstalledApplicationList() : null);

        public static bool IsInstalledVenmarClub() => IsInstalledApplication(VENMAR_CLUB_PACKAGE);

        public static bool CloseVenmarClub() => Run(static () => OnDevice ? plugin_.CloseVenmarClub() : InEditor);

        /// <summary>The intent that opens the club app's chat (type 0), ranking (1) or main screen with the data.</summary>
        public static AndroidIntent? CreateLobiIntent(string? data, int type, int number)
        {
            return Run(() => OnDevice ? LobiIntent(data, type) : null);
        }

        private static AndroidIntent LobiIntent(string? data, int type)
        {
            var intent = new AndroidIntent
            {
                Action = type == 0 ? VENMAR_CLUB_CHAT_ACTION : type == 1 ? VENMAR_CLUB_RANKING_ACTION : AndroidIntent.ACTION_MAIN,
                PackageName = VENMAR_CLUB_PACKAGE,
                ClassName = VenmarClub.LOBI_CLASS_NAME,
                Flags = AndroidIntent.FLAG_ACTIVITY_NEW_TASK | AndroidIntent.FLAG_ACTIVITY_CLEAR_TASK,
            };
            intent.Put(VENMAR_CLUB_DATA_VERSION_KEY, 100).Put(VENMAR_CLUB_DATA_KEY, data);
            return intent;
        }

        public static void LaunchLobi(string? data, int type, int number)
        {
            Run(() =>
            {
                if (!OnDevice || !plugin_.StartIntent(LobiIntent(data, type)))
                    OpenBrowser(ClubSiteUrl());
            });
        }

        // Outside links leave through the system browser, which takes only http and https addresses.
        private static void OpenBrowser(string url) => SystemBrowser.Open(url);

        private static string ClubSiteUrl() => VenmarClub.SITE_URL;

        // ---- sharing -----------------------------------------------------------------------------------

        /// <summary>Offers the text (and the url after a tab) and the picture at <paramref name="imagePath"/> to the share sheet.</summary>
        public static void ShowShareChooser(string? text, string? url, string? imagePath)
        {
            Run(() =>
            {
                if (OnDevice) plugin_.StartShareChooser(ShareIntent(text, url, imagePath, plugin_.GetPackageName()));
            });
        }

        internal static AndroidIntent ShareIntent(string? text, string? url, string? imagePath, string? packageName)
        {
            var intent = new AndroidIntent
            {
                Action = AndroidIntent.ACTION_SEND,
                Type = string.IsNullOrEmpty(imagePath) ? "text/plain" : "image/png",
            };
            if (!string.IsNullOrEmpty(url)) text = text + "\t" + url;
            if (!string.IsNullOrEmpty(text)) intent.Put(AndroidIntent.EXTRA_TEXT, text);
            if (!string.IsNullOrEmpty(imagePath))
            {
                intent.Flags |= AndroidIntent.FLAG_GRANT_READ_URI_PERMISSION;
                intent.ClassName = packageName + ".fileprovider";
                intent.Put(AndroidIntent.EXTRA_STREAM, imagePath);
            }
            return intent;
        }

        public static void Share(string? text, string? url, string? textureUrl) => Run(static () => { });

        // ---- advertising id ----------------------------------------------------------------------------

        public static void StartAdvertisingId() => Run(static () => { if (OnDevice) plugin_.StartAdvertisingId(); });

        public static int CheckAdvertisingId() => Run(static () => OnDevice ? plugin_.CheckAdvertisingId() : 0);

        public static string? GetAdvertisingId() => Run(static () => OnDevice ? plugin_.GetAdvertisingId() : InEditor ? Environment.MachineName : "");

        // ---- club app account and cloud data ---------------------------------------------------------

        /// <summary>The account of the club app's user; null without the app or its user row.</summary>
        public static string? GetAccount()
        {
            if (!IsInstalledVenmarClub() || !ExistsSQL("club_user", null)) return null;
            var rows = SelectSQL("club_user", null, null);
            if (rows == null || rows.Length == 0) return null;
            return rows[0].TryGetValue("account", out object? v) ? Convert.ToString(v, CultureInfo.InvariantCulture) : null;
        }

        /// <summary>
        /// The player's cloud data, asked on the calling thread; null without an account or when the reply
        /// is empty. Without a cloud host or token the request fails as not permitted.
        /// </summary>
        public static byte[]? GetCloudData()
        {
            string? account = GetAccount();
            if (string.IsNullOrEmpty(account)) return null;
            byte[]? reply = CloudRequest("get_data", account, null);
            return reply == null || reply.Length == 0 ? null : reply;
        }

        /// <summary>Stores the player's cloud data; nothing without an account, and fails as not permitted without a cloud host or token.</summary>
        public static void SetCloudData(byte[]? data)
        {
            string? account = GetAccount();
            if (!string.IsNullOrEmpty(account)) CloudRequest("set_data", account, data);
        }

        /// <summary>The HTTPS address of a cloud-data request; null when no request may be made (no account, cloud host or token).</summary>
        internal static string? CloudDataUrl(string mode, string? account)
        {
            if (string.IsNullOrEmpty(account) || string.IsNullOrEmpty(CloudHost) || string.IsNullOrEmpty(CloudToken)) return null;
            return CloudHostUrl(CloudHost) + "/android/" + CloudProductNumber.ToString(CultureInfo.InvariantCulture)
                + "/cgi/user.php?mode=" + mode + "&userid=" + Uri.EscapeDataString(account);
        }

        /// <summary>The cloud host as an https base address without a trailing "/".</summary>
        private static string CloudHostUrl(string host)
        {
            int scheme = host.IndexOf("://", StringComparison.Ordinal);
            if (scheme >= 0) host = host.Substring(scheme + 3);
            return "https://" + host.TrimEnd('/');
        }

        /// <summary>
        /// One cloud-data exchange through the online client, on the calling thread. The full address goes as
        /// the script, so the client keeps its path and folds the query, with the server token that proves
        /// the account is ours, into its own scrambled one; the exchange is https only. Without a cloud host
        /// or token nothing is sent and the request fails as not permitted; the client's own errors
        /// (not permitted, connection, an "NG" reply) reach the caller too.
        /// </summary>
        internal static byte[]? CloudRequest(string mode, string account, byte[]? body)
        {
            string? host = CloudHost, token = CloudToken;
            if (string.IsNullOrEmpty(host)) throw new IOException("network not permitted: no cloud host is set");
            if (string.IsNullOrEmpty(token)) throw new IOException("network not permitted: no cloud token is set");
            string url = CloudDataUrl(mode, account) ?? throw new ArgumentException("no account", nameof(account));
            return VenmarBase.SConnect(CloudHostUrl(host), url + "&token=" + Uri.EscapeDataString(token), body);
        }

        // ---- named parameters, bonus flow, referrer --------------------------------------------------

        public static void SetParam(string? key, string? value) => Run(() => { if (OnDevice) plugin_.SetParam(key, value); });

        public static string? GetParam(string? key) => Run(() => OnDevice ? plugin_.GetParam(key) : "");

        /// <summary>{response code, message, bonus data}: {"-2", "", null} where there is no bonus flow.</summary>
        public static string?[] LaunchBonusFlow(string? data, int requestCode)
        {
            return Run(() =>
            {
                if (!OnDevice) return new string?[] { "-2", "", null };
                string?[] result = NativeStrings.GetStrArray(AsyncThread.CallStatic("Utility", "launchBonusFlowAsync", new object?[] { data, requestCode }))
                                   ?? new string?[] { "-2", "", null };
                if (result.Length > 2 && result[2] == "") result[2] = null;
                return result;
            });
        }

        public static string? GetInstallReferrer(string? key) => Run(static () => (string?)null);

        // ---- device owner ------------------------------------------------------------------------------

        /// <summary>The serial number of the current device user (0 for the owner, and off the device).</summary>
        public static long GetSerialNumberForUser()
        {
            if (!OnDevice || GetSDK() < 17) return 0;
            return Run(static () => plugin_.GetSerialNumberForUser());
        }

        /// <summary>False only on an Android device whose current user is not the owner.</summary>
        public static bool IsOwner() => !OnDevice || GetSerialNumberForUser() == 0;

        // ---- text helpers ------------------------------------------------------------------------------

        /// <summary>Now, formatted with the calendar's bracket tokens.</summary>
        public static string? GetDT(string? dateFormat)
        {
            var c = new JCalendar();
            c.SetTimeInMillis(JSystem.CurrentTimeMillis());
            string? text = c.GetString(dateFormat);
            if (Config.PRINT) Log.Info("GetDT[" + text + "]");
            return text;
        }

        public static string GetPF()
        {
            if (Config.PRINT) Log.Info("GetPF[android]");
            return "android";
        }

        public static string? GetPFUID()
        {
            if (Config.PRINT) Log.Info("GetPFUID[ (null) ]");
            return null;
        }

        // ---- services this platform does not have ------------------------------------------------------

        public static void iCloudLoadStart(string? key) { }
        public static void iCloudLoadEnded() { }
        public static void iCloudSave(string? key, byte[]? dat) { }
        public static void iCloudSaveAsset(string? key, string? url) { }
        public static int iCloudLoadingCount() => 0;
        public static bool iCloudCheckUpdateSync() => false;
        public static void StartArcadeSplash(int type, int color1, int color2, bool skipEnable) { }
        public static bool IsEndArcadeSplash() => true;
        public static void AuthenticateNativeUser() { }
        public static void ShowScores() { }
        public static void SendScore(string? scoreID, long score) { }
        public static void StartRankingLoad(string[]? scoreIDs) { }
        public static void AchievementShow() { }
        public static void AchievementSend(string? achievementID, double progress) { }
        public static void AchievementLoad() { }
        public static bool IsAuthenticateNativeUser() => false;
        public static string? GetAuthenticateNativeUserName() => null;
        public static venmar.ui.Image? GetAuthenticateNativeUserImage() => null;
        public static int IsEndRankingLoad() => -1;
        public static string GetResultRankingLoad() => "";
        public static void BackupCreate() { }
        public static bool BackupExists() => false;
        public static bool BackupRestore() => false;
        public static bool TrophyIsUnlock(int trophyId) => false;
        public static void TrophyInitialise() { }
        public static void TrophyTerminate() { }
        public static void TrophyUnlock(int trophyId) { }
        public static bool CheckNgWord(string? text) => false;
        public static long GetServerResponseTime() => 0;
        public static bool IsTapjoyRestriction() => false;
        public static void jumpStore(string? ID) { }
        public static void JumpStore(string? appID) { }
        public static void jumpStoreVenmarworks() { }
        public static void startInputPanel(string? title, string? text, int maxLength) { }
        public static bool isEndInputPanel() => true;
        public static string? getResultInputPanel() => null;

        /// <summary>Resets the platform's achievements; the desktop has no platform achievements, so none are reset.</summary>
        public static void AchievementResetAll()
        {
            Log.Info("AchievementResetAll failed");
            Log.Info("[AchievementResetAll]End");
        }
    }

    /// <summary>The short notice a toast shows on the desktop: its text until its time is up.</summary>
    public static class Toast
    {
        /// <summary>Shown time of the short (0) and long (1) toast in ms.</summary>
        public const int SHORT_MS = 2000, LONG_MS = 3500;

        private static readonly object lock_ = new object();
        private static string? text_;
        private static long until_;

        internal static void Show(string? text, int duration)
        {
            lock (lock_)
            {
                text_ = text;
                until_ = JSystem.GameTimeMillis() + (duration == 1 ? LONG_MS : SHORT_MS);
            }
        }

        /// <summary>Takes the notice down at once.</summary>
        internal static void Clear()
        {
            lock (lock_) text_ = null;
        }

        /// <summary>The text to draw now, or null when no notice is showing.</summary>
        public static string? GetCurrent(long now)
        {
            lock (lock_) return text_ != null && now < until_ ? text_ : null;
        }

        /// <summary>
        /// Draws the notice showing now, if any, on a screen of the given size: a dark box a quarter of the
        /// height above the bottom, the text centred in it. The screen's paint calls it last.
        /// </summary>
        public static void Draw(venmar.ui.Graphics g, int width, int height)
        {
            string? text = GetCurrent(JSystem.GameTimeMillis());
            if (string.IsNullOrEmpty(text)) return;
            int w = Math.Min(width, g.StringWidth(text) + 16);
            const int h = 24;
            float x = (width - w) / 2f, y = height * 3 / 4 - h / 2f;
            g.SetColor(unchecked((int)0xC0000000));
            g.FillRect(x, y, w, h);
            g.SetColor(-1);
            g.DrawString(text, width / 2f, y + h / 2f, venmar.ui.Graphics.ANCHOR_CENTER | venmar.ui.Graphics.ANCHOR_MIDDLE);
        }
    }
}
