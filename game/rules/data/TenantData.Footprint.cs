using System;
using System.Globalization;
using venmar.util;
using game.rules.core;

namespace game.rules.data
{
    // Footprints: which cells a facility of a pattern covers in each rotation and in which order its map
    // chips go on them; the cells from which characters use it; the drawing offsets and size class.
    public partial class TenantData
    {
        public const int MAPCHIPPATTERN_1_1 = 0;
        public const int MAPCHIPPATTERN_1_2 = 1;
        public const int MAPCHIPPATTERN_2_2 = 2;
        public const int MAPCHIPPATTERN_2_4 = 3;
        public const int MAPCHIPPATTERN_3_3 = 4;
        public const int MAPCHIPPATTERN_4_4 = 5;
        public const int MAPCHIPPATTERN_2_1 = 6;

        /// <summary>The cell count of each footprint pattern.</summary>
        public static readonly int[] SETMAPCHIP_SIZE = { 1, 2, 4, 8, 9, 16, 2 };

        /// <summary>
        /// [pattern][rotation] the ordered cell offsets {dx, dy} from the base address; cell i receives
        /// map chip mapchipDataId_[i]. The base is the first cell for patterns 0, 1 and 6 and the cell of
        /// the largest x and smallest y for the others.
        /// </summary>
        public static readonly int[][][][] SETMAPCHIP_ADDRESS = BuildFootprints();

        public const int ADDRESSTYPE_ENTRANCE = 0;
        public const int ADDRESSTYPE_POOL = 1;

        public const int BUILDINFO_IDX_ADDRESS_X = 0;
        public const int BUILDINFO_IDX_ADDRESS_Y = 1;
        public const int BUILDINFO_IDX_TYPE = 2;
        public const int BUILDINFO_IDX_DIRECT = 3;
        public const int BUILDINFO_IDX_MARK = 4;
        public const int BUILDINFO_TYPE_POOL = 0;
        public const int BUILDINFO_TYPE_ENTRANCE = 1;

        /// <summary>Elements of an entrance entry: {x, y, direction, main mark}, x and y from the base address.</summary>
        public const int ENTRANCE_IDX_X = 0;
        public const int ENTRANCE_IDX_Y = 1;
        public const int ENTRANCE_IDX_DIRECT = 2;
        public const int ENTRANCE_IDX_MAIN = 3;

        // The shared answers of the queries below: every call clears and refills them.
        private static readonly Vector<int[]> entranceAddressList_ = new Vector<int[]>();
        private static readonly Vector<int[]> buildInfoList_ = new Vector<int[]>();
        private static readonly int[] drawOffsetPos_ = new int[2];

        private static int[][][][] BuildFootprints()
        {
            int[][] Cells(params int[] xy)
            {
                int[][] cells = new int[xy.Length / 2][];
                for (int i = 0; i < cells.Length; i++)
                {
                    cells[i] = new[] { xy[2 * i], xy[2 * i + 1] };
                }
                return cells;
            }
            int[][][] All(int[][] cells) => new[] { cells, cells, cells, cells };
            // with xOuter dx runs over xs and, for each dx, dy over ys; otherwise dy over ys and, for each dy, dx over xs
            int[][] Grid(int[] xs, int[] ys, bool xOuter)
            {
                int[][] cells = new int[xs.Length * ys.Length][];
                int n = 0;
                foreach (int a in xOuter ? xs : ys)
                {
                    foreach (int b in xOuter ? ys : xs)
                    {
                        cells[n++] = xOuter ? new[] { a, b } : new[] { b, a };
                    }
                }
                return cells;
            }
            int[][][] line =
            {
                Cells(0, 0, 0, 1), Cells(0, 0, 1, 0), Cells(0, 0, 0, -1), Cells(0, 0, -1, 0),
            };
            int[][] grid3a = Grid(new[] { -2, -1, 0 }, new[] { 2, 1, 0 }, true);
            int[][] grid3b = Grid(new[] { -2, -1, 0 }, new[] { 2, 1, 0 }, false);
            int[][] grid4a = Grid(new[] { -3, -2, -1, 0 }, new[] { 3, 2, 1, 0 }, true);
            int[][] grid4b = Grid(new[] { -3, -2, -1, 0 }, new[] { 3, 2, 1, 0 }, false);
            return new[]
            {
                All(Cells(0, 0)),
                line,
                All(Grid(new[] { -1, 0 }, new[] { 1, 0 }, true)),
                All(Grid(new[] { -3, -2, -1, 0 }, new[] { 1, 0 }, true)),
                new[] { grid3a, grid3b, grid3a, grid3b },
                new[] { grid4a, grid4b, grid4a, grid4b },
                line,
            };
        }

