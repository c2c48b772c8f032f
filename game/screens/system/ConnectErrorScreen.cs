/*
 * Shows a connection error in a small window until select or back closes it. Init joins the fixed
 * message with whatever GetErrorLog returns for the form's type; Draw translates the message on
 * each frame and appends only the log part. Both rely on the untranslated message standing first
 * in Form.text_.
 */
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.rules.core;
using game.screens;
using game.view;
using static game.rules.core.Texts;

namespace game.screens.system
{
    // The connection error notice (type 168): it keeps its entry in the system save's log.
    public sealed class ConnectErrorScreen : SubScreen
    {
        public const string CONNECT_ERR_TEXT = "通信を許可し電波を確認して再起動してください。<br>通信OFFの場合は一部の機能がご利用頂けない場合がございます。";
        public const string CONNECT_ERR_TITLE = "通信エラー";

        public ConnectErrorScreen(SubForm form) : base(form)
        {
        }

        /// <summary>Keeps the error's entry in the system save's log; the text shows it only with the developer switch.</summary>
        public override bool Init()
        {
            Form.text_ = CONNECT_ERR_TEXT + AppData.GetInstance().GetErrorLog(Form.type_);
            return true;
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
            hub.Draw_window(g, 206, 120, 0, LT(CONNECT_ERR_TITLE), 0, false, 0);
            hub.Draw_box(g, 22, 78, 218, 176);
            // The log part is cut at the length of the untranslated constant, because that is what
            // Init put in front of it; the translation may have another length. A null text, or
            // one with nothing after the message, shows the translated message alone.
            string shown = LT(CONNECT_ERR_TEXT) + (Form.text_ != null && Form.text_.Length > CONNECT_ERR_TEXT.Length ? Form.text_.Substring(CONNECT_ERR_TEXT.Length) : "");
            TextLayout.Draw(g, shown, 28, 82, 184, 90, Windows.SC_WINDOW_BLACK, 2, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP, false);
            GameView.AddTouch(GameView.ID_DLGCMD, TouchOption.Create(TouchOption.FLAG_MIN_PRIORITY));
            BottomMessages.Draw_btmCursor(g, 208, 170, Form.frame_);
        }
    }
}
