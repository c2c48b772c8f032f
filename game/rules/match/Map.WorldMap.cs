using System;
using venmar.util;
using game.rules.core;
using game.rules.data;
using game.rules.events;

namespace game.rules.match
{
    // The world map of one region: the tile grid read from its ".gmap" file (WorldMapFile), the screen
    // position of every tile, the areas that hold the spots and the lookups from a tile to its area and
    // spot, the world cursor, the drifting clouds, and the drawing of it all through the depth-sorted list.
    // Map positions are pixels with y pointing up: tile (column x, row y) has its anchor, the left corner of
    // its 40 x 20 diamond, at (20 (x + y), 10 (y - x)); row 0 is the last row of the file's chip layer.
    public partial class Map
    {
        // ---- area records ---------------------------------------------------------------------------

        public const int WMAIDX_OBJIDX = 0;
        public const int WMAIDX_AX = 1;
        public const int WMAIDX_AY = 2;
        public const int WMAIDX_AX2 = 3;
        public const int WMAIDX_AY2 = 4;
        public const int WMAIDX_CENTER_X = 5;
        public const int WMAIDX_CENTER_Y = 6;
        public const int WMAIDX_END = 7;

        // ---- cloud records --------------------------------------------------------------------------

        public const int CLOUD_PX = 0;
        public const int CLOUD_PY = 1;
        public const int CLOUD_VX = 2;
        public const int CLOUD_ALPHA = 3;
        public const int CLOUD_END = 4;

        /// <summary>The world-map file of a region: "worldmap0" and the region id, with this extension.</summary>
        public const string WORLDMAP_FILE_PREFIX = "worldmap0";
        public const string WORLDMAP_FILE_EXTENSION = ".gmap";

        // ---- what the map draws with ----------------------------------------------------------------

        /// <summary>The cursor area's highlight: sprite and picture of the common set.</summary>
        public const int RESCOM_SEB_WM_HIGHLIGHT = 18;
        public const int RESCOM_IMG_WM_HIGHLIGHT = 264;
        /// <summary>The bobbing marker over a found spot and the glowing rim of the cursor area: match-common sprites on their own pictures.</summary>
        public const int RESBASKETCOM_WM_MARKER = 103;
        public const int RESBASKETCOM_WM_AREA_FRAME = 102;
        /// <summary>A cloud: sprite and picture of the second common set.</summary>
        public const int RESCOM2_SEB_CLOUD = 5;
        public const int RESCOM2_IMG_CLOUD = 50;

        /// <summary>The flag icon of a spot without a team, and of a flag tile without a spot.</summary>
        public const int WM_FLAGICON_NOTEAM = 12;
        public const int WM_FLAGICON_NOSPOT = 0;

        /// <summary>The drawn chip of every tile: the file's chip, or a question chip over an area not revealed yet; -1 none.</summary>
        public static int[][] MAPCHIP_IMG_DRAW = Array.Empty<int[]>();

        /// <summary>An empty camera rectangle, for the camera while no world map is loaded.</summary>
        public static readonly int[][] WM_CAMERA_RECT_NONE = { new int[2], new int[2] };

        /// <summary>The region whose map this is (set by the world-map screen).</summary>
        public LeagueData? leagueData_;

        /// <summary>The areas in file order (WMAIDX_ records).</summary>
        public readonly Vector<int[]> worldMapAreaList = new Vector<int[]>();

        /// <summary>The camera rectangle: [0] = (left x, top y), [1] = (right x, bottom y).</summary>
        public int[][] WM_CAMERA_RECT = { new int[2], new int[2] };

        /// <summary>The cloud band: top y, right x, bottom y, left x.</summary>
        public readonly int[] cloudLinePos = new int[4];

        /// <summary>The clouds (CLOUD_ records); the list keeps its size for the life of the map.</summary>
        public readonly Vector<int[]> cloudList = new Vector<int[]>();


        /// <summary>The last world-cursor tile (column, row); kept while the cursor is locked.</summary>
        public readonly int[] lastWorldCursorAddress_ = new int[2];

        /// <summary>While set (a finger is down on the map), the world cursor stays at <see cref="lastWorldCursorAddress_"/>.</summary>
        public bool lockWorldCursor_;

        /// <summary>The last file's fault, or none; the map was built from what was read before it.</summary>
        public WorldMapFormatException? loadError_;

        private readonly int[] worldCursorAddress_tmp = new int[2];

        // ---- loading --------------------------------------------------------------------------------

        /// <summary>
        /// Opens the world map <paramref name="fileName"/> (without ".gmap") from the map archive (record 2 of
        /// the resource store) and makes it the current map. A missing archive or entry is passed on to the
        /// caller; a broken file is logged and the map is built from what was read (LoadWorldMap).
        /// </summary>
        public static Map CreateWorldMap(string fileName)
        {
            AppData hub = AppData.GetInstance();
            Map map = new Map();
            hub.map_ = map;
            map.Init(false);
            JarInflater? jar = null;
            try
            {
                byte[] archive = RecordStore.ReadRecord(AppData.RS_RESOURCE, AppData.RSRES_MAP)
                    ?? throw new System.IO.IOException("the map archive (" + AppData.RSFILENAMES[AppData.RSRES_MAP] + ".dat) is missing");
                jar = new JarInflater(archive);
                string entry = fileName + WORLDMAP_FILE_EXTENSION;
                byte[] file = jar.GetData(entry) ?? throw new System.IO.IOException("the map archive has no " + entry);
                map.LoadWorldMap(file);
            }
            finally
            {
                jar?.Close();
            }
            return map;
        }

