using System;
using System.Globalization;
using venmar.m3d4.util3d;
using venmar.ui;
using venmar.util;
using game.kit.hub;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using game.view;
using Camera = game.rules.match.Camera;

namespace game.screens
{
    /// <summary>
    /// The club screen (form 8): the grounds seen from above, on which the game runs between matches. One
    /// object for the whole process, kept by the hub in <see cref="AppData.frmGame_"/> and made the current
    /// form whenever play returns to the grounds. Each update step drives the grounds and the pending events
    /// and hands the club's year (Season, game/club) one calendar step; most of the player's actions open
    /// sub-screens over it. It is a state machine of eleven states (STATE_ constants), composed of parts
    /// that own their state: the map's layers (ClubLayers), the touches (ClubTouch), the camera and zoom
    /// (ClubCamera), the build mode (ClubBuildMode), the photo mode (ClubPhoto), the calendar's screens
    /// (ClubCalendar), the site extension (ClubExtension), the command queue (ClubCommands), the menus
    /// (ClubMenus) and the top bar (ClubTopBar). This file holds the class, the parts and the calls it
    /// forwards to them, its life cycle, the frame step, the per-state step and the camera glides; the
    /// drawing is GameForm.Draw.cs and the bottom information bars GameForm.Bars.cs.
    /// </summary>
    public partial class GameForm : MyFormBase, IClubScene
    {
        // ---- what the views read of the club screen ------------------------------------------------

        bool IClubScene.Is_building() => state_ == STATE_BUILD;

        int IClubScene.Zoom => scale_;

        int IClubScene.Fanact_barY() => Get_btmBarY(BTMBAR_TYPE_FANACT);

        (int X, int Y, int W, int H)? IClubScene.NextMatch_rect() => TopBar.NextMatch_rect();

        void IClubScene.Redraw_all() => SetAllDraw();

        void IClubScene.Redraw_static() => update_staticRender();

        // ---- states -------------------------------------------------------------------------------

        public const int STATE_MAIN = 0;
        public const int STATE_TOMATCH = 1;
        public const int STATE_BACK = 2;
        public const int STATE_STARTUPBONUS = 3;
        public const int STATE_BASKET = 4;
        public const int STATE_CAMERA_MOVE_PLAYER = 5;
        public const int STATE_CAMERA_MOVE_POS = 6;
        public const int STATE_EXTEND = 7;
        public const int STATE_BUILD = 8;
        public const int STATE_CAPTURE = 9;
        public const int STATE_APPLI_QUIT = 10;
        public const int STATE_NUM = 11;

        /// <summary>The soft-key captions of each state: {left, right} as soft-label ids of the hub.</summary>
        public static readonly int[][] softLabels_ =
        {
            new[] { AppData.SOFT_SAVE, AppData.SOFT_MENU },
            new[] { AppData.SOFT_NONE, AppData.SOFT_NONE },
            new[] { AppData.SOFT_NONE, AppData.SOFT_NONE },
            new[] { AppData.SOFT_NONE, AppData.SOFT_NONE },
            new[] { AppData.SOFT_SAVE, AppData.SOFT_MENU },
            new[] { AppData.SOFT_NONE, AppData.SOFT_NONE },
            new[] { AppData.SOFT_NONE, AppData.SOFT_NONE },
            new[] { AppData.SOFT_NONE, AppData.SOFT_NONE },
            new[] { AppData.SOFT_NONE, AppData.SOFT_MODORU },
            new[] { AppData.SOFT_NONE, AppData.SOFT_MODORU },
            new[] { AppData.SOFT_NONE, AppData.SOFT_NONE },
        };

        // ---- the command queue ----------------------------------------------------------------------

        public const int SCR_EVENT = 0;
        public const int SCR_WAIT = 1;
        public const int SCR_SCENE = 2;
        public const int SCR_SPECIAL = 3;
        public const int SCR_SUBFORM = 4;

        // ---- progress marks for error reports (errLine_) ---------------------------------------------

        public const int ERRFUNC_UPDATE = 1;
        public const int ERRFUNC_DRAW = 2;
        public const int ERRFUNC_DONE = -1;

        // ---- event glides and the events the step runs ---------------------------------------------

