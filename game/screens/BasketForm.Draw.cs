using System;
using System.Diagnostics;
using venmar.m3d4.util3d;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.view;
using game.screens.competition;
using Camera = game.rules.match.Camera;
using Map = game.rules.match.Map;
using static game.rules.core.Texts;

namespace game.screens
{
    // How the match screen draws itself: the court at its zoom (the stands behind it, the still layer worked
    // out with the camera at the origin and shifted by the camera, the moving players, ball and goals over
    // it), the top bar with the names, scores, clock and buttons, the live match's overlays, the dark
    // backgrounds behind the after-match screens and the photo button.
    public partial class BasketForm
    {
        /// <summary>The view: the court starts at y 21 (the 24-pixel top bar overlaps its first rows).</summary>
        public const int VIEW_X = ScreenAreas.MATCH_VIEW_X;
        public const int VIEW_Y = ScreenAreas.MATCH_VIEW_Y;
        // the view's size, the court area at the zoom, the redraws asked for
        private readonly MatchCourtView courtView_ = new MatchCourtView();

        /// <summary>The view's width below the top band, refreshed by every draw (240 until the first).</summary>
        public int VIEW_W
        {
            get => courtView_.ViewW;
            set => courtView_.ViewW = value;
        }

        /// <summary>The view's height below the top band, refreshed by every draw (219 until the first).</summary>
        public int VIEW_H
        {
            get => courtView_.ViewH;
            set => courtView_.ViewH = value;
        }

        /// <summary>The court area's width at the current zoom, set by each static render (240 until the first).</summary>
        public int GAME_VIEW_W
        {
            get => courtView_.GameViewW;
            set => courtView_.GameViewW = value;
        }

        /// <summary>The court area's height at the current zoom, set by each static render (219 until the first).</summary>
        public int GAME_VIEW_H
        {
            get => courtView_.GameViewH;
            set => courtView_.GameViewH = value;
        }

        /// <summary>The pieces of the top bar in image 12 of the match set: {source x, width}.</summary>
        public static readonly int[][] TOPBAR_DRAWDATA =
        {
            new[] { 0, 0, 16, 24 }, new[] { 16, 0, 69, 24 }, new[] { 85, 0, 70, 24 }, new[] { 155, 0, 69, 24 }, new[] { 224, 0, 16, 24 },
        };

        // Pictures of the match set and the match-common set.
        public const int RESBASKETMATCH_IMG_TOPBAR = 12;
        public const int RESBASKETMATCH_SEB_QUARTER = 13;
        public const int RESBASKETMATCH_IMG_QUARTER = 13;
        public const int RESBASKETMATCH_IMG_CLOCK = 14;
        public const int RESBASKETMATCH_SEB_EDIT = 15;
        public const int RESBASKETMATCH_IMG_EDIT = 15;
        public const int RESBASKETCOM_IMG_CAMERA = 42;
        public const int RESCOM_SEB_HALF = 27;
        public const int RESCOM_IMG_HALF = 27;
        /// <summary>The half label shows for this many steps after the half starts.</summary>
        public const int HALF_LABEL_TIME = 49;

        public const string STR_SKIP = "早送り中";
        public const string STR_CAPTURE = MatchPhotoMode.STR_CAPTURE;

        // Dark blue: our bar's name panels are light.
        private static readonly int TEAM_NAME = Graphics.GetColorOfRGB(28, 46, 112);

        /// <summary>Whose system button the camera button is: the form being drawn when that is the match screen, else the hub's match screen.</summary>
        public static MyFormBase? CameraButtonOwner()
            => FormManager.GetInstance().GetCurrentForm() is MyFormBase f && f.GetId() == AppData.FORMID_BASKET ? f : AppData.GetInstance().frmBasket_;

        /// <summary>The court area's width at the zoom.</summary>
        public int GetGameWidth() => scale_ > 0 ? (GameView.GetInstance().GetGameWidth() - VIEW_X) * 100 / scale_ : 0;

        /// <summary>The court area's height at the zoom.</summary>
        public int GetGameHeight() => scale_ > 0 ? (GameView.GetInstance().GetGameHeight() - VIEW_Y) * 100 / scale_ : 0;

        // ---- the draw entry -------------------------------------------------------------------------

