using System;

namespace game
{
    // Being built: the row reading and the rules of this table follow.
    public partial class ExtendData : BaseData
    {
        public ExtendData(string row)
        {
            throw new NotImplementedException("ExtendData: not built yet");
        }
    }
}
