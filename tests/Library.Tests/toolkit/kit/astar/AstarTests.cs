/*
 * Tests the grid search in Astar and the neighbour links kept by NodeGraph, with GridGraph
 * supplying walls and cell costs. A test fills in walls and costs, calls Init, and then searches;
 * walls changed after that need a link refresh before they count. A search works on the nodes' own
 * state, g, h and parent fields, so the tests check that these are cleared after success and
 * failure alike. Settings and results such as HeuristicCoefficient and lastPath are static, and
 * tests that change settings put them back in a finally block.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;
using zbt.astar;

namespace venmar.tests.Kit
{
    /// <summary>A grid whose walls take no part and whose cells cost what the table says.</summary>
    internal sealed class GridGraph : NodeGraph
    {
        public readonly HashSet<(int, int)> Walls = new HashSet<(int, int)>();
        public readonly Dictionary<(int, int), int> Costs = new Dictionary<(int, int), int>();
        public int DefaultCost = 10;

        /// <summary>
        /// Walls are added after the base constructor has run, and DefaultCost may be set later
        /// still by an object initializer, so Init has to be a separate call.
        /// </summary>
        public GridGraph(int width, int height, params (int, int)[] walls) : base(width, height)
        {
            foreach (var w in walls)
            {
                Walls.Add(w);
            }
        }

        /// <summary>
        /// The direction is ignored, so a wall is closed from every side.
        /// </summary>
        public override bool CanConnectNode(Node node, int dir) => !Walls.Contains((node.xi_, node.yi_));

        public override void UpdateNodeCost(int xi, int yi, bool updateConnection)
        {
            // A cell absent from the table gets DefaultCost; the node's earlier cost is
            // overwritten.
            GetNode(xi, yi).movementCost_ = Costs.TryGetValue((xi, yi), out int c) ? c : DefaultCost;
            if (updateConnection)
            {
                UpdateNeighborsConnection(GetNode(xi, yi));
            }
        }
    }

    // Astar keeps shared state: these tests stay in one class so they never run at the same time.
    public class AstarTests
    {
        /// <summary>
        /// A null path makes Select throw, so a search that fails unexpectedly fails the test here.
        /// </summary>
        private static (int, int)[] Cells(List<Node>? path) => path!.Select(n => (n.xi_, n.yi_)).ToArray();

        private static void AssertAllReset(NodeGraph g)
        {
            foreach (Node n in g.GetNodes().SelectMany(r => r))
            {
                Assert.Equal(Node.State.None, n.state_);
                Assert.Equal(0, n.g_);
                Assert.Equal(0, n.h_);
                Assert.Null(n.parent_);
            }
        }

        [Fact]
        public void TiesGoToTheNodeOpenedFirst()
        {
            var g = new GridGraph(3, 3);
            g.Init();
            var path = Astar.FindPath(g, 0, 0, 2, 2, false);
            // All cells cost the same, so several routes tie. Neighbours are listed up, left,
            // right, down, so the right-hand node opens before the lower one and the path follows
            // the top row.
            Assert.Equal(new[] { (0, 0), (1, 0), (2, 0), (2, 1), (2, 2) }, Cells(path));
            Assert.Same(path, Astar.lastPath);
            AssertAllReset(g);
        }

        [Fact]
        public void HeuristicWeightAgainstUniformCost()
        {
            // The middle cell costs 30, the rest 1: the weighted heuristic goes straight through,
            // the uniform-cost search (coefficient 0) walks round it.
            var g = new GridGraph(3, 3) { DefaultCost = 1 };
            // Must come before Init, since the test does not update node costs afterwards.
            g.Costs[(1, 1)] = 30;
            g.Init();
            Assert.Equal(new[] { (0, 1), (1, 1), (2, 1) }, Cells(Astar.FindPath(g, 0, 1, 2, 1, false)));
            int saved = Astar.HeuristicCoefficient;
            try
            {
                Astar.HeuristicCoefficient = 0;
                // The entered cells cost 30 + 1 = 31 straight through and 4 × 1 = 4 round the top,
                // so without the heuristic the longer way wins.
                Assert.Equal(new[] { (0, 1), (0, 0), (1, 0), (2, 0), (2, 1) }, Cells(Astar.FindPath(g, 0, 1, 2, 1, false)));
            }
            finally
            {
                Astar.HeuristicCoefficient = saved;
            }
        }

        [Fact]
        public void SameCellGivesTheNodeTwiceEvenWhenIsolated()
        {
            var g = new GridGraph(3, 3, (1, 1));
            g.Init();
            // The wall leaves the node without links, yet a search from a cell to itself still
            // succeeds and lists that node as both start and goal.
            var path = Astar.FindPath(g, 1, 1, 1, 1, false);
            Assert.Equal(2, path!.Count);
            Assert.Same(g.GetNode(1, 1), path[0]);
            Assert.Same(path[0], path[1]);
        }

        [Fact]
        public void UnreachableGoalFailsAndResetsEveryNode()
        {
            // A wall column splits the grid; the goal still has neighbours on its own side.
            var g = new GridGraph(4, 3, (2, 0), (2, 1), (2, 2));
            g.Init();
            Assert.Null(Astar.FindPath(g, 0, 0, 3, 2, false));
            // A failed search must clean up too, or its leftover node states would reach the next
            // one.
            AssertAllReset(g);
        }

        [Fact]
        public void StartOrGoalWithoutLinksFails()
        {
            var g = new GridGraph(3, 3, (0, 0));
            g.Init();
            // The walled corner has no links; it is tried as start here and as goal on the next
            // line.
            Assert.Null(Astar.FindPath(g, 0, 0, 2, 2, false));
            Assert.Null(Astar.FindPath(g, 2, 2, 0, 0, false));
            Assert.Null(Astar.FindPath(g, null, g.GetNode(1, 1), false));
            AssertAllReset(g);
        }

        /// <summary>
        /// The grid is 3 wide and 2 high, so x = 3 and y = 2 are the first values past the edge.
        /// </summary>
        [Theory]
        [InlineData(-1, 0, 1, 1)]
        [InlineData(0, 0, 3, 1)]
        [InlineData(0, 0, 1, 2)]
        [InlineData(0, -1, 1, 1)]
        public void CoordinatesOutsideTheGridGiveNull(int sx, int sy, int gx, int gy)
        {
            var g = new GridGraph(3, 2);
            g.Init();
            Assert.Null(Astar.FindPath(g, sx, sy, gx, gy, false));
            AssertAllReset(g);
        }

        [Fact]
        public void RecordingKeepsTheExpandedNodes()
        {
            var g = new GridGraph(3, 3);
            g.Init();
            Astar.visualize = true;
            try
            {
                Astar.waitMillis = 0;
                var path = Astar.FindPath(g, 0, 0, 2, 2, false);
                // The recorded nodes leave out both the start and the goal.
                Assert.Equal(new[] { (1, 0), (2, 0), (2, 1) }, Cells(Astar.historyList));
                Assert.Same(path, Astar.lastPath);
                // A failing recorded search empties the history and the shared path.
                g.Walls.Add((2, 1));
                g.Walls.Add((1, 2));
                // Links built by Init do not notice new walls until they are refreshed. With (2,1)
                // and (1,2) closed, the goal corner is cut off.
                g.UpdateNeighborsConnection(2, 0, 1, 3);
                g.UpdateNeighborsConnection(0, 1, 3, 2);
                Assert.Null(Astar.FindPath(g, 0, 0, 2, 2, false));
                Assert.Empty(Astar.lastPath);
            }
            finally
            {
                Astar.visualize = false;
            }
        }

        [Fact]
        public void LinksAreOneWayAndRefreshedAroundAChangedCell()
        {
            var g = new GridGraph(3, 3);
            g.Init();
            Node centre = g.GetNode(1, 1);
            // The order is up, left, right, down; it decides which of two equal nodes is opened
            // first.
            Assert.Equal(new[] { (1, 0), (0, 1), (2, 1), (1, 2) }, Cells(g.GetNeighbors(centre)));

            g.Walls.Add((1, 1));
            g.UpdateNeighborsConnection(centre);
            Assert.DoesNotContain(centre, g.GetNeighbors(g.GetNode(1, 0)));
            Assert.DoesNotContain(centre, g.GetNeighbors(g.GetNode(0, 1)));
            // A cell that takes no part keeps its old links.
            Assert.Equal(4, g.GetNeighbors(centre).Count);

            g.Walls.Remove((1, 1));
            g.UpdateNeighborsConnection(centre);
            // Exactly one link back: refreshing must rebuild the lists, not append to them.
            Assert.Single(g.GetNeighbors(g.GetNode(1, 0)), n => n == centre);
            Assert.Equal(4, g.GetNeighbors(centre).Count);
        }

        [Fact]
        public void CalculateCostAddsTheWholeAncestry()
        {
            var a = new Node(0, 0) { g_ = 5 };
            var b = new Node(1, 0) { parent_ = a, movementCost_ = 3, g_ = 7 };
            var c = new Node(1, 2) { parent_ = b, movementCost_ = 4 };
            var goal = new Node(4, 0);
            c.CalculateCost(goal);
            // Distance from (1,2) to the parent at (1,0) is 2, the node's own cost is 4, then come
            // the g values of both ancestors, 7 and 5, for 18 in all. The parent's movement cost
            // of 3 is not added.
            Assert.Equal(2 + 4 + 7 + 5, c.g_);
            // Steps across plus steps down to the goal, 3 + 2, times the shared coefficient.
            Assert.Equal((3 + 2) * Astar.HeuristicCoefficient, c.h_);
            a.CalculateCost(goal);
            // A node without a parent gets g = 0, whatever it held before.
            Assert.Equal(0, a.g_);
        }

        [Fact]
        public void NodeComparerIsIdentity()
        {
            var a = new Node(3, 2);
            var b = new Node(3, 2);
            Assert.False(Node.EqualityComparer.Equals(a, b));
            Assert.True(Node.EqualityComparer.Equals(a, a));
            // The hash is x + y × 512, here 1027. Both nodes share it, yet they stay unequal
            // because equality is by reference.
            Assert.Equal(3 + 2 * 512, Node.EqualityComparer.GetHashCode(a));
        }
    }
}
