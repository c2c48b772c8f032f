/*
 * Checks how Image.LoadOptimize packs option bytes into lookup tables and how Image.GetOptimize
 * reads the pieces back. LayoutFile builds the bytes in memory, Loaded feeds them to a fresh
 * Image, and the tests compare the pieces and the internal tables with worked values. Two forms of
 * data occur: a grid with a four-byte header, and a sprite layout that opens with 0xFF and a
 * sprite count. The expected lengths and access values depend on the packed form, so a change to
 * that form must be carried into these numbers.
 */
using System;
using System.Collections.Generic;
using venmar.ui;
using venmar.util;
using Xunit;

namespace venmar.tests.Images
{
    public class ImageLayoutTests
    {
        // Writes option files: big-endian, as the content builder does.
        private sealed class LayoutFile
        {
            private readonly List<byte> bytes_ = new List<byte>();

            /// <summary>
            /// Keeps the low eight bits, so negative counts can be written too: -2 becomes 0xFE and
            /// -3 becomes 0xFD.
            /// </summary>
            public LayoutFile Byte(int value)
            {
                bytes_.Add(unchecked((byte)value));
                return this;
            }

            /// <summary>
            /// Writes one piece as seven two-byte numbers, 14 bytes in all: 300 becomes 0x01 0x2C
            /// and -1 becomes 0xFF 0xFF. The assertion stops a piece with a wrong number of values,
            /// which would shift all that follows it.
            /// </summary>
            public LayoutFile Piece(params int[] values)
            {
                Assert.Equal(Image.OPT_END, values.Length);
                foreach (int v in values)
                {
                    bytes_.Add(unchecked((byte)(v >> 8)));
                    bytes_.Add(unchecked((byte)v));
                }
                return this;
            }

            /// <summary>
            /// The count byte goes before the pieces, so a call without arguments writes a lone 0
            /// for an empty block. Keep to 127 pieces at most, because the reader takes this byte
            /// as signed.
            /// </summary>
            public LayoutFile Block(params int[][] pieces)
            {
                Byte(pieces.Length);
                foreach (int[] p in pieces)
                {
                    Piece(p);
                }
                return this;
            }

            /// <summary>
            /// The header must be followed by widthNum times heightNum blocks, with the column
            /// running fastest; if one is missing, the load ends with EOFException.
            /// </summary>
            public static LayoutFile Grid(int blockWidth, int blockHeight, int widthNum, int heightNum)
                => new LayoutFile().Byte(blockWidth).Byte(blockHeight).Byte(widthNum).Byte(heightNum);

            public byte[] ToArray() => bytes_.ToArray();
        }

        private static int[] P(params int[] values) => values;

        private static Image Loaded(LayoutFile file, Image?[]? images = null)
        {
            var image = new Image();
            image.LoadOptimize(file.ToArray(), images);
            return image;
        }

        /// <summary>
        /// A piece is narrow when its first value lies in -128 to 127 and the six others in 0 to
        /// 255; one value outside sends the whole piece to the wide table. The rows sit on these
        /// edges: -128 stays narrow and -129 goes wide, 255 stays narrow and 256 goes wide.
        /// </summary>
        public static TheoryData<int[], bool> Pieces => new TheoryData<int[], bool>
        {
            { P(-1, 0, 0, 0, 0, 16, 16), false },
            { P(127, 255, 255, 255, 255, 255, 255), false },
            { P(-128, 0, 0, 0, 0, 0, 0), false },
            { P(300, 0, 0, 0, 0, 16, 16), true },
            { P(-129, 0, 0, 0, 0, 16, 16), true },
            { P(0, 0, 0, 256, 0, 16, 16), true },
            { P(0, -1, 0, 0, 0, 16, 16), true },
            { P(0, 0, 0, 0, 0, 16, 1000), true },
        };

