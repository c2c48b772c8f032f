using System;
using venmar.type;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using game.view;
using Camera = game.rules.match.Camera;
using static game.rules.core.Texts;

namespace game.screens
{
    // What the club screen draws each frame, in order: the map picture of the off-screen layers (with the
    // tint of the time of day), the top bar (date, week gauge, money), the research points, the weeks to the
    // next match, the state's overlay (the bottom bars and pop-ups in the main state, the build mode's
    // help and buttons, the covering picture, the photo mode), the shade behind menus, and the touches of
    // the camera and the top bar. The stadium name plate of the match screen is drawn here too.
    public partial class GameForm
    {
        // Pictures and number sprites of the top bar and the counters.
        public const int RESCOM_IMG_TOPBAR = 26;
        public const int RESCOM_IMG_RESEARCH_PLATE = 143;
        public const int RESCOM_IMG_NEXTMATCH = 144;
        public const int RESCOM_SEB_RESEARCH = 21;
        public const int RESBASKETCOM_IMG_WEEKGAUGE = 100;
        public const int RESBASKETCOM_IMG_COVER = 75;
        public const int RESBASKETCOM_SEB_HOMEAWAY = 58;
        public const int NUMSEB_DATE_UNIT = 0;
        public const int NUMSEB_DATE = 3;
        public const int NUMSEB_MONEY = 4;
        public const int NUMSEB_MONEY_MINUS = 11;
        public const int NUMSEB_RESEARCH = 13;
        public const int NUMSEB_NEXTMATCH = 39;
        public const int NUMF_YEAR = 10, NUMF_MONTH = 11, NUMF_WEEK = 12;

        public const string STR_NEXTMATCH = "次の試合まで";
        public const string STR_WEEK = "週";

        /// <summary>The view behind the map.</summary>
        public static readonly int VIEW_BACK = Graphics.GetColorOfRGB(50, 205, 255);
        /// <summary>The outline of the week counter's labels.</summary>
        public static readonly int NEXTMATCH_EDGE = Graphics.GetColorOfRGB(17, 81, 199);
        /// <summary>The plate behind the stadium's name.</summary>
        private static readonly int STADIUM_PLATE = Graphics.GetColorOfRGB(37, 48, 95);
        private static readonly int STADIUM_SHADOW = Graphics.GetColorOfRGB(149, 149, 149);

        /// <summary>The top of the week counter's window, for the bars that stack below it.</summary>
        public int nextMatchY_ = 42;

        // ---- the frame's drawing ----------------------------------------------------------------------

        public override void Draw(Graphics g)
        {
            base.Draw(g);
            VIEW_W = view_?.GetGameWidth() ?? VIEW_W;
            VIEW_H = view_?.GetGameHeight() ?? VIEW_H;
            errFunc_ = ERRFUNC_DRAW;
            errLine_ = 0;
            int min = VIEW_W <= 240 ? SCALE_SMALLEST : 75;
            int clamped = Math.Clamp(scale_, min, 240);
            if (clamped != scale_)
            {
                SetScale(clamped);
            }
            try
            {
                _draw(g);
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Log.Error("■GameForm.Draw: line " + errLine_.ToString(System.Globalization.CultureInfo.InvariantCulture), e);
                throw;
            }
            errFunc_ = ERRFUNC_DONE;
        }

