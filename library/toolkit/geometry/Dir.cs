namespace venmar.type
{
    // The four grid directions and their steps; y grows downwards.
    public static class Dir
    {
        public const int UP = 0;
        public const int RIGHT = 1;
        public const int DOWN = 2;
        public const int LEFT = 3;
        public const int END = 4;

        // Step from a cell to its neighbour.
        public static readonly Point[] VECTOR =
        {
            new Point(0, -1, 0), new Point(1, 0, 0), new Point(0, 1, 0), new Point(-1, 0, 0),
        };

        // The same steps as grid offsets (a table of its own).
        public static readonly Location[] CELL_OFFSET =
        {
            new Location(0, -1, 0), new Location(1, 0, 0), new Location(0, 1, 0), new Location(-1, 0, 0),
        };

        // The matching steps in the isometric screen picture of the grid.
        public static readonly Point[] ISOMETRIC_OFFSET =
        {
            new Point(2, -1, 0), new Point(2, 1, 0), new Point(-2, 1, 0), new Point(-2, -1, 0),
        };

        public static Point GetIsometricOffset(int dir)
        {
            Point p = ISOMETRIC_OFFSET[dir];
            return new Point(p.X, p.Y, 0);
        }

        public static Location GetCellOffset(int dir)
        {
            Location l = CELL_OFFSET[dir];
            return new Location(l.Xi, l.Yi, 0);
        }

        // The direction of one step from (xi1, yi1) toward (xi2, yi2), or -1 when no single straight step leads there.
        // Unless adjacentOnly is set, a far target counts by the side it lies on.
        public static int GetDirect(int xi1, int yi1, int xi2, int yi2, bool adjacentOnly)
        {
            if (!adjacentOnly)
            {
                xi2 = xi2 > xi1 ? xi1 + 1 : xi2 < xi1 ? xi1 - 1 : xi1;
                yi2 = yi2 > yi1 ? yi1 + 1 : yi2 < yi1 ? yi1 - 1 : yi1;
            }
            for (int i = 0; i < END; i++)
            {
                if (unchecked(xi1 + CELL_OFFSET[i].Xi) == xi2 && unchecked(yi1 + CELL_OFFSET[i].Yi) == yi2) return i;
            }
            return -1;
        }

        public static int GetDirect(Location loc1, Location loc2, bool adjacentOnly)
        {
            return GetDirect(loc1.Xi, loc1.Yi, loc2.Xi, loc2.Yi, adjacentOnly);
        }
    }
}
