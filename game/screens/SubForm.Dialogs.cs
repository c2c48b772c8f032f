using System;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.render;
using game.rules.club;
using game.rules.core;
using game.shop;
using game.view;
using static game.rules.core.Texts;

namespace game.screens
{
    // The smallest sub-screens: the message dialog with one or more buttons (type 1), its variant that
    // may open the site (type 20), the save notice that writes the game save (type 13) and the wait
    // (type 16), which holds the stack still for some frames. Every screen asks its questions and shows
    // its one-line notices through MakeDialog and reads the answer by the result protocol
    // (SubForm.Lifecycle.cs): result_ is the chosen button, -1 when the back soft key closed the dialog.
    public partial class SubForm
    {
        public const string DIALOG_TITLE = "メッセージ";
        /// <summary>The caption of a dialog made without buttons.</summary>
        public const string DIALOG_OK = "了解";
        public const string DIALOG_YESNO = "はい\tいいえ";
        public const string SAVE_RUNNING = "ゲームセーブ中";
        public const string SAVE_WAIT = "※このままお待ちください※";
        public const string SAVE_DONE = "ゲームセーブ完了";
        public const string SAVE_FAILED = "セーブに失敗しました【<0>】<1>";

        /// <summary>Dialog buttons: the first one's left edge for n buttons is 120 - (89 n - 12) / 2, each next one 89 further.</summary>
        public const int DIALOG_BUTTON_STEP = 89;
        public const int DIALOG_BUTTON_WIDTH = 77;
        public const int DIALOG_BUTTON_Y = 148;

        /// <summary>The save notice's state: 0 not started, 1 saving, 2 done.</summary>
        public int saveState_;

        // ---- the type rows ------------------------------------------------------------------------

        private static void AddTypes_Dialogs()
        {
            LegacyHandlers(TYPE_DIALOG, null, s => s.Update_dialog(), (s, g) => s.Draw_dialog(g));
            LegacyHandlers(TYPE_NO_MYMENU, null, s => s.Update_dialog(), (s, g) => s.Draw_dialog(g));
            LegacyHandlers(TYPE_SAVE, s => s.Init_save(), s => s.Update_save(), (s, g) => s.Draw_dialog(g));
            LegacyHandlers(TYPE_WAIT, null, s => s.Update_wait(), null);
        }

        // ---- factories ----------------------------------------------------------------------------

        /// <summary>Sets up a dialog: the text and the tab-separated button captions ("了解" when there are none).</summary>
        public void InitDialog(string? text, string? buttons)
        {
            x_ = 0;
            y_ = 0;
            select_ = 0;
            text_ = text;
            if (string.IsNullOrEmpty(buttons))
            {
                buttons = DIALOG_OK;
            }
            selectButtons_ = StringUtil.Split(buttons, "\t");
        }

        /// <summary>An unpushed dialog with the single button "了解".</summary>
        public static SubForm MakeDialog(string text) => MakeDialog(text, "");

        /// <summary>An unpushed dialog with the tab-separated button captions; result_ is the chosen button's index.</summary>
        public static SubForm MakeDialog(string text, string cmds)
        {
            SubForm dialog = new SubForm { type_ = TYPE_DIALOG };
            dialog.InitDialog(text, cmds);
            return dialog;
        }

        /// <summary>The same with the cursor on <paramref name="defaultSelect"/> (1 puts it on "いいえ").</summary>
        public static SubForm MakeDialog(string text, string cmds, int defaultSelect)
        {
            SubForm dialog = MakeDialog(text, cmds);
            dialog.select_ = defaultSelect;
            return dialog;
        }

        /// <summary>A yes/no dialog whose "はい" opens the site, when the game has one.</summary>
        public static SubForm MakeNoMymenu(string text)
        {
            SubForm dialog = MakeDialog(text, DIALOG_YESNO);
            dialog.type_ = TYPE_NO_MYMENU;
            return dialog;
        }

        /// <summary>A wait that holds the stack for <paramref name="wait"/> frames and then closes.</summary>
        public static SubForm MakeWait(int wait)
        {
            return new SubForm(TYPE_WAIT) { wait_ = wait };
        }

        /// <summary>Opens the offer wall.</summary>
        public static void CreateTapjoy()
        {
            TapjoyForm.ShowOfferwall();
        }

        /// <summary>The offer wall's bonus has no sub-screen: none.</summary>
        public static SubForm? CreateGetTapJoyBonus(int ticketNum) => null;

        // ---- the dialog ---------------------------------------------------------------------------

