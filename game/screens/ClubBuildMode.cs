using System;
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
using Map = game.rules.match.Map;

namespace game.screens
{
    // The build state of the club screen: placing a facility, laying and removing road, removing and
    // moving facilities; the placement tests, the cost of each action, carrying it out, the neighbour
    // bonus areas, and the drawing of what is being placed. The mode itself lives in TenantData's statics,
    // shared with the build menu and the facility screens.
    public sealed class ClubBuildMode
    {
        private readonly GameForm screen_;

        public ClubBuildMode(GameForm screen)
        {
            screen_ = screen;
        }

        // Update steps since the state was entered: the blinking and pulsing marks run on them.
        private int stateCnt_ => screen_.stateCnt_;

        /// <summary>Sound effects of the build state: the rotation's click and the builder's hammer.</summary>
        public const int SE_BUILD_ROTATE = 1;
        public const int SE_BUILD = 6;

        /// <summary>The build marks of the "baseball" set: cursors (sprite, picture), the refusal mark, the bonus area and its arrow.</summary>
        public const int RESBASEBALL_SEB_BUILDCURSOR = 21;
        public const int RESBASEBALL_IMG_BUILDCURSOR = 44;
        public const int SEBF_BUILDCURSOR_BUILD = 0;
        public const int SEBF_BUILDCURSOR_ROAD = 2;
        public const int RESBASEBALL_SEB_DESTRUCTCURSOR = 22;
        public const int RESBASEBALL_IMG_DESTRUCTCURSOR = 45;
        public const int SEBF_DESTRUCTCURSOR = 0;
        public const int SEBF_DESTRUCTCURSOR_CELL = 7;
        public const int RESBASEBALL_IMG_NG = 174;
        public const int RESBASEBALL_SEB_BONUSAREA = 84;
        public const int RESBASEBALL_IMG_BONUSARROW = 224;

        /// <summary>The match common set's bonus-area plate and the entrance arrows (frame = direction).</summary>
        public const int RESBASKETCOM_IMG_BONUSLABEL = 210;
        public const int RESBASKETCOM_SEB_ENTRANCE = 262;
        public const int RESBASKETCOM_IMG_ENTRANCE = 262;

        /// <summary>The number sheets of the cost under the cursor: affordable, too dear.</summary>
        public const int NUMSEB_BUILDCOST = 4;
        public const int NUMSEB_BUILDCOST_NG = 11;

        /// <summary>The game view's touch effect that follows a placement.</summary>
        public const int TOUCHEFFECT_BUILD = TouchEffect.ID_MAPCHIP;

        /// <summary>The move was started from a facility's information screen: one move (or the back key) ends the build state.</summary>
        public bool replaceDirect_ { get; set; }

        /// <summary>The one list both area queries fill and return; the next query empties it.</summary>
        public static Vector<int[]> buildAroundBonusAddressList => TenantData.buildAroundBonusAddressList;

        /// <summary>Scratch cell of the (x, y) form of the placement test.</summary>
        private readonly int[] chBuildAddress = new int[2];

        /// <summary>The view position of the cursor cell, computed while drawing.</summary>
        private readonly int[] buildTenant_cpos = new int[2];

        // Scratch: the cursor cell of this update, a cell's view position, a line's end.
        private readonly int[] buildCursor_ = new int[2];
        private readonly int[] buildCellPos_ = new int[2];
        private readonly int[] buildLineEnd_ = new int[2];

        private static AppData App => AppData.GetInstance();

        private static MapMain Map => App.mapMain_;

        /// <summary>The row being placed or moved (the road row in the road modes); none for the removal and move entries.</summary>
        private static TenantData? BuildRow()
        {
            TenantData[] rows = App.tenantData_;
            int id = TenantData.tenantBuildId;
            return id >= 0 && id < rows.Length ? rows[id] : null;
        }

        // ---- the update ---------------------------------------------------------------------------

