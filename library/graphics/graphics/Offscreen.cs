namespace venmar.graphics
{
    // Placeholder: only the low-depth scaling exists; render targets, cameras and post-render drawing come later.
    public class Offscreen
    {
        private static float lowDepthScaling_ = 1f;

        /// <summary>Whether the class-wide low-depth scaling applies to this target.</summary>
        public bool useLowDepthScaling_ = true;

        public static void SetLowDepthScaling(float scaling) => lowDepthScaling_ = scaling;

        public static float GetLowDepthScaling() => lowDepthScaling_;
    }
}
