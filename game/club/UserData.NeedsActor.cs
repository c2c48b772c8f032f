using System;
using venmar.m3d4.util3d;
using venmar.util;

namespace game
{
    // What the characters and the contact step need of the club state before it is built.
    public partial class UserData
    {
        // Missing: the visitor cheer counter of the club state.
        public void Count_guestCheer(int add) => throw new NotImplementedException("the cheer counters of the club state are not built yet");
    }
}
