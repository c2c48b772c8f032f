using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using venmar.m3d4.util3d;
using venmar.util;
using static game.tests.data.DataFixture;
using game.render;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using game.screens;
using Camera = game.rules.match.Camera;
using Map = game.rules.match.Map;

namespace game.tests.data
{
    /// <summary>Facility rows and map-chip rows written in the tests.</summary>
    public static class FacilityRows
    {
        public const int COLUMNS = 51;

        /// <summary>
        /// A facility row: a 1 x 1 facility kind (type 3) costing 1000 with chip 0, every parameter 0 at both
        /// levels, experience 100 to 1000, on sale from rank 1 at 500; set gives other cells by column.
        /// </summary>
        public static string Facility(int id, params (int column, object value)[] set)
        {
            object[] cells =
            {
                id, "t" + id.ToString(CultureInfo.InvariantCulture), "施設" + id.ToString(CultureInfo.InvariantCulture), 0, 0, 0, -1, 3, 0,
                "0,0&1,0", "0,1", "0&1&2&3", 0, 0, 0, "0", -1, 0, 0, 0,
                1000, 0, "3&500&1", 100, "0",
                "0&0", "0&0", "0&0", "0&0", "0&0", "0&0", "0&0", "0&0", "0&0",
                100, 1000, 0, 2, "1&1", "", -1, "", 0, "説明", "0&0&0&50&50&0&0",
                "", "", "", "0&0", 0, 0,
            };
            foreach ((int column, object value) in set)
            {
                cells[column] = value;
            }
            return Row(cells);
        }

        /// <summary>A grounds chip: id, picture, sprite, season group, ground under it, additional sprite, flag, special bits.</summary>
        public static string Chip(int id, int img = 0, int seb = 0, int group = -1, int ground = -1, int addDraw = -1, int flag = 0, int sp = 0)
        {
            return Row(id, "chip" + id.ToString(CultureInfo.InvariantCulture), "", img, seb, sp, 0, 0, 1, 0, "1&2", group, 0, ground, addDraw, 0, 0, 0, flag);
        }

        /// <summary>Cells as "x,y" texts, in order.</summary>
        public static string[] Cells(IEnumerable<int[]> cells)
        {
            return cells.Select(c => c[0].ToString(CultureInfo.InvariantCulture) + "," + c[1].ToString(CultureInfo.InvariantCulture)).ToArray();
        }

        /// <summary>"x,y x,y ..." of a list of cells.</summary>
        public static string Text(IEnumerable<int[]> cells)
        {
            return string.Join(" ", Cells(cells));
        }

        public static List<int[]> List(Vector<int[]> v)
        {
            List<int[]> list = new List<int[]>();
            for (int i = 0; i < v.Size(); i++)
            {
                list.Add(v.ElementAt(i));
            }
            return list;
        }
    }

    /// <summary>
    /// Empties the hub's tables and everything the facility records and the build mode keep class-wide
    /// (build state, grounds cells and positions, the grounds manager's values, the camera, the resource
    /// sets), before and after a test.
    /// </summary>
    public sealed class FacilityScope : IDisposable
    {
        public AppData App => DataFixture.App;
        public MapMain Map => App.mapMain_;

        public FacilityScope()
        {
            Clear();
        }

        public void Dispose()
        {
            Clear();
        }

        private void Clear()
        {
            Reset();
            SchoolManager.GetInstance().paramI_ = new int[SchoolManager.PARAMI_MAX];
            MapMain.MAPCHIP_SPOS = [];
            MapMain.MAPCHIP_FIELD_WNUM = 0;
            MapMain.MAPCHIP_FIELD_HNUM = 0;
            TenantData.data_practiceGround = null;
            TenantData.tenantBuildId = 0;
            TenantData.tenantBuildRotate = 0;
            TenantData.firstSelectAddress = new int[2];
            TenantData.ChangeTBMode(TenantData.TBMODE_B_TENANT);
            Camera.pos = new Vector3D();
            Camera.SetDrawCenter(0, 0, 0, 0);
            App.resMapChipMain_ = null;
            App.resMapChipElse_ = null;
            App.resBaseball_ = null;
            App.resBasketCoatGround_ = null;
            App.resBasketMatch_ = null;
            MapchipMainData.Setting();
        }

        /// <summary>A game in a month (0-based), with money.</summary>
        public void Game(int month = 0, long money = 10000)
        {
            App.save_ = new Property(null, new int[4], new long[] { money }, null, null);
            App.save_.ints![AppData.SAVEI_MONTH] = month;
        }

        /// <summary>
        /// A running game and a w x h grid whose cells lie inside the grounds, except the columns from
        /// outsideFromX on; the practice courts far off the grid.
        /// </summary>
        public void Grounds(int w, int h, int outsideFromX = int.MaxValue)
        {
            if (App.save_ == null)
            {
                Game();
            }
            MapMain.Create_field(w, h);
            foreach (MapchipMain c in AllCells)
            {
                c.paramI_[MapchipMain.PARAMI_INSCHOOLINFO] = c.address_[0] < outsideFromX ? 1 : 0;
            }
            // The same inside for the map's own recomputation: rows from 0, columns before outsideFromX.
            int[] p = SchoolManager.GetInstance().paramI_;
            p[SchoolManager.PARAMI_EXTEND_LEFTBTM_AY] = 0;
            p[SchoolManager.PARAMI_EXTEND_RIGHTTOP_AX] = outsideFromX == int.MaxValue ? w : outsideFromX - 1;
            Courts(100, 100, 100);
        }

        /// <summary>Every cell of the grid, rows from y 0, each from x 0.</summary>
        public IEnumerable<MapchipMain> AllCells => (App.mapchipMain_ ?? []).SelectMany(r => r).Select(c => c!);

        /// <summary>The cell at (x, y).</summary>
        public MapchipMain Cell(int x, int y) => App.mapchipMain_![y][x]!;

        /// <summary>The first court at (x, y), the second at row y2.</summary>
        public void Courts(int x, int y, int y2)
        {
            int[] p = SchoolManager.GetInstance().paramI_;
            p[SchoolManager.PARAMI_FIRST_BASKETCOURT_AX] = x;
            p[SchoolManager.PARAMI_FIRST_BASKETCOURT_AY] = y;
            p[SchoolManager.PARAMI_SECOND_BASKETCOURT_AX] = x;
            p[SchoolManager.PARAMI_SECOND_BASKETCOURT_AY] = y2;
        }

        /// <summary>Reads and stores the facility table and runs its set-up.</summary>
        public TenantData[] Tenants(params string[] rows)
        {
            TenantData[] t = Load(DataTables.Tenant, rows);
            TenantData.Setting();
            return t;
        }

        /// <summary>Reads and stores the map-chip table and runs its set-up.</summary>
        public MapchipMainData[] Chips(params string[] rows)
        {
            MapchipMainData[] t = Load(DataTables.MapchipMain, rows);
            MapchipMainData.Setting();
            return t;
        }

        /// <summary>A facility of a row standing on the grounds without cells (for the queries over the grounds' list).</summary>
        public Tenant Standing(int tenantDataId, int state = Tenant.STATE_TENANT)
        {
            Tenant t = new Tenant();
            t.Init(tenantDataId, new int[2]);
            t.param_.ints![Tenant.PARAMI_ID] = Tenant.GetTenantUId();
            t.param_.ints[Tenant.PARAMI_STATE] = state;
            SchoolManager.GetInstance().tenantList_.AddElement(t);
            return t;
        }

        public Vector<Tenant> TenantList => SchoolManager.GetInstance().tenantList_;
    }
}