        public override void Draw(Graphics g)
        {
            base.Draw(g);
            errFunc_ = ERRFUNC_DRAW;
            GameView view = GameView.GetInstance();
            VIEW_W = view.GetGameWidth() - VIEW_X;
            VIEW_H = view.GetGameHeight() - VIEW_Y;
            int s = Math.Clamp(scale_, GetScaleMin(), PINCH_VALUE_MAX);
            if (s != scale_)
            {
                SetScale(s);
            }
            WindowChangeCamera();
            _draw(g);
            errFunc_ = ERRFUNC_DONE;
        }

        /// <summary>The body of the drawing, by state.</summary>
        public void _draw(Graphics g)
        {
            MatchSheet.Check(Hub);
            FormBase? top = FormManager.GetInstance().GetTopForm();
            if (!ReferenceEquals(top, this) && top is SubForm sub && sub.GetId() == AppData.FORMID_SUB && SubForm.Is_matchAfterSubFormType(sub.type_))
            {
                Draw_subFormBack(g);
                return;
            }
            if (state_ != STATE_MATCHFINISH && state_ != STATE_STADIUM && state_ != STATE_STADIUM_FADEOUT)
            {
                Draw_main(g);
            }
            GameView view = GameView.GetInstance();
            int w = view.GetGameWidth(), h = view.GetGameHeight();
            bool shade = state_ == STATE_BONUS_FAN || state_ == STATE_MATCHEND;
            if (shade)
            {
                g.PushOrigin((w - 240) / 2, (h - 240) / 2, false);
                CompetitionKit.Draw_backBlackAlpha(g);
            }
            if (state_ == STATE_MAIN || state_ == STATE_TEST_BALLMOVE)
            {
                AddTouch_camera(g);
            }
            switch (state_)
            {
                case STATE_MAIN:
                    Draw_subFormBack(g);
                    return;
                case STATE_STADIUM:
                case STATE_STADIUM_FADEOUT:
                    Draw_main(g);
                    stadium_.Draw_stadiumCamera(g, stateCnt_);
                    if (state_ == STATE_STADIUM_FADEOUT)
                    {
                        g.SetColor(Graphics.GetColorOfRGB(0, 0, 0, Get_fadeOutAlpha(stateCnt_)));
                        g.FillRect(0, VIEW_Y - 3, w, h - VIEW_Y + 3);
                        g.SetColor(AppData.COLOR_BLACK);
                    }
                    GameView.AddTouch(g, GameView.ID_DLGCMD, 0, 0, w, h, 0, venmar.surface.TouchOption.Create(venmar.surface.TouchOption.FLAG_MIN_PRIORITY));
                    break;
                case STATE_CAPTURE:
                    photo_.Draw_capture(g);
                    break;
            }
            if (shade)
            {
                g.PopOrigin();
            }
            Draw_subFormBack(g);
        }

        /// <summary>The darkness of the fade after the intro at step <paramref name="step"/>: 0 to 255 over 17 steps.</summary>
        public static int Get_fadeOutAlpha(int step) => GameUtil.RateConvert(step, 0, STADIUM_FADE_DARK, 0, 255, true);

        /// <summary>The background of the first after-match screen on the stack (or the team edit's), if any.</summary>
        public void Draw_subFormBack(Graphics g)
        {
            FormManager forms = FormManager.GetInstance();
            int n = forms.GetFormsNum();
            for (int i = 0; i < n; i++)
            {
                if (forms.GetForm(i) is not SubForm s || s.GetId() != AppData.FORMID_SUB)
                {
                    continue;
                }
                switch (s.type_)
                {
                    case SubForm.TYPE_LEAGUEINFO:
                    case SubForm.TYPE_TOMATCH_BATTLEPIC:
                    case SubForm.TYPE_MATCHEND_BONUS_INCOME:
                    case SubForm.TYPE_MATCHEND_MATCHELSE:
                        CompetitionKit.Draw_backPattern(g, 0);
                        return;
                    case SubForm.TYPE_MATCHEND:
                    case SubForm.TYPE_MATCHEND_BONUS_FAN:
                    case SubForm.TYPE_MATCHEND_BONUS_EXP:
                        CompetitionKit.Draw_backPattern(g, 1);
                        return;
                    case SubForm.TYPE_EDIT:
                        Club.Draw_editBack(g);
                        return;
                }
            }
        }

        // ---- the court and its overlays -------------------------------------------------------------

