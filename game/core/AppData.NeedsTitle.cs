using System;

namespace game
{
    // Placeholder: what the title screen calls of the game save before it is built.
    public partial class AppData
    {
        // Missing: loading the normal (auto false) or interrupted (auto true) save of a slot into the hub.
        public void LoadGame(int slot, bool auto)
        {
            throw new NotImplementedException("loading a game save is not built yet");
        }
    }
}