        [Theory]
        [MemberData(nameof(Pieces))]
        public void PieceGoesToTheNarrowestTableThatHoldsIt(int[] piece, bool wide)
        {
            Image image = Loaded(LayoutFile.Grid(16, 16, 1, 1).Block(piece));

            Assert.Equal(piece, image.GetOptimize(0, 0, 0));
            if (wide)
            {
                Assert.Null(image.optimize_);
                Assert.Equal(piece.Length, image.optimizeEx_!.Length);
                // The top bit of an access entry names the wide table and the bits below it give
                // the index there, so 0x80 is wide piece 0, while narrow piece 0 is plain 0.
                Assert.Equal(unchecked((sbyte)0x80), image.optimizeAccess_![0]);
            }
            else
            {
                Assert.Null(image.optimizeEx_);
                Assert.Equal(piece.Length, image.optimize_!.Length);
                Assert.Equal(0, image.optimizeAccess_![0]);
            }
        }

        /// <summary>
        /// The blocks come in the order (0,0), (1,0), (0,1), (1,1), given as column and row like
        /// the first two arguments of GetOptimize. optimizePass_ is the largest piece count found
        /// in a block, here 2, and sets the slots per block. A slot that its block does not fill
        /// gives null, not a piece of the next block.
        /// </summary>
        [Fact]
        public void GridBlocksAreReadRowByRowAndShortBlocksHaveEmptySlots()
        {
            int[] a = P(-1, 0, 0, 0, 0, 32, 16);
            int[] b = P(-1, 0, 16, 0, 16, 32, 16);
            int[] c = P(2, 0, 0, 40, 0, 32, 32);
            int[] d = P(-1, 4, 4, 500, 0, 8, 8);
            Image image = Loaded(LayoutFile.Grid(32, 32, 2, 2).Block(a, b).Block(c).Block().Block(d));

            Assert.True(image.HasOptimize);
            Assert.Equal(2, image.optimizePass_);
            Assert.Equal(32, image.optimizeBlockWidth_);
            Assert.Equal(32, image.optimizeBlockHeight_);
            Assert.Equal(a, image.GetOptimize(0, 0, 0));
            Assert.Equal(b, image.GetOptimize(0, 0, 1));
            Assert.Equal(c, image.GetOptimize(1, 0, 0));
            Assert.Null(image.GetOptimize(1, 0, 1));
            Assert.Null(image.GetOptimize(0, 1, 0));
            Assert.Null(image.GetOptimize(0, 1, 1));
            Assert.Equal(d, image.GetOptimize(1, 1, 0));
            Assert.Null(image.GetOptimize(1, 1, 1));
            Assert.Null(image.optimizeSeb_);
        }

        /// <summary>
        /// Read as a signed byte, 200 would turn into -56. Only the sizes are unsigned; the counts
        /// beside them are signed, as NegativeCountsAreDamage shows.
        /// </summary>
        [Fact]
        public void BlockSizesAreUnsigned()
        {
            Image image = Loaded(LayoutFile.Grid(200, 254, 1, 1).Block(P(-1, 0, 0, 0, 0, 1, 1)));
            Assert.Equal(200, image.optimizeBlockWidth_);
            Assert.Equal(254, image.optimizeBlockHeight_);
        }

        /// <summary>
        /// 127 entries are split into 63 and 64, 128 entries into 64 and 64. The table mark takes
        /// the top bit of an access byte, and from 128 pieces on the table moves to two-byte
        /// entries.
        /// </summary>
        [Theory]
        [InlineData(127, false)]
        [InlineData(128, true)]
        public void AccessTableStaysInBytesUpTo127Entries(int entries, bool wideAccess)
        {
            // two blocks share the entries; every piece gets its own entry even when equal
            LayoutFile file = LayoutFile.Grid(16, 16, 2, 1);
            int first = entries / 2;
            var firstBlock = new int[first][];
            var secondBlock = new int[entries - first][];
            for (int i = 0; i < first; i++)
            {
                firstBlock[i] = P(-1, 0, 0, 0, 0, 4, 4);
            }
            // The fourth value runs with i, so the last piece differs from the others and the
            // comparison below fails if an entry points at a neighbour.
            for (int i = 0; i < secondBlock.Length; i++)
            {
                secondBlock[i] = P(-1, 0, 0, i, 0, 4, 4);
            }
            Image image = Loaded(file.Block(firstBlock).Block(secondBlock));

            Assert.Equal(entries * Image.OPT_END, image.optimize_!.Length);
            Assert.Equal(wideAccess, image.optimizeAccessL_ != null);
            Assert.Equal(!wideAccess, image.optimizeAccess_ != null);
            int last = secondBlock.Length - 1;
            Assert.Equal(P(-1, 0, 0, last, 0, 4, 4), image.GetOptimize(1, 0, last));
            if (secondBlock.Length < image.optimizePass_)
            {
                Assert.Null(image.GetOptimize(1, 0, secondBlock.Length));
            }
        }

