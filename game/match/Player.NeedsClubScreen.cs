using System;
using venmar.util;

namespace game
{
    // What the club screen needs of a grounds character before the character actor is built.
    public partial class Player
    {
        // The character's balloons: [effect id, -wait, time, balloon id, index, jump mode]; filled by the actor (missing).
        public Vector<int[]> fukidashiList_ = new Vector<int[]>();

        // Missing: a visitor character's visitor row.
        public GuestData? Get_guestData()
        {
            throw new NotImplementedException("grounds characters: not built yet");
        }

        // Missing: cutting the character's queued commands when its page opens.
        public void Logout_script()
        {
            throw new NotImplementedException("grounds characters: not built yet");
        }
    }
}
