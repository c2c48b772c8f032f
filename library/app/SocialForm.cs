/*
 * Lets a developer try leaderboards and achievements from a menu of seven rows. Update moves the
 * selection and passes select to Decide, which checks that the row is usable and the user is
 * logged in before it calls Leaderboard or Achievement. Loading a ranking is the one action with a
 * worker thread: Decide starts Run and enters STATE_LEADERBOARD_RECV, Run polls for the answer and
 * pushes a dialog, and Update returns to the menu once that dialog has closed. The two threads
 * share dialogForm_ and th_.
 */
using System.Globalization;
using venmar.ui;

namespace venmar.util
{
    /// <summary>Developer screen: try the platform's score boards and achievements.</summary>
    public class SocialForm : LibraryFormBase
    {
        public const int STATE_MAINSELECT = 0;
        public const int STATE_LEADERBOARD = 1;
        public const int STATE_ACHIEVEMENT = 2;
        public const int STATE_LEADERBOARD_RECV = 3;
        public const int MENU_SHOW_SCORES = 0;
        public const int MENU_LOAD_SCORES = 1;
        public const int MENU_SEND_SCORE = 2;
        public const int MENU_SHOW_ACHIEVEMENTS = 3;
        public const int MENU_LOG_ACHIEVEMENTS = 4;
        public const int MENU_UNLOCK_ACHIEVEMENT = 5;
        public const int MENU_RESET_ACHIEVEMENT = 6;
        public const int FADE_MAX = 8;
        public const string SOFTLABEL_CANCEL = "ｷｬﾝｾﾙ";

        public int frame_;
        public int state_ = -1;
        public int subState_;
        /// <summary>
        /// The order must match the MENU_ constants, because select_ indexes this array and is also
        /// compared with them.
        /// </summary>
        public readonly string[] menus_ =
        {
            "Show Scores", "Load Scores", "Send Score", "Show Achievements",
            "Log Achievements", "Unlock Achievement", "Reset Achievement",
        };
        public int colorBG_ = Graphics.GetColorOfRGB(0, 0, 0);
        public int colorFont_ = Graphics.GetColorOfRGB(255, 255, 255);
        public int colorBold_ = Graphics.GetColorOfRGB(30, 30, 30);
        public FormBase? nextForm_;
        /// <summary>
        /// Written by the worker in Run and read by Update, hence volatile, as is th_.
        /// </summary>
        public volatile DialogForm? dialogForm_;
        public volatile JThread? th_;
        public bool drawConnecting_;
        public Leaderboard.LeaderboardData[] leaderboards_;
        public Achievement.AchievementData[] achievements_;
        public int selectLDB_;
        public int selectACV_;
        /// <summary>
        /// Set once Update has seen the result dialog alive. Without it, a dialog that is not yet
        /// on the stack would look the same as one already closed.
        /// </summary>
        private bool resultShown_;

        public SocialForm() : base(FORMID_SOCIAL)
        {
            // Null data becomes an empty array, so the length checks in the rest of the class need
            // no null test.
            leaderboards_ = Leaderboard.GetData() ?? System.Array.Empty<Leaderboard.LeaderboardData>();
            achievements_ = Achievement.GetData() ?? System.Array.Empty<Achievement.AchievementData>();
            // When the first achievement has the placeholder key "(null)", the selection starts at
            // the last entry: with 5 entries, index 4.
            if (achievements_.Length > 0 && achievements_[0].key_ == "(null)") selectACV_ = achievements_.Length - 1;
        }

        public void SetState(int state) => ChangeState(state);

        /// <summary>
        /// Restarts frame_ and sets the soft label that belongs to the state. Change states through
        /// here, since Update looks for the "戻る" label by its text.
        /// </summary>
        public void ChangeState(int state)
        {
            state_ = state;
            frame_ = 0;
            SetSoftLabel(null, state == STATE_LEADERBOARD_RECV ? SOFTLABEL_CANCEL : "戻る", null, null);
        }

        public bool IsLogin() => VenmarPlugin.IsAuthenticateNativeUser();

        /// <summary>
        /// Score rows need at least one leaderboard and the unlock row at least one achievement.
        /// Decide relies on this before it indexes leaderboards_, and DrawMain greys the rows that
        /// fail.
        /// </summary>
        public bool IsEnabledMenu(int i)
        {
            if (i >= MENU_SHOW_SCORES && i <= MENU_SEND_SCORE) return leaderboards_.Length > 0;
            if (i == MENU_UNLOCK_ACHIEVEMENT) return achievements_.Length > 0;
            return true;
        }

