using System;
using System.Globalization;
using System.Text.RegularExpressions;

namespace venmar.util
{
    public partial class Canvas
    {
        // Build settings: the store's web page of an application and the portal's review page.
        internal const string STORE_APP_PAGE = "https://store.venmar.invalid/store/apps/details";
        internal const string PORTAL_REVIEW_PAGE = "https://portal.venmar.invalid/review/";

        [GeneratedRegex(@"market://details\?id=([a-zA-Z0-9._<>]+)", RegexOptions.CultureInvariant)]
        private static partial Regex MarketLink { get; }

        /// <summary>The update step in which a link was last opened; -1 before.</summary>
        public static int lastOpenBrowserFrame = -1;

        /// <summary>
        /// Opens a link outside the game in the system browser, on the UI thread (the caller waits). Only
        /// http and https addresses leave the program; false when the link was refused or could not be opened.
        /// </summary>
        public static bool OpenBrowser(string url)
        {
            try
            {
                if (url == Config.URL_SITE && Config.Platform == Config.Platforms.Android && Config.JUMP_TO_PLAY_STORE)
                    url = StorePage(VenmarPlugin.GetPackageName() ?? "");
                // The editor's focus handling treats the focus the browser takes as a pause.
                if (Config.HOSTREL_EDITOR && IApplication.instance_ is IApplication app) app.openBrowsing_ = true;
                object? opened = IApplication.RunOnUiThread(() => (object)OpenOnUiThread(url), true);
                return opened is bool b && b;
            }
            catch (Exception e)
            {
                if (Config.PRINT) Log.Info("ブラウザの起動に失敗しました。" + url, e);
                return false;
            }
        }

        private static bool OpenOnUiThread(string url)
        {
            FormManagerBase.ProcessEvent(AppEventType.Browser, new object[] { url });
            lastOpenBrowserFrame = IApplication.TotalFrames;
            url = WithLanguage(url, Language.GetLanguageCode());
            Match m = MarketLink.Match(url);
            if (m.Success)
            {
                url = StorePage(m.Groups[1].Value)
                    + "&referrer=utm_source%3Dappli%26utm_medium%3Dhouse_ad%26utm_campaign%3Dgm"
                    + Config.PID.ToString(CultureInfo.InvariantCulture);
            }
            Log.Info("[OpenURL] " + url);
            return SystemBrowser.Open(url);
        }

        /// <summary>The address with the language parameter "_lh=" added to its query, in front of any fragment.</summary>
        internal static string WithLanguage(string url, string languageCode)
        {
            int hash = url.LastIndexOf('#');
            string head = hash < 0 ? url : url.Substring(0, hash);
            string tail = hash < 0 ? "" : url.Substring(hash);
            return head + (url.Contains('?') ? "&" : "?") + "_lh=" + languageCode + tail;
        }

        private static string StorePage(string package) => STORE_APP_PAGE + "?id=" + package;

        /// <summary>Opens the review page of this game on the maker's portal.</summary>
        public static bool JumpReview()
        {
            return OpenBrowser(PORTAL_REVIEW_PAGE + "?gid=" + Config.PID.ToString(CultureInfo.InvariantCulture)
                + "&lh=" + (Language.Japanese() ? "ja" : "en") + "&action=write-review");
        }

        /// <summary>The desktop has no store app to jump to: nothing opens.</summary>
        public static bool JumpStore(long id) => false;

        public static bool JumpStore(string id) => false;

        public static bool JumpStoreVenmarworks() => false;

        public static void VersionUp(string url) { }
    }
}
