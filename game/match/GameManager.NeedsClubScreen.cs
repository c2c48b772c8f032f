namespace game
{
    // What the club screen's next-match set-up needs of the match before the match is built: the two
    // sides and whether the club plays at home.
    public partial class GameManager
    {
        /// <summary>0 when the club (side 0) plays at home, 1 away.</summary>
        public int homeAway_;

        /// <summary>The two sides by team-data id (side 0 the club) and whether the club plays at home (0) or away (1).</summary>
        public void Set_battleTeamDataId(int teamDataId1, int teamDataId2, int homeAway)
        {
            teamId_ = new[] { teamDataId1, teamDataId2 };
            homeAway_ = homeAway;
        }

        /// <summary>True when the club plays at home.</summary>
        public bool Is_homeMatch() => homeAway_ == 0;
    }
}
