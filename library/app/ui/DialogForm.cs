/*
 * Draws a modal message box as a form on the form stack and reports which button was chosen. The
 * constructor sets up captions with their results and then the layout; Start pushes the form,
 * Update reads the keys, and Decide or Back stores the answer and sets end_. The form is popped at
 * the following Update, and Finish then tells the current Dialog, which fetches the answer through
 * GetResult. That answer lives in the static dialogResult_, shared by all boxes and reset by each
 * new one, so it must be read before another box is created. In debug builds a repeated key press
 * borrows the same box to ask about deleting the saves.
 */
using System;
using venmar.ui;

namespace venmar.util
{
    /// <summary>The drawn message box: a framed window with a title, the message and its buttons.</summary>
    public class DialogForm : LibraryFormBase
    {
        public const int TITLE_H = 21;
        public const int BUTTON_H = 21;
        public const int DEFAULT_WINDOW_W = 200;
        public const int BUTTON_PADING = 6;

        /// <summary>The key of the support gesture that clears the saves (debug builds only) and how many presses it takes.</summary>
        public const int REMOVE_KEY = Canvas.KEY_0;
        public const int REMOVE_COUNT = 10;

        private static readonly int TextColor = Graphics.GetColorOfRGB(44, 21, 10);
        private static readonly int TitleColor = Graphics.GetColorOfRGB(250, 250, 225);
        // Our highlighted button is orange, on which the sky blue of the caption does not read: its caption stays
        // the dark text colour (as on the language choice's bars), the orange alone marks it.
        private static readonly int SelectColor = Graphics.GetColorOfRGB(44, 21, 10);

        /// <summary>The answer of the most recent drawn dialog; -99 while one is open.</summary>
        public static int dialogResult_ = -99;

        protected string title_;
        protected string message_;
        protected string[]? buttonTexts_;
        /// <summary>
        /// Runs parallel to buttonTexts_: entry i is the answer of caption i, so the two arrays
        /// must be replaced together.
        /// </summary>
        protected int[]? buttonResults_;
        protected bool cmdsVertical_;
        protected int buttonWidth_;
        protected int[] windowSize_ = new int[2];
        protected int[] messageSize_ = new int[2];
        protected string[] lines_ = Array.Empty<string>();
        protected int lineSpace_;
        protected bool bgDraw_ = true;
        protected int result_ = -99;
        /// <summary>
        /// Set once the box has its answer. From then on Draw shows no box and the next Update pops
        /// the form.
        /// </summary>
        protected bool end_;
        public int number_;
        protected int removeCount_;

        // The save-clearing question of the debug gesture: the form's own captions are kept aside meanwhile.
        private bool removeAsking_;
        /// <summary>
        /// Filled at the first countdown message, earlier than the captions below, which are put
        /// aside only when the question opens. Null means nothing is being kept.
        /// </summary>
        private string? keptMessage_;
        private string[]? keptTexts_;
        private int[]? keptResults_;

        /// <summary>An empty one-button box (used where only its place on the stack matters).</summary>
        public DialogForm() : this(Dialog.DIALOG_INFO, "", "", null, false) { }

        public DialogForm(int type, string? title, string? message, string? cmds, bool cmdsVertical) : base(FORMID_DIALOG)
        {
            title_ = title ?? "";
            message_ = message ?? "";
            cmdsVertical_ = cmdsVertical;
            dialogResult_ = -99;
            // Must come before Layout, which needs the button count for the height and the button
            // width. The captions arrive joined by commas, so a caption that contains a comma
            // becomes two buttons.
            SetButtons(type, cmds == null ? null : cmds.Split(','));
            Layout();
        }