        /// <summary>The map file's name of a region (worldmap03 for region 3, worldmap012 for region 12).</summary>
        public static string WorldMapFileName(int regionId) => WORLDMAP_FILE_PREFIX + regionId.ToString(System.Globalization.CultureInfo.InvariantCulture);

        /// <summary>
        /// Builds the map from a ".gmap" file: the grid and the areas (a fault is logged and what was read
        /// stays), an all-zero drawn grid, the tiles' positions, the camera rectangle, the cloud band and the
        /// first clouds.
        /// </summary>
        public void LoadWorldMap(byte[] bytes)
        {
            WorldMapFile file = WorldMapFile.Parse(bytes);
            loadError_ = file.Error;
            if (file.Error != null)
            {
                Log.Info("■Map.LoadWorldMap: " + file.Error.Message + " (the map keeps what was read before)");
            }
            MAPCHIP_FIELD_WNUM = file.Width;
            MAPCHIP_FIELD_HNUM = file.Height;
            MAPCHIP_IMG = file.Chips;
            worldMapAreaList.Clear();
            foreach (int[] area in file.Areas)
            {
                worldMapAreaList.Add(area);
            }
            int w = MAPCHIP_FIELD_WNUM, h = MAPCHIP_FIELD_HNUM;
            MAPCHIP_IMG_DRAW = new int[h][];
            MAPCHIP_SPOS = new int[h][][];
            for (int i = h - 1; i >= 0; i--)
            {
                MAPCHIP_IMG_DRAW[i] = new int[w];
                MAPCHIP_SPOS[i] = new int[w][];
                for (int j = 0; j < w; j++)
                {
                    MAPCHIP_SPOS[i][j] = new[] { 20 * i + 20 * j, 10 * i - 10 * j };
                }
            }
            int left = 0, right = 0, top = 0, bottom = 0;
            if (w > 0 && h > 0)
            {
                left = MAPCHIP_SPOS[0][0][0];
                right = MAPCHIP_SPOS[h - 1][w - 1][0];
                top = MAPCHIP_SPOS[h - 1][0][1];
                bottom = MAPCHIP_SPOS[0][w - 1][1];
            }
            WM_CAMERA_RECT[0][0] = left - 60;
            WM_CAMERA_RECT[0][1] = top + 40;
            WM_CAMERA_RECT[1][0] = right + 80;
            WM_CAMERA_RECT[1][1] = bottom - 120;
            cloudLinePos[0] = top;
            cloudLinePos[1] = right;
            cloudLinePos[2] = bottom;
            cloudLinePos[3] = left;
            Init_clouds();
        }

        // ---- clouds ---------------------------------------------------------------------------------

        /// <summary>
        /// The first clouds: 1 on a map narrower than 7 columns, 5 on one wider than 35, else 1 + (W - 7) / 7,
        /// plus 0 to 2; each at a random point of the band, at speed 1 (2 once in a hundred, then 3 one time
        /// in twenty), fully opaque.
        /// </summary>
        private void Init_clouds()
        {
            cloudList.Clear();
            int w = MAPCHIP_FIELD_WNUM;
            int n = w < 7 ? 1 : w > 35 ? 5 : 1 + (w - 7) / 7;
            n += GameUtil.Random(3);
            int top = cloudLinePos[0], right = cloudLinePos[1], bottom = cloudLinePos[2], left = cloudLinePos[3];
            for (int i = 0; i < n; i++)
            {
                int r1 = GameUtil.Random(100);
                int r2 = GameUtil.Random(100);
                int r3 = GameUtil.Random(100);
                int r4 = GameUtil.Random(100);
                int[] cloud = new int[CLOUD_END];
                cloud[CLOUD_PX] = left + r1 * (right - left) / 99;
                cloud[CLOUD_PY] = top + r2 * (bottom - top) / 99;
                cloud[CLOUD_VX] = r3 == 99 ? 2 : 1;
                if (r4 < 5)
                {
                    cloud[CLOUD_VX] = 3;
                }
                cloud[CLOUD_ALPHA] = 255;
                cloudList.Add(cloud);
            }
        }

        /// <summary>
        /// One step of the clouds: each fades out over its last 40 steps before the band's right end and in
        /// over its first 20 from the map's left corner, moves by its speed, and past the right end comes back
        /// at the left at a new height.
        /// </summary>
        public void Update_cloud()
        {
            int top = cloudLinePos[0], right = cloudLinePos[1], bottom = cloudLinePos[2], left = cloudLinePos[3];
            for (int i = 0; i < cloudList.Size(); i++)
            {
                int[] c = cloudList.Get(i);
                int v = c[CLOUD_VX];
                if (v >= 1)
                {
                    c[CLOUD_ALPHA] = Get_cloudAlpha(c[CLOUD_PX], v, right);
                }
                c[CLOUD_PX] += v;
                if (c[CLOUD_PX] >= right + 20)
                {
                    c[CLOUD_PX] = left - 20;
                    c[CLOUD_PY] = top + GameUtil.Random(100) * (bottom - top) / 99;
                }
            }
        }

