/*
 * Identifies a grid cell by its two coordinates, with every form of equality ending in the same
 * typed Equals.
 */
using System;

namespace zbt.math
{
    /// <summary>An int cell location compared by value.</summary>
    public struct Location : IEquatable<Location>
    {
        public int x;
        public int y;

        public Location(int x, int y)
        {
            this.x = x;
            this.y = y;
        }

        public bool Equals(Location other)
        {
            return x == other.x && y == other.y;
        }

        public override bool Equals(object? obj)
        {
            return obj is Location other && Equals(other);
        }

        public override int GetHashCode()
        {
            // Built from the same two fields as Equals, so equal locations share a hash; (1, 2)
            // gives 1 + 2 * 397 = 795.
            return unchecked(x + y * 397);
        }

        public static bool operator ==(Location a, Location b)
        {
            return a.Equals((object)b);
        }

        public static bool operator !=(Location a, Location b)
        {
            return !a.Equals((object)b);
        }
    }
}
