using System;
using System.Buffers;
using System.IO;
using System.IO.Compression;

namespace venmar.engine
{
    /// <summary>
    /// A small PNG reader for the recording backend: 8 bits per channel, grey, grey with alpha, RGB,
    /// RGBA and palette images, not interlaced. Anything else, or damaged data, gives null. It also writes
    /// 8-bit RGB and RGBA pictures (test pictures, the host's screenshots).
    /// </summary>
    public static class PngDecoder
    {
        private static readonly byte[] Signature = { 137, 80, 78, 71, 13, 10, 26, 10 };

        // Larger pictures are not expected in tests and are refused rather than allocated.
        private const int MaxPixels = 4096 * 4096;

        public static DecodedPicture? Decode(byte[] data)
        {
            try
            {
                return DecodeOrThrow(data);
            }
            catch (InvalidDataException)
            {
                return null;
            }
        }

        private static DecodedPicture? DecodeOrThrow(byte[] data)
        {
            if (data.Length < Signature.Length + 25)
            {
                return null;
            }
            for (int i = 0; i < Signature.Length; i++)
            {
                if (data[i] != Signature[i])
                {
                    return null;
                }
            }
            int pos = Signature.Length;
            int width = 0, height = 0, colourType = -1;
            byte[]? palette = null;
            byte[]? paletteAlpha = null;
            MemoryStream idat = new MemoryStream();
            while (pos + 8 <= data.Length)
            {
                int length = ReadInt(data, pos);
                string type = System.Text.Encoding.ASCII.GetString(data, pos + 4, 4);
                pos += 8;
                if (length < 0 || length > data.Length - pos - 4)
                {
                    return null;
                }
                switch (type)
                {
                    case "IHDR":
                        if (length < 13)
                        {
                            return null;
                        }
                        width = ReadInt(data, pos);
                        height = ReadInt(data, pos + 4);
                        int depth = data[pos + 8];
                        colourType = data[pos + 9];
                        int interlace = data[pos + 12];
                        if (depth != 8 || interlace != 0 || width <= 0 || height <= 0
                            || (long)width * height > MaxPixels)
                        {
                            return null;
                        }
                        break;
                    case "PLTE":
                        palette = new byte[length];
                        Array.Copy(data, pos, palette, 0, length);
                        break;
                    case "tRNS":
                        paletteAlpha = new byte[length];
                        Array.Copy(data, pos, paletteAlpha, 0, length);
                        break;
                    case "IDAT":
                        idat.Write(data, pos, length);
                        break;
                }
                pos += length + 4;
                if (type == "IEND")
                {
                    break;
                }
            }
            int channels = colourType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => -1 };
            if (channels < 0 || (colourType == 3 && palette == null))
            {
                return null;
            }
            int stride = width * channels;
            byte[] raw = new byte[(stride + 1) * height];
            idat.Position = 0;
            using (ZLibStream z = new ZLibStream(idat, CompressionMode.Decompress))
            {
                int read = 0;
                while (read < raw.Length)
                {
                    int n = z.Read(raw, read, raw.Length - read);
                    if (n <= 0)
                    {
                        return null;
                    }
                    read += n;
                }
            }
            byte[] current = new byte[stride];
            byte[] previous = new byte[stride];
            EngineColor[] pixels = new EngineColor[width * height];
            for (int y = 0; y < height; y++)
            {
                int filter = raw[y * (stride + 1)];
                Array.Copy(raw, y * (stride + 1) + 1, current, 0, stride);
                for (int i = 0; i < stride; i++)
                {
                    int a = i >= channels ? current[i - channels] : 0;
                    int b = previous[i];
                    int c = i >= channels ? previous[i - channels] : 0;
                    int add = filter switch
                    {
                        0 => 0,
                        1 => a,
                        2 => b,
                        3 => (a + b) / 2,
                        4 => Paeth(a, b, c),
                        _ => throw new InvalidDataException("filter"),
                    };
                    current[i] = (byte)(current[i] + add);
                }
                for (int x = 0; x < width; x++)
                {
                    int o = x * channels;
                    float r, g, bl, al = 1f;
                    switch (colourType)
                    {
                        case 0:
                            r = g = bl = current[o] / 255f;
                            break;
                        case 4:
                            r = g = bl = current[o] / 255f;
                            al = current[o + 1] / 255f;
                            break;
                        case 2:
                            r = current[o] / 255f;
                            g = current[o + 1] / 255f;
                            bl = current[o + 2] / 255f;
                            break;
                        case 6:
                            r = current[o] / 255f;
                            g = current[o + 1] / 255f;
                            bl = current[o + 2] / 255f;
                            al = current[o + 3] / 255f;
                            break;
                        default:
                            int index = current[o];
                            if (index * 3 + 2 >= palette!.Length)
                            {
                                return null;
                            }
                            r = palette[index * 3] / 255f;
                            g = palette[index * 3 + 1] / 255f;
                            bl = palette[index * 3 + 2] / 255f;
                            if (paletteAlpha != null && index < paletteAlpha.Length)
                            {
                                al = paletteAlpha[index] / 255f;
                            }
                            break;
                    }
                    pixels[y * width + x] = new EngineColor(r, g, bl, al);
                }
                byte[] swap = previous;
                previous = current;
                current = swap;
            }
            return new DecodedPicture { Width = width, Height = height, TopDownPixels = pixels };
        }

