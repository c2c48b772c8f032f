using System;
using System.Collections.Generic;

namespace zbt.astar
{
    /// <summary>One cell of a path-finding graph and the search's bookkeeping for it.</summary>
    public class Node
    {
        public enum State : byte
        {
            None = 0,
            Open = 1,
            Closed = 2,
        }

        /// <summary>Nodes are equal only when they are the same object.</summary>
        public sealed class NodeEqualityComparer : IEqualityComparer<Node>
        {
            public bool Equals(Node? a, Node? b)
            {
                return ReferenceEquals(a, b);
            }

            public int GetHashCode(Node node)
            {
                return unchecked(node.xi_ + node.yi_ * 512);
            }
        }

        public static readonly NodeEqualityComparer EqualityComparer = new NodeEqualityComparer();

        public State state_;
        public int xi_;
        public int yi_;
        public int movementCost_;
        public int g_;
        public int h_;
        public Node? parent_;

        public Node()
        {
            Init();
        }

        public Node(int xi, int yi)
        {
            xi_ = xi;
            yi_ = yi;
            Init();
        }

        public void Init()
        {
            state_ = State.None;
            g_ = 0;
            h_ = 0;
            parent_ = null;
        }

        public void SetCellLocation(int xi, int yi)
        {
            xi_ = xi;
            yi_ = yi;
        }

        /// <summary>
        /// g from the step off the parent, the cell's own cost and the g of every ancestor;
        /// h as the weighted Manhattan distance to the goal.
        /// </summary>
        public void CalculateCost(Node goal)
        {
            if (parent_ != null)
            {
                int g = Math.Abs(xi_ - parent_.xi_) + Math.Abs(yi_ - parent_.yi_) + movementCost_;
                for (Node? p = parent_; p != null; p = p.parent_)
                {
                    g += p.g_;
                }
                g_ = g;
            }
            else
            {
                g_ = movementCost_;
            }
            h_ = (Math.Abs(goal.xi_ - xi_) + Math.Abs(goal.yi_ - yi_)) * Astar.HeuristicCoefficient;
        }
    }
}
