using System;
using Raylib_cs;
using venmar.engine;
using RlImage = Raylib_cs.Image;

namespace host
{
    /// <summary>
    /// A texture of the raylib backend: the pixels kept on the CPU as 8-bit RGBA (row 0 at the bottom), as
    /// the GPU holds them, and uploaded on apply; or a render texture whose pixels are read back when asked.
    /// The CPU copy is made when a pixel is first written or read.
    /// </summary>
    internal sealed unsafe class RaylibTexture : ITexture
    {
        private byte[]? pixels_;
        private Texture2D texture_;
        private RenderTexture2D render_;
        private bool gpu_;
        private bool dirty_ = true;
        private FilterMode filter_ = FilterMode.Bilinear;
        private bool repeat_;
        // the backend's pass the GPU texture was last asked for in (drawn with, or about to be)
        private int usedFrame_ = -1;

        public RaylibTexture(int width, int height, TextureFormat format, bool render, int depthBits)
        {
            Width = width;
            Height = height;
            Format = render ? TextureFormat.ARGB32 : format;
            IsRenderTexture = render;
            DepthBits = depthBits;
        }

        public int Width { get; private set; }

        public int Height { get; private set; }

        public TextureFormat Format { get; }

        public bool IsRenderTexture { get; }

        public int DepthBits { get; }

        /// <summary>raylib's render textures carry no stencil buffer.</summary>
        public bool HasStencil => false;

        public bool IsDestroyed { get; private set; }

        public FilterMode Filter
        {
            get => filter_;
            set
            {
                filter_ = value;
                if (gpu_) ApplySampling();
            }
        }

        public bool Repeat
        {
            get => repeat_;
            set
            {
                repeat_ = value;
                if (gpu_) ApplySampling();
            }
        }

        /// <summary>The framebuffer of a render texture, made on first use.</summary>
        public uint Framebuffer()
        {
            GpuTexture();
            return render_.Id;
        }

        /// <summary>The GPU texture with the latest applied pixels.</summary>
        public Texture2D GpuTexture()
        {
            if (!gpu_)
            {
                if (IsRenderTexture)
                {
                    render_ = Raylib.LoadRenderTexture(Width, Height);
                    texture_ = render_.Texture;
                }
                else
                {
                    RlImage blank = Raylib.GenImageColor(Width, Height, Raylib_cs.Color.Blank);
                    texture_ = Raylib.LoadTextureFromImage(blank);
                    Raylib.UnloadImage(blank);
                }
                gpu_ = true;
                ApplySampling();
            }
            if (dirty_ && !IsRenderTexture) Upload(false);
            usedFrame_ = RaylibDrawBackend.FrameNumber;
            return texture_;
        }

        private void ApplySampling()
        {
            Raylib.SetTextureFilter(texture_, filter_ == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture_, repeat_ ? TextureWrap.Repeat : TextureWrap.Clamp);
        }

        // added: the changes are only where nothing drawn so far samples (ApplyAdded).
        private void Upload(bool added)
        {
            if (pixels_ == null)
            {
                // never written: the GPU texture was made blank
                dirty_ = false;
                return;
            }
            byte[] bytes = pixels_;
            // What the batch drew with the old pixels is drawn first. A texture not drawn with in this pass
            // has nothing waiting, and pixels only added are not read by what waits: drawing what waits here
            // would only have GL finish it before the pixels change (a few milliseconds for a frame of the
            // grounds), and split the frame's batches.
            if (!added && usedFrame_ == RaylibDrawBackend.FrameNumber) RaylibDrawBackend.Flush();
            // Uploaded from row 0: texture coordinate v = 0 is the bottom row, as the pixels are kept.
            fixed (byte* p = bytes) Raylib.UpdateTexture(texture_, p);
            dirty_ = false;
        }

        internal static byte ToByte(float f) => (byte)Math.Clamp((int)(f * 255f + 0.5f), 0, 255);

