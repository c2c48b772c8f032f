using System;
using venmar.util;

namespace game
{
    // What the facility drawing and build mode need of the hub's core before it is merged here: the
    // resource sets they draw from and the money test. The core declares the same members; this file
    // goes when the core comes in.
    public partial class AppData
    {
        /// <summary>The game-save long that holds the club's money.</summary>
        public const int SAVEL_MONEY = 0;

        // The resource sets of the grounds' chips, the court floors, the match and the build marks; none until the boot loads them.
        public ResourceManager? resMapChipMain_;
        public ResourceManager? resMapChipElse_;
        public ResourceManager? resBaseball_;
        public ResourceManager? resBasketCoatGround_;
        public ResourceManager? resBasketMatch_;

        /// <summary>True when the club's money is at least cost; no game running is an error.</summary>
        public bool ChPayMoney(long cost)
        {
            long[]? lngs = save_?.lngs;
            if (lngs == null || lngs.Length <= SAVEL_MONEY)
            {
                throw new InvalidOperationException("no game is loaded");
            }
            return lngs[SAVEL_MONEY] >= cost;
        }
    }
}
