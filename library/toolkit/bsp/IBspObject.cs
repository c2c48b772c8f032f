using venmar.type;

namespace zbt.bsp
{
    /// <summary>An object that a <see cref="BspMap{T}"/> can hold: it reports its rectangle and keeps its key.</summary>
    public interface IBspObject
    {
        /// <summary>Fills the object's rectangle; false keeps the object out of the grid.</summary>
        bool GetBspRect(out RectF rect);

        /// <summary>The key last given by <see cref="SetBspKey"/>; null before.</summary>
        BspKey? GetBspKey();

        void SetBspKey(BspKey? key);
    }
}
