using venmar.ui;
using venmar.util;
using game.rules.core;
using game.view;

namespace game.screens
{
    // The fades between scenes (the plain and black fades, the event scripts' scene wipe and fade-in), the
    // training start; the income window and the
    // injury notice (SubForm.Income.cs) are set up here too.
    public partial class SubForm
    {
        /// <summary>The plain and black fades' length in frames.</summary>
        public const int FADE_TIME_V = 12;
        /// <summary>Per wipe pattern (blinds, curtain, tiles): its length, columns, rows, one piece's growth and the delay between pieces.</summary>
        public static readonly int[] SCENE_CHANGE_TIME = { 60, 60, 90 };
        public static readonly int[] SCENE_IMG_DIV_X = { 8, 20, 8 };
        public static readonly int[] SCENE_IMG_DIV_Y = { 8, 8, 8 };
        public static readonly int[] SCENE_CHANGE_ONETIME = { 12, 35, 8 };
        public static readonly int[] SCENE_CHANGE_WAIT = { 4, 1, 2 };
        /// <summary>The curtain's strips are this high.</summary>
        public const int SCENE_CURTAIN_STRIP = 24;

        /// <summary>The wipe's colour: the club's night blue.</summary>
        private static readonly int SCENE_WIPE = Graphics.GetColorOfRGB(30, 36, 64);
        private static readonly int SCENE_WIPE_LIGHT = Graphics.GetColorOfRGB(44, 54, 105);

        private static void AddTypes_Fades()
        {
            LegacyHandlers(TYPE_FADEIN, null, s => s.Update_fade(), (s, g) => s.Draw_fade(g));
            LegacyHandlers(TYPE_FADEOUT, null, s => s.Update_fade(), (s, g) => s.Draw_fade(g));
            LegacyHandlers(TYPE_FADE_OUT2, null, s => s.Update_fade2(), (s, g) => s.Draw_fade2(g));
            LegacyHandlers(TYPE_FADE_IN2, null, s => s.Update_fade2(), (s, g) => s.Draw_fade2(g));
            LegacyHandlers(TYPE_FADE_OUT, null, s => s.Update_fadeOut(), (s, g) => s.Draw_fadeOut(g));
            LegacyHandlers(TYPE_FADE_IN, null, s => s.Update_fadeIn(), null);
            LegacyHandlers(TYPE_TRAINING_INIT, null, s => s.Pop(), null);
            AddTypes_Income();
        }

        // ---- the plain fades over the match view (22, 23) --------------------------------------------

        /// <summary>The strength of a fade at <paramref name="frame"/>: a darkening one goes 0 to 255 over 12 frames, a brightening one 255 to 0.</summary>
        public static int Get_fadeAlpha(int frame, bool darken)
            => GameUtil.RateConvert(frame, 0, FADE_TIME_V, darken ? 0 : 255, darken ? 255 : 0, true);

        // The black fade that darkens (110); 111 brightens.
        private bool Is_fadeDarkening() => type_ == TYPE_FADE_OUT2;

        /// <summary>The plain fades: the match view's band darkened by a subtractive white, growing for 22 and waning for 23.</summary>
        public void Draw_fade(Graphics g)
        {
            int a = Get_fadeAlpha(frame_, type_ == TYPE_FADEIN);
            if (a <= 0)
            {
                return;
            }
            g.PushOrigin(0, 0, false);
            try
            {
                g.SetRenderMode(Graphics.OP_SUB, a, 255);
                g.SetColor(AppData.COLOR_WHITE);
                g.FillRect(0, BasketForm.VIEW_Y, 240, BasketForm.VIEW_H);
            }
            finally
            {
                g.SetRenderMode();
                g.SetColor(AppData.COLOR_BLACK);
                g.PopOrigin();
            }
        }

        public bool Update_fade()
        {
            FormManager.GetInstance().DrawAllForms();
            if (frame_ >= FADE_TIME_V)
            {
                Pop();
            }
            return true;
        }

        // ---- the black fades (110 darkens, 111 brightens) -------------------------------------------

        /// <summary>The black fades over the whole game area.</summary>
        public void Draw_fade2(Graphics g)
        {
            int a = Get_fadeAlpha(frame_, Is_fadeDarkening());
            if (a <= 0)
            {
                return;
            }
            GameView view = ViewOf();
            g.PushOrigin(0, 0, false);
            try
            {
                g.SetColor(Graphics.GetColorOfRGB(0, 0, 0, a));
                g.FillRect(0, 0, view.GetGameWidth(), view.GetGameHeight());
            }
            finally
            {
                g.SetColor(AppData.COLOR_BLACK);
                g.PopOrigin();
            }
        }

