using System;

namespace game
{
    // Placeholder: the character sprite set records are not built yet; only the members the other tables call exist.
    public partial class CharaSebSetData : BaseData
    {
        // Missing: reading a row of the character sprite set records (columns, live state, save layout).
        public CharaSebSetData(string row)
        {
            throw new NotImplementedException("character sprite set records: not built yet");
        }
    }
}