        private static EngineColor ToColor(byte[] p, int at) => new EngineColor(p[at] / 255f, p[at + 1] / 255f, p[at + 2] / 255f, p[at + 3] / 255f);

        /// <summary>Takes a decoded picture's size and pixels (8-bit RGBA, row 0 at the bottom).</summary>
        public void Replace(int width, int height, byte[] pixels)
        {
            if (width != Width || height != Height)
            {
                FreeGpu();
                Width = width;
                Height = height;
            }
            pixels_ = pixels;
            ownsPixels_ = false;
            dirty_ = true;
        }

        // The pixels to read (null: never written, transparent black); a render texture's are read back
        // from the GPU.
        private byte[]? Readable()
        {
            if (IsRenderTexture && gpu_)
            {
                RaylibDrawBackend.Flush();
                pixels_ = RaylibDrawBackend.ReadTexture(texture_);
                ownsPixels_ = false;
            }
            return pixels_;
        }

        // The CPU copy to write into, made (transparent black) on the first write; written pixels of a
        // render texture wait there for Apply, as they did before the bytes were kept. A large one comes from
        // the buffers of destroyed textures of the same size when there is one (an atlas made anew).
        private byte[] Writable()
        {
            if (pixels_ == null)
            {
                pixels_ = SpareBuffers.Take(Width * Height * 4) ?? new byte[Width * Height * 4];
                ownsPixels_ = true;
            }
            return pixels_;
        }

        // whether pixels_ was made here (and so may go to the spare buffers when the texture is destroyed)
        private bool ownsPixels_;

        /// <summary>
        /// Writes the source's block as <see cref="GetPixels"/> then <see cref="SetPixels"/> would: the source
        /// clamped to its edges, the block clipped to this texture, a never written source transparent black.
        /// Between two textures of this backend the bytes are copied as they are, which is what the colours in
        /// between would give back (a byte over 255 and back is the same byte).
        /// </summary>
        public void CopyPixels(ITexture source, int sx, int sy, int width, int height, int dx, int dy)
        {
            if (width <= 0 || height <= 0) return;
            if (source is not RaylibTexture from || ReferenceEquals(from, this))
            {
                SetPixels(dx, dy, width, height, source.GetPixels(sx, sy, width, height));
                return;
            }
            byte[]? src = from.Readable();
            byte[] dst = Writable();
            bool inside = sx >= 0 && sx + width <= from.Width;
            for (int row = 0; row < height; row++)
            {
                int ty = dy + row;
                if ((uint)ty >= (uint)Height) continue;
                int srcRow = Math.Clamp(sy + row, 0, from.Height - 1) * from.Width;
                int col0 = Math.Max(0, -dx), col1 = Math.Min(width, Width - dx);
                if (col0 >= col1) continue;
                int at = (ty * Width + dx + col0) * 4;
                if (src == null)
                {
                    Array.Clear(dst, at, (col1 - col0) * 4);
                }
                else if (inside)
                {
                    Buffer.BlockCopy(src, (srcRow + sx + col0) * 4, dst, at, (col1 - col0) * 4);
                }
                else
                {
                    for (int col = col0; col < col1; col++, at += 4)
                    {
                        Buffer.BlockCopy(src, (srcRow + Math.Clamp(sx + col, 0, from.Width - 1)) * 4, dst, at, 4);
                    }
                }
            }
            dirty_ = true;
        }

        /// <summary>The alpha counts of the whole texture, read from its bytes as their colours would be.</summary>
        public void CountAlpha(float transparentBelow, float translucentUpTo, out long transparent, out long translucent)
        {
            transparent = 0;
            translucent = 0;
            byte[]? p = Readable();
            // each of the 256 alphas is transparent, translucent or neither, as its colour's alpha compares
            Span<long> counts = stackalloc long[256];
            if (p == null)
            {
                counts[0] = (long)Width * Height;
            }
            else
            {
                for (int i = 3; i < p.Length; i += 4) counts[p[i]]++;
            }
            for (int a = 0; a < 256; a++)
            {
                float alpha = a / 255f;
                if (alpha < transparentBelow) transparent += counts[a];
                else if (alpha <= translucentUpTo) translucent += counts[a];
            }
        }

