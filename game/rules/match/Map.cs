using System;
using venmar.m3d4.util3d;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;

namespace game.rules.match
{
    /// <summary>
    /// The court of a match: the coordinate frame every match part works in (x across from -450 to 450, z
    /// along from -900 at end 0 to 900 at end 1, y the height), the chip grid read from the stadium's court
    /// file, the two goals, the 3-point line, the throw-in spots and a few geometric tests. The match screen
    /// builds it at its start (<see cref="CreateMap(int, string)"/>); nearly all court data are class-wide.
    /// The world map of the league screens shares the class and its grid fields.
    /// </summary>
    public partial class Map
    {
        public const int MAPCHIP_COAT_WNUM = 7;
        public const int MAPCHIP_COAT_HNUM = 12;
        public const int STEP_W = 60;
        public const int STEP_H = 30;

        /// <summary>Where a court file lives in the map archive: the stadium's file name plus this.</summary>
        public const string COURT_FILE_EXTENSION = ".gmap";

        // ---- the field grid (the court file's chip layer) ----

        public static int MAPCHIP_FIELD_WNUM;
        public static int MAPCHIP_FIELD_HNUM;

        /// <summary>Match chip id per field cell, [row][column]; row 0 is the lowest-z row.</summary>
        public static int[][] MAPCHIP_IMG = Array.Empty<int[]>();

        /// <summary>Screen position of each field cell, [row][column] = {x, y}.</summary>
        public static int[][][] MAPCHIP_SPOS = Array.Empty<int[][]>();

        /// <summary>The field cell (x, y) of court chip (0, 0).</summary>
        public static int[] COAT_BASEPOINT = new int[2];

        /// <summary>Every cell {x, y, area index} of the areas of the court file; area 0 is the court.</summary>
        public static FastVector<int[]> appearAddressList_ = new FastVector<int[]>();

        // ---- goals and markings ----

        public static Vector3D[] POLE_POS = { new Vector3D(), new Vector3D() };
        public static Vector3D[] GAMEBOARD_POS = { new Vector3D(), new Vector3D() };
        public static Vector3D[] RING_POS = { new Vector3D(), new Vector3D() };

        /// <summary>Anchor points of the court-marking images.</summary>
        public static Vector3D[] LINE_POS = { new Vector3D(), new Vector3D(), new Vector3D() };

        /// <summary>Two opposite corners of the key of end 0 and of end 1; element 1 lies on the edge nearer the halfway line.</summary>
        public static readonly Vector3D[] COAT_GOAL1_GLOBALPOS = { new Vector3D(-245, 0, -900), new Vector3D(245, 0, -615) };
        public static readonly Vector3D[] COAT_GOAL2_GLOBALPOS = { new Vector3D(245, 0, 900), new Vector3D(-245, 0, 615) };

        /// <summary>The 3-point line per goal and whole degree; only 0..180 are read.</summary>
        public static Vector3D[][] POINT3POS_DATA = Array.Empty<Vector3D[]>();

        // Shared results and scratch: callers copy what they keep.
        public static readonly Vector3D goalThrowInPos = new Vector3D();
        public static readonly Vector3D temp_dunkPos = new Vector3D();
        public static readonly Vector3D point3Pos = new Vector3D();
        public static readonly Vector3D POINT3POS_TEMP_POS = new Vector3D();
        public static readonly float[] throwInPos_dis = new float[4];

        public static AppData? apdat_;

        // ---- instance ----

        public UserData udat_;
        public GameManager gameManager_;

        /// <summary>The stadium table row of this court.</summary>
        public int stadiumId_;

        /// <summary>The map objects; none after loading a court.</summary>
        public MapObject[] mapObjects_ = Array.Empty<MapObject>();

        public int[] camera_pos = new int[2];

        /// <summary>Drawing passes.</summary>
        public int temp_frame;

        static Map()
        {
            Init_goalFixtures();
            Init_point3Pos();
        }

        public Map()
        {
            apdat_ = AppData.GetInstance();
            udat_ = UserData.GetInstance();
            gameManager_ = GameManager.GetInstance();
        }

        // The hub of the moment (tests and a soft restart may replace it); apdat_ keeps the one bound at start.
        private static AppData Apdat => AppData.GetInstance();

        /// <summary>A picture placed on the field.</summary>
        public sealed class MapObject
        {
            public int img_;
            public int[] spos_ = new int[2];
        }

        // ---- building the court ----

