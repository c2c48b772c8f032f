using System;
using venmar.m3d4.util3d;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.render;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using game.screens;
using game.screens.club;
using game.view;
using Camera = game.rules.match.Camera;
using static game.rules.core.Texts;

namespace host
{
    /// <summary>
    /// The club screen's build state (--build-demo), run inside the game's own application: the grounds of
    /// a new game with a few facilities, the club screen in its build state placing one facility after
    /// another from a small build menu. The cursor walks over the grounds cell by cell with the facility
    /// blinking on it, its bonus area, entrances and price, the buildable cells marked; on the way it tries
    /// a cell taken by a stall (refused, the help line says why), turns the facility with the rotate key and
    /// places it on free ground, where its construction starts and the money goes down. Each facility is first
    /// shown chosen in the game's build menu (its tab, its cell under the cursor, its price and name). The help
    /// line, the money and the decide and rotate buttons are along the bottom.
    /// </summary>
    internal sealed class BuildDemoForm : MyFormBase
    {
        private const int ZOOM = 75;
        private const int CYCLE = 140;
        private static readonly int SKY = Graphics.GetColorOfRGB(132, 211, 255);

        // The facilities placed in turn, and for each its walk: cells and the frame each is reached.
        private static readonly string[] ROWS = { "ramen", "crepe", "cafe" };
        private static readonly int[][][] WALKS =
        {
            new[] { new[] { 14, 13 }, new[] { 15, 13 }, new[] { 16, 12 }, new[] { 17, 11 }, new[] { 16, 10 }, new[] { 17, 9 }, new[] { 18, 9 } },
            new[] { new[] { 13, 12 }, new[] { 14, 12 }, new[] { 15, 12 }, new[] { 17, 11 }, new[] { 16, 10 }, new[] { 15, 10 }, new[] { 15, 9 } },
            new[] { new[] { 19, 14 }, new[] { 18, 14 }, new[] { 18, 13 }, new[] { 17, 14 }, new[] { 18, 12 }, new[] { 19, 12 }, new[] { 19, 11 } },
        };
        // The walk's steps: every 16 frames a cell; the try on the taken cell (step 3), the turn, the placing
        // on the walk's last cell, or the free place nearest to it.
        private const int STEP_FRAMES = 16, TRY_FRAME = 3 * STEP_FRAMES + 8, TURN_FRAME = 84, PLACE_FRAME = 6 * STEP_FRAMES + 16;

        private string? problem_;
        private int frame_;
        private readonly int[] target_ = new int[2];
        private int[] menuRows_ = Array.Empty<int>();
        // The game's build menu, shown for the first frames of each cycle with the cycle's facility chosen.
        private SubForm? menu_;
        private const int MENU_FRAMES = 30;

        public BuildDemoForm() : base(AppData.FORMID_GAME) { }

        public override bool Init()
        {
            base.Init();
            try
            {
                Start();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                problem_ = GameDemoApp.Failed("build demo", e);
            }
            return true;
        }

        // The hub and the club screen, both there from the demo's set-up on.
        private AppData Hub => apdat_ ?? throw new InvalidOperationException("the build demo has not been set up");
        private GameForm Club => Hub.frmGame_ ?? throw new InvalidOperationException("the build demo has no club screen");