        /// <summary>
        /// One update of the build state: the help line's count, the rotate caption, the facilities'
        /// construction, then the keys: select carries out the action at the cursor when the test passes,
        /// back steps back a mode or leaves the state, the rotate key turns the footprint.
        /// </summary>
        public void Update_build()
        {
            TenantData.UpdateHelpMsg();
            int mode = TenantData.tenantBuildMode;
            if (mode == TenantData.TBMODE_B_TENANT || mode == TenantData.TBMODE_M_TENANT2)
            {
                SetBuildSoftLabel(BuildRow()?.Check(TenantData.FLAG_ROTATE) == true);
            }
            SchoolManager.GetInstance().Update_build();

            Canvas canvas = Canvas.GetInstance();
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                buildCursor_[0] = Camera.camera_address[0];
                buildCursor_[1] = Camera.camera_address[1];
                TenantData? row = BuildRow();
                if (!ChBuild_all(buildCursor_, row, TenantData.tenantBuildMode, TenantData.tenantBuildRotate, true))
                {
                    return;
                }
                ProcBuild(buildCursor_, TenantData.tenantBuildRotate);
                Map.Proc_updateBuildAbleInfo();
                UserData.GetInstance().Count_testLogParam(UserData.TESTLOG_31_BUILD_NUM, 1);
                if (replaceDirect_)
                {
                    replaceDirect_ = false;
                    screen_.ChangeState(GameForm.STATE_MAIN);
                }
                else if (TenantData.tenantBuildMode == TenantData.TBMODE_B_TENANT && row != null && row.Check(TenantData.FLAG_BUILD_PIECE)
                         && row.paramI_[TenantData.PARAMI_HAVENUM] <= 0)
                {
                    screen_.ChangeState(GameForm.STATE_MAIN);
                }
                return;
            }
            if (canvas.CheckKeyRepeat(Canvas.KEY_SOFT2))
            {
                switch (TenantData.tenantBuildMode)
                {
                    case TenantData.TBMODE_B_ROAD2 when !replaceDirect_:
                        TenantData.ChangeTBMode(TenantData.TBMODE_B_ROAD1);
                        SetBuildSoftLabel(false);
                        Map.Proc_updateBuildAbleInfo();
                        return;
                    case TenantData.TBMODE_M_TENANT2 when !replaceDirect_:
                        TenantData.ChangeTBMode(TenantData.TBMODE_M_TENANT1);
                        SetBuildSoftLabel(false);
                        Map.Proc_updateBuildAbleInfo();
                        return;
                    case TenantData.TBMODE_D_ROAD2 when !replaceDirect_:
                        TenantData.ChangeTBMode(TenantData.TBMODE_D_TENANT);
                        Map.Proc_updateBuildAbleInfo();
                        return;
                    default:
                        replaceDirect_ = false;
                        screen_.ChangeState(GameForm.STATE_MAIN);
                        return;
                }
            }
            if (App.IsPushSoftLabel(AppData.SOFT_ROTATE))
            {
                TenantData.tenantBuildRotate = (TenantData.tenantBuildRotate + 1) % 4;
                App.PlaySe(SE_BUILD_ROTATE);
            }
        }

        // The build state's captions: the rotate key on the left when the row turns, else the state's own; the state's right.
        private void SetBuildSoftLabel(bool rotate)
        {
            int left = rotate ? AppData.SOFT_ROTATE : GameForm.softLabels_[GameForm.STATE_BUILD][0];
            screen_.SetSoftLabel(AppData.softLabels_[left], AppData.softLabels_[GameForm.softLabels_[GameForm.STATE_BUILD][1]], null, null);
        }

        // ---- the placement tests --------------------------------------------------------------------

        /// <summary>
        /// The test of a whole action at an anchor cell: every footprint cell of the row in the rotation in
        /// modes 0, 1, 2 and 7, the anchor cell alone in modes 3 to 6; the first failing cell ends it (only
        /// its help line shows). A mode that needs a row fails without one.
        /// </summary>
        public bool ChBuild_all(int[] address, TenantData? tenantData, int tenantBuildMode, int tenantRotate, bool updateHelpMsg)
        {
            switch (tenantBuildMode)
            {
                case TenantData.TBMODE_B_TENANT:
                case TenantData.TBMODE_B_ROAD1:
                case TenantData.TBMODE_B_ROAD2:
                case TenantData.TBMODE_M_TENANT2:
                    if (tenantData == null)
                    {
                        return false;
                    }
                    foreach (int[] d in tenantData.Get_footprint(tenantRotate & 3))
                    {
                        if (!ChBuild(address[0] + d[0], address[1] + d[1], tenantBuildMode, updateHelpMsg))
                        {
                            return false;
                        }
                    }
                    return true;
                default:
                    return ChBuild(address, tenantBuildMode, updateHelpMsg);
            }
        }

