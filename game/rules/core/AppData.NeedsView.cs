using System.Collections.Generic;
using venmar.util;

namespace game.rules.core
{
    // What the game view needs of the hub before the core's resource sets hold animations.
    public partial class AppData
    {
        // Per resource set, the animation of each picture; nothing fills it.
        public Dictionary<ResourceManager, int[][]>? imageAnimationInfos_;
    }
}
