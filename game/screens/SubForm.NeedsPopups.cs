using System;
using venmar.ui;

namespace game
{
    // What the pop-up balloons need of the sub-screens' characters before the sub-screen kit is built.
    public partial class SubForm
    {
        /// <summary>The secretary, the first window character.</summary>
        public const int WINDOWCHARAID_HISHOKO = 0;

        // Missing: a window character (the secretary or the president) standing, clipped to clipW x clipH at (dx, dy).
        public static void Draw_windowCharaClip(Graphics g, int dx, int dy, int windowCharaId, int clipX, int clipY, int clipW, int clipH, int direct)
        {
            throw new NotImplementedException("window characters: not built yet");
        }
    }
}
