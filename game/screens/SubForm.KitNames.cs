using venmar.surface;
using game.kit;

namespace game.screens
{
    // A list row's touch (RowTouches) under the name the item count list, a SubForm partial, still calls it by.
    public partial class SubForm
    {
        /// <summary>A list row's touch (RowTouches.RowTouch).</summary>
        internal static TouchOption RowTouch(bool selected) => RowTouches.RowTouch(selected);
    }
}