        public bool ChBuild(int[] address, int tenantBuildMode, bool updateHelpMsg)
        {
            return ChBuild(address[0], address[1], tenantBuildMode, updateHelpMsg);
        }

        /// <summary>
        /// The test of one cell in a mode: off the map fails silently; too little money for the action at the
        /// cursor fails; then the mode's own rules (the help line of a failure shows for 20 updates when
        /// asked). The map's buildable marks call it for every cell without help lines.
        /// </summary>
        public bool ChBuild(int ax, int ay, int tenantBuildMode, bool updateHelpMsg)
        {
            chBuildAddress[0] = ax;
            chBuildAddress[1] = ay;
            MapMain map = Map;
            MapchipMain? cell = map.Get_mapchip(ax, ay);
            if (cell == null)
            {
                return false;
            }
            if (!App.ChPayMoney(Get_buildCost()))
            {
                return Refuse(TenantData.TBMODE_HELPMSG_NOMONEY, updateHelpMsg);
            }
            switch (tenantBuildMode)
            {
                case TenantData.TBMODE_B_TENANT:
                case TenantData.TBMODE_M_TENANT2:
                    if (cell.tenant_ != null)
                    {
                        if (tenantBuildMode == TenantData.TBMODE_M_TENANT2 && IsMovingTenant(cell.tenant_))
                        {
                            return true;
                        }
                        return Refuse(TenantData.TBMODE_HELPMSG_EXISTTENANT, updateHelpMsg);
                    }
                    if (!map.Is_inSchool(ax, ay))
                    {
                        return Refuse(TenantData.TBMODE_HELPMSG_OUTTOWN, updateHelpMsg);
                    }
                    if (map.IsSchoolGateAddress2(ax, ay) || map.IsSchoolGateAddress(ax, ay))
                    {
                        return Refuse(TenantData.TBMODE_HELPMSG_NOTSELECT, updateHelpMsg);
                    }
                    if (map.IsSchoolBasketCourt(ax, ay))
                    {
                        return Refuse(TenantData.TBMODE_HELPMSG_NOTSELECT_PRACTICECOURT, updateHelpMsg);
                    }
                    return true;
                case TenantData.TBMODE_B_ROAD1:
                    if (!map.Is_inSchool(ax, ay))
                    {
                        return Refuse(TenantData.TBMODE_HELPMSG_OUTTOWN, updateHelpMsg);
                    }
                    if (map.IsSchoolBasketCourt_road(ax, ay))
                    {
                        return Refuse(TenantData.TBMODE_HELPMSG_NOTSELECT_PRACTICECOURT_ROAD, updateHelpMsg);
                    }
                    return true;
                case TenantData.TBMODE_B_ROAD2:
                case TenantData.TBMODE_D_ROAD1:
                case TenantData.TBMODE_D_ROAD2:
                    return true;
                case TenantData.TBMODE_D_TENANT:
                {
                    if (!map.Is_inSchool(ax, ay))
                    {
                        return Refuse(TenantData.TBMODE_HELPMSG_OUTTOWN, updateHelpMsg);
                    }
                    TenantData? on = cell.tenant_?.Get_tenantData();
                    if (on?.IsSpProc(TenantData.SPPROCTYPE_NOT_DESTRUCT) == true
                        || (cell.state_ != MapchipMain.STATE_TENANT && cell.state_ != MapchipMain.STATE_ROAD))
                    {
                        return false;
                    }
                    if (on?.Is_data_practiceGround() == true)
                    {
                        return Refuse(TenantData.TBMODE_HELPMSG_DESTRUCT00, updateHelpMsg);
                    }
                    return true;
                }
                case TenantData.TBMODE_M_TENANT1:
                {
                    TenantData? on = cell.tenant_?.Get_tenantData();
                    if (on == null)
                    {
                        return Refuse(TenantData.TBMODE_HELPMSG_MOVE00, updateHelpMsg);
                    }
                    if (on.Is_data_practiceGround())
                    {
                        return Refuse(TenantData.TBMODE_HELPMSG_MOVE01, updateHelpMsg);
                    }
                    if (on.IsSpProc(TenantData.SPPROCTYPE_MAPOBJECT))
                    {
                        return Refuse(TenantData.TBMODE_HELPMSG_MOVE00, updateHelpMsg);
                    }
                    return true;
                }
                default:
                    return false;
            }
        }

