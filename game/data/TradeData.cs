using System;

namespace game
{
    // Placeholder: the trade records are not built yet; only the members the other tables call exist.
    public partial class TradeData : BaseData
    {
        // Missing: reading a row of the trade records (columns, live state, save layout).
        public TradeData(string row)
        {
            throw new NotImplementedException("trade records: not built yet");
        }
    }
}