        /// <summary>The footprint cells {dx, dy} of a pattern in a rotation 0 to 3 (the table's own arrays: read only).</summary>
        public static int[][] Get_footprint(int mapchipPattern, int rotate)
        {
            if (mapchipPattern < 0 || mapchipPattern >= SETMAPCHIP_ADDRESS.Length || rotate < 0 || rotate > 3)
            {
                throw new ArgumentOutOfRangeException(nameof(mapchipPattern), "footprint pattern " + mapchipPattern.ToString(CultureInfo.InvariantCulture)
                    + " rotation " + rotate.ToString(CultureInfo.InvariantCulture));
            }
            return SETMAPCHIP_ADDRESS[mapchipPattern][rotate];
        }

        /// <summary>This row's footprint cells in a rotation.</summary>
        public int[][] Get_footprint(int rotate)
        {
            return Get_footprint(mapchipPattern_, rotate);
        }

        /// <summary>
        /// The cells from which characters use the facility in a rotation, each {x, y, direction, main},
        /// relative to the base address: the neighbour of every footprint cell toward the entrance
        /// direction that is not itself covered, once each in footprint order; the first of the smallest
        /// y (and among those the largest x) is the main entrance. A facility characters enter or stop
        /// at has none. The list is shared: the next call refills it. The address type does not matter.
        /// </summary>
        public Vector<int[]> Get_entranceAddressList(int addressType, int direct)
        {
            entranceAddressList_.RemoveAllElements();
            if (useType_ == USETYPE_TENANTIN || useType_ == USETYPE_STOP)
            {
                return entranceAddressList_;
            }
            int[][] footprint = Get_footprint(direct);
            int face = use_humanDirect_[direct];
            int d = use_animeType_ == USE_ANIMEYTPE_SIT ? face : (face + 2) % 4;
            int[] step = GameUtil.DIRECT[d];
            foreach (int[] cell in footprint)
            {
                int x = cell[0] + step[0];
                int y = cell[1] + step[1];
                if (Is_overLapAddress(0, 0, mapchipPattern_, direct, x, y) || Contains(entranceAddressList_, x, y))
                {
                    continue;
                }
                entranceAddressList_.AddElement(new[] { x, y, d, 0 });
            }
            int[]? main = null;
            for (int i = 0; i < entranceAddressList_.Size(); i++)
            {
                int[] e = entranceAddressList_.ElementAt(i);
                if (main == null || e[1] < main[1] || (e[1] == main[1] && e[0] > main[0]))
                {
                    main = e;
                }
            }
            if (main != null)
            {
                main[ENTRANCE_IDX_MAIN] = 1;
            }
            return entranceAddressList_;
        }

        private static bool Contains(Vector<int[]> list, int x, int y)
        {
            for (int i = 0; i < list.Size(); i++)
            {
                int[] e = list.ElementAt(i);
                if (e[0] == x && e[1] == y)
                {
                    return true;
                }
            }
            return false;
        }

