using venmar.ui;

namespace venmar.util
{
    // Placeholder: interstitial ads are not built yet; none ever loads, so there is no count-down to draw.
    /// <summary>The interstitial ad.</summary>
    public static class InterstitialAd
    {
        /// <summary>Draws the count-down or the loading message of an interstitial that is loading; none is.</summary>
        public static void DrawLoading(Graphics g) { }
    }
}
