using System;

namespace game
{
    // Placeholder: the match states, possession and game situation that the characters and the contact
    // step read, before the match manager is built.
    public partial class GameManager
    {
        public const int STATE_MAIN = 0;
        public const int STATE_BASKET_GOALTHROWIN = 17;
        public const int STATE_BASKET_THROWIN = 18;
        public const int STATE_BASKET_JUMPBALL = 19;

        public const int GAMESTATE_TEAM1_HAVE = 0;
        public const int GAMESTATE_TEAM2_HAVE = 1;
        public const int GAMESTATE_LOOSE_BALL = 2;

        public const int PARAMI_GAMESITUATION = 7;
        public const int PARAMI_JUMPBALL_BALL_TIME = 13;

        public const int GAMESITUATION_HAVE = 0;
        public const int GAMESITUATION_PASS = 1;
        public const int GAMESITUATION_SHOOT = 2;
        public const int GAMESITUATION_LOOSEBALL = 3;

        // The match state, the steps since it was entered, and the possession; run by the match.
        public int state_;
        public int stateCnt_;
        public int gameState_;

        public bool Is_state(int state) => state_ == state;

        public bool Is_gameSituation(int gameSituation) => paramI_[PARAMI_GAMESITUATION] == gameSituation;

        // Missing: recording the last deciding player.
        public void Set_lastDecideActionTeamId(int teamId, int pId) => throw new NotImplementedException("the match manager: not built yet");
    }
}
