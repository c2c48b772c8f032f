using System;
using venmar.util;
using game.rules.core;
using game.rules.data;
using game.rules.events;

namespace game.rules.grounds
{
    // What follows from the cells after a change of the map: road edges and corner pieces, the inside
    // of the grounds and the fence, the closed sides of walking, the facilities' parameters, the season's
    // chips, and while a build mode is open the cells where the chosen thing can be built.
    public partial class MapMain
    {
        /// <summary>[corner][check] {direction, edge bit of that neighbour} that makes a corner piece.</summary>
        public static readonly int[][][] CH_CONNER_PARAM =
        {
            new[] { new[] { 0, 3 }, new[] { 3, 0 } },
            new[] { new[] { 1, 2 }, new[] { 2, 1 } },
            new[] { new[] { 2, 3 }, new[] { 3, 2 } },
            new[] { new[] { 0, 1 }, new[] { 1, 0 } },
        };

        internal static MapchipMain?[][] Rows => AppData.GetInstance().mapchipMain_ ?? [];

        /// <summary>
        /// The full recomputation after a change: road edges, the facilities' parameters, the season's
        /// chips, the inside of the grounds with its fence and walking, and every cell with a facility
        /// counted as a facility cell.
        /// </summary>
        public void Update_mapchipBaseInfo(bool effect, Tenant? buildTenant)
        {
            Update_roadEdgeFlag();
            Tenant.Update_tenantParamAll(effect, buildTenant);
            Update_seasonMapchip();
            Proc_updateInSchoolInfo();
            foreach (MapchipMain?[] row in Rows)
            {
                foreach (MapchipMain? cell in row)
                {
                    if (cell != null && cell.tenant_ != null && cell.state_ != MapchipMain.STATE_TENANT)
                    {
                        cell.state_ = MapchipMain.STATE_TENANT;
                    }
                }
            }
        }

        private static MapchipMain? Neighbour(MapchipMain?[][] rows, MapchipMain cell, int d)
        {
            int x = cell.address_[0] + GameUtil.DIRECT[d][0];
            int y = cell.address_[1] + GameUtil.DIRECT[d][1];
            return y >= 0 && y < rows.Length && x >= 0 && rows.Length > 0 && x < rows[0].Length && x < rows[y].Length ? rows[y][x] : null;
        }

        // The road layer's chip of a cell that draws road edges there: an edge road, or an edge road of the
        // inside of the grounds on a cell inside them; else null.
        private static MapchipMainData? EdgeRoad(MapchipMain cell)
        {
            MapchipMainData? d = cell.Get_roadMapchipMainData();
            if (d == null)
            {
                return null;
            }
            bool draws = d.IsSpProc(MapchipMainData.SPPROCTYPE_DRAW_ROADEDGE)
                || (d.IsSpProc(MapchipMainData.SPPROCTYPE_DRAW_ROADEDGE_NOTSCHOOLOUT) && cell.paramI_[MapchipMain.PARAMI_INSCHOOLINFO] == 1);
            return draws ? d : null;
        }

