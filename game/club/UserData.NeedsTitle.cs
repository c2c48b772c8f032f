using System;

namespace game
{
    // Placeholder: what the title screen reads and calls of the club state before it is built.
    public partial class UserData
    {
        // Missing: where the loaded game was saved (0 the club screen, 1 the match screen); set by the game save.
        public int savePlace_;

        // Missing: the carried-over data of a finished game applied to the new one (0 faces, 2 players).
        public void Reflect_continueGameData(int kind)
        {
            throw new NotImplementedException("the carried-over data is not built yet");
        }

        // Missing: the hero the new game created for the club.
        public PlayerData Get_createPlayerData()
        {
            throw new NotImplementedException("the new game's hero is not built yet");
        }
    }
}
