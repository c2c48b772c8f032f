using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Threading.Tasks;
using Raylib_cs;
using venmar.engine;
using venmar.util;

namespace host
{
    /// <summary>
    /// The program's screen: a render target of the logical size times the window's whole-number scale,
    /// made again when the scale changes, so that the library draws every frame at the scale it is shown
    /// at (glyphs rasterised at that size, pictures scaled up with nearest filtering). It also writes the
    /// two screenshots: the logical picture (each scale x scale block averaged into one pixel) and what
    /// the window shows.
    /// </summary>
    internal sealed unsafe class ScreenTarget : IDisposable
    {
        private readonly RaylibEngine engine_;
        private RenderTexture2D texture_;
        private bool stencil_;

        public ScreenTarget(RaylibEngine engine, int scale)
        {
            engine_ = engine;
            Load(scale);
        }

        public RenderTexture2D Texture => texture_;

        public bool Stencil => stencil_;

        public int Scale => engine_.Scale;

        private void Load(int scale)
        {
            engine_.Scale = scale;
            texture_ = RaylibDrawBackend.LoadScreen(engine_.ScreenWidth, engine_.ScreenHeight, out stencil_);
            // Shown pixel for pixel; a window smaller than the logical screen shrinks it.
            Raylib.SetTextureFilter(texture_.Texture, TextureFilter.Point);
        }

        /// <summary>
        /// Follows the window's scale and the logical screen's size: a new target when either changed, the
        /// backend drawing into it, and the library told of the new screen size. False when nothing changed.
        /// </summary>
        public bool Follow(int scale, int logicalWidth, int logicalHeight, RaylibDrawBackend backend)
        {
            if (scale == engine_.Scale && logicalWidth == engine_.LogicalWidth && logicalHeight == engine_.LogicalHeight) return false;
            Raylib.UnloadRenderTexture(texture_);
            engine_.SetLogicalSize(logicalWidth, logicalHeight);
            Load(scale);
            backend.SetScreen(texture_, stencil_);
            // The bridge caches the application size; the screen's size and density are asked again.
            VenmarPlugin.ResetResolution();
            DisplayMetrics.Update();
            // One world unit per screen pixel, the origin at the lower left, as the application sets it up.
            engine_.SetOrthographicCamera(engine_.ScreenHeight / 2, engine_.ScreenWidth / 2, engine_.ScreenHeight / 2);
            return true;
        }

        /// <summary>
        /// The logical picture (rows from the top, RGB): every scale x scale block of the screen averaged,
        /// so that fills keep their exact colours and text reads as at one pixel per logical pixel.
        /// </summary>
        public Image LogicalPicture()
        {
            Rlgl.DrawRenderBatchActive();
            Image image = Raylib.LoadImageFromTexture(texture_.Texture);
            // Render targets are stored bottom-up.
            Raylib.ImageFlipVertical(ref image);
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            int s = engine_.Scale;
            if (s > 1)
            {
                Image small = Raylib.GenImageColor(engine_.LogicalWidth, engine_.LogicalHeight, Color.Black);
                Raylib.ImageFormat(ref small, PixelFormat.UncompressedR8G8B8A8);
                Average(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4), image.Width, image.Height,
                    new Span<byte>(small.Data, small.Width * small.Height * 4), small.Width, small.Height, s);
                Raylib.UnloadImage(image);
                image = small;
            }
            return image;
        }

        /// <summary>Averages scale x scale blocks of an RGBA picture into one pixel each (rows from the top).</summary>
        internal static void Average(ReadOnlySpan<byte> source, int sourceWidth, int sourceHeight, Span<byte> target, int width, int height, int scale)
        {
            for (int y = 0; y < height; y++)
            {
                for (int x = 0; x < width; x++)
                {
                    int r = 0, g = 0, b = 0, a = 0, count = 0;
                    for (int dy = 0; dy < scale; dy++)
                    {
                        int sy = y * scale + dy;
                        if (sy >= sourceHeight) break;
                        for (int dx = 0; dx < scale; dx++)
                        {
                            int sx = x * scale + dx;
                            if (sx >= sourceWidth) break;
                            int p = (sy * sourceWidth + sx) * 4;
                            r += source[p];
                            g += source[p + 1];
                            b += source[p + 2];
                            a += source[p + 3];
                            count++;
                        }
                    }
                    int q = (y * width + x) * 4;
                    if (count == 0)
                    {
                        target[q] = target[q + 1] = target[q + 2] = 0;
                        target[q + 3] = 255;
                        continue;
                    }
                    target[q] = (byte)((r + count / 2) / count);
                    target[q + 1] = (byte)((g + count / 2) / count);
                    target[q + 2] = (byte)((b + count / 2) / count);
                    target[q + 3] = (byte)((a + count / 2) / count);
                }
            }
        }

