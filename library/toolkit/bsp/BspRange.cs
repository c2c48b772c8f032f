namespace zbt.bsp
{
    /// <summary>An inclusive range of cell columns X1 … X2 and cell rows Y1 … Y2.</summary>
    public struct BspRange
    {
        public int X1;
        public int Y1;
        public int X2;
        public int Y2;

        public BspRange(int x1, int y1, int x2, int y2)
        {
            X1 = x1;
            Y1 = y1;
            X2 = x2;
            Y2 = y2;
        }

        public readonly bool Equals(BspRange other)
        {
            return X1 == other.X1 && Y1 == other.Y1 && X2 == other.X2 && Y2 == other.Y2;
        }

        public override readonly bool Equals(object? obj)
        {
            return obj is BspRange other && Equals(other);
        }

        public override readonly int GetHashCode()
        {
            return System.HashCode.Combine(X1, Y1, X2, Y2);
        }

        /// <summary>True when cell column x, row y lies inside the range.</summary>
        internal readonly bool Contains(int x, int y)
        {
            return x >= X1 && x <= X2 && y >= Y1 && y <= Y2;
        }
    }
}