        /// <summary>
        /// Captions and their results. Where captions outnumber the kind's results, the extra captions
        /// answer their own index, so that every caption has a result.
        /// </summary>
        private void SetButtons(int type, string[]? captions)
        {
            int[] kindResults;
            string[] kindCaptions;
            switch (type)
            {
                case Dialog.DIALOG_YESNO:
                    kindResults = new[] { Dialog.BUTTON_YES, Dialog.BUTTON_NO };
                    kindCaptions = new[] { "はい", "いいえ" };
                    break;
                case Dialog.DIALOG_YESNOCANCEL:
                    kindResults = new[] { Dialog.BUTTON_YES, Dialog.BUTTON_NO, Dialog.BUTTON_CANCEL };
                    kindCaptions = new[] { "はい", "いいえ", "中止" };
                    break;
                case Dialog.DIALOG_INFO:
                case Dialog.DIALOG_WARNING:
                case Dialog.DIALOG_ERROR:
                    kindResults = new[] { Dialog.BUTTON_OK };
                    kindCaptions = new[] { "了解" };
                    break;
                // A type outside the Dialog kinds has no results of its own: given captions answer
                // their index 0, 1, 2 and so on, and without captions the box gets a single OK
                // button.
                default:
                    if (captions == null)
                    {
                        kindResults = new[] { Dialog.BUTTON_OK };
                        kindCaptions = new[] { "了解" };
                    }
                    else
                    {
                        kindResults = Array.Empty<int>();
                        kindCaptions = captions;
                    }
                    break;
            }
            string[] texts = captions ?? kindCaptions;
            buttonTexts_ = new string[texts.Length];
            buttonResults_ = new int[texts.Length];
            for (int i = 0; i < texts.Length; i++)
            {
                // The caption stays untranslated when the translation gives null.
                buttonTexts_[i] = LT(texts[i]) ?? texts[i];
                // A yes/no box with three captions gets the results 4, 8 and 2: two from the kind,
                // then the index of the third.
                buttonResults_[i] = i < kindResults.Length ? kindResults[i] : i;
            }
        }

        private int ButtonCount => buttonTexts_?.Length ?? 0;

        /// <summary>
        /// Returns the window height that is not message area, and also sets buttonWidth_ as a side
        /// effect, so calling it after the captions change refreshes the width too.
        /// </summary>
        private int BaseHeight()
        {
            int n = ButtonCount;
            if (cmdsVertical_)
            {
                buttonWidth_ = 192;
                return n * BUTTON_H + 37;
            }
            // Shares the row among the buttons: two get (198 - 12) / 2 = 93 pixels, three get (198
            // - 18) / 3 = 60. A single button is 100 wide.
            buttonWidth_ = n > 1 ? Math.Min(100, (198 - BUTTON_PADING * n) / n) : 100;
            return 58;
        }

        private static int CountLines(string text)
        {
            // Starts at 1, so even an empty message counts as a line and the callers can divide by
            // the result.
            int lines = 1;
            foreach (char c in text) if (c == '\n') lines++;
            return lines;
        }

        private void Layout()
        {
            string text = message_.Replace("<br>", "\n", StringComparison.Ordinal);
            int lines = CountLines(text);
            // More lines mean tighter spacing: up to 4 lines get 6 pixels, 5 get 4, 10 get 2, and
            // from 24 lines on it stays at 1.
            int lineSpace = Math.Clamp(24 / lines, 1, 6);
            // Each line takes 12 pixels plus the spacing, the same step DrawBox uses. Three lines
            // over a button row need 58 + 3 * 18 = 112.
            int height = BaseHeight() + lines * (lineSpace + 12);
            // Keeps the window shorter than the screen, by 20 pixels in landscape and by 60 in
            // portrait or on a square screen.
            int cap = LogicalHeight() < LogicalWidth() ? LogicalHeight() - 20 : LogicalHeight() - 60;
            ResizeWindow(DEFAULT_WINDOW_W, Math.Min(height, cap), lineSpace);
        }

        /// <summary>Sets the window and text box and lays the message out again; lineSpace -1 recomputes the spacing.</summary>
        public void ResizeWindow(int windowW, int windowH, int lineSpace)
        {
            string text = message_.Replace("<br>", "\n", StringComparison.Ordinal);
            if (lineSpace == -1) lineSpace = Math.Clamp(24 / CountLines(text), 1, 6);
            windowSize_[0] = windowW;
            windowSize_[1] = windowH;
            // Leaves 8 pixels free on each side; DrawBox starts the lines at the matching offset
            // of 8.
            messageSize_[0] = windowW - 16;
            // What remains for the text: a 112 pixel window with a button row leaves 112 - 58 =
            // 54. The call also updates the button width for the present captions.
            messageSize_[1] = windowH - BaseHeight();
            lineSpace_ = lineSpace;
            lines_ = text.Split('\n');
        }

        /// <summary>
        /// Hands out the form's own array, so a caller that writes to it changes the window.
        /// </summary>
        public int[] GetWindowSize() => windowSize_;
        public int[] GetMessageSize() => messageSize_;
        public int GetLineSpace() => lineSpace_;
        public int GetButtonWidth() => buttonWidth_;
        public string[] GetButtonTexts() => buttonTexts_ ?? Array.Empty<string>();
        public int[] GetButtonResults() => buttonResults_ ?? Array.Empty<int>();
        public string GetMessage() => message_;
        public bool IsEndRequested() => end_;

