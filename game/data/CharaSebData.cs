using System;

namespace game
{
    // Placeholder: the character sprite layout records are not built yet; only the members the other tables call exist.
    public partial class CharaSebData : BaseData
    {
        // Missing: reading a row of the character sprite layout records (columns, live state, save layout).
        public CharaSebData(string row)
        {
            throw new NotImplementedException("character sprite layout records: not built yet");
        }
    }
}