        /// <summary>The number of buttons (at least one).</summary>
        public int GetDialogButtonNum() => Math.Max(1, selectButtons_?.Length ?? 0);

        /// <summary>The left edge of button <paramref name="index"/> of <paramref name="count"/>.</summary>
        public static int GetDialogButtonX(int index, int count) => 120 - (DIALOG_BUTTON_STEP * count - 12) / 2 + DIALOG_BUTTON_STEP * index;

        /// <summary>
        /// Right and left move the cursor round the buttons; select answers the highlighted button and closes
        /// the dialog; the back soft key closes it with no answer. The back step runs only when select did
        /// not, so pressing both in one frame closes the dialog once, with the select's answer.
        /// </summary>
        public bool Update_dialog()
        {
            Canvas canvas = Canvas.GetInstance();
            bool s = canvas.CheckKeyPulse(Canvas.KEY_SELECT);
            int n = GetDialogButtonNum();
            if (canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
            {
                select_ = (select_ + 1) % n;
            }
            else if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT))
            {
                select_ = (select_ + n - 1) % n;
            }
            if (n == 1 && s)
            {
                select_ = 0;
            }
            // A cursor set outside the buttons (a default or a touch value) answers the nearest button.
            select_ = Math.Clamp(select_, 0, n - 1);
            if (s)
            {
                result_ = select_;
                Pop();
                if (type_ == TYPE_NO_MYMENU && result_ == 0 && !string.IsNullOrEmpty(AppData.SITE_URL))
                {
                    Canvas.OpenBrowser(AppData.SITE_URL);
                }
            }
            else if (AppData.GetInstance().IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Pop();
            }
            return true;
        }

