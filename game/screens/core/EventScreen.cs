using System;
using venmar.graph;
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
    /// <summary>What an event window is handed: the ids of its definition's entries and their texts (translated, placeholders filled).</summary>
    public sealed record EventWindowArgs(int[] Ids, string[] Texts) : ScreenArgs
    {
        /// <summary>An event window without entries (opened by its type alone).</summary>
        public static readonly EventWindowArgs None = new EventWindowArgs(Array.Empty<int>(), Array.Empty<string>());
    }

    /// <summary>
    /// The plain event window (10), made from an event definition by SubForm.MakeEvent: two figures jumping
    /// under confetti or drooping in the rain, with the text of the definition's entry uncovered under them.
    /// </summary>
    public sealed class EventScreen : SubScreen
    {
        /// <summary>The frame at which the event window's animation ends (the text is uncovered, the cursor shows).</summary>
        private const int EVENT_ANIME_END = 60;

        // ---- the event set's pictures of the window -----------------------------------------------------

        public const int RESEVENT_IMG_SAD = 1;
        /// <summary>The two event figures: animation 0 cut from picture 2 (frames i, i + 2 jumping, i + 4 and i + 6 drooping for figure i).</summary>
        public const int RESEVENT_IMG_FIGURES = 2;
        public const int RESEVENT_SEB_FIGURES = 0;
        public const int RESEVENT_IMG_RAIN = 29;

        public const int JINGLE_EVENT_SAD = 36;

        // ---- jump curves: segments [from, to, frames, easing] ------------------------------------------

        public static readonly int[][] ANIME_EVENT_YOROKOBI_JUMP = { new[] { -13, 0, 20, 50 }, new[] { 0, -3, 10, -50 }, new[] { -3, 0, 10, 50 } };
        public static readonly int[][] ANIME_EVENT_KANASHIMI_JUMP = { new[] { 0, -7, 19, -50 }, new[] { -7, -1, 19, 50 }, new[] { -1, -3, 8, -50 } };

        // The entries of the event definition: their ids and texts (translated, placeholders filled); the form's page_ is the entry shown.
        private readonly int[] ids_;
        private readonly string[] texts_;

        /// <summary>The event window of a definition's entries (SubForm.MakeEvent).</summary>
        public EventScreen(SubForm form, EventWindowArgs args) : base(form)
        {
            ids_ = args.Ids;
            texts_ = args.Texts;
        }

        /// <summary>The ids of the definition's entries.</summary>
        public int[] EventIds => ids_;

        /// <summary>The texts of the definition's entries, translated and with the placeholders filled.</summary>
        public string[] EventTexts => texts_;

        /// <summary>The jingle at the first update; select ends the animation at once, then closes the window.</summary>
        public override bool Update()
        {
            if (Form.frame_ == 1)
            {
                AppData.GetInstance().PlayJingle(Is_eventGlad() ? SubForm.JINGLE_EVENT_GLAD : JINGLE_EVENT_SAD);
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

        private bool Is_eventGlad() => (ids_.Length > Form.page_ && Form.page_ >= 0 ? ids_[Form.page_] : SubForm.EVENT_TYPE_SAD) == SubForm.EVENT_TYPE_GLAD;

        /// <summary>The window, the scene under confetti or rain, the text uncovered downward, the two figures and the cursor.</summary>
        public override void Draw(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            bool glad = Is_eventGlad();
            hub.Draw_window(g, 222, 181, 0, LT(SubForm.EVENT_WINDOW_TITLE), 0, false, 0);
            hub.Draw_box(g, 14, 130, 226, 193);

            ResourceManager? ev = hub.resEvent_;
            Image? scene = Pictures.ImgOf(ev, glad ? SubForm.RESEVENT_IMG_GLAD : RESEVENT_IMG_SAD);
            Pictures.DrawImgWhole(g, 30, 56, ev, glad ? SubForm.RESEVENT_IMG_GLAD : RESEVENT_IMG_SAD);
            if (scene != null)
            {
                int w = scene.GetWidth() - 2, h = scene.GetHeight() - 2;
                if (glad)
                {
                    Pictures.Draw_eventWindow_confetti(g, 31, 57, w, h, Form.frame_);
                }
                else
                {
                    Draw_eventWindow_rain(g, 31, 57, w, h, Form.frame_);
                }
            }

            string text = Form.page_ >= 0 && Form.page_ < texts_.Length ? texts_[Form.page_] : "";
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
                    Pictures.DrawSebImg(g, p[0], p[1], ev, RESEVENT_SEB_FIGURES, RESEVENT_IMG_FIGURES, p[2]);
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
                int y = 132 - GetAnimeEventKanashimiJumpY(frame - 3 * i);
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

        // ---- the scene's rain and the figures' jumps --------------------------------------------------

        /// <summary>Rain over (ox, oy, w, h): a view of height h onto the vertical strip (event picture 29), moving down 2 pixels a frame.</summary>
        public static void Draw_eventWindow_rain(Graphics g, int ox, int oy, int w, int h, int updateCnt)
        {
            ResourceManager? ev = AppData.GetInstance().resEvent_;
            Image? strip = Pictures.ImgOf(ev, RESEVENT_IMG_RAIN);
            if (strip == null || w <= 0 || h <= 0)
            {
                return;
            }
            int H = strip.GetHeight();
            if (H <= 0)
            {
                return;
            }
            int s = Mod(H - Mod(2 * updateCnt, H), H);
            int first = Math.Min(h, H - s);
            int sw = Math.Min(w, strip.GetWidth());
            Pictures.DrawImgPieceScaled(g, ox, oy, w, first, ev, RESEVENT_IMG_RAIN, 0, s, sw, first);
            if (first < h)
            {
                int rest = Math.Min(h - first, H);
                Pictures.DrawImgPieceScaled(g, ox, oy + first, w, rest, ev, RESEVENT_IMG_RAIN, 0, 0, sw, rest);
            }
        }

        /// <summary>The joy jump's offset at <paramref name="frame"/>: up from -13 to 0 in 20 frames, a dip to -3 and back in 20 more, then 0.</summary>
        public static int GetAnimeEventYorokobiJumpY(int frame) => JumpCurve(ANIME_EVENT_YOROKOBI_JUMP, frame);

        /// <summary>The sorrow curve's offset at <paramref name="frame"/>, less 3: 0, -7, -1, -3 over 46 frames, then -6.</summary>
        public static int GetAnimeEventKanashimiJumpY(int frame) => JumpCurve(ANIME_EVENT_KANASHIMI_JUMP, frame) - 3;

        private static int JumpCurve(int[][] segments, int frame)
        {
            int f = frame;
            for (int i = 0; i < segments.Length; i++)
            {
                int[] s = segments[i];
                if (f < s[2] || i == segments.Length - 1)
                {
                    return Graph.Easing(s[0], s[1], s[2], f, s[3]);
                }
                f -= s[2];
            }
            return 0;
        }

    }
}
