namespace zbt.map
{
    /// <summary>What a map generator produces: chip layers and heights.</summary>
    public class Map
    {
        public int[][][]? chips { get; set; }

        public int[][]? heights { get; set; }
    }
}