        /// <summary>The court at its zoom, the top bar, the banners; in the live match the mini-map, the player buttons, the skip mark and the match overlays.</summary>
        public void Draw_main(Graphics g)
        {
            long start = Stopwatch.GetTimestamp();
            AppData hub = Hub;
            GameManager gm = Gm;
            GameView view = GameView.GetInstance();
            int w = view.GetGameWidth(), h = view.GetGameHeight();
            Map? map = hub.map_;
            g.ClipRect(VIEW_X, VIEW_Y, VIEW_W, VIEW_H, true);
            try
            {
                bool pictured = false;
                if (map != null)
                {
                    GAME_VIEW_W = GetGameWidth();
                    GAME_VIEW_H = GetGameHeight();
                    Camera.SetDrawCenter(VIEW_X, VIEW_Y, VIEW_W, VIEW_H);
                    courtView_.Layout_staticLayer(g, hub, map, court_, out int dx, out int dy);
                    pictured = court_.Draw(g, hub, Spot(), scale_, dx, dy);
                }
                // the stands cover the whole view (in the court's picture they lie under the still layer)
                if (!pictured)
                {
                    Draw_stands(g);
                }
                if (map != null)
                {
                    float s = scale_ / 100f;
                    int cx = Camera.DRAW_CENTER_X, cy = Camera.DRAW_VIEW_Y + Camera.DRAW_VIEW_H - Camera.DRAW_CENTER_Y;
                    g.PushMatrix(Matrix.ScaleTemporary(s, s, cx, cy));
                    Set_balloonBorder(s, cx, cy, w, h, state_ == STATE_MAIN);
                    try
                    {
                        Draw_court(g, hub, map, pictured);
                    }
                    finally
                    {
                        Balloon.SetBorder(float.NaN, float.NaN, float.NaN, float.NaN);
                        g.PopMatrix();
                    }
                }
            }
            finally
            {
                g.PopClip();
                g.SetColor(AppData.COLOR_BLACK);
            }
            Draw_topBar(g);
            gm.Draw_slideMsg(g);
            if (state_ == STATE_MAIN)
            {
                if (hub.Is_qualityDraw() && map != null)
                {
                    map.Draw_miniMap(g);
                }
                Draw_btmPlayers(g);
                if (gm.Is_skipModeOk())
                {
                    StyledText.DrawStringBold_colorAndFontSize(g, LT(STR_SKIP), 4, h - 48, AppData.COLOR_WHITE, AppData.COLOR_BLUE, 12,
                        Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                }
                if (AppData.IsTopForm(this))
                {
                    gm.Draw(g);
                    if (!gm.Is_cameraMoveAuto())
                    {
                        Camera.GetInstance().DrawCursor(g);
                    }
                }
                draw_time = (long)Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
        }

        /// <summary>
        /// Keeps the players' speech balloons on the part of the screen that shows the court: below the top
        /// bar, inside the sides, and in the live match above the strip of player buttons. Without borders a
        /// balloon of a player near an edge was cut off there (the court is clipped to its view) or hidden
        /// under the bar. The borders are given in the court's drawing coordinates, under the zoom
        /// <paramref name="s"/> about (<paramref name="cx"/>, <paramref name="cy"/>); they are shared by every
        /// balloon, so the caller clears them once the court is drawn.
        /// </summary>
        public void Set_balloonBorder(float s, int cx, int cy, int w, int h, bool buttons)
        {
            int bottom = buttons ? h - GameView.GetInstance().GetBezellessSafeArea().Bottom - BTMPLAYERS_BACK_H : h;
            float k = s > 0 ? 1 / s : 1;
            Balloon.SetBorder(cx + (VIEW_X - cx) * k, cx + (VIEW_X + VIEW_W - cx) * k, cy + (TOPBAR_H - cy) * k, cy + (bottom - cy) * k);
        }

        /// <summary>The height of the top bar, which covers the first rows of the court view.</summary>
        public const int TOPBAR_H = 24;

        // The still layer laid out above (drawn here unless the court's picture showed it), then the moving
        // layer over it; in the intro only the goals move.
        private void Draw_court(Graphics g, AppData hub, Map map, bool pictured)
        {
            if (!pictured)
            {
                hub.DrawZSortObjects(g, 0);
            }
            courtView_.StaticRendered();

            hub.ClearZSortObjects();
            bool play = state_ == STATE_MAIN || state_ == STATE_TEST_BALL || state_ == STATE_TEST_BALLMOVE;
            UserData u = Club;
            if (play)
            {
                GameManager.GetInstance().teams_[0]?.Draw(g, false);
                GameManager.GetInstance().teams_[1]?.Draw(g, false);
                GameManager.GetInstance().ball_?.Draw(g);
            }
            if (play || state_ == STATE_STADIUM || state_ == STATE_STADIUM_FADEOUT)
            {
                map.Draw_goal(g, false);
            }
            hub.zsort(0);
            hub.DrawZSortObjects(g, 0);
            if (play)
            {
                hub.Draw_effect(g);
            }
            Draw_weather(g);
        }

        // ---- the top bar ----------------------------------------------------------------------------

        /// <summary>The bar: caps with the uniforms, the two names, the scores, the clock; in the live match the half label and the buttons.</summary>
        public void Draw_topBar(Graphics g)
        {
            AppData hub = Hub;
            GameManager gm = Gm;
            GameView view = GameView.GetInstance();
            int w = view.GetGameWidth();
            venmar.type.Padding safe = view.GetBezellessSafeArea();
            bool padded = safe.Left != 0 || safe.Top != 0 || safe.Right != 0 || safe.Bottom != 0;
            int x0 = padded ? 10 : 0;
            int laid = padded ? w - 20 : w;
            int c = Get_topBarNameWidth(laid);
            Image? bar = hub.resBasketMatch_?.GetImage(RESBASKETMATCH_IMG_TOPBAR);
            int x = x0;
            for (int i = 0; i < TOPBAR_DRAWDATA.Length; i++)
            {
                int[] piece = TOPBAR_DRAWDATA[i];
                bool name = i == 1 || i == 3;
                int pw = name ? c : piece[2];
                if (bar != null)
                {
                    g.DrawScaledImage(bar, x, 0, pw, 24, piece[0], piece[1], piece[2], piece[3]);
                    if (padded && i == 0)
                    {
                        g.DrawScaledImage(bar, 0, 0, 10, 24, piece[0], piece[1], piece[2], piece[3]);
                    }
                    if (padded && i == 4)
                    {
                        g.DrawScaledImage(bar, x + pw, 0, 10, 24, piece[0], piece[1], piece[2], piece[3]);
                    }
                }
                if (i == 0)
                {
                    Icons.Draw_uniformIconAndBack(g, x, 2, 0, Club.selectUniform_);
                }
                else if (i == 4)
                {
                    TeamData? away = TeamOf(gm.teamId_[1]);
                    Icons.Draw_uniformIconAndBack(g, x, 2, 1, away?.Get_uniformId() ?? 0);
                }
                else if (name)
                {
                    string text = LT(TeamOf(gm.teamId_[i == 1 ? 0 : 1])?.name_ ?? "");
                    int size = StyledText.Get_strFitLen_fontSize(g, text, 12, c - 2, 7);
                    StyledText.DrawString_colorAndFontSize(g, text, x + pw / 2, (12 - size) / 2 + 4, TEAM_NAME, size, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                }
                else
                {
                    gm.Draw_scoreAnime(g, x + pw / 2 - 13, 4, 0);
                    gm.Draw_scoreAnime(g, x + pw / 2 + 13, 4, 1);
                }
                x += pw;
            }
            Draw_clock(g, hub, gm);
            bool top = AppData.IsTopForm(this);
            if (state_ == STATE_MAIN && stateCnt_ <= HALF_LABEL_TIME && top)
            {
                ResourceManager? com = hub.resCom_;
                Seb? half = DataDraw.SebOf(com, RESCOM_SEB_HALF);
                if (half != null)
                {
                    hub.DrawSeb(g, 77, VIEW_Y, half, Player.ImageOf(com, RESCOM_IMG_HALF), gm.halfTime_ ? 1 : 0);
                }
            }
            Draw_treasure(g, hub, gm, w, safe.Right);
            if (state_ == STATE_MAIN)
            {
                ResourceManager? match = hub.resBasketMatch_;
                Image? edit = Player.ImageOf(match, RESBASKETMATCH_IMG_EDIT);
                int ew = edit?.GetWidth() ?? 20;
                systemButton_?.Draw(g, w - ew - safe.Right - 4, VIEW_Y + 4, GetTouchCommand_click(GameView.KEYID_USER1, 0, 0, 0, 0, -1), EDIT_BUTTON_OBJS);
                Image? cam = Player.ImageOf(hub.resBasketCom_, RESBASKETCOM_IMG_CAMERA);
                gm.Draw_cameraButton(g, w - (cam?.GetWidth() ?? 22) - safe.Right - 4, VIEW_Y + 24, CameraButtonOwner());
            }
        }

        // What the bar's edit button hands its system button, made once: the handlers only read it.
        private static readonly object?[] EDIT_BUTTON_OBJS = { SYSTEMBUTTON_BASKETMATCH_SEB_BUTTON, 0, RESBASKETMATCH_SEB_EDIT, RESBASKETMATCH_IMG_EDIT, 0 };

        /// <summary>The name panels' width on a bar laid out <paramref name="laid"/> wide.</summary>
        public static int Get_topBarNameWidth(int laid) => 69 + (laid - 240) / 2;

        internal static TeamData? TeamOf(int id)
        {
            TeamData[] t = Hub.teamData_;
            return id >= 0 && id < t.Length ? t[id] : null;
        }

        /// <summary>The quarter label's frame at clock <paramref name="t"/>: 0 to 3, 1 at the half's end before the second half, 4 in overtime.</summary>
        public static int Get_quarterFrame(int t, bool secondHalf, bool overTime)
        {
            if (overTime)
            {
                return 4;
            }
            if (t == GameManager.HALFTIME && !secondHalf)
            {
                return 1;
            }
            return Math.Min(t / 600, 3);
        }

        /// <summary>The clock's digits at <paramref name="t"/> seconds: {minutes, tens of seconds, seconds}; each half counts down from 20:00.</summary>
        public static int[] Get_clockDigits(int t, bool secondHalf) => Get_clockDigits(t, secondHalf, new int[3]);

        /// <summary>The clock's digits into <paramref name="into"/> (three long), which is returned.</summary>
        public static int[] Get_clockDigits(int t, bool secondHalf, int[] into)
        {
            int m;
            if (t == 0 || (t == GameManager.HALFTIME && secondHalf))
            {
                m = 20;
            }
            else
            {
                m = secondHalf ? 39 - t / 60 : 19 - t / 60;
            }
            m = Math.Max(0, m);
            bool edge = t == 0 || t == GameManager.HALFTIME || t == 2 * GameManager.HALFTIME;
            into[0] = m;
            into[1] = edge ? 0 : 5 - (t % 60) / 10;
            into[2] = edge ? 0 : 9 - (t % 60) % 10;
            return into;
        }

        private static readonly int[] clockDigits_ = new int[3];

        private static void Draw_clock(Graphics g, AppData hub, GameManager gm)
        {
            ResourceManager? match = hub.resBasketMatch_;
            Image? plate = Player.ImageOf(match, RESBASKETMATCH_IMG_CLOCK);
            if (plate != null)
            {
                g.DrawImage(plate, 0, VIEW_Y);
            }
            int t = (int)gm.gameTime_;
            hub.DrawSeb(g, 0, VIEW_Y, DataDraw.SebOf(match, RESBASKETMATCH_SEB_QUARTER), Player.ImageOf(match, RESBASKETMATCH_IMG_QUARTER),
                Get_quarterFrame(t, gm.halfTime_, gm.Is_overTime()));
            int[] d = Get_clockDigits(t, gm.halfTime_, clockDigits_);
            int sheet = d[0] == 0 ? 36 : 1;
            hub.DrawNumImage(g, sheet, d[0], 54, VIEW_Y + 2, 0, Graphics.ANCHOR_RIGHT);
            hub.DrawNumFrame(g, sheet, AppData.NUMF_SEPARATOR, 54, VIEW_Y + 2);
            hub.DrawNumImage(g, sheet, d[1], 67, VIEW_Y + 2, 0, Graphics.ANCHOR_RIGHT);
            hub.DrawNumImage(g, sheet, d[2], 75, VIEW_Y + 2, 0, Graphics.ANCHOR_RIGHT);
        }

        // The treasures found in this match, hopping when one is won.
        private static void Draw_treasure(Graphics g, AppData hub, GameManager gm, int w, int right)
        {
            int n = gm.getTresureNum_;
            if (n < 1 || gm.getTresureNumCnt_ > 45)
            {
                return;
            }
            int y0 = VIEW_Y + 45;
            int fig = AppData.GetFig(n);
            ResourceManager? c2 = hub.resCommon2_;
            hub.DrawSeb(g, w - right - 24 - 8 * fig, y0 + 15, DataDraw.SebOf(c2, 7), Player.ImageOf(c2, 53), 0);
            Seb? sheet = hub.GetNumberSeb(7);
            int digit = AppData.GetSebWidth(sheet, 0);
            hub.DrawNumFrame(g, 7, 16, w - right - 14 - fig * digit, y0 + 5);
            int b = gm.getTresureNumCnt_ < 16 ? (int)GameUtil.GetParabolaValue(3, 10, gm.getTresureNumCnt_ - 5) : 0;
            hub.DrawNumImage(g, 7, n, w - right - 4, y0 + 4 - b, 0, Graphics.ANCHOR_RIGHT);
        }
    }
}
