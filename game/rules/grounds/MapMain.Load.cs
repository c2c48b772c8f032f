using System;
using System.Globalization;
using venmar.util;
using game.rules.core;
using game.rules.data;

namespace game.rules.grounds
{
    // Reading the grounds map of a new game: the grid, the facilities and roads the file lays out, the
    // appear points, then the stands, the derived information, the gate, the extension bases and the
    // court cells.
    public partial class MapMain
    {
        public void LoadMap(byte[] source)
        {
            LoadMap(source, MAP_FILE_NAME + MAP_FILE_EXT);
        }

        /// <summary>
        /// Loads a map file. A file that does not read, or a facility it lays out that does not fit (a
        /// rotation outside 0 to 3, a footprint off the grid), raises a MapFormatException naming the file
        /// and the line, and leaves no grid and no facility behind: a game never starts on part of a map.
        /// </summary>
        public void LoadMap(byte[] source, string fileName)
        {
            AppData app = AppData.GetInstance();
            GroundsMapFile file = GroundsMapFile.Read(source, fileName, app.mapchipMainData_.Length);
            Create_field(file.Width, file.Height);
            MapchipMain[][] cells = (MapchipMain[][])app.mapchipMain_!;
            try
            {
                for (int y = 0; y < file.Height; y++)
                {
                    for (int x = 0; x < file.Width; x++)
                    {
                        int id = file.DataId[y][x];
                        if (id == -1)
                        {
                            continue;
                        }
                        cells[y][x].SetDataId(id);
                        LoadMap_buildObj(x, y, id, file.Frame[y][x]);
                    }
                }
            }
            catch (Exception e) when (e is ArgumentException || e is MapFormatException)
            {
                ForgetGrid();
                if (e is MapFormatException)
                {
                    throw;
                }
                throw new MapFormatException(fileName, GroundsMapFile.LINE_CELLS + 1, e.Message);
            }

            // copies of the file's appear cells: the map read is kept for the next layout (GroundsMapFile.Read)
            appearAddressList_ = new Vector<int[]>();
            foreach (int[] a in file.Appear)
            {
                appearAddressList_.AddElement((int[])a.Clone());
            }
            APPEAR_POINT = new int[appearAddressList_.Size()][];
            APPEAR_POINT_LIST_ALL = new Vector<int[]>();
            APPEAR_POINT_LIST_FRONT = new Vector<int[]>();
            for (int i = 0; i < APPEAR_POINT.Length; i++)
            {
                int[] a = appearAddressList_.ElementAt(i);
                APPEAR_POINT[i] = new[] { a[0], a[1] };
                APPEAR_POINT_LIST_ALL.AddElement(APPEAR_POINT[i]);
                APPEAR_POINT_LIST_FRONT.AddElement(APPEAR_POINT[i]);
            }

            SchoolManager school = SchoolManager.GetInstance();
            school.Create_guestSeatAll();
            Update_mapchipBaseInfo(false, null);
            school.Init_schoolGate();
            // The inside of the grounds is known only once the gate is: the kerbs of the roads that draw
            // theirs only inside are laid again, as every later refresh (a save's load among them) lays them.
            Update_roadEdgeFlag();
            Create_extendBaseAddressList();
        }

        // A load that failed leaves nothing: no grid, no facility, no appear point.
        private static void ForgetGrid()
        {
            AppData.GetInstance().mapchipMain_ = null;
            MAPCHIP_SPOS = [];
            MAPCHIP_FIELD_WNUM = 0;
            MAPCHIP_FIELD_HNUM = 0;
            SchoolManager.GetInstance().tenantList_.RemoveAllElements();
            APPEAR_POINT = [];
            APPEAR_POINT_LIST_ALL = new Vector<int[]>();
            APPEAR_POINT_LIST_FRONT = new Vector<int[]>();
            appearAddressList_ = new Vector<int[]>();
        }

        /// <summary>The footprint position whose cell is a facility's anchor, by pattern; -1 for "every position".</summary>
        public static int Get_anchorIndex(int mapchipPattern)
        {
            switch (mapchipPattern)
            {
                case TenantData.MAPCHIPPATTERN_1_2:
                case TenantData.MAPCHIPPATTERN_2_1:
                    return 0;
                case TenantData.MAPCHIPPATTERN_2_2:
                    return 3;
                case TenantData.MAPCHIPPATTERN_2_4:
                    return 7;
                case TenantData.MAPCHIPPATTERN_3_3:
                    return 8;
                case TenantData.MAPCHIPPATTERN_4_4:
                    return 15;
                default:
                    return -1;
            }
        }

