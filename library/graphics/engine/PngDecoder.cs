using System;
using System.IO;
using System.IO.Compression;

namespace venmar.engine
{
    /// <summary>
    /// A small PNG reader for the recording backend: 8 bits per channel, grey, grey with alpha, RGB,
    /// RGBA and palette images, not interlaced. Anything else, or damaged data, gives null.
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
            MemoryStream rawStream = new MemoryStream();
            for (int y = 0; y < height; y++)
            {
                rawStream.WriteByte(0);
                for (int x = 0; x < width; x++)
                {
                    EngineColor c = topDownPixels[y * width + x];
                    rawStream.WriteByte(ToByte(c.r));
                    rawStream.WriteByte(ToByte(c.g));
                    rawStream.WriteByte(ToByte(c.b));
                    rawStream.WriteByte(ToByte(c.a));
                }
            }
            MemoryStream compressed = new MemoryStream();
            using (ZLibStream z = new ZLibStream(compressed, CompressionLevel.Fastest, true))
            {
                rawStream.Position = 0;
                rawStream.CopyTo(z);
            }
            MemoryStream png = new MemoryStream();
            png.Write(Signature, 0, Signature.Length);
            byte[] header = new byte[13];
            WriteInt(header, 0, width);
            WriteInt(header, 4, height);
            header[8] = 8;
            header[9] = 6;
            WriteChunk(png, "IHDR", header);
            WriteChunk(png, "IDAT", compressed.ToArray());
            WriteChunk(png, "IEND", Array.Empty<byte>());
            return png.ToArray();
        }

        private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

        private static void WriteInt(byte[] buffer, int pos, int value)
        {
            buffer[pos] = (byte)(value >> 24);
            buffer[pos + 1] = (byte)(value >> 16);
            buffer[pos + 2] = (byte)(value >> 8);
            buffer[pos + 3] = (byte)value;
        }

        private static void WriteChunk(Stream stream, string type, byte[] body)
        {
            byte[] head = new byte[8];
            WriteInt(head, 0, body.Length);
            byte[] typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
            Array.Copy(typeBytes, 0, head, 4, 4);
            stream.Write(head, 0, 8);
            stream.Write(body, 0, body.Length);
            uint crc = Crc(typeBytes, 0xFFFFFFFFu);
            crc = Crc(body, crc) ^ 0xFFFFFFFFu;
            byte[] tail = new byte[4];
            WriteInt(tail, 0, (int)crc);
            stream.Write(tail, 0, 4);
        }

        private static uint Crc(byte[] bytes, uint crc)
        {
            foreach (byte b in bytes)
            {
                crc ^= b;
                for (int k = 0; k < 8; k++)
                {
                    crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
                }
            }
            return crc;
        }
    }
}
