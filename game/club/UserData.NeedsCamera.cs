using venmar.m3d4.util3d;

namespace game
{
    // What the club screen's camera needs of the club state before it holds them.
    public partial class UserData
    {
        // The fling of the last drag: x and z the drag's last step in view pixels (right, down); the camera slows it each step.
        public Vector3D touchCameraSpeed_ = new Vector3D();

        // The fling's fractions of a pixel not yet moved.
        public Vector3D touchCameraDecimal_ = new Vector3D();
    }
}
