using System;
using System.Collections.Generic;
using venmar.type;

namespace zbt.bsp
{
    /// <summary>
    /// Finds the objects lying in a rectangle: the plane is cut into equal cells, each cell keeps the objects
    /// whose rectangle touches it, and the grid grows on demand, also towards negative coordinates.
    /// </summary>
    public class BspMap<T> where T : class, IBspObject
    {
        private int offsetX_;
        private int offsetY_;
        private readonly int bspWidth_;
        private readonly int bspHeight_;
        private BspNode[][] nodes_;
        private readonly List<T> list_ = new List<T>();
        private BspContents[] bspList_ = new BspContents[10];
        private T[] bspResult_ = new T[10];
        private T[][]? GetRange_result;

        public BspMap(int width, int height)
        {
            bspWidth_ = width;
            bspHeight_ = height;
            nodes_ = new[] { new[] { new BspNode() } };
        }

        /// <summary>The number of registered objects.</summary>
        public int Count => list_.Count;

        /// <summary>The registered object at that position, in the order of <see cref="Add"/>.</summary>
        public T this[int index] => list_[index];

        internal int OffsetX => offsetX_;

        internal int OffsetY => offsetY_;

        internal int Rows => nodes_.Length;

        internal int Columns => nodes_[0].Length;

        /// <summary>The cell at cell column x, row y (which must lie inside the grid).</summary>
        internal BspNode NodeAt(int x, int y) => nodes_[y + offsetY_][x + offsetX_];

        /// <summary>Registers the object in the cells its rectangle touches; an object without a place is ignored.</summary>
        public void Add(T contents)
        {
            RectF rect = new RectF(0, 0, 0, 0);
            if (!contents.GetBspRect(out rect))
            {
                return;
            }
            BspRange range = GetBspPoints(rect);
            Expand(range);
            BspContents entry = new BspContents(contents, range);
            contents.SetBspKey(new BspKey(entry));
            for (int y = range.Y1; y <= range.Y2; y++)
            {
                for (int x = range.X1; x <= range.X2; x++)
                {
                    NodeAt(x, y).list_.Add(entry);
                }
            }
            list_.Add(contents);
        }

        /// <summary>Unregisters the object; one that never was registered is ignored.</summary>
        public void Remove(T contents)
        {
            BspKey? key = contents.GetBspKey();
            if (key == null || key.contents_.removed_)
            {
                return;
            }
            BspContents entry = key.contents_;
            BspRange range = entry.range_;
            for (int y = range.Y1; y <= range.Y2; y++)
            {
                for (int x = range.X1; x <= range.X2; x++)
                {
                    NodeAt(x, y).list_.Remove(entry);
                }
            }
            entry.removed_ = true;
            list_.Remove(contents);
        }

        /// <summary>Moves the object to the cells of its current rectangle; registers it when it has no key.</summary>
        public void Update(T contents)
        {
            BspKey? key = contents.GetBspKey();
            if (key == null || key.contents_.removed_)
            {
                Add(contents);
                return;
            }
            RectF rect = new RectF(0, 0, 0, 0);
            if (!contents.GetBspRect(out rect))
            {
                return;
            }
            BspContents entry = key.contents_;
            BspRange oldRange = entry.range_;
            BspRange newRange = GetBspPoints(rect);
            if (newRange.Equals(oldRange))
            {
                return;
            }
            Expand(newRange);
            for (int y = oldRange.Y1; y <= oldRange.Y2; y++)
            {
                for (int x = oldRange.X1; x <= oldRange.X2; x++)
                {
                    if (!newRange.Contains(x, y))
                    {
                        NodeAt(x, y).list_.Remove(entry);
                    }
                }
            }
            for (int y = newRange.Y1; y <= newRange.Y2; y++)
            {
                for (int x = newRange.X1; x <= newRange.X2; x++)
                {
                    if (!oldRange.Contains(x, y))
                    {
                        NodeAt(x, y).list_.Add(entry);
                    }
                }
            }
            entry.range_ = newRange;
        }

