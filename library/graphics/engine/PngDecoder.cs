using System;
using System.Buffers;
using System.IO;
using System.IO.Compression;

namespace venmar.engine
{
    /// <summary>
    /// A small PNG reader for the recording backend: 8 bits per channel, grey, grey with alpha, RGB,
    /// RGBA and palette images, not interlaced. Anything else, or damaged data, gives null. It also writes
    /// 8-bit RGB and RGBA pictures (test pictures, the host's screenshots) and, for pictures kept in the
    /// repository, the smallest exact encoding of a picture (<see cref="WriteSmallest"/>).
    /// </summary>
    public static class PngDecoder
    {
        private static readonly byte[] Signature = { 137, 80, 78, 71, 13, 10, 26, 10 };

        // Larger pictures are not expected in tests and are refused rather than allocated.
        private const int MaxPixels = 4096 * 4096;

        public static DecodedPicture? Decode(byte[] data)
        {
            RgbaPicture? rgba = DecodeRgba(data);
            if (rgba == null)
            {
                return null;
            }
            byte[] bytes = rgba.Pixels;
            EngineColor[] pixels = new EngineColor[rgba.Width * rgba.Height];
            for (int i = 0; i < pixels.Length; i++)
            {
                int o = i * 4;
                pixels[i] = new EngineColor(bytes[o] / 255f, bytes[o + 1] / 255f, bytes[o + 2] / 255f, bytes[o + 3] / 255f);
            }
            return new DecodedPicture { Width = rgba.Width, Height = rgba.Height, TopDownPixels = pixels };
        }

        /// <summary>
        /// The picture as 8-bit RGBA bytes, four a pixel, top row first (a picture without alpha is opaque), or
        /// null for what <see cref="Decode"/> does not read.
        /// </summary>
        public static RgbaPicture? DecodeRgba(byte[] data)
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

        private static RgbaPicture? DecodeOrThrow(byte[] data)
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
            byte[] rgba = new byte[width * height * 4];
            for (int y = 0; y < height; y++)
            {
                int rowStart = y * (stride + 1);
                int filter = raw[rowStart];
                Span<byte> current = raw.AsSpan(rowStart + 1, stride);
                // the row above, unfiltered already (none above the first)
                ReadOnlySpan<byte> previous = y > 0 ? raw.AsSpan(rowStart - stride, stride) : ReadOnlySpan<byte>.Empty;
                Unfilter(filter, current, previous, channels);
                int o = y * width * 4;
                switch (colourType)
                {
                    case 0:
                        for (int x = 0; x < width; x++, o += 4)
                        {
                            rgba[o] = rgba[o + 1] = rgba[o + 2] = current[x];
                            rgba[o + 3] = 255;
                        }
                        break;
                    case 4:
                        for (int x = 0; x < width; x++, o += 4)
                        {
                            rgba[o] = rgba[o + 1] = rgba[o + 2] = current[x * 2];
                            rgba[o + 3] = current[x * 2 + 1];
                        }
                        break;
                    case 2:
                        for (int x = 0; x < width; x++, o += 4)
                        {
                            rgba[o] = current[x * 3];
                            rgba[o + 1] = current[x * 3 + 1];
                            rgba[o + 2] = current[x * 3 + 2];
                            rgba[o + 3] = 255;
                        }
                        break;
                    case 6:
                        current.CopyTo(rgba.AsSpan(o, width * 4));
                        break;
                    default:
                        for (int x = 0; x < width; x++, o += 4)
                        {
                            int index = current[x];
                            if (index * 3 + 2 >= palette!.Length)
                            {
                                return null;
                            }
                            rgba[o] = palette[index * 3];
                            rgba[o + 1] = palette[index * 3 + 1];
                            rgba[o + 2] = palette[index * 3 + 2];
                            rgba[o + 3] = paletteAlpha != null && index < paletteAlpha.Length ? paletteAlpha[index] : (byte)255;
                        }
                        break;
                }
            }
            return new RgbaPicture(width, height, rgba);
        }

