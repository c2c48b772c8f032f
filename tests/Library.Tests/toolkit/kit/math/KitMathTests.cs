/*
 * Pins the integer results of the easing, direction, coordinate, location, colour and byte-size
 * helpers. The tables hold literal inputs and results, so a change in rounding or tie-breaking
 * shows up as a failed row. The tests keep no state of their own, but the cell conversions write
 * into result objects that live on between calls, so there the order of calls and reads matters.
 */
using System.Collections.Generic;
using Xunit;
using zbt.entity;
using game.kit.entity;
using zbt.math;
using game.kit.math;

namespace venmar.tests.Kit
{
    public class KitMathTests
    {
        /// <summary>
        /// The rows fit a cubic curve cut to an int: frame 3 of 5 gives 1 - 4 * 0.4^3 = 0.744,
        /// times 3 is 2.23, so 2. A negative frame stays at v0, and a length of zero or less gives
        /// v1.
        /// </summary>
        [Theory]
        [InlineData(0, 3, 5, 0, 0)]
        [InlineData(0, 3, 5, 1, 0)]
        [InlineData(0, 3, 5, 2, 0)]
        [InlineData(0, 3, 5, 3, 2)]
        [InlineData(0, 3, 5, 4, 2)]
        [InlineData(0, 3, 5, 5, 3)]
        [InlineData(10, 0, 4, 2, 5)]
        [InlineData(0, 3, 5, -1, 0)]
        [InlineData(0, 3, 0, 0, 3)]
        [InlineData(0, 3, -2, 0, 3)]
        [InlineData(100, 0, 10, 9, 0)]
        public void CubicInOut(int v0, int v1, int length, int frame, int expected)
        {
            Assert.Equal(expected, Easing.CubicInOut(v0, v1, length, frame));
        }

        [Fact]
        public void CubicInOutStaysBetweenEnds()
        {
            for (int f = 0; f <= 20; f++)
            {
                int up = Easing.CubicInOut(-7, 13, 20, f);
                int down = Easing.CubicInOut(13, -7, 20, f);
                Assert.InRange(up, -7, 13);
                Assert.InRange(down, -7, 13);
            }
        }

        /// <summary>
        /// The axis with the larger distance decides, and a tie goes to the vertical one: (1, -1)
        /// is UP, not RIGHT. Two equal points also give UP. Smaller y is up.
        /// </summary>
        [Theory]
        [InlineData(0, 0, 2, 2, Direction.ID.DOWN)]
        [InlineData(0, 0, -3, 1, Direction.ID.LEFT)]
        [InlineData(0, 0, 0, 0, Direction.ID.UP)]
        [InlineData(0, 0, 3, -1, Direction.ID.RIGHT)]
        [InlineData(0, 0, 1, -1, Direction.ID.UP)]
        [InlineData(5, 5, 5, 4, Direction.ID.UP)]
        public void Look(int x1, int y1, int x2, int y2, Direction.ID expected)
        {
            Assert.Equal(expected, Direction.Look(x1, y1, x2, y2));
        }

        /// <summary>
        /// Opposites are two apart. The result is not wrapped into 0..3: -3 gives -1, as a signed
        /// remainder of -3 + 2 by 4 would.
        /// </summary>
        [Theory]
        [InlineData(0, 2)]
        [InlineData(1, 3)]
        [InlineData(2, 0)]
        [InlineData(3, 1)]
        [InlineData(-3, -1)]
        public void Invert(int dir, int expected)
        {
            Assert.Equal(expected, Direction.Invert(dir));
        }

        [Fact]
        public void OffsetsMatchDirections()
        {
            // OFFSETS is read with the same index as DIRECTIONS, so reordering one without the
            // other sends a direction the wrong way.
            Assert.Equal(new[] { Direction.ID.RIGHT, Direction.ID.LEFT, Direction.ID.UP, Direction.ID.DOWN }, Direction.DIRECTIONS);
            var expected = new[] { (1, 0), (-1, 0), (0, -1), (0, 1) };
            for (int i = 0; i < 4; i++)
            {
                Assert.Equal(expected[i], (Direction.OFFSETS[i].x, Direction.OFFSETS[i].y));
            }
        }

