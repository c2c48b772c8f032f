using System;

namespace game
{
    // Placeholder: the choices of the new-game screens that the title keeps for the hub's new game, before
    // the title screen is built.
    public partial class TitleForm
    {
        // The game mode chosen on the new-game screens (0 normal).
        public int setGameMode_;
        // The bonus points added to the first player's six base parameters.
        public int[] createPlayerUpParam = new int[6];
        // The position chosen for the first player.
        public int createPlayerSuitablePosition_;
        // Whether the new game takes over the carry-over data; the title's question sets it.
        public bool isUse_continueGameData_;

        public bool IsUse_continueGameData() => isUse_continueGameData_;

        // Missing: the carried-over names and face kept by the new-game screens.
        public void Proc_addReflectContinueData()
        {
            throw new NotImplementedException("the title screen is not built yet");
        }
    }
}
