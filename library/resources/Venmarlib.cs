namespace venmar.util
{
    // Placeholder: the library's own resource set is not packed yet; until the application loads one,
    // resource stays null.
    /// <summary>Indexes into the library's own resource set.</summary>
    public static class Venmarlib
    {
        public const int ConnectingAnim = 2;
        public const int SteamBg = 22;

        /// <summary>The library's resource set, or null before it is loaded.</summary>
        public static ResourceManager? resource { get; set; }
    }
}
