/*
 * Keeps a texture as an array of colours in memory and gives a camera its pixel size. Pixel (x, y)
 * sits at index y * Width + x with row 0 at the bottom, and the access methods rely on the array
 * holding Width * Height colours. SetPixel and SetPixels pass colours through Store, which fixes
 * the alpha for formats without one, while Reinitialise and the exposed Pixels array bypass it.
 * Apply, Release and Destroy only leave a count or a flag, so a write can be read back without
 * calling Apply.
 */
using System;

namespace venmar.engine
{
    /// <summary>
    /// A texture held in memory by <see cref="RecordingDrawBackend"/>: a colour array stored row by row
    /// from the bottom row, as the engine stores textures.
    /// </summary>
    public sealed class RecordingTexture : ITexture
    {
        private EngineColor[] pixels_;

        public RecordingTexture(int width, int height, TextureFormat format, bool renderTexture, int depthBits, bool stencil)
        {
            // Negative sizes become 0, which gives an empty array: reads then return the zero
            // colour and SetPixel writes nothing.
            Width = Math.Max(0, width);
            Height = Math.Max(0, height);
            Format = format;
            IsRenderTexture = renderTexture;
            DepthBits = depthBits;
            HasStencil = stencil;
            pixels_ = new EngineColor[Width * Height];
        }

        public int Width { get; private set; }

        public int Height { get; private set; }

        public TextureFormat Format { get; set; }

        public FilterMode Filter { get; set; } = FilterMode.Bilinear;

        public bool Repeat { get; set; }

        public bool IsRenderTexture { get; }

        public int DepthBits { get; }

        public bool HasStencil { get; set; }

        public bool IsDestroyed { get; private set; }

        /// <summary>How many times <see cref="Apply"/> ran.</summary>
        public int ApplyCount { get; private set; }

        /// <summary>How many times a render texture was released.</summary>
        public int ReleaseCount { get; private set; }

        /// <summary>A name for test messages.</summary>
        public string Name { get; set; } = "";

        /// <summary>The stored pixels, bottom row first.</summary>
        public EngineColor[] Pixels => pixels_;

        /// <summary>Replaces size and contents (a decode into the texture).</summary>
        public void Reinitialise(int width, int height, EngineColor[] bottomUpPixels)
        {
            // The array is taken over without a copy, so later changes by its owner show here. The
            // caller must supply width * height colours; their alpha stays as given, whatever the
            // Format.
            Width = width;
            Height = height;
            pixels_ = bottomUpPixels;
        }

        public bool CanGrowRows => !IsRenderTexture;

        /// <summary>How many times the texture grew taller.</summary>
        public int GrowCount { get; private set; }

        /// <summary>
        /// A height at or below the current one succeeds with nothing done, for render textures
        /// too. Real growth replaces the array, so a reference taken from Pixels earlier goes
        /// stale.
        /// </summary>
        public bool GrowRows(int height)
        {
            if (height <= Height) return true;
            if (IsRenderTexture) return false;
            var grown = new EngineColor[Width * height];
            // The old rows move to the top and the new rows lie beneath them, so a pixel keeps its
            // distance from the top edge. With Width 4 and Height 2 growing to 3, the 8 old
            // colours start at index (3 - 2) * 4 = 4.
            Array.Copy(pixels_, 0, grown, (height - Height) * Width, pixels_.Length);
            pixels_ = grown;
            Height = height;
            GrowCount++;
            return true;
        }

        /// <summary>
        /// Evaluated at each write, so changing Format leaves the pixels already stored as they
        /// are.
        /// </summary>
        private bool HasAlpha => Format != TextureFormat.RGB24 && Format != TextureFormat.RGB565;

        public EngineColor GetPixel(int x, int y)
        {
            if (Width == 0 || Height == 0)
            {
                return new EngineColor(0f, 0f, 0f, 0f);
            }
            // Coordinates outside read the nearest edge pixel; GetPixelBilinear relies on this for
            // neighbours beyond the border.
            x = Math.Clamp(x, 0, Width - 1);
            y = Math.Clamp(y, 0, Height - 1);
            return pixels_[y * Width + x];
        }