        // Undoes a row's filter in place: left is the byte a pixel before, up the byte above, corner the one above left.
        private static void Unfilter(int filter, Span<byte> row, ReadOnlySpan<byte> previous, int channels)
        {
            bool top = previous.IsEmpty;
            switch (filter)
            {
                case 0:
                    return;
                case 1:
                    for (int i = channels; i < row.Length; i++) row[i] = (byte)(row[i] + row[i - channels]);
                    return;
                case 2:
                    if (top) return;
                    for (int i = 0; i < row.Length; i++) row[i] = (byte)(row[i] + previous[i]);
                    return;
                case 3:
                    for (int i = 0; i < row.Length; i++)
                    {
                        int left = i >= channels ? row[i - channels] : 0;
                        int up = top ? 0 : previous[i];
                        row[i] = (byte)(row[i] + (left + up) / 2);
                    }
                    return;
                case 4:
                    for (int i = 0; i < row.Length; i++)
                    {
                        int left = i >= channels ? row[i - channels] : 0;
                        int up = top ? 0 : previous[i];
                        int corner = i >= channels && !top ? previous[i - channels] : 0;
                        row[i] = (byte)(row[i] + Paeth(left, up, corner));
                    }
                    return;
                default:
                    throw new InvalidDataException("filter");
            }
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
            int stride = RowBytes(width, alpha);
            byte[] raw = ArrayPool<byte>.Shared.Rent(stride * height);
            try
            {
                for (int y = 0; y < height; y++)
                {
                    PutRow(rgba.Slice(y * width * 4, width * 4), raw.AsSpan(y * stride, stride), alpha);
                }
                WriteRows(to, width, height, raw.AsSpan(0, stride * height), alpha, level);
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(raw);
            }
        }

        /// <summary>The bytes of one of the picture's rows as <see cref="WriteRows"/> takes them: the filter byte, then each pixel's RGB or RGBA.</summary>
        public static int RowBytes(int width, bool alpha) => 1 + width * (alpha ? 4 : 3);

        /// <summary>
        /// Lays a row of 8-bit RGBA pixels (four bytes a pixel) into <paramref name="row"/> as an unfiltered
        /// row of the picture (<see cref="RowBytes"/> bytes): the filter byte 0, then each pixel with its alpha,
        /// or without it.
        /// </summary>
        public static void PutRow(ReadOnlySpan<byte> rgba, Span<byte> row, bool alpha)
        {
            int width = (row.Length - 1) / (alpha ? 4 : 3);
            row[0] = 0;
            if (alpha)
            {
                rgba.Slice(0, width * 4).CopyTo(row.Slice(1));
                return;
            }
            for (int x = 0, o = 1; x < width; x++, o += 3)
            {
                row[o] = rgba[x * 4];
                row[o + 1] = rgba[x * 4 + 1];
                row[o + 2] = rgba[x * 4 + 2];
            }
        }

        /// <summary>
        /// Writes a picture given as its unfiltered rows (top first, <see cref="PutRow"/>'s layout) as a PNG, RGBA
        /// or RGB: the same bytes as <see cref="Write"/> gives for the pixels the rows were laid from, so that
        /// a caller that reads its pixels a band at a time needs no copy of them in RGBA besides the rows.
        /// </summary>
        public static void WriteRows(Stream to, int width, int height, ReadOnlySpan<byte> rows, bool alpha, CompressionLevel level = CompressionLevel.Fastest)
        {
            if (width <= 0 || height <= 0 || rows.Length < (long)RowBytes(width, alpha) * height) throw new ArgumentException("the rows do not fill the picture");
            MemoryStream compressed = new MemoryStream();
            using (ZLibStream z = new ZLibStream(compressed, level, true))
            {
                z.Write(rows.Slice(0, RowBytes(width, alpha) * height));
            }
            WriteFile(to, width, height, alpha, compressed);
        }

