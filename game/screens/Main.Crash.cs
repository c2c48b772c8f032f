using System;
using System.Globalization;
using System.Text;
using venmar.ui;
using venmar.util;
using game.screens.online;
using game.rules.core;
using static game.rules.core.Texts;

namespace game.screens
{
    // What happens to an exception that escapes a logic step: a missing permission shows the start-up
    // error and ends the application; any other exception is written into the system save's error log
    // (while a game is loaded), the player is told and may send a report, and the forms are removed.
    public partial class Main
    {
        /// <summary>The error log keeps its last this many characters.</summary>
        public const int ERROR_LOG_MAX = 10240;

        public const string ERROR_TITLE = "ｴﾗｰ";
        public const string START_ERROR_TEXT = "起動エラーが発生しました。<br><0>";
        public const string CONTACT_SUPPORT_TEXT = "エラーが発生しました。<br>アプリを消さずサポートに<br>ご連絡をお願い致します。";
        public const string SEND_REPORT_TEXT = "エラーが発生しました。<br>問題解決の為にエラー情報を送信して頂けませんか？<br>（※個人情報は送信されません）";

        // Set once the crash path has run: a failure of what it left (the report form) only ends the application.
        private bool crashed_;

        /// <summary>The crash path of an exception of a logic step.</summary>
        public void OnStepException(Exception e)
        {
            FormManager forms = FormManager.GetInstance();
            if (crashed_)
            {
                // A second failure while the first is being reported must not start another report.
                Log.Info("exception after a crash", e);
                forms.RemoveAllForms();
                TerminateWhenEmpty(forms);
                return;
            }
            crashed_ = true;

            if (e is NotPermitException permission)
            {
                Dialog dialog = new Dialog(Dialog.DIALOG_INFO, ERROR_TITLE);
                dialog.SetText(LT(START_ERROR_TEXT, permission.DisplayMessage ?? permission.Message));
                dialog.Show(null);
                forms.RemoveAllForms();
                TerminateWhenEmpty(forms);
                return;
            }

            if (Config.PRINT)
            {
                Log.Info("exception of a logic step", e);
            }
            AppData apdat = AppData.GetInstance();
            bool gameLoaded = apdat.save_ != null;
            if (gameLoaded)
            {
                AppendErrorLog(apdat, e, forms);
                try
                {
                    apdat.SaveSystem();
                }
                catch (Exception saveError) when (saveError is not JThreadAbortException)
                {
                    Log.Info("error log", saveError);
                }
            }

            bool ask = gameLoaded && !(AppData.IsSC() && !MyConfig.DEBUG);
            Dialog box = new Dialog(ask ? Dialog.DIALOG_YESNO : Dialog.DIALOG_INFO, ERROR_TITLE);
            box.SetText(ask ? LT(SEND_REPORT_TEXT) : LT(CONTACT_SUPPORT_TEXT) + (Config.DEBUG ? "<br>" + e : ""));
            box.Show(result => FinishCrash(forms, e, ask && result == Dialog.BUTTON_YES));
            // A drawn box waits on the stack for its answer; the game's forms go at once.
            if (Config.GUI_DIALOG)
            {
                forms.RemoveAllForms();
            }
        }

        // After the answer: every form goes; a wanted report leaves the error-report form alone on the stack.
        private static void FinishCrash(FormManager forms, Exception e, bool report)
        {
            forms.RemoveAllForms();
            if (report)
            {
                forms.Push(new SpForm(e, ReportId()));
            }
            TerminateWhenEmpty(forms);
        }

        private static void TerminateWhenEmpty(FormManager forms)
        {
            if (forms.GetFormsNum() == 0)
            {
                Terminate();
            }
        }

        /// <summary>The id an error report is sent under: "error_", the platform tag, the version and "_".</summary>
        public static string ReportId()
        {
            string tag = MyConfig.Is_androidAppli() ? "and" : MyConfig.Is_iOSAppli() ? "ios" : "";
            return "error_" + tag + AppData.APPLI_VERSION.ToString(CultureInfo.InvariantCulture) + "_";
        }

        /// <summary>
        /// Appends "ver", the version, ", ", the exception, ":" and every form on the stack (bottom first, one
        /// a line) to the system save's error log, which keeps its last <see cref="ERROR_LOG_MAX"/> characters.
        /// </summary>
        public static void AppendErrorLog(AppData apdat, Exception e, FormManagerBase forms)
        {
            StringBuilder entry = new StringBuilder();
            entry.Append("ver").Append(AppData.APPLI_VERSION.ToString(CultureInfo.InvariantCulture)).Append(", ").Append(e).Append(':');
            for (int i = 0; i < forms.GetFormsNum(); i++)
            {
                FormBase? form = forms.GetForm(i);
                entry.Append(form?.ToString() ?? "").Append('\n');
            }
            apdat.AppendSystemErrorLog(entry.ToString(), ERROR_LOG_MAX);
        }
    }
}
