using System;

namespace game
{
    // Placeholder: what the player records read of a match team before the match is built.
    public partial class Team
    {
        public const int PARAMI_TACTICE_OFFENCE_KEYPLAYER = 25;
        public const int PARAMI_MAX = 30;

        // The five actors on court; set by the match.
        public Player?[] players_ = new Player?[5];

        // The factor of every running speed of the team.
        public float speed_avilityRate_ = 1f;

        // The team's int values; [25] the key player's place, -1 none.
        public int[] paramI_ = new int[PARAMI_MAX];

        // The team row of the side; set by the match.
        public int teamDataId_;

        /// <summary>The team row of the side.</summary>
        public TeamData Get_teamData() => AppData.GetInstance().teamData_[teamDataId_];

        // Missing: the match's offence turn.
        public bool Is_chargeTern()
        {
            throw new NotImplementedException("match teams: not built yet");
        }
    }
}
