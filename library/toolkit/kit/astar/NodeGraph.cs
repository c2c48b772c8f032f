/*
 * Stores the nodes and links that Astar walks, both indexed row first as [yi][xi]. The constructor
 * makes unlinked nodes only; Init then builds the links and sets the costs, and it is separate so
 * that a derived class can prepare the data its rules read. ConnectNeighbors asks CanConnectNode
 * about the cell and its four sides and adds or removes links to match. After a cell changes,
 * UpdateNeighborsConnection repeats this around it.
 */
using System.Collections.Generic;
using zbt.math;

namespace zbt.astar
{
    /// <summary>
    /// A width x height grid of nodes with, per cell, the one-way links to the neighbours
    /// that can be entered from it. The derived class decides what blocks and what costs.
    /// </summary>
    public abstract class NodeGraph
    {
        /// <summary>(dx, dy, direction) in the order the links are made.</summary>
        public static readonly int[][] CONNECT_DIRECTIONS =
        {
            new[] { 0, -1, (int)Direction.ID.UP },
            new[] { -1, 0, (int)Direction.ID.LEFT },
            new[] { 1, 0, (int)Direction.ID.RIGHT },
            new[] { 0, 1, (int)Direction.ID.DOWN },
        };

        public readonly int width;
        public readonly int height;
        protected Node[][] nodes_;
        protected List<Node>[][] neighbors_;

        protected NodeGraph(int width, int height)
        {
            this.width = width;
            this.height = height;
            nodes_ = new Node[height][];
            neighbors_ = new List<Node>[height][];
            for (int yi = 0; yi < height; yi++)
            {
                nodes_[yi] = new Node[width];
                neighbors_[yi] = new List<Node>[width];
                for (int xi = 0; xi < width; xi++)
                {
                    nodes_[yi][xi] = new Node(xi, yi);
                    neighbors_[yi][xi] = new List<Node>();
                }
            }
        }

        /// <summary>Whether node can be entered by a step in dir; dir -1 asks whether it takes part at all.</summary>
        public abstract bool CanConnectNode(Node node, int dir);

        /// <summary>
        /// Implemented by the derived class to set the cost of one cell. The pass over the whole
        /// grid sends false for updateConnection, and in Init the links already exist by then.
        /// </summary>
        public abstract void UpdateNodeCost(int xi, int yi, bool updateConnection);

        public void Init()
        {
            ConnectAllNodes();
            UpdateAllNodesCost();
        }

        public void ConnectAllNodes()
        {
            for (int yi = 0; yi < height; yi++)
            {
                for (int xi = 0; xi < width; xi++)
                {
                    ConnectNeighbors(nodes_[yi][xi]);
                }
            }
        }

        public void UpdateAllNodesCost()
        {
            for (int yi = 0; yi < height; yi++)
            {
                for (int xi = 0; xi < width; xi++)
                {
                    UpdateNodeCost(xi, yi, false);
                }
            }
        }

        /// <summary>
        /// Updates only the links leaving node. Links into it belong to the lists of its
        /// neighbours, so a change to one cell needs their lists redone too.
        /// </summary>
        public void ConnectNeighbors(Node node)
        {
            if (!CanConnectNode(node, -1))
            {
                return;
            }
            List<Node> list = neighbors_[node.yi_][node.xi_];
            foreach (int[] d in CONNECT_DIRECTIONS)
            {
                int x = node.xi_ + d[0];
                int y = node.yi_ + d[1];
                if (x < 0 || y < 0 || x >= width || y >= height)
                {
                    continue;
                }
                Node n = nodes_[y][x];
                // The direction is that of the step from node to n, so a cell can be open from one
                // side and closed from another.
                if (CanConnectNode(n, d[2]))
                {
                    // The check keeps repeated calls from adding a link twice. A link that was
                    // removed and comes back goes to the end of the list, which can change which
                    // of two equally good paths a search picks.
                    if (!list.Contains(n))
                    {
                        list.Add(n);
                    }
                }
                else
                {
                    list.Remove(n);
                }
            }
        }

        public void UpdateNeighborsConnection(Node node)
        {
            // Covers the cell and the eight around it: for (5, 4), columns 4 to 6 and rows 3 to 5.
            // At a corner such as (0, 0) only the four cells inside the grid are redone.
            UpdateNeighborsConnection(node.xi_ - 1, node.yi_ - 1, 3, 3);
        }

        public void UpdateNeighborsConnection(int xi, int yi, int w, int h)
        {
            for (int y = yi; y < yi + h; y++)
            {
                for (int x = xi; x < xi + w; x++)
                {
                    if (x >= 0 && y >= 0 && x < width && y < height)
                    {
                        ConnectNeighbors(nodes_[y][x]);
                    }
                }
            }
        }

        public Node GetNode(int xi, int yi)
        {
            return nodes_[yi][xi];
        }

        /// <summary>
        /// Returns the live list, so a caller that edits it edits the graph.
        /// </summary>
        public List<Node> GetNeighbors(Node node)
        {
            return neighbors_[node.yi_][node.xi_];
        }

        public Node[][] GetNodes()
        {
            return nodes_;
        }
    }
}
