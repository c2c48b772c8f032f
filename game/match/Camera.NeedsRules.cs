using System;
using venmar.m3d4.util3d;

namespace game
{
    // Placeholder: what the club state's grounds operations call of the camera before the match is built.
    public partial class Camera
    {
        // Missing: the grid step of the maps in world units (x and z).
        public static float MAP_STEP_GW => throw new NotImplementedException("the camera's grid is not built yet");

        public static float MAP_STEP_GH => throw new NotImplementedException("the camera's grid is not built yet");

        // Missing: a grid cell's centre in world units.
        public void ConvertAddressToGlobal(int xi, int yi, Vector3D result)
        {
            throw new NotImplementedException("the camera's conversions are not built yet");
        }
    }
}