        // ---- the static face ------------------------------------------------------------------

        /// <summary>Pushes a horizontal box on the application's form manager.</summary>
        public static void Start(int type, string title, string message, string? cmds)
        {
            var form = new DialogForm(type, title, message, cmds, false);
            // Without a form manager the box is not pushed, though constructing it has already
            // reset dialogResult_ to -99.
            IApplication.GetFormManager()?.Push(form);
        }

        /// <summary>A box of the type with the given captions.</summary>
        public static void Start(string title, string text, string[] buttons, int type)
            => Start(type, title, text, buttons.Length == 0 ? null : string.Join(",", buttons));

        /// <summary>True unless the top form is a message box.</summary>
        public static bool IsEnd()
        {
            // With no form manager or an empty stack there is no top form, which counts as ended.
            FormBase? top = FormManagerBase.GetInstance()?.GetTopForm();
            return top == null || top.GetId() != FORMID_DIALOG;
        }

        public static int GetResult() => dialogResult_;

        /// <summary>Answers the message box on top of the stack with <paramref name="result"/> without handing it on again.</summary>
        internal static void AnswerTop(int result)
        {
            // Only an unanswered box on top is marked as ended; otherwise just the shared answer
            // changes. Dialog.Close then delivers the result itself and clears the current dialog,
            // so this form's later Finish does not deliver it a second time.
            if (FormManagerBase.GetInstance()?.GetTopForm() is DialogForm d && !d.end_)
            {
                d.result_ = dialogResult_ = result;
                d.end_ = true;
            }
            else dialogResult_ = result;
        }

        // ---- answers --------------------------------------------------------------------------

        public void Decide()
        {
            // While the save question is open the choice belongs to it; the box itself stays open
            // and unanswered.
            if (removeAsking_)
            {
                AnswerRemoveQuestion();
                return;
            }
            int[] results = GetButtonResults();
            // A selection outside the results falls back to the first button. In a yes/no box,
            // selection 1 answers 8, which is BUTTON_NO.
            int sel = select_ >= 0 && select_ < results.Length ? select_ : 0;
            result_ = dialogResult_ = results.Length > 0 ? results[sel] : -1;
            end_ = true;
        }

        public void Decide(int select) => Decide();

        public void Back()
        {
            // Going back from the save question only withdraws it and restores the box; a further
            // press is needed to close the box.
            if (removeAsking_)
            {
                EndRemoveQuestion();
                return;
            }
            // -1 is none of the button constants, so Dialog does not open its address for it.
            result_ = dialogResult_ = -1;
            end_ = true;
        }

        public void SetDrawBG(bool draw) => bgDraw_ = draw;

        // ---- form steps -----------------------------------------------------------------------

        public override bool Init()
        {
            base.Init();
            select_ = 0;
            // Update asks for this same label text, so the two strings must stay equal for the
            // back key to work.
            SetSoftLabel(null, "戻る", null, null);
            return true;
        }

        public override bool Update()
        {
            base.Update();
            // Comes before any key is read, so an answered box takes no more input and its answer
            // cannot change here.
            if (end_)
            {
                Pop();
                return true;
            }
            Canvas c = Canvas.GetInstance();
            int n = ButtonCount;
            if (n > 1)
            {
                int prev = cmdsVertical_ ? Canvas.KEY_UP : Canvas.KEY_LEFT;
                int next = cmdsVertical_ ? Canvas.KEY_DOWN : Canvas.KEY_RIGHT;
                // Adding n - 1 instead of subtracting 1 keeps the value from going negative, since
                // % in C# keeps the sign. With three buttons, going back from 0 gives (0 + 2) % 3
                // = 2, the last one.
                if (c.CheckKeyRepeat(prev)) select_ = (select_ + n - 1) % n;
                else if (c.CheckKeyRepeat(next)) select_ = (select_ + 1) % n;
            }
            if (c.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                // Returning at once keeps a back press in the same step from overwriting the
                // answer.
                Decide();
                return true;
            }
            if (Config.DEBUG && !removeAsking_ && c.CheckKeyPulse(REMOVE_KEY)) CountRemovePress();
            if (IsPushSoftLabel("戻る", Canvas.KEY_SOFT2)) Back();
            return true;
        }

