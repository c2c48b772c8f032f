using System;

namespace game
{
    // Placeholder: the court map's grid, which the world map shares, comes with the match; until then only
    // the world map fills these.
    public partial class Map
    {
        // Missing: the court's column and row counts (the world map sets them when it loads).
        public static int MAPCHIP_FIELD_WNUM;
        public static int MAPCHIP_FIELD_HNUM;

        // Missing: the map position of every tile's anchor, [row][column] = {x, y} (the world map sets it when it loads).
        public static int[][][] MAPCHIP_SPOS = Array.Empty<int[][]>();

        // Missing: the court's set-up; a world map builds nothing there.
        public void Init(bool isMatch)
        {
        }
    }
}
