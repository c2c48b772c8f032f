using System;

namespace game
{
    // Placeholder: the tutorial records are not built yet; only the members the other tables call exist.
    public partial class TutorialData : BaseData
    {
        // Missing: reading a row of the tutorial records (columns, live state, save layout).
        public TutorialData(string row)
        {
            throw new NotImplementedException("tutorial records: not built yet");
        }
    }
}