        public EngineColor GetPixel(int x, int y)
        {
            byte[]? p = Readable();
            return p == null ? default : ToColor(p, (Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)) * 4);
        }

        public EngineColor GetPixelBilinear(float u, float v)
        {
            float fx = u * Width - 0.5f, fy = v * Height - 0.5f;
            int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy);
            float ax = fx - x0, ay = fy - y0;
            EngineColor a = GetPixel(x0, y0), b = GetPixel(x0 + 1, y0), c = GetPixel(x0, y0 + 1), d = GetPixel(x0 + 1, y0 + 1);
            return new EngineColor(
                Lerp(Lerp(a.r, b.r, ax), Lerp(c.r, d.r, ax), ay),
                Lerp(Lerp(a.g, b.g, ax), Lerp(c.g, d.g, ax), ay),
                Lerp(Lerp(a.b, b.b, ax), Lerp(c.b, d.b, ax), ay),
                Lerp(Lerp(a.a, b.a, ax), Lerp(c.a, d.a, ax), ay));
        }

        private static float Lerp(float a, float b, float t) => a + (b - a) * t;

        public EngineColor[] GetPixels(int x, int y, int width, int height)
        {
            byte[]? p = Readable();
            var block = new EngineColor[Math.Max(0, width) * Math.Max(0, height)];
            if (p == null) return block;
            for (int row = 0; row < height; row++)
                for (int col = 0; col < width; col++)
                    block[row * width + col] = ToColor(p, (Math.Clamp(y + row, 0, Height - 1) * Width + Math.Clamp(x + col, 0, Width - 1)) * 4);
            return block;
        }

        public void SetPixel(int x, int y, EngineColor colour)
        {
            if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
            byte[] p = Writable();
            int at = (y * Width + x) * 4;
            p[at] = ToByte(colour.r);
            p[at + 1] = ToByte(colour.g);
            p[at + 2] = ToByte(colour.b);
            p[at + 3] = ToByte(colour.a);
            dirty_ = true;
        }

        public void SetPixels(int x, int y, int width, int height, EngineColor[] colours)
        {
            if (width <= 0 || height <= 0) return;
            byte[] p = Writable();
            for (int row = 0; row < height; row++)
            {
                int ty = y + row;
                if ((uint)ty >= (uint)Height) continue;
                for (int col = 0; col < width; col++)
                {
                    int tx = x + col;
                    if ((uint)tx >= (uint)Width) continue;
                    EngineColor c = colours[row * width + col];
                    int at = (ty * Width + tx) * 4;
                    p[at] = ToByte(c.r);
                    p[at + 1] = ToByte(c.g);
                    p[at + 2] = ToByte(c.b);
                    p[at + 3] = ToByte(c.a);
                }
            }
            dirty_ = true;
        }

        public void Apply()
        {
            if (IsRenderTexture)
            {
                // Written pixels of a render texture go to its GPU texture.
                if (gpu_ && pixels_ != null) Upload(false);
                return;
            }
            if (gpu_) Upload(false);
        }

        public void ApplyAdded()
        {
            if (gpu_ && !IsRenderTexture) Upload(true);
            else Apply();
        }

        public void Release() => FreeGpu();

        public void Destroy()
        {
            FreeGpu();
            IsDestroyed = true;
            if (ownsPixels_ && pixels_ != null) SpareBuffers.Give(pixels_);
            pixels_ = null;
            ownsPixels_ = false;
        }

        private void FreeGpu()
        {
            if (!gpu_) return;
            // Nothing waiting in the batch may draw with a texture that is gone.
            RaylibDrawBackend.Flush();
            if (IsRenderTexture) Raylib.UnloadRenderTexture(render_);
            else Raylib.UnloadTexture(texture_);
            gpu_ = false;
            dirty_ = true;
        }
    }
}
