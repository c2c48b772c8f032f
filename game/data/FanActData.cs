using System;

namespace game
{
    // Being built: the row reading and the rules of this table follow.
    public partial class FanActData : BaseData
    {
        public FanActData(string row)
        {
            throw new NotImplementedException("FanActData: not built yet");
        }
    }
}
