using System;

namespace game
{
    // Being built: the row reading and the rules of this table follow.
    public partial class ItemData : BaseData
    {
        public ItemData(string row)
        {
            throw new NotImplementedException("ItemData: not built yet");
        }

        public static void Setting()
        {
        }
    }
}
