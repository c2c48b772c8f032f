using System;
using venmar.m3d4.util3d;

namespace game
{
    // Placeholder: what the restarts need of the ball before it is built. The ball's own files replace
    // every member here.
    public partial class Ball
    {
        /// <summary>The flight is not homed vertically (dunks, the jump-ball toss).</summary>
        public const int GAMEFLAG_FIXMOVE = 128;

        // The position of the ball's shadow: (x, 0, z).
        public Vector3D shadowPos_ = new Vector3D();

        // Missing: the prediction of the flight.
        public void Set_savePos(Vector3D init_pos, Vector3D init_v, Vector3D init_a, bool isBoundPass, bool isDunkMove, int goalTime, Vector3D? goalPos)
            => throw new NotImplementedException("the ball's flight is not built yet");
    }
}
