using System;

namespace venmar.ui
{
    /// <summary>
    /// A message box with a title and a text; when it closes it reports the chosen button.
    /// Drawing it as a form on top of the stack comes with the frame; until then the host or a
    /// test closes it through <see cref="Close"/>.
    /// </summary>
    public class Dialog
    {
        public const int DIALOG_INFO = 0;
        public const int DIALOG_WARNING = 1;
        public const int DIALOG_ERROR = 2;
        public const int DIALOG_YESNO = 3;
        public const int DIALOG_YESNOCANCEL = 4;

        public const int BUTTON_YES = 4;
        public const int BUTTON_NO = 8;

        public delegate void OnFinishMethod(int result);

        /// <summary>The dialog whose drawn form is open, or null.</summary>
        public static Dialog? current_;

        private OnFinishMethod? onFinish_;
        private bool shown_;

        public int Kind { get; }
        public string? Title { get; }
        public string? Text { get; private set; }

        /// <summary>The dialog is shown and has not closed yet.</summary>
        public bool IsShowing => shown_;

        public Dialog(int kind, string? title)
        {
            Kind = kind;
            Title = title;
        }

        public void SetText(string? text) => Text = text;

        /// <summary>Shows the dialog; a drawn one becomes the current dialog until it closes.</summary>
        public void Show(OnFinishMethod? onFinish)
        {
            onFinish_ = onFinish;
            shown_ = true;
            if (venmar.util.Config.GUI_DIALOG) current_ = this;
        }

        /// <summary>Shows the native dialog and waits for the answer; the native dialog is not built yet.</summary>
        public int ShowSelection() => throw new NotImplementedException("Dialog.ShowSelection");

        /// <summary>Closes the dialog with the chosen button; the finish method runs once.</summary>
        public void Close(int result)
        {
            if (!shown_) return;
            shown_ = false;
            if (current_ == this) current_ = null;
            OnFinishMethod? done = onFinish_;
            onFinish_ = null;
            done?.Invoke(result);
        }
    }
}