        /// <summary>
        /// Builds the court of a match from the map archive (record 2 of the resource store): a new map in <c>AppData.map_</c>, the goals, the
        /// court file of <paramref name="fileName"/> (".gmap" added), its screen layout and the match's court
        /// floor. A missing, unreadable or damaged court file throws <see cref="CourtMapException"/>; the
        /// match start must stop on it.
        /// </summary>
        public static void CreateMap(int stadiumId, string fileName)
        {
            RecordStore store = RecordStore.OpenRecordStore(AppData.RS_RESOURCE);
            JarInflater? jar = null;
            try
            {
                byte[]? data = store.ReadRecord(AppData.RSRES_MAP);
                if (data == null || data.Length == 0)
                {
                    throw new CourtMapException(fileName + COURT_FILE_EXTENSION, 0, "the map archive is missing");
                }
                jar = new JarInflater(data);
                JarInflater archive = jar;
                CreateMap(stadiumId, fileName, name => archive.Exist(name) ? archive.GetData(name) : null);
            }
            finally
            {
                jar?.Close();
                store.Dispose();
            }
        }

        /// <summary>
        /// <see cref="CreateMap(int, string)"/> over any source of archive entries (null for a missing one);
        /// what a headless run and the tests use.
        /// </summary>
        public static Map CreateMap(int stadiumId, string fileName, Func<string, byte[]?> readEntry)
        {
            Map map = new Map();
            Apdat.map_ = map;
            map.Init(true);
            string entry = fileName + COURT_FILE_EXTENSION;
            byte[]? source = readEntry(entry);
            map.LoadMap(stadiumId, source, entry);
            Camera.SetScreenData();
            map.SetCoatLine();
            map.stadiumId_ = stadiumId;
            map.udat_.Set_matchCoatGroundData();
            return map;
        }

        /// <summary>With true, the match geometry: match mode, the goals, the 3-point line and the team's address lists.</summary>
        public void Init(bool isMatch)
        {
            if (!isMatch)
            {
                return;
            }
            UserData.isBasketForm_ = true;
            Init_goalFixtures();
            Init_point3Pos();
            Team.Init_point3AddressData();
            Team.Init_reboundAddressData();
        }

        /// <summary>Posts 40 behind the end lines, backboards 120 in front of them, rings a further 27 in.</summary>
        private static void Init_goalFixtures()
        {
            float boardY = UserData.RING_MA_BTM + 42;
            float ringIn = UserData.RING_MA_Z + UserData.RING_W / 2;
            for (int t = 0; t < 2; t++)
            {
                float s = t == 0 ? -1 : 1;
                POLE_POS[t] = new Vector3D(0, 0, s * 940);
                GAMEBOARD_POS[t] = new Vector3D(0, boardY, s * (940 - 120));
                RING_POS[t] = new Vector3D(0, boardY, s * (940 - 120 - ringIn));
            }
            LINE_POS[0] = new Vector3D(-165, 0, 0);
            LINE_POS[1] = new Vector3D(-565, 0, -720);
            LINE_POS[2] = new Vector3D(-570, 0, 720);
        }

        /// <summary>
        /// Lays every field cell out on the screen relative to the court: cell (x, y) at
        /// (30(x - bx) + 30(y - by) - W1, 15(y - by) - 15(x - bx) + 15 - H1) with (bx, by) the court's base cell.
        /// </summary>
        public void SetCoatLine()
        {
            int bx = COAT_BASEPOINT[0];
            int by = COAT_BASEPOINT[1];
            int w1 = Camera.MAP_SCREEN_W1;
            int h1 = Camera.MAP_SCREEN_H1;
            for (int y = 0; y < MAPCHIP_FIELD_HNUM; y++)
            {
                for (int x = 0; x < MAPCHIP_FIELD_WNUM; x++)
                {
                    int[] p = MAPCHIP_SPOS[y][x];
                    p[0] = 30 * (x - bx) + 30 * (y - by) - w1;
                    p[1] = 15 * (y - by) - 15 * (x - bx) + 15 - h1;
                }
            }
        }

        /// <summary>Replaces every chip that has seasonal variants by its variant for the current season.</summary>
        public void Update_seasonMapchip()
        {
            AppData app = Apdat;
            Update_seasonMapchip(app.save_ != null ? app.Get_season() : 0);
        }

        /// <summary>Replaces every chip that has seasonal variants by its variant for <paramref name="season"/> (0 spring .. 3 winter).</summary>
        public void Update_seasonMapchip(int season)
        {
            MapchipMatchData[] chips = Apdat.mapchipMatchData_;
            foreach (int[] row in MAPCHIP_IMG)
            {
                for (int x = 0; x < row.Length; x++)
                {
                    int id = row[x];
                    if (id < 0 || id >= chips.Length || chips[id].seasonMapchipType_ == -1)
                    {
                        continue;
                    }
                    MapchipMatchData? variant = chips[id].Get_seasonMapchipDataId(season);
                    if (variant != null)
                    {
                        row[x] = variant.id_;
                    }
                }
            }
            Apdat.eventScreens_.Redraw_matchCourt();
        }
    }
}
