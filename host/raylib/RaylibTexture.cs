using System;
using System.Buffers.Binary;
using System.Collections.Generic;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Raylib_cs;
using venmar.engine;

namespace host
{
    /// <summary>
    /// A texture of the raylib backend, or a render texture whose pixels are read back when asked.
    /// <para>
    /// A small texture keeps its pixels on the CPU as 8-bit RGBA (row 0 at the bottom), as the GPU holds them,
    /// uploaded on apply; the CPU copy is made when a pixel is first written or read.
    /// </para>
    /// <para>
    /// A large one (an atlas: <see cref="LARGE_BYTES"/> and more) keeps no CPU copy once the GPU has its
    /// pixels: the driver holds them already, and the copy would be read again only when an atlas gives a
    /// picture back or is packed anew. Its writes wait as blocks of the bytes they write (a clear as no bytes)
    /// until the next apply (or draw) uploads each one into its rectangle, and a read takes the GPU's pixels
    /// back for the rest of the pass. Before its GPU texture is made, the blocks wait the same; a read then
    /// makes the CPU copy from them. What a read, a draw or an apply sees is what the CPU copy would hold.
    /// </para>
    /// <para>
    /// A large one sampled pixel for pixel and clamped (the atlases, the sheets, the text's pages) is compact on
    /// the GPU: each pixel the number of its colour in <see cref="ColourTable"/>, two bytes instead of four,
    /// which the drawing programs turn back into the same colour. Its uploads number their pixels, its reads
    /// give the colours back; one whose colours the table cannot take, or that is to be sampled otherwise, is
    /// made RGBA again, in place.
    /// </para>
    /// </summary>
    internal sealed unsafe class RaylibTexture : ITexture
    {
        /// <summary>Textures of at least this many bytes keep no CPU copy once uploaded.</summary>
        public const int LARGE_BYTES = 1024 * 1024;

        /// <summary>A large texture takes a CPU copy again rather than keep more writes than this waiting.</summary>
        public const int MAX_BLOCKS = 4096;

        private byte[]? pixels_;
        private Texture2D texture_;
        private RenderTexture2D render_;
        private bool gpu_;
        // whether the GPU texture holds the pixels' colour numbers (ColourTable) rather than their RGBA
        private bool compact_;
        private bool dirty_ = true;
        private FilterMode filter_ = FilterMode.Bilinear;
        private bool repeat_;
        // the backend's pass the GPU texture was last asked for in (drawn with, or about to be)
        private int usedFrame_ = -1;

        // A large texture's writes waiting for their upload, in order: a rectangle (in the texture's rows) and
        // its bytes, row by row; null bytes clear it.
        private readonly List<Block> blocks_ = new List<Block>();

        private readonly record struct Block(int X, int Y, int Width, int Height, byte[]? Bytes, bool Own = false);

        // The bytes of one-row and of full-width blocks this texture made, kept once they are up for the next
        // writes of that length (a picture painted again, row by row or in bands, reuses them), at most the
        // texture's size of them.
        private readonly List<byte[]> spareBlocks_ = new List<byte[]>();
        private long spareBytes_;

        // Whether a block of this size keeps its bytes for the next write of its length once it is up.
        private bool Reused(int width, int height) => height == 1 || width == Width;

        private byte[] SpareBytes(int length)
        {
            for (int i = spareBlocks_.Count - 1; i >= 0; i--)
            {
                byte[] bytes = spareBlocks_[i];
                if (bytes.Length != length) continue;
                spareBlocks_[i] = spareBlocks_[spareBlocks_.Count - 1];
                spareBlocks_.RemoveAt(spareBlocks_.Count - 1);
                spareBytes_ -= length;
                return bytes;
            }
            // every caller writes the whole block: its bytes need no clearing first
            return GC.AllocateUninitializedArray<byte>(length);
        }

        private void DropSpareBlocks()
        {
            spareBlocks_.Clear();
            spareBytes_ = 0;
        }

        // Whether pixels_ is lent to a large texture's waiting block (a whole picture copied into an atlas):
        // the next write here copies it first.
        private bool lent_;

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

        /// <summary>A plain texture that keeps no CPU copy of its pixels once the GPU holds them: one of
        /// <see cref="LARGE_BYTES"/> and more, or one that has grown (an atlas whose rows grow as it fills).</summary>
        public bool IsLarge => !IsRenderTexture && (grown_ || (long)Width * Height * 4 >= LARGE_BYTES);

        // Whether the texture has grown taller since it was made.
        private bool grown_;

        /// <summary>Whether the texture holds a CPU copy of its pixels now (tests).</summary>
        internal bool HasCpuCopy => pixels_ != null;

        /// <summary>The writes waiting for their upload without a CPU copy (tests).</summary>
        internal int WaitingBlocks => blocks_.Count;

        public FilterMode Filter
        {
            get => filter_;
            set
            {
                filter_ = value;
                if (gpu_) Resample();
            }
        }

        public bool Repeat
        {
            get => repeat_;
            set
            {
                repeat_ = value;
                if (gpu_) Resample();
            }
        }

