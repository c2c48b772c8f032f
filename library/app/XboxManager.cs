using System.Globalization;
using System.Threading;
using venmar.ui;

namespace venmar.util
{
    /// <summary>The console account services; the desktop build has none, so its per-frame work is empty.</summary>
    public static class XboxManager
    {
        /// <summary>Set by <see cref="Initialize"/>.</summary>
        public static bool initialized_;
        /// <summary>Set at quit outside the development environment.</summary>
        public static bool stopExecution_;

        // Console sign-in state; nothing in this build sets it.
        public static object? dispatchJob_;
        public static string? sandboxId_;
        public static string? serviceConfigId_;
        public static string? titleId_;
        public static bool networkInitialize_;
        public static bool signIn_;

        public static void Create() { }

        public static void Update() { }

        public static void DrawGamerTag(Graphics g) { }

        public static void DrawGamerTag(Graphics g, int offset) { }

        public static void Initialize() => initialized_ = true;

        public static void Finish()
        {
            if (!Config.HOSTREL_EDITOR) stopExecution_ = true;
        }

        /// <summary>The start-up failure text and its button, in Japanese or English.</summary>
        public static (string text, string button) ErrorDialogTexts()
            => Language.Japanese() ? ("起動に失敗しました", "再試行") : ("Startup failed.", "Retry");

        /// <summary>The dialog title: the caller's title and the code as " {0:x}".</summary>
        public static string ErrorDialogTitle(string title, int code)
            => title + string.Format(CultureInfo.InvariantCulture, " {0:x}", code);

        /// <summary>
        /// Shows the start-up failure dialog and blocks until the player closes it; called off the UI
        /// thread.
        /// </summary>
        public static void ShowErrorDialog(string title, int code)
        {
            (string text, string button) = ErrorDialogTexts();
            string caption = ErrorDialogTitle(title, code);
            IApplication.RunOnUiThread(() => DialogForm.Start(caption, text, new[] { button }, 0), true);
            FormBase? form = FormManagerBase.GetInstance()?.GetTopForm();
            while (form != null && form.GetProcessMode() != FormBase.MODE_FINISH) JThread.Sleep(50);
            JThread.Sleep(1000);
        }
    }
}
