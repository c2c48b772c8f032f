using System;

namespace game
{
    // Being built: the row reading and the rules of this table follow.
    public partial class LeagueData : BaseData
    {
        public LeagueData(string row)
        {
            throw new NotImplementedException("LeagueData: not built yet");
        }
    }
}
