using venmar.util;

namespace game
{
    // What the facilities need of the club screen's area searches before the club screen is built.
    public partial class GameForm
    {
        // The shared answers of the area searches: every call clears and refills them.
        private static readonly Vector<int[]> buildAroundBonusRect_ = new Vector<int[]>();
        private static readonly Vector<int[]> tenant_aroundAddress_ = new Vector<int[]>();

        /// <summary>
        /// The cells within the row's bonus reach (buildBonusLen_: columns, rows) of any footprint cell of
        /// the row placed at address in a rotation, on the map, each once (in footprint order, then rows
        /// and columns upward); the footprint itself only with include_myTenantMapchip. Shared: the next
        /// call refills it.
        /// </summary>
        public static Vector<int[]> Get_buildAroundBonusRect(int[] address, TenantData tenantData, bool include_myTenantMapchip, int rotate)
        {
            int lx = tenantData.buildBonusLen_.Length > 0 ? tenantData.buildBonusLen_[0] : 0;
            int ly = tenantData.buildBonusLen_.Length > 1 ? tenantData.buildBonusLen_[1] : 0;
            return Around(buildAroundBonusRect_, address, tenantData, rotate, lx, ly, include_myTenantMapchip);
        }

        /// <summary>The eight neighbours of every footprint cell, on the map, the footprint left out, each once. Shared: the next call refills it.</summary>
        public static Vector<int[]> Get_tenant_aroundAddress(int[] address, TenantData tenantData, int rotate)
        {
            return Around(tenant_aroundAddress_, address, tenantData, rotate, 1, 1, false);
        }

        private static Vector<int[]> Around(Vector<int[]> list, int[] address, TenantData tenantData, int rotate, int lx, int ly, bool includeOwn)
        {
            list.RemoveAllElements();
            MapMain map = AppData.GetInstance().mapMain_;
            int[][] footprint = tenantData.Get_footprint(rotate);
            foreach (int[] cell in footprint)
            {
                int cx = address[0] + cell[0];
                int cy = address[1] + cell[1];
                for (int dy = -ly; dy <= ly; dy++)
                {
                    for (int dx = -lx; dx <= lx; dx++)
                    {
                        int x = cx + dx;
                        int y = cy + dy;
                        if (!map.IsInMap(x, y) || Contains(list, x, y)
                            || (!includeOwn && tenantData.Is_overLapAddress(address[0], address[1], tenantData.mapchipPattern_, rotate, x, y)))
                        {
                            continue;
                        }
                        list.AddElement(new[] { x, y });
                    }
                }
            }
            return list;
        }

        private static bool Contains(Vector<int[]> list, int x, int y)
        {
            for (int i = 0; i < list.Size(); i++)
            {
                int[] a = list.ElementAt(i);
                if (a[0] == x && a[1] == y)
                {
                    return true;
                }
            }
            return false;
        }
    }
}
