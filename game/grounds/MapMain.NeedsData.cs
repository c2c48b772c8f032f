using venmar.util;

namespace game
{
    // Placeholder: the grounds map is not built yet; only what the data records call exists.
    public partial class MapMain
    {
        // The extension base cells ({x, y}), in map order; empty until the map is built.
        public Vector<int[]> extendBaseAddressList_ = new Vector<int[]>();

        /// <summary>True when the cell lies on the grid of the hub's grounds cells.</summary>
        public bool IsInMap(int ax, int ay)
        {
            MapchipMain?[][]? cells = AppData.GetInstance().mapchipMain_;
            return cells != null && ay >= 0 && ay < cells.Length && ax >= 0 && cells.Length > 0 && ax < cells[0].Length;
        }
    }
}
