using System;

namespace game
{
    // Being built: the row reading and the rules of this table follow.
    public partial class GuestFukidashiData : BaseData
    {
        public GuestFukidashiData(string row)
        {
            throw new NotImplementedException("GuestFukidashiData: not built yet");
        }
    }
}
