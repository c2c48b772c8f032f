using System;

namespace game
{
    // Placeholder: the facility service records are not built yet; only the members the other tables call exist.
    public partial class ServiceData : BaseData
    {
        // Missing: reading a row of the facility service records (columns, live state, save layout).
        public ServiceData(string row)
        {
            throw new NotImplementedException("facility service records: not built yet");
        }
    }
}
