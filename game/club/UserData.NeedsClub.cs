using System;

namespace game
{
    // Placeholder: what the league, quest and save rules call of the club state's money and visitor records.
    public partial class UserData
    {
        // Missing: the visitor record of the last matches (the money and visitor records of the club state).
        public void RecordAddCustomerNum(int num)
        {
            throw new NotImplementedException("the club's visitor records are not built yet");
        }
    }
}
