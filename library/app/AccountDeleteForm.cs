/*
 * Leads the player through five numbered pages that end in the deletion of the account. ChangePage
 * sets up the texts, buttons, soft keys and locks of a page, and Decide and Previous step one page
 * forward or back from it. Entering the delete page starts a worker that runs Run; the worker
 * reports only through thState_, which Update polls to open the closing page or a retry dialog.
 * DrawPage paints the current page and also registers its touch areas, whose events come back
 * through OnTouchEvent. Init has to run first, since it sets the window size and opens the first
 * page.
 */
using venmar.surface;
using System;
using System.Security.Cryptography;
using System.Text;
using venmar.ui;

namespace venmar.util
{
    /// <summary>
    /// The account deletion: a warning, a four-lock confirmation, a final question, the server request with
    /// the removal of the local saves, and the closing notice that ends the game.
    /// </summary>
    public class AccountDeleteForm : LibraryFormBase
    {
        public const int TYPE_GAME_ACCOUNT = 0;
        /// <summary>
        /// The page numbers must stay consecutive and in this order, because Decide opens page_ + 1
        /// and Previous opens page_ - 1.
        /// </summary>
        public const int PAGE_0_SELECT = 0;
        public const int PAGE_1_FOURCORNERS = 1;
        public const int PAGE_2_FINALANSWER = 2;
        public const int PAGE_3_DELETE = 3;
        public const int PAGE_4_EXIT = 4;
        public const int SELECT_YES = 0;
        public const int SELECT_NO = 1;
        /// <summary>
        /// result_ holds this value until the form is left: cancelling on the first page sets
        /// RESLUT_CANCEL, confirming the closing page sets RESLUT_DELETE.
        /// </summary>
        public const int RESLUT_NONE = -1;
        public const int RESLUT_CANCEL = 0;
        public const int RESLUT_DELETE = 1;
        public const int THMODE_DELETE = 0;
        /// <summary>
        /// The state goes from NONE to RUN in StartThread, then to SUCCEED or FAILURE in Run, and
        /// back to NONE once Update has acted on the outcome.
        /// </summary>
        public const int THSTATE_NONE = -1;
        public const int THSTATE_RUN = 0;
        public const int THSTATE_SUCCEED = 1;
        public const int THSTATE_FAILURE = 2;
        public const int TITLE_H = 21;
        public const int BUTTON_H = 21;
        public const int DEFAULT_WINDOW_W = 212;
        public const int BUTTON_PADING = 6;

        /// <summary>
        /// The Japanese texts are both the key given to LT and the fallback when LT returns null.
        /// Page messages are read when ChangePage opens the page, so a replaced text shows from the
        /// next page change; the title is read again at each draw.
        /// </summary>
        public string TITLE_MESSAGE = "アカウント削除";
        public string PAGE_0_MESSAGE = "<co=ff0000>アカウントの削除</co>を行います。<br><br>ゲーム内の全データが削除され、<br>有償アイテムの権利も全て失います。<br>※削除後は<co=ff0000>復旧不可</co>となります<br><br>アカウントを削除しますか？";
        public string PAGE_1_MESSAGE = "四隅の<co=0000ff>ロックを解除</co>してから、<br>中央の<co=ff0000>削除ボタン</co>を押してください。";
        public string PAGE_2_MESSAGE = "最終確認です。<br><br>本当に<co=ff0000>アカウントを削除</co>してもよろしいですか？";
        public string PAGE_3_MESSAGE = "通信中";
        public string PAGE_4_MESSAGE = "アカウントの削除が完了しました。<br>ゲームを終了します。";
        public string PAGE_0_MESSAGE_PASSWORD = "Password:";
        public string PAGE_0_MESSAGE_DELETE_ID = "RequestID:";

        public delegate void DeleteFunc();

        private static readonly int TextColor = Graphics.GetColorOfRGB(44, 21, 10);
        private static readonly int TitleColor = Graphics.GetColorOfRGB(250, 250, 225);
        // Our highlighted button is orange, on which the sky blue of the caption does not read: its caption stays
        // the dark text colour (as on the language choice's bars), the orange alone marks it.
        private static readonly int SelectColor = Graphics.GetColorOfRGB(44, 21, 10);

