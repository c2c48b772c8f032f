using venmar.ui;
using venmar.util;
using game.rules.core;
using game.view;

namespace game.screens.core
{
    /// <summary>
    /// The plain fades over the match view (22 darkens, 23 brightens): the match view's band darkened by a
    /// subtractive white for 12 frames, the forms beneath redrawn every update. The lengths and strengths
    /// of every fade live here.
    /// </summary>
    public sealed class FadeScreen : SubScreen
    {
        /// <summary>The plain and black fades' length in frames.</summary>
        public const int FADE_TIME_V = 12;

        public FadeScreen(SubForm form) : base(form)
        {
        }

        /// <summary>The strength of a fade at <paramref name="frame"/>: a darkening one goes 0 to 255 over 12 frames, a brightening one 255 to 0.</summary>
        public static int Get_fadeAlpha(int frame, bool darken)
            => GameUtil.RateConvert(frame, 0, FADE_TIME_V, darken ? 0 : 255, darken ? 255 : 0, true);

        public override bool Update()
        {
            FormManager.GetInstance().DrawAllForms();
            if (Form.frame_ >= FADE_TIME_V)
            {
                Form.Pop();
            }
            return true;
        }

        public override void Draw(Graphics g)
        {
            int a = Get_fadeAlpha(Form.frame_, Form.type_ == SubForm.TYPE_FADEIN);
            if (a <= 0)
            {
                return;
            }
            g.PushOrigin(0, 0, false);
            try
            {
                g.SetRenderMode(Graphics.OP_SUB, a, 255);
                g.SetColor(AppData.COLOR_WHITE);
                g.FillRect(0, BasketForm.VIEW_Y, 240, AppData.GetInstance().frmBasket_?.VIEW_H ?? ScreenAreas.MATCH_START_H);
            }
            finally
            {
                g.SetRenderMode();
                g.SetColor(AppData.COLOR_BLACK);
                g.PopOrigin();
            }
        }
    }

    /// <summary>The black fades over the whole game area (110 darkens, 111 brightens).</summary>
    public sealed class BlackFadeScreen : SubScreen
    {
        public BlackFadeScreen(SubForm form) : base(form)
        {
        }

        // The black fade that darkens (110); 111 brightens.
        private bool Is_fadeDarkening() => Form.type_ == SubForm.TYPE_FADE_OUT2;

        public override bool Update()
        {
            if (Form.frame_ < FadeScreen.FADE_TIME_V)
            {
                return true;
            }
            Form.Pop();
            return true;
        }

        public override void Draw(Graphics g)
        {
            int a = FadeScreen.Get_fadeAlpha(Form.frame_, Is_fadeDarkening());
            if (a <= 0)
            {
                return;
            }
            GameView view = Form.ViewOf();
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
    }

    /// <summary>What the rules and the scripts hand the scene wipe: its pattern (blinds 0, curtain 1, tiles 2; another number wipes as the blinds).</summary>
    public sealed record SceneWipeArgs(int Pattern) : ScreenArgs;

    /// <summary>
    /// The event scripts' scene wipe (103): blinds, a curtain or tiles of the club's night blue over the whole
    /// game area, drawn even while it is not the top form; at its end the club screen goes to its scene-change
    /// state and the wipe closes.
    /// </summary>
    public sealed class SceneWipeScreen : SubScreen
    {
        private readonly SceneWipeArgs args_;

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

        public SceneWipeScreen(SubForm form, SceneWipeArgs args) : base(form)
        {
            args_ = args;
        }

        /// <summary>The wipe's pattern, as its opener gave it.</summary>
        public int Pattern => args_.Pattern;

        /// <summary>The wipe's pattern, 0 to 2.</summary>
        public int Get_scenePattern() => args_.Pattern >= 0 && args_.Pattern < SCENE_CHANGE_TIME.Length ? args_.Pattern : 0;

        /// <summary>The height of row <paramref name="row"/> of the blinds at <paramref name="frame"/> on an area <paramref name="h"/> high.</summary>
        public static int Get_blindsRowHeight(int frame, int row, int h)
            => GameUtil.RateConvert(frame - SCENE_CHANGE_WAIT[0] * row, 0, SCENE_CHANGE_ONETIME[0], 0, h / SCENE_IMG_DIV_Y[0], true);

        /// <summary>The wipe draws under the windows above it.</summary>
        public override bool DrawsUnderOthers => true;

        public override bool Update()
        {
            if (Form.frame_ >= SCENE_CHANGE_TIME[Get_scenePattern()])
            {
                AppData.GetInstance().frmGame_?.ChangeState(GameForm.STATE_BACK);
                Form.Pop();
            }
            return true;
        }

        public override void Draw(Graphics g)
        {
            int frame = Form.frame_;
            GameView view = Form.ViewOf();
            int w = view.GetGameWidth(), h = view.GetGameHeight();
            g.PushOrigin(0, 0, false);
            try
            {
                switch (Get_scenePattern())
                {
                    case 0:
                        for (int i = 0; i < SCENE_IMG_DIV_Y[0]; i++)
                        {
                            int rh = Get_blindsRowHeight(frame, i, h);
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
                                int cw = GameUtil.RateConvert(frame - j, 0, SCENE_CHANGE_ONETIME[1], 0, w / 20 + 1, true);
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
                                int t = frame - SCENE_CHANGE_WAIT[2] * (i + j);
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
    }

    /// <summary>The event scripts' fade-in (104): the club screen back in its main state, redrawn; it closes at its first update.</summary>
    public sealed class SceneFadeInScreen : SubScreen
    {
        public SceneFadeInScreen(SubForm form) : base(form)
        {
        }

        public override bool Update()
        {
            GameForm? club = AppData.GetInstance().frmGame_;
            club?.ChangeState(GameForm.STATE_MAIN);
            club?.SetAllDraw();
            Form.Pop();
            return true;
        }
    }

    /// <summary>The training start (107): it closes at its first update.</summary>
    public sealed class TrainingStartScreen : SubScreen
    {
        public TrainingStartScreen(SubForm form) : base(form)
        {
        }

        public override bool Update() => Form.Pop();
    }
}
