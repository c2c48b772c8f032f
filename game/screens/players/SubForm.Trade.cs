using venmar.ui;

namespace game.screens
{
    // What the item a released member leaves (SubForm.ItemDrop.cs) still takes from the trade's files, now
    // TradeScreen: its row's handlers, its background picture and the anchor of its texts. They go when the
    // item drop is a screen class of its own.
    public partial class SubForm
    {
        public const int RESEVENT_IMG_TRAININGBACK = 23;

        private const int ANCHOR_CT = Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP;

        private static void AddTypes_Trade()
        {
            LegacyHandlers(TYPE_ITEMDROP, s => true, s => s.Update_itemDrop(), (s, g) => s.Draw_itemDrop(g));
        }
    }
}