        /// <summary>
        /// The facility row that lays chip id, and the position of the chip in its footprint: every row is
        /// scanned (a position matches its chip or one of that chip's season variants) and the last match
        /// wins; null when no row lays it.
        /// </summary>
        public static TenantData? Find_tenantData(int mapchipDataId, out int position)
        {
            AppData app = AppData.GetInstance();
            MapchipMainData[] chips = app.mapchipMainData_;
            TenantData? found = null;
            position = -1;
            foreach (TenantData t in app.tenantData_)
            {
                for (int j = 0; j < t.mapchipDataId_.Length; j++)
                {
                    int c = t.mapchipDataId_[j];
                    bool match = c == mapchipDataId;
                    if (!match && c >= 0 && c < chips.Length && chips[c].seasonMapchipData_ is MapchipMainData?[] variants)
                    {
                        foreach (MapchipMainData? v in variants)
                        {
                            if (v != null && v.id_ == mapchipDataId)
                            {
                                match = true;
                                break;
                            }
                        }
                    }
                    if (match)
                    {
                        found = t;
                        position = j;
                    }
                }
            }
            return found;
        }

        /// <summary>
        /// What a map cell lays out: a road of the road row that lays its chip; at a facility's anchor cell
        /// the facility itself, in the cell's frame as rotation, held from the start and without the new
        /// mark, with its ground; any other cell only keeps its chip.
        /// </summary>
        public void LoadMap_buildObj(int addressX, int addressY, int mapchipDataId, int mapchipFrame)
        {
            TenantData? r = Find_tenantData(mapchipDataId, out int j);
            if (r == null)
            {
                return;
            }
            MapchipMain? cell = Get_mapchip(addressX, addressY);
            if (r.type_ == TenantData.TYPE_ROAD)
            {
                cell?.BuildRoad(r.id_);
                return;
            }
            int anchor = Get_anchorIndex(r.mapchipPattern_);
            if (anchor != -1 && j != anchor)
            {
                return;
            }
            if (mapchipFrame < 0 || mapchipFrame > 3)
            {
                throw new MapFormatException(MAP_FILE_NAME + MAP_FILE_EXT, GroundsMapFile.LINE_CELLS + 1, "the " + r.tag_ + " at (" + addressX.ToString(CultureInfo.InvariantCulture)
                    + ", " + addressY.ToString(CultureInfo.InvariantCulture) + ") has rotation " + mapchipFrame.ToString(CultureInfo.InvariantCulture) + ", not 0 to 3");
            }
            TenantData.Build(new[] { addressX, addressY }, r.id_, mapchipFrame, false, false);
            r.ChangeState(TenantData.STATE_HAVE);
            r.new_ = false;
            Get_mapchip(addressX, addressY)?.BuildRoad(r.id_);
        }

        /// <summary>
        /// The two extension bases from the gate and the forest, and then the court cells. The right-top x
        /// is the longest run of forest trees from x 0 of any row, less one; the left-bottom x the first tree
        /// left of the gate in the row below it, its y that row; the right-top y the first tree row up the
        /// column right of that x. Nothing happens while the gate has no greeting cell.
        /// </summary>
        public void Set_extendBaseAddress()
        {
            if (greetAddressList_.Size() == 0)
            {
                return;
            }
            int[] g = greetAddressList_.ElementAt(0);
            MapchipMain?[][] rows = AppData.GetInstance().mapchipMain_ ?? [];
            int rightTopX = 0;
            foreach (MapchipMain?[] row in rows)
            {
                int x = 0;
                while (x < row.Length - 1 && IsTree(row[x]))
                {
                    x++;
                }
                int t = x - 1;
                if (t > 0 && t > rightTopX)
                {
                    rightTopX = t;
                }
            }
            int leftBtmY = g[1] - 1;
            int leftBtmX = g[0];
            if (leftBtmY >= 0 && leftBtmY < rows.Length)
            {
                MapchipMain?[] row = rows[leftBtmY];
                leftBtmX = Math.Min(g[0], row.Length - 1);
                while (leftBtmX > 0 && !IsTree(row[leftBtmX]))
                {
                    leftBtmX--;
                }
            }
            int column = leftBtmX + 1;
            int rightTopY = Math.Max(0, g[1]);
            while (rightTopY < rows.Length - 1 && !(column < rows[rightTopY].Length && IsTree(rows[rightTopY][column])))
            {
                rightTopY++;
            }
            int[] p = SchoolManager.GetInstance().paramI_;
            p[SchoolManager.PARAMI_EXTEND_RIGHTTOP_AX] = rightTopX;
            p[SchoolManager.PARAMI_EXTEND_LEFTBTM_AX] = leftBtmX;
            p[SchoolManager.PARAMI_EXTEND_LEFTBTM_AY] = leftBtmY;
            p[SchoolManager.PARAMI_EXTEND_RIGHTTOP_AY] = rightTopY;
            Set_nextBasketCourtInfo();
        }

