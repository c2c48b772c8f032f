using System;

namespace game
{
    // Placeholder: the training combination records are not built yet; only the members the other tables call exist.
    public partial class TrainingCombiData : BaseData
    {
        // Missing: reading a row of the training combination records (columns, live state, save layout).
        public TrainingCombiData(string row)
        {
            throw new NotImplementedException("training combination records: not built yet");
        }
    }
}
