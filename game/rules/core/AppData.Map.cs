using game.rules.match;
using Map = game.rules.match.Map;

namespace game.rules.core
{
    public partial class AppData
    {
        /// <summary>The map on show: a region's world map, made by Map.CreateWorldMap (the match puts its court here too).</summary>
        public Map? map_;
    }
}
