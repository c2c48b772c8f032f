/*
 * Feeds small hand-built PNG, GIF and JPEG headers to the static readers of Image and checks the
 * format, size, colour table position, palette replacement and alpha type they report. PngHead,
 * GifHead and Jpeg supply valid beginnings, and GifWithLocalTable extends the GIF one with blocks
 * and a colour table. The tests then cut, pad or alter these bytes. PngHead and GifHead are shared
 * arrays, so a test copies them before changing anything.
 */
using System;
using venmar.ui;
using Xunit;

namespace venmar.tests.Images
{
    public class ImageFileHeaderTests
    {
        /// <summary>
        /// PNG stores numbers with the high byte first: 01 2C is 256 + 44 = 300. The array stops
        /// after the 13 data bytes of the header chunk, which is enough for the size.
        /// </summary>
        private static readonly byte[] PngHead =
        {
            0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A,
            0, 0, 0, 13, 0x49, 0x48, 0x44, 0x52,
            0, 0, 0x01, 0x2C, 0, 0, 0, 0xF0, // 300 x 240
            8, 6, 0, 0, 0,
        };

        /// <summary>
        /// GIF stores numbers with the low byte first, so 2C 01 is also 300. The flags byte at
        /// index 10 is 0, which means no global colour table, and the whole header is 13 bytes.
        /// </summary>
        private static readonly byte[] GifHead =
        {
            0x47, 0x49, 0x46, 0x38, 0x39, 0x61, 0x2C, 0x01, 0xF0, 0x00, 0x00, 0x00, 0x00,
        };

        // SOI, an APP0 segment, then a frame header with the given marker: height 120, width 160.
        private static byte[] Jpeg(byte sof)
        {
            // Segment lengths count their own two bytes: 00 10 covers 16 bytes and 00 11 covers
            // 17. In the frame header the height 00 78 comes before the width 00 A0.
            return new byte[]
            {
                0xFF, 0xD8,
                0xFF, 0xE0, 0x00, 0x10, 0x4A, 0x46, 0x49, 0x46, 0x00, 0x01, 0x01, 0x00, 0x00, 0x01, 0x00, 0x01, 0x00, 0x00,
                0xFF, sof, 0x00, 0x11, 0x08, 0x00, 0x78, 0x00, 0xA0, 0x03, 0x01, 0x22, 0x00, 0x02, 0x11, 0x01, 0x03, 0x11, 0x01,
                0xFF, 0xDA, 0x00, 0x0C,
            };
        }

        /// <summary>
        /// A GIF is recognised from three bytes and a JPEG from two, but a PNG needs its full
        /// eight. Null or too little data gives null.
        /// </summary>
        public static TheoryData<byte[]?, string?> Formats => new TheoryData<byte[]?, string?>
        {
            { null, null },
            { new byte[] { 0x47, 0x49 }, null },
            { new byte[] { 0x47, 0x49, 0x46 }, "gif" },
            { new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, "png" },
            // a wrong last signature byte is no PNG, and not taken for anything else either
            { new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0B }, null },
            { new byte[] { 0xFF, 0xD8 }, "jpg" },
            { new byte[] { 0xFF }, null },
            { new byte[] { 0xFF, 0xD9, 0x00 }, null },
        };

        [Theory]
        [MemberData(nameof(Formats))]
        public void FileFormatFromTheLeadingBytes(byte[]? data, string? expected)
        {
            Assert.Equal(expected, Image.GetFileFormat(data));
        }

        [Theory]
        [InlineData(0xC0)] // baseline
        [InlineData(0xC1)] // extended sequential
        [InlineData(0xC2)] // progressive
        [InlineData(0xC3)] // lossless
        [InlineData(0xC9)] // arithmetic coded
        [InlineData(0xCF)]
        public void JpegSizeFromAnyFrameHeader(int sof)
        {
            // The result is width first, the reverse of the order in the frame header.
            Assert.Equal(new[] { 160, 120 }, Image.GetAreaSize(Jpeg((byte)sof)));
        }

        [Fact]
        public void SizeFromGifAndPngHeaders()
        {
            Assert.Equal(new[] { 300, 240 }, Image.GetAreaSize(PngHead));
            Assert.Equal(new[] { 300, 240 }, Image.GetAreaSize(GifHead));
        }

        [Fact]
        public void JpegSizeSkipsFillBytesAndMarkersWithoutLength()
        {
            byte[] plain = Jpeg(0xC0);
            byte[] data = new byte[plain.Length + 3];
            data[0] = 0xFF;
            data[1] = 0xD8;
            data[2] = 0xFF; // fill byte
            data[3] = 0xFF;
            data[4] = 0xD0; // a restart marker has no length
            // The segments follow directly after the restart marker. A reader that expected a
            // length there would take FF E0 as 65504 and run past the end.
            Array.Copy(plain, 2, data, 5, plain.Length - 2);
            Assert.Equal(new[] { 160, 120 }, Image.GetAreaSize(data));
        }

