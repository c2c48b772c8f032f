using System;

namespace game
{
    // Placeholder: the manual page records are not built yet; only the members the other tables call exist.
    public partial class ManualData : BaseData
    {
        // Missing: reading a row of the manual page records (columns, live state, save layout).
        public ManualData(string row)
        {
            throw new NotImplementedException("manual page records: not built yet");
        }
    }
}