        protected int type_;
        protected int page_;
        /// <summary>
        /// True means still locked. The index gives the corner: 0 top left, 1 top right, 2 bottom
        /// left, 3 bottom right, as DrawPage places them. The array is fixed but its elements
        /// change, and opening the locks page sets them back to true.
        /// </summary>
        public readonly bool[] lock_ = { true, true, true, true };
        public int result_ = RESLUT_NONE;
        protected string text_ = "";
        /// <summary>
        /// Runs parallel to buttonResults_: the same index is the same button, so both arrays must
        /// be replaced together with equal lengths. Index 0 is SELECT_YES and index 1 is SELECT_NO.
        /// </summary>
        protected string[] buttonTexts_ = { "はい", "いいえ" };
        protected int[] buttonResults_ = { Dialog.BUTTON_YES, Dialog.BUTTON_NO };
        protected int buttonWidth_;
        protected int[] windowSize_ = { DEFAULT_WINDOW_W, 200 };
        protected int[] messageSize_ = { 204, 138 };
        protected int lineSpace_ = 4;
        protected DialogForm? dialogForm_;
        protected JThread? thread_;
        protected int thMode_;
        /// <summary>
        /// Volatile because the worker writes it while Update reads it from the form's side.
        /// </summary>
        protected volatile int thState_ = THSTATE_NONE;
        protected Exception? thException_;
        protected string? thError_;
        protected string? sendInfoOperationMode_;
        protected string? sendInfoOther_;
        /// <summary>
        /// Optional extra clean-up. Run calls it on the worker after the local records are removed,
        /// so it must not count on the form's own thread; an exception from it turns the deletion
        /// into a failure.
        /// </summary>
        public DeleteFunc? deleteFunc_;
        public readonly int TOUCH_ID_DLGCMD = ID_DLGCMD;
        public readonly int TOUCH_ID_SWITCH = ID_SWITCH;

        /// <summary>The texts only.</summary>
        public AccountDeleteForm() : base(FORMID_ACCOUNTDELETE) { }

        /// <summary>
        /// Lets the caller choose the two touch ids, which replace the defaults from the field
        /// initialisers. The operation mode and the other string are only kept here and handed to
        /// ConnectUser when the deletion runs.
        /// </summary>
        public AccountDeleteForm(int type, string? operation_mode, string? other, int touchDlgCmd, int touchSwitch) : base(FORMID_ACCOUNTDELETE)
        {
            type_ = type;
            sendInfoOperationMode_ = operation_mode;
            sendInfoOther_ = other;
            TOUCH_ID_DLGCMD = touchDlgCmd;
            TOUCH_ID_SWITCH = touchSwitch;
        }

        public int GetPage() => page_;
        public int GetThreadState() => thState_;
        public string GetText() => text_;
        public string[] GetButtonTexts() => buttonTexts_;
        public bool IsDeleteEnabled() => !lock_[0] && !lock_[1] && !lock_[2] && !lock_[3];

        // ---- pages ----------------------------------------------------------------------------

        public void ChangePage(int page)
        {
            page_ = page;
            // Each page opens with "no" selected, so pressing the select key straight away steps
            // back instead of confirming.
            select_ = SELECT_NO;
            buttonTexts_ = new[] { LT("はい") ?? "はい", LT("いいえ") ?? "いいえ" };
            buttonResults_ = new[] { Dialog.BUTTON_YES, Dialog.BUTTON_NO };
            switch (page)
            {
                case PAGE_0_SELECT:
                    SetText(PAGE_0_MESSAGE);
                    SetSoftLabel(null, "戻る", null, null);
                    break;
                case PAGE_1_FOURCORNERS:
                    // Coming back from the final question locks all four corners again, so they
                    // have to be opened anew.
                    for (int i = 0; i < lock_.Length; i++) lock_[i] = true;
                    SetText(PAGE_1_MESSAGE);
                    SetSoftLabel(null, "戻る", null, null);
                    break;
                case PAGE_2_FINALANSWER:
                    SetText(PAGE_2_MESSAGE);
                    SetSoftLabel(null, "戻る", null, null);
                    break;
                case PAGE_3_DELETE:
                    SetText(PAGE_3_MESSAGE);
                    SetSoftLabel(null, null, null, null);
                    // Opening this page is what sends the request; the retry answer in Update
                    // opens the same page again to send another.
                    StartThread(THMODE_DELETE);
                    break;
                case PAGE_4_EXIT:
                    SetText(PAGE_4_MESSAGE);
                    buttonTexts_ = new[] { LT("了解") ?? "了解" };
                    buttonResults_ = new[] { Dialog.BUTTON_OK };
                    SetSoftLabel(null, null, null, null);
                    break;
            }
        }

