using System;

namespace game
{
    // What the score burst needs of the match manager before the match is built.
    public partial class GameManager
    {
        /// <summary>The club trails, or leads, by 4 points or more.</summary>
        public const int GAMEFLAG_BEHIND_POINT_USERTEAM = 4;
        public const int GAMEFLAG_BEHIND_POINT_ENEMYTEAM = 8;

        // Missing: the match flag word (sets the bits).
        public void On_gameFlag(int bits)
        {
            throw new NotImplementedException("the match flags are not built yet");
        }
    }
}