        /// <summary>The dialog window (types 1, 13 and 20): the titled window, the box, the text and the buttons.</summary>
        public void Draw_dialog(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            hub.Draw_window(g, 210, 110, 0, LT(DIALOG_TITLE), 0, false, 0);
            hub.Draw_box(g, 26, 79, 213, 137);
            if (text_ != null)
            {
                bool en = En();
                TextLayout.Draw(g, LT(text_), en ? 32 : 29, 104, en ? 177 : 181, 32, Windows.SC_WINDOW_BLACK, Jp() ? 6 : 3,
                    Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE, false);
            }
            if (type_ == TYPE_SAVE && saveState_ == 1)
            {
                StyledText.DrawString_colorAndFontSize(g, LT(SAVE_WAIT), 120, 132, Windows.SC_WINDOW_BLACK, 8, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            }
            if (type_ != TYPE_SAVE || saveState_ == 2)
            {
                Draw_dialogButtons(g);
            }
            if (UserData.isBasketForm_ && oldType_ == TYPE_MEMBER_MAIN_DIRECT2)
            {
                Meters.Draw_assistValue(g, 176, 50, false);
            }
        }

        // The buttons in a row at y 148, each 77 wide with its caption, the highlighted one with the cursor;
        // a touch on one selects it and presses select, so touch and keys answer alike.
        private void Draw_dialogButtons(Graphics g)
        {
            if (systemButton_ == null)
            {
                Init_systemButton();
            }
            bool art = HasButtonPicture();
            int n = GetDialogButtonNum();
            for (int i = 0; i < n; i++)
            {
                string? caption = selectButtons_ != null && i < selectButtons_.Length ? selectButtons_[i] : selectButtons_ == null ? DIALOG_OK : null;
                if (caption == null)
                {
                    continue;
                }
                int x = GetDialogButtonX(i, n);
                int[] command = GetTouchCommand_select(GameView.VALUE_SELECT | i, 0, 0, 0, 0, -1);
                if (art)
                {
                    object?[] objs = { SYSTEMBUTTON_BASE_BUTTON, LT(caption), 0, DIALOG_BUTTON_WIDTH, AppData.RESBASKETCOM_SEB_BUTTON00, i == select_ ? 1 : 0 };
                    systemButton_!.Draw(g, x, DIALOG_BUTTON_Y, command, objs);
                }
                else
                {
                    Draw_plainButton(g, x, DIALOG_BUTTON_Y, DIALOG_BUTTON_WIDTH, LT(caption), i == select_, command);
                }
            }
        }

        /// <summary>True when the match-common set has the plain button's picture.</summary>
        public static bool HasButtonPicture()
        {
            ResourceManager? set = AppData.GetInstance().resBasketCom_;
            return set?.seb != null && AppData.RESBASKETCOM_SEB_BUTTON00 < set.seb.Length && set.seb[AppData.RESBASKETCOM_SEB_BUTTON00] != null;
        }

        /// <summary>The height of the plain plate drawn while the button picture is missing.</summary>
        public const int PLAIN_BUTTON_H = 23;

        private static readonly int PLAIN_BUTTON_FRAME = Graphics.GetColorOfRGB(59, 74, 99);
        private static readonly int PLAIN_BUTTON_FILL = Graphics.GetColorOfRGB(255, 244, 214);

        // A button drawn without its picture: a framed plate, lit when selected, with the caption centred;
        // its touch reaches 5 pixels beyond it, as the picture's does.
        private void Draw_plainButton(Graphics g, int x, int y, int w, string caption, bool selected, int[] command)
        {
            int saved = g.GetColor();
            g.SetColor(PLAIN_BUTTON_FRAME);
            g.FillRect(x, y, w, PLAIN_BUTTON_H);
            g.SetColor(selected ? Windows.SC_WINDOW_SELECT : PLAIN_BUTTON_FILL);
            g.FillRect(x + 2, y + 2, w - 4, PLAIN_BUTTON_H - 4);
            g.SetColor(saved);
            int size = StyledText.Get_strFitLen_fontSize(g, caption, 10, w - 8, 7);
            StyledText.DrawString_colorAndFontSize(g, caption, x + w / 2, y + (PLAIN_BUTTON_H - size) / 2, Windows.SC_WINDOW_BLACK, size, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            if (AppData.IsTopForm(this))
            {
                AddTouch(g, x - 5, y - 5, w + 10, PLAIN_BUTTON_H + 10, command);
            }
        }

        // ---- the save notice ----------------------------------------------------------------------

        public bool Init_save()
        {
            InitDialog(SAVE_RUNNING, "");
            saveState_ = 0;
            return true;
        }

        /// <summary>
        /// One frame says "please wait", the next writes the game save and says how it went (a failure with
        /// the save's line and the exception, also kept in the system save's error log); select or back then
        /// closes the notice. It gives no answer.
        /// </summary>
        public bool Update_save()
        {
            switch (saveState_)
            {
                case 0:
                    saveState_ = 1;
                    break;
                case 1:
                    Save();
                    saveState_ = 2;
                    break;
                default:
                    if (AppData.GetInstance().IsPushSoftLabel(AppData.SOFT_MODORU) || Canvas.GetInstance().CheckKeyPulse(Canvas.KEY_SELECT))
                    {
                        Pop();
                    }
                    break;
            }
            return true;
        }

        private void Save()
        {
            AppData hub = AppData.GetInstance();
            try
            {
                hub.SetSavePlace();
                hub.SaveGame(false, true);
                text_ = SAVE_DONE;
            }
            catch (Exception e)
            {
                // The player reads why the game was not saved; the log keeps the marker and the error.
                text_ = hub.SaveFailedText(e);
                string detail = hub.SaveFailedDetail(e);
                // The log keeps as much as the crash log does, so that a long trace does not push out the rest.
                hub.AppendSystemErrorLog(e.GetType().FullName + ": " + e.Message + ":" + detail, Main.ERROR_LOG_MAX);
                try
                {
                    // its failure is not told again over the notice that the game was not saved
                    hub.SaveSystem(false);
                }
                catch (Exception again)
                {
                    Log.Info("■SubForm.Save: the system save after a failed game save failed too", again);
                }
            }
        }

        // ---- the wait -----------------------------------------------------------------------------

        /// <summary>
        /// After its waiting frames, a wait counts value1_ down and closes in the update in which it was
        /// below 2: a MakeWait closes when its frames run out, a SubForm(16, n) in its n-th update.
        /// </summary>
        public bool Update_wait()
        {
            int v = value1_;
            value1_ = v - 1;
            if (v < 2)
            {
                Pop();
            }
            return true;
        }

        // ---- the plain message window ---------------------------------------------------------------

        public bool Init_tempSubForm() => true;

        /// <summary>A 230 x 173 message window whose whole screen is a touch that acts as select.</summary>
        public void Draw_tempSubForm(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            hub.Draw_window(g, 230, 173, 0, LT(DIALOG_TITLE), 0, false, 0);
            hub.Draw_box(g, 11, 84, 220, 187);
            GameView.AddTouch(GameView.ID_DLGCMD, venmar.surface.TouchOption.Create(venmar.surface.TouchOption.FLAG_MIN_PRIORITY));
        }

        public bool Update_tempSubForm()
        {
            if (Canvas.GetInstance().CheckKeyPulse(Canvas.KEY_SELECT) || AppData.GetInstance().IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Pop();
            }
            return true;
        }
    }
}