        /// <summary>The drawing proper (see the file's heading for the order).</summary>
        public void _draw(Graphics g)
        {
            AppData hub = Hub;
            // the top bar, the counters and the icons come from the match screen's sets: drawn from its sheet,
            // they take a few draws instead of one for each of their pictures
            MatchSheet.Check(hub);
            errLine_ = 10;
            // the still picture of the map holds the view's background
            if (!Pictured(g))
            {
                g.SetColor(VIEW_BACK);
                g.FillRect(0, 0, VIEW_W, VIEW_H);
            }
            g.PushClip();
            try
            {
                g.ClipRect(0, 0, VIEW_W, VIEW_H, false);
                DynamicRender(g);
            }
            finally
            {
                g.PopClip();
            }
            Draw_timeTint(g, 0, 0, VIEW_W, VIEW_H);
            errLine_ = 11;
            GameView.AddDelayTouches(g);

            // The top bar and the counters are drawn in the screen's ordinary mode: batched in a GL section
            // over the map picture, their quads were cut by the picture's depth on the desktop host.
            errLine_ = 12;
            Draw_topBar(g);
            errLine_ = 13;
            Draw_researchPlate(g);
            errLine_ = 14;
            Draw_nextMatch(g, nextMatchY_);
            errLine_ = 15;
            (schoolManager_ ?? SchoolManager.GetInstance()).Draw_guestBonus(g);
            Camera.GetInstance().DrawCursor(g);

            errLine_ = 20;
            switch (state_)
            {
                case STATE_MAIN:
                    Draw_mainOverlay(g);
                    break;
                case STATE_TOMATCH:
                    GameView.AddTouch(GameView.ID_DLGCMD);
                    break;
                case STATE_BACK:
                    Draw_cover(g);
                    break;
                case STATE_BUILD:
                    Draw_buildOverlay(g);
                    break;
                case STATE_CAPTURE:
                    Draw_capture(g);
                    break;
            }

            errLine_ = 30;
            if (FormManager.GetInstance().GetTopForm() is SubForm top && top.IsMenu())
            {
                g.SetColor(MENU_BACK);
                g.FillRect(0, 0, VIEW_W, VIEW_H + BOTTOM_INFO_BAR);
                g.SetColor(AppData.COLOR_BLACK);
            }

            errLine_ = 40;
            Draw_touches(g);
        }

        // The main state: the tutorial, the information bar, the club's history, the pop-ups, the
        // opening-league and fan-activity bars and the month-end report. The tutorial's hint and the information
        // bar are left out while a window over the club screen stands in their rows, which would leave their
        // ends showing beside it.
        private void Draw_mainOverlay(Graphics g)
        {
            AppData hub = Hub;
            UserData club = Club;
            int hintBottom = g.GetOriginY() + Get_btmBarY(BTMBAR_TYPE_TUTORIAL);
            if (Is_windowOver(hintBottom - TutorialData.Get_tutorialHeight(), hintBottom))
            {
                TutorialData.Update_tutorial_posInfo();
            }
            else
            {
                TutorialData.Draw_tutorialAll(g, FormManager.GetInstance().IsPause());
            }
            int infoTop = g.GetOriginY() + Get_btmBarY(BTMBAR_TYPE_CHARADATA) - (Camera.GetInstance().subPlayer_ == null ? BTMINFO_H : 0);
            if (!Is_windowOver(infoTop, infoTop + BTMINFO_H))
            {
                Draw_btmInfo(g);
            }
            club.Draw_historyAchieve(g, 0, 0);
            if (AppData.IsTopForm(this))
            {
                hub.DrawPopupMessage(g, Get_btmBarY(BTMBAR_TYPE_POPUP));
            }
            club.Draw_opl(g, VIEW_W / 2 - 120, Get_btmBarY(BTMBAR_TYPE_OPENLEAGUE));
            club.Draw_fanActBtmBar(g, VIEW_W / 2 - 120, Get_btmBarY(BTMBAR_TYPE_FANACT));
            club.Draw_endMonth(g, this);
        }

        // The camera's touch (main, build and photo states; not while the build camera glides) and, in the
        // main state, the top bar's tap that opens the main menu.
        private void Draw_touches(Graphics g)
        {
            bool camera = state_ == STATE_MAIN || state_ == STATE_CAPTURE || (state_ == STATE_BUILD && Camera.GetInstance().mode_ != CAMERA_MODE_MOVE);
            if (camera)
            {
                bool held = view_ != null && view_.CheckFirstTouch(GameView.ID_CAMERA);
                if (held)
                {
                    GameView.AddTouch(g, GameView.ID_CAMERA, -1000, -1000, 2000, 2000, 0,
                        TouchOption.Drag(1, 1, TouchOption.FLAG_TOP_PRIORITY | TouchOption.FLAG_CANCEL_SCREEN_LIMIT));
                }
                else
                {
                    GameView.AddTouch(g, GameView.ID_CAMERA, 0, 0, VIEW_W, VIEW_H, 0, TouchOption.Drag(1, 1, TouchOption.FLAG_MIN_PRIORITY));
                }
            }
            if (state_ == STATE_MAIN)
            {
                GameView.AddTouch(g, GameView.ID_KEYCLICK, 0, -200, VIEW_W, 223, TOPBAR_TAP_KEY, TouchOption.Create(TouchOption.FLAG_CANCEL_SCREEN_LIMIT));
            }
        }