        // The support gesture: in debug builds only, and it asks before anything is deleted.
        private void CountRemovePress()
        {
            removeCount_++;
            // The first four presses show nothing. The fifth leaves 5 and starts the visible
            // countdown, and the tenth leaves 0 and opens the question.
            int left = REMOVE_COUNT - removeCount_;
            if (left > 0)
            {
                if (left <= 5)
                {
                    // Assigned only while null, so later presses do not replace the box's real
                    // message with a countdown text.
                    keptMessage_ ??= message_;
                    message_ = "セーブデータ削除まで\nあと " + left.ToString(System.Globalization.CultureInfo.InvariantCulture) + "回";
                    ResizeWindow(windowSize_[0], windowSize_[1], -1);
                }
                return;
            }
            // Starts the count afresh, so that after the question the whole run of presses is
            // needed again.
            removeCount_ = 0;
            removeAsking_ = true;
            keptMessage_ ??= message_;
            keptTexts_ = buttonTexts_;
            keptResults_ = buttonResults_;
            buttonTexts_ = new[] { LT("はい") ?? "はい", LT("いいえ") ?? "いいえ" };
            buttonResults_ = new[] { Dialog.BUTTON_YES, Dialog.BUTTON_NO };
            // Preselects "No", so that one more press of the select key does not delete anything.
            select_ = 1;
            message_ = "全てのセーブデータを削除しますか？";
            // Keeps the window size but splits the new message into lines and, through BaseHeight,
            // refits the width to two buttons: a one-button box goes from 100 to 93.
            ResizeWindow(windowSize_[0], windowSize_[1], -1);
        }

        private void AnswerRemoveQuestion()
        {
            // Must be read before EndRemoveQuestion, which sets select_ to 0 and would make every
            // answer look like yes.
            bool yes = select_ == 0;
            EndRemoveQuestion();
            if (!yes) return;
            RecordStore store = RecordStore.OpenRecordStore(0);
            store.RemoveAllRecord();
            store.CloseRecordStore();
            // Set after the restore, which would otherwise overwrite it. The box stays open with
            // its own buttons, now showing this notice in place of its message.
            message_ = "セーブデータを削除しました";
            ResizeWindow(windowSize_[0], windowSize_[1], -1);
        }

        private void EndRemoveQuestion()
        {
            removeAsking_ = false;
            // Captions and results are put aside together, so one test covers both.
            if (keptTexts_ != null)
            {
                buttonTexts_ = keptTexts_;
                buttonResults_ = keptResults_;
            }
            keptTexts_ = null;
            keptResults_ = null;
            // Clearing the kept message afterwards lets a later countdown keep whatever the box
            // shows by then.
            message_ = keptMessage_ ?? message_;
            keptMessage_ = null;
            select_ = 0;
            ResizeWindow(windowSize_[0], windowSize_[1], -1);
        }

        public override bool Resume() => base.Resume();

        public override void Draw(Graphics g)
        {
            base.Draw(g);
            // The answered form is still on the stack until the next Update, but its box is no
            // longer shown.
            if (end_) return;
            g.PushOrigin(0, 0, false);
            try
            {
                DrawBox(g);
            }
            finally
            {
                // In a finally block so that the origin stack stays balanced even if drawing
                // throws.
                g.PopOrigin();
            }
        }

