using venmar.m3d4.util3d;

namespace game
{
    // Placeholder: what the players' AI reads of the ball before its flight is built.
    public partial class Ball
    {
        /// <summary>The pass was thrown near the ring the thrower attacks.</summary>
        public const int GAMEFLAG_KICKOUT = 32768;

        // Missing: the floor contacts since the last release, and the predicted path; without a flight the
        // count stays 0 and the path empty, so no jump meets the ball.
        public int boundNum_;
        public Vector3D[] savePos_ = System.Array.Empty<Vector3D>();
    }
}
