namespace game.rules.match
{
    // What the contact step asks of a character besides its body: whether it is the target of a pass in
    // flight and whether it is dunking.
    public partial class Player
    {
        /// <summary>
        /// The target of a pass in flight: the game situation is the pass, the character is on the floor and a
        /// pass-to-space play of its team names it (by place) as the receiver.
        /// </summary>
        public bool Is_receiver()
        {
            if (!GameManager.GetInstance().Is_gameSituation(GameManager.GAMESITUATION_PASS) || Is_jump())
            {
                return false;
            }
            Team? team = GameManager.GetInstance().teams_[teamId_ & 1];
            if (team == null)
            {
                return false;
            }
            for (int i = 0; i < team.teamCombiPlayList_.Size(); i++)
            {
                object[] play = team.teamCombiPlayList_.ElementAt(i);
                if (play.Length > 2 && play[0] is int kind && kind == Team.TEAMCOMBIPLAY_TYPE_PASSSPACE && play[2] is Player to && to.pId_ == pId_)
                {
                    return true;
                }
            }
            return false;
        }

        /// <summary>The first queued command is the dunk.</summary>
        public bool Is_nowDunk()
        {
            int[]? head = GetFirstScript();
            return head != null && head[0] == SCR_BASKET_DUNK;
        }
    }
}
