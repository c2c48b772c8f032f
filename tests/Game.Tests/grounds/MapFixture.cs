using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using game.tests.content;
using game.tests.data;
using game.tests.support;
using venmar.m3d4.util3d;
using venmar.type;
using venmar.util;
using static game.tests.data.FacilityRows;
using game.kit.hub;
using game.render;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using game.screens;
using Camera = game.rules.match.Camera;
using Map = game.rules.match.Map;

namespace game.tests.grounds
{
    /// <summary>
    /// The grounds map's class-wide state (the grid, appear points, gate, bases, the grounds manager's
    /// lists, the hover, the camera's selection) put back before and after a test, over the facility
    /// scope's tables. Small grids are written as text: one string per row from the top, one character a
    /// cell, by a legend of chips.
    /// </summary>
    public sealed class MapScope : IDisposable
    {
        public readonly FacilityScope S = new FacilityScope();
        public AppData App => S.App;
        public MapMain Map => App.mapMain_;
        public SchoolManager School => SchoolManager.GetInstance();

        public MapScope()
        {
            Clear();
            S.Game(month: 5);
        }

        public void Dispose()
        {
            Clear();
            S.Dispose();
        }

        private void Clear()
        {
            SchoolManager school = SchoolManager.GetInstance();
            school.Init();
            App.mapMain_ = new MapMain();
            App.mapchipMain_ = null;
            App.frmGame_ = null;
            App.ClearZSortObjects();
            MapMain.appearAddressList_ = new Vector<int[]>();
            MapMain.APPEAR_POINT = [];
            MapMain.APPEAR_POINT_LIST_ALL = new Vector<int[]>();
            MapMain.APPEAR_POINT_LIST_FRONT = new Vector<int[]>();
            RouteSearch.Is_routeSearchMain_error = false;
            Camera cam = Camera.GetInstance();
            cam.subPlayer_ = null;
            cam.subTenant_ = null;
            cam.mode_ = Camera.CAMERA_MODE_FREE;
            cam.flg_disp = true;
            cam.cursorCnt_ = 0;
            Camera.cursor_pos = new Vector3D();
            GameCursor.Reset();
            GameCursor.selectKeepWait_ = 0;
            GameCursor.lastUpdateFrame_ = 0;
            GameCursor.MousePoint = () => Point.Null;
            GameCursor.Frame = () => 0;
            TenantData.ChangeTBMode(TenantData.TBMODE_B_TENANT);
        }

        /// <summary>
        /// Chips by character: '.' 0 grass (ground, closed), '=' 1 a walkable road chip with kerbs (picture 1),
        /// '#' 2 a walkable road chip without kerbs, 'T' 3 a forest tree, 'G' 4 a gate of the left-bottom
        /// kind, '~' 5 a walkable outside chip, 'x' 6 a chip closed on every side, 'k' 7 another walkable
        /// kerbed road with the same kerb picture, 'f' 8 a facility chip open on every side, 'p' 9 a
        /// practice-court chip open on every side, 'g' 10 a plain ground chip, 'n' 11 a kerbed road that draws
        /// its kerbs only inside the grounds, 's' 12 and 'w' 13 the spring and winter chips of one season group.
        /// </summary>
        public void Legend()
        {
            int open = MapchipMainData.FLAG_ISROUTE_UP | MapchipMainData.FLAG_ISROUTE_RIGHT | MapchipMainData.FLAG_ISROUTE_DOWN | MapchipMainData.FLAG_ISROUTE_LEFT;
            S.Chips(
                Chip(0, flag: MapchipMainData.FLAG_GROUND | MapchipMainData.FLAG_SCHOOL_LOADMAP_GROUND),
                RoadChip(1, open | MapchipMainData.FLAG_GROUND, MapchipMainData.SPPROCTYPE_DRAW_ROADEDGE, kerb: 1),
                RoadChip(2, open | MapchipMainData.FLAG_GROUND, 0, kerb: -1),
                Chip(3, sp: MapchipMainData.SPPROCTYPE_SCHOOLOUT_TREE),
                Chip(4, sp: MapchipMainData.SPPROCTYPE_SCHOOLGATE_LB_LEFT),
                RoadChip(5, open | MapchipMainData.FLAG_GROUND, 0, kerb: -1),
                Chip(6),
                RoadChip(7, open | MapchipMainData.FLAG_GROUND, MapchipMainData.SPPROCTYPE_DRAW_ROADEDGE, kerb: 1),
                RoadChip(8, open, 0, kerb: -1),
                RoadChip(9, open, 0, kerb: -1),
                Chip(10, flag: MapchipMainData.FLAG_GROUND),
                RoadChip(11, open | MapchipMainData.FLAG_GROUND, MapchipMainData.SPPROCTYPE_DRAW_ROADEDGE_NOTSCHOOLOUT, kerb: 2),
                Chip(12, group: 7, flag: MapchipMainData.FLAG_GROUND | MapchipMainData.FLAG_SEASONMAPCHIP_SPRING),
                Chip(13, group: 7, flag: MapchipMainData.FLAG_GROUND | MapchipMainData.FLAG_SEASONMAPCHIP_WINTER));
        }

