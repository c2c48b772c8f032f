using System;
using System.IO;
using System.IO.Compression;
using venmar.engine;

namespace tools
{
    // The picture sheet of the host's Seb demonstration (content/sebdemo/demo.png), drawn from shapes:
    // a ball at (0, 0) 16 x 16, the nine 8 x 8 parts of a window at (16, 0), the three 8 x 8 parts of a
    // gauge bar at (40, 0) and a full gauge bar below it at (40, 8).
    public static class DemoArt
    {
        public const int Width = 64;
        public const int Height = 24;

        private const uint Clear = 0x00000000;
        private const uint Outline = 0xFF3B4A63;   // soft dark blue-grey
        private const uint Cream = 0xFFFFF4D6;
        private const uint CreamShade = 0xFFF2E2B8;
        private const uint Orange = 0xFFF08A3C;
        private const uint OrangeLight = 0xFFF8B072;
        private const uint OrangeDark = 0xFFC0652A;
        private const uint Green = 0xFF5DBB4A;
        private const uint GreenLight = 0xFF8FD77E;
        private const uint Slot = 0xFF6B7A90;

        public static uint[] Draw()
        {
            uint[] p = new uint[Width * Height];
            void Set(int x, int y, uint c) { if (x >= 0 && y >= 0 && x < Width && y < Height) p[y * Width + x] = c; }

            // The ball: an orange disc with a light spot, a dark seam and a soft outline.
            for (int y = 0; y < 16; y++)
            {
                for (int x = 0; x < 16; x++)
                {
                    double dx = x - 7.5, dy = y - 7.5, d = Math.Sqrt(dx * dx + dy * dy);
                    if (d > 7.6) continue;
                    uint c = d > 6.6 ? Outline : Orange;
                    if (c == Orange && (x == 7 || x == 8 || y == 7 || y == 8)) c = OrangeDark;
                    if (c == Orange && dx < -1 && dy < -1 && d < 5) c = OrangeLight;
                    Set(x, y, c);
                }
            }

            // The window: a 24 x 24 box with rounded corners, cut into nine 8 x 8 parts by the Seb.
            for (int y = 0; y < 24; y++)
            {
                for (int x = 0; x < 24; x++)
                {
                    int ex = Math.Min(x, 23 - x), ey = Math.Min(y, 23 - y);
                    bool corner = ex + ey < 2;
                    uint c;
                    if (corner) c = Clear;
                    else if (ex == 0 || ey == 0 || ex + ey == 2) c = Outline;
                    else if (ex == 1 || ey == 1) c = CreamShade;
                    else c = Cream;
                    Set(16 + x, y, c);
                }
            }

            // The gauge: an empty bar (left cap, middle, right cap) and, below it, the same bar filled.
            for (int row = 0; row < 2; row++)
            {
                for (int y = 0; y < 8; y++)
                {
                    for (int x = 0; x < 24; x++)
                    {
                        int ex = Math.Min(x, 23 - x), ey = Math.Min(y, 7 - y);
                        uint c;
                        if (ex + ey < 1) c = Clear;
                        else if (ex == 0 || ey == 0) c = Outline;
                        else if (row == 0) c = Slot;
                        else c = ey == 1 ? GreenLight : Green;
                        Set(40 + x, row * 8 + y, c);
                    }
                }
            }
            return p;
        }

        /// <summary>Writes the sheet as a PNG into the folder.</summary>
        public static void Write(string folder)
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(Path.Combine(folder, "demo.png"), Png.Encode(Draw(), Width, Height));
        }
    }

    // Generated art as an RGBA PNG: the library's writer, unfiltered, at the strongest compression.
    public static class Png
    {
        public static byte[] Encode(uint[] argb, int width, int height)
        {
            if (argb.Length != width * height) throw new ArgumentException("pixel count does not match the size");
            byte[] rgba = new byte[width * height * 4];
            for (int i = 0; i < argb.Length; i++)
            {
                uint c = argb[i];
                rgba[i * 4] = (byte)(c >> 16);
                rgba[i * 4 + 1] = (byte)(c >> 8);
                rgba[i * 4 + 2] = (byte)c;
                rgba[i * 4 + 3] = (byte)(c >> 24);
            }
            MemoryStream png = new MemoryStream();
            PngDecoder.Write(png, width, height, rgba, true, CompressionLevel.SmallestSize);
            return png.ToArray();
        }
    }
}
