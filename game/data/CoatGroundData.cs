using System;

namespace game
{
    // Being built: the row reading and the rules of this table follow.
    public partial class CoatGroundData : BaseData
    {
        public CoatGroundData(string row)
        {
            throw new NotImplementedException("CoatGroundData: not built yet");
        }

        public static void Setting()
        {
        }
    }
}