        /// <summary>The opacity of a cloud at x with speed v (at least 1) on a band ending at <paramref name="right"/>.</summary>
        public static int Get_cloudAlpha(int x, int v, int right)
        {
            int t = (right - x + 20) / v;
            int alpha = t > 40 ? 255 : t < 1 ? 0 : 255 - 255 * (40 - t) / 39;
            if (alpha == 255)
            {
                int u = x / v;
                alpha = u < 1 ? 0 : u > 20 ? 255 : 255 * (u - 1) / 19;
            }
            return alpha;
        }

        // ---- lookups --------------------------------------------------------------------------------

        private static bool Holds(int[] area, int xi, int yi)
        {
            int x1 = Math.Min(area[WMAIDX_AX], area[WMAIDX_AX2]), x2 = Math.Max(area[WMAIDX_AX], area[WMAIDX_AX2]);
            int y1 = Math.Min(area[WMAIDX_AY], area[WMAIDX_AY2]), y2 = Math.Max(area[WMAIDX_AY], area[WMAIDX_AY2]);
            return xi >= x1 && xi <= x2 && yi >= y1 && yi <= y2;
        }

        /// <summary>The first area (file order) whose rectangle holds tile (xi, yi); none when no area does. <paramref name="mapId"/> is not used.</summary>
        public int[]? GetWorldMapAreaData(int mapId, int xi, int yi)
        {
            for (int i = 0; i < worldMapAreaList.Size(); i++)
            {
                int[] area = worldMapAreaList.Get(i);
                if (Holds(area, xi, yi))
                {
                    return area;
                }
            }
            return null;
        }

        /// <summary>
        /// The spot at tile (xi, yi): for each area holding the tile in file order, the first spot of the
        /// table (table order) of region <paramref name="mapId"/> with that area's index; the next holding
        /// area is tried when none matches; none when no area gives one.
        /// </summary>
        public WorldMapData? GetWorldMapData(int mapId, int xi, int yi)
        {
            WorldMapData[] spots = AppData.GetInstance().worldMapData_;
            for (int i = 0; i < worldMapAreaList.Size(); i++)
            {
                int[] area = worldMapAreaList.Get(i);
                if (!Holds(area, xi, yi))
                {
                    continue;
                }
                foreach (WorldMapData spot in spots)
                {
                    if (spot.mapId_ == mapId && spot.objectIndex_ == area[WMAIDX_OBJIDX])
                    {
                        return spot;
                    }
                }
            }
            return null;
        }

        /// <summary>The first area (file order) whose centre tile's spot of the spot's region is that spot; areas whose centre has none are passed over.</summary>
        public int[]? GetWorldMapAreaData_fromWmData(WorldMapData wmData)
        {
            for (int i = 0; i < worldMapAreaList.Size(); i++)
            {
                int[] area = worldMapAreaList.Get(i);
                WorldMapData? spot = GetWorldMapData(wmData.mapId_, area[WMAIDX_CENTER_X], area[WMAIDX_CENTER_Y]);
                if (spot != null && spot.id_ == wmData.id_)
                {
                    return area;
                }
            }
            return null;
        }

        /// <summary>True when tile (x, y) lies in the grid.</summary>
        public static bool IsInside(int x, int y) => y >= 0 && y < MAPCHIP_IMG_DRAW.Length && x >= 0 && x < MAPCHIP_IMG_DRAW[y].Length;

        // ---- the world cursor -----------------------------------------------------------------------

        private static bool IsWorldMapOnTop() => AppData.GetInstance().eventScreens_.Is_onTop(IScreens.TYPE_WORLDMAP);

        /// <summary>
        /// The tile under the world cursor: the last one while the cursor is locked or the world-map screen is
        /// not on top; else the camera's cursor tile. (A desktop pointer hovering over the map would take its
        /// place; the game view keeps no hover point yet.) The same array every call.
        /// </summary>
        public int[] GetWorldCursorAddress()
        {
            int[] a = worldCursorAddress_tmp;
            if (lockWorldCursor_ || !IsWorldMapOnTop())
            {
                a[0] = lastWorldCursorAddress_[0];
                a[1] = lastWorldCursorAddress_[1];
                return a;
            }
            a[0] = Camera.camera_address[0];
            a[1] = Camera.camera_address[1];
            return a;
        }

        /// <summary>Keeps the cursor tile while the cursor is not locked and the world-map screen is on top.</summary>
        public void CopyWorldCursorAddress()
        {
            if (lockWorldCursor_ || !IsWorldMapOnTop())
            {
                return;
            }
            int[] a = GetWorldCursorAddress();
            lastWorldCursorAddress_[0] = a[0];
            lastWorldCursorAddress_[1] = a[1];
        }



    }
}
