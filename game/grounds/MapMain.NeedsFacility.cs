using venmar.util;

namespace game
{
    // What the facility build mode needs of the grounds map before the grounds are built: the grid and
    // its screen positions, the address questions and the footprint check. Reading the map file, the
    // derived map information and the drawing come with the grounds.
    public partial class MapMain
    {
        /// <summary>The diamond of a cell on the screen.</summary>
        public const int STEP_W = 60;
        public const int STEP_H = 30;

        /// <summary>The grid's width and height.</summary>
        public static int MAPCHIP_FIELD_WNUM;
        public static int MAPCHIP_FIELD_HNUM;

        /// <summary>[y][x] the map-screen position {x, y} of every cell (y grows upward): the top left of its 60 x 30 box.</summary>
        public static int[][][] MAPCHIP_SPOS = [];

        /// <summary>The gate's greeting cells {x, y}; entry 0 is the gate. Filled by the gate's set-up.</summary>
        public Vector<int[]> greetAddressList_ = new Vector<int[]>();

        /// <summary>
        /// The grid part of loading a map: the hub's cells become h rows of w new cells, each with its
        /// address, and every cell's map-screen position is set.
        /// </summary>
        public static void Create_field(int w, int h)
        {
            MapchipMain[][] cells = new MapchipMain[h][];
            MAPCHIP_SPOS = new int[h][][];
            for (int y = 0; y < h; y++)
            {
                cells[y] = new MapchipMain[w];
                MAPCHIP_SPOS[y] = new int[w][];
                for (int x = 0; x < w; x++)
                {
                    cells[y][x] = new MapchipMain(x, y);
                    MAPCHIP_SPOS[y][x] = Get_spos(x, y);
                }
            }
            MAPCHIP_FIELD_WNUM = w;
            MAPCHIP_FIELD_HNUM = h;
            AppData.GetInstance().mapchipMain_ = cells;
        }

        /// <summary>The map-screen position of cell (x, y): {30 (x + y), 15 (y - x) + 15}.</summary>
        public static int[] Get_spos(int x, int y)
        {
            return new[] { STEP_W / 2 * (x + y), STEP_H / 2 * (y - x) + STEP_H / 2 };
        }

        /// <summary>The cell at an address, or null off the grid.</summary>
        public MapchipMain? Get_mapchip(int ax, int ay)
        {
            MapchipMain?[][]? cells = AppData.GetInstance().mapchipMain_;
            return cells != null && IsInMap(ax, ay) && ax < cells[ay].Length ? cells[ay][ax] : null;
        }

        public bool IsInMap(int[] address)
        {
            return IsInMap(address[0], address[1]);
        }

        /// <summary>On the grid and inside the club grounds (the cell's in-school information is 1).</summary>
        public bool Is_inSchool(int ax, int ay)
        {
            MapchipMain? cell = Get_mapchip(ax, ay);
            return cell != null && cell.paramI_[MapchipMain.PARAMI_INSCHOOLINFO] == 1;
        }

        public bool Is_inSchool(int[] address)
        {
            return Is_inSchool(address[0], address[1]);
        }

        /// <summary>The practice-court block: x from the first court's x to x + 7, y from its y - 9 to the second court's y + 1.</summary>
        public bool IsSchoolBasketCourt(int ax, int ay)
        {
            int[] p = SchoolManager.GetInstance().paramI_;
            int fx = p[SchoolManager.PARAMI_FIRST_BASKETCOURT_AX];
            int fy = p[SchoolManager.PARAMI_FIRST_BASKETCOURT_AY];
            int sy = p[SchoolManager.PARAMI_SECOND_BASKETCOURT_AY];
            return fx <= ax && ax <= fx + 7 && fy - 9 <= ay && ay <= sy + 1;
        }

        /// <summary>The road strips at the court stands: x from the first court's x to x + 6, y in the strip of either court.</summary>
        public bool IsSchoolBasketCourt_road(int ax, int ay)
        {
            int[] p = SchoolManager.GetInstance().paramI_;
            int fx = p[SchoolManager.PARAMI_FIRST_BASKETCOURT_AX];
            int fy = p[SchoolManager.PARAMI_FIRST_BASKETCOURT_AY];
            int sy = p[SchoolManager.PARAMI_SECOND_BASKETCOURT_AY];
            return fx <= ax && ax <= fx + 6 && ((fy - 8 <= ay && ay <= fy - 1) || (sy - 7 <= ay && ay <= sy));
        }

        /// <summary>The cell just below a greeting cell in y.</summary>
        public bool IsSchoolGateAddress(int ax, int ay)
        {
            for (int i = 0; i < greetAddressList_.Size(); i++)
            {
                int[] g = greetAddressList_.ElementAt(i);
                if (g[0] == ax && g[1] == ay + 1)
                {
                    return true;
                }
            }
            return false;
        }

        /// <summary>A greeting cell itself.</summary>
        public bool IsSchoolGateAddress2(int ax, int ay)
        {
            for (int i = 0; i < greetAddressList_.Size(); i++)
            {
                int[] g = greetAddressList_.ElementAt(i);
                if (g[0] == ax && g[1] == ay)
                {
                    return true;
                }
            }
            return false;
        }

        /// <summary>
        /// The recomputation after a change of the map: every cell that carries a facility is a facility
        /// cell. Missing: the road edges, the facilities' parameters, the season chips and the fences of
        /// the grounds, which nothing reads before the grounds are built.
        /// </summary>
        public void Update_mapchipBaseInfo(bool effect, Tenant? buildTenant)
        {
            foreach (MapchipMain?[] row in AppData.GetInstance().mapchipMain_ ?? [])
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

        /// <summary>
        /// The grounds' part of the placement test of a facility (the club screen adds the money): null
        /// when every footprint cell of the row at the base address in that rotation may take it, else
        /// the help text of the first cell that fails, in footprint order: "" (no text) off the grid,
        /// "建設物があります" where a facility stands (a cell of moving, the facility being moved, passes
        /// at once), "敷地内を選択してください" outside the grounds, "そこは建設できません" at the gate and
        /// "練習コート付近には建設できません" in the practice-court block. Roads and map objects may be built over.
        /// </summary>
        public string? Check_buildTenant(int[] address, TenantData tenantData, int rotate, Tenant? moving)
        {
            foreach (int[] cell in tenantData.Get_footprint(rotate))
            {
                string? ng = Check_buildTenantCell(address[0] + cell[0], address[1] + cell[1], moving);
                if (ng != null)
                {
                    return ng;
                }
            }
            return null;
        }

        private string? Check_buildTenantCell(int ax, int ay, Tenant? moving)
        {
            MapchipMain? cell = Get_mapchip(ax, ay);
            if (cell == null)
            {
                return "";
            }
            if (cell.tenant_ != null)
            {
                if (moving != null && cell.tenant_.param_.ints![Tenant.PARAMI_ID] == moving.param_.ints![Tenant.PARAMI_ID])
                {
                    return null;
                }
                return TenantData.TBMODE_HELPMSG_EXISTTENANT;
            }
            if (!Is_inSchool(ax, ay))
            {
                return TenantData.TBMODE_HELPMSG_OUTTOWN;
            }
            if (IsSchoolGateAddress2(ax, ay) || IsSchoolGateAddress(ax, ay))
            {
                return TenantData.TBMODE_HELPMSG_NOTSELECT;
            }
            if (IsSchoolBasketCourt(ax, ay))
            {
                return TenantData.TBMODE_HELPMSG_NOTSELECT_PRACTICECOURT;
            }
            return null;
        }
    }
}
