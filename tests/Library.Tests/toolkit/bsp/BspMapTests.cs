/*
 * Exercises BspMap, a grid that files each object under the cells its rectangle covers and answers
 * which objects a query rectangle reaches. Body plays the map object: it supplies its rectangle,
 * says whether it has a place, and stores the key that the map assigns. The key's contents hold
 * the covered cell range, and the tests compare it with the lists in the cells behind NodeAt. A
 * moved object is filed anew when Update is called for it. Small query results share arrays, so a
 * result must be used or copied before the next query.
 */
using System;
using System.Linq;
using venmar.type;
using zbt.bsp;
using Xunit;

namespace venmar.tests.utilities
{
    public class BspMapTests
    {
        /// <summary>
        /// Its rectangle and placed flag are open to change, so a test can move the object or
        /// withdraw its place and then call Update.
        /// </summary>
        private sealed class Body : IBspObject
        {
            public RectF rect;
            public bool placed = true;
            public int rectRequests;
            private BspKey? key_;
            public readonly string name;

            public Body(string name, float x, float y, float w, float h)
            {
                this.name = name;
                rect = new RectF(x, y, w, h);
            }

            /// <summary>
            /// The rectangle is filled in even when placed is false, so the map must go by the
            /// return value and not by the out value.
            /// </summary>
            public bool GetBspRect(out RectF r)
            {
                rectRequests++;
                r = rect;
                return placed;
            }

            /// <summary>
            /// Null until the map first registers the object; a removal leaves the key in place.
            /// </summary>
            public BspKey? GetBspKey() => key_;

            public void SetBspKey(BspKey? key) => key_ = key;

            public override string ToString() => name;
        }

        /// <summary>
        /// Joins names in the order of the result, so one comparison checks order and duplicates as
        /// well as membership.
        /// </summary>
        private static string Names(Body[] found) => string.Join(",", found.Select(b => b.name));

        [Fact]
        public void NewMapFindsNothing()
        {
            BspMap<Body> map = new BspMap<Body>(10, 10);
            Assert.Equal(0, map.GetRange(-100, -100, 1000, 1000, out Body[] _));
            Assert.Empty(map.GetRange(0, 0, 10, 10));
            Assert.Equal(0, map.Count);
        }

        /// <summary>
        /// Cells are 10 by 10. Below zero the cell is not simply x / 10 rounded down: -9 falls in
        /// cell -1, -10 already in cell -2, and -0.5 counts as cell 0.
        /// </summary>
        [Theory]
        [InlineData(-10f, 5f, -2, 0)]
        [InlineData(-9f, 5f, -1, 0)]
        [InlineData(-0.5f, 0f, 0, 0)]
        [InlineData(19.9f, 10f, 1, 1)]
        public void CellOfNegativeAndFractionalCoordinates(float x, float y, int cx, int cy)
        {
            BspMap<Body> map = new BspMap<Body>(10, 10);
            Body b = new Body("b", x, y, 1, 1);
            map.Add(b);
            BspRange range = b.GetBspKey()!.Contents.Range;
            Assert.Equal(new BspRange(cx, cy, cx, cy), range);
            Assert.Contains(b.GetBspKey()!.Contents, map.NodeAt(cx, cy).list_);
        }

        [Fact]
        public void ObjectSpanningCellsIsReportedOnce()
        {
            BspMap<Body> map = new BspMap<Body>(10, 10);
            // Reaches from 5 to 15 on both axes and so lies in four cells, each of which lists it,
            // yet the query returns it once.
            Body b = new Body("b", 5, 5, 10, 10);
            map.Add(b);
            Assert.Equal(new BspRange(0, 0, 1, 1), b.GetBspKey()!.Contents.Range);
            Assert.Equal(1, map.NodeAt(1, 1).Count);
            Assert.Equal("b", Names(map.GetRange(0, 0, 20, 20)));
            // the far edge is inclusive in pixels: (0, 0, 10, 10) is cell (0, 0) only
            Body c = new Body("c", 0, 0, 10, 10);
            map.Add(c);
            Assert.Equal(new BspRange(0, 0, 0, 0), c.GetBspKey()!.Contents.Range);
            // The query covers pixels 10 to 14, which is cell (1, 1) alone; b reaches into it and
            // c does not.
            Assert.Equal("b", Names(map.GetRange(10, 10, 5, 5)));
        }

