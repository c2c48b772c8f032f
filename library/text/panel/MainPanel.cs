/*
 * Runs one round of text entry as a small state machine around end_. Init builds the widgets and
 * works out the limits, so it has to run before either Show. Both Shows then put the panel in
 * front of a canvas, and every button press arrives in ComponentAction. That method either stores
 * result_ and sets end_, which releases the blocking loop or leads to the callback, or reports a
 * rejection and starts the panel again. Check picks the rejection code and Message turns that code
 * into text, while PanelText supplies the measuring.
 */
using System;
using System.Text;
using venmar.panel;
using venmar.ui;
using venmar.util;
using Dialog = venmar.ui.Dialog;

namespace zbt.panel
{
    /// <summary>
    /// The library's text-entry panel for names and short texts: a prompt, a prefilled text box, OK and
    /// back. It checks the length (characters, half-width units or drawn width by language), prohibited
    /// characters, empty input (nothing that shows: blanks, zero-width characters) and "';", explains a
    /// rejection and opens again; a changed text comes back with the end mark U+0008 so that it is never
    /// translated.
    /// </summary>
    public class MainPanel : FepPanel
    {
        public delegate void OnFinishMethod(string? result);

        /// <summary>
        /// Check returns one of these codes and Message chooses its text by them, so a new code
        /// needs a case in both; without one, Message answers with the forbidden-word text.
        /// </summary>
        public const int TB_OK = 0;
        public const int TB_NG_OVER = 1;
        public const int TB_NG_SYMBOL = 2;
        public const int TB_NG_EMPTY = 3;
        public const int TB_NG_SYMBOL2 = 4;
        public const int TB_NG_WORD = 5;

        private const char END_MARK = '\b';
        private const string SYMBOL2 = "';";

        public Label? lbl1;
        public TextBox? txtBox;
        public Button? btn;
        public Button? btn2;
        public Canvas? bkCanvas_;
        /// <summary>
        /// Passed to PanelText.IsTooLong, which decides by language and size whether it counts
        /// characters, half-width units or drawn width.
        /// </summary>
        public int maxLength_;
        public int maxWidth_;
        public char[] prohibition_ = { '/', '|', '<', '>' };
        public string itemName_ = "名前";
        public bool endMark_ = true;
        public bool trim_;
        public int inputMode_ = TextBox.KANA;
        public bool end_;
        public string? result_;
        /// <summary>
        /// The text as the box gave it back after Init, used to tell whether the player changed
        /// anything; originalText_ keeps the caller's string uncut.
        /// </summary>
        public string? defaultText_;
        public string? originalText_;
        public string?[] bkSoftLabels_ = new string?[4];
        public OnFinishMethod? onFinishMethod_;

        /// <summary>How wide a text is drawn; null measures with a new default font (PanelText.Width).</summary>
        internal static Func<string, int>? measure_;

        /// <summary>
        /// Leaves the widgets null and the limits 0 until Init is called.
        /// </summary>
        public MainPanel() { }

        public MainPanel(string label, string defaultText, int maxLength, int inputMode, string? itemName)
        {
            Init(label, defaultText, maxLength, inputMode, itemName);
        }

        public void Init(string label, string defaultText, int maxLength, int inputMode, string? itemName)
        {
            originalText_ = defaultText;
            maxLength_ = maxLength;
            inputMode_ = inputMode;
            if (itemName != null) itemName_ = itemName;
            // Modes other than KANA return plain trimmed text. Init never switches these flags
            // back, so call SetEndMark or SetTrim after it to override them.
            if (inputMode != TextBox.KANA)
            {
                endMark_ = false;
                trim_ = true;
            }
            maxWidth_ = PanelText.MaxWidth(maxLength);

            string initial = defaultText ?? "";
            // Outside Japanese the limit is a drawn width, so the default is cut to its longest
            // fitting start. If each letter is 10 wide and the limit is 5, maxWidth_ is 65 and six
            // letters stay.
            if (!Language.Japanese())
            {
                int n = 0;
                while (n < initial.Length && GetStringWidth(initial.Substring(0, n + 1)) <= maxWidth_) n++;
                initial = initial.Substring(0, n);
            }
            if (Config.Platform == Config.Platforms.NSwitch)
            {
                string code = Language.GetLanguageCode();
                if (code == null || code.StartsWith("th", StringComparison.OrdinalIgnoreCase)) label = "Change Name";
            }

            lbl1 = new Label(label);
            txtBox = new TextBox(initial, 20, 1, inputMode);
            txtBox.SetInputMode(inputMode);
            txtBox.SetMaxLength(maxLength);
            btn = new Button("決定");
            btn2 = new Button("戻る");
            // Read back from the box rather than copied from initial, so that the comparison on OK
            // sees whatever the box itself made of the text.
            defaultText_ = txtBox.GetText();

            // Everything is placed from the panel's centre: the label ends 16 above it, and the
            // buttons sit 4 below the box with a gap of 8 between them.
            int w = GetWidth(), h = GetHeight();
            lbl1.SetLocation(w / 2 - lbl1.GetWidth() / 2, h / 2 - lbl1.GetHeight() - 16);
            txtBox.SetLocation(w / 2 - txtBox.GetWidth() / 2, h / 2 - 12);
            btn.SetLocation(w / 2 - btn.GetWidth() - 4, txtBox.GetHeight() + h / 2 - 8);
            btn2.SetLocation(w / 2 + 4, txtBox.GetHeight() + h / 2 - 8);
            Add(lbl1);
            Add(txtBox);
            Add(btn);
            Add(btn2);
            SetComponentListener(this);
        }

