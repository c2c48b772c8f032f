/*
 * Finds a route on a cost grid by expanding cells in order of cost so far plus Manhattan distance
 * to the nearest goal. Init must supply the grid first; the convenience overloads then turn their
 * arguments into a goal list and end in one Search. That method resets the shared nodes, marks the
 * goals and drains the sorted queue, while Expand prices the neighbours and queues or moves them.
 * The From links left in the nodes are finally walked back from the best goal to build the path.
 */
using System;
using System.Collections.Generic;
using venmar.type;

namespace venmar.graph
{
    /// <summary>
    /// Path search over a grid of step costs (negative cells are walls), with a penalty of one for
    /// every turn and a preferred first direction. The node grid and the queue are shared by every
    /// finder, so one search runs at a time in the process.
    /// </summary>
    public class PassFinder
    {
        /// <summary>
        /// Factor applied to cell costs, turn penalties and distances alike; Search divides it out
        /// again for routeCost.
        /// </summary>
        public const int ONE_STEP_COST = 10;

        private const int InitialQueueSize = 256;

        /// <summary>
        /// Belongs to the instance, unlike the nodes and queue. Cell values are read during each
        /// search, so edits to the caller's array take effect in the next one.
        /// </summary>
        private int[][]? graph_;

        // Open list: a ring kept sorted by Hcost from its head. It doubles when full.
        internal static PassNode[] routeQueue_ = new PassNode[InitialQueueSize];
        /// <summary>
        /// Array index of the head, the node with the smallest Hcost. Logical positions count from
        /// here and wrap through Slot.
        /// </summary>
        private static int routeQueueIndex_;
        private static int routeQueueSize_;

        // One node per grid cell, reused by every search and grown for a larger grid.
        private static PassNode[][]? route_;

        /// <summary>Sets the cost map, indexed [y][x]; the array is used, not copied.</summary>
        public void Init(int[][] map)
        {
            graph_ = map;
        }

        public Location[]? Search(int xi1, int yi1, int xi2, int yi2, int priorityDir)
        {
            return Search(new Location(xi1, yi1, 0), new Location(xi2, yi2, 0), out _, priorityDir);
        }

        public Location[]? Search(int xi1, int yi1, int xi2, int yi2, out int routeCost, int priorityDir)
        {
            return Search(new Location(xi1, yi1, 0), new Location(xi2, yi2, 0), out routeCost, priorityDir);
        }

        public Location[]? Search(int xi, int yi, type.Rect goal, int priorityDir)
        {
            return Search(new Location(xi, yi, 0), goal, out _, priorityDir);
        }

        public Location[]? Search(int xi, int yi, type.Rect goal, out int routeCost, int priorityDir)
        {
            return Search(new Location(xi, yi, 0), goal, out routeCost, priorityDir);
        }

        public Location[]? Search(Location start, Location goal, int priorityDir)
        {
            return Search(start, goal, out _, priorityDir);
        }

        public Location[]? Search(Location start, Location goal, out int routeCost, int priorityDir)
        {
            return Search(start, new List<Location> { goal }, out routeCost, priorityDir);
        }

        public Location[]? Search(Location start, type.Rect goal, int priorityDir)
        {
            return Search(start, goal, out _, priorityDir);
        }

        /// <summary>Searches toward every cell of the rectangle, row by row.</summary>
        public Location[]? Search(Location start, type.Rect goal, out int routeCost, int priorityDir)
        {
            // A zero or negative width or height yields no goals and hence a null path. A
            // rectangle reaching over the grid's border makes the search throw, as each goal cell
            // is checked.
            var goals = new List<Location>();
            for (int y = goal.Y; y < goal.Y + goal.Height; y++)
            {
                for (int x = goal.X; x < goal.X + goal.Width; x++)
                {
                    goals.Add(new Location(x, y, 0));
                }
            }
            return Search(start, goals, out routeCost, priorityDir);
        }

        public Location[]? Search(Location start, IList<Location> goals, int priorityDir)
        {
            return Search(start, goals, out _, priorityDir);
        }

