using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.rules.core;
using game.view;
using static game.rules.core.Texts;

namespace game.screens
{
    // The photo mode (state 9): the grounds stay visible and scrollable with a shoot button at the bottom
    // and two lines of hints at the top; the shot hands the picture to the platform's share with a fixed
    // message and the game's link; the back soft key leaves. The drawing quality is 1 during the mode and
    // gets its former value back however the mode ends.
    public sealed class ClubPhoto
    {
        private readonly GameForm screen_;

        public ClubPhoto(GameForm screen)
        {
            screen_ = screen;
        }

        private static AppData Hub => AppData.GetInstance();

        /// <summary>A shot is being taken: the overlay hides until the next update step.</summary>
        private bool captured_;

        /// <summary>The drawing quality before the mode, given back when it ends.</summary>
        private int captureBackupQuality_;

        /// <summary>The shoot button of the free-play set.</summary>
        public const int RESFREEPLAY_SEB_SHOOT = 1;

        public const string STR_CAPTURE_BUTTON = "撮影";
        public const string STR_CAPTURE_HINT1 = "ｸﾗﾌﾞ内の写真を撮って";
        public const string STR_CAPTURE_HINT2 = "SNSでシェアしよう!";
        public const string STR_CAPTURE_SHARE = "Brindlewayでステキなバスケチームをつくっているんだよ";
        public const string STR_CAPTURE_TAG = "#Venmarworks";

        private static readonly int CAPTURE_CAPTION = Graphics.GetColorOfRGB(20, 20, 255);

        /// <summary>How the shot is shared (the platform's share; tests put a recorder in its place).</summary>
        internal static System.Action<string, string, SNSShareUtil.OnCaptureCompleted> shareScreenshot_ =
            (text, url, done) => SNSShareUtil.ShareScreenshot(text, url, done);

        /// <summary>Enters the photo mode: the drawing quality is kept aside and set to 1.</summary>
        public void CaptureMode()
        {
            captured_ = false;
            int[]? ints = Hub.save_?.ints;
            captureBackupQuality_ = ints != null && ints.Length > AppData.SAVEI_QUALITY ? ints[AppData.SAVEI_QUALITY] : 0;
            Hub.Set_qualityDraw(1);
            screen_.ChangeState(GameForm.STATE_CAPTURE);
        }

        /// <summary>One step of the mode: the shot on the select key, leaving on the back soft key.</summary>
        public bool Update_capture()
        {
            if (captured_)
            {
                captured_ = false;
            }
            if (Canvas.GetInstance().CheckKeyPulse(Canvas.KEY_SELECT))
            {
                Capture();
            }
            else if (Hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                FinishCapture();
            }
            return true;
        }

        /// <summary>
        /// The shot: the overlay hides until the next update step, and the share gets the message, a line
        /// break, the tag and the link; when it reports completion the mode ends. The save screen is not
        /// queued after it: the menu that opened the mode has already written the interrupted save, and the
        /// save screen would write the player's own save unasked.
        /// </summary>
        public void Capture()
        {
            captured_ = true;
            string text = LT(STR_CAPTURE_SHARE) + "\n" + STR_CAPTURE_TAG + "\n";
            shareScreenshot_(text, MyConfig.Get_shareURL(), FinishCapture);
        }

        /// <summary>Leaves the mode: the main state, the former drawing quality, every form drawn again.</summary>
        public void FinishCapture()
        {
            if (screen_.state_ != GameForm.STATE_CAPTURE)
            {
                return;
            }
            screen_.ChangeState(GameForm.STATE_MAIN);
            Hub.Set_qualityDraw(captureBackupQuality_);
            FormManager.GetInstance().DrawAllForms();
        }

        public bool Is_captured() => captured_;

        /// <summary>The overlay of the mode while no shot is being taken: the shoot button with its caption and touch, and the two hints.</summary>
        public void Draw_capture(Graphics g)
        {
            if (captured_)
            {
                return;
            }
            AppData hub = Hub;
            Seb? button = hub.resFreePlay_?.seb is Seb?[] sebs && sebs.Length > RESFREEPLAY_SEB_SHOOT ? sebs[RESFREEPLAY_SEB_SHOOT] : null;
            int w = 80, h = 28;
            if (button != null)
            {
                int[]? sprite = button.GetSprite(0, 0);
                if (sprite != null && sprite.Length > 5)
                {
                    w = sprite[4];
                    h = sprite[5];
                }
            }
            int x = (screen_.VIEW_W - w) / 2, y = screen_.VIEW_H - (h + 12);
            hub.DrawSeb(g, x, y, button, hub.resFreePlay_?.GetImage(RESFREEPLAY_SEB_SHOOT), 1);
            StyledText.DrawString_colorAndFontSize(g, LT(STR_CAPTURE_BUTTON), x + w / 2, y + h / 2, CAPTURE_CAPTION, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
            screen_.AddTouch(g, x, y, w, h, MyFormBase.GetTouchCommand_click(0, 1, 0, 0, 0, -1));
            StyledText.DrawStringBold_colorAndFontSize(g, LT(STR_CAPTURE_HINT1), 120, 49, Windows.SC_WINDOW_WHITE, Windows.SC_WINDOW_BLACK, 11, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            StyledText.DrawStringBold_colorAndFontSize(g, LT(STR_CAPTURE_HINT2), 120, 63, Windows.SC_WINDOW_WHITE, Windows.SC_WINDOW_BLACK, 11, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
        }
    }
}
