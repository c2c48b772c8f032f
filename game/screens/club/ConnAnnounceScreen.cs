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

        public override void Draw(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            hub.Draw_window(g, 206, 110, 0, LT(CONNANNOUNCE_TITLE), 0, false, 0);
            hub.Draw_box(g, 22, 80, 218, 170);
            TextLayout.Draw(g, LT(CONNANNOUNCE_TEXT), 28, 84, 184, 72, Windows.SC_WINDOW_BLACK, 3, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE, false);
            if (AppData.IsTopForm(Form))
            {
                GameView.AddTouch(GameView.ID_DLGCMD, TouchOption.Create(TouchOption.FLAG_MIN_PRIORITY));
                BottomMessages.Draw_btmCursor(g, 208, 164, Form.frame_);
            }
        }
    }
}
