using System;
using venmar.util;

namespace game
{
    // Placeholder: what the game save and new game call of the match manager before the match is built.
    public partial class GameManager
    {
        // Missing: the match manager's saved state; it holds none yet, so its block is empty.
        public void Serialize(OutputStream os)
        {
        }

        // Missing: the match manager's saved state; a block that holds any cannot be read yet.
        public void Deserialize(InputStream stream)
        {
            if (stream.Available() > 0)
            {
                throw new NotImplementedException("the match manager's save block cannot be read yet");
            }
        }
    }
}