        [Fact]
        public void CoordinateResultsAreSharedPerOperation()
        {
            var a = Coordinate.CellLocationToIsometric(1, 1, 30, 30);
            Assert.Equal((0, 30), (a.x, a.y));
            var b = Coordinate.CellLocationToIsometric(2, 0, 30, 30);
            // The second call overwrote the object that a refers to, so a caller must read or copy
            // x and y before it converts another cell.
            Assert.Same(a, b);
            Assert.Equal((60, 30), (a.x, a.y));

            var top = Coordinate.TopViewToCellLocation(65.9f, -31f, 30, 30);
            // Cells are cut toward zero, not down: -31 / 30 is about -1.03 and gives -1, where a
            // floor would give -2.
            Assert.Equal((2, -1), (top.x, top.y));
            // Converting from isometric goes through the top-view result but hands out its own object.
            var iso = Coordinate.IsometricToCellLocation(0f, 0f, 30, 30);
            Assert.NotSame(top, iso);
            Assert.Equal((0, 0), (iso.x, iso.y));
            Assert.Equal((0, 0), (top.x, top.y));
        }

        [Fact]
        public void IsometricRoundTripOfCellCentres()
        {
            // Cell (xi, yi) to isometric and back, through the cell's centre.
            for (int xi = 0; xi < 4; xi++)
            {
                for (int yi = 0; yi < 4; yi++)
                {
                    // x is (xi - yi) * 30 and y is (xi + yi) * 15, so cell (2, 1) becomes (30,
                    // 45). Going back, 45 + 15 = 60 and 45 - 15 = 30 lead to (2, 1) again.
                    var p = Coordinate.CellLocationToIsometric(xi, yi, 30, 30);
                    var c = Coordinate.IsometricToCellLocation(p.x, p.y, 30, 30);
                    Assert.Equal((xi, yi), (c.x, c.y));
                }
            }
        }

        /// <summary>
        /// Half of isoX is added to isoY for x and taken from it for y. The half is an integer
        /// division toward zero: 7 gives 3, and -3 gives -1.
        /// </summary>
        [Theory]
        [InlineData(7, 4, 7, 1)]
        [InlineData(-3, 4, 3, 5)]
        public void IsometricToTopView(int isoX, int isoY, int topX, int topY)
        {
            Assert.Equal(topX, Coordinate.IsometricToTopViewX(isoX, isoY));
            Assert.Equal(topY, Coordinate.IsometricToTopViewY(isoX, isoY));
        }

        /// <summary>
        /// x is the difference and y half the sum, cut toward zero: (5 + 2) / 2 is 3, and (-3 + 0)
        /// / 2 is -1.
        /// </summary>
        [Theory]
        [InlineData(5, 2, 3, 3)]
        [InlineData(-3, 0, -3, -1)]
        public void TopViewToIsometric(int topX, int topY, int isoX, int isoY)
        {
            Assert.Equal(isoX, Coordinate.TopViewToIsometricX(topX, topY));
            Assert.Equal(isoY, Coordinate.TopViewToIsometricY(topX, topY));
        }

        [Fact]
        public void LocationEqualityAndHash()
        {
            var a = new Location(3, 4);
            Assert.True(a == new Location(3, 4));
            Assert.True(a != new Location(4, 3));
            Assert.False(a.Equals((object)"3,4"));
            Assert.Equal(3 + 4 * 397, a.GetHashCode());
            // The product overflows and has to wrap silently. Without unchecked the compiler would
            // reject this constant expression.
            Assert.Equal(unchecked(1 + int.MaxValue * 397), new Location(1, int.MaxValue).GetHashCode());
            var set = new HashSet<Location> { a, new Location(3, 4) };
            Assert.Single(set);
        }

        /// <summary>
        /// Channels are shifted into alpha, red, green, blue order without a mask, so red 256
        /// spills into the lowest alpha bit. Callers must keep channels within 0..255.
        /// </summary>
        [Theory]
        [InlineData(255, 0, 0, 255, unchecked((int)0xFFFF0000))]
        [InlineData(0x1E, 0x1E, 0x1E, 0xFF, zbt.graphics.Color.FontBlack)]
        [InlineData(256, 0, 0, 0, 0x01000000)]
        public void ColorGetDoesNotMask(int r, int g, int b, int a, int expected)
        {
            Assert.Equal(expected, zbt.graphics.Color.Get(r, g, b, a));
        }

        /// <summary>
        /// Sizes 1, 2 and 8 are kept, while 3 and 0 come out as 4.
        /// </summary>
        [Theory]
        [InlineData(1, 1, 1)]
        [InlineData(2, 1, 2)]
        [InlineData(8, 2, 8)]
        [InlineData(3, 1, 4)]
        [InlineData(0, 4, 4)]
        public void BytesAttributeSize(int size, int lengthBytes, int expectedSize)
        {
            var a = new BytesAttribute(size, lengthBytes);
            Assert.Equal(expectedSize, a.size);
            Assert.Equal(lengthBytes, a.arrayLengthBytes);
        }
    }
}
