using System;

namespace game
{
    // Placeholder: the player category records are not built yet; only the members the other tables call exist.
    public partial class CategoryData : BaseData
    {
        // Missing: reading a row of the player category records (columns, live state, save layout).
        public CategoryData(string row)
        {
            throw new NotImplementedException("player category records: not built yet");
        }

        // The category's name (a source text) and its icon index; filled by the row reading.
        public string name_ = "";
        public int icon_;
    }
}
