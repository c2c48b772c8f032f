namespace venmar.util
{
    // Placeholder: the library's own resource set is not packed yet; until the application loads one,
    // resource stays null.
    /// <summary>Indexes into the library's own resource set.</summary>
    public static class Venmarlib
    {
        public const int ConnectingAnim = 2;
        public const int SteamBg = 22;
        public const int Splash = 24;

        // Placeholder: the window frame's place in the packed set is not fixed yet; -1 finds nothing.
        public const int Window = -1;

        /// <summary>The library's resource set, or null before it is loaded.</summary>
        public static ResourceManager? resource { get; set; }

        /// <summary>Sprite animation <paramref name="index"/> of the library's set, or null when the set or the index is missing.</summary>
        public static Seb? GetSeb(int index)
        {
            Seb?[]? all = resource?.seb;
            return all != null && index >= 0 && index < all.Length ? all[index] : null;
        }

        // Placeholder: the controller glyph sets are not packed yet.
        /// <summary>Draws the glyph of a controller button at (x, y) on the layer, with A and B swapped when asked.</summary>
        public static void DrawButtons(venmar.ui.Graphics g, int x, int y, int button, int layer, bool swap)
            => throw new System.NotImplementedException("Venmarlib.DrawButtons");
    }
}
