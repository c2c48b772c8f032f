using venmar.m3d4.util3d;

namespace game
{
    // Placeholder: what the world map keeps in the club state before the fuller club state is built.
    public partial class UserData
    {
        // Missing: the fling speed a drag of the map leaves to the camera (x across, z along the view's y), and its fraction carry.
        public Vector3D touchCameraSpeed_ = new Vector3D();
        public Vector3D touchCameraDecimal_ = new Vector3D();
    }
}