        /// <summary>The key shown under a menu: the selected board's for loading and sending, the selected achievement's for unlocking.</summary>
        public string? GetMenuStringID(int i)
        {
            // Stays null for rows without an id, for an index outside the array and, through the
            // last line, for an empty key. DrawMain then centres the menu name alone in the row.
            string? key = null;
            if ((i == MENU_LOAD_SCORES || i == MENU_SEND_SCORE) && selectLDB_ >= 0 && selectLDB_ < leaderboards_.Length)
                key = leaderboards_[selectLDB_].key_;
            else if (i == MENU_UNLOCK_ACHIEVEMENT && selectACV_ >= 0 && selectACV_ < achievements_.Length)
                key = achievements_[selectACV_].key_;
            return string.IsNullOrEmpty(key) ? null : key;
        }

        public DialogForm MakeInductionDialog()
            => new DialogForm(Dialog.DIALOG_INFO, LT("メッセージ"),
                LT("この機能を利用するにはGame Centerへのログインが必要です。<br><br>設定アプリ > Game Center"), null, false);

        /// <summary>
        /// x and y are the centre of the button. With focus it grows by a tenth around that centre,
        /// so 100 x 40 becomes about 110 x 44, and is drawn with the light blend, which is switched
        /// off again so that later drawing is not affected.
        /// </summary>
        public void DrawButtonImage(Graphics g, Image? image, int x, int y, int w, int h, bool focus)
        {
            if (image == null) return;
            if (!focus)
            {
                g.DrawScaledImage(image, x - w / 2f, y - h / 2f, w, h, 0, 0, image.GetWidth(), image.GetHeight());
                return;
            }
            float fw = w * 1.1f, fh = h * 1.1f;
            g.SetBlendMode(Graphics.BLEND_LIGHT, Graphics.GetColorOfRGB(255, 255, 255, 128));
            g.DrawScaledImage(image, x - fw / 2, y - fh / 2, fw, fh, 0, 0, image.GetWidth(), image.GetHeight());
            g.SetBlendMode(Graphics.BLEND_NONE, 0);
        }

        public override string ToString() => "SocialForm:" + state_.ToString(CultureInfo.InvariantCulture);

        public override bool Init()
        {
            base.Init();
            frame_ = 0;
            th_ = null;
            ChangeState(STATE_MAINSELECT);
            return true;
        }

        /// <summary>The ranking-load worker: waits for the answer and shows it in a dialog.</summary>
        public void Run()
        {
            // Runs on the worker thread, so the 50 ms sleeps between polls do not hold up the
            // frame loop. It ends when the load reports something other than RESULT_CONNECTING.
            int answer;
            while ((answer = Leaderboard.IsEndRankingLoad()) == Leaderboard.RESULT_CONNECTING)
            {
                Log.Info("SocialForm.Run(" + answer.ToString(CultureInfo.InvariantCulture) + ")");
                JThread.Sleep(50);
            }
            // The named errors are tested first, then a positive answer shows the loaded ranking
            // text. What remains, zero or negative, gets the general failure message with the
            // number in brackets.
            string message = answer switch
            {
                Leaderboard.RESULT_ERROR_CLOSE => "このランキングは現在開催していません。",
                Leaderboard.RESULT_ERROR_NODATA => "このランキングにはまだ登録していません。",
                Leaderboard.RESULT_ERROR_OS => "この機能をご利用になるには[iOS 14～]が必要です。",
                _ when answer > 0 => Leaderboard.GetResultRankingLoad(),
                _ => "順位を取得できませんでした。" + "\n\n(" + answer.ToString(CultureInfo.InvariantCulture) + ")",
            };
            var dialog = new DialogForm(Dialog.DIALOG_INFO, LT("メッセージ"), LT(message), null, false);
            dialog.SetDrawBG(false);
            // Stored before the push so that Update can follow this dialog's life from the moment
            // it appears.
            dialogForm_ = dialog;
            Push(dialog);
            Log.Info("SocialForm.Run(Push)");
            // Cleared last: Update leaves the waiting state when th_ is null, the dialog is known
            // and it has been seen alive.
            th_ = null;
        }

