using System;
using venmar.ui;
using venmar.util;

namespace game
{
    // Placeholder: what the data records call of the club state that is not built yet.
    public partial class UserData
    {
        // Missing: a random prize item of a drop rank.
        public ItemData Get_itemFromRank(int rank)
        {
            throw new NotImplementedException("club state: not built yet");
        }
    }
}