        public const int CAMERAMOVE_EVENTID_FIRSTPRACTICE = 0;
        public const int CAMERAMOVE_EVENTID_FIRSTCHEER = 1;
        /// <summary>The balloon of a visitor who cheers at a practice.</summary>
        public const int FUKIDASHI_SCHOOL_GUEST_CHEER = 29;
        /// <summary>The review present's event and its amount.</summary>
        public const int EVENTID_REVIEW_PRESENT = 1073;
        public const int REVIEW_PRESENT_MONEY = 20000;
        /// <summary>The event of a club whose supporters passed <see cref="ASSIST_EVENT_FROM"/> (the club's year's).</summary>
        public const int EVENTID_ASSIST_200 = Season.EVENTID_ASSIST_200;
        public const int ASSIST_EVENT_FROM = Season.ASSIST_EVENT_FROM;
        /// <summary>Updates over which the counter of weeks to the next match rolls.</summary>
        public const int LEAGUE_SCHEDULE_ROLL = 12;

        // ---- bottom bars --------------------------------------------------------------------------

        public const int BTMBAR_TYPE_POPUP = 0;
        public const int BTMBAR_TYPE_CHARADATA = 1;
        public const int BTMBAR_TYPE_OPENLEAGUE = 2;
        public const int BTMBAR_TYPE_FANACT = 3;
        public const int BTMBAR_TYPE_TUTORIAL = 4;

        // ---- class-wide -----------------------------------------------------------------------------

        /// <summary>The game view's size, refreshed by every draw (240 x 240 until the first).</summary>
        public int VIEW_W = ScreenAreas.CLUB_START_W, VIEW_H = ScreenAreas.CLUB_START_H;
        /// <summary>The part of the map layers the view shows at the current zoom, set by each static render.</summary>
        public int GAME_VIEW_W => Layers.GAME_VIEW_W;

        public int GAME_VIEW_H => Layers.GAME_VIEW_H;

        /// <summary>The goal of a glide to a point (map-screen pixels).</summary>
        public static int[] CAMERA_MOVE_SPOS = new int[2];

        // ---- the screen's own state -----------------------------------------------------------------

        public int state_;
        /// <summary>Update steps since the state was entered: 0 on entry, 1 in the first step.</summary>
        public int stateCnt_;
        /// <summary>Sub-step inside a state and its counter (the site extension runs on them).</summary>
        public int step_, stepCnt_;
        /// <summary>How far the frame came: 1 updating, 2 drawing, -1 done; errLine_ the last mark reached.</summary>
        public int errFunc_ = ERRFUNC_DONE, errLine_;

        // ---- the parts ------------------------------------------------------------------------------

        /// <summary>The map's two layers (ClubLayers.cs).</summary>
        public ClubLayers Layers { get; }

        /// <summary>The grounds view's touches (ClubTouch.cs).</summary>
        public ClubTouch Touches { get; }

        /// <summary>The zoom, the camera's moves and the cell under the cursor (ClubCamera.cs).</summary>
        public ClubCamera ClubCamera { get; }

        /// <summary>The build state's placing, road, removal and moving (ClubBuildMode.cs).</summary>
        public ClubBuildMode BuildMode { get; }

        /// <summary>The photo mode, state 9 (ClubPhoto.cs).</summary>
        public ClubPhoto Photo { get; }

        /// <summary>The club screen's side of the club's year, the season's screens (ClubCalendar.cs).</summary>
        public ClubCalendar Calendar { get; }

        /// <summary>The site extension, state 7 (ClubExtension.cs).</summary>
        public ClubExtension Extension { get; }

        /// <summary>The command queue the main state runs at the start of each of its steps (ClubCommands.cs).</summary>
        public ClubCommands Commands { get; }

        /// <summary>The main menu and the shade behind the menus over the club screen (ClubMenus.cs).</summary>
        public ClubMenus Menus { get; }

        /// <summary>The top bar, the research points and the weeks to the next match (ClubTopBar.cs).</summary>
        public ClubTopBar TopBar { get; }

        // ---- camera and zoom (ClubCamera.cs) ---------------------------------------------------------

        /// <summary>The map's zoom in percent (<see cref="ClubCamera.scale_"/>).</summary>
        public int scale_
        {
            get => ClubCamera.scale_;
            set => ClubCamera.scale_ = value;
        }

        /// <summary>The smallest zoom: 60 while the game view is at most 240 wide, else 75.</summary>
        public int GetScaleMin() => ClubCamera.GetScaleMin();

        public int GetScaleMax() => ClubCamera.GetScaleMax();

        /// <summary>{smallest, largest} zoom, in the one reused array.</summary>
        public int[] GetScaleRange() => ClubCamera.GetScaleRange();

        /// <summary>Sets the zoom, clamped to the range (<see cref="ClubCamera.SetScale"/>).</summary>
        public void SetScale(int scale) => ClubCamera.SetScale(scale);

