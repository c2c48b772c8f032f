using System;

namespace game
{
    // Placeholder: what the hub calls of the club state that the money records will give.
    public partial class UserData
    {
        // Placeholder: needs the month's money records of the club state.
        public void RecordAddMoney(int recordId, long value)
        {
            throw new NotImplementedException("the club's money records are not built yet");
        }

        // Placeholder: needs the month's money records of the club state.
        public void RecordSubMoney(int recordId, long value)
        {
            throw new NotImplementedException("the club's money records are not built yet");
        }
    }
}
