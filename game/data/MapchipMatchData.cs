using System;

namespace game
{
    // Being built: the row reading and the rules of this table follow.
    public partial class MapchipMatchData : BaseData
    {
        public MapchipMatchData(string row)
        {
            throw new NotImplementedException("MapchipMatchData: not built yet");
        }

        public static void Setting()
        {
        }
    }
}