        /// <summary>The camera's glide mode, in which the build state takes no camera touch.</summary>
        public const int CAMERA_MODE_MOVE = 3;
        /// <summary>A tap on the top bar clicks key bit 22, the right soft key, captioned "menu" in the main state.</summary>
        public const int TOPBAR_TAP_KEY = 22;

        // ---- the top bar ------------------------------------------------------------------------------

        /// <summary>The top bar: the bar picture, the season, the date, the week gauge and the money.</summary>
        public void Draw_topBar(Graphics g)
        {
            AppData hub = Hub;
            int a = VIEW_W;
            int inset = 0;
            if (view_ != null)
            {
                Padding safe = view_.GetBezellessSafeArea();
                if (safe.Left + safe.Right > 0 || safe.Top + safe.Bottom >= 1)
                {
                    inset = 10;
                }
            }
            Image? bar = hub.resCom_?.GetImage(RESCOM_IMG_TOPBAR);
            if (bar != null)
            {
                Draw_topBarPicture(g, bar, a);
            }
            int month = SaveInt(AppData.SAVEI_MONTH);
            Icons.Draw_icon(g, 1 + inset, 2, Icons.ICON_SEASON, GetSeason(month), null);

            ResourceManager? numbers = hub.resCommonNumber_;
            Seb? unit = numbers?.seb is Seb?[] sebs && sebs.Length > NUMSEB_DATE_UNIT ? sebs[NUMSEB_DATE_UNIT] : null;
            Image? unitImage = numbers?.GetImage(NUMSEB_DATE_UNIT);
            hub.DrawNumImage(g, NUMSEB_DATE, SaveInt(AppData.SAVEI_YEAR) + 1, 48 + inset, 6, 0, Graphics.ANCHOR_RIGHT);
            hub.DrawSeb(g, 50 + inset, 6, unit, unitImage, NUMF_YEAR);
            hub.DrawNumImage(g, NUMSEB_DATE, month + 1, 77 + inset, 6, 0, Graphics.ANCHOR_RIGHT);
            hub.DrawSeb(g, 78 + inset, 6, unit, unitImage, NUMF_MONTH);
            hub.DrawNumImage(g, NUMSEB_DATE, SaveInt(AppData.SAVEI_WEEK) + 1, 99 + inset, 6, 0, Graphics.ANCHOR_RIGHT);
            hub.DrawSeb(g, 100 + inset, 6, unit, unitImage, NUMF_WEEK);

            Image? gauge = hub.resBasketCom_?.GetImage(RESBASKETCOM_IMG_WEEKGAUGE);
            if (gauge != null)
            {
                g.DrawImage(gauge, 115 + inset, 2, 0, 2, 3, 19);
                g.DrawImage(gauge, 115 + inset, Get_weekGaugeY(SaveInt(AppData.SAVEI_TIME)), 0, 0, 3, 2);
            }

            long money = hub.save_?.lngs is long[] lngs && lngs.Length > AppData.SAVEL_MONEY ? lngs[AppData.SAVEL_MONEY] : 0;
            int right = a - 5 - inset;
            hub.Draw_money(g, right, 8, money, money < 0 ? NUMSEB_MONEY_MINUS : NUMSEB_MONEY, Graphics.ANCHOR_RIGHT);
            int iconX = right - 8 * Digits(money) - 25 - (money < 0 ? 9 : 0);
            Icons.Draw_icon(g, iconX, 5, Icons.ICON_MONEY, 0, null);
        }

        /// <summary>The bar picture's columns drawn as they are on a wide view: the season's bezel, the date panel and the gauge's slot.</summary>
        public const int TOPBAR_LEFT_W = 127;
        /// <summary>The bar picture's plain stretch between the gauge's slot and the money panel, one period of its stripes.</summary>
        public const int TOPBAR_FILL_X = 127, TOPBAR_FILL_W = 12;
        /// <summary>The money panel's columns, drawn as they are at the right end of a wide view.</summary>
        public const int TOPBAR_RIGHT_X = 139;