        /// <summary>
        /// Collects the objects in the rectangle, each once, in the order first met (rows top to bottom, columns
        /// left to right, each cell in entry order). <paramref name="list"/> is the shared result buffer, valid
        /// until the next query; its first n entries are the objects.
        /// </summary>
        public int GetRange(float x, float y, float width, float height, out T[] list)
        {
            BspRange range = GetBspPoints(new RectF(x, y, width, height));
            int n = 0;
            // Cells outside the grid hold nothing: walk only the covered part of the grid.
            int rowFirst = Math.Max(range.Y1 + offsetY_, 0);
            int rowLast = Math.Min(range.Y2 + offsetY_, nodes_.Length - 1);
            int colFirst = Math.Max(range.X1 + offsetX_, 0);
            int colLast = Math.Min(range.X2 + offsetX_, nodes_[0].Length - 1);
            for (int row = rowFirst; row <= rowLast; row++)
            {
                BspNode[] nodeRow = nodes_[row];
                for (int col = colFirst; col <= colLast; col++)
                {
                    List<BspContents> cell = nodeRow[col].list_;
                    for (int k = 0; k < cell.Count; k++)
                    {
                        BspContents entry = cell[k];
                        if (entry.check_)
                        {
                            continue;
                        }
                        entry.check_ = true;
                        if (n == bspList_.Length)
                        {
                            Array.Resize(ref bspList_, bspList_.Length * 2);
                        }
                        bspList_[n++] = entry;
                    }
                }
            }
            if (bspResult_.Length < n)
            {
                bspResult_ = new T[n];
            }
            for (int k = 0; k < n; k++)
            {
                BspContents entry = bspList_[k];
                entry.check_ = false;
                bspResult_[k] = (T)entry.contents_;
            }
            list = bspResult_;
            return n;
        }

        /// <summary>
        /// The objects in the rectangle as an array of exactly their number. Fewer than 10 results come in a
        /// shared array of that length, overwritten by the next query with the same count.
        /// </summary>
        public T[] GetRange(float x, float y, float width, float height)
        {
            int n = GetRange(x, y, width, height, out T[] found);
            T[] result;
            if (n < 10)
            {
                if (GetRange_result == null)
                {
                    GetRange_result = new T[10][];
                    for (int i = 0; i < 10; i++)
                    {
                        GetRange_result[i] = new T[i];
                    }
                }
                result = GetRange_result[n];
            }
            else
            {
                result = new T[n];
            }
            Array.Copy(found, result, n);
            return result;
        }

        private BspRange GetBspPoints(RectF rect)
        {
            return new BspRange(
                CellOf(rect.X, bspWidth_),
                CellOf(rect.Y, bspHeight_),
                CellOf(rect.X + rect.Width - 1, bspWidth_),
                CellOf(rect.Y + rect.Height - 1, bspHeight_));
        }

        // Truncates toward zero, then floors to a cell; an exact negative multiple lands one cell further left.
        private static int CellOf(float coordinate, int size)
        {
            int v = (int)coordinate;
            return v >= 0 ? v / size : -1 - (-v / size);
        }

        private void Expand(BspRange range)
        {
            int rows = nodes_.Length;
            int cols = nodes_[0].Length;
            int newOffsetX = Math.Max(offsetX_, -range.X1);
            int newOffsetY = Math.Max(offsetY_, -range.Y1);
            int newCols = Math.Max(cols + newOffsetX - offsetX_, range.X2 + newOffsetX + 1);
            int newRows = Math.Max(rows + newOffsetY - offsetY_, range.Y2 + newOffsetY + 1);
            if (newOffsetX == offsetX_ && newOffsetY == offsetY_ && newCols <= cols && newRows <= rows)
            {
                return;
            }
            BspNode[][] grown = new BspNode[newRows][];
            for (int i = 0; i < newRows; i++)
            {
                BspNode[] row = new BspNode[newCols];
                int oldRow = i - newOffsetY + offsetY_;
                for (int j = 0; j < newCols; j++)
                {
                    int oldCol = j - newOffsetX + offsetX_;
                    row[j] = oldRow >= 0 && oldRow < rows && oldCol >= 0 && oldCol < cols
                        ? nodes_[oldRow][oldCol]
                        : new BspNode();
                }
                grown[i] = row;
            }
            nodes_ = grown;
            offsetX_ = newOffsetX;
            offsetY_ = newOffsetY;
        }
    }
}
