using System;

namespace game
{
    // Being built: the row reading and the rules of this table follow.
    public partial class GuestData : BaseData
    {
        public GuestData(string row)
        {
            throw new NotImplementedException("GuestData: not built yet");
        }
    }
}