        /// <summary>
        /// The bar picture across a view <paramref name="a"/> wide: on the device's 240 pixels (or less) its
        /// outer pieces stretch around the gauge's slot. A wider view keeps every piece as drawn, since the
        /// date, the week gauge and the season icon stand at the device's places and the money at the right
        /// end: the bezel, the date panel and the gauge's slot at the left, the money panel at the right, and
        /// the plain bar between them repeated with its stripes.
        /// </summary>
        private static void Draw_topBarPicture(Graphics g, Image bar, int a)
        {
            if (a <= 240)
            {
                int l = (a - 32) * 99 / 208;
                g.DrawScaledImage(bar, 0, 0, l, 24, 0, 0, 99, 24);
                g.DrawImage(bar, l, 0, 99, 0, 32, 24);
                g.DrawScaledImage(bar, l + 32, 0, a - l - 32, 24, 131, 0, 109, 24);
                return;
            }
            int rightW = 240 - TOPBAR_RIGHT_X;
            g.DrawImage(bar, 0, 0, 0, 0, TOPBAR_LEFT_W, 24);
            int end = a - rightW;
            for (int x = TOPBAR_LEFT_W; x < end; x += TOPBAR_FILL_W)
            {
                g.DrawImage(bar, x, 0, TOPBAR_FILL_X, 0, Math.Min(TOPBAR_FILL_W, end - x), 24);
            }
            g.DrawImage(bar, end, 0, TOPBAR_RIGHT_X, 0, rightW, 24);
        }

        /// <summary>The y of the week gauge's marker: 2 at the week's start, 20 at its end.</summary>
        public static int Get_weekGaugeY(int time) => 2 + (int)Math.Clamp((long)time * 18 / WEEK_TIME, 0, 18);

        /// <summary>The number of decimal digits of the absolute value (1 for 0).</summary>
        public static int Digits(long value)
        {
            ulong v = value < 0 ? (ulong)(-(value + 1)) + 1 : (ulong)value;
            int n = 1;
            while (v >= 10)
            {
                v /= 10;
                n++;
            }
            return n;
        }

        // ---- research points and the next match -------------------------------------------------------

        // The research plate under the top bar with the three counts; none while a window over the club screen
        // stands in its rows, which would leave a count cut at the window's edge.
        private void Draw_researchPlate(Graphics g)
        {
            AppData hub = Hub;
            UserData club = Club;
            Image? plate = hub.resCom_?.GetImage(RESCOM_IMG_RESEARCH_PLATE);
            int top = g.GetOriginY() + 23;
            if (Is_windowOver(top, top + (plate?.GetHeight() ?? 15)))
            {
                return;
            }
            if (plate != null)
            {
                g.DrawImage(plate, VIEW_W - 177, 23);
            }
            hub.DrawNumImage(g, NUMSEB_RESEARCH, club.GetResearchPoint(UserData.RESEARCHP_SATISFY), VIEW_W - 89, 26, 0, Graphics.ANCHOR_RIGHT);
            hub.DrawNumImage(g, NUMSEB_RESEARCH, club.GetResearchPoint(UserData.RESEARCHP_TRAINING), VIEW_W - 44, 26, 0, Graphics.ANCHOR_RIGHT);
            hub.DrawNumImage(g, NUMSEB_RESEARCH, club.GetResearchPoint(UserData.RESEARCHP_SHOPPING), VIEW_W - 1, 26, 0, Graphics.ANCHOR_RIGHT);
        }

        // Whether a sub-screen over the club screen drew its window, in its last frame, in the screen rows from top to bottom.
        private bool Is_windowOver(int top, int bottom)
        {
            FormManager forms = FormManager.GetInstance();
            for (int i = forms.GetFormIndex(this) + 1; i > 0 && i < forms.GetFormsNum(); i++)
            {
                if (forms.GetForm(i) is SubForm s && s.Covers_rows(top, bottom))
                {
                    return true;
                }
            }
            return false;
        }