        /// <summary>The page's text, translated and shown at once.</summary>
        public void SetText(string text) => text_ = LT(text) ?? text;

        /// <summary>
        /// The message area is the window less 4 pixels on each side, and less 62 in height for the
        /// title above and the buttons below. The default 212 by 200 window gives 204 by 138.
        /// </summary>
        public void ResizeWindow(int w, int h, int lineSpace)
        {
            windowSize_[0] = w;
            windowSize_[1] = h;
            messageSize_[0] = w - 8;
            messageSize_[1] = h - 62;
            lineSpace_ = lineSpace;
        }

        // ---- the worker -----------------------------------------------------------------------

        public void StartThread(int thMode)
        {
            thMode_ = thMode;
            // Set before the worker starts; set afterwards, it could overwrite the outcome of a
            // worker that finished quickly, and Update would wait for ever.
            thState_ = THSTATE_RUN;
            thException_ = null;
            thError_ = null;
            thread_ = new JThread(AwaitedWorkers.Counted(Run));
            thread_.Start();
        }

        /// <summary>
        /// Asks the server to delete the account and then removes the local saves. A refusal from the server
        /// is a failure: nothing local is deleted and the retry question follows.
        /// </summary>
        public void Run()
        {
            try
            {
                if (thMode_ == THMODE_DELETE)
                {
                    if (!VenmarBase.GetInstance().ConnectUser(sendInfoOperationMode_, sendInfoOther_))
                        throw new VenmarException("the server refused the account deletion");
                    // Reached only after the server has accepted. An exception from here on also
                    // ends in THSTATE_FAILURE, and a retry then starts again with the server
                    // request.
                    RecordStore store = RecordStore.OpenRecordStore(0);
                    store.RemoveAllRecord();
                    store.CloseRecordStore();
                    deleteFunc_?.Invoke();
                }
                thState_ = THSTATE_SUCCEED;
            }
            catch (Exception e)
            {
                thException_ = e;
                thError_ = e.Message;
                Log.Info(e);
                // Written after the exception and its message, so whoever sees the failure state
                // also finds both filled in.
                thState_ = THSTATE_FAILURE;
            }
            finally
            {
                thread_ = null;
            }
        }

        /// <summary>The confirmation code: 16 hexadecimal digits of the digest of the friend and user ids.</summary>
        public string MakePassword()
        {
            VenmarBase service = VenmarBase.GetInstance();
            byte[] data = Encoding.UTF8.GetBytes(service.GetFriendId() + service.GetUserId());
            byte[] digest = Config.DEBUG ? SHA1.HashData(data) : SHA256.HashData(data);
            string hex = Convert.ToHexString(digest).ToLowerInvariant();
            // Takes hex digits 22 to 37, which are bytes 11 to 18 of the digest. Both digests are
            // long enough: SHA-1 gives 40 digits and SHA-256 gives 64.
            return hex.Substring(22, 16);
        }

        // ---- touch values ---------------------------------------------------------------------

        public override int GetTouchValue(int type, int index)
        {
            // The high 16 bits of the type tell the kind of value, so VALUE_BOOL with a lock index
            // in its low bits still matches. The mask keeps the index within the four locks: 5
            // reads lock 1.
            if ((type >> 16) == (VALUE_BOOL >> 16)) return lock_[index & 3] ? 1 : 0;
            return base.GetTouchValue(type, index);
        }

        public override void SetTouchValue(int type, int value)
        {
            if ((type >> 16) == (VALUE_BOOL >> 16))
            {
                // Here the value is the index of the lock to flip, not its new state; an index
                // outside the array is ignored.
                if (value >= 0 && value < lock_.Length) lock_[value] = !lock_[value];
                return;
            }
            base.SetTouchValue(type, value);
        }

        public override bool OnTouchEvent(TouchEvent e)
        {
            TouchComponent? c = e.component;
            if (c != null && c.id == TOUCH_ID_DLGCMD)
            {
                OnTouchDlgCmd(e.type, c.value, e);
                return false;
            }
            if (c != null && c.id == TOUCH_ID_SWITCH)
            {
                OnTouchLock(e.type, c.value, e);
                return false;
            }
            return base.OnTouchEvent(e);
        }

