namespace game
{
    // What the ball's receive needs of the team's combination plays before those are built;
    // the member is complete and move to the team AI's files with it.
    public partial class Team
    {
        /// <summary>
        /// Drops the pass-to-space records that name this player's slot as the receiver (last to first); with
        /// null, all of them.
        /// </summary>
        public void Remove_teamCombiPlay(Player? player)
        {
            if (player == null)
            {
                if (!teamCombiPlayList_.IsEmpty())
                {
                    teamCombiPlayList_.RemoveAllElements();
                }
                return;
            }
            for (int i = teamCombiPlayList_.Size() - 1; i >= 0; i--)
            {
                object[] play = teamCombiPlayList_.ElementAt(i);
                if (play.Length > 2 && play[0] is int kind && kind == TEAMCOMBIPLAY_TYPE_PASSSPACE && play[2] is Player to && to.pId_ == player.pId_)
                {
                    teamCombiPlayList_.RemoveElementAt(i);
                }
            }
        }
    }
}
