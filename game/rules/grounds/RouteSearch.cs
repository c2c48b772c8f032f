using System;
using System.Collections.Generic;
using System.Globalization;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;

namespace game.rules.grounds
{
    /// <summary>
    /// The route search of the club grounds: the cheapest chain of cells from a character's cell to one of
    /// its destination's goal cells, over the cells' stepping costs and the sides left open by the route
    /// blocking. The open list is a plain list scanned for its cheapest entry; the working values live in
    /// the cells, so one search runs at a time, each from a cleared grid.
    /// </summary>
    public class RouteSearch
    {
        private static RouteSearch? instance_;

        /// <summary>Set when a search started outside the map; never cleared.</summary>
        public static bool Is_routeSearchMain_error;

        /// <summary>The open list: cells in the order they were reached (a cell may be in it more than once).</summary>
        public readonly List<MapchipMain> routeStack_ = new List<MapchipMain>();

        public static RouteSearch GetInstance()
        {
            return instance_ ??= new RouteSearch();
        }

        private static MapchipMain?[][] Rows => AppData.GetInstance().mapchipMain_ ?? [];

        private static MapchipMain? Cell(MapchipMain?[][] rows, int x, int y)
        {
            return y >= 0 && y < rows.Length && x >= 0 && x < rows[y].Length ? rows[y][x] : null;
        }

        /// <summary>Every cell unreached: no cost yet, not done, no predecessor.</summary>
        public void ClearNodeData() => ClearNodes(Rows, false);

        // Every cell unreached and, for a search, its entry cost read again from its chip in the same pass
        // (the map is walked once, not once for each).
        private static void ClearNodes(MapchipMain?[][] rows, bool haveCost)
        {
            foreach (MapchipMain?[] row in rows)
            {
                foreach (MapchipMain? cell in row)
                {
                    if (cell != null)
                    {
                        cell.cost_ = MapchipMain.COST_NONE;
                        cell.done_ = false;
                        cell.from_ = null;
                        if (haveCost)
                        {
                            cell.Update_haveCost();
                        }
                    }
                }
            }
        }

        /// <summary>
        /// The goal cell reached (its own address array), or null. Without a player the search floods the
        /// map (the reachability check); without goals it visits every reachable cell and returns null.
        /// A character that failed five searches may cross the closed sides of facility cells, one that
        /// failed ten every closed side. A cell without a picture is never entered, and the search never
        /// throws: anything unforeseen is logged and answered with null.
        /// </summary>
        public int[]? RouteSearchMain(Player? player, int[] start_address, int[][]? goal_address, int goMode)
        {
            try
            {
                if (player != null)
                {
                    player.routeData_.RemoveAllElements();
                    player.schoolParamI_[Player.SCHOOLPARAMI_ROUTEINDEX] = 0;
                }
                MapchipMain?[][] rows = Rows;
                ClearNodes(rows, true);
                MapchipMain? start = Cell(rows, start_address[0], start_address[1]);
                if (start == null)
                {
                    Log.Print("route search from outside the map: (" + start_address[0].ToString(CultureInfo.InvariantCulture) + ", "
                        + start_address[1].ToString(CultureInfo.InvariantCulture) + ")");
                    Is_routeSearchMain_error = true;
                    return null;
                }
                start.cost_ = 0;
                if (player != null)
                {
                    if (start.tenant_ != null)
                    {
                        int[]? near = UserData.GetInstance().Get_nearAddress(start_address, player.pos_);
                        MapchipMain? nearCell = near != null ? Cell(rows, near[0], near[1]) : null;
                        if (nearCell != null)
                        {
                            nearCell.haveCost_ = 0;
                        }
                    }
                    int fails = player.schoolParamI_[Player.SCHOOLPARAMI_ROUTESEARCH_FALSENUM];
                    if (fails > 4)
                    {
                        return SearchMain_notCheck_notRoute(start_address, goal_address, fails > 9);
                    }
                }
                return SearchMain(start_address, goal_address, false);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Log.Info("route search", e);
                return null;
            }
        }

