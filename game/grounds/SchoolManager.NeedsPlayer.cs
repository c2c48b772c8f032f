using System;
using venmar.util;

namespace game
{
    // Placeholder: what the player records call of the grounds manager before it is built.
    public partial class SchoolManager
    {
        // The characters on the grounds; empty until the grounds are built.
        public Vector<Player> playerList_ = new Vector<Player>();

        // Missing: removing a character from the grounds.
        public void Delete_player(Player player)
        {
            throw new NotImplementedException("grounds characters: not built yet");
        }
    }
}
