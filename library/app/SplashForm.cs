/*
 * Runs a frame-counted state machine that holds the screen at start-up and doubles as the waiting
 * screen of the cloud save check. Init begins in STATE_SPLASHWAIT, which by itself leads to
 * STATE_READY; the fade-in, autosave, arcade and resume-check states are entered only when a
 * caller sets them after Init. Update advances state_ and frame_, and Draw paints from those two.
 * Questions are dialogs pushed on top: Ask stores one, Update idles while it is alive and Answer
 * takes its result once. The cloud check runs on a worker thread that reports through tagChange_
 * and th_.
 */
using venmar.ui;

namespace venmar.util
{
    /// <summary>The start-up sequence of checks shown before the first game form; it changes the stack to <see cref="nextForm_"/> when ready.</summary>
    public class SplashForm : LibraryFormBase
    {
        public const int STATE_SPLASHWAIT = 0;
        public const int STATE_FADEIN = 1;
        public const int STATE_CHECKBROKEN = 2;
        public const int STATE_TROPHYINIT = 3;
        public const int STATE_CHECKSPACE = 4;
        public const int STATE_CHECKSPACE_C = 5;
        public const int STATE_RESTART = 6;
        public const int STATE_RESTORE = 7;
        public const int STATE_AUTOSAVE = 8;
        public const int STATE_READY = 9;
        public const int STATE_EXITGAME = 10;
        public const int STATE_ARCADESPLASH = 11;
        public const int STATE_CLOUDLOAD = 12;
        public const int STATE_CLOUDWAIT = 13;
        public const int STATE_RESUMECHECK = 14;
        public const int FADE_MAX = 8;
        public const string SOFTLABEL_CANCEL = "ｷｬﾝｾﾙ";
        public const string PREF_ARCADE_DISP = "_arcade_disp";
        public const string AUTOSAVE_MESSAGE = "このゲームはオートセーブに対応しています。<br><br>このアイコンが表示されている間は<br>電源を切らないでください。";

        /// <summary>
        /// Updates counted since the last state change. Time spent under an open dialog is not
        /// counted.
        /// </summary>
        public int frame_;
        /// <summary>
        /// No case in Update handles -1, so until a state is set Update only counts frames.
        /// </summary>
        public int state_ = -1;
        public int subState_;
        public int colorBG_ = Graphics.GetColorOfRGB(0, 0, 0);
        public int colorFont_ = Graphics.GetColorOfRGB(255, 255, 255);
        public int colorBold_ = Graphics.GetColorOfRGB(30, 30, 30);
        public FormBase? nextForm_;
        /// <summary>
        /// Non-null from the push of a question until its result is taken, so the states use it to
        /// tell "ask now" from "read the answer".
        /// </summary>
        public DialogForm? dialogForm_;
        public bool trophySkip_;
        /// <summary>
        /// Result of the cloud check, meaningful only once th_ is null again.
        /// </summary>
        public volatile bool tagChange_;
        /// <summary>
        /// Non-null while the cloud check is being waited for; the worker clears it as its
        /// completion signal.
        /// </summary>
        public volatile JThread? th_;
        public bool saveAutoTextLayout_;
        public bool isInit_;
        public static int iCloudDataNum_ = 3;

        public const string ICLOUD_UPDATE_MESSAGE = "別の端末でiCloudのセーブデータが更新されました。<br>iCloudから受信すると現在のこの端末のデータに上書きされます。<br><br>このまま続けてプレイした後にセーブをすると、現在のデータがサーバーに上書きされます。";
        public const string ICLOUD_YES_RECEIVE = "データを受信してこの端末に上書きする";
        public const string ICLOUD_NO_CONTINUE = "このまま続けてプレイする";

        public SplashForm() : base(FORMID_SPLASH) { }

        /// <summary>
        /// Moves the sequence to a check state. Entering the cloud check starts its worker (with the cancel
        /// soft key) and entering the arcade splash starts the platform's splash; the states then poll them.
        /// </summary>
        public void SetState(int state)
        {
            ChangeState(state);
            if (state == STATE_RESUMECHECK)
            {
                SetSoftLabel(null, SOFTLABEL_CANCEL, null, null);
                var th = new JThread(Run);
                // The field is set before the thread starts. Set afterwards, it could overwrite
                // the null of a worker that had already finished, and ResumeCheck would wait
                // forever.
                th_ = th;
                th.Start();
            }
            else if (state == STATE_ARCADESPLASH)
            {
                int colour = Graphics.GetColorOfRGB(41, 49, 57);
                // The last argument is true once an earlier arcade splash has run to its end,
                // because STATE_ARCADESPLASH saves the key only then.
                VenmarPlugin.StartArcadeSplash(0, colour, colour, PlayerPrefs.HasKey(PREF_ARCADE_DISP));
            }
        }