        private void DrawBox(Graphics g)
        {
            int areaW = LogicalWidth(), areaH = LogicalHeight();
            if (bgDraw_) g.FillRect(0, 0, areaW, areaH, unchecked((int)0xC0000000));
            int w = windowSize_[0], h = windowSize_[1];
            // Centres the window: an area 240 wide and a window of 200 give 120 - 100 = 20.
            // WindowOrigin repeats this formula, so change both together.
            int x0 = areaW / 2 - w / 2;
            int y0 = areaH / 2 - h / 2;
            // When no frame image is available, only the frame and button graphics are skipped;
            // texts and touch areas are still set up.
            Seb? frame = Venmarlib.Window;
            // The frame reaches 8 pixels beyond the window on every side.
            frame?.DrawRectLayer(g, x0 - 8, y0 - 8, w + 16, h + 16, 0, 0);
            frame?.DrawHorizontalLayer(g, x0, y0, w, 0, 9);
            g.SetColor(TitleColor);
            g.DrawString(title_, areaW / 2, y0 + 5, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            g.SetColor(TextColor);
            int lineY = y0 + 31;
            foreach (string line in lines_)
            {
                DrawLine(g, line, x0 + 8, lineY, messageSize_[0]);
                lineY += 12 + lineSpace_;
            }

            int n = ButtonCount;
            int bw = buttonWidth_;
            for (int i = 0; i < n; i++)
            {
                int[] r = ButtonRect(i, x0, y0);
                bool selected = i == select_;
                frame?.DrawHorizontalLayer(g, r[0], r[1], bw, selected ? 2 : 1, 0);
                g.SetColor(selected ? SelectColor : TextColor);
                g.DrawString(buttonTexts_![i], r[0] + bw / 2, r[1] + 8, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
                // The touch value carries the button's index, combined with VALUE_SELECT.
                if (n > 1) AddTouch(g, ID_DLGCMD, r[2], r[3], r[4], r[5], VALUE_SELECT | i, null);
            }
            // With a single button there is nothing to choose between, so a touch anywhere on the
            // screen counts for it.
            if (n <= 1) AddTouch(ID_DLGCMD, 0, 0, areaW, areaH, 0, null);
        }

        /// <summary>The smallest font a line of the message is made to fit the box with.</summary>
        public const int MIN_LINE_FONT = 8;

        // A line of the message; one wider than the box is drawn in the largest smaller font it fits in
        // (at the smallest, whatever it then needs), so that it stays in the window.
        private static void DrawLine(Graphics g, string line, int x, int y, int room)
        {
            const int anchor = Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP;
            if (g.StringWidth(line) <= room)
            {
                g.DrawString(line, x, y, anchor);
                return;
            }
            // Tries one size after another downwards, so the first that fits is the largest. The
            // last size draws without regard to the width, which ends the search with the line
            // shown.
            for (int size = Font.HEIGHT[0] - 1; size >= MIN_LINE_FONT; size--)
            {
                g.PushFont(size);
                try
                {
                    if (size == MIN_LINE_FONT || g.StringWidth(line) <= room)
                    {
                        g.DrawString(line, x, y, anchor);
                        return;
                    }
                }
                finally
                {
                    // Runs for the return above as well, so each pushed font is popped before the
                    // next try or on leaving.
                    g.PopFont();
                }
            }
        }

        /// <summary>Button <paramref name="i"/>: its left and top, then its touch area (x, y, w, h).</summary>
        public int[] ButtonRect(int i, int x0, int y0)
        {
            int n = ButtonCount, bw = buttonWidth_, w = windowSize_[0], h = windowSize_[1];
            if (!cmdsVertical_)
            {
                // Centres the whole row, then steps by button width plus gap. With x0 = 20, two
                // buttons of 93 start at 20 + 53 - 49 = 24 and 24 + 99 = 123.
                int x = x0 + (w - bw) / 2 - (n - 1) * (bw + BUTTON_PADING) / 2 + i * (bw + BUTTON_PADING);
                int y = y0 + h + 1 - BUTTON_H;
                // The touch area is taller than the button's 21 pixels: it starts 12 above and,
                // being 40 high, ends 7 below.
                return new[] { x, y, x, y - 12, bw, 40 };
            }
            int vy0 = y0 + BUTTON_H;
            int vx = x0 + (w - bw) / 2;
            // Stacks the buttons upwards from the window's bottom, so that the last one ends one
            // pixel below it, as in the horizontal layout.
            int top = vy0 + h + 1 - (n * BUTTON_H + BUTTON_H) + BUTTON_H * i;
            int ty = top - 2, th = BUTTON_H;
            // The first and last areas reach 12 pixels further outwards, yet none overlap: with
            // three buttons the first covers top - 14 to top + 19, exactly where the second
            // begins.
            if (i == 0) ty -= 12;
            if (i == 0 || i == n - 1) th = 33;
            return new[] { vx, top, vx, ty, bw, th };
        }

        /// <summary>Window left and top in logical pixels.</summary>
        public int[] WindowOrigin()
            => new[] { LogicalWidth() / 2 - windowSize_[0] / 2, LogicalHeight() / 2 - windowSize_[1] / 2 };

        public override bool Finish()
        {
            base.Finish();
            buttonTexts_ = null;
            buttonResults_ = null;
            lines_ = Array.Empty<string>();
            // Does nothing when the box was started without a Dialog. The answer comes from
            // dialogResult_, so clearing the arrays first does not affect it, and this form's data
            // is already released when the finish method runs.
            Dialog.Current?.Finish();
            return true;
        }
    }
}