        /// <summary>The search with every closed side kept (isPasser is not used).</summary>
        public int[]? SearchMain(int[] start, int[][]? goals, bool isPasser)
        {
            return Search(start, goals, false, false);
        }

        /// <summary>The search that crosses closed sides of facility cells (not map objects), or with allThrough every closed side.</summary>
        public int[]? SearchMain_notCheck_notRoute(int[] start, int[][]? goals, bool allThrough)
        {
            return Search(start, goals, true, allThrough);
        }

        private int[]? Search(int[] startAddress, int[][]? goals, bool relaxed, bool allThrough)
        {
            MapchipMain?[][] rows = Rows;
            MapchipMain? start = Cell(rows, startAddress[0], startAddress[1]);
            routeStack_.Clear();
            if (start == null)
            {
                return null;
            }
            routeStack_.Add(start);
            while (routeStack_.Count > 0)
            {
                int best = -1;
                for (int i = 0; i < routeStack_.Count; i++)
                {
                    int cost = routeStack_[i].cost_;
                    if (cost != MapchipMain.COST_NONE && (best < 0 || cost < routeStack_[best].cost_))
                    {
                        best = i;
                    }
                }
                if (best < 0)
                {
                    return null;
                }
                MapchipMain c = routeStack_[best];
                routeStack_.RemoveAt(best);
                c.done_ = true;
                if (goals != null)
                {
                    foreach (int[] goal in goals)
                    {
                        if (goal[0] == -1)
                        {
                            break;
                        }
                        if (goal[0] == c.address_[0] && goal[1] == c.address_[1])
                        {
                            return c.address_;
                        }
                    }
                }
                bool cThrough = relaxed && (allThrough || IsFacilityCell(c));
                for (int d = 0; d < 4; d++)
                {
                    MapchipMain? n = Cell(rows, c.address_[0] + GameUtil.DIRECT[d][0], c.address_[1] + GameUtil.DIRECT[d][1]);
                    if (n == null || n.done_)
                    {
                        continue;
                    }
                    bool open;
                    if (relaxed && (allThrough || IsFacilityCell(n)))
                    {
                        open = true;
                    }
                    else
                    {
                        open = (cThrough || !c.isNotRoute_[d]) && (goals == null || !n.isNotRoute_[(d + 2) % 4]);
                    }
                    if (!open)
                    {
                        continue;
                    }
                    // A cell without a picture costs COST_NONE: the sum never beats an unreached cell.
                    long sum = (long)n.haveCost_ + c.cost_;
                    if (sum < n.cost_)
                    {
                        n.cost_ = (int)sum;
                        n.from_ = c;
                        routeStack_.Add(n);
                    }
                }
            }
            return null;
        }

        // A cell of a facility that is not a map object: the relaxed search may cross its closed sides.
        private static bool IsFacilityCell(MapchipMain cell)
        {
            if (cell.tenant_ == null)
            {
                return false;
            }
            TenantData? data = cell.tenant_.Get_tenantData();
            return data == null || !data.IsSpProc(TenantData.SPPROCTYPE_MAPOBJECT);
        }

        /// <summary>
        /// Turns the last search into the character's waypoints: from the goal back along the predecessors,
        /// each cell put in front, the start itself left out. False when the predecessors run out before the
        /// start; a goal equal to the start gives no waypoints and true.
        /// </summary>
        public bool SetRouteData_mn(Player player, int[] start_address, int[] goal_address)
        {
            MapchipMain?[][] rows = Rows;
            MapchipMain? start = Cell(rows, start_address[0], start_address[1]);
            MapchipMain? at = Cell(rows, goal_address[0], goal_address[1]);
            int limit = 1;
            foreach (MapchipMain?[] row in rows)
            {
                limit += row.Length;
            }
            while (at != null && limit-- > 0)
            {
                if (ReferenceEquals(at, start))
                {
                    return true;
                }
                player.routeData_.InsertElementAt(at.address_, 0);
                at = at.from_;
            }
            return false;
        }
    }
}