        private static bool IsTree(MapchipMain? cell)
        {
            return cell?.GetMapchipMainData()?.Is_schoolOutTree() == true;
        }

        /// <summary>
        /// The court cells: the second court at (right-top x - 7, right-top y + 8), the first from the last
        /// practice area of the second half (its x - 6, y + 4), and the barrier of the court site not yet
        /// built around the second court's cells.
        /// </summary>
        public void Set_nextBasketCourtInfo()
        {
            SchoolManager school = SchoolManager.GetInstance();
            int[] p = school.paramI_;
            p[SchoolManager.PARAMI_SECOND_BASKETCOURT_AX] = p[SchoolManager.PARAMI_EXTEND_RIGHTTOP_AX] - 7;
            p[SchoolManager.PARAMI_SECOND_BASKETCOURT_AY] = p[SchoolManager.PARAMI_EXTEND_RIGHTTOP_AY] + 8;
            for (int i = 0; i < school.tAreaList_.Size(); i++)
            {
                TArea a = school.tAreaList_.ElementAt(i);
                if (a.paramI_[TArea.PARAMI_TAREAINDEX] == 1)
                {
                    p[SchoolManager.PARAMI_FIRST_BASKETCOURT_AX] = a.address_[0] - 6;
                    p[SchoolManager.PARAMI_FIRST_BASKETCOURT_AY] = a.address_[1] + 4;
                }
            }
            MapchipMain?[][] rows = AppData.GetInstance().mapchipMain_ ?? [];
            foreach (MapchipMain?[] row in rows)
            {
                foreach (MapchipMain? cell in row)
                {
                    if (cell != null)
                    {
                        cell.paramI_[MapchipMain.PARAMI_NEXTCOURTFENCE_FLAG] = 0;
                    }
                }
            }
            int sx = p[SchoolManager.PARAMI_SECOND_BASKETCOURT_AX], sy = p[SchoolManager.PARAMI_SECOND_BASKETCOURT_AY];
            for (int x = sx; x <= sx + 6; x++)
            {
                NextCourtFence(x, sy, 1);
                NextCourtFence(x, sy - 7, 4);
            }
            for (int y = sy - 7; y <= sy; y++)
            {
                NextCourtFence(sx - 1, y, 2);
                NextCourtFence(sx + 7, y, 8);
            }
            NextCourtFence(sx + 3, sy - 3, 16);
        }

        private void NextCourtFence(int x, int y, int bit)
        {
            MapchipMain? cell = Get_mapchip(x, y);
            if (cell != null)
            {
                cell.paramI_[MapchipMain.PARAMI_NEXTCOURTFENCE_FLAG] |= bit;
            }
        }

        /// <summary>Entry 0 the right-top base, entry 1 the left-bottom one; a site extension picks its base by this index.</summary>
        public void Create_extendBaseAddressList()
        {
            int[] p = SchoolManager.GetInstance().paramI_;
            extendBaseAddressList_.RemoveAllElements();
            extendBaseAddressList_.AddElement(new[] { p[SchoolManager.PARAMI_EXTEND_RIGHTTOP_AX], p[SchoolManager.PARAMI_EXTEND_RIGHTTOP_AY] });
            extendBaseAddressList_.AddElement(new[] { p[SchoolManager.PARAMI_EXTEND_LEFTBTM_AX], p[SchoolManager.PARAMI_EXTEND_LEFTBTM_AY] });
        }
    }
}