        /// <summary>Writes the logical picture as PNG; false (and says so) when it cannot be written.</summary>
        public bool SaveLogical(string path)
        {
            Image image = LogicalPicture();
            try
            {
                return Export(ref image, path);
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }

        /// <summary>
        /// Writes what the window shows now (read back before the frame is handed to the window); false
        /// (and says so) when it cannot be written.
        /// </summary>
        public static bool SaveWindow(string path)
        {
            using PngBandWriter png = ReadWindow();
            return Export(png, path);
        }

        /// <summary>
        /// Reads what the window shows now (before the frame is handed to the window), compressed as it is
        /// read, and writes the file on a worker, so that the frame goes on once the pixels are read;
        /// <see cref="FinishWrites"/> waits for the writes.
        /// </summary>
        public static void SaveWindowLater(string path)
        {
            PngBandWriter png = ReadWindow();
            Writing.Add(System.Threading.Tasks.Task.Run(() =>
            {
                using (png)
                {
                    return Export(png, path);
                }
            }));
        }

        // The window screenshots being written on workers.
        private static readonly List<Task<bool>> Writing = new List<Task<bool>>();

        /// <summary>Waits for the window screenshots being written; false when one could not be written.</summary>
        public static bool FinishWrites()
        {
            bool written = true;
            foreach (Task<bool> t in Writing) written &= t.GetAwaiter().GetResult();
            Writing.Clear();
            return written;
        }

        // A band of the window read at a time: some 256 KB of its pixels.
        private const int BAND_BYTES = 256 * 1024;

        private const int GL_RGBA = 0x1908;
        private const int GL_UNSIGNED_BYTE = 0x1401;

        [DllImport("libGL.so.1")] private static extern void glReadPixels(int x, int y, int width, int height, int format, int type, void* pixels);

        // Whether the GL library is out of reach by its name here (another system's, or none found): the
        // window is then read whole through raylib.
        private static bool noBands_ = !OperatingSystem.IsLinux();

        // What the window shows, as its PNG's rows (top first, RGB: the window's alpha is not shown) compressed
        // a band at a time as they are read: the window's pixels read a band of rows at a time, each band laid
        // as the picture's rows and compressed at once. raylib's reading of the whole window took two RGBA
        // copies of it (the driver's rows and the same turned upside down, some 10 MB at a 1440 x 840 window),
        // and the picture's rows held whole until written were another 3.6 MB there, which lifted the recorded
        // play's peak memory at each screenshot.
        private static PngBandWriter ReadWindow()
        {
            Rlgl.DrawRenderBatchActive();
            Vector2 dpi = Raylib.GetWindowScaleDPI();
            int w = Math.Max(1, (int)(Raylib.GetScreenWidth() * dpi.X)), h = Math.Max(1, (int)(Raylib.GetScreenHeight() * dpi.Y));
            var png = new PngBandWriter(w, h, false);
            try
            {
                if (noBands_ || !ReadBands(png)) ReadWhole(png);
                return png;
            }
            catch
            {
                png.Dispose();
                throw;
            }
        }

        // False (and nothing read) where the GL library cannot be called by its name.
        private static bool ReadBands(PngBandWriter png)
        {
            int w = png.Width, h = png.Height;
            int stride = png.RowBytes;
            int band = Math.Clamp(BAND_BYTES / (w * 4), 1, h);
            byte* strip = (byte*)NativeMemory.Alloc((nuint)((long)w * 4 * band));
            byte* rows = (byte*)NativeMemory.Alloc((nuint)((long)stride * band));
            try
            {
                for (int top = 0; top < h; top += band)
                {
                    int n = Math.Min(band, h - top);
                    // the GL counts rows from the bottom: the band's lowest row comes first
                    glReadPixels(0, h - top - n, w, n, GL_RGBA, GL_UNSIGNED_BYTE, strip);
                    for (int i = 0; i < n; i++)
                    {
                        PngDecoder.PutRow(new ReadOnlySpan<byte>(strip + (long)(n - 1 - i) * w * 4, w * 4),
                            new Span<byte>(rows + (long)i * stride, stride), false);
                    }
                    png.Add(new ReadOnlySpan<byte>(rows, n * stride));
                }
                return true;
            }
            catch (Exception e) when (e is DllNotFoundException || e is EntryPointNotFoundException)
            {
                noBands_ = true;
                return false;
            }
            finally
            {
                NativeMemory.Free(rows);
                NativeMemory.Free(strip);
            }
        }

        // The whole window through raylib (its rows from the top), laid into the picture's rows a row at a time.
        private static void ReadWhole(PngBandWriter png)
        {
            Image image = Raylib.LoadImageFromScreen();
            byte[] row = new byte[png.RowBytes];
            try
            {
                int w = Math.Min(png.Width, image.Width), h = Math.Min(png.Height, image.Height);
                int length = PngDecoder.RowBytes(w, false);
                for (int y = 0; y < png.Height; y++)
                {
                    // a picture of another size than asked for leaves the rest black
                    Array.Clear(row);
                    if (y < h)
                    {
                        PngDecoder.PutRow(new ReadOnlySpan<byte>((byte*)image.Data + (long)y * image.Width * 4, w * 4), row.AsSpan(0, length), false);
                    }
                    png.Add(row);
                }
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }

        // The picture (8-bit RGBA, rows from the top) written as an RGB PNG, its alpha left out, through the
        // library's writer: the same pixels as raylib's export gave, in about 10 ms of a 720 x 840 window
        // where raylib's encoder (its strongest compression, every row filter tried on every row) took 40 to
        // 100 and some 10 MB of passing buffers, which lifted the recorded play's peak memory.
        private static bool Export(ref Image image, string path)
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            int w = image.Width, h = image.Height;
            IntPtr data = (IntPtr)image.Data;
            return Export(path, file => PngDecoder.Write(file, w, h, new ReadOnlySpan<byte>((void*)data, w * h * 4), false));
        }

        private static bool Export(PngBandWriter png, string path) => Export(path, png.WriteTo);

        private static bool Export(string path, Action<FileStream> write)
        {
            try
            {
                using (var file = new FileStream(path, FileMode.Create, FileAccess.Write))
                {
                    write(file);
                }
                return true;
            }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
            {
                Console.Error.WriteLine("The screenshot could not be written to " + path);
                return false;
            }
        }

        public void Dispose() => Raylib.UnloadRenderTexture(texture_);
    }
}
