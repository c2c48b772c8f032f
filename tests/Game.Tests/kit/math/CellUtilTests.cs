/*
 * Checks which cells CellUtil lists for footprints, borders and diamonds, and how it measures
 * distance. Footprints, borders and the small diamond are compared as (x, y) pairs in exact order,
 * so a change to the walking order fails here even when the same cells come out. Footprints and
 * borders run row by row from their corner, while a diamond spreads from its centre. The tests
 * share no state.
 */
using System.Linq;
using Xunit;
using zbt.math;
using game.kit.math;
using game.view;
using game.view.editor;

namespace game.tests.kit.math
{
    public class CellUtilTests
    {
        [Fact]
        public void FootprintSwapsExtentsWhenFacingSideways()
        {
            // Facing sideways, a size of 2 by 3 covers 3 columns and 2 rows, so x runs from 0 to 2
            // before y steps to 1.
            var right = CellUtil.GetRange(0, 0, 2, 3, Direction.ID.RIGHT).Select(c => (c.x, c.y)).ToArray();
            Assert.Equal(new[] { (0, 0), (1, 0), (2, 0), (0, 1), (1, 1), (2, 1) }, right);
            var left = CellUtil.GetRange(0, 0, 2, 3, Direction.ID.LEFT).Select(c => (c.x, c.y)).ToArray();
            Assert.Equal(right, left);
            var up = CellUtil.GetRange(4, 5, 2, 3, Direction.ID.UP).Select(c => (c.x, c.y)).ToArray();
            Assert.Equal(new[] { (4, 5), (5, 5), (4, 6), (5, 6), (4, 7), (5, 7) }, up);
            var rect = CellUtil.GetRange(new MyFormEditor.Rect(4, 5, 2, 3), Direction.ID.DOWN).Select(c => (c.x, c.y)).ToArray();
            Assert.Equal(up, rect);
        }

        [Fact]
        public void BorderCells()
        {
            Assert.Equal(new[] { (1, 0), (0, 1), (2, 1), (1, 2) },
                CellUtil.GetRect(0, 0, 3, 3, true).Select(c => (c.x, c.y)).ToArray());
            Assert.Equal(new[] { (10, 20), (11, 20), (12, 20), (10, 21), (12, 21), (10, 22), (11, 22), (12, 22) },
                CellUtil.GetRect(10, 20, 3, 3, false).Select(c => (c.x, c.y)).ToArray());
            Assert.Equal(new[] { (0, 0) }, CellUtil.GetRect(0, 0, 1, 1, false).Select(c => (c.x, c.y)).ToArray());
            // The flag true leaves the corners out. The one cell of a 1 by 1 border is a corner,
            // so nothing remains.
            Assert.Empty(CellUtil.GetRect(0, 0, 1, 1, true));
            Assert.Empty(CellUtil.GetRect(0, 0, 0, 3, false));
        }

        [Fact]
        public void BorderSequenceIsReusableButNotResettable()
        {
            var seq = CellUtil.GetRect(0, 0, 2, 2, false);
            // Counting walks the sequence from its start each time, so a second count must find
            // the same 4 cells.
            Assert.Equal(4, seq.Count());
            Assert.Equal(4, seq.Count());
            using var e = seq.GetEnumerator();
            e.MoveNext();
            Assert.Throws<System.NotSupportedException>(() => e.Reset());
        }

        [Fact]
        public void DiamondWalkOrderAndOffsets()
        {
            var r = CellUtil.GetRange(5, 5, 2);
            // Each entry pairs the cell, p[0], with its offset from the centre, p[1]. Radius 2
            // reaches one step out, and both 1 and 0 give the centre alone.
            Assert.Equal(new[] { (5, 5), (6, 5), (4, 5), (5, 4), (5, 6) }, r.Select(p => (p[0].x, p[0].y)).ToArray());
            Assert.Equal(new[] { (0, 0), (1, 0), (-1, 0), (0, -1), (0, 1) }, r.Select(p => (p[1].x, p[1].y)).ToArray());
            Assert.Single(CellUtil.GetRange(5, 5, 1));
            Assert.Single(CellUtil.GetRange(5, 5, 0));
        }

        [Fact]
        public void DiamondHoldsEveryCellOnceWithinDistance()
        {
            var r = CellUtil.GetRange(0, 0, 4);
            var cells = r.Select(p => (p[0].x, p[0].y)).ToList();
            Assert.Equal(cells.Count, cells.Distinct().Count());
            // 1 + 4 + 8 + 12 cells within distance 3
            Assert.Equal(25, cells.Count);
            Assert.All(r, p => Assert.True(System.Math.Abs(p[0].x) + System.Math.Abs(p[0].y) <= 3));
            // The depth-first walk goes right first, so the second cell found two steps out is (2, 0).
            Assert.Equal((2, 0), cells[2]);
        }

        /// <summary>
        /// The limit is inclusive and counts steps along the axes: (2, 2) lies 4 steps from (0, 0),
        /// so radius 3 leaves it out although the straight distance is about 2.83. GetRange
        /// differs, as its radius 4 stops at distance 3.
        /// </summary>
        [Theory]
        [InlineData(0, 0, 2, 1, 3, true)]
        [InlineData(0, 0, 2, 2, 3, false)]
        [InlineData(-1, 4, 1, 2, 4, true)]
        public void Radius(int x1, int y1, int x2, int y2, int radius, bool inside)
        {
            Assert.Equal(inside, CellUtil.IsInRadius(x1, y1, x2, y2, radius));
            Assert.Equal(System.Math.Abs(x1 - x2) + System.Math.Abs(y1 - y2), CellUtil.MeasureManhattanDistance(x1, y1, x2, y2));
        }
    }
}
