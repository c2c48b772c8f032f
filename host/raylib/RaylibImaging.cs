/*
 * Moves pictures between the program's images, read and written as ARGB ints, and raylib's native
 * pictures, in order to encode, decode, resize and save them. Each operation on a texture first
 * casts it with AsImage, then crosses over through FromArgb and ToArgb. Screenshots take two
 * steps: CaptureScreenshot queues a path, and a later WritePending encodes the screen and writes
 * the file. Native pictures are not garbage collected, so the method that obtains one unloads it
 * in a finally block.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using Raylib_cs;
using venmar.util;
using UiImage = venmar.ui.Image;
using RlImage = Raylib_cs.Image;

namespace host
{
    /// <summary>
    /// The engine's image operations over raylib's image functions: PNG encoding and decoding, resizing
    /// and screenshots. Textures are the program's images, reached through their ARGB pixels (rows from
    /// the top, as raylib stores them). A screenshot is of the logical screen and is written once the
    /// frame that follows the request has been drawn, as the engine does.
    /// </summary>
    internal sealed unsafe class RaylibImaging : IHostrelImaging
    {
        // Larger pictures are refused before they are decoded.
        private const int MAX_SIDE = 8192;

        /// <summary>
        /// Paths waiting for the next WritePending. The queue is its own lock, and both methods
        /// that use it take that lock.
        /// </summary>
        private readonly Queue<string> screenshots_ = new Queue<string>();

        public byte[] EncodeToPNG(object texture)
        {
            UiImage image = AsImage(texture);
            int w = image.width_, h = image.height_;
            if (w <= 0 || h <= 0) throw new ArgumentException("the texture has no pixels", nameof(texture));
            var argb = new int[w * h];
            image.GetARGBPixels(0, 0, w, h, argb, 0);
            return EncodePng(w, h, argb);
        }

        public bool LoadImage(object texture, byte[] data)
        {
            UiImage image = AsImage(texture);
            // Decoding comes before any change to the image, so data that is refused leaves the
            // texture as it was.
            if (!Decode(data, out int w, out int h, out int[] argb)) return false;
            // The texture takes the picture's size, as the engine's decoding does.
            if (image.width_ != w || image.height_ != h) image.Resize(w, h, 0, 0, image.width_, image.height_);
            image.SetARGBPixels(0, 0, w, h, argb, 0);
            return true;
        }

        public bool Resize(object texture, int width, int height)
        {
            UiImage image = AsImage(texture);
            // A side of exactly MAX_SIDE is accepted. A refusal returns false before the texture
            // is touched.
            if (width <= 0 || height <= 0 || width > MAX_SIDE || height > MAX_SIDE) return false;
            int w = image.width_, h = image.height_;
            if (w <= 0 || h <= 0) return false;
            var argb = new int[w * h];
            image.GetARGBPixels(0, 0, w, h, argb, 0);
            RlImage picture = FromArgb(w, h, argb);
            try
            {
                // ImageResize replaces the pixel buffer inside the struct, hence the ref: the
                // finally block then unloads the scaled buffer, not the old one.
                Raylib.ImageResize(ref picture, width, height);
                // The scaled pixels are copied out before the texture changes size, and hold width
                // * height ints, as SetARGBPixels below is told.
                int[] scaled = ToArgb(picture);
                image.Resize(width, height, 0, 0, w, h);
                image.SetARGBPixels(0, 0, width, height, scaled, 0);
                return true;
            }
            finally
            {
                Raylib.UnloadImage(picture);
            }
        }

        public void CaptureScreenshot(string path)
        {
            // An empty path fails here, at the request, while a path that cannot be written shows
            // up in WritePending's log.
            if (string.IsNullOrEmpty(path)) throw new ArgumentException("no file for the screenshot", nameof(path));
            lock (screenshots_) screenshots_.Enqueue(path);
        }

        /// <summary>Writes the screenshots asked for, from the logical screen just drawn.</summary>
        public void WritePending(ScreenTarget screen)
        {
            string[] paths;
            // The queue is copied and emptied under the lock, but encoding and disk writes happen
            // outside it, so a request made meanwhile does not wait for them and stays queued for
            // the next call.
            lock (screenshots_)
            {
                if (screenshots_.Count == 0) return;
                paths = screenshots_.ToArray();
                screenshots_.Clear();
            }
            RlImage picture = screen.LogicalPicture();
            try
            {
                // Encoded once, however many paths were queued.
                byte[] png = EncodePng(picture);
                foreach (string path in paths)
                {
                    // Caught per path, so that one unwritable file does not keep the others from
                    // being written.
                    try
                    {
                        WriteWhole(path, png);
                    }
                    catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
                    {
                        Log.Info("screenshot " + path, e);
                    }
                }
            }
            finally
            {
                Raylib.UnloadImage(picture);
            }
        }

        // A reader that waits for the file never sees half of it: it appears complete, under its name.
        private static void WriteWhole(string path, byte[] bytes)
        {
            string full = Path.GetFullPath(path);
            // The temporary file lies in the target's own folder, so the move is a rename within
            // one volume and not a copy.
            string temporary = full + ".tmp";
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
            {
                stream.Write(bytes, 0, bytes.Length);
                // Passing true also flushes the system's buffers to disk, so the contents are
                // there before the final name is.
                stream.Flush(true);
            }
            // The last argument lets the move replace an existing file of that name.
            File.Move(temporary, full, true);
        }

        private static UiImage AsImage(object texture)
            => texture as UiImage ?? throw new ArgumentException("not a texture of this program: " + (texture?.GetType().Name ?? "null"), nameof(texture));

        /// <summary>
        /// The kind is told from the leading bytes, PNG or JPEG, and anything else is refused. On
        /// false the sizes are 0 and the array is empty.
        /// </summary>
        internal static bool Decode(byte[]? data, out int width, out int height, out int[] argb)
        {
            width = height = 0;
            argb = Array.Empty<int>();
            if (data == null || data.Length < 4) return false;
            string type;
            if (data[0] == 0x89 && data[1] == (byte)'P' && data[2] == (byte)'N' && data[3] == (byte)'G')
            {
                // The size in the header is checked before anything is decoded.
                if (data.Length < 24) return false;
                // A PNG's header holds the width in bytes 16 to 19 and the height in bytes 20 to
                // 23, so 24 bytes are enough to read both.
                long w = ReadBigEndian(data, 16), h = ReadBigEndian(data, 20);
                if (w <= 0 || h <= 0 || w > MAX_SIDE || h > MAX_SIDE) return false;
                type = ".png";
            }
            else if (data[0] == 0xFF && data[1] == 0xD8)
            {
                type = ".jpg";
            }
            else
            {
                return false;
            }
            RlImage picture = Raylib.LoadImageFromMemory(type, data);
            try
            {
                if (!Raylib.IsImageValid(picture) || picture.Width <= 0 || picture.Height <= 0
                    || picture.Width > MAX_SIDE || picture.Height > MAX_SIDE) return false;
                width = picture.Width;
                height = picture.Height;
                argb = ToArgb(picture);
                return true;
            }
            finally
            {
                // A failed load leaves Data null, with nothing to unload.
                if (picture.Data != null) Raylib.UnloadImage(picture);
            }
        }

        /// <summary>
        /// Widened to long so that a first byte of 0x80 or more does not turn the number negative.
        /// Bytes 00 00 01 00 give 256.
        /// </summary>
        private static long ReadBigEndian(byte[] b, int at)
            => ((long)b[at] << 24) | ((long)b[at + 1] << 16) | ((long)b[at + 2] << 8) | b[at + 3];

        private static byte[] EncodePng(int width, int height, int[] argb)
        {
            RlImage picture = FromArgb(width, height, argb);
            try
            {
                return EncodePng(picture);
            }
            finally
            {
                Raylib.UnloadImage(picture);
            }
        }

        private static byte[] EncodePng(RlImage picture)
        {
            // The native side reads a C string, so the terminating zero is written out.
            byte[] type = Encoding.ASCII.GetBytes(".png\0");
            int size = 0;
            byte* data;
            fixed (byte* t = type) data = Raylib.ExportImageToMemory(picture, (sbyte*)t, &size);
            if (data == null || size <= 0) throw new IOException("the picture could not be encoded as PNG");
            try
            {
                // Copied into a managed array before the finally block frees raylib's buffer.
                return new ReadOnlySpan<byte>(data, size).ToArray();
            }
            finally
            {
                Raylib.MemFree(data);
            }
        }

        // A raylib picture of 8-bit RGBA pixels from ARGB ints, rows from the top.
        private static RlImage FromArgb(int width, int height, int[] argb)
        {
            // GenImageColor gives four bytes a pixel, the layout the loop below relies on.
            RlImage picture = Raylib.GenImageColor(width, height, Color.Blank);
            var pixels = (byte*)picture.Data;
            for (int i = 0; i < width * height; i++)
            {
                int c = argb[i];
                // For 0x80FF4020 the four bytes become 255, 64, 32 and 128: red, green, blue,
                // alpha.
                pixels[i * 4] = (byte)(c >> 16);
                pixels[i * 4 + 1] = (byte)(c >> 8);
                pixels[i * 4 + 2] = (byte)c;
                pixels[i * 4 + 3] = (byte)((uint)c >> 24);
            }
            return picture;
        }

        private static int[] ToArgb(RlImage picture)
        {
            int n = picture.Width * picture.Height;
            var argb = new int[n];
            // LoadImageColors returns a separate RGBA copy, freed below; the picture itself
            // remains the caller's to unload.
            Color* colours = Raylib.LoadImageColors(picture);
            try
            {
                for (int i = 0; i < n; i++)
                {
                    Color c = colours[i];
                    // An alpha of 128 or more sets the sign bit, so opaque pixels are negative
                    // ints: 0xFF102030 is -15720400.
                    argb[i] = (c.A << 24) | (c.R << 16) | (c.G << 8) | c.B;
                }
            }
            finally
            {
                Raylib.UnloadImageColors(colours);
            }
            return argb;
        }
    }
}