        /// <summary>
        /// Only switches state and restarts the frame count. Enter STATE_RESUMECHECK and
        /// STATE_ARCADESPLASH through SetState instead, since this starts neither the worker nor
        /// the platform splash they poll.
        /// </summary>
        public void ChangeState(int state)
        {
            state_ = state;
            frame_ = 0;
        }

        public void SetTrophyData(int trophyMax)
        {
            // -1 means no data to set: initialisation is then skipped with debugging on, but still
            // runs with it off. Other values leave trophySkip_ as it was.
            if (trophyMax == -1)
            {
                trophySkip_ = Config.DEBUG;
                return;
            }
            Trophy.SetData(trophyMax);
        }

        public static void SetiCloudDataNum(int num) => iCloudDataNum_ = num;
        public void SetVenmarRating(bool on) { }
        public void SetReserveSaveSize(long size) { }

        /// <summary>The cloud check worker.</summary>
        public void Run()
        {
            // The result must be stored before th_ is cleared. Both fields are volatile, so a
            // frame that sees the null also sees this result.
            tagChange_ = VenmarPlugin.iCloudCheckUpdateSync();
            th_ = null;
        }

        public override string ToString() => "SplashForm:" + state_.ToString(System.Globalization.CultureInfo.InvariantCulture);

        public override bool Init()
        {
            base.Init();
            frame_ = 0;
            // Overwrites a state set earlier, so callers must choose theirs after Init.
            state_ = STATE_SPLASHWAIT;
            SetSoftLabel(null, null, null, null);
            // Our own texts are plain; markup is not laid out while the sequence runs.
            saveAutoTextLayout_ = Graphics.IsAutoTextLayout();
            Graphics.SetAutoTextLayout(false);
            isInit_ = true;
            return true;
        }

        public override bool Finish()
        {
            base.Finish();
            // Restores the layout setting only if Init saved one; clearing the flag keeps a second
            // Finish from writing the old value again.
            if (isInit_) Graphics.SetAutoTextLayout(saveAutoTextLayout_);
            isInit_ = false;
            return true;
        }

        /// <summary>The answer of the pending dialog once it has closed, else null.</summary>
        private int? Answer()
        {
            if (dialogForm_ == null || dialogForm_.IsAlive() || !DialogForm.IsEnd()) return null;
            // Forgetting the dialog hands its answer out once; the result itself is static on
            // DialogForm, so it can still be read afterwards.
            dialogForm_ = null;
            return DialogForm.GetResult();
        }

        private void Ask(int type, string message)
        {
            dialogForm_ = new DialogForm(type, LT("メッセージ"), LT(message), null, false);
            Push(dialogForm_);
        }

        public override bool Update()
        {
            base.Update();
            // Returns before the count and the switch, so a state's timing and logic stand still
            // under its dialog.
            if (dialogForm_ != null && dialogForm_.IsAlive()) return true;
            frame_++;
            switch (state_)
            {
                case STATE_SPLASHWAIT:
                    // The count rises before this test, so the wait ends on the 61st update.
                    if (frame_ > 60)
                    {
                        Graphics.SetOutlineWidth(0.5f);
                        ChangeState(STATE_READY);
                    }
                    break;
                case STATE_FADEIN:
                    if (frame_ > FADE_MAX) ChangeState(STATE_TROPHYINIT);
                    break;
                case STATE_CHECKBROKEN:
                    {
                        int? a = Answer();
                        // A null answer, as when no question is pending, goes straight to
                        // STATE_READY.
                        ChangeState(a == null ? STATE_READY : a == Dialog.BUTTON_YES ? STATE_RESTORE : STATE_RESTART);
                    }
                    break;
                case STATE_TROPHYINIT:
                    if (Config.PRINT) Log.Info("trophySkip_(" + trophySkip_ + ")");
                    if (!trophySkip_)
                    {
                        if (Config.PRINT) Log.Info("VenmarPlugin.TrophyInitialise[Start]");
                        Trophy.Initialise();
                        if (Config.PRINT) Log.Info("VenmarPlugin.TrophyInitialise[End]");
                    }
                    ChangeState(STATE_CHECKBROKEN);
                    break;
                case STATE_CHECKSPACE:
                case STATE_CLOUDLOAD:
                case STATE_CLOUDWAIT:
                    ChangeState(STATE_READY);
                    break;
                case STATE_RESTART:
                    // Takes two visits: the first pushes the question, a later one reads the
                    // answer. Anything but yes leads to the exit notice.
                    if (dialogForm_ != null)
                    {
                        int? a = Answer();
                        if (a != null) ChangeState(a == Dialog.BUTTON_YES ? STATE_READY : STATE_EXITGAME);
                    }
                    else Ask(Dialog.DIALOG_YESNO, "破損したセーブデータを削除して<br>ゲームを開始しますか？");
                    break;
                case STATE_RESTORE:
                case STATE_EXITGAME:
                    // Closing the exit notice returns to the delete question, so the player
                    // circles between the two until answering yes.
                    if (dialogForm_ != null)
                    {
                        dialogForm_ = null;
                        ChangeState(STATE_RESTART);
                    }
                    else if (state_ == STATE_RESTORE) ChangeState(STATE_READY);
                    else Ask(Dialog.DIALOG_INFO, "ゲームを終了してください。");
                    break;
                case STATE_AUTOSAVE:
                    if (frame_ >= 120) ChangeState(STATE_READY);
                    break;
                case STATE_READY:
                    if (nextForm_ != null) formManager_?.ChangeCurrentForm(nextForm_, false);
                    Pop();
                    break;
                case STATE_ARCADESPLASH:
                    if (VenmarPlugin.IsEndArcadeSplash())
                    {
                        Graphics.SetOutlineWidth(0.5f);
                        PlayerPrefs.SetInt(PREF_ARCADE_DISP, 1);
                        PlayerPrefs.Save();
                        ChangeState(STATE_CLOUDLOAD);
                    }
                    break;
                case STATE_RESUMECHECK:
                    ResumeCheck();
                    break;
            }
            return true;
        }