        private static bool Refuse(string helpMsg, bool updateHelpMsg)
        {
            if (updateHelpMsg)
            {
                TenantData.SetHelpMsg(helpMsg);
            }
            return false;
        }

        // The facility standing on the move's first cell is this one (by its facility id).
        private static bool IsMovingTenant(Tenant tenant)
        {
            Tenant? moving = Map.Get_mapchip(TenantData.firstSelectAddress[0], TenantData.firstSelectAddress[1])?.tenant_;
            return moving != null && moving.Get_id() == tenant.Get_id();
        }

        // ---- cost ---------------------------------------------------------------------------------

        /// <summary>The money the current action costs at the cursor cell.</summary>
        public int Get_buildCost()
        {
            return Get_buildCost(Camera.camera_address);
        }

        /// <summary>
        /// The money the current action costs at a cell: the row's cost to build or to start a road; for the
        /// road's second corner that cost for every cell the road would really pave; 50 to remove, 50 for each
        /// road cell a removal line would clear; 200 to move.
        /// </summary>
        public int Get_buildCost(int[] address)
        {
            TenantData? row = BuildRow();
            switch (TenantData.tenantBuildMode)
            {
                case TenantData.TBMODE_B_TENANT:
                case TenantData.TBMODE_B_ROAD1:
                    return row?.Get_buildCost() ?? 0;
                case TenantData.TBMODE_B_ROAD2:
                    if (row == null)
                    {
                        return 0;
                    }
                    return Times(TenantData.Proc_buildRoad(address, TenantData.tenantBuildId, false, true), row.Get_buildCost());
                case TenantData.TBMODE_D_TENANT:
                case TenantData.TBMODE_D_ROAD1:
                    return TenantData.DESTRUCT_COST;
                case TenantData.TBMODE_D_ROAD2:
                    return Times(TenantData.Proc_destructRoad(address, true), TenantData.DESTRUCT_COST);
                case TenantData.TBMODE_M_TENANT1:
                case TenantData.TBMODE_M_TENANT2:
                    return TenantData.TENANTMOVE_COST;
                default:
                    return 0;
            }
        }

        private static int Times(int n, int cost) => (int)Math.Min(int.MaxValue, (long)n * cost);

        // ---- carrying out ---------------------------------------------------------------------------