        /// <summary>Blocking: the entered text, or null when the player went back.</summary>
        public virtual string? Show(Canvas canvas)
        {
            bkCanvas_ = canvas;
            Display.SetCurrent(this);
            SetSoftLabel(SOFT_KEY_1, null);
            SetSoftLabel(SOFT_KEY_2, null);
            end_ = false;
            // ComponentAction sets end_. A rejected text leaves it false, so the loop goes on
            // through any number of attempts.
            while (!end_)
            {
                Show();
                IApplication.Sleep(1);
            }
            return result_;
        }

        /// <summary>Non-blocking: <paramref name="onFinishMethod"/> receives the result when the panel ends.</summary>
        public virtual void Show(Canvas canvas, OnFinishMethod? onFinishMethod)
        {
            bkCanvas_ = canvas;
            // The labels must be saved before the next line blanks them, because ComponentAction
            // puts these copies back at the end.
            for (int i = 0; i < 4; i++) bkSoftLabels_[i] = canvas.GetSoftLabel(i);
            canvas.SetSoftLabel("", "", null, null);
            canvas.UpdateSoftLabel();
            Display.SetCurrent(this);
            end_ = false;
            onFinishMethod_ = onFinishMethod;
            Start();
        }

        public void ReStart() => Start();

        /// <summary>
        /// Works on a copy, so later changes to the caller's array have no effect. Null lifts the
        /// prohibition, but "';" is still refused by Check.
        /// </summary>
        public void SetProhibition(char[]? chars) => prohibition_ = chars == null ? Array.Empty<char>() : (char[])chars.Clone();

        public void SetItemName(string itemName) => itemName_ = itemName;

        public void SetEndMark(bool endMark) => endMark_ = endMark;

        public void SetTrim(bool trim) => trim_ = trim;

        public int GetStringWidth(string text) => PanelText.Width(text);

        public static bool IsSupportsLanguage()
        {
            return !(Config.Platform == Config.Platforms.NSwitch
                     && Language.GetLanguageCode().StartsWith("th", StringComparison.OrdinalIgnoreCase));
        }

        public override void ComponentAction(Component c, int type, int param)
        {
            // A press of any button other than btn counts as going back, and the result is null
            // whatever was typed.
            if (type == BUTTON_PRESSED && c != btn)
            {
                result_ = null;
                if (bkCanvas_ != null) Display.SetCurrent(bkCanvas_);
                end_ = true;
                (bkCanvas_ ?? Canvas.GetInstance()).SetInputGuard(100);
            }
            else if (type == BUTTON_PRESSED)
            {
                // Line breaks become blanks and trimming comes before the check, so outer blanks
                // do not count towards the length when trim_ is set.
                string text = (txtBox?.GetText() ?? "").Replace('\n', ' ');
                if (trim_) text = text.Trim();
                int check = Check(text);
                if (check == TB_OK)
                {
                    // An untouched text returns the caller's own string, including any part that
                    // Init cut off. A changed one gets the mark: "Ken" becomes "Ken" plus U+0008.
                    result_ = text == defaultText_ ? originalText_ : text + END_MARK;
                    // This also strips marks that the caller's original text already ended with.
                    if (!endMark_) result_ = result_?.TrimEnd(END_MARK);
                    if (bkCanvas_ != null) Display.SetCurrent(bkCanvas_);
                    end_ = true;
                }
                else
                {
                    Dialog dialog = new Dialog(Dialog.DIALOG_WARNING, "ﾒｯｾｰｼﾞ");
                    dialog.SetText(Message(check));
                    if (Config.GUI_DIALOG)
                    {
                        // The dialog's callback restarts the panel, so the return keeps the Start
                        // below from running while the dialog is still open.
                        dialog.Show(_ => Start());
                        return;
                    }
                    dialog.Show();
                }
            }

            if (end_)
            {
                // By now result_ is set and the canvas is current again, but its soft labels are
                // put back only after the callback returns.
                onFinishMethod_?.Invoke(result_);
                bkCanvas_?.SetSoftLabel(bkSoftLabels_[0], bkSoftLabels_[1], bkSoftLabels_[2], bkSoftLabels_[3]);
            }
            else
            {
                Start();
            }
        }

