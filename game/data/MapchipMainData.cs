using System;

namespace game
{
    // Being built: the row reading and the rules of this table follow.
    public partial class MapchipMainData : BaseData
    {
        public MapchipMainData(string row)
        {
            throw new NotImplementedException("MapchipMainData: not built yet");
        }

        public static void Setting()
        {
        }
    }
}
