using System;

namespace game
{
    // Placeholder: the training records are not built yet; only the members the other tables call exist.
    public partial class TrainingData : BaseData
    {
        // Missing: reading a row of the training records (columns, live state, save layout).
        public TrainingData(string row)
        {
            throw new NotImplementedException("training records: not built yet");
        }
    }
}
