using System;

namespace venmar.engine
{
    /// <summary>Texture formats, with the engine's own codes.</summary>
    public enum TextureFormat
    {
        ARGB4444 = 2,
        RGB24 = 3,
        RGBA32 = 4,
        ARGB32 = 5,
        RGB565 = 7,
    }

    /// <summary>Texture sampling.</summary>
    public enum FilterMode
    {
        Point = 0,
        Bilinear = 1,
        Trilinear = 2,
    }

    /// <summary>
    /// A texture owned by the drawing backend: a plain 2D texture or a render texture.
    /// Pixel coordinates are the texture's own: row 0 is the BOTTOM row, as the engine stores it.
    /// Converting to the top-down coordinates of pictures is done by the image code, not here.
    /// </summary>
    public interface ITexture
    {
        int Width { get; }

        int Height { get; }

        /// <summary>The format the texture really has (a render texture may differ from the request).</summary>
        TextureFormat Format { get; }

        FilterMode Filter { get; set; }

        /// <summary>Wrapping: true repeats, false clamps to the edge.</summary>
        bool Repeat { get; set; }

        /// <summary>A render texture (the target of off-screen drawing).</summary>
        bool IsRenderTexture { get; }

        /// <summary>Bits of the depth buffer of a render texture, 0 for a plain texture.</summary>
        int DepthBits { get; }

        /// <summary>Whether a render texture carries a stencil buffer.</summary>
        bool HasStencil { get; }

        /// <summary>Destroyed by <see cref="Destroy"/>; a destroyed texture is not drawn.</summary>
        bool IsDestroyed { get; }

        /// <summary>One pixel; (x, y) with row 0 at the bottom. Outside the texture: clamped.</summary>
        EngineColor GetPixel(int x, int y);

        /// <summary>Bilinear sample at normalised coordinates, v = 0 at the bottom.</summary>
        EngineColor GetPixelBilinear(float u, float v);

        /// <summary>A block read row by row from its bottom row; width x height colours.</summary>
        EngineColor[] GetPixels(int x, int y, int width, int height);

        void SetPixel(int x, int y, EngineColor colour);

        /// <summary>Writes a block given row by row from its bottom row.</summary>
        void SetPixels(int x, int y, int width, int height, EngineColor[] colours);

        /// <summary>
        /// Writes a block of ARGB words (alpha in the top byte), width x height of them, as <see cref="SetPixels"/>
        /// of their colours (<see cref="EngineColor.FromArgb"/>) writes it: rows given from the block's bottom row,
        /// or from its top row when <paramref name="topRowFirst"/> (a picture's order). A backend that keeps bytes
        /// writes the words' bytes as they are, which is what their colours give back.
        /// </summary>
        void SetArgbPixels(int x, int y, int width, int height, ReadOnlySpan<int> argb, bool topRowFirst)
        {
            if (width <= 0 || height <= 0) return;
            var colours = new EngineColor[width * height];
            for (int row = 0; row < height; row++)
            {
                int from = (topRowFirst ? height - 1 - row : row) * width;
                for (int col = 0; col < width; col++)
                {
                    colours[row * width + col] = EngineColor.FromArgb(argb[from + col]);
                }
            }
            SetPixels(x, y, width, height, colours);
        }

        /// <summary>
        /// Writes the block of <paramref name="source"/> at (sx, sy) into this texture at (dx, dy), both in
        /// the textures' own coordinates (row 0 at the bottom): what <see cref="GetPixels"/> of the source
        /// then <see cref="SetPixels"/> here write, without the colours in between where a backend keeps
        /// the same bytes on both sides.
        /// </summary>
        void CopyPixels(ITexture source, int sx, int sy, int width, int height, int dx, int dy)
            => SetPixels(dx, dy, width, height, source.GetPixels(sx, sy, width, height));

        /// <summary>
        /// Counts the pixels whose alpha is below <paramref name="transparentBelow"/> and, of the others, those
        /// whose alpha is at most <paramref name="translucentUpTo"/>, over the whole texture.
        /// </summary>
        void CountAlpha(float transparentBelow, float translucentUpTo, out long transparent, out long translucent)
        {
            const int BLOCK = 64;
            transparent = 0;
            translucent = 0;
            for (int x = 0; x < Width; x += BLOCK)
            {
                int w = System.Math.Min(BLOCK, Width - x);
                for (int y = 0; y < Height; y += BLOCK)
                {
                    int h = System.Math.Min(BLOCK, Height - y);
                    foreach (EngineColor c in GetPixels(x, y, w, h))
                    {
                        if (c.a < transparentBelow) transparent++;
                        else if (c.a <= translucentUpTo) translucent++;
                    }
                }
            }
        }

        /// <summary>
        /// Writes the block transparent black, as <see cref="SetPixels"/> of a block of default colours does;
        /// does not upload.
        /// </summary>
        void ClearPixels(int x, int y, int width, int height)
        {
            if (width > 0 && height > 0) SetPixels(x, y, width, height, new EngineColor[width * height]);
        }

        /// <summary>Whether <see cref="GrowRows"/> can make this texture taller.</summary>
        bool CanGrowRows => false;

        /// <summary>
        /// Makes the texture <paramref name="height"/> rows tall, keeping its pixels where they are counted from
        /// the top (row r becomes row r + height - Height; the new rows at the bottom are transparent black), so
        /// that a picture's top-down rows stay its rows. True when the texture is that tall (a height below
        /// its own changes nothing); false when it cannot grow.
        /// </summary>
        bool GrowRows(int height) => height <= Height;

        /// <summary>Uploads the pixel changes made since the last apply.</summary>
        void Apply();

        /// <summary>
        /// <see cref="Apply"/> for changes made only where nothing drawn so far samples (an atlas that only
        /// grows): a backend need not keep what was drawn before on the old pixels.
        /// </summary>
        void ApplyAdded() => Apply();

        /// <summary>Releases a render texture's GPU buffers (it can be rebuilt by drawing into it again).</summary>
        void Release();

        /// <summary>Frees the texture for good.</summary>
        void Destroy();
    }

    /// <summary>A camera of the engine: the pixel size it renders and the texture it renders into.</summary>
    public interface IEngineCamera
    {
        int PixelWidth { get; }

        int PixelHeight { get; }

        /// <summary>The render texture the camera draws into; null draws to the screen.</summary>
        ITexture? TargetTexture { get; set; }
    }
}