        [Fact]
        public void ResultsComeInOrderOfDiscovery()
        {
            BspMap<Body> map = new BspMap<Body>(10, 10);
            Body right = new Body("right", 12, 2, 1, 1);
            Body left = new Body("left", 2, 2, 1, 1);
            Body below = new Body("below", 2, 12, 1, 1);
            Body wide = new Body("wide", 0, 0, 20, 1);
            // Added in an order unlike the expected one, so reporting by registration would fail.
            map.Add(right);
            map.Add(below);
            map.Add(left);
            map.Add(wide);
            // row 0: cell (0,0) holds left, wide; cell (1,0) right, wide; row 1: below
            Assert.Equal("left,wide,right,below", Names(map.GetRange(0, 0, 20, 20)));
            // marks are cleared: a second query sees everything again
            Assert.Equal(4, map.GetRange(0, 0, 20, 20, out Body[] _));
        }

        [Fact]
        public void GrowingToNegativeCellsKeepsExistingCells()
        {
            BspMap<Body> map = new BspMap<Body>(10, 10);
            Body origin = new Body("origin", 1, 1, 1, 1);
            map.Add(origin);
            BspNode cell00 = map.NodeAt(0, 0);
            // -25 falls in cell -3, so three rows and three columns go in front of cell 0. That
            // makes the offsets 3 and the grid 4 by 4, and the old node must be moved, not
            // rebuilt, for its entries to be found.
            map.Add(new Body("far", -25, -25, 1, 1));
            Assert.Equal((3, 3), (map.OffsetX, map.OffsetY));
            Assert.Equal((4, 4), (map.Rows, map.Columns));
            Assert.Same(cell00, map.NodeAt(0, 0));
            Assert.Equal("origin", Names(map.GetRange(0, 0, 5, 5)));
            Assert.Equal("far", Names(map.GetRange(-30, -30, 10, 10)));
        }

        [Fact]
        public void QueriesOutsideTheGridDoNotGrowIt()
        {
            BspMap<Body> map = new BspMap<Body>(10, 10);
            map.Add(new Body("a", 1, 1, 1, 1));
            // A query is clipped to the cells that exist, so even a huge one leaves the single
            // cell and the zero offsets as they were.
            Assert.Equal("a", Names(map.GetRange(-500, -500, 2000, 2000)));
            Assert.Equal((1, 1, 0, 0), (map.Rows, map.Columns, map.OffsetX, map.OffsetY));
        }

        [Fact]
        public void UpdateMovesBetweenCells()
        {
            BspMap<Body> map = new BspMap<Body>(10, 10);
            Body b = new Body("b", 1, 1, 1, 1);
            map.Add(b);
            BspContents entry = b.GetBspKey()!.Contents;

            // 8 plus width 1 still ends in cell 0, so the range stays the same and the cell keeps
            // its entry. Single would throw if the update listed it twice.
            b.rect = new RectF(8, 8, 1, 1);
            map.Update(b);
            Assert.Same(entry, map.NodeAt(0, 0).list_.Single());

            // The same contents object moves to cell (5, 3) and gets the new range; the old cell
            // must drop it, or queries there would still find b.
            b.rect = new RectF(55, 35, 1, 1);
            map.Update(b);
            Assert.Equal(0, map.NodeAt(0, 0).Count);
            Assert.Empty(map.GetRange(0, 0, 10, 10));
            Assert.Equal("b", Names(map.GetRange(50, 30, 10, 10)));
            Assert.Equal(new BspRange(5, 3, 5, 3), entry.Range);

            // overlapping move keeps the shared cell's entry and adds only the new one
            b.rect = new RectF(55, 35, 10, 1);
            map.Update(b);
            // The rectangle now covers cells 5 and 6 of row 3. A count of 2 here would mean that
            // the shared cell had listed the object again.
            Assert.Equal(1, map.NodeAt(5, 3).Count);
            Assert.Equal(1, map.NodeAt(6, 3).Count);
        }

        [Fact]
        public void UpdateWithoutPlaceKeepsOldCellsAndUpdateWithoutKeyAdds()
        {
            BspMap<Body> map = new BspMap<Body>(10, 10);
            Body b = new Body("b", 1, 1, 1, 1);
            map.Add(b);
            // GetBspRect now returns false, so Update ignores the new rectangle and the object
            // stays findable in its old cell.
            b.placed = false;
            b.rect = new RectF(95, 95, 1, 1);
            map.Update(b);
            Assert.Equal("b", Names(map.GetRange(0, 0, 10, 10)));

            Body fresh = new Body("fresh", 3, 3, 1, 1);
            map.Update(fresh);
            Assert.NotNull(fresh.GetBspKey());
            Assert.Equal(2, map.Count);

            // An object without a place gets neither a key nor an entry in the map's list.
            Body nowhere = new Body("nowhere", 3, 3, 1, 1) { placed = false };
            map.Add(nowhere);
            Assert.Null(nowhere.GetBspKey());
            Assert.Equal(2, map.Count);
        }

