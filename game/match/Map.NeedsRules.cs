namespace game
{
    // Placeholder: the court map comes with the match; only its chip grid exists, empty until a court is built.
    public partial class Map
    {
        // The court's chip ids, rows by y; none until the court map is built.
        public static int[][] MAPCHIP_IMG = [];
    }
}
