/*
 * Finds a route between two cells by expanding the cheapest open node until the goal itself is
 * picked, then following parent links back to the start. Grid coordinates are checked and turned
 * into nodes by one FindPath overload, and the other runs the search. Scores and parents are
 * written into the graph's own nodes, so modifyList_ notes each touched node and
 * ResetAllModifiedNodes restores them before the next search. Callers get the shared path list
 * itself, which a later search refills.
 */
using System;
using System.Collections.Generic;
using venmar.util;

namespace zbt.astar
{
    /// <summary>
    /// Grid A* over a NodeGraph with a weighted Manhattan heuristic. All state is shared:
    /// searches must not overlap. In recording mode each step is paced and kept in historyList.
    /// </summary>
    public class Astar
    {
        /// <summary>
        /// Weight of one cell of distance in h. With cell costs below it the estimate exceeds the
        /// real cost, so the search heads for the goal more greedily and may return a dearer path.
        /// </summary>
        public static int HeuristicCoefficient = 20;

        private static readonly List<Node> openList_ = new List<Node>();
        private static readonly List<Node> modifyList_ = new List<Node>();
        private static readonly List<Node> path_ = new List<Node>();

        private static bool visualize_;
        private static long waitMillis_;
        private static List<Node> historyList_ = new List<Node>();
        private static List<Node> lastPath_ = new List<Node>();
        /// <summary>
        /// Time of the last paced step; it carries over from one search to the next.
        /// </summary>
        private static long oldTimeMillis_;

        public Astar()
        {
        }

        public static bool visualize { get => visualize_; set => visualize_ = value; }

        public static long waitMillis { get => waitMillis_; set => waitMillis_ = value; }

        public static List<Node> historyList { get => historyList_; set => historyList_ = value; }

        public static List<Node> lastPath { get => lastPath_; set => lastPath_ = value; }

        public static List<Node>? FindPath(NodeGraph graph, int startXi, int startYi, int goalXi, int goalYi, bool abort)
        {
            if (startXi < 0 || startYi < 0 || goalXi < 0 || goalYi < 0
                || startXi >= graph.width || goalXi >= graph.width
                || startYi >= graph.height || goalYi >= graph.height)
            {
                return null;
            }
            return FindPath(graph, graph.GetNode(startXi, startYi), graph.GetNode(goalXi, goalYi), abort);
        }

        public static List<Node>? FindPath(NodeGraph graph, Node? start, Node? goal, bool abort)
        {
            if (start == null || goal == null)
            {
                return null;
            }
            // Takes the graph's own nodes by coordinates, so start and goal may be nodes of
            // another graph. There is no range check here: a cell outside the grid throws.
            Node s = graph.GetNode(start.xi_, start.yi_);
            Node t = graph.GetNode(goal.xi_, goal.yi_);
            if (s.xi_ == t.xi_ && s.yi_ == t.yi_)
            {
                // With start and goal on one cell, the path holds that node twice.
                path_.Clear();
                path_.Add(s);
                path_.Add(t);
                return path_;
            }
            // A search that runs to its end leaves this list empty, so entries here come from one
            // cut short by an exception.
            if (modifyList_.Count > 0)
            {
                ResetAllModifiedNodes();
            }
            openList_.Clear();
            if (visualize_)
            {
                lock (historyList_)
                {
                    historyList_.Clear();
                }
                lastPath_.Clear();
            }
            // Nothing has been marked yet, so this exit needs no reset. Links are one-way, and the
            // goal is tested by the links leaving it.
            if (graph.GetNeighbors(s).Count == 0 || graph.GetNeighbors(t).Count == 0)
            {
                return null;
            }

            // g_ is not set because Init left it at 0; the start cell's own cost is never counted.
            s.parent_ = null;
            s.state_ = Node.State.Open;
            s.h_ = (Math.Abs(t.xi_ - s.xi_) + Math.Abs(t.yi_ - s.yi_)) * HeuristicCoefficient;
            openList_.Add(s);
            modifyList_.Add(s);
            Node current = s;
            bool found = false;

            while (openList_.Count > 0)
            {
                if (visualize_ && waitMillis_ > 0)
                {
                    while (JSystem.CurrentTimeMillis() - oldTimeMillis_ < waitMillis_)
                    {
                        JThread.Sleep(1);
                    }
                    oldTimeMillis_ = JSystem.CurrentTimeMillis();
                }
                openList_.Remove(current);

                foreach (Node n in graph.GetNeighbors(current))
                {
                    // A node is queued once per search, so the first node to reach it stays its
                    // parent.
                    if (n.state_ != Node.State.None)
                    {
                        continue;
                    }
                    n.state_ = Node.State.Open;
                    n.g_ = n.movementCost_ + current.g_;
                    // For example, a goal 3 columns and 2 rows away gives h = 5 * 20 = 100 with
                    // the default coefficient.
                    n.h_ = (Math.Abs(t.xi_ - n.xi_) + Math.Abs(t.yi_ - n.yi_)) * HeuristicCoefficient;
                    n.parent_ = current;
                    openList_.Add(n);
                    modifyList_.Add(n);
                }

                // Linear scan for the lowest g + h. On equal sums the smaller g wins, and on a
                // full tie the node queued earlier stays.
                Node? best = null;
                foreach (Node n in openList_)
                {
                    if (best == null)
                    {
                        best = n;
                        continue;
                    }
                    int f = n.g_ + n.h_;
                    int bf = best.g_ + best.h_;
                    if (f < bf || (f == bf && n.g_ < best.g_))
                    {
                        best = n;
                    }
                }
                if (best == null)
                {
                    break;
                }
                current = best;
                if (current.xi_ == t.xi_ && current.yi_ == t.yi_)
                {
                    found = true;
                    break;
                }
                if (visualize_)
                {
                    lock (historyList_)
                    {
                        historyList_.Add(current);
                    }
                }
            }

            if (!found)
            {
                ResetAllModifiedNodes();
                return null;
            }
            path_.Clear();
            // The chain ends at the start, whose parent is null. It must be walked before the
            // reset, which clears every parent_.
            for (Node? n = current; n != null; n = n.parent_)
            {
                path_.Add(n);
            }
            path_.Reverse();
            ResetAllModifiedNodes();
            lastPath_ = path_;
            return path_;
        }

        public static void ResetAllModifiedNodes()
        {
            foreach (Node n in modifyList_)
            {
                n.Init();
            }
            modifyList_.Clear();
        }
    }
}
