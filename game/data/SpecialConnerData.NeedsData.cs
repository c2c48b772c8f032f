using System;

namespace game
{
    // Placeholder: the special corner records are not built yet; only the members the other tables call exist.
    public partial class SpecialConnerData : BaseData
    {
        // Missing: reading a row of the special corner records (columns, live state, save layout).
        public SpecialConnerData(string row)
        {
            throw new NotImplementedException("special corner records: not built yet");
        }
    }
}