        /// <summary>Puts the cursor and the camera on a map-screen point, kept on the map.</summary>
        public void SetCameraPosition(int x, int y) => ClubCamera.SetCameraPosition(x, y);

        /// <summary>The cell under the cursor (<see cref="ClubCamera.GetCameraAddress"/>).</summary>
        public int[] GetCameraAddress() => ClubCamera.GetCameraAddress();

        public GameForm() : base(AppData.FORMID_GAME)
        {
            ClubCamera = new ClubCamera(this);
            Layers = new ClubLayers(this);
            BuildMode = new ClubBuildMode(this);
            Photo = new ClubPhoto(this);
            Calendar = new ClubCalendar(this);
            Extension = new ClubExtension(this);
            Commands = new ClubCommands(this);
            Menus = new ClubMenus(this);
            TopBar = new ClubTopBar(this);
            Touches = new ClubTouch(this);
        }

        /// <summary>Makes the hub's singletons once, at boot, in the order the club screen needs them (the club state, the match manager, the grounds).</summary>
        public static void Setting()
        {
            UserData.GetInstance();
            GameManager.GetInstance();
            SchoolManager.GetInstance();
        }

        private static AppData Hub => AppData.GetInstance();

        private static UserData Club => UserData.GetInstance();

        /// <summary>The grounds, the game's one.</summary>
        internal SchoolManager Grounds => SchoolManager.GetInstance();

        /// <summary>"GameForm:" with the state and the two progress marks, as the crash log lists the open forms.</summary>
        public override string ToString()
        {
            return "GameForm:" + state_.ToString(CultureInfo.InvariantCulture) + "," + errFunc_.ToString(CultureInfo.InvariantCulture)
                + "," + errLine_.ToString(CultureInfo.InvariantCulture);
        }

        // ---- life cycle -----------------------------------------------------------------------------

        /// <summary>
        /// Entered each time the club screen becomes the current form: the main menu is made, the keys
        /// still held from the previous screen are latched, the state is the main one, the zoom comes
        /// from the club state, the map's static layer is asked for, the club music starts
        /// and every league's world-map achievement is refreshed.
        /// </summary>
        public override bool Init()
        {
            base.Init();
            Camera.GetInstance().mode_ = Camera.CAMERA_MODE_FREE;
            Menus.Make();
            Canvas.GetInstance().DecideKeyState();
            ChangeState(STATE_MAIN);
            SetAllDraw();
            int saved = Club.paramI_[UserData.PARAMI_CAMERASCALE_GAMEFORM];
            scale_ = saved == 0 ? 100 : saved;
            Touches.Reset_pinch();
            Init_systemButton();
            Commands.ClearScript();
            Hub.PlayBgm(AppData.RESSOUND_SND_BGM_MAIN);
            SetAllDraw();
            UserData.isBasketForm_ = false;
            LeagueData.Update_mapAchive();
            SetAllDraw();
            return true;
        }

        public override bool Resume() => true;

        /// <summary>Another form replaces the club screen: the map chips' set and the last map picture go, the camera stops following.</summary>
        public override bool Finish()
        {
            base.Finish();
            AppData hub = Hub;
            if (hub.resMapChip_ != null)
            {
                hub.resMapChip_.Dispose();
                hub.resMapChip_ = null;
            }
            Camera.GetInstance().subPlayer_ = null;
            Layers.Forget_frame();
            JSystem.Gc();
            return true;
        }

        /// <summary>
        /// The new game's hand-over: the club screen becomes the current form in its main state (every form
        /// on the stack, the title and the registration included, finishes).
        /// </summary>
        public void Open_fromNewGame()
        {
            ChangeState(STATE_MAIN);
            FormManager.GetInstance().ChangeCurrentForm(this, false);
        }

