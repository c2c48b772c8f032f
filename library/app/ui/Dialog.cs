using System;
using venmar.util;

namespace venmar.ui
{
    /// <summary>
    /// The message box: a title, a text and one to three buttons. Shown as the platform's native dialog
    /// (blocking, answers at once) or, with <see cref="Config.GUI_DIALOG"/>, as a <see cref="DialogForm"/>
    /// on the form stack that answers through the finish method when it closes.
    /// </summary>
    public class Dialog
    {
        public const int DIALOG_INFO = 0;
        public const int DIALOG_WARNING = 1;
        public const int DIALOG_ERROR = 2;
        public const int DIALOG_YESNO = 3;
        public const int DIALOG_YESNOCANCEL = 4;

        public const int BUTTON_OK = 1;
        public const int BUTTON_CANCEL = 2;
        public const int BUTTON_YES = 4;
        public const int BUTTON_NO = 8;

        public delegate void OnFinishMethod(int result);

        /// <summary>The dialog whose drawn form is open, or null.</summary>
        public static Dialog? current_;

        protected int type_;
        protected string? title_;
        protected string msg_ = "";
        protected string? url_;
        protected string[]? cmds_;
        protected Font? font_;
        protected int background_ = unchecked((int)0xFF000000);
        protected int result_ = -1;
        protected OnFinishMethod? onFinishMethod_;

        public Dialog(int type, string? title)
        {
            type_ = type;
            title_ = Language.TranslateText(title, true);
        }

        public int Kind => type_;
        public string? Title => title_;
        public string Text => msg_;
        public string? Url => url_;
        public int Result => result_;

        /// <summary>The drawn form of this dialog is open and has not answered yet.</summary>
        public bool IsShowing => current_ == this;

        /// <summary>The dialog whose drawn form is open, or null.</summary>
        public static Dialog? Current => current_;

        /// <summary>The text before a tab is translated and its "&lt;br&gt;" become line breaks; the text after the tab is the address opened on a positive answer.</summary>
        public void SetText(string? msg)
        {
            string text = msg ?? "";
            int tab = text.IndexOf('\t');
            string body = tab >= 0 ? text.Substring(0, tab) : text;
            url_ = tab >= 0 ? text.Substring(tab + 1) : null;
            msg_ = (Language.TranslateText(body, true) ?? "").Replace("<br>", "\n", StringComparison.Ordinal);
        }

        public void SetButtons(string[]? cmds) => cmds_ = cmds;

        public void SetFont(Font font) => font_ = font;

        public void SetBackground(int color) => background_ = color;

        public void SetSoftLabel(int key, string? label) { }

        /// <summary>The captions joined for the native dialog and the drawn form, or null for the kind's own.</summary>
        private string? ButtonsText() => cmds_ == null ? null : string.Join(",", cmds_);

        public int Show() => ShowSelection();

        /// <summary>Native: shows, waits and answers the result. Drawn: opens the form and answers -1 at once.</summary>
        public int ShowSelection()
        {
            if (Config.GUI_DIALOG)
            {
                onFinishMethod_ = null;
                Start();
                return -1;
            }
            return ShowNative();
        }

        /// <summary>Shows the dialog; <paramref name="onFinish"/> receives the answer when it closes.</summary>
        public void Show(OnFinishMethod? onFinish)
        {
            onFinishMethod_ = onFinish;
            if (Config.GUI_DIALOG)
            {
                Start();
                return;
            }
            int result = ShowNative();
            onFinish?.Invoke(result);
        }

        private int ShowNative()
        {
            result_ = VenmarPlugin.ShowDialog(type_, title_, msg_, ButtonsText());
            OpenUrlOn(result_);
            Canvas.GetInstance().ClearKeyBuffer();
            return result_;
        }

        private void OpenUrlOn(int result)
        {
            if (url_ != null && (result == BUTTON_OK || result == BUTTON_YES)) Canvas.OpenBrowser(url_);
        }

        /// <summary>Opens the drawn form and makes this the current dialog.</summary>
        public void Start()
        {
            current_ = this;
            result_ = -1;
            DialogForm.Start(type_, title_ ?? "", msg_, ButtonsText());
        }

        /// <summary>The drawn form closed: takes its answer and hands it on.</summary>
        public void Finish() => Deliver(DialogForm.GetResult());

        /// <summary>Answers the open drawn dialog with <paramref name="result"/> (the host's and tests' way to close it); its form closes at its next step.</summary>
        public void Close(int result)
        {
            if (current_ != this) return;
            DialogForm.AnswerTop(result);
            Deliver(result);
        }

        private void Deliver(int result)
        {
            result_ = result;
            if (current_ == this) current_ = null;
            OnFinishMethod? done = onFinishMethod_;
            onFinishMethod_ = null;
            done?.Invoke(result);
            OpenUrlOn(result);
        }
    }
}
