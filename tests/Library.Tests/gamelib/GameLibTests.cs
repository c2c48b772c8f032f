/*
 * Checks the array, value and string extension methods of venmar.util on small literals. Cell and
 * SampleComponent are carriers for the tests: Cell is filled by Alloc, and both are printed
 * through ToString2. Several checks use Assert.Same, because Init and Alloc work on the array they
 * are given and return it for chaining.
 */
using System.Collections.Generic;
using venmar.util;
using Xunit;

namespace venmar.tests.utilities
{
    public class GameLibTests
    {
        private enum Fruit { Apple, Pear, Plum }

        /// <summary>
        /// The fields start at -1, a value no row or column index can have, so a cell that no
        /// callback touched is recognisable.
        /// </summary>
        private sealed class Cell
        {
            public int row = -1;
            public int col = -1;
        }

        /// <summary>
        /// Holds a private field and a property beside its public fields, so the expected text
        /// shows that ToString2 lists neither of them.
        /// </summary>
        private sealed class SampleComponent
        {
            public int hp = 3;
            public string? name = "x";
            private int hidden_ = 9;
            public int Hidden => hidden_;
        }

        [Fact]
        public void InitClearsElementsAndReturnsSameArray()
        {
            int[] ints = { 1, 2, 3 };
            // The same array comes back, so other holders of it see the cleared elements too.
            Assert.Same(ints, ints.Init());
            Assert.Equal(new[] { 0, 0, 0 }, ints);

            string?[] texts = { "a", "b" };
            texts.Init();
            Assert.All(texts, t => Assert.Null(t));

            int[] empty = new int[0];
            Assert.Same(empty, empty.Init());
        }

        public static IEnumerable<object?[]> EqualElementsCases()
        {
            int[] same = { 1, 2 };
            yield return new object?[] { "same array", same, same, true };
            yield return new object?[] { "two nulls", null, null, true };
            yield return new object?[] { "two empty", new int[0], new int[0], true };
            // Null equals only null here: against an empty array the result is false, though
            // neither has any elements.
            yield return new object?[] { "null and empty", null, new int[0], false };
            yield return new object?[] { "array and null", new[] { 1, 2 }, null, false };
            yield return new object?[] { "equal copies", new[] { 1, 2 }, new[] { 1, 2 }, true };
            yield return new object?[] { "longer", new[] { 1, 2 }, new[] { 1, 2, 3 }, false };
            yield return new object?[] { "other order", new[] { 1, 2 }, new[] { 2, 1 }, false };
        }

        [Theory]
        [MemberData(nameof(EqualElementsCases))]
        public void EqualElements(string label, int[]? a, int[]? b, bool expected)
        {
            Assert.True(expected == a.EqualElements(b), label);
        }

        [Fact]
        public void AllocFillsEveryRowOverItsOwnLengthAndCallsInit()
        {
            // Rows of length 2, 0 and 3 make 2 + 0 + 3 = 5 callbacks. A loop using the first row's
            // length for all rows would overrun the empty row and miss the last cell of the third.
            Cell[][] grid = { new Cell[2], new Cell[0], new Cell[3] };
            int calls = 0;
            Assert.Same(grid, grid.Alloc<Cell>((r, c, cell) => { cell.row = r; cell.col = c; calls++; }));
            Assert.Equal(5, calls);
            Assert.Equal((2, 1), (grid[2][1].row, grid[2][1].col));
            Assert.NotSame(grid[0][0], grid[0][1]);

            Cell[][] plain = { new Cell[1] };
            plain.Alloc();
            // Without a callback the cell is still created, with its own initial values.
            Assert.Equal(-1, plain[0][0].row);

            Assert.Null(((Cell[][]?)null).Alloc());
        }

        [Theory]
        [InlineData(5, 0, 10, 5)]
        [InlineData(-1, 0, 10, 0)]
        [InlineData(11, 0, 10, 10)]
        [InlineData(5, 8, 2, 8)] // below min: min even when it lies above max
        [InlineData(9, 8, 2, 2)]
        public void Clamp(int source, int min, int max, int expected)
        {
            Assert.Equal(expected, source.Clamp(min, max));
        }

        [Fact]
        public void IsAnyComparesByValue()
        {
            Fruit f = Fruit.Pear;
            // The arguments are the candidates, and one match is enough; with no candidates the
            // answer is false.
            Assert.True(f.IsAny(Fruit.Apple, Fruit.Pear));
            Assert.False(f.IsAny(Fruit.Apple, Fruit.Plum));
            Assert.False(f.IsAny());
        }

        [Fact]
        public void ToString2ListsPublicFieldsWithoutTheRemovedName()
        {
            // The argument is cut from the type name, so SampleComponent prints as Sample. Passing
            // null leaves the name whole.
            Assert.Equal("Sample (hp : 3, name : x)", new SampleComponent().ToString2("Component"));
            Assert.Equal("Cell (row : -1, col : -1)", new Cell().ToString2(null));
        }

        [Fact]
        public void StringHelpers()
        {
            Assert.Equal("a, b, c", new[] { "a", "b", "c" }.Join(", "));
            Assert.Equal(string.Empty, new string[0].Join("-"));
            Assert.True(((string?)null).IsNullOrEmpty());
            Assert.True(string.Empty.IsNullOrEmpty());
            Assert.False(" ".IsNullOrEmpty());
            // The receiver is the value and the argument is the format, the reverse of
            // string.Format.
            Assert.Equal("[12]", "12".FormatTo("[{0}]"));
        }
    }
}
