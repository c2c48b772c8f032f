using System;
using venmar.ui;
using game.kit;
using game.rules.core;
using game.screens;
using game.view;

namespace game.screens.players
{
    // The big caption button of the member screens (a player's page, the direct actions, the renaming),
    // drawn with the form's system button.
    internal static class MemberButton
    {
        // A big caption button: a touch selects it (or presses a key), a second one confirms; an inactive one is greyed and takes no touch.
        internal static void Draw(SubForm form, Graphics g, int x, int y, int w, string caption, bool cursor, bool active, int index, int iconKind, int iconIndex, int key)
        {
            int[]? command = !active ? null
                : key >= 0 ? SubForm.GetTouchCommand_click(key, 0, 0, 0, 0, -1)
                : SubForm.GetTouchCommand_select(GameView.VALUE_SELECT | index, 0, 0, 0, 0, -1);
            if (BottomMessages.HasButtonPicture())
            {
                if (form.systemButton_ == null)
                {
                    form.Init_systemButton();
                }
                object?[] objs = BottomMessages.CaptionButtonObjs(caption, w, AppData.RESBASKETCOM_SEB_BUTTON00, cursor, iconKind, iconIndex, active);
                form.systemButton_!.Draw(g, x, y, command, objs);
            }
            else
            {
                BottomMessages.Draw_plainButton(form, g, x, y, w, caption, cursor, command ?? Array.Empty<int>());
            }
        }
    }
}
