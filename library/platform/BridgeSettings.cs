namespace venmar.util
{
    // Values of the application object the bridge reads that it does not carry yet; each holds the
    // desktop's value until the application object offers the real one.
    internal static class BridgeSettings
    {
        /// <summary>The application object's resolution scale in percent (its resolutionScaleRatio_).</summary>
        public static float ResolutionScaleRatio = 100f;
        /// <summary>The application object's screen limit (its screenLimit_).</summary>
        public static bool ScreenLimit = false;
    }
}
