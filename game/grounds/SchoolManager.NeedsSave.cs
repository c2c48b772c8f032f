using System;
using venmar.util;

namespace game
{
    // Placeholder: what the game save and new game call of the grounds manager before the grounds are built.
    public partial class SchoolManager
    {
        // Missing: the grounds manager's saved state; it holds none yet, so its block is empty.
        public void Serialize(OutputStream os)
        {
        }

        // Missing: the grounds manager's saved state; a block that holds any cannot be read yet.
        public void Deserialize(InputStream stream)
        {
            if (stream.Available() > 0)
            {
                throw new NotImplementedException("the grounds manager's save block cannot be read yet");
            }
        }

        // Missing: the grounds' completion after a load; nothing is loaded that needs it yet.
        public void Deserialize_final()
        {
        }

        // Missing: the visitor groups; there are none to check until the grounds exist.
        public void Check_groupListAll()
        {
        }
    }
}
