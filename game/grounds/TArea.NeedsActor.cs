using System;
using venmar.m3d4.util3d;

namespace game
{
    // Placeholder: what the characters read and call of a practice area before the grounds are built.
    public partial class TArea
    {
        // The area's ring centre; set by the area.
        public Vector3D? ringPos_;


        // Missing: the area's ring facing and its balls.
        public int Get_ringDirect() => throw new NotImplementedException("practice areas: not built yet");

        public Ball? Get_ball(Player player) => throw new NotImplementedException("practice areas: not built yet");
    }
}
