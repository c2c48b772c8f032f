using System;
using venmar.m3d4.util3d;

namespace game
{
    // Placeholder: the view conversions the characters use before they are built.
    public partial class Camera
    {
        // The court world origin on the court screen.
        public static int[] MAP_SCREEN_BASE_POS = new int[2];

        // Missing: the court and club-map conversions.
        public static void ConvertGlobalToScreen(Vector3D g, int[] s) => throw new NotImplementedException("view conversions: not built yet");

        public static void ConvertGlobalToAddress(Vector3D g, int[] a) => throw new NotImplementedException("view conversions: not built yet");

        public static void ConvertGlobalToScreen_main(Vector3D g, int[] s) => throw new NotImplementedException("view conversions: not built yet");

        public static void ConvertGlobalToAddress_main(Vector3D g, int[] a) => throw new NotImplementedException("view conversions: not built yet");
    }
}
