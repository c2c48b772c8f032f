using venmar.ui;
using game.kit;
using game.rules.core;
using game.view;

namespace game.screens
{
    // A caption button that sends a key when touched, and the whole-screen touch, for the sub-screens of
    // every family (the match-day result pages, the guests' and the special corner's confirmations, the
    // scenes that a tap anywhere moves on).
    public partial class SubForm
    {
        /// <summary>A button with a caption that sends key <paramref name="keyId"/> (the shared system button, or a plain one without its picture).</summary>
        public void Draw_captionButton(Graphics g, string caption, int x, int y, int width, int keyId)
        {
            int[] command = GetTouchCommand_click(keyId, 0, 0, 0, 0, -1);
            if (BottomMessages.HasButtonPicture() && systemButton_ != null)
            {
                object?[] objs = { SYSTEMBUTTON_BASE_BUTTON, caption, 0, width, AppData.RESBASKETCOM_SEB_BUTTON00, 0 };
                systemButton_.Draw(g, x, y, command, objs);
            }
            else
            {
                BottomMessages.Draw_plainButton(this, g, x, y, width, caption, false, command);
            }
        }

        /// <summary>A button with a caption that sends the select key.</summary>
        internal void Draw_textButton(Graphics g, string caption, int x, int y, int width) => Draw_captionButton(g, caption, x, y, width, GameView.KEYID_SELECT);

        /// <summary>The whole-screen touch: a tap anywhere acts as the select key.</summary>
        internal static void AddTouch_wholeScreen()
        {
            GameView.AddTouch(GameView.ID_DLGCMD, venmar.surface.TouchOption.Create(venmar.surface.TouchOption.FLAG_MIN_PRIORITY));
        }
    }
}
