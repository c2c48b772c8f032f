using System;
using venmar.m3d4.util3d;

namespace game
{
    // Placeholder: what the match needs of the camera before it is built.
    public partial class Camera
    {
        // A copy of the camera position taken at the start of each frame.
        public static Vector3D old_pos = new Vector3D();

        // Missing: the camera's step (following the ball, the cursor, the limits).
        public void Update()
        {
            throw new NotImplementedException("the camera is not built yet");
        }
    }
}
