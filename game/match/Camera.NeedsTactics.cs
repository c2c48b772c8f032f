using venmar.m3d4.util3d;

namespace game
{
    // Placeholder: what the restarts and the camera switch of the match need of the camera before it is
    // built. Its files replace every member here; these follow the camera's own rules.
    public partial class Camera
    {
        public const int CAMERA_MODE_FREE = 0;
        public const int CAMERA_MODE_BALL = 1;
        public const int CAMERA_MODE_AUTO = 2;

        // The camera mode (CAMERA_MODE_).
        public int mode_ = CAMERA_MODE_FREE;

        // The cursor position.
        public static Vector3D cursor_pos = new Vector3D();

        // The court point under the camera and its screen point.
        public static Vector3D camera_gpos = new Vector3D();
        public static int[] camera_spos = new int[2];

        /// <summary>Puts the camera on the ball: its floor point held inside the court by 45 across and 90 along.</summary>
        public static void Set_cameraPosToBallPos()
        {
            Ball? ball = UserData.GetInstance().ball_;
            if (ball == null)
            {
                return;
            }
            float x = System.Math.Clamp((float)(int)ball.shadowPos_.x_, -405f, 405f);
            float z = System.Math.Clamp((float)(int)ball.shadowPos_.z_, -810f, 810f);
            camera_gpos.Set(x, 0, z);
            ConvertGlobalToScreen(camera_gpos, camera_spos);
            pos.x_ = camera_spos[0];
            pos.y_ = camera_spos[1];
        }
    }
}
