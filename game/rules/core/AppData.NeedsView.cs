using System.Collections.Generic;
using venmar.util;

namespace game.rules.core
{
    // The pictures' animations the game view asks the hub for; no resource set of the game animates a
    // picture, so the table stays empty.
    public partial class AppData
    {
        // Per resource set, the animation of each picture; nothing fills it.
        public Dictionary<ResourceManager, int[][]>? imageAnimationInfos_;
    }
}
