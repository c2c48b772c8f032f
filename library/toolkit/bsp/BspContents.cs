using System.Collections.Generic;

namespace zbt.bsp
{
    /// <summary>One object's entry in the grid.</summary>
    public class BspContents
    {
        internal readonly IBspObject contents_;
        internal BspRange range_;
        internal bool check_;
        // Set once the object has been removed from its map, so that a later Update registers it afresh
        // instead of putting the dead entry back into cells.
        internal bool removed_;

        internal BspContents(IBspObject contents, BspRange range)
        {
            contents_ = contents;
            range_ = range;
        }

        public IBspObject Contents => contents_;

        public BspRange Range => range_;
    }

    /// <summary>The key an object keeps; it leads from the object to its entry.</summary>
    public class BspKey
    {
        internal readonly BspContents contents_;

        internal BspKey(BspContents contents)
        {
            contents_ = contents;
        }

        public BspContents Contents => contents_;
    }

    /// <summary>One grid cell: the entries whose rectangle touches it, in the order they entered.</summary>
    public class BspNode
    {
        internal readonly List<BspContents> list_ = new List<BspContents>();

        public int Count => list_.Count;
    }
}