        public EngineColor GetPixelBilinear(float u, float v)
        {
            if (Width == 0 || Height == 0)
            {
                return new EngineColor(0f, 0f, 0f, 0f);
            }
            // Pixel centres lie at half steps: with Width 4, u = 0.5 gives fx = 1.5, an even mix
            // of columns 1 and 2. At u = 0, fx is -0.5 and Floor gives -1 with tx = 0.5; a bare
            // cast would give 0 and a negative weight.
            float fx = u * Width - 0.5f;
            float fy = v * Height - 0.5f;
            int x0 = (int)MathF.Floor(fx);
            int y0 = (int)MathF.Floor(fy);
            float tx = fx - x0;
            float ty = fy - y0;
            EngineColor c00 = GetPixel(x0, y0);
            EngineColor c10 = GetPixel(x0 + 1, y0);
            EngineColor c01 = GetPixel(x0, y0 + 1);
            EngineColor c11 = GetPixel(x0 + 1, y0 + 1);
            return Lerp(Lerp(c00, c10, tx), Lerp(c01, c11, tx), ty);
        }

        private static EngineColor Lerp(EngineColor a, EngineColor b, float t)
            => new EngineColor(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);

        public EngineColor[] GetPixels(int x, int y, int width, int height)
        {
            CheckBlock(x, y, width, height);
            EngineColor[] result = new EngineColor[width * height];
            for (int row = 0; row < height; row++)
            {
                // Rows lie Width apart in the texture but only width apart in the result, so each
                // needs its own copy.
                Array.Copy(pixels_, (y + row) * Width + x, result, row * width, width);
            }
            return result;
        }

        public void SetPixel(int x, int y, EngineColor colour)
        {
            // A single pixel outside is dropped silently, whereas SetPixels throws for a block
            // that reaches outside.
            if (x < 0 || y < 0 || x >= Width || y >= Height)
            {
                return;
            }
            pixels_[y * Width + x] = Store(colour);
        }

        public void SetPixels(int x, int y, int width, int height, EngineColor[] colours)
        {
            CheckBlock(x, y, width, height);
            // Checked before the first write, so a refused call leaves the texture unchanged.
            // Surplus colours are ignored.
            if (colours.Length < width * height)
            {
                throw new ArgumentException("Too few colours for the block");
            }
            for (int row = 0; row < height; row++)
            {
                for (int col = 0; col < width; col++)
                {
                    pixels_[(y + row) * Width + x + col] = Store(colours[row * width + col]);
                }
            }
        }

        private EngineColor Store(EngineColor colour) => HasAlpha ? colour : new EngineColor(colour.r, colour.g, colour.b, 1f);

        private void CheckBlock(int x, int y, int width, int height)
        {
            // An empty block passes, even one starting at x == Width.
            if (x < 0 || y < 0 || width < 0 || height < 0 || x + width > Width || y + height > Height)
            {
                throw new ArgumentException("Block outside the texture");
            }
        }

        public void Apply() => ApplyCount++;

        public void Release() => ReleaseCount++;

        public void Destroy() => IsDestroyed = true;

        public override string ToString() => $"RecordingTexture({Name} {Width}x{Height} {Format})";
    }

    /// <summary>A camera of <see cref="RecordingDrawBackend"/>.</summary>
    public sealed class RecordingCamera : IEngineCamera
    {
        public RecordingCamera(int width, int height)
        {
            ScreenWidth = width;
            ScreenHeight = height;
        }

        internal int ScreenWidth;
        internal int ScreenHeight;

        /// <summary>
        /// Read from the target on each call, so the size follows a texture that grows; the screen
        /// size counts only while no target is set.
        /// </summary>
        public int PixelWidth => TargetTexture?.Width ?? ScreenWidth;

        public int PixelHeight => TargetTexture?.Height ?? ScreenHeight;

        public ITexture? TargetTexture { get; set; }
    }
}
