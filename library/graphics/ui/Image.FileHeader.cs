using System;
using venmar.util;

namespace venmar.ui
{
    // Looking into encoded image files without decoding them: the format, the picture size, the GIF
    // colour table, and writing a separate palette over that table.
    public partial class Image
    {
        /// <summary>Shared answer of <see cref="GetAreaSize"/>: width, height. Overwritten by every call.</summary>
        public static readonly int[] getAreaSize_result = new int[2];

        /// <summary>Shared answer of <see cref="GetPaletteInfo"/>: table offset, colour count. Overwritten by every call.</summary>
        public static readonly int[] getPaletteInfo_result = new int[2];

        private static readonly byte[] PngSignatureTail = { 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A };

        /// <summary>"gif", "png", "jpg", or null when the bytes are none of them.</summary>
        public static string? GetFileFormat(byte[]? data)
        {
            if (data == null)
            {
                return null;
            }
            if (data.Length > 2 && data[0] == 0x47 && data[1] == 0x49 && data[2] == 0x46)
            {
                return "gif";
            }
            if (data.Length > 7 && data[0] == 0x89)
            {
                for (int i = 0; i < PngSignatureTail.Length; i++)
                {
                    if (data[i + 1] != PngSignatureTail[i])
                    {
                        return null;
                    }
                }
                return "png";
            }
            if (data.Length >= 2 && data[0] == 0xFF && data[1] == 0xD8)
            {
                return "jpg";
            }
            return null;
        }

        /// <summary>
        /// The picture size written in the file's header, as (width, height) in the shared buffer.
        /// (0, 0) means unknown: another format, a header cut short, or a JPEG without a frame header.
        /// </summary>
        public static int[] GetAreaSize(byte[]? data)
        {
            int[] result = getAreaSize_result;
            result[0] = 0;
            result[1] = 0;
            switch (GetFileFormat(data))
            {
                case "gif":
                    if (data!.Length >= 10)
                    {
                        // logical screen size, little-endian
                        result[0] = data[6] | (data[7] << 8);
                        result[1] = data[8] | (data[9] << 8);
                    }
                    break;
                case "png":
                    if (data!.Length >= 24)
                    {
                        // the IHDR fields, big-endian
                        int width = ReadInt32Big(data, 16);
                        int height = ReadInt32Big(data, 20);
                        if (width >= 0 && height >= 0)
                        {
                            result[0] = width;
                            result[1] = height;
                        }
                    }
                    break;
                case "jpg":
                    ReadJpegSize(data!, result);
                    break;
            }
            return result;
        }

        // Walks the marker segments up to the first frame header. Any SOFn marker counts (baseline,
        // extended, progressive, lossless, arithmetic); a marker stream that breaks off or turns into
        // garbage leaves the result at (0, 0).
        private static void ReadJpegSize(byte[] data, int[] result)
        {
            int pos = 2;
            while (pos + 1 < data.Length)
            {
                if (data[pos] != 0xFF)
                {
                    return;
                }
                int marker = data[pos + 1];
                if (marker == 0xFF)
                {
                    // fill byte before a marker
                    pos++;
                    continue;
                }
                if (marker == 0x01 || (marker >= 0xD0 && marker <= 0xD7))
                {
                    // markers without a length
                    pos += 2;
                    continue;
                }
                if (marker == 0xD8 || marker == 0xD9 || marker == 0xDA)
                {
                    // a second start, the end, or the scan before any frame header
                    return;
                }
                if (pos + 3 >= data.Length)
                {
                    return;
                }
                int length = (data[pos + 2] << 8) | data[pos + 3];
                if (length < 2)
                {
                    return;
                }
                if (IsStartOfFrame(marker))
                {
                    if (pos + 8 >= data.Length || length < 7)
                    {
                        return;
                    }
                    result[1] = (data[pos + 5] << 8) | data[pos + 6];
                    result[0] = (data[pos + 7] << 8) | data[pos + 8];
                    return;
                }
                pos += length + 2;
            }
        }

