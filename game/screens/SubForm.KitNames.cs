using venmar.surface;
using venmar.ui;
using game.kit;
using game.rules.core;

namespace game.screens
{
    // The row and arrow touches (RowTouches) and a typed name without its end mark (TypedNames), under the
    // names the screens that are SubForm partials still call them by.
    public partial class SubForm
    {
        /// <summary>A list row's touch (RowTouches.RowTouch).</summary>
        internal static TouchOption RowTouch(bool selected) => RowTouches.RowTouch(selected);

        /// <summary>An arrow's touch (RowTouches.Add_arrowTouch).</summary>
        internal static void Add_arrowTouch(Graphics g, int cx, int cy, int keyId) => RowTouches.Add_arrowTouch(g, cx, cy, keyId);

        /// <summary>A typed name as it is shown (TypedNames.Plain_name).</summary>
        public static string Plain_name(string? name) => TypedNames.Plain_name(name);
    }
}
