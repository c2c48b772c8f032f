using System;

namespace game
{
    // Being built: the row reading and the rules of this table follow.
    public partial class HistoryData : BaseData
    {
        public HistoryData(string row)
        {
            throw new NotImplementedException("HistoryData: not built yet");
        }
    }
}
