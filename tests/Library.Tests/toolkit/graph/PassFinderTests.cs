/*
 * Checks the grid path search of PassFinder: the route, its reported cost, the kinds of goal, the
 * reuse of one finder and the errors. A test builds a cost map with Open or Map, hands it to
 * Finder, which calls Init before any Search, and reads the route through Cells. CostOf works out
 * the price of a returned route again from the map, so the cost can be checked where the exact
 * route is not fixed. Maps are indexed row first, map[y][x], and a negative cost is a wall.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using venmar.graph;
using venmar.type;
using Xunit;

namespace venmar.tests.graphtests
{
    // The node grid and queue are shared by every finder: these tests must not run in parallel
    // with other searches, and xunit runs the tests of one class one after another.
    public class PassFinderTests
    {
        private static int[][] Open(int cols, int rows, int cost = 1)
        {
            // ToArray runs inside the Select, so every row is an array of its own and a test can
            // change one cell without touching other rows.
            return Enumerable.Range(0, rows).Select(_ => Enumerable.Repeat(cost, cols).ToArray()).ToArray();
        }

        // Parses rows of digits (the step cost) and '#' (a wall).
        private static int[][] Map(params string[] rows)
        {
            return rows.Select(r => r.Select(c => c == '#' ? -1 : c - '0').ToArray()).ToArray();
        }

        private static PassFinder Finder(int[][] map)
        {
            var f = new PassFinder();
            f.Init(map);
            return f;
        }

        /// <summary>
        /// Fails the test on a null path, so callers need no check of their own. It also requires
        /// Hi to be 0 in every cell, whatever Hi the start or goal location had.
        /// </summary>
        private static (int, int)[] Cells(Location[]? path)
        {
            Assert.NotNull(path);
            Assert.All(path!, l => Assert.Equal(0, l.Hi));
            return path!.Select(l => (l.Xi, l.Yi)).ToArray();
        }

        // What the route cost must be for a path: entered cell costs, one per turn, and the
        // penalty of a first step that is not the preferred one.
        private static int CostOf(int[][] map, Location[] path, int priorityDir)
        {
            int cost = 0;
            int lastDx = 0, lastDy = 0;
            // Starts at 1 because the start cell is not entered and so costs nothing; a path of
            // one cell costs 0.
            for (int i = 1; i < path.Length; i++)
            {
                int dx = path[i].Xi - path[i - 1].Xi;
                int dy = path[i].Yi - path[i - 1].Yi;
                // Steps go to one of the four side neighbours; a diagonal or a jump would give a
                // sum other than 1.
                Assert.Equal(1, Math.Abs(dx) + Math.Abs(dy));
                int k = map[path[i].Yi][path[i].Xi];
                Assert.True(k >= 0, "the path crosses a wall");
                // The first step has no direction before it, so it can't count as a turn.
                if (i > 1 && (dx, dy) != (lastDx, lastDy))
                {
                    k++;
                }
                if (i == 1 && priorityDir != -1)
                {
                    int d = Dir.GetDirect(path[0], path[1], true);
                    if (d != priorityDir)
                    {
                        // Opposite directions have the same parity, so differing parity means a
                        // sideways first step, which costs 1 extra, and equal parity means a step
                        // straight back, which costs 2.
                        k += d % 2 != priorityDir % 2 ? 1 : 2;
                    }
                }
                cost += k;
                (lastDx, lastDy) = (dx, dy);
            }
            return cost;
        }

        [Fact]
        public void StraightPathOnAnOpenGrid()
        {
            PassFinder f = Finder(Open(5, 5));
            Location[]? path = f.Search(0, 0, 3, 0, out int cost, -1);
            Assert.Equal(new[] { (0, 0), (1, 0), (2, 0), (3, 0) }, Cells(path));
            Assert.Equal(3, cost);
            // The Location overload must give the same route, and the Hi values 5 and 9 must have
            // no influence on it.
            Assert.Equal(Cells(path), Cells(f.Search(new Location(0, 0, 5), new Location(3, 0, 9), -1)));
        }

        [Theory]
        [InlineData(Dir.RIGHT, new[] { 0, 0, 1, 0, 1, 1 })]
        [InlineData(Dir.DOWN, new[] { 0, 0, 0, 1, 1, 1 })]
        public void PreferredFirstDirection(int priorityDir, int[] expected)
        {
            PassFinder f = Finder(Open(5, 5));
            Location[]? path = f.Search(0, 0, 1, 1, out int cost, priorityDir);
            // Both routes round the square have two steps and a turn, so only the preference
            // decides: starting the other way would cost 4 instead of 3. The expected cells are
            // flattened to x, y pairs because attribute arguments can't hold tuples.
            Assert.Equal(expected, Cells(path).SelectMany(c => new[] { c.Item1, c.Item2 }));
            Assert.Equal(3, cost);  // two steps and one turn
        }

        [Fact]
        public void StepAgainstThePreferredDirectionCostsTwo()
        {
            // A single row leaves only the way to the left, so the three searches differ by the
            // penalty alone: 2 steps plus 2 against RIGHT, plus 1 against UP, plus 0 for LEFT.
            PassFinder f = Finder(Open(5, 1));
            Assert.Equal(new[] { (2, 0), (1, 0), (0, 0) }, Cells(f.Search(2, 0, 0, 0, out int cost, Dir.RIGHT)));
            Assert.Equal(4, cost);
            f.Search(2, 0, 0, 0, out cost, Dir.UP);
            Assert.Equal(3, cost);
            f.Search(2, 0, 0, 0, out cost, Dir.LEFT);
            Assert.Equal(2, cost);
        }

        [Fact]
        public void UnreachableGoalAndStartOnGoal()
        {
            PassFinder f = Finder(Map(
                "11111",
                "11#11",
                "1#1#1",
                "11#11"));
            // The cell (2, 2) is open but has walls on its four sides, and diagonal moves don't
            // exist. No route is reported as a null path together with cost -1.
            Assert.Null(f.Search(0, 0, 2, 2, out int cost, -1));
            Assert.Equal(-1, cost);

            // When the start is the goal the path holds that one cell, and the preferred direction
            // adds nothing because no step is taken.
            Assert.Equal(new[] { (4, 3) }, Cells(f.Search(4, 3, 4, 3, out cost, Dir.UP)));
            Assert.Equal(0, cost);

            Assert.Null(f.Search(0, 0, 2, 1, out cost, -1));  // the goal itself is a wall
            Assert.Equal(-1, cost);
        }

        [Fact]
        public void CheaperDetourBeatsExpensiveCells()
        {
            int[][] map = Map(
                "11111",
                "19991",
                "11111");
            PassFinder f = Finder(map);
            // Straight through would cost 9 + 9 + 9 + 1 = 28, so the way round along an outer row
            // wins.
            Location[]? path = f.Search(0, 1, 4, 1, out int cost, -1);
            Assert.DoesNotContain(Cells(path), c => c.Item2 == 1 && c.Item1 > 0 && c.Item1 < 4);
            Assert.Equal(CostOf(map, path!, -1), cost);
            Assert.Equal(8, cost);  // six steps and two turns
        }

        [Fact]
        public void RectangleAndListGoalsReachTheNearestCell()
        {
            int[][] map = Open(8, 6);
            PassFinder f = Finder(map);
            Location[]? path = f.Search(0, 0, new type.Rect(4, 2, 3, 3), out int cost, -1);
            // The corner (4, 2) is the nearest cell of the rectangle: six steps and one turn, a
            // cost of 7.
            Assert.Equal((4, 2), Cells(path)[^1]);
            Assert.Equal(CostOf(map, path!, -1), cost);
            Assert.Equal(Cells(path), Cells(f.Search(new Location(0, 0, 0), new type.Rect(4, 2, 3, 3), -1)));

            var goals = new List<Location> { new Location(7, 5, 0), new Location(0, 4, 3), new Location(6, 0, 0) };
            // The cheapest goal wins, not the first in the list: (0, 4) costs 4, (6, 0) costs 6
            // and (7, 5) costs 13.
            path = f.Search(new Location(0, 0, 0), goals, out cost, -1);
            Assert.Equal(new[] { (0, 0), (0, 1), (0, 2), (0, 3), (0, 4) }, Cells(path));
            Assert.Equal(4, cost);

            // A rectangle without cells and an empty list have no goal to reach.
            Assert.Null(f.Search(0, 0, new type.Rect(4, 2, 0, 3), out cost, -1));
            Assert.Equal(-1, cost);
            Assert.Null(f.Search(new Location(0, 0, 0), new List<Location>(), out cost, -1));
        }

        [Fact]
        public void MazePathIsContiguousAndCostsWhatItSays()
        {
            int[][] map = Map(
                "1111111#11",
                "#####11#11",
                "1111111#11",
                "1#######11",
                "1111111131",
                "#######1#1",
                "1111111111");
            PassFinder f = Finder(map);
            // The way through winds right, down and left twice over: 30 steps on cells of cost 1
            // and 6 turns, so 36 in all, with no penalty as it starts to the right.
            Location[]? path = f.Search(0, 0, 0, 6, out int cost, Dir.RIGHT);
            (int, int)[] cells = Cells(path);
            Assert.Equal((0, 0), cells[0]);
            Assert.Equal((0, 6), cells[^1]);
            // No cell may occur twice, since a loop would only add cost.
            Assert.Equal(cells.Length, cells.Distinct().Count());
            Assert.Equal(CostOf(map, path!, Dir.RIGHT), cost);
        }

        [Fact]
        public void RepeatedSearchesAndALargerMapAfterwards()
        {
            int[][] small = Map(
                "111",
                "1#1",
                "111");
            PassFinder f = Finder(small);
            (int, int)[] first = Cells(f.Search(0, 0, 2, 2, out int c1, Dir.DOWN));
            (int, int)[] second = Cells(f.Search(0, 0, 2, 2, out int c2, Dir.DOWN));
            // The second search must not see costs or flags left in the nodes by the first one.
            Assert.Equal(first, second);
            Assert.Equal(c1, c2);

            int[][] big = Open(40, 30);
            big[10] = Enumerable.Repeat(-1, 40).ToArray();
            // The only gap in the wall row is at its far end, so every route from top to bottom
            // has to pass (39, 10).
            big[10][39] = 1;
            f.Init(big);
            Location[]? path = f.Search(0, 0, 0, 29, out int cost, -1);
            Assert.Equal((0, 29), Cells(path)[^1]);
            Assert.Contains((39, 10), Cells(path));
            Assert.Equal(CostOf(big, path!, -1), cost);

            // Back on the small map nothing of the larger search remains.
            f.Init(small);
            Assert.Equal(first, Cells(f.Search(0, 0, 2, 2, Dir.DOWN)));
        }

        [Fact]
        public void FloodingAWideMapOutgrowsTheInitialQueue()
        {
            int[][] map = Open(200, 200);
            // The two walls close off the corner (199, 199), so the search has to visit every cell
            // it can reach before it gives up, which fills the queue.
            map[198][199] = -1;
            map[199][198] = -1;
            PassFinder f = Finder(map);
            Assert.Null(f.Search(100, 100, 199, 199, out int cost, -1));
            Assert.Equal(-1, cost);
            Assert.True(PassFinder.routeQueue_.Length > 256);

            // The map is changed in place and Init is not called again, so the finder must read
            // the caller's rows at search time and not a copy made in Init.
            map[198][199] = 1;
            Location[]? path = f.Search(100, 100, 199, 199, out cost, -1);
            Assert.Equal((199, 199), Cells(path)[^1]);
            Assert.Equal(CostOf(map, path!, -1), cost);
        }

        [Fact]
        public void Errors()
        {
            var f = new PassFinder();
            // Search before Init is an invalid state and has its own message, which is compared
            // word for word.
            var e = Assert.Throws<InvalidOperationException>(() => f.Search(0, 0, 1, 1, -1));
            Assert.Equal("グラフが設定されていません", e.Message);

            f.Init(Open(3, 3));
            Assert.Throws<IndexOutOfRangeException>(() => f.Search(0, 0, 3, 0, -1));
            Assert.Throws<IndexOutOfRangeException>(() => f.Search(-1, 0, 1, 0, -1));
            // The start is valid here, but the rectangle covers x = 2 and 3 on a map three cells
            // wide, so its second cell lies outside.
            Assert.Throws<IndexOutOfRangeException>(() => f.Search(0, 0, new type.Rect(2, 2, 2, 1), -1));
            // Init accepts a map without rows; the error comes only with the search, where even
            // (0, 0) is out of range.
            f.Init(Array.Empty<int[]>());
            Assert.Throws<IndexOutOfRangeException>(() => f.Search(0, 0, 0, 0, -1));
        }

        [Fact]
        public void NodeFlagsAndClone()
        {
            var n = new PassNode(3, 4);
            // A node made with a position starts at the highest cost, so any real route cost is
            // lower; the constructor without arguments leaves the cost at 0.
            Assert.Equal(int.MaxValue, n.Cost);
            Assert.Equal(int.MaxValue, n.Hcost);
            Assert.Equal((3, 4), ((int)n.Xi, (int)n.Yi));
            // Flags are separate bits: setting two of them must not make the other two read as
            // set, and the goal group is distinct from the goal.
            n.Flag = PassNode.FLAG_QUEUE | PassNode.FLAG_GOAL_GROUP;
            Assert.False(n.IsFix);
            Assert.True(n.IsQueue);
            Assert.False(n.IsGoal);
            Assert.True(n.IsGoalGroup);

            n.From = new PassNode();
            n.Dist = 7;
            PassNode c = n.Clone();
            Assert.NotSame(n, c);
            // The clone is shallow: it is a new node, but From points to the same predecessor.
            Assert.Same(n.From, c.From);
            Assert.Equal((n.Cost, n.Hcost, n.Xi, n.Yi, n.Dist, n.Flag), (c.Cost, c.Hcost, c.Xi, c.Yi, c.Dist, c.Flag));
            Assert.Equal(0, new PassNode().Cost);
        }
    }
}