        /// <summary>
        /// The build menu's choice: a facility row arms the build state with it (road rows lay roads), the
        /// removal entry (TenantData.DESTRUCT_TENANTID) and the move entry (TENANTMOVE_TENANTID) their modes;
        /// the row's default rotation, the build state, the menus over the club screen closed, the buildable marks.
        /// An id off the table does nothing and answers false.
        /// </summary>
        public bool Start_build(int tenantDataId)
        {
            AppData hub = Hub;
            TenantData[] table = hub.tenantData_;
            int mode;
            int rotate = 0;
            if (tenantDataId == TenantData.DESTRUCT_TENANTID)
            {
                mode = TenantData.TBMODE_D_TENANT;
            }
            else if (tenantDataId == TenantData.TENANTMOVE_TENANTID)
            {
                mode = TenantData.TBMODE_M_TENANT1;
            }
            else if (table != null && tenantDataId >= 0 && tenantDataId < table.Length)
            {
                mode = table[tenantDataId].type_ == TenantData.TYPE_ROAD ? TenantData.TBMODE_B_ROAD1 : TenantData.TBMODE_B_TENANT;
                rotate = table[tenantDataId].Get_defaultDispDirect();
            }
            else
            {
                return false;
            }
            TenantData.ChangeTBMode(mode);
            TenantData.tenantBuildId = tenantDataId;
            TenantData.tenantBuildRotate = rotate;
            replaceDirect_ = false;
            ChangeState(STATE_BUILD);
            // The club screen comes back on top: the menus over it close (the build menu closes itself).
            hub.RemoveAllMenuForms();
            hub.mapMain_.Proc_updateBuildAbleInfo();
            return true;
        }

        // ---- the build mode (ClubBuildMode.cs) -------------------------------------------------------

        /// <summary>The move was started from a facility's information screen: one move (or the back key) ends the build state.</summary>
        public bool replaceDirect_
        {
            get => BuildMode.replaceDirect_;
            set => BuildMode.replaceDirect_ = value;
        }

        /// <summary>One update of the build state (<see cref="ClubBuildMode.Update_build"/>).</summary>
        public void Update_build() => BuildMode.Update_build();

        /// <summary>The test of a whole action at an anchor cell (<see cref="ClubBuildMode.ChBuild_all"/>).</summary>
        public bool ChBuild_all(int[] address, TenantData? tenantData, int tenantBuildMode, int tenantRotate, bool updateHelpMsg) =>
            BuildMode.ChBuild_all(address, tenantData, tenantBuildMode, tenantRotate, updateHelpMsg);

        public bool ChBuild(int[] address, int tenantBuildMode, bool updateHelpMsg) => BuildMode.ChBuild(address, tenantBuildMode, updateHelpMsg);

        /// <summary>The test of one cell in a mode (<see cref="ClubBuildMode.ChBuild(int, int, int, bool)"/>); the map's buildable marks call it.</summary>
        public bool ChBuild(int ax, int ay, int tenantBuildMode, bool updateHelpMsg) => BuildMode.ChBuild(ax, ay, tenantBuildMode, updateHelpMsg);

        /// <summary>The money the current action costs at the cursor cell.</summary>
        public int Get_buildCost() => BuildMode.Get_buildCost();

        public int Get_buildCost(int[] address) => BuildMode.Get_buildCost(address);

        /// <summary>Carries out the current mode's action at a cell (<see cref="ClubBuildMode.ProcBuild"/>).</summary>
        public void ProcBuild(int[] address, int rotate) => BuildMode.ProcBuild(address, rotate);

        /// <summary>Starts moving a facility picked at a cell (<see cref="ClubBuildMode.SetReplaceTenant"/>).</summary>
        public void SetReplaceTenant(Tenant? tenant, int[] address) => BuildMode.SetReplaceTenant(tenant, address);

        /// <summary>The object under placement on the map's moving layer (<see cref="ClubBuildMode.Draw_buildObj"/>).</summary>
        public void Draw_buildObj(Graphics g) => BuildMode.Draw_buildObj(g);

        /// <summary>The neighbour-bonus area of a row placed at a cell in a rotation (<see cref="TenantData.Get_buildAroundBonusRect"/>).</summary>
        public static Vector<int[]> Get_buildAroundBonusRect(int[] address, TenantData tenantData, bool include_myTenantMapchip, int rotate) =>
            TenantData.Get_buildAroundBonusRect(address, tenantData, include_myTenantMapchip, rotate);

        /// <summary>Every map cell touching a footprint cell (<see cref="TenantData.Get_tenant_aroundAddress"/>).</summary>
        public static Vector<int[]> Get_tenant_aroundAddress(int[] address, TenantData tenantData, int rotate) =>
            TenantData.Get_tenant_aroundAddress(address, tenantData, rotate);

        // ---- the photo mode (ClubPhoto.cs) -----------------------------------------------------------

        /// <summary>Enters the photo mode (<see cref="ClubPhoto.CaptureMode"/>).</summary>
        public void CaptureMode() => Photo.CaptureMode();

        /// <summary>Leaves the photo mode (<see cref="ClubPhoto.FinishCapture"/>).</summary>
        public void FinishCapture() => Photo.FinishCapture();

        public bool Is_captured() => Photo.Is_captured();

