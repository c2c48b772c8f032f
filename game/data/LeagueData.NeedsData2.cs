using System;
using venmar.ui;

namespace game
{
    // Placeholder: what the quest, team and world-map records use of the league records before they are built.
    public partial class LeagueData
    {
        // The team ids of the league's teams; filled by the row reading.
        public int[] matchEnemy_ = [];

        // Missing: the junior-league flag test.
        public bool Is_juniorLeague()
        {
            throw new NotImplementedException("LeagueData: not built yet");
        }

        // Missing: the won test (title trophy).
        public bool Is_victory()
        {
            throw new NotImplementedException("LeagueData: not built yet");
        }

        // Missing: the league's trophy stand.
        public void Draw_standTrophy(Graphics g, int ox, int oy)
        {
            throw new NotImplementedException("LeagueData: not built yet");
        }
    }
}
