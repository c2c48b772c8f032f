using System;

namespace venmar.engine
{
    /// <summary>
    /// One glyph rasterised at one pixel size: the pen advance, the bitmap box relative to the pen at
    /// the top of the line (a line is the pixel size high, y down) and the coverage bitmap, row by row
    /// from the top, one byte (0-255) per pixel. An empty glyph (a space) has a zero-sized box.
    /// </summary>
    public sealed class GlyphBitmap
    {
        public float Advance;
        public int OffsetX;
        public int OffsetY;
        public int Width;
        public int Height;
        public byte[] Coverage = Array.Empty<byte>();
    }

    /// <summary>
    /// A font face the host loaded from the application's resources. Glyphs are made on demand, one
    /// codepoint at one pixel size; the drawing library packs them into texture pages itself.
    /// </summary>
    public interface IEngineFont
    {
        /// <summary>The asset's name (the key that tells the fonts of different languages apart).</summary>
        string Name { get; }

        /// <summary>The glyph of the codepoint at the pixel size, or null when the face has none.</summary>
        GlyphBitmap? Rasterize(int codepoint, int pixelSize);
    }

    /// <summary>
    /// Where the library loads fonts by resource path ("Fonts/default" and its language variants).
    /// The host sets <see cref="Loader"/>; without one every path answers none.
    /// </summary>
    public static class EngineFonts
    {
        /// <summary>Loads the font at a resource path, or null when there is none.</summary>
        public static Func<string, IEngineFont?>? Loader;

        public static IEngineFont? Load(string path) => Loader?.Invoke(path);
    }
}
