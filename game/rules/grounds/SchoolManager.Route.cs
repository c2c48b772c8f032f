using game.rules.core;
using game.rules.data;

namespace game.rules.grounds
{
    // Route blocking: which cell sides walkers may cross, and which facilities nobody can reach from the
    // visitors' entrance.
    public partial class SchoolManager
    {
        /// <summary>
        /// After a map change: the sides closed with facility cells one way (enterable, not leavable), a
        /// flood of costs from the first appear point, the sides walkers use from then on, and every
        /// facility none of whose cells the flood reached is marked as having no route. Without appear
        /// points nothing is reached, so every facility is marked.
        /// </summary>
        public void Update_isNotRoute()
        {
            Update_isNotRoute_mapchip(true);
            var front = MapMain.APPEAR_POINT_LIST_FRONT;
            RouteSearch search = RouteSearch.GetInstance();
            if (front.Size() > 0)
            {
                search.RouteSearchMain(null, front.ElementAt(0), null, 0);
            }
            else
            {
                search.ClearNodeData();
            }
            Update_isNotRoute_mapchip(false);
            for (int i = 0; i < tenantList_.Size(); i++)
            {
                Tenant t = tenantList_.ElementAt(i);
                int[] ints = t.param_.ints!;
                ints[Tenant.PARAMI_FLAG] &= ~Tenant.FLAG_NOTROUTE;
                bool reached = false;
                var cells = t.Get_tenantInAddressList();
                for (int k = 0; k < cells.Size() && !reached; k++)
                {
                    int[] a = cells.ElementAt(k);
                    MapchipMain? cell = AppData.GetInstance().GetMapchipMain(a[0], a[1]);
                    reached = cell != null && cell.cost_ != MapchipMain.COST_NONE;
                }
                if (!reached)
                {
                    ints[Tenant.PARAMI_FLAG] |= Tenant.FLAG_NOTROUTE;
                }
            }
        }

        /// <summary>
        /// Recomputes every cell's closed sides: a side whose chip lacks the open flag of that direction is
        /// closed both ways (a cell without a picture is closed on every side); with isNotTenantIn an open
        /// side of a facility cell (one that walkers may not pass through) is closed one way; sides between
        /// facility cells are closed, except between two practice-court cells; fences close their sides.
        /// </summary>
        public void Update_isNotRoute_mapchip(bool isNotTenantIn)
        {
            MapchipMain?[][] rows = AppData.GetInstance().mapchipMain_ ?? [];
            foreach (MapchipMain?[] row in rows)
            {
                foreach (MapchipMain? cell in row)
                {
                    if (cell != null)
                    {
                        System.Array.Clear(cell.isNotRoute_);
                    }
                }
            }
            foreach (MapchipMain?[] row in rows)
            {
                foreach (MapchipMain? cell in row)
                {
                    if (cell == null)
                    {
                        continue;
                    }
                    MapchipMainData? t = cell.GetMapchipMainData();
                    TenantData? facility = cell.tenant_?.Get_tenantData();
                    for (int d = 0; d < 4; d++)
                    {
                        if (t == null || !t.Check(MapchipMainData.FLAG_ISROUTE_UP << d))
                        {
                            CloseBoth(rows, cell, d);
                        }
                        else if (isNotTenantIn && cell.tenant_ != null && facility?.IsSpProc(TenantData.SPPROCTYPE_THROUGH_TENANT) != true)
                        {
                            cell.isNotRoute_[d] = true;
                        }
                    }
                }
            }
            foreach (MapchipMain?[] row in rows)
            {
                foreach (MapchipMain? cell in row)
                {
                    if (cell?.tenant_ == null || cell.tenant_.Get_tenantData()?.IsData_practiceGround() == true)
                    {
                        continue;
                    }
                    for (int d = 0; d < 4; d++)
                    {
                        if (Neighbour(rows, cell, d)?.tenant_ != null)
                        {
                            CloseBoth(rows, cell, d);
                        }
                    }
                }
            }
            foreach (MapchipMain?[] row in rows)
            {
                foreach (MapchipMain? cell in row)
                {
                    if (cell == null || cell.paramI_[MapchipMain.PARAMI_FENCE_FLAG] == 0)
                    {
                        continue;
                    }
                    for (int d = 0; d < 4; d++)
                    {
                        if ((cell.paramI_[MapchipMain.PARAMI_FENCE_FLAG] & (1 << d)) != 0 && Neighbour(rows, cell, d) != null)
                        {
                            CloseBoth(rows, cell, d);
                        }
                    }
                }
            }
        }

        /// <summary>No standing facility of table row <paramref name="dataId"/> is cut off from the visitors' entrance (true while none stands).</summary>
        public bool Is_routeAll(int dataId)
        {
            for (int i = 0; i < tenantList_.Size(); i++)
            {
                Tenant t = tenantList_.ElementAt(i);
                if (t.Get_tenantData()?.id_ == dataId && (t.param_.ints![Tenant.PARAMI_FLAG] & Tenant.FLAG_NOTROUTE) != 0)
                {
                    return false;
                }
            }
            return true;
        }

        /// <summary>A club building stands that nobody can reach.</summary>
        public bool Is_school_notRoute()
        {
            for (int i = 0; i < tenantList_.Size(); i++)
            {
                Tenant t = tenantList_.ElementAt(i);
                if (t.Get_tenantData()?.IsData_school() == true && (t.param_.ints![Tenant.PARAMI_FLAG] & Tenant.FLAG_NOTROUTE) != 0)
                {
                    return true;
                }
            }
            return false;
        }

        private static MapchipMain? Neighbour(MapchipMain?[][] rows, MapchipMain cell, int d)
        {
            int x = cell.address_[0] + GameUtil.DIRECT[d][0];
            int y = cell.address_[1] + GameUtil.DIRECT[d][1];
            return y >= 0 && y < rows.Length && x >= 0 && x < rows[y].Length ? rows[y][x] : null;
        }

        private static void CloseBoth(MapchipMain?[][] rows, MapchipMain cell, int d)
        {
            cell.isNotRoute_[d] = true;
            MapchipMain? n = Neighbour(rows, cell, d);
            if (n != null)
            {
                n.isNotRoute_[(d + 2) % 4] = true;
            }
        }
    }
}