        public void OnTouchLock(int type, int v, TouchEvent e)
        {
            // Passes on only events of type 1; the others leave the locks as they are.
            if (type == 1) Set(v, e.component);
        }

        // ---- form steps -----------------------------------------------------------------------

        public override bool Init()
        {
            base.Init();
            result_ = RESLUT_NONE;
            ResizeWindow(DEFAULT_WINDOW_W, 200, 4);
            ChangePage(PAGE_0_SELECT);
            return true;
        }

        public override bool Update()
        {
            base.Update();
            Canvas c = Canvas.GetInstance();
            if (dialogForm_ != null)
            {
                // While the retry dialog is open, or its end is not yet reported, the page beneath
                // handles no keys.
                if (dialogForm_.IsAlive() || !DialogForm.IsEnd()) return true;
                int answer = DialogForm.GetResult();
                dialogForm_ = null;
                if (page_ == PAGE_3_DELETE)
                {
                    if (answer == Dialog.BUTTON_YES) ChangePage(PAGE_3_DELETE);
                    else Pop();
                }
                return true;
            }

            // The delete page takes no keys, so the player can't leave it while the request is
            // running.
            if (page_ != PAGE_3_DELETE)
            {
                int n = buttonTexts_.Length;
                // On the locks page left and right do nothing. The selection stays at "no" unless
                // a touch changes it, and the select key then leads back to the first page.
                if (n > 1 && page_ != PAGE_1_FOURCORNERS)
                {
                    if (c.CheckKeyRepeat(Canvas.KEY_LEFT)) select_ = (select_ + n - 1) % n;
                    else if (c.CheckKeyRepeat(Canvas.KEY_RIGHT)) select_ = (select_ + 1) % n;
                }
                if (c.CheckKeyPulse(Canvas.KEY_SELECT)) Decide();
                else if (page_ != PAGE_4_EXIT && IsPushSoftLabel("戻る", Canvas.KEY_SOFT2)) Previous();
            }

            if (thState_ == THSTATE_SUCCEED)
            {
                // Cleared first so that the outcome is handled once and not again at the next
                // update.
                thState_ = THSTATE_NONE;
                ChangePage(PAGE_4_EXIT);
            }
            else if (thState_ == THSTATE_FAILURE)
            {
                thState_ = THSTATE_NONE;
                dialogForm_ = new DialogForm(Dialog.DIALOG_YESNO, LT("メッセージ"), LT("エラーが発生しました<br>リトライしますか？"), null, false);
                Push(dialogForm_);
            }
            return true;
        }

        private void Decide()
        {
            // Tested before the selection, because ChangePage leaves select_ at SELECT_NO here too
            // and the form would otherwise step back to the delete page and send the request
            // again.
            if (page_ == PAGE_4_EXIT)
            {
                result_ = RESLUT_DELETE;
                FormManagerBase.GetInstance()?.RemoveAllForms();
                return;
            }
            if (select_ == SELECT_YES)
            {
                if (page_ == PAGE_1_FOURCORNERS && !IsDeleteEnabled()) return;
                ChangePage(page_ + 1);
            }
            else Previous();
        }

        private void Previous()
        {
            if (page_ == PAGE_0_SELECT)
            {
                result_ = RESLUT_CANCEL;
                Pop();
            }
            else ChangePage(page_ - 1);
        }

        public override bool Finish()
        {
            base.Finish();
            return true;
        }

        // ---- drawing --------------------------------------------------------------------------

        public override void Draw(Graphics g)
        {
            base.Draw(g);
            // The origin is popped in a finally block, so an exception while drawing the page
            // leaves the origin stack balanced.
            g.PushOrigin(0, 0, false);
            try
            {
                DrawPage(g);
            }
            finally
            {
                g.PopOrigin();
            }
        }