        /// <summary>The weeks to the next match, while the club has entered a league or a tournament: the window, its two labels and the rolling number.</summary>
        public void Draw_nextMatch(Graphics g, int y0)
        {
            UserData club = Club;
            if (club.matchInfoJoin_ == UserData.MATCHINFOJOIN_NOTHING)
            {
                return;
            }
            AppData hub = Hub;
            bool en = Language.English();
            Image? window = hub.resCom_?.GetImage(RESCOM_IMG_NEXTMATCH);
            int w = window?.GetWidth() ?? 104;
            if (window != null)
            {
                g.DrawImage(window, VIEW_W - w + 1, y0 - 4);
            }
            string label = LT(STR_NEXTMATCH);
            int s = StyledText.Get_strFitLen_fontSize(g, label, 10, en ? 51 : 61, 7);
            int ty = y0 + (10 - s) / 2 + 1 + (en ? 1 : 0);
            int size = en ? s - 1 : s;
            int lx = VIEW_W - w + 8;
            StyledText.DrawStringBold_colorAndFontSize(g, label, lx, ty, AppData.COLOR_WHITE, NEXTMATCH_EDGE, size, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            StyledText.DrawStringBold_colorAndFontSize(g, LT(STR_WEEK), lx + (en ? 61 : 79), ty, AppData.COLOR_WHITE, NEXTMATCH_EDGE, size, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);

            int n = Get_weeksToNextMatch();
            int d = GameUtil.RateConvert(LEAGUE_SCHEDULE_UPDATECNT, LEAGUE_SCHEDULE_ROLL, 0, -LEAGUE_SCHEDULE_ROLL, 0, true);
            int nx = VIEW_W - (en ? 47 : 30);
            g.PushClip();
            try
            {
                g.ClipRect(VIEW_W - (en ? 52 : 35), y0, 16, 13, false);
                hub.DrawNumImage(g, NUMSEB_NEXTMATCH, n, nx, y0 + d, 0, Graphics.ANCHOR_LEFT);
                if (d != 0)
                {
                    hub.DrawNumImage(g, NUMSEB_NEXTMATCH, n + 1, nx, y0 + d + 12, 0, Graphics.ANCHOR_LEFT);
                }
            }
            finally
            {
                g.PopClip();
            }
        }

        /// <summary>Weeks left until the entered league's or tournament's next match; 0 with nothing entered.</summary>
        public int Get_weeksToNextMatch()
        {
            AppData hub = Hub;
            UserData club = Club;
            if (club.matchInfoJoin_ == UserData.MATCHINFOJOIN_QUEST && club.selectQmId_ >= 0 && club.selectQmId_ < hub.qmData_.Length)
            {
                return hub.qmData_[club.selectQmId_].schedule_ - club.matchInfoWeek_;
            }
            if (club.matchInfoJoin_ == UserData.MATCHINFOJOIN_LEAGUE && club.selectLeagueId_ >= 0 && club.selectLeagueId_ < hub.leagueData_.Length)
            {
                return hub.leagueData_[club.selectLeagueId_].schedule_ - club.matchInfoWeek_;
            }
            return 0;
        }

        /// <summary>
        /// The research box (52 x 38) at the anchored point, the consoles' form of the research plate: two
        /// shades of green and the three kinds with their counts. Returns the box's rectangle.
        /// </summary>
        public float[] DrawResearchPoint(Graphics g, int x, int y, int anchor)
        {
            if ((anchor & Graphics.ANCHOR_CENTER) != 0) x -= 26;
            else if ((anchor & Graphics.ANCHOR_RIGHT) != 0) x -= 52;
            if ((anchor & Graphics.ANCHOR_MIDDLE) != 0) y -= 19;
            else if ((anchor & Graphics.ANCHOR_BOTTOM) != 0) y -= 38;
            tmpRect_[0] = x;
            tmpRect_[1] = y;
            tmpRect_[2] = 52;
            tmpRect_[3] = 38;
            AppData hub = Hub;
            int saved = g.GetColor();
            g.SetColor(Graphics.GetColorOfRGB(224, 235, 185, 230));
            g.FillRect(x, y, 52, 1);
            g.FillRect(x, y + 37, 52, 1);
            g.SetColor(Graphics.GetColorOfRGB(194, 221, 132, 204));
            g.FillRect(x, y + 1, 52, 36);
            g.SetColor(saved);
            Seb? icons = hub.resCom_?.seb is Seb?[] sebs && sebs.Length > RESCOM_SEB_RESEARCH ? sebs[RESCOM_SEB_RESEARCH] : null;
            Image? iconImage = hub.resCom_?.GetImage(Icons.RESCOM_IMG_RESEARCH);
            for (int i = 0; i < iconTypes.Length; i++)
            {
                int t = -1 + 12 * i;
                hub.DrawSeb(g, x - 1, y + t, icons, iconImage, iconTypes[i]);
                hub.DrawNumImage(g, NUMSEB_RESEARCH, Club.GetResearchPoint(iconTypes[i]), x + 51, y + t + 3, 0, Graphics.ANCHOR_RIGHT);
            }
            return tmpRect_;
        }

        // ---- overlays of the states ---------------------------------------------------------------------

        // State 2: the covering picture tiled over the view, the last tiles cut to it.
        private void Draw_cover(Graphics g)
        {
            Image? tile = Hub.resBasketCom_?.GetImage(RESBASKETCOM_IMG_COVER);
            if (tile == null)
            {
                g.SetColor(STADIUM_PLATE);
                g.FillRect(0, 0, VIEW_W, VIEW_H);
                return;
            }
            int tw = Math.Max(1, tile.GetWidth()), th = Math.Max(1, tile.GetHeight());
            for (int y = 0; y < VIEW_H; y += th)
            {
                for (int x = 0; x < VIEW_W; x += tw)
                {
                    g.DrawImage(tile, x, y, 0, 0, Math.Min(tw, VIEW_W - x), Math.Min(th, VIEW_H - y));
                }
            }
        }

        // State 8: the build help line, the confirm (and rotate) buttons, and the edge arrows of a build drag.
        private void Draw_buildOverlay(Graphics g)
        {
            AppData hub = Hub;
            if (AppData.IsTopForm(this))
            {
                int bottom = view_ != null ? Math.Max(0, (int)view_.GetBezellessSafeArea().Bottom) : 0;
                hub.Draw_helpMessage(g, LT(TenantData.tbmode_helpMsg), view_?.GetSideSoftWidth() ?? 0, VIEW_H - bottom - 22, 0, 0, null);
            }
            g.PushClip();
            try
            {
                g.ClipRect(0, 0, VIEW_W, VIEW_H, false);
                if (systemButton_ == null)
                {
                    Init_systemButton();
                }
                TenantData[] rows = hub.tenantData_;
                TenantData? row = TenantData.tenantBuildId >= 0 && TenantData.tenantBuildId < rows.Length ? rows[TenantData.tenantBuildId] : null;
                int mode = TenantData.tenantBuildMode;
                int by = VIEW_H / 2 + 40;
                if (row != null && row.Check(TenantData.FLAG_ROTATE) && mode != TenantData.TBMODE_D_TENANT && mode != TenantData.TBMODE_D_ROAD1
                    && mode != TenantData.TBMODE_M_TENANT1)
                {
                    systemButton_!.Draw(g, VIEW_W / 2 - 47, by, GetTouchCommand_click(KEYID_SOFT1, 0, 0, 1, 0, -1), new object?[] { SYSTEMBUTTON_BUILD_BUTTON, 0 });
                    systemButton_.Draw(g, VIEW_W / 2 + 10, by, GetTouchCommand_click(KEYID_SELECT, 0, 0, 1, 0, -1), new object?[] { SYSTEMBUTTON_BUILD_BUTTON, 1 });
                }
                else
                {
                    systemButton_!.Draw(g, VIEW_W / 2 - 18, by, GetTouchCommand_click(KEYID_SELECT, 0, 0, 1, 0, -1), new object?[] { SYSTEMBUTTON_BUILD_BUTTON, 1 });
                }
                if (touchBuildDrag_ && !isBuildTrack_ && view_ != null && view_.CheckFirstTouch(GameView.ID_CAMERA))
                {
                    touchBuildDragFrame_++;
                    Draw_edgeArrows(g);
                }
            }
            finally
            {
                g.PopClip();
            }
        }

        /// <summary>Key bits of the build buttons: the left soft key and the select key.</summary>
        public const int KEYID_SOFT1 = 21, KEYID_SELECT = 20;

        // The glow and arrow at each edge of the view the dragging finger is near.
        private void Draw_edgeArrows(Graphics g)
        {
            AppData hub = Hub;
            Seb?[]? sebs = hub.resCommonElse_?.seb;
            Seb? glow = sebs != null && sebs.Length > RESCOMMONELSE_SEB_EDGE_GLOW ? sebs[RESCOMMONELSE_SEB_EDGE_GLOW] : null;
            Seb? arrow = sebs != null && sebs.Length > RESCOMMONELSE_SEB_EDGE_ARROW ? sebs[RESCOMMONELSE_SEB_EDGE_ARROW] : null;
            Image? glowImage = hub.resCommonElse_?.GetImage(RESCOMMONELSE_SEB_EDGE_GLOW);
            Image? arrowImage = hub.resCommonElse_?.GetImage(RESCOMMONELSE_SEB_EDGE_ARROW);
            int x = view_?.lastTouchX ?? buildDownX_, y = view_?.lastTouchY ?? buildDownY_;
            if (y <= 23)
            {
                DrawStretched(g, glow, glowImage, 0, 0, 0, VIEW_W, true);
                hub.DrawSeb(g, VIEW_W / 2, 0, arrow, arrowImage, 0);
            }
            if (x > VIEW_W - 24)
            {
                DrawStretched(g, glow, glowImage, 1, VIEW_W, 0, VIEW_H, false);
                hub.DrawSeb(g, VIEW_W, VIEW_H / 2, arrow, arrowImage, 1);
            }
            if (y > VIEW_H - 24)
            {
                DrawStretched(g, glow, glowImage, 2, 0, VIEW_H, VIEW_W, true);
                hub.DrawSeb(g, VIEW_W / 2, VIEW_H, arrow, arrowImage, 2);
            }
            if (x <= 23)
            {
                DrawStretched(g, glow, glowImage, 3, 0, 0, VIEW_H, false);
                hub.DrawSeb(g, 0, VIEW_H / 2, arrow, arrowImage, 3);
            }
        }

        // A glow frame stretched along an edge: its length scaled to len.
        private static void DrawStretched(Graphics g, Seb? seb, Image? image, int frame, int x, int y, int len, bool across)
        {
            if (seb == null || image == null)
            {
                return;
            }
            int[] box = seb.GetBoundingRect();
            int natural = Math.Max(1, across ? box[2] : box[3]);
            Matrix saved = g.GetMatrix(null);
            try
            {
                Matrix m = new Matrix(saved).PreTranslate(x, y);
                m = across ? m.PreScale(len / (float)natural, 1) : m.PreScale(1, len / (float)natural);
                g.SetMatrix(m);
                AppData.GetInstance().DrawSeb(g, 0, 0, seb, image, frame);
            }
            finally
            {
                g.SetMatrix(saved);
            }
        }

        // ---- the time of day over the map --------------------------------------------------------------

        /// <summary>The tint of the hours over the grounds: {hour, red, green, blue, alpha}, between keys mixed by the minute.</summary>
        public static readonly int[][] TIME_TINT =
        {
            new[] { 0, 24, 34, 92, 96 },
            new[] { 4, 24, 34, 92, 96 },
            new[] { 5, 120, 96, 160, 60 },
            new[] { 6, 255, 190, 150, 34 },
            new[] { 8, 255, 230, 200, 0 },
            new[] { 15, 255, 230, 200, 0 },
            new[] { 17, 255, 160, 80, 40 },
            new[] { 18, 200, 100, 120, 60 },
            new[] { 19, 40, 44, 110, 84 },
            new[] { 24, 24, 34, 92, 96 },
        };

        /// <summary>The colour and alpha of the tint at a minute of the day (0 to 1439); alpha 0 in the day.</summary>
        public static int[] Get_timeTint(int minute) => Get_timeTint(minute, new int[4]);

        /// <summary>The tint of the minute into <paramref name="c"/> (four long), which is returned.</summary>
        public static int[] Get_timeTint(int minute, int[] c)
        {
            minute = Math.Clamp(minute, 0, DAY_MINUTES - 1);
            for (int i = 1; i < TIME_TINT.Length; i++)
            {
                int[] b = TIME_TINT[i];
                if (minute < b[0] * 60)
                {
                    int[] a = TIME_TINT[i - 1];
                    int from = a[0] * 60, to = b[0] * 60;
                    for (int k = 0; k < 4; k++)
                    {
                        c[k] = a[k + 1] + (b[k + 1] - a[k + 1]) * (minute - from) / Math.Max(1, to - from);
                    }
                    return c;
                }
            }
            int[] last = TIME_TINT[TIME_TINT.Length - 1];
            for (int k = 0; k < 4; k++)
            {
                c[k] = last[k + 1];
            }
            return c;
        }

        // The tint drawn this frame.
        private readonly int[] timeTint_ = new int[4];

        // Night, dawn and evening wash over the map picture (nothing in the day).
        private void Draw_timeTint(Graphics g, int x, int y, int w, int h)
        {
            if (Hub.save_ == null)
            {
                return;
            }
            int[] c = Get_timeTint(CalendarMinute(), timeTint_);
            if (c[3] <= 0)
            {
                return;
            }
            int saved = g.GetColor();
            g.SetColor(Graphics.GetColorOfRGB(c[0], c[1], c[2], c[3]));
            g.FillRect(x, y, w, h);
            g.SetColor(saved);
        }

        // ---- the stadium name plate of the match screen ---------------------------------------------------

        /// <summary>
        /// The plate with the home stadium's name that the match screen shows during its fly-around: the
        /// home or away label, the name (shadowed, fitted into 180 pixels) and the home team's flag on each side.
        /// </summary>
        public void Draw_stadiumName(Graphics g, int oy, int centerX)
        {
            AppData hub = Hub;
            GameManager match = GameManager.GetInstance();
            int saved = g.GetColor();
            g.SetColor(STADIUM_PLATE);
            g.FillRect(0, oy, VIEW_W, 29);
            g.SetColor(saved);
            Windows.Draw_gradationBack(g, 0, VIEW_W - 1, oy + 1, oy + 14, 219, 220, 240, 249, 250, 255);
            Windows.Draw_gradationBack(g, 0, VIEW_W - 1, oy + 15, oy + 27, 206, 207, 233, 230, 231, 245);
            bool home = match.Is_homeMatch();
            Seb? label = hub.resBasketCom_?.seb is Seb?[] sebs && sebs.Length > RESBASKETCOM_SEB_HOMEAWAY ? sebs[RESBASKETCOM_SEB_HOMEAWAY] : null;
            hub.DrawSeb(g, centerX, oy - 4, label, hub.resBasketCom_?.GetImage(RESBASKETCOM_SEB_HOMEAWAY), home ? 0 : 1);
            int teamId = home ? match.teamId_[0] : match.teamId_[1];
            TeamData? team = teamId >= 0 && teamId < hub.teamData_.Length ? hub.teamData_[teamId] : null;
            string name = team != null ? LT(team.GetHomeStadiumName()) : "";
            int size = StyledText.Get_strFitLen_fontSize(g, name, 12, 180, 7);
            StyledText.DrawString_shadow(g, name, centerX, oy + 9, AppData.COLOR_BLACK, STADIUM_SHADOW, size, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            int w = StyledText.Get_strLen(g, name, size) + 40;
            int x1 = centerX - 7 - w / 2;
            Draw_flag(g, x1, oy + 6, team);
            Draw_flag(g, x1 + w, oy + 6, team);
        }

        /// <summary>The home team's flag icon.</summary>
        public void Draw_flag(Graphics g, int ox, int oy) => Draw_flag(g, ox, oy, HomeTeam());

        private static void Draw_flag(Graphics g, int ox, int oy, TeamData? team)
        {
            if (team != null)
            {
                Icons.Draw_icon(g, ox, oy, Icons.ICON_WM_FLAG, team.Get_flagIconIndex(), null);
            }
        }

        private static TeamData? HomeTeam()
        {
            AppData hub = AppData.GetInstance();
            GameManager match = GameManager.GetInstance();
            int id = match.Is_homeMatch() ? match.teamId_[0] : match.teamId_[1];
            return id >= 0 && id < hub.teamData_.Length ? hub.teamData_[id] : null;
        }
    }
}