        /// <summary>
        /// The cheapest path from start to the nearest reachable goal, start first and goal last
        /// (Hi 0), or null when no goal can be reached. routeCost is the sum of the cell costs
        /// entered plus one per turn (and the penalty of a first step against priorityDir), -1
        /// without a path. priorityDir is a Dir value, or -1 for no preference.
        /// </summary>
        public Location[]? Search(Location start, IList<Location> goals, out int routeCost, int priorityDir)
        {
            routeCost = -1;
            int[][] graph = graph_ ?? throw new InvalidOperationException("グラフが設定されていません");
            int rows = graph.Length;
            // Needs at least one row, and takes the first row's length for all, so the grid must
            // be rectangular.
            int cols = graph[0].Length;

            // Start and goals are checked before the shared nodes are touched, so a bad cell
            // throws without disturbing them. Only the bounds count: a start on a wall is accepted
            // because its own cost is never read on leaving it.
            CheckCell(start.Xi, start.Yi, rows, cols);
            foreach (Location g in goals)
            {
                CheckCell(g.Xi, g.Yi, rows, cols);
            }
            // Without this return NearestGoal would have nothing to measure and would give
            // int.MaxValue, which overflows in the estimate.
            if (goals.Count == 0)
            {
                return null;
            }

            // Must come before the goals are marked, because the reset clears Flag. A duplicate
            // goal does no harm, as it sets the same bit again.
            PassNode[][] route = PrepareNodes(rows, cols);
            foreach (Location g in goals)
            {
                route[g.Yi][g.Xi].Flag |= PassNode.FLAG_GOAL;
            }

            PassNode startNode = route[start.Yi][start.Xi];
            startNode.Cost = 0;
            startNode.Hcost = 0;
            routeQueueIndex_ = 0;
            routeQueueSize_ = 0;
            Enqueue(startNode);

            PassNode? best = null;
            while (routeQueueSize_ > 0)
            {
                PassNode n = Dequeue();
                // Clearing the queue bit lets a later route that is no worse put the node back; if
                // it stayed set, Expand would look for the node in a queue it has left. The cast
                // is needed because the bit operators yield int.
                n.Flag = (sbyte)((n.Flag | PassNode.FLAG_FIX) & ~PassNode.FLAG_QUEUE);
                if (n.Cost == int.MaxValue)
                {
                    continue;
                }
                // A goal is not expanded, and the loop goes on, since another goal may still turn
                // out cheaper. If the start is itself a goal, the result is that one cell with
                // cost 0.
                if (n.IsGoal && (best == null || n.Cost < best.Cost))
                {
                    best = n;
                    continue;
                }
                // Once a goal is known, only nodes with a smaller estimate are expanded. The
                // others are just removed, so the queue runs empty and the loop ends.
                if (best == null || n.Hcost < best.Hcost)
                {
                    Expand(graph, route, n, rows, cols, goals, priorityDir);
                }
            }

            if (best == null)
            {
                return null;
            }
            var path = new List<Location>();
            // The links run from goal to start, whose From is null and ends the walk; hence the
            // reversal afterwards.
            for (PassNode? p = best; p != null; p = p.From)
            {
                path.Add(new Location(p.Xi, p.Yi, 0));
            }
            path.Reverse();
            // Divides without remainder, since each cost added was a multiple of ONE_STEP_COST. On
            // cells of cost 1, two steps straight on give 20 and so 2; two steps with a turn give
            // 10 + 20 = 30 and so 3.
            routeCost = best.Cost / ONE_STEP_COST;
            return path.ToArray();
        }

        private static void CheckCell(int x, int y, int rows, int cols)
        {
            if (x < 0 || x >= cols || y < 0 || y >= rows)
            {
                throw new IndexOutOfRangeException("Cell (" + x + ", " + y + ") is outside the grid");
            }
        }

        private static PassNode[][] PrepareNodes(int rows, int cols)
        {
            PassNode[][]? route = route_;
            // Rows are allocated with equal length, so the first stands for all. The spare ten
            // rows and columns let slightly larger grids reuse the nodes.
            if (route == null || route.Length < rows || route[0].Length < cols)
            {
                route = new PassNode[rows + 10][];
                for (int y = 0; y < route.Length; y++)
                {
                    route[y] = new PassNode[cols + 10];
                    for (int x = 0; x < route[y].Length; x++)
                    {
                        route[y][x] = new PassNode(x, y);
                    }
                }
                route_ = route;
            }
            // Resets only the area of the current grid. Cells beyond it may hold values of an
            // earlier search, but Expand's bounds check keeps them out of reach.
            for (int y = 0; y < rows; y++)
            {
                PassNode[] row = route[y];
                for (int x = 0; x < cols; x++)
                {
                    PassNode node = row[x];
                    node.From = null;
                    node.Cost = int.MaxValue;
                    node.Hcost = int.MaxValue;
                    node.Flag = 0;
                    node.Dist = 0;
                }
            }
            return route;
        }

