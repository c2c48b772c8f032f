using System;
using venmar.panel;

namespace venmar.util
{
    /// <summary>
    /// A text-entry panel shown through the device's own input screen. A subclass adds a prompt label,
    /// one text box and two buttons, then starts the panel; when the player closes the screen the text is
    /// copied back into the text box and the subclass hears which button was pressed.
    /// </summary>
    public abstract class FepPanel
    {
        public const int SOFT_KEY_1 = 0;
        public const int SOFT_KEY_2 = 1;

        public const int BUTTON_PRESSED = 1;
        public const int SELECTION_CHANGED = 2;
        public const int TEXT_CHANGED = 3;

        private const string BLOCKING_WARNING =
            "入力パネルはiPhone対応に向けて処理をブロックさせず、zbt.paenl.MainPanel.Show() の第二引数にイベントハンドラを指定する方式に書き換えてください。";

        /// <summary>The panel whose native screen is open, or null.</summary>
        public static FepPanel? current_;

        public Label? label_;
        public TextBox? text_;
        /// <summary>The positive button.</summary>
        public Button? btn1_;
        /// <summary>The negative button.</summary>
        public Button? btn2_;
        /// <summary>Polls to skip in the engine's editor before the answer is read.</summary>
        public int delay_;

        public static FepPanel? Current => current_;

        /// <summary>Hears the button that closed the panel.</summary>
        public abstract void ComponentAction(Component c, int type, int param);

        /// <summary>Takes a label, the text box or a button (the first is positive; a third replaces the second).</summary>
        public void Add(Component? c)
        {
            switch (c)
            {
                case null:
                    return;
                case Label l:
                    label_ = l;
                    break;
                case TextBox t:
                    text_ = t;
                    break;
                case Button b:
                    if (btn1_ == null) btn1_ = b;
                    else btn2_ = b;
                    break;
            }
        }

        public void SetLayoutManager(object? obj) { }

        public void SetComponentListener(object? obj) { }

        public void SetSoftLabel(int key, string? text) { }

        public int GetWidth() => 240;

        public int GetHeight() => 240;

        /// <summary>Opens the native screen without waiting; the form manager polls it through <see cref="Update"/>.</summary>
        public void Start()
        {
            CheckParts();
            current_ = this;
            delay_ = 2;
            VenmarPlugin.StartFepPanel(label_!.text_, text_!.text_, text_.mode_, btn1_!.label_, btn2_!.label_, text_.maxLength_);
        }

        /// <summary>
        /// One poll of the open panel (the form manager calls it once per step while one is open): true in
        /// the step in which its screen closed, after the text has been copied and the button reported.
        /// </summary>
        public static bool Update()
        {
            FepPanel? panel = current_;
            return panel != null && panel.Poll();
        }

        private bool Poll()
        {
            if (Config.HOSTREL_EDITOR)
            {
                delay_--;
                if (delay_ > 0) return false;
            }
            if (!VenmarPlugin.IsFepPanelFinish()) return false;
            current_ = null;
            Finish(VenmarPlugin.GetFepPanelResult());
            return true;
        }

        /// <summary>Opens the native screen and waits for the player's answer.</summary>
        public void Show()
        {
            CheckParts();
            if (Config.PRINT) Log.Info(BLOCKING_WARNING);
            string?[]? r = VenmarPlugin.ShowFepPanel(label_!.text_, text_!.text_, text_.mode_, btn1_!.label_, btn2_!.label_, text_.maxLength_);
            Finish(r);
        }

        private void Finish(string?[]? r)
        {
            // No answer at all (the native panel vanished) reads as a cancel.
            r ??= new string?[2];
            if (r.Length < 2) throw new ArgumentException("a text-entry answer has two elements");
            // A cancelled drawn panel answers no text at all: the box keeps the text it had.
            if (r[1] != null) text_!.text_ = r[1]!;
            ComponentAction(r[0] != null ? btn1_! : btn2_!, BUTTON_PRESSED, 0);
        }

        private void CheckParts()
        {
            if (label_ == null || text_ == null || btn1_ == null || btn2_ == null)
                throw new InvalidOperationException("a text-entry panel needs a label, a text box and two buttons");
        }

        /// <summary>The width of the text in half-width units: 1 for a half-width character, 2 for any other.</summary>
        public static int GetStringLength(string? s)
        {
            if (s == null) return 0;
            int n = 0;
            foreach (char c in s) n += IsSimpleChara(c) ? 1 : 2;
            return n;
        }

        /// <summary>True for printable ASCII and the half-width katakana block.</summary>
        public static bool IsSimpleChara(char c)
        {
            return (c >= '\u0020' && c <= '\u007E') || (c >= '\uFF61' && c <= '\uFF9F');
        }

        /// <summary>A display binding; switching what is shown has no effect.</summary>
        public static class Display
        {
            public static void SetCurrent(FepPanel? panel) { }

            public static void SetCurrent(Canvas? canvas) { }
        }
    }
}
