using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.rules.core;
using game.screens;
using game.view;
using static game.rules.core.Texts;

namespace game.screens.club
{
    // The notice of the club's connection (172): this game plays offline, so it says that what needs the
    // connection cannot be used. Select or back closes it.
    public sealed class ConnAnnounceScreen : SubScreen
    {
        public const string CONNANNOUNCE_TITLE = "お知らせ";
        public const string CONNANNOUNCE_TEXT = "この機能には通信が必要です。<br>オフラインのため<br>ご利用頂けません。";

        public ConnAnnounceScreen(SubForm form) : base(form)
        {
        }

        public override bool Update()
        {
            if (Canvas.GetInstance().CheckKeyPulse(Canvas.KEY_SELECT) || AppData.GetInstance().IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Form.Pop();
            }
            return true;
        }

        /// <summary>The window's size; its box runs from under the title's band to 6 above the window's bottom.</summary>
        public const int CONNANNOUNCE_W = 206, CONNANNOUNCE_H = 110;

        public override void Draw(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            hub.Draw_window(g, CONNANNOUNCE_W, CONNANNOUNCE_H, 0, LT(CONNANNOUNCE_TITLE), 0, false, 0);
            // the box as it is drawn (the hub draws a box 10 lower than it is asked to) and the text inside it
            int boxTop = Windows.Get_headRowTop(CONNANNOUNCE_H) + 4, boxBottom = 119 - CONNANNOUNCE_H / 2 + CONNANNOUNCE_H - 6;
            int drop = ScreenAreas.MATCH_VIEW_Y / 2;
            hub.Draw_box(g, 22, boxTop - drop, 218, boxBottom - drop);
            TextLayout.Draw(g, LT(CONNANNOUNCE_TEXT), 28, boxTop + 4, 184, boxBottom - boxTop - 16, Windows.SC_WINDOW_BLACK, 3,
                Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE, false);
            if (AppData.IsTopForm(Form))
            {
                GameView.AddTouch(GameView.ID_DLGCMD, TouchOption.Create(TouchOption.FLAG_MIN_PRIORITY));
                BottomMessages.Draw_btmCursor(g, 208, boxBottom - 8, Form.frame_);
            }
        }
    }
}