        // The cloud check: a newer copy elsewhere asks whether to take it (which restarts the game).
        private void ResumeCheck()
        {
            // Must be tested first: after asking, th_ is still null and tagChange_ still true, so
            // the code below would push the question again.
            if (dialogForm_ != null)
            {
                int? a = Answer();
                if (a == null) return;
                if (a == Dialog.BUTTON_YES) formManager_?.RemoveAllForms();
                else Pop();
                return;
            }
            if (th_ == null)
            {
                if (tagChange_)
                {
                    dialogForm_ = new DialogForm(Dialog.DIALOG_YESNO, LT("メッセージ"), LT(ICLOUD_UPDATE_MESSAGE),
                        (LT(ICLOUD_YES_RECEIVE) ?? ICLOUD_YES_RECEIVE) + "," + (LT(ICLOUD_NO_CONTINUE) ?? ICLOUD_NO_CONTINUE), true);
                    dialogForm_.SetDrawBG(false);
                    Push(dialogForm_);
                    Log.Info("STATE_RESUMECHECK    Change Dialog");
                }
                else
                {
                    Log.Info("STATE_RESUMECHECK    No Change Pop");
                    Pop();
                }
                return;
            }
            // Reached only while the worker runs. Cancelling stops the waiting, not the thread,
            // and its result goes unread here.
            if (IsPushSoftLabel(SOFTLABEL_CANCEL, Canvas.KEY_SOFT2))
            {
                th_ = null;
                Pop();
            }
        }

        public override void Draw(Graphics g)
        {
            base.Draw(g);
            int w = LogicalWidth(), h = LogicalHeight();
            g.FillRect(0, 0, w, h, colorBG_);
            if (state_ != STATE_RESUMECHECK && !(state_ == STATE_SPLASHWAIT && frame_ < 3))
            {
                Venmarlib.Venmarkun?.Draw(g, w - 24, h - 8, 0, -1);
                g.SetColor(colorFont_);
                g.DrawString(LT("システム準備中") ?? "", w - 48, h - 14, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_BOTTOM);
            }
            if (state_ == STATE_AUTOSAVE)
            {
                g.PushFont(10);
                try
                {
                    g.SetColor(colorFont_);
                    string[] lines = (LT(AUTOSAVE_MESSAGE) ?? AUTOSAVE_MESSAGE).Split("<br>");
                    // Centres 12-pixel lines, then lifts them by one line. With four lines and h =
                    // 240, top is 120 - 12 - 24 = 84 and the last line starts at 120.
                    int top = h / 2 - 12 - lines.Length * 12 / 2;
                    for (int i = 0; i < lines.Length; i++)
                        g.DrawString(lines[i], w / 2, top + 12 * i, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                }
                finally
                {
                    g.PopFont();
                }
            }
            if (state_ == STATE_RESUMECHECK) Venmarlib.DrawConnectingAnim(g, w / 2, h / 2 + 12, false);
            if (state_ == STATE_FADEIN)
            {
                // The alpha goes from 255 towards 0 over FADE_MAX frames and is shifted into the
                // top byte over zero colour bits: 255 gives 0xFF000000, opaque black. Drawn last,
                // it covers everything else.
                int alpha = venmar.graph.Graph.Easing(255, 0, FADE_MAX, System.Math.Min(frame_, FADE_MAX), 0);
                g.FillRect(0, 0, w, h, alpha << 24);
            }
        }
    }
}