        /// <summary>Whether large textures may be made compact (on by default; a test or a driver without the programs' colour table turns it off).</summary>
        internal static bool CompactEnabled { get; set; } = true;

        /// <summary>Whether the GPU texture holds colour numbers (tests).</summary>
        internal bool IsCompact => gpu_ && compact_;

        // A large plain texture sampled pixel for pixel and clamped, whose numbers the programs can look up
        // texel for texel: filtering or repeating would blend or wrap numbers, not colours.
        private bool CompactWanted => CompactEnabled && !IsRenderTexture && IsLarge && filter_ == FilterMode.Point && !repeat_;

        // A new sampling for the GPU texture; one that a compact texture cannot be drawn with makes it RGBA first.
        private void Resample()
        {
            if (compact_ && !CompactWanted) Widen(true);
            ApplySampling();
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
            MakeGpu();
            CatchUpRows();
            if (dirty_ && !IsRenderTexture) Upload(false);
            usedFrame_ = RaylibDrawBackend.FrameNumber;
            return texture_;
        }

        // Render textures without a depth buffer made ahead, each for the first such render texture of its size to take.
        private static readonly List<RenderTexture2D> Prepared = new List<RenderTexture2D>();

        /// <summary>
        /// Makes render textures without a depth buffer (the screen's pictures) of that size now, as many as
        /// it takes for <paramref name="count"/> of them to wait for the first ones asked for later (those of
        /// another size made ahead before go).
        /// </summary>
        internal static void PrepareRenderTextures(int width, int height, int count)
        {
            for (int i = Prepared.Count - 1; i >= 0; i--)
            {
                if (Prepared[i].Texture.Width == width && Prepared[i].Texture.Height == height) continue;
                Raylib.UnloadRenderTexture(Prepared[i]);
                Prepared.RemoveAt(i);
            }
            while (Prepared.Count < count)
            {
                Prepared.Add(LoadTarget(width, height, false));
            }
        }

