namespace venmar.util
{
    /// <summary>
    /// Figures of the display, for converting between physical and logical sizes. They are 0 until the first
    /// <see cref="Update"/>; the desktop has no Android display, so the fixed figures are used with the
    /// window's pixel size.
    /// </summary>
    public class DisplayMetrics
    {
        public static float Density { get; set; }

        public static int DensityDPI { get; set; }

        public static int HeightPixels { get; set; }

        public static int WidthPixels { get; set; }

        public static float ScaledDensity { get; set; }

        public static float XDPI { get; set; }

        public static float YDPI { get; set; }

        /// <summary>Refreshes the figures.</summary>
        public static void Update()
        {
            Density = 1.6f;
            DensityDPI = 240;
            ScaledDensity = 1.6f;
            XDPI = 1.6f;
            YDPI = 1.6f;
            venmar.engine.IEngine? engine = IApplication.instance_?.Engine;
            HeightPixels = engine?.ScreenHeight ?? 0;
            WidthPixels = engine?.ScreenWidth ?? 0;
        }
    }
}