        private static int Paeth(int a, int b, int c)
        {
            int p = a + b - c;
            int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
            return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
        }

        private static int ReadInt(byte[] data, int pos)
            => (data[pos] << 24) | (data[pos + 1] << 16) | (data[pos + 2] << 8) | data[pos + 3];

        /// <summary>Encodes RGBA pixels (top row first) as a PNG, for building test pictures.</summary>
        public static byte[] Encode(int width, int height, EngineColor[] topDownPixels)
        {
            byte[] rgba = new byte[width * height * 4];
            for (int i = 0; i < width * height; i++)
            {
                EngineColor c = topDownPixels[i];
                rgba[i * 4] = ToByte(c.r);
                rgba[i * 4 + 1] = ToByte(c.g);
                rgba[i * 4 + 2] = ToByte(c.b);
                rgba[i * 4 + 3] = ToByte(c.a);
            }
            MemoryStream png = new MemoryStream();
            Write(png, width, height, rgba, true);
            return png.ToArray();
        }

        /// <summary>
        /// Writes 8-bit RGBA pixels (top row first, four bytes a pixel) to a stream as a PNG: with their alpha,
        /// or as RGB with the alpha bytes left out. The rows go unfiltered through the compression asked for
        /// (the fastest unless said), all of them in one piece (the compressor's output hangs on how its input
        /// is cut: a picture encoded again gives the same bytes).
        /// </summary>
        public static void Write(Stream to, int width, int height, ReadOnlySpan<byte> rgba, bool alpha, CompressionLevel level = CompressionLevel.Fastest)
        {
            if (width <= 0 || height <= 0 || rgba.Length < width * height * 4) throw new ArgumentException("the pixels do not fill the picture");
            int channels = alpha ? 4 : 3;
            int stride = 1 + width * channels;
            byte[] raw = ArrayPool<byte>.Shared.Rent(stride * height);
            MemoryStream compressed = new MemoryStream();
            try
            {
                for (int y = 0; y < height; y++)
                {
                    ReadOnlySpan<byte> source = rgba.Slice(y * width * 4, width * 4);
                    Span<byte> row = raw.AsSpan(y * stride, stride);
                    row[0] = 0;
                    if (alpha)
                    {
                        source.CopyTo(row.Slice(1));
                    }
                    else
                    {
                        for (int x = 0, o = 1; x < width; x++, o += 3)
                        {
                            row[o] = source[x * 4];
                            row[o + 1] = source[x * 4 + 1];
                            row[o + 2] = source[x * 4 + 2];
                        }
                    }
                }
                using (ZLibStream z = new ZLibStream(compressed, level, true))
                {
                    z.Write(raw, 0, stride * height);
                }
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(raw);
            }
            to.Write(Signature, 0, Signature.Length);
            byte[] header = new byte[13];
            WriteInt(header, 0, width);
            WriteInt(header, 4, height);
            header[8] = 8;
            header[9] = (byte)(alpha ? 6 : 2);
            WriteChunk(to, "IHDR", header, header.Length);
            WriteChunk(to, "IDAT", compressed.GetBuffer(), (int)compressed.Length);
            WriteChunk(to, "IEND", Array.Empty<byte>(), 0);
        }

        private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

        private static void WriteInt(byte[] buffer, int pos, int value)
        {
            buffer[pos] = (byte)(value >> 24);
            buffer[pos + 1] = (byte)(value >> 16);
            buffer[pos + 2] = (byte)(value >> 8);
            buffer[pos + 3] = (byte)value;
        }

        private static void WriteChunk(Stream stream, string type, byte[] body, int length)
        {
            byte[] head = new byte[8];
            WriteInt(head, 0, length);
            byte[] typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
            Array.Copy(typeBytes, 0, head, 4, 4);
            stream.Write(head, 0, 8);
            stream.Write(body, 0, length);
            uint crc = Crc(typeBytes, 0xFFFFFFFFu);
            crc = Crc(body.AsSpan(0, length), crc) ^ 0xFFFFFFFFu;
            byte[] tail = new byte[4];
            WriteInt(tail, 0, (int)crc);
            stream.Write(tail, 0, 4);
        }

        // The chunks' CRC-32, a byte at a time through its table.
        private static readonly uint[] CrcTable = MakeCrcTable();

        private static uint[] MakeCrcTable()
        {
            uint[] table = new uint[256];
            for (uint n = 0; n < 256; n++)
            {
                uint c = n;
                for (int k = 0; k < 8; k++)
                {
                    c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
                }
                table[n] = c;
            }
            return table;
        }

        private static uint Crc(ReadOnlySpan<byte> bytes, uint crc)
        {
            foreach (byte b in bytes)
            {
                crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
            }
            return crc;
        }
    }
}