        /// <summary>
        /// Carries out the current mode's action at a cell through the build rules, which pay for it: places
        /// the facility; takes the first road corner; lays the road rectangle (paid for what it paved);
        /// removes a facility (giving a piece back), or takes the first cell of a road removal; clears the
        /// road line; picks the facility to move; moves it, keeping its records. The caller has tested the
        /// action first.
        /// </summary>
        public void ProcBuild(int[] address, int rotate)
        {
            AppData app = App;
            MapMain map = Map;
            TenantData? row = BuildRow();
            switch (TenantData.tenantBuildMode)
            {
                case TenantData.TBMODE_B_TENANT:
                {
                    if (row == null)
                    {
                        return;
                    }
                    TenantData.Place_tenant(address, TenantData.tenantBuildId, rotate);
                    TenantData.SetHelpMsg(TenantData.TBMODE_HELPMSG_BUILD);
                    app.PlaySe(SE_BUILD);
                    if (GameView.Instance != null)
                    {
                        int chip = row.mapchipDataId_.Length > 0 ? row.mapchipDataId_[0] : -1;
                        GameView.AddEffect(TOUCHEFFECT_BUILD, 0, 0, null, new[] { address[0], address[1], chip });
                    }
                    return;
                }
                case TenantData.TBMODE_B_ROAD1:
                    TenantData.BuildRoadFirstSelect(address);
                    TenantData.ChangeTBMode(TenantData.TBMODE_B_ROAD2);
                    return;
                case TenantData.TBMODE_B_ROAD2:
                    TenantData.Place_road(address, TenantData.tenantBuildId);
                    TenantData.ChangeTBMode(TenantData.TBMODE_B_ROAD1);
                    TenantData.SetHelpMsg(TenantData.TBMODE_HELPMSG_BUILD_ROAD);
                    app.PlaySe(SE_BUILD);
                    screen_.SetAllDraw();
                    map.Update_mapchipBaseInfo(false, null);
                    SetBuildSoftLabel(false);
                    return;
                case TenantData.TBMODE_D_TENANT:
                {
                    MapchipMain? cell = map.Get_mapchip(address[0], address[1]);
                    if (cell == null)
                    {
                        return;
                    }
                    if ((cell.state_ == MapchipMain.STATE_TENANT || cell.state_ == MapchipMain.STATE_MAPCHIPOBJ) && cell.tenant_ != null)
                    {
                        TenantData.Remove_tenant(address);
                        TenantData.SetHelpMsg(TenantData.TBMODE_HELPMSG_DESTRUCT);
                        Camera.GetInstance().subTenant_ = null;
                    }
                    else if (cell.state_ == MapchipMain.STATE_ROAD)
                    {
                        TenantData.DestructRoadFirstSelect(address);
                        TenantData.ChangeTBMode(TenantData.TBMODE_D_ROAD2);
                    }
                    return;
                }
                case TenantData.TBMODE_D_ROAD2:
                    TenantData.Remove_road(address);
                    TenantData.ChangeTBMode(TenantData.TBMODE_D_TENANT);
                    TenantData.SetHelpMsg(TenantData.TBMODE_HELPMSG_DESTRUCT);
                    map.Update_mapchipBaseInfo(false, null);
                    return;
                case TenantData.TBMODE_M_TENANT1:
                {
                    Tenant? on = map.Get_mapchip(address[0], address[1])?.tenant_;
                    if (on != null)
                    {
                        SetReplaceTenant(on, address);
                    }
                    return;
                }
                case TenantData.TBMODE_M_TENANT2:
                    MoveTenant(address, rotate, row);
                    return;
                default:
                    return;
            }
        }

        // The move's second pick: the facility on the first cell is rebuilt at the new anchor with everything it kept.
        private void MoveTenant(int[] address, int rotate, TenantData? row)
        {
            AppData app = App;
            MapMain map = Map;
            Tenant? moving = map.Get_mapchip(TenantData.firstSelectAddress[0], TenantData.firstSelectAddress[1])?.tenant_;
            if (moving == null || row == null)
            {
                return;
            }
            foreach (int[] d in row.Get_footprint(TenantData.tenantBuildRotate & 3))
            {
                if (!ChBuild(address[0] + d[0], address[1] + d[1], TenantData.TBMODE_M_TENANT2, true))
                {
                    return;
                }
            }
            Camera camera = Camera.GetInstance();
            bool picked = camera.subTenant_ != null && camera.subTenant_.Get_id() == moving.Get_id();
            Tenant moved = TenantData.Move_tenant(TenantData.firstSelectAddress, address, TenantData.tenantBuildId, rotate);
            // The camera's pick follows the facility to its new place rather than keeping the removed one.
            if (picked)
            {
                camera.subTenant_ = moved;
            }
            TenantData.ChangeTBMode(TenantData.TBMODE_M_TENANT1);
            SetBuildSoftLabel(false);
            app.PlaySe(SE_BUILD);
        }