        private void DrawPage(Graphics g)
        {
            int areaW = LogicalWidth(), areaH = LogicalHeight();
            g.FillRect(0, 0, areaW, areaH, unchecked((int)0xFF000000));
            int w = windowSize_[0], h = windowSize_[1];
            int x0 = areaW / 2 - w / 2, y0 = areaH / 2 - h / 2;
            Seb? frame = Venmarlib.Window;
            frame?.DrawRectLayer(g, x0 - 8, y0 - 8, w + 16, h + 16, 0, 0);
            frame?.DrawHorizontalLayer(g, x0, y0, w, 0, 9);
            g.SetColor(TitleColor);
            g.DrawString(LT(TITLE_MESSAGE) ?? "", areaW / 2, y0 + 5, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);

            // The page texts carry colour marks (the warnings in red, the locks in blue).
            var box = TextLayout.Draw(g, text_, x0 + 4, y0 + 28, messageSize_[0], messageSize_[1], TextColor, lineSpace_,
                Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP, false);
            if (page_ == PAGE_0_SELECT)
            {
                // No product of ours shows the request id line below the code.
                TextLayout.Draw(g, PAGE_0_MESSAGE_PASSWORD + "<co=0000ff>" + MakePassword() + "</co>", x0 + 4, y0 + 28 + box.Height + 4,
                    messageSize_[0], 16, TextColor, lineSpace_, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP, false);
            }

            if (page_ == PAGE_1_FOURCORNERS)
            {
                for (int i = 0; i < 4; i++)
                {
                    // Column is i % 2 and row is i / 2: lock 3 lies at x0 + 197, y0 + 180. The
                    // offsets are fixed and suit the default window size; they don't follow
                    // ResizeWindow.
                    int lx = x0 + 16 + 181 * (i % 2), ly = y0 + 100 + 80 * (i / 2);
                    Seb? mark = lock_[i] ? Venmarlib.Linked : Venmarlib.Unlinked;
                    g.PushMatrix(Matrix.ScaleTemporary(0.5f, 0.5f, 0, 0));
                    try
                    {
                        mark?.Draw(g, lx, ly, 0, -1);
                    }
                    finally
                    {
                        g.PopMatrix();
                    }
                    // A 64 pixel square centred on the mark. With the default window the left
                    // squares end at x0 + 48 and the right ones begin at x0 + 165, clear of the
                    // delete button's area from x0 + 56 to x0 + 156.
                    AddTouch(TOUCH_ID_SWITCH, lx - 32, ly - 32, 64, 64, VALUE_BOOL | i, null);
                }
                int bw = 100;
                int bx = x0 + (w - bw) / 2, by = y0 + 128;
                bool enabled = IsDeleteEnabled();
                frame?.DrawHorizontalLayer(g, bx, by, bw, enabled ? 2 : 1, 0);
                g.SetColor(enabled ? SelectColor : TextColor);
                g.DrawString(LT(TITLE_MESSAGE) ?? "", bx + bw / 2, by + 8, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
                // The button can be touched only once all four locks are open. Without an index
                // the value equals that of button 0, "yes".
                if (enabled) AddTouch(TOUCH_ID_DLGCMD, bx, by - 12, bw, 40, VALUE_SELECT, null);
                return;
            }
            if (page_ == PAGE_3_DELETE)
            {
                Venmarlib.DrawConnectingAnim(g, false);
                return;
            }

            int n = buttonTexts_.Length;
            // Two buttons give (210 - 12) / 2 = 99 pixels each; a single one gets 100.
            buttonWidth_ = n > 1 ? Math.Min(100, (210 - BUTTON_PADING * n) / n) : 100;
            for (int i = 0; i < n; i++)
            {
                // Centres the whole row. With two buttons in the default window they start at x0 +
                // 4 and x0 + 109, leaving 4 pixels free at either end.
                int bx = x0 + (w - buttonWidth_) / 2 - (n - 1) * (buttonWidth_ + BUTTON_PADING) / 2 + i * (buttonWidth_ + BUTTON_PADING);
                int by = y0 + h + 6 - 28;
                bool selected = i == select_;
                frame?.DrawHorizontalLayer(g, bx, by, buttonWidth_, selected ? 2 : 1, 0);
                g.SetColor(selected ? SelectColor : TextColor);
                g.DrawString(buttonTexts_[i], bx + buttonWidth_ / 2, by + 8, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
                if (n > 1) AddTouch(TOUCH_ID_DLGCMD, bx, by - 12, buttonWidth_, 40, VALUE_SELECT | i, null);
            }
            // With a single button the entire screen acts as that button, so a touch anywhere
            // confirms the closing notice.
            if (n <= 1) AddTouch(TOUCH_ID_DLGCMD, 0, 0, areaW, areaH, 0, null);
        }
    }
}
