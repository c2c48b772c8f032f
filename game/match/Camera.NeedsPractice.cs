using venmar.m3d4.util3d;

namespace game
{
    // What the practice courts and the grounds characters need of the camera's conversions before the
    // match's camera is merged: a world point as map-screen, view and still-layer pixels.
    public partial class Camera
    {
        private static readonly int[] convertScreen_ = new int[2];

        /// <summary>A world point as map-screen pixels (y upward): x = 30 (x / GW + z / GH), y = 15 (z / GH - x / GW) + height.</summary>
        public static void ConvertGlobalToScreen_main(Vector3D g, int[] s)
        {
            float gw = MAP_STEP_GW, gh = MAP_STEP_GH;
            s[0] = (int)(g.x_ * 30 / gw + g.z_ * 30 / gh);
            s[1] = (int)((g.z_ * 15 / gh + g.x_ * -15 / gw) + (int)g.y_);
        }

        /// <summary>A world point as view pixels around the camera.</summary>
        public static void ConvertGlobalToCamera_main(Vector3D g, int[] o)
        {
            ConvertGlobalToScreen_main(g, convertScreen_);
            ConvertScreenToCamera_main(convertScreen_, o);
        }

        /// <summary>A world point as pixels of the pre-rendered still layer.</summary>
        public static void ConvertGlobalToCamera_staticRender_main(Vector3D g, int[] o)
        {
            ConvertGlobalToScreen_main(g, convertScreen_);
            ConvertScreenToCamera_staticRender(convertScreen_, o);
        }
    }
}