        /// <summary>A map chip with a route cost, open-side flags, special bits and a kerb picture.</summary>
        public static string RoadChip(int id, int flag, int sp, int kerb, int cost = 1)
        {
            return DataFixture.Row(id, "chip" + id, "", id, id, sp, 0, 0, cost, 0, "0&0&0&0", -1, 0, -1, -1, 0, kerb, 0, flag);
        }

        public static readonly Dictionary<char, int> Chars = new Dictionary<char, int>
        {
            ['.'] = 0, ['='] = 1, ['#'] = 2, ['T'] = 3, ['G'] = 4, ['~'] = 5, ['x'] = 6, ['k'] = 7, ['f'] = 8, ['p'] = 9, ['g'] = 10, ['n'] = 11, ['s'] = 12, ['w'] = 13, [' '] = -1,
        };

        /// <summary>A grid drawn as text rows from the top (the largest y) down; ' ' leaves a cell without a chip.</summary>
        public void Grid(params string[] rows)
        {
            int h = rows.Length, w = rows[0].Length;
            MapMain.Create_field(w, h);
            for (int j = 0; j < h; j++)
            {
                for (int x = 0; x < w; x++)
                {
                    int id = x < rows[j].Length ? Chars[rows[j][x]] : -1;
                    if (id >= 0)
                    {
                        Cell(x, h - 1 - j).SetDataId(id);
                    }
                }
            }
        }

        public MapchipMain Cell(int x, int y) => App.mapchipMain_![y][x]!;

        public IEnumerable<MapchipMain> AllCells => (App.mapchipMain_ ?? []).SelectMany(r => r).Select(c => c!);

        /// <summary>The appear points of a map: every cell of the list, in order.</summary>
        public static void Appear(params int[][] points)
        {
            MapMain.APPEAR_POINT = points;
            MapMain.APPEAR_POINT_LIST_ALL = new Vector<int[]>();
            MapMain.APPEAR_POINT_LIST_FRONT = new Vector<int[]>();
            foreach (int[] p in points)
            {
                MapMain.APPEAR_POINT_LIST_ALL.AddElement(p);
                MapMain.APPEAR_POINT_LIST_FRONT.AddElement(p);
            }
        }

        /// <summary>
        /// The game's own tables from content/ (and the events from content/text), set up as the boot does,
        /// with their new-game state.
        /// </summary>
        public void ContentTables()
        {
            App.LoadDataTables(name =>
            {
                foreach (string folder in new[] { "tables", "text" })
                {
                    string file = Path.Combine(Repo.Content, folder, name);
                    if (File.Exists(file))
                    {
                        return File.ReadAllBytes(file);
                    }
                }
                return null;
            });
            AppData.SettingDataTables();
            App.NewGame_dataTables();
        }

        /// <summary>The committed grounds map file.</summary>
        public static byte[] ContentMap() => File.ReadAllBytes(Path.Combine(Repo.Content, "maps", "mapMain01.gmap"));

        public static byte[] Utf8(string text) => new UTF8Encoding(false).GetBytes(text);

        /// <summary>A map file of the cell rows (top first), the appear line, and the free lines around them.</summary>
        public static string MapText(string appear, params string[] rows)
        {
            return "header\n" + string.Join("\t", rows) + "\nfree\n1\n" + appear + "\nfree\nfree";
        }
    }
}
