namespace venmar.util
{
    /// <summary>Figures of the display, set by the host from its window.</summary>
    public static class DisplayMetrics
    {
        /// <summary>Display density factor (1.0 = 160 dpi).</summary>
        public static float Density { get; set; } = 1.0f;

        // Placeholder: reading the display's figures again is not built yet; the host sets them.
        /// <summary>Refreshes the figures from the display.</summary>
        public static void Update()
        {
        }
    }
}
