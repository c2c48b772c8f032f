using venmar.util;

namespace zbt.math
{
    /// <summary>The four grid directions and their cell offsets (y grows downwards).</summary>
    public static class Direction
    {
        public enum ID
        {
            RIGHT = 0,
            LEFT = 1,
            UP = 2,
            DOWN = 3,
            END = 4,
        }

        public static readonly ID[] DIRECTIONS = { ID.RIGHT, ID.LEFT, ID.UP, ID.DOWN };

        public static readonly Vector2D<int>[] OFFSETS =
        {
            new Vector2D<int>(1, 0),
            new Vector2D<int>(-1, 0),
            new Vector2D<int>(0, -1),
            new Vector2D<int>(0, 1),
        };

        public static int Invert(int dir)
        {
            return (dir + 2) % 4;
        }

        /// <summary>The direction from cell 1 towards cell 2; vertical wins ties, equal cells give UP.</summary>
        public static ID Look(int xi1, int yi1, int xi2, int yi2)
        {
            int dx = xi2 - xi1;
            int dy = yi2 - yi1;
            if (System.Math.Abs(dx) > System.Math.Abs(dy))
            {
                return dx >= 1 ? ID.RIGHT : ID.LEFT;
            }
            return dy > 0 ? ID.DOWN : ID.UP;
        }
    }
}