        private static void Expand(int[][] graph, PassNode[][] route, PassNode n, int rows, int cols,
            IList<Location> goals, int priorityDir)
        {
            PassNode? from = n.From;
            for (int i = Dir.UP; i <= Dir.LEFT; i++)
            {
                Location step = Dir.GetCellOffset(i);
                int x = n.Xi + step.Xi;
                int y = n.Yi + step.Yi;
                if (x < 0 || x >= cols || y < 0 || y >= rows)
                {
                    continue;
                }
                int k = graph[y][x];
                if (k < 0)
                {
                    continue;
                }
                if (from != null)
                {
                    // The step into n is n minus its predecessor; a neighbour step that differs
                    // from it is a turn and costs one more.
                    if (step.Xi != n.Xi - from.Xi || step.Yi != n.Yi - from.Yi)
                    {
                        k += 1;
                    }
                }
                else if (priorityDir != -1 && i != priorityDir)
                {
                    // Applies to steps out of the start, which has no predecessor. A direction of
                    // other parity than priorityDir adds one, a different one of the same parity
                    // two: with priorityDir 0, direction 1 adds one and direction 2 adds two.
                    k += (i % 2 != priorityDir % 2) ? 1 : 2;
                }
                int c = n.Cost + ONE_STEP_COST * k;
                // Counts each remaining step as cost one, without walls or turns. Entering a cell
                // of cost 1 from the start, one step short of the goal, gives c = 10 and h = 10 +
                // 10 = 20.
                int h = c + ONE_STEP_COST * NearestGoal(x, y, goals);

                PassNode next = route[y][x];
                // The distance part is the same for one cell, so this compares costs. An unvisited
                // node holds int.MaxValue and accepts its first route; on a tie the newer route
                // replaces the older.
                if (h > next.Hcost)
                {
                    continue;
                }
                next.From = n;
                next.Cost = c;
                next.Hcost = h;
                next.Dist = (short)(n.Dist + 1);
                // Hcost is already updated here, and both branches need it to find the node's
                // place. A node that was taken out earlier goes through Enqueue again.
                if (next.IsQueue)
                {
                    MoveUp(next);
                }
                else
                {
                    Enqueue(next);
                    next.Flag |= PassNode.FLAG_QUEUE;
                }
            }
        }

        /// <summary>
        /// Scans the whole list for each neighbour priced, so a large goal rectangle slows the
        /// search in proportion to its cells.
        /// </summary>
        private static int NearestGoal(int x, int y, IList<Location> goals)
        {
            int best = int.MaxValue;
            for (int i = 0; i < goals.Count; i++)
            {
                Location g = goals[i];
                int d = Math.Abs(g.Xi - x) + Math.Abs(g.Yi - y);
                if (d < best)
                {
                    best = d;
                }
            }
            return best;
        }

        /// <summary>
        /// Maps a logical position to an array index: with 256 slots and the head at 250, position
        /// 10 lies at 260 % 256 = 4.
        /// </summary>
        private static int Slot(int pos)
        {
            return (routeQueueIndex_ + pos) % routeQueue_.Length;
        }

        /// <summary>
        /// The caller must make sure the queue is not empty. Clearing the slot drops the array's
        /// reference to the node.
        /// </summary>
        private static PassNode Dequeue()
        {
            PassNode n = routeQueue_[routeQueueIndex_];
            routeQueue_[routeQueueIndex_] = null!;
            routeQueueIndex_ = (routeQueueIndex_ + 1) % routeQueue_.Length;
            routeQueueSize_--;
            return n;
        }

        // Inserts after every queued node with an equal or smaller Hcost.
        private static void Enqueue(PassNode node)
        {
            // Growing comes first because in a full ring the slot after the last node is the head,
            // which the insertion would overwrite.
            if (routeQueueSize_ == routeQueue_.Length)
            {
                GrowQueue();
            }
            int pos = routeQueueSize_;
            while (pos > 0)
            {
                // Shifts larger nodes one place back until the gap fits: adding 30 to 20, 30, 40
                // moves only 40 and gives 20, 30, 30, 40, with the new node third.
                PassNode prev = routeQueue_[Slot(pos - 1)];
                if (prev.Hcost <= node.Hcost)
                {
                    break;
                }
                routeQueue_[Slot(pos)] = prev;
                pos--;
            }
            routeQueue_[Slot(pos)] = node;
            routeQueueSize_++;
        }

        // Moves a queued node whose Hcost dropped before every node with an equal or larger Hcost.
        private static void MoveUp(PassNode node)
        {
            // The node must be in the queue. It is found by identity, since its changed Hcost no
            // longer matches its position.
            int pos = 0;
            while (pos < routeQueueSize_ && !ReferenceEquals(routeQueue_[Slot(pos)], node))
            {
                pos++;
            }
            while (pos > 0)
            {
                PassNode prev = routeQueue_[Slot(pos - 1)];
                // Stops only at a strictly smaller value, so the node passes its equals: in 20,
                // 30, 50 with 50 lowered to 30, it ends second, ahead of the older 30.
                if (prev.Hcost < node.Hcost)
                {
                    break;
                }
                routeQueue_[Slot(pos)] = prev;
                pos--;
            }
            routeQueue_[Slot(pos)] = node;
        }

        private static void GrowQueue()
        {
            var bigger = new PassNode[routeQueue_.Length * 2];
            for (int i = 0; i < routeQueueSize_; i++)
            {
                // Copies in logical order, so the head lands at index 0. Slot still uses the old
                // array and head here, which is why both are replaced only after the loop.
                bigger[i] = routeQueue_[Slot(i)];
            }
            routeQueue_ = bigger;
            routeQueueIndex_ = 0;
        }
    }
}