        public bool Update_fade2()
        {
            if (frame_ < FADE_TIME_V)
            {
                return true;
            }
            Pop();
            return true;
        }

        // ---- the scene wipe (103) and the fade-in (104) of the event scripts --------------------------

        /// <summary>The wipe's pattern, 0 to 2.</summary>
        public int Get_scenePattern() => value1_ >= 0 && value1_ < SCENE_CHANGE_TIME.Length ? value1_ : 0;

        /// <summary>The height of row <paramref name="row"/> of the blinds at <paramref name="frame"/> on an area <paramref name="h"/> high.</summary>
        public static int Get_blindsRowHeight(int frame, int row, int h)
            => GameUtil.RateConvert(frame - SCENE_CHANGE_WAIT[0] * row, 0, SCENE_CHANGE_ONETIME[0], 0, h / SCENE_IMG_DIV_Y[0], true);

        /// <summary>The wipe over the whole game area, drawn even while it is not the top form.</summary>
        public void Draw_fadeOut(Graphics g)
        {
            GameView view = ViewOf();
            int w = view.GetGameWidth(), h = view.GetGameHeight();
            g.PushOrigin(0, 0, false);
            try
            {
                switch (Get_scenePattern())
                {
                    case 0:
                        for (int i = 0; i < SCENE_IMG_DIV_Y[0]; i++)
                        {
                            int rh = Get_blindsRowHeight(frame_, i, h);
                            if (rh <= 0)
                            {
                                continue;
                            }
                            for (int j = 0; j < SCENE_IMG_DIV_X[0]; j++)
                            {
                                g.SetColor((i + j) % 2 == 0 ? SCENE_WIPE : SCENE_WIPE_LIGHT);
                                g.FillRect(j * w / 8, i * h / 8, w / 8 + 1, rh);
                            }
                        }
                        break;
                    case 1:
                        for (int i = 0; i <= h / SCENE_CURTAIN_STRIP; i++)
                        {
                            int sh = System.Math.Min(SCENE_CURTAIN_STRIP, h - SCENE_CURTAIN_STRIP * i);
                            for (int j = 0; j < SCENE_IMG_DIV_X[1]; j++)
                            {
                                int cw = GameUtil.RateConvert(frame_ - j, 0, SCENE_CHANGE_ONETIME[1], 0, w / 20 + 1, true);
                                g.SetColor(i % 2 == 0 ? SCENE_WIPE : SCENE_WIPE_LIGHT);
                                g.FillRect(j * w / 20, SCENE_CURTAIN_STRIP * i, cw, sh);
                            }
                        }
                        break;
                    default:
                        for (int i = 0; i <= h / 20; i++)
                        {
                            for (int j = 0; j <= w / 20; j++)
                            {
                                int t = frame_ - SCENE_CHANGE_WAIT[2] * (i + j);
                                int tw = GameUtil.RateConvert(t, 0, SCENE_CHANGE_ONETIME[2], 0, 20 + j % 2, true);
                                int th = GameUtil.RateConvert(t, 0, SCENE_CHANGE_ONETIME[2], 0, 20 + i % 2, true);
                                g.SetColor((i + j) % 2 == 0 ? SCENE_WIPE : SCENE_WIPE_LIGHT);
                                g.FillRect(j / 2 * 41 + j % 2 * 20, i / 2 * 41 + i % 2 * 20, tw, th);
                            }
                        }
                        break;
                }
            }
            finally
            {
                g.SetColor(AppData.COLOR_BLACK);
                g.PopOrigin();
            }
        }

        /// <summary>At the wipe's end the club screen goes to its scene-change state and the wipe closes.</summary>
        public bool Update_fadeOut()
        {
            if (frame_ >= SCENE_CHANGE_TIME[Get_scenePattern()])
            {
                AppData.GetInstance().frmGame_?.ChangeState(GameForm.STATE_BACK);
                Pop();
            }
            return true;
        }

        /// <summary>The club screen back in its main state, redrawn; the fade-in closes at once.</summary>
        public bool Update_fadeIn()
        {
            GameForm? club = AppData.GetInstance().frmGame_;
            club?.ChangeState(GameForm.STATE_MAIN);
            club?.SetAllDraw();
            Pop();
            return true;
        }
    }
}
