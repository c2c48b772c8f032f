using System;
using venmar.util;

namespace game.screens.online
{
    // Placeholder: what the save stamp reads of the friend data before the online features are built.
    public partial class FriendData
    {
        // The friend save (its first text is the friend id); none until the online features exist.
        public Property? friSave_;

        // Missing: the friend name of the friend data.
        public string GetFriendName()
        {
            throw new NotImplementedException("the friend data is not built yet");
        }
    }
}