        /// <summary>
        /// The edges of every edge-drawing road cell: toward a neighbour that shows another chip, unless that
        /// chip is an edge road with the same kerb picture; then the corner pieces where both neighbours of
        /// a corner are the same road and carry the edges that meet there.
        /// </summary>
        public void Update_roadEdgeFlag()
        {
            MapchipMain?[][] rows = Rows;
            foreach (MapchipMain?[] row in rows)
            {
                foreach (MapchipMain? cell in row)
                {
                    if (cell != null)
                    {
                        cell.paramI_[MapchipMain.PARAMI_EDGE_FLAG] = 0;
                    }
                }
            }
            foreach (MapchipMain?[] row in rows)
            {
                foreach (MapchipMain? cell in row)
                {
                    MapchipMainData? d = cell != null ? EdgeRoad(cell) : null;
                    if (d == null)
                    {
                        continue;
                    }
                    for (int i = 0; i < 4; i++)
                    {
                        MapchipMainData? n = Neighbour(rows, cell!, i)?.Get_roadMapchipMainData();
                        if (n != null && n.id_ != d.id_ && (!n.IsSpProc(MapchipMainData.SPPROCTYPE_DRAW_ROADEDGE) || n.roadEdgeImgId_ != d.roadEdgeImgId_))
                        {
                            cell!.paramI_[MapchipMain.PARAMI_EDGE_FLAG] |= 1 << i;
                        }
                    }
                }
            }
            foreach (MapchipMain?[] row in rows)
            {
                foreach (MapchipMain? cell in row)
                {
                    MapchipMainData? d = cell != null ? EdgeRoad(cell) : null;
                    if (d == null)
                    {
                        continue;
                    }
                    for (int i = 0; i < 4; i++)
                    {
                        bool fails = false;
                        foreach (int[] check in CH_CONNER_PARAM[i])
                        {
                            MapchipMain? n = Neighbour(rows, cell!, check[0]);
                            MapchipMainData? nd = n?.Get_roadMapchipMainData();
                            if (n != null && nd != null && (nd.id_ != d.id_ || (n.paramI_[MapchipMain.PARAMI_EDGE_FLAG] & (1 << check[1])) == 0))
                            {
                                fails = true;
                                break;
                            }
                        }
                        if (!fails)
                        {
                            cell!.paramI_[MapchipMain.PARAMI_EDGE_FLAG] |= 16 << i;
                        }
                    }
                }
            }
        }

        /// <summary>The fence and inside of the grounds, then the closed sides of walking.</summary>
        public void Proc_updateInSchoolInfo()
        {
            Proc_setFence();
            SchoolManager.GetInstance().Update_isNotRoute();
        }

        private static bool IsInside(MapchipMain cell, int a, int r)
        {
            return cell.address_[1] >= a && cell.address_[0] <= r && cell.GetMapchipMainData()?.Is_schoolOutTree() != true;
        }

        /// <summary>
        /// The inside of the grounds (rows from the gate's row up, columns up to the right-top base, not a
        /// forest tree) and its fence on every side toward the outside, except along the gate's opening
        /// (the row below the greeting cells, from the gate's column to three columns on). Nothing happens
        /// while the gate has no greeting cell.
        /// </summary>
        public void Proc_setFence()
        {
            if (greetAddressList_.Size() == 0)
            {
                return;
            }
            int[] g = greetAddressList_.ElementAt(0);
            int[] p = SchoolManager.GetInstance().paramI_;
            int a = p[SchoolManager.PARAMI_EXTEND_LEFTBTM_AY];
            int r = p[SchoolManager.PARAMI_EXTEND_RIGHTTOP_AX];
            MapchipMain?[][] rows = Rows;
            foreach (MapchipMain?[] row in rows)
            {
                foreach (MapchipMain? cell in row)
                {
                    if (cell != null)
                    {
                        cell.paramI_[MapchipMain.PARAMI_INSCHOOLINFO] = IsInside(cell, a, r) ? 1 : 0;
                        cell.paramI_[MapchipMain.PARAMI_FENCE_FLAG] = 0;
                    }
                }
            }
            foreach (MapchipMain?[] row in rows)
            {
                foreach (MapchipMain? cell in row)
                {
                    if (cell == null || !IsInside(cell, a, r))
                    {
                        continue;
                    }
                    int x = cell.address_[0], y = cell.address_[1];
                    if (y == g[1] - 1 && x >= g[0] - 1 && x <= g[0] + 2)
                    {
                        continue;
                    }
                    for (int d = 0; d < 4; d++)
                    {
                        MapchipMain? n = Neighbour(rows, cell, d);
                        if (n != null && !IsInside(n, a, r))
                        {
                            cell.paramI_[MapchipMain.PARAMI_FENCE_FLAG] |= 1 << d;
                        }
                    }
                }
            }
        }