        /// <summary>
        /// Starts moving a facility picked at a cell: only facilities, map objects, homes and residences move.
        /// The row, the cell and the facility's rotation become the build state's, its state is kept for the
        /// move, and a row that turns shows the rotate key.
        /// </summary>
        public void SetReplaceTenant(Tenant? tenant, int[] address)
        {
            TenantData? row = tenant?.Get_tenantData();
            if (tenant == null || row == null)
            {
                return;
            }
            int type = row.type_;
            if (type != TenantData.TYPE_MAPOBJ && type != TenantData.TYPE_TENANT && type != TenantData.TYPE_MYHOME && type != TenantData.TYPE_RESIDENT)
            {
                return;
            }
            TenantData.tenantBuildId = tenant.param_.ints![Tenant.PARAMI_DATAID];
            TenantData.MoveTenantFirstSelect(address);
            TenantData.ChangeTBMode(TenantData.TBMODE_M_TENANT2);
            TenantData.tenantBuildRotate = tenant.Get_rotate() & 3;
            Tenant.Save_tenantMoveParam(tenant);
            if (row.Check(TenantData.FLAG_ROTATE))
            {
                SetBuildSoftLabel(true);
            }
        }

        // ---- drawing ------------------------------------------------------------------------------

        /// <summary>
        /// The neighbour-bonus area of a row at a cell: each cell glows in the colour of the bonus kind,
        /// pulsing, and a plate with the parameter's icon and a rising arrow stands at the area's left-front
        /// corner. An empty area draws nothing.
        /// </summary>
        public void Draw_buildAroundBonusRect(Graphics g, int[] address, TenantData tenantData, int rotate)
        {
            AppData app = App;
            ResourceManager? res = app.resBaseball_;
            Vector<int[]> area = TenantData.Get_buildAroundBonusRect(address, tenantData, false, rotate);
            if (res == null || area.Size() == 0)
            {
                return;
            }
            int frame = tenantData.buildBonusType_ switch
            {
                Tenant.TENANTPARAM_POPULAR => 1,
                Tenant.TENANTPARAM_STOCK => 2,
                Tenant.TENANTPARAM_BASKETEXP => 3,
                _ => 0,
            };
            int r = (int)GameUtil.Get_sinRateValue(127, 255, 40, stateCnt_);
            int minX = int.MaxValue, maxY = int.MinValue;
            g.SetRenderMode(Graphics.OP_ADD, r, 255 - r);
            try
            {
                for (int i = 0; i < area.Size(); i++)
                {
                    int[] a = area.ElementAt(i);
                    minX = Math.Min(minX, a[0]);
                    maxY = Math.Max(maxY, a[1]);
                    Camera.ConvertScreenToCamera_main(MapMain.MAPCHIP_SPOS[a[1]][a[0]], buildCellPos_);
                    res.DrawSebImg(g, buildCellPos_[0], buildCellPos_[1], RESBASEBALL_SEB_BONUSAREA, frame, -1, -1, 100,
                        Graphics.ANCHOR_TOP | Graphics.ANCHOR_LEFT, 0);
                }
            }
            finally
            {
                g.SetRenderMode();
            }
            Camera.ConvertScreenToCamera_main(MapMain.MAPCHIP_SPOS[maxY][minX], buildCellPos_);
            int px = buildCellPos_[0], py = buildCellPos_[1];
            Image? plate = Picture(app.resBasketCom_, RESBASKETCOM_IMG_BONUSLABEL);
            if (plate != null)
            {
                g.DrawImage(plate, px + 30 - plate.GetWidth() / 2, py - 3);
            }
            int[] icons = Tenant.TENANTPARAM_ICONINDEX;
            int type = tenantData.buildBonusType_;
            Icons.Draw_icon(g, px + 16, py - 1, Icons.ICON_TENANTPARAM, type >= 0 && type < icons.Length ? icons[type] : 0, null);
            Image? arrow = Picture(res, RESBASEBALL_IMG_BONUSARROW);
            if (arrow != null)
            {
                int b = stateCnt_ % 8 >= 4 ? 1 : 0;
                g.DrawImage(arrow, px + 35, py + 1 - b);
            }
        }

