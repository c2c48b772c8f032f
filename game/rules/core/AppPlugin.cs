using System;
using venmar.util;

namespace game.rules.core
{
    /// <summary>
    /// The game's own platform calls. On a phone they went to the game's plugin classes; on the desktop
    /// each is answered here with what a desktop has: the mail composer is a "mailto:" link and the
    /// purchase log is a message box. Calls from other threads run on the UI thread, the caller waiting.
    /// </summary>
    public static class AppPlugin
    {
        /// <summary>The language number and the log flag the game started with.</summary>
        public static int language_ = -1;
        public static bool log_;

        public static void Init(int language, bool log)
        {
            language_ = language;
            log_ = log;
        }

        /// <summary>Nothing is left to close on the desktop when the application ends.</summary>
        public static void Finish()
        {
            IApplication.RunOnUiThread(() => { }, true);
        }

        /// <summary>Opens the mail program with the subject and the body (false when no program took the link).</summary>
        public static bool LaunchMailer(string? subject, string? text)
        {
            string url = MailLink(subject, text);
            return (bool)(IApplication.RunOnUiThread(() => Canvas.OpenBrowser(url), true) ?? false);
        }

        /// <summary>The "mailto:" link with the subject and the body, both URL-encoded.</summary>
        public static string MailLink(string? subject, string? text)
        {
            return "mailto:?subject=" + Uri.EscapeDataString(subject ?? "") + "&body=" + Uri.EscapeDataString(text ?? "");
        }

        /// <summary>Shows the purchase log in a message box; 0 once it is shown.</summary>
        public static int ShowPurchaseLog(string? title, int num, string? text, bool log)
        {
            object? shown = IApplication.RunOnUiThread(() =>
            {
                if (log)
                {
                    Log.Info("purchase log: " + num + " entries");
                }
                AppData.GetInstance().eventScreens_.Show_info(title, text);
                return 0;
            }, true);
            return shown is int n ? n : -1;
        }
    }
}