        public override bool Update()
        {
            base.Update();
            frame_++;
            Canvas c = Canvas.GetInstance();
            switch (state_)
            {
                case STATE_MAINSELECT:
                    UpdateMain(c);
                    break;
                case STATE_LEADERBOARD:
                case STATE_ACHIEVEMENT:
                    if (IsPushSoftLabel("戻る", Canvas.KEY_SOFT2)) ChangeState(STATE_MAINSELECT);
                    break;
                case STATE_LEADERBOARD_RECV:
                    DialogForm? d = dialogForm_;
                    // The worker's push reaches the stack on a later step; wait until the dialog has come and gone.
                    if (d != null && d.IsAlive()) resultShown_ = true;
                    else if (th_ == null && d != null && resultShown_)
                    {
                        dialogForm_ = null;
                        resultShown_ = false;
                        ChangeState(STATE_MAINSELECT);
                    }
                    break;
            }
            return true;
        }

        private void UpdateMain(Canvas c)
        {
            int n = menus_.Length;
            // Adding n - 1 steps back without going negative: from row 0 of 7, (0 + 6) % 7 gives
            // 6. The else chain allows one move per update.
            if (c.CheckKeyRepeat(Canvas.KEY_UP)) select_ = (select_ + n - 1) % n;
            else if (c.CheckKeyRepeat(Canvas.KEY_DOWN)) select_ = (select_ + 1) % n;
            else if (c.CheckKeyRepeat(Canvas.KEY_LEFT)) CycleSelection(-1);
            else if (c.CheckKeyRepeat(Canvas.KEY_RIGHT)) CycleSelection(1);
            // Comes after the movement, so a select in the same update acts on the newly chosen
            // row. Select wins over back.
            if (c.CheckKeyPulse(Canvas.KEY_SELECT)) Decide();
            else if (IsPushSoftLabel("戻る", Canvas.KEY_SOFT2)) Pop();
        }

        private void CycleSelection(int step)
        {
            // The first three rows share the chosen leaderboard, and the rows after them change
            // the chosen achievement.
            if (select_ <= MENU_SEND_SCORE)
            {
                // The length is added because % keeps the sign in C#: from index 0 of 4, a step of
                // -1 gives (0 - 1 + 4) % 4 = 3. The length test prevents a division by zero.
                if (leaderboards_.Length > 0) selectLDB_ = (selectLDB_ + step + leaderboards_.Length) % leaderboards_.Length;
            }
            else if (achievements_.Length > 0)
                selectACV_ = (selectACV_ + step + achievements_.Length) % achievements_.Length;
        }

        private void Decide()
        {
            // Disabled rows can still be selected and tapped, so they are refused here, before the
            // login check.
            if (!IsEnabledMenu(select_)) return;
            if (!IsLogin())
            {
                Push(MakeInductionDialog());
                return;
            }
            switch (select_)
            {
                case MENU_SHOW_SCORES:
                    Leaderboard.Show();
                    break;
                case MENU_LOAD_SCORES:
                    // The load is started before the worker, which does nothing but poll for its
                    // answer.
                    Leaderboard.StartRankingLoad();
                    ChangeState(STATE_LEADERBOARD_RECV);
                    var t = new JThread(AwaitedWorkers.Counted(Run));
                    // Assigned before Start: a worker that finished quickly would otherwise set
                    // th_ to null first and have it overwritten, and Update would wait forever.
                    th_ = t;
                    t.Start();
                    break;
                case MENU_SEND_SCORE:
                    var random = new System.Random((int)JSystem.CurrentTimeMillis());
                    // A random test score from 0 to 99.
                    int score = random.Next(100);
                    Leaderboard.Send(selectLDB_, score);
                    Log.Info(leaderboards_[selectLDB_].key_ + "へ\n" + score.ToString(CultureInfo.InvariantCulture) + "点 を送信しました。");
                    break;
                case MENU_SHOW_ACHIEVEMENTS:
                    Achievement.Show();
                    break;
                case MENU_LOG_ACHIEVEMENTS:
                    Achievement.LoadAll();
                    break;
                case MENU_UNLOCK_ACHIEVEMENT:
                    Achievement.Unlock(selectACV_, 100, false);
                    break;
                case MENU_RESET_ACHIEVEMENT:
                    Achievement.ResetAll();
                    break;
            }
        }

