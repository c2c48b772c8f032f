namespace game
{
    // What the camera reads of the world map's share of the map.
    public partial class Map
    {
        /// <summary>The world map's camera rectangle: [0] = (left, top), [1] = (right, bottom); the world map sets it when it loads.</summary>
        public int[][] WM_CAMERA_RECT = { new int[2], new int[2] };

        /// <summary>The rectangle used while no map is loaded.</summary>
        public static readonly int[][] WM_CAMERA_RECT_NONE = { new int[2], new int[2] };
    }
}