        // ---- the calendar (ClubCalendar.cs) ----------------------------------------------------------

        /// <summary>The calendar's week and day as the club screen's drawing measures them.</summary>
        public const int WEEK_TIME = Season.WEEK_TIME, DAY_MINUTES = Season.DAY_MINUTES;

        /// <summary>The minute of the day the calendar stands at (the tint of the hour).</summary>
        public static int CalendarMinute() => Season.CalendarMinute();

        /// <summary>The season of a month (the top bar's icon).</summary>
        public static int GetSeason(int month) => Season.GetSeason(month);

        // ---- the site extension (ClubExtension.cs) ----------------------------------------------------

        /// <summary>Opens the confirmation of the extension area under the cursor (<see cref="ClubExtension.Select_extend"/>).</summary>
        public void Select_extend() => Extension.Select_extend();

        /// <summary>One update of the extension state (<see cref="ClubExtension.Update_extend"/>).</summary>
        public void Update_extend() => Extension.Update_extend();

        /// <summary>The area of the extension being played and the glide's goal (<see cref="ClubExtension.Set_extendParam"/>).</summary>
        public void Set_extendParam() => Extension.Set_extendParam();

        /// <summary>Adds an extension's area to the site (<see cref="ClubExtension.Proc_extend"/>).</summary>
        public void Proc_extend(ExtendData extendData, bool isEffect) => Extension.Proc_extend(extendData, isEffect);

        // ---- states ---------------------------------------------------------------------------------

        /// <summary>
        /// Enters a state: leaving the build state clears the map's buildable marks; the soft keys take the
        /// state's captions; the state's counters start again (also when it is the state already).
        /// </summary>
        public void ChangeState(int state)
        {
            if (state_ == STATE_BUILD && state != STATE_BUILD)
            {
                Hub.mapMain_.Reset_updateBuildAbleInfo();
            }
            int[] labels = softLabels_[state >= 0 && state < softLabels_.Length ? state : STATE_MAIN];
            SetSoftLabel(AppData.softLabels_[labels[0]], AppData.softLabels_[labels[1]], null, null);
            state_ = state;
            step_ = 0;
            stepCnt_ = 0;
            stateCnt_ = 0;
        }

        public void ChangeStep(int step)
        {
            step_ = step;
            stepCnt_ = 0;
        }

        /// <summary>The captions of the current state again (the build mode changes them for a while).</summary>
        public void ResetSoftLabel()
        {
            int[] labels = softLabels_[state_ >= 0 && state_ < softLabels_.Length ? state_ : STATE_MAIN];
            SetSoftLabel(AppData.softLabels_[labels[0]], AppData.softLabels_[labels[1]], null, null);
        }

        // ---- the frame step -------------------------------------------------------------------------

        /// <summary>
        /// One frame while the club screen is on top: two update steps in the main state at the fast speed,
        /// else one; the camera's own step first in the main and build states.
        /// </summary>
        public override bool Update()
        {
            base.Update();
            loopCounter_ = Advance(loopCounter_);
            int runs = state_ == STATE_MAIN && SaveInt(AppData.SAVEI_GAME_SPEED) == 1 ? 2 : 1;
            errFunc_ = ERRFUNC_UPDATE;
            errLine_ = 0;
            if (state_ == STATE_MAIN || state_ == STATE_BUILD)
            {
                Camera.GetInstance().Update();
            }
            for (int i = 0; i < runs; i++)
            {
                if (_update(i))
                {
                    break;
                }
            }
            errFunc_ = ERRFUNC_DONE;
            Club.paramI_[UserData.PARAMI_MONTHUPDATE_CNT]++;
            return true;
        }

