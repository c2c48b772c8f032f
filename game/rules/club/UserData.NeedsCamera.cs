using venmar.m3d4.util3d;

namespace game.rules.club
{
    // The view values of the club state that the camera and the screens' drag handlers share.
    public partial class UserData
    {
        // The base screen position of the club map.
        public int[] base_spos = new int[2];

        // The last drag movement of the view in view pixels (x to the right, z downwards), written by the
        // screens' drag handlers, and the fractions the camera's inertia has not moved yet.
        public Vector3D touchCameraSpeed_ = new Vector3D();
        public Vector3D touchCameraDecimal_ = new Vector3D();
    }
}
