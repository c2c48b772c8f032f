using System;

namespace game
{
    // Being built: the row reading and the rules of this table follow.
    public partial class GuestCommentData : BaseData
    {
        public GuestCommentData(string row)
        {
            throw new NotImplementedException("GuestCommentData: not built yet");
        }
    }
}