        /// <summary>
        /// One update step: the shared animations and effects, the review present, the state's own part,
        /// then the pop-ups, the menu key and one step of the club's year (time passes in the main state
        /// only). True when no further step follows in this frame.
        /// </summary>
        public bool _update(int frameCount)
        {
            stateCnt_ = Advance(stateCnt_);
            stepCnt_ = Advance(stepCnt_);
            errLine_ = 1;
            AppData hub = Hub;
            Seb?[]? com = hub.resCom_?.seb;
            if (com != null)
            {
                if (com.Length > 2) com[2]?.Frame();
                if (com.Length > 1) com[1]?.Frame();
            }
            try
            {
                hub.Update_effect();
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                if (hub.effect_.Count > 0)
                {
                    hub.Remove_effect();
                }
                Log.Info("■GameForm._update: the effect update failed", e);
            }
            Update_reviewPresent(hub);
            errLine_ = 2;

            switch (state_)
            {
                case STATE_MAIN:
                {
                    bool? done = Update_main(frameCount);
                    if (done.HasValue)
                    {
                        return done.Value;
                    }
                    break;
                }
                case STATE_BACK:
                    if (stateCnt_ > 9 && Canvas.GetInstance().CheckKeyPulse(Canvas.KEY_SELECT))
                    {
                        ChangeState(STATE_MAIN);
                    }
                    break;
                case STATE_CAMERA_MOVE_PLAYER:
                case STATE_CAMERA_MOVE_POS:
                    if (!Update_cameraMove())
                    {
                        return false;
                    }
                    break;
                case STATE_EXTEND:
                    Extension.Update_extend();
                    break;
                case STATE_BUILD:
                    Update_build();
                    break;
                case STATE_CAPTURE:
                    Photo.Update_capture();
                    break;
                case STATE_APPLI_QUIT:
                    if (stateCnt_ > 1)
                    {
                        return FormManager.GetInstance().RemoveAllForms();
                    }
                    break;
            }

            errLine_ = 99;
            hub.UpdatePopupMessage();
            if (hub.IsPushSoftLabel(AppData.SOFT_MENU) && Menus.Main != null)
            {
                return Push(Menus.Main);
            }
            Calendar.Step_season();
            errLine_ = 999;
            return false;
        }

        // The one-time present after the player has reviewed the game.
        private static void Update_reviewPresent(AppData hub)
        {
            int[]? sys = hub.sysSave_?.ints;
            if (sys == null || sys.Length <= AppData.SYSSAVEI_REVIEWED_GET_PREZENT)
            {
                return;
            }
            if (sys[AppData.SYSSAVEI_REVIEWED] == 1 && sys[AppData.SYSSAVEI_REVIEWED_GET_PREZENT] != 1)
            {
                sys[AppData.SYSSAVEI_REVIEWED_GET_PREZENT] = 1;
                hub.ExecEvent(EVENTID_REVIEW_PRESENT, AppData.CommaSeparate(REVIEW_PRESENT_MONEY) + "G", null);
            }
        }