        /// <summary>The check of an entered text; each later test overrides an earlier result.</summary>
        public int Check(string text)
        {
            // The order ranks the reasons: an overlong text containing "/" reports the symbol, and
            // one that also contains "';" reports TB_NG_SYMBOL2.
            int result = TB_OK;
            if (IsTooLong(text)) result = TB_NG_OVER;
            if (text.IndexOfAny(prohibition_) >= 0) result = TB_NG_SYMBOL;
            if (!PanelText.HasVisibleCharacter(text)) result = TB_NG_EMPTY;
            if (text.Contains(SYMBOL2, StringComparison.Ordinal)) result = TB_NG_SYMBOL2;
            // The text the panel was opened with, compared without its end mark, skips the word
            // check, so a name already in use can be confirmed again.
            if (Config.CHECK_NGWORD_PANEL && text != (originalText_ ?? "").Replace("\b", "", StringComparison.Ordinal)
                && VenmarPlugin.CheckNgWord(text))
                result = TB_NG_WORD;
            return result;
        }

        // The length as the rules that keep the answer count it too (PanelText).
        private bool IsTooLong(string text)
        {
            bool over = PanelText.IsTooLong(text, maxLength_);
            // Debug builds let numbers of any length through; the other tests in Check still
            // apply.
            if (over && Config.DEBUG && inputMode_ == TextBox.NUMBER)
            {
                Log.Info("文字数を超えましたが無視します　※デバッグ版");
                return false;
            }
            return over;
        }

        private string Message(int check)
        {
            string message;
            string? arg;
            switch (check)
            {
                case TB_NG_OVER:
                    if (Language.Japanese())
                    {
                        // From 4 up, the limit counts half-width places, so kana entry is told
                        // half of it: 12 gives 6 and 5 gives 2. Smaller limits and other modes
                        // show the number as it is.
                        bool full = inputMode_ == TextBox.KANA && maxLength_ >= 4;
                        message = full ? "全角<0>文字以内にして下さい" : "<0>文字以内にして下さい";
                        arg = (full ? maxLength_ / 2 : maxLength_).ToString(System.Globalization.CultureInfo.InvariantCulture);
                    }
                    else
                    {
                        // Names no number, since a limit measured by drawn width has no fixed
                        // character count.
                        message = "内容を短くして下さい";
                        arg = null;
                    }
                    break;
                case TB_NG_SYMBOL:
                    StringBuilder chars = new StringBuilder();
                    foreach (char ch in prohibition_)
                    {
                        if (chars.Length > 0) chars.Append(' ');
                        chars.Append(ch);
                    }
                    message = "システムの都合上 <0> は使えません";
                    arg = chars.ToString();
                    break;
                case TB_NG_EMPTY:
                    message = "<0>を入力して下さい";
                    arg = itemName_;
                    break;
                case TB_NG_SYMBOL2:
                    message = "システムの都合上 <0> は使えません";
                    arg = SYMBOL2;
                    break;
                default:
                    message = "入力された言葉（単語）はご使用になれません。";
                    arg = null;
                    break;
            }
            // Translation comes first, with <0> still in place, so the lookup text stays the same
            // whatever the argument is. A missing translation falls back to the Japanese message.
            string translated = Language.TranslateText(message, true) ?? message;
            return arg == null ? translated : StringUtil.Replace(translated, arg) ?? translated;
        }
    }
}