        /// <summary>
        /// The first block takes narrow pieces 0 to 126 and sets 127 slots per block, so the second
        /// block starts at slot 127. Its first piece is number 0 of the wide table, marked 0x8000,
        /// and its second is number 127 of the narrow one: the two tables are numbered apart.
        /// </summary>
        [Fact]
        public void WideAccessTableNamesBothPieceTables()
        {
            LayoutFile file = LayoutFile.Grid(16, 16, 2, 1);
            var many = new int[127][];
            for (int i = 0; i < many.Length; i++)
            {
                many[i] = P(-1, 0, 0, 0, 0, 4, 4);
            }
            int[] wide = P(-1, 0, 0, 1024, 0, 4, 4);
            int[] narrow = P(3, 1, 1, 1, 1, 4, 4);
            Image image = Loaded(file.Block(many).Block(wide, narrow));

            Assert.NotNull(image.optimizeAccessL_);
            Assert.Equal(unchecked((short)0x8000), image.optimizeAccessL_![127]);
            Assert.Equal(127, image.optimizeAccessL_[128]);
            Assert.Equal(wide, image.GetOptimize(1, 0, 0));
            Assert.Equal(narrow, image.GetOptimize(1, 0, 1));
            Assert.Null(image.GetOptimize(1, 0, 2));
        }

        /// <summary>
        /// A sprite record is a piece count, four rectangle bytes and then the pieces. The leading
        /// 0xFF selects this form, and the block sizes then read -1.
        /// </summary>
        [Fact]
        public void SpriteLayoutKeepsRectanglesAndPieces()
        {
            var file = new LayoutFile().Byte(0xFF).Byte(3);
            int[] first = P(-1, 0, 0, 10, 20, 30, 40);
            int[] second = P(0, 2, 2, 300, 0, 30, 40);
            int[] third = P(-1, 0, 0, 0, 0, 8, 8);
            // sprite 0: two pieces; sprite 1: no piece; sprite 2: U 255 goes through the extension table
            file.Byte(2).Byte(1).Byte(2).Byte(200).Byte(250).Piece(first).Piece(second);
            file.Byte(0).Byte(9).Byte(9).Byte(9).Byte(9);
            file.Byte(1).Byte(255).Byte(7).Byte(8).Byte(9).Piece(third);
            Image image = Loaded(file);

            Assert.Equal(-1, image.optimizeBlockWidth_);
            Assert.Equal(-1, image.optimizeBlockHeight_);
            Assert.Equal(2, image.optimizePass_);
            Assert.Equal(new[] { 1, 2, 200, 250 }, image.GetOptimizeSeb(0));
            Assert.Equal(new[] { 9, 9, 9, 9 }, image.GetOptimizeSeb(1));
            Assert.Equal(new[] { 255, 7, 8, 9 }, image.GetOptimizeSeb(2));
            // Just the four numbers of sprite 2 are here; the 200 and 250 of sprite 0 do not bring
            // its rectangle into this table.
            Assert.Equal(new short[] { 255, 7, 8, 9 }, image.optimizeSebEx_);

            // Three sprites with two slots each give six entries, so sprite n starts at access[n *
            // 2]. Sprite 1 leaves both its slots empty and sprite 2 its second.
            sbyte[] access = image.optimizeAccess_!;
            Assert.Equal(6, access.Length);
            Assert.Equal(first, image.GetOptimize(access[0]));
            Assert.Equal(second, image.GetOptimize(access[1]));
            Assert.Null(image.GetOptimize(access[2]));
            Assert.Null(image.GetOptimize(access[3]));
            Assert.Equal(third, image.GetOptimize(access[4]));
            Assert.Null(image.GetOptimize(access[5]));
        }