        public override void Draw(Graphics g)
        {
            base.Draw(g);
            int gw = IApplication.GetWidth(), gh = IApplication.GetHeight();
            switch (state_)
            {
                case STATE_MAINSELECT:
                    DrawMain(g, gw, gh);
                    break;
                case STATE_LEADERBOARD:
                case STATE_ACHIEVEMENT:
                    // The panel is 240 wide and at most 320 high, less on a lower screen, with a
                    // ruled line every 32 pixels below the title.
                    int lw = 240, lh = System.Math.Min(320, gh);
                    int lx = (gw - lw) / 2, ly = (gh - lh) / 2;
                    g.FillRect(lx, ly, lw, lh, colorBG_);
                    g.SetColor(colorFont_);
                    g.DrawString(menus_[select_], lx + lw / 2, ly + 4, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                    for (int y = ly + 32; y < ly + lh; y += 32) g.FillRect(lx, y, lw, 1, colorBold_);
                    break;
                case STATE_LEADERBOARD_RECV:
                    g.FillRect(0, 0, gw, gh, Graphics.GetColorOfRGB(0, 0, 0, 64));
                    drawConnecting_ = true;
                    Venmarlib.DrawConnectingAnim(g, gw / 2, gh / 2, false);
                    break;
            }
        }

        private void DrawMain(Graphics g, int gw, int gh)
        {
            // Seven rows of 28 plus 40 give a height of 236: the rows begin 32 below the top,
            // under the title, and leave 8 at the bottom.
            int w = 168, h = 28 * menus_.Length + 40;
            int x = (gw - w) / 2, y = (gh - h) / 2;
            g.FillRect(x, y, w, h, colorBG_);
            g.SetColor(colorFont_);
            g.DrawString("Game Center" + "(" + (IsLogin() ? "ログイン済み" : "未ログイン") + ")", gw / 2, y + 6, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            int rowY = y + 32;
            for (int i = 0; i < menus_.Length; i++, rowY += 28)
            {
                bool enabled = IsEnabledMenu(i);
                int colour = i == select_ ? Graphics.GetColorOfRGB(80, 120, 200) : Graphics.GetColorOfRGB(60, 60, 60);
                // The grey blend covers the row's box and text and is reset before the arrows, so
                // it must stay paired with the reset below.
                if (!enabled) g.SetBlendMode(Graphics.BLEND_COLOR, Graphics.GetColorOfRGB(128, 128, 128, 255));
                g.FillRect(gw / 2 - 59, rowY + 2, 118, 24, colour);
                g.SetColor(colorFont_);
                string? key = GetMenuStringID(i);
                if (key == null)
                    g.DrawString(menus_[i], gw / 2, rowY + 14, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
                else
                {
                    g.DrawString(menus_[i], gw / 2, rowY + 3, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                    // The smaller font is for the key line alone; the pop restores the font for
                    // the arrows and the next row.
                    g.PushFont(8);
                    g.DrawString(key, gw / 2, rowY + 16, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                    g.PopFont();
                }
                if (!enabled) g.SetBlendMode(Graphics.BLEND_NONE, 0);
                // Arrows appear on the rows that act on a chosen entry: load, send and unlock.
                if (i != MENU_SHOW_SCORES && i != MENU_SHOW_ACHIEVEMENTS && i != MENU_LOG_ACHIEVEMENTS && i != MENU_RESET_ACHIEVEMENT)
                {
                    g.DrawString("<", gw / 2 - 66, rowY + 14, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
                    g.DrawString(">", gw / 2 + 66, rowY + 14, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
                    // A key value carries the number of the key's bit and not its mask, and
                    // TrailingZeroCount turns one into the other: a mask of 16 would give 4.
                    AddTouch(ID_ARROW, gw / 2 - 75, rowY, 16, 28, VALUE_KEY | System.Numerics.BitOperations.TrailingZeroCount((uint)Canvas.KEY_LEFT), null);
                    AddTouch(ID_ARROW, gw / 2 + 59, rowY, 16, 28, VALUE_KEY | System.Numerics.BitOperations.TrailingZeroCount((uint)Canvas.KEY_RIGHT), null);
                }
                // The row number is put in the low bits of the select value. The area is 150 wide,
                // from 75 left to 75 right of the centre, so it also spans the two arrow areas.
                AddTouch(ID_DLGCMD, gw / 2 - 75, rowY, 150, 28, VALUE_SELECT | i, null);
            }
        }
    }
}
