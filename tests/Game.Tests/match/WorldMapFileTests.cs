/*
 * Exercises the reader of the world map text through its two entry points. Parse returns whatever
 * was read and puts the first problem into Error, while ParseStrict throws a
 * WorldMapFormatException that carries the same line number. The tests build a text, turn it into
 * bytes and compare grid, areas and error. The text runs from the top row down while the grid
 * counts from the bottom up, so rows are mirrored both in the chips and in the areas.
 */
using System;
using System.Linq;
using System.Text;
using Xunit;
using game.render;
using game.rules.match;
using Map = game.rules.match.Map;

namespace game.tests.match
{
    /// <summary>
    /// The world-map file: its lines, the chip layer turned upside down into grid rows, the areas with their
    /// bounds ordered, and what stays of a file that breaks the format (and where the reading stopped).
    /// </summary>
    public sealed class WorldMapFileTests
    {
        /// <summary>A map file of the given chip rows (text order, cells "chip&amp;0") and areas.</summary>
        public static string File(string[] rows, string areas, string number = "1")
        {
            return "a map\n" + string.Join("\t", rows) + "\n-\n" + number + "\n" + areas;
        }

        private static string Row(params int[] chips) => string.Join(",", chips.Select(c => c + "&0"));

        private static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

        [Fact]
        public void TheLastTextRowIsGridRowZeroAndAnAreaIsTurnedTheSameWay()
        {
            // 3 columns, 4 rows: text row 0 is grid row 3.
            string text = File(new[] { Row(1, 2, 3), Row(4, 5, 6), Row(7, 8, 9), Row(10, 11, -1) }, "0,0,1,1,1,0");
            // An area is written as two corners and a centre, column before row, and is stored
            // behind its own index. With 4 rows a text row t becomes 3 - t.
            WorldMapFile map = WorldMapFile.ParseStrict(Bytes(text));
            Assert.Equal((3, 4), (map.Width, map.Height));
            Assert.Equal(new[] { 10, 11, -1 }, map.Chips[0]);
            Assert.Equal(new[] { 1, 2, 3 }, map.Chips[3]);
            // text rows 0..1 are grid rows 3..2; the centre's text row 0 is grid row 3
            Assert.Equal(new[] { 0, 0, 2, 1, 3, 1, 3 }, map.Areas.Single());
        }

        [Fact]
        public void AnAreaOfZerosOnATenRowMapIsTheTopLeftTile()
        {
            string[] rows = Enumerable.Repeat(Row(0, 0, 0), 10).ToArray();
            WorldMapFile map = WorldMapFile.ParseStrict(Bytes(File(rows, "0,0,0,0,0,0")));
            // Row 0 of ten becomes 9 - 0 = 9, while the columns stay as they are.
            Assert.Equal(new[] { 0, 0, 9, 0, 9, 0, 9 }, map.Areas.Single());
        }

        [Fact]
        public void SwappedBoundsGiveTheSameRectangle()
        {
            string[] rows = Enumerable.Repeat(Row(0, 0, 0, 0, 0), 6).ToArray();
            // Of 6 rows, text rows 4 and 2 become 1 and 3. The bounds must be ordered after this
            // mirroring, since it swaps which of the two is lower.
            int[] a = WorldMapFile.ParseStrict(Bytes(File(rows, "3,4,1,2,2,3"))).Areas.Single();
            int[] b = WorldMapFile.ParseStrict(Bytes(File(rows, "1,2,3,4,2,3"))).Areas.Single();
            Assert.Equal(b, a);
            Assert.Equal(new[] { 0, 1, 1, 3, 3, 2, 2 }, a);
        }

        [Fact]
        public void AByteOrderMarkCarriageReturnsBlanksAndMoreThanSixAreaNumbersAreRead()
        {
            // The first area has a seventh number, 99, which is ignored. The blanks sit around
            // numbers, cells and whole lines.
            string text = "a map\r\n " + Row(1, 2) + "\t" + Row(3, 4) + " \r\n-\r\n 2 \r\n0, 0 ,1,1, 0,0,99&1,1,1,1,1,1\r\n";
            byte[] bytes = new byte[] { 0xEF, 0xBB, 0xBF }.Concat(Bytes(text)).ToArray();
            WorldMapFile map = WorldMapFile.ParseStrict(bytes);
            Assert.Null(map.Error);
            Assert.Equal(new[] { 3, 4 }, map.Chips[0]);
            Assert.Equal(new[] { 1, 2 }, map.Chips[1]);
            Assert.Equal(2, map.Areas.Count);
            Assert.Equal(1, map.Areas[1][Map.WMAIDX_OBJIDX]);
        }