        /// <summary>
        /// The main state's part of a step; a value when the step ends there (skipping the calendar), none
        /// when it goes on to the common part after the states.
        /// </summary>
        private bool? Update_main(int frameCount)
        {
            AppData hub = Hub;
            UserData club = Club;
            errLine_ = 3;
            if (stateCnt_ == 1)
            {
                SetAllDraw();
            }
            errLine_ = 4;
            if (Script())
            {
                return false;
            }
            errLine_ = 5;
            // At most one pending event starts, or one delayed event resumes, per step.
            if (hub.Update_events())
            {
                errLine_ = 6;
                return false;
            }
            Grounds.Update_main();
            errLine_ = 7;
            club.season_.Step_club();
            errLine_ = 16;
            if (frameCount == 0)
            {
                // Kind 3 first, so that kind 0's window ends up on top.
                for (int k = 3; k >= 0; k--)
                {
                    if (k < club.scoutLvDispWin_.Length && k < club.scoutLv_.Length && club.scoutLvDispWin_[k] < club.scoutLv_[k])
                    {
                        SubForm up = new SubForm(SubForm.TYPE_TRADE_SCOUTLVUP, new players.TradeArgs(null, Scout: k, ScoutLevel: club.scoutLv_[k]));
                        AppData.Push(up);
                    }
                }
            }
            errLine_ = 17;
            Calendar.Step_roll();
            Canvas canvas = Canvas.GetInstance();
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                bool? chosen = Update_select();
                if (chosen.HasValue)
                {
                    return chosen.Value;
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MENU) && Menus.Main != null)
            {
                return Push(Menus.Main);
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_SAVE))
            {
                club.savePlace_ = UserData.SAVEPLACE_MAIN;
                return Push(new SubForm(SubForm.TYPE_SAVE));
            }
            errLine_ = 18;
            return null;
        }

        /// <summary>
        /// The select key in the main state: a second press on the followed member or visitor opens its
        /// page; a first one starts the glide to it; a pointed facility levels up, gives its bonus items or
        /// opens its information; else an offered extension area or the next court's area is offered.
        /// </summary>
        private bool? Update_select()
        {
            GameCursor.Reset();
            int[] address = GetCameraAddress();
            Camera cam = Camera.GetInstance();
            if (cam.subPlayer_ != null)
            {
                Player chara = cam.subPlayer_;
                if (cam.mode_ != Camera.CAMERA_MODE_CHASE)
                {
                    cam.mode_ = Camera.CAMERA_MODE_CHASE;
                    ChangeState(STATE_CAMERA_MOVE_PLAYER);
                    return null;
                }
                if (chara.Get_charaType() == Player.CHARATYPE_SCHOOL_PLAYER)
                {
                    chara.Logout_script();
                    Push(new SubForm(SubForm.TYPE_MEMBER_MAIN, new players.MemberMainArgs(chara.Get_playerData())));
                }
                else if (chara.Get_charaType() == Player.CHARATYPE_SCHOOL_GUEST)
                {
                    chara.Logout_script();
                    Push(new SubForm(SubForm.TYPE_GUEST_INFO, new club.GuestArgs(chara.Get_guestData())));
                }
                return false;
            }
            if (cam.subTenant_ != null)
            {
                Tenant pointed = cam.subTenant_;
                MapMain map = Hub.mapMain_;
                if (!map.IsInMap(address[0], address[1]))
                {
                    return false;
                }
                Tenant? under = Grounds.Get_tenant_fromAddress(address[0], address[1]);
                bool same = under != null && under.Get_id() == pointed.Get_id();
                TenantData? row = pointed.Get_tenantData();
                if (row != null && row.Is_lvUpAble())
                {
                    row.Proc_lvUp(pointed);
                }
                else if (pointed.param_.ints![Tenant.PARAMI_TENANTUSE_GETBONUS_HAVENUM] > 0)
                {
                    cam.cursorCnt_ = Camera.CURSOR_MAX;
                    pointed.Proc_getTenantBonusItem();
                }
                else if ((cam.subTenant_touchOk_ || same) && !pointed.Is_building())
                {
                    Push(new SubForm(SubForm.TYPE_TENANT_INFO, new club.TenantInfoArgs(pointed, row)));
                    return true;
                }
                return null;
            }
            if (ExtendData.Get_extendData(address) != null)
            {
                Extension.Select_extend();
                return null;
            }
            if (Club.Is_inNextBasketCourtArea(address))
            {
                Club.Select_nextBasketCourt();
                return true;
            }
            return null;
        }

        // ---- camera glides --------------------------------------------------------------------------

        /// <summary>
        /// One step of a glide to the followed character (state 5) or to CAMERA_MOVE_SPOS (state 6): the
        /// faster the farther, snapping to the goal once the rest is shorter than the step. False when the
        /// followed character is gone: back to the main state, and the step ends.
        /// </summary>
        private bool Update_cameraMove()
        {
            float gx, gy;
            if (state_ == STATE_CAMERA_MOVE_PLAYER)
            {
                Player? chara = Camera.GetInstance().subPlayer_;
                if (chara == null)
                {
                    ChangeState(STATE_MAIN);
                    return false;
                }
                gx = chara.screen_pos_[0];
                gy = chara.screen_pos_[1];
            }
            else
            {
                gx = CAMERA_MOVE_SPOS[0];
                gy = CAMERA_MOVE_SPOS[1];
            }
            if (GlideStep(gx, gy))
            {
                ChangeState(STATE_MAIN);
            }
            return true;
        }

        /// <summary>
        /// Moves the camera one step toward (gx, gy) in map-screen pixels, at 5 pixels a step within 10 of
        /// the goal rising to 26 from 150 on; the cursor goes to the goal. True when it arrived.
        /// </summary>
        public static bool GlideStep(float gx, float gy)
        {
            Vector3D pos = Camera.pos;
            float dx = gx - pos.x_, dy = gy - pos.y_;
            float dist = MathF.Sqrt(dx * dx + dy * dy);
            float speed = GameUtil.RateConvert(dist, 10f, 150f, 5f, 26f, true);
            Camera.cursor_pos.x_ = gx;
            Camera.cursor_pos.y_ = gy;
            if (dist < speed)
            {
                pos.x_ = gx;
                pos.y_ = gy;
                Camera.cursor_pos.x_ = gx;
                Camera.cursor_pos.y_ = gy;
                return true;
            }
            float vx = dx * speed / dist, vy = dy * speed / dist;
            pos.x_ += vx;
            pos.y_ += vy;
            Camera.cursor_pos.x_ += vx;
            Camera.cursor_pos.y_ += vy;
            return false;
        }

        /// <summary>
        /// The event scripts' camera glide: op 0 to the first practising member, op 1 to the first cheering
        /// visitor, gliding to where the character stands now; nothing for another op or nobody found.
        /// </summary>
        public void Start_cameraMoveEvent(int[] script)
        {
            if (script == null || script.Length < 2)
            {
                return;
            }
            Player? chara = script[1] switch
            {
                CAMERAMOVE_EVENTID_FIRSTPRACTICE => Get_practiceStartPlayer(),
                CAMERAMOVE_EVENTID_FIRSTCHEER => Get_cheerStartGuest(),
                _ => null,
            };
            if (chara == null)
            {
                return;
            }
            Camera cam = Camera.GetInstance();
            cam.subPlayer_ = null;
            cam.mode_ = Camera.CAMERA_MODE_FREE;
            CAMERA_MOVE_SPOS = new[] { chara.screen_pos_[0], chara.screen_pos_[1] };
            ChangeState(STATE_CAMERA_MOVE_POS);
        }

        /// <summary>The first player of a practice area that is under way, else the first member with an area; none else.</summary>
        public Player? Get_practiceStartPlayer()
        {
            SchoolManager grounds = Grounds;
            for (int i = 0; i < grounds.tAreaList_.Size(); i++)
            {
                TArea area = grounds.tAreaList_.ElementAt(i);
                int s = area.paramI_[TArea.PARAMI_STATE];
                if ((s == TArea.STATE_P20_MOVEPOSITION || s == TArea.STATE_P21_PREPARE || s == TArea.STATE_P22_MAIN) && area.playerList_.Size() > 0)
                {
                    return area.playerList_.ElementAt(0);
                }
            }
            for (int i = 0; i < grounds.playerList_.Size(); i++)
            {
                Player p = grounds.playerList_.ElementAt(i);
                if (p.Get_charaType() == Player.CHARATYPE_SCHOOL_PLAYER && p.tArea_ != null)
                {
                    return p;
                }
            }
            return null;
        }

        /// <summary>The first visitor with a cheering balloon; none else.</summary>
        public Player? Get_cheerStartGuest()
        {
            SchoolManager grounds = Grounds;
            for (int i = 0; i < grounds.playerList_.Size(); i++)
            {
                Player p = grounds.playerList_.ElementAt(i);
                if (p.Get_charaType() != Player.CHARATYPE_SCHOOL_GUEST)
                {
                    continue;
                }
                for (int k = 0; k < p.fukidashiList_.Size(); k++)
                {
                    int[] balloon = p.fukidashiList_.ElementAt(k);
                    if (balloon.Length > 3 && balloon[3] == FUKIDASHI_SCHOOL_GUEST_CHEER)
                    {
                        return p;
                    }
                }
            }
            return null;
        }

        public void Check_appearTermScriptAppear() { }

        public void Proc_checkOpenEvent() { }

        // ---- the command queue (ClubCommands.cs) ------------------------------------------------------

        public void AddCommandEvent(int evtId) => Commands.AddCommandEvent(evtId);

        public void AddCommandWait(int wait) => Commands.AddCommandWait(wait);

        public void AddCommandScene(int on) => Commands.AddCommandScene(on);

        public void AddCommandSubForm(int type) => Commands.AddCommandSubForm(type);

        /// <summary>[SCR_SPECIAL] followed by the elements of <paramref name="arg"/> (none counts as empty).</summary>
        public void AddCommandSpecial(int[]? arg) => Commands.AddCommandSpecial(arg);

        public int[]? GetFirstScript() => Commands.GetFirstScript();

        public void ClearScript() => Commands.ClearScript();

        /// <summary>Runs the queue from the front (<see cref="ClubCommands.Script"/>); true when a command other than a scene mark was run.</summary>
        public bool Script() => Commands.Script();

        // ---- small helpers ----------------------------------------------------------------------------

        /// <summary>The club's name (game-save text 0); empty while no game is loaded.</summary>
        public static string ClubName()
        {
            string?[]? strs = Hub.save_?.strs;
            return strs != null && strs.Length > AppData.SAVES_NAME ? strs[AppData.SAVES_NAME] ?? "" : "";
        }

        /// <summary>Game-save int <paramref name="index"/>; 0 while no game is loaded.</summary>
        public static int SaveInt(int index)
        {
            int[]? ints = Hub.save_?.ints;
            return ints != null && index >= 0 && index < ints.Length ? ints[index] : 0;
        }

        // ---- odds and ends ----------------------------------------------------------------------------

        /// <summary>The club screen opens no window from the main view.</summary>
        public bool OepnWindowFromMainDisp() => false;

        /// <summary>Nothing to log.</summary>
        public void LogOut()
        {
        }

        /// <summary>The object's identity.</summary>
        public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

        public override bool Equals(object? obj) => ReferenceEquals(this, obj);
    }
}
