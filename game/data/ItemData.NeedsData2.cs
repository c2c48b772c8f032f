using System;

namespace game
{
    // Placeholder: what the world-map records use of the item records before they are built.
    public partial class ItemData
    {
        // The item's name (a source text); filled by the row reading.
        public string name_ = "";

        // Missing: adding one of the item.
        public void AddItem()
        {
            throw new NotImplementedException("ItemData: not built yet");
        }
    }
}
