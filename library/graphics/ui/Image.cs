namespace venmar.ui
{
    /// <summary>
    /// A picture that every drawing operation takes: one texture and what is needed to get it back after
    /// it has been dropped.
    /// </summary>
    public partial class Image
    {
        /// <summary>No transparent pixel.</summary>
        public const int ALPHATYPE_OPAQUE = 0;
        /// <summary>Only fully transparent and fully opaque pixels.</summary>
        public const int ALPHATYPE_ALPHATEST = 1;
        /// <summary>Translucent pixels and no opaque ones.</summary>
        public const int ALPHATYPE_TRANSPARENT = 2;
        /// <summary>Opaque and translucent pixels mixed.</summary>
        public const int ALPHATYPE_OPATRANS = 3;

        // ---- block-split layout ----
        public sbyte[]? optimize_;
        public short[]? optimizeEx_;
        public sbyte[]? optimizeAccess_;
        public short[]? optimizeAccessL_;
        public int optimizeWidthNum_;
        public int optimizeHeightNum_;
        public int optimizePass_;
        public sbyte[]? optimizeSeb_;
        public short[]? optimizeSebEx_;
        public Image?[]? images_;
        public short optimizeBlockWidth_;
        public short optimizeBlockHeight_;
    }
}
