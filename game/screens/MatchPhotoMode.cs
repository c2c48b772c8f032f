using System;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.render;
using game.rules.core;
using game.rules.match;
using game.view;
using static game.rules.core.Texts;

namespace game.screens
{
    // The match screen's photo mode: the drawing quality at 1 while it lasts, the photo button over the
    // bottom, select to take the shot and share it, back to leave. The screen keeps one, which enters and
    // leaves the screen's states through it.
    public sealed class MatchPhotoMode
    {
        public const string CAPTURE_TEXT = "Brindlewayでステキなバスケチームをつくっているんだよ";
        public const string CAPTURE_TAG = "#Venmarworks";
        public const string STR_CAPTURE = "撮影";

        private readonly Action<int> changeState_;
        // whether the shot is taken, and the drawing quality before the mode
        private bool captured_;
        private int captureBackupQuality_;

        /// <summary>A photo mode that puts the screen into its states through <paramref name="changeState"/>.</summary>
        public MatchPhotoMode(Action<int> changeState)
        {
            changeState_ = changeState;
        }

        /// <summary>Photo mode: the drawing quality at 1 until the shot is taken or the mode is left.</summary>
        public void CaptureMode()
        {
            captured_ = false;
            int[]? ints = BasketForm.Hub.save_?.ints;
            if (ints != null && AppData.SAVEI_QUALITY < ints.Length)
            {
                captureBackupQuality_ = ints[AppData.SAVEI_QUALITY];
                ints[AppData.SAVEI_QUALITY] = 1;
            }
            changeState_(BasketForm.STATE_CAPTURE);
        }

        /// <summary>Select takes the shot, back leaves photo mode; nothing once the shot is taken.</summary>
        public bool Update_capture()
        {
            if (captured_)
            {
                return true;
            }
            if (Canvas.GetInstance().CheckKeyPulse(Canvas.KEY_SELECT))
            {
                Capture();
            }
            else if (BasketForm.Hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                FinishCapture();
            }
            return true;
        }

        public void Capture()
        {
            captured_ = true;
            SNSShareUtil.ShareScreenshot(LT(CAPTURE_TEXT) + "\n" + CAPTURE_TAG + "\n", MyConfig.Get_shareURL(), FinishCapture);
        }

        public void FinishCapture()
        {
            changeState_(BasketForm.STATE_MAIN);
            int[]? ints = BasketForm.Hub.save_?.ints;
            if (ints != null && AppData.SAVEI_QUALITY < ints.Length)
            {
                ints[AppData.SAVEI_QUALITY] = captureBackupQuality_;
            }
            FormManager.GetInstance().DrawAllForms();
        }

        public bool Is_captured() => captured_;

        /// <summary>The photo button over the bottom (a click for the select key) until the shot is taken.</summary>
        public void Draw_capture(Graphics g)
        {
            if (captured_)
            {
                return;
            }
            AppData hub = BasketForm.Hub;
            GameView view = GameView.GetInstance();
            int w = view.GetGameWidth(), h = view.GetGameHeight();
            ResourceManager? free = hub.resFreePlay_;
            Seb? seb = DataDraw.SebOf(free, 1);
            int bw = AppData.GetSebWidth(seb, 1), bh = AppData.GetSebHeight(seb, 1);
            int x = (w - bw) / 2, y = h - 12 - bh;
            hub.DrawSeb(g, x, y, seb, Player.ImageOf(free, 1), 1);
            StyledText.DrawString_colorAndFontSize(g, LT(STR_CAPTURE), w / 2, y + bh / 2 - 6, Graphics.GetColorOfRGB(20, 20, 255), 12,
                Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            GameView.AddTouch(g, GameView.ID_KEYCLICK, x, y, bw, bh, 0);
        }
    }
}