        /// <summary>Every layer of a season group shows the chip of the current season; the match screen's still picture is redrawn.</summary>
        public void Update_seasonMapchip()
        {
            AppData app = AppData.GetInstance();
            int season = app.Get_season();
            foreach (MapchipMain?[] row in Rows)
            {
                foreach (MapchipMain? cell in row)
                {
                    if (cell == null)
                    {
                        continue;
                    }
                    for (int layer = 0; layer < MapchipMain.MAPCHIPDATAID_IDX_MAX; layer++)
                    {
                        MapchipMainData? d = cell.GetMapchipMainData(layer);
                        if (d == null || d.seasonMapchipType_ == -1)
                        {
                            continue;
                        }
                        MapchipMainData? s = d.Get_seasonMapchipData(season);
                        if (s != null)
                        {
                            cell.mapchipDataId_[layer] = s.id_;
                        }
                    }
                }
            }
            app.eventScreens_.Redraw_court();
        }

        /// <summary>Marks the cells where the open build mode can act, by the club screen's cell test.</summary>
        public void Proc_updateBuildAbleInfo()
        {
            IScreens screens = AppData.GetInstance().eventScreens_;
            Proc_updateBuildAbleInfo(screens.Can_build);
        }

        /// <summary>
        /// Marks the cells where the open build mode can act, by a cell test: none in the modes that end a
        /// road line (2 and 5), and never a forest tree. The club screen redraws.
        /// </summary>
        public void Proc_updateBuildAbleInfo(Func<int, int, int, bool> chBuild)
        {
            Reset_updateBuildAbleInfo();
            int mode = TenantData.tenantBuildMode;
            if (mode != TenantData.TBMODE_B_ROAD2 && mode != TenantData.TBMODE_D_ROAD2)
            {
                foreach (MapchipMain?[] row in Rows)
                {
                    foreach (MapchipMain? cell in row)
                    {
                        if (cell == null || cell.GetMapchipMainData()?.IsSpProc(MapchipMainData.SPPROCTYPE_SCHOOLOUT_TREE) == true)
                        {
                            continue;
                        }
                        if (chBuild(cell.address_[0], cell.address_[1], mode))
                        {
                            cell.flag_ |= MapchipMain.FLAG_BUILDABLE;
                        }
                    }
                }
            }
            AppData.GetInstance().eventScreens_.Redraw_grounds();
        }

        /// <summary>Clears every buildable mark (the club screen leaves its build mode).</summary>
        public void Reset_updateBuildAbleInfo()
        {
            foreach (MapchipMain?[] row in Rows)
            {
                foreach (MapchipMain? cell in row)
                {
                    if (cell != null)
                    {
                        cell.flag_ &= ~MapchipMain.FLAG_BUILDABLE;
                    }
                }
            }
        }

        // The grid and the constructions begun when the cells were last visited, and whether one was still under way then.
        private MapchipMain?[][]? visitedRows_;
        private int visitedStarts_ = -1;
        private bool building_ = true;

        /// <summary>
        /// Whether a cell of the grid may be under construction: one was at the last step's visit, one has begun
        /// (or a save was read) since, or the grid is not the one visited. False only when none can be.
        /// </summary>
        public bool MayBeBuilding()
        {
            return building_ || System.Threading.Volatile.Read(ref MapchipMain.buildStarts_) != visitedStarts_ || !ReferenceEquals(Rows, visitedRows_);
        }

        /// <summary>
        /// One grounds step of every cell's construction counter, rows from y 0. The cells are not visited
        /// while none is under construction (none was at the last visit and none has begun since).
        /// </summary>
        public void Update()
        {
            int starts = System.Threading.Volatile.Read(ref MapchipMain.buildStarts_);
            MapchipMain?[][] rows = Rows;
            if (!building_ && starts == visitedStarts_ && ReferenceEquals(rows, visitedRows_))
            {
                return;
            }
            visitedStarts_ = starts;
            visitedRows_ = rows;
            bool building = false;
            foreach (MapchipMain?[] row in rows)
            {
                foreach (MapchipMain? cell in row)
                {
                    if (cell == null)
                    {
                        continue;
                    }
                    cell.Update();
                    building |= cell.paramI_[MapchipMain.PARAMI_BUILDSTATE] == MapchipMain.BUILDSTATE_BUILD;
                }
            }
            building_ = building;
        }
    }
}
