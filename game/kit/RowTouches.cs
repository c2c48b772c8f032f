using game.view;
using venmar.surface;
using venmar.ui;

namespace game.kit
{
    /// <summary>The touches of a list row and of the arrows beside a row's value.</summary>
    public static class RowTouches
    {
        /// <summary>
        /// A row's touch: another row's first tap selects it (the marker rule), the selected row's acts at
        /// once, as the select key, so that the row the cursor stands on opens with one click.
        /// </summary>
        public static TouchOption RowTouch(bool selected) => TouchOption.Create(selected ? 0 : TouchOption.FLAG_MARKER);

        /// <summary>The touch of an arrow centred on (cx, cy): 14 x 18 around it, sending the key, over the row's touch.</summary>
        public static void Add_arrowTouch(Graphics g, int cx, int cy, int keyId)
        {
            GameView.AddTouch(g, GameView.ID_KEYCLICK, cx - 7, cy - 9, 14, 18, keyId, TouchOption.Create(TouchOption.FLAG_MAX_PRIORITY));
        }
    }
}
