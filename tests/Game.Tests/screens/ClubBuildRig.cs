using System;
using System.Linq;
using game.tests.data;
using venmar.m3d4.util3d;
using venmar.surface;
using venmar.util;
using static game.tests.data.FacilityRows;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using game.screens;
using Camera = game.rules.match.Camera;
using Map = game.rules.match.Map;

namespace game.tests.screens
{
    /// <summary>
    /// The club screen's build state, camera and extension on their own, without the frame: a 12 x 12
    /// grounds grid whose columns from x 10 on lie outside the site, facility rows written here, the club
    /// screen as the hub's club form, the money of the game, the cursor cell set by the test, and keys
    /// pressed through the canvas and taken by one update of the state (the frame's counters advanced as
    /// the frame does). Everything kept class-wide is put back afterwards.
    /// </summary>
    internal sealed class ClubBuildRig : IDisposable
    {
        public const int GRASS = 0, DIRT = 1, PATH_CHIP = 2, BRICK_CHIP = 3;

        // rows: a 1 x 1 stall (1000), a path road (10 a cell), a 2 x 2 plaza that raises popularity round it,
        // a stall from a stock of pieces, the practice court (4 x 4), a statue that cannot be removed, a
        // bench (a map object, 1 x 2, turns), a 2 x 1 kiosk that turns, a brick road (30 a cell)
        public const int STALL = 0, PATH = 1, PLAZA = 2, PIECE = 3, COURT = 4, STATUE = 5, BENCH = 6, KIOSK = 7, BRICK = 8;

        public readonly FacilityScope S = new FacilityScope();
        public readonly GameForm Form = new GameForm();
        private readonly System.Threading.Thread? ui_ = IApplication.GetUiThread();

        public AppData App => S.App;
        public MapMain Map => App.mapMain_;
        public static Camera Cam => Camera.GetInstance();

        public ClubBuildRig(long money = 10000, int w = 12, int h = 12, int outsideFromX = 10)
        {
            IApplication.SetUiThread();
            Canvas.ResetInstance();
            S.Chips(Chip(GRASS, flag: MapchipMainData.FLAG_GROUND | MapchipMainData.FLAG_SCHOOL_LOADMAP_GROUND),
                Chip(DIRT, sp: MapchipMainData.SPPROCTYPE_DESTRUCT_GROUND), Chip(PATH_CHIP), Chip(BRICK_CHIP));
            S.Tenants(
                Facility(STALL, (15, "10")),
                Facility(PATH, (7, TenantData.TYPE_ROAD), (15, PATH_CHIP.ToString()), (20, 10)),
                Facility(PLAZA, (17, TenantData.MAPCHIPPATTERN_2_2), (15, "11&12&13&14"), (20, 3000), (37, Tenant.TENANTPARAM_POPULAR), (38, "1&1")),
                Facility(PIECE, (15, "15"), (50, TenantData.FLAG_BUILD_PIECE)),
                Facility(COURT, (17, TenantData.MAPCHIPPATTERN_4_4), (15, string.Join("&", Enumerable.Range(50, 16))), (50, TenantData.FLAG_PRACTICE_GROUND)),
                Facility(STATUE, (15, "16"), (3, TenantData.SPPROCTYPE_NOT_DESTRUCT)),
                Facility(BENCH, (7, TenantData.TYPE_MAPOBJ), (17, TenantData.MAPCHIPPATTERN_1_2), (15, "17&18"), (3, TenantData.SPPROCTYPE_MAPOBJECT),
                    (50, TenantData.FLAG_ROTATE)),
                Facility(KIOSK, (17, TenantData.MAPCHIPPATTERN_2_1), (15, "19&20"), (50, TenantData.FLAG_ROTATE)),
                Facility(BRICK, (7, TenantData.TYPE_ROAD), (15, BRICK_CHIP.ToString()), (20, 30)));
            App.itemData_ = new ItemData[2];
            S.Game(month: 5, money: money);
            S.Grounds(w, h, outsideFromX);
            foreach (MapchipMain c in S.AllCells)
            {
                c.SetDataId(GRASS);
            }
            App.frmGame_ = Form;
            // on the form stack, so that its captions reach the canvas and the hit tests see the club screen
            FormManager.ResetInstance();
            FormManager.GetInstance().Push(Form);
            ResetCamera();
            // no touch-down has left a cursor cell yet
            Form.Touches.OldCursorCell[0] = -1;
            Form.Touches.OldCursorCell[1] = -1;
            UserData.GetInstance().testLogParam_ = new int[UserData.TESTLOG_MAX];
        }

        private static void ResetCamera()
        {
            Camera cam = Cam;
            cam.mode_ = Camera.CAMERA_MODE_FREE;
            cam.subPlayer_ = null;
            cam.subTenant_ = null;
            cam.old_subPlayer_ = null;
            cam.old_subTenant_ = null;
            cam.subTenant_touchOk_ = false;
            cam.flg_disp = true;
            cam.cursorCnt_ = 0;
            cam.cursorPressCnt_ = 0;
            Camera.pos = new Vector3D();
            Camera.cursor_pos = new Vector3D();
            Camera.camera_gpos = new Vector3D();
            Camera.camera_address = new int[2];
            Camera.touchCursorRevision_ = false;
            UserData.GetInstance().touchCameraSpeed_ = new Vector3D();
            UserData.GetInstance().touchCameraDecimal_ = new Vector3D();
            GameCursor.Reset();
            GameCursor.MousePoint = () => venmar.type.Point.Null;
        }

        /// <summary>Enters the build state in a mode with a row (as the build menu does).</summary>
        public void Enter(int mode, int row, int rotate = 0)
        {
            TenantData.ChangeTBMode(mode);
            TenantData.tenantBuildId = row;
            TenantData.tenantBuildRotate = rotate;
            Form.ChangeState(GameForm.STATE_BUILD);
            Map.Proc_updateBuildAbleInfo();
        }

        public static void Cursor(int x, int y)
        {
            Camera.camera_address[0] = x;
            Camera.camera_address[1] = y;
        }

        /// <summary>One update of the build state; the captions asked for in the last one are shown first.</summary>
        public void Update()
        {
            Canvas c = Canvas.GetInstance();
            c.UpdateSoftLabel();
            c.DecideKeyState();
            IApplication.RunUiTasks();
            Form.stateCnt_++;
            Form.stepCnt_++;
            Form.Update_build();
        }

        /// <summary>A key pressed and taken by the next update.</summary>
        public void Press(int key)
        {
            // a latch with nothing held first, so that a key pressed in the last update pulses again
            Canvas c = Canvas.GetInstance();
            c.DecideKeyState();
            IApplication.RunUiTasks();
            c.KeyClick(key);
            Update();
        }

        /// <summary>The cursor put on a cell and the select key pressed.</summary>
        public void SelectAt(int x, int y)
        {
            Cursor(x, y);
            Press(Canvas.KEY_SELECT);
        }

        public long Money => App.GetMoney();

        public Tenant Put(int row, int x, int y, int rotate = 0) => TenantData.Build(new[] { x, y }, row, rotate, false, false);

        public Tenant? At(int x, int y) => Map.Get_mapchip(x, y)!.tenant_;

        public MapchipMain Cell(int x, int y) => S.Cell(x, y);

        public void Dispose()
        {
            App.frmGame_ = null;
            FormManager.ResetInstance();
            ResetCamera();
            Canvas.ResetInstance();
            IApplication.SetUiThread(ui_);
            S.Dispose();
        }
    }
}