        private static Image? Picture(ResourceManager? res, int index)
        {
            Image?[]? img = res?.img;
            return img != null && index >= 0 && index < img.Length ? img[index] : null;
        }

        // Frame f of sprite s with picture p of the "baseball" set at a view point.
        private static void BuildMark(Graphics g, ResourceManager? res, int x, int y, int seb, int img, int frame)
        {
            res?.DrawSebImg(g, x, y, seb, frame, img, -1, 100, Graphics.ANCHOR_TOP | Graphics.ANCHOR_LEFT, 0);
        }

        /// <summary>
        /// The object under placement on the map's moving layer, by mode: the facility blinking at the
        /// cursor with its bonus area and entrances, the road piece, the road rectangle, the removal cursor
        /// and line, the move cursor; the refusal mark where the action cannot be done (centred on the view
        /// when the cursor is off the map, and then nothing else); below the cursor the pieces left or the
        /// cost, in red when the club cannot pay it.
        /// </summary>
        public void Draw_buildObj(Graphics g)
        {
            AppData app = App;
            MapMain map = Map;
            ResourceManager? res = app.resBaseball_;
            int[] cursor = Camera.camera_address;
            int mode = TenantData.tenantBuildMode;
            int rotate = TenantData.tenantBuildRotate & 3;
            TenantData? row = BuildRow();
            if (!map.IsInMap(cursor))
            {
                Image? ng = Picture(res, RESBASEBALL_IMG_NG);
                if (ng != null)
                {
                    g.DrawImage(ng, screen_.GAME_VIEW_W / 2 - ng.GetWidth() / 2, screen_.GAME_VIEW_H / 2 - ng.GetHeight() / 2);
                }
                return;
            }
            bool ok = ChBuild_all(cursor, row, mode, rotate, false);
            Camera.ConvertScreenToCamera_main(MapMain.MAPCHIP_SPOS[cursor[1]][cursor[0]], buildTenant_cpos);
            int cx = buildTenant_cpos[0], cy = buildTenant_cpos[1];
            switch (mode)
            {
                case TenantData.TBMODE_B_TENANT:
                case TenantData.TBMODE_M_TENANT2:
                    if (row == null)
                    {
                        break;
                    }
                    if (mode == TenantData.TBMODE_M_TENANT2)
                    {
                        BuildMark(g, res, cx, cy, RESBASEBALL_SEB_BUILDCURSOR, RESBASEBALL_IMG_BUILDCURSOR, SEBF_BUILDCURSOR_BUILD);
                    }
                    Draw_buildAroundBonusRect(g, cursor, row, rotate);
                    if (mode == TenantData.TBMODE_B_TENANT)
                    {
                        BuildMark(g, res, cx, cy, RESBASEBALL_SEB_BUILDCURSOR, RESBASEBALL_IMG_BUILDCURSOR, SEBF_BUILDCURSOR_BUILD);
                    }
                    if (stateCnt_ % 20 <= 9)
                    {
                        FacilityRowView.DrawMapchip2(g, cx, cy, TenantData.tenantBuildId, rotate, false);
                    }
                    Vector<int[]> entrances = row.Get_buildInfoList(rotate);
                    for (int i = 0; i < entrances.Size(); i++)
                    {
                        int[] e = entrances.ElementAt(i);
                        int x = e[TenantData.BUILDINFO_IDX_ADDRESS_X], y = e[TenantData.BUILDINFO_IDX_ADDRESS_Y];
                        app.resBasketCom_?.DrawSebImg(g, cx + (x + y) * 30 + 18, cy + (x - y) * 15 + 7, RESBASKETCOM_SEB_ENTRANCE,
                            e[TenantData.BUILDINFO_IDX_DIRECT], RESBASKETCOM_IMG_ENTRANCE, -1, 100, Graphics.ANCHOR_TOP | Graphics.ANCHOR_LEFT, 0);
                    }
                    if (!ok)
                    {
                        DrawRefusal(g, res, cx, cy);
                    }
                    break;
                case TenantData.TBMODE_B_ROAD1:
                    FacilityRowView.DrawMapchip2(g, cx, cy, TenantData.tenantBuildId, 0, false);
                    BuildMark(g, res, cx, cy, RESBASEBALL_SEB_BUILDCURSOR, RESBASEBALL_IMG_BUILDCURSOR, SEBF_BUILDCURSOR_ROAD);
                    if (!ok)
                    {
                        DrawRefusal(g, res, cx, cy);
                    }
                    break;
                case TenantData.TBMODE_B_ROAD2:
                {
                    int[] first = TenantData.firstSelectAddress;
                    int x1 = Math.Min(first[0], cursor[0]), x2 = Math.Max(first[0], cursor[0]);
                    int y1 = Math.Min(first[1], cursor[1]), y2 = Math.Max(first[1], cursor[1]);
                    for (int y = y1; y <= y2; y++)
                    {
                        for (int x = x1; x <= x2; x++)
                        {
                            MapchipMain? cell = map.Get_mapchip(x, y);
                            if (cell == null || cell.state_ == MapchipMain.STATE_TENANT)
                            {
                                continue;
                            }
                            Camera.ConvertScreenToCamera_main(MapMain.MAPCHIP_SPOS[y][x], buildCellPos_);
                            BuildMark(g, res, buildCellPos_[0], buildCellPos_[1], RESBASEBALL_SEB_DESTRUCTCURSOR, RESBASEBALL_IMG_DESTRUCTCURSOR, SEBF_DESTRUCTCURSOR_CELL);
                        }
                    }
                    BuildMark(g, res, cx, cy, RESBASEBALL_SEB_BUILDCURSOR, RESBASEBALL_IMG_BUILDCURSOR, SEBF_BUILDCURSOR_ROAD);
                    break;
                }
                case TenantData.TBMODE_D_TENANT:
                case TenantData.TBMODE_D_ROAD1:
                    BuildMark(g, res, cx, cy, RESBASEBALL_SEB_DESTRUCTCURSOR, RESBASEBALL_IMG_DESTRUCTCURSOR, SEBF_DESTRUCTCURSOR);
                    break;
                case TenantData.TBMODE_D_ROAD2:
                    buildLineEnd_[0] = cursor[0];
                    buildLineEnd_[1] = cursor[1];
                    FacilityRowView.Draw_roadDestructLine(g, buildLineEnd_);
                    BuildMark(g, res, cx, cy, RESBASEBALL_SEB_DESTRUCTCURSOR, RESBASEBALL_IMG_DESTRUCTCURSOR, SEBF_DESTRUCTCURSOR);
                    break;
                case TenantData.TBMODE_M_TENANT1:
                    BuildMark(g, res, cx, cy, RESBASEBALL_SEB_BUILDCURSOR, RESBASEBALL_IMG_BUILDCURSOR, SEBF_BUILDCURSOR_BUILD);
                    break;
            }
            if ((mode == TenantData.TBMODE_B_TENANT || mode == TenantData.TBMODE_M_TENANT2) && row != null && row.Check(TenantData.FLAG_BUILD_PIECE))
            {
                app.Draw_multiValue(g, cx + 30, cy + 30, row.paramI_[TenantData.PARAMI_HAVENUM], NUMSEB_BUILDCOST, Graphics.ANCHOR_CENTER);
            }
            else
            {
                int cost = Get_buildCost();
                app.Draw_money(g, cx + 30, cy + 30, cost, app.ChPayMoney(cost) ? NUMSEB_BUILDCOST : NUMSEB_BUILDCOST_NG, Graphics.ANCHOR_CENTER);
            }
            TenantData.effect_pos[0] = cx;
            TenantData.effect_pos[1] = cy;
        }

        // The refusal mark centred on the cursor cell.
        private static void DrawRefusal(Graphics g, ResourceManager? res, int cx, int cy)
        {
            Image? ng = Picture(res, RESBASEBALL_IMG_NG);
            if (ng != null)
            {
                g.DrawImage(ng, cx + 30 - ng.GetWidth() / 2, cy + 15 - ng.GetHeight() / 2);
            }
        }
    }
}
