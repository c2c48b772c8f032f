using venmar.util;
using game.rules.club;

namespace game.rules.data
{
    // The friends' world-map rows, which the club state's table look-ups collect.
    public partial class WorldMapData
    {
        /// <summary>The map id of the friends' world map.</summary>
        public const int FRIEND_MAPID = 8;

        /// <summary>The world-map rows of the friends' map, in table order; filled by UserData.Setting.</summary>
        public static Vector<WorldMapData> friendWorldMapData = new Vector<WorldMapData>();
    }
}
