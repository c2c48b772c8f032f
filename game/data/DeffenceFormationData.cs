using System;

namespace game
{
    // Placeholder: the defence formation records are not built yet; only the members the other tables call exist.
    public partial class DeffenceFormationData : BaseData
    {
        // Missing: reading a row of the defence formation records (columns, live state, save layout).
        public DeffenceFormationData(string row)
        {
            throw new NotImplementedException("defence formation records: not built yet");
        }
    }
}
