using System.Collections.Generic;
using venmar.util;

namespace game
{
    // What the game view needs of the hub before the core's resource sets, saves and forms exist.
    public partial class AppData
    {
        // The system save; none until the core's boot loads or creates it.
        public Property? sysSave_;

        // The match screen; none until the core creates its forms (the club screen's field is in AppData.NeedsData2.cs).
        public BasketForm? frmBasket_;

        // Per resource set, the animation of each picture; nothing fills it.
        public Dictionary<ResourceManager, int[][]>? imageAnimationInfos_;

        // The soft-key caption table (2 the back caption, 29 the history caption); none until the core's tables exist.
        public static string[]? softLabels_;

        // The light grey of shadowed text, RGB (154, 154, 154).
        public static readonly int ColorLightGray = unchecked((int)0xFF9A9A9A);

        // Writes the system save; the system save comes with the core.
        public void SaveSystem() => throw new System.NotImplementedException("the system save comes with the game's core");
    }
}