        // C0..CF are frame headers except C4 (Huffman tables), C8 (reserved) and CC (arithmetic conditioning).
        private static bool IsStartOfFrame(int marker)
            => marker >= 0xC0 && marker <= 0xCF && marker != 0xC4 && marker != 0xC8 && marker != 0xCC;

        private static int ReadInt32Big(byte[] data, int offset)
            => (data[offset] << 24) | (data[offset + 1] << 16) | (data[offset + 2] << 8) | data[offset + 3];

        /// <summary>
        /// Where a GIF's colour table lies, as (offset in the file, number of colours) in the shared buffer:
        /// the global table, else the local table of the first image. Null when the bytes are no GIF, or
        /// the GIF has no table, or the table does not fit in the bytes.
        /// </summary>
        public static int[]? GetPaletteInfo(byte[]? data)
        {
            string? format = GetFileFormat(data);
            if (format != "gif")
            {
                if (format == "png" && Config.DEBUG)
                {
                    Log.Info("getPaletteInfo:PNGは対応していません");
                }
                return null;
            }
            byte[] bytes = data!;
            if (bytes.Length < 13)
            {
                return null;
            }
            int packed = bytes[10];
            if ((packed & 0x80) != 0)
            {
                return PaletteAnswer(bytes, 13, packed);
            }
            int pos = 13;
            while (pos < bytes.Length)
            {
                int introducer = bytes[pos];
                if (introducer == 0x21)
                {
                    // extension: label, then data sub-blocks up to the zero-length terminator
                    pos += 2;
                    while (pos < bytes.Length && bytes[pos] != 0)
                    {
                        pos += bytes[pos] + 1;
                    }
                    pos++;
                }
                else if (introducer == 0x2C)
                {
                    if (pos + 9 >= bytes.Length)
                    {
                        return null;
                    }
                    int local = bytes[pos + 9];
                    if ((local & 0x80) == 0)
                    {
                        return null;
                    }
                    return PaletteAnswer(bytes, pos + 10, local);
                }
                else
                {
                    return null;
                }
            }
            return null;
        }

        private static int[]? PaletteAnswer(byte[] data, int offset, int packed)
        {
            int colors = VenmarMath.Pow(2, (packed & 7) + 1);
            if (offset + colors * 3 > data.Length)
            {
                return null;
            }
            getPaletteInfo_result[0] = offset;
            getPaletteInfo_result[1] = colors;
            return getPaletteInfo_result;
        }

        /// <summary>Writes the whole palette over the image's colour table from its first colour.</summary>
        public static byte[]? OverwritePaletteData(byte[]? image, byte[]? palette)
        {
            if (image != null && palette != null)
            {
                OverwritePaletteData(image, palette, 0, 0, palette.Length / 3);
            }
            return image;
        }

        /// <summary>
        /// Copies up to <paramref name="colors"/> RGB colours of the palette, from colour
        /// <paramref name="paletteOffset"/>, over the image's colour table from colour
        /// <paramref name="imageOffset"/>, in place; never beyond the end of either. Returns the image.
        /// </summary>
        public static byte[]? OverwritePaletteData(byte[]? image, byte[]? palette, int imageOffset, int paletteOffset, int colors)
        {
            if (image == null || palette == null || imageOffset < 0 || paletteOffset < 0)
            {
                return image;
            }
            int[]? info = GetPaletteInfo(image);
            if (info == null)
            {
                return image;
            }
            int tableOffset = info[0];
            int count = Math.Min(colors, Math.Min(palette.Length / 3 - paletteOffset, info[1] - imageOffset));
            if (count > 0)
            {
                Array.Copy(palette, paletteOffset * 3, image, tableOffset + imageOffset * 3, count * 3);
            }
            return image;
        }

        /// <summary>What the format alone says of transparency: GIF alpha-test, JPEG opaque, else -1 (unknown).</summary>
        public static int GetAlphaType(byte[]? data)
        {
            switch (GetFileFormat(data))
            {
                case "gif":
                    return ALPHATYPE_ALPHATEST;
                case "jpg":
                    return ALPHATYPE_OPAQUE;
                default:
                    return -1;
            }
        }
    }
}
