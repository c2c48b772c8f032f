using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.rules.core;
using game.screens;
using static game.rules.core.Texts;

namespace game.screens.competition
{
    // The breaking news of the year's end (127): the studio, the newscaster at her desk, and from frame 10
    // the banner "臨時速報が入ってきました"; a select before frame 10 jumps to it, a select from then on closes.
    public sealed class YearStudioScreen : SubScreen
    {
        public const string YEARSTUDIO_TITLE = "速報ニュース";
        public const string YEARSTUDIO_BANNER = "臨時速報が入ってきました";

        /// <summary>The frame the banner shows from (and a select may close), and the frame the cursor shows from.</summary>
        public const int YEARSTUDIO_BANNER_FRAME = 10, YEARSTUDIO_CURSOR_FRAME = 20;

        /// <summary>
        /// The window's height, and how far below the middle of the design area its middle is: the studio picture
        /// (99 to 178) and the figures standing at its foot fill the window under its title's band, 4 pixels from
        /// its bottom, as the boxes the hub draws 10 lower than asked sit in theirs.
        /// </summary>
        public const int YEARSTUDIO_WINDOW_H = 106, YEARSTUDIO_WINDOW_DROP = 10;

        /// <summary>
        /// The event set's pictures: the association's hall behind the studio (drawn at half strength), the
        /// studio's screen wall, and the sheet of the newscaster (frame 0) and her desk (frame 1).
        /// </summary>
        public const int RESEVENT_IMG_STUDIO_BACK = 7, RESEVENT_IMG_STUDIO_SET = 20, RESEVENT_IMG_CASTER = 21, RESEVENT_SEB_CASTER = 1;

        private static readonly int STUDIO_EDGE = Graphics.GetColorOfRGB(110, 83, 41);
        private static readonly int BANNER_OUTER = Graphics.GetColorOfRGB(209, 242, 49);
        private static readonly int BANNER_INNER = Graphics.GetColorOfRGB(233, 255, 126);
        private static readonly int BANNER_FILL = Graphics.GetColorOfRGB(251, 255, 233);

        public YearStudioScreen(SubForm form) : base(form)
        {
        }

        public override bool Update()
        {
            if (Canvas.GetInstance().CheckKeyPulse(Canvas.KEY_SELECT))
            {
                if (Form.frame_ < YEARSTUDIO_BANNER_FRAME)
                {
                    Form.frame_ = YEARSTUDIO_BANNER_FRAME;
                }
                else
                {
                    Form.Pop();
                }
            }
            return true;
        }

        public override void Draw(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            int f = Form.frame_;
            hub.Draw_window(g, 190, YEARSTUDIO_WINDOW_H, YEARSTUDIO_WINDOW_DROP, LT(YEARSTUDIO_TITLE), 0, false, 0);
            g.SetRenderMode(Graphics.OP_REPL, 128, 0);
            Pictures.DrawImgWhole(g, 30, 99, hub.resEvent_, RESEVENT_IMG_STUDIO_BACK);
            g.SetRenderMode();
            g.SetColor(STUDIO_EDGE);
            AppData.Outline(g, 30, 99, 179, 79);
            Pictures.DrawImgWhole(g, 70, 103, hub.resEvent_, RESEVENT_IMG_STUDIO_SET);
            Pictures.DrawSebImg(g, 120, 122, hub.resEvent_, RESEVENT_SEB_CASTER, RESEVENT_IMG_CASTER, 0);
            Pictures.DrawSebImg(g, 120, 166, hub.resEvent_, RESEVENT_SEB_CASTER, RESEVENT_IMG_CASTER, 1);
            if (f >= YEARSTUDIO_BANNER_FRAME)
            {
                g.SetColor(BANNER_OUTER);
                AppData.Outline(g, 32, 123, 175, 17);
                g.SetColor(BANNER_INNER);
                AppData.Outline(g, 33, 124, 173, 15);
                Pictures.Fill(g, 34, 125, 172, 14, BANNER_FILL);
                string banner = LT(YEARSTUDIO_BANNER);
                int size = System.Math.Max(7, StyledText.Get_strFitLen_fontSize(g, banner, 12, 168, 7));
                StyledText.DrawString_colorAndFontSize(g, banner, 120, 126 + (12 - size) / 2, Windows.SC_WINDOW_BLACK, size, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            }
            WindowCharacters.Draw_miniPresidentAndHisho(g, 197, 43, 175, 0, 0);
            if (f >= YEARSTUDIO_CURSOR_FRAME)
            {
                BottomMessages.Draw_btmCursor(g, 206, 179, f - YEARSTUDIO_CURSOR_FRAME);
            }
            if (AppData.IsTopForm(Form))
            {
                BottomMessages.AddTouch_wholeScreen();
            }
        }
    }
}