        [Fact]
        public void AShortRowLeavesItsOtherTilesZeroAndCellsSkipEmptyPieces()
        {
            // The middle row has one cell of three. The doubled separator leaves an empty piece,
            // which is skipped, so the cell still reads as 8 and 0. An empty area line is valid
            // and means no areas.
            WorldMapFile map = WorldMapFile.ParseStrict(Bytes(File(new[] { Row(5, 6, 7), "8&&0", Row(1, 2, 3) }, "")));
            Assert.Equal(new[] { 8, 0, 0 }, map.Chips[1]);
            Assert.Empty(map.Areas);
        }

        [Theory]
        [InlineData("a map\n1&0,x&0\t1&0,1&0\n-\n1\n0,0,0,0,0,0", 2, "\"x\" is not an integer")]
        [InlineData("a map\n1&0,2&0\t1&0,1\n-\n1\n0,0,0,0,0,0", 2, "row 2, cell 2")]
        [InlineData("a map\n1&0,2&0\t1&0,1&0,1&0\n-\n1\n0,0,0,0,0,0", 2, "more than the first row's 2")]
        [InlineData("a map\n1&0,2&0\t1&0,1&0\n-\none\n0,0,0,0,0,0", 4, "the number line")]
        [InlineData("a map\n1&0,2&0\t1&0,1&0\n-\n1", 5, "missing")]
        [InlineData("a map\n1&0,2&0\t1&0,1&0\n-\n1\n0,0,1,1,0,0&0,0,1", 5, "area 1")]
        [InlineData("a map\n1&0,2&0\t1&0,1&0\n-\n1\n0,0,1,1,0,99999999999", 5, "area 0")]
        public void ABrokenFileNamesItsLineAndKeepsWhatWasReadBefore(string text, int line, string message)
        {
            WorldMapFile map = WorldMapFile.Parse(Bytes(text));
            Assert.NotNull(map.Error);
            Assert.Equal(line, map.Error!.Line);
            Assert.Contains(message, map.Error.Message);
            Assert.StartsWith("line " + line + ": ", map.Error.Message);
            // The size is known even when a cell breaks the reading, and the first cell of the top
            // text row, read before any of these errors, is kept.
            Assert.Equal((2, 2), (map.Width, map.Height));
            Assert.Equal(1, map.Chips[1][0]);
            // The strict reading fails at the same line that the lenient one records.
            var e = Assert.Throws<WorldMapFormatException>(() => WorldMapFile.ParseStrict(Bytes(text)));
            Assert.Equal(line, e.Line);
        }

        [Fact]
        public void AnAreaAfterABrokenOneIsNotReadButThoseBeforeStay()
        {
            // Reading stops at the first bad area, so the well-formed third one is lost too. The
            // number line says 1 and yet the second area is looked at, so that number does not
            // limit the areas.
            WorldMapFile map = WorldMapFile.Parse(Bytes(File(new[] { Row(1, 1), Row(1, 1) }, "0,0,1,1,0,0&0,0,z,1,0,0&1,1,1,1,1,1")));
            Assert.Single(map.Areas);
            Assert.Contains("area 1", map.Error!.Message);
        }

        [Fact]
        public void AGridLargerThanTheReaderTakesIsRefusedBeforeAnythingIsKept()
        {
            // One cell beyond the widest row accepted. The size stays (0, 0), unlike after a bad
            // cell, where the grid is kept.
            string wide = string.Join(",", Enumerable.Repeat("0&0", WorldMapFile.MAX_SIDE + 1));
            WorldMapFile map = WorldMapFile.Parse(Bytes(File(new[] { wide }, "")));
            Assert.Equal(2, map.Error!.Line);
            Assert.Equal((0, 0), (map.Width, map.Height));
            Assert.Empty(map.Chips);
            // 400 rows of 200 cells, 80000 in all, are refused as well.
            string tall = string.Join("\t", Enumerable.Repeat(string.Join(",", Enumerable.Repeat("0&0", 200)), 400));
            Assert.Contains("larger than", WorldMapFile.Parse(Bytes("x\n" + tall + "\n-\n1\n")).Error!.Message);
        }

        [Fact]
        public void TextThatIsNotUtf8IsRefusedAsAWhole()
        {
            WorldMapFile map = WorldMapFile.Parse(new byte[] { 0x61, 0x0A, 0xFF, 0xFE, 0x0A });
            Assert.Equal(0, map.Error!.Line);
            Assert.Equal(0, map.Height);
        }
    }
}