        /// <summary>
        /// Several rows carry a readable C0 frame header after the faulty spot, so a reader that
        /// searched ahead for one would return 160 by 120 where zeros are expected.
        /// </summary>
        public static TheoryData<byte[]> UnknownSizes => new TheoryData<byte[]>
        {
            // another format
            new byte[] { 1, 2, 3, 4 },
            // signature only
            new byte[] { 0xFF, 0xD8 },
            // the Huffman table marker C4 and the conditioning marker CC are no frame headers; the scan comes first
            new byte[] { 0xFF, 0xD8, 0xFF, 0xC4, 0x00, 0x04, 0x00, 0x00, 0xFF, 0xCC, 0x00, 0x04, 0x00, 0x00, 0xFF, 0xDA, 0x00, 0x08, 0, 0, 0, 0, 0, 0 },
            // a segment length that runs past the end
            new byte[] { 0xFF, 0xD8, 0xFF, 0xE0, 0x7F, 0xFF, 0x00 },
            // a length below its own two bytes
            new byte[] { 0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x00, 0xFF, 0xC0, 0x00, 0x11, 0x08, 0x00, 0x78, 0x00, 0xA0 },
            // the frame header cut in the middle of the size
            new byte[] { 0xFF, 0xD8, 0xFF, 0xC0, 0x00, 0x11, 0x08, 0x00, 0x78, 0x00 },
            // garbage where a marker should be
            new byte[] { 0xFF, 0xD8, 0x12, 0x34, 0xFF, 0xC0, 0x00, 0x11, 0x08, 0x00, 0x78, 0x00, 0xA0 },
            // the end of the image before a frame
            new byte[] { 0xFF, 0xD8, 0xFF, 0xD9, 0xFF, 0xC0, 0x00, 0x11, 0x08, 0x00, 0x78, 0x00, 0xA0 },
        };

        [Theory]
        [MemberData(nameof(UnknownSizes))]
        public void UnreadableHeadersGiveZeroSize(byte[] data)
        {
            Assert.Equal(new[] { 0, 0 }, Image.GetAreaSize(data));
        }

        [Fact]
        public void EveryCutOfAHeaderIsEitherReadOrUnknown()
        {
            foreach (byte[] whole in new[] { PngHead, GifHead, Jpeg(0xC0), Jpeg(0xC2) })
            {
                for (int length = 0; length <= whole.Length; length++)
                {
                    // A real copy makes the cut the end of the array, so reading too far would
                    // throw.
                    byte[] cut = whole.AsSpan(0, length).ToArray();
                    int[] size = Image.GetAreaSize(cut);
                    // A size is reported whole or not at all. One positive side beside a zero
                    // would mean that the cut fell inside the size and was not noticed.
                    Assert.True(size[0] == 0 && size[1] == 0 || size[0] > 0 && size[1] > 0, "length " + length);
                }
            }
        }

        [Fact]
        public void SizeLookupsShareOneBufferThatANewCallResets()
        {
            int[] first = Image.GetAreaSize(PngHead);
            int[] second = Image.GetAreaSize(new byte[] { 1 });
            // The caller's earlier result changes with the next lookup: 300 by 240 becomes 0 by 0.
            // Code that needs the values later has to copy them.
            Assert.Same(first, second);
            Assert.Equal(new[] { 0, 0 }, first);
        }

        // A GIF with no global table: a graphic control extension, then an image descriptor with a
        // local table of size bits 3 (16 colours), then its colours.
        private static byte[] GifWithLocalTable(params byte[][] extensions)
        {
            var bytes = new System.Collections.Generic.List<byte>(GifHead);
            foreach (byte[] e in extensions)
            {
                bytes.AddRange(e);
            }
            // The image descriptor is 10 bytes. In its last byte, 0x83, the high bit announces a
            // local table and the low three bits give its length: 2 to the power 3 + 1 = 16
            // colours.
            bytes.AddRange(new byte[] { 0x2C, 0, 0, 0, 0, 0x10, 0, 0x10, 0, 0x83 });
            for (int i = 0; i < 16 * 3; i++)
            {
                bytes.Add((byte)i);
            }
            return bytes.ToArray();
        }

        /// <summary>
        /// Eight bytes: introducer, label, a sub-block of four bytes with its length in front, and
        /// the zero that ends the chain.
        /// </summary>
        private static readonly byte[] ControlExtension = { 0x21, 0xF9, 0x04, 0x01, 0x00, 0x00, 0x05, 0x00 };

        [Fact]
        public void GlobalColourTableFollowsTheScreenDescriptor()
        {
            byte[] gif = new byte[13 + 256 * 3];
            Array.Copy(GifHead, gif, 13);
            // The high bit announces a global table and the size bits 7 give 2 to the power 8 =
            // 256 colours, which start right after the 13 header bytes.
            gif[10] = 0x87;
            Assert.Equal(new[] { 13, 256 }, Image.GetPaletteInfo(gif));
        }

