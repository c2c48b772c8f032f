namespace game.rules.data
{
    // What the after-match fan screen asks of a region's win bonus.
    public partial class WorldMapData
    {
        /// <summary>The prize kind of win bonus <paramref name="tresureIndex"/> (the WB_PRIZETYPE_ constants), -1 for none.</summary>
        public int Get_prizeType(int tresureIndex) => PrizeType(tresureIndex);
    }
}
