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
        /// <summary>The covering picture of state 2 and the home or away label of the stadium plate.</summary>
        public const int RESBASKETCOM_IMG_COVER = 75;
        public const int RESBASKETCOM_SEB_HOMEAWAY = 58;

        /// <summary>The view behind the map.</summary>
        public static readonly int VIEW_BACK = Graphics.GetColorOfRGB(50, 205, 255);
        /// <summary>The plate behind the stadium's name.</summary>
        private static readonly int STADIUM_PLATE = Graphics.GetColorOfRGB(37, 48, 95);
        private static readonly int STADIUM_SHADOW = Graphics.GetColorOfRGB(149, 149, 149);

        // ---- the frame's drawing ----------------------------------------------------------------------

        // ---- the map's layers (ClubLayers.cs) ----------------------------------------------------------

        /// <summary>The smallest zoom (on a view 240 wide).</summary>
        public const int SCALE_SMALLEST = 60;

        /// <summary>The part of the map the view shows at the current zoom: the view's size × 100 / zoom.</summary>
        public int GetGameWidth() => Layers.GetGameWidth();

        public int GetGameHeight() => Layers.GetGameHeight();

        /// <summary>The grounds' static look changed (a facility built or moved, an extension, the season, the lights): re-render the static layer.</summary>
        public void SetAllDraw() => Layers.update_staticRender();

        public void ResetOffscreen() => Layers.update_staticRender();

        public void update_staticRender() => Layers.update_staticRender();

        /// <summary>The map of the frame, drawn onto the view at the zoom (<see cref="ClubLayers.DynamicRender"/>).</summary>
        public void DynamicRender(Graphics g) => Layers.DynamicRender(g);

        // ---- the touches (ClubTouch.cs) ------------------------------------------------------------------

        /// <summary>A touch on one of the screen's components, before the game view's own handling (<see cref="ClubTouch.OnTouchEvent"/>).</summary>
        public override bool OnTouchEvent(TouchEvent e) => Touches.OnTouchEvent(e);

        /// <summary>The grounds view's touch (<see cref="ClubTouch.OnTouchCamera"/>).</summary>
        public void OnTouchCamera(int type, int v, TouchEvent e) => Touches.OnTouchCamera(type, v, e);

        /// <summary>Over the map at the zoom, under the effects: the object under placement in the build state, the marks under the cursor in the main state.</summary>
        internal void Draw_overMap(Graphics g)
        {
            if (state_ == STATE_BUILD)
            {
                Draw_buildObj(g);
                Touches.Draw_buildDragMarks(g);
            }
            else if (state_ == STATE_MAIN)
            {
                int[] address = GetCameraAddress();
                Club.Draw_extendArea(g, address);
                Club.Draw_nextBasketCourtArea(g, address);
            }
        }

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
            // night, dawn and evening wash over the whole map: folded into its draws rather than laid over them
            bool washed = Wash_timeTint(g);
            try
            {
                // the still picture of the map holds the view's background
                if (!Layers.Pictured(g))
                {
                    g.SetColor(VIEW_BACK);
                    g.FillRect(0, 0, VIEW_W, VIEW_H);
                }
                // the top bar paints its rows over whatever lies there: the map's still picture leaves them out
                int covered = Math.Clamp(TopBar.OpaqueRows(g), 0, VIEW_H);
                Layers.CoveredTop = covered;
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
            }
            finally
            {
                if (washed)
                {
                    g.ClearWash();
                }
            }
            errLine_ = 11;
            GameView.AddDelayTouches(g);

            // The top bar and the counters are drawn in the screen's ordinary mode: batched in a GL section
            // over the map picture, their quads were cut by the picture's depth on the desktop host.
            errLine_ = 12;
            TopBar.Draw_topBar(g);
            errLine_ = 13;
            TopBar.Draw_researchPlate(g);
            errLine_ = 14;
            TopBar.Draw_nextMatch(g, TopBar.nextMatchY_);
            errLine_ = 15;
            Grounds.Draw_guestBonus(g);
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
                    Photo.Draw_capture(g);
                    break;
            }

            errLine_ = 30;
            Menus.Draw_shade(g);

            errLine_ = 40;
            Draw_touches(g);
        }

        // The main state: the tutorial, the information bar, the club's history, the pop-ups, the
        // opening-league and fan-activity bars and the month-end report. The tutorial's hint, the information
        // bar and the opening-league and fan-activity bars are left out while a window over the club screen or
        // the month-end report stands in their rows, which would leave their ends showing beside it or cut them
        // at its edge.
        private void Draw_mainOverlay(Graphics g)
        {
            AppData hub = Hub;
            UserData club = Club;
            // the month-end report's window, drawn over the bars after them, hides those it stands over for the
            // most part, as a window above does (a bar whose edge alone it overlaps still reads beneath it)
            (int Top, int Bottom)? report = club.Get_endMonthRows();
            bool Covered(int top, int bottom) => Is_windowOver(top, bottom)
                || report is (int t, int b) && 2 * (Math.Min(bottom, g.GetOriginY() + b) - Math.Max(top, g.GetOriginY() + t)) > bottom - top;
            int hintBottom = g.GetOriginY() + Get_btmBarY(BTMBAR_TYPE_TUTORIAL);
            if (Covered(hintBottom - TutorialData.Get_tutorialHeight(), hintBottom))
            {
                TutorialData.Update_tutorial_posInfo();
            }
            else
            {
                TutorialData.Draw_tutorialAll(g, FormManager.GetInstance().IsPause());
            }
            int infoTop = g.GetOriginY() + Get_btmBarY(BTMBAR_TYPE_CHARADATA) - (Camera.GetInstance().subPlayer_ == null ? BTMINFO_H : 0);
            if (!Covered(infoTop, infoTop + BTMINFO_H))
            {
                Draw_btmInfo(g);
            }
            club.Draw_historyAchieve(g, 0, 0);
            // the pop-ups stack up into the report's rows: under it only their ends would show at its sides
            if (AppData.IsTopForm(this) && report == null)
            {
                hub.DrawPopupMessage(g, Get_btmBarY(BTMBAR_TYPE_POPUP));
            }
            int opl = Get_btmBarY(BTMBAR_TYPE_OPENLEAGUE), fanact = Get_btmBarY(BTMBAR_TYPE_FANACT);
            if (!Covered(g.GetOriginY() + opl, g.GetOriginY() + opl + club.GetDrawOy_opl()))
            {
                club.Draw_opl(g, VIEW_W / 2 - 120, opl);
            }
            if (!Covered(g.GetOriginY() + fanact, g.GetOriginY() + fanact + club.GetDrawOy_fanAct()))
            {
                club.Draw_fanActBtmBar(g, VIEW_W / 2 - 120, fanact);
            }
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

        // ---- the top bar and the counters (ClubTopBar.cs) ----------------------------------------------

        /// <summary>The top bar (<see cref="ClubTopBar.Draw_topBar"/>).</summary>
        public void Draw_topBar(Graphics g) => TopBar.Draw_topBar(g);

        /// <summary>The weeks to the next match (<see cref="ClubTopBar.Draw_nextMatch"/>).</summary>
        public void Draw_nextMatch(Graphics g, int y0) => TopBar.Draw_nextMatch(g, y0);

        /// <summary>Weeks left until the entered league's or tournament's next match; 0 with nothing entered.</summary>
        public int Get_weeksToNextMatch() => TopBar.Get_weeksToNextMatch();

        /// <summary>The research box at the anchored point (<see cref="ClubTopBar.DrawResearchPoint"/>); returns the box's rectangle.</summary>
        public float[] DrawResearchPoint(Graphics g, int x, int y, int anchor) => TopBar.DrawResearchPoint(g, x, y, anchor);

        // Whether a sub-screen or the coin shop over the club screen drew its window, in its last frame, in the screen rows from top to bottom.
        internal bool Is_windowOver(int top, int bottom)
        {
            FormManager forms = FormManager.GetInstance();
            for (int i = forms.GetFormIndex(this) + 1; i > 0 && i < forms.GetFormsNum(); i++)
            {
                if (forms.GetForm(i) is MyFormBase s && s.Covers_rows(top, bottom))
                {
                    return true;
                }
            }
            return false;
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
                Touches.Draw_dragEdges(g);
            }
            finally
            {
                g.PopClip();
            }
        }

        /// <summary>Key bits of the build buttons: the left soft key and the select key.</summary>
        public const int KEYID_SOFT1 = 21, KEYID_SELECT = 20;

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

        // The tint of this frame.
        private readonly int[] timeTint_ = new int[4];

        // Night, dawn and evening over the map (nothing in the day): the map's draws that follow are washed with
        // the tint of the hour, as the tint's colour laid over the whole view would leave them. Whether a wash
        // was set (and is to be cleared once the map is drawn).
        private bool Wash_timeTint(Graphics g)
        {
            if (Hub.save_ == null)
            {
                return false;
            }
            int[] c = Get_timeTint(CalendarMinute(), timeTint_);
            if (c[3] <= 0)
            {
                return false;
            }
            g.SetWash(Graphics.GetColorOfRGB(c[0], c[1], c[2], c[3]));
            return true;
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
