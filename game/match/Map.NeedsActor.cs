using System;
using venmar.m3d4.util3d;

namespace game
{
    // Placeholder: the court geometry the characters ask for before the court is built.
    public partial class Map
    {
        // Missing: the ring positions of the court.
        public static Vector3D Get_ringPos(int goalIndex) => throw new NotImplementedException("the court: not built yet");

        // Missing: the dunk point on the way to a ring.
        public static Vector3D Get_dunk_ringPos(Vector3D pos, Vector3D ringPos, int direct) => throw new NotImplementedException("the court: not built yet");
    }
}
