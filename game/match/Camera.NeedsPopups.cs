using System;

namespace game
{
    // What the screen effects need of the match camera before the match is built.
    public partial class Camera
    {
        // Missing: a court point as view pixels, written into the two-int o.
        public static void ConvertScreenToCamera(int sx, int sy, int[] o)
        {
            throw new NotImplementedException("the court camera is not built yet");
        }

        public static void ConvertScreenToCamera(int[] s, int[] o)
        {
            ConvertScreenToCamera(s[0], s[1], o);
        }
    }
}