        /// <summary>
        /// The image holds the caller's array, not a copy of it. A later load replaces the set even
        /// when it passes null.
        /// </summary>
        [Fact]
        public void ReferenceSetIsKept()
        {
            var other = new Image();
            Image?[] set = { other };
            Image image = Loaded(LayoutFile.Grid(8, 8, 1, 1).Block(P(0, 0, 0, 0, 0, 8, 8)), set);
            Assert.Same(set, image.images_);
            image.LoadOptimize(LayoutFile.Grid(8, 8, 1, 1).Block(P(-1, 0, 0, 0, 0, 8, 8)).ToArray(), null);
            Assert.Null(image.images_);
        }

        [Fact]
        public void NullDataLeavesTheImageWithoutLayout()
        {
            var image = new Image();
            image.LoadOptimize((byte[]?)null, null);
            Assert.False(image.HasOptimize);
        }

        /// <summary>
        /// The whole file is 4 + 2 * (1 + 14) = 34 bytes and the loop tries lengths 0 to 33, so the
        /// cut falls in the header, before a count and inside a piece. No failed load may leave an
        /// access table behind that HasOptimize reports as usable.
        /// </summary>
        [Fact]
        public void CutShortFileFailsWithEndOfData()
        {
            byte[] whole = LayoutFile.Grid(16, 16, 2, 1).Block(P(-1, 0, 0, 0, 0, 4, 4)).Block(P(-1, 0, 0, 0, 0, 4, 4)).ToArray();
            for (int length = 0; length < whole.Length; length++)
            {
                var image = new Image();
                Assert.Throws<EOFException>(() => image.LoadOptimize(whole.AsSpan(0, length).ToArray(), null));
                Assert.False(image.HasOptimize && image.optimizeAccess_ != null);
            }
        }

        /// <summary>
        /// The grid counts of -2 multiply to 4, so a check of the product alone would let them
        /// pass. The other two cases are a sprite count of -128 and a piece count of -3.
        /// </summary>
        [Fact]
        public void NegativeCountsAreDamage()
        {
            var image = new Image();
            Assert.Throws<IllegalFileException>(() => image.LoadOptimize(LayoutFile.Grid(16, 16, -2, -2).ToArray(), null));
            Assert.Throws<IllegalFileException>(() => image.LoadOptimize(new LayoutFile().Byte(0xFF).Byte(0x80).ToArray(), null));
            Assert.Throws<IllegalFileException>(() => image.LoadOptimize(LayoutFile.Grid(16, 16, 1, 1).Byte(-3).ToArray(), null));
        }

        /// <summary>
        /// What follows the first comma is dropped, then the extension is replaced, or added if
        /// there is none. Just the last dot counts, and only after the last slash or backslash, so
        /// the dot in "bg.v2" stays.
        /// </summary>
        [Theory]
        [InlineData("bg/title.png,pt,32", "bg/title.opt")]
        [InlineData("title.png", "title.opt")]
        [InlineData("a.b.png", "a.b.opt")]
        [InlineData("title", "title.opt")]
        [InlineData("title,pt", "title.opt")]
        [InlineData("bg.v2/title", "bg.v2/title.opt")]
        [InlineData("bg.v2\\title.jpg", "bg.v2\\title.opt")]
        [InlineData(null, null)]
        public void OptionFileBesideTheImageFile(string? file, string? expected)
        {
            Assert.Equal(expected, Image.GetOptionFile(file));
        }
    }
}
