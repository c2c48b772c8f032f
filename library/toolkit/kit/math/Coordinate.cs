/*
 * Converts points between a top view and a 2:1 isometric view, and between either view and grid
 * cells. Integer halves are cut, so a round trip can lose a unit: top (30, 10) becomes iso (20,
 * 20) and returns intact, but (3, 0) becomes (3, 1) and returns as (2, 0).
 */
using venmar.util;

namespace zbt.math
{
    /// <summary>
    /// Top-view, isometric and cell conversions. The cell results are shared objects, one per
    /// operation, valid until the next call of the same operation.
    /// </summary>
    public static class Coordinate
    {
        private static readonly Vector2D<int> isoToCell_ = new Vector2D<int>();
        private static readonly Vector2D<int> cellToIso_ = new Vector2D<int>();
        private static readonly Vector2D<int> topToCell_ = new Vector2D<int>();

        public static int IsometricToTopViewX(int isoX, int isoY)
        {
            return isoY + isoX / 2;
        }

        public static int IsometricToTopViewY(int isoX, int isoY)
        {
            return isoY - isoX / 2;
        }

        public static int TopViewToIsometricX(int topX, int topY)
        {
            return topX - topY;
        }

        public static int TopViewToIsometricY(int topX, int topY)
        {
            return (topX + topY) / 2;
        }

        public static Vector2D<int> TopViewToCellLocation(float x, float y, int stepX, int stepY)
        {
            // The cast and the division both cut towards zero, so with a step of 32 an x of -5
            // also lands in cell 0. A zero step throws.
            topToCell_.x = (int)x / stepX;
            topToCell_.y = (int)y / stepY;
            return topToCell_;
        }

        public static Vector2D<int> IsometricToCellLocation(float x, float y, int topStepX, int topStepY)
        {
            int ix = (int)x;
            int iy = (int)y;
            int topX = iy + ix / 2 + topStepX / 2;
            int topY = iy - ix / 2 + topStepY / 2;
            // This call also overwrites the object last returned by TopViewToCellLocation. The
            // half steps added above put a cell's origin mid-cell: with steps of 32, cell (2, 1)
            // has iso (32, 48), which gives top (80, 48) and cell (2, 1) again.
            Vector2D<int> cell = TopViewToCellLocation(topX, topY, topStepX, topStepY);
            isoToCell_.x = cell.x;
            isoToCell_.y = cell.y;
            return isoToCell_;
        }

        public static Vector2D<int> CellLocationToIsometric(int xi, int yi, int stepX, int stepY)
        {
            cellToIso_.x = xi * stepX - yi * stepY;
            cellToIso_.y = (xi * stepX + yi * stepY) / 2;
            return cellToIso_;
        }
    }
}
