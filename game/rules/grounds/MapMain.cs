using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.data;

namespace game.rules.grounds
{
    /// <summary>
    /// The club grounds' map: its grid of cells (kept in the hub), the screen position of every cell,
    /// where visitors appear, the gate's greeting cells, the two bases from which the site extensions grow
    /// and the practice courts' cells; it reads the grounds map file of a new game and answers the address
    /// questions that building, walking and drawing ask.
    /// </summary>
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

        /// <summary>The columns of the road-edge table.</summary>
        public const int ROADEDGE_IDX_X = 0;
        public const int ROADEDGE_IDX_Y = 1;
        public const int ROADEDGE_IDX_U = 2;
        public const int ROADEDGE_IDX_V = 3;
        public const int ROADEDGE_IDX_W = 4;
        public const int ROADEDGE_IDX_H = 5;
        public const int ROADEDGE_IDX_MAX = 6;

        /// <summary>The archive entry of the grounds map.</summary>
        public const string MAP_FILE_NAME = "mapMain01";
        public const string MAP_FILE_EXT = ".gmap";

        /// <summary>The gate's greeting cells {x, y}; entry 0 is the gate. Filled by the gate's set-up.</summary>
        public Vector<int[]> greetAddressList_ = new Vector<int[]>();

        /// <summary>The two extension bases: 0 the right-top one, 1 the left-bottom one by the gate.</summary>
        public Vector<int[]> extendBaseAddressList_ = new Vector<int[]>();

        /// <summary>Every appear cell {x, y, appear area} of the last map, in file order.</summary>
        public static Vector<int[]> appearAddressList_ = new Vector<int[]>();

        /// <summary>The {x, y} of every appear cell, and two lists that hold each of them (the same arrays), in order.</summary>
        public static int[][] APPEAR_POINT = [];
        public static Vector<int[]> APPEAR_POINT_LIST_ALL = new Vector<int[]>();
        public static Vector<int[]> APPEAR_POINT_LIST_FRONT = new Vector<int[]>();

        public AppData? apdat_;
        public UserData? udat_;
        public SchoolManager? schoolManager_;

        /// <summary>New empty lists of greeting cells and extension bases.</summary>
        public void Init()
        {
            greetAddressList_ = new Vector<int[]>();
            extendBaseAddressList_ = new Vector<int[]>();
        }

        /// <summary>
        /// Loads the grounds map of a new game: a new map object (kept in the hub) reads the entry
        /// "mapMain01.gmap" of the map archive (record 2 of the resource store). A missing archive or
        /// entry, or a map that does not load, raises; the archive is closed whatever happens.
        /// </summary>
        public void CreateMap()
        {
            try
            {
                byte[] source = ReadMapSource();
                Create_empty().LoadMap(source, MAP_FILE_NAME + MAP_FILE_EXT);
            }
            catch (System.Exception e)
            {
                if (Config.PRINT)
                {
                    Log.Info("CreateMap", e);
                }
                throw;
            }
        }

        /// <summary>The map archive's file name, as its errors name it.</summary>
        public static string ArchiveName() => RecordStore.GetFileName(AppData.RS_RESOURCE, AppData.RSRES_MAP);

        /// <summary>
        /// The grounds map file held in the map archive. A missing archive is a MissingResourceException
        /// that says so (IsMissing); an archive that is there but damaged, cut short or without the map's
        /// entry is one that names the archive and what is wrong with it.
        /// </summary>
        public static byte[] ReadMapSource() => ReadMapSource(false);

        /// <summary>
        /// As <see cref="ReadMapSource()"/>; with <paramref name="everyEntry"/> every entry of the archive (the
        /// courts' and the world's maps too) must be readable, as the boot checks it.
        /// </summary>
        public static byte[] ReadMapSource(bool everyEntry)
        {
            string archive = ArchiveName();
            // a run without the game's resource files (the headless tools, no resource list) has no map archive at all
            bool resources = RecordStore.rootStorage_ != null && RecordStore.resourceFiles_ != null;
            byte[] data = (resources ? RecordStore.ReadRecord(AppData.RS_RESOURCE, AppData.RSRES_MAP) : null)
                ?? throw new MissingResourceException(archive);
            string entry = MAP_FILE_NAME + MAP_FILE_EXT;
            JarInflater? jar = null;
            try
            {
                jar = new JarInflater(data);
                byte[]? source = jar.Exist(entry) ? jar.GetData(entry) : null;
                if (source == null || source.Length == 0)
                {
                    throw new MissingResourceException(archive, "the map " + entry + " is missing or empty", null);
                }
                foreach (string other in everyEntry ? jar.GetFiles() ?? [] : [])
                {
                    jar.GetData(other);
                }
                return source;
            }
            catch (System.Exception e) when (AppData.IsDataFault(e) && e is not MissingResourceException)
            {
                throw new MissingResourceException(archive, "the archive is damaged", e);
            }
            finally
            {
                jar?.Close();
            }
        }

        /// <summary>A new empty map object, kept in the hub: a new game's grounds before its map file is read.</summary>
        public static MapMain Create_empty()
        {
            MapMain map = new MapMain();
            map.Bind();
            AppData.GetInstance().mapMain_ = map;
            map.Init();
            return map;
        }

        private void Bind()
        {
            apdat_ = AppData.GetInstance();
            udat_ = UserData.GetInstance();
            schoolManager_ = SchoolManager.GetInstance();
        }

        /// <summary>True when the cell lies on the grid: x within row 0, y within the rows.</summary>
        public bool IsInMap(int ax, int ay)
        {
            MapchipMain?[][]? cells = AppData.GetInstance().mapchipMain_;
            return cells != null && cells.Length > 0 && ay >= 0 && ay < cells.Length && ax >= 0 && ax < cells[0].Length;
        }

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
        public bool Is_inSchool(int ax, int ay) => Get_schoolMapchip(ax, ay) != null;

        /// <summary>The cell at (ax, ay) when it lies inside the club's grounds, else null.</summary>
        public MapchipMain? Get_schoolMapchip(int ax, int ay)
        {
            MapchipMain? cell = Get_mapchip(ax, ay);
            return cell != null && cell.paramI_[MapchipMain.PARAMI_INSCHOOLINFO] == 1 ? cell : null;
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