        /// <summary>
        /// The entrances as build information {x, y, BUILDINFO_TYPE_ENTRANCE, direction, main}; empty for a
        /// facility with no entrance (FLAG_NOTUSE). Shared: the next call refills it.
        /// </summary>
        public Vector<int[]> Get_buildInfoList(int direct)
        {
            buildInfoList_.RemoveAllElements();
            if (Check(FLAG_NOTUSE))
            {
                return buildInfoList_;
            }
            Vector<int[]> entrances = Get_entranceAddressList(ADDRESSTYPE_ENTRANCE, direct);
            for (int i = 0; i < entrances.Size(); i++)
            {
                int[] e = entrances.ElementAt(i);
                buildInfoList_.AddElement(new[] { e[ENTRANCE_IDX_X], e[ENTRANCE_IDX_Y], BUILDINFO_TYPE_ENTRANCE, e[ENTRANCE_IDX_DIRECT], e[ENTRANCE_IDX_MAIN] });
            }
            return buildInfoList_;
        }

        /// <summary>
        /// Whether the cell (ch_addressX, ch_addressY) is covered by this row's footprint placed at
        /// (addressX, addressY) in rotation direct; the pattern argument is not used.
        /// </summary>
        public bool Is_overLapAddress(int addressX, int addressY, int mapchipPattern, int direct, int ch_addressX, int ch_addressY)
        {
            foreach (int[] cell in Get_footprint(direct))
            {
                if (addressX + cell[0] == ch_addressX && addressY + cell[1] == ch_addressY)
                {
                    return true;
                }
            }
            return false;
        }

        public int[] Get_drawOffsetPos(int rotate)
        {
            return Get_drawOffsetPos(false, rotate);
        }

        /// <summary>
        /// Where the facility's picture is drawn from its base cell, by pattern (and for 1 x 2 by
        /// rotation); with isSpos the y is given for the map-screen space, whose y grows upward. A shared
        /// pair: the next call overwrites it.
        /// </summary>
        public int[] Get_drawOffsetPos(bool isSpos, int rotate)
        {
            int x = 0;
            int y;
            switch (mapchipPattern_)
            {
                case MAPCHIPPATTERN_1_1:
                    y = -31;
                    break;
                case MAPCHIPPATTERN_1_2:
                    x = rotate == 0 || rotate == 1 ? 15 : -15;
                    y = rotate == 0 || rotate == 3 ? -41 : -26;
                    break;
                case MAPCHIPPATTERN_2_2:
                    y = -45;
                    break;
                default:
                    y = -65;
                    break;
            }
            drawOffsetPos_[0] = x;
            drawOffsetPos_[1] = isSpos ? -y : y;
            return drawOffsetPos_;
        }

        // The sprite size class of each footprint pattern.
        private static readonly int[] SIZE_SEB_F = { 0, 1, 2, 2, 2, 2, 1 };

        /// <summary>The sprite size class: 0 for 1 x 1, 1 for 1 x 2 and 2 x 1, 2 for the larger patterns.</summary>
        public int Get_sizeSebF()
        {
            return mapchipPattern_ >= 0 && mapchipPattern_ < SIZE_SEB_F.Length ? SIZE_SEB_F[mapchipPattern_] : 2;
        }

        /// <summary>The facing a facility is first shown in: 0 when it cannot turn or is shown from above, else 2 upright, 1 otherwise.</summary>
        public int Get_defaultDispDirect()
        {
            if (IsSpProc(SPPROCTYPE_SUBFORM_DISP_UP) || !Check(FLAG_ROTATE))
            {
                return 0;
            }
            return Check(FLAG_DISP_TATE) ? 2 : 1;
        }

        public int GetMoundMapchipIndex()
        {
            return mapchipPattern_ == MAPCHIPPATTERN_3_3 ? 8 : 15;
        }

        /// <summary>Facilities have no fence of their own.</summary>
        public int[]? GetFenceData()
        {
            return null;
        }

        /// <summary>Facilities have no mound offset.</summary>
        public int[]? GetMoundOffPos()
        {
            return null;
        }
    }
}
