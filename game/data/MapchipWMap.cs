using System;

namespace game
{
    // Being built: the row reading and the rules of this table follow.
    public partial class MapchipWMap : BaseData
    {
        public MapchipWMap(string row)
        {
            throw new NotImplementedException("MapchipWMap: not built yet");
        }
    }
}
