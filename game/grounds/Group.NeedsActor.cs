using System;
using venmar.m3d4.util3d;

namespace game
{
    // Placeholder: a walking group of grounds characters, before the grounds are built.
    public partial class Group
    {
        // The group's id and its members (entries may be null).
        public int id_;
        public Player?[] sub_ = Array.Empty<Player?>();

        // Missing: the group's leader rule.
        public bool IsLeader(Player player) => throw new NotImplementedException("walking groups: not built yet");
    }
}
