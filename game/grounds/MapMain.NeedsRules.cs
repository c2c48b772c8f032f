namespace game
{
    // Placeholder: the grounds map's screen positions, empty until the grounds map is built.
    public partial class MapMain
    {
        // Per map row and column, the screen position {x, y} of the cell; none until the map is built.
        public static int[][][] MAPCHIP_SPOS = [];
    }
}
