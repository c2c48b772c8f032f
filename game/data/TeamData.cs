using System;
using venmar.util;

namespace game
{
    // Placeholder: the team records are not built yet; only the members the other tables call exist.
    public partial class TeamData : BaseData
    {
        // Missing: reading a row of the team records (columns, live state, save layout).
        public TeamData(string row)
        {
            throw new NotImplementedException("team records: not built yet");
        }

        public const int FLAG_FRIEND_AND_NET_DATA = 2;

        // Points the club has scored against this team over all matches; kept by the match results.
        public int matchGoalNum_;

        // Missing: the team's war potential.
        public int Get_warPotential()
        {
            throw new NotImplementedException("team records: not built yet");
        }

        // Missing: the league's scorer ranking.
        public static void SetScoreRanking(LeagueData league_data, Vector out_ary1, Vector out_ary2)
        {
            throw new NotImplementedException("team records: not built yet");
        }
    }
}
