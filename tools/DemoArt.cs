using System;
using System.IO;
using System.IO.Compression;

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

    // A plain RGBA PNG encoder (no filtering), enough for generated art.
    public static class Png
    {
        public static byte[] Encode(uint[] argb, int width, int height)
        {
            if (argb.Length != width * height) throw new ArgumentException("pixel count does not match the size");
            MemoryStream raw = new MemoryStream();
            for (int y = 0; y < height; y++)
            {
                raw.WriteByte(0);
                for (int x = 0; x < width; x++)
                {
                    uint c = argb[y * width + x];
                    raw.WriteByte((byte)(c >> 16));
                    raw.WriteByte((byte)(c >> 8));
                    raw.WriteByte((byte)c);
                    raw.WriteByte((byte)(c >> 24));
                }
            }
            MemoryStream z = new MemoryStream();
            using (ZLibStream zs = new ZLibStream(z, CompressionLevel.SmallestSize, true)) raw.WriteTo(zs);

            MemoryStream png = new MemoryStream();
            png.Write(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A });
            byte[] header = new byte[13];
            Big(header, 0, (uint)width);
            Big(header, 4, (uint)height);
            header[8] = 8;  // bits per channel
            header[9] = 6;  // RGBA
            Chunk(png, "IHDR", header);
            Chunk(png, "IDAT", z.ToArray());
            Chunk(png, "IEND", Array.Empty<byte>());
            return png.ToArray();
        }

        private static void Big(byte[] b, int at, uint v)
        {
            b[at] = (byte)(v >> 24); b[at + 1] = (byte)(v >> 16); b[at + 2] = (byte)(v >> 8); b[at + 3] = (byte)v;
        }

        private static void Chunk(Stream s, string type, byte[] data)
        {
            byte[] head = new byte[8];
            Big(head, 0, (uint)data.Length);
            for (int i = 0; i < 4; i++) head[4 + i] = (byte)type[i];
            s.Write(head);
            s.Write(data);
            uint crc = 0xFFFFFFFF;
            for (int i = 4; i < 8; i++) crc = Crc(crc, head[i]);
            foreach (byte b in data) crc = Crc(crc, b);
            byte[] tail = new byte[4];
            Big(tail, 0, ~crc);
            s.Write(tail);
        }

        private static uint Crc(uint crc, byte b)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
            return crc;
        }
    }
}
