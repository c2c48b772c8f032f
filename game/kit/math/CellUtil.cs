using System;
using System.Collections.Generic;
using venmar.util;
using game.view;
using game.view.editor;
using zbt.math;

namespace game.kit.math
{
    /// <summary>Grid-cell helpers; cells are (xi, yi) with y growing downwards.</summary>
    public static class CellUtil
    {
        /// <summary>
        /// The footprint cells of a width x height object at (xi, yi), row by row; facing RIGHT or
        /// LEFT the extents swap.
        /// </summary>
        public static List<Vector2D<int>> GetRange(int xi, int yi, int width, int height, Direction.ID dir)
        {
            int w = width;
            int h = height;
            if (dir == Direction.ID.RIGHT || dir == Direction.ID.LEFT)
            {
                w = height;
                h = width;
            }
            var list = new List<Vector2D<int>>();
            for (int y = 0; y < h; y++)
            {
                for (int x = 0; x < w; x++)
                {
                    list.Add(new Vector2D<int>(xi + x, yi + y));
                }
            }
            return list;
        }

        public static List<Vector2D<int>> GetRange(MyFormEditor.Rect rect, Direction.ID dir)
        {
            return GetRange(rect.x, rect.y, rect.width, rect.height, dir);
        }

        /// <summary>The border cells of the rectangle, row by row, optionally without the corners.</summary>
        public static IEnumerable<Vector2D<int>> GetRect(int xi, int yi, int width, int height, bool excludeCorner)
        {
            for (int dy = 0; dy < height; dy++)
            {
                for (int dx = 0; dx < width; dx++)
                {
                    bool edgeX = dx == 0 || dx == width - 1;
                    bool edgeY = dy == 0 || dy == height - 1;
                    if (!edgeX && !edgeY)
                    {
                        continue;
                    }
                    if (excludeCorner && edgeX && edgeY)
                    {
                        continue;
                    }
                    yield return new Vector2D<int>(xi + dx, yi + dy);
                }
            }
        }

        /// <summary>
        /// [cell, offset] pairs of every cell within Manhattan distance range - 1, in the order a
        /// depth-first walk finds them. The walk makes 4^(range-1) visits: small ranges only.
        /// </summary>
        public static List<Vector2D<int>[]> GetRange(int xi, int yi, int range)
        {
            var list = new List<Vector2D<int>[]>
            {
                new[] { new Vector2D<int>(xi, yi), new Vector2D<int>(0, 0) },
            };
            if (range > 1)
            {
                Visit(list, xi, yi, xi, yi, range - 1);
            }
            return list;
        }

        private static void Visit(List<Vector2D<int>[]> list, int xi, int yi, int cx, int cy, int depth)
        {
            foreach (Direction.ID dir in Direction.DIRECTIONS)
            {
                Vector2D<int> o = Direction.OFFSETS[(int)dir];
                int nx = cx + o.x;
                int ny = cy + o.y;
                bool known = false;
                foreach (Vector2D<int>[] pair in list)
                {
                    if (pair[0].x == nx && pair[0].y == ny)
                    {
                        known = true;
                        break;
                    }
                }
                if (!known)
                {
                    list.Add(new[] { new Vector2D<int>(nx, ny), new Vector2D<int>(nx - xi, ny - yi) });
                }
                if (depth - 1 > 0)
                {
                    Visit(list, xi, yi, nx, ny, depth - 1);
                }
            }
        }

        public static bool IsInRadius(int xi1, int yi1, int xi2, int yi2, int radius)
        {
            return MeasureManhattanDistance(xi1, yi1, xi2, yi2) <= radius;
        }

        public static int MeasureManhattanDistance(int xi1, int yi1, int xi2, int yi2)
        {
            return Math.Abs(xi1 - xi2) + Math.Abs(yi1 - yi2);
        }
    }
}