        private void Start()
        {
            AppData hub = Hub;
            string? problem = GameDemoApp.LoadWindowSets(hub);
            if (problem != null)
            {
                throw new System.IO.IOException(problem);
            }
            hub.resMapChipMain_ = GameDemoApp.LoadSet(AppData.RSRES_BASEBALL_MAPCHIPMAIN);
            hub.resMapChipElse_ = GameDemoApp.LoadSet(AppData.RSRES_BASEBALL_MAPCHIPELSE);
            hub.resCommonElse_ = GameDemoApp.LoadSet(AppData.RSRES_COMMON_ELSE);
            hub.resBaseball_ = GameDemoApp.LoadSet(AppData.RSRES_BASEBALL);

            byte[] data = RecordStore.ReadRecord(AppData.RS_RESOURCE, AppData.RSRES_XLS) ?? throw new System.IO.FileNotFoundException("the data archive is missing");
            using (JarInflater jar = new JarInflater(data))
            {
                hub.LoadDataTables(jar);
            }
            AppData.SettingDataTables();
            hub.NewGame_dataTables();
            hub.save_ = new Property(null, new int[64], new long[] { 30000 }, null, null);
            hub.save_.ints![AppData.SAVEI_MONTH] = 3;

            SchoolManager.GetInstance().Init();
            hub.mapMain_.CreateMap();
            // A stall and a machine already stand on the way.
            TenantData.Build(new[] { 17, 11 }, Row("takoyaki"), 1, false, false);
            TenantData.Build(new[] { 17, 14 }, Row("vending"), 0, false, false);
            hub.mapMain_.Update_mapchipBaseInfo(false, null);

            menuRows_ = Array.ConvertAll(ROWS, Row);
            foreach (int row in menuRows_)
            {
                // the demo's facilities are discovered, so that the build menu lists them
                hub.tenantData_[row].state_ = Math.Max(1, hub.tenantData_[row].state_);
            }
            GameForm form = Club;
            form.scale_ = ZOOM;
            form.VIEW_W = 240;
            form.VIEW_H = 280;
            form.update_staticRender();
            int[] centre = MapMain.Get_spos(16, 12);
            Camera.pos = new Vector3D(centre[0] + 30, centre[1] - 15, 0);
            Camera.cursor_pos = new Vector3D(Camera.pos);
            SetSoftLabel(AppData.softLabels_[AppData.SOFT_ROTATE], AppData.softLabels_[AppData.SOFT_MODORU], null, null);
            Begin(0);
        }

        private static int Row(string tag)
        {
            TenantData[] rows = AppData.GetInstance().tenantData_;
            for (int i = 0; i < rows.Length; i++)
            {
                if (rows[i].tag_ == tag)
                {
                    return i;
                }
            }
            throw new ArgumentException("no facility row " + tag);
        }

        // The build menu's choice of the cycle's facility: the mode, the row and its rotation, the build state, the marks.
        private void Begin(int cycle)
        {
            AppData hub = Hub;
            GameForm form = Club;
            int row = menuRows_[cycle % menuRows_.Length];
            ShowMenu(row);
            TenantData.ChangeTBMode(TenantData.TBMODE_B_TENANT);
            TenantData.tenantBuildId = row;
            TenantData.tenantBuildRotate = hub.tenantData_[row].Get_defaultDispDirect();
            form.ChangeState(GameForm.STATE_BUILD);
            hub.mapMain_.Proc_updateBuildAbleInfo();
            int[][] walk = WALKS[cycle % WALKS.Length];
            int turned = hub.tenantData_[row].Check(TenantData.FLAG_ROTATE) ? (TenantData.tenantBuildRotate + 1) % 4 : TenantData.tenantBuildRotate;
            FreePlace(form, walk[walk.Length - 1], hub.tenantData_[row], turned);
        }

        // The build menu with the cursor on the row: its tab, its cell, the view scrolled to it.
        private void ShowMenu(int row)
        {
            menu_ = new SubForm(SubForm.TYPE_BUILD);
            menu_.Init_type();
            BuildScreen build = (BuildScreen)menu_.Screen!;
            for (int tab = 0; tab < build.Lists.Length; tab++)
            {
                int at = build.Lists[tab].IndexOf(row);
                if (at >= 0)
                {
                    menu_.page_ = tab;
                    menu_.select_ = at;
                    menu_.scrollValue_ = BuildScreen.Build_scroll(at, 0);
                }
            }
        }

        // The free anchor nearest to a cell (rings round it), where the row in that rotation may stand.
        private void FreePlace(GameForm form, int[] around, TenantData row, int rotate)
        {
            target_[0] = around[0];
            target_[1] = around[1];
            int[] cell = new int[2];
            for (int r = 0; r <= 6; r++)
            {
                for (int dy = -r; dy <= r; dy++)
                {
                    for (int dx = -r; dx <= r; dx++)
                    {
                        if (Math.Max(Math.Abs(dx), Math.Abs(dy)) != r)
                        {
                            continue;
                        }
                        cell[0] = around[0] + dx;
                        cell[1] = around[1] + dy;
                        if (form.ChBuild_all(cell, row, TenantData.TBMODE_B_TENANT, rotate, false))
                        {
                            target_[0] = cell[0];
                            target_[1] = cell[1];
                            return;
                        }
                    }
                }
            }
        }

