using System;
using venmar.m3d4.util3d;
using venmar.util;

namespace game
{
    // Placeholder: what the actor core calls of the grounds' commands before they are built.
    public partial class Player
    {
        // Missing: the grounds' go-place command.
        public void AddScript_goPlace_regist(int goType) => throw new NotImplementedException("grounds characters: not built yet");
    }
}
