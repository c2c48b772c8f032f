using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.render;
using game.rules.core;
using game.view;
using static game.rules.core.Texts;

namespace game.screens.core
{
    /// <summary>
    /// The plain event window (10), made from an event definition by SubForm.MakeEvent: two figures jumping
    /// under confetti or drooping in the rain, with the text of the definition's entry uncovered under them.
    /// </summary>
    public sealed class EventScreen : SubScreen
    {
        /// <summary>The frame at which the event window's animation ends (the text is uncovered, the cursor shows).</summary>
        private const int EVENT_ANIME_END = 60;

        public EventScreen(SubForm form) : base(form)
        {
        }

        /// <summary>The jingle at the first update; select ends the animation at once, then closes the window.</summary>
        public override bool Update()
        {
            if (Form.frame_ == 1)
            {
                AppData.GetInstance().PlayJingle(Is_eventGlad() ? SubForm.JINGLE_EVENT_GLAD : SubForm.JINGLE_EVENT_SAD);
            }
            if (Canvas.GetInstance().CheckKeyPulse(Canvas.KEY_SELECT))
            {
                if (Form.frame_ < EVENT_ANIME_END)
                {
                    Form.frame_ = EVENT_ANIME_END;
                }
                else
                {
                    FormManager.GetInstance().Pop();
                }
            }
            else if (AppData.GetInstance().IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                FormManager.GetInstance().Pop();
            }
            return true;
        }

        private bool Is_eventGlad() => (Form.eventIds_.Length > Form.page_ && Form.page_ >= 0 ? Form.eventIds_[Form.page_] : SubForm.EVENT_TYPE_SAD) == SubForm.EVENT_TYPE_GLAD;

        /// <summary>The window, the scene under confetti or rain, the text uncovered downward, the two figures and the cursor.</summary>
        public override void Draw(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            bool glad = Is_eventGlad();
            hub.Draw_window(g, 222, 181, 0, LT(SubForm.EVENT_WINDOW_TITLE), 0, false, 0);
            hub.Draw_box(g, 14, 130, 226, 193);

            ResourceManager? ev = hub.resEvent_;
            Image? scene = Pictures.ImgOf(ev, glad ? SubForm.RESEVENT_IMG_GLAD : SubForm.RESEVENT_IMG_SAD);
            Pictures.DrawImgWhole(g, 30, 56, ev, glad ? SubForm.RESEVENT_IMG_GLAD : SubForm.RESEVENT_IMG_SAD);
            if (scene != null)
            {
                int w = scene.GetWidth() - 2, h = scene.GetHeight() - 2;
                if (glad)
                {
                    SubForm.Draw_eventWindow_confetti(g, 31, 57, w, h, Form.frame_);
                }
                else
                {
                    SubForm.Draw_eventWindow_rain(g, 31, 57, w, h, Form.frame_);
                }
            }

            string text = Form.page_ >= 0 && Form.page_ < Form.eventTexts_.Length ? Form.eventTexts_[Form.page_] : "";
            int band = GameUtil.RateConvert(Form.frame_, 5, EVENT_ANIME_END, 0, 48, true);
            if (band > 0 && text.Length > 0)
            {
                bool jp = Jp();
                g.ClipRect(0, 148, 240, band, true);
                try
                {
                    TextLayout.Draw(g, text, 28, 148, 182, jp ? 49 : 46, Windows.SC_WINDOW_BLACK, 6,
                        jp ? Graphics.ANCHOR_CENTER : Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE, false);
                }
                finally
                {
                    g.PopClip();
                }
            }
            GameView.AddTouch(GameView.ID_DLGCMD, TouchOption.Create(TouchOption.FLAG_MIN_PRIORITY));

            g.ClipRect(0, 56, 240, 79, true);
            try
            {
                for (int i = 0; i < 2; i++)
                {
                    int[] p = Get_eventFigure(glad, i, Form.frame_);
                    Pictures.DrawSebImg(g, p[0], p[1], ev, SubForm.RESEVENT_SEB_FIGURES, SubForm.RESEVENT_IMG_FIGURES, p[2]);
                }
            }
            finally
            {
                g.PopClip();
            }
            if (Form.frame_ >= EVENT_ANIME_END)
            {
                BottomMessages.Draw_btmCursor(g, 216, 196, Form.frame_ - EVENT_ANIME_END);
            }
        }

        /// <summary>
        /// Where event figure <paramref name="i"/> (0 or 1) stands at <paramref name="frame"/> {x, y, sprite frame}:
        /// in joy both stand for 24 frames of every 38 and hop together for 14; in sorrow they droop, the
        /// second 3 frames behind, hanging their heads for 6 frames of every 30.
        /// </summary>
        public static int[] Get_eventFigure(bool glad, int i, int frame)
        {
            if (!glad)
            {
                int x = i == 0 ? 93 : 146;
                int y = 132 - SubForm.GetAnimeEventKanashimiJumpY(frame - 3 * i);
                int f = frame % 30 < 24 ? i + 4 : i + 6;
                return new[] { x, y, f };
            }
            int t = frame % 38;
            int jx = i == 0 ? 93 : 148;
            if (t < 24)
            {
                return new[] { jx, 135, i };
            }
            int lift = (int)GameUtil.GetParabolaValue(3, 14, t - 24);
            return new[] { jx, 135 + 3 - lift, i + 2 };
        }
    }
}