        [Fact]
        public void LocalColourTableFoundPastExtensions()
        {
            // The table starts after the header, the extension and the image descriptor: 13 + 8 +
            // 10 = 31.
            Assert.Equal(new[] { 31, 16 }, Image.GetPaletteInfo(GifWithLocalTable(ControlExtension)));

            // an application extension with two data sub-blocks (the looping block of animated GIFs)
            byte[] looping =
            {
                0x21, 0xFF, 0x0B, (byte)'N', (byte)'E', (byte)'T', (byte)'S', (byte)'C', (byte)'A', (byte)'P', (byte)'E',
                (byte)'2', (byte)'.', (byte)'0', 0x03, 0x01, 0x00, 0x00, 0x00,
            };
            // The looping block has sub-blocks of 11 and 3 bytes, so the reader must follow each
            // length until it meets a zero. The table then starts at 13 + 19 + 8 + 10 = 50.
            Assert.Equal(new[] { 13 + looping.Length + ControlExtension.Length + 10, 16 },
                Image.GetPaletteInfo(GifWithLocalTable(looping, ControlExtension)));
        }

        [Fact]
        public void NoColourTableGivesNull()
        {
            Assert.Null(Image.GetPaletteInfo(PngHead));
            Assert.Null(Image.GetPaletteInfo(Jpeg(0xC0)));
            Assert.Null(Image.GetPaletteInfo(GifHead)); // ends before any block
            byte[] noLocal = GifWithLocalTable(ControlExtension);
            // Index 30 is the last byte of the image descriptor, 13 + 8 + 9. Only the high bit is
            // cleared, so the size bits alone must not count as a table.
            noLocal[30] = 0x03;
            Assert.Null(Image.GetPaletteInfo(noLocal));
            // a global table announced but cut short
            byte[] cut = new byte[13 + 10];
            Array.Copy(GifHead, cut, 13);
            cut[10] = 0x87;
            Assert.Null(Image.GetPaletteInfo(cut));
            // Enough bytes to be recognised as a GIF, but the header ends before the flags byte.
            Assert.Null(Image.GetPaletteInfo(new byte[] { 0x47, 0x49, 0x46, 0x38 }));
        }

        [Fact]
        public void PaletteOverwritesTheTableInPlaceWithinBothLengths()
        {
            byte[] gif = GifWithLocalTable(ControlExtension);
            byte[] palette = new byte[20 * 3];
            for (int i = 0; i < palette.Length; i++)
            {
                // Values from 200 to 249 cannot be mistaken for the table's own bytes, which run
                // from 0 to 47.
                palette[i] = (byte)(200 + i % 50);
            }
            // The array is changed in place, so the earlier contents have to be cloned first for
            // the comparisons.
            byte[] before = (byte[])gif.Clone();

            Assert.Same(gif, Image.OverwritePaletteData(gif, palette));
            // 20 palette colours, 16 in the table: 16 copied, nothing past the table
            Assert.Equal(palette.AsSpan(0, 48).ToArray(), gif.AsSpan(31, 48).ToArray());
            Assert.Equal(before.AsSpan(0, 31).ToArray(), gif.AsSpan(0, 31).ToArray());

            gif = (byte[])before.Clone();
            // Writes from table colour 14, reading from palette colour 1, for up to 5 colours. The
            // table has 16, so 2 colours or 6 bytes are copied from palette byte 3 to index 31 +
            // 42 = 73.
            Image.OverwritePaletteData(gif, palette, 14, 1, 5);
            // only two table colours after colour 14
            Assert.Equal(palette.AsSpan(3, 6).ToArray(), gif.AsSpan(31 + 14 * 3, 6).ToArray());
            Assert.Equal(before.AsSpan(0, 31 + 14 * 3).ToArray(), gif.AsSpan(0, 31 + 14 * 3).ToArray());

            byte[] png = (byte[])PngHead.Clone();
            // A file without a colour table comes back as the same array with its bytes untouched,
            // so callers need not check the format first.
            Assert.Same(png, Image.OverwritePaletteData(png, palette));
            Assert.Equal(PngHead, png);
            Assert.Null(Image.OverwritePaletteData(null, palette));
            Assert.Same(gif, Image.OverwritePaletteData(gif, null));
        }

        [Fact]
        public void AlphaTypeGuessedFromTheFormat()
        {
            Assert.Equal(Image.ALPHATYPE_ALPHATEST, Image.GetAlphaType(GifHead));
            Assert.Equal(Image.ALPHATYPE_OPAQUE, Image.GetAlphaType(Jpeg(0xC0)));
            // PNG gets -1, the same answer as missing data, so a caller has to treat -1 as
            // undecided and not as opaque.
            Assert.Equal(-1, Image.GetAlphaType(PngHead));
            Assert.Equal(-1, Image.GetAlphaType((byte[]?)null));
        }
    }
}
