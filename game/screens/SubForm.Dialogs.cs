using System;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.render;
using game.rules.club;
using game.rules.core;
using game.screens.shop;
using game.view;
using static game.rules.core.Texts;

namespace game.screens
{
    // The factories and the drawing of the smallest sub-screens: the message dialog with one or more buttons
    // (type 1), its variant that may open the site (type 20), the save notice that writes the game save
    // (type 13) and the wait (type 16), which holds the stack still for some frames; their screens are in
    // core/DialogScreens.cs. Every screen asks its questions and shows its one-line notices through
    // MakeDialog; a question hands the dialog the callback that takes its answer (the chosen button, -1 when
    // the back soft key closed the dialog) as the dialog closes.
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

        /// <summary>An unpushed dialog with the tab-separated button captions whose answer nobody waits for.</summary>
        public static SubForm MakeDialog(string text, string cmds) => MakeDialog(text, cmds, null);

        /// <summary>
        /// An unpushed dialog with the tab-separated button captions; <paramref name="chosen"/> takes the chosen
        /// button's index as it closes (-1 when closed with the back soft key).
        /// </summary>
        public static SubForm MakeDialog(string text, string cmds, Action<int>? chosen)
        {
            SubForm dialog = new SubForm(TYPE_DIALOG, chosen == null ? core.DialogArgs.None : new core.DialogArgs(chosen));
            dialog.InitDialog(text, cmds);
            return dialog;
        }

        /// <summary>The same with the cursor on <paramref name="defaultSelect"/> (1 puts it on "いいえ").</summary>
        public static SubForm MakeDialog(string text, string cmds, int defaultSelect, Action<int>? chosen = null)
        {
            SubForm dialog = MakeDialog(text, cmds, chosen);
            dialog.select_ = defaultSelect;
            return dialog;
        }

        /// <summary>
        /// A notice of more lines than a dialog holds: the dialog with <paramref name="room"/> more pixels for its
        /// text, its window and box as much taller (half of it upwards, half downwards) and its buttons lower by half.
        /// </summary>
        public static SubForm MakeTallDialog(string text, int room)
        {
            SubForm dialog = MakeDialog(text, "");
            ((core.DialogScreen)dialog.Screen!).Room = Math.Max(0, room);
            return dialog;
        }

        /// <summary>A dialog whose first button opens the coin shop (a screen short of coins asks it).</summary>
        public static SubForm MakeCoinShopDialog(string text, string cmds)
        {
            SubForm dialog = MakeDialog(text, cmds);
            ((core.DialogScreen)dialog.Screen!).OpensCoinShop = true;
            return dialog;
        }

        /// <summary>Opens the offer wall (on this computer it says that there is none).</summary>
        public static void CreateTapjoy() => TapjoyForm.ShowOfferwall();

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
            return new SubForm(TYPE_WAIT, core.WaitArgs.None) { wait_ = wait };
        }

        // ---- the dialog ---------------------------------------------------------------------------

        // The extra height of a tall notice's dialog (0 for any other window).
        private int DialogRoom => (screen_ as core.DialogScreen)?.Room ?? 0;

        /// <summary>The number of buttons (at least one).</summary>
        public int GetDialogButtonNum() => Math.Max(1, selectButtons_?.Length ?? 0);

        /// <summary>The left edge of button <paramref name="index"/> of <paramref name="count"/>.</summary>
        public static int GetDialogButtonX(int index, int count) => 120 - (DIALOG_BUTTON_STEP * count - 12) / 2 + DIALOG_BUTTON_STEP * index;

        /// <summary>The dialog window (types 1, 2 and 20): the titled window, the box, the text and the buttons.</summary>
        public void Draw_dialog(Graphics g) => Draw_dialog(g, 0);

        /// <summary>The dialog window; the save notice (13) shows "please wait" while <paramref name="saveState"/> is 1 and its button once it is 2.</summary>
        internal void Draw_dialog(Graphics g, int saveState)
        {
            AppData hub = AppData.GetInstance();
            // a tall notice grows about the dialog's middle: up by half its room, down by the rest
            int dialogRoom = DialogRoom;
            int up = dialogRoom / 2, down = dialogRoom - up;
            hub.Draw_window(g, 210, 110 + dialogRoom, 0, LT(DIALOG_TITLE), 0, false, 0);
            hub.Draw_box(g, 26, 79 - up, 213, 137 + down);
            if (text_ != null)
            {
                bool en = En();
                TextLayout.Draw(g, LT(text_), en ? 32 : 29, 104 - up, en ? 177 : 181, 32 + dialogRoom, Windows.SC_WINDOW_BLACK, Jp() ? 6 : 3,
                    Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE, false);
            }
            if (type_ == TYPE_SAVE && saveState == 1)
            {
                StyledText.DrawString_colorAndFontSize(g, LT(SAVE_WAIT), 120, 132, Windows.SC_WINDOW_BLACK, 8, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            }
            if (type_ != TYPE_SAVE || saveState == 2)
            {
                Draw_dialogButtons(g);
            }
            if (UserData.isBasketForm_ && (screen_ as core.DialogScreen)?.ShowsAssist == true)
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
            bool art = BottomMessages.HasButtonPicture();
            int n = GetDialogButtonNum();
            int y = DIALOG_BUTTON_Y + DialogRoom - DialogRoom / 2;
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
                    object?[] objs = BottomMessages.CaptionButtonObjs(LT(caption), DIALOG_BUTTON_WIDTH, AppData.RESBASKETCOM_SEB_BUTTON00, i == select_);
                    systemButton_!.Draw(g, x, y, command, objs);
                }
                else
                {
                    BottomMessages.Draw_plainButton(this, g, x, y, DIALOG_BUTTON_WIDTH, LT(caption), i == select_, command);
                }
            }
        }
    }
}
