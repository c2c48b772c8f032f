using System;

namespace game
{
    // What the trip to a match needs of the club screen before it is built.
    public partial class GameForm
    {
        // Missing: the club screen fixes the next match's opponent and venue (the league's pairing or the quest's next opponent).
        public void SetBattleData() => throw new NotImplementedException("the club screen's match set-up is not built yet");
    }
}
