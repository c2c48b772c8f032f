namespace game
{
    public partial class AppData
    {
        /// <summary>The map on show: a region's world map, made by Map.CreateWorldMap (the match puts its court here too).</summary>
        public Map? map_;
    }
}