        /// <summary>
        /// A render texture: an 8-bit RGBA colour texture and, when asked for, raylib's depth buffer. One asked
        /// for without depth (the library's pictures of the screen, whose drawing neither writes nor tests
        /// anything but the far depth of a clear) carries the colour alone: a depth buffer of the screen's size
        /// is some 4 MB of the software driver's memory at a 960 x 1120 window, written by every clear. Where
        /// the driver will not take a framebuffer of colour alone, raylib's render texture stands in.
        /// </summary>
        internal static RenderTexture2D LoadTarget(int width, int height, bool depth)
        {
            if (depth) return Raylib.LoadRenderTexture(width, height);
            uint fbo = Rlgl.LoadFramebuffer();
            if (fbo == 0) return Raylib.LoadRenderTexture(width, height);
            Rlgl.EnableFramebuffer(fbo);
            uint colour = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
            Rlgl.FramebufferAttach(fbo, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
            bool complete = colour != 0 && Rlgl.FramebufferComplete(fbo);
            Rlgl.DisableFramebuffer();
            if (!complete)
            {
                if (colour != 0) Rlgl.UnloadTexture(colour);
                Rlgl.UnloadFramebuffer(fbo);
                return Raylib.LoadRenderTexture(width, height);
            }
            return new RenderTexture2D
            {
                Id = fbo,
                Texture = new Texture2D { Id = colour, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
            };
        }

        private void MakeGpu()
        {
            if (gpu_) return;
            if (IsRenderTexture)
            {
                int ready = DepthBits > 0 ? -1 : Prepared.FindIndex(t => t.Texture.Width == Width && t.Texture.Height == Height);
                if (ready >= 0)
                {
                    render_ = Prepared[ready];
                    Prepared.RemoveAt(ready);
                }
                else
                {
                    render_ = LoadTarget(Width, Height, DepthBits > 0);
                }
                texture_ = render_.Texture;
            }
            else
            {
                Load();
            }
            gpu_ = true;
            ApplySampling();
            DropLargeCopy();
            byGpuId_[texture_.Id] = this;
        }

        // The textures with a GPU texture, by its GL name: a draw that binds several asks how each is sampled.
        private static readonly Dictionary<uint, RaylibTexture> byGpuId_ = new Dictionary<uint, RaylibTexture>();

        /// <summary>
        /// How the texture of a GL name is sampled, as a drawing program is compiled for it: a point-sampled,
        /// clamped texture is 0 to 3, one for a width that is a power of two plus two for such a height; -1 for
        /// any other sampling and for a texture that is not one of ours.
        /// </summary>
        internal static int SamplingKind(uint gpuName)
        {
            if (!byGpuId_.TryGetValue(gpuName, out RaylibTexture? t) || t.filter_ != FilterMode.Point || t.repeat_) return -1;
            return (IsPowerOfTwo(t.Width) ? 1 : 0) | (IsPowerOfTwo(t.Height) ? 2 : 0);
        }

        private static bool IsPowerOfTwo(int n) => n > 0 && (n & (n - 1)) == 0;

        /// <summary>Whether the texture of a GL name is one of ours holding colour numbers, which the programs look up in the colour table.</summary>
        internal static bool IsCompactName(uint gpuName) => byGpuId_.TryGetValue(gpuName, out RaylibTexture? t) && t.compact_;

        /// <summary>
        /// Before something that samples the texture of a GL name without the colour table draws it (the window
        /// library's own drawing): a compact texture is made RGBA, under the same name. <paramref name="flush"/>
        /// draws what waits first; without it the caller has drawn it.
        /// </summary>
        internal static void WidenName(uint gpuName, bool flush)
        {
            if (byGpuId_.TryGetValue(gpuName, out RaylibTexture? t) && t.compact_) t.Widen(flush);
        }

        // The GPU texture made with the CPU copy's pixels, or transparent black when there is none (never
        // written, or a large texture whose writes wait as blocks).
        private void Load()
        {
            byte[]? bytes = pixels_;
            if (bytes == null && blocks_.Count == 1 && blocks_[0] is { X: 0, Y: 0, Bytes: not null } only && only.Width == Width && only.Height == Height)
            {
                // a large texture written whole before its first upload: made with those bytes at once, which
                // are not kept for a later write of that length (a large texture keeps no copy of its pixels once
                // the GPU has them: a glyph page, written whole once, kept a megabyte of them)
                bytes = only.Bytes;
                blocks_.Clear();
            }
            if (CompactWanted && LoadCompact(bytes)) return;
            compact_ = false;
            void* zeros = null;
            try
            {
                if (bytes == null)
                {
                    // fresh pages from the system read as zeros without being written first
                    zeros = NativeMemory.AllocZeroed((nuint)((long)Width * Height * 4));
                }
                fixed (byte* p = bytes)
                {
                    uint id = Rlgl.LoadTexture(bytes != null ? p : zeros, Width, Height, PixelFormat.UncompressedR8G8B8A8, 1);
                    texture_ = new Texture2D { Id = id, Width = Width, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                }
            }
            finally
            {
                if (zeros != null) NativeMemory.Free(zeros);
            }
            // the GPU has the copy's pixels now; the blocks come next
            if (bytes != null && blocks_.Count == 0) dirty_ = false;
        }

        // The GPU texture made compact with the pixels' colour numbers (transparent black without pixels);
        // false, with nothing made, when the colour table cannot take the pixels' colours.
        private bool LoadCompact(byte[]? bytes)
        {
            uint id = Rlgl.LoadTexture(null, Width, Height, PixelFormat.UncompressedGrayAlpha, 1);
            var made = new Texture2D { Id = id, Width = Width, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            Texture2D kept = texture_;
            texture_ = made;
            compact_ = true;
            if (!PutCompact(0, 0, Width, Height, bytes))
            {
                Raylib.UnloadTexture(made);
                texture_ = kept;
                compact_ = false;
                return false;
            }
            if (bytes != null && blocks_.Count == 0) dirty_ = false;
            return true;
        }

        // Rows of colour numbers handed to GL at a time: a band of a 2048-wide sheet is 32 rows of 128 KB.
        private const int BAND_PIXELS = 64 * 1024;

        [ThreadStatic] private static ushort[]? band_;

        /// <summary>
        /// The RGBA rows of the rectangle (row 0 at the bottom, stride its width; null: transparent black) into a
        /// compact GPU texture as their colour numbers, a band of rows at a time; false when the colour table
        /// cannot take them (what went up before stays).
        /// </summary>
        private bool PutCompact(int x, int y, int width, int height, ReadOnlySpan<byte> rgba, bool blank = false)
        {
            ushort[] band = band_ ??= new ushort[BAND_PIXELS];
            int rows = Math.Max(1, BAND_PIXELS / width);
            if (blank || rgba.IsEmpty) Array.Clear(band);
            for (int row = 0; row < height; row += rows)
            {
                int n = Math.Min(rows, height - row);
                int count = n * width;
                if (count > band.Length)
                {
                    // a row wider than the band: its own buffer
                    band = new ushort[count];
                    if (blank || rgba.IsEmpty) Array.Clear(band);
                }
                if (!blank && !rgba.IsEmpty && !ColourTable.Number(rgba.Slice(row * width * 4, count * 4), band.AsSpan(0, count))) return false;
                fixed (ushort* p = band)
                {
                    Raylib.UpdateTextureRec(texture_, new Raylib_cs.Rectangle(x, y + row, width, n), p);
                }
            }
            ColourTable.Upload();
            return true;
        }

        private bool PutCompact(int x, int y, int width, int height, byte[]? rgba)
            => rgba == null ? PutCompact(x, y, width, height, ReadOnlySpan<byte>.Empty, true) : PutCompact(x, y, width, height, rgba.AsSpan());

        /// <summary>
        /// The RGBA rows of the rectangle into the GPU texture: as colour numbers when it is compact (made RGBA
        /// first, in place, when the table cannot take their colours), else as they are.
        /// </summary>
        private void Put(int x, int y, int width, int height, byte* rgba)
        {
            if (compact_)
            {
                if (PutCompact(x, y, width, height, new ReadOnlySpan<byte>(rgba, width * height * 4))) return;
                Widen(false);
            }
            Raylib.UpdateTextureRec(texture_, new Raylib_cs.Rectangle(x, y, width, height), rgba);
        }

        /// <summary>
        /// Every pixel of the GPU texture as 8-bit RGBA (row 0 at the bottom, the texture's rows as the GPU holds
        /// them) into the buffer: a compact texture's numbers looked up in the colour table.
        /// </summary>
        private void ReadGpu(Texture2D texture, bool compact, byte* into)
        {
            if (!compact)
            {
                RaylibDrawBackend.ReadTexture(texture, into);
                return;
            }
            long pixels = (long)texture.Width * texture.Height;
            // the numbers read into the back half of the buffer, then looked up from the front: a number's two
            // bytes are read before its colour's four overwrite them
            byte* numbers = into + pixels * 2;
            RaylibDrawBackend.ReadNumbers(texture, numbers);
            ColourTable.Expand(new ReadOnlySpan<ushort>(numbers, (int)pixels), new Span<byte>(into, (int)(pixels * 4)));
        }

        private byte[] ReadGpu()
        {
            var bytes = GC.AllocateUninitializedArray<byte>(texture_.Width * texture_.Height * 4);
            fixed (byte* p = bytes) ReadGpu(texture_, compact_, p);
            return bytes;
        }

        /// <summary>
        /// A compact texture made RGBA under the same GL name, with the same pixels: GL is handed the colours again
        /// and the texture reads them as an RGBA texture does from then on. <paramref name="flush"/> draws what
        /// waits first (a caller in the middle of drawing has).
        /// </summary>
        private void Widen(bool flush)
        {
            if (!compact_ || !gpu_) return;
            if (flush) RaylibDrawBackend.Flush();
            int w = texture_.Width, h = texture_.Height;
            void* rgba = NativeMemory.Alloc((nuint)((long)w * h * 4));
            try
            {
                ReadGpu(texture_, true, (byte*)rgba);
                RaylibDrawBackend.Respecify(texture_.Id, w, h, rgba);
            }
            finally
            {
                NativeMemory.Free(rgba);
            }
            texture_ = texture_ with { Format = PixelFormat.UncompressedR8G8B8A8 };
            compact_ = false;
            ApplySampling();
        }

        private void ApplySampling()
        {
            Raylib.SetTextureFilter(texture_, filter_ == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture_, repeat_ ? TextureWrap.Repeat : TextureWrap.Clamp);
        }

        // added: the changes are only where nothing drawn so far samples (ApplyAdded).
        private void Upload(bool added)
        {
            CatchUpRows();
            if (pixels_ == null && blocks_.Count == 0)
            {
                // never written: the GPU texture was made blank
                dirty_ = false;
                return;
            }
            // What the batch drew with the old pixels is drawn first. A texture not drawn with in this pass
            // has nothing waiting, and pixels only added are not read by what waits: drawing what waits here
            // would only have GL finish it before the pixels change (a few milliseconds for a frame of the
            // grounds), and split the frame's batches.
            if (!added && usedFrame_ == RaylibDrawBackend.FrameNumber) RaylibDrawBackend.Flush();
            if (pixels_ != null)
            {
                // Uploaded from row 0: texture coordinate v = 0 is the bottom row, as the pixels are kept.
                fixed (byte* p = pixels_) Put(0, 0, Width, Height, p);
                DropLargeCopy();
            }
            else
            {
                UploadBlocks();
            }
            dirty_ = false;
        }

        // Each waiting block into its rectangle of the GPU texture, in order.
        private void UploadBlocks()
        {
            byte[]? zeros = null;
            foreach (Block b in blocks_)
            {
                if (compact_ && b.Bytes == null && PutCompact(b.X, b.Y, b.Width, b.Height, null))
                {
                    continue;
                }
                byte[] bytes = b.Bytes ?? (zeros != null && zeros.Length >= b.Width * b.Height * 4 ? zeros : zeros = new byte[b.Width * b.Height * 4]);
                fixed (byte* p = bytes)
                {
                    Put(b.X, b.Y, b.Width, b.Height, p);
                }
                Spare(b);
            }
            blocks_.Clear();
        }

        // An uploaded block's bytes kept for the next write of their length, when they are the texture's own.
        private void Spare(Block b)
        {
            if (b.Own && b.Bytes != null && Reused(b.Width, b.Height) && spareBytes_ + b.Bytes.Length <= (long)Width * Height * 4)
            {
                spareBlocks_.Add(b.Bytes);
                spareBytes_ += b.Bytes.Length;
            }
        }

        // A large texture's CPU copy goes once the GPU holds its pixels.
        private void DropLargeCopy()
        {
            if (IsLarge && gpu_ && pixels_ != null)
            {
                pixels_ = null;
            }
        }

        internal static byte ToByte(float f) => (byte)Math.Clamp((int)(f * 255f + 0.5f), 0, 255);

        private static EngineColor ToColor(ReadOnlySpan<byte> p, int at) => new EngineColor(p[at] / 255f, p[at + 1] / 255f, p[at + 2] / 255f, p[at + 3] / 255f);

        public bool CanGrowRows => !IsRenderTexture;

        /// <summary>
        /// The texture made taller, its pixels kept counted from the top: row r becomes row r + height - Height,
        /// the new rows at the bottom transparent black. A CPU copy becomes a waiting block of the new texture,
        /// and the waiting blocks move with the rows. The GPU texture follows when it is next drawn, uploaded
        /// or read (<see cref="CatchUpRows"/>), once for all the growths since: a sheet that takes several new
        /// pictures grows once. The texture keeps no CPU copy from then on (as a large one).
        /// </summary>
        public bool GrowRows(int height)
        {
            if (height <= Height) return true;
            if (IsRenderTexture || IsDestroyed) return false;
            int delta = height - Height;
            FreeReadBack();
            for (int i = 0; i < blocks_.Count; i++)
            {
                blocks_[i] = blocks_[i] with { Y = blocks_[i].Y + delta };
            }
            if (pixels_ != null)
            {
                // the whole copy as one block of the taller texture, not kept once it is up (a large texture keeps no
                // copy of its pixels)
                blocks_.Insert(0, new Block(0, delta, Width, Height, pixels_));
                pixels_ = null;
                lent_ = false;
                dirty_ = true;
            }
            Height = height;
            grown_ = true;
            return true;
        }

        // The GPU texture made as tall as the texture has grown: made anew with the old one's pixels copied into
        // it on the GPU (read back and uploaded where the driver cannot copy), after what the batch drew with
        // the old one (at coordinates of its height).
        private void CatchUpRows()
        {
            if (!gpu_ || IsRenderTexture || texture_.Height >= Height) return;
            RaylibDrawBackend.Flush();
            Texture2D old = texture_;
            int delta = Height - old.Height;
            // made without pixels: the old rows are copied over it and only the new ones are cleared, where
            // an upload of the whole blank texture cost as much as the copy (some 5 ms of a 2048 x 1600 sheet);
            // a compact texture stays compact (number 0 is transparent black)
            PixelFormat format = compact_ ? PixelFormat.UncompressedGrayAlpha : PixelFormat.UncompressedR8G8B8A8;
            int bytesPerPixel = compact_ ? 2 : 4;
            uint id = Rlgl.LoadTexture(null, Width, Height, format, 1);
            texture_ = new Texture2D { Id = id, Width = Width, Height = Height, Mipmaps = 1, Format = format };
            ApplySampling();
            void* zeros = NativeMemory.AllocZeroed((nuint)((long)Width * delta * bytesPerPixel));
            try
            {
                Raylib.UpdateTextureRec(texture_, new Raylib_cs.Rectangle(0, 0, Width, delta), zeros);
            }
            finally
            {
                NativeMemory.Free(zeros);
            }
            if (!RaylibDrawBackend.CopyTexture(old, texture_, delta))
            {
                void* rows = NativeMemory.Alloc((nuint)((long)old.Width * old.Height * bytesPerPixel));
                try
                {
                    if (compact_) RaylibDrawBackend.ReadNumbers(old, (byte*)rows);
                    else RaylibDrawBackend.ReadTexture(old, (byte*)rows);
                    Raylib.UpdateTextureRec(texture_, new Raylib_cs.Rectangle(0, delta, old.Width, old.Height), rows);
                }
                finally
                {
                    NativeMemory.Free(rows);
                }
            }
            if (byGpuId_.TryGetValue(old.Id, out RaylibTexture? known) && ReferenceEquals(known, this)) byGpuId_.Remove(old.Id);
            Raylib.UnloadTexture(old);
            byGpuId_[texture_.Id] = this;
        }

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
            lent_ = false;
            blocks_.Clear();
            DropSpareBlocks();
            FreeReadBack();
            dirty_ = true;
        }

        // The pixels to read, all of them (empty when never written: transparent black). A render texture's
        // are read back from the GPU into its CPU copy. A large texture without a copy has its GPU pixels read
        // back outside the managed heap and kept for the rest of the pass (a picture given back from an atlas
        // reads one block of them; a sheet made anew reads them all), until it is written again (a cleared block
        // is cleared in them as well); before it has a GPU texture, the copy is made of its waiting blocks.
        private ReadOnlySpan<byte> Readable()
        {
            if (IsRenderTexture && gpu_)
            {
                RaylibDrawBackend.Flush();
                pixels_ = RaylibDrawBackend.ReadTexture(texture_);
                lent_ = false;
            }
            else if (pixels_ == null && gpu_)
            {
                int length = Width * Height * 4;
                if (readBack_ == null)
                {
                    // the GPU has every write once it has grown and the waiting blocks are up
                    CatchUpRows();
                    if (blocks_.Count > 0) Upload(false);
                    readBack_ = (byte*)NativeMemory.Alloc((nuint)length);
                    ReadGpu(texture_, compact_, readBack_);
                    ReadBacks.Add(this);
                }
                readPass_ = RaylibDrawBackend.FrameNumber;
                return new ReadOnlySpan<byte>(readBack_, length);
            }
            else if (pixels_ == null && blocks_.Count > 0)
            {
                // no GPU texture yet: the copy is made of the blocks, which it replaces
                pixels_ = new byte[Width * Height * 4];
                foreach (Block b in blocks_)
                {
                    for (int row = 0; row < b.Height; row++)
                    {
                        int at = ((b.Y + row) * Width + b.X) * 4;
                        if (b.Bytes == null) Array.Clear(pixels_, at, b.Width * 4);
                        else Buffer.BlockCopy(b.Bytes, row * b.Width * 4, pixels_, at, b.Width * 4);
                    }
                }
                blocks_.Clear();
            }
            return pixels_;
        }

        // A small block of a large texture that keeps no CPU copy, read from the GPU alone: the whole texture's
        // read-back would hold all its pixels for the pass (some 18 MB of a character sheet) to answer for a
        // few rows. Null where the block is not such a one, this pass already holds the read-back, or the driver
        // cannot read a part of a texture.
        private EngineColor[]? ReadGpuBlock(int x, int y, int width, int height)
        {
            if (IsRenderTexture || !gpu_ || pixels_ != null || readBack_ != null || width <= 0 || height <= 0) return null;
            if (x < 0 || y < 0 || x + width > Width || y + height > Height || (long)width * height * 8 > (long)Width * Height) return null;
            CatchUpRows();
            if (blocks_.Count > 0) Upload(false);
            int count = width * height;
            byte* rgba = (byte*)NativeMemory.Alloc((nuint)((long)count * 4));
            try
            {
                // a compact texture's numbers go into the back half and are looked up from the front, as the whole read does
                byte* into = compact_ ? rgba + (long)count * 2 : rgba;
                if (!RaylibDrawBackend.ReadTextureBlock(texture_, compact_, x, y, width, height, into)) return null;
                if (compact_) ColourTable.Expand(new ReadOnlySpan<ushort>(into, count), new Span<byte>(rgba, count * 4));
                var block = new EngineColor[count];
                var p = new ReadOnlySpan<byte>(rgba, count * 4);
                for (int i = 0; i < count; i++) block[i] = ToColor(p, i * 4);
                return block;
            }
            finally
            {
                NativeMemory.Free(rgba);
            }
        }

        // A large texture's GPU pixels read back (outside the managed heap) for the pass readPass_; null when none.
        private byte* readBack_;
        private int readPass_ = -1;

        private void FreeReadBack()
        {
            if (readBack_ == null) return;
            NativeMemory.Free(readBack_);
            readBack_ = null;
            readPass_ = -1;
        }

        // Large textures holding GPU pixels read back (freed when a later pass begins).
        private static readonly List<RaylibTexture> ReadBacks = new List<RaylibTexture>();

        /// <summary>Frees the GPU pixels large textures read back in an earlier pass: they were kept only while a pass read them block after block.</summary>
        internal static void ReleaseReadBacks()
        {
            for (int i = ReadBacks.Count - 1; i >= 0; i--)
            {
                RaylibTexture t = ReadBacks[i];
                if (t.readBack_ != null && t.readPass_ == RaylibDrawBackend.FrameNumber) continue;
                ReadBacks.RemoveAt(i);
                t.FreeReadBack();
            }
        }

        // Drops the waiting blocks that lie wholly inside columns x0 to x1 and rows y0 to y1 (ends excluded),
        // keeping the others in their order; a loop rather than a predicate, which would be a new closure at
        // every write of a row.
        private void RemoveCovered(int x0, int y0, int x1, int y1)
        {
            int kept = 0;
            for (int i = 0; i < blocks_.Count; i++)
            {
                Block b = blocks_[i];
                if (b.X >= x0 && b.Y >= y0 && b.X + b.Width <= x1 && b.Y + b.Height <= y1) continue;
                if (kept != i) blocks_[kept] = b;
                kept++;
            }
            if (kept < blocks_.Count) blocks_.RemoveRange(kept, blocks_.Count - kept);
        }

        // Where a write of the rectangle (already clipped to the texture) goes: the CPU copy, made (transparent
        // black) on the first write of a small texture, or a new waiting block of a large one without a copy.
        // The rectangle's row r, column c is at (((y + r) - oy) * stride + (x + c) - ox) * 4.
        private byte[] Target(int x, int y, int width, int height, bool clear, out int stride, out int ox, out int oy)
        {
            dirty_ = true;
            FreeReadBack();
            if (pixels_ != null || !IsLarge)
            {
                if (lent_ && pixels_ != null) pixels_ = (byte[])pixels_.Clone();
                lent_ = false;
                pixels_ ??= new byte[Width * Height * 4];
                stride = Width;
                ox = 0;
                oy = 0;
                return pixels_;
            }
            if (blocks_.Count >= MAX_BLOCKS)
            {
                // writes this many are cheaper into a copy (read back, or made of the blocks)
                Readable();
                return Target(x, y, width, height, clear, out stride, out ox, out oy);
            }
            // a block that covers earlier ones leaves nothing of them to upload
            RemoveCovered(x, y, x + width, y + height);
            // every caller writes the whole block, so a spare row needs no clearing
            byte[] bytes = clear ? Array.Empty<byte>() : Reused(width, height) ? SpareBytes(width * height * 4) : GC.AllocateUninitializedArray<byte>(width * height * 4);
            blocks_.Add(new Block(x, y, width, height, clear ? null : bytes, !clear));
            stride = width;
            ox = x;
            oy = y;
            return bytes;
        }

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
            int col0 = Math.Max(0, -dx), col1 = Math.Min(width, Width - dx);
            int row0 = Math.Max(0, -dy), row1 = Math.Min(height, Height - dy);
            if (col0 >= col1 || row0 >= row1) return;
            ReadOnlySpan<byte> src = from.Readable();
            if (from.pixels_ != null && pixels_ == null && IsLarge && blocks_.Count < MAX_BLOCKS && sx == 0 && sy == 0
                && width == from.Width && height == from.Height && col0 == 0 && row0 == 0 && col1 == width && row1 == height)
            {
                // a whole picture into an atlas: its block is the picture's own bytes, lent until they are up
                dirty_ = true;
                FreeReadBack();
                RemoveCovered(dx, dy, dx + width, dy + height);
                blocks_.Add(new Block(dx, dy, width, height, from.pixels_));
                from.lent_ = true;
                return;
            }
            byte[] dst = Target(dx + col0, dy + row0, col1 - col0, row1 - row0, src.IsEmpty, out int stride, out int ox, out int oy);
            if (src.IsEmpty)
            {
                // a never written source: the block is transparent black
                if (dst == pixels_)
                {
                    for (int row = row0; row < row1; row++) Array.Clear(dst, ((dy + row - oy) * stride + dx + col0 - ox) * 4, (col1 - col0) * 4);
                }
                return;
            }
            bool inside = sx >= 0 && sx + width <= from.Width;
            for (int row = row0; row < row1; row++)
            {
                int srcRow = Math.Clamp(sy + row, 0, from.Height - 1) * from.Width;
                int at = ((dy + row - oy) * stride + dx + col0 - ox) * 4;
                if (inside)
                {
                    src.Slice((srcRow + sx + col0) * 4, (col1 - col0) * 4).CopyTo(dst.AsSpan(at));
                }
                else
                {
                    for (int col = col0; col < col1; col++, at += 4)
                    {
                        src.Slice((srcRow + Math.Clamp(sx + col, 0, from.Width - 1)) * 4, 4).CopyTo(dst.AsSpan(at));
                    }
                }
            }
        }

        /// <summary>The alpha counts of the whole texture, read from its bytes as their colours would be.</summary>
        public void CountAlpha(float transparentBelow, float translucentUpTo, out long transparent, out long translucent)
        {
            transparent = 0;
            translucent = 0;
            ReadOnlySpan<byte> p = Readable();
            // each of the 256 alphas is transparent, translucent or neither, as its colour's alpha compares
            Span<long> counts = stackalloc long[256];
            if (p.IsEmpty)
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
            ReadOnlySpan<byte> p = Readable();
            return p.IsEmpty ? default : ToColor(p, (Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)) * 4);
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
            if (ReadGpuBlock(x, y, width, height) is EngineColor[] read) return read;
            ReadOnlySpan<byte> p = Readable();
            var block = new EngineColor[Math.Max(0, width) * Math.Max(0, height)];
            if (p.IsEmpty) return block;
            for (int row = 0; row < height; row++)
                for (int col = 0; col < width; col++)
                    block[row * width + col] = ToColor(p, (Math.Clamp(y + row, 0, Height - 1) * Width + Math.Clamp(x + col, 0, Width - 1)) * 4);
            return block;
        }

        public void SetPixel(int x, int y, EngineColor colour)
        {
            if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
            byte[] p = Target(x, y, 1, 1, false, out int stride, out int ox, out int oy);
            int at = ((y - oy) * stride + x - ox) * 4;
            p[at] = ToByte(colour.r);
            p[at + 1] = ToByte(colour.g);
            p[at + 2] = ToByte(colour.b);
            p[at + 3] = ToByte(colour.a);
        }

        public void SetPixels(int x, int y, int width, int height, EngineColor[] colours)
        {
            if (width <= 0 || height <= 0) return;
            int col0 = Math.Max(0, -x), col1 = Math.Min(width, Width - x);
            int row0 = Math.Max(0, -y), row1 = Math.Min(height, Height - y);
            if (col0 >= col1 || row0 >= row1) return;
            byte[] p = Target(x + col0, y + row0, col1 - col0, row1 - row0, false, out int stride, out int ox, out int oy);
            for (int row = row0; row < row1; row++)
            {
                int at = ((y + row - oy) * stride + x + col0 - ox) * 4;
                for (int col = col0; col < col1; col++, at += 4)
                {
                    EngineColor c = colours[row * width + col];
                    p[at] = ToByte(c.r);
                    p[at + 1] = ToByte(c.g);
                    p[at + 2] = ToByte(c.b);
                    p[at + 3] = ToByte(c.a);
                }
            }
        }

        /// <summary>
        /// The words' bytes written as they are (red, green, blue, alpha), clipped to the texture: what
        /// <see cref="SetPixels"/> of their colours writes, since a byte over 255 gives that byte back.
        /// </summary>
        public void SetArgbPixels(int x, int y, int width, int height, ReadOnlySpan<int> argb, bool topRowFirst)
        {
            if (width <= 0 || height <= 0) return;
            int col0 = Math.Max(0, -x), col1 = Math.Min(width, Width - x);
            int row0 = Math.Max(0, -y), row1 = Math.Min(height, Height - y);
            if (col0 >= col1 || row0 >= row1) return;
            byte[] p = Target(x + col0, y + row0, col1 - col0, row1 - row0, false, out int stride, out int ox, out int oy);
            int n = col1 - col0;
            for (int row = row0; row < row1; row++)
            {
                ReadOnlySpan<int> words = argb.Slice((topRowFirst ? height - 1 - row : row) * width + col0, n);
                Span<byte> bytes = p.AsSpan(((y + row - oy) * stride + x + col0 - ox) * 4, n * 4);
                int i = 0;
                if (BitConverter.IsLittleEndian && Vector128.IsHardwareAccelerated)
                {
                    // a word's bytes lie blue, green, red, alpha: four words at a time, red and blue swapped
                    ReadOnlySpan<byte> from = MemoryMarshal.AsBytes(words);
                    for (; i + 4 <= n; i += 4)
                    {
                        Vector128.Shuffle(Vector128.Create(from.Slice(i * 4, 16)), RedBlueSwap).CopyTo(bytes.Slice(i * 4, 16));
                    }
                }
                Span<uint> rgba = MemoryMarshal.Cast<byte, uint>(bytes);
                for (; i < n; i++)
                {
                    uint c = (uint)words[i];
                    // red to the first byte, blue to the third; green and alpha stay where they are
                    uint v = (c & 0xFF00FF00u) | ((c >> 16) & 0xFFu) | ((c & 0xFFu) << 16);
                    rgba[i] = BitConverter.IsLittleEndian ? v : BinaryPrimitives.ReverseEndianness(v);
                }
            }
        }

        private static readonly Vector128<byte> RedBlueSwap = Vector128.Create((byte)2, 1, 0, 3, 6, 5, 4, 7, 10, 9, 8, 11, 14, 13, 12, 15);

        /// <summary>The block's bytes cleared, clipped to the texture: what <see cref="SetPixels"/> of default colours writes.</summary>
        public void ClearPixels(int x, int y, int width, int height)
        {
            if (width <= 0 || height <= 0) return;
            int col0 = Math.Max(0, x), col1 = Math.Min(Width, x + width);
            int row0 = Math.Max(0, y), row1 = Math.Min(Height, y + height);
            if (col0 >= col1 || row0 >= row1) return;
            if (readBack_ != null && pixels_ == null && IsLarge && blocks_.Count < MAX_BLOCKS)
            {
                // pictures given back from an atlas one after the other each clear their place: the pixels read
                // back this pass are cleared there too and stay the texture's, rather than be read again for
                // the next picture (the cleared block still waits for the upload)
                dirty_ = true;
                RemoveCovered(col0, row0, col1, row1);
                blocks_.Add(new Block(col0, row0, col1 - col0, row1 - row0, null));
                for (int row = row0; row < row1; row++)
                {
                    new Span<byte>(readBack_ + ((long)row * Width + col0) * 4, (col1 - col0) * 4).Clear();
                }
                return;
            }
            byte[] p = Target(col0, row0, col1 - col0, row1 - row0, true, out int stride, out int ox, out int oy);
            if (p != pixels_) return;
            for (int row = row0; row < row1; row++)
            {
                Array.Clear(p, ((row - oy) * stride + col0 - ox) * 4, (col1 - col0) * 4);
            }
        }

        public void Apply()
        {
            if (IsRenderTexture)
            {
                // Written pixels of a render texture go to its GPU texture.
                if (gpu_ && pixels_ != null) Upload(false);
                return;
            }
            // a large texture's waiting writes go up now rather than wait (in memory) for its first draw
            if (!gpu_ && IsLarge && blocks_.Count > 0) MakeGpu();
            if (gpu_) Upload(false);
        }

        public void ApplyAdded()
        {
            if (gpu_ && !IsRenderTexture) Upload(true);
            else Apply();
        }

        /// <summary>Frees the GPU texture; a large texture keeps its pixels, read back into a CPU copy first.</summary>
        public void Release()
        {
            if (IsLarge && gpu_ && pixels_ == null)
            {
                CatchUpRows();
                if (blocks_.Count > 0) Upload(false);
                pixels_ = ReadGpu();
            }
            DropSpareBlocks();
            FreeReadBack();
            FreeGpu();
        }

        public void Destroy()
        {
            FreeGpu();
            IsDestroyed = true;
            pixels_ = null;
            blocks_.Clear();
            DropSpareBlocks();
            FreeReadBack();
        }

        private void FreeGpu()
        {
            if (!gpu_) return;
            // Nothing waiting in the batch may draw with a texture that is gone.
            RaylibDrawBackend.Flush();
            if (byGpuId_.TryGetValue(texture_.Id, out RaylibTexture? known) && ReferenceEquals(known, this)) byGpuId_.Remove(texture_.Id);
            if (IsRenderTexture) Raylib.UnloadRenderTexture(render_);
            else Raylib.UnloadTexture(texture_);
            gpu_ = false;
            compact_ = false;
            dirty_ = true;
        }
    }
}
