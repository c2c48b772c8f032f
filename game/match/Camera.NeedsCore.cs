namespace game
{
    // Placeholder: only the singleton exists; the camera comes with the match.
    public partial class Camera
    {
        private static Camera? instance_;

        public static Camera GetInstance()
        {
            return instance_ ??= new Camera();
        }
    }
}
