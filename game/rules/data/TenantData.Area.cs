using System;
using venmar.util;
using game.rules.grounds;

namespace game.rules.data
{
    // The areas round a footprint on the grounds map: a row's neighbour-bonus reach and the cells that touch
    // it (the facilities' bonuses and the build state's marks read them).
    public partial class TenantData
    {
        /// <summary>The one list both area queries fill and return; the next query empties it.</summary>
        public static readonly Vector<int[]> buildAroundBonusAddressList = new Vector<int[]>();

        /// <summary>
        /// The neighbour-bonus area of a row placed at a cell in a rotation: for each footprint cell in order,
        /// the rectangle of the row's bonus reach (buildBonusLen_: columns, rows) round it, row by row upward,
        /// each cell once, on the map, the footprint itself only when asked; the map cells' own address
        /// arrays. The shared list: the next area query refills it.
        /// </summary>
        public static Vector<int[]> Get_buildAroundBonusRect(int[] address, TenantData tenantData, bool include_myTenantMapchip, int rotate)
        {
            int lx = tenantData.buildBonusLen_.Length > 0 ? tenantData.buildBonusLen_[0] : 0;
            int ly = tenantData.buildBonusLen_.Length > 1 ? tenantData.buildBonusLen_[1] : 0;
            return Around(address, tenantData, rotate, Math.Max(0, lx), Math.Max(0, ly), include_myTenantMapchip);
        }

        /// <summary>Every map cell touching a footprint cell, corners included, the footprint left out. The shared list.</summary>
        public static Vector<int[]> Get_tenant_aroundAddress(int[] address, TenantData tenantData, int rotate)
        {
            return Around(address, tenantData, rotate, 1, 1, false);
        }

        private static Vector<int[]> Around(int[] address, TenantData tenantData, int rotate, int lx, int ly, bool includeOwn)
        {
            Vector<int[]> list = buildAroundBonusAddressList;
            list.RemoveAllElements();
            MapMain map = appData_.mapMain_;
            int r = rotate & 3;
            foreach (int[] d in tenantData.Get_footprint(r))
            {
                int cx = address[0] + d[0];
                int cy = address[1] + d[1];
                for (int j = 0; j <= 2 * ly; j++)
                {
                    for (int k = 0; k <= 2 * lx; k++)
                    {
                        int x = cx + k - lx;
                        int y = cy + j - ly;
                        MapchipMain? cell = map.Get_mapchip(x, y);
                        if (cell == null || Contains(list, x, y)
                            || (!includeOwn && tenantData.Is_overLapAddress(address[0], address[1], tenantData.mapchipPattern_, r, x, y)))
                        {
                            continue;
                        }
                        list.AddElement(cell.address_);
                    }
                }
            }
            return list;
        }
    }
}