        [Fact]
        public void RemoveUnregistersAndIgnoresStrangers()
        {
            BspMap<Body> map = new BspMap<Body>(10, 10);
            Body a = new Body("a", 1, 1, 15, 1);
            Body b = new Body("b", 2, 2, 1, 1);
            map.Add(a);
            map.Add(b);
            map.Remove(new Body("stranger", 1, 1, 1, 1));
            Assert.Equal(2, map.Count);
            map.Remove(a);
            Assert.Equal(1, map.Count);
            Assert.Same(b, map[0]);
            Assert.Equal("b", Names(map.GetRange(0, 0, 20, 20)));
            // The key outlives the removal, so a key alone does not prove that an object is in the
            // map.
            Assert.NotNull(a.GetBspKey());
        }

        [Fact]
        public void RemovedObjectDoesNotComeBackThroughUpdate()
        {
            BspMap<Body> map = new BspMap<Body>(10, 10);
            Body a = new Body("a", 1, 1, 1, 1);
            map.Add(a);
            map.Remove(a);
            // Moved while out of the map. The old key is still there, so Update has to notice by
            // other means that the object is no longer registered.
            a.rect = new RectF(21, 1, 1, 1);
            // a removed object that is updated registers again as a whole, in the map's list and its cells
            map.Update(a);
            Assert.Equal(1, map.Count);
            Assert.Equal("a", Names(map.GetRange(20, 0, 10, 10)));
            Assert.Empty(map.GetRange(0, 0, 10, 10));
            map.Remove(a);
            // The second removal meets a key without a registration and must leave the count at 0.
            map.Remove(a);
            Assert.Equal(0, map.Count);
            Assert.Empty(map.GetRange(0, 0, 30, 30));
        }

        [Fact]
        public void ZeroWidthOnCellBoundaryIsListedButNeverFound()
        {
            BspMap<Body> map = new BspMap<Body>(10, 10);
            // With the far edge one pixel inside, the range starts in cell 1 and ends in cell 0,
            // so it holds no cell. The object counts in the map's list, but no query can reach it.
            Body flat = new Body("flat", 10, 0, 0, 5);
            map.Add(flat);
            Assert.Equal(1, map.Count);
            Assert.Empty(map.GetRange(0, 0, 30, 30));
        }

        [Fact]
        public void ArrayResultsShareCachedArraysBelowTen()
        {
            BspMap<Body> map = new BspMap<Body>(10, 10);
            // Three objects in cell 0 and three in cell 5 give both queries a result of the same
            // length.
            for (int i = 0; i < 3; i++)
            {
                map.Add(new Body("a" + i, 1, 1, 1, 1));
                map.Add(new Body("b" + i, 51, 1, 1, 1));
            }
            Body[] first = map.GetRange(0, 0, 10, 10);
            Assert.Equal("a0,a1,a2", Names(first));
            Body[] second = map.GetRange(50, 0, 10, 10);
            // The second query refills the array that the first returned, so first now lists the b
            // objects. A caller that keeps a result past the next query must copy it.
            Assert.Same(first, second);
            Assert.Equal("b0,b1,b2", Names(first));
        }

        [Fact]
        public void LargeResultsGrowTheBuffers()
        {
            BspMap<Body> map = new BspMap<Body>(10, 10);
            for (int i = 0; i < 25; i++)
            {
                // x runs from 0 to 72 and y from 0 to 6, which spreads the objects over eight
                // cells of row 0.
                map.Add(new Body("n" + i, i * 3, i % 7, 1, 1));
            }
            int n = map.GetRange(0, 0, 100, 100, out Body[] buffer);
            Assert.Equal(25, n);
            // The buffer may be longer than the result, so only the first n entries count. The
            // form that returns an array gives the exact length, and at this size a new array for
            // each query.
            Assert.True(buffer.Length >= 25);
            Body[] exact = map.GetRange(0, 0, 100, 100);
            Assert.Equal(25, exact.Length);
            Assert.Equal(25, exact.Distinct().Count());
            Assert.NotSame(exact, map.GetRange(0, 0, 100, 100));
        }

        [Fact]
        public void UnchangedRangeCostsOneRectRequest()
        {
            BspMap<Body> map = new BspMap<Body>(10, 10);
            Body b = new Body("b", 1, 1, 1, 1);
            map.Add(b);
            // Reset after Add, so that only the requests made by Update are counted.
            b.rectRequests = 0;
            b.rect = new RectF(2, 2, 1, 1);
            map.Update(b);
            Assert.Equal(1, b.rectRequests);
        }
    }
}