        public override bool Update()
        {
            base.Update();
            if (problem_ != null)
            {
                return true;
            }
            try
            {
                Step();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                problem_ = GameDemoApp.Failed("build demo", e);
            }
            return true;
        }

        private void Step()
        {
            AppData hub = Hub;
            GameForm form = Club;
            int cycle = frame_ / CYCLE, t = frame_ % CYCLE;
            if (t == 0 && frame_ > 0)
            {
                Begin(cycle);
            }
            int[][] walk = WALKS[cycle % WALKS.Length];
            int step = t / STEP_FRAMES;
            int[] cell = step >= walk.Length - 1 ? target_ : walk[step];
            Camera.camera_address[0] = cell[0];
            Camera.camera_address[1] = cell[1];
            // The keys of the next update: the key latch comes before it.
            Canvas canvas = Canvas.GetInstance();
            if (t + 1 == TRY_FRAME || t + 1 == PLACE_FRAME)
            {
                canvas.KeyClick(Canvas.KEY_SELECT);
            }
            if (t + 1 == TURN_FRAME && hub.tenantData_[TenantData.tenantBuildId].Check(TenantData.FLAG_ROTATE))
            {
                canvas.KeyClick(Canvas.KEY_SOFT1);
            }
            form.stateCnt_ = MyFormBase.Advance(form.stateCnt_);
            form.stepCnt_ = MyFormBase.Advance(form.stepCnt_);
            if (form.state_ == GameForm.STATE_BUILD)
            {
                form.Update_build();
            }
            else
            {
                SchoolManager.GetInstance().Update_build();
            }
            frame_++;
        }

        public override void Draw(Graphics g)
        {
            base.Draw(g);
            g.SetColor(SKY);
            g.FillRect(0, 0, 240, 280);
            if (problem_ != null)
            {
                g.SetColor(AppData.COLOR_BLACK);
                g.DrawString(problem_, 120, 140, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
                return;
            }
            AppData hub = Hub;
            GameForm form = Club;
            SchoolManager school = SchoolManager.GetInstance();
            Matrix saved = g.GetMatrix(null);
            g.SetMatrix(new Matrix(saved).PreScale(ZOOM / 100f, ZOOM / 100f));
            try
            {
                foreach (bool still in new[] { true, false })
                {
                    hub.ClearZSortObjects();
                    hub.mapMain_.Draw(g, still);
                    school.Draw_insert(g, still);
                    hub.zsort(0);
                    hub.DrawZSortObjects(g, 0);
                }
                if (form.state_ == GameForm.STATE_BUILD)
                {
                    form.Draw_buildObj(g);
                }
            }
            finally
            {
                g.SetMatrix(saved);
            }
            DrawBottom(g, hub, form);
            if (menu_ != null && frame_ % CYCLE < MENU_FRAMES)
            {
                menu_.frame_ = frame_;
                menu_.Draw_type(g);
            }
        }

        // The help line, the club's money, and the decide and rotate buttons over them: between the side soft
        // keys where they stand over the view (a wide window), the buttons at the right.
        private void DrawBottom(Graphics g, AppData hub, GameForm form)
        {
            GameView view = GameView.GetInstance();
            int side = view.GetSideSoftWidth(), width = Math.Max(240, view.GetGameWidth());
            int left = side, right = width - side;
            ResourceManager? com = hub.resBasketCom_;
            if (com != null && form.state_ == GameForm.STATE_BUILD)
            {
                com.DrawSeb(g, right - 68, 172, 191, 1);
                com.DrawSeb(g, right - 34, 172, 191, 0);
            }
            // the box's top is 12 under the y it is given: it holds the line from 206 down to 236
            Windows.DrawBox_talk(g, left + 4, 194, right - left - 8, 30);
            string help = form.state_ == GameForm.STATE_BUILD ? LT(TenantData.tbmode_helpMsg) : "";
            int size = StyledText.Get_strFitLen_fontSize(g, help, 12, right - left - 90, 7);
            StyledText.DrawString_colorAndFontSize(g, help, left + 12, 214, Windows.SC_WINDOW_BLACK, size, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            hub.Draw_money(g, right - 12, 215, hub.GetMoney(), 7, Graphics.ANCHOR_RIGHT);
        }
    }
}