        // The file of a picture whose rows are compressed: the signature, its header, its one data chunk, the end.
        internal static void WriteFile(Stream to, int width, int height, bool alpha, MemoryStream compressed)
        {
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

        /// <summary>
        /// Writes 8-bit RGBA pixels (top row first) as the smallest PNG of a few kinds that holds them
        /// exactly: a palette picture when they have at most 256 colours (with the palette's alpha only when
        /// some pixel is not opaque), else RGB or RGBA; each row filtered the way that suits it best, at the
        /// strongest compression. For pictures kept in a repository, which <see cref="DecodeRgba"/> reads back
        /// pixel for pixel.
        /// </summary>
        public static void WriteSmallest(Stream to, int width, int height, ReadOnlySpan<byte> rgba)
        {
            if (width <= 0 || height <= 0 || rgba.Length < width * height * 4) throw new ArgumentException("the pixels do not fill the picture");
            int count = width * height;
            bool opaque = true;
            for (int i = 0; i < count && opaque; i++) opaque = rgba[i * 4 + 3] == 255;
            var colours = new System.Collections.Generic.Dictionary<uint, byte>();
            byte[]? indexes = new byte[count];
            for (int i = 0; i < count; i++)
            {
                int o = i * 4;
                uint key = (uint)(rgba[o] << 24 | rgba[o + 1] << 16 | rgba[o + 2] << 8 | rgba[o + 3]);
                if (!colours.TryGetValue(key, out byte index))
                {
                    if (colours.Count == 256)
                    {
                        indexes = null;
                        break;
                    }
                    index = (byte)colours.Count;
                    colours.Add(key, index);
                }
                indexes[i] = index;
            }
            int channels = indexes != null ? 1 : opaque ? 3 : 4;
            int stride = width * channels;
            byte[] samples = new byte[stride * height];
            if (indexes != null)
            {
                indexes.CopyTo(samples, 0);
            }
            else
            {
                for (int i = 0, o = 0; i < count; i++)
                {
                    for (int c = 0; c < channels; c++) samples[o++] = rgba[i * 4 + c];
                }
            }
            byte[] filtered = new byte[(stride + 1) * height];
            byte[] candidate = new byte[stride];
            for (int y = 0; y < height; y++)
            {
                ReadOnlySpan<byte> row = samples.AsSpan(y * stride, stride);
                ReadOnlySpan<byte> previous = y > 0 ? samples.AsSpan((y - 1) * stride, stride) : ReadOnlySpan<byte>.Empty;
                long best = long.MaxValue;
                // a palette's indexes are no quantities to predict: its rows go unfiltered or as the row above
                int filters = indexes != null ? 3 : 5;
                for (int filter = 0; filter < filters; filter++)
                {
                    if (indexes != null && filter == 1) continue;
                    long cost = Filter(filter, row, previous, channels, candidate);
                    if (cost < best)
                    {
                        best = cost;
                        filtered[y * (stride + 1)] = (byte)filter;
                        candidate.CopyTo(filtered, y * (stride + 1) + 1);
                    }
                }
            }
            MemoryStream compressed = new MemoryStream();
            using (ZLibStream z = new ZLibStream(compressed, CompressionLevel.SmallestSize, true))
            {
                z.Write(filtered, 0, filtered.Length);
            }
            to.Write(Signature, 0, Signature.Length);
            byte[] header = new byte[13];
            WriteInt(header, 0, width);
            WriteInt(header, 4, height);
            header[8] = 8;
            header[9] = (byte)(indexes != null ? 3 : opaque ? 2 : 6);
            WriteChunk(to, "IHDR", header, header.Length);
            if (indexes != null)
            {
                byte[] palette = new byte[colours.Count * 3];
                byte[] alpha = new byte[colours.Count];
                foreach (var entry in colours)
                {
                    palette[entry.Value * 3] = (byte)(entry.Key >> 24);
                    palette[entry.Value * 3 + 1] = (byte)(entry.Key >> 16);
                    palette[entry.Value * 3 + 2] = (byte)(entry.Key >> 8);
                    alpha[entry.Value] = (byte)entry.Key;
                }
                WriteChunk(to, "PLTE", palette, palette.Length);
                if (!opaque) WriteChunk(to, "tRNS", alpha, alpha.Length);
            }
            WriteChunk(to, "IDAT", compressed.GetBuffer(), (int)compressed.Length);
            WriteChunk(to, "IEND", Array.Empty<byte>(), 0);
        }

        // A row filtered into the output; its cost, the sum of its bytes taken as signed (the usual guess at
        // which filter compresses best).
        private static long Filter(int filter, ReadOnlySpan<byte> row, ReadOnlySpan<byte> previous, int channels, Span<byte> output)
        {
            long cost = 0;
            for (int i = 0; i < row.Length; i++)
            {
                int left = i >= channels ? row[i - channels] : 0;
                int up = previous.IsEmpty ? 0 : previous[i];
                int corner = i >= channels && !previous.IsEmpty ? previous[i - channels] : 0;
                int predicted = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    _ => Paeth(left, up, corner),
                };
                byte b = (byte)(row[i] - predicted);
                output[i] = b;
                cost += b < 128 ? b : 256 - b;
            }
            return cost;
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

    /// <summary>A picture as 8-bit RGBA bytes, four a pixel, top row first.</summary>
    public sealed class RgbaPicture
    {
        public RgbaPicture(int width, int height, byte[] pixels)
        {
            if (width <= 0 || height <= 0 || pixels.Length != width * height * 4) throw new ArgumentException("the pixels do not fill the picture");
            Width = width;
            Height = height;
            Pixels = pixels;
        }

        public int Width { get; }

        public int Height { get; }

        /// <summary>Four bytes a pixel: red, green, blue, alpha.</summary>
        public byte[] Pixels { get; }
    }
}
